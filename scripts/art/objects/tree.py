"""The bare autumn trees of the back garden. Each tree is one seeded silhouette, the same from every view that
shows it; a view only says where its trunk stands and how tall it looks there."""
import math
import random

from kits.garden import circle_d, f, piece_doc
from objects import Piece

HEIGHT = 560         # the height a tree is drawn at in its own frame (place scales it)

# the garden's trees: name -> (seed, lean)
TREES = {
    "annex_west": (5, 0.15), "annex_east": (9, -0.2),        # either side of the annex ("OKU")
    "bench": (14, -0.1),                                      # behind the bench ("OKU1", "BENTI2", ...)
    "lamp_west": (21, 0.1), "grave": (23, 0.05),              # by the lamp-post and behind the grave ("OKU2")
    "grave_east": (43, -0.1),                                 # east of the grave ("HAKA")
}


def draw(*, name, col="#090A1A", leaves=True, distance=1.0):
    """The tree `name` with its trunk's foot at (0, 0), HEIGHT tall: recursive branches, a few leaf clumps and
    the last autumn leaves catching the moon."""
    seed, lean = TREES[name]
    h = HEIGHT
    d = piece_doc(h, h)
    rng = random.Random(seed)
    segs = {}
    tips = []

    def branch(x0, y0, ang, ln, wd, depth):
        x1 = x0 + math.cos(ang) * ln
        y1 = y0 + math.sin(ang) * ln
        xm = (x0 + x1) / 2 + rng.uniform(-ln, ln) * 0.12
        ym = (y0 + y1) / 2 + rng.uniform(-ln, ln) * 0.12
        key = max(1.2, round(wd * 2) / 2)
        segs.setdefault(key, []).append(f"M{f(x0)} {f(y0)}Q{f(xm)} {f(ym)} {f(x1)} {f(y1)}")
        if depth == 0 or ln < 6:
            tips.append((x1, y1))
            return
        n = 2 if rng.random() < 0.75 else 3
        for i in range(n):
            da = rng.uniform(0.25, 0.6) * (1 if i % 2 else -1) + rng.uniform(-0.1, 0.1)
            branch(x1, y1, ang + da, ln * rng.uniform(0.62, 0.8), wd * 0.62, depth - 1)

    tw = h * 0.07
    d.add(f'<path d="M{f(-tw * 1.8)} 0 Q{f(-tw * 0.6)} {f(-h * 0.1)} {f(-tw * 0.55)} '
          f'{f(-h * 0.35)} L{f(tw * 0.45 + lean * h * 0.3)} {f(-h * 0.38)} Q{f(tw * 0.6)} '
          f'{f(-h * 0.1)} {f(tw * 1.9)} 0Z" fill="{col}"/>')
    branch(lean * h * 0.15, -h * 0.34, -math.pi / 2 + lean, h * 0.26, tw * 1.1, 6)
    for wd, ds in sorted(segs.items(), reverse=True):
        d.add(f'<path d="{"".join(ds)}" fill="none" stroke="{col}" stroke-width="{f(wd)}" '
              f'stroke-linecap="round"/>')
    if leaves:
        blobs = []
        for tx, ty in rng.sample(tips, min(len(tips), 36)):
            for _ in range(3):
                blobs.append(circle_d(tx + rng.uniform(-8, 8), ty + rng.uniform(-8, 8), rng.uniform(3, 7)))
        d.add(f'<path d="{"".join(blobs)}" fill="{col}"/>')
        lv = []
        for tx, ty in rng.sample(tips, min(len(tips), 14)):
            lv.append(circle_d(tx + rng.uniform(-4, 4), ty + rng.uniform(-4, 4), 1.6))
        d.add(f'<path d="{"".join(lv)}" fill="#7A3B22" opacity="0.55"/>')
    return Piece.of(d)
