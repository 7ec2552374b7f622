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
import objects.garden_beyond as garden_beyond

SEED = 101
SCONCE_Y = 300                    # the sconces' flames, either side of the garden door, above the statue's book


def defs():
    return "\n".join([
        common_defs(SEED), wall_defs(), floor_defs(),
        '<clipPath id="glassClip"><path d="M256,632 V290 A94,94 0 0 1 444,290 V632 Z"/></clipPath>',
        statue_pieces()[0], console_pieces()[0], door_pieces()[0],
        place(oculus.draw(), 0, 0, 1.0, "oc_")[0], place(runner.draw(), 0, 0, 1.0, "rn_")[0],
    ])


def garden_through_glass(opened=False):
    """The garden (objects/garden_beyond.py) seen through the door's glass, or (opened) through the open doorway."""
    clip = "doorwayClip" if opened else "glassClip"
    box = (244, 180, 456, 714) if opened else (250, 180, 450, 640)
    defs, body = place(garden_beyond.draw(box=box, opened=opened), 0, 0, 1.0, "gb_")
    out = [f'<defs>{defs}</defs>', f'<g clip-path="url(#{clip})">', body]
    if not opened:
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
    return "\n".join([frame, garden_through_glass(opened=opened), leaves, lock])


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
