"""The balloons of the alcove: the four coloured ones tied to the balloon safe (their digits are the safe's
clue: red 3, blue 9, yellow 4, green 1) and the big pale one caught on a nail, with the moonstone's shadow inside.

Drawn in the frame of the alcove's close-up ("HUSENUP"); the safe's close-up ("HUSENPASS") sees the same four
from just below (`view="safe"`), only their bottoms and strings.
"""

from kits.alcove import EMERALD, OUT_STROKE, OUTLINE, RUBY, SAPPHIRE, YELLOW, Doc, f, shade
from objects import Piece, far, keep_line

# colour, digit, rect in the alcove's frame
BALLOONS = [(RUBY, "3", (40, 300, 90, 112)),
            (SAPPHIRE, "9", (130, 250, 90, 112)),
            (YELLOW, "4", (220, 250, 90, 112)),
            (EMERALD, "1", (310, 300, 90, 112))]
COLOURS = [c for c, _, _ in BALLOONS]
NAIL = (505, 330)
PALE = (430, 110, 150, 190)
STONE_SHADOW = (490, 190, 22)
# seen from the safe's close-up: the balloons' rects (only their bottoms come into the view)
FROM_SAFE = [(40, -190, 200, 250), (175, -215, 200, 250), (325, -215, 200, 250), (460, -190, 200, 250)]


def balloon(doc, x, y, w, h, color, digit=None, digit_size=56, alpha=1.0, distance=1.0):
    """One rubber balloon in (x, y, w, h) (knot included), its digit white with a dark outline."""
    cx = x + w / 2
    by = y + h - 14          # bottom of the body
    top = y
    ol = f(keep_line(2.5, distance))
    body = (f"M{f(cx)},{f(by)} C{f(cx - w * .22)},{f(by - 4)} {f(x)},{f(top + h * .62)} {f(x)},{f(top + h * .38)} "
            f"C{f(x)},{f(top + h * .12)} {f(cx - w * .3)},{f(top)} {f(cx)},{f(top)} "
            f"C{f(cx + w * .3)},{f(top)} {f(x + w)},{f(top + h * .12)} {f(x + w)},{f(top + h * .38)} "
            f"C{f(x + w)},{f(top + h * .62)} {f(cx + w * .22)},{f(by - 4)} {f(cx)},{f(by)} Z")
    g = doc.rad([(0, shade(color, 1.45)), (0.35, shade(color, 1.05)), (0.8, color), (1, shade(color, 0.55))],
                0.36, 0.32, 0.75)
    out = [f'<g opacity="{f(alpha)}">',
           f'<path d="{body}" fill="{g}"/>',
           # shade on the side away from the light (lower right)
           f'<path d="M{f(x + w * .95)},{f(top + h * .35)} C{f(x + w * .98)},{f(top + h * .7)} {f(cx + w * .1)},'
           f'{f(by - 2)} {f(cx)},{f(by)} C{f(cx + w * .3)},{f(top + h * .68)} {f(x + w * .85)},{f(top + h * .55)} '
           f'{f(x + w * .95)},{f(top + h * .35)} Z" fill="{shade(color, 0.5)}" opacity="0.45"/>',
           f'<path d="{body}" fill="none" {OUT_STROKE} stroke-width="{ol}"/>',
           # highlight crescent
           f'<path d="M{f(x + w * .2)},{f(top + h * .42)} C{f(x + w * .16)},{f(top + h * .22)} {f(x + w * .3)},'
           f'{f(top + h * .1)} {f(x + w * .46)},{f(top + h * .08)} C{f(x + w * .34)},{f(top + h * .16)} '
           f'{f(x + w * .26)},{f(top + h * .26)} {f(x + w * .2)},{f(top + h * .42)} Z" fill="#FFFFFF" '
           f'opacity="0.65"/>',
           f'<ellipse cx="{f(x + w * .62)}" cy="{f(top + h * .14)}" rx="{f(w * .05)}" ry="{f(h * .03)}" '
           f'fill="#FFFFFF" opacity="0.5"/>',
           # knot
           f'<path d="M{f(cx - 6)},{f(by + 9)} L{f(cx)},{f(by - 2)} L{f(cx + 6)},{f(by + 9)} Q{f(cx)},{f(by + 6)} '
           f'{f(cx - 6)},{f(by + 9)} Z" fill="{shade(color, 0.8)}" {OUT_STROKE} stroke-width="{f(keep_line(1.5, distance))}"/>']
    if digit is not None:
        ty = top + h * .40 + digit_size * 0.36
        t = (f'x="{f(cx)}" y="{f(ty)}" font-family="serif" font-weight="bold" font-size="{digit_size}" '
             f'text-anchor="middle"')
        out.append(f'<text {t} fill="{OUTLINE}" stroke="{OUTLINE}" stroke-width="7" stroke-linejoin="round" '
                   f'opacity="0.85">{digit}</text>')
        out.append(f'<text {t} fill="#FFFFFF">{digit}</text>')
    out.append("</g>")
    return "".join(out)


def bunch(*, ring, view="alcove", distance=1.0):
    """The four balloons with their strings running down to `ring` (a point of the same frame).
    view "alcove": the alcove's frame, the whole balloons with their digits; "safe": the safe's close-up, where
    only their bottoms come in at the top edge."""
    d = Doc(700, 1300, seed=11)
    rx, ry = ring
    if view == "alcove":
        rects = [r for _, _, r in BALLOONS]
        sw, shadow_w, sh_blur, bend, knot_up, tie = 1.6, 2.4, 1.5, ((-14, 20), (-6, 20), (8, 20), (16, 20)), 3, 8
    else:
        rects = FROM_SAFE
        sw, shadow_w, sh_blur, bend, knot_up, tie = 2.6, 3.5, 2.5, ((-20, 16), (-8, 16), (8, 16), (20, 16)), 4, 12
    strings = []
    for k, (x, y, w, h) in enumerate(rects):
        kx, ky = x + w / 2, y + h - knot_up
        mx = (kx + rx) / 2 + bend[k][0]
        my = (ky + ry) / 2 + bend[k][1]
        dd = f"M{f(kx)},{f(ky)} Q{f(mx)},{f(my)} {f(rx + (-4, -1, 1, 4)[k] * (1 if view == 'alcove' else 1.5))},{ry - tie}"
        if not far(distance, 0.3):
            strings.append(f'<path d="{dd}" stroke="#000" stroke-width="{shadow_w}" fill="none" opacity="0.33" '
                           f'transform="translate(4,5)" filter="{d.blur(sh_blur)}"/>')
        strings.append(f'<path d="{dd}" stroke="#E7E0D2" stroke-width="{f(keep_line(sw, distance, 0.8))}" fill="none"/>')
    d.add("".join(strings))
    for k, (col, digit, _) in enumerate(BALLOONS):
        x, y, w, h = rects[k]
        if view == "alcove":
            # balloons float: no contact shadow, only a faint shadow on the wall behind
            d.add(f'<ellipse cx="{x + w / 2 + 14}" cy="{y + h / 2 + 12}" rx="{w * .45}" ry="{h * .42}" fill="#000" '
                  f'opacity="0.25" filter="{d.blur(9)}"/>')
            d.add(balloon(d, x, y, w, h, col, digit, distance=distance))
        else:
            d.add(balloon(d, x, y, w, h, col, distance=distance))
    return Piece.of(d)


def _nail(doc):
    nx, ny = NAIL
    g = doc.rad([(0, "#B9B9C4"), (0.5, "#5E5E6A"), (1, "#24242C")], 0.35, 0.35, 0.7)
    return (f'<ellipse cx="{nx + 3}" cy="{ny + 4}" rx="6" ry="4" fill="#000" opacity="0.45" filter="{doc.blur(2)}"/>'
            f'<circle cx="{nx}" cy="{ny}" r="5" fill="{g}" {OUT_STROKE} stroke-width="1.2"/>')


def pale(*, gone=False, distance=1.0):
    """The big pale translucent balloon caught on its nail, the moonstone's dark round shadow inside; once it is
    popped (`gone`), only the string still caught on the nail, hanging limp with one white shred."""
    d = Doc(700, 1300, seed=12)
    nx, ny = NAIL
    sw = f(keep_line(1.6, distance, 0.8))
    out = []
    if gone:
        out += [f'<path d="M{nx - 4},{ny - 3} Q{nx + 8},{ny - 8} {nx + 6},{ny + 3} Q{nx - 2},{ny + 8} {nx - 5},{ny + 1}" '
                f'stroke="#E7E0D2" stroke-width="{sw}" fill="none"/>',
                f'<path d="M{nx + 1},{ny + 5} C{nx + 12},{ny + 30} {nx - 14},{ny + 52} {nx - 4},{ny + 78}" stroke="#000" '
                f'stroke-width="2.4" fill="none" opacity="0.3" transform="translate(3,3)" filter="{d.blur(1.5)}"/>',
                f'<path d="M{nx + 1},{ny + 5} C{nx + 12},{ny + 30} {nx - 14},{ny + 52} {nx - 4},{ny + 78}" '
                f'stroke="#E7E0D2" stroke-width="{sw}" fill="none"/>',
                f'<path d="M{nx + 4},{ny + 12} C{nx + 18},{ny + 8} {nx + 22},{ny + 22} {nx + 14},{ny + 28} '
                f'C{nx + 20},{ny + 36} {nx + 8},{ny + 40} {nx + 4},{ny + 30} Z" fill="#F4F1EC" {OUT_STROKE} '
                f'stroke-width="{f(keep_line(1.2, distance, 0.6))}"/>',
                f'<path d="M{nx + 7},{ny + 16} q6,2 8,8" stroke="#C9CDD6" stroke-width="1.2" fill="none"/>',
                f'<path d="M{nx - 9},{ny + 72} L{nx - 4},{ny + 80} L{nx + 1},{ny + 73} Z" fill="#E7E3DC" '
                f'{OUT_STROKE} stroke-width="1"/>',
                _nail(d)]
        d.add("".join(out))
        return Piece.of(d)
    x, y, w, h = PALE
    sx, sy, sr = STONE_SHADOW
    out.append(f'<ellipse cx="{x + w / 2 + 16}" cy="{y + h / 2 + 14}" rx="{w * .46}" ry="{h * .42}" fill="#000" '
               f'opacity="0.22" filter="{d.blur(12)}"/>')
    # string from the knot, caught round the nail, a short tail hanging
    kx, ky = x + w / 2, y + h - 4
    out.append(f'<path d="M{kx},{ky} Q{kx + 3},{ny - 14} {nx - 4},{ny - 3} Q{nx + 8},{ny - 8} {nx + 6},{ny + 3} '
               f'Q{nx - 2},{ny + 8} {nx - 5},{ny + 1} M{nx + 2},{ny + 5} Q{nx + 10},{ny + 22} {nx + 4},{ny + 38}" '
               f'stroke="#E7E0D2" stroke-width="{sw}" fill="none"/>')
    # the stone's shadow inside (seen through the rubber)
    out.append(f'<circle cx="{sx + 3}" cy="{sy + 3}" r="{sr + 6}" fill="#1B1A2E" opacity="0.35" '
               f'filter="{d.blur(6)}"/>')
    out.append(f'<circle cx="{sx}" cy="{sy}" r="{sr}" fill="#262338" opacity="0.78" filter="{d.blur(2.5)}"/>')
    out.append(f'<path d="M{sx - 10},{sy - 8} q6,-8 14,-6" stroke="#BFD8F0" stroke-width="2" fill="none" '
               f'opacity="0.35"/>')
    # translucent skin: pale with a cool tint, highlights
    skin = d.rad([(0, "#FFFFFF", 0.55), (0.45, "#E9EEF4", 0.40), (0.85, "#C9D2DE", 0.48), (1, "#9AA4B6", 0.7)],
                 0.38, 0.34, 0.72)
    cx = x + w / 2
    by = y + h - 14
    body = (f"M{f(cx)},{f(by)} C{f(cx - w * .24)},{f(by - 4)} {x},{f(y + h * .62)} {x},{f(y + h * .38)} "
            f"C{x},{f(y + h * .1)} {f(cx - w * .3)},{y} {f(cx)},{y} "
            f"C{f(cx + w * .3)},{y} {x + w},{f(y + h * .1)} {x + w},{f(y + h * .38)} "
            f"C{x + w},{f(y + h * .62)} {f(cx + w * .24)},{f(by - 4)} {f(cx)},{f(by)} Z")
    out.append(f'<path d="{body}" fill="{skin}"/>')
    out.append(f'<circle cx="{sx}" cy="{sy}" r="{sr - 2}" fill="#23203A" opacity="0.45" filter="{d.blur(3)}"/>')
    out.append(f'<path d="{body}" fill="none" stroke="#FFFFFF" stroke-width="3" opacity="0.35" '
               f'transform="translate(-1,-1)"/>')
    out.append(f'<path d="{body}" fill="none" {OUT_STROKE} stroke-width="{f(keep_line(2.2, distance))}" opacity="0.7"/>')
    out.append(f'<path d="M{x + w * .18},{y + h * .45} C{x + w * .12},{y + h * .22} {x + w * .3},{y + h * .07} '
               f'{x + w * .5},{y + h * .06} C{x + w * .34},{y + h * .14} {x + w * .24},{y + h * .25} '
               f'{x + w * .18},{y + h * .45} Z" fill="#FFFFFF" opacity="0.7"/>')
    out.append(f'<ellipse cx="{x + w * .68}" cy="{y + h * .16}" rx="7" ry="4" fill="#FFF" opacity="0.55"/>')
    out.append(f'<path d="M{cx - 7},{by + 10} L{cx},{by - 2} L{cx + 7},{by + 10} Q{cx},{by + 7} {cx - 7},{by + 10} Z" '
               f'fill="#DDE3EA" {OUT_STROKE} stroke-width="1.4"/>')
    out.append(_nail(d))
    d.add("".join(out))
    return Piece.of(d)
