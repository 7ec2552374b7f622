using System.Globalization;

namespace LamplightManor.Engine;

/// <summary>
/// The desktop's honest stand-in for an advertising service. It sells nothing and fetches nothing: a banner
/// is a drawn strip, an interstitial a drawn card with a close button, a rewarded "video" a panel with a
/// countdown. How each format answers, and after how long, comes from the run's settings, so every outcome
/// a phone can give can be played and tested:
/// <list type="bullet">
/// <item>"ads.banner", "ads.interstitial": "loads" (default) or "fails"; "ads.interstitial" also "not-ready"
/// (the load succeeds but the ad cannot be shown).</item>
/// <item>"ads.rewarded": "loads" (default), "fails", "not-ready", or "fails-to-open" (loads, but showing it
/// fails with an error event).</item>
/// <item>"ads.init.delay", "ads.banner.delay", "ads.interstitial.delay", "ads.rewarded.delay": seconds until
/// the answer (defaults 0.5, 1, 1, 1); "ads.rewarded.length": seconds of the video's countdown (default 5).</item>
/// <item>"ads.rewarded.reward": "on-finish" (default: the reward comes when the countdown ends, before the
/// close) or "on-close" (the reward comes right after the closed event).</item>
/// </list>
/// An empty ad unit identifier makes every load fail. All answers are delivered by <see cref="Tick"/>, which
/// the platform runs once per frame after the screen's timed work.
/// </summary>
public sealed class StandInAds(Platform platform) : IAdsService
{
    double Now => platform.Clock.time;
    string Setting(string key, string fallback = "") => platform.Setting(key, fallback);

    public const string InitDelayKey = "ads.init.delay";
    public const string BannerKey = "ads.banner", BannerDelayKey = "ads.banner.delay";
    public const string InterstitialKey = "ads.interstitial", InterstitialDelayKey = "ads.interstitial.delay";
    public const string RewardedKey = "ads.rewarded", RewardedDelayKey = "ads.rewarded.delay";
    public const string VideoLengthKey = "ads.rewarded.length", RewardTimingKey = "ads.rewarded.reward";

    const double Epsilon = 1e-6;
    readonly List<(double due, Action run)> pending = [];
    readonly List<Banner> banners = [];

    /// <summary>How often the service was asked to initialise, and how often it finished.</summary>
    public int InitializeRequests { get; private set; }
    public bool Initialized { get; private set; }

    public int BannersCreated => banners.Count;
    public int InterstitialLoads { get; private set; }
    public int RewardedLoads { get; private set; }

    /// <summary>True while a loaded, not destroyed banner exists: the strip is drawn.</summary>
    public bool BannerShown
    {
        get
        {
            foreach (var b in banners)
                if (b.State == BannerState.Loaded) return true;
            return false;
        }
    }

    /// <summary>The interstitial on screen, if any.</summary>
    public IInterstitialAd? ShowingInterstitial { get; private set; }

    /// <summary>The rewarded video on screen, if any.</summary>
    public IRewardedAd? ShowingVideo => video;

    public bool ShowsFullScreen => ShowingInterstitial is not null || video is not null;

    /// <summary>How much of the showing video has played, 0 to 1 (0 when none shows).</summary>
    public double VideoProgress => video is null ? 0 : videoLength <= 0 ? 1 : Math.Clamp(1 - VideoRemaining / videoLength, 0, 1);

    /// <summary>Seconds left on the video's countdown (0 once it has finished).</summary>
    public double VideoRemaining => video is null ? 0 : Math.Max(0, videoEnds - platform.Clock.time);

    /// <summary>True once the showing video has played to its end; it can be closed from then on.</summary>
    public bool VideoFinished { get; private set; }

    Video? video;
    double videoEnds, videoLength;

    public void Initialize(Action onComplete)
    {
        InitializeRequests++;
        After(Delay(InitDelayKey, 0.5), () =>
        {
            Initialized = true;
            onComplete();
        });
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var b = new Banner(this, adUnitId);
        banners.Add(b);
        return b;
    }

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded)
    {
        InterstitialLoads++;
        string outcome = Outcome(InterstitialKey);
        After(Delay(InterstitialDelayKey, 1), () =>
        {
            if (FailureOf(adUnitId, outcome) is { } error) onLoaded(null, error);
            else onLoaded(new Interstitial(this, outcome), null);
        });
    }

    public void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
    {
        RewardedLoads++;
        string outcome = Outcome(RewardedKey);
        After(Delay(RewardedDelayKey, 1), () =>
        {
            if (FailureOf(adUnitId, outcome) is { } error) onLoaded(null, error);
            else onLoaded(new Video(this, outcome), null);
        });
    }

    /// <summary>The close button of the interstitial card.</summary>
    public void CloseInterstitial() => ShowingInterstitial = null;

    /// <summary>The close button of the video, offered once the countdown has finished.</summary>
    public void CloseVideo()
    {
        if (video is not { } v || !VideoFinished) return;
        video = null;
        VideoFinished = false;
        After(0, () =>
        {
            v.RaiseClosed();
            if (v.RewardOnClose) v.GiveReward();
        });
    }

    /// <summary>A tap on the playing video.</summary>
    public void ClickVideo()
    {
        if (video is { } v) After(0, v.RaiseClicked);
    }

    /// <summary>Delivers every answer that is due and moves the video's countdown on.</summary>
    public void Tick()
    {
        if (video is { } v && !VideoFinished && platform.Clock.time + Epsilon >= videoEnds)
        {
            VideoFinished = true;
            if (!v.RewardOnClose) v.GiveReward();
        }
        for (int round = 0; round < 8 && pending.Count > 0; round++)
        {
            var due = pending.Where(p => platform.Clock.time + Epsilon >= p.due).ToList();
            if (due.Count == 0) break;
            pending.RemoveAll(due.Contains);
            foreach (var (_, run) in due) run();
        }
    }

    void After(double seconds, Action run) => pending.Add((platform.Clock.time + seconds, run));

    double Delay(string key, double fallback) =>
        double.TryParse(platform.Setting(key), NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s >= 0 ? s : fallback;

    string Outcome(string key)
    {
        string v = platform.Setting(key, "loads");
        return v is "fails" or "not-ready" or "fails-to-open" ? v : "loads";
    }

    static AdError? FailureOf(string adUnitId, string outcome)
    {
        if (string.IsNullOrEmpty(adUnitId)) return new AdError("Ad unit ID is empty.");
        return outcome == "fails" ? new AdError("No fill: no ad could be loaded.") : null;
    }

    enum BannerState { Created, Loading, Loaded, Failed, Destroyed }

    sealed class Banner(StandInAds ads, string adUnitId) : IBannerView
    {
        public BannerState State { get; private set; } = BannerState.Created;

        public void LoadAd(AdRequest request)
        {
            if (State == BannerState.Destroyed) return;
            if (State != BannerState.Loaded) State = BannerState.Loading;
            string outcome = ads.Outcome(BannerKey);
            ads.After(ads.Delay(BannerDelayKey, 1), () =>
            {
                if (State == BannerState.Destroyed) return;
                bool ok = FailureOf(adUnitId, outcome == "not-ready" ? "loads" : outcome) is null;
                if (ok) State = BannerState.Loaded;
                else if (State != BannerState.Loaded) State = BannerState.Failed; // a failed refresh keeps the shown ad
            });
        }

        public void Destroy() => State = BannerState.Destroyed;
    }

    sealed class Interstitial(StandInAds ads, string outcome) : IInterstitialAd
    {
        bool used, destroyed;

        public bool CanShowAd() => !used && !destroyed && outcome != "not-ready";

        public void Show()
        {
            if (!CanShowAd() || outcome == "fails-to-open") return;
            used = true;
            ads.ShowingInterstitial = this;
        }

        public void Destroy()
        {
            destroyed = true;
            if (ads.ShowingInterstitial == this) ads.ShowingInterstitial = null;
        }
    }

    sealed class Video(StandInAds ads, string outcome) : IRewardedAd
    {
        bool used, destroyed;
        Action<Reward>? onReward;

        public bool RewardOnClose { get; } = ads.Setting(RewardTimingKey) == "on-close";

        public event Action<AdValue>? OnAdPaid;
        public event Action? OnAdImpressionRecorded;
        public event Action? OnAdClicked;
        public event Action? OnAdFullScreenContentOpened;
        public event Action? OnAdFullScreenContentClosed;
        public event Action<AdError>? OnAdFullScreenContentFailed;

        public void RaiseClosed() => OnAdFullScreenContentClosed?.Invoke();
        public void RaiseClicked() => OnAdClicked?.Invoke();

        public bool CanShowAd() => !used && !destroyed && outcome != "not-ready";

        public void Show(Action<Reward> onReward)
        {
            if (!CanShowAd() || ads.video is not null)
            {
                ads.After(0, () => OnAdFullScreenContentFailed?.Invoke(new AdError("The ad is not ready to be shown.")));
                return;
            }
            if (outcome == "fails-to-open")
            {
                ads.After(0, () => OnAdFullScreenContentFailed?.Invoke(new AdError("The video could not be opened.")));
                return;
            }
            used = true;
            this.onReward = onReward;
            ads.video = this;
            ads.VideoFinished = false;
            double length = ads.Delay(VideoLengthKey, 5);
            ads.videoEnds = ads.Now + length;
            ads.videoLength = length;
            ads.After(0, () =>
            {
                OnAdFullScreenContentOpened?.Invoke();
                OnAdImpressionRecorded?.Invoke();
                OnAdPaid?.Invoke(new AdValue(0, "USD"));
            });
        }

        public void GiveReward()
        {
            var r = onReward;
            onReward = null;
            r?.Invoke(new Reward("reward", 1));
        }

        public void Destroy()
        {
            destroyed = true;
            if (ads.video == this)
            {
                ads.video = null;
                ads.VideoFinished = false;
            }
        }
    }
}
