"""Items 5, 6, 9 and 11: cloth, milk, corkscrew and broom.

Each function draws in a local box of about +-100 units; p.full tells the close-up from the icon.
"""

import math

from kits.items import (AMETHYST, BRASS, BRASS_HI, BRASS_SH, MOON, OUTLINE, el, f, poly_d, smooth_d)


# 5 Cleaning cloth -----------------------------------------------------------------------------------

def _q(a, b, bulge):
    """Quadratic edge from a to b whose middle is pushed by `bulge` (dx, dy)."""
    mx, my = (a[0] + b[0]) / 2 + bulge[0], (a[1] + b[1]) / 2 + bulge[1]
    return f"Q{f(mx)},{f(my)} {f(b[0])},{f(b[1])}"


def cloth(p):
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


# 6 Milk ---------------------------------------------------------------------------------------------

def _milk_bottle_d():
    return ("M-22,-66 L-22,-52 C-22,-36 -48,-34 -48,-6 L-48,80 Q-48,94 -34,94 L34,94 Q48,94 48,80 L48,-6 "
            "C48,-34 22,-36 22,-52 L22,-66Z")


def milk(p):
    full = p.full
    if full:
        p.contact_shadow(8, 94, 64, 12, 0.55)
    else:
        p.add(el("ellipse", cx=4, cy=94, rx=54, ry=8, fill="#000000", opacity=0.4))
    body = _milk_bottle_d()
    # Milk inside the glass (up to the shoulder), drawn first; the glass goes over it.
    milk_d = ("M-42,-14 C-40,-28 -20,-34 -17,-44 L17,-44 C20,-34 40,-28 42,-14 L42,80 Q42,88 32,88 L-32,88 "
              "Q-42,88 -42,80Z")
    g = p.lin([(0, "#FFFFFF"), (0.55, "#F6F6F2"), (1, "#C9CDD8")], 0, 0, 1, 0)
    p.add(el("path", d=milk_d, fill=g))
    if full:
        p.add(el("ellipse", cx=0, cy=-44, rx=17, ry=3, fill="#FFFFFF"))
        p.add(el("path", d="M-17,-44 Q0,-40 17,-44", fill="none", stroke="#C8CCD6", stroke_width=p.iw))
    # Glass: thin tinted fill and thicker edges.
    glass = p.lin([(0, "#DDEEF2", 0.55), (0.12, "#FFFFFF", 0.08), (0.85, "#FFFFFF", 0.05), (1, "#9FB4C0", 0.6)],
                  0, 0, 1, 0)
    p.add(el("path", d=body, fill=glass))
    # Embossed ribs near the base.
    p.add(el("path", d="M-48,70 L48,70 M-48,76 L48,76", stroke="#B8C6D0", stroke_width=p.iw * (1 if full else 1.5),
             opacity=0.8))
    # Small oval label with a blue wave (the dairy's sign).
    if full:
        p.add(el("rect", x=-26, y=12, width=52, height=34, rx=8, fill="#F7F2E2", stroke="#7A8FB0",
                 stroke_width=p.iw * 1.2))
        p.add(el("path", d="M-16,31 q4,-7 8,0 t8,0 t8,0 t8,0", fill="none", stroke="#4F6FA8",
                 stroke_width=p.iw * 1.6, stroke_linecap="round"))
        p.add(el("path", d="M-16,23 q4,-7 8,0 t8,0 t8,0 t8,0", fill="none", stroke="#4F6FA8",
                 stroke_width=p.iw, stroke_linecap="round", opacity=0.5))
    # Glass highlights: long stroke on the left, a short one on the shoulder.
    p.highlight("M-40,-4 L-40,66", color="#FFFFFF", opacity=0.85, width=p.hw * 1.6)
    if full:
        p.highlight("M-32,-4 L-32,40", color="#FFFFFF", opacity=0.5, width=p.hw * 0.8)
        p.highlight("M-36,-22 Q-28,-32 -18,-36", color="#FFFFFF", opacity=0.7)
        p.highlight("M40,8 L40,58", color="#FFFFFF", opacity=0.3)
    p.outline(body)
    # Lip ring under the cap.
    p.add(el("rect", x=-25, y=-70, width=50, height=8, rx=3, fill="#E9F1F4", opacity=0.9))
    p.outline("M-25,-70 L25,-70 L25,-62 L-25,-62Z", width=p.iw)
    # Paper cap with a pleated skirt.
    pleats = []
    for k in range(11):
        x = -30 + k * 6
        pleats.append((x, -58 + (3 if k % 2 else 0)))
    cap = "M-27,-90 Q0,-100 27,-90 L30,-60 " + " ".join(f"L{f(x)},{f(y)}" for x, y in reversed(pleats)) + "Z"
    g = p.lin([(0, "#FFFDF5"), (0.6, "#EFE6D0"), (1, "#C9BC9C")], 0, 0, 1, 0.4)
    p.add(el("path", d=cap, fill=g))
    if full:
        for k in range(1, 10, 2):
            x = -30 + k * 6
            p.add(el("path", d=f"M{f(x * 0.88)},-88 L{f(x)},-58", stroke="#BDAF8E", stroke_width=p.iw * 0.8,
                     opacity=0.8))
        p.add(el("ellipse", cx=0, cy=-91, rx=19, ry=4, fill="#FFFFFF", opacity=0.7))
    p.outline(cap)
    # String tied round the cap, bow on the right.
    red = "#C9552A"
    p.add(el("path", d="M-29,-69 Q0,-64 29,-69", fill="none", stroke=red, stroke_width=p.ow * 1.1,
             stroke_linecap="round"))
    bow = ("M27,-69 C40,-82 48,-72 34,-66 Z M27,-69 C42,-62 44,-52 31,-60 Z")
    p.add(el("path", d=bow, fill="none", stroke=red, stroke_width=p.ow * 0.9, stroke_linejoin="round"))
    p.add(el("path", d="M29,-67 Q34,-52 30,-40 M29,-67 Q40,-54 42,-44", fill="none", stroke=red,
             stroke_width=p.ow * 0.8, stroke_linecap="round"))
    p.add(el("circle", cx=28, cy=-68, r=2.6, fill=red))


# 9 Corkscrew ----------------------------------------------------------------------------------------

def _wing_d(s):
    """A bat wing from the body out to the tip, with a scalloped lower edge; s = +1 right, -1 left."""
    def P(x, y):
        return f"{f(s * x)},{f(y)}"
    return (f"M{P(10, -74)} C{P(30, -88)} {P(62, -96)} {P(96, -90)} "
            f"Q{P(88, -74)} {P(92, -60)} Q{P(78, -68)} {P(68, -56)} Q{P(56, -66)} {P(44, -54)} "
            f"Q{P(32, -64)} {P(18, -56)} Q{P(12, -62)} {P(8, -60)}Z")


def corkscrew(p):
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


# 11 Witch's broom -----------------------------------------------------------------------------------

def broom(p):
    full = p.full
    rng = p.rng
    if full:
        p.contact_shadow(0, 96, 90, 12, 0.45)
    # Faint violet glow of magic.
    p.glow(-20, 30, 110 if full else 80, "#B58CFF", 0.22 if full else 0.18)
    p.add('<g transform="rotate(-38)">')
    # Bristle mass: a fan from the binding down.
    fan = "M-16,4 C-30,40 -52,78 -62,104 Q0,118 62,104 C52,78 30,40 16,4Z"
    g = p.lin([(0, "#9C7A44"), (0.5, "#7C5A2E"), (1, "#4A3218")], 0, 0, 1, 0.3)
    p.add(el("path", d=fan, fill=g))
    if full:
        twigs_dark, twigs_light = [], []
        for k in range(70):
            u = rng.uniform(-1, 1)
            x0 = u * 14
            x1 = u * 60 + rng.uniform(-5, 5)
            y1 = 100 + rng.uniform(-8, 10) - abs(u) * 4
            cx = (x0 + x1) / 2 + rng.uniform(-6, 6)
            d = f"M{f(x0)},{f(6)} Q{f(cx)},{f(55)} {f(x1)},{f(y1)}"
            (twigs_light if rng.random() < 0.45 else twigs_dark).append(d)
            if rng.random() < 0.2:   # a little side twig
                bx, by = (x0 + x1) / 2, 60
                twigs_dark.append(f"M{f(bx)},{f(by)} l{f(rng.uniform(-12, 12))},{f(rng.uniform(14, 24))}")
        p.add(el("path", d=" ".join(twigs_dark), stroke="#3E2812", stroke_width=p.iw * 0.9, fill="none",
                 stroke_linecap="round", opacity=0.85))
        p.add(el("path", d=" ".join(twigs_light), stroke="#D0A962", stroke_width=p.iw * 0.8, fill="none",
                 stroke_linecap="round", opacity=0.8))
    else:
        lines = " ".join(f"M{f(x * 0.2)},8 L{f(x)},102" for x in (-40, -20, 0, 20, 40))
        p.add(el("path", d=lines, stroke="#3E2812", stroke_width=p.iw * 1.2, fill="none", opacity=0.8))
    p.outline(fan)
    # Handle.
    wood = p.lin([(0, "#B07A48"), (0.45, "#7A4E2A"), (1, "#3E2414")], 0, 0, 1, 0)
    handle = "M-7,-102 Q0,-108 7,-102 L8,0 L-8,0Z"
    p.add(el("path", d=handle, fill=wood))
    if full:
        p.add(el("path", d="M-2,-98 C-1,-70 -3,-40 -2,-6 M3,-96 C4,-60 2,-30 3,-8", stroke="#3E2414",
                 stroke_width=p.iw * 0.7, fill="none", opacity=0.5))
        p.add(el("circle", cx=0, cy=-94, r=2.6, fill="#2A180C"))
    p.highlight("M-4,-98 L-4,-8", color="#F2C891", opacity=0.7)
    p.outline(handle)
    # Twine binding and the violet ribbon with a bow.
    p.add(el("rect", x=-17, y=-4, width=34, height=14, rx=4, fill="#C9A86A"))
    if full:
        for k in range(5):
            y = -2 + k * 2.6
            p.add(el("path", d=f"M-16,{f(y)} L16,{f(y + 1.2)}", stroke="#8A6A3A", stroke_width=p.iw * 0.8))
    p.outline("M-17,-4 L17,-4 L17,10 L-17,10Z", width=p.ow * 0.8)
    vio = p.lin([(0, "#C7A2F0"), (0.5, AMETHYST), (1, "#5A3590")], 0, 0, 1, 1)
    p.add(el("rect", x=-18, y=12, width=36, height=8, rx=3, fill=vio))
    p.outline("M-18,12 L18,12 L18,20 L-18,20Z", width=p.ow * 0.8)
    bow = ("M0,16 C-10,4 -26,6 -22,16 C-26,26 -10,28 0,16Z M0,16 C10,4 26,6 22,16 C26,26 10,28 0,16Z")
    p.add(el("path", d=bow, fill=vio))
    tails = "M-2,18 Q-8,34 -14,44 L-8,42 L-6,48 Q-2,34 2,19Z M2,18 Q8,34 16,42 L10,42 L9,48 Q4,34 -1,19Z"
    p.add(el("path", d=tails, fill=vio))
    p.outline(tails, width=p.ow * 0.8)
    p.outline(bow, width=p.ow * 0.8)
    p.add(el("circle", cx=0, cy=16, r=4, fill="#6D44A8"))
    p.highlight("M-18,12 Q-12,8 -6,12", color="#F1E4FF", opacity=0.8, width=p.iw)
    p.add("</g>")
    # Sparkles round the broom.
    spots = ((-70, -20, 9), (40, 40, 7), (-10, 80, 6), (60, -50, 5), (-90, 50, 5), (20, -80, 4)) if full else \
        ((-70, -20, 16), (50, 40, 12))
    for (x, y, r) in spots:
        p.glow(x, y, r * 2.6, "#D8C2FF", 0.5)
        p.sparkle(x, y, r, "#FFFFFF")
