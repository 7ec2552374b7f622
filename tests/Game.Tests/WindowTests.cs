/*
 * Starts the built game under different environments and checks how it ends: without a display,
 * with a dummy sound device, and drawing a screenshot. The tests share Run, which applies the
 * caller's environment changes, points the game at the small test content and returns the exit
 * code with the error text. The drawing test then decodes the file the game wrote and samples its
 * colours.
 */
using System.Diagnostics;
using SkiaSharp;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>Starts the real game executable; run under Xvfb (the test command does that).</summary>
public class WindowTests
{
    static string Exe => Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Desktop", "bin",
        new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name, "net10.0", "LamplightManor.dll");

    static (int code, string err) Run(Dictionary<string, string?> env, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet", [Exe, .. args]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        // A null value removes the variable from the child's environment, even if the test process
        // has it.
        foreach (var (k, v) in env) psi.Environment[k] = v;
        // Set after the caller's variables, so the test content wins over an entry of the same
        // name.
        psi.Environment["LAMPLIGHT_CONTENT"] = Games.Fixture("minimal");
        using var p = Process.Start(psi)!;
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit(120_000);
        return (p.ExitCode, err);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits()
    {
        var (code, err) = Run(new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, "--screen", "GameScene", "--data-dir", Games.TempDir());
        Assert.Equal(3, code);
        Assert.Contains("needs a display", err);
        // Trim drops the final line break, which would otherwise count as a second, empty line.
        Assert.Single(err.Trim().Split('\n'));
    }

    [Fact]
    public void With_a_sound_device_the_effects_and_the_looping_music_play_through_it_without_harm()
    {
        // SDL's dummy device takes the sound as a real one does, at its pace; the title's music loops meanwhile
        var (code, err) = Run(new() { ["SDL_AUDIO_DRIVER"] = "dummy", ["LAMPLIGHT_NO_AUDIO"] = null }, "--screenshot", Path.Combine(Games.TempDir(), "shot.png"),
            "--frames", "240", "--keys", "Tab,Enter,Tab,Tab,Enter", "--data-dir", Games.TempDir());
        Assert.True(code == 0, err);
        // The exit code alone does not tell whether a sound device was opened, so the message must
        // be absent too.
        Assert.DoesNotContain("No sound device", err);
    }

    [Fact]
    public void The_window_draws_the_front_wall_and_writes_a_screenshot()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window test needs a display: run the tests under xvfb-run");
        string png = Path.Combine(Games.TempDir(), "shot.png");
        var (code, err) = Run(new() { ["LAMPLIGHT_NO_AUDIO"] = "1" }, "--screen", "GameScene", "--screenshot", png, "--data-dir", Games.TempDir());
        Assert.True(code == 0, err);
        using var bmp = SKBitmap.Decode(png);
        Assert.NotNull(bmp);
        // the test view is plum with an amber disc: both colours must be on screen, so it is not blank
        var colours = new HashSet<uint>();
        // Every seventh pixel each way is enough. The mask keeps the upper four bits of each
        // channel, so near shades count as one: 0x41 and 0x4E both become 0x40.
        for (int y = 0; y < bmp.Height; y += 7)
            for (int x = 0; x < bmp.Width; x += 7)
                colours.Add((uint)bmp.GetPixel(x, y) & 0xF0F0F0F0);
        Assert.True(colours.Count > 3, $"the screenshot has only {colours.Count} colours");
        // The disc's centre lies at 400 of the canvas's 1300 units, so a 780 pixel high shot is
        // read at y 240.
        var centre = bmp.GetPixel(bmp.Width / 2, (int)(bmp.Height * 400 / 1300.0));
        Assert.True(centre.Red > 200 && centre.Green > 140 && centre.Blue < 120, $"expected the amber disc, found {centre}");
    }
}
