"""The display case of the four sisters' little tombstones, each carved with a numeral, a name and a flower.

`case()` is the glass case on its stand with the four stones on moss and a candle before each, in the frame of
its close-up ("AlfHAKA"); the west wall places the same drawing smaller. `sister(view)` is one stone seen close
inside the case ("AlfHAKA1" ... "AlfHAKA4").
"""

import math
import random

from kits.alcove import (AMBER, BRASS_SH, DWALNUT, MOSS, OUT_STROKE, STONE, WALNUT, WINE, Doc, brass_grad,
                         contact_shadow, engraved_text, f, light_pool, rounded_rect, shade, wood_grain)
from objects import Piece, far, put
import objects.candle as candle_obj

# view -> (numeral, name, katakana, flower)
SISTERS = {
    "AlfHAKA1": ("III", "ASTER", "アスター", "aster"),
    "AlfHAKA2": ("I", "DAHLIA", "ダリア", "dahlia"),
    "AlfHAKA3": ("IV", "HEATHER", "ヘザー", "heather"),
    "AlfHAKA4": ("II", "CAMELLIA", "カメリア", "camellia"),
}

STONE_LIGHT = shade(STONE, 1.25)
CARVE = "#4A4854"


def tombstone(doc, x, y, w, h, seed=1, detail=1.0):
    """A rounded grey tombstone in (x, y, w, h) with a side face, weathering and lit edge."""
    rng = random.Random(seed)
    r = w / 2
    top = (f"M{f(x)},{f(y + h)} L{f(x)},{f(y + r)} A{f(r)},{f(r)} 0 0 1 {f(x + w)},{f(y + r)} "
           f"L{f(x + w)},{f(y + h)} Z")
    side_w = w * 0.06
    side = (f"M{f(x + side_w)},{f(y + h)} L{f(x + side_w)},{f(y + r + 3)} A{f(r)},{f(r)} 0 0 1 "
            f"{f(x + w + side_w)},{f(y + r + 3)} L{f(x + w + side_w)},{f(y + h)} Z")
    g = doc.lin([(0, STONE_LIGHT), (0.5, STONE), (1, shade(STONE, 0.6))], 0, 0, 1, 0.6)
    out = [f'<path d="{side}" fill="{shade(STONE, 0.42)}" {OUT_STROKE} stroke-width="{f(2.5 * detail)}"/>',
           f'<path d="{top}" fill="{g}"/>']
    # weathering blotches
    for _ in range(int(14 * detail)):
        bx = x + rng.uniform(0.1, 0.9) * w
        by = y + r * 0.6 + rng.uniform(0, 1) * (h - r * 0.6)
        out.append(f'<ellipse cx="{f(bx)}" cy="{f(by)}" rx="{f(rng.uniform(4, 16) * detail)}" '
                   f'ry="{f(rng.uniform(3, 9) * detail)}" fill="{rng.choice(["#5E5C68", "#B5B3BE", "#6E7A5E"])}" '
                   f'opacity="{f(rng.uniform(0.08, 0.2))}"/>')
    out.append(f'<path d="{top}" fill="none" {OUT_STROKE} stroke-width="{f(3 * detail)}"/>')
    out.append(f'<path d="M{f(x + 3)},{f(y + h - 10)} L{f(x + 3)},{f(y + r)} A{f(r - 3)},{f(r - 3)} 0 0 1 '
               f'{f(x + r)},{f(y + 3)}" stroke="#F4EBCB" stroke-width="{f(2 * detail)}" fill="none" opacity="0.55"/>')
    # a small crack
    cx0 = x + w * 0.8
    out.append(f'<path d="M{f(cx0)},{f(y + r * 0.5)} l{f(-6 * detail)},{f(14 * detail)} l{f(5 * detail)},'
               f'{f(10 * detail)} l{f(-4 * detail)},{f(12 * detail)}" stroke="#3E3C46" stroke-width="{f(1.2 * detail)}" '
               f'fill="none" opacity="0.6"/>')
    return "".join(out)


def moss_bed(doc, x0, x1, y, h, seed=1, tufts=40):
    rng = random.Random(seed)
    g = doc.lin([(0, shade(MOSS, 1.15)), (1, shade(MOSS, 0.45))])
    pts = [f"M{f(x0)},{f(y + h)}"]
    n = 24
    for i in range(n + 1):
        xx = x0 + (x1 - x0) * i / n
        pts.append(f"L{f(xx)},{f(y + rng.uniform(-6, 8))}")
    pts.append(f"L{f(x1)},{f(y + h)} Z")
    shape = "".join(pts)
    cid = doc.uid("c")
    doc.defs.append(f'<clipPath id="{cid}"><path d="{shape}"/></clipPath>')
    out = [f'<path d="{shape}" fill="{g}"/>',
           f'<g clip-path="url(#{cid})">',
           f'<rect x="{f(x0)}" y="{f(y - 10)}" width="{f(x1 - x0)}" height="{f(h + 20)}" fill="#808080" '
           f'filter="{doc.noise_filter(0.18, seed + 3, 3)}" opacity="0.14"/>']
    for _ in range(tufts):
        tx = rng.uniform(x0 + 5, x1 - 5)
        ty = y + rng.uniform(-2, h * 0.5)
        rr = rng.uniform(6, 16)
        col = rng.choice([shade(MOSS, 1.35), shade(MOSS, 0.7), "#6E8A55", "#3E5A3A"])
        out.append(f'<ellipse cx="{f(tx)}" cy="{f(ty)}" rx="{f(rr)}" ry="{f(rr * 0.55)}" fill="{col}" '
                   f'opacity="0.45"/>')
        out.append(f'<path d="M{f(tx - rr * .6)},{f(ty)} q{f(rr * .3)},{f(-rr * .5)} {f(rr * .6)},0 '
                   f'q{f(rr * .3)},{f(-rr * .5)} {f(rr * .6)},0" stroke="{shade(MOSS, 1.5)}" stroke-width="1.2" '
                   f'fill="none" opacity="0.5"/>')
    out.append('</g>')
    out.append(f'<path d="{shape}" fill="none" {OUT_STROKE} stroke-width="2"/>')
    return "".join(out)


# -- flower carvings (relief on stone) ----------------------------------------------------------------

def _carve(path, w=1.6):
    return (f'<path d="{path}" fill="none" stroke="#E0DEE6" stroke-width="{w}" opacity="0.45" '
            f'transform="translate(0,1.5)" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{path}" fill="none" stroke="{CARVE}" stroke-width="{w + 0.4}" stroke-linecap="round" '
            f'stroke-linejoin="round"/>')


def _recess(path):
    return f'<path d="{path}" fill="#6A6874" opacity="0.35"/>'


def leaf(cx, cy, length, angle, width=0.35):
    a = math.radians(angle)
    ex, ey = cx + length * math.cos(a), cy + length * math.sin(a)
    nx, ny = -math.sin(a) * length * width, math.cos(a) * length * width
    mx, my = (cx + ex) / 2, (cy + ey) / 2
    return (f"M{f(cx)},{f(cy)} Q{f(mx + nx)},{f(my + ny)} {f(ex)},{f(ey)} Q{f(mx - nx)},{f(my - ny)} {f(cx)},{f(cy)} Z "
            f"M{f(cx)},{f(cy)} L{f(ex)},{f(ey)}")


def flower_aster(cx, cy, s):
    out = [_carve(f"M{cx},{cy + 10 * s} Q{cx - 6 * s},{cy + 40 * s} {cx},{cy + 62 * s}")]
    out.append(_carve(leaf(cx, cy + 40 * s, 30 * s, 200), 1.4))
    out.append(_carve(leaf(cx, cy + 50 * s, 28 * s, -20), 1.4))
    petals = []
    for i in range(18):
        a = i * 2 * math.pi / 18
        x1, y1 = cx + 10 * s * math.cos(a), cy + 10 * s * math.sin(a)
        x2, y2 = cx + 34 * s * math.cos(a), cy + 30 * s * math.sin(a)
        petals.append(f"M{f(x1)},{f(y1)} L{f(x2)},{f(y2)}")
    out.append(_carve(" ".join(petals), 3.2 * s))
    out.append(_recess(f"M{cx - 9 * s},{cy} a{9 * s},{9 * s} 0 1 0 {18 * s},0 a{9 * s},{9 * s} 0 1 0 {-18 * s},0"))
    out.append(_carve(f"M{cx - 9 * s},{cy} a{9 * s},{9 * s} 0 1 0 {18 * s},0 a{9 * s},{9 * s} 0 1 0 {-18 * s},0"))
    return "".join(out)


def flower_dahlia(cx, cy, s):
    out = [_carve(f"M{cx},{cy + 30 * s} L{cx},{cy + 64 * s}")]
    out.append(_carve(leaf(cx, cy + 48 * s, 30 * s, 190), 1.4))
    out.append(_carve(leaf(cx, cy + 56 * s, 28 * s, -15), 1.4))
    for ring, (r1, r2, n, off) in enumerate(((14, 36, 12, 0), (9, 25, 10, 0.3), (4, 14, 8, 0.6))):
        parts = []
        for i in range(n):
            a = off + i * 2 * math.pi / n
            a1, a2 = a - math.pi / n * 0.8, a + math.pi / n * 0.8
            px, py = cx + r2 * s * math.cos(a), cy + r2 * s * 0.9 * math.sin(a)
            b1 = (cx + r1 * s * math.cos(a1), cy + r1 * s * 0.9 * math.sin(a1))
            b2 = (cx + r1 * s * math.cos(a2), cy + r1 * s * 0.9 * math.sin(a2))
            parts.append(f"M{f(b1[0])},{f(b1[1])} L{f(px)},{f(py)} L{f(b2[0])},{f(b2[1])}")
        out.append(_carve(" ".join(parts), 1.5))
    out.append(_recess(f"M{cx - 4 * s},{cy} a{4 * s},{4 * s} 0 1 0 {8 * s},0 a{4 * s},{4 * s} 0 1 0 {-8 * s},0"))
    return "".join(out)


def flower_heather(cx, cy, s):
    stem = f"M{cx - 6 * s},{cy + 64 * s} C{cx - 10 * s},{cy + 20 * s} {cx + 4 * s},{cy - 10 * s} {cx + 16 * s},{cy - 40 * s}"
    out = [_carve(stem, 2)]
    bells = []
    needles = []
    for i in range(9):
        t = i / 8
        # point along the bezier (approximate)
        x = (1 - t) ** 3 * (cx - 6 * s) + 3 * (1 - t) ** 2 * t * (cx - 10 * s) + 3 * (1 - t) * t ** 2 * (cx + 4 * s) + t ** 3 * (cx + 16 * s)
        y = (1 - t) ** 3 * (cy + 64 * s) + 3 * (1 - t) ** 2 * t * (cy + 20 * s) + 3 * (1 - t) * t ** 2 * (cy - 10 * s) + t ** 3 * (cy - 40 * s)
        side = 1 if i % 2 else -1
        if t > 0.25:
            bx, by = x + side * 10 * s, y + 4 * s
            bells.append(f"M{f(x)},{f(y)} L{f(bx)},{f(by - 3 * s)} "
                         f"M{f(bx - 4 * s)},{f(by - 3 * s)} Q{f(bx - 5 * s)},{f(by + 6 * s)} {f(bx)},{f(by + 7 * s)} "
                         f"Q{f(bx + 5 * s)},{f(by + 6 * s)} {f(bx + 4 * s)},{f(by - 3 * s)} Z")
        else:
            needles.append(f"M{f(x)},{f(y)} l{f(-side * 12 * s)},{f(-6 * s)} M{f(x)},{f(y)} l{f(side * 10 * s)},{f(-8 * s)}")
    out.append(_carve(" ".join(needles), 1.3))
    out.append(_carve(" ".join(bells), 1.5))
    return "".join(out)


def flower_camellia(cx, cy, s):
    out = [_carve(leaf(cx - 14 * s, cy + 22 * s, 40 * s, 150, 0.4), 1.5),
           _carve(leaf(cx + 14 * s, cy + 22 * s, 40 * s, 30, 0.4), 1.5)]
    petals = []
    for i in range(6):
        a = -math.pi / 2 + i * 2 * math.pi / 6
        px, py = cx + 20 * s * math.cos(a), cy + 18 * s * math.sin(a)
        petals.append(f"M{f(px - 16 * s)},{f(py)} a{f(16 * s)},{f(14 * s)} 0 1 0 {f(32 * s)},0 "
                      f"a{f(16 * s)},{f(14 * s)} 0 1 0 {f(-32 * s)},0")
    out.append(_carve(" ".join(petals), 1.6))
    out.append(_recess(f"M{cx - 12 * s},{cy} a{12 * s},{11 * s} 0 1 0 {24 * s},0 a{12 * s},{11 * s} 0 1 0 {-24 * s},0"))
    st = []
    for i in range(9):
        a = i * 2 * math.pi / 9
        st.append(f"M{f(cx)},{f(cy)} L{f(cx + 9 * s * math.cos(a))},{f(cy + 8 * s * math.sin(a))}")
    out.append(_carve(" ".join(st), 1.2))
    return "".join(out)


FLOWERS = {"aster": flower_aster, "dahlia": flower_dahlia, "heather": flower_heather, "camellia": flower_camellia}


TOMB_X = [100, 250, 400, 550]
CASE = (45, 200, 645, 520)   # widened to the right: the fourth stone stands at x 550..670



def case(*, distance=1.0):
    """The case on its carved stand, seen from the front: the four stones (their inscriptions too small to read
    from here), the moss, the four lit candles, the glass."""
    d = Doc(700, 1300, seed=501)
    x, y, w, h = CASE
    # carved stand
    contact_shadow(d, x + w / 2, 915, w * 0.45, 18, 0.55, 12)
    wood = d.lin([(0, shade(WALNUT, 1.2)), (0.5, WALNUT), (1, shade(WALNUT, 0.6))], 0, 0, 1, 0)
    for lx in (x + 30, x + w - 30):
        d.add(f'<path d="M{lx - 14},{y + h} L{lx + 14},{y + h} L{lx + 10},{y + h + 60} Q{lx + 22},{y + h + 100} '
              f'{lx + 8},{y + h + 150} L{lx + 12},912 L{lx - 12},912 L{lx - 8},{y + h + 150} Q{lx - 22},{y + h + 100} '
              f'{lx - 10},{y + h + 60} Z" fill="{wood}" {OUT_STROKE} stroke-width="2.5"/>')
    d.add(f'<path d="M{x + 20},{y + h + 20} L{x + w - 20},{y + h + 20} L{x + w - 40},{y + h + 50} Q{x + w / 2},'
          f'{y + h + 90} {x + 40},{y + h + 50} Z" fill="{wood}" {OUT_STROKE} stroke-width="2.5"/>')
    d.add(f'<path d="M{x + w / 2 - 30},{y + h + 40} q30,30 60,0" stroke="{BRASS_SH}" stroke-width="3" fill="none"/>')
    # case interior: dark velvet back
    velvet = d.lin([(0, shade(WINE, 0.45)), (1, shade(WINE, 0.25))])
    d.add(f'<rect x="{x + 10}" y="{y + 20}" width="{w - 20}" height="{h - 60}" fill="{velvet}"/>')
    light_pool(d, x + w / 2, y + 300, w * 0.5, 200, AMBER, 0.18)
    # tombstones on moss, candles in front
    for k, tx in enumerate(TOMB_X):
        d.add(f'<ellipse cx="{tx + 70}" cy="{y + 440}" rx="70" ry="14" fill="#000" opacity="0.4" '
              f'filter="{d.blur(6)}"/>')
        d.add(tombstone(d, tx, 400, 120, 245, seed=510 + k, detail=0.6 if not far(distance) else 0.3))
        # inscriptions too small to read: a tiny numeral mark and two lines
        d.add(f'<path d="M{tx + 50},{440} L{tx + 70},{440} M{tx + 30},{472} L{tx + 90},{472} M{tx + 38},{486} '
              f'L{tx + 82},{486} M{tx + 52},{520} q8,-10 16,0" stroke="{CARVE}" stroke-width="2" opacity="0.55"/>')
    d.add(moss_bed(d, x + 10, x + w - 10, 628, 52, seed=520, tufts=60 if not far(distance) else 24))
    for k, tx in enumerate(TOMB_X):
        d.add(put(d, candle_obj.draw(height=28, width=14, glow_r=60, dish=False, distance=distance), tx + 60, 676))
    # case frame: bottom rail, top rail, corner posts, glass
    d.add(f'<rect {rounded_rect(x, y + h - 40, w, 40, 4)} fill="{wood}" {OUT_STROKE} stroke-width="3"/>')
    d.add(f'<path d="M{x + 4},{y + h - 36} L{x + w - 4},{y + h - 36}" stroke="{AMBER}" stroke-width="1.5" opacity="0.5"/>')
    d.add(f'<rect {rounded_rect(x - 6, y - 4, w + 12, 28, 4)} fill="{wood}" {OUT_STROKE} stroke-width="3"/>')
    for px in (x, x + w - 12):
        d.add(f'<rect x="{px}" y="{y + 20}" width="12" height="{h - 60}" fill="{brass_grad(d, False)}" '
              f'{OUT_STROKE} stroke-width="1.5"/>')
    glass = d.lin([(0, "#FFFFFF", 0.10), (0.5, "#CFE0FF", 0.05), (1, "#FFFFFF", 0.12)], 0, 0, 1, 1)
    d.add(f'<rect x="{x + 12}" y="{y + 24}" width="{w - 24}" height="{h - 64}" fill="{glass}"/>')
    for gx in (x + 60, x + 90, x + 420):
        d.add(f'<path d="M{gx},{y + 40} L{gx + 90},{y + 200}" stroke="#FFFFFF" stroke-width="{3 if gx < 100 else 2}" '
              f'opacity="0.35" stroke-linecap="round"/>')
    d.add(f'<path d="M{x + w - 60},{y + 300} L{x + w - 30},{y + 360}" stroke="#FFFFFF" stroke-width="2" opacity="0.3"/>')
    wood_grain(d, x, y + h - 40, w, 40, shade(DWALNUT, 0.8), n=3, seed=6)
    return Piece.of(d)


def sister(view):
    """One sister's stone seen close inside the case: numeral, name and flower carved, the candle before it."""
    numeral, name, _, flower = SISTERS[view]
    d = Doc(700, 1300, seed=600 + int(view[-1]))
    # inside the glass case: dark velvet, warm candle light
    velvet = d.lin([(0, shade(WINE, 0.5)), (0.6, shade(WINE, 0.3)), (1, shade(WINE, 0.2))])
    d.add(f'<rect x="0" y="0" width="700" height="1300" fill="{velvet}"/>')
    for i in range(12):
        xx = 30 + i * 60
        d.add(f'<path d="M{xx},0 Q{xx + 8},500 {xx - 4},1000" stroke="#000" stroke-width="14" fill="none" '
              f'opacity="0.10" filter="{d.blur(6)}"/>')
    light_pool(d, 350, 700, 420, 420, AMBER, 0.22)
    light_pool(d, 200, 200, 300, 260, AMBER, 0.08)
    # neighbouring stones at the edges, out of focus
    d.add(f'<g filter="{d.blur(6)}" opacity="0.55">{tombstone(d, -330, 260, 400, 640, seed=9)}'
          f'{tombstone(d, 640, 260, 400, 640, seed=10)}</g>')
    d.add(f'<ellipse cx="370" cy="812" rx="230" ry="30" fill="#000" opacity="0.5" filter="{d.blur(12)}"/>')
    d.add(tombstone(d, 150, 150, 400, 650, seed=int(view[-1]) * 7))
    # candle light on the stone
    light_pool(d, 350, 780, 200, 140, AMBER, 0.25)
    # a polished band on the stone carries the carved name, lighter than the weathered stone around it
    d.add(f'<rect x="158" y="382" width="384" height="86" rx="36" fill="{d.lin([(0, "#D4D2DA"), (1, "#BCBAC6")])}" '
          f'opacity="0.75" filter="{d.blur(5)}"/>')
    d.add(f'<rect x="162" y="386" width="376" height="78" rx="34" fill="none" stroke="{CARVE}" stroke-width="1.5" '
          f'opacity="0.3"/>')
    d.add('<rect x="163" y="388" width="376" height="78" rx="34" fill="none" stroke="#F2F0F6" stroke-width="1" '
          'opacity="0.35"/>')
    # inscriptions
    d.add(engraved_text(350, 305, numeral, 70, fill=CARVE, light="#E6E4EC", light_op=0.55, spacing=4))
    d.add(f'<path d="M250,340 L450,340" stroke="{CARVE}" stroke-width="1.5" opacity="0.5"/>'
          f'<path d="M250,341.5 L450,341.5" stroke="#E6E4EC" stroke-width="1" opacity="0.4"/>')
    n = len(name)
    spacing = max(2.0, min(14.0, (330 - n * 42) / max(1, n - 1)))
    d.add(engraved_text(350 + spacing / 2, 442, name, 60, fill=CARVE, light="#E6E4EC", light_op=0.55,
                        spacing=spacing))
    # the flower carving sits low, below the Japanese name's line (a label of the view, see katakana_label)
    d.add(FLOWERS[flower](350, 612, 1.6))
    # moss at the foot and the lit candle in front
    d.add(moss_bed(d, -20, 720, 780, 520, seed=int(view[-1]) * 11, tufts=90))
    d.add(put(d, candle_obj.draw(height=56, width=30, glow_r=150, dish=False), 350, 884))
    return Piece.of(d)
