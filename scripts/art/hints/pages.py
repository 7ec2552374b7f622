"""The 35 walkthrough pages: what the hint picture and the answer picture of each page show.

Every page has a hint (no words: the place, a ring, the item to use) and an answer (the exact steps,
numbered, with the answer drawn as the panel shows it, and the page's answer text in a strip below).
Coordinates given to panels are those of the view (700 x 1000 visible area) or of the crop.
"""
import math

import draw
import symbols as sy
from draw import Panel, AMBER, INK, f
import textfit

FULL = (0, 0, 700, 1000)
CARD = (0, 0, 580, 540)

TEXT = {
    0: ("風船の色とダイヤルのふちの色を見比べると、赤は3・青は9・黄は4・緑は1です。風船の金庫のダイヤルを「3941」に合わせます。",
        "Match the balloon colours to the dial rims: red 3, blue 9, yellow 4, green 1. Set the balloon safe to 3-9-4-1."),
    1: ("風船の金庫から出た〈月の銅貨〉を選び、紅茶缶のふたのすき間に使います。開いた缶から〈紅茶缶の紙〉を取ります。",
        "Select the Moon Coin from the balloon safe and use it on the tea tin's lid slot. Take the Note from the Tea Tin."),
    2: ("〈紅茶缶の紙〉を「しらべる」で見て、絵をタップして裏返します。像のランタン→ランタン→本→本→本→ランタンの順にタップします。",
        "Examine the Note from the Tea Tin and tap it to turn it over. Tap the statue's lantern, lantern, book, book, book, lantern."),
    3: ("像の冠の宝石は、左から赤・青・緑・青です。飾り棚の金庫の冠の宝石を同じ色にします。",
        "The statue's crown lights up red, blue, green, blue. Set the crown gems of the sideboard safe to the same colours."),
    4: ("飾り棚の金庫の中にいる人形のクッションをめくり、〈星の銀貨〉を取ります。",
        "Lift the cushion of the doll in the sideboard safe and take the Star Coin."),
    5: ("ネリネの服のボタンは、えりから順に桃・紫・青・白です。上の段の玉を同じ順に押します。",
        "Nerine's dress buttons from the collar down: pink, purple, blue, white. Press the upper door's beads in that order."),
    6: ("上の段から出た〈布きれ〉を選び、すすけた肖像画に使います。",
        "Select the Cleaning Cloth and use it on the sooty portrait."),
    7: ("肖像画に描かれているのは、クッキー4つ・カップ2つ・角砂糖3つです。ミルテの戸棚のダイヤルを「423」に合わせます。",
        "The portrait shows 4 cookies, 2 teacups and 3 sugar cubes: set Myrtle's cupboard to 4-2-3."),
    8: ("〈ミルク〉を選び、机のガラスの器のじょうごに注ぎます。",
        "Select the Milk and pour it into the funnel of the glass vessel on the writing table."),
    9: ("ミルクで満ちた小さなカップは、上から太陽・月・月・太陽・月・太陽の側にあります。下の段のつまみを同じ順に押します。",
        "The cups the milk fills, from the top, are on the sun, moon, moon, sun, moon, sun side. Press the lower door's knobs in that order."),
    10: ("かぼちゃの目は、左から太陽・星・月です。庭への扉の穴に、左から〈太陽の金貨〉〈星の銀貨〉〈月の銅貨〉を入れます。",
         "The pumpkins' eyes, left to right: sun, star, moon. Put the Sun, Star and Moon Coins into the garden door's recesses, left to right."),
    11: ("墓標は生まれた順に、ダリア・カメリア・アスター・ヘザーです。灯りの柱を頭文字の「DCAH」に合わせます。",
         "The little stones: I Dahlia, II Camellia, III Aster, IV Heather. Set the lamp-post's dials to their initials, eldest first: D-C-A-H."),
    12: ("灯りの柱のかぼちゃは、左・中・右・左・右・中の順に光ります。ベンチの箱のかぼちゃを同じ順に押します。",
         "The lamp-post's pumpkins light left, middle, right, left, right, middle. Press the pumpkins on the bench box in that order."),
    13: ("〈十字の木片〉を選び、机の箱のふたの十字のくぼみにはめます。",
         "Select the Wooden Cross and set it into the cross-shaped recess on the box lid."),
    14: ("十字の先の印は、1が♥、2が♦、3が♠、4が♣です。箱のダイヤルを左から ♥ ♦ ♠ ♣ に合わせます。",
         "1 ♥, 2 ♦, 3 ♠, 4 ♣: set the box's dials to ♥ ♦ ♠ ♣."),
    15: ("机の箱の開いた引き出しの底板を持ち上げ、下にある肉球の絵を見ます。",
         "Lift the bottom board of the box's open drawer and look at the paw drawing under it."),
    16: ("肉球の数字の順に、左から3番目→2番目→1番目→4番目の指を押します。",
         "Press the toe pads in their numbered order: the 3rd, 2nd, 1st, then 4th toe from the left."),
    17: ("ララの耳を、右・右・左・右・左・左の順にさわります（左右は画面で見たとおり）。",
         "Touch Lala's ears right, right, left, right, left, left (as seen on the screen)."),
    18: ("線がつなぐ順に、星・かぼちゃ・月・おばけ・こうもり・ねこの背表紙を押します（逆の順でも開きます）。",
         "Push the spines along the line: star, pumpkin, moon, ghost, bat, cat (the reverse also works)."),
    19: ("〈ワインボトル〉を選んで「しらべる」を押します。そのまま〈コルク抜き〉を選び、ボトルの絵をタップします。",
         "Select the Wine Bottle and examine it; then select the Corkscrew and tap the bottle picture."),
    20: ("開けた〈ワインボトル〉を選び、丸テーブルのグラスに注ぎます。",
         "Select the opened Wine Bottle and pour it into the goblet on the round table."),
    21: ("空のボトルのラベルの内側の絵は、グラス・バラ・バラ・バラ・グラスです。貴婦人の絵のグラスとバラを同じ順に、ゆっくりタップします。",
         "Inside the empty bottle's label: goblet, rose, rose, rose, goblet. Tap the painting's goblet and rose in that order, calmly."),
    22: ("書見台の本の横にある〈ガラスの目玉〉を取ります。",
         "Take the Glass Eye lying beside the book on the lectern."),
    23: ("〈ガラスの目玉〉を選び、広間の飾り棚の仮面の空いた目に入れます。",
         "Select the Glass Eye and put it into the empty eye of the mask on the hall's sideboard."),
    24: ("貴婦人の絵のウインクは、左・左・右・右・左の順です。仮面の目を同じ順にタップします。",
         "The lady in the painting winks left, left, right, right, left. Tap the mask's eyes in that order."),
    25: ("仮面の奥から出た〈魔女のほうき〉を選び、隅の棚のクモの巣に使います。",
         "Select the Witch's Broom from behind the mask and use it on the cobweb of the corner shelf."),
    26: ("空になった〈ワインボトル〉を選び、庭の噴水で水をくみます。",
         "Select the empty Wine Bottle and fill it at the garden fountain."),
    27: ("水の入った〈ワインボトル〉を選び、大釜に注ぎます。",
         "Select the Wine Bottle full of water and pour it into the cauldron."),
    28: ("クモの巣のあった棚の本を開いて読みます。",
         "Open and read the book on the shelf where the cobweb was."),
    29: ("本にはさまっていた〈帽子ピン〉を選び、広間の白い風船に使います。中から〈月長石〉が出てきます。",
         "Select the Hatpin from the book and use it on the pale balloon in the hall. A Moonstone falls out."),
    30: ("本棚と壁のすき間をのぞき、小さなかぼちゃを手に取って背中の数「+1121」を見ます。",
         "Look into the gap between the bookcase and the wall, pick up the little pumpkin and read its back: \"+1121\"."),
    31: ("ミルテの肖像画の銘板の 1302 と、かぼちゃの背中の 1121 を足すと 2423 です。仮面の下の引き出しのダイヤルを「2423」に合わせます。",
         "Myrtle's portrait plaque 1302 + the pumpkin's 1121 = 2423: set the drawer under the mask to 2-4-2-3."),
    32: ("仮面の下の引き出しから出た〈双眼鏡〉を選び、庭への扉の上の丸窓に使います。",
         "Select the Binoculars from the drawer under the mask and use them on the round window above the garden door."),
    33: ("遠くの看板の顔は、びっくり・にこにこ・ぷんぷん・すやすや・びっくり・すやすやの順です。おばけの戸棚の顔を同じ順に、ゆっくり押します。",
         "The faces far away: surprised, smiling, angry, sleeping, surprised, sleeping. Press the ghost cabinet's faces in that order, calmly."),
    34: ("〈月長石〉と〈陽光石〉を水晶玉の台座に入れ、玉をタップして〈星のかけら〉を取ります。大釜に〈魔女のほうき〉と〈星のかけら〉を捧げると、鍵が浮かびあがります。〈扉の鍵〉を選んで広間の大扉をタップし、もう一度タップすると脱出です！",
         "Put the Moonstone and Sunstone into the orb's stand, tap the orb and take the Star Fragment. Offer the Witch's Broom and the Star Fragment to the cauldron to get the key. Select the Door Key, tap the great door of the hall, then tap it again to escape!"),
}

HINT_BOX = (16, 16, 608, 428)

# the states the views are in at the moment of each page (objects shown by earlier steps)
T2 = ("t2open_Go[0]", "t2open_Go[1]")


def P(view, crop=FULL, **kw):
    return Panel(view, crop, **kw)


def towards(a, b, d):
    """The point at distance d from a on the way to b."""
    (x0, y0), (x1, y1) = a, b
    l = math.hypot(x1 - x0, y1 - y0) or 1
    return (x0 + (x1 - x0) / l * d, y0 + (y1 - y0) / l * d)


def give(pic, item, tok, target, r=46, target_r=24, bend=0.25):
    """An item token at `tok` with a curved arrow onto `target` (use this item here)."""
    sy.item(pic, item, tok, r)
    a = towards(tok, target, r + 6)
    b = towards(target, tok, target_r + 4)
    pic.arrow(a, b, bend)


def ring_rect(pic, pl, rect, pad=4):
    return pic.rect_ring(pl, rect, pad)


def single(pic, panel, rings, zoom=None, zoom_rings=(), item=None, item_at=None, bend=0.3, lens=0):
    """The plan's one-view hint: the view on the left with rings, a zoom and/or the item on the right."""
    th = pic.panel(panel, 16, 12, h=436)
    centres = []
    for rect in rings:
        centres.append((ring_rect(pic, th, rect), th.len(min(rect[2], rect[3]) / 2)))
    zp = None
    if zoom is not None:
        max_h = 270 if item is not None else 410
        zw = 276
        zh = zw / (zoom.crop[2] / zoom.crop[3])
        if zh > max_h:
            zh = max_h
            zw = zh * zoom.crop[2] / zoom.crop[3]
        zx = 340 + (282 - zw) / 2
        zy = 20 if item is not None else 12 + (436 - zh) / 2
        zp = pic.panel(zoom, zx, zy, w=zw)
        if lens is not None:
            c, r = centres[lens]
            pic.lens(c, r, zp)
        for rect in zoom_rings:
            ring_rect(pic, zp, rect)
    if item is not None:
        c, r = centres[0]
        if item_at is None:
            item_at = (480, 372) if zoom is not None else (485, 230)
        rr = 50 if zoom is not None else 62
        give(pic, item, item_at, c, rr, max(12, min(r, 40)), bend)
    return th, zp






def times(pic, c, n):
    """A small "×n" tag: how many taps turn a dial from its start to the answer."""
    x, y = c
    t = f"×{n}"
    w = textfit.width(t, 20, True) + 14
    pic.over.append(f'<rect x="{f(x - w / 2)}" y="{f(y - 14)}" width="{f(w)}" height="26" rx="13" fill="{INK}" '
                    f'fill-opacity="0.8" stroke="{AMBER}" stroke-width="1.5"/>')
    pic.over.append(textfit.text_el(x, y + 6, t, 20, AMBER, "middle", True))


TIMES_LEGEND = {"ja": "n回タップ", "en": "tap n times"}


def times_legend(pic, pl, below=False):
    """What the "×n" tags mean, in a small note beside the panel `pl` that carries them (on its roomier side),
    or in one line under it."""
    text = TIMES_LEGEND[pic.lang]
    if below:
        size = 20
        tw = textfit.width(text, size)
        w = 14 + 50 + 10 + tw + 16
        x, y = pl.x + (pl.w - w) / 2, pl.y + pl.h + 8
        pic.over.append(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="34" rx="10" fill="#FBF3DD" '
                        f'stroke="#6B4428" stroke-width="1.6"/>')
        times(pic, (x + 14 + 25, y + 17), "n")
        pic.over.append(textfit.text_el(x + 14 + 50 + 10, y + 17 + size * 0.36, text, size, draw.SEPIA))
        return
    right = draw.W - 16 - (pl.x + pl.w)
    left = pl.x - 16
    room = max(right, left)
    w = min(room - 14, 160)
    if w < 90:
        raise ValueError("no room for the legend of the ×n tags")
    size, lines = textfit.fit(text, 20, w - 16, 3, 18)
    lh = size * 1.3
    h = 26 + 12 + lh * len(lines) + 10
    if right >= left:
        x = pl.x + pl.w + 14
    else:
        x = pl.x - 14 - w
    y = pl.y + (pl.h - h) / 2
    pic.over.append(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" rx="10" fill="#FBF3DD" '
                    f'stroke="#6B4428" stroke-width="1.6"/>')
    times(pic, (x + w / 2, y + 6 + 13), "n")
    for i, line in enumerate(lines):
        pic.over.append(textfit.text_el(x + w / 2, y + 6 + 26 + 10 + lh * i + size * 0.95, line, size, draw.SEPIA,
                                        "middle"))


def magnifier(pic, c, r=30):
    """The EXAMINE button's magnifier, drawn as a token."""
    x, y = c
    inner = (f'<circle cx="{f(x - r * 0.15)}" cy="{f(y - r * 0.15)}" r="{f(r * 0.38)}" fill="#BFD8F0" fill-opacity="0.35" '
             f'stroke="#E8CC7A" stroke-width="{f(r * 0.13)}"/>'
             f'<line x1="{f(x + r * 0.13)}" y1="{f(y + r * 0.13)}" x2="{f(x + r * 0.5)}" y2="{f(y + r * 0.5)}" '
             f'stroke="#E8CC7A" stroke-width="{f(r * 0.18)}" stroke-linecap="round"/>')
    pic.token(c, r, inner)


def flip(pic, c, r=30):
    """Tap the picture to turn the note over: a small note with a turning arrow."""
    x, y = c
    inner = (f'<rect x="{f(x - r * 0.42)}" y="{f(y - r * 0.3)}" width="{f(r * 0.84)}" height="{f(r * 0.6)}" rx="2" '
             f'fill="#F4EBCB" stroke="{INK}" stroke-width="1.5" transform="rotate(-8 {f(x)} {f(y)})"/>'
             f'<path d="M{f(x - r * 0.55)},{f(y + r * 0.1)} A{f(r * 0.6)},{f(r * 0.6)} 0 0 0 {f(x + r * 0.5)},{f(y + r * 0.25)}" '
             f'fill="none" stroke="{AMBER}" stroke-width="{f(r * 0.12)}"/>'
             f'<path d="M{f(x + r * 0.62)},{f(y + r * 0.05)} L{f(x + r * 0.58)},{f(y + r * 0.42)} L{f(x + r * 0.28)},{f(y + r * 0.3)} Z" '
             f'fill="{AMBER}"/>')
    pic.token(c, r, inner)


# ======================================================================================== pages
# Each page: hint(pic) and answer(pic, box) where box is the area above the caption strip.

def h0(pic):
    th, zp = single(pic, P("HUSENUP"), [(30, 240, 390, 190), (40, 550, 260, 240)],
                    zoom=P("HUSENPASS", (90, 330, 520, 320)), lens=1)
    # the four colour dots above the dials, ringed in the zoom
    for x in (170, 290, 410, 530):
        pic.ring(zp.pt(x, 390), 12)


def a0(pic, box):
    x, y, w, h = box
    pa, pb = pic.flow([P("HUSENUP", (20, 230, 420, 360)),
                      P("HUSENPASSUP", (50, 380, 600, 270),
                        images={f"Change1_Go[{k}]": f"pictures/Change1_Sp/{d}.svg" for k, d in enumerate((3, 9, 4, 1))})],
                     box)


def h1(pic):
    single(pic, P("KAN"), [(315, 306, 70, 40)], zoom=P("KAN", (210, 250, 280, 200)), item=1)


def a1(pic, box):
    pa, pb = pic.flow([P("KAN", (120, 200, 460, 600)), P("KAN", (120, 200, 460, 600), show=("kan[2]",))], box, gap=60)
    c = ring_rect(pic, pa, (315, 306, 70, 40))
    give(pic, 1, pa.pt(220, 560), c, 30, 16, -0.3)
    pic.num(pa.pt(150, 240), 1)
    ring_rect(pic, pb, (280, 300, 140, 110))
    pic.num(pb.pt(150, 240), 2)


def h2(pic):
    pa, pb = pic.flow([Panel(art=sy.card_note("back"), crop=CARD), P("ZOUUP", show=())], HINT_BOX)
    ring_rect(pic, pb, (30, 320, 230, 330))
    ring_rect(pic, pb, (420, 540, 250, 210))
    sy.item(pic, 4, (pa.x + 40, pa.y + 40), 30)


def a2(pic, box):
    x, y, w, h = box
    th = pic.panel(P("ZOUUP"), x + 4, y, h=h)
    ring_rect(pic, th, (30, 320, 230, 330))
    ring_rect(pic, th, (420, 540, 250, 210))
    pic.over.append(sy.symbol(pic, "lantern", th.pt(145, 250), 44))
    pic.over.append(sy.symbol(pic, "book", th.pt(545, 470), 44))
    sx = th.x + th.w + 16
    sy.item(pic, 4, (sx + 40, y + 44), 34)
    magnifier(pic, (sx + 130, y + 44), 30)
    flip(pic, (sx + 216, y + 44), 30)
    pic.arrow((sx + 78, y + 44), (sx + 96, y + 44), bend=0, width=4, head=12)
    pic.arrow((sx + 164, y + 44), (sx + 182, y + 44), bend=0, width=4, head=12)
    sy.strip(pic, ["lantern", "lantern", "book", "book", "book", "lantern"], (sx, y + 96, x + w - sx, h - 96))


def h3(pic):
    pa, pb = pic.flow([P("ZOUUP", (170, 70, 360, 170), show=T2), P("ZOUPASSUP", (40, 300, 620, 260))],
                    HINT_BOX, gap=50)
    ring_rect(pic, pa, (230, 128, 240, 74))
    ring_rect(pic, pb, (90, 365, 530, 130))


def a3(pic, box):
    pa, pb = pic.flow([P("ZOUUP", (190, 90, 320, 150), show=T2),
                      P("ZOUPASSUP", (40, 320, 620, 220),
                        images={f"Iroiro1_Go[{k}]": f"pictures/Iroiro1_{k + 1}_Sp/{d}.svg" for k, d in enumerate((0, 2, 1, 2))})],
                     box, gap=50)
    for k, n in enumerate((0, 2, 1, 2)):
        times(pic, pb.pt(155 + 135 * k, 515), n)
    times_legend(pic, pb)


def h4(pic):
    th, _ = single(pic, P("MUZAN"), [(60, 760, 580, 160)])
    tok = (485, 200)
    sy.item(pic, 2, tok, 62)
    c = th.pt(350, 800)
    pic.arrow(towards(c, tok, 40), towards(tok, c, 70), bend=0.3)


def a4(pic, box):
    pa, pb = pic.flow([P("MUZAN"), P("MUZAN2")], box, gap=60)
    ring_rect(pic, pa, (60, 760, 580, 160))
    pic.num(pa.pt(70, 700), 1)
    ring_rect(pic, pb, (290, 610, 120, 120))
    pic.num(pb.pt(200, 560), 2)


def h5(pic):
    pa, pb = pic.flow([P("MUZAN", (130, 300, 460, 230)), P("NIDAN1", (40, 330, 620, 300))], HINT_BOX, gap=50)
    ring_rect(pic, pa, (275, 395, 200, 50))
    ring_rect(pic, pb, (70, 410, 560, 140))


def a5(pic, box):
    pa, pb = pic.flow([P("MUZAN", (220, 350, 300, 150)), P("NIDAN1", (40, 360, 620, 240))], box, gap=50)
    for i, x in enumerate((300, 350, 400, 450)):
        pic.num(pa.pt(x, 385), i + 1, r=13)
    for n, x in ((4, 140), (1, 280), (2, 420), (3, 560)):
        pic.num(pb.pt(x, 400), n)


def h6(pic):
    single(pic, P("YOGORE"), [(110, 100, 480, 600)], item=5, item_at=(490, 250))


def a6(pic, box):
    pa, pb = pic.flow([P("YOGORE"), P("YOGORE", show=("Tama1_Go[0]",))], box, gap=60)
    c = ring_rect(pic, pa, (110, 100, 480, 600))
    give(pic, 5, pa.pt(560, 880), pa.pt(350, 560), 32, 30, 0.3)
    pic.num(pa.pt(120, 120), 1)


def h7(pic):
    pa, pb = pic.flow([P("YOGORE", (110, 380, 480, 260), show=("Tama1_Go[0]",)),
                       P("YOGOREPASSUP", (100, 270, 500, 420))], HINT_BOX, gap=50, mode="row")
    for r in ((125, 470, 140, 80), (295, 455, 160, 90), (470, 430, 95, 110)):
        ring_rect(pic, pa, r, 0)
    ring_rect(pic, pb, (110, 290, 480, 380))


def a7(pic, box):
    pa, pb = pic.flow([P("YOGORE", (110, 380, 480, 230), show=("Tama1_Go[0]",)),
                      P("YOGOREPASSUP", (90, 270, 520, 410),
                        images={f"Change2_Go[{k}]": f"pictures/Change2_Sp/{d}.svg" for k, d in enumerate((4, 2, 3))})],
                     box, gap=50)
    for (x, yy), n in (((195, 560), 4), ((375, 560), 2), ((516, 560), 3)):
        pic.num(pa.pt(x, yy), n, r=14)


def h8(pic):
    th, zp = single(pic, P("KUKI"), [(220, 60, 260, 220)], zoom=P("KUKIDOOROPEN", (222, 356, 256, 336)),
                    item=6, item_at=(480, 380), lens=None)


def a8(pic, box):
    pa, pb = pic.flow([P("TABEL"), P("KUKI")], box, gap=60)
    ring_rect(pic, pa, (230, 140, 240, 500))
    c = ring_rect(pic, pb, (220, 60, 260, 220))
    give(pic, 6, pb.pt(560, 520), c, 34, 30, -0.3)


def h9(pic):
    pa, pb = pic.flow([P("KUKI", (60, 150, 580, 700), show=("Tama2_Go[0]",)), P("NIDAN2", (80, 300, 540, 360))],
                     HINT_BOX, gap=50)
    ring_rect(pic, pa, (200, 250, 300, 560))
    ring_rect(pic, pb, (150, 400, 160, 160))
    ring_rect(pic, pb, (390, 400, 160, 160))


def a9(pic, box):
    x, y, w, h = box
    pa = pic.panel(P("KUKI", (60, 200, 580, 640), show=("Tama2_Go[0]",)), x + 4, y, h=h)
    kinds = ["sun", "moon", "moon", "sun", "moon", "sun"]
    for i, yy in enumerate((300, 390, 480, 570, 660, 750)):
        side = 1 if kinds[i] == "sun" else -1
        pic.num(pa.pt(350 + side * 210, yy), i + 1, r=13)
    sx = pa.x + pa.w + 16
    pb = pic.panel(P("NIDAN2", (90, 330, 520, 300)), sx + 40, y, w=x + w - sx - 80)
    pic.over.append(sy.symbol(pic, "moon", pb.pt(230, 600), 34, plain=True))
    sy.strip(pic, kinds, (sx, pb.y + pb.h + 10, x + w - sx, y + h - pb.y - pb.h - 10))


def h10(pic):
    pa, pb = pic.flow([P("KABO", (40, 320, 620, 300)), P("KABOPASS", (80, 360, 540, 260))], HINT_BOX, gap=50)
    # the rings go round each pair of eyes, wide of them, so that the eyes (the clue) stay in plain sight
    for x, yy in ((160, 484), (350, 466), (540, 484)):
        pic.ring(pa.pt(x, yy), pa.len(84), pa.len(48))
    for cx in (190, 350, 510):
        pic.ring(pb.pt(cx, 490), pb.len(62))


def a10(pic, box):
    pa, pb = pic.flow([P("KABO", (50, 330, 600, 290)),
                      P("KABOPASS", (90, 350, 520, 270),
                        images={f"Coin_Go[{k}]": f"pictures/Coin_Sp/{d}.svg" for k, d in enumerate((3, 2, 1))})],
                     box, gap=50)


def h11(pic):
    x, y, w, h = HINT_BOX
    pa = pic.panel(P("HAKA", (100, 100, 500, 620), neutral={"T07_ja": "~lines~"}), x + 4, y, h=200)
    pb = pic.panel(P("AlfHAKA", (50, 190, 600, 470)), x, y + 228, w=pa.w * 1.55)
    pc = pic.panel(P("ALFPASSUP", (40, 240, 620, 560)), x + w - 300, y + 60, w=296)
    ring_rect(pic, pa, (150, 300, 400, 380))
    ring_rect(pic, pb, (80, 290, 600, 390))
    ring_rect(pic, pc, (80, 400, 540, 230))
    pic.arrow((pa.x + pa.w + 8, pa.y + pa.h / 2), (pc.x - 8, pc.y + pc.h * 0.4), bend=-0.15, width=6, head=18)
    pic.arrow((pb.x + pb.w + 8, pb.y + pb.h / 2), (pc.x - 8, pc.y + pc.h * 0.65), bend=0.15, width=6, head=18)


def a11(pic, box):
    x, y, w, h = box
    # the four stones in birth order, each with its initial, above the dials set to the initials
    order = ("AlfHAKA2", "AlfHAKA4", "AlfHAKA1", "AlfHAKA3")
    gap = 12
    tw = (w - 3 * gap) / 4
    crop = (120, 240, 460, 260)  # wide enough for the longest name, HEATHER
    th_ = tw * crop[3] / crop[2]
    dial_h = h - th_ - 64
    placed = [pic.panel(P(v, crop), x + i * (tw + gap), y, w=tw) for i, v in enumerate(order)]
    for i, pl in enumerate(placed):
        pic.num((pl.x + pl.w / 2, pl.y + pl.h), "DCAH"[i], r=16)
    dcrop = (60, 320, 580, 320)
    dw = dial_h * dcrop[2] / dcrop[3]
    pc = pic.panel(P("ALFPASSUP", dcrop,
                     images={f"Change3_Go[{k}]": f"pictures/Change3_Sp/{d}.svg" for k, d in enumerate((3, 2, 0, 7))}),
                   x + (w - dw) / 2, y + h - dial_h, w=dw)
    pic.arrow((x + w / 2, y + th_ + 6), (x + w / 2, pc.y - 6), bend=0, width=7, head=18)
    for k, n in enumerate((3, 2, 0, 7)):
        times(pic, pc.pt(147 + 135 * k, 625), n)
    times_legend(pic, pc)


LANTERNS = ((90, 200, 150, 150), (275, 120, 150, 150), (460, 200, 150, 150))


def h12(pic):
    pa, pb = pic.flow([P("ALFPASS", (30, 60, 640, 360), show=("kaboLight_Go[0]", "kaboLight_Go[1]", "kaboLight_Go[2]")),
                          P("LIGHTPASS", (60, 330, 580, 340))], HINT_BOX, gap=50)
    for r in LANTERNS:
        ring_rect(pic, pa, r, -10)
    for cx in (170, 350, 530):
        pic.ring(pb.pt(cx, 500), pb.len(80))


def a12(pic, box):
    x, y, w, h = box
    top_h = h - 120
    pa, pb = pic.flow([P("ALFPASS", (30, 60, 640, 360), show=("kaboLight_Go[0]",)), P("LIGHTPASS", (60, 330, 580, 340))],
                     (x, y, w, top_h), gap=50)
    sy.strip(pic, [("pump3", i) for i in (0, 1, 2, 0, 2, 1)], (x, y + top_h + 14, w, 106))


def h13(pic):
    single(pic, P("CROSSPASS"), [(240, 160, 220, 220)], item=7, item_at=(490, 300), bend=0.3)


def a13(pic, box):
    pa, pb = pic.flow([P("TABEL2"), P("CROSSPASS")], box, gap=60)
    ring_rect(pic, pa, (420, 430, 230, 190))
    c = ring_rect(pic, pb, (240, 160, 220, 220))
    give(pic, 7, pb.pt(560, 800), c, 34, 40, 0.3)


def h14(pic):
    pa, pb = pic.flow([P("CROSSPASS", (140, 130, 420, 300), show=("Tama3_Go[0]",)),
                      P("CROSSPASSUP", (50, 290, 600, 440), show=("Tama3_Go[1]",))], HINT_BOX, gap=50)
    ring_rect(pic, pa, (230, 160, 240, 220))
    ring_rect(pic, pb, (100, 390, 500, 220))


def a14(pic, box):
    x, y, w, h = box
    pa, pb = pic.flow([P("CROSSPASS", (150, 140, 400, 270), show=("Tama3_Go[0]",)),
                      P("CROSSPASSUP", (70, 330, 560, 330), show=("Tama3_Go[1]",),
                        images={f"Change4_Go[{k}]": f"pictures/Change4_Sp/{d}.svg" for k, d in enumerate((1, 2, 0, 3))})],
                     (x, y, w, h - 46), gap=50)
    for k, n in enumerate((1, 2, 0, 3)):
        times(pic, pb.pt(170 + 120 * k, 630), n)
    times_legend(pic, pb, below=True)


def h15(pic):
    single(pic, P("CROSSPASSOPEN"), [(120, 590, 460, 260)], zoom=P("CROSSPASSOPEN", (100, 560, 500, 320)))


def a15(pic, box):
    pa, pb, pc = pic.flow([P("CROSSPASSOPEN"), P("SOKO"), P("SOKO2")], box, gap=40)
    ring_rect(pic, pa, (120, 590, 460, 260))
    pic.num(pa.pt(90, 560), 1)
    ring_rect(pic, pb, (120, 250, 460, 560))
    pic.num(pb.pt(90, 220), 2)


def h16(pic):
    pa, pb = pic.flow([P("SOKO2", (90, 300, 520, 600)), P("NIKUPASSUP", (40, 230, 620, 600))], HINT_BOX, gap=50)
    ring_rect(pic, pa, (120, 340, 460, 420))
    ring_rect(pic, pb, (80, 260, 540, 240))


def a16(pic, box):
    pa, pb = pic.flow([P("SOKO2", (90, 320, 520, 520)), P("NIKUPASSUP", (40, 240, 620, 560))], box, gap=50)
    for n, (cx, cy) in ((3, (150, 420)), (2, (280, 330)), (1, (420, 330)), (4, (550, 420))):
        pic.num(pb.pt(cx, cy), n)


def h17(pic):
    pa, pb = pic.flow([P("NIKUPASSOPEN", (100, 470, 500, 340)), P("NEKOPASS", (150, 130, 400, 480))], HINT_BOX, gap=50)
    ring_rect(pic, pa, (120, 580, 460, 110))
    ring_rect(pic, pb, (210, 180, 135, 160))
    ring_rect(pic, pb, (355, 180, 135, 160))


def a17(pic, box):
    x, y, w, h = box
    top_h = h - 118
    pa, pb = pic.flow([P("NIKUPASSOPEN", (100, 470, 500, 340)), P("NEKOPASS", (150, 130, 400, 480))],
                     (x, y, w, top_h), gap=50)
    sy.strip(pic, [("ear", e) for e in "RRLRLL"], (x, y + top_h + 14, w, 104))


def h18(pic):
    pa, pb = pic.flow([P("BOOK", (60, 200, 600, 620)), P("BOOKPASSUP", (30, 150, 640, 740))], HINT_BOX, gap=50)
    ring_rect(pic, pa, (90, 250, 250, 410))
    ring_rect(pic, pb, (45, 400, 610, 160))


def a18(pic, box):
    pa, pb = pic.flow([P("BOOK", (70, 220, 300, 460)), P("BOOKPASSUP", (30, 170, 640, 700))], box, gap=50)
    for n, k in enumerate((5, 3, 1, 4, 0, 2)):
        pic.num(pb.pt(96 + 102 * k, 300), n + 1)


def h19(pic):
    pa = pic.panel(Panel(art=sy.card_bottle("full"), crop=CARD), 40, 16, h=428)
    give(pic, 9, (540, 120), pa.pt(290, 200), 56, 60, 0.3)


def a19(pic, box):
    x, y, w, h = box
    cw = h * 580 / 540
    sy.item(pic, 8, (x + 60, y + h * 0.3), 40)
    magnifier(pic, (x + 60, y + h * 0.72), 34)
    pic.num((x + 20, y + 20), 1)
    pa = pic.panel(Panel(art=sy.card_bottle("full"), crop=CARD), x + 150, y, h=h)
    pic.arrow((x + 100, y + h / 2), (pa.x - 6, y + h / 2), bend=0, width=6, head=16)
    give(pic, 9, (pa.x + pa.w + 70, y + h * 0.32), pa.pt(290, 220), 40, 50, 0.25)
    pic.num((pa.x + pa.w + 30, y + 20), 2)
    pb = pic.panel(Panel(art=sy.card_bottle("open"), crop=CARD), x + w - cw * 0.42, y + h * 0.58, h=h * 0.42)


def h20(pic):
    single(pic, P("WINE", hide=("Item8_Ari",)), [(410, 250, 220, 400)], item="8open", item_at=(490, 240), bend=-0.3)


def a20(pic, box):
    pa, pb = pic.flow([P("WINE", hide=("Item8_Ari",)), P("WINE", hide=("Item8_Ari",), show=("Tama5_Go[0]",))], box, gap=60)
    c = ring_rect(pic, pa, (410, 250, 220, 400))
    give(pic, "8open", pa.pt(170, 300), c, 36, 40, 0.3)


def h21(pic):
    pa, pb = pic.flow([Panel(art=sy.card_bottle("empty"), crop=CARD), P("EPASS")], HINT_BOX, gap=50)
    ring_rect(pic, pa, (180, 290, 220, 140))
    ring_rect(pic, pb, (90, 460, 220, 260))
    ring_rect(pic, pb, (390, 460, 220, 260))


def a21(pic, box):
    x, y, w, h = box
    top_h = h - 112
    th = pic.panel(P("EPASS", (40, 400, 620, 360)), x + (w - top_h * 620 / 360) / 2, y, h=top_h)
    ring_rect(pic, th, (110, 470, 170, 200))
    ring_rect(pic, th, (420, 470, 170, 200))
    pic.over.append(sy.symbol(pic, "rose", th.pt(300, 690), 40))
    pic.over.append(sy.symbol(pic, "goblet", th.pt(400, 690), 40))
    sy.strip(pic, ["goblet", "rose", "rose", "rose", "goblet"], (x, y + top_h + 14, w, 98))


def h22(pic):
    single(pic, P("BOOK"), [(510, 710, 120, 120)], zoom=P("BOOK", (420, 620, 280, 280)))


def a22(pic, box):
    pa, pb = pic.flow([P("NAKA1"), P("BOOK")], box, gap=60)
    ring_rect(pic, pa, (30, 470, 300, 440))
    ring_rect(pic, pb, (510, 710, 120, 120))
    pic.num(pb.pt(470, 660), 1)


def h23(pic):
    single(pic, P("MEDAMAPASS"), [(395, 305, 110, 110)], item=10, item_at=(490, 300), bend=0.3)


def a23(pic, box):
    pa, pb = pic.flow([P("GOUKA"), P("MEDAMAPASS")], box, gap=60)
    ring_rect(pic, pa, (390, 430, 260, 240))
    c = ring_rect(pic, pb, (395, 305, 110, 110))
    give(pic, 10, pb.pt(580, 760), c, 34, 30, 0.3)


def h24(pic):
    pa, pb = pic.flow([P("EPASSOPEN", (130, 120, 440, 460), show=("eye_Go[0]",)),
                      P("MEDAMAPASSUP", (40, 180, 620, 500), show=("Tama6_Go[1]",))], HINT_BOX, gap=50)
    ring_rect(pic, pa, (270, 280, 180, 80))
    ring_rect(pic, pb, (100, 320, 200, 200))
    ring_rect(pic, pb, (400, 320, 200, 200))


def a24(pic, box):
    x, y, w, h = box
    top_h = h - 112
    pa, pb = pic.flow([P("EPASSOPEN", (130, 120, 440, 460), show=("eye_Go[0]",)),
                      P("MEDAMAPASSUP", (40, 220, 620, 420), show=("Tama6_Go[1]",))], (x, y, w, top_h), gap=50)
    sy.strip(pic, [("eye", e) for e in "LLRRL"], (x, y + top_h + 14, w, 98))


def h25(pic):
    single(pic, P("KUMO"), [(60, 110, 580, 380)], item=11, item_at=(490, 330), bend=0.3)


def a25(pic, box):
    pa, pb, pc = pic.flow([P("NAKA1"), P("KUMO"), P("KUMO", show=("Tama9_Go[0]",))], box, gap=40)
    ring_rect(pic, pa, (370, 70, 320, 360))
    c = ring_rect(pic, pb, (60, 110, 580, 380))
    give(pic, 11, pb.pt(560, 820), c, 30, 40, 0.3)


def h26(pic):
    single(pic, P("HUNSUI"), [(300, 290, 120, 320)], item="8empty", item_at=(490, 250), bend=0.3)


def a26(pic, box):
    pa, pb = pic.flow([P("OKU1"), P("HUNSUI")], box, gap=60)
    ring_rect(pic, pa, (30, 280, 320, 540))
    c = ring_rect(pic, pb, (300, 290, 120, 320))
    give(pic, "8empty", pb.pt(110, 200), c, 34, 30, -0.3)


def h27(pic):
    single(pic, P("KAMA"), [(120, 300, 460, 260)], item="8water", item_at=(490, 230), bend=-0.3)


def a27(pic, box):
    pa, pb, pc = pic.flow([P("NAKA"), P("KAMA"), P("KAMA", show=("Tama8_Go[0]",))], box, gap=40)
    ring_rect(pic, pa, (240, 300, 220, 420))
    c = ring_rect(pic, pb, (120, 300, 460, 260))
    give(pic, "8water", pb.pt(560, 830), c, 30, 40, 0.3)


def h28(pic):
    single(pic, P("KUMO", show=("Tama9_Go[0]",)), [(190, 240, 320, 200)], zoom=P("HINT", (60, 240, 580, 540)))


def a28(pic, box):
    pa, pb, pc = pic.flow([P("KUMO", show=("Tama9_Go[0]",)), P("HINT"), P("HINTOPEN")], box, gap=40)
    ring_rect(pic, pa, (190, 240, 320, 200))
    pic.num(pa.pt(120, 200), 1)
    ring_rect(pic, pb, (90, 290, 520, 440))
    pic.num(pb.pt(80, 250), 2)


def h29(pic):
    single(pic, P("HUSENUP"), [(420, 100, 170, 220)], item=12, item_at=(490, 330), bend=-0.3)


def a29(pic, box):
    pa, pb = pic.flow([P("HUSENUP"), P("HUSENUP", show=("pan_Go[3]",))], box, gap=60)
    c = ring_rect(pic, pa, (420, 100, 170, 220))
    give(pic, 12, pa.pt(200, 150), c, 32, 40, -0.3)
    sy.item(pic, 13, pb.pt(505, 250), 30)


def h30(pic):
    single(pic, P("WALL_LEFT", show=("pan_Go[3]#WALL_LEFT",)), [(560, 150, 60, 560)],
           zoom=P("WALL_LEFT", (440, 160, 260, 540), show=("pan_Go[3]#WALL_LEFT",)))


def a30(pic, box):
    pa, pb, pc = pic.flow([P("WALL_LEFT", show=("pan_Go[3]#WALL_LEFT",)), P("SUZI"), P("SUZI2")], box, gap=40)
    ring_rect(pic, pa, (560, 150, 60, 560))
    pic.num(pa.pt(500, 120), 1)
    ring_rect(pic, pb, (260, 560, 180, 220))
    pic.num(pb.pt(220, 520), 2)


def h31(pic):
    x, y, w, h = HINT_BOX
    plaque = {"T04_ja": "1302"}
    pa = pic.panel(P("YOGORE", (170, 560, 360, 260), show=("Tama1_Go[0]",), neutral=plaque), x + 4, y, w=250)
    pb = pic.panel(P("SUZI2", (120, 180, 460, 460)), x + 4 + (250 - 200) / 2, y + 208, w=200)
    pc = pic.panel(P("TASIPASSUP", (60, 120, 580, 560)), x + w - 300, y + 70, w=296)
    ring_rect(pic, pa, (250, 740, 200, 44))
    ring_rect(pic, pb, (130, 330, 440, 180))
    ring_rect(pic, pc, (85, 410, 530, 210))
    pic.arrow((pa.x + pa.w + 8, pa.y + pa.h / 2), (pc.x - 8, pc.y + pc.h * 0.4), bend=-0.15, width=6, head=18)
    pic.arrow((pb.x + pb.w + 8, pb.y + pb.h / 2), (pc.x - 8, pc.y + pc.h * 0.7), bend=0.15, width=6, head=18)


def a31(pic, box):
    x, y, w, h = box
    plaque = {"T04_ja": "1302"}
    lw = w * 0.36
    pa = pic.panel(P("YOGORE", (170, 640, 360, 180), show=("Tama1_Go[0]",)), x, y, w=lw)
    pb = pic.panel(P("SUZI2", (140, 240, 420, 300)), x, y + pa.h + 12, w=lw)
    sx = x + lw + 50
    pc = pic.panel(P("TASIPASSUP", (60, 380, 580, 260),
                     images={f"Change5_Go[{k}]": f"pictures/Change5_Sp/{d}.svg" for k, d in enumerate((2, 4, 2, 3))}),
                   sx, y, w=x + w - sx)
    pic.arrow((x + lw + 8, y + h * 0.35), (sx - 8, pc.y + pc.h / 2), bend=0, width=6, head=16)
    # the sum, in digits
    sy_ = pc.y + pc.h + 16
    sum_w = x + w - sx
    pic.over.append(f'<rect x="{f(sx)}" y="{f(sy_)}" width="{f(sum_w)}" height="{f(min(96, y + h - sy_))}" rx="10" '
                    f'fill="#1A1424" opacity="0.85" stroke="{draw.BRASS}" stroke-width="1.5"/>')
    lines = ("  1302", "+ 1121", "= 2423")
    size = 26
    total = min(96, y + h - sy_)
    for i, t in enumerate(lines):
        pic.over.append(textfit.text_el(sx + sum_w / 2 + 40, sy_ + 8 + (total - 8) / 3 * (i + 0.78), t, size,
                                        draw.CREAM if i < 2 else AMBER, "end", True))


def h32(pic):
    single(pic, P("WALL_FRONT", show=("t2open_Go[1]#WALL_FRONT",)), [(302, 64, 96, 96)],
           zoom=P("WALL_FRONT", (250, 30, 200, 160), show=("t2open_Go[1]#WALL_FRONT",)), item=15, item_at=(480, 375))


def a32(pic, box):
    pa, pb = pic.flow([P("WALL_FRONT", show=("t2open_Go[1]#WALL_FRONT",)), P("SOUGAN", (20, 160, 660, 560))], box, gap=60)
    c = ring_rect(pic, pa, (302, 64, 96, 96))
    give(pic, 15, pa.pt(560, 330), c, 34, 26, 0.3)


def h33(pic):
    pa, pb = pic.flow([P("SOUGAN", (90, 330, 520, 260)), P("OBAKEPASSUP", (60, 200, 580, 580))], HINT_BOX, gap=40)
    ring_rect(pic, pa, (120, 400, 460, 150))


def a33(pic, box):
    x, y, w, h = box
    top_h = h - 108
    pa, pb = pic.flow([P("SOUGAN", (90, 380, 520, 200)), P("OBAKEPASSUP", (60, 200, 580, 580))], (x, y, w, top_h), gap=50)
    sy.strip(pic, [("face", k) for k in ("surprise", "smile", "angry", "sleep", "surprise", "sleep")],
             (x, y + top_h + 14, w, 94))


def h34(pic):
    pa, pb, pc = pic.flow([P("ORB"), P("KAMA", show=("Tama8_Go[0]", "Tama11_Go[0]")), P("MON")], HINT_BOX, gap=40)
    c = ring_rect(pic, pa, (200, 640, 300, 130))
    sy.item(pic, 13, pa.pt(170, 880), 24)
    sy.item(pic, 14, pa.pt(530, 880), 24)
    ring_rect(pic, pb, (120, 300, 460, 160))
    sy.item(pic, 11, pb.pt(170, 880), 24)
    sy.item(pic, 16, pb.pt(530, 880), 24)
    ring_rect(pic, pc, (270, 420, 160, 240))
    sy.item(pic, 17, pc.pt(530, 880), 24)


def a34(pic, box):
    pa, pb, pc, pd = pic.flow([P("ORB", show=("PanelA_Go[0]", "PanelA_Go[1]")), P("ORBOPEN"),
                              P("KAMA", show=("Tama8_Go[0]", "Tama11_Go[0]", "Tama12_Go[0]")), P("MON")], box, gap=30)
    ring_rect(pic, pa, (200, 640, 300, 130))
    ring_rect(pic, pa, (180, 170, 340, 340))
    pic.num(pa.pt(90, 90), 1, r=14)
    ring_rect(pic, pb, (280, 320, 140, 140))
    pic.num(pb.pt(90, 90), 2, r=14)
    ring_rect(pic, pc, (120, 300, 460, 160))
    sy.item(pic, 11, pc.pt(160, 860), 20)
    sy.item(pic, 16, pc.pt(540, 860), 20)
    pic.num(pc.pt(90, 90), 3, r=14)
    ring_rect(pic, pd, (270, 420, 160, 240))
    sy.item(pic, 17, pd.pt(540, 860), 20)
    pic.num(pd.pt(90, 90), 4, r=14)


PAGES = {p: (globals()[f"h{p}"], globals()[f"a{p}"]) for p in range(35)}
