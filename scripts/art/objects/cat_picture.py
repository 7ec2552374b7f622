"""The small picture of a black cat under the moon, in a brass frame, above the dresser.

Its frame is its own: the picture 360 x 440 from (0, 0), at the scale of the tea tin's close-up "KAN"; the room
sees it at a quarter of that.
"""

from kits.front import AMBER, BRASS, BRASS_HI, BRASS_SH, MOON, Doc, blur, f, lin, outline_attr, rad
from objects import Piece, keep_line

SIZE = (360, 440)
ON_DRESSER = (550, -230)   # where it hangs above the dresser, in the dresser's frame ("KAN")


def draw(*, distance=1.0):
    doc = Doc(*SIZE)
    w, h = SIZE
    brass = lin(doc, "cat_brass", [(0, BRASS_HI, 1), (0.45, BRASS, 1), (1, BRASS_SH, 1)])
    bg = rad(doc, "cat_bg", [(0, "#3A4478", 1), (1, "#141838", 1)], cx=0.6, cy=0.35, r=0.8)
    out = [f'<rect x="12" y="20" width="{w}" height="{h}" fill="#000" opacity="0.4" filter="{blur(doc, 16)}"/>',
           f'<rect x="0" y="0" width="{w}" height="{h}" rx="12" fill="{brass}" {outline_attr(keep_line(3, distance, 1.2))}/>',
           f'<rect x="20" y="20" width="{w - 40}" height="{h - 40}" fill="none" stroke="{BRASS_SH}" stroke-width="{f(keep_line(6, distance, 0.8))}"/>',
           f'<rect x="40" y="40" width="{w - 80}" height="{h - 80}" fill="{bg}" stroke="#120E12" stroke-width="{f(keep_line(5, distance, 0.8))}"/>',
           f'<circle cx="232" cy="120" r="36" fill="{MOON}" opacity="0.85"/>']
    cx, by = 168, 384
    cat = (f"M{cx - 64},{by} C{cx - 80},{by - 72} {cx - 56},{by - 136} {cx - 32},{by - 160} "
           f"C{cx - 48},{by - 192} {cx - 48},{by - 224} {cx - 40},{by - 248} L{cx - 16},{by - 216} "
           f"Q{cx},{by - 224} {cx + 16},{by - 216} L{cx + 40},{by - 248} C{cx + 48},{by - 224} {cx + 48},{by - 192} {cx + 32},{by - 160} "
           f"C{cx + 56},{by - 136} {cx + 80},{by - 72} {cx + 64},{by} Z "
           f"M{cx + 56},{by - 16} C{cx + 104},{by - 24} {cx + 120},{by - 72} {cx + 96},{by - 104}")
    out.append(f'<path d="{cat}" fill="#0B0A12" stroke="#0B0A12" stroke-width="12" stroke-linecap="round"/>')
    out.append(f'<ellipse cx="{cx - 16}" cy="{by - 188}" rx="8" ry="5.6" fill="{AMBER}"/>'
               f'<ellipse cx="{cx + 16}" cy="{by - 188}" rx="8" ry="5.6" fill="{AMBER}"/>')
    out.append(f'<path d="M8,{h - 16} V12 H{w - 12}" fill="none" stroke="#FFF0C0" stroke-opacity="0.55" '
               f'stroke-width="{f(keep_line(6, distance, 0.8))}" stroke-linecap="round"/>')
    return Piece("".join(doc.defs.values()), "".join(out), SIZE)
