"""The long steel hatpin with its filigree collar and pearl head (item 12), kept between the pages of the old book.

One drawing serves the bar icon, the close-up card, the pin's end showing between the shut book's pages ("HINT")
and the pin lying on the opened book ("HINTOPEN").

`hatpin(p)` draws it in its own units with a pen's level of detail (the icon thickens the shaft and the pearl);
`draw()` gives it as a Piece in its close-up's units (its own times `CLOSE`) with the sharp tip at (0, 0) and the
pin running along `angle` degrees, the pearl's middle `LENGTH` from the tip.
"""

from kits.items import BRASS, BRASS_HI, BRASS_SH, Doc, Pen, el, f
from objects import Piece

L = 132.0               # from the pin's middle to its tip, in its own units
PX = 128.0              # from its middle to the pearl's middle
PEARL = 20              # the pearl's radius
ANGLE_OWN = -32.0       # the pin lies turned so in its close-up and icon
CLOSE = 1.95            # the close-up card's scale of the pin's own units
LENGTH = (L + PX) * CLOSE    # from the tip to the pearl's middle in the close-up's units
ANGLE = -1.5            # the pin lying on the opened book
ICON = 0.15             # below this distance the pin is drawn as its icon is


def hatpin(p, ang=ANGLE_OWN, inserted=0.0):
    """The pin in its own units (the tip at (-132, 0) before it is turned by `ang` degrees) with a pen's level of
    detail; `inserted`: how much of its length, from the tip, is hidden in the pages it is kept in (0..1)."""
    full = p.full
    p.add(f'<g transform="rotate({f(ang)})">')
    x0 = -L + inserted * (L + PX)               # where the pin comes out into view
    if full:
        p.add(el("path", d=f"M{f(x0)},6 L{L - 20},8", stroke="#000000", stroke_width=4, opacity=0.45,
                 filter=p.doc.blur(4 / p.scale, 0.5), transform="translate(6 10)"))
        p.add(el("circle", cx=L - 6, cy=14, r=16, fill="#000000", opacity=0.45,
                 filter=p.doc.blur(8 / p.scale, 0.6)))
    thick = 4.2 if full else 15.0
    if inserted:
        t = (x0 + L) / (2 * L - 26) * thick / 2     # the shaft's half thickness where it comes out
        shaft = f"M{f(x0)},{f(-t)} L{L - 26},{-thick / 2} L{L - 26},{thick / 2} L{f(x0)},{f(t)}Z"
    else:
        shaft = f"M{-L},0 L{L - 26},{-thick / 2} L{L - 26},{thick / 2}Z"
    steel = p.lin([(0, "#FFFFFF"), (0.4, "#C9CCD6"), (1, "#5F6372")], 0, 0, 0, 1)
    p.add(el("path", d=shaft, fill=steel))
    p.outline(shaft, width=p.iw * (1 if full else 1.4))
    p.highlight(f"M{f(max(-L + 30, x0 + 4))},-0.4 L{L - 30},{-thick / 2 + 0.4}", color="#FFFFFF", opacity=0.8,
                width=p.iw * (0.8 if full else 1.2))
    # Filigree collar under the pearl.
    cx = L - 26
    gold = p.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)], 0, 0, 0, 1)
    collar = f"M{cx - 10},{-thick} L{cx},{-7} L{cx + 4},{-7} L{cx + 4},7 L{cx},7 L{cx - 10},{thick}Z"
    p.add(el("path", d=collar, fill=gold))
    p.outline(collar, width=p.iw * 1.2)
    if full:
        for k in range(3):
            p.add(el("circle", cx=cx - 8 + k * 4, cy=0, r=1.3, fill=BRASS_HI))
    # Pearl.
    pr = 20 if full else 34
    px = cx + 4 + pr * 0.9
    pearl = p.rad([(0, "#FFFFFF"), (0.35, "#FBF3F2"), (0.7, "#E6D9E2"), (0.9, "#BFC6DA"), (1, "#9AA0B8")],
                  cx=0.38, cy=0.35, r=0.7)
    p.glow(px, 0, pr * 2.4, "#FFF6EE", 0.25)
    p.add(el("circle", cx=px, cy=0, r=pr, fill=pearl))
    p.add(el("circle", cx=px, cy=0, r=pr * 0.8, fill="none", stroke="#F4C8D8", stroke_width=p.iw, opacity=0.4))
    p.add(el("ellipse", cx=px - pr * 0.35, cy=-pr * 0.38, rx=pr * 0.3, ry=pr * 0.2, fill="#FFFFFF", opacity=0.95))
    p.outline(f"M{f(px - pr)},0 a{pr},{pr} 0 1 0 {2 * pr},0 a{pr},{pr} 0 1 0 {-2 * pr},0Z")
    # The very sharp tip.
    if not inserted:
        p.sparkle(-L + 2, 0, 9 if full else 16)
    p.add("</g>")


def draw(*, angle=ANGLE, inserted=0.0, distance=1.0, seed=512):
    """The pin from its tip at (0, 0) along `angle` degrees; `inserted` as in `hatpin`."""
    doc = Doc(600, 600)
    pen = Pen(doc, "icon" if distance < ICON else "full", distance * CLOSE, seed)
    if distance < 0.5:
        # seen small between the pages, its outlines thin down to half, to keep the pearl white
        k = max(distance / 0.5, 0.5)
        pen.ow, pen.iw, pen.hw = pen.ow * k, pen.iw * k, pen.hw * k
    doc.add(f'<g transform="scale({CLOSE}) rotate({f(angle)}) translate({f(L)} 0)">')
    hatpin(pen, 0, inserted)
    doc.add("</g>")
    return Piece.of(doc)


def pearl_scale(radius):
    """The scale that shows the pearl `radius` units across a view's frame."""
    return radius / (PEARL * CLOSE)
