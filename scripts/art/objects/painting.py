"""The painting of the Lady of Lamplight in its gilt frame: her eyes shut, or awake (one eye shut while a
hidden clue is shown), the rose or the goblet she holds glowing when pressed.

Frame: the close-up "EPASS" (700 x 1300): the gilt frame (40, 60, 620, 860), the canvas (70, 90, 560, 800).
"NAKA" and "NAKA1" show it on the study's wall.
"""
from kits.study import (AMBER, BRASS, BRASS_HI, BRASS_SH, OL, OL_THIN, WINE, Doc, brass_grad, f2,
                        gold_grad, lines, shade, sparkle_star)
from objects import Piece, put
import objects.candle as candle_obj
import objects.goblet as goblet

FRAME = (40, 60, 620, 860)
CANVAS = (70, 90, 560, 800)


LADY_EYES = ((320, 320), (400, 320))


def lady_canvas(d, awake=False, glow=None, closed=None):
    """The painting in view coordinates of "EPASS" (canvas 70..630 x 90..890)."""
    X, Y, W, H = 70, 90, 560, 800
    s = []
    bg = d.rad([(0, "#3B2E4A"), (0.55, "#1C1628"), (1, "#0B0912")], 0.3, 0.25, 0.9)
    s.append(f'<rect x="{X}" y="{Y}" width="{W}" height="{H}" fill="{bg}"/>')
    # background candle upper right with halo, and a curtain drape on the left
    s.append(f'<path d="M{X},{Y} H{X + 120} C{X + 90},{Y + 240} {X + 140},{Y + 420} {X + 70},{Y + 560} L{X},{Y + 600} Z" '
             f'fill="{d.lin([(0, shade(WINE, -0.2)), (1, shade(WINE, -0.65))], 0, 0, 1, 0)}"/>')
    for k in range(4):
        s.append(f'<path d="M{X + 20 + k * 24},{Y} C{X + 10 + k * 20},{Y + 200} {X + 40 + k * 18},{Y + 380} {X + 15 + k * 12},{Y + 560}" '
                 f'fill="none" stroke="#000" stroke-opacity="0.25" stroke-width="6"/>')
    s.append(d.glow(560, 190, 150, AMBER, 0.45))
    s.append(put(d, candle_obj.draw(height=55, width=16, glow_r=60, dish=False), 560, 250))
    s.append(f'<path d="M535,252 h50 q-4,8 -25,8 q-21,0 -25,-8 Z" fill="{brass_grad(d)}" {OL_THIN}/>')
    # armchair: wing back in burgundy velvet
    chair = ("M150,260 C140,170 230,120 360,120 C490,120 580,170 570,260 L585,520 C600,560 600,640 580,700 "
             "L140,700 C120,640 120,560 135,520 Z")
    s.append(f'<path d="{chair}" fill="{d.rad([(0, shade(WINE, 0.15)), (0.7, WINE), (1, shade(WINE, -0.5))], 0.4, 0.35, 0.7)}" {OL}/>')
    for bx in (250, 360, 470):
        for by in (200, 300, 400):
            s.append(f'<circle cx="{bx}" cy="{by}" r="5" fill="{shade(WINE, -0.45)}"/>'
                     f'<circle cx="{bx - 1}" cy="{by - 1}" r="2" fill="{shade(WINE, 0.4)}" opacity="0.7"/>')
    # armrests
    for ax, sgn in ((140, -1), (580, 1)):
        s.append(f'<path d="M{ax - 40 * (1 if sgn < 0 else 0) - 10},540 C{ax - 30},500 {ax + 30},500 {ax + 40 * (1 if sgn > 0 else 0) + 10},540 '
                 f'L{ax + 45 * (1 if sgn > 0 else 0) + 5},760 L{ax - 45 * (1 if sgn < 0 else 0) - 5},760 Z" '
                 f'fill="{d.lin([(0, shade(WINE, 0.1)), (1, shade(WINE, -0.45))])}" {OL}/>')
    # gown (violet) flowing over the seat and down
    gown = ("M270,420 C250,470 230,520 210,560 C180,640 150,760 110,890 L610,890 C570,760 540,640 510,560 "
            "C490,520 470,470 450,420 C420,400 300,400 270,420 Z")
    s.append(f'<path d="{gown}" fill="{d.lin([(0, "#7A5FB0"), (0.5, "#5A4290"), (1, "#2E2250")], 0, 0, 1, 1)}" {OL}/>')
    for fx in (250, 330, 400, 470):
        s.append(f'<path d="M{fx + 20},470 C{fx},620 {fx - 30},760 {fx - 50},890" fill="none" stroke="#1E1638" '
                 f'stroke-opacity="0.45" stroke-width="5"/>')
        s.append(f'<path d="M{fx + 28},480 C{fx + 10},620 {fx - 18},760 {fx - 36},890" fill="none" stroke="#B49CE8" '
                 f'stroke-opacity="0.25" stroke-width="2"/>')
    # bodice and arms
    s.append(f'<path d="M290,400 C300,380 420,380 430,400 L450,470 C420,490 300,490 270,470 Z" fill="#6A50A2" {OL}/>')
    s.append(f'<path d="M300,395 Q360,420 420,395" fill="none" stroke="{BRASS_HI}" stroke-width="3" opacity="0.8"/>')
    skin = d.lin([(0, "#F6DCC8"), (1, "#D9B39A")], 0, 0, 0, 1)
    # arms: sleeves down to the hands on the armrests
    s.append(f'<path d="M290,410 C240,440 210,500 200,560 L240,575 C250,520 270,480 300,460 Z" fill="#5A4290" {OL}/>')
    s.append(f'<path d="M430,410 C480,440 510,500 520,560 L480,575 C470,520 450,480 420,460 Z" fill="#5A4290" {OL}/>')
    # neck and head
    s.append(f'<path d="M340,360 L338,395 Q360,405 382,395 L380,360 Z" fill="{skin}" {OL_THIN}/>')
    # hair (dark auburn) behind head
    s.append(f'<path d="M270,300 C260,220 310,190 360,190 C420,190 462,225 452,300 C470,350 455,400 430,410 '
             f'C440,360 430,330 420,310 L300,310 C290,330 282,370 292,410 C262,395 255,345 270,300 Z" '
             f'fill="{d.lin([(0, "#6A3424"), (1, "#2A120C")])}" {OL}/>')
    face = ("M300,290 C300,240 330,222 360,222 C392,222 420,240 420,290 C420,340 392,375 360,378 "
            "C328,375 300,340 300,290 Z")
    fg = d.rad([(0, "#FBE6D4"), (0.7, "#EBC7AE"), (1, "#C99C84")], 360, 285, 90, user=True)
    s.append(f'<path d="{face}" fill="{fg}" {OL}/>')
    # cheeks
    s.append(f'<ellipse cx="322" cy="340" rx="16" ry="10" fill="#F29BB6" opacity="0.35"/>'
             f'<ellipse cx="398" cy="340" rx="16" ry="10" fill="#F29BB6" opacity="0.35"/>')
    # hair fringe
    s.append(f'<path d="M298,282 C300,236 330,214 362,214 C396,214 424,240 422,284 C410,256 392,244 372,240 '
             f'C380,252 382,258 380,264 C362,246 330,246 298,282 Z" fill="#4A2216" {OL_THIN}/>')
    s.append(f'<path d="M330,232 C350,222 380,222 396,232" fill="none" stroke="#B0664A" stroke-width="2" opacity="0.6"/>')
    # little witch's tiara of candle-flame shape
    s.append(f'<path d="M346,216 L360,196 L374,216 Z" fill="{gold_grad(d)}" {OL_THIN}/>')
    s.append(d.glow(360, 200, 18, AMBER, 0.6))
    # eyes
    if awake:
        for i, (ex, ey) in enumerate(LADY_EYES):
            s.append(closed_eye(ex, ey) if i == closed else open_eye(d, ex, ey))
        s.append('<path d="M344,352 Q360,362 376,352" fill="none" stroke="#A0464A" stroke-width="2.5" stroke-linecap="round"/>')
        s.append('<path d="M350,356 Q360,362 370,356 Q360,366 350,356 Z" fill="#C85A62" opacity="0.7"/>')
    else:
        for (ex, ey) in LADY_EYES:
            s.append(closed_eye(ex, ey))
        s.append('<path d="M348,354 Q360,358 372,354" fill="none" stroke="#A0464A" stroke-width="2.2" stroke-linecap="round"/>')
    # nose
    s.append('<path d="M362,318 Q366,332 358,338" fill="none" stroke="#B8866E" stroke-width="2" stroke-linecap="round"/>')
    # hands and the two things they hold
    s.append(rose(d, 190, 580, glow == "rose"))
    s.append(lady_goblet(d, 510, 580, glow == "goblet"))
    s.append(f'<path d="M180,560 C170,575 180,605 205,605 C222,602 232,590 226,572 C218,560 200,556 180,560 Z" fill="{skin}" {OL}/>')
    s.append(f'<path d="M540,560 C550,575 540,605 515,605 C498,602 488,590 494,572 C502,560 520,556 540,560 Z" fill="{skin}" {OL}/>')
    # the pressed look: a strong halo of radius 100 over the pressed thing
    if glow == "rose":
        s.append(d.glow(190, 540, 100, "#FFC0D4", 0.75))
        s.append(sparkle_star(150, 500, 12, "#FFFFFF", 0.95) + sparkle_star(240, 530, 9, "#FFFFFF", 0.9))
    elif glow == "goblet":
        s.append(d.glow(510, 540, 100, "#E0405A", 0.7))
        s.append(sparkle_star(470, 500, 12, "#FFFFFF", 0.95) + sparkle_star(555, 530, 9, "#FFFFFF", 0.9))
    # varnish glaze and craquelure
    s.append(f'<rect x="{X}" y="{Y}" width="{W}" height="{H}" fill="{d.lin([(0, "#FFD9A0", 0.10), (0.5, "#FFD9A0", 0), (1, "#000", 0.25)], 0, 0, 1, 1)}"/>')
    s.append(d.noise(X, Y, W, H, seed=77, freq="1.4", alpha=0.08))
    return "".join(s)


def closed_eye(ex, ey):
    return (f'<path d="M{ex - 20},{ey} Q{ex},{ey + 12} {ex + 20},{ey}" fill="none" stroke="#3A1A12" stroke-width="3" stroke-linecap="round"/>'
            f'<path d="M{ex - 14},{ey + 5} l-3,5 M{ex - 5},{ey + 8} l-1,6 M{ex + 5},{ey + 8} l1,6 M{ex + 14},{ey + 5} l3,5" '
            f'stroke="#3A1A12" stroke-width="1.6" stroke-linecap="round"/>'
            f'<path d="M{ex - 20},{ey - 18} Q{ex},{ey - 27} {ex + 20},{ey - 19}" fill="none" stroke="#4A2216" stroke-width="3" stroke-linecap="round"/>')


def open_eye(d, ex, ey):
    s = []
    s.append(f'<path d="M{ex - 21},{ey + 1} Q{ex},{ey - 17} {ex + 21},{ey + 1} Q{ex},{ey + 13} {ex - 21},{ey + 1} Z" fill="#FFF8F0" {OL_THIN}/>')
    ig = d.rad([(0, "#FFE08A"), (0.6, "#E08A20"), (1, "#7A3A08")])
    s.append(f'<circle cx="{ex}" cy="{ey}" r="10" fill="{ig}" {OL_THIN}/>'
             f'<circle cx="{ex}" cy="{ey}" r="4.5" fill="#1A0C06"/>'
             f'<circle cx="{ex - 3.5}" cy="{ey - 4}" r="3" fill="#FFFFFF"/>')
    s.append(f'<path d="M{ex - 22},{ey + 1} Q{ex},{ey - 19} {ex + 22},{ey}" fill="none" stroke="#2A120C" stroke-width="3.5" stroke-linecap="round"/>')
    s.append(f'<path d="M{ex - 20},{ey - 18} Q{ex},{ey - 27} {ex + 20},{ey - 19}" fill="none" stroke="#4A2216" stroke-width="3" stroke-linecap="round"/>')
    return "".join(s)


def rose(d, cx, cy, glowing=False):
    s = []
    if glowing:
        s.append(d.glow(cx, cy - 30, 100, "#F29BB6", 0.85))
        s.append(d.glow(cx, cy - 30, 55, "#FFE0EA", 0.6))
    # stem down to the hand, leaves
    s.append(f'<path d="M{cx + 5},{cy - 40} C{cx + 10},{cy - 10} {cx},{cy + 10} {cx + 8},{cy + 40}" fill="none" stroke="#2F5A2E" stroke-width="5" stroke-linecap="round"/>')
    s.append(f'<path d="M{cx + 8},{cy - 20} C{cx + 30},{cy - 34} {cx + 44},{cy - 20} {cx + 40},{cy - 12} C{cx + 30},{cy - 8} {cx + 16},{cy - 10} {cx + 8},{cy - 20} Z" fill="#3F7A3C" {OL_THIN}/>')
    s.append(f'<path d="M{cx + 4},{cy - 5} C{cx - 18},{cy - 16} {cx - 32},{cy - 4} {cx - 28},{cy + 4} C{cx - 18},{cy + 8} {cx - 6},{cy + 4} {cx + 4},{cy - 5} Z" fill="#3F7A3C" {OL_THIN}/>')
    rg = d.rad([(0, "#FF6A7A"), (0.6, "#D6344B"), (1, "#7A1020")], 0.4, 0.35, 0.7)
    bx, by = cx + 4, cy - 62
    s.append(f'<path d="M{bx - 30},{by} C{bx - 34},{by - 26} {bx - 10},{by - 36} {bx},{by - 30} C{bx + 12},{by - 38} {bx + 36},{by - 26} {bx + 30},{by} '
             f'C{bx + 26},{by + 22} {bx - 26},{by + 22} {bx - 30},{by} Z" fill="{rg}" {OL}/>')
    s.append(f'<path d="M{bx - 16},{by - 6} C{bx - 14},{by - 22} {bx + 12},{by - 24} {bx + 14},{by - 8} C{bx + 8},{by + 4} {bx - 8},{by + 6} {bx - 16},{by - 6} Z" '
             f'fill="none" stroke="#7A1020" stroke-width="2"/>')
    s.append(f'<path d="M{bx - 6},{by - 10} C{bx - 4},{by - 18} {bx + 6},{by - 18} {bx + 6},{by - 10}" fill="none" stroke="#7A1020" stroke-width="2"/>')
    s.append(f'<path d="M{bx - 24},{by - 6} C{bx - 24},{by - 20} {bx - 12},{by - 28} {bx - 2},{by - 26}" fill="none" stroke="#FFB0C0" stroke-width="2" opacity="0.7"/>')
    return "".join(s)


def lady_goblet(d, cx, cy, glowing=False):
    s = []
    if glowing:
        s.append(d.glow(cx, cy - 40, 100, "#B0203C", 0.9))
        s.append(d.glow(cx, cy - 40, 50, "#FF6A80", 0.5))
    # the goblet of the wine table, filled, at 70 units across the rim
    k = 70 / goblet.GOBLET[2]
    s.append(put(d, goblet.draw(filled=True, sparkle=True), cx - goblet.GOBLET[0] * k, cy - 95 - goblet.GOBLET[1] * k, k))
    return "".join(s)


def gilt_frame(d, x, y, w, h, t=None, glow=False, distance=1.0):
    """An ornate gilt frame; the inside (canvas) is left for the caller."""
    OL, OL_THIN = lines(distance)
    t = t or max(10, min(w, h) * 0.05)
    s = []
    if glow:
        s.append(d.glow(x + w / 2, y + h / 2, max(w, h) * 0.62, AMBER, 0.28, ry=h * 0.62))
    s.append(d.shadow(x + w / 2 + 10, y + h / 2 + 14, w * 0.52, h * 0.52, 0.55, 16))
    g = d.lin([(0, "#F6DE8E"), (0.3, BRASS), (0.65, BRASS_SH), (1, "#4A3410")], 0, 0, 1, 1)
    s.append(f'<path d="M{f2(x)},{f2(y)} h{f2(w)} v{f2(h)} h{f2(-w)} Z M{f2(x + t)},{f2(y + t)} v{f2(h - 2 * t)} h{f2(w - 2 * t)} v{f2(-(h - 2 * t))} Z" '
             f'fill="{g}" fill-rule="evenodd" {OL}/>')
    # bevels
    s.append(f'<path d="M{f2(x + 3)},{f2(y + h - 3)} V{f2(y + 3)} H{f2(x + w - 3)}" fill="none" stroke="#FFF2B8" stroke-opacity="0.7" stroke-width="2"/>')
    s.append(f'<path d="M{f2(x + t - 2)},{f2(y + h - t + 2)} H{f2(x + w - t + 2)} V{f2(y + t - 2)}" fill="none" stroke="#FFF2B8" stroke-opacity="0.5" stroke-width="1.5"/>')
    s.append(f'<rect x="{f2(x + t * 0.45)}" y="{f2(y + t * 0.45)}" width="{f2(w - t * 0.9)}" height="{f2(h - t * 0.9)}" fill="none" stroke="{BRASS_SH}" stroke-width="{f2(max(1, t * 0.12))}" stroke-dasharray="{f2(t * 0.3)} {f2(t * 0.25)}"/>')
    # corner ornaments
    for (cx, cy) in ((x + t / 2, y + t / 2), (x + w - t / 2, y + t / 2), (x + t / 2, y + h - t / 2), (x + w - t / 2, y + h - t / 2)):
        s.append(f'<circle cx="{f2(cx)}" cy="{f2(cy)}" r="{f2(t * 0.7)}" fill="{d.rad([(0, "#FFF2B8"), (0.5, BRASS), (1, BRASS_SH)], 0.35, 0.35, 0.7)}" {OL_THIN}/>')
        s.append(f'<circle cx="{f2(cx)}" cy="{f2(cy)}" r="{f2(t * 0.3)}" fill="none" stroke="{BRASS_SH}" stroke-width="{f2(max(1, t * 0.1))}"/>')
    s.append(f'<path d="M{f2(x + w / 2 - t)},{f2(y + t * 0.1)} Q{f2(x + w / 2)},{f2(y - t * 0.8)} {f2(x + w / 2 + t)},{f2(y + t * 0.1)} Z" fill="{g}" {OL_THIN}/>')
    return "".join(s)


def canvas(*, awake=False, glow=None, closed=None, distance=1.0):
    """The canvas alone (the pictures of "EPASS" that show a pressed thing glowing)."""
    d = Doc(700, 1300)
    d.add(lady_canvas(d, awake=awake, glow=glow, closed=closed))
    return Piece.of(d, (700, 1000))


def frame(*, glow=False, distance=1.0):
    """The gilt frame alone, its inside left open."""
    d = Doc(700, 1300)
    d.add(gilt_frame(d, *FRAME, t=30, glow=glow, distance=distance))
    return Piece.of(d, (700, 1000))


def draw(*, awake=False, glow=None, closed=None, frame_glow=False, distance=1.0):
    """The painting: the gilt frame and the canvas in it."""
    d = Doc(700, 1300)
    d.add(gilt_frame(d, *FRAME, t=30, glow=frame_glow, distance=distance))
    d.add(lady_canvas(d, awake=awake, glow=glow, closed=closed))
    return Piece.of(d, (700, 1000))
