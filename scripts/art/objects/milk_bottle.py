"""The glass bottle of milk (item 6) with its paper cap tied with red string.

Frame: its own units (see objects/item.py), the bottle x -48..48, y -100..94. "YOGOREPASSOPEN" and the left wall
show it standing in the open cupboard.
"""

from kits.items import el, f
from objects.item import drawing

SCALE = 2.3   # canvas units to one of its own on its close-up card
SEED = 506


def _milk_bottle_d():
    return ("M-22,-66 L-22,-52 C-22,-36 -48,-34 -48,-6 L-48,80 Q-48,94 -34,94 L34,94 Q48,94 48,80 L48,-6 "
            "C48,-34 22,-36 22,-52 L22,-66Z")


def _milk(p):
    full = p.full
    if full:
        p.contact_shadow(8, 94, 64, 12, 0.55)
    else:
        p.add(el("ellipse", cx=4, cy=94, rx=54, ry=8, fill="#000000", opacity=0.4))
    body = _milk_bottle_d()
    # Milk inside the glass (up to the shoulder), drawn first; the glass goes over it.
    milk_d = ("M-42,-14 C-40,-28 -20,-34 -17,-44 L17,-44 C20,-34 40,-28 42,-14 L42,80 Q42,88 32,88 L-32,88 "
              "Q-42,88 -42,80Z")
    g = p.lin([(0, "#FFFFFF"), (0.55, "#F6F6F2"), (1, "#C9CDD8")], 0, 0, 1, 0)
    p.add(el("path", d=milk_d, fill=g))
    if full:
        p.add(el("ellipse", cx=0, cy=-44, rx=17, ry=3, fill="#FFFFFF"))
        p.add(el("path", d="M-17,-44 Q0,-40 17,-44", fill="none", stroke="#C8CCD6", stroke_width=p.iw))
    # Glass: thin tinted fill and thicker edges.
    glass = p.lin([(0, "#DDEEF2", 0.55), (0.12, "#FFFFFF", 0.08), (0.85, "#FFFFFF", 0.05), (1, "#9FB4C0", 0.6)],
                  0, 0, 1, 0)
    p.add(el("path", d=body, fill=glass))
    # Embossed ribs near the base.
    p.add(el("path", d="M-48,70 L48,70 M-48,76 L48,76", stroke="#B8C6D0", stroke_width=p.iw * (1 if full else 1.5),
             opacity=0.8))
    # Small oval label with a blue wave (the dairy's sign).
    if full:
        p.add(el("rect", x=-26, y=12, width=52, height=34, rx=8, fill="#F7F2E2", stroke="#7A8FB0",
                 stroke_width=p.iw * 1.2))
        p.add(el("path", d="M-16,31 q4,-7 8,0 t8,0 t8,0 t8,0", fill="none", stroke="#4F6FA8",
                 stroke_width=p.iw * 1.6, stroke_linecap="round"))
        p.add(el("path", d="M-16,23 q4,-7 8,0 t8,0 t8,0 t8,0", fill="none", stroke="#4F6FA8",
                 stroke_width=p.iw, stroke_linecap="round", opacity=0.5))
    # Glass highlights: long stroke on the left, a short one on the shoulder.
    p.highlight("M-40,-4 L-40,66", color="#FFFFFF", opacity=0.85, width=p.hw * 1.6)
    if full:
        p.highlight("M-32,-4 L-32,40", color="#FFFFFF", opacity=0.5, width=p.hw * 0.8)
        p.highlight("M-36,-22 Q-28,-32 -18,-36", color="#FFFFFF", opacity=0.7)
        p.highlight("M40,8 L40,58", color="#FFFFFF", opacity=0.3)
    p.outline(body)
    # Lip ring under the cap.
    p.add(el("rect", x=-25, y=-70, width=50, height=8, rx=3, fill="#E9F1F4", opacity=0.9))
    p.outline("M-25,-70 L25,-70 L25,-62 L-25,-62Z", width=p.iw)
    # Paper cap with a pleated skirt.
    pleats = []
    for k in range(11):
        x = -30 + k * 6
        pleats.append((x, -58 + (3 if k % 2 else 0)))
    cap = "M-27,-90 Q0,-100 27,-90 L30,-60 " + " ".join(f"L{f(x)},{f(y)}" for x, y in reversed(pleats)) + "Z"
    g = p.lin([(0, "#FFFDF5"), (0.6, "#EFE6D0"), (1, "#C9BC9C")], 0, 0, 1, 0.4)
    p.add(el("path", d=cap, fill=g))
    if full:
        for k in range(1, 10, 2):
            x = -30 + k * 6
            p.add(el("path", d=f"M{f(x * 0.88)},-88 L{f(x)},-58", stroke="#BDAF8E", stroke_width=p.iw * 0.8,
                     opacity=0.8))
        p.add(el("ellipse", cx=0, cy=-91, rx=19, ry=4, fill="#FFFFFF", opacity=0.7))
    p.outline(cap)
    # String tied round the cap, bow on the right.
    red = "#C9552A"
    p.add(el("path", d="M-29,-69 Q0,-64 29,-69", fill="none", stroke=red, stroke_width=p.ow * 1.1,
             stroke_linecap="round"))
    bow = ("M27,-69 C40,-82 48,-72 34,-66 Z M27,-69 C42,-62 44,-52 31,-60 Z")
    p.add(el("path", d=bow, fill="none", stroke=red, stroke_width=p.ow * 0.9, stroke_linejoin="round"))
    p.add(el("path", d="M29,-67 Q34,-52 30,-40 M29,-67 Q40,-54 42,-44", fill="none", stroke=red,
             stroke_width=p.ow * 0.8, stroke_linecap="round"))
    p.add(el("circle", cx=28, cy=-68, r=2.6, fill=red))


def draw(*, distance=1.0):
    """The bottle of milk, capped."""
    return drawing(_milk, SCALE, SEED, distance)
