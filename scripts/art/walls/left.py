"""WALL_LEFT: west wall with the arched alcove (wall safe, balloons, cupboard, pale balloon), the display case
of little tombstones and the tall bookcase with the dark gap beside it."""
import math
import random

from kits.walls import *  # noqa: F401,F403

SEED = 404
PAN_PART = (120, 100, 110, 140)
ARCH_C, ARCH_R = (185, 245), 155
# balloons tied to the safe: colour, digit, box (x, y, w, h)
BALLOONS = [(RUBY, "3", (40, 382, 44, 56)), (SAPPHIRE, "9", (84, 350, 44, 56)),
            (YELLOW, "4", (128, 350, 44, 56)), (EMERALD, "1", (172, 382, 44, 56))]
SAFE_HANDLE = (152, 524)
NAIL = (198, 232)


def defs():
    ds = [common_defs(SEED), wall_defs(), floor_defs(),
          lin("niche", [(0, "#241021"), (0.5, "#321729"), (1, "#2A1224")]),
          lin("nicheSide", [(0, "#000", 0.45), (0.2, "#000", 0), (0.8, "#000", 0), (1, "#000", 0.45)], 0, 0, 1, 0),
          lin("cupboard", [(0, "#F4F0E6"), (0.6, "#D9D3C6"), (1, "#A8A294")], 0, 0, 1, 0),
          rad("paleBalloon", [(0, "#FFFFFF", 0.75), (0.6, "#DCE4F2", 0.5), (1, "#B8C4DC", 0.55)], 0.38, 0.32, 0.7),
          rad("stoneShadow", [(0, "#283050", 0.7), (1, "#283050", 0.2)]),
          lin("gap", [(0, "#140A10"), (0.4, "#07040A"), (1, "#020104")], 0, 0, 1, 0),
          lin("ledge", [(0, "#8A8690"), (1, "#4E4C58")]),
          lin("mossG", [(0, "#5E7E58"), (1, "#2E4A2C")]),
          lin("tombG", [(0, "#B4B2BC"), (1, "#6E6C78")], 0, 0, 1, 0.6),
          f'<clipPath id="archClip"><path d="{arch_path(0)}"/></clipPath>']
    for i, (c, _, _) in enumerate(BALLOONS):
        ds.append(rad(f"bal{i}", [(0, "#FFFFFF", 0.9), (0.25, c), (1, c)], 0.35, 0.3, 0.75))
    return "\n".join(ds)


def arch_path(grow):
    cx, cy = ARCH_C
    r = ARCH_R + grow
    return f"M{cx - r},710 V{cy} A{r},{r} 0 0 1 {cx + r},{cy} V710 Z"


def alcove():
    out = [f'<path d="{arch_path(12)}" fill="url(#walnut)" {OL}/>',
           f'<path d="{arch_path(12)}" fill="url(#walnut)" filter="url(#grainV)" opacity="0.8"/>',
           hi_stroke(f"M{ARCH_C[0] - ARCH_R - 9},708 V{ARCH_C[1]} A{ARCH_R + 9},{ARCH_R + 9} 0 0 1 {ARCH_C[0]},{ARCH_C[1] - ARCH_R - 9}", AMBER, 0.4, 2),
           f'<path d="{arch_path(0)}" fill="url(#niche)"/>',
           '<g clip-path="url(#archClip)">',
           f'<rect x="30" y="90" width="310" height="620" fill="url(#nicheSide)"/>',
           # soft shadow under the arch's edge
           f'<path d="{arch_path(0)}" fill="none" stroke="#000" stroke-width="30" opacity="0.45" filter="url(#b12)"/>',
           glow(185, 420, 170, "glowSoft", 0.6)]
    # ledge and panelled base inside the niche
    out.append(f'<rect x="30" y="590" width="310" height="18" fill="url(#ledge)" {OL_THIN}/>')
    out.append(hi_stroke("M30,592 H340", "#FFF0D0", 0.35, 1.5))
    out.append('<rect x="30" y="608" width="310" height="102" fill="url(#dwalnut)"/>')
    out.append('<rect x="30" y="608" width="310" height="16" fill="url(#aoDown)"/>')
    for x0 in (44, 190):
        out.append(f'<rect x="{x0}" y="626" width="136" height="72" rx="3" fill="#2A180D"/>')
        out.append(f'<rect x="{x0 + 4}" y="630" width="128" height="64" rx="2" fill="url(#walnutH)" opacity="0.55"/>')
    out.append('</g>')
    return "\n".join(out)


# where the strings are tied once the safe stands open, and the regions the opened safe and cupboard repaint
SAFE_HANDLE_OPEN = (184, 512)
SAFE_OPEN_PART = (30, 330, 168, 250)
CUPBOARD_OPEN_PART = (198, 416, 142, 180)


def wall_safe_open():
    """The balloon safe standing open: the velvet inside empty, the door swung out on its right hinge."""
    x, y, w, h = 60, 470, 110, 100
    out = [f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="5" fill="#120A0E" {OL}/>',
           f'<rect x="{x + 6}" y="{y + 6}" width="{w - 12}" height="{h - 12}" fill="#4A1020"/>',
           f'<path d="M{x + 6},{y + 6} L{x + 22},{y + 20} V{y + h - 20} L{x + 6},{y + h - 6} Z" fill="#300A14"/>',
           f'<path d="M{x + w - 6},{y + 6} L{x + w - 22},{y + 20} V{y + h - 20} L{x + w - 6},{y + h - 6} Z" fill="#22080E"/>',
           f'<path d="M{x + 6},{y + h - 6} L{x + 22},{y + h - 20} H{x + w - 22} L{x + w - 6},{y + h - 6} Z" fill="#6A1A2E"/>',
           f'<rect x="{x + 30}" y="{y + h - 36}" width="{w - 60}" height="18" rx="4" fill="#8A2440" stroke="#120E12" stroke-width="1"/>',
           f'<path d="M{x + w},{y + 2} L{x + w + 26},{y - 8} V{y + h + 8} L{x + w},{y + h - 2} Z" fill="url(#ironH)" {OL}/>']
    for k in range(4):
        out.append(f'<circle cx="{x + w + 8}" cy="{y + 12 + k * 25}" r="1.8" fill="#6A6A76"/>')
        out.append(f'<circle cx="{x + w + 19}" cy="{y + 6 + k * 30}" r="1.8" fill="#6A6A76"/>')
    for by in (y + 22, y + 50, y + 78):
        out.append(f'<rect x="{x + w - 5}" y="{by}" width="8" height="5" rx="1" fill="url(#brass)"/>')
    hx, hy = SAFE_HANDLE_OPEN
    out.append(f'<circle cx="{hx}" cy="{hy}" r="3" fill="url(#brassR)"/>')
    return "\n".join(out)


def wall_safe(opened=False):
    if opened:
        return wall_safe_open()
    x, y, w, h = 60, 470, 110, 100
    out = [f'<rect x="{x + 4}" y="{y + 5}" width="{w}" height="{h}" rx="5" fill="#000" opacity="0.5" filter="url(#b4)"/>',
           f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="5" fill="url(#iron)" {OL}/>',
           f'<rect x="{x + 6}" y="{y + 6}" width="{w - 12}" height="{h - 12}" rx="3" fill="none" stroke="#5A5A66" stroke-width="1.2"/>',
           hi_stroke(f"M{x + 3},{y + h - 5} V{y + 5} Q{x + 3},{y + 3} {x + 6},{y + 3} H{x + w - 5}", "#9A9AA8", 0.55, 1.5),
           f'<rect x="{x + 14}" y="{y + 34}" width="{w - 28}" height="24" rx="3" fill="#0E0E14" stroke="#6A6A76" stroke-width="1"/>']
    for k, c in enumerate((RUBY, SAPPHIRE, YELLOW, EMERALD)):
        dx = x + 24 + k * 21
        out.append(f'<circle cx="{dx}" cy="{y + 24}" r="4" fill="{c}" stroke="#0E0E14" stroke-width="1"/>')
        out.append(f'<rect x="{dx - 7}" y="{y + 38}" width="14" height="16" rx="2" fill="#E8E2D2" opacity="0.85"/>')
        out.append(f'<text x="{dx}" y="{y + 51}" font-family="serif" font-weight="bold" font-size="13" text-anchor="middle" '
                   f'fill="#2A2018">0</text>')
    for rx_, ry_ in ((x + 10, y + 10), (x + w - 10, y + 10), (x + 10, y + h - 10), (x + w - 10, y + h - 10)):
        out.append(f'<circle cx="{rx_}" cy="{ry_}" r="2.2" fill="#6A6A76"/>')
    hx, hy = SAFE_HANDLE
    out.append(f'<circle cx="{hx - 20}" cy="{hy + 8}" r="9" fill="url(#brass)" {OL_THIN}/>')
    out.append(f'<path d="M{hx - 20},{hy + 8} L{hx},{hy}" stroke="{BRASS}" stroke-width="4" stroke-linecap="round"/>')
    out.append(f'<circle cx="{hx}" cy="{hy}" r="3" fill="url(#brassR)"/>')
    return "\n".join(out)


def balloons(tied=SAFE_HANDLE):
    hx, hy = tied
    out = []
    strings = []
    for i, (c, digit, (x, y, w, h)) in enumerate(BALLOONS):
        kx, ky = x + w / 2, y + h + 4
        strings.append(f"M{f(kx)},{f(ky)} Q{f(kx + (hx - kx) * 0.3 - 6)},{f(ky + (hy - ky) * 0.6)} {hx},{hy}")
    out.append(f'<path d="{" ".join(strings)}" fill="none" stroke="#E8E2D2" stroke-width="1.2" opacity="0.85"/>')
    for i, (c, digit, (x, y, w, h)) in enumerate(BALLOONS):
        cx, cy = x + w / 2, y + h * 0.46
        bal = (f"M{f(cx)},{f(y + h)} C{f(cx - w * 0.3)},{f(y + h - 3)} {f(x)},{f(y + h * 0.75)} {f(x)},{f(y + h * 0.45)} "
               f"C{f(x)},{f(y + h * 0.12)} {f(cx - w * 0.28)},{f(y)} {f(cx)},{f(y)} "
               f"C{f(cx + w * 0.28)},{f(y)} {f(x + w)},{f(y + h * 0.12)} {f(x + w)},{f(y + h * 0.45)} "
               f"C{f(x + w)},{f(y + h * 0.75)} {f(cx + w * 0.3)},{f(y + h - 3)} {f(cx)},{f(y + h)} Z")
        out.append(f'<path d="{bal}" fill="url(#bal{i})" {OL_THIN}/>')
        out.append(f'<path d="M{f(cx - 4)},{f(y + h + 5)} L{f(cx)},{f(y + h - 1)} L{f(cx + 4)},{f(y + h + 5)} Z" fill="{c}" {OL_THIN}/>')
        out.append(hi_stroke(f"M{f(x + 7)},{f(y + h * 0.45)} Q{f(x + 8)},{f(y + 10)} {f(cx)},{f(y + 7)}", "#FFFFFF", 0.7, 2))
        out.append(f'<text x="{f(cx)}" y="{f(cy + 12)}" font-family="serif" font-weight="bold" font-size="32" text-anchor="middle" '
                   f'fill="#FFFFFF" stroke="#120E12" stroke-width="2.5" stroke-opacity="0.8" paint-order="stroke">{digit}</text>')
        out.append(f'<text x="{f(cx)}" y="{f(cy + 12)}" font-family="serif" font-weight="bold" font-size="32" text-anchor="middle" '
                   f'fill="#FFFFFF">{digit}</text>')
    return "\n".join(out)


def cupboard(opened=False):
    x, y, w = 210, 440, 110
    out = [contact_shadow(265, 590, 60, 5, 0.5)]
    # stand
    for lx in (220, 310):
        out.append(f'<path d="M{lx - 4},556 L{lx - 3},590 H{lx + 3} L{lx + 4},556 Z" fill="#C8C0B0" {OL_THIN}/>')
    out.append(f'<rect x="214" y="552" width="102" height="8" rx="2" fill="url(#cupboard)" {OL_THIN}/>')
    out.append(f'<rect x="{x}" y="{y}" width="{w}" height="114" rx="4" fill="url(#cupboard)" {OL}/>')
    out.append(f'<rect x="{x - 3}" y="{y - 6}" width="{w + 6}" height="10" rx="2" fill="url(#cupboard)" {OL_THIN}/>')
    out.append(f'<rect x="{x + 34}" y="{y - 16}" width="42" height="11" rx="2" fill="#E8E0CC" stroke="{PLUM}" stroke-width="1.2"/>')
    out.append(f'<path d="M{x + 40},{y - 10.5} h30" stroke="{PLUM}" stroke-width="1.5" stroke-dasharray="3 2"/>')
    if opened:
        # the doors open: shelves of jars inside, the doors swung out at both sides
        out.append(f'<rect x="{x + 6}" y="{y + 8}" width="{w - 12}" height="100" fill="#D9D1C0" stroke="#8A8474" stroke-width="1"/>')
        for sy in (y + 40, y + 72):
            out.append(f'<rect x="{x + 6}" y="{sy}" width="{w - 12}" height="4" fill="#F2ECE0" stroke="#8A8474" stroke-width="0.6"/>')
        for cx_, base, jam in ((x + 20, y + 40, "#9A1E2E"), (x + 34, y + 40, "#D8762A"), (x + 88, y + 40, "#5A2A4A"),
                               (x + 22, y + 72, "#E0B040"), (x + 86, y + 72, "#4F6E4B"),
                               (x + 22, y + 106, "#6E1A2A"), (x + 88, y + 106, "#C24A2A")):
            out.append(f'<rect x="{cx_ - 5}" y="{base - 14}" width="10" height="14" rx="1.5" fill="{jam}" stroke="#120E12" stroke-width="0.6"/>'
                       f'<rect x="{cx_ - 5.5}" y="{base - 16}" width="11" height="3" fill="url(#brass)"/>')
        out.append(f'<path d="M{x + 48},{y + 106} q7,-12 14,0 Z" fill="#F2EEE8" stroke="#120E12" stroke-width="0.6"/>')
        for pts in (f"M{x + 6},{y + 8} L{x - 10},{y + 2} V{y + 118} L{x + 6},{y + 108} Z",
                    f"M{x + w - 6},{y + 8} L{x + w + 10},{y + 2} V{y + 118} L{x + w - 6},{y + 108} Z"):
            out.append(f'<path d="{pts}" fill="url(#cupboard)" {OL_THIN}/>')
        out.append(hi_stroke(f"M{x + 3},{y + 110} V{y + 4} H{x + w - 4}", "#FFFFFF", 0.5, 1.5))
        return "\n".join(out)
    for dx in (x + 8, x + 58):
        out.append(f'<rect x="{dx}" y="{y + 12}" width="44" height="92" rx="2" fill="#BDB6A6" stroke="#8A8474" stroke-width="1"/>')
        mesh = " ".join(f"M{dx + 3},{y + 15 + k * 8} L{dx + 41},{y + 15 + k * 8 + 20}" for k in range(-2, 10))
        mesh2 = " ".join(f"M{dx + 41},{y + 15 + k * 8} L{dx + 3},{y + 15 + k * 8 + 20}" for k in range(-2, 10))
        out.append(f'<clipPath id="mesh{dx}"><rect x="{dx + 3}" y="{y + 15}" width="38" height="86"/></clipPath>')
        out.append(f'<rect x="{dx + 3}" y="{y + 15}" width="38" height="86" fill="#3A3040"/>')
        out.append(f'<g clip-path="url(#mesh{dx})"><path d="{mesh} {mesh2}" stroke="#D9D3C6" stroke-width="1" opacity="0.8"/></g>')
    out.append(f'<circle cx="{x + 52}" cy="{y + 58}" r="2.5" fill="url(#brassR)"/><circle cx="{x + 58}" cy="{y + 58}" r="2.5" fill="url(#brassR)"/>')
    out.append(hi_stroke(f"M{x + 3},{y + 110} V{y + 4} H{x + w - 4}", "#FFFFFF", 0.5, 1.5))
    return "\n".join(out)


def pale_balloon():
    x, y, w, h = 130, 110, 90, 110
    cx = x + w / 2
    bal = (f"M{cx},{y + h} C{cx - w * 0.3},{y + h - 3} {x},{y + h * 0.75} {x},{y + h * 0.45} "
           f"C{x},{y + h * 0.12} {cx - w * 0.28},{y} {cx},{y} "
           f"C{cx + w * 0.28},{y} {x + w},{y + h * 0.12} {x + w},{y + h * 0.45} "
           f"C{x + w},{y + h * 0.75} {cx + w * 0.3},{y + h - 3} {cx},{y + h} Z")
    nx, ny = NAIL
    return "\n".join([
        f'<path d="M{cx},{y + h + 4} Q{cx + 14},{y + h + 12} {nx},{ny}" fill="none" stroke="#E8E2D2" stroke-width="1.2"/>',
        f'<path d="{bal}" fill="url(#paleBalloon)" stroke="#B8C4DC" stroke-opacity="0.8" stroke-width="1.5"/>',
        f'<circle cx="{cx + 2}" cy="{y + 52}" r="13" fill="url(#stoneShadow)" filter="url(#b1)"/>',
        f'<path d="M{cx - 4},{y + h + 5} L{cx},{y + h - 1} L{cx + 4},{y + h + 5} Z" fill="#DCE4F2" {OL_THIN}/>',
        hi_stroke(f"M{x + 12},{y + 50} Q{x + 14},{y + 14} {cx},{y + 10}", "#FFFFFF", 0.85, 2.5),
        f'<path d="M{nx},{ny} Q{nx + 5},{ny + 3} {nx + 3},{ny + 8}" fill="none" stroke="#E8E2D2" stroke-width="1.2"/>',
    ])


def nail(limp=False):
    nx, ny = NAIL
    out = [f'<circle cx="{nx}" cy="{ny}" r="2.6" fill="url(#iron)" stroke="#0E0E14" stroke-width="0.8"/>',
           f'<path d="M{nx + 1},{ny + 1} l3,3" stroke="#000" stroke-width="1.5" opacity="0.4"/>']
    if limp:
        out.append(f'<path d="M{nx},{ny} C{nx - 3},{ny + 4} {nx - 1},{ny + 6} {nx - 4},{ny + 7}" fill="none" stroke="#E8E2D2" stroke-width="1.2"/>')
        out.append(f'<path d="M{nx - 4},{ny + 5} l-5,1 l2,2 l-3,2 l6,-1 Z" fill="#F2F4F8" stroke="#9AA4BC" stroke-width="0.6"/>')
    return "\n".join(out)


def display_case(rng):
    out = [contact_shadow(470, 712, 90, 10, 0.5)]
    # legs and stand (560-630), carved apron
    for lx in (400, 540):
        out.append(f'<path d="M{lx - 6},626 C{lx - 8},660 {lx + 4},690 {lx - 2},710 H{lx + 8} C{lx + 10},690 {lx + 8},660 {lx + 6},626 Z" '
                   f'fill="url(#walnutH)" {OL_THIN}/>')
    out.append(f'<path d="M390,560 H550 V612 Q530,632 510,618 Q490,636 470,620 Q450,636 430,618 Q410,632 390,612 Z" fill="url(#walnut)" {OL}/>')
    out.append(f'<path d="M390,560 H550 V612 Q530,632 510,618 Q490,636 470,620 Q450,636 430,618 Q410,632 390,612 Z" fill="url(#walnut)" filter="url(#grainH)"/>')
    out.append(f'<path d="M400,572 H540" stroke="{BRASS}" stroke-width="1.5"/>')
    out.append(f'<circle cx="470" cy="592" r="6" fill="url(#brassR)" {OL_THIN}/>')
    # glass case (390, 430, 160, 130)
    out.append(f'<rect x="392" y="436" width="156" height="124" fill="#1A0E1A"/>')
    out.append(f'<rect x="396" y="536" width="148" height="20" rx="6" fill="url(#mossG)"/>')
    for _ in range(30):
        mx, my = rng.uniform(398, 542), rng.uniform(534, 552)
        out.append(f'<circle cx="{f(mx)}" cy="{f(my)}" r="{f(rng.uniform(1.5, 3))}" fill="#6E8E62" opacity="0.7"/>')
    for k in range(4):
        tx = 410 + k * 36
        out.append(glow(tx + 11, 536, 16, "glowA", 0.8))
        out.append(f'<path d="M{tx},544 V512 A11,11 0 0 1 {tx + 22},512 V544 Z" fill="url(#tombG)" {OL_THIN}/>')
        out.append(f'<path d="M{tx + 5},516 h12 M{tx + 6},522 h10 M{tx + 7},528 h8" stroke="#4E4C58" stroke-width="1.2"/>')
        out.append(hi_stroke(f"M{tx + 2},540 V512 A9,9 0 0 1 {tx + 10},503", "#FFF0D0", 0.45, 1.2))
        out.append(f'<rect x="{tx + 9}" y="541" width="4" height="6" fill="#F3E6C4"/>')
        out.append(flame(tx + 11, 540, 6, 3))
    out.append(f'<rect x="392" y="436" width="156" height="124" fill="#BFD0FF" opacity="0.08"/>')
    out.append(f'<path d="M404,440 L420,440 L398,520 V470 Z M470,440 L478,440 L430,556 H424 Z" fill="#FFFFFF" opacity="0.14"/>')
    out.append(f'<rect x="392" y="436" width="156" height="124" fill="none" stroke="#E8CC7A" stroke-width="2"/>')
    out.append(f'<path d="M470,436 V560" stroke="#E8CC7A" stroke-width="1" opacity="0.5"/>')
    out.append(f'<rect x="386" y="426" width="168" height="12" rx="3" fill="url(#walnut)" {OL}/>')
    out.append(hi_stroke("M390,428 H550", AMBER, 0.55, 1.5))
    return "\n".join(out)


def bookcase(rng):
    out = []
    # the gap beside it: a narrow dark slot into which the lamplight barely reaches
    out.append(f'<rect x="560" y="140" width="40" height="572" fill="#000" opacity="0.5" filter="url(#b8)"/>')
    out.append(f'<rect x="575" y="150" width="25" height="562" fill="url(#gap)"/>')
    out.append(f'<path d="M576,152 V710" stroke="{AMBER}" stroke-width="1" opacity="0.25"/>')
    out.append(f'<path d="M575,150 L600,150 L600,165 Z" fill="#000" opacity="0.6"/>')
    # carcass
    out.append(f'<rect x="600" y="100" width="104" height="612" fill="url(#dwalnutH)" {OL}/>')
    out.append(f'<rect x="600" y="90" width="110" height="20" fill="url(#walnut)" {OL}/>')
    out.append(hi_stroke("M602,92 H700", AMBER, 0.5, 1.5))
    out.append(f'<rect x="600" y="110" width="12" height="602" fill="url(#walnutH)" {OL_THIN}/>')
    out.append(hi_stroke("M602,112 V708", AMBER, 0.45, 1.5))
    colours = ["#6E1A33", "#2F4A5E", "#4F6E4B", "#6B4428", "#3A3452", "#8A6A2A", "#5A2A44", "#2E3A2A"]
    for sy in (214, 334, 454, 574):
        top = sy - 108
        bx = 614
        while bx < 700:
            bw = rng.uniform(8, 15)
            bh = rng.uniform(72, 100)
            c = rng.choice(colours)
            lean = 0
            out.append(f'<rect x="{f(bx)}" y="{f(sy - bh)}" width="{f(bw)}" height="{f(bh)}" rx="1" fill="{c}" stroke="#120E12" stroke-width="1" stroke-opacity="0.8"/>')
            out.append(f'<path d="M{f(bx + 1.5)},{f(sy - bh + 10)} h{f(bw - 3)} M{f(bx + 1.5)},{f(sy - 12)} h{f(bw - 3)}" stroke="{BRASS}" stroke-width="1.2" opacity="0.7"/>')
            bx += bw + rng.uniform(0, 1.5)
        out.append(f'<rect x="612" y="{top}" width="92" height="14" fill="url(#aoDown)" opacity="0.8"/>')
        out.append(f'<rect x="608" y="{sy}" width="96" height="10" fill="url(#walnut)" {OL_THIN}/>')
        out.append(hi_stroke(f"M610,{sy + 1.5} H700", AMBER, 0.4, 1.2))
    out.append(f'<rect x="612" y="584" width="92" height="122" fill="url(#dwalnut)"/>')
    out.append(f'<rect x="622" y="596" width="80" height="100" rx="3" fill="none" stroke="#120A05" stroke-width="2"/>')
    return "\n".join(out)


def body(balloon=True, safe_open=False, cupboard_open=False):
    rng = random.Random(SEED)
    lights = [(480, 300, 90)]
    out = [wallpaper(lights), cornice(),
           dado_and_wainscot([(352, 454), (460, 570), (580, 694)]),
           floor(rng, reflections=[(480, 0.12, 40), (470, 0.05, 50)],
                 extra=floor_details(random.Random(SEED + 90), [(185, 728, 190, 18, 0.3), (470, 730, 110, 16, 0.3)])
                 + rug(-260, 760, 785, 1090, field="#2B3F3A", border="#5A1A2E", motif="#C98A3A")), side_ao(),
           alcove(), wall_safe(safe_open), cupboard(cupboard_open), balloons(SAFE_HANDLE_OPEN if safe_open else SAFE_HANDLE),
           nail(limp=not balloon)]
    if balloon:
        out.append(pale_balloon())
    out += [display_case(random.Random(SEED + 1)), bookcase(random.Random(SEED + 2)),
            sconce(480, 300), finish()]
    return "\n".join(out)


def safe_open_part():
    """The balloon safe standing open (shown while t1open is 1)."""
    return crop_doc(*SAFE_OPEN_PART, defs(), body(safe_open=True))


def cupboard_open_part():
    """Myrtle's cupboard standing open (shown while t5open is 1)."""
    return crop_doc(*CUPBOARD_OPEN_PART, defs(), body(cupboard_open=True))


def pan_part():
    x, y, w, h = PAN_PART
    return crop_doc(x, y, w, h, defs(), body(balloon=False))
