using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;

namespace LamplightManor.Tests;

/// <summary>Games over the real content with a quick advertising stand-in (answers at once, a 1-second video).</summary>
public static class AdGames
{
    public static Dictionary<string, string> Quick(string rewarded = "loads", string lang = "ja") => new()
    {
        [StandInAds.InitDelayKey] = "0",
        [StandInAds.RewardedDelayKey] = "0",
        [StandInAds.BannerDelayKey] = "0",
        [StandInAds.InterstitialDelayKey] = "0",
        [StandInAds.VideoLengthKey] = "1",
        [StandInAds.RewardedKey] = rewarded,
        ["lang"] = lang,
    };

    public static Dictionary<string, string> With(this Dictionary<string, string> settings, string key, string value)
    {
        settings[key] = value;
        return settings;
    }

    /// <summary>The game screen, entered from the title screen (so the language of the settings is the run's), after its first frame.</summary>
    public static HeadlessHost Game(Dictionary<string, string> settings, ISystemServices? services = null)
    {
        var host = new HeadlessHost(null, services: services, firstScreen: "TitleScene", settings: settings);
        host.Frame();
        host.Platform.Screens.LoadNow("GameScene");
        host.Frame();
        return host;
    }

    public static StandInAds Ads(this HeadlessHost host) => (StandInAds)host.Platform.Ads;

    /// <summary>Lets a shown video play to its end and taps its close button.</summary>
    public static void WatchVideo(this HeadlessHost host)
    {
        while (host.Ads().ShowingVideo is not null && !host.Ads().VideoFinished) host.Frame();
        host.Frame(); // the close button appears
        host.Tap("AdVideoClose");
        host.Frame();
    }

    public static int Count(this HeadlessHost host, string line) => host.Platform.Log.Lines.Count(l => l == line);

    public static MoveManager Move(this HeadlessHost host) => host.Get<MoveManager>();
}
