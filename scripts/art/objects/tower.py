"""The faraway tower on the north-east horizon with its one lit window (what the binoculars find)."""
from kits.garden import AMBER, f, piece_doc
from objects import Piece

HEIGHT = 46          # height of its walls in the garden views, base to eaves (far away: the same in each)
SCALE = 0.8


def draw(*, lit=True, blurred=False, distance=1.0):
    """The tower with its base centre on (0, 0); blurred: only the light of its window, out of focus."""
    d = piece_doc(30, 90)
    s, h = SCALE, HEIGHT
    if blurred:
        d.add(f'<circle cx="0" cy="{f(-h + 15 * s)}" r="26" fill="#FFC878" opacity="0.13" filter="{d.blur(9)}"/>')
        return Piece.of(d)
    w = 16 * s
    d.add(f'<path d="M{f(-w / 2)} 0 L{f(-w / 2 + 2 * s)} {f(-h)} L{f(w / 2 - 2 * s)} {f(-h)} L{f(w / 2)} 0Z" '
          f'fill="#0C0E22"/>')
    d.add(f'<path d="M{f(-w / 2 - 3 * s)} {f(-h)} L0 {f(-h - 26 * s)} L{f(w / 2 + 3 * s)} {f(-h)}Z" fill="#0C0E22"/>')
    if lit:
        d.add(f'<rect x="{f(-2.2 * s)}" y="{f(-h + 12 * s)}" width="{f(4.4 * s)}" height="{f(7 * s)}" '
              f'fill="{AMBER}" opacity="0.9"/>')
        d.glow(0, -h + 15 * s, 14 * s, AMBER, 0.35)
    return Piece.of(d)
