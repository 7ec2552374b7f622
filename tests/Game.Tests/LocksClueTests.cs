using System.Text.Json;
using System.Text.RegularExpressions;
using LamplightManor.Engine;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>
/// Every clue agrees with the answer the lock accepts: the clue is read from the scene (texts drawn in the art, the
/// labels of the views, the running animations) where the scene carries it as text or motion, and otherwise taken from
/// its reading below; then the reading is entered by tapping the panel, and the lock must open.
/// </summary>
public class LocksClueTests
{
    static string Art(string path) => Path.Combine(Games.RealContent, "art", path);

    /// <summary>The texts drawn in an SVG: (x, y, text) in the picture's units (through the translate and scale of
    /// the groups they are drawn in), one per distinct position and text (outline copies merged).</summary>
    static List<(float x, float y, string text)> SvgTexts(string artPath)
    {
        var svg = File.ReadAllText(Art(artPath));
        var list = new List<(float, float, string)>();
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        var groups = new Stack<(float dx, float dy, float s)>();
        var at = (dx: 0f, dy: 0f, s: 1f);
        foreach (Match m in Regex.Matches(svg, @"<(/?)(g|text)\b([^>]*?)(/?)>(?:([^<]*)</text>)?"))
        {
            string attrs = m.Groups[3].Value;
            if (m.Groups[2].Value == "g")
            {
                if (m.Groups[1].Value == "/") { at = groups.Pop(); continue; }
                if (m.Groups[4].Value == "/") continue;
                groups.Push(at);
                var tf = Regex.Match(attrs, @"\btransform=""([^""]*)""").Groups[1].Value;
                var tr = Regex.Match(tf, @"translate\((-?[\d.]+)[ ,]+(-?[\d.]+)\)");
                if (tr.Success)
                    at = (at.dx + float.Parse(tr.Groups[1].Value, inv) * at.s, at.dy + float.Parse(tr.Groups[2].Value, inv) * at.s, at.s);
                var sc = Regex.Match(tf, @"scale\((-?[\d.]+)\)");
                if (sc.Success) at = (at.dx, at.dy, at.s * float.Parse(sc.Groups[1].Value, inv));
                continue;
            }
            float Attr(string name)
            {
                var a = Regex.Match(attrs, $@"\b{name}=""(-?[\d.]+)""");
                return a.Success ? float.Parse(a.Groups[1].Value, inv) : 0;
            }
            list.Add((MathF.Round(at.dx + Attr("x") * at.s), MathF.Round(at.dy + Attr("y") * at.s), m.Groups[5].Value.Trim()));
        }
        return list.Distinct().ToList();
    }

    /// <summary>The one text drawn on a dial picture.</summary>
    static string PictureText(Sprite? picture) => SvgTexts(picture!.path).Select(t => t.text).Distinct().Single();

    /// <summary>The position of the dial picture that shows <paramref name="text"/>.</summary>
    static int PositionShowing(Sprite?[] pictures, string text)
    {
        var matches = Enumerable.Range(0, pictures.Length).Where(p => PictureText(pictures[p]) == text).ToList();
        return Assert.Single(matches);
    }

    /// <summary>The labels of a view file by node name.</summary>
    static Dictionary<string, string> Labels(string view)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Games.RealContent, "GameScene", "views", view + ".json")));
        var d = new Dictionary<string, string>();
        void Walk(JsonElement nodes)
        {
            foreach (var n in nodes.EnumerateArray())
            {
                if (n.TryGetProperty("label", out var l) && n.TryGetProperty("name", out var nm)) d[nm.GetString()!] = l.GetProperty("text").GetString()!;
                if (n.TryGetProperty("children", out var c)) Walk(c);
            }
        }
        Walk(doc.RootElement.GetProperty("nodes"));
        return d;
    }

    /// <summary>Turns each dial from the start to its position by tapping it.</summary>
    static void Dial(LockBench b, string prefix, int[] positions)
    {
        for (int i = 0; i < positions.Length; i++)
            for (int t = 0; t < positions[i]; t++) b.Press(prefix + (i + 1));
    }

    /// <summary>The handlers of a panel's buttons ordered by their hot spots from the picture's left to its right.</summary>
    static List<string> LeftToRight(string prefix) =>
        LockBench.HotSpots.Where(h => h.Calls[0].StartsWith("ButtonPassManager." + prefix, StringComparison.Ordinal))
            .OrderBy(h => h.X).Select(h => h.Calls[0]["ButtonPassManager.".Length..]).ToList();

    // ---- clues written as digits and letters ----

    [Theory]
    [InlineData("views/HUSENUP.svg", 540, 290)]
    [InlineData("views/WALL_LEFT.svg", 339, 156)]
    public void The_balloons_give_the_safe_its_digits(string art, float safeTop, float safeRight)
    {
        // the balloons float red, blue, yellow, green from left to right, the colours of the dials' rims, above the
        // safe (whose own dials read 0 0 0 0 below them; the cupboard's stand to the safe's right)
        var texts = SvgTexts(art).Where(t => Regex.IsMatch(t.text, @"^\d$")).ToList();
        var digits = texts.Where(t => t.y < safeTop).OrderBy(t => t.x).Select(t => t.text).ToList();
        Assert.Equal(4, digits.Count);
        Assert.Equal(["0", "0", "0", "0"], texts.Where(t => t.y > safeTop && t.x < safeRight).OrderBy(t => t.x).Select(t => t.text));
        var b = new LockBench();
        Dial(b, "APush_Change1_", digits.Select(d => PositionShowing(b.Locks.Change1_Sp, d)).ToArray());
        Assert.Equal(1, b.Move.t1open);
    }

    [Fact]
    public void The_cleaned_portrait_gives_the_cupboard_its_counts()
    {
        string[] counts = ["4", "2", "3"]; // cookies, teacups, sugar cubes on Myrtle's tea table
        var b = new LockBench();
        b.Items.tama1_In = 1;
        Dial(b, "APush_Change2_", counts.Select(d => PositionShowing(b.Locks.Change2_Sp, d)).ToArray());
        Assert.Equal(1, b.Move.t5open);
    }

    [Fact]
    public void The_sisters_stones_give_the_lamp_post_their_initials_eldest_first()
    {
        string[] numerals = ["I", "II", "III", "IV"];
        var sisters = new List<(int order, string name)>();
        for (int k = 1; k <= 4; k++)
        {
            var texts = SvgTexts($"views/AlfHAKA{k}.svg").Select(t => t.text).Distinct().ToList();
            int order = Array.IndexOf(numerals, Assert.Single(texts, t => numerals.Contains(t)));
            sisters.Add((order, Assert.Single(texts, t => !numerals.Contains(t))));
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, sisters.Select(s => s.order).Order().ToArray());
        var initials = sisters.OrderBy(s => s.order).Select(s => s.name[..1]).ToList();
        Assert.Contains(Labels("HAKA").Values, t => t.Contains("initials") && t.Contains("eldest first"));
        var b = new LockBench();
        Dial(b, "APush_Change3_", initials.Select(l => PositionShowing(b.Locks.Change3_Sp, l)).ToArray());
        Assert.Equal(1, b.Move.t8open);
    }

    [Fact]
    public void Myrtles_number_and_the_pumpkins_number_add_up_to_the_drawer()
    {
        var plaque = Labels("YOGORE");
        int myrtle = int.Parse(Regex.Match(plaque["T04_en"], @"\d+").Value);
        Assert.Contains(myrtle.ToString(), plaque["T04_ja"]);
        // the pumpkin's back: a plus (drawn in bold, or as a character) before its number
        var pumpkin = Assert.Single(SvgTexts("views/SUZI2.svg").Select(t => t.text).Distinct(), t => Regex.IsMatch(t, @"^\+?\d+$"));
        string sum = (myrtle + int.Parse(pumpkin.TrimStart('+'))).ToString();
        Assert.Equal(4, sum.Length);
        Assert.Contains(Labels("TASIPASSUP").Values, t => t.Contains("MYRTLE + PUMPKIN ="));
        var b = new LockBench();
        b.Move.kakure4_In = 1;
        Dial(b, "AAPush_Change5_", sum.Select(d => PositionShowing(b.Locks.Change5_Sp, d.ToString())).ToArray());
        Assert.Equal(1, b.Move.t16open);
    }

    [Fact]
    public void The_paw_drawing_numbers_the_toes_in_the_order_to_press_them()
    {
        // the drawing's toes, left to right as on the stone paw, each with the number of its turn
        var marks = SvgTexts("views/SOKO2.svg").Where(t => Regex.IsMatch(t.text, @"^[1-4]$")).OrderBy(t => t.x).Select(t => int.Parse(t.text)).ToList();
        Assert.Equal(new[] { 1, 2, 3, 4 }, marks.Order().ToArray());
        var toes = LeftToRight("APush_Osikomi1_");
        Assert.Equal(4, toes.Count);
        var b = new LockBench();
        b.Move.kakure2_In = 1;
        for (int turn = 1; turn <= 4; turn++) b.Press(toes[marks.IndexOf(turn)]);
        Assert.Equal(1, b.Move.t11open);
    }

    [Fact]
    public void The_seated_cross_puts_a_suit_beside_each_numeral()
    {
        // the numerals engraved at the ends of the cross-shaped recess: top, right, bottom, left by their place
        var numerals = SvgTexts("views/CROSSPASS.svg").Where(t => Regex.IsMatch(t.text, @"^[1-4]$")).GroupBy(t => t.text)
            .ToDictionary(g => int.Parse(g.Key), g => (x: g.Average(t => t.x), y: g.Average(t => t.y)));
        Assert.Equal(4, numerals.Count);
        string Arm(int n)
        {
            var p = numerals[n];
            float cx = (float)numerals.Values.Average(v => v.x), cy = (float)numerals.Values.Average(v => v.y);
            return Math.Abs(p.x - cx) > Math.Abs(p.y - cy) ? (p.x > cx ? "right" : "left") : (p.y < cy ? "top" : "bottom");
        }
        var inlay = new Dictionary<string, string> { ["top"] = "♥", ["right"] = "♦", ["bottom"] = "♠", ["left"] = "♣" }; // the cross's inlays
        string[] dialSuits = ["♠", "♥", "♦", "♣"]; // the suit dials' pictures in turning order
        var b = new LockBench();
        b.Items.tama3_In = 1;
        b.Host.Frame();
        Dial(b, "APush_Change4_", Enumerable.Range(1, 4).Select(n => Array.IndexOf(dialSuits, inlay[Arm(n)])).ToArray());
        Assert.Equal(1, b.Move.t10open);
    }

    // ---- clues that move ----

    /// <summary>The order in which one cycle of an animation shows its objects, read by watching it.</summary>
    static List<int> Watch(LockBench b, SceneObject[] objects, int frames)
    {
        var order = new List<int>();
        bool[] was = new bool[objects.Length];
        for (int f = 0; f < frames; f++)
        {
            for (int i = 0; i < objects.Length; i++)
            {
                if (objects[i].activeSelf && !was[i]) order.Add(i);
                was[i] = objects[i].activeSelf;
            }
            b.Host.Frame();
        }
        return order;
    }

    [Fact]
    public void The_lanterns_of_the_lamp_post_blink_the_order_of_the_pumpkin_buttons()
    {
        var store = new MemoryStore();
        store.SetInt("KEY_T8OPEN", 1);
        var b = new LockBench(store);
        var blinks = Watch(b, b.Move.kaboLight_Go, 630); // one cycle
        Assert.Equal(6, blinks.Count);
        Assert.True(IsLeftToRight("ALFPASS", "kaboLight_Go", 3));
        var pumpkins = LeftToRight("APush_Tika4_");
        b.PressAll(blinks.Select(i => pumpkins[i]));
        Assert.Equal(1, b.Move.t9open);
    }

    [Fact]
    public void The_ladys_winks_give_the_mask_its_winks()
    {
        var store = new MemoryStore();
        store.SetInt("KEY_T14OPEN", 1);
        var b = new LockBench(store);
        b.Items.tama6_In = 1;
        var winks = Watch(b, b.Move.eye_Go, 480);
        Assert.Equal(5, winks.Count);
        Assert.True(IsLeftToRight("EPASSOPEN", "eye_Go", 2)); // she faces the player, as the mask does
        var eyes = LeftToRight("AAPush_Tika6_");
        b.PressAll(winks.Select(i => eyes[i]));
        Assert.Equal(1, b.Move.t15open);
    }

    /// <summary>True when the objects field[0], field[1], … of a view stand from the picture's left to its right.</summary>
    static bool IsLeftToRight(string view, string field, int count)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Games.RealContent, "GameScene", "views", view + ".json")));
        var xs = new float[count];
        foreach (var n in doc.RootElement.GetProperty("nodes").EnumerateArray())
            for (int i = 0; i < count; i++)
                if (n.TryGetProperty("name", out var nm) && nm.GetString() == $"{field}[{i}]") xs[i] = n.GetProperty("rect")[0].GetSingle();
        return xs.Zip(xs.Skip(1)).All(p => p.First < p.Second);
    }

    // ---- clues drawn as pictures: their readings, and the buttons they name ----

    /// <summary>Lock, its flag, the conditions of its opener, the clue's reading, and the panel's buttons by what they show.</summary>
    public static TheoryData<string, string, string[], string[]> PictureClues() => new()
    {
        // the back of the tea tin's note; the lantern in the statue's raised hand, the book at her chest
        { "t2open", "APush_Tika1_", ["ITEM.haveItem4"], ["1 lantern", "1 lantern", "2 book", "2 book", "2 book", "1 lantern"] },
        // Nerine's dress buttons from collar to hem; the beads white, pink, purple, blue
        { "t4open", "APush_Tika2_", [], ["2 pink", "3 purple", "4 blue", "1 white"] },
        // the six cups of the milk channel from top to bottom; the knobs moon and sun
        { "t6open", "APush_Tika3_", ["ITEM.tama2_In"], ["2 sun", "1 moon", "1 moon", "2 sun", "1 moon", "2 sun"] },
        // Lala's ear game on the slate, drawn as the player sees her
        { "t12open", "APush_Tika5_", ["MOVE.t11open"], ["2 right", "2 right", "1 left", "2 right", "1 left", "1 left"] },
        // the dotted line of the open book; the spines bat, moon, cat, pumpkin, ghost, star
        { "t13open", "APush_Osikomi2_", [], ["6 star", "4 pumpkin", "2 moon", "5 ghost", "1 bat", "3 cat"] },
        { "t13open", "APush_Osikomi2_", [], ["3 cat", "1 bat", "5 ghost", "2 moon", "4 pumpkin", "6 star"] },
        // inside the emptied wine bottle's label; the rose and the goblet of the painting
        { "t14open", "AButton1_1|AButtonPass1_2", ["ITEM.tama5_In"], ["2 goblet", "1 rose", "1 rose", "1 rose", "2 goblet"] },
        // the signboard seen through the binoculars; the cabinet's faces smiling, surprised, angry, sleeping
        { "t17open", "AAButtonPass2_", ["MOVE.kakure3_In"], ["2 surprised", "1 smiling", "3 angry", "4 sleeping", "2 surprised", "4 sleeping"] },
    };

    [Theory]
    [MemberData(nameof(PictureClues))]
    public void A_picture_clue_read_in_order_opens_its_lock(string flag, string buttons, string[] conditions, string[] reading)
    {
        var b = new LockBench();
        foreach (var c in conditions) b.SetFlag(c, 1);
        string Handler(int n) => buttons.Contains('|') ? buttons.Split('|')[n - 1] : buttons + n;
        b.PressAll(reading.Select(r => Handler(int.Parse(r.Split(' ')[0]))));
        b.Host.Seconds(1.5); // the statue's scene sets its flag when it ends
        Assert.Equal(1, LockBench.GetInt(b.Move, flag));
    }

    [Fact]
    public void The_lit_crown_gives_the_safe_its_gems()
    {
        string[] crown = ["red", "blue", "green", "blue"]; // the statue's gems, left to right, once lock 2 is open
        string[] dialGems = ["red", "green", "blue"];        // the gem dials' pictures in turning order
        var b = new LockBench();
        b.Move.t2open = 1;
        Dial(b, "APush_Iroiro1_", crown.Select(g => Array.IndexOf(dialGems, g)).ToArray());
        Assert.Equal(1, b.Move.t3open);
    }

    [Fact]
    public void The_pumpkins_eyes_give_the_coins_order()
    {
        var coinOf = new Dictionary<string, int> { ["moon"] = 1, ["star"] = 2, ["sun"] = 3 }; // items 1 to 3
        string[] eyes = ["sun", "star", "moon"]; // the jack-o'-lanterns beside the door, left to right
        var b = new LockBench();
        for (int i = 0; i < 3; i++) b.Items.Coin_In[i] = coinOf[eyes[i]];
        b.Move.AButton_Pass_Open7();
        Assert.Equal(1, b.Move.t7open);
    }
}
