/*
 * Fits a text to a box and paints it in up to three layers: backing plate, effect, then letters.
 * The TextLabel overloads of Draw lead to the one that takes a plain string and a style. That one
 * asks Fit for a layout in canvas units and multiplies the chosen size by scale to get pixels. Fit
 * and Draw have to agree on the face and on a line height of 1.3 times the size, or the painted
 * block no longer matches the measured one.
 */
using LamplightManor.Engine;
using SkiaSharp;

namespace LamplightManor.Render;

/// <summary>
/// Draws a label inside its rectangle: wrapped (see <see cref="LineBreaker"/>: Japanese between phrases, Latin at
/// spaces), shrunk (down to 60 %) when it would not fit, aligned.
/// </summary>
public static class TextPainter
{
    /// <summary>
    /// Size is in canvas units, before any scaling to pixels. When Fits is false, Size is the 60 %
    /// minimum and the lines may still run past the box.
    /// </summary>
    public sealed record Layout(List<string> Lines, float Size, bool Fits);

    /// <summary>Lays a text out in a box of the given size (canvas units).</summary>
    public static Layout Fit(string text, TextStyle style, float boxWidth, float boxHeight, FontSet fonts)
    {
        var face = fonts.Pick(style.Serif, style.Bold);
        var units = LineBreaker.Units(text, PhraseBook.Shared);
        // Nine sizes are tried, 100 % down to 60 % in steps of 5 %; the 1e-4 slack keeps the last
        // step in despite float error from repeated subtraction. With size 20, three lines and a
        // box 60 high, 80 % needs 62.4 and is refused, while 75 % needs 3 × 15 × 1.3 = 58.5 and is
        // taken if the width fits too.
        for (float f = 1; f >= 0.6f - 1e-4f; f -= 0.05f)
        {
            float size = style.Size * f;
            using var font = new SKFont(face, size);
            var lines = LineBreaker.Wrap(units, s => font.MeasureText(s), boxWidth, splitWords: false);
            float height = lines.Count * size * 1.3f;
            // Words are kept whole at this stage, so one long word may be wider than the box; the
            // size is then refused even if the height fits.
            bool widthOk = lines.All(l => font.MeasureText(l) <= boxWidth + 0.5f);
            if (height <= boxHeight + 0.5f && widthOk) return new Layout(lines, size, true);
        }
        // Last resort: words may now be split, and the result is returned without a height check.
        float min = style.Size * 0.6f;
        using var last = new SKFont(face, min);
        return new Layout(LineBreaker.Wrap(units, s => last.MeasureText(s), boxWidth, splitWords: true), min, false);
    }

    /// <summary>
    /// Opacity comes from the alpha of the image on the label's game object, or is 1 when there is
    /// no image.
    /// </summary>
    public static void Draw(SKCanvas canvas, TextLabel label, SKRect rect, float scale, FontSet fonts, float brightness = 1) =>
        Draw(canvas, label, rect, scale, fonts, brightness, plate: true, letters: true);

    /// <summary>Draws the label's backing plate, its letters, or both (the readability check measures them apart).</summary>
    internal static void Draw(SKCanvas canvas, TextLabel label, SKRect rect, float scale, FontSet fonts, float brightness, bool plate, bool letters) =>
        Draw(canvas, label.text, label.Style, rect, scale, fonts, brightness, label.gameObject.image is { } im ? im.color.a : 1, plate, letters);

    /// <summary>Draws a text as a label of the given style inside a rectangle (pixels), at a brightness and an opacity.</summary>
    public static void Draw(SKCanvas canvas, string text, TextStyle st, SKRect rect, float scale, FontSet fonts, float brightness, float alpha,
        bool plate = true, bool letters = true)
    {
        var layout = Fit(text, st, rect.Width / scale, rect.Height / scale, fonts);
        float size = layout.Size * scale, lineH = size * 1.3f;
        using var font = new SKFont(fonts.Pick(st.Serif, st.Bold), size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        float total = layout.Lines.Count * lineH;
        // A block taller than the rectangle spills downwards for Top, upwards for Bottom and
        // equally both ways when centred.
        float y0 = st.VAlign switch
        {
            TextVAlign.Top => rect.Top,
            TextVAlign.Bottom => rect.Bottom - total,
            _ => rect.MidY - total / 2,
        };
        var c = st.Color;
        // Brightness changes the colour channels and leaves alpha alone; opacity is multiplied in
        // separately below.
        c = new Engine.Color(c.r * brightness, c.g * brightness, c.b * brightness, c.a);
        var color = new SKColor(B(c.r), B(c.g), B(c.b), B(c.a * alpha));
        var xs = layout.Lines.Select(line =>
        {
            float w = font.MeasureText(line);
            return st.Align switch
            {
                TextAlign.Left => rect.Left,
                TextAlign.Right => rect.Right - w,
                _ => rect.MidX - w / 2,
            };
        }).ToList();
        // The line count is checked because Min and Max throw on an empty list.
        if (plate && st.Plate is { } pc && layout.Lines.Count > 0)
        {
            // a rounded plate just larger than the text block, kept inside the label's rectangle
            float left = xs.Min(), right = xs.Select((x, i) => x + font.MeasureText(layout.Lines[i])).Max();
            float padX = size * 0.45f, padY = size * 0.12f;
            var box = new SKRect(Math.Max(rect.Left, left - padX), Math.Max(rect.Top, y0 - padY),
                Math.Min(rect.Right, right + padX), Math.Min(rect.Bottom, y0 + total + padY));
            var p = new Engine.Color(pc.r * brightness, pc.g * brightness, pc.b * brightness, pc.a);
            using var fill = new SKPaint
            {
                Color = new SKColor(B(p.r), B(p.g), B(p.b), B(p.a * alpha)), IsAntialias = true,
            };
            canvas.DrawRoundRect(box, size * 0.3f, size * 0.3f, fill);
        }
        if (!letters) return;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            string line = layout.Lines[i];
            float x = xs[i];
            // Half a line plus 0.35 of the size puts the baseline one full size below the top of
            // its line: at size 20 the lines are 26 apart, with baselines 20 and 46 below y0.
            float baseline = y0 + i * lineH + lineH / 2 + size * 0.35f;
            DrawEffect(canvas, line, x, baseline, font, st.Effect, color, scale);
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            canvas.DrawText(line, x, baseline, SKTextAlign.Left, font, paint);
        }
    }

    /// <summary>
    /// Clamping matters when brightness exceeds 1: 1.2 gives 306, which becomes 255 instead of
    /// wrapping round in the cast to byte.
    /// </summary>
    internal static byte B(float v) => (byte)Math.Clamp((int)Math.Round(v * 255), 0, 255);

    /// <summary>
    /// Has to run before the letters are drawn, since they cover the middle of the effect. Its
    /// alpha derives from the letters' alpha, so both fade together. A value without a case here
    /// paints nothing.
    /// </summary>
    static void DrawEffect(SKCanvas canvas, string line, float x, float y, SKFont font, TextEffect effect, SKColor color, float scale)
    {
        switch (effect)
        {
            case TextEffect.Engraved:
            {
                using var p = new SKPaint { Color = new SKColor(255, 240, 210, (byte)(color.Alpha * 0.3f)), IsAntialias = true };
                canvas.DrawText(line, x, y + 1.2f * scale, SKTextAlign.Left, font, p);
                break;
            }
            case TextEffect.Gilded:
            {
                using var p = new SKPaint { Color = new SKColor(30, 18, 10, (byte)(color.Alpha * 0.7f)), IsAntialias = true };
                canvas.DrawText(line, x, y + 1.5f * scale, SKTextAlign.Left, font, p);
                break;
            }
            case TextEffect.Glow:
            {
                using var p = new SKPaint
                {
                    Color = color.WithAlpha((byte)(color.Alpha * 0.8f)), IsAntialias = true,
                    MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6 * scale),
                };
                canvas.DrawText(line, x, y, SKTextAlign.Left, font, p);
                break;
            }
            case TextEffect.Outline:
            {
                // The stroke is centred on the glyph edge, so its inner half disappears under the
                // letters and about half the width shows. The minimum of one pixel keeps it
                // visible on small text.
                using var p = new SKPaint
                {
                    Color = new SKColor(18, 14, 18, color.Alpha), IsAntialias = true, Style = SKPaintStyle.Stroke,
                    StrokeWidth = Math.Max(1, font.Size / 12), StrokeJoin = SKStrokeJoin.Round,
                };
                canvas.DrawText(line, x, y, SKTextAlign.Left, font, p);
                break;
            }
        }
    }
}
