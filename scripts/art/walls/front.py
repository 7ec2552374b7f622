"""WALL_FRONT: north wall with the garden door, the statue, the oculus and the jack-o'-lanterns."""
import math
import random

from kits.walls import *  # noqa: F401,F403  (drawing vocabulary)
from objects import place
import objects.sky as garden_sky
import objects.tree as garden_tree

SEED = 101

# the statue's crown settings and lantern (shared with the glow overlay of t2open_Go[1])
CROWN_DOTS = [(121.0, 209.0), (129.0, 208.0), (137.0, 208.0), (145.0, 209.0)]
GEM_COLOURS = [RUBY, SAPPHIRE, EMERALD, SAPPHIRE]
LANTERN = (90.0, 264.0)          # centre of the lantern glass


def defs():
    return "\n".join([
        common_defs(SEED), wall_defs(), floor_defs(), PUMPKIN_DEFS,
        lin("sky", [(0, NIGHT), (0.65, MIDNIGHT), (1, "#3A4478")]),
        lin("ground", [(0, "#1C2A22"), (1, "#0E1712")]),
        lin("runner", [(0, "#4A1026"), (0.5, "#6A1A33"), (1, "#360A19")], 0, 0, 1, 0),
        lin("statueG", [(0, "#7E7B88"), (0.45, "#BDB8BA"), (0.8, "#E4DDD2"), (1, "#B8B2B4")], 0, 0, 1, 0),
        lin("statueFold", [(0, "#000", 0.0), (1, "#000", 0.28)], 0, 0, 1, 0),
        lin("plinthG", [(0, "#44424E"), (0.55, "#6E6C78"), (1, "#8A8590")], 0, 0, 1, 0),
        lin("doorWood", [(0, "#5A3821"), (0.5, "#6E4729"), (1, "#4A2D19")], 0, 0, 1, 0),
        rad("annexGlow", [(0, "#FFC060", 0.8), (1, "#FFB648", 0)]),
        rad("bookG", [(0, "#B9B3B8"), (1, "#8C8792")]),
        '<clipPath id="glassClip"><path d="M256,632 V290 A94,94 0 0 1 444,290 V632 Z"/></clipPath>',
        '<clipPath id="oculusClip"><circle cx="350" cy="110" r="38"/></clipPath>',
        '<clipPath id="runnerClip"><rect x="0" y="712" width="700" height="588"/></clipPath>',
    ])


# the garden objects seen through the door: the sky at its angular size on "OKU" (x, y, scale; "OKU"'s annex at
# x 409), the trees beside the far annex (name, trunk foot x, y, height), nearer through the open doorway
GLASS_SKY = (409 - 350 * 0.5, 478 - 420 * 0.5, 0.5)
GLASS_TREES = (("annex_west", 378.5, 483, 48), ("annex_east", 440, 479, 42))
DOORWAY_TREES = (("annex_west", 325, 490, 86), ("annex_east", 437, 482, 76))


def garden_piece(piece, x, y, s, prefix):
    """A garden object's drawing (objects/) placed in this wall's art, its defs carried along."""
    defs, body = place(piece, x, y, s, prefix=prefix)
    return f"<defs>{defs}</defs>\n{body}" if defs else body


def garden_through_glass(rng, opened=False):
    """The garden seen through the door's glass, or (opened) through the open doorway, nearer and brighter."""
    clip = "doorwayClip" if opened else "glassClip"
    out = [f'<g clip-path="url(#{clip})">',
           '<rect x="244" y="180" width="212" height="540" fill="url(#sky)"/>' if opened else
           '<rect x="250" y="180" width="200" height="460" fill="url(#sky)"/>']
    # the garden's sky as "OKU" sees it looking north (stars, moon, far hills, tower), the annex straight ahead
    out.append(garden_piece(garden_sky.draw(heading=garden_sky.NORTH, top=-500, left=-350, right=600),
                            *GLASS_SKY, "gsky"))
    # distant tree line
    tl = ["M250,492"]
    x = 250
    while x < 452:
        w = rng.uniform(8, 18)
        tl.append(f"Q{f(x + w / 2)},{f(rng.uniform(446, 474))} {f(x + w)},{f(rng.uniform(482, 492))}")
        x += w
    tl.append("V640 H250 Z")
    out.append(f'<path d="{" ".join(tl)}" fill="#10162C"/>')
    # the two trees either side of the annex, as on "OKU"
    for name, x, y, h in (DOORWAY_TREES if opened else GLASS_TREES):
        out.append(garden_piece(garden_tree.draw(name=name, distance=h / garden_tree.HEIGHT), x, y,
                                h / garden_tree.HEIGHT, "gtree" + name))
    # the annex far away with its warm windows
    if opened:
        # nearer through the open doorway: the annex at the path's end, its windows and door glowing
        out.append('<path d="M362,500 V470 L380,454 L398,470 V500 Z" fill="#0C1020"/>')
        out.append('<path d="M358,472 L380,450 L402,472" fill="none" stroke="#2A3358" stroke-width="2"/>')
        out.append(glow(380, 484, 26, "annexGlow", 0.7))
        out.append('<rect x="367" y="476" width="5" height="7" fill="#FFC060" opacity="0.95"/>')
        out.append('<rect x="388" y="476" width="5" height="7" fill="#FFC060" opacity="0.95"/>')
        out.append('<path d="M376,500 V490 Q380,485 384,490 V500 Z" fill="#5A3418"/>')
    else:
        out.append('<path d="M398,488 V468 L409,458 L420,468 V488 Z" fill="#0C1020"/>')
        out.append(glow(409, 478, 12, "annexGlow", 0.6))
        out.append('<rect x="407.5" y="476" width="3" height="4" fill="#FFC060" opacity="0.9"/>')
    # lawn, path and hedges
    out.append('<path d="M250,500 Q350,488 450,500 V640 H250 Z" fill="url(#ground)"/>')
    out.append('<path d="M338,498 L362,498 L410,640 L290,640 Z" fill="#3A3A48" opacity="0.6"/>')
    for _ in range(60):
        px, py = rng.uniform(300, 400), rng.uniform(505, 636)
        out.append(f'<circle cx="{f(px)}" cy="{f(py)}" r="0.8" fill="#8E8C98" opacity="0.35"/>')
    out.append('<path d="M250,560 Q262,520 284,536 Q296,512 316,546 Q322,560 318,640 H250 Z" fill="#0B130E"/>')
    out.append('<path d="M450,550 Q440,518 420,534 Q404,516 390,548 Q384,566 388,640 H450 Z" fill="#0B130E"/>')
    out.append('<path d="M262,540 Q272,524 284,536" fill="none" stroke="#8FA0D8" stroke-width="1.2" opacity="0.5"/>')
    if opened:
        out.append(doorway_ground(rng))
        out.append('</g>')
        return "\n".join(out)
    # glass: tint, sheen and the warm reflection of the sconces
    out.append('<rect x="250" y="180" width="200" height="460" fill="#BFD0FF" opacity="0.07"/>')
    out.append('<rect x="250" y="180" width="200" height="460" fill="url(#glassSheen)"/>')
    out.append(glow(262, 330, 40, "glowA", 0.35))
    out.append(glow(438, 330, 40, "glowA", 0.35))
    out.append('</g>')
    return "\n".join(out)


def garden_door(rng, opened=False):
    """The garden door (226, 160)–(474, 714): shut, or opened by the three coins (both leaves swung out into the garden)."""
    out = []
    # architrave
    out.append(contact_shadow(350, 712, 140, 10, 0.35))
    out.append('<path d="M226,714 V290 A124,124 0 0 1 474,290 V714 Z" fill="url(#walnut)" ' + OL + '/>')
    out.append('<path d="M226,714 V290 A124,124 0 0 1 474,290 V714 Z" fill="url(#walnut)" filter="url(#grainV)" opacity="0.8"/>')
    out.append(hi_stroke("M229,712 V290 A121,121 0 0 1 350,169", AMBER, 0.45, 2))
    out.append('<path d="M238,714 V290 A112,112 0 0 1 462,290 V714 Z" fill="#2A180D"/>')
    # keystone
    out.append('<path d="M338,162 L362,162 L358,190 L342,190 Z" fill="url(#walnut)" ' + OL_THIN + '/>')
    out.append('<path d="M343,170 h14" stroke="' + BRASS + '" stroke-width="2"/>')
    if opened:
        out.append(garden_through_glass(rng, opened=True))
        out.append(open_leaf(-1))
        out.append(open_leaf(1))
        out.append('<path d="M244,712 V290 A106,106 0 0 1 456,290 V712" fill="none" stroke="#1A0E07" stroke-width="3"/>')
        return "\n".join(out)
    # leaves
    out.append('<path d="M244,712 V290 A106,106 0 0 1 456,290 V712 Z" fill="url(#doorWood)" ' + OL_THIN + '/>')
    out.append(garden_through_glass(rng))
    # muntins and meeting stiles
    mun = []
    for x in (278.7, 301.3, 398.7, 421.3):
        mun.append(f'M{x},196 V632')
    for y in (283.2, 370.4, 457.6, 544.8):
        mun.append(f'M250,{y} H450')
    out.append(f'<g clip-path="url(#glassClip)"><path d="{" ".join(mun)}" stroke="#4A2D19" stroke-width="4.5"/>'
               f'<path d="{" ".join(mun)}" stroke="{AMBER}" stroke-width="1" stroke-opacity="0.3" transform="translate(-1 -1)"/></g>')
    out.append('<path d="M256,632 V290 A94,94 0 0 1 444,290 V632 Z" fill="none" stroke="#2A180D" stroke-width="3"/>')
    out.append('<rect x="324" y="186" width="52" height="526" fill="url(#doorWood)"/>')
    out.append('<rect x="324" y="186" width="52" height="526" fill="url(#doorWood)" filter="url(#grainV)"/>')
    out.append('<line x1="350" y1="186" x2="350" y2="712" stroke="#1A0E07" stroke-width="2"/>')
    out.append('<line x1="326" y1="200" x2="326" y2="712" stroke="' + AMBER + '" stroke-opacity="0.3" stroke-width="1.5"/>')
    # bottom rail with two raised panels per leaf
    out.append('<rect x="244" y="632" width="212" height="80" fill="url(#doorWood)"/>')
    out.append('<rect x="244" y="632" width="212" height="80" fill="url(#doorWood)" filter="url(#grainH)"/>')
    for x0 in (254, 382):
        out.append(f'<rect x="{x0}" y="642" width="64" height="58" rx="3" fill="#3E2616"/>')
        out.append(f'<rect x="{x0 + 5}" y="647" width="54" height="48" rx="2" fill="url(#walnutH)"/>')
        out.append(f'<path d="M{x0 + 5},695 V647 H{x0 + 59}" fill="none" stroke="{AMBER}" stroke-opacity="0.35" stroke-width="1.2"/>')
    out.append('<line x1="244" y1="632" x2="456" y2="632" stroke="#1A0E07" stroke-width="2"/>')
    # handles (338, 470) and (362, 470)
    for hx, sgn in ((338, -1), (362, 1)):
        out.append(f'<ellipse cx="{hx}" cy="470" rx="6" ry="12" fill="url(#brass)" {OL_THIN}/>')
        out.append(f'<path d="M{hx},468 h{sgn * 20} q{sgn * 5},0 {sgn * 5},5" fill="none" stroke="{BRASS_SH}" '
                   f'stroke-width="6" stroke-linecap="round"/>')
        out.append(f'<path d="M{hx},467 h{sgn * 20}" fill="none" stroke="{BRASS_HI}" stroke-width="2" stroke-linecap="round"/>')
    # lock plate (320, 500, 60, 70) with three tiny carved pumpkins and three round slots
    out.append(f'<rect x="322" y="503" width="60" height="70" rx="6" fill="#000" opacity="0.4" filter="url(#b2)"/>')
    out.append(f'<rect x="320" y="500" width="60" height="70" rx="6" fill="url(#brass)" {OL}/>')
    out.append(f'<rect x="324" y="504" width="52" height="62" rx="4" fill="none" stroke="{BRASS_SH}" stroke-width="1.2"/>')
    out.append(hi_stroke("M322,566 V506 Q322,502 326,502 H376", "#FFF0C0", 0.6, 1.5))
    for sx in (333, 350, 367):
        out.append(f'<ellipse cx="{sx}" cy="522" rx="6" ry="5" fill="{BRASS_SH}" {OL_THIN}/>')
        out.append(f'<path d="M{sx - 3},521 q1.5,-2 3,0 q1.5,-2 3,0 M{sx - 3},524 q3,2 6,0" fill="none" stroke="#5A4218" stroke-width="0.9"/>')
        out.append(f'<path d="M{sx},516 v-2.5" stroke="#4F6E4B" stroke-width="1.5"/>')
        out.append(f'<circle cx="{sx}" cy="548" r="6.5" fill="#2A1E10" {OL_THIN}/>')
        out.append(f'<path d="M{sx - 4},551 A6,6 0 0 0 {sx + 4},551" fill="none" stroke="{BRASS_HI}" stroke-width="1" opacity="0.8"/>')
    for sx, sy in ((326, 506), (374, 506), (326, 564), (374, 564)):
        out.append(f'<circle cx="{sx}" cy="{sy}" r="1.6" fill="{BRASS_SH}"/>')
    return "\n".join(out)


def doorway_ground(rng):
    """Below the glass line of the open doorway: the lawn and the gravel path running out to the annex."""
    out = ['<path d="M244,630 Q350,612 456,630 V714 H244 Z" fill="url(#ground)"/>',
           '<path d="M340,500 L360,500 L430,714 L270,714 Z" fill="#4A4A58" opacity="0.75"/>',
           '<path d="M340,500 L360,500 L430,714 L270,714 Z" fill="url(#glowMoon)" opacity="0.25"/>']
    for _ in range(90):
        t = rng.uniform(0, 1)
        y = 502 + t * 210
        half = 10 + t * 80
        out.append(f'<circle cx="{f(350 + rng.uniform(-half, half))}" cy="{f(y)}" r="{f(0.6 + t)}" fill="#A8A6B4" '
                   f'opacity="{f(rng.uniform(0.25, 0.55))}"/>')
    # the doorstep
    out.append('<path d="M244,700 H456 V714 H244 Z" fill="url(#stoneV)" ' + OL_THIN + '/>')
    out.append('<path d="M246,701 H454" stroke="#D8D6E0" stroke-width="1.2" opacity="0.6"/>')
    return "\n".join(out)


def open_leaf(side):
    """One leaf of the garden door swung out into the garden: a narrow glazed panel seen edge-on at its jamb."""
    hx = 244 if side < 0 else 456        # hinge line
    ex = hx - side * 46                   # the free edge, receding towards the garden
    top_h, top_e, bot_h, bot_e = 246, 276, 712, 664
    out = [f'<path d="M{hx},{bot_h} V{top_h} Q{(hx + ex) / 2},{top_h - 4} {ex},{top_e} V{bot_e} Z" fill="url(#doorWood)" {OL_THIN}/>',
           f'<path d="M{hx},{bot_h} V{top_h} Q{(hx + ex) / 2},{top_h - 4} {ex},{top_e} V{bot_e} Z" fill="url(#doorWood)" filter="url(#grainV)" opacity="0.7"/>']
    # the glazing, foreshortened: three panes across, five down, with the sky mirrored dimly in them
    gx0, gx1 = hx - side * 6, ex + side * 6
    def y_at(x, top):
        t = (x - hx) / (ex - hx)
        return (top_h + 12 + t * (top_e - top_h)) if top else (630 - t * 30)
    glass = (f'M{gx0},{f(y_at(gx0, False))} V{f(y_at(gx0, True))} L{gx1},{f(y_at(gx1, True))} '
             f'V{f(y_at(gx1, False))} Z')
    out.append(f'<path d="{glass}" fill="#1B2448"/>')
    out.append(f'<path d="{glass}" fill="url(#glassSheen)" opacity="0.8"/>')
    mun = []
    for k in (1, 2):
        x = gx0 + (gx1 - gx0) * k / 3
        mun.append(f'M{f(x)},{f(y_at(x, True))} V{f(y_at(x, False))}')
    for k in (1, 2, 3, 4):
        t = k / 5
        mun.append(f'M{gx0},{f(y_at(gx0, True) + t * (y_at(gx0, False) - y_at(gx0, True)))} '
                   f'L{gx1},{f(y_at(gx1, True) + t * (y_at(gx1, False) - y_at(gx1, True)))}')
    out.append(f'<path d="{" ".join(mun)}" stroke="#4A2D19" stroke-width="3"/>')
    out.append(f'<path d="{glass}" fill="none" stroke="#2A180D" stroke-width="2"/>')
    # the lock plate's edge on the free stile and the handle, both turned away
    out.append(f'<rect x="{min(ex, ex + side * 5) - 0}" y="{f(y_at(ex, True) + 250)}" width="5" height="60" fill="url(#brass)" opacity="0.85"/>')
    out.append(f'<path d="M{ex},{bot_e} L{hx},{bot_h}" stroke="#1A0E07" stroke-width="2"/>')
    # moonlight along the leaf's outer edge
    out.append(f'<path d="M{ex},{top_e + 4} V{bot_e - 4}" stroke="#9FB0E8" stroke-width="1.5" opacity="0.55"/>')
    return "\n".join(out)


def moonlight_spill():
    """The cool moonlight the open doorway throws across the hall floor and the runner."""
    return ('<path d="M252,714 L448,714 L490,1000 L210,1000 Z" fill="url(#spill)"/>'
            '<path d="M300,714 L400,714 L440,880 L260,880 Z" fill="url(#spill)" opacity="0.6"/>')


def oculus(rng):
    out = [f'<circle cx="350" cy="111" r="50" fill="#000" opacity="0.35" filter="url(#b4)"/>',
           '<g clip-path="url(#oculusClip)">',
           '<rect x="300" y="60" width="100" height="100" fill="url(#sky)"/>']
    for _ in range(14):
        out.append(f'<circle cx="{f(rng.uniform(314, 390))}" cy="{f(rng.uniform(76, 120))}" r="0.8" fill="{MOON}" '
                   f'opacity="{f(rng.uniform(0.4, 0.9))}"/>')
    out.append(glow(333, 93, 30, "glowMoon", 1.0))
    out.append(f'<path d="M330,80 A13,13 0 1 0 342,101 A10,10 0 1 1 330,80 Z" fill="{MOON}"/>')
    out.append('<path d="M310,150 Q330,132 352,138 Q372,128 392,134 V152 H310 Z" fill="#141A34"/>')
    # the far tower (372, 132) with one lit dot
    out.append('<path d="M369,136 V124 L372,119 L375,124 V136 Z" fill="#0A0D1C"/>')
    out.append(glow(372, 127, 5, "annexGlow", 1.0))
    out.append(f'<circle cx="372" cy="127" r="0.9" fill="#FFD070"/>')
    out.append('<rect x="300" y="60" width="100" height="100" fill="url(#glassSheen)"/>')
    out.append('</g>')
    out.append(f'<circle cx="350" cy="110" r="42" fill="none" stroke="url(#brass)" stroke-width="8"/>')
    out.append(f'<circle cx="350" cy="110" r="46" fill="none" {OL}/>')
    out.append(f'<circle cx="350" cy="110" r="38" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="1.5"/>')
    out.append(hi_stroke("M316,86 A42,42 0 0 1 350,68", "#FFF0C0", 0.7, 2))
    for a in range(0, 360, 45):
        x = 350 + 42 * math.cos(math.radians(a))
        y = 110 + 42 * math.sin(math.radians(a))
        out.append(f'<circle cx="{f(x)}" cy="{f(y)}" r="1.6" fill="{BRASS_SH}"/>')
    return "\n".join(out)


def statue():
    out = []
    # plinth (50, 600, 150, 110)
    out.append(contact_shadow(128, 712, 90, 10, 0.5))
    out.append(f'<rect x="44" y="698" width="162" height="14" rx="2" fill="url(#plinthG)" {OL}/>')
    out.append(f'<rect x="52" y="610" width="146" height="90" fill="url(#plinthG)" {OL}/>')
    out.append(f'<rect x="52" y="610" width="146" height="90" fill="url(#plinthG)" filter="url(#grainS)" opacity="0.9"/>')
    out.append(f'<rect x="46" y="598" width="158" height="14" rx="2" fill="url(#plinthG)" {OL}/>')
    out.append(hi_stroke("M49,600 H200", "#FFF6E0", 0.5, 1.5))
    out.append('<rect x="52" y="612" width="146" height="8" fill="url(#aoDown)" opacity="0.7"/>')
    # little arched door with a brass ring
    out.append(f'<path d="M102,694 V650 A23,23 0 0 1 148,650 V694 Z" fill="#3A2416" {OL_THIN}/>')
    out.append(f'<path d="M106,694 V651 A19,19 0 0 1 144,651 V694 Z" fill="url(#doorWood)"/>')
    out.append('<path d="M118,633 V694 M132,633 V694" stroke="#2A180D" stroke-width="1"/>')
    # two iron hinge straps from the left edge and the brass ring in the middle, as on "ZOU" and "KUKIDOOR"
    out.append('<path d="M105,654 H131 M105,684 H131" stroke="#26262E" stroke-width="3.2" stroke-linecap="round"/>')
    out.append(f'<circle cx="125" cy="670" r="4" fill="none" stroke="url(#brass)" stroke-width="2"/>')
    out.append(hi_stroke("M104,692 V650 A21,21 0 0 1 125,629", AMBER, 0.35, 1.2))
    # robe with a mantle, narrow at the waist and flaring to the hem
    robe = ("M108,262 C100,280 98,310 104,344 C98,400 86,500 68,598 "
            "Q84,591 100,598 Q118,589 134,598 Q152,589 168,598 Q181,592 192,598 "
            "C180,520 168,420 162,344 C166,310 166,280 160,262 Q134,252 108,262 Z")
    out.append(f'<path d="{robe}" fill="url(#statueG)" {OL}/>')
    folds = ("M116,350 C112,420 100,500 86,594 M128,352 C128,430 120,510 116,596 M140,352 C144,430 146,510 150,596 "
             "M152,348 C160,420 168,500 178,594 M108,470 C104,520 96,560 90,596")
    out.append(f'<path d="{folds}" fill="none" stroke="#5E5C68" stroke-width="2.2" opacity="0.45"/>')
    out.append(f'<path d="{folds}" fill="none" stroke="#FFF4E0" stroke-width="1.2" opacity="0.3" transform="translate(3 0)"/>')
    out.append(f'<path d="{robe}" fill="url(#statueFold)" opacity="0.7"/>')
    # mantle falling from her picture-left shoulder across to the right hip
    mantle = "M108,262 C104,300 110,340 124,372 C138,400 160,410 166,404 C162,380 162,350 164,330 C150,330 130,310 120,270 Z"
    out.append(f'<path d="{mantle}" fill="url(#statueG)" {OL_THIN}/>')
    out.append(f'<path d="{mantle}" fill="#3A3846" opacity="0.16"/>')
    out.append('<path d="M112,300 C118,336 134,372 160,396 M118,286 C124,320 140,352 164,372" fill="none" stroke="#5E5C68" stroke-width="1.5" opacity="0.5"/>')
    # girdle
    out.append('<path d="M103,342 Q133,352 163,342" fill="none" stroke="#77747F" stroke-width="3"/>')
    # picture-right arm holding the book at her chest
    out.append(f'<path d="M160,266 C172,280 174,300 162,312 L146,306 C154,296 154,284 150,276 Z" fill="url(#statueG)" {OL_THIN}/>')
    out.append(f'<g transform="rotate(-8 152 297)"><rect x="138" y="284" width="28" height="26" rx="2" fill="url(#bookG)" {OL_THIN}/>'
               f'<rect x="141" y="284" width="3" height="26" fill="#77727E"/>'
               f'<path d="M156,292 a4,4 0 1 0 3,6 a3,3 0 1 1 -3,-6 Z" fill="#E6E3EA"/></g>')
    out.append(f'<path d="M140,300 C146,306 156,306 162,300" fill="none" stroke="#B8B3BA" stroke-width="5" stroke-linecap="round"/>')
    # picture-left arm raised, a bell sleeve hanging from the elbow, holding the lantern
    out.append(f'<path d="M108,264 C92,270 80,282 76,298 C73,314 80,328 92,325 C93,312 95,300 99,291 '
               f'C103,283 107,278 113,276 Z" fill="url(#statueG)" {OL_THIN}/>')
    out.append('<path d="M84,300 C84,310 86,318 90,324" fill="none" stroke="#5E5C68" stroke-width="1.2" opacity="0.5"/>')
    out.append(f'<path d="M78,299 C80,280 84,262 87,249 L97,251 C95,266 92,282 90,301 Z" fill="url(#statueG)" {OL_THIN}/>')
    out.append(f'<ellipse cx="92" cy="246" rx="6" ry="5" fill="#CFC9C4" {OL_THIN}/>')
    # lantern hanging from the hand (dark glass until the statue wakes)
    lx, ly = LANTERN
    out.append(f'<path d="M{lx},{ly - 22} v4" stroke="#2A2A33" stroke-width="1.5"/>')
    out.append(f'<path d="M{lx - 7},{ly - 14} L{lx},{ly - 19} L{lx + 7},{ly - 14} Z" fill="url(#iron)" {OL_THIN}/>')
    out.append(f'<rect x="{lx - 7}" y="{ly - 14}" width="14" height="24" rx="1.5" fill="#1C1F2E" {OL_THIN}/>')
    out.append(f'<path d="M{lx - 2.5},{ly - 14} V{ly + 10} M{lx + 2.5},{ly - 14} V{ly + 10}" stroke="#3A3A46" stroke-width="1.2"/>')
    out.append(f'<path d="M{lx - 5},{ly - 10} V{ly + 6}" stroke="#8E9ACB" stroke-width="1" opacity="0.5"/>')
    out.append(f'<rect x="{lx - 8}" y="{ly + 10}" width="16" height="4" rx="1" fill="url(#iron)" {OL_THIN}/>')
    # head, hair and the crown
    out.append(f'<path d="M118,236 C114,256 116,266 124,270 L146,270 C152,262 152,248 150,236 Z" fill="#BDB8BE" {OL_THIN}/>')
    out.append(f'<path d="M126,248 L126,262 Q134,266 142,262 L142,248 Z" fill="url(#statueG)"/>')
    out.append(f'<ellipse cx="134" cy="232" rx="16" ry="18" fill="url(#statueG)" {OL_THIN}/>')
    out.append(f'<path d="M119,226 C120,214 130,210 138,212 C146,212 150,220 150,228 C144,222 132,220 122,230 Z" fill="#B7B2B9"/>')
    out.append('<path d="M128,232 q3,2 6,0 M138,232 q3,2 6,0" fill="none" stroke="#6C6A76" stroke-width="1.2"/>')
    out.append('<path d="M134,236 v6 M131,246 q3,2 6,0" fill="none" stroke="#8E8C98" stroke-width="1"/>')
    crown = "M116,214 L116,202 L121,207 L125,196 L129,205 L133,192 L137,205 L141,196 L145,207 L150,202 L150,214 Z"
    out.append(f'<path d="{crown}" fill="url(#statueG)" {OL_THIN}/>')
    out.append('<path d="M116,212 H150" stroke="#8E8C98" stroke-width="1.5"/>')
    for x, y in CROWN_DOTS:
        out.append(f'<circle cx="{x}" cy="{y}" r="2.6" fill="#2A2830"/>')
    # warm light from the sconce on her right side, cool moon rim on the left
    out.append(hi_stroke("M161,266 C168,330 172,420 186,594", AMBER, 0.55, 2))
    out.append(hi_stroke("M150,222 C151,232 149,242 146,250", AMBER, 0.5, 1.5))
    out.append(hi_stroke("M104,270 C96,320 90,420 70,594", "#9AA8E0", 0.35, 1.5))
    return "\n".join(out)


def console_and_pumpkins():
    out = [contact_shadow(592, 712, 100, 10, 0.5)]
    # legs
    for lx, sgn in ((512, 1), (668, -1)):
        out.append(f'<path d="M{lx - 6},606 C{lx - 8},640 {lx + sgn * 6},670 {lx - sgn * 2},708 L{lx + sgn * 6},710 '
                   f'C{lx + sgn * 14},672 {lx + 8},640 {lx + 6},606 Z" fill="url(#walnutH)" {OL_THIN}/>')
    out.append(f'<path d="M540,606 C540,640 546,676 544,704 M640,606 C640,640 634,676 636,704" stroke="#3B2417" stroke-width="6"/>')
    # apron with a scalloped edge
    out.append(f'<path d="M502,604 H678 V620 Q664,632 650,622 Q636,636 620,624 Q606,638 590,626 Q574,638 560,624 '
               f'Q544,636 530,622 Q516,632 502,620 Z" fill="url(#walnut)" {OL_THIN}/>')
    out.append(f'<path d="M502,604 H678 V620 Q664,632 650,622 Q636,636 620,624 Q606,638 590,626 Q574,638 560,624 '
               f'Q544,636 530,622 Q516,632 502,620 Z" fill="url(#walnut)" filter="url(#grainH)"/>')
    out.append(f'<circle cx="590" cy="614" r="4" fill="url(#brass)" {OL_THIN}/>')
    # top (500, 590, 180, 16)
    out.append(f'<rect x="496" y="590" width="188" height="16" rx="4" fill="url(#walnut)" {OL}/>')
    out.append(hi_stroke("M500,592 H680", AMBER, 0.6, 2))
    out.append(pumpkin(505, 522, 56, 68, "sun"))
    out.append(pumpkin(625, 522, 56, 68, "moon"))
    out.append(pumpkin(563, 510, 60, 80, "star"))
    return "\n".join(out)


def runner():
    poly = [(286, 712), (414, 712), (527, 1300), (173, 1300)]
    inner = [(296, 712), (404, 712), (500, 1300), (200, 1300)]
    out = ['<g clip-path="url(#runnerClip)">',
           f'<polygon points="{pts(poly)}" fill="url(#runner)"/>',
           f'<polygon points="{pts(inner)}" fill="none" stroke="{BRASS}" stroke-width="2.5" opacity="0.75"/>',
           f'<polygon points="{pts([(300, 712), (400, 712), (492, 1300), (208, 1300)])}" fill="none" stroke="{BRASS_SH}" '
           f'stroke-width="1.2" opacity="0.7"/>']
    # medallions, smaller with distance
    for z in (0.85, 0.62, 0.47, 0.37):
        y = 380 + 332 / z
        s = 14 / z * 0.5
        out.append(f'<path d="M350,{f(y - s * 0.6)} L{f(350 + s)},{f(y)} L350,{f(y + s * 0.6)} L{f(350 - s)},{f(y)} Z" '
                   f'fill="#A8344F" stroke="{BRASS}" stroke-width="1.2" opacity="0.8"/>')
    # fringe line at the door and pile texture
    out.append(f'<polygon points="{pts(poly)}" filter="url(#noise)" opacity="0.6"/>')
    out.append('</g>')
    out.append(f'<path d="M286,713 H414" stroke="#2A0A14" stroke-width="2"/>')
    return "\n".join(out)


# the region the open garden door repaints: the doorway and the moonlight it throws on the floor
DOOR_OPEN_PART = (200, 150, 300, 850)


def body(rng=None, door_open=False):
    rng = rng or random.Random(SEED)
    lights = [(205, 330, 90), (495, 330, 90), (593, 548, 60)]
    out = [wallpaper(lights), cornice(),
           dado_and_wainscot([(6, 114), (120, 222), (478, 586), (592, 694)]),
           floor(rng, reflections=[(205, 0.10, 40), (495, 0.10, 40), (593, 0.16, 60), (350, 0.04, 60)],
                 extra=floor_details(random.Random(SEED + 90), [(128, 735, 110, 20, 0.35), (592, 730, 110, 16, 0.3)])
                 + runner() + (moonlight_spill() if door_open else "")), side_ao(),
           oculus(rng), garden_door(rng, opened=door_open), statue(), console_and_pumpkins(),
           sconce(205, 330), sconce(495, 330),
           finish()]
    return "\n".join(out)


def door_open_part():
    """The garden door standing open once the three coins are in (shown while t7open is 1)."""
    extra = "\n".join([rad("spill", [(0, "#B8C8FF", 0.22), (1, "#B8C8FF", 0)], 0.5, 0, 1),
                       '<clipPath id="doorwayClip"><path d="M244,714 V290 A106,106 0 0 1 456,290 V714 Z"/></clipPath>'])
    return crop_doc(*DOOR_OPEN_PART, defs() + "\n" + extra, body(door_open=True))


def t2open_part():
    """t2open_Go[1]#WALL_FRONT (80, 200, 110, 90): lit crown gems and the lantern's flame."""
    x0, y0 = 80, 200
    d = "\n".join([rad("glowA", [(0, AMBER, 0.65), (0.35, AMBER, 0.3), (1, AMBER, 0)]),
                   rad("flame", [(0, "#FFFBE8"), (0.35, "#FFE08A"), (0.75, AMBER), (1, EMBER, 0.2)], 0.5, 0.65, 0.55),
                   lin("iron", [(0, "#4A4A55"), (1, "#1E1E26")])]
                  + [rad(f"gem{i}", [(0, "#FFFFFF"), (0.35, c), (1, c, 0)]) for i, c in enumerate(GEM_COLOURS)]
                  + [rad(f"gemC{i}", [(0, "#FFFFFF"), (0.4, c), (1, c)], 0.4, 0.35, 0.6) for i, c in enumerate(GEM_COLOURS)])
    lx, ly = LANTERN
    b = [glow(lx, ly, 34, "glowA", 1.0),
         f'<rect x="{lx - 5.5}" y="{ly - 12.5}" width="11" height="21" rx="1" fill="#FFD58A" opacity="0.85"/>',
         flame(lx, ly + 6, 13, 6),
         f'<path d="M{lx - 2.5},{ly - 14} V{ly + 10} M{lx + 2.5},{ly - 14} V{ly + 10}" stroke="#3A3A46" stroke-width="1.2"/>']
    for i, (x, y) in enumerate(CROWN_DOTS):
        b.append(f'<circle cx="{x}" cy="{y}" r="8" fill="url(#gem{i})" opacity="0.9"/>')
    for i, (x, y) in enumerate(CROWN_DOTS):
        b.append(f'<circle cx="{x}" cy="{y}" r="3" fill="url(#gemC{i})" stroke="#120E12" stroke-opacity="0.6" stroke-width="0.6"/>')
    return crop_doc(x0, y0, 110, 90, d, "\n".join(b))
