using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>The interstitial advertisement that may show when the title screen hands over to the game.</summary>
public sealed partial class AdMobinterstitial : Behaviour
{
    /// <summary>True until the interstitial's load has answered.</summary>
    public bool loadMiss = true;

    public void ShowInterstitialAd() => ShowWhenReady();

    partial void ShowWhenReady();
}
