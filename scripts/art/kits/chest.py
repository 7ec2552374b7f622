"""Small helpers for writing the procedural SVG art of the chest group.

Everything is plain string building; randomness always comes from a seeded
random.Random so that every run writes byte-identical files.
"""

import math
import random

# the palette and the shared writers, used by the generator through this module
from svgkit import (AMBER, AMETHYST, BONE, BRASS, BRASS_HI, BRASS_SH, BRASS_STOPS, DARK_WALNUT, EMBER,  # noqa: F401
                    EMERALD, MIDNIGHT, MOON, MOSS, OPAL, OUTLINE, PLUM, ROSE, SAPPHIRE, WALNUT, WINE, attrs,
                    blur_filter, glow, gradient_stops, linear_gradient, mix, radial_gradient, shade, shadow_ellipse,
                    star_path, svg_doc)
from svgkit import NIGHT as INK, f as n  # noqa: F401


def ol(width=3.0):
    """Outline stroke attributes of the art direction."""
    return 'stroke="%s" stroke-opacity="0.8" stroke-width="%s"' % (OUTLINE, n(width))


class Doc:
    """One SVG document: collects definitions by id and body elements."""

    def __init__(self, w, h, seed=1):
        self.w, self.h = w, h
        self.defs = {}
        self.body = []
        self.rng = random.Random(seed)
        self._seq = 0

    def uid(self, base):
        self._seq += 1
        return "%s%d" % (base, self._seq)

    def add(self, *parts):
        self.body.extend(parts)

    def define(self, key, text):
        if key not in self.defs:
            self.defs[key] = text
        return key

    # ---- gradients -------------------------------------------------------
    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, user=False, key=None):
        key = key or self.uid("lg")
        self.define(key, linear_gradient(key, gradient_stops(stops), x1, y1, x2, y2, user))
        return "url(#%s)" % key

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False, key=None, transform=None):
        key = key or self.uid("rg")
        self.define(key, radial_gradient(key, gradient_stops(stops), cx, cy, r, fx, fy, user, transform))
        return "url(#%s)" % key

    # ---- filters ---------------------------------------------------------
    def blur(self, std):
        key = "blur%s" % n(std).replace(".", "_")
        self.define(key, blur_filter(key, std))
        return "url(#%s)" % key

    def noise_filter(self, x, y, w, h, freq="0.85", seed=3, octaves=2, kind="fractalNoise"):
        """Black grain whose alpha follows the noise (used at low opacity).

        The noise is first turned into opaque grey, then its luminance becomes the alpha
        (the renderer ignores colour-to-alpha terms of a general colour matrix).
        """
        key = self.uid("nz")
        self.define(key, '<filter id="%s" x="%s" y="%s" width="%s" height="%s" filterUnits="userSpaceOnUse" '
                         'color-interpolation-filters="sRGB">'
                         '<feTurbulence type="%s" baseFrequency="%s" numOctaves="%d" seed="%d"/>'
                         '<feColorMatrix type="matrix" values="1 0 0 0 0  1 0 0 0 0  1 0 0 0 0  0 0 0 0 1"/>'
                         '<feColorMatrix type="luminanceToAlpha"/>'
                         '</filter>' % (key, n(x), n(y), n(w), n(h), kind, freq, octaves, seed))
        return "url(#%s)" % key

    def clip(self, inner, key=None):
        key = key or self.uid("cp")
        self.define(key, '<clipPath id="%s">%s</clipPath>' % (key, inner))
        return "url(#%s)" % key

    # ---- output ----------------------------------------------------------
    def svg(self, origin=(0, 0)):
        ox, oy = origin
        body = "\n".join(self.body)
        if ox or oy:
            body = '<g transform="translate(%s,%s)">\n%s\n</g>' % (n(-ox), n(-oy), body)
        return svg_doc(n(self.w), n(self.h), "\n".join(self.defs[k] for k in self.defs), body)


# ---- shared drawing pieces --------------------------------------------------

def texture(d, x, y, w, h, opacity=0.12, freq="0.85", seed=3, clip=None, kind="fractalNoise", octaves=2):
    f = d.noise_filter(x, y, w, h, freq=freq, seed=seed, kind=kind, octaves=octaves)
    c = ' clip-path="%s"' % clip if clip else ""
    return '<g%s><rect x="%s" y="%s" width="%s" height="%s" filter="%s" opacity="%s"/></g>' % (
        c, n(x), n(y), n(w), n(h), f, n(opacity))


def grain(d, x, y, w, h, opacity=0.18, seed=5, vertical=False, clip=None):
    """Wavy wood grain streaks."""
    freq = "0.09 0.006" if vertical else "0.006 0.09"
    return texture(d, x, y, w, h, opacity=opacity, freq=freq, seed=seed, clip=clip, kind="turbulence", octaves=3)


def vignette(d, cx=350, cy=500, r=720, strength=0.45, w=700, h=1300):
    g = d.rad([(0, "#000000", 0), (0.52, "#000000", 0), (0.86, "#000000", strength * 0.8), (1, "#000000", strength)],
              cx=cx, cy=cy, r=r, user=True, key="vignette")
    return '<rect x="0" y="0" width="%s" height="%s" fill="%s"/>' % (n(w), n(h), g)


def shadow(d, cx, cy, rx, ry, opacity=0.45, std=12):
    return shadow_ellipse(cx + 6, cy + 4, rx, ry, opacity, d.blur(std))


def rrect(x, y, w, h, r, **kw):
    return '<rect x="%s" y="%s" width="%s" height="%s" rx="%s" %s/>' % (n(x), n(y), n(w), n(h), n(r), attrs(**kw))


def brass(d, horizontal=False):
    if horizontal:
        return d.lin(BRASS_STOPS, 0, 0, 1, 0, key="brassH")
    return d.lin(BRASS_STOPS, 0, 0, 0, 1, key="brassV")


def brass_ball(d):
    return d.rad([(0, "#FFF3C4"), (0.3, BRASS_HI), (0.7, BRASS), (1, BRASS_SH)], cx=0.4, cy=0.38, r=0.65, key="brassBall")


def bevel_panel(d, x, y, w, h, r, fill, light=0.18, dark=0.35, width=3):
    """A panel with a light top-left and dark bottom-right bevel line and outline."""
    return "\n".join([
        rrect(x, y, w, h, r, fill=fill),
        '<path d="M%s %s V%s Q%s %s %s %s H%s" fill="none" stroke="%s" stroke-opacity="%s" stroke-width="2.5"/>' % (
            n(x + 3), n(y + h - r), n(y + r), n(x + 3), n(y + 3), n(x + r), n(y + 3), n(x + w - r), MOON, n(light)),
        '<path d="M%s %s V%s Q%s %s %s %s H%s" fill="none" stroke="#000" stroke-opacity="%s" stroke-width="3"/>' % (
            n(x + w - 3), n(y + r), n(y + h - r), n(x + w - 3), n(y + h - 3), n(x + w - r), n(y + h - 3), n(x + r), n(dark)),
        rrect(x, y, w, h, r, fill="none", stroke=OUTLINE, stroke_opacity="0.8", stroke_width=n(width)),
    ])


def sparkle(cx, cy, r, color=MOON, opacity=0.9):
    return '<path d="M%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Z" fill="%s" opacity="%s"/>' % (
        n(cx), n(cy - r), n(cx + r * 0.12), n(cy - r * 0.12), n(cx + r), n(cy),
        n(cx + r * 0.12), n(cy + r * 0.12), n(cx), n(cy + r),
        n(cx - r * 0.12), n(cy + r * 0.12), n(cx - r), n(cy),
        n(cx - r * 0.12), n(cy - r * 0.12), n(cx), n(cy - r), color, n(opacity))


def wallpaper(d, x, y, w, h, seed=11, lamp=(120, 80)):
    """Plum wallpaper with a damask fleur on a 140 grid, lighter near the lamp."""
    base = d.lin([(0, shade(PLUM, 0.06)), (0.6, PLUM), (1, shade(PLUM, -0.35))], key="wallGrad")
    fl = shade(PLUM, 0.1)
    fleur = ('<path d="M70 22 C82 40 92 48 92 62 C92 74 82 80 74 76 C80 88 84 98 70 118 C56 98 60 88 66 76 '
             'C58 80 48 74 48 62 C48 48 58 40 70 22 Z M70 70 C88 60 108 64 112 76 C100 74 88 76 70 84 '
             'C52 76 40 74 28 76 C32 64 52 60 70 70 Z" fill="%s" opacity="0.55"/>'
             '<circle cx="0" cy="0" r="4" fill="%s" opacity="0.5"/><circle cx="140" cy="0" r="4" fill="%s" opacity="0.5"/>'
             '<circle cx="0" cy="140" r="4" fill="%s" opacity="0.5"/><circle cx="140" cy="140" r="4" fill="%s" opacity="0.5"/>'
             % (fl, fl, fl, fl, fl))
    d.define("damask", '<pattern id="damask" width="140" height="140" patternUnits="userSpaceOnUse" x="0" y="0">%s</pattern>' % fleur)
    lx, ly = lamp
    return "\n".join([
        '<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (n(x), n(y), n(w), n(h), base),
        '<rect x="%s" y="%s" width="%s" height="%s" fill="url(#damask)"/>' % (n(x), n(y), n(w), n(h)),
        glow(d, lx, ly, 520, AMBER, 0.22),
        texture(d, x, y, w, h, opacity=0.10, seed=seed),
    ])


def velvet(d, x, y, w, h, color=WINE, seed=21, light=(0.25, 0.15)):
    """Deep velvet: radial sheen towards the light, heavy dark edges, fine nap noise."""
    g = d.rad([(0, shade(color, 0.08)), (0.45, shade(color, -0.25)), (1, shade(color, -0.72))],
              cx=light[0], cy=light[1], r=1.0)
    return "\n".join([
        '<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (n(x), n(y), n(w), n(h), g),
        texture(d, x, y, w, h, opacity=0.22, freq="1.2", seed=seed),
        texture(d, x, y, w, h, opacity=0.10, freq="0.02 0.008", seed=seed + 1, kind="turbulence", octaves=3),
    ])


def glass_eye(d, cx, cy, r, iris=AMBER, sclera_shade=0.0):
    """A glossy glass eye ball: sclera sphere, amber iris, black pupil, highlight."""
    sc = d.rad([(0, "#FFFDF6"), (0.55, shade(BONE, -0.05 - sclera_shade)), (0.85, "#B9B0A0"), (1, "#6E6558")],
               cx=0.42, cy=0.38, r=0.62, key="sclera")
    ir = d.rad([(0, "#FFE39A"), (0.35, iris), (0.8, shade(iris, -0.35)), (1, shade(iris, -0.6))], key="irisGrad")
    ri = r * 0.48
    rays = []
    for i in range(18):
        a = math.radians(i * 20)
        rays.append('<line x1="%s" y1="%s" x2="%s" y2="%s"/>' % (
            n(cx + ri * 0.42 * math.cos(a)), n(cy + ri * 0.42 * math.sin(a)),
            n(cx + ri * 0.92 * math.cos(a)), n(cy + ri * 0.92 * math.sin(a))))
    return "\n".join([
        '<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (n(cx), n(cy), n(r), sc),
        '<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (n(cx), n(cy), n(ri), ir),
        '<g stroke="%s" stroke-opacity="0.35" stroke-width="%s">%s</g>' % (shade(iris, -0.5), n(max(0.8, r * 0.025)), "".join(rays)),
        '<circle cx="%s" cy="%s" r="%s" fill="none" stroke="#3A2108" stroke-opacity="0.7" stroke-width="%s"/>' % (
            n(cx), n(cy), n(ri), n(max(1, r * 0.04))),
        '<circle cx="%s" cy="%s" r="%s" fill="#0B0706"/>' % (n(cx), n(cy), n(ri * 0.42)),
        '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#FFFFFF" opacity="0.85" transform="rotate(-30 %s %s)"/>' % (
            n(cx - r * 0.3), n(cy - r * 0.34), n(r * 0.2), n(r * 0.11), n(cx - r * 0.3), n(cy - r * 0.34)),
        '<circle cx="%s" cy="%s" r="%s" fill="#FFFFFF" opacity="0.7"/>' % (n(cx + r * 0.25), n(cy + r * 0.3), n(r * 0.05)),
        '<circle cx="%s" cy="%s" r="%s" fill="none" %s/>' % (n(cx), n(cy), n(r), ol(max(1.5, r * 0.03))),
    ])


def pumpkin(d, cx, cy, w, h, lit=False, face=True):
    """A small pumpkin (Bezier lobes, stem, optional carved face)."""
    body = d.rad([(0, shade(EMBER, 0.35)), (0.55, EMBER), (1, shade(EMBER, -0.45))], cx=0.38, cy=0.35, r=0.7, key="pumpkinGrad")
    out = []
    rx, ry = w / 2.0, h / 2.0
    for i, (dx, sx) in enumerate([(-0.5, 0.55), (0.5, 0.55), (-0.22, 0.6), (0.22, 0.6), (0, 0.5)]):
        out.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s" %s/>' % (
            n(cx + dx * rx), n(cy), n(rx * sx), n(ry), body, ol(1.5)))
    out.append('<path d="M%s %s q%s %s %s %s l%s %s q%s %s %s %s z" fill="#4E6B33" %s/>' % (
        n(cx - w * 0.05), n(cy - ry + 2), n(-w * 0.02), n(-h * 0.18), n(w * 0.1), n(-h * 0.24),
        n(w * 0.05), n(h * 0.04), n(-w * 0.07), n(h * 0.08), n(-w * 0.05), n(h * 0.2), ol(1.5)))
    if face:
        eye_fill = AMBER if lit else "#2A1208"
        out.append('<path d="M%s %s l%s %s l%s %s z M%s %s l%s %s l%s %s z M%s %s q%s %s %s %s l%s %s l%s %s l%s %s z" fill="%s"/>' % (
            n(cx - rx * 0.45), n(cy - ry * 0.05), n(rx * 0.18), n(-ry * 0.32), n(rx * 0.18), n(ry * 0.32),
            n(cx + rx * 0.09), n(cy - ry * 0.05), n(rx * 0.18), n(-ry * 0.32), n(rx * 0.18), n(ry * 0.32),
            n(cx - rx * 0.5), n(cy + ry * 0.2), n(rx * 0.5), n(ry * 0.45), n(rx), 0,
            n(-rx * 0.18), n(ry * 0.12), n(-rx * 0.16), n(-ry * 0.1), n(-rx * 0.16), n(ry * 0.1), eye_fill))
    out.append('<path d="M%s %s q%s %s %s %s" fill="none" stroke="%s" stroke-opacity="0.6" stroke-width="2"/>' % (
        n(cx - rx * 0.75), n(cy - ry * 0.35), n(rx * 0.1), n(-ry * 0.5), n(rx * 0.45), n(-ry * 0.55), MOON))
    return "\n".join(out)
