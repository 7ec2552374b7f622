using System.Reflection;
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The rewarded-video gate over the advertising stand-in: every state of the gate and every event.</summary>
public class AdsRewardTests
{
    static HeadlessHost Game(Dictionary<string, string> settings) => AdGames.Game(settings);

    /// <summary>
    /// The field is found by its name at run time: after a rename in AdmobReward this still
    /// compiles, but GetField gives null and the tests that call it throw. A null result means the
    /// field itself holds nothing.
    /// </summary>
    static object? Private(AdmobReward r, string field) =>
        typeof(AdmobReward).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(r);

    [Fact]
    public void Before_the_first_load_has_answered_every_unlock_is_free()
    {
        // state "initialising / first load pending"
        var host = Game(AdGames.Quick().With(StandInAds.RewardedDelayKey, "3"));
        // Game has already run a frame on each screen, yet the 3-second delay keeps the load
        // unanswered, so LoadMiss is still true and no video is held.
        var reward = host.Get<AdmobReward>();
        Assert.True(reward.LoadMiss);
        Assert.Null(Private(reward, "rewardedAd"));
        host.Move().Hint_or_Anser_Check();
        // Called directly instead of through a tap: the wall must open within this call, before
        // another frame runs.
        host.Move().HintDisplay();
        Assert.True(host.Object("Hint_Wall_Go").activeSelf);
        Assert.Null(host.Ads().ShowingVideo);
        // The answer of the load ends the free period: success turns LoadMiss off, and from then
        // on an unlock goes through a video.
        host.Seconds(3);
        Assert.False(reward.LoadMiss);
        Assert.Equal(1, host.Count("ロード成功"));
    }

    [Fact]
    public void A_ready_video_plays_and_its_reward_unlocks_then_the_next_one_is_loaded()
    {
        var host = Game(AdGames.Quick());
        var reward = host.Get<AdmobReward>();
        Assert.False(reward.LoadMiss); // state "ready"
        Assert.NotNull(Private(reward, "rewardedAd"));
        host.Move().Hint_or_Anser_Check();
        host.Tap("HintButton");
        host.Frame();
        Assert.True(host.Object("AdVideoPanel").activeInHierarchy);
        Assert.False(host.Object("AdVideoClose").activeSelf); // the countdown runs first
        // Quick sets a video of 1 second, so the countdown still reads 1 after the first frame.
        Assert.Equal("1", host.Object("AdVideoCountdown").label!.text);
        host.WatchVideo();
        Assert.True(host.Object("Hint_Wall_Go").activeSelf);
        Assert.False(host.Object("AdVideoPanel").activeSelf);
        // One load made this video ready, and the close asked for the second.
        Assert.Equal(2, host.Ads().RewardedLoads);
        // The filter drops unrelated log lines but keeps every line starting with "Rewarded", so
        // an extra or misplaced event fails the comparison. The expected order also proves that
        // the reward is given before the next video has loaded.
        var lines = host.Platform.Log.Lines.Where(l => l.StartsWith("Rewarded") || l is "ロード成功" or "報酬を得た").ToList();
        Assert.Equal(["ロード成功", "Rewarded ad full screen content opened.", "Rewarded ad recorded an impression.", "Rewarded ad paid 0 USD.",
            "報酬を得た", "ロード成功"], lines);
    }

    [Fact]
    public void While_the_next_video_is_loading_a_request_does_nothing_but_log()
    {
        var host = Game(AdGames.Quick());
        // Set only after Game has returned: the first load ran with delay 0 and is ready, so just
        // the reload is slow. Set earlier, it would delay the first load and the unlock would be
        // free.
        host.Platform.Settings[StandInAds.RewardedDelayKey] = "2"; // the reload after the close takes 2 s
        var m = host.Move();
        m.Hint_or_Anser_Check();
        host.Tap("HintButton");
        host.WatchVideo();
        var reward = host.Get<AdmobReward>();
        // No video is held here, just as before the first load, but LoadMiss is false. That
        // difference decides whether a request is free or is refused with a log line.
        Assert.False(reward.LoadMiss); // state "reloading after a close"
        Assert.Null(Private(reward, "rewardedAd"));
        host.Tap("AnserButton");
        Assert.Equal(1, host.Count("Rewarded ad is not ready yet."));
        Assert.False(host.Object("Anser_Wall_Go").activeSelf);
        Assert.Null(host.Ads().ShowingVideo);
        host.Seconds(2);
        host.Tap("AnserButton");
        Assert.NotNull(host.Ads().ShowingVideo);
    }

    [Fact]
    public void A_failed_load_makes_every_unlock_free_for_the_rest_of_the_screen()
    {
        var host = Game(AdGames.Quick("fails"));
        var reward = host.Get<AdmobReward>();
        Assert.True(reward.LoadMiss); // state "load failed"
        Assert.Equal(1, host.Count("ロード失敗"));
        // These 2 seconds leave time for a retry to show itself; with all delays at 0 it would be
        // counted by now.
        host.Seconds(2);
        Assert.Equal(1, host.Ads().RewardedLoads); // not retried
        host.Tap("MemoButton");
        Assert.True(host.Get<MemoManager>().IsOpen);
    }

    [Fact]
    public void A_missing_ad_unit_identifier_is_logged_and_no_video_is_ever_loaded()
    {
        var host = Game(AdGames.Quick().With(AdmobReward.UnitSetting, ""));
        var reward = host.Get<AdmobReward>();
        Assert.Equal("", reward.Android_Reward);
        Assert.Equal(1, host.Count("Ad Unit ID is not set!"));
        Assert.Equal(0, host.Ads().RewardedLoads);
        // No load is ever asked for, so nothing answers to turn LoadMiss off, and the answer below
        // opens without a video.
        Assert.True(reward.LoadMiss);
        host.Move().Hint_or_Anser_Check();
        host.Tap("AnserButton");
        Assert.True(host.Object("Anser_Wall_Go").activeSelf);
    }

    [Fact]
    public void The_ad_unit_identifier_comes_from_the_settings()
    {
        var host = Game(AdGames.Quick().With(AdmobReward.UnitSetting, "unit-7"));
        Assert.Equal("unit-7", host.Get<AdmobReward>().Android_Reward);
    }

    [Fact]
    public void With_the_test_switch_a_successful_load_keeps_every_unlock_free()
    {
        // AdGames.Game is not used because the private switch must be set before the load answers.
        // The initialisation delay of 0.5 s leaves that gap after the constructor, and the 1
        // second run below passes it.
        var host = new HeadlessHost(null, firstScreen: "GameScene", settings: AdGames.Quick().With(StandInAds.InitDelayKey, "0.5"));
        var reward = host.Get<AdmobReward>();
        typeof(AdmobReward).GetField("testLoadMiss", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(reward, true);
        host.Seconds(1);
        Assert.Equal(1, host.Count("ロード成功"));
        Assert.True(reward.LoadMiss);
        // The video is loaded and held, so the free unlock below comes from LoadMiss alone and not
        // from a lack of video.
        Assert.NotNull(Private(reward, "rewardedAd"));
        host.Tap("MemoButton");
        Assert.True(host.Get<MemoManager>().IsOpen);
        Assert.Null(host.Ads().ShowingVideo);
    }

    [Fact]
    public void A_video_that_fails_to_open_logs_the_error_unlocks_nothing_and_loads_no_other()
    {
        var host = Game(AdGames.Quick("fails-to-open"));
        var m = host.Move();
        m.Hint_or_Anser_Check();
        host.Tap("HintButton");
        host.Frame();
        Assert.Equal(1, host.Count("Rewarded ad failed to open full screen content with error: The video could not be opened."));
        Assert.False(host.Object("Hint_Wall_Go").activeSelf);
        Assert.Null(host.Ads().ShowingVideo);
        host.Tap("HintButton"); // the same video is asked again and fails again
        host.Frame();
        Assert.Equal(2, host.Count("Rewarded ad failed to open full screen content with error: The video could not be opened."));
        // Still 1 after two failures: a failed opening asks for no new load, unlike a close.
        Assert.Equal(1, host.Ads().RewardedLoads);
    }

    [Fact]
    public void A_tap_on_the_playing_video_is_a_click()
    {
        var host = Game(AdGames.Quick());
        host.Move().Hint_or_Anser_Check();
        host.Tap("HintButton");
        host.Frame();
        // The tap goes to a position instead of a named button, so it lands on whatever is on top
        // there, which is the video.
        host.Tap(350, 800);
        Assert.Equal(1, host.Count("Rewarded ad was clicked."));
        Assert.False(host.Object("Hint_Wall_Go").activeSelf); // the click is no reward
    }

    [Fact]
    public void A_reward_that_comes_after_the_close_still_unlocks()
    {
        var host = Game(AdGames.Quick().With(StandInAds.RewardTimingKey, "on-close"));
        host.Move().Hint_or_Anser_Check();
        host.Tap("AnserButton");
        while (!host.Ads().VideoFinished) host.Frame();
        // With the "on-close" timing, playing to the end gives nothing yet; this extra frame lets
        // the close button appear before the wall is checked.
        host.Frame();
        Assert.False(host.Object("Anser_Wall_Go").activeSelf);
        host.Tap("AdVideoClose");
        Assert.True(host.Object("Anser_Wall_Go").activeSelf);
        Assert.Equal(2, host.Move().Kouryaku_Check_In);
    }

    /// <summary>
    /// Setting rewardName directly skips the buttons, so each row tests only the mapping from name
    /// to unlock. "Other" matches none of the three: the reward is still logged once, but nothing
    /// opens.
    /// </summary>
    [Theory]
    [InlineData("Hint", true, false, false)]
    [InlineData("Anser", false, true, false)]
    [InlineData("Memo", false, false, true)]
    [InlineData("Other", false, false, false)]
    public void The_reward_unlocks_what_its_name_says(string name, bool hint, bool answer, bool memo)
    {
        var host = Game(AdGames.Quick());
        var reward = host.Get<AdmobReward>();
        reward.rewardName = name;
        reward.ShowRewardedAd();
        host.WatchVideo();
        Assert.Equal(hint, host.Object("Hint_Wall_Go").activeSelf);
        Assert.Equal(answer, host.Object("Anser_Wall_Go").activeSelf);
        Assert.Equal(memo, host.Get<MemoManager>().IsOpen);
        Assert.Equal(1, host.Count("報酬を得た"));
    }

    [Fact]
    public void Registering_handlers_on_no_video_is_logged()
    {
        // The failing load leaves the gate without a video, and the null handed over must end in
        // one log line and no exception.
        var host = Game(AdGames.Quick("fails"));
        host.Get<AdmobReward>().RegisterEventHandlers(null);
        Assert.Equal(1, host.Count("RegisterEventHandlers called with null ad"));
    }

    [Fact]
    public void The_service_is_initialised_once_per_run_across_both_screens()
    {
        var settings = AdGames.Quick();
        var host = new HeadlessHost(null, firstScreen: "TitleScene", settings: settings);
        host.Frame();
        Assert.Equal(1, host.Ads().InitializeRequests);
        host.Platform.Screens.LoadNow("GameScene");
        host.Frame();
        host.Platform.Screens.LoadNow("TitleScene");
        host.Frame();
        host.Platform.Screens.LoadNow("GameScene");
        host.Frame();
        Assert.Equal(1, host.Ads().InitializeRequests);
        // The second game screen made no new initialise request, yet its gate has a successful
        // load behind it: a finished initialisation is enough for later screens.
        Assert.False(host.Get<AdmobReward>().LoadMiss);
    }

    [Fact]
    public void A_game_screen_entered_first_initialises_the_service_itself()
    {
        var host = new HeadlessHost(null, firstScreen: "GameScene", settings: AdGames.Quick().With(StandInAds.InitDelayKey, "1"));
        Assert.Equal(1, host.Ads().InitializeRequests);
        // The 30 frames end before the 1-second initialisation answers, so a load counted here
        // would have started too early. The second that follows passes that point, and exactly one
        // load is made.
        host.Frames(30);
        Assert.Equal(0, host.Ads().RewardedLoads);
        host.Seconds(1);
        Assert.Equal(1, host.Ads().RewardedLoads);
        Assert.True(AdMobinterstitial.IsInitialized(host.Platform));
    }

    // ---- a full-screen ad takes all input ----

    /// <summary>The "Memo" reward given when the countdown ends: the pad opens while the video still shows.</summary>
    static HeadlessHost PadOpenUnderTheVideo()
    {
        var host = Game(AdGames.Quick());
        var reward = host.Get<AdmobReward>();
        reward.rewardName = "Memo";
        reward.ShowRewardedAd();
        while (!host.Ads().VideoFinished) host.Frame();
        host.Frame();
        // Both conditions are checked here because the drawing tests rest on them: with the pad
        // closed or the video gone, "nothing was drawn" would prove nothing.
        Assert.True(host.Get<MemoManager>().IsOpen);
        Assert.True(host.Object("AdVideoPanel").activeInHierarchy);
        return host;
    }

    [Fact]
    public void A_drag_on_the_video_draws_nothing_on_the_pad_opened_under_it()
    {
        var host = PadOpenUnderTheVideo();
        var strokes = host.Object("lineParent");
        int before = strokes.Children.Count;
        host.Platform.Input.Press(200, 700);
        host.Frame();
        // One frame per move lets the game see each position, as with a real finger; on an
        // uncovered pad such a drag would leave a stroke.
        foreach (float x in new[] { 260f, 320f, 380f })
        {
            host.Platform.Input.MoveTo(x, 760);
            host.Frame();
        }
        host.Platform.Input.Release();
        host.Frame();
        Assert.Equal(before, strokes.Children.Count);
        // The child count alone would miss a stroke that was begun but not yet added, so the
        // current line must be empty too.
        Assert.Null(host.Get<MemoManager>().CurrentLine);
    }

    [Fact]
    public void A_press_that_began_on_the_video_draws_nothing_after_the_video_closes()
    {
        var host = PadOpenUnderTheVideo();
        host.Tap("AdVideoClose");
        host.Frame();
        // This stroke proves that the pad accepts drawing once the video is gone, and its point
        // count is the baseline for the end of the test.
        host.Platform.Input.Press(300, 700); // a stroke on the pad, now uncovered
        host.Frame();
        host.Platform.Input.MoveTo(330, 760);
        host.Frame();
        host.Platform.Input.Release();
        host.Frame();
        var strokes = host.Object("lineParent");
        var stroke = Assert.Single(strokes.Children).line!;
        int points = stroke.positionCount;
        Assert.True(points >= 2);

        // Unlocks need no video while LoadMiss is true, so the second request waits until it is
        // false and the first video has gone.
        var reward = host.Get<AdmobReward>();
        while (reward.LoadMiss || host.Ads().ShowingVideo is not null) host.Frame();
        reward.rewardName = "Hint";
        reward.ShowRewardedAd(); // a second video over the open pad
        while (!host.Ads().VideoFinished) host.Frame();
        host.Frame();
        var (cx, cy) = host.CanvasCentre(host.Object("AdVideoClose"));
        // Press and Release are kept apart because the case is a finger that stays down while the
        // video closes and then moves over the pad.
        host.Platform.Input.Press(cx, cy);
        host.Frame();
        Assert.Null(host.Ads().ShowingVideo); // closed by that press, the finger still down
        foreach (float y in new[] { 720f, 780f, 840f })
        {
            host.Platform.Input.MoveTo(300, y);
            host.Frame();
        }
        host.Platform.Input.Release();
        host.Frame();
        // Two ways to draw by accident are ruled out: a new stroke, and more points added to the
        // existing one.
        Assert.Single(strokes.Children);
        Assert.Equal(points, stroke.positionCount);
    }

    [Theory]
    [InlineData("MoveManager")]
    [InlineData("ItemManager")]
    public void The_first_tap_on_the_close_button_closes_the_video_even_while_a_scene_blocks_the_game(string blocker)
    {
        var host = Game(AdGames.Quick());
        var reward = host.Get<AdmobReward>();
        reward.rewardName = "Hint";
        reward.ShowRewardedAd();
        // Each of the two managers has its own NoBack_In flag, and either must raise the No_Back
        // blocker. It is set while the video plays, and the check below confirms the blocker is up
        // before the single tap.
        if (blocker == "MoveManager") host.Move().NoBack_In = 1;
        else host.Get<ItemManager>().NoBack_In = 1;
        while (!host.Ads().VideoFinished) host.Frame();
        host.Frame();
        Assert.True(host.Object("No_Back").activeSelf);
        host.Tap("AdVideoClose");
        Assert.Null(host.Ads().ShowingVideo);
    }

    [Fact]
    public void While_a_video_shows_no_tap_reaches_the_game_under_it()
    {
        var host = Game(AdGames.Quick());
        var reward = host.Get<AdmobReward>();
        reward.rewardName = "Hint";
        reward.ShowRewardedAd();
        host.Frame();
        // Both taps aim at game buttons but must end on the video, which is why exactly two clicks
        // are logged while the wall and the music setting keep their values.
        host.Tap("ButtonRightA");
        host.Tap("MusicButton");
        Assert.Equal("WALL_FRONT", host.Move().wallNo);
        Assert.Equal(0, host.Move().MusicOff);
        Assert.Equal(2, host.Count("Rewarded ad was clicked."));
    }

    [Fact]
    public void The_progress_bar_of_the_video_fills_as_it_plays()
    {
        var host = Game(AdGames.Quick().With(StandInAds.VideoLengthKey, "2"));
        var reward = host.Get<AdmobReward>();
        reward.rewardName = "Hint";
        var bar = host.Object("AdVideoProgress");
        // The track is 640 - 60 = 580 wide. World positions count from the panel's centre at x
        // 350, so its left edge is expected at 60 - 350 = -290.
        const float full = 580, left = 60 - 350; // the track drawn under it, from x 60 to 640 of the panel
        Assert.Equal(0, bar.size.x);
        reward.ShowRewardedAd();
        var widths = new List<float>();
        while (!host.Ads().VideoFinished)
        {
            host.Frame();
            widths.Add(bar.size.x);
            // Checked on every frame: the bar may grow only to the right, with its left edge
            // staying on the track's.
            Assert.Equal(left, bar.WorldRect.left, 2);
        }
        host.Frame();
        // In numbers: the first width is under 29, the one at the middle frame lies between 232
        // and 348, and the last is 580. A bar that jumps to full or starts late fails one of
        // these; neighbouring widths may be equal but must not shrink.
        Assert.True(widths[0] < full * 0.05f, $"starts at {widths[0]} of {full}");
        Assert.InRange(widths[widths.Count / 2], full * 0.4f, full * 0.6f);
        Assert.Equal(full, bar.size.x, 1);
        Assert.True(widths.Zip(widths.Skip(1)).All(p => p.Second >= p.First));
    }
}
