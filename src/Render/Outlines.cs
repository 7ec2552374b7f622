using SkiaSharp;

namespace LamplightManor.Render;

public enum OutlineKind
{
    /// <summary>A tappable place shown by the reveal key: a soft amber rounded rectangle.</summary>
    HotSpot,

    /// <summary>The keyboard focus: a bright warm ring with a dark edge, visible on light and dark art.</summary>
    Focus,
}

/// <summary>An outline over the picture: a rectangle in canvas units (top-left origin, y down).</summary>
public readonly record struct Outline(float X, float Y, float Width, float Height, OutlineKind Kind, float Opacity = 1);

/// <summary>Draws outlines over a drawn screen.</summary>
public static class OutlinePainter
{
    static readonly SKColor Amber = new(0xFF, 0xB6, 0x48);
    static readonly SKColor WarmWhite = new(0xFF, 0xF3, 0xD6);

    /// <summary>Draws the outlines into a canvas of (screen width × scale, screen height × scale) pixels.</summary>
    public static void Draw(SKCanvas canvas, IReadOnlyList<Outline> outlines, float scale)
    {
        foreach (var o in outlines)
        {
            float op = Math.Clamp(o.Opacity, 0, 1);
            if (op <= 0 || o.Width <= 0 || o.Height <= 0) continue;
            var rect = new SKRect(o.X * scale, o.Y * scale, (o.X + o.Width) * scale, (o.Y + o.Height) * scale);
            if (o.Kind == OutlineKind.HotSpot) HotSpot(canvas, rect, scale, op);
            else Focus(canvas, rect, scale, op);
        }
    }

    static SKRoundRect Rounded(SKRect rect, float inset, float radius)
    {
        var r = rect;
        r.Inflate(-Math.Min(inset, r.Width / 4), -Math.Min(inset, r.Height / 4));
        float rad = Math.Min(radius, Math.Min(r.Width, r.Height) / 3);
        return new SKRoundRect(r, rad, rad);
    }

    static void HotSpot(SKCanvas canvas, SKRect rect, float scale, float op)
    {
        var shape = Rounded(rect, 3 * scale, 16 * scale);
        using var fill = new SKPaint { Color = Amber.WithAlpha(TextPainter.B(0.10f * op)), IsAntialias = true };
        canvas.DrawRoundRect(shape, fill);
        using var glow = new SKPaint
        {
            Color = Amber.WithAlpha(TextPainter.B(0.55f * op)), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7 * scale,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.5f * scale),
        };
        canvas.DrawRoundRect(shape, glow);
        using var line = new SKPaint
        {
            Color = Amber.WithAlpha(TextPainter.B(0.95f * op)), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f * scale,
        };
        canvas.DrawRoundRect(shape, line);
    }

    static void Focus(SKCanvas canvas, SKRect rect, float scale, float op)
    {
        var shape = Rounded(rect, 4 * scale, 12 * scale);
        using var edge = new SKPaint
        {
            Color = SKColors.Black.WithAlpha(TextPainter.B(0.6f * op)), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8 * scale,
        };
        canvas.DrawRoundRect(shape, edge);
        using var ring = new SKPaint
        {
            Color = WarmWhite.WithAlpha(TextPainter.B(op)), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 * scale,
        };
        canvas.DrawRoundRect(shape, ring);
    }
}
