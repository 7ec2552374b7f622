using BenchmarkDotNet.Running;
using LamplightManor.Bench;

// dotnet run -c Release --project bench                 frame step against bare store writes (BenchmarkDotNet)
// dotnet run -c Release --project bench -- idle [SECONDS] idle CPU of the game window against an empty window (needs a display)
if (args.Length > 0 && args[0] == "empty-window")
    return IdleCpu.EmptyWindow(double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));
if (args.Length > 0 && args[0] == "idle")
{
    string dll = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "src", "Desktop", "bin", "Release", "net10.0", "LamplightManor.dll"));
    if (!File.Exists(dll))
    {
        Console.Error.WriteLine($"build the game first: dotnet build -c Release src/Desktop ({dll} is missing)");
        return 2;
    }
    return IdleCpu.Run(dll, args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 20);
}
BenchmarkSwitcher.FromAssembly(typeof(FrameStepBench).Assembly).Run(args);
return 0;
