"""Myrtle's portrait over the sideboard: the gilt frame, the canvas (sooty as found, or cleaned) and the plaque.

Frame: the portrait's close-up "YOGORE" (700 x 1300): the frame's outside (70, 60, 560, 740), the canvas CANVAS,
the plaque PLAQUE on the bottom rail (its words, "MYRTLE 1302", are the view's label written over it).

  draw(cleaned=False, distance=1.0)
"""

import math

from kits.chest import (AMBER, BONE, BRASS, BRASS_HI, BRASS_SH, DARK_WALNUT, EMERALD, MIDNIGHT, MOON, MOSS, OUTLINE,
                        WALNUT, WINE, Doc, brass, brass_ball, glow, n, ol, rrect, shade, shadow, texture)
from kits.chest import INK

from objects import Piece, far

RUBY_SOFT = "#C8506A"
FRAME = (70, 60, 560, 740)
PLAQUE = (250, 740, 200, 44)
PLAQUE_TEXT = (255, 746, 190, 32)


def _tex(fine, d, *args, **kw):
    """Fine grain and craquelure, left out where the portrait is seen from across the room."""
    return texture(d, *args, **kw) if fine else ""


CANVAS = (110, 100, 480, 600)


def _gilt_frame(d, fine, x, y, w, h, cx, cy, cw, ch):
    """Gilt frame (outer x, y, w, h) around the canvas opening (cx, cy, cw, ch)."""
    gold = d.lin([(0, "#F3DC95"), (0.3, BRASS_HI), (0.65, BRASS), (1, BRASS_SH)], 0, 0, 1, 1, key="giltD")
    goldr = d.lin([(0, BRASS_SH), (0.5, BRASS), (1, BRASS_HI)], 0, 0, 1, 1, key="giltR")
    outer = "M%s %s h%s v%s h%s Z" % (n(x), n(y), n(w), n(h), n(-w))
    hole = "M%s %s v%s h%s v%s Z" % (n(cx), n(cy), n(ch), n(cw), n(-ch))
    out = [
        '<rect x="%s" y="%s" width="%s" height="%s" fill="#000" opacity="0.55" filter="%s"/>' % (
            n(x + 14), n(y + 18), n(w), n(h), d.blur(14)),
        '<path d="%s %s" fill="%s" fill-rule="evenodd"/>' % (outer, hole, gold),
        _tex(fine, d, x, y, w, h, opacity=0.16, freq="0.9", seed=201),
        # mouldings: an outer bead, a hollow and an inner lip
        '<rect x="%s" y="%s" width="%s" height="%s" fill="none" stroke="%s" stroke-width="6"/>' % (
            n(x + 5), n(y + 5), n(w - 10), n(h - 10), goldr),
        '<rect x="%s" y="%s" width="%s" height="%s" fill="none" stroke="#FFF1C0" stroke-width="1.5" opacity="0.7"/>' % (
            n(x + 2), n(y + 2), n(w - 4), n(h - 4)),
        '<rect x="%s" y="%s" width="%s" height="%s" fill="none" stroke="%s" stroke-width="8" opacity="0.55"/>' % (
            n(x + 18), n(y + 18), n(w - 36), n(h - 36), BRASS_SH),
        '<rect x="%s" y="%s" width="%s" height="%s" fill="none" stroke="%s" stroke-width="5"/>' % (
            n(cx - 4), n(cy - 4), n(cw + 8), n(ch + 8), goldr),
        '<rect x="%s" y="%s" width="%s" height="%s" fill="none" stroke="#FFF1C0" stroke-width="1.2" opacity="0.6"/>' % (
            n(cx - 7), n(cy - 7), n(cw + 14), n(ch + 14)),
    ]
    # bead-and-reel dots along the hollow
    dots = []
    for i in range(int((w - 40) / 16)):
        dots.append('<circle cx="%s" cy="%s" r="2.4"/>' % (n(x + 24 + i * 16), n(y + 11)))
        dots.append('<circle cx="%s" cy="%s" r="2.4"/>' % (n(x + 24 + i * 16), n(y + h - 11)))
    for i in range(int((h - 40) / 16)):
        dots.append('<circle cx="%s" cy="%s" r="2.4"/>' % (n(x + 11), n(y + 24 + i * 16)))
        dots.append('<circle cx="%s" cy="%s" r="2.4"/>' % (n(x + w - 11), n(y + 24 + i * 16)))
    out.append('<g fill="%s" opacity="0.8">%s</g>' % (BRASS_SH, "".join(dots)))
    # corner scroll ornaments
    for (ox, oy, sx, sy) in [(x, y, 1, 1), (x + w, y, -1, 1), (x, y + h, 1, -1), (x + w, y + h, -1, -1)]:
        out.append('<g transform="translate(%s %s) scale(%s %s)">'
                   '<path d="M6 6 C40 4 58 14 60 30 C62 44 48 50 40 42 C34 36 40 28 46 32 M6 6 C4 40 14 58 30 60 '
                   'C44 62 50 48 42 40 C36 34 28 40 32 46" fill="none" stroke="%s" stroke-width="5" stroke-linecap="round"/>'
                   '<path d="M6 6 C40 4 58 14 60 30 M6 6 C4 40 14 58 30 60" fill="none" stroke="#FFF1C0" stroke-width="1.6" opacity="0.8"/>'
                   '<circle cx="14" cy="14" r="7" fill="%s" %s/></g>' % (
                       n(ox), n(oy), n(sx), n(sy), BRASS_SH, brass_ball(d), ol(1.2)))
    # top crest shell
    out.append('<path d="M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" fill="%s" %s/>' % (
        n(x + w / 2.0 - 50), n(y + 4), n(x + w / 2.0 - 40), n(y - 40), n(x + w / 2.0 + 40), n(y - 40), n(x + w / 2.0 + 50), n(y + 4),
        n(x + w / 2.0 + 20), n(y + 16), n(x + w / 2.0 - 20), n(y + 16), n(x + w / 2.0 - 50), n(y + 4), gold, ol(2)))
    for i in range(-3, 4):
        out.append('<line x1="%s" y1="%s" x2="%s" y2="%s" stroke="%s" stroke-width="2" opacity="0.7"/>' % (
            n(x + w / 2.0), n(y + 8), n(x + w / 2.0 + i * 13), n(y - 24 + abs(i) * 6), BRASS_SH))
    out.append('<path d="%s %s" fill="none" %s/>' % (outer, hole, ol(3)))
    return "\n".join(out)


def _canvas_edge_shadow(d):
    x, y, w, h = CANVAS
    return "\n".join([
        '<rect x="%s" y="%s" width="%s" height="18" fill="%s"/>' % (n(x), n(y), n(w), d.lin([(0, "#000", 0.55), (1, "#000", 0)])),
        '<rect x="%s" y="%s" width="14" height="%s" fill="%s"/>' % (n(x), n(y), n(h), d.lin([(0, "#000", 0.45), (1, "#000", 0)], 0, 0, 1, 0))])


def _myrtle_scene(d, fine):
    """The cleaned portrait: Myrtle at her tea table, the moon in the window."""
    x, y, w, h = CANVAS
    clip = d.clip('<rect x="%s" y="%s" width="%s" height="%s"/>' % (n(x), n(y), n(w), n(h)), key="canvasclip")
    o = []
    wall = d.lin([(0, "#5A3848"), (0.5, "#4A2C3C"), (1, "#2E1A26")], 0, 0, 0.4, 1)
    o.append('<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (n(x), n(y), n(w), n(h), wall))
    o.append(glow(d, 160, 170, 260, AMBER, 0.35))
    # window with the moon
    sky = d.lin([(0, INK), (1, MIDNIGHT)])
    win = "M420 400 V190 C420 140 570 140 570 190 V400 Z"
    o.append('<path d="%s" fill="%s" %s/>' % (win, sky, ol(3)))
    o.append('<g clip-path="%s">' % d.clip('<path d="%s"/>' % win))
    o.append(glow(d, 505, 215, 90, MOON, 0.45))
    o.append('<circle cx="505" cy="215" r="30" fill="%s"/>' % d.rad([(0, "#FFFBEA"), (0.8, MOON), (1, "#D8CFAE")], cx=0.4, cy=0.4))
    o.append('<circle cx="496" cy="208" r="6" fill="#D8CFAE" opacity="0.6"/><circle cx="514" cy="226" r="4" fill="#D8CFAE" opacity="0.6"/>')
    for sx, sy in [(440, 300), (548, 280), (460, 190), (540, 350), (470, 360)]:
        o.append('<circle cx="%s" cy="%s" r="1.6" fill="%s"/>' % (sx, sy, MOON))
    o.append('<path d="M420 330 C450 316 470 326 500 312 C530 300 552 314 570 306 V400 H420 Z" fill="#141733"/>')
    o.append('</g>')
    o.append('<g fill="none" stroke="%s" stroke-width="7"><path d="M495 150 V400 M420 280 H570"/></g>' % DARK_WALNUT)
    o.append('<path d="%s" fill="none" stroke="%s" stroke-width="9"/>' % (win, WALNUT))
    # curtains
    cur = d.lin([(0, shade(WINE, 0.15)), (1, shade(WINE, -0.45))], 0, 0, 1, 0)
    o.append('<path d="M404 128 C420 200 400 300 416 420 L380 420 C392 320 380 220 390 128 Z" fill="%s" %s/>' % (cur, ol(2)))
    o.append('<path d="M586 128 C570 220 590 320 578 420 L592 420 V128 Z" fill="%s" %s/>' % (cur, ol(2)))
    # chair back behind her
    chair = d.lin([(0, shade(WALNUT, 0.2)), (1, DARK_WALNUT)], 0, 0, 1, 1)
    o.append('<path d="M196 480 V290 C196 236 384 236 384 290 V480 Z" fill="%s" %s/>' % (chair, ol(3)))
    o.append('<path d="M214 470 V296 C214 256 366 256 366 296 V470 Z" fill="%s"/>' % shade(WINE, -0.2))
    o.append(_tex(fine, d, 214, 256, 152, 214, opacity=0.25, freq="1.2", seed=211))
    # gown: shoulders, puffed sleeves, bodice
    gown = d.lin([(0, shade(EMERALD, 0.25)), (0.5, shade(EMERALD, -0.2)), (1, shade(EMERALD, -0.6))], 0, 0, 1, 0.6, key="gown")
    o.append('<path d="M228 342 C206 352 196 400 206 470 L374 470 C384 400 374 352 352 342 C330 330 250 330 228 342 Z" fill="%s" %s/>' % (gown, ol(3)))
    o.append('<path d="M232 340 C200 330 182 360 190 396 C196 420 222 420 236 400 Z" fill="%s" %s/>' % (gown, ol(2.5)))
    o.append('<path d="M348 340 C380 330 398 360 390 396 C384 420 358 420 344 400 Z" fill="%s" %s/>' % (gown, ol(2.5)))
    o.append('<path d="M262 346 L290 440 L318 346" fill="none" stroke="%s" stroke-width="2" opacity="0.6"/>' % shade(EMERALD, 0.5))
    # forearms resting on the table, hands together
    o.append('<path d="M196 396 C196 430 214 462 252 474 L262 458 C236 448 222 426 222 400 Z" fill="%s" %s/>' % (gown, ol(2.5)))
    o.append('<path d="M384 396 C384 430 366 462 300 474 L292 458 C336 448 358 426 358 400 Z" fill="%s" %s/>' % (gown, ol(2.5)))
    skin = d.rad([(0, "#FBE3CF"), (0.7, "#EEC9AE"), (1, "#D9A98A")], cx=0.4, cy=0.35, r=0.7, key="skin")
    o.append('<ellipse cx="276" cy="468" rx="24" ry="13" fill="%s" %s/>' % (skin, ol(2)))
    o.append('<ellipse cx="298" cy="466" rx="20" ry="12" fill="%s" %s/>' % (skin, ol(2)))
    # lace collar and neck
    o.append('<path d="M274 292 V334 H306 V292 Z" fill="%s"/>' % skin)
    o.append('<path d="M246 338 C262 352 318 352 334 338 C320 366 260 366 246 338 Z" fill="%s" %s/>' % (BONE, ol(1.5)))
    o.append('<g fill="%s" opacity="0.9">%s</g>' % (BONE, "".join(
        '<circle cx="%s" cy="%s" r="3.2"/>' % (n(254 + i * 9), n(352 + 5 * math.sin(i * 0.9))) for i in range(9))))
    o.append('<circle cx="290" cy="362" r="5" fill="%s" %s/>' % (EMERALD, ol(1)))
    # head, hair and bun with myrtle sprig
    hair = d.rad([(0, "#C2662F"), (0.6, "#9A4420"), (1, "#5E2612")], cx=0.35, cy=0.3, r=0.75, key="hair")
    o.append('<circle cx="290" cy="176" r="30" fill="%s" %s/>' % (hair, ol(2.5)))
    o.append('<path d="M268 174 C276 160 300 156 312 168" fill="none" stroke="#E08A4A" stroke-width="2" opacity="0.7"/>')
    o.append('<path d="M242 240 C238 196 258 190 290 190 C322 190 342 196 338 240 C342 270 330 290 326 300 L254 300 C250 290 238 270 242 240 Z" fill="%s" %s/>' % (hair, ol(2.5)))
    o.append('<ellipse cx="290" cy="246" rx="38" ry="48" fill="%s" %s/>' % (skin, ol(2.5)))
    o.append('<path d="M252 232 C256 200 280 196 300 200 C318 204 330 214 330 236 C316 216 290 210 262 222 Z" fill="%s"/>' % hair)
    o.append('<g fill="none" stroke="#3A2418" stroke-width="2.4" stroke-linecap="round">'
             '<path d="M268 246 q8 -7 16 0"/><path d="M296 246 q8 -7 16 0"/>'
             '<path d="M276 272 q14 12 28 0"/></g>')
    o.append('<path d="M290 250 q-3 10 2 12" fill="none" stroke="#B98066" stroke-width="1.6"/>')
    o.append('<ellipse cx="268" cy="264" rx="8" ry="5" fill="#E88A8A" opacity="0.5"/><ellipse cx="312" cy="264" rx="8" ry="5" fill="#E88A8A" opacity="0.5"/>')
    o.append('<g fill="%s" %s>' % (MOSS, ol(1)) + "".join(
        '<ellipse cx="%s" cy="%s" rx="9" ry="3.5" transform="rotate(%s %s %s)"/>' % (px, py, ang, px, py)
        for px, py, ang in [(322, 158, -30), (330, 172, 10), (312, 150, -60), (334, 160, -10)]) + '</g>')
    for fx, fy in [(318, 162), (328, 152), (332, 168), (308, 156)]:
        o.append('<g fill="#FFFFFF">' + "".join(
            '<circle cx="%s" cy="%s" r="3.2"/>' % (n(fx + 3.6 * math.cos(math.radians(a))), n(fy + 3.6 * math.sin(math.radians(a))))
            for a in range(0, 360, 72)) + '</g><circle cx="%s" cy="%s" r="1.8" fill="%s"/>' % (fx, fy, BRASS_HI))
    # table: cloth top and front drape with a scalloped hem
    top = d.lin([(0, "#E9DFC8"), (1, "#C8BB9E")])
    o.append('<path d="M%s 480 H%s V530 H%s Z" fill="%s"/>' % (n(x), n(x + w), n(x), top))
    drape = d.lin([(0, "#D9CDB2"), (0.7, "#B7A98B"), (1, "#8E8168")])
    hem = "M%s 530 H%s V632 " % (n(x), n(x + w))
    for i in range(12):
        xx = x + w - i * 40
        hem += "Q%s 650 %s 632 " % (n(xx - 20), n(xx - 40))
    hem += "Z"
    o.append('<path d="%s" fill="%s" %s/>' % (hem, drape, ol(2)))
    o.append('<g fill="none" stroke="#8E8168" stroke-width="1.5" opacity="0.7">%s</g>' % "".join(
        '<path d="M%s 534 C%s 580 %s 600 %s 630"/>' % (n(x + 30 + 60 * i), n(x + 24 + 60 * i), n(x + 36 + 60 * i), n(x + 28 + 60 * i)) for i in range(8)))
    o.append('<line x1="%s" y1="530" x2="%s" y2="530" stroke="#FFFFFF" stroke-width="2" opacity="0.6"/>' % (n(x), n(x + w)))
    o.append('<rect x="%s" y="650" width="%s" height="50" fill="%s"/>' % (n(x), n(w), DARK_WALNUT))
    o.append(_tex(fine, d, x, 480, w, 220, opacity=0.14, freq="1.4", seed=212))
    # plate with four cookies (left)
    o.append(shadow(d, 195, 516, 66, 10, 0.35, 4))
    o.append('<ellipse cx="195" cy="512" rx="70" ry="19" fill="#F8F4EA" %s/>' % ol(2))
    o.append('<ellipse cx="195" cy="510" rx="54" ry="12" fill="none" stroke="%s" stroke-width="1.5" opacity="0.8"/>' % BRASS)
    ck = d.rad([(0, "#E7B46A"), (0.7, "#C98A3E"), (1, "#92592A")], cx=0.4, cy=0.35, r=0.7, key="cookie")
    for cx in (150, 181, 212, 243):
        cy = 503 if cx in (150, 243) else 499
        o.append('<ellipse cx="%s" cy="%s" rx="14" ry="6" fill="#8A5424" %s/>' % (cx, cy + 3, ol(1.5)))
        o.append('<ellipse cx="%s" cy="%s" rx="14" ry="10" fill="%s" %s/>' % (cx, cy, ck, ol(1.8)))
        o.append('<g fill="#4A2A14"><circle cx="%s" cy="%s" r="2"/><circle cx="%s" cy="%s" r="1.6"/><circle cx="%s" cy="%s" r="1.8"/></g>' % (
            cx - 5, cy - 2, cx + 4, cy - 3, cx + 1, cy + 4))
    # two teacups with saucers (centre)
    porcelain = d.lin([(0, "#FFFFFF"), (0.6, "#EDE8DD"), (1, "#B9B2A4")], 0, 0, 1, 0, key="porc")
    for cx in (336, 412):
        o.append(shadow(d, cx, 518, 34, 7, 0.35, 4))
        o.append('<ellipse cx="%s" cy="514" rx="34" ry="9" fill="%s" %s/>' % (cx, porcelain, ol(2)))
        o.append('<ellipse cx="%s" cy="512" rx="24" ry="5" fill="none" stroke="%s" stroke-width="1.4"/>' % (cx, BRASS))
        o.append('<path d="M%s 478 C%s 506 %s 512 %s 512 C%s 512 %s 506 %s 478 Z" fill="%s" %s/>' % (
            cx - 22, cx - 20, cx - 10, cx, cx + 10, cx + 20, cx + 22, porcelain, ol(2)))
        o.append('<path d="M%s 486 C%s 482 %s 500 %s 502" fill="none" stroke="%s" stroke-width="3.5" %s/>' % (
            cx + 20, cx + 34, cx + 32, cx + 16, "#EDE8DD", ""))
        o.append('<path d="M%s 486 C%s 482 %s 500 %s 502" fill="none" %s/>' % (cx + 20, cx + 34, cx + 32, cx + 16, ol(1.2)))
        o.append('<ellipse cx="%s" cy="478" rx="22" ry="5" fill="#7A3E1E" %s/>' % (cx, ol(1.5)))
        o.append('<ellipse cx="%s" cy="477" rx="14" ry="2.2" fill="#B0673A" opacity="0.7"/>' % cx)
        o.append('<circle cx="%s" cy="494" r="4" fill="%s" opacity="0.85"/>' % (cx - 6, RUBY_SOFT))
        o.append('<path d="M%s 468 c-6 -10 6 -14 0 -24 M%s 468 c-6 -10 6 -14 0 -24" fill="none" stroke="#FFFFFF" stroke-width="1.6" opacity="0.35"/>' % (cx - 6, cx + 6))
    # sugar bowl with three sugar cubes on top (right)
    bowl = d.lin([(0, "#FFFFFF"), (0.55, "#E6E0D4"), (1, "#A9A193")], 0, 0, 1, 0, key="bowl")
    o.append(shadow(d, 516, 520, 40, 8, 0.35, 4))
    o.append('<path d="M486 486 C484 512 500 520 516 520 C532 520 548 512 546 486 Z" fill="%s" %s/>' % (bowl, ol(2)))
    o.append('<ellipse cx="516" cy="486" rx="31" ry="7" fill="#D8D0C0" %s/>' % ol(1.8))
    o.append('<path d="M490 500 C500 506 532 506 542 500" fill="none" stroke="%s" stroke-width="1.6"/>' % BRASS)

    def cube(cx, cy, s):
        return ('<path d="M%s %s l%s %s l%s %s l%s %s Z" fill="#FFFFFF" %s/>'
                '<path d="M%s %s l%s %s v%s l%s %s Z" fill="#DCD8D0" %s/>'
                '<path d="M%s %s v%s l%s %s v%s Z" fill="#BDB7AC" %s/>') % (
            n(cx - s), n(cy - s * 0.5), n(s), n(-s * 0.45), n(s), n(s * 0.45), n(-s), n(s * 0.45), ol(1.3),
            n(cx - s), n(cy - s * 0.5), n(s), n(s * 0.45), n(s * 1.05), n(-s), n(-s * 0.45), ol(1.3),
            n(cx), n(cy - s * 0.05), n(s * 1.05), n(s), n(-s * 0.45), n(-s * 1.05), ol(1.3))
    o.append(cube(502, 476, 11))
    o.append(cube(530, 476, 11))
    o.append(cube(516, 454, 11))
    # varnish glaze, fine craquelure and the frame's shadow
    o.append('<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (
        n(x), n(y), n(w), n(h), d.lin([(0, "#FFD890", 0.10), (1, "#3A1A00", 0.14)])))
    o.append(_tex(fine, d, x, y, w, h, opacity=0.13, freq="0.7", seed=215))
    o.append(_canvas_edge_shadow(d))
    return '<g clip-path="%s">%s</g>' % (clip, "\n".join(o))


def _soot_canvas(d, fine):
    """The grimy canvas: soot blotches over a barely visible seated figure."""
    x, y, w, h = CANVAS
    clip = d.clip('<rect x="%s" y="%s" width="%s" height="%s"/>' % (n(x), n(y), n(w), n(h)), key="canvasclip")
    rng = d.rng.__class__(221)
    o = ['<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (
        n(x), n(y), n(w), n(h), d.lin([(0, "#7A6648"), (0.6, "#5A4A34"), (1, "#3A2E20")]))]
    o.append(glow(d, 505, 215, 80, "#8A8060", 0.25))
    sil = "#241A10"
    o.append('<g fill="%s" opacity="0.55">'
             '<circle cx="290" cy="176" r="30"/><ellipse cx="290" cy="246" rx="42" ry="52"/>'
             '<path d="M228 342 C196 352 186 420 196 480 L384 480 C394 420 384 352 352 342 C330 330 250 330 228 342 Z"/>'
             '<rect x="110" y="482" width="480" height="150"/></g>' % sil)
    o.append('<path d="M420 400 V190 C420 140 570 140 570 190 V400 Z" fill="#4F4636" opacity="0.35"/>')
    for _ in range(40):
        cx, cy = rng.uniform(x - 20, x + w + 20), rng.uniform(y - 20, y + h + 20)
        rx, ry = rng.uniform(30, 110), rng.uniform(24, 80)
        col = rng.choice(["#0E0A06", "#1F160D", "#2E2214", "#3A2A18"])
        o.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s" opacity="%s" filter="%s" transform="rotate(%s %s %s)"/>' % (
            n(cx), n(cy), n(rx), n(ry), col, n(rng.uniform(0.22, 0.5)), d.blur(rng.choice([10, 16, 22])),
            n(rng.uniform(-40, 40)), n(cx), n(cy)))
    for _ in range(10):
        sx = rng.uniform(x + 10, x + w - 10)
        sy = rng.uniform(y, y + 200)
        o.append('<path d="M%s %s c%s %s %s %s %s %s" fill="none" stroke="#0E0A06" stroke-width="%s" opacity="0.35" filter="%s"/>' % (
            n(sx), n(sy), n(rng.uniform(-6, 6)), n(60), n(rng.uniform(-8, 8)), n(120), n(rng.uniform(-6, 6)), n(rng.uniform(160, 300)),
            n(rng.uniform(4, 10)), d.blur(3)))
    o.append(_tex(fine, d, x, y, w, h, opacity=0.3, freq="0.55", seed=222, octaves=3))
    o.append(_tex(fine, d, x, y, w, h, opacity=0.25, freq="1.6", seed=223))
    o.append(_canvas_edge_shadow(d))
    return '<g clip-path="%s">%s</g>' % (clip, "\n".join(o))


def _plaque(d, fine):
    x, y, w, h = PLAQUE
    out = [shadow(d, 350, 784, 100, 8, 0.5, 4),
           rrect(x, y, w, h, 5, fill=brass(d), stroke=OUTLINE, stroke_opacity="0.8", stroke_width="2.5"),
           rrect(x + 5, y + 5, w - 10, h - 10, 3, fill="none", stroke=BRASS_SH, stroke_width="1.5"),
           '<line x1="256" y1="743" x2="440" y2="743" stroke="#FFF1C0" stroke-width="1.5" opacity="0.8"/>']
    for sx in (259, 441):
        out.append('<circle cx="%s" cy="762" r="3" fill="%s" %s/>' % (sx, BRASS_SH, ol(1)))
    if not fine:
        # too far for the words: their engraving reads as two short strokes
        out.append('<path d="M282 762 H340 M356 762 H418" stroke="#5A4218" stroke-width="8" opacity="0.6"/>')
    return "\n".join(out)


def draw(*, cleaned=False, distance=1.0):
    """The portrait (see the module's text)."""
    fine = not far(distance)
    d = Doc(700, 1300, seed=151)
    d.add(_myrtle_scene(d, fine) if cleaned else _soot_canvas(d, fine))
    d.add(_gilt_frame(d, fine, *FRAME, *CANVAS))
    d.add(_plaque(d, fine))
    return Piece(list(d.defs.values()), d.body, (700, 1300))
