using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>A button that is drawn but never receives a touch: the touch goes to whatever lies beneath it.</summary>
public sealed class IgnoreTouch : Button
{
    public override bool AcceptsTouchAt(float x, float y) => false;
}
