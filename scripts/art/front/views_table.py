"""Views "KAN", "TABEL2", "TABEL", "KUKI": the tea tin, the writing table and the glass vessel."""

import math
import random

from kits.front import (AMBER, BONE, BRASS, BRASS_HI, BRASS_SH, DARK_WALNUT, EMBER, MOON, OUTLINE, PLUM, WALNUT,
                    blur, contact_shadow, crescent_path, f, floor, glow, glow_ellipse, grain, lin, outline_attr,
                    pts, rad, sun_shape, texture, vignette, wainscot, wallpaper)

# ------------------------------------------------------------------ KAN geometry
KAN0_RECT = (180, 270, 340, 100)
KAN1_RECT = (140, 150, 520, 240)
KAN2_RECT = (140, 150, 520, 630)
ITEM4_RECT = (280, 300, 140, 110)
TIN_CX, TIN_RX, LID_CY, LID_RY, BODY_TOP, BODY_BOT = 350, 150, 322, 22, 352, 708
LID_PIVOT = (508, 340)


def doily(doc, cx, cy, rx, ry, seed=1):
    """Scalloped lace doily lying on a surface."""
    n = 28
    p = []
    for i in range(n):
        a0 = 2 * math.pi * i / n
        a1 = 2 * math.pi * (i + 0.5) / n
        a2 = 2 * math.pi * (i + 1) / n
        x0, y0 = cx + rx * math.cos(a0), cy + ry * math.sin(a0)
        xm, ym = cx + rx * 1.08 * math.cos(a1), cy + ry * 1.08 * math.sin(a1)
        x2, y2 = cx + rx * math.cos(a2), cy + ry * math.sin(a2)
        if i == 0:
            p.append(f"M{f(x0)},{f(y0)}")
        p.append(f"Q{f(xm)},{f(ym)} {f(x2)},{f(y2)}")
    d = " ".join(p) + " Z"
    lace = rad(doc, "lace", [(0, "#FFFFFF", 0.95), (0.8, "#EDE6D6", 0.9), (1, "#C8BEA8", 0.9)], cx=0.4, cy=0.35, r=0.8)
    out = [f'<path d="{d}" fill="{lace}" stroke="#8A7E68" stroke-width="1.2" opacity="0.95"/>']
    for k, fr in enumerate((0.82, 0.62, 0.4)):
        m = 20 + k * 6
        for i in range(m):
            a = 2 * math.pi * (i + 0.5 * k) / m
            out.append(f'<ellipse cx="{f(cx + rx * fr * math.cos(a))}" cy="{f(cy + ry * fr * math.sin(a))}" rx="{f(rx * 0.025)}" '
                       f'ry="{f(ry * 0.06)}" fill="#6A5A48" opacity="0.35"/>')
        out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx * (fr - 0.09))}" ry="{f(ry * (fr - 0.09))}" fill="none" '
                   f'stroke="#A89A80" stroke-width="1" opacity="0.6" stroke-dasharray="3 3"/>')
    return "".join(out)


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


# ------------------------------------------------------------------ the glass vessel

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


# ------------------------------------------------------------------ table props


def candle_lamp(doc, x, y, w, h, glow_r=None):
    """A brass candle lamp with a glass chimney, lit."""
    cx = x + w / 2
    s = w / 120
    brass = lin(doc, "cl_brass", [(0, BRASS_HI, 1), (0.45, BRASS, 1), (1, BRASS_SH, 1)], x1=0, y1=0, x2=1, y2=0)
    fy = y + h * 0.38
    out = [glow(doc, cx, fy, glow_r or w * 2.4, AMBER, 0.5, ident="cl_glow"),
           glow(doc, cx, fy, (glow_r or w * 2.4) * 1.8, AMBER, 0.15, ident="cl_glow_wide"),
           contact_shadow(doc, cx, y + h, w * 0.5, 6 * s + 2, 0.5, 6 * s + 1, 6 * s)]
    out.append(f'<path d="M{f(x + w * 0.1)},{f(y + h)} L{f(x + w * 0.9)},{f(y + h)} C{f(x + w * 0.85)},{f(y + h * 0.93)} '
               f'{f(x + w * 0.62)},{f(y + h * 0.9)} {f(x + w * 0.56)},{f(y + h * 0.86)} L{f(x + w * 0.56)},{f(y + h * 0.62)} '
               f'L{f(x + w * 0.44)},{f(y + h * 0.62)} L{f(x + w * 0.44)},{f(y + h * 0.86)} C{f(x + w * 0.38)},{f(y + h * 0.9)} '
               f'{f(x + w * 0.15)},{f(y + h * 0.93)} Z" fill="{brass}" {outline_attr(max(1, 2.5 * s))}/>')
    out.append(f'<ellipse cx="{f(cx)}" cy="{f(y + h * 0.62)}" rx="{f(w * 0.32)}" ry="{f(h * 0.025)}" fill="{brass}" {outline_attr(max(1, 2 * s))}/>')
    out.append(f'<rect x="{f(cx - w * 0.08)}" y="{f(y + h * 0.42)}" width="{f(w * 0.16)}" height="{f(h * 0.2)}" fill="{MOON}" {outline_attr(max(0.8, 1.5 * s))}/>')
    from kits.front import flame
    out.append(flame(doc, cx, y + h * 0.42, w * 0.08, h * 0.12))
    # chimney
    out.append(f'<path d="M{f(x + w * 0.28)},{f(y + h * 0.61)} C{f(x + w * 0.14)},{f(y + h * 0.5)} {f(x + w * 0.2)},{f(y + h * 0.3)} '
               f'{f(x + w * 0.34)},{f(y + h * 0.22)} L{f(x + w * 0.36)},{f(y + h * 0.02)} L{f(x + w * 0.64)},{f(y + h * 0.02)} '
               f'L{f(x + w * 0.66)},{f(y + h * 0.22)} C{f(x + w * 0.8)},{f(y + h * 0.3)} {f(x + w * 0.86)},{f(y + h * 0.5)} '
               f'{f(x + w * 0.72)},{f(y + h * 0.61)} Z" fill="#FFF4D8" fill-opacity="0.12" stroke="#FFFFFF" stroke-opacity="0.45" '
               f'stroke-width="{f(max(0.8, 1.5 * s))}"/>')
    out.append(f'<path d="M{f(x + w * 0.3)},{f(y + h * 0.52)} C{f(x + w * 0.24)},{f(y + h * 0.44)} {f(x + w * 0.28)},{f(y + h * 0.32)} '
               f'{f(x + w * 0.38)},{f(y + h * 0.26)}" stroke="#FFFFFF" stroke-width="{f(max(1, 3 * s))}" fill="none" opacity="0.6" stroke-linecap="round"/>')
    return "".join(out)


def inkwell(doc, x, y, w, h):
    cx = x + w / 2
    s = w / 90
    glass = rad(doc, "ink_glass", [(0, "#4A5A8A", 1), (0.5, "#1A2040", 1), (1, "#05060E", 1)], cx=0.35, cy=0.35, r=0.8)
    brass = lin(doc, "cl_brass", [(0, BRASS_HI, 1), (0.45, BRASS, 1), (1, BRASS_SH, 1)], x1=0, y1=0, x2=1, y2=0)
    out = [contact_shadow(doc, cx, y + h, w * 0.5, 5 * s + 1, 0.5, 4 * s + 1, 4 * s)]
    out.append(f'<path d="M{f(x + w * 0.1)},{f(y + h)} L{f(x + w * 0.9)},{f(y + h)} L{f(x + w * 0.85)},{f(y + h * 0.6)} '
               f'C{f(x + w * 0.8)},{f(y + h * 0.5)} {f(x + w * 0.66)},{f(y + h * 0.48)} {f(x + w * 0.64)},{f(y + h * 0.44)} '
               f'L{f(x + w * 0.36)},{f(y + h * 0.44)} C{f(x + w * 0.34)},{f(y + h * 0.48)} {f(x + w * 0.2)},{f(y + h * 0.5)} '
               f'{f(x + w * 0.15)},{f(y + h * 0.6)} Z" fill="{glass}" {outline_attr(max(1, 2.5 * s))}/>')
    out.append(f'<rect x="{f(x + w * 0.33)}" y="{f(y + h * 0.36)}" width="{f(w * 0.34)}" height="{f(h * 0.09)}" rx="{f(2 * s)}" fill="{brass}" {outline_attr(max(0.8, 2 * s))}/>')
    out.append(f'<path d="M{f(x + w * 0.22)},{f(y + h * 0.65)} L{f(x + w * 0.22)},{f(y + h * 0.9)}" stroke="#FFFFFF" stroke-width="{f(max(1, 3 * s))}" '
               f'opacity="0.4" stroke-linecap="round"/>')
    # quill
    out.append(f'<path d="M{f(cx + w * 0.02)},{f(y + h * 0.4)} C{f(cx + w * 0.2)},{f(y + h * 0.1)} {f(cx + w * 0.45)},{f(y - h * 0.2)} '
               f'{f(cx + w * 0.62)},{f(y - h * 0.42)} C{f(cx + w * 0.5)},{f(y - h * 0.1)} {f(cx + w * 0.35)},{f(y + h * 0.15)} '
               f'{f(cx + w * 0.06)},{f(y + h * 0.42)} Z" fill="{BONE}" {outline_attr(max(0.8, 2 * s))}/>')
    out.append(f'<path d="M{f(cx + w * 0.04)},{f(y + h * 0.41)} C{f(cx + w * 0.25)},{f(y + h * 0.1)} {f(cx + w * 0.42)},{f(y - h * 0.14)} '
               f'{f(cx + w * 0.6)},{f(y - h * 0.4)}" stroke="#8A8070" stroke-width="{f(max(0.6, 1.2 * s))}" fill="none"/>')
    return "".join(out)


def wooden_box_small(doc, x, y, w, h):
    """The small wooden box as seen on "TABEL2": cross recess on top, brass plate with closed shutter."""
    s = w / 200
    wood = lin(doc, "bx_wood", [(0, "#9A6A40", 1), (0.5, "#7A5032", 1), (1, "#4A2C18", 1)], x1=0, y1=0, x2=1, y2=0)
    topw = lin(doc, "bx_top", [(0, "#A87A4C", 1), (1, "#7A5032", 1)])
    ty = y + h * 0.33
    out = [contact_shadow(doc, x + w / 2, y + h, w * 0.55, 10 * s, 0.55, 8 * s, 8 * s),
           f'<path d="M{f(x + w * 0.1)},{f(y)} L{f(x + w * 0.9)},{f(y)} L{f(x + w)},{f(ty)} L{f(x)},{f(ty)} Z" fill="{topw}" {outline_attr(2.5)}/>',
           grain(doc, x, y, w, ty - y, seed=55, opacity=0.4, freq="0.03 0.3"),
           f'<rect x="{f(x)}" y="{f(ty)}" width="{f(w)}" height="{f(y + h - ty)}" rx="4" fill="{wood}" {outline_attr(2.5)}/>',
           grain(doc, x, ty, w, y + h - ty, seed=56, opacity=0.45),
           f'<line x1="{f(x + 2)}" y1="{f(ty + 2)}" x2="{f(x + w - 2)}" y2="{f(ty + 2)}" stroke="{AMBER}" stroke-width="1.5" opacity="0.6"/>']
    # dark cross-shaped recess on the top (long arm towards the front)
    rc = "#1A0E07"
    cx = x + w / 2
    out.append(f'<path d="M{f(cx - 5 * s)},{f(y + 8 * s)} L{f(cx + 5 * s)},{f(y + 8 * s)} L{f(cx + 6 * s)},{f(y + 17 * s)} L{f(cx + 22 * s)},{f(y + 17 * s)} '
               f'L{f(cx + 23 * s)},{f(y + 25 * s)} L{f(cx + 7 * s)},{f(y + 25 * s)} L{f(cx + 9 * s)},{f(y + 44 * s)} L{f(cx - 9 * s)},{f(y + 44 * s)} '
               f'L{f(cx - 7 * s)},{f(y + 25 * s)} L{f(cx - 23 * s)},{f(y + 25 * s)} L{f(cx - 22 * s)},{f(y + 17 * s)} L{f(cx - 6 * s)},{f(y + 17 * s)} Z" '
               f'fill="{rc}" stroke="#C89A6A" stroke-width="1" stroke-opacity="0.5"/>')
    # brass plate with closed shutter
    brass = lin(doc, "cl_brass", [(0, BRASS_HI, 1), (0.45, BRASS, 1), (1, BRASS_SH, 1)], x1=0, y1=0, x2=1, y2=0)
    px, py, pw, ph = x + w * 0.25, ty + (y + h - ty) * 0.18, w * 0.5, (y + h - ty) * 0.64
    out.append(f'<rect x="{f(px)}" y="{f(py)}" width="{f(pw)}" height="{f(ph)}" rx="4" fill="{brass}" {outline_attr(2)}/>')
    for k in range(4):
        yy = py + 8 * s + k * (ph - 16 * s) / 4
        out.append(f'<rect x="{f(px + 8 * s)}" y="{f(yy)}" width="{f(pw - 16 * s)}" height="{f((ph - 16 * s) / 4 - 2)}" fill="{BRASS_SH}" opacity="0.7"/>')
    out.append(f'<path d="M{f(px + pw / 2)},{f(py + ph * 0.3)} L{f(px + pw / 2)},{f(py + ph * 0.75)} M{f(px + pw / 2 - 7 * s)},{f(py + ph * 0.42)} '
               f'L{f(px + pw / 2 + 7 * s)},{f(py + ph * 0.42)}" stroke="#5A4418" stroke-width="2"/>')
    return "".join(out)


def box_cross_open(doc, x, y, w, h):
    """Tama3_Go[3]: the little wooden cross seated in the lid and the shutter slid open (tiny dials)."""
    s = w / 200
    cx = x + w / 2
    ty = y + h * 0.33
    cr = lin(doc, "cross_wood", [(0, "#C8905A", 1), (1, "#7A4A26", 1)])
    out = [f'<path d="M{f(cx - 5 * s)},{f(y + 8 * s)} L{f(cx + 5 * s)},{f(y + 8 * s)} L{f(cx + 6 * s)},{f(y + 17 * s)} L{f(cx + 22 * s)},{f(y + 17 * s)} '
           f'L{f(cx + 23 * s)},{f(y + 25 * s)} L{f(cx + 7 * s)},{f(y + 25 * s)} L{f(cx + 9 * s)},{f(y + 44 * s)} L{f(cx - 9 * s)},{f(y + 44 * s)} '
           f'L{f(cx - 7 * s)},{f(y + 25 * s)} L{f(cx - 23 * s)},{f(y + 25 * s)} L{f(cx - 22 * s)},{f(y + 17 * s)} L{f(cx - 6 * s)},{f(y + 17 * s)} Z" '
           f'fill="{cr}" {outline_attr(1.5)}/>']
    for (dx, dy), col in (((0, 12), "#D6344B"), ((17, 21), "#D6344B"), ((0, 38), "#1A1420"), ((-17, 21), "#1A1420")):
        out.append(f'<circle cx="{f(cx + dx * s)}" cy="{f(y + dy * s)}" r="{f(2.2 * s + 0.4)}" fill="{col}"/>')
    px, py, pw, ph = x + w * 0.25, ty + (y + h - ty) * 0.18, w * 0.5, (y + h - ty) * 0.64
    out.append(f'<rect x="{f(px + 6 * s)}" y="{f(py + 6 * s)}" width="{f(pw - 12 * s)}" height="{f(ph - 12 * s)}" fill="#120A06"/>')
    for k in range(4):
        dx = px + 10 * s + k * (pw - 20 * s) / 4
        out.append(f'<rect x="{f(dx + 1)}" y="{f(py + 10 * s)}" width="{f((pw - 20 * s) / 4 - 2)}" height="{f(ph - 20 * s)}" rx="2" fill="{BONE}" opacity="0.85"/>')
    out.append(f'<rect x="{f(px + 6 * s)}" y="{f(py - 10 * s)}" width="{f(pw - 12 * s)}" height="{f(12 * s)}" fill="{BRASS_SH}" {outline_attr(1.2)}/>')
    return "".join(out)


# ------------------------------------------------------------------ TABEL2

T2_VESSEL = (265, 350, 0.2275)           # cx, top, scale of the tiny vessel (210, 350, 110, 200)
T2_BOX = (430, 450, 200, 150)
TAMA2_2_RECT = (235, 345, 60, 200)
TAMA3_3_RECT = T2_BOX


def round_table(doc, cx, cy, rx, ry, thickness=30, pedestal_to=1300):
    top = rad(doc, "rt_top", [(0, "#8A5E3A", 1), (0.6, WALNUT, 1), (1, "#3B2417", 1)], cx=0.35, cy=0.3, r=0.8)
    edge = lin(doc, "rt_edge", [(0, "#5A3820", 1), (1, "#24140B", 1)])
    ped = lin(doc, "rt_ped", [(0, "#7A5032", 1), (0.4, WALNUT, 1), (1, "#1A0E07", 1)], x1=0, y1=0, x2=1, y2=0)
    out = [f'<path d="M{cx - 50},{cy + ry} L{cx - 40},{pedestal_to} L{cx + 40},{pedestal_to} L{cx + 50},{cy + ry} Z" fill="{ped}" {outline_attr(3)}/>',
           f'<path d="M{cx - rx},{cy} L{cx - rx},{cy + thickness} A{rx},{ry} 0 0 0 {cx + rx},{cy + thickness} L{cx + rx},{cy} Z" fill="{edge}" {outline_attr(3)}/>',
           f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{top}" {outline_attr(3)}/>']
    cid = doc.define(f"clip_rt_{cx}_{cy}", f'<clipPath id="clip_rt_{cx}_{cy}"><ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}"/></clipPath>')
    out.append(grain(doc, cx - rx, cy - ry, 2 * rx, 2 * ry, seed=61, opacity=0.35, freq="0.008 0.06", clip=cid))
    out.append(f'<path d="M{cx - rx + 10},{cy - 8} A{rx - 10},{ry - 8} 0 0 1 {cx + rx * 0.3},{cy - ry + 4}" stroke="{AMBER}" stroke-width="2.5" fill="none" opacity="0.5"/>')
    return "".join(out)


# "TABEL" is the left part of the table top seen closer: its things drawn into "TABEL2" at the view's distance
TABEL_IN_TABEL2 = "translate(265 350) scale(0.455) translate(-350 -160)"
T2_DRAWER_RECT = (410, 440, 240, 230)


def box_drawer_out(doc, x, y, w, h):
    """The box's front drawer pulled out once the four suits are set (as on "CROSSPASSOPEN"), its false bottom showing."""
    s = w / 200
    ty = y + h * 0.33
    wood = lin(doc, "bx_wood", [(0, "#9A6A40", 1), (0.5, "#7A5032", 1), (1, "#4A2C18", 1)], x1=0, y1=0, x2=1, y2=0)
    inner = lin(doc, "dr_inner", [(0, "#3A2414", 1), (1, "#6A4428", 1)])
    by = y + h
    return "".join([
        f'<rect x="{f(x + 10 * s)}" y="{f(by - 34 * s)}" width="{f(w - 20 * s)}" height="{f(30 * s)}" fill="#120A06"/>',
        f'<path d="M{f(x + 10 * s)},{f(by - 30 * s)} L{f(x)},{f(by + 24 * s)} H{f(x + w)} L{f(x + w - 10 * s)},{f(by - 30 * s)} Z" fill="{inner}" {outline_attr(2)}/>',
        f'<rect x="{f(x + 16 * s)}" y="{f(by - 20 * s)}" width="{f(w - 32 * s)}" height="{f(34 * s)}" fill="#8A6A48" opacity="0.6"/>',
        contact_shadow(doc, x + w / 2, by + 56 * s, w * 0.55, 8 * s, 0.5, 6 * s, 6 * s),
        f'<rect x="{f(x - 6 * s)}" y="{f(by + 22 * s)}" width="{f(w + 12 * s)}" height="{f(34 * s)}" rx="3" fill="{wood}" {outline_attr(2.5)}/>',
        f'<path d="M{f(x + w / 2 - 16 * s)},{f(by + 34 * s)} Q{f(x + w / 2)},{f(by + 44 * s)} {f(x + w / 2 + 16 * s)},{f(by + 34 * s)}" stroke="{BRASS}" stroke-width="{f(3 * s)}" fill="none"/>',
    ])


def tabel2_drawer(doc):
    return box_drawer_out(doc, *T2_BOX)


def tabel2_base(doc):
    out = [wallpaper(doc, 0, 0, 700, 430, light_x=150, light_y=330, ident="wpt2"),
           wainscot(doc, 420, 570, panel_w=200, offset=60, ident="wsc2"),
           floor(doc, 570, vy=300, ident="fl2")]
    # chair behind the table, on the right
    chair = lin(doc, "chair", [(0, "#7A5032", 1), (1, "#2E1B10", 1)], x1=0, y1=0, x2=1, y2=0)
    out.append(f'<path d="M560,440 L570,250 C590,236 650,236 670,250 L680,440 Z" fill="{chair}" {outline_attr(3)}/>')
    out.append(f'<path d="M578,430 L585,268 C600,258 640,258 655,268 L662,430 Z" fill="#7B1E3A" {outline_attr(2)}/>')
    out.append(texture(doc, 578, 258, 84, 172, seed=62, opacity=0.15))
    out.append(glow(doc, 155, 400, 300, AMBER, 0.25, ident="t2_warm"))
    out.append(contact_shadow(doc, 350, 1000, 120, 20, 0.5, 14, 8))
    out.append(round_table(doc, 350, 560, 310, 150))
    out.append(doily(doc, 230, 520, 150, 55))
    out.append(candle_lamp(doc, 120, 330, 70, 170, glow_r=150))
    out.append(contact_shadow(doc, 265, 548, 40, 6, 0.45, 4, 4))
    out.append(vessel(doc, *T2_VESSEL))
    out.append(inkwell(doc, 330, 500, 60, 60))
    # the letters, the pencil and the cup of tea of "TABEL", at this distance
    out.append(f'<g transform="{TABEL_IN_TABEL2}">{papers(doc)}{pencil(doc, 470, 700, 180, 24)}{teacup(doc, 170, 860)}</g>')
    out.append(wooden_box_small(doc, *T2_BOX))
    out.append(vignette(doc))
    return "".join(out)


def tabel2_milk(doc):
    return vessel_milk(doc, *T2_VESSEL)


def tabel2_cross(doc):
    return box_cross_open(doc, *T2_BOX)


# ------------------------------------------------------------------ TABEL

T_VESSEL = (350, 160, 0.5)
TAMA2_1_RECT = (280, 150, 140, 430)


def pencil(doc, x, y, w, h):
    body = lin(doc, "pencil", [(0, "#F2C94C", 1), (1, "#B8902A", 1)])
    return (contact_shadow(doc, x + w / 2, y + h + 2, w * 0.5, 5, 0.45, 4, 4)
            + f'<g transform="rotate(-6 {x + w / 2} {y + h / 2})">'
            f'<rect x="{x + 22}" y="{y + 4}" width="{w - 40}" height="{h - 8}" fill="{body}" {outline_attr(2)}/>'
            f'<rect x="{x + w - 22}" y="{y + 4}" width="18" height="{h - 8}" rx="3" fill="#D88A9A" {outline_attr(2)}/>'
            f'<rect x="{x + w - 26}" y="{y + 4}" width="6" height="{h - 8}" fill="{BRASS}"/>'
            f'<polygon points="{pts([(x + 22, y + 4), (x + 22, y + h - 4), (x, y + h / 2)])}" fill="#E8C8A0" {outline_attr(2)}/>'
            f'<polygon points="{pts([(x + 7, y + h / 2 - 4), (x + 7, y + h / 2 + 4), (x, y + h / 2)])}" fill="#2A2A2A"/>'
            f'<line x1="{x + 24}" y1="{y + 7}" x2="{x + w - 26}" y2="{y + 7}" stroke="#FFF2C0" stroke-width="1.5" opacity="0.8"/></g>')


def papers(doc):
    p = lin(doc, "paper", [(0, "#F6EDD2", 1), (1, "#D8C9A2", 1)], x1=0, y1=0, x2=1, y2=1)
    out = []
    for (cx, cy, a) in ((540, 690, 8), (580, 720, -12)):
        out.append(f'<g transform="rotate({a} {cx} {cy})">' + contact_shadow(doc, cx, cy + 50, 90, 8, 0.35, 6, 4)
                   + f'<rect x="{cx - 90}" y="{cy - 60}" width="180" height="120" fill="{p}" {outline_attr(1.5)}/>'
                   + "".join(f'<line x1="{cx - 75}" y1="{cy - 40 + k * 14}" x2="{cx + 60 - (k % 3) * 20}" y2="{cy - 40 + k * 14}" '
                             f'stroke="#7A6A4A" stroke-width="1.2" opacity="0.5"/>' for k in range(7)) + '</g>')
    return "".join(out)


def teacup(doc, cx, cy):
    """A porcelain cup of tea on its saucer, near the front of the table."""
    por = lin(doc, "porcelain", [(0, "#FFFFFF", 1), (0.6, BONE, 1), (1, "#A8A2B0", 1)], x1=0, y1=0, x2=1, y2=0)
    return (contact_shadow(doc, cx, cy + 18, 110, 16, 0.45, 8, 8)
            + f'<ellipse cx="{cx}" cy="{cy}" rx="110" ry="30" fill="{por}" {outline_attr(2.5)}/>'
            + f'<ellipse cx="{cx}" cy="{cy - 4}" rx="70" ry="16" fill="#D8D2DC" opacity="0.8"/>'
            + f'<path d="M{cx + 62},{cy - 60} C{cx + 110},{cy - 62} {cx + 104},{cy - 14} {cx + 56},{cy - 22}" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="14" fill="none"/>'
            + f'<path d="M{cx + 62},{cy - 60} C{cx + 110},{cy - 62} {cx + 104},{cy - 14} {cx + 56},{cy - 22}" stroke="{BONE}" stroke-width="9" fill="none"/>'
            + f'<path d="M{cx - 72},{cy - 80} L{cx + 72},{cy - 80} C{cx + 70},{cy - 20} {cx + 40},{cy - 4} {cx},{cy - 4} C{cx - 40},{cy - 4} {cx - 70},{cy - 20} {cx - 72},{cy - 80} Z" fill="{por}" {outline_attr(2.5)}/>'
            + f'<ellipse cx="{cx}" cy="{cy - 80}" rx="72" ry="16" fill="{por}" {outline_attr(2.5)}/>'
            + f'<ellipse cx="{cx}" cy="{cy - 79}" rx="62" ry="11" fill="#7A3A1A"/>'
            + f'<ellipse cx="{cx - 20}" cy="{cy - 82}" rx="22" ry="3" fill="{AMBER}" opacity="0.5"/>'
            + f'<path d="M{cx - 40},{cy - 60} C{cx - 50},{cy - 40} {cx - 30},{cy - 30} {cx - 10},{cy - 30}" stroke="#7B1E3A" stroke-width="4" fill="none" opacity="0.7"/>'
            + f'<path d="M{cx - 60},{cy - 66} C{cx - 60},{cy - 40} {cx - 50},{cy - 24} {cx - 36},{cy - 16}" stroke="#FFFFFF" stroke-width="4" fill="none" opacity="0.6" stroke-linecap="round"/>'
            + "".join(f'<path d="M{cx - 20 + k * 20},{cy - 100} C{cx - 30 + k * 20},{cy - 120} {cx - 10 + k * 20},{cy - 130} {cx - 20 + k * 20},{cy - 150}" '
                      f'stroke="#FFFFFF" stroke-width="3" fill="none" opacity="0.18" stroke-linecap="round"/>' for k in range(3)))


def tabel_base(doc):
    out = [wallpaper(doc, 0, 0, 700, 470, light_x=100, light_y=300, scale=1.2, ident="wpt"),
           wainscot(doc, 460, 620, panel_w=240, offset=20, ident="wsct")]
    top = rad(doc, "tt_top", [(0, "#8A5E3A", 1), (0.5, WALNUT, 1), (1, "#2E1B10", 1)], cx=0.3, cy=0.2, r=0.9)
    out.append(f'<path d="M-40,1300 L-40,520 C80,420 620,420 740,520 L740,1300 Z" fill="{top}" {outline_attr(3)}/>')
    cid = doc.define("clip_tt", '<clipPath id="clip_tt"><path d="M-40,1300 L-40,520 C80,420 620,420 740,520 L740,1300 Z"/></clipPath>')
    out.append(grain(doc, 0, 420, 700, 880, seed=63, opacity=0.35, freq="0.006 0.05", clip=cid))
    out.append(f'<path d="M-40,520 C80,420 620,420 740,520" stroke="{AMBER}" stroke-width="3" fill="none" opacity="0.45"/>')
    out.append(glow(doc, 100, 330, 420, AMBER, 0.28, ident="t_warm"))
    out.append(doily(doc, 330, 630, 230, 60))
    out.append(papers(doc))
    out.append(candle_lamp(doc, 40, 200, 120, 300, glow_r=230))
    out.append(vessel(doc, *T_VESSEL))
    out.append(inkwell(doc, 490, 480, 90, 120))
    out.append(pencil(doc, 470, 700, 180, 24))
    out.append(teacup(doc, 170, 860))
    out.append(vignette(doc))
    return "".join(out)


def tabel_milk(doc):
    return vessel_milk(doc, *T_VESSEL)


# ------------------------------------------------------------------ KUKI

K_VESSEL = (350, 80, 1.0)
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
    out.append(vessel(doc, *K_VESSEL))
    out.append(vignette(doc))
    return "".join(out)


def kuki_milk(doc):
    return vessel_milk(doc, *K_VESSEL)
