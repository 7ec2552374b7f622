"""The great iron cauldron in the hearth: empty and glowing hot, or filled with bubbling water and steaming.

Frame: the close-up "KAMA" (700 x 1300), the cauldron in (120, 320, 460, 380). "NAKA" shows it in the hearth.
"""
import math
import random

from kits.study import EMBER, Doc, f2, lines
from objects import Piece

IRON_HI = "#4A4A55"
IRON_LO = "#1E1E26"
BOX = (120, 320, 460, 380)


def cauldron_geom(x, y, w, h):
    """Key measures of a cauldron occupying (x, y, w, h)."""
    cx = x + w / 2
    rim_cy = y + h * 0.13
    return dict(cx=cx, rim_cy=rim_cy, rx=w / 2, ry=h * 0.15, irx=w / 2 * 0.895, iry=h * 0.12,
                icy=rim_cy + h * 0.006, bottom=y + h)


def cauldron(d, x, y, w, h, dry=True, distance=1.0):
    """Great black iron cauldron, rim at the top of (x, y, w, h). dry=True: empty, rim glowing red."""
    OL, OL_THIN = lines(distance)
    g = cauldron_geom(x, y, w, h)
    cx, rc, rx, ry = g["cx"], g["rim_cy"], g["rx"], g["ry"]
    bot = g["bottom"]
    s = []
    # legs
    for lx in (cx - rx * 0.62, cx + rx * 0.62):
        s.append(f'<path d="M{f2(lx - w * 0.04)},{f2(bot - h * 0.12)} L{f2(lx + w * 0.04)},{f2(bot - h * 0.12)} '
                 f'L{f2(lx + w * 0.02)},{f2(bot + h * 0.05)} L{f2(lx - w * 0.03)},{f2(bot + h * 0.05)} Z" '
                 f'fill="{IRON_LO}" {OL}/>')
    body = (f'M{f2(cx - rx * 0.98)},{f2(rc + ry * 0.3)} C{f2(cx - rx * 1.12)},{f2(rc + h * 0.5)} {f2(cx - rx * 0.72)},'
            f'{f2(bot)} {f2(cx)},{f2(bot)} C{f2(cx + rx * 0.72)},{f2(bot)} {f2(cx + rx * 1.12)},{f2(rc + h * 0.5)} '
            f'{f2(cx + rx * 0.98)},{f2(rc + ry * 0.3)} Z')
    bg = d.rad([(0, "#5A5A68"), (0.35, IRON_HI), (0.75, IRON_LO), (1, "#0A0A10")], 0.32, 0.3, 0.8)
    s.append(f'<path d="{body}" fill="{bg}" {OL}/>')
    cl = d.clip(f'<path d="{body}"/>')
    # ember light from below and cool rim light on the right
    s.append(f'<g clip-path="{cl}">'
             f'<ellipse cx="{f2(cx)}" cy="{f2(bot + h * 0.05)}" rx="{f2(rx * 0.9)}" ry="{f2(h * 0.35)}" fill="{d.rad([(0, EMBER, 0.7), (1, EMBER, 0)])}"/>'
             f'<path d="M{f2(cx + rx * 0.9)},{f2(rc + h * 0.2)} C{f2(cx + rx * 1.0)},{f2(rc + h * 0.5)} {f2(cx + rx * 0.7)},'
             f'{f2(bot - h * 0.08)} {f2(cx + rx * 0.3)},{f2(bot - h * 0.02)}" fill="none" stroke="#8FA0E0" stroke-opacity="0.25" stroke-width="{f2(w * 0.02)}"/>'
             f'<path d="M{f2(cx - rx * 0.78)},{f2(rc + h * 0.2)} C{f2(cx - rx * 0.86)},{f2(rc + h * 0.42)} {f2(cx - rx * 0.66)},'
             f'{f2(rc + h * 0.64)} {f2(cx - rx * 0.45)},{f2(rc + h * 0.72)}" fill="none" stroke="#FFE0A0" stroke-opacity="0.35" stroke-width="{f2(w * 0.012)}" stroke-linecap="round"/>'
             + (d.glow(cx, rc + ry, rx * 1.1, "#FF4A1A", 0.35, ry=h * 0.3) if dry else "") +
             d.noise(x - 20, y, w + 40, h, seed=31, freq="1.2", alpha=0.08) + '</g>')
    # rivet band
    band_y = rc + h * 0.2
    s.append(f'<path d="M{f2(cx - rx * 1.0)},{f2(band_y)} Q{f2(cx)},{f2(band_y + h * 0.12)} {f2(cx + rx * 1.0)},{f2(band_y)}" '
             f'fill="none" stroke="#0A0A10" stroke-width="{f2(w * 0.018)}" stroke-opacity="0.6"/>')
    for i in range(9):
        t = (i + 0.5) / 9
        bx = cx - rx * 0.95 + rx * 1.9 * t
        by = band_y + h * 0.12 * 2 * t * (1 - t) * 1.0 + h * 0.005
        s.append(f'<circle cx="{f2(bx)}" cy="{f2(by)}" r="{f2(w * 0.008)}" fill="#6A6A78" {OL_THIN}/>')
    # side handles
    for sgn in (-1, 1):
        hx = cx + sgn * rx * 1.0
        s.append(f'<path d="M{f2(hx)},{f2(rc + h * 0.07)} q{f2(sgn * w * 0.07)},{f2(h * 0.02)} {f2(sgn * w * 0.05)},{f2(h * 0.14)} '
                 f'q{f2(-sgn * w * 0.01)},{f2(h * 0.04)} {f2(-sgn * w * 0.045)},{f2(h * 0.03)}" fill="none" stroke="{IRON_LO}" '
                 f'stroke-width="{f2(w * 0.02)}" stroke-linecap="round"/>')
    # rim ring
    s.append(rim(d, x, y, w, h, dry, distance=distance))
    return "".join(s)


def rim(d, x, y, w, h, dry=True, inner=True, distance=1.0):
    OL, OL_THIN = lines(distance)
    g = cauldron_geom(x, y, w, h)
    cx, rc, rx, ry = g["cx"], g["rim_cy"], g["rx"], g["ry"]
    s = []
    rg = d.lin([(0, "#6A6A78"), (0.5, "#2E2E38"), (1, "#101016")])
    s.append(f'<ellipse cx="{f2(cx)}" cy="{f2(rc)}" rx="{f2(rx)}" ry="{f2(ry)}" fill="{rg}" {OL}/>')
    if inner:
        ig = d.lin([(0, "#020203"), (0.7, "#0C0A0E"), (1, "#2A1410" if dry else "#141418")])
        s.append(f'<ellipse cx="{f2(cx)}" cy="{f2(g["icy"])}" rx="{f2(g["irx"])}" ry="{f2(g["iry"])}" fill="{ig}" {OL_THIN}/>')
    if dry:
        # heat: dull red glow along the lip
        s.append(f'<ellipse cx="{f2(cx)}" cy="{f2(rc)}" rx="{f2(rx * 0.95)}" ry="{f2(ry * 0.88)}" fill="none" '
                 f'stroke="#FF3A1A" stroke-opacity="0.55" stroke-width="{f2(w * 0.012)}" filter="{d.blur(max(1.5, w * 0.008))}"/>')
        s.append(f'<ellipse cx="{f2(cx)}" cy="{f2(rc)}" rx="{f2(rx * 0.95)}" ry="{f2(ry * 0.88)}" fill="none" '
                 f'stroke="#FF8A4A" stroke-opacity="0.6" stroke-width="{f2(max(1, w * 0.004))}"/>')
    # front lip highlight
    s.append(f'<path d="M{f2(cx - rx * 0.85)},{f2(rc + ry * 0.55)} Q{f2(cx)},{f2(rc + ry * 1.15)} {f2(cx + rx * 0.6)},{f2(rc + ry * 0.75)}" '
             f'fill="none" stroke="#C9C9D8" stroke-opacity="0.35" stroke-width="{f2(max(1.2, w * 0.006))}" stroke-linecap="round"/>')
    return "".join(s)


def heat_shimmer(d, cx, top, w, h, n=6, seed=4):
    rng = random.Random(seed)
    s = []
    for i in range(n):
        x = cx - w / 2 + w * (i + 0.5) / n + rng.uniform(-6, 6)
        y0 = top + h
        seg = h / 4
        p = f"M{f2(x)},{f2(y0)}"
        for k in range(4):
            dx = 8 if k % 2 == 0 else -8
            p += f" q{f2(dx)},{f2(-seg / 2)} 0,{f2(-seg)}"
        s.append(f'<path d="{p}" fill="none" stroke="#FF9A6A" stroke-opacity="{f2(rng.uniform(0.18, 0.32))}" stroke-width="2" stroke-linecap="round"/>')
    return "".join(s)


def steam(d, cx, top, w, h, seed=8, op=0.5):
    """Soft steam wisps rising from y = top + h up to top."""
    rng = random.Random(seed)
    s = []
    bl = d.blur(max(2, w * 0.025))
    for i in range(5):
        x = cx - w * 0.38 + w * 0.76 * i / 4 + rng.uniform(-w * 0.04, w * 0.04)
        p = f"M{f2(x)},{f2(top + h)}"
        yy = top + h
        amp = w * 0.08
        for k in range(3):
            ny = yy - h / 3
            p += (f" C{f2(x + amp)},{f2(yy - h / 9)} {f2(x - amp)},{f2(ny + h / 9)} {f2(x + rng.uniform(-amp, amp) * 0.5)},{f2(ny)}")
            yy = ny
        s.append(f'<path d="{p}" fill="none" stroke="#E8F4F0" stroke-opacity="{f2(op * rng.uniform(0.5, 0.9))}" '
                 f'stroke-width="{f2(w * rng.uniform(0.05, 0.09))}" stroke-linecap="round" filter="{bl}"/>')
        s.append(f'<path d="{p}" fill="none" stroke="#FFFFFF" stroke-opacity="{f2(op * 0.5)}" '
                 f'stroke-width="{f2(max(1, w * 0.012))}" stroke-linecap="round"/>')
    return "".join(s)


def water(d, x, y, w, h, seed=12):
    """Bubbling teal-green water filling a cauldron placed at (x, y, w, h)."""
    rng = random.Random(seed)
    g = cauldron_geom(x, y, w, h)
    cx, icy, irx, iry = g["cx"], g["icy"], g["irx"], g["iry"]
    s = []
    wg = d.rad([(0, "#7FE0C4"), (0.45, "#2F9E8A"), (1, "#0E4A48")], 0.4, 0.35, 0.7)
    s.append(f'<ellipse cx="{f2(cx)}" cy="{f2(icy + iry * 0.08)}" rx="{f2(irx * 0.985)}" ry="{f2(iry * 0.93)}" fill="{wg}"/>')
    s.append(d.glow(cx, icy, irx * 0.9, "#7FF0D0", 0.35, ry=iry * 1.6))
    # ripples
    for k in range(3):
        s.append(f'<ellipse cx="{f2(cx + rng.uniform(-irx * 0.2, irx * 0.2))}" cy="{f2(icy + rng.uniform(-iry * 0.2, iry * 0.2))}" '
                 f'rx="{f2(irx * (0.25 + 0.2 * k))}" ry="{f2(iry * (0.25 + 0.2 * k))}" fill="none" stroke="#CFFFF0" '
                 f'stroke-opacity="{f2(0.35 - 0.08 * k)}" stroke-width="{f2(max(1, w * 0.004))}"/>')
    # bubbles
    for i in range(16):
        a = rng.uniform(0, 2 * math.pi)
        rr = math.sqrt(rng.random()) * 0.85
        bx = cx + irx * rr * math.cos(a)
        by = icy + iry * rr * math.sin(a)
        br = w * rng.uniform(0.008, 0.022)
        s.append(f'<circle cx="{f2(bx)}" cy="{f2(by - br * 0.4)}" r="{f2(br)}" fill="#BFFFEF" fill-opacity="0.3" '
                 f'stroke="#E8FFF8" stroke-opacity="0.85" stroke-width="{f2(max(0.8, w * 0.003))}"/>')
        s.append(f'<circle cx="{f2(bx - br * 0.35)}" cy="{f2(by - br * 0.8)}" r="{f2(br * 0.3)}" fill="#FFFFFF" opacity="0.9"/>')
    return "".join(s)


def geometry():
    """Rim centre, radii and bottom of the cauldron in its frame."""
    return cauldron_geom(*BOX)


def draw(*, filled=False, distance=1.0):
    """The cauldron on its legs with the heat shimmering above it; filled, the water in it (its steam: `vapour`)."""
    d = Doc(700, 1300)
    d.add(cauldron(d, *BOX, dry=not filled, distance=distance))
    if filled:
        d.add(contents(d, distance))
    d.add(heat_shimmer(d, 350, 262, 340, 80, n=7, seed=5))
    return Piece.of(d, (700, 1000))


def contents(d, distance=1.0):
    x, y, w, h = BOX
    return rim(d, x, y, w, h, dry=False, inner=True, distance=distance) + water(d, x, y, w, h, seed=21)


def water_piece(*, distance=1.0):
    """The water filling the cauldron (drawn over the empty one where it is poured in)."""
    d = Doc(700, 1300)
    d.add(contents(d, distance))
    return Piece.of(d, (700, 1000))


def vapour(*, distance=1.0):
    """The steam rising from the filled cauldron."""
    d = Doc(700, 1300)
    g = geometry()
    d.add(steam(d, g["cx"], 150, BOX[2] * 0.85, g["rim_cy"] - 150, seed=22, op=0.5))
    return Piece.of(d, (700, 1000))


def sparkles(*, box, colors, seed, n=26, distance=1.0):
    """What rises from the brew as something dissolves in it: a glow of `colors[0]` and `n` sparks and stars of
    `colors` over `box` (x, y, w, h) above the water, in the frame of "KAMA"."""
    from kits.study import sparkle_star
    d = Doc(700, 1300)
    x, y, w, h = box
    rng = random.Random(seed)
    s = [d.glow(x + w / 2, y + h * 0.6, w * 0.6, colors[0], 0.35, ry=h * 0.6)]
    for i in range(n):
        sx = x + w * 0.1 + rng.random() * w * 0.8
        sy = y + h * 0.05 + rng.random() * h * 0.9
        r = rng.uniform(3, 11) * (0.6 + 0.6 * (sy - y) / h)
        c = rng.choice(colors)
        if rng.random() < 0.45:
            s.append(sparkle_star(sx, sy, r, c, rng.uniform(0.7, 1)))
        else:
            s.append(f'<circle cx="{f2(sx)}" cy="{f2(sy)}" r="{f2(r * 0.3)}" fill="{c}" opacity="{f2(rng.uniform(0.5, 0.95))}"/>')
    d.add("".join(s))
    return Piece.of(d)


def splash(*, at, colors, seed, distance=1.0):
    """The brew splashing where something drops into it at `at` (its surface there): rings, arcs of drops and
    stars of `colors`, in the frame of "KAMA"."""
    from kits.study import sparkle_star
    d = Doc(700, 1300)
    cx, cy = at
    rng = random.Random(seed)
    s = []
    for k in range(3):
        s.append(f'<ellipse cx="{cx}" cy="{cy + 4}" rx="{60 + k * 45}" ry="{14 + k * 10}" fill="none" stroke="{colors[k % len(colors)]}" '
                 f'stroke-opacity="{f2(0.8 - k * 0.2)}" stroke-width="{4 - k}"/>')
    for i in range(14):
        a = math.radians(-170 + i * (160 / 13) + rng.uniform(-5, 5))
        L = rng.uniform(60, 130)
        ex, ey = cx + L * math.cos(a) * 1.3, cy + L * math.sin(a)
        c = rng.choice(colors)
        s.append(f'<path d="M{f2(cx + 40 * math.cos(a))},{f2(cy + 10 * math.sin(a))} Q{f2((cx + ex) / 2)},{f2(ey - 20)} {f2(ex)},{f2(ey)}" '
                 f'fill="none" stroke="{c}" stroke-width="{f2(rng.uniform(3, 6))}" stroke-linecap="round" opacity="0.85"/>')
        s.append(f'<circle cx="{f2(ex)}" cy="{f2(ey - 6)}" r="{f2(rng.uniform(4, 8))}" fill="{c}" opacity="0.9"/>')
    for i in range(18):
        s.append(sparkle_star(cx + rng.uniform(-200, 200), cy - rng.uniform(20, 220), rng.uniform(5, 12), rng.choice(colors), 0.9))
    d.add("".join(s))
    return Piece.of(d)
