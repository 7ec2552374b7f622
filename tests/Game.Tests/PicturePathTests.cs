/*
 * Runs the built desktop program as a child process that saves a screenshot, then brings a
 * headless host to the same screen and frame count and draws that screen offscreen. The two
 * bitmaps are compared pixel by pixel, so the child's arguments and the host's setup have to stay
 * in step: screen, content fixture and 90 frames. The desktop program must already be built, and a
 * display must be present.
 */
using System.Diagnostics;
using LamplightManor.Engine;
using LamplightManor.Hosting;
using LamplightManor.Render;
using SkiaSharp;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The window's picture and the tour's come from the same drawing: the real game's screenshot equals the tour's page.</summary>
public class PicturePathTests
{
    /// <summary>
    /// Five levels up from bin/Debug/net10.0 is the repository root; the parent folder's name
    /// (Debug here) picks the desktop build of the same configuration.
    /// </summary>
    static string Exe => Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Desktop", "bin",
        new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name, "net10.0", "LamplightManor.dll");

    [Fact]
    public void The_screenshot_of_the_window_equals_the_picture_the_tour_draws_of_the_same_moment()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window test needs a display: run the tests under xvfb-run");
        string png = Path.Combine(Games.TempDir(), "shot.png");
        var psi = new ProcessStartInfo("dotnet", [Exe, "--screen", "GameScene", "--screenshot", png, "--frames", "90", "--data-dir", Games.TempDir()])
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        psi.Environment["LAMPLIGHT_CONTENT"] = Games.Fixture("minimal");
        psi.Environment["LAMPLIGHT_NO_AUDIO"] = "1";
        using (var p = Process.Start(psi)!)
        {
            string err = p.StandardError.ReadToEnd();
            p.WaitForExit(120_000);
            Assert.True(p.ExitCode == 0, err);
        }
        using var shot = SKBitmap.Decode(png);
        Assert.NotNull(shot);

        // the same moment without a window: the same screen after the same 90 frames, at the window's picture size
        var host = new HeadlessHost(Games.Fixture("minimal"), new MemoryStore(), firstScreen: "GameScene");
        host.Frames(90);
        var screen = host.Screen;
        float k = Math.Min(shot.Width / screen.Width, shot.Height / screen.Height); // the letterbox
        int pw = (int)(screen.Width * k), ph = (int)(screen.Height * k);
        // Equal widths mean any bars lie above and below only, which is why the comparison shifts
        // y but not x.
        Assert.Equal(shot.Width, pw); // the planned window fits the picture across
        SvgArt.Fonts = GameTour.Fonts;
        using var picture = new OffscreenPicture(Path.Combine(Games.Fixture("minimal"), "art"), GameTour.Fonts);
        using var drawn = picture.Render(screen, pw / screen.Width);
        // Height of the upper bar: a 100x200 screen in a 100x250 shot gives k = 1, ph = 200 and
        // top = 25.
        int top = (shot.Height - ph) / 2;
        long differ = 0;
        int worst = 0;
        for (int y = 0; y < Math.Min(ph, drawn.Height); y++)
            for (int x = 0; x < pw; x++)
            {
                var a = shot.GetPixel(x, y + top);
                var b = drawn.GetPixel(x, y);
                // The largest difference of the three colour channels, alpha ignored; 2 still
                // passes, 3 counts as differing.
                int d = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                worst = Math.Max(worst, d);
                if (d > 2) differ++;
            }
        Assert.True(differ == 0, $"{differ} pixels differ (by up to {worst}) between the window's screenshot and the tour's picture");
    }
}
