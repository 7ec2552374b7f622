/*
 * Walks the sound library one clip at a time: fetch, measure, print a table row, then hand the
 * clip to WriteWav. Peak and RMS stay linear until Db converts them for printing. The closing line
 * gives two times, the sum of the fetches alone and the whole loop with measuring and file
 * writing.
 */
using System.Diagnostics;
using LamplightManor.Engine;
using LamplightManor.Hosting;

// Writes every clip of the game's sound library as a 16-bit mono WAV and lists its length, peak and loudness.
// Usage: dotnet run --project tools/SoundPreview -- OUT_DIR [CONTENT_DIR]

if (args.Length < 1)
{
    Console.Error.WriteLine("usage: SoundPreview OUT_DIR [CONTENT_DIR]");
    return 2;
}
string outDir = args[0];
Directory.CreateDirectory(outDir);
var clips = SoundLibrary.Load(GameSession.FindContent(args.Length > 1 ? args[1] : null));

Console.WriteLine($"{"clip",-16} {"length s",9} {"peak dBFS",9} {"rms dBFS",9} {"render ms",9}");
var total = Stopwatch.StartNew();
double rendering = 0;
foreach (string name in clips.Names)
{
    var watch = Stopwatch.StartNew();
    var clip = clips.Get(name)!;
    double ms = watch.Elapsed.TotalMilliseconds;
    rendering += ms;
    var x = clip.Samples;
    double peak = x.Length == 0 ? 0 : x.Max(v => Math.Abs(v));
    double rms = x.Length == 0 ? 0 : Math.Sqrt(x.Average(v => (double)v * v));
    Console.WriteLine($"{name,-16} {clip.length,9:0.000} {Db(peak),9:0.00} {Db(rms),9:0.00} {ms,9:0.0}{(clip.Loop ? "  loop" : "")}");
    WriteWav(Path.Combine(outDir, name + ".wav"), clip);
}
Console.WriteLine($"{clips.Names.Count()} clips rendered in {rendering:0} ms, written to {outDir} in {total.Elapsed.TotalMilliseconds:0} ms in all");
return 0;

// Full scale 1.0 gives 0 dB and 0.5 about -6.02; silence or an empty clip gives negative infinity.
static double Db(double v) => v > 0 ? 20 * Math.Log10(v) : double.NegativeInfinity;

static void WriteWav(string path, AudioClip clip)
{
    using var w = new BinaryWriter(File.Create(path));
    int bytes = clip.Samples.Length * 2;
    w.Write("RIFF"u8);
    // Counts everything after these first 8 bytes: 4 + 24 + 8 of headers plus the data, so 1000
    // samples give 2036.
    w.Write(36 + bytes);
    w.Write("WAVEfmt "u8);
    w.Write(16);
    w.Write((short)1); // PCM
    w.Write((short)1); // mono
    w.Write(clip.SampleRate);
    w.Write(clip.SampleRate * 2);
    w.Write((short)2);
    w.Write((short)16);
    w.Write("data"u8);
    w.Write(bytes);
    // Clamping first keeps samples beyond ±1 from overflowing the short; ±1 becomes ±32767.
    foreach (float v in clip.Samples) w.Write((short)Math.Round(Math.Clamp(v, -1f, 1f) * 32767));
}
