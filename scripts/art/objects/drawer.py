"""The low chest under the mask, with its drawer: the brass plate "MYRTLE + PUMPKIN =" and its four digit wheels.

Two frames, one drawing:
  front(digits, lettered, distance)
      the drawer's front as its close-up "TASIPASS" shows it (700 x 1300): the plate (PLATE), the picture line, the
      engraved band of the words (LABEL; a view with the words as its label says lettered, else their engraving is
      drawn as strokes), the window of the four wheels (WINDOW) and the handle. `digits` are what the wheels read
      (four numbers), or None for empty slots where the view lays the wheels itself (its dial pictures).
  draw(opened, digits, distance)
      the whole low chest as "MEDAMAPASS2" shows it (700 x 1300): its carcase and the drawer, shut or pulled out
      towards the viewer (then empty), its front placed from front(). The wheels read SHUT_DIGITS as found and
      SOLVED_DIGITS once it opens, wherever they are seen.
  dial(digit)
      one wheel's face (115 x 190), the picture "TASIPASSUP" lays in the window; the window draws the same faces.
  pulled_out(distance)
      the drawer pulled out, seen from above ("TASIPASSOPEN"), its felt bottom.
"""

from kits.chest import (AMBER, BONE, BRASS, BRASS_HI, BRASS_SH, DARK_WALNUT, EMERALD, MOSS, OUTLINE, WALNUT,
                        Doc, bevel_panel, brass, brass_ball, glow, grain, n, pumpkin, rrect, shade, shadow, texture,
                        velvet)
from kits.chest import ol as _ol

from objects import Piece, far, keep_line, place

SHUT_DIGITS = (0, 0, 0, 0)
SOLVED_DIGITS = (2, 4, 2, 3)        # what the wheels read once the drawer opens (the solution of "TASIPASSUP")

PLATE = (60, 250, 580, 500)
WINDOW = (130, 540, 440, 175)
# "TASIPASSUP" shows the front from closer: scale UP_SCALE, its wheels' pictures at (90 + 135 k, 420, 115, 190)
UP_SCALE = 1.3
DIAL_W, DIAL_H = 115, 190
TILE_Y = WINDOW[1] + (WINDOW[3] - DIAL_H / UP_SCALE) / 2.0
UP_AT = (90 - UP_SCALE * (WINDOW[0] + 20), 420 - UP_SCALE * TILE_Y)


def up_rect(rect):
    """A rectangle of the front's frame as "TASIPASSUP" shows it."""
    x, y, w, h = rect
    return [round(UP_AT[0] + x * UP_SCALE), round(UP_AT[1] + y * UP_SCALE), round(w * UP_SCALE), round(h * UP_SCALE)]


def tile_rect(k):
    """Wheel k's face in the front's frame (where "TASIPASSUP" lays its picture k)."""
    return ((90 + 135 * k - UP_AT[0]) / UP_SCALE, TILE_Y, DIAL_W / UP_SCALE, DIAL_H / UP_SCALE)


LABEL = (120, 450, 460, 50)          # the engraved band the views write "MYRTLE + PUMPKIN =" in


class _Ink:
    def __init__(self, distance):
        self.distance = distance
        self.fine = not far(distance)

    def w(self, width):
        return keep_line(width, self.distance)

    def ol(self, width):
        return _ol(self.w(width))


def _piece(d):
    return Piece(list(d.defs.values()), d.body, (d.w, d.h))


def _put(d, piece, x, y, s, prefix):
    defs, body = place(piece, x, y, s, prefix)
    d.define(prefix + "defs", defs)
    d.add(body)


# ----------------------------------------------------------------------------------------------------- the wheels

def _dial_body(d, digit, numeral=True):
    w, h = DIAL_W, DIAL_H
    drum = d.lin([(0, "#6E6656"), (0.18, "#E9E1CC"), (0.5, "#FFFBEF"), (0.82, "#E9E1CC"), (1, "#6E6656")], key="drum")
    out = [rrect(0, 0, w, h, 10, fill=drum)]
    if numeral:
        out += [
            texture(d, 0, 0, w, h, opacity=0.08, freq="1.3", seed=411),
            '<line x1="6" y1="22" x2="109" y2="22" stroke="#8E8676" stroke-width="1.2" opacity="0.7"/>',
            '<line x1="6" y1="168" x2="109" y2="168" stroke="#8E8676" stroke-width="1.2" opacity="0.7"/>',
            '<text x="57.5" y="132" font-family="serif" font-size="112" font-weight="bold" text-anchor="middle" '
            'fill="#FFFFFF" opacity="0.6">%d</text>' % digit,
            '<text x="57.5" y="130" font-family="serif" font-size="112" font-weight="bold" text-anchor="middle" '
            'fill="#14100C">%d</text>' % digit,
        ]
    out += [
        '<rect x="0" y="0" width="115" height="30" rx="10" fill="%s"/>' % d.lin([(0, "#000", 0.35), (1, "#000", 0)], key="drumT"),
        '<rect x="0" y="160" width="115" height="30" rx="10" fill="%s"/>' % d.lin([(0, "#000", 0), (1, "#000", 0.35)], key="drumB"),
        rrect(1, 1, w - 2, h - 2, 10, fill="none", stroke=OUTLINE, stroke_opacity="0.8", stroke_width="2"),
    ]
    return "\n".join(out)


def dial(digit, seed=421):
    """One wheel of the lock showing `digit` (115 x 190)."""
    d = Doc(DIAL_W, DIAL_H, seed=seed)
    d.add(_dial_body(d, digit))
    return _piece(d)


# ----------------------------------------------------------------------------------------------------- the plate

def _cameo(d, ink, cx, cy, rx, ry):
    """Oval cameo of Myrtle in profile: auburn bun, emerald gown."""
    bg = d.rad([(0, "#FFF8E6"), (1, "#D9CBA8")], key="cameoBg")
    s = ry / 60.0
    clip = d.clip('<ellipse cx="%s" cy="%s" rx="%s" ry="%s"/>' % (n(cx), n(cy), n(rx * 0.84), n(ry * 0.86)), key="cameoClip")
    inner = "\n".join([
        '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"/>' % (n(cx), n(cy), n(rx * 0.84), n(ry * 0.86), bg),
        '<g transform="translate(%s %s) scale(%s)">' % (n(cx), n(cy), n(s)),
        '<path d="M-40 70 C-40 40 -20 28 0 26 C24 26 40 40 42 70 Z" fill="%s"/>' % shade(EMERALD, -0.15),
        '<path d="M-6 8 L-6 28 L10 28 L8 8 Z" fill="#EFCFB4"/>',
        '<path d="M-14 -10 C-14 -34 2 -40 14 -34 C20 -30 22 -22 20 -16 L26 -8 L20 -4 C22 2 18 8 12 10 C4 14 -14 8 -14 -10 Z" '
        'fill="#EFCFB4" %s/>' % _ol(keep_line(1.2, ink.distance * s)),
        '<path d="M-16 -6 C-22 -30 -6 -44 12 -38 C2 -30 -4 -18 -2 -4 C-6 4 -12 2 -16 -6 Z" fill="#9A4420"/>',
        '<circle cx="-14" cy="-34" r="11" fill="#9A4420" %s/>' % _ol(keep_line(1, ink.distance * s)),
        '<circle cx="-8" cy="-42" r="3" fill="#FFFFFF"/><circle cx="-20" cy="-40" r="2.6" fill="#FFFFFF"/>',
        '<path d="M-20 30 C-6 40 10 40 24 30" fill="none" stroke="%s" stroke-width="3"/>' % BONE,
        '</g>',
    ])
    return "\n".join([
        '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s" %s/>' % (n(cx), n(cy), n(rx), n(ry), brass(d), ink.ol(2)),
        '<g clip-path="%s">%s</g>' % (clip, inner),
        '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="none" stroke="%s" stroke-width="%s"/>' % (
            n(cx), n(cy), n(rx * 0.84), n(ry * 0.86), BRASS_SH, n(ink.w(max(1, rx * 0.04)))),
        '<path d="M%s %s A%s %s 0 0 1 %s %s" fill="none" stroke="#FFF1C0" stroke-width="%s" opacity="0.8"/>' % (
            n(cx - rx * 0.92), n(cy), n(rx * 0.92), n(ry * 0.92), n(cx), n(cy - ry * 0.92), n(max(1, rx * 0.05))),
    ])


def _engraved_text(x, y, text, size, weight="normal"):
    return ('<text x="%s" y="%s" font-family="serif" font-size="%s" font-weight="%s" text-anchor="middle" fill="#FFF1C0" '
            'opacity="0.55">%s</text><text x="%s" y="%s" font-family="serif" font-size="%s" font-weight="%s" '
            'text-anchor="middle" fill="#3B2417">%s</text>') % (n(x), n(y + 1.5), n(size), weight, text, n(x), n(y), n(size),
                                                                 weight, text)


def _plate_base(d, ink, x, y, w, h, r):
    g = d.lin([(0, BRASS_HI), (0.35, BRASS), (1, BRASS_SH)], 0, 0, 0.4, 1, key="plateG")
    out = [shadow(d, x + w / 2.0, y + h / 2.0 + 6, w * 0.52, h * 0.52, 0.5, 10), rrect(x, y, w, h, r, fill=g)]
    if ink.fine:
        out.append(texture(d, x, y, w, h, opacity=0.18, freq="0.02 0.9", seed=371, kind="turbulence"))
    out += [
        rrect(x + h * 0.05, y + h * 0.05, w - h * 0.1, h - h * 0.1, max(2, r - 3), fill="none", stroke=BRASS_SH,
              stroke_width=n(ink.w(2))),
        '<path d="M%s %s H%s" stroke="#FFF1C0" stroke-width="2" opacity="0.8"/>' % (n(x + r), n(y + 2), n(x + w - r)),
        rrect(x, y, w, h, r, fill="none", stroke=OUTLINE, stroke_opacity="0.8", stroke_width=n(ink.w(2.5))),
    ]
    out += ['<circle cx="%s" cy="%s" r="%s" fill="%s" %s/>' % (n(px), n(py), n(max(2.5, h * 0.022)), brass_ball(d), ink.ol(1))
            for px, py in [(x + 12, y + 12), (x + w - 12, y + 12), (x + 12, y + h - 12), (x + w - 12, y + h - 12)]]
    return "\n".join(out)


def _plate_line(d, ink, x, y, s):
    """cameo + pumpkin = (origin x, y; unit size s; the line is about 4.5 s wide and 1.2 s tall)."""
    return "\n".join([
        _cameo(d, ink, x + 1.0 * s, y + 0.6 * s, 0.5 * s, 0.6 * s),
        _engraved_text(x + 2.0 * s, y + 0.84 * s, "+", 0.8 * s, weight="bold"),
        pumpkin(d, x + 3.0 * s, y + 0.62 * s, 0.95 * s, 0.8 * s, lit=False, face=True),
        _engraved_text(x + 4.1 * s, y + 0.84 * s, "=", 0.8 * s, weight="bold"),
    ])


def _window(d, ink, digits):
    """The window of the four wheels, reading `digits` (None: empty dark slots, the view lays the wheels)."""
    x, y, w, h = WINDOW
    out = [rrect(x - 4, y - 4, w + 8, h + 8, 12, fill="#120C07", stroke=OUTLINE, stroke_opacity="0.8",
                 stroke_width=n(ink.w(3))),
           rrect(x, y, w, h, 9, fill="none", stroke=BRASS_SH, stroke_width=n(ink.w(3)))]
    # legible numerals where they are at least 6 screen units tall; plain faces below that, never other marks
    numeral = 112 / UP_SCALE * ink.distance >= 6
    for k in range(4):
        tx, ty, tw, th = tile_rect(k)
        out.append(rrect(tx - 6 / UP_SCALE, ty - 8 / UP_SCALE, tw + 12 / UP_SCALE, th + 16 / UP_SCALE, 6, fill="#050302"))
        if digits is not None:
            out.append('<g transform="translate(%s %s) scale(%s)">%s</g>' % (
                n(tx), n(ty), n(1 / UP_SCALE), _dial_body(d, digits[k], numeral)))
    # a faint sheen of the glass along the top, no streak across the digits
    out.append('<rect x="%s" y="%s" width="%s" height="%s" rx="9" fill="%s"/>' % (
        n(x), n(y), n(w), n(h * 0.3), d.lin([(0, "#FFFFFF", 0.18), (1, "#FFFFFF", 0)], key="winSheen")))
    return "\n".join(out)


def front(*, digits=SHUT_DIGITS, lettered=True, distance=1.0):
    """The drawer's front: plate, picture line, label band, wheels and handle (frame of "TASIPASS"). `lettered`: the
    view writes the band's words over it (its label); otherwise the words' engraving is drawn as strokes."""
    ink = _Ink(distance)
    d = Doc(700, 1300, seed=201)
    d.add(_plate_base(d, ink, *PLATE, 16))
    d.add(_plate_line(d, ink, 100, 300, 100))
    # an engraved double rule frames the line of text the views write in it (no dark box behind it)
    lx, ly, lw, lh = LABEL
    d.add(rrect(lx, ly - 2, lw, lh + 4, 6, fill="none", stroke="#5A4218", stroke_width=n(ink.w(1.6)), stroke_opacity="0.7"))
    d.add(rrect(lx + 1, ly, lw, lh + 4, 6, fill="none", stroke=BRASS_HI, stroke_width=n(ink.w(1)), stroke_opacity="0.6"))
    if not lettered:
        # the words seen too small to write: their engraving reads as strokes
        d.add('<path d="M%s %s H%s" stroke="#5A4218" stroke-width="%s" opacity="0.6" stroke-dasharray="%s %s"/>' % (
            n(lx + 40), n(ly + lh / 2.0), n(lx + lw - 40), n(ink.w(10)), n(60), n(24)))
    d.add(_window(d, ink, digits))
    # the handle
    d.add(shadow(d, 350, 868, 90, 10, 0.5, 5))
    d.add('<path d="M260 820 C260 890 440 890 440 820" fill="none" stroke="%s" stroke-width="16" stroke-linecap="round"/>' % BRASS_SH)
    d.add('<path d="M260 820 C260 884 440 884 440 820" fill="none" stroke="%s" stroke-width="9" stroke-linecap="round"/>' % BRASS)
    for px in (260, 440):
        d.add('<circle cx="%s" cy="820" r="14" fill="%s" %s/>' % (px, brass_ball(d), ink.ol(2)))
    return _piece(d)


# ----------------------------------------------------------------------------------------------------- the chest

FRONT_SHUT = (0.45, 428)       # scale of the front on the shut drawer and where the plate's top is
FRONT_OUT = (0.5, 572)         # the same on the drawer pulled out


def _chest_front(d, ink, x, y, w, h):
    wood = d.lin([(0, shade(WALNUT, 0.18)), (0.5, WALNUT), (1, shade(WALNUT, -0.35))], 0, 0, 0.6, 1, key="chestWood")
    out = [shadow(d, x + w / 2.0, y + h, w * 0.55, 22, 0.6, 14), rrect(x, y, w, h, 12, fill=wood)]
    if ink.fine:
        out.append(grain(d, x, y, w, h, opacity=0.3, seed=381))
    out += [
        rrect(x - 10, y - 14, w + 20, 30, 8, fill=shade(WALNUT, 0.1), stroke=OUTLINE, stroke_opacity="0.8",
              stroke_width=n(ink.w(2.5))),
        '<line x1="%s" y1="%s" x2="%s" y2="%s" stroke="%s" stroke-width="2" opacity="0.6"/>' % (
            n(x), n(y - 10), n(x + w * 0.7), n(y - 10), AMBER),
        rrect(x, y, w, h, 12, fill="none", stroke=OUTLINE, stroke_opacity="0.8", stroke_width=n(ink.w(3))),
    ]
    return "\n".join(out)


def draw(*, opened=False, digits=None, distance=1.0):
    """The low chest with its drawer (frame of "MEDAMAPASS2"); digits default to what the state shows."""
    ink = _Ink(distance)
    if digits is None:
        digits = SOLVED_DIGITS if opened else SHUT_DIGITS
    d = Doc(700, 1300, seed=191)
    d.add(_chest_front(d, ink, 80, 300, 540, 520))
    if opened:
        # the drawer pulled out towards the viewer: the dark opening above it, its green felt bottom empty
        d.add(rrect(110, 420, 480, 300, 8, fill="#0E0906", stroke=OUTLINE, stroke_opacity="0.8", stroke_width=n(ink.w(2.5))))
        felt = d.lin([(0, "#1E3A2A"), (1, "#3A6A4A")], key="felt")
        d.add('<path d="M116 470 L70 560 H630 L584 470 Z" fill="%s" %s/>' % (felt, ink.ol(2.5)))
        d.add('<path d="M116 470 L70 560 M584 470 L630 560" stroke="%s" stroke-width="6"/>' % shade(WALNUT, -0.3))
        d.add(shadow(d, 350, 920, 300, 18, 0.6, 12))
        d.add(bevel_panel(d, 64, 560, 572, 340, 8, shade(WALNUT, 0.1), width=ink.w(3)))
        if ink.fine:
            d.add(grain(d, 64, 560, 572, 340, opacity=0.25, seed=393))
        s, top = FRONT_OUT
    else:
        d.add(bevel_panel(d, 110, 420, 480, 300, 8, shade(WALNUT, 0.05), width=ink.w(3)))
        if ink.fine:
            d.add(grain(d, 110, 420, 480, 300, opacity=0.25, seed=392))
        s, top = FRONT_SHUT
    _put(d, front(digits=digits, lettered=False, distance=distance * s), 350 - 350 * s, top - PLATE[1] * s, s, "front")
    return _piece(d)


def pulled_out(distance=1.0):
    """The drawer pulled out, seen from above (frame of "TASIPASSOPEN"): the chest's rail, the slot, the felt bottom."""
    ink = _Ink(distance)
    d = Doc(700, 1300, seed=221)
    wood = d.lin([(0, shade(WALNUT, -0.6)), (1, shade(WALNUT, -0.2))], key="poWood")
    d.add('<rect x="0" y="0" width="700" height="1300" fill="%s"/>' % wood)
    d.add(grain(d, 0, 0, 700, 1300, opacity=0.3, seed=431))
    # above the drawer: the panel of the sideboard behind, the chest's top rail with its moulding and brass
    # line, and the dark slot the drawer slid out of, its runners catching a little light
    d.add('<rect x="0" y="0" width="700" height="120" fill="%s"/>' % d.lin([(0, shade(DARK_WALNUT, -0.3)),
                                                                            (1, shade(WALNUT, -0.35))], key="poPanel"))
    d.add(grain(d, 0, 0, 700, 120, opacity=0.3, seed=435, vertical=True))
    for x0 in (30, 370):
        d.add(rrect(x0, 14, 300, 92, 6, fill="none", stroke="#1A0E08", stroke_width="3", stroke_opacity="0.8"))
        d.add(rrect(x0 + 4, 18, 292, 84, 5, fill="none", stroke=BRASS, stroke_width="1.5", stroke_opacity="0.55"))
        # a carved leaf scroll in each panel
        cx = x0 + 150
        d.add('<path d="M%s 60 C%s 36 %s 36 %s 60 C%s 84 %s 84 %s 60 M%s 60 C%s 40 %s 40 %s 60 C%s 80 %s 80 %s 60" '
              'fill="none" stroke="#1A0E08" stroke-width="3" opacity="0.6"/>' % (
                  n(cx - 90), n(cx - 70), n(cx - 30), n(cx), n(cx + 30), n(cx + 70), n(cx + 90),
                  n(cx - 60), n(cx - 45), n(cx - 15), n(cx), n(cx + 15), n(cx + 45), n(cx + 60)))
        d.add('<path d="M%s 62 C%s 38 %s 38 %s 62" fill="none" stroke="%s" stroke-width="1.2" opacity="0.35"/>'
              % (n(cx - 90), n(cx - 70), n(cx - 30), n(cx), AMBER))
    # top rail of the chest
    d.add('<path d="M0 120 H700 V196 H0 Z" fill="%s" %s/>' % (d.lin([(0, shade(WALNUT, 0.2)), (0.5, WALNUT),
                                                                     (1, shade(WALNUT, -0.45))], key="poRail"), ink.ol(3)))
    d.add(grain(d, 0, 120, 700, 76, opacity=0.3, seed=436))
    d.add('<path d="M0 128 H700" stroke="%s" stroke-width="2" opacity="0.5"/>' % AMBER)
    d.add('<path d="M0 150 H700 M0 156 H700" stroke="#1A0E08" stroke-width="2" opacity="0.6"/>')
    d.add('<path d="M0 188 H700" stroke="%s" stroke-width="3" opacity="0.9"/>' % BRASS)
    d.add('<path d="M0 186 H700" stroke="#FFF3C4" stroke-width="1" opacity="0.5"/>')
    # the slot of the drawer: dark, with the runners and the back of the chest
    d.add('<path d="M0 196 H700 V340 H0 Z" fill="%s"/>' % d.lin([(0, "#050302"), (1, "#1A100A")], key="poSlot"))
    d.add('<path d="M24 200 L60 336 M676 200 L640 336" stroke="%s" stroke-width="8" opacity="0.5"/>' % shade(WALNUT, -0.2))
    d.add('<path d="M30 200 L64 336 M670 200 L636 336" stroke="%s" stroke-width="1.5" opacity="0.35"/>' % AMBER)
    d.add('<path d="M0 196 H700" stroke="#000" stroke-width="6" opacity="0.7"/>')
    # the drawer box pulled out towards the viewer
    side = d.lin([(0, shade(WALNUT, 0.1)), (1, shade(WALNUT, -0.3))], 0, 0, 1, 0, key="poSide")
    d.add(shadow(d, 350, 900, 330, 30, 0.6, 16))
    d.add('<path d="M40 340 H660 L690 900 H10 Z" fill="%s" %s/>' % (side, ink.ol(3)))
    d.add(grain(d, 10, 340, 680, 560, opacity=0.25, seed=432))
    d.add('<path d="M46 346 H654" stroke="%s" stroke-width="2.5" opacity="0.6"/>' % AMBER)
    d.add(velvet(d, 80, 380, 540, 420, MOSS, seed=433, light=(0.3, 0.2)))
    d.add(rrect(80, 380, 540, 420, 6, fill="none", stroke=OUTLINE, stroke_opacity="0.8", stroke_width="3"))
    d.add('<rect x="80" y="380" width="540" height="36" fill="%s"/>' % d.lin([(0, "#000", 0.6), (1, "#000", 0)], key="poFeltT"))
    d.add('<rect x="80" y="380" width="28" height="420" fill="%s"/>' % d.lin([(0, "#000", 0.4), (1, "#000", 0)], 0, 0, 1, 0,
                                                                            key="poFeltL"))
    d.add('<path d="M10 900 H690 V960 H10 Z" fill="%s" %s/>' % (shade(WALNUT, 0.05), ink.ol(3)))
    d.add(grain(d, 10, 900, 680, 60, opacity=0.3, seed=434))
    d.add('<path d="M270 930 C270 980 430 980 430 930" fill="none" stroke="%s" stroke-width="12" stroke-linecap="round"/>' % BRASS)
    d.add(glow(d, 200, 420, 420, AMBER, 0.18))
    return _piece(d)
