"""Writes the walkthrough pictures: content/art/hints/hint/<p>.svg (shared by both languages, no words)
and content/art/hints/answer/ja|en/<p>.svg for the pages p = 0 … 34.

Usage: python3 scripts/art/hints/generate.py [page ...]      (all pages without arguments)
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path[:0] = [HERE, os.path.dirname(HERE)]  # this group, then the shared svgkit

import draw  # noqa: E402
import embed  # noqa: E402
import pages  # noqa: E402

OUT = embed.ART / "hints"
SEED = 8417


def build(p):
    hint_fn, answer_fn = pages.PAGES[p]
    written = []
    pic = draw.Pic(SEED + p, "hint")
    hint_fn(pic)
    written.append(("hint", pic.svg()))
    for i, lang in enumerate(("ja", "en")):
        pic = draw.Pic(SEED + 100 + p, "answer", lang)
        box = pic.caption(pages.TEXT[p][i])
        answer_fn(pic, box)
        written.append((f"answer/{lang}", pic.svg()))
    for folder, svg in written:
        path = OUT / folder / f"{p}.svg"
        path.parent.mkdir(parents=True, exist_ok=True)
        path.write_text(svg, encoding="utf-8")
    return [OUT / folder / f"{p}.svg" for folder, _ in written]


def main(argv):
    todo = [int(a) for a in argv] or list(range(35))
    for p in todo:
        for path in build(p):
            print(path.relative_to(embed.ROOT), f"{path.stat().st_size // 1024} KB")


if __name__ == "__main__":
    main(sys.argv[1:])
