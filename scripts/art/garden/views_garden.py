"""The wide garden views ("OKU", "OKU1", "OKU2"), the annex door ("NEKOPASS"), the lamp-post ("ALFPASS",
"ALFPASSUP") and the grave ("HAKA"): which objects each shows, where, in which state, with its hot spots."""
import random

from common import (Doc, blurred_sky, finish, grass, gravel, hedge, hot, label, night_backdrop, obj,
                    obj_doc, put, safe)
from kits.garden import AMBER, f, poly_path
import objects.bench as bench
import objects.cat as cat
import objects.cottage as cottage
import objects.fountain as fountain
import objects.grave as grave
import objects.hedge as hedge_obj
import objects.lamppost as lamppost
import objects.railing as railing

GLOW = ["#FFE070", "#FF9A2E", "#FF5A2A"]       # glow colours of the lit lanterns: pale yellow, orange, red-orange

# where each view places its objects: (x, y, scale) of the object's frame
OKU_ANNEX = (cottage.FAR_ORIGIN[0], cottage.FAR_ORIGIN[1], 1 / cottage.FAR_SCALE)
OKU_FOUNTAIN = (100 - 150 * 0.45, 660 - 500 * 0.45, 0.45)
OKU_BENCH = (135, 650 - 320 * 0.185, 0.185)
OKU_LAMPPOST = (450, 215, 0.4)
OKU_GRAVE = (600, 632 - 880 * 0.16, 0.16)
OKU1_FOUNTAIN = (40, 300, 1.0)
OKU1_BENCH = (370, 600, 300 / 620)
OKU2_LAMPPOST = (205 - 350 * 0.7, 207 - 205 * 0.7, 0.7)
OKU2_GRAVE = (430 - 110 * 200 / 480, 760 - 880 * 200 / 480, 200 / 480)
ALFPASSUP_LAMPPOST = (lamppost.BOX_FACE[0] - lamppost.BOX[0] / lamppost.BOX_SCALE,
                      lamppost.BOX_FACE[1] - lamppost.BOX[1] / lamppost.BOX_SCALE, 1 / lamppost.BOX_SCALE)


def at(place, x, y):
    """A point of an object's frame in the view that places it at `place`."""
    ox, oy, s = place
    return ox + x * s, oy + y * s


def lantern_rect(place, i):
    """The overlay rect of lamp-post lantern i where the view places the lamp-post."""
    cx, cy = at(place, *lamppost.LANTERNS[i][:2])
    r = lamppost.GLOW_R * place[2]
    return (int(cx - r), int(cy - r), int(2 * r + 1), int(2 * r + 1))


def lantern_overlays(view, place, seed, part_of=True):
    """The lamp-post's three lanterns lit, one overlay each (kaboLight_Go), where the view places the lamp-post."""
    files, nodes = {}, []
    for i in range(3):
        rect = lantern_rect(place, i)
        o = obj_doc(rect, seed=seed + i, view=(700, 1300))
        put(o, lamppost.lit_lantern(i, distance=place[2]), *place, "lantern")
        name = f"kaboLight_Go[{i}]" + ("" if view == "ALFPASS" else f"#{view}")
        files[f"objects/{view}/{safe(name)}.svg"] = o.render()
        kw = {"partOf": f"kaboLight_Go[{i}]"} if view != "ALFPASS" else {}
        nodes.append(obj(name, rect, f"objects/{view}/{safe(name)}.svg", shown=False, **kw))
    return files, nodes


def lit_lanterns(view, files, nodes):
    """The lamp-post's lanterns stay lit once lock 8 is solved: the same drawings the lighting shows, by condition."""
    for i in range(3):
        name = f"kaboLight_Go[{i}]" + ("" if view == "ALFPASS" else f"#{view}")
        src = next(n for n in nodes if n.get("name") == name)
        nodes.insert(i, obj(f"lantern_lit[{i}]#{view}", src["rect"], src["image"], shownWhen="MoveManager.t8open == 1"))


# ------------------------------------------------------------------ OKU ----
# what the open annex door and Lala's leaving repaint on "OKU"
OKU_DOOR_PART = (262, 370, 176, 250)


def oku_art(d, let_in=False):
    """The back garden looking north to the annex; with let_in, Lala has gone from the doorstep and the annex
    door stands open."""
    night_backdrop(d, "OKU", 101, trees=(("annex_west", 18, 520, 520), ("annex_east", 694, 470, 460)), tufts=620)
    hedge(d, 0, 700, 428, 12, h=30)
    # gravel path from the door to the bottom edge
    gravel(d, [(306, 588), (394, 588), (520, 820), (640, 1300), (70, 1300), (190, 820)], 31, 900)
    # low mist over the lawn and warm light spilling from the annex onto the path
    for cx, cy, rx, op in ((120, 700, 200, 0.10), (560, 760, 220, 0.09), (350, 640, 260, 0.07)):
        d.add(f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="26" fill="#8A96C8" opacity="{op}" '
              f'filter="{d.blur(14)}"/>')
    g = d.rad([(0, AMBER, 0.32), (0.5, AMBER, 0.1), (1, AMBER, 0)], 350, 610, 150,
              transform="translate(350 610) scale(1 0.45) translate(-350 -610)")
    d.add(f'<ellipse cx="350" cy="610" rx="150" ry="68" fill="{g}"/>')
    put(d, cottage.draw(door_open=let_in, distance=OKU_ANNEX[2]), *OKU_ANNEX, "annex")
    put(d, cat.draw(present=not let_in, distance=OKU_ANNEX[2]), *OKU_ANNEX, "lala")
    put(d, bench.draw(distance=OKU_BENCH[2]), *OKU_BENCH, "bench")
    put(d, fountain.draw(distance=OKU_FOUNTAIN[2]), *OKU_FOUNTAIN, "fountain")
    put(d, grave.draw(distance=OKU_GRAVE[2]), *OKU_GRAVE, "grave")
    put(d, lamppost.draw(distance=OKU_LAMPPOST[2]), *OKU_LAMPPOST, "lamppost")
    grass(d, 640, 670, 88, 30, 596, 700)
    put(d, railing.draw(length=(700 - 588) / 0.54, distance=0.54), 588, 622, 0.54, "railing")
    # a few fallen leaves on the path
    rng = random.Random(5)
    for _ in range(14):
        x, y = rng.uniform(200, 560), rng.uniform(700, 990)
        a = rng.uniform(0, 180)
        col = rng.choice(["#8A3A1E", "#A8602A", "#6A2A18"])
        d.add(f'<ellipse cx="{f(x)}" cy="{f(y)}" rx="7" ry="3.5" fill="{col}" opacity="0.8" '
              f'transform="rotate({f(a)} {f(x)} {f(y)})"/>')
    # foreground grass framing the bottom
    grass(d, 880, 1060, 77, 120, 0, 150)
    grass(d, 880, 1060, 78, 120, 560, 700)
    finish(d)


def build_oku():
    d = Doc(700, 1300, seed=101)
    oku_art(d)
    files = {}
    o = obj_doc(OKU_DOOR_PART, seed=101, view=(700, 1300))
    oku_art(o, let_in=True)
    files["objects/OKU/annex_open.svg"] = o.render()
    nodes = [
        obj("annex_open#OKU", OKU_DOOR_PART, "objects/OKU/annex_open.svg", shownWhen="MoveManager.t12open == 1"),
        hot((260, 380, 180, 240), "MoveManager.AAANekopass"),
        hot((10, 420, 240, 480), "MoveManager.AAAAOku1"),
        hot((450, 240, 240, 660), "MoveManager.AAAAOku2"),
    ]
    for i, (x, y, w, h) in enumerate(cottage.WINDOWS):
        cx, cy = at(OKU_ANNEX, (x + w / 2 - cottage.FAR_ORIGIN[0]) * cottage.FAR_SCALE,
                    (y + h / 2 - cottage.FAR_ORIGIN[1]) * cottage.FAR_SCALE)
        rect = (int(cx - 60), int(cy - 60), 120, 120)
        o = obj_doc(rect, seed=110 + i, view=(700, 1300))
        put(o, cottage.window_light(i, distance=OKU_ANNEX[2]), *OKU_ANNEX, "window")
        name = f"madoLight[{i}]"
        files[f"objects/OKU/{safe(name)}.svg"] = o.render()
        nodes.append(obj(name, rect, f"objects/OKU/{safe(name)}.svg", shown=False))
    more, lanterns = lantern_overlays("OKU", OKU_LAMPPOST, 120)
    files.update(more)
    nodes += lanterns
    lit_lanterns("OKU", files, nodes)
    return {"art": d.render(), "files": files, "nodes": nodes,
            "fields": {"MoveManager": {"madoLight": ["madoLight[0]", "madoLight[1]"]}}}


BUILDERS = {"OKU": build_oku}


# ----------------------------------------------------------------- OKU1 ----
def oku1_box_part():
    """What the opened bench box repaints on "OKU1": the box and its lid standing up behind it."""
    x, y, w, h = bench.BOX
    (x0, y0), (x1, y1) = at(OKU1_BENCH, x - 10, y - h * 0.75), at(OKU1_BENCH, x + w + 10, y + h + 10)
    return (int(x0), int(y0), int(x1 - x0) + 1, int(y1 - y0) + 1)


def build_oku1():
    d = Doc(700, 1300, seed=201)
    oku1_art(d)
    part = oku1_box_part()
    o = obj_doc(part, seed=201, view=(700, 1300))
    oku1_art(o, box_open=True)
    nodes = [obj("bench_box_open#OKU1", part, "objects/OKU1/bench_box_open.svg", shownWhen="MoveManager.t9open == 1"),
             hot((30, 280, 320, 540), "MoveManager.AAAAHunsui"),
             hot((360, 540, 320, 260), "MoveManager.AAABenti2"),
             hot((540, 810, 150, 150), "SOUND.KUSA")]
    return {"art": d.render(), "files": {"objects/OKU1/bench_box_open.svg": o.render()}, "nodes": nodes}


def oku1_art(d, box_open=False):
    """The fountain and the bench, looking a little west of north."""
    night_backdrop(d, "OKU1", 201, trees=(("bench", 640, 720, 700),), tufts=560)
    hedge(d, 0, 700, 470, 22, h=80)
    hedge(d, 280, 700, 560, 23, h=40, col="#0E1812", top="#22382A")
    put(d, fountain.draw(distance=OKU1_FOUNTAIN[2]), *OKU1_FOUNTAIN, "fountain")
    put(d, bench.draw(box_open=box_open, distance=OKU1_BENCH[2]), *OKU1_BENCH, "bench")
    put(d, hedge_obj.bush(), 0, 0, 1.0, "bush")
    grass(d, 880, 1060, 61, 220)
    finish(d)


# ----------------------------------------------------------------- OKU2 ----
def build_oku2():
    d = Doc(700, 1300, seed=301)
    night_backdrop(d, "OKU2", 301, trees=(("lamp_west", 40, 600, 560), ("grave", 520, 470, 380)), tufts=560)
    hedge(d, 0, 700, 470, 32, h=60)
    gravel(d, [(0, 760), (380, 700), (700, 690), (700, 1300), (0, 1300)], 37, 500)
    put(d, lamppost.draw(distance=OKU2_LAMPPOST[2]), *OKU2_LAMPPOST, "lamppost")
    put(d, grave.draw(distance=OKU2_GRAVE[2]), *OKU2_GRAVE, "grave")
    put(d, railing.draw(length=320, distance=1.0), 380, 810, 1.0, "railing")
    grass(d, 900, 1060, 62, 200)
    finish(d)
    files, nodes = lantern_overlays("OKU2", OKU2_LAMPPOST, 320)
    nodes = [hot((40, 120, 320, 720), "MoveManager.AAAAlfpass"),
             hot((420, 360, 230, 420), "MoveManager.AAAHaka"),
             hot((380, 800, 310, 150), "SOUND.TETUGOUSI")] + nodes
    lit_lanterns("OKU2", files, nodes)
    return {"art": d.render(), "files": files, "nodes": nodes}


BUILDERS.update({"OKU1": build_oku1, "OKU2": build_oku2})


# ------------------------------------------------------------- NEKOPASS ----
def annex_door_scene(d, twitch=None):
    """The annex door with Lala in front; twitch = 0 / 1 draws that ear twitched outwards."""
    g2 = d.vlin([(0, "#3A3844"), (1, "#24222C")], 880, 1300)
    d.add(f'<rect x="0" y="900" width="700" height="400" fill="{g2}"/>')
    gravel(d, [(0, 930), (700, 930), (700, 1300), (0, 1300)], 55, 500)
    put(d, cottage.draw(), 0, 0, 1.0, "annex")
    rng = random.Random(14)
    for _ in range(18):
        x, y = rng.uniform(20, 680), rng.uniform(940, 1000)
        d.add(f'<ellipse cx="{f(x)}" cy="{f(y)}" rx="9" ry="4" fill="{rng.choice(["#8A3A1E", "#A8602A", "#6A2A18"])}" '
              f'opacity="0.8" transform="rotate({f(rng.uniform(0, 180))} {f(x)} {f(y)})"/>')
    put(d, cat.draw(twitch=twitch), 0, 0, 1.0, "lala")
    finish(d)


def build_nekopass():
    d = Doc(700, 1300, seed=401)
    annex_door_scene(d)
    files = {}
    nodes = [hot((210, 180, 135, 160), "ButtonPassManager.APush_Tika5_1", "MoveManager.AButton_Pass_Open12"),
             hot((355, 180, 135, 160), "ButtonPassManager.APush_Tika5_2", "MoveManager.AButton_Pass_Open12"),
             label("T09_ja", (290, 200, 120, 40), "ララ", 26, "#0C0704", effect="engraved"),
             label("T09_en", (290, 200, 120, 40), "LALA", 26, "#0C0704", effect="engraved")]
    for side, rect in ((0, (190, 160, 160, 190)), (1, (350, 160, 160, 190))):
        o = obj_doc(rect, seed=401)
        annex_door_scene(o, twitch=side)
        a = cat.scale_points(cat.ear_points(side, False), 1.18)
        b = cat.scale_points(cat.ear_points(side, True), 1.18)
        cp = o.clip(f'<path d="{poly_path(a)}"/><path d="{poly_path(b)}"/>')
        o.body = [f'<g clip-path="{cp}">'] + o.body + ["</g>"]
        name = f"Tika5_Go[{side}]"
        files[f"objects/NEKOPASS/{safe(name)}.svg"] = o.render()
        nodes.append(obj(name, rect, f"objects/NEKOPASS/{safe(name)}.svg", shown=False))
    return {"art": d.render(), "files": files, "nodes": nodes,
            "fields": {"ButtonPassManager": {"Tika5_Go": ["Tika5_Go[0]", "Tika5_Go[1]"]}}}


BUILDERS.update({"NEKOPASS": build_nekopass})


# -------------------------------------------------------------- ALFPASS ----
def build_alfpass():
    d = Doc(700, 1300, seed=501)
    night_backdrop(d, "ALFPASS", 501, horizon=600, trees=(("grave", 660, 640, 620), ("lamp_west", 30, 660, 520)),
                   tufts=480)
    hedge(d, 0, 700, 640, 34, h=70)
    put(d, lamppost.draw(), 0, 0, 1.0, "lamppost")
    grass(d, 880, 1000, 71, 160)
    finish(d)
    files, nodes = lantern_overlays("ALFPASS", (0, 0, 1.0), 520)
    nodes = [hot((240, 700, 220, 210), "MoveManager.AAAAlfpassup")] + nodes
    lit_lanterns("ALFPASS", files, nodes)
    return {"art": d.render(), "files": files, "nodes": nodes,
            "fields": {"MoveManager": {"kaboLight_Go": ["kaboLight_Go[0]", "kaboLight_Go[1]", "kaboLight_Go[2]"]}}}


# ------------------------------------------------------------ ALFPASSUP ----
def build_alfpassup():
    d = Doc(700, 1300, seed=601)
    blurred_sky(d, "ALFPASSUP", 230)
    g = d.vlin([(0, "#1E3026"), (0.5, "#18281C"), (1, "#0E170F")], 200, 1300)
    d.add(f'<rect y="200" width="700" height="1100" fill="{g}"/>')
    hedge(d, 0, 700, 210, 61, h=40)
    grass(d, 800, 1300, 66, 420)
    # the lamp-post's box seen close: the lamp-post itself, three times the size it has on "ALFPASS"
    put(d, lamppost.draw(distance=ALFPASSUP_LAMPPOST[2]), *ALFPASSUP_LAMPPOST, "lamppost")
    finish(d)
    files = {f"pictures/Change3_Sp/{i}.svg": lamppost.letter_tile(ch) for i, ch in enumerate("ABCDEFGH")}
    nodes = [hot((85 + 135 * k, 410, 125, 210), f"ButtonPassManager.APush_Change3_{k + 1}",
                 "MoveManager.AButton_Pass_Open8") for k in range(4)]
    nodes += [obj(f"Change3_Go[{k}]", (90 + 135 * k, 420, 115, 190), "pictures/Change3_Sp/0.svg") for k in range(4)]
    return {"art": d.render(), "files": files, "nodes": nodes,
            "fields": {"ButtonPassManager": {"Change3_Go": [f"Change3_Go[{k}]" for k in range(4)],
                                             "Change3_Sp": [f"pictures/Change3_Sp/{i}.svg" for i in range(8)]}}}


# ----------------------------------------------------------------- HAKA ----
T07_JA = "灯影の館の四姉妹、ここに眠る。\nその小さな墓標は、館の広間のガラスの箱に。\n長女から順に、名の頭文字を英字で灯りの柱へ。"
T07_EN = ("Here sleep the four sisters of Lamplight Manor.\nTheir little stones are kept in the glass case of the "
          "hall.\nGive their initials to the lamp-post, eldest first.")


def build_haka():
    d = Doc(700, 1300, seed=701)
    night_backdrop(d, "HAKA", 701, horizon=560, trees=(("grave", 40, 600, 560), ("grave_east", 680, 590, 480)),
                   tufts=420)
    hedge(d, 0, 700, 600, 44, h=60)
    put(d, grave.draw(), 0, 0, 1.0, "grave")
    grass(d, 930, 1060, 73, 200)
    finish(d)
    nodes = [hot((140, 820, 420, 150), "SOUND.TUTI"),
             label("T07_ja", (150, 300, 400, 380), T07_JA, 26, "#F4EBCB", effect="gilded", bold=True),
             label("T07_en", (150, 300, 400, 380), T07_EN, 26, "#F4EBCB", effect="gilded", bold=True)]
    for n in nodes[-2:]:
        n["label"]["plate"] = "#211F2A99"  # a darker polished field under the letters, for contrast on the grey stone
    return {"art": d.render(), "nodes": nodes}


BUILDERS.update({"ALFPASS": build_alfpass, "ALFPASSUP": build_alfpassup, "HAKA": build_haka})
