"""Views "KAN", "TABEL2", "TABEL", "KUKI": the tea tin, the writing table and the glass vessel."""

from kits.front import AMBER, MOON, WALNUT, blur, floor, glow, grain, lin, vignette, wainscot, wallpaper
from objects import place
from objects import cat_picture, chair, dresser, note, tea_tin, vessel, writing_table
from objects.doily import doily

# ------------------------------------------------------------------ KAN

def placed(doc, piece, x, y, scale, prefix):
    defs, body = place(piece, x, y, scale, prefix)
    doc.define(prefix + "defs", defs)
    return body


KAN0_RECT = (180, 270, 340, 100)
KAN1_RECT = (140, 150, 520, 240)
KAN2_RECT = (140, 150, 520, 630)
ITEM4_RECT = (280, 300, 140, 110)


# the cat picture above the dresser, its lower left corner showing at the top right
CAT_AT = cat_picture.ON_DRESSER


def kan_room(doc):
    out = [wallpaper(doc, 0, 0, 700, 900, light_x=640, light_y=200, scale=1.3, ident="wpk"),
           glow(doc, 650, 200, 330, AMBER, 0.45, ident="kan_lamp"),
           glow(doc, 650, 200, 560, AMBER, 0.15, ident="kan_lamp_wide"),
           placed(doc, cat_picture.draw(), *CAT_AT, 1.0, "cat_"),
           placed(doc, dresser.draw(), 0, 0, 1.0, "dr_")]
    return "".join(out)


def kan_scene(doc, lid="shut"):
    return kan_room(doc) + placed(doc, tea_tin.draw(lid=lid), 0, 0, 1.0, "tin_") + vignette(doc)


def kan_base(doc):
    return kan_scene(doc, "shut")


def kan0(doc):
    """kan[0]: the lid raised a little with a dark gap, the moon coin standing in the slot."""
    return kan_scene(doc, "raised")


def kan1(doc):
    return kan_scene(doc, "tilted")


def kan2(doc):
    return kan_scene(doc, "off")


# the note standing in the opened tin, its front to the room: (x, y, scale) of its drawing, and its lean
NOTE_AT = (350, 338, 0.45)
NOTE_LEAN = -8


def item4_note(doc):
    """The note (objects.note) standing in the open tin, its lower edge hidden behind the front rim."""
    cid = doc.define("clip_note", f'<clipPath id="clip_note"><path d="M270,290 L430,290 L430,360 A150,20 0 0 1 270,360 Z"/></clipPath>')
    x, y, s = NOTE_AT
    sheet = placed(doc, note.draw(distance=s / note.SCALE), x, y, s, "note_")
    return (f'<g clip-path="{cid}"><g transform="rotate({NOTE_LEAN} 350 360)">{sheet}</g></g>'
            + glow(doc, 350, 340, 70, MOON, 0.25, ident="note_glow"))


# ------------------------------------------------------------------ TABEL2

# the writing table seen whole: its frame ("TABEL") placed at this view's distance
TABLE_IN_TABEL2 = chair.TABLE
TAMA2_2_RECT = (235, 345, 60, 200)
TAMA3_3_RECT = (410, 415, 240, 200)
T2_DRAWER_RECT = (400, 415, 260, 265)
TABLE_FLOOR = 2100                        # where its feet stand, below the close views' bottom edge


def tabel2_scene(doc, milk=False, cross=False, drawer=False):
    out = [wallpaper(doc, 0, 0, 700, 430, light_x=150, light_y=330, ident="wpt2"),
           wainscot(doc, 420, 570, panel_w=200, offset=60, ident="wsc2"),
           floor(doc, 570, vy=300, ident="fl2")]
    # the chair behind the table, on the right
    out.append(placed(doc, chair.draw(), 0, 0, 1.0, "ch_"))
    out.append(glow(doc, 155, 400, 300, AMBER, 0.25, ident="t2_warm"))
    x, y, s = TABLE_IN_TABEL2
    table = writing_table.draw(milk=milk, cross=cross, drawer=drawer, distance=s, floor_y=TABLE_FLOOR)
    out.append(placed(doc, table, x, y, s, "wt_"))
    out.append(vignette(doc))
    return "".join(out)


def tabel2_base(doc):
    return tabel2_scene(doc)


def tabel2_milk(doc):
    return tabel2_scene(doc, milk=True)


def tabel2_cross(doc):
    return tabel2_scene(doc, cross=True)


def tabel2_drawer(doc):
    return tabel2_scene(doc, cross=True, drawer=True)


# ------------------------------------------------------------------ TABEL

TAMA2_1_RECT = (280, 150, 140, 430)


def tabel_scene(doc, milk=False):
    out = [wallpaper(doc, 0, 0, 700, 470, light_x=100, light_y=300, scale=1.2, ident="wpt"),
           wainscot(doc, 460, 620, panel_w=240, offset=20, ident="wsct"),
           floor(doc, 620, vy=300, ident="flt")]
    out.append(glow(doc, 100, 330, 420, AMBER, 0.28, ident="t_warm"))
    table = writing_table.draw(milk=milk, floor_y=TABLE_FLOOR)
    out.append(placed(doc, table, 0, 0, 1.0, "wt_"))
    out.append(vignette(doc))
    return "".join(out)


def tabel_base(doc):
    return tabel_scene(doc)


def tabel_milk(doc):
    return tabel_scene(doc, milk=True)


# ------------------------------------------------------------------ KUKI

TAMA2_0_RECT = (200, 70, 300, 840)


def kuki_base(doc):
    out = [wallpaper(doc, 0, 0, 700, 900, light_x=-40, light_y=500, scale=1.8, ident="wpku")]
    out.append(f'<rect x="0" y="0" width="700" height="900" fill="#120814" opacity="0.35"/>')
    out.append(glow(doc, -20, 520, 520, AMBER, 0.35, ident="ku_warm"))
    top = lin(doc, "ku_top", [(0, "#4A2C18", 1), (0.3, WALNUT, 1), (1, "#3B2417", 1)])
    out.append(f'<rect x="0" y="880" width="700" height="420" fill="{top}"/>')
    out.append(grain(doc, 0, 880, 700, 420, seed=64, opacity=0.35, freq="0.006 0.06"))
    out.append(f'<line x1="0" y1="882" x2="700" y2="882" stroke="{AMBER}" stroke-width="2" opacity="0.4"/>')
    out.append(doily(doc, 350, 950, 330, 50))
    # a dark backdrop behind the glass so its faint outlines read
    out.append(f'<ellipse cx="350" cy="480" rx="220" ry="420" fill="#0A0610" opacity="0.35" filter="{blur(doc, 40)}"/>')
    out.append(kuki_vessel(doc))
    out.append(vignette(doc))
    return "".join(out)


def kuki_vessel(doc, milk=False):
    return placed(doc, vessel.draw(milk=milk), 0, 0, 1.0, "vs_")


def kuki_milk(doc):
    """The milk poured in: the vessel repainted filled over the close-up (its glass lets the backdrop through)."""
    return kuki_vessel(doc, milk=True)
