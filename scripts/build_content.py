#!/usr/bin/env python3
"""Regenerates every generated file under content/: the art and view files of each group, the item bar and
inventory objects, the spare cells and panels, the walkthrough pictures (which embed view art, so they
come after it), and last the list of the characters the game can show, which the shipped fonts hold
(scripts/fonts/subset.py cuts the fonts to it). Every generator is seeded, so a second run writes the same bytes.

    python3 scripts/build_content.py           # write everything
    python3 scripts/build_content.py --check   # write, then fail if content/ differs from what git holds
"""

import os
import subprocess
import sys

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))

# in order: the walkthrough pictures embed copies of the view art written before them
GENERATORS = [
    # the phrase marks first for the item captions, and again below once every view file is written
    "scripts/text/phrases.py",
    "scripts/art/walls/gen.py",
    "scripts/art/front/gen.py",
    "scripts/art/garden/build.py",
    "scripts/art/sideboard/gen.py",
    "scripts/art/panels/gen.py",
    "scripts/art/items/gen.py",
    "scripts/art/shelf/generate.py",
    "scripts/art/inventory/generate.py",
    "scripts/art/alcove/generate.py",
    "scripts/art/study/build.py",
    "scripts/art/chest/make_chest.py",
    "scripts/content/inventory.py",
    "scripts/content/spare_views.py",
    "scripts/content/spare_panels.py",
    # the phrase marks of every Japanese text (labels written above, answers and captions); the walkthrough
    # pictures break their lines by them. Without Node and budoux it only checks that every text is marked.
    "scripts/text/phrases.py",
    "scripts/art/hints/generate.py",
    "scripts/art/panels/layout.py",
    "scripts/fonts/characters.py",
]


def main(argv):
    check = "--check" in argv
    for gen in GENERATORS:
        done = subprocess.run([sys.executable, os.path.join(ROOT, gen)], cwd=ROOT, stdout=subprocess.DEVNULL)
        if done.returncode != 0:
            print(f"build_content: {gen} failed (exit {done.returncode})", file=sys.stderr)
            return 1
    if not check:
        return 0
    changed = subprocess.run(["git", "status", "--porcelain", "--untracked-files=all", "--", "content"],
                             cwd=ROOT, capture_output=True, text=True, check=True).stdout
    if changed.strip():
        print("build_content: the committed content differs from what the generators write:", file=sys.stderr)
        print(changed, file=sys.stderr, end="")
        print("run `python3 scripts/build_content.py` and commit what it writes", file=sys.stderr)
        return 1
    print("build_content: the committed content is what the generators write")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
