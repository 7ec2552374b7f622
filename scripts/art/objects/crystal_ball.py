"""The crystal ball on its carved wooden stand: closed, the ball cupped in wooden petals, a moon socket and a sun
socket on the stand's front; opened (both gems set), the petals laid open like a flower and the ball split in
two glowing halves, a golden radiance behind.

Frame: the close-up "ORB" (700 x 1300): the ball centred at (350, 340), radius 160, the stand from y = 560 to 880,
the sockets at (280, 700) and (420, 700), the cloth under its foot down to y = 1030. "NAKA1" and "NAKA" show it in the study.
"""
import math
import random

from kits.shelf import (AMBER, AMETHYST, BRASS, BRASS_SH, DARK_WALNUT, MOON_BLUE, OL, WALNUT, Doc, f, light, pts,
                        wood_grain)
from objects import Piece, put
import objects.stones as stones

SOCK_L = (280, 700)
SOCK_R = (420, 700)


def crystal_ball(doc, cx, cy, r, ident="orb"):
    body = doc.rad(ident + "body", [(0, "#B9A2E6", 0.55), (0.55, "#5B3E8E", 0.55), (0.9, "#2A1E4A", 0.75), (1, "#1A1230", 0.9)],
                   cx=0.42, cy=0.38, r=0.62)
    out = [doc.glow(cx, cy, r * 1.5, AMETHYST, 0.35, ident=ident + "glow")]
    clip = ident + "clip"
    doc.define(clip, f'<clipPath id="{clip}"><circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"/></clipPath>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{body}"/>')
    out.append(f'<g clip-path="url(#{clip})">')
    mist = doc.blur(9)
    rng = random.Random(41)
    for k in range(5):
        a = k * 72 + rng.uniform(-15, 15)
        rr = r * rng.uniform(0.35, 0.7)
        x0, y0 = cx + math.cos(math.radians(a)) * rr, cy + math.sin(math.radians(a)) * rr * 0.8
        x1, y1 = cx + math.cos(math.radians(a + 150)) * rr, cy + math.sin(math.radians(a + 150)) * rr * 0.8
        out.append(f'<path d="M{f(x0)},{f(y0)} Q{f(cx)},{f(cy)} {f(x1)},{f(y1)}" stroke="#E4D4FF" stroke-width="{f(r * 0.12)}" '
                   f'stroke-opacity="0.35" fill="none" filter="{mist}" stroke-linecap="round"/>')
    # a spiral swirl
    d = f"M{f(cx)},{f(cy)}"
    for i in range(1, 40):
        a = i * 0.42
        rr = r * 0.02 * i
        d += f" L{f(cx + math.cos(a) * rr)},{f(cy + math.sin(a) * rr * 0.75)}"
    out.append(f'<path d="{d}" stroke="#F0E6FF" stroke-opacity="0.45" stroke-width="{f(r * 0.05)}" fill="none" filter="{doc.blur(4)}"/>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy + r * 0.05)}" r="{f(r * 0.25)}" fill="#F5EEFF" opacity="0.25" filter="{doc.blur(14)}"/>')
    out.append('</g>')
    # tinted edge, highlights
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r - 2)}" fill="none" stroke="#C9B2FF" stroke-opacity="0.5" stroke-width="4"/>')
    out.append(f'<path d="M{f(cx - r * 0.72)},{f(cy - r * 0.2)} A{f(r * 0.75)},{f(r * 0.75)} 0 0 1 {f(cx - r * 0.1)},{f(cy - r * 0.74)}" '
               f'stroke="#FFFFFF" stroke-opacity="0.9" stroke-width="{f(r * 0.05)}" fill="none" stroke-linecap="round"/>')
    out.append(f'<ellipse cx="{f(cx - r * 0.38)}" cy="{f(cy - r * 0.45)}" rx="{f(r * 0.14)}" ry="{f(r * 0.08)}" '
               f'transform="rotate(-35 {f(cx - r * 0.38)} {f(cy - r * 0.45)})" fill="#FFFFFF" opacity="0.85"/>')
    out.append(f'<path d="M{f(cx + r * 0.35)},{f(cy + r * 0.72)} A{f(r * 0.82)},{f(r * 0.82)} 0 0 0 {f(cx + r * 0.78)},{f(cy + r * 0.2)}" '
               f'stroke="{AMBER}" stroke-opacity="0.5" stroke-width="{f(r * 0.03)}" fill="none" stroke-linecap="round"/>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="none" {OL} stroke-width="3"/>')
    return "".join(out)


def socket(doc, cx, cy, kind, r=40, lit=False):
    out = []
    hole = doc.rad("sockhole", [(0, "#06040A"), (0.8, "#1A1020"), (1, "#3A2A22")], cx=0.55, cy=0.6, r=0.6)
    if kind == "moon":
        col = MOON_BLUE
        ring = (f"M{f(cx - r * 0.2)},{f(cy - r * 1.28)} A{f(r * 1.3)},{f(r * 1.3)} 0 1 0 {f(cx - r * 0.2)},{f(cy + r * 1.28)} "
                f"A{f(r * 1.05)},{f(r * 1.05)} 0 1 1 {f(cx - r * 0.2)},{f(cy - r * 1.28)} Z")
        g = doc.lin("moonrim", [(0, "#E6F2FF"), (0.5, MOON_BLUE), (1, "#5877A0")], 0, 0, 1, 1)
        if lit:
            out.append(doc.glow(cx, cy, r * 2.6, "#BFDCFF", 0.6, ident="moonglow"))
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 1.08)}" fill="{g}" {OL} stroke-width="2"/>')
        out.append(f'<path d="{ring}" fill="{g}" {OL} stroke-width="2"/>')
    else:
        col = AMBER
        g = doc.lin("sunrim", [(0, "#FFE7A8"), (0.5, "#F2A940"), (1, "#9A5A1E")], 0, 0, 1, 1)
        if lit:
            out.append(doc.glow(cx, cy, r * 2.8, AMBER, 0.65, ident="sunglow"))
        rays = []
        for i in range(16):
            a = math.radians(i * 22.5)
            ro = r * (1.45 if i % 2 == 0 else 1.28)
            a1, a2 = a - math.radians(7), a + math.radians(7)
            rays += [(cx + math.cos(a1) * r * 1.05, cy + math.sin(a1) * r * 1.05), (cx + math.cos(a) * ro, cy + math.sin(a) * ro),
                     (cx + math.cos(a2) * r * 1.05, cy + math.sin(a2) * r * 1.05)]
        out.append(f'<polygon points="{pts(rays)}" fill="{g}" {OL} stroke-width="1.5" stroke-linejoin="round"/>')
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 1.1)}" fill="{g}" {OL} stroke-width="2"/>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 0.9)}" fill="{hole}" stroke="#000" stroke-opacity="0.6" stroke-width="2"/>')
    out.append(f'<path d="M{f(cx - r * 0.8)},{f(cy + r * 0.3)} A{f(r * 0.88)},{f(r * 0.88)} 0 0 0 {f(cx + r * 0.5)},{f(cy + r * 0.72)}" '
               f'stroke="{col}" stroke-opacity="0.45" stroke-width="2" fill="none"/>')
    return "".join(out)


def _petal(doc, base_l, base_r, tip, bulge, fill, lean=0):
    """A carved wooden petal from a base segment up to a tip, bulging outward by bulge."""
    (x0, y0), (x1, y1), (tx, ty) = base_l, base_r, tip
    d = (f"M{f(x0)},{f(y0)} C{f(x0 - bulge)},{f((y0 + ty) / 2 + 20)} {f(tx - (x1 - x0) * 0.35 + lean)},{f(ty + 30)} {f(tx)},{f(ty)} "
         f"C{f(tx + (x1 - x0) * 0.35 + lean)},{f(ty + 30)} {f(x1 + bulge)},{f((y1 + ty) / 2 + 20)} {f(x1)},{f(y1)} Z")
    mid = (x0 + x1) / 2
    return (f'<path d="{d}" fill="{fill}" {OL} stroke-width="3"/>'
            f'<path d="M{f(mid)},{f(y0 - 6)} Q{f((mid + tx) / 2 + lean * 0.3)},{f((y0 + ty) / 2)} {f(tx)},{f(ty + 12)}" stroke="#000" '
            f'stroke-opacity="0.28" stroke-width="2" fill="none"/>'
            f'<path d="M{f(x0 + 6)},{f(y0 - 10)} C{f(x0 - bulge * 0.7)},{f((y0 + ty) / 2 + 16)} {f(tx - (x1 - x0) * 0.3 + lean)},{f(ty + 34)} {f(tx - 3)},{f(ty + 8)}" '
            f'stroke="{AMBER}" stroke-opacity="0.45" stroke-width="2" fill="none" stroke-linecap="round"/>')


def stand_body(doc, cx=350, top=560, foot=880, w=400):
    """Foot and cup-shaped body of the carved stand (its front carries the two sockets)."""
    wood = doc.lin("petalwood", [(0, light(WALNUT, 0.16)), (0.5, WALNUT), (1, light(DARK_WALNUT, -0.04))], 0, 0, 1, 0)
    wood2 = doc.lin("petalwood2", [(0, light(WALNUT, 0.06)), (1, light(DARK_WALNUT, -0.08))], 0, 0, 1, 0)
    out = [doc.shadow(cx + 14, foot - 4, w * 0.55, 18, 0.55, 12)]
    out.append(f'<path d="M{f(cx - w * 0.42)},{f(foot)} Q{f(cx - w * 0.4)},{f(foot - 40)} {f(cx - w * 0.22)},{f(foot - 50)} '
               f'L{f(cx + w * 0.22)},{f(foot - 50)} Q{f(cx + w * 0.4)},{f(foot - 40)} {f(cx + w * 0.42)},{f(foot)} Z" fill="{wood2}" {OL} stroke-width="3"/>')
    out.append(f'<path d="M{f(cx - w * 0.38)},{f(foot - 8)} H{f(cx + w * 0.38)}" stroke="{BRASS}" stroke-opacity="0.7" stroke-width="3"/>')
    out.append(f'<path d="M{f(cx - w * 0.3)},{f(foot - 50)} C{f(cx - w * 0.36)},{f(top + 200)} {f(cx - w * 0.38)},{f(top + 40)} '
               f'{f(cx - w * 0.34)},{f(top)} L{f(cx + w * 0.34)},{f(top)} C{f(cx + w * 0.38)},{f(top + 40)} '
               f'{f(cx + w * 0.36)},{f(top + 200)} {f(cx + w * 0.3)},{f(foot - 50)} Z" fill="{wood}" {OL} stroke-width="3"/>')
    out.append(wood_grain(doc, cx - w * 0.32, top, w * 0.64, foot - 50 - top, 17, 6, opacity=0.14, vertical=True))
    # carved sepal seams and a leaf band
    for sx in (-0.22, 0.22):
        out.append(f'<path d="M{f(cx + sx * w)},{f(top + 4)} Q{f(cx + sx * w * 1.25)},{f(top + 150)} {f(cx + sx * w * 0.8)},{f(foot - 56)}" '
                   f'stroke="#000" stroke-opacity="0.22" stroke-width="2.5" fill="none"/>')
    out.append(f'<path d="M{f(cx - w * 0.33)},{f(top + 8)} C{f(cx - w * 0.37)},{f(top + 60)} {f(cx - w * 0.35)},{f(top + 200)} '
               f'{f(cx - w * 0.29)},{f(foot - 58)}" stroke="{AMBER}" stroke-opacity="0.5" stroke-width="2.5" fill="none"/>')
    out.append(f'<path d="M{f(cx - w * 0.31)},{f(foot - 70)} H{f(cx + w * 0.31)}" stroke="#000" stroke-opacity="0.35" stroke-width="3"/>')
    for k in range(8):
        lx = cx - w * 0.28 + k * w * 0.08
        out.append(f'<path d="M{f(lx)},{f(foot - 72)} q{f(w * 0.02)},-16 {f(w * 0.04)},0" stroke="{BRASS_SH}" stroke-width="2" fill="none"/>')
    return "".join(out)


def closed_petals(doc, layer):
    """Petals of the closed bud: 'back' ones behind the ball, 'front' ones cupping it."""
    wood = doc.lin("petalw", [(0, light(WALNUT, 0.14)), (0.55, WALNUT), (1, light(DARK_WALNUT, -0.02))], 0, 0, 1, 0)
    front = doc.lin("petalf", [(0, light(WALNUT, 0.2)), (0.6, light(WALNUT, 0.04)), (1, DARK_WALNUT)], 0, 0, 1, 0)
    dark = doc.lin("petalb", [(0, light(DARK_WALNUT, 0.02)), (1, light(DARK_WALNUT, -0.08))], 0, 0, 1, 0)
    if layer == "back":
        return (_petal(doc, (190, 600), (290, 600), (176, 360), 30, dark, lean=-10) +
                _petal(doc, (410, 600), (510, 600), (524, 360), 30, dark, lean=10))
    return (_petal(doc, (168, 610), (282, 610), (214, 420), 24, wood, lean=-6) +
            _petal(doc, (418, 610), (532, 610), (486, 420), 24, wood, lean=6) +
            _petal(doc, (236, 616), (350, 616), (286, 446), 16, wood) +
            _petal(doc, (350, 616), (464, 616), (414, 446), 16, wood) +
            _petal(doc, (270, 626), (430, 626), (350, 462), 18, front))


def unfolded_petals(doc):
    """The petals laid open like a flower round the top of the stand (90, 520, 520, 360)."""
    wood = doc.lin("openpetal", [(0, light(WALNUT, 0.2)), (0.6, WALNUT), (1, light(DARK_WALNUT, -0.02))], 0, 0, 0, 1)
    back = doc.lin("openpetalb", [(0, light(DARK_WALNUT, 0.04)), (1, light(DARK_WALNUT, -0.08))], 0, 0, 0, 1)
    cx, cy = 350, 566
    out = []

    def leaf(tx, ty, wdt, fill):
        ang = math.atan2(ty - cy, tx - cx)
        nx, ny = -math.sin(ang), math.cos(ang)
        mx, my = (cx + tx) / 2, (cy + ty) / 2
        d = (f"M{f(cx + nx * 18)},{f(cy + ny * 18)} Q{f(mx + nx * wdt)},{f(my + ny * wdt)} {f(tx)},{f(ty)} "
             f"Q{f(mx - nx * wdt)},{f(my - ny * wdt)} {f(cx - nx * 18)},{f(cy - ny * 18)} Z")
        return (f'<path d="{d}" fill="{fill}" {OL} stroke-width="3"/>'
                f'<path d="M{f(cx)},{f(cy)} Q{f(mx + nx * 6)},{f(my + ny * 6)} {f(tx)},{f(ty)}" stroke="#000" stroke-opacity="0.3" '
                f'stroke-width="2" fill="none"/>'
                f'<path d="M{f(cx - nx * 14)},{f(cy - ny * 14)} Q{f(mx - nx * wdt * 0.8)},{f(my - ny * wdt * 0.8)} {f(tx)},{f(ty)}" '
                f'stroke="{AMBER}" stroke-opacity="0.4" stroke-width="2" fill="none"/>')
    for tx, ty in ((170, 540), (530, 540), (250, 524), (450, 524)):
        out.append(leaf(tx, ty, 44, back))
    for tx, ty in ((96, 600), (604, 600), (150, 660), (550, 660)):
        out.append(leaf(tx, ty, 50, wood))
    return "".join(out)


def half_sphere(doc, x, y, w, h, side, ident):
    """A glowing half of the crystal ball; side -1 = left half (flat face on the right)."""
    cx = x + w if side < 0 else x
    cy = y + h / 2
    rx, ry = w, h / 2
    g = doc.rad(ident, [(0, "#F4ECFF", 0.95), (0.4, "#B79AF0", 0.8), (0.85, "#5B3E8E", 0.8), (1, "#2A1E4A", 0.9)],
                cx=0.5 + side * -0.1, cy=0.45, r=0.6)
    sweep = 0 if side < 0 else 1
    d = f"M{f(cx)},{f(cy - ry)} A{f(rx)},{f(ry)} 0 0 {sweep} {f(cx)},{f(cy + ry)} Z"
    out = [f'<path d="{d}" fill="{g}" {OL} stroke-width="3"/>']
    # the cut face: an ellipse seen at an angle, brightest
    face = doc.rad(ident + "f", [(0, "#FFFFFF"), (0.6, "#E6D8FF"), (1, "#A98BE0")])
    out.append(f'<ellipse cx="{f(cx + side * 14)}" cy="{f(cy)}" rx="24" ry="{f(ry - 4)}" fill="{face}" {OL} stroke-width="2"/>')
    out.append(f'<path d="M{f(cx - side * rx * 0.75)},{f(cy - ry * 0.45)} A{f(rx * 0.8)},{f(ry * 0.8)} 0 0 {sweep} {f(cx - side * rx * 0.2)},{f(cy - ry * 0.78)}" '
               f'stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="5" fill="none" stroke-linecap="round"/>')
    return "".join(out)


def cloth(d):
    """The fringed violet velvet cloth the stand stands on."""
    s = []
    cloth = d.lin("orbcloth", [(0, "#4A2A5E"), (1, "#24142E")])
    s.append(f'<path d="M110,852 Q350,820 590,852 L640,1000 Q350,1030 60,1000 Z" fill="{cloth}" {OL} stroke-width="2.5"/>')
    for k in range(7):
        xx = 90 + k * 85
        s.append(f'<path d="M{xx},1004 l6,22 l6,-22" stroke="{BRASS}" stroke-width="2" fill="none" opacity="0.8"/>')
    s.append(f'<path d="M120,860 Q350,832 580,860" stroke="{BRASS}" stroke-opacity="0.6" stroke-width="2" fill="none"/>')
    return "".join(s)


def draw(*, opened=False, moon=False, sun=False, distance=1.0):
    """The ball on its stand; `moon`/`sun`: that gem set in its socket (both are set once it is `opened`)."""
    d = Doc(700, 1300)
    if opened:
        # golden radiance behind everything in the centre
        d.add(d.glow(350, 390, 420, "#F2C94C", 0.5, ident="goldburst"))
        for i in range(24):
            a = math.radians(i * 15)
            d.add(f'<path d="M{f(350 + math.cos(a) * 90)},{f(390 + math.sin(a) * 90)} L{f(350 + math.cos(a) * 330)},{f(390 + math.sin(a) * 330)}" '
                  f'stroke="#FFE9A0" stroke-opacity="{0.22 if i % 2 else 0.35}" stroke-width="{10 if i % 2 else 16}" stroke-linecap="round" '
                  f'filter="{d.blur(6)}"/>')
        d.add(cloth(d))
        d.add(stand_body(d))
        d.add(unfolded_petals(d))
        d.add(socket(d, *SOCK_L, "moon", lit=True))
        d.add(socket(d, *SOCK_R, "sun", lit=True))
        d.add(put(d, stones.moon(glow=0.7, halo=2.4), SOCK_L[0], SOCK_L[1], 30 / 32))
        d.add(put(d, stones.sun(glow=0.7, halo=2.6), SOCK_R[0], SOCK_R[1], 30 / 32))
        d.add(d.glow(240, 370, 200, AMETHYST, 0.45, ident="halfglowL"))
        d.add(d.glow(460, 370, 200, AMETHYST, 0.45, ident="halfglowR"))
        d.add(half_sphere(d, 150, 220, 180, 300, -1, "halfL"))
        d.add(half_sphere(d, 370, 220, 180, 300, 1, "halfR"))
        return Piece.of(d, (700, 1000))
    d.add(cloth(d))
    d.add(stand_body(d))
    d.add(closed_petals(d, "back"))
    d.add(crystal_ball(d, 350, 340, 160))
    d.add(closed_petals(d, "front"))
    d.add(socket(d, *SOCK_L, "moon"))
    d.add(socket(d, *SOCK_R, "sun"))
    if moon:
        d.add(put(d, stones.moon(), SOCK_L[0], SOCK_L[1]))
    if sun:
        d.add(put(d, stones.sun(), SOCK_R[0], SOCK_R[1], 30 / 32))
    return Piece.of(d, (700, 1000))


def beside(*, distance=1.0):
    """What stands either side of the stand's foot: a candle in its brass dish at the left, a teal potion at the
    right ("ORB" sees them close, "NAKA1" and "NAKA" beside the stand in the study)."""
    import objects.candle as candle
    import objects.potion as potion
    d = Doc(700, 1300)
    d.add(put(d, candle.draw(height=120, width=32, glow_r=220, distance=distance), 80, 850))
    d.add(put(d, potion.draw(color="#3E8C8A", kind=0, height=90, distance=distance), 630, 852))
    return Piece.of(d)
