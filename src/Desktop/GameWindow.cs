using System.Diagnostics;
using LamplightManor.Engine;
using LamplightManor.Hosting;
using LamplightManor.Render;
using Raylib_cs;

namespace LamplightManor.Desktop;

/// <summary>
/// The game in a resizable window: the canvas is drawn by the compositor (art and labels as textures made on worker
/// threads, redrawn only when the scene changed; the outlines and notices as layers over it) and letterboxed; mouse presses and releases become taps, polled several times per frame so that a
/// click shorter than a frame is not lost. The keys: Tab / Shift+Tab move the focus,
/// Enter or Space tap it, Escape goes back, H (or the middle mouse button) reveals the tappable places, F11
/// toggles fullscreen, A and W are the developer keys.
/// </summary>
public sealed class GameWindow(FirstPicture first, GameSettings settings, Action<string> log) : IDisposable
{
    public const float Step = 1f / 60f;

    /// <summary>After a resize, the size is written to the settings once it has stood still this long (seconds).</summary>
    const double ResizeSettle = 0.75;

    readonly GameSession session = first.Session;
    readonly OffscreenPicture picture = new(first.Art, first.Fonts.Fonts, first.Workers) { Wait = ViewWait };
    readonly ViewsAhead ahead = new();
    readonly Platform platform = first.Session.Platform;
    readonly KeyboardFocus focus = new(first.Session.Platform);
    readonly HotSpotReveal reveal = new();
    readonly Stopwatch clock = new();
    AudioOut? audio;
    Texture2D texture;
    bool hasTexture;
    (int w, int h) textureSize;
    List<Outline> drawnOutlines = [];
    readonly List<Outline> outlines = [];
    float scale = 1, offX, offY;
    bool revealHeld, revealPressed, alwaysReveal;
    bool playerResized;
    double saveSizeAt = -1;
    (int w, int h) windowedSize;
    DateTime firstPresented;

    /// <summary>The window size to open with for a canvas: the remembered size, else 72 % of a 1000-pixel-high screen.</summary>
    public static (int w, int h) PlannedSize(GameSettings settings, float canvasWidth, float canvasHeight)
    {
        float w = canvasWidth, h = canvasHeight;
        int winH = (int)Math.Min(1000 - 60, h * 0.72f), winW = (int)(winH * w / h);
        if (settings.WindowWidth is { } sw) winW = sw;
        if (settings.WindowHeight is { } sh) winH = sh;
        if (settings.WindowWidth is not null && settings.WindowHeight is null) winH = (int)(winW * h / w);
        if (settings.WindowHeight is not null && settings.WindowWidth is null) winW = (int)(winH * w / h);
        return (winW, winH);
    }

    /// <summary>The size in pixels of the letterboxed picture of a canvas in a window.</summary>
    public static (int w, int h) PictureSize(int windowWidth, int windowHeight, float canvasWidth, float canvasHeight)
    {
        float k = Math.Min(windowWidth / canvasWidth, windowHeight / canvasHeight);
        return (Math.Max(1, (int)(canvasWidth * k)), Math.Max(1, (int)(canvasHeight * k)));
    }

    /// <summary>
    /// The art textures kept for a picture size: about five screens' worth (the view shown, the views just left, the
    /// bar and its items), and never less than 8 MB. Art beyond that comes back from the disk cache in a few
    /// milliseconds when it is shown again.
    /// </summary>
    public static long ArtBudget(int pictureWidth, int pictureHeight) => Math.Max(8L << 20, 5L * pictureWidth * pictureHeight * 4);

    /// <summary>The pictures made ahead of time and waiting to be shown, for a picture size: about three screens' worth.</summary>
    public static long ReadyBudget(int pictureWidth, int pictureHeight) => Math.Max(8L << 20, 3L * pictureWidth * pictureHeight * 4);

    /// <summary>How long a frame waits for art of a new picture before it keeps the last picture up for another frame.</summary>
    static readonly TimeSpan ViewWait = TimeSpan.FromMilliseconds(12);

    /// <summary>Opens the window (on the main thread, before any other raylib call); false when it cannot be opened.</summary>
    public static bool Open((int w, int h) size, Action<string> log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        StartupTrace.Mark("window opening");
        Raylib.InitWindow(size.w, size.h, "灯影の館 LamplightManor");
        StartupTrace.Mark("window open");
        if (!Raylib.IsWindowReady())
        {
            log("The window could not be opened.");
            return false;
        }
        Raylib.SetWindowMinSize(GameSettings.MinWindowWidth, GameSettings.MinWindowHeight);
        FitToMonitor();
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the back key, not "quit"
        Raylib.SetTargetFPS(0);
        return true;
    }

    /// <summary>Closes a window opened by <see cref="Open"/> when the game does not go on to run in it.</summary>
    public static void Close()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }

    public int Run(Options options)
    {
        windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        alwaysReveal = options.Reveal;
        clock.Start();

        if (options.Screenshot is not null) return Screenshot(options);
        if (options.FirstFrame)
        {
            FirstFrame();
            double ms = (firstPresented - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            Console.WriteLine($"first-frame-ms {ms.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
            return 0;
        }
        if (options.VisitAll) return VisitAll();

        double next = 0;
        TimeSpan? idleCpuStart = null;
        bool firstDone = false;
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
            if (firstDone)
            {
                FrameStep();
                DrawFrame();
            }
            else
            {
                FirstFrame();
                firstDone = true;
            }
            ReadInput();
            WatchSize();
            next += Step;
            // wait for the next frame, polling input every 2 ms so that short clicks and key presses are seen
            while (clock.Elapsed.TotalSeconds < next)
            {
                Thread.Sleep(2);
                Raylib.PollInputEvents();
                ReadInput();
            }
            if (clock.Elapsed.TotalSeconds > next + 0.25) next = clock.Elapsed.TotalSeconds; // fell behind: do not race
        }
        if (playerResized) settings.RememberWindowSize(windowedSize.w, windowedSize.h);
        return 0;
    }

    /// <summary>
    /// The first frame: its step was taken while the window opened, and its picture drawn then; it is shown at once,
    /// and only then is the sound device opened and given the sounds of that step (the music starts a moment later).
    /// </summary>
    void FirstFrame()
    {
        reveal.Update(alwaysReveal || revealHeld || revealPressed, Step);
        revealPressed = false;
        DrawFrame();
        firstPresented = DateTime.Now;
        StartupTrace.Mark("first frame presented");
        StartupTrace.Write();
        audio = AudioOut.TryOpen(log);
        if (audio is not null)
        {
            audio.MusicVolume = settings.MusicVolume;
            audio.EffectsVolume = settings.EffectsVolume;
        }
        audio?.Sync(platform.Audio);
    }

    void FrameStep()
    {
        platform.Step(Step);
        audio?.Sync(platform.Audio);
        reveal.Update(alwaysReveal || revealHeld || revealPressed, Step);
        revealPressed = false;
    }

    /// <summary>A remembered size larger than this screen is brought back inside it.</summary>
    static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        int ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        if (ww <= mw && wh <= mh - 40) return;
        float k = Math.Min((float)mw / ww, (mh - 40f) / wh);
        Raylib.SetWindowSize(Math.Max(GameSettings.MinWindowWidth, (int)(ww * k)), Math.Max(GameSettings.MinWindowHeight, (int)(wh * k)));
    }

    int Screenshot(Options options)
    {
        FirstFrame();
        for (int i = 1; i < options.Frames; i++)
        {
            // scripted keys, one every three frames from the half-second mark (after the screen has settled)
            int k = i - 30;
            if (k >= 0 && k % 3 == 0 && k / 3 < options.Keys.Count) PressScripted(options.Keys[k / 3]);
            FrameStep();
            DrawFrame();
        }
        // the last frame as it stands on screen (after a change of window mode the frame is drawn once more at the new size)
        DrawFrame();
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

    /// <summary>
    /// Measured run (<c>--visit-all</c>): the title screen, then the game screen turned to every one of its views,
    /// each drawn and shown in the window for a few frames; then what the art caches did and the peak working set of
    /// the process are printed.
    /// </summary>
    int VisitAll()
    {
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                FrameStep();
                DrawFrame();
            }
        }
        var used = new SortedDictionary<string, int>(StringComparer.Ordinal);
        if (first.Art.Disk is { } disk)
            disk.Used += (what, _) =>
            {
                lock (used) used[what] = used.GetValueOrDefault(what) + 1;
            };
        FirstFrame();
        Frames(60);
        if (session.Screen!.name != "GameScene")
        {
            platform.Screens.LoadNow("GameScene");
            Frames(90);
        }
        var move = session.Screen!.Find<Game.MoveManager>();
        if (move is null)
        {
            log("no MoveManager on the game screen");
            return 1;
        }
        var views = Tour.Views(session.Screen!);
        foreach (var view in views)
        {
            Tour.Show(move, view);
            Frames(3);
        }
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        var c = picture.Compositor;
        Console.WriteLine(string.Create(invariant,
            $"visited {views.Count} views; textures {c.TextureBytes / 1048576.0:0.0} MB (art budget {c.TextureBudget / 1048576.0:0.0} MB), made ahead and waiting {c.ReadyBytes / 1048576.0:0.0} MB"));
        Console.WriteLine("drawing: " + c.Counters);
        Console.WriteLine(string.Create(invariant, $"redraws {c.Counters.Redraws}"));
        Console.WriteLine(string.Create(invariant, $"uploads {c.Counters.Uploads}"));
        Console.WriteLine(string.Create(invariant, $"texture-bytes {c.TextureBytes}"));
        lock (used) Console.WriteLine("art on disk: " + (used.Count == 0 ? "not used" : string.Join(", ", used.Select(p => $"{p.Key} {p.Value}"))));
        var gc = GC.GetGCMemoryInfo();
        Console.WriteLine(string.Create(invariant, $"managed heap {gc.HeapSizeBytes / 1048576.0:0.0} MB, committed {gc.TotalCommittedBytes / 1048576.0:0.0} MB, working set now {Process.GetCurrentProcess().WorkingSet64 / 1048576.0:0.0} MB"));
        Console.WriteLine(string.Create(invariant, $"peak-working-set-mb {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:0.0}"));
        return 0;
    }

    void PressScripted(string key)
    {
        switch (key)
        {
            case "Tab": focus.Next(); break;
            case "ShiftTab": focus.Previous(); break;
            case "Enter" or "Space": focus.Activate(); break;
            case "Escape": focus.Back(); break;
            case "H": revealPressed = true; break;
            case "F11": ToggleFullscreen(); break;
            case "A": platform.Input.PressKey(Engine.Key.A); break;
            case "W": platform.Input.PressKey(Engine.Key.W); break;
        }
    }

    void ReadInput()
    {
        ReadPointer();
        ReadKeys();
    }

    void ReadPointer()
    {
        var m = Raylib.GetMousePosition();
        float cx = (m.X - offX) / scale, cy = (m.Y - offY) / scale;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            var s = session.Screen;
            if (s is not null && cx >= 0 && cy >= 0 && cx <= s.Width && cy <= s.Height) platform.Input.Press(cx, cy);
            focus.Clear(); // the mouse is in use: the keyboard focus steps aside until Tab is pressed again
        }
        else platform.Input.MoveTo(cx, cy);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) platform.Input.Release();
        if (Raylib.IsMouseButtonPressed(MouseButton.Middle)) revealPressed = true;
    }

    void ReadKeys()
    {
        // every key pressed since the last poll, in order; Tab also repeats while held
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Tab: MoveFocus(); break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space: focus.Activate(); break;
                case KeyboardKey.Escape: focus.Back(); break;
                case KeyboardKey.H: revealPressed = true; break;
                case KeyboardKey.F11: ToggleFullscreen(); break;
                case KeyboardKey.A: platform.Input.PressKey(Engine.Key.A); break;
                case KeyboardKey.W: platform.Input.PressKey(Engine.Key.W); break;
            }
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Tab)) MoveFocus();
        revealHeld = Raylib.IsKeyDown(KeyboardKey.H) || Raylib.IsMouseButtonDown(MouseButton.Middle);
    }

    void MoveFocus()
    {
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)) focus.Previous();
        else focus.Next();
    }

    void ToggleFullscreen()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Remembers the size the player gives the window, in the settings once it has stood still for a moment.</summary>
    void WatchSize()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) && !Raylib.IsWindowFullscreen())
        {
            var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (size != windowedSize)
            {
                windowedSize = size;
                playerResized = true;
                saveSizeAt = clock.Elapsed.TotalSeconds + ResizeSettle;
            }
        }
        if (saveSizeAt >= 0 && clock.Elapsed.TotalSeconds >= saveSizeAt)
        {
            saveSizeAt = -1;
            settings.RememberWindowSize(windowedSize.w, windowedSize.h);
        }
    }

    /// <summary>The outlines to draw over the canvas now: the revealed places and the focus.</summary>
    void CollectOutlines()
    {
        outlines.Clear();
        if (reveal.Visible)
            foreach (var p in focus.Places)
                outlines.Add(new Outline(p.X, p.Y, p.Width, p.Height, OutlineKind.HotSpot, reveal.Opacity));
        if (focus.Focused is { } f) outlines.Add(new Outline(f.X, f.Y, f.Width, f.Height, OutlineKind.Focus));
    }

    void DrawFrame()
    {
        var screen = session.Screen!;
        int ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        scale = Math.Min(ww / screen.Width, wh / screen.Height);
        var (pw, ph) = PictureSize(ww, wh, screen.Width, screen.Height);
        offX = (ww - pw) / 2f;
        offY = (wh - ph) / 2f;
        float k = pw / screen.Width;
        var (fw, fh) = Compositor.PictureSize(screen, k);
        var compositor = picture.Prepare(fw, fh);
        compositor.TextureBudget = ArtBudget(fw, fh);
        compositor.ReadyBudget = ReadyBudget(fw, fh);
        if (ahead.Changed(screen)) compositor.Prefetch(screen, ahead.Nodes, k);
        bool sceneChanged = compositor.Update(screen, k, ViewWait);
        CollectOutlines();
        bool outlinesChanged = !outlines.SequenceEqual(drawnOutlines);
        bool newTexture = !hasTexture || textureSize != (fw, fh);
        if (newTexture)
        {
            if (hasTexture) Raylib.UnloadTexture(texture);
            var blank = Raylib.GenImageColor(fw, fh, Raylib_cs.Color.Black);
            texture = Raylib.LoadTextureFromImage(blank);
            Raylib.UnloadImage(blank);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            hasTexture = true;
            textureSize = (fw, fh);
        }
        if (sceneChanged || outlinesChanged || newTexture)
        {
            // the compositor's picture with its layers, read from the renderer's surface into the window's texture
            picture.Compose(fw, fh, k, outlines, null);
            unsafe
            {
                Raylib.UpdateTexture(texture, (void*)picture.Pixels);
            }
            drawnOutlines = [.. outlines];
        }

        // Present only when the picture changed, and otherwise a few times a second (so that a window
        // uncovered by another one is repainted soon): standing still, the window costs little.
        bool resized = (ww, wh) != presentedSize;
        if (!sceneChanged && !outlinesChanged && !resized && !newTexture && clock.Elapsed.TotalSeconds - lastPresent < IdlePresentInterval) return;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawTexture(texture, (int)offX, (int)offY, Raylib_cs.Color.White);
        Raylib.EndDrawing();
        lastPresent = clock.Elapsed.TotalSeconds;
        presentedSize = (ww, wh);
    }

    /// <summary>How often an unchanged picture is presented again, in seconds.</summary>
    const double IdlePresentInterval = 0.25;
    double lastPresent = double.NegativeInfinity;
    (int w, int h) presentedSize;

    public void Dispose()
    {
        audio?.Dispose();
        if (hasTexture) Raylib.UnloadTexture(texture);
        picture.Dispose();
        first.Workers.Dispose();
        first.Art.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
