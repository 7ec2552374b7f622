"""BENTI (the window seat of objects.window_seat), the walnut placeholder panels (MAE, USIRO, spare cells) and the DEBUG view."""
import random

from kits.walls import *  # noqa: F401,F403
from objects import place
import objects.window_seat as window_seat

REELS = [(110, 400, 140, 200), (280, 400, 140, 200), (450, 400, 140, 200)]


# ---------------------------------------------------------------- BENTI
def benti_defs():
    return "\n".join([common_defs(505), wall_defs(), floor_defs(), SEAT_DEFS])


def benti_body():
    rng = random.Random(505)
    out = [wallpaper([(350, 300, 120)]), cornice(),
           dado_and_wainscot([(6, 114), (586, 694)]),
           floor(rng, reflections=[(350, 0.06, 80)]), side_ao(),
           SEAT_BODY, finish()]
    return "\n".join(out)


# the window seat, drawn by objects.window_seat in this view's frame
SEAT_DEFS, SEAT_BODY = place(window_seat.draw(), 0, 0, 1.0, prefix="ws_")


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
