"""Writes the alcove group's art, view files and field bindings.

Run from anywhere:  python3 scripts/art/alcove/generate.py
Output goes under content/ of the repository (found relative to this file).
"""

import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path[:0] = [HERE, os.path.dirname(HERE)]  # this group, then the shared svgkit

import husen  # noqa: E402
import safe  # noqa: E402
import cupboard  # noqa: E402
import gap  # noqa: E402
import tombs  # noqa: E402
import objects.alcove as alcove  # noqa: E402
from svgkit import hot, write_text  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", "..", ".."))
CONTENT = os.path.join(ROOT, "content")


def write(rel, text):
    path = os.path.join(CONTENT, rel)
    write_text(path, text)
    return path


DIAL_OVERLAYS = {"HUSENUP": husen.dial_overlays, "HUSENPASS": safe.dial_overlays, "YOGOREPASS": cupboard.dial_overlays}


def dial_nodes(view):
    """The faces of the turned dials a view lays over its lock while the dials read them."""
    return [{"name": f"{name}#{view}", "rect": list(rect), "image": f"objects/{view}/{name}.svg", "shownWhen": cond}
            for name, rect, cond, _ in DIAL_OVERLAYS[view]()]


def view_files():
    """The view descriptions: hot spots and objects of every view of the group."""
    views = {}
    views["HUSENUP"] = dial_nodes("HUSENUP") + [
        {"name": "balloon_safe_open#HUSENUP", "rect": list(husen.SAFE_OPEN_PART),
         "image": "objects/HUSENUP/balloon_safe_open.svg", "shownWhen": "MoveManager.t1open == 1"},
        {"name": "cupboard_open#HUSENUP", "rect": list(husen.CUPBOARD_OPEN_PART),
         "image": "objects/HUSENUP/cupboard_open.svg", "shownWhen": "MoveManager.t5open == 1"},
    ] + alcove.pickup_nodes("HUSENUP") + [
        hot((40, 550, 260, 240), "MoveManager.AAHusenpass"),
        hot((410, 490, 260, 320), "MoveManager.AAYogorepass"),
        hot((420, 100, 170, 220), "ItemManager.APan_ari"),
        {"name": "Tama10_Go[0]", "rect": [460, 160, 80, 80], "shown": False, "children": [
            {"name": "Item13_Ari", "rect": [460, 160, 80, 80], "image": "objects/HUSENUP/Item13_Ari.svg",
             "button": ["ItemManager.APush_Item13Get"]}]},
        {"name": "pan_Go[0]", "rect": [400, 80, 210, 250], "image": "objects/HUSENUP/pan_Go_0.svg", "shown": False},
        {"name": "pan_Go[1]", "rect": [380, 60, 240, 300], "image": "objects/HUSENUP/pan_Go_1.svg", "shown": False},
        {"name": "pan_Go[2]", "rect": [470, 300, 70, 135], "image": "objects/HUSENUP/pan_Go_2.svg", "shown": False},
        {"name": "pan_Go[3]", "rect": list(husen.REPAINT), "image": "objects/HUSENUP/pan_Go_3.svg", "shown": False},
    ]
    views["HUSENPASS"] = dial_nodes("HUSENPASS") + [hot((100, 370, 500, 270), "MoveManager.AAHusenpassup")]
    up1 = [{"name": f"Change1_Go[{k}]", "rect": [70 + 145 * k, 420, 125, 200],
            "image": "pictures/Change1_Sp/0.svg"} for k in range(4)]
    up1 += [hot((65 + 145 * k, 410, 135, 220), f"ButtonPassManager.APush_Change1_{k + 1}",
                "MoveManager.AButton_Pass_Open1") for k in range(4)]
    views["HUSENPASSUP"] = up1
    views["HUSENPASSOPEN"] = [
        {"name": "Item1_Ari", "rect": [250, 470, 120, 120], "image": "objects/HUSENPASSOPEN/Item1_Ari.svg",
         "button": ["ItemManager.APush_Item1Get"]}]
    views["YOGOREPASS"] = dial_nodes("YOGOREPASS") + [hot((160, 420, 380, 250), "MoveManager.AAYogorepassup")] + cupboard.t05_labels()
    up5 = [{"name": f"Change2_Go[{k}]", "rect": [120 + 165 * k, 450, 130, 200],
            "image": "pictures/Change2_Sp/0.svg"} for k in range(3)]
    up5 += [hot((115 + 165 * k, 440, 140, 220), f"ButtonPassManager.APush_Change2_{k + 1}",
                "MoveManager.AButton_Pass_Open5") for k in range(3)]
    views["YOGOREPASSUP"] = up5
    views["YOGOREPASSOPEN"] = [
        {"name": "Item6_Ari", "rect": [280, 410, 140, 240], "image": "objects/YOGOREPASSOPEN/Item6_Ari.svg",
         "button": ["ItemManager.APush_Item6Get"]}]
    views["SUZI"] = [hot((260, 560, 180, 220), "MoveManager.AAAASuzi2")]
    views["SUZI2"] = []
    views["AlfHAKA"] = [hot((90 + 150 * k, 300, 140, 380), f"MoveManager.AAAAAlfHaka{k + 1}") for k in range(4)]
    for v in tombs.SISTERS:
        views[v] = [tombs.katakana_label(v)]
    return views


def fields():
    return {
        "MoveManager": {"pan_Go": [f"pan_Go[{i}]" for i in range(4)]},
        "ItemManager": {"Tama10_Go": ["Tama10_Go[0]"], "Item1_Ari": "Item1_Ari", "Item6_Ari": "Item6_Ari",
                        "Item13_Ari": "Item13_Ari"},
        "ButtonPassManager": {
            "Change1_Go": [f"Change1_Go[{k}]" for k in range(4)],
            "Change1_Sp": [f"pictures/Change1_Sp/{i}.svg" for i in range(10)],
            "Change2_Go": [f"Change2_Go[{k}]" for k in range(3)],
            "Change2_Sp": [f"pictures/Change2_Sp/{i}.svg" for i in range(5)],
        },
    }


def write_json(rel, obj):
    """JSON with one node (or one field) per line, so that diffs stay readable."""
    def dump(v):
        return json.dumps(v, ensure_ascii=False)
    if "nodes" in obj:
        nodes = ",\n    ".join(dump(n) for n in obj["nodes"])
        body = (f'{{\n  "view": {dump(obj["view"])},\n  "art": {dump(obj["art"])},\n'
                f'  "nodes": [' + (f"\n    {nodes}\n  " if obj["nodes"] else "") + "]\n}\n")
    else:
        comps = []
        for comp, flds in obj.items():
            inner = ",\n    ".join(f"{dump(k)}: {dump(v)}" for k, v in flds.items())
            comps.append(f"  {dump(comp)}: {{\n    {inner}\n  }}")
        body = "{\n" + ",\n".join(comps) + "\n}\n"
    json.loads(body)
    return write(rel, body)


def check(views, flds):
    """Consistency checks of what was written; raises on the first problem."""
    names = set()

    def walk(view, nodes):
        for n in nodes:
            x, y, w, h = n["rect"]
            if not (0 <= x and x + w <= 700 and 0 <= y and y + h <= 1000):
                raise ValueError(f"{view}: {n.get('name', n.get('button'))} lies outside the visible area")
            if "name" in n:
                if n["name"] in names:
                    raise ValueError(f"{view}: duplicate object {n['name']}")
                names.add(n["name"])
            if "image" in n and not os.path.isfile(os.path.join(CONTENT, "art", n["image"])):
                raise ValueError(f"{view}: missing art {n['image']}")
            walk(view, n.get("children", []))

    for view, nodes in views.items():
        if not os.path.isfile(os.path.join(CONTENT, "art", "views", f"{view}.svg")):
            raise ValueError(f"{view}: missing view art")
        walk(view, nodes)
    for comp, fl in flds.items():
        for field, value in fl.items():
            for v in (value if isinstance(value, list) else [value]):
                if v.startswith("pictures/"):
                    if not os.path.isfile(os.path.join(CONTENT, "art", v)):
                        raise ValueError(f"{comp}.{field}: missing picture {v}")
                elif v not in names:
                    raise ValueError(f"{comp}.{field}: no object named {v}")


def main():
    written = []
    written.append(write("art/views/HUSENUP.svg", husen.husenup_view()))
    written.append(write("art/objects/HUSENUP/pan_Go_0.svg", husen.pan0_burst()))
    written.append(write("art/objects/HUSENUP/pan_Go_1.svg", husen.pan1_shreds()))
    written.append(write("art/objects/HUSENUP/pan_Go_2.svg", husen.pan2_falling()))
    written.append(write("art/objects/HUSENUP/pan_Go_3.svg", husen.pan3_repaint()))
    written.append(write("art/objects/HUSENUP/Item13_Ari.svg", husen.item13_pickup()))
    written.append(write("art/objects/HUSENUP/balloon_safe_open.svg", husen.safe_open_part()))
    written.append(write("art/objects/HUSENUP/cupboard_open.svg", husen.cupboard_open_part()))
    for view, faces in DIAL_OVERLAYS.items():
        for name, _, _, art in faces():
            written.append(write(f"art/objects/{view}/{name}.svg", art))
    written.append(write("art/views/HUSENPASS.svg", safe.husenpass_view()))
    written.append(write("art/views/HUSENPASSUP.svg", safe.husenpassup_view()))
    for i in range(10):
        written.append(write(f"art/pictures/Change1_Sp/{i}.svg", safe.digit_tile(125, 200, str(i), seed=40 + i)))
    written.append(write("art/views/HUSENPASSOPEN.svg", safe.husenpassopen_view()))
    written.append(write("art/objects/HUSENPASSOPEN/Item1_Ari.svg", safe.moon_coin()))
    written.append(write("art/views/YOGOREPASS.svg", cupboard.yogorepass_view()))
    written.append(write("art/views/YOGOREPASSUP.svg", cupboard.yogorepassup_view()))
    for i in range(5):
        written.append(write(f"art/pictures/Change2_Sp/{i}.svg", cupboard.change2_tile(i)))
    written.append(write("art/views/YOGOREPASSOPEN.svg", cupboard.yogorepassopen_view()))
    written.append(write("art/objects/YOGOREPASSOPEN/Item6_Ari.svg", cupboard.milk_bottle()))
    written.append(write("art/views/SUZI.svg", gap.suzi_view()))
    written.append(write("art/views/SUZI2.svg", gap.suzi2_view()))
    written.append(write("art/views/AlfHAKA.svg", tombs.alfhaka_view()))
    for v in tombs.SISTERS:
        written.append(write(f"art/views/{v}.svg", tombs.alfhaka_n_view(v)))
    views = view_files()
    for view, nodes in views.items():
        written.append(write_json(f"GameScene/views/{view}.json",
                                  {"view": view, "art": f"views/{view}.svg", "nodes": nodes}))
    written.append(write_json("GameScene/fields/alcove.json", fields()))
    check(views, fields())
    for p in written:
        print(os.path.relpath(p, ROOT), os.path.getsize(p))


if __name__ == "__main__":
    main()
