#!/usr/bin/env python3
"""Writes content/fonts/characters.txt: every character the game can show, which the shipped fonts are cut down to.

The characters come from
  - every string of the content's JSON files (the labels of the scenes and layers, in both languages),
  - the text inside the <text> elements of the SVG art,
  - the string and character literals of the game's C# code (the rules under Assets/script and the host under src:
    messages, notices, labels made by code),
plus printable ASCII. Control and format characters are left out. The file lists them in code-point order, 64 to a
line after one header line; the space is in the set but not written (it would be invisible at a line's end).

    python3 scripts/fonts/characters.py            # write content/fonts/characters.txt
    python3 scripts/fonts/characters.py OUT_FILE   # write the list elsewhere (the tests compare it with the committed one)
"""

import json
import os
import sys
import unicodedata
import xml.etree.ElementTree as ET

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
LIST_FILE = os.path.join("content", "fonts", "characters.txt")
HEADER = "# The characters the game can show (and the space), which the shipped fonts hold; written by scripts/build_content.py"
CODE_FOLDERS = ["Assets/script", "src"]
PER_LINE = 64


def _files(folder, ending):
    for dirpath, dirnames, filenames in os.walk(folder):
        dirnames[:] = sorted(d for d in dirnames if d not in ("bin", "obj"))
        for name in sorted(filenames):
            if name.endswith(ending):
                yield os.path.join(dirpath, name)


def json_strings(value):
    if isinstance(value, str):
        yield value
    elif isinstance(value, dict):
        for k, v in value.items():
            yield k
            yield from json_strings(v)
    elif isinstance(value, list):
        for v in value:
            yield from json_strings(v)


def svg_texts(data, source):
    if b"<text" not in data:
        return
    try:
        root = ET.fromstring(data)
    except ET.ParseError as e:
        raise SystemExit(f"characters: {source} is not readable SVG: {e}")
    for element in root.iter():
        if isinstance(element.tag, str) and element.tag.rsplit("}", 1)[-1] == "text":
            yield "".join(element.itertext())


# ---- C# literals ----

_SIMPLE_ESCAPES = {"'": "'", '"': '"', "\\": "\\", "0": "\0", "a": "\a", "b": "\b", "e": "\x1b", "f": "\f",
                   "n": "\n", "r": "\r", "t": "\t", "v": "\v"}


class _CSharp:
    """Reads the string and character literals out of C# source, skipping comments; interpolation holes are read as code."""

    def __init__(self, text):
        self.s = text
        self.literals = []

    def code(self, i, until_brace=False):
        s, n, depth = self.s, len(self.s), 0
        while i < n:
            c = s[i]
            if s.startswith("//", i):
                j = s.find("\n", i)
                i = n if j < 0 else j
            elif s.startswith("/*", i):
                j = s.find("*/", i + 2)
                i = n if j < 0 else j + 2
            elif c == "'":
                i = self.char_literal(i)
            elif c in "$@\"":
                j = i
                while j < n and s[j] in "$@":
                    j += 1
                if j < n and s[j] == '"' and (j == i or s[i:j].count("@") <= 1):
                    i = self.string_literal(i, j)
                else:
                    i += 1
            elif until_brace and c == "{":
                depth += 1
                i += 1
            elif until_brace and c == "}":
                if depth == 0:
                    return i + 1
                depth -= 1
                i += 1
            else:
                i += 1
        return i

    def char_literal(self, i):
        s, j = self.s, i + 1
        if s.startswith("\\", j):
            text, j = self.escape(j)
        else:
            text, j = s[j], j + 1
        if s.startswith("'", j):
            self.literals.append(text)
            return j + 1
        return i + 1  # not a character literal after all

    def escape(self, j):
        """The character of the escape sequence at s[j] (a backslash), and the index after it."""
        s = self.s
        k = s[j + 1] if j + 1 < len(s) else ""
        if k in _SIMPLE_ESCAPES:
            return _SIMPLE_ESCAPES[k], j + 2
        if k in "uUx":
            most = {"u": 4, "U": 8, "x": 4}[k]
            m = j + 2
            while m < len(s) and m < j + 2 + most and s[m] in "0123456789abcdefABCDEF":
                m += 1
            return chr(int(s[j + 2:m], 16)), m
        return k, j + 2

    def string_literal(self, start, quote):
        s, n = self.s, len(self.s)
        prefix = s[start:quote]
        dollars, verbatim = prefix.count("$"), "@" in prefix
        q = quote
        while q < n and s[q] == '"':
            q += 1
        quotes = q - quote
        if quotes >= 3:  # raw string: ends at the same run of quotes; holes open with as many braces as there are dollars
            close = '"' * quotes
            i, text = q, []
            while i < n and not s.startswith(close, i):
                if dollars and s.startswith("{" * dollars, i) and not s.startswith("{" * (dollars + 1), i):
                    i = self.code(i + dollars, until_brace=True)
                    i += dollars - 1
                else:
                    text.append(s[i])
                    i += 1
            self.literals.append("".join(text))
            return i + quotes
        if quotes == 2 and not (q < n and s[q] == '"'):
            self.literals.append("")
            return quote + 2
        i, text = quote + 1, []
        while i < n:
            c = s[i]
            if verbatim and c == '"':
                if s.startswith('""', i):
                    text.append('"')
                    i += 2
                    continue
                i += 1
                break
            if not verbatim and c == '"':
                i += 1
                break
            if not verbatim and c == "\\":
                ch, i = self.escape(i)
                text.append(ch)
                continue
            if dollars and c == "{":
                if s.startswith("{{", i):
                    text.append("{")
                    i += 2
                    continue
                i = self.code(i + 1, until_brace=True)
                continue
            if dollars and s.startswith("}}", i):
                text.append("}")
                i += 2
                continue
            text.append(c)
            i += 1
        self.literals.append("".join(text))
        return i


def csharp_literals(text):
    reader = _CSharp(text)
    reader.code(0)
    return reader.literals


def shown(c):
    return c == " " or not unicodedata.category(c).startswith(("C", "Z")) or unicodedata.category(c) == "Zs"


def collect(root=ROOT):
    chars = {chr(c) for c in range(0x20, 0x7F)}
    content = os.path.join(root, "content")
    for path in _files(content, ".json"):
        with open(path, encoding="utf-8") as f:
            for s in json_strings(json.load(f)):
                chars.update(s)
    for path in _files(content, ".svg"):
        with open(path, "rb") as f:
            for s in svg_texts(f.read(), os.path.relpath(path, root)):
                chars.update(s)
    for folder in CODE_FOLDERS:
        for path in _files(os.path.join(root, folder), ".cs"):
            with open(path, encoding="utf-8-sig") as f:
                for s in csharp_literals(f.read()):
                    chars.update(s)
    return sorted(c for c in chars if shown(c))


def render(chars):
    written = [c for c in chars if c != " "]
    lines = [HEADER] + ["".join(written[i:i + PER_LINE]) for i in range(0, len(written), PER_LINE)]
    return "\n".join(lines) + "\n"


def main(argv):
    out = argv[0] if argv else os.path.join(ROOT, LIST_FILE)
    text = render(collect())
    os.makedirs(os.path.dirname(os.path.abspath(out)), exist_ok=True)
    with open(out, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
