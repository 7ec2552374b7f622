"""The inventory's items drawn with the items' pen (kits.items), for the bar icon, the close-up card and every
view that shows the item lying about.

An item's frame is its own drawing's units, about +-100 round its middle; its close-up card draws it at the
module's SCALE canvas units to one of its own, so `distance` is the scale a picture shows it at over that one
(the icon about 0.15, a view's pickup about 0.5-1). Below ICON_BELOW the drawing keeps only what reads at icon
size (the pen's "icon" detail), and the outlines keep the width they have on the icon and the card.
"""
from kits.items import Doc, Pen
from objects import Piece, place

ICON_BELOW = 0.3


def placed_at(at, *ats):
    """(x, y, scale) of something placed at `at` = (x, y, scale) in a frame that `ats` place (innermost first)."""
    x, y, s = at
    for ax, ay, k in ats:
        x, y, s = ax + x * k, ay + y * k, s * k
    return x, y, s


def laid(item, lying, *ats, within=None):
    """An item lying at `lying` = ((x, y, scale), rect it covers) in a frame that `ats` place into a view (innermost
    first): (the rect it covers in the view in whole units, cut to `within`, the part of the view where it shows;
    (defs, body) of its drawing there)."""
    from objects.alcove import view_rect
    at, rect = lying
    x, y, s = placed_at(at, *ats)
    x0, y0, w, h = view_rect(rect, *ats, whole="out")
    x1, y1 = x0 + w, y0 + h
    if within:
        x0, y0 = max(x0, within[0]), max(y0, within[1])
        x1, y1 = min(x1, within[0] + within[2]), min(y1, within[1] + within[3])
    return (x0, y0, x1 - x0, y1 - y0), place(item.draw(distance=s / item.SCALE), x, y, s, "it_")


def drawing(draw, scale, seed, distance):
    """The Piece of an item that `draw(pen)` draws, seen at `distance` (its close-up at `scale`); `seed` fixes
    its random details (twigs, frayed edges), the same in every picture of it."""
    d = Doc(200, 200)
    pen = Pen(d, "icon" if distance < ICON_BELOW else "full", scale * distance, seed)
    draw(pen)
    return Piece(d.defs, d.body)
