"""The round oculus above the garden door: a brass ring round a pane of night sky, the full moon at its upper
left, the far hills and the tower with its one lit window ("WALL_FRONT"; "SOUGAN" is the tower seen through it,
nearer). Its frame is the wall's: it has no close-up of its own.
"""
import math
import random

from kits.walls import (BRASS, BRASS_HI, BRASS_SH, MIDNIGHT, MOON, NIGHT, OL, OUTLINE, blur_filter, f, glow, hi_stroke, lin, rad)
from objects import Piece, place
import objects.moon as moon
import objects.tower as tower

SEED = 101
CENTRE = (350, 110)
MOON_SCALE = 0.25         # the moon through the pane: 11 units round
TOWER_SCALE = 0.3        # the far tower through the pane: its walls about 14 units tall


def _defs():
    return "\n".join([
        lin("brass", [(0, BRASS_HI), (0.45, BRASS), (1, BRASS_SH)]),
        lin("sky", [(0, NIGHT), (0.65, MIDNIGHT), (1, "#3A4478")]),
        rad("glowMoon", [(0, "#DDE6FF", 0.5), (0.5, "#9AA8E0", 0.15), (1, "#9AA8E0", 0)]),
        rad("annexGlow", [(0, "#FFC060", 0.8), (1, "#FFB648", 0)]),
        lin("glassSheen", [(0, "#FFFFFF", 0.0), (0.45, "#FFFFFF", 0.0), (0.5, "#FFFFFF", 0.10),
                           (0.58, "#FFFFFF", 0.0), (1, "#FFFFFF", 0)], 0, 0, 1, 1),
        blur_filter("b4", 4, 40),
        '<clipPath id="oculusClip"><circle cx="350" cy="110" r="38"/></clipPath>',
    ])


def _draw(rng):
    out = [f'<circle cx="350" cy="111" r="50" fill="#000" opacity="0.35" filter="url(#b4)"/>',
           '<g clip-path="url(#oculusClip)">',
           '<rect x="300" y="60" width="100" height="100" fill="url(#sky)"/>']
    for _ in range(14):
        out.append(f'<circle cx="{f(rng.uniform(314, 390))}" cy="{f(rng.uniform(76, 120))}" r="0.8" fill="{MOON}" '
                   f'opacity="{f(rng.uniform(0.4, 0.9))}"/>')
    # the full moon of the garden's sky (objects/moon.py) at its upper left
    mdefs, mbody = place(moon.draw(distance=MOON_SCALE), 333, 93, MOON_SCALE, "ocmn_")
    out.append(f"<defs>{mdefs}</defs>\n{mbody}" if mdefs else mbody)
    out.append('<path d="M310,150 Q330,132 352,138 Q372,128 392,134 V152 H310 Z" fill="#141A34"/>')
    # the far tower (objects/tower.py) on the hills at (372, 136), its one window lit
    tdefs, tbody = place(tower.draw(distance=TOWER_SCALE), 372, 136, TOWER_SCALE, "octw_")
    out.append(f"<defs>{tdefs}</defs>\n{tbody}" if tdefs else tbody)
    out.append('<rect x="300" y="60" width="100" height="100" fill="url(#glassSheen)"/>')
    out.append('</g>')
    out.append(f'<circle cx="350" cy="110" r="42" fill="none" stroke="url(#brass)" stroke-width="8"/>')
    out.append(f'<circle cx="350" cy="110" r="46" fill="none" {OL}/>')
    out.append(f'<circle cx="350" cy="110" r="38" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="1.5"/>')
    out.append(hi_stroke("M316,86 A42,42 0 0 1 350,68", "#FFF0C0", 0.7, 2))
    for a in range(0, 360, 45):
        x = 350 + 42 * math.cos(math.radians(a))
        y = 110 + 42 * math.sin(math.radians(a))
        out.append(f'<circle cx="{f(x)}" cy="{f(y)}" r="1.6" fill="{BRASS_SH}"/>')
    return "\n".join(out)


def draw(*, distance=1.0, rng=None):
    """The oculus; its stars are placed by `rng` (a view may pass its own, to keep its seeded sequence)."""
    return Piece(_defs(), _draw(rng or random.Random(SEED)))
