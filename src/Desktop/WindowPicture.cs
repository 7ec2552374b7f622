using LamplightManor.Engine;
using LamplightManor.Hosting;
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
/// The window's picture on the SDL renderer: the screen drawn letterboxed by the <see cref="Compositor"/> (the same
/// drawing as the tour's and the tests'), with the outlines (hot-spot reveal, keyboard focus) and the notices above
/// it. While a view is shown, the views one tap away and the bar's items are made ahead on the pixel workers. The
/// picture is presented only when it changed (or when asked again, as after the window was uncovered, and at most
/// once a second otherwise). <see cref="Screenshot"/> reads back what was drawn.
/// </summary>
public sealed unsafe class WindowPicture : IDisposable
{
    /// <summary>How often an unchanged picture is presented again, in seconds.</summary>
    const double IdlePresentInterval = 1.0;

    /// <summary>How long a frame waits for art of a new picture before it keeps the last picture up for another frame.</summary>
    static readonly TimeSpan ViewWait = TimeSpan.FromMilliseconds(12);

    readonly SDL_Renderer* renderer;
    readonly Compositor compositor;
    readonly ViewsAhead ahead = new();
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    Outline[] drawnOutlines = [];
    string[] drawnNotices = [];
    Letterbox shownBox;
    (int w, int h) outputSize;
    double lastPresent = double.NegativeInfinity;

    public WindowPicture(SDL_Renderer* renderer, ArtSource art, FontSet fonts, PixelWorkers workers)
    {
        this.renderer = renderer;
        compositor = new Compositor(renderer, art, fonts, workers);
    }

    /// <summary>The drawing, for its counters.</summary>
    public Compositor Compositor => compositor;

    /// <summary>How many times the canvas has been drawn again (a picture presented unchanged does not count).</summary>
    public int Redraws => (int)compositor.Counters.Redraws;

    /// <summary>
    /// Draws and presents the screen when anything shown changed since the last call (or <paramref name="force"/>, or
    /// a while has passed). True when a picture was presented.
    /// </summary>
    public bool Present(Screen screen, Letterbox box, IReadOnlyList<Outline> outlines, IReadOnlyList<string> notices, bool force = false)
    {
        int w, h;
        SDL_GetCurrentRenderOutputSize(renderer, &w, &h);
        compositor.TextureBudget = GameWindow.ArtBudget(box.Width, box.Height);
        compositor.ReadyBudget = GameWindow.ReadyBudget(box.Width, box.Height);
        if (ahead.Changed(screen)) compositor.Prefetch(screen, ahead.Nodes, box.Scale);
        bool sceneChanged = compositor.Update(screen, box.Scale, ViewWait, (box.Width, box.Height));
        bool layersChanged = !outlines.SequenceEqual(drawnOutlines) || !notices.SequenceEqual(drawnNotices);
        bool moved = box != shownBox || (w, h) != outputSize;
        if (!sceneChanged && !layersChanged && !moved && !force && clock.Elapsed.TotalSeconds - lastPresent < IdlePresentInterval) return false;
        drawnOutlines = [.. outlines];
        drawnNotices = [.. notices];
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
        if (!compositor.HasPicture) return false;
        Draw();
        try
        {
            using var bmp = compositor.ReadPixels();
            SvgArt.SavePng(bmp, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return false;
        }
        finally
        {
            SDL_RenderPresent(renderer);
        }
    }

    void Draw()
    {
        SDL_SetRenderTarget(renderer, null);
        var dst = new SDL_FRect { x = MathF.Round(shownBox.X), y = MathF.Round(shownBox.Y), w = shownBox.Width, h = shownBox.Height };
        compositor.Compose(dst, shownBox.Scale, drawnOutlines, drawnNotices);
    }

    public void Dispose() => compositor.Dispose();
}
