"""The back garden seen out of the hall through the garden door: the night sky (objects/sky.py, looking north), the
distant tree line, the two trees beside the far annex (objects/tree.py), the annex with its warm windows, the lawn,
the gravel path running out to it and the hedges either side.

It lies far beyond the door, so it stands where it stands in every view that looks out the door, whatever the door's
zoom: its frame is the canvas of a view of the hall looking north ("WALL_FRONT", where the annex is straight ahead at
x 409); "KABOPASS", close to the door, and "ZOU", "ZOUUP" beside it see the same garden at the same place of their
canvas, through more or less of the glass. `box` = (x0, y0, x1, y1) is the part of the canvas the view sees it in (the glass, the open doorway).
`opened`: seen through the open doorway, the path's far end and the annex nearer and brighter, and the doorstep.
"""
import random

from kits.walls import MIDNIGHT, NIGHT, OL_THIN, f, glow, lin, rad
from objects import Piece, place
import objects.sky as garden_sky
import objects.tree as garden_tree

# the sky at its angular size on "OKU" (x, y, scale; "OKU"'s annex at x 409), the trees beside the far annex
# (name, trunk foot x, y, height), nearer through the open doorway
SKY = (409 - 350 * 0.5, 478 - 420 * 0.5, 0.5)
TREES = (("annex_west", 378.5, 483, 48), ("annex_east", 440, 479, 42))
DOORWAY_TREES = (("annex_west", 325, 490, 86), ("annex_east", 437, 482, 76))
HORIZON = 492         # the foot of the tree line


def _piece(piece, x, y, s, prefix):
    defs, body = place(piece, x, y, s, prefix=prefix)
    return f"<defs>{defs}</defs>\n{body}" if defs else body


def draw(*, box=(250, 180, 450, 640), opened=False, seed=131, distance=1.0):
    x0, y0, x1, y1 = box
    rng = random.Random(seed)
    defs = [lin("sky", [(0, NIGHT), (0.65, MIDNIGHT), (1, "#3A4478")]),
            lin("ground", [(0, "#1C2A22"), (1, "#0E1712")]),
            rad("annexGlow", [(0, "#FFC060", 0.8), (1, "#FFB648", 0)]),
            rad("glowMoon", [(0, "#DDE6FF", 0.5), (0.5, "#9AA8E0", 0.15), (1, "#9AA8E0", 0)]),
            lin("stoneV", [(0, "#A6A4AE"), (1, "#6C6A76")])]
    defs.append(f'<clipPath id="box"><rect x="{f(x0)}" y="{f(y0)}" width="{f(x1 - x0)}" height="{f(y1 - y0)}"/></clipPath>')
    out = ['<g clip-path="url(#box)">',
           f'<rect x="{f(x0)}" y="{f(y0)}" width="{f(x1 - x0)}" height="{f(y1 - y0)}" fill="url(#sky)"/>']
    # the garden's sky as "OKU" sees it looking north (stars, moon, far hills, tower)
    out.append(_piece(garden_sky.draw(heading=garden_sky.NORTH, top=-500, left=-350 - (250 - x0) * 2,
                                      right=600 + (x1 - 450) * 2), *SKY, "gsky"))
    # distant tree line
    tl = [f"M{f(x0)},{HORIZON}"]
    x = x0
    while x < x1 + 2:
        w = rng.uniform(8, 18)
        tl.append(f"Q{f(x + w / 2)},{f(rng.uniform(446, 474))} {f(x + w)},{f(rng.uniform(482, 492))}")
        x += w
    tl.append(f"V{f(y1)} H{f(x0)} Z")
    out.append(f'<path d="{" ".join(tl)}" fill="#10162C"/>')
    # the two trees either side of the annex, as on "OKU"
    for name, x, y, h in (DOORWAY_TREES if opened else TREES):
        out.append(_piece(garden_tree.draw(name=name, distance=h / garden_tree.HEIGHT * distance), x, y,
                          h / garden_tree.HEIGHT, "gtree" + name))
    # the annex far away with its warm windows
    if opened:
        # nearer through the open doorway: the annex at the path's end, its windows and door glowing
        out.append('<path d="M362,500 V470 L380,454 L398,470 V500 Z" fill="#0C1020"/>')
        out.append('<path d="M358,472 L380,450 L402,472" fill="none" stroke="#2A3358" stroke-width="2"/>')
        out.append(glow(380, 484, 26, "annexGlow", 0.7))
        out.append('<rect x="367" y="476" width="5" height="7" fill="#FFC060" opacity="0.95"/>')
        out.append('<rect x="388" y="476" width="5" height="7" fill="#FFC060" opacity="0.95"/>')
        out.append('<path d="M376,500 V490 Q380,485 384,490 V500 Z" fill="#5A3418"/>')
    else:
        out.append('<path d="M398,488 V468 L409,458 L420,468 V488 Z" fill="#0C1020"/>')
        out.append(glow(409, 478, 12, "annexGlow", 0.6))
        out.append('<rect x="407.5" y="476" width="3" height="4" fill="#FFC060" opacity="0.9"/>')
    # lawn, path and hedges
    low = max(y1, 640)
    spread = (low - 498) / 142 * 48
    out.append(f'<path d="M{f(x0)},500 Q350,488 {f(x1)},500 V{f(low)} H{f(x0)} Z" fill="url(#ground)"/>')
    out.append(f'<path d="M338,498 L362,498 L{f(362 + spread)},{f(low)} L{f(338 - spread)},{f(low)} Z" fill="#3A3A48" opacity="0.6"/>')
    for _ in range(60):
        px, py = rng.uniform(300, 400), rng.uniform(505, 636)
        out.append(f'<circle cx="{f(px)}" cy="{f(py)}" r="0.8" fill="#8E8C98" opacity="0.35"/>')
    out.append(f'<path d="M{f(min(x0, 250))},560 H250 Q262,520 284,536 Q296,512 316,546 Q322,560 318,{f(low)} H{f(min(x0, 250))} Z" fill="#0B130E"/>')
    out.append(f'<path d="M{f(max(x1, 450))},550 H450 Q440,518 420,534 Q404,516 390,548 Q384,566 388,{f(low)} H{f(max(x1, 450))} Z" fill="#0B130E"/>')
    out.append('<path d="M262,540 Q272,524 284,536" fill="none" stroke="#8FA0D8" stroke-width="1.2" opacity="0.5"/>')
    if opened:
        out.append(doorway_ground(rng))
    out.append('</g>')
    return Piece(defs, out, (700, 1300))


def doorway_ground(rng):
    """Below the glass line of the open doorway: the lawn and the gravel path running out to the annex."""
    out = ['<path d="M244,630 Q350,612 456,630 V714 H244 Z" fill="url(#ground)"/>',
           '<path d="M340,500 L360,500 L430,714 L270,714 Z" fill="#4A4A58" opacity="0.75"/>',
           '<path d="M340,500 L360,500 L430,714 L270,714 Z" fill="url(#glowMoon)" opacity="0.25"/>']
    for _ in range(90):
        t = rng.uniform(0, 1)
        y = 502 + t * 210
        half = 10 + t * 80
        out.append(f'<circle cx="{f(350 + rng.uniform(-half, half))}" cy="{f(y)}" r="{f(0.6 + t)}" fill="#A8A6B4" '
                   f'opacity="{f(rng.uniform(0.25, 0.55))}"/>')
    # the doorstep
    out.append('<path d="M244,700 H456 V714 H244 Z" fill="url(#stoneV)" ' + OL_THIN + '/>')
    out.append('<path d="M246,701 H454" stroke="#D8D6E0" stroke-width="1.2" opacity="0.6"/>')
    return "\n".join(out)
