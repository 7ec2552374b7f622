"""Bundles of dried herbs hanging from the study's beam, tied with burgundy ribbon.

Frame: the first bundle's string tied at (0, 0) on the beam, the others `spacing` units to its right.
"""
import math
import random

from kits.study import Doc, f2, lines, shade
from objects import Piece


def herbs(d, x, y, n, spacing, seed=2, length=(60, 110), distance=1.0):
    """Bundles of dried herbs hanging from a beam at y."""
    OL, OL_THIN = lines(distance)
    rng = random.Random(seed)
    s = []
    cols = ["#6E7A3A", "#8A7A3A", "#5A6A4A", "#7A5A3A", "#8A5A6A"]
    for i in range(n):
        hx = x + i * spacing + rng.uniform(-6, 6)
        L = rng.uniform(*length)
        c = rng.choice(cols)
        s.append(f'<path d="M{f2(hx)},{f2(y)} v{f2(L * 0.25)}" stroke="#C9B89A" stroke-width="1.5"/>')
        ty = y + L * 0.25
        for k in range(9):
            a = (k - 4) * 6 + rng.uniform(-3, 3)
            ll = L * rng.uniform(0.6, 0.8)
            ex = hx + ll * math.sin(math.radians(a))
            ey = ty + ll * math.cos(math.radians(a))
            s.append(f'<path d="M{f2(hx)},{f2(ty)} Q{f2((hx + ex) / 2 + rng.uniform(-4, 4))},{f2((ty + ey) / 2)} {f2(ex)},{f2(ey)}" '
                     f'stroke="{shade(c, rng.uniform(-0.3, 0.1))}" stroke-width="{f2(rng.uniform(2, 3.5))}" stroke-linecap="round" fill="none"/>')
            for j in range(3):
                t = rng.uniform(0.4, 1)
                lx, ly = hx + (ex - hx) * t, ty + (ey - ty) * t
                s.append(f'<ellipse cx="{f2(lx + rng.uniform(-3, 3))}" cy="{f2(ly)}" rx="2.5" ry="5" fill="{shade(c, rng.uniform(-0.2, 0.2))}" '
                         f'transform="rotate({f2(a + rng.uniform(-40, 40))} {f2(lx)} {f2(ly)})"/>')
        s.append(f'<rect x="{f2(hx - 5)}" y="{f2(ty - 3)}" width="10" height="7" rx="2" fill="#7B1E3A" {OL_THIN}/>')
    return "".join(s)


def draw(*, n=6, spacing=34, seed=7, length=(40, 70), distance=1.0):
    d = Doc(100, 100)
    d.add(herbs(d, 0, 0, n, spacing, seed=seed, length=length, distance=distance))
    return Piece.of(d)
