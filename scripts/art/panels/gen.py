"""Art of the game-screen panels: the walkthrough, the memo pad, the developer tools, the two utility
buttons and the advertising stand-in. Writes content/art/panels/*.svg.

Run from anywhere: python3 scripts/art/panels/gen.py. The output is the same on every run (seeded).
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.dirname(os.path.abspath(__file__))))  # the shared svgkit

# the palette and the shared writers (numbers with 1 decimal here)
from svgkit import (AMBER, BONE, BRASS, BRASS_HI, BRASS_SH, MOON, NIGHT, OUTLINE, PLUM, WALNUT,  # noqa: E402,F401
                    blur_filter, gradient_stops, linear_gradient, write_text)
from svgkit import DARK_WALNUT as DWALNUT, f1 as f, svg_doc as doc  # noqa: E402,F401

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", "..", ".."))
OUT = os.path.join(ROOT, "content", "art", "panels")


def brass_grad(id_="brass"):
    return linear_gradient(id_, gradient_stops([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)]))


def noise(id_, seed, freq=0.6, op="1.6 0 0 0 -0.55"):
    return (f'<filter id="{id_}" x="0" y="0" width="100%" height="100%"><feTurbulence type="fractalNoise" '
            f'baseFrequency="{freq}" numOctaves="3" seed="{seed}" result="t"/><feColorMatrix in="t" type="matrix" '
            f'values="0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 {op}"/></filter>')


def blur(id_, sd):
    return blur_filter(id_, sd, 50, str)


def ragged(x0, y0, x1, y1, rng, step=36, amp=2.6):
    """A closed path along a rectangle with a slightly uneven (deckled) edge."""
    pts = []
    n = max(2, int((x1 - x0) / step))
    for i in range(n + 1):
        pts.append((x0 + (x1 - x0) * i / n, y0 + rng.uniform(-amp, amp)))
    m = max(2, int((y1 - y0) / step))
    for i in range(1, m + 1):
        pts.append((x1 + rng.uniform(-amp, amp), y0 + (y1 - y0) * i / m))
    for i in range(n - 1, -1, -1):
        pts.append((x0 + (x1 - x0) * i / n, y1 + rng.uniform(-amp, amp)))
    for i in range(m - 1, 0, -1):
        pts.append((x0 + rng.uniform(-amp, amp), y0 + (y1 - y0) * i / m))
    return "M" + " L".join(f"{f(x)},{f(y)}" for x, y in pts) + " Z"


def corner_ornaments(x0, y0, x1, y1, s=28):
    out = []
    for cx, cy, sx, sy in ((x0, y0, 1, 1), (x1, y0, -1, 1), (x0, y1, 1, -1), (x1, y1, -1, -1)):
        d = (f"M{f(cx)},{f(cy)} l{f(s * sx)},0 q{f(-s / 2 * sx)},{f(4 * sy)} {f(-s * 0.64 * sx)},{f(s * 0.64 * sy)} "
             f"q{f(-4 * sx)},{f(-4 * sy)} {f(-s * 0.36 * sx)},{f(s * 0.36 * sy)} Z")
        out.append(f'<path d="{d}" fill="url(#brass)" stroke="{OUTLINE}" stroke-opacity="0.7" stroke-width="1"/>')
    return "".join(out)


def parchment(w, h, seed, rules=True, shadow=True, stains=4):
    """A sheet of old paper filling (w, h) with a deckled edge, warm vignette, fibres and brass corners."""
    rng = random.Random(seed)
    edge = ragged(8, 8, w - 8, h - 8, rng)
    defs = "\n".join([
        f'<linearGradient id="pb" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#F6EDCF"/>'
        f'<stop offset="0.6" stop-color="#EEDFB8"/><stop offset="1" stop-color="#DCC795"/></linearGradient>',
        f'<radialGradient id="pe" cx="{w / 2}" cy="{h / 2}" r="{max(w, h) * 0.62}" gradientUnits="userSpaceOnUse">'
        f'<stop offset="0" stop-color="#8A6A3A" stop-opacity="0"/><stop offset="0.7" stop-color="#8A6A3A" stop-opacity="0.1"/>'
        f'<stop offset="1" stop-color="#6B4A22" stop-opacity="0.5"/></radialGradient>',
        f'<clipPath id="pc"><path d="{edge}"/></clipPath>',
        blur("b14", 14), blur("b8", 8), noise("nz", seed), brass_grad(),
    ])
    body = []
    if shadow:
        body.append(f'<rect x="14" y="18" width="{w - 22}" height="{h - 24}" rx="10" fill="#000" opacity="0.45" filter="url(#b14)"/>')
    body.append(f'<path d="{edge}" fill="url(#pb)"/>')
    body.append('<g clip-path="url(#pc)">')
    body.append(f'<rect x="0" y="0" width="{w}" height="{h}" fill="url(#pe)"/>')
    body.append(f'<rect x="0" y="0" width="{w}" height="{h}" filter="url(#nz)" opacity="0.1"/>')
    for _ in range(stains):
        body.append(f'<circle cx="{f(rng.uniform(40, w - 40))}" cy="{f(rng.uniform(40, h - 40))}" r="{f(rng.uniform(20, 60))}" '
                    f'fill="#8A6A3A" opacity="0.05" filter="url(#b8)"/>')
    body.append('</g>')
    body.append(f'<path d="{edge}" fill="none" stroke="#6B4A22" stroke-opacity="0.55" stroke-width="2"/>')
    if rules:
        body.append(f'<rect x="22" y="22" width="{w - 44}" height="{h - 44}" rx="8" fill="none" stroke="{BRASS_SH}" stroke-opacity="0.7" stroke-width="2"/>')
        body.append(f'<rect x="30" y="30" width="{w - 60}" height="{h - 60}" rx="6" fill="none" stroke="{BRASS}" stroke-opacity="0.5" stroke-width="1"/>')
        body.append(corner_ornaments(22, 22, w - 22, h - 22))
    return defs, body


def flourish(cx, y, half):
    """A thin brass rule with a small diamond in the middle."""
    return (f'<path d="M{f(cx - half)},{f(y)} Q{f(cx - half / 2)},{f(y - 5)} {f(cx - 14)},{f(y)} M{f(cx + 14)},{f(y)} '
            f'Q{f(cx + half / 2)},{f(y - 5)} {f(cx + half)},{f(y)}" fill="none" stroke="{BRASS_SH}" stroke-width="2" stroke-linecap="round"/>'
            f'<path d="M{f(cx)},{f(y - 7)} L{f(cx + 8)},{f(y)} L{f(cx)},{f(y + 7)} L{f(cx - 8)},{f(y)} Z" fill="url(#brass)" '
            f'stroke="{OUTLINE}" stroke-opacity="0.6" stroke-width="1"/>')


def walkthrough_panel():
    w, h = 660, 1220
    defs, body = parchment(w, h, 4101, stains=7)
    # under the title (canvas y 60-130 = panel y 20-90) and the hint line (panel y 100-150)
    body.append(flourish(w / 2, 97, 200))
    return doc(w, h, defs, "".join(body))


def frame(w, h, seed, dashed=True):
    """The frame of a hint or answer picture: a recessed, darker paper with a brass border."""
    rng = random.Random(seed)
    defs = "\n".join([
        f'<linearGradient id="fi" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#D9C597"/>'
        f'<stop offset="1" stop-color="#C8B07C"/></linearGradient>',
        f'<radialGradient id="fv" cx="0.5" cy="0.5" r="0.7"><stop offset="0.55" stop-color="#3B2417" stop-opacity="0"/>'
        f'<stop offset="1" stop-color="#3B2417" stop-opacity="0.35"/></radialGradient>',
        noise("fn", seed, 0.8), brass_grad(),
    ])
    body = [
        f'<rect x="2" y="2" width="{w - 4}" height="{h - 4}" rx="12" fill="url(#brass)" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="2"/>',
        f'<rect x="9" y="9" width="{w - 18}" height="{h - 18}" rx="8" fill="url(#fi)"/>',
        f'<rect x="9" y="9" width="{w - 18}" height="{h - 18}" rx="8" filter="url(#fn)" opacity="0.12"/>',
        f'<rect x="9" y="9" width="{w - 18}" height="{h - 18}" rx="8" fill="url(#fv)"/>',
        f'<path d="M9,12 H{w - 9}" stroke="#000" stroke-opacity="0.25" stroke-width="4"/>',
    ]
    if dashed:
        body.append(f'<rect x="26" y="26" width="{w - 52}" height="{h - 52}" rx="6" fill="none" stroke="{BRASS_SH}" '
                    f'stroke-opacity="0.6" stroke-width="2" stroke-dasharray="10 8"/>')
    for _ in range(3):
        body.append(f'<circle cx="{f(rng.uniform(60, w - 60))}" cy="{f(rng.uniform(60, h - 60))}" r="{f(rng.uniform(14, 30))}" '
                    f'fill="#6B4A22" opacity="0.06"/>')
    return doc(w, h, defs, "".join(body))


def plate_button(w, h, face=("#5F2F51", PLUM, "#22111D"), seed=955, rx=None):
    """A dark plate with a brass frame, like the other buttons of the game."""
    rx = rx if rx is not None else min(18, h / 5)
    defs = "\n".join([
        f'<linearGradient id="face" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{face[0]}"/>'
        f'<stop offset="0.5" stop-color="{face[1]}"/><stop offset="1" stop-color="{face[2]}"/></linearGradient>',
        '<linearGradient id="shine" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFFFFF" stop-opacity="0.2"/>'
        '<stop offset="0.5" stop-color="#FFFFFF" stop-opacity="0"/></linearGradient>',
        brass_grad("frame"), noise("pn", seed, 1.0),
    ])
    body = [
        f'<rect x="3" y="3" width="{w - 6}" height="{h - 6}" rx="{f(rx)}" fill="url(#frame)" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="2"/>',
        f'<rect x="8" y="8" width="{w - 16}" height="{h - 16}" rx="{f(rx - 4)}" fill="url(#face)" stroke="{OUTLINE}" stroke-opacity="0.7" stroke-width="1.5"/>',
        f'<rect x="8" y="8" width="{w - 16}" height="{h - 16}" rx="{f(rx - 4)}" filter="url(#pn)" opacity="0.1"/>',
        f'<rect x="8" y="8" width="{w - 16}" height="{f((h - 16) / 2)}" rx="{f(rx - 4)}" fill="url(#shine)"/>',
        f'<rect x="14" y="14" width="{w - 28}" height="{h - 28}" rx="{f(max(2, rx - 8))}" fill="none" stroke="{BRASS}" stroke-opacity="0.7" stroke-width="1.5"/>',
        f'<path d="M{f(rx + 3)},4.5 H{f(w - rx - 3)}" stroke="#FFF3C8" stroke-opacity="0.8" stroke-width="1.5"/>',
    ]
    for cx, cy in ((14, 14), (w - 14, 14), (14, h - 14), (w - 14, h - 14)):
        body.append(f'<path d="M{cx - 5},{cy} L{cx},{cy - 5} L{cx + 5},{cy} L{cx},{cy + 5} Z" fill="{BRASS_HI}" stroke="{BRASS_SH}" stroke-width="1"/>')
    return doc(w, h, defs, "".join(body))


def icon_plate(symbol):
    """A utility button of the bar (68 x 82), the plate of the music button with a brass symbol."""
    defs = ('<linearGradient id="plate" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#3a2418"/>'
            '<stop offset="1" stop-color="#1a0f0a"/></linearGradient>\n'
            '<linearGradient id="brass" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#F3DC92"/>'
            '<stop offset="0.55" stop-color="#C9A24E"/><stop offset="1" stop-color="#8A6A2A"/></linearGradient>\n'
            f'<linearGradient id="paper" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#D9C597"/>'
            f'<stop offset="0.5" stop-color="{MOON}"/><stop offset="1" stop-color="#D9C597"/></linearGradient>')
    body = '<rect x="2" y="2" width="64" height="78" rx="10" fill="url(#plate)" stroke="#8A6A2A" stroke-width="2"/>' + symbol
    return doc(68, 82, defs, body)


def icon_walkthrough():
    # a rolled scroll: paper sheet with two brass rollers and three text lines
    s = ('<rect x="17" y="22" width="34" height="38" fill="url(#paper)" stroke="#120E12" stroke-opacity="0.7" stroke-width="1.2"/>'
         '<path d="M22,31 H46 M22,38 H43 M22,45 H46 M22,52 H38" stroke="#6B4428" stroke-width="2" stroke-linecap="round"/>'
         '<rect x="12" y="16" width="44" height="8" rx="4" fill="url(#brass)" stroke="#120E12" stroke-opacity="0.7" stroke-width="1"/>'
         '<rect x="12" y="58" width="44" height="8" rx="4" fill="url(#brass)" stroke="#120E12" stroke-opacity="0.7" stroke-width="1"/>'
         '<circle cx="12" cy="20" r="3" fill="#8A6A2A"/><circle cx="56" cy="20" r="3" fill="#8A6A2A"/>'
         '<circle cx="12" cy="62" r="3" fill="#8A6A2A"/><circle cx="56" cy="62" r="3" fill="#8A6A2A"/>')
    return icon_plate(s)


def icon_memo():
    # a quill over a small sheet with a drawn squiggle
    s = ('<rect x="12" y="30" width="30" height="36" rx="2" fill="url(#paper)" stroke="#120E12" stroke-opacity="0.7" stroke-width="1.2" transform="rotate(-8 27 48)"/>'
         '<path d="M17,52 q5,-8 9,0 t9,0" fill="none" stroke="#3B2417" stroke-width="1.8" stroke-linecap="round"/>'
         '<path d="M56,12 C44,16 34,30 30,52 C38,40 48,30 58,22 C56,20 57,16 56,12 Z" fill="url(#brass)" stroke="#120E12" stroke-opacity="0.7" stroke-width="1"/>'
         '<path d="M55,15 C46,24 38,36 31,50" fill="none" stroke="#8A6A2A" stroke-width="1.4"/>'
         '<path d="M31,50 L28,60" stroke="#E8CC7A" stroke-width="2" stroke-linecap="round"/>')
    return icon_plate(s)


def memo_header():
    w, h = 700, 200
    rng = random.Random(5101)
    defs = "\n".join([
        f'<linearGradient id="wood" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#4A2E1C"/>'
        f'<stop offset="1" stop-color="{DWALNUT}"/></linearGradient>',
        noise("wn", 5101, 0.02, "2.0 0 0 0 -0.8"), brass_grad(),
    ])
    body = [f'<rect x="0" y="0" width="{w}" height="{h}" fill="url(#wood)"/>',
            f'<rect x="0" y="0" width="{w}" height="{h}" filter="url(#wn)" opacity="0.08"/>']
    for i in range(5):
        y = 30 + i * 34 + rng.uniform(-6, 6)
        body.append(f'<path d="M0,{f(y)} C180,{f(y + rng.uniform(-8, 8))} 420,{f(y + rng.uniform(-8, 8))} 700,{f(y + rng.uniform(-5, 5))}" '
                    f'fill="none" stroke="#1E120A" stroke-opacity="0.35" stroke-width="1.5"/>')
    body.append(f'<rect x="0" y="{h - 5}" width="{w}" height="3" fill="url(#brass)"/>')
    body.append(f'<rect x="0" y="{h - 2}" width="{w}" height="2" fill="#000" opacity="0.5"/>')
    return doc(w, h, defs, "".join(body))


def dev_arrow(direction):
    w = h = 90
    pts = "62,22 28,45 62,68" if direction == "left" else "28,22 62,45 28,68"
    defs = brass_grad()
    body = (f'<rect x="3" y="3" width="84" height="84" rx="14" fill="#1B1B22" stroke="#8A6A2A" stroke-width="2"/>'
            f'<polygon points="{pts}" fill="url(#brass)" stroke="{OUTLINE}" stroke-opacity="0.7" stroke-width="1.5" stroke-linejoin="round"/>')
    return doc(w, h, defs, body)


def dev_toggle():
    w, h = 200, 70
    defs = brass_grad()
    body = (f'<rect x="2" y="2" width="196" height="66" rx="12" fill="#1B1B22" stroke="url(#brass)" stroke-width="3"/>'
            f'<rect x="10" y="10" width="180" height="50" rx="8" fill="none" stroke="#8A6A2A" stroke-opacity="0.6" stroke-width="1"/>')
    return doc(w, h, defs, body)


# ---------------------------------------------------------------- advertising stand-in (neutral greys on purpose)

def ad_banner():
    w, h = 700, 56
    defs = ('<linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#E4E4E4"/>'
            '<stop offset="1" stop-color="#C9C9C9"/></linearGradient>')
    body = (f'<rect x="0" y="0" width="{w}" height="{h}" fill="url(#g)"/>'
            f'<rect x="0.5" y="0.5" width="{w - 1}" height="{h - 1}" fill="none" stroke="#9A9A9A"/>'
            f'<rect x="8" y="8" width="40" height="40" rx="4" fill="#B5B5B5"/>'
            f'<path d="M14,40 L24,26 L31,34 L36,29 L44,40 Z" fill="#E8E8E8"/><circle cx="37" cy="18" r="4" fill="#E8E8E8"/>'
            f'<circle cx="684" cy="14" r="7" fill="none" stroke="#7A7A7A" stroke-width="1.5"/>'
            f'<path d="M684,11 V12 M684,14 V18" stroke="#7A7A7A" stroke-width="1.8" stroke-linecap="round"/>')
    return doc(w, h, defs, body)


def ad_interstitial():
    w, h = 700, 1300
    defs = ('<linearGradient id="card" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#EFEFEF"/>'
            '<stop offset="1" stop-color="#D6D6D6"/></linearGradient>')
    cx0, cy0, cw, ch = 80, 300, 540, 700
    body = (f'<rect x="0" y="0" width="{w}" height="{h}" fill="#2B2B2B"/>'
            f'<rect x="{cx0}" y="{cy0}" width="{cw}" height="{ch}" rx="18" fill="url(#card)" stroke="#9A9A9A" stroke-width="2"/>'
            f'<rect x="{cx0 + 40}" y="{cy0 + 60}" width="{cw - 80}" height="360" rx="10" fill="#BDBDBD"/>'
            f'<path d="M{cx0 + 80},{cy0 + 380} L{cx0 + 200},{cy0 + 200} L{cx0 + 290},{cy0 + 300} L{cx0 + 350},{cy0 + 240} '
            f'L{cx0 + 460},{cy0 + 380} Z" fill="#E6E6E6"/><circle cx="{cx0 + 380}" cy="{cy0 + 150}" r="34" fill="#E6E6E6"/>')
    return doc(w, h, defs, body)


def ad_close():
    w = h = 64
    body = ('<circle cx="32" cy="32" r="28" fill="#5A5A5A" stroke="#EDEDED" stroke-width="3"/>'
            '<path d="M21,21 L43,43 M43,21 L21,43" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>')
    return doc(w, h, "", body)


def ad_video():
    w, h = 700, 1300
    defs = ('<radialGradient id="spot" cx="0.5" cy="0.45" r="0.6"><stop offset="0" stop-color="#3C3C44"/>'
            '<stop offset="1" stop-color="#0B0B0E"/></radialGradient>')
    body = (f'<rect x="0" y="0" width="{w}" height="{h}" fill="url(#spot)"/>'
            f'<circle cx="350" cy="600" r="110" fill="none" stroke="#8C8C96" stroke-width="8"/>'
            f'<path d="M315,535 L415,600 L315,665 Z" fill="#8C8C96"/>'
            f'<rect x="60" y="1180" width="580" height="8" rx="4" fill="#44444C"/>'
            f'<circle cx="620" cy="110" r="46" fill="none" stroke="#8C8C96" stroke-width="4"/>')
    return doc(w, h, defs, body)


def ad_button():
    w, h = 200, 70
    body = ('<rect x="2" y="2" width="196" height="66" rx="33" fill="#F2F2F2" stroke="#9A9A9A" stroke-width="2"/>')
    return doc(w, h, "", body)


FILES = {
    "walkthrough_panel.svg": walkthrough_panel,
    "picture_frame.svg": lambda: frame(640, 460, 4102),
    "picture_back.svg": lambda: frame(640, 460, 4103, dashed=False),
    "button_300x100.svg": lambda: plate_button(300, 100),
    "button_220x90.svg": lambda: plate_button(220, 90, seed=956),
    "button_200x70.svg": lambda: plate_button(200, 70, seed=957),
    "memo_card.svg": lambda: doc(540, 400, *(lambda d, b: (d, "".join(b)))(*parchment(540, 400, 5102, stains=3))),
    "memo_header.svg": memo_header,
    "icon_walkthrough.svg": icon_walkthrough,
    "icon_memo.svg": icon_memo,
    "dev_left.svg": lambda: dev_arrow("left"),
    "dev_right.svg": lambda: dev_arrow("right"),
    "dev_toggle.svg": dev_toggle,
    "ad_banner.svg": ad_banner,
    "ad_interstitial.svg": ad_interstitial,
    "ad_close.svg": ad_close,
    "ad_video.svg": ad_video,
    "ad_button.svg": ad_button,
}


def main():
    for name, make in FILES.items():
        write_text(os.path.join(OUT, name), make())
    print(f"{len(FILES)} files written to {os.path.relpath(OUT, ROOT)}")


if __name__ == "__main__":
    main()
