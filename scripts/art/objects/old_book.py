"""The witch's old book lying closed: red leather, a brass frame and corners, a ring with the witch's hat on
its cover, the page block seen on the right and the front. A hatpin is kept between its pages.

Its frame: the cover's top left corner at (0, 0); the cover (`width` x `height`) and the thickness vector
(`tx`, `ty`) say the angle it is seen from: "HINT" looks down on it (444 x 300), the corner shelf ("KUMO",
"NAKA1", "NAKA") sees it from the front, foreshortened.
"""
from kits.shelf import AMBER, BRASS, BRASS_HI, BRASS_SH, NIGHT_INK, OL, WINE, Doc, brass_grad, f, light, pts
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
