"""The shelf group's views: the cobwebbed corner shelf, the old book, the ghost cabinet and the
crystal ball.  Each function returns (files, view) where files maps art paths (relative to
content/art) to SVG text and view is the view file's JSON object."""

import math
import random

from kits.shelf import (AMBER, AMETHYST, BONE, BRASS, BRASS_HI, BRASS_SH, DARK_WALNUT, EMBER, INK, MIDNIGHT,
                 MOON_BLUE, MOON_CREAM, NIGHT_INK, OL, STUDY_VIOLET, WALNUT, WINE, Doc, brass_grad, candle,
                 circle_pts, dotted_line, f, light, mix, parchment, pts, star_path, stone_wall, wood_grain)
from motifs import (FACES, belly_door, carved_face, closed_book, cobweb, crystal_ball, ghost_cabinet,
                    hatpin, moonstone, shelf_frame, spider, star_fragment, sunstone, tier_interior, witch_hat)
from svgkit import hot


def object_svg(w, h, seed, x, y, draw):
    """An object drawn in view coordinates, cropped to the node rect (x, y, w, h)."""
    d = Doc(w, h, seed)
    body = draw(d)
    d.add(f'<g transform="translate({f(-x)},{f(-y)})">', body, '</g>')
    return d.svg()


def stone_floor(doc, y0, y1, seed=9):
    """Dark flagstones of the study floor, foreshortened, below y0."""
    rng = random.Random(seed)
    g = doc.lin("stonefloor", [(0, light(STUDY_VIOLET, -0.12)), (1, light(STUDY_VIOLET, -0.2))])
    out = [f'<rect x="0" y="{f(y0)}" width="700" height="{f(y1 - y0)}" fill="{g}"/>']
    y = y0
    k = 0
    while y < y1:
        hgt = 40 + k * 22
        out.append(f'<path d="M0,{f(y)} H700" stroke="#000" stroke-opacity="0.35" stroke-width="2"/>')
        off = rng.uniform(0, 120)
        xx = -off
        while xx < 700:
            out.append(f'<path d="M{f(xx)},{f(y)} L{f(350 + (xx - 350) * 1.25)},{f(y + hgt)}" stroke="#000" stroke-opacity="0.3" stroke-width="2"/>')
            xx += 150 + k * 30
        y += hgt
        k += 1
    out.append(doc.noise(0, y0, 700, y1 - y0, 0.12, 0.9))
    return "".join(out)


def potion(doc, x, base, h, color, ident):
    """A small corked potion bottle."""
    w = h * 0.55
    glass = doc.lin(ident + "g", [(0, light(color, 0.15), 0.9), (1, light(color, -0.15), 0.9)], 0, 0, 1, 0)
    d = (f"M{f(x - w * 0.18)},{f(base - h)} L{f(x - w * 0.18)},{f(base - h * 0.7)} Q{f(x - w * 0.5)},{f(base - h * 0.6)} "
         f"{f(x - w * 0.5)},{f(base - h * 0.35)} L{f(x - w * 0.5)},{f(base - 4)} Q{f(x)},{f(base + 3)} {f(x + w * 0.5)},{f(base - 4)} "
         f"L{f(x + w * 0.5)},{f(base - h * 0.35)} Q{f(x + w * 0.5)},{f(base - h * 0.6)} {f(x + w * 0.18)},{f(base - h * 0.7)} "
         f"L{f(x + w * 0.18)},{f(base - h)} Z")
    return (doc.shadow(x + 8, base, w * 0.6, 6, 0.45, 5) +
            f'<path d="{d}" fill="{glass}" {OL} stroke-width="2.5"/>'
            f'<rect x="{f(x - w * 0.22)}" y="{f(base - h - 10)}" width="{f(w * 0.44)}" height="14" rx="3" fill="#A07850" {OL} stroke-width="1.5"/>'
            f'<path d="M{f(x - w * 0.34)},{f(base - h * 0.4)} Q{f(x - w * 0.36)},{f(base - h * 0.15)} {f(x - w * 0.3)},{f(base - 10)}" '
            f'stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="2.5" fill="none" stroke-linecap="round"/>'
            f'<rect x="{f(x - w * 0.36)}" y="{f(base - h * 0.4)}" width="{f(w * 0.72)}" height="{f(h * 0.18)}" fill="{MOON_CREAM}" opacity="0.75"/>')


def book_stack(doc, x, base, seed=4):
    """Two or three old books lying flat, seen from the front (spines)."""
    rng = random.Random(seed)
    cols = ["#5E2630", "#2E3A5E", "#3F5A3C", "#5A4022"]
    out = [doc.shadow(x + 70, base, 80, 8, 0.45, 6)]
    y = base
    for i in range(3):
        bh = rng.uniform(20, 28)
        bw = rng.uniform(120, 150)
        bx = x + rng.uniform(-8, 8)
        c = cols[(seed + i) % 4]
        out.append(f'<rect x="{f(bx)}" y="{f(y - bh)}" width="{f(bw)}" height="{f(bh)}" rx="4" fill="{c}" {OL} stroke-width="2"/>')
        out.append(f'<path d="M{f(bx + 14)},{f(y - bh)} V{f(y)} M{f(bx + bw - 14)},{f(y - bh)} V{f(y)}" stroke="{BRASS}" stroke-opacity="0.7" stroke-width="2.5"/>')
        out.append(f'<path d="M{f(bx + 3)},{f(y - bh + 3)} H{f(bx + bw - 3)}" stroke="{AMBER}" stroke-opacity="0.35" stroke-width="1.5"/>')
        y -= bh
    return "".join(out)


# ==========================================================================================
# KUMO
# ==========================================================================================

UPPER = (60, 110, 580, 380)
LOWER = (60, 520, 580, 420)


def upper_tier_contents(doc, swept, vignette=False):
    """Everything inside the upper tier; the swept version is the Tama9_Go[0] repaint."""
    out = [tier_interior(doc, *UPPER, seed=31, ident="tierU")]
    out.append(potion(doc, 118, 470, 70, "#3E8C8A", "potA"))
    out.append(potion(doc, 590, 474, 54, "#6A4C9A", "potB"))
    if swept:
        out.append(closed_book(doc, 200, 252, 256, 112, t=(44, 66), ident="bookK"))
        # dust left where the web hung, a last strand in the corner
        rng = random.Random(77)
        for _ in range(14):
            dx, dy = rng.uniform(120, 580), rng.uniform(440, 482)
            out.append(f'<ellipse cx="{f(dx)}" cy="{f(dy)}" rx="{f(rng.uniform(3, 9))}" ry="{f(rng.uniform(1.5, 3))}" '
                       f'fill="#C8C0B8" opacity="{f(rng.uniform(0.15, 0.35))}"/>')
        out.append('<path d="M62,112 q30,6 44,34" stroke="#FFFFFF" stroke-opacity="0.3" stroke-width="1.2" fill="none"/>')
        out.append('<path d="M638,112 q-18,10 -24,30" stroke="#FFFFFF" stroke-opacity="0.25" stroke-width="1.2" fill="none"/>')
        out.append(spider(doc, 610, 132, 15, thread_top=110, look=(-0.4, 0.5)))
    else:
        out.append(closed_book(doc, 200, 262, 262, 100, t=(38, 58), ident="bookKd", dim=True))
        out.append(cobweb(doc, 335, 268, UPPER, seed=5, rings=10, opacity=0.42))
        out.append(spider(doc, 540, 170, 24, thread_top=110, look=(-0.3, 0.4)))
    if vignette:
        # the repaint carries the frame posts and the same vignette as the base art, so it lines up
        out.append(shelf_frame(doc, 60, 640, [(110, 490)], 1000))
        out.append(doc.vignette())
    return "".join(out)


KUMO_CABINET_PART = (150, 640, 380, 260)


def kumo_art(doc, cabinet_open=False):
    """The cobwebbed corner shelf; with cabinet_open, the ghost cabinet's belly door stands open, the hollow empty."""
    doc.add(stone_wall(doc, 0, 0, 700, 1300, seed=12, light_at=(80, 200)))
    doc.add(tier_interior(doc, *LOWER, seed=32, ident="tierL"))
    # lower tier contents
    doc.add(candle(doc, 128, 912, height=92, width=26, glow_r=180))
    doc.add(book_stack(doc, 520, 918, seed=2))
    door = (350, 772, 94)
    doc.add(ghost_cabinet(doc, 200, 560, 300, 360, door=door, seed=22, door_open=cabinet_open))
    if cabinet_open:
        k = door[2] / DOOR[2]
        doc.add(f'<g transform="translate({f(door[0])},{f(door[1])}) scale({f(k)}) translate({-DOOR[0]},{-DOOR[1]})">')
        doc.add(open_belly(doc, *DOOR))
        doc.add('</g>')
    doc.add(shelf_frame(doc, 60, 640, [(110, 490), (520, 940)], 1000))
    # plinth
    pl = doc.lin("plinth", [(0, WALNUT), (1, DARK_WALNUT)])
    doc.add(f'<rect x="30" y="968" width="640" height="46" rx="4" fill="{pl}" {OL} stroke-width="3"/>')
    doc.add(stone_floor(doc, 1014, 1300))
    doc.add(doc.shadow(350, 1020, 320, 14, 0.5, 10))
    doc.add(upper_tier_contents(doc, swept=False))
    doc.add(shelf_frame(doc, 60, 640, [(110, 490)], 1000))
    doc.add(doc.vignette())


def kumo():
    doc = Doc(700, 1300, 101)
    kumo_art(doc)
    files = {"views/KUMO.svg": doc.svg()}

    def opened(d):
        before = len(d.body)
        kumo_art(d, cabinet_open=True)
        body = "".join(d.body[before:])
        del d.body[before:]
        return body
    x, y, w, h = KUMO_CABINET_PART
    files["objects/KUMO/cabinet_open.svg"] = object_svg(w, h, 101, x, y, opened)

    rect = UPPER
    files["objects/KUMO/Tama9_Go_0.svg"] = object_svg(rect[2], rect[3], 101, rect[0], rect[1],
                                                       lambda d: upper_tier_contents(d, swept=True, vignette=True))
    view = {
        "view": "KUMO",
        "art": "views/KUMO.svg",
        "nodes": [
            hot((60, 110, 580, 380), "ItemManager.AKumo_ari"),
            hot((190, 550, 320, 380), "MoveManager.AAAAObakepass"),
            {"name": "Tama9_Go[0]", "rect": list(rect), "image": "objects/KUMO/Tama9_Go_0.svg", "shown": False,
             "children": [hot((190, 240, 320, 200), "MoveManager.AAAAHint")]},
            {"name": "cabinet_open#KUMO", "rect": list(KUMO_CABINET_PART), "image": "objects/KUMO/cabinet_open.svg",
             "shownWhen": "MoveManager.t17open == 1"},
        ],
    }
    return files, view


# ==========================================================================================
# Ghost cabinet views
# ==========================================================================================

CAB = (140, 150, 420, 700)
DOOR = (350, 530, 150)


def cabinet_backdrop(doc):
    """The lower tier seen close: back panels, shelf floor, a candle at the left edge."""
    out = [tier_interior(doc, -140, -60, 980, 1060, seed=41, inset=90, back_frac=0.8, ident="tierC")]
    out.append(doc.glow(40, 620, 340, AMBER, 0.35, ident="cabcandleglow"))
    out.append(candle(doc, 46, 930, height=150, width=40, glow_r=240))
    board = doc.lin("cboard", [(0, light(WALNUT, 0.08)), (0.3, WALNUT), (1, DARK_WALNUT)])
    out.append(f'<rect x="-10" y="1000" width="720" height="46" fill="{board}" {OL} stroke-width="3"/>')
    out.append('<path d="M0,1004 H700" stroke="#FFB648" stroke-opacity="0.4" stroke-width="2"/>')
    out.append(stone_floor(doc, 1046, 1300, seed=13))
    return "".join(out)


def obakepass():
    """The whole ghost cabinet in its tier of the shelf, with the tier's clutter around it (the close-up
    "OBAKEPASSUP" shows only its belly door)."""
    doc = Doc(700, 1300, 201)
    doc.add(cabinet_backdrop(doc))
    # a corner cobweb under the tier's ceiling, old books and two potions beside the cabinet
    doc.add(cobweb(doc, 700, 0, (520, 0, 180, 170), seed=9, rings=6, opacity=0.35))
    doc.add(book_stack(doc, 566, 944, seed=5))
    doc.add(potion(doc, 628, 868, 62, "#3E8A86", "obkpot1"))
    doc.add(potion(doc, 118, 952, 48, "#6A4E9A", "obkpot2"))
    doc.add(ghost_cabinet(doc, *CAB, door=DOOR, seed=23))
    # the little spider of the web above, letting itself down on its thread
    doc.add(spider(doc, 612, 214, 16, thread_top=0, look=(-0.5, 0.4)))
    doc.add(doc.vignette())
    view = {"view": "OBAKEPASS", "art": "views/OBAKEPASS.svg",
            "nodes": [hot((190, 370, 320, 320), "MoveManager.AAAAObakepassup")]}
    return {"views/OBAKEPASS.svg": doc.svg()}, view


BTN2 = (80, 220, 540, 540)


def obakepassup():
    doc = Doc(700, 1300, 202)
    # the cabinet's belly seen very close: its pale wood fills the view
    big = (-420, -800, 1540, 2560)
    doc.add(cabinet_backdrop(doc))
    doc.add(ghost_cabinet(doc, *big, door=None, seed=24))
    # lamplight from the upper left, the wood turning away into shadow at the lower right
    warm = doc.rad("upwarm", [(0, AMBER, 0.28), (1, AMBER, 0)], cx=40, cy=60, r=700, user=True)
    cool = doc.lin("upcool", [(0, "#000", 0), (0.5, "#000", 0.05), (1, "#000", 0.5)], 0, 0, 1, 1)
    doc.add(f'<rect width="700" height="1300" fill="{warm}"/><rect width="700" height="1300" fill="{cool}"/>')
    doc.add(wood_grain(doc, 0, 0, 700, 1300, 91, 12, opacity=0.1, vertical=True))
    # carved frame ring around the door recess
    ring = doc.rad("upring", [(0, "#000", 0.6), (0.86, "#000", 0.55), (0.93, "#000", 0.25), (1, "#000", 0)],
                   cx=350, cy=490, r=320, user=True)
    doc.add(f'<circle cx="350" cy="490" r="320" fill="{ring}"/>')
    doc.add(f'<circle cx="350" cy="490" r="282" fill="none" stroke="{AMBER}" stroke-opacity="0.25" stroke-width="3"/>')
    doc.add(doc.shadow(366, 508, 266, 266, 0.5, 12))
    doc.add(doc.vignette())
    files = {"views/OBAKEPASSUP.svg": doc.svg()}
    # Button2_Sp pictures: [0] idle, [p] face p glowing
    for i in range(5):
        p = Doc(540, 540, 300 + i)
        p.add(belly_door(p, 270, 270, 262, glow_index=(None if i == 0 else i - 1), shadow=False))
        files[f"pictures/Button2_Sp/{i}.svg"] = p.svg()
    nodes = [{"name": "Button2_Go", "rect": list(BTN2), "image": "pictures/Button2_Sp/0.svg"}]
    cells = [(90, 230), (355, 230), (90, 495), (355, 495)]
    for k, (cx, cy) in enumerate(cells, start=1):
        nodes.append(hot((cx, cy, 255, 255), f"ButtonPassManager.AAButtonPass2_{k}", "MoveManager.AButton_Pass_Open17"))
    return files, {"view": "OBAKEPASSUP", "art": "views/OBAKEPASSUP.svg", "nodes": nodes}


def open_belly(doc, cx, cy, r):
    """The ghost cabinet's belly opened: the dark hollow with a small velvet cushion, the round door swung left."""
    out = []
    # the opening: dark hollow with a faint inner glow
    inner = doc.rad("hollow", [(0, "#3A2C52"), (0.55, "#1C1428"), (1, "#07050C")], cx=0.5, cy=0.55, r=0.55)
    out.append(f'<circle cx="{cx}" cy="{cy}" r="{r * 0.96}" fill="{brass_grad(doc)}" {OL} stroke-width="3"/>')
    out.append(f'<circle cx="{cx}" cy="{cy}" r="{r * 0.9}" fill="{inner}" {OL} stroke-width="2"/>')
    out.append(doc.glow(cx, cy + 10, r * 0.95, "#9FC6FF", 0.35, ident="hollowglow"))
    out.append(doc.glow(cx, cy + 20, r * 0.7, AMBER, 0.35))
    # inner wall ring (depth) and a small velvet cushion
    out.append(f'<path d="M{cx - r * 0.9},{cy} A{r * 0.9},{r * 0.9} 0 0 1 {cx + r * 0.9},{cy}" fill="none" stroke="#000" '
            f'stroke-opacity="0.5" stroke-width="22" transform="translate(0,-8)"/>')
    cush = doc.rad("cushion", [(0, "#B4395C"), (0.6, WINE), (1, "#3E0E1E")], cx=0.4, cy=0.3, r=0.8)
    out.append(doc.shadow(cx + 6, cy + 72, 80, 12, 0.6, 6))
    out.append(f'<path d="M{cx - 78},{cy + 60} Q{cx - 84},{cy + 40} {cx - 50},{cy + 38} Q{cx},{cy + 28} {cx + 50},{cy + 38} '
            f'Q{cx + 84},{cy + 40} {cx + 78},{cy + 60} Q{cx + 80},{cy + 84} {cx},{cy + 86} Q{cx - 80},{cy + 84} {cx - 78},{cy + 60} Z" '
            f'fill="{cush}" {OL} stroke-width="2.5"/>')
    for s in (-1, 1):
        out.append(f'<circle cx="{cx + s * 70}" cy="{cy + 60}" r="5" fill="{BRASS}" {OL} stroke-width="1"/>')
    # the door swung to the left: seen almost edge-on, showing its plain back and hinges
    back = doc.lin("doorback", [(0, "#5A3A22"), (0.5, WALNUT), (1, "#8A6040")], 0, 0, 1, 0)
    dx0 = cx - r            # hinge line
    out.append(doc.shadow(dx0 - 40, cy + 20, 70, r * 0.9, 0.45, 12))
    out.append(f'<ellipse cx="{dx0 - 52}" cy="{cy}" rx="58" ry="{r}" fill="{brass_grad(doc, "brassh", True)}" {OL} stroke-width="3"/>')
    out.append(f'<ellipse cx="{dx0 - 48}" cy="{cy}" rx="50" ry="{r * 0.93}" fill="{back}" stroke="#000" stroke-opacity="0.5" stroke-width="1.5"/>')
    out.append(wood_grain(doc, dx0 - 92, cy - r * 0.8, 84, r * 1.6, 9, 4, opacity=0.18, vertical=True))
    for dy in (-0.45, 0.45):
        hy = cy + r * dy
        out.append(f'<rect x="{dx0 - 14}" y="{hy - 8}" width="30" height="16" rx="4" fill="{brass_grad(doc)}" {OL} stroke-width="1.5"/>')
    out.append(f'<path d="M{dx0 - 96},{cy - r * 0.6} Q{dx0 - 108},{cy} {dx0 - 96},{cy + r * 0.6}" stroke="{AMBER}" stroke-opacity="0.45" stroke-width="2.5" fill="none"/>')
    return "".join(out)


def obakepassopen():
    doc = Doc(700, 1300, 203)
    doc.add(cabinet_backdrop(doc))
    doc.add(ghost_cabinet(doc, *CAB, door=DOOR, seed=23, door_open=True))
    doc.add(open_belly(doc, *DOOR))
    doc.add(doc.vignette())
    files = {"views/OBAKEPASSOPEN.svg": doc.svg()}
    files["objects/OBAKEPASSOPEN/Item14_Ari.svg"] = object_svg(120, 120, 204, 290, 470,
                                                               lambda d: sunstone(d, 350, 530, 34, 0.7, halo=1.7))
    view = {"view": "OBAKEPASSOPEN", "art": "views/OBAKEPASSOPEN.svg",
            "nodes": [{"name": "Item14_Ari", "rect": [290, 470, 120, 120], "image": "objects/OBAKEPASSOPEN/Item14_Ari.svg",
                       "button": ["ItemManager.APush_Item14Get"]}]}
    return files, view


# ==========================================================================================
# The old book
# ==========================================================================================

def book_surface_backdrop(doc, seed=51):
    """Upper tier seen close: dark back panels, the shelf floor as a wide plank surface."""
    out = [tier_interior(doc, -160, -80, 1020, 1380, seed=seed, inset=120, back_frac=0.23, ident="tierB")]
    out.append(doc.glow(70, 170, 420, AMBER, 0.3, ident="bookcandleglow"))
    return "".join(out)


def shelf_edge(doc, y):
    """Front board of the shelf across the view at y, with flecks of dust on the surface."""
    board = doc.lin("edgeboard", [(0, light(WALNUT, 0.10)), (0.25, WALNUT), (1, light(DARK_WALNUT, -0.05))])
    rng = random.Random(y)
    out = []
    for _ in range(22):
        out.append(f'<ellipse cx="{f(rng.uniform(20, 680))}" cy="{f(rng.uniform(y - 160, y - 10))}" rx="{f(rng.uniform(2, 6))}" '
                   f'ry="{f(rng.uniform(1, 2.5))}" fill="#C8C0B8" opacity="{f(rng.uniform(0.1, 0.3))}"/>')
    out.append(f'<rect x="-10" y="{y}" width="720" height="{1300 - y + 10}" fill="{board}"/>')
    out.append(f'<path d="M0,{y} H700" stroke="#120E12" stroke-opacity="0.8" stroke-width="3"/>')
    out.append(f'<path d="M0,{y + 4} H700" stroke="{AMBER}" stroke-opacity="0.45" stroke-width="2"/>')
    out.append(f'<path d="M0,{y + 30} H700" stroke="{BRASS}" stroke-opacity="0.5" stroke-width="3"/>')
    out.append(wood_grain(doc, 0, y + 40, 700, 300, 8, 7, opacity=0.2))
    return "".join(out)


def hint():
    doc = Doc(700, 1300, 301)
    doc.add(book_surface_backdrop(doc))
    doc.add(closed_book(doc, 106, 318, 444, 300, t=(44, 84), ident="bookH"))
    # a strand of old web on the cover, dust on the shelf, the front edge of the shelf board
    doc.add('<path d="M122,330 q40,30 30,80" stroke="#FFFFFF" stroke-opacity="0.22" stroke-width="1.2" fill="none"/>')
    doc.add(shelf_edge(doc, 905))
    doc.add(doc.vignette())
    files = {"views/HINT.svg": doc.svg()}
    # the hatpin sticks out of the pages on the right side
    files["objects/HINT/Item12_Ari.svg"] = object_svg(180, 20, 302, 480, 380, hint_pin)
    view = {"view": "HINT", "art": "views/HINT.svg",
            "nodes": [hot((90, 290, 520, 440), "MoveManager.AAAAHintOpen"),
                      {"name": "Item12_Ari#HINT", "partOf": "Item12_Ari", "rect": [480, 380, 180, 20],
                       "image": "objects/HINT/Item12_Ari.svg"}]}
    return files, view


def hint_pin(doc):
    # a slit between the pages, then the pin out to its pearl head
    return (f'<path d="M553,389 L592,391" stroke="#3A2A18" stroke-opacity="0.7" stroke-width="3"/>' +
            hatpin(doc, 560, 389, 646, 390, pearl_r=10, k=1.6))


def sketch_bookcase(x, y, w, h, sw=3):
    """Sepia ink sketch: tall bookcase, the gap, the wall edge and a tiny pumpkin."""
    st = f'fill="none" stroke="{INK}" stroke-width="{f(sw)}" stroke-linecap="round" stroke-linejoin="round"'
    thin = f'fill="none" stroke="{INK}" stroke-width="{f(sw * 0.55)}" stroke-linecap="round"'
    out = []
    bx0, bx1 = x + w * 0.04, x + w * 0.52
    by0, by1 = y + h * 0.06, y + h * 0.94
    out.append(f'<path d="M{f(bx0)},{f(by1)} V{f(by0)} H{f(bx1)} V{f(by1)} Z" {st}/>')
    out.append(f'<path d="M{f(bx0 - w * 0.02)},{f(by0)} H{f(bx1 + w * 0.02)}" {st}/>')
    shelves = 5
    rng = random.Random(8)
    for k in range(1, shelves):
        sy = by0 + (by1 - by0) * k / shelves
        out.append(f'<path d="M{f(bx0)},{f(sy)} H{f(bx1)}" {st}/>')
    for k in range(shelves):
        sy0 = by0 + (by1 - by0) * k / shelves
        sy1 = by0 + (by1 - by0) * (k + 1) / shelves
        xx = bx0 + w * 0.03
        while xx < bx1 - w * 0.06:
            bw = w * rng.uniform(0.03, 0.05)
            top = sy0 + (sy1 - sy0) * rng.uniform(0.15, 0.35)
            if rng.random() < 0.15:
                out.append(f'<path d="M{f(xx)},{f(sy1)} L{f(xx + bw * 2)},{f(top + 4)}" {thin}/>')
                xx += bw * 2.4
                continue
            out.append(f'<path d="M{f(xx)},{f(sy1)} V{f(top)} H{f(xx + bw)} V{f(sy1)}" {thin}/>')
            xx += bw + w * 0.006
    # the wall edge and the gap
    wx = x + w * 0.66
    out.append(f'<path d="M{f(wx)},{f(y)} V{f(by1)}" {st}/>')
    # the wall: hatched, with a skirting board
    for k in range(11):
        hy = y + h * (0.02 + k * 0.08)
        out.append(f'<path d="M{f(wx + 6)},{f(hy + h * 0.06)} l{f(w * 0.07)},{f(-h * 0.06)}" {thin} opacity="0.45"/>')
    out.append(f'<path d="M{f(wx)},{f(by1 - h * 0.05)} H{f(x + w)}" {st}/>')
    # hatched shadow inside the gap
    for k in range(8):
        hy = by0 + (by1 - by0) * (0.1 + k * 0.11)
        out.append(f'<path d="M{f(bx1 + 4)},{f(hy)} L{f(wx - 4)},{f(hy - h * 0.03)}" {thin} opacity="0.35"/>')
    out.append(f'<path d="M{f(x)},{f(by1)} H{f(x + w)}" {st}/>')
    # tiny pumpkin in the gap, on the floor
    px, py, pr = (bx1 + wx) / 2, by1 - h * 0.035, w * 0.045
    out.append(f'<path d="M{f(px - pr)},{f(py)} C{f(px - pr)},{f(py - pr * 1.3)} {f(px + pr)},{f(py - pr * 1.3)} {f(px + pr)},{f(py)} '
               f'C{f(px + pr)},{f(py + pr * 0.9)} {f(px - pr)},{f(py + pr * 0.9)} {f(px - pr)},{f(py)} Z" '
               f'fill="#E86A2C" fill-opacity="0.55" stroke="{INK}" stroke-width="{f(sw * 0.7)}"/>')
    out.append(f'<path d="M{f(px)},{f(py - pr * 0.95)} V{f(py + pr * 0.6)}" {thin}/>')
    out.append(f'<path d="M{f(px)},{f(py - pr * 0.95)} q{f(pr * 0.2)},{f(-pr * 0.5)} {f(pr * 0.5)},{f(-pr * 0.6)}" {thin}/>')
    # dotted arrow curving round behind the pumpkin, pointing at its back
    ax0, ay0 = x + w * 0.95, y + h * 0.45
    out.append(dotted_line(f"M{f(ax0)},{f(ay0)} C{f(x + w * 1.0)},{f(y + h * 0.75)} {f(px + pr * 3.4)},{f(py - pr * 2.8)} "
                           f"{f(px + pr * 1.5)},{f(py - pr * 0.6)}", INK, sw * 0.9, f"1 {f(sw * 3)}"))
    tipx, tipy = px + pr * 1.3, py - pr * 0.45
    out.append(f'<path d="M{f(tipx + pr * 0.9)},{f(tipy - pr * 0.3)} L{f(tipx)},{f(tipy)} L{f(tipx + pr * 0.5)},{f(tipy - pr * 1.0)}" {st}/>')
    return "".join(out)


def sketch_cauldron(x, y, w, h, sw=3, key=True):
    """Sepia sketch: bubbling cauldron, a broom and a star falling in, a key rising from the steam.
    Drawn in a 440 x 380 frame and scaled into (x, y, w, h)."""
    k = min(w / 440, h / 380)
    s = sw / k
    st = f'fill="none" stroke="{INK}" stroke-width="{f(s)}" stroke-linecap="round" stroke-linejoin="round"'
    thin = f'fill="none" stroke="{INK}" stroke-width="{f(s * 0.55)}" stroke-linecap="round" stroke-linejoin="round"'
    stk = st.replace('fill="none" ', '')
    thk = thin.replace('fill="none" ', '')
    out = [f'<g transform="translate({f(x + (w - 440 * k) / 2)},{f(y)}) scale({f(k)})">']
    cx, rim = 220, 232
    # legs and flames
    for lx, dx in ((150, -14), (220, 0), (290, 14)):
        out.append(f'<path d="M{lx},336 l{dx},26" {st}/>')
    for fx, fh in ((170, 34), (196, 46), (222, 40), (248, 48), (272, 32)):
        out.append(f'<path d="M{fx - 10},372 q-2,-{fh * 0.6} 10,-{fh} q2,{fh * 0.5} 10,{fh} Z" '
                   f'fill="#E86A2C" fill-opacity="0.35" stroke="{INK}" stroke-width="{f(s * 0.55)}"/>')
    # the pot: round belly, narrow thick rim
    out.append(f'<path d="M124,{rim + 4} C76,{rim + 60} 96,352 220,352 C344,352 364,{rim + 60} 316,{rim + 4} Z" '
               f'fill="{INK}" fill-opacity="0.2" {stk}/>')
    out.append(f'<path d="M110,{rim + 48} Q120,{rim + 100} 170,{rim + 110}" {thin} opacity="0.7"/>')
    out.append(f'<ellipse cx="{cx}" cy="{rim}" rx="104" ry="16" fill="#F4EBCB" fill-opacity="0.5" {stk}/>')
    out.append(f'<ellipse cx="{cx}" cy="{rim + 2}" rx="86" ry="9" fill="{INK}" fill-opacity="0.25" {thk}/>')
    # bubbles and steam
    for bx, by, br in ((176, 214, 12), (214, 200, 17), (256, 210, 10), (238, 176, 7), (190, 184, 6)):
        out.append(f'<circle cx="{bx}" cy="{by}" r="{br}" {thin}/>')
    for sx in (150, 290):
        out.append(f'<path d="M{sx},190 c-16,-22 16,-38 0,-60 c-16,-22 16,-38 0,-60" {thin} opacity="0.75"/>')
    # broom falling in, bristles first, from the upper left
    out.append(f'<g transform="rotate(-38 150 150)">')
    out.append(f'<path d="M150,20 V150" {st}/>')
    out.append(f'<path d="M141,150 h18 v10 h-18 Z" fill="#F4EBCB" {stk}/>')
    out.append(f'<path d="M141,160 Q120,200 124,232 L176,232 Q180,200 159,160 Z" fill="#C9A24E" fill-opacity="0.45" '
               f'{stk}/>')
    for bx in (132, 141, 150, 159, 168):
        out.append(f'<path d="M{150 + (bx - 150) * 0.3},164 Q{bx},200 {bx},228" {thin}/>')
    out.append('</g>')
    out.append(f'<path d="M84,62 l-16,-6 M92,48 l-10,-14" {thin} opacity="0.7"/>')
    # star falling from the upper right, with a dotted trail into the pot
    out.append(f'<path d="{star_path(356, 84, 30, 13)}" fill="#F2C94C" fill-opacity="0.6" {stk}/>')
    for i in range(3):
        out.append(f'<path d="M{392 + i * 8},{52 - i * 12} l22,-22" {thin} opacity="0.7"/>')
    out.append(dotted_line("M344,122 Q320,176 270,214", INK, s * 0.8, f"1 {f(s * 3)}"))
    if key:
        # the key rising out of the steam, star-shaped bow, with little rising marks
        out.append(f'<circle cx="220" cy="58" r="20" fill="#F4EBCB" fill-opacity="0.6" {stk}/>')
        out.append(f'<path d="{star_path(220, 58, 12, 5)}" {thin}/>')
        out.append(f'<path d="M220,78 V150 M220,128 h16 v8 M220,142 h22" {st}/>')
        for mx in (190, 250):
            out.append(f'<path d="M{mx},120 v-30 m-7,8 l7,-8 l7,8" {thin} opacity="0.7"/>')
    out.append('</g>')
    return "".join(out)


def open_spread(doc, x, y, w, h):
    """The book open: leather cover edges, two curved pages with gutter shadow."""
    lea = doc.lin("spreadlea", [(0, "#6A2C34"), (1, "#3E161E")])
    out = [doc.shadow(x + w / 2 + 14, y + h / 2 + 22, w * 0.52, h * 0.5, 0.6, 16)]
    out.append(f'<path d="M{f(x)},{f(y + 10)} Q{f(x + w / 4)},{f(y - 4)} {f(x + w / 2)},{f(y + 12)} Q{f(x + w * 3 / 4)},{f(y - 4)} {f(x + w)},{f(y + 10)} '
               f'L{f(x + w)},{f(y + h)} Q{f(x + w * 3 / 4)},{f(y + h - 12)} {f(x + w / 2)},{f(y + h + 4)} Q{f(x + w / 4)},{f(y + h - 12)} {f(x)},{f(y + h)} Z" '
               f'fill="{lea}" {OL} stroke-width="3"/>')
    # page block edges (stacked page lines)
    page = doc.lin("pagefill", [(0, "#F4E8C8"), (0.8, "#EBDBB2"), (1, "#D2BC8A")], 0, 0, 1, 0)
    page_r = doc.lin("pagefillr", [(0, "#D2BC8A"), (0.2, "#EBDBB2"), (1, "#F2E5C2")], 0, 0, 1, 0)
    gx = x + w / 2
    lx0, lx1, rx0, rx1 = x + 20, gx, gx, x + w - 20
    top, bot = y + 20, y + h - 20
    for k in range(4, 0, -1):
        o = k * 3
        out.append(f'<path d="M{f(lx0 - o)},{f(top + 6 + o)} Q{f((lx0 + gx) / 2)},{f(top - 8 + o)} {f(gx)},{f(top + 10 + o)} '
                   f'L{f(gx)},{f(bot + o)} Q{f((lx0 + gx) / 2)},{f(bot - 14 + o)} {f(lx0 - o)},{f(bot + o)} Z" fill="#CDB88A" stroke="#7A6440" stroke-opacity="0.4" stroke-width="1"/>')
        out.append(f'<path d="M{f(rx1 + o)},{f(top + 6 + o)} Q{f((rx1 + gx) / 2)},{f(top - 8 + o)} {f(gx)},{f(top + 10 + o)} '
                   f'L{f(gx)},{f(bot + o)} Q{f((rx1 + gx) / 2)},{f(bot - 14 + o)} {f(rx1 + o)},{f(bot + o)} Z" fill="#CDB88A" stroke="#7A6440" stroke-opacity="0.4" stroke-width="1"/>')
    lp = (f"M{f(lx0)},{f(top + 6)} Q{f((lx0 + gx) / 2)},{f(top - 8)} {f(gx)},{f(top + 10)} L{f(gx)},{f(bot)} "
          f"Q{f((lx0 + gx) / 2)},{f(bot - 14)} {f(lx0)},{f(bot)} Z")
    rp = (f"M{f(rx1)},{f(top + 6)} Q{f((rx1 + gx) / 2)},{f(top - 8)} {f(gx)},{f(top + 10)} L{f(gx)},{f(bot)} "
          f"Q{f((rx1 + gx) / 2)},{f(bot - 14)} {f(rx1)},{f(bot)} Z")
    out.append(f'<path d="{lp}" fill="{page}"/>')
    out.append(f'<path d="{rp}" fill="{page_r}"/>')
    doc.define("lpclip", f'<clipPath id="lpclip"><path d="{lp}"/><path d="{rp}"/></clipPath>')
    out.append('<g clip-path="url(#lpclip)">')
    out.append(doc.noise(x, y, w, h, 0.10, 0.6, ident="nzparch"))
    gut = doc.lin("gutter", [(0, "#000", 0), (0.42, "#000", 0.05), (0.5, "#3A2410", 0.45), (0.58, "#000", 0.05), (1, "#000", 0)], 0, 0, 1, 0)
    out.append(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="{gut}"/>')
    warm = doc.rad("pagewarm", [(0, AMBER, 0.18), (1, AMBER, 0)], cx=x, cy=y, r=w, user=True)
    out.append(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="{warm}"/>')
    out.append('</g>')
    out.append(f'<path d="{lp}" fill="none" stroke="#6B4A22" stroke-opacity="0.5" stroke-width="1.5"/>')
    out.append(f'<path d="{rp}" fill="none" stroke="#6B4A22" stroke-opacity="0.5" stroke-width="1.5"/>')
    return "".join(out)


def hintopen():
    doc = Doc(700, 1300, 401)
    doc.add(book_surface_backdrop(doc))
    doc.add(shelf_edge(doc, 930))
    doc.add(open_spread(doc, 30, 150, 640, 640))
    # left page: the bookcase, the gap and the pumpkin, then small text
    doc.add(sketch_bookcase(78, 205, 240, 250, sw=2.4))
    # right page: the cauldron, broom and star (each page's text is a label of the view, see below)
    doc.add(sketch_cauldron(382, 200, 250, 270, sw=2.4))
    # page ornaments
    for cx in (195, 505):
        doc.add(f'<path d="M{cx - 50},488 q25,-10 50,0 q25,10 50,0" stroke="{INK}" stroke-opacity="0.5" stroke-width="1.5" fill="none"/>')
        doc.add(f'<text x="{cx}" y="752" font-family="serif" font-size="20" fill="{INK}" fill-opacity="0.75" text-anchor="middle">'
                f'{"XII" if cx < 350 else "XIII"}</text>')
    doc.add(doc.vignette())
    files = {"views/HINTOPEN.svg": doc.svg()}
    files["objects/HINTOPEN/Item12_Ari.svg"] = object_svg(440, 70, 402, 130, 790,
                                                          lambda d: hatpin(d, 150, 836, 540, 814, pearl_r=17, k=2.2))
    view = {"view": "HINTOPEN", "art": "views/HINTOPEN.svg",
            "nodes": [hot((40, 160, 310, 620), "MoveManager.AAAAHint1"),
                      hot((350, 160, 310, 620), "MoveManager.AAAAHint2"),
                      {"name": "Item12_Ari", "rect": [130, 790, 440, 70], "image": "objects/HINTOPEN/Item12_Ari.svg",
                       "button": ["ItemManager.APush_Item12Get"]}]}
    # the pages' texts, small but real (the page views "HINT1" and "HINT2" show them large)
    page_text = {"size": 20, "font": "serif", "color": "#4A2E1A", "align": "left", "valign": "top"}
    texts = []
    for text_id, text, x in (("T11", T11, 80), ("T12", T12, 388)):
        for lang, t in (("ja", text[0]), ("en", text[1])):
            texts.append({"name": f"HINTOPEN_{text_id}_{lang}", "rect": [x, 500, 236, 226],
                          "label": dict(page_text, text=t)})
    # listed before the hatpin so that the pickup stays the topmost node
    view["nodes"][2:2] = texts
    return files, view


T11 = ("広間の背の高い本棚と壁のすき間に、小さなかぼちゃが隠れている。その背中の数を忘れぬように。",
       "A little pumpkin hides in the gap between the hall's tall bookcase and the wall. Do not forget the number on its back.")
T12 = ("扉の鍵の秘法――煮え立つ大釜に、魔女のほうきと星のかけらを捧げよ。さすれば鍵は浮かびあがる。",
       "The secret of the door key: offer the witch's broom and a star fragment to the boiling cauldron, and the key shall rise.")


def page_view(name, sketch, text_id, text, seed):
    doc = Doc(700, 1300, seed)
    # around the page: the leather of the book and the dark shelf
    doc.add(f'<rect width="700" height="1300" fill="{light(DARK_WALNUT, -0.08)}"/>')
    lea = doc.lin("pvlea", [(0, "#6A2C34"), (1, "#3A141C")])
    doc.add(f'<rect x="20" y="40" width="660" height="1300" rx="18" fill="{lea}" {OL} stroke-width="3"/>')
    doc.add(doc.noise(20, 40, 660, 1260, 0.14, 1.2, ident="nzleather"))
    doc.add(parchment(doc, 60, 80, 580, 840, seed=seed))
    doc.add(doc.glow(60, 80, 500, AMBER, 0.2, ident="pvwarm"))
    doc.add(sketch)
    # a thin double rule under the picture and a corner flourish
    doc.add(f'<path d="M130,496 H570 M150,503 H550" stroke="{INK}" stroke-opacity="0.55" stroke-width="1.5"/>')
    doc.add(f'<path d="M330,860 q20,-16 40,0 q-20,16 -40,0 Z" fill="{INK}" fill-opacity="0.4"/>')
    # further pages below the sheet (below the view area)
    doc.add(f'<rect x="66" y="928" width="568" height="8" fill="#CDB88A" opacity="0.8"/>')
    doc.add(f'<rect x="72" y="938" width="556" height="400" fill="#B9A57A" opacity="0.7"/>')
    doc.add(doc.vignette(strength=0.4))
    view = {"view": name, "art": f"views/{name}.svg", "nodes": [
        {"name": f"{text_id}_ja", "rect": [100, 520, 500, 300],
         "label": {"text": text[0], "size": 30, "font": "serif", "color": "#4A2E1A", "align": "left", "valign": "top"}},
        {"name": f"{text_id}_en", "rect": [100, 520, 500, 300],
         "label": {"text": text[1], "size": 30, "font": "serif", "color": "#4A2E1A", "align": "left", "valign": "top"}},
    ]}
    return {f"views/{name}.svg": doc.svg()}, view


def hint1():
    return page_view("HINT1", sketch_bookcase(150, 125, 400, 350, sw=3.4), "T11", T11, 501)


def hint2():
    return page_view("HINT2", sketch_cauldron(130, 110, 440, 380, sw=3.4), "T12", T12, 502)


# ==========================================================================================
# The crystal ball
# ==========================================================================================

SOCK_L = (280, 700)
SOCK_R = (420, 700)


def orb_backdrop(doc):
    out = [stone_wall(doc, 0, 0, 700, 1300, seed=61, light_at=(90, 300))]
    # a draped velvet cloth behind the stand and the table top
    top = doc.lin("orbtable", [(0, light(WALNUT, 0.04)), (1, DARK_WALNUT)])
    out.append(f'<path d="M0,840 H700 V1300 H0 Z" fill="{top}"/>')
    out.append(wood_grain(doc, 0, 850, 700, 150, 5, 6, opacity=0.2))
    out.append('<path d="M0,842 H700" stroke="#FFB648" stroke-opacity="0.45" stroke-width="2.5"/>')
    cloth = doc.lin("orbcloth", [(0, "#4A2A5E"), (1, "#24142E")])
    out.append(f'<path d="M110,852 Q350,820 590,852 L640,1000 Q350,1030 60,1000 Z" fill="{cloth}" {OL} stroke-width="2.5"/>')
    for k in range(7):
        xx = 90 + k * 85
        out.append(f'<path d="M{xx},1004 l6,22 l6,-22" stroke="{BRASS}" stroke-width="2" fill="none" opacity="0.8"/>')
    out.append(f'<path d="M120,860 Q350,832 580,860" stroke="{BRASS}" stroke-opacity="0.6" stroke-width="2" fill="none"/>')
    out.append(candle(doc, 80, 850, height=120, width=32, glow_r=220))
    out.append(potion(doc, 630, 852, 90, "#3E8C8A", "potO"))
    return "".join(out)


def socket(doc, cx, cy, kind, r=40, lit=False):
    out = []
    hole = doc.rad("sockhole", [(0, "#06040A"), (0.8, "#1A1020"), (1, "#3A2A22")], cx=0.55, cy=0.6, r=0.6)
    if kind == "moon":
        col = MOON_BLUE
        ring = (f"M{f(cx - r * 0.2)},{f(cy - r * 1.28)} A{f(r * 1.3)},{f(r * 1.3)} 0 1 0 {f(cx - r * 0.2)},{f(cy + r * 1.28)} "
                f"A{f(r * 1.05)},{f(r * 1.05)} 0 1 1 {f(cx - r * 0.2)},{f(cy - r * 1.28)} Z")
        g = doc.lin("moonrim", [(0, "#E6F2FF"), (0.5, MOON_BLUE), (1, "#5877A0")], 0, 0, 1, 1)
        if lit:
            out.append(doc.glow(cx, cy, r * 2.6, "#BFDCFF", 0.6, ident="moonglow"))
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 1.08)}" fill="{g}" {OL} stroke-width="2"/>')
        out.append(f'<path d="{ring}" fill="{g}" {OL} stroke-width="2"/>')
    else:
        col = AMBER
        g = doc.lin("sunrim", [(0, "#FFE7A8"), (0.5, "#F2A940"), (1, "#9A5A1E")], 0, 0, 1, 1)
        if lit:
            out.append(doc.glow(cx, cy, r * 2.8, AMBER, 0.65, ident="sunglow"))
        rays = []
        for i in range(16):
            a = math.radians(i * 22.5)
            ro = r * (1.45 if i % 2 == 0 else 1.28)
            a1, a2 = a - math.radians(7), a + math.radians(7)
            rays += [(cx + math.cos(a1) * r * 1.05, cy + math.sin(a1) * r * 1.05), (cx + math.cos(a) * ro, cy + math.sin(a) * ro),
                     (cx + math.cos(a2) * r * 1.05, cy + math.sin(a2) * r * 1.05)]
        out.append(f'<polygon points="{pts(rays)}" fill="{g}" {OL} stroke-width="1.5" stroke-linejoin="round"/>')
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 1.1)}" fill="{g}" {OL} stroke-width="2"/>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 0.9)}" fill="{hole}" stroke="#000" stroke-opacity="0.6" stroke-width="2"/>')
    out.append(f'<path d="M{f(cx - r * 0.8)},{f(cy + r * 0.3)} A{f(r * 0.88)},{f(r * 0.88)} 0 0 0 {f(cx + r * 0.5)},{f(cy + r * 0.72)}" '
               f'stroke="{col}" stroke-opacity="0.45" stroke-width="2" fill="none"/>')
    return "".join(out)


def _petal(doc, base_l, base_r, tip, bulge, fill, lean=0):
    """A carved wooden petal from a base segment up to a tip, bulging outward by bulge."""
    (x0, y0), (x1, y1), (tx, ty) = base_l, base_r, tip
    d = (f"M{f(x0)},{f(y0)} C{f(x0 - bulge)},{f((y0 + ty) / 2 + 20)} {f(tx - (x1 - x0) * 0.35 + lean)},{f(ty + 30)} {f(tx)},{f(ty)} "
         f"C{f(tx + (x1 - x0) * 0.35 + lean)},{f(ty + 30)} {f(x1 + bulge)},{f((y1 + ty) / 2 + 20)} {f(x1)},{f(y1)} Z")
    mid = (x0 + x1) / 2
    return (f'<path d="{d}" fill="{fill}" {OL} stroke-width="3"/>'
            f'<path d="M{f(mid)},{f(y0 - 6)} Q{f((mid + tx) / 2 + lean * 0.3)},{f((y0 + ty) / 2)} {f(tx)},{f(ty + 12)}" stroke="#000" '
            f'stroke-opacity="0.28" stroke-width="2" fill="none"/>'
            f'<path d="M{f(x0 + 6)},{f(y0 - 10)} C{f(x0 - bulge * 0.7)},{f((y0 + ty) / 2 + 16)} {f(tx - (x1 - x0) * 0.3 + lean)},{f(ty + 34)} {f(tx - 3)},{f(ty + 8)}" '
            f'stroke="{AMBER}" stroke-opacity="0.45" stroke-width="2" fill="none" stroke-linecap="round"/>')


def stand_body(doc, cx=350, top=560, foot=880, w=400):
    """Foot and cup-shaped body of the carved stand (its front carries the two sockets)."""
    wood = doc.lin("petalwood", [(0, light(WALNUT, 0.16)), (0.5, WALNUT), (1, light(DARK_WALNUT, -0.04))], 0, 0, 1, 0)
    wood2 = doc.lin("petalwood2", [(0, light(WALNUT, 0.06)), (1, light(DARK_WALNUT, -0.08))], 0, 0, 1, 0)
    out = [doc.shadow(cx + 14, foot - 4, w * 0.55, 18, 0.55, 12)]
    out.append(f'<path d="M{f(cx - w * 0.42)},{f(foot)} Q{f(cx - w * 0.4)},{f(foot - 40)} {f(cx - w * 0.22)},{f(foot - 50)} '
               f'L{f(cx + w * 0.22)},{f(foot - 50)} Q{f(cx + w * 0.4)},{f(foot - 40)} {f(cx + w * 0.42)},{f(foot)} Z" fill="{wood2}" {OL} stroke-width="3"/>')
    out.append(f'<path d="M{f(cx - w * 0.38)},{f(foot - 8)} H{f(cx + w * 0.38)}" stroke="{BRASS}" stroke-opacity="0.7" stroke-width="3"/>')
    out.append(f'<path d="M{f(cx - w * 0.3)},{f(foot - 50)} C{f(cx - w * 0.36)},{f(top + 200)} {f(cx - w * 0.38)},{f(top + 40)} '
               f'{f(cx - w * 0.34)},{f(top)} L{f(cx + w * 0.34)},{f(top)} C{f(cx + w * 0.38)},{f(top + 40)} '
               f'{f(cx + w * 0.36)},{f(top + 200)} {f(cx + w * 0.3)},{f(foot - 50)} Z" fill="{wood}" {OL} stroke-width="3"/>')
    out.append(wood_grain(doc, cx - w * 0.32, top, w * 0.64, foot - 50 - top, 17, 6, opacity=0.14, vertical=True))
    # carved sepal seams and a leaf band
    for sx in (-0.22, 0.22):
        out.append(f'<path d="M{f(cx + sx * w)},{f(top + 4)} Q{f(cx + sx * w * 1.25)},{f(top + 150)} {f(cx + sx * w * 0.8)},{f(foot - 56)}" '
                   f'stroke="#000" stroke-opacity="0.22" stroke-width="2.5" fill="none"/>')
    out.append(f'<path d="M{f(cx - w * 0.33)},{f(top + 8)} C{f(cx - w * 0.37)},{f(top + 60)} {f(cx - w * 0.35)},{f(top + 200)} '
               f'{f(cx - w * 0.29)},{f(foot - 58)}" stroke="{AMBER}" stroke-opacity="0.5" stroke-width="2.5" fill="none"/>')
    out.append(f'<path d="M{f(cx - w * 0.31)},{f(foot - 70)} H{f(cx + w * 0.31)}" stroke="#000" stroke-opacity="0.35" stroke-width="3"/>')
    for k in range(8):
        lx = cx - w * 0.28 + k * w * 0.08
        out.append(f'<path d="M{f(lx)},{f(foot - 72)} q{f(w * 0.02)},-16 {f(w * 0.04)},0" stroke="{BRASS_SH}" stroke-width="2" fill="none"/>')
    return "".join(out)


def closed_petals(doc, layer):
    """Petals of the closed bud: 'back' ones behind the ball, 'front' ones cupping it."""
    wood = doc.lin("petalw", [(0, light(WALNUT, 0.14)), (0.55, WALNUT), (1, light(DARK_WALNUT, -0.02))], 0, 0, 1, 0)
    front = doc.lin("petalf", [(0, light(WALNUT, 0.2)), (0.6, light(WALNUT, 0.04)), (1, DARK_WALNUT)], 0, 0, 1, 0)
    dark = doc.lin("petalb", [(0, light(DARK_WALNUT, 0.02)), (1, light(DARK_WALNUT, -0.08))], 0, 0, 1, 0)
    if layer == "back":
        return (_petal(doc, (190, 600), (290, 600), (176, 360), 30, dark, lean=-10) +
                _petal(doc, (410, 600), (510, 600), (524, 360), 30, dark, lean=10))
    return (_petal(doc, (168, 610), (282, 610), (214, 420), 24, wood, lean=-6) +
            _petal(doc, (418, 610), (532, 610), (486, 420), 24, wood, lean=6) +
            _petal(doc, (236, 616), (350, 616), (286, 446), 16, wood) +
            _petal(doc, (350, 616), (464, 616), (414, 446), 16, wood) +
            _petal(doc, (270, 626), (430, 626), (350, 462), 18, front))


def unfolded_petals(doc):
    """The petals laid open like a flower round the top of the stand (90, 520, 520, 360)."""
    wood = doc.lin("openpetal", [(0, light(WALNUT, 0.2)), (0.6, WALNUT), (1, light(DARK_WALNUT, -0.02))], 0, 0, 0, 1)
    back = doc.lin("openpetalb", [(0, light(DARK_WALNUT, 0.04)), (1, light(DARK_WALNUT, -0.08))], 0, 0, 0, 1)
    cx, cy = 350, 566
    out = []

    def leaf(tx, ty, wdt, fill):
        ang = math.atan2(ty - cy, tx - cx)
        nx, ny = -math.sin(ang), math.cos(ang)
        mx, my = (cx + tx) / 2, (cy + ty) / 2
        d = (f"M{f(cx + nx * 18)},{f(cy + ny * 18)} Q{f(mx + nx * wdt)},{f(my + ny * wdt)} {f(tx)},{f(ty)} "
             f"Q{f(mx - nx * wdt)},{f(my - ny * wdt)} {f(cx - nx * 18)},{f(cy - ny * 18)} Z")
        return (f'<path d="{d}" fill="{fill}" {OL} stroke-width="3"/>'
                f'<path d="M{f(cx)},{f(cy)} Q{f(mx + nx * 6)},{f(my + ny * 6)} {f(tx)},{f(ty)}" stroke="#000" stroke-opacity="0.3" '
                f'stroke-width="2" fill="none"/>'
                f'<path d="M{f(cx - nx * 14)},{f(cy - ny * 14)} Q{f(mx - nx * wdt * 0.8)},{f(my - ny * wdt * 0.8)} {f(tx)},{f(ty)}" '
                f'stroke="{AMBER}" stroke-opacity="0.4" stroke-width="2" fill="none"/>')
    for tx, ty in ((170, 540), (530, 540), (250, 524), (450, 524)):
        out.append(leaf(tx, ty, 44, back))
    for tx, ty in ((96, 600), (604, 600), (150, 660), (550, 660)):
        out.append(leaf(tx, ty, 50, wood))
    return "".join(out)


def orb():
    doc = Doc(700, 1300, 601)
    doc.add(orb_backdrop(doc))
    doc.add(stand_body(doc))
    doc.add(closed_petals(doc, "back"))
    doc.add(crystal_ball(doc, 350, 340, 160))
    doc.add(closed_petals(doc, "front"))
    doc.add(socket(doc, *SOCK_L, "moon"))
    doc.add(socket(doc, *SOCK_R, "sun"))
    doc.add(doc.vignette())
    files = {"views/ORB.svg": doc.svg()}
    files["objects/ORB/PanelA_Go_0.svg"] = object_svg(100, 100, 602, 230, 650, lambda d: moonstone(d, 280, 700, 32, 0.6, halo=1.55))
    files["objects/ORB/PanelA_Go_1.svg"] = object_svg(100, 100, 603, 370, 650, lambda d: sunstone(d, 420, 700, 30, 0.6, halo=1.65))
    view = {"view": "ORB", "art": "views/ORB.svg", "nodes": [
        hot((180, 170, 340, 340), "MoveManager.AAAAOrbOpen"),
        hot((200, 640, 300, 130), "ItemManager.AAOrb"),
        {"name": "PanelA_Go[0]", "rect": [230, 650, 100, 100], "image": "objects/ORB/PanelA_Go_0.svg", "shown": False},
        {"name": "PanelA_Go[1]", "rect": [370, 650, 100, 100], "image": "objects/ORB/PanelA_Go_1.svg", "shown": False},
    ]}
    return files, view


def half_sphere(doc, x, y, w, h, side, ident):
    """A glowing half of the crystal ball; side -1 = left half (flat face on the right)."""
    cx = x + w if side < 0 else x
    cy = y + h / 2
    rx, ry = w, h / 2
    g = doc.rad(ident, [(0, "#F4ECFF", 0.95), (0.4, "#B79AF0", 0.8), (0.85, "#5B3E8E", 0.8), (1, "#2A1E4A", 0.9)],
                cx=0.5 + side * -0.1, cy=0.45, r=0.6)
    sweep = 0 if side < 0 else 1
    d = f"M{f(cx)},{f(cy - ry)} A{f(rx)},{f(ry)} 0 0 {sweep} {f(cx)},{f(cy + ry)} Z"
    out = [f'<path d="{d}" fill="{g}" {OL} stroke-width="3"/>']
    # the cut face: an ellipse seen at an angle, brightest
    face = doc.rad(ident + "f", [(0, "#FFFFFF"), (0.6, "#E6D8FF"), (1, "#A98BE0")])
    out.append(f'<ellipse cx="{f(cx + side * 14)}" cy="{f(cy)}" rx="24" ry="{f(ry - 4)}" fill="{face}" {OL} stroke-width="2"/>')
    out.append(f'<path d="M{f(cx - side * rx * 0.75)},{f(cy - ry * 0.45)} A{f(rx * 0.8)},{f(ry * 0.8)} 0 0 {sweep} {f(cx - side * rx * 0.2)},{f(cy - ry * 0.78)}" '
               f'stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="5" fill="none" stroke-linecap="round"/>')
    return "".join(out)


def orbopen():
    doc = Doc(700, 1300, 701)
    doc.add(orb_backdrop(doc))
    # golden radiance behind everything in the centre
    doc.add(doc.glow(350, 390, 420, "#F2C94C", 0.5, ident="goldburst"))
    for i in range(24):
        a = math.radians(i * 15)
        doc.add(f'<path d="M{f(350 + math.cos(a) * 90)},{f(390 + math.sin(a) * 90)} L{f(350 + math.cos(a) * 330)},{f(390 + math.sin(a) * 330)}" '
                f'stroke="#FFE9A0" stroke-opacity="{0.22 if i % 2 else 0.35}" stroke-width="{10 if i % 2 else 16}" stroke-linecap="round" '
                f'filter="{doc.blur(6)}"/>')
    doc.add(stand_body(doc))
    doc.add(unfolded_petals(doc))
    doc.add(socket(doc, *SOCK_L, "moon", lit=True))
    doc.add(socket(doc, *SOCK_R, "sun", lit=True))
    doc.add(moonstone(doc, SOCK_L[0], SOCK_L[1], 30, 0.7))
    doc.add(sunstone(doc, SOCK_R[0], SOCK_R[1], 30, 0.7))
    doc.add(doc.glow(240, 370, 200, AMETHYST, 0.45, ident="halfglowL"))
    doc.add(doc.glow(460, 370, 200, AMETHYST, 0.45, ident="halfglowR"))
    doc.add(half_sphere(doc, 150, 220, 180, 300, -1, "halfL"))
    doc.add(half_sphere(doc, 370, 220, 180, 300, 1, "halfR"))
    doc.add(doc.vignette())
    files = {"views/ORBOPEN.svg": doc.svg()}
    files["objects/ORBOPEN/Item16_Ari.svg"] = object_svg(140, 140, 702, 280, 320, lambda d: star_fragment(d, 350, 390, 40, rays=True, halo=1.72))
    view = {"view": "ORBOPEN", "art": "views/ORBOPEN.svg", "nodes": [
        {"name": "Item16_Ari", "rect": [280, 320, 140, 140], "image": "objects/ORBOPEN/Item16_Ari.svg",
         "button": ["ItemManager.APush_Item16Get"]}]}
    return files, view


ALL = [kumo, hint, hintopen, hint1, hint2, obakepass, obakepassup, obakepassopen, orb, orbopen]
