"""The walnut corner shelf of the study: two open tiers under a cornice, on a plinth. The upper tier keeps the
old book and two potions behind a great cobweb with its spider (swept: the book in plain sight, the spider
let down in the corner); the lower tier the ghost cabinet, a candle, two potions and a stack of old books.

Frame: the close-up "KUMO" (700 x 1300), the shelf from x = 30 to 670 and y = 66 (cornice) to 1014 (plinth).
"NAKA1" and "NAKA" show it in the study.
"""
import random

from kits.shelf import AMBER, BRASS, BRASS_HI, DARK_WALNUT, OL, WALNUT, Doc, f, light, pts, wood_grain
from objects import Piece, put
import objects.candle as candle_obj
import objects.books as books
import objects.cobweb as cobweb
import objects.ghost_cabinet as ghost_cabinet
import objects.old_book as old_book
import objects.potion as potion
import objects.spider as spider

UPPER = (60, 110, 580, 380)
LOWER = (60, 520, 580, 420)
CABINET = (235, 540, 0.55)  # where the cabinet's frame is put in the lower tier, and its scale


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


def upper_tier(d, swept, distance=1.0):
    """Everything inside the upper tier."""
    out = [tier_interior(d, *UPPER, seed=31, ident="tierU")]
    out.append(put(d, potion.draw(color="#3E8C8A", kind=0, height=70), 118, 470))
    out.append(put(d, potion.draw(color="#6A4C9A", kind=1, height=54), 590, 474))
    out.append(put(d, old_book.draw(width=256, height=112, thickness=(44, 66), dim=not swept), 200, 252))
    if swept:
        # dust left where the web hung, a last strand in each corner
        rng = random.Random(77)
        for _ in range(14):
            dx, dy = rng.uniform(120, 580), rng.uniform(440, 482)
            out.append(f'<ellipse cx="{f(dx)}" cy="{f(dy)}" rx="{f(rng.uniform(3, 9))}" ry="{f(rng.uniform(1.5, 3))}" '
                       f'fill="#C8C0B8" opacity="{f(rng.uniform(0.15, 0.35))}"/>')
        out.append('<path d="M62,112 q30,6 44,34" stroke="#FFFFFF" stroke-opacity="0.3" stroke-width="1.2" fill="none"/>')
        out.append('<path d="M638,112 q-18,10 -24,30" stroke="#FFFFFF" stroke-opacity="0.25" stroke-width="1.2" fill="none"/>')
        out.append(put(d, spider.draw(size=22, thread=34, look=(-0.4, 0.5), distance=distance), 610, 144))
    else:
        web = cobweb.draw(width=UPPER[2], height=UPPER[3], centre=(275, 158), seed=5, rings=10, opacity=0.42,
                          distance=distance)
        out.append(put(d, web, UPPER[0], UPPER[1]))
        out.append(put(d, spider.draw(size=22, thread=60, look=(-0.3, 0.4), distance=distance), 540, 170))
    return "".join(out)


def draw(*, swept=False, cabinet_open=False, distance=1.0):
    """The shelf; `swept`: the cobweb swept off the upper tier; `cabinet_open`: the ghost cabinet's door open."""
    d = Doc(700, 1300)
    d.add(tier_interior(d, *LOWER, seed=32, ident="tierL"))
    d.add(put(d, candle_obj.draw(height=92, width=26, glow_r=180, distance=distance), 128, 912))
    d.add(put(d, books.stack(seed=2), 520, 918))
    # an old corner web under the tier's ceiling, left when the upper one is swept ("OBAKEPASS" shows it close)
    d.add(put(d, cobweb.draw(width=100, height=94, centre=(100, 0), seed=9, rings=6, opacity=0.35, distance=distance),
              540, 520))
    # the two potions beside the cabinet ("OBAKEPASS" shows them close): teal on the right, violet on the left
    d.add(put(d, potion.draw(color="#3E8A86", kind=0, height=34), 494, 934))
    d.add(put(d, potion.draw(color="#6A4E9A", kind=1, height=26), 196, 934))
    x, y, k = CABINET
    d.add(put(d, ghost_cabinet.draw(opened=cabinet_open, distance=distance * k),
              x - ghost_cabinet.CAB[0] * k, y - ghost_cabinet.CAB[1] * k, k))
    d.add(shelf_frame(d, 60, 640, [(110, 490), (520, 940)], 1000))
    pl = d.lin("plinth", [(0, WALNUT), (1, DARK_WALNUT)])
    d.add(f'<rect x="30" y="968" width="640" height="46" rx="4" fill="{pl}" {OL} stroke-width="3"/>')
    d.add(d.shadow(350, 1020, 320, 14, 0.5, 10))
    d.add(upper_tier(d, swept, distance))
    d.add(shelf_frame(d, 60, 640, [(110, 490)], 1000))
    return Piece.of(d, (700, 1000))


def tier(*, box, seed, inset=50, back_frac=0.58, distance=1.0):
    """One tier of the shelf seen from in front of it, filling `box` (a close view of the old book or the
    cabinet sees only the inside of its tier)."""
    d = Doc(100, 100)
    d.add(tier_interior(d, *box, seed=seed, inset=inset, back_frac=back_frac, ident="tier"))
    return Piece.of(d)


def shelf_edge(doc, y):
    """Front board of the shelf across the view at y, with flecks of dust on the surface."""
    board = doc.lin("edgeboard", [(0, light(WALNUT, 0.10)), (0.25, WALNUT), (1, light(DARK_WALNUT, -0.05))])
    rng = random.Random(y)
    out = []
    for _ in range(22):
        out.append(f'<ellipse cx="{f(rng.uniform(20, 680))}" cy="{f(rng.uniform(y - 160, y - 10))}" rx="{f(rng.uniform(2, 6))}" '
                   f'ry="{f(rng.uniform(1, 2.5))}" fill="#C8C0B8" opacity="{f(rng.uniform(0.1, 0.3))}"/>')
    out.append(f'<rect x="-10" y="{y}" width="720" height="{1300 - y + 10}" fill="{board}"/>')
    out.append(f'<path d="M0,{y} H700" stroke="#120E12" stroke-opacity="0.8" stroke-width="3"/>')
    out.append(f'<path d="M0,{y + 4} H700" stroke="{AMBER}" stroke-opacity="0.45" stroke-width="2"/>')
    out.append(f'<path d="M0,{y + 30} H700" stroke="{BRASS}" stroke-opacity="0.5" stroke-width="3"/>')
    out.append(wood_grain(doc, 0, y + 40, 700, 300, 8, 7, opacity=0.2))
    return "".join(out)


def edge(*, y, distance=1.0):
    """The front board of a tier seen close, across a 700 units wide view at `y`, dust on the tier's floor behind it."""
    d = Doc(700, 1300)
    d.add(shelf_edge(d, y))
    return Piece.of(d)
