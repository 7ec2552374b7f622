#!/usr/bin/env python3
"""Generates the art, view files and field bindings of the sideboard group:
views GOUKA, MON, ZOUPASS, ZOUPASSUP, ZOUPASSOPEN, MUZAN, MUZAN2, CROSSPASS,
CROSSPASSUP, CROSSPASSOPEN, SOKO, SOKO2.

Run from anywhere:  python3 scripts/art/sideboard/gen.py
"""

import json
import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path[:0] = [HERE, os.path.dirname(HERE)]  # this group, then the shared svgkit

from kits.sideboard import (AMBER, BRASS, BRASS_HI, BRASS_SH, DWALNUT, INNER, NIGHT, OUTLINE, RUBY,
                            WALNUT, WINE, Doc, brass_grad, f, floor, glow, grain, inset_panel, noise_rect,
                            path_poly, rivet, rrect, shade, shadow, star_points, stroke, suit, text, vignette,
                            wallpaper, wood_panel)  # noqa: E402
import motifs  # noqa: E402
from objects import box, great_door, place, safe, sideboard  # noqa: E402
import svgkit  # noqa: E402
from svgkit import write_text  # noqa: E402

CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
CONTENT = os.path.normpath(CONTENT)

WRITTEN = []


def write(rel, data):
    write_text(os.path.join(CONTENT, rel), data)
    WRITTEN.append(rel)


def write_json(rel, obj):
    write(rel, json.dumps(obj, ensure_ascii=False, indent=2) + "\n")


def view_doc(seed):
    return Doc(700, 1300, seed=seed)


def obj_doc(rect, seed):
    x, y, w, h = rect
    return Doc(w, h, seed=seed, origin=(x, y))


def save_view(name, doc):
    write("art/views/%s.svg" % name, doc.render())


def save_obj(view, name, doc):
    rel = "objects/%s/%s.svg" % (view, name)
    write("art/" + rel, doc.render())
    return rel


def hot(rect, calls, name=None):
    return svgkit.hot(rect, *calls, name=name)


def node(name, rect, image=None, shown=True, **extra):
    n = {"name": name, "rect": list(rect)}
    if image is not None:
        n["image"] = image
    if not shown:
        n["shown"] = False
    n.update(extra)
    return n


def save_view_file(name, nodes):
    write_json("GameScene/views/%s.json" % name, {"view": name, "art": "views/%s.svg" % name, "nodes": nodes})


# ===========================================================================
# GOUKA — the ornate sideboard

def gilt_frame(doc, x, y, w, h, t=25, key="gilt"):
    outer = doc.lin([(0, BRASS_HI), (0.35, BRASS), (0.7, BRASS_SH), (1, "#5A4218")], 0, 0, 1, 1, key=key)
    shadow(doc, x + w / 2 + 10, y + h / 2 + 12, w / 2 + 6, h / 2 + 6, op=0.55, sd=10)
    doc.add(rrect(x, y, w, h, 6, outer, OUTLINE))
    doc.add(rrect(x + 6, y + 6, w - 12, h - 12, 4, "none", stroke(2.5, "#5A4218", 0.8)))
    doc.add(rrect(x + 9, y + 9, w - 18, h - 18, 3, "none", stroke(1.5, "#FFF0B8", 0.5)))
    # beading
    n = int((w - 30) / 14)
    beads = "".join('<circle cx="%s" cy="%s" r="2.6"/><circle cx="%s" cy="%s" r="2.6"/>' % (
        f(x + 15 + i * (w - 30) / n), f(y + 14), f(x + 15 + i * (w - 30) / n), f(y + h - 14)) for i in range(n + 1))
    doc.add('<g fill="%s" %s>%s</g>' % (BRASS_HI, stroke(0.8, "#5A4218", 0.7), beads))
    for cx, cy in ((x + 12, y + 12), (x + w - 12, y + 12), (x + 12, y + h - 12), (x + w - 12, y + h - 12)):
        doc.add('<circle cx="%s" cy="%s" r="9" fill="%s" %s/>' % (f(cx), f(cy), outer, INNER))
        doc.add('<path d="M%s %s l4 -4 l4 4 l-4 4z" fill="#FFF0B8" opacity="0.7"/>' % (f(cx - 4), f(cy)))
    doc.add(rrect(x + t - 3, y + t - 3, w - 2 * t + 6, h - 2 * t + 6, 2, "none", stroke(3, "#3A2810", 0.9)))


def soot_canvas(doc, x, y, w, h, seed=5):
    doc.add('<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (
        f(x), f(y), f(w), f(h), doc.lin([(0, "#3A2E24"), (1, "#241A12")], key="sootbg")))
    cp = doc.clip('<rect x="%s" y="%s" width="%s" height="%s"/>' % (f(x), f(y), f(w), f(h)), key="sootcp")
    # faint seated silhouette
    cx = x + w / 2
    doc.add('<g clip-path="%s" opacity="0.5">' % cp)
    doc.add('<circle cx="%s" cy="%s" r="%s" fill="#4E4030"/>' % (f(cx), f(y + h * 0.3), f(w * 0.08)))
    doc.add('<path d="M%s %s C%s %s %s %s %s %s Z" fill="#4A3C2C"/>' % (
        f(cx - w * 0.16), f(y + h * 0.78), f(cx - w * 0.12), f(y + h * 0.42), f(cx + w * 0.12), f(y + h * 0.42),
        f(cx + w * 0.16), f(y + h * 0.78)))
    doc.add('<rect x="%s" y="%s" width="%s" height="%s" fill="#45382A"/>' % (
        f(x + w * 0.04), f(y + h * 0.72), f(w * 0.92), f(h * 0.05)))
    doc.add('</g>')
    rng = doc.rng
    blots = []
    for i in range(26):
        bx = x + rng.uniform(0, w)
        by = y + rng.uniform(0, h)
        blots.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s" opacity="%s"/>' % (
            f(bx), f(by), f(rng.uniform(w * 0.08, w * 0.25)), f(rng.uniform(h * 0.05, h * 0.18)),
            rng.choice(["#120C08", "#2A1E12", "#0C0806", "#3A2C1C"]), f(rng.uniform(0.25, 0.6))))
    doc.add('<g clip-path="%s" filter="%s">%s</g>' % (cp, doc.blur(max(3, w / 40)), "".join(blots)))
    noise_rect(doc, x, y, w, h, op=0.35, freq=0.35 if w > 300 else 0.6, seed=seed, clip=cp)
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(x + 6), f(y + 6), f(x + w * 0.4), f(y + 4), stroke(2, AMBER, 0.25)))


# the sideboard's changing parts on "GOUKA", each repainted by its own object once solved
GOUKA_SAFE = (62, 442, 286, 316)
GOUKA_MASK = (396, 436, 248, 228)
GOUKA_DRAWER = (392, 676, 256, 300)


def gouka_chest_part(rect):
    """A chest compartment's region of "ZOUPASSOPEN" as it lies inside the opened safe on "GOUKA"."""
    x, y, w, h = sideboard.in_open_safe(rect)
    return (int(x), int(y), int(w) + 2, int(h) + 2)


def gouka_mask_open(doc):
    """The mask swung open on its left hinge like a door: the niche behind it, the broom taken, both eyes in."""
    doc.add(rrect(400, 440, 240, 220, 8, doc.lin([(0, "#2A1A10"), (1, "#120A06")], key="mpanel"), OUTLINE))
    doc.add(rrect(408, 448, 224, 204, 6, "none", stroke(2, BRASS, 0.6)))
    # the niche: a wooden box in perspective, empty
    doc.add(rrect(448, 462, 172, 180, 4, doc.lin([(0, shade(WALNUT, -0.1)), (1, shade(WALNUT, -0.55))], key="gniche"),
                  OUTLINE))
    doc.add('<path d="M448 462 L470 484 L470 620 L448 642 Z" fill="#000" opacity="0.35"/>')
    doc.add('<path d="M448 642 L470 620 L598 620 L620 642 Z" fill="%s" opacity="0.9"/>' % shade(WALNUT, 0.1))
    doc.add('<path d="M470 484 L598 484 L598 620 L470 620 Z" fill="none" %s/>' % stroke(1.5, BRASS, 0.6))
    # the mask seen nearly edge-on at the hinge, its two glass eyes showing
    wood = doc.rad([(0, "#B07A48"), (0.6, "#7A5030"), (1, "#3E2616")], 0.38, 0.3, 0.75, key="maskw")
    shadow(doc, 440, 556, 24, 90, op=0.5, sd=6)
    doc.add('<path d="M428 456 C452 470 452 640 428 650 C412 640 410 470 428 456Z" fill="%s" %s/>' % (wood, OUTLINE))
    for ey in (520, 540):
        doc.add('<ellipse cx="434" cy="%s" rx="4" ry="7" fill="#2A180C"/>' % f(ey))
        doc.add('<ellipse cx="435" cy="%s" rx="2.5" ry="5" fill="#E8E0C8"/>' % f(ey))
        doc.add('<circle cx="435.5" cy="%s" r="1.8" fill="#3A2A18"/>' % f(ey))
    doc.add('<path d="M414 468 L414 640" %s/>' % stroke(3, BRASS, 0.9))


def drawer_digits(doc, y):
    """The drawer plate's four number windows, reading 0 0 0 0 as on the drawer's own views."""
    for i in range(4):
        doc.add(rrect(478 + i * 22, y, 18, 22, 2, "#F1EAD8", INNER))
        doc.add('<text x="%s" y="%s" font-family="serif" font-size="16" text-anchor="middle" fill="#1A1410">0</text>'
                % (f(487 + i * 22), f(y + 17)))


def gouka_drawer_shut(doc):
    shadow(doc, 525, 915, 124, 12, op=0.55, sd=8)
    wood_panel(doc, 400, 690, 240, 220, r=8, base=WALNUT, light=0.05, seed=8)
    doc.add('<path d="M404 708 L636 708" %s/>' % stroke(2, BRASS, 0.7))
    inset_panel(doc, 416, 724, 208, 150)
    doc.add(rrect(470, 752, 100, 60, 6, brass_grad(doc, key="chestplate"), OUTLINE))
    drawer_digits(doc, 772)
    doc.add('<path d="M500 842 Q520 856 540 842" fill="none" %s/>' % stroke(5, BRASS, 1))
    doc.add('<path d="M500 842 Q520 856 540 842" fill="none" %s/>' % stroke(1.5))


def gouka_drawer_open(doc):
    """The low chest's drawer pulled out towards the viewer, its felt bottom empty (the binoculars taken)."""
    shadow(doc, 525, 915, 124, 12, op=0.55, sd=8)
    wood_panel(doc, 400, 690, 240, 220, r=8, base=WALNUT, light=0.05, seed=8)
    doc.add('<path d="M404 708 L636 708" %s/>' % stroke(2, BRASS, 0.7))
    # the dark opening the drawer came out of
    doc.add(rrect(416, 724, 208, 150, 4, "#0E0906", OUTLINE))
    # the drawer: its sides, the green felt inside, then its front lower and larger
    doc.add('<path d="M416 744 L398 790 L642 790 L624 744 Z" fill="%s" %s/>' % (
        doc.lin([(0, "#1E3A2A"), (1, "#2F5A40")], key="gfelt"), OUTLINE))
    doc.add('<path d="M398 790 L398 800 M642 790 L642 800" %s/>' % stroke(2, "#2A180C", 0.8))
    doc.add('<path d="M404 786 L636 786" %s/>' % stroke(1.5, "#6A9A78", 0.4))
    shadow(doc, 520, 950, 130, 12, op=0.6, sd=8)
    wood_panel(doc, 394, 790, 252, 150, r=6, base=WALNUT, light=0.08, seed=9)
    inset_panel(doc, 408, 802, 224, 124)
    doc.add(rrect(470, 822, 100, 60, 6, brass_grad(doc, key="chestplate"), OUTLINE))
    drawer_digits(doc, 842)
    doc.add('<path d="M500 906 Q520 920 540 906" fill="none" %s/>' % stroke(5, BRASS, 1))


def gouka_art(doc, safe_open=False, upper_open=False, lower_open=False, mask_open=False, drawer_open=False):
    # wall behind
    wallpaper(doc, 0, 0, 700, 930, lamp=(110, 300))
    doc.add('<rect x="0" y="900" width="700" height="32" fill="%s"/>' % shade(DWALNUT, -0.2))
    floor(doc, 930, lamp_x=140)
    # ambient occlusion at the floor line
    doc.add('<rect x="0" y="900" width="700" height="60" fill="%s"/>' % doc.lin(
        [(0, "#000", 0), (0.5, "#000", 0.35), (1, "#000", 0)], key="aofl"))
    sideboard.paint_back(doc)
    # portrait
    gilt_frame(doc, 200, 70, 300, 330)
    soot_canvas(doc, 225, 95, 250, 250)
    # plaque (unreadable at this size)
    doc.add(rrect(290, 360, 120, 26, 4, brass_grad(doc, key="plq"), OUTLINE))
    doc.add('<path d="M304 373 L336 373 M344 373 L396 373" %s/>' % stroke(2, "#5A4218", 0.6))
    sideboard.paint_cabinet(doc, safe_open, lambda d: small_chest(d, upper_open, lower_open))
    # right: mask panel
    if mask_open:
        gouka_mask_open(doc)
    else:
        doc.add(rrect(400, 440, 240, 220, 8, doc.lin([(0, "#2A1A10"), (1, "#120A06")], key="mpanel"), OUTLINE))
        doc.add(rrect(408, 448, 224, 204, 6, "none", stroke(2, BRASS, 0.6)))
        motifs.small_mask(doc)
    # right: low chest with one drawer and a Brass plate
    if drawer_open:
        gouka_drawer_open(doc)
    else:
        gouka_drawer_shut(doc)
    sideboard.paint_front(doc)
    noise_rect(doc, 0, 0, 700, 1300, op=0.04, freq=0.9, seed=2)
    vignette(doc)


def gouka():
    doc = view_doc(101)
    gouka_art(doc)
    save_view("GOUKA", doc)
    # Tama1_Go[1]: the cleaned canvas, small copy of the portrait
    r1 = (225, 95, 250, 250)
    o = obj_doc(r1, 102)
    motifs.myrtle_small(o, 225, 95)
    a1 = save_obj("GOUKA", "Tama1_Go_1", o)
    # Tama6_Go[3]: the second glass eye in the mask's right socket
    ex, ey = motifs.MASK_EYES[1]
    r6 = (ex - 18, ey - 18, 36, 36)
    o = obj_doc(r6, 103)
    motifs.glass_eye(o, ex, ey, 14)
    a6 = save_obj("GOUKA", "Tama6_Go_3", o)
    parts = []
    for name, rect, state, cond in (
            ("safe_open", GOUKA_SAFE, dict(safe_open=True), "MoveManager.t3open == 1"),
            ("chest_upper_open", gouka_chest_part(CHEST_UPPER_PART), dict(safe_open=True, upper_open=True),
             "MoveManager.t3open == 1 && MoveManager.t4open == 1"),
            ("chest_lower_open", gouka_chest_part(CHEST_LOWER_PART), dict(safe_open=True, lower_open=True),
             "MoveManager.t3open == 1 && MoveManager.t6open == 1"),
            ("mask_open", GOUKA_MASK, dict(mask_open=True), "MoveManager.t15open == 1"),
            ("drawer_open", GOUKA_DRAWER, dict(drawer_open=True), "MoveManager.t16open == 1")):
        o = obj_doc(rect, 101)
        gouka_art(o, **state)
        parts.append(node(name + "#GOUKA", rect, save_obj("GOUKA", name, o), shownWhen=cond))
    # the solved states come last: the mask swung open covers the second eye set in its socket
    nodes = [
        hot((190, 60, 320, 350), ["MoveManager.AAYogore"]),
        hot((60, 440, 290, 320), ["MoveManager.AAZoupass"]),
        hot((390, 430, 260, 240), ["MoveManager.AAAMedamapass"]),
        hot((390, 680, 260, 240), ["MoveManager.AAAMedamapass2"]),
        node("Tama1_Go[1]", r1, a1, shown=False),
        node("Tama6_Go[3]", r6, a6, shown=False),
    ] + parts
    save_view_file("GOUKA", nodes)


# ===========================================================================
# MON — the great front door

MON_UNLOCKED = (290, 56, 120, 908)


def mon_art(doc, unlocked=False):
    wallpaper(doc, 0, 0, 700, 960, lamp=(-60, 300))
    floor(doc, 960)
    glow(doc, -20, 330, 260, AMBER, 0.35)
    great_door.paint(doc, unlocked)
    noise_rect(doc, 0, 0, 700, 1300, op=0.04, freq=0.9, seed=2)
    vignette(doc)


def mon():
    doc = view_doc(201)
    mon_art(doc)
    save_view("MON", doc)
    lab = {"size": 30, "font": "serif", "color": "#0C0704", "align": "center", "valign": "middle",
           "effect": "engraved"}
    o = obj_doc(MON_UNLOCKED, 201)
    mon_art(o, unlocked=True)
    nodes = [
        node("door_unlocked#MON", MON_UNLOCKED, save_obj("MON", "door_unlocked", o), shownWhen="MoveManager.door == 1"),
        hot((60, 60, 580, 900), ["MoveManager.AApushButton_Door"]),
        hot((290, 220, 120, 120), ["SOUND.DOOR"]),
        # the text stays on the plate between its rivets
        node("T15m_ja", great_door.PLATE_TEXT, label=dict(lab, text="灯影の館")),
        node("T15m_en", great_door.PLATE_TEXT, label=dict(lab, text="LAMPLIGHT MANOR", size=26)),
    ]
    save_view_file("MON", nodes)


# ===========================================================================
# ZOUPASS / ZOUPASSUP / ZOUPASSOPEN — the iron safe in the sideboard

def sideboard_surround(doc, seed=301):
    """Walnut of the sideboard around a close-up of the safe, lit from the upper left."""
    doc.add('<rect x="0" y="0" width="700" height="1300" fill="%s"/>' % doc.lin(
        [(0, shade(WALNUT, 0.05)), (0.6, shade(WALNUT, -0.25)), (1, shade(DWALNUT, -0.3))], 0, 0, 0.6, 1,
        key="surwood"))
    grain(doc, 0, 0, 700, 1300, n=14, vertical=True, op=0.3, amp=3)
    noise_rect(doc, 0, 0, 700, 1300, op=0.06, freq=0.6, seed=seed)
    glow(doc, 0, 80, 420, AMBER, 0.28)


def zoupass_art(doc):
    sideboard_surround(doc)
    # recess around the door
    doc.add(rrect(70, 100, 560, 760, 20, "#0E0D12", OUTLINE))
    doc.add('<path d="M74 856 L74 120 Q74 104 90 104 L626 104" fill="none" %s/>' % stroke(3, AMBER, 0.35))
    safe.paint_door(doc)
    # counter moulding below the safe
    doc.add(rrect(30, 880, 640, 30, 8, doc.lin([(0, shade(WALNUT, 0.2)), (1, shade(WALNUT, -0.4))], key="moul"),
                  OUTLINE))
    doc.add('<path d="M36 884 L664 884" %s/>' % stroke(2, BRASS, 0.8))
    inset_panel(doc, 60, 930, 580, 300)
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)


def zoupass():
    doc = view_doc(301)
    zoupass_art(doc)
    save_view("ZOUPASS", doc)
    save_view_file("ZOUPASS", [hot((80, 110, 540, 740), ["MoveManager.AAZoupassup"])])


GEM_ORDER = ["ruby", "emerald", "sapphire"]
def gem_picture(kind):
    doc = Doc(110, 110, seed=311)
    safe.cut_gem(doc, 55, 55, 47, safe.GEM_COLOURS[kind], key="g" + kind)
    # the gold prongs of the setting holding the gem
    bg = brass_grad(doc, key="prong")
    for i in range(4):
        a = math.radians(45 + i * 90)
        x, y = 55 + 44 * math.cos(a), 55 + 44 * math.sin(a)
        doc.add('<circle cx="%s" cy="%s" r="7" fill="%s" %s/>' % (f(x), f(y), bg, INNER))
        doc.add('<circle cx="%s" cy="%s" r="2.2" fill="#FFF3C4" opacity="0.8"/>' % (f(x - 2), f(y - 2)))
    return doc.render()


def zoupassup():
    doc = view_doc(311)
    safe.paint_lock(doc)
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)
    save_view("ZOUPASSUP", doc)
    for d in range(1, 5):
        for i, kind in enumerate(GEM_ORDER):
            write("art/pictures/Iroiro1_%d_Sp/%d.svg" % (d, i), gem_picture(kind))
    nodes = []
    for k in range(4):
        nodes.append(node("Iroiro1_Go[%d]" % k, (100 + 135 * k, 375, 110, 110), "pictures/Iroiro1_%d_Sp/0.svg" % (k + 1)))
    for k in range(4):
        nodes.append(hot((95 + 135 * k, 370, 120, 120),
                         ["ButtonPassManager.APush_Iroiro1_%d" % (k + 1), "MoveManager.AButton_Pass_Open3"]))
    save_view_file("ZOUPASSUP", nodes)


# the regions of the chest's two compartments on "ZOUPASSOPEN", repainted once they are opened
CHEST_UPPER_PART = (222, 544, 256, 132)
CHEST_LOWER_PART = (222, 682, 256, 132)


def open_compartment(doc, x, y, w, h, inside, cushion=False):
    """The left half of a compartment opened: its sliding door pushed to the right over the other half."""
    half = w / 2
    doc.add(rrect(x, y, half, h, 4, "#050406", stroke(2, BRASS, 0.8)))
    doc.add('<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (
        f(x + 6), f(y + 6), f(half - 12), f(h - 12), doc.lin([(0, shade(inside, 0.15)), (1, shade(inside, -0.55))],
                                                             0, 0, 1, 1, key="comp" + inside[1:])))
    doc.add('<path d="M%s %s L%s %s L%s %s L%s %s Z" fill="#000" opacity="0.35"/>' % (
        f(x + 6), f(y + 6), f(x + 18), f(y + 18), f(x + 18), f(y + h - 18), f(x + 6), f(y + h - 6)))
    if cushion:
        doc.add('<path d="M%s %s Q%s %s %s %s L%s %s Q%s %s %s %sZ" fill="%s" %s/>' % (
            f(x + 16), f(y + h - 30), f(x + half / 2), f(y + h - 44), f(x + half - 16), f(y + h - 30),
            f(x + half - 16), f(y + h - 18), f(x + half / 2), f(y + h - 10), f(x + 16), f(y + h - 18),
            shade(WINE, -0.1), INNER))


def small_chest(doc, upper_open=False, lower_open=False):
    """The black-lacquer two-tier chest on the lower shelf (210, 530, 280, 290); its compartments open or shut."""
    x, y, w, h = 210, 530, 280, 290
    shadow(doc, x + w / 2 + 10, y + h - 2, w / 2 + 10, 14, op=0.6, sd=8)
    lac = doc.lin([(0, "#3A3440"), (0.4, "#16131A"), (1, "#050406")], 0, 0, 1, 1, key="lacq")
    doc.add(rrect(x, y, w, h, 8, lac, OUTLINE))
    doc.add(rrect(x + 3, y + 3, w - 6, h - 6, 7, "none", stroke(2.5, BRASS, 0.9)))
    doc.add('<path d="M%s %s L%s %s L%s %s" fill="none" %s/>' % (f(x + 6), f(y + h - 20), f(x + 6), f(y + 6),
                                                                 f(x + w - 20), f(y + 6), stroke(1.5, "#FFF0C0", 0.5)))
    # upper sliding door with four tiny beads
    doc.add(rrect(x + 16, y + 18, w - 32, 118, 4, "#100D12", stroke(2, BRASS, 0.8)))
    for i, c in enumerate(("#EDEFF5", "#F29BB6", "#8B5BC9", "#3A6FD8")):
        bx = x + 58 + i * 55
        doc.add('<circle cx="%s" cy="%s" r="10" fill="%s" %s/>' % (
            f(bx), f(y + 77), doc.rad([(0, shade(c, 0.6)), (0.6, c), (1, shade(c, -0.5))], 0.35, 0.3, 0.7,
                                      key="bead" + c[1:]), INNER))
        doc.add('<circle cx="%s" cy="%s" r="2.2" fill="#fff" opacity="0.9"/>' % (f(bx - 3), f(y + 73)))
    if upper_open:
        # the bead door slid to the right: two beads still seen on it, the left half open and empty
        doc.add(rrect(x + 16, y + 18, w - 32, 118, 4, "#100D12", stroke(2, BRASS, 0.8)))
        for i, c in enumerate(("#EDEFF5", "#F29BB6")):
            bx = x + 58 + (w - 32) / 2 + i * 55
            doc.add('<circle cx="%s" cy="%s" r="10" fill="%s" %s/>' % (
                f(bx), f(y + 77), doc.rad([(0, shade(c, 0.6)), (0.6, c), (1, shade(c, -0.5))], 0.35, 0.3, 0.7,
                                          key="bead" + c[1:]), INNER))
        open_compartment(doc, x + 16, y + 18, w - 32, 118, "#B8442C")
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(x + 16), f(y + 146), f(x + w - 16), f(y + 146), stroke(3, BRASS, 0.9)))
    # lower door painted as a starry sky with two knobs
    doc.add(rrect(x + 16, y + 156, w - 32, 118, 4, doc.lin([(0, "#1C2450"), (1, "#0A0C1E")], key="lsky"),
                  stroke(2, BRASS, 0.8)))
    rng = doc.rng
    for i in range(16):
        doc.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (
            f(x + 26 + rng.uniform(0, w - 52)), f(y + 166 + rng.uniform(0, 98)), f(rng.uniform(0.8, 1.8)), BRASS_HI))
    moon = doc.rad([(0, "#FFFFFF"), (0.6, "#C8CCD8"), (1, "#7D8190")], 0.35, 0.3, 0.7, key="mknob")
    sun = doc.rad([(0, "#FFF3C4"), (0.6, BRASS), (1, BRASS_SH)], 0.35, 0.3, 0.7, key="sknob")
    doc.add('<circle cx="%s" cy="%s" r="15" fill="%s" %s/>' % (f(x + 85), f(y + 215), moon, INNER))
    doc.add('<circle cx="%s" cy="%s" r="12" fill="#16203A"/>' % (f(x + 92), f(y + 210)))
    doc.add('<path d="%s" fill="%s" %s/>' % (path_poly(star_points(x + 195, y + 215, 17, 10, n=8)), sun, INNER))
    doc.add('<circle cx="%s" cy="%s" r="9" fill="%s" %s/>' % (f(x + 195), f(y + 215), sun, INNER))
    if lower_open:
        # the sky door slid to the right (its moon knob now on the right), the cushion inside empty
        doc.add(rrect(x + 16 + (w - 32) / 2, y + 156, (w - 32) / 2, 118, 4,
                      doc.lin([(0, "#1C2450"), (1, "#0A0C1E")], key="lsky"), stroke(2, BRASS, 0.8)))
        doc.add('<circle cx="%s" cy="%s" r="15" fill="%s" %s/>' % (f(x + 200), f(y + 215), moon, INNER))
        doc.add('<circle cx="%s" cy="%s" r="12" fill="#16203A"/>' % (f(x + 207), f(y + 210)))
        open_compartment(doc, x + 16, y + 156, w - 32, 118, "#2A3470", cushion=True)
    # feet
    for fx in (x + 20, x + w - 20):
        doc.add(rrect(fx - 14, y + h - 6, 28, 12, 3, "#0A080C", stroke(1.5, BRASS, 0.8)))


def zoupassopen_art(doc, upper_open=False, lower_open=False):
    sideboard_surround(doc, seed=321)
    safe.paint_open(doc, lambda d: small_chest(d, upper_open, lower_open))
    # the sideboard below the safe
    doc.add(rrect(30, 870, 640, 30, 8, doc.lin([(0, shade(WALNUT, 0.2)), (1, shade(WALNUT, -0.4))], key="moulO"),
                  OUTLINE))
    doc.add('<path d="M36 874 L664 874" %s/>' % stroke(2, BRASS, 0.8))
    inset_panel(doc, 60, 920, 580, 300)
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)


def zoupassopen():
    doc = view_doc(321)
    zoupassopen_art(doc)
    save_view("ZOUPASSOPEN", doc)
    parts = []
    for rect, name, state, cond in ((CHEST_UPPER_PART, "chest_upper_open", dict(upper_open=True), "MoveManager.t4open == 1"),
                                    (CHEST_LOWER_PART, "chest_lower_open", dict(lower_open=True), "MoveManager.t6open == 1")):
        o = obj_doc(rect, 321)
        zoupassopen_art(o, **state)
        parts.append(node(name + "#ZOUPASSOPEN", rect, save_obj("ZOUPASSOPEN", name, o), shownWhen=cond))
    save_view_file("ZOUPASSOPEN", parts + [
        hot((130, 200, 460, 270), ["MoveManager.AAMuzan"]),
        hot((190, 510, 320, 330), ["MoveManager.AANidan"]),
    ])


# ===========================================================================
# MUZAN / MUZAN2 — the broken doll Nerine on her cushion

def muzan():
    doc = view_doc(401)
    safe.paint_interior(doc)
    safe.paint_cushion(doc)
    safe.doll(doc, key="dollB")
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)
    save_view("MUZAN", doc)
    lab = {"size": 20, "font": "serif", "color": "#2A1E14", "align": "center", "valign": "middle"}
    save_view_file("MUZAN", [
        hot((60, 760, 580, 160), ["MoveManager.AAMuzan2"]),
        node("T03_ja", (525, 478, 80, 34), label=dict(lab, text="ネリネ")),
        node("T03_en", (525, 478, 80, 34), label=dict(lab, text="Nerine")),
    ])


def star_coin(doc, cx, cy, r):
    silver = doc.rad([(0, "#FFFFFF"), (0.5, "#E6E8EE"), (1, "#7D8190")], 0.35, 0.3, 0.75, key="silv")
    shadow(doc, cx + 6, cy + 8, r, r * 0.9, op=0.6, sd=5)
    glow(doc, cx, cy, r * 1.2, "#DDE4FF", 0.3)
    doc.add('<circle cx="%s" cy="%s" r="%s" fill="%s" %s/>' % (f(cx), f(cy), f(r), silver, OUTLINE))
    n = 48
    ticks = " ".join("M%s %s L%s %s" % (
        f(cx + (r - 1) * math.cos(2 * math.pi * i / n)), f(cy + (r - 1) * math.sin(2 * math.pi * i / n)),
        f(cx + (r - 5) * math.cos(2 * math.pi * i / n)), f(cy + (r - 5) * math.sin(2 * math.pi * i / n)))
        for i in range(n))
    doc.add('<path d="%s" %s/>' % (ticks, stroke(1, "#5A5E6A", 0.6)))
    doc.add('<circle cx="%s" cy="%s" r="%s" fill="none" %s/>' % (f(cx), f(cy), f(r * 0.8), stroke(1.5, "#5A5E6A", 0.7)))
    sp = star_points(cx, cy, r * 0.62, r * 0.26)
    doc.add('<path d="%s" fill="%s" transform="translate(1.5 2)" opacity="0.5"/>' % (path_poly(sp), "#3A3E4A"))
    doc.add('<path d="%s" fill="%s" %s/>' % (path_poly(sp), doc.lin([(0, "#FFFFFF"), (1, "#A8ACB8")], 0, 0, 1, 1,
                                                                     key="starf"), stroke(1.5, "#4A4E5A", 0.8)))
    doc.add('<path d="M%s %s A%s %s 0 0 1 %s %s" fill="none" %s/>' % (
        f(cx - r * 0.8), f(cy - r * 0.4), f(r), f(r), f(cx - r * 0.1), f(cy - r * 0.95), stroke(2.5, "#FFFFFF", 0.9)))


def muzan2():
    doc = view_doc(411)
    safe.paint_folded(doc)
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)
    save_view("MUZAN2", doc)
    r = (290, 610, 120, 120)
    o = obj_doc(r, 412)
    star_coin(o, 350, 670, 48)
    a = save_obj("MUZAN2", "Item2_Ari", o)
    save_view_file("MUZAN2", [
        node("Item2_Ari", r, a, button=["ItemManager.APush_Item2Get"]),
    ])


# ===========================================================================
# CROSSPASS / CROSSPASSUP / CROSSPASSOPEN / SOKO / SOKO2 — the wooden box on the writing table (objects.box)


def table_scene(doc, table_y=640, seed=501):
    """The study corner behind the writing table, softened, and the table top."""
    wallpaper(doc, 0, 0, 700, table_y + 20, lamp=(60, 200), key="wpbox")
    doc.add('<rect x="0" y="0" width="700" height="%s" fill="%s"/>' % (f(table_y + 20), doc.lin(
        [(0, NIGHT, 0.35), (1, NIGHT, 0.1)], key="wpdim")))
    glow(doc, 40, 180, 360, AMBER, 0.35)
    glow(doc, 40, 180, 80, "#FFE6B0", 0.35)
    top = doc.lin([(0, shade(WALNUT, 0.05)), (0.3, WALNUT), (1, shade(DWALNUT, -0.2))], key="tabletop")
    doc.add('<rect x="0" y="%s" width="700" height="%s" fill="%s"/>' % (f(table_y), f(1300 - table_y), top))
    grain(doc, 0, table_y, 700, 1300 - table_y, n=10, op=0.35, amp=3)
    noise_rect(doc, 0, table_y, 700, 1300 - table_y, op=0.06, freq=0.6, seed=seed)
    doc.add('<ellipse cx="160" cy="%s" rx="240" ry="90" fill="%s"/>' % (f(table_y + 90), doc.rad(
        [(0, AMBER, 0.22), (1, AMBER, 0)], key="tablelight")))
    doc.add('<path d="M0 %s L700 %s" %s/>' % (f(table_y), f(table_y), stroke(2, AMBER, 0.4)))


def placed(doc, piece, x, y, scale, prefix):
    defs, body = place(piece, x, y, scale, prefix)
    doc.defn(prefix + "defs", defs)
    doc.add(body)


def finish(doc):
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)


def crosspass_art(doc, cross=False):
    table_scene(doc)
    placed(doc, box.draw(cross=cross), 0, 0, 1.0, "bx_")
    finish(doc)


def crosspass():
    doc = view_doc(501)
    crosspass_art(doc)
    save_view("CROSSPASS", doc)
    # the cross set in the lid and the shutter slid open
    r = (200, 150, 300, 510)
    o = obj_doc(r, 502)
    crosspass_art(o, cross=True)
    a = save_obj("CROSSPASS", "Tama3_Go_0", o)
    save_view_file("CROSSPASS", [
        hot((240, 160, 220, 220), ["ItemManager.ACross_ari"]),
        hot((190, 450, 320, 220), ["MoveManager.AAACrosspassup"]),
        node("Tama3_Go[0]", r, a, shown=False),
    ])


# the box's front seen close: the box of "CROSSPASS" with its plate at the plate's own size
PLATE_ZOOM = box.PLATE_UP[2] / box.PLATE[2]
BOX_IN_CROSSPASSUP = (box.PLATE_UP[0] - box.PLATE[0] * PLATE_ZOOM, box.PLATE_UP[1] - box.PLATE[1] * PLATE_ZOOM, PLATE_ZOOM)


def crosspassup_art(doc, shutter_open=False):
    table_scene(doc, table_y=900, seed=511)
    x, y, s = BOX_IN_CROSSPASSUP
    # seen straight at its front, level with its lid; the shutter slid open shows the view's own tiles
    placed(doc, box.draw(cross=shutter_open, tiles=False, lid=0, distance=s), x, y, s, "bx_")
    finish(doc)


def crosspassup():
    doc = view_doc(511)
    crosspassup_art(doc)
    save_view("CROSSPASSUP", doc)
    # opaque repaint of the window with the shutter slid open
    wr = (96, 386, 508, 228)
    o = obj_doc(wr, 512)
    crosspassup_art(o, shutter_open=True)
    a = save_obj("CROSSPASSUP", "Tama3_Go_1", o)
    for i, (kind, col) in enumerate(box.SUITS):
        write("art/pictures/Change4_Sp/%d.svg" % i, box.suit_tile(kind, col))
    children = [node("Change4_Go[%d]" % k, (115 + 120 * k, 410, 110, 180), "pictures/Change4_Sp/0.svg")
                for k in range(4)]
    children += [hot((110 + 120 * k, 400, 120, 200), ["ButtonPassManager.APush_Change4_%d" % (k + 1),
                                                      "MoveManager.AButton_Pass_Open10"]) for k in range(4)]
    save_view_file("CROSSPASSUP", [node("Tama3_Go[1]", wr, a, shown=False, children=children)])


# the box seen from above with its drawer pulled out: the box of "CROSSPASS" at 0.8, raised
BOX_IN_CROSSPASSOPEN = (70, -32, 0.8)


def crosspassopen_art(doc, cross=False):
    table_scene(doc, table_y=560, seed=521)
    x, y, s = BOX_IN_CROSSPASSOPEN
    placed(doc, box.draw(cross=cross, shutter_open=True, drawer=True, distance=s), x, y, s, "bx_")
    finish(doc)


def crosspassopen():
    doc = view_doc(521)
    crosspassopen_art(doc)
    save_view("CROSSPASSOPEN", doc)
    r = (240, 80, 220, 200)
    o = obj_doc(r, 522)
    crosspassopen_art(o, cross=True)
    a = save_obj("CROSSPASSOPEN", "Tama3_Go_2", o)
    save_view_file("CROSSPASSOPEN", [
        hot((260, 100, 180, 180), ["ItemManager.ACross_ari"]),
        hot((120, 590, 460, 260), ["MoveManager.AAASoko"]),
        node("Tama3_Go[2]", r, a, shown=False),
    ])


def soko():
    doc = view_doc(531)
    placed(doc, box.inside(seed=531), 0, 0, 1.0, "in_")
    finish(doc)
    save_view("SOKO", doc)
    save_view_file("SOKO", [hot((120, 250, 460, 560), ["MoveManager.AAASoko2"])])


def soko2():
    doc = view_doc(541)
    placed(doc, box.inside(lifted=True, seed=541), 0, 0, 1.0, "in_")
    finish(doc)
    save_view("SOKO2", doc)
    save_view_file("SOKO2", [])


# ===========================================================================

def main():
    only = set(sys.argv[1:])
    for name, fn in VIEWS:
        if not only or name in only:
            fn()
    if not only:
        fields()
        self_check()
    print("\n".join(WRITTEN))


VIEWS = [("GOUKA", gouka), ("MON", mon), ("ZOUPASS", zoupass), ("ZOUPASSUP", zoupassup),
         ("ZOUPASSOPEN", zoupassopen), ("MUZAN", muzan), ("MUZAN2", muzan2),
         ("CROSSPASS", crosspass), ("CROSSPASSUP", crosspassup), ("CROSSPASSOPEN", crosspassopen), ("SOKO", soko),
         ("SOKO2", soko2)]


def fields():
    bpm = {"Iroiro1_Go": ["Iroiro1_Go[%d]" % k for k in range(4)]}
    for d in range(1, 5):
        bpm["Iroiro1_%d_Sp" % d] = ["pictures/Iroiro1_%d_Sp/%d.svg" % (d, i) for i in range(len(GEM_ORDER))]
    bpm["Change4_Go"] = ["Change4_Go[%d]" % k for k in range(4)]
    bpm["Change4_Sp"] = ["pictures/Change4_Sp/%d.svg" % i for i in range(len(box.SUITS))]
    im = {
        "Item2_Ari": "Item2_Ari",
        "partial:Tama1_Go": {"1": "Tama1_Go[1]"},
        "partial:Tama3_Go": {"0": "Tama3_Go[0]", "1": "Tama3_Go[1]", "2": "Tama3_Go[2]"},
        "partial:Tama6_Go": {"3": "Tama6_Go[3]"},
    }
    write_json("GameScene/fields/sideboard.json", {"ButtonPassManager": bpm, "ItemManager": im})


def _walk(nodes):
    for n in nodes:
        yield n
        yield from _walk(n.get("children", []))


def self_check():
    """Checks what was written: art files exist, object art matches its rect, the
    field bindings name objects and pictures of this group. Exits non-zero on a fault."""
    import re
    faults = []
    names = set()
    for name, _ in VIEWS:
        with open(os.path.join(CONTENT, "GameScene/views/%s.json" % name), encoding="utf-8") as fh:
            v = json.load(fh)
        if not os.path.exists(os.path.join(CONTENT, "art", v["art"])):
            faults.append("%s: missing base art" % name)
        for n in _walk(v["nodes"]):
            if "name" in n:
                if n["name"] in names:
                    faults.append("%s: duplicate node %s" % (name, n["name"]))
                names.add(n["name"])
            x, y, w, h = n["rect"]
            if y + h > 1000 and n.get("button"):
                faults.append("%s: hot spot below the view area %s" % (name, n["rect"]))
            for call in (n.get("button") or []):
                if not re.fullmatch(r"(MoveManager|ButtonPassManager|ItemManager|SOUND)\.[A-Za-z0-9_]+", call):
                    faults.append("%s: malformed call %s" % (name, call))
            img = n.get("image")
            if img:
                p = os.path.join(CONTENT, "art", img)
                if not os.path.exists(p):
                    faults.append("%s: missing %s" % (name, img))
                    continue
                with open(p, encoding="utf-8") as fh:
                    m = re.search(r'viewBox="0 0 (\d+) (\d+)"', fh.read(400))
                if not m or (int(m.group(1)), int(m.group(2))) != (w, h):
                    faults.append("%s: %s viewBox does not match rect %s" % (name, img, n["rect"]))
    with open(os.path.join(CONTENT, "GameScene/fields/sideboard.json"), encoding="utf-8") as fh:
        fld = json.load(fh)
    for comp, fields_ in fld.items():
        for key, val in fields_.items():
            vals = list(val.values()) if isinstance(val, dict) else (val if isinstance(val, list) else [val])
            for item in vals:
                if item.startswith("pictures/"):
                    if not os.path.exists(os.path.join(CONTENT, "art", item)):
                        faults.append("fields: missing picture %s" % item)
                elif item not in names:
                    faults.append("fields: %s.%s names unknown object %s" % (comp, key, item))
    for rel in WRITTEN:
        if rel.endswith(".svg") and os.path.getsize(os.path.join(CONTENT, rel)) > 300_000:
            faults.append("%s is larger than 300 KB" % rel)
    if faults:
        sys.exit("self-check failed:\n  " + "\n  ".join(faults))


if __name__ == "__main__":
    main()
