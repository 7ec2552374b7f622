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


def _row(d, x, y, w, h, seed, blur):
    return put(d, books.row(width=w, height=h, seed=seed, blur=blur), x, y)


def _board(d, x, y, w, t):
    return put(d, books.board(width=w, thickness=t), x, y)


def _spine(d, k, x, y, w, h, sign, **kw):
    return put(d, books.spine(k, width=w, height=h, sign_size=sign, **kw), x, y)


def middle_shelves(*, distance=1.0):
    """"BOOKPASS": the shelves round the six tall books, the near rows soft, the six between their brass stops."""
    d = Doc(700, 1300)
    OL, OL_THIN = lines(distance)
    d.add(put(d, close_sides(distance=distance)))
    d.add(_row(d, 40, 60, 620, 170, 151, 2.2))
    d.add(_board(d, 30, 230, 640, 22))
    d.add(f'<rect x="36" y="252" width="628" height="430" fill="{d.lin([(0, "#0E0805"), (1, "#241509")])}"/>')
    d.add(_row(d, 40, 255, 620, 90, 152, 2.0))
    d.add(_board(d, 30, 344, 640, 18))
    for k in range(len(books.SPINE_ORDER)):
        d.add(d.shadow(110 + k * 96, 672, 40, 6, 0.5, 4))
        d.add(_spine(d, k, 64 + k * 96, 380, 88, 290, 52))
    d.add(f'<rect x="42" y="380" width="18" height="290" rx="3" fill="{brass_grad(d)}" {OL_THIN}/>'
          f'<rect x="640" y="380" width="18" height="290" rx="3" fill="{brass_grad(d)}" {OL_THIN}/>')
    d.add(_board(d, 30, 670, 640, 24))
    d.add(_row(d, 40, 700, 620, 250, 153, 2.4))
    d.add(_board(d, 30, 950, 640, 24))
    d.add(_row(d, 40, 980, 620, 300, 154, 2.4))
    d.add(d.glow(150, 300, 420, AMBER, 0.12))
    return Piece.of(d, (700, 1300))


# "BOOKPASSUP": the six tall books from closer, each spine in (spine_x(k), SPINE_Y, 92, SPINE_H)
SPINE_Y, SPINE_H = 200, 640


def spine_x(k):
    return 50 + 102 * k


def push_rect(k):
    """Where spine k shows pushed in on "BOOKPASSUP" (its sunken spine and the shadows round it)."""
    return (spine_x(k), 186, 92, 656)


def six_books(*, distance=1.0):
    """"BOOKPASSUP": the six tall books standing out, as found, their gold signs at eye height."""
    d = Doc(700, 1300)
    d.add(put(d, close_sides(distance=distance)))
    d.add(_row(d, 40, -10, 620, 150, 161, 2.4))
    d.add(_board(d, 30, 140, 640, 26))
    d.add(f'<rect x="36" y="166" width="628" height="680" fill="{d.lin([(0, "#080503"), (0.5, "#140C07"), (1, "#20130A")])}"/>')
    d.add(_board(d, 30, 842, 640, 30))
    d.add(_row(d, 40, 872, 620, 420, 162, 2.4))
    for k in range(len(books.SPINE_ORDER)):
        d.add(d.shadow(spine_x(k) + 52, SPINE_Y + SPINE_H - 4, 44, 8, 0.5, 5))
        d.add(_spine(d, k, spine_x(k), SPINE_Y, 92, SPINE_H, 60, sign_y=480 - SPINE_Y))
    d.add(d.glow(120, 180, 420, AMBER, 0.12))
    return Piece.of(d, (700, 1300))


def pushed_spine(k, *, distance=1.0):
    """Spine k of "BOOKPASSUP" pushed in: 12 units higher, narrower, darker, shadow bands at the sides."""
    d = Doc(700, 1300)
    x, y, w, h = push_rect(k)
    d.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="{d.lin([(0, "#080503"), (0.5, "#120A06"), (1, "#1C1109")])}"/>')
    d.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="{d.lin([(0, "#000", 0.7), (0.12, "#000", 0.2), (0.88, "#000", 0.2), (1, "#000", 0.7)], 0, 0, 1, 0)}"/>')
    d.add(_spine(d, k, x + 7, SPINE_Y - 12, w - 14, SPINE_H, 56, pushed=True, sign_y=468 - (SPINE_Y - 12)))
    # shadow bands cast by the neighbours on the sunken spine
    d.add(f'<rect x="{x + 7}" y="{SPINE_Y - 12}" width="12" height="{SPINE_H}" fill="#000" opacity="0.5"/>'
          f'<rect x="{x + w - 19}" y="{SPINE_Y - 12}" width="12" height="{SPINE_H}" fill="#000" opacity="0.35"/>'
          f'<rect x="{x}" y="{SPINE_Y + SPINE_H - 12}" width="{w}" height="14" fill="#000" opacity="0.6"/>')
    return Piece.of(d, (700, 1300))


def opened(*, distance=1.0):
    """"BOOKPASSOPEN": the six books all pushed in, and under them the niche standing open (open_niche)."""
    d = Doc(700, 1300)
    d.add(put(d, close_sides(distance=distance)))
    d.add(_row(d, 40, -10, 620, 170, 171, 2.4))
    d.add(_board(d, 30, 160, 640, 24))
    d.add(f'<rect x="36" y="184" width="628" height="440" fill="{d.lin([(0, "#080503"), (1, "#1A1009")])}"/>')
    for k in range(len(books.SPINE_ORDER)):
        x = 64 + k * 96
        d.add(f'<rect x="{x - 4}" y="200" width="96" height="420" fill="#050302"/>')
        d.add(_spine(d, k, x + 6, 208, 76, 400, 50, pushed=True, color=shade(books.SPINE_COLORS[k], -0.2)))
        d.add(f'<rect x="{x + 6}" y="208" width="10" height="400" fill="#000" opacity="0.5"/>'
              f'<rect x="{x + 72}" y="208" width="10" height="400" fill="#000" opacity="0.35"/>')
    d.add(_board(d, 30, 620, 640, 28))
    d.add(put(d, open_niche(distance=distance)))
    d.add(_board(d, 30, 976, 640, 24))
    d.add(_row(d, 40, 1000, 620, 300, 176, 2.4))
    d.add(d.glow(120, 300, 380, AMBER, 0.1))
    return Piece.of(d, (700, 1300))
