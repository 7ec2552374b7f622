"""Shared motifs of the back garden: night sky, moon, trees, grass, gravel, stone,
iron work, pumpkins and lanterns, and the black cat Lala."""
import math
import random

import colourcues as cues

from kits.garden import (AMBER, BONE, BRASS, BRASS_HI, BRASS_LO, EMBER, INK, LANTERN_COLOURS, MIDNIGHT, MOON, MOSS,
                    OUTLINE, STONE, circle_d, f, ol, poly_path, smooth_path)

IRON_HI = "#4A4A55"
IRON_LO = "#1E1E26"


# ---------------------------------------------------------------- sky ----
def sky(d, horizon=420, moon=(110, 110, 50), seed=3, n_stars=130, tower=None, clouds=True):
    w = d.w
    g = d.vlin([(0, INK), (0.55, "#181C40"), (1, MIDNIGHT)], 0, horizon)
    d.add(f'<rect x="0" y="0" width="{w}" height="{horizon + 60}" fill="{g}"/>')
    rng = random.Random(seed)
    mx, my, mr = moon if moon else (-999, -999, 0)
    groups = {0.35: [], 0.6: [], 0.9: []}
    bright = []
    for _ in range(n_stars):
        x, y = rng.uniform(4, w - 4), rng.uniform(4, horizon - 40)
        if moon and math.hypot(x - mx, y - my) < mr * 2.4:
            continue
        r = rng.choice([0.6, 0.8, 1.0, 1.0, 1.3])
        op = rng.choice([0.35, 0.35, 0.6, 0.6, 0.9])
        groups[op].append(circle_d(x, y, r))
        if r >= 1.3 and rng.random() < 0.5:
            bright.append((x, y))
    for op, ds in groups.items():
        d.add(f'<path d="{"".join(ds)}" fill="{BONE}" opacity="{op}"/>')
    for x, y in bright[:6]:
        d.add(f'<path d="M{f(x - 5)} {f(y)}H{f(x + 5)}M{f(x)} {f(y - 5)}V{f(y + 5)}" stroke="{BONE}" '
              f'stroke-width="0.7" opacity="0.55"/>')
        d.glow(x, y, 6, BONE, 0.35)
    if moon:
        for k, op in ((4.6, 0.10), (2.8, 0.16), (1.7, 0.28)):
            g = d.rad([(0, MOON, op), (0.5, MOON, op * 0.45), (1, MOON, 0)], mx, my, mr * k)
            d.add(f'<circle cx="{mx}" cy="{my}" r="{f(mr * k)}" fill="{g}"/>')
        g = d.rad([(0, "#FFF8E2"), (0.7, MOON), (1, "#D8CBA0")], mx - mr * 0.3, my - mr * 0.3, mr * 1.3)
        d.add(f'<circle cx="{mx}" cy="{my}" r="{mr}" fill="{g}"/>')
        for cx, cy, cr in ((0.3, 0.2, 0.22), (-0.25, 0.35, 0.14), (-0.1, -0.3, 0.1), (0.45, -0.25, 0.09)):
            d.add(f'<circle cx="{f(mx + cx * mr)}" cy="{f(my + cy * mr)}" r="{f(cr * mr)}" fill="#B9AC84" '
                  f'opacity="0.28"/>')
        d.add(f'<circle cx="{mx}" cy="{my}" r="{f(mr - 1)}" fill="none" stroke="#FFFDF0" stroke-width="1.5" '
              f'opacity="0.5"/>')
    if clouds:
        for cx, cy, rx, ry, op in ((mx + 120, my + 40, 150, 12, 0.35), (mx + 260, my - 10, 110, 9, 0.25),
                                   (w - 160, 230, 170, 11, 0.22)):
            d.add(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{rx}" ry="{ry}" fill="#4A5488" opacity="{op}" '
                  f'filter="{d.blur(6)}"/>')
    # distant hills / tree line
    rng2 = random.Random(seed + 5)
    p = [(0, horizon - 20)]
    x = 0
    while x < w:
        x += rng2.uniform(18, 40)
        p.append((min(x, w), horizon - 22 - rng2.uniform(0, 26)))
    p += [(w, horizon + 40), (0, horizon + 40)]
    d.add(f'<path d="{smooth_path(p[:-2], close=False)} L{w} {horizon + 40} L0 {horizon + 40}Z" fill="#161A3C"/>')
    if tower:
        draw_tower(d, *tower)


def draw_tower(d, x, base, h=70, s=1.0):
    """The faraway tower on the right-hand horizon (the binoculars' target)."""
    w = 16 * s
    d.add(f'<path d="M{f(x - w / 2)} {base} L{f(x - w / 2 + 2 * s)} {f(base - h)} L{f(x + w / 2 - 2 * s)} '
          f'{f(base - h)} L{f(x + w / 2)} {base}Z" fill="#0C0E22"/>')
    d.add(f'<path d="M{f(x - w / 2 - 3 * s)} {f(base - h)} L{f(x)} {f(base - h - 26 * s)} '
          f'L{f(x + w / 2 + 3 * s)} {f(base - h)}Z" fill="#0C0E22"/>')
    d.add(f'<rect x="{f(x - 2.2 * s)}" y="{f(base - h + 12 * s)}" width="{f(4.4 * s)}" height="{f(7 * s)}" '
          f'fill="{AMBER}" opacity="0.9"/>')
    d.glow(x, base - h + 15 * s, 14 * s, AMBER, 0.35)


# -------------------------------------------------------------- trees ----
def tree(d, x, y, h, seed, lean=0.0, col="#090A1A", leaves=True):
    """An autumn tree silhouette: recursive branches plus a few sparse leaf clumps."""
    rng = random.Random(seed)
    segs = {}
    tips = []

    def branch(x0, y0, ang, ln, wd, depth):
        x1 = x0 + math.cos(ang) * ln
        y1 = y0 + math.sin(ang) * ln
        xm = (x0 + x1) / 2 + rng.uniform(-ln, ln) * 0.12
        ym = (y0 + y1) / 2 + rng.uniform(-ln, ln) * 0.12
        key = max(1.2, round(wd * 2) / 2)
        segs.setdefault(key, []).append(f"M{f(x0)} {f(y0)}Q{f(xm)} {f(ym)} {f(x1)} {f(y1)}")
        if depth == 0 or ln < 6:
            tips.append((x1, y1))
            return
        n = 2 if rng.random() < 0.75 else 3
        for i in range(n):
            da = rng.uniform(0.25, 0.6) * (1 if i % 2 else -1) + rng.uniform(-0.1, 0.1)
            branch(x1, y1, ang + da, ln * rng.uniform(0.62, 0.8), wd * 0.62, depth - 1)

    # trunk with flare
    tw = h * 0.07
    d.add(f'<path d="M{f(x - tw * 1.8)} {f(y)} Q{f(x - tw * 0.6)} {f(y - h * 0.1)} {f(x - tw * 0.55)} '
          f'{f(y - h * 0.35)} L{f(x + tw * 0.45 + lean * h * 0.3)} {f(y - h * 0.38)} Q{f(x + tw * 0.6)} '
          f'{f(y - h * 0.1)} {f(x + tw * 1.9)} {f(y)}Z" fill="{col}"/>')
    branch(x + lean * h * 0.15, y - h * 0.34, -math.pi / 2 + lean, h * 0.26, tw * 1.1, 6)
    for wd, ds in sorted(segs.items(), reverse=True):
        d.add(f'<path d="{"".join(ds)}" fill="none" stroke="{col}" stroke-width="{f(wd)}" '
              f'stroke-linecap="round"/>')
    if leaves:
        blobs = []
        for tx, ty in rng.sample(tips, min(len(tips), 36)):
            for _ in range(3):
                blobs.append(circle_d(tx + rng.uniform(-8, 8), ty + rng.uniform(-8, 8), rng.uniform(3, 7)))
        d.add(f'<path d="{"".join(blobs)}" fill="{col}"/>')
        # a few last autumn leaves catching the moon
        lv = []
        for tx, ty in rng.sample(tips, min(len(tips), 14)):
            lv.append(circle_d(tx + rng.uniform(-4, 4), ty + rng.uniform(-4, 4), 1.6))
        d.add(f'<path d="{"".join(lv)}" fill="#7A3B22" opacity="0.55"/>')


# ------------------------------------------------------------- ground ----
def ground(d, horizon=420, seed=11, bottom=1300, tufts=520, stops=None):
    w = d.w
    stops = stops or [(0, "#26363A"), (0.25, "#243826"), (0.62, "#1E3020"), (1, "#152216")]
    g = d.vlin(stops, horizon, bottom)
    d.add(f'<rect x="0" y="{horizon}" width="{w}" height="{bottom - horizon}" fill="{g}"/>')
    # soft moonlit haze on the far grass
    d.add(f'<rect x="0" y="{horizon}" width="{w}" height="40" fill="#5A6A9A" opacity="0.12" '
          f'filter="{d.blur(8)}"/>')
    grass_tufts(d, horizon + 6, bottom, seed, tufts)


def grass_tufts(d, y0, y1, seed, n, x0=0, x1=None, light="#4E6E46", dark="#0F1A0E", mid="#2D4428"):
    x1 = d.w if x1 is None else x1
    rng = random.Random(seed)
    paths = {light: [], dark: [], mid: []}
    for _ in range(n):
        t = rng.random() ** 0.7
        y = y0 + (y1 - y0) * t
        x = rng.uniform(x0, x1)
        k = 0.4 + 1.6 * (y - y0) / max(1, (y1 - y0))
        col = rng.choice([light, dark, dark, mid, mid])
        for _ in range(3):
            hgt = rng.uniform(6, 14) * k
            dx = rng.uniform(-5, 5) * k
            paths[col].append(f"M{f(x)} {f(y)}q{f(dx * 0.3)} {f(-hgt * 0.6)} {f(dx)} {f(-hgt)}")
            x += rng.uniform(1, 3) * k
    for col, ds in paths.items():
        op = 0.55 if col == light else 0.8
        d.add(f'<path d="{"".join(ds)}" fill="none" stroke="{col}" stroke-width="1.3" '
              f'stroke-linecap="round" opacity="{op}"/>')


def gravel(d, poly, seed=21, n=700, ybias=None):
    """A flecked gravel surface inside polygon poly (list of points)."""
    ys = [p[1] for p in poly]
    y0, y1 = min(ys), max(ys)
    g = d.vlin([(0, "#3E3C46"), (0.5, "#4A4744"), (1, "#57524C")], y0, y1)
    d.add(f'<path d="{poly_path(poly)}" fill="{g}"/>')
    cp = d.clip(f'<path d="{poly_path(poly)}"/>')
    rng = random.Random(seed)
    xs = [p[0] for p in poly]
    groups = {"#2C2A2E": [], "#8A857C": [], "#A9A396": [], "#3E3B3F": []}
    for _ in range(n):
        y = y0 + (y1 - y0) * rng.random() ** 0.8
        x = rng.uniform(min(xs), max(xs))
        k = 0.5 + 1.8 * (y - y0) / max(1, y1 - y0)
        col = rng.choice(list(groups))
        groups[col].append(circle_d(x, y, rng.uniform(0.6, 1.5) * k))
    out = [f'<g clip-path="{cp}">']
    for col, ds in groups.items():
        out.append(f'<path d="{"".join(ds)}" fill="{col}" opacity="0.8"/>')
    out.append("</g>")
    d.add("".join(out))
    # soft grass edge over the gravel border
    d.add(f'<path d="{poly_path(poly)}" fill="none" stroke="#1A2818" stroke-width="8" opacity="0.6" '
          f'filter="{d.blur(3)}"/>')


# -------------------------------------------------------------- stone ----
def stone_grad(d, x, y, w, h, base=STONE, light="#B3B1BC", dark="#55535F"):
    """Moonlit stone: lit from the upper left, darker to the lower right."""
    return d.lin([(0, light), (0.45, base), (1, dark)], x, y, x + w, y + h)


def stone_blocks(d, x, y, w, h, rows, seed, mortar="#3A3844", base=(142, 140, 152), jitter=10, clip=None):
    """Rows of staggered stone blocks, each ±4 % lightness, with mortar lines."""
    rng = random.Random(seed)
    out = [f'<g clip-path="{clip}">' if clip else "<g>"]
    rh = h / rows
    for r in range(rows):
        by = y + r * rh
        bx = x - rng.uniform(0, 40)
        while bx < x + w:
            bw = rng.uniform(40, 70)
            k = 1 + rng.uniform(-0.06, 0.06)
            c = "#%02X%02X%02X" % tuple(min(255, int(v * k)) for v in base)
            out.append(f'<rect x="{f(bx + 1.5)}" y="{f(by + 1.5)}" width="{f(bw - 3)}" height="{f(rh - 3)}" '
                       f'rx="3" fill="{c}"/>')
            out.append(f'<path d="M{f(bx + 3)} {f(by + 2.5)}h{f(bw - 7)}" stroke="#fff" stroke-opacity="0.12" '
                       f'stroke-width="1.5"/>')
            bx += bw
    out.append("</g>")
    d.add(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="{mortar}"/>')
    d.add("".join(out))


# --------------------------------------------------------------- iron ----
def iron_grad(d, x, y, w, h, horizontal=True):
    if horizontal:
        return d.lin([(0, "#5A5A68"), (0.35, IRON_HI), (1, IRON_LO)], x, y, x + w, y)
    return d.lin([(0, "#5A5A68"), (0.35, IRON_HI), (1, IRON_LO)], x, y, x, y + h)


def railing(d, x0, x1, y_top, y_bot, spacing=26, seed=0):
    """A low wrought-iron railing with spear tips."""
    g = iron_grad(d, x0, y_top, x1 - x0, 10)
    bars = []
    x = x0 + 8
    while x < x1:
        bars.append(f"M{f(x)} {f(y_bot)}V{f(y_top + 10)}")
        x += spacing
    d.add(f'<path d="{"".join(bars)}" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="7" fill="none"/>')
    d.add(f'<path d="{"".join(bars)}" stroke="#3A3A46" stroke-width="4" fill="none"/>')
    tips = []
    x = x0 + 8
    while x < x1:
        tips.append(f"M{f(x - 5)} {f(y_top + 12)}L{f(x)} {f(y_top - 2)}L{f(x + 5)} {f(y_top + 12)}Z")
        x += spacing
    d.add(f'<path d="{"".join(tips)}" fill="#3A3A46" {ol(1.5)}/>')
    for yy in (y_top + 20, y_bot - 14):
        d.add(f'<rect x="{f(x0)}" y="{f(yy)}" width="{f(x1 - x0)}" height="6" rx="2" fill="{g}" {ol(1.5)}/>')
    hl = []
    x = x0 + 8
    while x < x1:
        hl.append(f"M{f(x - 1)} {f(y_bot - 16)}V{f(y_top + 14)}")
        x += spacing
    d.add(f'<path d="{"".join(hl)}" stroke="#8A93C8" stroke-width="1" opacity="0.45"/>')


def curl(cx, cy, r, turns=1.5, start=0.0, sign=1):
    """Spiral path data (wrought-iron scroll)."""
    pts_ = []
    n = int(36 * turns)
    for i in range(n + 1):
        t = i / n
        a = start + sign * t * turns * 2 * math.pi
        rr = r * (1 - 0.8 * t)
        pts_.append((cx + math.cos(a) * rr, cy + math.sin(a) * rr))
    return "M" + " L".join(f"{f(x)} {f(y)}" for x, y in pts_)


# ------------------------------------------------------------ pumpkin ----
def lantern_eyes(cols):
    """The eyes of a pumpkin in one of the lamp-post's lantern colours (its second cue), else None."""
    cols = tuple(cols)
    return cues.LANTERN_EYES[LANTERN_COLOURS.index(cols)] if cols in LANTERN_COLOURS else None


def pumpkin(d, cx, cy, rx, ry, cols=("#F6A24C", EMBER, "#8A3412"), face="tri", lit=False,
            face_col=None, stem=True, outline=3.0, dark=False, eyes=None):
    """A ribbed pumpkin; face 'tri' draws the jack-o'-lantern face, with triangle eyes unless the pumpkin has
    one of the lantern colours (or eyes names a cue shape): then its eyes are that colour's cue shape.

    lit: the face holes glow with face_col (and a glow is added by the caller)."""
    eyes = eyes or lantern_eyes(cols)
    hi, mid, lo = cols
    if dark:
        hi, mid, lo = "#B5601E", "#8A3E14", "#3E1A08"
    d.add(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{lo}" {ol(outline)}/>')
    lobes = [(-0.62, 0.42), (0.62, 0.42), (-0.33, 0.55), (0.33, 0.55), (0.0, 0.55)]
    for ox, wk in lobes:
        lx = cx + ox * rx
        g = d.rad([(0, hi), (0.55, mid), (1, lo)], lx - rx * 0.18, cy - ry * 0.35, rx * 0.9)
        d.add(f'<ellipse cx="{f(lx)}" cy="{f(cy)}" rx="{f(rx * wk)}" ry="{f(ry * (0.97 if ox else 1.0))}" '
              f'fill="{g}" stroke="{lo}" stroke-width="{f(max(1.0, outline * 0.5))}" stroke-opacity="0.9"/>')
    # highlight stroke on the lit (upper-left) side
    d.add(f'<path d="M{f(cx - rx * 0.78)} {f(cy - ry * 0.15)} Q{f(cx - rx * 0.7)} {f(cy - ry * 0.75)} '
          f'{f(cx - rx * 0.25)} {f(cy - ry * 0.92)}" fill="none" stroke="#FFE1A8" stroke-opacity="0.55" '
          f'stroke-width="{f(max(1.2, rx * 0.04))}" stroke-linecap="round"/>')
    # shade on the right
    sh = d.rad([(0, "#000", 0), (0.6, "#000", 0), (1, "#000", 0.35)], cx - rx * 0.3, cy - ry * 0.3, rx * 1.5)
    d.add(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{sh}"/>')
    if stem:
        d.add(f'<path d="M{f(cx - rx * 0.08)} {f(cy - ry * 0.88)} C{f(cx - rx * 0.1)} {f(cy - ry * 1.15)} '
              f'{f(cx + rx * 0.05)} {f(cy - ry * 1.3)} {f(cx + rx * 0.22)} {f(cy - ry * 1.32)} '
              f'L{f(cx + rx * 0.2)} {f(cy - ry * 1.18)} C{f(cx + rx * 0.1)} {f(cy - ry * 1.15)} '
              f'{f(cx + rx * 0.09)} {f(cy - ry * 1.0)} {f(cx + rx * 0.1)} {f(cy - ry * 0.88)}Z" '
              f'fill="#4B5A2A" {ol(max(1.0, outline * 0.6))}/>')
    if face == "tri":
        pumpkin_face(d, cx, cy, rx, ry, lit=lit, col=face_col, eyes=eyes)


def pumpkin_face_paths(cx, cy, rx, ry, eyes=None):
    ex, ey, es = rx * 0.36, ry * 0.14, rx * 0.2
    shapes = []
    for sx in (-1, 1):
        x = cx + sx * ex
        if eyes in (None, "triangle"):
            shapes.append(f"M{f(x - es)} {f(cy - ey + es * 0.55)}L{f(x)} {f(cy - ey - es * 0.75)}"
                          f"L{f(x + es)} {f(cy - ey + es * 0.55)}Z")
        else:
            shapes.append(cues.shape_path(eyes, x, cy - ey - es * 0.1, es * 1.05))
    eyes = shapes
    nose = (f"M{f(cx - rx * 0.07)} {f(cy + ry * 0.12)}L{f(cx)} {f(cy - ry * 0.02)}"
            f"L{f(cx + rx * 0.07)} {f(cy + ry * 0.12)}Z")
    mw, my = rx * 0.55, cy + ry * 0.3
    m = [(cx - mw, my - ry * 0.06)]
    teeth = 5
    for i in range(1, teeth * 2):
        t = i / (teeth * 2)
        x = cx - mw + 2 * mw * t
        yy = my + (ry * 0.08 if i % 2 else -ry * 0.04) - math.sin(math.pi * t) * ry * -0.12
        m.append((x, yy))
    m.append((cx + mw, my - ry * 0.06))
    lower = [(cx + mw * 0.7, my + ry * 0.2), (cx, my + ry * 0.3), (cx - mw * 0.7, my + ry * 0.2)]
    mouth = poly_path(m + lower)
    return eyes + [nose, mouth]


def pumpkin_face(d, cx, cy, rx, ry, lit=False, col=None, eyes=None):
    paths = "".join(pumpkin_face_paths(cx, cy, rx, ry, eyes))
    if eyes:
        d.add(f'<g data-cue="{eyes}">')
    if lit:
        c = col or "#FFE08A"
        g = d.rad([(0, "#FFFBE0"), (0.5, c), (1, AMBER)], cx, cy, rx * 0.8)
        d.add(f'<path d="{paths}" fill="{g}" {ol(max(1.0, rx * 0.02))}/>')
    else:
        d.add(f'<path d="{paths}" fill="#221006" {ol(max(1.0, rx * 0.02))}/>')
        # faint inner rim where light would be
        d.add(f'<path d="{paths}" fill="none" stroke="#7A3A12" stroke-width="{f(max(0.8, rx * 0.015))}" '
              f'opacity="0.6" transform="translate(0 {f(ry * 0.02)})"/>')
    if eyes:
        d.add('</g>')



def lantern(d, cx, cy, r, lit=False, cols=None, glass=True, hook=True, eyes=None):
    """A glass-fronted pumpkin lantern with an iron cap and hanging ring (box ~2r wide); a lamp-post lantern
    keeps the eyes of its place (eyes, or those of its lit colours) whether it is lit or not."""
    rx, ry = r, r * 0.82
    if hook:
        d.add(f'<path d="M{f(cx)} {f(cy - ry - r * 0.38)} v{f(-r * 0.18)}" stroke="{IRON_LO}" '
              f'stroke-width="{f(r * 0.06)}"/>')
        d.add(f'<circle cx="{f(cx)}" cy="{f(cy - ry - r * 0.62)}" r="{f(r * 0.1)}" fill="none" '
              f'stroke="#2A2A33" stroke-width="{f(r * 0.05)}" {""}/>')
    cols = cols or ("#C8661E", "#9A4212", "#4A1C08")
    pumpkin(d, cx, cy, rx, ry, cols=cols, face="tri", lit=lit, stem=False, outline=max(1.5, r * 0.04),
            eyes=eyes or (lantern_eyes(cols) if cols else None))
    # iron cap
    cg = iron_grad(d, cx - r * 0.4, 0, r * 0.8, 1)
    d.add(f'<path d="M{f(cx - r * 0.42)} {f(cy - ry * 0.86)} Q{f(cx)} {f(cy - ry * 1.0)} '
          f'{f(cx + r * 0.42)} {f(cy - ry * 0.86)} L{f(cx + r * 0.25)} {f(cy - ry - r * 0.22)} '
          f'Q{f(cx)} {f(cy - ry - r * 0.42)} {f(cx - r * 0.25)} {f(cy - ry - r * 0.22)}Z" fill="{cg}" '
          f'{ol(max(1.2, r * 0.03))}/>')
    d.add(f'<circle cx="{f(cx)}" cy="{f(cy - ry - r * 0.38)}" r="{f(r * 0.07)}" fill="#3A3A46" '
          f'{ol(max(1.0, r * 0.02))}/>')
    if glass:
        # a glass pane over the face: 15 % fill, sharp highlights and a tinted edge
        d.add(f'<ellipse cx="{f(cx)}" cy="{f(cy + ry * 0.08)}" rx="{f(rx * 0.72)}" ry="{f(ry * 0.62)}" '
              f'fill="#D9E4FF" fill-opacity="0.13" stroke="#9FB0D8" stroke-opacity="0.55" '
              f'stroke-width="{f(max(1.0, r * 0.025))}"/>')
        d.add(f'<path d="M{f(cx - rx * 0.55)} {f(cy - ry * 0.2)} Q{f(cx - rx * 0.5)} {f(cy - ry * 0.42)} '
              f'{f(cx - rx * 0.25)} {f(cy - ry * 0.5)}" fill="none" stroke="#fff" stroke-opacity="0.75" '
              f'stroke-width="{f(max(1.0, r * 0.03))}" stroke-linecap="round"/>')
        d.add(f'<path d="M{f(cx + rx * 0.45)} {f(cy + ry * 0.35)} l{f(rx * 0.1)} {f(-ry * 0.15)}" '
              f'stroke="#fff" stroke-opacity="0.5" stroke-width="{f(max(1.0, r * 0.02))}" '
              f'stroke-linecap="round"/>')


# ---------------------------------------------------------------- cat ----
def cat_small(d, cx, by, s=1.0, eyes_glow=True):
    """Lala seen from afar: a sitting black cat, base centre (cx, by), about 40 × 50 at s = 1."""
    body = (f"M{f(cx - 16 * s)} {f(by)} C{f(cx - 20 * s)} {f(by - 18 * s)} {f(cx - 14 * s)} {f(by - 30 * s)} "
            f"{f(cx - 8 * s)} {f(by - 34 * s)} L{f(cx + 8 * s)} {f(by - 34 * s)} C{f(cx + 14 * s)} "
            f"{f(by - 30 * s)} {f(cx + 20 * s)} {f(by - 18 * s)} {f(cx + 16 * s)} {f(by)}Z")
    tail = (f"M{f(cx + 14 * s)} {f(by - 2 * s)} C{f(cx + 30 * s)} {f(by)} {f(cx + 28 * s)} {f(by - 16 * s)} "
            f"{f(cx + 22 * s)} {f(by - 20 * s)}")
    head = (f"M{f(cx - 11 * s)} {f(by - 36 * s)} L{f(cx - 12 * s)} {f(by - 52 * s)} L{f(cx - 5 * s)} "
            f"{f(by - 46 * s)} L{f(cx + 5 * s)} {f(by - 46 * s)} L{f(cx + 12 * s)} {f(by - 52 * s)} "
            f"L{f(cx + 11 * s)} {f(by - 36 * s)} Q{f(cx)} {f(by - 30 * s)} {f(cx - 11 * s)} {f(by - 36 * s)}Z")
    d.add(f'<path d="{tail}" fill="none" stroke="#07070C" stroke-width="{f(4 * s)}" stroke-linecap="round"/>')
    d.add(f'<path d="{body}" fill="#07070C"/><path d="{head}" fill="#07070C"/>')
    d.add(f'<path d="M{f(cx - 15 * s)} {f(by - 6 * s)} C{f(cx - 18 * s)} {f(by - 20 * s)} {f(cx - 12 * s)} '
          f'{f(by - 30 * s)} {f(cx - 8 * s)} {f(by - 33 * s)}" fill="none" stroke="#5A6AB8" '
          f'stroke-width="{f(1.2 * s)}" opacity="0.7"/>')
    if eyes_glow:
        for sx in (-1, 1):
            d.glow(cx + sx * 4.5 * s, by - 41 * s, 7 * s, AMBER, 0.6)
            d.add(f'<ellipse cx="{f(cx + sx * 4.5 * s)}" cy="{f(by - 41 * s)}" rx="{f(2.2 * s)}" '
                  f'ry="{f(1.6 * s)}" fill="#FFC85A"/>')
