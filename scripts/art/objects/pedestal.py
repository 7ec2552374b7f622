"""The statue's pedestal: a marble plinth with a little arched oak door in its recessed panel, and behind the door
a niche holding a cream card ("KUKIDOOR" shut, "KUKIDOOROPEN" open).

`draw` is the pedestal in the frame of its close-up "KUKIDOOR"; `IN_STATUE_FRAME` says where that frame sits under
the statue (objects/statue.py, the frame of "ZOU"), so "ZOU" and "WALL_FRONT" stand the statue on this same
drawing, smaller: the same plinth, the same door with its planks, hinges and ring.
"""

from kits.front import (AMBER, BRASS, BRASS_HI, BRASS_SH, OUTLINE, STONE, Doc, blur, contact_shadow, f, grain, lin,
                        outline_attr, rad, texture)
from objects import Piece, far, keep_line

CARD_SCALE = 1.2
FINE = 0.3                              # nearer than this, the stone's texture and the wood's grain are drawn
# the pedestal's frame in the statue's: origin and scale (the door's 300 units are 111 on "ZOU")
SCALE_ON_STATUE = 1 / 2.7
IN_STATUE_FRAME = (350 - 350 * SCALE_ON_STATUE, 656.0, SCALE_ON_STATUE)
TOP = 119                               # the top of the plinth's cap, where the statue's robe stands
BOTTOM = 876                            # the foot of its base moulding, on the floor


def _plinth(doc, distance):
    """The plinth (wider than the close-up: its ends reach past the frame's edges)."""
    stone = lin(doc, "plinth_stone", [(0, "#A9A7B2", 1), (0.5, STONE, 1), (1, "#5E5C6A", 1)], x1=-70, y1=0, x2=770, y2=0,
                user=True)
    cap = lin(doc, "plinth_cap", [(0, "#D2D0DA", 1), (0.6, "#9896A4", 1), (1, "#6A6876", 1)])
    o = outline_attr(keep_line(6, distance))
    out = [f'<rect x="-69" y="186" width="838" height="608" fill="{stone}" {o}/>']
    if not far(distance, FINE):
        out.append(texture(doc, -69, 186, 838, 608, seed=61, opacity=0.1, freq="0.8"))
    # the recessed panel the door is set in
    out.append(f'<rect x="40" y="228" width="620" height="540" rx="14" fill="none" stroke="#4A4856" '
               f'stroke-width="{f(keep_line(7, distance))}" opacity="0.6"/>')
    out.append(f'<rect x="45" y="233" width="610" height="530" rx="12" fill="none" stroke="#D8D6E0" '
               f'stroke-width="{f(keep_line(3.5, distance, 0.6))}" opacity="0.4"/>')
    # the cap and the base mouldings
    out.append(f'<path d="M-114,{TOP} L814,{TOP} L798,162 L784,195 L-84,195 L-98,162 Z" fill="{cap}" {o}/>')
    out.append(f'<line x1="-108" y1="{TOP + 5}" x2="808" y2="{TOP + 5}" stroke="#FFFFFF" '
               f'stroke-width="{f(keep_line(5, distance, 0.6))}" opacity="0.45"/>')
    out.append(f'<path d="M-104,{BOTTOM} L804,{BOTTOM} L793,816 L777,789 L-77,789 L-93,816 Z" fill="{cap}" {o}/>')
    out.append(f'<line x1="-90" y1="793" x2="790" y2="793" stroke="#FFFFFF" stroke-width="{f(keep_line(4, distance, 0.6))}" '
               f'opacity="0.4"/>')
    out.append(f'<line x1="-96" y1="830" x2="796" y2="830" stroke="#3E3C48" stroke-width="{f(keep_line(5, distance, 0.6))}" '
               f'opacity="0.5"/>')
    # the door's stone threshold
    out.append(f'<rect x="180" y="716" width="340" height="26" rx="4" fill="#B4B2BE" {outline_attr(keep_line(3, distance))}/>')
    out.append(f'<line x1="184" y1="719" x2="516" y2="719" stroke="#FFFFFF" stroke-width="2" opacity="0.5"/>')
    return "".join(out)


def _shade(doc):
    """The plinth's right side turned away from the hall lamp."""
    sh = lin(doc, "plinth_sh", [(0, "#000", 0), (0.7, "#000", 0), (1, "#0A0814", 0.35)], x1=-114, y1=0, x2=814, y2=0,
             user=True)
    return f'<rect x="-114" y="{TOP}" width="928" height="{BOTTOM - TOP}" fill="{sh}"/>'


def _opened(doc, distance):
    """The niche behind the open door with the card in it, and the door swung open to the left."""
    out = []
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
    out.append(f'<g transform="translate(350 680) scale({CARD_SCALE}) translate(-350 -680)">{_card(doc)}</g>')
    # inner shadow along the arch top
    out.append(f'<path d="M210,{cy + 5} A140,140 0 0 1 490,{cy + 5}" stroke="#000" stroke-width="26" fill="none" opacity="0.45" filter="{blur(doc, 8)}"/>')
    # the door swung open to the left, inner side foreshortened (120, 260, 90, 460)
    oak = lin(doc, "oak_in", [(0, "#4A2E1A", 1), (0.6, "#6B4428", 1), (1, "#8A5A34", 1)], x1=0, y1=0, x2=1, y2=0)
    d = "M120,300 C130,262 170,246 210,262 L210,720 L120,700 Z"
    out.append(contact_shadow(doc, 170, 712, 60, 10, 0.5, 8, 4))
    out.append(f'<path d="{d}" fill="{oak}" {outline_attr(3)}/>')
    cid = doc.define("clip_inner_door", f'<clipPath id="clip_inner_door"><path d="{d}"/></clipPath>')
    if not far(distance, FINE):
        out.append(grain(doc, 120, 246, 90, 480, seed=17, opacity=0.55, freq="0.35 0.012", clip=cid))
    for px in (138, 156, 174, 192):       # the same five planks as outside
        out.append(f'<line x1="{px}" y1="240" x2="{px}" y2="720" stroke="#24140B" stroke-width="2" clip-path="{cid}" opacity="0.8"/>')
    for by in (404, 616):                 # the battens behind the two hinge straps
        out.append(f'<path d="M120,{by + 6} L210,{by - 4} L210,{by + 22} L120,{by + 28} Z" fill="#4E311C" {outline_attr(1.5)}/>')
    out.append(f'<path d="M120,300 C130,262 170,246 210,262" stroke="{AMBER}" stroke-width="2" fill="none" opacity="0.5"/>')
    # ring on the inner side (small, foreshortened)
    out.append(f'<ellipse cx="186" cy="522" rx="7" ry="22" fill="none" stroke="{BRASS}" stroke-width="4" {""}/>')
    return "".join(out)


def draw(*, door_open=False, distance=1.0):
    """The pedestal in the frame of "KUKIDOOR": its little door shut, or open on the niche and its card."""
    doc = Doc(700, 1300)
    doc.add(_plinth(doc, distance))
    if door_open:
        doc.add(_opened(doc, distance))
    else:
        doc.add(contact_shadow(doc, 360, 722, 150, 8, 0.4, 6, 6), _door(doc, distance))
    doc.add(_shade(doc))
    return Piece("".join(doc.defs.values()), "".join(doc.body), (doc.w, doc.h))


def _door(doc, distance, x=200, y=260, w=300, h=460, ring_y=520):
    """The arched oak door, shut: five planks, two iron hinge straps from its left edge, a brass ring."""
    r = w / 2
    cx = x + r
    d = f"M{f(x)},{f(y + h)} L{f(x)},{f(y + r)} A{f(r)},{f(r)} 0 0 1 {f(x + w)},{f(y + r)} L{f(x + w)},{f(y + h)} Z"
    oak = lin(doc, "oak", [(0, "#8A5A34", 1), (0.5, "#6B4428", 1), (1, "#3E2616", 1)], x1=0, y1=0, x2=1, y2=0)
    s = w / 300
    out = [f'<path d="{d}" fill="#15121A" transform="translate({f(cx)},{f(y + h)}) scale(1.04,1.025) translate({f(-cx)},{f(-y - h)})"/>',
           f'<path d="{d}" fill="#2A2630" {outline_attr(keep_line(3 * s + 1, distance))}/>',
           f'<path d="{d}" fill="{oak}"/>']
    cid = doc.define(f"clip_door_{int(x)}_{int(y)}", f'<clipPath id="clip_door_{int(x)}_{int(y)}"><path d="{d}"/></clipPath>')
    if not far(distance, FINE):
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



def _card(doc):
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
