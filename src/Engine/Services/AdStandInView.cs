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

    /// <summary>The fill of the video's progress bar: it grows from the bar's left end as the video plays.</summary>
    public SceneObject? videoProgress;

    Vec2 progressFull;
    Vec3 progressCentre;
    bool progressMeasured;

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
        if (videoProgress is not null)
        {
            if (!progressMeasured)
            {
                progressFull = videoProgress.size;
                progressCentre = videoProgress.localPosition;
                progressMeasured = true;
            }
            float share = playing ? (float)ads!.VideoProgress : 0;
            float w = progressFull.x * share;
            videoProgress.size = new Vec2(w, progressFull.y);
            videoProgress.localPosition = progressCentre + new Vec3((w - progressFull.x) / 2, 0, 0);
        }
    }

    public void CloseInterstitial() => Ads?.CloseInterstitial();

    public void CloseVideo() => Ads?.CloseVideo();

    public void ClickVideo() => Ads?.ClickVideo();
}
