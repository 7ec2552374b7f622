"""The second cue of each colour clue: a shape of its own for every colour a player must tell apart, drawn the
same way on the clue and on its panel, so that a player who cannot tell two of the colours apart can still
match them by shape.

  lock 3, the crown's gems (ZOU, ZOUUP) and the safe's gem dials (ZOUPASSUP): each gem has its own cut.
  lock 4, the doll's buttons (MUZAN) and the chest's beads (NIDAN1): each bead carries an inlaid symbol.
  lock 8/9, the lamp-post's lanterns (ALFPASS, OKU2) and the pumpkin buttons (LIGHTPASS): each pumpkin has
  its own eyes.

Every drawing of a cue is wrapped in <g data-cue="NAME">, so that the content tests can find it in the art.
Nothing here draws at random.
"""

import math

from svgkit import AMETHYST, EMERALD, OPAL, ROSE, RUBY, SAPPHIRE, f

# lock 3: the cut of each gem
GEM_CUTS = {RUBY: "heart", EMERALD: "square", SAPPHIRE: "triangle"}

# lock 4: the symbol inlaid in each bead
BEAD_SYMBOLS = {ROSE: "heart", AMETHYST: "diamond", SAPPHIRE: "triangle", OPAL: "circle"}

# locks 8 and 9: the eyes of each lantern pumpkin, by its place on the lamp-post (left, middle, right)
LANTERN_EYES = ["triangle", "circle", "star"]


def shape_path(kind, cx, cy, r):
    """Path data of a cue shape that fits a circle of radius r around (cx, cy)."""
    if kind == "heart":
        s = r * 0.78
        top = cy - s * 0.42
        return (f"M{f(cx)} {f(cy + s * 0.95)} C{f(cx - s * 1.25)} {f(cy + s * 0.1)} {f(cx - s * 1.05)} {f(cy - s * 1.05)} "
                f"{f(cx)} {f(top)} C{f(cx + s * 1.05)} {f(cy - s * 1.05)} {f(cx + s * 1.25)} {f(cy + s * 0.1)} "
                f"{f(cx)} {f(cy + s * 0.95)}Z")
    if kind == "square":
        h, c = r * 0.68, r * 0.2   # half side, corner cut
        p = [(cx - h + c, cy - h), (cx + h - c, cy - h), (cx + h, cy - h + c), (cx + h, cy + h - c),
             (cx + h - c, cy + h), (cx - h + c, cy + h), (cx - h, cy + h - c), (cx - h, cy - h + c)]
        return "M" + " L".join(f"{f(x)} {f(y)}" for x, y in p) + "Z"
    if kind == "triangle":
        R = r * 0.98
        p = [(cx + R * math.cos(math.radians(a)), cy + R * 0.06 + R * math.sin(math.radians(a))) for a in (-90, 30, 150)]
        return "M" + " L".join(f"{f(x)} {f(y)}" for x, y in p) + "Z"
    if kind == "diamond":
        return f"M{f(cx)} {f(cy - r * 0.95)} L{f(cx + r * 0.66)} {f(cy)} L{f(cx)} {f(cy + r * 0.95)} L{f(cx - r * 0.66)} {f(cy)}Z"
    if kind == "circle":
        k = r * 0.8
        return f"M{f(cx - k)} {f(cy)} A{f(k)} {f(k)} 0 1 0 {f(cx + k)} {f(cy)} A{f(k)} {f(k)} 0 1 0 {f(cx - k)} {f(cy)}Z"
    if kind == "star":
        p = []
        for i in range(10):
            a = math.radians(-90 + i * 36)
            rr = r * (0.98 if i % 2 == 0 else 0.42)
            p.append((cx + rr * math.cos(a), cy + r * 0.06 + rr * math.sin(a)))
        return "M" + " L".join(f"{f(x)} {f(y)}" for x, y in p) + "Z"
    raise ValueError(kind)


def shape_points(kind, cx, cy, r):
    """The corner points of a polygonal cue shape (for facets); None for the curved ones."""
    d = shape_path(kind, cx, cy, r)
    if kind in ("heart", "circle"):
        return None
    nums = [float(v) for v in d.replace("M", " ").replace("L", " ").replace("Z", " ").split()]
    return list(zip(nums[0::2], nums[1::2]))


def inlay(kind, cx, cy, r, ink="#FFFFFF", rim="#1A1218", opacity=0.92):
    """A cue symbol inlaid in a bead or button: a light shape with a dark rim, readable on light and dark colours."""
    d = shape_path(kind, cx, cy, r)
    w = max(0.9, r * 0.16)
    return (f'<g data-cue="{kind}">'
            f'<path d="{d}" fill="none" stroke="{rim}" stroke-width="{f(w * 2.2)}" stroke-linejoin="round" opacity="0.75"/>'
            f'<path d="{d}" fill="{ink}" opacity="{f(opacity)}" stroke="{rim}" stroke-width="{f(w * 0.6)}" '
            f'stroke-linejoin="round"/></g>')
