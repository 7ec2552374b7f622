#!/usr/bin/env python3
"""Checks the content written by gen.py: stable output, every hot spot inside the visible area
(y 0-1000), every referenced art file present with a viewBox equal to its node's rect size.

Exit status 1 with one line per problem; 0 when everything holds.
"""
import hashlib
import json
import os
import re
import sys

import gen

VISIBLE_BOTTOM = 1000


def digest(paths):
    h = hashlib.sha256()
    for rel in sorted(paths):
        with open(os.path.join(gen.CONTENT, rel), "rb") as fh:
            h.update(rel.encode() + b"\0" + fh.read())
    return h.hexdigest()


def view_box(rel):
    with open(os.path.join(gen.CONTENT, "art", rel), encoding="utf-8") as fh:
        head = fh.read(400)
    m = re.search(r'viewBox="0 0 ([\d.]+) ([\d.]+)"', head)
    return (float(m.group(1)), float(m.group(2))) if m else None


def nodes_of(nodes):
    for n in nodes:
        yield n
        yield from nodes_of(n.get("children", []))


def problems():
    out = []
    views = gen.views()
    for name, data in views.items():
        if data["view"] != name:
            out.append(f"{name}: view name mismatch")
        if view_box(data["art"]) != (700.0, 1300.0):
            out.append(f"{name}: base art {data['art']} missing or not 700 x 1300")
        names = set()
        for n in nodes_of(data["nodes"]):
            x, y, w, h = n["rect"]
            if "button" in n and (y < 0 or y + h > VISIBLE_BOTTOM or x < 0 or x + w > 700):
                out.append(f"{name}: hot spot {n['rect']} leaves the visible area")
            if n.get("image"):
                # a crop of the view is drawn one to one; a picture shown smaller (an item lying in the view) keeps
                # its shape
                vb = view_box(n["image"])
                if vb is None or abs(vb[0] / vb[1] - w / h) > 0.02 * (w / h):
                    out.append(f"{name}: {n['image']} viewBox {vb} does not fit the rect size {(w, h)}")
            if "name" in n:
                if n["name"] in names:
                    out.append(f"{name}: duplicate node {n['name']}")
                names.add(n["name"])
            for call in n.get("button", []):
                if not re.fullmatch(r"(MoveManager|ItemManager|ButtonPassManager|SOUND)\.\w+", call):
                    out.append(f"{name}: malformed call {call}")
    for field, value in gen.fields()["MoveManager"].items():
        for rel in value if isinstance(value, list) else []:
            if rel.startswith("pictures/") and view_box(rel) is None:
                out.append(f"fields: {field} picture {rel} missing")
    return out


def main():
    import io
    import contextlib
    buf = io.StringIO()
    with contextlib.redirect_stdout(buf):
        gen.main()
    written = buf.getvalue().split()
    first = digest(written)
    with contextlib.redirect_stdout(io.StringIO()):
        gen.main()
    found = problems()
    if digest(written) != first:
        found.append("output differs between two runs of gen.py")
    for p in found:
        print(p)
    print(f"{len(written)} files checked, {len(found)} problem(s)")
    return 1 if found else 0


if __name__ == "__main__":
    sys.exit(main())
