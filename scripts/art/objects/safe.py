"""The iron safe in the sideboard, drawn once for every view that shows it.

Its frames are the close-ups': the door shut as on "ZOUPASS" (door 90..610 x 120..840), the lock's crown band as on
"ZOUPASSUP", the safe standing open as on "ZOUPASSOPEN" (the opening (30, 118)-(660, 846): the doll on her cushion,
the small chest on the lower shelf, the door swung left), the doll on her cushion as on "MUZAN" and the cushion folded
back as on "MUZAN2". The sideboard (objects.sideboard) places the safe in its body; the wall view places the sideboard.

The `paint_*` functions draw into a kit Doc (kits.sideboard) shared with the view; `draw` returns the same drawing as
a Piece to place anywhere. `distance` keeps outlines at least a screen unit wide when the safe is seen small.
"""

import math

import colourcues as cues
from kits.sideboard import (AMBER, AMETHYST, BRASS, BRASS_HI, BRASS_SH, OPAL, ROSE, SAPPHIRE, STONE, WINE,
                            EMERALD, RUBY, Doc, brass_grad, f, glow, iron_grad, noise_rect, rivet, rrect,
                            shade, shadow, stroke)
from objects import Piece, keep_line


def outline(distance=1.0, w=3):
    """The kit's outline (3 units) or inner line (1.5) kept at least a screen unit wide at `distance`."""
    return stroke(keep_line(w, distance))


OUTLINE = outline()
INNER = outline(w=1.5)




# ---------------------------------------------------------------------------
# the crowned lady of the door's relief (the same face as the hall's statue)

def lady_face(doc, cx, cy, r, tone=STONE, sockets=True, crown=True, key="lady", distance=1.0):
    """Frontal relief of the serene crowned lady; head centre (cx, cy), radius r.
    The crown band spans about cx +- 0.64 r at cy - 1.14 r .. cy - 0.86 r."""
    ol, inn = outline(distance), outline(distance, 1.5)
    s = r / 140.0
    hi = shade(tone, 0.35)
    lo = shade(tone, -0.45)
    skin = doc.rad([(0, shade(tone, 0.42)), (0.55, shade(tone, 0.12)), (1, shade(tone, -0.35))],
                   0.38, 0.32, 0.75, key=key + "skin")
    hair = doc.lin([(0, shade(tone, 0.05)), (1, shade(tone, -0.5))], 0, 0, 0.4, 1, key=key + "hair")
    g = '<g transform="translate(%s %s) scale(%s)">' % (f(cx), f(cy), f(s))
    out = [g]
    # relief shadow on the plate
    out.append('<ellipse cx="10" cy="14" rx="150" ry="160" fill="#000" opacity="0.45" filter="%s"/>' % doc.blur(10))
    # hair mass behind the face, waves falling to the shoulders
    out.append('<path d="M-118 -40 C-140 40 -128 120 -96 170 C-70 150 -64 110 -70 60 C-60 10 -40 -30 0 -40 '
               'C40 -30 60 10 70 60 C64 110 70 150 96 170 C128 120 140 40 118 -40 C100 -120 -100 -120 -118 -40Z" '
               'fill="%s" %s/>' % (hair, ol))
    for sx in (-1, 1):
        out.append('<path d="M%s -30 C%s 20 %s 70 %s 130 M%s -10 C%s 40 %s 90 %s 150" fill="none" %s/>'
                   % (f(sx * 100), f(sx * 118), f(sx * 104), f(sx * 112), f(sx * 86), f(sx * 104), f(sx * 92),
                      f(sx * 100), stroke(2, lo, 0.7)))
    # neck and shoulders hint
    out.append('<path d="M-40 90 L-38 150 C-70 160 -100 175 -120 200 L120 200 C100 175 70 160 38 150 L40 90Z" '
               'fill="%s" %s/>' % (skin, ol))
    # face
    out.append('<path d="M0 -112 C62 -112 96 -66 96 -6 C96 62 52 118 0 124 C-52 118 -96 62 -96 -6 '
               'C-96 -66 -62 -112 0 -112Z" fill="%s" %s/>' % (skin, ol))
    # shading away from the light (right side)
    out.append('<path d="M40 -100 C86 -80 100 -20 90 30 C80 80 46 116 4 124 C50 96 70 40 66 -10 C62 -56 50 -84 40 -100Z" '
               'fill="%s" opacity="0.45"/>' % lo)
    # hair parting over the forehead
    out.append('<path d="M-96 -20 C-90 -80 -40 -110 0 -100 C-30 -86 -50 -60 -60 -30 C-70 -40 -84 -36 -96 -20Z" '
               'fill="%s" %s/>' % (hair, inn))
    out.append('<path d="M96 -20 C90 -80 40 -110 0 -100 C30 -86 50 -60 60 -30 C70 -40 84 -36 96 -20Z" '
               'fill="%s" %s/>' % (hair, inn))
    # closed serene eyes, brows
    for sx in (-1, 1):
        out.append('<path d="M%s -8 Q%s 6 %s -8" fill="none" %s/>' % (f(sx * 58), f(sx * 38), f(sx * 18),
                                                                      stroke(3, lo, 0.95, 'stroke-linecap="round"')))
        out.append('<path d="M%s -30 Q%s -44 %s -34" fill="none" %s/>' % (f(sx * 62), f(sx * 40), f(sx * 16),
                                                                         stroke(2.5, lo, 0.7, 'stroke-linecap="round"')))
        out.append('<path d="M%s -5 Q%s 8 %s -5" fill="none" %s/>' % (f(sx * 56), f(sx * 38), f(sx * 20),
                                                                      stroke(1.5, hi, 0.5)))
    # nose, lips
    out.append('<path d="M4 -20 C6 10 12 30 14 42 C8 48 -4 48 -10 44" fill="none" %s/>' % stroke(2.5, lo, 0.8))
    out.append('<path d="M-26 72 Q-12 64 0 70 Q12 64 26 72 Q12 86 0 86 Q-12 86 -26 72Z" fill="%s" %s/>'
               % (shade(tone, -0.15), stroke(1.5, lo, 0.8)))
    out.append('<path d="M-96 0 C-90 -60 -50 -96 -10 -104" fill="none" %s/>' % stroke(3, hi, 0.55))
    if crown:
        band = brass_grad(doc, key=key + "band") if tone == "gold" else doc.lin(
            [(0, shade(tone, 0.3)), (1, shade(tone, -0.3))], key=key + "bandg")
        # crown points
        pts = []
        for i in range(9):
            x = -90 + i * 22.5
            pts.append("L%s %s" % (f(x), f(-160 if i % 2 == 0 else -132)))
        out.append('<path d="M-92 -122 %s L92 -122Z" fill="%s" %s/>' % (" ".join(pts), band, ol))
        for i in range(0, 9, 2):
            out.append('<circle cx="%s" cy="-162" r="5" fill="%s" %s/>' % (f(-90 + i * 22.5), hi, inn))
        out.append('<path d="M-94 -130 Q0 -142 94 -130 L94 -96 Q0 -108 -94 -96Z" fill="%s" %s/>' % (band, ol))
        out.append('<path d="M-90 -126 Q0 -137 90 -126" fill="none" %s/>' % stroke(2, hi, 0.7))
        if sockets:
            for i in range(4):
                x = -63 + i * 42
                out.append('<circle cx="%s" cy="-116" r="11" fill="%s" %s/>' % (f(x), lo, inn))
                out.append('<circle cx="%s" cy="-114" r="7" fill="#0A0A10" opacity="0.85"/>' % f(x))
                out.append('<path d="M%s -124 A11 11 0 0 1 %s -112" fill="none" %s/>'
                           % (f(x - 8), f(x + 9), stroke(1.2, hi, 0.6)))
    out.append('</g>')
    doc.add("".join(out))


# ---------------------------------------------------------------------------
# the door shut

def paint_door(doc, tf="", distance=1.0):
    """The iron safe door of "ZOUPASS" in its own coordinates (door 90..610 x 120..840);
    tf places it elsewhere (e.g. small on "GOUKA")."""
    ol, inn = outline(distance), outline(distance, 1.5)
    doc.add('<g transform="%s">' % tf if tf else '<g>')
    shadow(doc, 360, 480, 280, 380, op=0.5, sd=14)
    doc.add(rrect(90, 120, 520, 720, 18, iron_grad(doc, key="irondoor"), ol))
    cp = doc.clip(rrect(90, 120, 520, 720, 18, "#fff"), key="doorclip")
    noise_rect(doc, 90, 120, 520, 720, op=0.12, freq=0.55, seed=23, clip=cp, light=True)
    # cool rim light on the left, dark on the right
    doc.add('<path d="M96 140 L96 820" %s/>' % stroke(3, "#8A93C8", 0.35))
    doc.add('<path d="M604 140 L604 820" %s/>' % stroke(5, "#000", 0.4))
    # inner raised border
    doc.add(rrect(120, 150, 460, 660, 12, "none", stroke(3, "#0B0B10", 0.6)))
    doc.add(rrect(123, 153, 454, 654, 10, "none", stroke(1.5, "#7C7C8C", 0.35)))
    for x in (110, 590):
        for i in range(9):
            rivet(doc, x, 150 + i * 82, 7)
    for y in (136, 824):
        for i in range(1, 6):
            rivet(doc, 90 + i * 87, y, 6)
    # medallion behind the relief
    med = doc.rad([(0, "#3A3A46"), (1, "#17171E")], 0.4, 0.35, 0.7, key="medal")
    doc.add('<circle cx="350" cy="388" r="176" fill="%s" %s/>' % (med, ol))
    doc.add('<circle cx="350" cy="388" r="166" fill="none" %s/>' % stroke(2, "#8C8C9C", 0.4))
    lady_face(doc, 350, 380, 140, tone="#9A98A6", key="ladyz", distance=distance)
    # hinge blocks on the right
    for y in (230, 700):
        doc.add(rrect(592, y - 40, 30, 80, 6, iron_grad(doc, key="irondoor"), ol))
    # wheel handle
    wheel(doc, 350, 700, 60, distance=distance)
    doc.add('</g>')


def wheel(doc, cx, cy, r, distance=1.0):
    ol, inn = outline(distance), outline(distance, 1.5)
    bg = brass_grad(doc, key="wheelb")
    shadow(doc, cx + 8, cy + 10, r, r, op=0.55, sd=6)
    doc.add('<circle cx="%s" cy="%s" r="%s" fill="none" stroke="%s" stroke-width="%s"/>'
            % (f(cx), f(cy), f(r), bg, f(r * 0.22)))
    doc.add('<circle cx="%s" cy="%s" r="%s" fill="none" %s/>' % (f(cx), f(cy), f(r * 1.11), inn))
    doc.add('<circle cx="%s" cy="%s" r="%s" fill="none" %s/>' % (f(cx), f(cy), f(r * 0.89), inn))
    for i in range(3):
        a = math.radians(30 + i * 60)
        dx, dy = r * math.cos(a), r * math.sin(a)
        doc.add('<line x1="%s" y1="%s" x2="%s" y2="%s" stroke="%s" stroke-width="%s" %s/>'
                % (f(cx - dx), f(cy - dy), f(cx + dx), f(cy + dy), bg, f(r * 0.14), 'stroke-linecap="round"'))
        for sgn in (-1, 1):
            doc.add('<circle cx="%s" cy="%s" r="%s" fill="%s" %s/>'
                    % (f(cx + sgn * dx * 1.18), f(cy + sgn * dy * 1.18), f(r * 0.12), bg, inn))
    doc.add('<circle cx="%s" cy="%s" r="%s" fill="%s" %s/>' % (f(cx), f(cy), f(r * 0.28), bg, ol))
    doc.add('<path d="M%s %s A%s %s 0 0 1 %s %s" fill="none" %s/>'
            % (f(cx - r * 0.7), f(cy - r * 0.7), f(r), f(r), f(cx + r * 0.3), f(cy - r * 0.95),
               stroke(2, "#FFF3C4", 0.7)))


# ---------------------------------------------------------------------------
# the lock: the crown band with four gem settings

SETTINGS = [(155 + 135 * k, 430) for k in range(4)]


def paint_lock(doc):
    """"ZOUPASSUP": the top of the door close, the crowned lady's face under the band with its four gem settings."""
    # iron door surface, close
    doc.add('<rect x="0" y="0" width="700" height="1300" fill="%s"/>' % doc.lin(
        [(0, "#4A4A55"), (0.5, "#2A2A33"), (1, "#15151B")], 0, 0, 0.5, 1, key="ironbg"))
    noise_rect(doc, 0, 0, 700, 1300, op=0.14, freq=0.5, seed=23, light=True)
    glow(doc, 40, 60, 380, AMBER, 0.18)
    for x in range(30, 700, 128):
        rivet(doc, x, 40, 11)
    # medallion edge arc
    doc.add('<circle cx="350" cy="820" r="620" fill="%s" %s/>' % (
        doc.rad([(0, "#3A3A46"), (1, "#17171E")], 0.45, 0.3, 0.7, key="medbig"), OUTLINE))
    doc.add('<circle cx="350" cy="820" r="600" fill="none" %s/>' % stroke(3, "#8C8C9C", 0.35))
    # the face below the crown (lower part of the relief)
    lady_face(doc, 350, 800, 300, tone="#9A98A6", crown=False, key="ladyup")
    # crown points above the band
    band = doc.lin([(0, "#C4C2CE"), (0.5, "#8E8C98"), (1, "#4A4854")], 0, 0, 0, 1, key="crownband")
    pts = []
    for i in range(9):
        x = 60 + i * 72.5
        pts.append("L%s %s" % (f(x), f(210 if i % 2 == 0 else 300)))
    shadow(doc, 362, 440, 300, 130, op=0.6, sd=12)
    doc.add('<path d="M60 340 %s L640 340Z" fill="%s" %s/>' % (" ".join(pts), band, OUTLINE))
    for i in range(0, 9, 2):
        x = 60 + i * 72.5
        doc.add('<circle cx="%s" cy="206" r="13" fill="%s" %s/>' % (f(x), band, OUTLINE))
        doc.add('<path d="M%s 200 a7 7 0 0 1 8 -2" fill="none" %s/>' % (f(x - 6), stroke(2, "#FFFFFF", 0.6)))
    # the band
    doc.add('<path d="M56 340 Q350 316 644 340 L644 520 Q350 500 56 520Z" fill="%s" %s/>' % (band, OUTLINE))
    doc.add('<path d="M62 350 Q350 326 638 350" fill="none" %s/>' % stroke(3, "#E6E8EE", 0.6))
    doc.add('<path d="M62 508 Q350 488 638 508" fill="none" %s/>' % stroke(2, "#2A2830", 0.7))
    noise_rect(doc, 56, 320, 588, 200, op=0.08, freq=0.8, seed=29, clip=doc.clip(
        '<path d="M56 340 Q350 316 644 340 L644 520 Q350 500 56 520Z"/>', key="bandcp"))
    # engraved scrolls between the settings
    for k in range(5):
        x = 88 + k * 135
        doc.add('<path d="M%s 380 c14 10 14 30 0 40 c-14 10 -14 30 0 40" fill="none" %s/>' % (f(x), stroke(2.5, "#3A3842", 0.8)))
    # four gold claw settings
    for cx, cy in SETTINGS:
        shadow(doc, cx + 6, cy + 8, 62, 62, op=0.6, sd=6)
        doc.add('<circle cx="%s" cy="%s" r="62" fill="%s" %s/>' % (f(cx), f(cy), doc.rad(
            [(0, BRASS_SH), (0.75, BRASS), (0.9, BRASS_HI), (1, BRASS_SH)], key="bezel"), OUTLINE))
        doc.add('<circle cx="%s" cy="%s" r="52" fill="#0C0A08" %s/>' % (f(cx), f(cy), INNER))
        doc.add('<path d="M%s %s A60 60 0 0 1 %s %s" fill="none" %s/>' % (f(cx - 50), f(cy - 30), f(cx + 20),
                                                                        f(cy - 58), stroke(2.5, "#FFF3C4", 0.7)))


GEM_COLOURS = {"ruby": RUBY, "emerald": EMERALD, "sapphire": SAPPHIRE}


def cut_gem(doc, cx, cy, r, colour, key):
    """A gem seen from above in the cut of its colour (heart ruby, square emerald, triangle sapphire), with its
    table, facets and sparkle; the cut is the colour's second cue and matches the crown's gems."""
    cut = cues.GEM_CUTS[colour]
    outline = cues.shape_path(cut, cx, cy, r)
    table = cues.shape_path(cut, cx, cy - r * 0.03, r * 0.5)
    glow(doc, cx, cy, r * 1.45, colour, 0.35)
    doc.add('<g data-cue="%s">' % cut)
    doc.add('<path d="%s" fill="%s" %s/>' % (
        outline, doc.rad([(0, shade(colour, 0.35)), (0.6, colour), (1, shade(colour, -0.55))], 0.4, 0.35, 0.7,
                         key=key + "b"), OUTLINE))
    outer = cues.shape_points(cut, cx, cy, r)
    inner = cues.shape_points(cut, cx, cy - r * 0.03, r * 0.5)
    if outer:
        for (a, b), (p, q) in zip(outer, inner):
            doc.add('<path d="M%s %s L%s %s" %s/>' % (f(a), f(b), f(p), f(q), stroke(1.2, shade(colour, -0.6), 0.7)))
        lit = [i for i, (a, b) in enumerate(outer) if a <= cx and b <= cy + r * 0.1]
        for i in lit[:2]:
            j = (i + 1) % len(outer)
            doc.add('<path d="M%s %s L%s %s L%s %s L%s %s Z" fill="%s" opacity="0.35"/>' % (
                f(outer[i][0]), f(outer[i][1]), f(outer[j][0]), f(outer[j][1]), f(inner[j][0]), f(inner[j][1]),
                f(inner[i][0]), f(inner[i][1]), shade(colour, 0.45)))
    else:
        for a in (0, 60, 120, 180, 240, 300):
            t = math.radians(a)
            doc.add('<path d="M%s %s L%s %s" %s/>' % (f(cx + r * 0.28 * math.cos(t)), f(cy + r * 0.28 * math.sin(t)),
                                                     f(cx + r * 0.62 * math.cos(t)), f(cy + r * 0.62 * math.sin(t)),
                                                     stroke(1.2, shade(colour, -0.6), 0.6)))
    doc.add('<path d="%s" fill="%s" %s/>' % (
        table, doc.lin([(0, shade(colour, 0.5)), (1, shade(colour, -0.1))], 0, 0, 1, 1, key=key + "t"),
        stroke(1, shade(colour, -0.6), 0.7)))
    doc.add('<path d="M%s %s L%s %s" %s/>' % (f(cx - r * 0.3), f(cy - r * 0.05), f(cx - r * 0.08), f(cy - r * 0.27),
                                              stroke(3, "#FFFFFF", 0.85, 'stroke-linecap="round"')))
    sx, sy = cx - r * 0.4, cy - r * 0.42
    doc.add('<path d="M%s %s L%s %s M%s %s L%s %s" %s/>' % (
        f(sx - 6), f(sy), f(sx + 6), f(sy), f(sx), f(sy - 6), f(sx), f(sy + 6),
        stroke(1.5, "#FFFFFF", 0.9, 'stroke-linecap="round"')))
    doc.add('</g>')


# ---------------------------------------------------------------------------
# velvet, cushions, tassels and the doll Nerine (drawn in the frame of "MUZAN": doll (90,200)-(620,620))

def velvet(doc, x, y, w, h, base=WINE, key="velv", light=(0.35, 0.2)):
    g = doc.rad([(0, shade(base, 0.05)), (0.6, shade(base, -0.35)), (1, shade(base, -0.7))],
                light[0], light[1], 0.9, key=key)
    doc.add('<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (f(x), f(y), f(w), f(h), g))
    noise_rect(doc, x, y, w, h, op=0.12, freq=1.6, seed=31)


BUTTONS = [(300, ROSE), (350, AMETHYST), (400, SAPPHIRE), (450, OPAL)]


def doll(doc, tf="", key="doll", distance=1.0):
    ol, inn = outline(distance), outline(distance, 1.5)
    doc.add('<g transform="%s">' % tf if tf else "<g>")
    dress = doc.lin([(0, "#4A5275"), (0.5, "#2F3550"), (1, "#1C2036")], 0, 0, 0.2, 1, key=key + "dress")
    lace = "#EFE6D2"
    porcelain = doc.rad([(0, "#FFF8EE"), (0.6, "#F1E2D0"), (1, "#C9B3A0")], 0.4, 0.35, 0.7, key=key + "porc")
    hairg = doc.lin([(0, "#9A5A30"), (1, "#4A2614")], 0, 0, 0.5, 1, key=key + "hair")
    # soft shadow on the cushion
    shadow(doc, 380, 470, 250, 110, op=0.45, sd=14)
    # torn arm lying above the body, parted from the shoulder and held by a few threads: a puffed sleeve with
    # a ragged end and a lace cuff, a porcelain forearm bent at the elbow, a small hand with curled fingers
    doc.add('<path d="M336 318 L330 306 L338 298 L334 288 L344 282 C360 274 382 272 396 282 C404 290 404 306 '
            '396 314 C380 324 356 326 336 318Z" fill="%s" %s/>' % (dress, ol))
    for i in range(3):
        doc.add('<path d="M%s %s C%s %s %s %s %s %s" fill="none" %s/>' % (
            f(350 + i * 14), f(280 - i), f(354 + i * 14), f(292), f(354 + i * 14), f(306), f(350 + i * 14),
            f(320 - i), stroke(1.4, "#0C0E1A", 0.55)))
    doc.add('<path d="M344 284 C362 276 384 276 394 284" fill="none" %s/>' % stroke(2, "#7A86B8", 0.5))
    doc.add('<path d="M394 280 C404 286 406 306 396 316 L404 318 C414 306 412 284 402 276Z" fill="%s" %s/>'
            % (lace, stroke(1.2, "#8E7E6A", 0.9)))
    doc.add('<path d="M404 284 C420 280 436 282 446 286 C456 280 470 272 484 266 C490 272 490 280 486 284 '
            'C474 290 462 298 450 304 C436 306 420 308 404 310Z" fill="%s" %s/>' % (porcelain, ol))
    doc.add('<path d="M444 290 C448 294 450 298 450 302" fill="none" %s/>' % stroke(1.2, "#A08474", 0.6))
    doc.add('<path d="M408 288 C428 284 440 286 446 289 C458 282 470 276 482 270" fill="none" %s/>'
            % stroke(1.6, "#FFFFFF", 0.7))
    doc.add('<path d="M482 264 C490 256 502 254 510 258 C518 262 520 270 514 274 C520 276 520 284 512 286 '
            'C506 290 496 290 488 286 C482 282 480 272 482 264Z" fill="%s" %s/>' % (porcelain, ol))
    doc.add('<path d="M500 262 C506 262 510 266 510 270 M498 270 C504 270 508 274 508 278 M494 278 C498 280 500 282 '
            '500 286" fill="none" %s/>' % stroke(1.1, "#A08474", 0.8))
    doc.add('<path d="M486 262 C484 254 490 250 494 254" fill="none" %s/>' % stroke(1.4, "#A08474", 0.8))
    # threads from the torn shoulder to the sleeve
    for (x0, y0), (x1, y1) in (((314, 334), (336, 312)), ((322, 338), (338, 318)), ((306, 332), (332, 300))):
        doc.add('<path d="M%s %s C%s %s %s %s %s %s" fill="none" %s/>' % (
            f(x0), f(y0), f(x0 + 4), f(y0 - 14), f(x1 - 10), f(y1 + 10), f(x1), f(y1), stroke(1.1, "#E8DCC0", 0.9)))
    # legs in white stockings with a knee and a calf, and Mary-Jane shoes with a strap and a button
    stocking = doc.lin([(0, "#FFFFFF"), (0.55, "#EDE6DA"), (1, "#B8AE9E")], 0, 0, 0, 1, key=key + "stock")
    shoe = doc.lin([(0, "#3A2A34"), (1, "#0E0A0E")], 0, 0, 0, 1, key=key + "shoe")
    doc.add('<path d="M540 394 C560 388 578 388 590 394 C600 396 610 398 616 400 L616 418 C606 420 596 422 586 426 '
            'C570 430 554 430 540 428Z" fill="%s" %s/>' % (stocking, ol))
    doc.add('<path d="M576 396 C582 404 584 414 580 424" fill="none" %s/>' % stroke(1.2, "#A89A86", 0.7))
    doc.add('<path d="M612 396 C626 388 642 390 648 400 C654 412 648 424 634 426 C624 428 616 424 612 418Z" '
            'fill="%s" %s/>' % (shoe, ol))
    doc.add('<path d="M620 394 L624 424" %s/>' % stroke(3, "#0A070A", 0.9))
    doc.add('<circle cx="622" cy="398" r="2.6" fill="%s"/>' % BRASS)
    doc.add('<path d="M628 394 C638 392 646 396 648 402" fill="none" %s/>' % stroke(1.6, "#FFFFFF", 0.45))
    doc.add('<path d="M540 440 C558 438 574 440 586 448 C594 454 600 460 604 466 L594 480 C584 474 574 472 562 472 '
            'C554 472 546 472 540 472Z" fill="%s" %s/>' % (stocking, ol))
    doc.add('<path d="M572 446 C578 454 580 464 576 472" fill="none" %s/>' % stroke(1.2, "#A89A86", 0.7))
    doc.add('<path d="M600 460 C612 454 628 458 632 470 C636 482 628 492 614 490 C604 490 596 484 594 478Z" '
            'fill="%s" %s/>' % (shoe, ol))
    doc.add('<path d="M606 458 L600 486" %s/>' % stroke(3, "#0A070A", 0.9))
    doc.add('<circle cx="605" cy="462" r="2.6" fill="%s"/>' % BRASS)
    # bloomers' lace peeking out under the hem
    for i in range(7):
        doc.add('<circle cx="%s" cy="%s" r="6" fill="%s" %s/>' % (f(548 + (i % 2) * 3), f(396 + i * 12), lace,
                                                                 stroke(0.8, "#A8987E", 0.8)))
    # skirt (flares to the right) with a lace hem
    doc.add('<path d="M370 372 C430 350 500 340 556 352 C566 400 566 450 556 498 C500 508 430 494 370 470Z" '
            'fill="%s" %s/>' % (dress, ol))
    scallops = "".join('<circle cx="%s" cy="%s" r="9" fill="%s" %s/>' % (
        f(556 + 4 * math.sin(i)), f(356 + i * 16.5), lace, stroke(1, "#8E7E6A", 0.8)) for i in range(10))
    doc.add(scallops)
    for i in range(4):
        doc.add('<path d="M%s %s C%s %s %s %s %s %s" fill="none" %s/>'
                % (f(390 + i * 40), f(366 - i * 4), f(400 + i * 40), f(410), f(400 + i * 40), f(440),
                   f(392 + i * 40), f(478 + i * 6), stroke(1.5, "#0C0E1A", 0.5)))
    for i in range(4):
        doc.add('<path d="M%s %s C%s %s %s %s %s %s" fill="none" %s/>'
                % (f(396 + i * 40), f(364 - i * 4), f(406 + i * 40), f(408), f(406 + i * 40), f(438),
                   f(398 + i * 40), f(476 + i * 6), stroke(1.5, "#7A86B8", 0.35)))
    # shading of the skirt away from the light
    doc.add('<path d="M370 440 C430 470 500 480 556 470 C560 480 558 490 556 498 C500 508 430 494 370 470Z" '
            'fill="#0A0C1A" opacity="0.45"/>')
    # bodice
    doc.add('<path d="M262 370 C290 356 340 352 380 360 L384 478 C340 486 292 484 262 470 C252 440 252 400 262 370Z" '
            'fill="%s" %s/>' % (dress, ol))
    # wine sash at the waist
    doc.add('<path d="M372 358 C380 356 390 356 396 358 L398 480 C390 482 380 482 374 480Z" fill="%s" %s/>'
            % (WINE, inn))
    doc.add('<path d="M396 470 C420 486 430 500 424 512 C414 504 404 494 396 482Z M392 474 C384 496 370 506 '
            '360 506 C366 494 376 484 390 472Z" fill="%s" %s/>' % (shade(WINE, 0.1), inn))
    # placket of lace down the front, collar to hem
    doc.add('<path d="M270 408 L470 408 L470 432 L270 432Z" fill="%s" opacity="0.3"/>' % lace)
    doc.add('<path d="M270 420 L475 420" %s/>' % stroke(1, "#000", 0.3))
    # near arm lying along the body: a puffed short sleeve, a porcelain arm to the wrist with the tag, a hand
    doc.add('<path d="M268 462 C286 452 312 454 326 464 C334 474 330 492 318 498 C300 506 278 502 268 492 '
            'C262 484 262 470 268 462Z" fill="%s" %s/>' % (dress, ol))
    doc.add('<path d="M282 458 C290 472 290 488 284 500 M300 456 C306 470 306 488 302 502" fill="none" %s/>'
            % stroke(1.3, "#0C0E1A", 0.55))
    doc.add('<path d="M322 462 C330 474 330 490 320 500" fill="none" %s/>' % stroke(4, lace, 1))
    doc.add('<path d="M326 468 C350 468 372 474 396 478 C420 480 450 478 476 480 L478 500 C456 504 430 502 410 500 '
            'C380 500 356 500 326 496Z" fill="%s" %s/>' % (porcelain, ol))
    doc.add('<path d="M392 476 C396 484 396 494 392 500" fill="none" %s/>' % stroke(1.2, "#A08474", 0.6))
    doc.add('<path d="M330 473 C360 474 420 484 474 484" fill="none" %s/>' % stroke(1.8, "#FFFFFF", 0.7))
    doc.add('<path d="M474 478 C486 470 502 472 508 480 C516 482 518 492 510 497 C512 504 503 509 494 507 '
            'C484 507 476 502 474 498Z" fill="%s" %s/>' % (porcelain, ol))
    doc.add('<path d="M494 484 C500 486 504 490 504 494 M490 492 C496 494 498 498 496 502" fill="none" %s/>'
            % stroke(1.1, "#A08474", 0.8))
    doc.add('<path d="M470 480 L472 500" %s/>' % stroke(5, lace, 1))
    # name tag string to the tag at (520, 470, 90, 50)
    doc.add('<path d="M496 492 C506 488 514 486 524 484" fill="none" %s/>' % stroke(1.5, "#7A5A3A", 0.9))
    doc.add('<path d="M524 472 L606 472 L610 476 L610 516 L606 520 L524 520 L518 496Z" fill="#EFE3C4" %s/>'
            % stroke(2, "#6A5030", 0.9))
    doc.add('<circle cx="528" cy="484" r="3" fill="none" %s/>' % stroke(1.2, "#6A5030", 0.9))
    noise_rect(doc, 518, 472, 92, 48, op=0.08, freq=1.4, seed=41)
    # lace collar
    doc.add('<path d="M258 372 C276 352 300 346 318 350 C308 380 300 440 304 478 C284 482 266 478 256 470 '
            'C248 440 248 400 258 372Z" fill="%s" %s/>' % (lace, stroke(1.5, "#8E7E6A", 0.9)))
    for i in range(6):
        doc.add('<circle cx="%s" cy="%s" r="6" fill="none" %s/>' % (f(308 - i * 1.2), f(360 + i * 22),
                                                                 stroke(1, "#A8987E", 0.7)))
    # torn shoulder: stuffing tuft and threads to the arm
    doc.add('<path d="M290 352 C280 338 292 326 302 332 C306 320 322 322 322 334 C334 332 338 346 328 352 '
            'C322 362 298 362 290 352Z" fill="#F6F1E6" %s/>' % stroke(1.2, "#A89A86", 0.9))
    for a, b in ((300, 330), (310, 326), (318, 330)):
        doc.add('<path d="M%s %s C%s %s %s %s %s %s" fill="none" %s/>'
                % (f(a), f(b), f(a + 2), f(b - 8), f(a + 6), f(b - 12), f(a + 4), f(b - 18), stroke(1, "#3A3020", 0.8)))
    # buttons, collar to hem: pink, purple, blue, white
    # each button carries the inlaid symbol of its colour, the same as the chest's bead of that colour
    for x, c in BUTTONS:
        doc.add('<circle cx="%s" cy="422" r="19" fill="#000" opacity="0.35" filter="%s"/>' % (f(x + 2), doc.blur(2)))
        bg = doc.rad([(0, shade(c, 0.55)), (0.5, c), (1, shade(c, -0.45))], 0.35, 0.3, 0.7, key=key + "btn" + c[1:])
        doc.add('<circle cx="%s" cy="420" r="17" fill="%s" stroke="%s" stroke-width="2.2"/>' % (f(x), bg, BRASS))
        doc.add('<circle cx="%s" cy="420" r="18.5" fill="none" %s/>' % (f(x), stroke(1.5)))
        doc.add(cues.inlay(cues.BEAD_SYMBOLS[c], x, 420.5, 10.5))
        doc.add('<path d="M%s 410 A10 10 0 0 1 %s 411" fill="none" %s/>' % (f(x - 9), f(x + 1), stroke(2, "#FFFFFF", 0.7)))
    # curls around the head (head top towards the left)
    rng = doc.rng
    curls = []
    for i in range(22):
        a = math.radians(100 + i * 8.2)
        rr = 88 + rng.uniform(-6, 12)
        x = 180 + rr * math.cos(a) * 1.05
        y = 330 + rr * math.sin(a) * 1.15
        r = rng.uniform(15, 22)
        curls.append('<circle cx="%s" cy="%s" r="%s"/>' % (f(x), f(y), f(r)))
    doc.add('<g fill="%s" %s>%s</g>' % (hairg, inn, "".join(curls)))
    for i in range(9):
        a = math.radians(120 + i * 14)
        x = 180 + 104 * math.cos(a)
        y = 330 + 118 * math.sin(a)
        doc.add('<path d="M%s %s c6 -8 14 -2 10 6 c-4 8 -14 6 -14 -2" fill="none" %s/>'
                % (f(x - 4), f(y), stroke(1.8, "#D29A62", 0.6)))
    # the face, turned so the chin points to the body
    doc.add('<g transform="translate(180 330) rotate(-56)">')
    doc.add('<ellipse cx="0" cy="0" rx="72" ry="80" fill="%s" %s/>' % (porcelain, ol))
    doc.add('<path d="M30 -66 C70 -40 78 20 50 58 C70 10 66 -30 30 -66Z" fill="#A08474" opacity="0.35"/>')
    doc.add('<path d="M-62 -30 C-56 -56 -30 -74 -6 -78" fill="none" %s/>' % stroke(2.5, "#FFFFFF", 0.6))
    # fringe
    doc.add('<path d="M-72 -10 C-70 -70 -20 -90 20 -84 C60 -78 76 -40 72 -14 C56 -34 40 -48 20 -50 '
            'C0 -40 -30 -44 -50 -30 C-58 -24 -66 -18 -72 -10Z" fill="%s" %s/>' % (hairg, inn))
    # open eye (picture-upper) and shut eye
    doc.add('<ellipse cx="-28" cy="4" rx="15" ry="12" fill="#F8F6F2" %s/>' % inn)
    doc.add('<circle cx="-27" cy="5" r="9" fill="%s"/>' % doc.rad([(0, "#8FB6E8"), (1, "#2A4A8A")], key=key + "iris"))
    doc.add('<circle cx="-27" cy="5" r="4" fill="#101018"/><circle cx="-30" cy="1" r="2.5" fill="#fff"/>')
    doc.add('<path d="M-45 -2 Q-28 -14 -12 -2" fill="none" %s/>' % stroke(2.5, "#2A1A14", 0.95))
    for i in range(4):
        doc.add('<path d="M%s %s l-3 -6" %s/>' % (f(-42 + i * 9), f(-6 - (i in (1, 2)) * 3), stroke(1.5, "#2A1A14", 0.9)))
    doc.add('<path d="M12 4 Q28 14 44 4" fill="none" %s/>' % stroke(2.5, "#2A1A14", 0.95))
    for i in range(4):
        doc.add('<path d="M%s %s l-1 6" %s/>' % (f(16 + i * 9), f(8 + (i in (1, 2)) * 3), stroke(1.5, "#2A1A14", 0.9)))
    # cheeks, mouth
    doc.add('<ellipse cx="-38" cy="34" rx="14" ry="9" fill="#E89AA0" opacity="0.45"/>')
    doc.add('<ellipse cx="40" cy="34" rx="14" ry="9" fill="#E89AA0" opacity="0.45"/>')
    doc.add('<path d="M-10 50 Q0 58 10 50 Q0 54 -10 50Z" fill="#B04A5A" %s/>' % stroke(1.2, "#6A2A30", 0.9))
    doc.add('<path d="M2 24 q2 6 -2 8" fill="none" %s/>' % stroke(1.2, "#A08070", 0.7))
    # hairline crack across the cheek (below the shut eye)
    doc.add('<path d="M58 -6 L50 12 L58 22 L46 36 L52 46 L40 62" fill="none" %s/>' % stroke(1.4, "#3A2A26", 0.85))
    doc.add('<path d="M50 12 L40 14 M46 36 L36 34" fill="none" %s/>' % stroke(1, "#3A2A26", 0.7))
    doc.add('<path d="M59 -4 L51 14 L59 24 L47 38" fill="none" transform="translate(1 1)" %s/>'
            % stroke(0.8, "#FFFFFF", 0.6))
    doc.add('</g>')
    # small ribbon at the crown of the head
    doc.add('<path d="M104 300 C92 286 96 270 110 276 C112 262 128 266 124 282 C134 292 120 306 104 300Z" '
            'fill="%s" %s/>' % (WINE, inn))
    doc.add('</g>')


def cushion_top(doc, quad, base=WINE, key="cush", distance=1.0):
    """A puffy cushion seen from above: quad = ((x0,y0),(x1,y1),(x2,y2),(x3,y3)) clockwise from back-left."""
    ol, inn = outline(distance), outline(distance, 1.5)
    (ax, ay), (bx, by), (cx, cy), (dx, dy) = quad
    g = doc.rad([(0, shade(base, 0.2)), (0.7, base), (1, shade(base, -0.45))], 0.4, 0.35, 0.75, key=key)
    d = ('M%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %sZ'
         % (f(ax), f(ay), f((ax + bx) / 2), f(ay - 14), f(bx), f(by), f(bx + 14), f((by + cy) / 2), f(cx), f(cy),
            f((cx + dx) / 2), f(cy + 18), f(dx), f(dy), f(dx - 14), f((dy + ay) / 2), f(ax), f(ay)))
    doc.add('<path d="%s" fill="%s" %s/>' % (d, g, ol))
    cp = doc.clip('<path d="%s"/>' % d)
    noise_rect(doc, min(ax, dx) - 20, min(ay, by) - 20, max(bx, cx) - min(ax, dx) + 40,
               max(cy, dy) - min(ay, by) + 40, op=0.14, freq=1.5, seed=33, clip=cp)
    return d


def tassel(doc, x, y, s=1.0, distance=1.0):
    ol, inn = outline(distance), outline(distance, 1.5)
    bg = brass_grad(doc, key="tass")
    doc.add('<g transform="translate(%s %s) scale(%s)">' % (f(x), f(y), f(s)))
    doc.add('<circle cx="0" cy="0" r="8" fill="%s" %s/>' % (bg, inn))
    doc.add('<path d="M-8 6 C-12 24 -12 36 -14 46 L14 46 C12 36 12 24 8 6Z" fill="%s" %s/>' % (bg, inn))
    doc.add('<path d="M-7 16 L-9 44 M-2 16 L-3 45 M3 16 L3 45 M8 16 L9 44" %s/>' % stroke(1, BRASS_SH, 0.9))
    doc.add('<path d="M-10 14 L10 14" %s/>' % stroke(3, BRASS_SH, 1))
    doc.add('</g>')


# ---------------------------------------------------------------------------
# the safe standing open

def paint_open(doc, chest, distance=1.0):
    """The safe standing open, (30, 118)-(660, 846): the doll on her cushion, the chest below (`chest(doc)` draws it
    on the lower shelf, (210, 530, 280, 290)), the door swung left."""
    ol, inn = outline(distance), outline(distance, 1.5)
    # the opening in the sideboard
    doc.add(rrect(100, 118, 560, 724, 10, "#0A0608", ol))
    velvet(doc, 110, 130, 540, 700, key="safevel")
    cpi = doc.clip('<rect x="110" y="130" width="540" height="700"/>', key="safecp")
    # ambient occlusion in the corners of the interior
    doc.add('<rect x="110" y="130" width="540" height="700" fill="none" stroke="#000" stroke-opacity="0.55" '
            'stroke-width="40" filter="%s" clip-path="%s"/>' % (doc.blur(14), cpi))
    # upper shelf board
    for sy in (470, 822):
        doc.add('<path d="M110 %s L650 %s L650 %s L110 %s Z" fill="%s" %s/>' % (
            f(sy), f(sy), f(sy + 16), f(sy + 16), doc.lin([(0, shade(WINE, -0.1)), (1, shade(WINE, -0.6))],
                                                         key="shelf"), inn))
        doc.add('<path d="M110 %s L650 %s" %s/>' % (f(sy), f(sy), stroke(2, "#E89AA0", 0.35)))
    # cushion with the doll on the upper shelf
    shadow(doc, 372, 458, 220, 16, op=0.6, sd=8)
    doc.add('<path d="M150 452 Q360 470 570 452 Q576 468 566 478 Q360 494 154 478 Q144 468 150 452Z" fill="%s" %s/>'
            % (shade(WINE, -0.45), ol))
    cushion_top(doc, ((175, 300), (545, 300), (570, 452), (150, 452)), key="cush_s", distance=distance)
    doc.add('<path d="M150 452 Q360 470 570 452" fill="none" %s/>' % stroke(3, BRASS, 0.9))
    for tx, ty in ((180, 302), (540, 302), (566, 450), (154, 450)):
        tassel(doc, tx, ty, 0.55, distance=distance * 0.55)
    doll(doc, "translate(%s %s) scale(0.5)" % (f(360 - 355 * 0.5), f(352 - 410 * 0.5)), key="dollS",
         distance=distance * 0.5)
    # the chest on the lower shelf
    if chest:
        chest(doc)
    # the door swung open to the left (edge foreshortened)
    shadow(doc, 100, 480, 40, 360, op=0.6, sd=12)
    door = "M30 120 L110 134 L110 834 L30 846Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (door, doc.lin([(0, "#3E3E4A"), (1, "#15151B")], 0, 0, 1, 0,
                                                            key="dooredge"), ol))
    doc.add('<path d="M40 130 L40 836" %s/>' % stroke(2, "#8A93C8", 0.35))
    for i in range(9):
        rivet(doc, 70, 170 + i * 80, 5)
    # bolts on the door's edge
    for by in (260, 480, 700):
        doc.add(rrect(96, by - 14, 26, 28, 4, doc.lin([(0, "#C8CCD8"), (1, "#5A5E6A")], key="bolt"), inn))


# ---------------------------------------------------------------------------
# inside the safe, close

def paint_interior(doc, key="muzvel"):
    """The velvet back wall of the safe, close (as on "MUZAN" and "MUZAN2")."""
    velvet(doc, 0, 0, 700, 1300, base=shade(WINE, -0.25), key=key, light=(0.25, 0.15))
    glow(doc, 60, 40, 480, AMBER, 0.2)
    # velvet folds on the back wall
    for i in range(7):
        x = 40 + i * 100
        doc.add('<path d="M%s 0 C%s 60 %s 120 %s 180" fill="none" stroke="#000" stroke-opacity="0.25" '
                'stroke-width="18" filter="%s"/>' % (f(x), f(x + 10), f(x - 10), f(x), doc.blur(8)))


MUZAN_CUSH = ((112, 196), (588, 196), (640, 760), (60, 760))


def paint_cushion(doc):
    """"MUZAN": the big cushion the doll lies on (paint_doll on it)."""
    shadow(doc, 364, 880, 330, 30, op=0.65, sd=14)
    # front face
    front = "M60 760 Q350 790 640 760 Q652 820 632 862 Q350 900 68 862 Q48 820 60 760Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (front, doc.lin([(0, shade(WINE, -0.1)), (1, shade(WINE, -0.6))],
                                                             key="cfront"), OUTLINE))
    cp = doc.clip('<path d="%s"/>' % front, key="cfrontcp")
    noise_rect(doc, 48, 750, 610, 160, op=0.14, freq=1.5, seed=35, clip=cp)
    for i in range(6):
        x = 120 + i * 92
        doc.add('<path d="M%s 776 q6 40 -2 80" fill="none" stroke="#000" stroke-opacity="0.3" stroke-width="6" '
                'filter="%s" clip-path="%s"/>' % (f(x), doc.blur(3), cp))
    d = cushion_top(doc, MUZAN_CUSH, key="cushbig")
    cpt = doc.clip('<path d="%s"/>' % d, key="ctopcp")
    # sheen and tufting
    doc.add('<ellipse cx="250" cy="330" rx="220" ry="120" fill="%s" clip-path="%s"/>' % (
        doc.rad([(0, "#E89AA0", 0.18), (1, "#E89AA0", 0)], key="sheen"), cpt))
    for tx, ty in ((230, 420), (470, 420), (210, 620), (490, 620), (350, 520)):
        doc.add('<circle cx="%s" cy="%s" r="7" fill="%s" %s/>' % (f(tx), f(ty), brass_grad(doc, key="tuft"), INNER))
        for a in range(4):
            ang = math.radians(a * 90 + 45)
            doc.add('<path d="M%s %s L%s %s" stroke="#000" stroke-opacity="0.3" stroke-width="3" filter="%s"/>' % (
                f(tx + 8 * math.cos(ang)), f(ty + 8 * math.sin(ang)), f(tx + 40 * math.cos(ang)),
                f(ty + 40 * math.sin(ang)), doc.blur(2)))
    # gold piping along the front edge
    doc.add('<path d="M60 760 Q350 790 640 760" fill="none" %s/>' % stroke(5, BRASS, 1))
    doc.add('<path d="M60 758 Q350 788 640 758" fill="none" %s/>' % stroke(1.5, BRASS_HI, 0.8))
    for x, y, sc in ((112, 196, 1.0), (588, 196, 1.0), (58, 766, 1.6), (642, 766, 1.6)):
        tassel(doc, x, y, sc)


def paint_folded(doc):
    """"MUZAN2": the cushion folded back over the velvet shelf, the doll set aside along the top."""
    paint_interior(doc, key="muz2vel")
    # the velvet shelf beneath (where the cushion lay)
    shelf = "M60 500 L640 500 L660 880 L40 880Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (shelf, doc.rad([(0, shade(WINE, 0.08)), (1, shade(WINE, -0.55))],
                                                             0.45, 0.35, 0.8, key="shelfv"), OUTLINE))
    cps = doc.clip('<path d="%s"/>' % shelf, key="shelfcp")
    noise_rect(doc, 40, 500, 620, 380, op=0.16, freq=1.6, seed=37, clip=cps)
    # pressed mark of the cushion and stray threads
    doc.add('<rect x="110" y="540" width="480" height="300" rx="30" fill="none" stroke="#000" stroke-opacity="0.3" '
            'stroke-width="10" filter="%s" clip-path="%s"/>' % (doc.blur(6), cps))
    doc.add('<path d="M470 780 c10 -8 22 -4 30 4 M180 600 c6 6 16 6 24 0" fill="none" %s/>' % stroke(1.2, BRASS, 0.7))
    doc.add('<path d="M40 880 L660 880 L660 900 L40 900Z" fill="%s" %s/>' % (shade(WINE, -0.6), INNER))
    # the cushion folded back
    shadow(doc, 360, 500, 300, 26, op=0.6, sd=12)
    fold = "M60 380 Q350 330 640 380 Q660 430 640 486 Q350 510 60 486 Q40 430 60 380Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (fold, doc.lin([(0, shade(WINE, 0.15)), (0.5, WINE),
                                                            (1, shade(WINE, -0.55))], key="foldg"), OUTLINE))
    cpf = doc.clip('<path d="%s"/>' % fold, key="foldcp")
    noise_rect(doc, 40, 330, 620, 190, op=0.15, freq=1.5, seed=39, clip=cpf)
    doc.add('<path d="M64 470 Q350 494 636 470" fill="none" %s/>' % stroke(5, BRASS, 1))
    doc.add('<path d="M80 386 Q350 342 620 386" fill="none" %s/>' % stroke(2.5, "#E89AA0", 0.35))
    tassel(doc, 58, 476, 1.2)
    tassel(doc, 642, 476, 1.2)
    # the doll set aside along the top, lying on the velvet of the shelf's back part
    ledge = "M96 118 L604 118 L640 372 L60 372Z"
    doc.add('<path d="%s" fill="%s" %s/>' % (ledge, doc.lin([(0, shade(WINE, -0.35)), (1, shade(WINE, 0.02))],
                                                             key="ledgev"), OUTLINE))
    cpl = doc.clip('<path d="%s"/>' % ledge, key="ledgecp")
    noise_rect(doc, 60, 118, 580, 254, op=0.16, freq=1.6, seed=43, clip=cpl)
    doc.add('<path d="M100 122 L600 122" fill="none" %s/>' % stroke(2, AMBER, 0.3))
    doc.add('<ellipse cx="360" cy="262" rx="190" ry="34" fill="#000" opacity="0.55" filter="%s" clip-path="%s"/>'
            % (doc.blur(9), cpl))
    doll(doc, "translate(%s %s) scale(0.5)" % (f(350 - 355 * 0.5), f(215 - 410 * 0.5)), key="dollM")


def draw(*, opened=False, chest=None, distance=1.0):
    """The safe as a Piece: its door shut in the frame of "ZOUPASS", or standing open in the frame of "ZOUPASSOPEN"
    (`chest(doc)` draws the small chest on its lower shelf)."""
    doc = Doc(700, 1300, seed=321 if opened else 301)
    if opened:
        paint_open(doc, chest, distance=distance)
    else:
        paint_door(doc, distance=distance)
    return Piece.of(doc)


def lower_shelf(*, floor_y=905, distance=1.0):
    """The safe's lower compartment seen close round the two-tier chest ("NIDAN" and its lock views, 700 x 1300):
    the burgundy velvet of its back, its velvet floor from `floor_y` down, and the iron of its two sides."""
    from kits.chest import AMBER as C_AMBER, WINE as C_WINE, Doc as ChestDoc, glow as c_glow, n, ol, texture, velvet
    d = ChestDoc(700, 1300)
    W_, H_ = 700, 1300
    d.add(velvet(d, 0, 0, W_, floor_y, C_WINE, seed=31, light=(0.15, 0.05)))
    fl = d.lin([(0, shade(C_WINE, -0.2)), (0.25, shade(C_WINE, -0.45)), (1, shade(C_WINE, -0.8))])
    d.add('<rect x="0" y="%s" width="%s" height="%s" fill="%s"/>' % (n(floor_y), n(W_), n(H_ - floor_y), fl))
    d.add(texture(d, 0, floor_y, W_, H_ - floor_y, opacity=0.2, freq="1.1", seed=33))
    ao = d.lin([(0, "#000", 0.55), (1, "#000", 0)])
    d.add('<rect x="0" y="%s" width="%s" height="40" fill="%s"/>' % (n(floor_y), n(W_), ao))
    aou = d.lin([(0, "#000", 0), (1, "#000", 0.45)])
    d.add('<rect x="0" y="%s" width="%s" height="40" fill="%s"/>' % (n(floor_y - 40), n(W_), aou))
    iron = d.lin([(0, "#4A4A55"), (1, "#1E1E26")], 0, 0, 1, 0, key="ironH")
    d.add('<rect x="0" y="0" width="26" height="%s" fill="%s"/>' % (n(H_), iron))
    d.add('<rect x="674" y="0" width="26" height="%s" fill="%s" transform="translate(1374 0) scale(-1 1)"/>' % (n(H_), iron))
    d.add('<line x1="26" y1="0" x2="26" y2="%s" %s/>' % (n(H_), ol(2)))
    d.add('<line x1="674" y1="0" x2="674" y2="%s" %s/>' % (n(H_), ol(2)))
    d.add(c_glow(d, 60, 0, 640, C_AMBER, 0.16))
    return Piece(list(d.defs.values()), d.body, (W_, H_))
