#!/usr/bin/env python3
"""Writes the art, view files and field bindings of the "chest" group.

Views: the two-tier chest in the safe (NIDAN, its two lock panels and opened
states), Myrtle's portrait (YOGORE), the carved mask (MEDAMAPASS...) and the
low chest below it (MEDAMAPASS2, TASIPASS...). The objects themselves are drawn
in objects/ (nidan, portrait, mask, drawer); this file places them, with the
backgrounds, the items lying in them, hot spots and labels.

Run from the repository root:  python3 scripts/art/chest/make_chest.py
Output is deterministic (seeded).
"""

import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path[:0] = [HERE, os.path.dirname(HERE)]  # this group, then the shared svgkit

from kits.chest import (  # noqa: E402
    AMBER, AMETHYST, BRASS, BRASS_SH, DARK_WALNUT, OUTLINE, WALNUT, WINE,
    Doc, brass, brass_ball, bevel_panel, glow, grain, mix, n, ol, rrect, shade, shadow, sparkle, texture,
    velvet, vignette, wallpaper,
)
from svgkit import write_text  # noqa: E402
from objects import place  # noqa: E402
import objects.drawer as drawer  # noqa: E402
import objects.mask as mask  # noqa: E402
import objects.nidan as nidan  # noqa: E402
import objects.portrait as portrait  # noqa: E402
import objects.safe as safe  # noqa: E402
import objects.sideboard_face as sideboard_face  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", ".."))
CONTENT = os.path.join(ROOT, "content")

W, H = 700, 1300

WRITTEN = []


def write(rel, text):
    write_text(os.path.join(CONTENT, rel), text)
    WRITTEN.append(rel)


def dump(obj):
    """JSON with an indented tree but short lists (rects, calls) on one line."""
    import re
    text = json.dumps(obj, ensure_ascii=False, indent=2)
    return re.sub(r"\[[^\[\]{}]*\]", lambda m: re.sub(r"\s*\n\s*", " ", m.group(0)).replace("[ ", "[").replace(" ]", "]"), text) + "\n"


def write_view_art(view, doc):
    write("art/views/%s.svg" % view, doc.svg())


def write_object(view, name, rect, build, seed=7):
    """An object drawn in view coordinates and cropped to its node rect."""
    x, y, w, h = rect
    d = Doc(w, h, seed=seed)
    build(d)
    write("art/objects/%s/%s.svg" % (view, file_name(name)), d.svg(origin=(x, y)))
    return "objects/%s/%s.svg" % (view, file_name(name))


def file_name(name):
    return name.replace("[", "_").replace("]", "").replace("#", "_")


# =============================================================================
# NIDAN: the two-tier chest
# =============================================================================

# the chest's two doors on "NIDAN", each repainted open once its lock is solved
NIDAN_UPPER_PART = (140, 150, 420, 340)
NIDAN_LOWER_PART = (140, 512, 420, 340)
# what the lock views see of the other door, repainted once that one is open
NIDAN1_LOWER_PART = (30, 740, 640, 260)
NIDAN2_UPPER_PART = (30, 0, 640, 150)
# the beads and knobs of the lock views (where their buttons are)
V_BEADS = [nidan.close_pt(nidan.UPPER_AT, p) for p in nidan.BEAD_PTS]
V_MOON, V_SUN = nidan.close_pt(nidan.LOWER_AT, nidan.MOON_PT), nidan.close_pt(nidan.LOWER_AT, nidan.SUN_PT)


def nidan_art(d, upper_open=False, lower_open=False, at=(0, 0), scale=1.0):
    """The chest standing in the safe, seen whole ("NIDAN") or closer, from `at` at `scale` (its lock views)."""
    put(d, safe.lower_shelf(floor_y=at[1] + 905 * scale), prefix="sf")
    put(d, nidan.draw(upper_open=upper_open, lower_open=lower_open, distance=scale), at[0], at[1], scale, prefix="ch")
    d.add(vignette(d))


def nidan_part(view, name, rect, cond, **art):
    img = write_object(view, name, rect, lambda o: nidan_art(o, **art), seed=101)
    return {"name": "%s#%s" % (name, view), "rect": list(rect), "image": img, "shownWhen": cond}


UPPER_OPENED = "MoveManager.t4open == 1"
LOWER_OPENED = "MoveManager.t6open == 1"


def view_nidan():
    d = Doc(W, H, seed=101)
    nidan_art(d)
    write_view_art("NIDAN", d)
    return {"view": "NIDAN", "art": "views/NIDAN.svg", "nodes": [
        nidan_part("NIDAN", "upper_open", NIDAN_UPPER_PART, UPPER_OPENED, upper_open=True),
        nidan_part("NIDAN", "lower_open", NIDAN_LOWER_PART, LOWER_OPENED, lower_open=True),
        {"rect": [140, 150, 420, 340], "button": ["MoveManager.AANidan1"]},
        {"rect": [140, 510, 420, 340], "button": ["MoveManager.AANidan2"]},
    ]}


def upper_view(view, upper_open):
    """"NIDAN1" / "NIDAN1OPEN": the upper door seen close, the lower one below it as the game has it."""
    d = Doc(W, H, seed=111)
    art = dict(upper_open=upper_open, at=nidan.UPPER_AT, scale=nidan.CLOSE_SCALE)
    nidan_art(d, **art)
    write_view_art(view, d)
    return [nidan_part(view, "lower_open", NIDAN1_LOWER_PART, LOWER_OPENED, lower_open=True, **art)]


def lower_view(view, lower_open):
    """"NIDAN2" / "NIDAN2OPEN": the lower door seen close, the upper one above it as the game has it."""
    d = Doc(W, H, seed=131)
    art = dict(lower_open=lower_open, at=nidan.LOWER_AT, scale=nidan.CLOSE_SCALE)
    nidan_art(d, **art)
    write_view_art(view, d)
    return [nidan_part(view, "upper_open", NIDAN2_UPPER_PART, UPPER_OPENED, upper_open=True, **art)]


def view_nidan1():
    nodes = upper_view("NIDAN1", False)
    for k in range(4):
        x = 80 + 140 * k
        nodes.append({"rect": [x, 420, 120, 120],
                      "button": ["ButtonPassManager.APush_Tika2_%d" % (k + 1), "MoveManager.AButton_Pass_Open4"]})
    for k, (cx, cy) in enumerate(V_BEADS):
        rect = [round(cx - 90), round(cy - 90), 180, 180]
        img = write_object("NIDAN1", "Tika2_Go[%d]" % k, rect,
                           lambda dd, k=k: put(dd, nidan.bead_glow(k), *nidan.UPPER_AT, nidan.CLOSE_SCALE, prefix="ring"))
        nodes.append({"name": "Tika2_Go[%d]" % k, "rect": rect, "image": img, "shown": False})
    return {"view": "NIDAN1", "art": "views/NIDAN1.svg", "nodes": nodes}


def cloth(d):
    """The folded damp linen cloth (in view coordinates, about 124-378 x 452-618): a soft heap of three folded
    layers with sagging, wavy hems and a woven stripe, creases on top, a corner flap drooping over the front, a
    corner trailing to the floor with loose threads, dark wet patches that glisten and a few drops beneath."""
    lin = d.lin([(0, "#F1E9D8"), (0.55, "#DCD1BA"), (1, "#ADA089")], 0, 0, 0.2, 1, key="linen")
    top = d.lin([(0, "#FBF6EA"), (0.7, "#E6DCC7"), (1, "#D4C8AF")], 0, 0, 0.6, 1, key="linenT")
    wet = d.rad([(0, "#6E6452", 0.55), (0.7, "#7E735E", 0.25), (1, "#8A7F69", 0)], key="wet")
    stripe = "#5E7A9A"
    # outline of the heap: soft, uneven sides, the layers bulging a little one over the other
    heap = ("M150 506 C146 490 168 478 206 474 C240 470 282 468 318 472 C346 476 366 484 368 500 "
            "C374 512 366 522 372 534 C378 548 368 556 372 568 C376 582 366 590 360 596 "
            "C330 606 292 602 262 608 C230 612 196 606 166 604 C146 602 136 592 140 580 "
            "C134 566 144 556 138 544 C132 530 146 520 150 506 Z")
    cp = d.clip('<path d="%s"/>' % heap, key="heapcp")
    out = [
        shadow(d, 256, 602, 126, 14, 0.6, 8),
        # a small puddle and drops under the cloth
        '<ellipse cx="300" cy="612" rx="54" ry="7" fill="#2A0E0C" opacity="0.45"/>',
        '<ellipse cx="292" cy="610" rx="30" ry="3" fill="#FFFFFF" opacity="0.22"/>',
        '<path d="%s" fill="%s" %s/>' % (heap, lin, ol(2.2)),
        texture(d, 130, 462, 250, 152, opacity=0.16, freq="1.9", seed=91, clip=cp),
    ]
    # the weave: fine crossing threads
    weave = []
    for k in range(0, 260, 5):
        weave.append("M%s 462 l0 156" % n(126 + k))
    for k in range(0, 160, 5):
        weave.append("M126 %s l252 0" % n(462 + k))
    out.append('<path d="%s" fill="none" stroke="#8A7E66" stroke-width="0.6" opacity="0.28" clip-path="%s"/>'
               % (" ".join(weave), cp))
    # the three hems across the front, each sagging and overhanging the one below, with a woven blue stripe
    hems = [(530, 6), (558, 7), (584, 6)]
    for i, (y, sag) in enumerate(hems):
        hem = ("M140 %s C180 %s 220 %s 256 %s C292 %s 334 %s 370 %s" % (
            n(y - 4), n(y + sag), n(y + sag - 2), n(y + 2), n(y + 6 + sag), n(y - 2), n(y - 8)))
        out.append('<path d="%s" fill="none" clip-path="%s" stroke="#000" stroke-opacity="0.22" stroke-width="7" '
                   'transform="translate(0 4)"/>' % (hem, cp))
        out.append('<path d="%s" fill="none" clip-path="%s" stroke="#8C806A" stroke-width="1.8"/>' % (hem, cp))
        out.append('<path d="%s" fill="none" clip-path="%s" stroke="#FFFFFF" stroke-width="1.4" opacity="0.55" '
                   'transform="translate(0 -2)"/>' % (hem, cp))
        out.append('<path d="%s" fill="none" clip-path="%s" stroke="%s" stroke-width="3" opacity="0.75" '
                   'transform="translate(0 -8)"/>' % (hem, cp, stripe))
    # the top of the heap, lighter, with soft creases
    top_d = ("M152 506 C150 490 172 480 208 477 C244 473 284 471 318 475 C344 479 364 486 366 500 "
             "C346 514 300 520 256 518 C212 518 172 516 152 506 Z")
    out.append('<path d="%s" fill="%s"/>' % (top_d, top))
    out.append('<g fill="none" stroke-linecap="round">'
               '<path d="M186 496 C214 488 246 500 276 492 C300 486 322 494 340 490" stroke="#A89C84" stroke-width="1.6"/>'
               '<path d="M186 494 C214 486 246 498 276 490 C300 484 322 492 340 488" stroke="#FFFFFF" stroke-width="1.2" opacity="0.7"/>'
               '<path d="M226 510 C250 504 270 510 300 506" stroke="#A89C84" stroke-width="1.3"/>'
               '<path d="M168 500 C178 496 186 498 196 494" stroke="#A89C84" stroke-width="1.2"/></g>')
    out.append('<path d="M160 484 C200 472 300 468 350 480" fill="none" stroke="#FFFFFF" stroke-width="2" opacity="0.75"/>')
    # dark wet patches and their gloss
    out.append('<g clip-path="%s"><ellipse cx="296" cy="546" rx="54" ry="26" fill="%s"/>'
               '<ellipse cx="200" cy="570" rx="40" ry="18" fill="%s"/><ellipse cx="262" cy="500" rx="44" ry="11" fill="%s"/>'
               '<ellipse cx="330" cy="586" rx="30" ry="10" fill="%s"/></g>' % (cp, wet, wet, wet, wet))
    out.append('<g fill="#FFFFFF"><ellipse cx="284" cy="538" rx="9" ry="2.5" opacity="0.7"/>'
               '<ellipse cx="206" cy="563" rx="6" ry="2" opacity="0.6"/><ellipse cx="252" cy="497" rx="7" ry="1.8" '
               'opacity="0.6"/><circle cx="306" cy="552" r="1.8" opacity="0.8"/></g>')
    # the corner flap drooping over the front-left, with its stripe and hem stitches
    flap = ("M150 502 C168 488 204 482 236 484 C240 504 232 530 216 550 C206 562 192 568 180 562 "
            "C170 554 164 536 158 522 C154 512 150 508 150 502 Z")
    out.append('<path d="M176 560 C184 572 196 570 204 558" fill="none" stroke="#000" stroke-opacity="0.3" stroke-width="5"/>')
    out.append('<path d="%s" fill="#F8F2E4" %s/>' % (flap, ol(1.6)))
    out.append('<path d="M160 506 C176 496 198 492 218 492" fill="none" stroke="%s" stroke-width="3" opacity="0.75"/>' % stripe)
    out.append('<path d="M162 512 C178 502 198 498 216 498" fill="none" stroke="#A89C84" stroke-width="1.1" '
               'stroke-dasharray="4 3"/>')
    out.append('<path d="M222 496 C214 520 204 540 190 558" fill="none" stroke="#B8AC94" stroke-width="1.4"/>')
    out.append('<path d="M170 530 C182 548 200 552 214 546 C204 560 188 566 178 560 C172 552 170 540 170 530 Z" '
               'fill="#B8AC94" opacity="0.45"/>')
    # a corner trailing down to the floor at the right front, with loose threads
    out.append('<path d="M332 596 C344 600 358 604 366 612 C370 618 362 622 352 620 C342 616 334 608 326 602 Z" '
               'fill="#CFC3AA" %s/>' % ol(1.5))
    out.append('<path d="M340 602 C348 606 356 610 362 616" fill="none" stroke="%s" stroke-width="2.4" opacity="0.7"/>' % stripe)
    out.append('<g stroke="#D8CDB6" stroke-width="1.2" fill="none"><path d="M364 620 q4 4 2 9 M356 621 q2 5 -1 9 '
               'M140 566 l-7 4 M139 574 l-7 5 M141 584 l-6 6"/></g>')
    # drops
    for x, y, r in ((284, 616, 2.6), (318, 618, 2), (246, 614, 1.8)):
        out.append('<circle cx="%s" cy="%s" r="%s" fill="#BFD0DA" opacity="0.8"/><circle cx="%s" cy="%s" r="0.9" '
                   'fill="#FFFFFF"/>' % (n(x), n(y), n(r), n(x - 0.6), n(y - 0.8)))
    return "\n".join(out)


def view_nidan1open():
    nodes = upper_view("NIDAN1OPEN", True)
    rect = [120, 440, 260, 180]
    img = write_object("NIDAN1OPEN", "Item5_Ari", rect, lambda dd: dd.add(cloth(dd)))
    return {"view": "NIDAN1OPEN", "art": "views/NIDAN1OPEN.svg", "nodes": nodes + [
        {"name": "Item5_Ari", "rect": rect, "image": img, "button": ["ItemManager.APush_Item5Get"]},
    ]}


def view_nidan2():
    nodes = lower_view("NIDAN2", False)
    nodes += [
        {"rect": [150, 400, 160, 160],
         "button": ["ButtonPassManager.APush_Tika3_1", "MoveManager.AButton_Pass_Open6"]},
        {"rect": [390, 400, 160, 160],
         "button": ["ButtonPassManager.APush_Tika3_2", "MoveManager.AButton_Pass_Open6"]},
    ]
    for k, (cx, cy) in enumerate([V_MOON, V_SUN]):
        rect = [round(cx - 120), round(cy - 120), 240, 240]
        img = write_object("NIDAN2", "Tika3_Go[%d]" % k, rect,
                           lambda dd, k=k: put(dd, nidan.knob_glow(k), *nidan.LOWER_AT, nidan.CLOSE_SCALE, prefix="ring"))
        nodes.append({"name": "Tika3_Go[%d]" % k, "rect": rect, "image": img, "shown": False})
    return {"view": "NIDAN2", "art": "views/NIDAN2.svg", "nodes": nodes}


def sun_coin(d, cx, cy, r):
    """The gold sun coin lying tilted on the cushion."""
    face = d.rad([(0, "#FFF1B8"), (0.4, "#F0C75A"), (0.85, "#C9962E"), (1, "#8A6A2A")], cx=0.4, cy=0.35, r=0.7, key="coinF")
    ry = r * 0.86
    out = [
        shadow(d, cx, cy + ry * 0.7, r * 0.95, ry * 0.35, 0.6, 5),
        '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s" %s/>' % (n(cx), n(cy + 6), n(r), n(ry), "#8A6A2A", ol(2.5)),
        '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s" %s/>' % (n(cx), n(cy), n(r), n(ry), face, ol(2.5)),
        '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="none" stroke="%s" stroke-width="3" opacity="0.8"/>' % (
            n(cx), n(cy), n(r * 0.86), n(ry * 0.86), BRASS_SH),
        '<g transform="translate(%s %s) scale(1 %s) translate(%s %s)">%s</g>' % (
            n(cx), n(cy), n(ry / r), n(-cx), n(-cy), nidan.sun_shape(d, cx, cy, r * 0.66, 12, "sunC", True)),
        '<path d="M%s %s A%s %s 0 0 1 %s %s" fill="none" stroke="#FFFFFF" stroke-width="3" opacity="0.7" stroke-linecap="round"/>' % (
            n(cx - r * 0.8), n(cy - ry * 0.2), n(r * 0.85), n(ry * 0.85), n(cx - r * 0.2), n(cy - ry * 0.8)),
        sparkle(cx + r * 0.55, cy - ry * 0.55, 12, "#FFFFFF", 0.9),
    ]
    return "\n".join(out)


def view_nidan2open():
    nodes = lower_view("NIDAN2OPEN", True)
    rect = [190, 450, 120, 120]
    img = write_object("NIDAN2OPEN", "Item3_Ari", rect, lambda dd: dd.add(sun_coin(dd, 250, 508, 46)))
    return {"view": "NIDAN2OPEN", "art": "views/NIDAN2OPEN.svg", "nodes": nodes + [
        {"name": "Item3_Ari", "rect": rect, "image": img, "button": ["ItemManager.APush_Item3Get"]},
    ]}


# =============================================================================
# YOGORE: Myrtle's portrait
# =============================================================================

def yogore_art(d, cleaned=False):
    d.add(wallpaper(d, 0, 0, W, 880, lamp=(40, 60)))
    put(d, sideboard_face.top(y0=870), prefix="tp")
    put(d, portrait.draw(cleaned=cleaned), prefix="pt")
    d.add(glow(d, 40, 40, 420, AMBER, 0.2))
    d.add(vignette(d))


def view_yogore():
    d = Doc(W, H, seed=151)
    yogore_art(d)
    write_view_art("YOGORE", d)
    img = write_object("YOGORE", "Tama1_Go[0]", list(portrait.CANVAS), lambda dd: yogore_art(dd, cleaned=True), seed=151)
    lab = {"size": 24, "font": "serif", "color": "#3B2417", "align": "center", "valign": "middle", "effect": "engraved"}
    return {"view": "YOGORE", "art": "views/YOGORE.svg", "nodes": [
        {"rect": list(portrait.CANVAS), "button": ["ItemManager.AYogore_ari"]},
        {"name": "Tama1_Go[0]", "rect": list(portrait.CANVAS), "image": img, "shown": False},
        {"name": "T04_ja", "rect": list(portrait.PLAQUE_TEXT), "label": dict(lab, text="ミルテ　1302")},
        {"name": "T04_en", "rect": list(portrait.PLAQUE_TEXT), "label": dict(lab, text="MYRTLE 1302")},
    ]}


# =============================================================================
# MEDAMAPASS: the carved mask
# =============================================================================

def picture_svg(piece):
    """A picture file holding an object's piece alone, in its own frame."""
    d = Doc(*piece.size)
    put(d, piece, prefix="")
    return d.svg()


def put(d, piece, x=0, y=0, s=1.0, prefix="p"):
    """Draws an object's piece into the view at (x, y), scaled by s, its ids prefixed."""
    defs, body = place(piece, x, y, s, prefix)
    d.define(prefix + "defs", defs)
    d.add(body)


def low_chest_below_mask():
    """(x, y, scale) of the frame of "MEDAMAPASS2" (the low chest's) on "MEDAMAPASS": the inverse of where
    "MEDAMAPASS2" shows the mask."""
    k = 1 / M2_MASK_SCALE
    return (-M2_MASK_AT[0] * k, -M2_MASK_AT[1] * k, k)


# what "MEDAMAPASS" sees of the low chest's drawer, repainted once it is pulled out
MEDAMAPASS_DRAWER_PART = (100, 900, 500, 400)


def medamapass_art(d, eyes=1, drawer_out=False):
    put(d, sideboard_face.face(seed=301), prefix="wl")
    put(d, mask.draw(eyes=eyes), prefix="mk")
    # the low chest below, as "MEDAMAPASS2" shows it
    x, y, k = low_chest_below_mask()
    d.add(shadow(d, 350, y + 300 * k + 10, 330, 16, 0.5, 10))
    put(d, drawer.draw(opened=drawer_out, distance=k), x, y, k, prefix="dr")
    d.add(vignette(d))


def view_medamapass():
    d = Doc(W, H, seed=161)
    medamapass_art(d)
    write_view_art("MEDAMAPASS", d)
    ex, ey = mask.eye_centre(1)
    rect = [int(ex - 50), int(ey - 50), 100, 100]
    img = write_object("MEDAMAPASS", "Tama6_Go[0]", rect, lambda dd: medamapass_art(dd, eyes=2), seed=161)
    dr = write_object("MEDAMAPASS", "drawer_open", MEDAMAPASS_DRAWER_PART, lambda dd: medamapass_art(dd, drawer_out=True), seed=161)
    return {"view": "MEDAMAPASS", "art": "views/MEDAMAPASS.svg", "nodes": [
        {"rect": [120, 140, 460, 600], "button": ["MoveManager.AAAMedamapassup"]},
        {"rect": [390, 300, 120, 120], "button": ["ItemManager.AMedama_ari"]},
        {"name": "Tama6_Go[0]", "rect": rect, "image": img, "shown": False},
        {"name": "drawer_open#MEDAMAPASS", "rect": list(MEDAMAPASS_DRAWER_PART), "image": dr, "shownWhen": "MoveManager.t16open == 1"},
    ]}


# the mask on "MEDAMAPASSUP", seen from closer: its centre at (350, 510)
UP_SCALE = 1.5
UP_AT = (350 - mask.CENTRE[0] * UP_SCALE, 510 - mask.CENTRE[1] * UP_SCALE)


def medamapassup_art(d, eyes=1):
    put(d, sideboard_face.face(seed=302), prefix="wl")
    put(d, mask.draw(eyes=eyes, distance=UP_SCALE), UP_AT[0], UP_AT[1], UP_SCALE, prefix="mk")
    d.add(vignette(d))


def view_medamapassup():
    d = Doc(W, H, seed=171)
    medamapassup_art(d)
    write_view_art("MEDAMAPASSUP", d)
    eye_rect = [410, 330, 180, 180]
    eye_img = write_object("MEDAMAPASSUP", "Tama6_Go[1]", eye_rect, lambda dd: medamapassup_art(dd, eyes=2), seed=171)
    nodes = [
        {"rect": [400, 320, 200, 200], "button": ["ItemManager.AMedama_ari"]},
        {"name": "Tama6_Go[1]", "rect": eye_rect, "image": eye_img, "shown": False, "children": [
            {"rect": [100, 320, 200, 200], "button": ["ButtonPassManager.AAPush_Tika6_1", "MoveManager.AButton_Pass_Open15"]},
            {"rect": [400, 320, 200, 200], "button": ["ButtonPassManager.AAPush_Tika6_2", "MoveManager.AButton_Pass_Open15"]},
        ]},
    ]
    for k, cx in enumerate((200, 500)):
        rect = [cx - 100, 320, 200, 200]
        img = write_object("MEDAMAPASSUP", "Tika6_Go[%d]" % k, rect,
                           lambda dd, cx=cx: put(dd, mask.eyelid(cx, 420, 96), prefix="lid"))
        nodes.append({"name": "Tika6_Go[%d]" % k, "rect": rect, "image": img, "shown": False})
    return {"view": "MEDAMAPASSUP", "art": "views/MEDAMAPASSUP.svg", "nodes": nodes}


def broom(d):
    """The witch's hand broom hanging diagonally from the peg (view coordinates)."""
    handle = d.lin([(0, "#A8743F"), (1, "#4A2C16")], 0, 0, 1, 1, key="handle")
    twig = d.lin([(0, "#D8B070"), (0.5, "#B0803E"), (1, "#6E4A22")], 0, 0, 1, 1, key="twig")
    rng = d.rng.__class__(351)
    out = [
        shadow(d, 420, 480, 60, 230, 0.35, 14).replace('opacity', 'transform="rotate(32 420 480)" opacity', 1),
        '<path d="M548 232 C560 222 574 236 562 248" fill="none" stroke="%s" stroke-width="3"/>' % AMETHYST,
        '<path d="M556 240 L392 500 L408 510 L570 250 Z" fill="%s" %s/>' % (handle, ol(3)),
        '<path d="M556 244 L404 488" stroke="%s" stroke-width="2" opacity="0.6"/>' % AMBER,
        '<circle cx="562" cy="244" r="9" fill="%s" %s/>' % (handle, ol(2)),
        '<path d="M390 500 C360 540 300 620 282 700 C320 712 360 716 392 706 C400 640 410 560 416 512 Z" fill="%s" %s/>' % (twig, ol(3)),
    ]
    tw = []
    for _ in range(34):
        t = rng.uniform(0, 1)
        x0, y0 = 396 + t * 16, 506 + t * 6
        x1, y1 = 284 + t * 110 + rng.uniform(-6, 6), 700 + t * 8 + rng.uniform(-4, 10)
        tw.append('<path d="M%s %s Q%s %s %s %s" />' % (n(x0), n(y0), n((x0 + x1) / 2 + rng.uniform(-10, 10)), n((y0 + y1) / 2), n(x1), n(y1)))
    out.append('<g fill="none" stroke="#5A3A18" stroke-width="1.4" opacity="0.7">%s</g>' % "".join(tw))
    out.append('<g fill="none" stroke="#F0D090" stroke-width="1" opacity="0.5">%s</g>' % "".join(tw[::3]))
    # violet ribbon binding
    out.append('<path d="M386 512 C396 520 414 524 424 516 L420 536 C408 542 390 538 380 530 Z" fill="%s" %s/>' % (AMETHYST, ol(2)))
    out.append('<path d="M404 530 C380 560 372 580 366 604 L378 600 C386 580 396 560 410 536 Z" fill="%s" %s/>' % (shade(AMETHYST, -0.15), ol(1.5)))
    out.append('<path d="M408 532 C424 560 434 574 446 592 L436 596 C424 578 414 560 404 536 Z" fill="%s" %s/>' % (shade(AMETHYST, -0.25), ol(1.5)))
    out.append('<path d="M390 516 C400 522 412 522 420 518" fill="none" stroke="#D8C0F0" stroke-width="1.5" opacity="0.8"/>')
    for (sx, sy, r) in [(318, 600, 9), (452, 430, 7), (300, 690, 6), (470, 640, 8), (350, 470, 6), (520, 330, 7)]:
        out.append(glow(d, sx, sy, r * 3, "#C9A8FF", 0.45))
        out.append(sparkle(sx, sy, r, "#F3E8FF", 0.9))
    return "\n".join(out)


def medamapassopen_art(d, eyes=1):
    put(d, sideboard_face.face(seed=303), prefix="wl")
    put(d, mask.draw(eyes=eyes, opened=True), prefix="mk")
    d.add(vignette(d))


def view_medamapassopen():
    d = Doc(W, H, seed=181)
    medamapassopen_art(d)
    write_view_art("MEDAMAPASSOPEN", d)
    ex, ey = mask.swung_eye_centre(1)
    rect = [int(ex - 28), int(ey - 58), 56, 116]
    eye_img = write_object("MEDAMAPASSOPEN", "Tama6_Go[2]", rect, lambda dd: medamapassopen_art(dd, eyes=2), seed=181)
    brect = [260, 210, 320, 520]
    bimg = write_object("MEDAMAPASSOPEN", "Item11_Ari", brect, lambda dd: dd.add(broom(dd)))
    return {"view": "MEDAMAPASSOPEN", "art": "views/MEDAMAPASSOPEN.svg", "nodes": [
        {"name": "Tama6_Go[2]", "rect": rect, "image": eye_img, "shown": False},
        {"name": "Item11_Ari", "rect": brect, "image": bimg, "button": ["ItemManager.APush_Item11Get"]},
    ]}


# =============================================================================
# MEDAMAPASS2 / TASIPASS: the low chest and its drawer plate
# =============================================================================

# what the low chest's view repaints once the mask swings open and once the drawer is pulled out
MEDAMAPASS2_MASK_PART = (120, 0, 460, 250)
MEDAMAPASS2_DRAWER_PART = (60, 290, 580, 680)
M2_MASK_SCALE = 0.913
M2_MASK_AT = (350 - mask.CENTRE[0] * M2_MASK_SCALE, -64 - mask.CENTRE[1] * M2_MASK_SCALE)


def medamapass2_art(d, mask_away=False, drawer_out=False):
    put(d, sideboard_face.face(seed=304), prefix="wl")
    # the lower half of the mask in its niche above the chest, as "MEDAMAPASS" shows it whole (swung open once the
    # lock of its eyes is solved)
    put(d, mask.draw(eyes=2 if mask_away else 1, opened=mask_away), *M2_MASK_AT, M2_MASK_SCALE, prefix="mk")
    d.add('<path d="M300 200 C320 236 380 236 400 200" fill="%s" %s/>' % (WALNUT, ol(2.5)))
    floor = d.lin([(0, DARK_WALNUT), (1, "#140B06")])
    d.add('<rect x="0" y="800" width="700" height="500" fill="%s"/>' % floor)
    d.add(grain(d, 0, 800, 700, 500, opacity=0.3, seed=391))
    d.add('<rect x="0" y="800" width="700" height="30" fill="%s"/>' % d.lin([(0, "#000", 0.5), (1, "#000", 0)]))
    put(d, drawer.draw(opened=drawer_out), prefix="dr")
    d.add(glow(d, 60, 60, 560, AMBER, 0.18))
    d.add(vignette(d))


def view_medamapass2():
    d = Doc(W, H, seed=191)
    medamapass2_art(d)
    write_view_art("MEDAMAPASS2", d)
    mk = write_object("MEDAMAPASS2", "mask_open", MEDAMAPASS2_MASK_PART, lambda o: medamapass2_art(o, mask_away=True), seed=191)
    dr = write_object("MEDAMAPASS2", "drawer_open", MEDAMAPASS2_DRAWER_PART, lambda o: medamapass2_art(o, drawer_out=True), seed=191)
    return {"view": "MEDAMAPASS2", "art": "views/MEDAMAPASS2.svg", "nodes": [
        {"name": "mask_open#MEDAMAPASS2", "rect": list(MEDAMAPASS2_MASK_PART), "image": mk, "shownWhen": "MoveManager.t15open == 1"},
        {"name": "drawer_open#MEDAMAPASS2", "rect": list(MEDAMAPASS2_DRAWER_PART), "image": dr, "shownWhen": "MoveManager.t16open == 1"},
        {"rect": [170, 450, 360, 190], "button": ["MoveManager.AAAATasipass"]},
    ]}


def lang_label(id_, rect, ja, en, size):
    lab = {"size": size, "font": "serif", "color": "#0C0704", "align": "center", "valign": "middle", "effect": "engraved"}
    return [{"name": "%s_ja" % id_, "rect": rect, "label": dict(lab, text=ja)},
            {"name": "%s_en" % id_, "rect": rect, "label": dict(lab, text=en)}]


def tasipass_art(d, digits=drawer.SHUT_DIGITS):
    put(d, sideboard_face.drawer_face(), prefix="df")
    put(d, drawer.front(digits=digits), prefix="fr")
    d.add(vignette(d))


# the wheels of "TASIPASS", repainted with the code they were turned to once the drawer opens
TASIPASS_WHEELS_PART = (drawer.WINDOW[0] - 6, drawer.WINDOW[1] - 6, drawer.WINDOW[2] + 12, drawer.WINDOW[3] + 12)


def view_tasipass():
    d = Doc(W, H, seed=201)
    tasipass_art(d)
    write_view_art("TASIPASS", d)
    img = write_object("TASIPASS", "wheels_open", TASIPASS_WHEELS_PART,
                       lambda o: tasipass_art(o, digits=drawer.SOLVED_DIGITS), seed=201)
    nodes = [{"name": "wheels_open#TASIPASS", "rect": list(TASIPASS_WHEELS_PART), "image": img,
              "shownWhen": "MoveManager.t16open == 1"},
             {"rect": [120, 530, 460, 190], "button": ["MoveManager.AAAATasipassup"]}]
    nodes += lang_label("T06a", list(drawer.LABEL), "ミルテ　＋　かぼちゃ　＝", "MYRTLE + PUMPKIN =", 32)
    return {"view": "TASIPASS", "art": "views/TASIPASS.svg", "nodes": nodes}


def view_tasipassup():
    d = Doc(W, H, seed=211)
    put(d, sideboard_face.drawer_face(), prefix="df")
    # the same front seen closer, its wheels' slots empty: the wheels are the pictures laid in them
    put(d, drawer.front(digits=None, distance=drawer.UP_SCALE), *drawer.UP_AT, drawer.UP_SCALE, prefix="fr")
    d.add(vignette(d))
    write_view_art("TASIPASSUP", d)
    for k in range(5):
        write("art/pictures/Change5_Sp/%d.svg" % k, picture_svg(drawer.dial(k, seed=421 + k)))
    nodes = []
    for k in range(4):
        nodes.append({"name": "Change5_Go[%d]" % k, "rect": [90 + 135 * k, 420, 115, 190], "image": "pictures/Change5_Sp/0.svg"})
    for k in range(4):
        nodes.append({"rect": [85 + 135 * k, 410, 125, 210],
                      "button": ["ButtonPassManager.AAPush_Change5_%d" % (k + 1), "MoveManager.AButton_Pass_Open16"]})
    nodes += lang_label("T06b", drawer.up_rect(drawer.LABEL), "ミルテ　＋　かぼちゃ　＝", "MYRTLE + PUMPKIN =", 40)
    return {"view": "TASIPASSUP", "art": "views/TASIPASSUP.svg", "nodes": nodes}


def binoculars(d):
    """Brass opera glasses with a mother-of-pearl grip (about 200-500 x 480-680)."""
    pearl = d.lin([(0, "#F2EEF2"), (0.25, "#C9DCE6"), (0.5, "#E6CCDD"), (0.75, "#B9D2C8"), (1, "#7E8A9A")], 0, 0, 1, 0.4, key="pearl")
    lens = d.rad([(0, "#6A8AA8"), (0.6, "#24344A"), (1, "#0A1018")], cx=0.4, cy=0.35, r=0.7, key="lens")
    out = [shadow(d, 350, 664, 150, 20, 0.6, 10)]
    for cx in (275, 425):
        out += [
            '<path d="M%s 520 L%s 520 L%s 640 L%s 640 Z" fill="%s" %s/>' % (cx - 46, cx + 46, cx + 58, cx - 58, pearl, ol(3)),
            '<rect x="%s" y="506" width="%s" height="22" rx="6" fill="%s" %s/>' % (cx - 50, 100, brass(d), ol(2)),
            '<ellipse cx="%s" cy="646" rx="62" ry="20" fill="%s" %s/>' % (cx, brass(d), ol(2.5)),
            '<ellipse cx="%s" cy="646" rx="50" ry="14" fill="%s" %s/>' % (cx, lens, ol(1.5)),
            '<path d="M%s 642 q16 -8 30 -4" fill="none" stroke="#FFFFFF" stroke-width="2.5" opacity="0.7"/>' % (cx - 30),
            '<path d="M%s 530 L%s 636" stroke="#FFFFFF" stroke-width="3" opacity="0.55"/>' % (cx - 36, cx - 46),
            '<ellipse cx="%s" cy="500" rx="34" ry="11" fill="%s" %s/>' % (cx, brass(d), ol(2)),
            '<path d="M%s 574 L%s 574 L%s 590 L%s 590 Z" fill="%s" %s/>' % (cx - 52, cx + 52, cx + 54, cx - 54, brass(d), ol(1.5)),
            '<path d="M%s 540 C%s 560 %s 600 %s 620" fill="none" stroke="#FFFFFF" stroke-width="1.2" opacity="0.5"/>' % (
                cx + 10, cx + 20, cx + 6, cx + 22),
        ]
    out += [
        '<rect x="318" y="530" width="64" height="22" rx="8" fill="%s" %s/>' % (brass(d, True), ol(2)),
        '<circle cx="350" cy="512" r="18" fill="%s" %s/>' % (brass_ball(d), ol(2)),
        '<circle cx="350" cy="512" r="7" fill="%s"/>' % BRASS_SH,
        '<path d="M350 552 L350 620" stroke="%s" stroke-width="8" %s/>' % (BRASS, ""),
        '<path d="M350 552 L350 620" fill="none" %s/>' % ol(1.5),
        sparkle(236, 524, 10, "#FFFFFF", 0.9), sparkle(458, 640, 8, "#FFFFFF", 0.8),
    ]
    return "\n".join(out)


def view_tasipassopen():
    d = Doc(W, H, seed=221)
    put(d, drawer.pulled_out(), prefix="po")
    d.add(vignette(d))
    write_view_art("TASIPASSOPEN", d)
    rect = [190, 470, 320, 220]
    img = write_object("TASIPASSOPEN", "Item15_Ari", rect, lambda dd: dd.add(binoculars(dd)))
    return {"view": "TASIPASSOPEN", "art": "views/TASIPASSOPEN.svg", "nodes": [
        {"name": "Item15_Ari", "rect": rect, "image": img, "button": ["ItemManager.APush_Item15Get"]},
    ]}


# =============================================================================
# main
# =============================================================================

def fields():
    return {
        "ButtonPassManager": {
            "Tika2_Go": ["Tika2_Go[%d]" % k for k in range(4)],
            "Tika3_Go": ["Tika3_Go[%d]" % k for k in range(2)],
            "Tika6_Go": ["Tika6_Go[%d]" % k for k in range(2)],
            "Change5_Go": ["Change5_Go[%d]" % k for k in range(4)],
            "Change5_Sp": ["pictures/Change5_Sp/%d.svg" % k for k in range(5)],
        },
        "ItemManager": {
            "Item3_Ari": "Item3_Ari",
            "Item5_Ari": "Item5_Ari",
            "Item11_Ari": "Item11_Ari",
            "Item15_Ari": "Item15_Ari",
            "partial:Tama1_Go": {"0": "Tama1_Go[0]"},
            "partial:Tama6_Go": {"0": "Tama6_Go[0]", "1": "Tama6_Go[1]", "2": "Tama6_Go[2]"},
        },
    }


def check(views, binding):
    """Consistency checks of what was written; raises on the first problem."""
    names = set()

    def walk(view, nodes):
        for nd in nodes:
            x, y, w, h = nd["rect"]
            if nd.get("button") and y + h > 1000:
                raise ValueError("%s: hot spot below the visible area: %r" % (view, nd))
            if "image" in nd:
                path = os.path.join(CONTENT, "art", nd["image"])
                if not os.path.exists(path):
                    raise ValueError("%s: missing art %s" % (view, nd["image"]))
                if nd["image"].startswith("objects/"):
                    head = open(path, encoding="utf-8").read(200)
                    if 'viewBox="0 0 %s %s"' % (n(w), n(h)) not in head:
                        raise ValueError("%s: %s viewBox differs from rect %r" % (view, nd["image"], nd["rect"]))
            if "name" in nd:
                if nd["name"] in names:
                    raise ValueError("duplicate node name %s" % nd["name"])
                names.add(nd["name"])
            walk(view, nd.get("children", []))
    for v in views:
        walk(v["view"], v["nodes"])
    for comp in binding.values():
        for key, val in comp.items():
            refs = val.values() if isinstance(val, dict) else (val if isinstance(val, list) else [val])
            for r in refs:
                if r.startswith("pictures/"):
                    if not os.path.exists(os.path.join(CONTENT, "art", r)):
                        raise ValueError("missing picture %s" % r)
                elif r not in names:
                    raise ValueError("field %s names unknown object %s" % (key, r))


def main():
    views = [view_nidan(), view_nidan1(), view_nidan1open(), view_nidan2(), view_nidan2open(), view_yogore(),
             view_medamapass(), view_medamapassup(), view_medamapassopen(), view_medamapass2(),
             view_tasipass(), view_tasipassup(), view_tasipassopen()]
    for v in views:
        write("GameScene/views/%s.json" % v["view"], dump(v))
    binding = fields()
    write("GameScene/fields/chest.json", dump(binding))
    check(views, binding)
    print("\n".join(WRITTEN))


if __name__ == "__main__":
    main()
