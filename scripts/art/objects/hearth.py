"""The study's stone hearth: the arch, the bed of embers with its two logs, the firewood and the poker.

Frame: the close-up "KAMA" (700 x 1300), the arch in (40, 80, 620, 860). The study "NAKA" shows it from the room.
"""
import math
import random

from kits.study import (AMBER, BRASS, EMBER, OUTLINE, STONE, Doc, f2, lines, mix, pts, shade)
from objects import Piece, far

IRON_HI = "#4A4A55"
ARCH = (40, 80, 620, 860)
EMBERS = (180, 700, 340, 160)


def hearth(d, x, y, w, h, seed=3, distance=1.0):
    """A stone hearth arch in (x, y, w, h); returns svg. Inner opening is dark and sooty."""
    OL, OL_THIN = lines(distance)
    rng = random.Random(seed)
    cx = x + w / 2
    t = w * 0.13  # thickness of the arch stones
    ix, iw = x + t, w - 2 * t
    iy = y + t * 0.9
    spring = y + h * 0.42  # where the arch starts
    r_in = iw / 2
    s = []
    # outer silhouette
    outer = (f'M{f2(x)},{f2(y + h)} V{f2(spring)} A{f2(w / 2)},{f2(spring - y)} 0 0 1 {f2(x + w)},{f2(spring)} '
             f'V{f2(y + h)} Z')
    s.append(d.shadow(cx + 10, y + h - 5, w * 0.55, 24, 0.5, 14))
    s.append(f'<path d="{outer}" fill="{d.lin([(0, shade(STONE, -0.3)), (1, shade(STONE, -0.6))])}" {OL}/>')
    # opening
    inner = (f'M{f2(ix)},{f2(y + h)} V{f2(spring)} A{f2(r_in)},{f2(spring - iy)} 0 0 1 {f2(ix + iw)},{f2(spring)} '
             f'V{f2(y + h)} Z')
    s.append(f'<path d="{inner}" fill="{d.lin([(0, "#07060B"), (0.6, "#1A0F0E"), (1, "#3A1A10")])}"/>')
    # soot and back bricks
    cl = d.clip(f'<path d="{inner}"/>')
    bricks = []
    for row in range(int(h / 26) + 1):
        yy = iy + row * 26
        off = 0 if row % 2 == 0 else 22
        for col in range(-1, int(iw / 44) + 2):
            xx = ix + col * 44 + off
            c = mix("#2A1812", "#120C0C", rng.random())
            bricks.append(f'<rect x="{f2(xx + 1.5)}" y="{f2(yy + 1.5)}" width="41" height="23" rx="3" fill="{c}"/>')
    s.append(f'<g clip-path="{cl}">{"".join(bricks)}'
             f'<rect x="{f2(ix)}" y="{f2(iy)}" width="{f2(iw)}" height="{f2(h)}" fill="{d.lin([(0, "#000", 0.85), (0.5, "#000", 0.35), (1, "#000", 0)])}"/>'
             f'{d.glow(cx, y + h - h * 0.12, iw * 0.7, EMBER, 0.55, ry=h * 0.45)}</g>')
    # voussoirs (arch stones)
    n = 11
    for i in range(n):
        a0 = math.pi + math.pi * i / n
        a1 = math.pi + math.pi * (i + 1) / n
        ry_o, ry_i = spring - y, spring - iy
        p = [(cx + (w / 2) * math.cos(a0), spring + ry_o * math.sin(a0)),
             (cx + (w / 2) * math.cos(a1), spring + ry_o * math.sin(a1)),
             (cx + r_in * math.cos(a1), spring + ry_i * math.sin(a1)),
             (cx + r_in * math.cos(a0), spring + ry_i * math.sin(a0))]
        c = shade(STONE, rng.uniform(-0.1, 0.02) - 0.22 - 0.2 * (i / n))
        gs = d.lin([(0, shade(c, 0.12)), (1, shade(c, -0.25))], 0, 0, 0.3, 1)
        s.append(f'<polygon points="{pts(p)}" fill="{gs}" {OL_THIN}/>')
        s.append(f'<path d="M{f2(p[3][0])},{f2(p[3][1])} L{f2(p[2][0])},{f2(p[2][1])}" stroke="{EMBER}" stroke-opacity="0.35" stroke-width="2.5"/>')
    # jamb stones
    for side in (0, 1):
        jx = x if side == 0 else x + w - t
        yy = spring
        k = 0
        while yy < y + h - 4:
            bh = rng.uniform(44, 62)
            bh = min(bh, y + h - yy)
            c = shade(STONE, rng.uniform(-0.1, 0.0) - (0.42 if side else 0.22))
            gs = d.lin([(0, shade(c, 0.1)), (0.6, c), (1, shade(c, -0.3))], 0 if side == 0 else 1, 0, 1 if side == 0 else 0, 0.4)
            s.append(f'<rect x="{f2(jx + 1)}" y="{f2(yy + 1)}" width="{f2(t - 2)}" height="{f2(bh - 2)}" rx="4" fill="{gs}" {OL_THIN}/>')
            s.append(f'<path d="M{f2(jx + 5)},{f2(yy + 4)} H{f2(jx + t - 6)}" stroke="#F4EBCB" stroke-opacity="0.25" stroke-width="2"/>')
            yy += bh
            k += 1
    # keystone
    s.append(f'<path d="M{f2(cx - t * 0.45)},{f2(y - 6)} L{f2(cx + t * 0.45)},{f2(y - 6)} L{f2(cx + t * 0.32)},{f2(iy + 4)} '
             f'L{f2(cx - t * 0.32)},{f2(iy + 4)} Z" fill="{d.lin([(0, shade(STONE, -0.05)), (1, shade(STONE, -0.4))])}" {OL}/>')
    s.append(f'<path d="M{f2(cx - t * 0.3)},{f2(y + 2)} L{f2(cx)},{f2(y + t * 0.55)} L{f2(cx + t * 0.3)},{f2(y + 2)}" '
             f'fill="none" stroke="{BRASS}" stroke-width="2" opacity="0.7"/>')
    # rim light on the left, ember light on inner edges
    s.append(f'<path d="M{f2(x + 2)},{f2(y + h)} V{f2(spring)} A{f2(w / 2)},{f2(spring - y)} 0 0 1 {f2(cx)},{f2(y + 1)}" '
             f'fill="none" stroke="#FFD28A" stroke-opacity="0.35" stroke-width="2.5"/>')
    s.append(f'<path d="M{f2(ix)},{f2(y + h)} V{f2(spring)}" stroke="{EMBER}" stroke-opacity="0.45" stroke-width="3"/>')
    s.append(f'<path d="M{f2(ix + iw)},{f2(y + h)} V{f2(spring)}" stroke="{EMBER}" stroke-opacity="0.45" stroke-width="3"/>')
    if not far(distance):
        s.append(d.noise(x, y - 10, w, h + 10, seed=seed + 40, freq="0.7", alpha=0.08, clip=d.clip(f'<path d="{outer}"/>')))
    return "".join(s)


def embers(d, x, y, w, h, seed=9, distance=1.0):
    """A bed of glowing coals and two charred logs in (x, y, w, h)."""
    OL, OL_THIN = lines(distance)
    rng = random.Random(seed)
    cx = x + w / 2
    s = [d.glow(cx, y + h * 0.45, w * 0.75, EMBER, 0.6, ry=h * 0.9),
         d.glow(cx, y + h * 0.5, w * 0.45, AMBER, 0.45, ry=h * 0.5)]
    # logs
    for lx, ly, ang in ((cx - w * 0.18, y + h * 0.42, -12), (cx + w * 0.16, y + h * 0.46, 14)):
        lg = d.lin([(0, "#4A2A1A"), (0.5, "#24140E"), (1, "#0E0806")])
        s.append(f'<g transform="translate({f2(lx)},{f2(ly)}) rotate({ang})">'
                 f'<rect x="{f2(-w * 0.26)}" y="-17" width="{f2(w * 0.52)}" height="34" rx="16" fill="{lg}" {OL}/>'
                 f'<ellipse cx="{f2(w * 0.26 - 4)}" cy="0" rx="9" ry="16" fill="#6B3A1E" {OL_THIN}/>'
                 f'<path d="M{f2(-w * 0.2)},-6 h{f2(w * 0.3)} M{f2(-w * 0.15)},6 h{f2(w * 0.25)}" stroke="{EMBER}" '
                 f'stroke-width="2.5" stroke-opacity="0.8" stroke-linecap="round"/></g>')
    # little flames licking up (behind the coals)
    fl = d.lin([(0, EMBER, 0.0), (0.25, EMBER, 0.75), (0.7, AMBER, 0.9), (1, "#FFF1B0", 0.95)], 0, 0, 0, 1)
    core = d.lin([(0, "#FFF6D0", 0), (0.5, "#FFF6D0", 0.7), (1, "#FFFFFF", 0.9)], 0, 0, 0, 1)
    for i in range(6):
        fx = cx + (i - 2.5) * w * 0.13 + rng.uniform(-6, 6)
        fh = rng.uniform(h * 0.45, h * 0.85)
        fw = rng.uniform(w * 0.06, w * 0.09)
        fy = y + h * 0.62
        lean = rng.uniform(-fw * 0.8, fw * 0.8)
        p = (f"M{f2(fx - fw)},{f2(fy)} C{f2(fx - fw * 1.3)},{f2(fy - fh * 0.45)} {f2(fx + lean - fw * 0.2)},{f2(fy - fh * 0.6)} "
             f"{f2(fx + lean)},{f2(fy - fh)} C{f2(fx + lean + fw * 0.3)},{f2(fy - fh * 0.65)} {f2(fx + fw * 1.4)},{f2(fy - fh * 0.4)} {f2(fx + fw)},{f2(fy)} Z")
        s.append(f'<path d="{p}" fill="{fl}" filter="{d.blur(max(1, w * 0.004))}"/>')
        s.append(f'<path d="M{f2(fx - fw * 0.45)},{f2(fy)} C{f2(fx - fw * 0.5)},{f2(fy - fh * 0.3)} {f2(fx + lean * 0.4)},{f2(fy - fh * 0.4)} '
                 f'{f2(fx + lean * 0.5)},{f2(fy - fh * 0.55)} C{f2(fx + fw * 0.6)},{f2(fy - fh * 0.3)} {f2(fx + fw * 0.5)},{f2(fy - fh * 0.1)} {f2(fx + fw * 0.45)},{f2(fy)} Z" fill="{core}"/>')
    # coals: dark lumps with glowing cracks and hot centres
    for i in range(int(w / 6)):
        ex = cx + rng.gauss(0, w * 0.2)
        ey = y + h * 0.66 + abs(rng.gauss(0, h * 0.13))
        r = rng.uniform(w * 0.02, w * 0.045)
        hot = rng.random() ** 2
        c_in = mix("#FF7A2A", "#FFE08A", hot)
        g = d.rad([(0, c_in), (0.35, mix(c_in, "#A0200E", 0.6)), (0.8, "#3A0E08"), (1, "#1A0806")], 0.45, 0.4, 0.65)
        s.append(f'<path d="M{f2(ex - r * 1.2)},{f2(ey + r * 0.5)} Q{f2(ex - r * 1.3)},{f2(ey - r * 0.6)} {f2(ex - r * 0.2)},{f2(ey - r * 0.8)} '
                 f'Q{f2(ex + r * 1.2)},{f2(ey - r * 0.9)} {f2(ex + r * 1.3)},{f2(ey + r * 0.2)} Q{f2(ex + r * 0.8)},{f2(ey + r * 0.9)} {f2(ex - r * 1.2)},{f2(ey + r * 0.5)} Z" '
                 f'fill="{g}" {OL_THIN}/>')
        if rng.random() < 0.5:
            s.append(f'<path d="M{f2(ex - r * 0.7)},{f2(ey)} l{f2(r * 0.5)},{f2(-r * 0.3)} l{f2(r * 0.4)},{f2(r * 0.35)} l{f2(r * 0.5)},{f2(-r * 0.2)}" '
                     f'fill="none" stroke="#FFC060" stroke-width="{f2(max(1, r * 0.12))}" stroke-linecap="round" opacity="0.9"/>')
    s.append(d.glow(cx, y + h * 0.7, w * 0.5, "#FF8A3A", 0.35, ry=h * 0.25))
    # sparks
    for i in range(14):
        sx = cx + rng.gauss(0, w * 0.25)
        sy = y + rng.uniform(-h * 0.2, h * 0.5)
        s.append(f'<circle cx="{f2(sx)}" cy="{f2(sy)}" r="{f2(rng.uniform(1, 2.4))}" fill="#FFD070" opacity="{f2(rng.uniform(0.5, 0.95))}"/>')
    return "".join(s)


def firewood(d, OL):
    """Three split logs stacked at the left of the opening and the poker leaning on the right jamb."""
    s = []
    for lx, ly in ((150, 905), (196, 905), (173, 880)):
        s.append(f'<ellipse cx="{lx}" cy="{ly}" rx="24" ry="20" fill="{d.rad([(0, "#B07A4A"), (0.6, "#7A4A28"), (1, "#3A2012")])}" {OL}/>'
                 f'<circle cx="{lx}" cy="{ly}" r="9" fill="none" stroke="#5A3418" stroke-width="2"/>')
    s.append(f'<path d="M548,930 L556,600 q2,-26 -18,-30" fill="none" stroke="{OUTLINE}" stroke-width="10" stroke-linecap="round"/>'
             f'<path d="M548,930 L556,600 q2,-26 -18,-30" fill="none" stroke="{IRON_HI}" stroke-width="5" stroke-linecap="round"/>'
             f'<path d="M546,930 L553,610" stroke="#FFB070" stroke-opacity="0.4" stroke-width="1.5"/>')
    return "".join(s)


def draw(*, distance=1.0):
    """The hearth with its fire burning (it always burns), in the frame of "KAMA"."""
    d = Doc(700, 1300)
    OL, OL_THIN = lines(distance)
    d.add(f'<rect x="20" y="930" width="660" height="40" rx="4" fill="{d.lin([(0, shade(STONE, -0.1)), (1, shade(STONE, -0.55))])}" {OL}/>')
    d.add(hearth(d, *ARCH, seed=11, distance=distance))
    d.add(embers(d, *EMBERS, seed=12, distance=distance))
    d.add(firewood(d, OL))
    return Piece.of(d, (700, 1000))


# the mantel shelf over the arch, in this frame: where its board's top lies, its candles and potions stand
MANTEL = (-2.7, 38.4, 706, 41)        # x, y of its top, its length and thickness
MANTEL_CANDLES = ((69, 107), (637.7, 92))            # x, height (31 wide, standing bare)
MANTEL_POTIONS = ((222.4, 76.7, "#3A8A8A", 0), (483.3, 66.5, "#8B5BC9", 1))  # x, height, brew, kind


def mantel(*, distance=1.0):
    """The mantel shelf over the arch with its two candles and two potions ("NAKA" sees them whole; "KAMA", looking
    into the fire, sees the board's front and the feet of what stands on it along its top edge)."""
    from objects import put
    import objects.books as books
    import objects.candle as candle
    import objects.potion as potion
    d = Doc(700, 1300)
    x, y, w, t = MANTEL
    d.add(put(d, books.board(width=w, thickness=t, distance=distance), x, y))
    for px, h, color, kind in MANTEL_POTIONS:
        d.add(put(d, potion.draw(color=color, kind=kind, height=h, distance=distance), px, y))
    for cx, h in MANTEL_CANDLES:
        d.add(put(d, candle.draw(height=h, width=30.7, glow_r=179, dish=False, distance=distance), cx, y))
    return Piece.of(d)
