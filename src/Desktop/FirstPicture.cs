using LamplightManor.Engine;
using LamplightManor.Hosting;
using LamplightManor.Render;

namespace LamplightManor.Desktop;

/// <summary>
/// What the window shows first, made ready on a worker thread while the main thread opens the window: the faces,
/// the session on its first screen after its first frame step, and the art and labels of that screen at the window's
/// planned size asked of the pixel workers (which start on them at once: on the art without text as soon as the
/// screen is loaded, on the rest once the faces are). Nothing here touches the window or the
/// renderer; the whole of it is handed to the main thread (which owns it from then on) before the frame loop starts,
/// and the first frame uploads what the workers made.
/// </summary>
public sealed class FirstPicture
{
    FirstPicture(GameSession session, (FontSet Fonts, string? Problem) fonts, ArtSource art, PixelWorkers workers)
    {
        Session = session;
        Fonts = fonts.Fonts;
        FontProblem = fonts.Problem;
        Art = art;
        Workers = workers;
    }

    public GameSession Session { get; }
    public FontSet Fonts { get; }

    /// <summary>What was wrong with the fonts (a chosen face that is not a font, a damaged shipped one), or null.</summary>
    public string? FontProblem { get; }
    public ArtSource Art { get; }
    public PixelWorkers Workers { get; }

    /// <summary>
    /// Starts the preparation on a worker thread. <paramref name="findFonts"/> runs beside <paramref name="startSession"/>
    /// (which makes the session and loads its first screen); the first frame step follows, then the first screen's
    /// pictures are asked for. <paramref name="screenLoaded"/> learns the screen's canvas size as soon as it is known.
    /// </summary>
    public static Task<FirstPicture> Prepare(Func<(FontSet Fonts, string? Problem)> findFonts, Func<GameSession> startSession, Func<ArtSource> makeArt,
        GameSettings settings, TaskCompletionSource<(float w, float h)> screenLoaded) =>
        Task.Factory.StartNew(() =>
        {
            try
            {
                var fonts = Task.Run(findFonts);
                var making = Task.Run(makeArt);
                // a worker with nothing more to draw gives the rasteriser's freed memory back
                var workers = new PixelWorkers(idle: NativeMemory.GiveBackFree);
                var session = startSession();
                var screen = session.Screen!;
                screenLoaded.TrySetResult((screen.Width, screen.Height));
                StartupTrace.Mark("screen loaded");
                var art = making.GetAwaiter().GetResult();
                var (ww, wh) = GameWindow.PlannedSize(settings, screen.Width, screen.Height);
                var (pw, _) = GameWindow.PictureSize(ww, wh, screen.Width, screen.Height);
                // the art without text needs no faces: the workers start on it while they load and the first step runs
                Compositor.WarmTextFree(workers, art, screen, pw / screen.Width);
                StartupTrace.Mark("pictures without text asked for");
                session.Platform.Step(GameWindow.Step);
                var found = fonts.GetAwaiter().GetResult();
                StartupTrace.Mark("fonts loaded");
                SvgArt.Fonts = found.Fonts;
                screen = session.Screen!; // the first step may have changed screens
                (ww, wh) = GameWindow.PlannedSize(settings, screen.Width, screen.Height);
                (pw, _) = GameWindow.PictureSize(ww, wh, screen.Width, screen.Height);
                Compositor.Warm(workers, art, found.Fonts, screen, pw / screen.Width);
                StartupTrace.Mark("first pictures asked for");
                return new FirstPicture(session, found, art, workers);
            }
            catch (Exception e)
            {
                screenLoaded.TrySetException(e);
                throw;
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>
    /// The canvas size a screen's description names, read without loading it (the window opens at a size that follows
    /// it before the screen is loaded), or null when it cannot be told this way. Only a description that names
    /// "canvas" once, as a pair of numbers, is read here; anything else waits for the loaded screen.
    /// </summary>
    public static (float w, float h)? CanvasOf(string contentRoot, string screen)
    {
        string text;
        try
        {
            text = File.ReadAllText(Path.Combine(contentRoot, screen, "scene.json"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        const string Key = "\"canvas\"";
        int at = text.IndexOf(Key, StringComparison.Ordinal);
        if (at < 0 || text.IndexOf(Key, at + 1, StringComparison.Ordinal) >= 0) return null;
        int i = at + Key.Length;
        if (!Expect(':') || !Expect('[') || Number() is not { } w || !Expect(',') || Number() is not { } h || !Expect(']')) return null;
        return w > 0 && h > 0 ? (w, h) : null;

        void Blanks()
        {
            while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
        }
        bool Expect(char c)
        {
            Blanks();
            if (i >= text.Length || text[i] != c) return false;
            i++;
            return true;
        }
        float? Number()
        {
            Blanks();
            int from = i;
            while (i < text.Length && (char.IsAsciiDigit(text[i]) || text[i] is '.' or '-' or '+' or 'e' or 'E')) i++;
            return float.TryParse(text.AsSpan(from, i - from), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v)
                && float.IsFinite(v) ? v : null;
        }
    }
}
