"""The balloon safe of the alcove: an iron wall safe whose four dials open it, tied with the four balloons' strings.

Drawn in the frame of its close-up ("HUSENPASS", the door at DOOR); the alcove ("HUSENUP", and so the west wall)
places the same drawing smaller. `draw(opened=...)` is the safe shut (its face: ring, enamel dots, dial window,
lever) or standing open (the velvet inside, the door swung out on its right hinge); `dials_close()` is the dial
plate seen close ("HUSENPASSUP"), where the game shows the live dials.
"""

from kits.alcove import (AMBER, BRASS_HI, BRASS_SH, MOON, OUT_STROKE, WINE, Doc, brass_grad, contact_shadow,
                         f, light_pool, rivet, rounded_rect, shade)
from objects import Piece, far, keep_line, place
import objects.coins as coins
from objects.balloons import COLOURS

DOOR = (70, 250, 560, 560)
DOT_X = [170, 290, 410, 530]
RING = (350, 318)          # where the strings are tied on the shut door
RING_OPEN = (664, 300)     # ... and on the free edge of the door swung open
DIGITS = "0000"            # what the dials read until the game turns them (the dial pictures start at 0)


def col_of(k):
    return COLOURS[k]


def safe_door(doc, x, y, w, h, rivet_step=40, distance=1.0):
    """Riveted iron door face with bevels and an inner panel."""
    out = [f'<rect {rounded_rect(x - 14, y - 14, w + 28, h + 28, 16)} fill="#120E14"/>',
           f'<rect x="{x - 20}" y="{y - 20}" width="{w + 40}" height="{h + 40}" rx="20" fill="none" stroke="#000" '
           f'stroke-width="16" opacity="0.35" filter="{doc.blur(8)}"/>']
    door = doc.lin([(0, "#62616F"), (0.4, "#41404D"), (1, "#1E1D26")], 0, 0, 1, 1)
    out.append(f'<rect {rounded_rect(x, y, w, h, 16)} fill="{door}" {OUT_STROKE} '
               f'stroke-width="{f(keep_line(3, distance))}"/>')
    # brushed streaks (too faint to see from across the room)
    for i in range(0 if far(distance) else 14):
        yy = y + 20 + i * (h - 40) / 13
        out.append(f'<path d="M{x + 12},{f(yy)} L{x + w - 12},{f(yy + 3)}" stroke="#FFFFFF" stroke-width="1" '
                   f'opacity="0.035"/>')
    out.append(f'<path d="M{x + 6},{y + h - 16} L{x + 6},{y + 16} Q{x + 6},{y + 6} {x + 16},{y + 6} L{x + w - 16},{y + 6}" '
               f'fill="none" stroke="{MOON}" stroke-opacity="0.35" stroke-width="3"/>')
    out.append(f'<path d="M{x + w - 6},{y + 16} L{x + w - 6},{y + h - 16} Q{x + w - 6},{y + h - 6} {x + w - 16},'
               f'{y + h - 6} L{x + 16},{y + h - 6}" fill="none" stroke="#000" stroke-opacity="0.55" stroke-width="4"/>')
    out.append(f'<rect {rounded_rect(x + 34, y + 34, w - 68, h - 68, 10)} fill="none" stroke="#15141B" '
               f'stroke-width="4" opacity="0.8"/>')
    out.append(f'<rect {rounded_rect(x + 37, y + 37, w - 68, h - 68, 10)} fill="none" stroke="{MOON}" '
               f'stroke-width="1.5" opacity="0.14"/>')
    n = int((w - 36) // rivet_step)
    for i in range(n + 1):
        rx = x + 18 + i * (w - 36) / n
        out.append(rivet(doc, rx, y + 18, 6))
        out.append(rivet(doc, rx, y + h - 18, 6))
    m = int((h - 36) // rivet_step)
    for j in range(1, m):
        ry = y + 18 + j * (h - 36) / m
        out.append(rivet(doc, x + 18, ry, 6))
        out.append(rivet(doc, x + w - 18, ry, 6))
    doc.add("".join(out))


def enamel_dot(doc, cx, cy, r, col):
    g = doc.rad([(0, shade(col, 1.55)), (0.45, col), (1, shade(col, 0.55))], 0.35, 0.35, 0.7)
    return (f'<circle cx="{f(cx + 2)}" cy="{f(cy + 3)}" r="{f(r + 5)}" fill="#000" opacity="0.4" '
            f'filter="{doc.blur(2)}"/>'
            f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r + 5)}" fill="{brass_grad(doc)}" {OUT_STROKE} '
            f'stroke-width="2"/>'
            f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{g}"/>'
            f'<ellipse cx="{f(cx - r * .35)}" cy="{f(cy - r * .4)}" rx="{f(r * .3)}" ry="{f(r * .2)}" fill="#FFF" '
            f'opacity="0.75"/>')


def string_ring(doc, cx, cy, r=16):
    return (f'<rect {rounded_rect(cx - r * 1.6, cy - r * 2.4, r * 3.2, r * 1.5, 5)} fill="{brass_grad(doc)}" '
            f'{OUT_STROKE} stroke-width="2"/>'
            f'<circle cx="{cx + 2}" cy="{cy + 3}" r="{r}" fill="none" stroke="#000" stroke-width="8" opacity="0.35" '
            f'filter="{doc.blur(2)}"/>'
            f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="none" stroke="{BRASS_SH}" stroke-width="8"/>'
            f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="none" stroke="{BRASS_HI}" stroke-width="3" '
            f'stroke-dasharray="{r * 1.3} {r * 6}" stroke-dashoffset="{r * 3.2}"/>')


def lever(doc, cx, cy, s=1.0):
    g = brass_grad(doc)
    return (f'<circle cx="{f(cx + 3)}" cy="{f(cy + 5)}" r="{f(34 * s)}" fill="#000" opacity="0.4" '
            f'filter="{doc.blur(4)}"/>'
            f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(34 * s)}" fill="{g}" {OUT_STROKE} stroke-width="3"/>'
            f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(24 * s)}" fill="none" stroke="{BRASS_SH}" stroke-width="2"/>'
            f'<rect {rounded_rect(cx - 6 * s, cy - 11 * s, 150 * s, 22 * s, 11 * s)} fill="{g}" {OUT_STROKE} '
            f'stroke-width="2.5"/>'
            f'<path d="M{f(cx + 10 * s)},{f(cy - 6 * s)} L{f(cx + 138 * s)},{f(cy - 6 * s)}" stroke="{BRASS_HI}" '
            f'stroke-width="2.5" stroke-linecap="round"/>'
            f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(9 * s)}" fill="{BRASS_SH}" {OUT_STROKE} stroke-width="1.5"/>'
            f'<path d="M{f(cx - 26 * s)},{f(cy - 14 * s)} A{f(30 * s)},{f(30 * s)} 0 0 1 {f(cx - 4 * s)},'
            f'{f(cy - 30 * s)}" stroke="#FFF6D8" stroke-width="3" fill="none" opacity="0.7"/>')


def drum_rect(k):
    """The ivory drum of dial k in the dial window (what shows its digit)."""
    return (DOT_X[k] - 46, 436, 92, 168)


def _drum(d, k, digit):
    x, y, w, h = drum_rect(k)
    iv = d.lin([(0, "#6F685C"), (0.5, "#EFE6D1"), (1, "#6F685C")])
    d.add(f'<rect {rounded_rect(x, y, w, h, 10)} fill="{iv}"/>')
    if digit is not None:
        d.add(f'<text x="{x + w // 2}" y="560" font-family="serif" font-weight="bold" font-size="96" '
              f'text-anchor="middle" fill="#2A2018">{digit}</text>')


def _glass(d):
    glass = d.lin([(0, "#FFFFFF", 0.16), (0.4, "#FFFFFF", 0.03), (1, "#FFFFFF", 0)], 0, 0, 1, 1)
    d.add(f'<rect {rounded_rect(118, 428, 464, 184, 8)} fill="{glass}"/>')


def dial(k, digit, distance=1.0):
    """Dial k of the shut door turned to `digit`, as drawn in the dial window: what a view lays over drum_rect(k)
    while the dial reads that digit."""
    d = Doc(700, 1300, seed=202)
    x, y, w, h = drum_rect(k)
    d.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="#0C0A0E"/>')
    _drum(d, k, digit)
    _glass(d)
    return Piece.of(d)


def _shut(d, digits, distance):
    x, y, w, h = DOOR
    safe_door(d, x, y, w, h, distance=distance)
    d.add(string_ring(d, *RING))
    # enamel dots
    for k in range(4):
        d.add(enamel_dot(d, DOT_X[k], 390, 13, col_of(k)))
    # dial window with its four dials, reading as the dial close-up does
    d.add(f'<rect {rounded_rect(104, 414, 492, 212, 14)} fill="{brass_grad(d)}" {OUT_STROKE} stroke-width="{f(keep_line(3, distance))}"/>')
    d.add(f'<rect {rounded_rect(118, 428, 464, 184, 8)} fill="#0C0A0E"/>')
    d.add(f'<path d="M110,420 L590,420" stroke="{BRASS_HI}" stroke-width="2" opacity="0.9"/>')
    for k in range(4):
        _drum(d, k, digits[k] if digits else None)
        d.add(f'<rect {rounded_rect(DOT_X[k] - 52, 430, 104, 180, 10)} fill="none" stroke="{col_of(k)}" '
              f'stroke-width="{f(keep_line(4, distance))}" opacity="0.7"/>')
    _glass(d)
    d.add(lever(d, 350, 700))


def _open(d, distance):
    # safe body frame around the opening
    d.add(f'<rect {rounded_rect(56, 236, 490, 588, 16)} fill="#120E14"/>')
    body = d.lin([(0, "#5A5966"), (0.5, "#3C3B47"), (1, "#22212A")], 0, 0, 1, 1)
    d.add(f'<rect {rounded_rect(70, 250, 460, 560, 14)} fill="{body}" {OUT_STROKE} stroke-width="{f(keep_line(3, distance))}"/>')
    d.add(f'<path d="M76,800 L76,262 Q76,256 84,256 L520,256" stroke="{MOON}" stroke-opacity="0.3" '
          f'stroke-width="3" fill="none"/>')
    # interior (100, 270, 420, 520): depth walls, velvet lining
    ix, iy, iw, ih = 100, 270, 420, 520
    d.add(f'<rect x="{ix}" y="{iy}" width="{iw}" height="{ih}" fill="#0D0A0E"/>')
    back = (ix + 50, iy + 46, iw - 100, ih - 96)
    velvet = d.lin([(0, shade(WINE, 0.75)), (1, shade(WINE, 0.35))])
    bxx, byy, bww, bhh = back
    d.add(f'<rect x="{bxx}" y="{byy}" width="{bww}" height="{bhh}" fill="{velvet}"/>')
    d.add(f'<path d="M{ix},{iy} L{bxx},{byy} L{bxx},{byy + bhh} L{ix},{iy + ih} Z" fill="{shade(WINE, 0.5)}"/>')
    d.add(f'<path d="M{ix + iw},{iy} L{bxx + bww},{byy} L{bxx + bww},{byy + bhh} L{ix + iw},{iy + ih} Z" '
          f'fill="{shade(WINE, 0.28)}"/>')
    d.add(f'<path d="M{ix},{iy} L{ix + iw},{iy} L{bxx + bww},{byy} L{bxx},{byy} Z" fill="{shade(WINE, 0.22)}"/>')
    d.add(f'<path d="M{ix},{iy + ih} L{ix + iw},{iy + ih} L{bxx + bww},{byy + bhh} L{bxx},{byy + bhh} Z" '
          f'fill="{shade(WINE, 0.62)}"/>')
    # velvet pad: a cushion block standing in the safe, top face seen from above
    pad = d.lin([(0, shade(WINE, 1.15)), (0.6, WINE), (1, shade(WINE, 0.6))])
    contact_shadow(d, 312, 700, 160, 20, 0.55, 10)
    d.add(f'<path d="M150,470 Q150,452 170,450 L450,450 Q470,452 470,470 L484,690 Q484,712 460,712 L160,712 '
          f'Q136,712 136,690 Z" fill="{pad}" {OUT_STROKE} stroke-width="{f(keep_line(3, distance))}"/>')
    d.add(f'<path d="M156,468 Q158,458 172,457 L448,457" stroke="#F2A0B4" stroke-width="2" fill="none" '
          f'opacity="0.45"/>')
    # velvet nap and piping
    for i in range(0 if far(distance) else 6):
        yy = 500 + i * 34
        d.add(f'<path d="M{150 - i * 2},{yy} Q310,{yy + 6} {470 + i * 2},{yy}" stroke="#000" stroke-width="1" '
              f'fill="none" opacity="0.12"/>')
    d.add(f'<path d="M140,690 Q310,698 480,690" stroke="{BRASS_SH}" stroke-width="3" fill="none" opacity="0.7"/>')
    light_pool(d, 250, 420, 220, 170, AMBER, 0.18)
    # the door swung to the right (520, 250, 140, 560), inner face seen at an angle
    inner = d.lin([(0, "#2A2933"), (0.6, "#3E3D49"), (1, "#565563")], 0, 0, 1, 0)
    d.add(f'<path d="M532,254 L664,282 L664,780 L532,806 Z" fill="#000" opacity="0.45" transform="translate(10,8)" '
          f'filter="{d.blur(8)}"/>')
    d.add(f'<path d="M522,250 L660,278 L660,782 L522,810 Z" fill="{inner}" {OUT_STROKE} stroke-width="{f(keep_line(3, distance))}"/>')
    d.add(f'<path d="M522,250 L532,250 L532,810 L522,810 Z" fill="#1C1B22"/>')
    d.add(f'<path d="M545,300 L645,318 L645,742 L545,762 Z" fill="none" stroke="#17161C" stroke-width="3"/>')
    # bolt mechanism: back of the four dials and three bolts on the free edge
    for k in range(4):
        yy = 390 + k * 62
        col = col_of(k)
        d.add(f'<ellipse cx="590" cy="{yy}" rx="14" ry="22" fill="#2A2930" stroke="{shade(col, 0.8)}" '
              f'stroke-width="3"/>'
              f'<ellipse cx="588" cy="{yy - 4}" rx="4" ry="7" fill="#8A8A96" opacity="0.6"/>')
    for yy in (330, 530, 730):
        d.add(f'<path d="M640,{yy - 10} L690,{yy - 12} L690,{yy + 12} L640,{yy + 10} Z" fill="{brass_grad(d)}" '
              f'{OUT_STROKE} stroke-width="2"/>')
    d.add(f'<path d="M560,360 L560,700" stroke="{BRASS_SH}" stroke-width="6" stroke-linecap="round"/>'
          f'<path d="M560,360 L560,700" stroke="{BRASS_HI}" stroke-width="2" opacity="0.7"/>')
    # hinges
    for yy in (300, 760):
        d.add(f'<rect {rounded_rect(512, yy - 24, 22, 48, 6)} fill="#2F2E37" {OUT_STROKE} stroke-width="2"/>')
    # the ring the strings are tied to, on the door's free edge
    rx, ry = RING_OPEN
    d.add(f'<rect {rounded_rect(rx - 8, ry - 30, 16, 22, 4)} fill="{brass_grad(d)}" {OUT_STROKE} stroke-width="2"/>'
          f'<ellipse cx="{rx}" cy="{ry}" rx="9" ry="15" fill="none" stroke="{BRASS_SH}" stroke-width="6"/>'
          f'<ellipse cx="{rx}" cy="{ry}" rx="9" ry="15" fill="none" stroke="{BRASS_HI}" stroke-width="2" '
          f'stroke-dasharray="14 60" stroke-dashoffset="-30"/>')


def draw(*, opened=False, digits=DIGITS, distance=1.0):
    """The balloon safe in its close-up's frame: shut (its dials reading `digits`) or standing open, empty."""
    d = Doc(700, 1300, seed=204 if opened else 202)
    if opened:
        _open(d, distance)
    else:
        _shut(d, digits, distance)
    return Piece.of(d)


def ring(opened=False):
    """Where the balloons' strings are tied, in the safe's frame."""
    return RING_OPEN if opened else RING


TILE_W, TILE_H = 125, 200


def tile_x(k):
    return 70 + 145 * k


def dials_close():
    """The dial plate of the shut door seen close ("HUSENPASSUP"): the string ring above, the four enamel dots
    and the recesses the game shows its four dials in (TILE_W x TILE_H at tile_x(k), y 420), the lever below."""
    d = Doc(700, 1300, seed=203)
    door = d.lin([(0, "#5E5D6B"), (0.5, "#3E3D49"), (1, "#1F1E27")], 0, 0, 1, 1)
    d.add(f'<rect x="0" y="0" width="700" height="1300" fill="{door}"/>')
    for i in range(40):
        yy = 10 + i * 26
        d.add(f'<path d="M0,{yy} L700,{yy + 6}" stroke="#FFFFFF" stroke-width="1" opacity="0.03"/>')
    light_pool(d, 160, 140, 420, 360, AMBER, 0.14)
    # the inner bevel of the door seen close
    d.add(f'<rect {rounded_rect(20, 60, 660, 900, 22)} fill="none" stroke="#141319" stroke-width="6" opacity="0.8"/>')
    d.add(f'<rect {rounded_rect(24, 64, 660, 900, 22)} fill="none" stroke="{MOON}" stroke-width="2" opacity="0.12"/>')
    for x in (48, 652):
        for y in range(110, 960, 110):
            d.add(rivet(d, x, y, 9))
    # the string ring above, strings rising out of the view
    ring = (350, 150)
    for k in range(4):
        sx = (90, 270, 430, 610)[k]
        dd = f"M{ring[0] + (-6, -2, 2, 6)[k]},{ring[1] - 14} Q{(sx + ring[0]) / 2},{70} {sx},-10"
        d.add(f'<path d="{dd}" stroke="#000" stroke-width="4.5" fill="none" opacity="0.3" transform="translate(6,8)" '
              f'filter="{d.blur(3)}"/>')
        d.add(f'<path d="{dd}" stroke="#E7E0D2" stroke-width="3.4" fill="none"/>')
    d.add(string_ring(d, ring[0], ring[1], 24))
    # brass plate of the dials
    plate = brass_grad(d)
    d.add(f'<rect {rounded_rect(30, 292, 640, 396, 24)} fill="#000" opacity="0.45" transform="translate(6,10)" '
          f'filter="{d.blur(8)}"/>')
    d.add(f'<rect {rounded_rect(30, 292, 640, 396, 24)} fill="{plate}" {OUT_STROKE} stroke-width="3"/>')
    d.add(f'<rect {rounded_rect(44, 306, 612, 368, 16)} fill="none" stroke="{BRASS_SH}" stroke-width="2.5"/>')
    d.add(f'<rect {rounded_rect(46, 308, 612, 368, 16)} fill="none" stroke="{BRASS_HI}" stroke-width="1.2" '
          f'opacity="0.8"/>')
    d.add(f'<path d="M40,300 L660,300" stroke="#FFF4CF" stroke-width="2" opacity="0.6"/>')
    for cx, cy in ((56, 318), (644, 318), (56, 662), (644, 662)):
        d.add(f'<circle cx="{cx}" cy="{cy}" r="7" fill="{BRASS_SH}" {OUT_STROKE} stroke-width="1.5"/>'
              f'<path d="M{cx - 5},{cy} L{cx + 5},{cy}" stroke="#3A2A10" stroke-width="2"/>')
    for k in range(4):
        x = tile_x(k)
        col = col_of(k)
        cx = x + TILE_W / 2
        d.add(enamel_dot(d, cx, 352, 15, col))
        # recess and the coloured enamel ring round each tile
        d.add(f'<rect {rounded_rect(x - 12, 408, TILE_W + 24, TILE_H + 24, 18)} fill="{shade(col, 0.75)}" '
              f'{OUT_STROKE} stroke-width="2.5"/>')
        d.add(f'<rect {rounded_rect(x - 8, 412, TILE_W + 16, TILE_H + 16, 15)} fill="none" '
              f'stroke="{shade(col, 1.35)}" stroke-width="2" opacity="0.8"/>')
        d.add(f'<rect {rounded_rect(x - 3, 417, TILE_W + 6, TILE_H + 6, 12)} fill="#0C0A0E"/>')
        d.add(f'<path d="M{x - 8},{412 + 30} L{x - 8},{412 + 14} Q{x - 8},412 {x + 8},412 L{x + TILE_W - 10},412" '
              f'stroke="#FFFFFF" stroke-width="2" fill="none" opacity="0.45"/>')
    # lever below, as on the door
    d.add(lever(d, 350, 830, 1.2))
    return Piece.of(d)


def digit_tile(w, h, digit, seed=1, size=None):
    """An ivory dial drum with a numeral (picture of a symbol dial)."""
    d = Doc(w, h, seed=seed)
    size = size or int(h * 0.6)
    iv = d.lin([(0, "#7E7566"), (0.14, "#D9CFB8"), (0.45, "#F8F1E0"), (0.6, "#F2EAD6"), (0.88, "#C9BEA5"),
                (1, "#6E6658")])
    d.add(f'<rect {rounded_rect(0, 0, w, h, 12)} fill="{iv}"/>')
    side = d.lin([(0, "#000", 0.22), (0.2, "#000", 0), (0.8, "#000", 0), (1, "#000", 0.28)], 0, 0, 1, 0)
    d.add(f'<rect {rounded_rect(0, 0, w, h, 12)} fill="{side}"/>')
    for yy in (h * 0.1, h * 0.9):
        d.add(f'<path d="M8,{f(yy)} L{w - 8},{f(yy)}" stroke="#8A7C62" stroke-width="1.5" opacity="0.6"/>')
    ty = h / 2 + size * 0.35
    t = f'x="{w / 2}" font-family="serif" font-weight="bold" font-size="{size}" text-anchor="middle"'
    d.add(f'<text {t} y="{f(ty + 2)}" fill="#FFFFFF" opacity="0.7">{digit}</text>')
    d.add(f'<text {t} y="{f(ty)}" fill="#2B1E18">{digit}</text>')
    d.add(f'<path d="M10,{f(h * 0.16)} Q{w / 2},{f(h * 0.12)} {w - 10},{f(h * 0.16)}" stroke="#FFFFFF" '
          f'stroke-width="2" fill="none" opacity="0.55"/>')
    d.add(f'<rect {rounded_rect(1, 1, w - 2, h - 2, 12)} fill="none" {OUT_STROKE} stroke-width="2"/>')
    return d.render()


COIN = 50 / (coins.R * coins.CLOSE)   # the distance the safe shows its coin from: 100 across


def moon_coin():
    """Item1_Ari: the copper moon coin lying face-on in the open safe (drawn inside 120 x 120, the coin 100 across)."""
    d = Doc(120, 120, seed=31)
    defs, body = place(coins.draw("moon", distance=COIN), 60, 60, COIN, prefix="coin_")
    d.defs.append(defs)
    d.add(body)
    return d.render()
