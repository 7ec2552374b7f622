/*
 * Puts one message in a plain SDL window and blocks the caller until it is dismissed or a time
 * limit passes. Show logs the text, brings up SDL's video subsystem and hands over to Run, which
 * wraps the text, derives the window height from the line count and paints everything once into a
 * Skia bitmap. That bitmap becomes a texture, so the event loop only copies it again when the
 * window is exposed. The caller's exit code comes back unchanged whether or not a window appeared.
 */
using LamplightManor.Hosting;
using LamplightManor.Render;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace LamplightManor.Desktop;

/// <summary>
/// A small window that shows one message to the player (wrapped to its width) with a close button, for the moments
/// the game cannot start (another copy of the game already uses the data folder…). The message also goes to the log,
/// so it is seen where no window can open. LAMPLIGHT_MESSAGE_SECONDS=N closes the window by itself after N seconds
/// (for tests and scripted runs).
/// </summary>
public static unsafe class MessageWindow
{
    const int Width = 460, Margin = 24, ButtonWidth = 120, ButtonHeight = 40;
    const float TextSize = 17;

    /// <summary>Shows <paramref name="text"/> until the player closes the window; returns <paramref name="exitCode"/>.</summary>
    public static int Show(string text, Action<string> log, int exitCode)
    {
        log(text);
        // With no usable display the log line written above is the only output, and the exit code
        // is still returned.
        if (DisplayCheck.Problem() is not null || !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)) return exitCode;
        try
        {
            Run(text);
        }
        finally
        {
            // Pairs with the successful SDL_InitSubSystem above, so it also runs when Run throws.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
        return exitCode;
    }

    static void Run(string text)
    {
        var face = Face(text);
        using var font = new SKFont(face, TextSize);
        var lines = NoticeBanner.Wrap(text, font, Width - 2 * Margin);
        float lineHeight = TextSize * 1.45f;
        // Three margins: above the text, between text and button, and below the button. Two lines
        // give 24 + 2 * 24.65 + 24 + 40 + 24 = 161.3, cut to 161.
        int height = (int)(Margin + lines.Count * lineHeight + Margin + ButtonHeight + Margin);
        // A single character at or above U+3000 is enough to switch the button label.
        bool japanese = text.Any(c => c >= '\u3000');
        string closeLabel = japanese ? "閉じる" : "Close";

        // shown only once it can be drawn in (making the renderer may make the window again)
        var window = SDL_CreateWindow(GameWindow.Title, Width, height, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window == null) return;
        var renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null)
        {
            // The try block that cleans up has not been entered yet, so the window must be
            // destroyed here.
            SDL_DestroyWindow(window);
            return;
        }
        // Kept in window pixels, because both the drawing and the mouse hit tests use it. It spans
        // x from 170 to 290.
        var button = new SKRect((Width - ButtonWidth) / 2f, height - Margin - ButtonHeight, (Width + ButtonWidth) / 2f, height - Margin);
        SDL_Texture* texture = null;
        try
        {
            using var bitmap = new SKBitmap(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(new SKColor(0x24, 0x1C, 0x2E));
                using var ink = new SKPaint { Color = new SKColor(0xF6, 0xEE, 0xDC), IsAntialias = true };
                // DrawText takes the baseline, not the top, so the first line starts one text size
                // below the margin.
                float y = Margin + TextSize;
                foreach (var line in lines)
                {
                    canvas.DrawText(line, Margin, y, SKTextAlign.Left, font, ink);
                    y += lineHeight;
                }
                using var fill = new SKPaint { Color = new SKColor(0x6B, 0x3E, 0x5E), IsAntialias = true };
                using var edge = new SKPaint { Color = new SKColor(0xD9, 0xB0, 0x5F), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
                canvas.DrawRoundRect(button, 8, 8, fill);
                canvas.DrawRoundRect(button, 8, 8, edge);
                canvas.DrawText(closeLabel, button.MidX, button.MidY + TextSize * 0.35f, SKTextAlign.Center, font, ink);
            }
            // Skia's Rgba8888 names byte order while SDL's ABGR8888 names a packed 32-bit value;
            // on little-endian machines both are R, G, B, A in memory.
            texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, Width, height);
            if (texture == null) return;
            SDL_UpdateTexture(texture, null, bitmap.GetPixels(), bitmap.RowBytes);
            SDL_ShowWindow(window);

            // Unset, unreadable, zero or negative values give null, which means no time limit. The
            // invariant culture reads "2.5" alike on every system.
            double? seconds = double.TryParse(Environment.GetEnvironmentVariable("LAMPLIGHT_MESSAGE_SECONDS"), System.Globalization.CultureInfo.InvariantCulture, out double s) && s > 0 ? s : null;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            bool draw = true, pressedOnButton = false;
            while (seconds is null || clock.Elapsed.TotalSeconds < seconds)
            {
                if (draw)
                {
                    SDL_RenderClear(renderer);
                    SDL_RenderTexture(renderer, texture, null, null);
                    SDL_RenderPresent(renderer);
                    draw = false;
                }
                SDL_Event e;
                // Waking every 100 ms lets the loop test the time limit even when no event
                // arrives.
                if (!SDL_WaitEventTimeout(&e, 100)) continue;
                switch (e.Type)
                {
                    case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                        return;
                    case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                        draw = true;
                        break;
                    case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER or SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_SPACE:
                        return;
                    case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                        pressedOnButton = button.Contains(e.button.x, e.button.y);
                        break;
                    case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                        // Closing needs press and release both on the button, so dragging off it
                        // cancels the click.
                        if (pressedOnButton && button.Contains(e.button.x, e.button.y)) return;
                        pressedOnButton = false;
                        break;
                }
            }
        }
        finally
        {
            // The texture belongs to the renderer and the renderer to the window, so they are
            // released in that order.
            if (texture != null) SDL_DestroyTexture(texture);
            SDL_DestroyRenderer(renderer);
            SDL_DestroyWindow(window);
        }
    }

    /// <summary>The game's own sans face (the shipped fonts carry every character the game's messages use).</summary>
    static SKTypeface Face(string text)
    {
        string content;
        try
        {
            content = GameSession.FindContent();
        }
        catch (DirectoryNotFoundException)
        {
            // Without the content folder the message is still shown, in Skia's default face.
            return SKTypeface.Default;
        }
        return FontSet.Load(content).Fonts.Sans;
    }
}
