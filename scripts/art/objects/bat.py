"""A bat on the wing: a black silhouette with scalloped wings and pointed ears, as the night sky over the manor
shows them. Frame: the bat centred on (0, 0), 84 wide from wing tip to wing tip, 26 tall."""
from kits.shelf import Doc, f
from objects import Piece, put

SIZE = (84, 26)


def draw(*, color="#07060F", distance=1.0):
    """One bat, wings spread, centred on (0, 0)."""
    d = Doc(*SIZE)
    wings = ("M0,-4 C-6,-12 -14,-14 -22,-10 C-30,-6 -36,-10 -42,-16 C-40,-6 -34,2 -26,4 C-28,0 -20,-2 -16,2 "
             "C-14,-2 -8,-2 -6,2 C-4,6 -2,8 0,10 C2,8 4,6 6,2 C8,-2 14,-2 16,2 C20,-2 28,0 26,4 "
             "C34,2 40,-6 42,-16 C36,-10 30,-6 22,-10 C14,-14 6,-12 0,-4 Z")
    d.add(f'<path d="{wings}" fill="{color}"/><path d="M-3,-6 l1,-5 l2,3 l2,-3 l1,5 Z" fill="{color}"/>')
    return Piece.of(d)


def flying(doc, cx, cy, scale, rot=0, color="#07060F"):
    """The bat drawn into a kit Doc at (cx, cy), `scale` times its own size, tilted by rot degrees."""
    body = put(doc, draw(color=color, distance=scale))
    return (f'<g transform="translate({f(cx)},{f(cy)}) rotate({f(rot)}) scale({f(scale)})">'
            f'{body}</g>')
