"""A cream wax candle, the house's one candle: on the study's mantel and ledge, the wine table, the lectern, the corner
shelf, beside the portrait's lady, in the ghost cabinet's tier and before the crystal ball, on the graves.

Its frame: the candle standing with the middle of its base at (0, 0), `height` units tall to the top of its wax and
`width` wide; its flame above that, about one and a half times as tall as the candle is wide. `dish`: it stands in a small brass
dish (else straight on what carries it); `lit`: the flame and its halo (`glow_r` units round). The brass sconces and
candlesticks of the hall (objects/sideboard.py) carry their own candles.
"""

from kits.shelf import AMBER, EMBER, MOON_CREAM, Doc, brass_grad, f
from objects import Piece, keep_line


def draw(*, height=90, width=26, lit=True, glow_r=170, dish=True, distance=1.0):
    doc = Doc(100, 100)
    line = 'stroke="#120E12" stroke-opacity="0.8" stroke-width="%s"' % f(keep_line(max(1.2, width * 0.077), distance))
    wax = doc.lin("candlewax", [(0, "#FFF6DC"), (0.5, MOON_CREAM), (1, "#B8A67E")], 0, 0, 1, 0)
    flame = doc.rad("candleflame", [(0, "#FFFFFF"), (0.35, "#FFE7A0"), (0.8, AMBER), (1, EMBER)], cx=0.5, cy=0.75, r=0.7)
    top = -height
    hw = width / 2
    out = [doc.shadow(width * 0.4, 4, width * 1.1, max(3, width * 0.27), 0.5, 6)]
    if dish:
        out.append(f'<ellipse cx="0" cy="0" rx="{f(width * 1.2)}" ry="{f(width * 0.35)}" fill="{brass_grad(doc)}" {line}/>')
    out.append(f'<path d="M{f(-hw)},{f(top + width * 0.15)} Q0,{f(top - width * 0.12)} {f(hw)},{f(top + width * 0.15)} '
               f'L{f(hw)},{f(-width * 0.08)} Q0,{f(width * 0.15)} {f(-hw)},{f(-width * 0.08)} Z" fill="{wax}" {line}/>')
    # a drip down its lit side, the shade of its far side
    out.append(f'<path d="M{f(-hw + width * 0.12)},{f(top + width * 0.23)} q{f(width * 0.12)},{f(width * 0.54)} 0,{f(width * 0.85)} '
               f'q{f(-width * 0.12)},{f(width * 0.23)} {f(width * 0.08)},{f(width * 0.31)}" fill="none" stroke="#FFF8E6" '
               f'stroke-width="{f(width * 0.115)}" stroke-linecap="round" opacity="0.8"/>')
    out.append(f'<path d="M{f(hw - width * 0.15)},{f(top + width * 0.3)} L{f(hw - width * 0.15)},{f(-width * 0.23)}" stroke="#7A6A4A" '
               f'stroke-opacity="0.35" stroke-width="{f(width * 0.15)}"/>')
    out.append(f'<path d="M0,{f(top + width * 0.08)} l0,{f(-width * 0.3)}" stroke="#2A1A10" stroke-width="{f(keep_line(width * 0.077, distance))}"/>')
    if lit:
        fy = top - width * 0.3
        fh, fw = width * 1.6, width * 0.46
        out.append(doc.glow(0, fy - width * 0.4, glow_r, AMBER, 0.55))
        out.append(f'<path d="M0,{f(fy - fh)} C{f(fw)},{f(fy - fh * 0.47)} {f(fw * 0.83)},{f(fy + fh * 0.06)} '
                   f'0,{f(fy + fh * 0.09)} C{f(-fw * 0.83)},{f(fy + fh * 0.06)} {f(-fw)},{f(fy - fh * 0.47)} 0,{f(fy - fh)} Z" '
                   f'fill="{flame}"/>')
    doc.add("".join(out))
    return Piece.of(doc)
