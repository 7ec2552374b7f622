using LamplightManor.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace LamplightManor.Render;

/// <summary>
/// The free-hand strokes under one object, drawn as one texture of the picture's size that grows a piece at a time.
/// A stroke is one smooth line through its points: a quadratic piece from the middle of each segment to the middle
/// of the next (the first from the first point), then a straight end to the last point. A piece is final once the
/// point after it exists, so it is drawn into the layer once (and only its rectangle is uploaded); the straight ends,
/// which move with every new point, are small textures of their own. Removed points, a removed stroke or a moved one
/// start the layer over.
/// </summary>
internal sealed unsafe class InkLayer : IDisposable
{
    readonly SDL_Renderer* renderer;
    SKBitmap bitmap;
    SKCanvas canvas;
    SDL_Texture* texture;
    int width, height;
    SKRectI dirty = SKRectI.Empty;
    readonly List<Stroke> drawn = [];

    sealed class Stroke(LineStroke line)
    {
        public LineStroke Line { get; } = line;
        public Vec3 Origin;
        public float Scale, Width;
        public Engine.Color Color;
        public readonly List<Vec3> Points = [];
        /// <summary>Pieces drawn into the layer: pieces 1..Settled.</summary>
        public int Settled;
        public SDL_Texture* Tail;
        public (SKPoint from, SKPoint to) TailAt;
        public int TailW, TailH;
        public SKPoint TailOffset;
    }

    public InkLayer(SDL_Renderer* renderer, int width, int height)
    {
        this.renderer = renderer;
        (bitmap, canvas) = (null!, null!);
        Make(width, height);
    }

    public long Bytes => (long)width * height * 4 + drawn.Sum(s => (long)s.TailW * s.TailH * 4);

    void Make(int w, int h)
    {
        width = w;
        height = h;
        bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        canvas = new SKCanvas(bitmap);
        texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, w, h);
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        dirty = new SKRectI(0, 0, w, h);
    }

    /// <summary>A picture of another size starts over.</summary>
    public void Resize(int w, int h)
    {
        if (w == width && h == height) return;
        DisposeSurfaces();
        Make(w, h);
        ClearStrokes();
    }

    static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    /// <summary>Brings the layer up to the strokes (in drawing order) and draws it, with the strokes' ends, on the current target.</summary>
    public void Draw(List<LineStroke> strokes, Screen screen, float scale, CompositorCounters counters)
    {
        if (!Continues(strokes))
        {
            canvas.Clear(SKColors.Transparent);
            dirty = new SKRectI(0, 0, width, height);
            ClearStrokes();
            counters.InkResets++;
        }
        for (int i = 0; i < strokes.Count; i++)
        {
            var line = strokes[i];
            if (i == drawn.Count)
            {
                var o = line.gameObject;
                drawn.Add(new Stroke(line) { Origin = o.WorldPosition, Scale = o.WorldScale, Width = line.width, Color = line.color });
            }
            var s = drawn[i];
            var pts = line.Points;
            SKPoint P(int k) => new((s.Origin.x + pts[k].x * s.Scale + screen.Width / 2) * scale, (screen.Height / 2 - (s.Origin.y + pts[k].y * s.Scale)) * scale);
            float strokeWidth = s.Width * s.Scale * scale;
            if (pts.Count - 2 > s.Settled)
            {
                using var paint = Paint(s.Color, strokeWidth);
                for (int k = s.Settled + 1; k <= pts.Count - 2; k++)
                {
                    var start = k == 1 ? P(0) : Mid(P(k - 1), P(k));
                    var ctrl = P(k);
                    var end = Mid(P(k), P(k + 1));
                    using var builder = new SKPathBuilder();
                    builder.MoveTo(start);
                    builder.QuadTo(ctrl, end);
                    using var path = builder.Detach();
                    canvas.DrawPath(path, paint);
                    Grow(start, ctrl, end, strokeWidth);
                    counters.InkPieces++;
                }
                s.Settled = pts.Count - 2;
            }
            for (int k = s.Points.Count; k < pts.Count; k++) s.Points.Add(pts[k]);
            var tail = (pts.Count >= 3 ? Mid(P(pts.Count - 2), P(pts.Count - 1)) : P(0), P(pts.Count - 1));
            if (s.Tail == null || tail != s.TailAt) MakeTail(s, tail, strokeWidth);
        }
        Upload();
        var full = new SDL_FRect { x = 0, y = 0, w = width, h = height };
        SDL_RenderTexture(renderer, texture, null, &full);
        foreach (var s in drawn)
        {
            var r = new SDL_FRect { x = s.TailOffset.X, y = s.TailOffset.Y, w = s.TailW, h = s.TailH };
            SDL_RenderTexture(renderer, s.Tail, null, &r);
        }
    }

    /// <summary>True when the strokes are the ones drawn, unchanged, perhaps with more points and more strokes after them.</summary>
    bool Continues(List<LineStroke> strokes)
    {
        if (strokes.Count < drawn.Count) return false;
        for (int i = 0; i < drawn.Count; i++)
        {
            var s = drawn[i];
            var line = strokes[i];
            var o = line.gameObject;
            if (line != s.Line || o.WorldPosition != s.Origin || o.WorldScale != s.Scale || line.width != s.Width || line.color != s.Color) return false;
            var pts = line.Points;
            if (pts.Count < s.Points.Count) return false;
            for (int k = 0; k < s.Points.Count; k++)
                if (pts[k] != s.Points[k]) return false;
        }
        return true;
    }

    static SKPaint Paint(Engine.Color c, float strokeWidth) => new()
    {
        Color = new SKColor(TextPainter.B(c.r), TextPainter.B(c.g), TextPainter.B(c.b), TextPainter.B(c.a)), IsAntialias = true,
        Style = SKPaintStyle.Stroke, StrokeWidth = strokeWidth, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    void Grow(SKPoint a, SKPoint b, SKPoint c, float strokeWidth)
    {
        float m = strokeWidth / 2 + 2;
        var r = SKRectI.Round(new SKRect(Math.Min(a.X, Math.Min(b.X, c.X)) - m, Math.Min(a.Y, Math.Min(b.Y, c.Y)) - m,
            Math.Max(a.X, Math.Max(b.X, c.X)) + m, Math.Max(a.Y, Math.Max(b.Y, c.Y)) + m));
        dirty = dirty.IsEmpty ? r : SKRectI.Union(dirty, r);
    }

    void MakeTail(Stroke s, (SKPoint from, SKPoint to) at, float strokeWidth)
    {
        if (s.Tail != null) SDL_DestroyTexture(s.Tail);
        float m = strokeWidth / 2 + 2;
        int left = (int)Math.Floor(Math.Min(at.from.X, at.to.X) - m), top = (int)Math.Floor(Math.Min(at.from.Y, at.to.Y) - m);
        int w = (int)Math.Ceiling(Math.Max(at.from.X, at.to.X) + m) - left, h = (int)Math.Ceiling(Math.Max(at.from.Y, at.to.Y) + m) - top;
        using var premul = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(premul))
        {
            c.Clear(SKColors.Transparent);
            c.Translate(-left, -top);
            using var paint = Paint(s.Color, strokeWidth);
            c.DrawLine(at.from, at.to, paint);
        }
        using var straight = ArtSource.Straight(premul);
        s.Tail = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, w, h);
        SDL_SetTextureBlendMode(s.Tail, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_UpdateTexture(s.Tail, null, straight.GetPixels(), straight.RowBytes);
        s.TailAt = at;
        s.TailW = w;
        s.TailH = h;
        s.TailOffset = new SKPoint(left, top);
    }

    /// <summary>Uploads the part of the layer drawn since the last upload, as unpremultiplied pixels.</summary>
    void Upload()
    {
        var r = SKRectI.Intersect(dirty, new SKRectI(0, 0, width, height));
        dirty = SKRectI.Empty;
        if (r.Width <= 0 || r.Height <= 0) return;
        var info = new SKImageInfo(r.Width, r.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var buffer = new byte[info.BytesSize];
        fixed (byte* p = buffer)
        {
            using var pixmap = bitmap.PeekPixels();
            pixmap.ReadPixels(info, (IntPtr)p, info.RowBytes, r.Left, r.Top);
            var rect = new SDL_Rect { x = r.Left, y = r.Top, w = r.Width, h = r.Height };
            SDL_UpdateTexture(texture, &rect, (IntPtr)p, info.RowBytes);
        }
    }

    /// <summary>The layer's pixels as drawn so far (premultiplied), for tests.</summary>
    internal SKBitmap Pixels => bitmap;

    void ClearStrokes()
    {
        foreach (var s in drawn)
            if (s.Tail != null) SDL_DestroyTexture(s.Tail);
        drawn.Clear();
    }

    void DisposeSurfaces()
    {
        canvas.Dispose();
        bitmap.Dispose();
        if (texture != null) SDL_DestroyTexture(texture);
        texture = null;
    }

    public void Dispose()
    {
        ClearStrokes();
        DisposeSurfaces();
    }
}
