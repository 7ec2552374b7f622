#!/usr/bin/env python3
"""Cuts the game's fonts down to the characters it can show: content/fonts/characters.txt (written by
scripts/build_content.py) is read, and the Japanese faces of Noto Serif CJK and Noto Sans CJK, regular and bold, are
subset to those characters into content/fonts/, with the fonts' licence (SIL Open Font License 1.1) beside them.

Needs fonttools and the Noto CJK collections, on Debian:  apt-get install python3-fonttools fonts-noto-cjk
Run it after the characters list changed (the tests say so when a listed character has no glyph):

    python3 scripts/fonts/subset.py [FONT_FOLDER]    # FONT_FOLDER: where the .ttc files are (Debian's by default)

The output is the same bytes for the same inputs (no time stamp is written).
"""

import os
import sys

try:
    from fontTools import subset
    from fontTools.ttLib import TTCollection
except ImportError:
    sys.exit("subset.py needs fonttools (Debian: apt-get install python3-fonttools; then run it with that python3)")

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUT = os.path.join(ROOT, "content", "fonts")
DEBIAN_FOLDER = "/usr/share/fonts/opentype/noto"

# shipped file <- (collection file, index of the Japanese face in it)
FACES = {
    "NotoSerifCJKjp-Regular.otf": ("NotoSerifCJK-Regular.ttc", 0),
    "NotoSerifCJKjp-Bold.otf": ("NotoSerifCJK-Bold.ttc", 0),
    "NotoSansCJKjp-Regular.otf": ("NotoSansCJK-Regular.ttc", 0),
    "NotoSansCJKjp-Bold.otf": ("NotoSansCJK-Bold.ttc", 0),
}
DEBIAN_COPYRIGHT = "/usr/share/doc/fonts-noto-cjk/copyright"


def characters():
    with open(os.path.join(OUT, "characters.txt"), encoding="utf-8") as f:
        lines = f.read().split("\n")
    return {" "} | set("".join(lines[1:]))


def licence_text(copyrights):
    """The OFL as Debian's copyright file carries it (its "License: SIL-1.1" paragraph), under the fonts' own notices."""
    with open(DEBIAN_COPYRIGHT, encoding="utf-8") as f:
        text = f.read().split("\n")
    start = text.index("License: SIL-1.1", text.index("License: SIL-1.1") + 1) + 1
    body = []
    for line in text[start:]:
        if not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line[1:])
    head = ["The fonts in this folder are subsets of Noto Serif CJK JP and Noto Sans CJK JP (regular and bold),",
            "cut down to the characters this game shows. Their copyright notices:", ""]
    head += sorted(set(copyrights)) + ["", "They are licensed under the SIL Open Font License, Version 1.1:", ""]
    return "\n".join(head + body).rstrip("\n") + "\n"


def main(argv):
    folder = argv[0] if argv else DEBIAN_FOLDER
    wanted = characters()
    options = subset.Options()
    options.hinting = False
    options.desubroutinize = True
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    copyrights = []
    for out_name, (collection, index) in FACES.items():
        path = os.path.join(folder, collection)
        if not os.path.exists(path):
            sys.exit(f"subset.py: {path} was not found (Debian: apt-get install fonts-noto-cjk)")
        font = TTCollection(path).fonts[index]
        copyrights.append(font["name"].getDebugName(0))
        missing = sorted(c for c in wanted if ord(c) not in font.getBestCmap())
        if missing:
            sys.exit(f"subset.py: {collection} has no glyph for {''.join(missing)!r}")
        subsetter = subset.Subsetter(options)
        subsetter.populate(unicodes=[ord(c) for c in wanted])
        subsetter.subset(font)
        font.recalcTimestamp = False  # keep the source's time stamp: the same bytes every run
        font.save(os.path.join(OUT, out_name), reorderTables=True)
        print(f"{out_name}: {len(wanted)} characters, {os.path.getsize(os.path.join(OUT, out_name))} bytes")
    with open(os.path.join(OUT, "OFL.txt"), "w", encoding="utf-8", newline="\n") as f:
        f.write(licence_text(copyrights))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
