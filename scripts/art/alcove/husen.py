"""The alcove of the west wall: "HUSENUP" (balloons, safe, cupboard, pale balloon) and its objects."""

import math
import random

from kits.alcove import (AMBER, BRASS_HI, BRASS_SH, DWALNUT, EMERALD, MOON, MOSS, OUT_STROKE, PLUM, RUBY, SAPPHIRE, WALNUT,
                    YELLOW, Doc, balloon, brass_grad, contact_shadow, f, ledge_and_wainscot, light_pool, noise, rivet,
                    rounded_rect, shade, vignette, wallpaper, wood_grain)

# Balloons tied to the safe: colour, digit, rect.  The clue of lock 1: red 3, blue 9, yellow 4, green 1.
BALLOONS = [(RUBY, "3", (40, 300, 90, 112)),
            (SAPPHIRE, "9", (130, 250, 90, 112)),
            (YELLOW, "4", (220, 250, 90, 112)),
            (EMERALD, "1", (310, 300, 90, 112))]
RING = (170, 600)          # the safe's handle ring where the strings are tied
NAIL = (505, 330)
PALE = (430, 110, 150, 190)
STONE_SHADOW = (490, 190, 22)

# The end-state repaint region.  The plan names (380, 60, 260, 330); it is taken 50 units taller so that
# it also covers the falling moonstone of pan_Go[2] (480, 380, 50, 50), which stays shown underneath.
REPAINT = (380, 60, 260, 380)


def niche_arch_path():
    """Inner outline of the alcove's arched opening (x 30..670, crown at y 30, springing at y 230)."""
    return ("M30,1310 L30,230 C30,120 170,30 350,30 C530,30 670,120 670,230 L670,1310 Z")


def husenup_background(doc):
    wallpaper(doc, 0, 0, 700, 800, top=shade(PLUM, 1.0), bottom=shade(PLUM, 0.62), motif_op=0.075, offset=(20, 10))
    # the niche lies in soft shadow: darker to the right, warm pool from the upper left
    dark = doc.lin([(0, "#000", 0), (0.55, "#000", 0.12), (1, "#000", 0.38)], 0, 0, 1, 0)
    doc.add(f'<rect x="0" y="0" width="700" height="800" fill="{dark}"/>')
    light_pool(doc, 150, 220, 430, 420, AMBER, 0.20)
    # the niche's stone ledge with the wainscot below it
    ledge_and_wainscot(doc, 786, panels=2)
    light_pool(doc, 200, 800, 260, 40, AMBER, 0.16)


# where the balloon strings are tied once the safe stands open: the ring on the swung door's edge
RING_OPEN = (318, 604)
# the regions the opened safe and the opened cupboard repaint (kept apart so that both can show)
SAFE_OPEN_PART = (20, 240, 386, 560)
CUPBOARD_OPEN_PART = (406, 440, 284, 370)


def safe_open_small(doc):
    """The wall safe opened by the balloons' digits: the door swung out on its right hinge, the velvet inside empty."""
    out = []
    # velvet interior seen in perspective: back wall, floor, sides
    back = doc.lin([(0, "#5A1426"), (1, "#2E0A14")])
    out.append(f'<rect {rounded_rect(56, 566, 228, 208, 8)} fill="#1A0A10"/>')
    out.append(f'<path d="M56,566 L284,566 L250,600 L90,600 Z" fill="#24080F"/>')
    out.append(f'<path d="M56,566 L90,600 L90,740 L56,774 Z" fill="#3A0E1C"/>')
    out.append(f'<path d="M284,566 L250,600 L250,740 L284,774 Z" fill="#200810"/>')
    out.append(f'<rect x="90" y="600" width="160" height="140" fill="{back}"/>')
    out.append(f'<path d="M56,774 L90,740 L250,740 L284,774 Z" fill="#6A1A2E"/>')
    # the empty cushion the coin lay on
    cush = doc.lin([(0, "#9A2A44"), (1, "#5A1426")])
    out.append(f'<rect {rounded_rect(104, 686, 132, 52, 10)} fill="{cush}" {OUT_STROKE} stroke-width="1.5"/>')
    out.append(f'<ellipse cx="170" cy="706" rx="26" ry="9" fill="#3A0A18" opacity="0.7"/>')
    out.append(f'<path d="M110,690 Q170,680 230,690" stroke="#D86A8A" stroke-width="1.5" fill="none" opacity="0.5"/>')
    light_pool(doc, 150, 640, 90, 60, AMBER, 0.10)
    out.append(f'<rect {rounded_rect(56, 566, 228, 208, 8)} fill="none" stroke="#0A0608" stroke-width="3"/>')
    # the heavy door swung towards the viewer, seen nearly edge-on
    door = doc.lin([(0, "#24232C"), (0.5, "#4A4956"), (1, "#2A2932")], 0, 0, 1, 0)
    out.append(f'<path d="M284,562 L344,540 L344,800 L284,778 Z" fill="#000" opacity="0.4" filter="{doc.blur(6)}" '
               f'transform="translate(8,6)"/>')
    out.append(f'<path d="M284,562 L340,542 L340,798 L284,778 Z" fill="{door}" {OUT_STROKE} stroke-width="3"/>')
    out.append(f'<path d="M290,566 L334,550 L334,790 L290,772 Z" fill="none" stroke="#1A1920" stroke-width="2"/>')
    for j in range(6):
        t = j / 5
        out.append(rivet(doc, 296, 572 + t * 196, 2.6))
        out.append(rivet(doc, 328, 556 + t * 228, 2.6))
    # the bolts standing out of the door's edge
    for by in (600, 670, 740):
        out.append(f'<rect x="276" y="{by}" width="12" height="9" rx="2" fill="{brass_grad(doc)}" {OUT_STROKE} stroke-width="1"/>')
    out.append(f'<path d="M340,546 V794" stroke="{MOON}" stroke-width="1.5" opacity="0.3"/>')
    # the ring, now on the door's edge, with its plate
    rx, ry = RING_OPEN
    out.append(f'<rect {rounded_rect(rx - 7, ry - 22, 14, 16, 3)} fill="{brass_grad(doc)}" {OUT_STROKE} stroke-width="1.2"/>')
    out.append(f'<ellipse cx="{rx}" cy="{ry}" rx="6" ry="10" fill="none" stroke="{BRASS_SH}" stroke-width="4"/>')
    out.append(f'<ellipse cx="{rx}" cy="{ry}" rx="6" ry="10" fill="none" stroke="{BRASS_HI}" stroke-width="1.5" '
               f'stroke-dasharray="10 40" stroke-dashoffset="-20"/>')
    doc.add("".join(out))


def safe_small(doc, opened=False):
    """The iron wall safe (50, 560, 240, 220) with its ring, enamel dots and dial window; or standing open."""
    out = []
    # recess in the wall
    out.append(f'<rect {rounded_rect(44, 553, 252, 234, 10)} fill="#141018"/>')
    out.append(f'<rect x="40" y="548" width="262" height="246" rx="12" fill="none" stroke="#000" '
               f'stroke-width="10" opacity="0.35" filter="{doc.blur(5)}"/>')
    if opened:
        doc.add("".join(out))
        safe_open_small(doc)
        return
    door = doc.lin([(0, "#5D5C6A"), (0.45, "#3C3B47"), (1, "#1F1E27")], 0, 0, 1, 1)
    out.append(f'<rect {rounded_rect(56, 566, 228, 208, 10)} fill="{door}" {OUT_STROKE} stroke-width="3"/>')
    out.append(f'<path d="M62,770 L62,576 Q62,570 68,570 L278,570" fill="none" stroke="{MOON}" '
               f'stroke-opacity="0.35" stroke-width="2"/>')
    out.append(f'<path d="M280,574 L280,764 Q280,770 274,770 L66,770" fill="none" stroke="#000" '
               f'stroke-opacity="0.5" stroke-width="3"/>')
    # inner bevel panel
    out.append(f'<rect {rounded_rect(74, 616, 192, 140, 6)} fill="none" stroke="#1A1920" stroke-width="2" '
               f'opacity="0.8"/>')
    out.append(f'<rect {rounded_rect(75, 617, 190, 138, 6)} fill="none" stroke="{MOON}" stroke-width="1" '
               f'opacity="0.18" transform="translate(1,1)"/>')
    for i in range(8):
        x = 68 + i * 29.4
        out.append(rivet(doc, x, 579, 3.2))
        out.append(rivet(doc, x, 762, 3.2))
    for j in range(1, 6):
        y = 579 + j * 30.5
        out.append(rivet(doc, 68, y, 3.2))
        out.append(rivet(doc, 272, y, 3.2))
    # enamel dots above the dial window
    for k, (col, _, _) in enumerate(BALLOONS):
        cx = 110 + 40 * k
        g = doc.rad([(0, shade(col, 1.5)), (0.5, col), (1, shade(col, 0.6))], 0.35, 0.35, 0.7)
        out.append(f'<circle cx="{cx}" cy="631" r="8.5" fill="{BRASS_SH}"/>')
        out.append(f'<circle cx="{cx}" cy="631" r="6.5" fill="{g}"/>')
        out.append(f'<circle cx="{cx - 2}" cy="629" r="1.8" fill="#FFF" opacity="0.7"/>')
    # dial window with four faint ivory drums
    out.append(f'<rect {rounded_rect(86, 645, 168, 50, 6)} fill="{brass_grad(doc)}" {OUT_STROKE} '
               f'stroke-width="2"/>')
    out.append(f'<rect {rounded_rect(92, 650, 156, 40, 4)} fill="#0E0C10"/>')
    for k in range(4):
        cx = 110 + 40 * k
        iv = doc.lin([(0, "#8C8474"), (0.5, "#EDE4CF"), (1, "#8C8474")])
        out.append(f'<rect {rounded_rect(cx - 14, 653, 28, 34, 3)} fill="{iv}"/>')
        # the drum's digit, 0 as on the dial close-up ("HUSENPASSUP")
        out.append(f'<text x="{cx}" y="681" font-family="serif" font-weight="bold" font-size="26" text-anchor="middle" '
                   f'fill="#2A2018">0</text>')
    # ring plate and ring where the strings are tied
    rx, ry = RING
    out.append(f'<rect {rounded_rect(rx - 14, ry - 22, 28, 16, 4)} fill="{brass_grad(doc)}" {OUT_STROKE} '
               f'stroke-width="1.5"/>')
    out.append(f'<circle cx="{rx}" cy="{ry}" r="10" fill="none" stroke="{BRASS_SH}" stroke-width="5"/>')
    out.append(f'<circle cx="{rx}" cy="{ry}" r="10" fill="none" stroke="{BRASS_HI}" stroke-width="2" '
               f'stroke-dasharray="12 50" stroke-dashoffset="-30"/>')
    # lever handle
    out.append(f'<circle cx="170" cy="727" r="15" fill="{brass_grad(doc)}" {OUT_STROKE} stroke-width="2"/>')
    out.append(f'<rect {rounded_rect(168, 722, 62, 10, 5)} fill="{brass_grad(doc)}" {OUT_STROKE} '
               f'stroke-width="1.5"/>')
    out.append(f'<circle cx="170" cy="727" r="5" fill="{BRASS_SH}"/>')
    out.append(f'<path d="M162,718 A12,12 0 0 1 176,714" stroke="{BRASS_HI}" stroke-width="2" fill="none"/>')
    doc.add("".join(out))


def mesh_pattern(doc, color="#9C9078", size=9):
    pid = doc.uid("m")
    doc.defs.append(f'<pattern id="{pid}" patternUnits="userSpaceOnUse" width="{size}" height="{size}">'
                    f'<path d="M0,0 L{size},{size} M{size},0 L0,{size}" stroke="{color}" stroke-width="1.1"/>'
                    f'</pattern>')
    return f"url(#{pid})"


def cupboard_open_small(doc, paint):
    """The cupboard's inside once its three pictures are set: shelves of jars, the milk bottle's place empty."""
    inner = doc.lin([(0, "#CFC6B5"), (0.5, "#E6DFD1"), (1, "#B3A996")], 0, 0, 1, 0)
    out = [f'<rect x="442" y="518" width="196" height="204" fill="{inner}" {OUT_STROKE} stroke-width="1.5"/>',
           f'<rect x="442" y="518" width="196" height="18" fill="#000" opacity="0.18" filter="{doc.blur(4)}"/>']
    for sy in (586, 654):
        out.append(f'<rect x="442" y="{sy}" width="196" height="7" fill="{paint}" {OUT_STROKE} stroke-width="1"/>'
                   f'<rect x="442" y="{sy + 7}" width="196" height="8" fill="#000" opacity="0.2" filter="{doc.blur(3)}"/>')

    def jar(cx, base, w, h, jam):
        return (f'<rect {rounded_rect(cx - w / 2, base - h, w, h, 3)} fill="{jam}" {OUT_STROKE} stroke-width="1.2"/>'
                f'<rect x="{cx - w / 2 - 1}" y="{base - h - 5}" width="{w + 2}" height="6" rx="1.5" fill="{brass_grad(doc)}"/>'
                f'<rect x="{cx - w / 3}" y="{base - h * 0.62}" width="{w * 2 / 3}" height="{h * 0.3}" fill="#F4EBCB" opacity="0.9"/>'
                f'<path d="M{cx - w / 2 + 2},{base - h + 3} V{base - 3}" stroke="#FFF" stroke-width="1.2" opacity="0.5"/>')
    out.append(jar(468, 585, 22, 30, "#9A1E2E"))
    out.append(jar(494, 585, 18, 24, "#D8762A"))
    out.append(jar(604, 585, 24, 34, "#5A2A4A"))
    for i in range(3):
        out.append(f'<ellipse cx="548" cy="{583 - i * 4}" rx="{18 - i}" ry="3" fill="#F4F0EA" {OUT_STROKE} stroke-width="0.8"/>')
    # middle shelf: the tea caddy on the right; on the left only a ring where the milk bottle stood
    cg = doc.lin([(0, "#6E9468"), (0.5, MOSS), (1, "#2B3D29")], 0, 0, 1, 0)
    out.append(f'<rect {rounded_rect(588, 616, 34, 38, 3)} fill="{cg}" {OUT_STROKE} stroke-width="1.2"/>'
               f'<rect x="588" y="624" width="34" height="3" fill="{brass_grad(doc)}"/>')
    out.append(f'<ellipse cx="530" cy="652" rx="16" ry="3" fill="#9A907E" opacity="0.6"/>')
    out.append(jar(468, 653, 22, 28, "#E0B040"))
    # bottom: jars and the sugar bowl
    out.append(jar(470, 721, 26, 32, "#6E1A2A"))
    out.append(f'<path d="M520,700 Q520,720 540,720 Q560,720 560,700 Z" fill="#F2EEE8" {OUT_STROKE} stroke-width="1"/>')
    out.append(jar(606, 721, 24, 26, "#C24A2A"))
    # the doors swung out to both sides
    m = mesh_pattern(doc)
    for pts, mp in (("M442,520 L414,506 L414,744 L442,722 Z", "M438,532 L418,524 L418,610 L438,612 Z"),
                    ("M638,520 L668,506 L668,744 L638,722 Z", "M642,532 L664,524 L664,610 L642,612 Z")):
        out.append(f'<path d="{pts}" fill="{paint}" {OUT_STROKE} stroke-width="2"/>')
        out.append(f'<path d="{mp}" fill="#2A2024"/><path d="{mp}" fill="{m}"/>')
    doc.add("".join(out))


def cupboard_small(doc, opened=False):
    """Myrtle's white cupboard with mesh doors on its stand (420, 500, 240, 300); or its doors open."""
    contact_shadow(doc, 540, 798, 120, 10, 0.5, 8)
    out = []
    paint = doc.lin([(0, "#F3EEE4"), (0.6, "#DCD3C3"), (1, "#A99F8F")], 0, 0, 1, 0.3)
    # stand: top board and four turned legs
    for lx, dark in ((452, True), (628, True), (444, False), (636, False)):
        col = doc.lin([(0, "#CFC6B4"), (0.5, "#F2ECE0"), (1, "#9F9584")], 0, 0, 1, 0)
        y0, y1 = (742, 792) if dark else (742, 800)
        op = "0.65" if dark else "1"
        out.append(f'<path d="M{lx - 5},{y0} L{lx + 5},{y0} L{lx + 4},{y0 + 14} Q{lx + 8},{y0 + 20} {lx + 3},{y0 + 26} '
                   f'L{lx + 2},{y1} L{lx - 2},{y1} L{lx - 3},{y0 + 26} Q{lx - 8},{y0 + 20} {lx - 4},{y0 + 14} Z" '
                   f'fill="{col}" opacity="{op}" {OUT_STROKE} stroke-width="1.5"/>')
    out.append(f'<rect {rounded_rect(430, 728, 220, 16, 4)} fill="{paint}" {OUT_STROKE} stroke-width="2"/>')
    # body
    out.append(f'<rect {rounded_rect(434, 508, 212, 222, 6)} fill="{paint}" {OUT_STROKE} stroke-width="3"/>')
    out.append(f'<rect x="620" y="512" width="24" height="214" fill="#000" opacity="0.12"/>')
    # cornice with the plaque on its top edge
    out.append(f'<rect {rounded_rect(426, 496, 228, 16, 4)} fill="{paint}" {OUT_STROKE} stroke-width="2.5"/>')
    out.append(f'<path d="M430,498 L650,498" stroke="#FFFFFF" stroke-width="1.5" opacity="0.6"/>')
    out.append(f'<rect {rounded_rect(488, 478, 104, 24, 6)} fill="{doc.lin([(0, "#F7F1E6"), (1, "#D9CFBE")])}" '
               f'{OUT_STROKE} stroke-width="2"/>')
    out.append(f'<path d="M500,490 q6,-4 12,0 t12,0 t12,0 t12,0 t12,0 t12,0 t8,0" stroke="{PLUM}" '
               f'stroke-width="2" fill="none" opacity="0.75"/>')
    if opened:
        doc.add("".join(out))
        cupboard_open_small(doc, paint)
        return
    # two doors, each with a mesh panel above and a plain panel below
    mesh = mesh_pattern(doc)
    for dx in (442, 542):
        out.append(f'<rect {rounded_rect(dx, 518, 96, 204, 4)} fill="none" stroke="#8E8576" stroke-width="1.5"/>')
        out.append(f'<rect {rounded_rect(dx + 10, 528, 76, 104, 3)} fill="#2A2024"/>')
        out.append(f'<rect {rounded_rect(dx + 10, 528, 76, 104, 3)} fill="{mesh}"/>')
        out.append(f'<rect {rounded_rect(dx + 10, 528, 76, 104, 3)} fill="none" {OUT_STROKE} stroke-width="1.5"/>')
        out.append(f'<rect {rounded_rect(dx + 12, 684, 72, 30, 3)} fill="none" stroke="#A79E8D" stroke-width="1.5"/>')
        out.append(f'<path d="M{dx + 13},{713} L{dx + 13},{686} L{dx + 83},{686}" stroke="#FFF" stroke-width="1" '
                   f'fill="none" opacity="0.6"/>')
    # brass lock box over the seam, three tiny windows with pictogram dots
    out.append(f'<rect {rounded_rect(500, 636, 80, 42, 5)} fill="{brass_grad(doc)}" {OUT_STROKE} '
               f'stroke-width="2"/>')
    for k in range(3):
        cx = 514 + 26 * k
        out.append(f'<circle cx="{cx}" cy="646" r="3" fill="{["#B0723A", "#F4EBCB", "#FFFFFF"][k]}" '
                   f'stroke="#5A3A1A" stroke-width="0.8"/>')
        out.append(f'<rect x="{cx - 7}" y="653" width="14" height="17" rx="2" fill="#1A1410"/>')
        out.append(f'<rect x="{cx - 5}" y="656" width="10" height="11" rx="1.5" fill="#E8DFC8" opacity="0.75"/>')
    out.append(f'<path d="M503,640 L577,640" stroke="{BRASS_HI}" stroke-width="1.2" opacity="0.8"/>')
    doc.add("".join(out))


def strings(doc, ring=RING):
    """The four balloon strings running down to the ring."""
    out = []
    rx, ry = ring
    for k, (_, _, (x, y, w, h)) in enumerate(BALLOONS):
        kx, ky = x + w / 2, y + h - 3
        mx = (kx + rx) / 2 + (-14, -6, 8, 16)[k]
        my = (ky + ry) / 2 + 20
        d = f"M{f(kx)},{f(ky)} Q{f(mx)},{f(my)} {rx + (-4, -1, 1, 4)[k]},{ry - 8}"
        out.append(f'<path d="{d}" stroke="#000" stroke-width="2.4" fill="none" opacity="0.35" '
                   f'transform="translate(3,4)" filter="{doc.blur(1.5)}"/>')
        out.append(f'<path d="{d}" stroke="#E7E0D2" stroke-width="1.6" fill="none"/>')
    doc.add("".join(out))


def balloons(doc):
    for col, digit, (x, y, w, h) in BALLOONS:
        # balloons float: no contact shadow, only a faint shadow on the wall behind
        doc.add(f'<ellipse cx="{x + w / 2 + 14}" cy="{y + h / 2 + 12}" rx="{w * .45}" ry="{h * .42}" fill="#000" '
                f'opacity="0.25" filter="{doc.blur(9)}"/>')
        doc.add(balloon(doc, x, y, w, h, col, digit))


def nail(doc):
    nx, ny = NAIL
    g = doc.rad([(0, "#B9B9C4"), (0.5, "#5E5E6A"), (1, "#24242C")], 0.35, 0.35, 0.7)
    doc.add(f'<ellipse cx="{nx + 3}" cy="{ny + 4}" rx="6" ry="4" fill="#000" opacity="0.45" filter="{doc.blur(2)}"/>'
            f'<circle cx="{nx}" cy="{ny}" r="5" fill="{g}" {OUT_STROKE} stroke-width="1.2"/>')


def pale_balloon(doc):
    """The big pale translucent balloon with the moonstone's dark round shadow inside."""
    x, y, w, h = PALE
    sx, sy, sr = STONE_SHADOW
    nx, ny = NAIL
    out = []
    out.append(f'<ellipse cx="{x + w / 2 + 16}" cy="{y + h / 2 + 14}" rx="{w * .46}" ry="{h * .42}" fill="#000" '
               f'opacity="0.22" filter="{doc.blur(12)}"/>')
    # string from the knot, caught round the nail, a short tail hanging
    kx, ky = x + w / 2, y + h - 4
    out.append(f'<path d="M{kx},{ky} Q{kx + 3},{ny - 14} {nx - 4},{ny - 3} Q{nx + 8},{ny - 8} {nx + 6},{ny + 3} '
               f'Q{nx - 2},{ny + 8} {nx - 5},{ny + 1} M{nx + 2},{ny + 5} Q{nx + 10},{ny + 22} {nx + 4},{ny + 38}" '
               f'stroke="#E7E0D2" stroke-width="1.6" fill="none"/>')
    # the stone's shadow inside (seen through the rubber)
    out.append(f'<circle cx="{sx + 3}" cy="{sy + 3}" r="{sr + 6}" fill="#1B1A2E" opacity="0.35" '
               f'filter="{doc.blur(6)}"/>')
    out.append(f'<circle cx="{sx}" cy="{sy}" r="{sr}" fill="#262338" opacity="0.78" filter="{doc.blur(2.5)}"/>')
    out.append(f'<path d="M{sx - 10},{sy - 8} q6,-8 14,-6" stroke="#BFD8F0" stroke-width="2" fill="none" '
               f'opacity="0.35"/>')
    # translucent skin: pale with a cool tint, highlights
    skin = doc.rad([(0, "#FFFFFF", 0.55), (0.45, "#E9EEF4", 0.40), (0.85, "#C9D2DE", 0.48), (1, "#9AA4B6", 0.7)],
                   0.38, 0.34, 0.72)
    cx = x + w / 2
    by = y + h - 14
    body = (f"M{f(cx)},{f(by)} C{f(cx - w * .24)},{f(by - 4)} {x},{f(y + h * .62)} {x},{f(y + h * .38)} "
            f"C{x},{f(y + h * .1)} {f(cx - w * .3)},{y} {f(cx)},{y} "
            f"C{f(cx + w * .3)},{y} {x + w},{f(y + h * .1)} {x + w},{f(y + h * .38)} "
            f"C{x + w},{f(y + h * .62)} {f(cx + w * .24)},{f(by - 4)} {f(cx)},{f(by)} Z")
    out.append(f'<path d="{body}" fill="{skin}"/>')
    out.append(f'<circle cx="{sx}" cy="{sy}" r="{sr - 2}" fill="#23203A" opacity="0.45" filter="{doc.blur(3)}"/>')
    out.append(f'<path d="{body}" fill="none" stroke="#FFFFFF" stroke-width="3" opacity="0.35" '
               f'transform="translate(-1,-1)"/>')
    out.append(f'<path d="{body}" fill="none" {OUT_STROKE} stroke-width="2.2" opacity="0.7"/>')
    out.append(f'<path d="M{x + w * .18},{y + h * .45} C{x + w * .12},{y + h * .22} {x + w * .3},{y + h * .07} '
               f'{x + w * .5},{y + h * .06} C{x + w * .34},{y + h * .14} {x + w * .24},{y + h * .25} '
               f'{x + w * .18},{y + h * .45} Z" fill="#FFFFFF" opacity="0.7"/>')
    out.append(f'<ellipse cx="{x + w * .68}" cy="{y + h * .16}" rx="7" ry="4" fill="#FFF" opacity="0.55"/>')
    out.append(f'<path d="M{cx - 7},{by + 10} L{cx},{by - 2} L{cx + 7},{by + 10} Q{cx},{by + 7} {cx - 7},{by + 10} Z" '
               f'fill="#DDE3EA" {OUT_STROKE} stroke-width="1.4"/>')
    doc.add("".join(out))


def limp_string(doc):
    """After the pop: the string still caught on the nail, hanging limp with one white shred."""
    nx, ny = NAIL
    out = [f'<path d="M{nx - 4},{ny - 3} Q{nx + 8},{ny - 8} {nx + 6},{ny + 3} Q{nx - 2},{ny + 8} {nx - 5},{ny + 1}" '
           f'stroke="#E7E0D2" stroke-width="1.6" fill="none"/>',
           f'<path d="M{nx + 1},{ny + 5} C{nx + 12},{ny + 30} {nx - 14},{ny + 52} {nx - 4},{ny + 78}" stroke="#000" '
           f'stroke-width="2.4" fill="none" opacity="0.3" transform="translate(3,3)" filter="{doc.blur(1.5)}"/>',
           f'<path d="M{nx + 1},{ny + 5} C{nx + 12},{ny + 30} {nx - 14},{ny + 52} {nx - 4},{ny + 78}" '
           f'stroke="#E7E0D2" stroke-width="1.6" fill="none"/>',
           f'<path d="M{nx + 4},{ny + 12} C{nx + 18},{ny + 8} {nx + 22},{ny + 22} {nx + 14},{ny + 28} '
           f'C{nx + 20},{ny + 36} {nx + 8},{ny + 40} {nx + 4},{ny + 30} Z" fill="#F4F1EC" {OUT_STROKE} '
           f'stroke-width="1.2"/>',
           f'<path d="M{nx + 7},{ny + 16} q6,2 8,8" stroke="#C9CDD6" stroke-width="1.2" fill="none"/>',
           f'<path d="M{nx - 9},{ny + 72} L{nx - 4},{ny + 80} L{nx + 1},{ny + 73} Z" fill="#E7E3DC" '
           f'{OUT_STROKE} stroke-width="1"/>']
    doc.add("".join(out))
    nail(doc)


def niche_frame(doc):
    """The alcove's walnut arch, nearest to the viewer, with its inner shadow."""
    arch = niche_arch_path()
    doc.add(f'<path d="{arch}" fill="none" stroke="#000" stroke-width="46" opacity="0.45" '
            f'filter="{doc.blur(16)}"/>')
    frame = f"M-10,-10 L710,-10 L710,1310 L-10,1310 Z {arch}"
    wood = doc.lin([(0, shade(WALNUT, 1.15)), (0.5, WALNUT), (1, shade(WALNUT, 0.7))], 0, 0, 1, 0)
    doc.add(f'<path d="{frame}" fill="{wood}" fill-rule="evenodd"/>')
    wood_grain(doc, 0, 0, 30, 1300, shade(DWALNUT, 0.8), n=3, seed=4, vertical=True)
    wood_grain(doc, 670, 0, 30, 1300, shade(DWALNUT, 0.8), n=3, seed=5, vertical=True)
    doc.add(f'<path d="M14,1300 L14,230 C14,110 160,14 350,14 C540,14 686,110 686,230 L686,1300" fill="none" '
            f'stroke="{shade(DWALNUT, 0.8)}" stroke-width="2" opacity="0.7"/>')
    # lit inner edge on the left, shaded inner edge on the right
    doc.add(f'<path d="M31,1300 L31,230 C31,121 171,31 350,31" fill="none" stroke="{AMBER}" stroke-width="2" '
            f'opacity="0.6"/>')
    doc.add(f'<path d="M350,31 C529,31 669,121 669,230 L669,1300" fill="none" stroke="#000" stroke-width="3" '
            f'opacity="0.5"/>')
    doc.add(f'<path d="{arch}" fill="none" {OUT_STROKE} stroke-width="3"/>')
    # keystone with a small brass boss
    doc.add(f'<path d="M330,8 L370,8 L364,40 L336,40 Z" fill="{shade(WALNUT, 1.2)}" {OUT_STROKE} stroke-width="2"/>'
            f'<circle cx="350" cy="22" r="5" fill="{brass_grad(doc)}" {OUT_STROKE} stroke-width="1"/>')


def husenup_scene(doc, with_pale=True, with_limp=False, safe_open=False, cupboard_open=False):
    husenup_background(doc)
    safe_small(doc, opened=safe_open)
    cupboard_small(doc, opened=cupboard_open)
    strings(doc, RING_OPEN if safe_open else RING)
    balloons(doc)
    if with_pale:
        pale_balloon(doc)
        nail(doc)
    if with_limp:
        limp_string(doc)
    niche_frame(doc)
    noise(doc, 0.06, seed=21)
    vignette(doc)


def husenup_view():
    d = Doc(700, 1300, seed=101)
    husenup_scene(d, with_pale=True)
    return d.render()


def pan3_repaint():
    """pan_Go[3]: the alcove wall without the balloon, drawn in view coordinates and cropped."""
    x, y, w, h = REPAINT
    d = Doc(w, h, seed=101)
    husenup_scene(d, with_pale=False, with_limp=True)
    return d.render(viewbox=(x, y, w, h))


def safe_open_part():
    """The balloon safe standing open once its digits are set (shown while t1open is 1)."""
    x, y, w, h = SAFE_OPEN_PART
    d = Doc(w, h, seed=101)
    husenup_scene(d, with_pale=True, safe_open=True)
    return d.render(viewbox=(x, y, w, h))


def cupboard_open_part():
    """Myrtle's cupboard standing open once its pictures are set (shown while t5open is 1)."""
    x, y, w, h = CUPBOARD_OPEN_PART
    d = Doc(w, h, seed=101)
    husenup_scene(d, with_pale=True, cupboard_open=True)
    return d.render(viewbox=(x, y, w, h))


def pan0_burst():
    """pan_Go[0]: an opaque white-yellow pop burst over (400, 80, 210, 250)."""
    x, y, w, h = 400, 80, 210, 250
    d = Doc(w, h, seed=7)
    rng = random.Random(33)
    cx, cy = 505, 205
    pts = []
    n = 18
    for i in range(n):
        a = -math.pi / 2 + i * 2 * math.pi / n
        if i % 2 == 0:
            rx, ry = 104 * rng.uniform(0.9, 1.0), 124 * rng.uniform(0.9, 1.0)
        else:
            rx, ry = 84 * rng.uniform(0.95, 1.02), 102 * rng.uniform(0.95, 1.02)
        pts.append((cx + rx * math.cos(a), cy + ry * math.sin(a)))
    star = "M" + " L".join(f"{f(px)},{f(py)}" for px, py in pts) + " Z"
    inner = []
    for i in range(n):
        a = -math.pi / 2 + i * 2 * math.pi / n + 0.17
        r = (58 if i % 2 else 70) * rng.uniform(0.9, 1.05)
        inner.append((cx + r * math.cos(a) * 0.86, cy + r * math.sin(a)))
    star2 = "M" + " L".join(f"{f(px)},{f(py)}" for px, py in inner) + " Z"
    g = d.rad([(0, "#FFFFFF"), (0.5, "#FFF8D8"), (0.85, "#FFE48A"), (1, "#F7C95A")], 0.5, 0.5, 0.55)
    d.add(f'<path d="{star}" fill="{g}" {OUT_STROKE} stroke-width="3" stroke-linejoin="round"/>')
    d.add(f'<path d="{star2}" fill="#FFFFFF" opacity="0.95"/>')
    for i in range(9):
        a = -math.pi / 2 + i * 2 * math.pi / 9 + 0.3
        x1, y1 = cx + 30 * math.cos(a), cy + 36 * math.sin(a)
        x2, y2 = cx + 52 * math.cos(a), cy + 62 * math.sin(a)
        d.add(f'<path d="M{f(x1)},{f(y1)} L{f(x2)},{f(y2)}" stroke="#F2B640" stroke-width="4" '
              f'stroke-linecap="round" opacity="0.8"/>')
    glow = d.rad([(0, "#FFFFFF", 0.9), (1, "#FFFFFF", 0)])
    d.add(f'<circle cx="{cx}" cy="{cy}" r="40" fill="{glow}"/>')
    return d.render(viewbox=(x, y, w, h))


def pan1_shreds():
    """pan_Go[1]: white rubber shreds flying outwards around (380..620, 60..360)."""
    x, y, w, h = 380, 60, 240, 300
    d = Doc(w, h, seed=8)
    rng = random.Random(44)
    cx, cy = 505, 205
    for i in range(11):
        a = i * 2 * math.pi / 11 + rng.uniform(-0.2, 0.2)
        r = rng.uniform(92, 118)
        px, py = cx + r * math.cos(a) * 0.98, cy + r * math.sin(a) * 1.18
        px = max(x + 18, min(x + w - 18, px))
        py = max(y + 18, min(y + h - 18, py))
        s = rng.uniform(9, 15)
        rot = math.degrees(a) + rng.uniform(-40, 40)
        # motion streak behind the shred, pointing back to the centre
        bx, by = px - (px - cx) * 0.28, py - (py - cy) * 0.28
        d.add(f'<path d="M{f(bx)},{f(by)} L{f(px)},{f(py)}" stroke="#FFFFFF" stroke-width="3" opacity="0.45" '
              f'stroke-linecap="round"/>')
        shred = (f"M{f(-s)},{f(-s * .3)} C{f(-s * .4)},{f(-s)} {f(s * .3)},{f(-s * .6)} {f(s)},{f(-s * .2)} "
                 f"L{f(s * .5)},{f(s * .1)} L{f(s * .9)},{f(s * .6)} C{f(s * .2)},{f(s * .9)} {f(-s * .3)},{f(s * .4)} "
                 f"{f(-s * .8)},{f(s * .5)} L{f(-s * .4)},{f(s * .05)} Z")
        d.add(f'<g transform="translate({f(px)},{f(py)}) rotate({f(rot)})">'
              f'<path d="{shred}" fill="#F6F3EE" {OUT_STROKE} stroke-width="1.5"/>'
              f'<path d="M{f(-s * .5)},{f(-s * .35)} Q0,{f(-s * .6)} {f(s * .6)},{f(-s * .2)}" stroke="#C7CCD8" '
              f'stroke-width="1.2" fill="none"/></g>')
    return d.render(viewbox=(x, y, w, h))


def moonstone(doc, cx, cy, r):
    """A pale-blue gem cut like a crescent, with an inner shimmer."""
    d, rb = 0.55 * r, 0.78 * r
    ix = (r * r - rb * rb + d * d) / (2 * d)
    iy = math.sqrt(r * r - ix * ix)
    tx, ty, bx, by = cx + ix, cy - iy, cx + ix, cy + iy
    shape = (f"M{f(tx)},{f(ty)} A{f(r)},{f(r)} 0 1 0 {f(bx)},{f(by)} "
             f"A{f(rb)},{f(rb)} 0 1 1 {f(tx)},{f(ty)} Z")
    g = doc.rad([(0, "#FFFFFF"), (0.3, "#E4F0FC"), (0.7, "#A6C6EA"), (1, "#5E82B4")], 0.3, 0.4, 0.8)
    glow = doc.rad([(0, "#CFE6FF", 0.55), (1, "#CFE6FF", 0)])
    return (f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 1.7)}" fill="{glow}"/>'
            f'<path d="{shape}" fill="{g}" {OUT_STROKE} stroke-width="2.2"/>'
            # facets and shimmer
            f'<path d="M{f(cx - r * .62)},{f(cy - r * .5)} L{f(cx - r * .45)},{f(cy)} L{f(cx - r * .62)},'
            f'{f(cy + r * .5)} M{f(cx - r * .45)},{f(cy)} L{f(cx - r * .95)},{f(cy)}" stroke="#FFFFFF" '
            f'stroke-width="1" fill="none" opacity="0.55"/>'
            f'<path d="M{f(cx - r * .7)},{f(cy - r * .45)} Q{f(cx - r * .4)},{f(cy - r * .9)} {f(cx + r * .15)},'
            f'{f(cy - r * .92)}" stroke="#FFFFFF" stroke-width="2.2" fill="none" opacity="0.9"/>'
            f'<ellipse cx="{f(cx - r * .55)}" cy="{f(cy + r * .3)}" rx="{f(r * .12)}" ry="{f(r * .2)}" '
            f'fill="#F2F8FF" opacity="0.6"/>')


def pan2_falling():
    """pan_Go[2]: the moonstone falling at (480, 380, 50, 50) with motion streaks above it."""
    x, y, w, h = 470, 300, 70, 135
    d = Doc(w, h, seed=9)
    for sx, op in ((492, 0.5), (505, 0.7), (518, 0.5)):
        g = d.lin([(0, "#CFE6FF", 0), (1, "#CFE6FF", op)], 0, 0, 0, 1)
        d.add(f'<rect x="{sx - 2}" y="{300 + (sx % 7)}" width="4" height="{74 - (sx % 5)}" rx="2" fill="{g}"/>')
    d.add(moonstone(d, 505, 405, 22))
    return d.render(viewbox=(x, y, w, h))


def item13_pickup():
    """Item13_Ari: the moonstone resting where the balloon held it (drawn in 80 x 80)."""
    d = Doc(80, 80, seed=10)
    d.add(moonstone(d, 40, 40, 24))
    return d.render()
