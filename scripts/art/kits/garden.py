"""Small SVG building kit for the back-garden art (Python standard library only).

A Doc collects <defs> and body elements; helpers add the recurring effects of the
art direction (outlines, blurred contact shadows, additive glows, seeded noise grain,
vignette).  Every id is local to its Doc, so files never clash.
"""
import math
import random

# the palette and the shared writers, used by the views through this module
from svgkit import (AMBER, BONE, BRASS, BRASS_HI, DARK_WALNUT, EMBER, MIDNIGHT, MOON, MOSS, OUTLINE,  # noqa: F401
                    STONE, WALNUT, blur_filter, f, glow_stops, gradient_stops, poly_d, shadow_ellipse, svg_doc)
from svgkit import BRASS_SH as BRASS_LO, NIGHT as INK, outline_attrs as ol  # noqa: F401

# lantern / pumpkin-button colours of locks 8 and 9 (left, middle, right)
LANTERN_COLOURS = [
    ("#FBEA8C", "#F2D55A", "#B89A2E"),  # pale yellow
    ("#FFA64A", "#F07E22", "#A9480F"),  # orange
    ("#FF6A3D", "#E0452A", "#8E2414"),  # red-orange
]


def poly_path(points, close=True):
    return poly_d(points, close, " ")


def smooth_path(points, close=True, tension=0.5):
    """Catmull-Rom spline through points as cubic Béziers."""
    n = len(points)
    if n < 3:
        return poly_path(points, close)
    d = [f"M{f(float(points[0][0]))} {f(float(points[0][1]))}"]
    rng = range(n) if close else range(n - 1)
    for i in rng:
        p0 = points[(i - 1) % n] if (close or i > 0) else points[0]
        p1 = points[i]
        p2 = points[(i + 1) % n]
        p3 = points[(i + 2) % n] if (close or i + 2 < n) else points[-1]
        t = tension / 3.0 * 2
        c1 = (p1[0] + (p2[0] - p0[0]) * t / 2, p1[1] + (p2[1] - p0[1]) * t / 2)
        c2 = (p2[0] - (p3[0] - p1[0]) * t / 2, p2[1] - (p3[1] - p1[1]) * t / 2)
        d.append(f"C{f(c1[0])} {f(c1[1])} {f(c2[0])} {f(c2[1])} {f(float(p2[0]))} {f(float(p2[1]))}")
    return " ".join(d) + ("Z" if close else "")


def circle_d(cx, cy, r):
    """A circle as path data (for combining many dots into one path)."""
    return (f"M{f(cx - r)} {f(cy)}a{f(r)} {f(r)} 0 1 0 {f(2 * r)} 0"
            f"a{f(r)} {f(r)} 0 1 0 {f(-2 * r)} 0Z")


def rot(points, cx, cy, deg):
    a = math.radians(deg)
    c, s = math.cos(a), math.sin(a)
    return [(cx + (x - cx) * c - (y - cy) * s, cy + (x - cx) * s + (y - cy) * c) for x, y in points]


class Doc:
    def __init__(self, w, h, seed=1):
        self.w, self.h = w, h
        self.defs = []
        self.body = []
        self.n = 0
        self.rng = random.Random(seed)
        self.seed = seed
        self._have = set()
        # user-space region that filters cover (view coordinates for objects)
        self.region = (0, 0, w, h)

    # ---- ids and defs -------------------------------------------------
    def uid(self, stem="g"):
        self.n += 1
        return f"{stem}{self.n}"

    def add_def(self, s):
        self.defs.append(s)

    def add(self, *items):
        for s in items:
            self.body.append(s)

    def lin(self, stops, x1, y1, x2, y2, units="userSpaceOnUse"):
        i = self.uid("l")
        st = gradient_stops(stops)
        self.defs.append(f'<linearGradient id="{i}" gradientUnits="{units}" x1="{f(x1)}" y1="{f(y1)}" '
                         f'x2="{f(x2)}" y2="{f(y2)}">{st}</linearGradient>')
        return f"url(#{i})"

    def vlin(self, stops, y1, y2):
        return self.lin(stops, 0, y1, 0, y2)

    def rad(self, stops, cx, cy, r, fx=None, fy=None, transform=None):
        i = self.uid("r")
        st = gradient_stops(stops)
        extra = ""
        if fx is not None:
            extra += f' fx="{f(fx)}" fy="{f(fy)}"'
        if transform:
            extra += f' gradientTransform="{transform}"'
        self.defs.append(f'<radialGradient id="{i}" gradientUnits="userSpaceOnUse" cx="{f(cx)}" cy="{f(cy)}" '
                         f'r="{f(r)}"{extra}>{st}</radialGradient>')
        return f"url(#{i})"

    def blur(self, sd):
        key = f"blur{sd}"
        if key not in self._have:
            self._have.add(key)
            self.defs.append(blur_filter(key, sd))
        return f"url(#{key})"

    def clip(self, inner):
        i = self.uid("c")
        self.defs.append(f'<clipPath id="{i}">{inner}</clipPath>')
        return f"url(#{i})"

    # ---- effects ------------------------------------------------------
    def shadow(self, cx, cy, rx, ry, op=0.45, sd=12):
        """Soft blurred contact shadow, cast slightly to the lower right."""
        self.add(shadow_ellipse(cx + rx * 0.06, cy + ry * 0.15, rx, ry, op, self.blur(sd)))

    def glow(self, cx, cy, r, col=AMBER, op=0.55, mid=0.35):
        g = self.rad(glow_stops(col, op, mid), cx, cy, r)
        self.add(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{g}"/>')

    def noise(self, op=0.05, freq=0.8, seed=None, x=None, y=None, w=None, h=None, clip=None):
        """Seeded grain: dark specks plus a fainter light speckle (≤ 6 % contrast)."""
        x = self.region[0] if x is None else x
        y = self.region[1] if y is None else y
        w = self.region[2] if w is None else w
        h = self.region[3] if h is None else h
        s = self.seed if seed is None else seed
        key = f"nz{s}_{freq}"
        rx, ry, rw, rh = self.region
        if key not in self._have:
            self._have.add(key)
            for tag, col in (("d", "0 0 0 0 0  0 0 0 0 0  0 0 0 0 0"), ("l", "0 0 0 0 1  0 0 0 0 1  0 0 0 0 1")):
                self.defs.append(
                    f'<filter id="{key}{tag}" filterUnits="userSpaceOnUse" x="{rx}" y="{ry}" width="{rw}" height="{rh}">'
                    f'<feTurbulence type="fractalNoise" baseFrequency="{freq}" numOctaves="2" '
                    f'seed="{s + (0 if tag == "d" else 17)}"/>'
                    f'<feColorMatrix type="matrix" values="{col}  2.2 0 0 0 -0.95"/></filter>')
        c = f' clip-path="{clip}"' if clip else ""
        self.add(f'<g{c}><rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="#000" '
                 f'filter="url(#{key}d)" opacity="{f(op)}"/>'
                 f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="#fff" '
                 f'filter="url(#{key}l)" opacity="{f(op * 0.6)}"/></g>')

    def vignette(self, strength=0.45, cx=350, cy=500, r=640, clip=None):
        g = self.rad([(0, "#000", 0), (0.55, "#000", 0), (0.8, "#000", strength * 0.45), (1, "#000", strength)],
                     cx, cy, r)
        c = f' clip-path="{clip}"' if clip else ""
        x, y, w, h = self.region
        self.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="{g}"{c}/>')

    def render(self):
        body = "\n".join(self.body)
        ox, oy = self.region[0], self.region[1]
        if ox or oy:
            body = f'<g transform="translate({f(-ox)} {f(-oy)})">\n{body}\n</g>'
        w, h = (self.region[2], self.region[3]) if self.region[2:] else (self.w, self.h)
        return svg_doc(f(w), f(h), "".join(self.defs), body, sep="")


def obj_doc(rect, seed=1, view=None):
    """A Doc for an object drawn in its view's coordinates inside the node rect. With view=(w, h) the drawing
    keeps the view's size (a region of a whole view drawing in another state: backgrounds span the view)."""
    x, y, w, h = rect
    d = Doc(*(view or (w, h)), seed)
    d.region = (x, y, w, h)
    return d


# ---------------------------------------------------------------- stone and iron ----
IRON_HI = "#4A4A55"
IRON_LO = "#1E1E26"


def stone_grad(d, x, y, w, h, base=STONE, light="#B3B1BC", dark="#55535F"):
    """Moonlit stone: lit from the upper left, darker to the lower right."""
    return d.lin([(0, light), (0.45, base), (1, dark)], x, y, x + w, y + h)


def stone_blocks(d, x, y, w, h, rows, seed, mortar="#3A3844", base=(142, 140, 152), jitter=10, clip=None):
    """Rows of staggered stone blocks, each ±4 % lightness, with mortar lines."""
    rng = random.Random(seed)
    out = [f'<g clip-path="{clip}">' if clip else "<g>"]
    rh = h / rows
    for r in range(rows):
        by = y + r * rh
        bx = x - rng.uniform(0, 40)
        while bx < x + w:
            bw = rng.uniform(40, 70)
            k = 1 + rng.uniform(-0.06, 0.06)
            c = "#%02X%02X%02X" % tuple(min(255, int(v * k)) for v in base)
            out.append(f'<rect x="{f(bx + 1.5)}" y="{f(by + 1.5)}" width="{f(bw - 3)}" height="{f(rh - 3)}" '
                       f'rx="3" fill="{c}"/>')
            out.append(f'<path d="M{f(bx + 3)} {f(by + 2.5)}h{f(bw - 7)}" stroke="#fff" stroke-opacity="0.12" '
                       f'stroke-width="1.5"/>')
            bx += bw
    out.append("</g>")
    d.add(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="{mortar}"/>')
    d.add("".join(out))


def iron_grad(d, x, y, w, h, horizontal=True):
    if horizontal:
        return d.lin([(0, "#5A5A68"), (0.35, IRON_HI), (1, IRON_LO)], x, y, x + w, y)
    return d.lin([(0, "#5A5A68"), (0.35, IRON_HI), (1, IRON_LO)], x, y, x, y + h)


def curl(cx, cy, r, turns=1.5, start=0.0, sign=1):
    """Spiral path data (wrought-iron scroll)."""
    pts_ = []
    n = int(36 * turns)
    for i in range(n + 1):
        t = i / n
        a = start + sign * t * turns * 2 * math.pi
        rr = r * (1 - 0.8 * t)
        pts_.append((cx + math.cos(a) * rr, cy + math.sin(a) * rr))
    return "M" + " L".join(f"{f(x)} {f(y)}" for x, y in pts_)


def piece_doc(w, h, seed=1):
    """A Doc to draw one object in its own frame (w × h), for objects.Piece.of."""
    return Doc(w, h, seed)


def put(d, piece, x=0, y=0, s=1.0, name="o"):
    """Draws an object's Piece into Doc d with its frame's origin at (x, y), scaled by s (ids made unique)."""
    from objects import place
    defs, body = place(piece, x, y, s, prefix=d.uid(name) + "_")
    if defs:
        d.defs.append(defs)
    d.add(body)


def crescent(d, x, y, r, col="#5A3E46", light="#F0DCE2"):
    """A small carved crescent moon (horns to the right), engraved look."""
    c = (f"M{f(x + r * 0.2)} {f(y - r)} A{f(r)} {f(r)} 0 1 0 {f(x + r * 0.2)} {f(y + r)} "
         f"A{f(r * 1.25)} {f(r * 1.25)} 0 0 1 {f(x + r * 0.2)} {f(y - r)}Z")
    d.add(f'<path d="{c}" fill="{light}" opacity="0.45" transform="translate(0 1.5)"/>')
    d.add(f'<path d="{c}" fill="{col}"/>')
