"""The study's arched window on the night: stars, the moon, the hills and the faraway lit tower, with its
burgundy curtains on a brass rod.

Frame: the close-up "OBAKE" (700 x 1300), the window in (100, 80, 500, 600). "NAKA" and "NAKA2" show it on the wall.
"""
import random

from kits.study import AMBER, DWALNUT, MIDNIGHT, MOON, NIGHT, OUTLINE, WALNUT, WINE, Doc, brass_grad, f2, lines, shade
from objects import Piece

BOX = (100, 80, 500, 600)
TOWER = (470, 520, 30, 80)


def night_window(d, x, y, w, h, seed=21, tower=None, bars=True, moon=True, horizon=None, distance=1.0):
    """An arched window with a starry sky, hills and (optionally) the faraway tower (tx, ty, tw, th)."""
    OL, OL_THIN = lines(distance)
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


def window_curtains(d, x, y, w, h, distance=1.0):
    """The study window's burgundy curtains and brass rod, drawn for a window (x, y, w, h) at any distance
    (the proportions are those of the close view "OBAKE", whose window is 500 x 600)."""
    OL, OL_THIN = lines(distance)
    kx, ky = w / 500, h / 600
    X = lambda v: x + (v - 100) * kx  # noqa: E731
    Y = lambda v: y + (v - 80) * ky  # noqa: E731
    out = []
    for sgn, x0 in ((1, 40), (-1, 660)):
        out.append(f'<path d="M{f2(X(x0))},{f2(Y(40))} Q{f2(X(x0 + sgn * 90))},{f2(Y(40))} {f2(X(x0 + sgn * 80))},{f2(Y(260))} '
                   f'Q{f2(X(x0 + sgn * 60))},{f2(Y(520))} {f2(X(x0 + sgn * 100))},{f2(Y(700))} L{f2(X(x0))},{f2(Y(700))} Z" '
                   f'fill="{d.lin([(0, shade(WINE, 0.05)), (1, shade(WINE, -0.5))], 0, 0, 1 if sgn > 0 else -1, 0)}" {OL}/>')
        for k in range(3):
            out.append(f'<path d="M{f2(X(x0 + sgn * (18 + k * 20)))},{f2(Y(44))} Q{f2(X(x0 + sgn * (20 + k * 18)))},{f2(Y(300))} '
                       f'{f2(X(x0 + sgn * (26 + k * 22)))},{f2(Y(690))}" fill="none" stroke="#000" stroke-opacity="0.3" '
                       f'stroke-width="{f2(max(1, 5 * kx))}"/>')
    out.append(f'<rect x="{f2(X(20))}" y="{f2(Y(28))}" width="{f2(660 * kx)}" height="{f2(max(3, 16 * ky))}" rx="{f2(max(1.5, 8 * ky))}" '
               f'fill="{brass_grad(d)}" {OL}/>')
    return "".join(out)


def draw(*, curtains=True, distance=1.0):
    """The window with its curtains drawn aside (`curtains=False`: the glass alone, for a view that puts
    something between the glass and the curtains: call `drapes` after it)."""
    d = Doc(700, 1300)
    d.add(night_window(d, *BOX, seed=212, tower=TOWER, horizon=600, distance=distance))
    if curtains:
        d.add(window_curtains(d, *BOX, distance=distance))
    return Piece.of(d, (700, 1000))


def drapes(*, distance=1.0):
    """The curtains and their rod alone."""
    d = Doc(700, 1300)
    d.add(window_curtains(d, *BOX, distance=distance))
    return Piece.of(d, (700, 1000))
