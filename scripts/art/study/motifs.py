"""Drawings of the witch's study shared by several views (cauldron, painting, goblet, bottle, ghost...).

Every function draws in the coordinates of the caller (usually a view, 700 x 1300) so that the same
function can paint the base art and an object that has to line up with it.
"""
import math
import random

from kits.study import (AMBER, BONE, BRASS, BRASS_HI, BRASS_SH, DWALNUT, EMBER, MIDNIGHT, MOON, MOSS, NIGHT,
                    OL, OL_THIN, OUTLINE, STONE, VIOLET, WALNUT, WINE, f2, mix, pts, shade, symbol,
                    brass_grad, gold_grad, candle)

IRON_HI = "#4A4A55"
IRON_LO = "#1E1E26"


def tr(x, y, s=1.0, body=""):
    return f'<g transform="translate({f2(x)},{f2(y)}) scale({f2(s)})">{body}</g>'


# ---- hearth and cauldron --------------------------------------------------------------------------

def hearth(d, x, y, w, h, seed=3):
    """A stone hearth arch in (x, y, w, h); returns svg. Inner opening is dark and sooty."""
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
    s.append(d.noise(x, y - 10, w, h + 10, seed=seed + 40, freq="0.7", alpha=0.08, clip=d.clip(f'<path d="{outer}"/>')))
    return "".join(s)


def embers(d, x, y, w, h, seed=9):
    """A bed of glowing coals and two charred logs in (x, y, w, h)."""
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


def cauldron_geom(x, y, w, h):
    """Key measures of a cauldron occupying (x, y, w, h)."""
    cx = x + w / 2
    rim_cy = y + h * 0.13
    return dict(cx=cx, rim_cy=rim_cy, rx=w / 2, ry=h * 0.15, irx=w / 2 * 0.895, iry=h * 0.12,
                icy=rim_cy + h * 0.006, bottom=y + h)


def cauldron(d, x, y, w, h, dry=True):
    """Great black iron cauldron, rim at the top of (x, y, w, h). dry=True: empty, rim glowing red."""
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
    s.append(rim(d, x, y, w, h, dry))
    return "".join(s)


def rim(d, x, y, w, h, dry=True, inner=True):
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


# ---- the Lady of Lamplight (painting canvas 70, 90, 560, 800 on "EPASS") -------------------------

LADY_EYES = ((320, 320), (400, 320))


def lady_canvas(d, awake=False, glow=None, closed=None):
    """The painting in view coordinates of "EPASS" (canvas 70..630 x 90..890)."""
    X, Y, W, H = 70, 90, 560, 800
    s = []
    bg = d.rad([(0, "#3B2E4A"), (0.55, "#1C1628"), (1, "#0B0912")], 0.3, 0.25, 0.9)
    s.append(f'<rect x="{X}" y="{Y}" width="{W}" height="{H}" fill="{bg}"/>')
    # background candle upper right with halo, and a curtain drape on the left
    s.append(f'<path d="M{X},{Y} H{X + 120} C{X + 90},{Y + 240} {X + 140},{Y + 420} {X + 70},{Y + 560} L{X},{Y + 600} Z" '
             f'fill="{d.lin([(0, shade(WINE, -0.2)), (1, shade(WINE, -0.65))], 0, 0, 1, 0)}"/>')
    for k in range(4):
        s.append(f'<path d="M{X + 20 + k * 24},{Y} C{X + 10 + k * 20},{Y + 200} {X + 40 + k * 18},{Y + 380} {X + 15 + k * 12},{Y + 560}" '
                 f'fill="none" stroke="#000" stroke-opacity="0.25" stroke-width="6"/>')
    s.append(d.glow(560, 190, 150, AMBER, 0.45))
    s.append(candle(d, 560, 250, h=55, w=16, glow_r=60))
    s.append(f'<path d="M535,252 h50 q-4,8 -25,8 q-21,0 -25,-8 Z" fill="{brass_grad(d)}" {OL_THIN}/>')
    # armchair: wing back in burgundy velvet
    chair = ("M150,260 C140,170 230,120 360,120 C490,120 580,170 570,260 L585,520 C600,560 600,640 580,700 "
             "L140,700 C120,640 120,560 135,520 Z")
    s.append(f'<path d="{chair}" fill="{d.rad([(0, shade(WINE, 0.15)), (0.7, WINE), (1, shade(WINE, -0.5))], 0.4, 0.35, 0.7)}" {OL}/>')
    for bx in (250, 360, 470):
        for by in (200, 300, 400):
            s.append(f'<circle cx="{bx}" cy="{by}" r="5" fill="{shade(WINE, -0.45)}"/>'
                     f'<circle cx="{bx - 1}" cy="{by - 1}" r="2" fill="{shade(WINE, 0.4)}" opacity="0.7"/>')
    # armrests
    for ax, sgn in ((140, -1), (580, 1)):
        s.append(f'<path d="M{ax - 40 * (1 if sgn < 0 else 0) - 10},540 C{ax - 30},500 {ax + 30},500 {ax + 40 * (1 if sgn > 0 else 0) + 10},540 '
                 f'L{ax + 45 * (1 if sgn > 0 else 0) + 5},760 L{ax - 45 * (1 if sgn < 0 else 0) - 5},760 Z" '
                 f'fill="{d.lin([(0, shade(WINE, 0.1)), (1, shade(WINE, -0.45))])}" {OL}/>')
    # gown (violet) flowing over the seat and down
    gown = ("M270,420 C250,470 230,520 210,560 C180,640 150,760 110,890 L610,890 C570,760 540,640 510,560 "
            "C490,520 470,470 450,420 C420,400 300,400 270,420 Z")
    s.append(f'<path d="{gown}" fill="{d.lin([(0, "#7A5FB0"), (0.5, "#5A4290"), (1, "#2E2250")], 0, 0, 1, 1)}" {OL}/>')
    for fx in (250, 330, 400, 470):
        s.append(f'<path d="M{fx + 20},470 C{fx},620 {fx - 30},760 {fx - 50},890" fill="none" stroke="#1E1638" '
                 f'stroke-opacity="0.45" stroke-width="5"/>')
        s.append(f'<path d="M{fx + 28},480 C{fx + 10},620 {fx - 18},760 {fx - 36},890" fill="none" stroke="#B49CE8" '
                 f'stroke-opacity="0.25" stroke-width="2"/>')
    # bodice and arms
    s.append(f'<path d="M290,400 C300,380 420,380 430,400 L450,470 C420,490 300,490 270,470 Z" fill="#6A50A2" {OL}/>')
    s.append(f'<path d="M300,395 Q360,420 420,395" fill="none" stroke="{BRASS_HI}" stroke-width="3" opacity="0.8"/>')
    skin = d.lin([(0, "#F6DCC8"), (1, "#D9B39A")], 0, 0, 0, 1)
    # arms: sleeves down to the hands on the armrests
    s.append(f'<path d="M290,410 C240,440 210,500 200,560 L240,575 C250,520 270,480 300,460 Z" fill="#5A4290" {OL}/>')
    s.append(f'<path d="M430,410 C480,440 510,500 520,560 L480,575 C470,520 450,480 420,460 Z" fill="#5A4290" {OL}/>')
    # neck and head
    s.append(f'<path d="M340,360 L338,395 Q360,405 382,395 L380,360 Z" fill="{skin}" {OL_THIN}/>')
    # hair (dark auburn) behind head
    s.append(f'<path d="M270,300 C260,220 310,190 360,190 C420,190 462,225 452,300 C470,350 455,400 430,410 '
             f'C440,360 430,330 420,310 L300,310 C290,330 282,370 292,410 C262,395 255,345 270,300 Z" '
             f'fill="{d.lin([(0, "#6A3424"), (1, "#2A120C")])}" {OL}/>')
    face = ("M300,290 C300,240 330,222 360,222 C392,222 420,240 420,290 C420,340 392,375 360,378 "
            "C328,375 300,340 300,290 Z")
    fg = d.rad([(0, "#FBE6D4"), (0.7, "#EBC7AE"), (1, "#C99C84")], 360, 285, 90, user=True)
    s.append(f'<path d="{face}" fill="{fg}" {OL}/>')
    # cheeks
    s.append(f'<ellipse cx="322" cy="340" rx="16" ry="10" fill="#F29BB6" opacity="0.35"/>'
             f'<ellipse cx="398" cy="340" rx="16" ry="10" fill="#F29BB6" opacity="0.35"/>')
    # hair fringe
    s.append(f'<path d="M298,282 C300,236 330,214 362,214 C396,214 424,240 422,284 C410,256 392,244 372,240 '
             f'C380,252 382,258 380,264 C362,246 330,246 298,282 Z" fill="#4A2216" {OL_THIN}/>')
    s.append(f'<path d="M330,232 C350,222 380,222 396,232" fill="none" stroke="#B0664A" stroke-width="2" opacity="0.6"/>')
    # little witch's tiara of candle-flame shape
    s.append(f'<path d="M346,216 L360,196 L374,216 Z" fill="{gold_grad(d)}" {OL_THIN}/>')
    s.append(d.glow(360, 200, 18, AMBER, 0.6))
    # eyes
    if awake:
        for i, (ex, ey) in enumerate(LADY_EYES):
            s.append(closed_eye(ex, ey) if i == closed else open_eye(d, ex, ey))
        s.append('<path d="M344,352 Q360,362 376,352" fill="none" stroke="#A0464A" stroke-width="2.5" stroke-linecap="round"/>')
        s.append('<path d="M350,356 Q360,362 370,356 Q360,366 350,356 Z" fill="#C85A62" opacity="0.7"/>')
    else:
        for (ex, ey) in LADY_EYES:
            s.append(closed_eye(ex, ey))
        s.append('<path d="M348,354 Q360,358 372,354" fill="none" stroke="#A0464A" stroke-width="2.2" stroke-linecap="round"/>')
    # nose
    s.append('<path d="M362,318 Q366,332 358,338" fill="none" stroke="#B8866E" stroke-width="2" stroke-linecap="round"/>')
    # hands and the two things they hold
    s.append(rose(d, 190, 580, glow == "rose"))
    s.append(lady_goblet(d, 510, 580, glow == "goblet"))
    s.append(f'<path d="M180,560 C170,575 180,605 205,605 C222,602 232,590 226,572 C218,560 200,556 180,560 Z" fill="{skin}" {OL}/>')
    s.append(f'<path d="M540,560 C550,575 540,605 515,605 C498,602 488,590 494,572 C502,560 520,556 540,560 Z" fill="{skin}" {OL}/>')
    # the pressed look: a strong halo of radius 100 over the pressed thing
    if glow == "rose":
        s.append(d.glow(190, 540, 100, "#FFC0D4", 0.75))
        s.append(sparkle_star(150, 500, 12, "#FFFFFF", 0.95) + sparkle_star(240, 530, 9, "#FFFFFF", 0.9))
    elif glow == "goblet":
        s.append(d.glow(510, 540, 100, "#E0405A", 0.7))
        s.append(sparkle_star(470, 500, 12, "#FFFFFF", 0.95) + sparkle_star(555, 530, 9, "#FFFFFF", 0.9))
    # varnish glaze and craquelure
    s.append(f'<rect x="{X}" y="{Y}" width="{W}" height="{H}" fill="{d.lin([(0, "#FFD9A0", 0.10), (0.5, "#FFD9A0", 0), (1, "#000", 0.25)], 0, 0, 1, 1)}"/>')
    s.append(d.noise(X, Y, W, H, seed=77, freq="1.4", alpha=0.08))
    return "".join(s)


def closed_eye(ex, ey):
    return (f'<path d="M{ex - 20},{ey} Q{ex},{ey + 12} {ex + 20},{ey}" fill="none" stroke="#3A1A12" stroke-width="3" stroke-linecap="round"/>'
            f'<path d="M{ex - 14},{ey + 5} l-3,5 M{ex - 5},{ey + 8} l-1,6 M{ex + 5},{ey + 8} l1,6 M{ex + 14},{ey + 5} l3,5" '
            f'stroke="#3A1A12" stroke-width="1.6" stroke-linecap="round"/>'
            f'<path d="M{ex - 20},{ey - 18} Q{ex},{ey - 27} {ex + 20},{ey - 19}" fill="none" stroke="#4A2216" stroke-width="3" stroke-linecap="round"/>')


def open_eye(d, ex, ey):
    s = []
    s.append(f'<path d="M{ex - 21},{ey + 1} Q{ex},{ey - 17} {ex + 21},{ey + 1} Q{ex},{ey + 13} {ex - 21},{ey + 1} Z" fill="#FFF8F0" {OL_THIN}/>')
    ig = d.rad([(0, "#FFE08A"), (0.6, "#E08A20"), (1, "#7A3A08")])
    s.append(f'<circle cx="{ex}" cy="{ey}" r="10" fill="{ig}" {OL_THIN}/>'
             f'<circle cx="{ex}" cy="{ey}" r="4.5" fill="#1A0C06"/>'
             f'<circle cx="{ex - 3.5}" cy="{ey - 4}" r="3" fill="#FFFFFF"/>')
    s.append(f'<path d="M{ex - 22},{ey + 1} Q{ex},{ey - 19} {ex + 22},{ey}" fill="none" stroke="#2A120C" stroke-width="3.5" stroke-linecap="round"/>')
    s.append(f'<path d="M{ex - 20},{ey - 18} Q{ex},{ey - 27} {ex + 20},{ey - 19}" fill="none" stroke="#4A2216" stroke-width="3" stroke-linecap="round"/>')
    return "".join(s)


def rose(d, cx, cy, glowing=False):
    s = []
    if glowing:
        s.append(d.glow(cx, cy - 30, 100, "#F29BB6", 0.85))
        s.append(d.glow(cx, cy - 30, 55, "#FFE0EA", 0.6))
    # stem down to the hand, leaves
    s.append(f'<path d="M{cx + 5},{cy - 40} C{cx + 10},{cy - 10} {cx},{cy + 10} {cx + 8},{cy + 40}" fill="none" stroke="#2F5A2E" stroke-width="5" stroke-linecap="round"/>')
    s.append(f'<path d="M{cx + 8},{cy - 20} C{cx + 30},{cy - 34} {cx + 44},{cy - 20} {cx + 40},{cy - 12} C{cx + 30},{cy - 8} {cx + 16},{cy - 10} {cx + 8},{cy - 20} Z" fill="#3F7A3C" {OL_THIN}/>')
    s.append(f'<path d="M{cx + 4},{cy - 5} C{cx - 18},{cy - 16} {cx - 32},{cy - 4} {cx - 28},{cy + 4} C{cx - 18},{cy + 8} {cx - 6},{cy + 4} {cx + 4},{cy - 5} Z" fill="#3F7A3C" {OL_THIN}/>')
    rg = d.rad([(0, "#FF6A7A"), (0.6, "#D6344B"), (1, "#7A1020")], 0.4, 0.35, 0.7)
    bx, by = cx + 4, cy - 62
    s.append(f'<path d="M{bx - 30},{by} C{bx - 34},{by - 26} {bx - 10},{by - 36} {bx},{by - 30} C{bx + 12},{by - 38} {bx + 36},{by - 26} {bx + 30},{by} '
             f'C{bx + 26},{by + 22} {bx - 26},{by + 22} {bx - 30},{by} Z" fill="{rg}" {OL}/>')
    s.append(f'<path d="M{bx - 16},{by - 6} C{bx - 14},{by - 22} {bx + 12},{by - 24} {bx + 14},{by - 8} C{bx + 8},{by + 4} {bx - 8},{by + 6} {bx - 16},{by - 6} Z" '
             f'fill="none" stroke="#7A1020" stroke-width="2"/>')
    s.append(f'<path d="M{bx - 6},{by - 10} C{bx - 4},{by - 18} {bx + 6},{by - 18} {bx + 6},{by - 10}" fill="none" stroke="#7A1020" stroke-width="2"/>')
    s.append(f'<path d="M{bx - 24},{by - 6} C{bx - 24},{by - 20} {bx - 12},{by - 28} {bx - 2},{by - 26}" fill="none" stroke="#FFB0C0" stroke-width="2" opacity="0.7"/>')
    return "".join(s)


def goblet_path(cx, top, bw, bh):
    """Bowl outline of a goblet: rim at y = top, bowl width bw, depth bh."""
    return (f"M{f2(cx - bw / 2)},{f2(top)} C{f2(cx - bw / 2)},{f2(top + bh * 0.7)} {f2(cx - bw * 0.22)},{f2(top + bh)} "
            f"{f2(cx)},{f2(top + bh)} C{f2(cx + bw * 0.22)},{f2(top + bh)} {f2(cx + bw / 2)},{f2(top + bh * 0.7)} "
            f"{f2(cx + bw / 2)},{f2(top)} Z")


def goblet(d, cx, top, bw, bh, stem, foot, filled=False, sparkle=True, glass_only=False):
    """A crystal goblet: rim centre (cx, top); stem length and foot width."""
    s = []
    bowl = goblet_path(cx, top, bw, bh)
    ry = bw * 0.12
    lw = max(1.0, bw / 70)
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
        s.append(wine_fill(d, cx, top, bw, bh))
    s.append(goblet_highlights(d, cx, top, bw, bh, sparkle))
    return "".join(s)


def wine_fill(d, cx, top, bw, bh):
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


def goblet_highlights(d, cx, top, bw, bh, sparkle=True):
    lw = max(1.0, bw / 70)
    s = [f'<ellipse cx="{f2(cx)}" cy="{f2(top)}" rx="{f2(bw / 2)}" ry="{f2(bw * 0.12)}" fill="none" stroke="#F4F8FF" stroke-opacity="0.85" stroke-width="{f2(lw * 1.2)}"/>',
         f'<path d="M{f2(cx - bw * 0.38)},{f2(top + bh * 0.12)} C{f2(cx - bw * 0.38)},{f2(top + bh * 0.5)} {f2(cx - bw * 0.25)},{f2(top + bh * 0.75)} {f2(cx - bw * 0.12)},{f2(top + bh * 0.85)}" '
         f'fill="none" stroke="#FFFFFF" stroke-opacity="0.9" stroke-width="{f2(lw * 2.2)}" stroke-linecap="round"/>',
         f'<path d="M{f2(cx + bw * 0.36)},{f2(top + bh * 0.2)} C{f2(cx + bw * 0.36)},{f2(top + bh * 0.4)} {f2(cx + bw * 0.3)},{f2(top + bh * 0.55)} {f2(cx + bw * 0.24)},{f2(top + bh * 0.62)}" '
         f'fill="none" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="{f2(lw * 1.2)}" stroke-linecap="round"/>']
    if sparkle:
        for (sx, sy, r) in ((cx - bw * 0.3, top + bh * 0.15, bw * 0.06), (cx + bw * 0.42, top - bw * 0.02, bw * 0.045)):
            s.append(sparkle_star(sx, sy, r, "#FFFFFF", 0.95))
    return "".join(s)


def sparkle_star(x, y, r, color="#FFFFFF", op=1.0):
    return (f'<path d="M{f2(x)},{f2(y - r)} Q{f2(x + r * 0.15)},{f2(y - r * 0.15)} {f2(x + r)},{f2(y)} Q{f2(x + r * 0.15)},{f2(y + r * 0.15)} '
            f'{f2(x)},{f2(y + r)} Q{f2(x - r * 0.15)},{f2(y + r * 0.15)} {f2(x - r)},{f2(y)} Q{f2(x - r * 0.15)},{f2(y - r * 0.15)} {f2(x)},{f2(y - r)} Z" '
            f'fill="{color}" opacity="{f2(op)}"/>')


def lady_goblet(d, cx, cy, glowing=False):
    s = []
    if glowing:
        s.append(d.glow(cx, cy - 40, 100, "#B0203C", 0.9))
        s.append(d.glow(cx, cy - 40, 50, "#FF6A80", 0.5))
    s.append(goblet(d, cx, cy - 95, 70, 62, 40, 44, filled=True, sparkle=True))
    return "".join(s)


# ---- wine bottle --------------------------------------------------------------------------------

def wine_bottle(d, x, y, w, h, label=True, dust=True):
    """A dark-green bottle lying on its side in (x, y, w, h), neck to the right."""
    cy = y + h / 2
    r = h * 0.42
    body_end = x + w * 0.62
    neck_r = h * 0.15
    s = [d.shadow(x + w * 0.5, y + h * 0.95, w * 0.45, h * 0.12, 0.5, max(3, h * 0.06))]
    p = (f"M{f2(x + r * 0.4)},{f2(cy - r)} L{f2(body_end)},{f2(cy - r)} C{f2(body_end + w * 0.1)},{f2(cy - r)} "
         f"{f2(body_end + w * 0.12)},{f2(cy - neck_r)} {f2(body_end + w * 0.2)},{f2(cy - neck_r)} L{f2(x + w * 0.93)},{f2(cy - neck_r)} "
         f"L{f2(x + w * 0.93)},{f2(cy + neck_r)} L{f2(body_end + w * 0.2)},{f2(cy + neck_r)} C{f2(body_end + w * 0.12)},{f2(cy + neck_r)} "
         f"{f2(body_end + w * 0.1)},{f2(cy + r)} {f2(body_end)},{f2(cy + r)} L{f2(x + r * 0.4)},{f2(cy + r)} "
         f"C{f2(x - r * 0.1)},{f2(cy + r)} {f2(x - r * 0.1)},{f2(cy - r)} {f2(x + r * 0.4)},{f2(cy - r)} Z")
    gg = d.lin([(0, "#6F9A66"), (0.25, MOSS), (0.7, "#1F3A22"), (1, "#0C1A0E")], 0, 0, 0, 1)
    s.append(f'<path d="{p}" fill="{gg}" {OL}/>')
    # cork and wax seal
    s.append(f'<rect x="{f2(x + w * 0.9)}" y="{f2(cy - neck_r * 1.25)}" width="{f2(w * 0.09)}" height="{f2(neck_r * 2.5)}" rx="{f2(neck_r * 0.4)}" '
             f'fill="{d.lin([(0, "#C04050"), (1, "#5A0E1C")])}" {OL_THIN}/>')
    if label:
        lx, lw = x + w * 0.18, w * 0.36
        s.append(f'<rect x="{f2(lx)}" y="{f2(cy - r * 0.78)}" width="{f2(lw)}" height="{f2(r * 1.56)}" rx="{f2(r * 0.1)}" '
                 f'fill="{d.lin([(0, "#EFE3C0"), (1, "#B8A67E")])}" {OL_THIN}/>')
        # the name in two lines, as large as the label allows
        fs = min(r * 0.34, lw / 4.6)
        for k, word in enumerate(("VIN DE", "LUNE")):
            s.append(f'<text x="{f2(lx + lw / 2)}" y="{f2(cy - fs * 0.12 + k * fs * 1.02)}" font-family="serif" '
                     f'font-size="{f2(fs)}" font-weight="bold" text-anchor="middle" fill="#4A2A1A" '
                     f'letter-spacing="{f2(fs * 0.06)}">{word}</text>')
        s.append(f'<path d="M{f2(lx + lw / 2 - fs * 0.35)},{f2(cy - r * 0.62)} a{f2(fs * 0.42)},{f2(fs * 0.42)} 0 1,0 {f2(fs * 0.5)},{f2(fs * 0.62)} '
                 f'a{f2(fs * 0.32)},{f2(fs * 0.32)} 0 1,1 {f2(-fs * 0.5)},{f2(-fs * 0.62)} Z" fill="{BRASS}"/>')
        s.append(f'<path d="M{f2(lx + lw * 0.12)},{f2(cy + r * 0.45)} H{f2(lx + lw * 0.88)}" stroke="#7B1E3A" stroke-width="{f2(max(1, r * 0.05))}"/>')
    # glass highlights
    s.append(f'<path d="M{f2(x + r * 0.4)},{f2(cy - r * 0.72)} L{f2(body_end)},{f2(cy - r * 0.72)}" stroke="#DFF5D8" stroke-opacity="0.55" '
             f'stroke-width="{f2(max(1.5, h * 0.04))}" stroke-linecap="round"/>')
    s.append(f'<path d="M{f2(body_end + w * 0.2)},{f2(cy - neck_r * 0.55)} L{f2(x + w * 0.89)},{f2(cy - neck_r * 0.55)}" stroke="#DFF5D8" '
             f'stroke-opacity="0.5" stroke-width="{f2(max(1, h * 0.025))}" stroke-linecap="round"/>')
    if dust:
        s.append(d.noise(x, y, w, h, seed=61, freq="1.6", alpha=0.12, tone=0.8, clip=d.clip(f'<path d="{p}"/>')))
    return "".join(s)


# ---- little sheet ghost ---------------------------------------------------------------------------

def ghost(d, x, y, w, h, spyglass=False, face="smile", glow=True):
    """A friendly sheet ghost in (x, y, w, h)."""
    cx = x + w / 2
    s = []
    if glow:
        s.append(d.glow(cx, y + h * 0.45, w * 0.85, "#CFE0FF", 0.28))
    body = (f"M{f2(x + w * 0.12)},{f2(y + h * 0.86)} C{f2(x + w * 0.05)},{f2(y + h * 0.5)} {f2(x + w * 0.1)},{f2(y + h * 0.02)} "
            f"{f2(cx)},{f2(y)} C{f2(x + w * 0.9)},{f2(y + h * 0.02)} {f2(x + w * 0.98)},{f2(y + h * 0.5)} {f2(x + w * 0.9)},{f2(y + h * 0.84)} "
            f"Q{f2(x + w * 0.82)},{f2(y + h * 0.78)} {f2(x + w * 0.74)},{f2(y + h * 0.92)} Q{f2(x + w * 0.64)},{f2(y + h * 1.02)} {f2(x + w * 0.56)},{f2(y + h * 0.9)} "
            f"Q{f2(x + w * 0.46)},{f2(y + h * 0.8)} {f2(x + w * 0.38)},{f2(y + h * 0.94)} Q{f2(x + w * 0.28)},{f2(y + h * 1.04)} {f2(x + w * 0.2)},{f2(y + h * 0.9)} "
            f"Q{f2(x + w * 0.16)},{f2(y + h * 0.84)} {f2(x + w * 0.12)},{f2(y + h * 0.86)} Z")
    bg = d.rad([(0, "#FFFFFF"), (0.55, BONE), (1, "#A8A8C8")], 0.38, 0.3, 0.75)
    s.append(f'<path d="{body}" fill="{bg}" {OL}/>')
    # shade on right side (away from light)
    cl = d.clip(f'<path d="{body}"/>')
    s.append(f'<g clip-path="{cl}"><ellipse cx="{f2(x + w * 0.95)}" cy="{f2(y + h * 0.6)}" rx="{f2(w * 0.3)}" ry="{f2(h * 0.6)}" fill="#8A8CB8" opacity="0.35"/></g>')
    s.append(f'<path d="M{f2(x + w * 0.22)},{f2(y + h * 0.2)} C{f2(x + w * 0.28)},{f2(y + h * 0.08)} {f2(x + w * 0.4)},{f2(y + h * 0.04)} {f2(x + w * 0.48)},{f2(y + h * 0.04)}" '
             f'fill="none" stroke="#FFFFFF" stroke-width="{f2(max(1.5, w * 0.02))}" stroke-linecap="round" opacity="0.9"/>')
    ex1, ex2, ey = x + w * 0.36, x + w * 0.62, y + h * 0.34
    er = w * 0.06
    if face == "smile":
        s.append(f'<ellipse cx="{f2(ex1)}" cy="{f2(ey)}" rx="{f2(er)}" ry="{f2(er * 1.35)}" fill="#1E1A2E"/>'
                 f'<ellipse cx="{f2(ex2)}" cy="{f2(ey)}" rx="{f2(er)}" ry="{f2(er * 1.35)}" fill="#1E1A2E"/>'
                 f'<circle cx="{f2(ex1 - er * 0.3)}" cy="{f2(ey - er * 0.5)}" r="{f2(er * 0.35)}" fill="#FFF"/>'
                 f'<circle cx="{f2(ex2 - er * 0.3)}" cy="{f2(ey - er * 0.5)}" r="{f2(er * 0.35)}" fill="#FFF"/>'
                 f'<path d="M{f2(x + w * 0.42)},{f2(y + h * 0.47)} Q{f2(x + w * 0.49)},{f2(y + h * 0.53)} {f2(x + w * 0.56)},{f2(y + h * 0.47)}" '
                 f'fill="none" stroke="#1E1A2E" stroke-width="{f2(max(1.5, w * 0.02))}" stroke-linecap="round"/>'
                 f'<ellipse cx="{f2(x + w * 0.28)}" cy="{f2(y + h * 0.45)}" rx="{f2(w * 0.06)}" ry="{f2(w * 0.035)}" fill="#F29BB6" opacity="0.55"/>'
                 f'<ellipse cx="{f2(x + w * 0.7)}" cy="{f2(y + h * 0.45)}" rx="{f2(w * 0.06)}" ry="{f2(w * 0.035)}" fill="#F29BB6" opacity="0.55"/>')
    if spyglass:
        # little arm holding a brass spyglass pointing up-right to the glass
        s.append(f'<g transform="translate({f2(x + w * 0.62)},{f2(y + h * 0.58)}) rotate(24)">'
                 f'<rect x="0" y="{f2(-w * 0.07)}" width="{f2(w * 0.55)}" height="{f2(w * 0.14)}" rx="{f2(w * 0.03)}" fill="{brass_grad(d)}" {OL}/>'
                 f'<rect x="{f2(w * 0.4)}" y="{f2(-w * 0.09)}" width="{f2(w * 0.16)}" height="{f2(w * 0.18)}" rx="{f2(w * 0.03)}" fill="{brass_grad(d)}" {OL}/>'
                 f'<path d="M{f2(w * 0.05)},{f2(-w * 0.045)} H{f2(w * 0.38)}" stroke="#FFF2C0" stroke-width="{f2(w * 0.02)}" opacity="0.7"/>'
                 f'<path d="M{f2(w * 0.16)},{f2(-w * 0.07)} v{f2(w * 0.14)} M{f2(w * 0.28)},{f2(-w * 0.07)} v{f2(w * 0.14)}" stroke="{BRASS_SH}" stroke-width="{f2(w * 0.012)}"/>'
                 f'</g>')
        s.append(f'<path d="M{f2(x + w * 0.55)},{f2(y + h * 0.62)} C{f2(x + w * 0.66)},{f2(y + h * 0.56)} {f2(x + w * 0.74)},{f2(y + h * 0.58)} {f2(x + w * 0.76)},{f2(y + h * 0.5)} '
                 f'C{f2(x + w * 0.8)},{f2(y + h * 0.56)} {f2(x + w * 0.72)},{f2(y + h * 0.68)} {f2(x + w * 0.58)},{f2(y + h * 0.7)} Z" fill="{BONE}" {OL_THIN}/>')
    return "".join(s)


# ---- window on the night --------------------------------------------------------------------------

def night_window(d, x, y, w, h, seed=21, tower=None, bars=True, moon=True, horizon=None):
    """An arched window with a starry sky, hills and (optionally) the faraway tower (tx, ty, tw, th)."""
    rng = random.Random(seed)
    s = []
    fr = max(8, w * 0.06)
    arch = f"M{f2(x)},{f2(y + h)} V{f2(y + w / 2)} A{f2(w / 2)},{f2(w / 2)} 0 0 1 {f2(x + w)},{f2(y + w / 2)} V{f2(y + h)} Z"
    ix, iy, iw, ih = x + fr, y + fr, w - 2 * fr, h - 2 * fr
    inner = f"M{f2(ix)},{f2(iy + ih)} V{f2(iy + iw / 2)} A{f2(iw / 2)},{f2(iw / 2)} 0 0 1 {f2(ix + iw)},{f2(iy + iw / 2)} V{f2(iy + ih)} Z"
    s.append(d.glow(x + w / 2, y + h * 0.4, w * 0.9, "#6A7AC8", 0.18, ry=h * 0.7))
    s.append(f'<path d="{arch}" fill="{d.lin([(0, WALNUT), (1, DWALNUT)], 0, 0, 1, 1)}" {OL}/>')
    cl = d.clip(f'<path d="{inner}"/>')
    sky = d.lin([(0, NIGHT), (0.7, MIDNIGHT), (1, "#3A4478")])
    st = [f'<rect x="{f2(ix)}" y="{f2(iy)}" width="{f2(iw)}" height="{f2(ih)}" fill="{sky}"/>']
    for i in range(int(iw * ih / 900)):
        sx, sy = ix + rng.random() * iw, iy + rng.random() * ih * 0.8
        st.append(f'<circle cx="{f2(sx)}" cy="{f2(sy)}" r="{f2(rng.choice((0.8, 1, 1.2, 1.6, 2)))}" fill="#F4EBCB" opacity="{f2(rng.uniform(0.4, 1))}"/>')
    if moon:
        mx, my, mr = ix + iw * 0.25, iy + ih * 0.18, max(6, iw * 0.09)
        st.append(d.glow(mx, my, mr * 5, MOON, 0.25))
        st.append(f'<circle cx="{f2(mx)}" cy="{f2(my)}" r="{f2(mr * 1.6)}" fill="{MOON}" opacity="0.08"/>')
        st.append(f'<circle cx="{f2(mx)}" cy="{f2(my)}" r="{f2(mr)}" fill="{d.rad([(0, "#FFFBEA"), (1, "#E6D8A8")], 0.4, 0.4, 0.6)}"/>')
        st.append(f'<circle cx="{f2(mx + mr * 0.3)}" cy="{f2(my + mr * 0.2)}" r="{f2(mr * 0.2)}" fill="#D8C890" opacity="0.5"/>')
    # hills and trees
    hy = iy + ih * 0.78 if horizon is None else horizon
    st.append(f'<path d="M{f2(ix)},{f2(hy)} C{f2(ix + iw * 0.3)},{f2(hy - ih * 0.06)} {f2(ix + iw * 0.6)},{f2(hy + ih * 0.02)} {f2(ix + iw)},{f2(hy - ih * 0.04)} '
              f'V{f2(iy + ih)} H{f2(ix)} Z" fill="#141833"/>')
    if tower:
        tx, ty, tw, th = tower
        st.append(d.glow(tx + tw / 2, ty + th * 0.3, tw * 1.6, AMBER, 0.35))
        st.append(f'<path d="M{f2(tx + tw * 0.15)},{f2(ty + th)} L{f2(tx + tw * 0.25)},{f2(ty + th * 0.3)} L{f2(tx)},{f2(ty + th * 0.3)} '
                  f'L{f2(tx + tw / 2)},{f2(ty)} L{f2(tx + tw)},{f2(ty + th * 0.3)} L{f2(tx + tw * 0.75)},{f2(ty + th * 0.3)} L{f2(tx + tw * 0.85)},{f2(ty + th)} Z" fill="#0A0C1E"/>')
        st.append(f'<rect x="{f2(tx + tw * 0.42)}" y="{f2(ty + th * 0.42)}" width="{f2(tw * 0.16)}" height="{f2(th * 0.12)}" fill="{AMBER}"/>')
    for i in range(5):
        tx = ix + iw * (0.05 + i * 0.22) + rng.uniform(-8, 8)
        th = ih * rng.uniform(0.08, 0.16)
        by = hy + ih * 0.02
        st.append(f'<path d="M{f2(tx)},{f2(by - th)} L{f2(tx + th * 0.3)},{f2(by)} L{f2(tx - th * 0.3)},{f2(by)} Z" fill="#0C0E22"/>')
    st.append(f'<rect x="{f2(ix)}" y="{f2(iy)}" width="{f2(iw)}" height="{f2(ih)}" fill="{d.lin([(0, "#FFFFFF", 0.06), (0.4, "#FFFFFF", 0), (1, "#FFFFFF", 0.04)], 0, 0, 1, 1)}"/>')
    s.append(f'<g clip-path="{cl}">{"".join(st)}</g>')
    s.append(f'<path d="{inner}" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="2"/>')
    if bars:
        bw = max(2.5, w * 0.018)
        bc = d.lin([(0, WALNUT), (1, DWALNUT)], 0, 0, 1, 0)
        s.append(f'<g clip-path="{cl}"><rect x="{f2(x + w / 2 - bw / 2)}" y="{f2(y)}" width="{f2(bw)}" height="{f2(h)}" fill="{bc}"/>'
                 f'<rect x="{f2(x)}" y="{f2(iy + ih * 0.45)}" width="{f2(w)}" height="{f2(bw)}" fill="{bc}"/></g>')
    # sill
    s.append(f'<rect x="{f2(x - w * 0.06)}" y="{f2(y + h - 2)}" width="{f2(w * 1.12)}" height="{f2(max(8, h * 0.05))}" rx="3" fill="{d.lin([(0, shade(WALNUT, 0.2)), (1, DWALNUT)])}" {OL}/>')
    # moonlight rim on the frame's right
    s.append(f'<path d="M{f2(x + w - 1.5)},{f2(y + h)} V{f2(y + w / 2)}" stroke="#9AA8E8" stroke-opacity="0.35" stroke-width="2"/>')
    return "".join(s)


# ---- furniture ------------------------------------------------------------------------------------

def book_row(d, x, y, w, h, seed=1, palette=None, lean=True, blur=0):
    """A row of ordinary books standing on a shelf at y + h."""
    rng = random.Random(seed)
    palette = palette or ["#6A1E2E", "#2A3A6A", "#3E5A3A", "#5A3A22", "#4A2E5A", "#2A2630", "#7A5A2A", "#5A2A2A"]
    s = []
    xx = x
    while xx < x + w - 8:
        bw = rng.uniform(14, 30)
        if xx + bw > x + w:
            bw = x + w - xx
        bh = h * rng.uniform(0.72, 0.98)
        c = rng.choice(palette)
        g = d.lin([(0, shade(c, 0.15)), (0.5, c), (1, shade(c, -0.45))], 0, 0, 1, 0)
        s.append(f'<rect x="{f2(xx)}" y="{f2(y + h - bh)}" width="{f2(bw - 1.5)}" height="{f2(bh)}" rx="2" fill="{g}" {OL_THIN}/>')
        for k in (0.15, 0.85):
            s.append(f'<path d="M{f2(xx + 1)},{f2(y + h - bh * k)} h{f2(bw - 3.5)}" stroke="{BRASS}" stroke-opacity="0.7" stroke-width="1.5"/>')
        xx += bw
        if lean and rng.random() < 0.07 and xx < x + w - 40:
            # a leaning book
            lw = rng.uniform(14, 22)
            c = rng.choice(palette)
            s.append(f'<rect x="{f2(xx + 4)}" y="{f2(y + h - h * 0.8)}" width="{f2(lw)}" height="{f2(h * 0.8)}" rx="2" fill="{c}" {OL_THIN} '
                     f'transform="rotate(-14 {f2(xx + 4)} {f2(y + h)})"/>')
            xx += lw + 14
    g = "".join(s)
    if blur:
        return f'<g filter="{d.blur(blur)}">{g}</g>'
    return g


def shelf_board(d, x, y, w, t=16):
    return (d.shadow(x + w / 2 + 6, y + t + 6, w * 0.5, 8, 0.4, 6) +
            f'<rect x="{f2(x)}" y="{f2(y)}" width="{f2(w)}" height="{f2(t)}" rx="3" fill="{d.lin([(0, shade(WALNUT, 0.15)), (0.5, WALNUT), (1, DWALNUT)])}" {OL}/>'
            f'<path d="M{f2(x + 4)},{f2(y + 2.5)} H{f2(x + w - 4)}" stroke="{AMBER}" stroke-opacity="0.45" stroke-width="2"/>')


def potion(d, x, y, h, color="#3A8A8A", seed=0, kind=0):
    """A small potion bottle standing at (x, y) bottom centre."""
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


def herbs(d, x, y, n, spacing, seed=2, length=(60, 110)):
    """Bundles of dried herbs hanging from a beam at y."""
    rng = random.Random(seed)
    s = []
    cols = ["#6E7A3A", "#8A7A3A", "#5A6A4A", "#7A5A3A", "#8A5A6A"]
    for i in range(n):
        hx = x + i * spacing + rng.uniform(-6, 6)
        L = rng.uniform(*length)
        c = rng.choice(cols)
        s.append(f'<path d="M{f2(hx)},{f2(y)} v{f2(L * 0.25)}" stroke="#C9B89A" stroke-width="1.5"/>')
        ty = y + L * 0.25
        for k in range(9):
            a = (k - 4) * 6 + rng.uniform(-3, 3)
            ll = L * rng.uniform(0.6, 0.8)
            ex = hx + ll * math.sin(math.radians(a))
            ey = ty + ll * math.cos(math.radians(a))
            s.append(f'<path d="M{f2(hx)},{f2(ty)} Q{f2((hx + ex) / 2 + rng.uniform(-4, 4))},{f2((ty + ey) / 2)} {f2(ex)},{f2(ey)}" '
                     f'stroke="{shade(c, rng.uniform(-0.3, 0.1))}" stroke-width="{f2(rng.uniform(2, 3.5))}" stroke-linecap="round" fill="none"/>')
            for j in range(3):
                t = rng.uniform(0.4, 1)
                lx, ly = hx + (ex - hx) * t, ty + (ey - ty) * t
                s.append(f'<ellipse cx="{f2(lx + rng.uniform(-3, 3))}" cy="{f2(ly)}" rx="2.5" ry="5" fill="{shade(c, rng.uniform(-0.2, 0.2))}" '
                         f'transform="rotate({f2(a + rng.uniform(-40, 40))} {f2(lx)} {f2(ly)})"/>')
        s.append(f'<rect x="{f2(hx - 5)}" y="{f2(ty - 3)}" width="10" height="7" rx="2" fill="#7B1E3A" {OL_THIN}/>')
    return "".join(s)


def beam(d, x, y, w, h):
    return (f'<rect x="{f2(x)}" y="{f2(y)}" width="{f2(w)}" height="{f2(h)}" fill="{d.lin([(0, shade(WALNUT, 0.1)), (0.6, DWALNUT), (1, "#1A0F09")])}" {OL}/>'
            f'<path d="M{f2(x)},{f2(y + 3)} H{f2(x + w)}" stroke="{AMBER}" stroke-opacity="0.3" stroke-width="2"/>'
            + d.noise(x, y, w, h, seed=91, freq="0.02 0.6", alpha=0.12)
            + d.shadow(x + w / 2, y + h + 8, w * 0.5, 10, 0.45, 8))


def rocking_chair(d, x, y, w, h):
    """A rocking chair in (x, y, w, h), seen from the front-left."""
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


def crystal_ball(d, cx, cy, r):
    s = [d.glow(cx, cy, r * 1.9, "#A98AE8", 0.35)]
    g = d.rad([(0, "#F2E8FF", 0.95), (0.35, "#B79AE8", 0.7), (0.8, "#4A3480", 0.8), (1, "#2A1E50", 0.9)], 0.38, 0.35, 0.7)
    s.append(f'<circle cx="{f2(cx)}" cy="{f2(cy)}" r="{f2(r)}" fill="{g}" {OL}/>')
    cl = d.clip(f'<circle cx="{f2(cx)}" cy="{f2(cy)}" r="{f2(r)}"/>')
    s.append(f'<g clip-path="{cl}" filter="{d.blur(max(1.5, r * 0.06))}">'
             f'<path d="M{f2(cx - r * 0.7)},{f2(cy + r * 0.2)} C{f2(cx - r * 0.3)},{f2(cy - r * 0.5)} {f2(cx + r * 0.4)},{f2(cy + r * 0.5)} {f2(cx + r * 0.7)},{f2(cy - r * 0.1)}" '
             f'fill="none" stroke="#E8D8FF" stroke-opacity="0.7" stroke-width="{f2(r * 0.14)}"/>'
             f'<path d="M{f2(cx - r * 0.5)},{f2(cy + r * 0.5)} C{f2(cx - r * 0.1)},{f2(cy)} {f2(cx + r * 0.2)},{f2(cy + r * 0.7)} {f2(cx + r * 0.55)},{f2(cy + r * 0.35)}" '
             f'fill="none" stroke="#C8A8FF" stroke-opacity="0.5" stroke-width="{f2(r * 0.1)}"/></g>')
    s.append(f'<path d="M{f2(cx - r * 0.7)},{f2(cy - r * 0.25)} A{f2(r * 0.75)},{f2(r * 0.75)} 0 0 1 {f2(cx - r * 0.1)},{f2(cy - r * 0.75)}" fill="none" stroke="#FFFFFF" stroke-opacity="0.85" stroke-width="{f2(max(1.5, r * 0.08))}" stroke-linecap="round"/>')
    s.append(f'<circle cx="{f2(cx - r * 0.35)}" cy="{f2(cy - r * 0.42)}" r="{f2(r * 0.09)}" fill="#FFFFFF"/>')
    return "".join(s)


def gilt_frame(d, x, y, w, h, t=None, glow=False):
    """An ornate gilt frame; the inside (canvas) is left for the caller."""
    t = t or max(10, min(w, h) * 0.05)
    s = []
    if glow:
        s.append(d.glow(x + w / 2, y + h / 2, max(w, h) * 0.62, AMBER, 0.28, ry=h * 0.62))
    s.append(d.shadow(x + w / 2 + 10, y + h / 2 + 14, w * 0.52, h * 0.52, 0.55, 16))
    g = d.lin([(0, "#F6DE8E"), (0.3, BRASS), (0.65, BRASS_SH), (1, "#4A3410")], 0, 0, 1, 1)
    s.append(f'<path d="M{f2(x)},{f2(y)} h{f2(w)} v{f2(h)} h{f2(-w)} Z M{f2(x + t)},{f2(y + t)} v{f2(h - 2 * t)} h{f2(w - 2 * t)} v{f2(-(h - 2 * t))} Z" '
             f'fill="{g}" fill-rule="evenodd" {OL}/>')
    # bevels
    s.append(f'<path d="M{f2(x + 3)},{f2(y + h - 3)} V{f2(y + 3)} H{f2(x + w - 3)}" fill="none" stroke="#FFF2B8" stroke-opacity="0.7" stroke-width="2"/>')
    s.append(f'<path d="M{f2(x + t - 2)},{f2(y + h - t + 2)} H{f2(x + w - t + 2)} V{f2(y + t - 2)}" fill="none" stroke="#FFF2B8" stroke-opacity="0.5" stroke-width="1.5"/>')
    s.append(f'<rect x="{f2(x + t * 0.45)}" y="{f2(y + t * 0.45)}" width="{f2(w - t * 0.9)}" height="{f2(h - t * 0.9)}" fill="none" stroke="{BRASS_SH}" stroke-width="{f2(max(1, t * 0.12))}" stroke-dasharray="{f2(t * 0.3)} {f2(t * 0.25)}"/>')
    # corner ornaments
    for (cx, cy) in ((x + t / 2, y + t / 2), (x + w - t / 2, y + t / 2), (x + t / 2, y + h - t / 2), (x + w - t / 2, y + h - t / 2)):
        s.append(f'<circle cx="{f2(cx)}" cy="{f2(cy)}" r="{f2(t * 0.7)}" fill="{d.rad([(0, "#FFF2B8"), (0.5, BRASS), (1, BRASS_SH)], 0.35, 0.35, 0.7)}" {OL_THIN}/>')
        s.append(f'<circle cx="{f2(cx)}" cy="{f2(cy)}" r="{f2(t * 0.3)}" fill="none" stroke="{BRASS_SH}" stroke-width="{f2(max(1, t * 0.1))}"/>')
    s.append(f'<path d="M{f2(x + w / 2 - t)},{f2(y + t * 0.1)} Q{f2(x + w / 2)},{f2(y - t * 0.8)} {f2(x + w / 2 + t)},{f2(y + t * 0.1)} Z" fill="{g}" {OL_THIN}/>')
    return "".join(s)


def cobweb(d, cx, cy, r, a0, a1, n_spokes=9, rings=6, op=0.4):
    """Radial spokes from (cx, cy) between angles a0..a1 (degrees) and a sagging spiral."""
    s = []
    angs = [math.radians(a0 + (a1 - a0) * i / (n_spokes - 1)) for i in range(n_spokes)]
    for a in angs:
        s.append(f'<path d="M{f2(cx)},{f2(cy)} L{f2(cx + r * math.cos(a))},{f2(cy + r * math.sin(a))}" stroke="#FFFFFF" stroke-opacity="{f2(op)}" stroke-width="1.2"/>')
    for k in range(1, rings + 1):
        rr = r * k / (rings + 0.5)
        p = ""
        for i, a in enumerate(angs):
            px, py = cx + rr * math.cos(a), cy + rr * math.sin(a)
            if i == 0:
                p = f"M{f2(px)},{f2(py)}"
            else:
                am = (angs[i - 1] + a) / 2
                sag = rr * 0.82
                p += f" Q{f2(cx + sag * math.cos(am))},{f2(cy + sag * math.sin(am))} {f2(px)},{f2(py)}"
        s.append(f'<path d="{p}" fill="none" stroke="#FFFFFF" stroke-opacity="{f2(op)}" stroke-width="1"/>')
    return "".join(s)


def spider(d, x, y, r):
    s = [f'<path d="M{f2(x)},{f2(y - r)} V{f2(y - r * 6)}" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="1"/>']
    for sgn in (-1, 1):
        for k in range(4):
            a = -40 + k * 28
            s.append(f'<path d="M{f2(x)},{f2(y)} q{f2(sgn * r * 1.2)},{f2(-r * 0.9 + k * r * 0.5)} {f2(sgn * r * 1.8)},{f2(r * (-0.2 + k * 0.45))}" '
                     f'fill="none" stroke="#1A1420" stroke-width="{f2(max(1.5, r * 0.16))}" stroke-linecap="round"/>')
    s.append(f'<circle cx="{f2(x)}" cy="{f2(y)}" r="{f2(r)}" fill="{d.rad([(0, "#5A4A6A"), (1, "#1A1420")], 0.35, 0.3, 0.7)}" {OL}/>')
    s.append(f'<circle cx="{f2(x - r * 0.35)}" cy="{f2(y - r * 0.1)}" r="{f2(r * 0.28)}" fill="#FFFFFF"/><circle cx="{f2(x + r * 0.35)}" cy="{f2(y - r * 0.1)}" r="{f2(r * 0.28)}" fill="#FFFFFF"/>'
             f'<circle cx="{f2(x - r * 0.3)}" cy="{f2(y - r * 0.05)}" r="{f2(r * 0.13)}" fill="#1A1420"/><circle cx="{f2(x + r * 0.4)}" cy="{f2(y - r * 0.05)}" r="{f2(r * 0.13)}" fill="#1A1420"/>'
             f'<path d="M{f2(x - r * 0.3)},{f2(y + r * 0.4)} Q{f2(x)},{f2(y + r * 0.6)} {f2(x + r * 0.3)},{f2(y + r * 0.4)}" fill="none" stroke="#FFFFFF" stroke-width="{f2(max(1, r * 0.08))}" stroke-linecap="round"/>')
    return "".join(s)


def wainscot(d, y0, y1, x0=0, x1=700, n=4):
    """Walnut panelling with bevelled insets between y0 and y1."""
    s = [f'<rect x="{f2(x0)}" y="{f2(y0)}" width="{f2(x1 - x0)}" height="{f2(y1 - y0)}" fill="{d.lin([(0, shade(WALNUT, -0.15)), (1, shade(DWALNUT, -0.3))])}"/>',
         f'<rect x="{f2(x0)}" y="{f2(y0)}" width="{f2(x1 - x0)}" height="16" fill="{d.lin([(0, shade(WALNUT, 0.25)), (1, DWALNUT)])}" {OL_THIN}/>',
         f'<path d="M{f2(x0)},{f2(y0 + 2)} H{f2(x1)}" stroke="{BRASS_HI}" stroke-opacity="0.5" stroke-width="2"/>']
    pw = (x1 - x0) / n
    for i in range(n):
        px = x0 + i * pw + 16
        py = y0 + 34
        ph = min(240, y1 - y0 - 60)
        s.append(f'<rect x="{f2(px)}" y="{f2(py)}" width="{f2(pw - 32)}" height="{f2(ph)}" rx="4" fill="{d.lin([(0, shade(WALNUT, -0.05)), (1, shade(DWALNUT, -0.1))], 0, 0, 1, 1)}" {OL_THIN}/>')
        s.append(f'<path d="M{f2(px + 2)},{f2(py + ph - 2)} V{f2(py + 2)} H{f2(px + pw - 34)}" fill="none" stroke="{AMBER}" stroke-opacity="0.25" stroke-width="2"/>')
        s.append(f'<path d="M{f2(px + 2)},{f2(py + ph - 1)} H{f2(px + pw - 33)} V{f2(py + 2)}" fill="none" stroke="#000" stroke-opacity="0.4" stroke-width="2"/>')
        s.append(f'<rect x="{f2(px + 14)}" y="{f2(py + 14)}" width="{f2(pw - 60)}" height="{f2(ph - 28)}" rx="3" fill="none" stroke="#1A0F09" stroke-opacity="0.5" stroke-width="1.5"/>')
    s.append(d.noise(x0, y0, x1 - x0, y1 - y0, seed=97, freq="0.02 0.6", alpha=0.1))
    return "".join(s)
