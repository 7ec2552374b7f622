"""Registry of the item drawings: which function draws which close-up and icon, at what scale. Every item is drawn
by its objects/ module (coins, stones, cross, glass eye, hatpin, door key, cloth, milk, corkscrew, broom, binoculars,
the note, the wine bottle), the same function every view showing it calls.

CLOSEUPS[i] = (draw, scale, cx, cy, spotlight centre) places the local drawing (about +-100 units) in the
580 x 540 art area; ICONS[n] = (draw, scale, dx, dy) places it in the 70 x 70 icon.
"""

from kits.items import el
from objects import put
import objects.binoculars as binoculars_obj
import objects.broom as broom_obj
import objects.cloth as cloth_obj
import objects.coins as coins
import objects.corkscrew as corkscrew_obj
import objects.milk_bottle as milk_obj
import objects.note as note_obj
import objects.wine_bottle as wine_obj
from objects.cross import cross
from objects.door_key import door_key
from objects.glass_eye import glass_eye
from objects.hatpin import hatpin
from objects.stones import moonstone, star_fragment, sunstone

SPOT = (290, 250)


def drawn(obj, **state):
    """A picture's drawing of an item that is drawn in objects/: the object's own drawing, at the scale of the
    picture's pen (its close-up card at the object's SCALE)."""
    def draw(p):
        p.add(put(p.doc, obj.draw(distance=p.scale / obj.SCALE, **state)))
    return draw


cloth = drawn(cloth_obj)
milk = drawn(milk_obj)
corkscrew = drawn(corkscrew_obj)
broom = drawn(broom_obj)
binoculars = drawn(binoculars_obj)
note_front = drawn(note_obj, side="front")
note_back = drawn(note_obj, side="back")
wine_corked = drawn(wine_obj, state="corked")
wine_open = drawn(wine_obj, state="open")
wine_empty = drawn(wine_obj, state="empty")
wine_water = drawn(wine_obj, state="water")


def wine_icon(p):
    """Bar icon: the corked bottle, tilted a little so that it fills the slot."""
    p.add('<g transform="rotate(18)">')
    wine_corked(p)
    p.add("</g>")


def moon_coin(p):
    coins.paint(p, "moon")


def star_coin(p):
    coins.paint(p, "star")


def sun_coin(p):
    coins.paint(p, "sun")


CLOSEUPS = {
    1: (moon_coin, 2.05, 290, 262, SPOT),
    2: (star_coin, 2.05, 290, 262, SPOT),
    3: (sun_coin, 2.05, 290, 262, SPOT),
    4: (note_front, note_obj.SCALE, 290, 266, SPOT),
    56: (note_back, note_obj.SCALE, 290, 266, SPOT),
    5: (cloth, cloth_obj.SCALE, 286, 290, SPOT),
    6: (milk, milk_obj.SCALE, 290, 272, SPOT),
    7: (cross, 2.3, 290, 264, SPOT),
    8: (wine_corked, wine_obj.SCALE, 270, 279, (270, 240)),
    59: (wine_open, wine_obj.SCALE, 262, 279, (262, 240)),
    58: (wine_empty, wine_obj.SCALE, 290, 279, SPOT),
    57: (wine_water, wine_obj.SCALE, 290, 279, SPOT),
    9: (corkscrew, corkscrew_obj.SCALE, 290, 282, SPOT),
    10: (glass_eye, 2.4, 290, 262, SPOT),
    11: (broom, broom_obj.SCALE, 296, 262, SPOT),
    12: (hatpin, 1.95, 272, 272, SPOT),
    13: (moonstone, 2.3, 296, 262, SPOT),
    14: (sunstone, 2.4, 290, 262, SPOT),
    15: (binoculars, binoculars_obj.SCALE, 290, 286, SPOT),
    16: (star_fragment, 2.3, 290, 262, SPOT),
    17: (door_key, 2.2, 290, 265, SPOT),
}

ICONS = {
    1: (moon_coin, 0.34, 0, 0),
    2: (star_coin, 0.34, 0, 0),
    3: (sun_coin, 0.34, 0, 0),
    4: (note_front, 0.255, 0, 0),
    5: (cloth, 0.33, -1, -2),
    6: (milk, 0.31, 0, 1),
    7: (cross, 0.31, 0, 0),
    8: (wine_icon, 0.24, 0, 2),
    9: (corkscrew, 0.31, 0, 0),
    10: (glass_eye, 0.37, 0, 0),
    11: (broom, 0.28, 0, 0),
    12: (hatpin, 0.225, -2, 1),
    13: (moonstone, 0.32, 2, 0),
    14: (sunstone, 0.38, 0, 0),
    15: (binoculars, 0.32, 0, 2),
    16: (star_fragment, 0.34, 0, 0),
    17: (door_key, 0.29, 0, 1),
}


def question_token(doc):
    """Grey token with a question mark, for bar entries that never hold an item in play."""
    g = doc.rad([(0, "#C9C8D0"), (0.6, "#8E8C98"), (1, "#55535E")], cx=0.38, cy=0.32, r=0.75)
    doc.add(el("circle", cx=36, cy=37, r=27, fill="#000000", opacity=0.35))
    doc.add(el("circle", cx=35, cy=35, r=27, fill=g))
    doc.add(el("circle", cx=35, cy=35, r=22, fill="none", stroke="#5E5C68", stroke_width=1.5,
               opacity=0.8))
    doc.add('<text x="35.8" y="47.8" font-family="serif" font-size="36" font-weight="bold" '
            'text-anchor="middle" fill="#F0EEF4" fill-opacity="0.55">?</text>')
    doc.add('<text x="35" y="47" font-family="serif" font-size="36" font-weight="bold" '
            'text-anchor="middle" fill="#45434E">?</text>')
    doc.add(el("path", d="M16,26 A22,22 0 0 1 30,13", fill="none", stroke="#FFFFFF", stroke_opacity=0.6,
               stroke_width=1.6, stroke_linecap="round"))
    doc.add(el("circle", cx=35, cy=35, r=27, fill="none", stroke="#120E12", stroke_opacity=0.8,
               stroke_width=2.2))
