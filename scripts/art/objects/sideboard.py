"""The ornate sideboard of the back wall, drawn once for "GOUKA" (its close-up, whose canvas is its frame) and for
"WALL_BACK" (placed there small).

The sideboard is drawn in three layers so the view can set its own parts between them:
  paint_back     the back board with its carved crest, scrolls and pumpkins, and its two side panels;
  (the portrait hangs on the back board: PORTRAIT)
  paint_cabinet  the counter top, the body with its gilt trim and central pilaster, the safe in its iron frame
                 (objects.safe, shut or open, `chest` draws the small chest on its lower shelf) and the carved
                 cupboard door below it;
  (the mask panel MASK and the low chest's drawer DRAWER sit in the body's right half)
  paint_front    the feet, the candle and the little lantern on the counter, the shading over the body.
`draw_back`, `draw_cabinet` and `draw_front` return the same layers as Pieces for a view that places them.
`paint` and `draw` give the whole sideboard with its parts (the portrait, the mask, the drawer and, in the open
safe, the two-tier chest, each drawn by its own object) in one state, as every view of it shows them.
"""

from kits.sideboard import (AMBER, BRASS, BRASS_HI, EMBER, NIGHT, WALNUT, Doc, brass_grad, f, glow, grain,
                            inset_panel, noise_rect, path_poly, rrect, shade, shadow, stroke, wood_panel)
from objects import Piece, fmt, place
from objects import binoculars, broom, cloth, drawer, mask, nidan, portrait, safe
from objects.item import laid
from objects.safe import outline  # outlines kept a screen unit wide at the distance seen

# where the parts of the sideboard sit in its frame (x, y, w, h)
PORTRAIT = (200, 70, 300, 330)      # the gilt frame on the back board
SAFE = (66, 446, 278, 308)          # the safe's iron frame in the body's left half
MASK = (400, 440, 240, 220)         # the mask's panel in the right half
DRAWER = (400, 690, 240, 220)       # the low chest with its drawer below it
CHEST = (210, 530, 280, 290)        # the small chest on the open safe's lower shelf, in the safe's own frame
# the safe standing open is its "ZOUPASSOPEN" drawing, its point (30, 118) at (76, 450), at this scale, clipped by
# the iron frame
SAFE_OPEN_AT = (76, 450, 0.41)
SAFE_OPEN_TF = "translate(%s %s) scale(%s) translate(-30 -118)" % tuple(fmt(v) for v in SAFE_OPEN_AT)


def in_open_safe(rect):
    """A rectangle of the open safe's own frame ("ZOUPASSOPEN"), in the sideboard's frame."""
    ox, oy, k = SAFE_OPEN_AT
    x, y, w, h = rect
    return (ox + (x - 30) * k, oy + (y - 118) * k, w * k, h * k)


# the safe shut is its "ZOUPASS" door, squeezed into the iron frame
SAFE_SHUT_TF = "translate(70 450) scale(0.519 0.4167) translate(-90 -120)"


def carved_pumpkin(doc, cx, cy, s=1.0, distance=1.0):
    """A pumpkin carved in the walnut crest (relief, not lit)."""
    ol, inn = outline(distance), outline(distance, 1.5)
    g = doc.rad([(0, "#B88452"), (0.6, "#7E5230"), (1, "#40281A")], 0.35, 0.3, 0.75, key="cpump")
    doc.add('<g transform="translate(%s %s) scale(%s)">' % (f(cx), f(cy), f(s)))
    doc.add('<ellipse cx="4" cy="6" rx="34" ry="24" fill="#000" opacity="0.4" filter="%s"/>' % doc.blur(4))
    for dx, rx in ((-14, 16), (14, 16), (0, 18)):
        doc.add('<ellipse cx="%s" cy="0" rx="%s" ry="22" fill="%s" %s/>' % (f(dx), f(rx), g, ol))
    doc.add('<path d="M0 -22 q2 -8 8 -10" fill="none" %s/>' % stroke(4, "#3A2414", 1))
    doc.add('<path d="M-14 -4 l5 -7 l5 7z M4 -4 l5 -7 l5 7z M-14 8 q14 10 28 0 q-14 4 -28 0z" fill="#24140A"/>')
    doc.add('<path d="M-26 -8 C-24 -16 -16 -20 -10 -20" fill="none" %s/>' % stroke(1.5, AMBER, 0.6))
    doc.add('</g>')


def candle(doc, x, ytop, distance=1.0):
    """The brass candlestick with its lit candle on the counter, flame top at (x, ytop - 28)."""
    ol, inn = outline(distance), outline(distance, 1.5)
    bg = brass_grad(doc, key="candb")
    shadow(doc, x + 10, ytop + 118, 40, 8, op=0.5, sd=5)
    doc.add('<path d="M%s %s L%s %s L%s %s L%s %s Z" fill="%s" %s/>' % (
        f(x - 30), f(ytop + 118), f(x + 30), f(ytop + 118), f(x + 12), f(ytop + 100), f(x - 12), f(ytop + 100),
        bg, ol))
    doc.add(rrect(x - 6, ytop + 50, 12, 52, 3, bg, ol))
    doc.add('<ellipse cx="%s" cy="%s" rx="20" ry="6" fill="%s" %s/>' % (f(x), f(ytop + 50), bg, ol))
    doc.add(rrect(x - 9, ytop + 4, 18, 46, 3, doc.lin([(0, "#FFF6E0"), (1, "#D8C8A8")], 0, 0, 1, 0, key="wax"),
                  ol))
    doc.add('<path d="M%s %s c3 6 -2 10 -4 6" fill="#F2E4C4" %s/>' % (f(x + 6), f(ytop + 6), inn))
    glow(doc, x, ytop - 12, 150, AMBER, 0.42)
    glow(doc, x, ytop - 12, 40, "#FFE6B0", 0.8)
    doc.add('<path d="M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %sZ" fill="%s"/>' % (
        f(x), f(ytop - 28), f(x + 9), f(ytop - 12), f(x + 7), f(ytop - 2), f(x), f(ytop + 2),
        f(x - 7), f(ytop - 2), f(x - 9), f(ytop - 12), f(x), f(ytop - 28),
        doc.rad([(0, "#FFFFFF"), (0.4, "#FFE08A"), (1, EMBER)], 0.5, 0.7, 0.6, key="flame")))
    doc.add('<line x1="%s" y1="%s" x2="%s" y2="%s" %s/>' % (f(x), f(ytop + 4), f(x), f(ytop - 4), stroke(1.5, "#2A1A10", 0.9)))


def lantern(doc, cx, cy, distance=1.0):
    """A small carved jack-o'-lantern, lit."""
    ol, inn = outline(distance), outline(distance, 1.5)
    body = doc.rad([(0, "#FFB060"), (0.6, EMBER), (1, "#8A3210")], 0.4, 0.35, 0.7, key="plant")
    shadow(doc, cx + 8, cy + 30, 44, 8, op=0.5, sd=5)
    glow(doc, cx, cy, 110, EMBER, 0.28)
    for dx, rx in ((-20, 22), (20, 22), (0, 26)):
        doc.add('<ellipse cx="%s" cy="%s" rx="%s" ry="30" fill="%s" %s/>' % (f(cx + dx), f(cy), f(rx), body, ol))
    doc.add('<path d="M%s %s q2 -12 10 -16" fill="none" %s/>' % (f(cx - 2), f(cy - 28), stroke(5, "#3E5A2A", 1)))
    eye = "#FFE9A0"
    doc.add('<path d="%s" fill="%s"/>' % (path_poly([(cx - 22, cy - 4), (cx - 12, cy - 16), (cx - 4, cy - 4)]), eye))
    doc.add('<path d="%s" fill="%s"/>' % (path_poly([(cx + 4, cy - 4), (cx + 12, cy - 16), (cx + 22, cy - 4)]), eye))
    doc.add('<path d="M%s %s Q%s %s %s %s L%s %s L%s %s L%s %s L%s %s Q%s %s %s %sZ" fill="%s"/>' % (
        f(cx - 24), f(cy + 6), f(cx), f(cy + 26), f(cx + 24), f(cy + 6), f(cx + 14), f(cy + 12), f(cx + 8), f(cy + 6),
        f(cx), f(cy + 13), f(cx - 8), f(cy + 6), f(cx - 14), f(cy + 12), f(cx - 24), f(cy + 6), eye))


def paint_back(doc, distance=1.0):
    """The floor shadow, the back board with its crest, carved scrolls and pumpkins, and its two side panels."""
    ol, inn = outline(distance), outline(distance, 1.5)
    shadow(doc, 370, 975, 340, 26, op=0.6, sd=14)
    # back board with crest
    crest = ("M52 430 L52 110 C52 80 70 70 96 66 C150 58 190 40 230 30 C280 18 310 8 350 6 C390 8 420 18 470 30 "
             "C510 40 550 58 604 66 C630 70 648 80 648 110 L648 430Z")
    shadow(doc, 360, 250, 300, 200, op=0.45, sd=16)
    bb = doc.lin([(0, shade(WALNUT, 0.12)), (0.5, WALNUT), (1, shade(WALNUT, -0.35))], 0, 0, 1, 1, key="backb")
    doc.add('<path d="%s" fill="%s" %s/>' % (crest, bb, ol))
    cpb = doc.clip('<path d="%s"/>' % crest, key="backcp")
    grain(doc, 52, 6, 596, 424, n=8, vertical=True, clip=cpb, op=0.3)
    noise_rect(doc, 52, 6, 596, 424, op=0.06, freq=0.7, seed=4, clip=cpb)
    doc.add('<path d="M60 110 C60 86 76 78 98 74 C150 66 190 48 232 38 C282 26 312 16 350 14 C388 16 418 26 468 38 '
            'C510 48 550 66 602 74" fill="none" %s/>' % stroke(3, BRASS, 0.8))
    doc.add('<path d="M60 108 C60 86 76 78 98 74 C150 66 190 48 232 38" fill="none" %s/>' % stroke(1.5, BRASS_HI, 0.7))
    # carved scrolls and pumpkins on the crest
    for sx in (-1, 1):
        doc.add('<path d="M%s 60 c%s -30 %s -34 %s -10 c%s 14 %s 14 %s 2" fill="none" %s/>' % (
            f(350 + sx * 40), f(sx * 20), f(sx * 60), f(sx * 66), f(sx * 4), f(sx * -14), f(sx * -16),
            stroke(3, "#2A180C", 0.7)))
    carved_pumpkin(doc, 350, 38, 0.9, distance=distance)
    carved_pumpkin(doc, 118, 98, 1.0, distance=distance)
    carved_pumpkin(doc, 582, 98, 1.0, distance=distance)
    # side panels of the back board
    for x in (78, 518):
        inset_panel(doc, x, 140, 104, 250)
        doc.add('<path d="M%s 170 q26 20 0 50 q-26 30 0 60 q26 30 0 60" fill="none" %s/>' % (
            f(x + 52), stroke(2, "#2A180C", 0.5)))


def paint_safe_open(doc, chest=None, distance=1.0):
    """The sideboard's safe standing open, its inside drawn as on "ZOUPASSOPEN", only smaller."""
    ol, inn = outline(distance), outline(distance, 1.5)
    doc.add(rrect(66, 446, 278, 308, 10, "#15141A", ol))
    cp = doc.clip('<rect x="70" y="450" width="270" height="300" rx="8"/>', key="gsafecp")
    doc.add('<g clip-path="%s"><g transform="%s">' % (cp, SAFE_OPEN_TF))
    doc.add('<rect x="0" y="100" width="700" height="760" fill="%s"/>' % shade(WALNUT, -0.3))
    safe.paint_open(doc, chest, distance=distance * 0.41)
    doc.add('</g></g>')


def paint_cabinet(doc, safe_open=False, chest=None, distance=1.0):
    """The counter top, the body with its trim and pilaster, the safe (shut, or open with `chest(doc)` drawing the
    small chest on its lower shelf) and the carved cupboard door under it."""
    ol, inn = outline(distance), outline(distance, 1.5)
    # counter top slab
    shadow(doc, 360, 446, 330, 10, op=0.6, sd=6)
    top = doc.lin([(0, shade(WALNUT, 0.25)), (0.4, WALNUT), (1, shade(WALNUT, -0.4))], key="ctop")
    doc.add(rrect(28, 404, 644, 34, 8, top, ol))
    doc.add('<path d="M36 408 L664 408" %s/>' % stroke(2, AMBER, 0.55))
    doc.add('<path d="M32 430 L668 430" %s/>' % stroke(2.5, BRASS, 0.9))
    # body
    wood_panel(doc, 40, 438, 620, 532, r=10, base=shade(WALNUT, -0.05), grain_n=10, seed=6)
    # gilt trim lines
    doc.add(rrect(52, 448, 596, 512, 6, "none", stroke(2, BRASS, 0.7)))
    # central pilaster
    doc.add(rrect(350, 448, 40, 512, 6, doc.lin([(0, shade(WALNUT, 0.15)), (1, shade(WALNUT, -0.4))], 0, 0, 1, 0,
                                                  key="pil"), ol))
    for yy in range(470, 950, 60):
        doc.add('<path d="M370 %s q10 14 0 28 q-10 14 0 28" fill="none" %s/>' % (f(yy), stroke(2, "#2A180C", 0.5)))
    doc.add('<path d="M356 456 L356 952" %s/>' % stroke(1.5, BRASS_HI, 0.6))
    # left: safe in its iron frame
    if safe_open:
        paint_safe_open(doc, chest, distance)
    else:
        doc.add(rrect(66, 446, 278, 308, 10, "#15141A", ol))
        safe.paint_door(doc, SAFE_SHUT_TF, distance=distance * 0.4167)
    # lower left: carved cupboard door
    inset_panel(doc, 72, 772, 266, 178)
    doc.add('<circle cx="205" cy="861" r="10" fill="%s" %s/>' % (brass_grad(doc, key="knob"), ol))


def paint_front(doc, distance=1.0):
    """The feet, the candle and the little lantern on the counter, the shading away from the candle."""
    ol, inn = outline(distance), outline(distance, 1.5)
    # feet
    for x in (60, 330, 620):
        doc.add('<ellipse cx="%s" cy="972" rx="26" ry="12" fill="%s" %s/>' % (f(x + 10), shade(WALNUT, -0.3), ol))
    # lights on the counter
    candle(doc, 112, 290, distance=distance)
    lantern(doc, 588, 374, distance=distance)
    # shading away from the candle: the lower right of the sideboard darker
    doc.add('<rect x="28" y="404" width="644" height="570" rx="10" fill="%s"/>' % doc.lin(
        [(0, "#000", 0), (0.55, "#000", 0.12), (1, NIGHT, 0.45)], 0, 0, 0.8, 1, key="sbshade"))
    # cool moon rim on the right edge of the body
    doc.add('<path d="M656 450 L656 960" %s/>' % stroke(3, "#8A93C8", 0.25))


def _piece(paint, distance, **state):
    doc = Doc(700, 1300, seed=101)
    paint(doc, distance=distance, **state)
    return Piece.of(doc)


def draw_back(*, distance=1.0):
    return _piece(paint_back, distance)


def draw_cabinet(*, safe_open=False, chest=None, distance=1.0):
    return _piece(paint_cabinet, distance, safe_open=safe_open, chest=chest)


def draw_front(*, distance=1.0):
    return _piece(paint_front, distance)


# where the sideboard holds the parts drawn by their own objects: (x, y, scale) of each part's own frame
PORTRAIT_AT = (350 - 350 * 0.43, 76 - 60 * 0.43, 0.43)               # "YOGORE"'s frame on the back board
MASK_AT = (520 - 350 * 0.35, 440 - 124 * 0.35, 0.35)                # "MEDAMAPASS" in the mask's panel
DRAWER_AT = (520 - 350 * (240 / 572), 690 - 286 * (240 / 572), 240 / 572)  # "MEDAMAPASS2" below it
# the two-tier chest ("NIDAN") on the open safe's lower shelf, standing at y 822 of the safe's own frame
CHEST_AT = (350 - 350 * 0.38, 822 - 922 * 0.38, 0.38)

# the regions a view repaints once a part changes (the solved states), in the sideboard's frame
SAFE_REGION = (62, 442, 286, 316)
MASK_REGION = (396, 436, 248, 228)
DRAWER_REGION = (392, 676, 256, 300)


def portrait_canvas():
    """The portrait's canvas (what cleaning it changes), in the sideboard's frame."""
    x, y, k = PORTRAIT_AT
    cx, cy, cw, ch = portrait.CANVAS
    return (x + cx * k, y + cy * k, cw * k, ch * k)


def chest_region(door):
    """A compartment of the chest (objects.nidan.UPPER or LOWER) in the open safe's own frame, with a margin."""
    x, y, k = CHEST_AT
    dx, dy, dw, dh = door
    return (x + dx * k - 4, y + dy * k - 4, dw * k + 8, dh * k + 8)


def put(doc, piece, at, prefix):
    """Draws a part's piece into the doc at its place (x, y, scale), its ids prefixed."""
    defs, body = place(piece, *at, prefix)
    doc.defn(prefix + "defs", defs)
    doc.add(body)


def paint_chest(doc, upper_open=False, lower_open=False, distance=1.0):
    """The two-tier chest on the open safe's lower shelf, in the safe's own frame."""
    put(doc, nidan.draw(upper_open=upper_open, lower_open=lower_open, distance=distance * CHEST_AT[2]), CHEST_AT, "chest")


def paint(doc, portrait_clean=False, safe_open=False, upper_open=False, lower_open=False, mask_eyes=False,
          mask_open=False, drawer_open=False, distance=1.0):
    """The whole sideboard in one state: its layers with the portrait, the safe (and the chest in it), the mask and
    the drawer between them."""
    paint_back(doc, distance=distance)
    put(doc, portrait.draw(cleaned=portrait_clean, distance=distance * PORTRAIT_AT[2]), PORTRAIT_AT, "portrait")
    paint_cabinet(doc, safe_open, lambda d: paint_chest(d, upper_open, lower_open, distance * SAFE_OPEN_AT[2]),
                  distance=distance)
    put(doc, mask.draw(eyes=2 if mask_eyes or mask_open else 1, opened=mask_open, distance=distance * MASK_AT[2]),
        MASK_AT, "mask")
    put(doc, drawer.draw(opened=drawer_open, distance=distance * DRAWER_AT[2]), DRAWER_AT, "drawer")
    paint_front(doc, distance=distance)


def draw(*, distance=1.0, **state):
    """The whole sideboard in one state (see `paint`) as a Piece in its frame."""
    return _piece(lambda doc, distance: paint(doc, distance=distance, **state), distance)



# what lies in the sideboard's opened parts until it is picked up, laid over the views of the whole sideboard
# ("GOUKA", the back wall) by the same drawing its close-up shows: (node, the item's object, where it lies and the
# rect it covers in a part's frame, that frame's placings into the sideboard's, innermost first, when it shows)
_SAFE_OPEN = (SAFE_OPEN_AT[0] - 30 * SAFE_OPEN_AT[2], SAFE_OPEN_AT[1] - 118 * SAFE_OPEN_AT[2], SAFE_OPEN_AT[2])
PICKUPS = [("Item5_Ari", cloth, cloth.IN_CHEST, (CHEST_AT, _SAFE_OPEN), "MoveManager.t3open == 1 && MoveManager.t4open == 1"),
           ("Item11_Ari", broom, (broom.AT, broom.PICKUP[1]), (MASK_AT,), "MoveManager.t15open == 1"),
           ("Item15_Ari", binoculars, binoculars.IN_CHEST, (DRAWER_AT,), "MoveManager.t16open == 1")]


def pickups(*ats):
    """For each of those pickups on a view that places the sideboard through `ats` (innermost first): (node, its
    rect in the view, when it shows, (defs, body) of the item drawn there in view units)."""
    out = []
    for node, item, lying, inner, cond in PICKUPS:
        rect, art = laid(item, lying, *inner, *ats)
        out.append((node, rect, cond, art))
    return out
