"""The stone fountain of the back garden: a bowl on a column crowned by a cat-gargoyle head whose mouth pours a
moonlit stream, with the bronze valve wheel on the column's side."""
import math

from kits.garden import OUTLINE, f, ol, piece_doc, stone_grad
from objects import Piece, far, keep_line

SIZE = (300, 500)
VALVE = (205, 400, 13)      # centre and radius of the valve wheel in the frame


def draw(*, distance=1.0):
    """The fountain in its 300 × 500 frame (bowl rim at y 272, foot at y 500)."""
    d = piece_doc(*SIZE)
    lw = lambda w: keep_line(w, distance)  # noqa: E731
    fine = not far(distance)
    d.shadow(150, 492, 150, 16, 0.5, 12)
    g = stone_grad(d, 0, 0, 300, 500)
    gv = d.lin([(0, "#A9A7B4"), (0.5, "#7E7C8A"), (1, "#3E3C4A")], 0, 0, 300, 0)
    d.add(f'<path d="M40 500 L62 440 H238 L260 500Z" fill="{gv}" {ol(lw(3))}/>')
    d.add('<path d="M62 440 H238" stroke="#D0D0DC" stroke-width="2" opacity="0.5"/>')
    d.add(f'<path d="M105 440 C112 400 122 380 116 342 H184 C178 380 188 400 195 440Z" fill="{gv}" {ol(lw(3))}/>')
    # the bronze valve wheel on the column's side
    vx, vy, vr = VALVE
    bz = d.rad([(0, "#E0A868"), (0.6, "#A8683A"), (1, "#5A3418")], vx - 5, vy - 4, 20)
    d.add(f'<rect x="186" y="397" width="12" height="6" fill="#3A2A1A"/>')
    d.add(f'<circle cx="{vx}" cy="{vy}" r="{vr}" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="6"/>'
          f'<circle cx="{vx}" cy="{vy}" r="{vr}" fill="none" stroke="{bz}" stroke-width="3.5"/>')
    sp = "".join(f"M{vx} {vy} L{f(vx + vr * math.cos(a))} {f(vy + vr * math.sin(a))}"
                 for a in (i * math.pi / 3 + 0.3 for i in range(6)))
    d.add(f'<path d="{sp}" stroke="{bz}" stroke-width="{f(lw(2.5))}"/>'
          f'<circle cx="{vx}" cy="{vy}" r="3.5" fill="{bz}" {ol(1)}/>')
    # bowl
    d.add(f'<path d="M0 272 Q12 348 150 352 Q288 348 300 272Z" fill="{gv}" {ol(lw(3))}/>')
    d.add('<path d="M20 300 Q40 338 150 342" fill="none" stroke="#D8D8E6" stroke-width="2" opacity="0.4"/>')
    d.add(f'<ellipse cx="150" cy="272" rx="150" ry="30" fill="{g}" {ol(lw(3))}/>')
    wg = d.rad([(0, "#5A70B8"), (0.6, "#2A3A78"), (1, "#141C44")], 110, 265, 150)
    d.add(f'<ellipse cx="150" cy="274" rx="134" ry="21" fill="{wg}"/>')
    if fine:
        for k, op in ((0.75, 0.5), (0.5, 0.35), (0.28, 0.6)):
            d.add(f'<ellipse cx="160" cy="270" rx="{f(110 * k)}" ry="{f(16 * k)}" fill="none" stroke="#C8D6FF" '
                  f'stroke-width="1.5" opacity="{op}"/>')
    d.add(f'<path d="M70 270 Q100 266 130 270" stroke="#F4EBCB" stroke-width="{f(lw(2))}" opacity="0.6" fill="none"/>')
    # column with rings
    d.add(f'<rect x="130" y="120" width="40" height="152" fill="{gv}" {ol(lw(3))}/>')
    for yy in (150, 232):
        d.add(f'<rect x="124" y="{yy}" width="52" height="12" rx="4" fill="{g}" {ol(lw(2))}/>')
    # cat-gargoyle head
    head = "M100 112 L96 34 L128 62 H172 L204 34 L200 112 Q150 140 100 112Z"
    d.add(f'<path d="{head}" fill="{g}" {ol(lw(3))}/>')
    d.add('<path d="M104 50 L108 100 M100 40 L124 64" stroke="#D8D8E6" stroke-width="2" opacity="0.5"/>')
    d.add('<path d="M104 44 L122 62 L108 66Z M196 44 L178 62 L192 66Z" fill="#5A5866"/>')
    d.add('<path d="M122 86 Q130 80 138 86 Q130 90 122 86Z M162 86 Q170 80 178 86 Q170 90 162 86Z" '
          'fill="#2A2834"/>')
    d.add('<ellipse cx="150" cy="110" rx="12" ry="8" fill="#1E1C28"/>')
    d.add('<path d="M150 96 l-5 -5 h10Z" fill="#4A4856"/>')
    if fine:
        d.add('<path d="M112 100 l-18 -2 M112 104 l-18 4 M188 100 l18 -2 M188 104 l18 4" stroke="#5A5866" '
              'stroke-width="1.5"/>')
    # the moonlit stream, straight from the cat's mouth into the bowl
    sp = "M150 112 V270"
    d.add(f'<path d="{sp}" fill="none" stroke="#9AB0F0" stroke-width="10" opacity="0.35" stroke-linecap="round"/>')
    d.add(f'<path d="{sp}" fill="none" stroke="#DCE6FF" stroke-width="{f(lw(4))}" opacity="0.85" '
          f'stroke-linecap="round"/>')
    d.add('<ellipse cx="152" cy="270" rx="16" ry="5" fill="#E8EEFF" opacity="0.6"/>')
    return Piece.of(d)
