#!/usr/bin/env python3
"""Writes the art, view files and field bindings of the study group.

Views: NAKA, NAKA1, NAKA2, KAMA, EPASS, EPASSOPEN, BOOK, BOOKPASS, BOOKPASSUP, BOOKPASSOPEN, WINE, OBAKE.
Run from anywhere: python3 scripts/art/study/build.py
"""
import json
import sys
sys.dont_write_bytecode = True
import xml.etree.ElementTree as ET
import math
import random
import sys
from pathlib import Path

sys.path[:0] = [str(Path(__file__).resolve().parent), str(Path(__file__).resolve().parents[1])]  # + shared svgkit

from kits.study import (AMBER, BRASS, BRASS_HI, BRASS_SH, OL, OL_THIN, STONE, WINE, Doc, beam, brass_grad,
                        crop, f2, plank_floor, shade, sparkle_star, stone_wall, pts, wainscot)
from objects import put
import objects.study_bookcase as bookcase
import objects.books as books
import objects.candle as candle_obj
import objects.cauldron as cauldron
import objects.door_key as door_key
import objects.corkscrew as corkscrew
import objects.corner_shelf as corner_shelf
import objects.crystal_ball as crystal_ball
import objects.ghost as ghost
import objects.glass_eye as glass_eye
import objects.goblet as goblet
import objects.hearth as hearth
import objects.herbs as herbs
import objects.lectern as lectern
import objects.painting as painting
import objects.potion as potion
import objects.rocking_chair as rocking_chair
import objects.stones as stones
import objects.study_window as window
import objects.wine_table as wine_table
import objects.wine_bottle as wine_bottle
from svgkit import hot as hs  # the hot spots of the view files

SPINE_ORDER, SPINE_COLORS = books.SPINE_ORDER, books.SPINE_COLORS

ROOT = Path(__file__).resolve().parents[3]
CONTENT = ROOT / "content"
ART = CONTENT / "art"


written = []


def write(rel, text):
    ET.fromstring(text)  # every file must be well-formed XML
    p = ART / rel
    p.parent.mkdir(parents=True, exist_ok=True)
    p.write_text(text, encoding="utf-8")
    written.append(p)


def finish_view(d):
    # (a full-view grain layer at 5 % used to come first: it changed no pixel by more than 2 levels and cost 30-200 ms
    # of rasterising a view, so it is gone)
    d.add(d.vignette(0, 0, 700, 1300))


def row(d, x, y, w, h, seed=1, lean=True, blur=0):
    """A row of books standing on the line y + h."""
    return put(d, books.row(width=w, height=h, seed=seed, lean=lean, blur=blur), x, y)


def board(d, x, y, w, t=16):
    return put(d, books.board(width=w, thickness=t), x, y)


def potion_at(d, x, y, h, color, kind=0):
    return put(d, potion.draw(color=color, kind=kind, height=h), x, y)


def candle_at(d, x, y, h, w, glow_r):
    """A candle standing bare on a board, its base at (x, y)."""
    return put(d, candle_obj.draw(height=h, width=w, glow_r=glow_r, dish=False), x, y)


def herbs_at(d, x, y, n, spacing, seed=2, length=(60, 110)):
    return put(d, herbs.draw(n=n, spacing=spacing, seed=seed, length=length), x, y)


def obj_name(name):
    return name.replace("[", "_").replace("]", "").replace("#", "_")


# =====================================================================================================
# NAKA — the study
# =====================================================================================================

# where the study "NAKA" shows each object (x, y, scale of its close-up's frame)
NAKA_HEARTH = (213.04, 360, 180 / 460)          # the hearth and the cauldron, from "KAMA"
NAKA_PAINTING = (18.36, 117.7, 176 / 860)        # from "EPASS"
NAKA_SHELF = (160, 104.8, 0.105, 0.2)            # the corner shelf of "KUMO", seen from the side (x, y, sx, sy)
NAKA_ORB = (130.6, 613, 0.2125)                  # the crystal ball on its stand, from "ORB"
NAKA_LECTERN = (21.2, 536, 0.22)                 # the lectern and its book, from "BOOK"
NAKA_BOOKCASE = (448.13, 15.23, 104 / 300, 690 / 780)  # the bookcase of "NAKA2", seen from the side
NAKA_WINDOW = (559.2, 103.4, 104 / 500)          # the window and the ghost, from "OBAKE"
NAKA_TABLE = (539.1, 543.3, 108 / 620)          # the wine table with its bottle and goblet, from "WINE"
NAKA_CHAIR = (111.8, -0.4, 124 / 130)            # from "NAKA2"

# the regions of "NAKA" that show what was done in the study, each repainted by an object shown by a condition
NAKA_WEB_PART = (160, 114, 72, 104)
NAKA_CAULDRON_PART = (250, 470, 200, 70)
NAKA_BOTTLE_PART = (560, 612, 56, 32)
NAKA_CABINET_PART = (176, 208, 42, 86)
NAKA_NICHE_PART = (464, 490, 100, 134)
NAKA_GOBLET_PART = (610, 584, 40, 44)


def naka2_art_text(d, **state):
    before = len(d.body)
    naka2_art(d, **state)
    body = "\n".join(d.body[before:])
    del d.body[before:]
    return body


def naka_art_text(d, **state):
    """The study drawn in a state, as text (for an object cropped out of it)."""
    before = len(d.body)
    naka_art(d, **state)
    body = "\n".join(d.body[before:])
    del d.body[before:]
    return body


def at(d, piece, where):
    """`piece` put where `where` = (x, y, scale) or (x, y, sx, sy) says."""
    x, y, s, *sy = where
    return put(d, piece, x, y, s, sy=sy[0] if sy else None)


def naka_art(d, swept=False, filled=False, bottle_taken=False, cabinet_open=False, lady_awake=False, niche_open=False,
             wine_poured=False):
    d.add(stone_wall(d, 0, 0, 700, 760, seed=101, light=(180, 200), lit=0.12))
    d.add(plank_floor(d, 0, 760, 700, 540, seed=102))
    d.add(f'<rect x="0" y="742" width="700" height="22" fill="{d.lin([(0, shade(STONE, -0.35)), (1, shade(STONE, -0.6))])}" {OL_THIN}/>')
    d.add(f'<rect x="0" y="764" width="700" height="40" fill="{d.lin([(0, "#000", 0.5), (1, "#000", 0)])}"/>')
    # rug in front of the hearth
    d.add(d.shadow(355, 880, 270, 70, 0.4, 10))
    d.add(f'<ellipse cx="350" cy="872" rx="265" ry="72" fill="{d.rad([(0, shade(WINE, 0.1)), (0.8, WINE), (1, shade(WINE, -0.4))])}" {OL}/>'
          f'<ellipse cx="350" cy="872" rx="225" ry="56" fill="none" stroke="{BRASS}" stroke-opacity="0.6" stroke-width="3" stroke-dasharray="10 6"/>'
          f'<ellipse cx="350" cy="872" rx="140" ry="32" fill="none" stroke="#F2C94C" stroke-opacity="0.35" stroke-width="2"/>')
    # hearth with the cauldron in its fire
    s = NAKA_HEARTH[2]
    d.add(at(d, hearth.draw(distance=s), NAKA_HEARTH))
    d.add(at(d, cauldron.draw(filled=filled, distance=s), NAKA_HEARTH))
    # the mantel over it with its candles and potions
    d.add(at(d, hearth.mantel(distance=s), NAKA_HEARTH))
    # beam and herbs
    d.add(beam(d, 0, 36, 700, 38))
    d.add(herbs_at(d, 30, 74, 6, 34, seed=7, length=(40, 70)))
    d.add(herbs_at(d, 480, 74, 6, 36, seed=8, length=(40, 70)))
    # ---- left side: painting, corner shelf, lectern, crystal ball ----
    d.add(at(d, painting.draw(awake=lady_awake, distance=NAKA_PAINTING[2]), NAKA_PAINTING))
    d.add(at(d, corner_shelf.draw(swept=swept, cabinet_open=cabinet_open, distance=NAKA_SHELF[2]), NAKA_SHELF))
    d.add(at(d, lectern.draw(distance=NAKA_LECTERN[2]), NAKA_LECTERN))
    # crystal ball on its stand
    d.add(at(d, crystal_ball.beside(distance=NAKA_ORB[2]), NAKA_ORB))
    d.add(at(d, crystal_ball.draw(distance=NAKA_ORB[2]), NAKA_ORB))
    # ---- right side, as "NAKA2" shows it: the bookcase, the window with the ghost, the wine table, the rocking chair ----
    d.add(at(d, bookcase.draw(niche_open=niche_open, distance=NAKA_BOOKCASE[2]), NAKA_BOOKCASE))
    s = NAKA_WINDOW[2]
    d.add(at(d, window.draw(curtains=False, distance=s), NAKA_WINDOW))
    d.add(at(d, ghost.draw(distance=s), NAKA_WINDOW))
    d.add(at(d, window.drapes(distance=s), NAKA_WINDOW))
    # the wine table with its bottle and goblet
    d.add(at(d, wine_table.draw(distance=NAKA_TABLE[2]), NAKA_TABLE))
    d.add(at(d, goblet.draw(filled=wine_poured, sparkle=False, distance=NAKA_TABLE[2]), NAKA_TABLE))
    if not bottle_taken:
        d.add(at(d, wine_bottle.in_rack(distance=NAKA_TABLE[2]), NAKA_TABLE))
    d.add(at(d, rocking_chair.draw(distance=NAKA_CHAIR[2]), NAKA_CHAIR))
    # candles on the left ledge
    d.add(board(d, 24, 420, 120, 12))
    d.add(candle_at(d, 50, 420, 40, 12, 80) + potion_at(d, 90, 420, 34, "#2F6E6E", kind=0) + potion_at(d, 122, 420, 24, "#8B5BC9", kind=1))
    finish_view(d)


def naka_steam(d):
    return at(d, cauldron.vapour(distance=NAKA_HEARTH[2]), NAKA_HEARTH)


# =====================================================================================================
# KAMA — the cauldron in the hearth
# =====================================================================================================

def kama_art(d):
    d.add(stone_wall(d, 0, 0, 700, 950, seed=201, light=(150, 150), lit=0.08))
    d.add(plank_floor(d, 0, 950, 700, 350, seed=202))
    d.add(put(d, hearth.draw()))
    d.add(put(d, hearth.mantel()))
    d.add(put(d, cauldron.draw()))
    finish_view(d)


def kama_water_group(d):
    return put(d, cauldron.water_piece()) + put(d, cauldron.vapour())


def sparkles(d, x, y, w, h, colors, seed, n=26):
    return put(d, cauldron.sparkles(box=(x, y, w, h), colors=colors, seed=seed, n=n))


def key_at(d, cx, cy, length, angle):
    """The door key (objects/door_key.py) with the middle of its length at (cx, cy), `length` long, turned by
    `angle` degrees (90: standing, bow on top)."""
    k = length / (door_key.LENGTH * door_key.CLOSE)
    return put(d, door_key.draw(angle=angle, distance=k), cx, cy, k)


def kama_pic_broom(d):
    """kama_sp[0]: the broom sinking into the water in a violet splash."""
    s = [d.glow(350, 360, 260, "#8B5BC9", 0.55, ry=170)]
    surf = 378
    cl = d.clip(f'<rect x="0" y="0" width="700" height="{surf}"/>')
    broom = (f'<g transform="rotate(28 350 {surf})">'
             f'<rect x="342" y="{surf - 300}" width="16" height="240" rx="7" fill="{d.lin([(0, "#A0704A"), (1, "#5A3A1E")], 0, 0, 1, 0)}" {OL}/>'
             f'<rect x="336" y="{surf - 70}" width="28" height="16" rx="4" fill="#8B5BC9" {OL_THIN}/>'
             f'<path d="M330,{surf - 56} L370,{surf - 56} L392,{surf + 40} L308,{surf + 40} Z" fill="{d.lin([(0, "#C8A060"), (1, "#7A5A2A")])}" {OL}/>'
             + "".join(f'<path d="M{334 + i * 4},{surf - 52} L{316 + i * 7},{surf + 38}" stroke="#5A3A18" stroke-width="1.5"/>' for i in range(9)) +
             '</g>')
    s.append(f'<g clip-path="{cl}">{broom}</g>')
    s.append(splash(d, 350, surf, ["#C8A8FF", "#8B5BC9", "#E8D8FF"], seed=31))
    return "".join(s)


def kama_pic_star(d):
    """kama_sp[1]: the star fragment sinking in a golden splash."""
    surf = 378
    s = [d.glow(350, 360, 260, "#F2C94C", 0.55, ry=170)]
    cl = d.clip(f'<rect x="0" y="0" width="700" height="{surf + 4}"/>')
    k = 62 / 40                       # the star fragment (objects/stones.py), its points 62 from its middle
    star = put(d, stones.star(rays=False, distance=k), 350, surf + 6, k)
    s.append(f'<g clip-path="{cl}">{d.glow(350, surf - 10, 120, "#FFE08A", 0.8)}'
             f'<g transform="rotate(12 350 {surf + 6})">{star}</g></g>')
    s.append(splash(d, 350, surf, ["#FFE9A0", "#F2C94C", "#FFFFFF"], seed=32))
    return "".join(s)


def splash(d, cx, cy, colors, seed):
    return put(d, cauldron.splash(at=(cx, cy), colors=colors, seed=seed))


def kama_pic_key(d):
    """kama_sp[2]: the key rising from the cauldron in a column of white-gold light (key standing at 350, 250, 300 long)."""
    s = []
    col = d.lin([(0, "#FFF8E0", 0), (0.15, "#FFF3C8", 0.55), (0.7, "#FFE08A", 0.75), (1, "#FFFFFF", 0.9)])
    s.append(f'<path d="M230,0 L470,0 L560,380 Q350,420 140,380 Z" fill="{col}" filter="{d.blur(14)}"/>')
    s.append(f'<path d="M290,0 L410,0 L440,380 L260,380 Z" fill="#FFFFFF" opacity="0.45" filter="{d.blur(10)}"/>')
    s.append(d.glow(350, 250, 180, "#FFFFFF", 0.6))
    s.append(d.glow(350, 380, 240, "#FFE08A", 0.6, ry=80))
    rng = random.Random(41)
    for i in range(24):
        s.append(sparkle_star(350 + rng.uniform(-150, 150), rng.uniform(40, 380), rng.uniform(5, 13), rng.choice(("#FFFFFF", "#FFE9A0", "#F2C94C")), 0.95))
    s.append(key_at(d, 350, 250, 300, 90))
    s.append(d.glow(350, 150, 90, "#FFFFFF", 0.5))
    return "".join(s)


def key_glint(d):
    """Item17_Ari: the key glinting at the water surface (art in 320, 350, 60, 40)."""
    s = [d.glow(350, 370, 40, "#FFE08A", 0.7, ry=22)]
    s.append(key_at(d, 350, 370, 54, 20))
    s.append(sparkle_star(366, 356, 9, "#FFFFFF", 1))
    return s and "".join(s)


# =====================================================================================================
# NAKA1 — left side of the study
# =====================================================================================================

UPPER = (392, 94, 276, 188)   # around the upper tier of the corner shelf (repainted by Tama9_Go[1])

# where "NAKA1" shows each object (x, y, scale of its close-up's frame)
NAKA1_PAINTING = (26, 53.6, 0.44)           # from "EPASS"
NAKA1_SHELF = (390, 53.6, 0.4)              # from "KUMO"
NAKA1_ORB = (355, 430, 0.5)                 # from "ORB"
NAKA1_LECTERN = (22, 420, 0.45)             # from "BOOK"

NAKA1_CABINET_PART = (430, 262, 160, 166)
NAKA1_PAINTING_PART = (40, 80, 280, 380)
NAKA_PAINTING_PART = (24, 130, 132, 176)


def naka1_art_text(d, **state):
    before = len(d.body)
    naka1_art(d, **state)
    body = "\n".join(d.body[before:])
    del d.body[before:]
    return body


def naka1_art(d, swept=False, cabinet_open=False, lady_awake=False):
    d.add(stone_wall(d, 0, 0, 700, 740, seed=111, light=(120, 150), lit=0.13))
    d.add(plank_floor(d, 0, 740, 700, 560, seed=112))
    d.add(f'<rect x="0" y="724" width="700" height="20" fill="{shade(STONE, -0.5)}" {OL_THIN}/>')
    d.add(at(d, painting.draw(awake=lady_awake, distance=NAKA1_PAINTING[2]), NAKA1_PAINTING))
    x, y, s = NAKA1_SHELF
    d.add(d.shadow(x + 350 * s + 10, y + 1014 * s + 4, 300 * s, 12, 0.45, 10))
    d.add(at(d, corner_shelf.draw(swept=swept, cabinet_open=cabinet_open, distance=s), NAKA1_SHELF))
    d.add(at(d, lectern.draw(distance=NAKA1_LECTERN[2]), NAKA1_LECTERN))
    # crystal ball on its carved stand with the two sockets
    x, y, s = NAKA1_ORB
    d.add(d.shadow(x + 350 * s + 6, y + 880 * s + 4, 110, 14, 0.5, 10))
    d.add(at(d, crystal_ball.beside(distance=s), NAKA1_ORB))
    d.add(at(d, crystal_ball.draw(distance=s), NAKA1_ORB))
    finish_view(d)


def stone_in_socket(d, which):
    """PanelAHiki_Go[i]: the moonstone (0) or the sunstone (1) set in its socket of the stand."""
    x, y, s = NAKA1_ORB
    sx, sy = crystal_ball.SOCK_L if which == 0 else crystal_ball.SOCK_R
    piece = stones.moon(distance=s) if which == 0 else stones.sun(distance=s)
    return put(d, piece, x + sx * s, y + sy * s, s * (1 if which == 0 else 30 / 32))


# =====================================================================================================
# NAKA2 — right side of the study
# =====================================================================================================


NAKA2_NICHE_PART = (52, 540, 276, 146)
# the corkscrew standing in the bookcase's open niche until it is taken: (x, y, scale) in the bookcase's frame,
# which is "NAKA2"'s; "NAKA" sees it through the bookcase's placing there
NICHE_CORKSCREW = (190, 613.8, 0.42)
NICHE_CORKSCREW_RECT = (148, 571, 84, 90)


def through(where, frame):
    """(x, y, sx, sy) of something at `where` = (x, y, scale) in a frame placed at `frame` = (x, y, s) or (x, y, sx, sy)."""
    x, y, s = where
    fx, fy, fsx, *fsy = frame
    fsy = fsy[0] if fsy else fsx
    return (fx + x * fsx, fy + y * fsy, s * fsx, s * fsy)


def niche_corkscrew(d, frame=(0, 0, 1.0)):
    """The corkscrew in the open niche, the bookcase placed at `frame`."""
    where = through(NICHE_CORKSCREW, frame)
    return at(d, corkscrew.draw(distance=where[2] / corkscrew.SCALE), where)


def naka2_art(d, niche_open=False):
    d.add(stone_wall(d, 0, 0, 700, 740, seed=121, light=(520, 120), lit=0.06))
    d.add(plank_floor(d, 0, 740, 700, 560, seed=122))
    d.add(f'<rect x="0" y="724" width="700" height="20" fill="{shade(STONE, -0.5)}" {OL_THIN}/>')
    d.add(put(d, bookcase.draw(niche_open=niche_open)))
    # window with the little ghost
    s = NAKA2_WINDOW[2]
    d.add(at(d, window.draw(curtains=False, distance=s), NAKA2_WINDOW))
    d.add(at(d, ghost.draw(distance=s), NAKA2_WINDOW))
    d.add(at(d, window.drapes(distance=s), NAKA2_WINDOW))
    # the wine table with its goblet (its bottle is a node of its own: it can be taken)
    d.add(at(d, wine_table.draw(distance=NAKA2_TABLE[2]), NAKA2_TABLE))
    d.add(at(d, goblet.draw(distance=NAKA2_TABLE[2]), NAKA2_TABLE))
    d.add(put(d, rocking_chair.draw()))
    finish_view(d)


# where "NAKA2" shows each object (x, y, scale of its close-up's frame)
NAKA2_WINDOW = (348, 38.4, 260 / 500)   # the window and the ghost, from "OBAKE"
NAKA2_TABLE = (388.5, 420.8, 0.29)       # the wine table with its bottle and goblet, from "WINE"


# =====================================================================================================
# BOOK — the lectern's open book
# =====================================================================================================

def book_art(d):
    d.add(stone_wall(d, 0, 0, 700, 1300, seed=141, light=(100, 150), lit=0.1))
    d.add(f'<rect x="0" y="0" width="700" height="1300" fill="#000" opacity="0.35"/>')
    d.add(put(d, lectern.draw()))
    finish_view(d)


# =====================================================================================================
# BOOKPASS / BOOKPASSUP / BOOKPASSOPEN
# =====================================================================================================

def bookpass_art(d):
    d.add(put(d, bookcase.middle_shelves()))
    finish_view(d)


def bookpassup_art(d):
    d.add(put(d, bookcase.six_books()))
    finish_view(d)


def pushed_spine(d, k):
    """Osikomi2_Go[k]: spine k pushed in."""
    return put(d, bookcase.pushed_spine(k))


def bookpassopen_art(d):
    d.add(put(d, bookcase.opened()))
    finish_view(d)



# =====================================================================================================
# WINE — the wine table
# =====================================================================================================

WINE_GOBLET = goblet.GOBLET  # cx, top, bowl width, bowl depth, stem, foot


def wine_art(d):
    d.add(stone_wall(d, 0, 0, 700, 700, seed=181, light=(330, 300), lit=0.1))
    d.add(f'<rect x="0" y="0" width="700" height="700" fill="#000" opacity="0.2"/>')
    d.add('<g opacity="0.55">' + board(d, 20, 250, 300, 14) +
          potion_at(d, 70, 250, 60, "#2F7E7E") + potion_at(d, 130, 250, 44, "#8B5BC9", kind=1) + potion_at(d, 190, 250, 70, "#5A8A3A") +
          potion_at(d, 260, 250, 40, "#B04A6A", kind=1) + herbs_at(d, 460, 0, 4, 60, seed=188, length=(90, 150)) + '</g>')
    d.add(plank_floor(d, 0, 700, 700, 600, seed=182))
    d.add(put(d, wine_table.draw()))
    # the empty goblet
    cx, top, bw, bh, stem, foot = WINE_GOBLET
    d.add(put(d, goblet.draw()))
    d.add(sparkle_star(cx + 60, top + 40, 10, "#FFFFFF", 0.9) + sparkle_star(cx - 20, top + bh + 60, 7, "#FFFFFF", 0.8))
    finish_view(d)


def wine_fill_obj(d):
    return put(d, goblet.wine())


# =====================================================================================================
# EPASS / EPASSOPEN — the painting
# =====================================================================================================

def painting_room(d):
    d.add(stone_wall(d, 0, 0, 700, 1300, seed=191, light=(120, 100), lit=0.1))
    d.add(wainscot(d, 950, 1300))


def epass_art(d):
    painting_room(d)
    d.add(put(d, painting.draw(awake=False)))
    finish_view(d)


def epassopen_art(d):
    painting_room(d)
    d.add(put(d, painting.draw(awake=True, frame_glow=True)))
    d.add(f'<rect x="40" y="60" width="620" height="860" fill="none" stroke="#FFE08A" stroke-opacity="0.5" stroke-width="3" filter="{d.blur(4)}"/>')
    finish_view(d)


def lady_with_closed_eye(i):
    def build(d):
        return put(d, painting.canvas(awake=True, closed=i))
    return build


# =====================================================================================================
# OBAKE — the little ghost at the window
# =====================================================================================================


def obake_art(d):
    d.add(stone_wall(d, 0, 0, 700, 1300, seed=211, light=(350, 300), lit=0.05))
    d.add(wainscot(d, 690, 1300))
    d.add(put(d, window.draw(curtains=False)))
    d.add(put(d, ghost.draw()))
    d.add(put(d, window.drapes()))
    # speech bubble
    bx, by, bw, bh = 300, 640, 380, 230
    d.add(d.shadow(bx + bw / 2 + 8, by + bh / 2 + 10, bw * 0.5, bh * 0.5, 0.45, 12))
    d.add(f'<path d="M{bx + 40},{by} H{bx + bw - 40} Q{bx + bw},{by} {bx + bw},{by + 40} V{by + bh - 40} Q{bx + bw},{by + bh} {bx + bw - 40},{by + bh} '
          f'H{bx + 40} Q{bx},{by + bh} {bx},{by + bh - 40} V{by + 40} Q{bx},{by} {bx + 40},{by} Z" fill="#FBF8F2" {OL}/>'
          f'<path d="M{bx + 60},{by + 3} L{bx + 10},{by - 60} L{bx + 110},{by + 3} Z" fill="#FBF8F2"/>'
          f'<path d="M{bx + 60},{by + 1.5} L{bx + 10},{by - 60} L{bx + 110},{by + 1.5}" fill="none" {OL}/>'
          f'<path d="M{bx + 20},{by + 30} Q{bx + 24},{by + 12} {bx + 44},{by + 10}" fill="none" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round"/>')
    finish_view(d)


# =====================================================================================================
# writing everything
# =====================================================================================================

def view_svg(name, painter, seed=1):
    d = Doc(700, 1300, seed)
    painter(d)
    write(f"views/{name}.svg", d.svg())


def obj_svg(view, name, rect, builder, seed=1, vignette=True):
    x, y, w, h = rect
    rel = f"objects/{view}/{obj_name(name)}.svg"
    write(rel, crop(x, y, w, h, builder, seed=seed, vignette=vignette))
    return rel


def pic_svg(rel, rect, builder, vignette=True):
    x, y, w, h = rect
    write(rel, crop(x, y, w, h, builder, vignette=vignette))
    return rel


def write_view_json(name, nodes):
    p = CONTENT / "GameScene" / "views" / f"{name}.json"
    p.parent.mkdir(parents=True, exist_ok=True)
    p.write_text(json.dumps({"view": name, "art": f"views/{name}.svg", "nodes": nodes}, ensure_ascii=False, indent=2) + "\n",
                 encoding="utf-8")
    written.append(p)


def label_pair(tid, rect, ja, en, **style):
    out = []
    for lang, text in (("ja", ja), ("en", en)):
        out.append({"name": f"{tid}_{lang}", "rect": list(rect), "label": {"text": text, **style}})
    return out


# the corkscrew standing in the hollow of the opened book ("BOOKPASSOPEN"): (x, y, scale) of its drawing
CORKSCREW_AT = (349.5, 826, 0.76)


def build():
    # ---------------- NAKA ----------------
    view_svg("NAKA", naka_art)
    steam_rect = (240, 400, 220, 170)
    naka_nodes = [
        hs((10, 120, 230, 780), "MoveManager.AAANaka1"),
        hs((240, 300, 220, 420), "MoveManager.AAAAKama"),
        hs((460, 120, 230, 780), "MoveManager.AAANaka2"),
        {"name": "Tama8_Go[1]", "rect": list(steam_rect), "shown": False,
         "image": obj_svg("NAKA", "Tama8_Go[1]", steam_rect, naka_steam, vignette=False)},
    ]
    solved = []
    for name, rect, state, cond in (
            ("cobweb_swept", NAKA_WEB_PART, dict(swept=True), "ItemManager.tama9_In == 1"),
            ("cauldron_filled", NAKA_CAULDRON_PART, dict(filled=True), "ItemManager.tama8_In == 1"),
            ("bottle_taken", NAKA_BOTTLE_PART, dict(bottle_taken=True), "ItemManager.haveItem8 == 1"),
            ("cabinet_open", NAKA_CABINET_PART, dict(cabinet_open=True), "MoveManager.t17open == 1"),
            ("niche_open", NAKA_NICHE_PART, dict(niche_open=True), "MoveManager.t13open == 1"),
            ("goblet_filled", NAKA_GOBLET_PART, dict(wine_poured=True), "ItemManager.tama5_In == 1"),
            ("lady_awake", NAKA_PAINTING_PART, dict(lady_awake=True), "MoveManager.t14open == 1")):
        solved.append({"name": f"{name}#NAKA", "rect": list(rect), "shownWhen": cond,
                       "image": obj_svg("NAKA", name, rect, lambda d, kw=state: naka_art_text(d, **kw), vignette=False)})
        if name == "niche_open":
            cx, cy, csx, csy = through(NICHE_CORKSCREW, NAKA_BOOKCASE)
            cork = (math.floor(cx - 100 * csx), math.floor(cy - 102 * csy), math.ceil(200 * csx) + 1, math.ceil(212 * csy) + 1)
            solved.append({"name": "Item9_Ari#NAKA", "partOf": "Item9_Ari", "rect": list(cork), "shownWhen": cond,
                           "image": obj_svg("NAKA", "Item9_Ari#NAKA", cork, lambda d: niche_corkscrew(d, NAKA_BOOKCASE), vignette=False)})
    naka_nodes = solved + naka_nodes
    write_view_json("NAKA", naka_nodes)

    # ---------------- NAKA1 ----------------
    view_svg("NAKA1", naka1_art)
    hiki0, hiki1 = (465, 750, 60, 60), (535, 750, 60, 60)
    naka1_nodes = [
        hs((30, 70, 300, 400), "MoveManager.AAAEpass"),
        hs((370, 70, 320, 360), "MoveManager.AAAAKumo"),
        hs((30, 470, 300, 440), "MoveManager.AAABook"),
        hs((380, 470, 300, 440), "MoveManager.AAAAOrb"),
        {"name": "Tama9_Go[1]", "rect": list(UPPER), "shown": False,
         "image": obj_svg("NAKA1", "Tama9_Go[1]", UPPER, lambda d: naka1_art_text(d, swept=True), vignette=False)},
        {"name": "lady_awake#NAKA1", "rect": list(NAKA1_PAINTING_PART), "shownWhen": "MoveManager.t14open == 1",
         "image": obj_svg("NAKA1", "lady_awake", NAKA1_PAINTING_PART, lambda d: naka1_art_text(d, lady_awake=True), vignette=False)},
        {"name": "cabinet_open#NAKA1", "rect": list(NAKA1_CABINET_PART), "shownWhen": "MoveManager.t17open == 1",
         "image": obj_svg("NAKA1", "cabinet_open", NAKA1_CABINET_PART, lambda d: naka1_art_text(d, cabinet_open=True), vignette=False)},
        {"name": "PanelAHiki_Go[0]", "rect": list(hiki0), "shown": False,
         "image": obj_svg("NAKA1", "PanelAHiki_Go[0]", hiki0, lambda d: stone_in_socket(d, 0), vignette=False)},
        {"name": "PanelAHiki_Go[1]", "rect": list(hiki1), "shown": False,
         "image": obj_svg("NAKA1", "PanelAHiki_Go[1]", hiki1, lambda d: stone_in_socket(d, 1), vignette=False)},
    ]
    write_view_json("NAKA1", naka1_nodes)

    # ---------------- NAKA2 ----------------
    view_svg("NAKA2", naka2_art)
    t5b = (512, 500, 56, 60)
    bottle_small = (406, 538, 88, 56)
    naka2_nodes = [
        hs((30, 70, 320, 800), "MoveManager.AAABookpass"),
        hs((390, 70, 280, 320), "MoveManager.AAAAObake"),
        hs((390, 520, 200, 240), "MoveManager.AAAWine"),
        hs((590, 560, 100, 300), "SOUND.KISIMI"),
        {"name": "Tama5_Go[1]", "rect": list(t5b), "shown": False,
         "image": obj_svg("NAKA2", "Tama5_Go[1]", t5b, lambda d: at(d, goblet.wine(sparkle=False, distance=NAKA2_TABLE[2]), NAKA2_TABLE), vignette=False)},
        {"name": "niche_open#NAKA2", "rect": list(NAKA2_NICHE_PART), "shownWhen": "MoveManager.t13open == 1",
         "image": obj_svg("NAKA2", "niche_open", NAKA2_NICHE_PART, lambda d: naka2_art_text(d, niche_open=True), vignette=False)},
        {"name": "Item9_Ari#NAKA2", "partOf": "Item9_Ari", "rect": list(NICHE_CORKSCREW_RECT), "shownWhen": "MoveManager.t13open == 1",
         "image": obj_svg("NAKA2", "Item9_Ari#NAKA2", NICHE_CORKSCREW_RECT, niche_corkscrew, vignette=False)},
        {"name": "Item8_Ari#NAKA2", "partOf": "Item8_Ari", "rect": list(bottle_small),
         "image": obj_svg("NAKA2", "Item8_Ari#NAKA2", bottle_small, lambda d: at(d, wine_bottle.in_rack(distance=NAKA2_TABLE[2]), NAKA2_TABLE), vignette=False)},
    ]
    write_view_json("NAKA2", naka2_nodes)

    # ---------------- KAMA ----------------
    view_svg("KAMA", kama_art)
    water_rect = (100, 130, 500, 320)
    vio_rect, gold_rect = (180, 150, 160, 170), (360, 150, 160, 170)
    ripple_rect, key_rect = (280, 330, 140, 80), (310, 340, 80, 60)
    kama_pics = []
    for i, fn in enumerate((kama_pic_broom, kama_pic_star, kama_pic_key)):
        kama_pics.append(pic_svg(f"pictures/kama_sp/{i}.svg", (0, 0, 700, 1000), fn, vignette=False))
    kama_nodes = [
        hs((120, 300, 460, 260), "ItemManager.AKama_ari"),
        hs((180, 720, 340, 160), "SOUND.FIRE"),
        {"name": "Tama8_Go[0]", "rect": list(water_rect), "shown": False,
         "image": obj_svg("KAMA", "Tama8_Go[0]", water_rect, kama_water_group, vignette=False),
         "children": [hs((120, 300, 460, 260), "ItemManager.AAASasage")]},
        {"name": "Tama11_Go[0]", "rect": list(vio_rect), "shown": False,
         "image": obj_svg("KAMA", "Tama11_Go[0]", vio_rect, lambda d: sparkles(d, *vio_rect, ["#C8A8FF", "#8B5BC9", "#F0E6FF"], 51), vignette=False)},
        {"name": "Tama12_Go[0]", "rect": list(gold_rect), "shown": False,
         "image": obj_svg("KAMA", "Tama12_Go[0]", gold_rect, lambda d: sparkles(d, *gold_rect, ["#FFE08A", "#F2C94C", "#FFFFFF"], 52), vignette=False),
         "children": [
             {"name": "Tama11_Go[1]", "rect": list(ripple_rect), "shown": False,
              "image": obj_svg("KAMA", "Tama11_Go[1]", ripple_rect,
                               lambda d: d.glow(350, 372, 70, "#FFE08A", 0.45, ry=30) +
                               '<ellipse cx="350" cy="372" rx="48" ry="12" fill="none" stroke="#FFF3C8" stroke-opacity="0.7" stroke-width="2"/>'
                               '<ellipse cx="350" cy="372" rx="28" ry="7" fill="none" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="1.5"/>',
                               vignette=False),
              "children": [
                  {"name": "Item17_Ari", "rect": list(key_rect),
                   "image": obj_svg("KAMA", "Item17_Ari", key_rect, key_glint, vignette=False),
                   "button": ["ItemManager.APush_Item17Get"]}]}]},
        {"name": "kama", "rect": [0, 0, 700, 1000], "image": kama_pics[0], "color": "#FFFFFF00"},
    ]
    write_view_json("KAMA", kama_nodes)

    # ---------------- EPASS ----------------
    view_svg("EPASS", epass_art)
    canvas = (70, 90, 560, 800)
    b1 = []
    for i, g in enumerate((None, "rose", "goblet")):
        b1.append(pic_svg(f"pictures/Button1_Sp/{i}.svg", canvas, lambda d, g=g: put(d, painting.canvas(awake=False, glow=g))))
    epass_nodes = [
        {"name": "Button1_Go", "rect": list(canvas), "image": b1[0]},
        hs((90, 460, 220, 260), "ButtonPassManager.AButton1_1", "MoveManager.AButton_Pass_Open14"),
        hs((390, 460, 220, 260), "ButtonPassManager.AButtonPass1_2", "MoveManager.AButton_Pass_Open14"),
    ]
    write_view_json("EPASS", epass_nodes)

    # ---------------- EPASSOPEN ----------------
    view_svg("EPASSOPEN", epassopen_art)
    e0, e1 = (290, 300, 60, 40), (370, 300, 60, 40)
    epo_nodes = [
        {"name": "eye_Go[0]", "rect": list(e0), "shown": False, "image": obj_svg("EPASSOPEN", "eye_Go[0]", e0, lady_with_closed_eye(0))},
        {"name": "eye_Go[1]", "rect": list(e1), "shown": False, "image": obj_svg("EPASSOPEN", "eye_Go[1]", e1, lady_with_closed_eye(1))},
    ]
    write_view_json("EPASSOPEN", epo_nodes)

    # ---------------- BOOK ----------------
    view_svg("BOOK", book_art)
    eye_rect = (510, 710, 120, 120)
    book_nodes = label_pair("T10", (370, 260, 240, 200), "印をつなぐ線のとおりに、棚の背表紙を押しなさい。",
                            "Push the spines on the shelf in the order of the line that links the signs.",
                            size=22, font="serif", color="#5A3A1E", align="left", valign="top", effect="none")
    book_nodes.append({"name": "Item10_Ari", "rect": list(eye_rect),
                       "image": obj_svg("BOOK", "Item10_Ari", eye_rect, lambda d: put(d, glass_eye.draw(distance=glass_eye.size_at(42)), 570, 766, glass_eye.size_at(42)), vignette=False),
                       "button": ["ItemManager.APush_Item10Get"]})
    write_view_json("BOOK", book_nodes)

    # ---------------- BOOKPASS ----------------
    view_svg("BOOKPASS", bookpass_art)
    write_view_json("BOOKPASS", [hs((40, 350, 620, 340), "MoveManager.AAABookpassup")])

    # ---------------- BOOKPASSUP ----------------
    view_svg("BOOKPASSUP", bookpassup_art)
    bpu_nodes = []
    for k in range(6):
        bpu_nodes.append(hs((45 + 102 * k, 190, 100, 660), f"ButtonPassManager.APush_Osikomi2_{k + 1}",
                            "MoveManager.AButton_Pass_Open13"))
    for k in range(6):
        r = bookcase.push_rect(k)
        bpu_nodes.append({"name": f"Osikomi2_Go[{k}]", "rect": list(r), "shown": False,
                          "image": obj_svg("BOOKPASSUP", f"Osikomi2_Go[{k}]", r, lambda d, k=k: pushed_spine(d, k))})
    write_view_json("BOOKPASSUP", bpu_nodes)

    # ---------------- BOOKPASSOPEN ----------------
    view_svg("BOOKPASSOPEN", bookpassopen_art)
    cork_rect = (270, 730, 160, 180)
    write_view_json("BOOKPASSOPEN", [
        {"name": "Item9_Ari", "rect": list(cork_rect),
         "image": obj_svg("BOOKPASSOPEN", "Item9_Ari", cork_rect, lambda d: put(d, corkscrew.draw(distance=CORKSCREW_AT[2] / corkscrew.SCALE), *CORKSCREW_AT), vignette=False),
         "button": ["ItemManager.APush_Item9Get"]}])

    # ---------------- WINE ----------------
    view_svg("WINE", wine_art)
    cx, top, bw, bh, stem, foot = WINE_GOBLET
    t5a = (436, 300, 168, 168)
    bottle_rect = (70, 410, 280, 180)
    write_view_json("WINE", [
        hs((410, 250, 220, 400), "ItemManager.AWine_ari"),
        {"name": "Tama5_Go[0]", "rect": list(t5a), "shown": False,
         "image": obj_svg("WINE", "Tama5_Go[0]", t5a, wine_fill_obj, vignette=False)},
        {"name": "Item8_Ari", "rect": list(bottle_rect),
         "image": obj_svg("WINE", "Item8_Ari", bottle_rect, lambda d: put(d, wine_bottle.in_rack()), vignette=False),
         "button": ["ItemManager.APush_Item8Get"]},
    ])

    # ---------------- OBAKE ----------------
    view_svg("OBAKE", obake_art)
    ob_nodes = [hs((110, 90, 480, 260), "SOUND.HOSI")]
    ob_nodes += label_pair("T13", (320, 660, 340, 190), "遠くの塔に、ぼくの友だちがいるんだ。広間の高い丸窓からなら、きっと見えるよ。",
                           "My friends live in the faraway tower. You could see them from the hall's high round window.",
                           size=24, font="sans", color="#2A2430", align="center", valign="middle", effect="none")
    write_view_json("OBAKE", ob_nodes)

    # ---------------- fields ----------------
    fields = {
        "ItemManager": {
            "Item8_Ari": "Item8_Ari",
            "Item9_Ari": "Item9_Ari",
            "Item10_Ari": "Item10_Ari",
            "Item17_Ari": "Item17_Ari",
            "kama": "kama",
            "kama_sp": kama_pics,
            "Tama5_Go": ["Tama5_Go[0]", "Tama5_Go[1]"],
            "Tama8_Go": ["Tama8_Go[0]", "Tama8_Go[1]"],
            "Tama11_Go": ["Tama11_Go[0]", "Tama11_Go[1]"],
            "Tama12_Go": ["Tama12_Go[0]"],
            "partial:Tama9_Go": {"1": "Tama9_Go[1]"},
            "partial:PanelAHiki_Go": {"0": "PanelAHiki_Go[0]", "1": "PanelAHiki_Go[1]"},
        },
        "MoveManager": {"eye_Go": ["eye_Go[0]", "eye_Go[1]"]},
        "ButtonPassManager": {
            "Osikomi2_Go": [f"Osikomi2_Go[{k}]" for k in range(6)],
            "Button1_Go": "Button1_Go",
            "Button1_Sp": b1,
        },
    }
    p = CONTENT / "GameScene" / "fields" / "study.json"
    p.parent.mkdir(parents=True, exist_ok=True)
    p.write_text(json.dumps(fields, ensure_ascii=False, indent=2) + "\n", encoding="utf-8")
    written.append(p)


if __name__ == "__main__":
    build()
    for p in written:
        print(p.relative_to(ROOT))
