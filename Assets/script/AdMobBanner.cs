using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>The banner advertisement shown during play.</summary>
public sealed partial class AdMobBanner : Behaviour
{
    /// <summary>Removes the banner (the ending does this first).</summary>
    public void PushdestroyButton() => DestroyBanner();

    partial void DestroyBanner();
}
