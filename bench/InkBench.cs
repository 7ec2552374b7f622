/*
 * Compares the cost of adding one point to a full memo pad with redrawing all its strokes. Setup
 * brings a headless game to the open memo, fills it with 100 strokes of 100 points and renders
 * once, so the measured frames start from an existing picture. One benchmark then extends the last
 * stroke and composes through the game's compositor, while the baseline draws the same stroke list
 * straight to a Skia bitmap.
 */
using BenchmarkDotNet.Attributes;
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using LamplightManor.Render;
using SkiaSharp;

namespace LamplightManor.Bench;

/// <summary>
/// A frame of drawing on the memo pad that already holds 10,000 points (100 strokes), at the default window's picture
/// size on the software renderer: one new point, the picture brought up to date and composed. Against it, the whole
/// pad's strokes drawn again by Skia (what a full redraw of the canvas costs for the strokes alone).
/// </summary>
[MemoryDiagnoser]
public class InkBench
{
    /// <summary>
    /// 504 / 700 = 0.72, and 1300 × 0.72 gives the height of 936 used below.
    /// </summary>
    const float Scale = 504f / 700f;
    HeadlessHost host = null!;
    OffscreenPicture picture = null!;
    List<LineStroke> strokes = [];
    LineStroke last = null!;
    SKBitmap canvasBitmap = null!;
    int step;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(null, new MemoryStore(), firstScreen: "GameScene");
        host.Frames(120);
        host.Get<MemoManager>().OpenMemo();
        host.Frames(2);
        var screen = host.Screen;
        var template = screen.FindObject("lineTemplate")!;
        var parent = screen.FindObject("lineParent")!;
        for (int s = 0; s < 100; s++)
        {
            var stroke = screen.Instantiate(template, parent);
            stroke.SetActive(true);
            var line = stroke.line!;
            line.color = Color.White;
            // Each stroke is a wave from x = -150 to 147, set 2.5 lower than the one before: the
            // base line falls from y = 120 to -127.5.
            line.SetPositions([.. Enumerable.Range(0, 100).Select(i => new Vec3(-150 + i * 3f, 120 - s * 2.5f + 8 * MathF.Sin(i * 0.3f), 0))]);
            strokes.Add(line);
        }
        last = strokes[^1];
        var fonts = FontSet.Load(host.Session.ContentRoot).Fonts;
        SvgArt.Fonts = fonts;
        picture = new OffscreenPicture(Path.Combine(host.Session.ContentRoot, "art"), fonts);
        // Pays for the first full render here, outside the measurement; only its result is
        // disposed.
        using (picture.Render(screen, Scale)) { }
        canvasBitmap = new SKBitmap(504, 936);
    }

    [Benchmark]
    public long OnePointMoreComposed()
    {
        // Points accumulate in the last stroke from call to call. The x value runs from 150 to
        // 249.5 in half steps and wraps after 200 calls; y uses the already increased step, so the
        // first point is about (150, -96).
        last.AddPoint(new Vec3(150 + (step++ % 200) * 0.5f, -100 + 20 * MathF.Sin(step * 0.2f), 0));
        var c = picture.Compositor;
        c.Update(host.Screen, Scale, TimeSpan.FromSeconds(10));
        picture.Compose(504, 936, Scale, null, null);
        return c.Counters.Redraws;
    }

    [Benchmark(Baseline = true)]
    public int WholePadDrawnBySkia()
    {
        using var canvas = new SKCanvas(canvasBitmap);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        foreach (var line in strokes)
        {
            using var builder = new SKPathBuilder();
            var pts = line.Points;
            // Moves the centred, y-up points to a top-left origin: (-150, 120) becomes (200, 530).
            builder.MoveTo(pts[0].x + 350, 650 - pts[0].y);
            // Inner points act as control points and the curve ends midway to the next one, which
            // keeps the joins smooth: x = -147 and -144 give control 203 and end 204.5.
            for (int i = 1; i < pts.Count - 1; i++)
                builder.QuadTo(pts[i].x + 350, 650 - pts[i].y, (pts[i].x + pts[i + 1].x) / 2 + 350, 650 - (pts[i].y + pts[i + 1].y) / 2);
            // The loop stops short of the last point, so this line reaches it.
            builder.LineTo(pts[^1].x + 350, 650 - pts[^1].y);
            using var path = builder.Detach();
            canvas.DrawPath(path, paint);
        }
        return strokes.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        picture.Dispose();
        canvasBitmap.Dispose();
    }
}
