"""Views "ZOU", "ZOUUP", "KUKIDOOR", "KUKIDOOROPEN": where the statue (objects/statue.py) and her pedestal
(objects/pedestal.py) stand in each, in which state, and what surrounds them."""

from kits.front import (AMBER, MIDNIGHT, NIGHT, WALNUT, blur, contact_shadow, f, floor, glow, grain, lin, outline_attr,
                        put, vignette, wainscot, wallpaper)
import objects.garden_door as garden_door
import objects.pedestal as pedestal
import objects.statue as statue
from walls import front as wall_front

T2OPEN1_RECT = statue.LIGHTS_RECT          # t2open_Go[1] on "ZOU"
T2OPEN0_RECT = (20, 95, 480, 450)          # t2open_Go[0] on "ZOUUP"
TIKA1_0_RECT = (0, 320, 300, 320)          # lantern flash
TIKA1_1_RECT = (420, 525, 240, 240)        # book flash
BUST_SCALE = 120 / 55                      # "ZOUUP" shows her face 120 units wide, "ZOU" 55

def door_edge(doc, x0, y0, y1):
    """The edge of the glazed garden door at the right of the picture, cool moonlight in the glass."""
    frame = lin(doc, "door_frame", [(0, "#8A5E3A", 1), (0.4, WALNUT, 1), (1, "#3B2417", 1)], x1=0, y1=0, x2=1, y2=0)
    sky = lin(doc, "door_sky", [(0, NIGHT, 1), (1, MIDNIGHT, 1)])
    out = [f'<rect x="{f(x0 + 40)}" y="{f(y0)}" width="{f(700 - x0 - 40)}" height="{f(y1 - y0)}" fill="{sky}"/>']
    out.append(f'<rect x="{f(x0 + 40)}" y="{f(y0)}" width="{f(700 - x0 - 40)}" height="{f(y1 - y0)}" fill="#9FB0E8" opacity="0.08"/>')
    # muntins
    for yy in range(int(y0) + 110, int(y1), 110):
        out.append(f'<rect x="{f(x0 + 40)}" y="{f(yy)}" width="{f(700 - x0 - 40)}" height="10" fill="{frame}" {outline_attr(1.5)}/>')
    out.append(f'<rect x="{f(x0)}" y="{f(y0)}" width="40" height="{f(y1 - y0)}" fill="{frame}" {outline_attr(3)}/>')
    out.append(grain(doc, x0, y0, 40, y1 - y0, seed=9, opacity=0.4, freq="0.25 0.01"))
    out.append(f'<line x1="{f(x0 + 3)}" y1="{f(y0)}" x2="{f(x0 + 3)}" y2="{f(y1)}" stroke="{AMBER}" stroke-width="2" opacity="0.5"/>')
    # moonlight spill on the wall beside the door
    g = lin(doc, "door_spill", [(0, "#9FB0E8", 0), (1, "#9FB0E8", 0.12)], x1=0, y1=0, x2=1, y2=0)
    out.append(f'<rect x="{f(x0 - 120)}" y="{f(y0)}" width="120" height="{f(y1 - y0)}" fill="{g}"/>')
    return "".join(out)


# ------------------------------------------------------------------ ZOU


def monument(doc, lit=False):
    """The statue standing on her pedestal, in the frame of "ZOU"."""
    x, y, s = pedestal.IN_STATUE_FRAME
    return (put(doc, pedestal.draw(distance=s), x, y, s, "pd_")
            + put(doc, statue.draw(lit=lit), prefix="st_"))


def garden_door_beside(doc):
    """The garden door at the right of "ZOU", where "WALL_FRONT" has it beside the statue: the same door, placed
    through the statue's place on the wall, with the night beyond its glass."""
    sx, sy = wall_front.STATUE_AT
    k = wall_front.STATUE_SCALE
    x, y, s = garden_door.ON_WALL
    at = ((x - sx) / k, (y - sy) / k, s / k)
    glass_x = (256 - sx) / k
    horizon = (500 - sy) / k
    sky = lin(doc, "door_sky", [(0, NIGHT, 1), (0.65, MIDNIGHT, 1), (1, "#3A4478", 1)])
    return (f'<rect x="{f(glass_x - 4)}" y="0" width="{f(704 - glass_x)}" height="{f(horizon)}" fill="{sky}"/>'
            f'<rect x="{f(glass_x - 4)}" y="0" width="{f(704 - glass_x)}" height="{f(horizon)}" fill="#BFD0FF" opacity="0.07"/>'
            f'<rect x="{f(glass_x - 4)}" y="{f(horizon)}" width="{f(704 - glass_x)}" height="{f(1000 - horizon)}" fill="#16221A"/>'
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
    out.append(door_edge(doc, 640, 0, 1300))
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
