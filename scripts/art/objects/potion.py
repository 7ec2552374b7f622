"""A witch's potion bottle, corked, half full of a coloured brew: a round flask (kind 0) or a square one (kind 1).

Its frame: the bottle standing with the middle of its base at (0, 0), `height` units tall without the cork.
"""
from kits.study import Doc, f2, lines
from objects import Piece


def potion(d, x, y, h, color="#3A8A8A", seed=0, kind=0, distance=1.0):
    """A small potion bottle standing at (x, y) bottom centre."""
    OL, OL_THIN = lines(distance)
    w = h * (0.55 if kind == 0 else 0.75)
    s = [d.shadow(x + 3, y, w * 0.55, 3, 0.5, 2)]
    if kind == 0:
        p = (f"M{f2(x - w * 0.15)},{f2(y - h)} h{f2(w * 0.3)} v{f2(h * 0.25)} C{f2(x + w * 0.55)},{f2(y - h * 0.6)} {f2(x + w * 0.55)},{f2(y)} "
             f"{f2(x)},{f2(y)} C{f2(x - w * 0.55)},{f2(y)} {f2(x - w * 0.55)},{f2(y - h * 0.6)} {f2(x - w * 0.15)},{f2(y - h * 0.75)} Z")
    else:
        p = f"M{f2(x - w * 0.12)},{f2(y - h)} h{f2(w * 0.24)} v{f2(h * 0.3)} l{f2(w * 0.38)},{f2(h * 0.15)} v{f2(h * 0.55)} h{f2(-w)} v{f2(-h * 0.55)} l{f2(w * 0.38)},{f2(-h * 0.15)} Z"
    cl = d.clip(f'<path d="{p}"/>')
    s.append(f'<path d="{p}" fill="{color}" fill-opacity="0.25" {OL_THIN}/>')
    s.append(f'<g clip-path="{cl}"><rect x="{f2(x - w)}" y="{f2(y - h * 0.5)}" width="{f2(w * 2)}" height="{f2(h)}" fill="{color}" opacity="0.85"/>'
             f'<rect x="{f2(x - w)}" y="{f2(y - h * 0.5)}" width="{f2(w * 2)}" height="{f2(max(1, h * 0.04))}" fill="#FFFFFF" opacity="0.4"/></g>')
    s.append(f'<path d="M{f2(x - w * 0.28)},{f2(y - h * 0.55)} v{f2(h * 0.35)}" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="{f2(max(1, h * 0.05))}" stroke-linecap="round"/>')
    s.append(f'<rect x="{f2(x - w * 0.18)}" y="{f2(y - h - h * 0.12)}" width="{f2(w * 0.36)}" height="{f2(h * 0.16)}" rx="1.5" fill="#8A5A3A" {OL_THIN}/>')
    return "".join(s)


def draw(*, color="#3A8A8A", kind=0, height=40, distance=1.0):
    d = Doc(100, 100)
    d.add(potion(d, 0, 0, height, color, kind=kind, distance=distance))
    return Piece.of(d)
