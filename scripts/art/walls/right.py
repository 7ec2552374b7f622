"""WALL_RIGHT: east wall with the curtained window, the dresser (tea tin, oil lamp, cat picture) and the
round writing table."""
import math
import random

from kits.walls import *  # noqa: F401,F403
from objects import place
from objects import cat_picture, chair, dresser, oil_lamp, tea_tin, writing_table
from objects import hall_window as window

SEED = 202
PANES = window.PANES
# the dresser, the tea tin standing on it and the cat picture above, in the frame of the tin's close-up "KAN" at a
# quarter of its size; the dresser's top shows a sliver deep from here
KAN_SCALE = 0.25
DRESSER_AT = (422.5, 257.5)
DRESSER_TOP = 32
TIN_AT = (DRESSER_AT[0], DRESSER_AT[1] + (dresser.on_top(tea_tin.FOOT, DRESSER_TOP) - tea_tin.FOOT) * KAN_SCALE)
CAT_AT = tuple(d + c * KAN_SCALE for d, c in zip(DRESSER_AT, cat_picture.ON_DRESSER))
LAMP_AT = (600, 350)
KAN_PART = (462, 345, 125, 125)
KAN_HOT = (455, 345, 125, 135)


def pieces(variant=0, tin_open=False, **table):
    """(defs, body) of every object on the wall, back to front."""
    s = KAN_SCALE
    return [place(window.draw(variant=variant), 0, 0, 1.0, "win_"),
            place(cat_picture.draw(distance=s), *CAT_AT, s, "cat_"),
            place(dresser.draw(top=DRESSER_TOP, distance=s), *DRESSER_AT, s, "dr_"),
            place(tea_tin.draw(lid="off" if tin_open else "shut", distance=s), *TIN_AT, s, "tin_"),
            place(oil_lamp.draw(), *LAMP_AT, 1.0, "lamp_"),
            place(chair.draw(distance=CHAIR_AT[2]), *CHAIR_AT, "ch_"),
            writing_table_art(**table)]


def defs(variant=0, tin_open=False, **table):
    return "\n".join([common_defs(SEED), wall_defs(), floor_defs(),
                      lin("moonFloor", [(0, "#AFC0F0", 0.16), (1, "#AFC0F0", 0)])]
                     + [d for d, _ in pieces(variant, tin_open, **table)])


# the writing table with its things, drawn by objects.writing_table in the frame of its close-up "TABEL": where that
# frame lands on the wall, its scale, how much flatter its top looks from here, and where its feet stand (frame y)
TABLE_AT = (211.8, 633.3, 0.2202)
TABLE_TILT = 0.62
TABLE_FLOOR = 1484


def table_rect(x, y, w, h, stands_at):
    """A rectangle of the table's frame (around something standing at frame y `stands_at`) on the wall, rounded out."""
    tx, ty, s = TABLE_AT
    dy = (stands_at - writing_table.CENTRE[1]) * (TABLE_TILT - 1)
    x0, y0 = math.floor(tx + x * s), math.floor(ty + (y + dy) * s)
    return (x0, y0, math.ceil(tx + (x + w) * s) - x0, math.ceil(ty + (y + dy + h) * s) - y0)


# the writing table's things that change: the vessel filled with milk, the cross in the box lid, the drawer pulled out
TABLE_MILK_PART = table_rect(280, 140, 150, 460, writing_table.VESSEL_BASE)
TABLE_BOX_PART = table_rect(680, 260, 500, 640, writing_table.BOX_BASE)


def chair_at():
    """The chair's frame ("TABEL2") placed as the table's, its feet moved as the flatter table top moves them."""
    tx, ty, s = TABLE_AT
    cx, cy, cs = chair.TABLE
    k = s / cs
    feet = (chair.FEET - cy) / cs
    dy = (feet - writing_table.CENTRE[1]) * (TABLE_TILT - 1) * s
    return (tx - cx * k, ty - cy * k + dy, k)


CHAIR_AT = chair_at()


def writing_table_art(milk=False, cross=False, drawer=False):
    tx, ty, s = TABLE_AT
    piece = writing_table.draw(milk=milk, cross=cross, drawer=drawer, distance=s, tilt=TABLE_TILT, floor_y=TABLE_FLOOR)
    return place(piece, tx, ty, s, "wt_")


def body(variant=0, tin_open=False, **table):
    rng = random.Random(SEED)
    objs = [b for _, b in pieces(variant, tin_open, **table)]
    lights = [(625, 395, 100), (234, 715, 50)]
    moon_patch = (f'<polygon points="{pts([(88, 712), (250, 712), (330, 860), (120, 860)])}" fill="url(#moonFloor)" '
                  f'filter="url(#b8)"/>')
    out = [wallpaper(lights), cornice(),
           dado_and_wainscot([(6, 114), (120, 222), (228, 330), (336, 438), (444, 546), (552, 694)]),
           floor(rng, reflections=[(625, 0.14, 45), (234, 0.10, 35)], extra=moon_patch + floor_details(random.Random(SEED + 90), [(545, 730, 170, 18, 0.3)])
                 + oval_rug(335, 930, 265, 66)), side_ao(),
           objs[0], objs[1], objs[2], objs[3],
           glow(LAMP_AT[0] + oil_lamp.FLAME[0], LAMP_AT[1] + oil_lamp.FLAME[1], 200, "glowSoft", 1.0), objs[4],
           objs[5], objs[6],
           finish()]
    return "\n".join(out)


def mado_picture(variant):
    x, y, w, h = PANES
    return crop_doc(x, y, w, h, defs(variant), body(variant))


def kan_part():
    x, y, w, h = KAN_PART
    return crop_doc(x, y, w, h, defs(tin_open=True), body(0, tin_open=True))


# what each solved state of the writing table repaints on the wall, and when it shows
TABLE_PARTS = [
    ("table_milk", TABLE_MILK_PART, dict(milk=True), "ItemManager.tama2_In == 1"),
    ("table_cross", TABLE_BOX_PART, dict(cross=True), "ItemManager.tama3_In == 1 && MoveManager.t10open != 1"),
    ("table_box_open", TABLE_BOX_PART, dict(cross=True, drawer=True), "MoveManager.t10open == 1"),
]


def table_part(name):
    _, rect, kw, _ = next(p for p in TABLE_PARTS if p[0] == name)
    return crop_doc(*rect, defs(**kw), body(0, **kw))
