#!/usr/bin/env python3
"""Writes the content of the "walls" group: the hall walls, BENTI, the placeholder cells and DEBUG.

Run from anywhere: python3 scripts/art/walls/gen.py
Art goes under content/art/ (views/, objects/<VIEW>/, pictures/<List>/); the view files under
content/GameScene/views/ and the field bindings to content/GameScene/fields/walls.json.
"""
import json
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path[:0] = [HERE, os.path.dirname(HERE)]  # this group, then the shared svgkit
CONTENT = os.path.normpath(os.path.join(HERE, "..", "..", "..", "content"))

import kits.walls as common  # noqa: E402
import front  # noqa: E402
import right  # noqa: E402
import back  # noqa: E402
import left  # noqa: E402
import misc  # noqa: E402
from svgkit import hot, write_text  # noqa: E402

MADO_SP = [f"pictures/mado_sp/{i}.svg" for i in range(5)]
SHORTPASS_SP = [f"pictures/ShortPass_Sp/{d}.svg" for d in range(10)]


def write(rel, text):
    write_text(os.path.join(CONTENT, rel), text)
    return rel


def write_json(rel, data):
    text = json.dumps(data, ensure_ascii=False, indent=2)
    # keep short lists (rects, calls) on one line
    text = re.sub(r"\[\s*([^\[\]{}]*?)\s*\]",
                  lambda m: "[" + re.sub(r"\s*\n\s*", " ", m.group(1)) + "]" if len(m.group(0)) < 400 else m.group(0), text)
    return write(rel, text + "\n")


def view(name, nodes, art=None):
    return {"view": name, "art": art or f"views/{name}.svg", "nodes": nodes}


def views():
    t15 = {"size": 20, "font": "serif", "color": "#0C0704", "align": "center", "valign": "middle", "effect": "engraved"}
    return {
        "WALL_FRONT": view("WALL_FRONT", [
            {"name": "garden_door_open#WALL_FRONT", "rect": list(front.DOOR_OPEN_PART),
             "image": "objects/WALL_FRONT/garden_door_open.svg", "shownWhen": "MoveManager.t7open == 1"},
            hot((300, 60, 100, 100), "MoveManager.AAAASougan"),
            hot(front.STATUE_HOT, "MoveManager.AAZou"),
            hot((235, 175, 230, 550), "MoveManager.AAKabopass"),
            hot((495, 495, 195, 230), "MoveManager.AAKabo"),
            {"name": "t2open_Go[1]#WALL_FRONT", "partOf": "t2open_Go[1]", "rect": list(front.CROWN_GLOW_RECT),
             "image": "objects/WALL_FRONT/t2open_crown_glow.svg", "shown": False},
        ]),
        "WALL_RIGHT": view("WALL_RIGHT", [
            {"name": "mado", "rect": list(right.PANES), "image": MADO_SP[0]},
        ] + [
            {"name": f"{name}#WALL_RIGHT", "rect": list(rect), "image": f"objects/WALL_RIGHT/{name}.svg", "shownWhen": cond}
            for name, rect, _, cond in right.TABLE_PARTS
        ] + [
            hot(right.KAN_HOT, "MoveManager.AAKan"),
            hot((170, 660, 320, 320), "MoveManager.AAATabel2"),
            {"name": "kan[2]#WALL_RIGHT", "partOf": "kan[2]", "rect": list(right.KAN_PART),
             "image": "objects/WALL_RIGHT/tin_open.svg", "shown": False},
        ]),
        "WALL_BACK": view("WALL_BACK", [
            {"name": f"{name}#WALL_BACK", "rect": list(rect), "image": f"objects/WALL_BACK/{name}.svg", "shownWhen": cond}
            for name, rect, _, cond in back.SOLVED_PARTS
        ] + back.pickup_nodes() + [
            hot((8, 106, 348, 614), "MoveManager.AAGouka"),
            hot((358, 100, 334, 620), "MoveManager.AAAAAMon"),
            {"name": "T15_ja", "rect": list(back.NAME_PLATE_TEXT), "label": dict(t15, text="灯影の館")},
            {"name": "T15_en", "rect": list(back.NAME_PLATE_TEXT), "label": dict(t15, text="LAMPLIGHT MANOR")},
        ]),
        "WALL_LEFT": view("WALL_LEFT", [
            {"name": f"{name}#WALL_LEFT", "rect": list(rect), "image": f"objects/WALL_LEFT/{name}.svg", "shownWhen": cond}
            for name, rect, cond, _ in left.dial_overlays()
        ] + [
            {"name": "balloon_safe_open#WALL_LEFT", "rect": list(left.SAFE_OPEN_PART),
             "image": "objects/WALL_LEFT/balloon_safe_open.svg", "shownWhen": "MoveManager.t1open == 1"},
            {"name": "cupboard_open#WALL_LEFT", "rect": list(left.CUPBOARD_OPEN_PART),
             "image": "objects/WALL_LEFT/cupboard_open.svg", "shownWhen": "MoveManager.t5open == 1"},
        ] + left.pickup_nodes() + [
            hot((20, 80, 340, 640), "MoveManager.AAAAHusenup"),
            hot((380, 420, 180, 300), "MoveManager.AAAAAlfHaka"),
            hot((560, 150, 60, 560), "MoveManager.AAAASuzi"),
            {"name": "pan_Go[3]#WALL_LEFT", "partOf": "pan_Go[3]", "rect": list(left.PAN_PART),
             "image": "objects/WALL_LEFT/balloon_gone.svg", "shown": False},
        ]),
        "BENTI": view("BENTI", [hot((0, 0, 700, 1000), "MoveManager.AAAAHusenup")]),
        "MAE": view("MAE", []),
        "USIRO": view("USIRO", []),
        "DEBUG": view("DEBUG", [
            {"name": f"ShortPass_Go[{i}]", "rect": list(r), "image": SHORTPASS_SP[0]} for i, r in enumerate(misc.REELS)
        ] + [hot(r, f"MoveManager.Push_ShortPass_{i + 1}") for i, r in enumerate(misc.REELS)]),
    }


def fields():
    return {"MoveManager": {
        "mado": "mado",
        "mado_sp": MADO_SP,
        "ShortPass_Go": [f"ShortPass_Go[{i}]" for i in range(3)],
        "ShortPass_Sp": SHORTPASS_SP,
    }}


def main():
    w = []
    doc = common.svg_doc
    w.append(write("art/views/WALL_FRONT.svg", doc(700, 1300, front.defs(), front.body())))
    w.append(write("art/objects/WALL_FRONT/t2open_crown_glow.svg", front.t2open_part()))
    w.append(write("art/objects/WALL_FRONT/garden_door_open.svg", front.door_open_part()))
    w.append(write("art/views/WALL_RIGHT.svg", doc(700, 1300, right.defs(), right.body(0))))
    w.append(write("art/objects/WALL_RIGHT/tin_open.svg", right.kan_part()))
    for name, *_ in right.TABLE_PARTS:
        w.append(write(f"art/objects/WALL_RIGHT/{name}.svg", right.table_part(name)))
    for i in range(5):
        w.append(write(MADO_SP[i].replace("pictures/", "art/pictures/"), right.mado_picture(i)))
    w.append(write("art/views/WALL_BACK.svg", doc(700, 1300, back.defs(), back.body())))
    for name, *_ in back.SOLVED_PARTS:
        w.append(write(f"art/objects/WALL_BACK/{name}.svg", back.solved_part(name)))
    for name, _, _, picture in back.pickups():
        w.append(write(f"art/objects/WALL_BACK/{name}.svg", picture))
    w.append(write("art/views/WALL_LEFT.svg", doc(700, 1300, *left.view())))
    w.append(write("art/objects/WALL_LEFT/balloon_gone.svg", left.pan_part()))
    for name, _, _, art in left.dial_overlays():
        w.append(write(f"art/objects/WALL_LEFT/{name}.svg", art))
    w.append(write("art/objects/WALL_LEFT/balloon_safe_open.svg", left.safe_open_part()))
    w.append(write("art/objects/WALL_LEFT/cupboard_open.svg", left.cupboard_open_part()))
    w.append(write("art/views/BENTI.svg", doc(700, 1300, misc.benti_defs(), misc.benti_body())))
    spare = doc(700, 1300, misc.spare_defs(), misc.spare_body())
    for name in ("_spare", "MAE", "USIRO"):
        w.append(write(f"art/views/{name}.svg", spare))
    w.append(write("art/views/DEBUG.svg", doc(700, 1300, misc.debug_defs(), misc.debug_body())))
    for d in range(10):
        w.append(write(f"art/pictures/ShortPass_Sp/{d}.svg", misc.reel_digit(d)))
    for name, data in views().items():
        w.append(write_json(f"GameScene/views/{name}.json", data))
    w.append(write_json("GameScene/fields/walls.json", fields()))
    for rel in w:
        print(rel)


if __name__ == "__main__":
    main()
