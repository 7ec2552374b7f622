using LamplightManor.Engine;

namespace LamplightManor.Desktop;

/// <summary>Where saves and settings live: --data-dir, then LAMPLIGHT_DATA_DIR, then the user's data folder.</summary>
public static class DataFolder
{
    /// <summary>The exit code of a second start on a folder a running game holds.</summary>
    public const int AlreadyRunningExit = 6;

    static FolderLock? heldLock;

    /// <summary>The data folder to use, or null when none can be named (no home folder, say).</summary>
    public static string? Resolve(string? option)
    {
        if (!string.IsNullOrEmpty(option)) return Path.GetFullPath(option);
        var env = Environment.GetEnvironmentVariable("LAMPLIGHT_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return Path.GetFullPath(env);
        string baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDir))
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrEmpty(home)) return null;
            baseDir = Path.Combine(home, ".local", "share");
        }
        return Path.IsPathRooted(baseDir) ? Path.Combine(baseDir, "LamplightManor") : null;
    }

    /// <summary>The data folder of this run: made where needed, and held against a second game on it.</summary>
    /// <param name="Path">The folder (also when it could not be made: caches under it then simply miss).</param>
    /// <param name="Usable">False when the folder could not be made: nothing of the run is kept.</param>
    /// <param name="HeldElsewhere">True when another game runs on this folder: this start must leave it alone.</param>
    /// <param name="Lock">The folder's lock, held until the process ends.</param>
    public sealed record Opened(string Path, bool Usable, bool HeldElsewhere, FolderLock? Lock);

    /// <summary>Makes the data folder and takes its lock; says in the log what went wrong.</summary>
    public static Opened Open(string? option, Action<string> log)
    {
        string? dir = Resolve(option);
        if (dir is null)
        {
            log("No data folder could be found (no home folder is known and no --data-dir was given); the game runs, but keeps no progress and no settings.");
            return new Opened(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "LamplightManor-unsaved"), false, false, null);
        }
        try
        {
            if (!Directory.Exists(dir))
            {
                Directory.CreateDirectory(dir);
                log($"The data folder {dir} did not exist; it was created.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log($"The data folder {dir} could not be made ({e.Message}); the game runs, but keeps no progress and no settings.");
            return new Opened(dir, false, false, null);
        }
        switch (FolderLock.TryTake(dir, out var held, out string? failure))
        {
            case FolderLock.Outcome.HeldElsewhere:
                return new Opened(dir, true, true, null);
            case FolderLock.Outcome.Unavailable:
                // a folder where not even the lock can be written: nothing else can be written there either
                log($"The data folder {dir} cannot be locked ({failure}).");
                break;
        }
        heldLock = held; // kept reachable: a lock collected as garbage would be let go of
        return new Opened(dir, true, false, held);
    }

    /// <summary>The message of a second start on a folder that a running game holds, in English or in Japanese.</summary>
    public static string AlreadyRunning(string dir, bool japanese = false) => japanese
        ? $"灯影の館はすでにこのデータフォルダー（{dir}）で起動しています。二つ目の起動は何も変えずに終了します。"
        : $"LamplightManor is already running with the data folder {dir}; this second start leaves it alone and quits.";

    /// <summary>A folder of things made once and kept between runs ("art", "sounds") under the data folder's cache/.</summary>
    public static string Cache(string dataDir, string name) => System.IO.Path.Combine(dataDir, "cache", name);
}
