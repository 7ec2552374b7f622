"""The full moon over the back garden: the disc with its halo and craters."""
from kits.garden import MOON, f, piece_doc
from objects import Piece, far

RADIUS = 44          # the moon's radius in the garden views (it is far away: the same size in every one of them)


def draw(*, halo=True, distance=1.0):
    """The moon centred on (0, 0), radius RADIUS; `distance` scales nothing (place does), it only drops the
    craters when the moon is drawn small."""
    d = piece_doc(2 * RADIUS, 2 * RADIUS)
    r = RADIUS
    if halo:
        for k, op in ((4.6, 0.10), (2.8, 0.16), (1.7, 0.28)):
            g = d.rad([(0, MOON, op), (0.5, MOON, op * 0.45), (1, MOON, 0)], 0, 0, r * k)
            d.add(f'<circle cx="0" cy="0" r="{f(r * k)}" fill="{g}"/>')
    g = d.rad([(0, "#FFF8E2"), (0.7, MOON), (1, "#D8CBA0")], -r * 0.3, -r * 0.3, r * 1.3)
    d.add(f'<circle cx="0" cy="0" r="{r}" fill="{g}"/>')
    if not far(distance, 0.2):
        for cx, cy, cr in ((0.3, 0.2, 0.22), (-0.25, 0.35, 0.14), (-0.1, -0.3, 0.1), (0.45, -0.25, 0.09)):
            d.add(f'<circle cx="{f(cx * r)}" cy="{f(cy * r)}" r="{f(cr * r)}" fill="#B9AC84" opacity="0.28"/>')
        d.add(f'<circle cx="0" cy="0" r="{f(r - 1)}" fill="none" stroke="#FFFDF0" stroke-width="1.5" opacity="0.5"/>')
    return Piece.of(d)


def glow(*, distance=1.0):
    """The moon out of focus (a view looking at something close): a soft pale disc centred on (0, 0)."""
    d = piece_doc(2 * RADIUS, 2 * RADIUS)
    d.add(f'<circle cx="0" cy="0" r="{f(RADIUS * 1.15)}" fill="#F4EBCB" opacity="0.24" filter="{d.blur(12)}"/>')
    return Piece.of(d)
