"""Lala, the big black cat who sits at the annex door: amber eyes, a claret collar with a brass bell, her tail
curled round her paws. Drawn in the frame of her close-up "NEKOPASS" (head centre (350, 380)); she twitches one
ear at a time in her ear game, and once she has let the player in she has gone from the doorstep."""
import math

from kits.garden import AMBER, BRASS, BRASS_HI, BRASS_LO, OUTLINE, f, ol, piece_doc
from objects import Piece, far


def draw(*, present=True, twitch=None, distance=1.0):
    """Lala sitting (twitch = 0 / 1: that ear twitched outwards); nothing once she has gone (present=False)."""
    d = piece_doc(700, 1300)
    if present:
        _lala(d, twitch, fine=not far(distance, 0.3), whiskers=not far(distance, 0.08))
    return Piece.of(d)


FEET = 866           # the foot of her paws in her frame (her ear tips are at y 170)


EAR_L = [(236, 338), (248, 170), (328, 282)]        # outer base, tip, inner base (picture-left ear)
EAR_PIVOT_L = (284, 322)


def ear_points(side, twitch):
    p = EAR_L
    if twitch:
        p = _rot(p, EAR_PIVOT_L, -20)
    if side == 1:
        p = [(700 - x, y) for x, y in p]
    return p


def _rot(p, c, deg):
    a = math.radians(deg)
    co, si = math.cos(a), math.sin(a)
    return [(c[0] + (x - c[0]) * co - (y - c[1]) * si, c[1] + (x - c[0]) * si + (y - c[1]) * co) for x, y in p]


def scale_points(p, k):
    cx = sum(x for x, _ in p) / len(p)
    cy = sum(y for _, y in p) / len(p)
    return [(cx + (x - cx) * k, cy + (y - cy) * k) for x, y in p]


def ear_path(p):
    (ox, oy), (tx, ty), (ix, iy) = p
    return (f"M{f(ox)} {f(oy)} Q{f(ox - 4 + (tx - ox) * 0.3)} {f(oy + (ty - oy) * 0.55)} {f(tx)} {f(ty)} "
            f"Q{f(ix + (tx - ix) * 0.35 + 6)} {f(iy + (ty - iy) * 0.4)} {f(ix)} {f(iy)}Z")


def _lala(d, twitch=None, fine=True, whiskers=True):
    d.shadow(360, 862, 170, 20, 0.6, 12)
    fur = d.lin([(0, "#2A2E4A"), (0.35, "#12121E"), (1, "#07070C")], 200, 0, 500, 0)
    body = "M288 468 C228 540 196 690 212 800 C220 852 262 866 350 866 C440 866 480 852 488 800 C504 690 470 540 412 468Z"
    d.add(f'<path d="{body}" fill="{fur}" {ol(3)}/>')
    d.add('<path d="M230 560 C210 640 206 720 214 790" fill="none" stroke="#7A8AD8" stroke-width="3" opacity="0.5"/>')
    d.add('<path d="M470 560 C488 640 492 720 486 790" fill="none" stroke="#FFB648" stroke-width="3" opacity="0.35"/>')
    # chest fluff
    d.add('<path d="M300 500 Q350 560 400 500 Q390 600 350 640 Q310 600 300 500Z" fill="#1C1C2C" opacity="0.9"/>')
    # front legs and paws
    for x0 in (315, 385):
        sx = -1 if x0 < 350 else 1
        d.add(f'<path d="M{x0 + sx * 26} 640 C{x0 + sx * 30} 720 {x0 + sx * 32} 800 {x0 + sx * 30} 836" '
              f'fill="none" stroke="#2A2E4A" stroke-width="2.5" opacity="0.8"/>')
        d.add(f'<ellipse cx="{x0}" cy="848" rx="34" ry="18" fill="#101018" {ol(2.5)}/>')
        d.add(f'<path d="M{x0 - 10} 840 v14 M{x0 + 10} 840 v14" stroke="#2E3050" stroke-width="1.5"/>')
    # tail curled round the paws
    tail = "M478 830 C520 846 520 884 440 886 C360 888 280 884 250 874 C228 866 226 846 246 842"
    d.add(f'<path d="{tail}" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="36" stroke-linecap="round"/>')
    d.add(f'<path d="{tail}" fill="none" stroke="#0E0E16" stroke-width="30" stroke-linecap="round"/>')
    d.add('<path d="M470 872 C420 880 330 880 262 866" fill="none" stroke="#6A78C8" stroke-width="2.5" opacity="0.45"/>')
    # ears (behind the head)
    for side in (0, 1):
        tw = twitch == side
        p = ear_points(side, tw)
        d.add(f'<path d="{ear_path(p)}" fill="#0C0C16" {ol(3)}/>')
        inner = scale_points(p, 0.62)
        inner = [(x, y + 10) for x, y in inner]
        col = "#FF86B4" if tw else "#D98AA4"
        d.add(f'<path d="{ear_path(inner)}" fill="{col}"/>')
        # pale tufts of fur inside the ear
        (ox, oy), (tx, ty), (ix, iy) = inner
        bx, by = (ox + ix) / 2, (oy + iy) / 2
        tufts = "".join(f"M{f(bx + (ox - bx) * k)} {f(by + (oy - by) * k)} Q{f(bx + (tx - bx) * 0.4)} "
                        f"{f(by + (ty - by) * 0.45)} {f(bx + (tx - bx) * (0.55 + k * 0.2))} {f(by + (ty - by) * (0.55 + k * 0.2))}"
                        for k in (-0.5, 0.0, 0.5))
        if fine:
            d.add(f'<path d="{tufts}" fill="none" stroke="#F4E6EC" stroke-width="1.6" opacity="0.7" '
                  f'stroke-linecap="round"/>')
        if tw:
            d.add(f'<path d="{ear_path(scale_points(inner, 0.6))}" fill="#FFC0D8" opacity="0.7"/>')
        hl = p[0] if side == 0 else p[2]
        d.add(f'<path d="M{f(hl[0] + 3)} {f(hl[1] - 8)} L{f(p[1][0])} {f(p[1][1] + 6)}" stroke="#7A8AD8" '
              f'stroke-width="2" opacity="0.55"/>')
    # head
    hg = d.rad([(0, "#1E2036"), (0.7, "#0E0E18"), (1, "#07070C")], 320, 340, 140)
    head = ("M350 272 C420 272 466 318 466 376 C466 420 452 446 432 462 C408 482 380 490 350 490 "
            "C320 490 292 482 268 462 C248 446 234 420 234 376 C234 318 280 272 350 272Z")
    d.add(f'<path d="{head}" fill="{hg}" {ol(3)}/>')
    d.add('<path d="M246 350 C252 310 290 282 330 276" fill="none" stroke="#8A98E8" stroke-width="2.5" opacity="0.5"/>')
    # eyes: amber, glowing
    for sx in (-1, 1):
        ex = 350 + sx * 46
        d.glow(ex, 386, 46, AMBER, 0.45)
        eg = d.rad([(0, "#FFE89A"), (0.55, "#FFB648"), (1, "#C86A12")], ex, 380, 30)
        d.add(f'<path d="M{ex - 30} 388 Q{ex - 4} {360} {ex + 30} 384 Q{ex + 6} 412 {ex - 30} 388Z" fill="{eg}" {ol(2)}/>')
        d.add(f'<ellipse cx="{ex}" cy="387" rx="5" ry="16" fill="#120A04"/>')
        d.add(f'<circle cx="{ex - 9}" cy="378" r="4" fill="#FFFCEC"/>')
    # nose, mouth, whiskers
    d.add(f'<path d="M340 428 H360 L350 440Z" fill="#D77A94" {ol(1.5)}/>')
    d.add('<path d="M350 440 V448 M350 448 Q340 458 330 452 M350 448 Q360 458 370 452" fill="none" '
          'stroke="#2E3050" stroke-width="2" stroke-linecap="round"/>')
    wh = []
    for sx in (-1, 1):
        for k, dy in enumerate((-8, 2, 12)):
            x0 = 350 + sx * 30
            wh.append(f"M{x0} {444 + dy * 0.3} Q{x0 + sx * 70} {436 + dy} {x0 + sx * 150} {430 + dy * 2.2}")
    if whiskers:        # seen from far off they would only be a pale smear across her face
        d.add(f'<path d="{"".join(wh)}" fill="none" stroke="#F4F0E6" stroke-width="{f(1.8 if fine else 4)}" opacity="0.9" '
              f'stroke-linecap="round"/>')
    # collar with a little brass bell
    d.add(f'<path d="M276 474 Q350 512 424 474" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="14"/>'
          f'<path d="M276 474 Q350 512 424 474" fill="none" stroke="#7B1E3A" stroke-width="10"/>')
    bg = d.rad([(0, BRASS_HI), (0.6, BRASS), (1, BRASS_LO)], 345, 500, 16)
    d.add(f'<circle cx="350" cy="506" r="13" fill="{bg}" {ol(2)}/>')
    d.add('<path d="M340 508 H360 M350 508 V518" stroke="#5A4418" stroke-width="2"/>')
