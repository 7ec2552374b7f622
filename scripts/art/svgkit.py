"""SVG helpers shared by the art generators of every group (Python standard library only).

A generator puts this folder on sys.path next to its own:
    sys.path[:0] = [HERE, os.path.dirname(HERE)]
Each drawing vocabulary keeps its own Doc class (in kits/); the objects are drawn in objects/; what is here is the part
that was written the same way in every group: the palette, number formatting, colours, attributes, path
data, gradient/filter text, glows and blurred shadows, the <svg> wrapper and file writing.

Nothing here draws at random; every function writes the same text for the same arguments.
"""

import math
import os

# ---------------------------------------------------------------- palette of the art direction
NIGHT = "#0F1026"
MIDNIGHT = "#232B57"
MOON = "#F4EBCB"
AMBER = "#FFB648"
EMBER = "#E86A2C"
PLUM = "#4B2540"
WINE = "#7B1E3A"
WALNUT = "#6B4428"
DARK_WALNUT = "#3B2417"
BRASS = "#C9A24E"
BRASS_HI = "#E8CC7A"
BRASS_SH = "#8A6A2A"
STONE = "#8E8C98"
VIOLET = "#3A3452"
MOSS = "#4F6E4B"
BONE = "#ECE6DA"
RUBY = "#D6344B"
EMERALD = "#2FA36B"
SAPPHIRE = "#3A6FD8"
AMETHYST = "#8B5BC9"
ROSE = "#F29BB6"
OPAL = "#EDEFF5"
YELLOW = "#F2C94C"
OUTLINE = "#120E12"

# the three-stop brass of most groups (light top, dark bottom)
BRASS_STOPS = [(0, BRASS_HI), (0.45, BRASS), (1, BRASS_SH)]


# ---------------------------------------------------------------- numbers and points
def f(v):
    """A number written compactly: floats with at most 2 decimals, no trailing zeros, never "-0"."""
    if isinstance(v, float):
        s = f"{v:.2f}".rstrip("0").rstrip(".")
        return "0" if s in ("-0", "") else s
    return str(v)


def f1(v):
    """Like f, with 1 decimal (the walls, shelf and panels groups)."""
    if isinstance(v, float):
        s = f"{v:.1f}"
        return s[:-2] if s.endswith(".0") else s
    return str(v)


def pts(points, fmt=f):
    """A points attribute: "x,y x,y ..."."""
    return " ".join(f"{fmt(x)},{fmt(y)}" for x, y in points)


def pts1(points):
    return pts(points, f1)


def poly_d(points, closed=True, sep=",", z="Z", fmt=f):
    """Path data of a polyline: "Mx,y Lx,y ..." (sep between x and y), closed with z."""
    d = "M" + " L".join(f"{fmt(x)}{sep}{fmt(y)}" for x, y in points)
    return d + (z if closed else "")


def star_points(cx, cy, r_out, r_in, n=5, rot=-90):
    """The 2n corners of a star, the first one at angle rot (degrees)."""
    p = []
    for i in range(n * 2):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(rot + i * 180 / n)
        p.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return p


def star_path(cx, cy, r_out, r_in, n=5, rot=-90, fmt=f):
    """Path data of a star: "Mx,y Lx,y ... Z"."""
    return poly_d(star_points(cx, cy, r_out, r_in, n, rot), z=" Z", fmt=fmt)


# ---------------------------------------------------------------- colours (#RRGGBB)
def hex_rgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def rgb_hex(r, g, b):
    def cl(v):
        return max(0, min(255, int(round(v))))
    return "#%02X%02X%02X" % (cl(r), cl(g), cl(b))


def mix(a, b, t):
    """The colour between a (t = 0) and b (t = 1)."""
    ra, ga, ba = hex_rgb(a)
    rb, gb, bb = hex_rgb(b)
    return rgb_hex(ra + (rb - ra) * t, ga + (gb - ga) * t, ba + (bb - ba) * t)


def shade(c, t):
    """t < 0 darkens towards black, t > 0 lightens towards white (by the fraction |t|)."""
    return mix(c, "#000000", -t) if t < 0 else mix(c, "#FFFFFF", t)


# ---------------------------------------------------------------- elements and attributes
def attrs(**kw):
    """Keyword arguments as SVG attributes: stroke_width= -> stroke-width, class_= -> class, None left out,
    floats written with f."""
    parts = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        if k == "xlink-href":
            k = "xlink:href"
        parts.append(f'{k}="{f(v) if isinstance(v, float) else v}"')
    return " ".join(parts)


def el(tag, **kw):
    return f"<{tag} {attrs(**kw)}/>"


def outline_attrs(width=3, opacity=0.8, color=OUTLINE):
    """The stroke attributes of an outline (the art direction's #120E12 at 80 %)."""
    return f'stroke="{color}" stroke-opacity="{f(opacity)}" stroke-width="{f(width)}" stroke-linejoin="round"'


# ---------------------------------------------------------------- paint servers and filters (as text)
def gradient_stops(stops, fmt=f, all_opacities=False):
    """<stop> elements of [(offset, colour[, opacity]), ...]; an opacity of 1 is left out unless
    all_opacities."""
    out = []
    for s in stops:
        off, col = s[0], s[1]
        op = s[2] if len(s) > 2 else 1
        o = f' stop-opacity="{fmt(op)}"' if all_opacities or op != 1 else ""
        out.append(f'<stop offset="{fmt(off)}" stop-color="{col}"{o}/>')
    return "".join(out)


def _units(user, transform):
    return ((' gradientUnits="userSpaceOnUse"' if user else "")
            + (f' gradientTransform="{transform}"' if transform else ""))


def linear_gradient(ident, stops, x1=0, y1=0, x2=0, y2=1, user=False, transform=None, fmt=f):
    """A <linearGradient>; stops is the text of its <stop> elements (see gradient_stops)."""
    return (f'<linearGradient id="{ident}" x1="{fmt(x1)}" y1="{fmt(y1)}" x2="{fmt(x2)}" y2="{fmt(y2)}"'
            f'{_units(user, transform)}>{stops}</linearGradient>')


def radial_gradient(ident, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False, transform=None, fmt=f):
    """A <radialGradient>; stops is the text of its <stop> elements (see gradient_stops)."""
    focus = f' fx="{fmt(fx)}" fy="{fmt(fy)}"' if fx is not None else ""
    return (f'<radialGradient id="{ident}" cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(r)}"{focus}'
            f'{_units(user, transform)}>{stops}</radialGradient>')


def blur_filter(ident, sd, pad=60, fmt=f):
    """A Gaussian blur filter whose region reaches pad per cent beyond the bounding box on every side."""
    size = 100 + 2 * pad
    return (f'<filter id="{ident}" x="-{pad}%" y="-{pad}%" width="{size}%" height="{size}%">'
            f'<feGaussianBlur stdDeviation="{fmt(sd)}"/></filter>')


# ---------------------------------------------------------------- common effects
def glow_stops(color, op, mid=0.35):
    """An additive glow: full at the centre, 45 % of it at mid, nothing at the rim."""
    return [(0, color, op), (mid, color, op * 0.45), (1, color, 0)]


def glow(doc, cx, cy, r, color=AMBER, op=0.55, ry=None):
    """A glow circle (or ellipse r x ry) painted with a radial gradient from doc.rad(stops)."""
    g = doc.rad(glow_stops(color, op))
    if ry is None:
        return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{g}"/>'
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(r)}" ry="{f(ry)}" fill="{g}"/>'


def shadow_ellipse(cx, cy, rx, ry, op, blur_url, fmt=f):
    """A black ellipse softened by a blur filter: a contact shadow."""
    return (f'<ellipse cx="{fmt(cx)}" cy="{fmt(cy)}" rx="{fmt(rx)}" ry="{fmt(ry)}" fill="#000" '
            f'opacity="{fmt(op)}" filter="{blur_url}"/>')


def brass_grad(doc, vertical=True):
    """Brass from doc.lin(stops, x1, y1, x2, y2): top to bottom, or left to right."""
    if vertical:
        return doc.lin(BRASS_STOPS)
    return doc.lin(BRASS_STOPS, 0, 0, 1, 0)


# ---------------------------------------------------------------- documents and files
def svg_doc(w, h, defs, body, sep="\n", origin="0 0"):
    """An SVG file's text: w x h (as written) with viewBox "origin w h", the defs and the body."""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="{origin} {w} {h}" width="{w}" height="{h}">\n'
            f'<defs>{sep}{defs}{sep}</defs>\n{body}\n</svg>\n')


def write_text(path, text):
    """Writes text (UTF-8) to path, making its folder first."""
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as fh:
        fh.write(text)


# ---------------------------------------------------------------- view-file nodes
def hot(rect, *calls, name=None):
    """An invisible hot spot calling the given methods when tapped."""
    node = {"rect": list(rect), "button": list(calls)}
    if name:
        node = {"name": name, **node}
    return node


def image_node(name, rect, image, shown=True, **extra):
    """A named object showing an image (hidden at the start when not shown)."""
    node = {"name": name, "rect": list(rect), "image": image}
    if not shown:
        node["shown"] = False
    node.update(extra)
    return node
