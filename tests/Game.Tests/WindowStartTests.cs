using System.Diagnostics;
using SkiaSharp;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>
/// The window's start: the first picture is made beside the opening window and what it makes once (sounds,
/// rasterised art) is kept under the data folder's cache/. Starts the real game executable under the
/// test's display.
/// </summary>
public class WindowStartTests
{
    static (int code, string output, string err) Run(string content, params string[] args)
    {
        GameProcess.RequireDisplay();
        return GameProcess.RunToEnd(content, TimeSpan.FromSeconds(120), args);
    }

    static byte[] Shot(string content, string dataDir)
    {
        string png = Path.Combine(Games.TempDir(), "shot.png");
        var (code, _, err) = Run(content, "--screen", "GameScene", "--screenshot", png, "--data-dir", dataDir);
        Assert.True(code == 0, err);
        using var bmp = SKBitmap.Decode(png);
        Assert.NotNull(bmp);
        return bmp.GetPixelSpan().ToArray();
    }

    static string[] CacheFiles(string dataDir, string kind) =>
        Directory.Exists(Path.Combine(dataDir, "cache", kind)) ? Directory.GetFiles(Path.Combine(dataDir, "cache", kind)) : [];

    [Fact]
    public void A_start_from_the_caches_shows_the_same_picture_as_the_first_start_and_damaged_caches_are_made_again()
    {
        string content = Games.Fixture("minimal"), dataDir = Games.TempDir();
        var first = Shot(content, dataDir);
        Assert.NotEmpty(CacheFiles(dataDir, "art"));
        var kept = CacheFiles(dataDir, "art").ToDictionary(f => f, File.GetLastWriteTimeUtc);

        var second = Shot(content, dataDir);
        Assert.Equal(first, second);
        Assert.Equal(kept.Keys.Order(), CacheFiles(dataDir, "art").Order()); // read, not drawn again under other names

        // every kept file damaged: the game starts all the same, shows the same picture, and keeps good files again
        foreach (var f in CacheFiles(dataDir, "art").Concat(CacheFiles(dataDir, "sounds")))
            File.WriteAllBytes(f, [.. Enumerable.Repeat((byte)0x3C, 100)]);
        var third = Shot(content, dataDir);
        Assert.Equal(first, third);
        foreach (var f in CacheFiles(dataDir, "art"))
        {
            using var bmp = SKBitmap.Decode(f);
            Assert.True(bmp is not null, $"{Path.GetFileName(f)} was not made again");
        }
    }

    [Fact]
    public void The_measured_start_prints_the_time_to_the_first_frame()
    {
        var (code, output, err) = Run(Games.Fixture("minimal"), "--first-frame", "--data-dir", Games.TempDir());
        Assert.True(code == 0, err);
        var line = Assert.Single(output.Split('\n'), l => l.StartsWith("first-frame-ms ", StringComparison.Ordinal));
        double ms = double.Parse(line["first-frame-ms ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(ms, 1, 120_000);
    }

    [Fact]
    public void Broken_content_is_reported_and_the_game_stops_with_its_code_although_the_window_was_opening()
    {
        string content = Games.CopyOfMinimal();
        string scene = Path.Combine(content, "GameScene", "scene.json");
        // the canvas can still be read, so the window opens while the screen fails to load
        File.WriteAllText(scene, File.ReadAllText(scene).Replace("\"nodes\"", "\"nodes\": 12, \"broken\"", StringComparison.Ordinal));
        var (code, _, err) = Run(content, "--screen", "GameScene", "--data-dir", Games.TempDir());
        Assert.Equal(5, code);
        Assert.Contains("The game's content is broken", err);
    }
}
