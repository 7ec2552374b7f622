"""The glass eye (item 10): a glossy sclera with an amber iris looking straight out.

One drawing serves the bar icon, the close-up card, the eye lying on the lectern's open book and both eyes set in
the sideboard's mask (the one found in it and the one the player sets beside it).

`glass_eye(p)` draws it in its own units (80 in radius, its middle at (0, 0)) with a pen's level of detail;
`draw()` gives it as a Piece in the close-up's frame (`CLOSE` close-up units to one of its own), lying (with its
shadow) or set in a socket; below `DETAIL` it is drawn as the bar icon draws it, without veins and iris fibres.
"""

import math

from kits.items import Doc, Pen, el, f
from objects import Piece

R = 80                  # the eye's radius in its own units
CLOSE = 2.4             # the close-up card's scale of them
DETAIL = 0.2             # from here on (an eye some 80 units across) it shows its veins and iris fibres


def glass_eye(p, lying=True):
    """The eye in its own units (80 in radius) with a pen's level of detail; `lying` gives it its shadow."""
    full = p.full
    if lying and full:
        p.contact_shadow(10, 80, 70, 14, 0.55)
    elif lying:
        p.add(el("circle", cx=4, cy=5, r=R + 2, fill="#000000", opacity=0.4))
    sclera = p.rad([(0, "#FFFFFF"), (0.55, "#F2EEE8"), (0.85, "#D9D0C8"), (1, "#A89C94")], cx=0.42, cy=0.4,
                   r=0.62)
    p.add(el("circle", cx=0, cy=0, r=R, fill=sclera))
    if full:
        rng = p.rng
        veins = []
        for k in range(9):
            a = rng.uniform(0, 2 * math.pi)
            x0, y0 = R * 0.97 * math.cos(a), R * 0.97 * math.sin(a)
            x1, y1 = R * 0.62 * math.cos(a + rng.uniform(-0.25, 0.25)), R * 0.62 * math.sin(a + rng.uniform(-0.25, 0.25))
            mx, my = (x0 + x1) / 2 + rng.uniform(-6, 6), (y0 + y1) / 2 + rng.uniform(-6, 6)
            veins.append(f"M{f(x0)},{f(y0)} Q{f(mx)},{f(my)} {f(x1)},{f(y1)}")
        p.add(el("path", d=" ".join(veins), stroke="#D9707A", stroke_width=p.iw * 0.8, fill="none", opacity=0.45))
    # Iris, looking straight at the viewer (a touch up-left, towards the light).
    ix, iy, ir = -4, -3, 38
    iris = p.rad([(0, "#FFE49A"), (0.35, "#F4B248"), (0.75, "#C8741C"), (1, "#6E3608")], cx=0.5, cy=0.5, r=0.5)
    p.add(el("circle", cx=ix, cy=iy, r=ir, fill=iris))
    if full:
        rng = p.rng
        fibres = []
        for k in range(64):
            a = 2 * math.pi * k / 64 + rng.uniform(-0.03, 0.03)
            r0, r1 = 15, ir - rng.uniform(2, 8)
            fibres.append(f"M{f(ix + r0 * math.cos(a))},{f(iy + r0 * math.sin(a))} "
                          f"L{f(ix + r1 * math.cos(a))},{f(iy + r1 * math.sin(a))}")
        p.add(el("path", d=" ".join(fibres[::2]), stroke="#7A3C08", stroke_width=p.iw * 0.8, opacity=0.45,
                 fill="none"))
        p.add(el("path", d=" ".join(fibres[1::2]), stroke="#FFE7A8", stroke_width=p.iw * 0.7, opacity=0.4,
                 fill="none"))
        p.add(el("circle", cx=ix, cy=iy, r=22, fill="none", stroke="#9A5010", stroke_width=p.iw * 1.5,
                 opacity=0.5))
    p.add(el("circle", cx=ix, cy=iy, r=ir, fill="none", stroke="#3E1C04", stroke_width=p.ow * 1.2, opacity=0.85))
    p.add(el("circle", cx=ix, cy=iy, r=14, fill="#120A06"))
    # Shade on the side away from the light.
    shade = p.rad([(0, "#000000", 0), (0.7, "#000000", 0), (1, "#2A1A20", 0.45)], cx=0.36, cy=0.34, r=0.72)
    p.add(el("circle", cx=0, cy=0, r=R, fill=shade))
    # Glossy highlight: a window-shaped gleam and a small spark.
    gleam = "M-44,-40 C-40,-56 -22,-64 -8,-62 C-14,-52 -28,-44 -40,-30 C-44,-32 -45,-36 -44,-40Z"
    p.add(el("path", d=gleam, fill="#FFFFFF", opacity=0.85))
    p.add(el("circle", cx=12, cy=-16, r=5, fill="#FFFFFF", opacity=0.95))
    if full:
        p.add(el("path", d="M40,40 A56,56 0 0 1 10,58", fill="none", stroke="#FFFFFF", stroke_width=p.hw,
                 opacity=0.45, stroke_linecap="round"))
    p.outline(f"M{-R},0 A{R},{R} 0 1 0 {R},0 A{R},{R} 0 1 0 {-R},0Z")


def draw(*, lying=True, distance=1.0, seed=510):
    """The eye, its middle at (0, 0), lying or (`lying=False`) set in a socket."""
    doc = Doc(400, 400)
    pen = Pen(doc, "full" if distance >= DETAIL else "icon", distance * CLOSE, seed)
    doc.add(f'<g transform="scale({CLOSE})">')
    glass_eye(pen, lying)
    doc.add("</g>")
    return Piece.of(doc)


def size_at(radius):
    """The scale that shows the eye `radius` units across a view's frame."""
    return radius / (R * CLOSE)
