"""The shelf group's views: the cobwebbed corner shelf, the old book, the ghost cabinet and the
crystal ball.  Each function returns (files, view) where files maps art paths (relative to
content/art) to SVG text and view is the view file's JSON object."""

import random

from kits.shelf import (AMBER, DARK_WALNUT, INK, OL, STUDY_VIOLET, WALNUT, Doc, f, light, parchment,
                        stone_wall, wood_grain)
from svgkit import hot
from objects import put
import objects.books as books
import objects.candle as candle_obj
import objects.cobweb as cobweb
import objects.corner_shelf as corner_shelf
import objects.crystal_ball as crystal_ball
import objects.ghost_cabinet as ghost_cabinet
import objects.hatpin as hatpin
import objects.old_book as old_book
import objects.potion as potion
import objects.spider as spider
import objects.stones as stones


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


# ==========================================================================================
# KUMO
# ==========================================================================================

UPPER = corner_shelf.UPPER
KUMO_CABINET_PART = (150, 640, 380, 260)


def kumo_art(doc, swept=False, cabinet_open=False):
    """The cobwebbed corner shelf; `swept`, the web swept off its upper tier; `cabinet_open`, the ghost
    cabinet's belly door standing open, the hollow empty."""
    doc.add(stone_wall(doc, 0, 0, 700, 1300, seed=12, light_at=(80, 200)))
    doc.add(stone_floor(doc, 1014, 1300))
    doc.add(put(doc, corner_shelf.draw(swept=swept, cabinet_open=cabinet_open)))
    doc.add(doc.vignette())


def kumo_part(**state):
    """The shelf drawn in a state, as text (for an object cropped out of it)."""
    def body(d):
        before = len(d.body)
        kumo_art(d, **state)
        text = "\n".join(d.body[before:])
        del d.body[before:]
        return text
    return body


def kumo():
    doc = Doc(700, 1300, 101)
    kumo_art(doc)
    files = {"views/KUMO.svg": doc.svg()}
    x, y, w, h = KUMO_CABINET_PART
    files["objects/KUMO/cabinet_open.svg"] = object_svg(w, h, 101, x, y, kumo_part(cabinet_open=True))
    rect = UPPER
    files["objects/KUMO/Tama9_Go_0.svg"] = object_svg(rect[2], rect[3], 101, rect[0], rect[1], kumo_part(swept=True))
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


def cabinet_backdrop(doc):
    """The lower tier seen close: back panels, shelf floor, a candle at the left edge."""
    out = [put(doc, corner_shelf.tier(box=(-140, -60, 980, 1060), seed=41, inset=90, back_frac=0.8))]
    out.append(doc.glow(40, 620, 340, AMBER, 0.35, ident="cabcandleglow"))
    out.append(put(doc, candle_obj.draw(height=150, width=40, glow_r=240), 46, 930))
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
    doc.add(put(doc, cobweb.draw(width=180, height=170, centre=(180, 0), seed=9, rings=6, opacity=0.35), 520, 0))
    doc.add(put(doc, books.stack(seed=5), 566, 944))
    doc.add(put(doc, potion.draw(color="#3E8A86", kind=0, height=62), 628, 868))
    doc.add(put(doc, potion.draw(color="#6A4E9A", kind=1, height=48), 118, 952))
    doc.add(put(doc, ghost_cabinet.draw()))
    # the little spider of the web above, letting itself down on its thread
    doc.add(put(doc, spider.draw(size=16, thread=214, look=(-0.5, 0.4)), 612, 214))
    doc.add(doc.vignette())
    view = {"view": "OBAKEPASS", "art": "views/OBAKEPASS.svg",
            "nodes": [hot((190, 370, 320, 320), "MoveManager.AAAAObakepassup")]}
    return {"views/OBAKEPASS.svg": doc.svg()}, view


BTN2 = (80, 220, 540, 540)


def obakepassup():
    doc = Doc(700, 1300, 202)
    # the cabinet's belly seen very close: its pale wood fills the view
    doc.add(cabinet_backdrop(doc))
    k = 1540 / ghost_cabinet.CAB[2]
    doc.add(put(doc, ghost_cabinet.draw(door=False, distance=k), -420 - ghost_cabinet.CAB[0] * k, -800 - ghost_cabinet.CAB[1] * k, k))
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
        p.add(put(p, ghost_cabinet.door_piece(glow_index=(None if i == 0 else i - 1), shadow=False), 270, 270))
        files[f"pictures/Button2_Sp/{i}.svg"] = p.svg()
    nodes = [{"name": "Button2_Go", "rect": list(BTN2), "image": "pictures/Button2_Sp/0.svg"}]
    cells = [(90, 230), (355, 230), (90, 495), (355, 495)]
    for k, (cx, cy) in enumerate(cells, start=1):
        nodes.append(hot((cx, cy, 255, 255), f"ButtonPassManager.AAButtonPass2_{k}", "MoveManager.AButton_Pass_Open17"))
    return files, {"view": "OBAKEPASSUP", "art": "views/OBAKEPASSUP.svg", "nodes": nodes}


def obakepassopen():
    doc = Doc(700, 1300, 203)
    doc.add(cabinet_backdrop(doc))
    doc.add(put(doc, ghost_cabinet.draw(opened=True)))
    doc.add(doc.vignette())
    files = {"views/OBAKEPASSOPEN.svg": doc.svg()}
    files["objects/OBAKEPASSOPEN/Item14_Ari.svg"] = object_svg(120, 120, 204, 290, 470,
                                                               lambda d: put(d, stones.sun(glow=0.7, halo=1.7), 350, 530, 34 / 32))
    view = {"view": "OBAKEPASSOPEN", "art": "views/OBAKEPASSOPEN.svg",
            "nodes": [{"name": "Item14_Ari", "rect": [290, 470, 120, 120], "image": "objects/OBAKEPASSOPEN/Item14_Ari.svg",
                       "button": ["ItemManager.APush_Item14Get"]}]}
    return files, view


# ==========================================================================================
# The old book
# ==========================================================================================

def book_surface_backdrop(doc, seed=51):
    """Upper tier seen close: dark back panels, the shelf floor as a wide plank surface."""
    out = [put(doc, corner_shelf.tier(box=(-160, -80, 1020, 1380), seed=seed, inset=120, back_frac=0.23))]
    out.append(doc.glow(70, 170, 420, AMBER, 0.3, ident="bookcandleglow"))
    return "".join(out)


def hint():
    doc = Doc(700, 1300, 301)
    doc.add(book_surface_backdrop(doc))
    doc.add(put(doc, old_book.draw(), 106, 318))
    # a strand of old web on the cover, dust on the shelf, the front edge of the shelf board
    doc.add('<path d="M122,330 q40,30 30,80" stroke="#FFFFFF" stroke-opacity="0.22" stroke-width="1.2" fill="none"/>')
    doc.add(put(doc, corner_shelf.edge(y=905)))
    doc.add(doc.vignette())
    files = {"views/HINT.svg": doc.svg()}
    # the hatpin sticks out of the pages on the right side
    files["objects/HINT/Item12_Ari.svg"] = object_svg(180, 20, 302, 480, 380, hint_pin)
    view = {"view": "HINT", "art": "views/HINT.svg",
            "nodes": [hot((90, 290, 520, 440), "MoveManager.AAAAHintOpen"),
                      {"name": "Item12_Ari#HINT", "partOf": "Item12_Ari", "rect": [480, 380, 180, 20],
                       "image": "objects/HINT/Item12_Ari.svg"}]}
    return files, view


HINT_PIN = hatpin.pearl_scale(7.5)  # the scale of the hatpin lying in the pages, its pearl 15 across


def hint_pin(doc):
    """A slit between the pages, and the last 86 units of the pin coming out of it to its pearl head."""
    shown = 86 / (hatpin.LENGTH * HINT_PIN)
    tip = 646 - hatpin.LENGTH * HINT_PIN
    return ('<path d="M553,389 L592,391" stroke="#3A2A18" stroke-opacity="0.7" stroke-width="3"/>' +
            put(doc, hatpin.draw(angle=0.67, inserted=1 - shown, distance=HINT_PIN), tip, 389, HINT_PIN))


OPEN_PIN = 365 / hatpin.LENGTH   # the hatpin lying on the opened book, 365 from its tip to its pearl


def hintopen():
    doc = Doc(700, 1300, 401)
    doc.add(book_surface_backdrop(doc))
    doc.add(put(doc, corner_shelf.edge(y=930)))
    doc.add(put(doc, old_book.opened(), 30, 150))
    # left page: the bookcase, the gap and the pumpkin, then small text
    doc.add(put(doc, old_book.sketch(12, width=240, height=250, stroke=2.4), 78, 205))
    # right page: the cauldron, broom and star (each page's text is a label of the view, see below)
    doc.add(put(doc, old_book.sketch(13, width=250, height=270, stroke=2.4), 382, 200))
    # page ornaments
    for cx in (195, 505):
        doc.add(f'<path d="M{cx - 50},488 q25,-10 50,0 q25,10 50,0" stroke="{INK}" stroke-opacity="0.5" stroke-width="1.5" fill="none"/>')
        doc.add(f'<text x="{cx}" y="752" font-family="serif" font-size="20" fill="{INK}" fill-opacity="0.75" text-anchor="middle">'
                f'{"XII" if cx < 350 else "XIII"}</text>')
    doc.add(doc.vignette())
    files = {"views/HINTOPEN.svg": doc.svg()}
    files["objects/HINTOPEN/Item12_Ari.svg"] = object_svg(440, 70, 402, 130, 790,
                                                          lambda d: put(d, hatpin.draw(distance=OPEN_PIN), 150, 836, OPEN_PIN))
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


def page_view(name, page, box, text_id, text, seed):
    doc = Doc(700, 1300, seed)
    # around the page: the leather of the book and the dark shelf
    doc.add(f'<rect width="700" height="1300" fill="{light(DARK_WALNUT, -0.08)}"/>')
    lea = doc.lin("pvlea", [(0, "#6A2C34"), (1, "#3A141C")])
    doc.add(f'<rect x="20" y="40" width="660" height="1300" rx="18" fill="{lea}" {OL} stroke-width="3"/>')
    doc.add(doc.noise(20, 40, 660, 1260, 0.14, 1.2, ident="nzleather"))
    doc.add(parchment(doc, 60, 80, 580, 840, seed=seed))
    doc.add(doc.glow(60, 80, 500, AMBER, 0.2, ident="pvwarm"))
    x, y, w, h = box
    doc.add(put(doc, old_book.sketch(page, width=w, height=h, stroke=3.4), x, y))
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
    return page_view("HINT1", 12, (150, 125, 400, 350), "T11", T11, 501)


def hint2():
    return page_view("HINT2", 13, (130, 110, 440, 380), "T12", T12, 502)


# ==========================================================================================
# The crystal ball
# ==========================================================================================

SOCK_L = crystal_ball.SOCK_L
SOCK_R = crystal_ball.SOCK_R


def orb_backdrop(doc):
    out = [stone_wall(doc, 0, 0, 700, 1300, seed=61, light_at=(90, 300))]
    # the table top the stand stands on
    top = doc.lin("orbtable", [(0, light(WALNUT, 0.04)), (1, DARK_WALNUT)])
    out.append(f'<path d="M0,840 H700 V1300 H0 Z" fill="{top}"/>')
    out.append(wood_grain(doc, 0, 850, 700, 150, 5, 6, opacity=0.2))
    out.append('<path d="M0,842 H700" stroke="#FFB648" stroke-opacity="0.45" stroke-width="2.5"/>')
    out.append(put(doc, crystal_ball.beside()))
    return "".join(out)


def orb():
    doc = Doc(700, 1300, 601)
    doc.add(orb_backdrop(doc))
    doc.add(put(doc, crystal_ball.draw()))
    doc.add(doc.vignette())
    files = {"views/ORB.svg": doc.svg()}
    files["objects/ORB/PanelA_Go_0.svg"] = object_svg(100, 100, 602, 230, 650, lambda d: put(d, stones.moon(), *SOCK_L))
    files["objects/ORB/PanelA_Go_1.svg"] = object_svg(100, 100, 603, 370, 650, lambda d: put(d, stones.sun(), *SOCK_R, 30 / 32))
    view = {"view": "ORB", "art": "views/ORB.svg", "nodes": [
        hot((180, 170, 340, 340), "MoveManager.AAAAOrbOpen"),
        hot((200, 640, 300, 130), "ItemManager.AAOrb"),
        {"name": "PanelA_Go[0]", "rect": [230, 650, 100, 100], "image": "objects/ORB/PanelA_Go_0.svg", "shown": False},
        {"name": "PanelA_Go[1]", "rect": [370, 650, 100, 100], "image": "objects/ORB/PanelA_Go_1.svg", "shown": False},
    ]}
    return files, view


def orbopen():
    doc = Doc(700, 1300, 701)
    doc.add(orb_backdrop(doc))
    doc.add(put(doc, crystal_ball.draw(opened=True)))
    doc.add(doc.vignette())
    files = {"views/ORBOPEN.svg": doc.svg()}
    files["objects/ORBOPEN/Item16_Ari.svg"] = object_svg(140, 140, 702, 280, 320, lambda d: put(d, stones.star(), 350, 390))
    view = {"view": "ORBOPEN", "art": "views/ORBOPEN.svg", "nodes": [
        {"name": "Item16_Ari", "rect": [280, 320, 140, 140], "image": "objects/ORBOPEN/Item16_Ari.svg",
         "button": ["ItemManager.APush_Item16Get"]}]}
    return files, view


ALL = [kumo, hint, hintopen, hint1, hint2, obakepass, obakepassup, obakepassopen, orb, orbopen]
