"""WALL_LEFT: west wall with the arched alcove (balloon safe, balloons, cupboard, pale balloon), the display case
of little tombstones (objects.tombs) and the tall bookcase (objects.hall_bookcase) with the dark gap beside it.

The alcove and everything in it is drawn by objects.alcove, the same drawing as its close-up "HUSENUP", placed
at ALCOVE_AT."""
import random

from kits.walls import *  # noqa: F401,F403
from objects import place, used_defs
import objects.alcove as alcove
import objects.hall_bookcase as bookcase
import objects.tombs as tombs

SEED = 404
# (x, y, scale) of the alcove's close-up frame on the wall: its arch 310 wide, standing on the floor
ALCOVE_AT = (15.47, 77.4, 0.4844)
# ... and of the display case's close-up frame, its legs on the floor
CASE_AT = (370.8, 465.8, 0.27)


# the regions the opened safe and cupboard and the popped balloon repaint: those of the close-up, on the wall
SAFE_OPEN_PART = alcove.view_rect(alcove.SAFE_OPEN_PART, ALCOVE_AT, whole="out")
CUPBOARD_OPEN_PART = alcove.view_rect(alcove.CUPBOARD_OPEN_PART, ALCOVE_AT, whole="out")
PAN_PART = alcove.view_rect(alcove.PALE_GONE_REGION, ALCOVE_AT, whole="out")


def defs():
    return "\n".join([common_defs(SEED), wall_defs(), floor_defs()])


def view(balloon=True, safe_open=False, cupboard_open=False):
    """(defs, body) of the wall in the given state."""
    rng = random.Random(SEED)
    lights = [(480, 300, 90)]
    al_defs, al_body = place(alcove.draw(safe_open=safe_open, cupboard_open=cupboard_open,
                                         pale="tied" if balloon else "gone", frame="wall", distance=ALCOVE_AT[2]),
                             *ALCOVE_AT, prefix="al_")
    out = [wallpaper(lights), cornice(),
           dado_and_wainscot([(352, 454), (460, 570), (580, 694)]),
           floor(rng, reflections=[(480, 0.12, 40), (470, 0.05, 50)],
                 extra=floor_details(random.Random(SEED + 90), [(185, 728, 190, 18, 0.3), (470, 730, 110, 16, 0.3)])
                 + rug(-260, 760, 785, 1090, field="#2B3F3A", border="#5A1A2E", motif="#C98A3A")), side_ao(),
           al_body]
    tc_defs, tc_body = place(tombs.case(distance=CASE_AT[2]), *CASE_AT, prefix="tc_")
    bc_defs, bc_body = place(bookcase.front(distance=1.0), 0, 0, 1.0, prefix="bc_")
    out += [tc_body, bc_body,
            sconce(480, 300), finish()]
    return "\n".join([defs(), al_defs, tc_defs, bc_defs]), "\n".join(out)


def dial_overlays():
    """(name, rect, condition, art) of the faces of the safe's and the cupboard's turned dials, laid over the
    wall's drawing of them (which reads 0) while the dials read them, under the wall's grain and vignette."""
    faces = []
    for lock, at in (("safe", alcove.SAFE_AT), ("cupboard", alcove.CUPBOARD_AT)):
        for name, rect, cond, piece in alcove.dial_faces(lock, [at, ALCOVE_AT]):
            faces.append((name, rect, cond, crop_doc(*rect, used_defs(defs(), finish()) + "\n" + piece.defs,
                                                     piece.body + "\n" + finish())))
    return faces


def pickup_nodes():
    """The coin in the open safe and the milk in the open cupboard, until they are picked up."""
    return alcove.pickup_nodes("WALL_LEFT", ALCOVE_AT)


def safe_open_part():
    """The balloon safe standing open (shown while t1open is 1)."""
    return crop_doc(*SAFE_OPEN_PART, *view(safe_open=True))


def cupboard_open_part():
    """Myrtle's cupboard standing open (shown while t5open is 1)."""
    return crop_doc(*CUPBOARD_OPEN_PART, *view(cupboard_open=True))


def pan_part():
    return crop_doc(*PAN_PART, *view(balloon=False))
