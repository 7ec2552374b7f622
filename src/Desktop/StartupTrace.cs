using System.Collections.Concurrent;
using System.Diagnostics;

namespace LamplightManor.Desktop;

/// <summary>
/// With LAMPLIGHT_TRACE_STARTUP=1, the stages of the start-up are noted with the time since the process started and
/// the thread, and written to the error stream once the first frame is shown (writing them as they come would slow
/// down what they measure).
/// </summary>
public static class StartupTrace
{
    static readonly bool on = Environment.GetEnvironmentVariable("LAMPLIGHT_TRACE_STARTUP") == "1";
    static readonly long started = on ? Stopwatch.GetTimestamp() - (long)((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds * Stopwatch.Frequency) : 0;
    static readonly ConcurrentQueue<(long at, int thread, string stage)> marks = new();

    public static void Mark(string stage)
    {
        if (on) marks.Enqueue((Stopwatch.GetTimestamp(), Environment.CurrentManagedThreadId, stage));
    }

    /// <summary>Writes the stages noted so far.</summary>
    public static void Write()
    {
        if (!on) return;
        foreach (var (at, thread, stage) in marks.OrderBy(m => m.at))
            Console.Error.WriteLine($"[start {(at - started) * 1000.0 / Stopwatch.Frequency,7:0.0} ms, thread {thread}] {stage}");
        marks.Clear();
    }
}
