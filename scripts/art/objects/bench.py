"""The wrought-iron bench of the back garden and the small wooden box on its seat (lock 9), whose lid carries
three pumpkin buttons in the lantern colours; opened, the box shows its straw bed where the wooden cross lay.

The bench is drawn in its 620 × 320 frame (seen from the front, as on "BENTI2"), the box in the bench's frame at
BOX. "LIGHTPASS" and "LIGHTPASSOPEN" look down on the box: `above` draws it from there, in their frame, with the
same three buttons in the same order and colours, its brass corners and its straw."""
import math
import random

from kits.garden import BRASS, BRASS_HI, LANTERN_COLOURS, OUTLINE, crescent, curl, f, ol, piece_doc, put
from objects import Piece, far
import objects.lawn as lawn
from objects.pumpkin_lantern import lantern_eyes, pumpkin

SIZE = (620, 320)
BOX = (160, -35, 300, 160)           # the box on the seat, in the bench's frame
RY = 0.83                            # the pumpkin buttons' height / width (as seen from above)
BUTTONS_ABOVE = [(170, 500), (350, 500), (530, 500)]   # button centres seen from above (r 75)


def draw(*, box_open=False, distance=1.0):
    """The bench with its box, shut or opened by its buttons."""
    d = piece_doc(*SIZE)
    fine = not far(distance, 0.3)
    _bench(d, fine)
    seat_box(d, *BOX, opened=box_open, fine=fine)
    return Piece.of(d)


def _bench(d, fine=True):
    """The wrought-iron bench with a wooden seat, in its 620 × 320 frame."""
    d.shadow(320, 312, 300, 18, 0.55, 12)
    iron = "#26262F"
    # back legs
    d.add(f'<path d="M60 150 L70 300 M560 150 L550 300" stroke="{iron}" stroke-width="10" stroke-linecap="round"/>')
    # backrest frame and scrollwork
    d.add(f'<path d="M30 116 V20 Q30 6 46 6 H574 Q590 6 590 20 V116" fill="none" stroke="{OUTLINE}" '
          f'stroke-opacity="0.8" stroke-width="12"/>')
    d.add(f'<path d="M30 116 V20 Q30 6 46 6 H574 Q590 6 590 20 V116" fill="none" stroke="{iron}" stroke-width="8"/>')
    scroll = []
    for i in range(8):
        cx = 30 + 35 + i * 70
        scroll.append(curl(cx - 14, 44, 16, 1.1, math.pi, 1))
        scroll.append(curl(cx + 14, 78, 16, 1.1, 0, 1))
        scroll.append(f"M{cx - 35} 14 V116")
    d.add(f'<path d="{"".join(scroll)}" fill="none" stroke="{OUTLINE}" stroke-opacity="0.7" stroke-width="7"/>')
    d.add(f'<path d="{"".join(scroll)}" fill="none" stroke="{iron}" stroke-width="4.5"/>')
    d.add('<path d="M34 112 V22 Q34 11 48 10 H572" fill="none" stroke="#7A84C0" stroke-width="1.5" opacity="0.55"/>')
    # wooden seat (top surface and front board)
    g = d.lin([(0, "#7A5030"), (1, "#4A2C18")], 0, 112, 0, 152)
    d.add(f'<path d="M22 112 H598 L618 150 H2Z" fill="{g}" {ol(3)}/>')
    d.add('<path d="M14 125 H606 M8 138 H612" stroke="#2A180C" stroke-width="2" opacity="0.8"/>')
    d.add('<path d="M24 114 H596" stroke="#C89060" stroke-width="2" opacity="0.5"/>')
    gf = d.lin([(0, "#6B4428"), (1, "#3B2417")], 0, 150, 0, 170)
    d.add(f'<rect x="0" y="150" width="620" height="20" rx="4" fill="{gf}" {ol(3)}/>')
    rng = random.Random(3)
    grain = "".join(f"M{f(rng.uniform(10, 500))} {f(rng.uniform(116, 166))}h{f(rng.uniform(40, 110))}"
                    for _ in range(16))
    if fine:
        d.add(f'<path d="{grain}" stroke="#2A180C" stroke-width="1" opacity="0.35"/>')
    # arm rests
    for sx, x0 in ((1, 24), (-1, 596)):
        d.add(f'<path d="M{x0} 150 C{x0 - sx * 18} 120 {x0 - sx * 16} 80 {x0 + sx * 10} 70 '
              f'C{x0 + sx * 30} 64 {x0 + sx * 34} 90 {x0 + sx * 14} 96" fill="none" stroke="{OUTLINE}" '
              f'stroke-opacity="0.8" stroke-width="12"/>')
        d.add(f'<path d="M{x0} 150 C{x0 - sx * 18} 120 {x0 - sx * 16} 80 {x0 + sx * 10} 70 '
              f'C{x0 + sx * 30} 64 {x0 + sx * 34} 90 {x0 + sx * 14} 96" fill="none" stroke="{iron}" '
              f'stroke-width="8"/>')
    # front legs with curled feet
    for sx, x0 in ((1, 34), (-1, 586)):
        leg = f"M{x0} 170 C{x0 - sx * 10} 220 {x0 - sx * 22} 270 {x0 - sx * 6} 304"
        d.add(f'<path d="{leg}" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="15"/>'
              f'<path d="{leg}" fill="none" stroke="{iron}" stroke-width="11"/>')
        d.add(f'<path d="{curl(x0 + sx * 6, 300, 9, 1.0, math.pi, sx)}" fill="none" stroke="{iron}" '
              f'stroke-width="6"/>')
        d.add(f'<path d="M{x0 - sx * 3} 178 C{x0 - sx * 12} 220 {x0 - sx * 20} 260 {x0 - sx * 8} 296" '
              f'fill="none" stroke="#7A84C0" stroke-width="2" opacity="0.5"/>')


def seat_box_open(d, x, y, w, h):
    """The bench box opened by its pumpkin buttons: the lid thrown back, the straw inside empty (the cross taken)."""
    d.shadow(x + w / 2, y + h - 4, w * 0.52, 10, 0.5, 8)
    lid_h = h * 0.25
    # the lid standing up behind the box, its inside seen
    gi = d.lin([(0, "#4A2E1A"), (1, "#6B4428")], x, y - h * 0.7, x, y + lid_h)
    d.add(f'<path d="M{f(x + w * 0.04)} {f(y + lid_h)} L{f(x + w * 0.1)} {f(y - h * 0.62)} H{f(x + w * 0.9)} '
          f'L{f(x + w * 0.96)} {f(y + lid_h)}Z" fill="{gi}" {ol(3)}/>')
    d.add(f'<path d="M{f(x + w * 0.14)} {f(y - h * 0.55)} H{f(x + w * 0.86)}" stroke="#2A180C" stroke-width="2" opacity="0.6"/>')
    # the open top: straw in the box
    gs = d.lin([(0, "#8A6A2A"), (0.5, "#C9A24E"), (1, "#7A5A22")], x, y + lid_h, x, y + lid_h * 2.2)
    d.add(f'<path d="M{f(x)} {f(y + lid_h)} H{f(x + w)} L{f(x + w - 6)} {f(y + lid_h * 2.2)} H{f(x + 6)}Z" '
          f'fill="{gs}" {ol(2)}/>')
    rng = random.Random(int(x) + 1)
    straw = "".join(f"M{f(x + rng.uniform(8, w - 8))} {f(y + lid_h + rng.uniform(3, lid_h * 1.1))}"
                    f"l{f(rng.uniform(-10, 10))} {f(rng.uniform(-3, 3))}" for _ in range(24))
    d.add(f'<path d="{straw}" stroke="#5A4218" stroke-width="1" opacity="0.7"/>')
    gf = d.lin([(0, "#6B4428"), (0.6, "#573620"), (1, "#3B2417")], x, y, x + w, y + h)
    d.add(f'<rect x="{f(x)}" y="{f(y + lid_h * 2.2)}" width="{f(w)}" height="{f(h - lid_h * 2.2)}" rx="5" fill="{gf}" {ol(3)}/>')
    for cx in (x + 10, x + w - 10):
        d.add(f'<rect x="{f(cx - 8)}" y="{f(y + h - 22)}" width="16" height="16" rx="2" fill="{BRASS}" {ol(1.5)}/>')
    # the three pumpkin buttons, now on the lid's top edge
    for i in range(3):
        cx = x + w * (0.3 + 0.2 * i)
        r = w * 0.05
        pumpkin(d, cx, y - h * 0.62 + r * 0.2, r, r * RY, cols=LANTERN_COLOURS[i], face="tri", stem=True, outline=1.5)


def seat_box(d, x, y, w, h, opened=False, fine=True):
    """The small wooden box on the bench seat, with three tiny pumpkin buttons on its lid; or opened."""
    if opened:
        seat_box_open(d, x, y, w, h)
        return
    d.shadow(x + w / 2, y + h - 4, w * 0.52, 10, 0.5, 8)
    lid_h = h * 0.25
    g = d.lin([(0, "#8A5A34"), (1, "#5A3820")], x, y, x + w, y)
    d.add(f'<path d="M{f(x + w * 0.06)} {f(y)} H{f(x + w * 0.94)} L{f(x + w)} {f(y + lid_h)} H{f(x)}Z" '
          f'fill="{g}" {ol(3)}/>')
    gf = d.lin([(0, "#6B4428"), (0.6, "#573620"), (1, "#3B2417")], x, y, x + w, y + h)
    d.add(f'<rect x="{f(x)}" y="{f(y + lid_h)}" width="{f(w)}" height="{f(h - lid_h)}" rx="5" fill="{gf}" {ol(3)}/>')
    d.add(f'<path d="M{f(x + 4)} {f(y + lid_h + 14)} H{f(x + w - 4)}" stroke="#2A180C" stroke-width="2.5"/>')
    d.add(f'<path d="M{f(x + w * 0.07)} {f(y + 2)} H{f(x + w * 0.93)}" stroke="#D8A070" stroke-width="2" opacity="0.5"/>')
    # the lid's carved vine along its front edge and its two front brass studs, as seen from above
    if fine:
        vine = "".join(f"{'M' if k == 0 else 'Q'}{f(x + w * (0.1 + 0.08 * k) - (w * 0.04 if k else 0))} "
                       f"{f(y + lid_h * (0.72 if k % 2 else 0.9))} " + (f"{f(x + w * (0.1 + 0.08 * k))} {f(y + lid_h * 0.82)}" if k else "")
                       for k in range(11))
        d.add(f'<path d="{vine}" fill="none" stroke="#2A180C" stroke-width="1.5" stroke-linecap="round"/>')
    for cx in (x + w * 0.04, x + w * 0.96):
        d.add(f'<circle cx="{f(cx)}" cy="{f(y + lid_h - 4)}" r="{f(max(2.0, w * 0.012))}" fill="{BRASS}" {ol(1)}/>')
    # brass corners and a little hasp
    for cx in (x + 10, x + w - 10):
        d.add(f'<rect x="{f(cx - 8)}" y="{f(y + h - 22)}" width="16" height="16" rx="2" fill="{BRASS}" {ol(1.5)}/>')
    d.add(f'<rect x="{f(x + w / 2 - 9)}" y="{f(y + lid_h + 4)}" width="18" height="22" rx="3" fill="{BRASS}" {ol(1.5)}/>')
    rng = random.Random(int(x))
    grain = "".join(f"M{f(x + rng.uniform(6, w * 0.7))} {f(y + lid_h + rng.uniform(20, h - lid_h - 6))}"
                    f"h{f(rng.uniform(20, w * 0.3))}" for _ in range(10))
    if fine:
        d.add(f'<path d="{grain}" stroke="#2A180C" stroke-width="1" opacity="0.4"/>')
    for i in range(3):
        cx = x + w * (0.3 + 0.2 * i)
        r = w * 0.055
        pumpkin(d, cx, y + lid_h * 0.55, r, r * RY, cols=LANTERN_COLOURS[i], face="tri", stem=True,
                  outline=1.5)


def above(*, opened=False, distance=1.0):
    """The box on the seat seen from above (the frame of "LIGHTPASS", 700 × 1300): shut, its carved lid with the
    three pumpkin buttons in their hollows; opened, the lid tilted back and the straw inside."""
    d = piece_doc(700, 1300)
    _seat_above(d, 1401 if opened else 1301)
    if opened:
        _open_above(d)
    else:
        _lid_above(d)
    return Piece.of(d)


def lit_button(i, *, glow_col, distance=1.0):
    """Button i lit (pressed in the right order), seen from above, in the frame of "LIGHTPASS"."""
    cx, cy = BUTTONS_ABOVE[i]
    o = piece_doc(700, 1300)
    o.glow(cx, cy, 110, glow_col, 0.95, 0.6)
    hi, mid, lo = LANTERN_COLOURS[i]
    pumpkin(o, cx, cy + 4, 75, 62, cols=("#FFFBE0", hi, mid), face="tri", lit=True, stem=True, outline=3,
            eyes=lantern_eyes(LANTERN_COLOURS[i]), face_col="#FFF6C8")
    o.glow(cx, cy + 10, 60, "#FFFFFF", 0.3)
    return Piece.of(o)


def _seat_above(d, seed):
    """The bench seat's slats seen from above around the box, the grass beyond."""
    g = d.vlin([(0, "#1E3026"), (1, "#0E170F")], 0, 1300)
    d.add(f'<rect width="700" height="1300" fill="{g}"/>')
    put(d, lawn.grass(y0=0, y1=200, seed=seed, n=200), name="grass")
    for i, y in enumerate(range(150, 1300, 120)):
        gs = d.vlin([(0, "#7A5030"), (1, "#4A2C18")], y, y + 110)
        d.add(f'<rect x="-10" y="{y}" width="720" height="110" rx="6" fill="{gs}" {ol(3)}/>')
        rng = random.Random(seed + i)
        gr = "".join(f"M{f(rng.uniform(-10, 600))} {f(y + rng.uniform(10, 100))}h{f(rng.uniform(60, 200))}" for _ in range(8))
        d.add(f'<path d="{gr}" stroke="#2A180C" stroke-width="1.2" opacity="0.4"/>')
        d.add(f'<path d="M0 {y + 3} H700" stroke="#C89060" stroke-width="2" opacity="0.35"/>')


def _lid(d, x, y, w, h, seed=3):
    d.shadow(x + w / 2 + 14, y + h, w * 0.5, 30, 0.6, 16)
    g = d.lin([(0, "#9A6A40"), (0.5, "#7A4E2C"), (1, "#4A2C18")], x, y, x + w, y + h)
    d.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="18" fill="{g}" {ol(3)}/>')
    d.add(f'<rect x="{x + 22}" y="{y + 22}" width="{w - 44}" height="{h - 44}" rx="10" fill="none" stroke="#2A180C" '
          f'stroke-width="3"/><rect x="{x + 24}" y="{y + 25}" width="{w - 44}" height="{h - 44}" rx="10" fill="none" '
          f'stroke="#D8A070" stroke-width="1.5" opacity="0.45"/>')
    rng = random.Random(seed)
    gr = "".join(f"M{f(x + rng.uniform(20, w - 200))} {f(y + rng.uniform(10, h - 10))}q60 {f(rng.uniform(-6, 6))} "
                 f"{f(rng.uniform(120, 200))} 0" for _ in range(22))
    d.add(f'<path d="{gr}" fill="none" stroke="#2A180C" stroke-width="1.2" opacity="0.35"/>')
    d.add(f'<path d="M{x + 16} {y + 4} H{x + w - 16}" stroke="#F0C090" stroke-width="2.5" opacity="0.45"/>')
    for cx in (x + 14, x + w - 14):
        for cy in (y + 14, y + h - 14):
            d.add(f'<circle cx="{cx}" cy="{cy}" r="6" fill="{BRASS}" {ol(1.5)}/>')


def _lid_above(d):
    _lid(d, 60, 250, 580, 500)
    # carved vines, a crescent and stars on the lid
    vine = ("M110 330 C170 290 230 370 290 320 S410 290 470 330 S560 370 590 320 "
            "M110 680 C170 720 230 640 290 690 S410 720 470 680 S560 640 590 690")
    d.add(f'<path d="{vine}" fill="none" stroke="#2A180C" stroke-width="4" stroke-linecap="round"/>'
          f'<path d="{vine}" fill="none" stroke="#D8A070" stroke-width="1.5" opacity="0.35" transform="translate(1 2)"/>')
    for lx, ly in ((170, 312), (290, 322), (410, 306), (530, 328), (230, 698), (350, 690), (470, 700)):
        d.add(f'<ellipse cx="{lx}" cy="{ly}" rx="10" ry="5" fill="#2A180C" transform="rotate(-30 {lx} {ly})"/>')
    crescent(d, 350, 620, 16, col="#2A180C", light="#D8A070")
    for sx_, sy_ in ((300, 610), (400, 630)):
        d.add(f'<path d="M{sx_} {sy_ - 7} l2 5 5 2 -5 2 -2 5 -2 -5 -5 -2 5 -2Z" fill="#2A180C"/>')
    # carved hollows with the painted pumpkin buttons (r 75)
    for i, (cx, cy) in enumerate(BUTTONS_ABOVE):
        d.add(f'<circle cx="{cx}" cy="{cy}" r="84" fill="#2A180C" opacity="0.7"/>')
        d.add(f'<circle cx="{cx + 1}" cy="{cy + 2}" r="84" fill="none" stroke="#D8A070" stroke-width="1.5" opacity="0.35"/>')
        pumpkin(d, cx, cy + 4, 75, 62, cols=LANTERN_COLOURS[i], face="tri", stem=True, outline=3)


def _open_above(d):
    # the box body and its straw-filled interior (80, 380, 540, 380)
    d.shadow(364, 800, 300, 30, 0.6, 16)
    gb = d.lin([(0, "#8A5A34"), (1, "#4A2C18")], 60, 340, 640, 800)
    d.add(f'<rect x="56" y="350" width="588" height="440" rx="16" fill="{gb}" {ol(3)}/>')
    rng = random.Random(27)
    d.add('<path d="' + "".join(f"M{f(rng.uniform(70, 630))} {f(rng.uniform(770, 786))}h{f(rng.uniform(20, 60))}"
                                for _ in range(10)) + '" stroke="#2A180C" stroke-width="1.2" opacity="0.5"/>')
    d.add('<rect x="80" y="380" width="540" height="380" rx="6" fill="#2A180C"/>')
    # the inner walls of the box: the back one lit, the sides in shade, so the straw lies in a real hollow
    d.add(f'<path d="M80 380 H620 L596 414 H104Z" fill="{d.lin([(0, "#7A5030"), (1, "#5A3820")], 0, 380, 0, 414)}"/>')
    d.add('<path d="M80 380 L104 414 V740 L80 760Z" fill="#24140A" opacity="0.9"/>')
    d.add('<path d="M620 380 L596 414 V740 L620 760Z" fill="#3A2414" opacity="0.9"/>')
    straw = d.rad([(0, "#D8B464"), (0.6, "#9E7C36"), (1, "#5A4018")], 330, 540, 320)
    d.add(f'<path d="M104 414 H596 V744 L620 760 H80 L104 744Z" fill="{straw}"/>')
    # the hollow the cross was bedded in
    d.add(f'<ellipse cx="352" cy="566" rx="130" ry="150" fill="#3A2810" opacity="0.55" filter="{d.blur(14)}"/>')
    rng = random.Random(21)
    tones = ["#F2D890", "#E8CC7A", "#C8A04C", "#9A7630", "#6A4E1E", "#4A3414"]
    st = {k: [] for k in tones}
    for _ in range(900):
        x, y = rng.uniform(84, 616), rng.uniform(404, 760)
        a = rng.uniform(-0.9, 0.9) + (math.pi if rng.random() < 0.5 else 0)
        ln = rng.uniform(22, 64)
        bend = rng.uniform(-8, 8)
        st[rng.choice(tones)].append(f"M{f(x)} {f(y)}q{f(math.cos(a) * ln * 0.5)} {f(math.sin(a) * ln * 0.5 + bend)} "
                                     f"{f(math.cos(a) * ln)} {f(math.sin(a) * ln)}")
    cp = d.clip('<path d="M104 414 H596 V744 L620 760 H80 L104 744Z"/>')
    d.add(f'<g clip-path="{cp}">' + "".join(f'<path d="{"".join(v)}" stroke="{k}" stroke-width="{1.4 + 0.3 * (i % 3)}" '
                                             f'opacity="0.75" fill="none" stroke-linecap="round"/>'
                                             for i, (k, v) in enumerate(st.items())) + "</g>")
    # a few straws poking out over the rim
    over = "".join(f"M{f(x)} {f(y0)} q{f(dx * 0.5)} {f(-14)} {f(dx)} {f(-30 - abs(dx) * 0.2)}"
                   for x, y0, dx in ((120, 392, -18), (210, 388, 14), (470, 390, 22), (560, 394, -12), (604, 560, 26),
                                     (96, 620, -24), (330, 770, 10), (420, 772, -16)))
    d.add(f'<path d="{over}" stroke="#E8CC7A" stroke-width="2" fill="none" stroke-linecap="round"/>')
    # the rim of the box, lit along its top edge
    d.add('<rect x="80" y="380" width="540" height="380" rx="6" fill="none" stroke="#1A0E06" stroke-width="3"/>')
    d.add('<path d="M64 356 H636" stroke="#D8A070" stroke-width="2" opacity="0.5"/>')
    # the lid tilted back (60, 150, 580, 200): its inner face of three boards with battens, and the backs of the
    # three pumpkin buttons of its outer face, each held by a brass spring plate
    lid = "M70 352 L90 160 H610 L630 352Z"
    d.add(f'<path d="{lid}" fill="{d.lin([(0, "#5A3A22"), (1, "#3B2417")], 0, 160, 0, 352)}" {ol(3)}/>')
    lcp = d.clip(f'<path d="{lid}"/>')
    boards = "".join(f"M{f(90 - k * 20 / 3)} {f(160 + k * 64)} H{f(610 + k * 20 / 3)}" for k in (1, 2))
    d.add(f'<path d="{boards}" stroke="#1E1008" stroke-width="3" clip-path="{lcp}"/>')
    grain = "".join(f"M{f(rng.uniform(100, 560))} {f(rng.uniform(170, 340))}h{f(rng.uniform(40, 120))}" for _ in range(26))
    d.add(f'<path d="{grain}" stroke="#24140A" stroke-width="1.2" opacity="0.45" clip-path="{lcp}"/>')
    d.add('<path d="M104 336 L118 180 H582 L596 336Z" fill="none" stroke="#2A180C" stroke-width="3"/>')
    for bx in (150, 550):
        d.add(f'<path d="M{bx - 14} 176 H{bx + 14} L{bx + 16} 338 H{bx - 16} Z" fill="#4E3220" {ol(1.5)}/>')
    for k, bx in enumerate((230, 350, 470)):
        d.add(f'<ellipse cx="{bx}" cy="256" rx="46" ry="36" fill="#2E1C10" {ol(2)}/>')
        d.add(f'<ellipse cx="{bx}" cy="256" rx="30" ry="23" fill="{d.lin([(0, "#8A6A40"), (1, "#4A3420")], 0, 230, 0, 280)}"/>')
        d.add(f'<path d="M{bx - 40} 256 H{bx + 40}" stroke="{BRASS}" stroke-width="6" stroke-linecap="round"/>')
        d.add(f'<path d="M{bx - 40} 254 H{bx + 40}" stroke="{BRASS_HI}" stroke-width="1.5" opacity="0.7"/>')
        for sx in (-40, 40):
            d.add(f'<circle cx="{bx + sx}" cy="256" r="4" fill="{BRASS_HI}" {ol(1)}/>')
        d.add(f'<path d="M{bx - 10} 246 q10 -8 20 0 q-10 8 -20 0" fill="none" stroke="#1E1008" stroke-width="1.5"/>')
    d.add('<path d="M92 162 H608" stroke="#D8A070" stroke-width="2" opacity="0.45"/>')
    # the lid's stay: a little chain from the lid to the box's side
    chain = "".join(f'<ellipse cx="{f(622 + k * 2.2)}" cy="{f(244 + k * 14)}" rx="{4 if k % 2 else 2.2}" ry="6" '
                    f'fill="none" stroke="#8A8A9A" stroke-width="2"/>' for k in range(8))
    d.add(chain)
    for hx in (170, 530):
        d.add(f'<rect x="{hx - 24}" y="340" width="48" height="22" rx="3" fill="{BRASS}" {ol(1.5)}/>')
        d.add(f'<path d="M{hx - 22} 351 H{hx + 22}" stroke="#6A4E1E" stroke-width="2"/>')
        for sx in (-14, 14):
            d.add(f'<circle cx="{hx + sx}" cy="345" r="2" fill="#6A4E1E"/>')
