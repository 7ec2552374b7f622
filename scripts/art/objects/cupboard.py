"""Myrtle's cupboard: a white cupboard on a stand with mesh doors, shut by a brass lock box of three picture
dials (cookie, teacup, sugar cube); inside, shelves of jars and the milk bottle.

Drawn in the frame of its close-up ("YOGOREPASS"); the alcove ("HUSENUP", and so the west wall) places the same
drawing smaller. `draw(opened=...)` is the cupboard shut (the lock's dials reading `digits`) or standing open;
`lock_close()` is the lock box seen close ("YOGOREPASSUP"), where the game shows the live dials.
"""

from kits.alcove import (AMBER, BRASS_HI, BRASS_SH, MOSS, OUT_STROKE, PLUM, WINE, Doc,
                         brass_grad, contact_shadow, f, light_pool, rounded_rect, shade)
from objects import Piece, far, keep_line, put
import objects.milk_bottle as milk
from objects.balloon_safe import digit_tile

DIGITS = "000"   # what the dials read until the game turns them (the dial pictures start at 0)


PAINT_HI, PAINT, PAINT_SH = "#F5F0E6", "#E4DCCD", "#A99F8F"


def paint_grad(doc):
    return doc.lin([(0, PAINT_HI), (0.55, PAINT), (1, PAINT_SH)], 0, 0, 1, 0.25)


def mesh(doc, size=14, color="#A1967E"):
    pid = doc.uid("m")
    doc.defs.append(f'<pattern id="{pid}" patternUnits="userSpaceOnUse" width="{size}" height="{size}">'
                    f'<path d="M0,0 L{size},{size} M{size},0 L0,{size}" stroke="{color}" stroke-width="1.6"/>'
                    f'<circle cx="0" cy="0" r="1.4" fill="{shade(color, 1.3)}"/>'
                    f'<circle cx="{size / 2}" cy="{size / 2}" r="1.4" fill="{shade(color, 1.3)}"/></pattern>')
    return f"url(#{pid})"


# -- pictograms (cookie, teacup, sugar cube) -----------------------------------------------------------------

def cookie(doc, cx, cy, s):
    g = doc.rad([(0, "#E7B36E"), (0.7, "#C98A45"), (1, "#8E5A26")], 0.4, 0.38, 0.7)
    chips = ""
    for dx, dy in ((-0.35, -0.25), (0.2, -0.4), (0.4, 0.1), (-0.1, 0.3), (-0.45, 0.2), (0.1, -0.05)):
        chips += (f'<ellipse cx="{f(cx + dx * s)}" cy="{f(cy + dy * s)}" rx="{f(s * .11)}" ry="{f(s * .09)}" '
                  f'fill="#4A2A16"/>')
    return (f'<path d="M{f(cx)},{f(cy - s * .82)} A{f(s * .82)},{f(s * .82)} 0 1 0 {f(cx + s * .78)},'
            f'{f(cy - s * .3)} A{f(s * .2)},{f(s * .2)} 0 0 1 {f(cx + s * .55)},{f(cy - s * .62)} '
            f'A{f(s * .2)},{f(s * .2)} 0 0 1 {f(cx)},{f(cy - s * .82)} Z" fill="{g}" {OUT_STROKE} '
            f'stroke-width="{f(max(1.5, s * .05))}"/>{chips}'
            f'<path d="M{f(cx - s * .6)},{f(cy - s * .2)} A{f(s * .66)},{f(s * .66)} 0 0 1 {f(cx - s * .1)},'
            f'{f(cy - s * .66)}" stroke="#F6D7A4" stroke-width="{f(s * .06)}" fill="none" opacity="0.7"/>')


def teacup(doc, cx, cy, s):
    g = doc.lin([(0, "#FFFFFF"), (0.6, "#EDE8E0"), (1, "#B8B0A4")], 0, 0, 1, 0)
    sw = f(max(1.5, s * .05))
    return (f'<ellipse cx="{f(cx)}" cy="{f(cy + s * .52)}" rx="{f(s * .85)}" ry="{f(s * .18)}" fill="#DCD6CC" '
            f'{OUT_STROKE} stroke-width="{sw}"/>'
            f'<path d="M{f(cx + s * .45)},{f(cy - s * .15)} C{f(cx + s * .95)},{f(cy - s * .3)} {f(cx + s * .95)},'
            f'{f(cy + s * .25)} {f(cx + s * .38)},{f(cy + s * .22)}" stroke="#F2EEE8" stroke-width="{f(s * .12)}" '
            f'fill="none"/>'
            f'<path d="M{f(cx + s * .45)},{f(cy - s * .15)} C{f(cx + s * .95)},{f(cy - s * .3)} {f(cx + s * .95)},'
            f'{f(cy + s * .25)} {f(cx + s * .38)},{f(cy + s * .22)}" {OUT_STROKE} stroke-width="{sw}" fill="none"/>'
            f'<path d="M{f(cx - s * .62)},{f(cy - s * .3)} L{f(cx + s * .62)},{f(cy - s * .3)} '
            f'C{f(cx + s * .6)},{f(cy + s * .25)} {f(cx + s * .35)},{f(cy + s * .5)} {f(cx)},{f(cy + s * .5)} '
            f'C{f(cx - s * .35)},{f(cy + s * .5)} {f(cx - s * .6)},{f(cy + s * .25)} {f(cx - s * .62)},'
            f'{f(cy - s * .3)} Z" fill="{g}" {OUT_STROKE} stroke-width="{sw}"/>'
            f'<ellipse cx="{f(cx)}" cy="{f(cy - s * .3)}" rx="{f(s * .62)}" ry="{f(s * .12)}" fill="#8A5A3A" '
            f'{OUT_STROKE} stroke-width="{sw}"/>'
            f'<path d="M{f(cx - s * .5)},{f(cy - s * .05)} Q{f(cx)},{f(cy + s * .1)} {f(cx + s * .5)},'
            f'{f(cy - s * .05)}" stroke="{WINE}" stroke-width="{f(s * .07)}" fill="none" opacity="0.8"/>'
            f'<path d="M{f(cx - s * .2)},{f(cy - s * .5)} q{f(s * .1)},{f(-s * .15)} 0,{f(-s * .3)} '
            f'M{f(cx + s * .15)},{f(cy - s * .5)} q{f(s * .1)},{f(-s * .15)} 0,{f(-s * .3)}" stroke="#FFFFFF" '
            f'stroke-width="{f(s * .05)}" fill="none" opacity="0.6" stroke-linecap="round"/>')


def sugar_cube(doc, cx, cy, s):
    sw = f(max(1.5, s * .05))
    top = (f"M{f(cx)},{f(cy - s * .7)} L{f(cx + s * .62)},{f(cy - s * .38)} L{f(cx)},{f(cy - s * .06)} "
           f"L{f(cx - s * .62)},{f(cy - s * .38)} Z")
    left = (f"M{f(cx - s * .62)},{f(cy - s * .38)} L{f(cx)},{f(cy - s * .06)} L{f(cx)},{f(cy + s * .7)} "
            f"L{f(cx - s * .62)},{f(cy + s * .38)} Z")
    right = (f"M{f(cx + s * .62)},{f(cy - s * .38)} L{f(cx)},{f(cy - s * .06)} L{f(cx)},{f(cy + s * .7)} "
             f"L{f(cx + s * .62)},{f(cy + s * .38)} Z")
    grains = ""
    rng = doc.rng
    for _ in range(10):
        gx = cx + rng.uniform(-.5, .5) * s
        gy = cy + rng.uniform(-.1, .5) * s
        grains += f'<circle cx="{f(gx)}" cy="{f(gy)}" r="{f(s * .025)}" fill="#C9C4BC"/>'
    return (f'<path d="{left}" fill="#ECE8E2"/><path d="{right}" fill="#C9C3BA"/><path d="{top}" fill="#FFFFFF"/>'
            f'{grains}'
            f'<path d="{top} {left} {right}" fill="none" {OUT_STROKE} stroke-width="{sw}" stroke-linejoin="round"/>')


PICTOS = [cookie, teacup, sugar_cube]
PICTO_BG = ["#2E5A7A", "#6A2E4A", "#3E5E3A"]


def enamel_badge(doc, cx, cy, r, k):
    bg = doc.rad([(0, shade(PICTO_BG[k], 1.3)), (1, shade(PICTO_BG[k], 0.7))], 0.4, 0.35, 0.7)
    return (f'<circle cx="{f(cx + 2)}" cy="{f(cy + 4)}" r="{f(r + 6)}" fill="#000" opacity="0.35" '
            f'filter="{doc.blur(3)}"/>'
            f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r + 6)}" fill="{brass_grad(doc)}" {OUT_STROKE} '
            f'stroke-width="2"/>'
            f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{bg}"/>'
            + PICTOS[k](doc, cx, cy + r * 0.05, r * 0.72)
            + f'<path d="M{f(cx - r * .7)},{f(cy - r * .3)} A{f(r * .8)},{f(r * .8)} 0 0 1 {f(cx - r * .1)},'
              f'{f(cy - r * .78)}" stroke="#FFFFFF" stroke-width="{f(max(1.5, r * .08))}" fill="none" '
              f'opacity="0.45" stroke-linecap="round"/>')


# -- the cupboard -----------------------------------------------------------------------------------------

def cupboard_body(doc, doors=True, distance=1.0):
    """The white cupboard (100, 150, 500, 700): cornice, body, stand; doors closed if `doors`."""
    contact_shadow(doc, 350, 850, 260, 22, 0.55, 14)
    pg = paint_grad(doc)
    ol = f(keep_line(3, distance))   # the outlines of the carcass, kept visible from across the room
    out = []
    # stand legs
    for lx, op in ((140, "0.7"), (560, "0.7"), (122, "1"), (578, "1")):
        col = doc.lin([(0, "#CBC2B0"), (0.45, "#F4EEE2"), (1, "#948A79")], 0, 0, 1, 0)
        y0 = 790
        y1 = 846 if op == "1" else 832
        out.append(f'<path d="M{lx - 10},{y0} L{lx + 10},{y0} L{lx + 8},{y0 + 16} Q{lx + 16},{y0 + 26} '
                   f'{lx + 6},{y0 + 36} L{lx + 4},{y1} L{lx - 4},{y1} L{lx - 6},{y0 + 36} Q{lx - 16},{y0 + 26} '
                   f'{lx - 8},{y0 + 16} Z" fill="{col}" opacity="{op}" {OUT_STROKE} stroke-width="2"/>')
    out.append(f'<rect {rounded_rect(104, 768, 492, 28, 6)} fill="{pg}" {OUT_STROKE} stroke-width="3"/>')
    out.append(f'<path d="M110,772 L590,772" stroke="#FFF" stroke-width="2" opacity="0.6"/>')
    # apron with a carved scallop
    out.append(f'<path d="M130,796 Q350,830 570,796" fill="none" stroke="#A89E8C" stroke-width="3"/>')
    # body
    out.append(f'<rect {rounded_rect(112, 168, 476, 604, 8)} fill="{pg}" {OUT_STROKE} stroke-width="{ol}"/>')
    out.append(f'<rect x="548" y="172" width="36" height="596" fill="#000" opacity="0.10"/>')
    # cornice
    out.append(f'<rect {rounded_rect(96, 144, 508, 32, 6)} fill="{pg}" {OUT_STROKE} stroke-width="{ol}"/>')
    out.append(f'<rect {rounded_rect(104, 174, 492, 10, 3)} fill="{shade(PAINT, 0.85)}" {OUT_STROKE} '
               f'stroke-width="1.5"/>')
    out.append(f'<path d="M102,148 L598,148" stroke="#FFFFFF" stroke-width="2.5" opacity="0.7"/>')
    doc.add("".join(out))
    if doors:
        m = mesh(doc)
        out = []
        for dx in (124, 352):
            out.append(f'<rect {rounded_rect(dx, 240, 224, 520, 6)} fill="{pg}" {OUT_STROKE} stroke-width="2.5"/>')
            out.append(f'<path d="M{dx + 3},{757} L{dx + 3},{244} L{dx + 220},{244}" stroke="#FFFFFF" '
                       f'stroke-width="2" fill="none" opacity="0.6"/>')
            out.append(f'<rect {rounded_rect(dx + 18, 258, 188, 160, 5)} fill="#241A20"/>')
            out.append(f'<rect {rounded_rect(dx + 18, 258, 188, 160, 5)} fill="{m}"/>')
            out.append(f'<rect {rounded_rect(dx + 18, 258, 188, 160, 5)} fill="none" {OUT_STROKE} '
                       f'stroke-width="2"/>')
            out.append(f'<path d="M{dx + 20},{416} L{dx + 204},{416} L{dx + 204},{260}" stroke="#FFFFFF" '
                       f'stroke-width="1.5" fill="none" opacity="0.5"/>')
            out.append(f'<rect {rounded_rect(dx + 18, 676, 188, 68, 5)} fill="none" stroke="#A59B89" '
                       f'stroke-width="2.5"/>')
            out.append(f'<path d="M{dx + 20},742 L{dx + 20},678 L{dx + 204},678" stroke="#FFFFFF" '
                       f'stroke-width="1.5" fill="none" opacity="0.6"/>')
        # knobs
        for kx in (334, 366):
            out.append(f'<circle cx="{kx}" cy="706" r="9" fill="{brass_grad(doc)}" {OUT_STROKE} stroke-width="1.5"/>')
        doc.add("".join(out))


def plaque(doc, x, y, w, h):
    g = doc.lin([(0, "#FBF6EC"), (1, "#DDD2BE")])
    return (f'<rect {rounded_rect(x + 3, y + 5, w, h, 12)} fill="#000" opacity="0.3" filter="{doc.blur(3)}"/>'
            f'<rect {rounded_rect(x, y, w, h, 12)} fill="{g}" {OUT_STROKE} stroke-width="2.5"/>'
            f'<rect {rounded_rect(x + 5, y + 5, w - 10, h - 10, 8)} fill="none" stroke="{PLUM}" stroke-width="1.5" '
            f'opacity="0.6"/>'
            f'<circle cx="{x + 10}" cy="{y + h / 2}" r="2.5" fill="{PLUM}" opacity="0.6"/>'
            f'<circle cx="{x + w - 10}" cy="{y + h / 2}" r="2.5" fill="{PLUM}" opacity="0.6"/>')




DIAL_X = (230, 350, 470)


def drum_rect(k):
    """The ivory drum of the lock's dial k (what shows its digit)."""
    return (DIAL_X[k] - 26, 530, 52, 88)


def _drum(doc, k, digit):
    x, y, w, h = drum_rect(k)
    cx = x + w // 2
    iv = doc.lin([(0, "#7E7566"), (0.45, "#F3EBD8"), (1, "#7E7566")])
    doc.add(f'<rect {rounded_rect(x, y, w, h, 4)} fill="{iv}"/>')
    doc.add(f'<path d="M{cx - 22},{545} L{cx + 22},{545} M{cx - 22},{603} L{cx + 22},{603}" stroke="#8A7C62" '
            f'stroke-width="1.2" opacity="0.6"/>')
    if digit is not None:
        doc.add(f'<text x="{cx}" y="596" font-family="serif" font-weight="bold" font-size="56" text-anchor="middle" '
                f'fill="#2B1E18">{digit}</text>')


def dial(k, digit, distance=1.0):
    """The lock's dial k turned to `digit`: what a view lays over drum_rect(k) while the dial reads that digit."""
    doc = Doc(700, 1300, seed=301)
    x, y, w, h = drum_rect(k)
    doc.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="#0E0B0C"/>')
    _drum(doc, k, digit)
    return Piece.of(doc)


def _lock(doc, digits):
    # brass lock box (170, 430, 360, 230)
    doc.add(f'<rect {rounded_rect(176, 440, 360, 230, 14)} fill="#000" opacity="0.4" filter="{doc.blur(6)}"/>')
    doc.add(f'<rect {rounded_rect(170, 430, 360, 230, 14)} fill="{brass_grad(doc)}" {OUT_STROKE} stroke-width="3"/>')
    doc.add(f'<rect {rounded_rect(180, 440, 340, 210, 9)} fill="none" stroke="{BRASS_SH}" stroke-width="2"/>')
    doc.add(f'<path d="M178,436 L522,436" stroke="#FFF4CF" stroke-width="2" opacity="0.7"/>')
    for k, cx in enumerate(DIAL_X):
        doc.add(enamel_badge(doc, cx, 475, 24, k))
        doc.add(f'<rect {rounded_rect(cx - 38, 518, 76, 112, 8)} fill="{BRASS_SH}" {OUT_STROKE} stroke-width="2"/>')
        doc.add(f'<rect {rounded_rect(cx - 31, 525, 62, 98, 5)} fill="#0E0B0C"/>')
        _drum(doc, k, digits[k] if digits else None)


def _inside(doc):
    # interior (120, 184, 460, 576)
    inner = doc.lin([(0, "#CFC6B5"), (0.5, "#E6DFD1"), (1, "#B3A996")], 0, 0, 1, 0)
    doc.add(f'<rect x="124" y="186" width="452" height="578" fill="{inner}" {OUT_STROKE} stroke-width="2"/>')
    doc.add(f'<rect x="124" y="186" width="452" height="40" fill="#000" opacity="0.18" filter="{doc.blur(8)}"/>')
    doc.add(f'<rect x="124" y="186" width="24" height="578" fill="#000" opacity="0.10"/>'
          f'<rect x="552" y="186" width="24" height="578" fill="#000" opacity="0.16"/>')
    light_pool(doc, 300, 420, 260, 260, AMBER, 0.14)
    # shelves at y 400 and 640 (tops)
    for sy in (400, 640):
        doc.add(f'<rect x="124" y="{sy}" width="452" height="16" fill="{paint_grad(doc)}" {OUT_STROKE} stroke-width="2"/>'
              f'<path d="M126,{sy + 2} L574,{sy + 2}" stroke="#FFFFFF" stroke-width="2" opacity="0.7"/>'
              f'<rect x="124" y="{sy + 16}" width="452" height="18" fill="#000" opacity="0.22" filter="{doc.blur(5)}"/>')
    # top shelf: jam jars and a stack of saucers
    doc.add(jar(doc, 185, 398, 70, 100, "#9A1E2E"))
    doc.add(jar(doc, 262, 398, 60, 80, "#D8762A", lid="#B08A3E"))
    doc.add(jar(doc, 470, 398, 74, 110, "#5A2A4A"))
    for i in range(4):
        yy = 396 - i * 9
        doc.add(f'<ellipse cx="372" cy="{yy}" rx="{52 - i}" ry="8" fill="#F4F0EA" {OUT_STROKE} stroke-width="1.5"/>')
    doc.add(f'<path d="M330,372 Q372,380 414,372" stroke="{SAPPHIRE_LIGHT}" stroke-width="2" fill="none"/>')
    # middle shelf: a tea caddy on the right, a little jar on the left (milk bottle is the pickup)
    cg = doc.lin([(0, shade(MOSS, 1.25)), (0.5, MOSS), (1, shade(MOSS, 0.55))], 0, 0, 1, 0)
    doc.add(f'<ellipse cx="492" cy="640" rx="52" ry="8" fill="#000" opacity="0.35" filter="{doc.blur(4)}"/>')
    doc.add(f'<rect {rounded_rect(440, 520, 100, 118, 6)} fill="{cg}" {OUT_STROKE} stroke-width="2.5"/>')
    doc.add(f'<rect {rounded_rect(436, 506, 108, 22, 5)} fill="{cg}" {OUT_STROKE} stroke-width="2.5"/>')
    for yy in (540, 618):
        doc.add(f'<rect x="440" y="{yy}" width="100" height="7" fill="{brass_grad(doc)}"/>')
    doc.add(f'<ellipse cx="490" cy="580" rx="24" ry="18" fill="#F4EBCB" stroke="{BRASS_SH}" stroke-width="2"/>'
          f'<path d="M478,580 q12,-12 24,0" stroke="{MOSS}" stroke-width="2" fill="none"/>')
    doc.add(f'<path d="M448,532 L448,630" stroke="#FFFFFF" stroke-width="2" opacity="0.35"/>')
    doc.add(jar(doc, 190, 638, 64, 84, "#E0B040", lid="#9A7A3A"))
    # bottom shelf: jars and a sugar bowl
    doc.add(jar(doc, 200, 758, 80, 92, "#6E1A2A"))
    doc.add(f'<ellipse cx="360" cy="758" rx="58" ry="8" fill="#000" opacity="0.3" filter="{doc.blur(3)}"/>'
          f'<path d="M306,700 Q306,758 360,758 Q414,758 414,700 Z" fill="{doc.lin([(0, "#FFFFFF"), (1, "#C9C1B4")], 0, 0, 1, 0)}" '
          f'{OUT_STROKE} stroke-width="2"/>'
          f'<ellipse cx="360" cy="700" rx="54" ry="10" fill="#E8E2D8" {OUT_STROKE} stroke-width="2"/>'
          f'<path d="M330,720 Q360,732 390,720" stroke="{WINE}" stroke-width="2.5" fill="none"/>')
    doc.add(jar(doc, 490, 758, 70, 74, "#C24A2A"))
    # the open doors, swung out at both sides, seen from the inside
    m = mesh(doc)
    for side in (0, 1):
        if side == 0:
            pts = "M118,238 L14,196 L14,862 L118,764 Z"
            mp = "M100,262 L34,236 L34,430 L100,428 Z"
            lp = "M100,676 L34,700 L34,800 L100,748 Z"
        else:
            pts = "M582,238 L686,196 L686,862 L582,764 Z"
            mp = "M600,262 L666,236 L666,430 L600,428 Z"
            lp = "M600,676 L666,700 L666,800 L600,748 Z"
        dg = doc.lin([(0, "#CFC6B4"), (1, "#F2ECE1")] if side == 0 else [(0, "#F2ECE1"), (1, "#B9AF9D")], 0, 0, 1, 0)
        doc.add(f'<path d="{pts}" fill="#000" opacity="0.3" transform="translate({8 if side else -8},10)" '
              f'filter="{doc.blur(8)}"/>')
        doc.add(f'<path d="{pts}" fill="{dg}" {OUT_STROKE} stroke-width="3"/>')
        doc.add(f'<path d="{mp}" fill="#2A2024"/><path d="{mp}" fill="{m}"/><path d="{mp}" fill="none" {OUT_STROKE} '
              f'stroke-width="2"/>')
        doc.add(f'<path d="{lp}" fill="none" stroke="#A59B89" stroke-width="2.5"/>')


def draw(*, opened=False, digits=DIGITS, distance=1.0):
    """The cupboard in its close-up's frame, shut or standing open (its doors swung out to both sides)."""
    doc = Doc(700, 1300, seed=303 if opened else 301)
    light_pool(doc, 200, 300, 380, 420, AMBER, 0.12)
    cupboard_body(doc, doors=not opened, distance=distance)
    if opened:
        _inside(doc)
        return Piece.of(doc)
    # the name plaque on the top rail, above the doors (the open cupboard shows its inside there)
    doc.add(plaque(doc, 200, 180, 300, 50))
    if far(distance):
        # the plaque's name, too small to read from afar
        doc.add(f'<path d="M240,205 q12,-8 24,0 t24,0 t24,0 t24,0 t24,0 t24,0 t24,0 t24,0 t12,0" stroke="{PLUM}" '
                f'stroke-width="{f(keep_line(3, distance))}" fill="none" opacity="0.75"/>')
    _lock(doc, digits)
    return Piece.of(doc)


def dial2_x(k):
    return 120 + 165 * k


def lock_close():
    """The lock box of the shut doors seen close ("YOGOREPASSUP"): the three pictures above the recesses the game
    shows its three dials in (130 x 200 at dial2_x(k), y 450)."""
    d = Doc(700, 1300, seed=302)
    pg = paint_grad(d)
    d.add(f'<rect x="0" y="0" width="700" height="1300" fill="{pg}"/>')
    # the doors' seam and mesh panels peeking above and below the lock box
    m = mesh(d, 22, "#9C917A")
    d.add(f'<rect x="0" y="0" width="700" height="120" fill="#241A20"/><rect x="0" y="0" width="700" height="120" '
          f'fill="{m}"/>')
    d.add(f'<rect x="-4" y="-4" width="708" height="124" fill="none" {OUT_STROKE} stroke-width="4"/>')
    d.add(f'<rect x="0" y="120" width="700" height="14" fill="#000" opacity="0.18"/>')
    d.add(f'<path d="M350,120 L350,1300" stroke="#8C8373" stroke-width="4"/><path d="M354,120 L354,1300" '
          f'stroke="#FFFFFF" stroke-width="2" opacity="0.6"/>')
    d.add(f'<rect {rounded_rect(40, 890, 290, 200, 10)} fill="none" stroke="#A59B89" stroke-width="4"/>'
          f'<rect {rounded_rect(374, 890, 290, 200, 10)} fill="none" stroke="#A59B89" stroke-width="4"/>')
    light_pool(d, 150, 200, 420, 380, AMBER, 0.16)
    # brass plate
    d.add(f'<rect {rounded_rect(44, 196, 620, 620, 30)} fill="#000" opacity="0.45" filter="{d.blur(10)}"/>')
    d.add(f'<rect {rounded_rect(36, 186, 628, 620, 30)} fill="{brass_grad(d)}" {OUT_STROKE} stroke-width="3"/>')
    d.add(f'<rect {rounded_rect(54, 204, 592, 584, 20)} fill="none" stroke="{BRASS_SH}" stroke-width="3"/>')
    d.add(f'<rect {rounded_rect(56, 206, 592, 584, 20)} fill="none" stroke="{BRASS_HI}" stroke-width="1.2" '
          f'opacity="0.8"/>')
    d.add(f'<path d="M50,194 L650,194" stroke="#FFF4CF" stroke-width="2.5" opacity="0.6"/>')
    for cx, cy in ((74, 224), (626, 224), (74, 768), (626, 768)):
        d.add(f'<circle cx="{cx}" cy="{cy}" r="9" fill="{BRASS_SH}" {OUT_STROKE} stroke-width="1.5"/>'
              f'<path d="M{cx - 6},{cy - 3} L{cx + 6},{cy + 3}" stroke="#3A2A10" stroke-width="2.5"/>')
    for k in range(3):
        x = dial2_x(k)
        cx = x + 65
        d.add(enamel_badge(d, cx, 330, 62, k))
        d.add(f'<rect {rounded_rect(x - 12, 438, 154, 224, 16)} fill="{BRASS_SH}" {OUT_STROKE} stroke-width="2.5"/>')
        d.add(f'<rect {rounded_rect(x - 6, 444, 142, 212, 12)} fill="none" stroke="{BRASS_HI}" stroke-width="1.5" '
              f'opacity="0.7"/>')
        d.add(f'<rect {rounded_rect(x - 3, 447, 136, 206, 10)} fill="#0C0A0A"/>')
    # a keyhole-like brass rosette below the dials
    d.add(f'<circle cx="350" cy="720" r="26" fill="{brass_grad(d)}" {OUT_STROKE} stroke-width="2"/>'
          f'<circle cx="350" cy="720" r="16" fill="none" stroke="{BRASS_SH}" stroke-width="2"/>'
          f'<circle cx="350" cy="720" r="5" fill="{BRASS_SH}"/>')
    return Piece.of(d)


def jar(doc, cx, base, w, h, jam, lid="#C9A24E", label=True):
    gx = doc.lin([(0, "#FFFFFF", 0.25), (0.3, "#FFFFFF", 0.05), (1, "#000", 0.15)], 0, 0, 1, 0)
    x = cx - w / 2
    y = base - h
    out = [f'<ellipse cx="{f(cx + 5)}" cy="{f(base + 2)}" rx="{f(w * .55)}" ry="5" fill="#000" opacity="0.35" '
           f'filter="{doc.blur(3)}"/>',
           f'<rect {rounded_rect(x, y + h * .18, w, h * .82, w * .18)} fill="{jam}"/>',
           f'<rect {rounded_rect(x, y + h * .18, w, h * .82, w * .18)} fill="{gx}" {OUT_STROKE} stroke-width="2"/>',
           f'<rect {rounded_rect(x - 3, y, w + 6, h * .2, 4)} fill="{doc.lin([(0, shade(lid, 1.3)), (1, shade(lid, 0.7))])}" '
           f'{OUT_STROKE} stroke-width="2"/>',
           f'<path d="M{f(x + w * .18)},{f(y + h * .3)} L{f(x + w * .18)},{f(base - h * .12)}" stroke="#FFFFFF" '
           f'stroke-width="2.5" opacity="0.55" stroke-linecap="round"/>']
    if label:
        out.append(f'<rect x="{f(x + w * .2)}" y="{f(y + h * .45)}" width="{f(w * .6)}" height="{f(h * .26)}" rx="3" '
                   f'fill="#F4EBCB" stroke="#8A7A5A" stroke-width="1"/>'
                   f'<path d="M{f(x + w * .3)},{f(y + h * .58)} L{f(x + w * .7)},{f(y + h * .58)}" stroke="{WINE}" '
                   f'stroke-width="1.5" opacity="0.7"/>')
    return "".join(out)


SAPPHIRE_LIGHT = "#7FA3E0"


# the milk bottle standing in the open cupboard: (x, y, scale) of its drawing in the pickup's picture (140 x 240)
MILK_AT = (61.3, 123.7, 1.05)


def milk_bottle():
    """Item6_Ari: the bottle of milk (objects.milk_bottle) standing on the shelf, in 140 x 240."""
    d = Doc(140, 240, seed=34)
    x, y, s = MILK_AT
    d.add(put(d, milk.draw(distance=s / milk.SCALE), x, y, s, prefix="mk"))
    return d.render()


def change2_tile(i):
    return digit_tile(130, 200, str(i), seed=60 + i)

