"""The gems of the crystal ball's stand and the star fragment the opened ball gives (items 13, 14 and 16): the
moonstone (a pale-blue crescent), the sunstone (round amber with rayed facets) and the star fragment (a
five-pointed crystal shard glowing gold).

One drawing per gem serves its bar icon, its close-up card and every view it lies or is set in: the sunstone in
the ghost cabinet, both gems in the sockets of the stand (the ball's close-up, the study's left side, the
sockets' pictures), the star fragment in the opened ball.

`moonstone(p)`, `sunstone(p)`, `star_fragment(p)` draw a gem in its own units with a pen's level of detail (the
item pictures use them so). `moon()`, `sun()`, `star()` give the gem as a Piece in the frame the views place it
in: centred at (0, 0), the moonstone and the sunstone 32 units in (half) size, the star 40 in radius; at a view's
`distance` (1.0 in the crystal ball's close-up) it keeps the bar icon's level of detail.
"""

import math

from kits.items import AMBER, Doc, Pen, el, f, poly_d, star_points
from objects import Piece

LIGHT = (-0.6, -0.8)          # direction the light comes from (upper left)


def _mix(c1, c2, t):
    a = [int(c1[i:i + 2], 16) for i in (1, 3, 5)]
    b = [int(c2[i:i + 2], 16) for i in (1, 3, 5)]
    return "#" + "".join(f"{round(x + (y - x) * t):02X}" for x, y in zip(a, b))


def _shade(normal, dark, mid, light):
    nx, ny = normal
    n = math.hypot(nx, ny) or 1
    v = (nx * LIGHT[0] + ny * LIGHT[1]) / n         # -1 (away) .. 1 (towards the light)
    if v >= 0:
        return _mix(mid, light, min(v, 1))
    return _mix(mid, dark, min(-v, 1))


# 13 Moonstone ---------------------------------------------------------------------------------------

def _crescent_rings(cx, cy, R, ox, oy, r, n):
    """Points of the outer and inner edge of a crescent, from one horn to the other."""
    dx, dy = ox - cx, oy - cy
    d = math.hypot(dx, dy)
    a = (R * R - r * r + d * d) / (2 * d)
    h = math.sqrt(R * R - a * a)
    mx, my = cx + a * dx / d, cy + a * dy / d
    p1 = (mx + h * dy / d, my - h * dx / d)
    p2 = (mx - h * dy / d, my + h * dx / d)
    a1 = math.atan2(p1[1] - cy, p1[0] - cx)
    a2 = math.atan2(p2[1] - cy, p2[0] - cx)
    # the outer edge runs the long way round, away from the bite
    while a2 < a1:
        a2 += 2 * math.pi
    bite = math.atan2(dy, dx)
    mid = (a1 + a2) / 2
    if math.cos(mid - bite) > 0:
        a2 -= 2 * math.pi
    outer = [(cx + R * math.cos(a1 + (a2 - a1) * k / n), cy + R * math.sin(a1 + (a2 - a1) * k / n))
             for k in range(n + 1)]
    b1 = math.atan2(p1[1] - oy, p1[0] - ox)
    b2 = math.atan2(p2[1] - oy, p2[0] - ox)
    # the inner edge runs the short way, inside the big disc
    while b2 < b1:
        b2 += 2 * math.pi
    midb = (b1 + b2) / 2
    if math.cos(midb - (bite + math.pi)) < 0:
        b2 -= 2 * math.pi
    inner = [(ox + r * math.cos(b1 + (b2 - b1) * k / n), oy + r * math.sin(b1 + (b2 - b1) * k / n))
             for k in range(n + 1)]
    return outer, inner


def moonstone(p, glow=None, halo=None):
    """The moonstone in its own units (the crescent 84 in radius); `glow` and `halo` set the strength and the
    radius (in gem radii) of the light about it."""
    full = p.full
    p.glow(-10, 0, halo * MOON_R if halo else (130 if full else 100), "#BFD8FF", glow or (0.45 if full else 0.4))
    if full:
        p.contact_shadow(0, 92, 70, 10, 0.4)
    n = 12
    outer, inner = _crescent_rings(-6, 0, 84, 34, -30, 70, n)
    sil = poly_d(outer + list(reversed(inner)))
    dark, mid, light = "#5C7FB4", "#A9C8EC", "#F4FAFF"
    # Facets: outer band (edge to spine) and inner band (spine to the bite).
    spine = [((o[0] + i[0]) / 2, (o[1] + i[1]) / 2) for o, i in zip(outer, inner)]
    for k in range(n):
        o0, o1, s0, s1, i0, i1 = outer[k], outer[k + 1], spine[k], spine[k + 1], inner[k], inner[k + 1]
        # outward normal of the outer band ~ from the disc centre
        no = ((o0[0] + o1[0]) / 2 + 6, (o0[1] + o1[1]) / 2)
        ni = ((i0[0] + i1[0]) / 2 - 34, (i0[1] + i1[1]) / 2 + 30)
        p.add(el("path", d=poly_d([o0, o1, s1, s0]), fill=_shade(no, dark, mid, light)))
        p.add(el("path", d=poly_d([s0, s1, i1, i0]), fill=_shade(ni, dark, mid, light), opacity=0.95))
        if full:
            p.add(el("path", d=poly_d([o0, s1]), stroke="#FFFFFF", stroke_width=p.iw * 0.6, opacity=0.35))
    if full:
        spine_d = "M" + " L".join(f"{f(x)},{f(y)}" for x, y in spine)
        p.add(el("path", d=spine_d, fill="none", stroke="#FFFFFF", stroke_width=p.iw, opacity=0.5))
        # Adularescent shimmer: a soft blue-white sheen floating inside the stone.
        clip = p.doc.clip(el("path", d=sil))
        p.add(f'<g clip-path="{clip}">')
        sheen = p.rad([(0, "#FFFFFF", 0.75), (0.4, "#CFE6FF", 0.45), (1, "#8FB8FF", 0)], cx=0.5, cy=0.5, r=0.5)
        p.add(el("ellipse", cx=-52, cy=-10, rx=36, ry=52, fill=sheen, transform="rotate(18 -52 -10)"))
        sheen2 = p.rad([(0, "#E6F2FF", 0.6), (1, "#8FB8FF", 0)], cx=0.5, cy=0.5, r=0.5)
        p.add(el("ellipse", cx=-10, cy=62, rx=30, ry=16, fill=sheen2, transform="rotate(-20 -10 62)"))
        p.add("</g>")
    else:
        p.add(el("path", d=sil, fill="#FFFFFF", opacity=0.15))
    p.highlight("M-78,-30 Q-86,10 -66,44", color="#FFFFFF", opacity=0.9)
    p.outline(sil)
    spots = ((-40, -62, 10), (30, 58, 7), (64, -62, 6)) if full else ((-42, -56, 16),)
    for x, y, r in spots:
        p.sparkle(x, y, r)


# 14 Sunstone ----------------------------------------------------------------------------------------

def sunstone(p, glow=None, halo=None):
    """The sunstone in its own units (its girdle 76 in radius); `glow` and `halo` as for the moonstone."""
    full = p.full
    p.glow(0, 0, halo * SUN_R if halo else (140 if full else 88), AMBER, glow or (0.55 if full else 0.5))
    if full:
        p.contact_shadow(6, 80, 70, 10, 0.4)
    R, T, S = 76.0, 34.0, 56.0          # girdle, table and star-facet radii
    m = 16
    girdle = [(R * math.cos(2 * math.pi * (k + 0.5) / m - math.pi / 2),
               R * math.sin(2 * math.pi * (k + 0.5) / m - math.pi / 2)) for k in range(m)]
    sil = poly_d(girdle)
    dark, mid, light = "#9A3E08", "#F08A1E", "#FFE7A0"
    base = p.rad([(0, "#FFE08A"), (0.6, "#F29A2A"), (1, "#A8480E")], cx=0.42, cy=0.4, r=0.65)
    p.add(el("path", d=sil, fill=base))
    table = [(T * math.cos(2 * math.pi * k / 8 - math.pi / 2), T * math.sin(2 * math.pi * k / 8 - math.pi / 2))
             for k in range(8)]
    # Rays: from each table corner and edge out to the girdle, alternating light and dark.
    for k in range(m):
        g0, g1 = girdle[k], girdle[(k + 1) % m]
        a = 2 * math.pi * (k + 1) / m - math.pi / 2
        tip = (S * math.cos(a), S * math.sin(a))
        tcorner = table[((k + 1) // 2) % 8]
        for tri in ((g0, g1, tip), (g0, tip, tcorner) if k % 2 else (g1, tip, tcorner)):
            cx = sum(q[0] for q in tri) / 3
            cy = sum(q[1] for q in tri) / 3
            col = _shade((cx, cy), dark, mid, light)
            p.add(el("path", d=poly_d(tri), fill=col, opacity=0.85 if full else 0.75))
    # Table facet with a warm inner fire.
    fire = p.rad([(0, "#FFFBE6"), (0.5, "#FFD36A"), (1, "#F2A23A")], cx=0.4, cy=0.38, r=0.7)
    p.add(el("path", d=poly_d(table), fill=fire))
    if full:
        p.add(el("path", d=poly_d(table), fill="none", stroke="#FFFFFF", stroke_width=p.iw, opacity=0.6))
        lines = " ".join(f"M0,0 L{f(x)},{f(y)}" for x, y in table)
        p.add(el("path", d=lines, stroke="#FFF3C8", stroke_width=p.iw * 0.6, opacity=0.35))
        for k in range(m):
            a = 2 * math.pi * (k + 1) / m - math.pi / 2
            p.add(el("path", d=f"M{f(S * math.cos(a))},{f(S * math.sin(a))} L{f(R * math.cos(a))},{f(R * math.sin(a))}",
                     stroke="#7A2E04", stroke_width=p.iw * 0.6, opacity=0.4))
    p.highlight("M-62,-30 A68,68 0 0 1 -22,-66", color="#FFFFFF", opacity=0.85)
    p.outline(sil)
    spots = ((-34, -38, 11), (44, 30, 6), (70, -62, 7)) if full else ((-30, -34, 16),)
    for x, y, r in spots:
        p.sparkle(x, y, r)


# 16 Star fragment -----------------------------------------------------------------------------------

def star_fragment(p, rays=None, halo=None):
    """The star fragment in its own units (its points 86 from the middle); `rays`: the light's rays around it
    (by default only close up)."""
    full = p.full
    p.glow(0, 0, halo * STAR_R if halo else (150 if full else 98), AMBER, 0.6 if full else 0.55)
    if full if rays is None else rays:
        rays = []
        rng = p.rng
        for k in range(22):
            a = 2 * math.pi * k / 22 + rng.uniform(-0.08, 0.08)
            r0, r1 = 70, 70 + rng.uniform(25, 55)
            rays.append(f"M{f(r0 * math.cos(a))},{f(r0 * math.sin(a))} L{f(r1 * math.cos(a))},{f(r1 * math.sin(a))}")
        p.add(el("path", d=" ".join(rays), stroke="#FFE8A0", stroke_width=p.iw * 1.2, opacity=0.45,
                 stroke_linecap="round"))
    p.add('<g transform="rotate(-9)">')
    pts = star_points(0, 4, 86, 38)
    # A shard: one point chipped, edges a little uneven.
    pts[4] = (pts[4][0] * 0.86, pts[4][1] * 0.86)
    pts = [(x * (1 + 0.03 * math.sin(3.1 * i)), y * (1 + 0.03 * math.cos(2.3 * i))) for i, (x, y) in enumerate(pts)]
    chip = (pts[4][0] + 9, pts[4][1] - 8)
    outline_pts = pts[:4] + [chip, pts[4]] + pts[5:]
    sil = poly_d(outline_pts)
    c = (0, 6)
    dark, mid, light = "#B07A14", "#F2C94C", "#FFF6C8"
    # the broken face where the point was chipped
    p.add(el("path", d=poly_d([c, pts[3], chip, pts[4]]), fill="#C8922A"))
    for i in range(10):
        a, b = pts[i], pts[(i + 1) % 10]
        nx, ny = (a[0] + b[0]) / 2 - c[0], (a[1] + b[1]) / 2 - c[1]
        # each facet is tilted towards its outer edge
        col = _shade((nx + (b[1] - a[1]) * 0.4, ny - (b[0] - a[0]) * 0.4), dark, mid, light)
        p.add(el("path", d=poly_d([c, a, b]), fill=col))
    # Inner glow and a crystal core.
    core = p.rad([(0, "#FFFFFF", 0.95), (0.4, "#FFF2B0", 0.6), (1, "#FFD560", 0)], cx=0.5, cy=0.5, r=0.5)
    p.add(el("circle", cx=-2, cy=2, r=34, fill=core))
    if full:
        inner = star_points(0, 4, 52, 22)
        p.add(el("path", d=poly_d(inner), fill="none", stroke="#FFFFFF", stroke_width=p.iw, opacity=0.5))
        for q in pts[::2]:
            p.add(el("path", d=f"M{f(c[0])},{f(c[1])} L{f(q[0])},{f(q[1])}", stroke="#FFFFFF",
                     stroke_width=p.iw * 0.7, opacity=0.45))
    a, b = pts[9], pts[0]
    p.highlight(f"M{f(a[0] + (b[0] - a[0]) * 0.15 + 3)},{f(a[1] + (b[1] - a[1]) * 0.15 + 2)} "
                f"L{f(a[0] + (b[0] - a[0]) * 0.8 + 3)},{f(a[1] + (b[1] - a[1]) * 0.8 + 2)}", color="#FFFFFF", opacity=0.9)
    p.outline(sil)
    p.add("</g>")
    spots = ((-70, -70, 11), (76, 40, 8), (-30, 84, 6), (64, -74, 6)) if full else ((-58, -62, 18),)
    for x, y, r in spots:
        p.sparkle(x, y, r)


MOON_R, SUN_R, STAR_R = 84.0, 76.0, 86.0      # the gems' sizes in their own units
FULL = 1.0                                   # from this scale of their own units on, the gems show every facet


def _piece(paint, size, own, distance, seed, **kw):
    k = size / own
    doc = Doc(100, 100)
    pen = Pen(doc, "full" if distance * k >= FULL else "icon", distance * k, seed)
    doc.add(f'<g transform="scale({f(k)})">')
    paint(pen, **kw)
    doc.add("</g>")
    return Piece.of(doc)


def moon(*, glow=None, halo=None, distance=1.0):
    """The moonstone, its crescent 32 in radius; `halo` in gem radii."""
    return _piece(moonstone, 32, MOON_R, distance, 613, glow=glow, halo=halo)


def sun(*, glow=None, halo=None, distance=1.0):
    """The sunstone, 32 in radius."""
    return _piece(sunstone, 32, SUN_R, distance, 614, glow=glow, halo=halo)


def star(*, rays=True, halo=None, distance=1.0):
    """The star fragment, 40 from its middle to its points."""
    return _piece(star_fragment, 40, STAR_R, distance, 616, rays=rays, halo=halo)
