"""The little brass hand lantern the title screen hangs beside its choices: a ring, a brass cap and base, and the
warm glass with its flame. Frame: its icon's, 40 x 40."""
from kits.shelf import AMBER, BRASS, Doc, brass_grad
from objects import Piece

SIZE = (40, 40)


def draw(*, distance=1.0):
    """The lantern, lit, with its glow."""
    d = Doc(*SIZE)
    d.add(d.glow(20, 23, 19, AMBER, 0.6))
    g = brass_grad(d)
    d.add(f'<path d="M16,6 A4,4 0 0 1 24,6" stroke="{BRASS}" stroke-width="1.6" fill="none"/>')
    d.add(f'<path d="M13,11 L27,11 L25,8 L15,8 Z" fill="{g}" stroke="#120E12" stroke-width="0.8"/>')
    d.add('<path d="M14,11 L26,11 L27,31 L13,31 Z" fill="#FFCB6E" fill-opacity="0.85" stroke="#120E12" stroke-width="0.8"/>')
    d.add('<path d="M20,17 C23,21 22,25 20,26 C18,25 17,21 20,17 Z" fill="#FFFFFF"/>')
    d.add('<path d="M17,11 L16.5,31 M23,11 L23.5,31" stroke="#5A3A14" stroke-width="0.9"/>')
    d.add(f'<rect x="11.5" y="31" width="17" height="4" rx="1" fill="{g}" stroke="#120E12" stroke-width="0.8"/>')
    return Piece.of(d)
