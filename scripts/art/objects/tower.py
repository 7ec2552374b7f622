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
