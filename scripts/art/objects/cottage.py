"""The annex at the end of the back garden: a small stone house with a slate roof, a chimney, two warm windows
and the round-arched oak door where Lala keeps watch (its name plate reads her name, a wall lantern burns beside
it, a pumpkin waits by the step). Once Lala lets the player in, the door stands open on the candlelit study.

Drawn in the frame of the door's close-up "NEKOPASS" (the door spans x 150-550, y 120-880); the wide view "OKU"
places it at a quarter of that size. The roof, chimney and windows lie above the close-up's top edge: they are
drawn in the wide view's own coordinates (FAR_ORIGIN, FAR_SCALE) inside the frame."""
import math
import random

from kits.garden import (AMBER, BRASS, BRASS_HI, BRASS_LO, OUTLINE, WALNUT, circle_d, f, iron_grad, ol, piece_doc,
                         poly_path, stone_blocks, stone_grad)
from objects import Piece, far
from objects.pumpkin_lantern import pumpkin

# the wide view's coordinates inside the frame: frame = (wide - FAR_ORIGIN) * FAR_SCALE
FAR_ORIGIN = (262.5, 360)
FAR_SCALE = 4
WINDOWS = [(250, 296, 50, 60), (400, 296, 50, 60)]      # the two windows, in the wide view's coordinates
WALL = (-130, -440, 960, 1340)                           # the front wall, in the frame


def _far_group(d):
    ox, oy = FAR_ORIGIN
    d.add(f'<g transform="scale({FAR_SCALE}) translate({f(-ox)} {f(-oy)})">')


def draw(*, door_open=False, distance=1.0):
    """The annex, its door shut or (door_open) standing open on the candlelit study."""
    d = piece_doc(700, 1300)
    _far_group(d)
    d.shadow(360, 585, 150, 16, 0.55, 10)
    d.add("</g>")
    # the front wall of stone blocks, moonlit from the upper left
    x, y, w, h = WALL
    cp = d.clip(f'<rect x="{x}" y="{y}" width="{w}" height="{h}"/>')
    stone_blocks(d, x, y, w, h, 33, 51, base=(70, 66, 90), clip=cp)
    g = d.lin([(0, "#9AA8FF", 0.16), (0.5, "#000", 0), (1, "#000", 0.42)], x, 0, x + w, 0)
    d.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="{g}"/>')
    d.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="none" {ol(12)}/>')
    d.add(f'<path d="M{x + 8} {y + 16} V{y + h - 8}" stroke="#B8C4FF" stroke-width="8" opacity="0.35"/>')
    _far_group(d)
    # chimney with a thin smoke wisp
    d.add(f'<rect x="410" y="178" width="24" height="50" fill="#4E4C5E" {ol(2)}/>')
    d.add('<rect x="406" y="172" width="32" height="9" rx="2" fill="#5E5C70" stroke="#120E12" '
          'stroke-opacity=".8" stroke-width="2"/>')
    d.add(f'<path d="M422 168 C410 140 440 128 426 100 C416 80 436 64 430 40" fill="none" stroke="#8A90B8" '
          f'stroke-width="7" opacity="0.18" filter="{d.blur(4)}"/>')
    # slate roof
    roof = [(204, 254), (350, 168), (496, 254)]
    g = d.lin([(0, "#4A5275"), (0.5, "#2E3352"), (1, "#1A1D33")], 220, 170, 480, 254)
    d.add(f'<path d="{poly_path(roof)}" fill="{g}" {ol(3)}/>')
    cp = d.clip(f'<path d="{poly_path(roof)}"/>')
    rows = []
    for i, yy in enumerate(range(182, 256, 12)):
        rows.append(f"M200 {yy}H500")
        off = 0 if i % 2 else 9
        for xx in range(200 + off, 500, 18):
            rows.append(f"M{xx} {yy}v-12")
    d.add(f'<g clip-path="{cp}"><path d="{"".join(rows)}" stroke="#0E1024" stroke-width="1.5" opacity="0.7"/>'
          f'</g>')
    d.add('<path d="M212 250 L350 172" stroke="#A8B4E8" stroke-width="2" opacity="0.55"/>')
    d.add(f'<path d="M204 254 H496" stroke="#120E12" stroke-width="5" stroke-opacity="0.8"/>')
    # windows (dim warm glow in the base art)
    for x, y, w, h in WINDOWS:
        d.glow(x + w / 2, y + h / 2, 55, AMBER, 0.28)
        d.add(f'<path d="M{x} {y + h} V{y + 16} Q{x + w / 2} {y - 8} {x + w} {y + 16} V{y + h}Z" '
              f'fill="#3B2417" {ol(3)}/>')
        g = d.rad([(0, "#FFD98A"), (0.6, "#E8913A"), (1, "#8A4A1A")], x + w / 2, y + h * 0.6, w)
        d.add(f'<path d="M{x + 5} {y + h - 5} V{y + 18} Q{x + w / 2} {y - 1} {x + w - 5} {y + 18} '
              f'V{y + h - 5}Z" fill="{g}" opacity="0.75"/>')
        d.add(f'<path d="M{x + w / 2} {y + 4} V{y + h - 5} M{x + 5} {y + 30} H{x + w - 5}" '
              f'stroke="#2A1A10" stroke-width="3"/>')
        d.add(f'<rect x="{x - 4}" y="{y + h - 3}" width="{w + 8}" height="7" rx="2" fill="#6E6C7E" {ol(1.5)}/>')
    # ivy on the left corner
    rng = random.Random(7)
    leaves = []
    for _ in range(60):
        yy = rng.uniform(300, 580)
        xx = 232 + rng.uniform(-6, 26) * (1 - (yy - 300) / 500)
        leaves.append(circle_d(xx, yy, rng.uniform(3, 6)))
    d.add(f'<path d="{"".join(leaves)}" fill="#2A4A30"/>')
    d.add(f'<path d="{"".join(leaves[::3])}" fill="#4F6E4B" opacity="0.6"/>')
    d.add("</g>")
    # arch surround (voussoirs)
    vs = []
    for i in range(13):
        a0 = math.pi + i * math.pi / 13
        a1 = a0 + math.pi / 13
        r0, r1 = 202, 244
        c = (350, 320)
        q = [(c[0] + r0 * math.cos(a0), c[1] + r0 * math.sin(a0)), (c[0] + r1 * math.cos(a0), c[1] + r1 * math.sin(a0)),
             (c[0] + r1 * math.cos(a1), c[1] + r1 * math.sin(a1)), (c[0] + r0 * math.cos(a1), c[1] + r0 * math.sin(a1))]
        vs.append(poly_path(q))
    gs = stone_grad(d, 100, 80, 500, 300, base="#7A7890", light="#A4A2B8", dark="#4A4860")
    d.add(f'<path d="{"".join(vs)}" fill="{gs}" {ol(2)}/>')
    for x0 in (106, 552):
        for k in range(6):
            d.add(f'<rect x="{x0}" y="{320 + k * 94}" width="42" height="90" rx="3" fill="{gs}" {ol(2)}/>')
    if door_open:
        _door_open(d)
    else:
        _door_shut(d, fine=not far(distance, 0.3))
    # the threshold
    d.add(f'<path d="M120 880 H580 L600 912 H100Z" fill="#6E6C80" {ol(2.5)}/>')
    d.add('<path d="M124 882 H576" stroke="#B8B8D0" stroke-width="2" opacity="0.5"/>')
    # wall lantern (warm light from the right)
    d.glow(624, 430, 200, AMBER, 0.30, 0.25)
    d.add(f'<path d="M604 470 h40 l-6 -12 h-28Z" fill="#2A2A33" {ol(2)}/>')
    d.add(f'<path d="M610 458 V410 h28 V458Z" fill="#FFD88A" fill-opacity="0.85" {ol(2)}/>')
    d.add('<path d="M624 452 q-8 -12 0 -30 q8 18 0 30Z" fill="#FFF4D0"/>')
    d.add(f'<path d="M604 410 L624 392 L644 410Z" fill="#2A2A33" {ol(2)}/>')
    d.glow(624, 432, 50, "#FFE0A0", 0.55)
    # ivy on the left wall
    rng = random.Random(12)
    leaves = "".join(circle_d(rng.uniform(0, 120) * (1 - t) + 10, 120 + t * 760, rng.uniform(5, 11))
                     for t in (rng.random() ** 1.3 for _ in range(110)))
    d.add(f'<path d="{leaves}" fill="#1E3A26"/>')
    leaves2 = "".join(circle_d(rng.uniform(0, 100), rng.uniform(140, 860), rng.uniform(3, 6)) for _ in range(50))
    d.add(f'<path d="{leaves2}" fill="#4F6E4B" opacity="0.55"/>')
    d.shadow(92, 900, 46, 8, 0.5, 6)
    pumpkin(d, 92, 872, 44, 32, dark=True, face=None)
    return Piece.of(d)


def window_light(i, *, distance=1.0):
    """Window i lit up bright (its overlay), in the frame."""
    x, y, w, h = WINDOWS[i]
    cx, cy = x + w / 2, y + h / 2
    o = piece_doc(700, 1300)
    _far_group(o)
    o.glow(cx, cy, 60, "#FFC060", 0.6, 0.3)
    g = o.rad([(0, "#FFF4C8"), (0.6, "#FFC870"), (1, "#F0A040")], cx, y + h * 0.6, w)
    o.add(f'<path d="M{x + 5} {y + h - 5} V{y + 18} Q{cx} {y - 1} {x + w - 5} {y + 18} V{y + h - 5}Z" '
          f'fill="{g}" opacity="0.9"/>')
    o.add(f'<path d="M{cx} {y + 4} V{y + h - 5} M{x + 5} {y + 30} H{x + w - 5}" stroke="#3A2212" '
          f'stroke-width="3"/>')
    o.add("</g>")
    return Piece.of(o)


def _door_shut(d, fine=True):
    # oak door (150, 120, 400, 760)
    door = "M150 880 V320 A200 200 0 0 1 550 320 V880Z"
    gd = d.lin([(0, "#8A5C38"), (0.45, WALNUT), (1, "#2E1C10")], 150, 0, 550, 0)
    d.add(f'<path d="{door}" fill="{gd}" {ol(3)}/>')
    cp = d.clip(f'<path d="{door}"/>')
    rng = random.Random(9)
    planks = "".join(f"M{x} 100 V880" for x in range(200, 550, 50))
    grain = "".join(f"M{f(x + rng.uniform(6, 44))} {f(rng.uniform(130, 800))}v{f(rng.uniform(40, 140))}"
                    for x in range(150, 550, 50) for _ in range(4))
    grain = f'<path d="{grain}" stroke="#2A180C" stroke-width="1.2" opacity="0.45"/>' if fine else ""
    d.add(f'<g clip-path="{cp}"><path d="{planks}" stroke="#24140A" stroke-width="3"/>{grain}'
          f'<path d="{"".join(f"M{x + 3} 100 V880" for x in range(200, 550, 50))}" stroke="#B07A4C" '
          f'stroke-width="1.5" opacity="0.35"/></g>')
    # iron straps and hinges
    gi = iron_grad(d, 0, 350, 1, 24, horizontal=False)
    for yy in (352, 748):
        d.add(f'<rect x="150" y="{yy}" width="400" height="24" fill="{gi}" {ol(2)}/>')
        d.add(f'<path d="M150 {yy + 12} h-20 a12 12 0 0 1 0 -24" fill="none" stroke="#2A2A33" stroke-width="6"/>')
        for x in range(172, 550, 56):
            d.add(f'<circle cx="{x}" cy="{yy + 12}" r="4" fill="#5A5A68" {ol(1)}/>')
    # ring handle
    d.add(f'<circle cx="505" cy="560" r="14" fill="#2A2A33" {ol(2)}/>')
    d.add(f'<circle cx="505" cy="586" r="20" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="8"/>'
          f'<circle cx="505" cy="586" r="20" fill="none" stroke="{BRASS}" stroke-width="5"/>')
    d.add('<path d="M490 574 a20 20 0 0 1 12 -8" stroke="#F4E2A0" stroke-width="2" fill="none"/>')
    # cat flap
    d.add(f'<rect x="418" y="792" width="96" height="74" rx="16" fill="#2A1A0E" {ol(2.5)}/>')
    d.add(f'<rect x="424" y="798" width="84" height="62" rx="12" fill="#4A3020"/>')
    d.add(f'<path d="M430 800 H502" stroke="{BRASS}" stroke-width="4"/>')
    # brass name plate (290, 200, 120, 40)
    gb = d.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_LO)], 290, 200, 290, 240)
    d.add(f'<rect x="290" y="200" width="120" height="40" rx="6" fill="{gb}" {ol(2)}/>')
    d.add(f'<rect x="294" y="204" width="112" height="32" rx="4" fill="none" stroke="#6A4E1E" stroke-width="1.2"/>')
    for sx in (298, 402):
        d.add(f'<circle cx="{sx}" cy="220" r="2.5" fill="#6A4E1E"/>')


def _door_open(d):
    """The study's candlelight through the open doorway, the door swung inwards against the left jamb."""
    door = "M150 880 V320 A200 200 0 0 1 550 320 V880Z"
    g = d.rad([(0, "#FFE2A0"), (0.5, "#F0A04A"), (1, "#8A4A1A")], 350, 720, 360)
    d.add(f'<path d="{door}" fill="{g}" {ol(3)}/>')
    d.add('<path d="M270 880 L294 330 Q358 250 438 300 L486 880Z" fill="#3A2A3A" opacity="0.35"/>')
    g = d.lin([(0, "#2E1C10"), (1, "#6A4428")], 150, 0, 238, 0)
    d.add(f'<path d="M150 880 V320 Q166 190 238 150 V832Z" fill="{g}" {ol(3)}/>')
    d.add('<path d="M158 352 L230 336 M158 748 L230 740" stroke="#1E1E26" stroke-width="12"/>')
    d.glow(350, 760, 240, AMBER, 0.35)
