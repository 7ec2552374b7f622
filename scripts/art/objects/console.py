"""The console table under the hall's right sconce and its three jack-o'-lanterns: sun eyes at the left, star eyes in
the middle (the tallest), moon eyes at the right ("KABO", and small on "WALL_FRONT").

`draw` is the console with its lit pumpkins in the frame of "KABO" (the console's ends are the frame's edges).
"""

import math

from kits.front import (AMBER, EMBER, WALNUT, Doc, contact_shadow, crescent_path, f, glow, glow_ellipse, grain, lin,
                        outline_attr, pts, rad, star_points, sun_shape)
from objects import Piece, far, keep_line

# the three lanterns, left to right: (x, y, w, h) and the shape of their eyes
PUMPKINS = [((70, 380, 180, 220), "sun"), ((260, 340, 180, 260), "star"), ((450, 380, 180, 220), "moon")]
TOP = 600                               # the console top's front edge
FOOT = 972                              # the feet of its legs, on the floor

def _pumpkin_body(doc, x, y, w, h, lit=True, distance=1.0):
    """Lobed pumpkin with stem; light from the upper left, inner glow on the lower body when lit."""
    cx = x + w / 2
    top = y + h * 0.16
    bot = y + h
    cy = (top + bot) / 2
    ry = (bot - top) / 2
    skin = rad(doc, "pk_skin", [(0, "#FFB25E", 1), (0.45, EMBER, 1), (0.85, "#A8421A", 1), (1, "#5E200C", 1)],
               cx=0.35, cy=0.3, r=0.85)
    skin_dark = rad(doc, "pk_skin_d", [(0, "#E07A34", 1), (0.6, "#B24A1C", 1), (1, "#4E1A0A", 1)], cx=0.4, cy=0.3, r=0.9)
    out = []
    lobes = [(-0.25, 0.25, skin_dark), (0.25, 0.25, skin_dark), (-0.13, 0.3, skin), (0.13, 0.3, skin), (0, 0.27, skin)]
    for off, rw, fill in lobes:
        out.append(f'<ellipse cx="{f(cx + off * w)}" cy="{f(cy)}" rx="{f(rw * w)}" ry="{f(ry * (0.96 if off else 1.0))}" '
                   f'fill="{fill}" {outline_attr(keep_line(3, distance))}/>')
    # lobe creases
    for off in (-0.3, -0.12, 0.12, 0.3):
        bend = off * w * 0.25
        out.append(f'<path d="M{f(cx + off * w * 0.6)},{f(top + 8)} C{f(cx + off * w + bend)},{f(cy - ry * 0.3)} '
                   f'{f(cx + off * w + bend)},{f(cy + ry * 0.4)} {f(cx + off * w * 0.6)},{f(bot - 6)}" stroke="#5E200C" '
                   f'stroke-width="2.5" fill="none" opacity="0.55"/>')
    # highlight on the lit side
    out.append(f'<path d="M{f(cx - w * 0.44)},{f(cy - ry * 0.35)} C{f(cx - w * 0.42)},{f(cy - ry * 0.8)} {f(cx - w * 0.2)},{f(top + 4)} '
               f'{f(cx - w * 0.05)},{f(top + 2)}" stroke="#FFD9A0" stroke-width="3" fill="none" opacity="0.6" stroke-linecap="round"/>')
    # stem
    stem = lin(doc, "pk_stem", [(0, "#7A8A4A", 1), (1, "#3A4420", 1)], x1=0, y1=0, x2=1, y2=0)
    out.append(f'<path d="M{f(cx - w * 0.05)},{f(top + 6)} C{f(cx - w * 0.06)},{f(y + h * 0.06)} {f(cx + w * 0.02)},{f(y)} '
               f'{f(cx + w * 0.12)},{f(y + h * 0.01)} C{f(cx + w * 0.06)},{f(y + h * 0.06)} {f(cx + w * 0.05)},{f(y + h * 0.12)} '
               f'{f(cx + w * 0.06)},{f(top + 6)} Z" fill="{stem}" {outline_attr(keep_line(2.5, distance))}/>')
    if lit:
        out.append(glow_ellipse(doc, cx, cy + ry * 0.15, w * 0.42, ry * 0.8, AMBER, 0.22))
    return "".join(out)

def _carved_hole(doc, shape_svg, lit=True, ident="hole"):
    """A carved opening: the cut's rim (darker orange, offset) and the glowing inside."""
    inside = rad(doc, "pk_inside", [(0, "#FFF6C8", 1), (0.45, "#FFD36A", 1), (1, AMBER, 1)], cx=0.5, cy=0.6, r=0.7)
    rim = "#7A2A0C"
    return (f'<g fill="{rim}" transform="translate(0,3)" {outline_attr(2)}>{shape_svg}</g>'
            f'<g fill="{inside if lit else "#1A0A06"}">{shape_svg}</g>')

def _grin_path(cx, my, w):
    """The jagged grin shared by all lanterns (w = pumpkin width)."""
    hw = w * 0.3
    top = [(cx - hw, my)]
    teeth = 6
    for i in range(1, teeth):
        tx = cx - hw + i * 2 * hw / teeth
        dip = w * 0.07 if i % 2 else -w * 0.02
        top.append((tx, my + dip + w * 0.02 * math.sin(i)))
    top.append((cx + hw, my))
    bottom = []
    for i in range(teeth, -1, -1):
        tx = cx - hw + i * 2 * hw / teeth
        depth = w * 0.17 * math.sin(math.pi * i / teeth) + w * 0.03
        jag = -w * 0.045 if i in (2, 4) else 0
        bottom.append((tx, my + depth + jag))
    p = top + bottom[1:-1]
    return f'<polygon points="{pts(p)}"/>'

def _eye_shapes(kind, ex, ey, s):
    """Eye holes: 'sun' (disc with 8 rays), 'star' (five-pointed), 'moon' (crescent)."""
    if kind == "sun":
        return "".join(sun_shape(ex, ey, s * 0.36, s * 0.26, rays=8, ray_w=s * 0.2))
    if kind == "star":
        return f'<polygon points="{pts(star_points(ex, ey, s * 0.62, s * 0.26))}"/>'
    return f'<path d="{crescent_path(ex - s * 0.08, ey, s * 0.55, 0.6, 200)}"/>'

def _jack_o_lantern(doc, x, y, w, h, eyes, distance):
    cx = x + w / 2
    top = y + h * 0.16
    out = [glow(doc, cx, y + h * 0.6, w * 1.05, AMBER, 0.3, ident="pk_wallglow"),
           contact_shadow(doc, cx, y + h - 2, w * 0.45, 12, 0.55, 8, 10),
           _pumpkin_body(doc, x, y, w, h, distance=distance)]
    eye_y = top + (y + h - top) * 0.36
    s = w * 0.25
    for side in (-1, 1):
        out.append(_carved_hole(doc, _eye_shapes(eyes, cx + side * w * 0.2, eye_y, s)))
    out.append(_carved_hole(doc, _grin_path(cx, top + (y + h - top) * 0.62, w)))
    # light spilling from the holes
    out.append(glow_ellipse(doc, cx, eye_y, w * 0.42, s * 0.9, "#FFE08A", 0.28))
    return "".join(out)

def _console(doc, distance, y_top=600):
    wood = lin(doc, "console_top", [(0, "#8A5E3A", 1), (0.3, WALNUT, 1), (1, "#3B2417", 1)])
    front = lin(doc, "console_front", [(0, WALNUT, 1), (1, "#2E1B10", 1)])
    out = [f'<path d="M10,{y_top - 14} L690,{y_top - 14} L700,{y_top + 6} L0,{y_top + 6} Z" fill="{wood}" {outline_attr(keep_line(3, distance))}/>',
           f'<rect x="0" y="{y_top + 6}" width="700" height="26" fill="{front}" {outline_attr(keep_line(3, distance))}/>',
           f'<line x1="0" y1="{y_top + 8}" x2="700" y2="{y_top + 8}" stroke="{AMBER}" stroke-width="2" opacity="0.55"/>',
           f'<rect x="30" y="{y_top + 32}" width="640" height="80" fill="{front}" {outline_attr(keep_line(3, distance))}/>',
           ]
    if not far(distance):
        out[1:1] = [grain(doc, 0, y_top - 14, 700, 20, seed=23, opacity=0.45)]
        out.append(grain(doc, 30, y_top + 32, 640, 80, seed=24, opacity=0.4))
    # carved apron: scrolls and a brass escutcheon
    out.append(f'<path d="M60,{y_top + 100} C120,{y_top + 60} 200,{y_top + 60} 260,{y_top + 90} C300,{y_top + 110} 400,{y_top + 110} '
               f'440,{y_top + 90} C500,{y_top + 60} 580,{y_top + 60} 640,{y_top + 100}" stroke="#2A170C" stroke-width="4" fill="none" opacity="0.8"/>')
    out.append(f'<path d="M60,{y_top + 102} C120,{y_top + 62} 200,{y_top + 62} 260,{y_top + 92}" stroke="#B07A4A" stroke-width="1.5" fill="none" opacity="0.5"/>')
    for lx in (60, 610):
        out.append(f'<path d="M{lx},{y_top + 112} L{lx + 30},{y_top + 112} L{lx + 24},{y_top + 360} C{lx + 24},{y_top + 372} {lx + 6},{y_top + 372} '
                   f'{lx + 6},{y_top + 360} Z" fill="{front}" {outline_attr(keep_line(3, distance))}/>')
        out.append(contact_shadow(doc, lx + 15, y_top + 368, 30, 7, 0.5, 6, 6))
    return "".join(out)


def draw(*, distance=1.0):
    """The console and its three lit jack-o'-lanterns, with their warm reflections on its top."""
    doc = Doc(700, 1300)
    doc.add(_console(doc, distance, TOP))
    for rect, eyes in PUMPKINS:
        doc.add(_jack_o_lantern(doc, *rect, eyes, distance))
    for (x, y, w, h), _ in PUMPKINS:
        doc.add(glow_ellipse(doc, x + w / 2, TOP - 4, w * 0.5, 8, "#FFD27A", 0.4))
    return Piece("".join(doc.defs.values()), "".join(doc.body), (doc.w, doc.h))
