"""The crystal goblet of the wine table: empty, or filled with red wine.

Frame: the close-up "WINE" (700 x 1300), rim centre (520, 290), bowl 160 wide and 170 deep, stem 140, foot 130.
"NAKA" and "NAKA2" show it on the table, the painting of "EPASS" shows the lady holding its twin.
"""
from kits.study import Doc, f2, sparkle_star
from objects import Piece, keep_line

GOBLET = (520, 290, 160, 170, 140, 130)  # cx, top, bowl width, bowl depth, stem, foot


def goblet_path(cx, top, bw, bh):
    """Bowl outline of a goblet: rim at y = top, bowl width bw, depth bh."""
    return (f"M{f2(cx - bw / 2)},{f2(top)} C{f2(cx - bw / 2)},{f2(top + bh * 0.7)} {f2(cx - bw * 0.22)},{f2(top + bh)} "
            f"{f2(cx)},{f2(top + bh)} C{f2(cx + bw * 0.22)},{f2(top + bh)} {f2(cx + bw / 2)},{f2(top + bh * 0.7)} "
            f"{f2(cx + bw / 2)},{f2(top)} Z")


def goblet(d, cx, top, bw, bh, stem, foot, filled=False, sparkle=True, distance=1.0):
    """A crystal goblet: rim centre (cx, top); stem length and foot width."""
    s = []
    bowl = goblet_path(cx, top, bw, bh)
    ry = bw * 0.12
    lw = keep_line(max(1.0, bw / 70), distance)
    sy = top + bh
    s.append(d.shadow(cx + bw * 0.1, sy + stem + 4, foot * 0.6, foot * 0.12, 0.4, max(3, foot * 0.06)))
    # stem and foot
    s.append(f'<path d="M{f2(cx - bw * 0.05)},{f2(sy - 2)} C{f2(cx - bw * 0.04)},{f2(sy + stem * 0.5)} {f2(cx - bw * 0.03)},{f2(sy + stem * 0.8)} '
             f'{f2(cx - foot / 2)},{f2(sy + stem)} Q{f2(cx)},{f2(sy + stem + foot * 0.18)} {f2(cx + foot / 2)},{f2(sy + stem)} '
             f'C{f2(cx + bw * 0.03)},{f2(sy + stem * 0.8)} {f2(cx + bw * 0.04)},{f2(sy + stem * 0.5)} {f2(cx + bw * 0.05)},{f2(sy - 2)} Z" '
             f'fill="#DDE8F4" fill-opacity="0.22" stroke="#E8F0FF" stroke-opacity="0.7" stroke-width="{f2(lw)}"/>')
    s.append(f'<ellipse cx="{f2(cx)}" cy="{f2(sy + stem * 0.45)}" rx="{f2(bw * 0.07)}" ry="{f2(bw * 0.035)}" fill="#E8F0FF" fill-opacity="0.3" stroke="#FFFFFF" stroke-opacity="0.6" stroke-width="{f2(lw)}"/>')
    s.append(f'<path d="{bowl}" fill="#DDE8F4" fill-opacity="0.15" stroke="#C8D8F0" stroke-opacity="0.75" stroke-width="{f2(lw * 1.3)}"/>')
    if filled:
        s.append(wine_fill(d, cx, top, bw, bh, distance))
    s.append(goblet_highlights(d, cx, top, bw, bh, sparkle, distance))
    return "".join(s)


def wine_fill(d, cx, top, bw, bh, distance=1.0):
    bowl = goblet_path(cx, top, bw, bh)
    cl = d.clip(f'<path d="{bowl}"/>')
    ly = top + bh * 0.28
    wg = d.lin([(0, "#A0203C"), (0.5, "#6A0E24"), (1, "#2A0410")], 0, 0, 0.4, 1)
    ry = bw * 0.1
    return (f'<g clip-path="{cl}"><rect x="{f2(cx - bw)}" y="{f2(ly)}" width="{f2(bw * 2)}" height="{f2(bh)}" fill="{wg}"/>'
            f'<ellipse cx="{f2(cx)}" cy="{f2(ly)}" rx="{f2(bw * 0.47)}" ry="{f2(ry)}" fill="#8E1A34" stroke="#D04A64" stroke-opacity="0.8" stroke-width="{f2(max(1, bw / 80))}"/>'
            f'<ellipse cx="{f2(cx - bw * 0.15)}" cy="{f2(ly - ry * 0.2)}" rx="{f2(bw * 0.14)}" ry="{f2(ry * 0.3)}" fill="#FFB0C0" opacity="0.55"/>'
            f'<path d="M{f2(cx + bw * 0.3)},{f2(ly + bh * 0.1)} C{f2(cx + bw * 0.3)},{f2(ly + bh * 0.35)} {f2(cx + bw * 0.15)},{f2(ly + bh * 0.55)} {f2(cx)},{f2(ly + bh * 0.62)}" '
            f'fill="none" stroke="#C0304A" stroke-opacity="0.6" stroke-width="{f2(max(1, bw / 50))}"/></g>')


def goblet_highlights(d, cx, top, bw, bh, sparkle=True, distance=1.0):
    lw = keep_line(max(1.0, bw / 70), distance)
    s = [f'<ellipse cx="{f2(cx)}" cy="{f2(top)}" rx="{f2(bw / 2)}" ry="{f2(bw * 0.12)}" fill="none" stroke="#F4F8FF" stroke-opacity="0.85" stroke-width="{f2(lw * 1.2)}"/>',
         f'<path d="M{f2(cx - bw * 0.38)},{f2(top + bh * 0.12)} C{f2(cx - bw * 0.38)},{f2(top + bh * 0.5)} {f2(cx - bw * 0.25)},{f2(top + bh * 0.75)} {f2(cx - bw * 0.12)},{f2(top + bh * 0.85)}" '
         f'fill="none" stroke="#FFFFFF" stroke-opacity="0.9" stroke-width="{f2(lw * 2.2)}" stroke-linecap="round"/>',
         f'<path d="M{f2(cx + bw * 0.36)},{f2(top + bh * 0.2)} C{f2(cx + bw * 0.36)},{f2(top + bh * 0.4)} {f2(cx + bw * 0.3)},{f2(top + bh * 0.55)} {f2(cx + bw * 0.24)},{f2(top + bh * 0.62)}" '
         f'fill="none" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="{f2(lw * 1.2)}" stroke-linecap="round"/>']
    if sparkle:
        for (sx, sy, r) in ((cx - bw * 0.3, top + bh * 0.15, bw * 0.06), (cx + bw * 0.42, top - bw * 0.02, bw * 0.045)):
            s.append(sparkle_star(sx, sy, r, "#FFFFFF", 0.95))
    return "".join(s)


def draw(*, filled=False, sparkle=True, distance=1.0):
    """The goblet standing on its foot, its foot's lowest point at y = 600 of the frame."""
    d = Doc(700, 1300)
    cx, top, bw, bh, stem, foot = GOBLET
    d.add(goblet(d, cx, top, bw, bh, stem, foot, filled=filled, sparkle=sparkle and distance > 0.3, distance=distance))
    return Piece.of(d, (700, 1000))


def wine(*, sparkle=True, distance=1.0):
    """The wine poured into the goblet, with the glass's highlights over it (drawn over the empty goblet)."""
    d = Doc(700, 1300)
    cx, top, bw, bh, stem, foot = GOBLET
    d.add(wine_fill(d, cx, top, bw, bh, distance) + goblet_highlights(d, cx, top, bw, bh, sparkle, distance))
    return Piece.of(d, (700, 1000))
