#!/usr/bin/env python3
"""Writes the back-garden group: base art, object art, pictures, view files and the
field bindings of the group.

Usage: python3 scripts/art/garden/build.py [--composites DIR]
  --composites DIR  also write preview SVGs that stack each view's objects on its art
"""
import json
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path[:0] = [HERE, os.path.dirname(HERE)]  # this group, then the shared svgkit

import views_garden  # noqa: E402
import views_close  # noqa: E402
from svgkit import write_text as write  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", "..", ".."))
CONTENT = os.path.join(ROOT, "content")
ART = os.path.join(CONTENT, "art")

VIEW_ORDER = ["OKU", "OKU1", "OKU2", "NEKOPASS", "ALFPASS", "ALFPASSUP", "HAKA", "HUNSUI", "BENTI2",
              "LIGHTPASS", "LIGHTPASSOPEN", "NIKUPASS", "NIKUPASSUP", "NIKUPASSOPEN"]


def dumps(obj):
    """Indented JSON with short number lists (rects) kept on one line."""
    text = json.dumps(obj, ensure_ascii=False, indent=2)
    return re.sub(r"\[\s*(-?[\d.]+(?:,\s*-?[\d.]+)*)\s*\]",
                  lambda mo: "[" + ", ".join(p.strip() for p in mo.group(1).split(",")) + "]", text) + "\n"


def node_images(nodes):
    for n in nodes:
        if n.get("image"):
            yield n
        yield from node_images(n.get("children", []))


def main(argv):
    comp_dir = None
    if "--composites" in argv:
        comp_dir = argv[argv.index("--composites") + 1]
    builders = {}
    builders.update(views_garden.BUILDERS)
    builders.update(views_close.BUILDERS)
    fields = {}
    only = [a for a in argv if a in VIEW_ORDER]
    for name in VIEW_ORDER:
        if name not in builders or (only and name not in only):
            continue
        v = builders[name]()
        write(os.path.join(ART, "views", f"{name}.svg"), v["art"])
        for rel, text in v.get("files", {}).items():
            write(os.path.join(ART, rel), text)
        view = {"view": name, "art": f"views/{name}.svg", "nodes": v["nodes"]}
        write(os.path.join(CONTENT, "GameScene", "views", f"{name}.json"),
              dumps(view))
        for comp, flds in v.get("fields", {}).items():
            for k, val in flds.items():
                dst = fields.setdefault(comp, {})
                if isinstance(val, list) and isinstance(dst.get(k), list):
                    dst[k] = dst[k] + val
                elif isinstance(val, dict) and isinstance(dst.get(k), dict):
                    dst[k].update(val)
                else:
                    dst[k] = val
        if comp_dir:
            os.makedirs(comp_dir, exist_ok=True)
            parts = [f'<image x="0" y="0" width="700" height="1300" preserveAspectRatio="none" '
                     f'href="{os.path.join(ART, "views", name + ".svg")}"/>']
            for n in node_images(v["nodes"]):
                x, y, w, h = n["rect"]
                parts.append(f'<image x="{x}" y="{y}" width="{w}" height="{h}" preserveAspectRatio="none" '
                             f'href="{os.path.join(ART, n["image"])}"/>')
            write(os.path.join(comp_dir, f"{name}_all.svg"),
                  '<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 700 1300" width="700" height="1300">'
                  + "".join(parts) + "</svg>\n")
    if only:
        return
    write(os.path.join(CONTENT, "GameScene", "fields", "garden.json"),
          dumps(fields))


if __name__ == "__main__":
    main(sys.argv[1:])
