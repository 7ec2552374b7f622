using System.Diagnostics;
using LamplightManor.Engine;

namespace LamplightManor.Tests;

/// <summary>
/// The real game executable playing itself (<c>--autoplay SEED</c>) over a data folder, with its output read as it
/// comes: standard output says what the save may hold ("loaded", "write N", "saved N" with a digest of the store),
/// standard error carries the game's messages. Runs under the test's display, without audio.
/// </summary>
public sealed class GameProcess : IDisposable
{
    public static string Exe => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Desktop", "bin",
        new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name, "net10.0", "LamplightManor.dll"));

    readonly Process process;
    readonly List<string> output = [], errors = [];
    readonly ManualResetEventSlim outputClosed = new(), errorsClosed = new();

    /// <summary>Called on the reading thread for every line of standard output, as it arrives.</summary>
    public Action<string>? OnOutput { get; init; }

    /// <param name="dataDir">The data folder (--data-dir); null to leave the game to find its own.</param>
    /// <param name="environment">Variables to set (a null value removes one) over those the game gets anyway.</param>
    public GameProcess(string? dataDir, int seed, bool dev = false, Action<string>? onOutput = null, IReadOnlyDictionary<string, string?>? environment = null)
    {
        OnOutput = onOutput;
        string[] folder = dataDir is null ? [] : ["--data-dir", dataDir];
        var psi = new ProcessStartInfo("dotnet", [Exe, "--autoplay", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), .. folder, .. dev ? new[] { "--dev" } : []])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = false, UseShellExecute = false,
        };
        psi.Environment["LAMPLIGHT_NO_AUDIO"] = "1";
        psi.Environment["LAMPLIGHT_CONTENT"] = Games.RealContent;
        psi.Environment["LAMPLIGHT_DATA_DIR"] = null;
        foreach (var (k, v) in environment ?? new Dictionary<string, string?>()) psi.Environment[k] = v;
        process = new Process { StartInfo = psi };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) { outputClosed.Set(); return; }
            lock (output) output.Add(e.Data);
            OnOutput?.Invoke(e.Data);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) { errorsClosed.Set(); return; }
            lock (errors) errors.Add(e.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static void RequireDisplay() => Xunit.Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
        "the game process needs a display: run the tests under xvfb-run (see README)");

    /// <summary>
    /// Runs the game once to its end over a content folder, without audio and with the data folder left to its options;
    /// its exit code, standard output and standard error.
    /// </summary>
    public static (int code, string output, string err) RunToEnd(string content, TimeSpan patience, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet", [Exe, .. args])
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        psi.Environment["LAMPLIGHT_NO_AUDIO"] = "1";
        psi.Environment["LAMPLIGHT_CONTENT"] = content;
        psi.Environment["LAMPLIGHT_DATA_DIR"] = null;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        string err = p.StandardError.ReadToEnd();
        Xunit.Assert.True(p.WaitForExit(patience), "the game did not finish");
        return (p.ExitCode, output.Result, err);
    }

    public IReadOnlyList<string> Output
    {
        get { lock (output) return output.ToList(); }
    }

    public IReadOnlyList<string> Errors
    {
        get { lock (errors) return errors.ToList(); }
    }

    public string ErrorText => string.Join("\n", Errors);

    /// <summary>Waits until a line of standard output (or of standard error, when <paramref name="inErrors"/>) matches.</summary>
    public bool WaitFor(Func<string, bool> match, TimeSpan timeout, bool inErrors = false)
    {
        var until = DateTime.UtcNow + timeout;
        int seen = 0;
        while (DateTime.UtcNow < until)
        {
            var lines = inErrors ? Errors : Output;
            for (; seen < lines.Count; seen++)
                if (match(lines[seen])) return true;
            if (process.HasExited) return (inErrors ? Errors : Output).Skip(seen).Any(match);
            Thread.Sleep(2);
        }
        return false;
    }

    public bool HasExited => process.HasExited;

    /// <summary>Waits for the process to end by itself; its exit code, or null when it still runs after the timeout.</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout)) return null;
        process.WaitForExit();
        outputClosed.Wait(TimeSpan.FromSeconds(10));
        errorsClosed.Wait(TimeSpan.FromSeconds(10));
        return process.ExitCode;
    }

    /// <summary>The notices the game would show in its window (in English), as it printed them.</summary>
    public IEnumerable<string> Notices => Output.Where(l => l.StartsWith("notice ", StringComparison.Ordinal)).Select(l => l["notice ".Length..]);

    /// <summary>Kills the process at once (no chance to tidy up) and waits until all its output has been read.</summary>
    public void Kill()
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // it had already ended
        }
        process.WaitForExit();
        outputClosed.Wait(TimeSpan.FromSeconds(10));
        errorsClosed.Wait(TimeSpan.FromSeconds(10));
    }

    /// <summary>What the save may hold now that the process has stopped: the last saved values, or those of a write that had begun.</summary>
    public SaveWindow Window()
    {
        string? loaded = null, saved = null, writing = null;
        long savedFrame = 0;
        foreach (var line in Output)
        {
            var parts = line.Split(' ');
            switch (parts[0])
            {
                case "loaded": loaded = parts[1]; break;
                case "write": writing = parts[2]; break;
                case "saved":
                    saved = parts[2];
                    savedFrame = long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                    writing = null;
                    break;
            }
        }
        return new SaveWindow(loaded, saved ?? loaded, writing, savedFrame);
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    /// <summary>The same digest the game prints: FNV-1a over "key=value;" of every value, keys in ordinal order.</summary>
    public static string Digest(IReadOnlyDictionary<string, int> values)
    {
        ulong h = 14695981039346656037;
        foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            foreach (char c in $"{k}={v.ToString(System.Globalization.CultureInfo.InvariantCulture)};")
                h = (h ^ c) * 1099511628211;
        return h.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    public static string Digest(MemoryStore store) => Digest(store.Snapshot);
}

/// <summary>
/// What a stopped game's save may hold: <see cref="Saved"/> (the values of the last frame whose save had ended, or
/// those loaded when no frame had ended) or <see cref="Writing"/> (the values of a frame whose save had begun).
/// </summary>
public sealed record SaveWindow(string? Loaded, string? Saved, string? Writing, long SavedFrame)
{
    public bool Allows(string digest) => digest == Saved || digest == Writing;

    public override string ToString() => $"saved frame {SavedFrame} {Saved}{(Writing is null ? "" : $", writing {Writing}")}";
}
