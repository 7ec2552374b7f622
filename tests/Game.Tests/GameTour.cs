using System.Collections.Concurrent;
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using LamplightManor.Render;
using SkiaSharp;

namespace LamplightManor.Tests;

/// <summary>
/// Every place of both screens that a player can come to, in one language, as the player sees it: the title screen
/// (first start, the question before a new game over a saved one, the start sequence) and every view of the game
/// screen that an operation leads to. Each page is drawn at half scale without a window (by the window's compositor on
/// the software renderer), and the labels and hot spots shown on it are listed. The game screen is also walked a second time in the state of a finished game
/// (every persisted flag set), where the opened and placed things are shown; those pages are listed, not drawn.
/// <see cref="SolvedOf"/> draws the views once more in the state after the whole solution, played through the rules.
/// Set LAMPLIGHT_TOUR_DIR to keep the drawn pages as PNG files.
/// </summary>
public sealed partial class GameTour
{
    public const float Scale = 0.5f;

    /// <summary>The view window of the game screen in canvas units: everything above the bars.</summary>
    public const float WindowWidth = 700, WindowHeight = 1000;

    /// <summary>
    /// A shown label as laid out. On a drawn page, Contrast is the contrast (WCAG 2 formula) of the text's colour
    /// against the picture behind its letters, as the worst tenth of the letters' pixels see it, and Background
    /// that picture's colour there; null where the page is not drawn or the label is not on the window.
    /// </summary>
    public sealed record Label(string Name, string Text, float Width, float Height, float WantedSize, float Size, bool Fits,
        IReadOnlyList<string> Lines, double? Contrast = null, string? Background = null);

    public sealed record HotSpot(string Name, string Operations, float Left, float Top, float Right, float Bottom);

    /// <summary>
    /// How the drawn window looks: quantised colours, the share of pixels that differ clearly from the spare cell's
    /// art, and the window's mean colour in cells of <see cref="CellUnits"/> canvas units (a thumbnail to compare).
    /// </summary>
    public sealed record Picture(int Colours, double DifferentFromSpare, Thumbnail Cells);

    /// <summary>Side of a thumbnail cell in canvas units.</summary>
    public const int CellUnits = 10;

    /// <summary>Mean colours of the view window in cells, row by row.</summary>
    public sealed record Thumbnail(int Columns, int Rows, byte[] Rgb)
    {
        /// <summary>The cells whose mean colour differs from the other's by more than <paramref name="threshold"/> in a channel.</summary>
        public List<(int col, int row)> Differences(Thumbnail other, int threshold = 20)
        {
            var found = new List<(int, int)>();
            for (int r = 0; r < Math.Min(Rows, other.Rows); r++)
                for (int c = 0; c < Math.Min(Columns, other.Columns); c++)
                {
                    int i = (r * Columns + c) * 3, j = (r * other.Columns + c) * 3;
                    int d = Math.Max(Math.Abs(Rgb[i] - other.Rgb[j]), Math.Max(Math.Abs(Rgb[i + 1] - other.Rgb[j + 1]), Math.Abs(Rgb[i + 2] - other.Rgb[j + 2])));
                    if (d > threshold) found.Add((c, r));
                }
            return found;
        }
    }

    public sealed record Page(string Screen, string View, string State, Picture? Picture, IReadOnlyList<Label> Labels, IReadOnlyList<HotSpot> HotSpots)
    {
        public string Where => $"{Screen}/{View} ({State})";
    }

    public GameTour(string lang, IReadOnlyList<Page> pages)
    {
        Lang = lang;
        Pages = pages;
    }

    public string Lang { get; }
    public IReadOnlyList<Page> Pages { get; }

    /// <summary>The views an operation can lead to.</summary>
    public static IReadOnlyList<string> ReachableViews => ViewGrid.Reachable;

    static readonly ConcurrentDictionary<string, Lazy<GameTour>> tours = new();
    static readonly object renderLock = new();
    static OffscreenPicture? renderer;
    static FontSet? fonts;
    static SKBitmap? spare;

    public static FontSet Fonts
    {
        get
        {
            lock (renderLock) return fonts ??= FontSet.Load(Games.RealContent).Fonts;
        }
    }

    /// <summary>The tour of one language, made once per test run.</summary>
    public static GameTour Of(string lang) => tours.GetOrAdd(lang, l => new Lazy<GameTour>(() => Make(l))).Value;

    static readonly ConcurrentDictionary<string, Lazy<GameTour>> solvedTours = new();

    /// <summary>
    /// The game screen's views drawn in the state after the whole solution, reached by playing it through the rules
    /// (the great door unlocked, the ending not begun), made once per test run.
    /// </summary>
    public static GameTour SolvedOf(string lang) => solvedTours.GetOrAdd(lang, l => new Lazy<GameTour>(() => MakeSolved(l))).Value;

    static GameTour MakeSolved(string lang)
    {
        var host = new HeadlessHost(null, new MemoryStore(), firstScreen: "TitleScene", settings: Settings(lang));
        host.Frames(120);
        host.Platform.Screens.LoadNow("GameScene");
        host.Frames(90);
        Solution.PlayToSolved(host.Platform);
        lock (renderLock)
        {
            Prepare();
            string? keep = Environment.GetEnvironmentVariable("LAMPLIGHT_TOUR_DIR");
            if (!string.IsNullOrEmpty(keep)) keep = Path.Combine(keep, lang);
            var pages = new List<Page>();
            Walk(host, "solved", draw: true, pages, keep);
            return new GameTour(lang, pages);
        }
    }

    static void Prepare()
    {
        fonts ??= FontSet.Load(Games.RealContent).Fonts;
        SvgArt.Fonts = fonts;
        string art = Path.Combine(Games.RealContent, "art");
        renderer ??= new OffscreenPicture(art, fonts);
        spare ??= SvgArt.Rasterise(Path.Combine(art, "views", "_spare.svg"), (int)Math.Round(700 * Scale), (int)Math.Round(1300 * Scale));
    }

    static GameTour Make(string lang)
    {
        lock (renderLock)
        {
            Prepare();
            string? keep = Environment.GetEnvironmentVariable("LAMPLIGHT_TOUR_DIR");
            if (!string.IsNullOrEmpty(keep)) keep = Path.Combine(keep, lang);
            var pages = new List<Page>();
            TitlePages(lang, pages, keep);
            GamePages(lang, pages, keep);
            PanelPages(lang, pages, keep);
            return new GameTour(lang, pages);
        }
    }

    static Dictionary<string, string> Settings(string lang) => new() { ["lang"] = lang };

    static void TitlePages(string lang, List<Page> pages, string? keep)
    {
        var first = new HeadlessHost(null, new MemoryStore(), firstScreen: "TitleScene", settings: Settings(lang));
        first.Frames(120);
        pages.Add(Look(first, "TitleScene", "first start", draw: true, keep));

        var saved = new MemoryStore();
        saved.SetInt("KEY_DATE2", 1);
        var again = new HeadlessHost(null, saved, firstScreen: "TitleScene", settings: Settings(lang));
        again.Frames(120);
        pages.Add(Look(again, "TitleScene", "saved game", draw: false, keep));
        again.Tap("NewGameButton");
        again.Frames(30);
        pages.Add(Look(again, "NewGameCheck", "saved game", draw: true, keep));
        again.Tap("YesButton");
        again.Seconds(1);
        pages.Add(Look(again, "Fadewall", "starting", draw: true, keep));
    }

    static void GamePages(string lang, List<Page> pages, string? keep)
    {
        var fresh = new HeadlessHost(null, new MemoryStore(), firstScreen: "TitleScene", settings: Settings(lang));
        fresh.Frames(120);
        fresh.Platform.Screens.LoadNow("GameScene");
        fresh.Frames(90);
        Walk(fresh, "new game", draw: true, pages, keep);

        var finished = new MemoryStore();
        foreach (var k in MoveManager.PersistedKeys.Concat(ItemManager.PersistedKeys)) finished.SetInt(k, 1);
        finished.SetInt("KEY_DATE2", 1);
        var done = new HeadlessHost(null, finished, firstScreen: "TitleScene", settings: Settings(lang));
        done.Frames(120);
        done.Platform.Screens.LoadNow("GameScene");
        done.Frames(90);
        Walk(done, "every flag set", draw: false, pages, keep);
    }

    /// <summary>The screen name of the pages that show a panel over a view rather than a view.</summary>
    public const string PanelScreen = "GameScene panels";

    /// <summary>
    /// The panels opened over the game: the walkthrough with its hint and its answer shown (after their videos), the
    /// memo pad's offer and the pad itself, an item's close-up, and the ending's boards up to its closing panel.
    /// </summary>
    static void PanelPages(string lang, List<Page> pages, string? keep)
    {
        var settings = AdGames.Quick("loads", lang);
        var host = AdGames.Game(settings);
        host.Frames(90);
        void Add(string what) => pages.Add(Look(host, what, "panel", draw: true, keep, PanelScreen));

        host.Move().t1open = 1; // a page past the first, whose hint names an item
        host.Tap("WalkthroughButton");
        Add("walkthrough");
        host.Tap("HintButton");
        host.WatchVideo();
        Add("walkthrough hint");
        host.Tap("AnserButton");
        host.WatchVideo();
        Add("walkthrough answer");
        host.Tap("KouryakuCloseButton");

        host.Tap("MemoButton");
        Add("memo offer");
        host.Tap("MemoWatchButton");
        host.WatchVideo();
        Add("memo pad");
        host.Tap("MemoCloseButton");

        var items = host.Inventory();
        items.APush_Item6Get();
        items.PushItem6sentaku();
        items.Push_About_Item();
        host.Frames(2);
        Add("item close-up");

        var ending = new HeadlessHost(null, new MemoryStore(), firstScreen: "TitleScene", settings: Settings(lang));
        ending.Frames(120);
        ending.Platform.Screens.LoadNow("GameScene");
        ending.Frames(90);
        Solution.PlayToSolved(ending.Platform);
        var move = ending.Get<MoveManager>();
        move.AApushButton_Door();
        host = ending;
        double played = 0;
        // the board once its cover has faded away, the congratulation, the closing panel
        foreach (var at in new[] { 8.2, 9.5, 11.0 })
        {
            ending.Seconds(at - played);
            played = at;
            Add($"ending {at:0.#} s");
        }
    }

    static void Walk(HeadlessHost host, string state, bool draw, List<Page> pages, string? keep)
    {
        var move = host.Get<MoveManager>();
        foreach (var view in ReachableViews)
        {
            move.wallNo = view;
            move.Display();
            host.Frames(2);
            pages.Add(Look(host, view, state, draw, keep));
        }
    }

    static Page Look(HeadlessHost host, string view, string state, bool draw, string? keep, string? screenName = null)
    {
        var screen = host.Screen;
        Picture? picture = null;
        var labels = Labels(screen);
        if (draw)
        {
            using var bmp = renderer!.Render(screen, Scale);
            float windowHeight = screen.name == "GameScene" ? WindowHeight : screen.Height;
            picture = Measure(bmp, (int)Math.Round(windowHeight * Scale));
            if (keep is not null)
            {
                Directory.CreateDirectory(keep);
                SvgArt.SavePng(bmp, Path.Combine(keep, $"{view.Replace(' ', '-')}-{state.Replace(' ', '-')}.png"));
            }
            labels = WithContrast(screen, labels, bmp);
        }
        if (screenName is not null) return new Page(screenName, view, state, picture, labels, []);
        return new Page(screen.name, view, state, picture, labels, screen.name == "GameScene" ? HotSpots(screen, view) : HotSpots(screen, null));
    }

    /// <summary>Counts colours (4 bits a channel) and the pixels that differ from the spare cell's art by more than an eighth of the range.</summary>
    static Picture Measure(SKBitmap bmp, int rows)
    {
        var colours = new HashSet<int>();
        long differ = 0, all = 0;
        for (int y = 0; y < Math.Min(rows, bmp.Height); y++)
            for (int x = 0; x < bmp.Width; x++)
            {
                var c = bmp.GetPixel(x, y);
                colours.Add((c.Red >> 4) << 8 | (c.Green >> 4) << 4 | c.Blue >> 4);
                var s = spare!.GetPixel(x, y);
                int d = Math.Max(Math.Abs(c.Red - s.Red), Math.Max(Math.Abs(c.Green - s.Green), Math.Abs(c.Blue - s.Blue)));
                if (d > 32) differ++;
                all++;
            }
        return new Picture(colours.Count, all == 0 ? 0 : (double)differ / all, Thumb(bmp, rows));
    }

    static Thumbnail Thumb(SKBitmap bmp, int rows)
    {
        int cell = (int)Math.Round(CellUnits * Scale);
        int cols = bmp.Width / cell, rws = Math.Min(rows, bmp.Height) / cell;
        var rgb = new byte[cols * rws * 3];
        for (int r = 0; r < rws; r++)
            for (int c = 0; c < cols; c++)
            {
                long sr = 0, sg = 0, sb = 0;
                for (int y = r * cell; y < (r + 1) * cell; y++)
                    for (int x = c * cell; x < (c + 1) * cell; x++)
                    {
                        var p = bmp.GetPixel(x, y);
                        sr += p.Red; sg += p.Green; sb += p.Blue;
                    }
                int n = cell * cell, i = (r * cols + c) * 3;
                rgb[i] = (byte)(sr / n); rgb[i + 1] = (byte)(sg / n); rgb[i + 2] = (byte)(sb / n);
            }
        return new Thumbnail(cols, rws, rgb);
    }

    /// <summary>The canvas rectangle (left, top, right, bottom; y down) of an object as it stands now.</summary>
    public static (float l, float t, float r, float b) CanvasRect(Screen screen, SceneObject o)
    {
        var (l, b, r, t) = o.WorldRect;
        return (l + screen.Width / 2, screen.Height / 2 - t, r + screen.Width / 2, screen.Height / 2 - b);
    }

    /// <summary>Every label with text that is shown and lies at least partly on the screen, laid out as the painter lays it out.</summary>
    static List<Label> Labels(Screen screen)
    {
        var found = new List<Label>();
        foreach (var o in Shown(screen.Root))
        {
            if (o.label is not { } label || label.text.Length == 0 || o.size.x <= 0 || o.size.y <= 0) continue;
            var (l, t, r, b) = CanvasRect(screen, o);
            if (r <= 0 || l >= screen.Width || b <= 0 || t >= screen.Height) continue;
            var layout = TextPainter.Fit(label.text, label.Style, r - l, b - t, fonts!);
            found.Add(new Label(o.name, label.text, r - l, b - t, label.Style.Size, layout.Size, layout.Fits, layout.Lines));
        }
        return found;
    }

    /// <summary>
    /// Measures each label against the picture behind it: the page is drawn once more without any label (but with the
    /// labels' backing plates), each label's letters are drawn alone to find their pixels, and the text colour is
    /// compared with the label-less picture at those pixels. A label with an outline is measured against its outline,
    /// which is what its letters stand on. Not measured: a label on a button that cannot be pressed (drawn dimmed on
    /// purpose) and a label that something drawn later covers (its letters do not show in the page).
    /// </summary>
    static List<Label> WithContrast(Screen screen, List<Label> labels, SKBitmap page)
    {
        var shown = Shown(screen.Root).Where(o => o.label is { } l && l.text.Length > 0).ToList();
        var texts = shown.ToDictionary(o => o, o => o.label!.text);
        SKBitmap behind;
        try
        {
            foreach (var o in shown) o.label!.text = "";
            behind = renderer!.Render(screen, Scale);
        }
        finally
        {
            foreach (var o in shown) o.label!.text = texts[o];
        }
        using (behind)
        {
            using (var canvas = new SKCanvas(behind))
                foreach (var o in shown.Where(o => o.label!.Style.Plate is not null))
                    TextPainter.Draw(canvas, o.label!, PixelRect(screen, o), Scale, fonts!, Brightness(o), plate: true, letters: false);
            var result = new List<Label>();
            foreach (var label in labels)
            {
                var o = shown.FirstOrDefault(x => x.name == label.Name && x.label!.text == label.Text);
                result.Add(o is null || Brightness(o) < 1 ? label : Contrast(screen, o, label, behind, page));
            }
            return result;
        }
    }

    static SKRect PixelRect(Screen screen, SceneObject o)
    {
        var (l, t, r, b) = CanvasRect(screen, o);
        return new SKRect(l * Scale, t * Scale, r * Scale, b * Scale);
    }

    static Label Contrast(Screen screen, SceneObject o, Label label, SKBitmap behind, SKBitmap page)
    {
        var rect = PixelRect(screen, o);
        using var letters = new SKBitmap(behind.Width, behind.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(letters))
        {
            canvas.Clear(SKColors.Transparent);
            TextPainter.Draw(canvas, o.label!, rect, Scale, fonts!, Brightness(o), plate: false, letters: true);
        }
        var st = o.label!.Style;
        float bright = Brightness(o);
        double textLum = Luminance(st.Color.r * bright, st.Color.g * bright, st.Color.b * bright);
        var ratios = new List<double>();
        double br = 0, bg = 0, bb = 0;
        int shouldShow = 0, shows = 0;
        byte tr = TextPainter.B(st.Color.r * bright), tg = TextPainter.B(st.Color.g * bright), tb = TextPainter.B(st.Color.b * bright);
        for (int y = Math.Max(0, (int)rect.Top - 2); y < Math.Min(letters.Height, (int)rect.Bottom + 3); y++)
            for (int x = Math.Max(0, (int)rect.Left - 2); x < Math.Min(letters.Width, (int)rect.Right + 3); x++)
            {
                var ink = letters.GetPixel(x, y);
                if (ink.Alpha < 128) continue;
                var back = behind.GetPixel(x, y);
                double backLum = st.Effect == TextEffect.Outline ? Luminance(18 / 255f, 14 / 255f, 18 / 255f)
                    : Luminance(back.Red / 255f, back.Green / 255f, back.Blue / 255f);
                ratios.Add((Math.Max(textLum, backLum) + 0.05) / (Math.Min(textLum, backLum) + 0.05));
                br += back.Red; bg += back.Green; bb += back.Blue;
                // where the letters' colour is far from the art, the page shows them unless something covers them
                if (Far(tr, tg, tb, back, 48))
                {
                    shouldShow++;
                    if (Far(page.GetPixel(x, y), back, 12)) shows++;
                }
            }
        if (ratios.Count == 0) return label;
        if (shouldShow > ratios.Count / 4 && shows < shouldShow / 5) return label; // covered by something drawn later
        ratios.Sort();
        double worstTenth = ratios[ratios.Count / 10];
        if (worstTenth < CheckCoverBelow && Covered(screen, o, letters, page)) return label;
        int n = ratios.Count;
        return label with { Contrast = worstTenth, Background = $"#{(int)(br / n):X2}{(int)(bg / n):X2}{(int)(bb / n):X2}" };
    }

    /// <summary>A contrast under this is only reported once the label is known to be seen at all.</summary>
    const double CheckCoverBelow = 4.5;

    /// <summary>
    /// Whether something drawn later (a panel, a fade, a dimming layer) hides most of a label: the page is drawn once
    /// more with the label's letters in magenta, and where they are seen the page changes at the letters' pixels.
    /// This tells a covered label from one whose letters are drawn in the colour of the art behind them.
    /// </summary>
    static bool Covered(Screen screen, SceneObject o, SKBitmap letters, SKBitmap page)
    {
        var label = o.label!;
        string text = label.text;
        var probe = new TextLabel(o, label.Style with { Color = new Color(1, 0, 1, 1), Plate = null });
        SKBitmap seen;
        try
        {
            o.label = probe;
            probe.text = text;
            seen = renderer!.Render(screen, Scale);
        }
        finally
        {
            o.label = label;
            label.text = "";
            label.text = text;
        }
        using (seen)
        {
            int ink = 0, changed = 0;
            for (int y = 0; y < letters.Height; y++)
                for (int x = 0; x < letters.Width; x++)
                {
                    if (letters.GetPixel(x, y).Alpha < 128) continue;
                    ink++;
                    if (Far(seen.GetPixel(x, y), page.GetPixel(x, y), 40)) changed++;
                }
            return ink > 0 && changed < ink / 5;
        }
    }

    static bool Far(byte r, byte g, byte b, SKColor c, int by) => Math.Max(Math.Abs(r - c.Red), Math.Max(Math.Abs(g - c.Green), Math.Abs(b - c.Blue))) > by;

    static bool Far(SKColor a, SKColor c, int by) => Far(a.Red, a.Green, a.Blue, c, by);

    /// <summary>A button that cannot be pressed dims everything on it.</summary>
    static float Brightness(SceneObject o)
    {
        float b = 1;
        for (var p = o; p is not null; p = p.parent)
            if (p.button is { interactable: false }) b *= 0.4f;
        return b;
    }

    /// <summary>Relative luminance of an sRGB colour (channels 0..1).</summary>
    public static double Luminance(float r, float g, float b)
    {
        static double Lin(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return 0.2126 * Lin(Math.Clamp(r, 0, 1)) + 0.7152 * Lin(Math.Clamp(g, 0, 1)) + 0.0722 * Lin(Math.Clamp(b, 0, 1));
    }

    /// <summary>The shown buttons of a view's panel (or, for a screen without views, of the whole screen).</summary>
    static List<HotSpot> HotSpots(Screen screen, string? view)
    {
        var root = view is null ? screen.Root : screen.FindObject(view) ?? throw new InvalidOperationException($"no panel for view {view}");
        if (!root.activeInHierarchy) return [];
        var found = new List<HotSpot>();
        foreach (var o in Shown(root))
        {
            if (o.button is null || o.size.x <= 0 || o.size.y <= 0) continue;
            var (l, t, r, b) = CanvasRect(screen, o);
            found.Add(new HotSpot(o.name, string.Join(" ", o.button.OperationNames), l, t, r, b));
        }
        return found;
    }

    static IEnumerable<SceneObject> Shown(SceneObject o)
    {
        if (!o.activeSelf) yield break;
        yield return o;
        foreach (var c in o.Children)
            foreach (var d in Shown(c))
                yield return d;
    }
}
