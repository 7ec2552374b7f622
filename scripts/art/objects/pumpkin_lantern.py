"""The garden's pumpkins: the ribbed pumpkin with its jack-o'-lantern face (whose eyes are the cue shape of its
lantern colour), and the glass-fronted pumpkin lantern of the lamp-post. These paint into a kit Doc at a given
centre and size; every garden object that carries a pumpkin (the lamp-post, the bench box, the annex door) calls
them, and `draw` / `lantern_piece` give them as Pieces."""
import math

import colourcues as cues

from kits.garden import AMBER, EMBER, LANTERN_COLOURS, iron_grad, IRON_LO, f, ol, piece_doc, poly_path
from objects import Piece

# ------------------------------------------------------------ pumpkin ----
def lantern_eyes(cols):
    """The eyes of a pumpkin in one of the lamp-post's lantern colours (its second cue), else None."""
    cols = tuple(cols)
    return cues.LANTERN_EYES[LANTERN_COLOURS.index(cols)] if cols in LANTERN_COLOURS else None


def pumpkin(d, cx, cy, rx, ry, cols=("#F6A24C", EMBER, "#8A3412"), face="tri", lit=False,
            face_col=None, stem=True, outline=3.0, dark=False, eyes=None):
    """A ribbed pumpkin; face 'tri' draws the jack-o'-lantern face, with triangle eyes unless the pumpkin has
    one of the lantern colours (or eyes names a cue shape): then its eyes are that colour's cue shape.

    lit: the face holes glow with face_col (and a glow is added by the caller)."""
    eyes = eyes or lantern_eyes(cols)
    hi, mid, lo = cols
    if dark:
        hi, mid, lo = "#B5601E", "#8A3E14", "#3E1A08"
    d.add(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{lo}" {ol(outline)}/>')
    lobes = [(-0.62, 0.42), (0.62, 0.42), (-0.33, 0.55), (0.33, 0.55), (0.0, 0.55)]
    for ox, wk in lobes:
        lx = cx + ox * rx
        g = d.rad([(0, hi), (0.55, mid), (1, lo)], lx - rx * 0.18, cy - ry * 0.35, rx * 0.9)
        d.add(f'<ellipse cx="{f(lx)}" cy="{f(cy)}" rx="{f(rx * wk)}" ry="{f(ry * (0.97 if ox else 1.0))}" '
              f'fill="{g}" stroke="{lo}" stroke-width="{f(max(1.0, outline * 0.5))}" stroke-opacity="0.9"/>')
    # highlight stroke on the lit (upper-left) side
    d.add(f'<path d="M{f(cx - rx * 0.78)} {f(cy - ry * 0.15)} Q{f(cx - rx * 0.7)} {f(cy - ry * 0.75)} '
          f'{f(cx - rx * 0.25)} {f(cy - ry * 0.92)}" fill="none" stroke="#FFE1A8" stroke-opacity="0.55" '
          f'stroke-width="{f(max(1.2, rx * 0.04))}" stroke-linecap="round"/>')
    # shade on the right
    sh = d.rad([(0, "#000", 0), (0.6, "#000", 0), (1, "#000", 0.35)], cx - rx * 0.3, cy - ry * 0.3, rx * 1.5)
    d.add(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{sh}"/>')
    if stem:
        d.add(f'<path d="M{f(cx - rx * 0.08)} {f(cy - ry * 0.88)} C{f(cx - rx * 0.1)} {f(cy - ry * 1.15)} '
              f'{f(cx + rx * 0.05)} {f(cy - ry * 1.3)} {f(cx + rx * 0.22)} {f(cy - ry * 1.32)} '
              f'L{f(cx + rx * 0.2)} {f(cy - ry * 1.18)} C{f(cx + rx * 0.1)} {f(cy - ry * 1.15)} '
              f'{f(cx + rx * 0.09)} {f(cy - ry * 1.0)} {f(cx + rx * 0.1)} {f(cy - ry * 0.88)}Z" '
              f'fill="#4B5A2A" {ol(max(1.0, outline * 0.6))}/>')
    if face == "tri":
        pumpkin_face(d, cx, cy, rx, ry, lit=lit, col=face_col, eyes=eyes)


def pumpkin_face_paths(cx, cy, rx, ry, eyes=None):
    ex, ey, es = rx * 0.36, ry * 0.14, rx * 0.2
    shapes = []
    for sx in (-1, 1):
        x = cx + sx * ex
        if eyes in (None, "triangle"):
            shapes.append(f"M{f(x - es)} {f(cy - ey + es * 0.55)}L{f(x)} {f(cy - ey - es * 0.75)}"
                          f"L{f(x + es)} {f(cy - ey + es * 0.55)}Z")
        else:
            shapes.append(cues.shape_path(eyes, x, cy - ey - es * 0.1, es * 1.05))
    eyes = shapes
    nose = (f"M{f(cx - rx * 0.07)} {f(cy + ry * 0.12)}L{f(cx)} {f(cy - ry * 0.02)}"
            f"L{f(cx + rx * 0.07)} {f(cy + ry * 0.12)}Z")
    mw, my = rx * 0.55, cy + ry * 0.3
    m = [(cx - mw, my - ry * 0.06)]
    teeth = 5
    for i in range(1, teeth * 2):
        t = i / (teeth * 2)
        x = cx - mw + 2 * mw * t
        yy = my + (ry * 0.08 if i % 2 else -ry * 0.04) - math.sin(math.pi * t) * ry * -0.12
        m.append((x, yy))
    m.append((cx + mw, my - ry * 0.06))
    lower = [(cx + mw * 0.7, my + ry * 0.2), (cx, my + ry * 0.3), (cx - mw * 0.7, my + ry * 0.2)]
    mouth = poly_path(m + lower)
    return eyes + [nose, mouth]


def pumpkin_face(d, cx, cy, rx, ry, lit=False, col=None, eyes=None):
    paths = "".join(pumpkin_face_paths(cx, cy, rx, ry, eyes))
    if eyes:
        d.add(f'<g data-cue="{eyes}">')
    if lit:
        c = col or "#FFE08A"
        g = d.rad([(0, "#FFFBE0"), (0.5, c), (1, AMBER)], cx, cy, rx * 0.8)
        d.add(f'<path d="{paths}" fill="{g}" {ol(max(1.0, rx * 0.02))}/>')
    else:
        d.add(f'<path d="{paths}" fill="#221006" {ol(max(1.0, rx * 0.02))}/>')
        # faint inner rim where light would be
        d.add(f'<path d="{paths}" fill="none" stroke="#7A3A12" stroke-width="{f(max(0.8, rx * 0.015))}" '
              f'opacity="0.6" transform="translate(0 {f(ry * 0.02)})"/>')
    if eyes:
        d.add('</g>')


def lantern(d, cx, cy, r, lit=False, cols=None, glass=True, hook=True, eyes=None):
    """A glass-fronted pumpkin lantern with an iron cap and hanging ring (box ~2r wide); a lamp-post lantern
    keeps the eyes of its place (eyes, or those of its lit colours) whether it is lit or not."""
    rx, ry = r, r * 0.82
    if hook:
        d.add(f'<path d="M{f(cx)} {f(cy - ry - r * 0.38)} v{f(-r * 0.18)}" stroke="{IRON_LO}" '
              f'stroke-width="{f(r * 0.06)}"/>')
        d.add(f'<circle cx="{f(cx)}" cy="{f(cy - ry - r * 0.62)}" r="{f(r * 0.1)}" fill="none" '
              f'stroke="#2A2A33" stroke-width="{f(r * 0.05)}" {""}/>')
    cols = cols or ("#C8661E", "#9A4212", "#4A1C08")
    pumpkin(d, cx, cy, rx, ry, cols=cols, face="tri", lit=lit, stem=False, outline=max(1.5, r * 0.04),
            eyes=eyes or (lantern_eyes(cols) if cols else None))
    # iron cap
    cg = iron_grad(d, cx - r * 0.4, 0, r * 0.8, 1)
    d.add(f'<path d="M{f(cx - r * 0.42)} {f(cy - ry * 0.86)} Q{f(cx)} {f(cy - ry * 1.0)} '
          f'{f(cx + r * 0.42)} {f(cy - ry * 0.86)} L{f(cx + r * 0.25)} {f(cy - ry - r * 0.22)} '
          f'Q{f(cx)} {f(cy - ry - r * 0.42)} {f(cx - r * 0.25)} {f(cy - ry - r * 0.22)}Z" fill="{cg}" '
          f'{ol(max(1.2, r * 0.03))}/>')
    d.add(f'<circle cx="{f(cx)}" cy="{f(cy - ry - r * 0.38)}" r="{f(r * 0.07)}" fill="#3A3A46" '
          f'{ol(max(1.0, r * 0.02))}/>')
    if glass:
        # a glass pane over the face: 15 % fill, sharp highlights and a tinted edge
        d.add(f'<ellipse cx="{f(cx)}" cy="{f(cy + ry * 0.08)}" rx="{f(rx * 0.72)}" ry="{f(ry * 0.62)}" '
              f'fill="#D9E4FF" fill-opacity="0.13" stroke="#9FB0D8" stroke-opacity="0.55" '
              f'stroke-width="{f(max(1.0, r * 0.025))}"/>')
        d.add(f'<path d="M{f(cx - rx * 0.55)} {f(cy - ry * 0.2)} Q{f(cx - rx * 0.5)} {f(cy - ry * 0.42)} '
              f'{f(cx - rx * 0.25)} {f(cy - ry * 0.5)}" fill="none" stroke="#fff" stroke-opacity="0.75" '
              f'stroke-width="{f(max(1.0, r * 0.03))}" stroke-linecap="round"/>')
        d.add(f'<path d="M{f(cx + rx * 0.45)} {f(cy + ry * 0.35)} l{f(rx * 0.1)} {f(-ry * 0.15)}" '
              f'stroke="#fff" stroke-opacity="0.5" stroke-width="{f(max(1.0, r * 0.02))}" '
              f'stroke-linecap="round"/>')


def draw(*, rx=75, ry=62, cols=("#F6A24C", EMBER, "#8A3412"), face="tri", lit=False, face_col=None, stem=True,
         outline=3.0, dark=False, eyes=None, distance=1.0):
    """One pumpkin centred on (0, 0) as a Piece."""
    d = piece_doc(2 * rx, 2 * ry)
    pumpkin(d, 0, 0, rx, ry, cols=cols, face=face, lit=lit, face_col=face_col, stem=stem, outline=outline,
            dark=dark, eyes=eyes)
    return Piece.of(d)
