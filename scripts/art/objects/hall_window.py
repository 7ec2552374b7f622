"""The tall window of the right wall with the night outside (the moon with its halo, stars, the garden's far trees,
the fountain's silhouette, a bare branch), its sash bars, the wine curtains tied back under a valance, and the sill
with a potted fern. The glass shows the moon's sheen (variant 0) or the warm reflections of the room's lamps
(variants 1-4, as more of them are lit).

Its frame is the right wall's own coordinates, the only view that shows it; it is drawn with the walls kit.
"""
import math
import random
import re

from kits.walls import *  # noqa: F401,F403
from kits.walls import common_defs, lin, rad
from objects import Piece

SEED = 202
PANES = (80, 130, 170, 460)
# what it uses of the walls kit's shared defs, carried with it
KIT_IDS = ("walnut", "brass", "brassR", "wineV", "glowMoon", "b8", "b12", "grainV")


def kit_defs(ids):
    text = common_defs(SEED)
    out = []
    for i in ids:
        m = re.search(r'<(\w+) id="%s"[^>]*?(?:/>|>.*?</\1>)' % re.escape(i), text, re.S)
        out.append(m.group(0))
    return out


def defs():
    return "\n".join(kit_defs(KIT_IDS) + [
        lin("sky", [(0, NIGHT), (0.7, MIDNIGHT), (1, "#34407A")]),
        lin("curtain", [(0, "#330818"), (0.3, "#6E1A34"), (0.55, "#4E1226"), (0.8, "#762039"), (1, "#330818")], 0, 0, 1, 0),
        lin("potG", [(0, "#A0563A"), (0.5, "#C26A44"), (1, "#6E3422")], 0, 0, 1, 0),
        rad("warmR", [(0, "#FFD890", 0.55), (0.45, "#FFB648", 0.2), (1, "#FFB648", 0)]),
        f'<clipPath id="paneClip"><rect x="{PANES[0]}" y="{PANES[1]}" width="{PANES[2]}" height="{PANES[3]}"/></clipPath>',
    ])


def pane_content(rng, variant):
    x, y, w, h = PANES
    out = [f'<g clip-path="url(#paneClip)">',
           f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="url(#sky)"/>']
    for _ in range(30):
        out.append(f'<circle cx="{f(rng.uniform(x, x + w))}" cy="{f(rng.uniform(y, y + 260))}" r="{rng.choice([0.7, 1, 1.3])}" '
                   f'fill="{MOON}" opacity="{f(rng.uniform(0.3, 0.9))}"/>')
    # the moon, upper left, with rings
    out.append(glow(128, 196, 90, "glowMoon", 1.0))
    out.append(f'<circle cx="128" cy="196" r="22" fill="{MOON}"/>')
    out.append('<circle cx="121" cy="190" r="5" fill="#E2D8B4"/><circle cx="134" cy="204" r="3.5" fill="#E2D8B4"/>')
    # garden: far trees, lawn, the fountain's silhouette, near branches
    out.append('<path d="M80,430 Q120,404 160,420 Q200,398 250,414 V590 H80 Z" fill="#18203E"/>')
    tl = ["M80,452"]
    xx = 80
    while xx < 252:
        ww = rng.uniform(10, 20)
        tl.append(f"Q{f(xx + ww / 2)},{f(rng.uniform(400, 430))} {f(xx + ww)},{f(rng.uniform(440, 452))}")
        xx += ww
    tl.append("V590 H80 Z")
    out.append(f'<path d="{" ".join(tl)}" fill="#0F1530"/>')
    out.append('<path d="M80,470 Q160,458 250,470 V590 H80 Z" fill="#132019"/>')
    out.append('<path d="M150,470 h22 l-4,-10 h-14 Z M158,460 v-14 h6 v14" fill="#0A120E"/>')
    out.append('<path d="M142,470 Q161,478 180,470" fill="none" stroke="#9AA8E0" stroke-width="1.2" opacity="0.6"/>')
    out.append('<path d="M250,300 C226,310 212,330 200,338 M236,306 C232,290 238,280 250,276 M214,330 C206,318 196,316 188,320" '
               'fill="none" stroke="#080B18" stroke-width="4" stroke-linecap="round"/>')
    # glass tint
    out.append(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="#BFD0FF" opacity="0.06"/>')
    if variant == 0:
        # the moon's cool reflection: a soft diagonal sheen
        out.append(f'<path d="M{x},{y + 300} L{x + 120},{y} L{x + 170},{y} L{x + 40},{y + 340} Z" fill="#DDE6FF" opacity="0.07" filter="url(#b8)"/>')
        out.append(f'<path d="M{x + 60},{y + 460} L{x + 170},{y + 190} V{y + 240} L{x + 90},{y + 460} Z" fill="#DDE6FF" opacity="0.05" filter="url(#b8)"/>')
    else:
        # warm reflections of the room's lamps: soft blobs, four strengths and shapes
        blobs = {1: [(210, 420, 40, 70, 0.55)],
                 2: [(205, 400, 52, 90, 0.8), (120, 520, 30, 40, 0.35)],
                 3: [(200, 430, 62, 110, 1.0), (130, 300, 36, 60, 0.4), (230, 250, 24, 40, 0.3)],
                 4: [(215, 380, 46, 80, 0.7), (150, 500, 44, 50, 0.5)]}[variant]
        for bx, by, rx, ry, op in blobs:
            out.append(f'<ellipse cx="{bx}" cy="{by}" rx="{rx}" ry="{ry}" fill="url(#warmR)" opacity="{op}"/>')
        out.append(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="#FFB648" opacity="{0.03 * variant}"/>')
    # sash bars: two columns, four rows
    bars = f"M165,{y} V{y + h} M{x},245 H{x + w} M{x},360 H{x + w} M{x},475 H{x + w}"
    out.append(f'<path d="{bars}" stroke="#3B2417" stroke-width="6"/>')
    out.append(f'<path d="{bars}" stroke="{AMBER}" stroke-width="1.2" stroke-opacity="0.35" transform="translate(-1.5 -1.5)"/>')
    out.append(f'<path d="M{x},361 H{x + w}" stroke="#3B2417" stroke-width="10"/>')
    out.append('</g>')
    return "\n".join(out)


def window(rng, variant):
    out = [f'<rect x="44" y="104" width="242" height="512" rx="3" fill="#000" opacity="0.35" filter="url(#b8)"/>',
           f'<rect x="50" y="110" width="230" height="500" rx="3" fill="url(#walnut)" {OL}/>',
           f'<rect x="50" y="110" width="230" height="500" rx="3" fill="url(#walnut)" filter="url(#grainV)" opacity="0.8"/>',
           hi_stroke("M53,606 V113 H277", AMBER, 0.45, 2),
           f'<rect x="74" y="124" width="182" height="472" fill="#24150C"/>',
           pane_content(rng, variant),
           f'<rect x="80" y="130" width="170" height="460" fill="none" stroke="#1A0E07" stroke-width="2"/>']
    return "\n".join(out)


def curtains():
    out = []
    # rod with finials
    out.append(f'<rect x="26" y="92" width="278" height="7" rx="3.5" fill="url(#brass)" {OL_THIN}/>')
    for fx in (24, 306):
        out.append(f'<circle cx="{fx}" cy="95.5" r="7" fill="url(#brassR)" {OL_THIN}/>')
    # left curtain, tied back at y 380
    left = ("M30,99 L96,99 C92,160 84,260 72,370 C70,384 74,396 80,404 C90,480 96,600 92,712 L26,712 "
            "C30,600 32,480 36,404 C34,380 32,300 30,99 Z")
    right = ("M300,99 L234,99 C238,160 246,260 258,370 C260,384 256,396 250,404 C240,480 234,600 238,712 L304,712 "
             "C300,600 298,480 294,404 C296,380 298,300 300,99 Z")
    for p in (left, right):
        out.append(f'<path d="{p}" fill="url(#curtain)" {OL}/>')
    for x0, x1, sgn in ((40, 84, 1), (290, 246, -1)):
        folds = []
        for k in range(4):
            t = (k + 0.7) / 4.5
            xa = x0 + (x1 - x0) * t
            xb = 40 + (78 - 40) * t if sgn > 0 else 290 - (290 - 252) * t
            folds.append(f"M{f(xa)},102 C{f(xa)},220 {f(xb + sgn * 4)},330 {f(xb)},392")
            folds.append(f"M{f(xb)},410 C{f(xb - sgn * 2)},520 {f(xb - sgn * 6)},620 {f(xb - sgn * 8)},710")
        out.append(f'<path d="{" ".join(folds)}" fill="none" stroke="#2A0812" stroke-width="2.2" opacity="0.55"/>')
        out.append(f'<path d="{" ".join(folds)}" fill="none" stroke="#C04A6A" stroke-width="1" opacity="0.35" transform="translate(3 0)"/>')
    # moonlit rim on the inner edges
    out.append(hi_stroke("M96,100 C92,160 84,260 72,370", "#9AA8E0", 0.45, 1.5))
    out.append(hi_stroke("M234,100 C238,160 246,260 258,370", "#9AA8E0", 0.45, 1.5))
    # tie-backs with tassels
    for tx in (56, 274):
        out.append(f'<path d="M{tx - 22},396 Q{tx},410 {tx + 22},396" fill="none" stroke="{BRASS}" stroke-width="5"/>')
        out.append(f'<path d="M{tx},402 l-6,26 h12 Z" fill="url(#brass)" {OL_THIN}/>')
        out.append(f'<circle cx="{tx}" cy="402" r="5" fill="url(#brassR)" {OL_THIN}/>')
    # valance
    val = "M24,96 H306 V120 Q285,136 264,120 Q243,136 222,120 Q201,136 180,120 Q159,136 138,120 Q117,136 96,120 Q75,136 54,120 Q39,132 24,120 Z"
    out.append(f'<path d="{val}" fill="url(#wineV)" {OL_THIN}/>')
    out.append(f'<path d="M24,112 H306" stroke="{BRASS}" stroke-width="1.5" opacity="0.7"/>')
    return "\n".join(out)


def sill_and_fern(rng):
    out = [f'<rect x="40" y="610" width="250" height="14" rx="3" fill="url(#walnut)" {OL}/>',
           hi_stroke("M44,612 H286", AMBER, 0.5, 1.5),
           contact_shadow(165, 624, 110, 6, 0.35)]
    # pot
    out.append(f'<path d="M140,610 L134,582 H196 L190,610 Z" fill="url(#potG)" {OL_THIN}/>')
    out.append(f'<rect x="130" y="576" width="70" height="9" rx="2" fill="url(#potG)" {OL_THIN}/>')
    # fronds
    fronds = []
    for k in range(9):
        a = math.radians(-160 + k * 17.5 + rng.uniform(-4, 4))
        L = rng.uniform(48, 66)
        ex, ey = 165 + L * math.cos(a), 578 + L * math.sin(a) * 0.75
        cxp, cyp = 165 + L * 0.5 * math.cos(a), 578 + L * 0.5 * math.sin(a) * 0.75 - 14
        fronds.append((ex, ey, cxp, cyp))
    for ex, ey, cxp, cyp in fronds:
        out.append(f'<path d="M165,578 Q{f(cxp)},{f(cyp)} {f(ex)},{f(ey)}" fill="none" stroke="#2E4A2C" stroke-width="3"/>')
        for t in (0.3, 0.45, 0.6, 0.75, 0.9):
            px = (1 - t) ** 2 * 165 + 2 * (1 - t) * t * cxp + t * t * ex
            py = (1 - t) ** 2 * 578 + 2 * (1 - t) * t * cyp + t * t * ey
            s = 7 * (1.1 - t)
            out.append(f'<ellipse cx="{f(px)}" cy="{f(py - 2)}" rx="{f(s)}" ry="{f(s * 0.45)}" fill="{MOSS}" '
                       f'transform="rotate({f(rng.uniform(-30, 30))} {f(px)} {f(py - 2)})"/>')
        out.append(f'<path d="M165,578 Q{f(cxp)},{f(cyp)} {f(ex)},{f(ey)}" fill="none" stroke="#8FB080" stroke-width="1" opacity="0.5"/>')
    return "\n".join(out)


def draw(*, variant=0):
    """The window, curtains and sill with the glass showing `variant` (0 the moon's sheen, 1-4 the lamps')."""
    body = "\n".join([window(random.Random(SEED + 1), variant), curtains(), sill_and_fern(random.Random(SEED + 2))])
    return Piece(defs(), body, (700, 1300))
