"""The sideboard's walnut seen close: what surrounds its safe, its mask, its low chest, its drawer and its portrait.

The close-ups of the sideboard's parts ("ZOUPASS", "ZOUPASSOPEN", "MEDAMAPASS", "MEDAMAPASSUP", "MEDAMAPASSOPEN",
"MEDAMAPASS2", "TASIPASS", "TASIPASSUP", "YOGORE") each look at one part; around it the player sees the same carved
walnut of the sideboard that "GOUKA" shows whole (objects/sideboard.py). Its frame is a close-up's canvas (700 x 1300).

  face(seed)        the carved walnut face with its reeded stiles at both sides, lit from the upper left, behind
                    the safe, the mask and the low chest; `seed` moves its grain (each close-up sees another stretch)
  counter(top)      the counter moulding below the safe, its brass line, and the raised panel of the body below it,
                    the moulding's top edge at `top`
  drawer_face()     the low chest's front around the drawer's brass plate, the counter's shadow across its top
  top(y0)           the sideboard's top below the portrait: the walnut slab, its brass line and the gilt trim below
"""

from kits.chest import AMBER, BRASS, DARK_WALNUT, OUTLINE, WALNUT, Doc, glow, grain, n, ol, rrect, shade, shadow, texture
import kits.sideboard as sk

from objects import Piece

W, H = 700, 1300


def _piece(d):
    return Piece(list(d.defs.values()), d.body, (W, H))


def face(*, seed=301, distance=1.0):
    """The carved walnut face of the sideboard around a close-up of one of its parts."""
    d = Doc(W, H)
    wood = d.lin([(0, shade(WALNUT, 0.05)), (0.5, shade(WALNUT, -0.2)), (1, shade(WALNUT, -0.55))], 0, 0, 0.5, 1, key="wallWood")
    d.add('<rect x="0" y="0" width="%s" height="%s" fill="%s"/>' % (n(W), n(H), wood),
          grain(d, 0, 0, W, H, opacity=0.3, seed=seed, vertical=True),
          texture(d, 0, 0, W, H, opacity=0.1, seed=seed + 1))
    # stiles with a reeded moulding at the sides
    for x0 in (0, 660):
        d.add(rrect(x0 - 10, -10, 50, H + 20, 6, fill=shade(WALNUT, -0.35), stroke=OUTLINE, stroke_opacity="0.8", stroke_width="2"))
        for k in range(3):
            d.add('<line x1="%s" y1="0" x2="%s" y2="%s" stroke="%s" stroke-width="2" opacity="0.35"/>' % (
                n(x0 + 6 + k * 10), n(x0 + 6 + k * 10), n(H), AMBER))
    d.add(glow(d, 60, 40, 560, AMBER, 0.2))
    return _piece(d)


def counter(*, top=880, distance=1.0):
    """The counter moulding below the safe and the raised panel of the sideboard's body under it."""
    doc = sk.Doc(W, H, seed=1)
    doc.add(sk.rrect(30, top, 640, 30, 8, doc.lin([(0, shade(WALNUT, 0.2)), (1, shade(WALNUT, -0.4))], key="moul"),
                     sk.OUTLINE))
    doc.add('<path d="M36 %s L664 %s" %s/>' % (n(top + 4), n(top + 4), sk.stroke(2, sk.BRASS, 0.8)))
    sk.inset_panel(doc, 60, top + 50, 580, 300)
    return Piece.of(doc, (W, H))


def drawer_face(*, distance=1.0):
    """The low chest's walnut front around its drawer's plate, seen close."""
    d = Doc(W, H)
    wood = d.lin([(0, shade(WALNUT, 0.2)), (0.5, WALNUT), (1, shade(WALNUT, -0.4))], 0, 0, 0.5, 1, key="drawerWood")
    d.add('<rect x="0" y="0" width="700" height="1300" fill="%s"/>' % wood,
          grain(d, 0, 0, 700, 1300, opacity=0.3, seed=401),
          texture(d, 0, 0, 700, 1300, opacity=0.08, seed=402),
          '<rect x="0" y="0" width="700" height="110" fill="%s"/>' % shade(WALNUT, -0.5),
          '<rect x="0" y="110" width="700" height="24" fill="%s"/>' % d.lin([(0, "#000", 0.6), (1, "#000", 0)]),
          '<line x1="0" y1="112" x2="700" y2="112" %s/>' % ol(3),
          glow(d, 40, 80, 600, AMBER, 0.2))
    return _piece(d)


def top(*, y0=870, distance=1.0):
    """The top of the sideboard below the portrait (walnut slab and carved rail), its body below."""
    d = Doc(W, H)
    wood = d.lin([(0, shade(WALNUT, 0.15)), (1, shade(WALNUT, -0.3))])
    d.add(shadow(d, 350, y0 + 4, 380, 18, 0.55, 10),
          '<rect x="-10" y="%s" width="720" height="40" rx="6" fill="%s" %s/>' % (n(y0), wood, ol(3)),
          '<line x1="0" y1="%s" x2="700" y2="%s" stroke="%s" stroke-width="2" opacity="0.6"/>' % (n(y0 + 4), n(y0 + 4), AMBER),
          grain(d, 0, y0, 700, 40, opacity=0.3, seed=231),
          '<rect x="0" y="%s" width="700" height="%s" fill="%s"/>' % (n(y0 + 40), n(H - y0 - 40), d.lin([(0, DARK_WALNUT), (1, "#1A0F09")])),
          grain(d, 0, y0 + 40, 700, H - y0 - 40, opacity=0.25, seed=232),
          '<rect x="0" y="%s" width="700" height="18" fill="%s"/>' % (n(y0 + 40), d.lin([(0, "#000", 0.5), (1, "#000", 0)])))
    # the counter's brass line and the gilt trim of the body below, as on "GOUKA" (no pumpkins stand here:
    # the candle and the lantern pumpkin of the counter are outside this close view)
    d.add('<line x1="0" y1="%s" x2="700" y2="%s" stroke="%s" stroke-width="3" opacity="0.9"/>' % (n(y0 + 32), n(y0 + 32), BRASS),
          '<rect x="40" y="%s" width="620" height="%s" rx="8" fill="none" stroke="%s" stroke-width="3" opacity="0.7"/>' % (
              n(y0 + 62), n(H - y0), BRASS),
          '<rect x="0" y="%s" width="700" height="%s" fill="#1A0F09" opacity="0.45"/>' % (n(y0 + 40), n(H - y0 - 40)))
    return _piece(d)
