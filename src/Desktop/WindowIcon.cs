using LamplightManor.Render;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace LamplightManor.Desktop;

/// <summary>The window's icon, drawn from the game's icon art (content/art/ui/icon.svg).</summary>
public static unsafe class WindowIcon
{
    /// <summary>The icon's art inside a content folder.</summary>
    public const string ArtFile = "art/ui/icon.svg";

    /// <summary>The icon's side in pixels (the window system scales it for the title bar and the task switcher).</summary>
    public const int Side = 128;

    /// <summary>Draws the icon (on any thread); null without the art or when it cannot be drawn.</summary>
    public static SKBitmap? Draw(string contentRoot, Action<string> log)
    {
        string file = Path.Combine(contentRoot, ArtFile);
        if (!File.Exists(file)) return null;
        SKBitmap art;
        try
        {
            art = SvgArt.Rasterise(file, Side, Side);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log($"The window's icon could not be drawn: {e.Message}");
            return null;
        }
        using (art)
        {
            // the window system takes straight (not premultiplied) alpha
            var straight = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            using (var pixmap = art.PeekPixels()) pixmap.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
            return straight;
        }
    }

    /// <summary>Gives the window the drawn icon (on the window's thread).</summary>
    public static void Set(SDL_Window* window, SKBitmap icon)
    {
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, icon.GetPixels(), icon.RowBytes);
        if (surface == null) return;
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
