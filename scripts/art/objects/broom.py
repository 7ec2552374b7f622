"""The witch's broom (item 11): a bristle fan bound with twine and a violet ribbon, lying aslant, with its sparkles.

Frame: its own units (see objects/item.py), about +-110. "MEDAMAPASSOPEN" shows it behind the swung-open mask.
"""

from kits.items import AMETHYST, el, f
from objects.item import drawing
# where it leans in the niche behind the mask swung open, in the mask's frame ("MEDAMAPASSOPEN"): (x, y, scale), and
# its pickup there: the picture and its rect, which the other views that see the open niche lay over it
AT = (450, 478, 1.8)
PICKUP = ("objects/MEDAMAPASSOPEN/Item11_Ari.svg", (230, 210, 400, 520))

SCALE = 2.05   # canvas units to one of its own on its close-up card
SEED = 511


def _broom(p):
    full = p.full
    rng = p.rng
    if full:
        p.contact_shadow(0, 96, 90, 12, 0.45)
    # Faint violet glow of magic.
    p.glow(-20, 30, 110 if full else 80, "#B58CFF", 0.22 if full else 0.18)
    p.add('<g transform="rotate(-38)">')
    # Bristle mass: a fan from the binding down.
    fan = "M-16,4 C-30,40 -52,78 -62,104 Q0,118 62,104 C52,78 30,40 16,4Z"
    g = p.lin([(0, "#9C7A44"), (0.5, "#7C5A2E"), (1, "#4A3218")], 0, 0, 1, 0.3)
    p.add(el("path", d=fan, fill=g))
    if full:
        twigs_dark, twigs_light = [], []
        for k in range(70):
            u = rng.uniform(-1, 1)
            x0 = u * 14
            x1 = u * 60 + rng.uniform(-5, 5)
            y1 = 100 + rng.uniform(-8, 10) - abs(u) * 4
            cx = (x0 + x1) / 2 + rng.uniform(-6, 6)
            d = f"M{f(x0)},{f(6)} Q{f(cx)},{f(55)} {f(x1)},{f(y1)}"
            (twigs_light if rng.random() < 0.45 else twigs_dark).append(d)
            if rng.random() < 0.2:   # a little side twig
                bx, by = (x0 + x1) / 2, 60
                twigs_dark.append(f"M{f(bx)},{f(by)} l{f(rng.uniform(-12, 12))},{f(rng.uniform(14, 24))}")
        p.add(el("path", d=" ".join(twigs_dark), stroke="#3E2812", stroke_width=p.iw * 0.9, fill="none",
                 stroke_linecap="round", opacity=0.85))
        p.add(el("path", d=" ".join(twigs_light), stroke="#D0A962", stroke_width=p.iw * 0.8, fill="none",
                 stroke_linecap="round", opacity=0.8))
    else:
        lines = " ".join(f"M{f(x * 0.2)},8 L{f(x)},102" for x in (-40, -20, 0, 20, 40))
        p.add(el("path", d=lines, stroke="#3E2812", stroke_width=p.iw * 1.2, fill="none", opacity=0.8))
    p.outline(fan)
    # Handle.
    wood = p.lin([(0, "#B07A48"), (0.45, "#7A4E2A"), (1, "#3E2414")], 0, 0, 1, 0)
    handle = "M-7,-102 Q0,-108 7,-102 L8,0 L-8,0Z"
    p.add(el("path", d=handle, fill=wood))
    if full:
        p.add(el("path", d="M-2,-98 C-1,-70 -3,-40 -2,-6 M3,-96 C4,-60 2,-30 3,-8", stroke="#3E2414",
                 stroke_width=p.iw * 0.7, fill="none", opacity=0.5))
        p.add(el("circle", cx=0, cy=-94, r=2.6, fill="#2A180C"))
    p.highlight("M-4,-98 L-4,-8", color="#F2C891", opacity=0.7)
    p.outline(handle)
    # Twine binding and the violet ribbon with a bow.
    p.add(el("rect", x=-17, y=-4, width=34, height=14, rx=4, fill="#C9A86A"))
    if full:
        for k in range(5):
            y = -2 + k * 2.6
            p.add(el("path", d=f"M-16,{f(y)} L16,{f(y + 1.2)}", stroke="#8A6A3A", stroke_width=p.iw * 0.8))
    p.outline("M-17,-4 L17,-4 L17,10 L-17,10Z", width=p.ow * 0.8)
    vio = p.lin([(0, "#C7A2F0"), (0.5, AMETHYST), (1, "#5A3590")], 0, 0, 1, 1)
    p.add(el("rect", x=-18, y=12, width=36, height=8, rx=3, fill=vio))
    p.outline("M-18,12 L18,12 L18,20 L-18,20Z", width=p.ow * 0.8)
    bow = ("M0,16 C-10,4 -26,6 -22,16 C-26,26 -10,28 0,16Z M0,16 C10,4 26,6 22,16 C26,26 10,28 0,16Z")
    p.add(el("path", d=bow, fill=vio))
    tails = "M-2,18 Q-8,34 -14,44 L-8,42 L-6,48 Q-2,34 2,19Z M2,18 Q8,34 16,42 L10,42 L9,48 Q4,34 -1,19Z"
    p.add(el("path", d=tails, fill=vio))
    p.outline(tails, width=p.ow * 0.8)
    p.outline(bow, width=p.ow * 0.8)
    p.add(el("circle", cx=0, cy=16, r=4, fill="#6D44A8"))
    p.highlight("M-18,12 Q-12,8 -6,12", color="#F1E4FF", opacity=0.8, width=p.iw)
    p.add("</g>")
    # Sparkles round the broom.
    spots = ((-70, -20, 9), (40, 40, 7), (-10, 80, 6), (60, -50, 5), (-90, 50, 5), (20, -80, 4)) if full else \
        ((-70, -20, 16), (50, 40, 12))
    for (x, y, r) in spots:
        p.glow(x, y, r * 2.6, "#D8C2FF", 0.5)
        p.sparkle(x, y, r, "#FFFFFF")


def draw(*, distance=1.0):
    """The broom, handle up to the right."""
    return drawing(_broom, SCALE, SEED, distance)
