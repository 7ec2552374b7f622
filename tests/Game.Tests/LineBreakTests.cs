/*
 * Tests line breaking on small made-up texts, on the game's content and on labels laid out by the
 * tour. The small tests build a phrase book with BookOf and wrap through Lines, where a width is
 * simply a number of characters. The content test collects texts with ShownJapaneseTexts and asks
 * the real book whether it knows them. The tour tests take lines that are already laid out, and
 * BreaksOf turns them back into text offsets that can be compared with the book's marks. The tests
 * share no changing state, so they may run in any order.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using LamplightManor.Render;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>
/// Japanese breaks only between marked phrases, Latin only at spaces, with the line-start and line-end rules, and no
/// lone word on a last line where the box allows better: for the breaker itself (a fixed-width measure and a small
/// book), for the marks (every Japanese text the game shows has them), and for every label of the tour.
/// </summary>
public class LineBreakTests
{
    static readonly string Root = Path.GetDirectoryName(Games.RealContent)!;

    /// <summary>
    /// Loads the file again on each access, so a test that needs it more than once keeps it in a
    /// local.
    /// </summary>
    static PhraseBook Book => PhraseBook.Load(Path.Combine(Games.RealContent, PhraseBook.FileInContent));

    /// <summary>Every character is one unit wide.</summary>
    static float Chars(string s) => s.Length;

    /// <summary>
    /// Without a book the text is wrapped with the empty one, so no phrase marks apply. Because
    /// Chars measures one unit per character, a width of 10 means ten characters, spaces and
    /// punctuation included.
    /// </summary>
    static List<string> Lines(string text, float width, PhraseBook? book = null) =>
        LineBreaker.Wrap(LineBreaker.Units(text, book ?? PhraseBook.Empty), Chars, width, splitWords: false);

    /// <summary>
    /// Each array holds the phrases of one text, and their concatenation becomes the key, so the
    /// phrases spell their text by construction. Two arrays that join to the same text would throw
    /// on the duplicate key. Going through JSON puts the book through the same Parse as a real
    /// file.
    /// </summary>
    static PhraseBook BookOf(params string[][] texts) =>
        PhraseBook.Parse(JsonSerializer.Serialize(new { phrases = texts.ToDictionary(p => string.Concat(p), p => p) }));

    [Fact]
    public void Japanese_breaks_only_between_the_marked_phrases()
    {
        var book = BookOf(["空気の", "びんを", "白で", "満たせば、", "月と", "太陽の", "道が", "見える。"]);
        // At width 10 the first three phrases take 3 + 3 + 2 = 8, and the next one (5) would make
        // 13, so the line ends there. The second line is 5 + 2 + 3 = 10: a line that fills the
        // width exactly is allowed.
        var lines = Lines("空気のびんを白で満たせば、月と太陽の道が見える。", 10, book);
        Assert.Equal(["空気のびんを白で", "満たせば、月と太陽の", "道が見える。"], lines);
        // a phrase longer than the line stays whole (the painter then shrinks the text)
        Assert.Equal(["空気の", "びんを", "白で", "満たせば、", "月と", "太陽の", "道が", "見える。"], Lines("空気のびんを白で満たせば、月と太陽の道が見える。", 4, book));
    }

    [Fact]
    public void No_line_starts_with_a_closing_mark_or_small_kana_nor_ends_with_an_opening_one()
    {
        // marks that would break before 。 and ょ and after 「 are not used
        var book = BookOf(["ララちゃん", "！", "「", "ごきげんよう", "」", "と", "言う", "の", "ょ"]);
        var lines = Lines("ララちゃん！「ごきげんよう」と言うのょ", 7, book);
        Assert.All(lines, l => Assert.False(LineBreaker.NoStart.Contains(l[0]), $"line \"{l}\" starts with {l[0]}"));
        Assert.All(lines, l => Assert.False(LineBreaker.NoEnd.Contains(l[^1]), $"line \"{l}\" ends with {l[^1]}"));
        // Joining the lines must give back the whole text, so the edge rules above cannot be met
        // by dropping or repeating a character.
        Assert.Equal("ララちゃん！「ごきげんよう」と言うのょ", string.Concat(lines));

        // an unmarked Japanese text breaks between characters, by the same rules, never inside a Latin word
        var loose = Lines("目玉をGetすると進みますっ", 4);
        // The first line with a G must hold all of "Get"; at width 4 the three letters fit on one
        // line, so there is no excuse to split them.
        Assert.Contains("Get", string.Join("|", loose).Split('|').First(l => l.Contains('G')));
        Assert.All(loose, l => Assert.False(LineBreaker.NoStart.Contains(l[0])));
    }

    [Theory]
    [InlineData("Watch a video to unlock the memo pad.", 33, "Watch a video to unlock the memo|pad.", "Watch a video to|unlock the memo pad.")]
    [InlineData("Fill the bottle of air with white, and the path of moon and sun appears.", 36,
        "Fill the bottle of air with white,|and the path of moon and sun|appears.", "Fill the bottle of air|with white, and the path|of moon and sun appears.")]
    public void A_lone_last_word_is_balanced_away(string text, float width, string greedy, string balanced)
    {
        // In the first case the words up to "memo" take 32 of 33 units and "pad." would make 37,
        // so filling each line first strands it. The expected layout keeps two lines but moves the
        // break back, to 16 and 20 units. The greedy string is a written example of the unwanted
        // result; no greedy pass is run here.
        var lines = Lines(text, width);
        Assert.NotEqual(greedy, string.Join("|", lines));
        Assert.Equal(balanced, string.Join("|", lines));
    }

    /// <summary>Text, box width, the lines: a sentence begins a line where that needs no extra line, and only then.</summary>
    [Theory]
    [InlineData("Take the key. Open the door.", 18, "Take the key.|Open the door.")]
    [InlineData("鍵を取る。扉を開ける。", 7, "鍵を取る。|扉を開ける。")]
    [InlineData("「鍵を取る。」扉を開ける。", 9, "「鍵を取る。」|扉を開ける。")]
    [InlineData("Take the key. Open the door to the hall.", 22, "Take the key. Open the|door to the hall.")]
    [InlineData("Go. Now.", 20, "Go. Now.")]
    public void A_sentence_begins_a_line_where_it_costs_no_extra_line(string text, float width, string expected)
    {
        // One book serves all the cases: it has an entry for each Japanese text, with and without
        // brackets, and none for the Latin ones.
        var book = BookOf(["鍵を", "取る。", "扉を", "開ける。"], ["「", "鍵を", "取る。", "」", "扉を", "開ける。"]);
        // At width 18 "Take the key. Open" would just fit, yet the break goes before "Open"
        // because two lines are needed either way. At width 22 the second sentence alone is 26
        // long, so giving it its own line would cost a third one, and it starts on the first line
        // instead.
        Assert.Equal(expected, string.Join("|", Lines(text, width, book)));
    }

    [Fact]
    public void A_last_line_that_holds_enough_is_left_as_it_is()
    {
        // The first line is exactly 18 long and the last one holds three words, so there is
        // nothing to balance.
        Assert.Equal(["one two three four", "five six seven"], Lines("one two three four five six seven", 18));
        Assert.Equal(["short"], Lines("short", 40));
    }

    [Fact]
    public void A_broken_or_mismatched_book_is_refused_with_a_reason()
    {
        // The phrases join to a text one character short of their key, so the marks could not be
        // placed. The next case is valid JSON that lacks the "phrases" property.
        Assert.Throws<FormatException>(() => PhraseBook.Parse("""{ "phrases": { "月と太陽": ["月と", "太"] } }"""));
        Assert.Throws<FormatException>(() => PhraseBook.Parse("""{ "texts": [] }"""));
        string file = Path.Combine(Path.GetTempPath(), "lm-phrases-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, "{ not json");
        try
        {
            // Unlike Parse, Load does not throw on bad content: it returns a book with no entries
            // and gives the reason in Problem.
            var book = PhraseBook.Load(file);
            Assert.Equal(0, book.Count);
            Assert.Contains("could not be read", book.Problem);
        }
        finally { File.Delete(file); }
        // The file has been deleted by now, so this covers a missing file, which is reported in
        // the same way as an unreadable one.
        Assert.Contains("could not be read", PhraseBook.Load(file).Problem);
    }

    /// <summary>Every Japanese text the game can show: the labels of both screens and the rules' texts put on screen.</summary>
    static IEnumerable<(string Where, string Text)> ShownJapaneseTexts()
    {
        foreach (var screen in new[] { "TitleScene", "GameScene" })
            foreach (var file in Directory.GetFiles(Path.Combine(Games.RealContent, screen), "*.json", SearchOption.AllDirectories).Order())
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file));
                foreach (var t in LabelTexts(doc.RootElement))
                    yield return (Path.GetRelativePath(Games.RealContent, file), t);
            }
        // Matches a string literal on one line; group 1 is the text between the quotes, where a
        // backslash takes the next character with it, so an escaped quote does not end the match.
        var literal = new Regex("\"((?:[^\"\\\\\\n]|\\\\.)*)\"");
        foreach (var file in Directory.GetFiles(Path.Combine(Root, "Assets", "script"), "*.cs").Order())
            foreach (var line in File.ReadLines(file))
            {
                // Comments are cut off first, so quoted words in them do not count as shown texts.
                // Lines that write to the debug log are skipped next, since their texts are not
                // for the screen.
                string code = line.TrimStart().StartsWith("//") ? "" : line.Split("//")[0];
                if (code.Contains("Debug.Log")) continue;
                // Unescape turns a written \n into a real line feed, the form in which the book is
                // asked for the text.
                foreach (Match m in literal.Matches(code))
                    yield return (Path.GetFileName(file), Regex.Unescape(m.Groups[1].Value));
            }
    }

    /// <summary>
    /// Walks the whole tree depth first, giving an object's own label text before those nested
    /// under it. The kind checks come first because TryGetProperty throws on an element that is not
    /// an object.
    /// </summary>
    static IEnumerable<string> LabelTexts(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            if (e.TryGetProperty("label", out var label) && label.ValueKind == JsonValueKind.Object &&
                label.TryGetProperty("text", out var text) && text.ValueKind == JsonValueKind.String)
                yield return text.GetString()!;
            foreach (var p in e.EnumerateObject())
                foreach (var t in LabelTexts(p.Value)) yield return t;
        }
        else if (e.ValueKind == JsonValueKind.Array)
            foreach (var v in e.EnumerateArray())
                foreach (var t in LabelTexts(v)) yield return t;
    }

    [Fact]
    public void Every_Japanese_text_shown_has_its_phrases_marked()
    {
        var book = Book;
        // Checked first because a book that failed to load is empty, and each text would then be
        // reported as missing instead of the real cause.
        Assert.Null(book.Problem);
        var texts = ShownJapaneseTexts().Where(t => PhraseBook.IsJapanese(t.Text)).ToList();
        var missing = texts.Where(t => !book.Knows(t.Text)).Select(t => $"{t.Where}: \"{t.Text.Replace("\n", "\\n")}\"").Distinct().ToList();
        Assert.True(missing.Count == 0,
            "these Japanese texts have no phrase marks; run `npm install` in scripts/text, then python3 scripts/build_content.py:\n" + string.Join("\n", missing));
        // the collection saw both kinds of text
        Assert.Contains(texts, t => t.Text == "しらべる");
        Assert.Contains(texts, t => t.Text == "まだ見つけていないヒントがあります");
    }

    /// <summary>The breaks a layout made, as offsets into the text; fails when the lines do not spell the text.</summary>
    static List<int> BreaksOf(string text, IReadOnlyList<string> lines)
    {
        var breaks = new List<int>();
        int at = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            while (at < text.Length && (text[at] == ' ' || text[at] == '\n')) at++;
            // Recorded after the skip, since a line does not carry the space or line feed it was
            // broken at. For "Take the key." followed by "Open the door." the first line ends at
            // 13, the space is passed, and the break is 14, the offset of the "O".
            if (i > 0) breaks.Add(at);
            Assert.True(string.CompareOrdinal(text, at, lines[i], 0, lines[i].Length) == 0, $"line \"{lines[i]}\" is not the text at {at} of \"{text}\"");
            at += lines[i].Length;
        }
        return breaks;
    }

    public static TheoryData<string> Languages => new() { "ja", "en" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_label_of_the_tour_breaks_between_phrases_or_words_and_leaves_no_lone_word(string lang)
    {
        var book = Book;
        var bad = new List<string>();
        int multi = 0;
        foreach (var page in GameTour.Of(lang).Pages)
            foreach (var label in page.Labels)
            {
                var lines = label.Lines;
                if (lines.Count > 1) multi++;
                // Chosen by the label's own text and not by the language of the tour; null means
                // that the rule for words applies.
                var marks = PhraseBook.IsJapanese(label.Text) ? book.BreaksOf(label.Text) : null;
                var paragraphStarts = new HashSet<int>(label.Text.Select((c, i) => (c, i)).Where(x => x.c == '\n').Select(x => x.i + 1));
                foreach (int b in BreaksOf(label.Text, lines))
                {
                    bool hard = paragraphStarts.Contains(b);
                    // A break is right after a line feed, at a marked phrase start, or, without
                    // marks, just after a space.
                    bool allowed = hard || (marks is not null ? marks.Contains(b) : b > 0 && label.Text[b - 1] == ' ');
                    if (!allowed) bad.Add($"{page.Where}: {label.Name} breaks inside a {(marks is null ? "word" : "phrase")}: \"{label.Text[..b]}／{label.Text[b..]}\"");
                }
                // a text may begin with a mark and end with one; a break may not put one at a line's edge
                for (int i = 0; i < lines.Count; i++)
                {
                    string l = lines[i];
                    // An empty line has no first or last character to look at.
                    if (l.Length == 0) continue;
                    if ((i > 0 && LineBreaker.NoStart.Contains(l[0])) || (i < lines.Count - 1 && LineBreaker.NoEnd.Contains(l[^1])))
                        bad.Add($"{page.Where}: {label.Name} has the line \"{l}\"");
                }
                // Texts with their own line feeds are exempt, because the text itself then decides
                // what stands on the last line.
                if (lines.Count > 1 && !label.Text.Contains('\n'))
                {
                    string last = lines[^1];
                    // A Japanese last line is lone at one or two characters, a Latin one when it
                    // is a single word of up to five: "pad." counts, "appears." does not.
                    bool lone = marks is not null ? last.Length <= 2 : !last.Contains(' ') && last.Length <= 5;
                    if (lone) bad.Add($"{page.Where}: {label.Name} ends with \"{last}\" alone on its last line ({string.Join("／", lines)})");
                }
            }
        // Faults are gathered over the whole tour, so one run lists them together. The count after
        // it keeps the test from passing merely because hardly any label was wrapped.
        Assert.True(bad.Count == 0, string.Join("\n", bad.Distinct()));
        Assert.True(multi > 3, "the tour laid out almost no label on more than one line");
    }

    [Theory]
    [InlineData("KUKIDOOROPEN", "T02_ja", "満たせ")]
    [InlineData("HAKA", "T07_ja", "灯りの")]
    [InlineData("OBAKE", "T13_ja", "いるんだ")]
    [InlineData("HINT2", "T12_ja", "捧げよ")]
    [InlineData("BOOK", "T10_ja", "押しなさい")]
    public void The_words_once_split_stay_whole(string view, string label, string word)
    {
        // Single fails when the page has no label of that name or more than one, so a renamed
        // label cannot slip through unchecked.
        var found = GameTour.Of("ja").Pages.First(p => p.View == view).Labels.Single(l => l.Name == label);
        Assert.Contains(found.Lines, l => l.Contains(word));
        Assert.True(found.Lines.Count > 1, $"{label} fits on one line, so the check proves nothing");
    }
}
