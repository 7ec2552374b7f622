using LamplightManor.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace LamplightManor.Render;

/// <summary>What the compositor did so far: for the measured runs and the tests.</summary>
public sealed class CompositorCounters
{
    /// <summary>Times the scene's picture was drawn again (from its textures).</summary>
    public long Redraws { get; internal set; }

    /// <summary>Art and label pictures uploaded as textures, and their bytes.</summary>
    public long Uploads { get; internal set; }
    public long UploadedBytes { get; internal set; }

    /// <summary>Labels laid out and drawn into a picture.</summary>
    public long LabelsMade { get; internal set; }

    /// <summary>Stroke pieces drawn into the ink layers, and the times a layer was started over.</summary>
    public long InkPieces { get; internal set; }
    public long InkResets { get; internal set; }

    /// <summary>Frames on which the last complete picture stayed up because some art of the new one was not ready yet.</summary>
    public long KeptPictures { get; internal set; }

    /// <summary>The uploads of each art file (by path): a test can tell that hidden art was never uploaded.</summary>
    public Dictionary<string, int> UploadsByArt { get; } = new(StringComparer.Ordinal);

    public override string ToString() => $"redraws {Redraws}, uploads {Uploads} ({UploadedBytes / 1048576.0:0.0} MB), labels made {LabelsMade}, " +
                                         $"ink pieces {InkPieces}, ink resets {InkResets}, kept pictures {KeptPictures}";
}

/// <summary>
/// Draws a screen's object tree with an SDL renderer: each image a textured quad with its tint and alpha (the art
/// rasterised once per pixel size by Skia on the <see cref="PixelWorkers"/> threads, uploaded when first shown, kept in a
/// least-recently-used set of textures within a byte budget), each label a texture laid out once and kept until its
/// text, style, size or brightness change, the free-hand strokes of an object's children one ink layer drawn a new
/// piece at a time, plain rectangles as fills. Inactive objects are skipped, a button that cannot be pressed is drawn
/// at 0.4 brightness with everything on it, and objects outside the canvas are not drawn (nor is their art made or
/// uploaded). The scene's picture is drawn into a texture of its own only when the screen changed, and kept up as it
/// was while art of the new picture is still being made; the outlines and the notices are layers composed over it.
/// Every call is made on the thread that owns the renderer.
/// </summary>
public sealed unsafe class Compositor : IDisposable
{
    /// <summary>A button that cannot be pressed is drawn at this brightness, with everything on it.</summary>
    public const float DisabledBrightness = 0.4f;

    const SDL_PixelFormat Rgba = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888; // bytes R, G, B, A in memory

    readonly SDL_Renderer* renderer;
    readonly ArtSource art;
    readonly FontSet fonts;
    readonly PixelWorkers workers;
    readonly bool ownsWorkers;

    sealed class Tex
    {
        public SDL_Texture* Ptr;
        public int W, H;
        public long Bytes => (long)W * H * 4;
        public long Stamp;
        public int Pad;
        /// <summary>Every pixel fully opaque: drawn at full alpha it hides what is under it and needs no blending.</summary>
        public bool Opaque;
    }

    readonly Dictionary<string, Tex> textures = new(StringComparer.Ordinal);
    readonly Dictionary<string, SKBitmap> ready = new(StringComparer.Ordinal);
    readonly LinkedList<string> readyOrder = new();
    readonly HashSet<string> nothing = new(StringComparer.Ordinal);
    readonly Dictionary<SceneObject, InkLayer> inks = [];
    readonly List<PixelWorkers.Job> taken = [];
    long readyBytes, textureBytes, stamp;

    Tex? frame;
    Screen? frameScreen;
    long frameRevision = -1;
    bool hasPicture;

    public Compositor(SDL_Renderer* renderer, ArtSource art, FontSet fonts, PixelWorkers? workers = null)
    {
        this.renderer = renderer;
        this.art = art;
        this.fonts = fonts;
        ownsWorkers = workers is null;
        this.workers = workers ?? new PixelWorkers();
    }

    public CompositorCounters Counters { get; } = new();

    public ArtSource Art => art;

    /// <summary>The most bytes the art and label textures keep (those of the shown picture are always kept).</summary>
    public long TextureBudget { get; set; } = 64L << 20;

    /// <summary>The most bytes of pictures made ahead of time and waiting to be shown.</summary>
    public long ReadyBudget { get; set; } = 24L << 20;

    /// <summary>Bytes held by textures now (art, labels, ink, layers, the picture itself).</summary>
    public long TextureBytes => textureBytes + inks.Values.Sum(i => i.Bytes);

    /// <summary>Bytes of pictures made and waiting to be uploaded.</summary>
    public long ReadyBytes => readyBytes;

    /// <summary>True once a complete picture of a screen has been drawn.</summary>
    public bool HasPicture => hasPicture;

    /// <summary>The size in pixels of a screen's picture at a scale.</summary>
    public static (int w, int h) PictureSize(Screen screen, float scale) =>
        (Math.Max(1, (int)Math.Round(screen.Width * scale)), Math.Max(1, (int)Math.Round(screen.Height * scale)));

    // ---- what a screen shows ----

    enum OpKind { Fill, Art, Label, Ink }

    readonly record struct Op(OpKind Kind, SKRect Rect, float R, float G, float B, float A, string? Key, SceneObject? Obj, float Brightness);

    readonly List<Op> ops = [], drawnOps = [], overlay = [];
    long drawnInk;

    /// <summary>What the strokes to draw are now, in a number: their objects, counts and last points (a stroke only grows at its end).</summary>
    long InkSignature()
    {
        var hash = new HashCode();
        foreach (var (parent, group) in strokes)
        {
            hash.Add(parent);
            foreach (var line in group)
            {
                hash.Add(line);
                hash.Add(line.positionCount);
                if (line.positionCount > 0) hash.Add(line.Points[^1]);
                hash.Add(line.gameObject.WorldPosition);
                hash.Add(line.gameObject.WorldScale);
            }
        }
        return hash.ToHashCode();
    }
    readonly Dictionary<SceneObject, List<LineStroke>> strokes = [];

    static string ArtKey(string path, int w, int h) => $"A{w}x{h} {path}";

    static (int w, int h) PixelsOf(SKRect rect) => (Math.Max(1, (int)Math.Round(rect.Width)), Math.Max(1, (int)Math.Round(rect.Height)));

    static int PadOf(TextStyle st, float scale) => (int)Math.Ceiling((20 + st.Size * 0.5f) * scale);

    static string LabelKey(string text, TextStyle st, int w, int h, float scale, float brightness) =>
        FormattableString.Invariant($"L{w}x{h} {scale:0.####} {brightness:0.###} {st} {text}");

    static SKRect PixelRect(SceneObject o, Screen screen, float scale)
    {
        var (l, b, r, t) = o.WorldRect;
        return new SKRect((l + screen.Width / 2) * scale, (screen.Height / 2 - t) * scale, (r + screen.Width / 2) * scale, (screen.Height / 2 - b) * scale);
    }

    /// <summary>The drawing of a screen as a list of operations, back to front (the same rules for every use).</summary>
    static void Plan(Screen screen, float scale, List<Op> into, Dictionary<SceneObject, List<LineStroke>> inkGroups)
    {
        into.Clear();
        inkGroups.Clear();
        var view = new SKRect(0, 0, screen.Width * scale, screen.Height * scale);
        Walk(screen.Root, screen, scale, view, 1, into, inkGroups);
    }

    static void Walk(SceneObject o, Screen screen, float scale, SKRect view, float brightness, List<Op> into, Dictionary<SceneObject, List<LineStroke>> inkGroups)
    {
        if (!o.activeSelf) return;
        if (o.button is { interactable: false }) brightness *= DisabledBrightness;
        bool hasArea = o.size.x > 0 && o.size.y > 0;
        SKRect rect = hasArea ? PixelRect(o, screen, scale) : SKRect.Empty;
        bool visible = hasArea && rect.IntersectsWith(view);
        if (hasArea && !visible && o.ClipsChildren) return;

        if (visible && o.image is { } img && img.color.a > 0.002f)
        {
            var c = img.color;
            float r = Math.Clamp(c.r, 0, 1) * brightness, g = Math.Clamp(c.g, 0, 1) * brightness, b = Math.Clamp(c.b, 0, 1) * brightness;
            float a = Math.Clamp(c.a, 0, 1);
            if (img.sprite is null) into.Add(new Op(OpKind.Fill, rect, r, g, b, a, null, o, brightness));
            else
            {
                var (w, h) = PixelsOf(rect);
                into.Add(new Op(OpKind.Art, rect, r, g, b, a, ArtKey(img.sprite.path, w, h), o, brightness));
            }
        }
        if (visible && o.label is { } label && label.text.Length > 0)
        {
            var (w, h) = PixelsOf(rect);
            float alpha = o.image is { } im ? Math.Clamp(im.color.a, 0, 1) : 1;
            into.Add(new Op(OpKind.Label, rect, 1, 1, 1, alpha, LabelKey(label.text, label.Style, w, h, scale, brightness), o, brightness));
        }
        if (o.line is { } line && line.positionCount > 1 && o.parent is { } parent)
        {
            if (!inkGroups.TryGetValue(parent, out var group))
            {
                inkGroups[parent] = group = [];
                into.Add(new Op(OpKind.Ink, SKRect.Empty, 1, 1, 1, 1, null, parent, 1));
            }
            group.Add(line);
        }
        foreach (var c in o.Children) Walk(c, screen, scale, view, brightness, into, inkGroups);
    }

    /// <summary>How the pixels behind a key are made, on a worker thread (from values copied now: no scene object is read there).</summary>
    static Func<SKBitmap?> MakerOf(Op op, float scale, ArtSource art, FontSet? fonts, CompositorCounters? counters)
    {
        if (op.Kind == OpKind.Art)
        {
            var sprite = op.Obj!.image!.sprite!;
            var (w, h) = PixelsOf(op.Rect);
            string path = sprite.path;
            return () => art.Load(path, w, h);
        }
        var label = op.Obj!.label!;
        string text = label.text;
        var style = label.Style;
        var (lw, lh) = PixelsOf(op.Rect);
        float brightness = op.Brightness;
        return () =>
        {
            var made = MakeLabel(text, style, lw, lh, scale, fonts ?? throw new InvalidOperationException("a label asked for before the faces were loaded"), brightness);
            if (counters is not null)
                lock (counters) counters.LabelsMade++;
            return made;
        };
    }

    Func<SKBitmap?> MakerOf(Op op, float scale) => MakerOf(op, scale, art, fonts, Counters);

    /// <summary>A label drawn into a picture of its own: its box (w × h pixels) with a margin for effects and overhangs.</summary>
    internal static SKBitmap MakeLabel(string text, TextStyle style, int w, int h, float scale, FontSet fonts, float brightness)
    {
        int pad = PadOf(style, scale);
        using var premul = new SKBitmap(new SKImageInfo(w + 2 * pad, h + 2 * pad, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(premul))
        {
            canvas.Clear(SKColors.Transparent);
            TextPainter.Draw(canvas, text, style, new SKRect(pad, pad, pad + w, pad + h), scale, fonts, brightness, 1);
        }
        return ArtSource.Straight(premul);
    }

    /// <summary>
    /// Asks the workers for the art of a screen that holds no text, at its size at this scale: it needs no faces, so
    /// it can be drawn while they are still being loaded.
    /// </summary>
    public static void WarmTextFree(PixelWorkers workers, ArtSource art, Screen screen, float scale)
    {
        var list = new List<Op>();
        Plan(screen, scale, list, new Dictionary<SceneObject, List<LineStroke>>());
        foreach (var op in list)
            if (op.Kind == OpKind.Art && !art.HasText(op.Obj!.image!.sprite!.path))
                workers.Ask(op.Key!, MakerOf(op, scale, art, null, null), isUrgent: true);
    }

    /// <summary>
    /// Asks the workers for every picture a screen shows at a scale (urgently), without drawing anything: used while
    /// the window opens, before any renderer exists. Safe on any thread while nothing else uses the screen.
    /// </summary>
    public static void Warm(PixelWorkers workers, ArtSource art, FontSet fonts, Screen screen, float scale)
    {
        var list = new List<Op>();
        var groups = new Dictionary<SceneObject, List<LineStroke>>();
        Plan(screen, scale, list, groups);
        foreach (var op in list)
            if (op.Kind is OpKind.Art or OpKind.Label) workers.Ask(op.Key!, MakerOf(op, scale, art, fonts, null), isUrgent: true);
    }

    // ---- making ahead ----

    readonly HashSet<string> aheadKeys = new(StringComparer.Ordinal);

    /// <summary>
    /// Makes ahead of time, on the workers, the art and labels of these objects and everything under them (shown or
    /// not: a view one tap away, the bar's items), at their size at this scale, so that they show at once when they
    /// come into sight. Nothing is uploaded for them until then. Work asked ahead before and not named now is dropped
    /// if it has not started.
    /// </summary>
    public void Prefetch(Screen screen, IEnumerable<SceneObject> nodes, float scale)
    {
        aheadKeys.Clear();
        foreach (var node in nodes) Ahead(node, screen, scale);
        workers.DropAhead(aheadKeys.Contains);
    }

    void Ahead(SceneObject o, Screen screen, float scale)
    {
        bool hasArea = o.size.x > 0 && o.size.y > 0;
        if (hasArea)
        {
            var rect = PixelRect(o, screen, scale);
            var (w, h) = PixelsOf(rect);
            if (o.image is { sprite: { } sprite })
                AskAhead(new Op(OpKind.Art, rect, 1, 1, 1, 1, ArtKey(sprite.path, w, h), o, 1), scale);
            if (o.label is { } label && label.text.Length > 0 && o.activeSelf)
                AskAhead(new Op(OpKind.Label, rect, 1, 1, 1, 1, LabelKey(label.text, label.Style, w, h, scale, 1), o, 1), scale);
        }
        foreach (var c in o.Children) Ahead(c, screen, scale);
    }

    void AskAhead(Op op, float scale)
    {
        string key = op.Key!;
        if (textures.ContainsKey(key) || ready.ContainsKey(key) || nothing.Contains(key)) return;
        aheadKeys.Add(key);
        workers.Ask(key, MakerOf(op, scale), isUrgent: false);
    }

    // ---- the picture ----

    /// <summary>
    /// Brings the scene's picture up to date with the screen at a scale: when anything drawn changed, the picture is
    /// drawn again from textures — once every texture it needs is there. Missing art is waited for up to
    /// <paramref name="wait"/>; if it is still missing the last complete picture stays as it was (and the next call
    /// tries again). The very first picture is always waited for. The picture is screen size × scale in pixels, or
    /// <paramref name="size"/> when given (the letterbox's whole pixels). True when the picture was drawn again.
    /// </summary>
    public bool Update(Screen screen, float scale, TimeSpan wait, (int w, int h)? size = null)
    {
        TakeFinished();
        var (pw, ph) = size ?? PictureSize(screen, scale);
        bool sizeChanged = frame is null || frame.W != pw || frame.H != ph;
        if (!sizeChanged && hasPicture && screen == frameScreen && screen.Revision == frameRevision) return false;
        Plan(screen, scale, ops, strokes);
        long inkNow = InkSignature();
        // plain fills over the whole picture at the end (a fade) are laid over the kept picture when it is composed
        int under = ops.Count;
        while (under > 0 && ops[under - 1] is { Kind: OpKind.Fill } f && f.Rect.Left <= 0 && f.Rect.Top <= 0 && f.Rect.Right >= pw && f.Rect.Bottom >= ph) under--;
        if (!sizeChanged && hasPicture && screen == frameScreen && inkNow == drawnInk && ops.Take(under).SequenceEqual(drawnOps))
        {
            frameRevision = screen.Revision;
            if (ops.Skip(under).SequenceEqual(overlay)) return false; // something changed that is not drawn: the picture stands
            overlay.Clear();
            overlay.AddRange(ops.Skip(under));
            return true;
        }
        stamp++;
        var until = DateTime.UtcNow + (hasPicture && !sizeChanged ? wait : TimeSpan.FromSeconds(60));
        int missing;
        while (true)
        {
            missing = Ensure(scale);
            if (missing == 0) break;
            var left = until - DateTime.UtcNow;
            if (left <= TimeSpan.Zero) break;
            workers.WaitFinished(left < TimeSpan.FromMilliseconds(50) ? left : TimeSpan.FromMilliseconds(50));
            TakeFinished();
        }
        if (missing > 0 && hasPicture && !sizeChanged)
        {
            Counters.KeptPictures++;
            return false;
        }
        if (sizeChanged)
        {
            if (frame is not null) Destroy(frame);
            frame = NewTexture(pw, ph, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET);
            SDL_SetTextureBlendMode(frame.Ptr, SDL_BlendMode.SDL_BLENDMODE_NONE);
        }
        foreach (var ink in inks.Values) ink.Resize(pw, ph);
        overlay.Clear();
        overlay.AddRange(ops.Skip(under));
        ops.RemoveRange(under, ops.Count - under);
        DrawScene(screen, scale);
        drawnOps.Clear();
        drawnOps.AddRange(ops);
        drawnInk = inkNow;
        frameScreen = screen;
        frameRevision = screen.Revision;
        hasPicture = true;
        Counters.Redraws++;
        Trim();
        return true;
    }

    /// <summary>Makes sure every texture the planned drawing needs is there: uploads what is made, asks for the rest. The count of what is missing.</summary>
    int Ensure(float scale)
    {
        int missing = 0;
        foreach (var op in ops)
        {
            if (op.Kind is not (OpKind.Art or OpKind.Label)) continue;
            string key = op.Key!;
            if (textures.TryGetValue(key, out var t))
            {
                t.Stamp = stamp;
                continue;
            }
            if (nothing.Contains(key)) continue;
            if (ready.Remove(key, out var bmp))
            {
                readyOrder.Remove(key);
                readyBytes -= bmp.ByteCount;
                var tex = Upload(bmp);
                tex.Stamp = stamp;
                if (op.Kind == OpKind.Art) tex.Opaque = IsOpaque(bmp);
                if (op.Kind == OpKind.Label) tex.Pad = PadOf(op.Obj!.label!.Style, scale);
                textures[key] = tex;
                Counters.Uploads++;
                Counters.UploadedBytes += tex.Bytes;
                if (op.Kind == OpKind.Art)
                {
                    string path = op.Obj!.image!.sprite!.path;
                    Counters.UploadsByArt[path] = Counters.UploadsByArt.GetValueOrDefault(path) + 1;
                }
                bmp.Dispose();
                continue;
            }
            workers.Ask(key, MakerOf(op, scale), isUrgent: true);
            missing++;
        }
        return missing;
    }

    void TakeFinished()
    {
        taken.Clear();
        workers.TakeFinished(taken);
        foreach (var job in taken)
        {
            if (job.Result is not { } bmp)
            {
                nothing.Add(job.Key);
                continue;
            }
            if (textures.ContainsKey(job.Key) || ready.ContainsKey(job.Key))
            {
                bmp.Dispose();
                continue;
            }
            ready[job.Key] = bmp;
            readyOrder.AddLast(job.Key);
            readyBytes += bmp.ByteCount;
        }
        // pictures made ahead that wait too long give way, oldest first (the current drawing takes its own at once)
        while (readyBytes > ReadyBudget && readyOrder.First is { } oldest)
        {
            readyOrder.RemoveFirst();
            if (ready.Remove(oldest.Value, out var old))
            {
                readyBytes -= old.ByteCount;
                old.Dispose();
            }
        }
    }

    void DrawScene(Screen screen, float scale)
    {
        var before = SDL_GetRenderTarget(renderer);
        SDL_SetRenderTarget(renderer, frame!.Ptr);
        // what lies under the last opaque layer that covers the whole picture is hidden: drawing starts there
        int first = Covered();
        if (first < 0)
        {
            SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_NONE);
            SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
            SDL_RenderClear(renderer);
        }
        var usedInks = new HashSet<SceneObject>();
        for (int i = Math.Max(0, first); i < ops.Count; i++)
        {
            var op = ops[i];
            switch (op.Kind)
            {
                case OpKind.Fill:
                {
                    SDL_SetRenderDrawBlendMode(renderer, op.A >= 1 ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND);
                    SDL_SetRenderDrawColorFloat(renderer, op.R, op.G, op.B, op.A);
                    var r = new SDL_FRect { x = op.Rect.Left, y = op.Rect.Top, w = op.Rect.Width, h = op.Rect.Height };
                    SDL_RenderFillRect(renderer, &r);
                    break;
                }
                case OpKind.Art:
                    if (textures.TryGetValue(op.Key!, out var t))
                    {
                        SDL_SetTextureColorModFloat(t.Ptr, op.R, op.G, op.B);
                        SDL_SetTextureAlphaModFloat(t.Ptr, op.A);
                        SDL_SetTextureBlendMode(t.Ptr, t.Opaque && op.A >= 1 ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND);
                        var r = new SDL_FRect { x = MathF.Round(op.Rect.Left), y = MathF.Round(op.Rect.Top), w = t.W, h = t.H };
                        SDL_RenderTexture(renderer, t.Ptr, null, &r);
                    }
                    break;
                case OpKind.Label:
                    if (textures.TryGetValue(op.Key!, out var l))
                    {
                        SDL_SetTextureAlphaModFloat(l.Ptr, op.A);
                        var r = new SDL_FRect { x = MathF.Round(op.Rect.Left) - l.Pad, y = MathF.Round(op.Rect.Top) - l.Pad, w = l.W, h = l.H };
                        SDL_RenderTexture(renderer, l.Ptr, null, &r);
                    }
                    break;
                case OpKind.Ink:
                {
                    var parent = op.Obj!;
                    SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND);
                    if (!inks.TryGetValue(parent, out var ink)) inks[parent] = ink = new InkLayer(renderer, frame!.W, frame.H);
                    usedInks.Add(parent);
                    ink.Draw(strokes[parent], screen, scale, Counters);
                    break;
                }
            }
        }
        // the ink of objects no longer drawn (a closed pad keeps its layer; a destroyed one goes)
        foreach (var gone in inks.Keys.Where(k => !usedInks.Contains(k) && (k.destroyed || k.Screen != screen)).ToList())
        {
            inks[gone].Dispose();
            inks.Remove(gone);
        }
        SDL_SetRenderTarget(renderer, before);
    }

    /// <summary>The last operation that hides everything under it (opaque and covering the whole picture), or -1.</summary>
    int Covered()
    {
        for (int i = ops.Count - 1; i >= 0; i--)
        {
            var op = ops[i];
            if (op.Kind == OpKind.Fill && op.A >= 1 && op.Rect.Left <= 0 && op.Rect.Top <= 0 && op.Rect.Right >= frame!.W && op.Rect.Bottom >= frame.H) return i;
            if (op.Kind == OpKind.Art && op.A >= 1 && textures.TryGetValue(op.Key!, out var t) && t.Opaque)
            {
                float x = MathF.Round(op.Rect.Left), y = MathF.Round(op.Rect.Top);
                if (x <= 0 && y <= 0 && x + t.W >= frame!.W && y + t.H >= frame.H) return i;
            }
        }
        return -1;
    }

    static bool IsOpaque(SKBitmap bmp)
    {
        if (bmp.ColorType != SKColorType.Rgba8888 && bmp.ColorType != SKColorType.Bgra8888) return false;
        byte* p = (byte*)bmp.GetPixels();
        for (int y = 0; y < bmp.Height; y++)
        {
            byte* row = p + (long)y * bmp.RowBytes;
            for (int x = 3; x < bmp.Width * 4; x += 4)
                if (row[x] != 255) return false;
        }
        return true;
    }

    /// <summary>Lets go of the least recently drawn art and label textures beyond the budget (never those of the picture just drawn).</summary>
    void Trim()
    {
        long bytes = textures.Values.Sum(t => t.Bytes);
        if (bytes <= TextureBudget) return;
        foreach (var (key, t) in textures.OrderBy(p => p.Value.Stamp).ToList())
        {
            if (bytes <= TextureBudget || t.Stamp == stamp) break;
            textures.Remove(key);
            bytes -= t.Bytes;
            Destroy(t);
        }
    }

    /// <summary>True while a texture of this art file at this pixel size is kept (for tests).</summary>
    public bool HasArtTexture(string path, int w, int h) => textures.ContainsKey(ArtKey(path, w, h));

    /// <summary>Art and label textures kept now.</summary>
    public int TextureCount => textures.Count;

    // ---- composing the output ----

    readonly Dictionary<string, Tex> layers = new(StringComparer.Ordinal);
    readonly HashSet<string> layersUsed = new(StringComparer.Ordinal);

    /// <summary>
    /// Draws the scene's picture into the renderer's current target at a rectangle (the letterbox) over black, then
    /// the outlines (in canvas units) and the notices over it. <see cref="Update"/> must have made a picture first.
    /// </summary>
    public void Compose(SDL_FRect dest, float scale, IReadOnlyList<Outline>? outlines = null, IReadOnlyList<string>? notices = null)
    {
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_RenderClear(renderer);
        if (frame is null) return;
        SDL_RenderTexture(renderer, frame.Ptr, null, &dest);
        foreach (var f in overlay)
        {
            SDL_SetRenderDrawBlendMode(renderer, f.A >= 1 ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND);
            SDL_SetRenderDrawColorFloat(renderer, f.R, f.G, f.B, f.A);
            SDL_RenderFillRect(renderer, &dest);
        }
        float k = dest.w / frame.W * scale; // pixels per canvas unit at the destination
        layersUsed.Clear();
        if (outlines is not null)
            foreach (var o in outlines)
            {
                float op = Math.Clamp(o.Opacity, 0, 1);
                if (op <= 0 || o.Width <= 0 || o.Height <= 0) continue;
                var t = OutlineTexture(o, k);
                SDL_SetTextureAlphaModFloat(t.Ptr, op);
                var r = new SDL_FRect { x = MathF.Round(dest.x + o.X * k) - t.Pad, y = MathF.Round(dest.y + o.Y * k) - t.Pad, w = t.W, h = t.H };
                SDL_RenderTexture(renderer, t.Ptr, null, &r);
            }
        if (notices is { Count: > 0 })
        {
            var t = NoticeTexture(notices, dest.w, k);
            var r = new SDL_FRect { x = MathF.Round(dest.x), y = MathF.Round(dest.y), w = t.W, h = t.H };
            SDL_RenderTexture(renderer, t.Ptr, null, &r);
        }
        foreach (var key in layers.Keys.Where(key => !layersUsed.Contains(key)).ToList())
        {
            Destroy(layers[key]);
            layers.Remove(key);
        }
    }

    Tex OutlineTexture(Outline o, float k)
    {
        int w = Math.Max(1, (int)Math.Round(o.Width * k)), h = Math.Max(1, (int)Math.Round(o.Height * k));
        string key = FormattableString.Invariant($"O{o.Kind} {w}x{h} {k:0.####}");
        layersUsed.Add(key);
        if (layers.TryGetValue(key, out var t)) return t;
        int pad = (int)Math.Ceiling(16 * k);
        using var premul = new SKBitmap(new SKImageInfo(w + 2 * pad, h + 2 * pad, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(premul))
        {
            canvas.Clear(SKColors.Transparent);
            OutlinePainter.Draw(canvas, [o with { X = pad / k, Y = pad / k, Width = w / k, Height = h / k, Opacity = 1 }], k);
        }
        using var straight = ArtSource.Straight(premul);
        t = Upload(straight);
        t.Pad = pad;
        layers[key] = t;
        return t;
    }

    Tex NoticeTexture(IReadOnlyList<string> notices, float destWidth, float k)
    {
        int w = Math.Max(1, (int)Math.Round(destWidth));
        string key = FormattableString.Invariant($"N{w} {k:0.####} ") + string.Join("\n", notices);
        layersUsed.Add(key);
        if (layers.TryGetValue(key, out var t)) return t;
        int h = Math.Max(1, NoticeBanner.Height(notices, w, k, fonts.Sans));
        using var premul = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(premul))
        {
            canvas.Clear(SKColors.Transparent);
            NoticeBanner.Draw(canvas, notices, w, k, fonts.Sans);
        }
        using var straight = ArtSource.Straight(premul);
        t = Upload(straight);
        layers[key] = t;
        return t;
    }

    /// <summary>The pixels of the renderer's current target (after <see cref="Compose"/>), as an opaque bitmap.</summary>
    public SKBitmap ReadPixels()
    {
        var read = SDL_RenderReadPixels(renderer, null);
        if (read == null) throw new InvalidOperationException("the picture could not be read back: " + SDL_GetError());
        var rgba = SDL_ConvertSurface(read, Rgba);
        SDL_DestroySurface(read);
        if (rgba == null) throw new InvalidOperationException("the picture could not be converted: " + SDL_GetError());
        try
        {
            var bmp = new SKBitmap(new SKImageInfo(rgba->w, rgba->h, SKColorType.Rgba8888, SKAlphaType.Premul));
            byte* dst = (byte*)bmp.GetPixels();
            for (int y = 0; y < rgba->h; y++)
            {
                var row = new Span<byte>((byte*)rgba->pixels + (long)y * rgba->pitch, rgba->w * 4);
                var to = new Span<byte>(dst + (long)y * bmp.RowBytes, rgba->w * 4);
                row.CopyTo(to);
                for (int x = 3; x < to.Length; x += 4) to[x] = 255;
            }
            return bmp;
        }
        finally
        {
            SDL_DestroySurface(rgba);
        }
    }

    // ---- textures ----

    Tex NewTexture(int w, int h, SDL_TextureAccess access)
    {
        var ptr = SDL_CreateTexture(renderer, Rgba, access, w, h);
        if (ptr == null) throw new InvalidOperationException($"a {w}×{h} texture could not be made: {SDL_GetError()}");
        SDL_SetTextureBlendMode(ptr, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetTextureScaleMode(ptr, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        var t = new Tex { Ptr = ptr, W = w, H = h };
        textureBytes += t.Bytes;
        return t;
    }

    Tex Upload(SKBitmap straight)
    {
        var t = NewTexture(straight.Width, straight.Height, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC);
        SDL_UpdateTexture(t.Ptr, null, straight.GetPixels(), straight.RowBytes);
        return t;
    }

    void Destroy(Tex t)
    {
        SDL_DestroyTexture(t.Ptr);
        textureBytes -= t.Bytes;
        t.Ptr = null;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Destroy(t);
        textures.Clear();
        foreach (var t in layers.Values) Destroy(t);
        layers.Clear();
        foreach (var ink in inks.Values) ink.Dispose();
        inks.Clear();
        if (frame is not null) Destroy(frame);
        frame = null;
        foreach (var b in ready.Values) b.Dispose();
        ready.Clear();
        if (ownsWorkers) workers.Dispose();
    }
}
