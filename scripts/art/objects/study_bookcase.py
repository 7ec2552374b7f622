"""The tall walnut bookcase of the study: five shelves of books, the six tall books with gold signs on the
middle one, and under them a secret niche that stands open once the six are pushed in the right order.

Frame: "NAKA2" (700 x 1300), the bookcase in (40, 80, 300, 780), seen from in front. "NAKA" sees it from the
side of the room, narrowed; "BOOKPASS" and the views after it show its middle shelves up close.
"""
from kits.study import AMBER, BRASS, DWALNUT, WALNUT, WINE, Doc, brass_grad, lines, shade
from objects import Piece, put
import objects.books as books

BOX = (40, 80, 300, 780)


def draw(*, niche_open=False, distance=1.0):
    """The bookcase; `niche_open`: the niche under the six books open (empty: the views stand the corkscrew in it
    until it is taken)."""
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


# ---- the middle shelves seen up close ("BOOKPASS", "BOOKPASSUP", "BOOKPASSOPEN", 700 x 1300) ----

NICHE = (170, 700, 360, 240)  # the niche under the six books, in the close views


def close_sides(*, distance=1.0):
    """The dark inside of the bookcase and its two sides framing the close views."""
    d = Doc(700, 1300)
    OL, OL_THIN = lines(distance)
    d.add(f'<rect x="0" y="0" width="700" height="1300" fill="{d.lin([(0, "#140C07"), (1, "#0A0604")])}"/>')
    for x in (0, 664):
        d.add(f'<rect x="{x - 4}" y="-10" width="40" height="1320" fill="{d.lin([(0, shade(WALNUT, 0.15)), (1, DWALNUT)], 0, 0, 1, 0)}" {OL}/>')
    d.add(f'<path d="M34,0 V1300" stroke="{AMBER}" stroke-opacity="0.3" stroke-width="2"/>')
    return Piece.of(d, (700, 1000))


def open_niche(*, distance=1.0):
    """The panelled front under the six books with the niche's small door swung open, a velvet cushion inside."""
    d = Doc(700, 1300)
    OL, OL_THIN = lines(distance)
    # shelf front below: panelled front with the small door swung open
    x, y, w, h = NICHE
    d.add(f'<rect x="36" y="648" width="628" height="330" fill="{d.lin([(0, shade(WALNUT, 0.1)), (1, DWALNUT)])}" {OL}/>')
    for px in (56, 556):
        d.add(f'<rect x="{px}" y="680" width="90" height="270" rx="6" fill="none" stroke="{DWALNUT}" stroke-width="4"/>'
              f'<rect x="{px + 3}" y="683" width="84" height="264" rx="5" fill="none" stroke="{AMBER}" stroke-opacity="0.2" stroke-width="1.5"/>')
    d.add(f'<rect x="{x - 6}" y="{y - 6}" width="{w + 12}" height="{h + 12}" rx="6" fill="#0A0604" {OL}/>')
    d.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="{d.lin([(0, "#1A0610"), (1, "#4A1428")])}"/>')
    d.add(d.noise(x, y, w, h, seed=172, freq="1.3", alpha=0.1))
    d.add(f'<path d="M{x},{y} L{x + 30},{y + 26} L{x + w - 30},{y + 26} L{x + w},{y} Z" fill="#000" opacity="0.5"/>'
          f'<path d="M{x},{y + h} L{x + 30},{y + h - 40} L{x + w - 30},{y + h - 40} L{x + w},{y + h} Z" fill="{shade(WINE, -0.3)}"/>')
    d.add(d.glow(x + w / 2, y + h * 0.55, w * 0.55, "#E8D8FF", 0.22, ry=h * 0.5))
    # the door, hinged on the left edge, swung towards the viewer
    d.add(f'<path d="M{x - 6},{y - 6} L{x - 86},{y + 16} L{x - 86},{y + h - 10} L{x - 6},{y + h + 6} Z" '
          f'fill="{d.lin([(0, DWALNUT), (1, shade(WALNUT, 0.15))], 0, 0, 1, 0)}" {OL}/>'
          f'<path d="M{x - 20},{y + 14} L{x - 72},{y + 30} L{x - 72},{y + h - 24} L{x - 20},{y + h - 12} Z" fill="none" stroke="{BRASS}" stroke-opacity="0.5" stroke-width="2"/>'
          f'<circle cx="{x - 66}" cy="{y + h / 2}" r="6" fill="{brass_grad(d)}" {OL_THIN}/>')
    for hy in (y + 20, y + h - 24):
        d.add(f'<rect x="{x - 10}" y="{hy}" width="12" height="20" rx="2" fill="{brass_grad(d)}" {OL_THIN}/>')
    # a velvet cushion on the niche floor
    d.add(f'<ellipse cx="{x + w / 2}" cy="{y + h - 24}" rx="{w * 0.36}" ry="16" fill="{d.lin([(0, shade(WINE, 0.2)), (1, shade(WINE, -0.4))])}" {OL_THIN}/>')
    return Piece.of(d, (700, 1000))
