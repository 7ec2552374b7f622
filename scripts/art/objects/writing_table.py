"""The round writing table by the window and everything on it: the candle lamp, the glass vessel in its brass stand,
the inkwell with its quill, the lace doily, the letters and the pencil, the cup of tea, and the wooden box.

Its frame is the closest view of its top, "TABEL" (the left half of the top, 700 x 1300); "TABEL2" shows the whole
table at 0.455 of that, the right wall at about 0.22. Seen from across the room the top looks flatter: `tilt` (1.0 in
the close-ups) squeezes the top and moves each thing standing on it with the spot it stands on, so every view shows
the same things in the same places.
"""

from kits.front import (AMBER, BONE, BRASS, BRASS_HI, BRASS_SH, MOON, OUTLINE, WALNUT, Doc, contact_shadow, f, flame, glow, grain, lin,
                        outline_attr, pts, rad)
from objects import Piece, far, keep_line, place
from objects import box as box_obj
from objects import vessel as vessel_obj
from objects.doily import doily

# the table top (an ellipse in the frame) and where the things stand on it
CENTRE = (537, 621)
RX, RY, EDGE = 681, 330, 66
LAMP = (40, 200, 120, 300)            # x, y, w, h of the candle lamp; it stands at y + h
VESSEL = (350, 160, 0.5)              # where the vessel's funnel rim sits, and its size against its close-up
VESSEL_BASE = 601                     # the vessel stand's base plate on the top
INKWELL = (490, 480, 90, 120)
DOILY = (330, 630, 230, 60)
PENCIL = (470, 700, 180, 24)
TEACUP = (170, 860)
BOX = (663.2, 125.6, 0.769)           # where the box's frame ("CROSSPASS") lands and its size against that frame
BOX_BASE = 710                        # its front's foot on the top
BOX_LID = 0.5                         # how much shorter its lid looks from across the table than in its close-up


def round_table(doc, cx, cy, rx, ry, thickness, floor_y, lw):
    """The walnut top on its turned pedestal, with three curved feet where it stands on the floor."""
    top = rad(doc, "rt_top", [(0, "#8A5E3A", 1), (0.6, WALNUT, 1), (1, "#3B2417", 1)], cx=0.35, cy=0.3, r=0.8)
    edge = lin(doc, "rt_edge", [(0, "#5A3820", 1), (1, "#24140B", 1)])
    ped = lin(doc, "rt_ped", [(0, "#7A5032", 1), (0.4, WALNUT, 1), (1, "#1A0E07", 1)], x1=0, y1=0, x2=1, y2=0)
    ol, thin = outline_attr(lw), outline_attr(lw * 0.6)
    out = [contact_shadow(doc, cx, floor_y, 560, 50, 0.55, 50, 30),
           f'<path d="M{f(cx - 110)},{f(cy + ry)} L{f(cx - 88)},{f(floor_y - 180)} L{f(cx + 88)},{f(floor_y - 180)} '
           f'L{f(cx + 110)},{f(cy + ry)} Z" fill="{ped}" {ol}/>',
           f'<ellipse cx="{f(cx)}" cy="{f(floor_y - 400)}" rx="112" ry="34" fill="{ped}" {thin}/>']
    for dx in (-1, 1):
        out.append(f'<path d="M{f(cx)},{f(floor_y - 200)} C{f(cx + dx * 180)},{f(floor_y - 180)} {f(cx + dx * 320)},{f(floor_y - 118)} '
                   f'{f(cx + dx * 390)},{f(floor_y - 9)} L{f(cx + dx * 336)},{f(floor_y + 9)} C{f(cx + dx * 272)},{f(floor_y - 72)} '
                   f'{f(cx + dx * 154)},{f(floor_y - 118)} {f(cx)},{f(floor_y - 136)} Z" fill="{ped}" {thin}/>')
    out.append(f'<path d="M{f(cx - 36)},{f(floor_y - 190)} L{f(cx - 27)},{f(floor_y + 18)} H{f(cx + 27)} L{f(cx + 36)},{f(floor_y - 190)} Z" '
               f'fill="{ped}" {thin}/>')
    out += [f'<path d="M{f(cx - rx)},{f(cy)} L{f(cx - rx)},{f(cy + thickness)} A{f(rx)},{f(ry)} 0 0 0 {f(cx + rx)},{f(cy + thickness)} '
            f'L{f(cx + rx)},{f(cy)} Z" fill="{edge}" {ol}/>',
            f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{top}" {ol}/>']
    cid = doc.define("clip_rt", f'<clipPath id="clip_rt"><ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}"/></clipPath>')
    out.append(grain(doc, cx - rx, cy - ry, 2 * rx, 2 * ry, seed=61, opacity=0.35, freq="0.004 0.03", clip=cid))
    out.append(f'<path d="M{f(cx - rx + 20)},{f(cy - 18)} A{f(rx - 20)},{f(ry - 18)} 0 0 1 {f(cx + rx * 0.3)},{f(cy - ry + 9)}" '
               f'stroke="{AMBER}" stroke-width="{f(lw * 1.2)}" fill="none" opacity="0.5"/>')
    return "".join(out)


def candle_lamp(doc, x, y, w, h, glow_r=None):
    """A brass candle lamp with a glass chimney, lit."""
    cx = x + w / 2
    s = w / 120
    brass = lin(doc, "cl_brass", [(0, BRASS_HI, 1), (0.45, BRASS, 1), (1, BRASS_SH, 1)], x1=0, y1=0, x2=1, y2=0)
    fy = y + h * 0.38
    out = [glow(doc, cx, fy, glow_r or w * 2.4, AMBER, 0.5, ident="cl_glow"),
           glow(doc, cx, fy, (glow_r or w * 2.4) * 1.8, AMBER, 0.15, ident="cl_glow_wide"),
           contact_shadow(doc, cx, y + h, w * 0.5, 6 * s + 2, 0.5, 6 * s + 1, 6 * s)]
    out.append(f'<path d="M{f(x + w * 0.1)},{f(y + h)} L{f(x + w * 0.9)},{f(y + h)} C{f(x + w * 0.85)},{f(y + h * 0.93)} '
               f'{f(x + w * 0.62)},{f(y + h * 0.9)} {f(x + w * 0.56)},{f(y + h * 0.86)} L{f(x + w * 0.56)},{f(y + h * 0.62)} '
               f'L{f(x + w * 0.44)},{f(y + h * 0.62)} L{f(x + w * 0.44)},{f(y + h * 0.86)} C{f(x + w * 0.38)},{f(y + h * 0.9)} '
               f'{f(x + w * 0.15)},{f(y + h * 0.93)} Z" fill="{brass}" {outline_attr(max(1, 2.5 * s))}/>')
    out.append(f'<ellipse cx="{f(cx)}" cy="{f(y + h * 0.62)}" rx="{f(w * 0.32)}" ry="{f(h * 0.025)}" fill="{brass}" {outline_attr(max(1, 2 * s))}/>')
    out.append(f'<rect x="{f(cx - w * 0.08)}" y="{f(y + h * 0.42)}" width="{f(w * 0.16)}" height="{f(h * 0.2)}" fill="{MOON}" {outline_attr(max(0.8, 1.5 * s))}/>')
    out.append(flame(doc, cx, y + h * 0.42, w * 0.08, h * 0.12))
    # chimney
    out.append(f'<path d="M{f(x + w * 0.28)},{f(y + h * 0.61)} C{f(x + w * 0.14)},{f(y + h * 0.5)} {f(x + w * 0.2)},{f(y + h * 0.3)} '
               f'{f(x + w * 0.34)},{f(y + h * 0.22)} L{f(x + w * 0.36)},{f(y + h * 0.02)} L{f(x + w * 0.64)},{f(y + h * 0.02)} '
               f'L{f(x + w * 0.66)},{f(y + h * 0.22)} C{f(x + w * 0.8)},{f(y + h * 0.3)} {f(x + w * 0.86)},{f(y + h * 0.5)} '
               f'{f(x + w * 0.72)},{f(y + h * 0.61)} Z" fill="#FFF4D8" fill-opacity="0.12" stroke="#FFFFFF" stroke-opacity="0.45" '
               f'stroke-width="{f(max(0.8, 1.5 * s))}"/>')
    out.append(f'<path d="M{f(x + w * 0.3)},{f(y + h * 0.52)} C{f(x + w * 0.24)},{f(y + h * 0.44)} {f(x + w * 0.28)},{f(y + h * 0.32)} '
               f'{f(x + w * 0.38)},{f(y + h * 0.26)}" stroke="#FFFFFF" stroke-width="{f(max(1, 3 * s))}" fill="none" opacity="0.6" stroke-linecap="round"/>')
    return "".join(out)


def inkwell(doc, x, y, w, h):
    cx = x + w / 2
    s = w / 90
    glass = rad(doc, "ink_glass", [(0, "#4A5A8A", 1), (0.5, "#1A2040", 1), (1, "#05060E", 1)], cx=0.35, cy=0.35, r=0.8)
    brass = lin(doc, "cl_brass", [(0, BRASS_HI, 1), (0.45, BRASS, 1), (1, BRASS_SH, 1)], x1=0, y1=0, x2=1, y2=0)
    out = [contact_shadow(doc, cx, y + h, w * 0.5, 5 * s + 1, 0.5, 4 * s + 1, 4 * s)]
    out.append(f'<path d="M{f(x + w * 0.1)},{f(y + h)} L{f(x + w * 0.9)},{f(y + h)} L{f(x + w * 0.85)},{f(y + h * 0.6)} '
               f'C{f(x + w * 0.8)},{f(y + h * 0.5)} {f(x + w * 0.66)},{f(y + h * 0.48)} {f(x + w * 0.64)},{f(y + h * 0.44)} '
               f'L{f(x + w * 0.36)},{f(y + h * 0.44)} C{f(x + w * 0.34)},{f(y + h * 0.48)} {f(x + w * 0.2)},{f(y + h * 0.5)} '
               f'{f(x + w * 0.15)},{f(y + h * 0.6)} Z" fill="{glass}" {outline_attr(max(1, 2.5 * s))}/>')
    out.append(f'<rect x="{f(x + w * 0.33)}" y="{f(y + h * 0.36)}" width="{f(w * 0.34)}" height="{f(h * 0.09)}" rx="{f(2 * s)}" fill="{brass}" {outline_attr(max(0.8, 2 * s))}/>')
    out.append(f'<path d="M{f(x + w * 0.22)},{f(y + h * 0.65)} L{f(x + w * 0.22)},{f(y + h * 0.9)}" stroke="#FFFFFF" stroke-width="{f(max(1, 3 * s))}" '
               f'opacity="0.4" stroke-linecap="round"/>')
    # quill
    out.append(f'<path d="M{f(cx + w * 0.02)},{f(y + h * 0.4)} C{f(cx + w * 0.2)},{f(y + h * 0.1)} {f(cx + w * 0.45)},{f(y - h * 0.2)} '
               f'{f(cx + w * 0.62)},{f(y - h * 0.42)} C{f(cx + w * 0.5)},{f(y - h * 0.1)} {f(cx + w * 0.35)},{f(y + h * 0.15)} '
               f'{f(cx + w * 0.06)},{f(y + h * 0.42)} Z" fill="{BONE}" {outline_attr(max(0.8, 2 * s))}/>')
    out.append(f'<path d="M{f(cx + w * 0.04)},{f(y + h * 0.41)} C{f(cx + w * 0.25)},{f(y + h * 0.1)} {f(cx + w * 0.42)},{f(y - h * 0.14)} '
               f'{f(cx + w * 0.6)},{f(y - h * 0.4)}" stroke="#8A8070" stroke-width="{f(max(0.6, 1.2 * s))}" fill="none"/>')
    return "".join(out)



def pencil(doc, x, y, w, h):
    body = lin(doc, "pencil", [(0, "#F2C94C", 1), (1, "#B8902A", 1)])
    return (contact_shadow(doc, x + w / 2, y + h + 2, w * 0.5, 5, 0.45, 4, 4)
            + f'<g transform="rotate(-6 {x + w / 2} {y + h / 2})">'
            f'<rect x="{x + 22}" y="{y + 4}" width="{w - 40}" height="{h - 8}" fill="{body}" {outline_attr(2)}/>'
            f'<rect x="{x + w - 22}" y="{y + 4}" width="18" height="{h - 8}" rx="3" fill="#D88A9A" {outline_attr(2)}/>'
            f'<rect x="{x + w - 26}" y="{y + 4}" width="6" height="{h - 8}" fill="{BRASS}"/>'
            f'<polygon points="{pts([(x + 22, y + 4), (x + 22, y + h - 4), (x, y + h / 2)])}" fill="#E8C8A0" {outline_attr(2)}/>'
            f'<polygon points="{pts([(x + 7, y + h / 2 - 4), (x + 7, y + h / 2 + 4), (x, y + h / 2)])}" fill="#2A2A2A"/>'
            f'<line x1="{x + 24}" y1="{y + 7}" x2="{x + w - 26}" y2="{y + 7}" stroke="#FFF2C0" stroke-width="1.5" opacity="0.8"/></g>')


def papers(doc):
    p = lin(doc, "paper", [(0, "#F6EDD2", 1), (1, "#D8C9A2", 1)], x1=0, y1=0, x2=1, y2=1)
    out = []
    for (cx, cy, a) in ((540, 690, 8), (580, 720, -12)):
        out.append(f'<g transform="rotate({a} {cx} {cy})">' + contact_shadow(doc, cx, cy + 50, 90, 8, 0.35, 6, 4)
                   + f'<rect x="{cx - 90}" y="{cy - 60}" width="180" height="120" fill="{p}" {outline_attr(1.5)}/>'
                   + "".join(f'<line x1="{cx - 75}" y1="{cy - 40 + k * 14}" x2="{cx + 60 - (k % 3) * 20}" y2="{cy - 40 + k * 14}" '
                             f'stroke="#7A6A4A" stroke-width="1.2" opacity="0.5"/>' for k in range(7)) + '</g>')
    return "".join(out)


def teacup(doc, cx, cy, steam=True):
    """A porcelain cup of tea on its saucer, near the front of the table; its steam too faint to see from afar."""
    por = lin(doc, "porcelain", [(0, "#FFFFFF", 1), (0.6, BONE, 1), (1, "#A8A2B0", 1)], x1=0, y1=0, x2=1, y2=0)
    return (contact_shadow(doc, cx, cy + 18, 110, 16, 0.45, 8, 8)
            + f'<ellipse cx="{cx}" cy="{cy}" rx="110" ry="30" fill="{por}" {outline_attr(2.5)}/>'
            + f'<ellipse cx="{cx}" cy="{cy - 4}" rx="70" ry="16" fill="#D8D2DC" opacity="0.8"/>'
            + f'<path d="M{cx + 62},{cy - 60} C{cx + 110},{cy - 62} {cx + 104},{cy - 14} {cx + 56},{cy - 22}" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="14" fill="none"/>'
            + f'<path d="M{cx + 62},{cy - 60} C{cx + 110},{cy - 62} {cx + 104},{cy - 14} {cx + 56},{cy - 22}" stroke="{BONE}" stroke-width="9" fill="none"/>'
            + f'<path d="M{cx - 72},{cy - 80} L{cx + 72},{cy - 80} C{cx + 70},{cy - 20} {cx + 40},{cy - 4} {cx},{cy - 4} C{cx - 40},{cy - 4} {cx - 70},{cy - 20} {cx - 72},{cy - 80} Z" fill="{por}" {outline_attr(2.5)}/>'
            + f'<ellipse cx="{cx}" cy="{cy - 80}" rx="72" ry="16" fill="{por}" {outline_attr(2.5)}/>'
            + f'<ellipse cx="{cx}" cy="{cy - 79}" rx="62" ry="11" fill="#7A3A1A"/>'
            + f'<ellipse cx="{cx - 20}" cy="{cy - 82}" rx="22" ry="3" fill="{AMBER}" opacity="0.5"/>'
            + f'<path d="M{cx - 40},{cy - 60} C{cx - 50},{cy - 40} {cx - 30},{cy - 30} {cx - 10},{cy - 30}" stroke="#7B1E3A" stroke-width="4" fill="none" opacity="0.7"/>'
            + f'<path d="M{cx - 60},{cy - 66} C{cx - 60},{cy - 40} {cx - 50},{cy - 24} {cx - 36},{cy - 16}" stroke="#FFFFFF" stroke-width="4" fill="none" opacity="0.6" stroke-linecap="round"/>'
            + "".join(f'<path d="M{cx - 20 + k * 20},{cy - 100} C{cx - 30 + k * 20},{cy - 120} {cx - 10 + k * 20},{cy - 130} {cx - 20 + k * 20},{cy - 150}" '
                      f'stroke="#FFFFFF" stroke-width="3" fill="none" opacity="0.18" stroke-linecap="round"/>' for k in range(3 if steam else 0)))



def draw(*, milk=False, cross=False, drawer=False, distance=1.0, tilt=1.0, floor_y=1600):
    """The table with its things in the frame of "TABEL": the vessel filled with milk (`milk`), the wooden cross set
    in the box's lid (`cross`), the box's drawer pulled out (`drawer`). `floor_y` is where its feet stand."""
    doc = Doc(700, 1300)
    cx, cy = CENTRE

    def on_top(y):
        """How far a thing standing at y on the top moves when the top is seen flatter."""
        return (y - cy) * (tilt - 1)

    def standing(y, body):
        dy = on_top(y)
        return body if abs(dy) < 0.01 else f'<g transform="translate(0 {f(dy)})">{body}</g>'

    def lying(body):
        """Something flat on the top (the doily, the letters): squeezed with it."""
        if tilt == 1.0:
            return body
        return f'<g transform="translate(0 {f(cy)}) scale(1 {f(tilt)}) translate(0 {f(-cy)})">{body}</g>'

    def sub(piece, x, y, scale, prefix):
        defs, body = place(piece, x, y, scale, prefix)
        doc.define(prefix + "defs", defs)
        return body

    out = [round_table(doc, cx, cy, RX, RY * tilt, EDGE, floor_y, keep_line(3, distance, 1.5))]
    out.append(lying(doily(doc, *DOILY)))
    x, y, w, h = LAMP
    out.append(standing(y + h, candle_lamp(doc, x, y, w, h, glow_r=230)))
    out.append(standing(INKWELL[1] + INKWELL[3], inkwell(doc, *INKWELL)))
    vx, vtop, vs = VESSEL
    vessel = vessel_obj.draw(milk=milk, distance=distance * vs)
    out.append(standing(VESSEL_BASE, sub(vessel, vx - 350 * vs, vtop - 80 * vs, vs, "vs_")))
    out.append(lying(papers(doc)))
    out.append(standing(PENCIL[1] + PENCIL[3], pencil(doc, *PENCIL)))
    bx, by, bs = BOX
    box = box_obj.draw(cross=cross, drawer=drawer, lid=BOX_LID * tilt, distance=distance * bs)
    out.append(standing(BOX_BASE, sub(box, bx, by, bs, "bx_")))
    out.append(standing(TEACUP[1], teacup(doc, *TEACUP, steam=not far(distance, 0.3))))
    return Piece("".join(doc.defs.values()), "".join(out), (700, 1300))


def close_top(*, table_y=640, seed=501, distance=1.0):
    """The table's top seen close round the wooden box ("CROSSPASS", "CROSSPASSUP", "CROSSPASSOPEN"), its near
    edge out of sight below: the walnut top from `table_y` down, lit by the candle lamp at the left, and the room's
    wall behind it, softened. In the box's close-up frame (700 x 1300)."""
    import kits.sideboard as sk
    doc = sk.Doc(700, 1300, seed=seed)
    sk.wallpaper(doc, 0, 0, 700, table_y + 20, lamp=(60, 200), key="wpbox")
    doc.add('<rect x="0" y="0" width="700" height="%s" fill="%s"/>' % (sk.f(table_y + 20), doc.lin(
        [(0, sk.NIGHT, 0.35), (1, sk.NIGHT, 0.1)], key="wpdim")))
    sk.glow(doc, 40, 180, 360, sk.AMBER, 0.35)
    sk.glow(doc, 40, 180, 80, "#FFE6B0", 0.35)
    top = doc.lin([(0, sk.shade(sk.WALNUT, 0.05)), (0.3, sk.WALNUT), (1, sk.shade(sk.DWALNUT, -0.2))], key="tabletop")
    doc.add('<rect x="0" y="%s" width="700" height="%s" fill="%s"/>' % (sk.f(table_y), sk.f(1300 - table_y), top))
    sk.grain(doc, 0, table_y, 700, 1300 - table_y, n=10, op=0.35, amp=3)
    sk.noise_rect(doc, 0, table_y, 700, 1300 - table_y, op=0.06, freq=0.6, seed=seed)
    doc.add('<ellipse cx="160" cy="%s" rx="240" ry="90" fill="%s"/>' % (sk.f(table_y + 90), doc.rad(
        [(0, sk.AMBER, 0.22), (1, sk.AMBER, 0)], key="tablelight")))
    doc.add('<path d="M0 %s L700 %s" %s/>' % (sk.f(table_y), sk.f(table_y), sk.stroke(2, sk.AMBER, 0.4)))
    return Piece.of(doc, (700, 1300))
