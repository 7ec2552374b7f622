"""Small SVG toolkit shared by the shelf-group art generators.

Everything is plain string building (Python standard library only).  Randomness always comes
from a seeded random.Random, so the written files are identical on every run.
"""

import colorsys
import math
import random

import svgkit
# the palette and the shared writers (numbers with 1 decimal in this group)
from svgkit import (AMBER, AMETHYST, BONE, BRASS, BRASS_HI, BRASS_SH, BRASS_STOPS, DARK_WALNUT, EMBER,  # noqa: F401
                    MIDNIGHT, PLUM, WALNUT, WINE, blur_filter, gradient_stops, linear_gradient, radial_gradient,
                    shadow_ellipse, write_text as write)
from svgkit import MOON as MOON_CREAM, NIGHT as NIGHT_INK, VIOLET as STUDY_VIOLET  # noqa: F401
from svgkit import f1 as f, pts1 as pts  # noqa: F401

INK = "#4A2E1A"          # sepia ink on parchment
MOON_BLUE = "#A9CBEA"    # moonstone pale blue

OL = 'stroke="#120E12" stroke-opacity="0.8"'


def hex_rgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) / 255 for i in (0, 2, 4))


def rgb_hex(r, g, b):
    return "#%02X%02X%02X" % tuple(max(0, min(255, round(v * 255))) for v in (r, g, b))


def mix(a, b, t):
    ra, rb = hex_rgb(a), hex_rgb(b)
    return rgb_hex(*[x + (y - x) * t for x, y in zip(ra, rb)])


def light(c, d):
    """Shift HSL lightness by d (-1..1)."""
    h, l, s = colorsys.rgb_to_hls(*hex_rgb(c))
    return rgb_hex(*colorsys.hls_to_rgb(h, max(0, min(1, l + d)), s))


class Doc:
    """An SVG document with a defs section that de-duplicates by id."""

    def __init__(self, w, h, seed=1):
        self.w, self.h = w, h
        self.defs = []
        self.ids = set()
        self.body = []
        self.rng = random.Random(seed)
        self.seed = seed

    def define(self, ident, xml):
        if ident not in self.ids:
            self.ids.add(ident)
            self.defs.append(xml)
        return f"url(#{ident})"

    def add(self, *xml):
        self.body.extend(xml)

    def svg(self):
        return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {self.w} {self.h}" '
                f'width="{self.w}" height="{self.h}">\n<defs>\n' + "\n".join(self.defs) +
                "\n</defs>\n" + "\n".join(self.body) + "\n</svg>\n")

    # ---- gradients -------------------------------------------------------------------------
    def lin(self, ident, stops, x1=0, y1=0, x2=0, y2=1, user=False):
        return self.define(ident, linear_gradient(ident, gradient_stops(stops, f), x1, y1, x2, y2, user, fmt=f))

    def rad(self, ident, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False, transform=None):
        return self.define(ident, radial_gradient(ident, gradient_stops(stops, f), cx, cy, r, fx, fy, user,
                                                  transform, fmt=f))

    # ---- filters ---------------------------------------------------------------------------
    def blur(self, s):
        ident = f"blur{f(s)}".replace(".", "_")
        return self.define(ident, blur_filter(ident, s, 50, f))

    def noise_filter(self, ident, freq=0.8, seed=None, octaves=3, dark=True):
        """Noise filter: black (dark=True) or white noise with alpha from turbulence."""
        seed = self.seed if seed is None else seed
        c = "0" if dark else "1"
        return self.define(ident, f'<filter id="{ident}" x="0" y="0" width="100%" height="100%">'
                                  f'<feTurbulence type="fractalNoise" baseFrequency="{f(freq)}" '
                                  f'numOctaves="{octaves}" seed="{seed}" result="t"/>'
                                  f'<feColorMatrix in="t" type="matrix" values="0 0 0 0 {c} 0 0 0 0 {c} '
                                  f'0 0 0 0 {c} 1.6 0 0 0 -0.55"/></filter>')

    def noise(self, x, y, w, h, opacity=0.10, freq=0.8, seed=None, ident=None, dark=True):
        ident = ident or f"nz{f(freq)}_{'d' if dark else 'l'}".replace(".", "_")
        flt = self.noise_filter(ident, freq, seed, dark=dark)
        return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" filter="{flt}" opacity="{f(opacity)}"/>'

    # ---- common helpers --------------------------------------------------------------------
    def glow(self, cx, cy, r, color=AMBER, opacity=0.55, ident=None):
        ident = ident or ("glow" + color.lstrip("#"))
        g = self.rad(ident, [(0, color, 1), (0.35, color, 0.45), (1, color, 0)])
        return (f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{g}" opacity="{f(opacity)}"/>')

    def shadow(self, cx, cy, rx, ry, opacity=0.45, blur=12):
        return shadow_ellipse(cx, cy, rx, ry, opacity, self.blur(blur), f)

    def vignette(self, cx=350, cy=500, r=680, strength=0.45, w=None, h=None):
        w = self.w if w is None else w
        h = self.h if h is None else h
        g = self.rad("vign", [(0, "#000", 0), (0.55, "#000", 0), (1, "#000", strength)],
                     cx=cx, cy=cy, r=r, user=True)
        return f'<rect x="0" y="0" width="{w}" height="{h}" fill="{g}"/>'


def brass_grad(doc, ident="brass", horizontal=False):
    if horizontal:
        return doc.lin(ident, BRASS_STOPS, 0, 0, 1, 0)
    return doc.lin(ident, BRASS_STOPS)


def star_path(cx, cy, r_out, r_in, n=5, rot=-90):
    return svgkit.star_path(cx, cy, r_out, r_in, n, rot, f)


def circle_pts(cx, cy, r, n, start=0):
    return [(cx + r * math.cos(math.radians(start + 360 * i / n)),
             cy + r * math.sin(math.radians(start + 360 * i / n))) for i in range(n)]


# ------------------------------------------------------------------------------------------
# Shared motifs
# ------------------------------------------------------------------------------------------

def stone_wall(doc, x0, y0, w, h, seed=7, base=STUDY_VIOLET, row_h=74, light_at=(120, 150)):
    """Study Violet stone blocks in running bond, each block ±4 % lightness, bevel lines."""
    rng = random.Random(seed)
    out = [f'<rect x="{f(x0)}" y="{f(y0)}" width="{f(w)}" height="{f(h)}" fill="{light(base, -0.08)}"/>']
    y = y0
    row = 0
    while y < y0 + h:
        x = x0 - (rng.uniform(20, 90) if row % 2 else rng.uniform(0, 30))
        while x < x0 + w:
            bw = rng.uniform(110, 175)
            c = light(base, rng.uniform(-0.04, 0.04))
            out.append(f'<rect x="{f(x + 3)}" y="{f(y + 3)}" width="{f(bw - 6)}" height="{f(row_h - 6)}" '
                       f'rx="6" fill="{c}"/>')
            # bevel: light top edge, dark bottom edge
            out.append(f'<path d="M{f(x + 8)},{f(y + 4.5)} H{f(x + bw - 8)}" stroke="{MOON_CREAM}" '
                       f'stroke-opacity="0.10" stroke-width="2"/>')
            out.append(f'<path d="M{f(x + 8)},{f(y + row_h - 4.5)} H{f(x + bw - 8)}" stroke="#000" '
                       f'stroke-opacity="0.25" stroke-width="2.5"/>')
            # a few chips / cracks
            if rng.random() < 0.25:
                cx, cy = x + rng.uniform(20, bw - 20), y + rng.uniform(15, row_h - 15)
                out.append(f'<path d="M{f(cx)},{f(cy)} l{f(rng.uniform(-14, 14))},{f(rng.uniform(4, 12))} '
                           f'l{f(rng.uniform(-10, 10))},{f(rng.uniform(4, 10))}" stroke="#000" '
                           f'stroke-opacity="0.22" stroke-width="1.5" fill="none"/>')
            x += bw
        y += row_h
        row += 1
    clip = f"clipwall{seed}"
    doc.define(clip, f'<clipPath id="{clip}"><rect x="{f(x0)}" y="{f(y0)}" width="{f(w)}" height="{f(h)}"/></clipPath>')
    warm = doc.rad(f"wallwarm{seed}", [(0, AMBER, 0.22), (1, AMBER, 0)], cx=light_at[0], cy=light_at[1],
                   r=max(w, h) * 0.75, user=True)
    cool = doc.lin(f"wallcool{seed}", [(0, MIDNIGHT, 0), (1, NIGHT_INK, 0.45)], 0, 0, 1, 1)
    return (f'<g clip-path="url(#{clip})">' + "".join(out) +
            f'<rect x="{f(x0)}" y="{f(y0)}" width="{f(w)}" height="{f(h)}" fill="{cool}"/>'
            f'<rect x="{f(x0)}" y="{f(y0)}" width="{f(w)}" height="{f(h)}" fill="{warm}"/>'
            + doc.noise(x0, y0, w, h, 0.10, 0.9) + '</g>')


def wood_grain(doc, x, y, w, h, seed=3, n=5, color="#000", opacity=0.16, vertical=False):
    """Thin wavy grain lines across a board."""
    rng = random.Random(seed)
    out = []
    for i in range(n):
        if vertical:
            gx = x + w * (i + 0.5) / n + rng.uniform(-w / (3 * n), w / (3 * n))
            d = f"M{f(gx)},{f(y)}"
            steps = 4
            for s in range(1, steps + 1):
                d += (f" Q{f(gx + rng.uniform(-6, 6))},{f(y + h * (s - 0.5) / steps)} "
                      f"{f(gx + rng.uniform(-3, 3))},{f(y + h * s / steps)}")
        else:
            gy = y + h * (i + 0.5) / n + rng.uniform(-h / (3 * n), h / (3 * n))
            d = f"M{f(x)},{f(gy)}"
            steps = 4
            for s in range(1, steps + 1):
                d += (f" Q{f(x + w * (s - 0.5) / steps)},{f(gy + rng.uniform(-5, 5))} "
                      f"{f(x + w * s / steps)},{f(gy + rng.uniform(-2, 2))}")
        out.append(f'<path d="{d}" fill="none" stroke="{color}" stroke-opacity="{f(opacity)}" '
                   f'stroke-width="{f(rng.uniform(1, 2.2))}"/>')
    return "".join(out)


def candle(doc, x, base_y, height=90, width=26, glow_r=170, lit=True):
    """A cream candle standing at (x, base_y) with a flame and an additive glow."""
    wax = doc.lin("candlewax", [(0, "#FFF6DC"), (0.5, MOON_CREAM), (1, "#B8A67E")], 0, 0, 1, 0)
    flame = doc.rad("candleflame", [(0, "#FFFFFF"), (0.35, "#FFE7A0"), (0.8, AMBER), (1, EMBER)],
                    cx=0.5, cy=0.75, r=0.7)
    top = base_y - height
    hw = width / 2
    out = []
    out.append(doc.shadow(x + 10, base_y + 4, width * 1.1, 7, 0.5, 6))
    # holder
    out.append(f'<ellipse cx="{f(x)}" cy="{f(base_y)}" rx="{f(width * 1.2)}" ry="{f(width * 0.35)}" '
               f'fill="{brass_grad(doc)}" {OL} stroke-width="2"/>')
    out.append(f'<path d="M{f(x - hw)},{f(top + 4)} Q{f(x)},{f(top - 3)} {f(x + hw)},{f(top + 4)} '
               f'L{f(x + hw)},{f(base_y - 2)} Q{f(x)},{f(base_y + 4)} {f(x - hw)},{f(base_y - 2)} Z" '
               f'fill="{wax}" {OL} stroke-width="2"/>')
    # drips
    out.append(f'<path d="M{f(x - hw + 3)},{f(top + 6)} q3,14 0,22 q-3,6 2,8" fill="none" stroke="#FFF8E6" '
               f'stroke-width="3" stroke-linecap="round" opacity="0.8"/>')
    out.append(f'<path d="M{f(x + hw - 4)},{f(top + 8)} L{f(x + hw - 4)},{f(base_y - 6)}" stroke="#7A6A4A" '
               f'stroke-opacity="0.35" stroke-width="4"/>')
    out.append(f'<path d="M{f(x)},{f(top + 2)} l0,-8" stroke="#2A1A10" stroke-width="2"/>')
    if lit:
        fy = top - 8
        out.append(doc.glow(x, fy - 10, glow_r, AMBER, 0.55))
        out.append(f'<path d="M{f(x)},{f(fy - 34)} C{f(x + 12)},{f(fy - 16)} {f(x + 10)},{f(fy + 2)} '
                   f'{f(x)},{f(fy + 3)} C{f(x - 10)},{f(fy + 2)} {f(x - 12)},{f(fy - 16)} {f(x)},{f(fy - 34)} Z" '
                   f'fill="{flame}"/>')
    return "".join(out)


def parchment(doc, x, y, w, h, seed=11, ident="parch"):
    """A sheet of parchment with darkened, slightly uneven edges and paper noise."""
    rng = random.Random(seed)
    p = []
    n = 14
    for i in range(n + 1):
        p.append((x + w * i / n, y + rng.uniform(-3, 3)))
    for i in range(1, n + 1):
        p.append((x + w + rng.uniform(-3, 3), y + h * i / n))
    for i in range(n - 1, -1, -1):
        p.append((x + w * i / n, y + h + rng.uniform(-3, 3)))
    for i in range(n - 1, 0, -1):
        p.append((x + rng.uniform(-3, 3), y + h * i / n))
    d = "M" + " L".join(f"{f(a)},{f(b)}" for a, b in p) + " Z"
    base = doc.lin(ident + "b", [(0, "#F6EDCF"), (0.6, "#EEDFB8"), (1, "#DCC795")])
    edge = doc.rad(ident + "e", [(0, "#8A6A3A", 0), (0.7, "#8A6A3A", 0.05), (1, "#6B4A22", 0.45)],
                   cx=x + w / 2, cy=y + h / 2, r=max(w, h) * 0.62, user=True,
                   transform=f"translate({f(x + w / 2)},{f(y + h / 2)}) scale({f(w / max(w, h))},{f(h / max(w, h))}) "
                             f"translate({f(-(x + w / 2))},{f(-(y + h / 2))})")
    clip = ident + "clip"
    doc.define(clip, f'<clipPath id="{clip}"><path d="{d}"/></clipPath>')
    out = [doc.shadow(x + w / 2 + 10, y + h / 2 + 14, w / 2, h / 2, 0.5, 14),
           f'<path d="{d}" fill="{base}"/>',
           f'<g clip-path="url(#{clip})">',
           f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="{edge}"/>',
           doc.noise(x, y, w, h, 0.10, 0.6, ident="nzparch"),
           ]
    # a few faint stains
    for _ in range(4):
        cx, cy = x + rng.uniform(0.1, 0.9) * w, y + rng.uniform(0.1, 0.9) * h
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(rng.uniform(20, 60))}" fill="#8A6A3A" '
                   f'opacity="0.05" filter="{doc.blur(8)}"/>')
    out.append('</g>')
    out.append(f'<path d="{d}" fill="none" stroke="#6B4A22" stroke-opacity="0.55" stroke-width="2"/>')
    return "".join(out)


def dotted_line(d, color=INK, width=3, dash="2 9", opacity=0.9):
    return (f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{width}" stroke-dasharray="{dash}" '
            f'stroke-linecap="round" opacity="{f(opacity)}"/>')
