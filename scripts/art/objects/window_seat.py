"""The window seat ("BENTI"): a deep arched bay with a small window on the moonlit night, curtains tied at its
sides, and the cushioned walnut seat with two bolsters.

Drawn in the frame of its own view (the only one that shows it), with the wall kit's gradients.
"""
import random

from kits.walls import *  # noqa: F401,F403
from objects import Piece, used_defs


def draw(*, distance=1.0):
    """The bay, its window and the seat (`distance` 1.0: its view is its only close-up)."""
    rng = random.Random(506)   # the stars in the window
    out = []
    # deep window bay: recess, small arched window with the moon
    out.append(f'<path d="M120,712 V250 A230,230 0 0 1 580,250 V712 Z" fill="url(#walnut)" {OL}/>')
    out.append(f'<path d="M136,712 V252 A214,214 0 0 1 564,252 V712 Z" fill="#2A1224"/>')
    out.append(f'<path d="M136,712 V252 A214,214 0 0 1 564,252 V712 Z" fill="none" stroke="#000" stroke-width="30" opacity="0.4" filter="url(#b12)"/>')
    out.append('<g clip-path="url(#winClip)">')
    out.append('<rect x="240" y="140" width="220" height="340" fill="url(#sky)"/>')
    for _ in range(25):
        out.append(f'<circle cx="{f(rng.uniform(250, 450))}" cy="{f(rng.uniform(150, 400))}" r="1" fill="{MOON}" opacity="{f(rng.uniform(0.3, 0.9))}"/>')
    out.append(glow(300, 230, 90, "glowMoon", 1.0))
    out.append(f'<circle cx="300" cy="230" r="26" fill="{MOON}"/>')
    out.append('<path d="M240,420 Q300,392 350,408 Q400,390 460,404 V480 H240 Z" fill="#10162C"/>')
    out.append('<rect x="240" y="140" width="220" height="340" fill="url(#glassSheen)"/>')
    out.append('<path d="M350,140 V480 M240,330 H460" stroke="#3B2417" stroke-width="6"/>')
    out.append('</g>')
    out.append(f'<path d="M250,470 V250 A100,100 0 0 1 450,250 V470 Z" fill="none" stroke="url(#walnut)" stroke-width="12"/>')
    out.append(f'<path d="M244,476 V250 A106,106 0 0 1 456,250 V476 Z" fill="none" {OL}/>')
    # moonlight falling on the seat
    out.append(f'<polygon points="{pts([(260, 480), (440, 480), (520, 600), (230, 600)])}" fill="#BFD0FF" opacity="0.08" filter="url(#b8)"/>')
    # curtains tied to the sides of the bay
    for sgn, x0 in ((1, 150), (-1, 550)):
        p = (f"M{x0},180 C{x0 + sgn * 60},200 {x0 + sgn * 70},320 {x0 + sgn * 30},400 C{x0 + sgn * 20},470 {x0 + sgn * 30},560 {x0 + sgn * 20},600 "
             f"H{x0 - sgn * 6} C{x0 - sgn * 4},420 {x0 - sgn * 8},300 {x0},180 Z")
        out.append(f'<path d="{p}" fill="url(#curtain)" {OL}/>')
        out.append(f'<circle cx="{x0 + sgn * 32}" cy="402" r="6" fill="url(#brassR)" {OL_THIN}/>')
    # the seat: box, cushion, two bolster pillows
    out.append(contact_shadow(350, 712, 220, 12, 0.5))
    out.append(f'<rect x="140" y="600" width="420" height="110" rx="6" fill="url(#walnutH)" {OL}/>')
    out.append(f'<rect x="140" y="600" width="420" height="110" rx="6" fill="url(#walnutH)" filter="url(#grainH)"/>')
    for x0 in (156, 290, 424):
        out.append(f'<rect x="{x0}" y="618" width="120" height="78" rx="4" fill="#3A2416"/>')
        out.append(f'<rect x="{x0 + 5}" y="623" width="110" height="68" rx="3" fill="url(#walnut)"/>')
        out.append(hi_stroke(f"M{x0 + 5},689 V623 H{x0 + 113}", AMBER, 0.35, 1.2))
    out.append(f'<path d="M136,604 Q140,572 180,570 H520 Q560,572 564,604 Z" fill="url(#cushion)" {OL}/>')
    for bx in (170, 530):
        out.append(f'<ellipse cx="{bx}" cy="562" rx="34" ry="26" fill="url(#cushion)" {OL}/>')
        out.append(f'<ellipse cx="{bx}" cy="562" rx="8" ry="6" fill="{BRASS}" {OL_THIN}/>')
    for tx in range(200, 520, 40):
        out.append(f'<circle cx="{tx}" cy="585" r="2.5" fill="#3A0A1A"/>')
    out.append(hi_stroke("M150,590 Q160,574 190,572 H510", "#FF9AB0", 0.35, 1.5))
    body = "\n".join(out)
    defs = "\n".join([common_defs(505),
                      lin("sky", [(0, NIGHT), (1, MIDNIGHT)]),
                      lin("cushion", [(0, "#9A2A4A"), (0.5, WINE), (1, "#4A0F22")]),
                      lin("curtain", [(0, "#330818"), (0.5, "#6E1A34"), (1, "#330818")], 0, 0, 1, 0),
                      '<clipPath id="winClip"><path d="M250,470 V250 A100,100 0 0 1 450,250 V470 Z"/></clipPath>'])
    return Piece(used_defs(defs, body), body)
