using System.Diagnostics;
using System.Globalization;
using LamplightManor.Engine;
using LamplightManor.Game;

namespace LamplightManor.Desktop;

/// <summary>The measured runs of the window (for the benchmark's window goals): the game as a player sees it, timed.</summary>
public sealed partial class GameWindow
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Runs the window as it plays for a while: frames at 60 a second, the events read between them.</summary>
    void RunFor(double seconds)
    {
        double until = clock.Elapsed.TotalSeconds + seconds, next = clock.Elapsed.TotalSeconds;
        while (!quit && clock.Elapsed.TotalSeconds < until)
        {
            FrameStep();
            DrawFrame();
            WatchSize();
            next += Step;
            ReadEvents(next);
            if (clock.Elapsed.TotalSeconds > next + 0.25) next = clock.Elapsed.TotalSeconds;
        }
    }

    /// <summary>From the title to the game screen, as the title's start button does, and a moment to settle.</summary>
    MoveManager? EnterGame()
    {
        RunFor(1);
        if (session.Screen!.name != "GameScene")
        {
            platform.Screens.LoadNow("GameScene");
            RunFor(2);
        }
        var move = session.Screen!.Find<MoveManager>();
        if (move is null) log("no MoveManager on the game screen");
        return move;
    }

    static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToList();
        int i = (int)Math.Ceiling(p * sorted.Count) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Count - 1)];
    }

    static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// Measured run (<c>--view-walk</c>): every reachable view in turn, one every <see cref="Options.Pace"/> seconds,
    /// each change timed from the moment the navigation's operation runs (as a tap's would, at the start of a frame)
    /// to the new picture presented; then every view five times more. Prints "view-change-ms VIEW MS" for each
    /// first visit, "view-change-p99-ms", and the peak working set over the whole run.
    /// </summary>
    int ViewWalk(Options options)
    {
        FirstFrame();
        if (EnterGame() is not { } move) return 1;
        var present = Tour.Views(session.Screen!).ToHashSet(StringComparer.Ordinal);
        var views = ViewGrid.Reachable.Where(present.Contains).ToList();
        var times = new List<double>();
        foreach (var view in views)
        {
            RunFor(options.Pace);
            if (quit) return 0;
            long t0 = Stopwatch.GetTimestamp();
            Tour.Show(move, view);
            int frames = 0;
            do FrameStep();
            while (!DrawFrame() && ++frames < 600);
            double ms = Ms(t0, Stopwatch.GetTimestamp());
            times.Add(ms);
            Console.WriteLine(string.Create(Invariant, $"view-change-ms {view} {ms:0.0}"));
        }
        for (int round = 0; round < 5; round++)
            foreach (var view in views)
            {
                Tour.Show(move, view);
                for (int i = 0; i < 3; i++)
                {
                    FrameStep();
                    DrawFrame();
                    PollAll();
                }
            }
        Console.WriteLine(string.Create(Invariant, $"views {views.Count}"));
        Console.WriteLine(string.Create(Invariant, $"view-change-p50-ms {Percentile(times, 0.5):0.0}"));
        Console.WriteLine(string.Create(Invariant, $"view-change-p99-ms {Percentile(times, 0.99):0.0}"));
        Console.WriteLine(string.Create(Invariant, $"peak-working-set-mb {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:0.0}"));
        return 0;
    }

    /// <summary>
    /// Measured run (<c>--frame-times ending|memo</c>): the frame time (step, draw, present) of every frame of the
    /// ending sequence, or of drawing on the memo pad while it holds 10,000 points. Prints "frame-ms MS" for each and
    /// "frame-p99-ms".
    /// </summary>
    int FrameTimes(string scenario)
    {
        FirstFrame();
        if (EnterGame() is not { } move) return 1;
        var times = new List<double>();
        double next = clock.Elapsed.TotalSeconds;
        void Timed(int frames, Action? before = null)
        {
            for (int i = 0; i < frames && !quit; i++)
            {
                before?.Invoke();
                long t0 = Stopwatch.GetTimestamp();
                FrameStep();
                DrawFrame();
                times.Add(Ms(t0, Stopwatch.GetTimestamp()));
                next += Step;
                ReadEvents(next);
                if (clock.Elapsed.TotalSeconds > next + 0.25) next = clock.Elapsed.TotalSeconds;
            }
        }
        if (scenario == "ending")
        {
            // the last door opened and tapped: the ending's fades, boards and texts, 10.5 s of them, and a moment more
            move.door = 1;
            move.AApushButton_Door();
            next = clock.Elapsed.TotalSeconds;
            Timed(11 * 60);
        }
        else
        {
            var memo = session.Screen!.Find<MemoManager>();
            if (memo is null)
            {
                log("no memo pad on the game screen");
                return 1;
            }
            memo.OpenMemo(); // as the memo button does once the pad is unlocked
            RunFor(1);
            if (!memo.IsOpen)
            {
                log("the memo pad did not open");
                return 1;
            }
            // 100 strokes of 100 points each, made without drawing in between
            var rng = new Random(7);
            for (int s = 0; s < 100; s++)
            {
                float x = 120 + rng.Next(460), y = 420 + rng.Next(600);
                platform.Input.Press(x, y);
                platform.Step(Step);
                if (memo.CurrentLine is not { } line) continue;
                var start = line.Points[^1];
                for (int k = 1; k < 100; k++) line.AddPoint(new Vec3(start.x + 30 * MathF.Sin(k * 0.3f + s), start.y + 30 * MathF.Cos(k * 0.17f * (1 + s % 3)) - k * 0.4f, 0));
                platform.Input.Release();
                platform.Step(Step);
            }
            int points = session.Screen!.FindObject("lineParent")?.Children.Sum(c => c.line?.positionCount ?? 0) ?? 0;
            Console.WriteLine(string.Create(Invariant, $"memo-points {points}"));
            // then a new stroke drawn on top, a point a frame, for two seconds
            next = clock.Elapsed.TotalSeconds;
            float px = 200, py = 600;
            platform.Input.Press(px, py);
            int f = 0;
            Timed(120, () =>
            {
                f++;
                platform.Input.MoveTo(px + 250 * MathF.Sin(f * 0.05f), py + 200 * MathF.Sin(f * 0.031f));
            });
            platform.Input.Release();
        }
        foreach (var t in times) Console.WriteLine(string.Create(Invariant, $"frame-ms {t:0.00}"));
        Console.WriteLine(string.Create(Invariant, $"frame-p99-ms {Percentile(times, 0.99):0.00}"));
        return 0;
    }
}
