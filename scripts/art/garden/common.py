"""Helpers shared by the view builders: node records and the garden backdrop (sky, trees, hedges, lawn), all
drawn by the objects of objects/."""
from kits.garden import Doc, obj_doc, put  # noqa: F401  (re-exported for the builders)
from svgkit import hot, image_node as obj  # noqa: F401  (re-exported for the builders)

import objects.hedge
import objects.lawn
import objects.sky
import objects.tree


def label(name, rect, text, size, color, font="serif", effect="none", align="center", valign="middle",
          bold=False):
    return {"name": name, "rect": list(rect),
            "label": {"text": text, "size": size, "font": font, "color": color, "align": align,
                      "valign": valign, "bold": bold, "effect": effect}}


def safe(name):
    """File stem for an object name: kaboLight_Go[0] -> kaboLight_Go_0."""
    return name.replace("[", "_").replace("]", "").replace("#", "_")


def finish(d, vignette=True):
    """The vignette over everything, as every view gets. (A full-view grain layer at 5 % used to be laid first: it
    changed no pixel by more than 2 levels and cost about 100 ms of rasterising a view, so it is gone.)"""
    if vignette:
        d.vignette()


def night_backdrop(d, view, seed, horizon=420, trees=(), tufts=520, ground_stops=None):
    """The garden template: the sky the view looks at (objects.sky, by the view's heading), the trees
    ((name, x, y, height), trunk foot at (x, y)) and the lawn."""
    put(d, objects.sky.draw(heading=objects.sky.HEADINGS[view], horizon=horizon), name="sky")
    for name, x, y, h in trees:
        tree(d, name, x, y, h)
    grass_ground(d, horizon, seed + 7, tufts=tufts, stops=ground_stops)


def blurred_sky(d, view, horizon, stops=(("#0F1026", 0), ("#232B57", 1))):
    """The sky out of focus behind a close-up: the moon and the tower's light where the view looks."""
    put(d, objects.sky.blurred(heading=objects.sky.HEADINGS[view], horizon=horizon, width=d.w, stops=stops),
        name="sky")


def tree(d, name, x, y, h):
    put(d, objects.tree.draw(name=name, distance=h / objects.tree.HEIGHT), x, y, h / objects.tree.HEIGHT, "tree")


def hedge(d, x0, x1, y, seed, h=46, col="#101A14", top="#1E3224"):
    """A clipped hedge from x0 to x1 whose top edge is at y."""
    put(d, objects.hedge.draw(width=x1 - x0, h=h, seed=seed, col=col, top=top), x0, y, 1.0, "hedge")


def grass_ground(d, horizon, seed, tufts=520, stops=None, bottom=1300):
    put(d, objects.lawn.ground(width=d.w, horizon=horizon, bottom=bottom, seed=seed, tufts=tufts, stops=stops),
        name="lawn")


def grass(d, y0, y1, seed, n, x0=0, x1=None, **kw):
    put(d, objects.lawn.grass(y0=y0, y1=y1, seed=seed, n=n, x0=x0, x1=d.w if x1 is None else x1, **kw),
        name="grass")


def gravel(d, poly, seed=21, n=700):
    put(d, objects.lawn.gravel(poly=poly, seed=seed, n=n), name="gravel")
