"""Close-ups of the back garden: fountain, bench, pumpkin box (lock 9) and stone paw (lock 11)."""
import math
import random

import motifs as m
from common import Doc, finish, hedge, hot, label, night_backdrop, obj, obj_doc, safe
from kits.garden import (AMBER, BONE, BRASS, BRASS_HI, BRASS_LO, LANTERN_COLOURS, OUTLINE, WALNUT, circle_d, f, ol,
                    poly_path)
from views_garden import GLOW, bench, fountain, seat_box

PINK_CHALK = "#F29BB6"
CHALK = "#ECEAE0"


# --------------------------------------------------------------- HUNSUI ----
def gargoyle_head(d, cx, cy, s):
    """The stone cat-gargoyle head, centre (cx, cy), about 108 s × 106 s, mouth at (cx, cy + 23 s)."""
    d.add(f'<g transform="translate({f(cx - 150 * s)} {f(cy - 87 * s)}) scale({f(s)})">')
    g = m.stone_grad(d, 96, 34, 108, 106)
    head = "M100 112 L96 34 L128 62 H172 L204 34 L200 112 Q150 142 100 112Z"
    d.add(f'<path d="{head}" fill="{g}" {ol(2.5)}/>')
    d.add('<path d="M104 50 L108 100 M100 40 L124 64" stroke="#E0E0EA" stroke-width="1.5" opacity="0.5"/>')
    d.add('<path d="M104 44 L122 62 L108 66Z M196 44 L178 62 L192 66Z" fill="#5A5866"/>')
    d.add('<path d="M120 84 Q130 76 140 84 Q130 90 120 84Z M160 84 Q170 76 180 84 Q170 90 160 84Z" fill="#24222E"/>')
    d.add('<path d="M124 80 Q130 78 134 80" stroke="#C8C8D6" stroke-width="1" fill="none"/>')
    d.add('<ellipse cx="150" cy="112" rx="13" ry="9" fill="#15141C" stroke="#120E12" stroke-width="1"/>')
    d.add('<path d="M144 96 h12 l-6 6Z" fill="#6A6876"/>')
    d.add('<path d="M114 102 l-22 -3 M114 106 l-22 5 M186 102 l22 -3 M186 106 l22 5" stroke="#5A5866" '
          'stroke-width="1.5"/>')
    rng = random.Random(2)
    lich = "".join(circle_d(rng.uniform(102, 198), rng.uniform(50, 125), rng.uniform(1, 3)) for _ in range(20))
    d.add(f'<path d="{lich}" fill="#5E7A5A" opacity="0.35"/>')
    d.add("</g>")


# the valve wheel on the fountain's column (fountain local (205, 400), r 13) at this view's scale, as a hot spot
HUNSUI_VALVE = (430, 772, 100, 100)


def build_hunsui():
    d = Doc(700, 1300, seed=801)
    night_backdrop(d, 801, horizon=460, moon=(110, 100, 44), trees=((640, 500, 460, 81, -0.1),), tufts=300)
    hedge(d, 0, 700, 480, 82, h=80)
    # the fountain of "OKU1" seen close: the same drawing, twice as large (bowl, column, cat head, valve)
    fountain(d, 50, 16, 2.0, stream="straight")
    d.glow(350, 560, 110, "#C8D6FF", 0.2)
    m.grass_tufts(d, 880, 1060, 83, 200)
    finish(d)
    nodes = [hot((120, 280, 460, 560), "ItemManager.AKumi_ari"),
             hot(HUNSUI_VALVE, "SOUND.HINERI")]
    return {"art": d.render(), "nodes": nodes}


# -------------------------------------------------------- the stone paw ----
UP_TOES = [(150, 420), (280, 330), (420, 330), (550, 420)]   # lock 11 toes 1-4 (NIKUPASSUP)
UP_PAD = (350, 650, 150, 130)                                 # main pad centre and radii
UP_MOON = (250, 560)


def paw(d, toe_r=62, pad_pushed=(), sunk=False, detail=True):
    """The stone cat paw in NIKUPASSUP coordinates (callers scale it with a transform)."""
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


def crescent(d, x, y, r, col="#5A3E46", light="#F0DCE2"):
    """The small carved crescent moon (horns to the right), engraved look."""
    c = (f"M{f(x + r * 0.2)} {f(y - r)} A{f(r)} {f(r)} 0 1 0 {f(x + r * 0.2)} {f(y + r)} "
         f"A{f(r * 1.25)} {f(r * 1.25)} 0 0 1 {f(x + r * 0.2)} {f(y - r)}Z")
    d.add(f'<path d="{c}" fill="{light}" opacity="0.45" transform="translate(0 1.5)"/>')
    d.add(f'<path d="{c}" fill="{col}"/>')


def toe(d, x, y, r):
    d.shadow(x, y + r * 0.1, r * 0.95, r * 0.9, 0.35, 6)
    g = d.rad([(0, "#E2C0C8"), (0.6, "#B48C94"), (1, "#7A5C64")], x - r * 0.3, y - r * 0.35, r * 1.3)
    d.add(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{g}" {ol(3)}/>')
    d.add(f'<path d="M{f(x - r * 0.7)} {f(y - r * 0.2)} A{f(r * 0.72)} {f(r * 0.72)} 0 0 1 {f(x - r * 0.1)} '
          f'{f(y - r * 0.72)}" fill="none" stroke="#FFF0F4" stroke-width="3" opacity="0.55" stroke-linecap="round"/>')


def plinth(d, x, y, w, h):
    g = d.lin([(0, "#9C9AA8"), (0.5, "#75737F"), (1, "#3A3844")], x, y, x + w, y + h)
    d.shadow(x + w / 2 + 10, y + h, w * 0.55, 16, 0.55, 12)
    d.add(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" rx="8" fill="{g}" {ol(3)}/>')
    d.add(f'<rect x="{f(x - 12)}" y="{f(y - 16)}" width="{f(w + 24)}" height="30" rx="6" fill="{g}" {ol(3)}/>')
    d.add(f'<path d="M{f(x - 8)} {f(y - 13)} H{f(x + w + 8)}" stroke="#E0E0EA" stroke-width="2" opacity="0.45"/>')
    rng = random.Random(int(x + y))
    bl = "".join(circle_d(rng.uniform(x, x + w), rng.uniform(y + 20, y + h), rng.uniform(2, 6)) for _ in range(30))
    d.add(f'<path d="{bl}" fill="#5E7A5A" opacity="0.25"/>')


# --------------------------------------------------------------- BENTI2 ----
BENTI2_BOX_PART = (170, 200, 360, 320)
BENTI2_PAW_PART = (240, 680, 220, 270)


def benti2_art(d, box_open=False, paw_sunk=False):
    night_backdrop(d, 901, horizon=300, moon=(110, 80, 38), trees=((640, 340, 360, 91, -0.1),), tufts=600)
    hedge(d, 0, 700, 330, 92, h=60)
    bench(d, 40, 380, 1.0)
    seat_box(d, 200, 345, 300, 160, opened=box_open)
    # stone plinth with the paw in the grass below the bench (250, 720, 200, 200); sunk into it once pressed right
    cpb = d.clip('<rect x="0" y="0" width="700" height="852"/>')
    d.add(f'<g clip-path="{cpb}"><g transform="translate(282 {760 if paw_sunk else 700}) scale(0.194)">')
    paw(d, detail=False)
    d.add("</g></g>")
    plinth(d, 268, 850, 164, 98)  # the proportions of the plinth on "NIKUPASS"
    if paw_sunk:
        # the slate the paw uncovered, in the plinth's front
        d.add(f'<rect x="306" y="866" width="88" height="44" rx="4" fill="#2A2C34" {ol(2)}/>')
        d.add('<path d="M316 880 h68 M316 892 h52" stroke="#C8CCD8" stroke-width="2" opacity="0.5"/>')
    m.grass_tufts(d, 900, 1060, 93, 180)
    finish(d)


def build_benti2():
    d = Doc(700, 1300, seed=901)
    benti2_art(d)
    files, parts = {}, []
    for name, rect, state, cond in (("bench_box_open", BENTI2_BOX_PART, dict(box_open=True), "MoveManager.t9open == 1"),
                                    ("paw_sunk", BENTI2_PAW_PART, dict(paw_sunk=True), "MoveManager.t11open == 1")):
        o = obj_doc(rect, seed=901, view=(700, 1300))
        benti2_art(o, **state)
        files[f"objects/BENTI2/{name}.svg"] = o.render()
        parts.append(obj(f"{name}#BENTI2", rect, f"objects/BENTI2/{name}.svg", shownWhen=cond))
    nodes = parts + [hot((180, 300, 340, 220), "MoveManager.AAALightpass"),
                     hot((230, 700, 240, 260), "MoveManager.AAANikupass")]
    return {"art": d.render(), "files": files, "nodes": nodes}


# --------------------------------------------------------------- NIKUPASS ----
def build_nikupass():
    d = Doc(700, 1300, seed=1001)
    night_backdrop(d, 1001, horizon=360, moon=(110, 100, 40), trees=((630, 420, 420, 101, -0.1),), tufts=600)
    hedge(d, 0, 700, 400, 102, h=70)
    # paw (170, 200, 360, 460) rising from the plinth (150, 650, 400, 250)
    d.add('<g transform="translate(170 110) scale(0.514)">')
    paw(d)
    d.add("</g>")
    plinth(d, 150, 660, 400, 240)
    d.add('<path d="M180 700 h340 M180 740 h340" stroke="#2C2A36" stroke-width="2" opacity="0.5"/>')
    m.grass_tufts(d, 890, 1060, 103, 220)
    finish(d)
    nodes = [hot((150, 190, 400, 720), "MoveManager.AAANikupassup")]
    return {"art": d.render(), "nodes": nodes}


# ------------------------------------------------------------ NIKUPASSUP ----
def build_nikupassup():
    d = Doc(700, 1300, seed=1101)
    g = d.vlin([(0, "#0F1026"), (1, "#232B57")], 0, 300)
    d.add(f'<rect width="700" height="320" fill="{g}"/>')
    g = d.vlin([(0, "#1E3026"), (1, "#0E170F")], 280, 1300)
    d.add(f'<rect y="280" width="700" height="1020" fill="{g}"/>')
    hedge(d, 0, 700, 300, 111, h=40)
    for cx, cy, r, op in ((110, 110, 50, 0.25), (560, 60, 30, 0.12)):
        d.add(f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="#F4EBCB" opacity="{op}" filter="{d.blur(12)}"/>')
    paw(d)
    finish(d)
    files = {}
    nodes = [hot((x - 62, y - 62, 124, 124), f"ButtonPassManager.APush_Osikomi1_{i + 1}",
                 "MoveManager.AButton_Pass_Open11") for i, (x, y) in enumerate(UP_TOES)]
    for i, (x, y) in enumerate(UP_TOES):
        rect = (x - 74, y - 74, 148, 156)
        o = obj_doc(rect, seed=1110 + i)
        ring = o.rad([(0, "#1A1216"), (0.85, "#2E2228"), (1, "#4A3A40")], x, y + 3, 74)
        o.add(f'<circle cx="{x}" cy="{y + 3}" r="72" fill="{ring}" {ol(2)}/>')
        pg = o.rad([(0, "#A08088"), (0.7, "#7A5C64"), (1, "#4E3A40")], x - 10, y, 70)
        o.add(f'<circle cx="{x}" cy="{y + 6}" r="62" fill="{pg}" {ol(3)}/>')
        sh = o.rad([(0, "#000", 0), (0.72, "#000", 0), (1, "#000", 0.55)], x, y + 16, 66)
        o.add(f'<circle cx="{x}" cy="{y + 6}" r="62" fill="{sh}"/>')
        o.add(f'<path d="M{x - 52} {y - 20} A60 60 0 0 1 {x + 52} {y - 20}" fill="none" stroke="#000" '
              f'stroke-width="6" opacity="0.35"/>')
        o.vignette()
        name = f"Osikomi1_Go[{i}]"
        files[f"objects/NIKUPASSUP/{safe(name)}.svg"] = o.render()
        nodes.append(obj(name, rect, f"objects/NIKUPASSUP/{safe(name)}.svg", shown=False))
    return {"art": d.render(), "files": files, "nodes": nodes,
            "fields": {"ButtonPassManager": {"Osikomi1_Go": [f"Osikomi1_Go[{i}]" for i in range(4)]}}}


# ----------------------------------------------------------- NIKUPASSOPEN ----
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


def build_nikupassopen():
    d = Doc(700, 1300, seed=1201)
    g = d.vlin([(0, "#0F1026"), (1, "#232B57")], 0, 260)
    d.add(f'<rect width="700" height="280" fill="{g}"/>')
    g = d.vlin([(0, "#1E3026"), (1, "#0E170F")], 260, 1300)
    d.add(f'<rect y="260" width="700" height="1040" fill="{g}"/>')
    hedge(d, 0, 700, 270, 121, h=40)
    d.add(f'<circle cx="110" cy="100" r="50" fill="#F4EBCB" opacity="0.22" filter="{d.blur(12)}"/>')
    # the plinth, seen close: top at y 380, front face 400-920
    d.shadow(360, 930, 330, 26, 0.6, 14)
    gp = d.lin([(0, "#9C9AA8"), (0.5, "#75737F"), (1, "#3A3844")], 50, 380, 650, 930)
    d.add(f'<rect x="50" y="400" width="600" height="530" rx="10" fill="{gp}" {ol(3)}/>')
    # the toes of the sunk paw, just showing above the plinth top
    cp = d.clip('<rect x="0" y="0" width="700" height="386"/>')
    d.add(f'<g clip-path="{cp}"><g transform="translate(115 180) scale(0.67)">')
    paw(d, detail=False)
    d.add("</g></g>")
    d.add(f'<rect x="34" y="372" width="632" height="38" rx="8" fill="{gp}" {ol(3)}/>')
    d.add('<path d="M40 376 H660" stroke="#E0E0EA" stroke-width="2" opacity="0.45"/>')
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
    m.grass_tufts(d, 920, 1060, 123, 200)
    finish(d)
    nodes = [label("T08_ja", (140, 500, 420, 50), "ララの耳あそび", 30, CHALK),
             label("T08_en", (140, 500, 420, 50), "Lala's Ear Game", 30, CHALK)]
    return {"art": d.render(), "nodes": nodes}


# ------------------------------------------------------------- LIGHTPASS ----
LP_CENTRES = [(170, 500), (350, 500), (530, 500)]


def wood_surround(d, seed):
    """Bench seat slats seen from above around the box, grass beyond."""
    g = d.vlin([(0, "#1E3026"), (1, "#0E170F")], 0, 1300)
    d.add(f'<rect width="700" height="1300" fill="{g}"/>')
    m.grass_tufts(d, 0, 200, seed, 200)
    for i, y in enumerate(range(150, 1300, 120)):
        gs = d.vlin([(0, "#7A5030"), (1, "#4A2C18")], y, y + 110)
        d.add(f'<rect x="-10" y="{y}" width="720" height="110" rx="6" fill="{gs}" {ol(3)}/>')
        rng = random.Random(seed + i)
        gr = "".join(f"M{f(rng.uniform(-10, 600))} {f(y + rng.uniform(10, 100))}h{f(rng.uniform(60, 200))}" for _ in range(8))
        d.add(f'<path d="{gr}" stroke="#2A180C" stroke-width="1.2" opacity="0.4"/>')
        d.add(f'<path d="M0 {y + 3} H700" stroke="#C89060" stroke-width="2" opacity="0.35"/>')


def lid(d, x, y, w, h, seed=3):
    d.shadow(x + w / 2 + 14, y + h, w * 0.5, 30, 0.6, 16)
    g = d.lin([(0, "#9A6A40"), (0.5, "#7A4E2C"), (1, "#4A2C18")], x, y, x + w, y + h)
    d.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="18" fill="{g}" {ol(3)}/>')
    d.add(f'<rect x="{x + 22}" y="{y + 22}" width="{w - 44}" height="{h - 44}" rx="10" fill="none" stroke="#2A180C" '
          f'stroke-width="3"/><rect x="{x + 24}" y="{y + 25}" width="{w - 44}" height="{h - 44}" rx="10" fill="none" '
          f'stroke="#D8A070" stroke-width="1.5" opacity="0.45"/>')
    rng = random.Random(seed)
    gr = "".join(f"M{f(x + rng.uniform(20, w - 200))} {f(y + rng.uniform(10, h - 10))}q60 {f(rng.uniform(-6, 6))} "
                 f"{f(rng.uniform(120, 200))} 0" for _ in range(22))
    d.add(f'<path d="{gr}" fill="none" stroke="#2A180C" stroke-width="1.2" opacity="0.35"/>')
    d.add(f'<path d="M{x + 16} {y + 4} H{x + w - 16}" stroke="#F0C090" stroke-width="2.5" opacity="0.45"/>')
    for cx in (x + 14, x + w - 14):
        for cy in (y + 14, y + h - 14):
            d.add(f'<circle cx="{cx}" cy="{cy}" r="6" fill="{BRASS}" {ol(1.5)}/>')


def build_lightpass():
    d = Doc(700, 1300, seed=1301)
    wood_surround(d, 1301)
    lid(d, 60, 250, 580, 500)
    # carved vines, a crescent and stars on the lid
    vine = ("M110 330 C170 290 230 370 290 320 S410 290 470 330 S560 370 590 320 "
            "M110 680 C170 720 230 640 290 690 S410 720 470 680 S560 640 590 690")
    d.add(f'<path d="{vine}" fill="none" stroke="#2A180C" stroke-width="4" stroke-linecap="round"/>'
          f'<path d="{vine}" fill="none" stroke="#D8A070" stroke-width="1.5" opacity="0.35" transform="translate(1 2)"/>')
    for lx, ly in ((170, 312), (290, 322), (410, 306), (530, 328), (230, 698), (350, 690), (470, 700)):
        d.add(f'<ellipse cx="{lx}" cy="{ly}" rx="10" ry="5" fill="#2A180C" transform="rotate(-30 {lx} {ly})"/>')
    crescent(d, 350, 620, 16, col="#2A180C", light="#D8A070")
    for sx_, sy_ in ((300, 610), (400, 630)):
        d.add(f'<path d="M{sx_} {sy_ - 7} l2 5 5 2 -5 2 -2 5 -2 -5 -5 -2 5 -2Z" fill="#2A180C"/>')
    # carved hollows with the painted pumpkin buttons (r 75)
    for i, (cx, cy) in enumerate(LP_CENTRES):
        d.add(f'<circle cx="{cx}" cy="{cy}" r="84" fill="#2A180C" opacity="0.7"/>')
        d.add(f'<circle cx="{cx + 1}" cy="{cy + 2}" r="84" fill="none" stroke="#D8A070" stroke-width="1.5" opacity="0.35"/>')
        m.pumpkin(d, cx, cy + 4, 75, 62, cols=LANTERN_COLOURS[i], face="tri", stem=True, outline=3)
    finish(d)
    files = {}
    nodes = [hot((cx - 75, 425, 150, 150), f"ButtonPassManager.APush_Tika4_{i + 1}", "MoveManager.AButton_Pass_Open9")
             for i, (cx, cy) in enumerate(LP_CENTRES)]
    for i, (cx, cy) in enumerate(LP_CENTRES):
        rect = (cx - 110, cy - 110, 220, 220)
        o = obj_doc(rect, seed=1310 + i)
        o.glow(cx, cy, 110, GLOW[i], 0.95, 0.6)
        hi, mid, lo = LANTERN_COLOURS[i]
        m.pumpkin(o, cx, cy + 4, 75, 62, cols=("#FFFBE0", hi, mid), face="tri", lit=True, stem=True, outline=3,
                  eyes=m.lantern_eyes(LANTERN_COLOURS[i]),
                  face_col="#FFF6C8")
        o.glow(cx, cy + 10, 60, "#FFFFFF", 0.3)
        name = f"Tika4_Go[{i}]"
        files[f"objects/LIGHTPASS/{safe(name)}.svg"] = o.render()
        nodes.append(obj(name, rect, f"objects/LIGHTPASS/{safe(name)}.svg", shown=False))
    return {"art": d.render(), "files": files, "nodes": nodes,
            "fields": {"ButtonPassManager": {"Tika4_Go": [f"Tika4_Go[{i}]" for i in range(3)]}}}


# --------------------------------------------------------- LIGHTPASSOPEN ----
def suit(kind, cx, cy, s):
    """Path data of a card suit centred at (cx, cy), about 2 s across."""
    if kind == "heart":
        return (f"M{f(cx)} {f(cy + s)} C{f(cx - s * 1.6)} {f(cy - s * 0.1)} {f(cx - s * 0.8)} {f(cy - s * 1.3)} "
                f"{f(cx)} {f(cy - s * 0.5)} C{f(cx + s * 0.8)} {f(cy - s * 1.3)} {f(cx + s * 1.6)} {f(cy - s * 0.1)} "
                f"{f(cx)} {f(cy + s)}Z")
    if kind == "diamond":
        return f"M{f(cx)} {f(cy - s * 1.1)} L{f(cx + s * 0.75)} {f(cy)} L{f(cx)} {f(cy + s * 1.1)} L{f(cx - s * 0.75)} {f(cy)}Z"
    if kind == "spade":
        return (f"M{f(cx)} {f(cy - s * 1.1)} C{f(cx + s * 1.6)} {f(cy + s * 0.1)} {f(cx + s * 0.8)} {f(cy + s * 1.1)} "
                f"{f(cx + s * 0.1)} {f(cy + s * 0.45)} L{f(cx + s * 0.4)} {f(cy + s * 1.15)} H{f(cx - s * 0.4)} "
                f"L{f(cx - s * 0.1)} {f(cy + s * 0.45)} C{f(cx - s * 0.8)} {f(cy + s * 1.1)} {f(cx - s * 1.6)} "
                f"{f(cy + s * 0.1)} {f(cx)} {f(cy - s * 1.1)}Z")
    # club
    r = s * 0.48
    return (circle_d(cx, cy - s * 0.5, r) + circle_d(cx - s * 0.52, cy + s * 0.12, r) +
            circle_d(cx + s * 0.52, cy + s * 0.12, r) +
            f"M{f(cx - s * 0.12)} {f(cy)} L{f(cx - s * 0.4)} {f(cy + s * 1.15)} H{f(cx + s * 0.4)} L{f(cx + s * 0.12)} {f(cy)}Z")


def wooden_cross(d, x=250, y=420, w=200, h=280):
    """The Latin cross of dark wood with inlays ♥ top, ♦ right, ♠ bottom, ♣ left."""
    aw = 56
    cx = x + w / 2
    ay = y + 60                       # top of the cross-bar
    shape = (f"M{cx - aw / 2} {y} H{cx + aw / 2} V{ay} H{x + w} V{ay + aw} H{cx + aw / 2} V{y + h} H{cx - aw / 2} "
             f"V{ay + aw} H{x} V{ay} H{cx - aw / 2}Z")
    d.shadow(cx + 6, y + 98, w * 0.42, 26, 0.45, 8)
    d.shadow(cx + 6, y + h * 0.6, aw * 0.6, h * 0.38, 0.45, 8)
    g = d.lin([(0, "#5A3A22"), (0.5, "#3B2417"), (1, "#20130A")], x, y, x + w, y + h)
    d.add(f'<path d="{shape}" fill="{g}" {ol(3)}/>')
    d.add(f'<path d="M{cx - aw / 2 + 3} {y + h - 4} V{ay + aw + 2} M{x + 4} {ay + 3} H{cx - aw / 2 + 2} V{y + 3} '
          f'H{cx + aw / 2 - 4}" fill="none" stroke="#C08A5A" stroke-width="2" opacity="0.5"/>')
    rng = random.Random(7)
    gr = "".join(f"M{f(cx - aw / 2 + rng.uniform(6, aw - 6))} {f(y + rng.uniform(4, h - 40))}v{f(rng.uniform(20, 50))}"
                 for _ in range(8))
    gr += "".join(f"M{f(x + rng.uniform(4, w - 40))} {f(ay + rng.uniform(6, aw - 6))}h{f(rng.uniform(15, 40))}"
                  for _ in range(6))
    d.add(f'<path d="{gr}" stroke="#120A04" stroke-width="1.2" opacity="0.5"/>')
    inlay = d.rad([(0, "#F4EBCB"), (1, "#C8B890")], cx, ay, 140)
    for kind, px, py, col in (("heart", cx, y + 30, "#B02A3A"), ("diamond", x + w - 28, ay + aw / 2, "#B02A3A"),
                              ("spade", cx, y + h - 34, "#1A1418"), ("club", x + 28, ay + aw / 2, "#1A1418")):
        d.add(f'<circle cx="{f(px)}" cy="{f(py)}" r="20" fill="{inlay}" {ol(1.5)}/>')
        d.add(f'<path d="{suit(kind, px, py, 11)}" fill="{col}"/>')


def build_lightpassopen():
    d = Doc(700, 1300, seed=1401)
    wood_surround(d, 1401)
    # the box body and its straw-filled interior (80, 380, 540, 380)
    d.shadow(364, 800, 300, 30, 0.6, 16)
    gb = d.lin([(0, "#8A5A34"), (1, "#4A2C18")], 60, 340, 640, 800)
    d.add(f'<rect x="56" y="350" width="588" height="440" rx="16" fill="{gb}" {ol(3)}/>')
    rng = random.Random(27)
    d.add('<path d="' + "".join(f"M{f(rng.uniform(70, 630))} {f(rng.uniform(770, 786))}h{f(rng.uniform(20, 60))}"
                                for _ in range(10)) + '" stroke="#2A180C" stroke-width="1.2" opacity="0.5"/>')
    d.add('<rect x="80" y="380" width="540" height="380" rx="6" fill="#2A180C"/>')
    # the inner walls of the box: the back one lit, the sides in shade, so the straw lies in a real hollow
    d.add(f'<path d="M80 380 H620 L596 414 H104Z" fill="{d.lin([(0, "#7A5030"), (1, "#5A3820")], 0, 380, 0, 414)}"/>')
    d.add('<path d="M80 380 L104 414 V740 L80 760Z" fill="#24140A" opacity="0.9"/>')
    d.add('<path d="M620 380 L596 414 V740 L620 760Z" fill="#3A2414" opacity="0.9"/>')
    straw = d.rad([(0, "#D8B464"), (0.6, "#9E7C36"), (1, "#5A4018")], 330, 540, 320)
    d.add(f'<path d="M104 414 H596 V744 L620 760 H80 L104 744Z" fill="{straw}"/>')
    # the hollow the cross was bedded in
    d.add(f'<ellipse cx="352" cy="566" rx="130" ry="150" fill="#3A2810" opacity="0.55" filter="{d.blur(14)}"/>')
    rng = random.Random(21)
    tones = ["#F2D890", "#E8CC7A", "#C8A04C", "#9A7630", "#6A4E1E", "#4A3414"]
    st = {k: [] for k in tones}
    for _ in range(900):
        x, y = rng.uniform(84, 616), rng.uniform(404, 760)
        a = rng.uniform(-0.9, 0.9) + (math.pi if rng.random() < 0.5 else 0)
        ln = rng.uniform(22, 64)
        bend = rng.uniform(-8, 8)
        st[rng.choice(tones)].append(f"M{f(x)} {f(y)}q{f(math.cos(a) * ln * 0.5)} {f(math.sin(a) * ln * 0.5 + bend)} "
                                     f"{f(math.cos(a) * ln)} {f(math.sin(a) * ln)}")
    cp = d.clip('<path d="M104 414 H596 V744 L620 760 H80 L104 744Z"/>')
    d.add(f'<g clip-path="{cp}">' + "".join(f'<path d="{"".join(v)}" stroke="{k}" stroke-width="{1.4 + 0.3 * (i % 3)}" '
                                             f'opacity="0.75" fill="none" stroke-linecap="round"/>'
                                             for i, (k, v) in enumerate(st.items())) + "</g>")
    # a few straws poking out over the rim
    over = "".join(f"M{f(x)} {f(y0)} q{f(dx * 0.5)} {f(-14)} {f(dx)} {f(-30 - abs(dx) * 0.2)}"
                   for x, y0, dx in ((120, 392, -18), (210, 388, 14), (470, 390, 22), (560, 394, -12), (604, 560, 26),
                                     (96, 620, -24), (330, 770, 10), (420, 772, -16)))
    d.add(f'<path d="{over}" stroke="#E8CC7A" stroke-width="2" fill="none" stroke-linecap="round"/>')
    # the rim of the box, lit along its top edge
    d.add('<rect x="80" y="380" width="540" height="380" rx="6" fill="none" stroke="#1A0E06" stroke-width="3"/>')
    d.add('<path d="M64 356 H636" stroke="#D8A070" stroke-width="2" opacity="0.5"/>')
    # the lid tilted back (60, 150, 580, 200): its inner face of three boards with battens, and the backs of the
    # three pumpkin buttons of its outer face, each held by a brass spring plate
    lid = "M70 352 L90 160 H610 L630 352Z"
    d.add(f'<path d="{lid}" fill="{d.lin([(0, "#5A3A22"), (1, "#3B2417")], 0, 160, 0, 352)}" {ol(3)}/>')
    lcp = d.clip(f'<path d="{lid}"/>')
    boards = "".join(f"M{f(90 - k * 20 / 3)} {f(160 + k * 64)} H{f(610 + k * 20 / 3)}" for k in (1, 2))
    d.add(f'<path d="{boards}" stroke="#1E1008" stroke-width="3" clip-path="{lcp}"/>')
    grain = "".join(f"M{f(rng.uniform(100, 560))} {f(rng.uniform(170, 340))}h{f(rng.uniform(40, 120))}" for _ in range(26))
    d.add(f'<path d="{grain}" stroke="#24140A" stroke-width="1.2" opacity="0.45" clip-path="{lcp}"/>')
    d.add('<path d="M104 336 L118 180 H582 L596 336Z" fill="none" stroke="#2A180C" stroke-width="3"/>')
    for bx in (150, 550):
        d.add(f'<path d="M{bx - 14} 176 H{bx + 14} L{bx + 16} 338 H{bx - 16} Z" fill="#4E3220" {ol(1.5)}/>')
    for k, bx in enumerate((230, 350, 470)):
        d.add(f'<ellipse cx="{bx}" cy="256" rx="46" ry="36" fill="#2E1C10" {ol(2)}/>')
        d.add(f'<ellipse cx="{bx}" cy="256" rx="30" ry="23" fill="{d.lin([(0, "#8A6A40"), (1, "#4A3420")], 0, 230, 0, 280)}"/>')
        d.add(f'<path d="M{bx - 40} 256 H{bx + 40}" stroke="{BRASS}" stroke-width="6" stroke-linecap="round"/>')
        d.add(f'<path d="M{bx - 40} 254 H{bx + 40}" stroke="{BRASS_HI}" stroke-width="1.5" opacity="0.7"/>')
        for sx in (-40, 40):
            d.add(f'<circle cx="{bx + sx}" cy="256" r="4" fill="{BRASS_HI}" {ol(1)}/>')
        d.add(f'<path d="M{bx - 10} 246 q10 -8 20 0 q-10 8 -20 0" fill="none" stroke="#1E1008" stroke-width="1.5"/>')
    d.add('<path d="M92 162 H608" stroke="#D8A070" stroke-width="2" opacity="0.45"/>')
    # the lid's stay: a little chain from the lid to the box's side
    chain = "".join(f'<ellipse cx="{f(622 + k * 2.2)}" cy="{f(244 + k * 14)}" rx="{4 if k % 2 else 2.2}" ry="6" '
                    f'fill="none" stroke="#8A8A9A" stroke-width="2"/>' for k in range(8))
    d.add(chain)
    for hx in (170, 530):
        d.add(f'<rect x="{hx - 24}" y="340" width="48" height="22" rx="3" fill="{BRASS}" {ol(1.5)}/>')
        d.add(f'<path d="M{hx - 22} 351 H{hx + 22}" stroke="#6A4E1E" stroke-width="2"/>')
        for sx in (-14, 14):
            d.add(f'<circle cx="{hx + sx}" cy="345" r="2" fill="#6A4E1E"/>')
    finish(d)
    o = obj_doc((240, 410, 220, 300), seed=1410)
    wooden_cross(o)
    files = {"objects/LIGHTPASSOPEN/Item7_Ari.svg": o.render()}
    nodes = [obj("Item7_Ari", (240, 410, 220, 300), "objects/LIGHTPASSOPEN/Item7_Ari.svg",
                 button=["ItemManager.APush_Item7Get"])]
    return {"art": d.render(), "files": files, "nodes": nodes,
            "fields": {"ItemManager": {"Item7_Ari": "Item7_Ari"}}}


BUILDERS = {"HUNSUI": build_hunsui, "BENTI2": build_benti2, "LIGHTPASS": build_lightpass,
            "LIGHTPASSOPEN": build_lightpassopen, "NIKUPASS": build_nikupass, "NIKUPASSUP": build_nikupassup,
            "NIKUPASSOPEN": build_nikupassopen}
