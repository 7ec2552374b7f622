using System.Text.RegularExpressions;
using LamplightManor.Render;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>
/// The Japanese texts call each thing by one name across labels, item captions, walkthrough answers and hints. The
/// texts are those of the phrase marks (every Japanese text the game shows, see <see cref="LineBreakTests"/>), less
/// the fixed texts of the game's rules (the ladder's messages and the developer notes, which stay as they are).
/// </summary>
public class TextNamesTests
{
    /// <summary>A thing, its one name, and the other names (a pattern) that must not appear for it.</summary>
    public sealed record Name(string Thing, string Japanese, string Others, string Why);

    public static readonly Name[] Names =
    [
        new("the safe under the balloons", "風船の金庫", "(?<!風船の|飾り棚の)金庫", "two safes: each is named by where it is"),
        new("the safe in the sideboard", "飾り棚の金庫", "奥の壁の金庫", "the sideboard is on the wall behind the start, not the far wall"),
        new("the drawer of the box on the writing table", "箱の開いた引き出し", "(?<!箱の開いた|仮面の下の)引き出し", "two drawers: each is named by where it is"),
        new("the drawer under the mask", "仮面の下の引き出し", "(?<!仮面の下の)引き出しから出た", "two drawers"),
        new("the note from the tea tin", "紅茶缶の紙", "(?<!紅茶缶の|背表)紙", "one name for the note, front and back (背表紙, a spine, is no note)"),
        new("the glass eye", "ガラスの目玉", "ガラス玉|眼玉|義眼", "no second name for the item"),
        new("the binoculars", "双眼鏡", "オペラグラス", "no second name for the item"),
        new("the table with the goblet", "丸テーブル", "ワインテーブル", "the table is a round table that holds a goblet"),
        new("the lamp-post", "灯りの柱", "街灯|ランプの柱|灯りの柱のランタン", "the lamp-post's lights are its pumpkins; ランタン is the statue's"),
        new("the plaque under Myrtle's portrait", "肖像画の銘板", "額", "額 reads がく or ひたい and leaves the plaque unnamed"),
        new("the eldest sister", "長女", "姉から", "in order of birth, from the eldest"),
        new("the arms of the wooden cross", "四つの先", "腕", "a cross's ends are not arms"),
        new("the angry ghost face", "ぷんぷん", "おこり", "the faces are named びっくり・にこにこ・ぷんぷん・すやすや"),
        new("the sleeping ghost face", "すやすや", "ねむり", "the faces are named びっくり・にこにこ・ぷんぷん・すやすや"),
        new("full-width signs", "＋", " [＋＝]|[＋＝] ", "full-width ＋＝ go with full-width spaces (or none)"),
    ];

    static IEnumerable<string> ContentTexts()
    {
        var book = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(Games.RealContent, PhraseBook.FileInContent)));
        var fixedTexts = RuleTexts();
        foreach (var p in book.RootElement.GetProperty("phrases").EnumerateObject())
            if (!fixedTexts.Contains(p.Name)) yield return p.Name;
    }

    /// <summary>The string literals of the game's rules.</summary>
    static HashSet<string> RuleTexts()
    {
        var literal = new Regex("\"((?:[^\"\\\\\\n]|\\\\.)*)\"");
        var found = new HashSet<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(Path.GetDirectoryName(Games.RealContent)!, "Assets", "script"), "*.cs"))
            foreach (Match m in literal.Matches(File.ReadAllText(file)))
                found.Add(Regex.Unescape(m.Groups[1].Value));
        return found;
    }

    [Fact]
    public void Each_thing_has_one_Japanese_name()
    {
        var texts = ContentTexts().ToList();
        Assert.True(texts.Count > 80, $"only {texts.Count} texts were read");
        var bad = new List<string>();
        foreach (var n in Names)
        {
            var other = new Regex(n.Others);
            foreach (var t in texts.Where(t => other.IsMatch(t)))
                bad.Add($"{n.Thing} is called \"{other.Match(t).Value}\" in \"{t.Replace("\n", " ")}\" (its name is {n.Japanese}: {n.Why})");
            if (!texts.Any(t => t.Contains(n.Japanese))) bad.Add($"{n.Thing}: its name {n.Japanese} appears in no text (the table is out of date)");
        }
        // the statue's lantern is the only ランタン, and is always said to be the statue's
        foreach (var t in texts.Where(t => t.Contains("ランタン") && !t.Contains('像')))
            bad.Add($"\"{t}\" says ランタン without the statue: only the statue holds a lantern");
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }

    [Fact]
    public void The_check_catches_a_second_name()
    {
        var safes = new Regex(Names[0].Others);
        Assert.Matches(safes, "金庫の中の人形");
        Assert.DoesNotMatch(safes, "飾り棚の金庫の中の人形");
        var drawers = new Regex(Names[2].Others);
        Assert.Matches(drawers, "引き出しの〈双眼鏡〉");
        Assert.DoesNotMatch(drawers, "仮面の下の引き出しのダイヤル");
        Assert.Matches(new Regex(Names[^1].Others), "ミルテ ＋ かぼちゃ ＝");
        Assert.DoesNotMatch(new Regex(Names[^1].Others), "ミルテ　＋　かぼちゃ　＝");
    }
}
