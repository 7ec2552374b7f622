using System.Text.RegularExpressions;
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using LamplightManor.Render;
using SkiaSharp;
using Xunit;
using Xunit.Abstractions;
using static LamplightManor.Tests.ColourVision;

namespace LamplightManor.Tests;

public sealed partial class GameTour
{
    /// <summary>Draws a screen as the tour draws it (canvas units times <paramref name="scale"/>).</summary>
    public static SKBitmap Render(Screen screen, float scale)
    {
        lock (renderLock)
        {
            Prepare();
            return renderer!.Render(screen, scale);
        }
    }
}

/// <summary>
/// The colour clues can be solved with every kind of colour vision: each clue and its panel are drawn, the three
/// kinds of dichromacy are simulated, and every two colours the player must tell apart (within the clue, within
/// the panel, and a clue's colour against the panel's other colours) differ by a CIEDE2000 ΔE of at least 10,
/// or else carry different second cues: shapes declared in the art for that element and really drawn there.
/// </summary>
public class ColourClueTests(ITestOutputHelper output)
{
    const double Enough = 10;

    /// <summary>Two cues are drawn differently when they differ on at least this share of their window.</summary>
    const double MinApart = 0.1;

    /// <summary>
    /// One coloured thing of a clue or panel: its colour's name, the view it is on, its centre (canvas units of the
    /// view), its radius, the ring where its own colour is read (as shares of the radius), and the window of its
    /// second cue (left, top, right, bottom as shares of the radius around the centre).
    /// </summary>
    sealed record Thing(string Colour, string View, float X, float Y, float R, (float inner, float outer) Ring, (float l, float t, float r, float b) CueWindow);

    sealed record ColourLock(int Lock, Action<HeadlessHost> Clue, Action<HeadlessHost> Panel, Thing[] Things);

    static readonly (float, float) GemBody = (0, 0.35f), BeadRing = (0.7f, 0.92f), PumpkinRing = (0.55f, 0.78f);
    static readonly (float, float, float, float) Whole = (-1, -1, 1, 1), Eyes = (-0.62f, -0.5f, 0.62f, 0.1f);

    static Thing Gem(string colour, string view, float x, float y, float r) => new(colour, view, x, y, r, GemBody, Whole);
    static Thing Bead(string colour, string view, float x, float y, float r) => new(colour, view, x, y, r, BeadRing, (-0.7f, -0.7f, 0.7f, 0.7f));
    static Thing Pumpkin(string colour, string view, float x, float y, float r) => new(colour, view, x, y, r, PumpkinRing, Eyes);

    static readonly ColourLock[] Locks =
    [
        // lock 3: the crown's gems, lit once the crown has been lit (lock 2), and the safe's four gem dials
        new(3, h => h.Get<MoveManager>().t2open = 1, h =>
        {
            var locks = h.Get<ButtonPassManager>();
            locks.APush_Iroiro1_2();                        // dial 2: emerald
            locks.APush_Iroiro1_3(); locks.APush_Iroiro1_3(); // dial 3: sapphire
        },
        [
            Gem("ruby", "ZOUUP", 262, 165, 20), Gem("sapphire", "ZOUUP", 317, 165, 20), Gem("emerald", "ZOUUP", 383, 165, 20),
            Gem("sapphire", "ZOUUP", 438, 165, 20),
            Gem("ruby", "ZOUPASSUP", 155, 430, 47), Gem("emerald", "ZOUPASSUP", 290, 430, 47), Gem("sapphire", "ZOUPASSUP", 425, 430, 47),
        ]),
        // lock 4: the doll's buttons, collar to hem, and the chest's four beads
        new(4, _ => { }, _ => { },
        [
            Bead("rose", "MUZAN", 300, 420, 17), Bead("amethyst", "MUZAN", 350, 420, 17), Bead("sapphire", "MUZAN", 400, 420, 17),
            Bead("opal", "MUZAN", 450, 420, 17),
            Bead("opal", "NIDAN1", 140, 480, 54), Bead("rose", "NIDAN1", 280, 480, 54), Bead("amethyst", "NIDAN1", 420, 480, 54),
            Bead("sapphire", "NIDAN1", 560, 480, 54),
        ]),
        // lock 9: the lamp-post's three lanterns, lit as they blink, and the pumpkin box's three buttons
        new(9, h => { for (int i = 0; i < 3; i++) h.Object($"kaboLight_Go[{i}]").SetActive(true); }, _ => { },
        [
            Pumpkin("yellow", "ALFPASS", 165, 285, 51), Pumpkin("orange", "ALFPASS", 350, 205, 51), Pumpkin("red", "ALFPASS", 535, 285, 51),
            Pumpkin("yellow", "LIGHTPASS", 170, 504, 62), Pumpkin("orange", "LIGHTPASS", 350, 504, 62), Pumpkin("red", "LIGHTPASS", 530, 504, 62),
        ]),
    ];

    public static TheoryData<int> LockNumbers() => [.. Locks.Select(l => l.Lock)];

    /// <summary>A view drawn at full scale in the state the lock's clue or panel is read in.</summary>
    static SKBitmap Draw(ColourLock l, string view, bool panel)
    {
        var host = InventoryGames.Real();
        (panel ? l.Panel : l.Clue)(host);
        host.Frame();
        var move = host.Get<MoveManager>();
        move.wallNo = view;
        move.Display();
        host.Seconds(1.5); // the screen's opening veil has faded
        var bmp = GameTour.Render(host.Screen, 1);
        if (Environment.GetEnvironmentVariable("LAMPLIGHT_TOUR_DIR") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            SvgArt.SavePng(bmp, Path.Combine(keep, $"colour-lock{l.Lock}-{view}.png"));
        }
        return bmp;
    }

    static IEnumerable<(byte r, byte g, byte b)> RingPixels(SKBitmap bmp, Thing t)
    {
        float r0 = t.Ring.inner * t.R, r1 = t.Ring.outer * t.R;
        for (int y = (int)(t.Y - r1); y <= (int)(t.Y + r1); y++)
            for (int x = (int)(t.X - r1); x <= (int)(t.X + r1); x++)
            {
                float d = MathF.Sqrt((x - t.X) * (x - t.X) + (y - t.Y) * (y - t.Y));
                if (d < r0 || d > r1) continue;
                var c = bmp.GetPixel(x, y);
                yield return (c.Red, c.Green, c.Blue);
            }
    }

    /// <summary>The colour of a thing as a viewer sees it: the median lightness and opponent values over its ring.</summary>
    static (double L, double a, double b) ColourOf(SKBitmap bmp, Thing t, Vision vision)
    {
        var labs = RingPixels(bmp, t).Select(p => Lab(p.r, p.g, p.b, vision)).ToList();
        Assert.True(labs.Count > 20, $"{t.Colour} on {t.View}: too few pixels");
        static double Median(IEnumerable<double> v)
        {
            var s = v.OrderBy(x => x).ToList();
            return s[s.Count / 2];
        }
        return (Median(labs.Select(c => c.L)), Median(labs.Select(c => c.a)), Median(labs.Select(c => c.b)));
    }

    /// <summary>
    /// The thing's second cue as drawn: its cue window resampled to a 24 × 24 grid, a cell set where the picture is
    /// clearly lighter or darker (by more than 18 in L*) than the thing's own colour, so that the shape is read
    /// in light and dark alone, as every viewer sees it.
    /// </summary>
    static bool[] CueMask(SKBitmap bmp, Thing t)
    {
        const int N = 24;
        var own = ColourOf(bmp, t, Vision.Normal);
        var mask = new bool[N * N];
        var (l, top, r, b) = t.CueWindow;
        for (int j = 0; j < N; j++)
            for (int i = 0; i < N; i++)
            {
                int x = (int)MathF.Round(t.X + t.R * (l + (r - l) * (i + 0.5f) / N));
                int y = (int)MathF.Round(t.Y + t.R * (top + (b - top) * (j + 0.5f) / N));
                var c = bmp.GetPixel(x, y);
                mask[j * N + i] = Math.Abs(Lab(c.Red, c.Green, c.Blue, Vision.Normal).L - own.L) > 18;
            }
        return mask;
    }

    /// <summary>The share of the cue window where one thing shows its cue and the other does not.</summary>
    static double Apart(bool[] a, bool[] b) => (double)a.Zip(b).Count(p => p.First != p.Second) / a.Length;

    /// <summary>
    /// The second cues the art declares, as (cue, x, y) in view units: every group marked data-cue in the view's
    /// art and in the art of what is shown on it, placed at the first point of its first path.
    /// </summary>
    static List<(string cue, float x, float y)> DeclaredCues(HeadlessHost host, string view)
    {
        var files = new HashSet<string>(StringComparer.Ordinal);
        foreach (var o in host.Object(view).SelfAndDescendants())
            if (o.activeInHierarchy && o.image?.sprite?.path is { Length: > 0 } p) files.Add(p);
        var found = new List<(string, float, float)>();
        foreach (var file in files)
        {
            string svg = File.ReadAllText(Path.Combine(Games.RealContent, "art", file));
            foreach (var (cue, cx, cy) in CuesIn(svg))
            {
                var (x, y) = (cx, cy);
                // a picture of its own (a dial) or an object's crop is drawn in its own units: place it by the object's rectangle
                var owner = host.Object(view).SelfAndDescendants().FirstOrDefault(o => o.activeInHierarchy && o.image?.sprite?.path == file && o != host.Object(view));
                if (owner is not null)
                {
                    var (l, t, _, _) = GameTour.CanvasRect(host.Screen, owner);
                    var (vl, vt, _, _) = GameTour.CanvasRect(host.Screen, host.Object(view));
                    (x, y) = (x + l - vl, y + t - vt);
                }
                found.Add((cue, x, y));
            }
        }
        return found;
    }

    /// <summary>
    /// Every group marked data-cue in an SVG file, at the first point of its first path, in the file's own units:
    /// the transforms of the group, of its ancestors (an object placed scaled in a view) and of the elements down to
    /// that path applied.
    /// </summary>
    static IEnumerable<(string cue, float x, float y)> CuesIn(string svg)
    {
        var found = new List<(string, float, float)>();
        void Walk(System.Xml.Linq.XElement e, Affine m, string? cue)
        {
            m = m.Then(Affine.Parse((string?)e.Attribute("transform")));
            if (e.Name.LocalName == "g" && (string?)e.Attribute("data-cue") is { Length: > 0 } kind && cue is null)
            {
                var path = e.DescendantsAndSelf().FirstOrDefault(p => p.Name.LocalName == "path" && p.Attribute("d") is not null);
                if (path is null) return;
                // the path's own transforms below the group
                var pm = m;
                foreach (var a in path.AncestorsAndSelf().TakeWhile(a => a != e).Reverse())
                    pm = pm.Then(Affine.Parse((string?)a.Attribute("transform")));
                var first = Regex.Match((string)path.Attribute("d")!, @"^\s*M\s*(-?[\d.]+)[ ,]\s*(-?[\d.]+)");
                if (!first.Success) return;
                var (x, y) = pm.Apply(float.Parse(first.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture),
                    float.Parse(first.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
                found.Add((kind, x, y));
                return;
            }
            foreach (var c in e.Elements()) Walk(c, m, cue);
        }
        Walk(System.Xml.Linq.XDocument.Parse(svg).Root!, Affine.Identity, null);
        return found;
    }

    /// <summary>An SVG transform: x' = a x + c y + e, y' = b x + d y + f.</summary>
    readonly record struct Affine(float A, float B, float C, float D, float E, float F)
    {
        public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

        public (float x, float y) Apply(float x, float y) => (A * x + C * y + E, B * x + D * y + F);

        /// <summary>This transform followed, inside it, by <paramref name="inner"/> (the inner one applies first).</summary>
        public Affine Then(Affine inner) => new(
            A * inner.A + C * inner.B, B * inner.A + D * inner.B,
            A * inner.C + C * inner.D, B * inner.C + D * inner.D,
            A * inner.E + C * inner.F + E, B * inner.E + D * inner.F + F);

        public static Affine Parse(string? text)
        {
            var m = Identity;
            if (string.IsNullOrWhiteSpace(text)) return m;
            foreach (Match f in Regex.Matches(text, @"(\w+)\s*\(([^)]*)\)"))
            {
                var v = Regex.Split(f.Groups[2].Value.Trim(), @"[\s,]+")
                    .Select(t => float.Parse(t, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
                m = m.Then(f.Groups[1].Value switch
                {
                    "translate" => new Affine(1, 0, 0, 1, v[0], v.Length > 1 ? v[1] : 0),
                    "scale" => new Affine(v[0], 0, 0, v.Length > 1 ? v[1] : v[0], 0, 0),
                    "matrix" => new Affine(v[0], v[1], v[2], v[3], v[4], v[5]),
                    "rotate" => Rotate(v),
                    var other => throw new FormatException($"transform {other} is not read by the colour clue test"),
                });
            }
            return m;
        }

        static Affine Rotate(float[] v)
        {
            float r = v[0] * MathF.PI / 180, cos = MathF.Cos(r), sin = MathF.Sin(r);
            var turn = new Affine(cos, sin, -sin, cos, 0, 0);
            return v.Length < 3 ? turn : new Affine(1, 0, 0, 1, v[1], v[2]).Then(turn).Then(new Affine(1, 0, 0, 1, -v[1], -v[2]));
        }
    }

    [Theory]
    [MemberData(nameof(LockNumbers))]
    public void Every_two_colours_to_tell_apart_differ_enough_for_every_colour_vision_or_carry_different_cues(int lockNo)
    {
        var l = Locks.Single(x => x.Lock == lockNo);
        // the first thing's view is the clue, the other view the panel
        var views = l.Things.Select(t => t.View).Distinct().Select(v => (view: v, panel: v != l.Things[0].View)).ToList();
        var pictures = new Dictionary<string, SKBitmap>();
        var cueOf = new Dictionary<Thing, string?>();
        foreach (var (view, panel) in views)
        {
            pictures[view] = Draw(l, view, panel);
            var host = InventoryGames.Real();
            (panel ? l.Panel : l.Clue)(host);
            host.Frame();
            var declared = DeclaredCues(host, view);
            foreach (var t in l.Things.Where(t => t.View == view))
            {
                var near = declared.Where(d => MathF.Sqrt((d.x - t.X) * (d.x - t.X) + (d.y - t.Y) * (d.y - t.Y)) <= t.R * 1.25f)
                    .Select(d => d.cue).Distinct().ToList();
                cueOf[t] = near.Count == 1 ? near[0] : null;
            }
        }

        var failures = new List<string>();
        // the second cues: one per colour, the same on the clue and on the panel, different between colours
        foreach (var colour in l.Things.GroupBy(t => t.Colour))
        {
            var cues = colour.Select(t => cueOf[t]).Distinct().ToList();
            output.WriteLine($"lock {lockNo} {colour.Key}: cue {string.Join("/", cues.Select(c => c ?? "none"))}");
        }

        var pairs = from a in l.Things
                    from b in l.Things
                    where string.CompareOrdinal(a.Colour, b.Colour) < 0
                    select (a, b);
        foreach (var (a, b) in pairs)
        {
            var worst = Deficiencies.Select(v => (v, dE: DeltaE2000(ColourOf(pictures[a.View], a, v), ColourOf(pictures[b.View], b, v))))
                .MinBy(p => p.dE);
            string what = $"lock {lockNo}: {a.Colour} on {a.View} and {b.Colour} on {b.View}";
            if (worst.dE >= Enough)
            {
                output.WriteLine($"{what}: ΔE {worst.dE:F1} at worst ({worst.v})");
                continue;
            }
            string? ca = cueOf[a], cb = cueOf[b];
            bool declaredApart = ca is not null && cb is not null && ca != cb
                                 && l.Things.Where(t => t.Colour == a.Colour).All(t => cueOf[t] == ca)
                                 && l.Things.Where(t => t.Colour == b.Colour).All(t => cueOf[t] == cb);
            bool drawnApart = true;
            if (a.View == b.View)
            {
                var ma = CueMask(pictures[a.View], a);
                var mb = CueMask(pictures[b.View], b);
                double apart = Apart(ma, mb);
                drawnApart = apart >= MinApart && ma.Count(x => x) > 20 && mb.Count(x => x) > 20;
                what += $", cue shapes differ on {apart:P0} of their window";
            }
            output.WriteLine($"{what}: ΔE {worst.dE:F1} ({worst.v}), cues {ca ?? "none"} / {cb ?? "none"}");
            if (!declaredApart || !drawnApart) failures.Add($"{what}: ΔE {worst.dE:F1} for {worst.v} and cues {ca ?? "none"} / {cb ?? "none"}");
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void The_colour_difference_and_the_simulation_agree_with_their_published_values()
    {
        // pairs 1, 7, 17 and 25 of Sharma, Wu and Dalal's CIEDE2000 test data
        Assert.Equal(2.0425, DeltaE2000((50, 2.6772, -79.7751), (50, 0, -82.7485)), 4);
        Assert.Equal(2.3669, DeltaE2000((50, 0, 0), (50, -1, 2)), 4);
        Assert.Equal(27.1492, DeltaE2000((50, 2.5, 0), (73, 25, -18)), 4);
        Assert.Equal(1.2644, DeltaE2000((60.2574, -34.0099, 36.2677), (60.4626, -34.1751, 39.4387)), 4);
        foreach (var v in Deficiencies)
        {
            var white = Lab(255, 255, 255, v);
            Assert.Equal(100, white.L, 0);
            Assert.True(DeltaE2000(white, Lab(255, 255, 255, Vision.Normal)) < 1, $"white stays white for {v}");
        }
        // red and green fall together for protanopes and deuteranopes, not for tritanopes
        Assert.True(DeltaE2000(Lab(200, 60, 40, Vision.Deuteranopia), Lab(90, 140, 40, Vision.Deuteranopia)) < 12);
        Assert.True(DeltaE2000(Lab(200, 60, 40, Vision.Tritanopia), Lab(90, 140, 40, Vision.Tritanopia)) > 30);
    }
}
