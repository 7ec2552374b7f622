"""The long steel hatpin with its pearl head, kept between the pages of the old book.

Its frame: the sharp tip at (0, 0), the pearl head 390 units to the right and 22 up (as
"HINTOPEN" shows it lying on the pages).
"""
import math

from kits.shelf import BRASS, OL, Doc, f
from objects import Piece

LENGTH = math.hypot(390, 22)
ANGLE = math.degrees(math.atan2(-22, 390))


def hatpin(doc, x0, y0, x1, y1, pearl_r=9, head_at_end=True, k=1.0):
    """A long steel hatpin from (x0, y0) (sharp tip) to (x1, y1) with a pearl head; k thickens the shaft."""
    steel = doc.lin("steel", [(0, "#F2F4F8"), (0.5, "#A8ACB8"), (1, "#5E6270")])
    pearl = doc.rad("pearl", [(0, "#FFFFFF"), (0.5, "#F1ECE4"), (0.85, "#C9C2D8"), (1, "#9D95B0")], cx=0.35, cy=0.3, r=0.75)
    hx, hy = (x1, y1) if head_at_end else (x0, y0)
    out = [f'<path d="M{f(x0)},{f(y0 + 4)} L{f(x1)},{f(y1 + 5)}" stroke="#000" stroke-opacity="0.35" stroke-width="{f(4 * k)}" '
           f'filter="{doc.blur(2)}"/>',
           f'<path d="M{f(x0)},{f(y0)} L{f(x1)},{f(y1)}" stroke="#3A3C46" stroke-width="{f(4.2 * k)}" stroke-linecap="round"/>',
           f'<path d="M{f(x0)},{f(y0)} L{f(x1)},{f(y1)}" stroke="{steel}" stroke-width="{f(2.6 * k)}" stroke-linecap="round"/>',
           f'<path d="M{f(x0 + (x1 - x0) * 0.1)},{f(y0 + (y1 - y0) * 0.1 - 0.8)} L{f(x0 + (x1 - x0) * 0.9)},{f(y0 + (y1 - y0) * 0.9 - 0.8)}" '
           f'stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="{f(0.9 * k)}"/>',
           f'<circle cx="{f(hx)}" cy="{f(hy)}" r="{f(pearl_r)}" fill="{pearl}" {OL} stroke-width="1.5"/>',
           f'<circle cx="{f(hx - pearl_r * 0.35)}" cy="{f(hy - pearl_r * 0.35)}" r="{f(pearl_r * 0.25)}" fill="#FFFFFF"/>']
    # a small brass collar under the pearl
    dx, dy = x1 - x0, y1 - y0
    ln = math.hypot(dx, dy)
    ux, uy = dx / ln, dy / ln
    s = 1 if head_at_end else -1
    cx, cy = hx - s * ux * (pearl_r + 3), hy - s * uy * (pearl_r + 3)
    out.append(f'<path d="M{f(cx - uy * 4)},{f(cy + ux * 4)} L{f(cx + uy * 4)},{f(cy - ux * 4)}" stroke="{BRASS}" stroke-width="4" stroke-linecap="round"/>')
    return "".join(out)


def draw(*, angle=ANGLE, inserted=0.0, distance=1.0):
    """The pin at `angle` degrees; `inserted`: how much of its length, from the tip, is hidden in the pages (0..1)."""
    d = Doc(100, 100)
    a = math.radians(angle)
    x1, y1 = LENGTH * math.cos(a), LENGTH * math.sin(a)
    d.add(hatpin(d, x1 * inserted, y1 * inserted, x1, y1, pearl_r=17, k=2.2))
    return Piece.of(d)
