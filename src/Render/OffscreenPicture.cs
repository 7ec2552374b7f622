using LamplightManor.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace LamplightManor.Render;

/// <summary>
/// The compositor on SDL's software renderer, drawing into a surface in memory: no display is needed. The tour and
/// the tests draw their pictures through it, with the same drawing the window uses. A new picture size starts a new
/// surface (the textures are kept only for one size).
/// </summary>
public sealed unsafe class OffscreenPicture : IDisposable
{
    readonly ArtSource art;
    readonly FontSet fonts;
    readonly PixelWorkers workers;
    readonly bool ownsWorkers;
    SDL_Surface* surface;
    SDL_Renderer* renderer;
    Compositor? compositor;
    int width, height;

    public OffscreenPicture(ArtSource art, FontSet fonts, PixelWorkers? workers = null)
    {
        this.art = art;
        this.fonts = fonts;
        ownsWorkers = workers is null;
        this.workers = workers ?? new PixelWorkers();
    }

    public OffscreenPicture(string artRoot, FontSet fonts) : this(new ArtSource(artRoot), fonts) { }

    /// <summary>The compositor of the current picture size (made by the first <see cref="Render"/> or <see cref="Prepare"/>).</summary>
    public Compositor Compositor => compositor ?? throw new InvalidOperationException("nothing drawn yet");

    public PixelWorkers Workers => workers;

    /// <summary>The longest the window-style drawing waits for missing art before it keeps the last picture (none here: every picture is complete).</summary>
    public TimeSpan Wait { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>Makes the surface and compositor for a picture size (kept when it is the size already).</summary>
    public Compositor Prepare(int w, int h)
    {
        if (compositor is not null && w == width && h == height) return compositor;
        Release();
        surface = SDL_CreateSurface(w, h, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        if (surface == null) throw new InvalidOperationException($"a {w}×{h} surface could not be made: {SDL_GetError()}");
        renderer = SDL_CreateSoftwareRenderer(surface);
        if (renderer == null) throw new InvalidOperationException("the software renderer could not be made: " + SDL_GetError());
        compositor = new Compositor(renderer, art, fonts, workers);
        width = w;
        height = h;
        return compositor;
    }

    /// <summary>
    /// Draws the screen at a scale (the picture is screen size × scale), with the outlines and notices over it, and
    /// returns the pixels read back from the renderer.
    /// </summary>
    public SKBitmap Render(Screen screen, float scale, IReadOnlyList<Outline>? outlines = null, IReadOnlyList<string>? notices = null)
    {
        var (w, h) = Compositor.PictureSize(screen, scale);
        var c = Prepare(w, h);
        c.Update(screen, scale, Wait);
        Compose(w, h, scale, outlines, notices);
        return c.ReadPixels();
    }

    /// <summary>Composes the current picture over the whole surface.</summary>
    public void Compose(int w, int h, float scale, IReadOnlyList<Outline>? outlines, IReadOnlyList<string>? notices)
    {
        SDL_SetRenderTarget(renderer, null);
        Compositor.Compose(new SDL_FRect { x = 0, y = 0, w = w, h = h }, scale, outlines, notices);
        SDL_FlushRenderer(renderer);
    }

    /// <summary>The surface's pixels (bytes R, G, B, A), valid until the next call.</summary>
    public IntPtr Pixels => surface == null ? IntPtr.Zero : surface->pixels;

    public int Pitch => surface == null ? 0 : surface->pitch;

    void Release()
    {
        compositor?.Dispose();
        compositor = null;
        if (renderer != null) SDL_DestroyRenderer(renderer);
        renderer = null;
        if (surface != null) SDL_DestroySurface(surface);
        surface = null;
    }

    public void Dispose()
    {
        Release();
        if (ownsWorkers) workers.Dispose();
    }
}
