namespace LamplightManor.Hosting;

/// <summary>
/// When the outlines of the tappable places are shown: while the reveal key is held, and for a short while
/// after a press however short, then fading out. Driven by the host's frame time.
/// </summary>
public sealed class HotSpotReveal
{
    /// <summary>How long a single press keeps the outlines up, in seconds.</summary>
    public const float ShowAfterPress = 1.5f;

    /// <summary>How long the outlines take to fade out, in seconds.</summary>
    public const float FadeOut = 0.3f;

    /// <summary>The opacity moves in steps of this size, so a fade redraws only a few times.</summary>
    const float OpacityStep = 1f / 16;

    bool wasHeld;
    float sincePress = float.PositiveInfinity;
    float opacity;

    /// <summary>0 when hidden, 1 when fully shown.</summary>
    public float Opacity => MathF.Round(opacity / OpacityStep) * OpacityStep;

    public bool Visible => Opacity > 0;

    /// <summary>Advances by one frame: <paramref name="held"/> is true while the key or button is down (or was pressed during the frame).</summary>
    public void Update(bool held, float deltaTime)
    {
        if (held && !wasHeld) sincePress = 0;
        else sincePress += deltaTime;
        wasHeld = held;
        if (held || sincePress < ShowAfterPress) opacity = 1;
        else opacity = Math.Max(0, opacity - deltaTime / FadeOut);
    }
}
