"""The small wooden box on the writing table (lock 10): a cross-shaped recess with the numerals 1-4 in its lid, a brass
plate with a shutter on its front that slides up once the wooden cross is set, the four suit tiles behind it, a
drawer below with a loose false bottom and the paper with the cat's paw under it.

`draw` is the whole box in the frame of its close-up "CROSSPASS" (front 110..590 x 396..760, lid up to y 132). Seen
from further off, across the table, its lid and its pulled-out drawer look shorter: `lid` (1.0 in the close-ups)
squeezes them towards the box's front edges (0: seen level with the lid, which then does not show). `plate` is the front plate in the frame of "CROSSPASSUP", `inside` the
drawer seen from above in the frame of "SOKO".
"""

import math

from kits.sideboard import (AMBER, BRASS, BRASS_HI, BRASS_SH, INNER, NIGHT, OUTLINE, RUBY, Doc, brass_grad, engraved, f,
                            glow, grain, noise_rect, rivet, rrect, shade, shadow, stroke, suit, text)
from objects import Piece, far, place
import objects.cross as crosses

# ---------------------------------------------------------------------------
# the wooden cross of the box (lock 10); geometry in view units

def cross_shape(vx, vy, vw, vh, hx, hy, hw, hh):
    """Path of a Latin cross from its vertical bar and cross bar rectangles."""
    return ("M%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %sZ" % (
        f(vx), f(vy), f(vx + vw), f(vy), f(vx + vw), f(hy), f(hx + hw), f(hy), f(hx + hw), f(hy + hh),
        f(vx + vw), f(hy + hh), f(vx + vw), f(vy + vh), f(vx), f(vy + vh), f(vx), f(hy + hh), f(hx), f(hy + hh),
        f(hx), f(hy), f(vx), f(hy)))


def cross_recess(doc, numerals, size=22, weight="normal"):
    """The dark recess the wooden cross (objects/cross.py) fits in, and its engraved numerals 1-4."""
    d = crosses.outline(*CROSS_AT, grow=4)
    doc.add('<path d="%s" fill="#0C0704" %s/>' % (d, OUTLINE))
    cp = doc.clip('<path d="%s"/>' % d)
    doc.add('<g clip-path="%s"><path d="%s" fill="none" transform="translate(4 5)" %s/></g>' % (cp, d, stroke(8, "#000", 0.6)))
    doc.add('<path d="%s" fill="none" %s/>' % (d, stroke(1.5, "#D8A468", 0.3)))
    for (x, y), n in zip(numerals, "1234"):
        doc.add(engraved(x, y + size * 0.36, n, size, dark="#24140A", light="#C8966A", weight=weight))


def cross_piece(doc, distance=1.0):
    """The wooden cross seated in the recess, its inlays glowing: ♥ (top arm), ♦ (right), ♠ (foot), ♣ (left)."""
    x, y, k = CROSS_AT
    defs, body = place(crosses.draw(seated=True, distance=distance * k), x, y, k, "cr_")
    doc.defn("cr_defs", defs)
    doc.add(body)


BOX = "#7A4E2C"
CROSS_AT = (350, 267, 165 / (crosses.HEIGHT * crosses.CLOSE))   # where the lid's recess holds the cross, its scale
CROSS_NUM = [(350, 160), (434, 240), (350, 374), (266, 240)]
SUITS = [("spade", "#15141A"), ("heart", RUBY), ("diamond", RUBY), ("club", "#15141A")]
PLATE = (210, 470, 280, 180)          # the front plate on the box
PLATE_UP = (60, 300, 580, 420)        # the same plate in its own close-up


def plate_geo(x, y, w, h):
    """Window of a front plate, from the proportions of "CROSSPASSUP" (plate 580 x 420, window 500 x 220)."""
    return (x + w * 40 / 580, y + h * 90 / 420, w * 500 / 580, h * 220 / 420)


def front_plate(doc, x, y, w, h, key="fp", bands=True):
    shadow(doc, x + w / 2 + 6, y + h / 2 + 8, w / 2, h / 2, op=0.55, sd=max(3, w / 50))
    doc.add(rrect(x, y, w, h, w * 0.03, brass_grad(doc, key="fpb"), OUTLINE))
    doc.add(rrect(x + w * 0.02, y + h * 0.03, w * 0.96, h * 0.94, w * 0.025, "none", stroke(max(1, w / 300), "#5A4218",
                                                                                          0.8)))
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(x + 6), f(y + 4), f(x + w - 10), f(y + 4), stroke(2, "#FFF3C4", 0.6)))
    r = max(3, w * 0.014)
    for rx, ry in ((x + w * 0.045, y + h * 0.07), (x + w * 0.955, y + h * 0.07), (x + w * 0.045, y + h * 0.93),
                   (x + w * 0.955, y + h * 0.93)):
        rivet(doc, rx, ry, r, metal="brass")
    # engraved border pattern above and below the window
    wx, wy, ww, wh = plate_geo(x, y, w, h)
    for yy in (y + h * 0.13, y + h * 0.87) if bands else ():
        doc.add('<path d="M%s %s L%s %s" %s/>' % (f(wx), f(yy), f(wx + ww), f(yy), stroke(max(1, w / 400), "#5A4218",
                                                                                      0.6, 'stroke-dasharray="6 5"')))


def shutter_closed(doc, x, y, w, h):
    wx, wy, ww, wh = plate_geo(x, y, w, h)
    doc.add(rrect(wx - 3, wy - 3, ww + 6, wh + 6, 4, "#2A1E10", INNER))
    doc.add(rrect(wx, wy, ww, wh, 3, doc.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)], 0, 0, 0, 1, key="shut"),
                  INNER))
    n = 7
    for i in range(1, n):
        yy = wy + wh * i / n
        doc.add('<path d="M%s %s L%s %s" %s/>' % (f(wx + 2), f(yy), f(wx + ww - 2), f(yy), stroke(max(1, w / 300),
                                                                                             "#6A4E1E", 0.8)))
        doc.add('<path d="M%s %s L%s %s" %s/>' % (f(wx + 2), f(yy + 1.5), f(wx + ww - 2), f(yy + 1.5),
                                                  stroke(max(0.7, w / 600), "#FFF3C4", 0.5)))
    # small engraved cross outline in the centre
    cx, cy = wx + ww / 2, wy + wh / 2
    k = wh / 220.0
    geo = (cx - 12 * k, cy - 44 * k, 24 * k, 100 * k, cx - 36 * k, cy - 24 * k, 72 * k, 22 * k)
    d = cross_shape(*geo)
    doc.add('<path d="%s" fill="%s" %s/>' % (d, BRASS, stroke(max(1.5, 3 * k), "#4A3414", 0.95)))
    doc.add('<path d="%s" fill="none" transform="translate(0 %s)" %s/>' % (d, f(1.2 * k), stroke(max(0.8, 1.2 * k),
                                                                                                 "#FFF3C4", 0.6)))
    # a little grip at the bottom of the shutter
    doc.add(rrect(cx - 24 * k, wy + wh - 16 * k, 48 * k, 10 * k, 3 * k, "#6A4E1E", INNER))


def shutter_open_(doc, x, y, w, h, tiles=True):
    """Window frame with the shutter slid up into the plate, dark recess (and dim tiles when small)."""
    wx, wy, ww, wh = plate_geo(x, y, w, h)
    doc.add(rrect(wx - 3, wy - 3, ww + 6, wh + 6, 4, "#2A1E10", INNER))
    doc.add(rrect(wx, wy, ww, wh, 3, doc.lin([(0, "#050302"), (1, "#1E140C")], key="recess"), INNER))
    # slot where the shutter disappeared
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(wx + 4), f(wy + 3), f(wx + ww - 4), f(wy + 3),
                                              stroke(max(2, wh / 40), "#000", 0.9)))
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(wx), f(wy + wh + 1.5), f(wx + ww), f(wy + wh + 1.5),
                                              stroke(max(1, wh / 120), BRASS_HI, 0.7)))
    if tiles:
        for k in range(4):
            tx = wx + ww * (15 + 120 * k) / 500
            doc.add(rrect(tx, wy + wh * 20 / 220, ww * 110 / 500, wh * 180 / 220, 4, doc.lin(
                [(0, "#6A6250"), (0.5, "#CFC6AE"), (1, "#5A5240")], key="dimtile"), stroke(1.5, BRASS_SH, 0.9)))
        doc.add(rrect(wx, wy, ww, wh, 3, "#000", 'opacity="0.35"'))


def squeezed(doc, y, k):
    """Open a group squeezing what follows vertically towards y by k (closed by doc.add("</g>"))."""
    doc.add('<g transform="translate(0 %s) scale(1 %s) translate(0 %s)">' % (f(y), f(k), f(-y)))


def box(doc, cross=False, shutter_open=False, drawer=False, lid=1.0, distance=1.0, tiles=True):
    shadow(doc, 370, 766, 270, 26, op=0.6, sd=14)
    # front face
    front = doc.lin([(0, shade(BOX, 0.05)), (1, shade(BOX, -0.45))], 0, 0, 0.4, 1, key="boxfront")
    doc.add(rrect(110, 396, 480, 364, 10, front, OUTLINE))
    cpf = doc.clip(rrect(110, 396, 480, 364, 10, "#fff"), key="boxfcp")
    grain(doc, 110, 396, 480, 364, n=8, clip=cpf, op=0.4)
    noise_rect(doc, 110, 396, 480, 364, op=0.06, freq=0.7, seed=51, clip=cpf)
    doc.add('<path d="M116 750 L116 408 L584 408" fill="none" %s/>' % stroke(1.5, AMBER, 0.4))
    doc.add('<rect x="110" y="396" width="480" height="364" rx="10" fill="%s"/>' % doc.lin(
        [(0, "#000", 0), (0.6, "#000", 0.1), (1, NIGHT, 0.4)], 0, 0, 1, 0.3, key="boxfsh"))
    # a carved moulding framing the plate
    px, py, pw, ph = PLATE
    doc.add(rrect(px - 12.5, py - 13.5, pw + 25, ph + 27, 6, "none", stroke(5, shade(BOX, -0.45), 0.9)))
    doc.add(rrect(px - 15.5, py - 16.5, pw + 31, ph + 33, 7, "none", stroke(1, "#FFD9A0", 0.35)))
    # top face (lid), squeezed towards its front edge when seen from across the table, unseen from level with it
    if 0 < lid < 1.0:
        squeezed(doc, 396, lid)
    if lid > 0:
        lid_d = "M138 132 L562 132 L596 396 L104 396Z"
        doc.add('<path d="%s" fill="%s" %s/>' % (lid_d, doc.lin([(0, shade(BOX, 0.0)), (1, shade(BOX, 0.22))], key="lid"),
                                                  OUTLINE))
        cpl = doc.clip('<path d="%s"/>' % lid_d, key="lidcp")
        grain(doc, 100, 132, 500, 264, n=6, clip=cpl, op=0.35)
        noise_rect(doc, 100, 132, 500, 264, op=0.06, freq=0.7, seed=52, clip=cpl)
        doc.add('<path d="M145 138 L555 138 L588 390 L112 390Z" fill="none" %s/>' % stroke(1.5, "#2A160A", 0.6))
        doc.add('<path d="M104 396 L596 396" %s/>' % stroke(2.5, AMBER, 0.5))
        numerals = CROSS_NUM if lid == 1.0 and not far(distance) else []
        cross_recess(doc, numerals, size=46, weight="bold")
        if cross:
            cross_piece(doc, distance)
    if 0 < lid < 1.0:
        doc.add("</g>")
    # corner fittings
    for cx in (124, 576):
        doc.add(rrect(cx - 14, 396, 28, 50, 3, brass_grad(doc, key="corner"), INNER))
        doc.add(rrect(cx - 14, 710, 28, 50, 3, brass_grad(doc, key="corner"), INNER))
    s = pw / PLATE_UP[2]
    defs, body = place(plate(shutter_open=shutter_open, tiles=tiles, distance=distance * s),
                       px - PLATE_UP[0] * s, py - PLATE_UP[1] * s, s, "pl_")
    doc.defn("pl_defs", defs)
    doc.add(body)
    if drawer:
        # the drawer pulled out towards the viewer, as deep as the box, shortened with the lid
        if lid != 1.0:
            squeezed(doc, 760, max(lid, 0.05))
        doc.add('<g transform="translate(0 40) scale(1 1.25)">')
        drawer_out(doc)
        doc.add("</g>")
        if lid != 1.0:
            doc.add("</g>")


def draw(*, cross=False, shutter_open=None, drawer=False, lid=1.0, distance=1.0, tiles=True):
    """The box in the frame of "CROSSPASS": with the cross set in its lid (`cross`; the shutter then slides open unless
    `shutter_open` says otherwise), with its drawer pulled out (`drawer`). Without `tiles` the open shutter shows an
    empty window, for a view that lays the suit tiles over it itself."""
    doc = Doc(700, 1300, seed=502)
    box(doc, cross, cross if shutter_open is None else shutter_open, drawer, lid, distance, tiles)
    return Piece.of(doc, (700, 1300))


def drawer_out(doc):
    """The drawer pulled out of the box front (drawn 0.8 of the box's height scale: its group stretches it back)."""
    doc.add('<path d="M130 490 L570 490 L570 556 L130 556Z" fill="#0A0604" %s/>' % INNER)
    # drawer: side walls, bottom board, front panel
    inner = "M130 520 L570 520 L620 820 L80 820Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (inner, shade(BOX, -0.55), OUTLINE))
    doc.add('<path d="M130 520 L80 820 L80 870 L130 560Z" fill="%s" %s/>' % (shade(BOX, 0.05), INNER))
    doc.add('<path d="M570 520 L620 820 L620 870 L570 560Z" fill="%s" %s/>' % (shade(BOX, -0.4), INNER))
    board = "M140 600 L560 600 L570 820 L130 820Z"
    bg = doc.lin([(0, "#A87A4E"), (1, "#7A5230")], key="board")
    doc.add('<path d="%s" fill="%s" %s/>' % (board, bg, stroke(1.5, "#1A0E06", 0.9)))
    cpb = doc.clip('<path d="%s"/>' % board, key="boardcp")
    grain(doc, 130, 600, 440, 220, n=7, clip=cpb, op=0.45)
    noise_rect(doc, 130, 600, 440, 220, op=0.07, freq=0.8, seed=56, clip=cpb)
    doc.add('<path d="%s" fill="none" %s/>' % (board, stroke(2, "#000", 0.7)))
    doc.add('<path d="M322 820 C322 796 334 788 350 788 C366 788 378 796 378 820Z" fill="#1A0E06" %s/>' % INNER)
    # drawer front panel
    doc.add(rrect(76, 820, 548, 56, 6, doc.lin([(0, shade(BOX, 0.15)), (1, shade(BOX, -0.35))], key="dfront"),
                  OUTLINE))
    grain(doc, 76, 820, 548, 56, n=3, op=0.4)
    doc.add('<path d="M82 824 L618 824" %s/>' % stroke(2, AMBER, 0.5))
    doc.add('<path d="M320 846 Q350 866 380 846" fill="none" %s/>' % stroke(6, BRASS, 1))
    doc.add('<path d="M320 846 Q350 866 380 846" fill="none" %s/>' % stroke(1.5))


def plate(*, shutter_open=False, tiles=True, distance=1.0):
    """The brass front plate in the frame of "CROSSPASSUP": engraved scrolls, the shutter shut or slid up (then dim
    suit tiles behind it, unless the view shows the tiles itself)."""
    doc = Doc(700, 1300, seed=512)
    front_plate(doc, *PLATE_UP, bands=False)
    plate_engraving(doc)
    if shutter_open:
        shutter_open_(doc, *PLATE_UP, tiles=tiles)
    else:
        shutter_closed(doc, *PLATE_UP)
    return Piece.of(doc, (700, 1300))


def plate_engraving(doc):
    """Engraved scrolls on the plate's bands above and below the window, a cartouche with a cross at the top."""
    def scroll(cx, cy, sx, k=1.0):
        return ('M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s' % (
            f(cx), f(cy), f(cx + sx * 40 * k), f(cy - 26 * k), f(cx + sx * 90 * k), f(cy + 20 * k),
            f(cx + sx * 130 * k), f(cy - 4 * k), f(cx + sx * 150 * k), f(cy - 16 * k), f(cx + sx * 160 * k),
            f(cy + 8 * k), f(cx + sx * 146 * k), f(cy + 12 * k), f(cx + sx * 136 * k), f(cy + 14 * k),
            f(cx + sx * 132 * k), f(cy + 2 * k), f(cx + sx * 142 * k), f(cy)))
    paths = []
    for sx in (-1, 1):
        paths.append(scroll(350 + sx * 66, 345, sx))
        paths.append(scroll(350 + sx * 20, 668, sx, 1.25))
        # leaves along the scrolls
        for t in (0.35, 0.7):
            lx = 350 + sx * (66 + 150 * t)
            paths.append('M%s 345 q%s -18 %s -22 q-4 14 %s 22' % (f(lx), f(sx * 6), f(sx * 18), f(-sx * 18)))
    d = " ".join(paths)
    doc.add('<path d="%s" fill="none" transform="translate(0 1.5)" %s/>' % (d, stroke(2, "#FFF3C4", 0.55)))
    doc.add('<path d="%s" fill="none" %s/>' % (d, stroke(2.6, "#4A3414", 0.85)))
    doc.add('<ellipse cx="350" cy="345" rx="52" ry="26" fill="%s" %s/>' % (
        doc.lin([(0, BRASS_SH), (1, BRASS_HI)], key="cart"), stroke(2.5, "#4A3414", 0.9)))
    doc.add('<ellipse cx="350" cy="345" rx="44" ry="19" fill="none" %s/>' % stroke(1.2, "#4A3414", 0.7))
    cross = cross_shape(344, 329, 12, 34, 334, 337, 32, 9)
    doc.add('<path d="%s" fill="%s" %s/>' % (cross, BRASS_SH, stroke(1.4, "#3A2A10", 0.95)))
    # hallmark stamps near the lower corners
    for hx in (120, 560):
        doc.add(rrect(hx, 688, 20, 14, 2, "none", stroke(1.4, "#4A3414", 0.7)))
        doc.add('<circle cx="%s" cy="695" r="3" fill="#4A3414" opacity="0.7"/>' % f(hx + 10))


def suit_tile(kind, col):
    """One of the four suit tiles behind the shutter (a picture of its own, 110 x 180)."""
    doc = Doc(110, 180, seed=513)
    rim = brass_grad(doc, key="tilerim")
    doc.add(rrect(1.5, 1.5, 107, 177, 10, rim, OUTLINE))
    ivory = doc.lin([(0, "#8A826C"), (0.18, "#F4EBCB"), (0.5, "#FFF8E6"), (0.82, "#EDE2C2"), (1, "#7A725C")],
                    key="ivory")
    doc.add(rrect(9, 9, 92, 162, 6, ivory, INNER))
    noise_rect(doc, 9, 9, 92, 162, op=0.06, freq=1.2, seed=57)
    doc.add(suit(kind, 57, 93, 31, "#000", 'opacity="0.18"'))
    doc.add(suit(kind, 55, 90, 31, col, stroke(1.5 / 31, "#120E12", 0.8)))
    doc.add('<path d="M%s 30 Q30 24 40 22" fill="none" %s/>' % (f(24), stroke(2, "#FFFFFF", 0.7)))
    doc.add('<path d="M14 20 L96 20 M14 160 L96 160" %s/>' % stroke(1, "#000", 0.2))
    return doc.render()


def inside(*, lifted=False, seed=531):
    """The drawer seen from above in the frame of "SOKO": its walls and the loose false bottom, or (`lifted`) the
    board raised at the back and the paper with the cat's paw that lay under it."""
    doc = Doc(700, 1300, seed=seed)
    drawer_well(doc, seed)
    if lifted:
        paw_paper(doc)
    else:
        soko_board(doc)
    return Piece.of(doc, (700, 1300))


def drawer_well(doc, seed):
    """Inside of the drawer seen from above: walls around the whole view."""
    doc.add('<rect x="0" y="0" width="700" height="1300" fill="%s"/>' % shade(BOX, -0.6))
    # side walls, foreshortened towards the bottom board
    doc.add('<path d="M0 0 L100 150 L100 900 L0 1300Z" fill="%s" %s/>' % (doc.lin(
        [(0, shade(BOX, 0.1)), (1, shade(BOX, -0.3))], 0, 0, 1, 0, key="wallL"), OUTLINE))
    doc.add('<path d="M700 0 L600 150 L600 900 L700 1300Z" fill="%s" %s/>' % (doc.lin(
        [(0, shade(BOX, -0.5)), (1, shade(BOX, -0.2))], 0, 0, 1, 0, key="wallR"), OUTLINE))
    doc.add('<path d="M0 0 L700 0 L600 150 L100 150Z" fill="%s" %s/>' % (shade(BOX, -0.35), OUTLINE))
    doc.add('<path d="M100 900 L600 900 L700 1300 L0 1300Z" fill="%s" %s/>' % (doc.lin(
        [(0, shade(BOX, -0.1)), (1, shade(BOX, 0.1))], key="wallF"), OUTLINE))
    for pth, seedk in (("M0 0 L100 150 L100 900 L0 1300Z", 1), ("M700 0 L600 150 L600 900 L700 1300Z", 2),
                       ("M100 900 L600 900 L700 1300 L0 1300Z", 3)):
        cp = doc.clip('<path d="%s"/>' % pth)
        grain(doc, 0, 0, 700, 1300, n=8, vertical=seedk != 3, clip=cp, op=0.35)
    doc.add('<path d="M100 150 L100 900 L600 900" fill="none" %s/>' % stroke(2, AMBER, 0.3))
    glow(doc, 60, 60, 420, AMBER, 0.22)
    noise_rect(doc, 0, 0, 700, 1300, op=0.06, freq=0.7, seed=seed)


SOKO_BOARD = (100, 200, 500, 640)


def soko_board(doc, key="sokob"):
    """The drawer's loose bottom board: three glued strips of oak with flame figure and knots, dovetails at the
    drawer's corners, dust and scratches, one corner sitting a little proud with a sliver of paper under it."""
    x, y, w, h = SOKO_BOARD
    rng = doc.rng
    # dark hairline gap along the edges, wider at the loose lower-right corner
    doc.add('<path d="M%s %s L%s %s L%s %s L%s %s Z" fill="#050302"/>' % (
        f(x - 6), f(y - 6), f(x + w + 6), f(y - 6), f(x + w + 10), f(y + h + 10), f(x - 6), f(y + h + 6)))
    doc.add('<path d="M%s %s L%s %s L%s %s Z" fill="#EFE3C4" opacity="0.85"/>' % (
        f(x + w - 120), f(y + h + 3), f(x + w + 6), f(y + h + 7), f(x + w + 4), f(y + h - 80)))
    cp = doc.clip('<rect x="%s" y="%s" width="%s" height="%s"/>' % (f(x), f(y), f(w), f(h)), key=key + "cp")
    strips = [(x, 170, "#B48A58"), (x + 170, 160, "#A67A4A"), (x + 330, 170, "#B08452")]
    for i, (sx, sw, tone) in enumerate(strips):
        g = doc.lin([(0, shade(tone, 0.12)), (0.5, tone), (1, shade(tone, -0.3))], 0, 0, 0.35, 1, key=key + "s%d" % i)
        doc.add('<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (f(sx), f(y), f(sw), f(h), g))
        # flame (cathedral) figure: nested arches rising up the strip
        cx = sx + sw * rng.uniform(0.4, 0.6)
        top = y + rng.uniform(120, 300)
        arches = []
        for k in range(7):
            half = 12 + k * 11
            y0 = top + k * 34
            arches.append('M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s' % (
                f(cx - half), f(y + h), f(cx - half), f(y0 + 90), f(cx - half * 0.35), f(y0), f(cx), f(y0),
                f(cx + half * 0.35), f(y0), f(cx + half), f(y0 + 90), f(cx + half), f(y + h)))
        doc.add('<path d="%s" fill="none" clip-path="%s" %s/>' % (" ".join(arches), cp, stroke(1.6, "#5A3618", 0.42)))
        grain(doc, sx, y, sw, h, n=4, vertical=True, clip=cp, op=0.45, amp=3)
        if i:
            doc.add('<path d="M%s %s L%s %s" %s/>' % (f(sx), f(y), f(sx), f(y + h), stroke(1.5, "#2A160A", 0.7)))
            doc.add('<path d="M%s %s L%s %s" %s/>' % (f(sx + 1.5), f(y), f(sx + 1.5), f(y + h),
                                                     stroke(1, "#FFE0A8", 0.25)))
    # knots
    for kx, ky, kr in ((460, 420, 1.0), (200, 300, 0.7), (258, 760, 0.55)):
        doc.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="none" %s/>' % (
            f(kx), f(ky), f(24 * kr), f(38 * kr), stroke(2.2, "#4A2E16", 0.45)))
        doc.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="none" %s/>' % (
            f(kx), f(ky), f(15 * kr), f(25 * kr), stroke(2, "#4A2E16", 0.6)))
        doc.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#3A2210" opacity="0.75"/>' % (
            f(kx), f(ky), f(7 * kr), f(12 * kr)))
    # scratches and dust
    sc = []
    for _ in range(14):
        sx, sy = rng.uniform(x + 20, x + w - 20), rng.uniform(y + 20, y + h - 20)
        ang = rng.uniform(-0.5, 0.5)
        ln = rng.uniform(20, 60)
        sc.append('M%s %s l%s %s' % (f(sx), f(sy), f(ln * math.cos(ang)), f(ln * math.sin(ang))))
    doc.add('<path d="%s" fill="none" %s/>' % (" ".join(sc), stroke(1, "#FFE8C0", 0.28)))
    doc.add('<rect x="%s" y="%s" width="%s" height="%s" fill="%s" clip-path="%s"/>' % (
        f(x), f(y), f(w), f(h), doc.lin([(0, "#D8C8A8", 0.22), (0.25, "#D8C8A8", 0), (1, "#D8C8A8", 0)], 0, 0, 0, 1,
                                        key=key + "dust"), cp))
    noise_rect(doc, x, y, w, h, op=0.1, freq=0.8, seed=58, clip=cp)
    # lamplight falling from the upper left, the board's edges lit and shaded
    doc.add('<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (
        f(x), f(y), f(w), f(h), doc.rad([(0, AMBER, 0.16), (1, AMBER, 0)], 0.15, 0.1, 0.9, key=key + "lamp")))
    doc.add('<path d="M%s %s L%s %s L%s %s" fill="none" %s/>' % (f(x + 2), f(y + h - 4), f(x + 2), f(y + 2),
                                                                 f(x + w - 4), f(y + 2), stroke(2, "#FFE0A8", 0.5)))
    doc.add('<path d="M%s %s L%s %s L%s %s" fill="none" %s/>' % (f(x + 4), f(y + h - 2), f(x + w - 2), f(y + h - 2),
                                                                 f(x + w - 2), f(y + 4), stroke(3, "#1A0E06", 0.7)))
    # the proud corner catches a little more light
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(x + w - 110), f(y + h - 1), f(x + w - 1), f(y + h - 1),
                                             stroke(1.5, "#FFE0A8", 0.55)))
    # dovetails where the drawer's sides meet its back
    for dx, sgn in ((100, -1), (600, 1)):
        for k in range(3):
            yy = 170 + k * 12
            doc.add('<path d="M%s %s l%s -4 l0 8 Z" fill="%s" opacity="0.6"/>' % (f(dx), f(yy), f(sgn * 14),
                                                                             shade(BOX, 0.25)))
    # a few pencil marks of the joiner on the board
    doc.add('<path d="M150 790 l14 -10 M158 794 l14 -10 M520 250 q10 -8 20 0" fill="none" %s/>'
            % stroke(1.4, "#3A3A44", 0.5))
    # finger notch (300, 640, 100, 50)
    doc.add('<path d="M300 690 C300 650 320 640 350 640 C380 640 400 650 400 690Z" fill="%s" %s/>' % (
        doc.lin([(0, "#1A0E06"), (1, "#4A2E16")], key=key + "notch"), INNER))
    doc.add('<path d="M304 688 C306 660 324 650 350 650" fill="none" %s/>' % stroke(1.5, "#000", 0.6))
    doc.add('<path d="M302 691 L398 691" %s/>' % stroke(1.5, "#FFE0A8", 0.4))


PAW_TOES = [((170, 470), "3"), ((280, 400), "2"), ((420, 400), "1"), ((530, 470), "4")]



def paw_paper(doc):
    # cream paper beneath the false bottom
    shadow(doc, 356, 610, 246, 286, op=0.5, sd=8)
    paper = doc.lin([(0, "#F7F0D8"), (1, "#DCCFA8")], 0, 0, 0.3, 1, key="paper")
    doc.add('<path d="M110 322 L590 318 L592 880 L108 878Z" fill="%s" %s/>' % (paper, stroke(1.5, "#6A5030", 0.8)))
    cpp = doc.clip('<path d="M110 322 L590 318 L592 880 L108 878Z"/>', key="papercp")
    noise_rect(doc, 100, 310, 500, 580, op=0.08, freq=1.0, seed=59, clip=cpp)
    doc.add('<rect x="100" y="310" width="500" height="580" fill="none" stroke="#8A6A3A" stroke-opacity="0.35" '
            'stroke-width="30" filter="%s" clip-path="%s"/>' % (doc.blur(10), cpp))
    ink = "#2A1E14"
    wash = "#B89A70"
    # the paw, pad side: main pad and four toe pads on an arch
    doc.add('<ellipse cx="350" cy="660" rx="95" ry="75" fill="%s" opacity="0.35"/>' % wash)
    doc.add('<path d="M350 585 C300 585 262 610 256 650 C250 690 280 735 350 735 C420 735 450 690 444 650 '
            'C438 610 400 585 350 585Z" fill="none" %s/>' % stroke(3.5, ink, 0.9, 'stroke-linecap="round"'))
    # hatching on the main pad
    hatch = " ".join("M%s %s l28 -28" % (f(290 + i * 18), f(716 - (i % 2) * 4)) for i in range(7))
    doc.add('<path d="%s" fill="none" clip-path="%s" %s/>' % (hatch, doc.clip(
        '<ellipse cx="350" cy="660" rx="90" ry="70"/>', key="padcp"), stroke(1.2, ink, 0.35)))
    # crescent moon at the pad's upper left
    doc.defn("moonmask", '<mask id="moonmask"><rect x="230" y="570" width="80" height="70" fill="#fff"/>'
                         '<circle cx="277" cy="597" r="17" fill="#000"/></mask>')
    doc.add('<circle cx="268" cy="604" r="20" fill="%s" mask="url(#moonmask)"/>' % ink)
    for (cx, cy), n in PAW_TOES:
        doc.add('<circle cx="%s" cy="%s" r="42" fill="%s" opacity="0.3"/>' % (f(cx), f(cy), wash))
        doc.add('<circle cx="%s" cy="%s" r="42" fill="none" %s/>' % (f(cx), f(cy), stroke(3.5, ink, 0.9)))
        doc.add(text(cx, cy + 16, n, 46, ink, weight="bold"))
    # faint outline of the paw around
    doc.add('<path d="M120 500 C110 380 220 320 350 330 C480 320 590 380 580 500 C580 640 520 800 350 810 '
            'C180 800 120 640 120 500Z" fill="none" %s/>' % stroke(1.5, ink, 0.3, 'stroke-dasharray="10 8"'))
    # the board lifted, leaning at the top (120, 160, 460, 120)
    shadow(doc, 356, 290, 240, 18, op=0.6, sd=8)
    bg = doc.lin([(0, "#6E4A2A"), (0.6, "#9A6E42"), (1, "#B08454")], key="liftb")
    lifted = "M128 160 L572 160 L580 280 L120 280Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (lifted, bg, OUTLINE))
    cpl = doc.clip('<path d="%s"/>' % lifted, key="liftcp")
    grain(doc, 120, 160, 460, 120, n=4, clip=cpl, op=0.45)
    doc.add('<path d="M300 280 C300 262 320 256 350 256 C380 256 400 262 400 280Z" fill="#1A0E06" %s/>' % INNER)
    doc.add('<path d="M120 280 L580 280" %s/>' % stroke(3, "#FFE0A8", 0.45))
