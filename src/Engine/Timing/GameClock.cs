namespace LamplightManor.Engine;

/// <summary>The game's clock: advanced by the host once per frame.</summary>
public sealed class GameClock
{
    /// <summary>Seconds since the run started.</summary>
    public double time { get; private set; }

    /// <summary>Duration of the current frame in seconds.</summary>
    public float deltaTime { get; private set; }

    public long frameCount { get; private set; }

    public void Advance(float dt)
    {
        deltaTime = dt;
        time += dt;
        frameCount++;
    }
}
