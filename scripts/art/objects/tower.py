"""The faraway tower on the north-east horizon: a stone tower with battlements and one lit arched window, where the
little ghosts live (what the binoculars find).

  draw(lit, blurred, distance)   the tower far away on the garden's horizon, its base centre on (0, 0)
  close()                        the tower as the binoculars show it ("SOUGAN", 700 x 1300): its stone body and
                                 battlements, moonlit on the left, the window with a ghost waving in it
"""
from kits.garden import AMBER, f, piece_doc
from objects import Piece

HEIGHT = 46          # height of its walls in the garden views, base to eaves (far away: the same in each)
SCALE = 0.8


def draw(*, lit=True, blurred=False, distance=1.0):
    """The tower with its base centre on (0, 0); blurred: only the light of its window, out of focus."""
    d = piece_doc(30, 90)
    s, h = SCALE, HEIGHT
    if blurred:
        d.add(f'<circle cx="0" cy="{f(-h + 15 * s)}" r="26" fill="#FFC878" opacity="0.13" filter="{d.blur(9)}"/>')
        return Piece.of(d)
    w = 16 * s
    d.add(f'<path d="M{f(-w / 2)} 0 L{f(-w / 2 + 2 * s)} {f(-h)} L{f(w / 2 - 2 * s)} {f(-h)} L{f(w / 2)} 0Z" '
          f'fill="#0C0E22"/>')
    # its parapet and the five merlons of its battlements, as the binoculars show them (close())
    d.add(f'<rect x="{f(-w / 2 - 1 * s)}" y="{f(-h - 1 * s)}" width="{f(w + 2 * s)}" height="{f(1.6 * s)}" fill="#0C0E22"/>')
    for k in range(5):
        mx = -w / 2 - 1 * s + k * (w + 2 * s - 2.4 * s) / 4
        d.add(f'<rect x="{f(mx)}" y="{f(-h - 3.4 * s)}" width="{f(2.4 * s)}" height="{f(2.8 * s)}" fill="#0C0E22"/>')
    if lit:
        d.add(f'<rect x="{f(-2.2 * s)}" y="{f(-h + 12 * s)}" width="{f(4.4 * s)}" height="{f(7 * s)}" '
              f'fill="{AMBER}" opacity="0.9"/>')
        d.glow(0, -h + 15 * s, 14 * s, AMBER, 0.35)
    return Piece.of(d)


# the tower seen through the binoculars, in the frame of "SOUGAN": its body (x, top of the walls, width), its window
CLOSE_BODY = (180, 300, 340)
CLOSE_WINDOW = (300, 290, 100, 102)       # x, top of the arch, width, height to the sill


def close(*, distance=1.0):
    """The tower filling the binoculars' view: stone courses, five merlons, the warm arched window with its ghost."""
    from kits.front import AMBER, BONE, Doc as FrontDoc, glow, lin, outline_attr, rad, texture
    doc = FrontDoc(700, 1300)
    bx, by, bw = CLOSE_BODY
    stone = lin(doc, "tw_stone", [(0, "#6A6878", 1), (0.5, "#4A4858", 1), (1, "#262432", 1)], x1=0, y1=0, x2=1, y2=0)
    out = [f'<rect x="{bx}" y="{by}" width="{bw}" height="{1300 - by}" fill="{stone}" {outline_attr(3)}/>',
           texture(doc, bx, by, bw, 700, seed=91, opacity=0.14, freq="0.7")]
    for row in range(12):
        yy = by + 30 + row * 55
        out.append(f'<line x1="{bx}" y1="{yy}" x2="{bx + bw}" y2="{yy}" stroke="#1E1C28" stroke-width="2" opacity="0.6"/>')
        for k in range(4):
            xx = bx + (k + (0.5 if row % 2 else 0)) * 90
            if bx < xx < bx + bw:
                out.append(f'<line x1="{f(xx)}" y1="{yy}" x2="{f(xx)}" y2="{yy + 55}" stroke="#1E1C28" stroke-width="2" opacity="0.5"/>')
    for k in range(5):
        mx = bx - 10 + k * 76
        out.append(f'<rect x="{mx}" y="{by - 48}" width="50" height="56" fill="{stone}" {outline_attr(3)}/>')
        out.append(f'<line x1="{mx + 2}" y1="{by - 46}" x2="{mx + 2}" y2="{by + 6}" stroke="#B8C4F0" stroke-width="2" opacity="0.4"/>')
    out.append(f'<rect x="{bx - 15}" y="{by}" width="{bw + 30}" height="18" fill="#3A3846" {outline_attr(3)}/>')
    # moonlit rim on the left edge
    out.append(f'<line x1="{bx + 2}" y1="{by + 18}" x2="{bx + 2}" y2="1000" stroke="#B8C4F0" stroke-width="3" opacity="0.35"/>')
    # the window with warm light and a waving ghost
    out.append(glow(doc, 350, 350, 120, AMBER, 0.35))
    out.append(f'<path d="M300,392 L300,340 A50,50 0 0 1 400,340 L400,392 Z" fill="#FFC46A" {outline_attr(3)}/>')
    out.append(f'<path d="M306,392 L306,342 A44,44 0 0 1 394,342 L394,392 Z" fill="{lin(doc, "tw_win", [(0, "#FFE3A0", 1), (1, "#E89A40", 1)])}"/>')
    g = rad(doc, "ghost_sheet", [(0, "#FFFFFF", 1), (0.7, BONE, 1), (1, "#B8B2C4", 1)], cx=0.35, cy=0.3, r=0.8)
    out.append(f'<path d="M330,392 L330,352 C330,322 370,322 370,352 L370,392 Z" fill="{g}" {outline_attr(2)}/>')
    out.append(f'<path d="M368,360 C384,352 390,338 392,326 C396,322 402,326 398,332 C396,346 388,362 370,372 Z" fill="{g}" {outline_attr(2)}/>')
    out.append(f'<circle cx="343" cy="352" r="3" fill="#1A1420"/><circle cx="357" cy="352" r="3" fill="#1A1420"/>'
               f'<path d="M344,362 Q350,368 356,362" stroke="#1A1420" stroke-width="2" fill="none"/>')
    out.append(f'<rect x="292" y="390" width="116" height="10" rx="2" fill="#5A5868" {outline_attr(2)}/>')
    return Piece(list(doc.defs.values()), out, (700, 1300))


def _ghost_face(doc, x, y, w, h, mood):
    """A little sheet-ghost head painted on the signboard (60 x 70)."""
    from kits.front import BONE, f, outline_attr, rad
    cx = x + w / 2
    body = (f"M{f(x + 4)},{f(y + h)} L{f(x + 4)},{f(y + h * 0.42)} C{f(x + 4)},{f(y)} {f(x + w - 4)},{f(y)} {f(x + w - 4)},{f(y + h * 0.42)} "
            f"L{f(x + w - 4)},{f(y + h)} L{f(x + w * 0.78)},{f(y + h * 0.9)} L{f(x + w * 0.62)},{f(y + h)} L{f(x + w * 0.5)},{f(y + h * 0.9)} "
            f"L{f(x + w * 0.38)},{f(y + h)} L{f(x + w * 0.22)},{f(y + h * 0.9)} Z")
    sheet = rad(doc, "ghost_sheet", [(0, "#FFFFFF", 1), (0.7, BONE, 1), (1, "#B8B2C4", 1)], cx=0.35, cy=0.3, r=0.8)
    ink = "#1A1420"
    out = [f'<path d="{body}" fill="{sheet}" {outline_attr(2)}/>']
    ey = y + h * 0.38
    ex1, ex2 = cx - w * 0.17, cx + w * 0.17
    my = y + h * 0.62
    if mood == "surprised":
        for ex in (ex1, ex2):
            out.append(f'<circle cx="{f(ex)}" cy="{f(ey)}" r="{f(w * 0.085)}" fill="#FFFFFF" stroke="{ink}" stroke-width="2.2"/>')
            out.append(f'<circle cx="{f(ex)}" cy="{f(ey)}" r="{f(w * 0.035)}" fill="{ink}"/>')
            out.append(f'<path d="M{f(ex - w * 0.08)},{f(ey - h * 0.15)} Q{f(ex)},{f(ey - h * 0.21)} {f(ex + w * 0.08)},{f(ey - h * 0.15)}" '
                       f'stroke="{ink}" stroke-width="1.8" fill="none"/>')
        out.append(f'<ellipse cx="{f(cx)}" cy="{f(my + 2)}" rx="{f(w * 0.08)}" ry="{f(h * 0.09)}" fill="{ink}"/>')
    elif mood == "smiling":
        for ex in (ex1, ex2):
            out.append(f'<path d="M{f(ex - w * 0.08)},{f(ey + 2)} Q{f(ex)},{f(ey - h * 0.1)} {f(ex + w * 0.08)},{f(ey + 2)}" '
                       f'stroke="{ink}" stroke-width="2.6" fill="none" stroke-linecap="round"/>')
        out.append(f'<path d="M{f(cx - w * 0.17)},{f(my - 3)} Q{f(cx)},{f(my + h * 0.14)} {f(cx + w * 0.17)},{f(my - 3)} Z" fill="{ink}"/>')
        for ex in (ex1 - 4, ex2 + 4):
            out.append(f'<ellipse cx="{f(ex)}" cy="{f(my - 4)}" rx="5" ry="3" fill="#F29BB6" opacity="0.8"/>')
    elif mood == "angry":
        for ex, d in ((ex1, 1), (ex2, -1)):
            out.append(f'<circle cx="{f(ex)}" cy="{f(ey + 2)}" r="{f(w * 0.055)}" fill="{ink}"/>')
            out.append(f'<path d="M{f(ex - d * w * 0.11)},{f(ey - h * 0.12)} L{f(ex + d * w * 0.07)},{f(ey - h * 0.04)}" '
                       f'stroke="{ink}" stroke-width="3" stroke-linecap="round"/>')
        out.append(f'<path d="M{f(cx - w * 0.15)},{f(my + h * 0.06)} Q{f(cx)},{f(my - h * 0.06)} {f(cx + w * 0.15)},{f(my + h * 0.06)}" '
                   f'stroke="{ink}" stroke-width="2.8" fill="none" stroke-linecap="round"/>')
        out.append(f'<path d="M{f(cx + w * 0.22)},{f(y + h * 0.14)} l5,-5 m-5,0 l5,5" stroke="#D6344B" stroke-width="2"/>')
    else:  # sleeping
        for ex in (ex1, ex2):
            out.append(f'<path d="M{f(ex - w * 0.08)},{f(ey)} Q{f(ex)},{f(ey + h * 0.08)} {f(ex + w * 0.08)},{f(ey)}" '
                       f'stroke="{ink}" stroke-width="2.4" fill="none" stroke-linecap="round"/>')
        out.append(f'<ellipse cx="{f(cx)}" cy="{f(my + 2)}" rx="{f(w * 0.05)}" ry="{f(h * 0.035)}" fill="{ink}"/>')
        out.append(f'<text x="{f(x + w * 0.66)}" y="{f(y + h * 0.24)}" font-family="serif" font-size="19" fill="#3A6FD8" '
                   f'font-weight="bold">z</text>')
        out.append(f'<text x="{f(x + w * 0.84)}" y="{f(y + h * 0.06)}" font-family="serif" font-size="15" fill="#3A6FD8" '
                   f'font-weight="bold">z</text>')
    return "".join(out)


# the faces painted on the signboard, left to right
SIGN_FACES = ["surprised", "smiling", "angry", "sleeping", "surprised", "sleeping"]


def signboard(*, faces=None, distance=1.0):
    """The signboard hanging on two ropes from the window's sill, in the frame of "SOUGAN" (120, 400, 460, 150):
    the six ghost faces painted on it (`faces`, SIGN_FACES as found) and the lantern on its bracket lighting it."""
    from kits.front import AMBER, WALNUT, Doc as FrontDoc, contact_shadow, f, glow, grain, lin, outline_attr
    doc = FrontDoc(700, 1300)
    SIGN = faces or SIGN_FACES
    out = []
    # ropes and signboard (120, 400, 460, 150)
    for rx in (160, 540):
        out.append(f'<path d="M{350 + (rx - 350) * 0.25},398 L{rx},404" stroke="#2A1A10" stroke-width="3"/>')
    wood = lin(doc, "sign_wood", [(0, "#8A5E3A", 1), (0.5, WALNUT, 1), (1, "#4A2C18", 1)])
    out.append(contact_shadow(doc, 360, 556, 220, 10, 0.5, 8, 10))
    out.append(f'<rect x="120" y="400" width="460" height="150" rx="10" fill="{wood}" {outline_attr(3)}/>')
    out.append(grain(doc, 120, 400, 460, 150, seed=93, opacity=0.5))
    out.append(f'<rect x="128" y="408" width="444" height="134" rx="7" fill="none" stroke="#2A170C" stroke-width="3" opacity="0.7"/>')
    out.append(f'<line x1="124" y1="404" x2="576" y2="404" stroke="{AMBER}" stroke-width="2" opacity="0.6"/>')
    # lantern on a bracket at the left, lighting the board
    out.append(glow(doc, 120, 420, 260, AMBER, 0.32, ident="sign_lamp"))
    out.append(f'<path d="M180,380 L112,380 L112,392" stroke="#1E1E26" stroke-width="4" fill="none"/>')
    out.append(f'<rect x="100" y="392" width="24" height="32" rx="4" fill="#FFD27A" {outline_attr(2)}/>')
    out.append(f'<path d="M98,392 L126,392 L112,382 Z" fill="#2A2A33" {outline_attr(1.5)}/>')
    for i, mood in enumerate(SIGN):
        out.append(_ghost_face(doc, 135 + 74 * i, 440, 60, 70, mood))
    # the warm lantern light over the board (left stronger)
    wl = lin(doc, "sign_warm", [(0, AMBER, 0.18), (1, AMBER, 0)], x1=0, y1=0, x2=1, y2=0)
    out.append(f'<rect x="120" y="400" width="460" height="150" rx="10" fill="{wl}"/>')
    return Piece(list(doc.defs.values()), out, (700, 1300))
