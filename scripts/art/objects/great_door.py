"""The great door of the house with its name plate, drawn once for "MON" (its close-up, whose canvas is its frame)
and for "WALL_BACK" (placed there small).

The door in its frame: the stone surround (24..676 x 20..996), the two oak leaves under their arch (DOOR_OUTLINE), four
rows of iron straps, the cat-head knocker, the star lock with its handles, the threshold stone, and the brass name
plate on the leaves' arch (PLATE; its text is a label node of the view over PLATE_TEXT). Unlocked, the star key stands
in the lock and moonlight shows through the seam of the leaves. Opened (the clear board), the leaves stand swung
into the hall by their hinges and the arch is left open for what lies beyond.
"""

import math

from kits.sideboard import (AMBER, BRASS, BRASS_HI, BRASS_SH, NIGHT, STONE, WALNUT, Doc, brass_grad, f, glow, grain,
                            noise_rect, path_poly, rivet, rrect, shade, shadow, star_points, stroke)
from objects import Piece
from objects.safe import outline  # outlines kept a screen unit wide at the distance seen

# the brass name plate across the arch of the leaves, and the text's room between its two rivets
PLATE = (116, 118, 468, 56)
PLATE_TEXT = (PLATE[0] + 14, PLATE[1], PLATE[2] - 28, PLATE[3])
# the star lock's keyhole
KEYHOLE = (350, 540)
# the leaves under their arch
DOOR_OUTLINE = "M60 960 L60 230 C60 110 190 62 350 60 C510 62 640 110 640 230 L640 960Z"


def strap(doc, y, x0, x1, curl_dir, distance=1.0):
    """A horizontal iron strap hinge with a curled end and studs."""
    ol, inn = outline(distance), outline(distance, 1.5)
    ig = doc.lin([(0, "#5A5A66"), (0.5, "#2E2E38"), (1, "#16161C")], key="strapg")
    shadow(doc, (x0 + x1) / 2 + 4, y + 8, (x1 - x0) / 2, 12, op=0.55, sd=4)
    doc.add('<path d="M%s %s L%s %s Q%s %s %s %s L%s %s Z" fill="%s" %s/>' % (
        f(x0), f(y - 14), f(x1 - 30), f(y - 10), f(x1), f(y), f(x1 - 30), f(y + 10), f(x0), f(y + 14), ig, ol))
    cx = x1 - 8 if curl_dir > 0 else x0 + 8
    doc.add('<path d="M%s %s c%s -22 %s -30 %s -18 c%s 8 %s 20 %s 14" fill="none" %s/>' % (
        f(cx), f(y - 6), f(curl_dir * 10), f(curl_dir * 34), f(curl_dir * 34), f(curl_dir * 0), f(curl_dir * -12),
        f(curl_dir * -18), stroke(6, "#26262E", 1, 'stroke-linecap="round"')))
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(x0 + 4), f(y - 11), f(x1 - 34), f(y - 8), stroke(1.5, "#9AA0C0", 0.45)))
    n = int((x1 - x0) / 46)
    for i in range(n):
        rivet(doc, x0 + 22 + i * 46, y, 5)


def cat_knocker(doc, cx, cy, distance=1.0):
    ol, inn = outline(distance), outline(distance, 1.5)
    bg = doc.rad([(0, "#FFF0B8"), (0.4, BRASS_HI), (0.8, BRASS), (1, BRASS_SH)], 0.35, 0.3, 0.75, key="knock")
    shadow(doc, cx + 8, cy + 34, 52, 62, op=0.6, sd=7)
    # back plate
    doc.add('<circle cx="%s" cy="%s" r="46" fill="%s" %s/>' % (f(cx), f(cy - 10), shade(BRASS_SH, -0.3), ol))
    # ears
    for sx in (-1, 1):
        doc.add('<path d="M%s %s L%s %s L%s %s Z" fill="%s" %s/>' % (
            f(cx + sx * 36), f(cy - 24), f(cx + sx * 34), f(cy - 64), f(cx + sx * 8), f(cy - 40), bg, ol))
        doc.add('<path d="M%s %s L%s %s L%s %s Z" fill="%s" opacity="0.7"/>' % (
            f(cx + sx * 30), f(cy - 32), f(cx + sx * 30), f(cy - 54), f(cx + sx * 14), f(cy - 40), BRASS_SH))
    doc.add('<path d="M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" fill="%s" %s/>' % (
        f(cx), f(cy - 48), f(cx + 46), f(cy - 48), f(cx + 48), f(cy + 20), f(cx), f(cy + 24),
        f(cx - 48), f(cy + 20), f(cx - 46), f(cy - 48), f(cx), f(cy - 48), bg, ol))
    # eyes, nose, whiskers
    for sx in (-1, 1):
        doc.add('<path d="M%s %s Q%s %s %s %s Q%s %s %s %s Z" fill="#2A1E0A" %s/>' % (
            f(cx + sx * 26), f(cy - 14), f(cx + sx * 17), f(cy - 24), f(cx + sx * 8), f(cy - 14),
            f(cx + sx * 17), f(cy - 6), f(cx + sx * 26), f(cy - 14), inn))
        doc.add('<path d="M%s %s L%s %s" %s/>' % (f(cx + sx * 17), f(cy - 21), f(cx + sx * 17), f(cy - 8),
                                                  stroke(2, BRASS_HI, 0.9)))
        for k in range(3):
            doc.add('<path d="M%s %s L%s %s" %s/>' % (f(cx + sx * 14), f(cy + 4 + k * 4), f(cx + sx * 44),
                                                      f(cy + k * 7 - 2), stroke(1.5, "#5A4218", 0.85)))
    doc.add('<path d="M%s %s l6 0 l-3 5z" fill="#3A2A10"/>' % (f(cx - 3), f(cy - 2)))
    doc.add('<path d="M%s %s q5 5 8 0 q3 5 8 0" fill="none" %s/>' % (f(cx - 8), f(cy + 6), stroke(1.5, "#3A2A10", 0.9)))
    doc.add('<path d="M%s %s C%s %s %s %s %s %s" fill="none" %s/>' % (
        f(cx - 38), f(cy - 8), f(cx - 36), f(cy - 36), f(cx - 20), f(cy - 46), f(cx), f(cy - 46),
        stroke(2.5, "#FFF6D0", 0.7)))
    # ring held in the mouth
    doc.add('<circle cx="%s" cy="%s" r="30" fill="none" stroke="%s" stroke-width="8"/>' % (f(cx), f(cy + 44), bg))
    doc.add('<circle cx="%s" cy="%s" r="34" fill="none" %s/>' % (f(cx), f(cy + 44), inn))
    doc.add('<circle cx="%s" cy="%s" r="26" fill="none" %s/>' % (f(cx), f(cy + 44), inn))
    doc.add('<path d="M%s %s A30 30 0 0 1 %s %s" fill="none" %s/>' % (f(cx - 28), f(cy + 36), f(cx - 6), f(cy + 15),
                                                                    stroke(2, "#FFF6D0", 0.8)))


def star_lock(doc, x, y, w, h, kx, ky, distance=1.0):
    ol, inn = outline(distance), outline(distance, 1.5)
    bg = brass_grad(doc, key="lockp")
    shadow(doc, x + w / 2 + 8, y + h / 2 + 10, w / 2, h / 2, op=0.6, sd=8)
    d = ("M%s %s Q%s %s %s %s Q%s %s %s %s L%s %s Q%s %s %s %s Q%s %s %s %s Z" % (
        f(x + 10), f(y + 30), f(x + w / 2), f(y - 20), f(x + w - 10), f(y + 30), f(x + w + 6), f(y + h / 2),
        f(x + w - 10), f(y + h - 30), f(x + w - 10), f(y + h - 30), f(x + w / 2), f(y + h + 20), f(x + 10),
        f(y + h - 30), f(x - 6), f(y + h / 2), f(x + 10), f(y + 30)))
    doc.add('<path d="%s" fill="%s" %s/>' % (d, bg, ol))
    doc.add('<path d="%s" fill="none" transform="translate(%s %s) scale(0.9) translate(%s %s)" %s/>' % (
        d, f(x + w / 2), f(y + h / 2), f(-x - w / 2), f(-y - h / 2), stroke(2, "#5A4218", 0.8)))
    # engraved flourishes
    for sy in (-1, 1):
        doc.add('<path d="M%s %s c-20 %s -30 %s -10 %s M%s %s c20 %s 30 %s 10 %s" fill="none" %s/>' % (
            f(kx - 10), f(ky + sy * 60), f(sy * -10), f(sy * 20), f(sy * 40), f(kx + 10), f(ky + sy * 60),
            f(sy * -10), f(sy * 20), f(sy * 40), stroke(2, "#6A4E1E", 0.8)))
    for rx, ry in ((x + 24, y + 40), (x + w - 24, y + 40), (x + 24, y + h - 40), (x + w - 24, y + h - 40)):
        rivet(doc, rx, ry, 7, metal="brass")
    # escutcheon ring and star keyhole with a faint cool glow of the night outside
    doc.add('<circle cx="%s" cy="%s" r="50" fill="%s" %s/>' % (f(kx), f(ky), doc.rad(
        [(0, BRASS_SH), (0.8, BRASS), (1, BRASS_HI)], key="esc"), ol))
    doc.add('<circle cx="%s" cy="%s" r="44" fill="none" %s/>' % (f(kx), f(ky), stroke(1.5, "#FFF0B8", 0.6)))
    for i in range(10):
        a = math.radians(i * 36 - 90)
        doc.add('<circle cx="%s" cy="%s" r="2.5" fill="%s"/>' % (f(kx + 47 * math.cos(a)), f(ky + 47 * math.sin(a)),
                                                               BRASS_HI))
    sp = star_points(kx, ky, 34, 14)
    doc.add('<path d="%s" fill="%s" %s/>' % (path_poly(sp), doc.rad([(0, "#3A4A80"), (0.5, "#101428"), (1, "#05060C")],
                                                                     key="kh"), stroke(2.5)))
    doc.add('<path d="%s" fill="none" transform="translate(1 1.5)" %s/>' % (path_poly(sp), stroke(1.2, "#FFF0B8", 0.6)))
    glow(doc, kx, ky, 24, "#8FA8FF", 0.25)


def door_unlocked(doc, kx=350, ky=540, distance=1.0, shut=True):
    """The great door unlocked by the star key: the key standing in its lock and, while the leaves are still shut,
    moonlight through the seam between them."""
    ol, inn = outline(distance), outline(distance, 1.5)
    if shut:
        seam = "M350 176 L350 222 M350 305 L350 412 M350 668 L350 956"
        doc.add('<path d="%s" %s filter="%s"/>' % (seam, stroke(7, "#DDE6FF", 0.45), doc.blur(4)))
        doc.add('<path d="%s" %s/>' % (seam, stroke(2, "#F4F6FF", 0.85)))
    shadow(doc, kx + 8, ky + 12, 30, 30, op=0.5, sd=5)
    key = doc.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)], key="skey")
    doc.add(rrect(kx - 7, ky - 4, 14, 40, 3, key, ol))
    doc.add('<path d="%s" fill="%s" %s/>' % (path_poly(star_points(kx, ky - 18, 30, 13)), key, ol))
    doc.add('<circle cx="%s" cy="%s" r="8" fill="%s" %s/>' % (f(kx), f(ky - 18), BRASS_SH, inn))
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(kx - 16), f(ky - 30), f(kx - 6), f(ky - 40), stroke(2, "#FFF6D0", 0.8)))


def leaves(doc, unlocked=False, distance=1.0, shut=True, sides=(0, 1)):
    """The two oak leaves under their arch, with their straps, studs, name plate, knocker, lock and handles
    (the straps and studs only of the leaves in `sides`: 0 the left, 1 the right)."""
    ol = outline(distance)
    oak = doc.lin([(0, "#8A5A34"), (0.5, WALNUT), (1, "#2E1C10")], 0, 0, 1, 0.6, key="oak")
    doc.add('<path d="%s" fill="%s"/>' % (DOOR_OUTLINE, oak))
    cpd = doc.clip('<path d="%s"/>' % DOOR_OUTLINE, key="doorcp")
    planks = []
    for i in range(1, 8):
        x = 60 + i * 72.5
        planks.append("M%s 40 L%s 960" % (f(x), f(x)))
    doc.add('<path d="%s" clip-path="%s" %s/>' % (" ".join(planks), cpd, stroke(2.5, "#1E120A", 0.8)))
    hl = " ".join("M%s 40 L%s 960" % (f(60 + i * 72.5 + 2), f(60 + i * 72.5 + 2)) for i in range(1, 8))
    doc.add('<path d="%s" clip-path="%s" %s/>' % (hl, cpd, stroke(1.2, "#C08A5A", 0.35)))
    grain(doc, 60, 40, 580, 920, n=16, vertical=True, clip=cpd, op=0.35, amp=3)
    noise_rect(doc, 60, 40, 580, 920, op=0.07, freq=0.45, seed=17, clip=cpd)
    # centre seam
    doc.add('<path d="M350 60 L350 960" %s/>' % stroke(5, "#0C0805", 0.95))
    doc.add('<path d="M353 62 L353 960" %s/>' % stroke(1.5, "#C08A5A", 0.4))
    # arched inner moulding
    doc.add('<path d="M84 960 L84 236 C84 132 200 88 350 86 C500 88 616 132 616 236 L616 960" fill="none" %s/>'
            % stroke(3, "#1E120A", 0.6))
    # light from the left, dark towards the right
    doc.add('<path d="%s" fill="%s"/>' % (DOOR_OUTLINE, doc.lin(
        [(0, AMBER, 0.12), (0.45, "#000", 0), (1, NIGHT, 0.5)], 0, 0, 1, 0, key="doorlight")))
    doc.add('<path d="%s" fill="none" %s/>' % (DOOR_OUTLINE, ol))
    # iron straps with curled ends
    for y in (190, 380, 740, 890):
        if 0 in sides:
            strap(doc, y, 70, 336, -1, distance=distance)
        if 1 in sides:
            strap(doc, y, 364, 630, 1, distance=distance)
    # studs along the edges
    for y in range(260, 940, 70):
        if 0 in sides:
            rivet(doc, 76, y, 5)
        if 1 in sides:
            rivet(doc, 624, y, 5)
    # the name plate across the arch (its text is a label node of the view, between the two rivets)
    px, py, pw, ph = PLATE
    shadow(doc, px + pw / 2 + 4, py + ph / 2 + 5, pw / 2, ph / 2, op=0.5, sd=4)
    doc.add(rrect(px, py, pw, ph, 6, brass_grad(doc, key="nplate"), ol))
    doc.add(rrect(px + 6, py + 5, pw - 12, ph - 10, 4, "none", stroke(1.5, "#5A4218", 0.8)))
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(px + 8), f(py + 3), f(px + pw - 8), f(py + 3), stroke(1.5, "#FFF0C0", 0.6)))
    rivet(doc, px + 9, py + ph / 2, 4, "brass")
    rivet(doc, px + pw - 9, py + ph / 2, 4, "brass")
    cat_knocker(doc, 350, 262, distance=distance)
    star_lock(doc, 270, 420, 160, 240, *KEYHOLE, distance=distance)
    if unlocked:
        door_unlocked(doc, distance=distance, shut=shut)
    # handles left and right of the plate
    for x in (238, 462):
        doc.add('<path d="M%s 520 q%s 40 0 80" fill="none" stroke="#1E1E26" stroke-width="9" stroke-linecap="round"/>'
                % (f(x), f(14 if x > 350 else -14)))
        doc.add('<path d="M%s 520 q%s 40 0 80" fill="none" %s/>' % (f(x), f(14 if x > 350 else -14),
                                                                   stroke(1.5, "#9AA0C0", 0.5)))


# an opened leaf swung into the hall: seen nearly edge-on, its face a SWING-th of its width, a little nearer
SWING, NEAR = 0.39, 1.08


def swung_leaves(doc, unlocked=False, distance=1.0):
    """The two leaves swung wide open into the hall, each standing by its hinge outside the opening with its
    hall-side face (straps, studs, its half of the plate, knocker and lock) turned towards the middle."""
    for side, x0, hinge in ((0, 60, 60), (1, 350, 640)):
        cp = doc.clip('<rect x="%s" y="40" width="290" height="925"/>' % x0, key="leaf%d" % x0)
        tf = "matrix(%s 0 0 %s %s %s)" % (f(-SWING), f(NEAR), f(hinge * (1 + SWING)), f(960 * (1 - NEAR)))
        doc.add('<g transform="%s"><g clip-path="%s">' % (tf, cp))
        leaves(doc, unlocked=unlocked, distance=distance, shut=False, sides=(side,))
        # turned away from the light of the opening, the face is in shade
        doc.add('<path d="%s" fill="%s" opacity="0.35"/>' % (DOOR_OUTLINE, NIGHT))
        doc.add('</g></g>')


def paint(doc, unlocked=False, distance=1.0, opened=False):
    """The great door in its stone surround, shut and locked, or `unlocked` by the star key, or `opened` wide."""
    ol = outline(distance)
    # stone surround
    surround = "M24 990 L24 230 C24 80 180 22 350 20 C520 22 676 80 676 230 L676 990Z"
    if opened:
        # the leaves' arch left open: what lies beyond (drawn by the view first) shows through
        surround += " " + DOOR_OUTLINE
        hole = ' fill-rule="evenodd" clip-rule="evenodd"'
    else:
        shadow(doc, 360, 520, 340, 480, op=0.5, sd=16)
        hole = ""
    doc.add('<path d="%s" fill="%s"%s %s/>' % (surround, doc.lin([(0, shade(STONE, -0.05)), (0.5, shade(STONE, -0.3)),
                                                                   (1, shade(STONE, -0.65))], 0, 0, 1, 0.5, key="surr"),
                                                hole, ol))
    cps = doc.clip('<path d="%s"%s/>' % (surround, hole), key="surrcp")
    # stone joints in the surround
    joints = []
    for yy in range(140, 990, 90):
        joints.append("M24 %d L60 %d M640 %d L676 %d" % (yy, yy, yy, yy))
    for i in range(1, 9):
        a = math.pi * i / 9
        joints.append("M%s %s L%s %s" % (f(350 - 330 * math.cos(a)), f(230 - 200 * math.sin(a)),
                                         f(350 - 290 * math.cos(a)), f(230 - 170 * math.sin(a))))
    doc.add('<path d="%s" clip-path="%s" %s/>' % (" ".join(joints), cps, stroke(2, "#2A2830", 0.7)))
    noise_rect(doc, 0, 0, 700, 1000, op=0.14, freq=0.6, seed=13, clip=cps, light=True)
    doc.add('<path d="M28 980 L28 230 C28 90 180 28 350 26" fill="none" %s/>' % stroke(3, AMBER, 0.35))
    if opened:
        swung_leaves(doc, unlocked=unlocked, distance=distance)
    else:
        leaves(doc, unlocked=unlocked, distance=distance)
    # threshold stone
    doc.add(rrect(20, 956, 660, 40, 6, doc.lin([(0, shade(STONE, 0.15)), (1, shade(STONE, -0.5))], key="thr"),
                  ol))
    doc.add('<path d="M26 960 L674 960" %s/>' % stroke(2, AMBER, 0.35))
    shadow(doc, 360, 1010, 330, 14, op=0.5, sd=10)


def draw(*, unlocked=False, opened=False, distance=1.0):
    """The great door shut (locked, or `unlocked` by the star key) or `opened` wide, its leaves swung into the hall."""
    doc = Doc(700, 1300, seed=201)
    paint(doc, unlocked=unlocked, distance=distance, opened=opened)
    return Piece.of(doc)
