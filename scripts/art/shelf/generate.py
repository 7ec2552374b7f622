#!/usr/bin/env python3
"""Writes the shelf group's art, view files and field bindings.

Usage: python3 scripts/art/shelf/generate.py   (from anywhere; paths are relative to the repository)
Output is deterministic: every random choice comes from a fixed seed.
"""

import json
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path[:0] = [HERE, os.path.dirname(HERE)]  # this group, then the shared svgkit

import screens  # noqa: E402
import views  # noqa: E402
from kits.shelf import write  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", "..", ".."))
CONTENT = os.path.join(ROOT, "content")

FIELDS = {
    "ItemManager": {
        "Item12_Ari": "Item12_Ari",
        "Item14_Ari": "Item14_Ari",
        "Item16_Ari": "Item16_Ari",
        "partial:Tama9_Go": {"0": "Tama9_Go[0]"},
        "partial:PanelA_Go": {"0": "PanelA_Go[0]", "1": "PanelA_Go[1]"},
    },
    "ButtonPassManager": {
        "Button2_Go": "Button2_Go",
        "Button2_Sp": [f"pictures/Button2_Sp/{i}.svg" for i in range(5)],
    },
}


def dump(obj):
    """JSON with two-space indentation, short lists of numbers or strings kept on one line."""
    text = json.dumps(obj, ensure_ascii=False, indent=2)

    def join(m):
        items = [i.strip() for i in m.group(1).split(",")]
        one = "[" + ", ".join(items) + "]"
        return one if len(one) <= 100 else m.group(0)
    text = re.sub(r"\[\s*((?:-?[0-9.]+|\"[^\"\n]*\")(?:,\s*(?:-?[0-9.]+|\"[^\"\n]*\"))*)\s*\]", join, text)
    return text + "\n"


def main(only=None):
    count = 0
    for fn in views.ALL:
        if only and fn.__name__ not in only:
            continue
        files, view = fn()
        for path, text in files.items():
            write(os.path.join(CONTENT, "art", path), text)
            count += 1
        write(os.path.join(CONTENT, "GameScene", "views", view["view"] + ".json"), dump(view))
    for fn in screens.ALL:
        if only and fn.__name__ not in only:
            continue
        for path, text in fn().items():
            write(os.path.join(CONTENT, "art", path), text)
            count += 1
    if not only:
        write(os.path.join(CONTENT, "GameScene", "fields", "shelf.json"), dump(FIELDS))
    print(f"wrote {count} art files")


if __name__ == "__main__":
    main(set(sys.argv[1:]) or None)
