"""The iron lamp-post of the back garden with its three pumpkin lanterns (lock 8 lights them in the lantern
colours) and, at its foot, the iron box with the four letter dials.

The lamp-post is drawn in the frame of its close-up "ALFPASS" (700 × 1300), the box in the frame of its own
close-up "ALFPASSUP"; the lamp-post places the box at BOX, so both show the same four dials under four carved
tombstones and the brass plate with its pumpkin and keyhole."""
import math

from kits.garden import (BRASS, BRASS_HI, BRASS_LO, LANTERN_COLOURS, OUTLINE, Doc, curl, f, iron_grad, ol, piece_doc,
                         put)
from objects import Piece
from objects.pumpkin_lantern import lantern, lantern_eyes, pumpkin

POST = (330, 100, 40, 820)
LANTERNS = [(165, 285, 62), (350, 205, 62), (535, 285, 62)]      # (cx, cy, r): left, middle, right
BOX = (250, 720, 200, 170)                                        # the box's face on the post
BOX_FACE = (50, 260, 600, 520)                                    # the same face in the box's own frame
BOX_SCALE = BOX[2] / BOX_FACE[2]
DIALS = [(90 + 135 * k, 420, 115, 190) for k in range(4)]         # the letter tiles, in the box's frame
GLOW_R = 140                                                      # a lit lantern's glow, in the frame


def draw(*, lit=(), glass=True, distance=1.0):
    """The lamp-post with the lanterns whose index is in `lit` burning."""
    d = piece_doc(700, 1300)
    _lamppost(d, lit, glass)
    put(d, box(distance=distance * BOX_SCALE), BOX[0] - BOX_FACE[0] * BOX_SCALE, BOX[1] - BOX_FACE[1] * BOX_SCALE,
        BOX_SCALE, "box")
    return Piece.of(d)


def lit_lantern(i, *, distance=1.0):
    """Lantern i burning in its colour with its glow, in the lamp-post's frame (an overlay of GLOW_R around it)."""
    cx, cy, r = LANTERNS[i]
    glow = ["#FFE070", "#FF9A2E", "#FF5A2A"][i]
    o = piece_doc(700, 1300)
    o.glow(cx, cy, GLOW_R, glow, 0.6, 0.3)
    lantern(o, cx, cy, r, lit=True, cols=LANTERN_COLOURS[i], hook=False)
    o.glow(cx, cy + 8, r * 0.7, "#FFF6D0", 0.35)
    return Piece.of(o)


def _lamppost(d, lit=(), glass=True):
    px, py, pw, ph = POST
    cx = px + pw / 2
    lanterns = LANTERNS
    bx, by, bw, bh = BOX
    d.shadow(cx + 10, py + ph, bw * 0.7, 14, 0.55, 10)
    g = iron_grad(d, px, 0, pw, 1)
    d.add(f'<path d="M{f(px + pw * 0.2)} {f(py + ph)} V{f(py + 6)} H{f(px + pw * 0.8)} V{f(py + ph)}Z" '
          f'fill="{g}" {ol(3)}/>')
    d.add(f'<path d="M{f(px + pw * 0.3)} {f(py + 10)} V{f(py + ph - 10)}" stroke="#8A93C8" stroke-width="1.5" '
          f'opacity="0.5"/>')
    for yy in (py + ph * 0.18, py + ph * 0.5):
        d.add(f'<rect x="{f(px)}" y="{f(yy)}" width="{f(pw)}" height="{f(pw * 0.35)}" rx="3" fill="{g}" {ol(2)}/>')
    d.add(f'<path d="M{f(cx)} {f(py - pw * 0.4)} l{f(-pw * 0.35)} {f(pw * 0.5)} h{f(pw * 0.7)}Z" fill="{g}" {ol(2)}/>')
    d.add(f'<circle cx="{f(cx)}" cy="{f(py - pw * 0.45)}" r="{f(pw * 0.18)}" fill="#3A3A46" {ol(1.5)}/>')
    # arms: each curls out from the post to the lantern's ring
    for (lx, ly, r) in lanterns:
        ring_y = ly - r * 0.82 - r * 0.62
        if abs(lx - cx) < r * 0.6:
            arm = f"M{f(cx)} {f(py + 10)} C{f(cx)} {f(ring_y - r * 0.5)} {f(lx)} {f(ring_y - r * 0.6)} {f(lx)} {f(ring_y - r * 0.1)}"
        else:
            sx = 1 if lx > cx else -1
            ay = ring_y - r * 0.35
            arm = (f"M{f(cx)} {f(ay + r * 0.55)} C{f(cx + sx * r * 0.3)} {f(ay - r * 0.2)} "
                   f"{f(lx - sx * r * 0.2)} {f(ay - r * 0.3)} {f(lx)} {f(ay)} V{f(ring_y - r * 0.1)}")
            d.add(f'<path d="{curl(cx + sx * r * 0.55, ay + r * 0.55, r * 0.22, 1.2, 0 if sx < 0 else math.pi, sx)}" '
                  f'fill="none" stroke="#2A2A33" stroke-width="{f(max(2, r * 0.06))}"/>')
        wd = max(3, r * 0.1)
        d.add(f'<path d="{arm}" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="{f(wd + 3)}"/>'
              f'<path d="{arm}" fill="none" stroke="#2E2E38" stroke-width="{f(wd)}"/>')
    for i, (lx, ly, r) in enumerate(lanterns):
        if i in lit:
            lantern(d, lx, ly, r, lit=True, cols=LANTERN_COLOURS[i], glass=glass)
        else:
            lantern(d, lx, ly, r, lit=False, glass=glass, eyes=lantern_eyes(LANTERN_COLOURS[i]))


def box(*, distance=1.0):
    """The iron box at the lamp-post's foot in its close-up's frame: four dial windows with blank tiles (the
    letters are the dials' pictures, shown over them), four carved tombstones above and the brass plate below."""
    d = piece_doc(700, 1300)
    d.shadow(360, 800, 320, 30, 0.6, 16)
    # box face (50, 260, 600, 520)
    gi = d.lin([(0, "#5E5E6C"), (0.4, "#44444F"), (1, "#1C1C24")], 50, 260, 650, 780)
    d.add(f'<rect x="36" y="236" width="628" height="40" rx="8" fill="{gi}" {ol(3)}/>')
    d.add(f'<rect x="50" y="260" width="600" height="520" rx="14" fill="{gi}" {ol(3)}/>')
    d.add('<rect x="66" y="276" width="568" height="488" rx="10" fill="none" stroke="#0E0E14" stroke-width="3"/>')
    d.add('<path d="M70 760 V290 Q70 280 82 280 H620" fill="none" stroke="#9AA2D8" stroke-width="2" opacity="0.45"/>')
    for x in (72, 628):
        for y in (298, 520, 742):
            d.add(f'<circle cx="{x}" cy="{y}" r="7" fill="#5A5A68" {ol(1.5)}/>'
                  f'<circle cx="{x - 2}" cy="{y - 2}" r="2.5" fill="#B0B4D0" opacity="0.6"/>')
    # four tiny engraved tombstones above the dials
    for k in range(4):
        cx = 147 + 135 * k
        t = f"M{cx - 18} 366 V330 A18 18 0 0 1 {cx + 18} 330 V366Z"
        d.add(f'<path d="{t}" fill="#101016" transform="translate(0 1.5)" opacity="0.0"/>')
        d.add(f'<path d="{t}" fill="none" stroke="#9AA2D8" stroke-width="2" opacity="0.35" transform="translate(1 1.5)"/>')
        d.add(f'<path d="{t}" fill="#1A1A22" stroke="#0A0A10" stroke-width="2.5"/>')
        d.add(f'<path d="M{cx - 22} 368 H{cx + 22}" stroke="#0A0A10" stroke-width="3"/>')
        d.add(f'<path d="M{cx} 332 v22 M{cx - 7} 340 h14" stroke="#5A5E80" stroke-width="2.5"/>')
    # dial windows with brass frames
    gb = d.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_LO)], 0, 400, 0, 630)
    for k in range(4):
        x = 90 + 135 * k
        d.add(f'<rect x="{x - 10}" y="408" width="135" height="214" rx="10" fill="{gb}" {ol(2.5)}/>')
        d.add(f'<rect x="{x - 3}" y="415" width="121" height="200" rx="6" fill="#08080C"/>')
        d.add(f'<path d="M{x - 6} 412 H{x + 120}" stroke="#FFF0C0" stroke-width="1.5" opacity="0.6"/>')
        d.add(f'<path d="M{x + 57} 630 l-8 10 h16Z" fill="{BRASS}" {ol(1)}/>')
    # brass plate with a carved lantern and a keyhole below the dials
    d.add(f'<rect x="250" y="660" width="200" height="86" rx="10" fill="{gb}" {ol(2.5)}/>')
    d.add('<rect x="258" y="668" width="184" height="70" rx="6" fill="none" stroke="#6A4E1E" stroke-width="1.5"/>')
    pumpkin(d, 300, 703, 22, 17, cols=("#D8B460", "#B08A3A", "#6A4E1E"), face="tri", stem=True, outline=1.5)
    d.add(f'<path d="M400 690 a9 9 0 1 1 0.1 0 M396 698 h8 l3 22 h-14Z" fill="#1A1208"/>')
    dim = "" if distance >= 0.9 else ' opacity="0.7"'
    for x, y, w, h in DIALS:
        g = d.vlin([(0, "#8A8270"), (0.14, "#E8E0C8"), (0.5, "#F6F0DE"), (0.86, "#E0D8BE"), (1, "#7A725E")], y, y + h)
        d.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="10" fill="{g}" {ol(2)}{dim}/>')
    return Piece.of(d)


def letter_tile(letter):
    """The picture of one letter tile of the dials (its frame is the tile, 115 × 190)."""
    d = Doc(115, 190, seed=600 + ord(letter))
    g = d.vlin([(0, "#8A8270"), (0.14, "#E8E0C8"), (0.5, "#F6F0DE"), (0.86, "#E0D8BE"), (1, "#7A725E")], 0, 190)
    d.add(f'<rect x="2" y="2" width="111" height="186" rx="10" fill="{g}" {ol(2)}/>')
    d.add('<path d="M10 20 H105 M10 170 H105" stroke="#6A624E" stroke-width="1.2" opacity="0.5"/>')
    d.add(f'<text x="57.5" y="134" font-family="serif" font-size="112" font-weight="bold" text-anchor="middle" '
          f'fill="#FFFFFF" opacity="0.6">{letter}</text>')
    d.add(f'<text x="57.5" y="132" font-family="serif" font-size="112" font-weight="bold" text-anchor="middle" '
          f'fill="#2A1E14">{letter}</text>')
    d.add('<rect x="6" y="6" width="103" height="30" rx="8" fill="#fff" opacity="0.18"/>')
    return d.render()
