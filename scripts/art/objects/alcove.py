"""The arched alcove of the west wall with what stands in it: the balloon safe, Myrtle's cupboard, the four
balloons tied to the safe and the pale balloon caught on a nail.

Drawn in the frame of the alcove's close-up ("HUSENUP": the arch's inner edge runs from x 30 to 670, its crown at
y 30, the stone ledge at y 786). The close-up stands inside the arch (`frame="inside"`: the walnut fills the view
round it); the west wall sees the arch from the room (`frame="wall"`: a moulding round it, the rest of the wall
its own). The safe and the cupboard are their own objects, placed here at SAFE_AT and CUPBOARD_AT.
"""

import math

from kits.alcove import (AMBER, DWALNUT, OUT_STROKE, PLUM, WALNUT, Doc, brass_grad, f, ledge_and_wainscot,
                         light_pool, shade, wallpaper, wood_grain)
from objects import Piece, far, keep_line, place
import objects.balloon_safe as balloon_safe
import objects.balloons as balloons
import objects.cupboard as cupboard

LEDGE_Y = 786
# (x, y, scale) of the safe's and the cupboard's close-up frames in the alcove's frame
SAFE_AT = (27.5, 444, 0.407)
CUPBOARD_AT = (382.9, 420.2, 0.449)
# the regions the opened safe, the opened cupboard and the popped balloon repaint (the first two kept apart so
# that both can show; the last taken tall enough to cover the moonstone falling out of the balloon)
SAFE_OPEN_PART = (20, 240, 386, 560)
CUPBOARD_OPEN_PART = (406, 440, 284, 370)
PALE_GONE_REGION = (380, 60, 260, 380)
ARCH = "M30,1310 L30,230 C30,120 170,30 350,30 C530,30 670,120 670,230 L670,1310 Z"
ARCH_OUT = "M5,1310 L5,230 C5,105 160,5 350,5 C540,5 695,105 695,230 L695,1310 Z"


def put(doc, piece, at, prefix):
    """Adds `piece` to an alcove-kit Doc at (x, y, scale), its ids renamed with `prefix`."""
    defs, body = place(piece, at[0], at[1], at[2] if len(at) > 2 else 1.0, prefix=prefix)
    doc.defs.append(defs)
    doc.add(body)


def at_in_alcove(point, at):
    """A point of a placed object's frame in the alcove's frame."""
    return at[0] + point[0] * at[2], at[1] + point[1] * at[2]


def wall_close(doc, skirting_y=840):
    """The alcove's back wall seen close (behind the safe and the cupboard): damask, a lamplit pool, the ledge."""
    wallpaper(doc, 0, 0, 700, skirting_y, top=shade(PLUM, 0.95), bottom=shade(PLUM, 0.6), motif_op=0.07,
              cell=200, offset=(40, -30))
    dark = doc.lin([(0, "#000", 0), (0.6, "#000", 0.1), (1, "#000", 0.35)], 0, 0, 1, 0)
    doc.add(f'<rect x="0" y="0" width="700" height="{skirting_y}" fill="{dark}"/>')
    light_pool(doc, 120, 180, 420, 380, AMBER, 0.18)
    ledge_and_wainscot(doc, skirting_y, panels=2)


def _back(doc):
    wallpaper(doc, 0, 0, 700, 800, top=shade(PLUM, 1.0), bottom=shade(PLUM, 0.62), motif_op=0.075, offset=(20, 10))
    # the niche lies in soft shadow: darker to the right, warm pool from the upper left
    dark = doc.lin([(0, "#000", 0), (0.55, "#000", 0.12), (1, "#000", 0.38)], 0, 0, 1, 0)
    doc.add(f'<rect x="0" y="0" width="700" height="800" fill="{dark}"/>')
    light_pool(doc, 150, 220, 430, 420, AMBER, 0.20)
    # the niche's stone ledge with the wainscot below it
    ledge_and_wainscot(doc, LEDGE_Y, panels=2)
    light_pool(doc, 200, 800, 260, 40, AMBER, 0.16)


def _frame(doc, frame, distance):
    """The alcove's walnut arch, nearest to the viewer, with its inner shadow."""
    doc.add(f'<path d="{ARCH}" fill="none" stroke="#000" stroke-width="46" opacity="0.45" '
            f'filter="{doc.blur(16)}" clip-path="url(#{doc.clip_arch})"/>')
    outer = "M-10,-10 L710,-10 L710,1310 L-10,1310 Z" if frame == "inside" else ARCH_OUT
    wood = doc.lin([(0, shade(WALNUT, 1.15)), (0.5, WALNUT), (1, shade(WALNUT, 0.7))], 0, 0, 1, 0)
    doc.add(f'<path d="{outer} {ARCH}" fill="{wood}" fill-rule="evenodd"/>')
    if frame == "inside":
        wood_grain(doc, 0, 0, 30, 1300, shade(DWALNUT, 0.8), n=3, seed=4, vertical=True)
        wood_grain(doc, 670, 0, 30, 1300, shade(DWALNUT, 0.8), n=3, seed=5, vertical=True)
    if not far(distance):
        doc.add(f'<path d="M14,1300 L14,230 C14,110 160,14 350,14 C540,14 686,110 686,230 L686,1300" fill="none" '
                f'stroke="{shade(DWALNUT, 0.8)}" stroke-width="2" opacity="0.7"/>')
    # lit inner edge on the left, shaded inner edge on the right
    doc.add(f'<path d="M31,1300 L31,230 C31,121 171,31 350,31" fill="none" stroke="{AMBER}" '
            f'stroke-width="{f(keep_line(2, distance))}" opacity="0.6"/>')
    doc.add(f'<path d="M350,31 C529,31 669,121 669,230 L669,1300" fill="none" stroke="#000" '
            f'stroke-width="{f(keep_line(3, distance))}" opacity="0.5"/>')
    doc.add(f'<path d="{ARCH}" fill="none" {OUT_STROKE} stroke-width="{f(keep_line(3, distance))}"/>')
    if frame == "wall":
        doc.add(f'<path d="{ARCH_OUT}" fill="none" {OUT_STROKE} stroke-width="{f(keep_line(3, distance))}"/>')
    # keystone with a small brass boss
    doc.add(f'<path d="M330,8 L370,8 L364,40 L336,40 Z" fill="{shade(WALNUT, 1.2)}" {OUT_STROKE} '
            f'stroke-width="{f(keep_line(2, distance))}"/>'
            f'<circle cx="350" cy="22" r="5" fill="{brass_grad(doc)}" {OUT_STROKE} stroke-width="1"/>')


def draw(*, safe_open=False, cupboard_open=False, pale="tied", frame="inside", distance=1.0):
    """The alcove with its objects in their states: the safe shut or open (the strings follow its ring), the
    cupboard shut or open, the pale balloon "tied" on its nail or "gone" (popped: only its string left)."""
    d = Doc(700, 1300, seed=101)
    d.clip_arch = d.uid("arch")
    d.defs.append(f'<clipPath id="{d.clip_arch}"><path d="{ARCH}"/></clipPath>')
    d.add(f'<g clip-path="url(#{d.clip_arch})">')
    _back(d)
    put(d, balloon_safe.draw(opened=safe_open, distance=distance * SAFE_AT[2]), SAFE_AT, "sf_")
    put(d, cupboard.draw(opened=cupboard_open, distance=distance * CUPBOARD_AT[2]), CUPBOARD_AT, "cb_")
    ring = at_in_alcove(balloon_safe.ring(safe_open), SAFE_AT)
    put(d, balloons.bunch(ring=(round(ring[0], 1), round(ring[1], 1)), distance=distance), (0, 0, 1.0), "bl_")
    put(d, balloons.pale(gone=pale == "gone", distance=distance), (0, 0, 1.0), "pb_")
    d.add('</g>')
    _frame(d, frame, distance)
    return Piece.of(d)


# The live dials of the two locks: the game turns them on their close-ups ("HUSENPASSUP", "YOGOREPASSUP"); every
# other view that shows the lock lays the turned dial's face over its drawing (which reads 0) while the field holds
# that digit and the lock is still shut, so that every view reads what the dials read.
# lock -> (object, the dials' field, the field set when it opens, number of dials, digits a dial shows)
LOCKS = {"safe": (balloon_safe, "ButtonPassManager.Change1_In", "MoveManager.t1open", 4, 10),
         "cupboard": (cupboard, "ButtonPassManager.Change2_In", "MoveManager.t5open", 3, 5)}


def view_rect(rect, *ats, whole="in"):
    """A rect of an object's frame in the view that places it through `ats` (innermost placement first), in whole
    view units: shrunk to lie inside it ("in"), widened to cover it ("out") or rounded to the nearest ("near")."""
    x, y, w, h = rect
    x1, y1 = x + w, y + h
    for ax, ay, s in ats:
        x, y, x1, y1 = ax + x * s, ay + y * s, ax + x1 * s, ay + y1 * s
    if whole == "near":
        return (round(x), round(y), round(x1) - round(x), round(y1) - round(y))
    if whole == "out":
        x, y = math.floor(x), math.floor(y)
        return (x, y, math.ceil(x1) - x, math.ceil(y1) - y)
    x, y = math.ceil(x - 1e-6), math.ceil(y - 1e-6)
    return (x, y, math.floor(x1 + 1e-6) - x, math.floor(y1 + 1e-6) - y)


# what lies in the open safe and cupboard until it is picked up, shown on their close-ups ("HUSENPASSOPEN",
# "YOGOREPASSOPEN") as pickups: (node, its rect in the object's frame, its picture, the field set when it opens,
# the object's placement in the alcove)
PICKUPS = [("Item1_Ari", (250, 470, 120, 120), "objects/HUSENPASSOPEN/Item1_Ari.svg", "MoveManager.t1open", SAFE_AT),
           ("Item6_Ari", (280, 410, 140, 240), "objects/YOGOREPASSOPEN/Item6_Ari.svg", "MoveManager.t5open",
            CUPBOARD_AT)]


def pickup_nodes(view, *ats):
    """Further drawings of those pickups on a view that places the alcove through `ats`: shown while the lock
    stands open and the pickup is still in it."""
    return [{"name": f"{node}#{view}", "partOf": node, "rect": list(view_rect(rect, at, *ats, whole="near")),
             "image": image, "shownWhen": f"{opened} == 1"} for node, rect, image, opened, at in PICKUPS]


def dial_faces(lock, ats=(), distance=1.0, while_shut=True):
    """For each dial of `lock` and each digit but the 0 its drawing shows: (name, rect in the view, condition,
    the dial's face placed in view units), the lock placed through `ats` (innermost first). A view that shows
    the lock open once it opens lays the faces only while it is shut (`while_shut`); a view of the shut lock
    (its own close-up) always does."""
    obj, field, opened, n, digits = LOCKS[lock]
    scale = distance
    for at in ats:
        scale *= at[2]
    for k in range(n):
        rect = view_rect(obj.drum_rect(k), *ats)
        for i in range(1, digits):
            piece = obj.dial(k, str(i), distance=scale).renamed(f"{lock[0]}{k}{i}_")
            for at in ats:
                piece = Piece(*place(piece, *at))
            cond = f"{field}[{k}] == {i}" + (f" && {opened} != 1" if while_shut else "")
            yield f"{lock}_dial{k + 1}_{i}", rect, cond, piece
