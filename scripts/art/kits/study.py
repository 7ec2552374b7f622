"""Small SVG toolkit shared by the study artwork generator.

Everything is plain string building; randomness is always seeded so that the output is stable.
"""
import math
import random

import svgkit
# the palette and the shared writers, used by the generator through this module
from svgkit import (AMBER, BONE, BRASS, BRASS_HI, BRASS_SH, EMBER, MIDNIGHT, MOON, MOSS, NIGHT, OUTLINE,  # noqa: F401
                    STONE, VIOLET, WALNUT, WINE, brass_grad, gradient_stops, hex_rgb, linear_gradient, mix,
                    outline_attrs, pts, radial_gradient, rgb_hex, shadow_ellipse, star_points, svg_doc)
from svgkit import DARK_WALNUT as DWALNUT, f as f2  # noqa: F401

OL = outline_attrs(3)
OL_THIN = outline_attrs(1.5)


def shade(c, f):
    """f > 0 lightens towards white, f < 0 darkens towards black (fraction 0..1)."""
    r, g, b = hex_rgb(c)
    if f >= 0:
        return rgb_hex(r + (255 - r) * f, g + (255 - g) * f, b + (255 - b) * f)
    return rgb_hex(r * (1 + f), g * (1 + f), b * (1 + f))


class Doc:
    """One SVG document: collects definitions (gradients, filters) and body elements."""

    def __init__(self, w, h, seed=1):
        self.w, self.h = w, h
        self.defs = []
        self.body = []
        self._n = 0
        self._cache = {}
        self.rng = random.Random(seed)

    def uid(self, p="d"):
        self._n += 1
        return f"{p}{self._n}"

    def add(self, *els):
        for e in els:
            if e:
                self.body.append(e)
        return self

    # ---- gradients -------------------------------------------------------------------------
    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, user=False):
        key = ("lin", tuple(map(tuple, stops)), x1, y1, x2, y2, user)
        if key in self._cache:
            return self._cache[key]
        i = self.uid("g")
        self.defs.append(linear_gradient(i, gradient_stops(stops), x1, y1, x2, y2, user))
        self._cache[key] = f"url(#{i})"
        return self._cache[key]

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False):
        key = ("rad", tuple(map(tuple, stops)), cx, cy, r, fx, fy, user)
        if key in self._cache:
            return self._cache[key]
        i = self.uid("r")
        self.defs.append(radial_gradient(i, gradient_stops(stops), cx, cy, r, fx, fy, user))
        self._cache[key] = f"url(#{i})"
        return self._cache[key]

    # ---- filters ---------------------------------------------------------------------------
    def blur(self, sd):
        key = ("blur", sd)
        if key not in self._cache:
            i = self.uid("b")
            # a region in user space, so that thin shapes are never cut off by their own bounding box
            self.defs.append(f'<filter id="{i}" filterUnits="userSpaceOnUse" x="-300" y="-300" width="1300" height="1900">'
                             f'<feGaussianBlur stdDeviation="{f2(sd)}"/></filter>')
            self._cache[key] = f"url(#{i})"
        return self._cache[key]

    def noise_filter(self, seed, freq, alpha, x, y, w, h, tone=0.5, octaves=3, ftype="fractalNoise"):
        key = ("noise", seed, freq, alpha, x, y, w, h, tone, octaves, ftype)
        if key not in self._cache:
            i = self.uid("n")
            # Noise turned into a grey layer whose alpha follows the noise (low contrast texture).
            self.defs.append(
                f'<filter id="{i}" filterUnits="userSpaceOnUse" x="{f2(x)}" y="{f2(y)}" width="{f2(w)}" height="{f2(h)}">'
                f'<feTurbulence type="{ftype}" baseFrequency="{freq}" numOctaves="{octaves}" seed="{seed}"/>'
                f'<feColorMatrix type="matrix" values="0 0 0 0 {tone} 0 0 0 0 {tone} 0 0 0 0 {tone} '
                f'{f2(alpha * 2)} 0 0 0 {f2(-alpha * 0.6)}"/></filter>')
            self._cache[key] = f"url(#{i})"
        return self._cache[key]

    def noise(self, x, y, w, h, seed=7, freq="0.9", alpha=0.06, tone=0.5, clip=None, octaves=3):
        f = self.noise_filter(seed, freq, alpha, x, y, w, h, tone, octaves)
        c = f' clip-path="{clip}"' if clip else ""
        return f'<rect x="{f2(x)}" y="{f2(y)}" width="{f2(w)}" height="{f2(h)}" fill="#808080" filter="{f}"{c}/>'

    def clip(self, inner):
        i = self.uid("c")
        self.defs.append(f'<clipPath id="{i}">{inner}</clipPath>')
        return f"url(#{i})"

    # ---- common effects ----------------------------------------------------------------------
    def glow(self, cx, cy, r, color=AMBER, op=0.55, ry=None):
        return svgkit.glow(self, cx, cy, r, color, op, ry)

    def shadow(self, cx, cy, rx, ry, op=0.45, sd=12):
        return shadow_ellipse(cx, cy, rx, ry, op, self.blur(sd))

    def vignette(self, x=0, y=0, w=None, h=None, vw=700, vh=1000, op=0.45):
        """Radial darkening towards the corners of the visible area (0..vw, 0..vh)."""
        w = self.w if w is None else w
        h = self.h if h is None else h
        g = self.rad([(0, "#000", 0), (0.55, "#000", 0), (0.8, "#05040A", op * 0.55), (1, "#05040A", op)],
                     cx=vw / 2, cy=vh / 2, r=math.hypot(vw, vh) / 2, user=True)
        return f'<rect x="{f2(x)}" y="{f2(y)}" width="{f2(w)}" height="{f2(h)}" fill="{g}"/>'

    def svg(self):
        return svg_doc(self.w, self.h, "".join(self.defs), "\n".join(self.body), sep="")


# ---- shared motifs ------------------------------------------------------------------------------

def stone_wall(d, x, y, w, h, seed=11, base=VIOLET, bh=70, bw=(90, 150), light=(120, 120), lit=0.10):
    """Study Violet stone blocks, each ±4 % lightness, mortar lines, a warm light pool and noise."""
    rng = random.Random(seed)
    out = [f'<rect x="{f2(x)}" y="{f2(y)}" width="{f2(w)}" height="{f2(h)}" fill="{shade(base, -0.35)}"/>']
    row = 0
    yy = y
    while yy < y + h:
        xx = x - rng.uniform(0, bw[1])
        while xx < x + w:
            ww = rng.uniform(*bw)
            c = shade(base, rng.uniform(-0.04, 0.04))
            gid = d.lin([(0, shade(c, 0.05)), (1, shade(c, -0.08))])
            out.append(f'<rect x="{f2(xx + 2)}" y="{f2(yy + 2)}" width="{f2(ww - 4)}" height="{f2(bh - 4)}" '
                       f'rx="5" fill="{gid}"/>')
            # lit top edge and dark bottom edge of each block
            out.append(f'<path d="M{f2(xx + 6)},{f2(yy + 3.5)} H{f2(xx + ww - 6)}" stroke="{shade(base, 0.25)}" '
                       f'stroke-opacity="0.35" stroke-width="1.5"/>')
            out.append(f'<path d="M{f2(xx + 6)},{f2(yy + bh - 3)} H{f2(xx + ww - 6)}" stroke="#0B0A14" '
                       f'stroke-opacity="0.45" stroke-width="2"/>')
            xx += ww
        yy += bh
        row += 1
    cl = d.clip(f'<rect x="{f2(x)}" y="{f2(y)}" width="{f2(w)}" height="{f2(h)}"/>')
    g = f'<g clip-path="{cl}">' + "".join(out)
    # warm light pool from upper left, cool shadow elsewhere
    if light:
        lg = d.rad([(0, AMBER, lit * 2.2), (0.5, AMBER, lit * 0.8), (1, AMBER, 0)], cx=light[0], cy=light[1],
                   r=max(w, h) * 0.75, user=True)
        g += f'<rect x="{f2(x)}" y="{f2(y)}" width="{f2(w)}" height="{f2(h)}" fill="{lg}"/>'
    g += d.noise(x, y, w, h, seed=seed, freq="0.55", alpha=0.07)
    g += "</g>"
    return g


def plank_floor(d, x, y, w, h, vp=(350, 380), n=14, seed=5, base=DWALNUT):
    """Dark planks converging to the vanishing point, seams, grain and a warm sheen."""
    rng = random.Random(seed)
    out = [f'<rect x="{f2(x)}" y="{f2(y)}" width="{f2(w)}" height="{f2(h)}" fill="{d.lin([(0, shade(base, -0.25)), (0.3, base), (1, shade(base, -0.35))])}"/>']
    bottom = y + h
    span = w * 2.6
    for i in range(n + 1):
        bx = x + w / 2 - span / 2 + span * i / n
        # line from vanishing point through the bottom
        t0 = (y - vp[1]) / (bottom - vp[1])
        sx = vp[0] + (bx - vp[0]) * t0
        out.append(f'<path d="M{f2(sx)},{f2(y)} L{f2(bx)},{f2(bottom)}" stroke="#120B08" stroke-opacity="0.7" stroke-width="1.5"/>')
        if i < n:
            c = shade(base, rng.uniform(-0.06, 0.06))
            bx2 = x + w / 2 - span / 2 + span * (i + 1) / n
            sx2 = vp[0] + (bx2 - vp[0]) * t0
            out.append(f'<path d="M{f2(sx + 1)},{f2(y)} L{f2(sx2 - 1)},{f2(y)} L{f2(bx2 - 1)},{f2(bottom)} L{f2(bx + 1)},{f2(bottom)} Z" fill="{c}" opacity="0.6"/>')
            for _ in range(3):
                f = rng.uniform(0.2, 0.8)
                ax, bxx = sx + (sx2 - sx) * f, bx + (bx2 - bx) * f
                out.append(f'<path d="M{f2(ax)},{f2(y)} Q{f2((ax + bxx) / 2 + rng.uniform(-6, 6))},{f2((y + bottom) / 2)} '
                           f'{f2(bxx)},{f2(bottom)}" fill="none" stroke="#1C110B" stroke-opacity="0.35" stroke-width="1"/>')
    # cross seams (plank ends) get closer near the horizon
    for k in range(1, 8):
        yy = y + (h) * (k / 8) ** 1.6
        out.append(f'<path d="M{f2(x)},{f2(yy)} H{f2(x + w)}" stroke="#120B08" stroke-opacity="0.25" stroke-width="1" stroke-dasharray="{f2(30 + k * 12)} {f2(80 + k * 20)}"/>')
    cl = d.clip(f'<rect x="{f2(x)}" y="{f2(y)}" width="{f2(w)}" height="{f2(h)}"/>')
    res = f'<g clip-path="{cl}">' + "".join(out) + d.noise(x, y, w, h, seed=seed + 3, freq="0.02 0.5", alpha=0.08) + "</g>"
    return res


def candle(d, x, y, h=60, w=16, lit=True, glow_r=90):
    """A candle standing with its base at (x, y)."""
    top = y - h
    wax = d.lin([(0, "#FFF6DD"), (0.55, "#E9DDBD"), (1, "#B9A98A")], 0, 0, 1, 0)
    s = []
    if lit:
        s.append(d.glow(x, top - 14, glow_r, AMBER, 0.5))
    s.append(f'<path d="M{f2(x - w / 2)},{f2(top + 3)} Q{f2(x)},{f2(top - 3)} {f2(x + w / 2)},{f2(top + 3)} '
             f'V{f2(y)} H{f2(x - w / 2)} Z" fill="{wax}" {OL_THIN}/>')
    s.append(f'<path d="M{f2(x - w / 2 + 2)},{f2(top + 4)} q -2,10 1,16 q 2,4 0,9" fill="none" stroke="#FFF8E6" '
             f'stroke-width="2" stroke-linecap="round" opacity="0.8"/>')
    s.append(f'<path d="M{f2(x)},{f2(top)} v-6" stroke="#2A1A10" stroke-width="1.5"/>')
    if lit:
        fl = d.rad([(0, "#FFFBE8"), (0.4, "#FFD27A"), (1, EMBER, 0.9)], 0.5, 0.7, 0.6)
        fh = h * 0.45 + 10
        s.append(f'<path d="M{f2(x)},{f2(top - 6 - fh)} C{f2(x + w * 0.45)},{f2(top - 6 - fh * 0.45)} {f2(x + w * 0.4)},'
                 f'{f2(top - 3)} {f2(x)},{f2(top - 2)} C{f2(x - w * 0.4)},{f2(top - 3)} {f2(x - w * 0.45)},{f2(top - 6 - fh * 0.45)} '
                 f'{f2(x)},{f2(top - 6 - fh)} Z" fill="{fl}"/>')
    return "".join(s)


def gold_grad(d):
    return d.lin([(0, "#FFF0B0"), (0.35, BRASS_HI), (0.7, BRASS), (1, BRASS_SH)], 0, 0, 0.3, 1)


# ---- the six gold symbols (book clue, spines) -----------------------------------------------------
# Each is drawn in a box of about 100 x 100 centred on (0, 0).

SYMBOL_PATHS = {
    "star": "M" + " L".join(f"{f2(x)},{f2(y + 4)}" for x, y in star_points(0, 0, 50, 21)) + " Z",
    "moon": "M14,-46 A47,47 0 1,0 14,46 A60,60 0 0,1 14,-46 Z",
    "pumpkin": ("M0,-26 C-14,-34 -30,-32 -40,-20 C-54,-4 -52,24 -36,38 C-24,48 -10,46 0,40 "
                "C10,46 24,48 36,38 C52,24 54,-4 40,-20 C30,-32 14,-34 0,-26 Z "
                "M-4,-28 C-5,-38 -2,-46 6,-50 L10,-45 C4,-42 3,-36 4,-28 Z"),
    "ghost": ("M-32,44 L-32,-8 C-32,-34 -16,-48 0,-48 C16,-48 32,-34 32,-8 L32,44 "
              "Q24,34 16,44 Q8,54 0,44 Q-8,34 -16,44 Q-24,54 -32,44 Z"),
    "bat": ("M0,-12 L-5,-24 L-8,-10 Q-28,-30 -52,-16 Q-44,-6 -44,10 Q-36,2 -28,10 Q-22,0 -14,10 "
            "Q-8,4 0,14 Q8,4 14,10 Q22,0 28,10 Q36,2 44,10 Q44,-6 52,-16 Q28,-30 8,-10 L5,-24 Z"),
    "cat": ("M-22,48 C-34,30 -30,6 -16,-4 C-24,-12 -24,-26 -20,-32 L-22,-50 L-8,-38 C-3,-40 3,-40 8,-38 "
            "L22,-50 L20,-32 C24,-26 24,-12 16,-4 C30,6 34,30 22,48 C34,48 44,42 46,30 C48,22 44,16 40,18 "
            "C44,24 40,38 28,40 Z"),
}
# inner details cut out of some symbols (drawn dark on top)
SYMBOL_DETAILS = {
    "pumpkin": ("M-14,-30 C-22,-8 -22,22 -12,42 M14,-30 C22,-8 22,22 12,42", "stroke"),
    "ghost": ("M-14,-16 a6,8 0 1,0 0.1,0 Z M14,-16 a6,8 0 1,0 0.1,0 Z M-6,10 a6,7 0 1,0 12,0 a6,7 0 1,0 -12,0 Z", "fill"),
    "cat": ("M-10,-22 l6,3 M10,-22 l-6,3", "stroke"),
}


def symbol(d, name, cx, cy, size, fill=None, detail="#3A2410", outline=True, emboss=True, op=1.0):
    """A gold symbol centred on (cx, cy), size = height in units."""
    s = size / 100.0
    fill = fill or gold_grad(d)
    p = SYMBOL_PATHS[name]
    out = [f'<g transform="translate({f2(cx)},{f2(cy)}) scale({f2(s)})" opacity="{f2(op)}">']
    if emboss:
        out.append(f'<path d="{p}" fill="#000" opacity="0.45" transform="translate(2.5,3.5)" fill-rule="evenodd"/>')
    st = f' stroke="{OUTLINE}" stroke-opacity="0.7" stroke-width="{f2(1.5 / s)}"' if outline else ""
    out.append(f'<path d="{p}" fill="{fill}" fill-rule="evenodd"{st}/>')
    if name in SYMBOL_DETAILS:
        dp, kind = SYMBOL_DETAILS[name]
        if kind == "stroke":
            out.append(f'<path d="{dp}" fill="none" stroke="{detail}" stroke-opacity="0.55" stroke-width="{f2(3)}" stroke-linecap="round"/>')
        else:
            out.append(f'<path d="{dp}" fill="{detail}" opacity="0.8"/>')
    # small highlight at upper left
    out.append(f'<path d="{p}" fill="none" stroke="#FFF6D0" stroke-opacity="0.5" stroke-width="{f2(1.2 / s)}" '
               f'transform="translate(-1.2,-1.2)" fill-rule="evenodd"/>')
    out.append("</g>")
    return "".join(out)


# ---- cropping helpers ---------------------------------------------------------------------------

def crop(x, y, w, h, inner_builder, seed=1, vignette=True, noise=None):
    """An object drawn in view coordinates, cropped to (x, y, w, h) with viewBox 0 0 w h."""
    d = Doc(w, h, seed)
    body = inner_builder(d)
    extra = ""
    if noise:
        extra += noise(d)
    if vignette:
        extra += d.vignette(0, 0, 700, 1300)
    d.add(f'<g transform="translate({f2(-x)},{f2(-y)})">{body}{extra}</g>')
    return d.svg()


def lines(distance, width=3, thin=1.5):
    """The outline attributes (OL, OL_THIN) of an object seen at `distance`: as wide as in its close-up, and
    never thinner than a screen unit (resp. half a unit) however far the view shows it."""
    d = max(distance, 1e-6)
    return outline_attrs(max(width, 1.2 / d)), outline_attrs(max(thin, 0.6 / d))


def sparkle_star(x, y, r, color="#FFFFFF", op=1.0):
    return (f'<path d="M{f2(x)},{f2(y - r)} Q{f2(x + r * 0.15)},{f2(y - r * 0.15)} {f2(x + r)},{f2(y)} Q{f2(x + r * 0.15)},{f2(y + r * 0.15)} '
            f'{f2(x)},{f2(y + r)} Q{f2(x - r * 0.15)},{f2(y + r * 0.15)} {f2(x - r)},{f2(y)} Q{f2(x - r * 0.15)},{f2(y - r * 0.15)} {f2(x)},{f2(y - r)} Z" '
            f'fill="{color}" opacity="{f2(op)}"/>')


def beam(d, x, y, w, h):
    return (f'<rect x="{f2(x)}" y="{f2(y)}" width="{f2(w)}" height="{f2(h)}" fill="{d.lin([(0, shade(WALNUT, 0.1)), (0.6, DWALNUT), (1, "#1A0F09")])}" {OL}/>'
            f'<path d="M{f2(x)},{f2(y + 3)} H{f2(x + w)}" stroke="{AMBER}" stroke-opacity="0.3" stroke-width="2"/>'
            + d.noise(x, y, w, h, seed=91, freq="0.02 0.6", alpha=0.12)
            + d.shadow(x + w / 2, y + h + 8, w * 0.5, 10, 0.45, 8))


def wainscot(d, y0, y1, x0=0, x1=700, n=4):
    """Walnut panelling with bevelled insets between y0 and y1."""
    s = [f'<rect x="{f2(x0)}" y="{f2(y0)}" width="{f2(x1 - x0)}" height="{f2(y1 - y0)}" fill="{d.lin([(0, shade(WALNUT, -0.15)), (1, shade(DWALNUT, -0.3))])}"/>',
         f'<rect x="{f2(x0)}" y="{f2(y0)}" width="{f2(x1 - x0)}" height="16" fill="{d.lin([(0, shade(WALNUT, 0.25)), (1, DWALNUT)])}" {OL_THIN}/>',
         f'<path d="M{f2(x0)},{f2(y0 + 2)} H{f2(x1)}" stroke="{BRASS_HI}" stroke-opacity="0.5" stroke-width="2"/>']
    pw = (x1 - x0) / n
    for i in range(n):
        px = x0 + i * pw + 16
        py = y0 + 34
        ph = min(240, y1 - y0 - 60)
        s.append(f'<rect x="{f2(px)}" y="{f2(py)}" width="{f2(pw - 32)}" height="{f2(ph)}" rx="4" fill="{d.lin([(0, shade(WALNUT, -0.05)), (1, shade(DWALNUT, -0.1))], 0, 0, 1, 1)}" {OL_THIN}/>')
        s.append(f'<path d="M{f2(px + 2)},{f2(py + ph - 2)} V{f2(py + 2)} H{f2(px + pw - 34)}" fill="none" stroke="{AMBER}" stroke-opacity="0.25" stroke-width="2"/>')
        s.append(f'<path d="M{f2(px + 2)},{f2(py + ph - 1)} H{f2(px + pw - 33)} V{f2(py + 2)}" fill="none" stroke="#000" stroke-opacity="0.4" stroke-width="2"/>')
        s.append(f'<rect x="{f2(px + 14)}" y="{f2(py + 14)}" width="{f2(pw - 60)}" height="{f2(ph - 28)}" rx="3" fill="none" stroke="#1A0F09" stroke-opacity="0.5" stroke-width="1.5"/>')
    s.append(d.noise(x0, y0, x1 - x0, y1 - y0, seed=97, freq="0.02 0.6", alpha=0.1))
    return "".join(s)
