"""The study's lectern with the open book of signs: six gold signs joined by one dotted line on the left page,
six spines and a pushing hand sketched on the right, a ribbon, and a candle on its ledge.

Frame: the close-up "BOOK" (700 x 1300): the slanted board (40, 200, 620, 540), the ledge to y = 818, the post
down to its foot on the floor at y = 1130. "NAKA1" and "NAKA" show it standing in the study.
"""
import math

from kits.study import AMBER, DWALNUT, WALNUT, WINE, Doc, brass_grad, f2, lines, shade, symbol
from objects import Piece, far, put
import objects.candle as candle_obj

BOOK_LINE = [("star", 130, 300), ("pumpkin", 270, 320), ("moon", 160, 430), ("ghost", 290, 470),
             ("bat", 140, 580), ("cat", 280, 620)]


def draw(*, distance=1.0):
    d = Doc(700, 1300)
    OL, OL_THIN = lines(distance)
    # lectern board (slanted) and ledge
    d.add(d.shadow(360, 790, 330, 40, 0.55, 16))
    d.add(f'<path d="M60,200 L640,200 L660,740 L40,740 Z" fill="{d.lin([(0, shade(WALNUT, 0.15)), (1, DWALNUT)])}" {OL}/>')
    if not far(distance):
        d.add(d.noise(40, 200, 620, 540, seed=142, freq="0.02 0.5", alpha=0.12))
    d.add(f'<path d="M64,204 L636,204" stroke="{AMBER}" stroke-opacity="0.4" stroke-width="2"/>')
    d.add(f'<path d="M30,740 L670,740 L676,790 L24,790 Z" fill="{d.lin([(0, shade(WALNUT, 0.3)), (1, WALNUT)])}" {OL}/>'
          f'<path d="M24,790 L676,790 L676,818 L24,818 Z" fill="{d.lin([(0, DWALNUT), (1, "#1A0F09")])}" {OL}/>'
          f'<path d="M36,744 H664" stroke="#FFD28A" stroke-opacity="0.4" stroke-width="2"/>')
    # the post down to its foot on the floor (below what the close-up shows)
    d.add(d.shadow(350, 1124, 240, 18, 0.5, 10))
    d.add(f'<path d="M300,818 L400,818 L394,1100 L306,1100 Z" fill="{d.lin([(0, WALNUT), (1, DWALNUT)], 0, 0, 1, 0)}" {OL}/>'
          f'<path d="M120,1104 Q350,1040 580,1104 L586,1130 L114,1130 Z" fill="{d.lin([(0, WALNUT), (1, DWALNUT)])}" {OL}/>')
    # book: cover, page block, two pages
    d.add(f'<path d="M70,230 Q210,214 350,236 Q490,214 630,230 L630,684 Q490,668 350,690 Q210,668 70,684 Z" fill="#3A160E" {OL}/>')
    lp = "M86,240 Q220,222 350,244 L350,672 Q220,652 86,668 Z"
    rp = "M350,244 Q480,222 614,240 L614,668 Q480,652 350,672 Z"
    d.add(f'<path d="{lp}" fill="{d.lin([(0, "#F6ECD2"), (0.8, "#EADBB6"), (1, "#C8B48A")], 0, 0, 1, 0)}" {OL_THIN}/>'
          f'<path d="{rp}" fill="{d.lin([(0, "#C8B48A"), (0.15, "#EADBB6"), (1, "#F6ECD2")], 0, 0, 1, 0)}" {OL_THIN}/>')
    if not far(distance):
        d.add(d.noise(86, 222, 528, 452, seed=143, freq="1.1", alpha=0.06))
    d.add(f'<path d="M350,244 L350,672" stroke="#8A7452" stroke-width="2"/>'
          f'<path d="M334,246 L334,668 M366,246 L366,668" stroke="#000" stroke-opacity="0.08" stroke-width="22"/>')
    # clue: six gold symbols joined by one dotted line, in order, with a dot at each end
    gap = 36
    for (_, x0, y0), (_, x1, y1) in zip(BOOK_LINE, BOOK_LINE[1:]):
        a = math.atan2(y1 - y0, x1 - x0)
        sx, sy = x0 + gap * math.cos(a), y0 + gap * math.sin(a)
        ex, ey = x1 - gap * math.cos(a), y1 - gap * math.sin(a)
        d.add(f'<path d="M{f2(sx)},{f2(sy)} L{f2(ex)},{f2(ey)}" stroke="#6A4A22" stroke-width="3" stroke-dasharray="2 9" stroke-linecap="round"/>')
        if (x0, y0) == BOOK_LINE[0][1:]:
            d.add(f'<circle cx="{f2(sx)}" cy="{f2(sy)}" r="6" fill="#6A4A22"/>')
        if (x1, y1) == BOOK_LINE[-1][1:]:
            d.add(f'<circle cx="{f2(ex)}" cy="{f2(ey)}" r="6" fill="#6A4A22"/>')
    for name, x, y in BOOK_LINE:
        d.add(symbol(d, name, x, y, 50))
    # right page: a little sketch of six book spines and a pushing finger
    for k in range(6):
        sx = 400 + k * 26
        d.add(f'<rect x="{sx}" y="{500 + (k % 2) * 4}" width="20" height="110" rx="3" fill="none" stroke="#6A4A22" stroke-width="2"/>'
              f'<path d="M{sx + 3},{515 + (k % 2) * 4} h14 M{sx + 3},{596 + (k % 2) * 4} h14" stroke="#6A4A22" stroke-width="1.5"/>')
    d.add('<path d="M390,616 H572" stroke="#6A4A22" stroke-width="2.5"/>'
          '<path d="M580,560 h-22 m0,0 l8,-6 m-8,6 l8,6" fill="none" stroke="#6A4A22" stroke-width="2" stroke-linecap="round"/>')
    # bookmark ribbon and a candle on the ledge
    d.add(f'<path d="M356,670 L362,760 L350,748 L340,762 L344,672 Z" fill="{WINE}" {OL_THIN}/>')
    d.add(d.glow(110, 640, 180, AMBER, 0.35))
    d.add(f'<ellipse cx="110" cy="770" rx="34" ry="9" fill="{brass_grad(d)}" {OL_THIN}/>')
    d.add(put(d, candle_obj.draw(height=90, width=22, glow_r=120, dish=False, distance=distance), 110, 766))
    return Piece.of(d, (700, 1130))
