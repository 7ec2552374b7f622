"""The old cobweb of the corner shelf: spokes out to the edges of the space it is spun in and a sagging spiral,
a milky haze in it, torn strands at its edges. Swept away by the broom.

Its frame: the space it fills, (0, 0) to (width, height); a web can be spun in any corner or tier.
"""
import math
import random

from kits.shelf import Doc, f
from objects import Piece, keep_line


def cobweb(doc, cx, cy, box, seed=5, rings=9, opacity=0.4, distance=1.0):
    """Radial spokes from (cx, cy) to the edges of box (x, y, w, h) with a sagging spiral."""
    rng = random.Random(seed)
    x, y, w, h = box
    n = 16
    ends = []
    for i in range(n):
        a = 2 * math.pi * (i + rng.uniform(-0.2, 0.2)) / n
        dx, dy = math.cos(a), math.sin(a)
        # distance to box edge
        ts = []
        if dx > 1e-6:
            ts.append((x + w - cx) / dx)
        if dx < -1e-6:
            ts.append((x - cx) / dx)
        if dy > 1e-6:
            ts.append((y + h - cy) / dy)
        if dy < -1e-6:
            ts.append((y - cy) / dy)
        t = min(ts) - 2
        ends.append((cx + dx * t, cy + dy * t, t, a))
    clip = f"webclip{seed}"
    doc.define(clip, f'<clipPath id="{clip}"><rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"/></clipPath>')
    out = [f'<g clip-path="url(#{clip})"><g stroke="#FFFFFF" fill="none" stroke-linecap="round" opacity="{f(opacity)}">']
    for ex, ey, _, _ in ends:
        out.append(f'<path d="M{f(cx)},{f(cy)} L{f(ex)},{f(ey)}" stroke-width="{f(keep_line(1.6, distance, 0.7))}"/>')
    # spiral: from ring to ring, sagging between spokes (control point towards the centre)
    for r_i in range(1, rings + 1):
        d = ""
        for i in range(n + 1):
            ex, ey, t, a = ends[i % n]
            rr = (r_i + i / n) / (rings + 1) * t * rng.uniform(0.97, 1.03)
            px, py = cx + math.cos(a) * rr, cy + math.sin(a) * rr
            if i == 0:
                d = f"M{f(px)},{f(py)}"
            else:
                pa = ends[(i - 1) % n][3]
                mid = (pa + a + 2 * math.pi) / 2 if i == n else (pa + a) / 2
                mr = rr * 0.86
                d += f" Q{f(cx + math.cos(mid) * mr)},{f(cy + math.sin(mid) * mr)} {f(px)},{f(py)}"
        out.append(f'<path d="{d}" stroke-width="{f(keep_line(1.2, distance, 0.5))}"/>')
    # loose torn strands at the edges
    for _ in range(6):
        ex, ey, t, a = ends[rng.randrange(n)]
        out.append(f'<path d="M{f(ex)},{f(ey)} q{f(rng.uniform(-30, 30))},{f(rng.uniform(10, 40))} '
                   f'{f(rng.uniform(-50, 50))},{f(rng.uniform(10, 30))}" stroke-width="{f(keep_line(1, distance, 0.5))}" opacity="0.7"/>')
    out.append('</g>')
    # a soft milky haze in the web
    haze = doc.rad("webhaze", [(0, "#FFFFFF", 0.16), (0.7, "#FFFFFF", 0.08), (1, "#FFFFFF", 0)])
    out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(w * 0.5)}" ry="{f(h * 0.5)}" fill="{haze}"/>')
    out.append('</g>')
    return "".join(out)


def draw(*, width, height, centre, seed=5, rings=9, opacity=0.4, distance=1.0):
    """The web filling (0, 0, width, height), its hub at `centre`."""
    d = Doc(100, 100)
    d.add(cobweb(d, centre[0], centre[1], (0, 0, width, height), seed=seed, rings=rings, opacity=opacity, distance=distance))
    return Piece.of(d)
