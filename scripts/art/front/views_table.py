"""Views "KAN", "TABEL2", "TABEL", "KUKI": the tea tin, the writing table and the glass vessel."""

import math
import random

from kits.front import (AMBER, BONE, BRASS, BRASS_HI, BRASS_SH, DARK_WALNUT, EMBER, MOON, OUTLINE, PLUM, WALNUT,
                    blur, contact_shadow, crescent_path, f, floor, glow, glow_ellipse, grain, lin, outline_attr,
                    pts, rad, sun_shape, texture, vignette, wainscot, wallpaper)
from objects import place
from objects import vessel, writing_table
from objects.doily import doily

# ------------------------------------------------------------------ KAN geometry
KAN0_RECT = (180, 270, 340, 100)
KAN1_RECT = (140, 150, 520, 240)
KAN2_RECT = (140, 150, 520, 630)
ITEM4_RECT = (280, 300, 140, 110)
TIN_CX, TIN_RX, LID_CY, LID_RY, BODY_TOP, BODY_BOT = 350, 150, 322, 22, 352, 708
LID_PIVOT = (508, 340)


def dresser_top(doc):
    top = lin(doc, "dr_top", [(0, "#4A2C18", 1), (0.4, WALNUT, 1), (1, "#7A5032", 1)])
    front = lin(doc, "dr_front", [(0, "#5A3820", 1), (1, "#2A170C", 1)])
    out = [f'<rect x="0" y="690" width="700" height="170" fill="{top}"/>',
           grain(doc, 0, 690, 700, 170, seed=29, opacity=0.35, freq="0.006 0.08"),
           f'<ellipse cx="620" cy="760" rx="120" ry="40" fill="{AMBER}" opacity="0.12" filter="{blur(doc, 16)}"/>',
           f'<rect x="0" y="858" width="700" height="30" fill="#7A5032" {outline_attr(3)}/>',
           f'<line x1="0" y1="861" x2="700" y2="861" stroke="{AMBER}" stroke-width="2" opacity="0.6"/>',
           f'<rect x="0" y="888" width="700" height="412" fill="{front}"/>',
           grain(doc, 0, 888, 700, 412, seed=30, opacity=0.4),
           f'<rect x="40" y="912" width="620" height="200" rx="8" fill="none" stroke="#1A0E07" stroke-width="4" opacity="0.8"/>',
           f'<rect x="43" y="915" width="614" height="194" rx="7" fill="none" stroke="#B98A5C" stroke-width="1.5" opacity="0.4"/>']
    bp = rad(doc, "brass_r", [(0, BRASS_HI, 1), (0.6, BRASS, 1), (1, BRASS_SH, 1)], cx=0.35, cy=0.3, r=0.8)
    for px in (200, 500):
        out.append(f'<ellipse cx="{px}" cy="975" rx="34" ry="12" fill="{bp}" {outline_attr(2)}/>')
    out.append(f'<rect x="0" y="688" width="700" height="6" fill="#000" opacity="0.35"/>')
    return "".join(out)


def kan_room(doc):
    out = [wallpaper(doc, 0, 0, 700, 700, light_x=640, light_y=200, scale=1.3, ident="wpk"),
           glow(doc, 650, 200, 330, AMBER, 0.45, ident="kan_lamp"),
           glow(doc, 650, 200, 560, AMBER, 0.15, ident="kan_lamp_wide"),
           # the edge of the cat picture frame, upper right
           f'<rect x="590" y="-20" width="140" height="150" rx="6" fill="none" stroke="{BRASS}" stroke-width="16" {""}/>',
           f'<rect x="598" y="-12" width="124" height="134" fill="#1A1420"/>',
           f'<path d="M640,130 C630,90 640,60 660,50 L670,30 L680,52 C700,60 712,90 706,130 Z" fill="#0A080C"/>',
           f'<rect x="590" y="-20" width="140" height="150" rx="6" fill="none" {outline_attr(3)}/>',
           dresser_top(doc),
           doily(doc, 350, 736, 250, 48)]
    return "".join(out)


def tin_body(doc, opening=False):
    green = lin(doc, "tin_green", [(0, "#3F7A4E", 1), (0.25, "#2B5A39", 1), (0.7, "#17331F", 1), (1, "#0B1A10", 1)],
                x1=TIN_CX - TIN_RX, y1=0, x2=TIN_CX + TIN_RX, y2=0, user=True)
    gold = lin(doc, "tin_gold", [(0, BRASS_HI, 1), (0.3, BRASS, 1), (0.8, BRASS_SH, 1), (1, "#5A4418", 1)],
               x1=TIN_CX - TIN_RX, y1=0, x2=TIN_CX + TIN_RX, y2=0, user=True)
    x0, x1 = TIN_CX - TIN_RX, TIN_CX + TIN_RX
    ry = 20

    def band(ya, yb, fill):
        return (f'<path d="M{x0},{ya} A{TIN_RX},{ry} 0 0 0 {x1},{ya} L{x1},{yb} A{TIN_RX},{ry} 0 0 1 {x0},{yb} Z" '
                f'fill="{fill}" {outline_attr(2)}/>')
    out = [contact_shadow(doc, TIN_CX, BODY_BOT + 14, TIN_RX + 20, 22, 0.55, 12, 12)]
    out.append(f'<path d="M{x0},{BODY_TOP} L{x0},{BODY_BOT} A{TIN_RX},{ry} 0 0 0 {x1},{BODY_BOT} L{x1},{BODY_TOP} Z" '
               f'fill="{green}" {outline_attr(3)}/>')
    out.append(texture(doc, x0, BODY_TOP, 2 * TIN_RX, BODY_BOT - BODY_TOP + 20, seed=43, opacity=0.08, freq="1.2"))
    out.append(band(BODY_TOP + 8, BODY_TOP + 30, gold))
    out.append(band(BODY_BOT - 32, BODY_BOT - 10, gold))
    # embossed vine pattern on the bands
    for yb in (BODY_TOP + 19, BODY_BOT - 21):
        for k in range(9):
            xx = x0 + 18 + k * 33
            yy = yb + ry * math.sqrt(max(0, 1 - ((xx - TIN_CX) / TIN_RX) ** 2))
            out.append(f'<circle cx="{f(xx)}" cy="{f(yy)}" r="3.5" fill="none" stroke="#5A4418" stroke-width="1.2" opacity="0.7"/>')
    # label (250, 470, 200, 120) with a teacup
    lab = lin(doc, "tin_label", [(0, "#F6EDD2", 1), (0.7, "#E4D6B0", 1), (1, "#A89A78", 1)], x1=0, y1=0, x2=1, y2=0)
    out.append(f'<rect x="250" y="470" width="200" height="120" rx="8" fill="{lab}" {outline_attr(2)}/>')
    out.append(f'<rect x="257" y="477" width="186" height="106" rx="5" fill="none" stroke="#2B4A2E" stroke-width="2"/>')
    sk = 'stroke="#2B4A2E" stroke-width="2" stroke-linecap="round"'
    ink = 'fill="none" ' + sk
    out.append(f'<path d="M330,486 L370,486 C370,502 361,511 350,511 C339,511 330,502 330,486 Z" fill="#FFFFFF" {sk}/>')
    out.append(f'<path d="M370,490 C381,490 381,503 368,503" {ink}/>')
    out.append(f'<path d="M320,514 C332,519 368,519 380,514" {ink}/>')
    out.append(f'<path d="M344,481 C340,477 347,473 343,468 M357,481 C353,477 360,473 356,468" {ink} opacity="0.6"/>')
    # highlights: warm lamp on the right edge (lamp is upper right), cream on the left
    out.append(f'<path d="M{x1 - 6},{BODY_TOP + 34} L{x1 - 6},{BODY_BOT - 36}" stroke="{AMBER}" stroke-width="3" opacity="0.5"/>')
    out.append(f'<path d="M{x0 + 22},{BODY_TOP + 34} L{x0 + 22},{BODY_BOT - 36}" stroke="#CFE8D4" stroke-width="5" opacity="0.25"/>')
    if opening:
        inner = lin(doc, "tin_inner", [(0, "#050805", 1), (1, "#1A2A1C", 1)])
        out.append(f'<ellipse cx="{TIN_CX}" cy="{BODY_TOP}" rx="{TIN_RX}" ry="{ry}" fill="{gold}" {outline_attr(2.5)}/>')
        out.append(f'<ellipse cx="{TIN_CX}" cy="{BODY_TOP + 1}" rx="{TIN_RX - 7}" ry="{ry - 4}" fill="{inner}"/>')
        out.append(f'<path d="M{x0 + 8},{BODY_TOP} A{TIN_RX - 8},{ry - 4} 0 0 1 {x1 - 8},{BODY_TOP}" stroke="{BRASS_HI}" '
                   f'stroke-width="2" fill="none" opacity="0.8"/>')
        out.append(f'<path d="M{x0 + 20},{BODY_TOP + 6} A{TIN_RX - 20},{ry - 8} 0 0 0 {x1 - 20},{BODY_TOP + 6}" stroke="#3A5A3E" '
                   f'stroke-width="2" fill="none" opacity="0.6"/>')
    return "".join(out)


def tin_lid(doc, dy=0):
    gold = lin(doc, "tin_gold", [(0, BRASS_HI, 1), (0.3, BRASS, 1), (0.8, BRASS_SH, 1), (1, "#5A4418", 1)],
               x1=TIN_CX - TIN_RX, y1=0, x2=TIN_CX + TIN_RX, y2=0, user=True)
    top = rad(doc, "lid_top", [(0, "#4C8A5C", 1), (0.6, "#2B5A39", 1), (1, "#15301E", 1)], cx=0.6, cy=0.3, r=0.8)
    rx = TIN_RX + 10
    x0, x1 = TIN_CX - rx, TIN_CX + rx
    cy = LID_CY + dy
    out = [f'<path d="M{x0},{cy} L{x0},{cy + 16} A{rx},{LID_RY} 0 0 0 {x1},{cy + 16} L{x1},{cy} Z" fill="{gold}" {outline_attr(2.5)}/>',
           f'<ellipse cx="{TIN_CX}" cy="{cy}" rx="{rx}" ry="{LID_RY}" fill="{top}" {outline_attr(2.5)}/>',
           f'<ellipse cx="{TIN_CX}" cy="{cy}" rx="{rx - 16}" ry="{LID_RY - 5}" fill="none" stroke="{BRASS}" stroke-width="2" opacity="0.8"/>',
           # the narrow pry slot (320, 320, 60, 12)
           f'<rect x="320" y="{320 + dy}" width="60" height="12" rx="5" fill="#050805" stroke="{BRASS_SH}" stroke-width="1.5"/>',
           f'<line x1="323" y1="{331 + dy}" x2="377" y2="{331 + dy}" stroke="{BRASS_HI}" stroke-width="1" opacity="0.7"/>',
           f'<path d="M{x1 - 40},{cy - 14} A{rx - 10},{LID_RY - 4} 0 0 0 {x1 - 6},{cy}" stroke="{AMBER}" stroke-width="2.5" fill="none" opacity="0.7"/>']
    return "".join(out)


def moon_coin_standing(doc, dy=0):
    cu = rad(doc, "coin_moon", [(0, "#F2B58A", 1), (0.5, "#B8673A", 1), (1, "#6A3418", 1)], cx=0.35, cy=0.3, r=0.85)
    cid = doc.define(f"clip_coin_{dy}", f'<clipPath id="clip_coin_{dy}"><rect x="300" y="{250 + dy}" width="100" height="{76}"/></clipPath>')
    return (f'<g clip-path="{cid}"><circle cx="350" cy="{306 + dy}" r="20" fill="{cu}" stroke="#5A2A12" stroke-width="2"/>'
            f'<path d="{crescent_path(348, 304 + dy, 11, 0.55, 200)}" fill="#5A2A12" opacity="0.7"/>'
            f'<path d="M336,{298 + dy} A16,16 0 0 1 348,{288 + dy}" stroke="#FFFFFF" stroke-width="2" fill="none" opacity="0.7"/></g>')


def kan_scene(doc, state="closed"):
    out = [kan_room(doc)]
    if state == "open":
        out.append(tin_body(doc, opening=True))
        # the lid leaning against the tin's right side
        out.append(contact_shadow(doc, 575, 728, 70, 12, 0.5, 8, 6))
        out.append(f'<g transform="rotate(-72 572 565)">' + lid_disc(doc, 572, 565) + '</g>')
    elif state == "tilted":
        out.append(tin_body(doc, opening=True))
        px, py = LID_PIVOT
        out.append(f'<g transform="rotate(20 {px} {py})">' + tin_lid(doc) + moon_coin_standing(doc) + '</g>')
    else:
        out.append(tin_body(doc))
        out.append(tin_lid(doc))
    out.append(vignette(doc))
    return "".join(out)


def lid_disc(doc, cx, cy):
    """The lid seen from the side while it stands leaning: a flattened disc with its gold rim."""
    gold = lin(doc, "lid_rim_g", [(0, BRASS_HI, 1), (0.5, BRASS, 1), (1, BRASS_SH, 1)])
    top = rad(doc, "lid_top", [(0, "#4C8A5C", 1), (0.6, "#2B5A39", 1), (1, "#15301E", 1)], cx=0.6, cy=0.3, r=0.8)
    rx, ry = 160, 46
    return (f'<ellipse cx="{cx}" cy="{cy + 8}" rx="{rx}" ry="{ry}" fill="{gold}" {outline_attr(2.5)}/>'
            f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{top}" {outline_attr(2.5)}/>'
            f'<ellipse cx="{cx}" cy="{cy}" rx="{rx - 16}" ry="{ry - 9}" fill="none" stroke="{BRASS}" stroke-width="2" opacity="0.8"/>'
            f'<rect x="{cx - 30}" y="{cy - 6}" width="60" height="12" rx="5" fill="#050805" stroke="{BRASS_SH}" stroke-width="1.5"/>'
            f'<path d="M{cx - rx + 20},{cy - 20} A{rx - 10},{ry - 8} 0 0 1 {cx},{cy - ry + 4}" stroke="{AMBER}" stroke-width="2.5" fill="none" opacity="0.6"/>')


def kan_base(doc):
    return kan_scene(doc, "closed")


def kan0(doc):
    """kan[0]: the lid raised 4 units with a dark gap, the moon coin standing in the slot."""
    x0, x1 = TIN_CX - TIN_RX - 10, TIN_CX + TIN_RX + 10
    gap = (f'<path d="M{x0},{LID_CY + 12} A{TIN_RX + 10},{LID_RY} 0 0 0 {x1},{LID_CY + 12} L{x1},{LID_CY + 17} '
           f'A{TIN_RX + 10},{LID_RY} 0 0 1 {x0},{LID_CY + 17} Z" fill="#050805"/>')
    return gap + tin_lid(doc, dy=-4) + moon_coin_standing(doc, dy=-4)


def kan1(doc):
    return kan_scene(doc, "tilted")


def kan2(doc):
    return kan_scene(doc, "open")


def item4_note(doc):
    """A folded cream note sticking out of the open tin (its lower edge hidden behind the front rim)."""
    paper = lin(doc, "note_paper", [(0, "#FBF4DE", 1), (1, "#D8C9A2", 1)], x1=0, y1=0, x2=1, y2=0)
    cid = doc.define("clip_note", f'<clipPath id="clip_note"><path d="M270,290 L430,290 L430,360 A150,20 0 0 1 270,360 Z"/></clipPath>')
    return (f'<g clip-path="{cid}"><g transform="rotate(-8 350 360)">'
            f'<path d="M300,304 L392,298 L404,400 L296,404 Z" fill="{paper}" {outline_attr(2)}/>'
            f'<path d="M348,300 L352,402" stroke="#A8966C" stroke-width="1.5"/>'
            f'<path d="M300,304 L392,298 L382,316 L304,320 Z" fill="#FFFFFF" opacity="0.45"/>'
            f'<path d="M312,330 L340,328 M312,342 L336,341 M360,326 L388,324 M360,338 L384,337" stroke="#8A7A5A" stroke-width="1.5" opacity="0.7"/>'
            f'</g></g>'
            + glow(doc, 350, 340, 70, MOON, 0.25, ident="note_glow"))


# ------------------------------------------------------------------ TABEL2

# the writing table seen whole: its frame ("TABEL") placed at this view's distance
TABLE_IN_TABEL2 = (105.75, 277.2, 0.455)
TAMA2_2_RECT = (235, 345, 60, 200)
TAMA3_3_RECT = (410, 415, 240, 200)
T2_DRAWER_RECT = (400, 415, 260, 265)
TABLE_FLOOR = 2100                        # where its feet stand, below the close views' bottom edge


def placed(doc, piece, x, y, scale, prefix):
    defs, body = place(piece, x, y, scale, prefix)
    doc.define(prefix + "defs", defs)
    return body


def tabel2_scene(doc, milk=False, cross=False, drawer=False):
    out = [wallpaper(doc, 0, 0, 700, 430, light_x=150, light_y=330, ident="wpt2"),
           wainscot(doc, 420, 570, panel_w=200, offset=60, ident="wsc2"),
           floor(doc, 570, vy=300, ident="fl2")]
    # chair behind the table, on the right
    chair = lin(doc, "chair", [(0, "#7A5032", 1), (1, "#2E1B10", 1)], x1=0, y1=0, x2=1, y2=0)
    out.append(f'<path d="M560,440 L570,250 C590,236 650,236 670,250 L680,440 Z" fill="{chair}" {outline_attr(3)}/>')
    out.append(f'<path d="M578,430 L585,268 C600,258 640,258 655,268 L662,430 Z" fill="#7B1E3A" {outline_attr(2)}/>')
    out.append(texture(doc, 578, 258, 84, 172, seed=62, opacity=0.15))
    out.append(glow(doc, 155, 400, 300, AMBER, 0.25, ident="t2_warm"))
    x, y, s = TABLE_IN_TABEL2
    table = writing_table.draw(milk=milk, cross=cross, drawer=drawer, distance=s, floor_y=TABLE_FLOOR)
    out.append(placed(doc, table, x, y, s, "wt_"))
    out.append(vignette(doc))
    return "".join(out)


def tabel2_base(doc):
    return tabel2_scene(doc)


def tabel2_milk(doc):
    return tabel2_scene(doc, milk=True)


def tabel2_cross(doc):
    return tabel2_scene(doc, cross=True)


def tabel2_drawer(doc):
    return tabel2_scene(doc, cross=True, drawer=True)


# ------------------------------------------------------------------ TABEL

TAMA2_1_RECT = (280, 150, 140, 430)


def tabel_scene(doc, milk=False):
    out = [wallpaper(doc, 0, 0, 700, 470, light_x=100, light_y=300, scale=1.2, ident="wpt"),
           wainscot(doc, 460, 620, panel_w=240, offset=20, ident="wsct"),
           floor(doc, 620, vy=300, ident="flt")]
    out.append(glow(doc, 100, 330, 420, AMBER, 0.28, ident="t_warm"))
    table = writing_table.draw(milk=milk, floor_y=TABLE_FLOOR)
    out.append(placed(doc, table, 0, 0, 1.0, "wt_"))
    out.append(vignette(doc))
    return "".join(out)


def tabel_base(doc):
    return tabel_scene(doc)


def tabel_milk(doc):
    return tabel_scene(doc, milk=True)


# ------------------------------------------------------------------ KUKI

TAMA2_0_RECT = (200, 70, 300, 840)


def kuki_base(doc):
    out = [wallpaper(doc, 0, 0, 700, 900, light_x=-40, light_y=500, scale=1.8, ident="wpku")]
    out.append(f'<rect x="0" y="0" width="700" height="900" fill="#120814" opacity="0.35"/>')
    out.append(glow(doc, -20, 520, 520, AMBER, 0.35, ident="ku_warm"))
    top = lin(doc, "ku_top", [(0, "#4A2C18", 1), (0.3, WALNUT, 1), (1, "#3B2417", 1)])
    out.append(f'<rect x="0" y="880" width="700" height="420" fill="{top}"/>')
    out.append(grain(doc, 0, 880, 700, 420, seed=64, opacity=0.35, freq="0.006 0.06"))
    out.append(f'<line x1="0" y1="882" x2="700" y2="882" stroke="{AMBER}" stroke-width="2" opacity="0.4"/>')
    out.append(doily(doc, 350, 950, 330, 50))
    # a dark backdrop behind the glass so its faint outlines read
    out.append(f'<ellipse cx="350" cy="480" rx="220" ry="420" fill="#0A0610" opacity="0.35" filter="{blur(doc, 40)}"/>')
    out.append(kuki_vessel(doc))
    out.append(vignette(doc))
    return "".join(out)


def kuki_vessel(doc, milk=False):
    return placed(doc, vessel.draw(milk=milk), 0, 0, 1.0, "vs_")


def kuki_milk(doc):
    """The milk poured in: the vessel repainted filled over the close-up (its glass lets the backdrop through)."""
    return kuki_vessel(doc, milk=True)
