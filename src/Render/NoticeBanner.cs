using SkiaSharp;

namespace LamplightManor.Render;

/// <summary>Draws the notices as a small banner at the top of the picture: one line of text each, on a dark band.</summary>
public static class NoticeBanner
{
    /// <summary>The height in pixels the banner of these notices takes at a picture width and scale.</summary>
    public static int Height(IReadOnlyList<string> notices, int width, float scale, SKTypeface face)
    {
        float size = Math.Max(11, 22 * scale), pad = size * 0.6f, y = pad;
        using var font = new SKFont(face, size);
        foreach (var notice in notices) y += Wrap(notice, font, width - 4 * pad).Count * size * 1.3f + pad + pad / 2;
        return (int)Math.Ceiling(y);
    }

    public static void Draw(SKCanvas canvas, IReadOnlyList<string> notices, int width, float scale, SKTypeface face)
    {
        float size = Math.Max(11, 22 * scale), pad = size * 0.6f, y = pad;
        using var font = new SKFont(face, size);
        using var text = new SKPaint { Color = new SKColor(0xFF, 0xF3, 0xD6), IsAntialias = true };
        using var band = new SKPaint { Color = new SKColor(0x14, 0x10, 0x0C, 0xE0), IsAntialias = true };
        float maxWidth = width - 4 * pad;
        foreach (var notice in notices)
        {
            var lines = Wrap(notice, font, maxWidth);
            float h = lines.Count * size * 1.3f + pad;
            canvas.DrawRoundRect(new SKRect(pad, y, width - pad, y + h), pad / 2, pad / 2, band);
            float ty = y + pad / 2 + size;
            foreach (var line in lines)
            {
                canvas.DrawText(line, 2 * pad, ty, SKTextAlign.Left, font, text);
                ty += size * 1.3f;
            }
            y += h + pad / 2;
        }
    }

    /// <summary>Breaks a text into lines no wider than <paramref name="maxWidth"/>: at spaces, or between any two characters where there are none.</summary>
    public static List<string> Wrap(string text, SKFont font, float maxWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            string rest = paragraph;
            while (rest.Length > 0)
            {
                int fit = rest.Length;
                while (fit > 1 && font.MeasureText(rest.AsSpan(0, fit)) > maxWidth) fit--;
                if (fit < rest.Length)
                {
                    int space = rest.LastIndexOf(' ', fit);
                    if (space > 0) fit = space;
                }
                lines.Add(rest[..fit].TrimEnd());
                rest = rest[fit..].TrimStart();
            }
            if (paragraph.Length == 0) lines.Add("");
        }
        return lines;
    }
}
