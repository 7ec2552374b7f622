using System.Diagnostics;
using LamplightManor.Engine;
using LamplightManor.Hosting;
using LamplightManor.Render;
using Raylib_cs;
using SkiaSharp;

namespace LamplightManor.Desktop;

/// <summary>
/// The game in a resizable window: the canvas is drawn by Skia into one texture (redrawn only when the scene
/// changed) and letterboxed; mouse presses and releases become taps, polled several times per frame so that a
/// click shorter than a frame is not lost.
/// </summary>
public sealed class GameWindow(GameSession session, string contentRoot, FontSet fonts, Action<string> log) : IDisposable
{
    const float Step = 1f / 60f;
    readonly SceneRenderer renderer = new(Path.Combine(contentRoot, "art"), fonts);
    readonly Platform platform = session.Platform;
    AudioOut? audio;
    Texture2D texture;
    bool hasTexture;
    SKBitmap? bitmap;
    long drawnRevision = -1;
    Screen? drawnScreen;
    float scale = 1, offX, offY;

    public int Run(Options options)
    {
        var screen = session.Screen!;
        float w = screen.Width, h = screen.Height;
        int monitorH = 1000;
        int winH = (int)Math.Min(monitorH - 60, h * 0.72f), winW = (int)(winH * w / h);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(winW, winH, "灯影の館 LamplightManor");
        if (!Raylib.IsWindowReady())
        {
            log("The window could not be opened.");
            return 3;
        }
        Raylib.SetWindowMinSize(200, 360);
        Raylib.SetTargetFPS(0);
        audio = AudioOut.TryOpen(log);

        if (options.Screenshot is not null) return Screenshot(options);

        var clock = Stopwatch.StartNew();
        double next = 0;
        TimeSpan? idleCpuStart = null;
        while (!Raylib.WindowShouldClose())
        {
            if (options.IdleSeconds > 0)
            {
                // measured idle run: two seconds to settle, then the measured span
                if (idleCpuStart is null && clock.Elapsed.TotalSeconds >= 2) idleCpuStart = Process.GetCurrentProcess().TotalProcessorTime;
                if (clock.Elapsed.TotalSeconds >= 2 + options.IdleSeconds)
                {
                    double used = (Process.GetCurrentProcess().TotalProcessorTime - idleCpuStart!.Value).TotalSeconds;
                    Console.WriteLine($"cpu-seconds {used.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
                    return 0;
                }
            }
            platform.Step(Step);
            audio?.Sync(platform.Audio);
            DrawFrame();
            ReadPointer();
            next += Step;
            // wait for the next frame, polling input every 2 ms so that short clicks are seen
            while (clock.Elapsed.TotalSeconds < next)
            {
                Thread.Sleep(2);
                Raylib.PollInputEvents();
                ReadPointer();
            }
            if (clock.Elapsed.TotalSeconds > next + 0.25) next = clock.Elapsed.TotalSeconds; // fell behind: do not race
        }
        return 0;
    }

    int Screenshot(Options options)
    {
        for (int i = 0; i < options.Frames; i++)
        {
            platform.Step(Step);
            audio?.Sync(platform.Audio);
            DrawFrame();
        }
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, options.Screenshot!);
        Raylib.UnloadImage(image);
        if (!ok)
        {
            log($"The screenshot could not be written to {options.Screenshot}.");
            return 6;
        }
        return 0;
    }

    void ReadPointer()
    {
        var m = Raylib.GetMousePosition();
        float cx = (m.X - offX) / scale, cy = (m.Y - offY) / scale;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            var s = session.Screen;
            if (s is not null && cx >= 0 && cy >= 0 && cx <= s.Width && cy <= s.Height) platform.Input.Press(cx, cy);
        }
        else platform.Input.MoveTo(cx, cy);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) platform.Input.Release();
    }

    void DrawFrame()
    {
        var screen = session.Screen!;
        int ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        scale = Math.Min(ww / screen.Width, wh / screen.Height);
        int pw = Math.Max(1, (int)(screen.Width * scale)), ph = Math.Max(1, (int)(screen.Height * scale));
        offX = (ww - pw) / 2f;
        offY = (wh - ph) / 2f;
        if (bitmap is null || bitmap.Width != pw || bitmap.Height != ph)
        {
            bitmap?.Dispose();
            bitmap = new SKBitmap(pw, ph, SKColorType.Rgba8888, SKAlphaType.Premul);
            if (hasTexture) Raylib.UnloadTexture(texture);
            var img = Raylib.GenImageColor(pw, ph, Raylib_cs.Color.Black);
            texture = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            hasTexture = true;
            drawnRevision = -1;
        }
        if (screen != drawnScreen || screen.Revision != drawnRevision)
        {
            using (var canvas = new SKCanvas(bitmap)) renderer.Draw(screen, canvas, pw / screen.Width);
            unsafe
            {
                Raylib.UpdateTexture(texture, (void*)bitmap.GetPixels());
            }
            drawnRevision = screen.Revision;
            drawnScreen = screen;
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawTexture(texture, (int)offX, (int)offY, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        audio?.Dispose();
        if (hasTexture) Raylib.UnloadTexture(texture);
        bitmap?.Dispose();
        renderer.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
