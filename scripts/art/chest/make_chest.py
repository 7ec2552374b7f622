#!/usr/bin/env python3
"""Writes the art, view files and field bindings of the "chest" group.

Views: the two-tier chest in the safe (NIDAN, its two lock panels and opened
states), Myrtle's portrait (YOGORE), the carved mask (MEDAMAPASS...) and the
low chest below it (MEDAMAPASS2, TASIPASS...). The objects themselves are drawn
in objects/ (nidan, portrait, mask, drawer); this file places them, with the
backgrounds, the items lying in them, hot spots and labels.

Run from the repository root:  python3 scripts/art/chest/make_chest.py
Output is deterministic (seeded).
"""

import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path[:0] = [HERE, os.path.dirname(HERE)]  # this group, then the shared svgkit

from kits.chest import (  # noqa: E402
    AMBER, BRASS, BRASS_SH, DARK_WALNUT, OUTLINE, WALNUT, WINE,
    Doc, brass, bevel_panel, glow, grain, mix, n, ol, rrect, shade, shadow, sparkle, texture,
    velvet, vignette, wallpaper,
)
from svgkit import write_text  # noqa: E402
from objects import place  # noqa: E402
import objects.coins as coins  # noqa: E402
from objects.item import laid  # noqa: E402
import objects.binoculars as binoculars  # noqa: E402
import objects.broom as broom  # noqa: E402
import objects.cloth as cloth  # noqa: E402
import objects.drawer as drawer  # noqa: E402
import objects.mask as mask  # noqa: E402
import objects.nidan as nidan  # noqa: E402
import objects.portrait as portrait  # noqa: E402
import objects.safe as safe  # noqa: E402
import objects.sideboard_face as sideboard_face  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", ".."))
CONTENT = os.path.join(ROOT, "content")

W, H = 700, 1300

WRITTEN = []


def write(rel, text):
    write_text(os.path.join(CONTENT, rel), text)
    WRITTEN.append(rel)


def dump(obj):
    """JSON with an indented tree but short lists (rects, calls) on one line."""
    import re
    text = json.dumps(obj, ensure_ascii=False, indent=2)
    return re.sub(r"\[[^\[\]{}]*\]", lambda m: re.sub(r"\s*\n\s*", " ", m.group(0)).replace("[ ", "[").replace(" ]", "]"), text) + "\n"


def write_view_art(view, doc):
    write("art/views/%s.svg" % view, doc.svg())


def write_object(view, name, rect, build, seed=7):
    """An object drawn in view coordinates and cropped to its node rect."""
    x, y, w, h = rect
    d = Doc(w, h, seed=seed)
    build(d)
    write("art/objects/%s/%s.svg" % (view, file_name(name)), d.svg(origin=(x, y)))
    return "objects/%s/%s.svg" % (view, file_name(name))


def file_name(name):
    return name.replace("[", "_").replace("]", "").replace("#", "_")


# =============================================================================
# NIDAN: the two-tier chest
# =============================================================================

# the chest's two doors on "NIDAN", each repainted open once its lock is solved
NIDAN_UPPER_PART = (140, 150, 420, 340)
NIDAN_LOWER_PART = (140, 512, 420, 340)
# what the lock views see of the other door, repainted once that one is open
NIDAN1_LOWER_PART = (30, 740, 640, 260)
NIDAN2_UPPER_PART = (30, 0, 640, 150)
# the beads and knobs of the lock views (where their buttons are)
V_BEADS = [nidan.close_pt(nidan.UPPER_AT, p) for p in nidan.BEAD_PTS]
V_MOON, V_SUN = nidan.close_pt(nidan.LOWER_AT, nidan.MOON_PT), nidan.close_pt(nidan.LOWER_AT, nidan.SUN_PT)


def nidan_art(d, upper_open=False, lower_open=False, at=(0, 0), scale=1.0):
    """The chest standing in the safe, seen whole ("NIDAN") or closer, from `at` at `scale` (its lock views)."""
    put(d, safe.lower_shelf(floor_y=at[1] + 905 * scale), prefix="sf")
    put(d, nidan.draw(upper_open=upper_open, lower_open=lower_open, distance=scale), at[0], at[1], scale, prefix="ch")
    d.add(vignette(d))


def nidan_part(view, name, rect, cond, **art):
    img = write_object(view, name, rect, lambda o: nidan_art(o, **art), seed=101)
    return {"name": "%s#%s" % (name, view), "rect": list(rect), "image": img, "shownWhen": cond}


UPPER_OPENED = "MoveManager.t4open == 1"


def pickup(view, name, item, lying, ats, part, cond):
    """The node of an item lying in an opened part of `view` until it is picked up: its drawing where `lying` =
    ((x, y, scale), rect) says in a frame that `ats` place into the view, within `part`, the region the opening
    repaints (beyond it the view shows the shut drawing)."""
    rect, (defs, body) = laid(item, lying, *ats, within=part)

    def build(dd):
        dd.define(name + "defs", defs)
        dd.add(body)
    return {"name": "%s#%s" % (name, view), "partOf": name, "rect": list(rect),
            "image": write_object(view, name, rect, build), "shownWhen": cond}


def cloth_in_chest(view, part, at=(0, 0), scale=1.0):
    """The cloth in the open upper compartment of the chest drawn from `at` at `scale` (see nidan_art)."""
    return pickup(view, "Item5_Ari", cloth, cloth.IN_CHEST, ((at[0], at[1], scale),), part, UPPER_OPENED)
LOWER_OPENED = "MoveManager.t6open == 1"


def view_nidan():
    d = Doc(W, H, seed=101)
    nidan_art(d)
    write_view_art("NIDAN", d)
    return {"view": "NIDAN", "art": "views/NIDAN.svg", "nodes": [
        nidan_part("NIDAN", "upper_open", NIDAN_UPPER_PART, UPPER_OPENED, upper_open=True),
        nidan_part("NIDAN", "lower_open", NIDAN_LOWER_PART, LOWER_OPENED, lower_open=True),
        cloth_in_chest("NIDAN", NIDAN_UPPER_PART),
        {"rect": [140, 150, 420, 340], "button": ["MoveManager.AANidan1"]},
        {"rect": [140, 510, 420, 340], "button": ["MoveManager.AANidan2"]},
    ]}


def upper_view(view, upper_open):
    """"NIDAN1" / "NIDAN1OPEN": the upper door seen close, the lower one below it as the game has it."""
    d = Doc(W, H, seed=111)
    art = dict(upper_open=upper_open, at=nidan.UPPER_AT, scale=nidan.CLOSE_SCALE)
    nidan_art(d, **art)
    write_view_art(view, d)
    return [nidan_part(view, "lower_open", NIDAN1_LOWER_PART, LOWER_OPENED, lower_open=True, **art)]


def lower_view(view, lower_open):
    """"NIDAN2" / "NIDAN2OPEN": the lower door seen close, the upper one above it as the game has it."""
    d = Doc(W, H, seed=131)
    art = dict(lower_open=lower_open, at=nidan.LOWER_AT, scale=nidan.CLOSE_SCALE)
    nidan_art(d, **art)
    write_view_art(view, d)
    return [nidan_part(view, "upper_open", NIDAN2_UPPER_PART, UPPER_OPENED, upper_open=True, **art),
            cloth_in_chest(view, NIDAN2_UPPER_PART, nidan.LOWER_AT, nidan.CLOSE_SCALE)]


def view_nidan1():
    nodes = upper_view("NIDAN1", False)
    for k in range(4):
        x = 80 + 140 * k
        nodes.append({"rect": [x, 420, 120, 120],
                      "button": ["ButtonPassManager.APush_Tika2_%d" % (k + 1), "MoveManager.AButton_Pass_Open4"]})
    for k, (cx, cy) in enumerate(V_BEADS):
        rect = [round(cx - 90), round(cy - 90), 180, 180]
        img = write_object("NIDAN1", "Tika2_Go[%d]" % k, rect,
                           lambda dd, k=k: put(dd, nidan.bead_glow(k), *nidan.UPPER_AT, nidan.CLOSE_SCALE, prefix="ring"))
        nodes.append({"name": "Tika2_Go[%d]" % k, "rect": rect, "image": img, "shown": False})
    return {"view": "NIDAN1", "art": "views/NIDAN1.svg", "nodes": nodes}




def view_nidan1open():
    nodes = upper_view("NIDAN1OPEN", True)
    rect = list(cloth.PICKUP[1])
    img = write_object("NIDAN1OPEN", "Item5_Ari", rect, lambda dd: put(dd, cloth.draw(distance=cloth.AT[2] / cloth.SCALE), *cloth.AT, prefix="cl"))
    return {"view": "NIDAN1OPEN", "art": "views/NIDAN1OPEN.svg", "nodes": nodes + [
        {"name": "Item5_Ari", "rect": rect, "image": img, "button": ["ItemManager.APush_Item5Get"]},
    ]}


def view_nidan2():
    nodes = lower_view("NIDAN2", False)
    nodes += [
        {"rect": [150, 400, 160, 160],
         "button": ["ButtonPassManager.APush_Tika3_1", "MoveManager.AButton_Pass_Open6"]},
        {"rect": [390, 400, 160, 160],
         "button": ["ButtonPassManager.APush_Tika3_2", "MoveManager.AButton_Pass_Open6"]},
    ]
    for k, (cx, cy) in enumerate([V_MOON, V_SUN]):
        rect = [round(cx - 120), round(cy - 120), 240, 240]
        img = write_object("NIDAN2", "Tika3_Go[%d]" % k, rect,
                           lambda dd, k=k: put(dd, nidan.knob_glow(k), *nidan.LOWER_AT, nidan.CLOSE_SCALE, prefix="ring"))
        nodes.append({"name": "Tika3_Go[%d]" % k, "rect": rect, "image": img, "shown": False})
    return {"view": "NIDAN2", "art": "views/NIDAN2.svg", "nodes": nodes}


def sun_coin(d, cx, cy, r):
    """The gold sun coin lying tilted on the cushion, its face r across."""
    s = r / (coins.R * coins.CLOSE)
    defs, body = place(coins.draw("sun", tilt=0.86, distance=s), cx, cy, s, prefix="coin_")
    d.defs["sun_coin"] = defs
    return body


def view_nidan2open():
    nodes = lower_view("NIDAN2OPEN", True)
    rect = [190, 450, 120, 120]
    img = write_object("NIDAN2OPEN", "Item3_Ari", rect, lambda dd: dd.add(sun_coin(dd, 250, 508, 46)))
    return {"view": "NIDAN2OPEN", "art": "views/NIDAN2OPEN.svg", "nodes": nodes + [
        {"name": "Item3_Ari", "rect": rect, "image": img, "button": ["ItemManager.APush_Item3Get"]},
    ]}


# =============================================================================
# YOGORE: Myrtle's portrait
# =============================================================================

def yogore_art(d, cleaned=False):
    d.add(wallpaper(d, 0, 0, W, 880, lamp=(40, 60)))
    put(d, sideboard_face.top(y0=870), prefix="tp")
    put(d, portrait.draw(cleaned=cleaned), prefix="pt")
    d.add(glow(d, 40, 40, 420, AMBER, 0.2))
    d.add(vignette(d))


def view_yogore():
    d = Doc(W, H, seed=151)
    yogore_art(d)
    write_view_art("YOGORE", d)
    img = write_object("YOGORE", "Tama1_Go[0]", list(portrait.CANVAS), lambda dd: yogore_art(dd, cleaned=True), seed=151)
    lab = {"size": 24, "font": "serif", "color": "#3B2417", "align": "center", "valign": "middle", "effect": "engraved"}
    return {"view": "YOGORE", "art": "views/YOGORE.svg", "nodes": [
        {"rect": list(portrait.CANVAS), "button": ["ItemManager.AYogore_ari"]},
        {"name": "Tama1_Go[0]", "rect": list(portrait.CANVAS), "image": img, "shown": False},
        {"name": "T04_ja", "rect": list(portrait.PLAQUE_TEXT), "label": dict(lab, text="ミルテ　1302")},
        {"name": "T04_en", "rect": list(portrait.PLAQUE_TEXT), "label": dict(lab, text="MYRTLE 1302")},
    ]}


# =============================================================================
# MEDAMAPASS: the carved mask
# =============================================================================

def picture_svg(piece):
    """A picture file holding an object's piece alone, in its own frame."""
    d = Doc(*piece.size)
    put(d, piece, prefix="")
    return d.svg()


def put(d, piece, x=0, y=0, s=1.0, prefix="p"):
    """Draws an object's piece into the view at (x, y), scaled by s, its ids prefixed."""
    defs, body = place(piece, x, y, s, prefix)
    d.define(prefix + "defs", defs)
    d.add(body)


def low_chest_below_mask():
    """(x, y, scale) of the frame of "MEDAMAPASS2" (the low chest's) on "MEDAMAPASS": the inverse of where
    "MEDAMAPASS2" shows the mask."""
    k = 1 / M2_MASK_SCALE
    return (-M2_MASK_AT[0] * k, -M2_MASK_AT[1] * k, k)


# what "MEDAMAPASS" sees of the low chest's drawer, repainted once it is pulled out
MEDAMAPASS_DRAWER_PART = (100, 900, 500, 400)


def medamapass_art(d, eyes=1, drawer_out=False):
    put(d, sideboard_face.face(seed=301), prefix="wl")
    put(d, mask.draw(eyes=eyes), prefix="mk")
    # the low chest below, as "MEDAMAPASS2" shows it
    x, y, k = low_chest_below_mask()
    d.add(shadow(d, 350, y + 300 * k + 10, 330, 16, 0.5, 10))
    put(d, drawer.draw(opened=drawer_out, distance=k), x, y, k, prefix="dr")
    d.add(vignette(d))


def view_medamapass():
    d = Doc(W, H, seed=161)
    medamapass_art(d)
    write_view_art("MEDAMAPASS", d)
    ex, ey = mask.eye_centre(1)
    rect = [int(ex - 50), int(ey - 50), 100, 100]
    img = write_object("MEDAMAPASS", "Tama6_Go[0]", rect, lambda dd: medamapass_art(dd, eyes=2), seed=161)
    dr = write_object("MEDAMAPASS", "drawer_open", MEDAMAPASS_DRAWER_PART, lambda dd: medamapass_art(dd, drawer_out=True), seed=161)
    return {"view": "MEDAMAPASS", "art": "views/MEDAMAPASS.svg", "nodes": [
        {"rect": [120, 140, 460, 600], "button": ["MoveManager.AAAMedamapassup"]},
        {"rect": [390, 300, 120, 120], "button": ["ItemManager.AMedama_ari"]},
        {"name": "Tama6_Go[0]", "rect": rect, "image": img, "shown": False},
        {"name": "drawer_open#MEDAMAPASS", "rect": list(MEDAMAPASS_DRAWER_PART), "image": dr, "shownWhen": "MoveManager.t16open == 1"},
    ]}


# the mask on "MEDAMAPASSUP", seen from closer: its centre at (350, 510)
UP_SCALE = 1.5
UP_AT = (350 - mask.CENTRE[0] * UP_SCALE, 510 - mask.CENTRE[1] * UP_SCALE)


def medamapassup_art(d, eyes=1):
    put(d, sideboard_face.face(seed=302), prefix="wl")
    put(d, mask.draw(eyes=eyes, distance=UP_SCALE), UP_AT[0], UP_AT[1], UP_SCALE, prefix="mk")
    d.add(vignette(d))


def view_medamapassup():
    d = Doc(W, H, seed=171)
    medamapassup_art(d)
    write_view_art("MEDAMAPASSUP", d)
    eye_rect = [410, 330, 180, 180]
    eye_img = write_object("MEDAMAPASSUP", "Tama6_Go[1]", eye_rect, lambda dd: medamapassup_art(dd, eyes=2), seed=171)
    nodes = [
        {"rect": [400, 320, 200, 200], "button": ["ItemManager.AMedama_ari"]},
        {"name": "Tama6_Go[1]", "rect": eye_rect, "image": eye_img, "shown": False, "children": [
            {"rect": [100, 320, 200, 200], "button": ["ButtonPassManager.AAPush_Tika6_1", "MoveManager.AButton_Pass_Open15"]},
            {"rect": [400, 320, 200, 200], "button": ["ButtonPassManager.AAPush_Tika6_2", "MoveManager.AButton_Pass_Open15"]},
        ]},
    ]
    for k, cx in enumerate((200, 500)):
        rect = [cx - 100, 320, 200, 200]
        img = write_object("MEDAMAPASSUP", "Tika6_Go[%d]" % k, rect,
                           lambda dd, cx=cx: put(dd, mask.eyelid(cx, 420, 96), prefix="lid"))
        nodes.append({"name": "Tika6_Go[%d]" % k, "rect": rect, "image": img, "shown": False})
    return {"view": "MEDAMAPASSUP", "art": "views/MEDAMAPASSUP.svg", "nodes": nodes}



def medamapassopen_art(d, eyes=1):
    put(d, sideboard_face.face(seed=303), prefix="wl")
    put(d, mask.draw(eyes=eyes, opened=True), prefix="mk")
    d.add(vignette(d))



def view_medamapassopen():
    d = Doc(W, H, seed=181)
    medamapassopen_art(d)
    write_view_art("MEDAMAPASSOPEN", d)
    ex, ey = mask.swung_eye_centre(1)
    rect = [int(ex - 28), int(ey - 58), 56, 116]
    eye_img = write_object("MEDAMAPASSOPEN", "Tama6_Go[2]", rect, lambda dd: medamapassopen_art(dd, eyes=2), seed=181)
    brect = list(broom.PICKUP[1])
    bimg = write_object("MEDAMAPASSOPEN", "Item11_Ari", brect, lambda dd: put(dd, broom.draw(distance=broom.AT[2] / broom.SCALE), *broom.AT, prefix="br"))
    return {"view": "MEDAMAPASSOPEN", "art": "views/MEDAMAPASSOPEN.svg", "nodes": [
        {"name": "Tama6_Go[2]", "rect": rect, "image": eye_img, "shown": False},
        {"name": "Item11_Ari", "rect": brect, "image": bimg, "button": ["ItemManager.APush_Item11Get"]},
    ]}


# =============================================================================
# MEDAMAPASS2 / TASIPASS: the low chest and its drawer plate
# =============================================================================

# what the low chest's view repaints once the mask swings open and once the drawer is pulled out
MEDAMAPASS2_MASK_PART = (120, 0, 460, 250)
MEDAMAPASS2_DRAWER_PART = (60, 290, 580, 680)
M2_MASK_SCALE = 0.913
M2_MASK_AT = (350 - mask.CENTRE[0] * M2_MASK_SCALE, -64 - mask.CENTRE[1] * M2_MASK_SCALE)


def medamapass2_art(d, mask_away=False, drawer_out=False):
    put(d, sideboard_face.face(seed=304), prefix="wl")
    # the lower half of the mask in its niche above the chest, as "MEDAMAPASS" shows it whole (swung open once the
    # lock of its eyes is solved)
    put(d, mask.draw(eyes=2 if mask_away else 1, opened=mask_away), *M2_MASK_AT, M2_MASK_SCALE, prefix="mk")
    d.add('<path d="M300 200 C320 236 380 236 400 200" fill="%s" %s/>' % (WALNUT, ol(2.5)))
    floor = d.lin([(0, DARK_WALNUT), (1, "#140B06")])
    d.add('<rect x="0" y="800" width="700" height="500" fill="%s"/>' % floor)
    d.add(grain(d, 0, 800, 700, 500, opacity=0.3, seed=391))
    d.add('<rect x="0" y="800" width="700" height="30" fill="%s"/>' % d.lin([(0, "#000", 0.5), (1, "#000", 0)]))
    put(d, drawer.draw(opened=drawer_out), prefix="dr")
    d.add(glow(d, 60, 60, 560, AMBER, 0.18))
    d.add(vignette(d))


def view_medamapass2():
    d = Doc(W, H, seed=191)
    medamapass2_art(d)
    write_view_art("MEDAMAPASS2", d)
    mk = write_object("MEDAMAPASS2", "mask_open", MEDAMAPASS2_MASK_PART, lambda o: medamapass2_art(o, mask_away=True), seed=191)
    dr = write_object("MEDAMAPASS2", "drawer_open", MEDAMAPASS2_DRAWER_PART, lambda o: medamapass2_art(o, drawer_out=True), seed=191)
    # what lies behind the swung-open mask and in the pulled-out drawer until it is picked up
    pickups = [
        pickup("MEDAMAPASS2", "Item11_Ari", broom, (broom.AT, broom.PICKUP[1]), ((*M2_MASK_AT, M2_MASK_SCALE),),
               MEDAMAPASS2_MASK_PART, "MoveManager.t15open == 1"),
        pickup("MEDAMAPASS2", "Item15_Ari", binoculars, binoculars.IN_CHEST, (), MEDAMAPASS2_DRAWER_PART,
               "MoveManager.t16open == 1")]
    return {"view": "MEDAMAPASS2", "art": "views/MEDAMAPASS2.svg", "nodes": [
        {"name": "mask_open#MEDAMAPASS2", "rect": list(MEDAMAPASS2_MASK_PART), "image": mk, "shownWhen": "MoveManager.t15open == 1"},
        {"name": "drawer_open#MEDAMAPASS2", "rect": list(MEDAMAPASS2_DRAWER_PART), "image": dr, "shownWhen": "MoveManager.t16open == 1"},
    ] + pickups + [
        {"rect": [170, 450, 360, 190], "button": ["MoveManager.AAAATasipass"]},
    ]}


def lang_label(id_, rect, ja, en, size):
    lab = {"size": size, "font": "serif", "color": "#0C0704", "align": "center", "valign": "middle", "effect": "engraved"}
    return [{"name": "%s_ja" % id_, "rect": rect, "label": dict(lab, text=ja)},
            {"name": "%s_en" % id_, "rect": rect, "label": dict(lab, text=en)}]


def tasipass_art(d, digits=drawer.SHUT_DIGITS):
    put(d, sideboard_face.drawer_face(), prefix="df")
    put(d, drawer.front(digits=digits), prefix="fr")
    d.add(vignette(d))


# the wheels of "TASIPASS", repainted with the code they were turned to once the drawer opens
TASIPASS_WHEELS_PART = (drawer.WINDOW[0] - 6, drawer.WINDOW[1] - 6, drawer.WINDOW[2] + 12, drawer.WINDOW[3] + 12)


def view_tasipass():
    d = Doc(W, H, seed=201)
    tasipass_art(d)
    write_view_art("TASIPASS", d)
    img = write_object("TASIPASS", "wheels_open", TASIPASS_WHEELS_PART,
                       lambda o: tasipass_art(o, digits=drawer.SOLVED_DIGITS), seed=201)
    nodes = [{"name": "wheels_open#TASIPASS", "rect": list(TASIPASS_WHEELS_PART), "image": img,
              "shownWhen": "MoveManager.t16open == 1"},
             {"rect": [120, 530, 460, 190], "button": ["MoveManager.AAAATasipassup"]}]
    nodes += lang_label("T06a", list(drawer.LABEL), "ミルテ　＋　かぼちゃ　＝", "MYRTLE + PUMPKIN =", 32)
    return {"view": "TASIPASS", "art": "views/TASIPASS.svg", "nodes": nodes}


def view_tasipassup():
    d = Doc(W, H, seed=211)
    put(d, sideboard_face.drawer_face(), prefix="df")
    # the same front seen closer, its wheels' slots empty: the wheels are the pictures laid in them
    put(d, drawer.front(digits=None, distance=drawer.UP_SCALE), *drawer.UP_AT, drawer.UP_SCALE, prefix="fr")
    d.add(vignette(d))
    write_view_art("TASIPASSUP", d)
    for k in range(5):
        write("art/pictures/Change5_Sp/%d.svg" % k, picture_svg(drawer.dial(k, seed=421 + k)))
    nodes = []
    for k in range(4):
        nodes.append({"name": "Change5_Go[%d]" % k, "rect": [90 + 135 * k, 420, 115, 190], "image": "pictures/Change5_Sp/0.svg"})
    for k in range(4):
        nodes.append({"rect": [85 + 135 * k, 410, 125, 210],
                      "button": ["ButtonPassManager.AAPush_Change5_%d" % (k + 1), "MoveManager.AButton_Pass_Open16"]})
    nodes += lang_label("T06b", drawer.up_rect(drawer.LABEL), "ミルテ　＋　かぼちゃ　＝", "MYRTLE + PUMPKIN =", 40)
    return {"view": "TASIPASSUP", "art": "views/TASIPASSUP.svg", "nodes": nodes}



# the opera glasses lying in the pulled-out drawer: (x, y, scale) of their drawing
BINOCULARS_AT = (347.4, 594.6, 1.2)


def view_tasipassopen():
    d = Doc(W, H, seed=221)
    put(d, drawer.pulled_out(), prefix="po")
    d.add(vignette(d))
    write_view_art("TASIPASSOPEN", d)
    rect = [190, 470, 320, 220]
    img = write_object("TASIPASSOPEN", "Item15_Ari", rect, lambda dd: put(dd, binoculars.draw(distance=BINOCULARS_AT[2] / binoculars.SCALE), *BINOCULARS_AT, prefix="bi"))
    return {"view": "TASIPASSOPEN", "art": "views/TASIPASSOPEN.svg", "nodes": [
        {"name": "Item15_Ari", "rect": rect, "image": img, "button": ["ItemManager.APush_Item15Get"]},
    ]}


# =============================================================================
# main
# =============================================================================

def fields():
    return {
        "ButtonPassManager": {
            "Tika2_Go": ["Tika2_Go[%d]" % k for k in range(4)],
            "Tika3_Go": ["Tika3_Go[%d]" % k for k in range(2)],
            "Tika6_Go": ["Tika6_Go[%d]" % k for k in range(2)],
            "Change5_Go": ["Change5_Go[%d]" % k for k in range(4)],
            "Change5_Sp": ["pictures/Change5_Sp/%d.svg" % k for k in range(5)],
        },
        "ItemManager": {
            "Item3_Ari": "Item3_Ari",
            "Item5_Ari": "Item5_Ari",
            "Item11_Ari": "Item11_Ari",
            "Item15_Ari": "Item15_Ari",
            "partial:Tama1_Go": {"0": "Tama1_Go[0]"},
            "partial:Tama6_Go": {"0": "Tama6_Go[0]", "1": "Tama6_Go[1]", "2": "Tama6_Go[2]"},
        },
    }


def check(views, binding):
    """Consistency checks of what was written; raises on the first problem."""
    names = set()

    def walk(view, nodes):
        for nd in nodes:
            x, y, w, h = nd["rect"]
            if nd.get("button") and y + h > 1000:
                raise ValueError("%s: hot spot below the visible area: %r" % (view, nd))
            if "image" in nd:
                path = os.path.join(CONTENT, "art", nd["image"])
                if not os.path.exists(path):
                    raise ValueError("%s: missing art %s" % (view, nd["image"]))
                if nd["image"].startswith("objects/"):
                    head = open(path, encoding="utf-8").read(200)
                    if 'viewBox="0 0 %s %s"' % (n(w), n(h)) not in head:
                        raise ValueError("%s: %s viewBox differs from rect %r" % (view, nd["image"], nd["rect"]))
            if "name" in nd:
                if nd["name"] in names:
                    raise ValueError("duplicate node name %s" % nd["name"])
                names.add(nd["name"])
            walk(view, nd.get("children", []))
    for v in views:
        walk(v["view"], v["nodes"])
    for comp in binding.values():
        for key, val in comp.items():
            refs = val.values() if isinstance(val, dict) else (val if isinstance(val, list) else [val])
            for r in refs:
                if r.startswith("pictures/"):
                    if not os.path.exists(os.path.join(CONTENT, "art", r)):
                        raise ValueError("missing picture %s" % r)
                elif r not in names:
                    raise ValueError("field %s names unknown object %s" % (key, r))


def main():
    views = [view_nidan(), view_nidan1(), view_nidan1open(), view_nidan2(), view_nidan2open(), view_yogore(),
             view_medamapass(), view_medamapassup(), view_medamapassopen(), view_medamapass2(),
             view_tasipass(), view_tasipassup(), view_tasipassopen()]
    for v in views:
        write("GameScene/views/%s.json" % v["view"], dump(v))
    binding = fields()
    write("GameScene/fields/chest.json", dump(binding))
    check(views, binding)
    print("\n".join(WRITTEN))


if __name__ == "__main__":
    main()
