"""The two gems of the crystal ball's stand, the crescent moonstone and the round sunstone, and the star
fragment the opened ball gives.

Frames: each gem centred at (0, 0), the moonstone and the sunstone 32 units in (half) size, the star 40 in radius.
"""
import math

from kits.shelf import AMBER, OL, Doc, circle_pts, f, star_path
from objects import Piece


def moonstone(doc, cx, cy, s, glow=0.5, halo=2.4):
    """Pale-blue gem cut like a crescent, with inner shimmer. s = half size."""
    g = doc.rad("moonstone", [(0, "#FFFFFF"), (0.5, "#EAF4FF"), (0.85, "#BCD9F5"), (1, "#8FB4DC")], cx=0.35, cy=0.3, r=0.8)
    out = [doc.glow(cx, cy, s * halo, "#CFE6FF", glow, ident="moonglow"),
           f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s * 0.95)}" fill="#CFE6FF" opacity="0.35"/>']
    body = doc.rad("moonbody", [(0, "#DCEBFA"), (1, "#7FA4D0")], cx=0.4, cy=0.35, r=0.7)
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s * 0.92)}" fill="{body}" opacity="0.55"/>')
    d = (f"M{f(cx + s * 0.42)},{f(cy - s * 0.9)} A{f(s)},{f(s)} 0 1 0 {f(cx + s * 0.42)},{f(cy + s * 0.9)} "
         f"A{f(s * 0.72)},{f(s * 0.72)} 0 1 1 {f(cx + s * 0.42)},{f(cy - s * 0.9)} Z")
    out.append(f'<path d="{d}" fill="{g}" stroke="#2E4A70" stroke-opacity="0.85" stroke-width="2"/>')
    # facets
    out.append(f'<path d="M{f(cx - s * 0.5)},{f(cy - s * 0.55)} L{f(cx - s * 0.2)},{f(cy)} L{f(cx - s * 0.5)},{f(cy + s * 0.55)} '
               f'M{f(cx - s * 0.2)},{f(cy)} L{f(cx - s * 0.85)},{f(cy)}" stroke="#FFFFFF" stroke-opacity="0.6" stroke-width="1.5" fill="none"/>')
    out.append(f'<path d="M{f(cx - s * 0.55)},{f(cy - s * 0.7)} Q{f(cx - s * 0.85)},{f(cy - s * 0.35)} {f(cx - s * 0.85)},{f(cy + s * 0.05)}" '
               f'stroke="#FFFFFF" stroke-width="{f(max(1.5, s * 0.1))}" fill="none" stroke-linecap="round"/>')
    return "".join(out)


def sunstone(doc, cx, cy, s, glow=0.6, halo=2.6):
    """Round amber gem with ray-like facets, warm glow. s = radius."""
    g = doc.rad("sunstone", [(0, "#FFF3C0"), (0.35, "#FFC85A"), (0.75, "#E8902C"), (1, "#A4521A")], cx=0.38, cy=0.33, r=0.75)
    out = [doc.glow(cx, cy, s * halo, AMBER, glow, ident="sunglow")]
    # little rays around
    for (px, py), (qx, qy) in zip(circle_pts(cx, cy, s * 1.12, 12, 0), circle_pts(cx, cy, s * 1.45, 12, 0)):
        out.append(f'<path d="M{f(px)},{f(py)} L{f(qx)},{f(qy)}" stroke="#FFD27A" stroke-opacity="0.7" stroke-width="{f(max(1.5, s * 0.08))}" stroke-linecap="round"/>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s)}" fill="{g}" {OL} stroke-width="2"/>')
    for (px, py) in circle_pts(cx, cy, s * 0.92, 12, 15):
        out.append(f'<path d="M{f(cx)},{f(cy)} L{f(px)},{f(py)}" stroke="#FFF0C0" stroke-opacity="0.35" stroke-width="1.2"/>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s * 0.45)}" fill="none" stroke="#FFF4D0" stroke-opacity="0.5" stroke-width="1.5"/>')
    out.append(f'<ellipse cx="{f(cx - s * 0.35)}" cy="{f(cy - s * 0.4)}" rx="{f(s * 0.22)}" ry="{f(s * 0.12)}" '
               f'transform="rotate(-35 {f(cx - s * 0.35)} {f(cy - s * 0.4)})" fill="#FFFFFF" opacity="0.9"/>')
    return "".join(out)


def star_fragment(doc, cx, cy, r, rays=True, halo=3.2):
    g = doc.rad("starfrag", [(0, "#FFFFFF"), (0.3, "#FFF1B0"), (0.75, "#F2C94C"), (1, "#C9902A")], cx=0.42, cy=0.38, r=0.7)
    out = []
    if rays:
        out.append(doc.glow(cx, cy, r * halo, AMBER, 0.7, ident="starglow"))
        for i in range(16):
            a = math.radians(i * 22.5 + 11)
            ln = r * min(halo * 0.95, 2.6 if i % 2 == 0 else 1.8)
            out.append(f'<path d="M{f(cx + math.cos(a) * r * 0.9)},{f(cy + math.sin(a) * r * 0.9)} L{f(cx + math.cos(a) * ln)},{f(cy + math.sin(a) * ln)}" '
                       f'stroke="#FFE9A0" stroke-opacity="0.55" stroke-width="{f(r * 0.06)}" stroke-linecap="round"/>')
    out.append(f'<path d="{star_path(cx, cy, r, r * 0.45, rot=-80)}" fill="{g}" {OL} stroke-width="2" stroke-linejoin="round"/>')
    # crystal facets: lines from centre to points
    for i in range(5):
        a = math.radians(-80 + i * 72)
        out.append(f'<path d="M{f(cx)},{f(cy)} L{f(cx + math.cos(a) * r * 0.92)},{f(cy + math.sin(a) * r * 0.92)}" '
                   f'stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="1.5"/>')
    out.append(f'<path d="M{f(cx - r * 0.1)},{f(cy - r * 0.55)} L{f(cx - r * 0.35)},{f(cy - r * 0.1)}" stroke="#FFFFFF" '
               f'stroke-width="{f(r * 0.08)}" stroke-linecap="round"/>')
    return "".join(out)


def moon(*, glow=0.6, halo=1.55, distance=1.0):
    d = Doc(100, 100)
    d.add(moonstone(d, 0, 0, 32, glow, halo=halo))
    return Piece.of(d)


def sun(*, glow=0.6, halo=1.65, distance=1.0):
    d = Doc(100, 100)
    d.add(sunstone(d, 0, 0, 32, glow, halo=halo))
    return Piece.of(d)


def star(*, rays=True, halo=1.72, distance=1.0):
    d = Doc(100, 100)
    d.add(star_fragment(d, 0, 0, 40, rays=rays, halo=halo))
    return Piece.of(d)
