using System.Diagnostics;
using Raylib_cs;

namespace LamplightManor.Bench;

/// <summary>
/// Measured run: CPU time used by the game window standing idle on the front wall against an empty raylib
/// window at the same frame rate, both as child processes measured side by side over the same span.
/// </summary>
public static class IdleCpu
{
    public static int Run(string gameDll, double seconds)
    {
        var empty = Measure(Environment.ProcessPath!, [typeof(IdleCpu).Assembly.Location, "empty-window", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)], seconds);
        var game = Measure("dotnet", [gameDll, "--screen", "GameScene", "--idle-seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--data-dir", Path.Combine(Path.GetTempPath(), "lm-bench-" + Environment.ProcessId)], seconds);
        Console.WriteLine($"idle CPU over {seconds:0} s: empty window {empty:0.000} s, game window {game:0.000} s, ratio {game / empty:0.00}");
        return 0;
    }

    static double Measure(string exe, string[] args, double seconds)
    {
        var psi = new ProcessStartInfo(exe, args) { UseShellExecute = false, RedirectStandardOutput = true };
        psi.Environment["LAMPLIGHT_NO_AUDIO"] = "1";
        if (exe == Environment.ProcessPath && !exe.EndsWith("dotnet", StringComparison.Ordinal)) psi.ArgumentList.RemoveAt(0);
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        // each child prints the CPU seconds it used while idle (after its start-up), on its last line
        var last = output.Trim().Split('\n').Last();
        return double.Parse(last.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Measured run: process start to first presented frame, the game's title screen against an empty window (median of runs).</summary>
    public static int FirstFrame(string gameDll, int runs)
    {
        var empty = new List<double>();
        var game = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            empty.Add(Measure(Environment.ProcessPath!, [typeof(IdleCpu).Assembly.Location, "empty-first-frame"], 0));
            game.Add(Measure("dotnet", [gameDll, "--first-frame", "--data-dir", Path.Combine(Path.GetTempPath(), "lm-bench-" + Environment.ProcessId)], 0));
        }
        double e = Median(empty), g = Median(game);
        Console.WriteLine($"start to first frame (median of {runs}): empty window {e:0} ms, game {g:0} ms, ratio {g / e:0.00}");
        return 0;
    }

    static double Median(List<double> xs)
    {
        xs.Sort();
        return xs[xs.Count / 2];
    }

    public static int EmptyFirstFrame()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(504, 936, "empty");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Raylib.CloseWindow();
        Console.WriteLine($"first-frame-ms {ms.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        return 0;
    }

    /// <summary>The empty window: clear and present at 60 frames a second, nothing else.</summary>
    public static int EmptyWindow(double seconds)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(504, 936, "empty");
        Raylib.SetTargetFPS(60);
        for (int i = 0; i < 30; i++) Frame();
        var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) Frame();
        var used = (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalSeconds;
        double peak = Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
        Raylib.CloseWindow();
        Console.WriteLine($"peak-working-set-mb {peak.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        Console.WriteLine($"cpu-seconds {used.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        return 0;

        static void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }
    }
}
