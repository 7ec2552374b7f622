"""The study's books: rows of ordinary books on a shelf, the six tall spines with gold signs, the shelf boards
they stand on, and a few old books lying flat.

These come in many sizes, so each function takes the size it is drawn at and draws with its frame's origin at
the top left of that box (a row, a board, a spine) or at the middle of its base (a stack); `distance` is the
scale the view shows that box at.
"""
import random

from kits.study import AMBER, BRASS, DWALNUT, WALNUT, Doc, f2, gold_grad, lines, shade, symbol
from kits import shelf as shelf_kit
from kits.shelf import OL as SOL, f as f1
from objects import Piece

SPINE_ORDER = ["bat", "moon", "cat", "pumpkin", "ghost", "star"]  # left to right on the shelf
SPINE_COLORS = ["#7B1E3A", "#24305E", "#3E5A3A", "#5A3A22", "#4E3670", "#1E1A22"]  # burgundy navy moss brown violet black


def book_row(d, x, y, w, h, seed=1, palette=None, lean=True, blur=0, distance=1.0):
    """A row of ordinary books standing on a shelf at y + h."""
    OL, OL_THIN = lines(distance)
    rng = random.Random(seed)
    palette = palette or ["#6A1E2E", "#2A3A6A", "#3E5A3A", "#5A3A22", "#4A2E5A", "#2A2630", "#7A5A2A", "#5A2A2A"]
    s = []
    xx = x
    while xx < x + w - 8:
        bw = rng.uniform(14, 30)
        if xx + bw > x + w:
            bw = x + w - xx
        bh = h * rng.uniform(0.72, 0.98)
        c = rng.choice(palette)
        g = d.lin([(0, shade(c, 0.15)), (0.5, c), (1, shade(c, -0.45))], 0, 0, 1, 0)
        s.append(f'<rect x="{f2(xx)}" y="{f2(y + h - bh)}" width="{f2(bw - 1.5)}" height="{f2(bh)}" rx="2" fill="{g}" {OL_THIN}/>')
        for k in (0.15, 0.85):
            s.append(f'<path d="M{f2(xx + 1)},{f2(y + h - bh * k)} h{f2(bw - 3.5)}" stroke="{BRASS}" stroke-opacity="0.7" stroke-width="1.5"/>')
        xx += bw
        if lean and rng.random() < 0.07 and xx < x + w - 40:
            # a leaning book
            lw = rng.uniform(14, 22)
            c = rng.choice(palette)
            s.append(f'<rect x="{f2(xx + 4)}" y="{f2(y + h - h * 0.8)}" width="{f2(lw)}" height="{f2(h * 0.8)}" rx="2" fill="{c}" {OL_THIN} '
                     f'transform="rotate(-14 {f2(xx + 4)} {f2(y + h)})"/>')
            xx += lw + 14
    g = "".join(s)
    if blur:
        return f'<g filter="{d.blur(blur)}">{g}</g>'
    return g


def shelf_board(d, x, y, w, t=16, distance=1.0):
    OL, OL_THIN = lines(distance)
    return (d.shadow(x + w / 2 + 6, y + t + 6, w * 0.5, 8, 0.4, 6) +
            f'<rect x="{f2(x)}" y="{f2(y)}" width="{f2(w)}" height="{f2(t)}" rx="3" fill="{d.lin([(0, shade(WALNUT, 0.15)), (0.5, WALNUT), (1, DWALNUT)])}" {OL}/>'
            f'<path d="M{f2(x + 4)},{f2(y + 2.5)} H{f2(x + w - 4)}" stroke="{AMBER}" stroke-opacity="0.45" stroke-width="2"/>')


def symbol_book(d, x, y, w, h, color, sym, sym_size, bands=True, pushed=False, sym_y=None, distance=1.0):
    """One tall leather book spine with gold bands and its gold symbol at the centre."""
    OL, OL_THIN = lines(distance)
    c = shade(color, -0.25) if pushed else color
    g = d.lin([(0, shade(c, 0.2)), (0.25, shade(c, 0.05)), (0.7, c), (1, shade(c, -0.5))], 0, 0, 1, 0)
    s = [f'<rect x="{f2(x)}" y="{f2(y)}" width="{f2(w)}" height="{f2(h)}" rx="{f2(max(2, w * 0.06))}" fill="{g}" {OL}/>']
    s.append(d.noise(x, y, w, h, seed=int(x) + 7, freq="0.6 1.2", alpha=0.1, clip=None))
    if bands:
        for fy in (0.07, 0.12, 0.88, 0.93):
            by = y + h * fy
            s.append(f'<rect x="{f2(x + 1)}" y="{f2(by - h * 0.008)}" width="{f2(w - 2)}" height="{f2(max(2, h * 0.016))}" fill="{gold_grad(d)}" opacity="{0.7 if pushed else 0.95}"/>')
        s.append(f'<rect x="{f2(x + w * 0.14)}" y="{f2(y + h * 0.2)}" width="{f2(w * 0.72)}" height="{f2(h * 0.6)}" rx="{f2(w * 0.08)}" fill="none" stroke="{BRASS}" stroke-opacity="{0.4 if pushed else 0.6}" stroke-width="{f2(max(1, w * 0.02))}"/>')
    s.append(f'<path d="M{f2(x + w * 0.12)},{f2(y + 4)} V{f2(y + h - 4)}" stroke="#FFFFFF" stroke-opacity="{0.08 if pushed else 0.18}" stroke-width="{f2(max(1.5, w * 0.05))}"/>')
    s.append(symbol(d, sym, x + w / 2, y + h / 2 if sym_y is None else sym_y, sym_size, op=0.75 if pushed else 1))
    return "".join(s)


def row(*, width, height, seed=1, lean=True, blur=0, distance=1.0):
    """A row of ordinary books `width` long, standing on the line y = `height` (tallest books about that tall)."""
    d = Doc(100, 100)
    d.add(book_row(d, 0, 0, width, height, seed=seed, lean=lean, blur=blur, distance=distance))
    return Piece.of(d)


def board(*, width, thickness=16, distance=1.0):
    """A walnut shelf board, its top face at y = 0."""
    d = Doc(100, 100)
    d.add(shelf_board(d, 0, 0, width, thickness, distance=distance))
    return Piece.of(d)


def spine(k, *, width, height, sign_size, bands=True, pushed=False, sign_y=None, color=None, distance=1.0):
    """The k-th of the six tall books (left to right on the shelf), its spine `width` x `height`; `pushed` in."""
    d = Doc(100, 100)
    d.add(symbol_book(d, 0, 0, width, height, color or SPINE_COLORS[k], SPINE_ORDER[k], sign_size, bands=bands,
                      pushed=pushed, sym_y=sign_y, distance=distance))
    return Piece.of(d)


def book_stack(doc, x, base, seed=4):
    """Two or three old books lying flat, seen from the front (spines)."""
    rng = random.Random(seed)
    cols = ["#5E2630", "#2E3A5E", "#3F5A3C", "#5A4022"]
    out = [doc.shadow(x + 70, base, 80, 8, 0.45, 6)]
    y = base
    for i in range(3):
        bh = rng.uniform(20, 28)
        bw = rng.uniform(120, 150)
        bx = x + rng.uniform(-8, 8)
        c = cols[(seed + i) % 4]
        out.append(f'<rect x="{f1(bx)}" y="{f1(y - bh)}" width="{f1(bw)}" height="{f1(bh)}" rx="4" fill="{c}" {SOL} stroke-width="2"/>')
        out.append(f'<path d="M{f1(bx + 14)},{f1(y - bh)} V{f1(y)} M{f1(bx + bw - 14)},{f1(y - bh)} V{f1(y)}" stroke="{BRASS}" stroke-opacity="0.7" stroke-width="2.5"/>')
        out.append(f'<path d="M{f1(bx + 3)},{f1(y - bh + 3)} H{f1(bx + bw - 3)}" stroke="{AMBER}" stroke-opacity="0.35" stroke-width="1.5"/>')
        y -= bh
    return "".join(out)


def stack(*, seed=4, distance=1.0):
    """Two or three old books lying flat, seen from the front, the middle of the bottom one's base at (70, 0)."""
    d = shelf_kit.Doc(100, 100)
    d.add(book_stack(d, 0, 0, seed=seed))
    return Piece.of(d)
