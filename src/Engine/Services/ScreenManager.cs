namespace LamplightManor.Engine;

/// <summary>Loads screens by name at the end of the frame and keeps the objects that survive a change.</summary>
public sealed class ScreenManager(Platform platform)
{
    readonly List<Behaviour> persistent = [];
    readonly List<SceneObject> persistentObjects = [];
    string? pending;

    /// <summary>Builds a screen by name; set by the host (usually the content loader).</summary>
    public Func<string, Platform, Screen>? Factory { get; set; }

    public Screen? Current { get; private set; }
    public IReadOnlyList<Behaviour> Persistent => persistent;

    public void LoadScene(string name) => pending = name;

    public string? PendingLoad => pending;

    /// <summary>Keeps an object and its behaviours alive across changes of screen.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        if (persistentObjects.Contains(obj)) return;
        persistentObjects.Add(obj);
        persistent.AddRange(obj.Behaviours);
    }

    /// <summary>Loads a screen at once (the start of a run).</summary>
    public Screen LoadNow(string name)
    {
        var factory = Factory ?? throw new InvalidOperationException("no screen factory");
        if (Current is { } old) platform.Audio.ReleaseSources(old.MusicSources);
        var screen = factory(name, platform);
        Current = screen;
        pending = null;
        screen.AwakeAll();
        screen.RefreshConditions();
        return screen;
    }

    internal void CompletePendingLoad()
    {
        if (pending is null) return;
        var name = pending;
        LoadNow(name);
    }
}
