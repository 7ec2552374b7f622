"""The stone cat paw on its plinth (lock 11): four round toes to press and the main pad with its carved
crescent. The paw is drawn in the frame of its close-up "NIKUPASSUP"; pressed in the right order it sinks into
the plinth. The plinth is drawn in the frame of "NIKUPASS", where the paw stands on it at PAW_ON_PLINTH."""
import random

from kits.garden import OUTLINE, circle_d, crescent, f, ol, piece_doc, poly_path, put
from objects import Piece, far

PLINTH = (150, 660, 400, 240)                # the plinth's box in its frame ("NIKUPASS")
PAW_ON_PLINTH = (170, 110, 0.514)            # where the paw stands on it (offset and scale of the paw's frame)
OPEN_FACE = (50, 400, 600, 530)             # the plinth's front face in the frame of "NIKUPASSOPEN"
SUNK_BY = 370                                # how far the paw sinks, in the plinth's frame (its toes just show)


PINK_CHALK = "#F29BB6"
CHALK = "#ECEAE0"


def draw(*, sunk=False, detail=True, distance=1.0):
    """The paw; sunk: pressed down, its toes no longer standing out."""
    d = piece_doc(700, 1300)
    _paw(d, sunk=sunk, detail=detail and not far(distance, 0.3))
    return Piece.of(d)


def on_plinth(*, sunk=False, distance=1.0):
    """The paw standing on its plinth, or sunk into it with the plinth's front opened as on "NIKUPASSOPEN"."""
    d = piece_doc(700, 1300)
    px, py, ps = PAW_ON_PLINTH
    cp = d.clip(f'<rect x="0" y="0" width="700" height="{PLINTH[1] + 12}"/>')
    d.add(f'<g clip-path="{cp}">')
    put(d, draw(detail=not far(distance), distance=distance * ps), px, py + (SUNK_BY if sunk else 0), ps, "paw")
    d.add("</g>")
    _plinth(d, *PLINTH)
    d.add('<path d="M180 700 h340 M180 740 h340" stroke="#2C2A36" stroke-width="2" opacity="0.5"/>')
    if sunk:
        # the front opened as "NIKUPASSOPEN" shows it close, fitted to this plinth's face
        x, y, w, h = PLINTH
        sx, sy = w / OPEN_FACE[2], h / OPEN_FACE[3]
        gp = d.lin([(0, "#9C9AA8"), (0.5, "#75737F"), (1, "#3A3844")], 50, 380, 650, 930)
        d.add(f'<g transform="translate({f(x - OPEN_FACE[0] * sx)} {f(y - OPEN_FACE[1] * sy)}) '
              f'scale({f(sx)} {f(sy)})">')
        _open_face(d, gp, fine=not far(distance))
        d.add("</g>")
    return Piece.of(d)


UP_TOES = [(150, 420), (280, 330), (420, 330), (550, 420)]   # lock 11 toes 1-4 (NIKUPASSUP)
UP_PAD = (350, 650, 150, 130)                                 # main pad centre and radii
UP_MOON = (250, 560)


def _paw(d, toe_r=62, sunk=False, detail=True):
    fur = d.lin([(0, "#B6ACB2"), (0.45, "#8E868E"), (1, "#4A4450")], 60, 260, 640, 1000)
    shapes = [f'<circle cx="{x}" cy="{y}" r="{toe_r + 36}"/>' for x, y in UP_TOES]
    shapes.append('<ellipse cx="350" cy="640" rx="230" ry="200"/>')
    shapes.append('<path d="M130 640 C140 800 150 900 160 1300 H540 C550 900 560 800 570 640Z"/>')
    shapes.append('<ellipse cx="350" cy="470" rx="200" ry="150"/>')
    d.add(f'<g fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="6">{"".join(shapes)}</g>')
    d.add(f'<g fill="{fur}">{"".join(shapes)}</g>')
    if detail:
        rng = random.Random(17)
        sp = "".join(circle_d(rng.uniform(80, 620), rng.uniform(260, 1000), rng.uniform(0.8, 2.2)) for _ in range(260))
        cp = d.clip("".join(shapes))
        d.add(f'<g clip-path="{cp}"><path d="{sp}" fill="#3A3440" opacity="0.35"/>'
              f'<path d="M120 560 C110 480 150 380 220 330" fill="none" stroke="#E6E0EA" stroke-width="4" opacity="0.35"/>'
              f'<path d="M300 1000 C290 900 300 820 310 780 M400 1000 C410 900 400 820 390 780" fill="none" '
              f'stroke="#3A3440" stroke-width="3" opacity="0.5"/></g>')
    padg = d.rad([(0, "#D8B4BC"), (0.6, "#B08890"), (1, "#7A5C64")], 320, 610, 170)
    px, py, rx, ry = UP_PAD
    main = (f"M{px - rx} {py + 10} C{px - rx} {py - ry} {px - 40} {py - ry} {px} {py - ry * 0.75} "
            f"C{px + 40} {py - ry} {px + rx} {py - ry} {px + rx} {py + 10} C{px + rx} {py + ry} {px - rx} {py + ry} "
            f"{px - rx} {py + 10}Z")
    d.add(f'<path d="{main}" fill="{padg}" {ol(3)}/>')
    d.add(f'<path d="M{px - rx + 14} {py} C{px - rx + 14} {py - ry + 30} {px - 50} {py - ry + 14} {px - 10} '
          f'{py - ry * 0.7}" fill="none" stroke="#F4E0E6" stroke-width="3" opacity="0.5"/>')
    crescent(d, UP_MOON[0], UP_MOON[1], 22)
    for i, (x, y) in enumerate(UP_TOES):
        if sunk:
            continue
        toe(d, x, y, toe_r)


def toe(d, x, y, r):
    d.shadow(x, y + r * 0.1, r * 0.95, r * 0.9, 0.35, 6)
    g = d.rad([(0, "#E2C0C8"), (0.6, "#B48C94"), (1, "#7A5C64")], x - r * 0.3, y - r * 0.35, r * 1.3)
    d.add(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{g}" {ol(3)}/>')
    d.add(f'<path d="M{f(x - r * 0.7)} {f(y - r * 0.2)} A{f(r * 0.72)} {f(r * 0.72)} 0 0 1 {f(x - r * 0.1)} '
          f'{f(y - r * 0.72)}" fill="none" stroke="#FFF0F4" stroke-width="3" opacity="0.55" stroke-linecap="round"/>')


def _plinth(d, x, y, w, h):
    g = d.lin([(0, "#9C9AA8"), (0.5, "#75737F"), (1, "#3A3844")], x, y, x + w, y + h)
    d.shadow(x + w / 2 + 10, y + h, w * 0.55, 16, 0.55, 12)
    d.add(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" rx="8" fill="{g}" {ol(3)}/>')
    d.add(f'<rect x="{f(x - 12)}" y="{f(y - 16)}" width="{f(w + 24)}" height="30" rx="6" fill="{g}" {ol(3)}/>')
    d.add(f'<path d="M{f(x - 8)} {f(y - 13)} H{f(x + w + 8)}" stroke="#E0E0EA" stroke-width="2" opacity="0.45"/>')
    rng = random.Random(int(x + y))
    bl = "".join(circle_d(rng.uniform(x, x + w), rng.uniform(y + 20, y + h), rng.uniform(2, 6)) for _ in range(30))
    d.add(f'<path d="{bl}" fill="#5E7A5A" opacity="0.25"/>')


def opened_front(*, distance=1.0):
    """The plinth seen close once the paw has sunk (the frame of "NIKUPASSOPEN"): the toes just showing above its
    top, its front slab slid aside on a slate tile with Lala's ear game in chalk."""
    d = piece_doc(700, 1300)
    # the plinth, seen close: top at y 380, front face 400-920
    d.shadow(360, 930, 330, 26, 0.6, 14)
    gp = d.lin([(0, "#9C9AA8"), (0.5, "#75737F"), (1, "#3A3844")], 50, 380, 650, 930)
    d.add(f'<rect x="50" y="400" width="600" height="530" rx="10" fill="{gp}" {ol(3)}/>')
    # the toes of the sunk paw, just showing above the plinth top
    cp = d.clip('<rect x="0" y="0" width="700" height="386"/>')
    d.add(f'<g clip-path="{cp}"><g transform="translate(115 180) scale(0.67)">')
    _paw(d, detail=False)
    d.add("</g></g>")
    d.add(f'<rect x="34" y="372" width="632" height="38" rx="8" fill="{gp}" {ol(3)}/>')
    d.add('<path d="M40 376 H660" stroke="#E0E0EA" stroke-width="2" opacity="0.45"/>')
    _open_face(d, gp)
    return Piece.of(d)


def _open_face(d, gp, fine=True):
    """The opened front of the plinth in the frame of "NIKUPASSOPEN" (face 50-650 × 400-930): the recess with
    the slate tile and its chalk drawings, the front slab slid aside to the right (gp: the plinth's stone)."""
    # recess with the slate tile (110, 480, 480, 320)
    d.add(f'<rect x="96" y="466" width="508" height="348" rx="6" fill="#17161C" {ol(2.5)}/>')
    d.add('<path d="M98 468 H602 V476 H106 V812 H98Z" fill="#000" opacity="0.5"/>')
    sg = d.lin([(0, "#3A3F46"), (0.5, "#2C3036"), (1, "#22252A")], 110, 480, 590, 800)
    d.add(f'<rect x="110" y="480" width="480" height="320" rx="4" fill="{sg}" {ol(2)}/>')
    cps = d.clip('<rect x="110" y="480" width="480" height="320"/>')
    rng = random.Random(33)
    smudge = "".join(f'<ellipse cx="{f(rng.uniform(120, 580))}" cy="{f(rng.uniform(490, 790))}" '
                     f'rx="{f(rng.uniform(30, 90))}" ry="{f(rng.uniform(8, 20))}" fill="#E8E6DC" '
                     f'opacity="{f(rng.uniform(0.03, 0.07))}"/>' for _ in range(12))
    d.add(f'<g clip-path="{cps}">{smudge}</g>')
    if fine:
        d.noise(0.08, freq=1.2, seed=77, x=110, y=480, w=480, h=320)
    # six chalk heads, with little arrows between them
    for i, side in enumerate(EARS):
        chalk_head(d, 140 + 72 * i, 600, "L" if side == "L" else "R")
    arr = []
    for i in range(5):
        x0 = 140 + 72 * i + 50
        arr.append(f"M{x0} 690 H{x0 + 38} M{x0 + 32} 685 L{x0 + 38} 690 L{x0 + 32} 695")
    d.add(f'<path d="{"".join(arr)}" fill="none" stroke="{CHALK}" stroke-width="2" stroke-linecap="round" '
          f'opacity="0.8"/>')
    # a chalk underline for the title and a little paw print in the corner
    d.add(f'<path d="M170 556 Q350 548 530 556" fill="none" stroke="{CHALK}" stroke-width="2" opacity="0.55"/>')
    pp = "".join(circle_d(540 + dx, 760 + dy, r) for dx, dy, r in ((0, 0, 9), (-12, -14, 4), (-4, -19, 4), (6, -19, 4),
                                                                   (13, -13, 4)))
    d.add(f'<path d="{pp}" fill="{CHALK}" opacity="0.35"/>')
    # chalk stub lying in the recess
    d.add(f'<rect x="470" y="787" width="34" height="10" rx="4" fill="{CHALK}" {ol(1)}/>')
    # the front slab slid aside to the right
    d.shadow(690, 920, 90, 20, 0.5, 10)
    d.add(f'<rect x="604" y="430" width="120" height="480" rx="8" fill="{gp}" {ol(3)}/>')
    d.add('<path d="M610 440 V900" stroke="#E0E0EA" stroke-width="2" opacity="0.4"/>')


EARS = ["R", "R", "L", "R", "L", "L"]    # Lala's ear game, picture-right / picture-left


def chalk_head(d, x, y, pink):
    """One chalk drawing of Lala's head in a 66 × 70 box, facing the viewer; pink = 'L' or 'R'."""
    cx, cy = x + 33, y + 43
    ears = {"L": [(x + 9, y + 30), (x + 13, y + 3), (x + 29, y + 19)],
            "R": [(x + 57, y + 30), (x + 53, y + 3), (x + 37, y + 19)]}
    for side, p in ears.items():
        if side == pink:
            d.add(f'<path d="{poly_path(p)}" fill="{PINK_CHALK}" opacity="0.9"/>')
            d.add(f'<path d="{poly_path(p)}" fill="none" stroke="#FFD0DE" stroke-width="1.2" opacity="0.8"/>')
        d.add(f'<path d="{poly_path(p, close=False)}" fill="none" stroke="{CHALK}" stroke-width="2.4" '
              f'stroke-linecap="round" stroke-linejoin="round" opacity="0.9"/>')
    d.add(f'<path d="M{x + 10} {y + 28} C{x + 4} {y + 46} {x + 12} {y + 66} {cx} {y + 67} C{x + 54} {y + 66} '
          f'{x + 62} {y + 46} {x + 56} {y + 28} Q{cx} {y + 16} {x + 10} {y + 28}" fill="none" stroke="{CHALK}" '
          f'stroke-width="2.4" stroke-linecap="round" opacity="0.9"/>')
    d.add(f'<path d="M{x + 10.5} {y + 29} C{x + 5} {y + 46} {x + 13} {y + 65} {cx} {y + 66}" fill="none" '
          f'stroke="{CHALK}" stroke-width="1" opacity="0.4"/>')
    for sx in (-1, 1):
        d.add(f'<path d="M{cx + sx * 10 - 5} {cy} q5 -5 10 0" fill="none" stroke="{CHALK}" stroke-width="2" opacity="0.85"/>')
        d.add(f'<path d="M{cx + sx * 8} {cy + 12} l{sx * 18} -3 M{cx + sx * 8} {cy + 15} l{sx * 18} 2" '
              f'stroke="{CHALK}" stroke-width="1.2" opacity="0.7"/>')
    d.add(f'<path d="M{cx - 3} {cy + 9} h6 l-3 3Z" fill="{CHALK}" opacity="0.85"/>')


def pushed_toe(i, *, distance=1.0):
    """Toe i of the paw (at UP_TOES[i]) pressed into its socket: the dark ring of the socket round it, the toe
    sunk and shaded at its rim, as "NIKUPASSUP" shows each pressed toe."""
    d = piece_doc(700, 1300)
    x, y = UP_TOES[i]
    ring = d.rad([(0, "#1A1216"), (0.85, "#2E2228"), (1, "#4A3A40")], x, y + 3, 74)
    d.add(f'<circle cx="{x}" cy="{y + 3}" r="72" fill="{ring}" {ol(2)}/>')
    pg = d.rad([(0, "#A08088"), (0.7, "#7A5C64"), (1, "#4E3A40")], x - 10, y, 70)
    d.add(f'<circle cx="{x}" cy="{y + 6}" r="62" fill="{pg}" {ol(3)}/>')
    sh = d.rad([(0, "#000", 0), (0.72, "#000", 0), (1, "#000", 0.55)], x, y + 16, 66)
    d.add(f'<circle cx="{x}" cy="{y + 6}" r="62" fill="{sh}"/>')
    d.add(f'<path d="M{x - 52} {y - 20} A60 60 0 0 1 {x + 52} {y - 20}" fill="none" stroke="#000" '
          f'stroke-width="6" opacity="0.35"/>')
    return Piece.of(d)
