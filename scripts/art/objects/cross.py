"""The wooden cross (item 7): a Latin cross of dark wood with four ivory inlays bearing the card suits, heart on
the top arm, diamond on the right, spade at the foot, club on the left.

One drawing serves the bar icon, the close-up card, the cross lying in the straw of the bench box
("LIGHTPASSOPEN") and the cross seated in the recess of the writing table's box, whose recess is its outline.

`cross(p)` draws it in its own units (the crossing of its arms at (0, -32), 194 tall, 140 across) with a pen's
level of detail; `draw()` gives it as a Piece in the close-up's frame (its own units times `CLOSE`, the same
origin); below `DETAIL` it is drawn as the bar icon draws it (bigger inlays, no grain). `outline()` is its
silhouette, for the recess that takes it.
"""

from kits.items import BRASS, Doc, Pen, el, f, poly_d
from objects import Piece

CLOSE = 2.3             # the close-up card's scale of the cross's own units
DETAIL = 0.4
CROSSING = (0, -32)     # where its arms cross, in its own units
HEIGHT = 194            # from the top of its upright to its foot
RECT = (240, 410, 220, 300)      # where it lies in the open bench box seen from above ("LIGHTPASSOPEN")
LYING = (350, 555, 270 / (HEIGHT * CLOSE))   # where its origin lies there, and its scale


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


CROSS_INLAYS = (("heart", 0, -72, "#C62A40"), ("diamond", 50, -32, "#C62A40"),
                ("spade", 0, 62, "#1E1718"), ("club", -50, -32, "#1E1718"))


def _cross_d(dx=0.0, dy=0.0, grow=0.0, k=1.0, at=(0, 0)):
    """The cross's outline in its own units, moved by (dx, dy), grown by `grow`, then scaled by `k` and put at `at`."""
    a, t = 19 + grow, -96 - grow        # half width of an arm, top
    b, l, r = 98 + grow, -70 - grow, 70 + grow
    y0, y1 = -51 - grow, -13 + grow
    pts = [(-a, t), (a, t), (a, y0), (r, y0), (r, y1), (a, y1), (a, b), (-a, b), (-a, y1), (l, y1), (l, y0),
           (-a, y0)]
    return poly_d([(at[0] + (x + dx) * k, at[1] + (y + dy) * k) for x, y in pts])


def cross(p, seated=False):
    """The cross in its own units with a pen's level of detail: lying (with its shadow and its thickness seen)
    or `seated` flush in a recess, its inlays glowing."""
    full = p.full
    if seated:
        pass
    elif full:
        p.contact_shadow(10, 100, 40, 10, 0.5)
        p.add(el("path", d=_cross_d(10, 10), fill="#000000", opacity=0.4, filter=p.doc.blur(10 / p.scale, 0.2)))
    else:
        p.add(el("path", d=_cross_d(5, 6), fill="#000000", opacity=0.45))
    if not seated:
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
        if seated:
            p.glow(x, y, 40, "#FFE2A0", 0.55)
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


def draw(*, seated=False, distance=1.0, seed=507):
    """The cross lying (or `seated` in a recess), its own origin at (0, 0)."""
    doc = Doc(500, 500)
    pen = Pen(doc, "full" if distance >= DETAIL else "icon", distance * CLOSE, seed)
    doc.add(f'<g transform="scale({CLOSE})">')
    cross(pen, seated)
    doc.add("</g>")
    return Piece.of(doc)


def outline(x, y, scale, grow=0.0):
    """Path of the cross's silhouette, grown by `grow` of its own units, with its origin at (x, y) and `scale`
    view units to one of its close-up frame."""
    return _cross_d(grow=grow, k=scale * CLOSE, at=(x, y))
