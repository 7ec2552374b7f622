"""The chair at the writing table: a tall back upholstered in wine velvet, a wine seat, turned walnut legs.

Its frame is "TABEL2", where it stands behind the table on the right (back 560..680, seat at y 452, feet at y 730).
"""

from kits.front import Doc, contact_shadow, f, lin, outline_attr, texture
from objects import Piece, keep_line

FEET = 730
TABLE = (105.75, 277.2, 0.455)    # where the writing table's frame ("TABEL") lies in this frame, and its scale


def draw(*, distance=1.0):
    doc = Doc(700, 1300)
    ol = outline_attr(keep_line(3, distance, 1.2))
    thin = outline_attr(keep_line(2, distance, 0.8))
    wood = lin(doc, "chair", [(0, "#7A5032", 1), (1, "#2E1B10", 1)], x1=0, y1=0, x2=1, y2=0)
    velvet = lin(doc, "chair_velvet", [(0, "#8E2646", 1), (1, "#4A0F22", 1)])
    out = [contact_shadow(doc, 620, FEET, 80, 8, 0.4, 8, 6),
           # back legs, then the back itself
           f'<path d="M566,440 L568,{FEET - 20} H578 L578,440 Z M662,440 L662,{FEET - 20} H672 L674,440 Z" fill="{wood}" {thin}/>',
           f'<path d="M560,452 L570,250 C590,236 650,236 670,250 L680,452 Z" fill="{wood}" {ol}/>',
           f'<path d="M578,440 L585,268 C600,258 640,258 655,268 L662,440 Z" fill="#7B1E3A" {thin}/>',
           texture(doc, 578, 258, 84, 182, seed=62, opacity=0.15),
           # seat with its velvet cushion, front legs
           f'<path d="M548,{FEET} L550,476 H562 L562,{FEET} Z M678,{FEET} L678,476 H690 L692,{FEET} Z" fill="{wood}" {thin}/>',
           f'<path d="M552,452 H688 L700,474 H540 Z" fill="{velvet}" {ol}/>',
           f'<rect x="540" y="474" width="160" height="12" rx="3" fill="{wood}" {thin}/>',
           f'<path d="M556,455 H684" stroke="#C04A6A" stroke-width="{f(keep_line(2, distance, 0.6))}" opacity="0.5"/>']
    return Piece("".join(doc.defs.values()), "".join(out), (700, 1300))
