using BenchmarkDotNet.Running;
using LamplightManor.Bench;

// dotnet run -c Release --project bench                 frame step against bare store writes, a memo frame over 10,000 points (BenchmarkDotNet)
// dotnet run -c Release --project bench -- idle [SECONDS] idle CPU of the game window against an empty window (needs a display)
// dotnet run -c Release --project bench -- first-frame [RUNS] process start to first frame, game against an empty window
// dotnet run -c Release --project bench -- window-goals [--runs N] [--idle SECONDS] [--pace SECONDS]
//                                                        the window's goals, measured side by side with an empty window
if (args.Length > 0 && args[0] == "empty-window")
    return IdleCpu.EmptyWindow(double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));
if (args.Length > 0 && args[0] == "empty-first-frame") return IdleCpu.EmptyFirstFrame();
if (args.Length > 0 && args[0] is "idle" or "first-frame" or "window-goals")
{
    string dll = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "src", "Desktop", "bin", "Release", "net10.0", "LamplightManor.dll"));
    if (!File.Exists(dll))
    {
        Console.Error.WriteLine($"build the game first: dotnet build -c Release src/Desktop ({dll} is missing)");
        return 2;
    }
    if (args[0] == "window-goals")
    {
        string Option(string name, string fallback) => Array.IndexOf(args, name) is int i and >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        return WindowGoals.Run(dll, int.Parse(Option("--runs", "5"), inv), double.Parse(Option("--idle", "20"), inv), double.Parse(Option("--pace", "1"), inv));
    }
    return args[0] == "idle"
        ? IdleCpu.Run(dll, args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 20)
        : IdleCpu.FirstFrame(dll, args.Length > 1 ? int.Parse(args[1]) : 5);
}
BenchmarkSwitcher.FromAssembly(typeof(FrameStepBench).Assembly).Run(args);
return 0;
