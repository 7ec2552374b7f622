using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using LamplightManor.Engine;
using LamplightManor.Game;

namespace LamplightManor.Hosting;

/// <summary>
/// The player's settings file, settings.json in the data folder: language, music and effects volumes, the window
/// size (which the window writes back), a font file, the link addresses, and settings of other parts of the game
/// passed through by name ("ads.…", any key with a dot). A file that cannot be read (for whatever reason: not JSON,
/// bytes that are not UTF-8, a folder in its place, a file that cannot be opened), or holds wrong values, is reported
/// in one log line and kept aside under another name; the good values are kept, defaults stand in for the rest, and
/// the settings.json left behind holds only the good values. A file that cannot be moved aside is left as it is and
/// never written over. A UTF-8 byte-order mark is accepted.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    /// <summary>The settings the game reads its link addresses from.</summary>
    public const string LinkAuthor = TitleManager.AuthorLinkSetting, LinkPrivacy = TitleManager.PrivacyLinkSetting, LinkStore = MoveManager.StoreLinkSetting;
    public const int MinWindowWidth = 200, MinWindowHeight = 360, MaxWindowSide = 16384;
    const long MaxSize = 1 << 20;

    /// <summary>The addresses used when the file names none.</summary>
    public static readonly IReadOnlyDictionary<string, string> DefaultLinks = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [LinkAuthor] = "https://lamplightmanor.example/author",
        [LinkPrivacy] = "https://lamplightmanor.example/privacy",
        [LinkStore] = "https://lamplightmanor.example/store",
    };

    readonly string? folder;
    readonly Action<string> log;
    readonly JsonObject file = [];
    readonly Dictionary<string, string> links = new(DefaultLinks, StringComparer.Ordinal);
    readonly Dictionary<string, string> passThrough = new(StringComparer.Ordinal);
    readonly List<string> problems = [];
    bool writeFailedReported;

    /// <summary>False when a file that could not be used is still in place: it is never written over.</summary>
    bool mayWrite = true;

    GameSettings(string? folder, Action<string> log)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>Settings with every default and no file behind them (nothing is ever written).</summary>
    public static GameSettings Defaults() => new(null, _ => { });

    /// <summary>"ja", "en", or null for the system language.</summary>
    public string? Lang { get; private set; }

    public float MusicVolume { get; private set; } = 1;
    public float EffectsVolume { get; private set; } = 1;
    public int? WindowWidth { get; private set; }
    public int? WindowHeight { get; private set; }

    /// <summary>A font file to draw with, or null for the usual lookup.</summary>
    public string? Font { get; private set; }

    public IReadOnlyDictionary<string, string> Links => links;
    public IReadOnlyDictionary<string, string> PassThrough => passThrough;

    /// <summary>What was wrong with the file, one entry per problem; empty when all was well.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>Where the file was kept when it had problems, or null (see <see cref="LeftInPlace"/>).</summary>
    public string? KeptAsidePath { get; private set; }

    /// <summary>True when nothing of the file could be used (every setting has its default).</summary>
    public bool WholeFileRejected { get; private set; }

    /// <summary>True when a file with problems could not be moved aside: it is left as it is and never written over.</summary>
    public bool LeftInPlace => problems.Count > 0 && KeptAsidePath is null;

    public string? FilePath => folder is null ? null : Path.Combine(folder, FileName);

    /// <summary>Reads settings.json of a data folder; a missing file means all defaults and is not a problem.</summary>
    public static GameSettings Load(string folder, Action<string> log)
    {
        var s = new GameSettings(folder, log);
        s.Read();
        return s;
    }

    /// <summary>Command-line options win over the file (for this run only: they are never written to it).</summary>
    public void Override(string? lang = null, string? font = null)
    {
        if (lang is not null) Lang = lang;
        if (font is not null) Font = font;
    }

    /// <summary>Hands the language, the link addresses and the passed-through settings to the game.</summary>
    public void ApplyTo(Platform platform)
    {
        foreach (var (k, v) in passThrough) platform.Settings[k] = v;
        foreach (var (k, v) in links) platform.Settings[k] = v;
        if (Lang is not null) platform.Settings["lang"] = Lang;
    }

    void Read()
    {
        string path = FilePath!;
        SafeFile.DeleteLeftTemps(path, TimeSpan.FromMinutes(1)); // what a run stopped while writing left behind
        byte[] bytes;
        try
        {
            if (Directory.Exists(path))
            {
                RejectWhole("it is a folder, not a file");
                return;
            }
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                if (info.LinkTarget is { } target) RejectWhole($"it is a link to {target}, which leads to no file");
                return;
            }
            if (info.Length > MaxSize)
            {
                RejectWhole("it is far too large");
                return;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e)
        {
            RejectWhole($"it cannot be read: {e.Message}");
            return;
        }

        JsonDocument doc;
        try
        {
            var text = bytes.AsMemory();
            if (text.Span.StartsWith("\uFEFF"u8)) text = text[3..]; // a byte-order mark, as some editors write
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            string what = e.Message.Split(" Path:")[0].Split(" LineNumber:")[0].TrimEnd('.', ' ');
            string where = e.LineNumber is { } line ? $" at line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}" : "";
            RejectWhole($"it is not valid JSON: {what}{where}");
            return;
        }
        catch (Exception e)
        {
            RejectWhole($"it is not valid JSON: {e.Message}");
            return;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                RejectWhole("it must be one JSON object of names and values");
                return;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                string name;
                try
                {
                    name = p.Name;
                }
                catch (InvalidOperationException)
                {
                    problems.Add("a name holds bytes that are not UTF-8 text");
                    continue;
                }
                if (file.ContainsKey(name))
                {
                    problems.Add($"\"{name}\" is given twice");
                    continue;
                }
                try
                {
                    if (Accept(name, p.Value) is { } problem) problems.Add(problem);
                    else file[name] = JsonNode.Parse(p.Value.GetRawText());
                }
                catch (InvalidOperationException)
                {
                    problems.Add($"the value of \"{name}\" holds bytes that are not UTF-8 text");
                }
            }
        }
        if (problems.Count == 0) return;
        KeptAsidePath = SafeFile.MoveAside(path, out string? failure);
        mayWrite = KeptAsidePath is not null;
        string kept = KeptAsidePath is null
            ? $"it could not be moved aside ({failure}), so it is left as it is and not written over"
            : $"the file was kept as {Path.GetFileName(KeptAsidePath)}";
        log($"The settings file {path} has wrong values ({string.Join("; ", problems)}); the defaults are used for them and {kept}.");
        Write();
    }

    void RejectWhole(string why)
    {
        string path = FilePath!;
        problems.Add(why);
        WholeFileRejected = true;
        KeptAsidePath = SafeFile.MoveAside(path, out string? failure);
        mayWrite = KeptAsidePath is not null;
        string kept = KeptAsidePath is null
            ? $"it could not be moved aside ({failure}), so it is left as it is and not written over"
            : $"it was kept as {Path.GetFileName(KeptAsidePath)}";
        log($"The settings file {path} could not be used ({why}); the default settings are used and {kept}.");
    }

    /// <summary>Takes one entry of the file; returns what is wrong with it, or null when it was taken.</summary>
    string? Accept(string name, JsonElement v)
    {
        switch (name)
        {
            case "lang":
                if (v.ValueKind == JsonValueKind.Null) return null;
                if (v.ValueKind == JsonValueKind.String && v.GetString() is "ja" or "en")
                {
                    Lang = v.GetString();
                    return null;
                }
                return $"\"lang\" must be \"ja\" or \"en\" (found {Shown(v)})";
            case "musicVolume" or "effectsVolume":
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double vol) || vol < 0 || vol > 1)
                    return $"\"{name}\" must be a number from 0 to 1 (found {Shown(v)})";
                if (name == "musicVolume") MusicVolume = (float)vol;
                else EffectsVolume = (float)vol;
                return null;
            case "windowWidth" or "windowHeight":
                int min = name == "windowWidth" ? MinWindowWidth : MinWindowHeight;
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int side) || side < min || side > MaxWindowSide)
                    return $"\"{name}\" must be a whole number of pixels from {min} to {MaxWindowSide} (found {Shown(v)})";
                if (name == "windowWidth") WindowWidth = side;
                else WindowHeight = side;
                return null;
            case "font":
                if (v.ValueKind == JsonValueKind.Null) return null;
                if (v.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(v.GetString()))
                    return $"\"font\" must be the path of a font file (found {Shown(v)})";
                Font = v.GetString();
                return null;
            case LinkAuthor or LinkPrivacy or LinkStore:
                if (v.ValueKind != JsonValueKind.String || !IsWebAddress(v.GetString()))
                    return $"\"{name}\" must be an http or https address (found {Shown(v)})";
                links[name] = v.GetString()!;
                return null;
        }
        if (name.Length > 0 && name.Contains('.') && !name.StartsWith('.') && !name.EndsWith('.'))
        {
            string? text = v.ValueKind switch
            {
                JsonValueKind.String => v.GetString(),
                JsonValueKind.Number => v.GetRawText(),
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                _ => null,
            };
            if (text is null) return $"\"{name}\" must be a text, a number or true/false (found {Shown(v)})";
            passThrough[name] = text;
            return null;
        }
        return $"\"{name}\" is not a setting of this game";
    }

    public static bool IsWebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    static string Shown(JsonElement v)
    {
        string raw = v.ValueKind == JsonValueKind.Object ? "an object" : v.ValueKind == JsonValueKind.Array ? "a list" : v.GetRawText();
        return raw.Length > 40 ? raw[..40] + "…" : raw;
    }

    /// <summary>Remembers the window's size in the file (other entries stay as they are). Does nothing when unchanged.</summary>
    public void RememberWindowSize(int width, int height)
    {
        width = Math.Clamp(width, MinWindowWidth, MaxWindowSide);
        height = Math.Clamp(height, MinWindowHeight, MaxWindowSide);
        if (WindowWidth == width && WindowHeight == height && file.ContainsKey("windowWidth") && file.ContainsKey("windowHeight")) return;
        WindowWidth = width;
        WindowHeight = height;
        file["windowWidth"] = width;
        file["windowHeight"] = height;
        Write();
    }

    /// <summary>
    /// Writes the file's entries atomically: a new temporary file of a unique name, flushed to disk, renamed over
    /// settings.json, and the folder flushed.
    /// </summary>
    void Write()
    {
        if (folder is null || !mayWrite) return;
        string path = FilePath!;
        try
        {
            Directory.CreateDirectory(folder);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(file, new JsonSerializerOptions { WriteIndented = true });
            SafeFile.Replace(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (writeFailedReported) return;
            writeFailedReported = true;
            log($"The settings file {path} could not be written ({e.Message}).");
        }
    }
}
