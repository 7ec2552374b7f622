"""BENTI (window seat), the walnut placeholder panels (MAE, USIRO, spare cells) and the DEBUG view."""
import random

from kits.walls import *  # noqa: F401,F403

REELS = [(110, 400, 140, 200), (280, 400, 140, 200), (450, 400, 140, 200)]


# ---------------------------------------------------------------- BENTI
def benti_defs():
    return "\n".join([common_defs(505), wall_defs(), floor_defs(),
                      lin("sky", [(0, NIGHT), (1, MIDNIGHT)]),
                      lin("cushion", [(0, "#9A2A4A"), (0.5, WINE), (1, "#4A0F22")]),
                      lin("curtain", [(0, "#330818"), (0.5, "#6E1A34"), (1, "#330818")], 0, 0, 1, 0),
                      '<clipPath id="winClip"><path d="M250,470 V250 A100,100 0 0 1 450,250 V470 Z"/></clipPath>'])


def benti_body():
    rng = random.Random(505)
    out = [wallpaper([(350, 300, 120)]), cornice(),
           dado_and_wainscot([(6, 114), (586, 694)]),
           floor(rng, reflections=[(350, 0.06, 80)]), side_ao()]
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
    out.append(finish())
    return "\n".join(out)


# ---------------------------------------------------------------- placeholder panel
def spare_defs():
    return "\n".join([common_defs(606), PUMPKIN_DEFS,
                      lin("panel", [(0, "#5A3A24"), (0.5, WALNUT), (1, "#4A2E1A")], 0, 0, 1, 1)])


def spare_body():
    out = [f'<rect x="0" y="0" width="{W}" height="{H}" fill="url(#dwalnut)"/>',
           f'<rect x="0" y="0" width="{W}" height="{H}" fill="url(#dwalnut)" filter="url(#grainV)"/>']
    # two tall raised panels with bevels
    for x0, y0, w, h in ((60, 80, 580, 400), (60, 520, 580, 440), (60, 1000, 580, 260)):
        out.append(f'<rect x="{x0}" y="{y0}" width="{w}" height="{h}" rx="8" fill="#2A180D"/>')
        out.append(f'<rect x="{x0 + 8}" y="{y0 + 8}" width="{w - 16}" height="{h - 16}" rx="6" fill="url(#panel)"/>')
        out.append(f'<rect x="{x0 + 8}" y="{y0 + 8}" width="{w - 16}" height="{h - 16}" rx="6" fill="url(#panel)" filter="url(#grainV)"/>')
        out.append(f'<rect x="{x0 + 30}" y="{y0 + 30}" width="{w - 60}" height="{h - 60}" rx="4" fill="none" stroke="#2A180D" stroke-width="2"/>')
        out.append(f'<rect x="{x0 + 31}" y="{y0 + 31}" width="{w - 60}" height="{h - 60}" rx="4" fill="none" stroke="{AMBER}" stroke-opacity="0.25" stroke-width="1" transform="translate(1 1)"/>')
        out.append(hi_stroke(f"M{x0 + 9},{y0 + h - 10} V{y0 + 9} H{x0 + w - 10}", AMBER, 0.35, 2))
    # carved pumpkin crest in the centre (wood-toned, unlit) on a brass roundel
    cx, cy = 350, 500
    out.append(f'<circle cx="{cx + 3}" cy="{cy + 5}" r="78" fill="#000" opacity="0.45" filter="url(#b8)"/>')
    out.append(f'<circle cx="{cx}" cy="{cy}" r="76" fill="url(#brassR)" {OL}/>')
    out.append(f'<circle cx="{cx}" cy="{cy}" r="64" fill="url(#walnut)" {OL_THIN}/>')
    out.append(f'<circle cx="{cx}" cy="{cy}" r="70" fill="none" stroke="{BRASS_SH}" stroke-width="1.5" stroke-dasharray="4 4"/>')
    out.append(f'<g opacity="0.92">{pumpkin(cx - 42, cy - 44, 84, 92, "tri", lit=False)}</g>')
    out.append(f'<circle cx="{cx}" cy="{cy}" r="64" fill="#3B2417" opacity="0.35"/>')
    out.append(hi_stroke(f"M{cx - 60},{cy - 28} A66,66 0 0 1 {cx - 20},{cy - 63}", "#FFF0C0", 0.6, 2))
    out.append(f'<rect x="0" y="0" width="{W}" height="{H}" filter="url(#noise)"/>')
    out.append(f'<rect x="0" y="0" width="{W}" height="{H}" fill="url(#vignette)"/>')
    return "\n".join(out)


# ---------------------------------------------------------------- DEBUG
def debug_defs():
    return "\n".join([common_defs(707),
                      lin("slate", [(0, "#2A2E3A"), (0.5, "#20232E"), (1, "#16181F")]),
                      lin("well", [(0, "#0C0D12"), (1, "#1E2029")])])


def debug_body():
    out = [f'<rect x="0" y="0" width="{W}" height="{H}" fill="url(#slate)"/>',
           f'<rect x="0" y="0" width="{W}" height="{H}" fill="url(#slate)" filter="url(#grainS)"/>',
           f'<rect x="24" y="24" width="652" height="952" rx="14" fill="none" stroke="{BRASS_SH}" stroke-width="3"/>',
           f'<rect x="32" y="32" width="636" height="936" rx="10" fill="none" stroke="#3A3E4C" stroke-width="1.5"/>']
    # header plate at (250, 120, 200, 60)
    out.append(f'<rect x="252" y="124" width="200" height="60" rx="6" fill="#000" opacity="0.5" filter="url(#b4)"/>')
    out.append(f'<rect x="250" y="120" width="200" height="60" rx="6" fill="url(#brass)" {OL}/>')
    out.append(f'<rect x="256" y="126" width="188" height="48" rx="4" fill="none" stroke="{BRASS_SH}" stroke-width="1.5"/>')
    out.append(f'<text x="350" y="163" font-family="serif" font-size="34" font-weight="bold" text-anchor="middle" letter-spacing="6" '
               f'fill="#F6E2A0">DEBUG</text>')
    out.append(f'<text x="350" y="162" font-family="serif" font-size="34" font-weight="bold" text-anchor="middle" letter-spacing="6" '
               f'fill="#3B2417">DEBUG</text>')
    # the reel housing: one long recessed slot with three windows
    out.append(f'<rect x="86" y="370" width="528" height="260" rx="16" fill="#000" opacity="0.5" filter="url(#b8)"/>')
    out.append(f'<rect x="84" y="366" width="532" height="268" rx="16" fill="url(#iron)" {OL}/>')
    out.append(hi_stroke("M88,626 V376 Q88,370 96,370 H606", "#9A9AA8", 0.45, 1.5))
    for x, y, w, h in REELS:
        out.append(f'<rect x="{x - 8}" y="{y - 10}" width="{w + 16}" height="{h + 20}" rx="10" fill="url(#well)" stroke="{BRASS}" stroke-width="3"/>')
        for ty in (y - 4, y + h + 4):
            out.append(f'<path d="M{x + w / 2 - 8},{ty} h16" stroke="{BRASS_HI}" stroke-width="2"/>')
    for rx_, ry_ in ((100, 382), (600, 382), (100, 618), (600, 618)):
        out.append(f'<circle cx="{rx_}" cy="{ry_}" r="4" fill="#6A6A76" stroke="#0E0E14" stroke-width="1"/>')
    # small indicator lamps and a ruled plate below, purely decorative
    for k, c in enumerate(("#5A2A2A", "#2A5A3A", "#2A3A5A")):
        out.append(f'<circle cx="{290 + k * 60}" cy="700" r="10" fill="{c}" {OL_THIN}/>')
        out.append(f'<circle cx="{287 + k * 60}" cy="697" r="3" fill="#FFFFFF" opacity="0.35"/>')
    out.append(f'<rect x="0" y="0" width="{W}" height="{H}" filter="url(#noise)" opacity="0.7"/>')
    out.append(f'<rect x="0" y="0" width="{W}" height="{H}" fill="url(#vignette)"/>')
    return "\n".join(out)


def reel_digit(d):
    """One ivory reel tile with a Brass rim showing digit d (140 x 200)."""
    defs = "\n".join([lin("ivory", [(0, "#FBF6EA"), (0.5, "#EFE6D2"), (1, "#CFC3A8")]),
                      lin("brass", [(0, BRASS_HI), (0.45, BRASS), (1, BRASS_SH)]),
                      lin("curve", [(0, "#000", 0.35), (0.2, "#000", 0), (0.8, "#000", 0), (1, "#000", 0.35)])])
    body = "\n".join([
        f'<rect x="3" y="3" width="134" height="194" rx="12" fill="url(#brass)" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="3"/>',
        '<rect x="11" y="11" width="118" height="178" rx="8" fill="url(#ivory)"/>',
        '<rect x="11" y="11" width="118" height="178" rx="8" fill="url(#curve)"/>',
        f'<path d="M15,100 H125" stroke="{BRASS_SH}" stroke-width="1" opacity="0.25"/>',
        f'<text x="70" y="141" font-family="serif" font-size="112" font-weight="bold" text-anchor="middle" fill="#FFFFFF" opacity="0.8">{d}</text>',
        f'<text x="70" y="139" font-family="serif" font-size="112" font-weight="bold" text-anchor="middle" fill="#2A1E14">{d}</text>',
        '<path d="M14,20 Q70,10 126,20" fill="none" stroke="#FFFFFF" stroke-width="2" opacity="0.6"/>',
    ])
    return svg_doc(140, 200, defs, body)
