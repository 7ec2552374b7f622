"""Line breaking for the serif face the game draws SVG text with (Noto Serif CJK JP).

The advance widths of the printable ASCII characters (in em) were measured once from the regular face;
every other character of the texts (kana, kanji, full-width punctuation, suits, arrows) is one em wide.
"""
import os
import sys
from xml.sax.saxutils import escape

sys.path.insert(0, os.path.join(os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__)))), "text"))
import phrases  # noqa: E402

_ASCII = {
    ' ': 0.256, '!': 0.308, '"': 0.376, '#': 0.574, '$': 0.55, '%': 0.923, '&': 0.779, "'": 0.196,
    '(': 0.364, ')': 0.364, '*': 0.478, '+': 0.58, ',': 0.327, '-': 0.346, '.': 0.327, '/': 0.352,
    '0': 0.557, '1': 0.471, '2': 0.558, '3': 0.557, '4': 0.555, '5': 0.558, '6': 0.558, '7': 0.549,
    '8': 0.558, '9': 0.562, ':': 0.327, ';': 0.327, '<': 0.58, '=': 0.58, '>': 0.58, '?': 0.432,
    '@': 0.912, 'A': 0.718, 'B': 0.67, 'C': 0.691, 'D': 0.77, 'E': 0.652, 'F': 0.629, 'G': 0.741,
    'H': 0.853, 'I': 0.405, 'J': 0.402, 'K': 0.731, 'L': 0.625, 'M': 0.975, 'N': 0.796, 'O': 0.767,
    'P': 0.641, 'Q': 0.767, 'R': 0.715, 'S': 0.567, 'T': 0.659, 'U': 0.797, 'V': 0.714, 'W': 1.053,
    'X': 0.7, 'Y': 0.687, 'Z': 0.605, '[': 0.344, '\\': 0.352, ']': 0.344, '^': 0.58, '_': 0.563,
    '`': 0.435, 'a': 0.557, 'b': 0.638, 'c': 0.538, 'd': 0.629, 'e': 0.546, 'f': 0.388, 'g': 0.566,
    'h': 0.663, 'i': 0.332, 'j': 0.311, 'k': 0.607, 'l': 0.334, 'm': 0.974, 'n': 0.661, 'o': 0.596,
    'p': 0.638, 'q': 0.607, 'r': 0.462, 's': 0.473, 't': 0.367, 'u': 0.653, 'v': 0.548, 'w': 0.838,
    'x': 0.564, 'y': 0.552, 'z': 0.498, '{': 0.374, '|': 0.316, '}': 0.374, '~': 0.58,
}
BOLD_FACTOR = 1.05

# characters that may not begin a line / may not end a line (Japanese line-breaking rules)
_NO_START = set("、。，．・：；？！ー）」』〉》】’”ぁぃぅぇぉっゃゅょァィゥェォッャュョ…―～,.!?:;)")
_NO_END = set("（「『〈《【‘“(")


def width(text, size, bold=False):
    w = sum(_ASCII.get(c, 1.0) for c in text) * size
    return w * BOLD_FACTOR if bold else w


def _tokens(text):
    """Break opportunities: the marked phrases for Japanese (scripts/text/phrases.py), words with their trailing
    space for Latin."""
    out, word = [], ""
    for c in text:
        if ord(c) < 0x2000 and c not in "–—":
            word += c
            if c == " ":
                out.append(word)
                word = ""
        else:
            if word:
                out.append(word)
                word = ""
            out.append(c)
    if word:
        out.append(word)
    # glue characters that may not begin a line to the token before, and those that may not end
    # a line to the token after
    glued = []
    for t in out:
        # a number stays with the word it counts or names (黄4, 3番目)
        digit_after_cjk = t[0].isdigit() and glued and ord(glued[-1][-1]) >= 0x2000
        cjk_after_digit = ord(t[0]) >= 0x3000 and glued and glued[-1][-1].isdigit()
        if glued and (t[0] in _NO_START or glued[-1][-1] in _NO_END or digit_after_cjk or cjk_after_digit):
            glued[-1] += t
        else:
            glued.append(t)
    return glued


def _paragraphs(text):
    """The break opportunities of each paragraph of a text."""
    if not phrases.is_japanese(text):
        return [_tokens(para) for para in text.split("\n")]
    cuts = [0] + phrases.breaks(text) + [len(text)]
    paras = [[]]
    for a, b in zip(cuts, cuts[1:]):
        piece = text[a:b]
        for k, part in enumerate(piece.split("\n")):
            if k > 0:
                paras.append([])
            if part:
                paras[-1].append(part)
    return paras


def is_cjk(text):
    return any(ord(c) >= 0x3000 for c in text)


def _ends_sentence(tok):
    t = tok.rstrip().rstrip("」』）)\"\u201d\u2019")
    return bool(t) and t[-1] in "。！？.!?"


def wrap(text, size, max_width, bold=False):
    """Greedy line breaking between the break opportunities (phrases in Japanese, words in Latin); a sentence
    begins a line wherever that needs no extra line and leaves no line but the last short."""
    lines = []
    for toks in _paragraphs(text):
        count = len(_greedy(toks, size, max_width, bold, set()))
        starts = set()
        for i in range(1, len(toks) if count > 1 else 0):
            if _ends_sentence(toks[i - 1]):
                starts.add(i)
                trial = _greedy(toks, size, max_width, bold, starts)
                longest = max(width(l, size, bold) for l in trial)
                # no extra line, and no line but the last left short (a sentence's last word alone)
                if len(trial) > count or any(width(l, size, bold) < longest / 3 for l in trial[:-1]):
                    starts.discard(i)
        lines += _greedy(toks, size, max_width, bold, starts)
    return lines


def _greedy(toks, size, max_width, bold, starts):
    """One paragraph's lines, filled greedily, with a new line before each token index in `starts`."""
    lines, line = [], []
    for i, tok in enumerate(toks):
        trial = "".join(line) + tok
        if line and (i in starts or width(trial.rstrip(), size, bold) > max_width):
            lines.append("".join(line).rstrip())
            line = [tok.lstrip() if tok.startswith(" ") else tok]
        else:
            line.append(tok)
    lines.append("".join(line).rstrip())
    return lines


def balanced(text, size, max_width, bold=False):
    """The lines of `text` at the narrowest width that still needs no more lines than `max_width`
    does, so that a paragraph does not end in a lone syllable."""
    lines = wrap(text, size, max_width, bold)
    n = len(lines)
    if n < 2 or width(lines[-1], size, bold) >= max(width(l, size, bold) for l in lines) / 3:
        return lines
    lo, hi = max_width * 0.5, max_width
    for _ in range(14):
        mid = (lo + hi) / 2
        if len(wrap(text, size, mid, bold)) <= n:
            hi = mid
        else:
            lo = mid
    return wrap(text, size, hi, bold)


def fit(text, size, max_width, max_lines, min_size, bold=False):
    """(size, lines): the largest size from `size` down to `min_size` that fits in max_lines."""
    s = size
    while True:
        lines = balanced(text, s, max_width, bold)
        if len(lines) <= max_lines or s <= min_size:
            return s, lines
        s -= 1


def text_el(x, y, s, size, fill, anchor="start", bold=False, extra="", red=""):
    """A <text> element; characters listed in `red` (the red suits) are drawn in red."""
    weight = ' font-weight="bold"' if bold else ""
    body = escape(s)
    for c in red:
        body = body.replace(c, f'<tspan fill="#C0283C">{c}</tspan>')
    return (f'<text x="{x:.1f}" y="{y:.1f}" font-family="serif" font-size="{size}"{weight} fill="{fill}" '
            f'text-anchor="{anchor}"{extra}>{body}</text>')
