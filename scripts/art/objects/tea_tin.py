"""The green tea tin on the dresser: gold bands, a cream label with a teacup (the view lays its word "TEA" over it),
a lid with a narrow slot. The lid is shut, raised a little with the moon coin standing in the slot, tilted up with
the coin, or off and leaning against the tin; the label stays on the tin in every state.

Its frame is its close-up "KAN" (tin 200..500 wide, lid at y 322, foot at y 708).
"""

import math

from kits.front import (AMBER, BRASS, BRASS_HI, BRASS_SH, Doc, contact_shadow, f, lin, outline_attr,
                        rad, texture)
from objects import Piece, place
import objects.coins as coins

TIN_CX, TIN_RX, LID_CY, LID_RY, BODY_TOP, BODY_BOT = 350, 150, 322, 22, 352, 708
LID_PIVOT = (508, 340)
FOOT = 728                             # where it stands
LABEL = (250, 470, 200, 120)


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


COIN = 20 / (coins.R * coins.CLOSE)   # the moon coin standing in the lid's slot, 40 across


def moon_coin_standing(doc, dy=0):
    """The moon coin standing in the slot of the lid, its lower half hidden in it."""
    cid = doc.define(f"clip_coin_{dy}", f'<clipPath id="clip_coin_{dy}"><rect x="300" y="{250 + dy}" width="100" height="{76}"/></clipPath>')
    defs, body = place(coins.draw("moon", distance=COIN), 350, 306 + dy, COIN, prefix=f"coin{dy}_".replace("-", "m"))
    doc.define(f"coin_{dy}", defs)
    return f'<g clip-path="{cid}">{body}</g>'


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


def draw(*, lid="shut", distance=1.0):
    """The tin in the frame of "KAN" with its lid "shut", "raised" (the coin in the slot), "tilted" or "off"."""
    doc = Doc(700, 1300)
    if lid == "shut":
        out = [tin_body(doc), tin_lid(doc)]
    elif lid == "raised":
        x0, x1 = TIN_CX - TIN_RX - 10, TIN_CX + TIN_RX + 10
        gap = (f'<path d="M{x0},{LID_CY + 12} A{TIN_RX + 10},{LID_RY} 0 0 0 {x1},{LID_CY + 12} L{x1},{LID_CY + 17} '
               f'A{TIN_RX + 10},{LID_RY} 0 0 1 {x0},{LID_CY + 17} Z" fill="#050805"/>')
        out = [tin_body(doc), gap, tin_lid(doc, dy=-4), moon_coin_standing(doc, dy=-4)]
    elif lid == "tilted":
        px, py = LID_PIVOT
        out = [tin_body(doc, opening=True),
               f'<g transform="rotate(20 {px} {py})">' + tin_lid(doc) + moon_coin_standing(doc) + '</g>']
    elif lid == "off":
        # the lid leaning against the tin's right side
        out = [tin_body(doc, opening=True), contact_shadow(doc, 575, 728, 70, 12, 0.5, 8, 6),
               f'<g transform="rotate(-72 572 565)">' + lid_disc(doc, 572, 565) + '</g>']
    else:
        raise ValueError(lid)
    return Piece("".join(doc.defs.values()), "".join(out), (700, 1300))
