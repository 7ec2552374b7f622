"""The wide garden views and the lamp-post, tombstone and annex-door close-ups."""
import math
import random

import motifs as m
from common import Doc, finish, hedge, hot, label, night_backdrop, obj, obj_doc, safe
from kits.garden import (AMBER, BONE, BRASS, BRASS_HI, BRASS_LO, EMBER, INK, LANTERN_COLOURS, MIDNIGHT, MOON,
                    MOSS, OUTLINE, STONE, WALNUT, DARK_WALNUT, circle_d, f, ol, poly_path, smooth_path)

LIT = [c[0] for c in LANTERN_COLOURS]          # face colours of the lit lanterns
GLOW = ["#FFE070", "#FF9A2E", "#FF5A2A"]       # glow colours: pale yellow, orange, red-orange


# ------------------------------------------------------------------ OKU ----
OKU_LANTERNS = [(540, 315), (575, 295), (610, 315)]   # centres of the three tiny lanterns (r 15)
OKU_WINDOWS = [(250, 330, 50, 60), (400, 330, 50, 60)]


def annex(d, door_open=False):
    """The small stone annex with its slate roof, two warm windows and the oak door (open once Lala lets the player in)."""
    d.shadow(360, 585, 150, 16, 0.55, 10)
    cp = d.clip('<rect x="230" y="250" width="240" height="330"/>')
    m.stone_blocks(d, 230, 250, 240, 330, 11, 41, base=(84, 82, 102), clip=cp)
    # moonlight from the upper left, shade towards the right
    g = d.lin([(0, "#B8C4FF", 0.16), (0.5, "#000", 0), (1, "#000", 0.45)], 230, 0, 470, 0)
    d.add(f'<rect x="230" y="250" width="240" height="330" fill="{g}"/>')
    d.add(f'<rect x="230" y="250" width="240" height="330" fill="none" {ol(3)}/>')
    # corner stones
    d.add('<path d="M232 254 V578" stroke="#B8C4FF" stroke-width="2" opacity="0.35"/>')
    # chimney with a thin smoke wisp
    d.add(f'<rect x="410" y="178" width="24" height="50" fill="#4E4C5E" {ol(2)}/>')
    d.add('<rect x="406" y="172" width="32" height="9" rx="2" fill="#5E5C70" stroke="#120E12" '
          'stroke-opacity=".8" stroke-width="2"/>')
    d.add(f'<path d="M422 168 C410 140 440 128 426 100 C416 80 436 64 430 40" fill="none" stroke="#8A90B8" '
          f'stroke-width="7" opacity="0.18" filter="{d.blur(4)}"/>')
    # slate roof
    roof = [(204, 254), (350, 168), (496, 254)]
    g = d.lin([(0, "#4A5275"), (0.5, "#2E3352"), (1, "#1A1D33")], 220, 170, 480, 254)
    d.add(f'<path d="{poly_path(roof)}" fill="{g}" {ol(3)}/>')
    cp = d.clip(f'<path d="{poly_path(roof)}"/>')
    rows = []
    for i, yy in enumerate(range(182, 256, 12)):
        rows.append(f"M200 {yy}H500")
        off = 0 if i % 2 else 9
        for xx in range(200 + off, 500, 18):
            rows.append(f"M{xx} {yy}v-12")
    d.add(f'<g clip-path="{cp}"><path d="{"".join(rows)}" stroke="#0E1024" stroke-width="1.5" opacity="0.7"/>'
          f'</g>')
    d.add('<path d="M212 250 L350 172" stroke="#A8B4E8" stroke-width="2" opacity="0.55"/>')
    d.add(f'<path d="M204 254 H496" stroke="#120E12" stroke-width="5" stroke-opacity="0.8"/>')
    # windows (dim warm glow in the base art)
    for x, y, w, h in OKU_WINDOWS:
        d.glow(x + w / 2, y + h / 2, 55, AMBER, 0.28)
        d.add(f'<path d="M{x} {y + h} V{y + 16} Q{x + w / 2} {y - 8} {x + w} {y + 16} V{y + h}Z" '
              f'fill="#3B2417" {ol(3)}/>')
        g = d.rad([(0, "#FFD98A"), (0.6, "#E8913A"), (1, "#8A4A1A")], x + w / 2, y + h * 0.6, w)
        d.add(f'<path d="M{x + 5} {y + h - 5} V{y + 18} Q{x + w / 2} {y - 1} {x + w - 5} {y + 18} '
              f'V{y + h - 5}Z" fill="{g}" opacity="0.75"/>')
        d.add(f'<path d="M{x + w / 2} {y + 4} V{y + h - 5} M{x + 5} {y + 30} H{x + w - 5}" '
              f'stroke="#2A1A10" stroke-width="3"/>')
        d.add(f'<rect x="{x - 4}" y="{y + h - 3}" width="{w + 8}" height="7" rx="2" fill="#6E6C7E" {ol(1.5)}/>')
    # ivy on the left corner
    rng = random.Random(7)
    leaves = []
    for _ in range(60):
        yy = rng.uniform(300, 580)
        xx = 232 + rng.uniform(-6, 26) * (1 - (yy - 300) / 500)
        leaves.append(circle_d(xx, yy, rng.uniform(3, 6)))
    d.add(f'<path d="{"".join(leaves)}" fill="#2A4A30"/>')
    d.add(f'<path d="{"".join(leaves[::3])}" fill="#4F6E4B" opacity="0.6"/>')
    # round-arched oak door (300, 420, 100, 160)
    door = "M300 580 V470 A50 50 0 0 1 400 470 V580Z"
    d.add('<path d="M292 582 V468 A58 58 0 0 1 408 468 V582Z" fill="#5C5A6E" stroke="#120E12" '
          'stroke-opacity=".8" stroke-width="2"/>')
    if door_open:
        # the study's candlelight through the open doorway, the door swung inwards against the left jamb
        g = d.rad([(0, "#FFE2A0"), (0.5, "#F0A04A"), (1, "#8A4A1A")], 360, 540, 90)
        d.add(f'<path d="{door}" fill="{g}" {ol(3)}/>')
        d.add('<path d="M330 580 L336 470 Q352 448 372 462 L384 580Z" fill="#3A2A3A" opacity="0.35"/>')
        g = d.lin([(0, "#2E1C10"), (1, "#6A4428")], 300, 0, 322, 0)
        d.add(f'<path d="M300 580 V470 Q304 438 322 428 V568Z" fill="{g}" {ol(2)}/>')
        d.add('<path d="M302 478 L320 474 M302 542 L320 540" stroke="#1E1E26" stroke-width="3"/>')
        d.glow(350, 560, 70, AMBER, 0.35)
    else:
        g = d.lin([(0, "#7A5234"), (0.5, WALNUT), (1, "#2E1C10")], 300, 0, 400, 0)
        d.add(f'<path d="{door}" fill="{g}" {ol(3)}/>')
        d.add('<path d="M325 430 V580 M350 420 V580 M375 430 V580" stroke="#2A180C" stroke-width="1.5" '
              'opacity="0.8"/>')
        d.add('<path d="M302 470 H398 M300 540 H400" stroke="#1E1E26" stroke-width="5"/>')
        d.add('<circle cx="388" cy="508" r="3.5" fill="#E8CC7A" stroke="#120E12" stroke-width="1"/>')
        # cat flap
        d.add('<rect x="334" y="552" width="32" height="24" rx="8" fill="#2A1A0E" stroke="#120E12" '
              'stroke-width="1.5"/>')
    # doorstep
    d.add(f'<path d="M290 580 H410 L418 592 H282Z" fill="#77758A" {ol(2)}/>')


def small_fountain(d, x=40, y=480):
    """The fountain seen from afar (box 140 × 180)."""
    cx = x + 70
    d.shadow(cx, y + 172, 70, 10, 0.5, 8)
    g = m.stone_grad(d, x, y, 140, 180)
    d.add(f'<path d="M{cx - 22} {y + 170} L{cx - 14} {y + 100} H{cx + 14} L{cx + 22} {y + 170}Z" fill="{g}" {ol(2)}/>')
    d.add(f'<ellipse cx="{cx}" cy="{y + 100}" rx="68" ry="16" fill="{g}" {ol(2.5)}/>')
    d.add(f'<path d="M{cx - 68} {y + 100} Q{cx} {y + 140} {cx + 68} {y + 100}" fill="{g}" {ol(2)}/>')
    d.add(f'<ellipse cx="{cx}" cy="{y + 98}" rx="58" ry="10" fill="#2C3C6A"/>')
    d.add(f'<ellipse cx="{cx - 12}" cy="{y + 96}" rx="26" ry="3" fill="#A8B8F0" opacity="0.5"/>')
    # column and cat-gargoyle head
    d.add(f'<rect x="{cx - 10}" y="{y + 30}" width="20" height="68" fill="{g}" {ol(2)}/>')
    d.add(f'<path d="M{cx - 18} {y + 34} L{cx - 16} {y + 8} L{cx - 8} {y + 18} H{cx + 8} L{cx + 16} {y + 8} '
          f'L{cx + 18} {y + 34} Q{cx} {y + 46} {cx - 18} {y + 34}Z" fill="#9A98A6" {ol(2)}/>')
    d.add(f'<path d="M{cx} {y + 38} Q{cx + 6} {y + 60} {cx + 4} {y + 96}" stroke="#C8D6FF" stroke-width="3" '
          f'fill="none" opacity="0.8"/>')


def small_bench(d, x=140, y=600):
    d.shadow(x + 50, y + 58, 52, 7, 0.5, 6)
    g = d.lin([(0, "#8A5A36"), (1, "#4A2E1A")], 0, y, 0, y + 40)
    d.add(f'<path d="M{x + 6} {y + 60} V{y + 32} M{x + 94} {y + 60} V{y + 32}" stroke="#1E1E26" stroke-width="4"/>')
    d.add(f'<rect x="{x}" y="{y + 4}" width="100" height="16" rx="3" fill="{g}" {ol(2)}/>')
    d.add(f'<rect x="{x - 4}" y="{y + 28}" width="108" height="9" rx="3" fill="{g}" {ol(2)}/>')
    d.add(f'<path d="M{x + 4} {y + 4} Q{x} {y - 4} {x + 8} {y - 6}" stroke="#1E1E26" stroke-width="3" fill="none"/>')
    d.add(f'<rect x="{x + 32}" y="{y + 18}" width="30" height="12" rx="2" fill="#6B4428" {ol(1.5)}/>')


def small_lamppost(d):
    """The iron lamp-post (560, 260, 30, 420) with its three tiny dark lanterns."""
    cx = 575
    d.shadow(cx + 10, 682, 40, 8, 0.5, 6)
    g = m.iron_grad(d, 565, 0, 20, 1)
    d.add(f'<path d="M569 680 V262 H581 V680Z" fill="{g}" {ol(2)}/>')
    d.add(f'<path d="M560 680 h30 l-4 -22 h-22Z" fill="{g}" {ol(2)}/>')
    d.add(f'<path d="M571 270 V660" stroke="#8A93C8" stroke-width="1" opacity="0.5"/>')
    # arms to the lanterns
    d.add(f'<path d="M575 300 Q560 290 540 298 M575 300 Q590 290 610 298 M575 262 V276" fill="none" '
          f'stroke="#2A2A33" stroke-width="3"/>')
    d.add(f'<path d="{m.curl(553, 304, 6, 1.2, 0, 1)}" fill="none" stroke="#2A2A33" stroke-width="2"/>')
    d.add(f'<path d="{m.curl(597, 304, 6, 1.2, math.pi, -1)}" fill="none" stroke="#2A2A33" stroke-width="2"/>')
    d.add('<circle cx="575" cy="258" r="5" fill="#3A3A46" stroke="#120E12" stroke-width="1.5"/>')
    for i, (cx_, cy_) in enumerate(OKU_LANTERNS):
        m.lantern(d, cx_, cy_, 15, lit=False, glass=True, hook=False, eyes=m.lantern_eyes(LANTERN_COLOURS[i]))


def gravestones(d):
    """A few gravestones (600, 560, 80, 100) behind a low iron railing."""
    for (x, y, w, h, tilt) in ((604, 570, 34, 70, -4), (642, 556, 38, 86, 3), (676, 584, 26, 56, -6)):
        g = m.stone_grad(d, x, y, w, h, base="#6E6C7A", light="#9C9AAA", dark="#3A3846")
        d.add(f'<g transform="rotate({tilt} {x + w / 2} {y + h})"><path d="M{x} {y + h} V{y + w / 2} '
              f'A{w / 2} {w / 2} 0 0 1 {x + w} {y + w / 2} V{y + h}Z" fill="{g}" {ol(2)}/>'
              f'<path d="M{x + w / 2} {y + 14} v16 M{x + w / 2 - 6} {y + 20} h12" stroke="#2C2A36" '
              f'stroke-width="2"/></g>')
    m.grass_tufts(d, 640, 670, 88, 30, 596, 700)
    m.railing(d, 588, 700, 622, 676, spacing=16)


# what the open annex door and Lala's leaving repaint on "OKU"
OKU_DOOR_PART = (262, 410, 176, 200)


def oku_art(d, let_in=False):
    """The back garden; with let_in, Lala has gone from the doorstep and the annex door stands open."""
    night_backdrop(d, 101, moon=(110, 110, 50), tower=(518, 412, 48, 0.8),
                   trees=((18, 520, 520, 5, 0.15), (694, 470, 460, 9, -0.2)), tufts=620)
    hedge(d, 0, 700, 428, 12, h=30)
    # gravel path from the door to the bottom edge
    m.gravel(d, [(306, 588), (394, 588), (520, 820), (640, 1300), (70, 1300), (190, 820)], 31, 900)
    # low mist over the lawn and warm light spilling from the annex onto the path
    for cx, cy, rx, op in ((120, 700, 200, 0.10), (560, 760, 220, 0.09), (350, 640, 260, 0.07)):
        d.add(f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="26" fill="#8A96C8" opacity="{op}" '
              f'filter="{d.blur(14)}"/>')
    g = d.rad([(0, AMBER, 0.32), (0.5, AMBER, 0.1), (1, AMBER, 0)], 350, 610, 150,
              transform="translate(350 610) scale(1 0.45) translate(-350 -610)")
    d.add(f'<ellipse cx="350" cy="610" rx="150" ry="68" fill="{g}"/>')
    annex(d, door_open=let_in)
    small_fountain(d)
    small_bench(d)
    gravestones(d)
    small_lamppost(d)
    if not let_in:
        m.cat_small(d, 350, 590, 1.0)
    # a few fallen leaves on the path
    rng = random.Random(5)
    for _ in range(14):
        x, y = rng.uniform(200, 560), rng.uniform(700, 990)
        a = rng.uniform(0, 180)
        col = rng.choice(["#8A3A1E", "#A8602A", "#6A2A18"])
        d.add(f'<ellipse cx="{f(x)}" cy="{f(y)}" rx="7" ry="3.5" fill="{col}" opacity="0.8" '
              f'transform="rotate({f(a)} {f(x)} {f(y)})"/>')
    # foreground grass framing the bottom
    m.grass_tufts(d, 880, 1060, 77, 120, 0, 150)
    m.grass_tufts(d, 880, 1060, 78, 120, 560, 700)
    finish(d)


def lit_lanterns(view, files, nodes):
    """The lamp-post's lanterns stay lit once lock 8 is solved: the same drawings the lighting shows, by condition."""
    for i in range(3):
        name = f"kaboLight_Go[{i}]" + ("" if view == "ALFPASS" else f"#{view}")
        src = next(n for n in nodes if n.get("name") == name)
        nodes.insert(i, obj(f"lantern_lit[{i}]#{view}", src["rect"], src["image"], shownWhen="MoveManager.t8open == 1"))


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
    for i, (x, y, w, h) in enumerate(OKU_WINDOWS):
        cx, cy = x + w / 2, y + h / 2
        rect = (int(cx - 60), int(cy - 60), 120, 120)
        o = obj_doc(rect, seed=110 + i)
        o.glow(cx, cy, 60, "#FFC060", 0.6, 0.3)
        g = o.rad([(0, "#FFF4C8"), (0.6, "#FFC870"), (1, "#F0A040")], cx, y + h * 0.6, w)
        o.add(f'<path d="M{x + 5} {y + h - 5} V{y + 18} Q{cx} {y - 1} {x + w - 5} {y + 18} V{y + h - 5}Z" '
              f'fill="{g}" opacity="0.9"/>')
        o.add(f'<path d="M{cx} {y + 4} V{y + h - 5} M{x + 5} {y + 30} H{x + w - 5}" stroke="#3A2212" '
              f'stroke-width="3"/>')
        name = f"madoLight[{i}]"
        files[f"objects/OKU/{safe(name)}.svg"] = o.render()
        nodes.append(obj(name, rect, f"objects/OKU/{safe(name)}.svg", shown=False))
    for i, (cx, cy) in enumerate(OKU_LANTERNS):
        rect = (cx - 20, cy - 20, 40, 40)
        o = obj_doc(rect, seed=120 + i)
        o.glow(cx, cy, 20, GLOW[i], 0.75, 0.3)
        m.pumpkin_face(o, cx, cy, 15, 12.3, lit=True, col=LIT[i], eyes=m.lantern_eyes(LANTERN_COLOURS[i]))
        name = f"kaboLight_Go[{i}]#OKU"
        files[f"objects/OKU/{safe(name)}.svg"] = o.render()
        nodes.append(obj(name, rect, f"objects/OKU/{safe(name)}.svg", shown=False,
                         partOf=f"kaboLight_Go[{i}]"))
    lit_lanterns("OKU", files, nodes)
    return {"art": d.render(), "files": files, "nodes": nodes,
            "fields": {"MoveManager": {"madoLight": ["madoLight[0]", "madoLight[1]"]}}}


BUILDERS = {"OKU": build_oku}


# ------------------------------------------------------- shared props ----
def fountain(d, x, y, s, stream="arc"):
    """The stone fountain in a 300 × 500 box at (x, y), scaled by s."""
    d.shadow(x + 150 * s, y + 492 * s, 150 * s, 16 * s, 0.5, 12 * s)
    d.add(f'<g transform="translate({f(x)} {f(y)}) scale({f(s)})">')
    g = m.stone_grad(d, 0, 0, 300, 500)
    gv = d.lin([(0, "#A9A7B4"), (0.5, "#7E7C8A"), (1, "#3E3C4A")], 0, 0, 300, 0)
    d.add(f'<path d="M40 500 L62 440 H238 L260 500Z" fill="{gv}" {ol(3)}/>')
    d.add(f'<path d="M62 440 H238" stroke="#D0D0DC" stroke-width="2" opacity="0.5"/>')
    d.add(f'<path d="M105 440 C112 400 122 380 116 342 H184 C178 380 188 400 195 440Z" fill="{gv}" {ol(3)}/>')
    # the bronze valve wheel on the column's side
    bz = d.rad([(0, "#E0A868"), (0.6, "#A8683A"), (1, "#5A3418")], 200, 396, 20)
    d.add(f'<rect x="186" y="397" width="12" height="6" fill="#3A2A1A"/>')
    d.add(f'<circle cx="205" cy="400" r="13" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="6"/>'
          f'<circle cx="205" cy="400" r="13" fill="none" stroke="{bz}" stroke-width="3.5"/>')
    sp = "".join(f"M205 400 L{f(205 + 13 * math.cos(a))} {f(400 + 13 * math.sin(a))}"
                 for a in (i * math.pi / 3 + 0.3 for i in range(6)))
    d.add(f'<path d="{sp}" stroke="{bz}" stroke-width="2.5"/><circle cx="205" cy="400" r="3.5" fill="{bz}" {ol(1)}/>')
    # bowl
    d.add(f'<path d="M0 272 Q12 348 150 352 Q288 348 300 272Z" fill="{gv}" {ol(3)}/>')
    d.add(f'<path d="M20 300 Q40 338 150 342" fill="none" stroke="#D8D8E6" stroke-width="2" opacity="0.4"/>')
    d.add(f'<ellipse cx="150" cy="272" rx="150" ry="30" fill="{g}" {ol(3)}/>')
    wg = d.rad([(0, "#5A70B8"), (0.6, "#2A3A78"), (1, "#141C44")], 110, 265, 150)
    d.add(f'<ellipse cx="150" cy="274" rx="134" ry="21" fill="{wg}"/>')
    for k, op in ((0.75, 0.5), (0.5, 0.35), (0.28, 0.6)):
        d.add(f'<ellipse cx="196" cy="270" rx="{f(110 * k)}" ry="{f(16 * k)}" fill="none" stroke="#C8D6FF" '
              f'stroke-width="1.5" opacity="{op}"/>')
    d.add('<path d="M70 270 Q100 266 130 270" stroke="#F4EBCB" stroke-width="2" opacity="0.6" fill="none"/>')
    # column with rings
    d.add(f'<rect x="130" y="120" width="40" height="152" fill="{gv}" {ol(3)}/>')
    for yy in (150, 232):
        d.add(f'<rect x="124" y="{yy}" width="52" height="12" rx="4" fill="{g}" {ol(2)}/>')
    # cat-gargoyle head
    head = "M100 112 L96 34 L128 62 H172 L204 34 L200 112 Q150 140 100 112Z"
    d.add(f'<path d="{head}" fill="{g}" {ol(3)}/>')
    d.add('<path d="M104 50 L108 100 M100 40 L124 64" stroke="#D8D8E6" stroke-width="2" opacity="0.5"/>')
    d.add('<path d="M104 44 L122 62 L108 66Z M196 44 L178 62 L192 66Z" fill="#5A5866"/>')
    d.add('<path d="M122 86 Q130 80 138 86 Q130 90 122 86Z M162 86 Q170 80 178 86 Q170 90 162 86Z" '
          'fill="#2A2834"/>')
    d.add('<ellipse cx="150" cy="110" rx="12" ry="8" fill="#1E1C28"/>')
    d.add('<path d="M150 96 l-5 -5 h10Z" fill="#4A4856"/>')
    d.add('<path d="M112 100 l-18 -2 M112 104 l-18 4 M188 100 l18 -2 M188 104 l18 4" stroke="#5A5866" '
          'stroke-width="1.5"/>')
    # the moonlit stream
    if stream == "arc":
        sp = "M146 112 C150 150 160 200 166 268"
    else:
        sp = "M150 112 V270"
    d.add(f'<path d="{sp}" fill="none" stroke="#9AB0F0" stroke-width="10" opacity="0.35" stroke-linecap="round"/>')
    d.add(f'<path d="{sp}" fill="none" stroke="#DCE6FF" stroke-width="4" opacity="0.85" stroke-linecap="round"/>')
    d.add('<ellipse cx="166" cy="270" rx="16" ry="5" fill="#E8EEFF" opacity="0.6"/>')
    d.add("</g>")


def bench(d, x, y, s):
    """The wrought-iron bench with a wooden seat, in a 620 × 320 box at (x, y) scaled by s."""
    d.shadow(x + 320 * s, y + 312 * s, 300 * s, 18 * s, 0.55, 12 * s)
    d.add(f'<g transform="translate({f(x)} {f(y)}) scale({f(s)})">')
    iron = "#26262F"
    # back legs
    d.add(f'<path d="M60 150 L70 300 M560 150 L550 300" stroke="{iron}" stroke-width="10" stroke-linecap="round"/>')
    # backrest frame and scrollwork
    d.add(f'<path d="M30 116 V20 Q30 6 46 6 H574 Q590 6 590 20 V116" fill="none" stroke="{OUTLINE}" '
          f'stroke-opacity="0.8" stroke-width="12"/>')
    d.add(f'<path d="M30 116 V20 Q30 6 46 6 H574 Q590 6 590 20 V116" fill="none" stroke="{iron}" stroke-width="8"/>')
    scroll = []
    for i in range(8):
        cx = 30 + 35 + i * 70
        scroll.append(m.curl(cx - 14, 44, 16, 1.1, math.pi, 1))
        scroll.append(m.curl(cx + 14, 78, 16, 1.1, 0, 1))
        scroll.append(f"M{cx - 35} 14 V116")
    d.add(f'<path d="{"".join(scroll)}" fill="none" stroke="{OUTLINE}" stroke-opacity="0.7" stroke-width="7"/>')
    d.add(f'<path d="{"".join(scroll)}" fill="none" stroke="{iron}" stroke-width="4.5"/>')
    d.add('<path d="M34 112 V22 Q34 11 48 10 H572" fill="none" stroke="#7A84C0" stroke-width="1.5" opacity="0.55"/>')
    # wooden seat (top surface and front board)
    g = d.lin([(0, "#7A5030"), (1, "#4A2C18")], 0, 112, 0, 152)
    d.add(f'<path d="M22 112 H598 L618 150 H2Z" fill="{g}" {ol(3)}/>')
    d.add('<path d="M14 125 H606 M8 138 H612" stroke="#2A180C" stroke-width="2" opacity="0.8"/>')
    d.add('<path d="M24 114 H596" stroke="#C89060" stroke-width="2" opacity="0.5"/>')
    gf = d.lin([(0, "#6B4428"), (1, "#3B2417")], 0, 150, 0, 170)
    d.add(f'<rect x="0" y="150" width="620" height="20" rx="4" fill="{gf}" {ol(3)}/>')
    rng = random.Random(3)
    grain = "".join(f"M{f(rng.uniform(10, 500))} {f(rng.uniform(116, 166))}h{f(rng.uniform(40, 110))}"
                    for _ in range(16))
    d.add(f'<path d="{grain}" stroke="#2A180C" stroke-width="1" opacity="0.35"/>')
    # arm rests
    for sx, x0 in ((1, 24), (-1, 596)):
        d.add(f'<path d="M{x0} 150 C{x0 - sx * 18} 120 {x0 - sx * 16} 80 {x0 + sx * 10} 70 '
              f'C{x0 + sx * 30} 64 {x0 + sx * 34} 90 {x0 + sx * 14} 96" fill="none" stroke="{OUTLINE}" '
              f'stroke-opacity="0.8" stroke-width="12"/>')
        d.add(f'<path d="M{x0} 150 C{x0 - sx * 18} 120 {x0 - sx * 16} 80 {x0 + sx * 10} 70 '
              f'C{x0 + sx * 30} 64 {x0 + sx * 34} 90 {x0 + sx * 14} 96" fill="none" stroke="{iron}" '
              f'stroke-width="8"/>')
    # front legs with curled feet
    for sx, x0 in ((1, 34), (-1, 586)):
        leg = f"M{x0} 170 C{x0 - sx * 10} 220 {x0 - sx * 22} 270 {x0 - sx * 6} 304"
        d.add(f'<path d="{leg}" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="15"/>'
              f'<path d="{leg}" fill="none" stroke="{iron}" stroke-width="11"/>')
        d.add(f'<path d="{m.curl(x0 + sx * 6, 300, 9, 1.0, math.pi, sx)}" fill="none" stroke="{iron}" '
              f'stroke-width="6"/>')
        d.add(f'<path d="M{x0 - sx * 3} 178 C{x0 - sx * 12} 220 {x0 - sx * 20} 260 {x0 - sx * 8} 296" '
              f'fill="none" stroke="#7A84C0" stroke-width="2" opacity="0.5"/>')
    d.add("</g>")


def seat_box_open(d, x, y, w, h):
    """The bench box opened by its pumpkin buttons: the lid thrown back, the straw inside empty (the cross taken)."""
    d.shadow(x + w / 2, y + h - 4, w * 0.52, 10, 0.5, 8)
    lid_h = h * 0.25
    # the lid standing up behind the box, its inside seen
    gi = d.lin([(0, "#4A2E1A"), (1, "#6B4428")], x, y - h * 0.7, x, y + lid_h)
    d.add(f'<path d="M{f(x + w * 0.04)} {f(y + lid_h)} L{f(x + w * 0.1)} {f(y - h * 0.62)} H{f(x + w * 0.9)} '
          f'L{f(x + w * 0.96)} {f(y + lid_h)}Z" fill="{gi}" {ol(3)}/>')
    d.add(f'<path d="M{f(x + w * 0.14)} {f(y - h * 0.55)} H{f(x + w * 0.86)}" stroke="#2A180C" stroke-width="2" opacity="0.6"/>')
    # the open top: straw in the box
    gs = d.lin([(0, "#8A6A2A"), (0.5, "#C9A24E"), (1, "#7A5A22")], x, y + lid_h, x, y + lid_h * 2.2)
    d.add(f'<path d="M{f(x)} {f(y + lid_h)} H{f(x + w)} L{f(x + w - 6)} {f(y + lid_h * 2.2)} H{f(x + 6)}Z" '
          f'fill="{gs}" {ol(2)}/>')
    rng = random.Random(int(x) + 1)
    straw = "".join(f"M{f(x + rng.uniform(8, w - 8))} {f(y + lid_h + rng.uniform(3, lid_h * 1.1))}"
                    f"l{f(rng.uniform(-10, 10))} {f(rng.uniform(-3, 3))}" for _ in range(24))
    d.add(f'<path d="{straw}" stroke="#5A4218" stroke-width="1" opacity="0.7"/>')
    gf = d.lin([(0, "#6B4428"), (0.6, "#573620"), (1, "#3B2417")], x, y, x + w, y + h)
    d.add(f'<rect x="{f(x)}" y="{f(y + lid_h * 2.2)}" width="{f(w)}" height="{f(h - lid_h * 2.2)}" rx="5" fill="{gf}" {ol(3)}/>')
    for cx in (x + 10, x + w - 10):
        d.add(f'<rect x="{f(cx - 8)}" y="{f(y + h - 22)}" width="16" height="16" rx="2" fill="{BRASS}" {ol(1.5)}/>')
    # the three pumpkin buttons, now on the lid's top edge
    for i in range(3):
        cx = x + w * (0.3 + 0.2 * i)
        r = w * 0.05
        m.pumpkin(d, cx, y - h * 0.62 + r * 0.2, r, r * 0.7, cols=LANTERN_COLOURS[i], face="tri", stem=True, outline=1.5)


def seat_box(d, x, y, w, h, opened=False):
    """The small wooden box on the bench seat, with three tiny pumpkin buttons on its lid; or opened."""
    if opened:
        seat_box_open(d, x, y, w, h)
        return
    d.shadow(x + w / 2, y + h - 4, w * 0.52, 10, 0.5, 8)
    lid_h = h * 0.25
    g = d.lin([(0, "#8A5A34"), (1, "#5A3820")], x, y, x + w, y)
    d.add(f'<path d="M{f(x + w * 0.06)} {f(y)} H{f(x + w * 0.94)} L{f(x + w)} {f(y + lid_h)} H{f(x)}Z" '
          f'fill="{g}" {ol(3)}/>')
    gf = d.lin([(0, "#6B4428"), (0.6, "#573620"), (1, "#3B2417")], x, y, x + w, y + h)
    d.add(f'<rect x="{f(x)}" y="{f(y + lid_h)}" width="{f(w)}" height="{f(h - lid_h)}" rx="5" fill="{gf}" {ol(3)}/>')
    d.add(f'<path d="M{f(x + 4)} {f(y + lid_h + 14)} H{f(x + w - 4)}" stroke="#2A180C" stroke-width="2.5"/>')
    d.add(f'<path d="M{f(x + w * 0.07)} {f(y + 2)} H{f(x + w * 0.93)}" stroke="#D8A070" stroke-width="2" opacity="0.5"/>')
    # brass corners and a little hasp
    for cx in (x + 10, x + w - 10):
        d.add(f'<rect x="{f(cx - 8)}" y="{f(y + h - 22)}" width="16" height="16" rx="2" fill="{BRASS}" {ol(1.5)}/>')
    d.add(f'<rect x="{f(x + w / 2 - 9)}" y="{f(y + lid_h + 4)}" width="18" height="22" rx="3" fill="{BRASS}" {ol(1.5)}/>')
    rng = random.Random(int(x))
    grain = "".join(f"M{f(x + rng.uniform(6, w * 0.7))} {f(y + lid_h + rng.uniform(20, h - lid_h - 6))}"
                    f"h{f(rng.uniform(20, w * 0.3))}" for _ in range(10))
    d.add(f'<path d="{grain}" stroke="#2A180C" stroke-width="1" opacity="0.4"/>')
    for i in range(3):
        cx = x + w * (0.3 + 0.2 * i)
        r = w * 0.055
        m.pumpkin(d, cx, y + lid_h * 0.55, r, r * 0.7, cols=LANTERN_COLOURS[i], face="tri", stem=True,
                  outline=1.5)


def lamppost(d, post, lanterns, box, lit=(), glass=True):
    """The iron lamp-post: post rect, lantern (cx, cy, r) list (left, middle, right), iron box rect."""
    px, py, pw, ph = post
    cx = px + pw / 2
    bx, by, bw, bh = box
    d.shadow(cx + 10, py + ph, bw * 0.7, 14, 0.55, 10)
    g = m.iron_grad(d, px, 0, pw, 1)
    d.add(f'<path d="M{f(px + pw * 0.2)} {f(py + ph)} V{f(py + 6)} H{f(px + pw * 0.8)} V{f(py + ph)}Z" '
          f'fill="{g}" {ol(3)}/>')
    d.add(f'<path d="M{f(px + pw * 0.3)} {f(py + 10)} V{f(py + ph - 10)}" stroke="#8A93C8" stroke-width="1.5" '
          f'opacity="0.5"/>')
    for yy in (py + ph * 0.18, py + ph * 0.5):
        d.add(f'<rect x="{f(px)}" y="{f(yy)}" width="{f(pw)}" height="{f(pw * 0.35)}" rx="3" fill="{g}" {ol(2)}/>')
    d.add(f'<path d="M{f(cx)} {f(py - pw * 0.4)} l{f(-pw * 0.35)} {f(pw * 0.5)} h{f(pw * 0.7)}Z" fill="{g}" {ol(2)}/>')
    d.add(f'<circle cx="{f(cx)}" cy="{f(py - pw * 0.45)}" r="{f(pw * 0.18)}" fill="#3A3A46" {ol(1.5)}/>')
    # arms: each curls out from the post to the lantern's ring
    for (lx, ly, r) in lanterns:
        ring_y = ly - r * 0.82 - r * 0.62
        if abs(lx - cx) < r * 0.6:
            arm = f"M{f(cx)} {f(py + 10)} C{f(cx)} {f(ring_y - r * 0.5)} {f(lx)} {f(ring_y - r * 0.6)} {f(lx)} {f(ring_y - r * 0.1)}"
        else:
            sx = 1 if lx > cx else -1
            ay = ring_y - r * 0.35
            arm = (f"M{f(cx)} {f(ay + r * 0.55)} C{f(cx + sx * r * 0.3)} {f(ay - r * 0.2)} "
                   f"{f(lx - sx * r * 0.2)} {f(ay - r * 0.3)} {f(lx)} {f(ay)} V{f(ring_y - r * 0.1)}")
            d.add(f'<path d="{m.curl(cx + sx * r * 0.55, ay + r * 0.55, r * 0.22, 1.2, 0 if sx < 0 else math.pi, sx)}" '
                  f'fill="none" stroke="#2A2A33" stroke-width="{f(max(2, r * 0.06))}"/>')
        wd = max(3, r * 0.1)
        d.add(f'<path d="{arm}" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="{f(wd + 3)}"/>'
              f'<path d="{arm}" fill="none" stroke="#2E2E38" stroke-width="{f(wd)}"/>')
    for i, (lx, ly, r) in enumerate(lanterns):
        if i in lit:
            m.lantern(d, lx, ly, r, lit=True, cols=LANTERN_COLOURS[i], glass=glass)
        else:
            m.lantern(d, lx, ly, r, lit=False, glass=glass, eyes=m.lantern_eyes(LANTERN_COLOURS[i]))
    # iron box at the base with a small letter-dial window
    gb = m.iron_grad(d, bx, by, bw, bh)
    d.add(f'<rect x="{f(bx)}" y="{f(by)}" width="{f(bw)}" height="{f(bh)}" rx="8" fill="{gb}" {ol(3)}/>')
    d.add(f'<rect x="{f(bx - 6)}" y="{f(by - 8)}" width="{f(bw + 12)}" height="{f(bh * 0.1)}" rx="4" fill="{gb}" {ol(2)}/>')
    d.add(f'<path d="M{f(bx + 8)} {f(by + 6)} V{f(by + bh - 8)}" stroke="#8A93C8" stroke-width="1.5" opacity="0.45"/>')
    ww, wh = bw * 0.7, bh * 0.24
    wx, wy = bx + (bw - ww) / 2, by + bh * 0.3
    d.add(f'<rect x="{f(wx)}" y="{f(wy)}" width="{f(ww)}" height="{f(wh)}" rx="3" fill="#0E0E14" {ol(2)}/>')
    for k in range(4):
        tx = wx + ww * (k + 0.5) / 4
        d.add(f'<rect x="{f(tx - ww * 0.1)}" y="{f(wy + wh * 0.15)}" width="{f(ww * 0.2)}" height="{f(wh * 0.7)}" '
              f'rx="2" fill="#D8CFB4"/>')
        d.add(f'<path d="M{f(tx - ww * 0.1)} {f(wy + wh * 0.3)} h{f(ww * 0.2)} M{f(tx - ww * 0.1)} '
              f'{f(wy + wh * 0.7)} h{f(ww * 0.2)}" stroke="#8A7E64" stroke-width="1" opacity="0.8"/>')
    for rx_, ry_ in ((bx + 12, by + 12), (bx + bw - 12, by + 12), (bx + 12, by + bh - 12), (bx + bw - 12, by + bh - 12)):
        d.add(f'<circle cx="{f(rx_)}" cy="{f(ry_)}" r="{f(max(2.5, bw * 0.025))}" fill="#5A5A68" {ol(1)}/>')


def tombstone(d, x, y, w, h, seed=4, carve_lantern=True):
    """A tall weathered tombstone with a carved lantern on top (box x, y, w, h)."""
    d.shadow(x + w / 2 + 10, y + h, w * 0.6, 16, 0.55, 12)
    top = y + h * 0.2
    g = d.lin([(0, "#A6A4B2"), (0.5, "#7C7A88"), (1, "#3E3C4A")], x, y, x + w, y + h * 0.6)
    body = (f"M{f(x)} {f(y + h)} V{f(top + w * 0.18)} Q{f(x)} {f(top)} {f(x + w * 0.18)} {f(top - w * 0.02)} "
            f"Q{f(x + w / 2)} {f(top - w * 0.16)} {f(x + w * 0.82)} {f(top - w * 0.02)} Q{f(x + w)} {f(top)} "
            f"{f(x + w)} {f(top + w * 0.18)} V{f(y + h)}Z")
    d.add(f'<path d="{body}" fill="{g}" {ol(3)}/>')
    cp = d.clip(f'<path d="{body}"/>')
    # weathering: lichen blotches and cracks
    rng = random.Random(seed)
    bl = "".join(circle_d(x + rng.uniform(0, w), y + rng.uniform(h * 0.2, h), rng.uniform(2, 9)) for _ in range(40))
    fl = "".join(circle_d(x + rng.uniform(0, w), y + rng.uniform(h * 0.15, h), rng.uniform(0.6, 1.6))
                 for _ in range(int(w * h / 900)))
    sh = d.lin([(0, "#000", 0), (0.6, "#000", 0), (1, "#000", 0.4)], x, 0, x + w, 0)
    moss = d.vlin([(0, "#3A5A3A", 0), (1, "#3A5A3A", 0.55)], y + h * 0.82, y + h)
    d.add(f'<g clip-path="{cp}"><path d="{bl}" fill="#5E7A5A" opacity="0.22"/>'
          f'<path d="M{f(x + w * 0.8)} {f(top + 20)} l-12 30 l6 18 l-10 26" stroke="#2A2834" stroke-width="1.5" '
          f'fill="none" opacity="0.7"/>'
          f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="{sh}"/>'
          f'<path d="{fl}" fill="#2A2834" opacity="0.35"/>'
          f'<rect x="{f(x)}" y="{f(y + h * 0.82)}" width="{f(w)}" height="{f(h * 0.18)}" fill="{moss}"/></g>')
    d.add(f'<path d="M{f(x + 3)} {f(y + h - 4)} V{f(top + w * 0.18)} Q{f(x + 3)} {f(top + 3)} {f(x + w * 0.18)} '
          f'{f(top + 1)}" fill="none" stroke="#E0E0EA" stroke-width="2" opacity="0.5"/>')
    if carve_lantern:
        # a carved stone lantern: base slab, body with an arched opening, pyramid roof, knob
        lx, lw = x + w / 2, w * 0.3
        span = top - w * 0.12 - y          # height available above the stone's shoulders
        gl = d.lin([(0, "#B0AEBC"), (0.55, "#7A7886"), (1, "#3A3846")], lx - lw / 2, 0, lx + lw / 2, 0)
        yb = y + span                      # bottom of the lantern
        d.add(f'<rect x="{f(lx - lw * 0.62)}" y="{f(yb - span * 0.12)}" width="{f(lw * 1.24)}" '
              f'height="{f(span * 0.16)}" rx="3" fill="{gl}" {ol(2.5)}/>')
        d.add(f'<rect x="{f(lx - lw / 2)}" y="{f(yb - span * 0.52)}" width="{f(lw)}" height="{f(span * 0.42)}" '
              f'fill="{gl}" {ol(2.5)}/>')
        ow, oh = lw * 0.46, span * 0.32
        d.add(f'<path d="M{f(lx - ow / 2)} {f(yb - span * 0.14)} V{f(yb - span * 0.46 + ow / 2)} '
              f'A{f(ow / 2)} {f(ow / 2)} 0 0 1 {f(lx + ow / 2)} {f(yb - span * 0.46 + ow / 2)} '
              f'V{f(yb - span * 0.14)}Z" fill="#15141C" {ol(1.5)}/>')
        d.add(f'<path d="M{f(lx - lw * 0.72)} {f(yb - span * 0.5)} L{f(lx)} {f(y + span * 0.1)} '
              f'L{f(lx + lw * 0.72)} {f(yb - span * 0.5)}Z" fill="{gl}" {ol(2.5)}/>')
        d.add(f'<path d="M{f(lx - lw * 0.66)} {f(yb - span * 0.52)} L{f(lx)} {f(y + span * 0.13)}" '
              f'stroke="#E0E0EA" stroke-width="2" opacity="0.45"/>')
        d.add(f'<circle cx="{f(lx)}" cy="{f(y + span * 0.06)}" r="{f(span * 0.06)}" fill="{gl}" {ol(1.5)}/>')
    m.grass_tufts(d, y + h - 14, y + h + 6, seed + 9, int(w / 8), x - 10, x + w + 10)
    return top


# ----------------------------------------------------------------- OKU1 ----
OKU1_BOX_PART = (450, 530, 140, 124)


def build_oku1():
    d = Doc(700, 1300, seed=201)
    oku1_art(d)
    o = obj_doc(OKU1_BOX_PART, seed=201, view=(700, 1300))
    oku1_art(o, box_open=True)
    nodes = [obj("bench_box_open#OKU1", OKU1_BOX_PART, "objects/OKU1/bench_box_open.svg", shownWhen="MoveManager.t9open == 1"),
             hot((30, 280, 320, 540), "MoveManager.AAAAHunsui"),
             hot((360, 540, 320, 260), "MoveManager.AAABenti2"),
             hot((540, 810, 150, 150), "SOUND.KUSA")]
    return {"art": d.render(), "files": {"objects/OKU1/bench_box_open.svg": o.render()}, "nodes": nodes}


def oku1_art(d, box_open=False):
    night_backdrop(d, 201, moon=(96, 96, 40), trees=((640, 720, 700, 14, -0.1),), tufts=560)
    hedge(d, 0, 700, 470, 22, h=80)
    hedge(d, 280, 700, 560, 23, h=40, col="#0E1812", top="#22382A")
    fountain(d, 40, 300, 1.0)
    bench(d, 370, 600, 300 / 620)
    seat_box(d, 465, 585, 110, 62, opened=box_open)
    # round bush (560, 820, 130, 120)
    rng = random.Random(8)
    d.shadow(628, 936, 70, 10, 0.55, 8)
    bl = "".join(circle_d(625 + rng.uniform(-45, 45), 880 + rng.uniform(-38, 38), rng.uniform(22, 34))
                 for _ in range(14))
    bl_dark = "".join(circle_d(625 + rng.uniform(-45, 45), 880 + rng.uniform(-38, 38), rng.uniform(26, 36))
                      for _ in range(14))
    d.add(f'<path d="{bl_dark}" fill="#08100A"/>')
    g = d.rad([(0, "#3E5E40"), (0.6, "#22382A"), (1, "#0E1A12")], 600, 850, 90)
    d.add(f'<path d="{bl}" fill="{g}"/>')
    fl = "".join(circle_d(600 + rng.uniform(-40, 30), 850 + rng.uniform(-30, 20), rng.uniform(1.5, 3)) for _ in range(40))
    d.add(f'<path d="{fl}" fill="#6A8E6A" opacity="0.5"/>')
    for bx_, by_ in ((590, 860), (650, 900), (612, 910)):
        d.add(f'<circle cx="{bx_}" cy="{by_}" r="4" fill="#A8304A" {ol(1)}/>')
    m.grass_tufts(d, 880, 1060, 61, 220)
    finish(d)


# ----------------------------------------------------------------- OKU2 ----
OKU2_LANTERNS = [(110, 282, 42), (205, 207, 46), (300, 282, 42)]
ALF_LANTERNS = [(165, 285, 62), (350, 205, 62), (535, 285, 62)]


def build_oku2():
    d = Doc(700, 1300, seed=301)
    night_backdrop(d, 301, moon=(96, 76, 36), tower=(660, 416, 40, 0.7),
                   trees=((40, 600, 560, 21, 0.1), (520, 470, 380, 23, 0.05)), tufts=560)
    hedge(d, 0, 700, 470, 32, h=60)
    m.gravel(d, [(0, 760), (380, 700), (700, 690), (700, 1300), (0, 1300)], 37, 500)
    lamppost(d, (150, 120, 60, 700), OKU2_LANTERNS, (130, 720, 100, 90))
    tombstone(d, 430, 380, 200, 380, seed=6)
    # the epitaph, too small to read from here
    d.add('<path d="M470 520 h120 M470 548 h120 M470 576 h110 M470 604 h120 M470 632 h90" stroke="#2C2A36" '
          'stroke-width="4" opacity="0.55" stroke-dasharray="10 4 6 4"/>')
    d.add('<ellipse cx="530" cy="770" rx="100" ry="22" fill="#3A2A1C"/>')
    d.add('<ellipse cx="520" cy="764" rx="80" ry="12" fill="#5A4230" opacity="0.6"/>')
    m.railing(d, 380, 700, 810, 910, spacing=28)
    m.grass_tufts(d, 900, 1060, 62, 200)
    finish(d)
    files = {}
    nodes = [hot((40, 120, 320, 720), "MoveManager.AAAAlfpass"),
             hot((420, 360, 230, 420), "MoveManager.AAAHaka"),
             hot((380, 800, 310, 150), "SOUND.TETUGOUSI")]
    for i, (cx, cy, r) in enumerate(OKU2_LANTERNS):
        rect = (cx - 60, cy - 60, 120, 120)
        o = obj_doc(rect, seed=320 + i)
        o.glow(cx, cy, 60, GLOW[i], 0.7, 0.3)
        m.lantern(o, cx, cy, r, lit=True, cols=LANTERN_COLOURS[i], hook=False)
        name = f"kaboLight_Go[{i}]#OKU2"
        files[f"objects/OKU2/{safe(name)}.svg"] = o.render()
        nodes.append(obj(name, rect, f"objects/OKU2/{safe(name)}.svg", shown=False, partOf=f"kaboLight_Go[{i}]"))
    lit_lanterns("OKU2", files, nodes)
    return {"art": d.render(), "files": files, "nodes": nodes}


BUILDERS.update({"OKU1": build_oku1, "OKU2": build_oku2})


# ------------------------------------------------------------- NEKOPASS ----
EAR_L = [(236, 338), (248, 170), (328, 282)]        # outer base, tip, inner base (picture-left ear)
EAR_PIVOT_L = (284, 322)


def ear_points(side, twitch):
    p = EAR_L
    if twitch:
        p = m.rot(p, EAR_PIVOT_L[0], EAR_PIVOT_L[1], -16) if False else _rot(p, EAR_PIVOT_L, -20)
    if side == 1:
        p = [(700 - x, y) for x, y in p]
    return p


def _rot(p, c, deg):
    a = math.radians(deg)
    co, si = math.cos(a), math.sin(a)
    return [(c[0] + (x - c[0]) * co - (y - c[1]) * si, c[1] + (x - c[0]) * si + (y - c[1]) * co) for x, y in p]


def _scale(p, k):
    cx = sum(x for x, _ in p) / len(p)
    cy = sum(y for _, y in p) / len(p)
    return [(cx + (x - cx) * k, cy + (y - cy) * k) for x, y in p]


def ear_path(p):
    (ox, oy), (tx, ty), (ix, iy) = p
    return (f"M{f(ox)} {f(oy)} Q{f(ox - 4 + (tx - ox) * 0.3)} {f(oy + (ty - oy) * 0.55)} {f(tx)} {f(ty)} "
            f"Q{f(ix + (tx - ix) * 0.35 + 6)} {f(iy + (ty - iy) * 0.4)} {f(ix)} {f(iy)}Z")


def annex_door_scene(d, twitch=None):
    """The annex door with Lala in front; twitch = 0 / 1 draws that ear twitched outwards."""
    # stone wall
    m.stone_blocks(d, 0, 0, 700, 920, 23, 51, base=(70, 66, 90))
    g = d.lin([(0, "#9AA8FF", 0.14), (0.4, "#000", 0), (1, "#000", 0.3)], 0, 0, 700, 0)
    d.add(f'<rect x="0" y="0" width="700" height="920" fill="{g}"/>')
    # arch surround (voussoirs)
    vs = []
    for i in range(13):
        a0 = math.pi + i * math.pi / 13
        a1 = a0 + math.pi / 13
        r0, r1 = 202, 244
        c = (350, 320)
        q = [(c[0] + r0 * math.cos(a0), c[1] + r0 * math.sin(a0)), (c[0] + r1 * math.cos(a0), c[1] + r1 * math.sin(a0)),
             (c[0] + r1 * math.cos(a1), c[1] + r1 * math.sin(a1)), (c[0] + r0 * math.cos(a1), c[1] + r0 * math.sin(a1))]
        vs.append(poly_path(q))
    gs = m.stone_grad(d, 100, 80, 500, 300, base="#7A7890", light="#A4A2B8", dark="#4A4860")
    d.add(f'<path d="{"".join(vs)}" fill="{gs}" {ol(2)}/>')
    for x0 in (106, 552):
        for k in range(6):
            d.add(f'<rect x="{x0}" y="{320 + k * 94}" width="42" height="90" rx="3" fill="{gs}" {ol(2)}/>')
    # oak door (150, 120, 400, 760)
    door = "M150 880 V320 A200 200 0 0 1 550 320 V880Z"
    gd = d.lin([(0, "#8A5C38"), (0.45, WALNUT), (1, "#2E1C10")], 150, 0, 550, 0)
    d.add(f'<path d="{door}" fill="{gd}" {ol(3)}/>')
    cp = d.clip(f'<path d="{door}"/>')
    rng = random.Random(9)
    planks = "".join(f"M{x} 100 V880" for x in range(200, 550, 50))
    grain = "".join(f"M{f(x + rng.uniform(6, 44))} {f(rng.uniform(130, 800))}v{f(rng.uniform(40, 140))}"
                    for x in range(150, 550, 50) for _ in range(4))
    d.add(f'<g clip-path="{cp}"><path d="{planks}" stroke="#24140A" stroke-width="3"/>'
          f'<path d="{grain}" stroke="#2A180C" stroke-width="1.2" opacity="0.45"/>'
          f'<path d="{"".join(f"M{x + 3} 100 V880" for x in range(200, 550, 50))}" stroke="#B07A4C" '
          f'stroke-width="1.5" opacity="0.35"/></g>')
    # iron straps and hinges
    gi = m.iron_grad(d, 0, 350, 1, 24, horizontal=False)
    for yy in (352, 748):
        d.add(f'<rect x="150" y="{yy}" width="400" height="24" fill="{gi}" {ol(2)}/>')
        d.add(f'<path d="M150 {yy + 12} h-20 a12 12 0 0 1 0 -24" fill="none" stroke="#2A2A33" stroke-width="6"/>')
        for x in range(172, 550, 56):
            d.add(f'<circle cx="{x}" cy="{yy + 12}" r="4" fill="#5A5A68" {ol(1)}/>')
    # ring handle
    d.add(f'<circle cx="505" cy="560" r="14" fill="#2A2A33" {ol(2)}/>')
    d.add(f'<circle cx="505" cy="586" r="20" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="8"/>'
          f'<circle cx="505" cy="586" r="20" fill="none" stroke="{BRASS}" stroke-width="5"/>')
    d.add('<path d="M490 574 a20 20 0 0 1 12 -8" stroke="#F4E2A0" stroke-width="2" fill="none"/>')
    # cat flap
    d.add(f'<rect x="418" y="792" width="96" height="74" rx="16" fill="#2A1A0E" {ol(2.5)}/>')
    d.add(f'<rect x="424" y="798" width="84" height="62" rx="12" fill="#4A3020"/>')
    d.add(f'<path d="M430 800 H502" stroke="{BRASS}" stroke-width="4"/>')
    # brass name plate (290, 200, 120, 40)
    gb = d.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_LO)], 290, 200, 290, 240)
    d.add(f'<rect x="290" y="200" width="120" height="40" rx="6" fill="{gb}" {ol(2)}/>')
    d.add(f'<rect x="294" y="204" width="112" height="32" rx="4" fill="none" stroke="#6A4E1E" stroke-width="1.2"/>')
    for sx in (298, 402):
        d.add(f'<circle cx="{sx}" cy="220" r="2.5" fill="#6A4E1E"/>')
    # threshold and ground
    g2 = d.vlin([(0, "#3A3844"), (1, "#24222C")], 880, 1300)
    d.add(f'<rect x="0" y="900" width="700" height="400" fill="{g2}"/>')
    m.gravel(d, [(0, 930), (700, 930), (700, 1300), (0, 1300)], 55, 500)
    d.add(f'<path d="M120 880 H580 L600 912 H100Z" fill="#6E6C80" {ol(2.5)}/>')
    d.add('<path d="M124 882 H576" stroke="#B8B8D0" stroke-width="2" opacity="0.5"/>')
    # wall lantern (warm light from the right)
    d.glow(624, 430, 200, AMBER, 0.30, 0.25)
    d.add(f'<path d="M604 470 h40 l-6 -12 h-28Z" fill="#2A2A33" {ol(2)}/>')
    d.add(f'<path d="M610 458 V410 h28 V458Z" fill="#FFD88A" fill-opacity="0.85" {ol(2)}/>')
    d.add('<path d="M624 452 q-8 -12 0 -30 q8 18 0 30Z" fill="#FFF4D0"/>')
    d.add(f'<path d="M604 410 L624 392 L644 410Z" fill="#2A2A33" {ol(2)}/>')
    d.glow(624, 432, 50, "#FFE0A0", 0.55)
    # ivy on the left wall
    rng = random.Random(12)
    leaves = "".join(circle_d(rng.uniform(0, 120) * (1 - t) + 10, 120 + t * 760, rng.uniform(5, 11))
                     for t in (rng.random() ** 1.3 for _ in range(110)))
    d.add(f'<path d="{leaves}" fill="#1E3A26"/>')
    leaves2 = "".join(circle_d(rng.uniform(0, 100), rng.uniform(140, 860), rng.uniform(3, 6)) for _ in range(50))
    d.add(f'<path d="{leaves2}" fill="#4F6E4B" opacity="0.55"/>')
    d.shadow(92, 900, 46, 8, 0.5, 6)
    m.pumpkin(d, 92, 872, 44, 32, dark=True, face=None)
    rng = random.Random(14)
    for _ in range(18):
        x, y = rng.uniform(20, 680), rng.uniform(940, 1000)
        d.add(f'<ellipse cx="{f(x)}" cy="{f(y)}" rx="9" ry="4" fill="{rng.choice(["#8A3A1E", "#A8602A", "#6A2A18"])}" '
              f'opacity="0.8" transform="rotate({f(rng.uniform(0, 180))} {f(x)} {f(y)})"/>')
    lala(d, twitch)
    finish(d)


def lala(d, twitch=None):
    """Lala, the big black cat, sitting in front of the door; head centre (350, 380), radius 110."""
    d.shadow(360, 862, 170, 20, 0.6, 12)
    fur = d.lin([(0, "#2A2E4A"), (0.35, "#12121E"), (1, "#07070C")], 200, 0, 500, 0)
    body = "M288 468 C228 540 196 690 212 800 C220 852 262 866 350 866 C440 866 480 852 488 800 C504 690 470 540 412 468Z"
    d.add(f'<path d="{body}" fill="{fur}" {ol(3)}/>')
    d.add('<path d="M230 560 C210 640 206 720 214 790" fill="none" stroke="#7A8AD8" stroke-width="3" opacity="0.5"/>')
    d.add('<path d="M470 560 C488 640 492 720 486 790" fill="none" stroke="#FFB648" stroke-width="3" opacity="0.35"/>')
    # chest fluff
    d.add('<path d="M300 500 Q350 560 400 500 Q390 600 350 640 Q310 600 300 500Z" fill="#1C1C2C" opacity="0.9"/>')
    # front legs and paws
    for x0 in (315, 385):
        sx = -1 if x0 < 350 else 1
        d.add(f'<path d="M{x0 + sx * 26} 640 C{x0 + sx * 30} 720 {x0 + sx * 32} 800 {x0 + sx * 30} 836" '
              f'fill="none" stroke="#2A2E4A" stroke-width="2.5" opacity="0.8"/>')
        d.add(f'<ellipse cx="{x0}" cy="848" rx="34" ry="18" fill="#101018" {ol(2.5)}/>')
        d.add(f'<path d="M{x0 - 10} 840 v14 M{x0 + 10} 840 v14" stroke="#2E3050" stroke-width="1.5"/>')
    # tail curled round the paws
    tail = "M478 830 C520 846 520 884 440 886 C360 888 280 884 250 874 C228 866 226 846 246 842"
    d.add(f'<path d="{tail}" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="36" stroke-linecap="round"/>')
    d.add(f'<path d="{tail}" fill="none" stroke="#0E0E16" stroke-width="30" stroke-linecap="round"/>')
    d.add('<path d="M470 872 C420 880 330 880 262 866" fill="none" stroke="#6A78C8" stroke-width="2.5" opacity="0.45"/>')
    # ears (behind the head)
    for side in (0, 1):
        tw = twitch == side
        p = ear_points(side, tw)
        d.add(f'<path d="{ear_path(p)}" fill="#0C0C16" {ol(3)}/>')
        inner = _scale(p, 0.62)
        inner = [(x, y + 10) for x, y in inner]
        col = "#FF86B4" if tw else "#D98AA4"
        d.add(f'<path d="{ear_path(inner)}" fill="{col}"/>')
        # pale tufts of fur inside the ear
        (ox, oy), (tx, ty), (ix, iy) = inner
        bx, by = (ox + ix) / 2, (oy + iy) / 2
        tufts = "".join(f"M{f(bx + (ox - bx) * k)} {f(by + (oy - by) * k)} Q{f(bx + (tx - bx) * 0.4)} "
                        f"{f(by + (ty - by) * 0.45)} {f(bx + (tx - bx) * (0.55 + k * 0.2))} {f(by + (ty - by) * (0.55 + k * 0.2))}"
                        for k in (-0.5, 0.0, 0.5))
        d.add(f'<path d="{tufts}" fill="none" stroke="#F4E6EC" stroke-width="1.6" opacity="0.7" stroke-linecap="round"/>')
        if tw:
            d.add(f'<path d="{ear_path(_scale(inner, 0.6))}" fill="#FFC0D8" opacity="0.7"/>')
        hl = p[0] if side == 0 else p[2]
        d.add(f'<path d="M{f(hl[0] + 3)} {f(hl[1] - 8)} L{f(p[1][0])} {f(p[1][1] + 6)}" stroke="#7A8AD8" '
              f'stroke-width="2" opacity="0.55"/>')
    # head
    hg = d.rad([(0, "#1E2036"), (0.7, "#0E0E18"), (1, "#07070C")], 320, 340, 140)
    head = ("M350 272 C420 272 466 318 466 376 C466 420 452 446 432 462 C408 482 380 490 350 490 "
            "C320 490 292 482 268 462 C248 446 234 420 234 376 C234 318 280 272 350 272Z")
    d.add(f'<path d="{head}" fill="{hg}" {ol(3)}/>')
    d.add('<path d="M246 350 C252 310 290 282 330 276" fill="none" stroke="#8A98E8" stroke-width="2.5" opacity="0.5"/>')
    # eyes: amber, glowing
    for sx in (-1, 1):
        ex = 350 + sx * 46
        d.glow(ex, 386, 46, AMBER, 0.45)
        eg = d.rad([(0, "#FFE89A"), (0.55, "#FFB648"), (1, "#C86A12")], ex, 380, 30)
        d.add(f'<path d="M{ex - 30} 388 Q{ex - 4} {360} {ex + 30} 384 Q{ex + 6} 412 {ex - 30} 388Z" fill="{eg}" {ol(2)}/>')
        d.add(f'<ellipse cx="{ex}" cy="387" rx="5" ry="16" fill="#120A04"/>')
        d.add(f'<circle cx="{ex - 9}" cy="378" r="4" fill="#FFFCEC"/>')
    # nose, mouth, whiskers
    d.add(f'<path d="M340 428 H360 L350 440Z" fill="#D77A94" {ol(1.5)}/>')
    d.add('<path d="M350 440 V448 M350 448 Q340 458 330 452 M350 448 Q360 458 370 452" fill="none" '
          'stroke="#2E3050" stroke-width="2" stroke-linecap="round"/>')
    wh = []
    for sx in (-1, 1):
        for k, dy in enumerate((-8, 2, 12)):
            x0 = 350 + sx * 30
            wh.append(f"M{x0} {444 + dy * 0.3} Q{x0 + sx * 70} {436 + dy} {x0 + sx * 150} {430 + dy * 2.2}")
    d.add(f'<path d="{"".join(wh)}" fill="none" stroke="#F4F0E6" stroke-width="1.8" opacity="0.9" '
          f'stroke-linecap="round"/>')
    # collar with a little brass bell
    d.add(f'<path d="M276 474 Q350 512 424 474" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="14"/>'
          f'<path d="M276 474 Q350 512 424 474" fill="none" stroke="#7B1E3A" stroke-width="10"/>')
    bg = d.rad([(0, BRASS_HI), (0.6, BRASS), (1, BRASS_LO)], 345, 500, 16)
    d.add(f'<circle cx="350" cy="506" r="13" fill="{bg}" {ol(2)}/>')
    d.add('<path d="M340 508 H360 M350 508 V518" stroke="#5A4418" stroke-width="2"/>')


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
        a = _scale(ear_points(side, False), 1.18)
        b = _scale(ear_points(side, True), 1.18)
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
    night_backdrop(d, 501, horizon=600, moon=(90, 80, 44), trees=((660, 640, 620, 31, -0.12),
                                                                    (30, 660, 520, 33, 0.1)), tufts=480)
    hedge(d, 0, 700, 640, 34, h=70)
    lamppost(d, (330, 100, 40, 820), ALF_LANTERNS, (250, 720, 200, 170))
    m.grass_tufts(d, 880, 1000, 71, 160)
    finish(d)
    files = {}
    nodes = [hot((240, 700, 220, 210), "MoveManager.AAAAlfpassup")]
    for i, (cx, cy, r) in enumerate(ALF_LANTERNS):
        rect = (cx - 140, cy - 140, 280, 280)
        o = obj_doc(rect, seed=520 + i)
        o.glow(cx, cy, 140, GLOW[i], 0.6, 0.3)
        m.lantern(o, cx, cy, r, lit=True, cols=LANTERN_COLOURS[i], hook=False)
        o.glow(cx, cy + 8, r * 0.7, "#FFF6D0", 0.35)
        name = f"kaboLight_Go[{i}]"
        files[f"objects/ALFPASS/{safe(name)}.svg"] = o.render()
        nodes.append(obj(name, rect, f"objects/ALFPASS/{safe(name)}.svg", shown=False))
    lit_lanterns("ALFPASS", files, nodes)
    return {"art": d.render(), "files": files, "nodes": nodes,
            "fields": {"MoveManager": {"kaboLight_Go": ["kaboLight_Go[0]", "kaboLight_Go[1]", "kaboLight_Go[2]"]}}}


# ------------------------------------------------------------ ALFPASSUP ----
def letter_tile(letter):
    d = Doc(115, 190, seed=600 + ord(letter))
    g = d.vlin([(0, "#8A8270"), (0.14, "#E8E0C8"), (0.5, "#F6F0DE"), (0.86, "#E0D8BE"), (1, "#7A725E")], 0, 190)
    d.add(f'<rect x="2" y="2" width="111" height="186" rx="10" fill="{g}" {ol(2)}/>')
    d.add('<path d="M10 20 H105 M10 170 H105" stroke="#6A624E" stroke-width="1.2" opacity="0.5"/>')
    d.add(f'<text x="57.5" y="134" font-family="serif" font-size="112" font-weight="bold" text-anchor="middle" '
          f'fill="#FFFFFF" opacity="0.6">{letter}</text>')
    d.add(f'<text x="57.5" y="132" font-family="serif" font-size="112" font-weight="bold" text-anchor="middle" '
          f'fill="#2A1E14">{letter}</text>')
    d.add('<rect x="6" y="6" width="103" height="30" rx="8" fill="#fff" opacity="0.18"/>')
    return d.render()


def build_alfpassup():
    d = Doc(700, 1300, seed=601)
    g = d.vlin([(0, "#0F1026"), (1, "#232B57")], 0, 230)
    d.add(f'<rect width="700" height="260" fill="{g}"/>')
    g = d.vlin([(0, "#1E3026"), (0.5, "#18281C"), (1, "#0E170F")], 200, 1300)
    d.add(f'<rect y="200" width="700" height="1100" fill="{g}"/>')
    hedge(d, 0, 700, 210, 61, h=40)
    for cx, cy, r, op in ((90, 120, 60, 0.18), (600, 80, 40, 0.14), (520, 170, 30, 0.12)):
        d.add(f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="#8A9AE0" opacity="{op}" filter="{d.blur(10)}"/>')
    d.add(f'<rect x="310" y="0" width="80" height="270" fill="{m.iron_grad(d, 310, 0, 80, 1)}" {ol(3)}/>')
    d.add('<path d="M318 0 V240" stroke="#8A93C8" stroke-width="2" opacity="0.5"/>')
    m.grass_tufts(d, 800, 1300, 66, 420)
    d.shadow(360, 800, 320, 30, 0.6, 16)
    # box face (50, 260, 600, 520)
    gi = d.lin([(0, "#5E5E6C"), (0.4, "#44444F"), (1, "#1C1C24")], 50, 260, 650, 780)
    d.add(f'<rect x="36" y="236" width="628" height="40" rx="8" fill="{gi}" {ol(3)}/>')
    d.add(f'<rect x="50" y="260" width="600" height="520" rx="14" fill="{gi}" {ol(3)}/>')
    d.add('<rect x="66" y="276" width="568" height="488" rx="10" fill="none" stroke="#0E0E14" stroke-width="3"/>')
    d.add('<path d="M70 760 V290 Q70 280 82 280 H620" fill="none" stroke="#9AA2D8" stroke-width="2" opacity="0.45"/>')
    for x in (72, 628):
        for y in (298, 520, 742):
            d.add(f'<circle cx="{x}" cy="{y}" r="7" fill="#5A5A68" {ol(1.5)}/>'
                  f'<circle cx="{x - 2}" cy="{y - 2}" r="2.5" fill="#B0B4D0" opacity="0.6"/>')
    # four tiny engraved tombstones above the dials
    for k in range(4):
        cx = 147 + 135 * k
        t = f"M{cx - 18} 366 V330 A18 18 0 0 1 {cx + 18} 330 V366Z"
        d.add(f'<path d="{t}" fill="#101016" transform="translate(0 1.5)" opacity="0.0"/>')
        d.add(f'<path d="{t}" fill="none" stroke="#9AA2D8" stroke-width="2" opacity="0.35" transform="translate(1 1.5)"/>')
        d.add(f'<path d="{t}" fill="#1A1A22" stroke="#0A0A10" stroke-width="2.5"/>')
        d.add(f'<path d="M{cx - 22} 368 H{cx + 22}" stroke="#0A0A10" stroke-width="3"/>')
        d.add(f'<path d="M{cx} 332 v22 M{cx - 7} 340 h14" stroke="#5A5E80" stroke-width="2.5"/>')
    # dial windows with brass frames
    gb = d.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_LO)], 0, 400, 0, 630)
    for k in range(4):
        x = 90 + 135 * k
        d.add(f'<rect x="{x - 10}" y="408" width="135" height="214" rx="10" fill="{gb}" {ol(2.5)}/>')
        d.add(f'<rect x="{x - 3}" y="415" width="121" height="200" rx="6" fill="#08080C"/>')
        d.add(f'<path d="M{x - 6} 412 H{x + 120}" stroke="#FFF0C0" stroke-width="1.5" opacity="0.6"/>')
        d.add(f'<path d="M{x + 57} 630 l-8 10 h16Z" fill="{BRASS}" {ol(1)}/>')
    # brass plate with a carved lantern and a keyhole below the dials
    d.add(f'<rect x="250" y="660" width="200" height="86" rx="10" fill="{gb}" {ol(2.5)}/>')
    d.add('<rect x="258" y="668" width="184" height="70" rx="6" fill="none" stroke="#6A4E1E" stroke-width="1.5"/>')
    m.pumpkin(d, 300, 703, 22, 17, cols=("#D8B460", "#B08A3A", "#6A4E1E"), face="tri", stem=True, outline=1.5)
    d.add(f'<path d="M400 690 a9 9 0 1 1 0.1 0 M396 698 h8 l3 22 h-14Z" fill="#1A1208"/>')
    finish(d)
    files = {f"pictures/Change3_Sp/{i}.svg": letter_tile(ch) for i, ch in enumerate("ABCDEFGH")}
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
    night_backdrop(d, 701, horizon=560, moon=(96, 84, 42), trees=((40, 600, 560, 41, 0.1),
                                                                    (680, 590, 480, 43, -0.1)), tufts=420)
    hedge(d, 0, 700, 600, 44, h=60)
    tombstone(d, 110, 120, 480, 760, seed=8)
    # recessed epitaph panel and carved border
    d.add('<rect x="140" y="292" width="420" height="396" rx="16" fill="#000" opacity="0.14"/>')
    d.add('<rect x="140" y="292" width="420" height="396" rx="16" fill="none" stroke="#2C2A36" stroke-width="3"/>')
    d.add('<rect x="143" y="295" width="420" height="396" rx="16" fill="none" stroke="#D8D8E4" stroke-width="1.5" '
          'opacity="0.35"/>')
    # carved vine and a little lantern-and-crescent motif under the epitaph
    d.add('<path d="M170 760 C220 720 260 790 310 750 M390 750 C440 790 480 720 530 760" fill="none" '
          'stroke="#2C2A36" stroke-width="3"/><path d="M171 762 C221 722 261 792 311 752 M391 752 '
          'C441 792 481 722 531 762" fill="none" stroke="#D8D8E4" stroke-width="1.2" opacity="0.3"/>')
    d.add('<path d="M350 712 a26 26 0 1 0 18 44 a20 20 0 1 1 -18 -44Z" fill="#2C2A36"/>')
    # fresh soil mound (140, 820, 420, 140)
    d.shadow(350, 930, 220, 26, 0.5, 14)
    sg = d.rad([(0, "#6A4A30"), (0.6, "#4A3020"), (1, "#26180E")], 320, 850, 240)
    d.add(f'<path d="M140 950 C160 860 240 826 350 822 C460 826 540 860 560 950 Q350 972 140 950Z" fill="{sg}" {ol(3)}/>')
    rng = random.Random(4)
    cl = "".join(circle_d(rng.uniform(190, 510), rng.uniform(850, 945), rng.uniform(2, 5)) for _ in range(50))
    d.add(f'<path d="{cl}" fill="#2E1E12" opacity="0.8"/>')
    cl2 = "".join(circle_d(rng.uniform(200, 480), rng.uniform(840, 900), rng.uniform(2, 5)) for _ in range(25))
    d.add(f'<path d="{cl2}" fill="#8A6A4A" opacity="0.6"/>')
    m.grass_tufts(d, 930, 1060, 73, 200)
    finish(d)
    nodes = [hot((140, 820, 420, 150), "SOUND.TUTI"),
             label("T07_ja", (150, 300, 400, 380), T07_JA, 26, "#F4EBCB", effect="gilded", bold=True),
             label("T07_en", (150, 300, 400, 380), T07_EN, 26, "#F4EBCB", effect="gilded", bold=True)]
    for n in nodes[-2:]:
        n["label"]["plate"] = "#211F2A99"  # a darker polished field under the letters, for contrast on the grey stone
    return {"art": d.render(), "nodes": nodes}


BUILDERS.update({"ALFPASS": build_alfpass, "ALFPASSUP": build_alfpassup, "HAKA": build_haka})
