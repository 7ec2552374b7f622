"""Items 15 and 17: brass opera glasses with mother-of-pearl barrels, and the large iron door key with a
gilded star-shaped bow. Local box about +-100 units.
"""

import math

from kits.items import BRASS, BRASS_HI, BRASS_SH, OUTLINE, el, f, poly_d, star_points


# 15 Binoculars --------------------------------------------------------------------------------------

def _pearl_fill(p, x0, x1):
    """Mother-of-pearl: soft pastel bands running round the barrel."""
    return p.lin([(0, "#C9D6E8"), (0.18, "#F7F2FA"), (0.34, "#E8D4EC"), (0.5, "#D6EEE6"), (0.66, "#FAF6EE"),
                  (0.82, "#D9D2EE"), (1, "#9AA4BC")], x0, 0, x1, 0, user=True)


def _barrel(p, cx):
    full = p.full
    top, bot = -70.0, 44.0
    wt, wb = 23.0, 34.0
    body = poly_d([(cx - wt, top), (cx + wt, top), (cx + wb, bot), (cx - wb, bot)])
    p.add(el("path", d=body, fill=_pearl_fill(p, cx - wb, cx + wb)))
    if full:
        rng = p.rng
        clip = p.doc.clip(el("path", d=body))
        p.add(f'<g clip-path="{clip}">')
        # iridescent flecks and wavy shimmer of the nacre
        for k in range(9):
            y = top + 8 + k * 12 + rng.uniform(-3, 3)
            col = rng.choice(("#FFFFFF", "#F4C8E0", "#C8F0E4", "#D2C8F8"))
            d = f"M{f(cx - 40)},{f(y)} Q{f(cx - 10)},{f(y - 6)} {f(cx + 4)},{f(y + 1)} T{f(cx + 40)},{f(y - 2)}"
            p.add(el("path", d=d, stroke=col, stroke_width=p.iw * 2.2, fill="none", opacity=0.45))
        shade = p.lin([(0, "#000000", 0), (0.6, "#000000", 0), (1, "#2A2040", 0.35)], cx - wb, 0, cx + wb, 0,
                      user=True)
        p.add(el("path", d=body, fill=shade))
        p.add("</g>")
    p.outline(body)
    # Brass rings: eyepiece at the top, middle band, objective rim at the bottom.
    brass = p.lin([(0, BRASS_SH), (0.25, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)], 0, 0, 1, 0)
    eye = poly_d([(cx - 19, -92), (cx + 19, -92), (cx + wt + 1, top), (cx - wt - 1, top)])
    p.add(el("path", d=eye, fill=brass))
    p.outline(eye, width=p.ow * 0.9)
    p.add(el("ellipse", cx=cx, cy=-92, rx=19, ry=5.5, fill=brass))
    p.add(el("ellipse", cx=cx, cy=-92, rx=13, ry=3.6, fill="#1A2038"))
    if full:
        p.add(el("ellipse", cx=cx - 4, cy=-93, rx=5, ry=1.4, fill="#A8C0F0", opacity=0.8))
    p.outline(f"M{cx - 19},-92 a19,5.5 0 1 0 38,0 a19,5.5 0 1 0 -38,0Z", width=p.ow * 0.8)
    my = -14.0
    mw = wt + (wb - wt) * (my - top) / (bot - top)
    band = poly_d([(cx - mw - 1, my - 5), (cx + mw + 1, my - 5), (cx + mw + 2, my + 5), (cx - mw - 2, my + 5)])
    p.add(el("path", d=band, fill=brass))
    p.outline(band, width=p.iw * 1.3)
    rim = poly_d([(cx - wb - 1, bot), (cx + wb + 1, bot), (cx + wb + 3, bot + 16), (cx - wb - 3, bot + 16)])
    p.add(el("path", d=rim, fill=brass))
    p.add(el("ellipse", cx=cx, cy=bot + 16, rx=wb + 3, ry=7, fill=brass))
    p.outline(f"M{cx - wb - 1},{bot} L{cx - wb - 3},{bot + 16} a{wb + 3},7 0 0 0 {2 * wb + 6},0 L{cx + wb + 1},{bot}",
              width=p.ow)
    p.outline(f"M{cx - wb - 1},{bot} L{cx + wb + 1},{bot}", width=p.iw * 1.3)
    if full:
        for k in range(14):
            x = cx - wb + k * (2 * wb / 13)
            p.add(el("path", d=f"M{f(x)},{bot + 3} L{f(x + (x - cx) * 0.06)},{bot + 14}", stroke=BRASS_SH,
                     stroke_width=p.iw * 0.7, opacity=0.7))
    # highlight on the lit side of the barrel
    p.highlight(f"M{f(cx - wt + 5)},{top + 6} L{f(cx - wb + 7)},{bot - 6}", color="#FFFFFF", opacity=0.75)


def binoculars(p):
    full = p.full
    if full:
        p.contact_shadow(8, 64, 110, 14, 0.55)
    else:
        p.add(el("ellipse", cx=4, cy=64, rx=100, ry=10, fill="#000000", opacity=0.4))
    gap = 50.0
    brass = p.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)], 0, 0, 0, 1)
    # lower bridge behind the barrels
    p.add(el("rect", x=-gap + 10, y=18, width=2 * gap - 20, height=8, rx=3, fill=brass))
    p.outline(f"M{-gap + 10},18 L{gap - 10},18 L{gap - 10},26 L{-gap + 10},26Z", width=p.iw * 1.3)
    for s in (-1, 1):
        _barrel(p, s * gap)
    # upper bridge with the focusing wheel in the middle
    p.add(el("rect", x=-gap + 16, y=-82, width=2 * gap - 32, height=10, rx=4, fill=brass))
    p.outline(f"M{-gap + 16},-82 L{gap - 16},-82 L{gap - 16},-72 L{-gap + 16},-72Z", width=p.iw * 1.3)
    wheel = p.lin([(0, BRASS_SH), (0.3, BRASS_HI), (0.6, BRASS), (1, "#5E4818")], 0, 0, 1, 0)
    p.add(el("rect", x=-12, y=-96, width=24, height=36, rx=5, fill=wheel))
    if full:
        for k in range(9):
            x = -10 + k * 2.5
            p.add(el("path", d=f"M{f(x)},-94 L{f(x)},-62", stroke="#5E4818", stroke_width=p.iw * 0.7, opacity=0.7))
    p.outline("M-12,-96 L12,-96 L12,-60 L-12,-60Z", width=p.ow * 0.9)
    p.add(el("ellipse", cx=0, cy=-96, rx=12, ry=3.5, fill=BRASS_HI))
    p.outline("M-12,-96 a12,3.5 0 1 0 24,0 a12,3.5 0 1 0 -24,0Z", width=p.iw)
    # hinge pin at the bottom of the wheel
    p.add(el("circle", cx=0, cy=-56, r=5, fill=brass))
    p.outline("M-5,-56 a5,5 0 1 0 10,0 a5,5 0 1 0 -10,0Z", width=p.iw * 1.2)
    if full:
        p.sparkle(-gap - 40, -70, 9)
        p.sparkle(gap + 44, 40, 6)
    else:
        p.sparkle(-gap - 12, -92, 14)


# 17 Door key ----------------------------------------------------------------------------------------

def door_key(p):
    full = p.full
    p.add('<g transform="rotate(-28)">')
    if full:
        iron = p.lin([(0, "#8A8A9A"), (0.3, "#5A5A68"), (0.7, "#2E2E3A"), (1, "#17171E")], 0, 0, 0, 1)
    else:
        # in the item bar the key lies on a dark velvet slot: a brighter, polished iron with a pale rim light
        iron = p.lin([(0, "#E4E4EE"), (0.35, "#A8A8B8"), (0.75, "#6A6A7A"), (1, "#44444F")], 0, 0, 0, 1)
        p.add('</g>')
        p.glow(-10, 0, 120, "#FFE8B8", 0.35)
        p.add('<g transform="rotate(-28)">')
    gold = p.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)], 0, 0, 1, 1)
    bx, by = -70.0, 0.0
    star = star_points(bx, by, 44, 21, 5, -90)
    star_d = poly_d(star)
    hole = f"M{bx - 9},{by} a9,9 0 1 0 18,0 a9,9 0 1 0 -18,0Z"
    # Shaft with the bit (teeth) at the far end.
    shaft = "M-34,-6 L96,-6 Q102,-6 102,0 Q102,6 96,6 L-34,6Z"
    bit = "M62,4 L98,4 L98,36 L90,36 L90,26 L84,26 L84,36 L74,36 L74,30 L68,30 L68,36 L62,36Z"
    if not full:
        # thicker shaft and bit in the bar, so that the outline leaves some iron to see
        shaft = "M-34,-10 L96,-10 Q104,-10 104,0 Q104,10 96,10 L-34,10Z"
        bit = "M58,6 L102,6 L102,44 L92,44 L92,32 L84,32 L84,44 L72,44 L72,36 L66,36 L66,44 L58,44Z"
    if full:
        shadow = p.doc.blur(8 / p.scale, 0.3)
        p.add(f'<g transform="translate(8 12)" opacity="0.5" filter="{shadow}">')
        p.add(el("path", d=star_d + hole, fill="#000000", fill_rule="evenodd"))
        p.add(el("path", d=shaft + bit, fill="#000000"))
        p.add("</g>")
    else:
        p.add(f'<g transform="translate(5 6)" opacity="0.45">')
        p.add(el("path", d=star_d + hole, fill="#000000", fill_rule="evenodd"))
        p.add(el("path", d=shaft + bit, fill="#000000"))
        p.add("</g>")
        # a pale rim around the whole key, parting it from the dark slot
        p.add(el("path", d=star_d + shaft + bit, fill="none", stroke="#F4EBCB", stroke_width=p.ow * 2.4,
                 stroke_linejoin="round", opacity=0.5))
    p.add(el("path", d=bit, fill=iron))
    p.outline(bit)
    p.add(el("path", d=shaft, fill=iron))
    p.highlight("M-30,-3.5 L94,-3.5", color="#D8D8E6", opacity=0.55, width=p.iw * 1.2)
    p.add(el("path", d="M-34,-6 L96,-6", stroke=BRASS_HI, stroke_width=p.iw * 1.2, opacity=0.8))
    p.outline(shaft)
    # Collar rings between bow and shaft.
    for x in (-36, -26):
        p.add(el("rect", x=x, y=-11, width=7, height=22, rx=2.5, fill=gold))
        p.outline(f"M{x},-11 L{x + 7},-11 L{x + 7},11 L{x},11Z", width=p.iw * 1.3)
    # Star bow: iron with a gilded edge and a round hole.
    p.add(el("path", d=star_d + hole, fill=iron, fill_rule="evenodd"))
    inset = poly_d(star_points(bx, by, 38, 18, 5, -90))
    p.add(el("path", d=star_d, fill="none", stroke=gold, stroke_width=6.5 if full else 8, stroke_linejoin="round"))
    if full:
        p.add(el("path", d=inset, fill="none", stroke=BRASS_SH, stroke_width=p.iw, opacity=0.7))
        p.add(el("path", d=hole, fill="none", stroke=gold, stroke_width=3))
        # facets: a lit and a shaded half on each point
        for i in range(0, 10, 2):
            tip = star[i]
            a, b = star[(i - 1) % 10], star[(i + 1) % 10]
            lit = (tip[0] - bx) * -0.6 + (tip[1] - by) * -0.8 > 0
            p.add(el("path", d=poly_d([(bx, by), tip, b if lit else a]), fill="#FFFFFF", opacity=0.10))
    else:
        p.add(el("path", d=hole, fill="none", stroke=gold, stroke_width=3))
    p.outline(star_d)
    p.outline(hole, width=p.iw * 1.2)
    p.highlight(f"M{f(star[8][0] + 2)},{f(star[8][1] + 3)} L{f(star[0][0] - 1)},{f(star[0][1] + 6)}",
                color="#FFF4C0", opacity=0.9)
    p.add("</g>")
    if full:
        p.sparkle(-58, -58, 11, "#FFF4C8")
        p.sparkle(92, 22, 7, "#FFF4C8")
    else:
        p.sparkle(-52, -56, 15, "#FFF4C8")
