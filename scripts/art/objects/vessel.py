"""The glass vessel ("a bottle of air") in its brass stand: funnel, channel, bulb, six levels of cups on both sides,
the moon and sun side plates with their engraved level lines; filled with milk once it is poured in.

Its frame is its close-up "KUKI" (funnel rim at (350, 80), base plate at y 960); the writing table stands it at
half that size, and the views further away show it smaller still.
"""

from kits.front import (BRASS, BRASS_HI, BRASS_SH, MOON, Doc, contact_shadow, crescent_path, f, glow, lin,
                        outline_attr, pts, sun_shape)
from objects import Piece

CUP_LEVELS = [300, 390, 480, 570, 660, 750]
MILK_SIDES = [1, -1, -1, 1, -1, 1]       # +1 = right (sun side), -1 = left (moon side), top to bottom


def vessel(doc, cx, top, s, stand=True):
    """The clear glass vessel ("a bottle of air") drawn in units of the "KUKI" close-up (cx 350, top 80)."""
    X = lambda u: cx + (u - 350) * s
    Y = lambda v: top + (v - 80) * s
    lw = max(0.8, 2 * s)
    glass = f'fill="#FFFFFF" fill-opacity="0.05" stroke="#FFFFFF" stroke-opacity="0.25" stroke-width="{f(lw)}"'
    out = []
    brass = lin(doc, "vs_brass", [(0, BRASS_HI, 1), (0.45, BRASS, 1), (1, BRASS_SH, 1)], x1=0, y1=0, x2=1, y2=0)
    if stand:
        # base plate and posts to the side plates
        out.append(contact_shadow(doc, cx, Y(962), 290 * s, 18 * s + 2, 0.5, max(2, 10 * s), 8 * s))
        out.append(f'<path d="M{f(X(80))},{f(Y(930))} L{f(X(620))},{f(Y(930))} L{f(X(600))},{f(Y(960))} L{f(X(100))},{f(Y(960))} Z" '
                   f'fill="{brass}" {outline_attr(max(1, 3 * s))}/>')
        out.append(f'<line x1="{f(X(84))}" y1="{f(Y(932))}" x2="{f(X(616))}" y2="{f(Y(932))}" stroke="#FFF2C0" stroke-width="{f(lw)}" opacity="0.7"/>')
        for px in (130, 570):
            out.append(f'<rect x="{f(X(px - 6))}" y="{f(Y(780))}" width="{f(12 * s)}" height="{f(150 * s)}" fill="{brass}" {outline_attr(max(0.8, 2 * s))}/>')
        out.append(f'<path d="M{f(X(310))},{f(Y(930))} L{f(X(320))},{f(Y(895))} L{f(X(380))},{f(Y(895))} L{f(X(390))},{f(Y(930))} Z" '
                   f'fill="{brass}" {outline_attr(max(0.8, 2 * s))}/>')
        # side plates with moon (left) and sun (right)
        for px, sym in ((90, "moon"), (530, "sun")):
            out.append(f'<rect x="{f(X(px))}" y="{f(Y(220))}" width="{f(80 * s)}" height="{f(560 * s)}" rx="{f(10 * s)}" '
                       f'fill="{brass}" {outline_attr(max(1, 3 * s))}/>')
            out.append(f'<rect x="{f(X(px + 8))}" y="{f(Y(228))}" width="{f(64 * s)}" height="{f(544 * s)}" rx="{f(7 * s)}" '
                       f'fill="none" stroke="{BRASS_SH}" stroke-width="{f(lw)}"/>')
            sx = px + 40
            eng = f'fill="#5A4418" stroke="#FFF2C0" stroke-width="{f(max(0.5, s))}" stroke-opacity="0.5"'
            if sym == "moon":
                out.append(f'<path d="{crescent_path(X(sx - 2), Y(260), 22 * s, 0.55, 200)}" {eng}/>')
            else:
                out.append(f'<g {eng}>' + "".join(sun_shape(X(sx), Y(260), 11 * s, 9 * s, rays=8, ray_w=6 * s)) + '</g>')
            # engraved level lines, same on both plates
            for lv in CUP_LEVELS:
                out.append(f'<line x1="{f(X(px + 20))}" y1="{f(Y(lv))}" x2="{f(X(px + 60))}" y2="{f(Y(lv))}" stroke="#5A4418" '
                           f'stroke-width="{f(lw)}" opacity="0.6"/>')
    # funnel
    out.append(f'<path d="M{f(X(260))},{f(Y(80))} L{f(X(440))},{f(Y(80))} L{f(X(362))},{f(Y(200))} L{f(X(338))},{f(Y(200))} Z" {glass}/>')
    out.append(f'<ellipse cx="{f(cx)}" cy="{f(Y(80))}" rx="{f(90 * s)}" ry="{f(10 * s)}" {glass}/>')
    # channel
    out.append(f'<rect x="{f(X(338))}" y="{f(Y(200))}" width="{f(24 * s)}" height="{f(604 * s)}" {glass}/>')
    # bulb
    out.append(f'<circle cx="{f(cx)}" cy="{f(Y(850))}" r="{f(50 * s)}" {glass}/>')
    # branches and cups on both sides at every level (decoy glints)
    for lv in CUP_LEVELS:
        for side in (-1, 1):
            bx0 = 350 + side * 12
            bx1 = 350 + side * 66
            out.append(f'<path d="M{f(X(bx0))},{f(Y(lv - 5))} L{f(X(bx1))},{f(Y(lv - 12))} M{f(X(bx0))},{f(Y(lv + 5))} L{f(X(bx1))},{f(Y(lv - 2))}" '
                       f'stroke="#FFFFFF" stroke-opacity="0.25" stroke-width="{f(lw)}" fill="none"/>')
            ccx = 350 + side * 90
            out.append(f'<path d="M{f(X(ccx - 24))},{f(Y(lv - 22))} C{f(X(ccx - 24))},{f(Y(lv + 18))} {f(X(ccx + 24))},{f(Y(lv + 18))} '
                       f'{f(X(ccx + 24))},{f(Y(lv - 22))}" {glass}/>')
            out.append(f'<ellipse cx="{f(X(ccx))}" cy="{f(Y(lv - 22))}" rx="{f(24 * s)}" ry="{f(5 * s)}" {glass}/>')
            out.append(f'<path d="M{f(X(ccx - 16))},{f(Y(lv - 12))} C{f(X(ccx - 17))},{f(Y(lv))} {f(X(ccx - 12))},{f(Y(lv + 6))} {f(X(ccx - 6))},{f(Y(lv + 8))}" '
                       f'stroke="#FFFFFF" stroke-width="{f(lw * 1.2)}" fill="none" opacity="0.35" stroke-linecap="round"/>')
    # sharp glass highlights
    out.append(f'<path d="M{f(X(342))},{f(Y(215))} L{f(X(342))},{f(Y(790))}" stroke="#FFFFFF" stroke-width="{f(lw)}" opacity="0.3"/>')
    out.append(f'<path d="M{f(X(318))},{f(Y(830))} A{f(34 * s)},{f(34 * s)} 0 0 1 {f(X(345))},{f(Y(815))}" stroke="#FFFFFF" '
               f'stroke-width="{f(lw * 1.5)}" fill="none" opacity="0.45" stroke-linecap="round"/>')
    out.append(f'<path d="M{f(X(275))},{f(Y(86))} L{f(X(338))},{f(Y(180))}" stroke="#FFFFFF" stroke-width="{f(lw)}" opacity="0.35"/>')
    return "".join(out)


def vessel_milk(doc, cx, top, s):
    """Tama2_Go: milk in the funnel, channel, bulb and in the six cups right, left, left, right, left, right."""
    X = lambda u: cx + (u - 350) * s
    Y = lambda v: top + (v - 80) * s
    milk = lin(doc, "milk", [(0, "#FFFFFF", 1), (0.6, MOON, 1), (1, "#D8CCA8", 1)], x1=0, y1=0, x2=1, y2=0)
    hi = f'stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="{f(max(0.6, 1.5 * s))}"'
    out = []
    for lv, side in zip(CUP_LEVELS, MILK_SIDES):
        out.append(glow(doc, X(350 + side * 90), Y(lv), 46 * s, "#FFF8E6", 0.55, ident="milk_glow"))
    out.append(glow(doc, cx, Y(850), 80 * s, "#FFF8E6", 0.4, ident="milk_glow"))
    out.append(f'<path d="M{f(X(290))},{f(Y(125))} L{f(X(410))},{f(Y(125))} L{f(X(360))},{f(Y(200))} L{f(X(340))},{f(Y(200))} Z" fill="{milk}"/>')
    out.append(f'<ellipse cx="{f(cx)}" cy="{f(Y(125))}" rx="{f(60 * s)}" ry="{f(6 * s)}" fill="#FFFFFF"/>')
    out.append(f'<rect x="{f(X(341))}" y="{f(Y(198))}" width="{f(18 * s)}" height="{f(610 * s)}" fill="{milk}"/>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(Y(850))}" r="{f(46 * s)}" fill="{milk}"/>')
    for lv, side in zip(CUP_LEVELS, MILK_SIDES):
        bx0 = 350 + side * 10
        bx1 = 350 + side * 68
        out.append(f'<polygon points="{pts([(X(bx0), Y(lv - 3)), (X(bx1), Y(lv - 10)), (X(bx1), Y(lv - 4)), (X(bx0), Y(lv + 3))])}" fill="{milk}"/>')
        ccx = 350 + side * 90
        out.append(f'<path d="M{f(X(ccx - 22))},{f(Y(lv - 16))} C{f(X(ccx - 22))},{f(Y(lv + 16))} {f(X(ccx + 22))},{f(Y(lv + 16))} '
                   f'{f(X(ccx + 22))},{f(Y(lv - 16))} Z" fill="{milk}" {hi}/>')
        out.append(f'<ellipse cx="{f(X(ccx))}" cy="{f(Y(lv - 16))}" rx="{f(22 * s)}" ry="{f(4 * s)}" fill="#FFFFFF"/>')
    out.append(f'<path d="M{f(X(322))},{f(Y(828))} A{f(30 * s)},{f(30 * s)} 0 0 1 {f(X(345))},{f(Y(815))}" stroke="#FFFFFF" '
               f'stroke-width="{f(max(0.8, 3 * s))}" fill="none" opacity="0.9"/>')
    return "".join(out)


def draw(*, milk=False, stand=True, distance=1.0):
    """The vessel in its close-up's frame. Its fine lines keep about a screen unit at `distance`, so it is drawn at
    the view's scale and scaled back into its frame."""
    doc = Doc(700, 1300)
    s = distance
    body = vessel(doc, 350 * s, 80 * s, s, stand=stand)
    if milk:
        body += vessel_milk(doc, 350 * s, 80 * s, s)
    if s != 1.0:
        body = f'<g transform="scale({f(1 / s)})">{body}</g>'
    return Piece("".join(doc.defs.values()), body, (700, 1300))
