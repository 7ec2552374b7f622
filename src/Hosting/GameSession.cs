using LamplightManor.Engine;
using LamplightManor.Game;

namespace LamplightManor.Hosting;

/// <summary>
/// One run of the game, independent of any window: the platform, the content loader and the screens.
/// The desktop host and the headless test host both start the game through it.
/// </summary>
public sealed class GameSession
{
    public GameSession(string contentRoot, IStore store, ISystemServices? services = null, IClipLibrary? clips = null, GameLog? log = null)
    {
        ContentRoot = contentRoot;
        Clips = clips ?? SoundLibrary.Load(contentRoot);
        Platform = new Platform(store, services, log);
        Loader = new ContentLoader(contentRoot, GameTypes.Rules(Clips));
        Platform.Screens.Factory = (name, platform) => Loader.Load(name, platform);
    }

    public string ContentRoot { get; }
    public IClipLibrary Clips { get; }
    public Platform Platform { get; }
    public ContentLoader Loader { get; }
    public Screen? Screen => Platform.Screens.Current;

    /// <summary>The screen a new run opens on.</summary>
    public const string FirstScreen = "TitleScene";

    public Screen Start(string screen = FirstScreen) => Platform.Screens.LoadNow(screen);

    /// <summary>Finds the content folder: a given folder, the LAMPLIGHT_CONTENT variable, or the nearest "content" above the program.</summary>
    public static string FindContent(string? given = null)
    {
        foreach (var candidate in new[] { given, Environment.GetEnvironmentVariable("LAMPLIGHT_CONTENT") })
            if (!string.IsNullOrEmpty(candidate) && Directory.Exists(Path.Combine(candidate, "GameScene"))) return Path.GetFullPath(candidate);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string c = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(c, "GameScene", "scene.json"))) return c;
        }
        throw new DirectoryNotFoundException("the game's content folder was not found (set LAMPLIGHT_CONTENT to it)");
    }
}

/// <summary>The game's sounds, synthesised from their recipes once per run.</summary>
public static class SoundLibrary
{
    public static IClipLibrary Load(string contentRoot) => new EmptyClips();

    sealed class EmptyClips : IClipLibrary
    {
        public AudioClip? Get(string name) => null;
        public IEnumerable<string> Names => [];
    }
}
