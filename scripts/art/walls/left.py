"""WALL_LEFT: west wall with the arched alcove (balloon safe, balloons, cupboard, pale balloon), the display case
of little tombstones (objects.tombs) and the tall bookcase with the dark gap beside it.

The alcove and everything in it is drawn by objects.alcove, the same drawing as its close-up "HUSENUP", placed
at ALCOVE_AT."""
import math
import random

from kits.walls import *  # noqa: F401,F403
from objects import place
import objects.alcove as alcove
import objects.tombs as tombs

SEED = 404
# (x, y, scale) of the alcove's close-up frame on the wall: its arch 310 wide, standing on the floor
ALCOVE_AT = (15.47, 77.4, 0.4844)
# ... and of the display case's close-up frame, its legs on the floor
CASE_AT = (370.8, 465.8, 0.27)


def _on_wall(rect, at=ALCOVE_AT):
    """A region of the alcove's frame on the wall, widened to whole units."""
    x, y, w, h = rect
    x0, y0 = math.floor(at[0] + x * at[2]), math.floor(at[1] + y * at[2])
    return (x0, y0, math.ceil(at[0] + (x + w) * at[2]) - x0, math.ceil(at[1] + (y + h) * at[2]) - y0)


# the regions the opened safe and cupboard and the popped balloon repaint: those of the close-up, on the wall
SAFE_OPEN_PART = _on_wall(alcove.SAFE_OPEN_PART)
CUPBOARD_OPEN_PART = _on_wall(alcove.CUPBOARD_OPEN_PART)
PAN_PART = _on_wall(alcove.PALE_PART)


def defs():
    return "\n".join([common_defs(SEED), wall_defs(), floor_defs(),
                      lin("gap", [(0, "#140A10"), (0.4, "#07040A"), (1, "#020104")], 0, 0, 1, 0)])


def bookcase(rng):
    out = []
    # the gap beside it: a narrow dark slot into which the lamplight barely reaches
    out.append(f'<rect x="560" y="140" width="40" height="572" fill="#000" opacity="0.5" filter="url(#b8)"/>')
    out.append(f'<rect x="575" y="150" width="25" height="562" fill="url(#gap)"/>')
    out.append(f'<path d="M576,152 V710" stroke="{AMBER}" stroke-width="1" opacity="0.25"/>')
    out.append(f'<path d="M575,150 L600,150 L600,165 Z" fill="#000" opacity="0.6"/>')
    # carcass
    out.append(f'<rect x="600" y="100" width="104" height="612" fill="url(#dwalnutH)" {OL}/>')
    out.append(f'<rect x="600" y="90" width="110" height="20" fill="url(#walnut)" {OL}/>')
    out.append(hi_stroke("M602,92 H700", AMBER, 0.5, 1.5))
    out.append(f'<rect x="600" y="110" width="12" height="602" fill="url(#walnutH)" {OL_THIN}/>')
    out.append(hi_stroke("M602,112 V708", AMBER, 0.45, 1.5))
    colours = ["#6E1A33", "#2F4A5E", "#4F6E4B", "#6B4428", "#3A3452", "#8A6A2A", "#5A2A44", "#2E3A2A"]
    for sy in (214, 334, 454, 574):
        top = sy - 108
        bx = 614
        while bx < 700:
            bw = rng.uniform(8, 15)
            bh = rng.uniform(72, 100)
            c = rng.choice(colours)
            lean = 0
            out.append(f'<rect x="{f(bx)}" y="{f(sy - bh)}" width="{f(bw)}" height="{f(bh)}" rx="1" fill="{c}" stroke="#120E12" stroke-width="1" stroke-opacity="0.8"/>')
            out.append(f'<path d="M{f(bx + 1.5)},{f(sy - bh + 10)} h{f(bw - 3)} M{f(bx + 1.5)},{f(sy - 12)} h{f(bw - 3)}" stroke="{BRASS}" stroke-width="1.2" opacity="0.7"/>')
            bx += bw + rng.uniform(0, 1.5)
        out.append(f'<rect x="612" y="{top}" width="92" height="14" fill="url(#aoDown)" opacity="0.8"/>')
        out.append(f'<rect x="608" y="{sy}" width="96" height="10" fill="url(#walnut)" {OL_THIN}/>')
        out.append(hi_stroke(f"M610,{sy + 1.5} H700", AMBER, 0.4, 1.2))
    out.append(f'<rect x="612" y="584" width="92" height="122" fill="url(#dwalnut)"/>')
    out.append(f'<rect x="622" y="596" width="80" height="100" rx="3" fill="none" stroke="#120A05" stroke-width="2"/>')
    return "\n".join(out)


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
    out += [tc_body, bookcase(random.Random(SEED + 2)),
            sconce(480, 300), finish()]
    return "\n".join([defs(), al_defs, tc_defs]), "\n".join(out)


def safe_open_part():
    """The balloon safe standing open (shown while t1open is 1)."""
    return crop_doc(*SAFE_OPEN_PART, *view(safe_open=True))


def cupboard_open_part():
    """Myrtle's cupboard standing open (shown while t5open is 1)."""
    return crop_doc(*CUPBOARD_OPEN_PART, *view(cupboard_open=True))


def pan_part():
    return crop_doc(*PAN_PART, *view(balloon=False))
