using System.Diagnostics;
using LamplightManor.Engine;
using LamplightManor.Hosting;
using LamplightManor.Render;
using SDL;
using static SDL.SDL3;

namespace LamplightManor.Desktop;

/// <summary>
/// The game in a resizable SDL window. Once a frame the window's event queue is read to the end (between frames the
/// loop waits on it), so that every press and release reaches the game in order, a click however short included,
/// and a close request ends the game at once. The picture is drawn by <see cref="WindowPicture"/>. The keys: Tab /
/// Shift+Tab move the focus, Enter or Space tap it, Escape goes back, H (or the middle mouse button) reveals the
/// tappable places, F11 toggles fullscreen, A and W are the developer keys; a gamepad does the same through
/// <see cref="GamepadControls"/>. The pointer is a pointing hand over a place a tap would reach.
/// </summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    public const float Step = 1f / 60f;

    /// <summary>The window's title.</summary>
    public const string Title = "灯影の館 LamplightManor";

    /// <summary>After a resize, the size is written to the settings once it has stood still this long (seconds).</summary>
    const double ResizeSettle = 0.75;

    /// <summary>Seconds a measured idle run (--idle-seconds) lets the first screen settle before it measures.</summary>
    const double IdleSettleSeconds = 5;

    static SDL_Window* window;
    static SDL_Renderer* sdlRenderer;

    readonly GameSession session;
    readonly Platform platform;
    readonly GameSettings settings;
    readonly Action<string> log;
    readonly FirstPicture first;
    readonly KeyboardFocus focus;
    readonly GamepadControls pad;
    readonly HotSpotReveal reveal = new();
    readonly Stopwatch clock = new();
    readonly WindowPicture picture;
    readonly NoticeBoard? notices;
    readonly List<Outline> outlines = [];
    readonly Dictionary<SDL_JoystickID, IntPtr> gamepads = [];
    AudioOut? audio;
    bool revealKeyHeld, revealButtonHeld, revealPressed, alwaysReveal;
    bool playerResized, quit, exposed;
    double saveSizeAt = -1;
    (int w, int h) windowedSize;
    DateTime firstPresented;
    SDL_Cursor* arrow, hand;
    bool handShown;
    (Screen?, long, float, float) pointerAsked;
    float pointerX = -1, pointerY = -1;
    bool logTaps, readyLogged;
    Task<SkiaSharp.SKBitmap?>? icon;
    Screen? instrumented;

    public GameWindow(FirstPicture first, GameSettings settings, Action<string> log, NoticeBoard? notices = null)
    {
        this.first = first;
        session = first.Session;
        platform = first.Session.Platform;
        this.settings = settings;
        this.log = log;
        this.notices = notices;
        focus = new KeyboardFocus(platform);
        pad = new GamepadControls(focus);
        picture = new WindowPicture(sdlRenderer, first.Art, first.Fonts, first.Workers);
    }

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
        var box = Letterbox.Fit(windowWidth, windowHeight, canvasWidth, canvasHeight);
        return (box.Width, box.Height);
    }

    /// <summary>
    /// The art textures kept for a picture size: about five screens' worth (the view shown, the views just left, the
    /// bar and its items), and never less than 8 MB. Art beyond that comes back from the disk cache in a few
    /// milliseconds when it is shown again.
    /// </summary>
    public static long ArtBudget(int pictureWidth, int pictureHeight) => Math.Max(8L << 20, 5L * pictureWidth * pictureHeight * 4);

    /// <summary>The pictures made ahead of time and waiting to be shown, for a picture size: about three screens' worth.</summary>
    public static long ReadyBudget(int pictureWidth, int pictureHeight) => Math.Max(8L << 20, 3L * pictureWidth * pictureHeight * 4);

    /// <summary>A size brought inside a usable area (keeping its shape), never below the window's minimum size.</summary>
    public static (int w, int h) FitInside((int w, int h) size, int areaWidth, int areaHeight)
    {
        if (areaWidth <= 0 || areaHeight <= 0 || (size.w <= areaWidth && size.h <= areaHeight)) return size;
        float k = Math.Min((float)areaWidth / size.w, (float)areaHeight / size.h);
        return (Math.Max(GameSettings.MinWindowWidth, (int)(size.w * k)), Math.Max(GameSettings.MinWindowHeight, (int)(size.h * k)));
    }

    /// <summary>
    /// Opens the window and its renderer (on the main thread, before any other window call), fitted to the usable area
    /// of the primary display; false (with a one-line message) when it cannot be opened.
    /// </summary>
    public static bool Open((int w, int h) size, Action<string> log)
    {
        StartupTrace.Mark("window opening");
        SDL_SetHint(SDL_HINT_APP_NAME, "LamplightManor");
        SDL_SetHint(SDL_HINT_APP_ID, "LamplightManor"); // the window's class, which a desktop entry can name
        // an X display without a Wayland one: X straight away, without trying Wayland first
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            log($"LamplightManor needs a display; the window system could not be started ({SDL_GetError()}). {DisplayCheck.XvfbHint}");
            return false;
        }
        StartupTrace.Mark("video started");
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)) size = FitInside(size, usable.w, usable.h);
        // made for OpenGL from the start where the renderer will be OpenGL (else the renderer makes the window again)
        bool openGl = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIDDEN | (openGl ? SDL_WindowFlags.SDL_WINDOW_OPENGL : 0);
        window = SDL_CreateWindow(Title, size.w, size.h, flags);
        if (window == null)
        {
            log($"The window could not be opened ({SDL_GetError()}).");
            SDL_Quit();
            return false;
        }
        StartupTrace.Mark("window made");
        SDL_SetWindowMinimumSize(window, GameSettings.MinWindowWidth, GameSettings.MinWindowHeight);
        // OpenGL where the platform has it as a matter of course; elsewhere the platform's own choice
        if (openGl) sdlRenderer = SDL_CreateRenderer(window, "opengl");
        if (sdlRenderer == null) sdlRenderer = SDL_CreateRenderer(window, (byte*)null);
        if (sdlRenderer == null)
        {
            log($"The window could not be drawn in ({SDL_GetError()}).");
            Close();
            return false;
        }
        SDL_SetRenderVSync(sdlRenderer, 1);
        StartupTrace.Mark("renderer made");
        SDL_ShowWindow(window);
        StartupTrace.Mark("window open");
        return true;
    }

    /// <summary>Closes a window opened by <see cref="Open"/> (also when the game does not go on to run in it).</summary>
    public static void Close()
    {
        if (sdlRenderer != null) SDL_DestroyRenderer(sdlRenderer);
        sdlRenderer = null;
        if (window != null) SDL_DestroyWindow(window);
        window = null;
        SDL_Quit();
    }

    public int Run(Options options)
    {
        windowedSize = WindowSize();
        alwaysReveal = options.Reveal;
        logTaps = options.LogTaps;
        clock.Start();
        arrow = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
        hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);

        if (options.Screenshot is not null) return Screenshot(options);
        if (options.FirstFrame)
        {
            FirstFrame();
            double ms = (firstPresented - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            Console.WriteLine($"first-frame-ms {ms.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
            return 0;
        }
        if (options.VisitAll) return VisitAll();
        if (options.ViewWalk) return ViewWalk(options);
        if (options.FrameTimes is { } scenario) return FrameTimes(scenario);

        double next = 0;
        TimeSpan? idleCpuStart = null;
        int idleRedrawsStart = 0;
        bool firstDone = false;
        while (!quit)
        {
            if (options.IdleSeconds > 0)
            {
                // measured idle run: five seconds to settle (the first screen's banner arrives about 3.5 s after the
                // start, which is a change, not idling), then the measured span
                if (idleCpuStart is null && clock.Elapsed.TotalSeconds >= IdleSettleSeconds)
                {
                    idleCpuStart = Process.GetCurrentProcess().TotalProcessorTime;
                    idleRedrawsStart = picture.Redraws;
                }
                if (clock.Elapsed.TotalSeconds >= IdleSettleSeconds + options.IdleSeconds)
                {
                    double used = (Process.GetCurrentProcess().TotalProcessorTime - idleCpuStart!.Value).TotalSeconds;
                    Console.WriteLine($"redraws {picture.Redraws - idleRedrawsStart}");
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
            // for the window tests: ready once the picture is up and a tap would reach something (no fade covers it)
            if (logTaps && !readyLogged && TappablePlaces.Of(session.Screen!).Count > 0)
            {
                readyLogged = true;
                Console.WriteLine("window ready");
            }
            WatchSize();
            next += Step;
            ReadEvents(next);
            if (clock.Elapsed.TotalSeconds > next + 0.25) next = clock.Elapsed.TotalSeconds; // fell behind: do not race
        }
        // a size given just before the close request counts as well
        if (!Fullscreen && WindowSize() is var last && last != windowedSize)
        {
            windowedSize = last;
            playerResized = true;
        }
        if (playerResized) settings.RememberWindowSize(windowedSize.w, windowedSize.h);
        return 0;
    }

    /// <summary>Handles every event in the window's queue, waiting for more until the clock reaches <paramref name="until"/> (seconds).</summary>
    void ReadEvents(double until)
    {
        SDL_Event e;
        while (!quit)
        {
            double left = until - clock.Elapsed.TotalSeconds;
            bool got = left > 0 ? SDL_WaitEventTimeout(&e, Math.Max(1, (int)Math.Ceiling(left * 1000))) : SDL_PollEvent(&e);
            if (got) Handle(e);
            else if (left <= 0 || clock.Elapsed.TotalSeconds >= until) return;
        }
    }

    /// <summary>
    /// The first frame: its step was taken while the window opened, and its picture drawn then; it is shown at once,
    /// and only then is the sound device opened and given the sounds of that step (the music starts a moment later).
    /// </summary>
    void FirstFrame()
    {
        reveal.Update(alwaysReveal || revealKeyHeld || revealButtonHeld || pad.RevealHeld || revealPressed, Step);
        revealPressed = false;
        DrawFrame();
        firstPresented = DateTime.Now;
        StartupTrace.Mark("first frame presented");
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD); // gamepads plugged in now or later arrive as events
        // the icon is drawn beside the game and given to the window when ready
        string content = session.ContentRoot;
        icon = Task.Run(() => WindowIcon.Draw(content, log));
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
        if (icon is { IsCompleted: true } drawn)
        {
            icon = null;
            if (drawn.Status == TaskStatus.RanToCompletion && drawn.Result is { } bitmap)
                using (bitmap) WindowIcon.Set(window, bitmap);
        }
        if (logTaps) InstrumentTaps();
        platform.Step(Step);
        audio?.Sync(platform.Audio);
        reveal.Update(alwaysReveal || revealKeyHeld || revealButtonHeld || pad.RevealHeld || revealPressed, Step);
        revealPressed = false;
        pad.Update(Step);
        UpdatePointer();
    }

    /// <summary>
    /// With <c>--log-taps</c>: every button of the current screen with something to do also writes "tap NAME" to the
    /// standard output when a tap reaches it, so that a test can count the taps the game received.
    /// </summary>
    void InstrumentTaps()
    {
        var screen = session.Screen;
        if (screen is null || screen == instrumented) return;
        instrumented = screen;
        void Visit(SceneObject o)
        {
            if (o.button is { } b && b.OperationNames.Count > 0)
            {
                string name = o.name;
                b.AddOperation("tap log", () => Console.WriteLine("tap " + name));
            }
            foreach (var c in o.Children) Visit(c);
        }
        Visit(screen.Root);
    }

    (int w, int h) WindowSize()
    {
        int w, h;
        SDL_GetWindowSize(window, &w, &h);
        return (w, h);
    }

    bool Fullscreen => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>The letterbox of the current screen in window coordinates (where the mouse is reported).</summary>
    Letterbox InputBox()
    {
        var screen = session.Screen!;
        var (w, h) = WindowSize();
        return Letterbox.Fit(w, h, screen.Width, screen.Height);
    }

    /// <summary>A window point in canvas units.</summary>
    (float x, float y) ToCanvas(float wx, float wy)
    {
        var box = InputBox();
        return ((wx - box.X) / box.Scale, (wy - box.Y) / box.Scale);
    }

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                quit = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                exposed = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Pointer(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                MouseButton(e.button, true);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                MouseButton(e.button, false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                pointerX = pointerY = -1;
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                KeyDown(e.key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                if (e.key.key == SDL_Keycode.SDLK_H) revealKeyHeld = false;
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                if (!gamepads.ContainsKey(e.gdevice.which) && SDL_OpenGamepad(e.gdevice.which) is var g && g != null) gamepads[e.gdevice.which] = (IntPtr)g;
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                if (gamepads.Remove(e.gdevice.which, out var gone)) SDL_CloseGamepad((SDL_Gamepad*)gone);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN:
                if (PadButtonOf(e.gbutton.Button) is { } down) pad.ButtonDown(down);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (PadButtonOf(e.gbutton.Button) is { } up) pad.ButtonUp(up);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                if (e.gaxis.Axis is SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX or SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY)
                    pad.Stick(e.gaxis.Axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX ? PadAxis.LeftX : PadAxis.LeftY, e.gaxis.value / 32767f);
                break;
        }
    }

    void Pointer(float wx, float wy)
    {
        pointerX = wx;
        pointerY = wy;
        var (cx, cy) = ToCanvas(wx, wy);
        platform.Input.MoveTo(cx, cy);
        UpdatePointer();
    }

    void MouseButton(in SDL_MouseButtonEvent b, bool down)
    {
        if (b.Button == SDLButton.SDL_BUTTON_MIDDLE)
        {
            revealButtonHeld = down;
            if (down) revealPressed = true;
            return;
        }
        if (b.Button != SDLButton.SDL_BUTTON_LEFT) return;
        var (cx, cy) = ToCanvas(b.x, b.y);
        if (!down)
        {
            platform.Input.MoveTo(cx, cy);
            platform.Input.Release();
            return;
        }
        var s = session.Screen;
        if (s is not null && cx >= 0 && cy >= 0 && cx <= s.Width && cy <= s.Height) platform.Input.Press(cx, cy);
        focus.Clear(); // the mouse is in use: the keyboard focus steps aside until Tab is pressed again
    }

    void KeyDown(in SDL_KeyboardEvent k)
    {
        if (k.key == SDL_Keycode.SDLK_TAB)
        {
            // Tab also repeats while held
            if ((k.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0) focus.Previous();
            else focus.Next();
            return;
        }
        if (k.repeat) return;
        switch (k.key)
        {
            case SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER or SDL_Keycode.SDLK_SPACE: focus.Activate(); break;
            case SDL_Keycode.SDLK_ESCAPE: focus.Back(); break;
            case SDL_Keycode.SDLK_H:
                revealKeyHeld = true;
                revealPressed = true;
                break;
            case SDL_Keycode.SDLK_F11: ToggleFullscreen(); break;
            case SDL_Keycode.SDLK_A: platform.Input.PressKey(Engine.Key.A); break;
            case SDL_Keycode.SDLK_W: platform.Input.PressKey(Engine.Key.W); break;
        }
    }

    static PadButton? PadButtonOf(SDL_GamepadButton b) => b switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => PadButton.South,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => PadButton.East,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => PadButton.West,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => PadButton.North,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadButton.LeftShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadButton.RightShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => PadButton.Up,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadButton.Down,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadButton.Left,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadButton.Right,
        _ => null,
    };

    /// <summary>The pointing hand over a place a tap would reach now (the same hit testing as a tap), the arrow elsewhere.</summary>
    void UpdatePointer()
    {
        var s = session.Screen;
        // asked again only when the pointer moved or something drawn changed
        var asked = (s, s?.Revision ?? -1, pointerX, pointerY);
        if (asked == pointerAsked) return;
        pointerAsked = asked;
        bool over = false;
        if (s is not null && pointerX >= 0)
        {
            var (cx, cy) = ToCanvas(pointerX, pointerY);
            if (cx >= 0 && cy >= 0 && cx <= s.Width && cy <= s.Height)
            {
                var (sx, sy) = s.FromCanvas(cx, cy);
                over = s.HitTest(sx, sy) is { } b && b.OperationNames.Count > 0;
            }
        }
        if (over == handShown) return;
        handShown = over;
        var cursor = over ? hand : arrow;
        if (cursor != null) SDL_SetCursor(cursor);
    }

    void ToggleFullscreen()
    {
        if (!Fullscreen) windowedSize = WindowSize();
        SDL_SetWindowFullscreen(window, !Fullscreen);
        SDL_SyncWindow(window);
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
            PollAll();
        }
        // the last frame as it stands on screen (after a change of window mode the frame is drawn once more at the new size)
        DrawFrame();
        if (!picture.Screenshot(options.Screenshot!))
        {
            log($"The screenshot could not be written to {options.Screenshot}.");
            return 6;
        }
        return 0;
    }

    /// <summary>Takes in what the window system has sent (a scripted run reads its events too, but never waits).</summary>
    void PollAll()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED) exposed = true;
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
                PollAll();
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

    /// <summary>Remembers the size the player gives the window, in the settings once it has stood still for a moment.</summary>
    void WatchSize()
    {
        if (!Fullscreen)
        {
            var size = WindowSize();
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

    static readonly IReadOnlyList<string> NoNotices = [];

    /// <summary>The player's language: as the game decided it, else as the settings or the system say.</summary>
    bool Japanese() => platform.Screens.Persistent.OfType<Game.Localize>().FirstOrDefault()?.japanese
        ?? platform.Setting("lang") switch { "ja" => true, "en" => false, _ => platform.Services.SystemLanguage == "Japanese" };

    bool DrawFrame()
    {
        var screen = session.Screen!;
        int ow, oh;
        SDL_GetCurrentRenderOutputSize(sdlRenderer, &ow, &oh);
        var box = Letterbox.Fit(ow, oh, screen.Width, screen.Height);
        CollectOutlines();
        var shown = notices?.Shown(Japanese()) ?? NoNotices;
        bool presented = picture.Present(screen, box, outlines, shown, exposed);
        exposed = false;
        return presented;
    }

    public void Dispose()
    {
        audio?.Dispose();
        picture.Dispose();
        first.Workers.Dispose();
        first.Art.Dispose();
        foreach (var g in gamepads.Values) SDL_CloseGamepad((SDL_Gamepad*)g);
        gamepads.Clear();
        if (arrow != null) SDL_DestroyCursor(arrow);
        if (hand != null) SDL_DestroyCursor(hand);
        Close();
    }
}
