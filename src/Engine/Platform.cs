namespace LamplightManor.Engine;

/// <summary>Everything the game's rules may ask of the machine they run on, in one place per run.</summary>
public sealed class Platform
{
    public Platform(IStore store, ISystemServices? services = null, GameLog? log = null)
    {
        Store = store;
        Services = services ?? new NoSystemServices();
        Log = log ?? new GameLog();
        Screens = new ScreenManager(this);
        Audio.Clock = Clock;
        Ads = new StandInAds(this);
    }

    public IStore Store { get; }
    public ISystemServices Services { get; }
    public GameLog Log { get; }
    public GameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public AudioSystem Audio { get; } = new();
    public ScreenManager Screens { get; }

    /// <summary>The advertising service (on the desktop the settings-driven stand-in).</summary>
    public IAdsService Ads { get; set; }

    /// <summary>The store's in-app review service (a desktop has none).</summary>
    public IReviewService Review { get; set; } = new NoReviewService();

    /// <summary>True when developer keys and tools are switched on (a command-line option or a setting).</summary>
    public bool DeveloperMode { get; set; }

    /// <summary>Named settings of the run (link addresses, ad behaviour, language override...).</summary>
    public Dictionary<string, string> Settings { get; } = new(StringComparer.Ordinal);

    public string Setting(string key, string fallback = "") => Settings.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>
    /// Runs one frame: the clock advances, taps reach their buttons, behaviours run in their order, due timed
    /// work runs, the advertising service answers, a requested screen change happens, and the store ends its frame.
    /// </summary>
    public void Step(float deltaTime)
    {
        Clock.Advance(deltaTime);
        Input.BeginFrame();
        var screen = Screens.Current;
        if (screen is not null)
        {
            // A full-screen ad owns every tap while it shows: only its own panel's buttons can be reached, and
            // the game's pointer reads (the memo pad's strokes) see nothing of it.
            bool covered = Ads.ShowsFullScreen;
            Input.Captured = covered;
            var overlay = covered ? screen.Find<AdStandInView>()?.gameObject : null;
            foreach (var (x, y) in Input.FrameTaps)
            {
                var (sx, sy) = screen.FromCanvas(x, y);
                (covered ? overlay is null ? null : screen.HitTest(sx, sy, overlay) : screen.HitTest(sx, sy))?.Press();
                if (Screens.Current != screen) break;
            }
            Input.AfterTaps();
            screen.RunBehaviours();
            screen.Scheduler.RunDue(deltaTime);
            screen.RefreshConditions();
        }
        (Ads as StandInAds)?.Tick();
        Screens.CompletePendingLoad();
        Store.EndFrame();
        Input.EndFrame();
    }
}

/// <summary>The game's debug log; the host decides where the lines go.</summary>
public class GameLog
{
    readonly List<string> lines = [];
    public event Action<string>? Written;
    public IReadOnlyList<string> Lines => lines;

    public void Log(string message)
    {
        lines.Add(message);
        if (lines.Count > 2000) lines.RemoveRange(0, 1000);
        Written?.Invoke(message);
    }
}
