"""The wooden cross (item 7) bedded in the straw of the bench box: a Latin cross of dark wood with the four
card-suit inlays, heart top, diamond right, spade bottom, club left."""
import random

from kits.garden import circle_d, f, ol, piece_doc
from objects import Piece

RECT = (240, 410, 220, 300)      # where it lies in the open box seen from above ("LIGHTPASSOPEN")


def draw(*, distance=1.0):
    d = piece_doc(700, 1300)
    wooden_cross(d)
    return Piece.of(d)


def suit(kind, cx, cy, s):
    """Path data of a card suit centred at (cx, cy), about 2 s across."""
    if kind == "heart":
        return (f"M{f(cx)} {f(cy + s)} C{f(cx - s * 1.6)} {f(cy - s * 0.1)} {f(cx - s * 0.8)} {f(cy - s * 1.3)} "
                f"{f(cx)} {f(cy - s * 0.5)} C{f(cx + s * 0.8)} {f(cy - s * 1.3)} {f(cx + s * 1.6)} {f(cy - s * 0.1)} "
                f"{f(cx)} {f(cy + s)}Z")
    if kind == "diamond":
        return f"M{f(cx)} {f(cy - s * 1.1)} L{f(cx + s * 0.75)} {f(cy)} L{f(cx)} {f(cy + s * 1.1)} L{f(cx - s * 0.75)} {f(cy)}Z"
    if kind == "spade":
        return (f"M{f(cx)} {f(cy - s * 1.1)} C{f(cx + s * 1.6)} {f(cy + s * 0.1)} {f(cx + s * 0.8)} {f(cy + s * 1.1)} "
                f"{f(cx + s * 0.1)} {f(cy + s * 0.45)} L{f(cx + s * 0.4)} {f(cy + s * 1.15)} H{f(cx - s * 0.4)} "
                f"L{f(cx - s * 0.1)} {f(cy + s * 0.45)} C{f(cx - s * 0.8)} {f(cy + s * 1.1)} {f(cx - s * 1.6)} "
                f"{f(cy + s * 0.1)} {f(cx)} {f(cy - s * 1.1)}Z")
    # club
    r = s * 0.48
    return (circle_d(cx, cy - s * 0.5, r) + circle_d(cx - s * 0.52, cy + s * 0.12, r) +
            circle_d(cx + s * 0.52, cy + s * 0.12, r) +
            f"M{f(cx - s * 0.12)} {f(cy)} L{f(cx - s * 0.4)} {f(cy + s * 1.15)} H{f(cx + s * 0.4)} L{f(cx + s * 0.12)} {f(cy)}Z")


def wooden_cross(d, x=250, y=420, w=200, h=280):
    """The Latin cross of dark wood with inlays ♥ top, ♦ right, ♠ bottom, ♣ left."""
    aw = 56
    cx = x + w / 2
    ay = y + 60                       # top of the cross-bar
    shape = (f"M{cx - aw / 2} {y} H{cx + aw / 2} V{ay} H{x + w} V{ay + aw} H{cx + aw / 2} V{y + h} H{cx - aw / 2} "
             f"V{ay + aw} H{x} V{ay} H{cx - aw / 2}Z")
    d.shadow(cx + 6, y + 98, w * 0.42, 26, 0.45, 8)
    d.shadow(cx + 6, y + h * 0.6, aw * 0.6, h * 0.38, 0.45, 8)
    g = d.lin([(0, "#5A3A22"), (0.5, "#3B2417"), (1, "#20130A")], x, y, x + w, y + h)
    d.add(f'<path d="{shape}" fill="{g}" {ol(3)}/>')
    d.add(f'<path d="M{cx - aw / 2 + 3} {y + h - 4} V{ay + aw + 2} M{x + 4} {ay + 3} H{cx - aw / 2 + 2} V{y + 3} '
          f'H{cx + aw / 2 - 4}" fill="none" stroke="#C08A5A" stroke-width="2" opacity="0.5"/>')
    rng = random.Random(7)
    gr = "".join(f"M{f(cx - aw / 2 + rng.uniform(6, aw - 6))} {f(y + rng.uniform(4, h - 40))}v{f(rng.uniform(20, 50))}"
                 for _ in range(8))
    gr += "".join(f"M{f(x + rng.uniform(4, w - 40))} {f(ay + rng.uniform(6, aw - 6))}h{f(rng.uniform(15, 40))}"
                  for _ in range(6))
    d.add(f'<path d="{gr}" stroke="#120A04" stroke-width="1.2" opacity="0.5"/>')
    inlay = d.rad([(0, "#F4EBCB"), (1, "#C8B890")], cx, ay, 140)
    for kind, px, py, col in (("heart", cx, y + 30, "#B02A3A"), ("diamond", x + w - 28, ay + aw / 2, "#B02A3A"),
                              ("spade", cx, y + h - 34, "#1A1418"), ("club", x + 28, ay + aw / 2, "#1A1418")):
        d.add(f'<circle cx="{f(px)}" cy="{f(py)}" r="20" fill="{inlay}" {ol(1.5)}/>')
        d.add(f'<path d="{suit(kind, px, py, 11)}" fill="{col}"/>')
