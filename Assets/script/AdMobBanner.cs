using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>
/// The banner advertisement at the bottom of the game screen: created and loaded 2 s after the screen
/// starts, removed when the game is cleared. Its ad unit identifier is the setting "ads.unit.banner".
/// </summary>
public sealed class AdMobBanner : Behaviour
{
    /// <summary>The setting that holds the banner's ad unit identifier.</summary>
    public const string UnitSetting = "ads.unit.banner";

    private IBannerView? bannerView;
    public string Android_Ad = "stand-in/banner";
    public string Ios_Ad = "";

    // Set once the ending has removed the banner: no later load (the one due 2 s after the start included)
    // brings it back, however early the ending came.
    private bool removedForGood;

    public override void Awake() => Android_Ad = Platform.Setting(UnitSetting, Android_Ad);

    public override void Start() => Invoke(nameof(LoadAd), 2f);

    /// <summary>Loads an ad into the banner, creating the banner first when there is none.</summary>
    public void LoadAd()
    {
        if (removedForGood) return;
        if (bannerView is null) CreateBannerView();
        var adRequest = new AdRequest();
        Debug.Log("Loading banner ad.");
        bannerView?.LoadAd(adRequest);
    }

    /// <summary>A new banner of the standard size at the bottom of the screen (an old one is removed first).</summary>
    public void CreateBannerView()
    {
        if (bannerView is not null) DestroyAd();
        bannerView = Platform.Ads.CreateBanner(Android_Ad, AdSize.Banner, AdPosition.Bottom);
    }

    public void DestroyAd()
    {
        if (bannerView is null) return;
        Debug.Log("Destroying banner view.");
        bannerView.Destroy();
        bannerView = null;
    }

    /// <summary>Removes the banner (the ending does this first).</summary>
    public void PushdestroyButton()
    {
        removedForGood = true;
        DestroyAd();
    }
}
