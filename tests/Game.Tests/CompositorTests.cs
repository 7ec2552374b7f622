using System.Diagnostics;
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using LamplightManor.Render;
using SkiaSharp;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>
/// The compositor on the software renderer, on small screens made here: colours as drawn, what is made and uploaded
/// for what is shown (and nothing for what is not), the texture budget, labels kept until they change, strokes grown
/// a piece at a time, and the window's picture equal to the tour's.
/// </summary>
public sealed class CompositorTests : IDisposable
{
    static readonly Lazy<FontSet> fonts = new(() => FontSet.Load(Games.RealContent).Fonts);

    readonly string art = Games.TempDir();
    readonly List<IDisposable> made = [];

    public void Dispose()
    {
        foreach (var d in made) d.Dispose();
    }

    /// <summary>An art file of one plain colour, filling its whole box.</summary>
    string Plain(string name, string colour)
    {
        File.WriteAllText(Path.Combine(art, name),
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect x=\"0\" y=\"0\" width=\"10\" height=\"10\" fill=\"{colour}\"/></svg>");
        return name;
    }

    OffscreenPicture Picture()
    {
        SvgArt.Fonts = fonts.Value;
        var p = new OffscreenPicture(new ArtSource(art), fonts.Value);
        made.Add(p);
        return p;
    }

    static Screen NewScreen(float w = 100, float h = 100) => new("S", new Platform(new MemoryStore()), w, h);

    /// <summary>An object on the screen with its rectangle given in canvas pixels (top-left origin, y down).</summary>
    static SceneObject Box(Screen screen, SceneObject parent, string name, float x, float y, float w, float h)
    {
        var o = new SceneObject(name, screen) { size = new Vec2(w, h) };
        screen.Register(o);
        parent.AddChild(o);
        var (sx, sy) = screen.FromCanvas(x + w / 2, y + h / 2);
        o.position = new Vec3(sx, sy, 0);
        return o;
    }

    static SceneObject Image(Screen screen, SceneObject parent, string name, float x, float y, float w, float h, string? sprite, Color color)
    {
        var o = Box(screen, parent, name, x, y, w, h);
        o.image = new ImageElement(o) { sprite = sprite is null ? null : new Sprite(sprite), color = color };
        return o;
    }

    static SKColor At(SKBitmap bmp, int x, int y) => bmp.GetPixel(x, y);

    static void Near(SKColor expected, SKColor actual, string what, int slack = 2)
    {
        bool ok = Math.Abs(expected.Red - actual.Red) <= slack && Math.Abs(expected.Green - actual.Green) <= slack && Math.Abs(expected.Blue - actual.Blue) <= slack;
        Assert.True(ok, $"{what}: expected {expected}, drawn {actual}");
    }

    public static TheoryData<string, float, float, float, float, bool, int, int, int> Colours => new()
    {
        // what, tint r g b, alpha, on a disabled button, expected r g b over black
        { "white art as it is", 1, 1, 1, 1, false, 255, 255, 255 },
        { "tinted", 1, 0.5f, 0.25f, 1, false, 255, 128, 64 },
        { "half clear", 1, 1, 1, 0.5f, false, 128, 128, 128 },
        { "tinted and a quarter shown", 0.8f, 0.4f, 1, 0.25f, false, 51, 26, 64 },
        { "on a button that cannot be pressed", 1, 1, 1, 1, true, 102, 102, 102 },
        { "tinted on a disabled button", 1, 0.5f, 0, 1, true, 102, 51, 0 },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Art_is_drawn_with_its_tint_its_alpha_and_the_brightness_of_a_disabled_button(string what, float r, float g, float b, float a, bool disabled,
        int er, int eg, int eb)
    {
        var screen = NewScreen();
        var parent = Box(screen, screen.Root, "holder", 0, 0, 100, 100);
        if (disabled)
        {
            parent.button = new Button();
            parent.button.Attach(parent);
            parent.button.interactable = false;
        }
        Image(screen, parent, "art", 20, 20, 60, 60, Plain("white.svg", "#ffffff"), new Color(r, g, b, a));
        using var bmp = Picture().Render(screen, 1);
        Near(new SKColor((byte)er, (byte)eg, (byte)eb), At(bmp, 50, 50), what);
        Near(SKColors.Black, At(bmp, 10, 10), what + ", outside the art");
    }

    [Fact]
    public void Plain_rectangles_blend_and_hidden_or_off_canvas_objects_are_not_drawn_nor_made()
    {
        var screen = NewScreen();
        Image(screen, screen.Root, "red", 0, 0, 50, 100, null, new Color(1, 0, 0, 1));
        Image(screen, screen.Root, "veil", 0, 0, 100, 50, null, new Color(0, 0, 1, 0.5f));
        var hidden = Image(screen, screen.Root, "hidden", 60, 60, 30, 30, Plain("green.svg", "#00ff00"), Color.White);
        hidden.SetActive(false);
        var away = Image(screen, screen.Root, "away", 300, 20, 30, 30, Plain("yellow.svg", "#ffff00"), Color.White);
        away.ClipsChildren = true;
        Image(screen, away, "inside", 300, 20, 30, 30, Plain("cyan.svg", "#00ffff"), Color.White);
        var p = Picture();
        using var bmp = p.Render(screen, 1);

        Near(new SKColor(128, 0, 128), At(bmp, 25, 25), "red under a half-clear blue");
        Near(new SKColor(0, 0, 128), At(bmp, 75, 25), "half-clear blue over black");
        Near(new SKColor(255, 0, 0), At(bmp, 25, 75), "red");
        Near(SKColors.Black, At(bmp, 75, 75), "a hidden object");
        Assert.Empty(p.Compositor.Counters.UploadsByArt);
        Assert.Equal(0, p.Compositor.Art.Rasterised);
    }

    /// <summary>Two views side by side as the game lays them out: only the one under the window is on the canvas.</summary>
    (Screen screen, SceneObject shown, SceneObject next, SceneObject container) TwoViews()
    {
        var screen = NewScreen();
        var container = Box(screen, screen.Root, "move", 0, 0, 0, 0);
        var shown = Image(screen, container, "A", 0, 0, 100, 100, Plain("a.svg", "#804020"), Color.White);
        shown.ClipsChildren = true;
        Image(screen, shown, "A-thing", 10, 10, 20, 20, Plain("a-thing.svg", "#ffffff"), Color.White);
        var next = Image(screen, container, "B", 100, 0, 100, 100, Plain("b.svg", "#204080"), Color.White);
        next.ClipsChildren = true;
        var thing = Image(screen, next, "B-thing", 110, 10, 20, 20, Plain("b-thing.svg", "#ffff00"), Color.White);
        thing.SetActive(false); // another state of the view: made ahead too
        return (screen, shown, next, container);
    }

    static void WaitForWorkers(OffscreenPicture p, Screen screen)
    {
        var watch = Stopwatch.StartNew();
        while (p.Workers.Outstanding > 0 && watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            p.Workers.WaitFinished(TimeSpan.FromMilliseconds(100));
            // an unchanged screen is not drawn again; what was made ahead is taken as pixels, not uploaded
            Assert.False(p.Compositor.Update(screen, 1, TimeSpan.Zero));
        }
    }

    [Fact]
    public void A_view_made_ahead_is_not_uploaded_until_it_is_shown_and_then_shows_at_once()
    {
        var (screen, _, next, container) = TwoViews();
        var p = Picture();
        using (p.Render(screen, 1)) { }
        var c = p.Compositor;
        Assert.Equal(["a-thing.svg", "a.svg"], c.Counters.UploadsByArt.Keys.Order());

        c.Prefetch(screen, [next], 1);
        WaitForWorkers(p, screen);
        Assert.Equal(4, c.Art.Rasterised); // both views' art, the hidden state included
        Assert.False(c.Counters.UploadsByArt.ContainsKey("b.svg"));
        Assert.False(c.Counters.UploadsByArt.ContainsKey("b-thing.svg"));
        Assert.True(c.ReadyBytes >= 100 * 100 * 4);

        // the turn to the next view: drawn in the same frame, without waiting at all
        container.localPosition = new Vec3(-100, 0, 0);
        Assert.True(c.Update(screen, 1, TimeSpan.Zero));
        Assert.Equal(0, c.Counters.KeptPictures);
        Assert.Equal(1, c.Counters.UploadsByArt["b.svg"]);
        Assert.False(c.Counters.UploadsByArt.ContainsKey("b-thing.svg")); // still hidden: made, not uploaded
        p.Compose(100, 100, 1, null, null);
        using var bmp = c.ReadPixels();
        Near(new SKColor(0x20, 0x40, 0x80), At(bmp, 50, 50), "the next view");
    }

    [Fact]
    public void A_change_on_a_view_that_is_not_shown_does_not_redraw_the_picture()
    {
        var (screen, shown, next, _) = TwoViews();
        var p = Picture();
        using (p.Render(screen, 1)) { }
        var c = p.Compositor;
        long redraws = c.Counters.Redraws, revision = screen.Revision;
        screen.FindObject("B-thing")!.SetActive(true); // an animation of the view next door
        next.image!.color = new Color(1, 1, 1, 0.5f);
        Assert.NotEqual(revision, screen.Revision);
        Assert.False(c.Update(screen, 1, TimeSpan.FromSeconds(5)));
        Assert.Equal(redraws, c.Counters.Redraws);
        shown.image!.color = new Color(1, 1, 1, 0.5f); // and one on the shown view
        Assert.True(c.Update(screen, 1, TimeSpan.FromSeconds(5)));
        Assert.Equal(redraws + 1, c.Counters.Redraws);
    }

    public static TheoryData<string, float> Fades => new()
    {
        // what, the fade's alpha after the change
        { "a quarter faded", 0.25f },
        { "most of the way", 0.8f },
        { "fully dark", 1 },
        { "faded away", 0 },
    };

    /// <summary>
    /// A fade over the whole picture changes only its alpha: the scene is not drawn again, yet what is composed is the
    /// fade at its new alpha over the scene, the opaque background, the half-clear art and the strokes all as before.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fades))]
    public void A_fade_over_the_picture_is_laid_over_the_kept_scene(string what, float alpha)
    {
        var screen = NewScreen();
        Image(screen, screen.Root, "room", 0, 0, 100, 100, Plain("room.svg", "#804020"), Color.White);
        Image(screen, screen.Root, "glass", 50, 0, 50, 50, Plain("glass.svg", "#ffffff"), new Color(1, 1, 1, 0.5f));
        var fade = Image(screen, screen.Root, "fade", -10, -10, 120, 120, null, new Color(0, 0, 0, 0.5f));
        var p = Picture();
        using (p.Render(screen, 1)) { }
        var c = p.Compositor;
        long redraws = c.Counters.Redraws;
        fade.image!.color = new Color(0, 0, 0, alpha);
        Assert.True(c.Update(screen, 1, TimeSpan.FromSeconds(5)), $"{what}: the picture changed");
        Assert.Equal(redraws, c.Counters.Redraws);
        p.Compose(100, 100, 1, null, null);
        using var bmp = c.ReadPixels();
        byte Over(int under) => (byte)Math.Round(under * (1 - alpha));
        Near(new SKColor(Over(0x80), Over(0x40), Over(0x20)), At(bmp, 20, 70), $"{what}: the room under the fade");
        Near(new SKColor(Over(0xc0), Over(0xa0), Over(0x90)), At(bmp, 75, 25), $"{what}: the half-clear glass under the fade");

        // and a change under the fade draws the scene again, the fade still over it
        screen.FindObject("glass")!.SetActive(false);
        Assert.True(c.Update(screen, 1, TimeSpan.FromSeconds(5)));
        Assert.Equal(redraws + 1, c.Counters.Redraws);
        p.Compose(100, 100, 1, null, null);
        using var after = c.ReadPixels();
        Near(new SKColor(Over(0x80), Over(0x40), Over(0x20)), At(after, 75, 25), $"{what}: the room where the glass was");
    }

    [Fact]
    public void While_new_art_is_not_ready_the_last_complete_picture_stays_up()
    {
        var (screen, _, _, container) = TwoViews();
        SvgArt.Fonts = fonts.Value;
        using var workers = new PixelWorkers(1);
        using var p = new OffscreenPicture(new ArtSource(art), fonts.Value, workers);
        using (p.Render(screen, 1)) { }
        var c = p.Compositor;
        long redraws = c.Counters.Redraws;
        // the only worker is busy with something else when the view turns: the next view's art has to wait
        using var busy = new ManualResetEventSlim();
        workers.Ask("busy", () =>
        {
            busy.Wait(TimeSpan.FromSeconds(30));
            return null;
        }, isUrgent: true);
        container.localPosition = new Vec3(-100, 0, 0);
        Assert.False(c.Update(screen, 1, TimeSpan.Zero));
        Assert.Equal(1, c.Counters.KeptPictures);
        Assert.Equal(redraws, c.Counters.Redraws);
        p.Compose(100, 100, 1, null, null);
        using (var kept = c.ReadPixels())
            Near(new SKColor(0x80, 0x40, 0x20), At(kept, 50, 50), "the last complete picture, kept without holes");

        busy.Set();
        Assert.True(c.Update(screen, 1, TimeSpan.FromSeconds(30)));
        Assert.Equal(redraws + 1, c.Counters.Redraws);
        p.Compose(100, 100, 1, null, null);
        using var bmp = c.ReadPixels();
        Near(new SKColor(0x20, 0x40, 0x80), At(bmp, 50, 50), "the new view once ready");
    }

    [Fact]
    public void The_least_recently_drawn_art_leaves_first_and_the_textures_stay_within_the_budget()
    {
        var screen = NewScreen();
        var a = Image(screen, screen.Root, "a", 0, 0, 50, 50, Plain("a.svg", "#ff0000"), Color.White);
        var b = Image(screen, screen.Root, "b", 0, 0, 50, 50, Plain("b.svg", "#00ff00"), Color.White);
        var d = Image(screen, screen.Root, "c", 0, 0, 50, 50, Plain("c.svg", "#0000ff"), Color.White);
        var p = Picture();
        p.Prepare(100, 100).TextureBudget = 2 * 50 * 50 * 4;
        var c = p.Compositor;
        void Show(SceneObject o)
        {
            foreach (var x in new[] { a, b, d }) x.SetActive(x == o);
            Assert.True(c.Update(screen, 1, TimeSpan.FromSeconds(30)));
        }
        Show(a);
        Show(b);
        Show(a); // a used again: now b is the oldest
        Show(d);
        Assert.True(c.HasArtTexture("a.svg", 50, 50));
        Assert.False(c.HasArtTexture("b.svg", 50, 50));
        Assert.True(c.HasArtTexture("c.svg", 50, 50));
        Assert.Equal(2, c.TextureCount);
        Assert.Equal(new Dictionary<string, int> { ["a.svg"] = 1, ["b.svg"] = 1, ["c.svg"] = 1 }, c.Counters.UploadsByArt);
        Show(b); // gone, so made and uploaded again; a is the oldest now and goes
        Assert.Equal(2, c.Counters.UploadsByArt["b.svg"]);
        Assert.False(c.HasArtTexture("a.svg", 50, 50));
        Assert.Equal(2, c.TextureCount);
        // the shown picture's art is kept even when it alone is over the budget
        c.TextureBudget = 1;
        Show(d);
        Assert.True(c.HasArtTexture("c.svg", 50, 50));
        Assert.Equal(1, c.TextureCount);
    }

    [Fact]
    public void A_label_is_laid_out_again_only_when_its_text_changes()
    {
        var screen = NewScreen(200, 100);
        var o = Image(screen, screen.Root, "sign", 0, 0, 200, 100, null, new Color(0, 0, 0, 1));
        o.label = new TextLabel(o, new TextStyle(Size: 40, Color: Color.White)) { text = "はじめから" };
        var p = Picture();
        using var first = p.Render(screen, 1);
        var c = p.Compositor;
        Assert.Equal(1, c.Counters.LabelsMade);

        // moved, faded, redrawn: the same picture of the text
        o.localPosition += new Vec3(3, 0, 0);
        o.image!.color = new Color(0, 0, 0, 0.8f);
        using (p.Render(screen, 1)) { }
        Assert.Equal(1, c.Counters.LabelsMade);
        Assert.True(c.Counters.Redraws >= 2);

        // the language changes the text
        o.label.text = "NEW GAME";
        using var english = p.Render(screen, 1);
        Assert.Equal(2, c.Counters.LabelsMade);
        Assert.NotEqual(first.Bytes, english.Bytes);
        Assert.True(Lit(english) > 100, "the new text is drawn");
    }

    static int Lit(SKBitmap bmp)
    {
        int n = 0;
        for (int y = 0; y < bmp.Height; y++)
            for (int x = 0; x < bmp.Width; x++)
                if (bmp.GetPixel(x, y).Red > 128) n++;
        return n;
    }

    static (Screen screen, LineStroke line) Pad()
    {
        var screen = NewScreen(200, 200);
        var parent = Box(screen, screen.Root, "lineParent", 0, 0, 0, 0);
        parent.position = Vec3.Zero;
        var stroke = new SceneObject("stroke", screen);
        screen.Register(stroke);
        parent.AddChild(stroke);
        stroke.line = new LineStroke(stroke) { width = 4, color = Color.White };
        return (screen, stroke.line);
    }

    static List<Vec3> Scribble(int n) =>
        [.. Enumerable.Range(0, n).Select(i => new Vec3(-80 + i * 160f / n, 60 * MathF.Sin(i * 0.37f) + 10 * MathF.Cos(i * 1.3f), 0))];

    [Fact]
    public void Strokes_drawn_a_point_at_a_time_equal_the_whole_drawing_and_each_piece_is_drawn_once()
    {
        var points = Scribble(120);
        var (screen, line) = Pad();
        var p = Picture();
        for (int i = 0; i < points.Count; i++)
        {
            line.AddPoint(points[i]);
            using (p.Render(screen, 1)) { }
        }
        using var grown = p.Render(screen, 1);
        var counters = p.Compositor.Counters;
        Assert.Equal(points.Count - 2, counters.InkPieces);
        Assert.Equal(0, counters.InkResets);

        var (wholeScreen, wholeLine) = Pad();
        wholeLine.SetPositions(points);
        using var whole = Picture().Render(wholeScreen, 1);
        Assert.True(Lit(whole) > 500, "the stroke is drawn");
        Assert.Equal(whole.Bytes, grown.Bytes);

        // points taken away start the layer over, and it still equals the drawing of what is left
        line.positionCount = 50;
        using var shorter = p.Render(screen, 1);
        Assert.Equal(1, counters.InkResets);
        var (shortScreen, shortLine) = Pad();
        shortLine.SetPositions(points.Take(50).ToList());
        using var expected = Picture().Render(shortScreen, 1);
        Assert.Equal(expected.Bytes, shorter.Bytes);
    }

    [Fact]
    public void Outlines_and_notices_are_layers_over_the_picture_and_never_redraw_the_scene()
    {
        var screen = NewScreen(400, 400);
        Image(screen, screen.Root, "wall", 0, 0, 400, 400, null, new Color(0.2f, 0.2f, 0.2f, 1));
        var p = Picture();
        using var plain = p.Render(screen, 1);
        var c = p.Compositor;
        long redraws = c.Counters.Redraws;

        using var outlined = p.Render(screen, 1, [new Outline(100, 100, 200, 120, OutlineKind.HotSpot)]);
        using var noticed = p.Render(screen, 1, null, ["セーブできませんでした。", "The game could not be saved."]);
        Assert.Equal(redraws, c.Counters.Redraws);

        // the hot spot's amber edge, and a light amber veil inside
        var edge = At(outlined, 200, 104);
        Assert.True(edge.Red > 150 && edge.Green > 100 && edge.Blue < 100, $"the outline's edge is {edge}");
        var inside = At(outlined, 200, 160);
        Assert.True(inside.Red - 0x33 is > 8 and < 40 && Math.Abs(inside.Blue - 0x33) < 8, $"inside the outline: {inside}, a light amber veil expected");
        // the banner at the top: dark with light text, and the picture below it as it was
        int changedTop = 0;
        for (int y = 0; y < 80; y++)
            for (int x = 0; x < 400; x++)
                if (At(noticed, x, y) != At(plain, x, y)) changedTop++;
        Assert.True(changedTop > 4000, $"the banner changed only {changedTop} pixels");
        Assert.True(Lit(noticed) > 50, "the notices' text is drawn");
        Assert.Equal(At(plain, 200, 300), At(noticed, 200, 300));
    }

    [Fact]
    public void The_game_screen_is_made_ahead_from_its_buttons_views_and_the_bar()
    {
        Assert.Equal(["ZOU"], ViewsAhead.ViewsNamedBy("MoveManager.AAZou"));
        Assert.Equal(["ALFPASS"], ViewsAhead.ViewsNamedBy("MoveManager.AAAAlfpass"));
        Assert.Equal(["HUSENPASS", "HUSENPASSOPEN"], ViewsAhead.ViewsNamedBy("MoveManager.AAHusenpass"));
        Assert.Empty(ViewsAhead.ViewsNamedBy("MoveManager.PushButtonBack"));

        var host = new HeadlessHost(Games.RealContent, new MemoryStore(), firstScreen: "GameScene");
        host.Frames(2);
        var names = ViewsAhead.Find(host.Screen, "WALL_FRONT").Select(o => o.name).ToList();
        Assert.Contains("WALL_RIGHT", names);
        Assert.Contains("WALL_LEFT", names);
        Assert.Contains("ZOU", names); // the statue's hot spot
        Assert.Contains("Item_IconBack[0]", names);
        Assert.DoesNotContain("WALL_FRONT", names);
    }

    /// <summary>First screen, the view shown on it (if any), art it shows without text, art it shows with text.</summary>
    [Theory]
    [InlineData("TitleScene", null, "title/background.svg", null)]
    [InlineData("GameScene", "GOUKA", "ui/bar_band.svg", "views/GOUKA.svg")]
    public void Before_the_faces_are_loaded_only_art_without_text_is_asked_for(string first, string? view, string plain, string? lettered)
    {
        var host = new HeadlessHost(Games.RealContent, new MemoryStore(), firstScreen: first);
        host.Frames(1);
        if (view is not null)
        {
            var move = host.Get<MoveManager>();
            move.wallNo = view;
            move.Display();
            host.Frames(1);
        }
        string artRoot = Path.Combine(Games.RealContent, "art");
        using var workers = new PixelWorkers(2);
        using var art = new ArtSource(artRoot);
        Compositor.WarmTextFree(workers, art, host.Screen, 0.25f);
        var jobs = new List<PixelWorkers.Job>();
        while (workers.Outstanding > 0)
        {
            Assert.True(workers.WaitFinished(TimeSpan.FromSeconds(60)), "the workers did not finish");
            workers.TakeFinished(jobs);
        }
        var files = jobs.Select(j => j.Key[(j.Key.IndexOf(' ') + 1)..]).ToList();
        Assert.All(jobs, j => Assert.StartsWith("A", j.Key)); // art, never a label
        Assert.All(files, f => Assert.DoesNotContain("<text", File.ReadAllText(Path.Combine(artRoot, f))));
        Assert.Contains(plain, files);
        if (lettered is not null) Assert.DoesNotContain(lettered, files);
        Assert.All(jobs, j => Assert.NotNull(j.Result));
        foreach (var j in jobs) j.Result?.Dispose();
    }

    /// <summary>Shown view, a flag set beforehand, a view that must be made ahead though no button's name names it.</summary>
    [Theory]
    [InlineData("TABEL2", null, "TABEL")]      // "AATable" leads to the table top
    [InlineData("WALL_FRONT", "t7open", "OKU")] // the garden door, once open, leads into the garden
    [InlineData("OKU", "t12open", "NAKA")]     // the annex door, once open, fades into the study
    [InlineData("NAKA", null, "OKU")]          // the way back out of the study
    public void The_views_the_rules_lead_to_are_made_ahead(string shown, string? flag, string ahead)
    {
        var host = new HeadlessHost(Games.RealContent, new MemoryStore(), firstScreen: "GameScene");
        host.Frames(2);
        var move = host.Get<MoveManager>();
        if (flag is not null) typeof(MoveManager).GetField(flag)!.SetValue(move, 1);
        move.wallNo = shown;
        move.Display();
        host.Frames(2);
        var names = ViewsAhead.Find(host.Screen, shown).Select(o => o.name).ToList();
        Assert.Contains(ahead, names);
        Assert.Equal(shown, move.wallNo); // looking ahead moved nobody
    }
}
