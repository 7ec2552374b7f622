"""The low wrought-iron railing with spear tips that fences the grave."""
from kits.garden import OUTLINE, f, iron_grad, ol, piece_doc
from objects import Piece

HEIGHT = 100         # its height in its own frame (as on "OKU2")
SPACING = 28         # between bars


def draw(*, length=320, distance=1.0):
    """A railing `length` long in its frame: top of the spear tips at y 0, foot at y HEIGHT, from x 0."""
    d = piece_doc(length, HEIGHT)
    _railing(d, 0, length, 0, HEIGHT)
    return Piece.of(d)


def _railing(d, x0, x1, y_top, y_bot, spacing=SPACING):
    g = iron_grad(d, x0, y_top, x1 - x0, 10)
    # the bars' places, a spacing apart from 8 in
    xs = []
    x = x0 + 8
    while x < x1:
        xs.append(x)
        x += spacing
    bars = [f"M{f(x)} {f(y_bot)}V{f(y_top + 10)}" for x in xs]
    d.add(f'<path d="{"".join(bars)}" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="7" fill="none"/>')
    d.add(f'<path d="{"".join(bars)}" stroke="#3A3A46" stroke-width="4" fill="none"/>')
    tips = [f"M{f(x - 5)} {f(y_top + 12)}L{f(x)} {f(y_top - 2)}L{f(x + 5)} {f(y_top + 12)}Z" for x in xs]
    d.add(f'<path d="{"".join(tips)}" fill="#3A3A46" {ol(1.5)}/>')
    for yy in (y_top + 20, y_bot - 14):
        d.add(f'<rect x="{f(x0)}" y="{f(yy)}" width="{f(x1 - x0)}" height="6" rx="2" fill="{g}" {ol(1.5)}/>')
    hl = [f"M{f(x - 1)} {f(y_bot - 16)}V{f(y_top + 14)}" for x in xs]
    d.add(f'<path d="{"".join(hl)}" stroke="#8A93C8" stroke-width="1" opacity="0.45"/>')
