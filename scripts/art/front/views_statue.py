"""Views "ZOU", "ZOUUP", "KUKIDOOR", "KUKIDOOROPEN": where the statue (objects/statue.py) and her pedestal
(objects/pedestal.py) stand in each, in which state, and what surrounds them."""

from kits.front import (AMBER, MIDNIGHT, NIGHT, blur, contact_shadow, f, floor, glow, lin, put, vignette, wainscot,
                        wallpaper)
import objects.garden_beyond as garden_beyond
import objects.garden_door as garden_door
import objects.pedestal as pedestal
import objects.statue as statue
from walls import front as wall_front

T2OPEN1_RECT = statue.LIGHTS_RECT          # t2open_Go[1] on "ZOU"
T2OPEN0_RECT = (20, 95, 480, 450)          # t2open_Go[0] on "ZOUUP"
TIKA1_0_RECT = (0, 320, 300, 320)          # lantern flash
TIKA1_1_RECT = (420, 525, 240, 240)        # book flash
BUST_SCALE = 120 / 55                      # "ZOUUP" shows her face 120 units wide, "ZOU" 55
# where "ZOUUP" has the frame of "ZOU": her face (350, 190) at (350, 300), the garden door's leaf at x = 640
_LEAF_ON_ZOU = (244 - wall_front.STATUE_AT[0]) / wall_front.STATUE_SCALE
BUST_DOOR = (640 - _LEAF_ON_ZOU * BUST_SCALE, 300 - 190 * BUST_SCALE, BUST_SCALE)

# ------------------------------------------------------------------ ZOU


def monument(doc, lit=False):
    """The statue standing on her pedestal, in the frame of "ZOU"."""
    x, y, s = pedestal.IN_STATUE_FRAME
    return (put(doc, pedestal.draw(distance=s), x, y, s, "pd_")
            + put(doc, statue.draw(lit=lit), prefix="st_"))


def garden_door_beside(doc, view=(0, 0, 1.0)):
    """The garden door at the right of the statue, where "WALL_FRONT" has it beside her: the same door, placed through
    the statue's place on the wall, with the garden beyond its glass (objects/garden_beyond.py). `view` puts the frame of "ZOU" in the view's
    (origin and scale)."""
    vx, vy, m = view
    sx, sy = wall_front.STATUE_AT
    k = wall_front.STATUE_SCALE
    x, y, s = garden_door.ON_WALL
    at = (vx + m * (x - sx) / k, vy + m * (y - sy) / k, m * s / k)
    glass_x = vx + m * (256 - sx) / k
    w = 704 - glass_x
    return (put(doc, garden_beyond.draw(box=(glass_x - 4, 0, 704, 1300)), prefix="gb_")
            + f'<rect x="{f(glass_x - 4)}" y="0" width="{f(w)}" height="1300" fill="#BFD0FF" opacity="0.07"/>'
            + put(doc, garden_door.frame(distance=at[2]), *at, "gdf_")
            + put(doc, garden_door.draw(distance=at[2]), *at, "gd_"))


def zou_base(doc):
    foot = pedestal.IN_STATUE_FRAME[1] + pedestal.BOTTOM * pedestal.SCALE_ON_STATUE
    out = [wallpaper(doc, 0, 0, 700, 660, light_x=120, light_y=180),
           wainscot(doc, 640, 860, panel_w=180, offset=40),
           floor(doc, 860, vy=380),
           garden_door_beside(doc)]
    # warm pool of light from the hall lamp (upper left)
    out.append(glow(doc, 90, 180, 380, AMBER, 0.16, ident="ambient_ul"))
    # statue shadow cast on the wall to the lower right
    out.append(f'<path d="M300,300 C340,280 420,290 450,340 C480,450 500,600 520,700 L300,700 Z" fill="#0A0510" opacity="0.35" '
               f'filter="{blur(doc, 18)}" transform="translate(40,10)"/>')
    out.append(contact_shadow(doc, 350, f(foot + 3), 200, 18, 0.5, 12, 10))
    out.append(monument(doc))
    out.append(vignette(doc))
    return "".join(out)


def zou_t2open(doc):
    """t2open_Go[1]: the crown gems lit and a steady flame in the lantern."""
    return put(doc, statue.lights(), prefix="stl_")


# ------------------------------------------------------------------ ZOUUP


def zouup_base(doc):
    out = [wallpaper(doc, 0, 0, 700, 1300, light_x=100, light_y=250, scale=1.6, ident="wpz")]
    out.append(garden_door_beside(doc, BUST_DOOR))
    out.append(glow(doc, 60, 250, 420, AMBER, 0.18, ident="ambient_ul"))
    # soft blurred shadow of the statue on the wall
    out.append(f'<ellipse cx="450" cy="520" rx="230" ry="360" fill="#0A0510" opacity="0.35" filter="{blur(doc, 30)}"/>')
    out.append(put(doc, statue.bust(distance=BUST_SCALE), prefix="st_"))
    out.append(vignette(doc))
    return "".join(out)


def zouup_t2open(doc):
    return put(doc, statue.bust_lights(distance=BUST_SCALE), prefix="stl_")


def zouup_lantern_flash(doc):
    return put(doc, statue.lantern_flash(distance=BUST_SCALE), prefix="stf_")


def zouup_book_flash(doc):
    return put(doc, statue.book_flash(distance=BUST_SCALE), prefix="stf_")


# ------------------------------------------------------------------ KUKIDOOR / KUKIDOOROPEN


def pedestal_close(doc, door_open):
    """The pedestal's face close up: its frame is the view's; above its cap the hem of the statue's robe."""
    x, y, s = pedestal.IN_STATUE_FRAME
    out = [wainscot(doc, 0, 240, panel_w=200, offset=0),
           floor(doc, pedestal.BOTTOM, vy=300, ident="pf_fl"),
           contact_shadow(doc, 350, pedestal.BOTTOM + 4, 420, 14, 0.5, 10, 0),
           put(doc, pedestal.draw(door_open=door_open), prefix="pd_"),
           put(doc, statue.draw(distance=1 / s), -x / s, -y / s, 1 / s, "st_"),
           glow(doc, 60, 120, 420, AMBER, 0.14, ident="ambient_ul"),
           vignette(doc)]
    return "".join(out)


def kukidoor_base(doc):
    return pedestal_close(doc, door_open=False)


def kukidooropen_base(doc):
    return pedestal_close(doc, door_open=True)
