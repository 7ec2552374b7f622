using System.Diagnostics;
using System.Globalization;

namespace LamplightManor.Bench;

/// <summary>
/// Measured run (<c>window-goals</c>): the real game process in its window, side by side in the same run with an
/// empty raylib window of the same size where a ratio is asked. Needs a display (run it under xvfb-run); the
/// 2160-pixel-high window gets an Xvfb of its own with a 3840×2160 screen. Prints one line per figure:
/// view-change-p99-ms, large-frame-p99-ms, cold-start-ratio, warm-start-ratio, peak-rss-ratio, idle-cpu-ratio,
/// idle-redraws (with the measured values behind each ratio on the lines before).
/// </summary>
public static class WindowGoals
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The default window of the game (the canvas of 700 × 1300 at 72 %), which the empty window matches.</summary>
    public const int Width = 504, Height = 936;

    /// <summary>The large window: 2160 pixels high, the canvas's shape.</summary>
    public const int LargeWidth = 1163, LargeHeight = 2160;

    public static int Run(string gameDll, int startRuns, double idleSeconds, double pace)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("window-goals needs a display: run it under xvfb-run -a -s \"-screen 0 1280x1024x24\"");
            return 3;
        }
        string root = Path.Combine(Path.GetTempPath(), "lm-window-goals-" + Environment.ProcessId);
        Directory.CreateDirectory(root);
        int folders = 0;
        string Fresh() => Directory.CreateDirectory(Path.Combine(root, "data" + folders++)).FullName;
        string bench = typeof(WindowGoals).Assembly.Location;
        try
        {
            // the walk through every view from a fresh data folder: view changes, and the peak memory with five revisits
            var walk = Child.Run("dotnet", [gameDll, "--view-walk", "--pace", pace.ToString(Invariant), "--data-dir", Fresh()]);
            double viewP99 = walk.Number("view-change-p99-ms"), gamePeak = walk.Number("peak-working-set-mb");
            Console.WriteLine(string.Create(Invariant,
                $"# view walk: {walk.Lines.Count(l => l.StartsWith("view-change-ms ", StringComparison.Ordinal))} steps, first visits included, median {walk.Number("view-change-p50-ms"):0.0} ms; " +
                $"{walk.Number("jumps"):0} steps to views no button names (gone to straight), p99 of the others {walk.Number("view-change-tap-p99-ms"):0.0} ms"));
            var slowest = walk.Lines.Where(l => l.StartsWith("view-change-ms ", StringComparison.Ordinal))
                .Select(l => l.Split(' ')).OrderByDescending(p => double.Parse(p[2], Invariant)).Take(3).Select(p => $"{p[1]} {p[2]} ms ({string.Join(' ', p.Skip(3))})");
            Console.WriteLine("# slowest: " + string.Join(", ", slowest));

            // frames at a 2160-pixel-high window: the ending, and drawing on a memo pad holding 10,000 points
            var large = new List<double>();
            using (var screen = LargeScreen.Start())
            {
                foreach (var scenario in new[] { "ending", "memo" })
                {
                    string dir = Fresh();
                    File.WriteAllText(Path.Combine(dir, "settings.json"), $$"""{ "windowWidth": {{LargeWidth}}, "windowHeight": {{LargeHeight}} }""");
                    var run = Child.Run("dotnet", [gameDll, "--frame-times", scenario, "--data-dir", dir], screen.Display);
                    var frames = run.Lines.Where(l => l.StartsWith("frame-ms ", StringComparison.Ordinal)).Select(l => double.Parse(l[9..], Invariant)).ToList();
                    large.AddRange(frames);
                    Console.WriteLine(string.Create(Invariant, $"# {LargeWidth}x{LargeHeight} {scenario}: {frames.Count} frames, p99 {run.Number("frame-p99-ms"):0.0} ms"));
                }
            }

            // start to the title's first frame: the empty window, the game from a fresh data folder, the game again on it
            var empty = new List<double>();
            var cold = new List<double>();
            var warm = new List<double>();
            for (int i = 0; i < startRuns; i++)
            {
                empty.Add(Child.Run(Environment.ProcessPath!, BenchArgs(bench, "empty-first-frame")).Number("first-frame-ms"));
                string dir = Fresh();
                cold.Add(Child.Run("dotnet", [gameDll, "--first-frame", "--data-dir", dir]).Number("first-frame-ms"));
                warm.Add(Child.Run("dotnet", [gameDll, "--first-frame", "--data-dir", dir]).Number("first-frame-ms"));
            }
            double e0 = Median(empty), c0 = Median(cold), w0 = Median(warm);
            Console.WriteLine(string.Create(Invariant, $"# start to first frame (median of {startRuns}): empty window {e0:0} ms, game cold {c0:0} ms, warm {w0:0} ms"));

            // idle on the still front wall against the empty window at 60 frames a second
            string seconds = idleSeconds.ToString(Invariant);
            var idleEmpty = Child.Run(Environment.ProcessPath!, BenchArgs(bench, "empty-window", seconds));
            // on a game that has been played before (its caches made), as a player's window stands still
            string played = Fresh();
            Child.Run("dotnet", [gameDll, "--screen", "GameScene", "--idle-seconds", "1", "--data-dir", played]);
            var idleGame = Child.Run("dotnet", [gameDll, "--screen", "GameScene", "--idle-seconds", seconds, "--data-dir", played]);
            double emptyCpu = idleEmpty.Number("cpu-seconds"), gameCpu = idleGame.Number("cpu-seconds");
            double emptyPeak = idleEmpty.Number("peak-working-set-mb");
            Console.WriteLine(string.Create(Invariant, $"# idle {idleSeconds:0} s: empty window {emptyCpu:0.000} s CPU, game {gameCpu:0.000} s CPU"));
            Console.WriteLine(string.Create(Invariant, $"# peak memory: empty window {emptyPeak:0.0} MB, game over the walk and five revisits {gamePeak:0.0} MB"));

            Console.WriteLine(string.Create(Invariant, $"view-change-p99-ms {viewP99:0.0}"));
            Console.WriteLine(string.Create(Invariant, $"large-frame-p99-ms {Percentile(large, 0.99):0.0}"));
            Console.WriteLine(string.Create(Invariant, $"cold-start-ratio {c0 / e0:0.00}"));
            Console.WriteLine(string.Create(Invariant, $"warm-start-ratio {w0 / e0:0.00}"));
            Console.WriteLine(string.Create(Invariant, $"peak-rss-ratio {gamePeak / emptyPeak:0.00}"));
            Console.WriteLine(string.Create(Invariant, $"idle-cpu-ratio {gameCpu / emptyCpu:0.00}"));
            Console.WriteLine(string.Create(Invariant, $"idle-redraws {idleGame.Number("redraws"):0}"));
            return 0;
        }
        catch (ChildFailed e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
                // left for the system's temporary-file cleaning
            }
        }
    }

    /// <summary>The arguments that start this benchmark program again in one of its child modes.</summary>
    static string[] BenchArgs(string bench, params string[] args) =>
        Environment.ProcessPath!.EndsWith("dotnet", StringComparison.Ordinal) ? [bench, .. args] : args;

    static double Median(List<double> xs) => Percentile(xs, 0.5);

    static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    sealed class ChildFailed(string message) : Exception(message);

    /// <summary>A child process run to its end, its standard output kept as lines of "name value".</summary>
    sealed class Child
    {
        public List<string> Lines { get; } = [];

        public static Child Run(string exe, string[] args, string? display = null)
        {
            var psi = new ProcessStartInfo(exe, args) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            psi.Environment["LAMPLIGHT_NO_AUDIO"] = "1";
            psi.Environment["LAMPLIGHT_DATA_DIR"] = null;
            if (display is not null) psi.Environment["DISPLAY"] = display;
            using var p = Process.Start(psi)!;
            var err = p.StandardError.ReadToEndAsync();
            var child = new Child();
            while (p.StandardOutput.ReadLine() is { } line) child.Lines.Add(line);
            p.WaitForExit();
            if (p.ExitCode != 0) throw new ChildFailed($"{Path.GetFileName(args.FirstOrDefault() ?? exe)} {string.Join(' ', args.Skip(1))} failed ({p.ExitCode}): {err.Result}");
            return child;
        }

        public double Number(string name)
        {
            var line = Lines.LastOrDefault(l => l.StartsWith(name + " ", StringComparison.Ordinal))
                ?? throw new ChildFailed($"no \"{name}\" in the output:\n{string.Join('\n', Lines.TakeLast(5))}");
            return double.Parse(line[(name.Length + 1)..], Invariant);
        }
    }

    /// <summary>An Xvfb of its own with a 3840×2160 screen, for the large window.</summary>
    sealed class LargeScreen : IDisposable
    {
        readonly Process server;

        LargeScreen(Process server, string display)
        {
            this.server = server;
            Display = display;
        }

        public string Display { get; }

        public static LargeScreen Start()
        {
            // above the numbers xvfb-run and the tests take
            int n = Enumerable.Range(4000 + Environment.ProcessId % 500 * 2, 3000).First(i => !File.Exists($"/tmp/.X11-unix/X{i}") && !File.Exists($"/tmp/.X{i}-lock"));
            var server = Process.Start(new ProcessStartInfo("Xvfb", [$":{n}", "-screen", "0", "3840x2160x24", "-nolisten", "tcp"])
            { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true })
                ?? throw new ChildFailed("Xvfb could not be started");
            var until = DateTime.UtcNow.AddSeconds(20);
            while (!File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                if (server.HasExited || DateTime.UtcNow > until) throw new ChildFailed($"Xvfb :{n} did not start");
                Thread.Sleep(50);
            }
            return new LargeScreen(server, $":{n}");
        }

        public void Dispose()
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
