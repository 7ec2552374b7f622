namespace LamplightManor.Engine;

/// <summary>A default ad request: no targeting, no extras.</summary>
public sealed record AdRequest;

/// <summary>Why an ad could not be loaded or shown.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}

/// <summary>What an ad earned, in micro-units of the currency.</summary>
public sealed record AdValue(long Value, string CurrencyCode);

/// <summary>What a finished rewarded video gives.</summary>
public sealed record Reward(string Type, double Amount);

public enum AdSize { Banner }

public enum AdPosition { Bottom, Top }

/// <summary>
/// The advertising service as the game's placements see it: initialisation, a banner, interstitials and
/// rewarded videos. Every answer (load completions, events) is delivered on the frame's thread, between
/// frames, never from inside the call that asked for it.
/// </summary>
public interface IAdsService
{
    /// <summary>Initialises the service; <paramref name="onComplete"/> runs once it is ready.</summary>
    void Initialize(Action onComplete);

    /// <summary>Creates a banner for an ad unit; it shows once a load has succeeded.</summary>
    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    /// <summary>Loads an interstitial; the completion receives the ad or an error.</summary>
    void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded);

    /// <summary>Loads a rewarded video; the completion receives the video or an error.</summary>
    void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);

    /// <summary>True while an interstitial or a rewarded video covers the whole screen and takes all input.</summary>
    bool ShowsFullScreen { get; }
}

public interface IBannerView
{
    void LoadAd(AdRequest request);
    void Destroy();
}

public interface IInterstitialAd
{
    bool CanShowAd();
    void Show();
    void Destroy();
}

public interface IRewardedAd
{
    bool CanShowAd();

    /// <summary>Shows the video; <paramref name="onReward"/> runs when the player has earned the reward.</summary>
    void Show(Action<Reward> onReward);

    void Destroy();

    event Action<AdValue>? OnAdPaid;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
    event Action<AdError>? OnAdFullScreenContentFailed;
}
