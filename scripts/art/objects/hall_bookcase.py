"""The tall bookcase of the west wall and the passage beyond it: the narrow gap between the bookcase and the wall,
where the little pumpkin figurine sits (objects.figurine).

`front()` is the bookcase seen from the room with the gap's dark mouth beside it (the west wall); `passage()` is
the gap seen from its mouth, the bookcase's side on its right ("SUZI", and blurred behind "SUZI2").
"""
import random

from kits.alcove import AMBER, BRASS_SH, DWALNUT, PLUM, WALNUT, Doc, f, fleur_path, light_pool, shade
from kits.walls import AMBER as W_AMBER, BRASS, OL, OL_THIN, common_defs, hi_stroke, lin
from objects import Piece, far, used_defs
from svgkit import f1

def front(*, distance=1.0):
    """The bookcase seen from the room, in the west wall's frame (the only view of its front): four shelves of
    books, the cupboard in its base, and beside it the narrow dark gap into which the lamplight barely reaches."""
    rng = random.Random(406)
    out = []
    # the gap beside it: a narrow dark slot into which the lamplight barely reaches
    out.append(f'<rect x="560" y="140" width="40" height="572" fill="#000" opacity="0.5" filter="url(#b8)"/>')
    out.append(f'<rect x="575" y="150" width="25" height="562" fill="url(#gap)"/>')
    out.append(f'<path d="M576,152 V710" stroke="{W_AMBER}" stroke-width="1" opacity="0.25"/>')
    out.append(f'<path d="M575,150 L600,150 L600,165 Z" fill="#000" opacity="0.6"/>')
    # carcass
    out.append(f'<rect x="600" y="100" width="104" height="612" fill="url(#dwalnutH)" {OL}/>')
    out.append(f'<rect x="600" y="90" width="110" height="20" fill="url(#walnut)" {OL}/>')
    out.append(hi_stroke("M602,92 H700", W_AMBER, 0.5, 1.5))
    out.append(f'<rect x="600" y="110" width="12" height="602" fill="url(#walnutH)" {OL_THIN}/>')
    out.append(hi_stroke("M602,112 V708", W_AMBER, 0.45, 1.5))
    colours = ["#6E1A33", "#2F4A5E", "#4F6E4B", "#6B4428", "#3A3452", "#8A6A2A", "#5A2A44", "#2E3A2A"]
    for sy in (214, 334, 454, 574):
        top = sy - 108
        bx = 614
        while bx < 700:
            bw = rng.uniform(8, 15)
            bh = rng.uniform(72, 100)
            c = rng.choice(colours)
            lean = 0
            out.append(f'<rect x="{f1(bx)}" y="{f1(sy - bh)}" width="{f1(bw)}" height="{f1(bh)}" rx="1" fill="{c}" stroke="#120E12" stroke-width="1" stroke-opacity="0.8"/>')
            if not far(distance, 0.3):
                out.append(f'<path d="M{f1(bx + 1.5)},{f1(sy - bh + 10)} h{f1(bw - 3)} M{f1(bx + 1.5)},{f1(sy - 12)} h{f1(bw - 3)}" stroke="{BRASS}" stroke-width="1.2" opacity="0.7"/>')
            bx += bw + rng.uniform(0, 1.5)
        out.append(f'<rect x="612" y="{top}" width="92" height="14" fill="url(#aoDown)" opacity="0.8"/>')
        out.append(f'<rect x="608" y="{sy}" width="96" height="10" fill="url(#walnut)" {OL_THIN}/>')
        out.append(hi_stroke(f"M610,{sy + 1.5} H700", W_AMBER, 0.4, 1.2))
    out.append(f'<rect x="612" y="584" width="92" height="122" fill="url(#dwalnut)"/>')
    out.append(f'<rect x="622" y="596" width="80" height="100" rx="3" fill="none" stroke="#120A05" stroke-width="2"/>')
    body = "\n".join(out)
    defs = common_defs(404) + "\n" + lin("gap", [(0, "#140A10"), (0.4, "#07040A"), (1, "#020104")], 0, 0, 1, 0)
    return Piece(used_defs(defs, body), body)



VP = (340, 608)          # vanishing point of the gap
FAR_L, FAR_R = 260, 420  # far edges of the wall and of the bookcase side
FLOOR_FAR = 700


def along_wall(y0, x):
    """y on the left wall at column x of a horizontal line that is at y0 at x = 0."""
    t = x / VP[0]
    return y0 + (VP[1] - y0) * t


def along_case(y0, x):
    t = (700 - x) / (700 - VP[0])
    return y0 + (VP[1] - y0) * t


def passage(*, distance=1.0):
    """The gap seen from its mouth ("SUZI"): the wallpapered wall on the left, the bookcase's walnut side on
    the right, planks converging into the dark, a shaft of lamplight falling in."""
    doc = Doc(700, 1300, seed=401)
    # far end: darkness with a faint back wall
    end = doc.lin([(0, "#0B0810"), (0.7, "#140E16"), (1, "#1C1418")])
    doc.add(f'<rect x="0" y="0" width="700" height="1300" fill="{end}"/>')
    # floor of the gap (planks converging)
    fl = doc.lin([(0, shade(DWALNUT, 0.45)), (1, shade(DWALNUT, 0.95))], 0, FLOOR_FAR, 0, 1300, user=True)
    doc.add(f'<path d="M{FAR_L},{FLOOR_FAR} L{FAR_R},{FLOOR_FAR} L900,1300 L-200,1300 Z" fill="{fl}"/>')
    for i in range(7):
        t = i / 6
        x0 = FAR_L + (FAR_R - FAR_L) * t
        x1 = -200 + 1100 * t
        doc.add(f'<path d="M{f(x0)},{FLOOR_FAR} L{f(x1)},1300" stroke="{shade(DWALNUT, 0.5)}" stroke-width="1.5" '
                f'opacity="0.8"/>')
    # the wallpapered wall on the left, receding (0..260)
    wall = doc.lin([(0, shade(PLUM, 1.05)), (0.6, shade(PLUM, 0.55)), (1, shade(PLUM, 0.25))], 0, 0, FAR_L, 0,
                   user=True)
    yb = along_wall(1000, FAR_L)
    doc.add(f'<path d="M0,-10 L{FAR_L},-10 L{FAR_L},{f(FLOOR_FAR)} L0,1000 Z" fill="{wall}"/>')
    # damask motifs shrinking with depth
    cid = doc.uid("c")
    doc.defs.append(f'<clipPath id="{cid}"><path d="M0,-10 L{FAR_L},-10 L{FAR_L},{FLOOR_FAR} L0,{f(along_wall(640, 0))} '
                    f'Z"/></clipPath>')
    motifs = []
    for col, x in enumerate((40, 120, 180, 222, 248)):
        sc = 1 - x / VP[0] * 0.85
        for row in range(-2, 8):
            y = along_wall(row * 120 + 40, x)
            motifs.append(f'<path d="{fleur_path(0, 0, 34)}" transform="translate({f(x)},{f(y)}) '
                          f'scale({f(sc * 0.55)},{f(sc)})"/>')
    doc.add(f'<g clip-path="url(#{cid})" fill="#F4D9E6" opacity="0.07">{"".join(motifs)}</g>')
    # dado rail, wainscot and skirting on the wall, converging to the vanishing point
    for y0, y1, col in ((640, 660, WALNUT), (660, 900, shade(WALNUT, 0.8)), (900, 1000, DWALNUT)):
        doc.add(f'<path d="M0,{y0} L{FAR_L},{f(along_wall(y0, FAR_L))} L{FAR_L},{f(along_wall(y1, FAR_L))} '
                f'L0,{y1} Z" fill="{col}"/>')
    for px in (60, 150, 210):
        doc.add(f'<path d="M{px},{f(along_wall(680, px))} L{px},{f(along_wall(880, px))}" stroke="#000" '
                f'stroke-width="{f(3 * (1 - px / 340))}" opacity="0.35"/>')
    doc.add(f'<path d="M0,640 L{FAR_L},{f(along_wall(640, FAR_L))}" stroke="{BRASS_SH}" stroke-width="2" opacity="0.7"/>')
    depth = doc.lin([(0, "#000", 0), (1, "#000", 0.65)], 0, 0, FAR_L, 0, user=True)
    doc.add(f'<path d="M0,-10 L{FAR_L},-10 L{FAR_L},{FLOOR_FAR} L0,1000 Z" fill="{depth}"/>')
    # the bookcase side on the right (420..700), walnut, receding
    side = doc.lin([(0, shade(WALNUT, 0.2)), (0.5, shade(WALNUT, 0.55)), (1, shade(WALNUT, 0.95))],
                   FAR_R, 0, 700, 0, user=True)
    doc.add(f'<path d="M{FAR_R},-10 L710,-10 L710,1000 L{FAR_R},{FLOOR_FAR - 5} Z" fill="{side}"/>')
    for i in range(6):
        x = FAR_R + 30 + i * 45
        doc.add(f'<path d="M{x},-10 C{x + 4},300 {x - 4},600 {x + 2},{f(along_case(1000, x))}" '
                f'stroke="{shade(DWALNUT, 0.7)}" stroke-width="1.2" fill="none" opacity="0.5"/>')
    # the bookcase's plinth and the shelf edges showing as mouldings
    doc.add(f'<path d="M{FAR_R},{f(along_case(900, FAR_R))} L700,900 L700,1000 L{FAR_R},{f(along_case(1000, FAR_R))} Z" '
            f'fill="{shade(DWALNUT, 0.7)}"/>')
    doc.add(f'<path d="M{FAR_R},{f(along_case(900, FAR_R))} L700,900" stroke="{AMBER}" stroke-width="1.5" '
            f'opacity="0.25"/>')
    doc.add(f'<path d="M{FAR_R},-10 L{FAR_R},{FLOOR_FAR - 5}" stroke="#000" stroke-width="3" opacity="0.6"/>')
    # the thin shaft of lamplight falling in from the upper left
    beam = doc.lin([(0, AMBER, 0.0), (0.3, AMBER, 0.16), (1, AMBER, 0.05)], 0, 0, 0, 1)
    doc.add(f'<path d="M170,-10 L260,-10 L440,780 L300,780 Z" fill="{beam}" filter="{doc.blur(10)}"/>')
    light_pool(doc, 360, 765, 150, 40, AMBER, 0.32)
    light_pool(doc, 350, 660, 120, 110, AMBER, 0.14)
    # ambient occlusion where wall and floor meet
    doc.add(f'<path d="M0,1000 L{FAR_L},{FLOOR_FAR} L{FAR_R},{FLOOR_FAR} L700,1000" stroke="#000" stroke-width="18" '
            f'fill="none" opacity="0.4" filter="{doc.blur(8)}"/>')
    return Piece.of(doc)
