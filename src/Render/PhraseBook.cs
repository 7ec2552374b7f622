using System.Text.Json;

namespace LamplightManor.Render;

/// <summary>
/// Where the game's Japanese texts may break a line: for each text, its phrases (they join to the text), marked
/// when the content is built (content/text/phrases.json). A Japanese text the book does not know breaks between
/// any two characters, as a last resort; a missing or broken book leaves the book empty and says why in
/// <see cref="Problem"/>.
/// </summary>
public sealed class PhraseBook
{
    /// <summary>The book's place inside a content folder.</summary>
    public const string FileInContent = "text/phrases.json";

    readonly Dictionary<string, int[]> breaks;

    PhraseBook(Dictionary<string, int[]> breaks, string? problem)
    {
        this.breaks = breaks;
        Problem = problem;
    }

    /// <summary>Why the book is empty when it could not be read; null when it was read.</summary>
    public string? Problem { get; }

    public int Count => breaks.Count;

    public static PhraseBook Empty { get; } = new([], null);

    /// <summary>The offsets inside a text where a line may break, or null when the book does not know the text.</summary>
    public IReadOnlyList<int>? BreaksOf(string text) => breaks.TryGetValue(text, out var b) ? b : null;

    public bool Knows(string text) => breaks.ContainsKey(text);

    /// <summary>Reads a book; a file that is missing or not a book gives an empty book with the reason.</summary>
    public static PhraseBook Load(string file)
    {
        try
        {
            return Parse(File.ReadAllText(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            return new PhraseBook([], $"the phrase marks {file} could not be read ({e.Message}); Japanese lines break anywhere");
        }
    }

    public static PhraseBook Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (!doc.RootElement.TryGetProperty("phrases", out var phrases) || phrases.ValueKind != JsonValueKind.Object)
            throw new FormatException("no \"phrases\" object");
        var found = new Dictionary<string, int[]>(StringComparer.Ordinal);
        foreach (var entry in phrases.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Array) throw new FormatException($"the phrases of \"{entry.Name}\" are not a list");
            var offsets = new List<int>();
            int at = 0;
            var parts = entry.Value.EnumerateArray().Select(p => p.GetString() ?? "").ToList();
            for (int i = 0; i < parts.Count; i++)
            {
                at += parts[i].Length;
                if (i < parts.Count - 1) offsets.Add(at);
            }
            if (string.Concat(parts) != entry.Name) throw new FormatException($"the phrases of \"{entry.Name}\" do not join to the text");
            found[entry.Name] = [.. offsets];
        }
        return new PhraseBook(found, null);
    }

    static PhraseBook? shared;
    static readonly object gate = new();

    /// <summary>
    /// The book the text layout uses: the one set by <see cref="Use"/>, else the book of the content folder named
    /// by LAMPLIGHT_CONTENT or of the nearest "content" folder above the program.
    /// </summary>
    public static PhraseBook Shared
    {
        get
        {
            lock (gate) return shared ??= Find();
        }
    }

    /// <summary>Makes the book of a content folder the shared one (when that folder has a book).</summary>
    public static void UseContent(string contentRoot)
    {
        string file = Path.Combine(contentRoot, FileInContent);
        if (!File.Exists(file)) return;
        var book = Load(file);
        lock (gate) shared = book;
    }

    /// <summary>Sets the shared book (tests).</summary>
    public static void Use(PhraseBook book)
    {
        lock (gate) shared = book;
    }

    static PhraseBook Find()
    {
        string? env = Environment.GetEnvironmentVariable("LAMPLIGHT_CONTENT");
        if (!string.IsNullOrEmpty(env) && File.Exists(Path.Combine(env, FileInContent))) return Load(Path.Combine(env, FileInContent));
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string file = Path.Combine(dir.FullName, "content", FileInContent);
            if (File.Exists(file)) return Load(file);
        }
        return Empty;
    }

    /// <summary>Whether a text has Japanese in it (kana, kanji or full-width forms), so it needs phrase marks.</summary>
    public static bool IsJapanese(string text)
    {
        // code points, not character literals: the font's character list is read from the code's literals
        foreach (int c in text)
            if (c is >= 0x3000 and <= 0x30FF or >= 0x3400 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF) return true;
        return false;
    }
}
