namespace LamplightManor.Desktop;

/// <summary>Where saves and settings live: --data-dir, then LAMPLIGHT_DATA_DIR, then the user's data folder.</summary>
public static class DataFolder
{
    public static string Resolve(string? option)
    {
        if (!string.IsNullOrEmpty(option)) return Path.GetFullPath(option);
        var env = Environment.GetEnvironmentVariable("LAMPLIGHT_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return Path.GetFullPath(env);
        string baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "LamplightManor");
    }

    /// <summary>A folder of things made once and kept between runs ("art", "sounds") under the data folder's cache/.</summary>
    public static string Cache(string dataDir, string name) => Path.Combine(dataDir, "cache", name);
}
