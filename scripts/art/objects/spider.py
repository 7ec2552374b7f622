"""The little round spider of the cobweb, big-eyed, hanging from its thread.

Its frame: the spider's body centred at (0, 0), its radius `size`; the thread goes up `thread` units.
"""
import math

from kits.shelf import MOON_CREAM, OL, Doc, f
from objects import Piece, keep_line


def spider(doc, cx, cy, r, thread_top=None, look=(0.2, 0.3), distance=1.0):
    """A round cartoon spider with big eyes, hanging from a thread."""
    body = doc.rad("spiderbody", [(0, "#4A3F5C"), (0.6, "#221B2C"), (1, "#0D0A12")], cx=0.35, cy=0.3, r=0.8)
    out = []
    if thread_top is not None:
        out.append(f'<path d="M{f(cx)},{f(thread_top)} V{f(cy - r)}" stroke="#FFFFFF" stroke-opacity="0.55" stroke-width="{f(keep_line(1.4, distance, 0.6))}"/>')
    out.append(doc.shadow(cx + r * 0.4, cy + r * 1.4, r * 0.9, r * 0.25, 0.3, 5))
    legs = []
    for side in (-1, 1):
        for k in range(4):
            a0 = math.radians(-35 + k * 25)
            sx, sy = cx + side * r * 0.7, cy + r * (-0.1 + k * 0.22)
            kx, ky = cx + side * r * (1.35 + 0.1 * k), cy - r * (0.55 - k * 0.35)
            ex, ey = cx + side * r * (1.75 - 0.05 * k), cy + r * (0.4 + k * 0.35)
            legs.append(f'<path d="M{f(sx)},{f(sy)} Q{f(kx)},{f(ky - r * 0.3)} {f(kx)},{f(ky)} T{f(ex)},{f(ey)}" '
                        f'fill="none" stroke="#15111C" stroke-width="{f(keep_line(max(2, r * 0.13), distance))}" stroke-linecap="round"/>')
    out.extend(legs)
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{body}" {OL} stroke-width="{f(keep_line(2, distance))}"/>')
    out.append(f'<path d="M{f(cx - r * 0.6)},{f(cy - r * 0.45)} A{f(r * 0.8)},{f(r * 0.8)} 0 0 1 {f(cx + r * 0.1)},{f(cy - r * 0.8)}" '
               f'stroke="{MOON_CREAM}" stroke-opacity="0.45" stroke-width="{f(max(1.5, r * 0.09))}" fill="none" stroke-linecap="round"/>')
    for side in (-1, 1):
        ex, ey = cx + side * r * 0.36, cy + r * 0.05
        out.append(f'<circle cx="{f(ex)}" cy="{f(ey)}" r="{f(r * 0.27)}" fill="#FFFFFF" stroke="#120E12" stroke-width="1"/>')
        out.append(f'<circle cx="{f(ex + look[0] * r * 0.4)}" cy="{f(ey + look[1] * r * 0.4)}" r="{f(r * 0.13)}" fill="#120E12"/>')
    out.append(f'<path d="M{f(cx - r * 0.2)},{f(cy + r * 0.5)} Q{f(cx)},{f(cy + r * 0.65)} {f(cx + r * 0.2)},{f(cy + r * 0.5)}" '
               f'stroke="#F29BB6" stroke-width="{f(max(1.2, r * 0.08))}" fill="none" stroke-linecap="round"/>')
    return "".join(out)


def draw(*, size=15, thread=None, look=(0.2, 0.3), distance=1.0):
    d = Doc(100, 100)
    d.add(spider(d, 0, 0, size, thread_top=None if thread is None else -thread, look=look, distance=distance))
    return Piece.of(d)
