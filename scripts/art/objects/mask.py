"""The carved mask in the sideboard's niche, with its two glass eyes, and the niche behind it once it swings open.

Frame: the mask's close-up "MEDAMAPASS" (700 x 1300): the niche panel at (120, 140, 460, 600), the mask's centre at
(350, 420), its eye sockets at CENTRE +/- (EYE_DX, EYE_DY). Every view of the sideboard places this drawing.

  draw(eyes=1, opened=False, distance=1.0)   eyes set in it: 0 none, 1 the left one (as found), 2 both;
                                             opened: swung out on its left hinge, the niche behind it seen
  eyelid(cx, cy, r)                          a carved lid closing over an eye (the lock of "MEDAMAPASSUP")
  eye_centre(k)                              where eye k (0 left, 1 right) is in the frame
"""

from kits.chest import (AMBER, DARK_WALNUT, OUTLINE, WALNUT, Doc, bevel_panel, brass, brass_ball, grain,
                        n, rrect, shade, shadow, texture)
from kits.chest import ol as _ol

from objects import Piece, far, keep_line, place
import objects.glass_eye as glass_eye

CENTRE = (350, 420)
EYE_DX, EYE_DY = 100, -60
EYE_R = 50                       # the sockets' radius in the mask's own units
SWING = (118, 440, 0.42, 0.07, 1.1)  # tx, ty, sx, skew, sy of the swung-open mask


class _Ink:
    """Line widths and detail of one drawing at one distance."""

    def __init__(self, distance):
        self.distance = distance
        self.fine = not far(distance)

    def w(self, width, scale=1.0):
        return keep_line(width, self.distance * scale)

    def ol(self, width, scale=1.0):
        return _ol(self.w(width, scale))


def eye_centre(k):
    return (CENTRE[0] + (EYE_DX if k else -EYE_DX), CENTRE[1] + EYE_DY)


def _groove(ink, path, w=3.0):
    """A carved line: dark groove plus a light lip below it."""
    w = ink.w(w)
    out = '<path d="%s" fill="none" stroke="#24140A" stroke-width="%s" stroke-linecap="round" opacity="0.85"/>' % (path, n(w))
    if ink.fine:
        out += ('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" opacity="0.35" '
                'transform="translate(0 %s)"/>' % (path, AMBER, n(w * 0.5), n(w * 0.6)))
    return out


def _face(d, ink, eyes, seed=311):
    """The mask in its own coordinates (centre 0,0; about 372 x 560), with `eyes` glass eyes set in it."""
    r = EYE_R
    wood = d.rad([(0, "#B98352"), (0.45, "#8A5A34"), (0.85, WALNUT), (1, DARK_WALNUT)], cx=0.38, cy=0.3, r=0.8, key="maskWood")
    face = ("M0 -250 C110 -252 188 -170 186 -40 C184 80 130 200 60 240 C30 256 -30 256 -60 240 "
            "C-130 200 -184 80 -186 -40 C-188 -170 -110 -252 0 -250 Z")
    crest = ("M-150 -170 C-170 -230 -100 -285 -40 -262 C-20 -300 20 -300 40 -262 C100 -285 170 -230 150 -170 "
             "C110 -230 60 -240 0 -246 C-60 -240 -110 -230 -150 -170 Z")
    g = lambda p, w=3.0: _groove(ink, p, w)  # noqa: E731
    out = [
        '<path d="%s" fill="#000" opacity="0.55" filter="%s" transform="translate(14 18)"/>' % (face, d.blur(12)),
        '<path d="%s" fill="%s" %s/>' % (crest, wood, ink.ol(3)),
        g("M-120 -200 C-110 -250 -70 -270 -44 -250", 2.5), g("M120 -200 C110 -250 70 -270 44 -250", 2.5),
        g("M-10 -256 C-10 -286 10 -286 10 -256", 2.5),
        '<path d="%s" fill="%s" %s/>' % (face, wood, ink.ol(3)),
    ]
    if ink.fine:
        out.append(grain(d, -190, -260, 380, 520, opacity=0.22, seed=seed, vertical=True,
                         clip=d.clip('<path d="%s"/>' % face, key="maskclip%d" % seed)))
    out += [
        # shade on the side away from the lamp
        '<path d="M60 -236 C150 -200 190 -120 186 -40 C184 80 130 200 60 240 C110 150 140 40 120 -80 C110 -160 90 -210 60 -236 Z" '
        'fill="#1A0C04" opacity="0.35"/>',
        '<path d="M-170 -90 C-160 -190 -90 -244 0 -246" fill="none" stroke="%s" stroke-width="%s" opacity="0.6" '
        'stroke-linecap="round"/>' % (AMBER, n(ink.w(3))),
        # forehead swirls
        g("M0 -150 C-30 -190 -90 -190 -100 -150 C-108 -120 -76 -110 -66 -130 C-60 -142 -74 -150 -80 -142"),
        g("M0 -150 C30 -190 90 -190 100 -150 C108 -120 76 -110 66 -130 C60 -142 74 -150 80 -142"),
        g("M0 -210 C-8 -190 8 -170 0 -150"),
        # brows around the eyes
        g("M%s %s C%s %s %s %s %s %s" % (n(-EYE_DX - r * 1.4), n(EYE_DY - r * 0.2), n(-EYE_DX - r), n(EYE_DY - r * 1.6),
                                        n(-EYE_DX + r), n(EYE_DY - r * 1.6), n(-EYE_DX + r * 1.3), n(EYE_DY - r * 0.6))),
        g("M%s %s C%s %s %s %s %s %s" % (n(EYE_DX + r * 1.4), n(EYE_DY - r * 0.2), n(EYE_DX + r), n(EYE_DY - r * 1.6),
                                        n(EYE_DX - r), n(EYE_DY - r * 1.6), n(EYE_DX - r * 1.3), n(EYE_DY - r * 0.6))),
        # nose, cheeks and the gentle smile
        '<path d="M0 -56 C-10 -20 -26 40 -30 64 C-16 76 16 76 30 64 C26 40 10 -20 0 -56 Z" fill="#A06C40" opacity="0.5"/>',
        g("M-30 64 C-16 78 16 78 30 64", 2.5),
        g("M-12 -36 C-10 10 -22 40 -30 62", 2),
        g("M-80 120 C-40 170 40 170 80 120", 3.5),
        g("M-90 112 C-94 118 -92 126 -84 128", 2.5), g("M90 112 C94 118 92 126 84 128", 2.5),
        g("M-150 30 C-120 10 -100 40 -120 60 C-134 72 -150 56 -138 46"),
        g("M150 30 C120 10 100 40 120 60 C134 72 150 56 138 46"),
        g("M-40 210 C-20 226 20 226 40 210", 2),
        '<ellipse cx="-118" cy="80" rx="40" ry="24" fill="%s" opacity="0.14" filter="%s"/>' % (AMBER, d.blur(8)),
    ]
    for k, sx in enumerate((-1, 1)):
        ex, ey = sx * EYE_DX, EYE_DY
        rim = d.rad([(0, "#5A3820"), (0.75, "#9A6A40"), (0.9, "#C08A58"), (1, "#5A3820")], key="rim")
        out.append('<circle cx="%s" cy="%s" r="%s" fill="%s" %s/>' % (n(ex), n(ey), n(r * 1.18), rim, ink.ol(2.5)))
        hole = d.rad([(0, "#000000"), (0.7, "#0B0603"), (1, "#2A170B")], cx=0.55, cy=0.6, r=0.6, key="hole")
        out.append('<circle cx="%s" cy="%s" r="%s" fill="%s" %s/>' % (n(ex), n(ey), n(r), hole, ink.ol(2)))
        out.append('<path d="M%s %s A%s %s 0 0 1 %s %s" fill="none" stroke="%s" stroke-width="%s" opacity="0.6"/>' % (
            n(ex - r * 1.1), n(ey), n(r * 1.1), n(r * 1.1), n(ex), n(ey - r * 1.1), AMBER, n(ink.w(max(1.5, r * 0.05)))))
        if k < eyes:
            s = glass_eye.size_at(r * 0.9)
            defs, body = place(glass_eye.draw(lying=False, distance=ink.distance * s), ex, ey, s, prefix=f"eye{k}_")
            d.defs[f"eye{k}"] = defs
            out.append(body)
    return "\n".join(out)


def _niche_panel(d, ink, x=120, y=140, w=460, h=600):
    fill = d.lin([(0, "#24150D"), (1, "#0D0805")], 0, 0, 1, 1, key="nichePanel")
    out = [shadow(d, x + w / 2.0, y + h / 2.0, w * 0.55, h * 0.55, 0.5, 16),
           bevel_panel(d, x - 16, y - 16, w + 32, h + 32, 10, shade(WALNUT, -0.15), width=ink.w(3)),
           rrect(x, y, w, h, 6, fill=fill, stroke=OUTLINE, stroke_opacity="0.8", stroke_width=n(ink.w(2.5)))]
    if ink.fine:
        out.append(texture(d, x, y, w, h, opacity=0.2, seed=321))
    out.append('<rect x="%s" y="%s" width="%s" height="20" fill="%s"/>' % (
        n(x), n(y), n(w), d.lin([(0, "#000", 0.6), (1, "#000", 0)], key="nicheTop")))
    return "\n".join(out)


def _compartment(d, ink, x, y, w, h, tone):
    """The open wooden box of the niche drawn in depth (opening x, y, w, h)."""
    bx, by, bw, bh = x + 44, y + 36, w - 78, h * 0.6
    floor = d.lin([(0, shade(tone, -0.3)), (1, shade(tone, 0.05))], key="nicheFloor")
    backg = d.lin([(0, shade(tone, -0.6)), (1, shade(tone, -0.3))], key="nicheBack")
    out = [
        '<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (n(bx), n(by), n(bw), n(bh), backg),
        '<path d="M%s %s H%s L%s %s H%s Z" fill="%s"/>' % (n(x), n(y), n(x + w), n(bx + bw), n(by), n(bx), shade(tone, -0.7)),
        '<path d="M%s %s L%s %s V%s L%s %s Z" fill="%s"/>' % (n(x), n(y), n(bx), n(by), n(by + bh), n(x), n(y + h), shade(tone, -0.55)),
        '<path d="M%s %s L%s %s V%s L%s %s Z" fill="%s"/>' % (n(x + w), n(y), n(bx + bw), n(by), n(by + bh), n(x + w), n(y + h),
                                                         shade(tone, -0.15)),
        '<path d="M%s %s H%s L%s %s H%s Z" fill="%s"/>' % (n(bx), n(by + bh), n(bx + bw), n(x + w), n(y + h), n(x), floor),
    ]
    clip = d.clip('<rect x="%s" y="%s" width="%s" height="%s"/>' % (n(x), n(y), n(w), n(h)), key="nicheClip")
    if ink.fine:
        out.append(texture(d, x, y, w, h, opacity=0.16, seed=81, clip=clip))
        out.append(grain(d, x, y, w, h, opacity=0.2, seed=361, vertical=True))
    out += [
        '<g fill="none" stroke="#000" stroke-opacity="0.35" stroke-width="%s">'
        '<path d="M%s %s L%s %s M%s %s L%s %s M%s %s L%s %s M%s %s L%s %s"/></g>' % (
            n(ink.w(1.5)), n(x), n(y), n(bx), n(by), n(x + w), n(y), n(bx + bw), n(by), n(x), n(y + h), n(bx), n(by + bh),
            n(x + w), n(y + h), n(bx + bw), n(by + bh)),
        '<g clip-path="%s"><rect x="%s" y="%s" width="%s" height="50" fill="%s"/></g>' % (
            clip, n(x), n(y), n(w), d.lin([(0, "#000", 0.6), (1, "#000", 0)], key="nicheTopShade")),
        rrect(x, y, w, h, 4, fill="none", stroke=brass(d), stroke_width=n(ink.w(4))),
        rrect(x - 2, y - 2, w + 4, h + 4, 5, fill="none", stroke=OUTLINE, stroke_opacity="0.8", stroke_width=n(ink.w(2))),
    ]
    return "\n".join(out)


def swung(inner):
    """`inner`, drawn in the mask's own coordinates, on the mask swung open on its hinge."""
    tx, ty, sx, sk, sy = SWING
    return '<g transform="matrix(%s %s 0 %s %s %s)">%s</g>' % (n(sx), n(sk), n(sy), n(tx), n(ty), inner)


def swung_eye_centre(k):
    """Where eye k of the swung-open mask is in the frame."""
    tx, ty, sx, sk, sy = SWING
    dx = EYE_DX if k else -EYE_DX
    return tx + sx * dx, ty + sk * dx + sy * EYE_DY


def draw(*, eyes=1, opened=False, distance=1.0):
    """The mask in its niche (see the module's text)."""
    ink = _Ink(distance)
    d = Doc(700, 1300, seed=161)
    d.add(_niche_panel(d, ink))
    if opened:
        d.add(_compartment(d, ink, 220, 150, 420, 640, "#5A3A22"))
        d.add('<circle cx="562" cy="244" r="6" fill="%s" %s/>' % (brass_ball(d), ink.ol(1.5)))
        # the mask on its hinge
        d.add('<rect x="34" y="200" width="14" height="480" rx="4" fill="%s" %s/>' % (brass(d, True), ink.ol(2)))
        d.add(swung(_face(d, ink, eyes)))
        d.add('<path d="M204 170 C214 300 214 600 204 720" fill="none" stroke="#000" stroke-width="22" opacity="0.35" '
              'filter="%s"/>' % d.blur(8))
    else:
        d.add('<g transform="translate(%s %s)">%s</g>' % (CENTRE[0], CENTRE[1], _face(d, ink, eyes)))
    return Piece(list(d.defs.values()), d.body, (700, 1300))


def eyelid(cx, cy, r, distance=1.0):
    """A carved wooden lid closed over the eye at (cx, cy) of radius r (frame units of the view that shows it)."""
    ink = _Ink(distance)
    d = Doc(700, 1300, seed=171)
    lid = d.rad([(0, "#C58E5C"), (0.5, "#8A5A34"), (1, "#4A2C18")], cx=0.4, cy=0.25, r=0.8, key="lid")
    d.add(shadow(d, cx, cy + 8, r * 1.0, r * 0.9, 0.5, 8))
    d.add('<circle cx="%s" cy="%s" r="%s" fill="%s" %s/>' % (n(cx), n(cy), n(r), lid, ink.ol(3)))
    if ink.fine:
        d.add(grain(d, cx - r, cy - r, 2 * r, 2 * r, opacity=0.25, seed=341,
                    clip=d.clip('<circle cx="%s" cy="%s" r="%s"/>' % (n(cx), n(cy), n(r)))))
    d.add(_groove(ink, "M%s %s C%s %s %s %s %s %s" % (n(cx - r * 0.85), n(cy + r * 0.1), n(cx - r * 0.4), n(cy + r * 0.55),
                                                      n(cx + r * 0.4), n(cy + r * 0.55), n(cx + r * 0.85), n(cy + r * 0.1)), 4))
    d.add("".join(_groove(ink, "M%s %s l%s %s" % (n(cx + r * t), n(cy + r * (0.38 - 0.3 * t * t)), n(r * t * 0.12), n(r * 0.2)), 3)
                  for t in (-0.6, -0.3, 0, 0.3, 0.6)))
    d.add('<path d="M%s %s A%s %s 0 0 1 %s %s" fill="none" stroke="%s" stroke-width="3" opacity="0.6"/>' % (
        n(cx - r * 0.8), n(cy - r * 0.2), n(r * 0.85), n(r * 0.85), n(cx), n(cy - r * 0.85), AMBER))
    return Piece(list(d.defs.values()), d.body, (700, 1300))
