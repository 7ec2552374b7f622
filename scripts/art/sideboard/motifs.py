"""Motifs shared by several views of the sideboard group: the little mask,
Myrtle's small portrait, gems and the wooden cross of the box. The safe, its lock,
the doll Nerine and the velvet inside are drawn in objects/safe.py."""

import math

from kits.sideboard import (AMBER, EMERALD, INNER, MOON, OUTLINE, ROSE, RUBY, WALNUT, WINE, brass_grad,
                            engraved, f, glow, grain, rrect, shade, shadow, stroke, suit)


# ---------------------------------------------------------------------------
# the little carved mask on "GOUKA" (eyes at (492, 530) and (548, 530), r 15)

MASK_EYES = ((492, 530), (548, 530))


def glass_eye(doc, cx, cy, r, key="geye"):
    doc.add('<circle cx="%s" cy="%s" r="%s" fill="%s" %s/>' % (
        f(cx), f(cy), f(r), doc.rad([(0, "#FFFFFF"), (0.7, "#EDE6D8"), (1, "#B8AE9E")], 0.4, 0.35, 0.7, key=key + "w"),
        INNER))
    doc.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (
        f(cx), f(cy), f(r * 0.58), doc.rad([(0, "#FFE08A"), (0.6, "#D98A1E"), (1, "#7A4210")], key=key + "i")))
    doc.add('<circle cx="%s" cy="%s" r="%s" fill="#120A06"/>' % (f(cx), f(cy), f(r * 0.26)))
    doc.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#FFFFFF" opacity="0.9"/>' % (
        f(cx - r * 0.3), f(cy - r * 0.32), f(r * 0.2), f(r * 0.13)))


def small_mask(doc):
    cx, cy = 520, 548
    wood = doc.rad([(0, "#B07A48"), (0.6, "#7A5030"), (1, "#3E2616")], 0.38, 0.3, 0.75, key="maskw")
    shadow(doc, cx + 8, cy + 10, 78, 96, op=0.55, sd=8)
    doc.add('<path d="M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %sZ" fill="%s" %s/>' % (
        f(cx), f(cy - 96), f(cx + 84), f(cy - 96), f(cx + 84), f(cy + 92), f(cx), f(cy + 96),
        f(cx - 84), f(cy + 92), f(cx - 84), f(cy - 96), f(cx), f(cy - 96), wood, OUTLINE))
    # swirling carvings on the brow and cheeks
    for sx in (-1, 1):
        doc.add('<path d="M%s %s c%s -18 %s -20 %s -6 c%s 8 %s 14 %s 4" fill="none" %s/>'
                % (f(cx + sx * 10), f(cy - 52), f(sx * 20), f(sx * 44), f(sx * 46), f(sx * -2), f(sx * -16),
                   f(sx * -20), stroke(2, "#2A180C", 0.7)))
        doc.add('<path d="M%s %s c%s 10 %s 26 %s 30" fill="none" %s/>'
                % (f(cx + sx * 52), f(cy + 10), f(sx * 8), f(sx * 2), f(sx * -14), stroke(2, "#2A180C", 0.6)))
    # eye rims
    for ex, ey in MASK_EYES:
        doc.add('<ellipse cx="%s" cy="%s" rx="21" ry="18" fill="#2A180C" %s/>' % (f(ex), f(ey), INNER))
    glass_eye(doc, MASK_EYES[0][0], MASK_EYES[0][1], 14)
    ex, ey = MASK_EYES[1]
    doc.add('<circle cx="%s" cy="%s" r="14" fill="#060405"/>' % (f(ex), f(ey)))
    doc.add('<path d="M%s %s A14 14 0 0 1 %s %s" fill="none" %s/>' % (f(ex - 12), f(ey + 6), f(ex + 12), f(ey + 6),
                                                                    stroke(1.5, "#C08A5A", 0.5)))
    # nose and gentle smile
    doc.add('<path d="M%s %s C%s %s %s %s %s %s" fill="none" %s/>' % (f(cx), f(cy - 10), f(cx + 4), f(cy + 10),
                                                                      f(cx + 8), f(cy + 20), f(cx - 2), f(cy + 24),
                                                                      stroke(2, "#2A180C", 0.7)))
    doc.add('<path d="M%s %s Q%s %s %s %s" fill="none" %s/>' % (f(cx - 30), f(cy + 46), f(cx), f(cy + 66),
                                                                f(cx + 30), f(cy + 46),
                                                                stroke(3, "#2A180C", 0.85, 'stroke-linecap="round"')))
    doc.add('<path d="M%s %s C%s %s %s %s %s %s" fill="none" %s/>' % (
        f(cx - 70), f(cy - 10), f(cx - 70), f(cy - 70), f(cx - 40), f(cy - 92), f(cx), f(cy - 94),
        stroke(2, AMBER, 0.5)))


# ---------------------------------------------------------------------------
# Myrtle's portrait, cleaned, small: drawn into a 250 x 250 canvas at (x, y)

def myrtle_small(doc, x, y, w=250.0, h=250.0):
    s = w / 250.0
    doc.add('<g transform="translate(%s %s) scale(%s %s)">' % (f(x), f(y), f(s), f(h / 250.0)))
    doc.add('<rect x="0" y="0" width="250" height="250" fill="%s"/>' % doc.lin(
        [(0, "#3A3A5E"), (1, "#5A3A4A")], key="myrbg"))
    # window with the moon behind her
    doc.add(rrect(150, 18, 80, 96, 30, "#1C2450", INNER))
    doc.add('<circle cx="200" cy="52" r="14" fill="%s"/>' % MOON)
    doc.add('<circle cx="206" cy="48" r="11" fill="#1C2450"/>')
    doc.add('<path d="M190 18 L190 114 M150 66 L230 66" %s/>' % stroke(3, WALNUT, 1))
    doc.add('<circle cx="200" cy="52" r="30" fill="%s"/>' % doc.rad([(0, MOON, 0.25), (1, MOON, 0)], key="myrmoon"))
    # chair back
    doc.add(rrect(70, 70, 110, 110, 40, WINE, INNER))
    # Myrtle: emerald gown, auburn bun with white myrtle flowers
    gown = doc.lin([(0, "#3FC183"), (0.5, EMERALD), (1, "#17603E")], 0, 0, 0.4, 1, key="myrgown")
    doc.add('<path d="M90 190 C92 150 100 120 125 112 C150 120 158 150 160 190Z" fill="%s" %s/>' % (gown, OUTLINE))
    doc.add('<path d="M112 114 L125 140 L138 114" fill="none" %s/>' % stroke(2, "#EDE4CC", 0.9))
    doc.add('<rect x="118" y="92" width="14" height="18" fill="#F2D2B8"/>')
    doc.add('<circle cx="125" cy="80" r="19" fill="#F4D8C0" %s/>' % INNER)
    doc.add('<path d="M106 78 C104 56 146 54 144 78 C138 68 112 66 106 78Z" fill="#A0461E" %s/>' % INNER)
    doc.add('<circle cx="125" cy="56" r="11" fill="#A0461E" %s/>' % INNER)
    for dx, dy in ((-8, -8), (6, -10), (10, 0)):
        doc.add('<circle cx="%s" cy="%s" r="3" fill="#FFFFFF"/>' % (f(125 + dx), f(56 + dy)))
    doc.add('<path d="M118 84 Q125 90 132 84" fill="none" %s/>' % stroke(1.5, "#7A2A2A", 0.9))
    doc.add('<circle cx="118" cy="77" r="1.8" fill="#2A1A14"/><circle cx="132" cy="77" r="1.8" fill="#2A1A14"/>')
    # tea table across the lower third
    doc.add('<path d="M10 172 L240 172 L246 186 L4 186Z" fill="%s" %s/>' % (WALNUT, INNER))
    doc.add('<rect x="4" y="186" width="242" height="64" fill="#EDE4CC" opacity="0.92"/>')
    doc.add('<path d="M4 186 L246 186" %s/>' % INNER)
    # plate with four round cookies (left)
    doc.add('<ellipse cx="48" cy="172" rx="36" ry="9" fill="#F6F1E6" %s/>' % INNER)
    for i, (cx, cy) in enumerate(((30, 164), (46, 160), (62, 164), (46, 170))):
        doc.add('<circle cx="%s" cy="%s" r="8" fill="#C98A42" %s/>' % (f(cx), f(cy), INNER))
        doc.add('<circle cx="%s" cy="%s" r="1.5" fill="#5A3012"/>' % (f(cx - 2), f(cy - 1)))
    # two teacups with saucers (centre)
    for cx in (110, 150):
        doc.add('<ellipse cx="%s" cy="172" rx="16" ry="5" fill="#F6F1E6" %s/>' % (f(cx), INNER))
        doc.add('<path d="M%s 156 L%s 156 C%s 172 %s 172 %s 156Z" fill="#F6F1E6" %s/>'
                % (f(cx - 11), f(cx + 11), f(cx + 10), f(cx - 10), f(cx - 11), INNER))
        doc.add('<path d="M%s 159 c6 0 6 8 0 8" fill="none" %s/>' % (f(cx + 11), stroke(1.5)))
        doc.add('<path d="M%s 159 L%s 159" %s/>' % (f(cx - 9), f(cx + 9), stroke(2, ROSE, 0.9)))
    # sugar bowl with three cubes (right)
    doc.add('<path d="M186 152 L226 152 C224 172 188 172 186 152Z" fill="#DDE6F0" %s/>' % INNER)
    for cx, cy in ((196, 146), (207, 144), (218, 146)):
        doc.add('<rect x="%s" y="%s" width="9" height="9" fill="#FFFFFF" %s/>' % (f(cx - 4.5), f(cy - 4.5), INNER))
    doc.add('</g>')


# ---------------------------------------------------------------------------
# gems

def faceted_gem(doc, cx, cy, r, colour, key):
    """A brilliant-cut gem seen from above (octagon with table and facets)."""
    oct_pts = [(cx + r * math.cos(math.radians(22.5 + i * 45)), cy + r * math.sin(math.radians(22.5 + i * 45)))
               for i in range(8)]
    tab = [(cx + r * 0.5 * math.cos(math.radians(22.5 + i * 45)), cy + r * 0.5 * math.sin(math.radians(22.5 + i * 45)))
           for i in range(8)]
    glow(doc, cx, cy, r * 1.45, colour, 0.35)
    doc.add('<polygon points="%s" fill="%s" %s/>' % (
        " ".join("%s,%s" % (f(a), f(b)) for a, b in oct_pts),
        doc.rad([(0, shade(colour, 0.35)), (0.6, colour), (1, shade(colour, -0.55))], 0.4, 0.35, 0.7, key=key + "b"),
        OUTLINE))
    for i in range(8):
        a, b = oct_pts[i], oct_pts[(i + 1) % 8]
        t1, t2 = tab[i], tab[(i + 1) % 8]
        lum = math.cos(math.radians(22.5 + i * 45 + 45 + 135))  # lit from the upper left
        c = shade(colour, 0.35 * lum) if lum > 0 else shade(colour, 0.45 * lum)
        doc.add('<polygon points="%s" fill="%s" opacity="0.85" %s/>' % (
            " ".join("%s,%s" % (f(p), f(q)) for p, q in (a, b, t2, t1)), c, stroke(0.8, shade(colour, -0.6), 0.6)))
    doc.add('<polygon points="%s" fill="%s" %s/>' % (
        " ".join("%s,%s" % (f(a), f(b)) for a, b in tab),
        doc.lin([(0, shade(colour, 0.5)), (1, shade(colour, -0.1))], 0, 0, 1, 1, key=key + "t"),
        stroke(1, shade(colour, -0.6), 0.7)))
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(cx - r * 0.35), f(cy - r * 0.1), f(cx - r * 0.1), f(cy - r * 0.36),
                                              stroke(3, "#FFFFFF", 0.85, 'stroke-linecap="round"')))
    # a sparkle
    sx, sy = cx - r * 0.45, cy - r * 0.45
    doc.add('<path d="M%s %s L%s %s M%s %s L%s %s" %s/>' % (
        f(sx - 7), f(sy), f(sx + 7), f(sy), f(sx), f(sy - 7), f(sx), f(sy + 7),
        stroke(1.5, "#FFFFFF", 0.9, 'stroke-linecap="round"')))


def claws(doc, cx, cy, r):
    bg = brass_grad(doc, key="claw")
    for i in range(4):
        a = math.radians(45 + i * 90)
        x, y = cx + r * math.cos(a), cy + r * math.sin(a)
        doc.add('<path d="M%s %s Q%s %s %s %s" fill="none" stroke="%s" stroke-width="9" stroke-linecap="round"/>'
                % (f(x + 10 * math.cos(a)), f(y + 10 * math.sin(a)), f(x), f(y), f(x - 10 * math.cos(a)),
                   f(y - 10 * math.sin(a)), bg))
        doc.add('<path d="M%s %s L%s %s" %s/>' % (f(x + 10 * math.cos(a)), f(y + 10 * math.sin(a)),
                                                  f(x - 10 * math.cos(a)), f(y - 10 * math.sin(a)),
                                                  stroke(1.2, OUTLINE_C(), 0.6)))


def OUTLINE_C():
    return "#120E12"


# ---------------------------------------------------------------------------
# the wooden cross of the box (lock 10); geometry in view units

def cross_shape(vx, vy, vw, vh, hx, hy, hw, hh):
    """Path of a Latin cross from its vertical bar and cross bar rectangles."""
    return ("M%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %sZ" % (
        f(vx), f(vy), f(vx + vw), f(vy), f(vx + vw), f(hy), f(hx + hw), f(hy), f(hx + hw), f(hy + hh),
        f(vx + vw), f(hy + hh), f(vx + vw), f(vy + vh), f(vx), f(vy + vh), f(vx), f(hy + hh), f(hx), f(hy + hh),
        f(hx), f(hy), f(vx), f(hy)))


def cross_recess(doc, geo, numerals, size=22, weight="normal"):
    """The dark cross-shaped recess and its engraved numerals 1-4."""
    d = cross_shape(*geo)
    doc.add('<path d="%s" fill="#0C0704" %s/>' % (d, OUTLINE))
    cp = doc.clip('<path d="%s"/>' % d)
    doc.add('<g clip-path="%s"><path d="%s" fill="none" transform="translate(4 5)" %s/></g>' % (cp, d, stroke(8, "#000", 0.6)))
    doc.add('<path d="%s" fill="none" %s/>' % (d, stroke(1.5, "#D8A468", 0.3)))
    for (x, y), n in zip(numerals, "1234"):
        doc.add(engraved(x, y + size * 0.36, n, size, dark="#24140A", light="#C8966A", weight=weight))


def cross_piece(doc, geo, inset=3, key="crossw"):
    """The wooden cross seated in the recess with its glowing inlays
    ♥ (top arm), ♦ (right arm), ♠ (bottom arm), ♣ (left arm)."""
    vx, vy, vw, vh, hx, hy, hw, hh = geo
    g2 = (vx + inset, vy + inset, vw - 2 * inset, vh - 2 * inset, hx + inset, hy + inset, hw - 2 * inset,
          hh - 2 * inset)
    d = cross_shape(*g2)
    wood = doc.lin([(0, "#8A5A34"), (0.5, "#5E3A20"), (1, "#3A2212")], 0, 0, 1, 1, key=key)
    doc.add('<path d="%s" fill="%s" %s/>' % (d, wood, OUTLINE))
    cp = doc.clip('<path d="%s"/>' % d)
    grain(doc, hx, vy, hw, vh, n=4, vertical=True, clip=cp, color="#2A160A", op=0.5)
    doc.add('<path d="M%s %s L%s %s L%s %s" fill="none" %s/>' % (
        f(g2[0] + 2), f(g2[5]), f(g2[0] + 2), f(g2[1] + 2), f(g2[0] + g2[2] - 2), f(g2[1] + 2),
        stroke(1.5, AMBER, 0.55)))
    s = min(vw, hh) * 0.3
    cxv = vx + vw / 2
    cyh = hy + hh / 2
    marks = [("heart", cxv, vy + (hy - vy) / 2 + 2, RUBY), ("diamond", hx + hw - (hx + hw - vx - vw) / 2, cyh, RUBY),
             ("spade", cxv, hy + hh + (vy + vh - hy - hh) / 2, "#15141A"), ("club", hx + (vx - hx) / 2, cyh, "#15141A")]
    for kind, x, y, c in marks:
        glow(doc, x, y, s * 2.6, "#FFE2A0", 0.55)
        doc.add(suit(kind, x, y, s * 1.1, "#F4EBCB", 'opacity="0.9"'))
        doc.add(suit(kind, x, y, s * 0.85, c, 'stroke="#F4EBCB" stroke-width="%s"' % f(0.6 / s * 2)))
