using System.Runtime.CompilerServices;
using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>
/// The interstitial advertisement that may show when the title screen hands over to the game. It is loaded
/// at the title screen's start (after the advertising service's initialisation on the first visit); its ad
/// unit identifier is the setting "ads.unit.interstitial".
/// </summary>
public sealed class AdMobinterstitial : Behaviour
{
    /// <summary>The setting that holds the interstitial's ad unit identifier.</summary>
    public const string UnitSetting = "ads.unit.interstitial";

    static readonly ConditionalWeakTable<Platform, StrongBox<bool>> initialized = new();

    public string Android_Interstitial = "stand-in/interstitial";
    public string ios_Interstitial = "";

    /// <summary>
    /// The advertising service has completed its initialisation. One flag for the whole run, shared with the
    /// rewarded video of the game screen, so the service is initialised once.
    /// </summary>
    public bool initialize
    {
        get => IsInitialized(Platform);
        set => initialized.GetOrCreateValue(Platform).Value = value;
    }

    private IInterstitialAd? _interstitial;

    /// <summary>True until the interstitial's load has answered.</summary>
    public bool loadMiss = true;

    /// <summary>The run's shared flag <see cref="initialize"/>, for the placements of the other screen.</summary>
    public static bool IsInitialized(Platform platform) => initialized.TryGetValue(platform, out var box) && box.Value;

    public static void MarkInitialized(Platform platform) => initialized.GetOrCreateValue(platform).Value = true;

    public override void Awake() => Android_Interstitial = Platform.Setting(UnitSetting, Android_Interstitial);

    public override void Start()
    {
        if (initialize)
        {
            LoadInterstitialAd();
            return;
        }
        Platform.Ads.Initialize(() =>
        {
            initialize = true;
            LoadInterstitialAd();
        });
    }

    public void LoadInterstitialAd()
    {
        if (_interstitial is not null)
        {
            _interstitial.Destroy();
            _interstitial = null;
        }
        var adRequest = new AdRequest();
        Platform.Ads.LoadInterstitial(Android_Interstitial, adRequest, (ad, error) =>
        {
            loadMiss = false;
            if (ad is not null && error is null) _interstitial = ad;
        });
    }

    public void ShowInterstitialAd()
    {
        if (_interstitial is null || !_interstitial.CanShowAd())
        {
            Debug.Log("Interstitial ad is not ready yet.");
            return;
        }
        Debug.Log("Showing interstitial ad.");
        _interstitial.Show();
    }
}
