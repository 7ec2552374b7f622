"""The witch's old book lying closed: red leather, a brass frame and corners, a ring with the witch's hat on
its cover, the page block seen on the right and the front. A hatpin is kept between its pages.

Its frame: the cover's top left corner at (0, 0); the cover (`width` x `height`) and the thickness vector
(`tx`, `ty`) say the angle it is seen from: "HINT" looks down on it (444 x 300), the corner shelf ("KUMO",
"NAKA1", "NAKA") sees it from the front, foreshortened. Opened ("HINTOPEN"), its pages 12 and 13 carry two
sepia sketches, which "HINT1" and "HINT2" show large.
"""
import random

from kits.shelf import (AMBER, BRASS, BRASS_HI, BRASS_SH, INK, NIGHT_INK, OL, WINE, Doc, brass_grad, dotted_line, f,
                        light, pts, star_path)
from objects import Piece


def witch_hat(doc, cx, cy, s, fill=None, stroke=True):
    fill = fill or brass_grad(doc)
    d = (f"M{f(cx - s)},{f(cy + s * 0.45)} Q{f(cx)},{f(cy + s * 0.7)} {f(cx + s)},{f(cy + s * 0.45)} "
         f"Q{f(cx + s * 0.6)},{f(cy + s * 0.25)} {f(cx + s * 0.42)},{f(cy + s * 0.3)} "
         f"L{f(cx + s * 0.12)},{f(cy - s * 0.55)} Q{f(cx + s * 0.05)},{f(cy - s * 0.85)} {f(cx + s * 0.55)},{f(cy - s * 0.95)} "
         f"Q{f(cx - s * 0.2)},{f(cy - s * 1.0)} {f(cx - s * 0.22)},{f(cy - s * 0.5)} "
         f"L{f(cx - s * 0.42)},{f(cy + s * 0.3)} Q{f(cx - s * 0.6)},{f(cy + s * 0.25)} {f(cx - s)},{f(cy + s * 0.45)} Z")
    st = f'{OL} stroke-width="2"' if stroke else ""
    return (f'<path d="{d}" fill="{fill}" {st}/>'
            f'<path d="M{f(cx - s * 0.4)},{f(cy + s * 0.22)} Q{f(cx)},{f(cy + s * 0.34)} {f(cx + s * 0.4)},{f(cy + s * 0.22)}" '
            f'stroke="{WINE}" stroke-width="{f(s * 0.12)}" fill="none"/>'
            f'<circle cx="{f(cx + s * 0.02)}" cy="{f(cy + s * 0.25)}" r="{f(s * 0.06)}" fill="{BRASS_HI}"/>')


def closed_book(doc, x, y, w, h, t=(40, 70), leather="#5E2630", ident="book", dim=False, emblem=True):
    """A thick leather book lying closed, drawn in oblique view: cover (x, y, w, h) and its
    thickness vector t showing the page block on the right side and the front."""
    tx, ty = t
    cover = [(x, y), (x + w, y), (x + w, y + h), (x, y + h)]
    right = [(x + w, y), (x + w + tx, y + ty), (x + w + tx, y + h + ty), (x + w, y + h)]
    front = [(x, y + h), (x + w, y + h), (x + w + tx, y + h + ty), (x + tx, y + h + ty)]
    lg = doc.lin(ident + "lea", [(0, light(leather, 0.10)), (0.5, leather), (1, light(leather, -0.12))], 0, 0, 1, 1)
    pages = doc.lin(ident + "pg", [(0, "#EADBB4"), (1, "#B9A57A")])
    pages_r = doc.lin(ident + "pgr", [(0, "#D8C69A"), (1, "#9C8860")], 0, 0, 1, 0)
    out = [doc.shadow(x + w / 2 + tx + 14, y + h + ty - 6, w * 0.58, h * 0.16, 0.55, 14)]
    # page blocks, with boards (cover thickness) framing them
    out.append(f'<polygon points="{pts(front)}" fill="{light(leather, -0.15)}" {OL} stroke-width="3"/>')
    out.append(f'<polygon points="{pts(right)}" fill="{light(leather, -0.2)}" {OL} stroke-width="3"/>')
    inner_front = [(x + 8, y + h + 8), (x + w - 4, y + h + 8), (x + w + tx - 8, y + h + ty - 8), (x + tx + 6, y + h + ty - 8)]
    inner_right = [(x + w + 6, y + 14), (x + w + tx - 6, y + ty + 2), (x + w + tx - 6, y + h + ty - 8), (x + w + 6, y + h + 4)]
    out.append(f'<polygon points="{pts(inner_front)}" fill="{pages}"/>')
    out.append(f'<polygon points="{pts(inner_right)}" fill="{pages_r}"/>')
    for k in range(1, 9):
        v = k / 9
        ya = y + h + 8 + (ty - 16) * v
        out.append(f'<path d="M{f(x + 8 + (tx - 2) * v)},{f(ya)} L{f(x + w - 4 + (tx - 4) * v)},{f(ya)}" stroke="#7A6440" '
                   f'stroke-opacity="0.35" stroke-width="1"/>')
        xa = x + w + 6 + (tx - 12) * v
        out.append(f'<path d="M{f(xa)},{f(y + 14 + (ty - 12) * v)} L{f(xa)},{f(y + h + 4 + (ty - 12) * v)}" stroke="#6A5432" '
                   f'stroke-opacity="0.3" stroke-width="1"/>')
    # cover
    out.append(f'<polygon points="{pts(cover)}" fill="{lg}" {OL} stroke-width="3"/>')
    out.append(f'<rect x="{f(x + 18)}" y="{f(y + 18)}" width="{f(w - 36)}" height="{f(h - 36)}" rx="6" fill="none" '
               f'stroke="{BRASS}" stroke-opacity="0.55" stroke-width="2.5"/>')
    out.append(f'<rect x="{f(x + 28)}" y="{f(y + 28)}" width="{f(w - 56)}" height="{f(h - 56)}" rx="4" fill="none" '
               f'stroke="#000" stroke-opacity="0.3" stroke-width="1.5"/>')
    # spine band on the left
    out.append(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w * 0.09)}" height="{f(h)}" fill="#000" opacity="0.22"/>')
    for k in (0.2, 0.5, 0.8):
        out.append(f'<path d="M{f(x + 2)},{f(y + h * k)} H{f(x + w * 0.09)}" stroke="{BRASS}" stroke-opacity="0.6" stroke-width="3"/>')
    # brass corners
    cg = brass_grad(doc)
    for (cx, cy, sx, sy) in ((x + w, y, -1, 1), (x + w, y + h, -1, -1)):
        out.append(f'<path d="M{f(cx)},{f(cy)} l{f(sx * 30)},0 l{f(-sx * 30)},{f(sy * 30)} Z" fill="{cg}" {OL} stroke-width="2"/>')
    out.append(doc.noise(x, y, w, h, 0.14, 1.2, ident="nzleather"))
    # highlight stroke along the lit top and left edges
    out.append(f'<path d="M{f(x + 4)},{f(y + h - 6)} V{f(y + 4)} H{f(x + w - 6)}" stroke="{AMBER}" stroke-opacity="0.45" '
               f'stroke-width="2.5" fill="none"/>')
    if emblem:
        out.append(doc.glow(x + w * 0.55, y + h * 0.5, min(w, h) * 0.35, AMBER, 0.18, ident="emblemglow"))
        out.append(f'<circle cx="{f(x + w * 0.55)}" cy="{f(y + h * 0.5)}" r="{f(min(w, h) * 0.3)}" fill="none" stroke="{BRASS}" '
                   f'stroke-width="3" stroke-opacity="0.85"/>')
        out.append(f'<circle cx="{f(x + w * 0.55)}" cy="{f(y + h * 0.5)}" r="{f(min(w, h) * 0.26)}" fill="none" stroke="{BRASS_SH}" '
                   f'stroke-width="1.5" stroke-dasharray="3 5"/>')
        out.append(witch_hat(doc, x + w * 0.55, y + h * 0.5, min(w, h) * 0.2))
    if dim:
        out.append(f'<polygon points="{pts([(x, y), (x + w, y), (x + w + tx, y + ty), (x + w + tx, y + h + ty), (x + tx, y + h + ty), (x, y + h)])}" '
                   f'fill="{NIGHT_INK}" opacity="0.72"/>')
    return "".join(out)


def draw(*, width=444, height=300, thickness=(44, 84), dim=False, distance=1.0):
    """The closed book; `dim`: seen through the dust and the web, in the dark of its tier."""
    d = Doc(100, 100)
    d.add(closed_book(d, 0, 0, width, height, t=thickness, ident="book", dim=dim))
    return Piece.of(d)


def sketch_bookcase(x, y, w, h, sw=3):
    """Sepia ink sketch: tall bookcase, the gap, the wall edge and a tiny pumpkin."""
    st = f'fill="none" stroke="{INK}" stroke-width="{f(sw)}" stroke-linecap="round" stroke-linejoin="round"'
    thin = f'fill="none" stroke="{INK}" stroke-width="{f(sw * 0.55)}" stroke-linecap="round"'
    out = []
    bx0, bx1 = x + w * 0.04, x + w * 0.52
    by0, by1 = y + h * 0.06, y + h * 0.94
    out.append(f'<path d="M{f(bx0)},{f(by1)} V{f(by0)} H{f(bx1)} V{f(by1)} Z" {st}/>')
    out.append(f'<path d="M{f(bx0 - w * 0.02)},{f(by0)} H{f(bx1 + w * 0.02)}" {st}/>')
    shelves = 5
    rng = random.Random(8)
    for k in range(1, shelves):
        sy = by0 + (by1 - by0) * k / shelves
        out.append(f'<path d="M{f(bx0)},{f(sy)} H{f(bx1)}" {st}/>')
    for k in range(shelves):
        sy0 = by0 + (by1 - by0) * k / shelves
        sy1 = by0 + (by1 - by0) * (k + 1) / shelves
        xx = bx0 + w * 0.03
        while xx < bx1 - w * 0.06:
            bw = w * rng.uniform(0.03, 0.05)
            top = sy0 + (sy1 - sy0) * rng.uniform(0.15, 0.35)
            if rng.random() < 0.15:
                out.append(f'<path d="M{f(xx)},{f(sy1)} L{f(xx + bw * 2)},{f(top + 4)}" {thin}/>')
                xx += bw * 2.4
                continue
            out.append(f'<path d="M{f(xx)},{f(sy1)} V{f(top)} H{f(xx + bw)} V{f(sy1)}" {thin}/>')
            xx += bw + w * 0.006
    # the wall edge and the gap
    wx = x + w * 0.66
    out.append(f'<path d="M{f(wx)},{f(y)} V{f(by1)}" {st}/>')
    # the wall: hatched, with a skirting board
    for k in range(11):
        hy = y + h * (0.02 + k * 0.08)
        out.append(f'<path d="M{f(wx + 6)},{f(hy + h * 0.06)} l{f(w * 0.07)},{f(-h * 0.06)}" {thin} opacity="0.45"/>')
    out.append(f'<path d="M{f(wx)},{f(by1 - h * 0.05)} H{f(x + w)}" {st}/>')
    # hatched shadow inside the gap
    for k in range(8):
        hy = by0 + (by1 - by0) * (0.1 + k * 0.11)
        out.append(f'<path d="M{f(bx1 + 4)},{f(hy)} L{f(wx - 4)},{f(hy - h * 0.03)}" {thin} opacity="0.35"/>')
    out.append(f'<path d="M{f(x)},{f(by1)} H{f(x + w)}" {st}/>')
    # tiny pumpkin in the gap, on the floor
    px, py, pr = (bx1 + wx) / 2, by1 - h * 0.035, w * 0.045
    out.append(f'<path d="M{f(px - pr)},{f(py)} C{f(px - pr)},{f(py - pr * 1.3)} {f(px + pr)},{f(py - pr * 1.3)} {f(px + pr)},{f(py)} '
               f'C{f(px + pr)},{f(py + pr * 0.9)} {f(px - pr)},{f(py + pr * 0.9)} {f(px - pr)},{f(py)} Z" '
               f'fill="#E86A2C" fill-opacity="0.55" stroke="{INK}" stroke-width="{f(sw * 0.7)}"/>')
    out.append(f'<path d="M{f(px)},{f(py - pr * 0.95)} V{f(py + pr * 0.6)}" {thin}/>')
    out.append(f'<path d="M{f(px)},{f(py - pr * 0.95)} q{f(pr * 0.2)},{f(-pr * 0.5)} {f(pr * 0.5)},{f(-pr * 0.6)}" {thin}/>')
    # dotted arrow curving round behind the pumpkin, pointing at its back
    ax0, ay0 = x + w * 0.95, y + h * 0.45
    out.append(dotted_line(f"M{f(ax0)},{f(ay0)} C{f(x + w * 1.0)},{f(y + h * 0.75)} {f(px + pr * 3.4)},{f(py - pr * 2.8)} "
                           f"{f(px + pr * 1.5)},{f(py - pr * 0.6)}", INK, sw * 0.9, f"1 {f(sw * 3)}"))
    tipx, tipy = px + pr * 1.3, py - pr * 0.45
    out.append(f'<path d="M{f(tipx + pr * 0.9)},{f(tipy - pr * 0.3)} L{f(tipx)},{f(tipy)} L{f(tipx + pr * 0.5)},{f(tipy - pr * 1.0)}" {st}/>')
    return "".join(out)


def sketch_cauldron(x, y, w, h, sw=3, key=True):
    """Sepia sketch: bubbling cauldron, a broom and a star falling in, a key rising from the steam.
    Drawn in a 440 x 380 frame and scaled into (x, y, w, h)."""
    k = min(w / 440, h / 380)
    s = sw / k
    st = f'fill="none" stroke="{INK}" stroke-width="{f(s)}" stroke-linecap="round" stroke-linejoin="round"'
    thin = f'fill="none" stroke="{INK}" stroke-width="{f(s * 0.55)}" stroke-linecap="round" stroke-linejoin="round"'
    stk = st.replace('fill="none" ', '')
    thk = thin.replace('fill="none" ', '')
    out = [f'<g transform="translate({f(x + (w - 440 * k) / 2)},{f(y)}) scale({f(k)})">']
    cx, rim = 220, 232
    # legs and flames
    for lx, dx in ((150, -14), (220, 0), (290, 14)):
        out.append(f'<path d="M{lx},336 l{dx},26" {st}/>')
    for fx, fh in ((170, 34), (196, 46), (222, 40), (248, 48), (272, 32)):
        out.append(f'<path d="M{fx - 10},372 q-2,-{fh * 0.6} 10,-{fh} q2,{fh * 0.5} 10,{fh} Z" '
                   f'fill="#E86A2C" fill-opacity="0.35" stroke="{INK}" stroke-width="{f(s * 0.55)}"/>')
    # the pot: round belly, narrow thick rim
    out.append(f'<path d="M124,{rim + 4} C76,{rim + 60} 96,352 220,352 C344,352 364,{rim + 60} 316,{rim + 4} Z" '
               f'fill="{INK}" fill-opacity="0.2" {stk}/>')
    out.append(f'<path d="M110,{rim + 48} Q120,{rim + 100} 170,{rim + 110}" {thin} opacity="0.7"/>')
    out.append(f'<ellipse cx="{cx}" cy="{rim}" rx="104" ry="16" fill="#F4EBCB" fill-opacity="0.5" {stk}/>')
    out.append(f'<ellipse cx="{cx}" cy="{rim + 2}" rx="86" ry="9" fill="{INK}" fill-opacity="0.25" {thk}/>')
    # bubbles and steam
    for bx, by, br in ((176, 214, 12), (214, 200, 17), (256, 210, 10), (238, 176, 7), (190, 184, 6)):
        out.append(f'<circle cx="{bx}" cy="{by}" r="{br}" {thin}/>')
    for sx in (150, 290):
        out.append(f'<path d="M{sx},190 c-16,-22 16,-38 0,-60 c-16,-22 16,-38 0,-60" {thin} opacity="0.75"/>')
    # broom falling in, bristles first, from the upper left
    out.append(f'<g transform="rotate(-38 150 150)">')
    out.append(f'<path d="M150,20 V150" {st}/>')
    out.append(f'<path d="M141,150 h18 v10 h-18 Z" fill="#F4EBCB" {stk}/>')
    out.append(f'<path d="M141,160 Q120,200 124,232 L176,232 Q180,200 159,160 Z" fill="#C9A24E" fill-opacity="0.45" '
               f'{stk}/>')
    for bx in (132, 141, 150, 159, 168):
        out.append(f'<path d="M{150 + (bx - 150) * 0.3},164 Q{bx},200 {bx},228" {thin}/>')
    out.append('</g>')
    out.append(f'<path d="M84,62 l-16,-6 M92,48 l-10,-14" {thin} opacity="0.7"/>')
    # star falling from the upper right, with a dotted trail into the pot
    out.append(f'<path d="{star_path(356, 84, 30, 13)}" fill="#F2C94C" fill-opacity="0.6" {stk}/>')
    for i in range(3):
        out.append(f'<path d="M{392 + i * 8},{52 - i * 12} l22,-22" {thin} opacity="0.7"/>')
    out.append(dotted_line("M344,122 Q320,176 270,214", INK, s * 0.8, f"1 {f(s * 3)}"))
    if key:
        # the key rising out of the steam, star-shaped bow, with little rising marks
        out.append(f'<circle cx="220" cy="58" r="20" fill="#F4EBCB" fill-opacity="0.6" {stk}/>')
        out.append(f'<path d="{star_path(220, 58, 12, 5)}" {thin}/>')
        out.append(f'<path d="M220,78 V150 M220,128 h16 v8 M220,142 h22" {st}/>')
        for mx in (190, 250):
            out.append(f'<path d="M{mx},120 v-30 m-7,8 l7,-8 l7,8" {thin} opacity="0.7"/>')
    out.append('</g>')
    return "".join(out)


def open_spread(doc, x, y, w, h):
    """The book open: leather cover edges, two curved pages with gutter shadow."""
    lea = doc.lin("spreadlea", [(0, "#6A2C34"), (1, "#3E161E")])
    out = [doc.shadow(x + w / 2 + 14, y + h / 2 + 22, w * 0.52, h * 0.5, 0.6, 16)]
    out.append(f'<path d="M{f(x)},{f(y + 10)} Q{f(x + w / 4)},{f(y - 4)} {f(x + w / 2)},{f(y + 12)} Q{f(x + w * 3 / 4)},{f(y - 4)} {f(x + w)},{f(y + 10)} '
               f'L{f(x + w)},{f(y + h)} Q{f(x + w * 3 / 4)},{f(y + h - 12)} {f(x + w / 2)},{f(y + h + 4)} Q{f(x + w / 4)},{f(y + h - 12)} {f(x)},{f(y + h)} Z" '
               f'fill="{lea}" {OL} stroke-width="3"/>')
    # page block edges (stacked page lines)
    page = doc.lin("pagefill", [(0, "#F4E8C8"), (0.8, "#EBDBB2"), (1, "#D2BC8A")], 0, 0, 1, 0)
    page_r = doc.lin("pagefillr", [(0, "#D2BC8A"), (0.2, "#EBDBB2"), (1, "#F2E5C2")], 0, 0, 1, 0)
    gx = x + w / 2
    lx0, lx1, rx0, rx1 = x + 20, gx, gx, x + w - 20
    top, bot = y + 20, y + h - 20
    for k in range(4, 0, -1):
        o = k * 3
        out.append(f'<path d="M{f(lx0 - o)},{f(top + 6 + o)} Q{f((lx0 + gx) / 2)},{f(top - 8 + o)} {f(gx)},{f(top + 10 + o)} '
                   f'L{f(gx)},{f(bot + o)} Q{f((lx0 + gx) / 2)},{f(bot - 14 + o)} {f(lx0 - o)},{f(bot + o)} Z" fill="#CDB88A" stroke="#7A6440" stroke-opacity="0.4" stroke-width="1"/>')
        out.append(f'<path d="M{f(rx1 + o)},{f(top + 6 + o)} Q{f((rx1 + gx) / 2)},{f(top - 8 + o)} {f(gx)},{f(top + 10 + o)} '
                   f'L{f(gx)},{f(bot + o)} Q{f((rx1 + gx) / 2)},{f(bot - 14 + o)} {f(rx1 + o)},{f(bot + o)} Z" fill="#CDB88A" stroke="#7A6440" stroke-opacity="0.4" stroke-width="1"/>')
    lp = (f"M{f(lx0)},{f(top + 6)} Q{f((lx0 + gx) / 2)},{f(top - 8)} {f(gx)},{f(top + 10)} L{f(gx)},{f(bot)} "
          f"Q{f((lx0 + gx) / 2)},{f(bot - 14)} {f(lx0)},{f(bot)} Z")
    rp = (f"M{f(rx1)},{f(top + 6)} Q{f((rx1 + gx) / 2)},{f(top - 8)} {f(gx)},{f(top + 10)} L{f(gx)},{f(bot)} "
          f"Q{f((rx1 + gx) / 2)},{f(bot - 14)} {f(rx1)},{f(bot)} Z")
    out.append(f'<path d="{lp}" fill="{page}"/>')
    out.append(f'<path d="{rp}" fill="{page_r}"/>')
    doc.define("lpclip", f'<clipPath id="lpclip"><path d="{lp}"/><path d="{rp}"/></clipPath>')
    out.append('<g clip-path="url(#lpclip)">')
    out.append(doc.noise(x, y, w, h, 0.10, 0.6, ident="nzparch"))
    gut = doc.lin("gutter", [(0, "#000", 0), (0.42, "#000", 0.05), (0.5, "#3A2410", 0.45), (0.58, "#000", 0.05), (1, "#000", 0)], 0, 0, 1, 0)
    out.append(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="{gut}"/>')
    warm = doc.rad("pagewarm", [(0, AMBER, 0.18), (1, AMBER, 0)], cx=x, cy=y, r=w, user=True)
    out.append(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="{warm}"/>')
    out.append('</g>')
    out.append(f'<path d="{lp}" fill="none" stroke="#6B4A22" stroke-opacity="0.5" stroke-width="1.5"/>')
    out.append(f'<path d="{rp}" fill="none" stroke="#6B4A22" stroke-opacity="0.5" stroke-width="1.5"/>')
    return "".join(out)


def opened(*, width=640, height=640, distance=1.0):
    """The book lying open, its two pages curving up from the gutter, in (0, 0, width, height) ("HINTOPEN")."""
    d = Doc(100, 100)
    d.add(open_spread(d, 0, 0, width, height))
    return Piece.of(d)


def sketch(page, *, width, height, stroke=3, distance=1.0):
    """The sepia sketch on page 12 (the bookcase, the gap and the pumpkin) or 13 (the cauldron, the broom, the
    star and the key), drawn in (0, 0, width, height): small on the open book, large on a page of its own."""
    d = Doc(100, 100)
    d.add(sketch_bookcase(0, 0, width, height, sw=stroke) if page == 12 else sketch_cauldron(0, 0, width, height, sw=stroke))
    return Piece.of(d)
