using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace LamplightManor.Render;

/// <summary>The faces the game draws with: a serif for inscriptions and boards, a sans for the UI, each regular and bold.</summary>
public sealed class FontSet
{
    public SKTypeface Serif { get; }
    public SKTypeface Sans { get; }
    public SKTypeface SerifBold { get; }
    public SKTypeface SansBold { get; }

    public FontSet(SKTypeface serif, SKTypeface sans, SKTypeface? serifBold = null, SKTypeface? sansBold = null)
    {
        Serif = serif;
        Sans = sans;
        SerifBold = serifBold ?? serif;
        SansBold = sansBold ?? sans;
    }

    public SKTypeface Pick(bool serif, bool bold) => serif ? (bold ? SerifBold : Serif) : (bold ? SansBold : Sans);

    /// <summary>The font file the player chose that these faces come from, or null for the shipped faces.</summary>
    public string? ChosenFile { get; private init; }

    /// <summary>The folder of the shipped fonts inside a content folder.</summary>
    public const string Folder = "fonts";

    /// <summary>The shipped font files: serif, sans, serif bold, sans bold.</summary>
    public static readonly string[] ShippedFiles =
        ["NotoSerifCJKjp-Regular.otf", "NotoSansCJKjp-Regular.otf", "NotoSerifCJKjp-Bold.otf", "NotoSansCJKjp-Bold.otf"];

    /// <summary>The list of the characters the shipped fonts hold (written with the content).</summary>
    public const string CharactersFile = "characters.txt";

    /// <summary>
    /// The game's faces and, when something was wrong, the one line that says what. The shipped fonts come from
    /// the content folder (a content folder without fonts of its own, such as a small test content, uses those of
    /// the game's content next to the program). <paramref name="configuredFile"/>, when given, is a face the player
    /// chose: it is drawn with for every text if it is a readable font that has Japanese; otherwise the line says why
    /// not and the shipped fonts are used. No system font is looked up.
    /// </summary>
    public static (FontSet Fonts, string? Problem) Load(string contentRoot, string? configuredFile = null)
    {
        var (shipped, problem) = LoadShipped(contentRoot);
        if (string.IsNullOrEmpty(configuredFile)) return (shipped, problem);
        string? chosenProblem;
        if (!File.Exists(configuredFile))
            chosenProblem = $"The font file {configuredFile} was not found; the game's own fonts are used.";
        else if (SKTypeface.FromFile(configuredFile, 0) is not { } face)
            chosenProblem = $"The font file {configuredFile} is not a font; the game's own fonts are used.";
        else if (!HasGlyphs(face, "灯影の館"))
        {
            face.Dispose();
            chosenProblem = $"The font file {configuredFile} has no Japanese characters; the game's own fonts are used.";
        }
        else return (new FontSet(face, face, face, face) { ChosenFile = configuredFile }, problem);
        return (shipped, problem is null ? chosenProblem : chosenProblem + " " + problem);
    }

    /// <summary>The shipped faces; a missing or damaged one is stood in for by another shipped face, and named.</summary>
    static (FontSet Fonts, string? Problem) LoadShipped(string contentRoot)
    {
        string folder = ShippedFolder(contentRoot);
        var faces = new SKTypeface?[ShippedFiles.Length];
        var bad = new List<string>();
        for (int i = 0; i < faces.Length; i++)
        {
            string path = Path.Combine(folder, ShippedFiles[i]);
            faces[i] = File.Exists(path) ? SKTypeface.FromFile(path, 0) : null;
            if (faces[i] is null) bad.Add(path);
        }
        string? problem = bad.Count == 0 ? null
            : $"The game's font file{(bad.Count > 1 ? "s" : "")} {string.Join(", ", bad)} {(bad.Count > 1 ? "are" : "is")} missing or not a font; text may be missing (reinstall the game).";
        // the regular faces stand in for the bold ones, the serif and sans for each other; with none at all, Skia's empty face
        var serif = faces[0] ?? faces[1] ?? faces[2] ?? faces[3] ?? SKTypeface.CreateDefault();
        var sans = faces[1] ?? faces[0] ?? faces[3] ?? faces[2] ?? serif;
        return (new FontSet(serif, sans, faces[2] ?? serif, faces[3] ?? sans), problem);
    }

    /// <summary>The folder whose font files are shipped: the content's own, else that of the game's content next to the program.</summary>
    public static string ShippedFolder(string contentRoot)
    {
        string own = Path.GetFullPath(Path.Combine(contentRoot, Folder));
        if (File.Exists(Path.Combine(own, ShippedFiles[0]))) return own;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            foreach (var candidate in new[] { Path.Combine(dir.FullName, "content", Folder), Path.Combine(dir.FullName, "Resources", "content", Folder) })
                if (File.Exists(Path.Combine(candidate, ShippedFiles[0]))) return candidate;
        }
        return own;
    }

    /// <summary>Whether a face has a glyph for each character of <paramref name="text"/>.</summary>
    public static bool HasGlyphs(SKTypeface face, string text)
    {
        using var font = new SKFont(face);
        return text.EnumerateRunes().All(r => font.GetGlyph(r.Value) != 0);
    }
}

/// <summary>Answers the font families named in SVG art with the game's own faces (never a system font).</summary>
internal sealed class FontSetTypefaceProvider(FontSet fonts) : ITypefaceProvider
{
    public SKTypeface? FromFamilyName(string fontFamily, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant)
    {
        bool bold = weight >= SKFontStyleWeight.SemiBold;
        bool serif = !fontFamily.Contains("sans", StringComparison.OrdinalIgnoreCase);
        return fonts.Pick(serif, bold);
    }
}
