"""The three coins: copper with a crescent moon, silver with a star, gold with a sun (items 1-3).

One drawing serves the bar icon, the close-up card and every view the coins lie in: the moon coin in the open
balloon safe and standing in the tea tin's slot, the star coin in the portrait's hollow, the sun coin on the
cushion of the lower chest door, and each coin seated in its recess of the garden door.

Frame: the coin's middle at (0, 0), its face 92 units in radius as the close-up card shows it (`CLOSE` is the
card's scale of the drawing's own units). `distance` is the scale a picture shows it at, 1.0 in the close-up;
below `DETAIL` it is drawn as the bar icon draws it: face-on, without milling, beads or the sun's face.
`tilt` squashes the face (1 face-on, below 1 seen from the side, showing its milled edge); by default the
close-up shows it tilted a little and the icon face-on.
"""

import math

from kits.items import Doc, Pen, el, f, star_points
from objects import Piece

KINDS = {"moon": "copper", "star": "silver", "sun": "gold"}
ITEM = {"moon": 1, "star": 2, "sun": 3}
CLOSE = 2.05          # the close-up card's scale of the coin's own units
DETAIL = 0.5          # from this distance on the coin shows its milling, beads and the sun's face
R = 92.0

METALS = {
    "copper": dict(hi="#FFD2B0", light="#F0A77A", mid="#C56E42", dark="#7A3A1E", edge_hi="#D98A5C",
                   edge="#98502C", edge_dark="#552412", relief_sh="#5E2A12", relief_hi="#FFE2C8"),
    "silver": dict(hi="#FFFFFF", light="#F1F2F6", mid="#BFC3CE", dark="#6F7484", edge_hi="#DADDE5",
                   edge="#9A9FAD", edge_dark="#545867", relief_sh="#4E5262", relief_hi="#FFFFFF"),
    "gold": dict(hi="#FFF7CC", light="#FFE58A", mid="#E0AE3A", dark="#8A6420", edge_hi="#EBC35A",
                 edge="#B3841F", edge_dark="#6A4A10", relief_sh="#6A4A10", relief_hi="#FFF6C8"),
}


def crescent_d(cx, cy, R, ox, oy, r):
    """Crescent = disc (cx, cy, R) minus disc (ox, oy, r); the bite lies towards (ox, oy)."""
    dx, dy = ox - cx, oy - cy
    d = math.hypot(dx, dy)
    a = (R * R - r * r + d * d) / (2 * d)
    h = math.sqrt(max(R * R - a * a, 0.0))
    mx, my = cx + a * dx / d, cy + a * dy / d
    p1 = (mx + h * dy / d, my - h * dx / d)
    p2 = (mx - h * dy / d, my + h * dx / d)
    return (f"M{f(p1[0])},{f(p1[1])} A{f(R)},{f(R)} 0 1 0 {f(p2[0])},{f(p2[1])} "
            f"A{f(r)},{f(r)} 0 0 1 {f(p1[0])},{f(p1[1])}Z")


def _relief_moon(p, m, emboss):
    d = crescent_d(-4, 2, 50, 18, -12, 41)
    emboss(d)
    if p.full:
        # Tiny stars in the bite of the moon.
        for (x, y, r) in ((34, -30, 7), (44, 8, 5), (20, 34, 4)):
            sd = "M" + " L".join(f"{f(a)},{f(b)}" for a, b in star_points(x, y, r, r * 0.42)) + "Z"
            p.add(el("path", d=sd, fill=m["relief_sh"], opacity=0.55, transform="translate(1.2 1.2)"))
            p.add(el("path", d=sd, fill=m["light"]))
        # The lit inner edge of the crescent.
        p.highlight("M-38,-28 A50,50 0 0 0 -30,38", color=m["relief_hi"], opacity=0.8)
    else:
        p.highlight("M-40,-22 A50,50 0 0 0 -34,30", color=m["relief_hi"], opacity=0.9)


def _relief_star(p, m, emboss):
    outer = star_points(0, 4, 58, 24)
    d = "M" + " L".join(f"{f(x)},{f(y)}" for x, y in outer) + "Z"
    emboss(d)
    # Bevelled star: each point splits into a lit and a shaded facet.
    c = (0, 4)
    for i in range(10):
        a, b = outer[i], outer[(i + 1) % 10]
        # light from the upper left: facets whose normal faces that way are lit
        mx, my = (a[0] + b[0]) / 2 - c[0], (a[1] + b[1]) / 2 - c[1]
        lit = (-mx - my) > 0
        col = m["relief_hi"] if lit else m["relief_sh"]
        p.add(el("path", d=f"M{f(c[0])},{f(c[1])} L{f(a[0])},{f(a[1])} L{f(b[0])},{f(b[1])}Z", fill=col,
                 opacity=(0.55 if lit else 0.35) if p.full else (0.5 if lit else 0.3)))
    p.outline(d, width=p.iw, opacity=0.5)


def _relief_sun(p, m, emboss):
    rays = []
    n = 12
    for i in range(2 * n):
        r = (60 if i % 4 == 0 else 50) if i % 2 == 0 else 30
        a = math.radians(-90 + i * 180.0 / n)
        rays.append((r * math.cos(a), 2 + r * math.sin(a)))
    d = "M" + " L".join(f"{f(x)},{f(y)}" for x, y in rays) + "Z"
    emboss(d)
    disc = "M-27,2 A27,27 0 1 0 27,2 A27,27 0 1 0 -27,2Z"
    emboss(disc)
    if p.full:
        # A gentle face on the sun.
        for sx in (-10, 10):
            p.add(el("path", d=f"M{sx - 6},-3 Q{sx},-9 {sx + 6},-3", fill="none", stroke=m["relief_sh"],
                     stroke_width=p.iw * 1.4, stroke_linecap="round", opacity=0.8))
        p.add(el("path", d="M-10,10 Q0,18 10,10", fill="none", stroke=m["relief_sh"],
                 stroke_width=p.iw * 1.4, stroke_linecap="round", opacity=0.8))
        for sx in (-16, 16):
            p.add(el("circle", cx=sx, cy=8, r=3.2, fill="#E8743A", opacity=0.35))
        p.highlight("M-20,-14 A27,27 0 0 1 4,-24", color=m["relief_hi"], opacity=0.9)
    else:
        p.highlight("M-19,-13 A27,27 0 0 1 5,-23", color=m["relief_hi"], opacity=0.9)


RELIEFS = {"moon": _relief_moon, "star": _relief_star, "sun": _relief_sun}


def coin(p, metal, relief, tilt=None):
    m = METALS[metal]
    full = p.full
    sy = tilt if tilt is not None else (0.9 if full else 1.0)    # tilt of the face
    side = sy < 1.0
    fy = -8.0 * (1 - sy) * 10 if side else 0.0                  # face centre
    thick = 14.0 * min(1.0, (1 - sy) * 10) if side else 0.0     # visible edge below the face
    if full:
        p.contact_shadow(10, fy + R * sy + thick - 2, R * 1.02, 18, 0.55)
    elif side:
        p.add(el("ellipse", cx=3, cy=fy + thick / 2 + 4, rx=R + 2, ry=R * sy + thick / 2 + 2, fill="#000000",
                 opacity=0.35))
    else:
        p.add(el("circle", cx=3, cy=4, r=R + 2, fill="#000000", opacity=0.35))

    face_tr = f"translate(0 {f(fy)}) scale(1 {f(sy)})"
    ry = R * sy
    sil = (f"M{-R},{f(fy)} A{R},{f(ry)} 0 0 1 {R},{f(fy)} L{R},{f(fy + thick)} "
           f"A{R},{f(ry)} 0 0 1 {-R},{f(fy + thick)}Z")
    if side:
        edge = p.lin([(0, m["edge_hi"]), (0.35, m["edge"]), (1, m["edge_dark"])], 0, 0, 1, 0)
        p.add(el("path", d=sil, fill=edge))
    if side and full:
        # Milling on the thin edge: fine vertical ridges along the lower half.
        ridges = []
        for k in range(1, 72):
            t = math.pi * k / 72
            x = R * math.cos(t)
            y1 = fy + ry * math.sin(t)
            ridges.append(f"M{f(x)},{f(y1 + 1)} L{f(x)},{f(y1 + thick - 1)}")
        p.add(el("path", d=" ".join(ridges), stroke=m["edge_dark"], stroke_width=p.iw * 0.9,
                 opacity=0.7, fill="none"))
        shine = []
        for k in range(8, 34):
            t = math.pi * (k + 0.45) / 72
            x = R * math.cos(t)
            y1 = fy + ry * math.sin(t)
            shine.append(f"M{f(x)},{f(y1 + 2)} L{f(x)},{f(y1 + thick - 2)}")
        p.add(el("path", d=" ".join(shine), stroke=m["hi"], stroke_width=p.iw * 0.7, opacity=0.55,
                 fill="none"))
    if side:
        # The light catching the edge on the lower left.
        p.highlight(f"M{f(-R + 3)},{f(fy + 10)} A{R},{f(ry)} 0 0 0 {f(-R * 0.35)},{f(fy + ry * 0.95 + thick - 3)}",
                    color=m["hi"], opacity=0.7)

    # The face, drawn in round coordinates and squashed by the tilt.
    p.add(f'<g transform="{face_tr}">')
    face = p.rad([(0, m["hi"]), (0.35, m["light"]), (0.75, m["mid"]), (1, m["dark"])],
                 cx=0.38, cy=0.32, r=0.8)
    p.add(el("circle", cx=0, cy=0, r=R, fill=face))
    # Raised rim: a ring lit on the lower right inner side, shaded on the upper left.
    rim = p.lin([(0, m["hi"]), (0.5, m["mid"]), (1, m["dark"])], 0, 0, 1, 1)
    rim_in = p.lin([(0, m["dark"]), (0.5, m["mid"]), (1, m["hi"])], 0, 0, 1, 1)
    p.add(el("circle", cx=0, cy=0, r=R - 6, fill="none", stroke=rim, stroke_width=10))
    p.add(el("circle", cx=0, cy=0, r=R - 12, fill="none", stroke=rim_in, stroke_width=3, opacity=0.8))
    field = p.rad([(0, m["light"]), (0.7, m["mid"]), (1, m["dark"])], cx=0.4, cy=0.35, r=0.75)
    p.add(el("circle", cx=0, cy=0, r=R - 13, fill=field, opacity=0.85))
    if full:
        # Beaded ring.
        for k in range(48):
            x, y = 72 * math.cos(2 * math.pi * k / 48), 72 * math.sin(2 * math.pi * k / 48)
            p.add(el("circle", cx=x + 0.7, cy=y + 0.7, r=1.9, fill=m["relief_sh"], opacity=0.45))
            p.add(el("circle", cx=x, cy=y, r=1.7, fill=m["light"]))
        p.texture(f"M{-R},0 A{R},{R} 0 1 0 {R},0 A{R},{R} 0 1 0 {-R},0Z", "1.2", 0.10)

    def emboss(d):
        off = 2.6 if full else 3.5
        p.add(el("path", d=d, fill=m["relief_sh"], opacity=0.75, transform=f"translate({off} {off})"))
        p.add(el("path", d=d, fill=m["relief_hi"], opacity=0.9, transform=f"translate({-off * 0.6} {-off * 0.6})"))
        g = p.lin([(0, m["light"]), (0.6, m["mid"]), (1, m["dark"])], 0, 0, 1, 1)
        p.add(el("path", d=d, fill=g))
        p.outline(d, width=p.iw, opacity=0.45)

    RELIEFS[relief](p, m, emboss)
    # Sheen across the face.
    sheen = p.lin([(0, "#FFFFFF", 0), (0.45, "#FFFFFF", 0.0), (0.5, "#FFFFFF", 0.22 if full else 0.18),
                   (0.56, "#FFFFFF", 0), (1, "#FFFFFF", 0)], 0, 0, 1, 1)
    p.add(el("circle", cx=0, cy=0, r=R - 2, fill=sheen))
    p.add("</g>")
    # One bright highlight on the upper-left rim, then the outline.
    p.highlight(f"M{f(-R * 0.82)},{f(fy - ry * 0.5)} A{R},{f(ry)} 0 0 1 {f(-R * 0.2)},{f(fy - ry * 0.97)}",
                color="#FFFFFF", opacity=0.85, width=p.hw * 1.3)
    p.outline(sil if side else f"M{-R},0 A{R},{R} 0 1 0 {R},0 A{R},{R} 0 1 0 {-R},0Z")


def paint(p, kind, tilt=None):
    """The coin `kind` ("moon", "star", "sun") in its own units (face 92 in radius) with the pen's detail."""
    coin(p, KINDS[kind], kind, tilt)


def draw(kind, *, tilt=None, distance=1.0, seed=None):
    """The coin `kind` in the close-up's frame (its middle at (0, 0)), seen from `distance`."""
    doc = Doc(round(2 * R * CLOSE), round(2 * R * CLOSE))
    pen = Pen(doc, "full" if distance >= DETAIL else "icon", distance * CLOSE, 500 + ITEM[kind] if seed is None else seed)
    doc.add(f'<g transform="scale({CLOSE})">')
    paint(pen, kind, tilt)
    doc.add("</g>")
    return Piece.of(doc)
