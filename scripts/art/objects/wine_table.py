"""The little round wine table of the study: a lace cloth on its top, an empty bottle rack on the left, a
candle in a brass holder in the middle, standing on one post with a round foot. The goblet (`objects.goblet`)
stands on its right, the bottle (`objects.wine_bottle`) lies in the rack, both in the same frame.

Frame: the close-up "WINE" (700 x 1300), the top from x = 40 to 660 at y = 556, the foot on the floor at y = 1150
(below what the close-up shows). "NAKA2" and "NAKA" show it by the window.
"""
import math

from kits.study import AMBER, DWALNUT, WALNUT, Doc, brass_grad, f2, lines, shade
from objects import Piece, put
import objects.candle as candle_obj


def draw(*, distance=1.0):
    d = Doc(700, 1300)
    OL, OL_THIN = lines(distance)
    # table top with lace cloth and a hanging front
    d.add(d.shadow(360, 780, 330, 40, 0.5, 16))
    d.add(f'<path d="M40,650 Q40,560 350,556 Q660,560 660,650 L660,720 Q350,790 40,720 Z" fill="{d.lin([(0, shade(WALNUT, 0.3)), (1, DWALNUT)])}" {OL}/>')
    d.add(f'<path d="M40,660 Q350,740 660,660 L660,720 Q350,790 40,720 Z" fill="{d.lin([(0, WALNUT), (1, "#1E120A")])}" {OL}/>')
    lace = "M70,640 Q70,578 350,574 Q630,578 630,640 Q350,700 70,640 Z"
    d.add(f'<path d="{lace}" fill="#F4EEE0" opacity="0.92" {OL_THIN}/>')
    for k in range(22):
        a = math.pi * (k / 21)
        lx = 350 - 280 * math.cos(a)
        ly = 640 + 40 * math.sin(a) - 4
        d.add(f'<circle cx="{f2(lx)}" cy="{f2(ly)}" r="11" fill="#F4EEE0" opacity="0.92"/>'
              f'<circle cx="{f2(lx)}" cy="{f2(ly)}" r="4" fill="none" stroke="#C8BCA8" stroke-width="1.2"/>')
    d.add(f'<ellipse cx="350" cy="620" rx="210" ry="30" fill="none" stroke="#C8BCA8" stroke-width="1.5" stroke-dasharray="3 5"/>'
          f'<ellipse cx="350" cy="620" rx="120" ry="16" fill="none" stroke="#C8BCA8" stroke-width="1.5" stroke-dasharray="6 4"/>')
    # pedestal below
    d.add(d.shadow(350, 1146, 170, 14, 0.5, 10))
    d.add(f'<path d="M320,760 L380,760 L394,1120 L306,1120 Z" fill="{d.lin([(0, WALNUT), (1, DWALNUT)], 0, 0, 1, 0)}" {OL}/>'
          f'<path d="M200,1124 Q350,1080 500,1124 L506,1150 L194,1150 Z" fill="{d.lin([(0, WALNUT), (1, DWALNUT)])}" {OL}/>')
    # bottle rack (empty cradle) on the left
    d.add(d.shadow(215, 606, 130, 12, 0.5, 8))
    for rx in (120, 290):
        d.add(f'<path d="M{rx - 30},604 L{rx},520 L{rx + 30},604" fill="none" stroke="{DWALNUT}" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>'
              f'<path d="M{rx - 30},604 L{rx},520 L{rx + 30},604" fill="none" stroke="{shade(WALNUT, 0.2)}" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>')
    d.add(f'<rect x="86" y="590" width="240" height="14" rx="5" fill="{d.lin([(0, shade(WALNUT, 0.2)), (1, DWALNUT)])}" {OL}/>')
    # candle between them
    d.add(d.glow(378, 420, 220, AMBER, 0.4))
    d.add(f'<ellipse cx="378" cy="604" rx="34" ry="9" fill="{brass_grad(d)}" {OL_THIN}/>'
          f'<path d="M360,604 Q378,560 396,604 Z" fill="{brass_grad(d)}" {OL_THIN}/>')
    d.add(put(d, candle_obj.draw(height=110, width=24, glow_r=140, dish=False, distance=distance), 378, 572))
    return Piece.of(d, (700, 1150))
