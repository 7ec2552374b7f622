"""Drawn motifs of the corner shelf, the ghost cabinet, the old book and the crystal ball."""

import math
import random

from kits.shelf import (AMBER, BONE, BRASS, BRASS_HI, BRASS_SH, DARK_WALNUT, EMBER, INK, MIDNIGHT, MOON_BLUE,
                 MOON_CREAM, NIGHT_INK, OL, WALNUT, WINE, AMETHYST, brass_grad, circle_pts, f, light, mix,
                 pts, star_path, wood_grain)


# ------------------------------------------------------------------------------------------
# Corner shelf tiers
# ------------------------------------------------------------------------------------------

def tier_interior(doc, x, y, w, h, seed, inset=50, back_frac=0.58, ident="tier"):
    """One open tier of the walnut corner shelf seen from the front: ceiling, two side walls,
    a back made of two panels meeting in the corner, and the foreshortened shelf floor."""
    ix0, ix1 = x + inset, x + w - inset
    top_in = y + 30
    floor_back = y + h * back_frac
    bottom = y + h
    midx = x + w / 2
    back_l = doc.lin(ident + "bl", [(0, light(WALNUT, -0.06)), (1, light(DARK_WALNUT, -0.08))], 0, 0, 1, 0)
    back_r = doc.lin(ident + "br", [(0, light(DARK_WALNUT, -0.04)), (1, light(DARK_WALNUT, -0.13))], 0, 0, 1, 0)
    floor = doc.lin(ident + "fl", [(0, light(DARK_WALNUT, -0.05)), (1, light(WALNUT, 0.02))])
    side = doc.lin(ident + "sd", [(0, light(DARK_WALNUT, -0.12)), (1, light(DARK_WALNUT, -0.02))], 0, 0, 1, 0)
    side_r = doc.lin(ident + "sr", [(0, light(DARK_WALNUT, -0.04)), (1, light(DARK_WALNUT, -0.15))], 0, 0, 1, 0)
    out = []
    # back panels
    out.append(f'<polygon points="{pts([(ix0, top_in), (midx, top_in), (midx, floor_back), (ix0, floor_back)])}" fill="{back_l}"/>')
    out.append(f'<polygon points="{pts([(midx, top_in), (ix1, top_in), (ix1, floor_back), (midx, floor_back)])}" fill="{back_r}"/>')
    # vertical boards on the back
    for k in range(1, 6):
        bx = ix0 + (midx - ix0) * k / 6
        out.append(f'<path d="M{f(bx)},{f(top_in)} V{f(floor_back)}" stroke="#000" stroke-opacity="0.25" stroke-width="1.5"/>')
        bx2 = midx + (ix1 - midx) * k / 6
        out.append(f'<path d="M{f(bx2)},{f(top_in)} V{f(floor_back)}" stroke="#000" stroke-opacity="0.3" stroke-width="1.5"/>')
    out.append(wood_grain(doc, ix0, top_in, ix1 - ix0, floor_back - top_in, seed, 7, opacity=0.12, vertical=True))
    # the corner seam: dark line with a warm highlight on its left
    out.append(f'<path d="M{f(midx)},{f(top_in)} V{f(floor_back)}" stroke="#000" stroke-opacity="0.55" stroke-width="4"/>')
    out.append(f'<path d="M{f(midx - 3)},{f(top_in)} V{f(floor_back)}" stroke="{AMBER}" stroke-opacity="0.18" stroke-width="2"/>')
    # ceiling
    out.append(f'<polygon points="{pts([(x, y), (x + w, y), (ix1, top_in), (ix0, top_in)])}" fill="{light(DARK_WALNUT, -0.12)}"/>')
    # side walls
    out.append(f'<polygon points="{pts([(x, y), (ix0, top_in), (ix0, floor_back), (x, bottom)])}" fill="{side}"/>')
    out.append(f'<polygon points="{pts([(x + w, y), (ix1, top_in), (ix1, floor_back), (x + w, bottom)])}" fill="{side_r}"/>')
    # floor with planks converging
    out.append(f'<polygon points="{pts([(ix0, floor_back), (ix1, floor_back), (x + w, bottom), (x, bottom)])}" fill="{floor}"/>')
    for k in range(1, 5):
        t = k / 5
        fy = floor_back + (bottom - floor_back) * t * t
        out.append(f'<path d="M{f(ix0 - (ix0 - x) * t * t)},{f(fy)} H{f(ix1 + (x + w - ix1) * t * t)}" '
                   f'stroke="#000" stroke-opacity="0.18" stroke-width="1.5"/>')
    # ambient occlusion in the corners of the tier
    ao = doc.lin(ident + "ao", [(0, "#000", 0.55), (1, "#000", 0)])
    out.append(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="60" fill="{ao}"/>')
    ao2 = doc.lin(ident + "ao2", [(0, "#000", 0), (1, "#000", 0.4)])
    out.append(f'<rect x="{f(ix0)}" y="{f(floor_back - 40)}" width="{f(ix1 - ix0)}" height="40" fill="{ao2}"/>')
    out.append(doc.noise(x, y, w, h, 0.12, 0.9))
    return "".join(out)


def shelf_frame(doc, x0, x1, tiers, plinth_y):
    """Walnut posts, cornice and front boards around the tiers [(top, bottom), ...]."""
    post = doc.lin("post", [(0, light(WALNUT, 0.06)), (0.4, WALNUT), (1, DARK_WALNUT)], 0, 0, 1, 0)
    board = doc.lin("board", [(0, light(WALNUT, 0.10)), (0.3, WALNUT), (1, light(DARK_WALNUT, -0.03))])
    out = []
    top = tiers[0][0]
    # cornice
    out.append(f'<path d="M{f(x0 - 30)},{f(top - 44)} H{f(x1 + 30)} L{f(x1 + 20)},{f(top - 22)} H{f(x1 + 6)} '
               f'L{f(x1)},{f(top)} H{f(x0)} L{f(x0 - 6)},{f(top - 22)} H{f(x0 - 20)} Z" fill="{board}" {OL} stroke-width="3"/>')
    out.append(f'<path d="M{f(x0 - 26)},{f(top - 41)} H{f(x1 + 26)}" stroke="{BRASS_HI}" stroke-opacity="0.55" stroke-width="2"/>')
    out.append(f'<path d="M{f(x0 - 6)},{f(top - 20)} H{f(x1 + 6)}" stroke="#000" stroke-opacity="0.35" stroke-width="2"/>')
    # posts
    out.append(f'<rect x="{f(x0 - 20)}" y="{f(top - 2)}" width="22" height="{f(plinth_y - top + 4)}" fill="{post}" {OL} stroke-width="3"/>')
    out.append(f'<rect x="{f(x1 - 2)}" y="{f(top - 2)}" width="22" height="{f(plinth_y - top + 4)}" fill="{post}" {OL} stroke-width="3"/>')
    out.append(f'<path d="M{f(x0 - 15)},{f(top + 4)} V{f(plinth_y - 4)}" stroke="{AMBER}" stroke-opacity="0.4" stroke-width="2"/>')
    out.append(f'<path d="M{f(x1 + 3)},{f(top + 4)} V{f(plinth_y - 4)}" stroke="{AMBER}" stroke-opacity="0.2" stroke-width="2"/>')
    # front boards under each tier
    for (_, bot) in tiers:
        out.append(f'<rect x="{f(x0 - 4)}" y="{f(bot)}" width="{f(x1 - x0 + 8)}" height="30" rx="3" fill="{board}" {OL} stroke-width="3"/>')
        out.append(f'<path d="M{f(x0)},{f(bot + 3)} H{f(x1)}" stroke="{AMBER}" stroke-opacity="0.45" stroke-width="2"/>')
        out.append(wood_grain(doc, x0, bot + 5, x1 - x0, 22, int(bot), 3, opacity=0.2))
    return "".join(out)


# ------------------------------------------------------------------------------------------
# Cobweb and spider
# ------------------------------------------------------------------------------------------

def cobweb(doc, cx, cy, box, seed=5, rings=9, opacity=0.4):
    """Radial spokes from (cx, cy) to the edges of box (x, y, w, h) with a sagging spiral."""
    rng = random.Random(seed)
    x, y, w, h = box
    n = 16
    ends = []
    for i in range(n):
        a = 2 * math.pi * (i + rng.uniform(-0.2, 0.2)) / n
        dx, dy = math.cos(a), math.sin(a)
        # distance to box edge
        ts = []
        if dx > 1e-6:
            ts.append((x + w - cx) / dx)
        if dx < -1e-6:
            ts.append((x - cx) / dx)
        if dy > 1e-6:
            ts.append((y + h - cy) / dy)
        if dy < -1e-6:
            ts.append((y - cy) / dy)
        t = min(ts) - 2
        ends.append((cx + dx * t, cy + dy * t, t, a))
    clip = f"webclip{seed}"
    doc.define(clip, f'<clipPath id="{clip}"><rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"/></clipPath>')
    out = [f'<g clip-path="url(#{clip})"><g stroke="#FFFFFF" fill="none" stroke-linecap="round" opacity="{f(opacity)}">']
    for ex, ey, _, _ in ends:
        out.append(f'<path d="M{f(cx)},{f(cy)} L{f(ex)},{f(ey)}" stroke-width="1.6"/>')
    # spiral: from ring to ring, sagging between spokes (control point towards the centre)
    for r_i in range(1, rings + 1):
        d = ""
        for i in range(n + 1):
            ex, ey, t, a = ends[i % n]
            rr = (r_i + i / n) / (rings + 1) * t * rng.uniform(0.97, 1.03)
            px, py = cx + math.cos(a) * rr, cy + math.sin(a) * rr
            if i == 0:
                d = f"M{f(px)},{f(py)}"
            else:
                pa = ends[(i - 1) % n][3]
                mid = (pa + a + 2 * math.pi) / 2 if i == n else (pa + a) / 2
                mr = rr * 0.86
                d += f" Q{f(cx + math.cos(mid) * mr)},{f(cy + math.sin(mid) * mr)} {f(px)},{f(py)}"
        out.append(f'<path d="{d}" stroke-width="1.2"/>')
    # loose torn strands at the edges
    for _ in range(6):
        ex, ey, t, a = ends[rng.randrange(n)]
        out.append(f'<path d="M{f(ex)},{f(ey)} q{f(rng.uniform(-30, 30))},{f(rng.uniform(10, 40))} '
                   f'{f(rng.uniform(-50, 50))},{f(rng.uniform(10, 30))}" stroke-width="1" opacity="0.7"/>')
    out.append('</g>')
    # a soft milky haze in the web
    haze = doc.rad("webhaze", [(0, "#FFFFFF", 0.16), (0.7, "#FFFFFF", 0.08), (1, "#FFFFFF", 0)])
    out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(w * 0.5)}" ry="{f(h * 0.5)}" fill="{haze}"/>')
    out.append('</g>')
    return "".join(out)


def spider(doc, cx, cy, r, thread_top=None, look=(0.2, 0.3)):
    """A round cartoon spider with big eyes, hanging from a thread."""
    body = doc.rad("spiderbody", [(0, "#4A3F5C"), (0.6, "#221B2C"), (1, "#0D0A12")], cx=0.35, cy=0.3, r=0.8)
    out = []
    if thread_top is not None:
        out.append(f'<path d="M{f(cx)},{f(thread_top)} V{f(cy - r)}" stroke="#FFFFFF" stroke-opacity="0.55" stroke-width="1.4"/>')
    out.append(doc.shadow(cx + r * 0.4, cy + r * 1.4, r * 0.9, r * 0.25, 0.3, 5))
    legs = []
    for side in (-1, 1):
        for k in range(4):
            a0 = math.radians(-35 + k * 25)
            sx, sy = cx + side * r * 0.7, cy + r * (-0.1 + k * 0.22)
            kx, ky = cx + side * r * (1.35 + 0.1 * k), cy - r * (0.55 - k * 0.35)
            ex, ey = cx + side * r * (1.75 - 0.05 * k), cy + r * (0.4 + k * 0.35)
            legs.append(f'<path d="M{f(sx)},{f(sy)} Q{f(kx)},{f(ky - r * 0.3)} {f(kx)},{f(ky)} T{f(ex)},{f(ey)}" '
                        f'fill="none" stroke="#15111C" stroke-width="{f(max(2, r * 0.13))}" stroke-linecap="round"/>')
    out.extend(legs)
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{body}" {OL} stroke-width="2"/>')
    out.append(f'<path d="M{f(cx - r * 0.6)},{f(cy - r * 0.45)} A{f(r * 0.8)},{f(r * 0.8)} 0 0 1 {f(cx + r * 0.1)},{f(cy - r * 0.8)}" '
               f'stroke="{MOON_CREAM}" stroke-opacity="0.45" stroke-width="{f(max(1.5, r * 0.09))}" fill="none" stroke-linecap="round"/>')
    for side in (-1, 1):
        ex, ey = cx + side * r * 0.36, cy + r * 0.05
        out.append(f'<circle cx="{f(ex)}" cy="{f(ey)}" r="{f(r * 0.27)}" fill="#FFFFFF" stroke="#120E12" stroke-width="1"/>')
        out.append(f'<circle cx="{f(ex + look[0] * r * 0.4)}" cy="{f(ey + look[1] * r * 0.4)}" r="{f(r * 0.13)}" fill="#120E12"/>')
    out.append(f'<path d="M{f(cx - r * 0.2)},{f(cy + r * 0.5)} Q{f(cx)},{f(cy + r * 0.65)} {f(cx + r * 0.2)},{f(cy + r * 0.5)}" '
               f'stroke="#F29BB6" stroke-width="{f(max(1.2, r * 0.08))}" fill="none" stroke-linecap="round"/>')
    return "".join(out)


# ------------------------------------------------------------------------------------------
# Ghost faces and the ghost cabinet
# ------------------------------------------------------------------------------------------

FACES = ["smiling", "surprised", "angry", "sleeping"]


def ghost_head_path(cx, cy, r):
    """A small sheet-ghost silhouette, width 2r, dome on top and a wavy hem."""
    def p(u, v):
        return f"{f(cx + u * r)},{f(cy + v * r)}"
    d = (f"M{p(-0.92, 0.72)} L{p(-0.92, -0.05)} C{p(-0.92, -0.62)} {p(-0.5, -0.98)} {p(0, -0.98)} "
         f"C{p(0.5, -0.98)} {p(0.92, -0.62)} {p(0.92, -0.05)} L{p(0.92, 0.72)} "
         f"Q{p(0.77, 1.02)} {p(0.61, 0.76)} Q{p(0.46, 0.55)} {p(0.31, 0.78)} Q{p(0.15, 1.02)} {p(0, 0.78)} "
         f"Q{p(-0.15, 0.55)} {p(-0.31, 0.78)} Q{p(-0.46, 1.02)} {p(-0.61, 0.76)} Q{p(-0.77, 0.55)} {p(-0.92, 0.72)} Z")
    return d


def face_features(kind, cx, cy, r, ink="#2A1A12"):
    sw = max(1.5, r * 0.085)

    def p(u, v):
        return f"{f(cx + u * r)},{f(cy + v * r)}"
    def stw(k):
        return f'fill="none" stroke="{ink}" stroke-width="{f(sw * k)}" stroke-linecap="round" stroke-linejoin="round"'
    st = stw(1)
    out = []
    if kind == "smiling":
        out.append(f'<path d="M{p(-0.55, -0.08)} L{p(-0.36, -0.3)} L{p(-0.17, -0.08)}" {st}/>')
        out.append(f'<path d="M{p(0.17, -0.08)} L{p(0.36, -0.3)} L{p(0.55, -0.08)}" {st}/>')
        out.append(f'<path d="M{p(-0.32, 0.18)} Q{p(0, 0.58)} {p(0.32, 0.18)}" {st}/>')
        for s in (-1, 1):
            out.append(f'<ellipse cx="{f(cx + s * 0.6 * r)}" cy="{f(cy + 0.18 * r)}" rx="{f(0.13 * r)}" '
                       f'ry="{f(0.08 * r)}" fill="#F29BB6" opacity="0.7"/>')
    elif kind == "surprised":
        for s in (-1, 1):
            out.append(f'<ellipse cx="{f(cx + s * 0.36 * r)}" cy="{f(cy - 0.16 * r)}" rx="{f(0.13 * r)}" '
                       f'ry="{f(0.16 * r)}" fill="{ink}"/>')
            out.append(f'<circle cx="{f(cx + s * 0.36 * r - 0.04 * r)}" cy="{f(cy - 0.22 * r)}" r="{f(0.045 * r)}" fill="#FFFFFF"/>')
            out.append(f'<path d="M{p(s * 0.22, -0.48)} Q{p(s * 0.36, -0.6)} {p(s * 0.5, -0.48)}" {st}/>')
        out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy + 0.33 * r)}" rx="{f(0.13 * r)}" ry="{f(0.19 * r)}" '
                   f'fill="{ink}"/>')
    elif kind == "angry":
        out.append(f'<path d="M{p(-0.6, -0.46)} L{p(-0.16, -0.24)}" {stw(1.3)}/>')
        out.append(f'<path d="M{p(0.6, -0.46)} L{p(0.16, -0.24)}" {stw(1.3)}/>')
        for s in (-1, 1):
            out.append(f'<path d="M{p(s * 0.5, -0.2)} Q{p(s * 0.36, 0.02)} {p(s * 0.2, -0.14)} Z" fill="{ink}"/>')
        out.append(f'<path d="M{p(-0.38, 0.36)} L{p(-0.23, 0.22)} L{p(-0.08, 0.36)} L{p(0.08, 0.22)} '
                   f'L{p(0.23, 0.36)} L{p(0.38, 0.22)}" {st}/>')
    elif kind == "sleeping":
        for s in (-1, 1):
            out.append(f'<path d="M{p(s * 0.52, -0.14)} Q{p(s * 0.36, 0.04)} {p(s * 0.2, -0.14)}" {st}/>')
        out.append(f'<path d="M{p(-0.12, 0.32)} Q{p(0, 0.4)} {p(0.12, 0.32)}" {st}/>')
        # "z z" floating above the right side
        for (u, v, s) in ((0.5, -0.5, 0.11), (0.8, -0.8, 0.15)):
            out.append(f'<path d="M{p(u - s, v - s)} L{p(u + s, v - s)} L{p(u - s, v + s)} L{p(u + s, v + s)}" '
                       f'{stw(0.9)}/>')
    return "".join(out)


def carved_face(doc, kind, cx, cy, r, glowing=False):
    """One carved face on the belly door: a bone-white inlaid ghost head in a dark recess."""
    out = []
    if glowing:
        halo = doc.rad("facehalo", [(0, "#FFFFFF", 0.95), (0.35, "#CFE6FF", 0.75), (0.7, "#8FC2FF", 0.3), (1, "#8FC2FF", 0)])
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 1.9)}" fill="{halo}"/>')
        r = r * 1.1
    if glowing:
        recess = doc.rad("facerecessg", [(0, "#FFFFFF"), (0.55, "#CFE6FF"), (1, "#6FA8E8")], cx=0.5, cy=0.5, r=0.6)
    else:
        recess = doc.rad("facerecess", [(0, light(DARK_WALNUT, -0.02)), (1, light(DARK_WALNUT, -0.12))], cx=0.6, cy=0.65, r=0.7)
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 1.12)}" fill="{recess}" stroke="#000" stroke-opacity="0.5" stroke-width="{f(max(1.5, r * 0.04))}"/>')
    if glowing:
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 1.2)}" fill="none" stroke="#E6F2FF" stroke-width="{f(r * 0.08)}" opacity="0.9"/>')
    out.append(f'<path d="M{f(cx - r * 0.9)},{f(cy + r * 0.55)} A{f(r * 1.1)},{f(r * 1.1)} 0 0 0 {f(cx + r * 0.9)},{f(cy + r * 0.55)}" '
               f'stroke="{AMBER}" stroke-opacity="0.35" stroke-width="{f(max(1.5, r * 0.05))}" fill="none"/>')
    head = doc.rad("facehead" + ("g" if glowing else ""),
                   [(0, "#FFFFFF" if glowing else "#F6F1E6"), (0.6, BONE if not glowing else "#EAF3FF"),
                    (1, "#BDB3A0" if not glowing else "#B8D2F0")], cx=0.35, cy=0.3, r=0.85)
    hd = ghost_head_path(cx, cy, r * 0.92)
    out.append(f'<path d="{ghost_head_path(cx + r * 0.06, cy + r * 0.08, r * 0.92)}" fill="#000" opacity="0.35"/>')
    out.append(f'<path d="{hd}" fill="{head}" {OL} stroke-width="{f(max(1.5, r * 0.045))}"/>')
    out.append(f'<path d="M{f(cx - r * 0.7)},{f(cy - r * 0.3)} Q{f(cx - r * 0.6)},{f(cy - r * 0.8)} {f(cx - r * 0.1)},{f(cy - r * 0.85)}" '
               f'stroke="#FFFFFF" stroke-opacity="0.75" stroke-width="{f(max(1.5, r * 0.06))}" fill="none" stroke-linecap="round"/>')
    out.append(face_features(kind, cx, cy + r * 0.05, r * 0.92))
    return "".join(out)


def belly_door(doc, cx, cy, r, glow_index=None, hinges=True, shadow=True):
    """The round belly door with its Brass rim and the four faces in a 2 x 2 grid."""
    wood = doc.rad("doorwood", [(0, light(WALNUT, 0.14)), (0.55, WALNUT), (1, light(DARK_WALNUT, -0.02))],
                   cx=0.38, cy=0.32, r=0.75)
    rim = doc.lin("doorrim", [(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)], 0, 0, 1, 1)
    out = [doc.shadow(cx + r * 0.06, cy + r * 0.08, r * 1.02, r * 1.02, 0.45, max(6, r * 0.06))] if shadow else []
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{rim}" {OL} stroke-width="3"/>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 0.93)}" fill="{wood}" stroke="#000" stroke-opacity="0.5" stroke-width="{f(max(1.5, r * 0.012))}"/>')
    # concentric grain rings and the carved cross between the faces
    rng = random.Random(int(r))
    for k in range(5):
        rr = r * (0.2 + 0.15 * k) + rng.uniform(-3, 3)
        out.append(f'<circle cx="{f(cx + rng.uniform(-4, 4))}" cy="{f(cy + rng.uniform(-4, 4))}" r="{f(rr)}" fill="none" '
                   f'stroke="#000" stroke-opacity="0.08" stroke-width="{f(max(1, r * 0.01))}"/>')
    out.append(f'<path d="M{f(cx)},{f(cy - r * 0.88)} V{f(cy + r * 0.88)} M{f(cx - r * 0.88)},{f(cy)} H{f(cx + r * 0.88)}" '
               f'stroke="#000" stroke-opacity="0.3" stroke-width="{f(max(1.5, r * 0.02))}"/>')
    out.append(f'<path d="M{f(cx + 2)},{f(cy - r * 0.88)} V{f(cy + r * 0.88)} M{f(cx - r * 0.88)},{f(cy + 2)} H{f(cx + r * 0.88)}" '
               f'stroke="{AMBER}" stroke-opacity="0.15" stroke-width="{f(max(1, r * 0.01))}"/>')
    # rivets on the rim
    for (px, py) in circle_pts(cx, cy, r * 0.965, 16, 11.25):
        out.append(f'<circle cx="{f(px)}" cy="{f(py)}" r="{f(max(1.5, r * 0.018))}" fill="{BRASS_HI}" stroke="{BRASS_SH}" stroke-width="0.8"/>')
    # highlight on the rim (upper left)
    out.append(f'<path d="M{f(cx - r * 0.96 * math.cos(math.radians(20)))},{f(cy - r * 0.96 * math.sin(math.radians(20)))} '
               f'A{f(r * 0.96)},{f(r * 0.96)} 0 0 1 {f(cx - r * 0.96 * math.cos(math.radians(75)))},{f(cy - r * 0.96 * math.sin(math.radians(75)))}" '
               f'stroke="#FFF3C8" stroke-opacity="0.8" stroke-width="{f(max(1.5, r * 0.02))}" fill="none" stroke-linecap="round"/>')
    if hinges:
        for dy in (-0.45, 0.45):
            hy = cy + r * dy
            out.append(f'<rect x="{f(cx - r * 1.02)}" y="{f(hy - r * 0.05)}" width="{f(r * 0.28)}" height="{f(r * 0.1)}" rx="{f(r * 0.03)}" '
                       f'fill="{rim}" {OL} stroke-width="1.5"/>')
    # knob on the right
    out.append(f'<circle cx="{f(cx + r * 0.84)}" cy="{f(cy)}" r="{f(r * 0.05)}" fill="{brass_grad(doc)}" {OL} stroke-width="1.5"/>')
    off = r * 0.45
    fr = r * 0.3
    cells = [(-1, -1), (1, -1), (-1, 1), (1, 1)]
    # non-glowing faces first, the glowing one last (above its neighbours' recesses)
    order = [i for i in range(4) if i != glow_index] + ([glow_index] if glow_index is not None else [])
    for i in order:
        sx, sy = cells[i]
        out.append(carved_face(doc, FACES[i], cx + sx * off, cy + sy * off, fr, glowing=(i == glow_index)))
    return "".join(out)


def ghost_cabinet_shape(x, y, w, h):
    def p(u, v):
        return f"{f(x + u * w)},{f(y + v * h)}"
    return (f"M{p(0.02, 0.42)} C{p(0.0, 0.08)} {p(0.22, 0.0)} {p(0.5, 0.0)} C{p(0.78, 0.0)} {p(1.0, 0.08)} {p(0.98, 0.42)} "
            f"L{p(1.03, 0.9)} Q{p(0.95, 1.04)} {p(0.86, 0.93)} Q{p(0.78, 0.84)} {p(0.69, 0.95)} "
            f"Q{p(0.6, 1.04)} {p(0.5, 0.94)} Q{p(0.4, 0.84)} {p(0.31, 0.95)} Q{p(0.22, 1.04)} {p(0.14, 0.93)} "
            f"Q{p(0.05, 0.84)} {p(-0.03, 0.9)} Z")


def ghost_cabinet(doc, x, y, w, h, door=None, seed=21, door_open=False, glow_index=None):
    """The ghost-shaped wooden cabinet: pale limed wood, eye holes, little arms, round belly door.
    door = (cx, cy, r) in view coordinates."""
    shape = ghost_cabinet_shape(x, y, w, h)
    wood = doc.rad(f"cabwood{seed}", [(0, "#E8DCC2"), (0.45, "#C7B391"), (1, "#7E6A4C")],
                   cx=x + w * 0.3, cy=y + h * 0.2, r=max(w, h) * 0.95, user=True)
    shade = doc.lin(f"cabshade{seed}", [(0, "#000", 0), (0.55, "#000", 0), (1, "#000", 0.45)],
                    x, 0, x + w, 0, user=True)
    clip = f"cabclip{seed}"
    doc.define(clip, f'<clipPath id="{clip}"><path d="{shape}"/></clipPath>')
    out = [doc.shadow(x + w * 0.56, y + h * 0.97, w * 0.55, h * 0.05, 0.55, 12)]
    # little arms: rounded lobes at the sides, tucked behind the body
    arm = doc.lin(f"cabarm{seed}", [(0, "#D8C9A8"), (1, "#8C7656")])
    for s in (-1, 1):
        ax = x + w * (0.5 + s * 0.52)
        ay = y + h * 0.53
        out.append(f'<ellipse cx="{f(ax)}" cy="{f(ay)}" rx="{f(w * 0.09)}" ry="{f(h * 0.035)}" '
                   f'transform="rotate({f(s * 28)} {f(ax)} {f(ay)})" fill="{arm}" {OL} stroke-width="3"/>')
    out.append(f'<path d="{shape}" fill="{wood}"/>')
    out.append(f'<g clip-path="url(#{clip})">')
    out.append(wood_grain(doc, x, y, w, h, seed, 9, opacity=0.13, vertical=True))
    out.append(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="{shade}"/>')
    out.append(doc.noise(x, y, w, h, 0.10, 1.1, ident="nzcab"))
    out.append('</g>')
    out.append(f'<path d="{shape}" fill="none" {OL} stroke-width="3"/>')
    # rim light on the lit (upper left) side
    out.append(f'<path d="M{f(x + w * 0.04)},{f(y + h * 0.4)} C{f(x + w * 0.03)},{f(y + h * 0.1)} {f(x + w * 0.22)},{f(y + h * 0.02)} {f(x + w * 0.48)},{f(y + h * 0.02)}" '
               f'stroke="{AMBER}" stroke-opacity="0.6" stroke-width="2.5" fill="none" stroke-linecap="round"/>')
    # eye holes
    hole = doc.rad("eyehole", [(0, "#050308"), (0.7, "#120C10"), (1, "#3A2A20")], cx=0.6, cy=0.6, r=0.6)
    for s in (-1, 1):
        ex, ey = x + w * (0.5 + s * 0.15), y + h * 0.2
        out.append(f'<ellipse cx="{f(ex)}" cy="{f(ey)}" rx="{f(w * 0.065)}" ry="{f(h * 0.055)}" fill="{hole}" {OL} stroke-width="2"/>')
        out.append(f'<path d="M{f(ex - w * 0.05)},{f(ey + h * 0.04)} Q{f(ex)},{f(ey + h * 0.07)} {f(ex + w * 0.05)},{f(ey + h * 0.035)}" '
                   f'stroke="{AMBER}" stroke-opacity="0.35" stroke-width="1.5" fill="none"/>')
    # cheeks
    for s in (-1, 1):
        out.append(f'<ellipse cx="{f(x + w * (0.5 + s * 0.27))}" cy="{f(y + h * 0.285)}" rx="{f(w * 0.05)}" ry="{f(h * 0.018)}" '
                   f'fill="#E8889E" opacity="0.35"/>')
    if door is not None and not door_open:
        out.append(belly_door(doc, door[0], door[1], door[2], glow_index=glow_index))
    return "".join(out)


# ------------------------------------------------------------------------------------------
# The old book, the hatpin
# ------------------------------------------------------------------------------------------

def witch_hat(doc, cx, cy, s, fill=None, stroke=True):
    fill = fill or brass_grad(doc)
    d = (f"M{f(cx - s)},{f(cy + s * 0.45)} Q{f(cx)},{f(cy + s * 0.7)} {f(cx + s)},{f(cy + s * 0.45)} "
         f"Q{f(cx + s * 0.6)},{f(cy + s * 0.25)} {f(cx + s * 0.42)},{f(cy + s * 0.3)} "
         f"L{f(cx + s * 0.12)},{f(cy - s * 0.55)} Q{f(cx + s * 0.05)},{f(cy - s * 0.85)} {f(cx + s * 0.55)},{f(cy - s * 0.95)} "
         f"Q{f(cx - s * 0.2)},{f(cy - s * 1.0)} {f(cx - s * 0.22)},{f(cy - s * 0.5)} "
         f"L{f(cx - s * 0.42)},{f(cy + s * 0.3)} Q{f(cx - s * 0.6)},{f(cy + s * 0.25)} {f(cx - s)},{f(cy + s * 0.45)} Z")
    st = f'{OL} stroke-width="2"' if stroke else ""
    return (f'<path d="{d}" fill="{fill}" {st}/>'
            f'<path d="M{f(cx - s * 0.4)},{f(cy + s * 0.22)} Q{f(cx)},{f(cy + s * 0.34)} {f(cx + s * 0.4)},{f(cy + s * 0.22)}" '
            f'stroke="{WINE}" stroke-width="{f(s * 0.12)}" fill="none"/>'
            f'<circle cx="{f(cx + s * 0.02)}" cy="{f(cy + s * 0.25)}" r="{f(s * 0.06)}" fill="{BRASS_HI}"/>')


def closed_book(doc, x, y, w, h, t=(40, 70), leather="#5E2630", ident="book", dim=False, emblem=True):
    """A thick leather book lying closed, drawn in oblique view: cover (x, y, w, h) and its
    thickness vector t showing the page block on the right side and the front."""
    tx, ty = t
    cover = [(x, y), (x + w, y), (x + w, y + h), (x, y + h)]
    right = [(x + w, y), (x + w + tx, y + ty), (x + w + tx, y + h + ty), (x + w, y + h)]
    front = [(x, y + h), (x + w, y + h), (x + w + tx, y + h + ty), (x + tx, y + h + ty)]
    lg = doc.lin(ident + "lea", [(0, light(leather, 0.10)), (0.5, leather), (1, light(leather, -0.12))], 0, 0, 1, 1)
    pages = doc.lin(ident + "pg", [(0, "#EADBB4"), (1, "#B9A57A")])
    pages_r = doc.lin(ident + "pgr", [(0, "#D8C69A"), (1, "#9C8860")], 0, 0, 1, 0)
    out = [doc.shadow(x + w / 2 + tx + 14, y + h + ty - 6, w * 0.58, h * 0.16, 0.55, 14)]
    # page blocks, with boards (cover thickness) framing them
    out.append(f'<polygon points="{pts(front)}" fill="{light(leather, -0.15)}" {OL} stroke-width="3"/>')
    out.append(f'<polygon points="{pts(right)}" fill="{light(leather, -0.2)}" {OL} stroke-width="3"/>')
    inner_front = [(x + 8, y + h + 8), (x + w - 4, y + h + 8), (x + w + tx - 8, y + h + ty - 8), (x + tx + 6, y + h + ty - 8)]
    inner_right = [(x + w + 6, y + 14), (x + w + tx - 6, y + ty + 2), (x + w + tx - 6, y + h + ty - 8), (x + w + 6, y + h + 4)]
    out.append(f'<polygon points="{pts(inner_front)}" fill="{pages}"/>')
    out.append(f'<polygon points="{pts(inner_right)}" fill="{pages_r}"/>')
    for k in range(1, 9):
        v = k / 9
        ya = y + h + 8 + (ty - 16) * v
        out.append(f'<path d="M{f(x + 8 + (tx - 2) * v)},{f(ya)} L{f(x + w - 4 + (tx - 4) * v)},{f(ya)}" stroke="#7A6440" '
                   f'stroke-opacity="0.35" stroke-width="1"/>')
        xa = x + w + 6 + (tx - 12) * v
        out.append(f'<path d="M{f(xa)},{f(y + 14 + (ty - 12) * v)} L{f(xa)},{f(y + h + 4 + (ty - 12) * v)}" stroke="#6A5432" '
                   f'stroke-opacity="0.3" stroke-width="1"/>')
    # cover
    out.append(f'<polygon points="{pts(cover)}" fill="{lg}" {OL} stroke-width="3"/>')
    out.append(f'<rect x="{f(x + 18)}" y="{f(y + 18)}" width="{f(w - 36)}" height="{f(h - 36)}" rx="6" fill="none" '
               f'stroke="{BRASS}" stroke-opacity="0.55" stroke-width="2.5"/>')
    out.append(f'<rect x="{f(x + 28)}" y="{f(y + 28)}" width="{f(w - 56)}" height="{f(h - 56)}" rx="4" fill="none" '
               f'stroke="#000" stroke-opacity="0.3" stroke-width="1.5"/>')
    # spine band on the left
    out.append(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w * 0.09)}" height="{f(h)}" fill="#000" opacity="0.22"/>')
    for k in (0.2, 0.5, 0.8):
        out.append(f'<path d="M{f(x + 2)},{f(y + h * k)} H{f(x + w * 0.09)}" stroke="{BRASS}" stroke-opacity="0.6" stroke-width="3"/>')
    # brass corners
    cg = brass_grad(doc)
    for (cx, cy, sx, sy) in ((x + w, y, -1, 1), (x + w, y + h, -1, -1)):
        out.append(f'<path d="M{f(cx)},{f(cy)} l{f(sx * 30)},0 l{f(-sx * 30)},{f(sy * 30)} Z" fill="{cg}" {OL} stroke-width="2"/>')
    out.append(doc.noise(x, y, w, h, 0.14, 1.2, ident="nzleather"))
    # highlight stroke along the lit top and left edges
    out.append(f'<path d="M{f(x + 4)},{f(y + h - 6)} V{f(y + 4)} H{f(x + w - 6)}" stroke="{AMBER}" stroke-opacity="0.45" '
               f'stroke-width="2.5" fill="none"/>')
    if emblem:
        out.append(doc.glow(x + w * 0.55, y + h * 0.5, min(w, h) * 0.35, AMBER, 0.18, ident="emblemglow"))
        out.append(f'<circle cx="{f(x + w * 0.55)}" cy="{f(y + h * 0.5)}" r="{f(min(w, h) * 0.3)}" fill="none" stroke="{BRASS}" '
                   f'stroke-width="3" stroke-opacity="0.85"/>')
        out.append(f'<circle cx="{f(x + w * 0.55)}" cy="{f(y + h * 0.5)}" r="{f(min(w, h) * 0.26)}" fill="none" stroke="{BRASS_SH}" '
                   f'stroke-width="1.5" stroke-dasharray="3 5"/>')
        out.append(witch_hat(doc, x + w * 0.55, y + h * 0.5, min(w, h) * 0.2))
    if dim:
        out.append(f'<polygon points="{pts([(x, y), (x + w, y), (x + w + tx, y + ty), (x + w + tx, y + h + ty), (x + tx, y + h + ty), (x, y + h)])}" '
                   f'fill="{NIGHT_INK}" opacity="0.72"/>')
    return "".join(out)


def hatpin(doc, x0, y0, x1, y1, pearl_r=9, head_at_end=True, k=1.0):
    """A long steel hatpin from (x0, y0) (sharp tip) to (x1, y1) with a pearl head; k thickens the shaft."""
    steel = doc.lin("steel", [(0, "#F2F4F8"), (0.5, "#A8ACB8"), (1, "#5E6270")])
    pearl = doc.rad("pearl", [(0, "#FFFFFF"), (0.5, "#F1ECE4"), (0.85, "#C9C2D8"), (1, "#9D95B0")], cx=0.35, cy=0.3, r=0.75)
    hx, hy = (x1, y1) if head_at_end else (x0, y0)
    out = [f'<path d="M{f(x0)},{f(y0 + 4)} L{f(x1)},{f(y1 + 5)}" stroke="#000" stroke-opacity="0.35" stroke-width="{f(4 * k)}" '
           f'filter="{doc.blur(2)}"/>',
           f'<path d="M{f(x0)},{f(y0)} L{f(x1)},{f(y1)}" stroke="#3A3C46" stroke-width="{f(4.2 * k)}" stroke-linecap="round"/>',
           f'<path d="M{f(x0)},{f(y0)} L{f(x1)},{f(y1)}" stroke="{steel}" stroke-width="{f(2.6 * k)}" stroke-linecap="round"/>',
           f'<path d="M{f(x0 + (x1 - x0) * 0.1)},{f(y0 + (y1 - y0) * 0.1 - 0.8)} L{f(x0 + (x1 - x0) * 0.9)},{f(y0 + (y1 - y0) * 0.9 - 0.8)}" '
           f'stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="{f(0.9 * k)}"/>',
           f'<circle cx="{f(hx)}" cy="{f(hy)}" r="{f(pearl_r)}" fill="{pearl}" {OL} stroke-width="1.5"/>',
           f'<circle cx="{f(hx - pearl_r * 0.35)}" cy="{f(hy - pearl_r * 0.35)}" r="{f(pearl_r * 0.25)}" fill="#FFFFFF"/>']
    # a small brass collar under the pearl
    dx, dy = x1 - x0, y1 - y0
    ln = math.hypot(dx, dy)
    ux, uy = dx / ln, dy / ln
    s = 1 if head_at_end else -1
    cx, cy = hx - s * ux * (pearl_r + 3), hy - s * uy * (pearl_r + 3)
    out.append(f'<path d="M{f(cx - uy * 4)},{f(cy + ux * 4)} L{f(cx + uy * 4)},{f(cy - ux * 4)}" stroke="{BRASS}" stroke-width="4" stroke-linecap="round"/>')
    return "".join(out)


# ------------------------------------------------------------------------------------------
# Crystal ball, gems, star fragment
# ------------------------------------------------------------------------------------------

def crystal_ball(doc, cx, cy, r, ident="orb"):
    body = doc.rad(ident + "body", [(0, "#B9A2E6", 0.55), (0.55, "#5B3E8E", 0.55), (0.9, "#2A1E4A", 0.75), (1, "#1A1230", 0.9)],
                   cx=0.42, cy=0.38, r=0.62)
    out = [doc.glow(cx, cy, r * 1.5, AMETHYST, 0.35, ident=ident + "glow")]
    clip = ident + "clip"
    doc.define(clip, f'<clipPath id="{clip}"><circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"/></clipPath>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{body}"/>')
    out.append(f'<g clip-path="url(#{clip})">')
    mist = doc.blur(9)
    rng = random.Random(41)
    for k in range(5):
        a = k * 72 + rng.uniform(-15, 15)
        rr = r * rng.uniform(0.35, 0.7)
        x0, y0 = cx + math.cos(math.radians(a)) * rr, cy + math.sin(math.radians(a)) * rr * 0.8
        x1, y1 = cx + math.cos(math.radians(a + 150)) * rr, cy + math.sin(math.radians(a + 150)) * rr * 0.8
        out.append(f'<path d="M{f(x0)},{f(y0)} Q{f(cx)},{f(cy)} {f(x1)},{f(y1)}" stroke="#E4D4FF" stroke-width="{f(r * 0.12)}" '
                   f'stroke-opacity="0.35" fill="none" filter="{mist}" stroke-linecap="round"/>')
    # a spiral swirl
    d = f"M{f(cx)},{f(cy)}"
    for i in range(1, 40):
        a = i * 0.42
        rr = r * 0.02 * i
        d += f" L{f(cx + math.cos(a) * rr)},{f(cy + math.sin(a) * rr * 0.75)}"
    out.append(f'<path d="{d}" stroke="#F0E6FF" stroke-opacity="0.45" stroke-width="{f(r * 0.05)}" fill="none" filter="{doc.blur(4)}"/>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy + r * 0.05)}" r="{f(r * 0.25)}" fill="#F5EEFF" opacity="0.25" filter="{doc.blur(14)}"/>')
    out.append('</g>')
    # tinted edge, highlights
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r - 2)}" fill="none" stroke="#C9B2FF" stroke-opacity="0.5" stroke-width="4"/>')
    out.append(f'<path d="M{f(cx - r * 0.72)},{f(cy - r * 0.2)} A{f(r * 0.75)},{f(r * 0.75)} 0 0 1 {f(cx - r * 0.1)},{f(cy - r * 0.74)}" '
               f'stroke="#FFFFFF" stroke-opacity="0.9" stroke-width="{f(r * 0.05)}" fill="none" stroke-linecap="round"/>')
    out.append(f'<ellipse cx="{f(cx - r * 0.38)}" cy="{f(cy - r * 0.45)}" rx="{f(r * 0.14)}" ry="{f(r * 0.08)}" '
               f'transform="rotate(-35 {f(cx - r * 0.38)} {f(cy - r * 0.45)})" fill="#FFFFFF" opacity="0.85"/>')
    out.append(f'<path d="M{f(cx + r * 0.35)},{f(cy + r * 0.72)} A{f(r * 0.82)},{f(r * 0.82)} 0 0 0 {f(cx + r * 0.78)},{f(cy + r * 0.2)}" '
               f'stroke="{AMBER}" stroke-opacity="0.5" stroke-width="{f(r * 0.03)}" fill="none" stroke-linecap="round"/>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="none" {OL} stroke-width="3"/>')
    return "".join(out)


def moonstone(doc, cx, cy, s, glow=0.5, halo=2.4):
    """Pale-blue gem cut like a crescent, with inner shimmer. s = half size."""
    g = doc.rad("moonstone", [(0, "#FFFFFF"), (0.5, "#EAF4FF"), (0.85, "#BCD9F5"), (1, "#8FB4DC")], cx=0.35, cy=0.3, r=0.8)
    out = [doc.glow(cx, cy, s * halo, "#CFE6FF", glow, ident="moonglow"),
           f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s * 0.95)}" fill="#CFE6FF" opacity="0.35"/>']
    body = doc.rad("moonbody", [(0, "#DCEBFA"), (1, "#7FA4D0")], cx=0.4, cy=0.35, r=0.7)
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s * 0.92)}" fill="{body}" opacity="0.55"/>')
    d = (f"M{f(cx + s * 0.42)},{f(cy - s * 0.9)} A{f(s)},{f(s)} 0 1 0 {f(cx + s * 0.42)},{f(cy + s * 0.9)} "
         f"A{f(s * 0.72)},{f(s * 0.72)} 0 1 1 {f(cx + s * 0.42)},{f(cy - s * 0.9)} Z")
    out.append(f'<path d="{d}" fill="{g}" stroke="#2E4A70" stroke-opacity="0.85" stroke-width="2"/>')
    # facets
    out.append(f'<path d="M{f(cx - s * 0.5)},{f(cy - s * 0.55)} L{f(cx - s * 0.2)},{f(cy)} L{f(cx - s * 0.5)},{f(cy + s * 0.55)} '
               f'M{f(cx - s * 0.2)},{f(cy)} L{f(cx - s * 0.85)},{f(cy)}" stroke="#FFFFFF" stroke-opacity="0.6" stroke-width="1.5" fill="none"/>')
    out.append(f'<path d="M{f(cx - s * 0.55)},{f(cy - s * 0.7)} Q{f(cx - s * 0.85)},{f(cy - s * 0.35)} {f(cx - s * 0.85)},{f(cy + s * 0.05)}" '
               f'stroke="#FFFFFF" stroke-width="{f(max(1.5, s * 0.1))}" fill="none" stroke-linecap="round"/>')
    return "".join(out)


def sunstone(doc, cx, cy, s, glow=0.6, halo=2.6):
    """Round amber gem with ray-like facets, warm glow. s = radius."""
    g = doc.rad("sunstone", [(0, "#FFF3C0"), (0.35, "#FFC85A"), (0.75, "#E8902C"), (1, "#A4521A")], cx=0.38, cy=0.33, r=0.75)
    out = [doc.glow(cx, cy, s * halo, AMBER, glow, ident="sunglow")]
    # little rays around
    for (px, py), (qx, qy) in zip(circle_pts(cx, cy, s * 1.12, 12, 0), circle_pts(cx, cy, s * 1.45, 12, 0)):
        out.append(f'<path d="M{f(px)},{f(py)} L{f(qx)},{f(qy)}" stroke="#FFD27A" stroke-opacity="0.7" stroke-width="{f(max(1.5, s * 0.08))}" stroke-linecap="round"/>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s)}" fill="{g}" {OL} stroke-width="2"/>')
    for (px, py) in circle_pts(cx, cy, s * 0.92, 12, 15):
        out.append(f'<path d="M{f(cx)},{f(cy)} L{f(px)},{f(py)}" stroke="#FFF0C0" stroke-opacity="0.35" stroke-width="1.2"/>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s * 0.45)}" fill="none" stroke="#FFF4D0" stroke-opacity="0.5" stroke-width="1.5"/>')
    out.append(f'<ellipse cx="{f(cx - s * 0.35)}" cy="{f(cy - s * 0.4)}" rx="{f(s * 0.22)}" ry="{f(s * 0.12)}" '
               f'transform="rotate(-35 {f(cx - s * 0.35)} {f(cy - s * 0.4)})" fill="#FFFFFF" opacity="0.9"/>')
    return "".join(out)


def star_fragment(doc, cx, cy, r, rays=True, halo=3.2):
    g = doc.rad("starfrag", [(0, "#FFFFFF"), (0.3, "#FFF1B0"), (0.75, "#F2C94C"), (1, "#C9902A")], cx=0.42, cy=0.38, r=0.7)
    out = []
    if rays:
        out.append(doc.glow(cx, cy, r * halo, AMBER, 0.7, ident="starglow"))
        for i in range(16):
            a = math.radians(i * 22.5 + 11)
            ln = r * min(halo * 0.95, 2.6 if i % 2 == 0 else 1.8)
            out.append(f'<path d="M{f(cx + math.cos(a) * r * 0.9)},{f(cy + math.sin(a) * r * 0.9)} L{f(cx + math.cos(a) * ln)},{f(cy + math.sin(a) * ln)}" '
                       f'stroke="#FFE9A0" stroke-opacity="0.55" stroke-width="{f(r * 0.06)}" stroke-linecap="round"/>')
    out.append(f'<path d="{star_path(cx, cy, r, r * 0.45, rot=-80)}" fill="{g}" {OL} stroke-width="2" stroke-linejoin="round"/>')
    # crystal facets: lines from centre to points
    for i in range(5):
        a = math.radians(-80 + i * 72)
        out.append(f'<path d="M{f(cx)},{f(cy)} L{f(cx + math.cos(a) * r * 0.92)},{f(cy + math.sin(a) * r * 0.92)}" '
                   f'stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="1.5"/>')
    out.append(f'<path d="M{f(cx - r * 0.1)},{f(cy - r * 0.55)} L{f(cx - r * 0.35)},{f(cy - r * 0.1)}" stroke="#FFFFFF" '
               f'stroke-width="{f(r * 0.08)}" stroke-linecap="round"/>')
    return "".join(out)
