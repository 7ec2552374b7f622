/*
 * Tests the player's side of the walkthrough panel: which page it opens on, when a reveal costs a
 * video, and what paging and closing change. `Game` builds a headless game with a chosen ad
 * outcome ("loads", "fails" or "not-ready") and numbered pictures, so that a sprite name tells its
 * page. `Kouryaku_Check_In` holds how much of the page is freed: 0 nothing, 1 the hint, 2 the hint
 * and the answer. `Kouryaku_Page_Backup` remembers the page this applies to, and opening the panel
 * on another page resets it. Reveals are reached by taps or by calling `HintMiru` and `AnserMiru`
 * directly.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The walkthrough panel: opening it, revealing the hint and the answer, paging.</summary>
public class WalkthroughPanelTests
{
    /// <summary>
    /// True only when the object and its parents are active. A child of the closed panel is
    /// therefore not shown even if its own flag is on; tests that need that flag read `activeSelf`.
    /// </summary>
    static bool Shown(HeadlessHost host, string name) => host.Object(name).activeInHierarchy;

    /// <summary>
    /// Sprites compare by their path here, so a test can state the expected picture as a new
    /// `Sprite` with the same name.
    /// </summary>
    static Sprite?[] Pictures(string kind, int n) => Enumerable.Range(0, n).Select(i => (Sprite?)new Sprite($"{kind}/{i}.svg")).ToArray();

    /// <summary>A game whose walkthrough has known pictures: 35 hint pictures and <paramref name="answers"/> answer pictures.</summary>
    static HeadlessHost Game(string rewarded, int answers = 35)
    {
        // The pictures are assigned after the game has started, replacing those from the content.
        // A smaller `answers` gives pages that have a hint but no answer picture.
        var host = AdGames.Game(AdGames.Quick(rewarded));
        var m = host.Move();
        m.Hint_Sp = Pictures("hint", 35);
        m.Anser_Sp = Pictures("answer", answers);
        return host;
    }

    /// <summary>
    /// With only `t1open` set, the first unmet step is page 1, whose line tells the player to use
    /// an item. The answer picture is already assigned on opening, but its wall stays hidden until
    /// it is revealed.
    /// </summary>
    [Fact]
    public void The_walkthrough_button_opens_the_panel_on_the_page_of_the_progress_with_nothing_revealed()
    {
        var host = Game("loads");
        var m = host.Move();
        m.t1open = 1;
        host.Tap("WalkthroughButton");
        Assert.True(Shown(host, "Hint_or_Anser_Go"));
        Assert.Equal(1, m.Kouryaku_Page_In);
        Assert.Equal(new Sprite("hint/1.svg"), host.Object("Hint_Go").image!.sprite);
        Assert.Equal(new Sprite("answer/1.svg"), host.Object("Anser_Go").image!.sprite);
        Assert.False(Shown(host, "Hint_Wall_Go"));
        Assert.False(Shown(host, "Anser_Wall_Go"));
        Assert.Equal("ここに〈アイテム〉を使います", host.Object("Hint_text").label!.text);
    }

    [Fact]
    public void The_first_hint_of_a_page_needs_a_video_and_then_stays_free_on_that_page()
    {
        var host = Game("loads");
        var m = host.Move();
        host.Tap("WalkthroughButton");
        // `LoadMiss` being false means that a video is expected, so the tap must ask for it
        // instead of revealing for free.
        Assert.False(m.admobReward!.LoadMiss);
        host.Tap("HintButton");
        Assert.Equal("Hint", m.admobReward.rewardName);
        // While the video plays the hint must stay hidden; only watching it to the end grants the
        // reveal and raises the level to 1.
        Assert.NotNull(host.Ads().ShowingVideo);
        Assert.False(Shown(host, "Hint_Wall_Go"));
        host.WatchVideo();
        Assert.True(Shown(host, "Hint_Wall_Go"));
        Assert.Equal(1, m.Kouryaku_Check_In);

        host.Tap("KouryakuCloseButton");
        Assert.False(Shown(host, "Hint_or_Anser_Go"));
        host.Tap("WalkthroughButton");
        Assert.False(Shown(host, "Hint_Wall_Go")); // closing hid it; this opening shows it again on request
        Assert.False(Shown(host, "Anser_Wall_Go"));
        // The page has not changed, so level 1 still holds and the second request needs no video.
        host.Tap("HintButton");
        Assert.True(Shown(host, "Hint_Wall_Go"));
        Assert.Null(host.Ads().ShowingVideo);

        // the answer of the same page still needs its own video
        host.Tap("AnserButton");
        Assert.Equal("Anser", m.admobReward.rewardName);
        Assert.NotNull(host.Ads().ShowingVideo);
    }

    /// <summary>
    /// Watching for the answer jumps straight to level 2, which covers the hint too. Looking at the
    /// hint afterwards must not lower the level to 1, or the answer would cost another video.
    /// </summary>
    [Fact]
    public void The_answer_video_frees_both_reveals_of_the_page()
    {
        var host = Game("loads");
        var m = host.Move();
        host.Tap("WalkthroughButton");
        host.Tap("AnserButton");
        Assert.Equal("Anser", m.admobReward!.rewardName);
        host.WatchVideo();
        Assert.True(Shown(host, "Anser_Wall_Go"));
        Assert.False(Shown(host, "Hint_Wall_Go"));
        Assert.Equal(2, m.Kouryaku_Check_In);
        host.Tap("HintButton");
        Assert.True(Shown(host, "Hint_Wall_Go"));
        Assert.Null(host.Ads().ShowingVideo);
        Assert.Equal(2, m.Kouryaku_Check_In);
    }

    /// <summary>
    /// Page 0 is fully freed at level 2, then `t1open` moves the progress to page 1. Reopening
    /// notices that the page differs from the remembered one, sets the level to 0 and stores 1 as
    /// the new page.
    /// </summary>
    [Fact]
    public void Progress_to_another_page_forgets_what_was_revealed()
    {
        var host = Game("loads");
        var m = host.Move();
        host.Tap("WalkthroughButton");
        host.Tap("AnserButton");
        host.WatchVideo();
        host.Tap("KouryakuCloseButton");
        m.t1open = 1;
        host.Tap("WalkthroughButton");
        Assert.Equal(1, m.Kouryaku_Page_In);
        Assert.Equal(0, m.Kouryaku_Check_In);
        Assert.Equal(1, m.Kouryaku_Page_Backup);
        host.Tap("HintButton");
        Assert.NotNull(host.Ads().ShowingVideo);
        Assert.False(Shown(host, "Hint_Wall_Go"));
    }

    /// <summary>
    /// When `LoadMiss` is set there is no video to offer, so the reveals are given at once and the
    /// levels still rise to 1 and 2. The empty `rewardName` shows that no reward was requested.
    /// </summary>
    [Theory]
    [InlineData("fails")]
    [InlineData("loads")]
    public void Without_a_loaded_video_both_reveals_are_free(string rewarded)
    {
        var host = Game(rewarded);
        var m = host.Move();
        if (rewarded == "loads") m.admobReward!.LoadMiss = true; // as before the first load has answered
        host.Tap("WalkthroughButton");
        host.Tap("HintButton");
        Assert.True(Shown(host, "Hint_Wall_Go"));
        Assert.Equal(1, m.Kouryaku_Check_In);
        host.Tap("AnserButton");
        Assert.True(Shown(host, "Anser_Wall_Go"));
        Assert.Equal(2, m.Kouryaku_Check_In);
        Assert.Null(host.Ads().ShowingVideo);
        Assert.Equal("", m.admobReward!.rewardName);
    }

    /// <summary>
    /// Differs from a failed load: `LoadMiss` is false, so the reveals are not free, yet no video
    /// can start. Each of the two taps logs the message once, and the level stays 0.
    /// </summary>
    [Fact]
    public void A_video_that_is_not_ready_reveals_nothing_and_the_player_may_tap_again()
    {
        var host = Game("not-ready");
        var m = host.Move();
        Assert.False(m.admobReward!.LoadMiss);
        host.Tap("WalkthroughButton");
        host.Tap("HintButton");
        host.Tap("AnserButton");
        Assert.Equal(2, host.Count("Rewarded ad is not ready yet."));
        Assert.False(Shown(host, "Hint_Wall_Go"));
        Assert.False(Shown(host, "Anser_Wall_Go"));
        Assert.Equal(0, m.Kouryaku_Check_In);
        Assert.Null(host.Ads().ShowingVideo);
    }

    /// <summary>
    /// Only answers 0 to 2 exist here. The first four steps of the ladder are then met, giving page
    /// 4: the hint picture follows, while the answer keeps picture 0 because index 4 is outside the
    /// list.
    /// </summary>
    [Fact]
    public void A_page_beyond_the_answer_list_keeps_the_previous_answer_picture()
    {
        var host = Game("fails", answers: 3);
        var m = host.Move();
        m.Hint_or_Anser_Check();
        Assert.Equal(new Sprite("answer/0.svg"), host.Object("Anser_Go").image!.sprite);
        m.t1open = 1;
        m.ITEM.haveItem4 = 1;
        m.t2open = 1;
        m.t3open = 1; // page 4
        m.Hint_or_Anser_Check();
        Assert.Equal(4, m.Kouryaku_Page_In);
        Assert.Equal(new Sprite("hint/4.svg"), host.Object("Hint_Go").image!.sprite);
        Assert.Equal(new Sprite("answer/0.svg"), host.Object("Anser_Go").image!.sprite);
    }

    /// <summary>
    /// Reads `activeSelf` because the hidden panel would make its children look hidden anyway. If a
    /// wall kept its own flag, it would be visible at the next opening without being asked for.
    /// </summary>
    [Fact]
    public void Closing_hides_the_panel_and_both_reveals()
    {
        var host = Game("fails");
        host.Tap("WalkthroughButton");
        host.Tap("HintButton");
        host.Tap("AnserButton");
        host.Tap("KouryakuCloseButton");
        Assert.False(host.Object("Hint_or_Anser_Go").activeSelf);
        Assert.False(host.Object("Hint_Wall_Go").activeSelf);
        Assert.False(host.Object("Anser_Wall_Go").activeSelf);
    }

    [Fact]
    public void The_open_panel_keeps_taps_from_the_game_behind_it()
    {
        var host = Game("fails");
        var m = host.Move();
        host.Tap("WalkthroughButton");
        host.Tap("ButtonRightA"); // the turn arrow lies under the panel's backdrop
        Assert.Equal("WALL_FRONT", m.wallNo);
    }

    /// <summary>
    /// Page numbers are held between 0 and 34, the ends of the 35 hint pictures.
    /// </summary>
    [Fact]
    public void Paging_stops_at_the_first_and_the_last_hint_picture()
    {
        var host = Game("fails");
        var m = host.Move();
        m.Hint_or_Anser_Check();
        // A step back from page 0 is refused as a whole, so the hint line of that page is left in
        // place too.
        m.HintModori();
        Assert.Equal(0, m.Kouryaku_Page_In);
        Assert.Equal(new Sprite("hint/0.svg"), host.Object("Hint_Go").image!.sprite);
        Assert.Equal("ここを〈ヒント〉に仕掛けを解きます", m.Hint_text!.text);

        // Forty steps are more than the 34 available. The single step back that follows lands on
        // 33, which proves that the extra steps were not counted.
        for (int i = 0; i < 40; i++) m.HintSusumi();
        Assert.Equal(34, m.Kouryaku_Page_In);
        Assert.Equal(new Sprite("hint/34.svg"), host.Object("Hint_Go").image!.sprite);
        m.HintModori();
        Assert.Equal(33, m.Kouryaku_Page_In);
        Assert.Equal(new Sprite("hint/33.svg"), host.Object("Hint_Go").image!.sprite);
    }

    [Fact]
    public void Paging_changes_only_the_hint_picture_the_hint_line_and_the_note()
    {
        var host = Game("fails");
        var m = host.Move();
        m.Hint_or_Anser_Check();
        // Both reveals are free because the video fails to load, which brings the level to 2
        // before paging starts.
        m.HintMiru();
        m.AnserMiru();
        var answer = host.Object("Anser_Go").image!.sprite;
        for (int i = 0; i < 4; i++) m.HintSusumi();
        Assert.Equal(4, m.Kouryaku_Page_In);
        Assert.Equal(new Sprite("hint/4.svg"), host.Object("Hint_Go").image!.sprite);
        // Browsing empties the hint line, as only the page chosen by the progress writes one.
        Assert.Equal("", m.Hint_text!.text);
        Assert.Equal("無惨だぁあああ！！！", m.hintMemoText!.text);
        Assert.Equal(answer, host.Object("Anser_Go").image!.sprite);
        Assert.Equal(2, m.Kouryaku_Check_In);
        // The remembered page stays 0 while browsing. That is why reopening on page 0 finds the
        // same page and keeps level 2.
        Assert.Equal(0, m.Kouryaku_Page_Backup);
        Assert.True(host.Object("Hint_Wall_Go").activeSelf);
        Assert.True(host.Object("Anser_Wall_Go").activeSelf);

        // the next opening goes back to the page of the progress
        m.Hint_or_Anser_Check();
        Assert.Equal(0, m.Kouryaku_Page_In);
        Assert.Equal(2, m.Kouryaku_Check_In);
    }
    [Fact]
    public void The_content_gives_every_page_a_hint_picture_and_an_answer_in_both_languages()
    {
        // Builds the game directly, since the local `Game` would overwrite the very pictures under
        // test.
        var host = AdGames.Game(AdGames.Quick("fails"));
        var m = host.Move();
        Assert.Equal(Enumerable.Range(0, 35).Select(p => new Sprite($"hints/hint/{p}.svg")), m.Hint_Sp);
        Assert.Equal(Enumerable.Range(0, 35).Select(p => new Sprite($"hints/answer/ja/{p}.svg")), m.Anser_JpSp);
        Assert.Equal(Enumerable.Range(0, 35).Select(p => new Sprite($"hints/answer/en/{p}.svg")), m.Anser_EnSp);
        Assert.Equal(m.Anser_JpSp, m.Anser_Sp); // a Japanese run
        m.t1open = 1;
        host.Tap("WalkthroughButton");
        Assert.Equal(new Sprite("hints/hint/1.svg"), host.Object("Hint_Go").image!.sprite);
        Assert.Equal(new Sprite("hints/answer/ja/1.svg"), host.Object("Anser_Go").image!.sprite);
    }

    /// <summary>
    /// The check runs while the host is being built, so incomplete content stops the start and does
    /// not fail later on some page. The error names both the list and its length.
    /// </summary>
    [Fact]
    public void Content_with_fewer_than_35_hint_pictures_is_refused()
    {
        // Works on a copy, so that removing an entry does not spoil the content used by other
        // tests.
        string dir = Games.CopyOfMinimal();
        string file = Path.Combine(dir, "GameScene", "fields", "hints.json");
        var node = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
        node["MoveManager"]!["Hint_Sp"]!.AsArray().RemoveAt(0);
        File.WriteAllText(file, node.ToJsonString());
        var e = Assert.Throws<ContentException>(() => new HeadlessHost(dir, firstScreen: "GameScene"));
        Assert.Equal("MoveManager.Hint_Sp", e.Object);
        Assert.Contains("34 entries", e.Message);
    }
}
