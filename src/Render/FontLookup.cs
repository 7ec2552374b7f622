using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace LamplightManor.Render;

/// <summary>
/// Finds Japanese-capable faces: a configured file first, then fontconfig's answer for the Noto CJK faces,
/// then any face fontconfig knows for Japanese, then well-known install paths. The questions to fontconfig are asked
/// side by side; with a cache file, its answers are kept there and used again while fontconfig's folders and the
/// answered font files are unchanged (same modification times and sizes).
/// </summary>
public static class FontLookup
{
    public sealed record Result(FontSet Fonts, string Description, bool HasJapanese);

    static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/opentype/noto/NotoSerifCJK-Regular.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/opentype/ipaexfont-mincho/ipaexm.ttf",
        "/usr/share/fonts/opentype/ipaexfont-gothic/ipaexg.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSerif.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    ];

    internal const string SerifCjk = "Noto Serif CJK JP", SansCjk = "Noto Sans CJK JP", AnyJapanese = ":lang=ja",
        SerifCjkBold = "Noto Serif CJK JP:bold", SansCjkBold = "Noto Sans CJK JP:bold";

    const string CacheFormat = "LamplightManor.fonts 1";

    /// <summary>Looks the faces up; <paramref name="cacheFile"/> (optional) keeps fontconfig's answers between runs.</summary>
    public static Result Find(string? configuredFile, string? cacheFile = null)
    {
        string? configured = Usable(configuredFile);
        string[] patterns = configured is null ? [SerifCjk, SansCjk, AnyJapanese, SerifCjkBold, SansCjkBold] : [SerifCjkBold, SansCjkBold];
        var answers = Answers(patterns, cacheFile);
        string? Match(string pattern, string? mustContain)
        {
            string? file = answers.GetValueOrDefault(pattern);
            if (string.IsNullOrEmpty(file) || !File.Exists(file)) return null;
            return mustContain is not null && !file.Contains(mustContain, StringComparison.OrdinalIgnoreCase) ? null : file;
        }

        string? serif = configured ?? Match(SerifCjk, "CJK") ?? Match(AnyJapanese, null) ?? KnownPaths.FirstOrDefault(File.Exists);
        string? sans = configured ?? Match(SansCjk, "CJK") ?? Match(AnyJapanese, null) ?? serif;
        string? serifBold = Match(SerifCjkBold, "CJK");
        string? sansBold = Match(SansCjkBold, "CJK");

        var serifFace = FontSet.FromFile(serif) ?? SKTypeface.Default;
        var sansFace = FontSet.FromFile(sans) ?? serifFace;
        bool japanese = HasGlyph(serifFace, '灯') && HasGlyph(sansFace, '灯');
        var fonts = new FontSet(serifFace, sansFace, FontSet.FromFile(serifBold), FontSet.FromFile(sansBold));
        string description = japanese
            ? $"fonts: {Path.GetFileName(serif)} / {Path.GetFileName(sans)}"
            : "no Japanese font found (install fonts-noto-cjk); Japanese text will be missing";
        return new Result(fonts, description, japanese);
    }

    static bool HasGlyph(SKTypeface face, char c)
    {
        using var font = new SKFont(face);
        return font.GetGlyph(c) != 0;
    }

    static string? Usable(string? path) => !string.IsNullOrEmpty(path) && File.Exists(path) ? path : null;

    /// <summary>fontconfig's file for each pattern ("" for none): from the cache file while it still holds, else asked side by side.</summary>
    static Dictionary<string, string> Answers(string[] patterns, string? cacheFile)
    {
        if (cacheFile is not null && ReadCache(cacheFile) is { } kept && patterns.All(kept.ContainsKey)) return kept;
        var asked = new string[patterns.Length];
        Parallel.For(0, patterns.Length, i => asked[i] = FcMatch(patterns[i]) ?? "");
        var answers = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < patterns.Length; i++) answers[patterns[i]] = asked[i];
        if (cacheFile is not null) WriteCache(cacheFile, answers);
        return answers;
    }

    /// <summary>Asks fontconfig for the file that answers a pattern.</summary>
    static string? FcMatch(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p is null) return null;
            string file = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(3000);
            return file.Length == 0 ? null : file;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this machine
        }
    }

    // ---- the cache file ----

    /// <summary>The folders and settings whose change can change fontconfig's answers: their modification times.</summary>
    internal static string FontconfigState()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string xdgCache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".cache");
        string xdgConfig = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } g ? g : Path.Combine(home, ".config");
        string xdgData = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } d ? d : Path.Combine(home, ".local", "share");
        string[] places =
        [
            "/etc/fonts", "/etc/fonts/fonts.conf", "/etc/fonts/conf.d", "/var/cache/fontconfig", "/usr/share/fonts", "/usr/local/share/fonts",
            Path.Combine(xdgCache, "fontconfig"), Path.Combine(xdgConfig, "fontconfig"), Path.Combine(xdgData, "fonts"), Path.Combine(home, ".fonts"),
        ];
        var parts = places.Select(p => $"{p}={Stamp(p)}").ToList();
        parts.Add("FONTCONFIG_FILE=" + Environment.GetEnvironmentVariable("FONTCONFIG_FILE"));
        parts.Add("FONTCONFIG_PATH=" + Environment.GetEnvironmentVariable("FONTCONFIG_PATH"));
        return string.Join("|", parts);
    }

    /// <summary>A file's or folder's modification time and size, or "-" when it is not there.</summary>
    static string Stamp(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                var f = new FileInfo(path);
                return $"{f.LastWriteTimeUtc.Ticks.ToString(CultureInfo.InvariantCulture)}:{f.Length.ToString(CultureInfo.InvariantCulture)}";
            }
            return Directory.Exists(path) ? Directory.GetLastWriteTimeUtc(path).Ticks.ToString(CultureInfo.InvariantCulture) : "-";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "?";
        }
    }

    /// <summary>
    /// The answers kept in the cache file, or null when it is missing, damaged, or no longer holds: fontconfig's folders
    /// changed, or an answered font file has another modification time or size.
    /// </summary>
    internal static Dictionary<string, string>? ReadCache(string cacheFile)
    {
        string[] lines;
        try
        {
            if (!File.Exists(cacheFile)) return null;
            lines = File.ReadAllLines(cacheFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (lines.Length < 2 || lines[0] != CacheFormat || lines[1] != FontconfigState()) return null;
        var answers = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in lines.Skip(2))
        {
            var f = line.Split('\t');
            if (f.Length != 3 || f[0].Length == 0) return null;
            if (f[1].Length > 0 && Stamp(f[1]) != f[2]) return null;
            answers[f[0]] = f[1];
        }
        return answers;
    }

    internal static void WriteCache(string cacheFile, Dictionary<string, string> answers)
    {
        var lines = new List<string> { CacheFormat, FontconfigState() };
        foreach (var (pattern, file) in answers) lines.Add($"{pattern}\t{file}\t{(file.Length > 0 ? Stamp(file) : "")}");
        string temp = cacheFile + ".part-" + Environment.ProcessId;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(cacheFile))!);
            File.WriteAllLines(temp, lines);
            File.Move(temp, cacheFile, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // nothing more to do: the lookup is asked again next run
            }
        }
    }
}
