"""The close-up card: a velvet art area (580 x 540) above a parchment caption band (580 x 160).

Also holds the caption layout: names and descriptions are wrapped with the advance widths of the
game's serif face (Noto Serif CJK JP), so that no line runs past the band.
"""

import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__)))), "text"))
import phrases  # noqa: E402

from kits.items import (AMBER, BRASS, BRASS_HI, BRASS_SH, DARK_WALNUT, Doc, el, esc, f, smooth_d)

W, H = 580, 700
ART_H = 540
BAND_H = H - ART_H

# Advance widths (em) of the printable ASCII range in the serif face, regular and bold. Characters not
# listed (kana, kanji, full-width punctuation, card suits) are one em wide in that face.
_ASCII = "".join(chr(c) for c in range(32, 127))
_REG = [0.256, 0.308, 0.376, 0.574, 0.55, 0.923, 0.779, 0.196, 0.364, 0.364, 0.478, 0.58, 0.327, 0.346,
        0.327, 0.352, 0.557, 0.471, 0.558, 0.557, 0.555, 0.558, 0.558, 0.549, 0.558, 0.562, 0.327, 0.327,
        0.58, 0.58, 0.58, 0.432, 0.912, 0.718, 0.67, 0.691, 0.77, 0.652, 0.629, 0.741, 0.853, 0.405,
        0.402, 0.731, 0.625, 0.975, 0.796, 0.767, 0.641, 0.767, 0.715, 0.567, 0.659, 0.797, 0.714, 1.053,
        0.7, 0.687, 0.605, 0.344, 0.352, 0.344, 0.58, 0.563, 0.435, 0.557, 0.638, 0.538, 0.629, 0.546,
        0.388, 0.566, 0.663, 0.332, 0.311, 0.607, 0.334, 0.974, 0.661, 0.596, 0.638, 0.607, 0.462, 0.473,
        0.367, 0.653, 0.548, 0.838, 0.564, 0.552, 0.498, 0.374, 0.316, 0.374, 0.58]
_BOLD = [0.25, 0.355, 0.447, 0.615, 0.589, 0.966, 0.803, 0.235, 0.4, 0.4, 0.485, 0.603, 0.335, 0.37,
         0.335, 0.4, 0.593, 0.466, 0.594, 0.593, 0.593, 0.594, 0.594, 0.588, 0.594, 0.596, 0.335, 0.335,
         0.603, 0.603, 0.603, 0.473, 0.97, 0.746, 0.708, 0.702, 0.789, 0.666, 0.648, 0.757, 0.864, 0.426,
         0.428, 0.767, 0.642, 1.001, 0.815, 0.785, 0.673, 0.785, 0.751, 0.597, 0.695, 0.818, 0.734, 1.091,
         0.726, 0.701, 0.627, 0.372, 0.4, 0.372, 0.603, 0.593, 0.447, 0.585, 0.672, 0.565, 0.658, 0.572,
         0.402, 0.596, 0.687, 0.349, 0.335, 0.651, 0.355, 1.008, 0.685, 0.623, 0.671, 0.64, 0.5, 0.499,
         0.393, 0.678, 0.578, 0.874, 0.599, 0.582, 0.517, 0.38, 0.338, 0.38, 0.603]
_W_REG = dict(zip(_ASCII, _REG))
_W_BOLD = dict(zip(_ASCII, _BOLD))


def text_width(text, size, bold=False):
    table = _W_BOLD if bold else _W_REG
    return sum(table.get(ch, 1.0) for ch in text) * size


# Characters a Japanese line may not begin with, and good places to break after.
_NO_START = set("。、，．・）」』？！…ーぁぃぅぇぉっゃゅょァィゥェォッャュョ")
_BREAK_AFTER = set("。、）？！")


def _candidates(text):
    """Positions where a line may be broken, with a penalty (lower is better). Japanese breaks only between the
    phrases marked for it (scripts/text/phrases.py)."""
    cands = []
    phrase_breaks = set(phrases.breaks(text)) if phrases.is_japanese(text) else None
    for i in range(1, len(text)):
        if phrase_breaks is not None and i not in phrase_breaks:
            continue
        a, b = text[i - 1], text[i]
        if b in _NO_START:
            continue
        if a == " " or b == " ":
            if a == " ":
                prev = text[i - 2] if i >= 2 else ""
                if ord(prev or "a") >= 128 or ord(b) >= 128:
                    cands.append((i, 6))      # a space inside Japanese or between symbols
                else:
                    cands.append((i, 0 if prev in ".;?!" else (1 if prev == "," else 2)))
            continue
        if ord(a) < 128 and ord(b) < 128:
            continue        # never inside a Latin word
        if b == "（":
            cands.append((i, 0))
        elif a in _BREAK_AFTER:
            cands.append((i, 0 if a in "。）？" else 1))
        else:
            cands.append((i, 4))
    return cands


def wrap(text, size, max_w, bold=False):
    """Split into the fewest lines (at most three) that fit, preferring balanced breaks at punctuation."""
    if text_width(text, size, bold) <= max_w:
        return [text]
    cands = _candidates(text)
    best = None
    for i, pen in cands:
        a, b = text[:i].rstrip(), text[i:].lstrip()
        wa, wb = text_width(a, size, bold), text_width(b, size, bold)
        if wa <= max_w and wb <= max_w:
            score = pen * 60 + abs(wa - wb) * 0.25 + max(wa, wb) * 0.05
            if best is None or score < best[0]:
                best = (score, [a, b])
    if best:
        return best[1]
    # Three lines, as balanced as possible.
    for i, pi in cands:
        for j, pj in cands:
            if j <= i:
                continue
            parts = [text[:i].strip(), text[i:j].strip(), text[j:].strip()]
            ws = [text_width(x, size, bold) for x in parts]
            if max(ws) <= max_w:
                score = (pi + pj) * 8 + (max(ws) - min(ws)) * 0.25 + max(ws) * 0.05
                if best is None or score < best[0]:
                    best = (score, parts)
    if best:
        return best[1]
    raise ValueError(f"text does not fit in three lines: {text!r}")


# Backdrop -----------------------------------------------------------------------------------------

def velvet(doc, seed, spot=(290, 250), spot_r=300):
    """Dark velvet art area with soft folds, a warm spotlight and a vignette."""
    rng = random.Random(seed)
    base = doc.lin([(0, "#3E1530"), (0.55, "#2C0D22"), (1, "#1A0714")])
    doc.add(el("rect", x=0, y=0, width=W, height=ART_H, fill=base))
    # Draped folds: broad, soft, slightly slanting bands of shadow and sheen of varied width.
    x = -120.0
    while x < W + 60:
        wdt = rng.uniform(90, 190)
        sway = rng.uniform(-30, 30)
        lean = rng.uniform(30, 70)
        d = (f"M{f(x)},0 C{f(x + sway)},{f(ART_H * 0.35)} {f(x + lean - sway)},{f(ART_H * 0.7)} {f(x + lean)},"
             f"{ART_H} L{f(x + lean + wdt)},{ART_H} C{f(x + wdt + lean - sway)},{f(ART_H * 0.7)} "
             f"{f(x + wdt + sway)},{f(ART_H * 0.35)} {f(x + wdt)},0Z")
        depth = rng.uniform(0.14, 0.24)
        g = doc.lin([(0, "#000000", 0), (0.3, "#000000", depth), (0.5, "#000000", depth * 0.3),
                     (0.72, "#C24A6E", 0.09), (0.85, "#D8708E", 0.05), (1, "#000000", 0)], 0, 0, 1, 0)
        doc.add(el("path", d=d, fill=g))
        x += wdt * rng.uniform(0.7, 0.9)
    # Pile texture.
    doc.add(el("rect", x=0, y=0, width=W, height=ART_H, fill="#FFFFFF", opacity=0.05,
               filter=doc.noise("0.85 0.5", rng.randint(1, 999), 3, (255, 200, 220))))
    doc.add(el("rect", x=0, y=0, width=W, height=ART_H, fill="#FFFFFF", opacity=0.10,
               filter=doc.noise("0.012 0.03", rng.randint(1, 999), 2, (0, 0, 0))))
    # Spotlight from the upper left.
    sx, sy = spot
    g = doc.rad([(0, "#FFD9A0", 0.30), (0.45, AMBER, 0.12), (1, AMBER, 0)], user=True,
                cx=sx, cy=sy, r=spot_r, fx=sx - spot_r * 0.2, fy=sy - spot_r * 0.25)
    doc.add(el("rect", x=0, y=0, width=W, height=ART_H, fill=g))
    # Vignette, 45 % at the corners.
    g = doc.rad([(0, "#000000", 0), (0.55, "#000000", 0.08), (1, "#000000", 0.45)], user=True,
                cx=W / 2, cy=ART_H / 2, r=410)
    doc.add(el("rect", x=0, y=0, width=W, height=ART_H, fill=g))


def band(doc, seed):
    """Parchment caption band with a brass rule on top and a faint inked border."""
    rng = random.Random(seed)
    y0 = ART_H
    g = doc.lin([(0, "#F3E8CA"), (0.5, "#EADBB4"), (1, "#DCC79A")])
    doc.add(el("rect", x=0, y=y0, width=W, height=BAND_H, fill=g))
    doc.add(el("rect", x=0, y=y0, width=W, height=BAND_H, fill="#FFFFFF", opacity=0.07,
               filter=doc.noise("0.6", rng.randint(1, 999), 4, (90, 60, 20))))
    doc.add(el("rect", x=0, y=y0, width=W, height=BAND_H, fill="#FFFFFF", opacity=0.12,
               filter=doc.noise("0.02 0.05", rng.randint(1, 999), 2, (120, 80, 30))))
    edge = doc.rad([(0, "#000000", 0), (0.7, "#5A3A10", 0.04), (1, "#5A3A10", 0.28)], user=True,
                   cx=W / 2, cy=y0 + BAND_H / 2, r=330, tr=f"translate(0 {f(y0 + BAND_H / 2)}) scale(1 0.4) "
                                                           f"translate(0 {f(-(y0 + BAND_H / 2))})")
    doc.add(el("rect", x=0, y=y0, width=W, height=BAND_H, fill=edge))
    doc.add(el("rect", x=10, y=y0 + 10, width=W - 20, height=BAND_H - 20, rx=6, fill="none",
               stroke=DARK_WALNUT, stroke_opacity=0.35, stroke_width=1.5))
    # Shadow the art casts on the band, then the brass rule.
    sh = doc.lin([(0, "#000000", 0.35), (1, "#000000", 0)])
    doc.add(el("rect", x=0, y=y0, width=W, height=10, fill=sh))
    rule = doc.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)])
    doc.add(el("rect", x=0, y=y0 - 2, width=W, height=5, fill=rule))
    doc.add(el("line", x1=0, y1=y0 - 2, x2=W, y2=y0 - 2, stroke="#FFF1C0", stroke_opacity=0.6,
               stroke_width=1))


def frame(doc):
    """A thin brass frame round the whole card."""
    doc.add(el("rect", x=1.5, y=1.5, width=W - 3, height=H - 3, fill="none", stroke=BRASS_SH,
               stroke_width=3))
    doc.add(el("rect", x=3.5, y=3.5, width=W - 7, height=H - 7, fill="none", stroke=BRASS_HI,
               stroke_opacity=0.35, stroke_width=1))


NAME_SIZE = 34
DESC_SIZE = 26
TEXT_W = W - 40


def _rich(line):
    """Escape a caption line; the red card suits get their own colour."""
    out = []
    for ch in line:
        if ch in "♥♦":
            out.append(f'<tspan fill="#B3203A">{ch}</tspan>')
        else:
            out.append(esc(ch))
    return "".join(out)


def caption(doc, name, desc):
    """Name (serif 34 bold) and description (serif 26), wrapped to the band; returns the line lists."""
    ink = "#3B2417"
    names = wrap(name, NAME_SIZE, TEXT_W, bold=True)
    lines = wrap(desc, DESC_SIZE, TEXT_W)
    if len(names) > 1:
        raise ValueError(f"name does not fit: {name!r}")
    y_name, ys = {1: (590, [650]), 2: (586, [630, 664]), 3: (580, [616, 646, 676])}[len(lines)]
    doc.add(f'<text x="{W // 2}" y="{y_name}" font-family="serif" font-size="{NAME_SIZE}" '
            f'font-weight="bold" text-anchor="middle" fill="{ink}">{esc(name)}</text>')
    # Small brass flourishes either side of the name.
    nw = text_width(name, NAME_SIZE, True)
    for side in (-1, 1):
        x0 = W / 2 + side * (nw / 2 + 14)
        doc.add(el("path", d=f"M{f(x0)},{f(y_name - 11)} l{f(side * 40)},0", stroke=BRASS_SH,
                   stroke_width=1.5, stroke_opacity=0.8, fill="none"))
        doc.add(el("circle", cx=x0 + side * 46, cy=y_name - 11, r=2.5, fill=BRASS_SH, opacity=0.8))
    for y, line in zip(ys, lines):
        doc.add(f'<text x="{W // 2}" y="{y}" font-family="serif" font-size="{DESC_SIZE}" '
                f'text-anchor="middle" fill="{ink}" fill-opacity="0.92">{_rich(line)}</text>')
    return names, lines


def placeholder(doc, seed):
    """A plain card for entries that are never shown in play: an empty, dashed frame."""
    velvet(doc, seed)
    cx, cy = W / 2, ART_H / 2
    doc.add(el("rect", x=cx - 120, y=cy - 150, width=240, height=300, rx=18, fill="#000000",
               opacity=0.18))
    doc.add(el("rect", x=cx - 120, y=cy - 150, width=240, height=300, rx=18, fill="none",
               stroke=BRASS, stroke_opacity=0.45, stroke_width=3, stroke_dasharray="14 10"))
    d = smooth_d([(cx - 30, cy - 30), (cx, cy - 55), (cx + 30, cy - 30), (cx, cy), (cx, cy + 20)],
                 closed=False)
    doc.add(el("path", d=d, fill="none", stroke=BRASS, stroke_opacity=0.4, stroke_width=10,
               stroke_linecap="round"))
    doc.add(el("circle", cx=cx, cy=cy + 55, r=7, fill=BRASS, opacity=0.4))
    band(doc, seed + 1)
    doc.add(el("path", d=f"M{W / 2 - 90},{ART_H + 80} L{W / 2 + 90},{ART_H + 80}", stroke=BRASS_SH,
               stroke_width=1.5, stroke_opacity=0.6))
    for x in (W / 2 - 98, W / 2 + 98):
        doc.add(el("circle", cx=x, cy=ART_H + 80, r=3, fill=BRASS_SH, opacity=0.6))
    frame(doc)


def new_card():
    return Doc(W, H)
