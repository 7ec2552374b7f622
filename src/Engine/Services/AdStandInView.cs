namespace LamplightManor.Engine;

/// <summary>
/// Draws the stand-in advertising service on a screen: shows the banner strip while a banner is loaded, the
/// interstitial card while one is shown, and the video panel with its countdown while a rewarded video plays
/// (its close button appears when the countdown has finished). The panels are scene content; their buttons
/// call <see cref="CloseInterstitial"/>, <see cref="CloseVideo"/> and <see cref="ClickVideo"/>.
/// </summary>
public sealed class AdStandInView : Behaviour
{
    public SceneObject? bannerStrip;
    public SceneObject? interstitialPanel;
    public SceneObject? videoPanel;
    public SceneObject? videoCloseButton;
    public TextLabel? videoCountdown;

    StandInAds? Ads => Platform.Ads as StandInAds;

    public override void Update()
    {
        var ads = Ads;
        bannerStrip?.SetActive(ads?.BannerShown ?? false);
        interstitialPanel?.SetActive(ads?.ShowingInterstitial is not null);
        bool playing = ads?.ShowingVideo is not null;
        videoPanel?.SetActive(playing);
        bool finished = playing && ads!.VideoFinished;
        videoCloseButton?.SetActive(finished);
        if (videoCountdown is not null)
            videoCountdown.text = playing && !finished ? Math.Ceiling(ads!.VideoRemaining - 1e-6).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    public void CloseInterstitial() => Ads?.CloseInterstitial();

    public void CloseVideo() => Ads?.CloseVideo();

    public void ClickVideo() => Ads?.ClickVideo();
}
