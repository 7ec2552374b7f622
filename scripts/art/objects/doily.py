"""A scalloped lace doily lying on a table or a dresser top."""

import math

from kits.front import f, rad


def doily(doc, cx, cy, rx, ry, seed=1):
    """Scalloped lace doily lying on a surface."""
    n = 28
    p = []
    for i in range(n):
        a0 = 2 * math.pi * i / n
        a1 = 2 * math.pi * (i + 0.5) / n
        a2 = 2 * math.pi * (i + 1) / n
        x0, y0 = cx + rx * math.cos(a0), cy + ry * math.sin(a0)
        xm, ym = cx + rx * 1.08 * math.cos(a1), cy + ry * 1.08 * math.sin(a1)
        x2, y2 = cx + rx * math.cos(a2), cy + ry * math.sin(a2)
        if i == 0:
            p.append(f"M{f(x0)},{f(y0)}")
        p.append(f"Q{f(xm)},{f(ym)} {f(x2)},{f(y2)}")
    d = " ".join(p) + " Z"
    lace = rad(doc, "lace", [(0, "#FFFFFF", 0.95), (0.8, "#EDE6D6", 0.9), (1, "#C8BEA8", 0.9)], cx=0.4, cy=0.35, r=0.8)
    out = [f'<path d="{d}" fill="{lace}" stroke="#8A7E68" stroke-width="1.2" opacity="0.95"/>']
    for k, fr in enumerate((0.82, 0.62, 0.4)):
        m = 20 + k * 6
        for i in range(m):
            a = 2 * math.pi * (i + 0.5 * k) / m
            out.append(f'<ellipse cx="{f(cx + rx * fr * math.cos(a))}" cy="{f(cy + ry * fr * math.sin(a))}" rx="{f(rx * 0.025)}" '
                       f'ry="{f(ry * 0.06)}" fill="#6A5A48" opacity="0.35"/>')
        out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx * (fr - 0.09))}" ry="{f(ry * (fr - 0.09))}" fill="none" '
                   f'stroke="#A89A80" stroke-width="1" opacity="0.6" stroke-dasharray="3 3"/>')
    return "".join(out)
