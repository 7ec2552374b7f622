"""Item icons, the close-up cards of the note and the wine bottle, and the small symbols of the answer
strips (drawn the way the lock panels show them)."""
import math

import draw
import textfit
from draw import f, INK, AMBER, CREAM, BRASS, BRASS_HI, BRASS_SH

# the pickup drawings of the scene double as item icons
ITEM_ART = {
    1: "objects/HUSENPASSOPEN/Item1_Ari.svg", 2: "objects/MUZAN2/Item2_Ari.svg",
    3: "objects/NIDAN2OPEN/Item3_Ari.svg", 4: "objects/KAN/Item4_Ari.svg",
    5: "objects/NIDAN1OPEN/Item5_Ari.svg", 6: "objects/YOGOREPASSOPEN/Item6_Ari.svg",
    7: "objects/LIGHTPASSOPEN/Item7_Ari.svg", 8: "objects/WINE/Item8_Ari.svg",
    9: "objects/BOOKPASSOPEN/Item9_Ari.svg", 10: "objects/BOOK/Item10_Ari.svg",
    11: "objects/MEDAMAPASSOPEN/Item11_Ari.svg", 12: "objects/HINTOPEN/Item12_Ari.svg",
    13: "objects/HUSENUP/Item13_Ari.svg", 14: "objects/OBAKEPASSOPEN/Item14_Ari.svg",
    15: "objects/TASIPASSOPEN/Item15_Ari.svg", 16: "objects/ORBOPEN/Item16_Ari.svg",
    17: "objects/KAMA/Item17_Ari.svg",
}
ITEM_ROT = {12: -40, 11: 0}
ITEM_FILL = {12: 1.75, 11: 1.5, 9: 1.45, 17: 1.6}


def item(pic, n, c, r=44, layer=None):
    """Item n as a round token; n may also be "8open", "8empty" or "8water" for the bottle's states."""
    if isinstance(n, str):
        inner = bottle(pic, n[1:], c, 1.65 * r / 240)
    elif n == 12:
        inner = hatpin(c, r)
    else:
        inner = pic.art_in(ITEM_ART[n], c, r * ITEM_FILL.get(n, 1.4), ITEM_ROT.get(n, 0))
    pic.token(c, r, inner, layer)


def hatpin(c, r):
    x, y = c
    a = math.radians(-40)
    dx, dy = math.cos(a), math.sin(a)
    x0, y0 = x - dx * r * 0.72, y - dy * r * 0.72
    x1, y1 = x + dx * r * 0.5, y + dy * r * 0.5
    return (f'<line x1="{f(x0)}" y1="{f(y0)}" x2="{f(x1)}" y2="{f(y1)}" stroke="{INK}" stroke-width="{f(r * 0.12)}" '
            f'stroke-linecap="round"/>'
            f'<line x1="{f(x0)}" y1="{f(y0)}" x2="{f(x1)}" y2="{f(y1)}" stroke="#D8DCE4" stroke-width="{f(r * 0.06)}" '
            f'stroke-linecap="round"/>'
            f'<circle cx="{f(x1 + dx * r * 0.08)}" cy="{f(y1 + dy * r * 0.08)}" r="{f(r * 0.2)}" fill="#F4F1EA" '
            f'stroke="{INK}" stroke-width="2"/>'
            f'<circle cx="{f(x1 + dx * r * 0.02)}" cy="{f(y1 + dy * r * 0.02 - r * 0.06)}" r="{f(r * 0.06)}" fill="#FFFFFF"/>')


# ---------------------------------------------------------------------------------------- bottle
def bottle(pic, state, c, s):
    """The wine bottle upright, 240 units tall before scaling by s: state full / open / empty / water."""
    x, y = c
    gl, lq = pic.uid("glass"), pic.uid("liq")
    if state in ("full", "open"):
        stops = ("#16241A", "#4F6E4B", "#3A5638", "#101A12")
    else:
        stops = ("#3C5C3A", "#A8D0A0", "#78A070", "#2E4A2C")
    pic.defs.append(f'<linearGradient id="{gl}" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="{stops[0]}"/>'
                    f'<stop offset="0.35" stop-color="{stops[1]}"/><stop offset="0.6" stop-color="{stops[2]}"/>'
                    f'<stop offset="1" stop-color="{stops[3]}"/></linearGradient>')
    liquid = {"full": "#2A0A16", "open": "#2A0A16", "water": "#7FD0C8"}.get(state)
    if liquid:
        pic.defs.append(f'<linearGradient id="{lq}" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="{liquid}" '
                        f'stop-opacity="0.95"/><stop offset="0.4" stop-color="{liquid}" stop-opacity="0.7"/>'
                        f'<stop offset="1" stop-color="{liquid}" stop-opacity="0.95"/></linearGradient>')
    body = ("M-14,-116 L14,-116 L14,-78 C14,-58 60,-48 60,-14 L60,108 C60,118 52,122 44,122 L-44,122 "
            "C-52,122 -60,118 -60,108 L-60,-14 C-60,-48 -14,-58 -14,-78 Z")
    glass_op = {"full": 1.0, "open": 1.0, "empty": 0.75, "water": 0.6}[state]
    out = [f'<g transform="translate({f(x)},{f(y)}) scale({s:.4f})">']
    out.append(f'<ellipse cx="8" cy="124" rx="70" ry="10" fill="#000" opacity="0.4"/>')
    out.append(f'<path d="{body}" fill="url(#{gl})" opacity="{glass_op}"/>')
    if liquid:
        top = -40 if state == "water" else -70
        out.append(f'<clipPath id="{lq}c"><path d="{body}"/></clipPath>')
        out.append(f'<rect x="-62" y="{top}" width="124" height="{126 - top}" fill="url(#{lq})" clip-path="url(#{lq}c)"/>')
        if state == "water":
            out.append(f'<ellipse cx="0" cy="{top}" rx="56" ry="5" fill="#D8FFF8" opacity="0.6" clip-path="url(#{lq}c)"/>')
            for bx, by, br in ((-30, 70, 5), (-12, 20, 4), (22, 50, 6), (34, 0, 3.5), (-36, -10, 3), (8, 95, 4)):
                out.append(f'<circle cx="{bx}" cy="{by}" r="{br}" fill="none" stroke="#F2FFFD" stroke-width="2" opacity="0.8"/>')
    # label (front) or, once empty, the pictures inside the back label showing through
    if state in ("full", "open"):
        out.append('<rect x="-40" y="8" width="80" height="62" rx="4" fill="#EFE3C0" stroke="#7A5A34" stroke-width="2"/>')
        out.append('<path d="M-6,20 A9,9 0 1 0 6,33 A7,7 0 1 1 -6,20 Z" fill="#7B1E3A"/>')
        out.append(textfit.text_el(0, 52, "VIN DE LUNE", 10, "#4A2E1A", "middle"))
        out.append('<line x1="-28" y1="60" x2="28" y2="60" stroke="#7B1E3A" stroke-width="1.5"/>')
    else:
        out.append('<rect x="-56" y="4" width="112" height="70" rx="5" fill="#EFE3C0" opacity="0.82" '
                   'stroke="#7A5A34" stroke-width="2"/>')
        for i, kind in enumerate(("goblet", "rose", "rose", "rose", "goblet")):
            cx = -44 + i * 22
            out.append(symbol(pic, kind, (cx, 39), 24, plain=True))
    # neck: cork and seal, or the open mouth
    if state == "full":
        out.append('<rect x="-12" y="-132" width="24" height="22" rx="3" fill="#B08A5A" stroke="#5A3F22" stroke-width="2"/>')
        out.append('<path d="M-16,-112 L16,-112 L15,-96 L-15,-96 Z" fill="#7B1E3A" stroke="#3A0E1E" stroke-width="2"/>')
    else:
        out.append('<ellipse cx="0" cy="-116" rx="14" ry="4" fill="#0B0F0B" stroke="#8FB08A" stroke-width="2"/>')
        if state == "open":
            out.append('<g transform="translate(44,-112) rotate(35)"><rect x="-11" y="-18" width="22" height="36" rx="3" '
                       'fill="#B08A5A" stroke="#5A3F22" stroke-width="2"/><path d="M-6,-10 L6,-10 M-6,0 L6,0" '
                       'stroke="#7A5A34" stroke-width="1.5"/></g>')
    out.append(f'<path d="{body}" fill="none" stroke="{INK}" stroke-opacity="0.8" stroke-width="4"/>')
    out.append('<path d="M-44,-20 C-50,10 -50,70 -46,104" fill="none" stroke="#ECE6DA" stroke-width="5" '
               'stroke-linecap="round" opacity="0.55"/>')
    out.append('<path d="M-8,-110 L-8,-84" stroke="#ECE6DA" stroke-width="3" stroke-linecap="round" opacity="0.5"/>')
    out.append("</g>")
    return "".join(out)


def velvet_card(pic, w, h):
    """The backdrop of the item close-up: dark velvet with a soft spotlight, in (0, 0, w, h)."""
    g, s = pic.uid("vel"), pic.uid("spot")
    pic.defs.append(f'<linearGradient id="{g}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#3A1830"/>'
                    f'<stop offset="1" stop-color="#1C0C18"/></linearGradient>')
    pic.defs.append(f'<radialGradient id="{s}" cx="0.5" cy="0.45" r="0.55"><stop offset="0" stop-color="#FFE2A8" '
                    f'stop-opacity="0.35"/><stop offset="1" stop-color="#FFE2A8" stop-opacity="0"/></radialGradient>')
    return (f'<rect width="{w}" height="{h}" fill="url(#{g})"/><rect width="{w}" height="{h}" fill="url(#{s})"/>'
            f'<rect x="10" y="10" width="{w - 20}" height="{h - 20}" rx="10" fill="none" stroke="{BRASS}" '
            f'stroke-width="4" opacity="0.8"/>')


def card_bottle(state):
    def art(pic):
        return velvet_card(pic, 580, 540) + bottle(pic, state, (290, 280), 1.75)
    return art


def card_note(side):
    """The note from the tea tin, front (sketch of the statue) or back (the six pictures)."""
    def art(pic):
        out = [velvet_card(pic, 580, 540)]
        p = pic.uid("paper")
        pic.defs.append(f'<linearGradient id="{p}" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#FBF4DE"/>'
                        f'<stop offset="1" stop-color="#D9C9A0"/></linearGradient>')
        out.append('<rect x="40" y="92" width="520" height="380" rx="6" fill="#000" opacity="0.45"/>')
        out.append(f'<path d="M30,78 L550,78 L550,420 L512,458 L30,458 Z" fill="url(#{p})" stroke="#6B5A3A" stroke-width="3"/>')
        out.append('<path d="M550,420 L512,420 L512,458 Z" fill="#CDBB8E" stroke="#6B5A3A" stroke-width="2"/>')
        if side == "back":
            kinds = ("lantern", "lantern", "book", "book", "book", "lantern")
            for i, k in enumerate(kinds):
                cx = 72 + i * 87
                out.append(symbol(pic, k, (cx, 268), 104, plain=True, sketch=True))
                if i < 5:
                    ax = cx + 37
                    out.append(f'<path d="M{ax},268 l12,0 m-6,-6 l6,6 l-6,6" fill="none" stroke="#5A4A3A" '
                               f'stroke-width="3" stroke-linecap="round"/>')
        else:
            # pencil sketch of the crowned statue, lantern raised, book at her chest
            st = "#5A4A3A"
            out.append(f'<g fill="none" stroke="{st}" stroke-width="3" stroke-linecap="round" stroke-linejoin="round">'
                       f'<circle cx="290" cy="170" r="30"/><path d="M262,140 L268,118 L280,134 L290,112 L300,134 L312,118 L318,140"/>'
                       f'<path d="M262,200 C240,260 236,340 228,410 L352,410 C344,340 340,260 318,200"/>'
                       f'<path d="M266,210 C240,190 226,160 214,140"/><rect x="196" y="112" width="26" height="34" rx="4"/>'
                       f'<path d="M316,220 C330,240 330,250 320,262"/><rect x="306" y="236" width="44" height="34" rx="3"/>'
                       f'</g>')
        return "".join(out)
    return art


# ---------------------------------------------------------------------------------------- symbols
def crescent(cx, cy, r, cut=0.78, shift=0.42):
    """Path of a crescent moon opening to the upper right: a disc of radius r minus a disc of radius
    cut * r whose centre is moved by shift * r towards the upper right."""
    ox, oy = shift * r * 0.92, -shift * r * 0.38
    rho = cut * r
    d = math.hypot(ox, oy)
    # intersections of the two circles
    a = (r * r - rho * rho + d * d) / (2 * d)
    hh = math.sqrt(max(r * r - a * a, 0.0))
    ux, uy = ox / d, oy / d
    p1 = (a * ux - hh * uy, a * uy + hh * ux)
    p2 = (a * ux + hh * uy, a * uy - hh * ux)

    def arc(c, rad, q1, q2, away, n=18):
        a1 = math.atan2(q1[1] - c[1], q1[0] - c[0])
        a2 = math.atan2(q2[1] - c[1], q2[0] - c[0])
        # go round the side that contains the direction `away`
        mid = math.atan2(away[1], away[0])
        def norm(t):
            while t < a1:
                t += 2 * math.pi
            while t >= a1 + 2 * math.pi:
                t -= 2 * math.pi
            return t
        b2, bm = norm(a2), norm(mid)
        if bm > b2:
            b2 -= 2 * math.pi
        return [(c[0] + rad * math.cos(a1 + (b2 - a1) * i / n), c[1] + rad * math.sin(a1 + (b2 - a1) * i / n))
                for i in range(n + 1)]

    outer = arc((0, 0), r, p1, p2, (-ux, -uy))
    inner = arc((ox, oy), rho, p2, p1, (-ux, -uy))
    pts = outer + inner[1:]
    return "M" + " L".join(f"{f(cx + px)},{f(cy + py)}" for px, py in pts) + " Z"


def _pumpkin(cx, cy, r, fill, lit):
    out = []
    if lit:
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 1.6)}" fill="{AMBER}" opacity="0.35"/>')
    op = 1.0 if lit else 0.38
    out.append(f'<g opacity="{op}">')
    out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(r)}" ry="{f(r * 0.85)}" fill="{fill}" stroke="{INK}" '
               f'stroke-opacity="0.8" stroke-width="{f(max(1.5, r * 0.12))}"/>')
    out.append(f'<path d="M{f(cx)},{f(cy - r * 0.85)} C{f(cx - r * 0.35)},{f(cy - r * 0.4)} {f(cx - r * 0.35)},{f(cy + r * 0.4)} '
               f'{f(cx)},{f(cy + r * 0.85)} M{f(cx)},{f(cy - r * 0.85)} C{f(cx + r * 0.35)},{f(cy - r * 0.4)} '
               f'{f(cx + r * 0.35)},{f(cy + r * 0.4)} {f(cx)},{f(cy + r * 0.85)}" fill="none" stroke="#000" '
               f'stroke-opacity="0.25" stroke-width="{f(r * 0.08)}"/>')
    out.append(f'<rect x="{f(cx - r * 0.1)}" y="{f(cy - r * 1.15)}" width="{f(r * 0.2)}" height="{f(r * 0.35)}" '
               f'fill="#4F6E4B"/>')
    face = "#FFE9A0" if lit else "#2A1206"
    for sx in (-1, 1):
        out.append(f'<path d="M{f(cx + sx * r * 0.45)},{f(cy - r * 0.35)} l{f(sx * r * 0.18)},{f(r * 0.3)} '
                   f'l{f(-sx * r * 0.36)},0 Z" fill="{face}"/>')
    out.append(f'<path d="M{f(cx - r * 0.5)},{f(cy + r * 0.2)} Q{f(cx)},{f(cy + r * 0.65)} {f(cx + r * 0.5)},{f(cy + r * 0.2)} '
               f'Q{f(cx)},{f(cy + r * 0.4)} {f(cx - r * 0.5)},{f(cy + r * 0.2)} Z" fill="{face}"/>')
    out.append("</g>")
    return "".join(out)


def _cat(cx, cy, s, ear):
    """Lala's head as the slate draws it: the tapped ear is filled pink and glows."""
    out = []
    hl = {"L": -1, "R": 1}[ear]
    for side in (-1, 1):
        ex = cx + side * s * 0.24
        on = side == hl
        if on:
            out.append(f'<circle cx="{f(ex + side * s * 0.04)}" cy="{f(cy - s * 0.27)}" r="{f(s * 0.22)}" '
                       f'fill="#F29BB6" opacity="0.45"/>')
        ear = (f'M{f(ex - s * 0.15)},{f(cy - s * 0.08)} L{f(ex + side * s * 0.08)},{f(cy - s * 0.44)} '
               f'L{f(ex + s * 0.15)},{f(cy - s * 0.08)} Z')
        out.append(f'<path d="{ear}" fill="#1A1420" stroke="{AMBER if on else INK}" stroke-width="{3 if on else 2}" '
                   f'stroke-linejoin="round"/>')
        out.append(f'<path d="M{f(ex - s * 0.08)},{f(cy - s * 0.12)} L{f(ex + side * s * 0.065)},{f(cy - s * 0.36)} '
                   f'L{f(ex + s * 0.08)},{f(cy - s * 0.12)} Z" fill="{"#FF8FB8" if on else "#4A3040"}"/>')
    out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy + s * 0.06)}" rx="{f(s * 0.36)}" ry="{f(s * 0.3)}" fill="#1A1420" '
               f'stroke="{INK}" stroke-width="2"/>')
    for side in (-1, 1):
        out.append(f'<ellipse cx="{f(cx + side * s * 0.14)}" cy="{f(cy + s * 0.02)}" rx="{f(s * 0.07)}" '
                   f'ry="{f(s * 0.055)}" fill="{AMBER}"/>')
    out.append(f'<path d="M{f(cx - s * 0.03)},{f(cy + s * 0.13)} l{f(s * 0.03)},{f(s * 0.03)} l{f(s * 0.03)},{f(-s * 0.03)} Z" '
               f'fill="#F29BB6"/>')
    return "".join(out)


def _mask(cx, cy, s, eye):
    """The carved mask with the eye to tap ringed and glowing."""
    out = [f'<ellipse cx="{f(cx)}" cy="{f(cy + s * 0.05)}" rx="{f(s * 0.42)}" ry="{f(s * 0.48)}" fill="#9A6A40" '
           f'stroke="{INK}" stroke-width="2"/>']
    hl = {"L": -1, "R": 1}[eye]
    for side in (-1, 1):
        ex, ey = cx + side * s * 0.18, cy - s * 0.07
        if side == hl:
            out.append(f'<circle cx="{f(ex)}" cy="{f(ey)}" r="{f(s * 0.2)}" fill="{AMBER}" opacity="0.5"/>')
        on = side == hl
        out.append(f'<g opacity="{1 if on else 0.45}">')
        out.append(f'<circle cx="{f(ex)}" cy="{f(ey)}" r="{f(s * 0.11)}" fill="#F6F1E6" stroke="{INK}" stroke-width="1.5"/>')
        out.append(f'<circle cx="{f(ex)}" cy="{f(ey)}" r="{f(s * 0.06)}" fill="#C07A1E"/>')
        out.append(f'<circle cx="{f(ex)}" cy="{f(ey)}" r="{f(s * 0.028)}" fill="#111"/>')
        out.append("</g>")
        if on:
            out.append(f'<circle cx="{f(ex)}" cy="{f(ey)}" r="{f(s * 0.16)}" fill="none" stroke="{INK}" stroke-width="6" '
                       f'stroke-opacity="0.6"/>')
            out.append(f'<circle cx="{f(ex)}" cy="{f(ey)}" r="{f(s * 0.16)}" fill="none" stroke="{AMBER}" stroke-width="3.5"/>')
    out.append(f'<path d="M{f(cx - s * 0.15)},{f(cy + s * 0.25)} Q{f(cx)},{f(cy + s * 0.36)} {f(cx + s * 0.15)},{f(cy + s * 0.25)}" '
               f'fill="none" stroke="#4A2E1A" stroke-width="2.5" stroke-linecap="round"/>')
    return "".join(out)


def _ghost_face(cx, cy, s, kind):
    st = f'stroke="#2A2630" stroke-width="{f(max(2, s * 0.06))}" stroke-linecap="round" fill="none"'
    out = [f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s * 0.45)}" fill="#F4F1EA" stroke="{INK}" stroke-width="2"/>']
    e = s * 0.16
    ey = cy - s * 0.08
    if kind == "smile":
        for sx in (-1, 1):
            out.append(f'<path d="M{f(cx + sx * e - s * 0.07)},{f(ey + 2)} Q{f(cx + sx * e)},{f(ey - s * 0.1)} '
                       f'{f(cx + sx * e + s * 0.07)},{f(ey + 2)}" {st}/>')
        out.append(f'<path d="M{f(cx - s * 0.15)},{f(cy + s * 0.1)} Q{f(cx)},{f(cy + s * 0.27)} {f(cx + s * 0.15)},{f(cy + s * 0.1)}" {st}/>')
        for sx in (-1, 1):
            out.append(f'<circle cx="{f(cx + sx * s * 0.28)}" cy="{f(cy + s * 0.08)}" r="{f(s * 0.06)}" fill="#F29BB6" opacity="0.7"/>')
    elif kind == "surprise":
        for sx in (-1, 1):
            out.append(f'<circle cx="{f(cx + sx * e)}" cy="{f(ey)}" r="{f(s * 0.065)}" fill="#2A2630"/>')
        out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy + s * 0.2)}" rx="{f(s * 0.07)}" ry="{f(s * 0.1)}" fill="#2A2630"/>')
    elif kind == "angry":
        for sx in (-1, 1):
            out.append(f'<path d="M{f(cx + sx * s * 0.26)},{f(ey - s * 0.12)} L{f(cx + sx * s * 0.07)},{f(ey - s * 0.04)}" {st}/>')
            out.append(f'<circle cx="{f(cx + sx * e)}" cy="{f(ey + s * 0.04)}" r="{f(s * 0.05)}" fill="#2A2630"/>')
        out.append(f'<path d="M{f(cx - s * 0.16)},{f(cy + s * 0.22)} l{f(s * 0.08)},{f(-s * 0.07)} l{f(s * 0.08)},{f(s * 0.07)} '
                   f'l{f(s * 0.08)},{f(-s * 0.07)} l{f(s * 0.08)},{f(s * 0.07)}" {st}/>')
    else:  # sleep
        for sx in (-1, 1):
            out.append(f'<path d="M{f(cx + sx * e - s * 0.07)},{f(ey)} Q{f(cx + sx * e)},{f(ey + s * 0.06)} '
                       f'{f(cx + sx * e + s * 0.07)},{f(ey)}" {st}/>')
        out.append(f'<path d="M{f(cx - s * 0.08)},{f(cy + s * 0.2)} L{f(cx + s * 0.08)},{f(cy + s * 0.2)}" {st}/>')
        out.append(textfit.text_el(cx + s * 0.3, cy - s * 0.2, "z", max(10, int(s * 0.26)), "#3A6FD8", "middle", True))
    return "".join(out)


def _gold_glyph(kind, cx, cy, s):
    """The gold signs of the spines and of the book's constellation."""
    g = f'fill="#E8C25A" stroke="#6A4A12" stroke-width="1.5"'
    if kind == "star":
        pts = []
        for i in range(10):
            a = -math.pi / 2 + i * math.pi / 5
            r = s * (0.42 if i % 2 == 0 else 0.18)
            pts.append(f"{f(cx + r * math.cos(a))},{f(cy + r * math.sin(a))}")
        return f'<polygon points="{" ".join(pts)}" {g}/>'
    if kind == "moon":
        r = s * 0.36
        return f'<path d="{crescent(cx, cy, r)}" {g}/>'
    if kind == "pumpkin":
        return (f'<ellipse cx="{f(cx)}" cy="{f(cy + s * 0.04)}" rx="{f(s * 0.38)}" ry="{f(s * 0.3)}" {g}/>'
                f'<rect x="{f(cx - s * 0.05)}" y="{f(cy - s * 0.38)}" width="{f(s * 0.1)}" height="{f(s * 0.14)}" {g}/>')
    if kind == "ghost":
        return (f'<path d="M{f(cx - s * 0.3)},{f(cy + s * 0.38)} L{f(cx - s * 0.3)},{f(cy - s * 0.05)} '
                f'A{f(s * 0.3)},{f(s * 0.3)} 0 0 1 {f(cx + s * 0.3)},{f(cy - s * 0.05)} L{f(cx + s * 0.3)},{f(cy + s * 0.38)} '
                f'L{f(cx + s * 0.15)},{f(cy + s * 0.28)} L{f(cx)},{f(cy + s * 0.38)} L{f(cx - s * 0.15)},{f(cy + s * 0.28)} Z" {g}/>'
                f'<circle cx="{f(cx - s * 0.1)}" cy="{f(cy - s * 0.05)}" r="{f(s * 0.05)}" fill="#3A2A10"/>'
                f'<circle cx="{f(cx + s * 0.1)}" cy="{f(cy - s * 0.05)}" r="{f(s * 0.05)}" fill="#3A2A10"/>')
    if kind == "bat":
        return (f'<path d="M{f(cx)},{f(cy - s * 0.08)} C{f(cx - s * 0.15)},{f(cy - s * 0.3)} {f(cx - s * 0.35)},{f(cy - s * 0.25)} '
                f'{f(cx - s * 0.46)},{f(cy - s * 0.12)} C{f(cx - s * 0.36)},{f(cy - s * 0.02)} {f(cx - s * 0.3)},{f(cy + s * 0.1)} '
                f'{f(cx - s * 0.28)},{f(cy + s * 0.18)} C{f(cx - s * 0.18)},{f(cy + s * 0.08)} {f(cx - s * 0.08)},{f(cy + s * 0.12)} '
                f'{f(cx)},{f(cy + s * 0.2)} C{f(cx + s * 0.08)},{f(cy + s * 0.12)} {f(cx + s * 0.18)},{f(cy + s * 0.08)} '
                f'{f(cx + s * 0.28)},{f(cy + s * 0.18)} C{f(cx + s * 0.3)},{f(cy + s * 0.1)} {f(cx + s * 0.36)},{f(cy - s * 0.02)} '
                f'{f(cx + s * 0.46)},{f(cy - s * 0.12)} C{f(cx + s * 0.35)},{f(cy - s * 0.25)} {f(cx + s * 0.15)},{f(cy - s * 0.3)} '
                f'{f(cx)},{f(cy - s * 0.08)} Z" {g}/>')
    if kind == "cat":
        return (f'<ellipse cx="{f(cx)}" cy="{f(cy + s * 0.16)}" rx="{f(s * 0.22)}" ry="{f(s * 0.24)}" {g}/>'
                f'<circle cx="{f(cx)}" cy="{f(cy - s * 0.14)}" r="{f(s * 0.17)}" {g}/>'
                f'<path d="M{f(cx - s * 0.16)},{f(cy - s * 0.2)} L{f(cx - s * 0.14)},{f(cy - s * 0.4)} L{f(cx - s * 0.02)},{f(cy - s * 0.28)} Z '
                f'M{f(cx + s * 0.16)},{f(cy - s * 0.2)} L{f(cx + s * 0.14)},{f(cy - s * 0.4)} L{f(cx + s * 0.02)},{f(cy - s * 0.28)} Z" {g}/>'
                f'<path d="M{f(cx + s * 0.2)},{f(cy + s * 0.3)} C{f(cx + s * 0.45)},{f(cy + s * 0.3)} {f(cx + s * 0.4)},{f(cy)} '
                f'{f(cx + s * 0.32)},{f(cy - s * 0.02)}" fill="none" stroke="#E8C25A" stroke-width="{f(s * 0.07)}"/>')
    raise ValueError(kind)


GEM = {"red": "#D6344B", "green": "#2FA36B", "blue": "#3A6FD8"}
BEAD = {"white": "#EDEFF5", "pink": "#F29BB6", "purple": "#8B5BC9", "blue": "#3A6FD8"}
PUMP = ["#F2D36B", "#E86A2C", "#D8462A"]


def symbol(pic, kind, c, s, plain=False, sketch=False):
    """One symbol of an answer strip, about s x s, centred on c.  kind is a name or a (name, arg) pair."""
    cx, cy = c
    arg = None
    if isinstance(kind, tuple):
        kind, arg = kind
    out = []
    if not plain:
        out.append(f'<rect x="{f(cx - s / 2)}" y="{f(cy - s / 2)}" width="{f(s)}" height="{f(s)}" rx="{f(s * 0.16)}" '
                   f'fill="#221A2E" stroke="{BRASS}" stroke-width="2.2"/>')
    if kind == "lantern":
        ink = "#5A4A3A" if sketch else INK
        dark = "none" if sketch else "#2E2E38"
        if not sketch:
            out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s * 0.36)}" fill="{AMBER}" opacity="0.35"/>')
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy - s * 0.36)}" r="{f(s * 0.06)}" fill="none" stroke="{ink}" '
                   f'stroke-width="{f(max(1.5, s * 0.035))}"/>')
        out.append(f'<path d="M{f(cx - s * 0.09)},{f(cy - s * 0.3)} L{f(cx + s * 0.09)},{f(cy - s * 0.3)} '
                   f'L{f(cx + s * 0.22)},{f(cy - s * 0.2)} L{f(cx - s * 0.22)},{f(cy - s * 0.2)} Z" fill="{dark}" '
                   f'stroke="{ink}" stroke-width="{f(max(1.5, s * 0.035))}" stroke-linejoin="round"/>')
        out.append(f'<rect x="{f(cx - s * 0.16)}" y="{f(cy - s * 0.2)}" width="{f(s * 0.32)}" height="{f(s * 0.36)}" '
                   f'rx="{f(s * 0.04)}" fill="{"none" if sketch else "#FFC861"}" stroke="{ink}" '
                   f'stroke-width="{f(max(1.5, s * 0.04))}"/>')
        for sx_ in (-1, 1):
            out.append(f'<line x1="{f(cx + sx_ * s * 0.075)}" y1="{f(cy - s * 0.2)}" x2="{f(cx + sx_ * s * 0.075)}" '
                       f'y2="{f(cy + s * 0.16)}" stroke="{ink}" stroke-width="{f(max(1, s * 0.02))}" opacity="0.6"/>')
        fl = "none" if sketch else "#FF8A2A"
        out.append(f'<path d="M{f(cx)},{f(cy + s * 0.1)} C{f(cx - s * 0.09)},{f(cy + s * 0.06)} {f(cx - s * 0.05)},{f(cy - s * 0.06)} '
                   f'{f(cx)},{f(cy - s * 0.13)} C{f(cx + s * 0.05)},{f(cy - s * 0.06)} {f(cx + s * 0.09)},{f(cy + s * 0.06)} '
                   f'{f(cx)},{f(cy + s * 0.1)} Z" fill="{fl}" stroke="{ink if sketch else "#B0400A"}" '
                   f'stroke-width="{f(max(1, s * 0.02))}"/>')
        if not sketch:
            out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy + s * 0.04)}" rx="{f(s * 0.03)}" ry="{f(s * 0.05)}" fill="#FFF3B0"/>')
        out.append(f'<path d="M{f(cx - s * 0.2)},{f(cy + s * 0.16)} L{f(cx + s * 0.2)},{f(cy + s * 0.16)} '
                   f'L{f(cx + s * 0.24)},{f(cy + s * 0.25)} L{f(cx - s * 0.24)},{f(cy + s * 0.25)} Z" fill="{dark}" '
                   f'stroke="{ink}" stroke-width="{f(max(1.5, s * 0.035))}" stroke-linejoin="round"/>')
    elif kind == "book":
        ink = "#5A4A3A" if sketch else INK
        out.append(f'<rect x="{f(cx - s * 0.26)}" y="{f(cy - s * 0.3)}" width="{f(s * 0.52)}" height="{f(s * 0.6)}" rx="3" '
                   f'fill="{"none" if sketch else "#7A3A22"}" stroke="{ink}" stroke-width="2.5"/>')
        out.append(f'<line x1="{f(cx - s * 0.18)}" y1="{f(cy - s * 0.3)}" x2="{f(cx - s * 0.18)}" y2="{f(cy + s * 0.3)}" '
                   f'stroke="{ink}" stroke-width="2"/>')
        r = s * 0.12
        mx, my = cx + s * 0.04, cy
        out.append(f'<path d="{crescent(mx, my, r)}" fill="{"none" if sketch else "#E6E8EE"}" '
                   f'stroke="{ink if sketch else "#7D8190"}" stroke-width="1.5"/>')
    elif kind == "gem":
        col = GEM[arg]
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s * 0.34)}" fill="{col}" opacity="0.35"/>')
        pts = " ".join(f"{f(cx + s * 0.3 * math.cos(a))},{f(cy + s * 0.3 * math.sin(a))}"
                       for a in [math.pi / 4 * i + math.pi / 8 for i in range(8)])
        out.append(f'<polygon points="{pts}" fill="{col}" stroke="{INK}" stroke-width="2"/>')
        out.append(f'<polygon points="{f(cx - s * 0.12)},{f(cy - s * 0.12)} {f(cx + s * 0.12)},{f(cy - s * 0.12)} '
                   f'{f(cx + s * 0.16)},{f(cy + s * 0.05)} {f(cx)},{f(cy + s * 0.18)} {f(cx - s * 0.16)},{f(cy + s * 0.05)}" '
                   f'fill="#FFFFFF" opacity="0.3"/>')
    elif kind == "bead":
        col = BEAD[arg]
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s * 0.32)}" fill="{col}" stroke="{INK}" stroke-width="2"/>')
        out.append(f'<circle cx="{f(cx - s * 0.1)}" cy="{f(cy - s * 0.1)}" r="{f(s * 0.09)}" fill="#FFFFFF" opacity="0.7"/>')
    elif kind == "sun":
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s * 0.4)}" fill="{AMBER}" opacity="0.3"/>')
        for i in range(8):
            a = i * math.pi / 4
            out.append(f'<line x1="{f(cx + s * 0.2 * math.cos(a))}" y1="{f(cy + s * 0.2 * math.sin(a))}" '
                       f'x2="{f(cx + s * 0.38 * math.cos(a))}" y2="{f(cy + s * 0.38 * math.sin(a))}" stroke="#E8B020" '
                       f'stroke-width="{f(s * 0.06)}" stroke-linecap="round"/>')
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s * 0.2)}" fill="#F2C94C" stroke="#8A6A2A" stroke-width="2"/>')
    elif kind == "moon":
        r = s * 0.3
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s * 0.38)}" fill="#DDE6FF" opacity="0.2"/>')
        out.append(f'<path d="{crescent(cx, cy, r)}" fill="#E6E8EE" stroke="#5D6170" stroke-width="2"/>')
    elif kind == "pump3":
        for i in range(3):
            out.append(_pumpkin(cx + (i - 1) * s * 0.32, cy + s * 0.06, s * 0.15, PUMP[i], i == arg))
    elif kind == "ear":
        out.append(_cat(cx, cy + s * 0.12, s * 0.82, arg))
    elif kind == "eye":
        out.append(_mask(cx, cy, s, arg))
    elif kind == "face":
        out.append(_ghost_face(cx, cy, s, arg))
    elif kind == "glyph":
        out.append(_gold_glyph(arg, cx, cy, s * 0.9))
    elif kind == "rose":
        col = "#7B1E3A" if plain else "#D6344B"
        out.append(f'<path d="M{f(cx)},{f(cy + s * 0.05)} L{f(cx)},{f(cy + s * 0.4)}" stroke="#2F6A3A" stroke-width="{f(max(1.5, s * 0.06))}"/>')
        out.append(f'<path d="M{f(cx)},{f(cy + s * 0.22)} q{f(s * 0.14)},{f(-s * 0.1)} {f(s * 0.2)},{f(-s * 0.02)} '
                   f'q{f(-s * 0.08)},{f(s * 0.1)} {f(-s * 0.2)},{f(s * 0.02)} Z" fill="#2F6A3A"/>')
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy - s * 0.08)}" r="{f(s * 0.18)}" fill="{col}" stroke="{INK}" stroke-width="{f(max(1, s * 0.04))}"/>')
        out.append(f'<path d="M{f(cx - s * 0.08)},{f(cy - s * 0.1)} q{f(s * 0.08)},{f(-s * 0.1)} {f(s * 0.14)},{f(s * 0.02)}" '
                   f'fill="none" stroke="#FFB0C0" stroke-width="{f(max(1, s * 0.04))}"/>')
    elif kind == "goblet":
        col = "#7B1E3A"
        sw = max(1.2, s * 0.045)
        out.append(f'<path d="M{f(cx - s * 0.22)},{f(cy - s * 0.32)} L{f(cx + s * 0.22)},{f(cy - s * 0.32)} '
                   f'C{f(cx + s * 0.22)},{f(cy)} {f(cx + s * 0.1)},{f(cy + s * 0.06)} {f(cx)},{f(cy + s * 0.06)} '
                   f'C{f(cx - s * 0.1)},{f(cy + s * 0.06)} {f(cx - s * 0.22)},{f(cy)} {f(cx - s * 0.22)},{f(cy - s * 0.32)} Z" '
                   f'fill="{"#D8E0EE" if plain else "#E6ECF5"}" fill-opacity="0.7" stroke="{INK}" stroke-width="{f(sw)}"/>')
        out.append(f'<path d="M{f(cx - s * 0.2)},{f(cy - s * 0.2)} L{f(cx + s * 0.2)},{f(cy - s * 0.2)} '
                   f'C{f(cx + s * 0.18)},{f(cy)} {f(cx + s * 0.08)},{f(cy + s * 0.04)} {f(cx)},{f(cy + s * 0.04)} '
                   f'C{f(cx - s * 0.08)},{f(cy + s * 0.04)} {f(cx - s * 0.18)},{f(cy)} {f(cx - s * 0.2)},{f(cy - s * 0.2)} Z" fill="{col}"/>')
        out.append(f'<path d="M{f(cx)},{f(cy + s * 0.06)} L{f(cx)},{f(cy + s * 0.3)} M{f(cx - s * 0.16)},{f(cy + s * 0.34)} '
                   f'L{f(cx + s * 0.16)},{f(cy + s * 0.34)}" stroke="{INK}" stroke-width="{f(sw * 1.4)}" stroke-linecap="round"/>')
    elif kind == "text":
        text, color = arg if isinstance(arg, tuple) else (arg, "#1E1410")
        out.append(f'<rect x="{f(cx - s * 0.4)}" y="{f(cy - s * 0.42)}" width="{f(s * 0.8)}" height="{f(s * 0.84)}" rx="{f(s * 0.08)}" '
                   f'fill="#F1E8D2" stroke="{BRASS_SH}" stroke-width="2"/>')
        size = int(s * 0.55)
        out.append(textfit.text_el(cx, cy + size * 0.36, text, size, color, "middle", True))
    else:
        raise ValueError(kind)
    return "".join(out)


def strip(pic, kinds, box, numbered=True, arrows=True, size=None):
    """A row of symbols in `box` (x, y, w, h), with order numbers below and little arrows between."""
    x, y, w, h = box
    n = len(kinds)
    gap = 14
    s = size or min(h - (30 if numbered else 0), (w - gap * (n - 1)) / n)
    used = n * s + gap * (n - 1)
    x0 = x + (w - used) / 2 + s / 2
    cy = y + s / 2 + (h - s - (30 if numbered else 0)) / 2
    centres = []
    pic.over.append(f'<rect x="{f(x0 - s / 2 - 8)}" y="{f(cy - s / 2 - 8)}" width="{f(used + 16)}" '
                    f'height="{f(s + 16 + (30 if numbered else 0))}" rx="12" fill="#1A1424" opacity="0.82" '
                    f'stroke="{BRASS}" stroke-width="1.5"/>')
    for i, k in enumerate(kinds):
        cx = x0 + i * (s + gap)
        pic.over.append(symbol(pic, k, (cx, cy), s))
        if numbered:
            pic.num((cx, cy + s / 2 + 15), i + 1, r=12)
        if arrows and i < n - 1:
            ax = cx + s / 2 + 2
            pic.over.append(f'<path d="M{f(ax)},{f(cy - 5)} l{gap - 5},5 l{-(gap - 5)},5 Z" fill="{AMBER}"/>')
        centres.append((cx, cy))
    return centres
