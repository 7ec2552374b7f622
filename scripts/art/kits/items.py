"""Small SVG toolkit for the item pictures of LamplightManor.

A Doc collects <defs> and body fragments as plain strings and writes an SVG whose viewBox equals its
drawing size. A Pen wraps a Doc with the level of detail of the current picture ("full" for the large
close-ups, "icon" for the 70 x 70 bar icons) and the outline widths in the local units of the drawing,
so that one drawing function per item can serve both sizes.
"""

import math
import random

# the palette and the shared writers, used by the drawings through this module
from svgkit import (AMBER, AMETHYST, BRASS, BRASS_HI, BRASS_SH, DARK_WALNUT, MOON, OUTLINE,  # noqa: F401
                    el, f, gradient_stops, linear_gradient, poly_d, radial_gradient, star_points)


def smooth_d(points, closed=True, tension=1.0):
    """A Catmull-Rom curve through the points, written as cubic Beziers."""
    n = len(points)
    if n < 3:
        return poly_d(points, closed)
    out = [f"M{f(points[0][0])},{f(points[0][1])}"]
    rng = range(n) if closed else range(n - 1)
    for i in rng:
        p0 = points[(i - 1) % n] if (closed or i > 0) else points[i]
        p1 = points[i]
        p2 = points[(i + 1) % n]
        p3 = points[(i + 2) % n] if (closed or i + 2 < n) else p2
        c1 = (p1[0] + (p2[0] - p0[0]) * tension / 6, p1[1] + (p2[1] - p0[1]) * tension / 6)
        c2 = (p2[0] - (p3[0] - p1[0]) * tension / 6, p2[1] - (p3[1] - p1[1]) * tension / 6)
        out.append(f"C{f(c1[0])},{f(c1[1])} {f(c2[0])},{f(c2[1])} {f(p2[0])},{f(p2[1])}")
    return " ".join(out) + ("Z" if closed else "")


def esc(text):
    return text.replace("&", "&amp;").replace("<", "&lt;").replace(">", "&gt;")


class Doc:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.defs = []
        self.body = []
        self.n = 0

    def uid(self, prefix):
        self.n += 1
        return f"{prefix}{self.n}"

    def define(self, text):
        self.defs.append(text)

    def add(self, *parts):
        for p in parts:
            if p:
                self.body.append(p)

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, user=False, tr=None):
        i = self.uid("l")
        self.define(linear_gradient(i, gradient_stops(stops), x1, y1, x2, y2, user, tr))
        return f"url(#{i})"

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False, tr=None):
        i = self.uid("r")
        self.define(radial_gradient(i, gradient_stops(stops), cx, cy, r, fx, fy, user, tr))
        return f"url(#{i})"

    def blur(self, sd, pad=0.6):
        i = self.uid("b")
        self.define(f'<filter id="{i}" x="-{f(pad)}" y="-{f(pad)}" width="{f(1 + 2 * pad)}" '
                    f'height="{f(1 + 2 * pad)}"><feGaussianBlur stdDeviation="{f(sd)}"/></filter>')
        return f"url(#{i})"

    def noise(self, freq, seed, octaves=3, color=(0, 0, 0), alpha=1.0):
        """A filter that fills the shape it is applied to with seeded noise of one colour."""
        i = self.uid("n")
        r, g, b = (c / 255.0 for c in color)
        self.define(
            f'<filter id="{i}" x="0" y="0" width="1" height="1" color-interpolation-filters="sRGB">'
            f'<feTurbulence type="fractalNoise" baseFrequency="{freq}" numOctaves="{octaves}" '
            f'seed="{seed}" result="t"/>'
            f'<feColorMatrix in="t" type="matrix" values="0 0 0 0 {f(r)} 0 0 0 0 {f(g)} 0 0 0 0 {f(b)} '
            f'{f(alpha * 1.6)} 0 0 0 {f(-0.5 * alpha)}" result="c"/>'
            f'<feComposite in="c" in2="SourceGraphic" operator="in"/></filter>')
        return f"url(#{i})"

    def clip(self, inner):
        i = self.uid("c")
        self.define(f'<clipPath id="{i}">{inner}</clipPath>')
        return f"url(#{i})"

    def svg(self):
        return (f'<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
                f'viewBox="0 0 {self.w} {self.h}" width="{self.w}" height="{self.h}">'
                f'<defs>{"".join(self.defs)}</defs>{"".join(self.body)}</svg>\n')


class Pen:
    """Drawing state for one item picture: level of detail and outline widths in local units."""

    def __init__(self, doc, lod, scale, seed):
        self.doc = doc
        self.lod = lod
        self.full = lod == "full"
        self.scale = scale
        self.rng = random.Random(seed)
        if self.full:
            self.ow = 3.0 / scale      # object outline: 3 canvas units
            self.iw = 1.5 / scale      # inner details
            self.hw = 2.0 / scale      # highlight strokes
        else:
            self.ow = 2.2 / scale      # about 2 px on the 70 px icon
            self.iw = 1.2 / scale
            self.hw = 1.6 / scale

    def add(self, *parts):
        self.doc.add(*parts)

    def lin(self, *a, **k):
        return self.doc.lin(*a, **k)

    def rad(self, *a, **k):
        return self.doc.rad(*a, **k)

    # Common strokes ---------------------------------------------------------------------------
    def outline(self, d, width=None, opacity=0.8, **kw):
        self.add(el("path", d=d, fill="none", stroke=OUTLINE, stroke_opacity=opacity,
                    stroke_width=width if width is not None else self.ow, stroke_linejoin="round",
                    stroke_linecap="round", **kw))

    def shape(self, d, fill, outline=True, **kw):
        self.add(el("path", d=d, fill=fill, **kw))
        if outline:
            self.outline(d)

    def highlight(self, d, color=MOON, opacity=0.6, width=None):
        self.add(el("path", d=d, fill="none", stroke=color, stroke_opacity=opacity,
                    stroke_width=width if width is not None else self.hw, stroke_linecap="round",
                    stroke_linejoin="round"))

    def texture(self, d, freq="0.9", opacity=0.06, color=(0, 0, 0), octaves=3):
        """Seeded fine noise clipped to the shape (only in the close-ups)."""
        if not self.full:
            return
        seed = self.rng.randint(1, 9999)
        flt = self.doc.noise(freq, seed, octaves, color)
        self.add(el("path", d=d, fill="#FFFFFF", filter=flt, opacity=opacity))

    def glow(self, cx, cy, r, color=AMBER, strength=0.55):
        g = self.rad([(0, color, strength), (0.45, color, strength * 0.35), (1, color, 0)])
        self.add(el("circle", cx=cx, cy=cy, r=r, fill=g))

    def sparkle(self, cx, cy, r, color="#FFFFFF", opacity=0.95):
        w = r * 0.22
        d = (f"M{f(cx)},{f(cy - r)} Q{f(cx + w)},{f(cy - w)} {f(cx + r)},{f(cy)} "
             f"Q{f(cx + w)},{f(cy + w)} {f(cx)},{f(cy + r)} Q{f(cx - w)},{f(cy + w)} {f(cx - r)},{f(cy)} "
             f"Q{f(cx - w)},{f(cy - w)} {f(cx)},{f(cy - r)}Z")
        self.add(el("path", d=d, fill=color, opacity=opacity))

    def contact_shadow(self, cx, cy, rx, ry, opacity=0.45):
        """A soft blurred shadow ellipse (blur about 12 canvas units in the close-ups)."""
        sd = (12.0 if self.full else 3.0) / self.scale
        self.add(el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, fill="#000000", opacity=opacity,
                    filter=self.doc.blur(sd, 0.8)))
