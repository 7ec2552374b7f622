"""The note from the tea tin (item 4): its front with a pencil sketch of the statue, and its back (close-up
56) with the clue of the statue lock: lantern, lantern, book, book, book, lantern.

Frame: its own units (see objects/item.py), the sheet 244 x 152 centred on the origin. "KAN" shows it standing in
the opened tea tin, its front to the room.
"""

from kits.items import el, f
from objects.item import drawing

SCALE = 2.1     # canvas units to one of its own on its close-up cards
SEEDS = {"front": 504, "back": 556}

PW, PH = 122.0, 76.0           # half width and height of the sheet
GRAPHITE = "#3E3A46"
INK = "#2E2320"
LANTERN = ["lantern", "lantern", "book", "book", "book", "lantern"]


def _sheet_outline(p, curl_right):
    """Slightly uneven sheet edge with one corner curled up (bottom right on the front)."""
    rng = p.rng
    c = 26.0                      # size of the curl
    pts = []
    # top edge, left to right
    for k in range(7):
        pts.append((-PW + 2 * PW * k / 6, -PH + rng.uniform(-1.2, 1.2)))
    # right edge
    for k in range(1, 5):
        pts.append((PW + rng.uniform(-1.2, 1.2), -PH + 2 * PH * k / 5))
    if curl_right:
        pts.append((PW, PH - c))
        pts.append((PW - c * 1.05, PH))
    else:
        pts.append((PW, PH))
    for k in range(5, 0, -1):
        x = -PW + 2 * PW * k / 6
        if curl_right and x > PW - c * 1.05:
            continue
        if not curl_right and x < -PW + c * 1.05:
            continue
        pts.append((x, PH + rng.uniform(-1.2, 1.2)))
    if not curl_right:
        pts.append((-PW + c * 1.05, PH))
        pts.append((-PW, PH - c))
    else:
        pts.append((-PW, PH))
    for k in range(4, 0, -1):
        pts.append((-PW + rng.uniform(-1.2, 1.2), -PH + 2 * PH * k / 5))
    return "M" + " L".join(f"{f(x)},{f(y)}" for x, y in pts) + "Z", c


def _curl(p, c, right):
    """The lifted corner: a curved flap showing the paper's other side, with its own shadow."""
    s = 1 if right else -1
    x0, y0 = s * PW, PH - c                # on the side edge
    x1, y1 = s * (PW - c * 1.05), PH       # on the bottom edge
    tip = (s * (PW - c * 0.95), PH - c * 0.95)
    d = (f"M{f(x0)},{f(y0)} Q{f(s * (PW - c * 0.25))},{f(PH - c * 0.55)} {f(tip[0])},{f(tip[1])} "
         f"Q{f(s * (PW - c * 0.6))},{f(PH - c * 0.2)} {f(x1)},{f(y1)}Z")
    shadow = (f"M{f(x0)},{f(y0)} L{f(s * (PW + 3))},{f(PH + 3)} L{f(x1)},{f(y1)}Z")
    p.add(el("path", d=shadow, fill="#000000", opacity=0.25))
    g = p.lin([(0, "#FBF5E2"), (1, "#CDBB92")], 0 if right else 1, 0, 1 if right else 0, 1)
    p.add(el("path", d=d, fill=g))
    p.outline(d, width=p.iw)
    if p.full:
        p.highlight(f"M{f(x0)},{f(y0 + 2)} Q{f(s * (PW - c * 0.3))},{f(PH - c * 0.5)} {f(tip[0])},{f(tip[1] + 2)}",
                    color="#FFFFFF", opacity=0.5, width=p.iw)


def _paper(p, curl_right, tilt):
    p.add(f'<g transform="rotate({tilt})">')
    sh_blur = p.doc.blur((10 if p.full else 2.5) / p.scale, 0.3)
    sil, c = _sheet_outline(p, curl_right)
    p.add(el("path", d=sil, fill="#000000", opacity=0.5 if p.full else 0.4, filter=sh_blur,
             transform=f"translate({f(5 / p.scale * (1 if p.full else 0.5))} {f(8 / p.scale * (1 if p.full else 0.5))})"))
    base = p.lin([(0, "#FBF4DC"), (0.55, "#F1E5C4"), (1, "#DCCB9E")], 0, 0, 0.8, 1)
    p.add(el("path", d=sil, fill=base))
    if p.full:
        # The four panels of the folded note, each catching the light a little differently.
        p.add(f'<g clip-path="{p.doc.clip(el("path", d=sil))}">')
        p.add(el("rect", x=0, y=-PH - 4, width=PW + 4, height=PH + 4, fill="#7A5A20", opacity=0.06))
        p.add(el("rect", x=-PW - 4, y=0, width=PW + 4, height=PH + 4, fill="#7A5A20", opacity=0.04))
        p.add(el("rect", x=0, y=0, width=PW + 4, height=PH + 4, fill="#7A5A20", opacity=0.09))
        # Fold creases: a dark groove with a light ridge beside it.
        p.add(el("path", d=f"M0,{-PH - 2} L0.6,{PH + 2}", stroke="#8A7244", stroke_width=1.1, opacity=0.55))
        p.add(el("path", d=f"M1.6,{-PH - 2} L2.2,{PH + 2}", stroke="#FFFFFF", stroke_width=1.0, opacity=0.5))
        p.add(el("path", d=f"M{-PW - 2},0 L{PW + 2},-0.6", stroke="#8A7244", stroke_width=1.1, opacity=0.5))
        p.add(el("path", d=f"M{-PW - 2},1.5 L{PW + 2},0.9", stroke="#FFFFFF", stroke_width=1.0, opacity=0.45))
        # A faint tea stain.
        sx = -78 if curl_right else 80
        p.add(el("ellipse", cx=sx, cy=-46, rx=20, ry=16, fill="none", stroke="#A0703A", stroke_width=2.2,
                 opacity=0.16))
        p.add(el("ellipse", cx=sx + 2, cy=-45, rx=17, ry=13, fill="#B08040", opacity=0.06))
        p.add("</g>")
        p.texture(sil, "0.7", 0.10, (110, 80, 40), 4)
    _curl(p, c, curl_right)
    return sil, c


def _pencil(p, d, w=1.0, opacity=0.85, color=GRAPHITE):
    """A pencil line: drawn twice with a tiny offset so that it looks hand-made."""
    width = p.iw * w * (1.45 if p.full else 1.6)
    p.add(el("path", d=d, fill="none", stroke=color, stroke_width=width, stroke_opacity=opacity,
             stroke_linecap="round", stroke_linejoin="round"))
    if p.full:
        p.add(el("path", d=d, fill="none", stroke=color, stroke_width=width * 0.6,
                 stroke_opacity=opacity * 0.45, stroke_linecap="round", transform="translate(0.5 -0.4)"))


def _statue_sketch(p):
    """The hall's statue: crowned lady, lantern raised on the picture-left, book held at her chest."""
    s = 1.0
    # plinth
    _pencil(p, "M-34,62 L34,62 L30,52 L-30,52Z")
    # gown
    _pencil(p, "M-12,-20 C-18,0 -26,30 -30,52 M12,-20 C20,0 26,30 30,52", 1.1)
    _pencil(p, "M-6,0 C-8,20 -10,36 -11,52 M6,2 C8,20 10,36 11,52", 0.6, 0.6)
    # hatching on the shaded right side
    if p.full:
        for k in range(6):
            y = 4 + k * 8
            _pencil(p, f"M{f(15 + k * 1.3)},{f(y)} l6,-5", 0.5, 0.5)
    # head, hair and crown
    _pencil(p, "M0,-44 m-10,0 a10,12 0 1 0 20,0 a10,12 0 1 0 -20,0", 1.0)
    _pencil(p, "M-11,-46 C-14,-36 -14,-26 -12,-20 M11,-46 C14,-36 14,-26 12,-20", 0.7, 0.7)
    _pencil(p, "M-11,-54 L-12,-66 L-6,-58 L0,-70 L6,-58 L12,-66 L11,-54Z", 1.0)
    if p.full:
        _pencil(p, "M-5,-44 q2,-1.5 4,0 M1,-44 q2,-1.5 4,0 M-2,-37 q2,1.2 4,0", 0.5, 0.7)
    # raised arm (picture-left) with the lantern
    _pencil(p, "M-12,-22 C-26,-28 -36,-40 -40,-54", 1.0)
    _pencil(p, "M-44,-56 a4,4 0 1 1 8,0 a4,4 0 1 1 -8,0", 0.8)
    _lantern_sketch(p, -40, -34, 0.62)
    # book at the chest (picture-right)
    _pencil(p, "M12,-18 C18,-10 16,-2 10,0", 0.9)
    _pencil(p, "M6,-14 L26,-18 L28,4 L8,8Z", 1.0)
    _pencil(p, "M17,-5 m-4,0 a4,4 0 1 0 8,0 a4,4 0 1 0 -8,0", 0.6)
    if p.full:
        for k in range(4):
            _pencil(p, f"M{f(9 + k * 4)},{f(-12 + k * 0.2)} l1.2,18", 0.35, 0.45)
    # a few loose guide strokes
    if p.full:
        _pencil(p, "M-60,66 L62,66", 0.5, 0.35)
        _pencil(p, "M-52,70 L-20,70", 0.4, 0.3)


def _lantern_sketch(p, cx, cy, s):
    d = (f"M{f(cx - 9 * s)},{f(cy - 10 * s)} L{f(cx + 9 * s)},{f(cy - 10 * s)} L{f(cx + 9 * s)},{f(cy + 14 * s)} "
         f"L{f(cx - 9 * s)},{f(cy + 14 * s)}Z M{f(cx - 11 * s)},{f(cy - 10 * s)} Q{f(cx)},{f(cy - 24 * s)} "
         f"{f(cx + 11 * s)},{f(cy - 10 * s)} M{f(cx - 11 * s)},{f(cy + 14 * s)} L{f(cx + 11 * s)},{f(cy + 14 * s)} "
         f"L{f(cx + 6 * s)},{f(cy + 20 * s)} L{f(cx - 6 * s)},{f(cy + 20 * s)}Z")
    _pencil(p, d, 0.9)
    _pencil(p, f"M{f(cx)},{f(cy - 10 * s)} L{f(cx)},{f(cy + 14 * s)}", 0.5, 0.6)


def note_front(p):
    _paper(p, curl_right=True, tilt=-2.5)
    # the sketch sits on the sheet, slightly left of the middle fold so that the crease crosses the gown
    p.add('<g transform="translate(-4 -4) scale(1.08)">')
    _statue_sketch(p)
    p.add("</g>")
    if p.full:
        # a small pencilled star in a corner, as someone doodled it
        _pencil(p, "M88,-58 l3,8 8,0 -6,5 2,8 -7,-5 -7,5 2,-8 -6,-5 8,0Z", 0.6, 0.55)
    p.add("</g>")


# Pictograms of the back ---------------------------------------------------------------------------

def lantern_picto(p, cx, cy, s=1.0):
    """The statue's lantern: iron frame with a ring, a dome, glowing panes and a base."""
    w = p.iw * (1.3 if p.full else 2.2)
    frame = "#2B2A34"
    p.glow(cx, cy + 1 * s, 20 * s, "#FFB648", 0.45)
    # ring on top
    p.add(el("circle", cx=cx, cy=cy - 20.5 * s, r=3.2 * s, fill="none", stroke=frame, stroke_width=w))
    # dome
    d = f"M{f(cx - 10 * s)},{f(cy - 10 * s)} Q{f(cx)},{f(cy - 22 * s)} {f(cx + 10 * s)},{f(cy - 10 * s)}Z"
    p.add(el("path", d=d, fill="#45434F", stroke=frame, stroke_width=w, stroke_linejoin="round"))
    # glass body with the flame
    glass = p.rad([(0, "#FFF1B8"), (0.6, "#FFB648"), (1, "#D9782A")], cx=0.5, cy=0.55, r=0.7)
    p.add(el("rect", x=cx - 8 * s, y=cy - 10 * s, width=16 * s, height=20 * s, fill=glass, stroke=frame,
             stroke_width=w))
    p.add(el("path", d=f"M{f(cx)},{f(cy - 10 * s)} L{f(cx)},{f(cy + 10 * s)}", stroke=frame, stroke_width=w * 0.7))
    p.add(el("path", d=f"M{f(cx - 2.4 * s)},{f(cy + 4 * s)} Q{f(cx)},{f(cy - 6 * s)} {f(cx + 2.4 * s)},{f(cy + 4 * s)}"
             f" Q{f(cx)},{f(cy + 6.5 * s)} {f(cx - 2.4 * s)},{f(cy + 4 * s)}Z", fill="#FFFFFF", opacity=0.9))
    # base
    d = (f"M{f(cx - 11 * s)},{f(cy + 10 * s)} L{f(cx + 11 * s)},{f(cy + 10 * s)} L{f(cx + 7 * s)},{f(cy + 16 * s)} "
         f"L{f(cx - 7 * s)},{f(cy + 16 * s)}Z")
    p.add(el("path", d=d, fill="#45434F", stroke=frame, stroke_width=w, stroke_linejoin="round"))


def book_picto(p, cx, cy, s=1.0):
    """The statue's book: red-brown cover, cream page edges, a round crescent emblem."""
    w = p.iw * (1.3 if p.full else 2.2)
    ink = "#2B1A14"
    # page block peeking out on the right and bottom
    p.add(el("rect", x=cx - 10 * s, y=cy - 14 * s, width=23 * s, height=30 * s, rx=1.5 * s, fill="#F1E4C0",
             stroke=ink, stroke_width=w))
    if p.full:
        for k in range(3):
            x = cx + 10.3 * s + k * 0.9 * s
            p.add(el("path", d=f"M{f(x)},{f(cy - 12 * s)} L{f(x)},{f(cy + 14 * s)}", stroke="#B9A27A",
                     stroke_width=p.iw * 0.5))
    cover = p.lin([(0, "#B4493A"), (1, "#6E2418")], 0, 0, 1, 1)
    p.add(el("rect", x=cx - 13 * s, y=cy - 16 * s, width=23 * s, height=30 * s, rx=2 * s, fill=cover,
             stroke=ink, stroke_width=w))
    # spine
    p.add(el("rect", x=cx - 13 * s, y=cy - 16 * s, width=5 * s, height=30 * s, rx=2 * s, fill="#5A1C12",
             stroke=ink, stroke_width=w * 0.7))
    # emblem: a cream disc with a crescent
    p.add(el("circle", cx=cx + 1.5 * s, cy=cy - 1 * s, r=6.2 * s, fill="#F4EBCB", stroke="#C9A24E",
             stroke_width=w * 0.8))
    r1, r2 = 4.6 * s, 6.2 * s
    top, bot = cy - 5.6 * s, cy + 3.6 * s
    mx = cx + 1.5 * s
    p.add(el("path", d=f"M{f(mx)},{f(top)} A{f(r1)},{f(r1)} 0 1 0 {f(mx)},{f(bot)} "
             f"A{f(r2)},{f(r2)} 0 0 1 {f(mx)},{f(top)}Z", fill="#3B2417"))


def _arrow(p, x, y, s=1.0):
    w = p.iw * (1.3 if p.full else 2.2)
    p.add(el("path", d=f"M{f(x - 3.5 * s)},{f(y)} L{f(x + 3.5 * s)},{f(y)} M{f(x + 0.8 * s)},{f(y - 2.8 * s)} "
             f"L{f(x + 3.8 * s)},{f(y)} L{f(x + 0.8 * s)},{f(y + 2.8 * s)}", fill="none", stroke=INK,
             stroke_width=w, stroke_opacity=0.75, stroke_linecap="round", stroke_linejoin="round"))


def note_back(p):
    # the same sheet seen from its other side: the curled corner is now on the left
    _paper(p, curl_right=False, tilt=1.2)
    n = len(LANTERN)
    step = 40.0
    x0 = -step * (n - 1) / 2
    y = 0.0
    sc = 1.18
    # a faint pencilled baseline, as if ruled by hand
    _pencil(p, f"M{f(x0 - 20)},{f(y + 27)} L{f(-x0 + 20)},{f(y + 27.6)}", 0.5, 0.4)
    for k, kind in enumerate(LANTERN):
        cx = x0 + k * step
        if kind == "lantern":
            lantern_picto(p, cx, y, sc)
        else:
            book_picto(p, cx, y, sc)
        if k < n - 1:
            _arrow(p, cx + step / 2 + 0.8, y + 1, 0.85)
    p.add("</g>")


def draw(*, side="front", distance=1.0):
    """The note, its `side` up: "front" (the statue sketch) or "back" (the six pictograms of the statue lock)."""
    return drawing(note_front if side == "front" else note_back, SCALE, SEEDS[side], distance)
