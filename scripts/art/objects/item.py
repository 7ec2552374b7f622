"""The inventory's items drawn with the items' pen (kits.items), for the bar icon, the close-up card and every
view that shows the item lying about.

An item's frame is its own drawing's units, about +-100 round its middle; its close-up card draws it at the
module's SCALE canvas units to one of its own, so `distance` is the scale a picture shows it at over that one
(the icon about 0.15, a view's pickup about 0.5-1). Below ICON_BELOW the drawing keeps only what reads at icon
size (the pen's "icon" detail), and the outlines keep the width they have on the icon and the card.
"""
from kits.items import Doc, Pen
from objects import Piece

ICON_BELOW = 0.3


def placed_at(at, *ats):
    """(x, y, scale) of something placed at `at` = (x, y, scale) in a frame that `ats` place (innermost first)."""
    x, y, s = at
    for ax, ay, k in ats:
        x, y, s = ax + x * k, ay + y * k, s * k
    return x, y, s


def drawing(draw, scale, seed, distance):
    """The Piece of an item that `draw(pen)` draws, seen at `distance` (its close-up at `scale`); `seed` fixes
    its random details (twigs, frayed edges), the same in every picture of it."""
    d = Doc(200, 200)
    pen = Pen(d, "icon" if distance < ICON_BELOW else "full", scale * distance, seed)
    draw(pen)
    return Piece(d.defs, d.body)
