"""The silver corkscrew (item 9): a bat-winged handle over a long sharp worm.

Frame: its own units (see objects/item.py), x -100..100, y -100..100. "BOOKPASSOPEN" shows it in the opened book.
"""

import math

from kits.items import OUTLINE, el, f
from objects.item import drawing

SCALE = 2.2   # canvas units to one of its own on its close-up card
SEED = 509


def _wing_d(s):
    """A bat wing from the body out to the tip, with a scalloped lower edge; s = +1 right, -1 left."""
    def P(x, y):
        return f"{f(s * x)},{f(y)}"
    return (f"M{P(10, -74)} C{P(30, -88)} {P(62, -96)} {P(96, -90)} "
            f"Q{P(88, -74)} {P(92, -60)} Q{P(78, -68)} {P(68, -56)} Q{P(56, -66)} {P(44, -54)} "
            f"Q{P(32, -64)} {P(18, -56)} Q{P(12, -62)} {P(8, -60)}Z")


def _corkscrew(p):
    full = p.full
    if full:
        p.contact_shadow(10, 100, 40, 9, 0.5)
    silver = p.lin([(0, "#FFFFFF"), (0.35, "#D9DCE4"), (0.7, "#9A9EAC"), (1, "#5F6372")], 0, 0, 1, 1)
    silver_v = p.lin([(0, "#F4F5F9"), (0.5, "#B9BDC8"), (1, "#6C7080")], 0, 0, 1, 0)
    # Helix (the worm), back halves first, then the front halves.
    top, bottom, rad, turns = -26, 78, 15, 5.5
    n = 220
    back, front = [], []
    prev = None
    for k in range(n + 1):
        t = 2 * math.pi * turns * k / n
        x = rad * math.sin(t) * (1 - 0.25 * k / n)
        y = top + (bottom - top) * k / n
        pt = (x, y)
        if prev is not None:
            seg = f"M{f(prev[0])},{f(prev[1])} L{f(x)},{f(y)}"
            (front if math.cos(t) > 0 else back).append(seg)
        prev = pt
    w = 7.0 if full else 9.0
    p.add(el("path", d=" ".join(back), stroke=OUTLINE, stroke_opacity=0.8, stroke_width=w + p.ow * 1.4,
             stroke_linecap="round", fill="none"))
    p.add(el("path", d=" ".join(back), stroke="#6C7080", stroke_width=w, stroke_linecap="round", fill="none"))
    # Shaft from the handle to the worm.
    p.add(el("rect", x=-5, y=-60, width=10, height=38, fill=silver_v))
    p.outline("M-5,-60 L-5,-22 L5,-22 L5,-60", width=p.ow)
    p.add(el("path", d=" ".join(front), stroke=OUTLINE, stroke_opacity=0.8, stroke_width=w + p.ow * 1.4,
             stroke_linecap="round", fill="none"))
    p.add(el("path", d=" ".join(front), stroke="#C9CCD6", stroke_width=w, stroke_linecap="round", fill="none"))
    p.add(el("path", d=" ".join(front), stroke="#FFFFFF", stroke_width=w * 0.3, stroke_linecap="round",
             fill="none", opacity=0.85, transform=f"translate({f(-w * 0.2)} {f(-w * 0.15)})"))
    # Sharp tip.
    p.add(el("path", d=f"M-3,{bottom - 2} L3,{bottom - 2} L0,{bottom + 18}Z", fill=silver_v))
    p.outline(f"M-3,{bottom - 2} L0,{bottom + 18} L3,{bottom - 2}", width=p.iw * 1.4)
    if full:
        p.sparkle(0, bottom + 17, 6)
    # Handle: two bat wings and a little bat head in the middle.
    for s in (-1, 1):
        d = _wing_d(s)
        p.add(el("path", d=d, fill=silver))
        if full:
            ribs = (f"M{f(s * 12)},-70 L{f(s * 92)},-86 M{f(s * 14)},-68 L{f(s * 66)},-60 "
                    f"M{f(s * 14)},-68 L{f(s * 42)},-57")
            p.add(el("path", d=ribs, stroke="#7C8090", stroke_width=p.iw * 1.2, fill="none", opacity=0.8))
            p.add(el("path", d=ribs, stroke="#FFFFFF", stroke_width=p.iw * 0.6, fill="none", opacity=0.6,
                     transform="translate(0 -1.2)"))
        p.outline(d)
    head = ("M-12,-64 C-14,-76 -12,-84 -10,-92 L-4,-82 L4,-82 L10,-92 C12,-84 14,-76 12,-64 "
            "C10,-54 -10,-54 -12,-64Z")
    p.add(el("path", d=head, fill=silver))
    for x in (-5, 5):
        p.add(el("circle", cx=x, cy=-70, r=2.4, fill="#B3203A"))
        if full:
            p.add(el("circle", cx=x - 0.7, cy=-70.8, r=0.8, fill="#FFFFFF"))
    p.outline(head)
    p.highlight("M-80,-91 C-56,-94 -30,-88 -14,-78", color="#FFFFFF", opacity=0.85)
    if full:
        p.sparkle(-60, -92, 9)


def draw(*, distance=1.0):
    """The corkscrew, worm down."""
    return drawing(_corkscrew, SCALE, SEED, distance)
