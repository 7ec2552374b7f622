"""The gap beside the bookcase: "SUZI" (the little pumpkin) and "SUZI2" (its back: +1121).

The gap is drawn by objects.hall_bookcase, the figurine by objects.figurine; this module lays out the two views.
"""

from kits.alcove import AMBER, Doc, light_pool, noise, vignette
from objects import place
from objects.alcove import put
import objects.hall_bookcase as bookcase
import objects.figurine as figurine


def suzi_view():
    d = Doc(700, 1300, seed=401)
    put(d, bookcase.passage(), (0, 0, 1.0), "gp_")
    put(d, figurine.draw(side="front"), (0, 0, 1.0), "fg_")
    noise(d, 0.06, seed=41)
    vignette(d, strength=0.5)
    return d.render()


def suzi2_view():
    d = Doc(700, 1300, seed=402)
    # the gap behind, out of focus and darker
    gp_defs, gp_body = place(bookcase.passage(), 0, 0, 1.0, prefix="gp_")
    d.defs.append(gp_defs)
    d.add('<rect x="-20" y="-20" width="740" height="1340" fill="#120C12"/>')
    d.add(f'<g filter="{d.blur(14)}" opacity="0.8">{gp_body}</g>')
    d.add('<rect x="0" y="0" width="700" height="1300" fill="#0A060A" opacity="0.45"/>')
    light_pool(d, 330, 420, 360, 320, AMBER, 0.2)
    put(d, figurine.draw(side="back"), (0, 0, 1.0), "fg_")
    noise(d, 0.06, seed=42)
    vignette(d, strength=0.5)
    return d.render()
