using LamplightManor.Engine;
using LamplightManor.Render;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace LamplightManor.Desktop;

/// <summary>Where the canvas lies in the window's picture, in output pixels: the scale and the picture's rectangle.</summary>
public readonly record struct Letterbox(float Scale, float X, float Y, int Width, int Height)
{
    /// <summary>The canvas scaled to fit (scale = min(w/W, h/H)) and centred in an area of the given size.</summary>
    public static Letterbox Fit(int areaWidth, int areaHeight, float canvasWidth, float canvasHeight)
    {
        float k = Math.Min(areaWidth / canvasWidth, areaHeight / canvasHeight);
        int w = Math.Max(1, (int)(canvasWidth * k)), h = Math.Max(1, (int)(canvasHeight * k));
        return new Letterbox(k, (areaWidth - w) / 2f, (areaHeight - h) / 2f, w, h);
    }
}

/// <summary>
/// The window's picture on the SDL renderer: the screen drawn letterboxed, with the outlines (hot-spot reveal,
/// keyboard focus) and the notices above it. The canvas is drawn by Skia into a bitmap and uploaded to one streaming
/// texture, only when something drawn changed; the picture is presented only when it changed (or when asked again,
/// as after the window was uncovered, and at most once a second otherwise). <see cref="Screenshot"/> reads back what
/// was drawn.
/// </summary>
public sealed unsafe class WindowPicture : IDisposable
{
    /// <summary>How often an unchanged picture is presented again, in seconds.</summary>
    const double IdlePresentInterval = 1.0;

    readonly SDL_Renderer* renderer;
    readonly SceneRenderer scene;
    readonly FontSet fonts;
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    SDL_Texture* texture;
    SKBitmap? bitmap, overlay;
    /// <summary>The picture made while the window opened, until the first frame takes it (or finds it of another size).</summary>
    SKBitmap? prepared;
    Screen? preparedScreen;
    long preparedRevision;
    Screen? drawnScreen;
    long drawnRevision = -1;
    Outline[] drawnOutlines = [];
    string[] drawnNotices = [];
    Letterbox shownBox;
    (int w, int h) outputSize;
    double lastPresent = double.NegativeInfinity;

    public WindowPicture(SDL_Renderer* renderer, SceneRenderer scene, FontSet fonts, SKBitmap? prepared = null, Screen? preparedScreen = null, long preparedRevision = 0)
    {
        this.renderer = renderer;
        this.scene = scene;
        this.fonts = fonts;
        this.prepared = prepared;
        this.preparedScreen = preparedScreen;
        this.preparedRevision = preparedRevision;
    }

    /// <summary>How many times the canvas has been drawn again (a picture presented unchanged does not count).</summary>
    public int Redraws { get; private set; }

    /// <summary>
    /// Draws and presents the screen when anything shown changed since the last call (or <paramref name="force"/>, or
    /// a while has passed). True when a picture was presented.
    /// </summary>
    public bool Present(Screen screen, Letterbox box, IReadOnlyList<Outline> outlines, IReadOnlyList<string> notices, bool force = false)
    {
        int w, h;
        SDL_GetCurrentRenderOutputSize(renderer, &w, &h);
        bool sized = UseSize(screen, box);
        bool sceneChanged = sized || screen != drawnScreen || screen.Revision != drawnRevision;
        if (sceneChanged && !(sized && Adopt(screen, box)))
        {
            using var canvas = new SKCanvas(bitmap);
            scene.Draw(screen, canvas, box.Scale);
            drawnRevision = screen.Revision;
            drawnScreen = screen;
            Redraws++;
        }
        bool layersChanged = !outlines.SequenceEqual(drawnOutlines) || !notices.SequenceEqual(drawnNotices);
        if (sceneChanged || layersChanged) Upload(screen, box, outlines, notices);
        bool moved = box != shownBox || (w, h) != outputSize;
        if (!sceneChanged && !layersChanged && !moved && !force && clock.Elapsed.TotalSeconds - lastPresent < IdlePresentInterval) return false;
        shownBox = box;
        outputSize = (w, h);
        Draw();
        SDL_RenderPresent(renderer);
        lastPresent = clock.Elapsed.TotalSeconds;
        return true;
    }

    /// <summary>Writes the picture last presented to a PNG file, as read back from the renderer. False when it cannot.</summary>
    public bool Screenshot(string path)
    {
        if (texture == null) return false;
        Draw();
        var surface = SDL_RenderReadPixels(renderer, null);
        if (surface == null) return false;
        try
        {
            var rgba = SDL_ConvertSurface(surface, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
            if (rgba == null) return false;
            try
            {
                using var bmp = new SKBitmap(new SKImageInfo(rgba->w, rgba->h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
                for (int y = 0; y < rgba->h; y++)
                    new ReadOnlySpan<byte>((byte*)rgba->pixels + (long)y * rgba->pitch, rgba->w * 4)
                        .CopyTo(new Span<byte>((byte*)bmp.GetPixels() + (long)y * bmp.RowBytes, rgba->w * 4));
                // the window has no transparency: every pixel is opaque
                var px = new Span<byte>((void*)bmp.GetPixels(), bmp.ByteCount);
                for (int i = 3; i < px.Length; i += 4) px[i] = 255;
                SvgArt.SavePng(bmp, path);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
            finally
            {
                SDL_DestroySurface(rgba);
            }
        }
        finally
        {
            SDL_DestroySurface(surface);
            SDL_RenderPresent(renderer);
        }
    }

    /// <summary>Makes the bitmaps and the texture of the picture's size; true when they were made anew.</summary>
    bool UseSize(Screen screen, Letterbox box)
    {
        if (bitmap is not null && bitmap.Width == box.Width && bitmap.Height == box.Height && texture != null) return false;
        bitmap?.Dispose();
        overlay?.Dispose();
        overlay = null;
        bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (texture != null) SDL_DestroyTexture(texture);
        texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, box.Width, box.Height);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        SDL_SetTextureBlendMode(texture, (SDL_BlendMode)SDL_BLENDMODE_NONE);
        scene.Cache.BudgetBytes = GameWindow.ArtBudget(box.Width, box.Height);
        return true;
    }

    /// <summary>Takes the picture prepared while the window opened, when it is of this size and still shows the screen as it stands.</summary>
    bool Adopt(Screen screen, Letterbox box)
    {
        if (prepared is not { } ready) return false;
        prepared = null;
        bool fits = ready.Width == box.Width && ready.Height == box.Height && screen == preparedScreen && screen.Revision == preparedRevision;
        if (!fits)
        {
            ready.Dispose();
            return false;
        }
        bitmap!.Dispose();
        bitmap = ready;
        drawnScreen = screen;
        drawnRevision = screen.Revision;
        return true;
    }

    /// <summary>Uploads the drawn canvas, with the outlines and notices laid over a copy of it when there are any.</summary>
    void Upload(Screen screen, Letterbox box, IReadOnlyList<Outline> outlines, IReadOnlyList<string> notices)
    {
        var shown = bitmap!;
        if (outlines.Count > 0 || notices.Count > 0)
        {
            overlay ??= new SKBitmap(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            bitmap!.GetPixelSpan().CopyTo(new Span<byte>((void*)overlay.GetPixels(), overlay.ByteCount));
            using var canvas = new SKCanvas(overlay);
            if (outlines.Count > 0) scene.DrawOutlines(canvas, outlines, box.Scale);
            if (notices.Count > 0) NoticeBanner.Draw(canvas, notices, box.Width, box.Scale, fonts.Sans);
            shown = overlay;
        }
        SDL_UpdateTexture(texture, null, shown.GetPixels(), shown.RowBytes);
        drawnOutlines = [.. outlines];
        drawnNotices = [.. notices];
    }

    void Draw()
    {
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_RenderClear(renderer);
        var dst = new SDL_FRect { x = MathF.Round(shownBox.X), y = MathF.Round(shownBox.Y), w = shownBox.Width, h = shownBox.Height };
        SDL_RenderTexture(renderer, texture, null, &dst);
    }

    public void Dispose()
    {
        if (texture != null) SDL_DestroyTexture(texture);
        texture = null;
        bitmap?.Dispose();
        overlay?.Dispose();
        prepared?.Dispose();
    }
}

/// <summary>Draws the notices as a small banner at the top of the picture: one line of text each, on a dark band.</summary>
public static class NoticeBanner
{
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
