"""Views "ZOU", "ZOUUP", "KUKIDOOR", "KUKIDOOROPEN" and their objects."""

import math

from kits.front import (AMBER, BRASS, BRASS_HI, BRASS_SH, MIDNIGHT, MOON, NIGHT, OUTLINE, STONE, WALNUT,
                    blur, contact_shadow, f, floor, glow, grain, lin, outline_attr, pts, rad, texture,
                    vignette, wainscot, wallpaper)
from statue import (book, crown, face, gem_rays, lantern, lantern_flame, limb, marble_defs)

# ------------------------------------------------------------------ geometry from the plan
ZOU_SETTINGS = [(305, 135), (335, 135), (365, 135), (395, 135)]
ZOU_LANTERN = (150, 190, 90, 130)
ZOU_BOOK = (380, 330, 120, 90)
ZOUUP_SETTINGS = [(262, 165), (317, 165), (383, 165), (438, 165)]
ZOUUP_LANTERN = (40, 330, 200, 300)
ZOUUP_BOOK = (430, 560, 220, 170)

T2OPEN1_RECT = (120, 100, 320, 230)      # t2open_Go[1] on "ZOU"
T2OPEN0_RECT = (20, 95, 480, 450)        # t2open_Go[0] on "ZOUUP"
TIKA1_0_RECT = (0, 320, 300, 320)        # lantern flash
TIKA1_1_RECT = (420, 525, 240, 240)      # book flash


def door_edge(doc, x0, y0, y1):
    """The edge of the glazed garden door at the right of the picture, cool moonlight in the glass."""
    frame = lin(doc, "door_frame", [(0, "#8A5E3A", 1), (0.4, WALNUT, 1), (1, "#3B2417", 1)], x1=0, y1=0, x2=1, y2=0)
    sky = lin(doc, "door_sky", [(0, NIGHT, 1), (1, MIDNIGHT, 1)])
    out = [f'<rect x="{f(x0 + 40)}" y="{f(y0)}" width="{f(700 - x0 - 40)}" height="{f(y1 - y0)}" fill="{sky}"/>']
    out.append(f'<rect x="{f(x0 + 40)}" y="{f(y0)}" width="{f(700 - x0 - 40)}" height="{f(y1 - y0)}" fill="#9FB0E8" opacity="0.08"/>')
    # muntins
    for yy in range(int(y0) + 110, int(y1), 110):
        out.append(f'<rect x="{f(x0 + 40)}" y="{f(yy)}" width="{f(700 - x0 - 40)}" height="10" fill="{frame}" {outline_attr(1.5)}/>')
    out.append(f'<rect x="{f(x0)}" y="{f(y0)}" width="40" height="{f(y1 - y0)}" fill="{frame}" {outline_attr(3)}/>')
    out.append(grain(doc, x0, y0, 40, y1 - y0, seed=9, opacity=0.4, freq="0.25 0.01"))
    out.append(f'<line x1="{f(x0 + 3)}" y1="{f(y0)}" x2="{f(x0 + 3)}" y2="{f(y1)}" stroke="{AMBER}" stroke-width="2" opacity="0.5"/>')
    # moonlight spill on the wall beside the door
    g = lin(doc, "door_spill", [(0, "#9FB0E8", 0), (1, "#9FB0E8", 0.12)], x1=0, y1=0, x2=1, y2=0)
    out.append(f'<rect x="{f(x0 - 120)}" y="{f(y0)}" width="120" height="{f(y1 - y0)}" fill="{g}"/>')
    return "".join(out)


# ------------------------------------------------------------------ ZOU


def zou_statue(doc):
    m, ms = marble_defs(doc)
    robe = lin(doc, "robe", [(0, "#ECE4DC", 1), (0.3, "#CCC6CC", 1), (0.7, "#96929F", 1), (1, "#625E72", 1)],
               x1=220, y1=0, x2=480, y2=0, user=True)
    out = []
    # hair falling behind the neck
    out.append(f'<path d="M290,165 C276,220 280,272 300,305 L402,305 C422,272 424,220 410,165 Z" fill="#B9B5C2" {outline_attr(3)}/>')
    # robe / torso
    body = ("M286,284 C302,272 330,266 350,268 C370,266 400,272 414,284 C440,318 446,420 440,500 "
            "C452,580 470,650 480,702 L220,702 C232,650 250,580 260,500 C254,420 260,318 286,284 Z")
    out.append(f'<path d="{body}" fill="{robe}" {outline_attr(3)}/>')
    out.append(texture(doc, 215, 260, 270, 445, seed=31, opacity=0.08, freq="1.1"))
    # folds
    folds = [("M300,470 C292,560 280,630 262,700", 0.5), ("M330,455 C326,560 320,640 314,700", 0.45),
             ("M365,455 C368,560 372,640 376,700", 0.45), ("M400,465 C410,560 425,640 440,700", 0.5),
             ("M280,330 C292,380 300,420 302,450", 0.35), ("M420,330 C410,380 400,420 398,450", 0.35)]
    for d, o in folds:
        out.append(f'<path d="{d}" stroke="#6E6A7C" stroke-width="4" fill="none" opacity="{o}" stroke-linecap="round"/>')
        out.append(f'<path d="{d}" stroke="#FFFFFF" stroke-width="1.6" fill="none" opacity="{o * 0.7}" '
                   f'transform="translate(-4,0)" stroke-linecap="round"/>')
    # sash at the waist
    out.append(f'<path d="M262,448 C300,462 400,462 440,448 L440,466 C400,480 300,480 262,466 Z" fill="#C8C4CC" {outline_attr(2)}/>')
    out.append(f'<path d="M350,470 C346,500 338,530 330,560 M350,470 C356,505 364,535 370,565" stroke="#9C98A8" stroke-width="6" '
               f'fill="none" stroke-linecap="round"/>')
    # hem shadow and moonlit rim on the right side
    out.append(f'<path d="M414,284 C440,318 446,420 440,500 C452,580 470,650 480,702" stroke="#9FB0E8" stroke-width="3" fill="none" opacity="0.5"/>')
    out.append(f'<path d="M286,284 C260,318 254,420 260,500 C250,580 232,650 220,702" stroke="{AMBER}" stroke-width="2" fill="none" opacity="0.5"/>')
    # neck
    out.append(f'<path d="M333,232 L333,276 Q350,284 367,276 L367,232 Z" fill="{m}" {outline_attr(2.5)}/>')
    out.append(f'<path d="M360,240 L360,276" stroke="#6E6A7C" stroke-width="6" opacity="0.25"/>')
    # picture-right arm (upper) bent towards the chest
    out.append(limb(doc, "M412,296 C440,320 466,360 474,404", 32, "#A8A3B0"))
    # the book at the chest
    out.append(book(doc, *ZOU_BOOK, angle=-8))
    # forearm and hand holding the book
    out.append(limb(doc, "M474,404 C455,420 425,424 402,416", 28, "#BDB7C0"))
    out.append(f'<ellipse cx="398" cy="408" rx="15" ry="12" fill="{m}" {outline_attr(2.5)}/>')
    for i, fx in enumerate((388, 396, 404)):
        out.append(f'<path d="M{fx},{404} Q{fx - 2},{392 - i} {fx + 3},{388 - i}" stroke="#CFCBD3" stroke-width="6" '
                   f'stroke-linecap="round" fill="none"/>')
        out.append(f'<path d="M{fx},{404} Q{fx - 2},{392 - i} {fx + 3},{388 - i}" stroke="{OUTLINE}" stroke-opacity="0.5" '
                   f'stroke-width="1.2" fill="none" transform="translate(3,0)"/>')
    # raised picture-left arm
    out.append(limb(doc, "M292,298 C262,292 236,262 214,206", 34, "#DCD5D6"))
    out.append(f'<path d="M288,288 C262,282 240,256 222,206" stroke="{AMBER}" stroke-width="2" fill="none" opacity="0.5"/>')
    out.append(f'<path d="M262,262 C250,290 240,318 246,345 C258,330 272,318 286,306 Z" fill="#AAA4B0" {outline_attr(2)}/>')
    # head, hair top and crown
    out.append(f'<path d="M296,176 C292,140 320,128 350,128 C380,128 408,140 404,176 C396,150 304,150 296,176 Z" fill="#C4C0CC" {outline_attr(2.5)}/>')
    out.append(face(doc, 350, 190, 55, m))
    out.append(f'<path d="M298,178 C300,150 322,140 350,140 C378,140 400,150 402,178" stroke="#A8A4B2" stroke-width="7" fill="none" opacity="0.7"/>')
    out.append(crown(doc, 290, 120, 410, 150, ZOU_SETTINGS, 10))
    # lantern held up, then the hand gripping its ring
    out.append(lantern(doc, *ZOU_LANTERN))
    out.append(f'<ellipse cx="200" cy="190" rx="15" ry="13" fill="{m}" {outline_attr(2.5)}/>')
    out.append(f'<path d="M188,186 Q196,176 210,182" stroke="#BDB9C4" stroke-width="4" fill="none"/>')
    return "".join(out)


def plinth(doc, x, y, w, h, door=True):
    stone = lin(doc, "plinth_stone", [(0, "#A9A7B2", 1), (0.5, STONE, 1), (1, "#5E5C6A", 1)], x1=0, y1=0, x2=1, y2=0)
    out = []
    out.append(f'<rect x="{f(x + 5)}" y="{f(y + 25)}" width="{f(w - 10)}" height="{f(h - 55)}" fill="{stone}" {outline_attr(3)}/>')
    out.append(texture(doc, x, y, w, h, seed=51, opacity=0.12, freq="0.7"))
    # recessed panel
    out.append(f'<rect x="{f(x + 30)}" y="{f(y + 45)}" width="{f(w - 60)}" height="{f(h - 100)}" rx="6" fill="none" stroke="#4A4856" stroke-width="3" opacity="0.6"/>')
    out.append(f'<rect x="{f(x + 32)}" y="{f(y + 47)}" width="{f(w - 64)}" height="{f(h - 104)}" rx="6" fill="none" stroke="#D8D6E0" stroke-width="1.5" opacity="0.4"/>')
    cap = lin(doc, "plinth_cap", [(0, "#D2D0DA", 1), (0.6, "#9896A4", 1), (1, "#6A6876", 1)])
    out.append(f'<path d="M{f(x - 12)},{f(y)} L{f(x + w + 12)},{f(y)} L{f(x + w + 6)},{f(y + 16)} L{f(x + w)},{f(y + 28)} '
               f'L{f(x)},{f(y + 28)} L{f(x - 6)},{f(y + 16)} Z" fill="{cap}" {outline_attr(3)}/>')
    out.append(f'<line x1="{f(x - 10)}" y1="{f(y + 2)}" x2="{f(x + w + 10)}" y2="{f(y + 2)}" stroke="#FFFFFF" stroke-width="2" opacity="0.45"/>')
    out.append(f'<path d="M{f(x - 8)},{f(y + h)} L{f(x + w + 8)},{f(y + h)} L{f(x + w + 4)},{f(y + h - 22)} L{f(x + w - 2)},{f(y + h - 32)} '
               f'L{f(x + 2)},{f(y + h - 32)} L{f(x - 4)},{f(y + h - 22)} Z" fill="{cap}" {outline_attr(3)}/>')
    # shade on the right side of the plinth
    sh = lin(doc, "plinth_sh", [(0, "#000", 0), (0.7, "#000", 0), (1, "#0A0814", 0.35)], x1=0, y1=0, x2=1, y2=0)
    out.append(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="{sh}"/>')
    return "".join(out)


def small_arch_door(doc, x, y, w, h, ring_y):
    """Arched oak door with iron hinges and a brass ring (used small on "ZOU")."""
    r = w / 2
    cx = x + r
    d = f"M{f(x)},{f(y + h)} L{f(x)},{f(y + r)} A{f(r)},{f(r)} 0 0 1 {f(x + w)},{f(y + r)} L{f(x + w)},{f(y + h)} Z"
    oak = lin(doc, "oak", [(0, "#8A5A34", 1), (0.5, "#6B4428", 1), (1, "#3E2616", 1)], x1=0, y1=0, x2=1, y2=0)
    s = w / 300
    out = [f'<path d="{d}" fill="#15121A" transform="translate({f(cx)},{f(y + h)}) scale(1.04,1.025) translate({f(-cx)},{f(-y - h)})"/>',
           f'<path d="{d}" fill="#2A2630" {outline_attr(3 * s + 1)}/>',
           f'<path d="{d}" fill="{oak}"/>']
    cid = doc.define(f"clip_door_{int(x)}_{int(y)}", f'<clipPath id="clip_door_{int(x)}_{int(y)}"><path d="{d}"/></clipPath>')
    out.append(grain(doc, x, y, w, h, seed=13, opacity=0.55, freq="0.3 0.012", clip=cid))
    planks = 5
    for i in range(1, planks):
        px = x + i * w / planks
        out.append(f'<line x1="{f(px)}" y1="{f(y)}" x2="{f(px)}" y2="{f(y + h)}" stroke="#24140B" stroke-width="{f(3 * s + 0.6)}" '
                   f'clip-path="{cid}" opacity="0.8"/>')
        out.append(f'<line x1="{f(px + 2.5 * s)}" y1="{f(y)}" x2="{f(px + 2.5 * s)}" y2="{f(y + h)}" stroke="#B07A4A" '
                   f'stroke-width="{f(1.5 * s + 0.3)}" clip-path="{cid}" opacity="0.4"/>')
    iron = lin(doc, "iron_h", [(0, "#5A5A66", 1), (1, "#1E1E26", 1)])
    for hy in (y + h * 0.32, y + h * 0.78):
        out.append(f'<path d="M{f(x - 4 * s)},{f(hy - 12 * s)} L{f(x + w * 0.55)},{f(hy - 9 * s)} '
                   f'C{f(x + w * 0.62)},{f(hy - 9 * s)} {f(x + w * 0.62)},{f(hy + 9 * s)} {f(x + w * 0.55)},{f(hy + 9 * s)} '
                   f'L{f(x - 4 * s)},{f(hy + 12 * s)} Z" fill="{iron}" {outline_attr(2 * s + 0.5)}/>')
        for k in range(3):
            out.append(f'<circle cx="{f(x + w * (0.08 + 0.16 * k))}" cy="{f(hy)}" r="{f(5 * s + 0.5)}" fill="#6A6A76" {outline_attr(1)}/>')
    # brass ring and plate
    rr = 30 * s
    brass = rad(doc, "brass_r", [(0, BRASS_HI, 1), (0.6, BRASS, 1), (1, BRASS_SH, 1)], cx=0.35, cy=0.3, r=0.8)
    out.append(f'<circle cx="{f(cx)}" cy="{f(ring_y - rr * 0.9)}" r="{f(rr * 0.5)}" fill="{brass}" {outline_attr(2 * s + 0.5)}/>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(ring_y)}" r="{f(rr)}" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="{f(12 * s + 1.5)}"/>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(ring_y)}" r="{f(rr)}" fill="none" stroke="{BRASS}" stroke-width="{f(8 * s + 1)}"/>')
    out.append(f'<path d="M{f(cx - rr * 0.9)},{f(ring_y - rr * 0.35)} A{f(rr)},{f(rr)} 0 0 1 {f(cx - rr * 0.1)},{f(ring_y - rr)}" '
               f'fill="none" stroke="{BRASS_HI}" stroke-width="{f(3 * s + 0.5)}"/>')
    # inner shadow at the right edge of the door
    sh = lin(doc, "door_sh", [(0, "#000", 0), (0.75, "#000", 0), (1, "#000", 0.45)], x1=0, y1=0, x2=1, y2=0)
    out.append(f'<path d="{d}" fill="{sh}"/>')
    return "".join(out)


def zou_base(doc):
    out = [wallpaper(doc, 0, 0, 700, 660, light_x=120, light_y=180),
           door_edge(doc, 610, 0, 680),
           wainscot(doc, 640, 860, panel_w=180, offset=40),
           floor(doc, 860, vy=380)]
    # warm pool of light from the hall lamp (upper left)
    out.append(glow(doc, 90, 180, 380, AMBER, 0.16, ident="ambient_ul"))
    # statue shadow cast on the wall to the lower right
    out.append(f'<path d="M300,300 C340,280 420,290 450,340 C480,450 500,600 520,700 L300,700 Z" fill="#0A0510" opacity="0.35" '
               f'filter="{blur(doc, 18)}" transform="translate(40,10)"/>')
    out.append(contact_shadow(doc, 350, 984, 200, 18, 0.5, 12, 10))
    out.append(plinth(doc, 190, 700, 320, 280))
    out.append(small_arch_door(doc, 290, 760, 120, 160, ring_y=850))
    out.append(zou_statue(doc))
    out.append(vignette(doc))
    return "".join(out)


def zou_t2open(doc):
    """t2open_Go[1]: the crown gems lit and a steady flame in the lantern."""
    x, y, w, h = ZOU_LANTERN
    return (glow(doc, 195, 255, 70, AMBER, 0.6)
            + lantern_flame(doc, x, y, w, h)
            + crown(doc, 0, 0, 0, 0, ZOU_SETTINGS, 10, gems=True)
            + gem_rays(doc, ZOU_SETTINGS, 10, 7))


# ------------------------------------------------------------------ ZOUUP


def zouup_base(doc):
    m, ms = marble_defs(doc)
    robe = lin(doc, "robe_up", [(0, "#ECE4DC", 1), (0.3, "#CCC6CC", 1), (0.7, "#96929F", 1), (1, "#625E72", 1)],
               x1=150, y1=0, x2=560, y2=0, user=True)
    out = [wallpaper(doc, 0, 0, 700, 1300, light_x=100, light_y=250, scale=1.6, ident="wpz")]
    out.append(door_edge(doc, 640, 0, 1300))
    out.append(glow(doc, 60, 250, 420, AMBER, 0.18, ident="ambient_ul"))
    # soft blurred shadow of the statue on the wall
    out.append(f'<ellipse cx="450" cy="520" rx="230" ry="360" fill="#0A0510" opacity="0.35" filter="{blur(doc, 30)}"/>')
    # hair behind
    out.append(f'<path d="M232,260 C205,380 215,470 245,540 L455,540 C485,470 495,380 468,260 Z" fill="#B9B5C2" {outline_attr(3)}/>')
    for i in range(5):
        xx = 240 + i * 6
        out.append(f'<path d="M{xx},300 C{xx - 14},380 {xx - 6},450 {xx + 14},530" stroke="#8E8A9A" stroke-width="3" fill="none" opacity="0.5"/>')
        xx = 460 - i * 6
        out.append(f'<path d="M{xx},300 C{xx + 14},380 {xx + 6},450 {xx - 14},530" stroke="#8E8A9A" stroke-width="3" fill="none" opacity="0.5"/>')
    # shoulders and robe
    out.append(f'<path d="M190,560 C230,500 300,485 350,485 C400,485 470,500 510,560 C560,640 580,800 590,1300 L110,1300 '
               f'C120,800 140,640 190,560 Z" fill="{robe}" {outline_attr(3)}/>')
    out.append(texture(doc, 110, 480, 480, 820, seed=33, opacity=0.08, freq="1.0"))
    for d in ("M260,620 C250,720 240,850 230,1000", "M330,600 C325,720 320,850 318,1000",
              "M400,610 C408,720 418,850 425,1000", "M470,640 C490,740 505,860 515,1000",
              "M300,540 C320,560 380,560 400,540"):
        out.append(f'<path d="{d}" stroke="#6E6A7C" stroke-width="6" fill="none" opacity="0.4" stroke-linecap="round"/>')
        out.append(f'<path d="{d}" stroke="#FFFFFF" stroke-width="2" fill="none" opacity="0.3" transform="translate(-6,0)"/>')
    out.append(f'<path d="M510,560 C560,640 580,800 590,1000" stroke="#9FB0E8" stroke-width="4" fill="none" opacity="0.45"/>')
    # neck
    out.append(f'<path d="M305,400 L305,500 Q350,520 395,500 L395,400 Z" fill="{m}" {outline_attr(3)}/>')
    out.append(f'<path d="M380,420 L380,500" stroke="#6E6A7C" stroke-width="14" opacity="0.2"/>')
    # raised arm: from the left shoulder up to the hand gripping the lantern ring
    # right arm bending up to the book
    out.append(limb(doc, "M480,560 C540,600 600,640 640,700", 60, "#A6A1AE"))
    out.append(book(doc, *ZOUUP_BOOK, angle=-6))
    out.append(limb(doc, "M640,700 C610,730 560,740 470,728", 52, "#B8B2BC"))
    out.append(f'<ellipse cx="455" cy="716" rx="32" ry="26" fill="{m}" {outline_attr(3)}/>')
    for i in range(3):
        fx = 436 + i * 16
        out.append(limb(doc, f"M{fx},{720} C{fx - 6},{700 - i * 2} {fx - 2},{688 - i * 3} {fx + 6},{684 - i * 3}", 12, "#D6D2DA"))
    # head with top hair and crown
    out.append(f'<path d="M238,262 C230,180 290,160 350,160 C410,160 470,180 462,262 C440,200 260,200 238,262 Z" fill="#C4C0CC" {outline_attr(3)}/>')
    out.append(face(doc, 350, 300, 120, m))
    out.append(f'<path d="M236,258 C240,205 290,190 350,190 C410,190 460,205 464,258" stroke="#A8A4B2" stroke-width="12" fill="none" opacity="0.7"/>')
    out.append(crown(doc, 230, 130, 470, 200, ZOUUP_SETTINGS, 20))
    # lantern, then the fingers over its ring
    out.append(lantern(doc, *ZOUUP_LANTERN))
    out.append(limb(doc, "M236,560 C262,500 262,440 244,400 C226,366 196,346 160,338", 58, "#D8D1D3"))
    out.append(f'<path d="M210,548 C236,494 236,446 222,414" stroke="#8E8A9A" stroke-width="5" fill="none" opacity="0.5"/>')
    out.append(f'<path d="M260,520 C270,470 268,430 250,398" stroke="#9FB0E8" stroke-width="3" fill="none" opacity="0.4"/>')
    out.append(f'<path d="M214,366 C200,354 182,348 166,346" stroke="{AMBER}" stroke-width="3" fill="none" opacity="0.5"/>')
    # hanging sleeve drape under the forearm
    out.append(f'<path d="M238,420 C222,470 200,520 206,580 C218,560 236,540 252,520 Z" fill="#B0AAB6" {outline_attr(2.5)}/>')
    out.append(f'<ellipse cx="142" cy="335" rx="30" ry="24" fill="{m}" {outline_attr(3)}/>')
    for i in range(3):
        out.append(f'<path d="M{118 + i * 16},{330} Q{124 + i * 16},{316} {136 + i * 16},{318}" stroke="#BDB7C0" stroke-width="11" '
                   f'stroke-linecap="round" fill="none"/>')
        out.append(f'<path d="M{118 + i * 16},{330} Q{124 + i * 16},{316} {136 + i * 16},{318}" stroke="{OUTLINE}" stroke-opacity="0.55" '
                   f'stroke-width="1.5" fill="none" transform="translate(5,3)"/>')
    out.append(vignette(doc))
    return "".join(out)


def zouup_t2open(doc):
    x, y, w, h = ZOUUP_LANTERN
    return (glow(doc, 140, 480, 90, AMBER, 0.55)
            + lantern_flame(doc, x, y, w, h)
            + crown(doc, 0, 0, 0, 0, ZOUUP_SETTINGS, 20, gems=True)
            + gem_rays(doc, ZOUUP_SETTINGS, 20, 16))


def zouup_lantern_flash(doc):
    x, y, w, h = ZOUUP_LANTERN
    return (glow(doc, 140, 480, 160, AMBER, 0.75, ident="flash_amber")
            + glow(doc, 140, 480, 70, "#FFF1C4", 0.8, ident="flash_core")
            + lantern_flame(doc, x, y, w, h, bright=True))


def zouup_book_flash(doc):
    x, y, w, h = ZOUUP_BOOK
    return (glow(doc, 540, 645, 120, "#EEF1FF", 0.75, ident="flash_silver")
            + book(doc, x, y, w, h, angle=-6, emblem_glow=True))


# ------------------------------------------------------------------ KUKIDOOR / KUKIDOOROPEN


def plinth_face(doc):
    """The plinth's stone face seen close up, the little door set straight into its recessed panel."""
    stone = lin(doc, "pf_stone", [(0, "#8E8C98", 1), (0.55, "#6E6C7A", 1), (1, "#44424F", 1)], x1=0, y1=0, x2=1, y2=0.3)
    out = [f'<rect x="0" y="0" width="700" height="900" fill="{stone}"/>']
    # the plinth's smooth marble face with its recessed panel, as "ZOU" shows the plinth (no masonry joints)
    out.append(f'<rect x="70" y="100" width="560" height="690" rx="12" fill="none" stroke="#4A4856" stroke-width="6" opacity="0.6"/>')
    out.append(f'<rect x="74" y="104" width="552" height="682" rx="12" fill="none" stroke="#D8D6E0" stroke-width="3" opacity="0.4"/>')
    out.append(texture(doc, 0, 0, 700, 900, seed=61, opacity=0.08, freq="0.8"))
    # top moulding with the robe's hem above it
    robe = lin(doc, "pf_robe", [(0, "#E8E4E8", 1), (1, "#8E8A9A", 1)], x1=0, y1=0, x2=1, y2=0)
    out.append(f'<path d="M0,0 L700,0 L700,30 C600,44 500,26 350,36 C200,26 100,44 0,30 Z" fill="{robe}" {outline_attr(3)}/>')
    cap = lin(doc, "pf_cap", [(0, "#D2D0DA", 1), (0.6, "#9896A4", 1), (1, "#5A5866", 1)])
    out.append(f'<rect x="0" y="34" width="700" height="30" fill="{cap}" {outline_attr(3)}/>')
    out.append(f'<line x1="0" y1="37" x2="700" y2="37" stroke="#FFFFFF" stroke-width="2" opacity="0.5"/>')
    # base moulding and floor
    out.append(floor(doc, 900, vy=300, ident="pf_fl"))
    out.append(f'<path d="M0,820 L700,820 L700,900 L0,900 Z" fill="{cap}" {outline_attr(3)}/>')
    out.append(f'<line x1="0" y1="824" x2="700" y2="824" stroke="#FFFFFF" stroke-width="2" opacity="0.4"/>')
    out.append(f'<line x1="0" y1="860" x2="700" y2="860" stroke="#3E3C48" stroke-width="3" opacity="0.5"/>')
    out.append(contact_shadow(doc, 350, 905, 420, 14, 0.5, 10, 0))
    # threshold
    out.append(f'<rect x="180" y="716" width="340" height="26" rx="4" fill="#B4B2BE" {outline_attr(3)}/>')
    out.append(f'<line x1="184" y1="719" x2="516" y2="719" stroke="#FFFFFF" stroke-width="2" opacity="0.5"/>')
    out.append(glow(doc, 60, 120, 420, AMBER, 0.14, ident="ambient_ul"))
    return "".join(out)


def kukidoor_base(doc):
    return (plinth_face(doc) + contact_shadow(doc, 360, 722, 150, 8, 0.4, 6, 6)
            + small_arch_door(doc, 200, 260, 300, 460, ring_y=520) + vignette(doc))


CARD_SCALE = 1.2


def card_sketch(doc):
    """The cream card in the niche: a milk bottle pouring white into the glass vessel, moon left, sun right."""
    ink = "#5A3E2B"
    paper = lin(doc, "card_paper", [(0, "#F6EDD2", 1), (1, "#DCCDA6", 1)], x1=0, y1=0, x2=1, y2=1)
    out = [f'<g transform="rotate(-2 350 680)">',
           contact_shadow(doc, 356, 682, 100, 8, 0.6, 5, 4),
           f'<rect x="250" y="420" width="200" height="260" rx="4" fill="{paper}" {outline_attr(2)}/>',
           texture(doc, 250, 420, 200, 260, seed=71, opacity=0.1, freq="1.2"),
           f'<rect x="258" y="428" width="184" height="244" fill="none" stroke="{ink}" stroke-width="1" opacity="0.5"/>',
           '</g>']
    sk = f'stroke="{ink}" stroke-width="1.6" stroke-linecap="round" stroke-linejoin="round"'
    s = 'fill="none" ' + sk
    # the vessel: funnel, channel, bulb, little cups (outline)
    vx = 352
    out.append(f'<path d="M{vx - 22},468 L{vx + 22},468 L{vx + 4},490 L{vx - 4},490 Z" {s}/>')
    out.append(f'<path d="M{vx - 4},490 L{vx - 4},556 M{vx + 4},490 L{vx + 4},556" {s}/>')
    out.append(f'<circle cx="{vx}" cy="566" r="11" {s}/>')
    out.append(f'<path d="M{vx - 14},577 L{vx + 14},577 L{vx + 18},584 L{vx - 18},584 Z" {s}/>')
    for k, yy in enumerate((500, 512, 524, 536, 548)):
        for side in (-1, 1):
            out.append(f'<path d="M{vx + side * 4},{yy} L{vx + side * 12},{yy}" {s}/>')
            out.append(f'<circle cx="{vx + side * 15}" cy="{yy}" r="3" {s}/>')
    # white milk: funnel, channel and bulb drawn white
    out.append(f'<path d="M{vx - 14},474 L{vx + 14},474 L{vx + 3},488 L{vx - 3},488 Z" fill="#FFFFFF" stroke="none"/>')
    out.append(f'<rect x="{vx - 2.5}" y="488" width="5" height="70" fill="#FFFFFF"/>')
    out.append(f'<circle cx="{vx}" cy="566" r="8.5" fill="#FFFFFF"/>')
    out.append(f'<path d="M{vx - 2.5},488 L{vx - 2.5},558 M{vx + 2.5},488 L{vx + 2.5},558" stroke="#C8B894" stroke-width="0.6"/>')
    # the milk bottle tilted over the funnel, pouring
    out.append(f'<g transform="rotate(52 318 450)"><path d="M306,430 L306,444 C298,450 296,458 296,468 L296,488 '
               f'C296,492 300,494 304,494 L332,494 C336,494 340,492 340,488 L340,468 C340,458 338,450 330,444 L330,430 Z" '
               f'fill="#FFFFFF" {sk}/><rect x="304" y="424" width="28" height="7" rx="2" {s}/>'
               f'<path d="M300,470 L336,470" stroke="{ink}" stroke-width="1" opacity="0.6"/></g>')
    out.append(f'<path d="M336,455 C342,458 346,462 349,470" stroke="#FFFFFF" stroke-width="4" fill="none" stroke-linecap="round"/>')
    out.append(f'<path d="M336,455 C342,458 346,462 349,470" stroke="{ink}" stroke-width="0.8" fill="none" opacity="0.5" transform="translate(2.5,0)"/>')
    # crescent moon at the left, sun at the right
    from kits.front import crescent_path, sun_shape
    out.append(f'<path d="{crescent_path(286, 524, 16, 0.55, 200)}" {s}/>')
    sun = sun_shape(420, 524, 9, 7, rays=8, ray_w=4)
    out.append(f'<g {s}>' + "".join(sun) + '</g>')
    # dotted arrow hint: white fills the side cups
    out.append(f'<path d="M300,556 Q330,572 338,560" stroke="{ink}" stroke-width="1" stroke-dasharray="2 3" fill="none" opacity="0.7"/>')
    return "".join(out)


def kukidooropen_base(doc):
    out = [plinth_face(doc)]
    cx, cy, r = 350, 410, 150
    # niche: dark arched hollow with stone inner walls
    niche = f"M210,710 L210,{cy + 5} A140,140 0 0 1 490,{cy + 5} L490,710 Z"
    inner = lin(doc, "niche", [(0, "#0C0A10", 1), (0.6, "#17131C", 1), (1, "#241E28", 1)])
    out.append(f'<path d="M200,720 L200,{cy} A150,150 0 0 1 500,{cy} L500,720 Z" fill="#3A3642" {outline_attr(3)}/>')
    out.append(f'<path d="{niche}" fill="{inner}"/>')
    out.append(f'<path d="M200,720 L210,710 L490,710 L500,720 Z" fill="#2A2630"/>')
    # soft warm light reaching inside from the upper left
    out.append(f'<ellipse cx="320" cy="560" rx="160" ry="200" fill="{AMBER}" opacity="0.07" filter="{blur(doc, 30)}"/>')
    # the card, drawn a fifth larger than its first design so that its sketch and text read in the window
    out.append(f'<g transform="translate(350 680) scale({CARD_SCALE}) translate(-350 -680)">{card_sketch(doc)}</g>')
    # inner shadow along the arch top
    out.append(f'<path d="M210,{cy + 5} A140,140 0 0 1 490,{cy + 5}" stroke="#000" stroke-width="26" fill="none" opacity="0.45" filter="{blur(doc, 8)}"/>')
    # the door swung open to the left, inner side foreshortened (120, 260, 90, 460)
    oak = lin(doc, "oak_in", [(0, "#4A2E1A", 1), (0.6, "#6B4428", 1), (1, "#8A5A34", 1)], x1=0, y1=0, x2=1, y2=0)
    d = "M120,300 C130,262 170,246 210,262 L210,720 L120,700 Z"
    out.append(contact_shadow(doc, 170, 712, 60, 10, 0.5, 8, 4))
    out.append(f'<path d="{d}" fill="{oak}" {outline_attr(3)}/>')
    cid = doc.define("clip_inner_door", f'<clipPath id="clip_inner_door"><path d="{d}"/></clipPath>')
    out.append(grain(doc, 120, 246, 90, 480, seed=17, opacity=0.55, freq="0.35 0.012", clip=cid))
    for px in (142, 165, 188):
        out.append(f'<line x1="{px}" y1="240" x2="{px}" y2="720" stroke="#24140B" stroke-width="2" clip-path="{cid}" opacity="0.8"/>')
    for by in (340, 600):
        out.append(f'<path d="M120,{by + 6} L210,{by - 4} L210,{by + 22} L120,{by + 28} Z" fill="#4E311C" {outline_attr(1.5)}/>')
    out.append(f'<path d="M120,300 C130,262 170,246 210,262" stroke="{AMBER}" stroke-width="2" fill="none" opacity="0.5"/>')
    # ring on the inner side (small, foreshortened)
    out.append(f'<ellipse cx="186" cy="522" rx="7" ry="22" fill="none" stroke="{BRASS}" stroke-width="4" {""}/>')
    out.append(vignette(doc))
    return "".join(out)
