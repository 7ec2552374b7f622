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
import objects.drawer  # noqa: E402
import objects.mask  # noqa: E402
import objects.nidan  # noqa: E402
import objects.portrait  # noqa: E402
from objects import place  # noqa: E402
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


# Myrtle's portrait, drawn from its close-up ("YOGORE")
GOUKA_PORTRAIT_SCALE = 0.43
GOUKA_PORTRAIT_AT = (350 - 350 * GOUKA_PORTRAIT_SCALE, 76 - 60 * GOUKA_PORTRAIT_SCALE)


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


# the mask in its niche, drawn from its close-up ("MEDAMAPASS")
GOUKA_MASK_SCALE = 0.35
GOUKA_MASK_AT = (520 - 350 * GOUKA_MASK_SCALE, 440 - 124 * GOUKA_MASK_SCALE)


def put_part(doc, piece, x, y, scale, prefix):
    """Draws an object's piece into the view at (x, y), scaled, its ids prefixed."""
    defs, body = place(piece, x, y, scale, prefix)
    doc.defn(prefix + "defs", defs)
    doc.add(body)


# the low chest with its drawer, drawn from its close-up ("MEDAMAPASS2")
GOUKA_DRAWER_SCALE = 240 / 572
GOUKA_DRAWER_AT = (520 - 350 * GOUKA_DRAWER_SCALE, 690 - 286 * GOUKA_DRAWER_SCALE)


def gouka_art(doc, safe_open=False, upper_open=False, lower_open=False, mask_eyes=False, mask_open=False,
              drawer_open=False, portrait_clean=False):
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
    put_part(doc, objects.portrait.draw(cleaned=portrait_clean, distance=GOUKA_PORTRAIT_SCALE),
             *GOUKA_PORTRAIT_AT, GOUKA_PORTRAIT_SCALE, "portrait")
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
    put_part(doc, objects.mask.draw(eyes=2 if mask_eyes or mask_open else 1, opened=mask_open,
                                    distance=GOUKA_MASK_SCALE), *GOUKA_MASK_AT, GOUKA_MASK_SCALE, "mask")
    # right: low chest with one drawer and a Brass plate
    put_part(doc, objects.drawer.draw(opened=drawer_open, distance=GOUKA_DRAWER_SCALE),
             *GOUKA_DRAWER_AT, GOUKA_DRAWER_SCALE, "drawer")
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
    # Tama1_Go[1]: the portrait's canvas cleaned
    cx, cy, cw, ch = objects.portrait.CANVAS
    s, (px, py) = GOUKA_PORTRAIT_SCALE, GOUKA_PORTRAIT_AT
    r1 = (int(px + cx * s), int(py + cy * s), int(cw * s) + 1, int(ch * s) + 1)
    o = obj_doc(r1, 101)
    gouka_art(o, portrait_clean=True)
    a1 = save_obj("GOUKA", "Tama1_Go_1", o)
    # Tama6_Go[3]: the second glass eye in the mask's right socket
    ex, ey = objects.mask.eye_centre(1)
    ex, ey = GOUKA_MASK_AT[0] + ex * GOUKA_MASK_SCALE, GOUKA_MASK_AT[1] + ey * GOUKA_MASK_SCALE
    r6 = (int(ex) - 18, int(ey) - 18, 36, 36)
    o = obj_doc(r6, 101)
    gouka_art(o, mask_eyes=True)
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


# the two-tier chest on the safe's lower shelf, drawn from its close-up ("NIDAN"), standing on the shelf at y 822
CHEST_SCALE = 0.38
CHEST_AT = (350 - 350 * CHEST_SCALE, 822 - 922 * CHEST_SCALE)


def _chest_rect(door, pad=4):
    x, y, w, h = door
    return (int(CHEST_AT[0] + x * CHEST_SCALE) - pad, int(CHEST_AT[1] + y * CHEST_SCALE) - pad,
            int(w * CHEST_SCALE) + 2 * pad, int(h * CHEST_SCALE) + 2 * pad)


# the regions of the chest's two compartments on "ZOUPASSOPEN", repainted once they are opened
CHEST_UPPER_PART = _chest_rect(objects.nidan.UPPER)
CHEST_LOWER_PART = _chest_rect(objects.nidan.LOWER)


def small_chest(doc, upper_open=False, lower_open=False):
    """The black-lacquer two-tier chest on the lower shelf; its compartments open or shut."""
    put_part(doc, objects.nidan.draw(upper_open=upper_open, lower_open=lower_open, distance=CHEST_SCALE),
             *CHEST_AT, CHEST_SCALE, "chest")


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
# CROSSPASS / CROSSPASSUP / CROSSPASSOPEN / SOKO / SOKO2 — the wooden box on the writing table

BOX = "#7A4E2C"
CROSS_GEO = (325, 190, 50, 160, 270, 225, 160, 44)
CROSS_NUM = [(350, 162), (454, 247), (350, 374), (246, 247)]
CROSS_GEO_S = (330, 120, 40, 130, 285, 150, 130, 36)
CROSS_NUM_S = [(350, 98), (434, 168), (350, 270), (266, 168)]
SUITS = [("spade", "#15141A"), ("heart", RUBY), ("diamond", RUBY), ("club", "#15141A")]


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


def plate_geo(x, y, w, h):
    """Window of a front plate, from the proportions of "CROSSPASSUP" (plate 580 x 420, window 500 x 220)."""
    return (x + w * 40 / 580, y + h * 90 / 420, w * 500 / 580, h * 220 / 420)


def front_plate(doc, x, y, w, h, key="fp", bands=True):
    shadow(doc, x + w / 2 + 6, y + h / 2 + 8, w / 2, h / 2, op=0.55, sd=max(3, w / 50))
    doc.add(rrect(x, y, w, h, w * 0.03, brass_grad(doc, key="fpb"), OUTLINE))
    doc.add(rrect(x + w * 0.02, y + h * 0.03, w * 0.96, h * 0.94, w * 0.025, "none", stroke(max(1, w / 300), "#5A4218",
                                                                                          0.8)))
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(x + 6), f(y + 4), f(x + w - 10), f(y + 4), stroke(2, "#FFF3C4", 0.6)))
    r = max(3, w * 0.014)
    for rx, ry in ((x + w * 0.045, y + h * 0.07), (x + w * 0.955, y + h * 0.07), (x + w * 0.045, y + h * 0.93),
                   (x + w * 0.955, y + h * 0.93)):
        rivet(doc, rx, ry, r, metal="brass")
    # engraved border pattern above and below the window
    wx, wy, ww, wh = plate_geo(x, y, w, h)
    for yy in (y + h * 0.13, y + h * 0.87) if bands else ():
        doc.add('<path d="M%s %s L%s %s" %s/>' % (f(wx), f(yy), f(wx + ww), f(yy), stroke(max(1, w / 400), "#5A4218",
                                                                                      0.6, 'stroke-dasharray="6 5"')))


def shutter_closed(doc, x, y, w, h):
    wx, wy, ww, wh = plate_geo(x, y, w, h)
    doc.add(rrect(wx - 3, wy - 3, ww + 6, wh + 6, 4, "#2A1E10", INNER))
    doc.add(rrect(wx, wy, ww, wh, 3, doc.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)], 0, 0, 0, 1, key="shut"),
                  INNER))
    n = 7
    for i in range(1, n):
        yy = wy + wh * i / n
        doc.add('<path d="M%s %s L%s %s" %s/>' % (f(wx + 2), f(yy), f(wx + ww - 2), f(yy), stroke(max(1, w / 300),
                                                                                             "#6A4E1E", 0.8)))
        doc.add('<path d="M%s %s L%s %s" %s/>' % (f(wx + 2), f(yy + 1.5), f(wx + ww - 2), f(yy + 1.5),
                                                  stroke(max(0.7, w / 600), "#FFF3C4", 0.5)))
    # small engraved cross outline in the centre
    cx, cy = wx + ww / 2, wy + wh / 2
    k = wh / 220.0
    geo = (cx - 12 * k, cy - 44 * k, 24 * k, 100 * k, cx - 36 * k, cy - 24 * k, 72 * k, 22 * k)
    d = motifs.cross_shape(*geo)
    doc.add('<path d="%s" fill="%s" %s/>' % (d, BRASS, stroke(max(1.5, 3 * k), "#4A3414", 0.95)))
    doc.add('<path d="%s" fill="none" transform="translate(0 %s)" %s/>' % (d, f(1.2 * k), stroke(max(0.8, 1.2 * k),
                                                                                                 "#FFF3C4", 0.6)))
    # a little grip at the bottom of the shutter
    doc.add(rrect(cx - 24 * k, wy + wh - 16 * k, 48 * k, 10 * k, 3 * k, "#6A4E1E", INNER))


def shutter_open(doc, x, y, w, h, tiles=True):
    """Window frame with the shutter slid up into the plate, dark recess (and dim tiles when small)."""
    wx, wy, ww, wh = plate_geo(x, y, w, h)
    doc.add(rrect(wx - 3, wy - 3, ww + 6, wh + 6, 4, "#2A1E10", INNER))
    doc.add(rrect(wx, wy, ww, wh, 3, doc.lin([(0, "#050302"), (1, "#1E140C")], key="recess"), INNER))
    # slot where the shutter disappeared
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(wx + 4), f(wy + 3), f(wx + ww - 4), f(wy + 3),
                                              stroke(max(2, wh / 40), "#000", 0.9)))
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(wx), f(wy + wh + 1.5), f(wx + ww), f(wy + wh + 1.5),
                                              stroke(max(1, wh / 120), BRASS_HI, 0.7)))
    if tiles:
        for k in range(4):
            tx = wx + ww * (15 + 120 * k) / 500
            doc.add(rrect(tx, wy + wh * 20 / 220, ww * 110 / 500, wh * 180 / 220, 4, doc.lin(
                [(0, "#6A6250"), (0.5, "#CFC6AE"), (1, "#5A5240")], key="dimtile"), stroke(1.5, BRASS_SH, 0.9)))
        doc.add(rrect(wx, wy, ww, wh, 3, "#000", 'opacity="0.35"'))


def doily(doc, cx, cy, rx, ry):
    n = 40
    pts = []
    for i in range(n):
        a = 2 * math.pi * i / n
        rr = 1.0 if i % 2 == 0 else 0.93
        pts.append((cx + rx * rr * math.cos(a), cy + ry * rr * math.sin(a)))
    doc.add('<path d="%s" fill="#EDE6DA" opacity="0.55" %s/>' % (path_poly(pts), stroke(1.5, "#8E7E6A", 0.6)))
    for k in (0.8, 0.6, 0.4):
        doc.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="none" %s/>' % (
            f(cx), f(cy), f(rx * k), f(ry * k), stroke(2, "#8E7E6A", 0.35, 'stroke-dasharray="4 6"')))


def box_closed(doc):
    """"CROSSPASS": the box with its lid closed."""
    doily(doc, 350, 780, 330, 70)
    shadow(doc, 370, 766, 270, 26, op=0.6, sd=14)
    # front face
    front = doc.lin([(0, shade(BOX, 0.05)), (1, shade(BOX, -0.45))], 0, 0, 0.4, 1, key="boxfront")
    doc.add(rrect(110, 396, 480, 364, 10, front, OUTLINE))
    cpf = doc.clip(rrect(110, 396, 480, 364, 10, "#fff"), key="boxfcp")
    grain(doc, 110, 396, 480, 364, n=8, clip=cpf, op=0.4)
    noise_rect(doc, 110, 396, 480, 364, op=0.06, freq=0.7, seed=51, clip=cpf)
    doc.add('<path d="M116 750 L116 408 L584 408" fill="none" %s/>' % stroke(1.5, AMBER, 0.4))
    doc.add('<rect x="110" y="396" width="480" height="364" rx="10" fill="%s"/>' % doc.lin(
        [(0, "#000", 0), (0.6, "#000", 0.1), (1, NIGHT, 0.4)], 0, 0, 1, 0.3, key="boxfsh"))
    # top face (lid)
    lid = "M138 132 L562 132 L596 396 L104 396Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (lid, doc.lin([(0, shade(BOX, 0.0)), (1, shade(BOX, 0.22))], key="lid"),
                                              OUTLINE))
    cpl = doc.clip('<path d="%s"/>' % lid, key="lidcp")
    grain(doc, 100, 132, 500, 264, n=6, clip=cpl, op=0.35)
    noise_rect(doc, 100, 132, 500, 264, op=0.06, freq=0.7, seed=52, clip=cpl)
    doc.add('<path d="M145 138 L555 138 L588 390 L112 390Z" fill="none" %s/>' % stroke(1.5, "#2A160A", 0.6))
    doc.add('<path d="M104 396 L596 396" %s/>' % stroke(2.5, AMBER, 0.5))
    # corner fittings
    for cx in (124, 576):
        doc.add(rrect(cx - 14, 396, 28, 50, 3, brass_grad(doc, key="corner"), INNER))
        doc.add(rrect(cx - 14, 710, 28, 50, 3, brass_grad(doc, key="corner"), INNER))
    motifs.cross_recess(doc, CROSS_GEO, CROSS_NUM, size=46, weight="bold")
    front_plate(doc, 210, 470, 280, 180)
    shutter_closed(doc, 210, 470, 280, 180)


def crosspass():
    doc = view_doc(501)
    table_scene(doc)
    box_closed(doc)
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)
    save_view("CROSSPASS", doc)
    r = (200, 150, 300, 510)
    o = obj_doc(r, 502)
    motifs.cross_piece(o, CROSS_GEO, key="crossA")
    shutter_open(o, 210, 470, 280, 180)
    a = save_obj("CROSSPASS", "Tama3_Go_0", o)
    save_view_file("CROSSPASS", [
        hot((240, 160, 220, 220), ["ItemManager.ACross_ari"]),
        hot((190, 450, 320, 220), ["MoveManager.AAACrosspassup"]),
        node("Tama3_Go[0]", r, a, shown=False),
    ])


def crosspassup_bg(doc):
    table_scene(doc, table_y=960, seed=511)
    # the box front, close
    shadow(doc, 360, 960, 340, 24, op=0.6, sd=12)
    front = doc.lin([(0, shade(BOX, 0.1)), (1, shade(BOX, -0.45))], 0, 0, 0.4, 1, key="boxfrontB")
    doc.add(rrect(10, 120, 680, 840, 14, front, OUTLINE))
    cpf = doc.clip(rrect(10, 120, 680, 840, 14, "#fff"), key="boxfBcp")
    grain(doc, 10, 120, 680, 840, n=12, clip=cpf, op=0.4, amp=3)
    noise_rect(doc, 10, 120, 680, 840, op=0.06, freq=0.5, seed=53, clip=cpf)
    doc.add('<path d="M10 122 L690 122" %s/>' % stroke(3, AMBER, 0.5))
    doc.add('<rect x="10" y="120" width="680" height="840" rx="14" fill="%s"/>' % doc.lin(
        [(0, "#000", 0), (0.6, "#000", 0.1), (1, NIGHT, 0.4)], 0, 0, 1, 0.3, key="boxfshB"))
    # a carved moulding framing the plate on the box front, brass corner fittings of the box
    doc.add(rrect(34, 272, 632, 476, 12, "none", stroke(10, shade(BOX, -0.45), 0.9)))
    doc.add(rrect(28, 266, 644, 488, 14, "none", stroke(2, "#FFD9A0", 0.35)))
    doc.add(rrect(42, 280, 616, 460, 10, "none", stroke(2, "#1A0E06", 0.7)))
    for cx, cy, sx, sy in ((10, 120, 1, 1), (690, 120, -1, 1), (10, 960, 1, -1), (690, 960, -1, -1)):
        doc.add('<path d="M%s %s l%s 0 l%s %s l%s %s l0 %s Z" fill="%s" %s/>' % (
            f(cx), f(cy), f(sx * 90), f(-sx * 20), f(sy * 24), f(-sx * 46), f(sy * 46), f(-sy * 70),
            brass_grad(doc, key="boxcorner"), INNER))
        rivet(doc, cx + sx * 22, cy + sy * 22, 5, metal="brass")
    front_plate(doc, 60, 300, 580, 420, bands=False)
    plate_engraving(doc)


def plate_engraving(doc):
    """Engraved scrolls on the plate's bands above and below the window, a cartouche with a cross at the top."""
    def scroll(cx, cy, sx, k=1.0):
        return ('M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s' % (
            f(cx), f(cy), f(cx + sx * 40 * k), f(cy - 26 * k), f(cx + sx * 90 * k), f(cy + 20 * k),
            f(cx + sx * 130 * k), f(cy - 4 * k), f(cx + sx * 150 * k), f(cy - 16 * k), f(cx + sx * 160 * k),
            f(cy + 8 * k), f(cx + sx * 146 * k), f(cy + 12 * k), f(cx + sx * 136 * k), f(cy + 14 * k),
            f(cx + sx * 132 * k), f(cy + 2 * k), f(cx + sx * 142 * k), f(cy)))
    paths = []
    for sx in (-1, 1):
        paths.append(scroll(350 + sx * 66, 345, sx))
        paths.append(scroll(350 + sx * 20, 668, sx, 1.25))
        # leaves along the scrolls
        for t in (0.35, 0.7):
            lx = 350 + sx * (66 + 150 * t)
            paths.append('M%s 345 q%s -18 %s -22 q-4 14 %s 22' % (f(lx), f(sx * 6), f(sx * 18), f(-sx * 18)))
    d = " ".join(paths)
    doc.add('<path d="%s" fill="none" transform="translate(0 1.5)" %s/>' % (d, stroke(2, "#FFF3C4", 0.55)))
    doc.add('<path d="%s" fill="none" %s/>' % (d, stroke(2.6, "#4A3414", 0.85)))
    doc.add('<ellipse cx="350" cy="345" rx="52" ry="26" fill="%s" %s/>' % (
        doc.lin([(0, BRASS_SH), (1, BRASS_HI)], key="cart"), stroke(2.5, "#4A3414", 0.9)))
    doc.add('<ellipse cx="350" cy="345" rx="44" ry="19" fill="none" %s/>' % stroke(1.2, "#4A3414", 0.7))
    cross = motifs.cross_shape(344, 329, 12, 34, 334, 337, 32, 9)
    doc.add('<path d="%s" fill="%s" %s/>' % (cross, BRASS_SH, stroke(1.4, "#3A2A10", 0.95)))
    # hallmark stamps near the lower corners
    for hx in (120, 560):
        doc.add(rrect(hx, 688, 20, 14, 2, "none", stroke(1.4, "#4A3414", 0.7)))
        doc.add('<circle cx="%s" cy="695" r="3" fill="#4A3414" opacity="0.7"/>' % f(hx + 10))


def crosspassup():
    doc = view_doc(511)
    crosspassup_bg(doc)
    shutter_closed(doc, 60, 300, 580, 420)
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)
    save_view("CROSSPASSUP", doc)
    # opaque repaint of the window with the shutter slid open
    wr = (96, 386, 508, 228)
    o = obj_doc(wr, 512)
    crosspassup_bg(o)
    shutter_open(o, 60, 300, 580, 420, tiles=False)
    noise_rect(o, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(o)
    a = save_obj("CROSSPASSUP", "Tama3_Go_1", o)
    for i, (kind, col) in enumerate(SUITS):
        write("art/pictures/Change4_Sp/%d.svg" % i, suit_tile(kind, col))
    children = [node("Change4_Go[%d]" % k, (115 + 120 * k, 410, 110, 180), "pictures/Change4_Sp/0.svg")
                for k in range(4)]
    children += [hot((110 + 120 * k, 400, 120, 200), ["ButtonPassManager.APush_Change4_%d" % (k + 1),
                                                      "MoveManager.AButton_Pass_Open10"]) for k in range(4)]
    save_view_file("CROSSPASSUP", [node("Tama3_Go[1]", wr, a, shown=False, children=children)])


def suit_tile(kind, col):
    doc = Doc(110, 180, seed=513)
    rim = brass_grad(doc, key="tilerim")
    doc.add(rrect(1.5, 1.5, 107, 177, 10, rim, OUTLINE))
    ivory = doc.lin([(0, "#8A826C"), (0.18, "#F4EBCB"), (0.5, "#FFF8E6"), (0.82, "#EDE2C2"), (1, "#7A725C")],
                    key="ivory")
    doc.add(rrect(9, 9, 92, 162, 6, ivory, INNER))
    noise_rect(doc, 9, 9, 92, 162, op=0.06, freq=1.2, seed=57)
    doc.add(suit(kind, 57, 93, 31, "#000", 'opacity="0.18"'))
    doc.add(suit(kind, 55, 90, 31, col, stroke(1.5 / 31, "#120E12", 0.8)))
    doc.add('<path d="M%s 30 Q30 24 40 22" fill="none" %s/>' % (f(24), stroke(2, "#FFFFFF", 0.7)))
    doc.add('<path d="M14 20 L96 20 M14 160 L96 160" %s/>' % stroke(1, "#000", 0.2))
    return doc.render()


def box_open(doc):
    """"CROSSPASSOPEN": box body with the front drawer pulled out."""
    shadow(doc, 360, 870, 300, 26, op=0.6, sd=14)
    front = doc.lin([(0, shade(BOX, 0.05)), (1, shade(BOX, -0.45))], 0, 0, 0.4, 1, key="boxfrontO")
    doc.add(rrect(110, 300, 480, 260, 8, front, OUTLINE))
    cpf = doc.clip(rrect(110, 300, 480, 260, 8, "#fff"), key="boxfOcp")
    grain(doc, 110, 300, 480, 260, n=6, clip=cpf, op=0.4)
    noise_rect(doc, 110, 300, 480, 260, op=0.06, freq=0.7, seed=54, clip=cpf)
    lid = "M146 70 L554 70 L594 300 L106 300Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (lid, doc.lin([(0, BOX), (1, shade(BOX, 0.22))], key="lidO"), OUTLINE))
    cpl = doc.clip('<path d="%s"/>' % lid, key="lidOcp")
    grain(doc, 100, 70, 500, 230, n=5, clip=cpl, op=0.35)
    noise_rect(doc, 100, 70, 500, 230, op=0.06, freq=0.7, seed=55, clip=cpl)
    doc.add('<path d="M106 300 L594 300" %s/>' % stroke(2.5, AMBER, 0.5))
    motifs.cross_recess(doc, CROSS_GEO_S, CROSS_NUM_S, size=38, weight="bold")
    front_plate(doc, 250, 330, 200, 145)
    shutter_open(doc, 250, 330, 200, 145)
    # the drawer opening in the box front
    doc.add('<path d="M130 490 L570 490 L570 556 L130 556Z" fill="#0A0604" %s/>' % INNER)
    # drawer: side walls, bottom board, front panel
    inner = "M130 520 L570 520 L620 820 L80 820Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (inner, shade(BOX, -0.55), OUTLINE))
    doc.add('<path d="M130 520 L80 820 L80 870 L130 560Z" fill="%s" %s/>' % (shade(BOX, 0.05), INNER))
    doc.add('<path d="M570 520 L620 820 L620 870 L570 560Z" fill="%s" %s/>' % (shade(BOX, -0.4), INNER))
    board = "M140 600 L560 600 L570 820 L130 820Z"
    bg = doc.lin([(0, "#A87A4E"), (1, "#7A5230")], key="board")
    doc.add('<path d="%s" fill="%s" %s/>' % (board, bg, stroke(1.5, "#1A0E06", 0.9)))
    cpb = doc.clip('<path d="%s"/>' % board, key="boardcp")
    grain(doc, 130, 600, 440, 220, n=7, clip=cpb, op=0.45)
    noise_rect(doc, 130, 600, 440, 220, op=0.07, freq=0.8, seed=56, clip=cpb)
    doc.add('<path d="%s" fill="none" %s/>' % (board, stroke(2, "#000", 0.7)))
    doc.add('<path d="M322 820 C322 796 334 788 350 788 C366 788 378 796 378 820Z" fill="#1A0E06" %s/>' % INNER)
    # drawer front panel
    doc.add(rrect(76, 820, 548, 56, 6, doc.lin([(0, shade(BOX, 0.15)), (1, shade(BOX, -0.35))], key="dfront"),
                  OUTLINE))
    grain(doc, 76, 820, 548, 56, n=3, op=0.4)
    doc.add('<path d="M82 824 L618 824" %s/>' % stroke(2, AMBER, 0.5))
    doc.add('<path d="M320 846 Q350 866 380 846" fill="none" %s/>' % stroke(6, BRASS, 1))
    doc.add('<path d="M320 846 Q350 866 380 846" fill="none" %s/>' % stroke(1.5))


def crosspassopen():
    doc = view_doc(521)
    table_scene(doc, table_y=560, seed=521)
    box_open(doc)
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)
    save_view("CROSSPASSOPEN", doc)
    r = (240, 80, 220, 200)
    o = obj_doc(r, 522)
    motifs.cross_piece(o, CROSS_GEO_S, inset=2.5, key="crossC")
    a = save_obj("CROSSPASSOPEN", "Tama3_Go_2", o)
    save_view_file("CROSSPASSOPEN", [
        hot((260, 100, 180, 180), ["ItemManager.ACross_ari"]),
        hot((120, 590, 460, 260), ["MoveManager.AAASoko"]),
        node("Tama3_Go[2]", r, a, shown=False),
    ])


def drawer_well(doc, seed):
    """Inside of the drawer seen from above: walls around the whole view."""
    doc.add('<rect x="0" y="0" width="700" height="1300" fill="%s"/>' % shade(BOX, -0.6))
    # side walls, foreshortened towards the bottom board
    doc.add('<path d="M0 0 L100 150 L100 900 L0 1300Z" fill="%s" %s/>' % (doc.lin(
        [(0, shade(BOX, 0.1)), (1, shade(BOX, -0.3))], 0, 0, 1, 0, key="wallL"), OUTLINE))
    doc.add('<path d="M700 0 L600 150 L600 900 L700 1300Z" fill="%s" %s/>' % (doc.lin(
        [(0, shade(BOX, -0.5)), (1, shade(BOX, -0.2))], 0, 0, 1, 0, key="wallR"), OUTLINE))
    doc.add('<path d="M0 0 L700 0 L600 150 L100 150Z" fill="%s" %s/>' % (shade(BOX, -0.35), OUTLINE))
    doc.add('<path d="M100 900 L600 900 L700 1300 L0 1300Z" fill="%s" %s/>' % (doc.lin(
        [(0, shade(BOX, -0.1)), (1, shade(BOX, 0.1))], key="wallF"), OUTLINE))
    for pth, seedk in (("M0 0 L100 150 L100 900 L0 1300Z", 1), ("M700 0 L600 150 L600 900 L700 1300Z", 2),
                       ("M100 900 L600 900 L700 1300 L0 1300Z", 3)):
        cp = doc.clip('<path d="%s"/>' % pth)
        grain(doc, 0, 0, 700, 1300, n=8, vertical=seedk != 3, clip=cp, op=0.35)
    doc.add('<path d="M100 150 L100 900 L600 900" fill="none" %s/>' % stroke(2, AMBER, 0.3))
    glow(doc, 60, 60, 420, AMBER, 0.22)
    noise_rect(doc, 0, 0, 700, 1300, op=0.06, freq=0.7, seed=seed)


SOKO_BOARD = (100, 200, 500, 640)


def soko_board(doc, key="sokob"):
    """The drawer's loose bottom board: three glued strips of oak with flame figure and knots, dovetails at the
    drawer's corners, dust and scratches, one corner sitting a little proud with a sliver of paper under it."""
    x, y, w, h = SOKO_BOARD
    rng = doc.rng
    # dark hairline gap along the edges, wider at the loose lower-right corner
    doc.add('<path d="M%s %s L%s %s L%s %s L%s %s Z" fill="#050302"/>' % (
        f(x - 6), f(y - 6), f(x + w + 6), f(y - 6), f(x + w + 10), f(y + h + 10), f(x - 6), f(y + h + 6)))
    doc.add('<path d="M%s %s L%s %s L%s %s Z" fill="#EFE3C4" opacity="0.85"/>' % (
        f(x + w - 120), f(y + h + 3), f(x + w + 6), f(y + h + 7), f(x + w + 4), f(y + h - 80)))
    cp = doc.clip('<rect x="%s" y="%s" width="%s" height="%s"/>' % (f(x), f(y), f(w), f(h)), key=key + "cp")
    strips = [(x, 170, "#B48A58"), (x + 170, 160, "#A67A4A"), (x + 330, 170, "#B08452")]
    for i, (sx, sw, tone) in enumerate(strips):
        g = doc.lin([(0, shade(tone, 0.12)), (0.5, tone), (1, shade(tone, -0.3))], 0, 0, 0.35, 1, key=key + "s%d" % i)
        doc.add('<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (f(sx), f(y), f(sw), f(h), g))
        # flame (cathedral) figure: nested arches rising up the strip
        cx = sx + sw * rng.uniform(0.4, 0.6)
        top = y + rng.uniform(120, 300)
        arches = []
        for k in range(7):
            half = 12 + k * 11
            y0 = top + k * 34
            arches.append('M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s' % (
                f(cx - half), f(y + h), f(cx - half), f(y0 + 90), f(cx - half * 0.35), f(y0), f(cx), f(y0),
                f(cx + half * 0.35), f(y0), f(cx + half), f(y0 + 90), f(cx + half), f(y + h)))
        doc.add('<path d="%s" fill="none" clip-path="%s" %s/>' % (" ".join(arches), cp, stroke(1.6, "#5A3618", 0.42)))
        grain(doc, sx, y, sw, h, n=4, vertical=True, clip=cp, op=0.45, amp=3)
        if i:
            doc.add('<path d="M%s %s L%s %s" %s/>' % (f(sx), f(y), f(sx), f(y + h), stroke(1.5, "#2A160A", 0.7)))
            doc.add('<path d="M%s %s L%s %s" %s/>' % (f(sx + 1.5), f(y), f(sx + 1.5), f(y + h),
                                                     stroke(1, "#FFE0A8", 0.25)))
    # knots
    for kx, ky, kr in ((460, 420, 1.0), (200, 300, 0.7), (258, 760, 0.55)):
        doc.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="none" %s/>' % (
            f(kx), f(ky), f(24 * kr), f(38 * kr), stroke(2.2, "#4A2E16", 0.45)))
        doc.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="none" %s/>' % (
            f(kx), f(ky), f(15 * kr), f(25 * kr), stroke(2, "#4A2E16", 0.6)))
        doc.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#3A2210" opacity="0.75"/>' % (
            f(kx), f(ky), f(7 * kr), f(12 * kr)))
    # scratches and dust
    sc = []
    for _ in range(14):
        sx, sy = rng.uniform(x + 20, x + w - 20), rng.uniform(y + 20, y + h - 20)
        ang = rng.uniform(-0.5, 0.5)
        ln = rng.uniform(20, 60)
        sc.append('M%s %s l%s %s' % (f(sx), f(sy), f(ln * math.cos(ang)), f(ln * math.sin(ang))))
    doc.add('<path d="%s" fill="none" %s/>' % (" ".join(sc), stroke(1, "#FFE8C0", 0.28)))
    doc.add('<rect x="%s" y="%s" width="%s" height="%s" fill="%s" clip-path="%s"/>' % (
        f(x), f(y), f(w), f(h), doc.lin([(0, "#D8C8A8", 0.22), (0.25, "#D8C8A8", 0), (1, "#D8C8A8", 0)], 0, 0, 0, 1,
                                        key=key + "dust"), cp))
    noise_rect(doc, x, y, w, h, op=0.1, freq=0.8, seed=58, clip=cp)
    # lamplight falling from the upper left, the board's edges lit and shaded
    doc.add('<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (
        f(x), f(y), f(w), f(h), doc.rad([(0, AMBER, 0.16), (1, AMBER, 0)], 0.15, 0.1, 0.9, key=key + "lamp")))
    doc.add('<path d="M%s %s L%s %s L%s %s" fill="none" %s/>' % (f(x + 2), f(y + h - 4), f(x + 2), f(y + 2),
                                                                 f(x + w - 4), f(y + 2), stroke(2, "#FFE0A8", 0.5)))
    doc.add('<path d="M%s %s L%s %s L%s %s" fill="none" %s/>' % (f(x + 4), f(y + h - 2), f(x + w - 2), f(y + h - 2),
                                                                 f(x + w - 2), f(y + 4), stroke(3, "#1A0E06", 0.7)))
    # the proud corner catches a little more light
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(x + w - 110), f(y + h - 1), f(x + w - 1), f(y + h - 1),
                                             stroke(1.5, "#FFE0A8", 0.55)))
    # dovetails where the drawer's sides meet its back
    for dx, sgn in ((100, -1), (600, 1)):
        for k in range(3):
            yy = 170 + k * 12
            doc.add('<path d="M%s %s l%s -4 l0 8 Z" fill="%s" opacity="0.6"/>' % (f(dx), f(yy), f(sgn * 14),
                                                                             shade(BOX, 0.25)))
    # a few pencil marks of the joiner on the board
    doc.add('<path d="M150 790 l14 -10 M158 794 l14 -10 M520 250 q10 -8 20 0" fill="none" %s/>'
            % stroke(1.4, "#3A3A44", 0.5))
    # finger notch (300, 640, 100, 50)
    doc.add('<path d="M300 690 C300 650 320 640 350 640 C380 640 400 650 400 690Z" fill="%s" %s/>' % (
        doc.lin([(0, "#1A0E06"), (1, "#4A2E16")], key=key + "notch"), INNER))
    doc.add('<path d="M304 688 C306 660 324 650 350 650" fill="none" %s/>' % stroke(1.5, "#000", 0.6))
    doc.add('<path d="M302 691 L398 691" %s/>' % stroke(1.5, "#FFE0A8", 0.4))


def soko():
    doc = view_doc(531)
    drawer_well(doc, 531)
    soko_board(doc)
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)
    save_view("SOKO", doc)
    save_view_file("SOKO", [hot((120, 250, 460, 560), ["MoveManager.AAASoko2"])])


PAW_TOES = [((170, 470), "3"), ((280, 400), "2"), ((420, 400), "1"), ((530, 470), "4")]


def soko2():
    doc = view_doc(541)
    drawer_well(doc, 541)
    # cream paper beneath the false bottom
    shadow(doc, 356, 610, 246, 286, op=0.5, sd=8)
    paper = doc.lin([(0, "#F7F0D8"), (1, "#DCCFA8")], 0, 0, 0.3, 1, key="paper")
    doc.add('<path d="M110 322 L590 318 L592 880 L108 878Z" fill="%s" %s/>' % (paper, stroke(1.5, "#6A5030", 0.8)))
    cpp = doc.clip('<path d="M110 322 L590 318 L592 880 L108 878Z"/>', key="papercp")
    noise_rect(doc, 100, 310, 500, 580, op=0.08, freq=1.0, seed=59, clip=cpp)
    doc.add('<rect x="100" y="310" width="500" height="580" fill="none" stroke="#8A6A3A" stroke-opacity="0.35" '
            'stroke-width="30" filter="%s" clip-path="%s"/>' % (doc.blur(10), cpp))
    ink = "#2A1E14"
    wash = "#B89A70"
    # the paw, pad side: main pad and four toe pads on an arch
    doc.add('<ellipse cx="350" cy="660" rx="95" ry="75" fill="%s" opacity="0.35"/>' % wash)
    doc.add('<path d="M350 585 C300 585 262 610 256 650 C250 690 280 735 350 735 C420 735 450 690 444 650 '
            'C438 610 400 585 350 585Z" fill="none" %s/>' % stroke(3.5, ink, 0.9, 'stroke-linecap="round"'))
    # hatching on the main pad
    hatch = " ".join("M%s %s l28 -28" % (f(290 + i * 18), f(716 - (i % 2) * 4)) for i in range(7))
    doc.add('<path d="%s" fill="none" clip-path="%s" %s/>' % (hatch, doc.clip(
        '<ellipse cx="350" cy="660" rx="90" ry="70"/>', key="padcp"), stroke(1.2, ink, 0.35)))
    # crescent moon at the pad's upper left
    doc.defn("moonmask", '<mask id="moonmask"><rect x="230" y="570" width="80" height="70" fill="#fff"/>'
                         '<circle cx="277" cy="597" r="17" fill="#000"/></mask>')
    doc.add('<circle cx="268" cy="604" r="20" fill="%s" mask="url(#moonmask)"/>' % ink)
    for (cx, cy), n in PAW_TOES:
        doc.add('<circle cx="%s" cy="%s" r="42" fill="%s" opacity="0.3"/>' % (f(cx), f(cy), wash))
        doc.add('<circle cx="%s" cy="%s" r="42" fill="none" %s/>' % (f(cx), f(cy), stroke(3.5, ink, 0.9)))
        doc.add(text(cx, cy + 16, n, 46, ink, weight="bold"))
    # faint outline of the paw around
    doc.add('<path d="M120 500 C110 380 220 320 350 330 C480 320 590 380 580 500 C580 640 520 800 350 810 '
            'C180 800 120 640 120 500Z" fill="none" %s/>' % stroke(1.5, ink, 0.3, 'stroke-dasharray="10 8"'))
    # the board lifted, leaning at the top (120, 160, 460, 120)
    shadow(doc, 356, 290, 240, 18, op=0.6, sd=8)
    bg = doc.lin([(0, "#6E4A2A"), (0.6, "#9A6E42"), (1, "#B08454")], key="liftb")
    lifted = "M128 160 L572 160 L580 280 L120 280Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (lifted, bg, OUTLINE))
    cpl = doc.clip('<path d="%s"/>' % lifted, key="liftcp")
    grain(doc, 120, 160, 460, 120, n=4, clip=cpl, op=0.45)
    doc.add('<path d="M300 280 C300 262 320 256 350 256 C380 256 400 262 400 280Z" fill="#1A0E06" %s/>' % INNER)
    doc.add('<path d="M120 280 L580 280" %s/>' % stroke(3, "#FFE0A8", 0.45))
    noise_rect(doc, 0, 0, 700, 1300, op=0.035, freq=0.9, seed=2)
    vignette(doc)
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
    bpm["Change4_Sp"] = ["pictures/Change4_Sp/%d.svg" % i for i in range(len(SUITS))]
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
