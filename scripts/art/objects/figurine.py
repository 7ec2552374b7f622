"""The little pumpkin figurine in the gap beside the bookcase, on its velvet cushion: a painted smiling face in
front ("SUZI"), the number +1121 carved and gilded across its back ("SUZI2").
"""

from kits.alcove import BRASS, BRASS_HI, BRASS_SH, EMBER, MOSS, OUT_STROKE, WINE, Doc, contact_shadow, f, gilded_text, shade
from objects import Piece

def cushion(doc, cx, cy, w, h):
    g = doc.rad([(0, shade(WINE, 1.35)), (0.6, WINE), (1, shade(WINE, 0.5))], 0.4, 0.3, 0.7)
    contact_shadow(doc, cx, cy + h * .45, w * .55, h * .22, 0.55, 8)
    out = (f'<path d="M{f(cx - w / 2)},{f(cy)} Q{f(cx - w / 2)},{f(cy - h / 2)} {f(cx)},{f(cy - h / 2)} '
           f'Q{f(cx + w / 2)},{f(cy - h / 2)} {f(cx + w / 2)},{f(cy)} Q{f(cx + w / 2)},{f(cy + h / 2)} {f(cx)},'
           f'{f(cy + h / 2)} Q{f(cx - w / 2)},{f(cy + h / 2)} {f(cx - w / 2)},{f(cy)} Z" fill="{g}" {OUT_STROKE} '
           f'stroke-width="2.5"/>')
    for sx in (-1, 1):
        tx = cx + sx * w * .5
        out += (f'<path d="M{f(tx)},{f(cy)} l{sx * 6},8 l{-sx * 4},10 l{sx * 8},-6 z" fill="#C9A24E" '
                f'{OUT_STROKE} stroke-width="1"/>')
    out += (f'<path d="M{f(cx - w * .35)},{f(cy - h * .2)} Q{f(cx)},{f(cy - h * .38)} {f(cx + w * .3)},'
            f'{f(cy - h * .22)}" stroke="#F2A0B4" stroke-width="1.5" fill="none" opacity="0.5"/>')
    return out


def pumpkin_body(doc, cx, cy, rx, ry, lit=1.0):
    """A ribbed, orange-painted wooden pumpkin; returns markup (no face)."""
    lobes = [(-0.8, 0.3, 0.72), (0.8, 0.3, 0.62), (-0.48, 0.42, 0.9), (0.48, 0.42, 0.8), (0, 0.5, 1.0)]
    out = []
    for ox, w, tone in lobes:
        g = doc.lin([(0, shade(EMBER, 1.0 + 0.4 * tone)), (0.35, shade(EMBER, 0.75 + 0.3 * tone)),
                     (1, shade(EMBER, 0.38 + 0.2 * tone))], 0, 0, 1, 0.3)
        ly = ry * (0.92 + 0.08 * w / 0.5)
        out.append(f'<ellipse cx="{f(cx + ox * rx * 0.72)}" cy="{f(cy)}" rx="{f(rx * w)}" ry="{f(ly)}" fill="{g}" '
                   f'{OUT_STROKE} stroke-width="2.5"/>')
    # grooves between the lobes
    for ox in (-0.3, 0.3):
        gx = cx + ox * rx
        out.append(f'<path d="M{f(gx)},{f(cy - ry * .85)} Q{f(gx + ox * rx * .25)},{f(cy)} {f(gx)},{f(cy + ry * .9)}" '
                   f'stroke="#5A1A06" stroke-width="{f(max(1.5, rx * .02))}" fill="none" opacity="0.5"/>')
    out.append(f'<path d="M{f(cx - rx * .2)},{f(cy - ry * .7)} Q{f(cx - rx * .28)},{f(cy)} {f(cx - rx * .18)},'
               f'{f(cy + ry * .55)}" stroke="#FFD9A0" stroke-width="{f(max(2, rx * .025))}" fill="none" '
               f'opacity="{f(0.6 * lit)}" stroke-linecap="round"/>')
    for k in (-0.6, 0.1, 0.55):
        out.append(f'<path d="M{f(cx + k * rx)},{f(cy - ry * .75)} Q{f(cx + k * rx * 1.15)},{f(cy)} {f(cx + k * rx)},'
                   f'{f(cy + ry * .8)}" stroke="#8A3A14" stroke-width="1" fill="none" opacity="0.3"/>')
    return "".join(out)


def stem(doc, cx, top, s=1.0):
    g = doc.lin([(0, shade(MOSS, 1.3)), (1, shade(MOSS, 0.6))], 0, 0, 1, 0)
    return (f'<path d="M{f(cx - 8 * s)},{f(top + 14 * s)} Q{f(cx - 10 * s)},{f(top - 6 * s)} {f(cx + 2 * s)},'
            f'{f(top - 18 * s)} L{f(cx + 12 * s)},{f(top - 12 * s)} Q{f(cx + 4 * s)},{f(top)} {f(cx + 8 * s)},'
            f'{f(top + 14 * s)} Z" fill="{g}" {OUT_STROKE} stroke-width="2"/>'
            f'<path d="M{f(cx + 6 * s)},{f(top + 2 * s)} C{f(cx + 24 * s)},{f(top - 10 * s)} {f(cx + 30 * s)},'
            f'{f(top + 4 * s)} {f(cx + 22 * s)},{f(top + 10 * s)}" stroke="{shade(MOSS, 1.2)}" '
            f'stroke-width="{f(2 * s)}" fill="none"/>')


def draw(*, side="front", distance=1.0):
    """The figurine on its cushion: "front" as it sits at the far end of the gap (SUZI's frame), "back" turned
    round and held close (SUZI2's frame)."""
    d = Doc(700, 1300, seed=401 if side == "front" else 402)
    if side == "front":
        d.add(cushion(d, 350, 742, 150, 42))
        cx, cy = 350, 684
        d.add(pumpkin_body(d, cx, cy, 60, 46))
        d.add(stem(d, cx, cy - 44, 0.9))
        # painted smiling face towards the viewer
        face = "#2A1208"
        d.add(f'<path d="M{cx - 30},{cy - 10} L{cx - 18},{cy - 26} L{cx - 8},{cy - 10} Z M{cx + 8},{cy - 10} '
              f'L{cx + 18},{cy - 26} L{cx + 30},{cy - 10} Z" fill="{face}"/>')
        d.add(f'<path d="M{cx - 34},{cy + 4} Q{cx},{cy + 34} {cx + 34},{cy + 4} Q{cx + 18},{cy + 14} {cx + 12},{cy + 12} '
              f'L{cx + 8},{cy + 20} L{cx + 2},{cy + 13} L{cx - 6},{cy + 20} L{cx - 10},{cy + 12} Q{cx - 20},{cy + 14} '
              f'{cx - 34},{cy + 4} Z" fill="{face}"/>')
        d.add(f'<circle cx="{cx - 46}" cy="{cy + 2}" r="6" fill="#F29BB6" opacity="0.35"/>'
              f'<circle cx="{cx + 46}" cy="{cy + 2}" r="6" fill="#F29BB6" opacity="0.35"/>')
    else:
        # the velvet cushion below
        d.add(cushion(d, 350, 600, 400, 100))
        # the figurine, back towards the viewer (180, 240, 340, 340)
        cx, cy = 350, 430
        d.add(f'<ellipse cx="{cx + 14}" cy="{cy + 150}" rx="160" ry="30" fill="#000" opacity="0.45" '
              f'filter="{d.blur(12)}"/>')
        d.add(pumpkin_body(d, cx, cy, 170, 150))
        d.add(stem(d, cx, cy - 148, 2.6))
        # the carved, gilded number across its back
        d.add(f'<text x="{cx + 2}" y="{cy + 34}" font-family="serif" font-weight="bold" font-size="80" '
              f'text-anchor="middle" fill="#4A1606" opacity="0.55">+1121</text>')
        d.add(gilded_text(cx, cy + 30, "+1121", 80, d))
        # the font's "+" is a thin little mark at this size: a bold gilded cross as tall as the digits is laid
        # over it (the text stays "+1121")
        px, py, arm, bar = cx - 82, cy + 2, 24, 12
        plus = (f"M{f(px - bar / 2)},{f(py - arm)} h{f(bar)} v{f(arm - bar / 2)} h{f(arm - bar / 2)} v{f(bar)} "
                f"h{f(-(arm - bar / 2))} v{f(arm - bar / 2)} h{f(-bar)} v{f(-(arm - bar / 2))} h{f(-(arm - bar / 2))} "
                f"v{f(-bar)} h{f(arm - bar / 2)} Z")
        d.add(f'<path d="{plus}" fill="#4A1606" opacity="0.55" transform="translate(2 4)"/>')
        d.add(f'<path d="{plus}" fill="#1A0E06" opacity="0.75" transform="translate(0 2.5)"/>')
        d.add(f'<path d="{plus}" fill="{d.lin([(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)])}"/>')
    return Piece.of(d)
