using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace LamplightManor.Render;

/// <summary>The two faces the game draws with: a serif for inscriptions and boards, a sans for the UI.</summary>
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

    /// <summary>Loads a face from a font file; a collection (.ttc) is read at the face that carries Japanese.</summary>
    public static SKTypeface? FromFile(string? path, int index = -1)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return null;
        if (index >= 0) return SKTypeface.FromFile(path, index);
        // In the Noto CJK collections the Japanese face is the first one; other collections also start with their main face.
        return SKTypeface.FromFile(path, 0);
    }
}

/// <summary>Answers the font families named in SVG art with the game's own faces.</summary>
internal sealed class FontSetTypefaceProvider(FontSet fonts) : ITypefaceProvider
{
    public SKTypeface? FromFamilyName(string fontFamily, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant)
    {
        bool bold = weight >= SKFontStyleWeight.SemiBold;
        bool serif = !fontFamily.Contains("sans", StringComparison.OrdinalIgnoreCase);
        return fonts.Pick(serif, bold);
    }
}
