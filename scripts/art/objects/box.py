"""The small wooden box on the writing table: a cross-shaped recess in its lid, a brass plate with a shutter on its
front, a drawer below."""

from kits.front import AMBER, BONE, BRASS, BRASS_HI, BRASS_SH, Doc, contact_shadow, f, grain, lin, outline_attr
from objects import Piece

SIZE = (200, 150)


def wooden_box_small(doc, x, y, w, h):
    """The small wooden box as seen on "TABEL2": cross recess on top, brass plate with closed shutter."""
    s = w / 200
    wood = lin(doc, "bx_wood", [(0, "#9A6A40", 1), (0.5, "#7A5032", 1), (1, "#4A2C18", 1)], x1=0, y1=0, x2=1, y2=0)
    topw = lin(doc, "bx_top", [(0, "#A87A4C", 1), (1, "#7A5032", 1)])
    ty = y + h * 0.33
    out = [contact_shadow(doc, x + w / 2, y + h, w * 0.55, 10 * s, 0.55, 8 * s, 8 * s),
           f'<path d="M{f(x + w * 0.1)},{f(y)} L{f(x + w * 0.9)},{f(y)} L{f(x + w)},{f(ty)} L{f(x)},{f(ty)} Z" fill="{topw}" {outline_attr(2.5)}/>',
           grain(doc, x, y, w, ty - y, seed=55, opacity=0.4, freq="0.03 0.3"),
           f'<rect x="{f(x)}" y="{f(ty)}" width="{f(w)}" height="{f(y + h - ty)}" rx="4" fill="{wood}" {outline_attr(2.5)}/>',
           grain(doc, x, ty, w, y + h - ty, seed=56, opacity=0.45),
           f'<line x1="{f(x + 2)}" y1="{f(ty + 2)}" x2="{f(x + w - 2)}" y2="{f(ty + 2)}" stroke="{AMBER}" stroke-width="1.5" opacity="0.6"/>']
    # dark cross-shaped recess on the top (long arm towards the front)
    rc = "#1A0E07"
    cx = x + w / 2
    out.append(f'<path d="M{f(cx - 5 * s)},{f(y + 8 * s)} L{f(cx + 5 * s)},{f(y + 8 * s)} L{f(cx + 6 * s)},{f(y + 17 * s)} L{f(cx + 22 * s)},{f(y + 17 * s)} '
               f'L{f(cx + 23 * s)},{f(y + 25 * s)} L{f(cx + 7 * s)},{f(y + 25 * s)} L{f(cx + 9 * s)},{f(y + 44 * s)} L{f(cx - 9 * s)},{f(y + 44 * s)} '
               f'L{f(cx - 7 * s)},{f(y + 25 * s)} L{f(cx - 23 * s)},{f(y + 25 * s)} L{f(cx - 22 * s)},{f(y + 17 * s)} L{f(cx - 6 * s)},{f(y + 17 * s)} Z" '
               f'fill="{rc}" stroke="#C89A6A" stroke-width="1" stroke-opacity="0.5"/>')
    # brass plate with closed shutter
    brass = lin(doc, "cl_brass", [(0, BRASS_HI, 1), (0.45, BRASS, 1), (1, BRASS_SH, 1)], x1=0, y1=0, x2=1, y2=0)
    px, py, pw, ph = x + w * 0.25, ty + (y + h - ty) * 0.18, w * 0.5, (y + h - ty) * 0.64
    out.append(f'<rect x="{f(px)}" y="{f(py)}" width="{f(pw)}" height="{f(ph)}" rx="4" fill="{brass}" {outline_attr(2)}/>')
    for k in range(4):
        yy = py + 8 * s + k * (ph - 16 * s) / 4
        out.append(f'<rect x="{f(px + 8 * s)}" y="{f(yy)}" width="{f(pw - 16 * s)}" height="{f((ph - 16 * s) / 4 - 2)}" fill="{BRASS_SH}" opacity="0.7"/>')
    out.append(f'<path d="M{f(px + pw / 2)},{f(py + ph * 0.3)} L{f(px + pw / 2)},{f(py + ph * 0.75)} M{f(px + pw / 2 - 7 * s)},{f(py + ph * 0.42)} '
               f'L{f(px + pw / 2 + 7 * s)},{f(py + ph * 0.42)}" stroke="#5A4418" stroke-width="2"/>')
    return "".join(out)


def box_cross_open(doc, x, y, w, h):
    """Tama3_Go[3]: the little wooden cross seated in the lid and the shutter slid open (tiny dials)."""
    s = w / 200
    cx = x + w / 2
    ty = y + h * 0.33
    cr = lin(doc, "cross_wood", [(0, "#C8905A", 1), (1, "#7A4A26", 1)])
    out = [f'<path d="M{f(cx - 5 * s)},{f(y + 8 * s)} L{f(cx + 5 * s)},{f(y + 8 * s)} L{f(cx + 6 * s)},{f(y + 17 * s)} L{f(cx + 22 * s)},{f(y + 17 * s)} '
           f'L{f(cx + 23 * s)},{f(y + 25 * s)} L{f(cx + 7 * s)},{f(y + 25 * s)} L{f(cx + 9 * s)},{f(y + 44 * s)} L{f(cx - 9 * s)},{f(y + 44 * s)} '
           f'L{f(cx - 7 * s)},{f(y + 25 * s)} L{f(cx - 23 * s)},{f(y + 25 * s)} L{f(cx - 22 * s)},{f(y + 17 * s)} L{f(cx - 6 * s)},{f(y + 17 * s)} Z" '
           f'fill="{cr}" {outline_attr(1.5)}/>']
    for (dx, dy), col in (((0, 12), "#D6344B"), ((17, 21), "#D6344B"), ((0, 38), "#1A1420"), ((-17, 21), "#1A1420")):
        out.append(f'<circle cx="{f(cx + dx * s)}" cy="{f(y + dy * s)}" r="{f(2.2 * s + 0.4)}" fill="{col}"/>')
    px, py, pw, ph = x + w * 0.25, ty + (y + h - ty) * 0.18, w * 0.5, (y + h - ty) * 0.64
    out.append(f'<rect x="{f(px + 6 * s)}" y="{f(py + 6 * s)}" width="{f(pw - 12 * s)}" height="{f(ph - 12 * s)}" fill="#120A06"/>')
    for k in range(4):
        dx = px + 10 * s + k * (pw - 20 * s) / 4
        out.append(f'<rect x="{f(dx + 1)}" y="{f(py + 10 * s)}" width="{f((pw - 20 * s) / 4 - 2)}" height="{f(ph - 20 * s)}" rx="2" fill="{BONE}" opacity="0.85"/>')
    out.append(f'<rect x="{f(px + 6 * s)}" y="{f(py - 10 * s)}" width="{f(pw - 12 * s)}" height="{f(12 * s)}" fill="{BRASS_SH}" {outline_attr(1.2)}/>')
    return "".join(out)




def box_drawer_out(doc, x, y, w, h):
    """The box's front drawer pulled out once the four suits are set (as on "CROSSPASSOPEN"), its false bottom showing."""
    s = w / 200
    ty = y + h * 0.33
    wood = lin(doc, "bx_wood", [(0, "#9A6A40", 1), (0.5, "#7A5032", 1), (1, "#4A2C18", 1)], x1=0, y1=0, x2=1, y2=0)
    inner = lin(doc, "dr_inner", [(0, "#3A2414", 1), (1, "#6A4428", 1)])
    by = y + h
    return "".join([
        f'<rect x="{f(x + 10 * s)}" y="{f(by - 34 * s)}" width="{f(w - 20 * s)}" height="{f(30 * s)}" fill="#120A06"/>',
        f'<path d="M{f(x + 10 * s)},{f(by - 30 * s)} L{f(x)},{f(by + 24 * s)} H{f(x + w)} L{f(x + w - 10 * s)},{f(by - 30 * s)} Z" fill="{inner}" {outline_attr(2)}/>',
        f'<rect x="{f(x + 16 * s)}" y="{f(by - 20 * s)}" width="{f(w - 32 * s)}" height="{f(34 * s)}" fill="#8A6A48" opacity="0.6"/>',
        contact_shadow(doc, x + w / 2, by + 56 * s, w * 0.55, 8 * s, 0.5, 6 * s, 6 * s),
        f'<rect x="{f(x - 6 * s)}" y="{f(by + 22 * s)}" width="{f(w + 12 * s)}" height="{f(34 * s)}" rx="3" fill="{wood}" {outline_attr(2.5)}/>',
        f'<path d="M{f(x + w / 2 - 16 * s)},{f(by + 34 * s)} Q{f(x + w / 2)},{f(by + 44 * s)} {f(x + w / 2 + 16 * s)},{f(by + 34 * s)}" stroke="{BRASS}" stroke-width="{f(3 * s)}" fill="none"/>',
    ])



def draw(*, cross=False, drawer=False, distance=1.0):
    """The box in its frame (its front and lid in (0, 0, 200, 150)): shut, with the cross set (`cross`, the shutter
    slides open), with its drawer pulled out (`drawer`)."""
    doc = Doc(*SIZE)
    out = [wooden_box_small(doc, 0, 0, *SIZE)]
    if cross:
        out.append(box_cross_open(doc, 0, 0, *SIZE))
    if drawer:
        out.append(box_drawer_out(doc, 0, 0, *SIZE))
    return Piece("".join(doc.defs.values()), "".join(out), SIZE)
