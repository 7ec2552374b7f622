"""Small SVG drawing kit shared by the sideboard-group art generator.

Every drawing function works in the coordinates of a view (700 x 1300); an
object file is the same drawing seen through a window onto the view
(``Doc(..., origin=(x, y))``), so opened states line up with the base art.
Randomness always comes from a seeded ``random.Random``: output is stable.
"""

import random

import svgkit
# the palette and the shared writers, used by the generator through this module
from svgkit import (AMBER, AMETHYST, BONE, BRASS, BRASS_HI, BRASS_SH, EMBER, EMERALD, MIDNIGHT, MOON,  # noqa: F401
                    MOSS, NIGHT, OPAL, PLUM, ROSE, RUBY, SAPPHIRE, STONE, WALNUT, WINE, blur_filter, f,
                    gradient_stops, linear_gradient, mix, outline_attrs, poly_d, radial_gradient, shade,
                    shadow_ellipse, star_points, svg_doc)
from svgkit import DARK_WALNUT as DWALNUT  # noqa: F401
from svgkit import OUTLINE as OUT  # the outline colour; OUTLINE below is the outline's stroke attributes


def stroke(w=3, c=OUT, op=0.8, extra=""):
    return outline_attrs(w, op, c) + ((" " + extra) if extra else "")


OUTLINE = stroke(3)
INNER = stroke(1.5)


class Doc:
    """Collects defs and body elements of one SVG file."""

    def __init__(self, w, h, seed=1, origin=(0, 0)):
        self.w, self.h = w, h
        self.origin = origin
        self.rng = random.Random(seed)
        self.defs = []
        self.body = []
        self._ids = set()
        self._n = 0

    # -- low level -------------------------------------------------------
    def uid(self, stem):
        self._n += 1
        return "%s%d" % (stem, self._n)

    def add(self, s):
        self.body.append(s)

    def defn(self, key, s):
        if key not in self._ids:
            self._ids.add(key)
            self.defs.append(s)
        return "url(#%s)" % key

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, user=False, key=None):
        key = key or self.uid("lg")
        return self.defn(key, linear_gradient(key, gradient_stops(stops), x1, y1, x2, y2, user))

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False, key=None):
        key = key or self.uid("rg")
        return self.defn(key, radial_gradient(key, gradient_stops(stops), cx, cy, r, fx, fy, user))

    def blur(self, sd):
        key = "bl%s" % f(sd).replace(".", "_")
        return self.defn(key, blur_filter(key, sd))

    def noise(self, freq=0.9, seed=7, octaves=2, alpha=1.0, tint=(0, 0, 0)):
        """A noise filter: greyscale turbulence turned into tinted alpha."""
        key = "nz%s_%d_%d" % (f(freq).replace(".", "_"), seed, octaves)
        r, g, b = tint
        m = "0 0 0 0 %s  0 0 0 0 %s  0 0 0 0 %s  0 0 0 %s 0" % (f(r), f(g), f(b), f(alpha))
        return self.defn(key, '<filter id="%s" x="0" y="0" width="100%%" height="100%%">'
                              '<feTurbulence type="fractalNoise" baseFrequency="%s" numOctaves="%d" seed="%d"/>'
                              '<feColorMatrix type="matrix" values="%s"/></filter>' % (key, f(freq), octaves, seed, m))

    def clip(self, inner, key=None):
        key = key or self.uid("cp")
        self.defn(key, '<clipPath id="%s">%s</clipPath>' % (key, inner))
        return "url(#%s)" % key

    def render(self):
        body = "\n".join(self.body)
        if self.origin != (0, 0):
            body = '<g transform="translate(%s %s)">\n%s\n</g>' % (f(-self.origin[0]), f(-self.origin[1]), body)
        return svg_doc(self.w, self.h, "\n".join(self.defs), body)


# ---------------------------------------------------------------------------
# generic effects

def shadow(doc, cx, cy, rx, ry, op=0.45, sd=12):
    doc.add(shadow_ellipse(cx, cy, rx, ry, op, doc.blur(sd)))


def glow(doc, cx, cy, r, color=AMBER, op=0.55, ry=None):
    doc.add(svgkit.glow(doc, cx, cy, r, color, op, ry))


def noise_rect(doc, x, y, w, h, op=0.06, freq=0.9, seed=7, clip=None, light=False):
    tint = (1, 0.95, 0.85) if light else (0, 0, 0)
    c = (' clip-path="%s"' % clip) if clip else ""
    doc.add('<rect x="%s" y="%s" width="%s" height="%s" filter="%s" opacity="%s"%s/>'
            % (f(x), f(y), f(w), f(h), doc.noise(freq, seed, tint=tint), f(op), c))


def vignette(doc, cx=350, cy=500, r=700, op=0.45):
    g = doc.rad([(0, "#000", 0), (0.5, "#000", 0), (0.8, NIGHT, op * 0.55), (1, NIGHT, op)],
                cx=cx, cy=cy, r=r, user=True, key="vign")
    doc.add('<rect x="0" y="0" width="700" height="1300" fill="%s"/>' % g)


def rrect(x, y, w, h, r, fill, extra=""):
    return '<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s" %s/>' % (
        f(x), f(y), f(w), f(h), f(r), fill, extra)


def brass_grad(doc, vertical=True, key=None):
    if vertical:
        return doc.lin([(0, BRASS_HI), (0.45, BRASS), (1, BRASS_SH)], 0, 0, 0.3, 1, key=key)
    return doc.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)], 0, 0, 1, 0.4, key=key)


def iron_grad(doc, key=None):
    return doc.lin([(0, "#4A4A55"), (1, "#1E1E26")], 0, 0, 0.4, 1, key=key)


def rivet(doc, x, y, r=7, metal="iron"):
    if metal == "brass":
        g = doc.rad([(0, "#FFF3C4"), (0.35, BRASS_HI), (1, BRASS_SH)], 0.35, 0.3, 0.7, key="rivb")
    else:
        g = doc.rad([(0, "#8A8A98"), (0.4, "#4A4A55"), (1, "#15151B")], 0.35, 0.3, 0.7, key="rivi")
    doc.add('<circle cx="%s" cy="%s" r="%s" fill="#000" opacity="0.45" filter="%s"/>'
            % (f(x + 1.5), f(y + 2), f(r), doc.blur(1.5)))
    doc.add('<circle cx="%s" cy="%s" r="%s" fill="%s" %s/>' % (f(x), f(y), f(r), g, stroke(1.2)))


def wavy(rng, x0, x1, y, amp, seg=6):
    """A gently wavy horizontal path from x0 to x1 around y."""
    d = "M%s %s" % (f(x0), f(y + rng.uniform(-amp, amp)))
    step = (x1 - x0) / seg
    for i in range(seg):
        xa = x0 + step * (i + 0.5)
        xb = x0 + step * (i + 1)
        d += " Q%s %s %s %s" % (f(xa), f(y + rng.uniform(-amp, amp) * 2), f(xb), f(y + rng.uniform(-amp, amp)))
    return d


def grain(doc, x, y, w, h, n=5, color=DWALNUT, op=0.35, vertical=False, clip=None, amp=2.0):
    """Thin wavy grain lines across a wooden area."""
    rng = doc.rng
    paths = []
    if vertical:
        for i in range(n):
            gx = x + w * (i + rng.uniform(0.2, 0.8)) / n
            d = wavy(rng, y, y + h, 0, amp, seg=max(3, int(h / 60)))
            paths.append('<path d="%s" transform="translate(%s 0) rotate(90)" />' % (d, f(gx)))
            # rotate(90) maps (t, 0) to (0, t): path runs downwards at x = gx
    else:
        for i in range(n):
            gy = y + h * (i + rng.uniform(0.2, 0.8)) / n
            paths.append('<path d="%s"/>' % wavy(rng, x, x + w, gy, amp, seg=max(3, int(w / 60))))
    c = (' clip-path="%s"' % clip) if clip else ""
    doc.add('<g fill="none" stroke="%s" stroke-width="1.2" stroke-opacity="%s"%s>%s</g>'
            % (color, f(op), c, "".join(paths)))


def wood_panel(doc, x, y, w, h, r=8, base=WALNUT, light=0.0, grain_n=5, vertical=False,
               bevel=True, outline=True, seed=3):
    """A wooden panel: gradient base, grain, bevel highlight on the upper left, outline."""
    g = doc.lin([(0, shade(base, 0.10 + light)), (0.55, base), (1, shade(base, -0.35))], 0, 0, 0.35, 1)
    doc.add(rrect(x, y, w, h, r, g))
    cp = doc.clip(rrect(x, y, w, h, r, "#fff"))
    grain(doc, x, y, w, h, n=grain_n, vertical=vertical, clip=cp)
    noise_rect(doc, x, y, w, h, op=0.05, freq=0.7, seed=seed, clip=cp)
    if bevel:
        doc.add('<path d="M%s %s L%s %s L%s %s" fill="none" stroke="%s" stroke-opacity="0.5" stroke-width="2"/>'
                % (f(x + 3), f(y + h - r), f(x + 3), f(y + 3), f(x + w - r), f(y + 3), AMBER))
        doc.add('<path d="M%s %s L%s %s L%s %s" fill="none" stroke="#000" stroke-opacity="0.35" stroke-width="2.5"/>'
                % (f(x + w - 3), f(y + r), f(x + w - 3), f(y + h - 3), f(x + r), f(y + h - 3)))
    if outline:
        doc.add(rrect(x, y, w, h, r, "none", OUTLINE))


def inset_panel(doc, x, y, w, h, base=WALNUT, r=6):
    """A two-tone bevelled inset (raised field) inside a panel."""
    doc.add(rrect(x, y, w, h, r, shade(base, -0.3)))
    doc.add(rrect(x + 2, y + 2, w - 4, h - 4, r, "none",
                  'stroke="%s" stroke-opacity="0.35" stroke-width="2"' % AMBER))
    g = doc.lin([(0, shade(base, 0.12)), (1, shade(base, -0.22))], 0, 0, 0.3, 1)
    doc.add(rrect(x + 8, y + 8, w - 16, h - 16, r - 2, g, INNER))


def wallpaper(doc, x, y, w, h, lamp=(120, 200), base=PLUM, key="wp"):
    """Plum damask wallpaper: gradient lighter near the lamp plus a fleur motif grid."""
    g = doc.rad([(0, shade(base, 0.16)), (0.6, base), (1, shade(base, -0.45))],
                cx=lamp[0], cy=lamp[1], r=max(w, h) * 0.95, user=True)
    doc.add('<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (f(x), f(y), f(w), f(h), g))
    fleur = ('<path d="M70 28 C80 46 88 58 70 92 C52 58 60 46 70 28Z M70 60 C92 48 106 62 98 80 C92 70 82 68 72 78 Z'
             ' M70 60 C48 48 34 62 42 80 C48 70 58 68 68 78 Z M62 96 L78 96 L74 108 L66 108Z"/>'
             '<circle cx="0" cy="0" r="4"/><circle cx="140" cy="0" r="4"/><circle cx="0" cy="140" r="4"/>'
             '<circle cx="140" cy="140" r="4"/>')
    pid = doc.defn(key, '<pattern id="%s" x="0" y="0" width="140" height="140" patternUnits="userSpaceOnUse">'
                        '<g fill="#F4D8E6" fill-opacity="0.07">%s</g></pattern>' % (key, fleur))
    doc.add('<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (f(x), f(y), f(w), f(h), pid))
    noise_rect(doc, x, y, w, h, op=0.05, freq=1.1, seed=11)


def floor(doc, y0, y1=1300, vp=(350, 380), lamp_x=None):
    """Dark walnut planks converging to the vanishing point."""
    doc.add('<rect x="0" y="%s" width="700" height="%s" fill="%s"/>' % (
        f(y0), f(y1 - y0), doc.lin([(0, shade(DWALNUT, -0.25)), (1, shade(DWALNUT, 0.05))])))
    seams = []
    for i in range(-9, 10):
        xb = 350 + i * 95
        # line from the vanishing point through (xb, 1300), clipped to y >= y0
        t = (y0 - vp[1]) / (1300 - vp[1])
        xa = vp[0] + (xb - vp[0]) * t
        seams.append('M%s %s L%s %s' % (f(xa), f(y0), f(xb), f(y1)))
    doc.add('<path d="%s" stroke="#000" stroke-opacity="0.45" stroke-width="1.5" fill="none"/>' % " ".join(seams))
    rng = doc.rng
    cross = []
    yy = y0 + 30
    k = 0
    while yy < y1:
        for i in range(-9, 10):
            if (i + k) % 3 == 0:
                t0 = (yy - vp[1]) / (1300 - vp[1])
                xa = vp[0] + (350 + i * 95 - vp[0]) * t0
                xb2 = vp[0] + (350 + (i + 1) * 95 - vp[0]) * t0
                cross.append('M%s %s L%s %s' % (f(xa), f(yy), f(xb2), f(yy)))
        k += 1
        yy += 40 + (yy - y0) * 0.5 + rng.uniform(0, 10)
    doc.add('<path d="%s" stroke="#000" stroke-opacity="0.3" stroke-width="1.2" fill="none"/>' % " ".join(cross))
    noise_rect(doc, 0, y0, 700, y1 - y0, op=0.06, freq=0.5, seed=19)
    if lamp_x is not None:
        doc.add('<ellipse cx="%s" cy="%s" rx="60" ry="180" fill="%s"/>'
                % (f(lamp_x), f(y0 + 200), doc.rad([(0, AMBER, 0.18), (1, AMBER, 0)])))


def path_poly(points, close=True):
    return poly_d(points, close, " ", " Z")


# ---------------------------------------------------------------------------
# card suits in a unit box (-1 .. 1); draw with translate + scale

SUIT_PATHS = {
    "heart": "M0 0.92 C-0.25 0.68 -1 0.22 -1 -0.32 C-1 -0.78 -0.42 -0.98 0 -0.52 C0.42 -0.98 1 -0.78 1 -0.32 "
             "C1 0.22 0.25 0.68 0 0.92Z",
    "diamond": "M0 -1 Q0.35 -0.45 0.72 0 Q0.35 0.45 0 1 Q-0.35 0.45 -0.72 0 Q-0.35 -0.45 0 -1Z",
    "spade": "M0 -1 C0.25 -0.7 1 -0.3 1 0.18 C1 0.62 0.48 0.76 0.1 0.44 L0.32 0.98 L-0.32 0.98 L-0.1 0.44 "
             "C-0.48 0.76 -1 0.62 -1 0.18 C-1 -0.3 -0.25 -0.7 0 -1Z",
    "club": ("M-0.38 -0.5 A0.38 0.38 0 1 0 0.38 -0.5 A0.38 0.38 0 1 0 -0.38 -0.5Z "
             "M-0.86 0.14 A0.38 0.38 0 1 0 -0.1 0.14 A0.38 0.38 0 1 0 -0.86 0.14Z "
             "M0.1 0.14 A0.38 0.38 0 1 0 0.86 0.14 A0.38 0.38 0 1 0 0.1 0.14Z "
             "M-0.14 -0.3 L0.14 -0.3 L0.16 0.2 L0.34 0.98 L-0.34 0.98 L-0.16 0.2Z"),
}


def suit(kind, cx, cy, s, fill, extra=""):
    return '<path d="%s" transform="translate(%s %s) scale(%s)" fill="%s" %s/>' % (
        SUIT_PATHS[kind], f(cx), f(cy), f(s), fill, extra)


def text(x, y, s, size, fill, anchor="middle", weight="normal", spacing=0, extra=""):
    ls = (' letter-spacing="%s"' % f(spacing)) if spacing else ""
    return ('<text x="%s" y="%s" font-family="serif" font-size="%s" fill="%s" text-anchor="%s" '
            'font-weight="%s"%s %s>%s</text>' % (f(x), f(y), f(size), fill, anchor, weight, ls, extra, s))


def engraved(x, y, s, size, dark="#2A1C10", light=BRASS_HI, anchor="middle", spacing=0, weight="normal"):
    """Carved inscription: dark fill with a 1-unit light offset below."""
    return (text(x, y + 1.2, s, size, light, anchor, weight=weight, spacing=spacing, extra='opacity="0.7"')
            + text(x, y, s, size, dark, anchor, weight=weight, spacing=spacing))
