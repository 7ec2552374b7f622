"""The rocking chair by the study window, a green blanket folded over its back (it creaks when touched).

Frame: "NAKA2" (700 x 1300), the chair in (560, 560, 130, 300). "NAKA" shows it at the room's right edge.
"""
from kits.study import AMBER, DWALNUT, WALNUT, WINE, Doc, f2, lines, shade
from objects import Piece

BOX = (560, 560, 130, 300)


def rocking_chair(d, x, y, w, h, distance=1.0):
    """A rocking chair in (x, y, w, h), seen from the front-left."""
    OL, OL_THIN = lines(distance)
    s = [d.shadow(x + w * 0.55, y + h * 0.97, w * 0.55, h * 0.035, 0.5, 8)]
    wood = d.lin([(0, shade(WALNUT, 0.2)), (1, DWALNUT)], 0, 0, 1, 0)
    sw = max(3, w * 0.06)
    # rockers
    s.append(f'<path d="M{f2(x)},{f2(y + h * 0.9)} Q{f2(x + w * 0.5)},{f2(y + h * 1.0)} {f2(x + w)},{f2(y + h * 0.86)}" fill="none" stroke="{DWALNUT}" stroke-width="{f2(sw * 1.3)}" stroke-linecap="round"/>')
    s.append(f'<path d="M{f2(x)},{f2(y + h * 0.9)} Q{f2(x + w * 0.5)},{f2(y + h * 1.0)} {f2(x + w)},{f2(y + h * 0.86)}" fill="none" stroke="{WALNUT}" stroke-width="{f2(sw * 0.5)}" stroke-linecap="round" opacity="0.7"/>')
    # back posts and spindles
    bx0, bx1 = x + w * 0.22, x + w * 0.78
    s.append(f'<path d="M{f2(bx0)},{f2(y + h * 0.62)} L{f2(bx0 - w * 0.04)},{f2(y + h * 0.04)} M{f2(bx1)},{f2(y + h * 0.62)} L{f2(bx1 + w * 0.04)},{f2(y + h * 0.04)}" stroke="{wood}" stroke-width="{f2(sw)}" stroke-linecap="round"/>')
    s.append(f'<path d="M{f2(bx0 - w * 0.06)},{f2(y + h * 0.06)} Q{f2(x + w * 0.5)},{f2(y - h * 0.04)} {f2(bx1 + w * 0.06)},{f2(y + h * 0.06)} L{f2(bx1 + w * 0.05)},{f2(y + h * 0.13)} Q{f2(x + w * 0.5)},{f2(y + h * 0.05)} {f2(bx0 - w * 0.05)},{f2(y + h * 0.13)} Z" fill="{wood}" {OL}/>')
    for i in range(1, 5):
        sx = bx0 + (bx1 - bx0) * i / 5
        s.append(f'<path d="M{f2(sx)},{f2(y + h * 0.12)} L{f2(sx)},{f2(y + h * 0.56)}" stroke="{shade(WALNUT, 0.05)}" stroke-width="{f2(sw * 0.55)}" stroke-linecap="round"/>')
    # cushion / seat
    s.append(f'<path d="M{f2(x + w * 0.1)},{f2(y + h * 0.6)} L{f2(x + w * 0.9)},{f2(y + h * 0.58)} L{f2(x + w * 0.95)},{f2(y + h * 0.66)} L{f2(x + w * 0.05)},{f2(y + h * 0.68)} Z" fill="{d.lin([(0, shade(WINE, 0.15)), (1, shade(WINE, -0.4))])}" {OL}/>')
    # legs
    for lx, ex in ((x + w * 0.12, x + w * 0.08), (x + w * 0.88, x + w * 0.9), (x + w * 0.35, x + w * 0.33), (x + w * 0.66, x + w * 0.68)):
        s.append(f'<path d="M{f2(lx)},{f2(y + h * 0.66)} L{f2(ex)},{f2(y + h * 0.92)}" stroke="{DWALNUT}" stroke-width="{f2(sw * 0.8)}" stroke-linecap="round"/>')
    # arms
    s.append(f'<path d="M{f2(x + w * 0.02)},{f2(y + h * 0.44)} Q{f2(x + w * 0.1)},{f2(y + h * 0.4)} {f2(bx0)},{f2(y + h * 0.42)} M{f2(x + w * 0.98)},{f2(y + h * 0.42)} Q{f2(x + w * 0.9)},{f2(y + h * 0.38)} {f2(bx1)},{f2(y + h * 0.4)}" '
             f'stroke="{wood}" stroke-width="{f2(sw)}" stroke-linecap="round" fill="none"/>')
    s.append(f'<path d="M{f2(x + w * 0.04)},{f2(y + h * 0.45)} L{f2(x + w * 0.08)},{f2(y + h * 0.62)} M{f2(x + w * 0.96)},{f2(y + h * 0.43)} L{f2(x + w * 0.92)},{f2(y + h * 0.6)}" stroke="{DWALNUT}" stroke-width="{f2(sw * 0.7)}" stroke-linecap="round"/>')
    # a folded blanket
    s.append(f'<path d="M{f2(bx0 + w * 0.05)},{f2(y + h * 0.2)} L{f2(bx1 - w * 0.1)},{f2(y + h * 0.22)} L{f2(bx1 - w * 0.05)},{f2(y + h * 0.5)} L{f2(bx0 + w * 0.1)},{f2(y + h * 0.48)} Z" fill="{d.lin([(0, "#4F6E4B"), (1, "#2A3E28")])}" {OL_THIN} opacity="0.9"/>')
    s.append(f'<path d="M{f2(bx0 + w * 0.1)},{f2(y + h * 0.3)} L{f2(bx1 - w * 0.08)},{f2(y + h * 0.32)} M{f2(bx0 + w * 0.1)},{f2(y + h * 0.4)} L{f2(bx1 - w * 0.07)},{f2(y + h * 0.42)}" stroke="{AMBER}" stroke-opacity="0.4" stroke-width="{f2(max(1, w * 0.012))}"/>')
    return "".join(s)


def draw(*, distance=1.0):
    d = Doc(700, 1300)
    d.add(rocking_chair(d, *BOX, distance=distance))
    return Piece.of(d, (700, 1000))
