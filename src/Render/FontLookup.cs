using System.Diagnostics;
using SkiaSharp;

namespace LamplightManor.Render;

/// <summary>
/// Finds Japanese-capable faces: a configured file first, then fontconfig's answer for the Noto CJK faces,
/// then any face fontconfig knows for Japanese, then well-known install paths.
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

    public static Result Find(string? configuredFile)
    {
        string? serif = Usable(configuredFile) ?? FcMatch("Noto Serif CJK JP", "CJK") ?? FcMatch(":lang=ja", null)
                        ?? KnownPaths.FirstOrDefault(File.Exists);
        string? sans = Usable(configuredFile) ?? FcMatch("Noto Sans CJK JP", "CJK") ?? FcMatch(":lang=ja", null) ?? serif;
        string? serifBold = FcMatch("Noto Serif CJK JP:bold", "CJK");
        string? sansBold = FcMatch("Noto Sans CJK JP:bold", "CJK");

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

    /// <summary>Asks fontconfig for a file; <paramref name="mustContain"/> rejects a substitute face.</summary>
    static string? FcMatch(string pattern, string? mustContain)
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
            if (file.Length == 0 || !File.Exists(file)) return null;
            if (mustContain is not null && !file.Contains(mustContain, StringComparison.OrdinalIgnoreCase)) return null;
            return file;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this machine
        }
    }
}
