"""The small two-tier chest of black lacquer in the safe: the bead door above, the starry door with the moon and
sun knobs below, each sliding aside to open its compartment (the lower one holds a cushion).

Frame: the chest's close-up "NIDAN" (700 x 1300): the carcase at (120, 120, 460, 780), the upper door UPPER, the
lower door LOWER. The lock views "NIDAN1"/"NIDAN2" show the same drawing closer, at CLOSE_SCALE from UPPER_AT /
LOWER_AT, and its beads and knobs sit where their buttons are there.

  draw(upper_open=False, lower_open=False, distance=1.0)
  sun_shape(d, cx, cy, r, ...)   the gold sun of the lower door's knob
"""

import math

import colourcues as cues
from kits.chest import (AMBER, AMETHYST, BRASS, BRASS_HI, BRASS_SH, MIDNIGHT, MOON, OPAL, OUTLINE, ROSE, SAPPHIRE, WINE,
                        Doc, brass, brass_ball, glow, n, rrect, shade, shadow, sparkle, texture)
from kits.chest import ol as _kit_ol

from objects import Piece, far, keep_line

LACQUER = "#17121A"
SILVER_HI, SILVER_SH = "#E6E8EE", "#7D8190"
BEADS = [OPAL, ROSE, AMETHYST, SAPPHIRE]  # 1 white, 2 pink, 3 purple, 4 blue

UPPER = (150, 160, 400, 320)
LOWER = (150, 520, 400, 320)
OPEN_FRACTION = 0.62
CLOSE_SCALE = 1.55
UPPER_AT = (40 - UPPER[0] * CLOSE_SCALE, 200 - UPPER[1] * CLOSE_SCALE)
LOWER_AT = (40 - LOWER[0] * CLOSE_SCALE, 200 - LOWER[1] * CLOSE_SCALE)


def _frame_pt(at, pt):
    return ((pt[0] - at[0]) / CLOSE_SCALE, (pt[1] - at[1]) / CLOSE_SCALE)


# the beads and knobs where "NIDAN1" and "NIDAN2" have their buttons
BEAD_PTS = [_frame_pt(UPPER_AT, (140 + 140 * k, 480)) for k in range(4)]
BEAD_R = 54 / CLOSE_SCALE
MOON_PT, SUN_PT = _frame_pt(LOWER_AT, (230, 480)), _frame_pt(LOWER_AT, (470, 480))
KNOB_R = 70 / CLOSE_SCALE


def close_pt(at, pt):
    """A point of the frame as "NIDAN1" (at UPPER_AT) or "NIDAN2" (at LOWER_AT) shows it."""
    return (at[0] + pt[0] * CLOSE_SCALE, at[1] + pt[1] * CLOSE_SCALE)


def _tex(d, *args, **kw):
    """Fine grain, left out where the chest is seen from afar."""
    return texture(d, *args, **kw) if getattr(d, "fine", True) else ""


def _ol(d, width):
    return _kit_ol(keep_line(width, getattr(d, "distance", 1.0)))


def lacquer_fill(d, key="lacq"):
    return d.lin([(0, "#2A2230"), (0.35, LACQUER), (1, "#060407")], 0, 0, 1, 1, key=key)


def gloss(d, x, y, w, h, clip):
    """A soft diagonal reflection band on lacquer (lamp at upper left)."""
    g = d.lin([(0, "#FFFFFF", 0), (0.45, "#FFE8C0", 0.10), (0.55, "#FFE8C0", 0.06), (1, "#FFFFFF", 0)], 0, 0, 1, 0.6)
    return '<g clip-path="%s"><path d="M%s %s L%s %s L%s %s L%s %s Z" fill="%s"/></g>' % (
        clip, n(x), n(y + h * 0.55), n(x + w * 0.55), n(y), n(x + w * 0.8), n(y), n(x), n(y + h * 0.95), g)


def gold_vines(d, x, y, w, h, seed, opacity=0.7, scale=1.0):
    """Painted gold vines with small leaves and tendrils."""
    rng = d.rng.__class__(seed)
    out = []
    g = brass(d)
    for row in range(2):
        yy = y + h * (0.2 + 0.6 * row)
        pts = []
        xx = x + 10
        while xx < x + w - 10:
            pts.append((xx, yy + rng.uniform(-h * 0.08, h * 0.08)))
            xx += w / 6.0
        pts.append((x + w - 10, yy))
        p = "M%s %s" % (n(pts[0][0]), n(pts[0][1]))
        for i in range(1, len(pts)):
            (x0, y0), (x1, y1) = pts[i - 1], pts[i]
            p += " C%s %s %s %s %s %s" % (n(x0 + (x1 - x0) * 0.5), n(y0 - 18 * scale), n(x0 + (x1 - x0) * 0.5),
                                         n(y1 + 18 * scale), n(x1), n(y1))
        out.append('<path d="%s" fill="none" stroke="%s" stroke-width="%s" opacity="%s"/>' % (p, g, n(2.2 * scale), n(opacity)))
        for (px, py) in pts[1:-1]:
            for s in (-1, 1):
                lx, ly = px + s * 14 * scale, py + s * -10 * scale
                ang = rng.uniform(-40, 40) + (0 if s > 0 else 180)
                out.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s" opacity="%s" transform="rotate(%s %s %s)"/>' % (
                    n(lx), n(ly), n(9 * scale), n(3.6 * scale), g, n(opacity), n(ang), n(lx), n(ly)))
            tx, ty = px + rng.uniform(-10, 10), py + 16 * scale * (1 if rng.random() < 0.5 else -1)
            out.append('<path d="M%s %s q%s %s %s %s q%s %s %s %s" fill="none" stroke="%s" stroke-width="%s" opacity="%s"/>' % (
                n(px), n(py), n(8 * scale), n((ty - py) * 0.4), n(4 * scale), n(ty - py),
                n(-5 * scale), n(4 * scale), n(-8 * scale), n(-2 * scale), g, n(1.2 * scale), n(opacity * 0.8)))
            out.append('<circle cx="%s" cy="%s" r="%s" fill="%s" opacity="%s"/>' % (
                n(px + rng.uniform(-20, 20)), n(py + rng.uniform(-20, 20)), n(2.2 * scale), BRASS_HI, n(opacity)))
    return "\n".join(out)


def night_sky_paint(d, x, y, w, h, seed, scale=1.0):
    """The painted starry sky of the lower door."""
    sky = d.lin([(0, "#101433"), (0.6, MIDNIGHT), (1, "#2E2A55")])
    rng = d.rng.__class__(seed)
    dots = []
    for _ in range(int(70 * scale * scale) + 30):
        px, py = rng.uniform(x + 8, x + w - 8), rng.uniform(y + 8, y + h - 8)
        r = rng.choice([1.0, 1.3, 1.6, 2.2]) * scale
        dots.append('<circle cx="%s" cy="%s" r="%s" fill="%s" opacity="%s"/>' % (
            n(px), n(py), n(r), rng.choice([BRASS_HI, BRASS, MOON]), n(rng.uniform(0.55, 1.0))))
    for _ in range(7):
        px, py = rng.uniform(x + 20, x + w - 20), rng.uniform(y + 20, y + h - 20)
        dots.append(sparkle(px, py, rng.uniform(5, 8) * scale, BRASS_HI, 0.85))
    swirl = '<path d="M%s %s C%s %s %s %s %s %s S%s %s %s %s" fill="none" stroke="%s" stroke-width="%s" opacity="0.35"/>' % (
        n(x + 10), n(y + h * 0.8), n(x + w * 0.25), n(y + h * 0.65), n(x + w * 0.4), n(y + h * 0.95), n(x + w * 0.6),
        n(y + h * 0.82), n(x + w * 0.85), n(y + h * 0.7), n(x + w - 10), n(y + h * 0.86), BRASS, n(1.6 * scale))
    return "\n".join(['<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (n(x), n(y), n(w), n(h), sky)]
                     + dots + [swirl])


def bead(d, cx, cy, r, color, key):
    """A glass bead button in a brass cup."""
    body = d.rad([(0, shade(color, 0.75)), (0.35, shade(color, 0.15)), (0.8, color), (1, shade(color, -0.45))],
                 cx=0.38, cy=0.34, r=0.7, key="bead" + key)
    caustic = d.rad([(0, shade(color, 0.6), 0.8), (1, shade(color, 0.6), 0)], key="beadC" + key)
    return "\n".join([
        shadow(d, cx, cy + r * 0.25, r * 1.05, r * 0.8, 0.5, max(3, r * 0.18)),
        '<circle cx="%s" cy="%s" r="%s" fill="%s" %s/>' % (n(cx), n(cy), n(r * 1.2), brass(d), _ol(d, max(1.5, r * 0.05))),
        '<circle cx="%s" cy="%s" r="%s" fill="none" stroke="%s" stroke-width="%s" opacity="0.7"/>' % (
            n(cx), n(cy), n(r * 1.08), BRASS_SH, n(r * 0.08)),
        '<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (n(cx), n(cy), n(r), body),
        '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"/>' % (n(cx + r * 0.22), n(cy + r * 0.42), n(r * 0.5), n(r * 0.3), caustic),
        '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#FFFFFF" opacity="0.85" transform="rotate(-35 %s %s)"/>' % (
            n(cx - r * 0.36), n(cy - r * 0.38), n(r * 0.26), n(r * 0.13), n(cx - r * 0.36), n(cy - r * 0.38)),
        '<path d="M%s %s A%s %s 0 0 0 %s %s" fill="none" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="%s" stroke-linecap="round"/>' % (
            n(cx + r * 0.72), n(cy - r * 0.3), n(r * 0.78), n(r * 0.78), n(cx + r * 0.2), n(cy + r * 0.74), n(max(1, r * 0.05))),
        '<circle cx="%s" cy="%s" r="%s" fill="none" %s/>' % (n(cx), n(cy), n(r), _ol(d, max(1.5, r * 0.045))),
        # the inlaid symbol of the bead's colour, the same as on the doll's button of that colour
        cues.inlay(cues.BEAD_SYMBOLS[color], cx, cy + r * 0.04, r * 0.58),
    ])


def _crescent(cx, cy, r):
    """Crescent opening to the upper right: outer circle minus an offset circle."""
    ox, oy, r2 = cx + r * 0.42, cy - r * 0.22, r * 0.8
    dx, dy = ox - cx, oy - cy
    dd = math.hypot(dx, dy)
    a = (r * r - r2 * r2 + dd * dd) / (2 * dd)
    hh = math.sqrt(max(0.0, r * r - a * a))
    mx, my = cx + a * dx / dd, cy + a * dy / dd
    p1 = (mx + hh * dy / dd, my - hh * dx / dd)
    p2 = (mx - hh * dy / dd, my + hh * dx / dd)
    return "M%s %s A%s %s 0 1 0 %s %s A%s %s 0 0 1 %s %s Z" % (
        n(p1[0]), n(p1[1]), n(r), n(r), n(p2[0]), n(p2[1]), n(r2), n(r2), n(p1[0]), n(p1[1]))


def moon_knob(d, cx, cy, r):
    silver = d.lin([(0, "#FFFFFF"), (0.3, SILVER_HI), (1, SILVER_SH)], 0, 0, 1, 1, key="silverD")
    boss = d.rad([(0, "#3A3F5A"), (0.8, "#1A1C2C"), (1, "#0C0C14")], cx=0.4, cy=0.35, r=0.7, key="bossM")
    return "\n".join([
        shadow(d, cx, cy + r * 0.15, r * 1.05, r * 0.95, 0.55, max(4, r * 0.2)),
        '<circle cx="%s" cy="%s" r="%s" fill="%s" %s/>' % (n(cx), n(cy), n(r), boss, _ol(d, max(1.5, r * 0.04))),
        '<circle cx="%s" cy="%s" r="%s" fill="none" stroke="%s" stroke-width="%s"/>' % (
            n(cx), n(cy), n(r * 0.94), silver, n(r * 0.08)),
        '<path d="%s" fill="%s" %s/>' % (_crescent(cx - r * 0.05, cy + r * 0.02, r * 0.72), silver, _ol(d, max(1.2, r * 0.035))),
        '<path d="M%s %s A%s %s 0 0 1 %s %s" fill="none" stroke="#FFFFFF" stroke-opacity="0.75" stroke-width="%s" stroke-linecap="round"/>' % (
            n(cx - r * 0.62), n(cy + r * 0.1), n(r * 0.66), n(r * 0.66), n(cx - r * 0.25), n(cy - r * 0.55), n(max(1.2, r * 0.05))),
        '<circle cx="%s" cy="%s" r="%s" fill="#FFFFFF" opacity="0.8"/>' % (n(cx - r * 0.5), n(cy - r * 0.2), n(r * 0.06)),
    ])


def sun_shape(d, cx, cy, r, rays=12, key="sunG", face=True):
    gold = d.rad([(0, "#FFF4C8"), (0.35, BRASS_HI), (0.75, BRASS), (1, BRASS_SH)], cx=0.4, cy=0.36, r=0.7, key=key)
    pts = []
    for i in range(rays * 2):
        rr = r if i % 2 == 0 else r * 0.68
        a = math.radians(-90 + i * 180.0 / rays)
        pts.append("%s,%s" % (n(cx + rr * math.cos(a)), n(cy + rr * math.sin(a))))
    out = ['<path d="M%s Z" fill="%s" %s/>' % (" L".join(pts), gold, _ol(d, max(1.2, r * 0.03))),
           '<circle cx="%s" cy="%s" r="%s" fill="%s" %s/>' % (n(cx), n(cy), n(r * 0.56), gold, _ol(d, max(1.2, r * 0.03)))]
    if face:
        s = r * 0.56
        out.append('<g fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" opacity="0.8">'
                   '<path d="M%s %s q%s %s %s 0"/><path d="M%s %s q%s %s %s 0"/><path d="M%s %s q%s %s %s 0"/></g>' % (
                       BRASS_SH, n(max(1.2, s * 0.07)),
                       n(cx - s * 0.5), n(cy - s * 0.1), n(s * 0.15), n(-s * 0.15), n(s * 0.3),
                       n(cx + s * 0.2), n(cy - s * 0.1), n(s * 0.15), n(-s * 0.15), n(s * 0.3),
                       n(cx - s * 0.35), n(cy + s * 0.3), n(s * 0.35), n(s * 0.3), n(s * 0.7)))
    out.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#FFFFFF" opacity="0.55" transform="rotate(-35 %s %s)"/>' % (
        n(cx - r * 0.22), n(cy - r * 0.26), n(r * 0.2), n(r * 0.09), n(cx - r * 0.22), n(cy - r * 0.26)))
    return "\n".join(out)


def sun_knob(d, cx, cy, r):
    boss = d.rad([(0, "#3A2A1A"), (0.8, "#1E150C"), (1, "#0C0805")], cx=0.4, cy=0.35, r=0.7, key="bossS")
    return "\n".join([
        shadow(d, cx, cy + r * 0.15, r * 1.05, r * 0.95, 0.55, max(4, r * 0.2)),
        '<circle cx="%s" cy="%s" r="%s" fill="%s" %s/>' % (n(cx), n(cy), n(r), boss, _ol(d, max(1.5, r * 0.04))),
        '<circle cx="%s" cy="%s" r="%s" fill="none" stroke="%s" stroke-width="%s"/>' % (
            n(cx), n(cy), n(r * 0.94), brass(d), n(r * 0.08)),
        sun_shape(d, cx, cy, r * 0.84),
    ])


def corner_fittings(d, x, y, w, h, s):
    """Brass L-shaped corner plates of a lacquer chest."""
    g = brass(d)
    out = []
    for (cx, cy, sx, sy) in [(x, y, 1, 1), (x + w, y, -1, 1), (x, y + h, 1, -1), (x + w, y + h, -1, -1)]:
        p = "M%s %s h%s v%s h%s v%s h%s Z" % (n(cx), n(cy), n(sx * s), n(sy * s * 0.32), n(-sx * s * 0.68),
                                             n(sy * s * 0.68), n(-sx * s * 0.32))
        out.append('<path d="%s" fill="%s" %s/>' % (p, g, _ol(d, 1.5)))
        out.append('<circle cx="%s" cy="%s" r="%s" fill="%s" %s/>' % (
            n(cx + sx * s * 0.16), n(cy + sy * s * 0.16), n(max(2, s * 0.06)), BRASS_SH, _ol(d, 1)))
    return "\n".join(out)


def gold_frame_line(x, y, w, h, r, inset, width=3, opacity=0.9):
    return rrect(x + inset, y + inset, w - 2 * inset, h - 2 * inset, max(1, r - inset), fill="none",
                 stroke=BRASS, stroke_width=n(width), opacity=n(opacity))


def chest_body(d, x, y, w, h):
    """The lacquer carcase with cap, plinth, feet and brass corners."""
    lq = lacquer_fill(d)
    clip = d.clip(rrect(x, y, w, h, 10), key="bodyclip")
    out = [
        shadow(d, x + w / 2.0, y + h + 8, w * 0.56, 26, 0.6, 14),
        rrect(x + 12, y + h - 4, 44, 26, 4, fill="#0A070B", stroke=OUTLINE, stroke_opacity="0.8", stroke_width="2"),
        rrect(x + w - 56, y + h - 4, 44, 26, 4, fill="#0A070B", stroke=OUTLINE, stroke_opacity="0.8", stroke_width="2"),
        rrect(x, y, w, h, 10, fill=lq),
        _tex(d, x, y, w, h, opacity=0.18, seed=41, clip=clip),
        gloss(d, x, y, w, h, clip),
        rrect(x, y, w, h, 10, fill="none", stroke=brass(d), stroke_width="5"),
        rrect(x, y, w, h, 10, fill="none", stroke=OUTLINE, stroke_opacity="0.8", stroke_width="1.5"),
        # cap and plinth
        rrect(x - 12, y - 14, w + 24, 34, 6, fill=lq, stroke=brass(d), stroke_width="3"),
        '<line x1="%s" y1="%s" x2="%s" y2="%s" stroke="%s" stroke-width="2" opacity="0.7"/>' % (
            n(x - 6), n(y - 11), n(x + w * 0.6), n(y - 11), BRASS_HI),
        rrect(x - 10, y + h - 32, w + 20, 34, 6, fill=lq, stroke=brass(d), stroke_width="3"),
        corner_fittings(d, x, y + 20, w, h - 52, 46),
    ]
    return "\n".join(out)


def upper_door(d, x, y, w, h, scale, bead_pts, bead_r, seed):
    door = d.lin([(0, "#231B25"), (1, "#0A070C")], 0, 0, 0.6, 1, key="doorL")
    clip = d.clip(rrect(x, y, w, h, 6 * scale))
    out = [
        rrect(x, y, w, h, 6 * scale, fill=door),
        _tex(d, x, y, w, h, opacity=0.16, seed=seed, clip=clip),
        gold_vines(d, x + 6, y + 10, w - 12, h - 20, seed, 0.6, scale) if d.fine else "",
        gloss(d, x, y, w, h, clip),
        gold_frame_line(x, y, w, h, 6 * scale, 9 * scale, 2.2 * scale),
        rrect(x, y, w, h, 6 * scale, fill="none", stroke=OUTLINE, stroke_opacity="0.8", stroke_width="3"),
    ]
    for i, (bx, by) in enumerate(bead_pts):
        out.append(bead(d, bx, by, bead_r, BEADS[i], str(i)))
    return "\n".join(out)


def lower_door(d, x, y, w, h, scale, moon_pt, sun_pt, knob_r, seed):
    clip = d.clip(rrect(x, y, w, h, 6 * scale))
    out = [
        '<g clip-path="%s">%s</g>' % (clip, night_sky_paint(d, x, y, w, h, seed, scale)),
        _tex(d, x, y, w, h, opacity=0.12, seed=seed + 1, clip=clip),
        gloss(d, x, y, w, h, clip),
        gold_frame_line(x, y, w, h, 6 * scale, 9 * scale, 2.2 * scale),
        rrect(x, y, w, h, 6 * scale, fill="none", stroke=OUTLINE, stroke_opacity="0.8", stroke_width="3"),
    ]
    if moon_pt:
        out.append(moon_knob(d, moon_pt[0], moon_pt[1], knob_r))
    if sun_pt:
        out.append(sun_knob(d, sun_pt[0], sun_pt[1], knob_r))
    return "\n".join(out)


def opened_half(d, x, y, w, h, tone, draw_door, cushion_colour=None):
    """A compartment opened by sliding its door to the right: its left part (OPEN_FRACTION of it) open and empty,
    the door over the rest."""
    part = w * OPEN_FRACTION
    box, back = compartment(d, x, y, part, h, tone)
    out = [box]
    if cushion_colour:
        bx, by, bw, bh = back
        out.append(cushion(d, bx - 10, by + bh - 30, bw + 20, 50, cushion_colour))
    clip = d.clip(rrect(x + part, y, w - part, h, 6))
    out.append(shadow(d, x + part - 4, y + h / 2.0, 14, h * 0.46, 0.65, 8))
    out.append('<g clip-path="%s"><g transform="translate(%s 0)">%s</g></g>' % (clip, n(part), draw_door()))
    out.append(rrect(x + part, y, w - part, h, 6, fill="none", stroke=OUTLINE, stroke_opacity="0.8",
                     stroke_width=n(keep_line(3, d.distance))))
    return "\n".join(out)


def compartment(d, x, y, w, h, tone):
    """An open box compartment drawn in depth (opening x, y, w, h)."""
    back = (x + 44, y + 36, w - 78, h * 0.6)
    bx, by, bw, bh = back
    top = shade(tone, -0.7)
    left = shade(tone, -0.55)
    right = shade(tone, -0.15)
    floor = d.lin([(0, shade(tone, -0.3)), (1, shade(tone, 0.05))])
    backg = d.lin([(0, shade(tone, -0.6)), (1, shade(tone, -0.3))])
    clip = d.clip('<rect x="%s" y="%s" width="%s" height="%s"/>' % (n(x), n(y), n(w), n(h)))
    out = [
        '<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (n(bx), n(by), n(bw), n(bh), backg),
        '<path d="M%s %s H%s L%s %s H%s Z" fill="%s"/>' % (n(x), n(y), n(x + w), n(bx + bw), n(by), n(bx), top),
        '<path d="M%s %s L%s %s V%s L%s %s Z" fill="%s"/>' % (n(x), n(y), n(bx), n(by), n(by + bh), n(x), n(y + h), left),
        '<path d="M%s %s L%s %s V%s L%s %s Z" fill="%s"/>' % (n(x + w), n(y), n(bx + bw), n(by), n(by + bh), n(x + w), n(y + h), right),
        '<path d="M%s %s H%s L%s %s H%s Z" fill="%s"/>' % (n(bx), n(by + bh), n(bx + bw), n(x + w), n(y + h), n(x), floor),
        _tex(d, x, y, w, h, opacity=0.16, seed=81, clip=clip),
        '<g fill="none" stroke="#000" stroke-opacity="0.35" stroke-width="1.5">'
        '<path d="M%s %s L%s %s M%s %s L%s %s M%s %s L%s %s M%s %s L%s %s"/></g>' % (
            n(x), n(y), n(bx), n(by), n(x + w), n(y), n(bx + bw), n(by), n(x), n(y + h), n(bx), n(by + bh),
            n(x + w), n(y + h), n(bx + bw), n(by + bh)),
        '<g clip-path="%s">%s</g>' % (clip, glow(d, x + w * 0.3, y + h * 0.45, w * 0.7, AMBER, 0.16)),
        '<g clip-path="%s"><rect x="%s" y="%s" width="%s" height="%s" fill="%s"/></g>' % (
            clip, n(x), n(y), n(w), n(50), d.lin([(0, "#000", 0.6), (1, "#000", 0)])),
        rrect(x, y, w, h, 4, fill="none", stroke=brass(d), stroke_width="4"),
        rrect(x - 2, y - 2, w + 4, h + 4, 5, fill="none", stroke=OUTLINE, stroke_opacity="0.8", stroke_width="2"),
    ]
    return "\n".join(out), back


def cushion(d, x, y, w, h, color=WINE):
    top = d.rad([(0, shade(color, 0.3)), (0.6, color), (1, shade(color, -0.5))], cx=0.35, cy=0.3, r=0.8, key="cush")
    cx = x + w / 2.0
    p = ("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
        n(x + 10), n(y + h * 0.35),
        n(x + w * 0.3), n(y + h * 0.05), n(x + w * 0.7), n(y + h * 0.05), n(x + w - 10), n(y + h * 0.35),
        n(x + w + 6), n(y + h * 0.55), n(x + w), n(y + h * 0.85), n(x + w - 14), n(y + h),
        n(x + w * 0.7), n(y + h * 1.06), n(x + w * 0.3), n(y + h * 1.06), n(x + 14), n(y + h),
        n(x), n(y + h * 0.85), n(x - 6), n(y + h * 0.55), n(x + 10), n(y + h * 0.35)))
    out = [
        shadow(d, cx, y + h, w * 0.52, 16, 0.6, 10),
        '<path d="%s" fill="%s" %s/>' % (p, top, _ol(d, 3)),
        _tex(d, x, y, w, h + 10, opacity=0.2, freq="1.3", seed=95, clip=d.clip('<path d="%s"/>' % p)),
        '<path d="M%s %s C%s %s %s %s %s %s" fill="none" stroke="%s" stroke-width="2" opacity="0.5"/>' % (
            n(x + 24), n(y + h * 0.32), n(x + w * 0.3), n(y + h * 0.1), n(x + w * 0.6), n(y + h * 0.1), n(x + w * 0.8),
            n(y + h * 0.22), shade(color, 0.55)),
        '<path d="M%s %s C%s %s %s %s %s %s" fill="none" stroke="#000" stroke-width="2" opacity="0.35"/>' % (
            n(x + 20), n(y + h * 0.92), n(x + w * 0.35), n(y + h * 1.0), n(x + w * 0.65), n(y + h * 1.0), n(x + w - 20), n(y + h * 0.92)),
    ]
    for tx, ty in [(x + 8, y + h * 0.36), (x + w - 8, y + h * 0.36), (x + 16, y + h * 0.98), (x + w - 16, y + h * 0.98)]:
        out.append('<path d="M%s %s l-7 22 h14 Z" fill="%s" %s/>' % (n(tx), n(ty), brass(d), _ol(d, 1.2)))
        out.append('<circle cx="%s" cy="%s" r="5" fill="%s" %s/>' % (n(tx), n(ty), brass_ball(d), _ol(d, 1)))
    return "\n".join(out)




def draw(*, upper_open=False, lower_open=False, distance=1.0):
    """The chest with its two doors, each shut or slid open (see the module's text)."""
    d = Doc(700, 1300, seed=101)
    d.fine, d.distance = not far(distance), distance
    d.add(chest_body(d, 120, 120, 460, 780))

    def upper():
        return upper_door(d, *UPPER, 1.0, BEAD_PTS, BEAD_R, 51)

    def lower():
        return lower_door(d, *LOWER, 1.0, MOON_PT, SUN_PT, KNOB_R, 61)
    d.add(opened_half(d, *UPPER, "#C0503A", upper) if upper_open else upper())
    # the rail between the two compartments
    d.add(rrect(140, 488, 420, 24, 4, fill=lacquer_fill(d), stroke=brass(d), stroke_width=n(keep_line(2.5, distance))))
    d.add('<line x1="150" y1="493" x2="400" y2="493" stroke="%s" stroke-width="1.5" opacity="0.6"/>' % BRASS_HI)
    d.add(opened_half(d, *LOWER, "#2A3A8A", lower, WINE) if lower_open else lower())
    return Piece(list(d.defs.values()), d.body, (700, 1300))


def _ring(d, cx, cy, r, color):
    """A glowing ring of `color` round (cx, cy), lines as wide as the lock views show them."""
    from kits.chest import n
    g = d.rad([(0, color, 0), (0.55, color, 0), (0.72, color, 0.75), (0.82, color, 0.45), (1, color, 0)], key="ring")
    d.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (n(cx), n(cy), n(r * 1.12), g),
          '<circle cx="%s" cy="%s" r="%s" fill="none" stroke="#FFFFFF" stroke-width="%s" opacity="0.75"/>' % (
              n(cx), n(cy), n(r * 0.8), n(3 / CLOSE_SCALE)),
          '<circle cx="%s" cy="%s" r="%s" fill="none" stroke="%s" stroke-width="%s" opacity="0.45" filter="%s"/>' % (
              n(cx), n(cy), n(r * 0.8), color, n(6 / CLOSE_SCALE), d.blur(4 / CLOSE_SCALE)))


def bead_glow(k, *, distance=1.0):
    """Bead k of the upper door pressed: a ring of its own colour, paled, glowing round it (in the chest's frame;
    "NIDAN1" shows each pressed bead so)."""
    from kits.chest import Doc as ChestDoc, mix
    d = ChestDoc(700, 1300)
    _ring(d, *BEAD_PTS[k], 80 / CLOSE_SCALE, mix(BEADS[k], "#FFFFFF", 0.45))
    return Piece(list(d.defs.values()), d.body, (700, 1300))


KNOB_GLOW = ("#CFE0FF", AMBER)         # the moon knob's pale blue light, the sun knob's amber


def knob_glow(k, *, distance=1.0):
    """The moon knob (k = 0) or the sun knob (1) of the lower door turned: its light and a ring round it (in the
    chest's frame; "NIDAN2" shows each so)."""
    from kits.chest import Doc as ChestDoc
    d = ChestDoc(700, 1300)
    cx, cy = (MOON_PT, SUN_PT)[k]
    d.add(glow(d, cx, cy, 120 / CLOSE_SCALE, KNOB_GLOW[k], 0.75))
    _ring(d, cx, cy, 100 / CLOSE_SCALE, KNOB_GLOW[k])
    return Piece(list(d.defs.values()), d.body, (700, 1300))
