using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The banner of the game screen and the interstitial of the title screen, over the advertising stand-in.</summary>
public class AdsPlacementTests
{
    /// <summary>
    /// Opens the game screen directly, without passing through the title. The frame run here is the
    /// one in which the screen starts, so the banner's two seconds count from it.
    /// </summary>
    static HeadlessHost GameFirst(Dictionary<string, string> settings)
    {
        var host = new HeadlessHost(null, firstScreen: "GameScene", settings: settings);
        host.Frame();
        return host;
    }

    /// <summary>
    /// With the quick settings this one frame is also enough for the interstitial's load to answer,
    /// which the tests rely on when they find loadMiss false straight away.
    /// </summary>
    static HeadlessHost Title(Dictionary<string, string> settings)
    {
        var host = new HeadlessHost(null, firstScreen: "TitleScene", settings: settings);
        host.Frame();
        return host;
    }

    // ---- banner ----

    [Fact]
    public void The_banner_is_created_and_loaded_two_seconds_after_the_game_screen_starts()
    {
        var host = GameFirst(AdGames.Quick());
        // 2 s × 60 = 120 frames: after 119 nothing may have happened, and the next one both
        // creates and loads the banner.
        host.Frames(119); // the screen started in the first frame
        Assert.Equal(0, host.Ads().BannersCreated);
        Assert.Equal(0, host.Count("Loading banner ad."));
        host.Frame();
        Assert.Equal(1, host.Ads().BannersCreated);
        Assert.Equal(1, host.Count("Loading banner ad."));
        // Creation and the load call are checked in the frame they happen; what the player sees is
        // checked one frame later.
        host.Frame();
        Assert.True(host.Ads().BannerShown);
        Assert.True(host.Object("AdBannerStrip").activeInHierarchy);
    }

    [Fact]
    public void Loading_again_reuses_the_existing_banner()
    {
        var host = GameFirst(AdGames.Quick());
        // 2.1 s is just past the scheduled load at 2 s, so the first banner already exists.
        host.Seconds(2.1);
        var banner = host.Get<AdMobBanner>();
        banner.LoadAd();
        host.Frame();
        Assert.Equal(1, host.Ads().BannersCreated);
        Assert.Equal(2, host.Count("Loading banner ad."));
        Assert.True(host.Ads().BannerShown);
    }

    [Fact]
    public void A_new_banner_view_replaces_the_old_one()
    {
        var host = GameFirst(AdGames.Quick());
        host.Seconds(2.1);
        // Creating a view destroys the existing one first, hence two created and one destroyed.
        // Creating does not load, so nothing is shown until LoadAd is called.
        host.Get<AdMobBanner>().CreateBannerView();
        Assert.Equal(2, host.Ads().BannersCreated);
        Assert.Equal(1, host.Count("Destroying banner view."));
        host.Frame();
        Assert.False(host.Ads().BannerShown); // the new one has not been loaded
    }

    [Fact]
    public void The_ending_removes_the_banner_and_a_second_removal_does_nothing()
    {
        var host = GameFirst(AdGames.Quick());
        host.Seconds(2.1);
        var banner = host.Get<AdMobBanner>();
        // The first removal logs one line and hides the strip. The count must still be 1 after a
        // repeated button push and a direct DestroyAd, so both have to cope with a banner that is
        // already gone.
        banner.PushdestroyButton();
        host.Frame();
        Assert.Equal(1, host.Count("Destroying banner view."));
        Assert.False(host.Ads().BannerShown);
        Assert.False(host.Object("AdBannerStrip").activeSelf);
        banner.PushdestroyButton();
        banner.DestroyAd();
        Assert.Equal(1, host.Count("Destroying banner view."));
    }

    [Fact]
    public void Removing_the_banner_before_it_exists_does_nothing_and_logs_nothing()
    {
        var host = GameFirst(AdGames.Quick());
        // Called about two seconds before the banner is due. It must not cancel the scheduled
        // load, which the end of the test checks.
        host.Get<AdMobBanner>().DestroyAd();
        Assert.Equal(0, host.Count("Destroying banner view."));
        host.Seconds(2.1);
        Assert.True(host.Ads().BannerShown); // the scheduled load still comes
    }

    [Theory]
    [InlineData(StandInAds.BannerKey, "fails")]
    [InlineData(AdMobBanner.UnitSetting, "")]
    public void A_banner_that_cannot_be_loaded_shows_nothing_and_is_not_retried(string key, string value)
    {
        var host = GameFirst(AdGames.Quick().With(key, value));
        // The load is tried at 2 s; the remaining three seconds leave time for a retry to appear
        // as a second log line.
        host.Seconds(5);
        Assert.False(host.Ads().BannerShown);
        Assert.False(host.Object("AdBannerStrip").activeSelf);
        Assert.Equal(1, host.Count("Loading banner ad."));
    }

    [Fact]
    public void The_banner_strip_says_it_is_an_advertisement_in_the_players_language()
    {
        var host = AdGames.Game(AdGames.Quick(lang: "en"));
        host.Seconds(2.1);
        Assert.True(host.Object("T23_en").activeInHierarchy);
        Assert.False(host.Object("T23_ja").activeInHierarchy);
        Assert.Equal("AD", host.Object("T23_en").label!.text);
    }

    // ---- interstitial ----

    [Fact]
    public void A_loaded_interstitial_shows_at_the_handover_and_stays_over_the_game_until_closed()
    {
        var host = Title(AdGames.Quick());
        var inter = host.Get<AdMobinterstitial>();
        // loadMiss is true while the load has not answered; false here means the answer came
        // before the tap.
        Assert.False(inter.loadMiss);
        host.Tap("NewGameButton");
        // The advertisement opens at 4.5 s, while the title is still the current screen, and the
        // game screen follows within the next half second. The panel therefore has to survive the
        // change of screen.
        host.Seconds(4.5);
        Assert.Equal(1, host.Count("Showing interstitial ad."));
        host.Frame();
        Assert.True(host.Object("AdInterstitialPanel").activeInHierarchy);
        host.Seconds(0.5);
        Assert.Equal("GameScene", host.Screen.name);
        host.Frame();
        Assert.True(host.Object("AdInterstitialPanel").activeInHierarchy);
        host.Tap("AdInterstitialClose");
        host.Frame();
        Assert.False(host.Object("AdInterstitialPanel").activeSelf);
        Assert.Null(host.Ads().ShowingInterstitial);
    }

    [Fact]
    public void The_interstitial_is_asked_for_exactly_four_and_a_half_seconds_after_the_tap()
    {
        var host = Title(AdGames.Quick());
        host.Tap("NewGameButton");
        // 4.5 s × 60 = 270 frames, so frame 269 is the last one without a request.
        host.Frames(269);
        Assert.Equal(0, host.Count("Showing interstitial ad."));
        Assert.Null(host.Ads().ShowingInterstitial);
        host.Frame(); // 4.5 s after the tap
        Assert.Equal(1, host.Count("Showing interstitial ad."));
        Assert.NotNull(host.Ads().ShowingInterstitial);
        Assert.Equal("TitleScene", host.Screen.name);
    }

    [Fact]
    public void Leaving_the_title_before_the_load_answers_shows_no_interstitial()
    {
        // The delay of 10 outlasts the 5.1 s this test spends after the tap, so the load is still
        // pending when the title is left.
        var host = Title(AdGames.Quick().With(StandInAds.InterstitialDelayKey, "10"));
        var inter = host.Get<AdMobinterstitial>();
        host.Tap("NewGameButton");
        host.Seconds(4.5);
        Assert.True(inter.loadMiss);
        host.Seconds(0.6);
        Assert.Equal("GameScene", host.Screen.name);
        Assert.Equal(0, host.Count("Showing interstitial ad."));
        // A pending load is passed over silently; the "not ready" message belongs to loads that
        // have answered but left nothing to show.
        Assert.Equal(0, host.Count("Interstitial ad is not ready yet."));
        Assert.Null(host.Ads().ShowingInterstitial);
    }

    [Theory]
    [InlineData(StandInAds.InterstitialKey, "fails")]
    [InlineData(StandInAds.InterstitialKey, "not-ready")]
    [InlineData(AdMobinterstitial.UnitSetting, "")]
    public void An_interstitial_that_cannot_be_shown_is_logged_and_the_game_goes_on(string key, string value)
    {
        var host = Title(AdGames.Quick().With(key, value));
        Assert.False(host.Get<AdMobinterstitial>().loadMiss); // the load has answered
        host.Tap("NewGameButton");
        // Long enough to pass both the request at 4.5 s and the change to the game screen.
        host.Seconds(5.1);
        Assert.Equal(1, host.Count("Interstitial ad is not ready yet."));
        Assert.Equal(0, host.Count("Showing interstitial ad."));
        Assert.Equal("GameScene", host.Screen.name);
        Assert.Null(host.Ads().ShowingInterstitial);
    }

    [Fact]
    public void The_interstitial_waits_for_the_services_initialisation_on_the_first_visit_only()
    {
        // Initialisation is held back by one second, and no load may be made before it completes.
        var host = Title(AdGames.Quick().With(StandInAds.InitDelayKey, "1"));
        var inter = host.Get<AdMobinterstitial>();
        Assert.False(inter.initialize);
        Assert.Equal(0, host.Ads().InterstitialLoads);
        host.Seconds(1);
        Assert.True(inter.initialize);
        Assert.Equal(1, host.Ads().InterstitialLoads);

        // Second visit in the same run: the request count stays at 1, and the load is made within
        // a single frame although the delay setting still applies.
        host.Platform.Screens.LoadNow("TitleScene");
        host.Frame();
        Assert.Equal(1, host.Ads().InitializeRequests);
        Assert.Equal(2, host.Ads().InterstitialLoads); // each visit loads a new one, at once
        // Fetched again because inter was taken from the first visit to the title.
        Assert.False(host.Get<AdMobinterstitial>().loadMiss);
    }
}
