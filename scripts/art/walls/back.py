"""WALL_BACK: south wall with the ornate sideboard (portrait, safe, mask, low chest) and the great door.

The sideboard with its parts and the great door are their close-ups' drawings ("GOUKA", "MON": objects.sideboard,
which sets objects.portrait, objects.safe, objects.nidan, objects.mask and objects.drawer in it, and
objects.great_door) placed small."""
import random

from kits.walls import *  # noqa: F401,F403
from objects import place
from objects import great_door as door_art
from objects import nidan
from objects import sideboard as sideboard_art

SEED = 303


def own_defs():
    """The gradients of the room drawn here with the walls' kit."""
    return "\n".join([common_defs(SEED), wall_defs(), floor_defs(), PUMPKIN_DEFS])


# where the two close-ups' frames lie on the wall: (x, y) of their origin and the scale (the distance they are seen at)
SIDEBOARD_AT = (0, 204, 0.52)
DOOR_AT = (353, 232, 0.5)


def on_wall(rect, at):
    """A rectangle of a close-up's frame, in wall units."""
    ox, oy, s = at
    x, y, w, h = rect
    return (ox + x * s, oy + y * s, w * s, h * s)


def outward(rect):
    """The whole-unit rectangle covering rect."""
    x, y, w, h = rect
    x0, y0 = int(x), int(y)
    return (x0, y0, int(-(-(x + w) // 1)) - x0, int(-(-(y + h) // 1)) - y0)


NAME_PLATE_TEXT = outward(on_wall(door_art.PLATE_TEXT, DOOR_AT))

# the regions the solved states of the sideboard and the great door repaint (objects shown by conditions)
PORTRAIT_PART = outward(on_wall(sideboard_art.portrait_canvas(), SIDEBOARD_AT))
SAFE_PART = outward(on_wall(sideboard_art.SAFE_REGION, SIDEBOARD_AT))
CHEST_UPPER_PART = outward(on_wall(sideboard_art.in_open_safe(sideboard_art.chest_region(nidan.UPPER)), SIDEBOARD_AT))
CHEST_LOWER_PART = outward(on_wall(sideboard_art.in_open_safe(sideboard_art.chest_region(nidan.LOWER)), SIDEBOARD_AT))
MASK_PART = outward(on_wall(sideboard_art.MASK_REGION, SIDEBOARD_AT))
DRAWER_PART = outward(on_wall(sideboard_art.DRAWER_REGION, SIDEBOARD_AT))
DOOR_PART = outward(on_wall((290, 164, 120, 796), DOOR_AT))


def scene(portrait_clean=False, safe_open=False, upper_open=False, lower_open=False, mask_eyes=False, mask_open=False,
          drawer_open=False, door_unlocked=False):
    """(defs, body) of the back wall in the given state."""
    rng = random.Random(SEED)
    sx, sy, ss = SIDEBOARD_AT
    dx, dy, ds = DOOR_AT
    pieces = [
        place(door_art.draw(unlocked=door_unlocked, distance=ds), dx, dy, ds, "gd_"),
        place(sideboard_art.draw(portrait_clean=portrait_clean, safe_open=safe_open, upper_open=upper_open,
                                 lower_open=lower_open, mask_eyes=mask_eyes, mask_open=mask_open,
                                 drawer_open=drawer_open, distance=ss), sx, sy, ss, "sb_"),
    ]
    (_, door), (_, sideboard) = pieces
    # the candle on the left of the counter and the little lantern on the right light the wall and the floor
    candle_x, lantern_x = sx + 112 * ss, sx + 588 * ss
    lights = [(candle_x, sy + 262 * ss, 60), (lantern_x, sy + 374 * ss, 50)]
    door_x = dx + 350 * ds
    out = [wallpaper(lights), cornice(),
           dado_and_wainscot([(6, 114), (120, 222), (228, 330), (336, 438), (444, 546), (552, 694)]),
           floor(rng, reflections=[(candle_x, 0.10, 30), (lantern_x, 0.08, 30), (door_x, 0.04, 80)],
                 extra=floor_details(random.Random(SEED + 90), [(sx + 350 * ss, 732, 180, 20, 0.35),
                                                                   (door_x, 730, 165, 14, 0.25)])
                 + rug(-160, 860, 772, 1085)), side_ao(),
           door, sideboard, finish()]
    return own_defs() + "\n" + "\n".join(d for d, _ in pieces), "\n".join(out)


def body(**state):
    return scene(**state)[1]


def defs():
    return scene()[0]


# what each solved state of the back wall repaints, and when it shows
SOLVED_PARTS = [
    ("portrait_clean", PORTRAIT_PART, dict(portrait_clean=True), "ItemManager.tama1_In == 1"),
    ("safe_open", SAFE_PART, dict(safe_open=True), "MoveManager.t3open == 1"),
    ("chest_upper_open", CHEST_UPPER_PART, dict(safe_open=True, upper_open=True), "MoveManager.t3open == 1 && MoveManager.t4open == 1"),
    ("chest_lower_open", CHEST_LOWER_PART, dict(safe_open=True, lower_open=True), "MoveManager.t3open == 1 && MoveManager.t6open == 1"),
    ("mask_eyes", MASK_PART, dict(mask_eyes=True), "ItemManager.tama6_In == 1 && MoveManager.t15open != 1"),
    ("mask_open", MASK_PART, dict(mask_open=True), "MoveManager.t15open == 1"),
    ("drawer_open", DRAWER_PART, dict(drawer_open=True), "MoveManager.t16open == 1"),
    ("door_unlocked", DOOR_PART, dict(door_unlocked=True), "MoveManager.door == 1"),
]


def pickups():
    """What lies in the sideboard's opened parts (the cloth, the broom) until it is picked up: (node, rect, when it
    shows, its picture)."""
    return [(name, rect, cond, crop_doc(*rect, *art)) for name, rect, cond, art in sideboard_art.pickups(SIDEBOARD_AT)]


def pickup_nodes():
    return [{"name": f"{name}#WALL_BACK", "partOf": name, "rect": list(rect), "image": f"objects/WALL_BACK/{name}.svg",
             "shownWhen": cond} for name, rect, cond, _ in pickups()]


def solved_part(state):
    name, rect, kw, _ = next(p for p in SOLVED_PARTS if p[0] == state)
    return crop_doc(*rect, *scene(**kw))
