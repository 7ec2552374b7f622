"""The night sky over the back garden: stars, the moon, thin clouds, the far hills and the tower.

The sky is far away, so what a view shows of it depends only on the way the view looks (its heading), never
on where in the garden it stands: the moon, the stars, the hills and the tower are laid out once by azimuth
and every view that looks the same way shows them in the same place.

The garden lies north of the house. The player looks north (heading 0) from the garden door and from the
annex path; the fountain and the bench stand to the left, looked at a little west of north (heading -10);
the lamp-post and the grave stand to the right, looked at a little east of north (heading +10). The moon hangs
in the north-west, the tower stands in the north-east.
"""
import math
import random

from kits.garden import BONE, INK, MIDNIGHT, f, circle_d, piece_doc, put, smooth_path
from objects import Piece
import objects.moon as moon
import objects.tower as tower

FOV = 120.0              # degrees across a 700-unit-wide view
WIDTH = 700
MOON_AZ = -41.0          # azimuths, degrees east of north
MOON_Y = 100             # the moon's height in every view (the views hold the camera level)
TOWER_AZ = 29.0

NORTH, WEST, EAST = 0.0, -10.0, 10.0
HEADINGS = {
    "OKU": NORTH, "NEKOPASS": NORTH,
    "OKU1": WEST, "HUNSUI": WEST, "BENTI2": WEST, "NIKUPASS": WEST, "NIKUPASSUP": WEST, "NIKUPASSOPEN": WEST,
    "OKU2": EAST, "ALFPASS": EAST, "ALFPASSUP": EAST, "HAKA": EAST,
    "WALL_FRONT": NORTH,
}


def x_at(azimuth, heading):
    """Where a far thing at `azimuth` appears across a garden view looking towards `heading`."""
    return WIDTH / 2 + (azimuth - heading) * WIDTH / FOV


def moon_at(heading):
    """The moon's centre in a view looking towards heading."""
    return x_at(MOON_AZ, heading), MOON_Y


def _stars():
    """The stars of the whole northern sky, by azimuth and height: (azimuth, y, r, opacity, bright)."""
    rng = random.Random(3)
    out = []
    for _ in range(720):
        az = rng.uniform(-130, 130)
        y = rng.uniform(-700, 620)
        r = rng.choice([0.6, 0.8, 1.0, 1.0, 1.3])
        op = rng.choice([0.35, 0.35, 0.6, 0.6, 0.9])
        out.append((az, y, r, op, r >= 1.3 and rng.random() < 0.5))
    return out


def _hills():
    """The far tree line as (azimuth, height above the horizon line) points."""
    rng = random.Random(8)
    pts, az = [], -130.0
    while az < 130:
        pts.append((az, 22 + rng.uniform(0, 26)))
        az += rng.uniform(2, 4.5)
    return pts


STARS = _stars()
HILLS = _hills()
CLOUDS = ((MOON_AZ + 20.5, 40, 150, 12, 0.35), (MOON_AZ + 44.5, -10, 110, 9, 0.25), (32.5, 130, 170, 11, 0.22))


def _star_marks(d, heading, left, top, right, bottom, clear=None):
    """The stars a view looking towards heading sees between left/right and top/bottom (none within clear =
    (x, y, r), the moon's glare), drawn into the garden Doc d."""
    groups = {0.35: [], 0.6: [], 0.9: []}
    bright = []
    for az, y, r, op, br in STARS:
        x = x_at(az, heading)
        if not (left + 4 < x < right - 4 and top + 4 < y < bottom):
            continue
        if clear and math.hypot(x - clear[0], y - clear[1]) < clear[2]:
            continue
        groups[op].append(circle_d(x, y, r))
        if br:
            bright.append((x, y))
    for op, ds in groups.items():
        if ds:
            d.add(f'<path d="{"".join(ds)}" fill="{BONE}" opacity="{op}"/>')
    for x, y in bright[:6]:
        d.add(f'<path d="M{f(x - 5)} {f(y)}H{f(x + 5)}M{f(x)} {f(y - 5)}V{f(y + 5)}" stroke="{BONE}" '
              f'stroke-width="0.7" opacity="0.55"/>')
        d.glow(x, y, 6, BONE, 0.35)


def stars(*, heading=NORTH, left=0, top=0, right=WIDTH, bottom=380, clear=None, distance=1.0):
    """Only the stars of the sky looking towards heading, in the view's frame (700 wide), for a picture that
    paints its own sky behind them; clear = (x, y, r) keeps them out of the moon's glare."""
    d = piece_doc(right - left, bottom - top)
    _star_marks(d, heading, left, top, right, bottom, clear)
    return Piece.of(d)


def draw(*, heading=NORTH, horizon=420, top=0, left=0, right=WIDTH, clouds=True, with_moon=True, with_tower=True,
         distance=1.0):
    """The sky of a view looking towards heading, in the view's frame (700 wide): from y = top down to a little
    below the horizon line, from x = left to right. The garden in front is drawn over its lower edge."""
    d = piece_doc(right - left, horizon + 60)
    g = d.vlin([(0, INK), (0.55, "#181C40"), (1, MIDNIGHT)], 0, horizon)
    d.add(f'<rect x="{f(left)}" y="{f(top)}" width="{f(right - left)}" height="{f(horizon + 60 - top)}" fill="{g}"/>')
    mx, my = moon_at(heading)
    _star_marks(d, heading, left, top, right, horizon - 40, (mx, my, moon.RADIUS * 2.4) if with_moon else None)
    if with_moon:
        put(d, moon.draw(distance=distance), mx, my, 1.0, "moon")
    if clouds:
        for az, dy, rx, ry, op in CLOUDS:
            d.add(f'<ellipse cx="{f(x_at(az, heading))}" cy="{f(MOON_Y + dy)}" rx="{rx}" ry="{ry}" '
                  f'fill="#4A5488" opacity="{op}" filter="{d.blur(6)}"/>')
    p = [(x_at(az, heading), horizon - hh) for az, hh in HILLS]
    p = [q for q in p if left - 60 < q[0] < right + 60]
    d.add(f'<path d="{smooth_path(p, close=False)} L{f(p[-1][0])} {horizon + 40} L{f(p[0][0])} {horizon + 40}Z" '
          f'fill="#161A3C"/>')
    if with_tower:
        tx = x_at(TOWER_AZ, heading)
        if left - 20 < tx < right + 20:
            put(d, tower.draw(distance=distance), tx, horizon - 8, 1.0, "tower")
    return Piece.of(d)


def blurred(*, heading=NORTH, horizon=260, width=WIDTH, stops=(("#0F1026", 0), ("#232B57", 1)), distance=1.0):
    """The sky behind something seen close, out of focus: its gradient, the moon a soft disc in its place and
    the tower's window a faint warm blur, if the view looks that way."""
    d = piece_doc(width, horizon + 20)
    g = d.vlin([(o, c) for c, o in stops], 0, horizon - 30)
    d.add(f'<rect width="{width}" height="{horizon + 20}" fill="{g}"/>')
    mx, my = moon_at(heading)
    put(d, moon.glow(distance=distance), mx, my, 1.0, "moon")
    tx = x_at(TOWER_AZ, heading)
    if 0 < tx < width:
        put(d, tower.draw(blurred=True), tx, horizon - 8, 1.0, "tower")
    return Piece.of(d)
