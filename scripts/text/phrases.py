#!/usr/bin/env python3
"""The phrase boundaries of every Japanese text the game shows, kept in content/text/phrases.json.

Japanese has no spaces, so a line may only break between phrases; the boundaries are found at build time by
the segmenter in phrases.mjs (Node, with the npm package budoux installed by `npm install` in this folder)
and committed, so neither the game nor CI needs Node. The texts are collected here: the labels of both
screens' content, the texts the game's rules put on screen, the walkthrough answers and the item captions.

    python3 scripts/text/phrases.py          # mark every text (needs node and scripts/text/node_modules)
    python3 scripts/text/phrases.py --check  # only verify that every text is marked (no Node needed)

Without Node (or without the installed package) the script checks instead of marking and fails naming the
texts that are not marked yet. Other generators read the marks with `breaks(text)`.
"""
import json
import os
import re
import shutil
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(HERE))
CONTENT = os.path.join(ROOT, "content")
BOOK = os.path.join(CONTENT, "text", "phrases.json")

_JAPANESE = re.compile(r"[\u3000-\u30ff\u3400-\u9fff\uff00-\uffef]")
_LITERAL = re.compile(r'"((?:[^"\\\n]|\\.)*)"')


def is_japanese(text):
    return bool(_JAPANESE.search(text))


def _label_texts(node, out):
    if isinstance(node, dict):
        label = node.get("label")
        if isinstance(label, dict) and isinstance(label.get("text"), str):
            out.append(label["text"])
        for v in node.values():
            if isinstance(v, (dict, list)):
                _label_texts(v, out)
    elif isinstance(node, list):
        for v in node:
            _label_texts(v, out)


def content_texts():
    """The label texts of both screens (scene, layers and view files)."""
    out = []
    for screen in ("TitleScene", "GameScene"):
        for folder, _dirs, files in sorted(os.walk(os.path.join(CONTENT, screen))):
            for name in sorted(files):
                if name.endswith(".json"):
                    with open(os.path.join(folder, name), encoding="utf-8") as fh:
                        _label_texts(json.load(fh), out)
    return out


def script_texts():
    """String literals of the game's rules that reach the screen (log lines do not)."""
    out = []
    folder = os.path.join(ROOT, "Assets", "script")
    for name in sorted(os.listdir(folder)):
        if not name.endswith(".cs"):
            continue
        with open(os.path.join(folder, name), encoding="utf-8") as fh:
            for line in fh:
                code = line.split("//", 1)[0] if not line.lstrip().startswith("//") else ""
                if "Debug.Log" in code:
                    continue
                for m in _LITERAL.finditer(code):
                    out.append(m.group(1).replace("\\n", "\n").replace('\\"', '"').replace("\\\\", "\\"))
    return out


def generated_texts():
    """Texts drawn into generated pictures: the walkthrough answers and the item captions."""
    sys.path[:0] = [os.path.join(ROOT, "scripts", "art", "hints"), os.path.join(ROOT, "scripts", "art", "items"),
                    os.path.join(ROOT, "scripts", "art")]
    import captions  # noqa: E402
    import pages  # noqa: E402
    out = [ja for ja, _en in pages.TEXT.values()] + [pages.TIMES_LEGEND["ja"]]
    for name, line, _en_name, _en_line in captions.CAPTIONS.values():
        out += [name, line]
    return out


def all_texts():
    seen, out = set(), []
    for t in content_texts() + script_texts() + generated_texts():
        if is_japanese(t) and t not in seen:
            seen.add(t)
            out.append(t)
    return out


def load():
    """text -> its phrases (which join to the text)."""
    if not os.path.exists(BOOK):
        return {}
    with open(BOOK, encoding="utf-8") as fh:
        book = json.load(fh)["phrases"]
    for text, phrases in book.items():
        if "".join(phrases) != text:
            raise ValueError(f"{BOOK}: the phrases of {text!r} do not join to the text")
    return book


_book = None


def breaks(text):
    """The indices into `text` where a line may break (Japanese texts only; raises for an unmarked text)."""
    global _book
    if _book is None:
        _book = load()
    if text not in _book:
        raise KeyError(f"the Japanese text {text!r} has no phrase marks: run `npm install` in scripts/text, then "
                       f"python3 scripts/build_content.py")
    out, at = [], 0
    for p in _book[text][:-1]:
        at += len(p)
        out.append(at)
    return out


def _utf16_slices(text, offsets):
    units = text.encode("utf-16-le")
    cuts = [0] + offsets + [len(units) // 2]
    return [units[2 * a:2 * b].decode("utf-16-le") for a, b in zip(cuts, cuts[1:])]


def write(book):
    os.makedirs(os.path.dirname(BOOK), exist_ok=True)
    lines = [f"  {json.dumps(t, ensure_ascii=False)}: {json.dumps(p, ensure_ascii=False)}" for t, p in sorted(book.items())]
    with open(BOOK, "w", encoding="utf-8", newline="\n") as fh:
        fh.write('{\n "about": "The phrases of every Japanese text the game shows: a line breaks only between them. '
                 'Written by scripts/text/phrases.py; do not edit by hand.",\n "phrases": {\n')
        fh.write(",\n".join(lines))
        fh.write("\n }\n}\n")


def can_mark():
    return shutil.which("node") is not None and os.path.isdir(os.path.join(HERE, "node_modules", "budoux"))


def main(argv):
    texts = all_texts()
    if "--check" not in argv and can_mark():
        done = subprocess.run(["node", os.path.join(HERE, "phrases.mjs")], input=json.dumps(texts, ensure_ascii=False),
                              capture_output=True, text=True, encoding="utf-8", check=True)
        marks = json.loads(done.stdout)
        write({t: _utf16_slices(t, marks[t]) for t in texts})
        return 0
    book = load()
    missing = [t for t in texts if t not in book]
    if missing:
        print("phrases: these Japanese texts have no phrase marks (run `npm install` in scripts/text, then this "
              "script again):", file=sys.stderr)
        for t in missing:
            print("  " + t.replace("\n", "\\n"), file=sys.stderr)
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
