/*
 * Pins down how `KouryakuNo` turns the progress flags into a walkthrough page, and how
 * `KouryakuSet` picks the answer pictures for the language. `Ladder` lists the 35 steps in order,
 * and the page is the index of the first row whose flag is zero. Tests set flags by name through
 * `SetFlag` and `SetAll`, call `KouryakuNo`, then read the page, hint line and note. Most of them
 * share one game per language from `Move`, so a test must set the flags it depends on and hold the
 * lock on the manager while it works.
 */
using System.Reflection;
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>Choosing the walkthrough page from the progress, and the answer pictures of the player's language.</summary>
public class WalkthroughTests
{
    // (the lines come first: the ladder below is built from them)
    static readonly (string ja, string en) A = ("ここを〈ヒント〉に仕掛けを解きます", "Use this as a clue to solve the puzzle.");
    /// <summary>
    /// Seven texts serve the 35 rows, so a matching line alone does not identify a page; the tests
    /// compare the page number as well.
    /// </summary>
    static readonly (string ja, string en) B = ("ここに〈アイテム〉を使います", "Use the item at this location.");
    static readonly (string ja, string en) C = ("ここで〈アイテム〉を探します", "Search for items in this location");
    static readonly (string ja, string en) D = ("ここで〈ヒント〉を探します", "Search for clues in this location");
    static readonly (string ja, string en) E = ("手元の〈アイテム〉を組み合わせます", "Combine the items you have");
    static readonly (string ja, string en) F = ("まだ見つけていないヒントがあります", "There are hints you haven't found yet.");
    static readonly (string ja, string en) G = ("双眼鏡をある場所に使います", "Use binoculars at a certain location");

    /// <summary>The ladder: the flag that moves the walkthrough past each page, and the page's hint line.</summary>
    static readonly (string flag, string ja, string en)[] Ladder =
    [
        ("t1open", A.ja, A.en), ("ITEM.haveItem4", B.ja, B.en), ("t2open", A.ja, A.en), ("t3open", A.ja, A.en),
        ("ITEM.haveItem2", C.ja, C.en), ("t4open", A.ja, A.en), ("ITEM.tama1_In", B.ja, B.en), ("t5open", A.ja, A.en),
        ("ITEM.tama2_In", B.ja, B.en), ("t6open", A.ja, A.en), ("t7open", A.ja, A.en), ("t8open", A.ja, A.en),
        ("t9open", A.ja, A.en), ("ITEM.tama3_In", B.ja, B.en), ("t10open", A.ja, A.en), ("kakure2_In", D.ja, D.en),
        ("t11open", A.ja, A.en), ("t12open", A.ja, A.en), ("t13open", A.ja, A.en), ("ITEM.tama4_In", E.ja, E.en),
        ("ITEM.tama5_In", B.ja, B.en), ("t14open", A.ja, A.en), ("ITEM.haveItem10", C.ja, C.en), ("ITEM.tama6_In", B.ja, B.en),
        ("t15open", A.ja, A.en), ("ITEM.tama9_In", B.ja, B.en), ("ITEM.tama7_In", B.ja, B.en), ("ITEM.tama8_In", B.ja, B.en),
        ("kakure1_In", F.ja, F.en), ("ITEM.tama10_In", B.ja, B.en), ("kakure4_In", F.ja, F.en), ("t16open", A.ja, A.en),
        ("kakure3_In", G.ja, G.en), ("t17open", A.ja, A.en), ("ITEM.haveItem17", B.ja, B.en),
    ];

    /// <summary>
    /// Kept for the whole test run, so flags, texts and pictures changed by one test are still
    /// there for the next.
    /// </summary>
    static readonly Dictionary<string, HeadlessHost> Hosts = [];

    /// <summary>One game per language for the pure page tests (each test sets every flag it relies on).</summary>
    static MoveManager Move(string lang)
    {
        // Covers both the lookup and the creation, so two callers cannot build a game for the same
        // language at once.
        lock (Hosts)
        {
            if (!Hosts.TryGetValue(lang, out var host)) Hosts[lang] = host = AdGames.Game(AdGames.Quick("fails", lang));
            return host.Move();
        }
    }

    /// <summary>
    /// The prefix "ITEM." selects the owner and is then cut off by `[5..]`: "ITEM.haveItem4"
    /// becomes field `haveItem4` of `m.ITEM`. The field must be a public instance field; a
    /// misspelled name gives null and makes `SetValue` throw.
    /// </summary>
    static void SetFlag(MoveManager m, string flag, int value)
    {
        object owner = flag.StartsWith("ITEM.") ? m.ITEM : m;
        string name = flag.StartsWith("ITEM.") ? flag[5..] : flag;
        var f = owner.GetType().GetField(name, BindingFlags.Instance | BindingFlags.Public)!;
        f.SetValue(owner, value);
    }

    /// <summary>
    /// Touches only the flags listed in `Ladder`; other state of the shared game is left as it was.
    /// </summary>
    static void SetAll(MoveManager m, int value)
    {
        foreach (var row in Ladder) SetFlag(m, row.flag, value);
    }

    /// <summary>
    /// Yields 35 * 2 = 70 cases. It has to be public and static for `MemberData` to find it.
    /// </summary>
    public static TheoryData<int, string> Pages()
    {
        var d = new TheoryData<int, string>();
        for (int p = 0; p < Ladder.Length; p++)
            foreach (var lang in new[] { "ja", "en" }) d.Add(p, lang);
        return d;
    }

    /// <summary>
    /// Every flag set but the page's own, so the flags further down are "already set out of order": the page is
    /// the first row whose flag is zero, and its line is in the player's language.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pages))]
    public void The_page_is_the_first_row_whose_flag_is_still_zero(int page, string lang)
    {
        var m = Move(lang);
        lock (m)
        {
            SetAll(m, 1);
            SetFlag(m, Ladder[page].flag, 0);
            // The marker text shows that the line was really written, not left over from an
            // earlier case with the same wording.
            m.Hint_text!.text = "before";
            m.KouryakuNo();
            Assert.Equal(page, m.Kouryaku_Page_In);
            Assert.Equal(lang == "ja" ? Ladder[page].ja : Ladder[page].en, m.Hint_text.text);
        }
    }

    /// <summary>
    /// Covers the start of the ladder. With `t1open` and `t5open` set, row 1 is the first zero, and
    /// row 7 being met does not matter.
    /// </summary>
    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void A_new_game_is_on_page_0_and_with_only_the_first_lock_open_on_page_1(string lang)
    {
        var m = Move(lang);
        lock (m)
        {
            SetAll(m, 0);
            m.KouryakuNo();
            Assert.Equal(0, m.Kouryaku_Page_In);
            Assert.Equal(lang == "ja" ? A.ja : A.en, m.Hint_text!.text);

            SetFlag(m, "t1open", 1);
            SetFlag(m, "t5open", 1); // a later flag changes nothing
            m.KouryakuNo();
            Assert.Equal(1, m.Kouryaku_Page_In);
            Assert.Equal(lang == "ja" ? B.ja : B.en, m.Hint_text!.text);
        }
    }

    [Fact]
    public void Flags_set_out_of_order_do_not_move_the_page_past_the_first_zero()
    {
        var m = Move("ja");
        lock (m)
        {
            SetAll(m, 0);
            // Rows 0 to 5 are met, so row 6, `tama1_In`, is the first zero. `t5open` belongs to
            // row 7, and setting it must not carry the page past row 6.
            foreach (var row in Ladder.Take(6)) SetFlag(m, row.flag, 1);
            SetFlag(m, "t5open", 1);
            m.KouryakuNo();
            Assert.Equal(6, m.Kouryaku_Page_In);
            Assert.Equal(B.ja, m.Hint_text!.text);
        }
    }

    /// <summary>
    /// The order follows the rows, not the numbers in the names: `tama9_In` is row 25, `tama7_In`
    /// row 26 and `tama8_In` row 27. With the last two at zero the page is 26; clearing `tama9_In`
    /// as well brings it back to 25.
    /// </summary>
    [Fact]
    public void The_broom_row_is_tested_before_the_water_rows()
    {
        var m = Move("ja");
        lock (m)
        {
            SetAll(m, 1);
            SetFlag(m, "ITEM.tama7_In", 0);
            SetFlag(m, "ITEM.tama8_In", 0);
            SetFlag(m, "ITEM.tama9_In", 1);
            m.KouryakuNo();
            Assert.Equal(26, m.Kouryaku_Page_In);
            SetFlag(m, "ITEM.tama9_In", 0);
            m.KouryakuNo();
            Assert.Equal(25, m.Kouryaku_Page_In);
        }
    }

    /// <summary>
    /// Page 34 is reached in two ways. When `haveItem17` is zero, its row writes a line; when every
    /// flag is set, no row matches and the line is not touched.
    /// </summary>
    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void With_every_row_met_the_page_is_34_and_the_hint_line_keeps_its_text(string lang)
    {
        var m = Move(lang);
        lock (m)
        {
            // Starting from page 0 puts a known line in place, which the finished ladder must then
            // leave unchanged.
            SetAll(m, 0);
            m.KouryakuNo();
            string before = m.Hint_text!.text;
            SetAll(m, 1);
            m.KouryakuNo();
            Assert.Equal(34, m.Kouryaku_Page_In);
            Assert.Equal(before, m.Hint_text.text);
            Assert.Equal("これが最期の一ページ", m.hintMemoText!.text);
        }
    }

    /// <summary>
    /// Needs a game of its own, because a shared one may still carry a line from an earlier test.
    /// </summary>
    [Fact]
    public void On_a_fresh_screen_the_completed_walkthrough_shows_an_empty_hint_line()
    {
        var host = AdGames.Game(AdGames.Quick("fails"));
        var m = host.Move();
        SetAll(m, 1);
        m.Hint_or_Anser_Check();
        Assert.Equal(34, m.Kouryaku_Page_In);
        Assert.Equal("", m.Hint_text!.text);
    }

    /// <summary>
    /// Pages without a note must clear the old one, which the "stale" text checks. The notes are
    /// expected in Japanese although this game runs in English, so they do not depend on the
    /// language.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(3, "")]
    [InlineData(4, "無惨だぁあああ！！！")]
    [InlineData(13, "ヒントちゃうのよ、それはもう答えなのよ")]
    [InlineData(29, "パァン！（１ページ前に本を読むフラグがある注意）")]
    [InlineData(33, "")]
    public void The_developer_note_follows_the_chosen_page(int page, string note)
    {
        var m = Move("en");
        lock (m)
        {
            SetAll(m, 1);
            SetFlag(m, Ladder[page].flag, 0);
            m.hintMemoText!.text = "stale";
            m.KouryakuNo();
            Assert.Equal(note, m.hintMemoText.text);
        }
    }

    /// <summary>
    /// `KouryakuSet` must copy the array, so that later changes to `Anser_Sp` do not reach the
    /// language list. The shared game keeps these short lists afterwards, so tests using `Move`
    /// cannot count on the answer pictures from the content.
    /// </summary>
    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void The_answer_pictures_are_a_copy_of_the_list_of_the_players_language(string lang)
    {
        var m = Move(lang);
        lock (m)
        {
            // Different lengths, two and three, make a mix-up of the languages visible beyond the
            // names.
            var jp = new Sprite?[] { new("a/ja/0.svg"), new("a/ja/1.svg") };
            var en = new Sprite?[] { new("a/en/0.svg"), new("a/en/1.svg"), new("a/en/2.svg") };
            m.Anser_JpSp = jp;
            m.Anser_EnSp = en;
            m.KouryakuSet();
            var expected = lang == "ja" ? jp : en;
            Assert.Equal(expected, m.Anser_Sp);
            Assert.NotSame(expected, m.Anser_Sp);
        }
    }
}
