"""Motifs shared by several views of the sideboard group: gems and the wooden cross of the box. The safe, its
lock, the doll Nerine and the velvet inside are drawn in objects/safe.py; the mask and Myrtle's portrait in
objects/mask.py and objects/portrait.py."""

import math

from kits.sideboard import (AMBER, EMERALD, INNER, MOON, OUTLINE, ROSE, RUBY, WALNUT, WINE, brass_grad,
                            engraved, f, glow, grain, rrect, shade, shadow, stroke, suit)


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
