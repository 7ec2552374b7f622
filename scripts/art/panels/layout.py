"""Layout of the game-screen panels: writes content/GameScene/layers/walkthrough.json, memo.json,
devtools.json, ads.json and the field bindings content/GameScene/fields/hints.json.

Edit the layout here and re-run (python3 scripts/art/panels/layout.py), not the JSON files. The walkthrough
pictures (content/art/hints/hint/<p>.svg, answer/ja/<p>.svg, answer/en/<p>.svg for p = 0..34) are drawn
separately; the script binds them and names any that are still missing.
"""
import json
import os

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", "..", ".."))
SCENE = os.path.join(ROOT, "content", "GameScene")
ART = os.path.join(ROOT, "content", "art")
PAGES = 35

CREAM = "#F4EBCB"
SEPIA = "#3B2417"
INK_BROWN = "#4B2540"
# the engraved question mark of a frame not yet revealed: dark enough to read on the parchment (5 : 1)
QUESTION_MARK = "#5A3A1E"
BONE = "#ECE6DA"


def label(text, size, font="sans", color=SEPIA, **more):
    d = {"text": text, "size": size, "font": font, "color": color}
    d.update(more)
    return d


def texts(id_, rect, ja, en, size, font="sans", color=SEPIA, **more):
    """The two language nodes of one text of the plan (the language switch shows one of them)."""
    return [{"name": f"{id_}_ja", "rect": rect, "label": label(ja, size, font, color, **more)},
            {"name": f"{id_}_en", "rect": rect, "label": label(en, size, font, color, **more)}]


def button(name, rect, image, calls, children=(), **more):
    n = {"name": name, "rect": rect, "image": image, "button": calls}
    if children:
        n["children"] = list(children)
    n.update(more)
    return n


# ---------------------------------------------------------------- walkthrough

def walkthrough():
    hint0 = "hints/hint/0.svg" if os.path.exists(os.path.join(ART, "hints/hint/0.svg")) else ""
    ans0 = "hints/answer/ja/0.svg" if os.path.exists(os.path.join(ART, "hints/answer/ja/0.svg")) else ""
    panel = {
        "name": "Hint_or_Anser_Go", "rect": [0, 0, 700, 1300], "image": "", "color": "#0F1026D9", "shown": False,
        "button": [],  # the backdrop keeps taps from the game behind the panel
        "children": [
            {"name": "KouryakuPanel", "rect": [20, 40, 660, 1220], "image": "panels/walkthrough_panel.svg"},
            # the title is also the hidden developer entry: 16 taps open "DEBUG"
            {"name": "KouryakuTitle", "rect": [200, 60, 300, 70], "button": ["MoveManager.Short"],
             "children": texts("T19", [200, 60, 300, 70], "攻略", "WALKTHROUGH", 40, "serif", SEPIA, effect="engraved")},
            {"name": "Hint_text", "rect": [40, 140, 620, 50], "label": label("", 26, "sans", INK_BROWN)},
            # the hint frame with its placeholder and button; the revealed picture covers all of it
            {"name": "HintFrame", "rect": [30, 200, 640, 460], "image": "panels/picture_frame.svg"},
            {"name": "HintMark", "rect": [30, 215, 640, 120], "label": label("？", 96, "serif", QUESTION_MARK, effect="engraved")},
            *texts("T19b", [30, 330, 640, 44], "ヒント", "HINT", 30, "sans", "#6B4428"),
            button("HintButton", [200, 380, 300, 100], "panels/button_300x100.svg", ["MoveManager.HintDisplay"],
                   texts("T19d", [200, 380, 300, 100], "ヒントを見る", "Show hint", 30, "sans", CREAM)),
            {"name": "Hint_Wall_Go", "rect": [30, 200, 640, 460], "image": "panels/picture_back.svg", "shown": False,
             "button": [],
             "children": [{"name": "Hint_Go", "rect": [30, 200, 640, 460], "image": hint0}]},
            # the answer frame
            {"name": "AnserFrame", "rect": [30, 680, 640, 460], "image": "panels/picture_frame.svg"},
            {"name": "AnserMark", "rect": [30, 695, 640, 120], "label": label("？", 96, "serif", QUESTION_MARK, effect="engraved")},
            *texts("T19c", [30, 810, 640, 44], "答え", "ANSWER", 30, "sans", "#6B4428"),
            button("AnserButton", [200, 860, 300, 100], "panels/button_300x100.svg", ["MoveManager.AnserDisplay"],
                   texts("T19e", [200, 860, 300, 100], "答えを見る", "Show answer", 30, "sans", CREAM)),
            {"name": "Anser_Wall_Go", "rect": [30, 680, 640, 460], "image": "panels/picture_back.svg", "shown": False,
             "button": [],
             "children": [{"name": "Anser_Go", "rect": [30, 680, 640, 460], "image": ans0}]},
            button("KouryakuCloseButton", [250, 1160, 200, 70], "panels/button_200x70.svg", ["MoveManager.Hint_or_Anser_Check_Close"],
                   texts("T19f", [250, 1160, 200, 70], "とじる", "Close", 30, "sans", CREAM)),
        ],
    }
    return [
        # the utility row of the bar: walkthrough and memo pad (the music button is in scene.json)
        button("WalkthroughButton", [470, 1158, 68, 82], "panels/icon_walkthrough.svg", ["MoveManager.Hint_or_Anser_Check"]),
        button("MemoButton", [544, 1158, 68, 82], "panels/icon_memo.svg", ["MemoManager.MemoUseCheck"]),
        panel,
    ]


# ---------------------------------------------------------------- memo pad

# The header line lies at y 230 in the stroke container's units and at window y 200: the container sits at
# the window's centre (where the camera's strokes lie) scaled so that 230 of its units reach 450 canvas units.
MEMO_SCALE = 450 / 230
STROKE_WIDTH = 6  # canvas units on screen


def memo():
    check = {
        "name": "memoCheckBoard", "rect": [0, 0, 700, 1300], "image": "", "color": "#0F102699", "shown": False, "button": [],
        "children": [
            {"name": "MemoCard", "rect": [80, 420, 540, 400], "image": "panels/memo_card.svg"},
            *texts("T20", [110, 450, 480, 200], "動画を見ると、メモ帳が使えるようになります。", "Watch a video to unlock the memo pad.", 28),
            button("MemoWatchButton", [110, 680, 220, 90], "panels/button_220x90.svg", ["AdmobReward.ShowRewardedAd"],
                   texts("T20b", [110, 680, 220, 90], "見る", "Watch", 30, "sans", CREAM)),
            button("MemoNotNowButton", [370, 680, 220, 90], "panels/button_220x90.svg", ["MemoManager.MemoUseCheckClose"],
                   texts("T20c", [370, 680, 220, 90], "やめる", "Not now", 30, "sans", CREAM)),
        ],
    }
    board = {
        "name": "memoBoard", "rect": [0, 0, 700, 1300], "image": "", "color": "#0F102659", "shown": False,
        "button": [],  # drawing on the pad never reaches the game behind it
        "children": [
            {"name": "lineParent", "pos": [0, 0], "scale": round(MEMO_SCALE, 9)},
            {"name": "MemoHeader", "rect": [0, 0, 700, 200], "image": "panels/memo_header.svg"},
            button("MemoClearButton", [40, 60, 220, 90], "panels/button_220x90.svg", ["MemoManager.DeleteLine"],
                   texts("T21b", [40, 60, 220, 90], "ぜんぶ消す", "Clear", 28, "sans", CREAM)),
            *texts("T21", [260, 60, 180, 90], "メモ", "MEMO", 32, "sans", BONE),
            button("MemoCloseButton", [440, 60, 220, 90], "panels/button_220x90.svg", ["MemoManager.CloseMemo"],
                   texts("T21c", [440, 60, 220, 90], "とじる", "Close", 28, "sans", CREAM)),
        ],
    }
    templates = {
        "name": "MemoTemplates", "pos": [0, 0], "shown": False,
        "children": [{"name": "lineTemplate", "pos": [0, 0],
                      "line": {"width": round(STROKE_WIDTH / MEMO_SCALE, 4), "color": "#FFFFFF"}}],
    }
    return [check, board, templates]


# ---------------------------------------------------------------- developer tools

def devtools():
    return [
        {"name": "hintMakeSupport", "rect": [0, 0, 700, 130], "image": "", "color": "#00000099", "shown": False,
         "children": [
             button("HintBackButton", [10, 20, 90, 90], "panels/dev_left.svg", ["MoveManager.HintModori"]),
             button("HintForwardButton", [110, 20, 90, 90], "panels/dev_right.svg", ["MoveManager.HintSusumi"]),
             {"name": "hintMemoText", "rect": [210, 15, 480, 100], "label": label("", 20, "sans", "#FFFFFF", align="left")},
         ]},
        button("lock_Go", [10, 140, 200, 70], "panels/dev_toggle.svg", ["MoveManager.Lock_HintMake"],
               [{"name": "Lock_Te", "rect": [10, 140, 200, 70], "label": label("開く", 28, "sans", "#FFFFFF")}], shown=False),
    ]


# ---------------------------------------------------------------- advertising stand-in

GREY_TEXT = "#4E4E4E"


def interstitial_panel():
    return {"name": "AdInterstitialPanel", "rect": [0, 0, 700, 1300], "image": "panels/ad_interstitial.svg", "shown": False,
            "button": [],
            "children": [
                {"name": "AdInterstitialJa", "rect": [80, 740, 540, 80], "label": label("広告", 48, "sans", "#4A4A4A")},
                {"name": "AdInterstitialEn", "rect": [80, 820, 540, 50], "label": label("ADVERTISEMENT", 28, "sans", "#5A5A5A")},
                button("AdInterstitialClose", [556, 316, 50, 50], "panels/ad_close.svg", ["AdStandInView.CloseInterstitial"]),
            ]}


def ads():
    return [{
        "name": "AdStandIn", "pos": [0, 0],
        "components": [{"type": "AdStandInView", "fields": {
            "bannerStrip": "AdBannerStrip", "interstitialPanel": "AdInterstitialPanel", "videoPanel": "AdVideoPanel",
            "videoCloseButton": "AdVideoClose", "videoCountdown": "AdVideoCountdown",
            "videoProgress": "AdVideoProgress"}}],
        "children": [
            {"name": "AdBannerStrip", "rect": [0, 1244, 700, 56], "image": "panels/ad_banner.svg", "shown": False,
             "children": texts("T23", [60, 1244, 580, 56], "広告", "AD", 22, "sans", GREY_TEXT)},
            interstitial_panel(),
            {"name": "AdVideoPanel", "rect": [0, 0, 700, 1300], "image": "panels/ad_video.svg", "shown": False,
             "button": ["AdStandInView.ClickVideo"],
             "children": [
                 *texts("T24", [100, 300, 500, 80], "動画広告", "VIDEO AD", 36, "sans", "#DADAE0"),
                 {"name": "AdVideoProgress", "rect": [60, 1180, 580, 8], "image": "", "color": "#C8C8D2"},
                 {"name": "AdVideoCountdown", "rect": [574, 64, 92, 92], "label": label("", 40, "sans", "#DADAE0")},
                 button("AdVideoClose", [250, 1000, 200, 70], "panels/ad_button.svg", ["AdStandInView.CloseVideo"],
                        texts("T24b", [250, 1000, 200, 70], "とじる", "Close", 30, "sans", "#333333"), shown=False),
             ]},
        ],
    }]


# ---------------------------------------------------------------- field bindings

def pictures(kind):
    paths = [f"hints/{kind}/{p}.svg" for p in range(PAGES)]
    missing = [p for p in paths if not os.path.exists(os.path.join(ART, p))]
    return paths, missing


def fields():
    move = {
        "Hint_Go": "Hint_Go", "Anser_Go": "Anser_Go", "Hint_or_Anser_Go": "Hint_or_Anser_Go",
        "Hint_Wall_Go": "Hint_Wall_Go", "Anser_Wall_Go": "Anser_Wall_Go", "Hint_text": "Hint_text",
        "hintMemoText": "hintMemoText", "hintMakeSupport": "hintMakeSupport", "lock_Go": "lock_Go", "Lock_Te": "Lock_Te",
    }
    missing_all = []
    for field, kind in (("Hint_Sp", "hint"), ("Anser_JpSp", "answer/ja"), ("Anser_EnSp", "answer/en")):
        paths, missing = pictures(kind)
        missing_all += missing
        if not missing:
            move[field] = paths
    return {"MoveManager": move}, missing_all


def write(rel, data):
    path = os.path.join(SCENE, rel)
    with open(path, "w", encoding="utf-8") as fh:
        fh.write(json.dumps(data, ensure_ascii=False, indent=1) + "\n")


def main():
    write("layers/walkthrough.json", walkthrough())
    write("layers/memo.json", memo())
    write("layers/devtools.json", devtools())
    write("layers/ads.json", ads())
    bindings, missing = fields()
    write("fields/hints.json", bindings)
    if missing:
        print(f"{len(missing)} walkthrough pictures are missing; their lists are not bound yet:")
        for m in missing:
            print("  art/" + m)
    else:
        print("all walkthrough pictures bound")


if __name__ == "__main__":
    main()
