using System.Text;
using System.Text.Json;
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
        Loader = new ContentLoader(contentRoot, GameTypes.Rules(Clips).WithViewNames([.. ViewGrid.All.Keys]));
        Platform.Screens.Factory = (name, platform) => Loader.Load(name, platform);
    }

    public string ContentRoot { get; }
    public IClipLibrary Clips { get; }
    public Platform Platform { get; }
    public ContentLoader Loader { get; }

    /// <summary>The notices of this run that the window shows above the game (save, settings, data-folder problems).</summary>
    public NoticeBoard Notices { get; init; } = new();
    public Screen? Screen => Platform.Screens.Current;

    /// <summary>The screen a new run opens on.</summary>
    public const string FirstScreen = "TitleScene";

    /// <summary>
    /// Loads the first screen; the descriptions of the other screens are then read and parsed on a worker thread, so
    /// that changing to one later (leaving the title) only builds its objects.
    /// </summary>
    public Screen Start(string screen = FirstScreen)
    {
        var first = Platform.Screens.LoadNow(screen);
        foreach (var dir in Directory.EnumerateDirectories(ContentRoot))
        {
            string name = Path.GetFileName(dir);
            if (name != screen && File.Exists(Path.Combine(dir, "scene.json"))) Loader.ReadAhead(name);
        }
        return first;
    }

    /// <summary>Finds the content folder: a given folder, the LAMPLIGHT_CONTENT variable, or the nearest "content" above the program.</summary>
    public static string FindContent(string? given = null)
    {
        foreach (var candidate in new[] { given, Environment.GetEnvironmentVariable("LAMPLIGHT_CONTENT") })
            if (!string.IsNullOrEmpty(candidate) && Directory.Exists(Path.Combine(candidate, "GameScene"))) return Path.GetFullPath(candidate);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            // beside the program (a checkout, the Linux and Windows folders), or in a macOS bundle's Contents/Resources
            foreach (var c in new[] { Path.Combine(dir.FullName, "content"), Path.Combine(dir.FullName, "Resources", "content") })
                if (File.Exists(Path.Combine(c, "GameScene", "scene.json"))) return c;
        }
        throw new DirectoryNotFoundException("the game's content folder was not found (set LAMPLIGHT_CONTENT to it)");
    }
}

/// <summary>The game's sounds, synthesised from their recipes once per run.</summary>
public static class SoundLibrary
{
    /// <summary>The recipe book inside a content folder.</summary>
    public const string RecipeFile = "sounds/sounds.json";

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, SoundBook> books = new(StringComparer.Ordinal);

    /// <summary>
    /// The sounds of a content folder: each clip is rendered on its first request and kept for the whole run (also
    /// across screens and sessions). A content folder without recipes of its own, such as a small test content, uses
    /// those of the game's content next to the program; with none found the library is empty.
    /// </summary>
    public static IClipLibrary Load(string contentRoot)
    {
        string? file = FindRecipes(contentRoot);
        return file is null ? new EmptyClips() : books.GetOrAdd(file, f => Checked(() => SoundBook.Parse(File.ReadAllText(f), RecipeFile)));
    }

    /// <summary>Runs a reading of the recipe book; whatever is wrong with the file comes out as a content error naming it.</summary>
    internal static T Checked<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException
                                      or IOException or UnauthorizedAccessException or ArgumentException or DecoderFallbackException)
        {
            string message = e.Message.StartsWith(RecipeFile + ": ", StringComparison.Ordinal) ? e.Message[(RecipeFile.Length + 2)..] : e.Message;
            if (e is JsonException) message = "not valid JSON: " + message;
            throw new ContentException(RecipeFile, null, message);
        }
    }

    /// <summary>The cached libraries by recipe file and folder (one line each).</summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, SoundCache> cached = new(StringComparer.Ordinal);

    /// <summary>
    /// As <see cref="Load(string)"/>, with every clip also kept in a folder between runs (see <see cref="SoundCache"/>):
    /// read from there when it was made before from the same recipe, else made and written there.
    /// </summary>
    public static IClipLibrary Load(string contentRoot, string cacheFolder, long limitBytes = SoundCache.DefaultLimitBytes)
    {
        string? file = FindRecipes(contentRoot);
        if (file is null) return new EmptyClips();
        string folder = Path.GetFullPath(cacheFolder);
        return cached.GetOrAdd(file + "\n" + folder, _ => Checked(() => new SoundCache(File.ReadAllText(file), folder, limitBytes, RecipeFile)));
    }

    static string? FindRecipes(string contentRoot)
    {
        string own = Path.GetFullPath(Path.Combine(contentRoot, RecipeFile));
        if (File.Exists(own)) return own;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string game = Path.Combine(dir.FullName, "content", RecipeFile);
            if (File.Exists(game)) return game;
        }
        return null;
    }

    sealed class EmptyClips : IClipLibrary
    {
        public AudioClip? Get(string name) => null;
        public IEnumerable<string> Names => [];
    }
}
