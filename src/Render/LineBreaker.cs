namespace LamplightManor.Render;

/// <summary>
/// Where the lines of a label break. Japanese breaks only between the phrases marked in the <see cref="PhraseBook"/>,
/// Latin only after spaces; no line starts with a closing mark, a small kana or a prolonged-sound mark, and none ends
/// with an opening bracket. When a paragraph's last line would hold little (under a third of the longest line: a lone
/// word or phrase), the lines are balanced: laid out at the narrowest width that needs no more lines. A sentence
/// that would begin near a line's end begins the next line instead wherever that costs no extra line.
/// </summary>
public static class LineBreaker
{
    /// <summary>Characters a line never starts with.</summary>
    public const string NoStart = "、。，．,.・：；:;？！?!ー―～…‥」』）)】〕〉》ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";

    /// <summary>Characters a line never ends with.</summary>
    public const string NoEnd = "「『（(【〔〈《";

    /// <summary>A line shorter than this share of the longest line of its paragraph calls for balancing.</summary>
    const float ShortLastLine = 1 / 3f;

    /// <summary>The paragraphs of a text, each cut into the pieces between which a line may break.</summary>
    public static List<List<string>> Units(string text, PhraseBook book)
    {
        text = text.Replace("\r", "");
        var allowed = new HashSet<int>();
        bool japanese = PhraseBook.IsJapanese(text);
        var marks = japanese ? book.BreaksOf(text) : null;
        if (marks is not null) allowed.UnionWith(marks);
        for (int i = 1; i < text.Length; i++)
        {
            if (text[i - 1] == ' ' && text[i] != ' ') allowed.Add(i);
            // a Japanese text without marks: any two characters, but never inside a Latin word
            else if (japanese && marks is null && (Wide(text[i - 1]) || Wide(text[i]))) allowed.Add(i);
        }
        allowed.RemoveWhere(i => i <= 0 || i >= text.Length || NoStart.Contains(text[i]) || NoEnd.Contains(text[i - 1]));

        var paragraphs = new List<List<string>>();
        var current = new List<string>();
        int from = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            bool end = i == text.Length || text[i] == '\n';
            if (end || allowed.Contains(i))
            {
                if (i > from) current.Add(text[from..i]);
                from = end ? i + 1 : i;
            }
            if (end)
            {
                paragraphs.Add(current);
                current = [];
            }
        }
        return paragraphs;
    }

    static bool Wide(char c) => c > 0x2E7F;

    /// <summary>The lines of the paragraphs in a box of the given width; a piece wider than the box is cut only with splitWords.</summary>
    public static List<string> Wrap(List<List<string>> paragraphs, Func<string, float> measure, float width, bool splitWords)
    {
        var result = new List<string>();
        foreach (var units in paragraphs)
        {
            var starts = SentenceStarts(units, measure, width, splitWords);
            var lines = Greedy(units, measure, width, splitWords, starts);
            if (lines.Count >= 2)
            {
                float longest = lines.Max(measure);
                if (measure(lines[^1]) < longest * ShortLastLine) lines = Balance(units, measure, width, splitWords, lines.Count, starts);
            }
            result.AddRange(lines);
        }
        return result;
    }

    /// <summary>The lines at the narrowest width (down to the widest piece) that needs no more lines than the box width.</summary>
    static List<string> Balance(List<string> units, Func<string, float> measure, float width, bool splitWords, int count,
        HashSet<int> starts)
    {
        float lo = splitWords ? 0 : units.Max(u => measure(u.Trim())), hi = width;
        if (lo >= hi) return Greedy(units, measure, width, splitWords, starts);
        for (int i = 0; i < 14; i++)
        {
            float mid = (lo + hi) / 2;
            if (Greedy(units, measure, mid, splitWords, SentenceStarts(units, measure, mid, splitWords)).Count <= count) hi = mid;
            else lo = mid;
        }
        return Greedy(units, measure, hi, splitWords, SentenceStarts(units, measure, hi, splitWords));
    }

    /// <summary>Whether a piece ends a sentence: 。！？ or a Latin . ! ? before the space that follows it.</summary>
    static bool EndsSentence(string unit)
    {
        string t = unit.TrimEnd().TrimEnd('」', '』', '）', ')', '"');
        return t.Length > 0 && "。！？.!?".Contains(t[^1]);
    }

    /// <summary>
    /// The pieces that begin a sentence and are made to begin a line, one after the other, as long as the paragraph
    /// still needs no more lines than it does without them and no line but the last is left short (a sentence's
    /// last word alone).
    /// </summary>
    static HashSet<int> SentenceStarts(List<string> units, Func<string, float> measure, float width, bool splitWords)
    {
        var starts = new HashSet<int>();
        int count = Greedy(units, measure, width, splitWords, starts).Count;
        if (count < 2) return starts;
        for (int i = 1; i < units.Count; i++)
        {
            if (!EndsSentence(units[i - 1])) continue;
            starts.Add(i);
            var lines = Greedy(units, measure, width, splitWords, starts);
            float longest = lines.Max(measure);
            if (lines.Count > count || lines.Take(lines.Count - 1).Any(l => measure(l) < longest * ShortLastLine)) starts.Remove(i);
        }
        return starts;
    }

    static List<string> Greedy(List<string> units, Func<string, float> measure, float width, bool splitWords, HashSet<int>? starts = null)
    {
        var lines = new List<string>();
        string line = "";
        for (int i = 0; i < units.Count; i++)
        {
            string unit = units[i];
            if (line.Length > 0 && starts?.Contains(i) != true && measure((line + unit).TrimEnd()) <= width)
            {
                line += unit;
                continue;
            }
            if (line.Length > 0) lines.Add(line.TrimEnd());
            line = unit.TrimStart();
            if (splitWords && measure(line.TrimEnd()) > width)
            {
                var pieces = Cut(line, measure, width);
                lines.AddRange(pieces.Take(pieces.Count - 1));
                line = pieces[^1];
            }
        }
        lines.Add(line.TrimEnd());
        return lines;
    }

    /// <summary>A piece too wide for any line, cut between characters (keeping the line-start rule).</summary>
    static List<string> Cut(string piece, Func<string, float> measure, float width)
    {
        var pieces = new List<string>();
        string line = "";
        foreach (char c in piece)
        {
            if (line.Length > 0 && measure((line + c).TrimEnd()) > width && !NoStart.Contains(c))
            {
                pieces.Add(line.TrimEnd());
                line = "";
            }
            line += c;
        }
        pieces.Add(line);
        return pieces;
    }
}
