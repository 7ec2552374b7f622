"""WALL_RIGHT: east wall with the curtained window, the dresser (tea tin, oil lamp, cat picture) and the
round writing table."""
import math
import random

from kits.walls import *  # noqa: F401,F403
from objects import place
from objects import writing_table

SEED = 202
PANES = (80, 130, 170, 460)
TIN = (470, 395, 80, 75)
KAN_PART = (465, 390, 95, 85)


def defs(**table):
    return "\n".join([writing_table_art(**table)[0],
        common_defs(SEED), wall_defs(), floor_defs(),
        lin("sky", [(0, NIGHT), (0.7, MIDNIGHT), (1, "#34407A")]),
        lin("curtain", [(0, "#330818"), (0.3, "#6E1A34"), (0.55, "#4E1226"), (0.8, "#762039"), (1, "#330818")], 0, 0, 1, 0),
        lin("tinG", [(0, "#1E3A26"), (0.35, "#2F5A3A"), (0.7, "#244A30"), (1, "#10241A")], 0, 0, 1, 0),
        lin("tinTop", [(0, "#3A6A48"), (1, "#1E3A26")]),
        lin("potG", [(0, "#A0563A"), (0.5, "#C26A44"), (1, "#6E3422")], 0, 0, 1, 0),
        lin("lampFont", [(0, "#8A6A2A"), (0.3, "#E8CC7A"), (0.6, "#C9A24E"), (1, "#6E5020")], 0, 0, 1, 0),
        lin("chairG", [(0, "#4E301C"), (0.5, "#6B4428"), (1, "#3B2417")], 0, 0, 1, 0),
        rad("moonR", [(0, "#FFFFFF", 0.22), (0.5, "#BFD0FF", 0.08), (1, "#BFD0FF", 0)]),
        rad("warmR", [(0, "#FFD890", 0.55), (0.45, "#FFB648", 0.2), (1, "#FFB648", 0)]),
        lin("moonFloor", [(0, "#AFC0F0", 0.16), (1, "#AFC0F0", 0)]),
        rad("catBg", [(0, "#3A4478"), (1, "#141838")], 0.6, 0.35, 0.8),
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


def dresser():
    out = [contact_shadow(545, 712, 150, 10, 0.5)]
    for fx in (424, 666):
        out.append(f'<path d="M{fx - 10},688 h20 l-4,22 h-12 Z" fill="url(#dwalnut)" {OL_THIN}/>')
    out.append(f'<rect x="412" y="482" width="266" height="208" rx="6" fill="url(#walnutH)" {OL}/>')
    out.append(f'<rect x="412" y="482" width="266" height="208" rx="6" fill="url(#walnutH)" filter="url(#grainH)"/>')
    for k, y0 in enumerate((494, 560, 626)):
        out.append(f'<rect x="424" y="{y0}" width="242" height="58" rx="4" fill="#3E2616"/>')
        out.append(f'<rect x="428" y="{y0 + 3}" width="234" height="52" rx="3" fill="url(#walnut)"/>')
        out.append(f'<rect x="428" y="{y0 + 3}" width="234" height="52" rx="3" fill="url(#walnut)" filter="url(#grainH)" opacity="0.7"/>')
        out.append(f'<path d="M428,{y0 + 55} V{y0 + 3} H662" fill="none" stroke="{AMBER}" stroke-opacity="0.35" stroke-width="1.2"/>')
        for px in (480, 610):
            out.append(f'<path d="M{px - 12},{y0 + 26} q12,12 24,0" fill="none" stroke="{BRASS_SH}" stroke-width="4" stroke-linecap="round"/>')
            out.append(f'<path d="M{px - 12},{y0 + 25} q12,12 24,0" fill="none" stroke="{BRASS_HI}" stroke-width="1.5" stroke-linecap="round"/>')
            out.append(f'<circle cx="{px - 12}" cy="{y0 + 25}" r="3" fill="url(#brassR)"/><circle cx="{px + 12}" cy="{y0 + 25}" r="3" fill="url(#brassR)"/>')
        out.append(f'<rect x="537" y="{y0 + 22}" width="16" height="12" rx="2" fill="url(#brass)" {OL_THIN}/>')
    # top slab with a moulded edge
    out.append(f'<rect x="404" y="468" width="282" height="16" rx="4" fill="url(#walnut)" {OL}/>')
    out.append(hi_stroke("M408,470 H682", AMBER, 0.6, 2))
    out.append('<rect x="412" y="484" width="266" height="10" fill="url(#aoDown)" opacity="0.8"/>')
    return "\n".join(out)


def cat_picture():
    x, y, w, h = 560, 200, 90, 110
    out = [f'<rect x="{x + 3}" y="{y + 5}" width="{w}" height="{h}" fill="#000" opacity="0.4" filter="url(#b4)"/>',
           f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="3" fill="url(#brass)" {OL}/>',
           f'<rect x="{x + 5}" y="{y + 5}" width="{w - 10}" height="{h - 10}" fill="none" stroke="{BRASS_SH}" stroke-width="2"/>',
           f'<rect x="{x + 10}" y="{y + 10}" width="{w - 20}" height="{h - 20}" fill="url(#catBg)" stroke="#120E12" stroke-width="1.5"/>',
           f'<circle cx="{x + 58}" cy="{y + 30}" r="9" fill="{MOON}" opacity="0.85"/>']
    cx, by = x + 42, y + 96
    cat = (f"M{cx - 16},{by} C{cx - 20},{by - 18} {cx - 14},{by - 34} {cx - 8},{by - 40} "
           f"C{cx - 12},{by - 48} {cx - 12},{by - 56} {cx - 10},{by - 62} L{cx - 4},{by - 54} "
           f"Q{cx},{by - 56} {cx + 4},{by - 54} L{cx + 10},{by - 62} C{cx + 12},{by - 56} {cx + 12},{by - 48} {cx + 8},{by - 40} "
           f"C{cx + 14},{by - 34} {cx + 20},{by - 18} {cx + 16},{by} Z "
           f"M{cx + 14},{by - 4} C{cx + 26},{by - 6} {cx + 30},{by - 18} {cx + 24},{by - 26}")
    out.append(f'<path d="{cat}" fill="#0B0A12" stroke="#0B0A12" stroke-width="3" stroke-linecap="round"/>')
    out.append(f'<ellipse cx="{cx - 4}" cy="{by - 47}" rx="2" ry="1.4" fill="{AMBER}"/><ellipse cx="{cx + 4}" cy="{by - 47}" rx="2" ry="1.4" fill="{AMBER}"/>')
    out.append(hi_stroke(f"M{x + 2},{y + h - 4} V{y + 3} H{x + w - 3}", "#FFF0C0", 0.55, 1.5))
    return "\n".join(out)


def tea_tin(open_=False):
    x, y, w, h = TIN
    cx = x + w / 2
    out = [contact_shadow(cx, y + h, w * 0.55, 5, 0.5)]
    body_top = y + 16
    out.append(f'<path d="M{x},{body_top} V{y + h - 4} Q{cx},{y + h + 4} {x + w},{y + h - 4} V{body_top} Z" fill="url(#tinG)" {OL}/>')
    for by in (body_top + 4, y + h - 12):
        out.append(f'<path d="M{x},{by} Q{cx},{by + 7} {x + w},{by} v5 Q{cx},{by + 12} {x},{by + 5} Z" fill="url(#brass)"/>')
    out.append(f'<rect x="{cx - 20}" y="{body_top + 18}" width="40" height="22" rx="2" fill="#EDE3C4" stroke="#8A6A2A" stroke-width="1"/>')
    out.append(f'<path d="M{cx - 8},{body_top + 27} h12 v5 q-6,4 -12,0 Z M{cx + 4},{body_top + 28} q4,0 3,3" fill="#2F5A3A" stroke="#2F5A3A" stroke-width="0.8"/>')
    out.append(hi_stroke(f"M{x + 6},{body_top + 14} V{y + h - 14}", "#9FD0A8", 0.45, 2))
    if not open_:
        out.append(f'<ellipse cx="{cx}" cy="{body_top}" rx="{w / 2 + 2}" ry="6" fill="url(#tinTop)" {OL_THIN}/>')
        out.append(f'<path d="M{x - 2},{body_top} V{y + 6} Q{cx},{y - 2} {x + w + 2},{y + 6} V{body_top} Q{cx},{body_top + 8} {x - 2},{body_top} Z" '
                   f'fill="url(#tinG)" {OL_THIN}/>')
        out.append(f'<ellipse cx="{cx}" cy="{y + 6}" rx="{w / 2 + 2}" ry="6" fill="url(#tinTop)" {OL_THIN}/>')
        out.append(f'<rect x="{cx - 8}" y="{y + 4}" width="16" height="3" rx="1.5" fill="#0A140E"/>')
        out.append(f'<path d="M{x - 1},{body_top - 2} Q{cx},{body_top + 6} {x + w + 1},{body_top - 2}" fill="none" stroke="{BRASS}" stroke-width="2"/>')
    else:
        # open: dark interior, inner rim highlight; the lid leans against the tin's right side
        out.append(f'<ellipse cx="{cx}" cy="{body_top}" rx="{w / 2}" ry="7" fill="#0A140E" {OL_THIN}/>')
        out.append(f'<path d="M{x + 4},{body_top + 1} Q{cx},{body_top + 8} {x + w - 4},{body_top + 1}" fill="none" stroke="{BRASS_HI}" stroke-width="1.5" opacity="0.8"/>')
        out.append(f'<ellipse cx="{cx}" cy="{body_top - 1}" rx="{w / 2 - 6}" ry="4" fill="#000" opacity="0.6"/>')
        lx, ly = x + w + 1, y + h - 26
        out.append(f'<g transform="rotate(-8 {lx} {ly})"><ellipse cx="{lx}" cy="{ly}" rx="7" ry="24" fill="url(#tinG)" {OL_THIN}/>'
                   f'<ellipse cx="{lx - 2}" cy="{ly}" rx="4" ry="20" fill="#2F5A3A"/>'
                   f'<path d="M{lx - 4},{ly - 20} Q{lx - 8},{ly} {lx - 4},{ly + 20}" fill="none" stroke="{BRASS}" stroke-width="2"/></g>')
    return "\n".join(out)


def oil_lamp():
    x, y, w, h = 600, 350, 50, 120
    cx = x + w / 2
    out = [glow(cx, 395, 200, "glowSoft", 1.0), contact_shadow(cx, 470, 30, 4, 0.5),
           f'<path d="M{cx - 20},470 Q{cx - 18},458 {cx - 8},454 H{cx + 8} Q{cx + 18},458 {cx + 20},470 Z" fill="url(#lampFont)" {OL_THIN}/>',
           f'<rect x="{cx - 4}" y="440" width="8" height="15" fill="url(#lampFont)"/>',
           f'<ellipse cx="{cx}" cy="428" rx="19" ry="15" fill="url(#lampFont)" {OL_THIN}/>',
           hi_stroke(f"M{cx - 12},420 Q{cx - 16},428 {cx - 12},436", "#FFF0C0", 0.8, 2),
           f'<rect x="{cx - 11}" y="410" width="22" height="8" rx="2" fill="url(#brass)" {OL_THIN}/>',
           glow(cx, 392, 80, "glowA", 1.0),
           flame(cx, 404, 22, 9),
           f'<path d="M{cx - 9},410 C{cx - 16},396 {cx - 15},382 {cx - 7},372 V356 H{cx + 7} V372 C{cx + 15},382 {cx + 16},396 {cx + 9},410 Z" '
           f'fill="#FFF6E0" fill-opacity="0.14" stroke="#FFE7B0" stroke-opacity="0.6" stroke-width="1.5"/>',
           hi_stroke(f"M{cx - 10},404 C{cx - 14},392 {cx - 12},382 {cx - 5},374", "#FFFFFF", 0.7, 1.5)]
    return "\n".join(out)


def chair():
    out = [contact_shadow(500, 860, 60, 8, 0.4)]
    # back legs and posts behind the table, seat mostly hidden by the table top
    out.append(f'<path d="M452,604 L458,860 H468 L464,604 Z M536,604 L530,860 H540 L548,604 Z" fill="url(#chairG)" {OL_THIN}/>')
    out.append(f'<path d="M448,600 Q500,586 552,600 L550,618 Q500,606 450,618 Z" fill="url(#walnut)" {OL_THIN}/>')
    out.append(f'<path d="M488,618 Q480,660 492,700 Q500,712 508,700 Q520,660 512,618 Z" fill="url(#walnut)" {OL_THIN}/>')
    out.append(f'<rect x="446" y="736" width="110" height="16" rx="4" fill="url(#wineV)" {OL_THIN}/>')
    out.append(f'<path d="M450,752 L452,760 H552 L554,752" fill="url(#chairG)"/>')
    out.append(hi_stroke("M452,602 Q500,590 548,602", AMBER, 0.5, 1.5))
    return "\n".join(out)


# the writing table with its things, drawn by objects.writing_table in the frame of its close-up "TABEL": where that
# frame lands on the wall, its scale, how much flatter its top looks from here, and where its feet stand (frame y)
TABLE_AT = (211.8, 633.3, 0.2202)
TABLE_TILT = 0.62
TABLE_FLOOR = 1484


def table_rect(x, y, w, h, stands_at):
    """A rectangle of the table's frame (around something standing at frame y `stands_at`) on the wall, rounded out."""
    tx, ty, s = TABLE_AT
    dy = (stands_at - writing_table.CENTRE[1]) * (TABLE_TILT - 1)
    x0, y0 = math.floor(tx + x * s), math.floor(ty + (y + dy) * s)
    return (x0, y0, math.ceil(tx + (x + w) * s) - x0, math.ceil(ty + (y + dy + h) * s) - y0)


# the writing table's things that change: the vessel filled with milk, the cross in the box lid, the drawer pulled out
TABLE_MILK_PART = table_rect(280, 140, 150, 460, writing_table.VESSEL_BASE)
TABLE_BOX_PART = table_rect(680, 260, 500, 640, writing_table.BOX_BASE)


def writing_table_art(milk=False, cross=False, drawer=False):
    tx, ty, s = TABLE_AT
    piece = writing_table.draw(milk=milk, cross=cross, drawer=drawer, distance=s, tilt=TABLE_TILT, floor_y=TABLE_FLOOR)
    return place(piece, tx, ty, s, "wt_")


def body(variant=0, tin_open=False, **table):
    rng = random.Random(SEED)
    lights = [(625, 395, 100), (234, 715, 50)]
    moon_patch = (f'<polygon points="{pts([(88, 712), (250, 712), (330, 860), (120, 860)])}" fill="url(#moonFloor)" '
                  f'filter="url(#b8)"/>')
    out = [wallpaper(lights), cornice(),
           dado_and_wainscot([(6, 114), (120, 222), (228, 330), (336, 438), (444, 546), (552, 694)]),
           floor(rng, reflections=[(625, 0.14, 45), (234, 0.10, 35)], extra=moon_patch + floor_details(random.Random(SEED + 90), [(545, 730, 170, 18, 0.3)])
                 + oval_rug(335, 930, 265, 66)), side_ao(),
           window(random.Random(SEED + 1), variant), curtains(), sill_and_fern(random.Random(SEED + 2)),
           cat_picture(), dresser(), tea_tin(tin_open), oil_lamp(),
           chair(), writing_table_art(**table)[1],
           finish()]
    return "\n".join(out)


def mado_picture(variant):
    x, y, w, h = PANES
    return crop_doc(x, y, w, h, defs(), body(variant))


def kan_part():
    x, y, w, h = KAN_PART
    return crop_doc(x, y, w, h, defs(), body(0, tin_open=True))


# what each solved state of the writing table repaints on the wall, and when it shows
TABLE_PARTS = [
    ("table_milk", TABLE_MILK_PART, dict(milk=True), "ItemManager.tama2_In == 1"),
    ("table_cross", TABLE_BOX_PART, dict(cross=True), "ItemManager.tama3_In == 1 && MoveManager.t10open != 1"),
    ("table_box_open", TABLE_BOX_PART, dict(cross=True, drawer=True), "MoveManager.t10open == 1"),
]


def table_part(name):
    _, rect, kw, _ = next(p for p in TABLE_PARTS if p[0] == name)
    return crop_doc(*rect, defs(**kw), body(0, **kw))
