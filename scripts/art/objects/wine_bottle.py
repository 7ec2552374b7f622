"""The dusty bottle of "VIN DE LUNE" (item 8) in its four states: corked, opened and full, empty with the inside
of its back label showing through the clear green glass, and full of fountain water.

The front label "VIN DE LUNE" sits high on the body; the back label covers the lower part of the far side. Its
inside carries five pictograms in a row, goblet, rose, rose, rose, goblet, which only show once the dark wine is
gone.

Frame of `draw`: its own units (see objects/item.py), the bottle standing from y -132 to 118, body x +-64; its
close-up cards draw it at SCALE. `in_rack` lays the corked bottle on its side in the rack of the wine table, neck
to the right, in the frame of the close-up "WINE" (700 x 1300) at RACK; "NAKA2" and "NAKA" show it there too.
"""


from kits.items import OUTLINE, el, f, smooth_d
from objects import Piece, place
from objects.item import drawing

BW = 64.0                                   # half width of the body
NECK = 16.0
PICTOS = ["goblet", "rose", "rose", "rose", "goblet"]
BACK_LABEL = (-58.0, 44.0, 116.0, 60.0)     # x, y, w, h of the back label as seen through the glass


def bottle_d():
    return (f"M{-NECK},-112 L{-NECK},-70 C{-NECK},-44 {-BW},-46 {-BW},-14 L{-BW},106 Q{-BW},118 {-BW + 12},118 "
            f"L{BW - 12},118 Q{BW},118 {BW},106 L{BW},-14 C{BW},-46 {NECK},-44 {NECK},-70 L{NECK},-112Z")


def inner_d(top):
    """The inside of the bottle (glass wall taken off), filled up to height `top`."""
    w, n = BW - 4, NECK - 3.5
    if top < -70:
        return (f"M{-n},{f(top)} L{-n},-70 C{-n},-42 {-w},-44 {-w},-12 L{-w},104 Q{-w},113 {-w + 10},113 "
                f"L{w - 10},113 Q{w},113 {w},104 L{w},-12 C{w},-44 {n},-42 {n},-70 L{n},{f(top)}Z")
    return (f"M{-w},{f(top)} L{-w},104 Q{-w},113 {-w + 10},113 L{w - 10},113 Q{w},113 {w},104 L{w},{f(top)}Z")


def goblet_picto(p, cx, cy, s):
    """The painting's goblet: a glass bowl with red wine, thin stem, round foot."""
    w = p.iw * 1.3
    ink = "#2A1C18"
    bowl = (f"M{f(cx - 9 * s)},{f(cy - 12 * s)} L{f(cx + 9 * s)},{f(cy - 12 * s)} "
            f"C{f(cx + 9 * s)},{f(cy - 1 * s)} {f(cx + 5 * s)},{f(cy + 3 * s)} {f(cx)},{f(cy + 3 * s)} "
            f"C{f(cx - 5 * s)},{f(cy + 3 * s)} {f(cx - 9 * s)},{f(cy - 1 * s)} {f(cx - 9 * s)},{f(cy - 12 * s)}Z")
    wine = (f"M{f(cx - 8.4 * s)},{f(cy - 6 * s)} L{f(cx + 8.4 * s)},{f(cy - 6 * s)} "
            f"C{f(cx + 7.6 * s)},{f(cy)} {f(cx + 4.4 * s)},{f(cy + 2.4 * s)} {f(cx)},{f(cy + 2.4 * s)} "
            f"C{f(cx - 4.4 * s)},{f(cy + 2.4 * s)} {f(cx - 7.6 * s)},{f(cy)} {f(cx - 8.4 * s)},{f(cy - 6 * s)}Z")
    p.add(el("path", d=bowl, fill="#EDEFF5", opacity=0.9))
    p.add(el("path", d=wine, fill="#9E1830"))
    p.add(el("path", d=bowl, fill="none", stroke=ink, stroke_width=w, stroke_linejoin="round"))
    p.add(el("path", d=f"M{f(cx)},{f(cy + 3 * s)} L{f(cx)},{f(cy + 11 * s)}", stroke=ink, stroke_width=w * 1.3))
    p.add(el("ellipse", cx=cx, cy=cy + 12 * s, rx=7 * s, ry=1.9 * s, fill="#EDEFF5", stroke=ink, stroke_width=w))
    p.add(el("path", d=f"M{f(cx - 6 * s)},{f(cy - 10 * s)} Q{f(cx - 6.5 * s)},{f(cy - 4 * s)} {f(cx - 4 * s)},{f(cy - 1 * s)}",
             fill="none", stroke="#FFFFFF", stroke_width=w * 0.8, opacity=0.9))


def rose_picto(p, cx, cy, s):
    """The painting's rose: a red bloom on a green stem with one leaf."""
    w = p.iw * 1.3
    ink = "#2A1C18"
    green = "#3F7A3A"
    p.add(el("path", d=f"M{f(cx)},{f(cy - 2 * s)} C{f(cx + 1 * s)},{f(cy + 4 * s)} {f(cx - 1 * s)},{f(cy + 9 * s)} "
             f"{f(cx)},{f(cy + 14 * s)}", fill="none", stroke=green, stroke_width=w * 1.6, stroke_linecap="round"))
    leaf = (f"M{f(cx)},{f(cy + 7 * s)} C{f(cx + 4 * s)},{f(cy + 2 * s)} {f(cx + 9 * s)},{f(cy + 3 * s)} "
            f"{f(cx + 9 * s)},{f(cy + 4 * s)} C{f(cx + 7 * s)},{f(cy + 8 * s)} {f(cx + 3 * s)},{f(cy + 9 * s)} "
            f"{f(cx)},{f(cy + 7 * s)}Z")
    p.add(el("path", d=leaf, fill="#4F9A48", stroke=ink, stroke_width=w * 0.7, stroke_linejoin="round"))
    bloom = smooth_d([(cx - 8 * s, cy - 8 * s), (cx - 4 * s, cy - 13 * s), (cx, cy - 10.5 * s),
                      (cx + 4 * s, cy - 13 * s), (cx + 8 * s, cy - 8 * s), (cx + 7 * s, cy - 2 * s),
                      (cx, cy + 0.5 * s), (cx - 7 * s, cy - 2 * s)], tension=0.9)
    p.add(el("path", d=bloom, fill="#D6344B", stroke=ink, stroke_width=w, stroke_linejoin="round"))
    p.add(el("path", d=f"M{f(cx - 3.5 * s)},{f(cy - 6 * s)} Q{f(cx)},{f(cy - 10 * s)} {f(cx + 3.5 * s)},{f(cy - 6 * s)} "
             f"Q{f(cx + 1.5 * s)},{f(cy - 2 * s)} {f(cx - 1.5 * s)},{f(cy - 4 * s)}", fill="none", stroke="#7E1426",
             stroke_width=w * 0.9, stroke_linecap="round"))


def _back_label(p, magnify=1.0, tint="#5F9A68"):
    """The inside of the back label, seen through the glass; the pictograms read left to right."""
    x, y, w, h = BACK_LABEL
    cx, cy = x + w / 2, y + h / 2
    # the label wraps round the far side: it is seen only within the inside of the glass
    p.add(f'<g clip-path="{p.doc.clip(el("path", d=inner_d(-60)))}">')
    p.add(f'<g transform="translate({f(cx)} {f(cy)}) scale({f(magnify)} {f(1 + (magnify - 1) * 0.4)}) '
          f'translate({f(-cx)} {f(-cy)})">')
    paper = p.lin([(0, "#EFE6C8"), (1, "#D8CBA2")], 0, 0, 0, 1)
    p.add(el("rect", x=x, y=y, width=w, height=h, rx=3, fill=paper))
    p.add(el("rect", x=x + 3, y=y + 3, width=w - 6, height=h - 6, rx=2, fill="none", stroke="#6B4428",
             stroke_width=p.iw, opacity=0.5))
    n = len(PICTOS)
    step = (w - 12) / n
    for k, kind in enumerate(PICTOS):
        px = x + 6 + step * (k + 0.5)
        py = cy - 0.5
        (goblet_picto if kind == "goblet" else rose_picto)(p, px, py, 1.04)
    p.add("</g></g>")
    # the label is seen through the far wall and the green glass: a light tint over it
    p.add(el("rect", x=x - 4, y=y - 6, width=w + 8, height=h + 12, fill=tint, opacity=0.16))


def _front_label(p, state):
    x, y, w, h = -50.0, -22.0, 100.0, 58.0
    d = (f"M{x},{y + 2} Q{x + w / 2},{y - 3} {x + w},{y + 2} L{x + w},{y + h - 2} Q{x + w / 2},{y + h + 3} "
         f"{x},{y + h - 2}Z")
    paper = p.lin([(0, "#EFE2BE"), (0.5, "#E2D1A4"), (1, "#C9B483")], 0, 0, 1, 1)
    p.add(el("path", d=d, fill=paper))
    if p.full:
        p.texture(d, "0.8", 0.14, (90, 60, 20), 3)
        # faded water stain and a torn corner
        p.add(el("ellipse", cx=x + 78, cy=y + 44, rx=16, ry=9, fill="#9C7A40", opacity=0.12))
        p.add(el("path", d=f"M{x + w},{y + h - 14} L{x + w - 8},{y + h - 2} L{x + w},{y + h - 2}Z",
                 fill="#2A3A2C", opacity=0.85))
    p.add(el("path", d=d, fill="none", stroke="#6B4428", stroke_width=p.iw, opacity=0.7))
    if p.full:
        p.add(el("path", d=f"M{x + 5},{y + 6} L{x + w - 5},{y + 6} L{x + w - 5},{y + h - 6} L{x + 5},{y + h - 6}Z",
                 fill="none", stroke="#8A6A2A", stroke_width=p.iw * 0.7, opacity=0.6))
        # crescent moon over the name
        # (name and year large enough to read on the close-up card: about 20 canvas units)
        p.add(el("path", d="M2,-18 A7,7 0 1 0 2,-4 A9,9 0 0 1 2,-18Z", fill="#8A6A2A", opacity=0.85))
        p.add('<text x="0" y="10" font-family="serif" font-size="11" font-weight="bold" text-anchor="middle" '
              'letter-spacing="0.5" fill="#5A2A20" fill-opacity="0.9">VIN DE LUNE</text>')
        p.add(el("path", d="M-26,15 L26,15", stroke="#7B1E3A", stroke_width=p.iw, opacity=0.6))
        p.add('<text x="0" y="27.5" font-family="serif" font-size="10.5" text-anchor="middle" letter-spacing="0.6" '
              'fill="#5A3A20" fill-opacity="0.85">MDCCCLXXX</text>')
    else:
        p.add(el("path", d="M2,-14 A10,10 0 1 0 2,6 A12.5,12.5 0 0 1 2,-14Z", fill="#8A6A2A"))


def _dust(p, strength):
    if not p.full:
        return
    p.texture(bottle_d(), "0.55", strength, (220, 215, 200), 4)
    blur = p.doc.blur(6 / p.scale, 0.6)
    for (x, y, rx, ry) in ((-26, -38, 22, 6), (26, -34, 18, 5), (0, -92, 8, 12)):
        p.add(el("ellipse", cx=x, cy=y, rx=rx, ry=ry, fill="#D8D4C4", opacity=strength * 1.2, filter=blur))


def _glass_highlights(p, strong):
    op = 0.8 if strong else 0.45
    p.highlight(f"M{-BW + 10},-6 L{-BW + 10},96", color="#FFFFFF", opacity=op, width=p.hw * 1.8)
    if p.full:
        p.highlight(f"M{-BW + 19},0 L{-BW + 19},60", color="#FFFFFF", opacity=op * 0.55, width=p.hw * 0.8)
        p.highlight(f"M{-BW + 6},-22 C{-BW + 12},-38 -30,-44 {-NECK - 2},-56", color="#FFFFFF", opacity=op * 0.8)
        p.highlight(f"M{-NECK + 4},-104 L{-NECK + 4},-76", color="#FFFFFF", opacity=op * 0.8)
        p.highlight(f"M{BW - 8},10 L{BW - 8},80", color="#CFEAD2", opacity=op * 0.4)


def _wax_capsule(p):
    wax = p.lin([(0, "#C24050"), (0.5, "#8E1B2E"), (1, "#4A0C18")], 0, 0, 1, 0.3)
    d = ("M-19,-124 Q0,-132 19,-124 L20,-98 Q18,-90 16,-88 Q14,-80 12,-88 L8,-96 Q4,-92 1,-80 Q-2,-74 -4,-82 "
         "L-6,-96 Q-10,-90 -13,-92 Q-18,-86 -19,-96Z")
    p.add(el("path", d=d, fill=wax))
    if p.full:
        # stamped seal on top: a little crescent
        p.add(el("ellipse", cx=0, cy=-124, rx=15, ry=4.5, fill="#A52A3A"))
        p.add(el("path", d="M-2,-127 A4,3 0 1 0 -2,-121 A3.2,2.4 0 1 1 -2,-127Z", fill="#5E1020"))
    p.highlight("M-14,-120 L-14,-100", color="#FFC8CC", opacity=0.7)
    p.outline(d)


def _lip(p):
    g = p.lin([(0, "#3C6A48"), (0.5, "#1E3A28"), (1, "#0E1E14")], 0, 0, 1, 0)
    p.add(el("rect", x=-NECK - 3, y=-116, width=2 * NECK + 6, height=10, rx=3, fill=g))
    p.outline(f"M{-NECK - 3},-116 L{NECK + 3},-116 L{NECK + 3},-106 L{-NECK - 3},-106Z", width=p.iw * 1.3)


def _wax_remnant(p):
    """After uncorking: a ragged ring of wax left on the neck, the mouth open."""
    wax = p.lin([(0, "#B23848"), (1, "#5A1020")], 0, 0, 1, 0)
    d = ("M-19,-108 L19,-108 L19,-98 Q16,-92 13,-96 L9,-91 Q4,-84 1,-92 L-4,-88 Q-8,-94 -12,-92 Q-17,-90 -19,-98Z")
    p.add(el("path", d=d, fill=wax))
    p.outline(d, width=p.iw * 1.4)


def _mouth(p, liquid):
    p.add(el("ellipse", cx=0, cy=-116, rx=NECK + 3, ry=4.5, fill="#2F5A3C"))
    p.add(el("ellipse", cx=0, cy=-116, rx=NECK - 1, ry=3, fill=liquid))
    p.outline(f"M{-NECK - 3},-116 a{NECK + 3},4.5 0 1 0 {2 * NECK + 6},0 a{NECK + 3},4.5 0 1 0 {-2 * NECK - 6},0Z",
              width=p.iw * 1.3)


def _cork_lying(p):
    """The pulled cork lies at the foot of the bottle, a twisted hole through it."""
    p.add('<g transform="translate(90 104) rotate(-16)">')
    p.add(el("ellipse", cx=4, cy=14, rx=26, ry=5, fill="#000000", opacity=0.4,
             filter=p.doc.blur(4 / p.scale, 0.6)))
    cork = p.lin([(0, "#E2BE84"), (0.5, "#C4955A"), (1, "#8A6234")], 0, 0, 0, 1)
    p.add(el("rect", x=-22, y=-8, width=40, height=18, rx=3, fill=cork))
    p.texture("M-22,-8 L18,-8 L18,10 L-22,10Z", "1.3", 0.3, (70, 40, 10), 2)
    p.add(el("ellipse", cx=18, cy=1, rx=4.5, ry=9, fill="#D9B47A"))
    p.add(el("ellipse", cx=18, cy=1, rx=4.5, ry=9, fill="none", stroke=OUTLINE, stroke_opacity=0.8,
             stroke_width=p.iw * 1.2))
    p.add(el("ellipse", cx=-22, cy=1, rx=4, ry=9, fill="#7E1426"))
    p.add(el("circle", cx=18, cy=1, r=1.8, fill="#3B2417"))
    p.outline("M-22,-8 L18,-8 M-22,10 L18,10", width=p.iw * 1.4)
    p.outline("M-22,-8 a4,9 0 0 0 0,18", width=p.iw * 1.4)
    p.add("</g>")
    # wax crumbs
    for (x, y, r) in ((62, 114, 3), (70, 118, 2), (112, 116, 2.4)):
        p.add(el("circle", cx=x, cy=y, r=r, fill="#8E1B2E"))


def _bottle(p, state, standing=True):
    full = p.full
    sil = bottle_d()
    if standing and full:
        p.contact_shadow(12, 118, BW + 14, 12, 0.6)
    elif standing:
        p.add(el("ellipse", cx=6, cy=118, rx=BW + 6, ry=9, fill="#000000", opacity=0.45))
    if state in ("corked", "open"):
        glass = p.lin([(0, "#2E5A3C"), (0.2, "#3F7450"), (0.5, "#1E3B28"), (1, "#0A160E")], 0, 0, 1, 0)
        p.add(el("path", d=sil, fill=glass))
        # deep wine glow where the light passes through near the bottom edge
        glow = p.rad([(0, "#6A1A2A", 0.55), (1, "#6A1A2A", 0)], cx=0.3, cy=0.85, r=0.45)
        p.add(el("path", d=sil, fill=glow))
        if state == "open":
            p.add(el("path", d=inner_d(-108), fill="#1A0A10", opacity=0.35))
    else:
        # Clear green glass: light tint with thicker, greener edges.
        edge = p.lin([(0, "#3E8A54", 0.75), (0.1, "#6FB07E", 0.28), (0.5, "#8CCB98", 0.12),
                      (0.9, "#4E9A62", 0.3), (1, "#24603A", 0.85)], 0, 0, 1, 0)
        p.add(el("path", d=sil, fill=edge))
        _back_label(p, magnify=1.1 if state == "water" else 1.0)
        if state == "water":
            water = p.lin([(0, "#BFE6F0", 0.42), (0.5, "#9ED6E0", 0.22), (1, "#5EA8B8", 0.45)], 0, 0, 1, 0)
            p.add(el("path", d=inner_d(-96), fill=water))
            # meniscus and bubbles
            p.add(el("ellipse", cx=0, cy=-96, rx=NECK - 3.5, ry=1.6, fill="#E8FAFF", opacity=0.8))
            rng = p.rng
            for k in range(16 if full else 5):
                bx = rng.uniform(-BW + 12, BW - 12)
                by = rng.uniform(-30, 108)
                if BACK_LABEL[1] - 6 < by < BACK_LABEL[1] + BACK_LABEL[3] + 6 and k % 3:
                    by = rng.choice((rng.uniform(-30, 38), rng.uniform(108, 112)))
                br = rng.uniform(1.4, 3.6)
                p.add(el("circle", cx=bx, cy=by, r=br, fill="#FFFFFF", fill_opacity=0.12, stroke="#FFFFFF",
                         stroke_opacity=0.8, stroke_width=p.iw * 0.7))
                p.add(el("circle", cx=bx - br * 0.35, cy=by - br * 0.35, r=br * 0.3, fill="#FFFFFF", opacity=0.9))
            for k in range(5 if full else 2):
                bx = rng.uniform(-8, 8)
                p.add(el("circle", cx=bx, cy=-88 + k * 5, r=1.2 + 0.2 * k, fill="none", stroke="#FFFFFF",
                         stroke_opacity=0.8, stroke_width=p.iw * 0.6))
        else:
            # a last drop of wine in the bottom
            p.add(el("path", d=f"M{-BW + 8},110 Q0,104 {BW - 8},110 Q{BW - 8},113 {BW - 14},113 L{-BW + 14},113 "
                      f"Q{-BW + 8},113 {-BW + 8},110Z", fill="#5A0E1E", opacity=0.75))
        # the near wall of the glass over everything inside
        near = p.lin([(0, "#FFFFFF", 0.12), (0.3, "#FFFFFF", 0), (1, "#0A2A14", 0.2)], 0, 0, 1, 0)
        p.add(el("path", d=sil, fill=near))
    _dust(p, 0.10 if state in ("corked", "open") else 0.06)
    _front_label(p, state)
    _glass_highlights(p, state not in ("corked", "open"))
    p.outline(sil)
    if state == "corked":
        _lip(p)
        _wax_capsule(p)
    else:
        _lip(p)
        _wax_remnant(p)
        _mouth(p, {"open": "#3A0A16", "empty": "#0E2414", "water": "#6FA8B4"}[state])
        if state == "open" and full:
            _cork_lying(p)



SCALE = 1.95    # canvas units to one of its own on its close-up cards
SEEDS = {"corked": 508, "open": 559, "empty": 558, "water": 557}
STATES = tuple(SEEDS)
BOX = (80, 420, 260, 160)                   # where it lies in "WINE": x, y, w, h
RACK = (203, 500, 1.04)                     # its middle there and its scale, lying neck to the right


def draw(*, state="corked", standing=True, distance=1.0):
    """The bottle in `state` ("corked", "open", "empty", "water"), standing up; `standing=False` leaves out the
    shadow at its foot (it lies on its side)."""
    return drawing(lambda p: _bottle(p, state, standing), SCALE, SEEDS[state], distance)


def in_rack(*, distance=1.0):
    """The corked bottle lying in the rack of the wine table (frame of "WINE"), seen at `distance`."""
    x, y, s = RACK
    piece = draw(standing=False, distance=s * distance / SCALE)
    bx, by, bw, bh = BOX
    defs, body = place(piece, 0, 0, 1.0, "wb_")
    shadow = (f'<ellipse cx="{f(bx + bw * 0.5)}" cy="{f(by + bh * 0.93)}" rx="{f(bw * 0.45)}" ry="{f(bh * 0.1)}" '
              f'fill="#000000" opacity="0.45"/>')
    return Piece(defs, shadow + f'<g transform="translate({f(x)} {f(y)}) scale({f(s)}) rotate(90)">{body}</g>', (700, 1000))
