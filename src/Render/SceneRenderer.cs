/*
 * Draws a tree of scene objects onto a Skia canvas, either one the caller supplies or a new
 * bitmap. Drawing walks depth first from the screen's root, each object painting its image, label
 * and stroke before its children, so children land on top. World rectangles become pixel
 * rectangles on the way, and the brightness of disabled buttons is passed down the tree. Images
 * come from the art cache at their pixel size, and text goes to the text painter. Constructing a
 * renderer can also replace the phrase book shared by all text layout.
 */
using LamplightManor.Engine;
using SkiaSharp;

namespace LamplightManor.Render;

/// <summary>
/// Draws a screen's object tree with Skia: SVG art rasterised once per size and cached, labels with the
/// game's faces, free-hand strokes as smooth paths. Used by the window, the screenshot and the tour.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly string artRoot;
    readonly FontSet fonts;
    readonly ArtCache cache;

    public SceneRenderer(string artRoot, FontSet fonts, long cacheBytes = 160L << 20, ArtDiskCache? disk = null)
    {
        this.artRoot = artRoot;
        this.fonts = fonts;
        cache = new ArtCache(artRoot, cacheBytes, disk);
        // The separator is trimmed first because GetDirectoryName of "content/art/" gives
        // "content/art", while "content/art" gives "content", the folder looked in for the phrase
        // book. An art root with no parent stands in for itself.
        PhraseBook.UseContent(Path.GetDirectoryName(Path.GetFullPath(artRoot).TrimEnd(Path.DirectorySeparatorChar)) ?? artRoot);
    }

    public ArtCache Cache => cache;

    /// <summary>Draws the screen into a canvas of (screen width × scale, screen height × scale) pixels.</summary>
    public void Draw(Screen screen, SKCanvas canvas, float scale)
    {
        canvas.Clear(SKColors.Black);
        var view = new SKRect(0, 0, screen.Width * scale, screen.Height * scale);
        DrawNode(screen.Root, screen, canvas, scale, view, 1);
    }

    /// <summary>Renders the screen to a new bitmap, with outlines over it when given.</summary>
    public SKBitmap Render(Screen screen, float scale, IReadOnlyList<Outline>? outlines = null)
    {
        // The caller owns the bitmap and disposes it.
        var bmp = new SKBitmap((int)Math.Round(screen.Width * scale), (int)Math.Round(screen.Height * scale), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bmp);
        Draw(screen, canvas, scale);
        if (outlines is not null) DrawOutlines(canvas, outlines, scale);
        return bmp;
    }

    /// <summary>Draws outlines (rectangles in canvas units) over whatever the canvas holds: hot spots, the keyboard focus.</summary>
    public void DrawOutlines(SKCanvas canvas, IReadOnlyList<Outline> outlines, float scale) => OutlinePainter.Draw(canvas, outlines, scale);

    /// <summary>
    /// World units start at the screen's centre with y up, pixels at the top left with y down, so
    /// the top edge comes from t. On a 1920×1080 screen at scale 0.5, l=-100, b=-50, r=100, t=50
    /// becomes left 430, top 245, right 530, bottom 295.
    /// </summary>
    SKRect PixelRect(SceneObject o, Screen screen, float scale)
    {
        var (l, b, r, t) = o.WorldRect;
        return new SKRect((l + screen.Width / 2) * scale, (screen.Height / 2 - t) * scale, (r + screen.Width / 2) * scale, (screen.Height / 2 - b) * scale);
    }

    /// <summary>A button that cannot be pressed is drawn at this brightness, with everything on it.</summary>
    const float DisabledBrightness = 0.4f;

    void DrawNode(SceneObject o, Screen screen, SKCanvas canvas, float scale, SKRect view, float brightness)
    {
        // An inactive object hides its whole subtree.
        if (!o.activeSelf) return;
        // Brightness multiplies down the tree: a disabled button inside another is drawn at 0.4 ×
        // 0.4 = 0.16.
        if (o.button is { interactable: false }) brightness *= DisabledBrightness;
        bool hasArea = o.size.x > 0 && o.size.y > 0;
        SKRect rect = hasArea ? PixelRect(o, screen, scale) : SKRect.Empty;
        bool visible = hasArea && rect.IntersectsWith(view);
        // Only a clipping parent lets the subtree be skipped; otherwise a child may reach into
        // view from an unseen or empty parent.
        if (hasArea && !visible && o.ClipsChildren) return;

        if (visible && o.image is { } img && img.color.a > 0.002f) DrawImage(img, rect, canvas, brightness);
        if (visible && o.label is { } label && label.text.Length > 0) TextPainter.Draw(canvas, label, rect, scale, fonts, brightness);
        if (o.line is { } line && line.positionCount > 1) DrawLine(o, line, screen, canvas, scale);
        foreach (var c in o.Children) DrawNode(c, screen, canvas, scale, view, brightness);
    }

    void DrawImage(ImageElement img, SKRect rect, SKCanvas canvas, float brightness)
    {
        var c = img.color;
        c = new Engine.Color(c.r * brightness, c.g * brightness, c.b * brightness, c.a);
        float alpha = Math.Clamp(c.a, 0, 1);
        if (img.sprite is null)
        {
            using var fill = new SKPaint { Color = new SKColor(B(c.r), B(c.g), B(c.b), B(alpha)), IsAntialias = false };
            canvas.DrawRect(rect, fill);
            return;
        }
        // The cache is asked for whole pixels, at least 1×1, while the image is drawn into the
        // unrounded rectangle, hence the linear sampling.
        int w = Math.Max(1, (int)Math.Round(rect.Width)), h = Math.Max(1, (int)Math.Round(rect.Height));
        var image = cache.Get(img.sprite.path, w, h);
        if (image is null) return;
        using var paint = new SKPaint();
        // Modulate multiplies each channel by the tint, so a near-white tint needs no filter.
        // Alpha goes separately through the paint's colour.
        bool tinted = c.r < 0.999f || c.g < 0.999f || c.b < 0.999f;
        if (tinted)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(B(c.r), B(c.g), B(c.b)), SKBlendMode.Modulate);
        if (alpha < 0.999f) paint.Color = SKColors.White.WithAlpha(B(alpha));
        canvas.DrawImage(image, new SKRect(0, 0, image.Width, image.Height), rect, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    static void DrawLine(SceneObject o, LineStroke line, Screen screen, SKCanvas canvas, float scale)
    {
        var origin = o.WorldPosition;
        float s = o.WorldScale;
        SKPoint P(Vec3 p) => new((origin.x + p.x * s + screen.Width / 2) * scale, (screen.Height / 2 - (origin.y + p.y * s)) * scale);
        using var builder = new SKPathBuilder();
        var pts = line.Points;
        builder.MoveTo(P(pts[0]));
        // Inner points are control points, and each curve ends halfway to the next point, so
        // neighbouring curves join smoothly without touching the inner points. With (0,0),
        // (10,10), (20,0) the curve bends towards (10,10), ends at (15,5), then runs straight to
        // (20,0). Two points skip the loop and give a straight line.
        for (int i = 1; i < pts.Count - 1; i++)
        {
            var a = P(pts[i]);
            var b = P(pts[i + 1]);
            builder.QuadTo(a, new SKPoint((a.X + b.X) / 2, (a.Y + b.Y) / 2));
        }
        builder.LineTo(P(pts[^1]));
        using var path = builder.Detach();
        var c = line.color;
        using var paint = new SKPaint
        {
            Color = new SKColor(B(c.r), B(c.g), B(c.b), B(c.a)), IsAntialias = true, Style = SKPaintStyle.Stroke,
            StrokeWidth = line.width * s * scale, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Rounds, then clamps: 0.4 gives 102, and 1.2 gives 306, held to 255.
    /// </summary>
    internal static byte B(float v) => (byte)Math.Clamp((int)Math.Round(v * 255), 0, 255);

    /// <summary>
    /// The fonts stay with the caller.
    /// </summary>
    public void Dispose() => cache.Dispose();
}
