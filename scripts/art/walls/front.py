"""WALL_FRONT: north wall with the garden door, the statue, the oculus and the jack-o'-lanterns."""
import math
import random

from kits.walls import *  # noqa: F401,F403  (drawing vocabulary)
from objects import place
import objects.console as console
import objects.garden_door as door_obj
import objects.oculus as oculus
import objects.pedestal as pedestal
import objects.runner as runner
import objects.statue as statue
import objects.sky as garden_sky
import objects.tree as garden_tree

SEED = 101
SCONCE_Y = 300                    # the sconces' flames, either side of the garden door, above the statue's book


def defs():
    return "\n".join([
        common_defs(SEED), wall_defs(), floor_defs(),
        lin("sky", [(0, NIGHT), (0.65, MIDNIGHT), (1, "#3A4478")]),
        lin("ground", [(0, "#1C2A22"), (1, "#0E1712")]),
        rad("annexGlow", [(0, "#FFC060", 0.8), (1, "#FFB648", 0)]),
        '<clipPath id="glassClip"><path d="M256,632 V290 A94,94 0 0 1 444,290 V632 Z"/></clipPath>',
        statue_pieces()[0], console_pieces()[0], door_pieces()[0],
        place(oculus.draw(), 0, 0, 1.0, "oc_")[0], place(runner.draw(), 0, 0, 1.0, "rn_")[0],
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
    out.append(glow(262, SCONCE_Y, 40, "glowA", 0.35))
    out.append(glow(438, SCONCE_Y, 40, "glowA", 0.35))
    out.append('</g>')
    return "\n".join(out)


def door_pieces(opened=False):
    """(defs, frame body, leaves body, lock body) of the garden door (objects/garden_door.py) placed on the wall."""
    x, y, k = door_obj.ON_WALL
    d1, frame = place(door_obj.frame(distance=k), x, y, k, "gdf_")
    d2, leaves = place(door_obj.draw(opened=opened, distance=k), x, y, k, "gd_")
    d3, lock = place(door_obj.lock(distance=k), x, y, k, "lk_")
    return "\n".join([d1, d2, d3]), frame, leaves, ("" if opened else lock)


def garden_door(rng, opened=False):
    """The garden door (226, 160)–(474, 714): shut, or opened by the three coins (both leaves swung out into the
    garden), with the garden seen through its glass or its open doorway."""
    _, frame, leaves, lock = door_pieces(opened)
    return "\n".join([frame, garden_through_glass(rng, opened=opened), leaves, lock])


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


def moonlight_spill():
    """The cool moonlight the open doorway throws across the hall floor and the runner."""
    return ('<path d="M252,714 L448,714 L490,1000 L210,1000 Z" fill="url(#spill)"/>'
            '<path d="M300,714 L400,714 L440,880 L260,880 Z" fill="url(#spill)" opacity="0.6"/>')


# the statue on her pedestal, as "ZOU" shows her (objects/statue.py, objects/pedestal.py), standing on the floor
# line at x = STATUE_X; her frame ("ZOU") sits at STATUE_AT
STATUE_SCALE = 0.52
STATUE_X = 118
_FOOT = pedestal.IN_STATUE_FRAME[1] + pedestal.BOTTOM * pedestal.SCALE_ON_STATUE
STATUE_AT = (STATUE_X - 350 * STATUE_SCALE, FLOOR_Y - _FOOT * STATUE_SCALE)
# the lights of the woken statue (t2open_Go[1]#WALL_FRONT): statue.LIGHTS_RECT on this wall, whole units
_lx, _ly, _lw, _lh = statue.LIGHTS_RECT
_x0 = max(0, math.floor(STATUE_AT[0] + _lx * STATUE_SCALE))
_y0 = math.floor(STATUE_AT[1] + _ly * STATUE_SCALE)
CROWN_GLOW_RECT = (_x0, _y0, math.ceil(STATUE_AT[0] + (_lx + _lw) * STATUE_SCALE) - _x0,
                   math.ceil(STATUE_AT[1] + (_ly + _lh) * STATUE_SCALE) - _y0)
# the hot spot to "ZOU": the statue, lantern to plinth
STATUE_HOT = (14, 180, 206, 540)


def statue_pieces(lit=False):
    """(defs, body) of the statue standing on her pedestal, placed on the wall."""
    x, y = STATUE_AT
    px, py, ps = pedestal.IN_STATUE_FRAME
    d1, b1 = place(pedestal.draw(distance=ps * STATUE_SCALE), x + px * STATUE_SCALE, y + py * STATUE_SCALE,
                   ps * STATUE_SCALE, "ped_")
    d2, b2 = place(statue.draw(lit=lit, distance=STATUE_SCALE), x, y, STATUE_SCALE, "zou_")
    return d1 + "\n" + d2, b1 + "\n" + b2


# the console with its three jack-o'-lanterns, as "KABO" shows it (objects/console.py), its feet on the floor line
CONSOLE_SCALE = 0.27
CONSOLE_X = 590                          # the console's middle
CONSOLE_AT = (CONSOLE_X - 350 * CONSOLE_SCALE, FLOOR_Y - console.FOOT * CONSOLE_SCALE)


def console_pieces():
    """(defs, body) of the console and its pumpkins, placed on the wall."""
    return place(console.draw(distance=CONSOLE_SCALE), *CONSOLE_AT, CONSOLE_SCALE, "kabo_")


# the region the open garden door repaints: the doorway and the moonlight it throws on the floor
DOOR_OPEN_PART = (200, 150, 300, 850)


def body(rng=None, door_open=False):
    rng = rng or random.Random(SEED)
    lights = [(205, SCONCE_Y, 90), (495, SCONCE_Y, 90), (CONSOLE_X, 560, 60)]
    out = [wallpaper(lights), cornice(),
           dado_and_wainscot([(6, 114), (120, 222), (478, 586), (592, 694)]),
           floor(rng, reflections=[(205, 0.10, 40), (495, 0.10, 40), (CONSOLE_X, 0.16, 60), (350, 0.04, 60)],
                 extra=floor_details(random.Random(SEED + 90), [(STATUE_X, 735, 110, 20, 0.35), (CONSOLE_X, 730, 110, 16, 0.3)])
                 + place(runner.draw(), 0, 0, 1.0, "rn_")[1] + (moonlight_spill() if door_open else "")), side_ao(),
           place(oculus.draw(rng=rng), 0, 0, 1.0, "oc_")[1], garden_door(rng, opened=door_open), contact_shadow(STATUE_X, 712, 100, 10, 0.5), statue_pieces()[1],
           contact_shadow(CONSOLE_X, 712, 100, 10, 0.5), console_pieces()[1],
           sconce(205, SCONCE_Y), sconce(495, SCONCE_Y),
           finish()]
    return "\n".join(out)


def door_open_part():
    """The garden door standing open once the three coins are in (shown while t7open is 1)."""
    extra = "\n".join([rad("spill", [(0, "#B8C8FF", 0.22), (1, "#B8C8FF", 0)], 0.5, 0, 1),
                       '<clipPath id="doorwayClip"><path d="M244,714 V290 A106,106 0 0 1 456,290 V714 Z"/></clipPath>'])
    return crop_doc(*DOOR_OPEN_PART, defs() + "\n" + extra, body(door_open=True))


def t2open_part():
    """t2open_Go[1]#WALL_FRONT: the woken statue's lit crown gems and lantern flame, as on "ZOU"."""
    x, y = STATUE_AT
    d, b = place(statue.lights(distance=STATUE_SCALE), x, y, STATUE_SCALE, "zoul_")
    return crop_doc(*CROWN_GLOW_RECT, d, b)
