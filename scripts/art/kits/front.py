"""Small SVG toolkit for the front-group artwork of LamplightManor.

Everything is plain string building: a Doc collects <defs> (deduplicated by id) and body fragments, and
writes an SVG file whose viewBox equals its drawing size. Shapes are drawn in view coordinates
(700 x 1300, y down); object files wrap the same drawing in a translate so that they line up exactly
with the view underneath.
"""

import math
import random

# the palette and the shared writers, used by the views through this module
from svgkit import (AMBER, BONE, BRASS, BRASS_HI, BRASS_SH, DARK_WALNUT, EMBER, EMERALD, MIDNIGHT,  # noqa: F401
                    MOON, MOSS, NIGHT, OUTLINE, PLUM, RUBY, SAPPHIRE, STONE, WALNUT, blur_filter, f,
                    glow_stops, gradient_stops, linear_gradient, pts, radial_gradient, shadow_ellipse, star_points,
                    svg_doc, write_text)
from svgkit import outline_attrs as outline_attr  # noqa: F401


class Doc:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.defs = {}
        self.body = []

    def define(self, ident, text):
        self.defs.setdefault(ident, text)
        return f"url(#{ident})"

    def add(self, *parts):
        for p in parts:
            if p:
                self.body.append(p)

    def text(self):
        return svg_doc(self.w, self.h, "".join(self.defs.values()), "\n".join(self.body), sep="")

    def save(self, path):
        write_text(path, self.text())


# ---------------------------------------------------------------- paint servers and filters

def lin(doc, ident, stops, x1=0, y1=0, x2=0, y2=1, user=False):
    """Linear gradient; stops = [(offset, colour, opacity), ...]."""
    return doc.define(ident, linear_gradient(ident, gradient_stops(stops, all_opacities=True), x1, y1, x2, y2, user))


def rad(doc, ident, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False):
    return doc.define(ident, radial_gradient(ident, gradient_stops(stops, all_opacities=True), cx, cy, r, fx, fy,
                                             user))


def blur(doc, sd):
    ident = f"blur{f(sd).replace('.', '_')}"
    return doc.define(ident, blur_filter(ident, sd))


def noise_filter(doc, ident, x, y, w, h, freq="0.9", octaves=2, seed=7, slope=2.0, intercept=-0.9,
                 rgb=(0, 0, 0)):
    """Seeded noise as flecks of colour rgb (0..1) whose alpha follows the turbulence."""
    r, g, b = rgb
    return doc.define(ident, (
        f'<filter id="{ident}" filterUnits="userSpaceOnUse" x="{f(x)}" y="{f(y)}" width="{f(w)}" '
        f'height="{f(h)}"><feTurbulence type="fractalNoise" baseFrequency="{freq}" numOctaves="{octaves}" '
        f'seed="{seed}"/><feComponentTransfer><feFuncR type="linear" slope="0" intercept="{f(r)}"/>'
        f'<feFuncG type="linear" slope="0" intercept="{f(g)}"/><feFuncB type="linear" slope="0" '
        f'intercept="{f(b)}"/><feFuncA type="linear" slope="{f(slope)}" intercept="{f(intercept)}"/>'
        f'</feComponentTransfer></filter>'))


def texture(doc, x, y, w, h, seed=7, opacity=0.06, freq="0.9", clip=None, light=True):
    """A rectangle of seeded noise (dark and, optionally, light flecks) over the given area."""
    fid = noise_filter(doc, f"nz{seed}_{int(x)}_{int(y)}_{int(w)}_{int(h)}", x, y, w, h, freq=freq, seed=seed)
    c = f' clip-path="{clip}"' if clip else ""
    out = f'<g{c}><rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" filter="{fid}" opacity="{f(opacity)}"/>'
    if light:
        lid = noise_filter(doc, f"nzl{seed}_{int(x)}_{int(y)}_{int(w)}_{int(h)}", x, y, w, h, freq=freq,
                           seed=seed + 101, rgb=(1, 0.95, 0.85))
        out += f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" filter="{lid}" opacity="{f(opacity * 0.7)}"/>'
    return out + "</g>"


def grain(doc, x, y, w, h, seed=3, opacity=0.35, freq="0.012 0.22", clip=None, colour=(0.1, 0.05, 0.02)):
    """Wood grain: anisotropic turbulence as dark streaks."""
    fid = noise_filter(doc, f"gr{seed}_{int(x)}_{int(y)}_{int(w)}_{int(h)}", x, y, w, h, freq=freq, octaves=3,
                       seed=seed, slope=3.0, intercept=-1.25, rgb=colour)
    c = f' clip-path="{clip}"' if clip else ""
    return (f'<g{c}><rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" filter="{fid}" '
            f'opacity="{f(opacity)}"/></g>')


def clip(doc, ident, shape):
    return doc.define(ident, f'<clipPath id="{ident}">{shape}</clipPath>')


# ---------------------------------------------------------------- common effects

def glow(doc, cx, cy, r, colour=AMBER, strength=0.55, ident=None):
    ident = ident or f"glow_{colour[1:]}_{int(strength * 100)}"
    g = rad(doc, ident, glow_stops(colour, strength))
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{g}"/>'


def glow_ellipse(doc, cx, cy, rx, ry, colour=AMBER, strength=0.5):
    g = rad(doc, f"glow_{colour[1:]}_{int(strength * 100)}", glow_stops(colour, strength))
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{g}"/>'


def contact_shadow(doc, cx, cy, rx, ry, opacity=0.45, sd=12, dx=8):
    return shadow_ellipse(cx + dx, cy, rx, ry, opacity, blur(doc, sd))


def vignette(doc, w=700, h=1300, cx=350, cy=500, strength=0.5):
    r = math.hypot(cx, cy)
    g = rad(doc, "vignette", [(0, "#000", 0), (0.45, "#000", 0), (0.78, "#000", strength * 0.55),
                              (1, "#000", strength)], cx=cx, cy=cy, r=r, user=True)
    return f'<rect x="0" y="0" width="{w}" height="{h}" fill="{g}"/>'


# ---------------------------------------------------------------- hall surfaces

FLEUR = ("M0,-30 C7,-20 11,-12 5,-4 C14,-9 22,-6 24,2 C17,0 11,3 7,8 C10,14 6,22 0,30 "
         "C-6,22 -10,14 -7,8 C-11,3 -17,0 -24,2 C-22,-6 -14,-9 -5,-4 C-11,-12 -7,-20 0,-30 Z")


def wallpaper(doc, x, y, w, h, light_x=150, light_y=250, scale=1.0, ident="wp"):
    """Plum wallpaper with a damask fleur on a 140-unit grid, lighter near the lamp."""
    base = lin(doc, f"{ident}_base", [(0, "#3A1C31", 1), (0.5, PLUM, 1), (1, "#35182C", 1)])
    cell = 140 * scale
    pat = doc.define(f"{ident}_pat", (
        f'<pattern id="{ident}_pat" x="0" y="0" width="{f(cell)}" height="{f(cell)}" patternUnits="userSpaceOnUse">'
        f'<g transform="translate({f(cell / 2)},{f(cell / 2)}) scale({f(scale * 1.25)})">'
        f'<path d="{FLEUR}" fill="#7A4A6C" opacity="0.34"/>'
        f'<path d="{FLEUR}" fill="none" stroke="#8E5C80" stroke-width="1.2" opacity="0.35"/></g>'
        f'<g transform="translate(0,0) scale({f(scale * 0.5)})"><circle r="7" fill="#7A4A6C" opacity="0.3"/></g>'
        f'<g transform="translate({f(cell)},0) scale({f(scale * 0.5)})"><circle r="7" fill="#7A4A6C" opacity="0.3"/></g>'
        f'<g transform="translate(0,{f(cell)}) scale({f(scale * 0.5)})"><circle r="7" fill="#7A4A6C" opacity="0.3"/></g>'
        f'<g transform="translate({f(cell)},{f(cell)}) scale({f(scale * 0.5)})"><circle r="7" fill="#7A4A6C" opacity="0.3"/></g>'
        f'</pattern>'))
    stripes = doc.define(f"{ident}_str", (
        f'<pattern id="{ident}_str" x="0" y="0" width="{f(cell / 2)}" height="10" patternUnits="userSpaceOnUse">'
        f'<rect x="0" y="0" width="1.5" height="10" fill="#6A3B5C" opacity="0.35"/></pattern>'))
    lg = rad(doc, f"{ident}_lamp", [(0, "#C07A58", 0.45), (0.5, "#8A4A5A", 0.18), (1, "#4B2540", 0)],
             cx=light_x, cy=light_y, r=520, user=True)
    r = f'x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"'
    return (f'<rect {r} fill="{base}"/><rect {r} fill="{stripes}"/><rect {r} fill="{pat}"/>'
            f'<rect {r} fill="{lg}"/>' + texture(doc, x, y, w, h, seed=11, opacity=0.05))


def wainscot(doc, y0, y1, x0=0, x1=700, panel_w=200, offset=0, ident="wsc"):
    """Dado rail, walnut panels with bevelled insets, skirting."""
    out = []
    wood = lin(doc, f"{ident}_wood", [(0, "#7A5032", 1), (1, "#54331D", 1)])
    out.append(f'<rect x="{f(x0)}" y="{f(y0)}" width="{f(x1 - x0)}" height="{f(y1 - y0)}" fill="{wood}"/>')
    out.append(grain(doc, x0, y0, x1 - x0, y1 - y0, seed=5, opacity=0.35))
    rail = lin(doc, f"{ident}_rail", [(0, BRASS_HI, 1), (0.15, "#8A5E3A", 1), (1, "#4A2C18", 1)])
    out.append(f'<rect x="{f(x0)}" y="{f(y0)}" width="{f(x1 - x0)}" height="16" fill="{rail}"/>')
    out.append(f'<rect x="{f(x0)}" y="{f(y0 + 16)}" width="{f(x1 - x0)}" height="4" fill="#000" opacity="0.35"/>')
    ph = (y1 - y0) - 70
    inset = lin(doc, f"{ident}_in", [(0, "#5E3B22", 1), (1, "#70492C", 1)])
    px = x0 + offset - panel_w
    while px < x1:
        a, b = px + 18, px + panel_w - 18
        top = y0 + 34
        out.append(f'<rect x="{f(a)}" y="{f(top)}" width="{f(b - a)}" height="{f(ph)}" rx="5" fill="{inset}"/>')
        out.append(f'<path d="M{f(a)},{f(top + ph)} L{f(a)},{f(top)} L{f(b)},{f(top)}" fill="none" '
                   f'stroke="#2A170C" stroke-width="3" opacity="0.7"/>')
        out.append(f'<path d="M{f(a)},{f(top + ph)} L{f(b)},{f(top + ph)} L{f(b)},{f(top)}" fill="none" '
                   f'stroke="#B98A5C" stroke-width="2" opacity="0.5"/>')
        px += panel_w
    sk = lin(doc, f"{ident}_sk", [(0, "#4A2C18", 1), (1, "#24140B", 1)])
    out.append(f'<rect x="{f(x0)}" y="{f(y1 - 22)}" width="{f(x1 - x0)}" height="22" fill="{sk}"/>')
    out.append(f'<rect x="{f(x0)}" y="{f(y1 - 22)}" width="{f(x1 - x0)}" height="2" fill="{BRASS_SH}" opacity="0.6"/>')
    return "".join(out)


def floor(doc, y0, y1=1300, vx=350, vy=380, planks=14, seed=21, ident="fl", reflections=()):
    """Dark walnut planks converging to a vanishing point; warm reflections at given x positions."""
    out = []
    base = lin(doc, f"{ident}_base", [(0, "#24150C", 1), (0.25, DARK_WALNUT, 1), (1, "#2E1B10", 1)],
               x1=0, y1=y0, x2=0, y2=y1, user=True)
    out.append(f'<rect x="0" y="{f(y0)}" width="700" height="{f(y1 - y0)}" fill="{base}"/>')
    rnd = random.Random(seed)
    # plank seams: lines from the vanishing point through points spread along the bottom edge
    span = 2400
    for i in range(planks + 1):
        bx = -span / 2 + 350 + i * span / planks
        t0 = (y0 - vy) / (y1 - vy)
        sx = vx + (bx - vx) * t0
        tone = rnd.choice(["#1A0E07", "#20120A"])
        out.append(f'<line x1="{f(sx)}" y1="{f(y0)}" x2="{f(bx)}" y2="{f(y1)}" stroke="{tone}" stroke-width="2" opacity="0.9"/>')
        # alternate plank tint
        if i < planks:
            bx2 = -span / 2 + 350 + (i + 1) * span / planks
            sx2 = vx + (bx2 - vx) * t0
            a = rnd.uniform(0.0, 0.12)
            col = "#6B4428" if rnd.random() < 0.5 else "#000"
            out.append(f'<polygon points="{pts([(sx, y0), (sx2, y0), (bx2, y1), (bx, y1)])}" fill="{col}" opacity="{f(a)}"/>')
    out.append(grain(doc, 0, y0, 700, y1 - y0, seed=seed, opacity=0.25, freq="0.05 0.006"))
    for rx in reflections:
        out.append(glow_ellipse(doc, rx, y0 + 90, 45, 140, colour=AMBER, strength=0.22))
    ao = lin(doc, f"{ident}_ao", [(0, "#000", 0.55), (1, "#000", 0)], x1=0, y1=y0, x2=0, y2=y0 + 40, user=True)
    out.append(f'<rect x="0" y="{f(y0)}" width="700" height="40" fill="{ao}"/>')
    return "".join(out)


def sconce(doc, cx, cy, scale=1.0, glow_r=90):
    """A brass wall sconce with a lit candle and its glow."""
    s = scale
    body = lin(doc, "brass_v", [(0, BRASS_HI, 1), (0.5, BRASS, 1), (1, BRASS_SH, 1)], x1=0, y1=0, x2=1, y2=0)
    out = [glow(doc, cx, cy - 20 * s, glow_r * 1.6 * s, AMBER, 0.28, ident="sconce_outer"),
           glow(doc, cx, cy - 20 * s, glow_r * s, AMBER, 0.55)]
    out.append(f'<path d="M{f(cx - 8 * s)},{f(cy + 40 * s)} Q{f(cx)},{f(cy + 60 * s)} {f(cx + 8 * s)},{f(cy + 40 * s)} '
               f'L{f(cx + 5 * s)},{f(cy + 10 * s)} L{f(cx - 5 * s)},{f(cy + 10 * s)} Z" fill="{body}" {outline_attr(2)}/>')
    out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy + 8 * s)}" rx="{f(20 * s)}" ry="{f(5 * s)}" fill="{body}" {outline_attr(2)}/>')
    out.append(f'<rect x="{f(cx - 6 * s)}" y="{f(cy - 18 * s)}" width="{f(12 * s)}" height="{f(26 * s)}" rx="2" fill="{MOON}" {outline_attr(1.5)}/>')
    out.append(flame(doc, cx, cy - 18 * s, 9 * s, 24 * s))
    return "".join(out)


def flame(doc, cx, base_y, w, h, bright=False):
    """A candle flame: outer amber teardrop, inner pale core."""
    outer = rad(doc, "flame_outer", [(0, "#FFF6D8", 1), (0.5, AMBER, 1), (1, EMBER, 0.9)], cx=0.5, cy=0.75, r=0.7)
    core = "#FFFBEA" if bright else "#FFF1C4"
    return (f'<path d="M{f(cx)},{f(base_y - h)} C{f(cx + w * 0.9)},{f(base_y - h * 0.45)} {f(cx + w * 0.7)},{f(base_y)} '
            f'{f(cx)},{f(base_y)} C{f(cx - w * 0.7)},{f(base_y)} {f(cx - w * 0.9)},{f(base_y - h * 0.45)} {f(cx)},{f(base_y - h)} Z" '
            f'fill="{outer}"/>'
            f'<ellipse cx="{f(cx)}" cy="{f(base_y - h * 0.28)}" rx="{f(w * 0.32)}" ry="{f(h * 0.26)}" fill="{core}" opacity="0.95"/>')


def obj_doc(rect):
    """A Doc sized to a node rect; wrap() translates view-coordinate drawing into it."""
    x, y, w, h = rect
    return Doc(w, h)


def wrap(rect, body):
    x, y, w, h = rect
    return f'<g transform="translate({f(-x)},{f(-y)})">{body}</g>'


def crescent_path(cx, cy, r, phase=0.55, rot=0):
    """Crescent moon: outer circle r, inner cut offset to the right (phase * r). rot in degrees."""
    # points where the two circles intersect
    d = phase * r
    r2 = r * 0.92
    # intersection of circle (0,0,r) and circle (d,0,r2)
    xi = (d * d + r * r - r2 * r2) / (2 * d)
    yi = math.sqrt(max(r * r - xi * xi, 0))
    a = math.radians(rot)

    def tr(x, y):
        return cx + x * math.cos(a) - y * math.sin(a), cy + x * math.sin(a) + y * math.cos(a)

    p1 = tr(xi, -yi)
    p2 = tr(xi, yi)
    return (f"M{f(p1[0])},{f(p1[1])} A{f(r)},{f(r)} 0 1 0 {f(p2[0])},{f(p2[1])} "
            f"A{f(r2)},{f(r2)} 0 1 1 {f(p1[0])},{f(p1[1])} Z")


def sun_shape(cx, cy, r, ray_len, rays=8, ray_w=None, rot=-90):
    """A disc with separate triangular rays (list of path strings)."""
    ray_w = ray_w or r * 0.55
    shapes = [f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"/>']
    for i in range(rays):
        a = math.radians(rot + i * 360 / rays)
        ca, sa = math.cos(a), math.sin(a)
        r0 = r * 1.22
        tip = (cx + (r0 + ray_len) * ca, cy + (r0 + ray_len) * sa)
        b1 = (cx + r0 * ca - ray_w / 2 * sa, cy + r0 * sa + ray_w / 2 * ca)
        b2 = (cx + r0 * ca + ray_w / 2 * sa, cy + r0 * sa - ray_w / 2 * ca)
        shapes.append(f'<polygon points="{pts([b1, tip, b2])}"/>')
    return shapes


def put(doc, piece, x=0, y=0, scale=1.0, prefix=None):
    """The body of an object's Piece (objects/) placed in this Doc, its defs added under the prefix's name."""
    from objects import place
    defs, body = place(piece, x, y, scale, prefix)
    doc.define(f"piece_{prefix}", defs)
    return body
