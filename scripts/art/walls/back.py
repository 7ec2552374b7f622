"""WALL_BACK: south wall with the ornate sideboard (portrait, safe, mask, low chest) and the great door."""
import math
import random

from kits.walls import *  # noqa: F401,F403
import objects.drawer
import objects.mask
import objects.nidan
import objects.portrait
from objects import place

SEED = 303
NAME_PLATE = (410, 76, 250, 36)
# the text of the plate stays between its two screws (at 8 units from either end)
NAME_PLATE_TEXT = (NAME_PLATE[0] + 13, NAME_PLATE[1], NAME_PLATE[2] - 26, NAME_PLATE[3])


def defs():
    return "\n".join([
        common_defs(SEED), wall_defs(), floor_defs(), PUMPKIN_DEFS,
        lin("oak", [(0, "#4A2E1A"), (0.5, "#5E3B22"), (1, "#3A2414")], 0, 0, 1, 0),
        lin("gilt", [(0, "#F0D98A"), (0.4, "#C9A24E"), (1, "#7A5A22")], 0, 0, 1, 1),
        lin("soot", [(0, "#3A3430"), (0.5, "#2A2522"), (1, "#1C1816")]),
        rad("reliefG", [(0, "#7A7A86"), (0.7, "#4A4A55"), (1, "#2A2A33")], 0.4, 0.35, 0.7),
        lin("maskG", [(0, "#9A6A40"), (0.5, "#7A5030"), (1, "#4A2E1A")], 0, 0, 1, 0),
        rad("irisG", [(0, "#FFE3A0"), (0.45, "#E0962E"), (1, "#6E3A10")]),
        lin("matG", [(0, "#3E0C1D"), (1, "#5E1430")]),
        lin("bodyShade", [(0, "#000", 0.15), (0.5, "#000", 0.3), (1, "#000", 0.5)], 0, 0, 0.4, 1),
        lin("doorStone", [(0, "#7A7884"), (1, "#4E4C58")]),
    ])


def sideboard(rng):
    out = [contact_shadow(195, 712, 180, 12, 0.55)]
    # carved feet
    for fx in (50, 195, 340):
        out.append(f'<path d="M{fx - 12},690 Q{fx - 14},704 {fx - 6},710 H{fx + 6} Q{fx + 14},704 {fx + 12},690 Z" fill="url(#dwalnut)" {OL_THIN}/>')
    # upper back with pilasters
    out.append(f'<rect x="40" y="142" width="310" height="222" fill="url(#dwalnutH)" {OL}/>')
    out.append(f'<rect x="40" y="142" width="310" height="222" fill="url(#dwalnutH)" filter="url(#grainV)"/>')
    for px in (40, 324):
        out.append(f'<rect x="{px}" y="142" width="26" height="222" fill="url(#walnutH)" {OL_THIN}/>')
        out.append(f'<rect x="{px + 6}" y="156" width="14" height="194" rx="6" fill="none" stroke="url(#gilt)" stroke-width="2"/>')
        out.append(f'<path d="M{px + 13},170 v160" stroke="#2A180D" stroke-width="2" stroke-dasharray="6 6"/>')
    # crest with carved pumpkins
    crest = "M34,146 Q34,130 60,128 H150 Q170,110 195,108 Q220,110 240,128 H330 Q356,130 356,146 Z"
    out.append(f'<path d="{crest}" fill="url(#walnut)" {OL}/>')
    out.append(f'<path d="{crest}" fill="none" stroke="url(#gilt)" stroke-width="1.5" transform="translate(0 3)" opacity="0.8"/>')
    for px, s in ((90, 0.8), (300, 0.8), (195, 1.0)):
        w, h = 26 * s, 22 * s
        out.append(f'<ellipse cx="{px}" cy="{f(134 - h / 2 + 2)}" rx="{f(w / 2)}" ry="{f(h / 2)}" fill="{BRASS}" {OL_THIN}/>')
        out.append(f'<path d="M{f(px - w / 6)},{f(134 - h + 4)} V{f(134 - 2)} M{f(px + w / 6)},{f(134 - h + 4)} V{f(134 - 2)}" stroke="{BRASS_SH}" stroke-width="1.2"/>')
        out.append(f'<path d="M{px},{f(134 - h + 2)} v-4" stroke="{MOSS}" stroke-width="2"/>')
    # counter top
    out.append(f'<rect x="26" y="360" width="338" height="16" rx="4" fill="url(#walnut)" {OL}/>')
    out.append(hi_stroke("M30,362 H360", AMBER, 0.6, 2))
    out.append(f'<line x1="28" y1="374" x2="362" y2="374" stroke="url(#gilt)" stroke-width="2"/>')
    # body
    out.append(f'<rect x="34" y="376" width="322" height="316" fill="url(#walnutH)" {OL}/>')
    out.append(f'<rect x="34" y="376" width="322" height="316" fill="url(#walnutH)" filter="url(#grainV)"/>')
    out.append('<rect x="34" y="376" width="322" height="316" fill="url(#bodyShade)"/>')
    out.append('<rect x="34" y="376" width="322" height="12" fill="url(#aoDown)" opacity="0.8"/>')
    out.append(f'<rect x="40" y="382" width="310" height="304" fill="none" stroke="url(#gilt)" stroke-width="2"/>')
    # divider between the safe side and the mask side
    out.append(f'<rect x="236" y="382" width="6" height="304" fill="#2A180D"/>')
    # cabinet under the safe
    out.append(f'<rect x="56" y="566" width="168" height="110" rx="4" fill="#3A2416"/>')
    out.append(f'<rect x="61" y="571" width="158" height="100" rx="3" fill="url(#walnut)"/>')
    out.append(f'<path d="M70,582 h140 v78 h-140 Z" fill="none" stroke="url(#gilt)" stroke-width="1.5"/>')
    out.append(f'<path d="M140,600 q0,-12 -14,-10 q10,4 4,14 q-6,6 6,8 q-14,2 -14,12 q8,-8 18,-4 q10,-4 18,4 q0,-10 -14,-12 q12,-2 6,-8 q-6,-10 4,-14 q-14,-2 -14,10 Z" '
               f'fill="{BRASS_SH}" opacity="0.8"/>')
    out.append(hi_stroke("M62,669 V572 H217", AMBER, 0.35, 1.2))
    # gilt leaf trims at the top corners of the body
    for cx in (52, 338):
        out.append(f'<path d="M{cx},390 q8,6 0,14 q-8,-6 0,-14 Z" fill="url(#gilt)"/>')
    return "\n".join(out)


# the regions the solved states of the sideboard and the great door repaint (objects shown by conditions)
PORTRAIT_PART = (126, 156, 138, 168)
SAFE_PART = (76, 376, 158, 178)
MASK_PART = (240, 384, 106, 112)
DRAWER_PART = (240, 556, 110, 140)
DOOR_PART = (476, 110, 118, 602)


# Myrtle's portrait, drawn from its close-up ("YOGORE"), its canvas filling PORTRAIT_PART
PORTRAIT_SCALE = 168 / 600
PORTRAIT_AT = (127.8 - 110 * PORTRAIT_SCALE, 156 - 100 * PORTRAIT_SCALE)


def portrait(rng, cleaned=False):
    defs, body = place(objects.portrait.draw(cleaned=cleaned, distance=PORTRAIT_SCALE), *PORTRAIT_AT, PORTRAIT_SCALE,
                       prefix="portrait")
    return f"<defs>{defs}</defs>\n{body}"


# the two-tier chest standing on the open safe's lower shelf (y 544), drawn from its close-up ("NIDAN")
CHEST_SCALE = 0.09
CHEST_AT = (155 - 350 * CHEST_SCALE, 545 - 922 * CHEST_SCALE)


def chest_in_safe(upper_open=False, lower_open=False):
    defs, body = place(objects.nidan.draw(upper_open=upper_open, lower_open=lower_open, distance=CHEST_SCALE),
                       *CHEST_AT, CHEST_SCALE, prefix="chest")
    return f"<defs>{defs}</defs>\n{body}"


def _chest_door(door):
    x, y, w, h = door
    return (int(CHEST_AT[0] + x * CHEST_SCALE) - 2, int(CHEST_AT[1] + y * CHEST_SCALE) - 2,
            int(w * CHEST_SCALE) + 5, int(h * CHEST_SCALE) + 5)


CHEST_UPPER_PART = _chest_door(objects.nidan.UPPER)
CHEST_LOWER_PART = _chest_door(objects.nidan.LOWER)


def safe_open(upper_open=False, lower_open=False):
    """The sideboard's safe standing open: the doll on her red cushion, the little lacquer chest below, the door swung left."""
    x, y, w, h = 80, 380, 150, 170
    out = [f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="6" fill="#0A0608" {OL}/>',
           f'<rect x="{x + 6}" y="{y + 6}" width="{w - 12}" height="{h - 12}" fill="#5E1430"/>',
           f'<rect x="{x + 6}" y="{y + 6}" width="{w - 12}" height="{h - 12}" fill="none" stroke="#000" stroke-opacity="0.5" stroke-width="10" filter="url(#b4)"/>',
           f'<rect x="{x + 6}" y="{y + 84}" width="{w - 12}" height="5" fill="#3E0C1D"/>',
           # the cushion and the doll lying on it
           f'<path d="M{x + 26},{y + 78} Q{x + 75},{y + 86} {x + 126},{y + 78} L{x + 118},{y + 52} Q{x + 75},{y + 48} {x + 34},{y + 52} Z" fill="#8E2646" {OL_THIN}/>',
           f'<circle cx="{x + 52}" cy="{y + 62}" r="8" fill="#F0D8C8" {OL_THIN}/>',
           f'<path d="M{x + 44},{y + 60} q-4,-12 10,-10 q10,2 6,8" fill="#8A4A24"/>',
           f'<path d="M{x + 60},{y + 58} L{x + 100},{y + 56} L{x + 104},{y + 70} L{x + 62},{y + 70} Z" fill="#2A3470" {OL_THIN}/>',
           f'<path d="M{x + 100},{y + 58} h12 M{x + 100},{y + 68} h10" stroke="#F0E8DC" stroke-width="3" stroke-linecap="round"/>']
    # the two-tier chest on the lower shelf, drawn from its close-up ("NIDAN")
    out.append(chest_in_safe(upper_open, lower_open))
    # the door swung open to the left, seen edge-on
    out.append(f'<path d="M{x - 2},{y - 4} L{x + 8},{y + 4} L{x + 8},{y + h - 4} L{x - 2},{y + h + 4} Z" fill="url(#ironH)" {OL_THIN}/>')
    return "\n".join(out)


def safe_door(opened=False, upper_open=False, lower_open=False):
    if opened:
        return safe_open(upper_open, lower_open)
    x, y, w, h = 80, 380, 150, 170
    cx, cy = x + w / 2, y + 78
    out = [f'<rect x="{x + 3}" y="{y + 4}" width="{w}" height="{h}" rx="6" fill="#000" opacity="0.45" filter="url(#b4)"/>',
           f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="6" fill="url(#iron)" {OL}/>',
           f'<rect x="{x + 8}" y="{y + 8}" width="{w - 16}" height="{h - 16}" rx="4" fill="none" stroke="#5A5A66" stroke-width="1.5"/>',
           hi_stroke(f"M{x + 3},{y + h - 6} V{y + 6} Q{x + 3},{y + 3} {x + 8},{y + 3} H{x + w - 6}", "#9A9AA8", 0.5, 1.5)]
    for rx_ in (x + 14, x + w - 14):
        for ry_ in range(y + 16, y + h - 8, 26):
            out.append(f'<circle cx="{rx_}" cy="{ry_}" r="2.6" fill="#6A6A76" stroke="#0E0E14" stroke-width="0.8"/>')
    # relief of the crowned lady's head
    out.append(f'<circle cx="{cx}" cy="{cy}" r="46" fill="#2A2A33" {OL_THIN}/>')
    out.append(f'<circle cx="{cx}" cy="{cy}" r="41" fill="url(#reliefG)"/>')
    out.append(f'<ellipse cx="{cx}" cy="{cy + 6}" rx="19" ry="23" fill="#6A6A76" stroke="#1E1E26" stroke-width="1.2"/>')
    out.append(f'<path d="M{cx - 20},{cy + 2} C{cx - 24},{cy + 26} {cx - 14},{cy + 36} {cx - 8},{cy + 38} M{cx + 20},{cy + 2} C{cx + 24},{cy + 26} {cx + 14},{cy + 36} {cx + 8},{cy + 38}" '
               f'fill="none" stroke="#3A3A46" stroke-width="3"/>')
    out.append(f'<path d="M{cx - 8},{cy + 4} q3,2 6,0 M{cx + 2},{cy + 4} q3,2 6,0 M{cx},{cy + 8} v6 M{cx - 4},{cy + 18} q4,2 8,0" fill="none" stroke="#2A2A33" stroke-width="1.2"/>')
    crown = (f"M{cx - 20},{cy - 12} L{cx - 20},{cy - 24} L{cx - 14},{cy - 19} L{cx - 8},{cy - 30} L{cx - 3},{cy - 20} L{cx},{cy - 32} "
             f"L{cx + 3},{cy - 20} L{cx + 8},{cy - 30} L{cx + 14},{cy - 19} L{cx + 20},{cy - 24} L{cx + 20},{cy - 12} Z")
    out.append(f'<path d="{crown}" fill="#7A7A86" stroke="#1E1E26" stroke-width="1.2"/>')
    for gx in (-13, -4.5, 4.5, 13):
        out.append(f'<circle cx="{f(cx + gx)}" cy="{cy - 16}" r="2.4" fill="#1A1A22"/>')
    out.append(hi_stroke(f"M{cx - 36},{cy - 18} A41,41 0 0 1 {cx - 6},{cy - 40}", "#C8C8D6", 0.5, 1.5))
    # wheel handle
    hx, hy = cx, y + 146
    out.append(f'<circle cx="{hx}" cy="{hy}" r="13" fill="none" stroke="url(#brass)" stroke-width="3.5"/>')
    for a in range(0, 180, 45):
        dx, dy = 13 * math.cos(math.radians(a)), 13 * math.sin(math.radians(a))
        out.append(f'<line x1="{f(hx - dx)}" y1="{f(hy - dy)}" x2="{f(hx + dx)}" y2="{f(hy + dy)}" stroke="{BRASS}" stroke-width="2"/>')
    out.append(f'<circle cx="{hx}" cy="{hy}" r="4" fill="url(#brassR)" {OL_THIN}/>')
    return "\n".join(out)


# the mask in its niche, drawn from its close-up ("MEDAMAPASS") seen from across the room
MASK_SCALE = 108 / 632
MASK_AT = (295 - 350 * MASK_SCALE, 386 - 124 * MASK_SCALE)


def mask(both_eyes=False, opened=False):
    defs, body = place(objects.mask.draw(eyes=2 if both_eyes or opened else 1, opened=opened, distance=MASK_SCALE),
                       *MASK_AT, MASK_SCALE, prefix="mask")
    return f"<defs>{defs}</defs>\n{body}"


# the low chest with its drawer, drawn from its close-up ("MEDAMAPASS2")
DRAWER_SCALE = 100 / 560
DRAWER_AT = (295 - 350 * DRAWER_SCALE, 560 - 286 * DRAWER_SCALE)


def low_chest(opened=False):
    defs, body = place(objects.drawer.draw(opened=opened, distance=DRAWER_SCALE), *DRAWER_AT, DRAWER_SCALE, prefix="drawer")
    return f"<defs>{defs}</defs>\n{body}"


def candlestick(cx, base_y):
    return "\n".join([
        contact_shadow(cx, base_y, 14, 3, 0.5),
        f'<path d="M{cx - 12},{base_y} Q{cx - 10},{base_y - 8} {cx - 3},{base_y - 10} V{base_y - 30} '
        f'Q{cx - 8},{base_y - 34} {cx - 7},{base_y - 38} H{cx + 7} Q{cx + 8},{base_y - 34} {cx + 3},{base_y - 30} V{base_y - 10} '
        f'Q{cx + 10},{base_y - 8} {cx + 12},{base_y} Z" fill="url(#brassH)" {OL_THIN}/>',
        candle(cx, base_y - 38, 30, 9, True, 64)])


# the great door's fittings where "MON" has them, at this distance: four strap rows, the knocker, the lock, the handles
STRAPS = (183, 317, 558, 658)
KNOCKER = (535, 232)
LOCK = (535, 431)


def door_unlocked_marks():
    """The great door unlocked: the star key in its lock and a thin seam of moonlight between the leaves."""
    return "\n".join([
        '<path d="M535,150 V208 M535,280 V345 M535,518 V712" stroke="#DDE6FF" stroke-width="3" opacity="0.55" filter="url(#b2)"/>',
        '<path d="M535,150 V208 M535,280 V345 M535,518 V712" stroke="#F4F6FF" stroke-width="1.2" opacity="0.8"/>',
        f'<rect x="532" y="432" width="6" height="16" fill="url(#brass)" {OL_THIN}/>',
        f'<path d="{star_path(535, 424, 15, 5, 0.5)}" fill="url(#brassR)" {OL_THIN}/>',
        f'<circle cx="535" cy="424" r="3" fill="{BRASS_SH}"/>',
        hi_stroke("M526,418 L533,412", "#FFF6D0", 0.8, 1.2),
    ])


def great_door(unlocked=False):
    x, y, w, h = 400, 110, 270, 600
    cx = x + w / 2
    r = w / 2
    spring = y + r            # where the arch meets the straight jambs
    out = [contact_shadow(cx, 712, 150, 12, 0.5)]
    # stone architrave
    out.append(f'<path d="M{x - 14},712 V{spring} A{r + 14},{r + 14} 0 0 1 {x + w + 14},{spring} V712 Z" fill="url(#doorStone)" {OL}/>')
    out.append(f'<path d="M{x - 14},712 V{spring} A{r + 14},{r + 14} 0 0 1 {x + w + 14},{spring} V712 Z" fill="url(#doorStone)" filter="url(#grainS)" opacity="0.7"/>')
    for k in range(9):   # voussoirs
        a = math.radians(180 + k * 22.5)
        x1, y1 = cx + r * math.cos(a), spring + r * math.sin(a)
        x2, y2 = cx + (r + 14) * math.cos(a), spring + (r + 14) * math.sin(a)
        out.append(f'<line x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}" stroke="#3E3C48" stroke-width="1.5"/>')
    for yy in range(int(spring) + 40, 712, 60):
        out.append(f'<path d="M{x - 14},{yy} h14 M{x + w},{yy} h14" stroke="#3E3C48" stroke-width="1.5"/>')
    out.append(hi_stroke(f"M{x - 11},710 V{spring} A{r + 11},{r + 11} 0 0 1 {cx},{y - 11}", AMBER, 0.3, 1.5))
    # leaves
    leaf = f"M{x},712 V{spring} A{r},{r} 0 0 1 {x + w},{spring} V712 Z"
    out.append(f'<path d="{leaf}" fill="url(#oak)" {OL}/>')
    out.append(f'<path d="{leaf}" fill="url(#oak)" filter="url(#grainV)"/>')
    out.append(f'<clipPath id="leafClip"><path d="{leaf}"/></clipPath>')
    planks = " ".join(f"M{px},{y} V712" for px in range(x + 34, x + w, 34) if abs(px - cx) > 4)
    out.append(f'<g clip-path="url(#leafClip)"><path d="{planks}" stroke="#24150B" stroke-width="2"/>'
               f'<path d="{planks}" stroke="{AMBER}" stroke-width="1" stroke-opacity="0.14" transform="translate(2 0)"/>')
    # iron straps with rivets
    for sy in STRAPS:
        # one strap on each leaf, stopping short of the meeting stiles with a rounded end, as on "MON"
        for x0, x1 in ((x, cx - 8), (cx + 8, x + w)):
            out.append(f'<rect x="{x0}" y="{sy}" width="{x1 - x0}" height="14" rx="5" fill="url(#iron)" stroke="#0E0E14" stroke-width="1"/>')
            out.append(f'<line x1="{x0 + 3}" y1="{sy + 1.5}" x2="{x1 - 3}" y2="{sy + 1.5}" stroke="#8A8A98" stroke-width="1" opacity="0.5"/>')
            for rx_ in range(int(x0) + 14, int(x1) - 6, 30):
                out.append(f'<circle cx="{rx_}" cy="{sy + 7}" r="2.2" fill="#6A6A76"/>')
    out.append('</g>')
    out.append(f'<line x1="{cx}" y1="{y}" x2="{cx}" y2="712" stroke="#120A05" stroke-width="3"/>')
    # curly strap ends at the hinge side
    for sy in (y_ + 7 for y_ in STRAPS):
        for sx, sgn in ((x + 6, 1), (x + w - 6, -1)):
            out.append(f'<path d="M{sx},{sy} q{sgn * 12},-16 {sgn * 24},-6" fill="none" stroke="#2A2A33" stroke-width="4" stroke-linecap="round"/>')
    # cat-head knocker, high on the meeting stiles as on "MON"
    kx, ky = KNOCKER
    out.append(f'<circle cx="{kx + 2}" cy="{ky + 4}" r="22" fill="#000" opacity="0.5" filter="url(#b4)"/>')
    out.append(f'<path d="M{kx - 18},{ky + 8} C{kx - 20},{ky - 6} {kx - 18},{ky - 14} {kx - 16},{ky - 22} L{kx - 8},{ky - 12} '
               f'Q{kx},{ky - 15} {kx + 8},{ky - 12} L{kx + 16},{ky - 22} C{kx + 18},{ky - 14} {kx + 20},{ky - 6} {kx + 18},{ky + 8} '
               f'Q{kx},{ky + 22} {kx - 18},{ky + 8} Z" fill="url(#brass)" {OL_THIN}/>')
    out.append(f'<path d="M{kx - 8},{ky - 2} q3,-3 6,0 M{kx + 2},{ky - 2} q3,-3 6,0" fill="none" stroke="#5A4218" stroke-width="1.5"/>')
    out.append(f'<path d="M{kx - 3},{ky + 4} l3,3 l3,-3 M{kx - 14},{ky + 4} h-8 M{kx + 14},{ky + 4} h8 M{kx - 14},{ky + 8} h-7 M{kx + 14},{ky + 8} h7" '
               f'fill="none" stroke="#5A4218" stroke-width="1"/>')
    out.append(f'<circle cx="{kx}" cy="{ky + 30}" r="14" fill="none" stroke="url(#brass)" stroke-width="4.5"/>')
    out.append(f'<path d="M{kx - 10},{ky + 24} A12,12 0 0 1 {kx + 2},{ky + 17}" fill="none" stroke="{BRASS_HI}" stroke-width="1.5"/>')
    # the lock plate as on "MON": a tall brass shield with an escutcheon ring round the star keyhole
    kx, ky = LOCK
    shield = (f"M{kx - 28},{ky - 60} Q{kx},{ky - 92} {kx + 28},{ky - 60} Q{kx + 42},{ky} {kx + 28},{ky + 60} "
              f"Q{kx},{ky + 92} {kx - 28},{ky + 60} Q{kx - 42},{ky} {kx - 28},{ky - 60} Z")
    out.append(f'<path d="{shield}" fill="#000" opacity="0.45" filter="url(#b2)" transform="translate(2 3)"/>')
    out.append(f'<path d="{shield}" fill="url(#brass)" {OL}/>')
    out.append(f'<path d="{shield}" fill="none" stroke="{BRASS_SH}" stroke-width="1.5" transform="translate({kx} {ky}) scale(0.88) translate({-kx} {-ky})"/>')
    for sx, sy in ((kx - 16, ky - 50), (kx + 16, ky - 50), (kx - 16, ky + 50), (kx + 16, ky + 50)):
        out.append(f'<circle cx="{sx}" cy="{sy}" r="2.4" fill="{BRASS_SH}"/>')
    out.append(f'<circle cx="{kx}" cy="{ky}" r="22" fill="url(#brassR)" {OL_THIN}/>')
    for i in range(10):
        a = math.radians(i * 36 - 90)
        out.append(f'<circle cx="{f(kx + 20 * math.cos(a))}" cy="{f(ky + 20 * math.sin(a))}" r="1.2" fill="{BRASS_HI}"/>')
    out.append(f'<path d="{star_path(kx, ky, 15, 5, 0.42)}" fill="#101428" stroke="{BRASS_SH}" stroke-width="1"/>')
    out.append(hi_stroke(f"M{kx - 30},{ky + 40} Q{kx - 38},{ky} {kx - 26},{ky - 58}", "#FFF0C0", 0.6, 1.5))
    if unlocked:
        out.append(door_unlocked_marks())
    # curved handles either side of the plate, as on "MON"
    for hx, sgn in ((483, -1), (587, 1)):
        out.append(f'<path d="M{hx},{ky - 13} q{sgn * 7},27 0,54" fill="none" stroke="#1E1E26" stroke-width="5" stroke-linecap="round"/>')
        out.append(f'<path d="M{hx},{ky - 13} q{sgn * 7},27 0,54" fill="none" stroke="#9AA0C0" stroke-width="1" opacity="0.5"/>')
    # name plate (text is a label node above it)
    px, py, pw, ph = NAME_PLATE
    out.append(f'<rect x="{px + 2}" y="{py + 3}" width="{pw}" height="{ph}" rx="4" fill="#000" opacity="0.45" filter="url(#b2)"/>')
    out.append(f'<rect x="{px}" y="{py}" width="{pw}" height="{ph}" rx="4" fill="url(#brass)" {OL}/>')
    out.append(f'<rect x="{px + 4}" y="{py + 4}" width="{pw - 8}" height="{ph - 8}" rx="2" fill="none" stroke="{BRASS_SH}" stroke-width="1"/>')
    for sx in (px + 8, px + pw - 8):
        out.append(f'<circle cx="{sx}" cy="{py + ph / 2}" r="2.2" fill="{BRASS_SH}"/>')
    out.append(hi_stroke(f"M{px + 3},{py + ph - 3} V{py + 3} H{px + pw - 3}", "#FFF0C0", 0.6, 1.2))
    # doormat
    out.append(f'<polygon points="{pts([(440, 716), (630, 716), (650, 760), (420, 760)])}" fill="url(#matG)" {OL_THIN}/>')
    out.append(f'<polygon points="{pts([(448, 721), (622, 721), (638, 755), (432, 755)])}" fill="none" stroke="{BRASS}" stroke-width="1.2" opacity="0.6"/>')
    return "\n".join(out)


def body(portrait_clean=False, safe_open=False, upper_open=False, lower_open=False, mask_eyes=False, mask_open=False,
         drawer_open=False, door_unlocked=False):
    rng = random.Random(SEED)
    lights = [(52, 300, 60), (338, 300, 60)]
    out = [wallpaper(lights), cornice(),
           dado_and_wainscot([(6, 114), (120, 222), (228, 330), (336, 438), (444, 546), (552, 694)]),
           floor(rng, reflections=[(52, 0.10, 30), (338, 0.10, 30), (535, 0.04, 80)],
                 extra=floor_details(random.Random(SEED + 90), [(195, 732, 200, 22, 0.35), (535, 728, 160, 16, 0.25)])
                 + rug(-160, 860, 772, 1085)), side_ao(),
           great_door(door_unlocked), sideboard(rng), portrait(rng, portrait_clean),
           safe_door(safe_open, upper_open, lower_open), mask(mask_eyes, mask_open), low_chest(drawer_open),
           candlestick(52, 360), candlestick(338, 360),
           finish()]
    return "\n".join(out)


# what each solved state of the back wall repaints, and when it shows
SOLVED_PARTS = [
    ("portrait_clean", PORTRAIT_PART, dict(portrait_clean=True), "ItemManager.tama1_In == 1"),
    ("safe_open", SAFE_PART, dict(safe_open=True), "MoveManager.t3open == 1"),
    ("chest_upper_open", CHEST_UPPER_PART, dict(safe_open=True, upper_open=True), "MoveManager.t3open == 1 && MoveManager.t4open == 1"),
    ("chest_lower_open", CHEST_LOWER_PART, dict(safe_open=True, lower_open=True), "MoveManager.t3open == 1 && MoveManager.t6open == 1"),
    ("mask_eyes", MASK_PART, dict(mask_eyes=True), "ItemManager.tama6_In == 1 && MoveManager.t15open != 1"),
    ("mask_open", MASK_PART, dict(mask_open=True), "MoveManager.t15open == 1"),
    ("drawer_open", DRAWER_PART, dict(drawer_open=True), "MoveManager.t16open == 1"),
    ("door_unlocked", DOOR_PART, dict(door_unlocked=True), "MoveManager.door == 1"),
]


def solved_part(state):
    name, rect, kw, _ = next(p for p in SOLVED_PARTS if p[0] == state)
    return crop_doc(*rect, defs(), body(**kw))
