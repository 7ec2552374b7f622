"""The little sheet ghost who watches the faraway tower from the study window with his brass spyglass.

Frame: the close-up "OBAKE" (700 x 1300), the ghost in (180, 300, 240, 300). "NAKA" and "NAKA2" show him at the window, the ending board waving goodbye at the door.
"""
from kits.study import BONE, BRASS_SH, Doc, brass_grad, f2, lines
from objects import Piece

BOX = (180, 300, 240, 300)


def ghost(d, x, y, w, h, spyglass=False, waving=False, face="smile", glow=True, distance=1.0):
    """A friendly sheet ghost in (x, y, w, h)."""
    OL, OL_THIN = lines(distance)
    cx = x + w / 2
    s = []
    if glow:
        s.append(d.glow(cx, y + h * 0.45, w * 0.85, "#CFE0FF", 0.28))
    body = (f"M{f2(x + w * 0.12)},{f2(y + h * 0.86)} C{f2(x + w * 0.05)},{f2(y + h * 0.5)} {f2(x + w * 0.1)},{f2(y + h * 0.02)} "
            f"{f2(cx)},{f2(y)} C{f2(x + w * 0.9)},{f2(y + h * 0.02)} {f2(x + w * 0.98)},{f2(y + h * 0.5)} {f2(x + w * 0.9)},{f2(y + h * 0.84)} "
            f"Q{f2(x + w * 0.82)},{f2(y + h * 0.78)} {f2(x + w * 0.74)},{f2(y + h * 0.92)} Q{f2(x + w * 0.64)},{f2(y + h * 1.02)} {f2(x + w * 0.56)},{f2(y + h * 0.9)} "
            f"Q{f2(x + w * 0.46)},{f2(y + h * 0.8)} {f2(x + w * 0.38)},{f2(y + h * 0.94)} Q{f2(x + w * 0.28)},{f2(y + h * 1.04)} {f2(x + w * 0.2)},{f2(y + h * 0.9)} "
            f"Q{f2(x + w * 0.16)},{f2(y + h * 0.84)} {f2(x + w * 0.12)},{f2(y + h * 0.86)} Z")
    bg = d.rad([(0, "#FFFFFF"), (0.55, BONE), (1, "#A8A8C8")], 0.38, 0.3, 0.75)
    s.append(f'<path d="{body}" fill="{bg}" {OL}/>')
    # shade on right side (away from light)
    cl = d.clip(f'<path d="{body}"/>')
    s.append(f'<g clip-path="{cl}"><ellipse cx="{f2(x + w * 0.95)}" cy="{f2(y + h * 0.6)}" rx="{f2(w * 0.3)}" ry="{f2(h * 0.6)}" fill="#8A8CB8" opacity="0.35"/></g>')
    s.append(f'<path d="M{f2(x + w * 0.22)},{f2(y + h * 0.2)} C{f2(x + w * 0.28)},{f2(y + h * 0.08)} {f2(x + w * 0.4)},{f2(y + h * 0.04)} {f2(x + w * 0.48)},{f2(y + h * 0.04)}" '
             f'fill="none" stroke="#FFFFFF" stroke-width="{f2(max(1.5, w * 0.02))}" stroke-linecap="round" opacity="0.9"/>')
    ex1, ex2, ey = x + w * 0.36, x + w * 0.62, y + h * 0.34
    er = w * 0.06
    if face == "smile":
        s.append(f'<ellipse cx="{f2(ex1)}" cy="{f2(ey)}" rx="{f2(er)}" ry="{f2(er * 1.35)}" fill="#1E1A2E"/>'
                 f'<ellipse cx="{f2(ex2)}" cy="{f2(ey)}" rx="{f2(er)}" ry="{f2(er * 1.35)}" fill="#1E1A2E"/>'
                 f'<circle cx="{f2(ex1 - er * 0.3)}" cy="{f2(ey - er * 0.5)}" r="{f2(er * 0.35)}" fill="#FFF"/>'
                 f'<circle cx="{f2(ex2 - er * 0.3)}" cy="{f2(ey - er * 0.5)}" r="{f2(er * 0.35)}" fill="#FFF"/>'
                 f'<path d="M{f2(x + w * 0.42)},{f2(y + h * 0.47)} Q{f2(x + w * 0.49)},{f2(y + h * 0.53)} {f2(x + w * 0.56)},{f2(y + h * 0.47)}" '
                 f'fill="none" stroke="#1E1A2E" stroke-width="{f2(max(1.5, w * 0.02))}" stroke-linecap="round"/>'
                 f'<ellipse cx="{f2(x + w * 0.28)}" cy="{f2(y + h * 0.45)}" rx="{f2(w * 0.06)}" ry="{f2(w * 0.035)}" fill="#F29BB6" opacity="0.55"/>'
                 f'<ellipse cx="{f2(x + w * 0.7)}" cy="{f2(y + h * 0.45)}" rx="{f2(w * 0.06)}" ry="{f2(w * 0.035)}" fill="#F29BB6" opacity="0.55"/>')
    if spyglass:
        # little arm holding a brass spyglass pointing up-right to the glass
        s.append(f'<g transform="translate({f2(x + w * 0.62)},{f2(y + h * 0.58)}) rotate(24)">'
                 f'<rect x="0" y="{f2(-w * 0.07)}" width="{f2(w * 0.55)}" height="{f2(w * 0.14)}" rx="{f2(w * 0.03)}" fill="{brass_grad(d)}" {OL}/>'
                 f'<rect x="{f2(w * 0.4)}" y="{f2(-w * 0.09)}" width="{f2(w * 0.16)}" height="{f2(w * 0.18)}" rx="{f2(w * 0.03)}" fill="{brass_grad(d)}" {OL}/>'
                 f'<path d="M{f2(w * 0.05)},{f2(-w * 0.045)} H{f2(w * 0.38)}" stroke="#FFF2C0" stroke-width="{f2(w * 0.02)}" opacity="0.7"/>'
                 f'<path d="M{f2(w * 0.16)},{f2(-w * 0.07)} v{f2(w * 0.14)} M{f2(w * 0.28)},{f2(-w * 0.07)} v{f2(w * 0.14)}" stroke="{BRASS_SH}" stroke-width="{f2(w * 0.012)}"/>'
                 f'</g>')
        s.append(f'<path d="M{f2(x + w * 0.55)},{f2(y + h * 0.62)} C{f2(x + w * 0.66)},{f2(y + h * 0.56)} {f2(x + w * 0.74)},{f2(y + h * 0.58)} {f2(x + w * 0.76)},{f2(y + h * 0.5)} '
                 f'C{f2(x + w * 0.8)},{f2(y + h * 0.56)} {f2(x + w * 0.72)},{f2(y + h * 0.68)} {f2(x + w * 0.58)},{f2(y + h * 0.7)} Z" fill="{BONE}" {OL_THIN}/>')
    if waving:
        # the little arm raised beside his head, waving, with three strokes of motion
        s.append(f'<path d="M{f2(x + w * 0.86)},{f2(y + h * 0.44)} Q{f2(x + w * 1.08)},{f2(y + h * 0.3)} {f2(x + w * 1.04)},{f2(y + h * 0.08)} '
                 f'Q{f2(x + w * 1.14)},{f2(y + h * 0.1)} {f2(x + w * 1.13)},{f2(y + h * 0.26)} Q{f2(x + w * 1.08)},{f2(y + h * 0.48)} '
                 f'{f2(x + w * 0.88)},{f2(y + h * 0.58)} Z" fill="{BONE}" {OL_THIN}/>')
        for k in range(3):
            s.append(f'<path d="M{f2(x + w * (1.18 + k * 0.05))},{f2(y + h * (0.02 + k * 0.09))} l{f2(w * 0.08)},{f2(-h * 0.03)}" '
                     f'stroke="#FFFFFF" stroke-width="{f2(max(1.5, w * 0.02))}" stroke-linecap="round" opacity="0.7"/>')
    return "".join(s)


def draw(*, waving=False, distance=1.0):
    """The ghost, smiling, holding his spyglass up to the glass; `waving`: the spyglass put away, waving goodbye."""
    d = Doc(700, 1300)
    d.add(ghost(d, *BOX, spyglass=not waving, waving=waving, distance=distance))
    return Piece.of(d, (700, 1000))
