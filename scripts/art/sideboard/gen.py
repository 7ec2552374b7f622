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

from kits.sideboard import (AMBER, BONE, BRASS, BRASS_HI, BRASS_SH, DWALNUT, EMBER, INNER, MIDNIGHT, MOON, NIGHT,  # noqa: E402
                    OUTLINE, PLUM, RUBY, STONE, WALNUT, WINE, Doc, brass_grad, engraved, f, floor, glow, grain,
                    inset_panel, iron_grad, noise_rect, path_poly, rivet, rrect, shade, shadow, star_points, stroke,
                    suit, text, vignette, wallpaper, wood_panel)
import motifs  # noqa: E402
from objects import box, place  # noqa: E402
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

def gouka_candle(doc, x, ytop):
    bg = brass_grad(doc, key="candb")
    shadow(doc, x + 10, ytop + 118, 40, 8, op=0.5, sd=5)
    doc.add('<path d="M%s %s L%s %s L%s %s L%s %s Z" fill="%s" %s/>' % (
        f(x - 30), f(ytop + 118), f(x + 30), f(ytop + 118), f(x + 12), f(ytop + 100), f(x - 12), f(ytop + 100),
        bg, OUTLINE))
    doc.add(rrect(x - 6, ytop + 50, 12, 52, 3, bg, OUTLINE))
    doc.add('<ellipse cx="%s" cy="%s" rx="20" ry="6" fill="%s" %s/>' % (f(x), f(ytop + 50), bg, OUTLINE))
    doc.add(rrect(x - 9, ytop + 4, 18, 46, 3, doc.lin([(0, "#FFF6E0"), (1, "#D8C8A8")], 0, 0, 1, 0, key="wax"),
                  OUTLINE))
    doc.add('<path d="M%s %s c3 6 -2 10 -4 6" fill="#F2E4C4" %s/>' % (f(x + 6), f(ytop + 6), INNER))
    glow(doc, x, ytop - 12, 150, AMBER, 0.42)
    glow(doc, x, ytop - 12, 40, "#FFE6B0", 0.8)
    doc.add('<path d="M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %sZ" fill="%s"/>' % (
        f(x), f(ytop - 28), f(x + 9), f(ytop - 12), f(x + 7), f(ytop - 2), f(x), f(ytop + 2),
        f(x - 7), f(ytop - 2), f(x - 9), f(ytop - 12), f(x), f(ytop - 28),
        doc.rad([(0, "#FFFFFF"), (0.4, "#FFE08A"), (1, EMBER)], 0.5, 0.7, 0.6, key="flame")))
    doc.add('<line x1="%s" y1="%s" x2="%s" y2="%s" %s/>' % (f(x), f(ytop + 4), f(x), f(ytop - 4), stroke(1.5, "#2A1A10", 0.9)))


def little_lantern(doc, cx, cy):
    """A small carved jack-o'-lantern, lit."""
    body = doc.rad([(0, "#FFB060"), (0.6, EMBER), (1, "#8A3210")], 0.4, 0.35, 0.7, key="plant")
    shadow(doc, cx + 8, cy + 30, 44, 8, op=0.5, sd=5)
    glow(doc, cx, cy, 110, EMBER, 0.28)
    for dx, rx in ((-20, 22), (20, 22), (0, 26)):
        doc.add('<ellipse cx="%s" cy="%s" rx="%s" ry="30" fill="%s" %s/>' % (f(cx + dx), f(cy), f(rx), body, OUTLINE))
    doc.add('<path d="M%s %s q2 -12 10 -16" fill="none" %s/>' % (f(cx - 2), f(cy - 28), stroke(5, "#3E5A2A", 1)))
    eye = "#FFE9A0"
    doc.add('<path d="%s" fill="%s"/>' % (path_poly([(cx - 22, cy - 4), (cx - 12, cy - 16), (cx - 4, cy - 4)]), eye))
    doc.add('<path d="%s" fill="%s"/>' % (path_poly([(cx + 4, cy - 4), (cx + 12, cy - 16), (cx + 22, cy - 4)]), eye))
    doc.add('<path d="M%s %s Q%s %s %s %s L%s %s L%s %s L%s %s L%s %s Q%s %s %s %sZ" fill="%s"/>' % (
        f(cx - 24), f(cy + 6), f(cx), f(cy + 26), f(cx + 24), f(cy + 6), f(cx + 14), f(cy + 12), f(cx + 8), f(cy + 6),
        f(cx), f(cy + 13), f(cx - 8), f(cy + 6), f(cx - 14), f(cy + 12), f(cx - 24), f(cy + 6), eye))


def carved_pumpkin(doc, cx, cy, s=1.0):
    """A pumpkin carved in the walnut crest (relief, not lit)."""
    g = doc.rad([(0, "#B88452"), (0.6, "#7E5230"), (1, "#40281A")], 0.35, 0.3, 0.75, key="cpump")
    doc.add('<g transform="translate(%s %s) scale(%s)">' % (f(cx), f(cy), f(s)))
    doc.add('<ellipse cx="4" cy="6" rx="34" ry="24" fill="#000" opacity="0.4" filter="%s"/>' % doc.blur(4))
    for dx, rx in ((-14, 16), (14, 16), (0, 18)):
        doc.add('<ellipse cx="%s" cy="0" rx="%s" ry="22" fill="%s" %s/>' % (f(dx), f(rx), g, OUTLINE))
    doc.add('<path d="M0 -22 q2 -8 8 -10" fill="none" %s/>' % stroke(4, "#3A2414", 1))
    doc.add('<path d="M-14 -4 l5 -7 l5 7z M4 -4 l5 -7 l5 7z M-14 8 q14 10 28 0 q-14 4 -28 0z" fill="#24140A"/>')
    doc.add('<path d="M-26 -8 C-24 -16 -16 -20 -10 -20" fill="none" %s/>' % stroke(1.5, AMBER, 0.6))
    doc.add('</g>')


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
GOUKA_SAFE_TF = "translate(76 450) scale(0.41) translate(-30 -118)"
GOUKA_MASK = (396, 436, 248, 228)
GOUKA_DRAWER = (392, 676, 256, 300)


def gouka_chest_part(rect):
    """A chest compartment's region of "ZOUPASSOPEN" as it lies inside the opened safe on "GOUKA"."""
    x, y, w, h = rect
    return (int(76 + (x - 30) * 0.41), int(450 + (y - 118) * 0.41), int(w * 0.41) + 2, int(h * 0.41) + 2)


def gouka_safe_open(doc, upper_open=False, lower_open=False):
    """The sideboard's safe standing open, its inside drawn as on "ZOUPASSOPEN", only smaller."""
    doc.add(rrect(66, 446, 278, 308, 10, "#15141A", OUTLINE))
    cp = doc.clip('<rect x="70" y="450" width="270" height="300" rx="8"/>', key="gsafecp")
    doc.add('<g clip-path="%s"><g transform="%s">' % (cp, GOUKA_SAFE_TF))
    doc.add('<rect x="0" y="100" width="700" height="760" fill="%s"/>' % shade(WALNUT, -0.3))
    safe_open_inside(doc, upper_open, lower_open)
    doc.add('</g></g>')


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
    shadow(doc, 370, 975, 340, 26, op=0.6, sd=14)
    # back board with crest
    crest = ("M52 430 L52 110 C52 80 70 70 96 66 C150 58 190 40 230 30 C280 18 310 8 350 6 C390 8 420 18 470 30 "
             "C510 40 550 58 604 66 C630 70 648 80 648 110 L648 430Z")
    shadow(doc, 360, 250, 300, 200, op=0.45, sd=16)
    bb = doc.lin([(0, shade(WALNUT, 0.12)), (0.5, WALNUT), (1, shade(WALNUT, -0.35))], 0, 0, 1, 1, key="backb")
    doc.add('<path d="%s" fill="%s" %s/>' % (crest, bb, OUTLINE))
    cpb = doc.clip('<path d="%s"/>' % crest, key="backcp")
    grain(doc, 52, 6, 596, 424, n=8, vertical=True, clip=cpb, op=0.3)
    noise_rect(doc, 52, 6, 596, 424, op=0.06, freq=0.7, seed=4, clip=cpb)
    doc.add('<path d="M60 110 C60 86 76 78 98 74 C150 66 190 48 232 38 C282 26 312 16 350 14 C388 16 418 26 468 38 '
            'C510 48 550 66 602 74" fill="none" %s/>' % stroke(3, BRASS, 0.8))
    doc.add('<path d="M60 108 C60 86 76 78 98 74 C150 66 190 48 232 38" fill="none" %s/>' % stroke(1.5, BRASS_HI, 0.7))
    # carved scrolls and pumpkins on the crest
    for sx in (-1, 1):
        doc.add('<path d="M%s 60 c%s -30 %s -34 %s -10 c%s 14 %s 14 %s 2" fill="none" %s/>' % (
            f(350 + sx * 40), f(sx * 20), f(sx * 60), f(sx * 66), f(sx * 4), f(sx * -14), f(sx * -16),
            stroke(3, "#2A180C", 0.7)))
    carved_pumpkin(doc, 350, 38, 0.9)
    carved_pumpkin(doc, 118, 98, 1.0)
    carved_pumpkin(doc, 582, 98, 1.0)
    # side panels of the back board
    for x in (78, 518):
        inset_panel(doc, x, 140, 104, 250)
        doc.add('<path d="M%s 170 q26 20 0 50 q-26 30 0 60 q26 30 0 60" fill="none" %s/>' % (
            f(x + 52), stroke(2, "#2A180C", 0.5)))
    # portrait
    gilt_frame(doc, 200, 70, 300, 330)
    soot_canvas(doc, 225, 95, 250, 250)
    # plaque (unreadable at this size)
    doc.add(rrect(290, 360, 120, 26, 4, brass_grad(doc, key="plq"), OUTLINE))
    doc.add('<path d="M304 373 L336 373 M344 373 L396 373" %s/>' % stroke(2, "#5A4218", 0.6))
    # counter top slab
    shadow(doc, 360, 446, 330, 10, op=0.6, sd=6)
    top = doc.lin([(0, shade(WALNUT, 0.25)), (0.4, WALNUT), (1, shade(WALNUT, -0.4))], key="ctop")
    doc.add(rrect(28, 404, 644, 34, 8, top, OUTLINE))
    doc.add('<path d="M36 408 L664 408" %s/>' % stroke(2, AMBER, 0.55))
    doc.add('<path d="M32 430 L668 430" %s/>' % stroke(2.5, BRASS, 0.9))
    # body
    wood_panel(doc, 40, 438, 620, 532, r=10, base=shade(WALNUT, -0.05), grain_n=10, seed=6)
    # gilt trim lines
    doc.add(rrect(52, 448, 596, 512, 6, "none", stroke(2, BRASS, 0.7)))
    # central pilaster
    doc.add(rrect(350, 448, 40, 512, 6, doc.lin([(0, shade(WALNUT, 0.15)), (1, shade(WALNUT, -0.4))], 0, 0, 1, 0,
                                                  key="pil"), OUTLINE))
    for yy in range(470, 950, 60):
        doc.add('<path d="M370 %s q10 14 0 28 q-10 14 0 28" fill="none" %s/>' % (f(yy), stroke(2, "#2A180C", 0.5)))
    doc.add('<path d="M356 456 L356 952" %s/>' % stroke(1.5, BRASS_HI, 0.6))
    # left: safe in its iron frame
    if safe_open:
        gouka_safe_open(doc, upper_open, lower_open)
    else:
        doc.add(rrect(66, 446, 278, 308, 10, "#15141A", OUTLINE))
        motifs.safe_door(doc, "translate(70 450) scale(0.519 0.4167) translate(-90 -120)")
    # lower left: carved cupboard door
    inset_panel(doc, 72, 772, 266, 178)
    doc.add('<circle cx="205" cy="861" r="10" fill="%s" %s/>' % (brass_grad(doc, key="knob"), OUTLINE))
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
    # feet
    for x in (60, 330, 620):
        doc.add('<ellipse cx="%s" cy="972" rx="26" ry="12" fill="%s" %s/>' % (f(x + 10), shade(WALNUT, -0.3), OUTLINE))
    # lights on the counter
    gouka_candle(doc, 112, 290)
    little_lantern(doc, 588, 374)
    # shading away from the candle: the lower right of the sideboard darker
    doc.add('<rect x="28" y="404" width="644" height="570" rx="10" fill="%s"/>' % doc.lin(
        [(0, "#000", 0), (0.55, "#000", 0.12), (1, NIGHT, 0.45)], 0, 0, 0.8, 1, key="sbshade"))
    # cool moon rim on the right edge of the body
    doc.add('<path d="M656 450 L656 960" %s/>' % stroke(3, "#8A93C8", 0.25))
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

DOOR_OUTLINE = "M60 960 L60 230 C60 110 190 62 350 60 C510 62 640 110 640 230 L640 960Z"


def strap(doc, y, x0, x1, curl_dir):
    """A horizontal iron strap hinge with a curled end and studs."""
    ig = doc.lin([(0, "#5A5A66"), (0.5, "#2E2E38"), (1, "#16161C")], key="strapg")
    shadow(doc, (x0 + x1) / 2 + 4, y + 8, (x1 - x0) / 2, 12, op=0.55, sd=4)
    doc.add('<path d="M%s %s L%s %s Q%s %s %s %s L%s %s Z" fill="%s" %s/>' % (
        f(x0), f(y - 14), f(x1 - 30), f(y - 10), f(x1), f(y), f(x1 - 30), f(y + 10), f(x0), f(y + 14), ig, OUTLINE))
    cx = x1 - 8 if curl_dir > 0 else x0 + 8
    doc.add('<path d="M%s %s c%s -22 %s -30 %s -18 c%s 8 %s 20 %s 14" fill="none" %s/>' % (
        f(cx), f(y - 6), f(curl_dir * 10), f(curl_dir * 34), f(curl_dir * 34), f(curl_dir * 0), f(curl_dir * -12),
        f(curl_dir * -18), stroke(6, "#26262E", 1, 'stroke-linecap="round"')))
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(x0 + 4), f(y - 11), f(x1 - 34), f(y - 8), stroke(1.5, "#9AA0C0", 0.45)))
    n = int((x1 - x0) / 46)
    for i in range(n):
        rivet(doc, x0 + 22 + i * 46, y, 5)


def cat_knocker(doc, cx, cy):
    bg = doc.rad([(0, "#FFF0B8"), (0.4, BRASS_HI), (0.8, BRASS), (1, BRASS_SH)], 0.35, 0.3, 0.75, key="knock")
    shadow(doc, cx + 8, cy + 34, 52, 62, op=0.6, sd=7)
    # back plate
    doc.add('<circle cx="%s" cy="%s" r="46" fill="%s" %s/>' % (f(cx), f(cy - 10), shade(BRASS_SH, -0.3), OUTLINE))
    # ears
    for sx in (-1, 1):
        doc.add('<path d="M%s %s L%s %s L%s %s Z" fill="%s" %s/>' % (
            f(cx + sx * 36), f(cy - 24), f(cx + sx * 34), f(cy - 64), f(cx + sx * 8), f(cy - 40), bg, OUTLINE))
        doc.add('<path d="M%s %s L%s %s L%s %s Z" fill="%s" opacity="0.7"/>' % (
            f(cx + sx * 30), f(cy - 32), f(cx + sx * 30), f(cy - 54), f(cx + sx * 14), f(cy - 40), BRASS_SH))
    doc.add('<path d="M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" fill="%s" %s/>' % (
        f(cx), f(cy - 48), f(cx + 46), f(cy - 48), f(cx + 48), f(cy + 20), f(cx), f(cy + 24),
        f(cx - 48), f(cy + 20), f(cx - 46), f(cy - 48), f(cx), f(cy - 48), bg, OUTLINE))
    # eyes, nose, whiskers
    for sx in (-1, 1):
        doc.add('<path d="M%s %s Q%s %s %s %s Q%s %s %s %s Z" fill="#2A1E0A" %s/>' % (
            f(cx + sx * 26), f(cy - 14), f(cx + sx * 17), f(cy - 24), f(cx + sx * 8), f(cy - 14),
            f(cx + sx * 17), f(cy - 6), f(cx + sx * 26), f(cy - 14), INNER))
        doc.add('<path d="M%s %s L%s %s" %s/>' % (f(cx + sx * 17), f(cy - 21), f(cx + sx * 17), f(cy - 8),
                                                  stroke(2, BRASS_HI, 0.9)))
        for k in range(3):
            doc.add('<path d="M%s %s L%s %s" %s/>' % (f(cx + sx * 14), f(cy + 4 + k * 4), f(cx + sx * 44),
                                                      f(cy + k * 7 - 2), stroke(1.5, "#5A4218", 0.85)))
    doc.add('<path d="M%s %s l6 0 l-3 5z" fill="#3A2A10"/>' % (f(cx - 3), f(cy - 2)))
    doc.add('<path d="M%s %s q5 5 8 0 q3 5 8 0" fill="none" %s/>' % (f(cx - 8), f(cy + 6), stroke(1.5, "#3A2A10", 0.9)))
    doc.add('<path d="M%s %s C%s %s %s %s %s %s" fill="none" %s/>' % (
        f(cx - 38), f(cy - 8), f(cx - 36), f(cy - 36), f(cx - 20), f(cy - 46), f(cx), f(cy - 46),
        stroke(2.5, "#FFF6D0", 0.7)))
    # ring held in the mouth
    doc.add('<circle cx="%s" cy="%s" r="30" fill="none" stroke="%s" stroke-width="8"/>' % (f(cx), f(cy + 44), bg))
    doc.add('<circle cx="%s" cy="%s" r="34" fill="none" %s/>' % (f(cx), f(cy + 44), INNER))
    doc.add('<circle cx="%s" cy="%s" r="26" fill="none" %s/>' % (f(cx), f(cy + 44), INNER))
    doc.add('<path d="M%s %s A30 30 0 0 1 %s %s" fill="none" %s/>' % (f(cx - 28), f(cy + 36), f(cx - 6), f(cy + 15),
                                                                    stroke(2, "#FFF6D0", 0.8)))


def star_lock(doc, x, y, w, h, kx, ky):
    bg = brass_grad(doc, key="lockp")
    shadow(doc, x + w / 2 + 8, y + h / 2 + 10, w / 2, h / 2, op=0.6, sd=8)
    d = ("M%s %s Q%s %s %s %s Q%s %s %s %s L%s %s Q%s %s %s %s Q%s %s %s %s Z" % (
        f(x + 10), f(y + 30), f(x + w / 2), f(y - 20), f(x + w - 10), f(y + 30), f(x + w + 6), f(y + h / 2),
        f(x + w - 10), f(y + h - 30), f(x + w - 10), f(y + h - 30), f(x + w / 2), f(y + h + 20), f(x + 10),
        f(y + h - 30), f(x - 6), f(y + h / 2), f(x + 10), f(y + 30)))
    doc.add('<path d="%s" fill="%s" %s/>' % (d, bg, OUTLINE))
    doc.add('<path d="%s" fill="none" transform="translate(%s %s) scale(0.9) translate(%s %s)" %s/>' % (
        d, f(x + w / 2), f(y + h / 2), f(-x - w / 2), f(-y - h / 2), stroke(2, "#5A4218", 0.8)))
    # engraved flourishes
    for sy in (-1, 1):
        doc.add('<path d="M%s %s c-20 %s -30 %s -10 %s M%s %s c20 %s 30 %s 10 %s" fill="none" %s/>' % (
            f(kx - 10), f(ky + sy * 60), f(sy * -10), f(sy * 20), f(sy * 40), f(kx + 10), f(ky + sy * 60),
            f(sy * -10), f(sy * 20), f(sy * 40), stroke(2, "#6A4E1E", 0.8)))
    for rx, ry in ((x + 24, y + 40), (x + w - 24, y + 40), (x + 24, y + h - 40), (x + w - 24, y + h - 40)):
        rivet(doc, rx, ry, 7, metal="brass")
    # escutcheon ring and star keyhole with a faint cool glow of the night outside
    doc.add('<circle cx="%s" cy="%s" r="50" fill="%s" %s/>' % (f(kx), f(ky), doc.rad(
        [(0, BRASS_SH), (0.8, BRASS), (1, BRASS_HI)], key="esc"), OUTLINE))
    doc.add('<circle cx="%s" cy="%s" r="44" fill="none" %s/>' % (f(kx), f(ky), stroke(1.5, "#FFF0B8", 0.6)))
    for i in range(10):
        a = math.radians(i * 36 - 90)
        doc.add('<circle cx="%s" cy="%s" r="2.5" fill="%s"/>' % (f(kx + 47 * math.cos(a)), f(ky + 47 * math.sin(a)),
                                                               BRASS_HI))
    sp = star_points(kx, ky, 34, 14)
    doc.add('<path d="%s" fill="%s" %s/>' % (path_poly(sp), doc.rad([(0, "#3A4A80"), (0.5, "#101428"), (1, "#05060C")],
                                                                     key="kh"), stroke(2.5)))
    doc.add('<path d="%s" fill="none" transform="translate(1 1.5)" %s/>' % (path_poly(sp), stroke(1.2, "#FFF0B8", 0.6)))
    glow(doc, kx, ky, 24, "#8FA8FF", 0.25)


MON_UNLOCKED = (290, 56, 120, 908)


def door_unlocked(doc, kx=350, ky=540):
    """The great door unlocked by the star key: the key standing in its lock, moonlight through the seam of the leaves."""
    seam = "M350 140 L350 222 M350 305 L350 412 M350 668 L350 956"
    doc.add('<path d="%s" %s filter="%s"/>' % (seam, stroke(7, "#DDE6FF", 0.45), doc.blur(4)))
    doc.add('<path d="%s" %s/>' % (seam, stroke(2, "#F4F6FF", 0.85)))
    shadow(doc, kx + 8, ky + 12, 30, 30, op=0.5, sd=5)
    key = doc.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)], key="skey")
    doc.add(rrect(kx - 7, ky - 4, 14, 40, 3, key, OUTLINE))
    doc.add('<path d="%s" fill="%s" %s/>' % (path_poly(star_points(kx, ky - 18, 30, 13)), key, OUTLINE))
    doc.add('<circle cx="%s" cy="%s" r="8" fill="%s" %s/>' % (f(kx), f(ky - 18), BRASS_SH, INNER))
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(kx - 16), f(ky - 30), f(kx - 6), f(ky - 40), stroke(2, "#FFF6D0", 0.8)))


def mon_art(doc, unlocked=False):
    wallpaper(doc, 0, 0, 700, 960, lamp=(-60, 300))
    floor(doc, 960)
    glow(doc, -20, 330, 260, AMBER, 0.35)
    # stone surround
    surround = "M24 990 L24 230 C24 80 180 22 350 20 C520 22 676 80 676 230 L676 990Z"
    shadow(doc, 360, 520, 340, 480, op=0.5, sd=16)
    doc.add('<path d="%s" fill="%s" %s/>' % (surround, doc.lin([(0, shade(STONE, -0.05)), (0.5, shade(STONE, -0.3)),
                                                                 (1, shade(STONE, -0.65))], 0, 0, 1, 0.5, key="surr"), OUTLINE))
    cps = doc.clip('<path d="%s"/>' % surround, key="surrcp")
    # stone joints in the surround
    joints = []
    for yy in range(140, 990, 90):
        joints.append("M24 %d L60 %d M640 %d L676 %d" % (yy, yy, yy, yy))
    for i in range(1, 9):
        a = math.pi * i / 9
        joints.append("M%s %s L%s %s" % (f(350 - 330 * math.cos(a)), f(230 - 200 * math.sin(a)),
                                         f(350 - 290 * math.cos(a)), f(230 - 170 * math.sin(a))))
    doc.add('<path d="%s" clip-path="%s" %s/>' % (" ".join(joints), cps, stroke(2, "#2A2830", 0.7)))
    noise_rect(doc, 0, 0, 700, 1000, op=0.14, freq=0.6, seed=13, clip=cps, light=True)
    doc.add('<path d="M28 980 L28 230 C28 90 180 28 350 26" fill="none" %s/>' % stroke(3, AMBER, 0.35))
    # the door leaves
    oak = doc.lin([(0, "#8A5A34"), (0.5, WALNUT), (1, "#2E1C10")], 0, 0, 1, 0.6, key="oak")
    doc.add('<path d="%s" fill="%s"/>' % (DOOR_OUTLINE, oak))
    cpd = doc.clip('<path d="%s"/>' % DOOR_OUTLINE, key="doorcp")
    planks = []
    for i in range(1, 8):
        x = 60 + i * 72.5
        planks.append("M%s 40 L%s 960" % (f(x), f(x)))
    doc.add('<path d="%s" clip-path="%s" %s/>' % (" ".join(planks), cpd, stroke(2.5, "#1E120A", 0.8)))
    hl = " ".join("M%s 40 L%s 960" % (f(60 + i * 72.5 + 2), f(60 + i * 72.5 + 2)) for i in range(1, 8))
    doc.add('<path d="%s" clip-path="%s" %s/>' % (hl, cpd, stroke(1.2, "#C08A5A", 0.35)))
    grain(doc, 60, 40, 580, 920, n=16, vertical=True, clip=cpd, op=0.35, amp=3)
    noise_rect(doc, 60, 40, 580, 920, op=0.07, freq=0.45, seed=17, clip=cpd)
    # centre seam
    doc.add('<path d="M350 60 L350 960" %s/>' % stroke(5, "#0C0805", 0.95))
    doc.add('<path d="M353 62 L353 960" %s/>' % stroke(1.5, "#C08A5A", 0.4))
    # arched inner moulding
    doc.add('<path d="M84 960 L84 236 C84 132 200 88 350 86 C500 88 616 132 616 236 L616 960" fill="none" %s/>'
            % stroke(3, "#1E120A", 0.6))
    # light from the left, dark towards the right
    doc.add('<path d="%s" fill="%s"/>' % (DOOR_OUTLINE, doc.lin(
        [(0, AMBER, 0.12), (0.45, "#000", 0), (1, NIGHT, 0.5)], 0, 0, 1, 0, key="doorlight")))
    doc.add('<path d="%s" fill="none" %s/>' % (DOOR_OUTLINE, OUTLINE))
    # iron straps with curled ends
    for y in (180, 380, 740, 890):
        strap(doc, y, 70, 336, -1)
        strap(doc, y, 364, 630, 1)
    # studs along the edges
    for y in range(260, 940, 70):
        rivet(doc, 76, y, 5)
        rivet(doc, 624, y, 5)
    # name plate (text is a label node)
    doc.add(rrect(220, 90, 260, 40, 6, brass_grad(doc, key="nplate"), OUTLINE))
    doc.add(rrect(226, 95, 248, 30, 4, "none", stroke(1.5, "#5A4218", 0.8)))
    rivet(doc, 232, 110, 4, "brass")
    rivet(doc, 468, 110, 4, "brass")
    cat_knocker(doc, 350, 262)
    star_lock(doc, 270, 420, 160, 240, 350, 540)
    if unlocked:
        door_unlocked(doc)
    # handles left and right of the plate
    for x in (238, 462):
        doc.add('<path d="M%s 520 q%s 40 0 80" fill="none" stroke="#1E1E26" stroke-width="9" stroke-linecap="round"/>'
                % (f(x), f(14 if x > 350 else -14)))
        doc.add('<path d="M%s 520 q%s 40 0 80" fill="none" %s/>' % (f(x), f(14 if x > 350 else -14),
                                                                   stroke(1.5, "#9AA0C0", 0.5)))
    # threshold stone
    doc.add(rrect(20, 956, 660, 40, 6, doc.lin([(0, shade(STONE, 0.15)), (1, shade(STONE, -0.5))], key="thr"),
                  OUTLINE))
    doc.add('<path d="M26 960 L674 960" %s/>' % stroke(2, AMBER, 0.35))
    shadow(doc, 360, 1010, 330, 14, op=0.5, sd=10)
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
        # the text stays between the plate's rivets (at 232 and 468)
        node("T15m_ja", (240, 90, 220, 40), label=dict(lab, text="灯影の館")),
        node("T15m_en", (240, 90, 220, 40), label=dict(lab, text="LAMPLIGHT MANOR", size=26)),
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
    motifs.safe_door(doc)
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
IRO_CENTRES = [(155 + 135 * k, 430) for k in range(4)]


def zoupassup_art(doc):
    # iron door surface, close
    doc.add('<rect x="0" y="0" width="700" height="1300" fill="%s"/>' % doc.lin(
        [(0, "#4A4A55"), (0.5, "#2A2A33"), (1, "#15151B")], 0, 0, 0.5, 1, key="ironbg"))
    noise_rect(doc, 0, 0, 700, 1300, op=0.14, freq=0.5, seed=23, light=True)
    glow(doc, 40, 60, 380, AMBER, 0.18)
    for x in range(30, 700, 128):
        rivet(doc, x, 40, 11)
    # medallion edge arc
    doc.add('<circle cx="350" cy="820" r="620" fill="%s" %s/>' % (
        doc.rad([(0, "#3A3A46"), (1, "#17171E")], 0.45, 0.3, 0.7, key="medbig"), OUTLINE))
    doc.add('<circle cx="350" cy="820" r="600" fill="none" %s/>' % stroke(3, "#8C8C9C", 0.35))
    # the face below the crown (lower part of the relief)
    motifs.lady_face(doc, 350, 800, 300, tone="#9A98A6", crown=False, key="ladyup")
    # crown points above the band
    band = doc.lin([(0, "#C4C2CE"), (0.5, "#8E8C98"), (1, "#4A4854")], 0, 0, 0, 1, key="crownband")
    pts = []
    for i in range(9):
        x = 60 + i * 72.5
        pts.append("L%s %s" % (f(x), f(210 if i % 2 == 0 else 300)))
    shadow(doc, 362, 440, 300, 130, op=0.6, sd=12)
    doc.add('<path d="M60 340 %s L640 340Z" fill="%s" %s/>' % (" ".join(pts), band, OUTLINE))
    for i in range(0, 9, 2):
        x = 60 + i * 72.5
        doc.add('<circle cx="%s" cy="206" r="13" fill="%s" %s/>' % (f(x), band, OUTLINE))
        doc.add('<path d="M%s 200 a7 7 0 0 1 8 -2" fill="none" %s/>' % (f(x - 6), stroke(2, "#FFFFFF", 0.6)))
    # the band
    doc.add('<path d="M56 340 Q350 316 644 340 L644 520 Q350 500 56 520Z" fill="%s" %s/>' % (band, OUTLINE))
    doc.add('<path d="M62 350 Q350 326 638 350" fill="none" %s/>' % stroke(3, "#E6E8EE", 0.6))
    doc.add('<path d="M62 508 Q350 488 638 508" fill="none" %s/>' % stroke(2, "#2A2830", 0.7))
    noise_rect(doc, 56, 320, 588, 200, op=0.08, freq=0.8, seed=29, clip=doc.clip(
        '<path d="M56 340 Q350 316 644 340 L644 520 Q350 500 56 520Z"/>', key="bandcp"))
    # engraved scrolls between the settings
    for k in range(5):
        x = 88 + k * 135
        doc.add('<path d="M%s 380 c14 10 14 30 0 40 c-14 10 -14 30 0 40" fill="none" %s/>' % (f(x), stroke(2.5, "#3A3842", 0.8)))
    # four gold claw settings
    for cx, cy in IRO_CENTRES:
        shadow(doc, cx + 6, cy + 8, 62, 62, op=0.6, sd=6)
        doc.add('<circle cx="%s" cy="%s" r="62" fill="%s" %s/>' % (f(cx), f(cy), doc.rad(
            [(0, BRASS_SH), (0.75, BRASS), (0.9, BRASS_HI), (1, BRASS_SH)], key="bezel"), OUTLINE))
        doc.add('<circle cx="%s" cy="%s" r="52" fill="#0C0A08" %s/>' % (f(cx), f(cy), INNER))
        doc.add('<path d="M%s %s A60 60 0 0 1 %s %s" fill="none" %s/>' % (f(cx - 50), f(cy - 30), f(cx + 20),
                                                                        f(cy - 58), stroke(2.5, "#FFF3C4", 0.7)))
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)


def gem_picture(kind):
    doc = Doc(110, 110, seed=311)
    motifs.cut_gem(doc, 55, 55, 47, motifs.GEM_COLOURS[kind], key="g" + kind)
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
    zoupassup_art(doc)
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
    safe_open_inside(doc, upper_open, lower_open)
    # the sideboard below the safe
    doc.add(rrect(30, 870, 640, 30, 8, doc.lin([(0, shade(WALNUT, 0.2)), (1, shade(WALNUT, -0.4))], key="moulO"),
                  OUTLINE))
    doc.add('<path d="M36 874 L664 874" %s/>' % stroke(2, BRASS, 0.8))
    inset_panel(doc, 60, 920, 580, 300)
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)


def safe_open_inside(doc, upper_open=False, lower_open=False):
    """The opened safe of the sideboard, (30, 118)–(660, 846): the doll on her cushion, the chest below, the door swung left."""
    # the opening in the sideboard
    doc.add(rrect(100, 118, 560, 724, 10, "#0A0608", OUTLINE))
    motifs.velvet(doc, 110, 130, 540, 700, key="safevel")
    cpi = doc.clip('<rect x="110" y="130" width="540" height="700"/>', key="safecp")
    # ambient occlusion in the corners of the interior
    doc.add('<rect x="110" y="130" width="540" height="700" fill="none" stroke="#000" stroke-opacity="0.55" '
            'stroke-width="40" filter="%s" clip-path="%s"/>' % (doc.blur(14), cpi))
    # upper shelf board
    for sy in (470, 822):
        doc.add('<path d="M110 %s L650 %s L650 %s L110 %s Z" fill="%s" %s/>' % (
            f(sy), f(sy), f(sy + 16), f(sy + 16), doc.lin([(0, shade(WINE, -0.1)), (1, shade(WINE, -0.6))],
                                                         key="shelf"), INNER))
        doc.add('<path d="M110 %s L650 %s" %s/>' % (f(sy), f(sy), stroke(2, "#E89AA0", 0.35)))
    # cushion with the doll on the upper shelf
    shadow(doc, 372, 458, 220, 16, op=0.6, sd=8)
    doc.add('<path d="M150 452 Q360 470 570 452 Q576 468 566 478 Q360 494 154 478 Q144 468 150 452Z" fill="%s" %s/>'
            % (shade(WINE, -0.45), OUTLINE))
    motifs.cushion_top(doc, ((175, 300), (545, 300), (570, 452), (150, 452)), key="cush_s")
    doc.add('<path d="M150 452 Q360 470 570 452" fill="none" %s/>' % stroke(3, BRASS, 0.9))
    for tx, ty in ((180, 302), (540, 302), (566, 450), (154, 450)):
        motifs.tassel(doc, tx, ty, 0.55)
    motifs.doll(doc, "translate(%s %s) scale(0.5)" % (f(360 - 355 * 0.5), f(352 - 410 * 0.5)), key="dollS")
    # the chest on the lower shelf
    small_chest(doc, upper_open, lower_open)
    # the door swung open to the left (edge foreshortened)
    shadow(doc, 100, 480, 40, 360, op=0.6, sd=12)
    door = "M30 120 L110 134 L110 834 L30 846Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (door, doc.lin([(0, "#3E3E4A"), (1, "#15151B")], 0, 0, 1, 0,
                                                            key="dooredge"), OUTLINE))
    doc.add('<path d="M40 130 L40 836" %s/>' % stroke(2, "#8A93C8", 0.35))
    for i in range(9):
        rivet(doc, 70, 170 + i * 80, 5)
    # bolts on the door's edge
    for by in (260, 480, 700):
        doc.add(rrect(96, by - 14, 26, 28, 4, doc.lin([(0, "#C8CCD8"), (1, "#5A5E6A")], key="bolt"), INNER))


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

def safe_interior(doc, key="muzvel"):
    motifs.velvet(doc, 0, 0, 700, 1300, base=shade(WINE, -0.25), key=key, light=(0.25, 0.15))
    glow(doc, 60, 40, 480, AMBER, 0.2)
    # velvet folds on the back wall
    for i in range(7):
        x = 40 + i * 100
        doc.add('<path d="M%s 0 C%s 60 %s 120 %s 180" fill="none" stroke="#000" stroke-opacity="0.25" '
                'stroke-width="18" filter="%s"/>' % (f(x), f(x + 10), f(x - 10), f(x), doc.blur(8)))


MUZAN_CUSH = ((112, 196), (588, 196), (640, 760), (60, 760))


def big_cushion(doc):
    shadow(doc, 364, 880, 330, 30, op=0.65, sd=14)
    # front face
    front = "M60 760 Q350 790 640 760 Q652 820 632 862 Q350 900 68 862 Q48 820 60 760Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (front, doc.lin([(0, shade(WINE, -0.1)), (1, shade(WINE, -0.6))],
                                                             key="cfront"), OUTLINE))
    cp = doc.clip('<path d="%s"/>' % front, key="cfrontcp")
    noise_rect(doc, 48, 750, 610, 160, op=0.14, freq=1.5, seed=35, clip=cp)
    for i in range(6):
        x = 120 + i * 92
        doc.add('<path d="M%s 776 q6 40 -2 80" fill="none" stroke="#000" stroke-opacity="0.3" stroke-width="6" '
                'filter="%s" clip-path="%s"/>' % (f(x), doc.blur(3), cp))
    d = motifs.cushion_top(doc, MUZAN_CUSH, key="cushbig")
    cpt = doc.clip('<path d="%s"/>' % d, key="ctopcp")
    # sheen and tufting
    doc.add('<ellipse cx="250" cy="330" rx="220" ry="120" fill="%s" clip-path="%s"/>' % (
        doc.rad([(0, "#E89AA0", 0.18), (1, "#E89AA0", 0)], key="sheen"), cpt))
    for tx, ty in ((230, 420), (470, 420), (210, 620), (490, 620), (350, 520)):
        doc.add('<circle cx="%s" cy="%s" r="7" fill="%s" %s/>' % (f(tx), f(ty), brass_grad(doc, key="tuft"), INNER))
        for a in range(4):
            ang = math.radians(a * 90 + 45)
            doc.add('<path d="M%s %s L%s %s" stroke="#000" stroke-opacity="0.3" stroke-width="3" filter="%s"/>' % (
                f(tx + 8 * math.cos(ang)), f(ty + 8 * math.sin(ang)), f(tx + 40 * math.cos(ang)),
                f(ty + 40 * math.sin(ang)), doc.blur(2)))
    # gold piping along the front edge
    doc.add('<path d="M60 760 Q350 790 640 760" fill="none" %s/>' % stroke(5, BRASS, 1))
    doc.add('<path d="M60 758 Q350 788 640 758" fill="none" %s/>' % stroke(1.5, BRASS_HI, 0.8))
    for x, y, sc in ((112, 196, 1.0), (588, 196, 1.0), (58, 766, 1.6), (642, 766, 1.6)):
        motifs.tassel(doc, x, y, sc)


def muzan():
    doc = view_doc(401)
    safe_interior(doc)
    big_cushion(doc)
    motifs.doll(doc, key="dollB")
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
    safe_interior(doc, key="muz2vel")
    # the velvet shelf beneath (where the cushion lay)
    shelf = "M60 500 L640 500 L660 880 L40 880Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (shelf, doc.rad([(0, shade(WINE, 0.08)), (1, shade(WINE, -0.55))],
                                                             0.45, 0.35, 0.8, key="shelfv"), OUTLINE))
    cps = doc.clip('<path d="%s"/>' % shelf, key="shelfcp")
    noise_rect(doc, 40, 500, 620, 380, op=0.16, freq=1.6, seed=37, clip=cps)
    # pressed mark of the cushion and stray threads
    doc.add('<rect x="110" y="540" width="480" height="300" rx="30" fill="none" stroke="#000" stroke-opacity="0.3" '
            'stroke-width="10" filter="%s" clip-path="%s"/>' % (doc.blur(6), cps))
    doc.add('<path d="M470 780 c10 -8 22 -4 30 4 M180 600 c6 6 16 6 24 0" fill="none" %s/>' % stroke(1.2, BRASS, 0.7))
    doc.add('<path d="M40 880 L660 880 L660 900 L40 900Z" fill="%s" %s/>' % (shade(WINE, -0.6), INNER))
    # the cushion folded back
    shadow(doc, 360, 500, 300, 26, op=0.6, sd=12)
    fold = "M60 380 Q350 330 640 380 Q660 430 640 486 Q350 510 60 486 Q40 430 60 380Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (fold, doc.lin([(0, shade(WINE, 0.15)), (0.5, WINE),
                                                            (1, shade(WINE, -0.55))], key="foldg"), OUTLINE))
    cpf = doc.clip('<path d="%s"/>' % fold, key="foldcp")
    noise_rect(doc, 40, 330, 620, 190, op=0.15, freq=1.5, seed=39, clip=cpf)
    doc.add('<path d="M64 470 Q350 494 636 470" fill="none" %s/>' % stroke(5, BRASS, 1))
    doc.add('<path d="M80 386 Q350 342 620 386" fill="none" %s/>' % stroke(2.5, "#E89AA0", 0.35))
    motifs.tassel(doc, 58, 476, 1.2)
    motifs.tassel(doc, 642, 476, 1.2)
    # the doll set aside along the top, lying on the velvet of the shelf's back part
    ledge = "M96 118 L604 118 L640 372 L60 372Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (ledge, doc.lin([(0, shade(WINE, -0.35)), (1, shade(WINE, 0.02))],
                                                             key="ledgev"), OUTLINE))
    cpl = doc.clip('<path d="%s"/>' % ledge, key="ledgecp")
    noise_rect(doc, 60, 118, 580, 254, op=0.16, freq=1.6, seed=43, clip=cpl)
    doc.add('<path d="M100 122 L600 122" fill="none" %s/>' % stroke(2, AMBER, 0.3))
    doc.add('<ellipse cx="360" cy="262" rx="190" ry="34" fill="#000" opacity="0.55" filter="%s" clip-path="%s"/>'
            % (doc.blur(9), cpl))
    motifs.doll(doc, "translate(%s %s) scale(0.5)" % (f(350 - 355 * 0.5), f(215 - 410 * 0.5)), key="dollM")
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
