/*
 * Damages the game's content in a mirror folder, runs the real game on it as a separate process
 * and judges the exit code and the error lines. The process tests share one path:
 * MirrorOfRealContent, then Replace or a delete, then Run, then Lines to split the error text for
 * filtering. The last test needs no process: it calls SvgArt directly and listens to its Problem
 * event.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using LamplightManor.Render;
using SkiaSharp;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>
/// Broken content files met by the real game: the sound recipes, a view file, art files. Each is named in one clear
/// line (exit 5 where the game cannot run, no stack trace); art that cannot be drawn is shown as a placeholder in play,
/// and the content check lists every broken file.
/// </summary>
public class BrokenContentTests
{
    /// <summary>The game's content as links to its files, in a folder of its own: a test replaces the files it breaks.</summary>
    static string MirrorOfRealContent()
    {
        string real = Games.RealContent, dir = Games.TempDir();
        foreach (var f in Directory.EnumerateFiles(real, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(dir, Path.GetRelativePath(real, f));
            // A link cannot be created in a folder that does not exist, so the subfolders are made
            // first; making one that is already there does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.CreateSymbolicLink(target, f);
        }
        return dir;
    }

    /// <summary>Puts bytes in place of one file of a mirror (the link goes first: the game's own file is never touched).</summary>
    static void Replace(string mirror, string file, byte[] bytes)
    {
        string path = Path.Combine(mirror, file);
        // Writing through a link changes the file it points to, so without this delete the bytes
        // would land in the game's real content. A file that does not exist yet is no error here.
        File.Delete(path);
        File.WriteAllBytes(path, bytes);
    }

    static (int code, string output, string err) Run(string content, params string[] args)
    {
        return GameProcess.RunToEnd(content, TimeSpan.FromSeconds(180), args);
    }

    /// <summary>
    /// Trimming matters to the callers: stack trace lines are indented, and only after trimming do
    /// they start with "at ", which is what the test for a missing trace looks for.
    /// </summary>
    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    static string SoundsWithAnUnknownKey()
    {
        // The parser rejects comments in JSON unless told to skip them. They are lost in the text
        // written back, which does not matter to this test.
        var book = JsonNode.Parse(File.ReadAllText(Path.Combine(Games.RealContent, "sounds", "sounds.json")), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        var first = book["effects"]!.AsObject().First();
        // One extra key in the first effect is the only change to the data, so a complaint about
        // the sounds can only be about this key.
        first.Value!["loudness"] = 3;
        return book.ToJsonString();
    }

    /// <summary>
    /// The first text of a row must match a case of the switch in the test below. A row without a
    /// case breaks nothing, so the game would run on intact content and the exit code check would
    /// fail.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        // what is broken, and the line the game must say
        { "sounds truncated", "sounds/sounds.json: not valid JSON" },
        { "sounds not an object", "sounds/sounds.json: " },
        { "sounds with an unknown key", "unknown key \"loudness\"" },
        { "view file missing", "GameScene/views/KAN.json: the view file is missing" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_content_file_is_named_in_one_line_and_the_game_stops_with_its_content_code(string broken, string said)
    {
        GameProcess.RequireDisplay();
        string content = MirrorOfRealContent();
        string sounds = Path.Combine("sounds", "sounds.json");
        switch (broken)
        {
            // Keeping the first 3000 bytes leaves the JSON unclosed. The slice throws if the file
            // is ever shorter than that.
            case "sounds truncated": Replace(content, sounds, File.ReadAllBytes(Path.Combine(Games.RealContent, sounds))[..3000]); break;
            case "sounds not an object": Replace(content, sounds, "[1, 2]"u8.ToArray()); break;
            case "sounds with an unknown key": Replace(content, sounds, System.Text.Encoding.UTF8.GetBytes(SoundsWithAnUnknownKey())); break;
            case "view file missing": File.Delete(Path.Combine(content, "GameScene", "views", "KAN.json")); break;
        }
        var (code, _, err) = Run(content, "--screen", "GameScene", "--screenshot", Path.Combine(Games.TempDir(), "shot.png"), "--data-dir", Games.TempDir());
        Assert.True(code == 5, $"exit {code}: {err}");
        // Single fails on no line as well as on two, so the problem must be reported exactly once.
        var line = Assert.Single(Lines(err), l => l.StartsWith("The game's content is broken: ", StringComparison.Ordinal));
        Assert.Contains(said, line);
        // The expected text for the unknown key does not name the file, so the name is checked
        // separately here.
        if (broken.StartsWith("sounds", StringComparison.Ordinal)) Assert.Contains("sounds/sounds.json", line);
        Assert.DoesNotContain(Lines(err), l => l.StartsWith("at ", StringComparison.Ordinal) || l.Contains("Unhandled exception", StringComparison.Ordinal));
    }

    [Fact]
    public void The_content_check_passes_the_game_s_content_and_lists_every_broken_art_file_in_one_line_each()
    {
        // The untouched content must pass first; only then do the problems found below come from
        // the changes made to the mirror.
        var (code, output, err) = Run(Games.RealContent, "--check");
        Assert.True(code == 0, err);
        Assert.Contains("no problem found", output);

        string content = MirrorOfRealContent();
        // Five different faults follow: bytes that are no SVG text, an HTML page, an SVG cut off
        // after 400 bytes, an empty file, and a text file that does not belong in the art folder.
        Replace(content, "art/views/KAN.svg", [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13]);
        Replace(content, "art/views/ZOU.svg", "<html><body>not art</body></html>"u8.ToArray());
        Replace(content, "art/views/OKU.svg", File.ReadAllBytes(Path.Combine(Games.RealContent, "art", "views", "OKU.svg"))[..400]);
        Replace(content, "art/views/HAKA.svg", []);
        File.WriteAllText(Path.Combine(content, "art", "notes.txt"), "left here by mistake");
        (code, _, err) = Run(content, "--check");
        Assert.Equal(5, code);
        var lines = Lines(err).Where(l => l.StartsWith("The game's content is broken: ", StringComparison.Ordinal)).ToList();
        // The path is what stands between the common opening and the next colon. The list is in
        // ordinal order, not the order of the changes above, and the indexes below depend on it: 0
        // is notes.txt, 1 is HAKA and 4 is ZOU.
        Assert.Equal(["art/notes.txt", "art/views/HAKA.svg", "art/views/KAN.svg", "art/views/OKU.svg", "art/views/ZOU.svg"],
            lines.Select(l => l["The game's content is broken: ".Length..].Split(':')[0]));
        Assert.Contains("not an SVG file", lines[0]);
        Assert.Contains("empty", lines[1]);
        Assert.Contains("<html>", lines[4]);
    }

    [Fact]
    public void Art_that_cannot_be_drawn_is_named_once_and_shown_as_a_placeholder_in_play()
    {
        GameProcess.RequireDisplay();
        string content = MirrorOfRealContent();
        Replace(content, "art/views/WALL_FRONT.svg", "<html>not art</html>"u8.ToArray());
        string png = Path.Combine(Games.TempDir(), "shot.png");
        var (code, _, err) = Run(content, "--screen", "GameScene", "--screenshot", png, "--data-dir", Games.TempDir());
        // Unlike broken sounds or a missing view file, broken art does not stop the game: it exits
        // with 0 and still delivers the screenshot.
        Assert.True(code == 0, err);
        var line = Assert.Single(Lines(err), l => l.Contains("views/WALL_FRONT.svg", StringComparison.Ordinal));
        Assert.Contains("placeholder", line);
        using var shot = SKBitmap.Decode(png);
        int marked = 0;
        for (int y = 0; y < shot.Height; y += 2)
            for (int x = 0; x < shot.Width; x += 2)
                if (Near(shot.GetPixel(x, y), SvgArt.PlaceholderMark)) marked++;
        // Every second pixel is read in both directions, a quarter of the picture, and more than a
        // fiftieth of those must show the mark. A picture of 1000 by 1000 gives 250,000 samples
        // and needs over 5,000.
        Assert.True(marked > shot.Width * shot.Height / 4 / 50, $"only {marked} pixels of the placeholder's mark are seen");
    }

    /// <summary>
    /// Each channel may differ by up to 23, which allows for blended edges: 100 against 123 passes,
    /// 100 against 124 does not. Alpha is not compared.
    /// </summary>
    static bool Near(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) < 24 && Math.Abs(a.Green - b.Green) < 24 && Math.Abs(a.Blue - b.Blue) < 24;

    [Fact]
    public void The_placeholder_is_drawn_at_the_size_asked_and_a_broken_file_is_named_once()
    {
        var named = new List<string>();
        void Listen(string l)
        {
            // The event is static, so work on other threads may raise it while this test runs; the
            // lock guards the list for both adding and reading.
            lock (named) named.Add(l);
        }
        SvgArt.Problem += Listen;
        try
        {
            // A name used by no other test lets the count below ignore problems reported for other
            // files, and starts with a file not yet named.
            string source = "test/" + Guid.NewGuid().ToString("N") + ".svg";
            // The same broken bytes twice under one name: both calls must return a placeholder,
            // but only the first may be reported.
            foreach (var bytes in new[] { "<svg"u8.ToArray(), "<svg"u8.ToArray() })
            {
                using var bmp = SvgArt.Rasterise(bytes, 120, 80, source);
                Assert.Equal((120, 80), (bmp.Width, bmp.Height));
                Assert.True(SvgArt.IsPlaceholder(bmp));
                // In a picture of 120 by 80 the point (60, 10) lies between the arms of the cross,
                // where the fill shows, and (60, 40) is the centre, where they meet.
                Assert.Equal(SvgArt.PlaceholderFill, bmp.GetPixel(60, 10));
                Assert.True(Near(bmp.GetPixel(60, 40), SvgArt.PlaceholderMark)); // the cross
            }
            lock (named) Assert.Single(named, l => l.Contains(source, StringComparison.Ordinal));
            // The counterpart: a valid SVG under another name must come out as drawn and not be
            // taken for a placeholder.
            using var good = SvgArt.Rasterise("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect width=\"10\" height=\"10\" fill=\"#0000ff\"/></svg>"u8.ToArray(), 10, 10, source + "-good");
            Assert.False(SvgArt.IsPlaceholder(good));
            Assert.Equal(SKColors.Blue, good.GetPixel(5, 5));
        }
        finally
        {
            // Without this the static event would keep calling the listener, and hold its list,
            // after the test has ended, even when a check fails.
            SvgArt.Problem -= Listen;
        }
    }
}
