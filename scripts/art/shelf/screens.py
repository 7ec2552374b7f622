"""Title screen and ending board art.  Each function returns {art path: svg text}.

The title and the clear board compose the house's own objects (the manor, its sky and moon, the garden's trees and
lamp-post, the pumpkins, Lala, the ghost, the great door); what is drawn here is only their backdrop and the
screens' plates, ribbon and cards."""

import random

from kits.shelf import (AMBER, BRASS, BRASS_HI, BRASS_SH, DARK_WALNUT, MIDNIGHT, MOON_CREAM, NIGHT_INK, OL, PLUM,
                        WINE, Doc, brass_grad, candle, f, light, parchment, star_path)
from objects import put
import objects.bat as bat
import objects.cat as cat
import objects.ghost as ghost
import objects.great_door as great_door
import objects.lamppost as lamppost
import objects.lantern as lantern
import objects.manor as manor
import objects.moon as moon
import objects.pumpkin_lantern as pumpkin
import objects.sky as sky_obj
import objects.tree as tree

JACK = 0.22          # the jack-o'-lanterns on the manor's steps, against their own size
TITLE_CAT = 0.05     # Lala on the steps, 35 units tall
DOOR_SCALE = 0.62    # the great door on the clear board, seen from inside the hall
TITLE_TREE = 0.6     # the bare trees either side of the title, at its edges


# ------------------------------------------------------------------------------------------
# Shared pieces
# ------------------------------------------------------------------------------------------

def plum_plate(doc, w, h, r=None, ident="plate"):
    """A dark plum plate with a double Brass frame and small corner ornaments."""
    r = r if r is not None else min(18, h * 0.22)
    face = doc.lin(ident + "face", [(0, light(PLUM, 0.06)), (0.5, PLUM), (1, light(PLUM, -0.12))])
    shine = doc.lin(ident + "shine", [(0, "#FFFFFF", 0.16), (0.5, "#FFFFFF", 0)])
    frame = doc.lin(ident + "frame", [(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)])
    m = 3
    out = [f'<rect x="{m}" y="{m}" width="{w - 2 * m}" height="{h - 2 * m}" rx="{f(r)}" fill="{frame}" stroke="#120E12" stroke-opacity="0.8" stroke-width="2"/>',
           f'<rect x="{m + 5}" y="{m + 5}" width="{w - 2 * m - 10}" height="{h - 2 * m - 10}" rx="{f(r - 4)}" fill="{face}" stroke="#120E12" stroke-opacity="0.7" stroke-width="1.5"/>',
           f'<rect x="{m + 5}" y="{m + 5}" width="{w - 2 * m - 10}" height="{(h - 2 * m - 10) * 0.5}" rx="{f(r - 4)}" fill="{shine}"/>',
           f'<rect x="{m + 11}" y="{m + 11}" width="{w - 2 * m - 22}" height="{h - 2 * m - 22}" rx="{f(max(2, r - 8))}" fill="none" '
           f'stroke="{BRASS}" stroke-opacity="0.7" stroke-width="1.5"/>',
           f'<path d="M{m + r},{m + 1.5} H{w - m - r}" stroke="#FFF3C8" stroke-opacity="0.8" stroke-width="1.5"/>']
    for (cx, cy) in ((m + 11, m + 11), (w - m - 11, m + 11), (m + 11, h - m - 11), (w - m - 11, h - m - 11)):
        out.append(f'<path d="M{cx - 5},{cy} L{cx},{cy - 5} L{cx + 5},{cy} L{cx},{cy + 5} Z" fill="{BRASS_HI}" stroke="{BRASS_SH}" stroke-width="1"/>')
    return "".join(out)


# ------------------------------------------------------------------------------------------
# Title screen
# ------------------------------------------------------------------------------------------

# The title looks at the manor from the foot of its hill, west-north-west: the house's sky with its moon upper right.
TITLE_HEADING = -80.0
TITLE_MOON = (575, 130, 62)          # the moon's centre and radius on the title


def title_background():
    doc = Doc(700, 1300, 901)
    sky = doc.lin("tsky", [(0, NIGHT_INK), (0.45, "#1A1E44"), (0.62, MIDNIGHT), (0.75, "#3A2F5E"), (1, "#1A1430")])
    doc.add(f'<rect width="700" height="1300" fill="{sky}"/>')
    # the house's own sky and moon, seen as through a longer lens: both magnified alike about the moon
    mx, my, mr = TITLE_MOON
    k = mr / moon.RADIUS
    sx, sy = sky_obj.moon_at(TITLE_HEADING)
    ox, oy = mx - sx * k, my - sy * k
    doc.add(put(doc, sky_obj.stars(heading=TITLE_HEADING, left=-ox / k, top=-oy / k, right=(700 - ox) / k,
                                   bottom=(640 - oy) / k, clear=(sx, sy, moon.RADIUS * 1.5)), ox, oy, k, prefix="stars_"))
    doc.add(put(doc, moon.draw(), mx, my, k, prefix="moon_"))
    # thin clouds across the moon
    doc.add(f'<g filter="{doc.blur(8)}" opacity="0.5"><ellipse cx="520" cy="178" rx="150" ry="12" fill="#5A5C8A"/>'
            f'<ellipse cx="640" cy="205" rx="110" ry="9" fill="#4A4C7A"/><ellipse cx="120" cy="420" rx="180" ry="14" fill="#3A3C6A"/></g>')
    # far hills
    doc.add(f'<path d="M0,640 Q120,590 240,625 T480,610 T700,600 V1300 H0 Z" fill="#1E1F45"/>')
    doc.add(f'<path d="M0,690 Q160,640 300,680 T700,650 V1300 H0 Z" fill="#17163A"/>')
    # the hill with the manor
    hill = doc.lin("thill", [(0, "#1A1630"), (1, "#0B0A18")])
    doc.add(f'<path d="M-20,820 C80,760 180,712 350,706 C520,712 620,760 720,800 V1300 H-20 Z" fill="{hill}"/>')
    doc.add(f'<path d="M120,748 C200,722 280,710 350,708 C440,710 540,728 620,764" stroke="#6A6C9E" stroke-opacity="0.35" stroke-width="2" fill="none"/>')
    doc.add(put(doc, manor.draw(), prefix="manor_"))
    # two jack-o'-lanterns and Lala on the steps
    for jx in (282, 424):
        doc.add(doc.glow(jx, 744, 48, AMBER, 0.55, ident="jackglow"))
        doc.add(doc.shadow(jx + 4, 757.5, 16.5, 3.75, 0.5, 4))
        doc.add(put(doc, pumpkin.draw(lit=True, distance=JACK), jx, 744, JACK))
    doc.add(put(doc, cat.draw(distance=TITLE_CAT), 368 - 350 * TITLE_CAT, 734 - cat.FEET * TITLE_CAT, TITLE_CAT,
                prefix="lala_"))
    # a path winding down the hill
    doc.add(f'<path d="M290,758 C240,820 420,860 330,940 C260,1000 380,1080 300,1300 L420,1300 C480,1080 350,1000 420,940 C510,860 330,820 410,758 Z" '
            f'fill="#2A2748" opacity="0.8"/>')
    # bare trees left and right, the garden's own
    for (name, tx) in (("annex_west", -24), ("annex_east", 724)):
        doc.add(put(doc, tree.draw(name=name, col="#07060F", distance=TITLE_TREE), tx, 900, TITLE_TREE))
    # bats in the open sky: above the title, beside the tall tower and under the flourish, never over the letters
    for (bx, by, s, r) in ((120, 92, 0.75, -10), (215, 62, 0.5, 8), (300, 120, 0.4, -4), (645, 372, 0.5, 6),
                           (432, 398, 0.38, -6)):
        doc.add(bat.flying(doc, bx, by, s, r))
    # mist
    for (mx, my, rx, ry, op) in ((150, 800, 220, 26, 0.16), (560, 790, 200, 22, 0.14), (350, 1060, 420, 50, 0.12),
                                 (200, 1210, 360, 60, 0.14), (560, 1260, 320, 60, 0.12)):
        doc.add(f'<ellipse cx="{mx}" cy="{my}" rx="{rx}" ry="{ry}" fill="#C0BEE0" fill-opacity="{op}" filter="{doc.blur(22)}"/>')
    doc.add(doc.vignette(cx=350, cy=600, r=820))
    return doc.svg()


def title_files():
    files = {"title/background.svg": title_background()}
    d = Doc(350, 100, 902)
    d.add(plum_plate(d, 350, 100))
    files["title/plate.svg"] = d.svg()
    d = Doc(220, 90, 903)
    d.add(plum_plate(d, 220, 90, ident="plates"))
    files["title/button_small.svg"] = d.svg()
    files["title/author.svg"] = author_button()
    files["title/card.svg"] = card(560, 380, 904)
    files["title/flourish.svg"] = flourish()
    files["title/lantern.svg"] = lantern_svg()
    return files


def lantern_svg():
    d = Doc(40, 40, 907)
    d.add(put(d, lantern.draw(), prefix=""))
    return d.svg()


def author_button():
    d = Doc(90, 90, 905)
    rim = d.lin("arim", [(0, BRASS_HI), (0.5, BRASS), (1, BRASS_SH)], 0, 0, 1, 1)
    face = d.rad("aface", [(0, light(PLUM, 0.08)), (1, light(PLUM, -0.12))], cx=0.4, cy=0.35, r=0.7)
    d.add(f'<circle cx="45" cy="46" r="42" fill="#000" opacity="0.4" filter="{d.blur(2)}"/>')
    d.add(f'<circle cx="45" cy="45" r="42" fill="{rim}" stroke="#120E12" stroke-opacity="0.8" stroke-width="2"/>')
    d.add(f'<circle cx="45" cy="45" r="34" fill="{face}" stroke="{BRASS_SH}" stroke-width="1.5"/>')
    d.add('<path d="M18,30 A30,30 0 0 1 40,12" stroke="#FFF3C8" stroke-opacity="0.8" stroke-width="2" fill="none" stroke-linecap="round"/>')
    # quill: a feather from upper right to a nib at lower left
    d.add(f'<path d="M30,64 C38,46 50,30 66,20 C64,34 54,50 36,60 Z" fill="{MOON_CREAM}" stroke="#120E12" stroke-opacity="0.7" stroke-width="1.2"/>')
    d.add(f'<path d="M30,64 C42,48 54,34 66,20" stroke="{BRASS_SH}" stroke-width="1.4" fill="none"/>')
    for k in range(4):
        t = 0.3 + k * 0.15
        x, y = 30 + 36 * t, 64 - 44 * t
        d.add(f'<path d="M{f(x)},{f(y)} l{f(5 - k)},{f(4 - k * 0.5)}" stroke="#B8A67E" stroke-width="1" />')
    d.add(f'<path d="M30,64 L25,72 L33,67 Z" fill="{BRASS_HI}" stroke="#120E12" stroke-width="1"/>')
    d.add(f'<circle cx="24" cy="73" r="2" fill="{MOON_CREAM}" opacity="0.6"/>')
    return d.svg()


def card(w, h, seed):
    d = Doc(w, h, seed)
    d.add(parchment(d, 8, 8, w - 16, h - 16, seed=seed, ident="cardp"))
    d.add(f'<rect x="22" y="22" width="{w - 44}" height="{h - 44}" rx="8" fill="none" stroke="{BRASS_SH}" stroke-opacity="0.7" stroke-width="2"/>')
    d.add(f'<rect x="30" y="30" width="{w - 60}" height="{h - 60}" rx="6" fill="none" stroke="{BRASS}" stroke-opacity="0.5" stroke-width="1"/>')
    g = brass_grad(d)
    for (cx, cy, sx, sy) in ((22, 22, 1, 1), (w - 22, 22, -1, 1), (22, h - 22, 1, -1), (w - 22, h - 22, -1, -1)):
        d.add(f'<path d="M{cx},{cy} l{28 * sx},0 q{-14 * sx},{4 * sy} {-18 * sx},{18 * sy} q{-4 * sx},{-4 * sy} {-10 * sx},{10 * sy} Z" '
              f'fill="{g}" stroke="#120E12" stroke-opacity="0.7" stroke-width="1"/>')
    return d.svg()


def flourish():
    d = Doc(300, 20, 906)
    g = d.lin("fl", [(0, BRASS, 0), (0.2, BRASS), (0.5, BRASS_HI), (0.8, BRASS), (1, BRASS, 0)], 0, 0, 1, 0, )
    d.add(f'<path d="M10,10 C60,10 80,4 118,6 C132,7 138,14 150,10 C162,14 168,7 182,6 C220,4 240,10 290,10" '
          f'stroke="{g}" stroke-width="1.8" fill="none"/>')
    d.add(f'<path d="M40,12 C80,13 100,15 128,12 M172,12 C200,15 220,13 260,12" stroke="{g}" stroke-width="1" fill="none" opacity="0.8"/>')
    d.add(f'<path d="M150,3 L157,10 L150,17 L143,10 Z" fill="{BRASS_HI}" stroke="{BRASS_SH}" stroke-width="1"/>')
    for x in (126, 174):
        d.add(f'<circle cx="{x}" cy="10" r="2.2" fill="{BRASS}"/>')
    return d.svg()


# ------------------------------------------------------------------------------------------
# Ending boards
# ------------------------------------------------------------------------------------------

def clear_board():
    doc = Doc(700, 1300, 951)
    # the hall, dim plum, lit by dawn from the doorway
    wall = doc.lin("ewall", [(0, light(PLUM, -0.1)), (1, light(PLUM, -0.02))])
    doc.add(f'<rect width="700" height="1300" fill="{wall}"/>')
    for k in range(6):
        for j in range(10):
            x, y = 50 + k * 120 + (60 if j % 2 else 0), 40 + j * 110
            doc.add(f'<path d="M{x},{y - 16} C{x + 10},{y - 6} {x + 10},{y + 6} {x},{y + 16} C{x - 10},{y + 6} {x - 10},{y - 6} {x},{y - 16} Z" '
                    f'fill="#FFFFFF" opacity="0.04"/>')
    # the great door standing open onto dawn: its arch in the hall's wall, DOOR_SCALE of its close-up
    ox, oy, ow, oh = 170, 470, 360, 560
    ds = DOOR_SCALE
    dx, dy = ox - 60 * ds, oy - 60 * ds       # the leaves' arch (60..640 x 60..960 in the door's frame) on the opening
    doc.define("eopen", f'<clipPath id="eopen"><path d="{great_door.DOOR_OUTLINE}" '
                        f'transform="translate({f(dx)} {f(dy)}) scale({ds})"/></clipPath>')
    sky = doc.lin("edawn", [(0, "#7C8CC8"), (0.35, "#E8A7B8"), (0.65, "#F8CFA0"), (1, "#FFE9B0")])
    doc.add(f'<g clip-path="url(#eopen)">')
    doc.add(f'<rect x="{ox}" y="{oy}" width="{ow}" height="{oh}" fill="{sky}"/>')
    doc.add(doc.glow(350, 820, 200, "#FFF4D0", 0.9, ident="sunrise"))
    doc.add(f'<circle cx="350" cy="835" r="46" fill="#FFF6DA"/>')
    # garden beyond: hedges, the lamp-post, the path to the door
    doc.add(f'<path d="M{ox},850 Q260,820 350,846 T{ox + ow},840 V{oy + oh} H{ox} Z" fill="#6E7A78"/>')
    doc.add(f'<path d="M{ox},880 Q280,860 350,878 T{ox + ow},870 V{oy + oh} H{ox} Z" fill="#56705A"/>')
    doc.add(f'<path d="M330,880 L370,880 L460,{oy + oh} L240,{oy + oh} Z" fill="#D8C8A8"/>')
    k = 0.1            # the garden's lamp-post, its lanterns out in the morning, a little hazy far off
    doc.add(f'<g opacity="0.8">{put(doc, lamppost.draw(distance=k), 250 - 350 * k, 860 - 920 * k, k, prefix="lamppost_")}</g>')
    for (bx, by, s) in ((300, 640, 0.35), (420, 610, 0.3)):
        doc.add(f'<path d="M{bx - 12 * s * 3},{by} q{6 * s * 3},{-6 * s * 3} {12 * s * 3},0 q{6 * s * 3},{-6 * s * 3} {12 * s * 3},0" stroke="#4A3A5A" stroke-width="2" fill="none"/>')
    doc.add('</g>')
    # the light streaming in: rays on walls and floor
    doc.add(f'<g filter="{doc.blur(16)}" opacity="0.55">'
            f'<path d="M{ox + 20},{oy + oh} L-100,1300 L160,1300 Z" fill="#FFE3A8"/>'
            f'<path d="M{ox + ow - 20},{oy + oh} L800,1300 L540,1300 Z" fill="#FFE3A8"/>'
            f'<path d="M{ox + 80},{oy + oh} L200,1300 L500,1300 L{ox + ow - 80},{oy + oh} Z" fill="#FFF0C8"/></g>')
    doc.add(doc.glow(350, oy + 200, 420, "#FFE9B8", 0.35, ident="doorhalo"))
    # floor
    floor = doc.lin("efloor", [(0, light(DARK_WALNUT, 0.1)), (1, light(DARK_WALNUT, -0.06))])
    doc.add(f'<path d="M0,{oy + oh} H700 V1300 H0 Z" fill="{floor}"/>')
    for k in range(-6, 8):
        doc.add(f'<path d="M{350 + k * 30},{oy + oh} L{350 + k * 150},1300" stroke="#000" stroke-opacity="0.25" stroke-width="1.5"/>')
    doc.add(f'<path d="M{ox + 60},{oy + oh} L150,1300 L550,1300 L{ox + ow - 60},{oy + oh} Z" fill="#FFE3A8" opacity="0.25"/>')
    doc.add(put(doc, great_door.draw(unlocked=True, opened=True, distance=ds), dx, dy, ds, prefix="door_"))
    # Lala on the threshold (a silhouette against the light), the little ghost waving
    k = 0.14
    doc.add(put(doc, cat.draw(distance=k), 290 - 350 * k, oy + oh - 4 - cat.FEET * k, k, prefix="lala_"))
    k = 0.46
    doc.add(put(doc, ghost.draw(waving=True, distance=k), 440 - 300 * k, 850 - 450 * k, k))
    # four candles in the foreground, for the four sisters
    for (cx, by, hgt) in ((90, 1180, 110), (200, 1230, 90), (500, 1230, 90), (610, 1180, 110)):
        doc.add(candle(doc, cx, by, height=hgt, width=30, glow_r=150))
    doc.add(doc.vignette(cx=350, cy=700, r=820, strength=0.5))
    return doc.svg()


def ribbon():
    d = Doc(540, 120, 952)
    face = d.lin("rib", [(0, "#A33A58"), (0.5, WINE), (1, "#4E1024")])
    tail = d.lin("ribt", [(0, "#5E1630"), (1, "#3A0A1C")])
    d.add(f'<path d="M6,40 L70,40 L70,108 L6,108 L28,74 Z" fill="{tail}" {OL} stroke-width="2"/>')
    d.add(f'<path d="M534,40 L470,40 L470,108 L534,108 L512,74 Z" fill="{tail}" {OL} stroke-width="2"/>')
    d.add(f'<path d="M50,96 L70,108 L70,96 Z M490,96 L470,108 L470,96 Z" fill="#2A0612"/>')
    d.add(f'<path d="M50,18 Q270,4 490,18 L490,96 Q270,82 50,96 Z" fill="{face}" {OL} stroke-width="2.5"/>')
    g = d.lin("ribb", [(0, BRASS_HI), (1, BRASS_SH)])
    d.add(f'<path d="M54,25 Q270,11 486,25" stroke="{g}" stroke-width="3" fill="none"/>')
    d.add(f'<path d="M54,89 Q270,75 486,89" stroke="{g}" stroke-width="3" fill="none"/>')
    d.add(f'<path d="M60,32 Q270,18 480,32" stroke="#FFFFFF" stroke-opacity="0.18" stroke-width="6" fill="none"/>')
    rng = random.Random(9)
    for (x, y) in ((30, 16), (512, 14), (96, 108), (444, 110), (270, 6), (160, 10), (380, 112)):
        s = rng.uniform(4, 7)
        d.add(f'<path d="M{x},{y - s} L{x + s * 0.25},{y - s * 0.25} L{x + s},{y} L{x + s * 0.25},{y + s * 0.25} L{x},{y + s} '
              f'L{x - s * 0.25},{y + s * 0.25} L{x - s},{y} L{x - s * 0.25},{y - s * 0.25} Z" fill="#FFE9A0"/>')
    return d.svg()


def review(text, lang):
    d = Doc(480, 120, 953)
    d.add(plum_plate(d, 480, 120, ident="rev"))
    g = d.rad("revstar", [(0, "#FFF6C8"), (0.6, "#F2C94C"), (1, "#B8862A")], cx=0.4, cy=0.35, r=0.7)
    d.add(d.glow(70, 60, 46, AMBER, 0.45))
    d.add(f'<path d="{star_path(70, 62, 30, 13)}" fill="{g}" stroke="#120E12" stroke-opacity="0.8" stroke-width="2" stroke-linejoin="round"/>')
    size = 34 if lang == "ja" else 36
    d.add(f'<text x="270" y="{60 + size * 0.36:.0f}" font-family="sans-serif" font-size="{size}" font-weight="bold" '
          f'fill="#1A0A14" fill-opacity="0.6" text-anchor="middle">{text}</text>')
    d.add(f'<text x="270" y="{58 + size * 0.36:.0f}" font-family="sans-serif" font-size="{size}" font-weight="bold" '
          f'fill="{MOON_CREAM}" text-anchor="middle">{text}</text>')
    return d.svg()


def ending_files():
    files = {"ending/clearBoard.svg": clear_board(), "ending/congratulation.svg": ribbon(),
             "ending/openurl.svg": card(580, 480, 954)}
    dd = Doc(320, 100, 955)
    dd.add(plum_plate(dd, 320, 100, ident="eb"))
    files["ending/button.svg"] = dd.svg()
    files["ending/review_ja.svg"] = review("レビューで応援する", "ja")
    files["ending/review_en.svg"] = review("Rate this game", "en")
    return files


ALL = [title_files, ending_files]
