"""The tall walnut bookcase of the study: five shelves of books, the six tall books with gold signs on the
middle one, and under them a secret niche that stands open once the six are pushed in the right order.

Frame: "NAKA2" (700 x 1300), the bookcase in (40, 80, 300, 780), seen from in front. "NAKA" sees it from the
side of the room, narrowed; "BOOKPASS" and the views after it show its middle shelves up close.
"""
from kits.study import AMBER, BRASS, DWALNUT, WALNUT, Doc, lines, shade
from objects import Piece, put
import objects.books as books

BOX = (40, 80, 300, 780)


def draw(*, niche_open=False, distance=1.0):
    """The bookcase; `niche_open`: the niche under the six books open, its corkscrew taken."""
    d = Doc(700, 1300)
    OL, OL_THIN = lines(distance)
    x, y, w, h = 40, 80, 300, 780
    d.add(d.shadow(x + w / 2 + 12, y + h, w * 0.55, 20, 0.55, 12))
    d.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="6" fill="{d.lin([(0, shade(WALNUT, 0.2)), (1, DWALNUT)], 0, 0, 1, 0)}" {OL}/>')
    d.add(f'<path d="M{x - 8},{y} H{x + w + 8} V{y + 22} H{x - 8} Z" fill="{d.lin([(0, shade(WALNUT, 0.25)), (1, DWALNUT)])}" {OL}/>')
    shelves = [(104, 128), (240, 128), (380, 150), (546, 128), (690, 150)]
    for i, (sy, sh) in enumerate(shelves):
        d.add(f'<rect x="58" y="{sy}" width="264" height="{sh}" fill="{d.lin([(0, "#140C07"), (1, "#2A1A10")])}"/>')
        if i == 2:
            for k in range(6):
                d.add(put(d, books.spine(k, width=39, height=sh - 8, sign_size=24), 64 + k * 43, sy + 8))
        elif i == 3 and niche_open:
            # under the six books the secret niche stands open, as on "BOOKPASSOPEN", its corkscrew taken
            d.add(put(d, books.row(width=260, height=sh - 10, seed=130 + i), 60, sy + 10))
            d.add(f'<rect x="120" y="{sy + 14}" width="140" height="{sh - 18}" rx="3" fill="#1A0E14" {OL}/>'
                  f'<rect x="128" y="{sy + 22}" width="124" height="{sh - 34}" fill="{d.lin([(0, "#4A1A2A"), (1, "#1E0A12")])}"/>'
                  f'<ellipse cx="190" cy="{sy + sh - 16}" rx="40" ry="6" fill="#7B1E3A" opacity="0.8"/>')
            d.add(f'<path d="M120,{sy + 14} L100,{sy + 6} L100,{sy + sh + 2} L120,{sy + sh - 4} Z" '
                  f'fill="{d.lin([(0, DWALNUT), (1, WALNUT)], 0, 0, 1, 0)}" {OL}/>'
                  f'<circle cx="106" cy="{sy + sh / 2}" r="2.5" fill="{BRASS}"/>')
        else:
            d.add(put(d, books.row(width=260, height=sh - 10, seed=130 + i), 60, sy + 10))
        d.add(put(d, books.board(width=276, thickness=14), 52, sy + sh))
    d.add(f'<path d="M{x + 4},{y + 26} V{y + h - 6}" stroke="{AMBER}" stroke-opacity="0.35" stroke-width="2.5"/>')
    return Piece.of(d, (700, 1000))
