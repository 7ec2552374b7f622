"""The alcove of the west wall: "HUSENUP" (balloons, safe, cupboard, pale balloon) and the pale balloon's pop.

The alcove and everything in it is drawn by objects.alcove (with objects.balloon_safe, objects.cupboard and
objects.balloons); this module lays out the view, its solved-state crops and the pop's frames.
"""

import math
import random

from kits.alcove import OUT_STROKE, Doc, f, noise, vignette
from objects.alcove import put
import objects.stones as stones
import objects
import objects.alcove as alcove

# The end-state repaint region: it also covers the falling moonstone of pan_Go[2] (480, 380, 50, 50), which stays
# shown underneath; and the regions the opened safe and the opened cupboard repaint.
REPAINT = alcove.PALE_GONE_REGION
SAFE_OPEN_PART = alcove.SAFE_OPEN_PART
CUPBOARD_OPEN_PART = alcove.CUPBOARD_OPEN_PART


def husenup_scene(doc, pale="tied", safe_open=False, cupboard_open=False):
    put(doc, alcove.draw(safe_open=safe_open, cupboard_open=cupboard_open, pale=pale), (0, 0, 1.0), "al_")
    noise(doc, 0.06, seed=21)
    vignette(doc)


def dial_face_art(lock, ats, seed, noise_seed, while_shut=True):
    """(name, rect, condition, art) of the turned dials' faces a view of the lock lays over it: each the view's
    own drawing of that dial, under the view's grain and vignette, cropped to the drum."""
    faces = []
    for name, rect, cond, piece in alcove.dial_faces(lock, ats, while_shut=while_shut):
        d = Doc(rect[2], rect[3], seed=seed)
        put(d, piece, (0, 0, 1.0), "dl_")
        noise(d, 0.06, seed=noise_seed)
        vignette(d)
        faces.append((name, rect, cond, d.render(viewbox=rect)))
    return faces


def dial_overlays():
    """The faces of the safe's and the cupboard's turned dials on the alcove view."""
    return (dial_face_art("safe", [alcove.SAFE_AT], 101, 21)
            + dial_face_art("cupboard", [alcove.CUPBOARD_AT], 101, 21))


def husenup_view():
    d = Doc(700, 1300, seed=101)
    husenup_scene(d)
    return d.render()


def pan3_repaint():
    """pan_Go[3]: the alcove wall without the balloon, drawn in view coordinates and cropped."""
    x, y, w, h = REPAINT
    d = Doc(w, h, seed=101)
    husenup_scene(d, pale="gone")
    return d.render(viewbox=(x, y, w, h))


def safe_open_part():
    """The balloon safe standing open once its digits are set (shown while t1open is 1)."""
    x, y, w, h = SAFE_OPEN_PART
    d = Doc(w, h, seed=101)
    husenup_scene(d, safe_open=True)
    return d.render(viewbox=(x, y, w, h))


def cupboard_open_part():
    """Myrtle's cupboard standing open once its pictures are set (shown while t5open is 1)."""
    x, y, w, h = CUPBOARD_OPEN_PART
    d = Doc(w, h, seed=101)
    husenup_scene(d, cupboard_open=True)
    return d.render(viewbox=(x, y, w, h))


def pan0_burst():
    """pan_Go[0]: an opaque white-yellow pop burst over (400, 80, 210, 250)."""
    x, y, w, h = 400, 80, 210, 250
    d = Doc(w, h, seed=7)
    rng = random.Random(33)
    cx, cy = 505, 205
    pts = []
    n = 18
    for i in range(n):
        a = -math.pi / 2 + i * 2 * math.pi / n
        if i % 2 == 0:
            rx, ry = 104 * rng.uniform(0.9, 1.0), 124 * rng.uniform(0.9, 1.0)
        else:
            rx, ry = 84 * rng.uniform(0.95, 1.02), 102 * rng.uniform(0.95, 1.02)
        pts.append((cx + rx * math.cos(a), cy + ry * math.sin(a)))
    star = "M" + " L".join(f"{f(px)},{f(py)}" for px, py in pts) + " Z"
    inner = []
    for i in range(n):
        a = -math.pi / 2 + i * 2 * math.pi / n + 0.17
        r = (58 if i % 2 else 70) * rng.uniform(0.9, 1.05)
        inner.append((cx + r * math.cos(a) * 0.86, cy + r * math.sin(a)))
    star2 = "M" + " L".join(f"{f(px)},{f(py)}" for px, py in inner) + " Z"
    g = d.rad([(0, "#FFFFFF"), (0.5, "#FFF8D8"), (0.85, "#FFE48A"), (1, "#F7C95A")], 0.5, 0.5, 0.55)
    d.add(f'<path d="{star}" fill="{g}" {OUT_STROKE} stroke-width="3" stroke-linejoin="round"/>')
    d.add(f'<path d="{star2}" fill="#FFFFFF" opacity="0.95"/>')
    for i in range(9):
        a = -math.pi / 2 + i * 2 * math.pi / 9 + 0.3
        x1, y1 = cx + 30 * math.cos(a), cy + 36 * math.sin(a)
        x2, y2 = cx + 52 * math.cos(a), cy + 62 * math.sin(a)
        d.add(f'<path d="M{f(x1)},{f(y1)} L{f(x2)},{f(y2)}" stroke="#F2B640" stroke-width="4" '
              f'stroke-linecap="round" opacity="0.8"/>')
    glow = d.rad([(0, "#FFFFFF", 0.9), (1, "#FFFFFF", 0)])
    d.add(f'<circle cx="{cx}" cy="{cy}" r="40" fill="{glow}"/>')
    return d.render(viewbox=(x, y, w, h))


def pan1_shreds():
    """pan_Go[1]: white rubber shreds flying outwards around (380..620, 60..360)."""
    x, y, w, h = 380, 60, 240, 300
    d = Doc(w, h, seed=8)
    rng = random.Random(44)
    cx, cy = 505, 205
    for i in range(11):
        a = i * 2 * math.pi / 11 + rng.uniform(-0.2, 0.2)
        r = rng.uniform(92, 118)
        px, py = cx + r * math.cos(a) * 0.98, cy + r * math.sin(a) * 1.18
        px = max(x + 18, min(x + w - 18, px))
        py = max(y + 18, min(y + h - 18, py))
        s = rng.uniform(9, 15)
        rot = math.degrees(a) + rng.uniform(-40, 40)
        # motion streak behind the shred, pointing back to the centre
        bx, by = px - (px - cx) * 0.28, py - (py - cy) * 0.28
        d.add(f'<path d="M{f(bx)},{f(by)} L{f(px)},{f(py)}" stroke="#FFFFFF" stroke-width="3" opacity="0.45" '
              f'stroke-linecap="round"/>')
        shred = (f"M{f(-s)},{f(-s * .3)} C{f(-s * .4)},{f(-s)} {f(s * .3)},{f(-s * .6)} {f(s)},{f(-s * .2)} "
                 f"L{f(s * .5)},{f(s * .1)} L{f(s * .9)},{f(s * .6)} C{f(s * .2)},{f(s * .9)} {f(-s * .3)},{f(s * .4)} "
                 f"{f(-s * .8)},{f(s * .5)} L{f(-s * .4)},{f(s * .05)} Z")
        d.add(f'<g transform="translate({f(px)},{f(py)}) rotate({f(rot)})">'
              f'<path d="{shred}" fill="#F6F3EE" {OUT_STROKE} stroke-width="1.5"/>'
              f'<path d="M{f(-s * .5)},{f(-s * .35)} Q0,{f(-s * .6)} {f(s * .6)},{f(-s * .2)}" stroke="#C7CCD8" '
              f'stroke-width="1.2" fill="none"/></g>')
    return d.render(viewbox=(x, y, w, h))


def pan2_falling():
    """pan_Go[2]: the moonstone falling at (480, 380, 50, 50) with motion streaks above it."""
    x, y, w, h = 470, 300, 70, 135
    d = Doc(w, h, seed=9)
    for sx, op in ((492, 0.5), (505, 0.7), (518, 0.5)):
        g = d.lin([(0, "#CFE6FF", 0), (1, "#CFE6FF", op)], 0, 0, 0, 1)
        d.add(f'<rect x="{sx - 2}" y="{300 + (sx % 7)}" width="4" height="{74 - (sx % 5)}" rx="2" fill="{g}"/>')
    d.add(objects.put(d, stones.moon(distance=22 / 32), 505, 405, 22 / 32))
    return d.render(viewbox=(x, y, w, h))


def item13_pickup():
    """Item13_Ari: the moonstone resting where the balloon held it (drawn in 80 x 80)."""
    d = Doc(80, 80, seed=10)
    d.add(objects.put(d, stones.moon(distance=24 / 32), 40, 40, 24 / 32))
    return d.render()
