"""Canvas, panels and annotations of the walkthrough pictures (640 x 460)."""
import math
import random

import embed
import textfit
from svgkit import AMBER, BRASS, BRASS_HI, BRASS_SH, svg_doc  # noqa: F401 (the palette, for the pages too)
from svgkit import DARK_WALNUT as SEPIA, MOON as CREAM, OUTLINE as INK  # noqa: F401

W, H = 640, 460


def f(v):
    return f"{v:.1f}"


class Placed:
    """A panel drawn at a rectangle of the picture; maps the panel's own coordinates to the picture."""

    def __init__(self, crop, x, y, s):
        self.crop, self.x, self.y, self.s = crop, x, y, s
        self.w, self.h = crop[2] * s, crop[3] * s

    def pt(self, vx, vy):
        return (self.x + (vx - self.crop[0]) * self.s, self.y + (vy - self.crop[1]) * self.s)

    def len(self, v):
        return v * self.s

    def rect_center(self, r):
        return self.pt(r[0] + r[2] / 2, r[1] + r[3] / 2)

    @property
    def box(self):
        return (self.x, self.y, self.w, self.h)

    def left_mid(self):
        return (self.x, self.y + self.h / 2)

    def right_mid(self):
        return (self.x + self.w, self.y + self.h / 2)


class Panel:
    """What a panel shows: a view at a moment (`view`) or a drawing of this generator (`art`)."""

    def __init__(self, view=None, crop=(0, 0, 700, 1000), show=(), hide=(), images=None, neutral=None,
                 art=None):
        self.view, self.crop = view, crop
        self.show, self.hide, self.images, self.neutral = show, hide, images or {}, neutral or {}
        self.art = art  # callable(pic) -> markup in the crop's coordinates

    @property
    def ratio(self):
        return self.crop[2] / self.crop[3]


class Pic:
    def __init__(self, seed, kind, lang=None):
        self.rng = random.Random(seed)
        self.kind, self.lang = kind, lang  # kind "hint" / "answer"
        self.ids = embed.Counter("h" if kind == "hint" else "a")
        self.defs, self.bg, self.panels, self.over, self.top = [], [], [], [], []
        self._glow = None
        self._background()

    # ------------------------------------------------------------------ background
    def uid(self, stem):
        return self.ids.next() + stem

    def _background(self):
        g, n, v = self.uid("bg"), self.uid("noise"), self.uid("vig")
        if self.kind == "hint":
            self.defs.append(f'<linearGradient id="{g}" x1="0" y1="0" x2="0" y2="1">'
                             f'<stop offset="0" stop-color="#24204A"/><stop offset="1" stop-color="#120F2A"/>'
                             f'</linearGradient>')
        else:
            self.defs.append(f'<linearGradient id="{g}" x1="0" y1="0" x2="0.3" y2="1">'
                             f'<stop offset="0" stop-color="#F3E6C6"/><stop offset="1" stop-color="#E0C99A"/>'
                             f'</linearGradient>')
        self.defs.append(f'<filter id="{n}" x="0" y="0" width="100%" height="100%">'
                         f'<feTurbulence type="fractalNoise" baseFrequency="0.9" numOctaves="2" seed="{self.rng.randint(1, 999)}"/>'
                         f'<feColorMatrix type="saturate" values="0"/></filter>')
        self.defs.append(f'<radialGradient id="{v}" cx="0.5" cy="0.5" r="0.75">'
                         f'<stop offset="0.55" stop-color="#000" stop-opacity="0"/>'
                         f'<stop offset="1" stop-color="#000" stop-opacity="{0.5 if self.kind == "hint" else 0.28}"/>'
                         f'</radialGradient>')
        self.bg.append(f'<rect width="{W}" height="{H}" fill="url(#{g})"/>')
        self.bg.append(f'<rect width="{W}" height="{H}" filter="url(#{n})" opacity="0.07"/>')
        if self.kind == "answer":
            # a few seeded fibres and foxing spots on the parchment
            for _ in range(18):
                x, y = self.rng.uniform(10, W - 10), self.rng.uniform(10, H - 10)
                r = self.rng.uniform(3, 14)
                self.bg.append(f'<circle cx="{f(x)}" cy="{f(y)}" r="{f(r)}" fill="#A8834C" opacity="0.05"/>')
        else:
            for _ in range(40):
                x, y = self.rng.uniform(6, W - 6), self.rng.uniform(6, H - 6)
                self.bg.append(f'<circle cx="{f(x)}" cy="{f(y)}" r="{f(self.rng.uniform(0.6, 1.5))}" '
                               f'fill="#F4EBCB" opacity="{self.rng.uniform(0.15, 0.45):.2f}"/>')
        self.bg.append(f'<rect width="{W}" height="{H}" fill="url(#{v})"/>')
        edge = "#C9A24E" if self.kind == "hint" else "#6B4428"
        self.bg.append(f'<rect x="5" y="5" width="{W - 10}" height="{H - 10}" rx="10" fill="none" '
                       f'stroke="{edge}" stroke-width="2" opacity="0.7"/>')

    # ------------------------------------------------------------------ panels
    def panel(self, p, x, y, w=None, h=None):
        cx, cy, cw, ch = p.crop
        s = (w / cw) if w is not None else (h / ch)
        pl = Placed(p.crop, x, y, s)
        clip = self.uid("clip")
        r = 8
        self.defs.append(f'<clipPath id="{clip}"><rect x="{f(x)}" y="{f(y)}" width="{f(pl.w)}" '
                         f'height="{f(pl.h)}" rx="{r}"/></clipPath>')
        sh = self.shadow_filter()
        self.panels.append(f'<rect x="{f(x + 3)}" y="{f(y + 5)}" width="{f(pl.w)}" height="{f(pl.h)}" rx="{r}" '
                           f'fill="#000" opacity="0.45" filter="url(#{sh})"/>')
        if p.view:
            inner = embed.compose(p.view, self.ids, p.show, p.hide, p.images,
                                  lang=self.lang, neutral=p.neutral, label_fn=self.label)
        else:
            inner = p.art(self)
        self.panels.append(f'<g clip-path="url(#{clip})"><g transform="translate({x - cx * s:.3f},{y - cy * s:.3f}) '
                           f'scale({s:.5f})">{inner}</g></g>')
        frame = BRASS if self.kind == "hint" else "#4A2E1A"
        self.panels.append(f'<rect x="{f(x)}" y="{f(y)}" width="{f(pl.w)}" height="{f(pl.h)}" rx="{r}" '
                           f'fill="none" stroke="{INK}" stroke-opacity="0.8" stroke-width="4"/>')
        self.panels.append(f'<rect x="{f(x + 1.5)}" y="{f(y + 1.5)}" width="{f(pl.w - 3)}" height="{f(pl.h - 3)}" '
                           f'rx="{r - 1}" fill="none" stroke="{frame}" stroke-width="1.6" opacity="0.9"/>')
        return pl

    def row(self, panels, box, gap=44, valign="middle"):
        """Panels side by side at one common height that fills `box` (x, y, w, h)."""
        bx, by, bw, bh = box
        total_ratio = sum(p.ratio for p in panels)
        h = min(bh, (bw - gap * (len(panels) - 1)) / total_ratio)
        used = total_ratio * h + gap * (len(panels) - 1)
        x = bx + (bw - used) / 2
        y = by + (bh - h) / 2 if valign == "middle" else by
        out = []
        for p in panels:
            out.append(self.panel(p, x, y, h=h))
            x += p.ratio * h + gap
        return out

    def column(self, panels, box, gap=44):
        """Panels one above the other at a common width that fills `box`."""
        bx, by, bw, bh = box
        inv = sum(1 / p.ratio for p in panels)
        w = min(bw, (bh - gap * (len(panels) - 1)) / inv)
        used = inv * w + gap * (len(panels) - 1)
        y = by + (bh - used) / 2
        out = []
        for p in panels:
            out.append(self.panel(p, bx + (bw - w) / 2, y, w=w))
            y += w / p.ratio + gap
        return out

    def flow(self, panels, box, gap=44, connect=True, mode=None):
        """Panels in a row or in a column, whichever shows them larger, joined by arrows."""
        bx, by, bw, bh = box
        total_ratio = sum(p.ratio for p in panels)
        inv = sum(1 / p.ratio for p in panels)
        h_row = min(bh, (bw - gap * (len(panels) - 1)) / total_ratio)
        w_col = min(bw, (bh - gap * (len(panels) - 1)) / inv)
        area_row = h_row * h_row * total_ratio
        area_col = w_col * w_col * inv
        if mode == "row" or (mode is None and area_row >= area_col):
            placed = self.row(panels, box, gap)
            if connect:
                for a, b in zip(placed, placed[1:]):
                    self.chevron(a, b)
        else:
            placed = self.column(panels, box, gap)
            if connect:
                for a, b in zip(placed, placed[1:]):
                    x = a.x + a.w / 2
                    self.arrow((x, a.y + a.h + 5), (x, b.y - 5), bend=0, width=7, head=18)
        return placed

    def shadow_filter(self):
        if not hasattr(self, "_shadow"):
            self._shadow = self.uid("sh")
            self.defs.append(f'<filter id="{self._shadow}" x="-20%" y="-20%" width="140%" height="140%">'
                             f'<feGaussianBlur stdDeviation="5"/></filter>')
        return self._shadow

    def glow_filter(self):
        if self._glow is None:
            self._glow = self.uid("glow")
            self.defs.append(f'<filter id="{self._glow}" x="-50%" y="-50%" width="200%" height="200%">'
                             f'<feGaussianBlur stdDeviation="4"/></filter>')
        return self._glow

    # ------------------------------------------------------------------ annotations
    def ring(self, c, r, ry=None, color=AMBER):
        """A glowing double ring (drawn static) around the place to look at or tap."""
        rx = max(r, 12)
        ry = max(ry if ry is not None else r, 12)
        x, y = c
        gl = self.glow_filter()
        e = lambda dr, extra: (f'<ellipse cx="{f(x)}" cy="{f(y)}" rx="{f(rx + dr)}" ry="{f(ry + dr)}" fill="none" '
                               f'{extra}/>')
        self.over.append(e(0, f'stroke="{color}" stroke-width="10" opacity="0.55" filter="url(#{gl})"'))
        self.over.append(e(0, f'stroke="{INK}" stroke-width="8" stroke-opacity="0.55"'))
        self.over.append(e(0, f'stroke="{color}" stroke-width="4"'))
        self.over.append(e(-7, f'stroke="{INK}" stroke-width="4" stroke-opacity="0.4"'))
        self.over.append(e(-7, f'stroke="{color}" stroke-width="2" opacity="0.9"'))

    def rect_ring(self, pl, rect, pad=0, color=AMBER):
        x, y, w, h = rect
        c = pl.pt(x + w / 2, y + h / 2)
        self.ring(c, pl.len(w / 2) + pad, pl.len(h / 2) + pad, color)
        return c

    def arrow(self, a, b, bend=0.25, width=5, head=16, *, color=AMBER, layer=None):
        """A curved arrow from a to b; bend > 0 bows to the left of the direction of travel."""
        (x0, y0), (x1, y1) = a, b
        dx, dy = x1 - x0, y1 - y0
        d = math.hypot(dx, dy) or 1
        mx, my = (x0 + x1) / 2 - dy * bend, (y0 + y1) / 2 + dx * bend
        # stop the line short of the tip so that the head stays sharp
        tx, ty = x1 - mx, y1 - my
        tl = math.hypot(tx, ty) or 1
        ux, uy = tx / tl, ty / tl
        ex, ey = x1 - ux * head * 0.7, y1 - uy * head * 0.7
        path = f"M{f(x0)},{f(y0)} Q{f(mx)},{f(my)} {f(ex)},{f(ey)}"
        px, py = -uy, ux
        hd = (f"M{f(x1)},{f(y1)} L{f(x1 - ux * head + px * head * 0.55)},{f(y1 - uy * head + py * head * 0.55)} "
              f"L{f(x1 - ux * head - px * head * 0.55)},{f(y1 - uy * head - py * head * 0.55)} Z")
        out = layer if layer is not None else self.over
        out.append(f'<path d="{path}" fill="none" stroke="{INK}" stroke-opacity="0.75" stroke-width="{width + 4}" '
                   f'stroke-linecap="round"/>')
        out.append(f'<path d="{hd}" fill="{INK}" fill-opacity="0.75" stroke="{INK}" stroke-opacity="0.75" '
                   f'stroke-width="4" stroke-linejoin="round"/>')
        out.append(f'<path d="{path}" fill="none" stroke="{color}" stroke-width="{width}" stroke-linecap="round"/>')
        out.append(f'<path d="{hd}" fill="{color}"/>')

    def chevron(self, a_pl, b_pl, y=None):
        """The connector between two panels of a row: a thick arrow in the gap."""
        x0 = a_pl.x + a_pl.w + 6
        x1 = b_pl.x - 6
        yy = y if y is not None else (max(a_pl.y, b_pl.y) + min(a_pl.y + a_pl.h, b_pl.y + b_pl.h)) / 2
        self.arrow((x0, yy), (x1, yy), bend=0, width=7, head=20)

    def lens(self, c, r, pl_to):
        """Two thin lines from a ring on one panel to the corners of the panel that zooms into it."""
        x, y = c
        bx, by, bw, bh = pl_to.box
        left = bx < x
        ex = bx + bw if left else bx
        for cy, ty in ((y - r, by), (y + r, by + bh)):
            self.over.append(f'<line x1="{f(x)}" y1="{f(cy)}" x2="{f(ex)}" y2="{f(ty)}" stroke="{INK}" '
                             f'stroke-opacity="0.6" stroke-width="4"/>')
            self.over.append(f'<line x1="{f(x)}" y1="{f(cy)}" x2="{f(ex)}" y2="{f(ty)}" stroke="{AMBER}" '
                             f'stroke-width="1.8" stroke-dasharray="6 4"/>')

    def num(self, c, n, r=17, layer=None):
        """An order number badge."""
        x, y = c
        out = layer if layer is not None else self.over
        size = 24 if r >= 16 else 18
        out.append(f'<circle cx="{f(x + 1)}" cy="{f(y + 2)}" r="{r + 1}" fill="#000" opacity="0.45"/>')
        out.append(f'<circle cx="{f(x)}" cy="{f(y)}" r="{r}" fill="{AMBER}" stroke="{INK}" stroke-opacity="0.85" '
                   f'stroke-width="2.5"/>')
        out.append(f'<circle cx="{f(x)}" cy="{f(y)}" r="{r - 3.5}" fill="none" stroke="#FFF3C8" stroke-width="1" '
                   f'opacity="0.8"/>')
        out.append(textfit.text_el(x, y + size * 0.36, str(n), size, INK, "middle", bold=True))

    def token(self, c, r, inner_markup, layer=None):
        """A round velvet token with a Brass rim that holds an item or a symbol."""
        x, y = c
        g = self.uid("tok")
        self.defs.append(f'<radialGradient id="{g}" cx="0.4" cy="0.35" r="0.7"><stop offset="0" stop-color="#6A3558"/>'
                         f'<stop offset="1" stop-color="#241022"/></radialGradient>')
        out = layer if layer is not None else self.over
        sh = self.shadow_filter()
        out.append(f'<circle cx="{f(x + 3)}" cy="{f(y + 5)}" r="{f(r)}" fill="#000" opacity="0.5" filter="url(#{sh})"/>')
        out.append(f'<circle cx="{f(x)}" cy="{f(y)}" r="{f(r)}" fill="url(#{g})"/>')
        out.append(inner_markup)
        out.append(f'<circle cx="{f(x)}" cy="{f(y)}" r="{f(r)}" fill="none" stroke="{INK}" stroke-opacity="0.8" '
                   f'stroke-width="5"/>')
        out.append(f'<circle cx="{f(x)}" cy="{f(y)}" r="{f(r - 1)}" fill="none" stroke="{BRASS}" stroke-width="3"/>')
        out.append(f'<path d="M{f(x - r * 0.75)},{f(y - r * 0.55)} A{f(r - 1)},{f(r - 1)} 0 0 1 {f(x + r * 0.2)},{f(y - r * 0.97)}" '
                   f'fill="none" stroke="{BRASS_HI}" stroke-width="1.6" opacity="0.8"/>')

    def art_in(self, rel, c, size, rotate=0.0):
        """An art file fitted (ratio kept) into a size x size square centred on c."""
        _inner, (vx, vy, vw, vh) = embed.load(rel)
        s = size / max(vw, vh)
        w, h = vw * s, vh * s
        x, y = c
        body = embed.place(rel, self.ids, -w / 2, -h / 2, w, h)
        return f'<g transform="translate({f(x)},{f(y)}) rotate({rotate:.1f})">{body}</g>'

    # ------------------------------------------------------------------ labels of the views
    def label(self, node, text):
        lab = node["label"]
        x, y, w, h = node["rect"]
        if text == "~lines~":
            # an inscription shown without its words: short carved strokes
            out, n = [], 5
            for i in range(n):
                lw = w * (0.8 if i % 2 == 0 else 0.66)
                ly = y + h * (i + 0.5) / n
                out.append(f'<line x1="{f(x + (w - lw) / 2)}" y1="{f(ly + 1.5)}" x2="{f(x + (w + lw) / 2)}" y2="{f(ly + 1.5)}" '
                           f'stroke="#FFFFFF" stroke-opacity="0.3" stroke-width="7" stroke-dasharray="22 9"/>')
                out.append(f'<line x1="{f(x + (w - lw) / 2)}" y1="{f(ly)}" x2="{f(x + (w + lw) / 2)}" y2="{f(ly)}" '
                           f'stroke="#2E2C38" stroke-opacity="0.7" stroke-width="7" stroke-dasharray="22 9"/>')
            return "".join(out)
        size = lab.get("size", 24)
        bold = lab.get("bold", False)
        size, lines = textfit.fit(text, size, w, max(1, int(h // (size * 1.3))), max(8, int(size * 0.6)), bold)
        lh = size * 1.3
        total = lh * len(lines)
        valign = lab.get("valign", "middle")
        y0 = y + (h - total) / 2 if valign == "middle" else (y if valign == "top" else y + h - total)
        align = lab.get("align", "center")
        anchor = {"left": "start", "center": "middle", "right": "end"}[align]
        tx = {"left": x, "center": x + w / 2, "right": x + w}[align]
        color = lab.get("color", "#000000")[:7]
        effect = lab.get("effect", "none")
        out = []
        plate = lab.get("plate")
        if plate:
            # the label's backing plate, as the game draws it: just larger than the text block
            bw = max(textfit.width(l, size, bold) for l in lines) + size * 0.9
            bx = {"left": x, "center": x + (w - bw) / 2, "right": x + w - bw}[align]
            op = int(plate[7:9], 16) / 255 if len(plate) == 9 else 1
            out.append(f'<rect x="{f(max(x, bx))}" y="{f(max(y, y0 - size * 0.12))}" width="{f(min(w, bw))}" '
                       f'height="{f(min(h, total + size * 0.24))}" rx="{f(size * 0.3)}" fill="{plate[:7]}" '
                       f'fill-opacity="{op:.2f}"/>')
        for i, line in enumerate(lines):
            by = y0 + lh * i + size * 1.0
            if effect == "engraved":
                out.append(textfit.text_el(tx, by + 1, line, size, "#FFFFFF", anchor, bold, ' opacity="0.35"'))
            elif effect == "gilded":
                out.append(textfit.text_el(tx, by + 1, line, size, "#000000", anchor, bold, ' opacity="0.5"'))
            out.append(textfit.text_el(tx, by, line, size, color, anchor, bold))
        return "".join(out)

    # ------------------------------------------------------------------ caption (answers)
    def caption(self, text, size=28, min_size=26, max_lines=6):
        """The answer text in a strip along the bottom; returns the box left for the pictures above."""
        inner_w = W - 56
        size, lines = textfit.fit(text, size, inner_w, max_lines, min_size)
        if len(lines) > max_lines:
            raise ValueError(f"caption does not fit: {text}")
        lh = round(size * 1.32)
        th = lh * len(lines) + 24
        y0 = H - 12 - th
        g = self.uid("cap")
        self.defs.append(f'<linearGradient id="{g}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FBF3DD"/>'
                         f'<stop offset="1" stop-color="#EEDDB6"/></linearGradient>')
        self.top.append(f'<rect x="14" y="{f(y0)}" width="{W - 28}" height="{th}" rx="10" fill="url(#{g})" '
                        f'stroke="#6B4428" stroke-width="2"/>')
        self.top.append(f'<rect x="19" y="{f(y0 + 5)}" width="{W - 38}" height="{th - 10}" rx="7" fill="none" '
                        f'stroke="{BRASS_SH}" stroke-width="1" opacity="0.6"/>')
        for i, line in enumerate(lines):
            by = y0 + 12 + lh * i + size * 0.98
            self.top.append(textfit.text_el(28, by, line, size, SEPIA, red="♥♦"))
        self.caption_lines = lines
        return (14, 14, W - 28, y0 - 14 - 10)

    # ------------------------------------------------------------------ output
    def svg(self):
        body = "\n".join("\n".join(layer) for layer in (self.bg, self.panels, self.over, self.top))
        return svg_doc(W, H, "".join(self.defs), body, sep="")
