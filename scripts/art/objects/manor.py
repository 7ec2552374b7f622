"""Lamplight Manor seen from the foot of its hill at night: the house's silhouette with its two towers, chimneys
and gable, moonlight on the roof slopes, a dozen warm windows, the lit front door and its four steps.

Frame: the title screen's (700 x 1300); the steps' top is at y 710, the door's middle at x 350.
"""
from kits.shelf import AMBER, Doc, f
from objects import Piece

SIZE = (700, 1300)
STEPS_TOP = 710
# the lit windows: (x, y, w, h[, arched])
WINDOWS = [(228, 545, 26, 46), (276, 545, 26, 46), (398, 545, 26, 46), (446, 545, 26, 46),
           (228, 620, 26, 50), (446, 620, 26, 50), (168, 470, 24, 40), (520, 420, 28, 46),
           (520, 500, 28, 44), (132, 610, 22, 36), (560, 600, 24, 40), (338, 488, 24, 26, False)]


def window(doc, x, y, w, h, arched=True, lit=1.0):
    """One of the manor's windows, its glass lit to `lit` (0 dark, 1 bright), with its glazing bars."""
    glass = doc.lin("winglass", [(0, "#FFE3A0"), (0.6, AMBER), (1, "#E0872C")])
    top = f"A{f(w / 2)},{f(w / 2)} 0 0 1 {f(x + w)},{f(y + w / 2)}" if arched else f"L{f(x + w)},{f(y)}"
    start = f"M{f(x)},{f(y + w / 2)}" if arched else f"M{f(x)},{f(y)}"
    d = f"{start} {top} L{f(x + w)},{f(y + h)} L{f(x)},{f(y + h)} Z"
    out = [doc.glow(x + w / 2, y + h / 2, max(w, h) * 1.6, AMBER, 0.45 * lit, ident="winglow"),
           f'<path d="{d}" fill="{glass}" opacity="{f(lit)}"/>',
           f'<path d="M{f(x + w / 2)},{f(y + (w / 2 if arched else 0))} V{f(y + h)} M{f(x)},{f(y + h * 0.55)} H{f(x + w)}" stroke="#1A1020" stroke-width="{f(max(1.5, w * 0.09))}"/>',
           f'<path d="{d}" fill="none" stroke="#1A1020" stroke-width="{f(max(1.5, w * 0.1))}"/>']
    return "".join(out)


def draw(*, distance=1.0):
    """The manor on a night it is lit: every window and the doorway glowing."""
    doc = Doc(*SIZE)
    m = "#100E22"
    rim = "#8C8FC4"
    doc.add(f'<g fill="{m}">'
            # main block and roof
            f'<rect x="200" y="520" width="300" height="190"/>'
            f'<polygon points="190,522 350,430 510,522"/>'
            # left wing and tower
            f'<rect x="110" y="580" width="100" height="130"/><polygon points="100,582 160,540 220,582"/>'
            f'<rect x="150" y="450" width="62" height="260"/><polygon points="142,452 181,370 220,452"/>'
            # right wing and tall tower
            f'<rect x="490" y="570" width="110" height="140"/><polygon points="480,572 545,530 610,572"/>'
            f'<rect x="500" y="400" width="70" height="310"/><polygon points="490,402 535,300 580,402"/>'
            # chimneys, gable
            f'<rect x="262" y="450" width="20" height="50"/><rect x="420" y="455" width="22" height="48"/>'
            f'<polygon points="300,520 350,470 400,520"/>'
            f'</g>')
    # moonlight rim on the right-facing edges (moon upper right)
    # (only the roof slopes, each stopping where a nearer part of the house covers it)
    doc.add(f'<g stroke="{rim}" stroke-opacity="0.5" stroke-width="2" fill="none" stroke-linejoin="round">'
            f'<path d="M350,430 L500,516"/><path d="M181,370 L220,452"/><path d="M535,300 L580,402"/>'
            f'<path d="M570,546 L610,572"/><path d="M350,470 L400,520"/></g>')
    # finials and weather vane
    doc.add(f'<path d="M535,300 V276 M527,284 H543 M181,370 V352" stroke="{m}" stroke-width="3"/>')
    for wv in WINDOWS:
        arched = True if len(wv) == 4 else wv[4]
        doc.add(window(doc, wv[0], wv[1], wv[2], wv[3], arched, 1.0))
    # the door and steps
    doc.add(doc.glow(350, 660, 120, AMBER, 0.5, ident="doorglow"))
    doc.add(f'<path d="M318,710 V650 A32,32 0 0 1 382,650 V710 Z" fill="#FFCB6E"/>')
    doc.add(f'<path d="M350,618 V710" stroke="#4A2A14" stroke-width="3"/>')
    doc.add(f'<path d="M318,710 V650 A32,32 0 0 1 382,650 V710" stroke="#1A1020" stroke-width="4" fill="none"/>')
    step = doc.lin("tstep", [(0, "#3A3656"), (1, "#1A1830")])
    for k in range(4):
        y = STEPS_TOP + k * 12
        doc.add(f'<rect x="{300 - k * 18}" y="{y}" width="{100 + k * 36}" height="12" fill="{step}" stroke="#0A0814" stroke-width="1.5"/>')
        doc.add(f'<path d="M{300 - k * 18},{y + 1} H{400 + k * 18}" stroke="{AMBER}" stroke-opacity="{0.45 - k * 0.08}" stroke-width="1.5"/>')
    return Piece.of(doc)
