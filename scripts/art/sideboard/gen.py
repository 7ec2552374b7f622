#!/usr/bin/env python3
"""Generates the art, view files and field bindings of the sideboard group:
views GOUKA, MON, ZOUPASS, ZOUPASSUP, ZOUPASSOPEN, MUZAN, MUZAN2, CROSSPASS,
CROSSPASSUP, CROSSPASSOPEN, SOKO, SOKO2.

Run from anywhere:  python3 scripts/art/sideboard/gen.py
"""

import json
import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path[:0] = [HERE, os.path.dirname(HERE)]  # this group, then the shared svgkit

from kits.sideboard import (AMBER, BRASS, BRASS_HI, BRASS_SH, DWALNUT, INNER, NIGHT, OUTLINE, RUBY,
                            WALNUT, WINE, Doc, brass_grad, f, floor, glow, grain, inset_panel, noise_rect,
                            rivet, rrect, shade, stroke, suit, text, vignette,
                            wallpaper, wood_panel)  # noqa: E402
from objects import box, cloth, great_door, place, put, safe, sideboard, writing_table  # noqa: E402
import objects.coins as coins  # noqa: E402
from objects.item import laid  # noqa: E402
import objects.mask  # noqa: E402
import objects.nidan  # noqa: E402
import objects.portrait  # noqa: E402
import objects.sideboard_face as sideboard_face  # noqa: E402
import svgkit  # noqa: E402
from svgkit import write_text  # noqa: E402

CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
CONTENT = os.path.normpath(CONTENT)

WRITTEN = []


def write(rel, data):
    write_text(os.path.join(CONTENT, rel), data)
    WRITTEN.append(rel)


def write_json(rel, obj):
    write(rel, json.dumps(obj, ensure_ascii=False, indent=2) + "\n")


def view_doc(seed):
    return Doc(700, 1300, seed=seed)


def obj_doc(rect, seed):
    x, y, w, h = rect
    return Doc(w, h, seed=seed, origin=(x, y))


def save_view(name, doc):
    write("art/views/%s.svg" % name, doc.render())


def save_obj(view, name, doc):
    rel = "objects/%s/%s.svg" % (view, name)
    write("art/" + rel, doc.render())
    return rel


def hot(rect, calls, name=None):
    return svgkit.hot(rect, *calls, name=name)


def node(name, rect, image=None, shown=True, **extra):
    n = {"name": name, "rect": list(rect)}
    if image is not None:
        n["image"] = image
    if not shown:
        n["shown"] = False
    n.update(extra)
    return n


def save_view_file(name, nodes):
    write_json("GameScene/views/%s.json" % name, {"view": name, "art": "views/%s.svg" % name, "nodes": nodes})


# ===========================================================================
# GOUKA — the ornate sideboard

# where the sideboard (its close-up's canvas is its frame) holds its parts
GOUKA_PORTRAIT_SCALE = sideboard.PORTRAIT_AT[2]
GOUKA_PORTRAIT_AT = sideboard.PORTRAIT_AT[:2]


# the sideboard's changing parts on "GOUKA", each repainted by its own object once solved
GOUKA_SAFE = sideboard.SAFE_REGION
GOUKA_MASK = sideboard.MASK_REGION
GOUKA_DRAWER = sideboard.DRAWER_REGION


def gouka_chest_part(rect):
    """A chest compartment's region of "ZOUPASSOPEN" as it lies inside the opened safe on "GOUKA"."""
    x, y, w, h = sideboard.in_open_safe(rect)
    return (int(x), int(y), int(w) + 2, int(h) + 2)


GOUKA_MASK_SCALE = sideboard.MASK_AT[2]
GOUKA_MASK_AT = sideboard.MASK_AT[:2]


GOUKA_DRAWER_SCALE = sideboard.DRAWER_AT[2]
GOUKA_DRAWER_AT = sideboard.DRAWER_AT[:2]


def gouka_art(doc, safe_open=False, upper_open=False, lower_open=False, mask_eyes=False, mask_open=False,
              drawer_open=False, portrait_clean=False):
    # wall behind
    wallpaper(doc, 0, 0, 700, 930, lamp=(110, 300))
    doc.add('<rect x="0" y="900" width="700" height="32" fill="%s"/>' % shade(DWALNUT, -0.2))
    floor(doc, 930, lamp_x=140)
    # ambient occlusion at the floor line
    doc.add('<rect x="0" y="900" width="700" height="60" fill="%s"/>' % doc.lin(
        [(0, "#000", 0), (0.5, "#000", 0.35), (1, "#000", 0)], key="aofl"))
    sideboard.paint(doc, portrait_clean=portrait_clean, safe_open=safe_open, upper_open=upper_open,
                    lower_open=lower_open, mask_eyes=mask_eyes, mask_open=mask_open, drawer_open=drawer_open)
    noise_rect(doc, 0, 0, 700, 1300, op=0.04, freq=0.9, seed=2)
    vignette(doc)


def gouka():
    doc = view_doc(101)
    gouka_art(doc)
    save_view("GOUKA", doc)
    # Tama1_Go[1]: the portrait's canvas cleaned
    cx, cy, cw, ch = objects.portrait.CANVAS
    s, (px, py) = GOUKA_PORTRAIT_SCALE, GOUKA_PORTRAIT_AT
    r1 = (int(px + cx * s), int(py + cy * s), int(cw * s) + 1, int(ch * s) + 1)
    o = obj_doc(r1, 101)
    gouka_art(o, portrait_clean=True)
    a1 = save_obj("GOUKA", "Tama1_Go_1", o)
    # Tama6_Go[3]: the second glass eye in the mask's right socket
    ex, ey = objects.mask.eye_centre(1)
    ex, ey = GOUKA_MASK_AT[0] + ex * GOUKA_MASK_SCALE, GOUKA_MASK_AT[1] + ey * GOUKA_MASK_SCALE
    r6 = (int(ex) - 18, int(ey) - 18, 36, 36)
    o = obj_doc(r6, 101)
    gouka_art(o, mask_eyes=True)
    a6 = save_obj("GOUKA", "Tama6_Go_3", o)
    parts = []
    for name, rect, state, cond in (
            ("safe_open", GOUKA_SAFE, dict(safe_open=True), "MoveManager.t3open == 1"),
            ("chest_upper_open", gouka_chest_part(CHEST_UPPER_PART), dict(safe_open=True, upper_open=True),
             "MoveManager.t3open == 1 && MoveManager.t4open == 1"),
            ("chest_lower_open", gouka_chest_part(CHEST_LOWER_PART), dict(safe_open=True, lower_open=True),
             "MoveManager.t3open == 1 && MoveManager.t6open == 1"),
            ("mask_open", GOUKA_MASK, dict(mask_open=True), "MoveManager.t15open == 1"),
            ("drawer_open", GOUKA_DRAWER, dict(drawer_open=True), "MoveManager.t16open == 1")):
        o = obj_doc(rect, 101)
        gouka_art(o, **state)
        parts.append(node(name + "#GOUKA", rect, save_obj("GOUKA", name, o), shownWhen=cond))
    # what lies in the opened parts until it is picked up: the cloth in the chest, the broom behind the mask
    pickups = []
    for name, rect, cond, (defs, body) in sideboard.pickups():
        o = obj_doc(rect, 101)
        o.defn(name + "defs", defs)
        o.add(body)
        pickups.append(node(name + "#GOUKA", rect, save_obj("GOUKA", name, o), partOf=name, shownWhen=cond))
    # the solved states come last: the mask swung open covers the second eye set in its socket
    nodes = [
        hot((190, 60, 320, 350), ["MoveManager.AAYogore"]),
        hot((60, 440, 290, 320), ["MoveManager.AAZoupass"]),
        hot((390, 430, 260, 240), ["MoveManager.AAAMedamapass"]),
        hot((390, 680, 260, 240), ["MoveManager.AAAMedamapass2"]),
        node("Tama1_Go[1]", r1, a1, shown=False),
        node("Tama6_Go[3]", r6, a6, shown=False),
    ] + parts + pickups
    save_view_file("GOUKA", nodes)


# ===========================================================================
# MON — the great front door

MON_UNLOCKED = (290, 56, 120, 908)


def mon_art(doc, unlocked=False):
    wallpaper(doc, 0, 0, 700, 960, lamp=(-60, 300))
    floor(doc, 960)
    glow(doc, -20, 330, 260, AMBER, 0.35)
    great_door.paint(doc, unlocked)
    noise_rect(doc, 0, 0, 700, 1300, op=0.04, freq=0.9, seed=2)
    vignette(doc)


def mon():
    doc = view_doc(201)
    mon_art(doc)
    save_view("MON", doc)
    lab = {"size": 30, "font": "serif", "color": "#0C0704", "align": "center", "valign": "middle",
           "effect": "engraved"}
    o = obj_doc(MON_UNLOCKED, 201)
    mon_art(o, unlocked=True)
    nodes = [
        node("door_unlocked#MON", MON_UNLOCKED, save_obj("MON", "door_unlocked", o), shownWhen="MoveManager.door == 1"),
        hot((60, 60, 580, 900), ["MoveManager.AApushButton_Door"]),
        hot((290, 220, 120, 120), ["SOUND.DOOR"]),
        # the text stays on the plate between its rivets
        node("T15m_ja", great_door.PLATE_TEXT, label=dict(lab, text="灯影の館")),
        node("T15m_en", great_door.PLATE_TEXT, label=dict(lab, text="LAMPLIGHT MANOR", size=26)),
    ]
    save_view_file("MON", nodes)


# ===========================================================================
# ZOUPASS / ZOUPASSUP / ZOUPASSOPEN — the iron safe in the sideboard

def zoupass_art(doc):
    placed(doc, sideboard_face.face(seed=311), 0, 0, 1.0, "wl_")
    # recess around the door
    doc.add(rrect(70, 100, 560, 760, 20, "#0E0D12", OUTLINE))
    doc.add('<path d="M74 856 L74 120 Q74 104 90 104 L626 104" fill="none" %s/>' % stroke(3, AMBER, 0.35))
    safe.paint_door(doc)
    # counter moulding below the safe
    placed(doc, sideboard_face.counter(top=880), 0, 0, 1.0, "ct_")
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)


def zoupass():
    doc = view_doc(301)
    zoupass_art(doc)
    save_view("ZOUPASS", doc)
    save_view_file("ZOUPASS", [hot((80, 110, 540, 740), ["MoveManager.AAZoupassup"])])


GEM_ORDER = ["ruby", "emerald", "sapphire"]
def gem_picture(kind):
    doc = Doc(110, 110, seed=311)
    safe.cut_gem(doc, 55, 55, 47, safe.GEM_COLOURS[kind], key="g" + kind)
    # the gold prongs of the setting holding the gem
    bg = brass_grad(doc, key="prong")
    for i in range(4):
        a = math.radians(45 + i * 90)
        x, y = 55 + 44 * math.cos(a), 55 + 44 * math.sin(a)
        doc.add('<circle cx="%s" cy="%s" r="7" fill="%s" %s/>' % (f(x), f(y), bg, INNER))
        doc.add('<circle cx="%s" cy="%s" r="2.2" fill="#FFF3C4" opacity="0.8"/>' % (f(x - 2), f(y - 2)))
    return doc.render()


def zoupassup():
    doc = view_doc(311)
    safe.paint_lock(doc)
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)
    save_view("ZOUPASSUP", doc)
    for d in range(1, 5):
        for i, kind in enumerate(GEM_ORDER):
            write("art/pictures/Iroiro1_%d_Sp/%d.svg" % (d, i), gem_picture(kind))
    nodes = []
    for k in range(4):
        nodes.append(node("Iroiro1_Go[%d]" % k, (100 + 135 * k, 375, 110, 110), "pictures/Iroiro1_%d_Sp/0.svg" % (k + 1)))
    for k in range(4):
        nodes.append(hot((95 + 135 * k, 370, 120, 120),
                         ["ButtonPassManager.APush_Iroiro1_%d" % (k + 1), "MoveManager.AButton_Pass_Open3"]))
    save_view_file("ZOUPASSUP", nodes)


# the two-tier chest on the safe's lower shelf, drawn from its close-up ("NIDAN")
CHEST_SCALE = sideboard.CHEST_AT[2]
CHEST_AT = sideboard.CHEST_AT[:2]


def _chest_rect(door, pad=4):
    x, y, w, h = door
    return (int(CHEST_AT[0] + x * CHEST_SCALE) - pad, int(CHEST_AT[1] + y * CHEST_SCALE) - pad,
            int(w * CHEST_SCALE) + 2 * pad, int(h * CHEST_SCALE) + 2 * pad)


# the regions of the chest's two compartments on "ZOUPASSOPEN", repainted once they are opened
CHEST_UPPER_PART = _chest_rect(objects.nidan.UPPER)
CHEST_LOWER_PART = _chest_rect(objects.nidan.LOWER)


def small_chest(doc, upper_open=False, lower_open=False):
    """The black-lacquer two-tier chest on the lower shelf; its compartments open or shut."""
    sideboard.paint_chest(doc, upper_open, lower_open)


def zoupassopen_art(doc, upper_open=False, lower_open=False):
    placed(doc, sideboard_face.face(seed=321), 0, 0, 1.0, "wl_")
    safe.paint_open(doc, lambda d: small_chest(d, upper_open, lower_open))
    # the sideboard below the safe
    placed(doc, sideboard_face.counter(top=870), 0, 0, 1.0, "ct_")
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)


def zoupassopen():
    doc = view_doc(321)
    zoupassopen_art(doc)
    save_view("ZOUPASSOPEN", doc)
    parts = []
    for rect, name, state, cond in ((CHEST_UPPER_PART, "chest_upper_open", dict(upper_open=True), "MoveManager.t4open == 1"),
                                    (CHEST_LOWER_PART, "chest_lower_open", dict(lower_open=True), "MoveManager.t6open == 1")):
        o = obj_doc(rect, 321)
        zoupassopen_art(o, **state)
        parts.append(node(name + "#ZOUPASSOPEN", rect, save_obj("ZOUPASSOPEN", name, o), shownWhen=cond))
    # the cloth in the open upper compartment until it is picked up
    rect, (defs, body) = laid(cloth, cloth.IN_CHEST, sideboard.CHEST_AT, within=CHEST_UPPER_PART)
    o = obj_doc(rect, 321)
    o.defn("Item5_Ari_defs", defs)
    o.add(body)
    parts.append(node("Item5_Ari#ZOUPASSOPEN", rect, save_obj("ZOUPASSOPEN", "Item5_Ari", o), partOf="Item5_Ari",
                      shownWhen="MoveManager.t4open == 1"))
    save_view_file("ZOUPASSOPEN", parts + [
        hot((130, 200, 460, 270), ["MoveManager.AAMuzan"]),
        hot((190, 510, 320, 330), ["MoveManager.AANidan"]),
    ])


# ===========================================================================
# MUZAN / MUZAN2 — the broken doll Nerine on her cushion

def muzan():
    doc = view_doc(401)
    safe.paint_interior(doc)
    safe.paint_cushion(doc)
    safe.doll(doc, key="dollB")
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)
    save_view("MUZAN", doc)
    lab = {"size": 20, "font": "serif", "color": "#2A1E14", "align": "center", "valign": "middle"}
    save_view_file("MUZAN", [
        hot((60, 760, 580, 160), ["MoveManager.AAMuzan2"]),
        node("T03_ja", (525, 478, 80, 34), label=dict(lab, text="ネリネ")),
        node("T03_en", (525, 478, 80, 34), label=dict(lab, text="Nerine")),
    ])


COIN = 48 / (coins.R * coins.CLOSE)   # the star coin in the portrait's hollow, 96 across


def muzan2():
    doc = view_doc(411)
    safe.paint_folded(doc)
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)
    save_view("MUZAN2", doc)
    r = (290, 610, 120, 120)
    o = obj_doc(r, 412)
    o.add(put(o, coins.draw("star", distance=COIN), 350, 670, COIN, prefix="coin_"))
    a = save_obj("MUZAN2", "Item2_Ari", o)
    save_view_file("MUZAN2", [
        node("Item2_Ari", r, a, button=["ItemManager.APush_Item2Get"]),
    ])


# ===========================================================================
# CROSSPASS / CROSSPASSUP / CROSSPASSOPEN / SOKO / SOKO2 — the wooden box on the writing table (objects.box)


def placed(doc, piece, x, y, scale, prefix):
    defs, body = place(piece, x, y, scale, prefix)
    doc.defn(prefix + "defs", defs)
    doc.add(body)


def finish(doc):
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)


def crosspass_art(doc, cross=False):
    placed(doc, writing_table.close_top(), 0, 0, 1.0, "tb_")
    placed(doc, box.draw(cross=cross), 0, 0, 1.0, "bx_")
    finish(doc)


def crosspass():
    doc = view_doc(501)
    crosspass_art(doc)
    save_view("CROSSPASS", doc)
    # the cross set in the lid and the shutter slid open
    r = (200, 150, 300, 510)
    o = obj_doc(r, 502)
    crosspass_art(o, cross=True)
    a = save_obj("CROSSPASS", "Tama3_Go_0", o)
    save_view_file("CROSSPASS", [
        hot((240, 160, 220, 220), ["ItemManager.ACross_ari"]),
        hot((190, 450, 320, 220), ["MoveManager.AAACrosspassup"]),
        node("Tama3_Go[0]", r, a, shown=False),
    ])


# the box's front seen close: the box of "CROSSPASS" with its plate at the plate's own size
PLATE_ZOOM = box.PLATE_UP[2] / box.PLATE[2]
BOX_IN_CROSSPASSUP = (box.PLATE_UP[0] - box.PLATE[0] * PLATE_ZOOM, box.PLATE_UP[1] - box.PLATE[1] * PLATE_ZOOM, PLATE_ZOOM)


def crosspassup_art(doc, shutter_open=False):
    placed(doc, writing_table.close_top(table_y=900, seed=511), 0, 0, 1.0, "tb_")
    x, y, s = BOX_IN_CROSSPASSUP
    # seen straight at its front, level with its lid; the shutter slid open shows the view's own tiles
    placed(doc, box.draw(cross=shutter_open, tiles=False, lid=0, distance=s), x, y, s, "bx_")
    finish(doc)


def crosspassup():
    doc = view_doc(511)
    crosspassup_art(doc)
    save_view("CROSSPASSUP", doc)
    # opaque repaint of the window with the shutter slid open
    wr = (96, 386, 508, 228)
    o = obj_doc(wr, 512)
    crosspassup_art(o, shutter_open=True)
    a = save_obj("CROSSPASSUP", "Tama3_Go_1", o)
    for i, (kind, col) in enumerate(box.SUITS):
        write("art/pictures/Change4_Sp/%d.svg" % i, box.suit_tile(kind, col))
    children = [node("Change4_Go[%d]" % k, (115 + 120 * k, 410, 110, 180), "pictures/Change4_Sp/0.svg")
                for k in range(4)]
    children += [hot((110 + 120 * k, 400, 120, 200), ["ButtonPassManager.APush_Change4_%d" % (k + 1),
                                                      "MoveManager.AButton_Pass_Open10"]) for k in range(4)]
    save_view_file("CROSSPASSUP", [node("Tama3_Go[1]", wr, a, shown=False, children=children)])


# the box seen from above with its drawer pulled out: the box of "CROSSPASS" at 0.8, raised
BOX_IN_CROSSPASSOPEN = (70, -32, 0.8)


def crosspassopen_art(doc, cross=False):
    placed(doc, writing_table.close_top(table_y=560, seed=521), 0, 0, 1.0, "tb_")
    x, y, s = BOX_IN_CROSSPASSOPEN
    placed(doc, box.draw(cross=cross, shutter_open=True, drawer=True, distance=s), x, y, s, "bx_")
    finish(doc)


def crosspassopen():
    doc = view_doc(521)
    crosspassopen_art(doc)
    save_view("CROSSPASSOPEN", doc)
    r = (240, 80, 220, 200)
    o = obj_doc(r, 522)
    crosspassopen_art(o, cross=True)
    a = save_obj("CROSSPASSOPEN", "Tama3_Go_2", o)
    save_view_file("CROSSPASSOPEN", [
        hot((260, 100, 180, 180), ["ItemManager.ACross_ari"]),
        hot((120, 590, 460, 260), ["MoveManager.AAASoko"]),
        node("Tama3_Go[2]", r, a, shown=False),
    ])


def soko():
    doc = view_doc(531)
    placed(doc, box.inside(seed=531), 0, 0, 1.0, "in_")
    finish(doc)
    save_view("SOKO", doc)
    save_view_file("SOKO", [hot((120, 250, 460, 560), ["MoveManager.AAASoko2"])])


def soko2():
    doc = view_doc(541)
    placed(doc, box.inside(lifted=True, seed=541), 0, 0, 1.0, "in_")
    finish(doc)
    save_view("SOKO2", doc)
    save_view_file("SOKO2", [])


# ===========================================================================

def main():
    only = set(sys.argv[1:])
    for name, fn in VIEWS:
        if not only or name in only:
            fn()
    if not only:
        fields()
        self_check()
    print("\n".join(WRITTEN))


VIEWS = [("GOUKA", gouka), ("MON", mon), ("ZOUPASS", zoupass), ("ZOUPASSUP", zoupassup),
         ("ZOUPASSOPEN", zoupassopen), ("MUZAN", muzan), ("MUZAN2", muzan2),
         ("CROSSPASS", crosspass), ("CROSSPASSUP", crosspassup), ("CROSSPASSOPEN", crosspassopen), ("SOKO", soko),
         ("SOKO2", soko2)]


def fields():
    bpm = {"Iroiro1_Go": ["Iroiro1_Go[%d]" % k for k in range(4)]}
    for d in range(1, 5):
        bpm["Iroiro1_%d_Sp" % d] = ["pictures/Iroiro1_%d_Sp/%d.svg" % (d, i) for i in range(len(GEM_ORDER))]
    bpm["Change4_Go"] = ["Change4_Go[%d]" % k for k in range(4)]
    bpm["Change4_Sp"] = ["pictures/Change4_Sp/%d.svg" % i for i in range(len(box.SUITS))]
    im = {
        "Item2_Ari": "Item2_Ari",
        "partial:Tama1_Go": {"1": "Tama1_Go[1]"},
        "partial:Tama3_Go": {"0": "Tama3_Go[0]", "1": "Tama3_Go[1]", "2": "Tama3_Go[2]"},
        "partial:Tama6_Go": {"3": "Tama6_Go[3]"},
    }
    write_json("GameScene/fields/sideboard.json", {"ButtonPassManager": bpm, "ItemManager": im})


def _walk(nodes):
    for n in nodes:
        yield n
        yield from _walk(n.get("children", []))


def self_check():
    """Checks what was written: art files exist, object art matches its rect, the
    field bindings name objects and pictures of this group. Exits non-zero on a fault."""
    import re
    faults = []
    names = set()
    for name, _ in VIEWS:
        with open(os.path.join(CONTENT, "GameScene/views/%s.json" % name), encoding="utf-8") as fh:
            v = json.load(fh)
        if not os.path.exists(os.path.join(CONTENT, "art", v["art"])):
            faults.append("%s: missing base art" % name)
        for n in _walk(v["nodes"]):
            if "name" in n:
                if n["name"] in names:
                    faults.append("%s: duplicate node %s" % (name, n["name"]))
                names.add(n["name"])
            x, y, w, h = n["rect"]
            if y + h > 1000 and n.get("button"):
                faults.append("%s: hot spot below the view area %s" % (name, n["rect"]))
            for call in (n.get("button") or []):
                if not re.fullmatch(r"(MoveManager|ButtonPassManager|ItemManager|SOUND)\.[A-Za-z0-9_]+", call):
                    faults.append("%s: malformed call %s" % (name, call))
            img = n.get("image")
            if img:
                p = os.path.join(CONTENT, "art", img)
                if not os.path.exists(p):
                    faults.append("%s: missing %s" % (name, img))
                    continue
                with open(p, encoding="utf-8") as fh:
                    m = re.search(r'viewBox="0 0 (\d+) (\d+)"', fh.read(400))
                if not m or (int(m.group(1)), int(m.group(2))) != (w, h):
                    faults.append("%s: %s viewBox does not match rect %s" % (name, img, n["rect"]))
    with open(os.path.join(CONTENT, "GameScene/fields/sideboard.json"), encoding="utf-8") as fh:
        fld = json.load(fh)
    for comp, fields_ in fld.items():
        for key, val in fields_.items():
            vals = list(val.values()) if isinstance(val, dict) else (val if isinstance(val, list) else [val])
            for item in vals:
                if item.startswith("pictures/"):
                    if not os.path.exists(os.path.join(CONTENT, "art", item)):
                        faults.append("fields: missing picture %s" % item)
                elif item not in names:
                    faults.append("fields: %s.%s names unknown object %s" % (comp, key, item))
    for rel in WRITTEN:
        if rel.endswith(".svg") and os.path.getsize(os.path.join(CONTENT, rel)) > 300_000:
            faults.append("%s is larger than 300 KB" % rel)
    if faults:
        sys.exit("self-check failed:\n  " + "\n  ".join(faults))


if __name__ == "__main__":
    main()
