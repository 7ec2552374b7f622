"""The ghost cabinet of the corner shelf's lower tier: pale limed wood cut like a sheet ghost, eye holes,
little arms, and the round belly door with four carved faces (smiling, surprised, angry, sleeping) that opens
on a velvet hollow when they are pressed in the right order.

Frame: the close-up "OBAKEPASS" (700 x 1300), the cabinet in (140, 150, 420, 700), its door centred at
(350, 530), radius 150. "OBAKEPASSUP" shows its belly, "KUMO", "NAKA1" and "NAKA" the whole shelf.
"""
import math
import random

from kits.shelf import (AMBER, BONE, BRASS, BRASS_HI, BRASS_SH, DARK_WALNUT, OL, WALNUT, WINE, Doc, brass_grad,
                        circle_pts, f, light, wood_grain)
from objects import Piece

CAB = (140, 150, 420, 700)
DOOR = (350, 530, 150)


FACES = ["smiling", "surprised", "angry", "sleeping"]


def ghost_head_path(cx, cy, r):
    """A small sheet-ghost silhouette, width 2r, dome on top and a wavy hem."""
    def p(u, v):
        return f"{f(cx + u * r)},{f(cy + v * r)}"
    d = (f"M{p(-0.92, 0.72)} L{p(-0.92, -0.05)} C{p(-0.92, -0.62)} {p(-0.5, -0.98)} {p(0, -0.98)} "
         f"C{p(0.5, -0.98)} {p(0.92, -0.62)} {p(0.92, -0.05)} L{p(0.92, 0.72)} "
         f"Q{p(0.77, 1.02)} {p(0.61, 0.76)} Q{p(0.46, 0.55)} {p(0.31, 0.78)} Q{p(0.15, 1.02)} {p(0, 0.78)} "
         f"Q{p(-0.15, 0.55)} {p(-0.31, 0.78)} Q{p(-0.46, 1.02)} {p(-0.61, 0.76)} Q{p(-0.77, 0.55)} {p(-0.92, 0.72)} Z")
    return d


def face_features(kind, cx, cy, r, ink="#2A1A12"):
    sw = max(1.5, r * 0.085)

    def p(u, v):
        return f"{f(cx + u * r)},{f(cy + v * r)}"
    def stw(k):
        return f'fill="none" stroke="{ink}" stroke-width="{f(sw * k)}" stroke-linecap="round" stroke-linejoin="round"'
    st = stw(1)
    out = []
    if kind == "smiling":
        out.append(f'<path d="M{p(-0.55, -0.08)} L{p(-0.36, -0.3)} L{p(-0.17, -0.08)}" {st}/>')
        out.append(f'<path d="M{p(0.17, -0.08)} L{p(0.36, -0.3)} L{p(0.55, -0.08)}" {st}/>')
        out.append(f'<path d="M{p(-0.32, 0.18)} Q{p(0, 0.58)} {p(0.32, 0.18)}" {st}/>')
        for s in (-1, 1):
            out.append(f'<ellipse cx="{f(cx + s * 0.6 * r)}" cy="{f(cy + 0.18 * r)}" rx="{f(0.13 * r)}" '
                       f'ry="{f(0.08 * r)}" fill="#F29BB6" opacity="0.7"/>')
    elif kind == "surprised":
        for s in (-1, 1):
            out.append(f'<ellipse cx="{f(cx + s * 0.36 * r)}" cy="{f(cy - 0.16 * r)}" rx="{f(0.13 * r)}" '
                       f'ry="{f(0.16 * r)}" fill="{ink}"/>')
            out.append(f'<circle cx="{f(cx + s * 0.36 * r - 0.04 * r)}" cy="{f(cy - 0.22 * r)}" r="{f(0.045 * r)}" fill="#FFFFFF"/>')
            out.append(f'<path d="M{p(s * 0.22, -0.48)} Q{p(s * 0.36, -0.6)} {p(s * 0.5, -0.48)}" {st}/>')
        out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy + 0.33 * r)}" rx="{f(0.13 * r)}" ry="{f(0.19 * r)}" '
                   f'fill="{ink}"/>')
    elif kind == "angry":
        out.append(f'<path d="M{p(-0.6, -0.46)} L{p(-0.16, -0.24)}" {stw(1.3)}/>')
        out.append(f'<path d="M{p(0.6, -0.46)} L{p(0.16, -0.24)}" {stw(1.3)}/>')
        for s in (-1, 1):
            out.append(f'<path d="M{p(s * 0.5, -0.2)} Q{p(s * 0.36, 0.02)} {p(s * 0.2, -0.14)} Z" fill="{ink}"/>')
        out.append(f'<path d="M{p(-0.38, 0.36)} L{p(-0.23, 0.22)} L{p(-0.08, 0.36)} L{p(0.08, 0.22)} '
                   f'L{p(0.23, 0.36)} L{p(0.38, 0.22)}" {st}/>')
    elif kind == "sleeping":
        for s in (-1, 1):
            out.append(f'<path d="M{p(s * 0.52, -0.14)} Q{p(s * 0.36, 0.04)} {p(s * 0.2, -0.14)}" {st}/>')
        out.append(f'<path d="M{p(-0.12, 0.32)} Q{p(0, 0.4)} {p(0.12, 0.32)}" {st}/>')
        # "z z" floating above the right side
        for (u, v, s) in ((0.5, -0.5, 0.11), (0.8, -0.8, 0.15)):
            out.append(f'<path d="M{p(u - s, v - s)} L{p(u + s, v - s)} L{p(u - s, v + s)} L{p(u + s, v + s)}" '
                       f'{stw(0.9)}/>')
    return "".join(out)


def carved_face(doc, kind, cx, cy, r, glowing=False):
    """One carved face on the belly door: a bone-white inlaid ghost head in a dark recess."""
    out = []
    if glowing:
        halo = doc.rad("facehalo", [(0, "#FFFFFF", 0.95), (0.35, "#CFE6FF", 0.75), (0.7, "#8FC2FF", 0.3), (1, "#8FC2FF", 0)])
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 1.9)}" fill="{halo}"/>')
        r = r * 1.1
    if glowing:
        recess = doc.rad("facerecessg", [(0, "#FFFFFF"), (0.55, "#CFE6FF"), (1, "#6FA8E8")], cx=0.5, cy=0.5, r=0.6)
    else:
        recess = doc.rad("facerecess", [(0, light(DARK_WALNUT, -0.02)), (1, light(DARK_WALNUT, -0.12))], cx=0.6, cy=0.65, r=0.7)
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 1.12)}" fill="{recess}" stroke="#000" stroke-opacity="0.5" stroke-width="{f(max(1.5, r * 0.04))}"/>')
    if glowing:
        out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 1.2)}" fill="none" stroke="#E6F2FF" stroke-width="{f(r * 0.08)}" opacity="0.9"/>')
    out.append(f'<path d="M{f(cx - r * 0.9)},{f(cy + r * 0.55)} A{f(r * 1.1)},{f(r * 1.1)} 0 0 0 {f(cx + r * 0.9)},{f(cy + r * 0.55)}" '
               f'stroke="{AMBER}" stroke-opacity="0.35" stroke-width="{f(max(1.5, r * 0.05))}" fill="none"/>')
    head = doc.rad("facehead" + ("g" if glowing else ""),
                   [(0, "#FFFFFF" if glowing else "#F6F1E6"), (0.6, BONE if not glowing else "#EAF3FF"),
                    (1, "#BDB3A0" if not glowing else "#B8D2F0")], cx=0.35, cy=0.3, r=0.85)
    hd = ghost_head_path(cx, cy, r * 0.92)
    out.append(f'<path d="{ghost_head_path(cx + r * 0.06, cy + r * 0.08, r * 0.92)}" fill="#000" opacity="0.35"/>')
    out.append(f'<path d="{hd}" fill="{head}" {OL} stroke-width="{f(max(1.5, r * 0.045))}"/>')
    out.append(f'<path d="M{f(cx - r * 0.7)},{f(cy - r * 0.3)} Q{f(cx - r * 0.6)},{f(cy - r * 0.8)} {f(cx - r * 0.1)},{f(cy - r * 0.85)}" '
               f'stroke="#FFFFFF" stroke-opacity="0.75" stroke-width="{f(max(1.5, r * 0.06))}" fill="none" stroke-linecap="round"/>')
    out.append(face_features(kind, cx, cy + r * 0.05, r * 0.92))
    return "".join(out)


def belly_door(doc, cx, cy, r, glow_index=None, hinges=True, shadow=True):
    """The round belly door with its Brass rim and the four faces in a 2 x 2 grid."""
    wood = doc.rad("doorwood", [(0, light(WALNUT, 0.14)), (0.55, WALNUT), (1, light(DARK_WALNUT, -0.02))],
                   cx=0.38, cy=0.32, r=0.75)
    rim = doc.lin("doorrim", [(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)], 0, 0, 1, 1)
    out = [doc.shadow(cx + r * 0.06, cy + r * 0.08, r * 1.02, r * 1.02, 0.45, max(6, r * 0.06))] if shadow else []
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{rim}" {OL} stroke-width="3"/>')
    out.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r * 0.93)}" fill="{wood}" stroke="#000" stroke-opacity="0.5" stroke-width="{f(max(1.5, r * 0.012))}"/>')
    # concentric grain rings and the carved cross between the faces
    rng = random.Random(int(r))
    for k in range(5):
        rr = r * (0.2 + 0.15 * k) + rng.uniform(-3, 3)
        out.append(f'<circle cx="{f(cx + rng.uniform(-4, 4))}" cy="{f(cy + rng.uniform(-4, 4))}" r="{f(rr)}" fill="none" '
                   f'stroke="#000" stroke-opacity="0.08" stroke-width="{f(max(1, r * 0.01))}"/>')
    out.append(f'<path d="M{f(cx)},{f(cy - r * 0.88)} V{f(cy + r * 0.88)} M{f(cx - r * 0.88)},{f(cy)} H{f(cx + r * 0.88)}" '
               f'stroke="#000" stroke-opacity="0.3" stroke-width="{f(max(1.5, r * 0.02))}"/>')
    out.append(f'<path d="M{f(cx + 2)},{f(cy - r * 0.88)} V{f(cy + r * 0.88)} M{f(cx - r * 0.88)},{f(cy + 2)} H{f(cx + r * 0.88)}" '
               f'stroke="{AMBER}" stroke-opacity="0.15" stroke-width="{f(max(1, r * 0.01))}"/>')
    # rivets on the rim
    for (px, py) in circle_pts(cx, cy, r * 0.965, 16, 11.25):
        out.append(f'<circle cx="{f(px)}" cy="{f(py)}" r="{f(max(1.5, r * 0.018))}" fill="{BRASS_HI}" stroke="{BRASS_SH}" stroke-width="0.8"/>')
    # highlight on the rim (upper left)
    out.append(f'<path d="M{f(cx - r * 0.96 * math.cos(math.radians(20)))},{f(cy - r * 0.96 * math.sin(math.radians(20)))} '
               f'A{f(r * 0.96)},{f(r * 0.96)} 0 0 1 {f(cx - r * 0.96 * math.cos(math.radians(75)))},{f(cy - r * 0.96 * math.sin(math.radians(75)))}" '
               f'stroke="#FFF3C8" stroke-opacity="0.8" stroke-width="{f(max(1.5, r * 0.02))}" fill="none" stroke-linecap="round"/>')
    if hinges:
        for dy in (-0.45, 0.45):
            hy = cy + r * dy
            out.append(f'<rect x="{f(cx - r * 1.02)}" y="{f(hy - r * 0.05)}" width="{f(r * 0.28)}" height="{f(r * 0.1)}" rx="{f(r * 0.03)}" '
                       f'fill="{rim}" {OL} stroke-width="1.5"/>')
    # knob on the right
    out.append(f'<circle cx="{f(cx + r * 0.84)}" cy="{f(cy)}" r="{f(r * 0.05)}" fill="{brass_grad(doc)}" {OL} stroke-width="1.5"/>')
    off = r * 0.45
    fr = r * 0.3
    cells = [(-1, -1), (1, -1), (-1, 1), (1, 1)]
    # non-glowing faces first, the glowing one last (above its neighbours' recesses)
    order = [i for i in range(4) if i != glow_index] + ([glow_index] if glow_index is not None else [])
    for i in order:
        sx, sy = cells[i]
        out.append(carved_face(doc, FACES[i], cx + sx * off, cy + sy * off, fr, glowing=(i == glow_index)))
    return "".join(out)


def ghost_cabinet_shape(x, y, w, h):
    def p(u, v):
        return f"{f(x + u * w)},{f(y + v * h)}"
    return (f"M{p(0.02, 0.42)} C{p(0.0, 0.08)} {p(0.22, 0.0)} {p(0.5, 0.0)} C{p(0.78, 0.0)} {p(1.0, 0.08)} {p(0.98, 0.42)} "
            f"L{p(1.03, 0.9)} Q{p(0.95, 1.04)} {p(0.86, 0.93)} Q{p(0.78, 0.84)} {p(0.69, 0.95)} "
            f"Q{p(0.6, 1.04)} {p(0.5, 0.94)} Q{p(0.4, 0.84)} {p(0.31, 0.95)} Q{p(0.22, 1.04)} {p(0.14, 0.93)} "
            f"Q{p(0.05, 0.84)} {p(-0.03, 0.9)} Z")


def ghost_cabinet(doc, x, y, w, h, door=None, seed=21, door_open=False, glow_index=None):
    """The ghost-shaped wooden cabinet: pale limed wood, eye holes, little arms, round belly door.
    door = (cx, cy, r) in view coordinates."""
    shape = ghost_cabinet_shape(x, y, w, h)
    wood = doc.rad(f"cabwood{seed}", [(0, "#E8DCC2"), (0.45, "#C7B391"), (1, "#7E6A4C")],
                   cx=x + w * 0.3, cy=y + h * 0.2, r=max(w, h) * 0.95, user=True)
    shade = doc.lin(f"cabshade{seed}", [(0, "#000", 0), (0.55, "#000", 0), (1, "#000", 0.45)],
                    x, 0, x + w, 0, user=True)
    clip = f"cabclip{seed}"
    doc.define(clip, f'<clipPath id="{clip}"><path d="{shape}"/></clipPath>')
    out = [doc.shadow(x + w * 0.56, y + h * 0.97, w * 0.55, h * 0.05, 0.55, 12)]
    # little arms: rounded lobes at the sides, tucked behind the body
    arm = doc.lin(f"cabarm{seed}", [(0, "#D8C9A8"), (1, "#8C7656")])
    for s in (-1, 1):
        ax = x + w * (0.5 + s * 0.52)
        ay = y + h * 0.53
        out.append(f'<ellipse cx="{f(ax)}" cy="{f(ay)}" rx="{f(w * 0.09)}" ry="{f(h * 0.035)}" '
                   f'transform="rotate({f(s * 28)} {f(ax)} {f(ay)})" fill="{arm}" {OL} stroke-width="3"/>')
    out.append(f'<path d="{shape}" fill="{wood}"/>')
    out.append(f'<g clip-path="url(#{clip})">')
    out.append(wood_grain(doc, x, y, w, h, seed, 9, opacity=0.13, vertical=True))
    out.append(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" fill="{shade}"/>')
    out.append(doc.noise(x, y, w, h, 0.10, 1.1, ident="nzcab"))
    out.append('</g>')
    out.append(f'<path d="{shape}" fill="none" {OL} stroke-width="3"/>')
    # rim light on the lit (upper left) side
    out.append(f'<path d="M{f(x + w * 0.04)},{f(y + h * 0.4)} C{f(x + w * 0.03)},{f(y + h * 0.1)} {f(x + w * 0.22)},{f(y + h * 0.02)} {f(x + w * 0.48)},{f(y + h * 0.02)}" '
               f'stroke="{AMBER}" stroke-opacity="0.6" stroke-width="2.5" fill="none" stroke-linecap="round"/>')
    # eye holes
    hole = doc.rad("eyehole", [(0, "#050308"), (0.7, "#120C10"), (1, "#3A2A20")], cx=0.6, cy=0.6, r=0.6)
    for s in (-1, 1):
        ex, ey = x + w * (0.5 + s * 0.15), y + h * 0.2
        out.append(f'<ellipse cx="{f(ex)}" cy="{f(ey)}" rx="{f(w * 0.065)}" ry="{f(h * 0.055)}" fill="{hole}" {OL} stroke-width="2"/>')
        out.append(f'<path d="M{f(ex - w * 0.05)},{f(ey + h * 0.04)} Q{f(ex)},{f(ey + h * 0.07)} {f(ex + w * 0.05)},{f(ey + h * 0.035)}" '
                   f'stroke="{AMBER}" stroke-opacity="0.35" stroke-width="1.5" fill="none"/>')
    # cheeks
    for s in (-1, 1):
        out.append(f'<ellipse cx="{f(x + w * (0.5 + s * 0.27))}" cy="{f(y + h * 0.285)}" rx="{f(w * 0.05)}" ry="{f(h * 0.018)}" '
                   f'fill="#E8889E" opacity="0.35"/>')
    if door is not None and not door_open:
        out.append(belly_door(doc, door[0], door[1], door[2], glow_index=glow_index))
    return "".join(out)


def open_belly(doc, cx, cy, r):
    """The ghost cabinet's belly opened: the dark hollow with a small velvet cushion, the round door swung left."""
    out = []
    # the opening: dark hollow with a faint inner glow
    inner = doc.rad("hollow", [(0, "#3A2C52"), (0.55, "#1C1428"), (1, "#07050C")], cx=0.5, cy=0.55, r=0.55)
    out.append(f'<circle cx="{cx}" cy="{cy}" r="{r * 0.96}" fill="{brass_grad(doc)}" {OL} stroke-width="3"/>')
    out.append(f'<circle cx="{cx}" cy="{cy}" r="{r * 0.9}" fill="{inner}" {OL} stroke-width="2"/>')
    out.append(doc.glow(cx, cy + 10, r * 0.95, "#9FC6FF", 0.35, ident="hollowglow"))
    out.append(doc.glow(cx, cy + 20, r * 0.7, AMBER, 0.35))
    # inner wall ring (depth) and a small velvet cushion
    out.append(f'<path d="M{cx - r * 0.9},{cy} A{r * 0.9},{r * 0.9} 0 0 1 {cx + r * 0.9},{cy}" fill="none" stroke="#000" '
            f'stroke-opacity="0.5" stroke-width="22" transform="translate(0,-8)"/>')
    cush = doc.rad("cushion", [(0, "#B4395C"), (0.6, WINE), (1, "#3E0E1E")], cx=0.4, cy=0.3, r=0.8)
    out.append(doc.shadow(cx + 6, cy + 72, 80, 12, 0.6, 6))
    out.append(f'<path d="M{cx - 78},{cy + 60} Q{cx - 84},{cy + 40} {cx - 50},{cy + 38} Q{cx},{cy + 28} {cx + 50},{cy + 38} '
            f'Q{cx + 84},{cy + 40} {cx + 78},{cy + 60} Q{cx + 80},{cy + 84} {cx},{cy + 86} Q{cx - 80},{cy + 84} {cx - 78},{cy + 60} Z" '
            f'fill="{cush}" {OL} stroke-width="2.5"/>')
    for s in (-1, 1):
        out.append(f'<circle cx="{cx + s * 70}" cy="{cy + 60}" r="5" fill="{BRASS}" {OL} stroke-width="1"/>')
    # the door swung to the left: seen almost edge-on, showing its plain back and hinges
    back = doc.lin("doorback", [(0, "#5A3A22"), (0.5, WALNUT), (1, "#8A6040")], 0, 0, 1, 0)
    dx0 = cx - r            # hinge line
    out.append(doc.shadow(dx0 - 40, cy + 20, 70, r * 0.9, 0.45, 12))
    out.append(f'<ellipse cx="{dx0 - 52}" cy="{cy}" rx="58" ry="{r}" fill="{brass_grad(doc, "brassh", True)}" {OL} stroke-width="3"/>')
    out.append(f'<ellipse cx="{dx0 - 48}" cy="{cy}" rx="50" ry="{r * 0.93}" fill="{back}" stroke="#000" stroke-opacity="0.5" stroke-width="1.5"/>')
    out.append(wood_grain(doc, dx0 - 92, cy - r * 0.8, 84, r * 1.6, 9, 4, opacity=0.18, vertical=True))
    for dy in (-0.45, 0.45):
        hy = cy + r * dy
        out.append(f'<rect x="{dx0 - 14}" y="{hy - 8}" width="30" height="16" rx="4" fill="{brass_grad(doc)}" {OL} stroke-width="1.5"/>')
    out.append(f'<path d="M{dx0 - 96},{cy - r * 0.6} Q{dx0 - 108},{cy} {dx0 - 96},{cy + r * 0.6}" stroke="{AMBER}" stroke-opacity="0.45" stroke-width="2.5" fill="none"/>')
    return "".join(out)


def draw(*, opened=False, door=True, distance=1.0):
    """The cabinet, its belly door shut or `opened` (swung left, the hollow empty); `door=False` leaves the
    door out for a view that shows it as a picture of its own ("OBAKEPASSUP")."""
    d = Doc(700, 1300)
    d.add(ghost_cabinet(d, *CAB, door=DOOR if door else None, seed=23, door_open=opened))
    if opened:
        d.add(open_belly(d, *DOOR))
    return Piece.of(d, (700, 1000))


def door_piece(*, glow_index=None, shadow=True, distance=1.0):
    """The belly door alone with its faces, face `glow_index` lit as when pressed; centred at (0, 0), radius 262."""
    d = Doc(100, 100)
    d.add(belly_door(d, 0, 0, 262, glow_index=glow_index, shadow=shadow))
    return Piece.of(d)
