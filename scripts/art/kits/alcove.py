"""Small helpers for writing the alcove group's procedural SVG art.

Everything here is plain string building (standard library only). A `Doc` collects
definitions (gradients, filters, patterns) and body elements and renders one SVG file.
Randomness always comes from a seeded `random.Random`, so the output is stable.
"""

import math
import random

import svgkit
# the palette and the shared writers, used by the views through this module
from svgkit import (AMBER, BRASS, BRASS_HI, BRASS_SH, EMBER, EMERALD, MOON, MOSS, OUTLINE, PLUM, RUBY,  # noqa: F401
                    SAPPHIRE, STONE, WALNUT, WINE, YELLOW, blur_filter, brass_grad, f, gradient_stops, hex_rgb,
                    linear_gradient, radial_gradient, rgb_hex, shadow_ellipse, svg_doc)
from svgkit import DARK_WALNUT as DWALNUT  # noqa: F401


def shade(c, k):
    """k < 1 darkens towards black, k > 1 lightens towards white (k = 2 is white)."""
    r, g, b = hex_rgb(c)
    if k <= 1:
        return rgb_hex(r * k, g * k, b * k)
    t = k - 1
    return rgb_hex(r + (255 - r) * t, g + (255 - g) * t, b + (255 - b) * t)


OUT_STROKE = f'stroke="{OUTLINE}" stroke-opacity="0.8"'


class Doc:
    """One SVG document: defs + body, unique ids, a seeded random source."""

    def __init__(self, w, h, seed=1):
        self.w, self.h = w, h
        self.defs = []
        self.body = []
        self.n = 0
        self.rng = random.Random(seed)
        self._filters = {}

    # -- ids and definitions -------------------------------------------------
    def uid(self, prefix):
        self.n += 1
        return f"{prefix}{self.n}"

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, user=False):
        gid = self.uid("l")
        self.defs.append(linear_gradient(gid, gradient_stops(stops, all_opacities=True), x1, y1, x2, y2, user))
        return f"url(#{gid})"

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False):
        gid = self.uid("r")
        self.defs.append(radial_gradient(gid, gradient_stops(stops, all_opacities=True), cx, cy, r, fx, fy, user))
        return f"url(#{gid})"

    def blur(self, sd):
        key = ("blur", sd)
        if key not in self._filters:
            fid = self.uid("b")
            self.defs.append(blur_filter(fid, sd, 50))
            self._filters[key] = fid
        return f"url(#{self._filters[key]})"

    def noise_filter(self, freq=0.85, seed=7, octaves=2):
        """Grey fractal noise covering the whole document (user space)."""
        key = ("noise", freq, seed, octaves)
        if key not in self._filters:
            fid = self.uid("n")
            self.defs.append(
                f'<filter id="{fid}" filterUnits="userSpaceOnUse" x="0" y="0" width="{self.W}" height="{self.H}">'
                f'<feTurbulence type="fractalNoise" baseFrequency="{f(freq)}" numOctaves="{octaves}" seed="{seed}"/>'
                '<feColorMatrix type="matrix" values="0.33 0.33 0.33 0 0 0.33 0.33 0.33 0 0 '
                '0.33 0.33 0.33 0 0 0 0 0 0 1"/></filter>')
            self._filters[key] = fid
        return f"url(#{self._filters[key]})"

    # Full-scene size for user-space filters (views are 700 x 1300 even when cropped).
    W = 700
    H = 1300

    def add(self, s):
        self.body.append(s)

    def render(self, viewbox=None, transform=None):
        vb = viewbox or (0, 0, self.w, self.h)
        inner = "\n".join(self.body)
        if transform:
            inner = f'<g transform="{transform}">\n{inner}\n</g>'
        return svg_doc(f(vb[2]), f(vb[3]), "".join(self.defs), inner, "", f"{f(vb[0])} {f(vb[1])}")


# -- shared drawing motifs -----------------------------------------------------

def fleur_path(cx, cy, s):
    """A small damask fleur centred on (cx, cy), size s."""
    p = (f"M{f(cx)},{f(cy - s)} "
         f"C{f(cx + s * .28)},{f(cy - s * .55)} {f(cx + s * .22)},{f(cy - s * .2)} {f(cx)},{f(cy)} "
         f"C{f(cx - s * .22)},{f(cy - s * .2)} {f(cx - s * .28)},{f(cy - s * .55)} {f(cx)},{f(cy - s)} Z "
         f"M{f(cx)},{f(cy - s * .1)} C{f(cx + s * .5)},{f(cy - s * .6)} {f(cx + s * .95)},{f(cy - s * .1)} "
         f"{f(cx + s * .6)},{f(cy + s * .3)} C{f(cx + s * .45)},{f(cy + s * .05)} {f(cx + s * .25)},{f(cy + s * .1)} "
         f"{f(cx)},{f(cy + s * .2)} "
         f"C{f(cx - s * .25)},{f(cy + s * .1)} {f(cx - s * .45)},{f(cy + s * .05)} {f(cx - s * .6)},{f(cy + s * .3)} "
         f"C{f(cx - s * .95)},{f(cy - s * .1)} {f(cx - s * .5)},{f(cy - s * .6)} {f(cx)},{f(cy - s * .1)} Z "
         f"M{f(cx - s * .12)},{f(cy + s * .2)} L{f(cx + s * .12)},{f(cy + s * .2)} L{f(cx + s * .05)},{f(cy + s * .75)} "
         f"L{f(cx - s * .05)},{f(cy + s * .75)} Z")
    return p


def wallpaper(doc, x, y, w, h, top=None, bottom=None, motif_op=0.09, cell=140, offset=(0, 0)):
    """Plum damask wallpaper: vertical gradient plus a fleur on a cell grid."""
    top = top or shade(PLUM, 1.12)
    bottom = bottom or shade(PLUM, 0.72)
    g = doc.lin([(0, top), (1, bottom)], 0, y, 0, y + h, user=True)
    doc.add(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="{g}"/>')
    pid = doc.uid("p")
    c = cell
    doc.defs.append(
        f'<pattern id="{pid}" patternUnits="userSpaceOnUse" x="{f(offset[0])}" y="{f(offset[1])}" '
        f'width="{c}" height="{c}">'
        f'<path d="{fleur_path(c / 2, c / 2, c * .3)}" fill="#F4D9E6"/>'
        f'<path d="{fleur_path(0, 0, c * .16)} {fleur_path(c, 0, c * .16)} {fleur_path(0, c, c * .16)} '
        f'{fleur_path(c, c, c * .16)}" fill="#F4D9E6"/>'
        f'<path d="M{c / 2},{c * .05} L{c / 2},{c * .12} M{c / 2},{c * .88} L{c / 2},{c * .95}" stroke="#F4D9E6" '
        f'stroke-width="1.2"/></pattern>')
    doc.add(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="url(#{pid})" '
            f'opacity="{f(motif_op)}"/>')


def contact_shadow(doc, cx, cy, rx, ry, op=0.45, blur=12):
    doc.add(shadow_ellipse(cx + 6, cy + 4, rx, ry, op, doc.blur(blur)))


def glow(doc, cx, cy, r, color=AMBER, op=0.55):
    doc.add(svgkit.glow(doc, cx, cy, r, color, op))


def light_pool(doc, cx, cy, rx, ry, color=AMBER, op=0.22):
    g = doc.rad([(0, color, op), (0.5, color, op * 0.4), (1, color, 0)])
    doc.add(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{g}"/>')


def noise(doc, op=0.06, freq=0.85, seed=7, x=0, y=0, w=700, h=1300):
    doc.add(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="#808080" '
            f'filter="{doc.noise_filter(freq, seed)}" opacity="{f(op)}"/>')


def vignette(doc, cx=350, cy=500, r=700, strength=0.45):
    g = doc.rad([(0, "#000", 0), (0.55, "#000", 0), (0.86, "#000", strength * 0.8), (1, "#000", strength)],
                cx, cy, r, user=True)
    doc.add(f'<rect x="0" y="0" width="700" height="1300" fill="{g}"/>')


def floor_planks(doc, y0, y1=1300, vp=(350, 380), n=11, base=DWALNUT, seed=3, x0=0, x1=700):
    """Dark Walnut floorboards converging to the vanishing point, with seams and grain."""
    rng = random.Random(seed)
    g = doc.lin([(0, shade(base, 0.8)), (0.35, base), (1, shade(base, 1.08))], 0, y0, 0, y1, user=True)
    doc.add(f'<rect x="{f(x0)}" y="{f(y0)}" width="{f(x1 - x0)}" height="{f(y1 - y0)}" fill="{g}"/>')
    cid = doc.uid("c")
    doc.defs.append(f'<clipPath id="{cid}"><rect x="{f(x0)}" y="{f(y0)}" width="{f(x1 - x0)}" '
                    f'height="{f(y1 - y0)}"/></clipPath>')
    parts = [f'<g clip-path="url(#{cid})">']
    vx, vy = vp
    span = 2200
    for i in range(n + 1):
        bx = -span / 2 + 350 + span * i / n
        # plank tone
        if i < n:
            bx2 = -span / 2 + 350 + span * (i + 1) / n
            tone = shade(base, 0.9 + rng.random() * 0.22)
            parts.append(f'<path d="M{f(vx)},{f(vy)} L{f(bx)},{f(y1 + 400)} L{f(bx2)},{f(y1 + 400)} Z" '
                         f'fill="{tone}" opacity="0.55"/>')
            for k in range(4):
                t = (k + 1) / 5 + rng.uniform(-0.05, 0.05)
                gx = bx + (bx2 - bx) * t
                parts.append(f'<path d="M{f(vx + (gx - vx) * 0.05)},{f(vy + (y1 + 400 - vy) * 0.05)} '
                             f'Q{f(vx + (gx - vx) * 0.55 + rng.uniform(-6, 6))},{f(vy + (y1 + 400 - vy) * 0.55)} '
                             f'{f(gx)},{f(y1 + 400)}" stroke="{shade(base, 0.7)}" stroke-width="1" fill="none" '
                             f'opacity="0.35"/>')
        parts.append(f'<path d="M{f(vx)},{f(vy)} L{f(bx)},{f(y1 + 400)}" stroke="{shade(base, 0.55)}" '
                     f'stroke-width="1.5" opacity="0.9"/>')
    # cross seams (plank ends), a few staggered
    yy = y0 + 30
    step = 40
    while yy < y1:
        parts.append(f'<path d="M{f(x0)},{f(yy)} L{f(x1)},{f(yy)}" stroke="{shade(base, 0.6)}" '
                     f'stroke-width="1" opacity="0.25"/>')
        step *= 1.45
        yy += step
    parts.append("</g>")
    doc.add("".join(parts))


def wood_grain(doc, x, y, w, h, color, n=5, seed=1, vertical=False, op=0.28):
    """A few thin wavy grain lines inside a rectangle."""
    rng = random.Random(seed)
    out = []
    for i in range(n):
        t = (i + 0.5 + rng.uniform(-0.3, 0.3)) / n
        if vertical:
            gx = x + w * t
            out.append(f'<path d="M{f(gx)},{f(y)} C{f(gx + rng.uniform(-5, 5))},{f(y + h * .33)} '
                       f'{f(gx + rng.uniform(-5, 5))},{f(y + h * .66)} {f(gx + rng.uniform(-3, 3))},{f(y + h)}" '
                       f'stroke="{color}" stroke-width="1" fill="none" opacity="{f(op)}"/>')
        else:
            gy = y + h * t
            out.append(f'<path d="M{f(x)},{f(gy)} C{f(x + w * .33)},{f(gy + rng.uniform(-4, 4))} '
                       f'{f(x + w * .66)},{f(gy + rng.uniform(-4, 4))} {f(x + w)},{f(gy + rng.uniform(-3, 3))}" '
                       f'stroke="{color}" stroke-width="1" fill="none" opacity="{f(op)}"/>')
    doc.add("".join(out))


def iron_grad(doc, x1=0, y1=0, x2=1, y2=1):
    return doc.lin([(0, "#5A5A66"), (0.5, "#3A3A45"), (1, "#1E1E26")], x1, y1, x2, y2)


def rivet(doc, cx, cy, r=4):
    g = doc.rad([(0, "#9A9AA6"), (0.6, "#4A4A55"), (1, "#1E1E26")], 0.35, 0.35, 0.7)
    return (f'<circle cx="{f(cx + 1)}" cy="{f(cy + 1.5)}" r="{f(r)}" fill="#000" opacity="0.4"/>'
            f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{g}"/>')


def candle(doc, cx, base_y, w=18, h=40, lit=True, glow_r=70):
    """A small wax candle standing at (cx, base_y)."""
    x = cx - w / 2
    g = doc.lin([(0, "#FFF6E0"), (0.6, "#E9DCC0"), (1, "#B9A888")], 0, 0, 1, 0)
    out = []
    if lit:
        gl = doc.rad([(0, AMBER, 0.6), (0.3, AMBER, 0.25), (1, AMBER, 0)])
        out.append(f'<circle cx="{f(cx)}" cy="{f(base_y - h - 12)}" r="{f(glow_r)}" fill="{gl}"/>')
    out.append(f'<ellipse cx="{f(cx + 3)}" cy="{f(base_y + 2)}" rx="{f(w * .9)}" ry="{f(w * .25)}" fill="#000" '
               f'opacity="0.4" filter="{doc.blur(3)}"/>')
    out.append(f'<path d="M{f(x)},{f(base_y - h + 3)} Q{f(cx)},{f(base_y - h - 2)} {f(x + w)},{f(base_y - h + 3)} '
               f'L{f(x + w)},{f(base_y)} Q{f(cx)},{f(base_y + 4)} {f(x)},{f(base_y)} Z" fill="{g}" {OUT_STROKE} '
               f'stroke-width="1.5"/>')
    # a drip
    out.append(f'<path d="M{f(x + w * .25)},{f(base_y - h + 2)} q2,8 0,14 q-2,3 -2,-4 z" fill="#FFF8EA" '
               f'opacity="0.8"/>')
    out.append(f'<path d="M{f(cx)},{f(base_y - h)} l0,-6" stroke="#2A1A10" stroke-width="1.5"/>')
    if lit:
        fl = doc.rad([(0, "#FFFBE8"), (0.4, "#FFE08A"), (0.8, AMBER), (1, EMBER, 0.6)], 0.5, 0.7, 0.6)
        fy = base_y - h - 6
        out.append(f'<path d="M{f(cx)},{f(fy - 22)} C{f(cx + 7)},{f(fy - 10)} {f(cx + 6)},{f(fy)} {f(cx)},{f(fy + 1)} '
                   f'C{f(cx - 6)},{f(fy)} {f(cx - 7)},{f(fy - 10)} {f(cx)},{f(fy - 22)} Z" fill="{fl}"/>')
    return "".join(out)


def rounded_rect(x, y, w, h, r):
    return f'x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" rx="{f(r)}"'


def engraved_text(x, y, text, size, fill="#2A2630", light="#CFCBD6", light_op=0.5, spacing=0,
                  weight="normal", anchor="middle", family="serif"):
    """Carved inscription: dark fill with a 1-unit light offset below."""
    t = (f'font-family="{family}" font-size="{f(size)}" font-weight="{weight}" text-anchor="{anchor}" '
         f'letter-spacing="{f(spacing)}"')
    return (f'<text x="{f(x)}" y="{f(y + 1.5)}" {t} fill="{light}" opacity="{f(light_op)}">{text}</text>'
            f'<text x="{f(x)}" y="{f(y)}" {t} fill="{fill}">{text}</text>')


def gilded_text(x, y, text, size, doc, spacing=0, weight="bold", anchor="middle"):
    """Gilded inscription: gold fill with a dark offset below."""
    g = doc.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)])
    t = (f'font-family="serif" font-size="{f(size)}" font-weight="{weight}" text-anchor="{anchor}" '
         f'letter-spacing="{f(spacing)}"')
    return (f'<text x="{f(x)}" y="{f(y + 2.5)}" {t} fill="#1A0E06" opacity="0.75">{text}</text>'
            f'<text x="{f(x)}" y="{f(y)}" {t} fill="{g}">{text}</text>')


def crescent_path(cx, cy, r, d_frac=0.55, rb_frac=0.78):
    """A fat crescent (opening to the right): circle r minus a circle rb shifted right by d."""
    d, rb = d_frac * r, rb_frac * r
    ix = (r * r - rb * rb + d * d) / (2 * d)
    iy = math.sqrt(r * r - ix * ix)
    return (f"M{f(cx + ix)},{f(cy - iy)} A{f(r)},{f(r)} 0 1 0 {f(cx + ix)},{f(cy + iy)} "
            f"A{f(rb)},{f(rb)} 0 1 1 {f(cx + ix)},{f(cy - iy)} Z")


def ledge_and_wainscot(doc, y, x0=0, x1=700, panels=2):
    """The alcove's stone ledge (top face from y) with Walnut wainscot panels below it, down to 1300."""
    top = doc.lin([(0, shade(STONE, 0.75)), (1, shade(STONE, 1.05))], 0, y, 0, y + 26, user=True)
    doc.add(f'<rect x="{f(x0)}" y="{f(y - 8)}" width="{f(x1 - x0)}" height="20" fill="#000" opacity="0.35" '
            f'filter="{doc.blur(6)}"/>')
    doc.add(f'<rect x="{f(x0)}" y="{f(y)}" width="{f(x1 - x0)}" height="26" fill="{top}"/>')
    doc.add(f'<rect x="{f(x0)}" y="{f(y + 26)}" width="{f(x1 - x0)}" height="24" '
            f'fill="{doc.lin([(0, shade(STONE, 0.9)), (1, shade(STONE, 0.55))])}"/>')
    doc.add(f'<path d="M{f(x0)},{f(y + 26)} L{f(x1)},{f(y + 26)}" stroke="{MOON}" stroke-width="2" opacity="0.45"/>')
    doc.add(f'<path d="M{f(x0)},{f(y + 50)} L{f(x1)},{f(y + 50)}" stroke="{OUTLINE}" stroke-width="2" '
            f'opacity="0.7"/>')
    wy = y + 50
    doc.add(f'<rect x="{f(x0)}" y="{f(wy)}" width="{f(x1 - x0)}" height="{f(1300 - wy)}" '
            f'fill="{doc.lin([(0, shade(WALNUT, 0.75)), (0.3, WALNUT), (1, shade(WALNUT, 0.8))], 0, wy, 0, 1300, user=True)}"/>')
    doc.add(f'<rect x="{f(x0)}" y="{f(wy)}" width="{f(x1 - x0)}" height="30" fill="#000" opacity="0.4" '
            f'filter="{doc.blur(8)}"/>')
    pw = (x1 - x0 - 40 * (panels + 1)) / panels
    for i in range(panels):
        px = x0 + 40 + i * (pw + 40)
        doc.add(f'<rect {rounded_rect(px, wy + 40, pw, 200, 8)} fill="{shade(WALNUT, 0.85)}" {OUT_STROKE} '
                f'stroke-width="2"/>')
        doc.add(f'<rect {rounded_rect(px + 14, wy + 54, pw - 28, 172, 5)} fill="{shade(WALNUT, 1.08)}" '
                f'stroke="{shade(DWALNUT, 0.8)}" stroke-width="2"/>')
        doc.add(f'<path d="M{f(px + 2)},{f(wy + 238)} L{f(px + 2)},{f(wy + 42)} L{f(px + pw - 2)},{f(wy + 42)}" '
                f'stroke="{AMBER}" stroke-width="1.5" fill="none" opacity="0.35"/>')
        wood_grain(doc, px + 14, wy + 54, pw - 28, 172, shade(DWALNUT, 0.8), n=4, seed=int(px) + 3)
