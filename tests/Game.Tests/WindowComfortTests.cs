/*
 * Runs the built game as a child process and judges it from outside, by its exit code, its error
 * output and the pixels of the screenshot it writes. Tests that need a picture go through Shot,
 * which calls Run and decodes the file; the settings test calls Run itself because it needs the
 * error text. Colours are judged by wide ranges rather than exact values, through the Amber and
 * WarmWhite predicates. Each run gets a data folder of its own, so no settings carry over from one
 * start to another.
 */
using System.Diagnostics;
using LamplightManor.Hosting;
using SkiaSharp;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>
/// The window's comforts in the real executable, over the small test content (a plum view with an amber disc and the
/// statue hot spot at 40, 180, 170 × 540): hot-spot reveal, keyboard focus, fullscreen, the settings file. Run under Xvfb.
/// </summary>
public class WindowComfortTests
{
    /// <summary>
    /// Five folders up from the test's output folder is the repository root. The parent folder's
    /// name is the build configuration, so tests built as Debug start the Debug game, which must
    /// have been built before.
    /// </summary>
    static string Exe => Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Desktop", "bin",
        new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name, "net10.0", "LamplightManor.dll");

    static (int code, string err) Run(string dataDir, params string[] args)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window test needs a display: run the tests under xvfb-run");
        var psi = new ProcessStartInfo("dotnet", [Exe, "--screen", "GameScene", "--data-dir", dataDir, .. args])
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        psi.Environment["LAMPLIGHT_CONTENT"] = Games.Fixture("minimal");
        psi.Environment["LAMPLIGHT_NO_AUDIO"] = "1";
        using var p = Process.Start(psi)!;
        // Read before the wait: a child that fills the error pipe would otherwise block while this
        // side waits for it to exit.
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit(120_000);
        return (p.ExitCode, err);
    }

    static SKBitmap Shot(string dataDir, params string[] args)
    {
        string png = Path.Combine(Games.TempDir(), "shot.png");
        var (code, err) = Run(dataDir, [.. args, "--screenshot", png]);
        // Checked before decoding, so that a failed run shows the game's own error text.
        Assert.True(code == 0, err);
        return SKBitmap.Decode(png) ?? throw new InvalidOperationException("no screenshot");
    }

    /// <summary>Counts pixels of a kind in a thin band around the statue hot spot's left edge (canvas x 36..50 at y 300..600).</summary>
    static int EdgePixels(SKBitmap bmp, Func<SKColor, bool> kind)
    {
        // Screenshot pixels per canvas unit, from the width alone, so the picture must fill the
        // width and start at the top. A 350 pixel wide shot gives 0.5: columns 18 to 25 and rows
        // 150 to 299, 1200 pixels in all.
        float s = bmp.Width / 700f;
        int n = 0;
        for (int y = (int)(300 * s); y < (int)(600 * s); y++)
            for (int x = (int)(36 * s); x <= (int)(50 * s); x++)
                if (kind(bmp.GetPixel(x, y))) n++;
        return n;
    }

    /// <summary>
    /// The blue limits, below 130 here and above 180 for warm white, keep the two kinds apart: no
    /// pixel counts as both.
    /// </summary>
    static bool Amber(SKColor c) => c.Red > 180 && c.Green > 110 && c.Blue < 130;
    static bool WarmWhite(SKColor c) => c.Red > 225 && c.Green > 215 && c.Blue > 180;

    [Fact]
    public void The_reveal_outlines_the_hot_spot_and_the_focus_rings_it_and_neither_shows_unasked()
    {
        using var plain = Shot(Games.TempDir());
        using var revealed = Shot(Games.TempDir(), "--reveal");
        using var focused = Shot(Games.TempDir(), "--keys", "Tab");
        // The baseline: with no such pixels in the plain view, those counted below must come from
        // the outline or the ring.
        Assert.Equal(0, EdgePixels(plain, Amber));
        Assert.Equal(0, EdgePixels(plain, WarmWhite));
        Assert.True(EdgePixels(revealed, Amber) > 100, $"amber edge pixels: {EdgePixels(revealed, Amber)}");
        Assert.Equal(0, EdgePixels(focused, Amber));
        Assert.True(EdgePixels(focused, WarmWhite) > 100, $"warm white edge pixels: {EdgePixels(focused, WarmWhite)}");
    }

    [Theory]
    [InlineData("F11")]
    [InlineData("F11,F11")]
    public void Fullscreen_toggles_without_harm(string keys)
    {
        using var windowed = Shot(Games.TempDir());
        using var bmp = Shot(Games.TempDir(), "--keys", keys);
        // the amber disc of the test view is still drawn at the middle of the picture
        int side = Math.Min(bmp.Width * 1300 / 700, bmp.Height);
        // The 700 × 1300 picture is fitted into the bitmap, with any spare height split above and
        // below. At 700 × 1500, side is 1300 and the band 100, so the disc is sought at y 500; at
        // 1280 × 1024, side is 1024 and y is 315.
        var centre = bmp.GetPixel(bmp.Width / 2, (bmp.Height - side) / 2 + side * 400 / 1300);
        Assert.True(Amber(centre), $"expected the amber disc, found {centre}");
        if (keys == "F11,F11") Assert.Equal((windowed.Width, windowed.Height), (bmp.Width, bmp.Height));
    }

    [Fact]
    public void The_window_opens_at_the_remembered_size()
    {
        string dir = Games.TempDir();
        // Must be written before the start. The size has the canvas's own shape: 420 × 1300 / 700
        // = 780.
        File.WriteAllText(Path.Combine(dir, GameSettings.FileName), """{ "windowWidth": 420, "windowHeight": 780 }""");
        using var bmp = Shot(dir);
        Assert.Equal((420, 780), (bmp.Width, bmp.Height));
    }

    [Fact]
    public void A_bad_settings_file_is_reported_in_one_line_kept_aside_and_the_game_still_runs()
    {
        string dir = Games.TempDir();
        // Broken twice over: text where a number belongs, and no closing brace.
        File.WriteAllText(Path.Combine(dir, GameSettings.FileName), """{ "windowWidth": "wide" """);
        var (code, err) = Run(dir, "--screenshot", Path.Combine(dir, "shot.png"));
        Assert.True(code == 0, err);
        // Other error lines may appear, but exactly one may name the settings file.
        Assert.Single(err.Split('\n'), l => l.Contains(GameSettings.FileName));
        Assert.Single(Directory.GetFiles(dir, GameSettings.FileName + ".unreadable-*"));
    }
}
