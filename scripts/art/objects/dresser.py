"""The walnut dresser under the cat picture: a moulded top slab, three drawers with two brass bail pulls and a
keyhole plate each, short tapered feet.

Its frame is the close-up "KAN", which looks down on its top (the tea tin stands there); the room sees it from
level with its top, so `top` is how deep its top surface shows (168 in "KAN", none from across the room).
"""

from kits.front import AMBER, BRASS, BRASS_HI, BRASS_SH, WALNUT, Doc, blur, contact_shadow, f, grain, lin, outline_attr, rad
from objects import Piece, keep_line
from objects.doily import doily

SLAB_TOP = 842           # the top's front edge, where the things standing on it meet it when it shows no depth
FRONT_Y = 906            # below the slab
LEFT, RIGHT = -42, 1022  # the carcass
DRAWERS = (946, 1210, 1474)
PULLS = (230, 750)
KEYHOLE_X = 490
KAN_TOP = 168.0          # how deep the top shows in "KAN"
DOILY = (350, 736, 250, 48)


def on_top(y, top):
    """Where something standing at y on the top as "KAN" sees it stands when the top shows `top` deep."""
    return SLAB_TOP - (SLAB_TOP - y) * top / KAN_TOP


def draw(*, top=KAN_TOP, distance=1.0):
    """The dresser in the frame of "KAN", its top `top` deep, with the lace doily the tea tin stands on."""
    doc = Doc(700, 1300)
    ol = outline_attr(keep_line(3, distance, 1.2))
    thin = outline_attr(keep_line(2, distance, 0.8))
    walnut = lin(doc, "dr_walnut", [(0, "#825A38", 1), (0.5, WALNUT, 1), (1, "#4E301C", 1)])
    walnut_h = lin(doc, "dr_walnut_h", [(0, "#86603C", 1), (0.6, WALNUT, 1), (1, "#432816", 1)], x1=0, y1=0, x2=1, y2=0)
    dark = lin(doc, "dr_dark", [(0, "#4E3220", 1), (1, "#24150C", 1)])
    brass = lin(doc, "dr_brass", [(0, BRASS_HI, 1), (0.45, BRASS, 1), (1, BRASS_SH, 1)])
    knob = rad(doc, "dr_knob", [(0, "#F6E2A0", 1), (0.5, BRASS, 1), (1, BRASS_SH, 1)], cx=0.35, cy=0.3, r=0.8)
    out = [contact_shadow(doc, 490, 1960, 600, 40, 0.5, 30, 20)]
    for fx in (LEFT + 54, RIGHT - 54):
        out.append(f'<path d="M{fx - 40},1720 h80 l-16,88 h-48 Z" fill="{dark}" {thin}/>')
    out.append(f'<rect x="{LEFT}" y="898" width="{RIGHT - LEFT}" height="832" rx="24" fill="{walnut_h}" {ol}/>')
    out.append(grain(doc, LEFT, 898, RIGHT - LEFT, 832, seed=30, opacity=0.4, freq="0.002 0.05"))
    for y0 in DRAWERS:
        out.append(f'<rect x="{LEFT + 48}" y="{y0}" width="968" height="232" rx="16" fill="#3E2616"/>')
        out.append(f'<rect x="{LEFT + 64}" y="{y0 + 12}" width="936" height="208" rx="12" fill="{walnut}"/>')
        out.append(grain(doc, LEFT + 64, y0 + 12, 936, 208, seed=31 + y0 % 7, opacity=0.35, freq="0.002 0.05"))
        out.append(f'<path d="M{LEFT + 64},{y0 + 220} V{y0 + 12} H{LEFT + 1000}" fill="none" stroke="{AMBER}" '
                   f'stroke-opacity="0.35" stroke-width="{f(keep_line(4, distance, 0.8))}"/>')
        for px in PULLS:
            out.append(f'<path d="M{px - 48},{y0 + 104} q48,48 96,0" fill="none" stroke="{BRASS_SH}" stroke-width="16" stroke-linecap="round"/>')
            out.append(f'<path d="M{px - 48},{y0 + 100} q48,48 96,0" fill="none" stroke="{BRASS_HI}" stroke-width="6" stroke-linecap="round"/>')
            for ex in (px - 48, px + 48):
                out.append(f'<circle cx="{ex}" cy="{y0 + 100}" r="12" fill="{knob}"/>')
        out.append(f'<rect x="{KEYHOLE_X - 32}" y="{y0 + 88}" width="64" height="48" rx="8" fill="{brass}" {thin}/>')
        out.append(f'<path d="M{KEYHOLE_X},{y0 + 100} v18" stroke="#1A0E07" stroke-width="7" stroke-linecap="round"/>')
    out.append(f'<rect x="{LEFT}" y="{FRONT_Y}" width="{RIGHT - LEFT}" height="40" fill="#000" opacity="0.35"/>')
    # the top: its surface (as deep as the view shows it), then the moulded front edge of the slab
    if top > 0:
        y0 = SLAB_TOP - top
        surf = lin(doc, "dr_top", [(0, "#4A2C18", 1), (0.4, WALNUT, 1), (1, "#7A5032", 1)])
        out.append(f'<path d="M{LEFT - 20},{f(y0)} H{RIGHT + 20} V{SLAB_TOP} H{LEFT - 32} Z" fill="{surf}"/>')
        out.append(grain(doc, LEFT - 32, y0, RIGHT - LEFT + 64, top, seed=29, opacity=0.35, freq="0.006 0.08"))
        out.append(f'<ellipse cx="620" cy="{f(SLAB_TOP - top * 0.5)}" rx="120" ry="{f(top * 0.24)}" fill="{AMBER}" '
                   f'opacity="0.12" filter="{blur(doc, 16)}"/>')
        cx, cy, rx, ry = DOILY
        out.append(doily(doc, cx, on_top(cy, top), rx, ry * top / KAN_TOP))
    out.append(f'<rect x="{LEFT - 32}" y="{SLAB_TOP}" width="{RIGHT - LEFT + 64}" height="{FRONT_Y - SLAB_TOP}" rx="16" '
               f'fill="{walnut}" {ol}/>')
    out.append(f'<path d="M{LEFT - 16},{SLAB_TOP + 8} H{RIGHT + 16}" stroke="{AMBER}" stroke-width="{f(keep_line(4, distance, 1))}" opacity="0.6"/>')
    return Piece("".join(doc.defs.values()), "".join(out), (700, 1300))
