"""Item 17: the large iron door key with a gilded star-shaped bow (the opera glasses are drawn in objects/).
Local box about +-100 units.
"""

import math

from kits.items import BRASS, BRASS_HI, BRASS_SH, OUTLINE, el, f, poly_d, star_points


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
