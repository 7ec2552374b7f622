using LamplightManor.Engine;

namespace LamplightManor.Game;

// The walkthrough: the page that follows the progress, its hint and answer, and the developer screen.
public sealed partial class MoveManager
{
    // ---- page selection ----

    /// <summary>The one-line hints of the ladder, by key: (Japanese, English).</summary>
    static readonly Dictionary<char, (string ja, string en)> HintLines = new()
    {
        ['A'] = ("ここを〈ヒント〉に仕掛けを解きます", "Use this as a clue to solve the puzzle."),
        ['B'] = ("ここに〈アイテム〉を使います", "Use the item at this location."),
        ['C'] = ("ここで〈アイテム〉を探します", "Search for items in this location"),
        ['D'] = ("ここで〈ヒント〉を探します", "Search for clues in this location"),
        ['E'] = ("手元の〈アイテム〉を組み合わせます", "Combine the items you have"),
        ['F'] = ("まだ見つけていないヒントがあります", "There are hints you haven't found yet."),
        ['G'] = ("双眼鏡をある場所に使います", "Use binoculars at a certain location"),
    };

    /// <summary>The walkthrough ladder: row p is the page shown while its flag is still zero, with its hint line.</summary>
    static readonly (Func<MoveManager, int> flag, char line)[] Ladder =
    [
        (m => m.t1open, 'A'),          // 0
        (m => m.ITEM.haveItem4, 'B'),  // 1
        (m => m.t2open, 'A'),          // 2
        (m => m.t3open, 'A'),          // 3
        (m => m.ITEM.haveItem2, 'C'),  // 4
        (m => m.t4open, 'A'),          // 5
        (m => m.ITEM.tama1_In, 'B'),   // 6
        (m => m.t5open, 'A'),          // 7
        (m => m.ITEM.tama2_In, 'B'),   // 8
        (m => m.t6open, 'A'),          // 9
        (m => m.t7open, 'A'),          // 10
        (m => m.t8open, 'A'),          // 11
        (m => m.t9open, 'A'),          // 12
        (m => m.ITEM.tama3_In, 'B'),   // 13
        (m => m.t10open, 'A'),         // 14
        (m => m.kakure2_In, 'D'),      // 15
        (m => m.t11open, 'A'),         // 16
        (m => m.t12open, 'A'),         // 17
        (m => m.t13open, 'A'),         // 18
        (m => m.ITEM.tama4_In, 'E'),   // 19
        (m => m.ITEM.tama5_In, 'B'),   // 20
        (m => m.t14open, 'A'),         // 21
        (m => m.ITEM.haveItem10, 'C'), // 22
        (m => m.ITEM.tama6_In, 'B'),   // 23
        (m => m.t15open, 'A'),         // 24
        (m => m.ITEM.tama9_In, 'B'),   // 25: the broom before the water
        (m => m.ITEM.tama7_In, 'B'),   // 26
        (m => m.ITEM.tama8_In, 'B'),   // 27
        (m => m.kakure1_In, 'F'),      // 28
        (m => m.ITEM.tama10_In, 'B'),  // 29
        (m => m.kakure4_In, 'F'),      // 30
        (m => m.t16open, 'A'),         // 31
        (m => m.kakure3_In, 'G'),      // 32
        (m => m.t17open, 'A'),         // 33
        (m => m.ITEM.haveItem17, 'B'), // 34
    ];

    /// <summary>The number of walkthrough pages.</summary>
    public const int KouryakuPages = 35;

    /// <summary>Screen-start step 5.</summary>
    partial void KouryakuSetStep() => KouryakuSet();

    /// <summary>The answer pictures of the player's language.</summary>
    public void KouryakuSet()
    {
        var source = Localize.Japanese(this) ? Anser_JpSp : Anser_EnSp;
        Anser_Sp = new Sprite?[source.Length];
        for (int i = 0; i < source.Length; i++) Anser_Sp[i] = source[i];
    }

    /// <summary>Chooses the walkthrough page from the progress: the first row of the ladder whose flag is still zero.</summary>
    public void KouryakuNo()
    {
        Kouryaku_Page_In = 0;
        HintMemo();
        bool ja = Localize.Japanese(this);
        for (int row = 0; row < Ladder.Length; row++)
        {
            var (flag, line) = Ladder[row];
            if (flag(this) == 0)
            {
                if (Hint_text is not null) Hint_text.text = ja ? HintLines[line].ja : HintLines[line].en;
                return;
            }
            if (row < Ladder.Length - 1)
            {
                Kouryaku_Page_In++;
                HintMemo();
            }
            else HintMemo(); // every row met: the page stays the last one and the hint line keeps its text
        }
    }

    // ---- the walkthrough panel ----

    /// <summary>The walkthrough button: opens the panel on the page of the progress.</summary>
    public void Hint_or_Anser_Check()
    {
        Hint_or_Anser_Go?.SetActive(true);
        Kouryaku_Display();
    }

    /// <summary>Chooses the page and puts its pictures up; a new page forgets what was revealed on the last one.</summary>
    public void Kouryaku_Display()
    {
        KouryakuNo();
        if (Kouryaku_Page_Backup != Kouryaku_Page_In)
        {
            Kouryaku_Check_In = 0;
            Kouryaku_Page_Backup = Kouryaku_Page_In;
        }
        ShowHintPicture();
        if (Kouryaku_Page_In < Anser_Sp.Length && Anser_Go?.image is { } answer) answer.sprite = Anser_Sp[Kouryaku_Page_In];
    }

    public void Hint_or_Anser_Check_Close()
    {
        Hint_or_Anser_Go?.SetActive(false);
        Anser_Wall_Go?.SetActive(false);
        Hint_Wall_Go?.SetActive(false);
    }

    /// <summary>The hint button: free when no video can be had or the hint of this page was already earned.</summary>
    public void HintDisplay()
    {
        if (VideosUnavailable || Kouryaku_Check_In >= 1)
        {
            HintMiru();
            return;
        }
        admobReward!.rewardName = "Hint";
        admobReward.ShowRewardedAd();
    }

    public void HintMiru()
    {
        Hint_Wall_Go?.SetActive(true);
        if (Kouryaku_Check_In == 0) Kouryaku_Check_In = 1;
    }

    /// <summary>The answer button: free when no video can be had or the answer of this page was already earned.</summary>
    public void AnserDisplay()
    {
        if (VideosUnavailable || Kouryaku_Check_In == 2)
        {
            AnserMiru();
            return;
        }
        admobReward!.rewardName = "Anser";
        admobReward.ShowRewardedAd();
    }

    public void AnserMiru()
    {
        Anser_Wall_Go?.SetActive(true);
        Kouryaku_Check_In = 2;
    }

    /// <summary>The page-back button of the developer tools.</summary>
    public void HintModori()
    {
        if (Kouryaku_Page_In <= 0) return;
        TurnHintPage(-1);
    }

    /// <summary>The page-forward button of the developer tools.</summary>
    public void HintSusumi()
    {
        if (Kouryaku_Page_In >= Hint_Sp.Length - 1) return;
        TurnHintPage(+1);
    }

    /// <summary>True when no rewarded video could be loaded (or there is no video gate): reveals are free.</summary>
    bool VideosUnavailable => admobReward?.LoadMiss ?? true;

    void TurnHintPage(int step)
    {
        Kouryaku_Page_In += step;
        ShowHintPicture();
        if (Hint_text is not null) Hint_text.text = "";
        HintMemo();
    }

    void ShowHintPicture()
    {
        if (Hint_Go?.image is { } hint && Kouryaku_Page_In >= 0 && Kouryaku_Page_In < Hint_Sp.Length)
            hint.sprite = Hint_Sp[Kouryaku_Page_In];
    }

    // ---- the developer screen ----

    /// <summary>Taps towards the developer screen: the 16th opens "DEBUG".</summary>
    const int ShortTaps = 16;

    /// <summary>The two dial codes, dial 0 first: the shortcut (gives the last item) and the hint-making tools.</summary>
    static readonly int[] ShortCutCode = [5, 2, 8], HintToolsCode = [0, 6, 9];

    /// <summary>The developer note of each walkthrough page (pages not listed have none).</summary>
    static readonly Dictionary<int, string> HintNotes = new()
    {
        [4] = "無惨だぁあああ！！！",
        [5] = "ネリネさぁああん！！！",
        [7] = "「ごきげんようミルテさん」",
        [10] = "カボチャカボチャカボチャチャ～",
        [13] = "ヒントちゃうのよ、それはもう答えなのよ",
        [15] = "肉球を見て初めてフラグが立つ",
        [17] = "ら、ララちゃん！？ゆ、許してぇええ！",
        [18] = "本の横の「眼玉」Get前の写真を撮るのもお忘れなく",
        [19] = "ワインを開ける",
        [22] = "目玉をGetすると進みまする",
        [23] = "1ページ前に目玉Getのくだりがあるので注意！",
        [25] = "箒を手に入れるフラグはない、ややこしいけど",
        [26] = "水をくむ",
        [27] = "そして注ぐ",
        [28] = "蜘蛛の巣の後ろの本を見る",
        [29] = "パァン！（１ページ前に本を読むフラグがある注意）",
        [30] = "かぼちゃ裏の数字を確認",
        [31] = "「あら、ごきげんようミルテさん」",
        [32] = "急にヒントっぽいヒントを出すやつ",
        [34] = "これが最期の一ページ",
    };

    /// <summary>The walkthrough panel's title: counts taps; the 16th opens the developer screen and closes the panel.</summary>
    public void Short()
    {
        Short_In++;
        if (Short_In < ShortTaps) return;
        wallNo = "DEBUG";
        Display();
        Hint_or_Anser_Go?.SetActive(false);
        Short_In = 0;
    }

    public void Push_ShortPass_1() => ShortPass(0);
    public void Push_ShortPass_2() => ShortPass(1);
    public void Push_ShortPass_3() => ShortPass(2);

    /// <summary>Advances one dial of the developer screen and tests both codes on the pictures the dials show.</summary>
    void ShortPass(int dial)
    {
        ShortPassSpNo[dial] = ShortPassSpNo[dial] >= ShortPass_Sp.Length - 1 ? 0 : ShortPassSpNo[dial] + 1;
        if (ShortPass_Go[dial]?.image is { } img && ShortPassSpNo[dial] < ShortPass_Sp.Length) img.sprite = ShortPass_Sp[ShortPassSpNo[dial]];
        if (DialsShow(ShortCutCode)) ShortCut();
        if (DialsShow(HintToolsCode))
        {
            lock_Go?.SetActive(true);
            hintMakeSupport?.SetActive(true);
            wallNo = "WALL_FRONT";
            Display();
        }
    }

    bool DialsShow(int[] code)
    {
        for (int d = 0; d < code.Length; d++)
        {
            if (code[d] >= ShortPass_Sp.Length) return false;
            if (!Equals(ShortPass_Go[d]?.image?.sprite, ShortPass_Sp[code[d]])) return false;
        }
        return true;
    }

    /// <summary>The developer shortcut: the last item, back at the first wall.</summary>
    public void ShortCut()
    {
        wallNo = "WALL_FRONT";
        Display();
        ITEM.haveItem17 = 1;
    }

    /// <summary>The developer lock switch: while set, solved locks do not open.</summary>
    public void Lock_HintMake() => lock_Bo = !lock_Bo;

    /// <summary>Writes the developer note of the current walkthrough page.</summary>
    public void HintMemo()
    {
        if (hintMemoText is not null) hintMemoText.text = HintNotes.GetValueOrDefault(Kouryaku_Page_In, "");
    }
}
