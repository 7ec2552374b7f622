#!/usr/bin/env python3
"""Writes the item pictures of LamplightManor under content/art/items/.

    icon/<N>.svg          N = 1..40, 70 x 70 bar icons (18..40: a grey question-mark token)
    blank.svg             70 x 70, fully transparent
    closeup/ja/<i>.svg    i = 0..59, 580 x 700 close-up cards with the Japanese caption
    closeup/en/<i>.svg    the same cards with the English caption

Run from anywhere: python3 scripts/art/items/gen.py. Output is stable (all randomness is seeded).
"""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path[:0] = [HERE, os.path.dirname(HERE)]  # this group, then the shared svgkit

import card  # noqa: E402
from captions import CAPTIONS  # noqa: E402
from drawings import CLOSEUPS, ICONS, question_token  # noqa: E402
from kits.items import Doc, Pen  # noqa: E402
from svgkit import write_text as write  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", "..", ".."))
OUT = os.path.join(ROOT, "content", "art", "items")


def icon_svg(n):
    doc = Doc(70, 70)
    if n in ICONS:
        draw, scale, dx, dy = ICONS[n]
        pen = Pen(doc, "icon", scale, 1000 + n)
        doc.add(f'<g transform="translate({35 + dx} {35 + dy}) scale({scale})">')
        draw(pen)
        doc.add("</g>")
    else:
        question_token(doc)
    return doc.svg()


def closeup_svg(i, lang):
    doc = card.new_card()
    seed = 500 + i
    if i in CLOSEUPS:
        draw, scale, cx, cy, spot = CLOSEUPS[i]
        card.velvet(doc, seed, spot=spot)
        pen = Pen(doc, "full", scale, seed)
        doc.add(f'<g transform="translate({cx} {cy}) scale({scale})">')
        draw(pen)
        doc.add("</g>")
        card.band(doc, seed + 1)
        jn, jd, en, ed = CAPTIONS[i]
        name, desc = (jn, jd) if lang == "ja" else (en, ed)
        card.caption(doc, name, desc)
        card.frame(doc)
    else:
        card.placeholder(doc, 77)
    return doc.svg()


def main():
    only = set(int(a) for a in sys.argv[1:])
    for n in range(1, 41):
        if not only or n in only:
            write(os.path.join(OUT, "icon", f"{n}.svg"), icon_svg(n))
    write(os.path.join(OUT, "blank.svg"),
          '<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 70 70" width="70" height="70"/>\n')
    for i in range(60):
        if only and i not in only:
            continue
        for lang in ("ja", "en"):
            write(os.path.join(OUT, "closeup", lang, f"{i}.svg"), closeup_svg(i, lang))


if __name__ == "__main__":
    main()
