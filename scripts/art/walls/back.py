"""WALL_BACK: south wall with the ornate sideboard (portrait, safe, mask, low chest) and the great door.

The sideboard and the great door are their close-ups' drawings ("GOUKA", "MON": objects.sideboard, objects.safe,
objects.great_door) placed small; the parts set in the sideboard are fitted into the places its frame has for them."""
import random

from kits.walls import *  # noqa: F401,F403
from objects import fmt, place
from objects import great_door as door_art
from objects import sideboard as sideboard_art

SEED = 303


def own_defs():
    """The gradients of the parts drawn here with the walls' kit."""
    return "\n".join([
        common_defs(SEED), wall_defs(), floor_defs(), PUMPKIN_DEFS,
        lin("gilt", [(0, "#F0D98A"), (0.4, "#C9A24E"), (1, "#7A5A22")], 0, 0, 1, 1),
        lin("soot", [(0, "#3A3430"), (0.5, "#2A2522"), (1, "#1C1816")]),
        lin("maskG", [(0, "#9A6A40"), (0.5, "#7A5030"), (1, "#4A2E1A")], 0, 0, 1, 0),
        rad("irisG", [(0, "#FFE3A0"), (0.45, "#E0962E"), (1, "#6E3A10")]),
    ])


def myrtle_clean(x, y, w, h):
    """Myrtle's portrait cleaned: seated at her tea table in a green gown, the moon in the window behind her."""
    sx = x + w / 2
    return "\n".join([
        f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="#2A3466"/>',
        f'<rect x="{x}" y="{y + h * 0.62}" width="{w}" height="{h * 0.38}" fill="#3A2A4A"/>',
        f'<rect x="{x + w - 44}" y="{y + 10}" width="34" height="40" rx="3" fill="#1A2450" stroke="{BRASS_SH}" stroke-width="1.5"/>',
        f'<circle cx="{x + w - 24}" cy="{y + 26}" r="7" fill="{MOON}"/><circle cx="{x + w - 21}" cy="{y + 24}" r="6" fill="#1A2450"/>',
        # the chair back, the gown, the face and the auburn hair
        f'<path d="M{sx - 30},{y + h * 0.65} V{y + 46} Q{sx},{y + 30} {sx + 30},{y + 46} V{y + h * 0.65} Z" fill="{WINE}" {OL_THIN}/>',
        f'<path d="M{sx - 26},{y + h * 0.7} Q{sx - 22},{y + 70} {sx},{y + 66} Q{sx + 22},{y + 70} {sx + 26},{y + h * 0.7} Z" fill="{MOSS}" {OL_THIN}/>',
        f'<path d="M{sx - 8},{y + 68} L{sx},{y + 84} L{sx + 8},{y + 68}" fill="#F4EBCB"/>',
        f'<circle cx="{sx}" cy="{y + 54}" r="10" fill="#F0D2B4" {OL_THIN}/>',
        f'<path d="M{sx - 11},{y + 54} Q{sx - 12},{y + 40} {sx},{y + 40} Q{sx + 12},{y + 40} {sx + 11},{y + 54} Q{sx + 4},{y + 46} {sx - 11},{y + 54} Z" fill="#A8482A"/>',
        # the tea table with its white cloth, teacups and a plate of biscuits
        f'<rect x="{x + 6}" y="{y + h * 0.64}" width="{w - 12}" height="{h * 0.32}" fill="#F2EEE6" {OL_THIN}/>',
        f'<ellipse cx="{x + 30}" cy="{y + h * 0.64}" rx="14" ry="4" fill="#FFFFFF" stroke="#8A8478" stroke-width="0.8"/>',
        f'<circle cx="{x + 25}" cy="{y + h * 0.64 - 3}" r="3.5" fill="#C08040"/><circle cx="{x + 33}" cy="{y + h * 0.64 - 3}" r="3.5" fill="#C08040"/>',
        f'<path d="M{x + w - 40},{y + h * 0.64 - 9} h14 v5 q-7,6 -14,0 Z" fill="#FFFFFF" stroke="#5A6A9A" stroke-width="0.8"/>',
        f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="url(#glassSheen)" opacity="0.4"/>',
    ])


def portrait(rng, cleaned=False):
    x, y, w, h = 110, 140, 170, 200
    out = [f'<rect x="{x + 4}" y="{y + 6}" width="{w}" height="{h}" fill="#000" opacity="0.45" filter="url(#b8)"/>',
           f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="4" fill="url(#gilt)" {OL}/>',
           f'<rect x="{x + 8}" y="{y + 8}" width="{w - 16}" height="{h - 16}" fill="none" stroke="{BRASS_SH}" stroke-width="3"/>',
           f'<rect x="{x + 4}" y="{y + 4}" width="{w - 8}" height="{h - 8}" fill="none" stroke="#FFF0C0" stroke-width="1" opacity="0.5"/>']
    # ornaments on the frame
    for ox, oy in ((x + 6, y + 6), (x + w - 6, y + 6), (x + 6, y + h - 6), (x + w - 6, y + h - 6), (x + w / 2, y + 4)):
        out.append(f'<circle cx="{f(ox)}" cy="{f(oy)}" r="5" fill="url(#brassR)" {OL_THIN}/>')
    cx0, cy0, cw, chh = x + 16, y + 16, w - 32, h - 32
    if cleaned:
        out.append(myrtle_clean(cx0, cy0, cw, chh))
        out.append(f'<rect x="{cx0}" y="{cy0}" width="{cw}" height="{chh}" fill="none" stroke="#120E12" stroke-width="1.5"/>')
        return "\n".join(out)
    out.append(f'<rect x="{cx0}" y="{cy0}" width="{cw}" height="{chh}" fill="url(#soot)" stroke="#120E12" stroke-width="1.5"/>')
    # faint seated silhouette under the grime
    sx = x + w / 2
    out.append(f'<path d="M{sx - 38},{cy0 + chh} C{sx - 36},{cy0 + 110} {sx - 22},{cy0 + 88} {sx},{cy0 + 86} '
               f'C{sx + 22},{cy0 + 88} {sx + 36},{cy0 + 110} {sx + 38},{cy0 + chh} Z" fill="#4A4038" opacity="0.55"/>')
    out.append(f'<ellipse cx="{sx}" cy="{cy0 + 62}" rx="18" ry="22" fill="#4A4038" opacity="0.5"/>')
    out.append(f'<path d="M{sx - 22},{cy0 + 56} Q{sx},{cy0 + 30} {sx + 22},{cy0 + 56}" fill="#3A5A3A" opacity="0.3"/>')
    # soot smears
    for _ in range(9):
        ex, ey = rng.uniform(cx0 + 10, cx0 + cw - 10), rng.uniform(cy0 + 10, cy0 + chh - 10)
        out.append(f'<ellipse cx="{f(ex)}" cy="{f(ey)}" rx="{f(rng.uniform(12, 30))}" ry="{f(rng.uniform(8, 18))}" '
                   f'fill="#120E0C" opacity="{f(rng.uniform(0.25, 0.5))}" filter="url(#b4)"/>')
    out.append(f'<rect x="{cx0}" y="{cy0}" width="{cw}" height="{chh}" fill="url(#glassSheen)" opacity="0.6"/>')
    return "\n".join(out)


def mask(both_eyes=False, opened=False):
    x, y, w, h = 250, 390, 90, 100
    cx, cy = x + w / 2, y + h / 2
    if opened:
        # swung open on its left hinge: an empty wooden niche behind, the mask edge-on with both eyes in
        return "\n".join([
            f'<rect x="246" y="386" width="98" height="108" rx="6" fill="#2A180D"/>',
            f'<rect x="262" y="394" width="76" height="92" rx="3" fill="#4A2E1A" {OL_THIN}/>',
            f'<path d="M262,394 L272,404 V476 L262,486 Z" fill="#000" opacity="0.35"/>',
            f'<path d="M262,486 L272,476 H328 L338,486 Z" fill="#6E4A2E"/>',
            f'<path d="M254,392 C266,400 266,482 254,490 C246,482 246,400 254,392 Z" fill="url(#maskG)" {OL_THIN}/>',
            f'<ellipse cx="257" cy="430" rx="2" ry="4" fill="#F4EBDD"/><ellipse cx="257" cy="444" rx="2" ry="4" fill="#F4EBDD"/>',
        ])
    out = [f'<rect x="246" y="386" width="98" height="108" rx="6" fill="#2A180D"/>',
           f'<ellipse cx="{cx + 3}" cy="{cy + 4}" rx="36" ry="46" fill="#000" opacity="0.5" filter="url(#b4)"/>',
           f'<path d="M{cx},{y + 2} C{cx + 30},{y + 2} {cx + 42},{y + 30} {cx + 38},{y + 58} C{cx + 34},{y + 84} {cx + 16},{y + 98} {cx},{y + 98} '
           f'C{cx - 16},{y + 98} {cx - 34},{y + 84} {cx - 38},{y + 58} C{cx - 42},{y + 30} {cx - 30},{y + 2} {cx},{y + 2} Z" fill="url(#maskG)" {OL}/>',
           # brows, nose, mouth carvings
           f'<path d="M{cx - 30},{cy - 16} Q{cx - 16},{cy - 28} {cx - 4},{cy - 16} M{cx + 4},{cy - 16} Q{cx + 16},{cy - 28} {cx + 30},{cy - 16}" fill="none" stroke="#3A2414" stroke-width="3" stroke-linecap="round"/>',
           f'<path d="M{cx},{cy - 12} L{cx - 6},{cy + 14} Q{cx},{cy + 18} {cx + 6},{cy + 14} Z" fill="#5A381E" stroke="#2A180D" stroke-width="1.2"/>',
           f'<path d="M{cx - 14},{cy + 28} Q{cx},{cy + 36} {cx + 14},{cy + 28} Q{cx},{cy + 31} {cx - 14},{cy + 28} Z" fill="#1A0E07"/>',
           # picture-left eye: glass with an amber iris; picture-right: an empty hole
           f'<ellipse cx="{cx - 16}" cy="{cy - 6}" rx="9" ry="7" fill="#F4EBDD" stroke="#2A180D" stroke-width="1.5"/>',
           f'<circle cx="{cx - 16}" cy="{cy - 6}" r="4.5" fill="url(#irisG)"/>',
           f'<circle cx="{cx - 16}" cy="{cy - 6}" r="2" fill="#120E12"/>',
           f'<circle cx="{cx - 18}" cy="{cy - 8}" r="1.4" fill="#FFFFFF"/>',
           f'<ellipse cx="{cx + 16}" cy="{cy - 6}" rx="9" ry="7" fill="#0A0604" stroke="#2A180D" stroke-width="1.5"/>']
    if both_eyes:
        out += [f'<ellipse cx="{cx + 16}" cy="{cy - 6}" rx="9" ry="7" fill="#F4EBDD" stroke="#2A180D" stroke-width="1.5"/>',
                f'<circle cx="{cx + 16}" cy="{cy - 6}" r="4.5" fill="url(#irisG)"/>',
                f'<circle cx="{cx + 16}" cy="{cy - 6}" r="2" fill="#120E12"/>',
                f'<circle cx="{cx + 14}" cy="{cy - 8}" r="1.4" fill="#FFFFFF"/>']
    out += [hi_stroke(f"M{cx - 34},{cy + 10} C{cx - 38},{cy - 20} {cx - 26},{y + 8} {cx - 6},{y + 5}", AMBER, 0.55, 2)]
    return "\n".join(out)


def low_chest(opened=False):
    x, y, w, h = 245, 560, 100, 110
    if opened:
        # the drawer pulled out towards the viewer: its green felt bottom empty, its front lower and larger
        return "\n".join([
            f'<rect x="{x + 3}" y="{y + 4}" width="{w}" height="{h}" rx="5" fill="#000" opacity="0.4" filter="url(#b4)"/>',
            f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="5" fill="url(#walnut)" {OL}/>',
            f'<rect x="{x + 8}" y="{y + 30}" width="{w - 16}" height="{h - 42}" rx="3" fill="#120A06"/>',
            f'<rect x="{x + 4}" y="{y + 6}" width="{w - 8}" height="18" rx="3" fill="url(#walnutH)" stroke="#2A180D" stroke-width="1"/>',
            f'<path d="M{x + 8},{y + 40} L{x},{y + 64} H{x + w} L{x + w - 8},{y + 40} Z" fill="#2F5A40" {OL_THIN}/>',
            f'<rect x="{x - 3}" y="{y + 64}" width="{w + 6}" height="62" rx="3" fill="url(#walnut)" {OL}/>',
            f'<rect x="{x + 4}" y="{y + 70}" width="{w - 8}" height="50" rx="2" fill="url(#walnutH)"/>',
            f'<rect x="{x + 32}" y="{y + 84}" width="36" height="22" rx="3" fill="url(#brass)" {OL_THIN}/>',
            f'<rect x="{x + 36}" y="{y + 88}" width="28" height="14" rx="2" fill="none" stroke="{BRASS_SH}" stroke-width="1"/>',
        ])
    out = [f'<rect x="{x + 3}" y="{y + 4}" width="{w}" height="{h}" rx="5" fill="#000" opacity="0.4" filter="url(#b4)"/>',
           f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="5" fill="url(#walnut)" {OL}/>',
           f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="5" fill="url(#walnut)" filter="url(#grainH)"/>',
           f'<rect x="{x + 8}" y="{y + 30}" width="{w - 16}" height="{h - 42}" rx="3" fill="#3A2416"/>',
           f'<rect x="{x + 11}" y="{y + 33}" width="{w - 22}" height="{h - 48}" rx="2" fill="url(#walnutH)"/>',
           hi_stroke(f"M{x + 11},{y + h - 15} V{y + 33} H{x + w - 11}", AMBER, 0.4, 1.2),
           f'<rect x="{x + 32}" y="{y + 52}" width="36" height="22" rx="3" fill="url(#brass)" {OL_THIN}/>',
           f'<rect x="{x + 36}" y="{y + 56}" width="28" height="14" rx="2" fill="none" stroke="{BRASS_SH}" stroke-width="1"/>',
           f'<rect x="{x + 4}" y="{y + 6}" width="{w - 8}" height="18" rx="3" fill="url(#walnutH)" stroke="#2A180D" stroke-width="1"/>',
           f'<path d="M{x + 10},{y + 15} h{w - 20}" stroke="url(#gilt)" stroke-width="1.5"/>']
    return "\n".join(out)


# what each solved state of the back wall repaints, and when it shows


def small_chest(upper_open=False, lower_open=False):
    """The small chest on the open safe's lower shelf: beads above, a starry door below (62 x 62 at (124, 472))."""
    cx0, cy0 = 124, 472
    out = []
    out.append(f'<rect x="{cx0}" y="{cy0}" width="62" height="62" rx="3" fill="#16131A" stroke="{BRASS}" stroke-width="1.5"/>')
    out.append(f'<rect x="{cx0 + 4}" y="{cy0 + 4}" width="54" height="24" fill="#100D12" stroke="{BRASS}" stroke-width="0.8"/>')
    out.append(f'<rect x="{cx0 + 4}" y="{cy0 + 33}" width="54" height="24" fill="#1C2450" stroke="{BRASS}" stroke-width="0.8"/>')
    beads = ("#EDEFF5", "#F29BB6", "#8B5BC9", "#3A6FD8")
    if upper_open:
        out.append(f'<rect x="{cx0 + 5}" y="{cy0 + 5}" width="26" height="22" fill="#B8442C"/>')
        beads = beads[:2]
    for i, c in enumerate(beads):
        bx = cx0 + 12 + i * 12 + (26 if upper_open else 0)
        out.append(f'<circle cx="{bx}" cy="{cy0 + 16}" r="3.5" fill="{c}"/>')
    if lower_open:
        out.append(f'<rect x="{cx0 + 5}" y="{cy0 + 34}" width="26" height="22" fill="#2A3470"/>'
                   f'<rect x="{cx0 + 8}" y="{cy0 + 48}" width="20" height="6" rx="2" fill="#7B1E3A"/>'
                   f'<circle cx="{cx0 + 44}" cy="{cy0 + 45}" r="4" fill="#C8CCD8"/>')
    else:
        out.append(f'<circle cx="{cx0 + 18}" cy="{cy0 + 45}" r="4" fill="#C8CCD8"/><circle cx="{cx0 + 44}" cy="{cy0 + 45}" r="4" fill="{BRASS}"/>')
    return "\n".join(out)


# where the two close-ups' frames lie on the wall: (x, y) of their origin and the scale (the distance they are seen at)
SIDEBOARD_AT = (0, 204, 0.52)
DOOR_AT = (353, 232, 0.5)


def on_wall(rect, at):
    """A rectangle of a close-up's frame, in wall units."""
    ox, oy, s = at
    x, y, w, h = rect
    return (ox + x * s, oy + y * s, w * s, h * s)


def fitting(src, dst):
    """(x, y, scale) that draws the region src of a drawing centred in dst, as large as fits."""
    sx, sy, sw, sh = src
    dx, dy, dw, dh = dst
    k = min(dw / sw, dh / sh)
    return (dx + (dw - sw * k) / 2 - sx * k, dy + (dh - sh * k) / 2 - sy * k, k)


def fitted(svg, at):
    x, y, k = at
    return f'<g transform="translate({fmt(x)} {fmt(y)}) scale({fmt(k)})">\n{svg}\n</g>'


def outward(rect):
    """The whole-unit rectangle covering rect."""
    x, y, w, h = rect
    x0, y0 = int(x), int(y)
    return (x0, y0, int(-(-(x + w) // 1)) - x0, int(-(-(y + h) // 1)) - y0)


# the parts drawn here (at their own coordinates: the region each takes) and where the sideboard has them
PORTRAIT_AT = fitting((110, 140, 170, 200), on_wall(sideboard_art.PORTRAIT, SIDEBOARD_AT))
MASK_AT = fitting((246, 386, 98, 108), on_wall(sideboard_art.MASK, SIDEBOARD_AT))
DRAWER_AT = fitting((245, 560, 100, 110), on_wall(sideboard_art.DRAWER, SIDEBOARD_AT))
CHEST_AT = fitting((124, 472, 62, 62), on_wall(sideboard_art.in_open_safe(sideboard_art.CHEST), SIDEBOARD_AT))
NAME_PLATE_TEXT = outward(on_wall(door_art.PLATE_TEXT, DOOR_AT))


def at_part(rect, at):
    x, y, k = at
    return outward((x + rect[0] * k, y + rect[1] * k, rect[2] * k, rect[3] * k))


# the regions the solved states of the sideboard and the great door repaint (objects shown by conditions)
PORTRAIT_PART = at_part((126, 156, 138, 168), PORTRAIT_AT)
SAFE_PART = outward(on_wall(sideboard_art.SAFE, SIDEBOARD_AT))
CHEST_UPPER_PART = at_part((122, 470, 66, 33), CHEST_AT)
CHEST_LOWER_PART = at_part((122, 503, 66, 33), CHEST_AT)
MASK_PART = at_part((246, 386, 98, 108), MASK_AT)
DRAWER_PART = at_part((240, 556, 110, 140), DRAWER_AT)
DOOR_PART = outward(on_wall((290, 164, 120, 796), DOOR_AT))


def scene(portrait_clean=False, safe_open=False, upper_open=False, lower_open=False, mask_eyes=False, mask_open=False,
          drawer_open=False, door_unlocked=False):
    """(defs, body) of the back wall in the given state."""
    rng = random.Random(SEED)
    sx, sy, ss = SIDEBOARD_AT
    dx, dy, ds = DOOR_AT
    pieces = [
        place(door_art.draw(unlocked=door_unlocked, distance=ds), dx, dy, ds, "gd_"),
        place(sideboard_art.draw_back(distance=ss), sx, sy, ss, "sbb_"),
        place(sideboard_art.draw_cabinet(safe_open=safe_open, distance=ss), sx, sy, ss, "sbc_"),
        place(sideboard_art.draw_front(distance=ss), sx, sy, ss, "sbf_"),
    ]
    (_, door), (_, back), (_, cabinet), (_, front) = pieces
    # the candle on the left of the counter and the little lantern on the right light the wall and the floor
    candle_x, lantern_x = sx + 112 * ss, sx + 588 * ss
    lights = [(candle_x, sy + 262 * ss, 60), (lantern_x, sy + 374 * ss, 50)]
    door_x = dx + 350 * ds
    out = [wallpaper(lights), cornice(),
           dado_and_wainscot([(6, 114), (120, 222), (228, 330), (336, 438), (444, 546), (552, 694)]),
           floor(rng, reflections=[(candle_x, 0.10, 30), (lantern_x, 0.08, 30), (door_x, 0.04, 80)],
                 extra=floor_details(random.Random(SEED + 90), [(sx + 350 * ss, 732, 180, 20, 0.35),
                                                                   (door_x, 730, 165, 14, 0.25)])
                 + rug(-160, 860, 772, 1085)), side_ao(),
           door, back, fitted(portrait(rng, portrait_clean), PORTRAIT_AT), cabinet]
    if safe_open:
        out.append(fitted(small_chest(upper_open, lower_open), CHEST_AT))
    out += [fitted(mask(mask_eyes, mask_open), MASK_AT), fitted(low_chest(drawer_open), DRAWER_AT), front, finish()]
    return own_defs() + "\n" + "\n".join(d for d, _ in pieces), "\n".join(out)


def body(**state):
    return scene(**state)[1]


def defs():
    return scene()[0]


# what each solved state of the back wall repaints, and when it shows
SOLVED_PARTS = [
    ("portrait_clean", PORTRAIT_PART, dict(portrait_clean=True), "ItemManager.tama1_In == 1"),
    ("safe_open", SAFE_PART, dict(safe_open=True), "MoveManager.t3open == 1"),
    ("chest_upper_open", CHEST_UPPER_PART, dict(safe_open=True, upper_open=True), "MoveManager.t3open == 1 && MoveManager.t4open == 1"),
    ("chest_lower_open", CHEST_LOWER_PART, dict(safe_open=True, lower_open=True), "MoveManager.t3open == 1 && MoveManager.t6open == 1"),
    ("mask_eyes", MASK_PART, dict(mask_eyes=True), "ItemManager.tama6_In == 1 && MoveManager.t15open != 1"),
    ("mask_open", MASK_PART, dict(mask_open=True), "MoveManager.t15open == 1"),
    ("drawer_open", DRAWER_PART, dict(drawer_open=True), "MoveManager.t16open == 1"),
    ("door_unlocked", DOOR_PART, dict(door_unlocked=True), "MoveManager.door == 1"),
]


def solved_part(state):
    name, rect, kw, _ = next(p for p in SOLVED_PARTS if p[0] == state)
    return crop_doc(*rect, *scene(**kw))
