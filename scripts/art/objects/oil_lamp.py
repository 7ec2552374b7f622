"""The brass oil lamp on the dresser, lit: a round font on a foot, a collar, a tall glass chimney.

Its frame is its own, 50 x 120 from (0, 0) at the scale of the room's right wall, the only view that shows it.
"""

from kits.front import AMBER, BRASS, BRASS_HI, BRASS_SH, Doc, contact_shadow, f, flame, glow, lin, outline_attr
from objects import Piece, keep_line

SIZE = (50, 120)
FLAME = (25, 42)       # the flame's middle, the lamp's light


def draw(*, distance=1.0):
    doc = Doc(*SIZE)
    thin = outline_attr(keep_line(1.5, distance, 0.8))
    font = lin(doc, "lamp_font", [(0, "#8A6A2A", 1), (0.3, "#E8CC7A", 1), (0.6, "#C9A24E", 1), (1, "#6E5020", 1)],
               x1=0, y1=0, x2=1, y2=0)
    brass = lin(doc, "lamp_brass", [(0, BRASS_HI, 1), (0.45, BRASS, 1), (1, BRASS_SH, 1)])
    cx = 25

    def hi(d, colour, op, w):
        return (f'<path d="{d}" fill="none" stroke="{colour}" stroke-opacity="{op}" stroke-width="{f(w)}" '
                f'stroke-linecap="round"/>')
    out = [contact_shadow(doc, cx, 120, 30, 4, 0.5, 3, 2),
           f'<path d="M{cx - 20},120 Q{cx - 18},108 {cx - 8},104 H{cx + 8} Q{cx + 18},108 {cx + 20},120 Z" fill="{font}" {thin}/>',
           f'<rect x="{cx - 4}" y="90" width="8" height="15" fill="{font}"/>',
           f'<ellipse cx="{cx}" cy="78" rx="19" ry="15" fill="{font}" {thin}/>',
           hi(f"M{cx - 12},70 Q{cx - 16},78 {cx - 12},86", "#FFF0C0", 0.8, 2),
           f'<rect x="{cx - 11}" y="60" width="22" height="8" rx="2" fill="{brass}" {thin}/>',
           glow(doc, cx, FLAME[1], 80, AMBER, 0.55, ident="lamp_glow"),
           flame(doc, cx, 54, 5, 22, bright=True),
           f'<path d="M{cx - 9},60 C{cx - 16},46 {cx - 15},32 {cx - 7},22 V6 H{cx + 7} V22 C{cx + 15},32 {cx + 16},46 {cx + 9},60 Z" '
           f'fill="#FFF6E0" fill-opacity="0.14" stroke="#FFE7B0" stroke-opacity="0.6" stroke-width="1.5"/>',
           hi(f"M{cx - 10},54 C{cx - 14},42 {cx - 12},32 {cx - 5},24", "#FFFFFF", 0.7, 1.5)]
    return Piece("".join(doc.defs.values()), "".join(out), SIZE)
