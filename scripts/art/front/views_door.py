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
    # the signboard hanging under its window, the ghosts' faces painted on it (objects/tower.py)
    out.append(put(doc, tower.signboard(), prefix="sb_"))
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
