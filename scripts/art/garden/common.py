"""Helpers shared by the view builders: node records and the garden backdrop."""
import random

import motifs as m
from kits.garden import Doc, obj_doc  # noqa: F401  (re-exported for the builders)
from svgkit import hot, image_node as obj  # noqa: F401  (re-exported for the builders)


def label(name, rect, text, size, color, font="serif", effect="none", align="center", valign="middle",
          bold=False):
    return {"name": name, "rect": list(rect),
            "label": {"text": text, "size": size, "font": font, "color": color, "align": align,
                      "valign": valign, "bold": bold, "effect": effect}}


def safe(name):
    """File stem for an object name: kaboLight_Go[0] -> kaboLight_Go_0."""
    return name.replace("[", "_").replace("]", "").replace("#", "_")


def finish(d, vignette=True, noise=0.05):
    """Grain and vignette over everything, as every view gets."""
    d.noise(noise)
    if vignette:
        d.vignette()


def night_backdrop(d, seed, horizon=420, moon=(110, 110, 50), tower=None, trees=(), hedge_y=None,
                   tufts=520, ground_stops=None):
    """The garden template: sky with stars and moon, trees, a hedge line and the grass."""
    m.sky(d, horizon=horizon, moon=moon, seed=seed, tower=tower)
    for (x, y, h, s, lean) in trees:
        m.tree(d, x, y, h, s, lean)
    if hedge_y is not None:
        hedge(d, 0, d.w, hedge_y, seed + 2)
    m.ground(d, horizon, seed + 7, tufts=tufts, stops=ground_stops)


def hedge(d, x0, x1, y, seed, h=46, col="#101A14", top="#1E3224"):
    """A clipped hedge band whose top edge is made of round leaf clumps."""
    rng = random.Random(seed)
    blobs = []
    x = x0 - 10
    while x < x1 + 10:
        r = rng.uniform(12, 22)
        blobs.append(m.circle_d(x, y - rng.uniform(0, 8), r))
        x += r * 1.2
    g = d.vlin([(0, top), (1, col)], y - 24, y + h)
    d.add(f'<path d="{"".join(blobs)}" fill="{g}"/>')
    d.add(f'<rect x="{x0}" y="{y}" width="{x1 - x0}" height="{h}" fill="{col}"/>')
    # moonlit leaf flecks on the top
    fl = []
    for _ in range(int((x1 - x0) / 6)):
        fl.append(m.circle_d(rng.uniform(x0, x1), y - rng.uniform(4, 22), rng.uniform(1, 2.2)))
    d.add(f'<path d="{"".join(fl)}" fill="#4C6A5A" opacity="0.45"/>')
