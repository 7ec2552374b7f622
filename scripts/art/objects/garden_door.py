"""The glazed double door to the garden, with its brass lock plate: three small brass pumpkins over three round
recesses for the coins, and the two lever handles under it ("KABOPASS" close up, "WALL_FRONT" whole).

The door's frame is that of its close-up "KABOPASS", which shows the middle of the door around the lock: the two
meeting stiles, two panes of each leaf either side and the muntin above the plate. The whole door reaches far past
that frame (its arch is high above it); "WALL_FRONT" places it `1 / SCALE` as large. The door is laid out in
`DOOR_UNITS` (the wall's own units) and drawn through `_frame`, so both views show the same panes and stiles:
  - `frame`: the architrave and keystone around the doorway, drawn before what is seen through it;
  - `draw(opened=...)`: the two leaves, their glass left clear for the view behind; opened, both leaves swung out;
  - `lock()`: the lock plate and the handles; `recess(coin=...)`: one recess, empty or with its coin (112 x 112).
"""

from kits import walls as wk
from kits.front import (BRASS, BRASS_HI, BRASS_SH, Doc, blur, contact_shadow, f, lin, outline_attr, rad,
                        texture)
from objects import Piece, far, place
import objects.coins as coins

SCALE = 520 / 84                      # "KABOPASS" shows the lock plate 520 units wide, the wall 84
PLATE_AT = (350, 520)                 # the plate's middle in door units ...
PLATE_IN_FRAME = (350, 490)           # ... and in the frame of "KABOPASS"
DOOR_UNITS = (PLATE_IN_FRAME[0] - PLATE_AT[0] * SCALE, PLATE_IN_FRAME[1] - PLATE_AT[1] * SCALE, SCALE)
# where a view in door units (the wall) places this frame: the inverse of DOOR_UNITS
ON_WALL = (PLATE_AT[0] - PLATE_IN_FRAME[0] / SCALE, PLATE_AT[1] - PLATE_IN_FRAME[1] / SCALE, 1 / SCALE)

# the leaves, in door units
LEAVES = "M244,712 V290 A106,106 0 0 1 456,290 V712 Z"
GLASS = "M256,632 V290 A94,94 0 0 1 444,290 V632 Z"
STILES = (344, 356)                   # the two meeting stiles, closing on x = 350
MUNTINS_X = (274, 291.5, 309, 326.5, 373.5, 391, 408.5, 426)   # four per leaf: five panes across each
MUNTINS_Y = (268.0, 363.3, 458.6, 553.9)
MUNTIN_W = 2.3

RECESSES = [(190, 490), (350, 490), (510, 490)]   # the three coin recesses in the frame of "KABOPASS"
PLATE = (90, 360, 520, 260)


def _defs():
    return "\n".join([
        wk.lin("doorWood", [(0, "#5A3821"), (0.5, "#6E4729"), (1, "#4A2D19")], 0, 0, 1, 0),
        wk.lin("muntinWood", [(0, "#8A5E3A"), (0.5, "#5E3C22"), (1, "#3B2417")], 0, 0, 1, 0),
        wk.lin("muntinWoodH", [(0, "#8A5E3A"), (0.5, "#5E3C22"), (1, "#3B2417")]),
        wk.lin("walnut", [(0, "#825A38"), (0.5, wk.WALNUT), (1, "#4E301C")]),
        wk.lin("walnutH", [(0, "#86603C"), (0.6, wk.WALNUT), (1, "#432816")], 0, 0, 1, 0),
        wk.lin("brass", [(0, BRASS_HI), (0.45, BRASS), (1, BRASS_SH)]),
        wk.lin("glassSheen", [(0, "#FFFFFF", 0.0), (0.45, "#FFFFFF", 0.0), (0.5, "#FFFFFF", 0.10),
                              (0.58, "#FFFFFF", 0.0), (1, "#FFFFFF", 0)], 0, 0, 1, 1),
        wk.grain_filter("grainH", "0.004 0.09", 104),
        wk.grain_filter("grainV", "0.09 0.004", 106),
        f'<clipPath id="doorGlass"><path d="{GLASS}"/></clipPath>',
    ])


def _frame(body):
    """A drawing in door units, put in the frame of "KABOPASS"."""
    x, y, s = DOOR_UNITS
    return f'<g transform="translate({f(x)} {f(y)}) scale({f(s)})">{body}</g>'


def _unit(distance):
    """One screen unit in door units at `distance` (the wall: 1)."""
    return 1 / (SCALE * max(distance, 1e-6))


def frame(*, distance=1.0):
    """The architrave with its keystone round the doorway, and the dark reveal inside it."""
    out = [wk.contact_shadow(350, 712, 140, 10, 0.35),
           f'<path d="M226,714 V290 A124,124 0 0 1 474,290 V714 Z" fill="url(#walnut)" {wk.OL}/>',
           '<path d="M226,714 V290 A124,124 0 0 1 474,290 V714 Z" fill="url(#walnut)" filter="url(#grainV)" opacity="0.8"/>',
           wk.hi_stroke("M229,712 V290 A121,121 0 0 1 350,169", wk.AMBER, 0.45, 2),
           '<path d="M238,714 V290 A112,112 0 0 1 462,290 V714 Z" fill="#2A180D"/>',
           f'<path d="M338,162 L362,162 L358,190 L342,190 Z" fill="url(#walnut)" {wk.OL_THIN}/>',
           f'<path d="M343,170 h14" stroke="{BRASS}" stroke-width="2"/>']
    defs = _defs() + "\n" + wk.blur_filter("b12", 12, 60)
    return Piece(defs, _frame("\n".join(out)))


def _muntins(distance):
    u = _unit(distance)
    if far(distance):
        mun = [f"M{x},196 V632" for x in MUNTINS_X] + [f"M250,{y} H450" for y in MUNTINS_Y]
        d = " ".join(mun)
        return (f'<g clip-path="url(#doorGlass)"><path d="{d}" stroke="#4A2D19" stroke-width="{MUNTIN_W}"/>'
                f'<path d="{d}" stroke="{wk.AMBER}" stroke-width="0.8" stroke-opacity="0.3" transform="translate(-0.6 -0.6)"/></g>')
    h = MUNTIN_W / 2
    out = ['<g clip-path="url(#doorGlass)">']
    for y in MUNTINS_Y:
        out.append(f'<rect x="250" y="{f(y - h)}" width="200" height="{MUNTIN_W}" fill="url(#muntinWoodH)" '
                   f'stroke="#1A0E07" stroke-width="{f(2 * u)}"/>')
        out.append(f'<line x1="250" y1="{f(y - h + 2 * u)}" x2="450" y2="{f(y - h + 2 * u)}" stroke="{wk.AMBER}" '
                   f'stroke-width="{f(1.5 * u)}" opacity="0.45"/>')
    for x in MUNTINS_X:
        out.append(f'<rect x="{f(x - h)}" y="196" width="{MUNTIN_W}" height="436" fill="url(#muntinWood)" '
                   f'stroke="#1A0E07" stroke-width="{f(2 * u)}"/>')
    out.append('</g>')
    return "".join(out)


def _shut_leaves(distance):
    u = _unit(distance)
    a, b = STILES
    out = [f'<path d="{LEAVES} {GLASS}" fill-rule="evenodd" fill="url(#doorWood)" {wk.OL_THIN}/>',
           f'<path d="{LEAVES} {GLASS}" fill-rule="evenodd" fill="url(#doorWood)" filter="url(#grainV)" opacity="0.8"/>',
           _muntins(distance),
           f'<path d="{GLASS}" fill="none" stroke="#2A180D" stroke-width="3"/>',
           # the meeting stiles, one per leaf, shutting on the middle line
           f'<rect x="{a}" y="186" width="{b - a}" height="526" fill="url(#doorWood)" stroke="#1A0E07" '
           f'stroke-width="{f(max(0.8, 3 * u))}"/>',
           f'<rect x="{a}" y="186" width="{b - a}" height="526" fill="url(#doorWood)" filter="url(#grainV)"/>',
           f'<line x1="350" y1="186" x2="350" y2="712" stroke="#1A0E07" stroke-width="{f(max(1.2, 3 * u))}"/>',
           f'<line x1="{f(a + 3 * u)}" y1="196" x2="{f(a + 3 * u)}" y2="712" stroke="{wk.AMBER}" stroke-opacity="0.4" '
           f'stroke-width="{f(max(0.8, 1.5 * u))}"/>',
           f'<line x1="{f(350 + 3 * u)}" y1="196" x2="{f(350 + 3 * u)}" y2="712" stroke="{wk.AMBER}" stroke-opacity="0.4" '
           f'stroke-width="{f(max(0.6, 1.5 * u))}"/>']
    # bottom rail with one raised panel per leaf
    out.append('<rect x="244" y="632" width="212" height="80" fill="url(#doorWood)"/>')
    out.append('<rect x="244" y="632" width="212" height="80" fill="url(#doorWood)" filter="url(#grainH)"/>')
    for x0 in (254, 366):
        out.append(f'<rect x="{x0}" y="642" width="80" height="58" rx="3" fill="#3E2616"/>')
        out.append(f'<rect x="{x0 + 5}" y="647" width="70" height="48" rx="2" fill="url(#walnutH)"/>')
        out.append(f'<path d="M{x0 + 5},695 V647 H{x0 + 75}" fill="none" stroke="{wk.AMBER}" stroke-opacity="0.35" stroke-width="1.2"/>')
    out.append(f'<rect x="{a}" y="632" width="{b - a}" height="80" fill="url(#doorWood)"/>')
    out.append('<line x1="350" y1="632" x2="350" y2="712" stroke="#1A0E07" stroke-width="1.2"/>')
    out.append('<line x1="244" y1="632" x2="456" y2="632" stroke="#1A0E07" stroke-width="2"/>')
    return "\n".join(out)


def _open_leaf(side):
    """One leaf swung out into the garden: a narrow glazed panel seen edge-on at its jamb."""
    hx = 244 if side < 0 else 456        # hinge line
    ex = hx - side * 46                   # the free edge, receding towards the garden
    top_h, top_e, bot_h, bot_e = 246, 276, 712, 664
    out = [f'<path d="M{hx},{bot_h} V{top_h} Q{(hx + ex) / 2},{top_h - 4} {ex},{top_e} V{bot_e} Z" fill="url(#doorWood)" {wk.OL_THIN}/>',
           f'<path d="M{hx},{bot_h} V{top_h} Q{(hx + ex) / 2},{top_h - 4} {ex},{top_e} V{bot_e} Z" fill="url(#doorWood)" filter="url(#grainV)" opacity="0.7"/>']
    gx0, gx1 = hx - side * 6, ex + side * 6

    def y_at(x, top):
        t = (x - hx) / (ex - hx)
        return (top_h + 12 + t * (top_e - top_h)) if top else (630 - t * 30)
    glass = (f'M{gx0},{f(y_at(gx0, False))} V{f(y_at(gx0, True))} L{gx1},{f(y_at(gx1, True))} '
             f'V{f(y_at(gx1, False))} Z')
    out.append(f'<path d="{glass}" fill="#1B2448"/>')
    out.append(f'<path d="{glass}" fill="url(#glassSheen)" opacity="0.8"/>')
    # its five panes across, foreshortened, and the four rows of the shut door
    mun = []
    for k in range(1, 5):
        x = gx0 + (gx1 - gx0) * k / 5
        mun.append(f'M{f(x)},{f(y_at(x, True))} V{f(y_at(x, False))}')
    for y in MUNTINS_Y:
        t = (y - 290) / (632 - 290)
        if t <= 0:
            continue
        mun.append(f'M{gx0},{f(y_at(gx0, True) + t * (y_at(gx0, False) - y_at(gx0, True)))} '
                   f'L{gx1},{f(y_at(gx1, True) + t * (y_at(gx1, False) - y_at(gx1, True)))}')
    out.append(f'<path d="{" ".join(mun)}" stroke="#4A2D19" stroke-width="2"/>')
    out.append(f'<path d="{glass}" fill="none" stroke="#2A180D" stroke-width="2"/>')
    # the lock plate's edge on the free stile, turned away
    out.append(f'<rect x="{min(ex, ex + side * 5)}" y="{f(y_at(ex, True) + 228)}" width="5" height="34" fill="url(#brass)" opacity="0.85"/>')
    out.append(f'<path d="M{ex},{bot_e} L{hx},{bot_h}" stroke="#1A0E07" stroke-width="2"/>')
    out.append(f'<path d="M{ex},{top_e + 4} V{bot_e - 4}" stroke="#9FB0E8" stroke-width="1.5" opacity="0.55"/>')
    return "\n".join(out)


def draw(*, opened=False, distance=1.0):
    """The two leaves, shut (their glass clear, for the view behind to show through), or swung out into the garden."""
    if opened:
        body = "\n".join([_open_leaf(-1), _open_leaf(1),
                          '<path d="M244,712 V290 A106,106 0 0 1 456,290 V712" fill="none" stroke="#1A0E07" stroke-width="3"/>'])
    else:
        body = _shut_leaves(distance)
    return Piece(_defs(), _frame(body))


# ------------------------------------------------------------------ the lock, in the frame of "KABOPASS"


def _recess(doc, cx, cy, r=56):
    """An empty round recess in the brass plate."""
    hole = rad(doc, "recess_hole", [(0, "#2A1E10", 1), (0.7, "#140E08", 1), (1, "#080504", 1)], cx=0.6, cy=0.62, r=0.6)
    rim = lin(doc, "recess_rim", [(0, BRASS_SH, 1), (0.5, "#6A4E1E", 1), (1, BRASS_HI, 1)], x1=0, y1=0, x2=1, y2=1)
    return (f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{rim}" {outline_attr(2.5)}/>'
            f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r - 6)}" fill="{hole}"/>'
            f'<path d="M{f(cx - r + 8)},{f(cy)} A{f(r - 8)},{f(r - 8)} 0 0 1 {f(cx)},{f(cy - r + 8)}" stroke="#000" stroke-width="8" '
            f'fill="none" opacity="0.5" stroke-linecap="round"/>'
            f'<path d="M{f(cx + r * 0.3)},{f(cy + r * 0.78)} A{f(r - 7)},{f(r - 7)} 0 0 0 {f(cx + r * 0.78)},{f(cy + r * 0.3)}" '
            f'stroke="{BRASS_HI}" stroke-width="2" fill="none" opacity="0.6"/>')


def _brass_pumpkin(doc, cx, cy, w, h):
    """A small plain pumpkin in brass relief (no face)."""
    b = rad(doc, "bpk", [(0, BRASS_HI, 1), (0.6, BRASS, 1), (1, BRASS_SH, 1)], cx=0.35, cy=0.3, r=0.8)
    out = [f'<ellipse cx="{f(cx + 2)}" cy="{f(cy + 3)}" rx="{f(w / 2)}" ry="{f(h / 2)}" fill="#3A2A0C" opacity="0.5" filter="{blur(doc, 3)}"/>']
    for off, rw in ((-0.25, 0.3), (0.25, 0.3), (0, 0.3)):
        out.append(f'<ellipse cx="{f(cx + off * w)}" cy="{f(cy)}" rx="{f(rw * w)}" ry="{f(h / 2)}" fill="{b}" {outline_attr(1.8)}/>')
    out.append(f'<path d="M{f(cx)},{f(cy - h / 2 + 2)} C{f(cx)},{f(cy - h / 2 - 6)} {f(cx + 4)},{f(cy - h / 2 - 10)} {f(cx + 9)},{f(cy - h / 2 - 10)}" '
               f'stroke="{BRASS_SH}" stroke-width="4" fill="none" stroke-linecap="round"/>')
    out.append(f'<path d="M{f(cx - w * 0.4)},{f(cy - h * 0.1)} C{f(cx - w * 0.38)},{f(cy - h * 0.35)} {f(cx - w * 0.2)},{f(cy - h * 0.45)} '
               f'{f(cx - w * 0.05)},{f(cy - h * 0.47)}" stroke="#FFF2C0" stroke-width="1.5" fill="none" opacity="0.7"/>')
    return "".join(out)


def lock(*, distance=1.0):
    """The brass lock plate across the meeting stiles: four screws, three brass pumpkins over three empty recesses,
    and the two lever handles under it."""
    doc = Doc(700, 1300)
    px, py, pw, ph = PLATE
    plate = lin(doc, "kp_plate", [(0, BRASS_HI, 1), (0.35, BRASS, 1), (1, BRASS_SH, 1)], x1=0, y1=0, x2=0.4, y2=1)
    out = [contact_shadow(doc, 350, py + ph + 5, 260, 16, 0.55, 10, 8),
           f'<rect x="{px}" y="{py}" width="{pw}" height="{ph}" rx="22" fill="{plate}" {outline_attr(max(3, 1 / distance))}/>']
    if not far(distance):
        out.append(texture(doc, px, py, pw, ph, seed=81, opacity=0.1, freq="1.3"))
    out.append(f'<rect x="106" y="376" width="488" height="228" rx="14" fill="none" stroke="{BRASS_SH}" stroke-width="3"/>')
    out.append(f'<rect x="108" y="378" width="484" height="224" rx="13" fill="none" stroke="{BRASS_HI}" stroke-width="1.5" opacity="0.7"/>')
    out.append(f'<path d="M96,382 C96,368 104,364 118,364 L580,364" stroke="#FFF4CC" stroke-width="2.5" fill="none" opacity="0.7"/>')
    for sx, sy in ((118, 388), (582, 388), (118, 592), (582, 592)):
        out.append(f'<circle cx="{sx}" cy="{sy}" r="7" fill="{BRASS_SH}" {outline_attr(1.5)}/>'
                   f'<line x1="{sx - 5}" y1="{sy + 2}" x2="{sx + 5}" y2="{sy - 2}" stroke="#3A2A0C" stroke-width="1.5"/>')
    for cx, cy in RECESSES:
        out.append(_brass_pumpkin(doc, cx, 400, 54, 40))
        out.append(_recess(doc, cx, cy))
    # handles below
    lever = lin(doc, "kp_lever", [(0, BRASS_HI, 1), (1, BRASS_SH, 1)])
    for hx, d in ((320, -1), (380, 1)):
        out.append(f'<ellipse cx="{hx}" cy="660" rx="16" ry="22" fill="{lever}" {outline_attr(max(2.5, 1 / distance))}/>')
        out.append(f'<path d="M{hx},{654} L{hx + d * 70},{662} C{hx + d * 82},{664} {hx + d * 82},{676} {hx + d * 70},{676} L{hx},{670} Z" '
                   f'fill="{lever}" {outline_attr(max(2.5, 1 / distance))}/>')
        out.append(f'<line x1="{hx}" y1="656" x2="{hx + d * 66}" y2="663" stroke="#FFF2C0" stroke-width="1.5" opacity="0.7"/>')
    doc.add("".join(out))
    return Piece("".join(doc.defs.values()), "".join(doc.body), (700, 1300))


def recess(*, coin=None, distance=1.0):
    """One recess (112 x 112, its middle at (56, 56)), empty or with the moon, star or sun coin seated in it."""
    doc = Doc(112, 112)
    c = 56
    out = [_recess(doc, c, c)]
    if coin is not None:
        # the coin seated in the recess, its face 90 across
        out.append(f'<circle cx="{c + 2}" cy="{c + 3}" r="45" fill="#000" opacity="0.55" filter="{blur(doc, 3)}"/>')
        s = 45 / (coins.R * coins.CLOSE) * distance
        defs, body = place(coins.draw(coin, distance=s), c, c, 45 / (coins.R * coins.CLOSE), prefix=f"coin_{coin}_")
        doc.define(f"coin_{coin}", defs)
        out.append(body)
    doc.add("".join(out))
    return Piece("".join(doc.defs.values()), "".join(doc.body), (112, 112))
