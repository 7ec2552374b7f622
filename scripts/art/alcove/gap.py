"""The gap beside the bookcase: "SUZI" (the little pumpkin) and "SUZI2" (its back: +1121)."""

from kits.alcove import (AMBER, BRASS, BRASS_HI, BRASS_SH, DWALNUT, EMBER, MOSS, OUT_STROKE, PLUM, WALNUT, WINE, Doc, contact_shadow,
                    f, fleur_path, gilded_text, light_pool, noise, shade, vignette)

VP = (340, 608)          # vanishing point of the gap
FAR_L, FAR_R = 260, 420  # far edges of the wall and of the bookcase side
FLOOR_FAR = 700


def along_wall(y0, x):
    """y on the left wall at column x of a horizontal line that is at y0 at x = 0."""
    t = x / VP[0]
    return y0 + (VP[1] - y0) * t


def along_case(y0, x):
    t = (700 - x) / (700 - VP[0])
    return y0 + (VP[1] - y0) * t


def gap_scene(doc):
    # far end: darkness with a faint back wall
    far = doc.lin([(0, "#0B0810"), (0.7, "#140E16"), (1, "#1C1418")])
    doc.add(f'<rect x="0" y="0" width="700" height="1300" fill="{far}"/>')
    # floor of the gap (planks converging)
    fl = doc.lin([(0, shade(DWALNUT, 0.45)), (1, shade(DWALNUT, 0.95))], 0, FLOOR_FAR, 0, 1300, user=True)
    doc.add(f'<path d="M{FAR_L},{FLOOR_FAR} L{FAR_R},{FLOOR_FAR} L900,1300 L-200,1300 Z" fill="{fl}"/>')
    for i in range(7):
        t = i / 6
        x0 = FAR_L + (FAR_R - FAR_L) * t
        x1 = -200 + 1100 * t
        doc.add(f'<path d="M{f(x0)},{FLOOR_FAR} L{f(x1)},1300" stroke="{shade(DWALNUT, 0.5)}" stroke-width="1.5" '
                f'opacity="0.8"/>')
    # the wallpapered wall on the left, receding (0..260)
    wall = doc.lin([(0, shade(PLUM, 1.05)), (0.6, shade(PLUM, 0.55)), (1, shade(PLUM, 0.25))], 0, 0, FAR_L, 0,
                   user=True)
    yb = along_wall(1000, FAR_L)
    doc.add(f'<path d="M0,-10 L{FAR_L},-10 L{FAR_L},{f(FLOOR_FAR)} L0,1000 Z" fill="{wall}"/>')
    # damask motifs shrinking with depth
    cid = doc.uid("c")
    doc.defs.append(f'<clipPath id="{cid}"><path d="M0,-10 L{FAR_L},-10 L{FAR_L},{FLOOR_FAR} L0,{f(along_wall(640, 0))} '
                    f'Z"/></clipPath>')
    motifs = []
    for col, x in enumerate((40, 120, 180, 222, 248)):
        sc = 1 - x / VP[0] * 0.85
        for row in range(-2, 8):
            y = along_wall(row * 120 + 40, x)
            motifs.append(f'<path d="{fleur_path(0, 0, 34)}" transform="translate({f(x)},{f(y)}) '
                          f'scale({f(sc * 0.55)},{f(sc)})"/>')
    doc.add(f'<g clip-path="url(#{cid})" fill="#F4D9E6" opacity="0.07">{"".join(motifs)}</g>')
    # dado rail, wainscot and skirting on the wall, converging to the vanishing point
    for y0, y1, col in ((640, 660, WALNUT), (660, 900, shade(WALNUT, 0.8)), (900, 1000, DWALNUT)):
        doc.add(f'<path d="M0,{y0} L{FAR_L},{f(along_wall(y0, FAR_L))} L{FAR_L},{f(along_wall(y1, FAR_L))} '
                f'L0,{y1} Z" fill="{col}"/>')
    for px in (60, 150, 210):
        doc.add(f'<path d="M{px},{f(along_wall(680, px))} L{px},{f(along_wall(880, px))}" stroke="#000" '
                f'stroke-width="{f(3 * (1 - px / 340))}" opacity="0.35"/>')
    doc.add(f'<path d="M0,640 L{FAR_L},{f(along_wall(640, FAR_L))}" stroke="{BRASS_SH}" stroke-width="2" opacity="0.7"/>')
    depth = doc.lin([(0, "#000", 0), (1, "#000", 0.65)], 0, 0, FAR_L, 0, user=True)
    doc.add(f'<path d="M0,-10 L{FAR_L},-10 L{FAR_L},{FLOOR_FAR} L0,1000 Z" fill="{depth}"/>')
    # the bookcase side on the right (420..700), walnut, receding
    side = doc.lin([(0, shade(WALNUT, 0.2)), (0.5, shade(WALNUT, 0.55)), (1, shade(WALNUT, 0.95))],
                   FAR_R, 0, 700, 0, user=True)
    doc.add(f'<path d="M{FAR_R},-10 L710,-10 L710,1000 L{FAR_R},{FLOOR_FAR - 5} Z" fill="{side}"/>')
    for i in range(6):
        x = FAR_R + 30 + i * 45
        doc.add(f'<path d="M{x},-10 C{x + 4},300 {x - 4},600 {x + 2},{f(along_case(1000, x))}" '
                f'stroke="{shade(DWALNUT, 0.7)}" stroke-width="1.2" fill="none" opacity="0.5"/>')
    # the bookcase's plinth and the shelf edges showing as mouldings
    doc.add(f'<path d="M{FAR_R},{f(along_case(900, FAR_R))} L700,900 L700,1000 L{FAR_R},{f(along_case(1000, FAR_R))} Z" '
            f'fill="{shade(DWALNUT, 0.7)}"/>')
    doc.add(f'<path d="M{FAR_R},{f(along_case(900, FAR_R))} L700,900" stroke="{AMBER}" stroke-width="1.5" '
            f'opacity="0.25"/>')
    doc.add(f'<path d="M{FAR_R},-10 L{FAR_R},{FLOOR_FAR - 5}" stroke="#000" stroke-width="3" opacity="0.6"/>')
    # the thin shaft of lamplight falling in from the upper left
    beam = doc.lin([(0, AMBER, 0.0), (0.3, AMBER, 0.16), (1, AMBER, 0.05)], 0, 0, 0, 1)
    doc.add(f'<path d="M170,-10 L260,-10 L440,780 L300,780 Z" fill="{beam}" filter="{doc.blur(10)}"/>')
    light_pool(doc, 360, 765, 150, 40, AMBER, 0.32)
    light_pool(doc, 350, 660, 120, 110, AMBER, 0.14)
    # ambient occlusion where wall and floor meet
    doc.add(f'<path d="M0,1000 L{FAR_L},{FLOOR_FAR} L{FAR_R},{FLOOR_FAR} L700,1000" stroke="#000" stroke-width="18" '
            f'fill="none" opacity="0.4" filter="{doc.blur(8)}"/>')


def cushion(doc, cx, cy, w, h):
    g = doc.rad([(0, shade(WINE, 1.35)), (0.6, WINE), (1, shade(WINE, 0.5))], 0.4, 0.3, 0.7)
    contact_shadow(doc, cx, cy + h * .45, w * .55, h * .22, 0.55, 8)
    out = (f'<path d="M{f(cx - w / 2)},{f(cy)} Q{f(cx - w / 2)},{f(cy - h / 2)} {f(cx)},{f(cy - h / 2)} '
           f'Q{f(cx + w / 2)},{f(cy - h / 2)} {f(cx + w / 2)},{f(cy)} Q{f(cx + w / 2)},{f(cy + h / 2)} {f(cx)},'
           f'{f(cy + h / 2)} Q{f(cx - w / 2)},{f(cy + h / 2)} {f(cx - w / 2)},{f(cy)} Z" fill="{g}" {OUT_STROKE} '
           f'stroke-width="2.5"/>')
    for sx in (-1, 1):
        tx = cx + sx * w * .5
        out += (f'<path d="M{f(tx)},{f(cy)} l{sx * 6},8 l{-sx * 4},10 l{sx * 8},-6 z" fill="#C9A24E" '
                f'{OUT_STROKE} stroke-width="1"/>')
    out += (f'<path d="M{f(cx - w * .35)},{f(cy - h * .2)} Q{f(cx)},{f(cy - h * .38)} {f(cx + w * .3)},'
            f'{f(cy - h * .22)}" stroke="#F2A0B4" stroke-width="1.5" fill="none" opacity="0.5"/>')
    return out


def pumpkin_body(doc, cx, cy, rx, ry, lit=1.0):
    """A ribbed, orange-painted wooden pumpkin; returns markup (no face)."""
    lobes = [(-0.8, 0.3, 0.72), (0.8, 0.3, 0.62), (-0.48, 0.42, 0.9), (0.48, 0.42, 0.8), (0, 0.5, 1.0)]
    out = []
    for ox, w, tone in lobes:
        g = doc.lin([(0, shade(EMBER, 1.0 + 0.4 * tone)), (0.35, shade(EMBER, 0.75 + 0.3 * tone)),
                     (1, shade(EMBER, 0.38 + 0.2 * tone))], 0, 0, 1, 0.3)
        ly = ry * (0.92 + 0.08 * w / 0.5)
        out.append(f'<ellipse cx="{f(cx + ox * rx * 0.72)}" cy="{f(cy)}" rx="{f(rx * w)}" ry="{f(ly)}" fill="{g}" '
                   f'{OUT_STROKE} stroke-width="2.5"/>')
    # grooves between the lobes
    for ox in (-0.3, 0.3):
        gx = cx + ox * rx
        out.append(f'<path d="M{f(gx)},{f(cy - ry * .85)} Q{f(gx + ox * rx * .25)},{f(cy)} {f(gx)},{f(cy + ry * .9)}" '
                   f'stroke="#5A1A06" stroke-width="{f(max(1.5, rx * .02))}" fill="none" opacity="0.5"/>')
    out.append(f'<path d="M{f(cx - rx * .2)},{f(cy - ry * .7)} Q{f(cx - rx * .28)},{f(cy)} {f(cx - rx * .18)},'
               f'{f(cy + ry * .55)}" stroke="#FFD9A0" stroke-width="{f(max(2, rx * .025))}" fill="none" '
               f'opacity="{f(0.6 * lit)}" stroke-linecap="round"/>')
    for k in (-0.6, 0.1, 0.55):
        out.append(f'<path d="M{f(cx + k * rx)},{f(cy - ry * .75)} Q{f(cx + k * rx * 1.15)},{f(cy)} {f(cx + k * rx)},'
                   f'{f(cy + ry * .8)}" stroke="#8A3A14" stroke-width="1" fill="none" opacity="0.3"/>')
    return "".join(out)


def stem(doc, cx, top, s=1.0):
    g = doc.lin([(0, shade(MOSS, 1.3)), (1, shade(MOSS, 0.6))], 0, 0, 1, 0)
    return (f'<path d="M{f(cx - 8 * s)},{f(top + 14 * s)} Q{f(cx - 10 * s)},{f(top - 6 * s)} {f(cx + 2 * s)},'
            f'{f(top - 18 * s)} L{f(cx + 12 * s)},{f(top - 12 * s)} Q{f(cx + 4 * s)},{f(top)} {f(cx + 8 * s)},'
            f'{f(top + 14 * s)} Z" fill="{g}" {OUT_STROKE} stroke-width="2"/>'
            f'<path d="M{f(cx + 6 * s)},{f(top + 2 * s)} C{f(cx + 24 * s)},{f(top - 10 * s)} {f(cx + 30 * s)},'
            f'{f(top + 4 * s)} {f(cx + 22 * s)},{f(top + 10 * s)}" stroke="{shade(MOSS, 1.2)}" '
            f'stroke-width="{f(2 * s)}" fill="none"/>')


def suzi_view():
    d = Doc(700, 1300, seed=401)
    gap_scene(d)
    d.add(cushion(d, 350, 742, 150, 42))
    cx, cy = 350, 684
    d.add(pumpkin_body(d, cx, cy, 60, 46))
    d.add(stem(d, cx, cy - 44, 0.9))
    # painted smiling face towards the viewer
    face = "#2A1208"
    d.add(f'<path d="M{cx - 30},{cy - 10} L{cx - 18},{cy - 26} L{cx - 8},{cy - 10} Z M{cx + 8},{cy - 10} '
          f'L{cx + 18},{cy - 26} L{cx + 30},{cy - 10} Z" fill="{face}"/>')
    d.add(f'<path d="M{cx - 34},{cy + 4} Q{cx},{cy + 34} {cx + 34},{cy + 4} Q{cx + 18},{cy + 14} {cx + 12},{cy + 12} '
          f'L{cx + 8},{cy + 20} L{cx + 2},{cy + 13} L{cx - 6},{cy + 20} L{cx - 10},{cy + 12} Q{cx - 20},{cy + 14} '
          f'{cx - 34},{cy + 4} Z" fill="{face}"/>')
    d.add(f'<circle cx="{cx - 46}" cy="{cy + 2}" r="6" fill="#F29BB6" opacity="0.35"/>'
          f'<circle cx="{cx + 46}" cy="{cy + 2}" r="6" fill="#F29BB6" opacity="0.35"/>')
    noise(d, 0.06, seed=41)
    vignette(d, strength=0.5)
    return d.render()


def suzi2_view():
    d = Doc(700, 1300, seed=402)
    # the gap behind, out of focus and darker
    inner = Doc(700, 1300, seed=401)
    gap_scene(inner)
    d.defs.extend(inner.defs)
    d.n = inner.n
    d._filters.update(inner._filters)
    d.add('<rect x="-20" y="-20" width="740" height="1340" fill="#120C12"/>')
    d.add(f'<g filter="{d.blur(14)}" opacity="0.8">{"".join(inner.body)}</g>')
    d.add('<rect x="0" y="0" width="700" height="1300" fill="#0A060A" opacity="0.45"/>')
    light_pool(d, 330, 420, 360, 320, AMBER, 0.2)
    # the velvet cushion below
    d.add(cushion(d, 350, 600, 400, 100))
    # the figurine, back towards the viewer (180, 240, 340, 340)
    cx, cy = 350, 430
    d.add(f'<ellipse cx="{cx + 14}" cy="{cy + 150}" rx="160" ry="30" fill="#000" opacity="0.45" '
          f'filter="{d.blur(12)}"/>')
    d.add(pumpkin_body(d, cx, cy, 170, 150))
    d.add(stem(d, cx, cy - 148, 2.6))
    # the carved, gilded number across its back
    d.add(f'<text x="{cx + 2}" y="{cy + 34}" font-family="serif" font-weight="bold" font-size="80" '
          f'text-anchor="middle" fill="#4A1606" opacity="0.55">+1121</text>')
    d.add(gilded_text(cx, cy + 30, "+1121", 80, d))
    # the font's "+" is a thin little mark at this size: a bold gilded cross as tall as the digits is laid
    # over it (the text stays "+1121")
    px, py, arm, bar = cx - 82, cy + 2, 24, 12
    plus = (f"M{f(px - bar / 2)},{f(py - arm)} h{f(bar)} v{f(arm - bar / 2)} h{f(arm - bar / 2)} v{f(bar)} "
            f"h{f(-(arm - bar / 2))} v{f(arm - bar / 2)} h{f(-bar)} v{f(-(arm - bar / 2))} h{f(-(arm - bar / 2))} "
            f"v{f(-bar)} h{f(arm - bar / 2)} Z")
    d.add(f'<path d="{plus}" fill="#4A1606" opacity="0.55" transform="translate(2 4)"/>')
    d.add(f'<path d="{plus}" fill="#1A0E06" opacity="0.75" transform="translate(0 2.5)"/>')
    d.add(f'<path d="{plus}" fill="{d.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)])}"/>')
    noise(d, 0.06, seed=42)
    vignette(d, strength=0.5)
    return d.render()
