"""The clipped yew hedges that close the back garden."""
import random

from kits.garden import circle_d, ol, piece_doc
from objects import Piece


def draw(*, width=700, h=46, seed=12, col="#101A14", top="#1E3224", distance=1.0):
    """A hedge band `width` long whose top edge (y = 0, its frame's origin at the left end) is made of round
    leaf clumps, h deep below it, with moonlit flecks on the top."""
    d = piece_doc(width, h)
    rng = random.Random(seed)
    blobs = []
    x = -10
    while x < width + 10:
        r = rng.uniform(12, 22)
        blobs.append(circle_d(x, -rng.uniform(0, 8), r))
        x += r * 1.2
    g = d.vlin([(0, top), (1, col)], -24, h)
    d.add(f'<path d="{"".join(blobs)}" fill="{g}"/>')
    d.add(f'<rect x="0" y="0" width="{width}" height="{h}" fill="{col}"/>')
    fl = []
    for _ in range(int(width / 6)):
        fl.append(circle_d(rng.uniform(0, width), -rng.uniform(4, 22), rng.uniform(1, 2.2)))
    d.add(f'<path d="{"".join(fl)}" fill="#4C6A5A" opacity="0.45"/>')
    return Piece.of(d)


def bush(*, distance=1.0):
    """The round berry bush in the lawn of "OKU1" (about 560-690 × 820-940, in that view's frame)."""
    d = piece_doc(700, 1300)
    rng = random.Random(8)
    d.shadow(628, 936, 70, 10, 0.55, 8)
    bl = "".join(circle_d(625 + rng.uniform(-45, 45), 880 + rng.uniform(-38, 38), rng.uniform(22, 34))
                 for _ in range(14))
    bl_dark = "".join(circle_d(625 + rng.uniform(-45, 45), 880 + rng.uniform(-38, 38), rng.uniform(26, 36))
                      for _ in range(14))
    d.add(f'<path d="{bl_dark}" fill="#08100A"/>')
    g = d.rad([(0, "#3E5E40"), (0.6, "#22382A"), (1, "#0E1A12")], 600, 850, 90)
    d.add(f'<path d="{bl}" fill="{g}"/>')
    fl = "".join(circle_d(600 + rng.uniform(-40, 30), 850 + rng.uniform(-30, 20), rng.uniform(1.5, 3)) for _ in range(40))
    d.add(f'<path d="{fl}" fill="#6A8E6A" opacity="0.5"/>')
    for bx_, by_ in ((590, 860), (650, 900), (612, 910)):
        d.add(f'<circle cx="{bx_}" cy="{by_}" r="4" fill="#A8304A" {ol(1)}/>')
    return Piece.of(d)
