"""Items 7, 10 and 12: wooden cross, glass eye and hatpin (the cloth, milk, corkscrew and broom are drawn in
objects/).

Each function draws in a local box of about +-100 units; p.full tells the close-up from the icon.
"""

import math

from kits.items import (BRASS, BRASS_HI, BRASS_SH, MOON, el, f, poly_d)


# Card suits as paths around (cx, cy) with radius s ------------------------------------------------

def suit_d(kind, cx, cy, s):
    def P(x, y):
        return f"{f(cx + x * s)},{f(cy + y * s)}"
    if kind == "heart":
        return (f"M{P(0, 0.9)} C{P(-0.25, 0.68)} {P(-1, 0.2)} {P(-1, -0.3)} C{P(-1, -0.82)} {P(-0.38, -1.02)} "
                f"{P(0, -0.52)} C{P(0.38, -1.02)} {P(1, -0.82)} {P(1, -0.3)} C{P(1, 0.2)} {P(0.25, 0.68)} {P(0, 0.9)}Z")
    if kind == "diamond":
        return (f"M{P(0, -1)} Q{P(0.3, -0.35)} {P(0.72, 0)} Q{P(0.3, 0.35)} {P(0, 1)} Q{P(-0.3, 0.35)} {P(-0.72, 0)} "
                f"Q{P(-0.3, -0.35)} {P(0, -1)}Z")
    if kind == "spade":
        return (f"M{P(0, -1)} C{P(0.3, -0.62)} {P(1, -0.22)} {P(1, 0.24)} C{P(1, 0.72)} {P(0.38, 0.86)} {P(0.1, 0.46)} "
                f"L{P(0.34, 1)} L{P(-0.34, 1)} L{P(-0.1, 0.46)} C{P(-0.38, 0.86)} {P(-1, 0.72)} {P(-1, 0.24)} "
                f"C{P(-1, -0.22)} {P(-0.3, -0.62)} {P(0, -1)}Z")
    if kind == "club":
        r = 0.42 * s

        def circ(x, y):
            X, Y = cx + x * s, cy + y * s
            return f"M{f(X - r)},{f(Y)} a{f(r)},{f(r)} 0 1 0 {f(2 * r)},0 a{f(r)},{f(r)} 0 1 0 {f(-2 * r)},0Z"
        return (circ(0, -0.52) + circ(-0.5, 0.1) + circ(0.5, 0.1) +
                f"M{P(-0.12, 0.1)} L{P(0.12, 0.1)} L{P(0.34, 1)} L{P(-0.34, 1)}Z M{P(-0.2, -0.2)} L{P(0.2, -0.2)} "
                f"L{P(0.2, 0.3)} L{P(-0.2, 0.3)}Z")
    raise ValueError(kind)


# 7 Wooden cross -------------------------------------------------------------------------------------

CROSS_INLAYS = (("heart", 0, -72, "#C62A40"), ("diamond", 50, -32, "#C62A40"),
                ("spade", 0, 62, "#1E1718"), ("club", -50, -32, "#1E1718"))


def _cross_d(dx=0.0, dy=0.0, grow=0.0):
    a, t = 19 + grow, -96 - grow        # half width of an arm, top
    b, l, r = 98 + grow, -70 - grow, 70 + grow
    y0, y1 = -51 - grow, -13 + grow
    pts = [(-a, t), (a, t), (a, y0), (r, y0), (r, y1), (a, y1), (a, b), (-a, b), (-a, y1), (l, y1), (l, y0),
           (-a, y0)]
    return poly_d([(x + dx, y + dy) for x, y in pts])


def cross(p):
    full = p.full
    if full:
        p.contact_shadow(10, 100, 40, 10, 0.5)
        p.add(el("path", d=_cross_d(10, 10), fill="#000000", opacity=0.4, filter=p.doc.blur(10 / p.scale, 0.2)))
    else:
        p.add(el("path", d=_cross_d(5, 6), fill="#000000", opacity=0.45))
    # Thickness: the same shape pushed down-right, darker.
    side = p.lin([(0, "#2A170D"), (1, "#140A05")], 0, 0, 1, 1)
    depth = 7 if full else 6
    for k in range(depth, 0, -1):
        p.add(el("path", d=_cross_d(k * 0.9, k * 1.1), fill=side))
    face = p.lin([(0, "#7A5032"), (0.45, "#5A3820"), (1, "#3A2212")], 0, 0, 1, 1)
    d = _cross_d()
    p.add(el("path", d=d, fill=face))
    if full:
        # Wood grain: wavy lines along the long beam and across the arms.
        rng = p.rng
        grain = []
        for k in range(7):
            x = -15 + k * 5 + rng.uniform(-1, 1)
            grain.append(f"M{f(x)},-94 C{f(x + rng.uniform(-4, 4))},-40 {f(x + rng.uniform(-4, 4))},30 {f(x)},96")
        for k in range(5):
            y = -48 + k * 7 + rng.uniform(-1, 1)
            grain.append(f"M-68,{f(y)} C-30,{f(y + rng.uniform(-3, 3))} 30,{f(y + rng.uniform(-3, 3))} 68,{f(y)}")
        clip = p.doc.clip(el("path", d=d))
        p.add(f'<g clip-path="{clip}">')
        p.add(el("path", d=" ".join(grain), fill="none", stroke="#2A170D", stroke_width=p.iw * 0.8,
                 opacity=0.55))
        p.add(el("path", d=" ".join(grain), fill="none", stroke="#A0704A", stroke_width=p.iw * 0.5,
                 opacity=0.35, transform="translate(1.2 0)"))
        # A knot in the wood.
        p.add(el("ellipse", cx=9, cy=24, rx=5, ry=9, fill="none", stroke="#2A170D", stroke_width=p.iw,
                 opacity=0.6))
        p.add("</g>")
        p.texture(d, "0.6 0.05", 0.12, (30, 15, 5), 3)
        # Bevel: a lighter inset line on the lit sides.
        p.add(el("path", d=_cross_d(0, 0, -4), fill="none", stroke="#C08A5A", stroke_width=p.iw,
                 opacity=0.35))
    # Inlays: ivory roundels with the suit symbols.
    for kind, x, y, col in CROSS_INLAYS:
        r = 13.5 if full else 17
        p.add(el("circle", cx=x + 0.8, cy=y + 1.2, r=r + 1.5, fill="#1A0E08", opacity=0.7))
        ivory = p.rad([(0, "#FFFBEF"), (0.7, "#EFE4C8"), (1, "#C8B78F")], cx=0.4, cy=0.35, r=0.7)
        p.add(el("circle", cx=x, cy=y, r=r, fill=ivory))
        p.add(el("circle", cx=x, cy=y, r=r, fill="none", stroke=BRASS, stroke_width=p.iw * 1.4))
        s = (8.4 if kind != "club" else 8.8) * (1 if full else 1.35)
        p.add(el("path", d=suit_d(kind, x, y, s), fill=col))
        if full:
            p.add(el("path", d=suit_d(kind, x, y, s), fill="none", stroke="#FFFFFF", stroke_width=p.iw * 0.6,
                     opacity=0.35, transform="translate(-0.6 -0.6)"))
    # Highlight on the lit upper-left edges.
    p.highlight("M-17,-94 L17,-94 M-17,-90 L-17,-53 M-68,-49 L-21,-49", color="#E9B98A", opacity=0.6)
    p.outline(d)


# 10 Glass eye ---------------------------------------------------------------------------------------

def glass_eye(p):
    full = p.full
    R = 80
    if full:
        p.contact_shadow(10, 80, 70, 14, 0.55)
    else:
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


# 12 Hatpin ------------------------------------------------------------------------------------------

def hatpin(p):
    full = p.full
    L = 132.0                                   # half length along the pin
    ang = -32.0
    p.add(f'<g transform="rotate({ang})">')
    if full:
        p.add(el("path", d=f"M{-L},6 L{L - 20},8", stroke="#000000", stroke_width=4, opacity=0.45,
                 filter=p.doc.blur(4 / p.scale, 0.5), transform="translate(6 10)"))
        p.add(el("circle", cx=L - 6, cy=14, r=16, fill="#000000", opacity=0.45,
                 filter=p.doc.blur(8 / p.scale, 0.6)))
    thick = 4.2 if full else 15.0
    shaft = f"M{-L},0 L{L - 26},{-thick / 2} L{L - 26},{thick / 2}Z"
    steel = p.lin([(0, "#FFFFFF"), (0.4, "#C9CCD6"), (1, "#5F6372")], 0, 0, 0, 1)
    p.add(el("path", d=shaft, fill=steel))
    p.outline(shaft, width=p.iw * (1 if full else 1.4))
    p.highlight(f"M{-L + 30},-0.4 L{L - 30},{-thick / 2 + 0.4}", color="#FFFFFF", opacity=0.8,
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
    p.sparkle(-L + 2, 0, 9 if full else 16)
    p.add("</g>")
