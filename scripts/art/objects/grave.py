"""The grave of the four sisters in the back garden: a tall weathered tombstone crowned by a carved stone
lantern, its recessed epitaph panel (the epitaph itself is the view's label) over a carved vine and crescent,
and the fresh soil mound in front. Drawn in the frame of its close-up "HAKA"."""
import random

from kits.garden import circle_d, f, ol, piece_doc, put
from objects import Piece, far
import objects.lawn as lawn

STONE = (110, 120, 480, 760)     # the stone's box in the frame
MOUND = (140, 820, 420, 150)     # the soil mound


def draw(*, distance=1.0):
    """The grave; seen from afar the epitaph shows as rows of unreadable carved letters."""
    d = piece_doc(700, 1300)
    tombstone(d, *STONE, seed=8)
    # recessed epitaph panel and carved border
    d.add('<rect x="140" y="292" width="420" height="396" rx="16" fill="#000" opacity="0.14"/>')
    d.add('<rect x="140" y="292" width="420" height="396" rx="16" fill="none" stroke="#2C2A36" stroke-width="3"/>')
    d.add('<rect x="143" y="295" width="420" height="396" rx="16" fill="none" stroke="#D8D8E4" stroke-width="1.5" '
          'opacity="0.35"/>')
    # carved vine and a little lantern-and-crescent motif under the epitaph
    d.add('<path d="M170 760 C220 720 260 790 310 750 M390 750 C440 790 480 720 530 760" fill="none" '
          'stroke="#2C2A36" stroke-width="3"/><path d="M171 762 C221 722 261 792 311 752 M391 752 '
          'C441 792 481 722 531 762" fill="none" stroke="#D8D8E4" stroke-width="1.2" opacity="0.3"/>')
    d.add('<path d="M350 712 a26 26 0 1 0 18 44 a20 20 0 1 1 -18 -44Z" fill="#2C2A36"/>')
    # fresh soil mound (140, 820, 420, 140)
    d.shadow(350, 930, 220, 26, 0.5, 14)
    sg = d.rad([(0, "#6A4A30"), (0.6, "#4A3020"), (1, "#26180E")], 320, 850, 240)
    d.add(f'<path d="M140 950 C160 860 240 826 350 822 C460 826 540 860 560 950 Q350 972 140 950Z" fill="{sg}" {ol(3)}/>')
    rng = random.Random(4)
    cl = "".join(circle_d(rng.uniform(190, 510), rng.uniform(850, 945), rng.uniform(2, 5)) for _ in range(50))
    d.add(f'<path d="{cl}" fill="#2E1E12" opacity="0.8"/>')
    cl2 = "".join(circle_d(rng.uniform(200, 480), rng.uniform(840, 900), rng.uniform(2, 5)) for _ in range(25))
    d.add(f'<path d="{cl2}" fill="#8A6A4A" opacity="0.6"/>')
    if far(distance):
        d.add('<path d="M190 360 h320 M190 420 h320 M190 480 h300 M190 540 h320 M190 600 h240" stroke="#2C2A36" '
              'stroke-width="10" opacity="0.55" stroke-dasharray="24 10 14 10"/>')
    return Piece.of(d)


def tombstone(d, x, y, w, h, seed=4, carve_lantern=True):
    """A tall weathered tombstone with a carved lantern on top (box x, y, w, h)."""
    d.shadow(x + w / 2 + 10, y + h, w * 0.6, 16, 0.55, 12)
    top = y + h * 0.2
    g = d.lin([(0, "#A6A4B2"), (0.5, "#7C7A88"), (1, "#3E3C4A")], x, y, x + w, y + h * 0.6)
    body = (f"M{f(x)} {f(y + h)} V{f(top + w * 0.18)} Q{f(x)} {f(top)} {f(x + w * 0.18)} {f(top - w * 0.02)} "
            f"Q{f(x + w / 2)} {f(top - w * 0.16)} {f(x + w * 0.82)} {f(top - w * 0.02)} Q{f(x + w)} {f(top)} "
            f"{f(x + w)} {f(top + w * 0.18)} V{f(y + h)}Z")
    d.add(f'<path d="{body}" fill="{g}" {ol(3)}/>')
    cp = d.clip(f'<path d="{body}"/>')
    # weathering: lichen blotches and cracks
    rng = random.Random(seed)
    bl = "".join(circle_d(x + rng.uniform(0, w), y + rng.uniform(h * 0.2, h), rng.uniform(2, 9)) for _ in range(40))
    fl = "".join(circle_d(x + rng.uniform(0, w), y + rng.uniform(h * 0.15, h), rng.uniform(0.6, 1.6))
                 for _ in range(int(w * h / 900)))
    sh = d.lin([(0, "#000", 0), (0.6, "#000", 0), (1, "#000", 0.4)], x, 0, x + w, 0)
    moss = d.vlin([(0, "#3A5A3A", 0), (1, "#3A5A3A", 0.55)], y + h * 0.82, y + h)
    d.add(f'<g clip-path="{cp}"><path d="{bl}" fill="#5E7A5A" opacity="0.22"/>'
          f'<path d="M{f(x + w * 0.8)} {f(top + 20)} l-12 30 l6 18 l-10 26" stroke="#2A2834" stroke-width="1.5" '
          f'fill="none" opacity="0.7"/>'
          f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="{sh}"/>'
          f'<path d="{fl}" fill="#2A2834" opacity="0.35"/>'
          f'<rect x="{f(x)}" y="{f(y + h * 0.82)}" width="{f(w)}" height="{f(h * 0.18)}" fill="{moss}"/></g>')
    d.add(f'<path d="M{f(x + 3)} {f(y + h - 4)} V{f(top + w * 0.18)} Q{f(x + 3)} {f(top + 3)} {f(x + w * 0.18)} '
          f'{f(top + 1)}" fill="none" stroke="#E0E0EA" stroke-width="2" opacity="0.5"/>')
    if carve_lantern:
        # a carved stone lantern: base slab, body with an arched opening, pyramid roof, knob
        lx, lw = x + w / 2, w * 0.3
        span = top - w * 0.12 - y          # height available above the stone's shoulders
        gl = d.lin([(0, "#B0AEBC"), (0.55, "#7A7886"), (1, "#3A3846")], lx - lw / 2, 0, lx + lw / 2, 0)
        yb = y + span                      # bottom of the lantern
        d.add(f'<rect x="{f(lx - lw * 0.62)}" y="{f(yb - span * 0.12)}" width="{f(lw * 1.24)}" '
              f'height="{f(span * 0.16)}" rx="3" fill="{gl}" {ol(2.5)}/>')
        d.add(f'<rect x="{f(lx - lw / 2)}" y="{f(yb - span * 0.52)}" width="{f(lw)}" height="{f(span * 0.42)}" '
              f'fill="{gl}" {ol(2.5)}/>')
        ow, oh = lw * 0.46, span * 0.32
        d.add(f'<path d="M{f(lx - ow / 2)} {f(yb - span * 0.14)} V{f(yb - span * 0.46 + ow / 2)} '
              f'A{f(ow / 2)} {f(ow / 2)} 0 0 1 {f(lx + ow / 2)} {f(yb - span * 0.46 + ow / 2)} '
              f'V{f(yb - span * 0.14)}Z" fill="#15141C" {ol(1.5)}/>')
        d.add(f'<path d="M{f(lx - lw * 0.72)} {f(yb - span * 0.5)} L{f(lx)} {f(y + span * 0.1)} '
              f'L{f(lx + lw * 0.72)} {f(yb - span * 0.5)}Z" fill="{gl}" {ol(2.5)}/>')
        d.add(f'<path d="M{f(lx - lw * 0.66)} {f(yb - span * 0.52)} L{f(lx)} {f(y + span * 0.13)}" '
              f'stroke="#E0E0EA" stroke-width="2" opacity="0.45"/>')
        d.add(f'<circle cx="{f(lx)}" cy="{f(y + span * 0.06)}" r="{f(span * 0.06)}" fill="{gl}" {ol(1.5)}/>')
    put(d, lawn.grass(y0=y + h - 14, y1=y + h + 6, seed=seed + 9, n=int(w / 8), x0=x - 10, x1=x + w + 10), name="grass")
    return top
