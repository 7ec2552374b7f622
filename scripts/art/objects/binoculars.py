"""The brass opera glasses (item 15) with mother-of-pearl barrels.

Frame: its own units (see objects/item.py), about x -100..100, y -100..70. "TASIPASSOPEN" shows them in the
pulled-out drawer.
"""

from kits.items import BRASS, BRASS_HI, BRASS_SH, el, f, poly_d
from objects.item import drawing
# where they lie on the felt of the drawer pulled out towards the viewer, in the low chest's frame ("MEDAMAPASS2"):
# (x, y, scale), and the rect they cover there
IN_CHEST = ((350, 508, 0.4), (308, 467, 91, 74))

SCALE = 2.35   # canvas units to one of its own on its close-up card
SEED = 515


def _pearl_fill(p, x0, x1):
    """Mother-of-pearl: soft pastel bands running round the barrel."""
    return p.lin([(0, "#C9D6E8"), (0.18, "#F7F2FA"), (0.34, "#E8D4EC"), (0.5, "#D6EEE6"), (0.66, "#FAF6EE"),
                  (0.82, "#D9D2EE"), (1, "#9AA4BC")], x0, 0, x1, 0, user=True)


def _barrel(p, cx):
    full = p.full
    top, bot = -70.0, 44.0
    wt, wb = 23.0, 34.0
    body = poly_d([(cx - wt, top), (cx + wt, top), (cx + wb, bot), (cx - wb, bot)])
    p.add(el("path", d=body, fill=_pearl_fill(p, cx - wb, cx + wb)))
    if full:
        rng = p.rng
        clip = p.doc.clip(el("path", d=body))
        p.add(f'<g clip-path="{clip}">')
        # iridescent flecks and wavy shimmer of the nacre
        for k in range(9):
            y = top + 8 + k * 12 + rng.uniform(-3, 3)
            col = rng.choice(("#FFFFFF", "#F4C8E0", "#C8F0E4", "#D2C8F8"))
            d = f"M{f(cx - 40)},{f(y)} Q{f(cx - 10)},{f(y - 6)} {f(cx + 4)},{f(y + 1)} T{f(cx + 40)},{f(y - 2)}"
            p.add(el("path", d=d, stroke=col, stroke_width=p.iw * 2.2, fill="none", opacity=0.45))
        shade = p.lin([(0, "#000000", 0), (0.6, "#000000", 0), (1, "#2A2040", 0.35)], cx - wb, 0, cx + wb, 0,
                      user=True)
        p.add(el("path", d=body, fill=shade))
        p.add("</g>")
    p.outline(body)
    # Brass rings: eyepiece at the top, middle band, objective rim at the bottom.
    brass = p.lin([(0, BRASS_SH), (0.25, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)], 0, 0, 1, 0)
    eye = poly_d([(cx - 19, -92), (cx + 19, -92), (cx + wt + 1, top), (cx - wt - 1, top)])
    p.add(el("path", d=eye, fill=brass))
    p.outline(eye, width=p.ow * 0.9)
    p.add(el("ellipse", cx=cx, cy=-92, rx=19, ry=5.5, fill=brass))
    p.add(el("ellipse", cx=cx, cy=-92, rx=13, ry=3.6, fill="#1A2038"))
    if full:
        p.add(el("ellipse", cx=cx - 4, cy=-93, rx=5, ry=1.4, fill="#A8C0F0", opacity=0.8))
    p.outline(f"M{cx - 19},-92 a19,5.5 0 1 0 38,0 a19,5.5 0 1 0 -38,0Z", width=p.ow * 0.8)
    my = -14.0
    mw = wt + (wb - wt) * (my - top) / (bot - top)
    band = poly_d([(cx - mw - 1, my - 5), (cx + mw + 1, my - 5), (cx + mw + 2, my + 5), (cx - mw - 2, my + 5)])
    p.add(el("path", d=band, fill=brass))
    p.outline(band, width=p.iw * 1.3)
    rim = poly_d([(cx - wb - 1, bot), (cx + wb + 1, bot), (cx + wb + 3, bot + 16), (cx - wb - 3, bot + 16)])
    p.add(el("path", d=rim, fill=brass))
    p.add(el("ellipse", cx=cx, cy=bot + 16, rx=wb + 3, ry=7, fill=brass))
    p.outline(f"M{cx - wb - 1},{bot} L{cx - wb - 3},{bot + 16} a{wb + 3},7 0 0 0 {2 * wb + 6},0 L{cx + wb + 1},{bot}",
              width=p.ow)
    p.outline(f"M{cx - wb - 1},{bot} L{cx + wb + 1},{bot}", width=p.iw * 1.3)
    if full:
        for k in range(14):
            x = cx - wb + k * (2 * wb / 13)
            p.add(el("path", d=f"M{f(x)},{bot + 3} L{f(x + (x - cx) * 0.06)},{bot + 14}", stroke=BRASS_SH,
                     stroke_width=p.iw * 0.7, opacity=0.7))
    # highlight on the lit side of the barrel
    p.highlight(f"M{f(cx - wt + 5)},{top + 6} L{f(cx - wb + 7)},{bot - 6}", color="#FFFFFF", opacity=0.75)


def _binoculars(p):
    full = p.full
    if full:
        p.contact_shadow(8, 64, 110, 14, 0.55)
    else:
        p.add(el("ellipse", cx=4, cy=64, rx=100, ry=10, fill="#000000", opacity=0.4))
    gap = 50.0
    brass = p.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)], 0, 0, 0, 1)
    # lower bridge behind the barrels
    p.add(el("rect", x=-gap + 10, y=18, width=2 * gap - 20, height=8, rx=3, fill=brass))
    p.outline(f"M{-gap + 10},18 L{gap - 10},18 L{gap - 10},26 L{-gap + 10},26Z", width=p.iw * 1.3)
    for s in (-1, 1):
        _barrel(p, s * gap)
    # upper bridge with the focusing wheel in the middle
    p.add(el("rect", x=-gap + 16, y=-82, width=2 * gap - 32, height=10, rx=4, fill=brass))
    p.outline(f"M{-gap + 16},-82 L{gap - 16},-82 L{gap - 16},-72 L{-gap + 16},-72Z", width=p.iw * 1.3)
    wheel = p.lin([(0, BRASS_SH), (0.3, BRASS_HI), (0.6, BRASS), (1, "#5E4818")], 0, 0, 1, 0)
    p.add(el("rect", x=-12, y=-96, width=24, height=36, rx=5, fill=wheel))
    if full:
        for k in range(9):
            x = -10 + k * 2.5
            p.add(el("path", d=f"M{f(x)},-94 L{f(x)},-62", stroke="#5E4818", stroke_width=p.iw * 0.7, opacity=0.7))
    p.outline("M-12,-96 L12,-96 L12,-60 L-12,-60Z", width=p.ow * 0.9)
    p.add(el("ellipse", cx=0, cy=-96, rx=12, ry=3.5, fill=BRASS_HI))
    p.outline("M-12,-96 a12,3.5 0 1 0 24,0 a12,3.5 0 1 0 -24,0Z", width=p.iw)
    # hinge pin at the bottom of the wheel
    p.add(el("circle", cx=0, cy=-56, r=5, fill=brass))
    p.outline("M-5,-56 a5,5 0 1 0 10,0 a5,5 0 1 0 -10,0Z", width=p.iw * 1.2)
    if full:
        p.sparkle(-gap - 40, -70, 9)
        p.sparkle(gap + 44, 40, 6)
    else:
        p.sparkle(-gap - 12, -92, 14)


def draw(*, distance=1.0):
    """The opera glasses, eyepieces up."""
    return drawing(_binoculars, SCALE, SEED, distance)
