"""The clipped yew hedges that close the back garden."""
import random

from kits.garden import circle_d, f, piece_doc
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
