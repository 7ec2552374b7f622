#!/usr/bin/env python3
"""Writes the artwork and scene files of the front group's views of LamplightManor.

Run from anywhere: python3 scripts/art/front/gen.py. Output goes under content/ of the repository
(art/views, art/objects, art/pictures, GameScene/views, GameScene/fields/front.json). All randomness is
seeded, so the output is the same on every run.
"""

import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path[:0] = [HERE, os.path.dirname(HERE)]  # this group, then the shared svgkit

from kits.front import Doc, wrap  # noqa: E402
from svgkit import hot, image_node as image  # noqa: E402
import views_statue as vs  # noqa: E402
import views_door as vd  # noqa: E402
import views_table as vt  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", ".."))
CONTENT = os.path.join(ROOT, "content")
ART = os.path.join(CONTENT, "art")


def write_view_art(view, draw):
    doc = Doc(700, 1300)
    doc.add(draw(doc))
    doc.save(os.path.join(ART, "views", f"{view}.svg"))


def write_object(view, name, rect, draw):
    """An object drawn in view coordinates, cropped to its node rect. Returns the art path."""
    x, y, w, h = rect
    doc = Doc(w, h)
    doc.add(wrap(rect, draw(doc)))
    rel = f"objects/{view}/{name}.svg"
    doc.save(os.path.join(ART, rel))
    return rel


def write_picture(rel, size, draw):
    doc = Doc(*size)
    doc.add(draw(doc))
    doc.save(os.path.join(ART, rel))
    return rel


def write_json(path, data):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as fh:
        json.dump(data, fh, ensure_ascii=False, indent=2)
        fh.write("\n")


def view_file(view, nodes):
    write_json(os.path.join(CONTENT, "GameScene", "views", f"{view}.json"),
               {"view": view, "art": f"views/{view}.svg", "nodes": nodes})


# ------------------------------------------------------------------ the views

def build_zou():
    write_view_art("ZOU", vs.zou_base)
    art = write_object("ZOU", "t2open_Go_1", vs.T2OPEN1_RECT, vs.zou_t2open)
    view_file("ZOU", [
        hot((120, 110, 460, 580), "MoveManager.AAZouup", name="upper body"),
        hot((270, 740, 160, 200), "MoveManager.AAKukidoor", name="plinth door"),
        image("t2open_Go[1]", vs.T2OPEN1_RECT, art, shown=False),
    ])


def build_zouup():
    write_view_art("ZOUUP", vs.zouup_base)
    gems = write_object("ZOUUP", "t2open_Go_0", vs.T2OPEN0_RECT, vs.zouup_t2open)
    lan = write_object("ZOUUP", "Tika1_Go_0", vs.TIKA1_0_RECT, vs.zouup_lantern_flash)
    bk = write_object("ZOUUP", "Tika1_Go_1", vs.TIKA1_1_RECT, vs.zouup_book_flash)
    view_file("ZOUUP", [
        hot((30, 320, 230, 330), "ButtonPassManager.APush_Tika1_1", "MoveManager.AButton_Pass_Open2", name="lantern"),
        hot((420, 540, 250, 210), "ButtonPassManager.APush_Tika1_2", "MoveManager.AButton_Pass_Open2", name="book"),
        image("t2open_Go[0]", vs.T2OPEN0_RECT, gems, shown=False),
        image("Tika1_Go[0]", vs.TIKA1_0_RECT, lan, shown=False),
        image("Tika1_Go[1]", vs.TIKA1_1_RECT, bk, shown=False),
    ])


def build_kukidoor():
    write_view_art("KUKIDOOR", vs.kukidoor_base)
    view_file("KUKIDOOR", [hot((190, 250, 320, 480), "MoveManager.AAKukidooropen", name="door")])
    write_view_art("KUKIDOOROPEN", vs.kukidooropen_base)
    label = {"font": "serif", "size": 20, "color": "#4A3020", "align": "center", "valign": "middle"}
    view_file("KUKIDOOROPEN", [
        {"name": "T02_ja", "rect": [236, 566, 228, 106],
         "label": {"text": "空気のびんを白で満たせば、月と太陽の道が見える。", **label}},
        {"name": "T02_en", "rect": [236, 566, 228, 106],
         "label": {"text": "Fill the bottle of air with white, and the path of moon and sun appears.", **label}},
    ])


def build_kabo():
    write_view_art("KABO", vd.kabo_base)
    view_file("KABO", [hot(rect, "SOUND.PON", name=f"{side} pumpkin")
                       for (rect, _), side in zip(vd.KABO_PUMPKINS, ("left", "middle", "right"))])


COIN_PICTURES = [f"pictures/Coin_Sp/{i}.svg" for i in range(4)]


def build_kabopass():
    write_view_art("KABOPASS", vd.kabopass_base)
    for i, kind in enumerate((None, "moon", "star", "sun")):
        write_picture(COIN_PICTURES[i], (112, 112), lambda doc, k=kind: vd.coin_picture(doc, k))
    nodes = [image(f"Coin_Go[{i}]", rect, COIN_PICTURES[0]) for i, rect in enumerate(vd.COIN_RECTS)]
    for i, side in enumerate(("left", "middle", "right")):
        cx, cy = vd.RECESSES[i]
        nodes.append(hot((cx - 66, cy - 66, 132, 132), f"ItemManager.APush_Coin_{i + 1}",
                         "MoveManager.AButton_Pass_Open7", name=f"{side} recess"))
    view_file("KABOPASS", nodes)


def build_sougan():
    write_view_art("SOUGAN", vd.sougan_base)
    view_file("SOUGAN", [])


def build_kan():
    write_view_art("KAN", vt.kan_base)
    k0 = write_object("KAN", "kan_0", vt.KAN0_RECT, vt.kan0)
    k1 = write_object("KAN", "kan_1", vt.KAN1_RECT, vt.kan1)
    k2 = write_object("KAN", "kan_2", vt.KAN2_RECT, vt.kan2)
    note = write_object("KAN", "Item4_Ari", vt.ITEM4_RECT, vt.item4_note)
    label = {"font": "serif", "size": 36, "color": "#2B4A2E", "align": "center", "valign": "middle", "effect": "engraved"}
    view_file("KAN", [
        hot((190, 290, 320, 450), "MoveManager.AAKanOpen", "SOUND.KAN", name="tin"),
        image("kan[0]", vt.KAN0_RECT, k0, shown=False),
        image("kan[1]", vt.KAN1_RECT, k1, shown=False),
        image("kan[2]", vt.KAN2_RECT, k2, shown=False, children=[
            image("Item4_Ari", vt.ITEM4_RECT, note, button=["ItemManager.APush_Item4Get"]),
        ]),
        # the tin's label text, listed after the opened tin's repaint so that it stays on the label once opened
        {"name": "T01_ja", "rect": [255, 520, 190, 50], "label": {"text": "紅茶", **label}},
        {"name": "T01_en", "rect": [255, 520, 190, 50], "label": {"text": "TEA", **label}},
    ])


def build_tabel2():
    write_view_art("TABEL2", vt.tabel2_base)
    milk = write_object("TABEL2", "Tama2_Go_2", vt.TAMA2_2_RECT, vt.tabel2_milk)
    cross = write_object("TABEL2", "Tama3_Go_3", vt.TAMA3_3_RECT, vt.tabel2_cross)
    drawer = write_object("TABEL2", "drawer_open", vt.T2_DRAWER_RECT, vt.tabel2_drawer)
    view_file("TABEL2", [
        hot((90, 320, 320, 300), "MoveManager.AATable", name="lamp, vessel, inkwell"),
        hot((420, 430, 230, 190), "MoveManager.AAACrosspass", name="wooden box"),
        image("Tama2_Go[2]", vt.TAMA2_2_RECT, milk, shown=False),
        image("Tama3_Go[3]", vt.TAMA3_3_RECT, cross, shown=False),
        image("drawer_open#TABEL2", vt.T2_DRAWER_RECT, drawer, shownWhen="MoveManager.t10open == 1"),
    ])


def build_tabel():
    write_view_art("TABEL", vt.tabel_base)
    milk = write_object("TABEL", "Tama2_Go_1", vt.TAMA2_1_RECT, vt.tabel_milk)
    view_file("TABEL", [
        hot((230, 140, 240, 500), "MoveManager.AAKuki", name="glass vessel"),
        hot((460, 680, 200, 64), "SOUND.ENPITU", name="pencil"),
        image("Tama2_Go[1]", vt.TAMA2_1_RECT, milk, shown=False),
    ])


def build_kuki():
    write_view_art("KUKI", vt.kuki_base)
    milk = write_object("KUKI", "Tama2_Go_0", vt.TAMA2_0_RECT, vt.kuki_milk)
    view_file("KUKI", [
        hot((220, 60, 260, 220), "ItemManager.AMilk_ari", name="funnel"),
        image("Tama2_Go[0]", vt.TAMA2_0_RECT, milk, shown=False),
    ])


def build_fields():
    write_json(os.path.join(CONTENT, "GameScene", "fields", "front.json"), {
        "MoveManager": {
            "kan": ["kan[0]", "kan[1]", "kan[2]"],
            "t2open_Go": ["t2open_Go[0]", "t2open_Go[1]"],
        },
        "ButtonPassManager": {
            "Tika1_Go": ["Tika1_Go[0]", "Tika1_Go[1]"],
        },
        "ItemManager": {
            "Coin_Go": ["Coin_Go[0]", "Coin_Go[1]", "Coin_Go[2]"],
            "Coin_Sp1": COIN_PICTURES,
            "Coin_Sp2": COIN_PICTURES,
            "Coin_Sp3": COIN_PICTURES,
            "Item4_Ari": "Item4_Ari",
            "Tama2_Go": ["Tama2_Go[0]", "Tama2_Go[1]", "Tama2_Go[2]"],
            "partial:Tama3_Go": {"3": "Tama3_Go[3]"},
        },
    })


BUILDERS = [build_zou, build_zouup, build_kukidoor, build_kabo, build_kabopass, build_sougan,
            build_kan, build_tabel2, build_tabel, build_kuki, build_fields]

if __name__ == "__main__":
    only = set(sys.argv[1:])
    for b in BUILDERS:
        if not only or b.__name__.replace("build_", "") in only:
            b()
