using LamplightManor.Engine;

namespace LamplightManor.Hosting;

/// <summary>
/// Runs the game without a window for tests: a fixed step of 1/60 s, an in-memory store (unless another is
/// given), recorded audio, taps at canvas points or on named objects.
/// </summary>
public sealed class HeadlessHost
{
    public const float Step = 1f / 60f;

    public HeadlessHost(string? contentRoot = null, IStore? store = null, ISystemServices? services = null, string firstScreen = GameSession.FirstScreen,
        IClipLibrary? clips = null, Dictionary<string, string>? settings = null)
    {
        Store = store ?? new MemoryStore();
        Services = services ?? new NoSystemServices();
        Session = new GameSession(GameSession.FindContent(contentRoot), Store, Services, clips);
        foreach (var (k, v) in settings ?? []) Session.Platform.Settings[k] = v;
        Session.Start(firstScreen);
    }

    public GameSession Session { get; }
    public IStore Store { get; }
    public ISystemServices Services { get; }
    public Platform Platform => Session.Platform;
    public Screen Screen => Session.Screen ?? throw new InvalidOperationException("no screen");

    public T Get<T>() where T : Behaviour => Screen.Find<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on {Screen.name}");

    public SceneObject Object(string name) => Screen.FindObject(name) ?? throw new InvalidOperationException($"no object \"{name}\" on {Screen.name}");

    public void Frame() => Platform.Step(Step);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / Step));

    /// <summary>Taps a canvas point (top-left origin, y down) and runs the frame that receives it.</summary>
    public void Tap(float x, float y)
    {
        Platform.Input.Press(x, y);
        Platform.Input.Release();
        Frame();
    }

    /// <summary>The canvas point at the centre of an object as it stands now.</summary>
    public (float x, float y) CanvasCentre(SceneObject o)
    {
        var p = o.WorldPosition;
        return (p.x + Screen.Width / 2, Screen.Height / 2 - p.y);
    }

    /// <summary>Taps the centre of a named object through the same hit testing as the window.</summary>
    public void Tap(string name)
    {
        var (x, y) = CanvasCentre(Object(name));
        Tap(x, y);
    }

    public void Key(Key key)
    {
        Platform.Input.PressKey(key);
        Frame();
    }
}
