"""The linen tea towel (item 5) folded into a soft square pad, two blue woven stripes, damp in the middle.

Frame: its own units (see objects/item.py), about x -90..100, y -60..50. "NIDAN1OPEN" shows it lying in the open
upper drawer of the chest.
"""

import math

from kits.items import el, f, poly_d, smooth_d
from objects import nidan
from objects.item import drawing
# where it lies in the open upper compartment of the chest, in that compartment's close-up ("NIDAN1OPEN"):
# (x, y, scale), and its pickup there: the picture and its rect, which the other views that see the compartment
# open lay over it
AT = (250, 545, 1.13)
PICKUP = ("objects/NIDAN1OPEN/Item5_Ari.svg", (120, 440, 260, 180))
# the same in the chest's own frame ("NIDAN"), which that close-up places at nidan.UPPER_AT, nidan.CLOSE_SCALE
_K = nidan.CLOSE_SCALE
IN_CHEST = (((AT[0] - nidan.UPPER_AT[0]) / _K, (AT[1] - nidan.UPPER_AT[1]) / _K, AT[2] / _K),
            ((PICKUP[1][0] - nidan.UPPER_AT[0]) / _K, (PICKUP[1][1] - nidan.UPPER_AT[1]) / _K, PICKUP[1][2] / _K,
             PICKUP[1][3] / _K))

SCALE = 2.5   # canvas units to one of its own on its close-up card
SEED = 505


def _q(a, b, bulge):
    """Quadratic edge from a to b whose middle is pushed by `bulge` (dx, dy)."""
    mx, my = (a[0] + b[0]) / 2 + bulge[0], (a[1] + b[1]) / 2 + bulge[1]
    return f"Q{f(mx)},{f(my)} {f(b[0])},{f(b[1])}"


def _cloth(p):
    """A linen tea towel folded into a soft square pad, two blue woven stripes, damp in the middle."""
    rng = p.rng
    full = p.full
    TL, TR, FR, FL = (-86, -44), (80, -54), (94, 4), (-84, 16)
    th = 24.0                                   # thickness of the folded pad
    if full:
        p.contact_shadow(10, FL[1] + th + 8, 104, 16, 0.55)
    else:
        p.add(el("ellipse", cx=6, cy=FL[1] + th + 4, rx=98, ry=12, fill="#000000", opacity=0.45))
    linen_hi, linen, linen_sh, linen_dk = "#FAF5E8", "#E6DCC6", "#C2B498", "#8E8166"
    wet_col = "#8A7D62"
    stripe = "#5A78B0"
    # Front fold: a rounded band under the front edge of the top face.
    BFL, BFR = (FL[0] + 3, FL[1] + th), (FR[0] - 1, FR[1] + th - 2)
    front = (f"M{f(FL[0])},{f(FL[1])} {_q(FL, FR, (0, 7))} Q{f(FR[0] + 7)},{f(FR[1] + th * 0.5)} "
             f"{f(BFR[0])},{f(BFR[1])} {_q(BFR, BFL, (0, 8))} Q{f(FL[0] - 6)},{f(FL[1] + th * 0.5)} "
             f"{f(FL[0])},{f(FL[1])}Z")
    g = p.lin([(0, linen_hi), (0.3, linen), (0.75, linen_sh), (1, linen_dk)], 0, 0, 0, 1)
    p.add(el("path", d=front, fill=g))
    if full:
        p.add(el("path", d=f"M{FL[0] + 6},{FL[1] + th * 0.42} {_q((FL[0] + 6, FL[1] + th * 0.42), (FR[0] - 4, FR[1] + th * 0.42), (0, 7.5))}",
                 stroke="#FFFFFF", stroke_width=p.iw * 1.6, opacity=0.45, fill="none", stroke_linecap="round"))
    # Right side: the stacked layers of the folds.
    BTR = (TR[0] + 2, TR[1] + th - 6)
    side = (f"M{f(TR[0])},{f(TR[1])} {_q(TR, FR, (5, 0))} Q{f(FR[0] + 7)},{f(FR[1] + th * 0.5)} "
            f"{f(BFR[0])},{f(BFR[1])} {_q(BFR, BTR, (5, 0))}Z")
    g = p.lin([(0, linen_sh), (1, linen_dk)], 0, 0, 1, 0)
    p.add(el("path", d=side, fill=g))
    for k in (1, 2, 3):
        t = k / 4
        a = (TR[0] + 1 + (FR[0] - TR[0]) * 0.0, TR[1] + th * t - 2)
        b = (FR[0] + 2, FR[1] + th * t)
        p.add(el("path", d=f"M{f(a[0])},{f(a[1])} {_q(a, b, (5, 0))}", stroke=linen_dk,
                 stroke_width=p.iw * (1 if full else 1.4), fill="none", opacity=0.7))
    # The stripes continue down over the front fold.
    clip_front = p.doc.clip(el("path", d=front))
    p.add(f'<g clip-path="{clip_front}">')
    for sx in (-52, -40):
        p.add(el("path", d=f"M{sx - 2},{FL[1] - 14} L{sx + 2},{FL[1] + th + 14}", stroke=stripe,
                 stroke_width=5 if full else 7, opacity=0.75))
    p.add("</g>")
    p.outline(side, width=p.ow * (0.8 if full else 1))
    p.outline(front)
    # Top face.
    # Top face: soft, slightly wavy edges with rounded corners.
    ring = []
    for (a, b, bulge) in ((TL, TR, (0, -5)), (TR, FR, (5, 0)), (FR, FL, (0, 7)), (FL, TL, (-4, 0))):
        for k in range(4):
            t = k / 4
            bx = a[0] + (b[0] - a[0]) * t + bulge[0] * 4 * t * (1 - t)
            by = a[1] + (b[1] - a[1]) * t + bulge[1] * 4 * t * (1 - t)
            if k:
                bx += rng.uniform(-1.5, 1.5)
                by += rng.uniform(-1.5, 1.5)
            ring.append((bx, by))
    top = smooth_d(ring, tension=0.9)
    g = p.lin([(0, linen_hi), (0.6, linen), (1, linen_sh)], 0, 0, 0.9, 1)
    p.add(el("path", d=top, fill=g))
    clip_top = p.doc.clip(el("path", d=top))
    p.add(f'<g clip-path="{clip_top}">')
    for sx in (-52, -40):
        p.add(el("path", d=f"M{sx + 8},{TL[1] - 6} L{sx - 2},{FL[1] + 4}", stroke=stripe,
                 stroke_width=5 if full else 7, opacity=0.8))
    # Damp patch: an irregular darker area.
    wet_pts = []
    for k in range(12):
        ang = 2 * math.pi * k / 12
        r = 1 + rng.uniform(-0.2, 0.2)
        wet_pts.append((22 + 44 * r * math.cos(ang), -14 + 20 * r * math.sin(ang)))
    wet = smooth_d(wet_pts)
    if full:
        p.add(el("path", d=wet, fill=wet_col, opacity=0.42, filter=p.doc.blur(5 / p.scale, 0.3)))
        p.add(el("path", d=wet, fill=wet_col, opacity=0.2, transform="translate(22 -14) scale(0.75 0.75)",
                 filter=p.doc.blur(4 / p.scale, 0.3)))
    else:
        p.add(el("path", d=wet, fill=wet_col, opacity=0.35))
    if full:
        # Weave: two sets of fine threads.
        threads = [f"M{f(-100 + k * 4.5)},-70 L{f(-110 + k * 4.5)},30" for k in range(48)]
        p.add(el("path", d=" ".join(threads), stroke="#8E8268", stroke_width=p.iw * 0.4, opacity=0.16,
                 fill="none"))
        threads = [f"M-100,{f(-64 + k * 4.2)} L100,{f(-72 + k * 4.2)}" for k in range(24)]
        p.add(el("path", d=" ".join(threads), stroke="#FFFFFF", stroke_width=p.iw * 0.4, opacity=0.22,
                 fill="none"))
        # Soft wrinkles.
        for (x0, y0, x1, y1) in ((-70, -22, -20, -30), (-20, -44, 40, -46), (30, -4, 80, -24), (-30, 4, 10, -6)):
            d = f"M{x0},{y0} Q{(x0 + x1) / 2},{(y0 + y1) / 2 - 5} {x1},{y1}"
            p.add(el("path", d=d, stroke=linen_sh, stroke_width=p.iw * 2.4, opacity=0.5, fill="none",
                     stroke_linecap="round"))
            p.add(el("path", d=d, stroke=linen_hi, stroke_width=p.iw, opacity=0.8, fill="none",
                     transform="translate(-1 -1.6)", stroke_linecap="round"))
    p.add("</g>")
    p.texture(top, "0.9", 0.12, (60, 50, 30), 3)
    if full:
        # Hem stitches along the back edge.
        p.add(el("path", d=f"M{TL[0] + 8},{TL[1] + 5} Q0,{(TL[1] + TR[1]) / 2 - 1} {TR[0] - 8},{TR[1] + 5}",
                 fill="none", stroke="#A89C80", stroke_width=p.iw, stroke_dasharray="4 3", opacity=0.8))
    p.outline(top)
    # The top-right corner turned back: the layer below shows where the corner was, and the flap
    # (the corner mirrored across the fold line) lies on the top face.
    fa, fb = (TR[0] - 32, TR[1] + 0.5), (TR[0] + 5.5, TR[1] + 28)
    ux, uy = fb[0] - fa[0], fb[1] - fa[1]
    ll = ux * ux + uy * uy
    t = ((TR[0] - fa[0]) * ux + (TR[1] - fa[1]) * uy) / ll
    foot = (fa[0] + ux * t, fa[1] + uy * t)
    tip = (2 * foot[0] - TR[0], 2 * foot[1] - TR[1])
    gone = poly_d([fa, (TR[0] + 1, TR[1] - 1), fb])
    p.add(el("path", d=gone, fill=linen_sh))
    p.outline(gone, width=p.iw)
    ear = poly_d([fa, fb, tip])
    p.add(el("path", d=ear, fill="#000000", opacity=0.25, transform="translate(-2 3)"))
    g = p.lin([(0, "#EEE6D2"), (1, linen_sh)], 1, 0, 0, 1)
    p.add(el("path", d=ear, fill=g))
    p.outline(ear, width=p.ow * (0.8 if full else 1))
    # One highlight along the lit back edge of the fold.
    p.highlight(f"M{FL[0] + 4},{FL[1] + 4} {_q((FL[0] + 4, FL[1] + 4), (FR[0] - 10, FR[1] + 4), (0, 6))}",
                color="#FFFFFF", opacity=0.7)
    if full:
        for (x, y, r) in ((36, -14, 3.0), (52, -4, 2.0), (12, -22, 1.8), (60, 16, 2.2)):
            p.add(el("ellipse", cx=x, cy=y, rx=r, ry=r * 0.7, fill="#FFFFFF", opacity=0.8))


def draw(*, distance=1.0):
    """The folded cloth."""
    return drawing(_cloth, SCALE, SEED, distance)
