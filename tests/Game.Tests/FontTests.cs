/*
 * Checks the fonts shipped with the content against the text the game can show, and how
 * FontSet.Load copes with faces it cannot use. One group gathers text from three sources, the
 * content's JSON, the SVG art and the compiled assemblies, and compares its characters with
 * characters.txt and with the glyphs of each face. Another calls FontSet.Load with good, damaged
 * and missing files and reads the fonts and the problem text it returns. The last starts the real
 * program through TitleShot and compares screenshots byte by byte. These tests need python3 and a
 * display as well as the content folder.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;
using LamplightManor.Render;
using SkiaSharp;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>
/// The fonts the game ships: they hold a glyph for every character the game can show, the list they were cut to is
/// the one the content writes, and a chosen face that cannot be used leaves the game drawing with its own.
/// </summary>
public class FontTests
{
    static string FontFolder => Path.Combine(Games.RealContent, FontSet.Folder);

    /// <summary>The characters of content/fonts/characters.txt: its lines after the header, and the space.</summary>
    static HashSet<int> Listed()
    {
        // Splitting drops the line breaks, and the first line must be a "# " header, so skipping
        // it loses no character. Reading runes instead of chars keeps a character outside the
        // basic plane as one entry.
        var lines = File.ReadAllText(Path.Combine(FontFolder, FontSet.CharactersFile)).Split('\n');
        Assert.StartsWith("# ", lines[0]);
        var set = string.Concat(lines.Skip(1)).EnumerateRunes().Select(r => r.Value).ToHashSet();
        set.Add(' ');
        return set;
    }

    /// <summary>A text is shown by the game when it has a visible character: control and format characters are never drawn.</summary>
    static IEnumerable<int> Drawn(string text) => text.EnumerateRunes()
        .Where(r => Rune.GetUnicodeCategory(r) is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned))
        .Select(r => r.Value);

    /// <summary>Every label of the content's scenes, layers and views, in both languages: the "text" of each JSON object.</summary>
    static IEnumerable<(string Where, string Text)> ContentLabels()
    {
        foreach (var file in Directory.EnumerateFiles(Games.RealContent, "*.json", SearchOption.AllDirectories))
        {
            // Texts are yielded lazily while the document is open, so it is disposed only after
            // the caller has taken the last one.
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var text in Texts(doc.RootElement)) yield return (Path.GetRelativePath(Games.RealContent, file), text);
        }

        // Walks objects and arrays to any depth and yields string values whose key is "text". A
        // "text" that holds an object or array is not yielded itself but is still searched.
        static IEnumerable<string> Texts(JsonElement e)
        {
            if (e.ValueKind == JsonValueKind.Object)
            {
                foreach (var p in e.EnumerateObject())
                {
                    if (p.Name == "text" && p.Value.ValueKind == JsonValueKind.String) yield return p.Value.GetString()!;
                    foreach (var t in Texts(p.Value)) yield return t;
                }
            }
            else if (e.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in e.EnumerateArray())
                foreach (var t in Texts(item)) yield return t;
            }
        }
    }

    /// <summary>The text of every &lt;text&gt; element of the SVG art.</summary>
    static IEnumerable<(string Where, string Text)> ArtTexts()
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Games.RealContent, "art"), "*.svg", SearchOption.AllDirectories))
        {
            string svg = File.ReadAllText(file);
            // A cheap text search spares the XML parse for drawings without any text element.
            if (!svg.Contains("<text", StringComparison.Ordinal)) continue;
            // Matching on the local name ignores the SVG namespace. Value joins the text of nested
            // elements, so a label split into spans is read whole.
            foreach (var text in XDocument.Parse(svg).Descendants().Where(e => e.Name.LocalName == "text"))
                yield return (Path.GetRelativePath(Games.RealContent, file), text.Value);
        }
    }

    /// <summary>
    /// Every string the compiled game holds (messages, notices, labels made by code: the literals of the rules, the
    /// engine, the host and the window), read from the assemblies themselves.
    /// </summary>
    static IEnumerable<(string Where, string Text)> CodeStrings() => AllCodeStrings().Where(s => !NotShown.Contains(s.Text));

    /// <summary>The code's strings that are character classes of the line breaking, never shown as text themselves.</summary>
    static readonly HashSet<string> NotShown = [LineBreaker.NoStart, LineBreaker.NoEnd];

    /// <summary>
    /// Literals used in code and constants are stored in different places in an assembly, so each
    /// file is read twice: once through its user string heap and once through its Constant table.
    /// </summary>
    static IEnumerable<(string Where, string Text)> AllCodeStrings()
    {
        // The test assembly is left out because its literals are not shown by the game. The
        // program's own file is added by its path.
        var assemblies = Directory.GetFiles(AppContext.BaseDirectory, "LamplightManor.*.dll")
            .Where(f => !Path.GetFileName(f).StartsWith("LamplightManor.Tests", StringComparison.Ordinal)).Append(GameProcess.Exe).ToList();
        // Guards against a search that finds no game assembly, which would let the glyph check
        // pass on too little text.
        Assert.Contains(assemblies, a => a.EndsWith("LamplightManor.Game.dll", StringComparison.Ordinal));
        foreach (var file in assemblies)
        {
            using var pe = new PEReader(File.OpenRead(file));
            var md = pe.GetMetadataReader();
            // Offset 0 of the heap is the reserved empty entry, so the walk starts at 1 and
            // follows the next handle until it is nil.
            var handle = MetadataTokens.UserStringHandle(1);
            while (!handle.IsNil)
            {
                yield return (Path.GetFileName(file), md.GetUserString(handle));
                handle = md.GetNextHandle(handle);
            }
            // Covers const fields and default parameter values, which need not appear in the user
            // string heap. Metadata rows count from 1, hence the inclusive upper bound.
            for (int row = 1; row <= md.GetTableRowCount(TableIndex.Constant); row++)
            {
                var constant = md.GetConstant(MetadataTokens.ConstantHandle(row));
                var blob = md.GetBlobReader(constant.Value);
                // A string constant is stored as UTF-16 without a length of its own, so the whole
                // blob is the text. A char constant is a single 16-bit unit.
                if (constant.TypeCode == ConstantTypeCode.String)
                    yield return (Path.GetFileName(file), blob.ReadUTF16(blob.Length));
                else if (constant.TypeCode == ConstantTypeCode.Char)
                    yield return (Path.GetFileName(file), ((char)blob.ReadUInt16()).ToString());
            }
        }
    }

    [Fact]
    public void Every_text_the_game_can_show_is_in_the_list_and_has_a_glyph_in_each_shipped_face()
    {
        var listed = Listed();
        var sources = new (string Kind, IEnumerable<(string Where, string Text)> Texts)[]
        {
            ("content label", ContentLabels()), ("art text", ArtTexts()), ("code string", CodeStrings()),
        };
        // Offending characters are collected, not asserted one by one, so a failure can list up to
        // 40 different ones with the place each comes from.
        var unlisted = new List<string>();
        int texts = 0;
        bool japanese = false;
        foreach (var (kind, items) in sources)
        foreach (var (where, text) in items)
        {
            texts++;
            foreach (int c in Drawn(text))
            {
                // The range runs from the start of hiragana through the common CJK ideographs. One
                // hit is enough to show that Japanese text was reached.
                japanese |= c is >= 0x3040 and <= 0x9FFF;
                if (!listed.Contains(c)) unlisted.Add($"U+{c:X4} '{char.ConvertFromUtf32(c)}' ({kind} in {where}: \"{text}\")");
            }
        }
        // If a source silently came up empty, the check below would pass for the wrong reason.
        // This demands a plausible amount of text, with Japanese in it.
        Assert.True(texts > 1000 && japanese, $"only {texts} texts were found, Japanese among them: {japanese}");
        Assert.True(unlisted.Count == 0,
            "characters the game shows are not in content/fonts/characters.txt (run python3 scripts/build_content.py):\n" + string.Join("\n", unlisted.Distinct().Take(40)));

        // printable ASCII is always there, for messages made at run time (numbers, file names, reasons)
        Assert.All(Enumerable.Range(0x20, 0x5F), c => Assert.Contains(c, listed));

        foreach (var file in FontSet.ShippedFiles)
        {
            using var face = SKTypeface.FromFile(Path.Combine(FontFolder, file));
            Assert.True(face is not null, $"{file} is not a readable font");
            Assert.StartsWith("Noto S", face.FamilyName);
            using var font = new SKFont(face);
            // Glyph 0 is the font's "missing glyph" entry, so a character that maps to it cannot
            // be drawn by this face.
            var missing = listed.Where(c => font.GetGlyph(c) == 0).Select(char.ConvertFromUtf32).ToList();
            Assert.True(missing.Count == 0, $"{file} has no glyph for {string.Concat(missing)} (run python3 scripts/fonts/subset.py)");
        }
        Assert.True(File.Exists(Path.Combine(FontFolder, "OFL.txt")), "the fonts' licence is shipped beside them");
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", File.ReadAllText(Path.Combine(FontFolder, "OFL.txt")));
    }

    [Fact]
    public void The_characters_list_is_the_one_the_content_script_writes()
    {
        // The script writes to a temporary file, so the shipped list is compared and not
        // overwritten.
        string written = Path.Combine(Games.TempDir(), "characters.txt");
        string script = Path.Combine(Games.RealContent, "..", "scripts", "fonts", "characters.py");
        var psi = new ProcessStartInfo("python3", [script, written]) { RedirectStandardError = true, UseShellExecute = false };
        using var p = Process.Start(psi)!;
        // Reading the error stream to its end before waiting keeps the script from blocking on a
        // full pipe, and the text then explains a failed exit.
        string err = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(60_000) && p.ExitCode == 0, err);
        Assert.True(File.ReadAllText(Path.Combine(FontFolder, FontSet.CharactersFile)) == File.ReadAllText(written),
            "content/fonts/characters.txt is stale: run python3 scripts/build_content.py, then python3 scripts/fonts/subset.py");
    }

    [Fact]
    public void The_shipped_faces_are_loaded_serif_and_sans_regular_and_bold()
    {
        // Load returns the fonts together with a problem text, which is null when nothing went
        // wrong.
        var (fonts, problem) = FontSet.Load(Games.RealContent);
        Assert.Null(problem);
        Assert.Equal(("Noto Serif CJK JP", "Noto Sans CJK JP"), (fonts.Serif.FamilyName, fonts.Sans.FamilyName));
        Assert.Equal(("Noto Serif CJK JP", "Noto Sans CJK JP"), (fonts.SerifBold.FamilyName, fonts.SansBold.FamilyName));
        // Regular and bold share a family name, so only the weight shows that the bold slots did
        // not receive the regular face.
        Assert.True(fonts.SerifBold.FontWeight > fonts.Serif.FontWeight && fonts.SansBold.FontWeight > fonts.Sans.FontWeight);
        // a small content without fonts of its own draws with those of the game's content beside the program
        var (fixtureFonts, fixtureProblem) = FontSet.Load(Games.Fixture("minimal"));
        Assert.Null(fixtureProblem);
        Assert.Equal("Noto Sans CJK JP", fixtureFonts.Sans.FamilyName);
    }

    /// <summary>
    /// Pairs each kind of bad file with the words the notice must use. A folder counts as not found
    /// because a directory is not a file.
    /// </summary>
    public static TheoryData<string, string> UnusableFaces => new()
    {
        { "missing", "was not found" },
        { "text", "is not a font" },
        { "empty", "is not a font" },
        { "truncated", "is not a font" },
        { "folder", "was not found" },
    };

    [Theory]
    [MemberData(nameof(UnusableFaces))]
    public void A_chosen_face_that_cannot_be_used_is_named_in_one_line_and_the_shipped_faces_are_used(string kind, string said)
    {
        string dir = Games.TempDir(), file = Path.Combine(dir, "face.otf");
        // "missing" has no case, so for that kind nothing is created at the path.
        switch (kind)
        {
            case "text": File.WriteAllText(file, "this is not a font\n"); break;
            case "empty": File.WriteAllBytes(file, []); break;
            // The first 64 bytes of a real font keep a genuine beginning but lose nearly all the
            // data, so a check of the first bytes alone would not catch it.
            case "truncated": File.WriteAllBytes(file, File.ReadAllBytes(Path.Combine(FontFolder, FontSet.ShippedFiles[1]))[..64]); break;
            case "folder": Directory.CreateDirectory(file); break;
        }
        var (fonts, problem) = FontSet.Load(Games.RealContent, file);
        Assert.NotNull(problem);
        // The sentence is compared whole, because the same wording is shown to the player and
        // written to standard error.
        Assert.Equal($"The font file {file} {said}; the game's own fonts are used.", problem);
        Assert.DoesNotContain('\n', problem);
        Assert.Equal(("Noto Serif CJK JP", "Noto Sans CJK JP"), (fonts.Serif.FamilyName, fonts.Sans.FamilyName));
    }

    [Fact]
    public void A_chosen_face_with_Japanese_draws_every_text()
    {
        // This is the sans face, so seeing its family name in all four slots shows that a chosen
        // file replaces the serif and bold faces too.
        string chosen = Path.Combine(FontFolder, FontSet.ShippedFiles[1]);
        var (fonts, problem) = FontSet.Load(Games.RealContent, chosen);
        Assert.Null(problem);
        Assert.All(new[] { fonts.Serif, fonts.Sans, fonts.SerifBold, fonts.SansBold }, f => Assert.Equal("Noto Sans CJK JP", f.FamilyName));
    }

    [Fact]
    public void A_damaged_shipped_face_is_named_and_another_shipped_face_stands_in()
    {
        // The minimal content has no fonts of its own and would use those beside the program.
        // Copying the faces in makes Load read this folder, where one can be damaged without
        // touching the shipped files.
        string content = Games.CopyOfMinimal(), fonts = Path.Combine(content, FontSet.Folder);
        Directory.CreateDirectory(fonts);
        foreach (var f in FontSet.ShippedFiles) File.Copy(Path.Combine(FontFolder, f), Path.Combine(fonts, f));
        File.WriteAllText(Path.Combine(fonts, FontSet.ShippedFiles[2]), "damaged");
        var (set, problem) = FontSet.Load(content);
        Assert.Equal($"The game's font file {Path.Combine(fonts, FontSet.ShippedFiles[2])} is missing or not a font; text may be missing (reinstall the game).", problem);
        Assert.Equal("Noto Serif CJK JP", set.SerifBold.FamilyName); // the regular serif in its place
    }

    /// <summary>The title screen as the real game draws it, and its standard error; <paramref name="noSystemFonts"/> hides every system font.</summary>
    static (byte[] Pixels, int Width, string Errors) TitleShot(bool noSystemFonts, params string[] args)
    {
        GameProcess.RequireDisplay();
        string dir = Games.TempDir(), png = Path.Combine(dir, "title.png");
        // The data folder is a fresh temporary one and the language is fixed, so saved state and
        // system language cannot change the picture.
        var psi = new ProcessStartInfo("dotnet", [GameProcess.Exe, "--lang", "ja", "--screenshot", png, "--data-dir", Path.Combine(dir, "data"), .. args])
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        psi.Environment["LAMPLIGHT_NO_AUDIO"] = "1";
        psi.Environment["LAMPLIGHT_CONTENT"] = Games.RealContent;
        // A null value leaves the variable out of the child's environment, so a setting made for
        // the test run cannot reach the game.
        psi.Environment["LAMPLIGHT_DATA_DIR"] = null;
        psi.Environment["LAMPLIGHT_FONT"] = null;
        if (noSystemFonts)
        {
            // fontconfig with a configuration that names no font folder: a program that looks a system font up finds none
            string conf = Path.Combine(dir, "fonts.conf");
            File.WriteAllText(conf, "<?xml version=\"1.0\"?>\n<!DOCTYPE fontconfig SYSTEM \"fonts.dtd\">\n<fontconfig></fontconfig>\n");
            psi.Environment["FONTCONFIG_FILE"] = conf;
            // The search path, the user data folder and the home folder all point at the temporary
            // folder too, so fonts installed for the user are not found either.
            psi.Environment["FONTCONFIG_PATH"] = dir;
            psi.Environment["XDG_DATA_HOME"] = dir;
            psi.Environment["HOME"] = dir;
        }
        using var p = Process.Start(psi)!;
        // Standard output is drained in the background while standard error is read below. Left
        // unread, a full output pipe could stall the game and hang the test.
        _ = p.StandardOutput.ReadToEndAsync();
        string err = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the game did not finish");
        Assert.True(p.ExitCode == 0, err);
        using var bmp = SKBitmap.Decode(png);
        Assert.NotNull(bmp);
        // The pixels are copied because the span points into the bitmap, which is disposed on
        // return.
        return (bmp.GetPixelSpan().ToArray(), bmp.Width, err);
    }

    [Fact]
    public void The_window_draws_the_same_title_without_any_system_font_and_with_a_chosen_file_that_is_not_a_font_under_a_notice()
    {
        var (plain, width, _) = TitleShot(false);
        var (bare, _, _) = TitleShot(true);
        // Equality has to be exact. Even one glyph taken from a system font would change some
        // bytes between the two shots.
        Assert.True(plain.SequenceEqual(bare), "the title looks different when the system's fonts are hidden: something reads them");

        // the same title, drawn with the game's own fonts, under a notice at the top that names the file
        string notAFont = Path.Combine(Games.TempDir(), "notes.ttf");
        File.WriteAllText(notAFont, "just some notes\n");
        var (chosen, _, errors) = TitleShot(true, "--font", notAFont);
        Assert.Equal(plain.Length, chosen.Length);
        // A pixel takes 4 bytes, so length / 4 / width is the number of rows and i / 4 / width is
        // the row of byte i. At a width of 100, byte 1200 is pixel 300 in row 3. The loop runs
        // from the top down, so the last difference found is the lowest one; -1 means there was
        // none.
        int height = plain.Length / 4 / width, lowestChange = -1;
        for (int i = 0; i < plain.Length; i++)
            if (plain[i] != chosen[i]) lowestChange = i / 4 / width;
        Assert.True(lowestChange >= 0, "no notice was shown for the chosen file that is not a font");
        // The notice may change only the top fifth of the picture. A difference further down would
        // mean that the title itself was drawn with other fonts.
        Assert.True(lowestChange < height / 5, $"the title looks different below the notice (row {lowestChange} of {height}) with a chosen file that is not a font");
        // Standard error may hold unrelated lines, so only those mentioning fonts are kept, and
        // there must be exactly one: the notice is not repeated.
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.Contains("font", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.Equal([$"The font file {notAFont} is not a font; the game's own fonts are used."], lines);
    }
}
