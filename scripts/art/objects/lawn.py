"""The ground of the back garden: the lawn with its grass tufts and moonlit haze, and the gravel paths."""
import random

from kits.garden import circle_d, f, piece_doc, poly_path
from objects import Piece


def ground(*, width=700, horizon=420, bottom=1300, seed=11, tufts=520, stops=None, distance=1.0):
    """The lawn from the horizon line down to `bottom`, in the view's frame."""
    d = piece_doc(width, bottom)
    stops = stops or [(0, "#26363A"), (0.25, "#243826"), (0.62, "#1E3020"), (1, "#152216")]
    g = d.vlin(stops, horizon, bottom)
    d.add(f'<rect x="0" y="{horizon}" width="{width}" height="{bottom - horizon}" fill="{g}"/>')
    # soft moonlit haze on the far grass
    d.add(f'<rect x="0" y="{horizon}" width="{width}" height="40" fill="#5A6A9A" opacity="0.12" '
          f'filter="{d.blur(8)}"/>')
    _tufts(d, horizon + 6, bottom, seed, tufts, 0, width)
    return Piece.of(d)


def grass(*, y0, y1, seed, n, x0=0, x1=700, light="#4E6E46", dark="#0F1A0E", mid="#2D4428", distance=1.0):
    """n grass tufts between y0 and y1 (x0..x1), larger towards the viewer, in the view's frame."""
    d = piece_doc(x1, y1)
    _tufts(d, y0, y1, seed, n, x0, x1, light, dark, mid)
    return Piece.of(d)


def _tufts(d, y0, y1, seed, n, x0, x1, light="#4E6E46", dark="#0F1A0E", mid="#2D4428"):
    rng = random.Random(seed)
    paths = {light: [], dark: [], mid: []}
    for _ in range(n):
        t = rng.random() ** 0.7
        y = y0 + (y1 - y0) * t
        x = rng.uniform(x0, x1)
        k = 0.4 + 1.6 * (y - y0) / max(1, (y1 - y0))
        col = rng.choice([light, dark, dark, mid, mid])
        for _ in range(3):
            hgt = rng.uniform(6, 14) * k
            dx = rng.uniform(-5, 5) * k
            paths[col].append(f"M{f(x)} {f(y)}q{f(dx * 0.3)} {f(-hgt * 0.6)} {f(dx)} {f(-hgt)}")
            x += rng.uniform(1, 3) * k
    for col, ds in paths.items():
        op = 0.55 if col == light else 0.8
        d.add(f'<path d="{"".join(ds)}" fill="none" stroke="{col}" stroke-width="1.3" '
              f'stroke-linecap="round" opacity="{op}"/>')


def gravel(*, poly, seed=21, n=700, distance=1.0):
    """A flecked gravel surface inside polygon poly (view coordinates), its edge softened by the grass."""
    ys = [p[1] for p in poly]
    xs = [p[0] for p in poly]
    y0, y1 = min(ys), max(ys)
    d = piece_doc(max(xs), y1)
    g = d.vlin([(0, "#3E3C46"), (0.5, "#4A4744"), (1, "#57524C")], y0, y1)
    d.add(f'<path d="{poly_path(poly)}" fill="{g}"/>')
    cp = d.clip(f'<path d="{poly_path(poly)}"/>')
    rng = random.Random(seed)
    groups = {"#2C2A2E": [], "#8A857C": [], "#A9A396": [], "#3E3B3F": []}
    for _ in range(n):
        y = y0 + (y1 - y0) * rng.random() ** 0.8
        x = rng.uniform(min(xs), max(xs))
        k = 0.5 + 1.8 * (y - y0) / max(1, y1 - y0)
        col = rng.choice(list(groups))
        groups[col].append(circle_d(x, y, rng.uniform(0.6, 1.5) * k))
    out = [f'<g clip-path="{cp}">']
    for col, ds in groups.items():
        out.append(f'<path d="{"".join(ds)}" fill="{col}" opacity="0.8"/>')
    out.append("</g>")
    d.add("".join(out))
    d.add(f'<path d="{poly_path(poly)}" fill="none" stroke="#1A2818" stroke-width="8" opacity="0.6" '
          f'filter="{d.blur(3)}"/>')
    return Piece.of(d)
