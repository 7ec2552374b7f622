"""Views "KABO", "KABOPASS", "SOUGAN" and the coin-recess pictures: where the console (objects/console.py) and the
garden door with its lock (objects/garden_door.py) stand in each, and what surrounds them."""

import random

import objects.console as console
import objects.garden_beyond as garden_beyond
import objects.moon as moon
import objects.tower as tower
import objects.garden_door as garden_door
from kits.front import (put, AMBER, BONE, MIDNIGHT, MOON, NIGHT, WALNUT, blur, contact_shadow, crescent_path, f,
                        floor, glow, grain, lin, outline_attr, rad, texture, vignette, wainscot, wallpaper)

KABO_PUMPKINS = console.PUMPKINS
RECESSES = garden_door.RECESSES
COIN_RECTS = [(134, 434, 112, 112), (294, 434, 112, 112), (454, 434, 112, 112)]


def kabo_base(doc):
    out = [wallpaper(doc, 0, 0, 700, 700, light_x=350, light_y=450),
           wainscot(doc, 690, 880, panel_w=175),
           floor(doc, 880, vy=420, reflections=(170, 350, 540)),
           # (the garden door's architrave ends a little left of this frame: the wall shows the console clear of it)
           glow(doc, 350, 470, 520, AMBER, 0.22, ident="kabo_warm")]
    out.append(f'<ellipse cx="350" cy="600" rx="360" ry="40" fill="{AMBER}" opacity="0.12" filter="{blur(doc, 20)}"/>')
    out.append(put(doc, console.draw(), prefix="cn_"))
    out.append(vignette(doc))
    return "".join(out)


# ------------------------------------------------------------------ KABOPASS


def kabopass_base(doc):
    """The middle of the garden door round its lock (objects/garden_door.py), the garden behind its glass as the hall's
    wall sees it there (objects/garden_beyond.py)."""
    out = [put(doc, garden_beyond.draw(box=(0, 0, 700, 560)), prefix="gb_"),
           f'<rect x="0" y="559" width="700" height="741" fill="#2A3A2C"/>',
           # reflections of the warm hall on the glass
           f'<path d="M60,0 L140,0 L40,760 L0,760 Z" fill="#FFE2B0" opacity="0.05"/>',
           f'<path d="M520,0 L560,0 L420,760 L400,760 Z" fill="#FFE2B0" opacity="0.04"/>',
           put(doc, garden_door.draw(), prefix="gd_"),
           put(doc, garden_door.lock(), prefix="lk_"),
           glow(doc, 60, 200, 420, AMBER, 0.14, ident="ambient_ul"),
           vignette(doc)]
    return "".join(out)


def coin_picture(doc, kind):
    """Picture [i] of the coin lists: 112 x 112, the recess with nothing / moon / star / sun coin seated."""
    return put(doc, garden_door.recess(coin=kind), prefix="rc_")


# ------------------------------------------------------------------ SOUGAN


def ghost_face(doc, x, y, w, h, mood):
    """A little sheet-ghost head painted on the signboard (60 x 70)."""
    cx = x + w / 2
    body = (f"M{f(x + 4)},{f(y + h)} L{f(x + 4)},{f(y + h * 0.42)} C{f(x + 4)},{f(y)} {f(x + w - 4)},{f(y)} {f(x + w - 4)},{f(y + h * 0.42)} "
            f"L{f(x + w - 4)},{f(y + h)} L{f(x + w * 0.78)},{f(y + h * 0.9)} L{f(x + w * 0.62)},{f(y + h)} L{f(x + w * 0.5)},{f(y + h * 0.9)} "
            f"L{f(x + w * 0.38)},{f(y + h)} L{f(x + w * 0.22)},{f(y + h * 0.9)} Z")
    sheet = rad(doc, "ghost_sheet", [(0, "#FFFFFF", 1), (0.7, BONE, 1), (1, "#B8B2C4", 1)], cx=0.35, cy=0.3, r=0.8)
    ink = "#1A1420"
    out = [f'<path d="{body}" fill="{sheet}" {outline_attr(2)}/>']
    ey = y + h * 0.38
    ex1, ex2 = cx - w * 0.17, cx + w * 0.17
    my = y + h * 0.62
    if mood == "surprised":
        for ex in (ex1, ex2):
            out.append(f'<circle cx="{f(ex)}" cy="{f(ey)}" r="{f(w * 0.085)}" fill="#FFFFFF" stroke="{ink}" stroke-width="2.2"/>')
            out.append(f'<circle cx="{f(ex)}" cy="{f(ey)}" r="{f(w * 0.035)}" fill="{ink}"/>')
            out.append(f'<path d="M{f(ex - w * 0.08)},{f(ey - h * 0.15)} Q{f(ex)},{f(ey - h * 0.21)} {f(ex + w * 0.08)},{f(ey - h * 0.15)}" '
                       f'stroke="{ink}" stroke-width="1.8" fill="none"/>')
        out.append(f'<ellipse cx="{f(cx)}" cy="{f(my + 2)}" rx="{f(w * 0.08)}" ry="{f(h * 0.09)}" fill="{ink}"/>')
    elif mood == "smiling":
        for ex in (ex1, ex2):
            out.append(f'<path d="M{f(ex - w * 0.08)},{f(ey + 2)} Q{f(ex)},{f(ey - h * 0.1)} {f(ex + w * 0.08)},{f(ey + 2)}" '
                       f'stroke="{ink}" stroke-width="2.6" fill="none" stroke-linecap="round"/>')
        out.append(f'<path d="M{f(cx - w * 0.17)},{f(my - 3)} Q{f(cx)},{f(my + h * 0.14)} {f(cx + w * 0.17)},{f(my - 3)} Z" fill="{ink}"/>')
        for ex in (ex1 - 4, ex2 + 4):
            out.append(f'<ellipse cx="{f(ex)}" cy="{f(my - 4)}" rx="5" ry="3" fill="#F29BB6" opacity="0.8"/>')
    elif mood == "angry":
        for ex, d in ((ex1, 1), (ex2, -1)):
            out.append(f'<circle cx="{f(ex)}" cy="{f(ey + 2)}" r="{f(w * 0.055)}" fill="{ink}"/>')
            out.append(f'<path d="M{f(ex - d * w * 0.11)},{f(ey - h * 0.12)} L{f(ex + d * w * 0.07)},{f(ey - h * 0.04)}" '
                       f'stroke="{ink}" stroke-width="3" stroke-linecap="round"/>')
        out.append(f'<path d="M{f(cx - w * 0.15)},{f(my + h * 0.06)} Q{f(cx)},{f(my - h * 0.06)} {f(cx + w * 0.15)},{f(my + h * 0.06)}" '
                   f'stroke="{ink}" stroke-width="2.8" fill="none" stroke-linecap="round"/>')
        out.append(f'<path d="M{f(cx + w * 0.22)},{f(y + h * 0.14)} l5,-5 m-5,0 l5,5" stroke="#D6344B" stroke-width="2"/>')
    else:  # sleeping
        for ex in (ex1, ex2):
            out.append(f'<path d="M{f(ex - w * 0.08)},{f(ey)} Q{f(ex)},{f(ey + h * 0.08)} {f(ex + w * 0.08)},{f(ey)}" '
                       f'stroke="{ink}" stroke-width="2.4" fill="none" stroke-linecap="round"/>')
        out.append(f'<ellipse cx="{f(cx)}" cy="{f(my + 2)}" rx="{f(w * 0.05)}" ry="{f(h * 0.035)}" fill="{ink}"/>')
        out.append(f'<text x="{f(x + w * 0.66)}" y="{f(y + h * 0.24)}" font-family="serif" font-size="19" fill="#3A6FD8" '
                   f'font-weight="bold">z</text>')
        out.append(f'<text x="{f(x + w * 0.84)}" y="{f(y + h * 0.06)}" font-family="serif" font-size="15" fill="#3A6FD8" '
                   f'font-weight="bold">z</text>')
    return "".join(out)


SIGN_FACES = ["surprised", "smiling", "angry", "sleeping", "surprised", "sleeping"]


def sougan_scene(doc):
    sky = lin(doc, "sg_sky", [(0, NIGHT, 1), (1, MIDNIGHT, 1)], x1=0, y1=250, x2=0, y2=720, user=True)
    out = [f'<rect x="0" y="0" width="700" height="1300" fill="{sky}"/>']
    rnd = random.Random(19)
    for _ in range(90):
        out.append(f'<circle cx="{f(rnd.uniform(0, 700))}" cy="{f(rnd.uniform(240, 700))}" r="{f(rnd.uniform(0.8, 2))}" '
                   f'fill="{MOON}" opacity="{f(rnd.uniform(0.3, 0.9))}"/>')
    # the garden's full moon (objects/moon.py) beside the tower
    out.append(put(doc, moon.draw(), 90, 300, 40 / moon.RADIUS, prefix="mn_"))
    # the tower with its window and the waving ghost (objects/tower.py)
    out.append(put(doc, tower.close(), prefix="tw_"))
    # ropes and signboard (120, 400, 460, 150)
    for rx in (160, 540):
        out.append(f'<path d="M{350 + (rx - 350) * 0.25},398 L{rx},404" stroke="#2A1A10" stroke-width="3"/>')
    wood = lin(doc, "sign_wood", [(0, "#8A5E3A", 1), (0.5, WALNUT, 1), (1, "#4A2C18", 1)])
    out.append(contact_shadow(doc, 360, 556, 220, 10, 0.5, 8, 10))
    out.append(f'<rect x="120" y="400" width="460" height="150" rx="10" fill="{wood}" {outline_attr(3)}/>')
    out.append(grain(doc, 120, 400, 460, 150, seed=93, opacity=0.5))
    out.append(f'<rect x="128" y="408" width="444" height="134" rx="7" fill="none" stroke="#2A170C" stroke-width="3" opacity="0.7"/>')
    out.append(f'<line x1="124" y1="404" x2="576" y2="404" stroke="{AMBER}" stroke-width="2" opacity="0.6"/>')
    # lantern on a bracket at the left, lighting the board
    out.append(glow(doc, 120, 420, 260, AMBER, 0.32, ident="sign_lamp"))
    out.append(f'<path d="M180,380 L112,380 L112,392" stroke="#1E1E26" stroke-width="4" fill="none"/>')
    out.append(f'<rect x="100" y="392" width="24" height="32" rx="4" fill="#FFD27A" {outline_attr(2)}/>')
    out.append(f'<path d="M98,392 L126,392 L112,382 Z" fill="#2A2A33" {outline_attr(1.5)}/>')
    for i, mood in enumerate(SIGN_FACES):
        out.append(ghost_face(doc, 135 + 74 * i, 440, 60, 70, mood))
    # the warm lantern light over the board (left stronger)
    wl = lin(doc, "sign_warm", [(0, AMBER, 0.18), (1, AMBER, 0)], x1=0, y1=0, x2=1, y2=0)
    out.append(f'<rect x="120" y="400" width="460" height="150" rx="10" fill="{wl}"/>')
    # atmospheric haze (it is far away)
    out.append(f'<rect x="0" y="0" width="700" height="1300" fill="#3A4A7A" opacity="0.08"/>')
    return "".join(out)


def sougan_base(doc):
    out = [sougan_scene(doc)]
    m = doc.define("binoc_mask", (
        f'<mask id="binoc_mask" maskUnits="userSpaceOnUse" x="0" y="0" width="700" height="1300">'
        f'<rect x="0" y="0" width="700" height="1300" fill="#FFFFFF"/>'
        f'<g filter="{blur(doc, 10)}"><circle cx="245" cy="480" r="222" fill="#000"/><circle cx="455" cy="480" r="222" fill="#000"/></g>'
        f'</mask>'))
    out.append(f'<rect x="0" y="0" width="700" height="1300" fill="#030305" mask="url(#binoc_mask)"/>')
    # lens edge tint and a glint on the glass
    out.append(f'<path d="M110,360 A190,190 0 0 1 230,280" stroke="#FFFFFF" stroke-width="6" fill="none" opacity="0.12" stroke-linecap="round"/>')
    out.append(f'<path d="M560,620 A190,190 0 0 1 470,690" stroke="#FFFFFF" stroke-width="4" fill="none" opacity="0.08" stroke-linecap="round"/>')
    return "".join(out)
