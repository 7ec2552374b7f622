"""Shared drawing helpers for the hall walls and the spare/developer cells.

Everything returns SVG fragments as strings. Randomness always goes through a
``random.Random`` seeded by the caller, so the output is stable between runs.
"""
import math
import random

import svgkit
# the palette and the shared writers (numbers with 1 decimal in this group)
from svgkit import (AMBER, BONE, BRASS, BRASS_HI, BRASS_SH, EMBER, EMERALD, MIDNIGHT, MOON, MOSS, NIGHT,  # noqa: F401
                    OUTLINE, PLUM, RUBY, SAPPHIRE, STONE, WALNUT, WINE, YELLOW, blur_filter, outline_attrs, svg_doc)
from svgkit import DARK_WALNUT as DWALNUT  # noqa: F401
from svgkit import f1 as f, pts1 as pts  # noqa: F401

W, H = 700, 1300
VP = (350.0, 380.0)          # vanishing point of the floor planks
FLOOR_Y = 712


OL = outline_attrs(3)
OL_THIN = outline_attrs(1.5)


def crop_doc(x, y, w, h, defs, body):
    """An object file showing the region (x, y, w, h) of a view drawing, pixel-aligned with it."""
    return svg_doc(w, h, defs, f'<g transform="translate({f(-x)} {f(-y)})">\n{body}\n</g>')


# ---------------------------------------------------------------- definitions
def lin(id_, stops, x1=0, y1=0, x2=0, y2=1, extra=""):
    s = "".join(f'<stop offset="{o}" stop-color="{c}"' + (f' stop-opacity="{a}"' if a is not None else "") + "/>"
                for o, c, a in [(st + (None,))[:3] for st in stops])
    return f'<linearGradient id="{id_}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}"{extra}>{s}</linearGradient>'


def rad(id_, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, extra=""):
    s = "".join(f'<stop offset="{o}" stop-color="{c}"' + (f' stop-opacity="{a}"' if a is not None else "") + "/>"
                for o, c, a in [(st + (None,))[:3] for st in stops])
    fxy = (f' fx="{fx}"' if fx is not None else "") + (f' fy="{fy}"' if fy is not None else "")
    return f'<radialGradient id="{id_}" cx="{cx}" cy="{cy}" r="{r}"{fxy}{extra}>{s}</radialGradient>'


def common_defs(seed=1):
    """Gradients and filters used by every wall drawing."""
    d = [
        lin("brass", [(0, BRASS_HI), (0.45, BRASS), (1, BRASS_SH)]),
        lin("brassH", [(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)], 0, 0, 1, 0),
        rad("brassR", [(0, "#F6E2A0"), (0.5, BRASS), (1, BRASS_SH)], 0.5, 0.5, 0.55, 0.35, 0.3),
        lin("walnut", [(0, "#825A38"), (0.5, WALNUT), (1, "#4E301C")]),
        lin("walnutH", [(0, "#86603C"), (0.6, WALNUT), (1, "#432816")], 0, 0, 1, 0),
        lin("dwalnut", [(0, "#4E3220"), (0.5, DWALNUT), (1, "#24150C")]),
        lin("dwalnutH", [(0, "#55382A"), (1, "#22140B")], 0, 0, 1, 0),
        lin("iron", [(0, "#4A4A55"), (1, "#1E1E26")]),
        lin("ironH", [(0, "#5A5A66"), (1, "#1E1E26")], 0, 0, 1, 0),
        lin("marble", [(0, "#F1ECE2"), (0.55, "#C9C5CC"), (1, "#8E8C98")], 0, 0, 1, 0.3),
        lin("stoneV", [(0, "#A6A4AE"), (1, "#6C6A76")]),
        lin("wine", [(0, "#9A2A4A"), (0.5, WINE), (1, "#4A0F22")], 0, 0, 1, 0),
        lin("wineV", [(0, "#8E2646"), (1, "#4A0F22")]),
        lin("wallV", [(0, "#3A1C32"), (0.5, "#4B2540"), (1, "#43203A")]),
        rad("glowA", [(0, AMBER, 0.6), (0.35, AMBER, 0.28), (1, AMBER, 0)]),
        rad("glowSoft", [(0, "#FFC870", 0.32), (0.5, "#FFB648", 0.12), (1, "#FFB648", 0)]),
        rad("glowE", [(0, "#FFD070", 0.9), (0.35, "#F08A3A", 0.5), (1, EMBER, 0)]),
        rad("glowMoon", [(0, "#DDE6FF", 0.5), (0.5, "#9AA8E0", 0.15), (1, "#9AA8E0", 0)]),
        rad("flame", [(0, "#FFFBE8"), (0.35, "#FFE08A"), (0.75, AMBER), (1, EMBER, 0.2)], 0.5, 0.65, 0.55),
        rad("shadowR", [(0, "#000", 0.55), (0.6, "#000", 0.25), (1, "#000", 0)]),
        rad("vignette", [(0, "#000", 0), (0.55, "#000", 0), (0.8, "#000", 0.2), (1, "#000", 0.45)],
            350, 500, 640, extra=' gradientUnits="userSpaceOnUse"'),
        lin("aoDown", [(0, "#000", 0.45), (1, "#000", 0)]),
        lin("aoUp", [(0, "#000", 0), (1, "#000", 0.45)]),
        lin("aoRight", [(0, "#000", 0.4), (1, "#000", 0)], 0, 0, 1, 0),
        lin("aoLeft", [(0, "#000", 0), (1, "#000", 0.4)], 0, 0, 1, 0),
        lin("glassSheen", [(0, "#FFFFFF", 0.0), (0.45, "#FFFFFF", 0.0), (0.5, "#FFFFFF", 0.10),
                           (0.58, "#FFFFFF", 0.0), (1, "#FFFFFF", 0)], 0, 0, 1, 1),
        blur_filter("b1", 1, 20), blur_filter("b2", 2, 30), blur_filter("b4", 4, 40), blur_filter("b8", 8, 50),
        blur_filter("b12", 12, 60),
        # fine dark grain over the whole view
        (f'<filter id="noise" x="0" y="0" width="{W}" height="{H}" filterUnits="userSpaceOnUse">'
         f'<feTurbulence type="fractalNoise" baseFrequency="0.85" numOctaves="2" seed="{seed}"/>'
         '<feColorMatrix type="matrix" values="0 0 0 0 0.05  0 0 0 0 0.03  0 0 0 0 0.06  1.6 0 0 0 -0.62"/>'
         '</filter>'),
        # wood grain, horizontal and vertical, kept inside the shape it is applied to
        grain_filter("grainH", "0.004 0.09", seed + 3),
        grain_filter("grainV", "0.09 0.004", seed + 5),
        grain_filter("grainS", "0.03 0.03", seed + 7, strength="1.2 0 0 0 -0.52"),
    ]
    return "\n".join(d)


def grain_filter(id_, freq, seed, strength="2.6 0 0 0 -1.05"):
    return (f'<filter id="{id_}" x="0" y="0" width="1" height="1">'
            f'<feTurbulence type="fractalNoise" baseFrequency="{freq}" numOctaves="3" seed="{seed}" result="t"/>'
            f'<feColorMatrix in="t" type="matrix" values="0 0 0 0 0.08  0 0 0 0 0.04  0 0 0 0 0.02  {strength}" result="g"/>'
            '<feComposite in="g" in2="SourceAlpha" operator="in" result="gi"/>'
            '<feMerge><feMergeNode in="SourceGraphic"/><feMergeNode in="gi"/></feMerge></filter>')


# ---------------------------------------------------------------- small motifs
def glow(cx, cy, r, grad="glowA", op=1.0):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="url(#{grad})" opacity="{op}"/>'


def contact_shadow(cx, cy, rx, ry, op=0.45):
    """Blurred ground shadow, cast slightly to the lower right."""
    return (f'<ellipse cx="{f(cx + rx * 0.06)}" cy="{f(cy + 3)}" rx="{f(rx)}" ry="{f(ry)}" fill="#000" '
            f'opacity="{op}" filter="url(#b12)"/>')


def flame(cx, base_y, h, w=None):
    """A teardrop candle flame standing on (cx, base_y)."""
    w = w or h * 0.42
    top = base_y - h
    p = (f'M{f(cx)},{f(top)} C{f(cx + w * 0.2)},{f(top + h * 0.35)} {f(cx + w * 0.62)},{f(base_y - h * 0.3)} '
         f'{f(cx + w * 0.4)},{f(base_y - h * 0.08)} C{f(cx + w * 0.2)},{f(base_y + h * 0.05)} {f(cx - w * 0.2)},'
         f'{f(base_y + h * 0.05)} {f(cx - w * 0.4)},{f(base_y - h * 0.08)} C{f(cx - w * 0.62)},{f(base_y - h * 0.3)} '
         f'{f(cx - w * 0.2)},{f(top + h * 0.35)} {f(cx)},{f(top)} Z')
    core = (f'<ellipse cx="{f(cx)}" cy="{f(base_y - h * 0.22)}" rx="{f(w * 0.16)}" ry="{f(h * 0.2)}" '
            f'fill="#9FB6FF" opacity="0.55"/>')
    return f'<path d="{p}" fill="url(#flame)"/>{core}'


def candle(cx, base_y, h=34, w=10, lit=True, glow_r=46):
    """A cream candle with a flame and its halo."""
    top = base_y - h
    out = [f'<rect x="{f(cx - w / 2)}" y="{f(top)}" width="{f(w)}" height="{f(h)}" rx="2" fill="url(#candleG)" {OL_THIN}/>',
           f'<path d="M{f(cx - w / 2)},{f(top + 2)} q{f(w * 0.25)},5 {f(w * 0.5)},0 q{f(w * 0.25)},-4 {f(w * 0.5)},0" '
           f'fill="none" stroke="#FFF7E0" stroke-width="1.5" opacity="0.8"/>',
           f'<line x1="{f(cx)}" y1="{f(top)}" x2="{f(cx)}" y2="{f(top - 4)}" stroke="#2A1A10" stroke-width="1.2"/>']
    if lit:
        out.append(glow(cx, top - 10, glow_r, "glowA", 0.9))
        out.append(flame(cx, top - 2, 16, 7))
    return "".join(out)


CANDLE_DEF = lin("candleG", [(0, "#FFF3D6"), (0.6, "#EADAB4"), (1, "#B9A27A")], 0, 0, 1, 0)


def hi_stroke(d, color=AMBER, op=0.6, w=2):
    return f'<path d="{d}" fill="none" stroke="{color}" stroke-opacity="{op}" stroke-width="{w}" stroke-linecap="round"/>'


# ---------------------------------------------------------------- the room shell
def damask_pattern(id_="damask", color="#5C3150", op=0.55):
    """A fleur motif on a 140 x 140 grid with a small lozenge on the half-drop."""
    fleur = ("M0,-34 C9,-22 11,-9 0,6 C-11,-9 -9,-22 0,-34 Z "
             "M-2,4 C-8,-8 -24,-16 -28,-4 C-31,6 -20,12 -13,5 C-17,13 -9,16 -2,10 Z "
             "M2,4 C8,-8 24,-16 28,-4 C31,6 20,12 13,5 C17,13 9,16 2,10 Z "
             "M-12,10 h24 v5 h-24 Z M0,15 C-4,22 -11,26 -15,30 L15,30 C11,26 4,22 0,15 Z")
    loz = "M0,-10 L7,0 L0,10 L-7,0 Z M0,-16 v4 M0,12 v4 M-13,0 h4 M9,0 h4"
    return (f'<pattern id="{id_}" x="0" y="64" width="140" height="140" patternUnits="userSpaceOnUse">'
            f'<g fill="{color}" opacity="{op}"><path transform="translate(70 72)" d="{fleur}"/>'
            f'<path transform="translate(0 2)" d="{loz}" stroke="{color}" stroke-width="1.5"/>'
            f'<path transform="translate(140 2)" d="{loz}" stroke="{color}" stroke-width="1.5"/>'
            f'<path transform="translate(0 142)" d="{loz}" stroke="{color}" stroke-width="1.5"/>'
            f'<path transform="translate(140 142)" d="{loz}" stroke="{color}" stroke-width="1.5"/></g>'
            '</pattern>')


def wall_defs():
    return "\n".join([damask_pattern(), CANDLE_DEF])


def wallpaper(lights=()):
    """Plum wallpaper band y 64-560, lighter around the given (cx, cy, r) lamps."""
    out = [f'<rect x="0" y="64" width="{W}" height="496" fill="url(#wallV)"/>',
           f'<rect x="0" y="64" width="{W}" height="496" fill="url(#damask)"/>']
    # faint vertical stripes between motifs
    for x in range(35, W, 70):
        out.append(f'<line x1="{x}" y1="64" x2="{x}" y2="560" stroke="#2E1426" stroke-width="1" opacity="0.35"/>')
    for cx, cy, r in lights:
        out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(r * 2.1)}" ry="{f(r * 2.3)}" fill="url(#glowSoft)"/>')
    return "\n".join(out)


def cornice():
    out = [f'<rect x="0" y="0" width="{W}" height="64" fill="url(#dwalnut)"/>',
           f'<rect x="0" y="0" width="{W}" height="64" fill="url(#dwalnut)" filter="url(#grainH)" opacity="0.9"/>',
           f'<rect x="0" y="12" width="{W}" height="6" fill="#5A3A24"/>',
           f'<line x1="0" y1="12.5" x2="{W}" y2="12.5" stroke="{AMBER}" stroke-opacity="0.35" stroke-width="1.5"/>',
           f'<rect x="0" y="40" width="{W}" height="16" fill="url(#walnut)"/>',
           f'<line x1="0" y1="40.5" x2="{W}" y2="40.5" stroke="{AMBER}" stroke-opacity="0.4" stroke-width="1.5"/>']
    for x in range(4, W, 18):           # dentils
        out.append(f'<rect x="{x}" y="22" width="10" height="14" rx="1" fill="#4A2E1C" stroke="#0C0704" stroke-opacity="0.7" stroke-width="1"/>')
        out.append(f'<line x1="{x + 1}" y1="22.8" x2="{x + 9}" y2="22.8" stroke="{AMBER}" stroke-opacity="0.3" stroke-width="1"/>')
    out.append(f'<rect x="0" y="60" width="{W}" height="4" fill="url(#brass)"/>')
    out.append(f'<line x1="0" y1="62" x2="{W}" y2="62" stroke="{BRASS_HI}" stroke-width="1"/>')
    out.append(f'<rect x="0" y="64" width="{W}" height="26" fill="url(#aoDown)" opacity="0.8"/>')
    return "\n".join(out)


def dado_and_wainscot(panels):
    """Dado rail (560-574), wainscot (574-690) with the given panel x-ranges, skirting (690-712)."""
    out = [f'<rect x="0" y="574" width="{W}" height="116" fill="url(#walnut)"/>',
           f'<rect x="0" y="574" width="{W}" height="116" fill="url(#walnut)" filter="url(#grainV)"/>']
    for x0, x1 in panels:
        w = x1 - x0
        out.append(f'<rect x="{x0}" y="586" width="{w}" height="92" rx="4" fill="#3A2416"/>')
        out.append(f'<rect x="{x0 + 5}" y="591" width="{w - 10}" height="82" rx="3" fill="url(#walnutH)"/>')
        out.append(f'<rect x="{x0 + 12}" y="598" width="{w - 24}" height="68" rx="3" fill="#5E3B22" opacity="0.75"/>')
        out.append(f'<path d="M{x0 + 5},{673} V591 H{x1 - 5}" fill="none" stroke="{AMBER}" stroke-opacity="0.35" stroke-width="1.5"/>')
        out.append(f'<path d="M{x1 - 5},591 V673 H{x0 + 5}" fill="none" stroke="{OUTLINE}" stroke-opacity="0.55" stroke-width="1.5"/>')
        out.append(f'<path d="M{x0 + 12},666 V598 H{x1 - 12}" fill="none" stroke="{OUTLINE}" stroke-opacity="0.35" stroke-width="1.2"/>')
    out.append(f'<rect x="0" y="574" width="{W}" height="10" fill="url(#aoDown)" opacity="0.7"/>')
    # dado rail
    out.append(f'<rect x="0" y="558" width="{W}" height="16" fill="url(#walnut)"/>')
    out.append(f'<rect x="0" y="559" width="{W}" height="3" fill="url(#brass)"/>')
    out.append(f'<line x1="0" y1="566.5" x2="{W}" y2="566.5" stroke="#2A180D" stroke-width="1.2" opacity="0.8"/>')
    out.append(f'<line x1="0" y1="573.5" x2="{W}" y2="573.5" stroke="{OUTLINE}" stroke-width="1.5" opacity="0.7"/>')
    out.append(f'<rect x="0" y="544" width="{W}" height="14" fill="url(#aoUp)" opacity="0.5"/>')
    # skirting
    out.append(f'<rect x="0" y="688" width="{W}" height="24" fill="url(#dwalnut)"/>')
    out.append(f'<line x1="0" y1="689" x2="{W}" y2="689" stroke="{AMBER}" stroke-opacity="0.35" stroke-width="1.5"/>')
    out.append(f'<line x1="0" y1="694" x2="{W}" y2="694" stroke="{OUTLINE}" stroke-opacity="0.6" stroke-width="1"/>')
    return "\n".join(out)


def _vp_x(xb, y):
    """x on the floor seam that reaches xb at the bottom edge, at height y."""
    return VP[0] + (xb - VP[0]) * (y - VP[1]) / (H - VP[1])


def floor(rng, reflections=(), step=118, extra=""):
    """Dark walnut planks converging to the vanishing point, y 712-1300."""
    out = [f'<rect x="0" y="{FLOOR_Y}" width="{W}" height="{H - FLOOR_Y}" fill="{DWALNUT}"/>']
    tones = ["#3F2719", "#38220F", "#442A1A", "#3A2315", "#412616"]
    seams = list(range(-1400, 2200, step))
    grain = []
    joints = []
    for i, (a, b) in enumerate(zip(seams, seams[1:])):
        tone = tones[rng.randrange(len(tones))]
        poly = [(_vp_x(a, FLOOR_Y), FLOOR_Y), (_vp_x(b, FLOOR_Y), FLOOR_Y), (b, H), (a, H)]
        out.append(f'<polygon points="{pts(poly)}" fill="{tone}"/>')
        # wavy grain lines
        for k in range(3):
            t = (k + 1) / 4 + rng.uniform(-0.06, 0.06)
            xb = a + (b - a) * t
            x0, y0 = _vp_x(xb, FLOOR_Y), FLOOR_Y
            xm, ym = _vp_x(xb, 960), 960
            wob = rng.uniform(-6, 6)
            grain.append(f'M{f(x0)},{y0} Q{f(xm + wob)},{ym} {f(float(xb))},{H}')
        # cross joints, spaced by depth
        z = 1.0 - rng.uniform(0, 0.35)
        while True:
            y = VP[1] + (FLOOR_Y - VP[1]) / z
            if y > 1000:
                break
            if y > FLOOR_Y + 3:
                joints.append(f'M{f(_vp_x(a, y))},{f(y)} L{f(_vp_x(b, y))},{f(y)}')
            z -= 0.36
            if z <= 0.3:
                break
    out.append(f'<path d="{" ".join(grain)}" fill="none" stroke="#24150B" stroke-width="1" opacity="0.35"/>')
    seam_d = " ".join(f'M{f(_vp_x(x, FLOOR_Y))},{FLOOR_Y} L{x},{H}' for x in seams)
    out.append(f'<path d="{seam_d}" fill="none" stroke="#1A0E07" stroke-width="1.5" opacity="0.9"/>')
    out.append(f'<path d="{seam_d}" fill="none" stroke="{AMBER}" stroke-width="0.8" opacity="0.08" transform="translate(1.5 0)"/>')
    out.append(f'<path d="{" ".join(joints)}" fill="none" stroke="#1A0E07" stroke-width="1.5" opacity="0.8"/>')
    # warm elongated reflections under the lamps
    for cx, strength, width in reflections:
        out.append(f'<ellipse cx="{f(cx)}" cy="{f(FLOOR_Y + 120)}" rx="{f(width)}" ry="110" fill="{AMBER}" '
                   f'opacity="{strength}" filter="url(#b12)"/>')
    out.append(extra)
    # darker towards the viewer, ambient occlusion at the wall line
    out.append(lin_rect(0, FLOOR_Y, W, H - FLOOR_Y, "floorFade"))
    out.append(f'<rect x="0" y="{FLOOR_Y}" width="{W}" height="40" fill="url(#aoDown)"/>')
    return "\n".join(out)


def floor_defs():
    return lin("floorFade", [(0, "#000", 0.0), (0.5, "#000", 0.3), (1, "#000", 0.55)]) + "\n" + rug_defs()


def lin_rect(x, y, w, h, grad, op=1.0):
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="url(#{grad})" opacity="{op}"/>'


def side_ao():
    return (f'<rect x="0" y="0" width="40" height="{H}" fill="url(#aoRight)"/>'
            f'<rect x="{W - 40}" y="0" width="40" height="{H}" fill="url(#aoLeft)"/>')


def finish():
    """Seeded noise and the vignette, drawn over everything."""
    return (f'<rect x="0" y="0" width="{W}" height="{H}" filter="url(#noise)" opacity="0.9"/>\n'
            f'<rect x="0" y="0" width="{W}" height="{H}" fill="url(#vignette)"/>')


def sconce(cx, cy, rng=None, glow_r=90):
    """A brass wall sconce with a glass chimney and a lit candle; (cx, cy) is the flame."""
    out = [glow(cx, cy, glow_r * 1.9, "glowSoft", 1.0),
           # back plate
           f'<path d="M{cx - 11},{cy + 62} C{cx - 16},{cy + 40} {cx - 10},{cy + 26} {cx},{cy + 20} '
           f'C{cx + 10},{cy + 26} {cx + 16},{cy + 40} {cx + 11},{cy + 62} C{cx + 6},{cy + 72} {cx - 6},{cy + 72} {cx - 11},{cy + 62} Z" '
           f'fill="url(#brass)" {OL}/>',
           f'<circle cx="{cx}" cy="{cy + 48}" r="5" fill="{BRASS_SH}" {OL_THIN}/>',
           # arm
           f'<path d="M{cx},{cy + 48} C{cx - 2},{cy + 62} {cx + 20},{cy + 64} {cx + 4},{cy + 34}" fill="none" '
           f'stroke="{BRASS_SH}" stroke-width="5" stroke-linecap="round"/>',
           f'<path d="M{cx},{cy + 48} C{cx - 2},{cy + 62} {cx + 20},{cy + 64} {cx + 4},{cy + 34}" fill="none" '
           f'stroke="{BRASS_HI}" stroke-width="1.5" stroke-linecap="round" opacity="0.8"/>',
           # cup
           f'<path d="M{cx - 14},{cy + 26} H{cx + 14} L{cx + 9},{cy + 36} H{cx - 9} Z" fill="url(#brass)" {OL_THIN}/>',
           # candle
           f'<rect x="{cx - 4}" y="{cy + 8}" width="8" height="18" rx="1.5" fill="url(#candleG)"/>',
           glow(cx, cy, glow_r, "glowA", 0.95),
           flame(cx, cy + 6, 16, 7),
           # glass chimney
           f'<path d="M{cx - 10},{cy + 26} C{cx - 16},{cy + 10} {cx - 14},{cy - 6} {cx - 8},{cy - 18} H{cx + 8} '
           f'C{cx + 14},{cy - 6} {cx + 16},{cy + 10} {cx + 10},{cy + 26} Z" fill="#FFF6E0" fill-opacity="0.15" '
           f'stroke="#FFE7B0" stroke-opacity="0.55" stroke-width="1.5"/>',
           f'<path d="M{cx - 9},{cy + 18} C{cx - 12},{cy + 8} {cx - 11},{cy - 4} {cx - 6},{cy - 14}" fill="none" '
           f'stroke="#FFFFFF" stroke-width="1.5" opacity="0.7"/>']
    return "\n".join(out)


# ---------------------------------------------------------------- jack-o'-lanterns
PUMPKIN_DEFS = "\n".join([
    rad("pumpkinG", [(0, "#FFA24A"), (0.55, EMBER), (1, "#8A3412")], 0.4, 0.35, 0.7),
    rad("pumpkinLobe", [(0, "#FFB060", 0.9), (0.7, "#E0702E", 0.5), (1, "#8A3412", 0.0)], 0.4, 0.3, 0.7),
    rad("carveG", [(0, "#FFFBE0"), (0.5, "#FFE28A"), (1, "#FFB648")], 0.5, 0.5, 0.6),
])


def star_path(cx, cy, r, n=5, inner=0.45, rot=-90):
    return svgkit.star_path(cx, cy, r, r * inner, n, rot, f)


def eye_shape(kind, cx, cy, s):
    """Eye cut-outs of the lanterns: 'sun' (disc with 8 rays), 'star', 'moon' (crescent), 'tri'."""
    if kind == "sun":
        rays = []
        for i in range(8):
            a = math.radians(i * 45)
            rays.append(f"M{f(cx + s * 0.55 * math.cos(a))},{f(cy + s * 0.55 * math.sin(a))} "
                        f"L{f(cx + s * math.cos(a))},{f(cy + s * math.sin(a))}")
        rw = max(1.0, s * 0.22)
        return (f'<path d="{" ".join(rays)}" stroke="#5A1E08" stroke-width="{f(rw + 1.6)}" stroke-linecap="round"/>'
                f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(s * 0.45)}" fill="url(#carveG)" stroke="#5A1E08" stroke-width="1"/>'
                f'<path d="{" ".join(rays)}" stroke="#FFE9A0" stroke-width="{f(rw)}" stroke-linecap="round"/>')
    if kind == "star":
        return f'<path d="{star_path(cx, cy, s)}" fill="url(#carveG)" stroke="#5A1E08" stroke-width="1"/>'
    if kind == "moon":
        return (f'<path d="M{f(cx + s * 0.35)},{f(cy - s * 0.94)} A{f(s)},{f(s)} 0 1 0 {f(cx + s * 0.35)},{f(cy + s * 0.94)} '
                f'A{f(s * 1.15)},{f(s * 1.15)} 0 0 1 {f(cx + s * 0.35)},{f(cy - s * 0.94)} Z" fill="url(#carveG)" stroke="#5A1E08" stroke-width="1"/>')
    return (f'<path d="M{f(cx - s)},{f(cy + s * 0.6)} L{f(cx)},{f(cy - s * 0.8)} L{f(cx + s)},{f(cy + s * 0.6)} Z" '
            f'fill="url(#carveG)" stroke="#5A1E08" stroke-width="1"/>')


def pumpkin(x, y, w, h, eyes="tri", lit=True, rng=None):
    """A jack-o'-lantern filling the box (x, y, w, h), resting on y + h."""
    cx = x + w / 2
    body_top = y + h * 0.16
    bh = h - h * 0.16
    cy = body_top + bh / 2
    out = []
    if lit:
        out.append(glow(cx, cy, w * 1.5, "glowE", 0.85))
    out.append(contact_shadow(cx, y + h - 1, w * 0.45, 5, 0.5))
    # lobes, back to front
    lobes = [(-0.22, 0.28, 0.8), (0.22, 0.28, 0.8), (-0.11, 0.32, 1.0), (0.11, 0.32, 1.0), (0.0, 0.27, 1.0)]
    for dx, rx, k in lobes:
        out.append(f'<ellipse cx="{f(cx + dx * w)}" cy="{f(cy)}" rx="{f(rx * w)}" ry="{f(bh / 2 * (0.94 + 0.06 * k))}" '
                   f'fill="url(#pumpkinG)" {OL_THIN}/>')
    for dx in (-0.12, 0.0, 0.12):
        out.append(f'<ellipse cx="{f(cx + dx * w - w * 0.05)}" cy="{f(cy - bh * 0.12)}" rx="{f(w * 0.07)}" ry="{f(bh * 0.28)}" '
                   f'fill="url(#pumpkinLobe)" opacity="0.55"/>')
    # outline of the whole
    out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(w * 0.5)}" ry="{f(bh / 2)}" fill="none" {OL}/>')
    # stem
    sx = cx + w * 0.02
    out.append(f'<path d="M{f(sx - w * 0.06)},{f(body_top + 3)} C{f(sx - w * 0.05)},{f(y + h * 0.06)} {f(sx + w * 0.02)},{f(y)} '
               f'{f(sx + w * 0.12)},{f(y + h * 0.02)} C{f(sx + w * 0.06)},{f(y + h * 0.07)} {f(sx + w * 0.05)},{f(body_top)} '
               f'{f(sx + w * 0.06)},{f(body_top + 3)} Z" fill="#4F6E4B" {OL_THIN}/>')
    # carved face
    es = w * 0.13
    ey = cy - bh * 0.12
    if lit:   # light spilling from the cuts
        out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(w * 0.34)}" ry="{f(bh * 0.3)}" fill="#FFC860" '
                   f'opacity="0.35" filter="url(#b4)"/>')
    out.append(eye_shape(eyes, cx - w * 0.2, ey, es))
    out.append(eye_shape(eyes, cx + w * 0.2, ey, es))
    mw, my = w * 0.36, cy + bh * 0.14
    teeth = (f'M{f(cx - mw)},{f(my)} Q{f(cx)},{f(my + bh * 0.12)} {f(cx + mw)},{f(my)} '
             f'L{f(cx + mw * 0.8)},{f(my + bh * 0.14)} L{f(cx + mw * 0.5)},{f(my + bh * 0.09)} L{f(cx + mw * 0.25)},{f(my + bh * 0.2)} '
             f'L{f(cx)},{f(my + bh * 0.13)} L{f(cx - mw * 0.25)},{f(my + bh * 0.2)} L{f(cx - mw * 0.5)},{f(my + bh * 0.09)} '
             f'L{f(cx - mw * 0.8)},{f(my + bh * 0.14)} Z')
    out.append(f'<path d="{teeth}" fill="url(#carveG)" {OL_THIN}/>')
    # highlight on the upper left
    out.append(hi_stroke(f'M{f(cx - w * 0.45)},{f(cy - bh * 0.05)} Q{f(cx - w * 0.42)},{f(cy - bh * 0.38)} '
                         f'{f(cx - w * 0.2)},{f(cy - bh * 0.45)}', "#FFE0A0", 0.6, 1.5))
    return "\n".join(out)


# ---------------------------------------------------------------- floor furnishings
# A point on the floor is given by its seam coordinate xb (the x where its plank line meets the bottom edge)
# and its screen height y; depth insets shrink with distance like the planks do.
def _floor_pt(xb, y):
    return (_vp_x(xb, y), y)


def _depth(y):
    """Distance along the floor for screen height y (grows towards the wall)."""
    return 460.0 * (H - VP[1]) / (y - VP[1])


def _screen_y(d):
    return VP[1] + 460.0 * (H - VP[1]) / d


def _quad(xa, xb, ya, yb):
    return [_floor_pt(xa, ya), _floor_pt(xb, ya), _floor_pt(xb, yb), _floor_pt(xa, yb)]


def _inset(xa, xb, ya, yb, u):
    """The floor rectangle (xa, xb, ya, yb) shrunk by u floor units on every side."""
    da, db = _depth(ya) - u, _depth(yb) + u
    return xa + u, xb - u, _screen_y(da), _screen_y(db)


def rug_defs():
    return "\n".join([
        lin("rugShade", [(0, "#000", 0.35), (0.35, "#000", 0.05), (1, "#000", 0.3)]),
        (f'<filter id="rugPile" x="0" y="0" width="1" height="1">'
         f'<feTurbulence type="fractalNoise" baseFrequency="0.6 1.4" numOctaves="2" seed="41" result="t"/>'
         f'<feColorMatrix in="t" type="matrix" values="0 0 0 0 0.1  0 0 0 0 0.05  0 0 0 0 0.05  2.2 0 0 0 -0.95" result="g"/>'
         '<feComposite in="g" in2="SourceAlpha" operator="in" result="gi"/>'
         '<feMerge><feMergeNode in="SourceGraphic"/><feMergeNode in="gi"/></feMerge></filter>'),
    ])


def rug(xa, xb, ya, yb, field="#6A1A33", border="#232B57", accent=BRASS, motif="#B8484F", fringe=True):
    """A knotted rug lying flat on the floor between seam coordinates xa..xb and screen heights ya..yb:
    a contact shadow, a border band with a running lozenge chain, an inner field with a central medallion
    and corner pieces, pile texture and fringes at its near and far ends."""
    out = []
    sh = _quad(xa + 6, xb + 10, ya + 3, yb + 6)
    out.append(f'<polygon points="{pts(sh)}" fill="#000" opacity="0.45" filter="url(#b8)"/>')
    outer = _quad(xa, xb, ya, yb)
    out.append(f'<polygon points="{pts(outer)}" fill="{border}" stroke="#120E12" stroke-opacity="0.7" stroke-width="1.5"/>')
    b1 = _inset(xa, xb, ya, yb, 10)
    out.append(f'<polygon points="{pts(_quad(*b1))}" fill="none" stroke="{accent}" stroke-width="1.6" opacity="0.75"/>')
    # lozenge chain in the border band
    mid = _inset(xa, xb, ya, yb, 22)
    for side in range(4):
        n = 13 if side % 2 == 0 else 6
        for k in range(n):
            t = (k + 0.5) / n
            if side in (0, 2):
                xs = mid[0] + (mid[1] - mid[0]) * t
                y = mid[2] if side == 0 else mid[3]
                cx, cy = _floor_pt(xs, y)
                s = 13 * (y - VP[1]) / (H - VP[1])
            else:
                d = _depth(mid[2]) + (_depth(mid[3]) - _depth(mid[2])) * t
                y = _screen_y(d)
                xs = mid[0] if side == 3 else mid[1]
                cx, cy = _floor_pt(xs, y)
                s = 13 * (y - VP[1]) / (H - VP[1])
            out.append(f'<path d="M{f(cx)},{f(cy - s * 0.55)} L{f(cx + s)},{f(cy)} L{f(cx)},{f(cy + s * 0.55)} '
                       f'L{f(cx - s)},{f(cy)} Z" fill="{motif}" opacity="0.85"/>')
    inner = _inset(xa, xb, ya, yb, 34)
    out.append(f'<polygon points="{pts(_quad(*inner))}" fill="{field}" stroke="{accent}" stroke-width="1.4" '
               f'stroke-opacity="0.8"/>')
    # a lattice of diamonds over the field (straight lines on the floor stay straight in the picture)
    xi0, xi1, yi0, yi1 = inner
    di0, di1 = _depth(yi0), _depth(yi1)
    cell = (xi1 - xi0) / 8
    slope = (di0 - di1) / (xi1 - xi0) * 1.6
    lat = []
    for k in range(-12, 21):
        xs = xi0 + k * cell
        for sgn in (1, -1):
            p0 = _floor_pt(xs, _screen_y(di1))
            x1 = xs + sgn * (di0 - di1) / slope
            p1 = _floor_pt(x1, _screen_y(di0))
            lat.append(f'M{f(p0[0])},{f(p0[1])} L{f(p1[0])},{f(p1[1])}')
    out.append(f'<clipPath id="rugClip"><polygon points="{pts(_quad(*inner))}"/></clipPath>')
    out.append(f'<path d="{" ".join(lat)}" clip-path="url(#rugClip)" stroke="{motif}" stroke-width="1.3" opacity="0.45" '
               f'fill="none"/>')
    # central medallion and corner pieces
    xc = (xi0 + xi1) / 2
    dc = (_depth(yi0) + _depth(yi1)) / 2
    yc = _screen_y(dc)
    half_d = (_depth(yi0) - _depth(yi1)) * 0.32
    half_x = (xi1 - xi0) * 0.22
    med = [_floor_pt(xc, _screen_y(dc + half_d)), _floor_pt(xc + half_x, yc),
           _floor_pt(xc, _screen_y(dc - half_d)), _floor_pt(xc - half_x, yc)]
    out.append(f'<polygon points="{pts(med)}" fill="{border}" stroke="{accent}" stroke-width="1.4" opacity="0.95"/>')
    med2 = [_floor_pt(xc, _screen_y(dc + half_d * 0.55)), _floor_pt(xc + half_x * 0.55, yc),
            _floor_pt(xc, _screen_y(dc - half_d * 0.55)), _floor_pt(xc - half_x * 0.55, yc)]
    out.append(f'<polygon points="{pts(med2)}" fill="{motif}" opacity="0.9"/>')
    cxy = _floor_pt(xc, yc)
    out.append(f'<ellipse cx="{f(cxy[0])}" cy="{f(cxy[1])}" rx="{f(half_x * 0.18 * (yc - VP[1]) / (H - VP[1]))}" '
               f'ry="{f(half_x * 0.09 * (yc - VP[1]) / (H - VP[1]))}" fill="{accent}" opacity="0.9"/>')
    for sx, sy in ((0, 0), (1, 0), (0, 1), (1, 1)):
        xs = xi0 if sx == 0 else xi1
        ys = yi0 if sy == 0 else yi1
        d0 = _depth(ys)
        dd = (_depth(yi0) - _depth(yi1)) * 0.16 * (1 if sy == 1 else -1)
        dx = (xi1 - xi0) * 0.12 * (1 if sx == 0 else -1)
        tri = [_floor_pt(xs, ys), _floor_pt(xs + dx, ys), _floor_pt(xs, _screen_y(d0 + dd))]
        out.append(f'<polygon points="{pts(tri)}" fill="{border}" opacity="0.9"/>')
    # a band of small flowers either side of the medallion
    for t in (0.18, 0.82):
        y = _screen_y(_depth(yi0) + (_depth(yi1) - _depth(yi0)) * t)
        for u in (0.3, 0.5, 0.7):
            px, py = _floor_pt(xi0 + (xi1 - xi0) * u, y)
            r = 4.5 * (y - VP[1]) / (H - VP[1])
            out.append(f'<ellipse cx="{f(px)}" cy="{f(py)}" rx="{f(r)}" ry="{f(r * 0.55)}" fill="{accent}" opacity="0.7"/>')
    # pile, and the light falling off towards the viewer
    out.append(f'<polygon points="{pts(outer)}" fill="#000" opacity="0.01" filter="url(#rugPile)"/>')
    out.append(f'<polygon points="{pts(outer)}" fill="url(#rugShade)"/>')
    if fringe:
        fr = []
        for y, sgn in ((ya, -1), (yb, 1)):
            s = (y - VP[1]) / (H - VP[1])
            n = int((xb - xa) / 14)
            for k in range(n + 1):
                x0, y0 = _floor_pt(xa + (xb - xa) * k / n, y)
                fr.append(f'M{f(x0)},{f(y0)} l{f(sgn * 0.0)},{f(sgn * 9 * s)}')
        out.append(f'<path d="{" ".join(fr)}" stroke="#D9CBA8" stroke-width="1.4" opacity="0.75" fill="none"/>')
    return "\n".join(out)


def oval_rug(cx, cy, rx, ry, field="#2E3A66", ring="#7B1E3A", accent=BRASS):
    """A round braided rug seen in perspective (an ellipse on the floor) with concentric braid rings."""
    out = [f'<ellipse cx="{f(cx + 8)}" cy="{f(cy + 5)}" rx="{f(rx)}" ry="{f(ry)}" fill="#000" opacity="0.45" filter="url(#b8)"/>']
    tones = [ring, field, accent, field, ring, field, "#9A6A40", field]
    for i, tone in enumerate(tones):
        k = 1 - i * 0.11
        out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx * k)}" ry="{f(ry * k)}" fill="{tone}" '
                   f'stroke="#120E12" stroke-opacity="0.45" stroke-width="1"/>')
        # braid: short slanted dashes along each ring
        out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx * (k - 0.055))}" ry="{f(ry * (k - 0.055))}" fill="none" '
                   f'stroke="#000" stroke-opacity="0.22" stroke-width="{f(ry * 0.05)}" stroke-dasharray="4 5"/>')
    out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="#000" opacity="0.01" filter="url(#rugPile)"/>')
    out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="url(#rugShade)"/>')
    return "\n".join(out)


def floor_details(rng, spots=()):
    """Knots, nail heads at the plank joints, a few scuffs, and soft shadows (cx, cy, rx, ry, op) on the floor."""
    out = []
    step = 118
    seams = list(range(-1400, 2200, step))
    nails, knots = [], []
    for a in seams:
        for z in (0.9, 0.6, 0.42):
            y = VP[1] + (FLOOR_Y - VP[1]) / z
            if y > 1010 or y < FLOOR_Y + 8:
                continue
            s = (y - VP[1]) / (H - VP[1])
            for xb in (a + 14, a + step - 14):
                x, yy = _floor_pt(xb, y + 5 * s)
                if -10 < x < W + 10:
                    nails.append(f'<ellipse cx="{f(x)}" cy="{f(yy)}" rx="{f(2.2 * s + 0.6)}" ry="{f(1.4 * s + 0.4)}"/>')
        if rng.random() < 0.55:
            y = rng.uniform(FLOOR_Y + 40, 990)
            s = (y - VP[1]) / (H - VP[1])
            x, yy = _floor_pt(a + rng.uniform(30, step - 30), y)
            if 0 < x < W:
                knots.append(f'<ellipse cx="{f(x)}" cy="{f(yy)}" rx="{f(7 * s)}" ry="{f(3.2 * s)}" fill="#1E1108" opacity="0.5"/>'
                             f'<ellipse cx="{f(x)}" cy="{f(yy)}" rx="{f(12 * s)}" ry="{f(5.5 * s)}" fill="none" '
                             f'stroke="#1E1108" stroke-width="0.9" opacity="0.35"/>')
    out.append(f'<g fill="#140B05" opacity="0.8">{"".join(nails)}</g>')
    out.append("".join(knots))
    # a polished sheen band across the middle distance
    out.append(f'<rect x="0" y="{FLOOR_Y + 50}" width="{W}" height="120" fill="{AMBER}" opacity="0.035" filter="url(#b12)"/>')
    for cx, cy, rx, ry, op in spots:
        out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="#000" opacity="{op}" filter="url(#b12)"/>')
    return "\n".join(out)
