"""Close-ups of the back garden: the fountain ("HUNSUI"), the bench ("BENTI2"), its box seen from above
("LIGHTPASS", "LIGHTPASSOPEN", lock 9) and the stone paw ("NIKUPASS", "NIKUPASSUP", "NIKUPASSOPEN", lock 11):
which objects each shows, where, in which state, with its hot spots and labels."""
from common import Doc, blurred_sky, finish, grass, hedge, hot, label, night_backdrop, obj, obj_doc, put, safe
import objects.bench as bench
import objects.cross as cross
import objects.fountain as fountain
import objects.paw as paw
from views_garden import GLOW

CHALK = paw.CHALK

# where each view places its objects: (x, y, scale) of the object's frame
HUNSUI_FOUNTAIN = (50, 16, 2.0)
BENTI2_BENCH = (40, 380, 1.0)
BENTI2_PLINTH = (268 - 150 * 0.41, 850 - 660 * 0.41, 0.41)


# --------------------------------------------------------------- HUNSUI ----
# the valve wheel on the fountain's column (fountain.VALVE) at this view's scale, as a hot spot
HUNSUI_VALVE = (430, 772, 100, 100)


def build_hunsui():
    d = Doc(700, 1300, seed=801)
    night_backdrop(d, "HUNSUI", 801, horizon=460, trees=(("bench", 640, 500, 460),), tufts=300)
    hedge(d, 0, 700, 480, 82, h=80)
    # the fountain of "OKU1" seen close: the same drawing, twice as large (bowl, column, cat head, valve)
    put(d, fountain.draw(distance=HUNSUI_FOUNTAIN[2]), *HUNSUI_FOUNTAIN, "fountain")
    d.glow(350, 560, 110, "#C8D6FF", 0.2)
    grass(d, 880, 1060, 83, 200)
    finish(d)
    nodes = [hot((120, 280, 460, 560), "ItemManager.AKumi_ari"),
             hot(HUNSUI_VALVE, "SOUND.HINERI")]
    return {"art": d.render(), "nodes": nodes}


# --------------------------------------------------------------- BENTI2 ----
BENTI2_BOX_PART = (170, 200, 360, 320)
BENTI2_PAW_PART = (200, 600, 300, 360)


def benti2_art(d, box_open=False, paw_sunk=False):
    night_backdrop(d, "BENTI2", 901, horizon=300, trees=(("bench", 640, 340, 360),), tufts=600)
    hedge(d, 0, 700, 330, 92, h=60)
    put(d, bench.draw(box_open=box_open), *BENTI2_BENCH, "bench")
    # the stone paw on its plinth in the grass below the bench, as on "NIKUPASS"; sunk into it once pressed right
    put(d, paw.on_plinth(sunk=paw_sunk, distance=BENTI2_PLINTH[2]), *BENTI2_PLINTH, "paw")
    grass(d, 900, 1060, 93, 180)
    finish(d)


def build_benti2():
    d = Doc(700, 1300, seed=901)
    benti2_art(d)
    files, parts = {}, []
    for name, rect, state, cond in (("bench_box_open", BENTI2_BOX_PART, dict(box_open=True), "MoveManager.t9open == 1"),
                                    ("paw_sunk", BENTI2_PAW_PART, dict(paw_sunk=True), "MoveManager.t11open == 1")):
        o = obj_doc(rect, seed=901, view=(700, 1300))
        benti2_art(o, **state)
        files[f"objects/BENTI2/{name}.svg"] = o.render()
        parts.append(obj(f"{name}#BENTI2", rect, f"objects/BENTI2/{name}.svg", shownWhen=cond))
    nodes = parts + [hot((180, 300, 340, 220), "MoveManager.AAALightpass"),
                     hot((230, 620, 240, 340), "MoveManager.AAANikupass")]
    return {"art": d.render(), "files": files, "nodes": nodes}


# --------------------------------------------------------------- NIKUPASS ----
NIKUPASS_PAW_PART = (130, 100, 490, 820)


def nikupass_art(d, sunk=False):
    night_backdrop(d, "NIKUPASS", 1001, horizon=360, trees=(("bench", 630, 420, 420),), tufts=600)
    hedge(d, 0, 700, 400, 102, h=70)
    put(d, paw.on_plinth(sunk=sunk), 0, 0, 1.0, "paw")
    grass(d, 890, 1060, 103, 220)
    finish(d)


def build_nikupass():
    d = Doc(700, 1300, seed=1001)
    nikupass_art(d)
    o = obj_doc(NIKUPASS_PAW_PART, seed=1001, view=(700, 1300))
    nikupass_art(o, sunk=True)
    nodes = [obj("paw_sunk#NIKUPASS", NIKUPASS_PAW_PART, "objects/NIKUPASS/paw_sunk.svg",
                 shownWhen="MoveManager.t11open == 1"),
             hot((150, 190, 400, 720), "MoveManager.AAANikupassup")]
    return {"art": d.render(), "files": {"objects/NIKUPASS/paw_sunk.svg": o.render()}, "nodes": nodes}


# ------------------------------------------------------------ NIKUPASSUP ----
def build_nikupassup():
    d = Doc(700, 1300, seed=1101)
    blurred_sky(d, "NIKUPASSUP", 300)
    g = d.vlin([(0, "#1E3026"), (1, "#0E170F")], 280, 1300)
    d.add(f'<rect y="280" width="700" height="1020" fill="{g}"/>')
    hedge(d, 0, 700, 300, 111, h=40)
    put(d, paw.draw(), 0, 0, 1.0, "paw")
    finish(d)
    files = {}
    nodes = [hot((x - 62, y - 62, 124, 124), f"ButtonPassManager.APush_Osikomi1_{i + 1}",
                 "MoveManager.AButton_Pass_Open11") for i, (x, y) in enumerate(paw.UP_TOES)]
    for i, (x, y) in enumerate(paw.UP_TOES):
        rect = (x - 74, y - 74, 148, 156)
        o = obj_doc(rect, seed=1110 + i)
        put(o, paw.pushed_toe(i), 0, 0, 1.0, "toe")
        o.vignette()
        name = f"Osikomi1_Go[{i}]"
        files[f"objects/NIKUPASSUP/{safe(name)}.svg"] = o.render()
        nodes.append(obj(name, rect, f"objects/NIKUPASSUP/{safe(name)}.svg", shown=False))
    return {"art": d.render(), "files": files, "nodes": nodes,
            "fields": {"ButtonPassManager": {"Osikomi1_Go": [f"Osikomi1_Go[{i}]" for i in range(4)]}}}


# ----------------------------------------------------------- NIKUPASSOPEN ----
def build_nikupassopen():
    d = Doc(700, 1300, seed=1201)
    blurred_sky(d, "NIKUPASSOPEN", 260)
    g = d.vlin([(0, "#1E3026"), (1, "#0E170F")], 260, 1300)
    d.add(f'<rect y="260" width="700" height="1040" fill="{g}"/>')
    hedge(d, 0, 700, 270, 121, h=40)
    put(d, paw.opened_front(), 0, 0, 1.0, "plinth")
    grass(d, 920, 1060, 123, 200)
    finish(d)
    nodes = [label("T08_ja", (140, 500, 420, 50), "ララの耳あそび", 30, CHALK),
             label("T08_en", (140, 500, 420, 50), "Lala's Ear Game", 30, CHALK)]
    return {"art": d.render(), "nodes": nodes}


# ------------------------------------------------------------- LIGHTPASS ----
def build_lightpass():
    d = Doc(700, 1300, seed=1301)
    put(d, bench.above(), 0, 0, 1.0, "box")
    finish(d)
    files = {}
    nodes = [hot((cx - 75, 425, 150, 150), f"ButtonPassManager.APush_Tika4_{i + 1}", "MoveManager.AButton_Pass_Open9")
             for i, (cx, cy) in enumerate(bench.BUTTONS_ABOVE)]
    for i, (cx, cy) in enumerate(bench.BUTTONS_ABOVE):
        rect = (cx - 110, cy - 110, 220, 220)
        o = obj_doc(rect, seed=1310 + i)
        put(o, bench.lit_button(i, glow_col=GLOW[i]), 0, 0, 1.0, "button")
        name = f"Tika4_Go[{i}]"
        files[f"objects/LIGHTPASS/{safe(name)}.svg"] = o.render()
        nodes.append(obj(name, rect, f"objects/LIGHTPASS/{safe(name)}.svg", shown=False))
    return {"art": d.render(), "files": files, "nodes": nodes,
            "fields": {"ButtonPassManager": {"Tika4_Go": [f"Tika4_Go[{i}]" for i in range(3)]}}}


# --------------------------------------------------------- LIGHTPASSOPEN ----
def build_lightpassopen():
    d = Doc(700, 1300, seed=1401)
    put(d, bench.above(opened=True), 0, 0, 1.0, "box")
    finish(d)
    o = obj_doc(cross.RECT, seed=1410)
    x, y, s = cross.LYING
    put(o, cross.draw(distance=s), x, y, s, "cross")
    files = {"objects/LIGHTPASSOPEN/Item7_Ari.svg": o.render()}
    nodes = [obj("Item7_Ari", cross.RECT, "objects/LIGHTPASSOPEN/Item7_Ari.svg",
                 button=["ItemManager.APush_Item7Get"])]
    return {"art": d.render(), "files": files, "nodes": nodes,
            "fields": {"ItemManager": {"Item7_Ari": "Item7_Ari"}}}


BUILDERS = {"HUNSUI": build_hunsui, "BENTI2": build_benti2, "LIGHTPASS": build_lightpass,
            "LIGHTPASSOPEN": build_lightpassopen, "NIKUPASS": build_nikupass, "NIKUPASSUP": build_nikupassup,
            "NIKUPASSOPEN": build_nikupassopen}
