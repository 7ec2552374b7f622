"""The long red runner with its brass borders and diamond medallions, from the garden door down the hall floor
("WALL_FRONT"; its frame is the wall's).
"""
from kits.walls import BRASS, BRASS_SH, f, lin, pts
from objects import Piece


def _defs():
    return "\n".join([
        lin("runner", [(0, "#4A1026"), (0.5, "#6A1A33"), (1, "#360A19")], 0, 0, 1, 0),
        '<clipPath id="runnerClip"><rect x="0" y="712" width="700" height="588"/></clipPath>',
        ('<filter id="noise" x="0" y="0" width="700" height="1300" filterUnits="userSpaceOnUse">'
         '<feTurbulence type="fractalNoise" baseFrequency="0.85" numOctaves="2" seed="101"/>'
         '<feColorMatrix type="matrix" values="0 0 0 0 0.05  0 0 0 0 0.03  0 0 0 0 0.06  1.6 0 0 0 -0.62"/>'
         '</filter>'),
    ])


def _draw():
    poly = [(286, 712), (414, 712), (527, 1300), (173, 1300)]
    inner = [(296, 712), (404, 712), (500, 1300), (200, 1300)]
    out = ['<g clip-path="url(#runnerClip)">',
           f'<polygon points="{pts(poly)}" fill="url(#runner)"/>',
           f'<polygon points="{pts(inner)}" fill="none" stroke="{BRASS}" stroke-width="2.5" opacity="0.75"/>',
           f'<polygon points="{pts([(300, 712), (400, 712), (492, 1300), (208, 1300)])}" fill="none" stroke="{BRASS_SH}" '
           f'stroke-width="1.2" opacity="0.7"/>']
    # medallions, smaller with distance
    for z in (0.85, 0.62, 0.47, 0.37):
        y = 380 + 332 / z
        s = 14 / z * 0.5
        out.append(f'<path d="M350,{f(y - s * 0.6)} L{f(350 + s)},{f(y)} L350,{f(y + s * 0.6)} L{f(350 - s)},{f(y)} Z" '
                   f'fill="#A8344F" stroke="{BRASS}" stroke-width="1.2" opacity="0.8"/>')
    # fringe line at the door and pile texture
    out.append(f'<polygon points="{pts(poly)}" filter="url(#noise)" opacity="0.6"/>')
    out.append('</g>')
    out.append(f'<path d="M286,713 H414" stroke="#2A0A14" stroke-width="2"/>')
    return "\n".join(out)


def draw(*, distance=1.0):
    """The runner laid on the hall floor, clipped at the foot of the garden door."""
    return Piece(_defs(), _draw())
