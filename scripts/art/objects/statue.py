"""The marble statue of the crowned lady with her iron lantern, her leather book and her crown of four settings.

`draw` is the whole figure (hair, robe, arms, book, face, crown, lantern) in the frame of "ZOU", where she stands
full length; "WALL_FRONT" places the same drawing small on its pedestal (objects/pedestal.py). `bust` is her upper
body in the frame of "ZOUUP", drawn from the same face, crown, lantern and book. `lights` / `bust_lights` are what
the statue shows once woken (t2open): the four gems lit in the crown and a steady flame in the lantern; they are
transparent layers laid over the unlit drawing, so `draw(lit=True)` is the drawing with its lights on top.
"""

from kits.front import (AMBER, BRASS, EMERALD, OUTLINE, RUBY, SAPPHIRE, Doc, blur, f, flame, glow, lin, outline_attr,
                        rad, crescent_path, texture)
from objects import Piece, far

import colourcues as cues

# where the parts sit in the frame of "ZOU" (the full figure) ...
SETTINGS = [(305, 135), (335, 135), (365, 135), (395, 135)]
LANTERN = (150, 190, 90, 130)
BOOK = (380, 330, 120, 90)
LIGHTS_RECT = (120, 100, 320, 230)       # everything `lights` paints
# ... and in the frame of "ZOUUP" (the upper body)
BUST_SETTINGS = [(262, 165), (317, 165), (383, 165), (438, 165)]
BUST_LANTERN = (40, 330, 200, 300)
BUST_BOOK = (430, 560, 220, 170)

GEM_COLOURS = [RUBY, SAPPHIRE, EMERALD, SAPPHIRE]   # picture-left to picture-right


def marble_defs(doc):
    m = lin(doc, "marble", [(0, "#F1EAE2", 1), (0.4, "#CFC9CF", 1), (0.8, "#8E8A9A", 1), (1, "#6A667A", 1)], x1=0, y1=0, x2=1, y2=0.6)
    ms = lin(doc, "marble_shade", [(0, "#000", 0), (1, "#1E1A2A", 0.45)], x1=0, y1=0, x2=1, y2=0)
    return m, ms


def limb(doc, d, width, fill):
    """A limb or fold drawn as a thick stroked path with an outline."""
    return (f'<path d="{d}" fill="none" stroke="{OUTLINE}" stroke-opacity="0.8" stroke-width="{f(width + 6)}" '
            f'stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="{fill}" stroke-width="{f(width)}" stroke-linecap="round" '
            f'stroke-linejoin="round"/>')


def lantern(doc, x, y, w, h):
    """Iron lantern with dark glass and an unlit candle; flame centre at (x + w/2, y + h/2)."""
    s = w / 200
    X = lambda u: x + u * w
    Y = lambda v: y + v * h
    iron = lin(doc, "iron", [(0, "#5A5A66", 1), (0.5, "#34343E", 1), (1, "#1E1E26", 1)], x1=0, y1=0, x2=1, y2=0)
    glass = lin(doc, "lantern_glass", [(0, "#2E3852", 1), (0.5, "#1A2031", 1), (1, "#121624", 1)], x1=0, y1=0, x2=1, y2=1)
    o = outline_attr(3 * s + 0.6)
    out = []
    # ring and hook
    out.append(f'<circle cx="{f(X(0.5))}" cy="{f(Y(0.05))}" r="{f(0.07 * w)}" fill="none" stroke="#1E1E26" '
               f'stroke-width="{f(9 * s)}"/><circle cx="{f(X(0.5))}" cy="{f(Y(0.05))}" r="{f(0.07 * w)}" fill="none" '
               f'stroke="#6A6A78" stroke-width="{f(3 * s)}" opacity="0.8"/>')
    # dome cap
    out.append(f'<path d="M{f(X(0.16))},{f(Y(0.27))} C{f(X(0.2))},{f(Y(0.16))} {f(X(0.38))},{f(Y(0.11))} {f(X(0.5))},{f(Y(0.1))} '
               f'C{f(X(0.62))},{f(Y(0.11))} {f(X(0.8))},{f(Y(0.16))} {f(X(0.84))},{f(Y(0.27))} Z" fill="{iron}" {o}/>')
    out.append(f'<rect x="{f(X(0.1))}" y="{f(Y(0.26))}" width="{f(0.8 * w)}" height="{f(0.05 * h)}" rx="{f(4 * s)}" fill="{iron}" {o}/>')
    # glass body
    out.append(f'<rect x="{f(X(0.18))}" y="{f(Y(0.31))}" width="{f(0.64 * w)}" height="{f(0.47 * h)}" fill="{glass}"/>')
    # unlit candle inside
    out.append(f'<rect x="{f(X(0.42))}" y="{f(Y(0.6))}" width="{f(0.16 * w)}" height="{f(0.18 * h)}" rx="{f(3 * s)}" '
               f'fill="#7E7666" opacity="0.75"/>')
    out.append(f'<line x1="{f(X(0.5))}" y1="{f(Y(0.6))}" x2="{f(X(0.5))}" y2="{f(Y(0.565))}" stroke="#111" stroke-width="{f(3 * s)}"/>')
    # glass reflections
    out.append(f'<path d="M{f(X(0.25))},{f(Y(0.36))} L{f(X(0.25))},{f(Y(0.62))}" stroke="#C9D4F0" stroke-width="{f(5 * s)}" '
               f'opacity="0.35" stroke-linecap="round"/>')
    out.append(f'<path d="M{f(X(0.3))},{f(Y(0.36))} L{f(X(0.3))},{f(Y(0.45))}" stroke="#E8EEFF" stroke-width="{f(3 * s)}" '
               f'opacity="0.45" stroke-linecap="round"/>')
    out.append(f'<path d="M{f(X(0.74))},{f(Y(0.5))} L{f(X(0.74))},{f(Y(0.72))}" stroke="#8FA0D0" stroke-width="{f(3 * s)}" '
               f'opacity="0.25" stroke-linecap="round"/>')
    # cage bars
    for u in (0.18, 0.5, 0.82):
        wdt = 9 if u != 0.5 else 5
        out.append(f'<rect x="{f(X(u) - wdt * s / 2)}" y="{f(Y(0.3))}" width="{f(wdt * s)}" height="{f(0.49 * h)}" fill="{iron}" {o}/>')
    out.append(f'<path d="M{f(X(0.18))},{f(Y(0.545))} L{f(X(0.82))},{f(Y(0.545))}" stroke="#2A2A33" stroke-width="{f(4 * s)}"/>')
    # base
    out.append(f'<path d="M{f(X(0.1))},{f(Y(0.78))} L{f(X(0.9))},{f(Y(0.78))} L{f(X(0.78))},{f(Y(0.86))} L{f(X(0.22))},{f(Y(0.86))} Z" '
               f'fill="{iron}" {o}/>')
    out.append(f'<path d="M{f(X(0.32))},{f(Y(0.86))} L{f(X(0.68))},{f(Y(0.86))} L{f(X(0.62))},{f(Y(0.95))} L{f(X(0.38))},{f(Y(0.95))} Z" '
               f'fill="{iron}" {o}/>')
    # warm highlight on the lit (left) side of the cage
    out.append(f'<path d="M{f(X(0.17))},{f(Y(0.31))} L{f(X(0.17))},{f(Y(0.78))}" stroke="{AMBER}" stroke-width="{f(2 * s + 0.5)}" opacity="0.45"/>')
    out.append(f'<path d="M{f(X(0.24))},{f(Y(0.2))} C{f(X(0.3))},{f(Y(0.14))} {f(X(0.4))},{f(Y(0.12))} {f(X(0.48))},{f(Y(0.115))}" '
               f'stroke="{AMBER}" stroke-width="{f(2.5 * s + 0.5)}" fill="none" opacity="0.45"/>')
    return "".join(out)


def lantern_flame(doc, x, y, w, h, strength=1.0, bright=False):
    """The candle flame of lantern(x, y, w, h)."""
    cx, wick = x + 0.5 * w, y + 0.6 * h
    return flame(doc, cx, wick, 0.075 * w * (1.25 if bright else 1), 0.16 * h * (1.3 if bright else 1), bright)


def book(doc, x, y, w, h, angle=-6, emblem_glow=False):
    """Closed leather book with gilt border and a silver moon emblem; centre at the rect centre."""
    cx, cy = x + w / 2, y + h / 2
    s = w / 220
    leather = lin(doc, "leather", [(0, "#7A3A2A", 1), (0.5, "#58261C", 1), (1, "#341410", 1)], x1=0, y1=0, x2=1, y2=1)
    silver = rad(doc, "silver_emb", [(0, "#FFFFFF", 1), (0.5, "#E6E8EE", 1), (1, "#7D8190", 1)], cx=0.35, cy=0.3, r=0.8)
    out = [f'<g transform="rotate({f(angle)} {f(cx)} {f(cy)})">']
    # pages (visible at the top edge)
    out.append(f'<rect x="{f(x + 6 * s)}" y="{f(y - 7 * s)}" width="{f(w - 14 * s)}" height="{f(16 * s)}" rx="{f(3 * s)}" '
               f'fill="#E9DFC4" {outline_attr(2 * s + 0.5)}/>')
    for i in range(4):
        yy = y - 4 * s + i * 3 * s
        out.append(f'<line x1="{f(x + 10 * s)}" y1="{f(yy)}" x2="{f(x + w - 12 * s)}" y2="{f(yy)}" stroke="#B8A980" stroke-width="{f(0.8 * s + 0.3)}"/>')
    out.append(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" rx="{f(10 * s)}" fill="{leather}" {outline_attr(3 * s + 0.6)}/>')
    out.append(texture(doc, x, y, w, h, seed=41, opacity=0.12, freq="1.4"))
    # spine shading on the left, gilt border
    out.append(f'<rect x="{f(x)}" y="{f(y)}" width="{f(20 * s)}" height="{f(h)}" rx="{f(8 * s)}" fill="#1A0806" opacity="0.35"/>')
    out.append(f'<rect x="{f(x + 26 * s)}" y="{f(y + 12 * s)}" width="{f(w - 40 * s)}" height="{f(h - 24 * s)}" rx="{f(6 * s)}" '
               f'fill="none" stroke="{BRASS}" stroke-width="{f(2.5 * s + 0.4)}" opacity="0.85"/>')
    out.append(f'<path d="M{f(x + 4 * s)},{f(y + 6 * s)} L{f(x + w - 10 * s)},{f(y + 4 * s)}" stroke="{AMBER}" '
               f'stroke-width="{f(2 * s + 0.4)}" opacity="0.55"/>')
    # emblem: silver ring and crescent
    ex, ey = x + w / 2 + 6 * s, y + h / 2
    r = min(w, h) * 0.26
    if emblem_glow:
        out.append(glow(doc, ex, ey, r * 2.2, "#F4F6FF", 0.9, ident="emb_glow"))
    out.append(f'<circle cx="{f(ex)}" cy="{f(ey)}" r="{f(r)}" fill="#2A0F0B" stroke="{silver}" stroke-width="{f(4 * s + 0.5)}"/>')
    out.append(f'<path d="{crescent_path(ex - r * 0.08, ey, r * 0.68, 0.55, -30)}" fill="{silver}" '
               f'stroke="#3A3A44" stroke-width="{f(1 * s + 0.2)}"/>')
    if emblem_glow:
        out.append(f'<path d="{crescent_path(ex - r * 0.08, ey, r * 0.68, 0.55, -30)}" fill="#FFFFFF" opacity="0.85"/>')
    out.append('</g>')
    return "".join(out)


def crown(doc, x0, y0, x1, y1, settings, r, gems=False):
    """Marble crown band with pointed tines and round settings; gems=True fills them (for overlays only)."""
    m, _ = marble_defs(doc)
    w = x1 - x0
    h = y1 - y0
    out = []
    if not gems:
        tines = []
        n = 5
        for i in range(n):
            u = (i + 0.5) / n
            tx = x0 + u * w
            tines.append((tx - w / n * 0.42, y0 + h * 0.15))
            tines.append((tx, y0 - h * (1.0 if i % 2 == 0 else 0.7)))
            tines.append((tx + w / n * 0.42, y0 + h * 0.15))
        d = (f"M{f(x0)},{f(y1)} Q{f(x0 + w / 2)},{f(y1 + h * 0.3)} {f(x1)},{f(y1)} L{f(x1)},{f(y0 + h * 0.15)} "
             + " ".join(f"L{f(px)},{f(py)}" for px, py in reversed(tines)) + f" L{f(x0)},{f(y0 + h * 0.15)} Z")
        out.append(f'<path d="{d}" fill="{m}" {outline_attr(max(1.5, w / 90))}/>')
        # tine balls
        for i in range(5):
            u = (i + 0.5) / 5
            ty = y0 - h * (1.0 if i % 2 == 0 else 0.7)
            out.append(f'<circle cx="{f(x0 + u * w)}" cy="{f(ty)}" r="{f(w / 60)}" fill="{m}" {outline_attr(1.2)}/>')
        out.append(f'<path d="M{f(x0 + 3)},{f(y0 + h * 0.2)} L{f(x1 - 3)},{f(y0 + h * 0.2)}" stroke="#FFFFFF" '
                   f'stroke-width="{f(max(1, w / 120))}" opacity="0.5"/>')
        out.append(f'<path d="M{f(x0)},{f(y1)} Q{f(x0 + w / 2)},{f(y1 + h * 0.3)} {f(x1)},{f(y1)}" stroke="#5C5868" '
                   f'stroke-width="{f(max(1, w / 100))}" fill="none" opacity="0.6"/>')
        sock = rad(doc, "socket", [(0, "#0C0A10", 1), (0.7, "#221E28", 1), (1, "#4A4652", 1)], cx=0.6, cy=0.6, r=0.6)
        for sx, sy in settings:
            out.append(f'<circle cx="{f(sx)}" cy="{f(sy)}" r="{f(r * 1.3)}" fill="{m}" {outline_attr(max(1.2, r / 7))}/>')
            out.append(f'<circle cx="{f(sx)}" cy="{f(sy)}" r="{f(r)}" fill="{sock}"/>')
            out.append(f'<path d="M{f(sx - r * 0.9)},{f(sy + r * 0.5)} A{f(r)},{f(r)} 0 0 0 {f(sx + r * 0.5)},{f(sy + r * 0.9)}" '
                       f'stroke="#FFFFFF" stroke-width="{f(max(1, r / 8))}" fill="none" opacity="0.35"/>')
    else:
        for (sx, sy), col in zip(settings, GEM_COLOURS):
            out.append(glow(doc, sx, sy, r * 2.6, col, 0.75, ident=f"gemglow_{col[1:]}"))
        for (sx, sy), col in zip(settings, GEM_COLOURS):
            g = rad(doc, f"gem_{col[1:]}", [(0, "#FFFFFF", 1), (0.25, col, 1), (1, "#1A0A14", 1)], cx=0.38, cy=0.35, r=0.75)
            # each gem in the cut of its colour (the same cuts as the safe's gem dials)
            cut = cues.GEM_CUTS[col]
            out.append(f'<g data-cue="{cut}"><path d="{cues.shape_path(cut, sx, sy, r * 1.05)}" fill="{g}" '
                       f'{outline_attr(max(1, r / 8))}/>')
            out.append(f'<path d="{cues.shape_path(cut, sx, sy - r * 0.03, r * 0.52)}" fill="#FFFFFF" opacity="0.22"/>')
            out.append(f'<circle cx="{f(sx - r * 0.3)}" cy="{f(sy - r * 0.3)}" r="{f(r * 0.16)}" fill="#FFFFFF" opacity="0.9"/></g>')
    return "".join(out)


def gem_rays(doc, settings, r, length):
    out = []
    import math
    for (sx, sy), col in zip(settings, GEM_COLOURS):
        for i in range(8):
            a = math.radians(-90 + i * 45 + 22.5 * (i % 2))
            l = length * (1.0 if i % 2 == 0 else 0.6)
            x1, y1 = sx + (r * 1.4) * math.cos(a), sy + (r * 1.4) * math.sin(a)
            x2, y2 = sx + (r * 1.4 + l) * math.cos(a), sy + (r * 1.4 + l) * math.sin(a)
            out.append(f'<line x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}" stroke="{col}" '
                       f'stroke-width="{f(max(1.2, r / 6))}" stroke-linecap="round" opacity="0.8"/>')
            out.append(f'<line x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}" stroke="#FFFFFF" '
                       f'stroke-width="{f(max(0.6, r / 14))}" stroke-linecap="round" opacity="0.7"/>')
    return "".join(out)


def face(doc, cx, cy, r, m, fine=True):
    """Serene marble face with closed eyes; light from the upper left. Without `fine` (seen from afar) the
    lashes, which would be hairlines, are left out."""
    d = (f"M{f(cx)},{f(cy - r)} C{f(cx + r * 0.62)},{f(cy - r)} {f(cx + r * 0.86)},{f(cy - r * 0.45)} {f(cx + r * 0.84)},{f(cy + r * 0.05)} "
         f"C{f(cx + r * 0.82)},{f(cy + r * 0.55)} {f(cx + r * 0.45)},{f(cy + r * 0.98)} {f(cx)},{f(cy + r)} "
         f"C{f(cx - r * 0.45)},{f(cy + r * 0.98)} {f(cx - r * 0.82)},{f(cy + r * 0.55)} {f(cx - r * 0.84)},{f(cy + r * 0.05)} "
         f"C{f(cx - r * 0.86)},{f(cy - r * 0.45)} {f(cx - r * 0.62)},{f(cy - r)} {f(cx)},{f(cy - r)} Z")
    out = [f'<path d="{d}" fill="{m}" {outline_attr(max(2, r / 20))}/>']
    shade = rad(doc, "face_shade", [(0, "#000", 0), (0.6, "#000", 0), (1, "#231C30", 0.55)], cx=0.36, cy=0.36, r=0.72)
    out.append(f'<path d="{d}" fill="{shade}"/>')
    lw = max(1.2, r / 28)
    P = lambda u, v: f"{f(cx + u * r)},{f(cy + v * r)}"
    soft = blur(doc, max(1.0, r / 30))
    # carved planes: the eye sockets, the shaded side of the nose, under the lower lip, the jaw away from the light
    for side in (-1, 1):
        out.append(f'<ellipse cx="{f(cx + side * r * 0.36)}" cy="{f(cy - r * 0.02)}" rx="{f(r * 0.24)}" ry="{f(r * 0.13)}" '
                   f'fill="#3A3346" opacity="{0.12 if side < 0 else 0.2}" filter="{soft}"/>')
    out.append(f'<path d="M{P(0.06, -0.12)} C{P(0.12, 0.05)} {P(0.16, 0.22)} {P(0.13, 0.32)} L{P(0.02, 0.3)} '
               f'C{P(0.06, 0.14)} {P(0.03, 0.0)} {P(0.0, -0.12)} Z" fill="#3A3346" opacity="0.22" filter="{soft}"/>')
    out.append(f'<ellipse cx="{f(cx)}" cy="{f(cy + r * 0.72)}" rx="{f(r * 0.13)}" ry="{f(r * 0.05)}" fill="#3A3346" '
               f'opacity="0.22" filter="{soft}"/>')
    out.append(f'<path d="M{P(0.78, 0.15)} C{P(0.72, 0.55)} {P(0.42, 0.92)} {P(0.05, 0.99)} C{P(0.4, 0.8)} {P(0.62, 0.5)} '
               f'{P(0.66, 0.12)} Z" fill="#2A2438" opacity="0.22" filter="{soft}"/>')
    # brows flowing into the bridge of the nose, in the classical way
    out.append(f'<path d="M{P(-0.6, -0.2)} Q{P(-0.36, -0.34)} {P(-0.1, -0.2)} Q{P(-0.03, -0.12)} {P(0.0, 0.02)}" '
               f'stroke="#6A6474" stroke-width="{f(lw)}" fill="none" stroke-linecap="round" opacity="0.8"/>')
    out.append(f'<path d="M{P(0.6, -0.18)} Q{P(0.36, -0.33)} {P(0.1, -0.2)}" '
               f'stroke="#5E5868" stroke-width="{f(lw)}" fill="none" stroke-linecap="round" opacity="0.85"/>')
    for side in (-1, 1):
        ex = cx + side * r * 0.36
        ey = cy + r * 0.02
        # the lid's crease above, the closed lid's line with a slight downward curve, and the lashes
        out.append(f'<path d="M{f(ex - r * 0.19)},{f(ey - r * 0.05)} Q{f(ex)},{f(ey - r * 0.1)} {f(ex + r * 0.19)},{f(ey - r * 0.04)}" '
                   f'stroke="#7A7484" stroke-width="{f(lw * 0.7)}" fill="none" stroke-linecap="round" opacity="0.7"/>')
        out.append(f'<path d="M{f(ex - r * 0.2)},{f(ey)} Q{f(ex)},{f(ey + r * 0.12)} {f(ex + r * 0.2)},{f(ey + r * 0.005)}" '
                   f'stroke="#45404F" stroke-width="{f(lw * 1.4)}" fill="none" stroke-linecap="round"/>')
        for k in ((-0.12, -0.04, 0.04, 0.12) if fine else ()):
            out.append(f'<line x1="{f(ex + k * r)}" y1="{f(ey + r * 0.075)}" x2="{f(ex + k * r * 1.25)}" '
                       f'y2="{f(ey + r * 0.14)}" stroke="#5E5868" stroke-width="{f(lw * 0.6)}" opacity="0.65"/>')
        # the lit lid
        out.append(f'<path d="M{f(ex - r * 0.15)},{f(ey - r * 0.02)} Q{f(ex)},{f(ey + r * 0.05)} {f(ex + r * 0.12)},{f(ey - r * 0.01)}" '
                   f'stroke="#FFFFFF" stroke-width="{f(lw * 0.8)}" fill="none" opacity="{0.45 if side < 0 else 0.2}"/>')
    # nose: the ridge lit, the tip and the two nostril wings
    out.append(f'<path d="M{P(-0.02, -0.08)} Q{P(-0.03, 0.14)} {P(-0.04, 0.26)}" stroke="#FFFFFF" '
               f'stroke-width="{f(lw * 1.1)}" fill="none" opacity="0.45" stroke-linecap="round"/>')
    out.append(f'<path d="M{P(0.04, 0.0)} Q{P(0.12, 0.24)} {P(0.07, 0.33)}" stroke="#6A6474" stroke-width="{f(lw)}" '
               f'fill="none" stroke-linecap="round"/>')
    out.append(f'<path d="M{P(-0.1, 0.3)} Q{P(-0.08, 0.36)} {P(-0.02, 0.35)} M{P(0.1, 0.31)} Q{P(0.08, 0.36)} {P(0.03, 0.355)}" '
               f'stroke="#5E5868" stroke-width="{f(lw * 0.9)}" fill="none" stroke-linecap="round"/>')
    # philtrum
    out.append(f'<path d="M{P(-0.03, 0.4)} L{P(-0.035, 0.47)} M{P(0.04, 0.4)} L{P(0.045, 0.47)}" stroke="#6A6474" '
               f'stroke-width="{f(lw * 0.6)}" opacity="0.5"/>')
    # lips: a cupid's bow upper lip, a fuller lower lip with its highlight, a serene hint of a smile at the corners
    out.append(f'<path d="M{P(-0.19, 0.54)} C{P(-0.12, 0.49)} {P(-0.05, 0.47)} {P(0.0, 0.5)} C{P(0.05, 0.47)} {P(0.12, 0.49)} '
               f'{P(0.19, 0.54)} C{P(0.1, 0.56)} {P(-0.1, 0.56)} {P(-0.19, 0.54)} Z" fill="#8A8294" opacity="0.55"/>')
    out.append(f'<path d="M{P(-0.19, 0.54)} C{P(-0.1, 0.575)} {P(0.1, 0.575)} {P(0.19, 0.54)}" stroke="#4E4858" '
               f'stroke-width="{f(lw * 1.1)}" fill="none" stroke-linecap="round"/>')
    out.append(f'<path d="M{P(-0.14, 0.57)} C{P(-0.08, 0.66)} {P(0.08, 0.66)} {P(0.14, 0.57)}" stroke="#6A6474" '
               f'stroke-width="{f(lw * 0.8)}" fill="none" opacity="0.6"/>')
    out.append(f'<path d="M{P(-0.07, 0.61)} Q{P(0.0, 0.635)} {P(0.06, 0.61)}" stroke="#FFFFFF" stroke-width="{f(lw * 0.9)}" '
               f'fill="none" opacity="0.5" stroke-linecap="round"/>')
    out.append(f'<path d="M{P(-0.22, 0.52)} q{f(-r * 0.02)},{f(r * 0.03)} 0,{f(r * 0.05)} M{P(0.22, 0.52)} '
               f'q{f(r * 0.02)},{f(r * 0.03)} 0,{f(r * 0.05)}" stroke="#6A6474" stroke-width="{f(lw * 0.6)}" fill="none" opacity="0.6"/>')
    # chin: a soft highlight
    out.append(f'<ellipse cx="{f(cx - r * 0.04)}" cy="{f(cy + r * 0.84)}" rx="{f(r * 0.14)}" ry="{f(r * 0.07)}" fill="#FFFFFF" '
               f'opacity="0.2" filter="{soft}"/>')
    # cheek highlight (lit side)
    out.append(f'<ellipse cx="{f(cx - r * 0.45)}" cy="{f(cy - r * 0.35)}" rx="{f(r * 0.25)}" ry="{f(r * 0.18)}" fill="#FFFFFF" opacity="0.25"/>')
    out.append(f'<path d="M{f(cx - r * 0.78)},{f(cy - r * 0.3)} C{f(cx - r * 0.76)},{f(cy - r * 0.7)} {f(cx - r * 0.4)},{f(cy - r * 0.95)} {f(cx + r * 0.05)},{f(cy - r * 0.96)}" '
               f'stroke="{AMBER}" stroke-width="{f(max(1.5, r / 30))}" fill="none" opacity="0.45"/>')
    # cool rim light on the right (towards the door's glass)
    out.append(f'<path d="M{f(cx + r * 0.8)},{f(cy - r * 0.3)} C{f(cx + r * 0.82)},{f(cy + r * 0.3)} {f(cx + r * 0.6)},{f(cy + r * 0.7)} {f(cx + r * 0.35)},{f(cy + r * 0.9)}" '
               f'stroke="#9FB0E8" stroke-width="{f(max(1.5, r / 25))}" fill="none" opacity="0.45"/>')
    return "".join(out)



def _figure(doc, distance):
    m, ms = marble_defs(doc)
    robe = lin(doc, "robe", [(0, "#ECE4DC", 1), (0.3, "#CCC6CC", 1), (0.7, "#96929F", 1), (1, "#625E72", 1)],
               x1=220, y1=0, x2=480, y2=0, user=True)
    out = []
    # hair falling behind the neck
    out.append(f'<path d="M290,165 C276,220 280,272 300,305 L402,305 C422,272 424,220 410,165 Z" fill="#B9B5C2" {outline_attr(3)}/>')
    # robe / torso
    body = ("M286,284 C302,272 330,266 350,268 C370,266 400,272 414,284 C440,318 446,420 440,500 "
            "C452,580 470,650 480,702 L220,702 C232,650 250,580 260,500 C254,420 260,318 286,284 Z")
    out.append(f'<path d="{body}" fill="{robe}" {outline_attr(3)}/>')
    if not far(distance):
        out.append(texture(doc, 215, 260, 270, 445, seed=31, opacity=0.08, freq="1.1"))
    # folds
    folds = [("M300,470 C292,560 280,630 262,700", 0.5), ("M330,455 C326,560 320,640 314,700", 0.45),
             ("M365,455 C368,560 372,640 376,700", 0.45), ("M400,465 C410,560 425,640 440,700", 0.5),
             ("M280,330 C292,380 300,420 302,450", 0.35), ("M420,330 C410,380 400,420 398,450", 0.35)]
    for d, o in folds:
        out.append(f'<path d="{d}" stroke="#6E6A7C" stroke-width="4" fill="none" opacity="{o}" stroke-linecap="round"/>')
        out.append(f'<path d="{d}" stroke="#FFFFFF" stroke-width="1.6" fill="none" opacity="{o * 0.7}" '
                   f'transform="translate(-4,0)" stroke-linecap="round"/>')
    # sash at the waist
    out.append(f'<path d="M262,448 C300,462 400,462 440,448 L440,466 C400,480 300,480 262,466 Z" fill="#C8C4CC" {outline_attr(2)}/>')
    out.append(f'<path d="M350,470 C346,500 338,530 330,560 M350,470 C356,505 364,535 370,565" stroke="#9C98A8" stroke-width="6" '
               f'fill="none" stroke-linecap="round"/>')
    # hem shadow and moonlit rim on the right side
    out.append(f'<path d="M414,284 C440,318 446,420 440,500 C452,580 470,650 480,702" stroke="#9FB0E8" stroke-width="3" fill="none" opacity="0.5"/>')
    out.append(f'<path d="M286,284 C260,318 254,420 260,500 C250,580 232,650 220,702" stroke="{AMBER}" stroke-width="2" fill="none" opacity="0.5"/>')
    # neck
    out.append(f'<path d="M333,232 L333,276 Q350,284 367,276 L367,232 Z" fill="{m}" {outline_attr(2.5)}/>')
    out.append(f'<path d="M360,240 L360,276" stroke="#6E6A7C" stroke-width="6" opacity="0.25"/>')
    # picture-right arm (upper) bent towards the chest
    out.append(limb(doc, "M412,296 C440,320 466,360 474,404", 32, "#A8A3B0"))
    # the book at the chest
    out.append(book(doc, *BOOK, angle=-8))
    # forearm and hand holding the book
    out.append(limb(doc, "M474,404 C455,420 425,424 402,416", 28, "#BDB7C0"))
    out.append(f'<ellipse cx="398" cy="408" rx="15" ry="12" fill="{m}" {outline_attr(2.5)}/>')
    for i, fx in enumerate((388, 396, 404)):
        out.append(f'<path d="M{fx},{404} Q{fx - 2},{392 - i} {fx + 3},{388 - i}" stroke="#CFCBD3" stroke-width="6" '
                   f'stroke-linecap="round" fill="none"/>')
        out.append(f'<path d="M{fx},{404} Q{fx - 2},{392 - i} {fx + 3},{388 - i}" stroke="{OUTLINE}" stroke-opacity="0.5" '
                   f'stroke-width="1.2" fill="none" transform="translate(3,0)"/>')
    # raised picture-left arm
    out.append(limb(doc, "M292,298 C262,292 236,262 214,206", 34, "#DCD5D6"))
    out.append(f'<path d="M288,288 C262,282 240,256 222,206" stroke="{AMBER}" stroke-width="2" fill="none" opacity="0.5"/>')
    out.append(f'<path d="M262,262 C250,290 240,318 246,345 C258,330 272,318 286,306 Z" fill="#AAA4B0" {outline_attr(2)}/>')
    # head, hair top and crown
    out.append(f'<path d="M296,176 C292,140 320,128 350,128 C380,128 408,140 404,176 C396,150 304,150 296,176 Z" fill="#C4C0CC" {outline_attr(2.5)}/>')
    out.append(face(doc, 350, 190, 55, m, fine=not far(distance)))
    out.append(f'<path d="M298,178 C300,150 322,140 350,140 C378,140 400,150 402,178" stroke="#A8A4B2" stroke-width="7" fill="none" opacity="0.7"/>')
    out.append(crown(doc, 290, 120, 410, 150, SETTINGS, 10))
    # lantern held up, then the hand gripping its ring
    out.append(lantern(doc, *LANTERN))
    out.append(f'<ellipse cx="200" cy="190" rx="15" ry="13" fill="{m}" {outline_attr(2.5)}/>')
    out.append(f'<path d="M188,186 Q196,176 210,182" stroke="#BDB9C4" stroke-width="4" fill="none"/>')
    return "".join(out)


def _bust(doc, distance):
    m, ms = marble_defs(doc)
    robe = lin(doc, "robe_up", [(0, "#ECE4DC", 1), (0.3, "#CCC6CC", 1), (0.7, "#96929F", 1), (1, "#625E72", 1)],
               x1=150, y1=0, x2=560, y2=0, user=True)
    out = []
    # hair behind
    out.append(f'<path d="M232,260 C205,380 215,470 245,540 L455,540 C485,470 495,380 468,260 Z" fill="#B9B5C2" {outline_attr(3)}/>')
    for i in range(5):
        xx = 240 + i * 6
        out.append(f'<path d="M{xx},300 C{xx - 14},380 {xx - 6},450 {xx + 14},530" stroke="#8E8A9A" stroke-width="3" fill="none" opacity="0.5"/>')
        xx = 460 - i * 6
        out.append(f'<path d="M{xx},300 C{xx + 14},380 {xx + 6},450 {xx - 14},530" stroke="#8E8A9A" stroke-width="3" fill="none" opacity="0.5"/>')
    # shoulders and robe
    out.append(f'<path d="M190,560 C230,500 300,485 350,485 C400,485 470,500 510,560 C560,640 580,800 590,1300 L110,1300 '
               f'C120,800 140,640 190,560 Z" fill="{robe}" {outline_attr(3)}/>')
    if not far(distance):
        out.append(texture(doc, 110, 480, 480, 820, seed=33, opacity=0.08, freq="1.0"))
    for d in ("M260,620 C250,720 240,850 230,1000", "M330,600 C325,720 320,850 318,1000",
              "M400,610 C408,720 418,850 425,1000", "M470,640 C490,740 505,860 515,1000",
              "M300,540 C320,560 380,560 400,540"):
        out.append(f'<path d="{d}" stroke="#6E6A7C" stroke-width="6" fill="none" opacity="0.4" stroke-linecap="round"/>')
        out.append(f'<path d="{d}" stroke="#FFFFFF" stroke-width="2" fill="none" opacity="0.3" transform="translate(-6,0)"/>')
    out.append(f'<path d="M510,560 C560,640 580,800 590,1000" stroke="#9FB0E8" stroke-width="4" fill="none" opacity="0.45"/>')
    # neck
    out.append(f'<path d="M305,400 L305,500 Q350,520 395,500 L395,400 Z" fill="{m}" {outline_attr(3)}/>')
    out.append(f'<path d="M380,420 L380,500" stroke="#6E6A7C" stroke-width="14" opacity="0.2"/>')
    # raised arm: from the left shoulder up to the hand gripping the lantern ring
    # right arm bending up to the book
    out.append(limb(doc, "M480,560 C540,600 600,640 640,700", 60, "#A6A1AE"))
    out.append(book(doc, *BUST_BOOK, angle=-6))
    out.append(limb(doc, "M640,700 C610,730 560,740 470,728", 52, "#B8B2BC"))
    out.append(f'<ellipse cx="455" cy="716" rx="32" ry="26" fill="{m}" {outline_attr(3)}/>')
    for i in range(3):
        fx = 436 + i * 16
        out.append(limb(doc, f"M{fx},{720} C{fx - 6},{700 - i * 2} {fx - 2},{688 - i * 3} {fx + 6},{684 - i * 3}", 12, "#D6D2DA"))
    # head with top hair and crown
    out.append(f'<path d="M238,262 C230,180 290,160 350,160 C410,160 470,180 462,262 C440,200 260,200 238,262 Z" fill="#C4C0CC" {outline_attr(3)}/>')
    out.append(face(doc, 350, 300, 120, m))
    out.append(f'<path d="M236,258 C240,205 290,190 350,190 C410,190 460,205 464,258" stroke="#A8A4B2" stroke-width="12" fill="none" opacity="0.7"/>')
    out.append(crown(doc, 230, 130, 470, 200, BUST_SETTINGS, 20))
    # lantern, then the fingers over its ring
    out.append(lantern(doc, *BUST_LANTERN))
    out.append(limb(doc, "M236,560 C262,500 262,440 244,400 C226,366 196,346 160,338", 58, "#D8D1D3"))
    out.append(f'<path d="M210,548 C236,494 236,446 222,414" stroke="#8E8A9A" stroke-width="5" fill="none" opacity="0.5"/>')
    out.append(f'<path d="M260,520 C270,470 268,430 250,398" stroke="#9FB0E8" stroke-width="3" fill="none" opacity="0.4"/>')
    out.append(f'<path d="M214,366 C200,354 182,348 166,346" stroke="{AMBER}" stroke-width="3" fill="none" opacity="0.5"/>')
    # hanging sleeve drape under the forearm
    out.append(f'<path d="M238,420 C222,470 200,520 206,580 C218,560 236,540 252,520 Z" fill="#B0AAB6" {outline_attr(2.5)}/>')
    out.append(f'<ellipse cx="142" cy="335" rx="30" ry="24" fill="{m}" {outline_attr(3)}/>')
    for i in range(3):
        out.append(f'<path d="M{118 + i * 16},{330} Q{124 + i * 16},{316} {136 + i * 16},{318}" stroke="#BDB7C0" stroke-width="11" '
                   f'stroke-linecap="round" fill="none"/>')
        out.append(f'<path d="M{118 + i * 16},{330} Q{124 + i * 16},{316} {136 + i * 16},{318}" stroke="{OUTLINE}" stroke-opacity="0.55" '
                   f'stroke-width="1.5" fill="none" transform="translate(5,3)"/>')
    return "".join(out)


def _piece(doc):
    return Piece("".join(doc.defs.values()), "".join(doc.body), (doc.w, doc.h))


def _lights(doc, distance):
    x, y, w, h = LANTERN
    return (glow(doc, 195, 255, 70, AMBER, 0.6)
            + lantern_flame(doc, x, y, w, h)
            + crown(doc, 0, 0, 0, 0, SETTINGS, 10, gems=True)
            + gem_rays(doc, SETTINGS, 10, 7))


def draw(*, lit=False, distance=1.0):
    """The statue full length, in the frame of "ZOU"; lit: woken, her crown's gems and lantern alight."""
    doc = Doc(700, 1300)
    doc.add(_figure(doc, distance))
    if lit:
        doc.add(_lights(doc, distance))
    return _piece(doc)


def lights(*, distance=1.0):
    """What the woken statue adds to `draw` (t2open): lit gems in the crown, a flame in the lantern, its glow."""
    doc = Doc(700, 1300)
    doc.add(_lights(doc, distance))
    return _piece(doc)


def _bust_lights(doc):
    x, y, w, h = BUST_LANTERN
    return (glow(doc, 140, 480, 90, AMBER, 0.55)
            + lantern_flame(doc, x, y, w, h)
            + crown(doc, 0, 0, 0, 0, BUST_SETTINGS, 20, gems=True)
            + gem_rays(doc, BUST_SETTINGS, 20, 16))


def bust(*, lit=False, distance=1.0):
    """Her upper body close up, in the frame of "ZOUUP" (about twice the size of `draw`)."""
    doc = Doc(700, 1300)
    doc.add(_bust(doc, distance))
    if lit:
        doc.add(_bust_lights(doc))
    return _piece(doc)


def bust_lights(*, distance=1.0):
    doc = Doc(700, 1300)
    doc.add(_bust_lights(doc))
    return _piece(doc)


def lantern_flash(*, distance=1.0):
    """The lantern flaring up when tapped (the bust's frame)."""
    x, y, w, h = BUST_LANTERN
    doc = Doc(700, 1300)
    doc.add(glow(doc, 140, 480, 160, AMBER, 0.75, ident="flash_amber")
            + glow(doc, 140, 480, 70, "#FFF1C4", 0.8, ident="flash_core")
            + lantern_flame(doc, x, y, w, h, bright=True))
    return _piece(doc)


def book_flash(*, distance=1.0):
    """The book's silver emblem shining when tapped (the bust's frame)."""
    x, y, w, h = BUST_BOOK
    doc = Doc(700, 1300)
    doc.add(glow(doc, 540, 645, 120, "#EEF1FF", 0.75, ident="flash_silver")
            + book(doc, x, y, w, h, angle=-6, emblem_glow=True))
    return _piece(doc)
