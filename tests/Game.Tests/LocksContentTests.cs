/*
 * Checks the lock panels as the scene content defines them, before any lock is solved. The binding
 * tests read hot spots and nodes through LockBench's static lookups. The state tests build a fresh
 * LockBench and read the fields of its Locks (ButtonPassManager) and Move objects, often by a name
 * put together from panel and dial numbers. Panels() feeds the main binding test, and lock 7 is
 * absent from it because its hot spots call coin handlers instead. Tests share no bench, so their
 * order does not matter.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The lock panels of the scene: where their buttons are, what they call, and how they look at the start.</summary>
public class LocksContentTests
{
    /// <summary>Lock, the view of its panel, its press handlers in button order, and the objects those buttons belong to.</summary>
    public static TheoryData<int, string, string[], string> Panels() => new()
    {
        { 1, "HUSENPASSUP", Numbered("APush_Change1_", 4), "Change1_Go" },
        { 2, "ZOUUP", Numbered("APush_Tika1_", 2), "Tika1_Go" },
        { 3, "ZOUPASSUP", Numbered("APush_Iroiro1_", 4), "Iroiro1_Go" },
        { 4, "NIDAN1", Numbered("APush_Tika2_", 4), "Tika2_Go" },
        { 5, "YOGOREPASSUP", Numbered("APush_Change2_", 3), "Change2_Go" },
        { 6, "NIDAN2", Numbered("APush_Tika3_", 2), "Tika3_Go" },
        { 8, "ALFPASSUP", Numbered("APush_Change3_", 4), "Change3_Go" },
        { 9, "LIGHTPASS", Numbered("APush_Tika4_", 3), "Tika4_Go" },
        { 10, "CROSSPASSUP", Numbered("APush_Change4_", 4), "Change4_Go" },
        { 11, "NIKUPASSUP", Numbered("APush_Osikomi1_", 4), "Osikomi1_Go" },
        { 12, "NEKOPASS", Numbered("APush_Tika5_", 2), "Tika5_Go" },
        { 13, "BOOKPASSUP", Numbered("APush_Osikomi2_", 6), "Osikomi2_Go" },
        { 14, "EPASS", ["AButton1_1", "AButtonPass1_2"], "Button1_Go" },
        { 15, "MEDAMAPASSUP", Numbered("AAPush_Tika6_", 2), "Tika6_Go" },
        { 16, "TASIPASSUP", Numbered("AAPush_Change5_", 4), "Change5_Go" },
        { 17, "OBAKEPASSUP", Numbered("AAButtonPass2_", 4), "Button2_Go" },
    };

    /// <summary>
    /// Handler names count from 1, so Numbered("APush_Tika1_", 2) gives APush_Tika1_1 and
    /// APush_Tika1_2, while the matching objects are indexed from 0.
    /// </summary>
    static string[] Numbered(string prefix, int n) => Enumerable.Range(1, n).Select(k => prefix + k).ToArray();

    /// <summary>
    /// The rectangle is read as x, y, width, height, and its edges count as inside: { 10, 20, 30,
    /// 40 } still holds the point (40, 60).
    /// </summary>
    static bool Inside(float[] rect, (float x, float y) p) => p.x >= rect[0] && p.x <= rect[0] + rect[2] && p.y >= rect[1] && p.y <= rect[1] + rect[3];

    /// <summary>
    /// The order of the two calls matters, because the opener reads the buttonNo that the press has
    /// just changed. The closing count compares whole call names, so Open1 does not also count
    /// Open10, and a stray hot spot on the same opener makes the total too high.
    /// </summary>
    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_button_of_a_panel_calls_its_press_and_then_its_lock_s_opener_over_its_own_object(int lockNo, string view, string[] handlers, string objects)
    {
        for (int k = 0; k < handlers.Length; k++)
        {
            var spot = LockBench.HotSpotOf(handlers[k]);
            Assert.Equal(view, spot.View);
            Assert.Equal(["ButtonPassManager." + handlers[k], "MoveManager.AButton_Pass_Open" + lockNo], spot.Calls);
            // A picture button lock has one image shared by its press areas, so its name is used
            // as it is. Other panels have one object per button: for APush_Tika1_2, k is 1 and the
            // object is Tika1_Go[1].
            string own = objects.StartsWith("Button", StringComparison.Ordinal) ? objects : $"{objects}[{k}]";
            var (objectView, rect) = LockBench.Node(own);
            Assert.Equal(view, objectView);
            Assert.True(Inside(rect, spot.Centre), $"{handlers[k]} is not over {own}");
        }
        // no other hot spot of the content calls this lock's opener or one of its handlers
        Assert.Equal(handlers.Length, LockBench.HotSpots.Count(h => h.Calls.Contains("MoveManager.AButton_Pass_Open" + lockNo)));
    }

    /// <summary>
    /// The buttons hang under a group that belongs to a placed item, and a new bench has nothing
    /// placed. The press must therefore leave the entry, the dial positions and the lit objects as
    /// they were.
    /// </summary>
    [Theory]
    [InlineData("APush_Change4_1", "Tama3_Go[1]")]
    [InlineData("APush_Change4_4", "Tama3_Go[1]")]
    [InlineData("AAPush_Tika6_1", "Tama6_Go[1]")]
    [InlineData("AAPush_Tika6_2", "Tama6_Go[1]")]
    public void The_suit_dials_and_the_mask_s_eyes_can_be_pressed_only_once_their_item_is_placed(string handler, string group)
    {
        Assert.Contains(group, LockBench.HotSpotOf(handler).Parents);
        var b = new LockBench();
        b.Locks.buttonNo = 2; // a press of either would change it
        b.Press(handler);
        Assert.Equal(2, b.Locks.buttonNo);
        Assert.All(b.Locks.Change4_In, v => Assert.Equal(0, v));
        Assert.All(b.Locks.Tika6_Go, o => Assert.False(o.activeSelf));
    }

    [Fact]
    public void The_spare_panels_stand_off_stage_and_none_of_their_handlers_is_bound()
    {
        // Reflection gathers the spare handlers by name prefix, so a new public method with one of
        // these prefixes joins the list and changes the count below. Push_Iroiro1 is left out
        // because lock 3 uses the first colour panel.
        var spare = typeof(ButtonPassManager).GetMethods().Select(m => m.Name)
            .Where(n => n.StartsWith("Push_Tentou", StringComparison.Ordinal) || n.StartsWith("ButtonPass3_", StringComparison.Ordinal)
                        || (n.StartsWith("Push_Iroiro", StringComparison.Ordinal) && !n.StartsWith("Push_Iroiro1", StringComparison.Ordinal)) || n == "ButtonNo_Reset")
            .ToList();
        // Four light panels of 6 make 24, five colour panels of 4 make 20, then come the 4
        // ButtonPass3_ handlers and ButtonNo_Reset. Without this count, a renamed prefix could
        // empty the list and let the next check pass on nothing.
        Assert.Equal(24 + 20 + 4 + 1, spare.Count);
        // Calls are written as class, dot, method. Only the part after the dot is compared, so a
        // call without a dot would throw here.
        Assert.DoesNotContain(LockBench.HotSpots, h => h.Calls.Any(c => spare.Contains(c.Split('.')[1])));
        Assert.DoesNotContain(LockBench.HotSpots, h => h.View is "7_2" or "7_3");
        for (int k = 1; k <= 4; k++)
            for (int i = 0; i < 6; i++) Assert.Equal("7_2", LockBench.Node($"Tentou{k}_Go[{i}]").view);
        // Starts at 2 since the first colour panel is in real use on the view of lock 3.
        for (int k = 2; k <= 6; k++)
            for (int i = 0; i < 4; i++) Assert.Equal("7_3", LockBench.Node($"Iroiro{k}_Go[{i}]").view);
        Assert.Equal("7_3", LockBench.Node("Button3_Go").view);
    }

    [Fact]
    public void Every_panel_starts_at_its_first_position_with_its_looks_hidden()
    {
        var b = new LockBench();
        var l = b.Locks;
        (ImageElement[] dials, Sprite?[] pictures)[] symbolDials =
            [(l.Change1_Go, l.Change1_Sp), (l.Change2_Go, l.Change2_Sp), (l.Change3_Go, l.Change3_Sp), (l.Change4_Go, l.Change4_Sp), (l.Change5_Go, l.Change5_Sp)];
        foreach (var (dials, pictures) in symbolDials)
            Assert.All(dials, d => Assert.Equal(pictures[0], d.sprite));
        // Unlike the symbol panels, where the dials share one list, each colour dial has its own.
        // Lists are named from 1 and dials indexed from 0, so Iroiro2_Go[3] is held against
        // Iroiro2_4_Sp[0].
        for (int k = 1; k <= 6; k++)
        {
            var dials = LockBench.Field<ImageElement[]>(l, $"Iroiro{k}_Go");
            for (int j = 0; j < 4; j++) Assert.Equal(LockBench.Field<Sprite?[]>(l, $"Iroiro{k}_{j + 1}_Sp")[0], dials[j].sprite);
        }
        Assert.Equal(l.Button1_Sp[0], l.Button1_Go.sprite);
        Assert.Equal(l.Button2_Sp[0], l.Button2_Go.sprite);
        Assert.Equal(l.Button3_Sp[0], l.Button3_Go.sprite);
        string[] looks = ["Tika1_Go", "Tika2_Go", "Tika3_Go", "Tika4_Go", "Tika5_Go", "Tika6_Go", "Osikomi1_Go", "Osikomi2_Go", "Tentou1_Go", "Tentou2_Go", "Tentou3_Go", "Tentou4_Go"];
        foreach (var f in looks) Assert.All(LockBench.Field<SceneObject[]>(l, f), o => Assert.False(o.activeSelf));
        Assert.All(new[] { l.Change1_In, l.Change2_In, l.Change3_In, l.Change4_In, l.Change5_In, l.Osikomi1_In, l.Osikomi2_In, l.Tentou1_In, l.Tentou2_In, l.Tentou3_In, l.Tentou4_In },
            s => Assert.All(s, v => Assert.Equal(0, v)));
        // The zero check above passes on an empty array, so the lengths are pinned separately.
        // Change2 has three dials, in line with its three press handlers.
        Assert.Equal([4, 3, 4, 4, 4], new[] { l.Change1_In, l.Change2_In, l.Change3_In, l.Change4_In, l.Change5_In }.Select(s => s.Length));
        Assert.Equal([4, 6, 6, 6, 6, 6], new[] { l.Osikomi1_In, l.Osikomi2_In, l.Tentou1_In, l.Tentou2_In, l.Tentou3_In, l.Tentou4_In }.Select(s => s.Length));
    }

    [Theory]
    [InlineData("Change1_Sp", 10)]
    [InlineData("Change2_Sp", 5)]
    [InlineData("Change3_Sp", 8)]
    [InlineData("Change4_Sp", 4)]
    [InlineData("Change5_Sp", 5)]
    [InlineData("Iroiro1_1_Sp", 3)]
    [InlineData("Iroiro1_4_Sp", 3)]
    [InlineData("Iroiro2_1_Sp", 3)]
    [InlineData("Iroiro6_4_Sp", 3)]
    [InlineData("Button1_Sp", 3)]
    [InlineData("Button2_Sp", 5)]
    [InlineData("Button3_Sp", 5)]
    public void Each_picture_list_has_one_distinct_picture_per_position(string list, int length)
    {
        var b = new LockBench();
        var pictures = LockBench.Field<Sprite?[]>(b.Locks, list);
        Assert.Equal(length, pictures.Length);
        // Nulls are dropped before duplicates, so either a missing or a repeated picture lowers
        // the count: ten entries with one repeat give 9 and fail.
        Assert.Equal(length, pictures.Where(p => p is not null).Distinct().Count());
    }

    [Fact]
    public void The_colour_dials_of_every_panel_have_lists_at_least_as_long_as_their_first()
    {
        var b = new LockBench();
        for (int k = 1; k <= 6; k++)
        {
            // The first dial's list sets the minimum for the other three. If it holds 3 pictures,
            // a list of 4 passes and a list of 2 fails.
            int first = LockBench.Field<Sprite?[]>(b.Locks, $"Iroiro{k}_1_Sp").Length;
            for (int j = 2; j <= 4; j++) Assert.True(LockBench.Field<Sprite?[]>(b.Locks, $"Iroiro{k}_{j}_Sp").Length >= first);
        }
    }

    [Theory]
    [InlineData("kaboLight_Go", 3)]
    [InlineData("eye_Go", 2)]
    [InlineData("pan_Go", 4)]
    [InlineData("madoLight", 2)]
    [InlineData("kan", 3)]
    public void The_animated_objects_are_all_there_and_hidden_at_a_first_start(string field, int count)
    {
        var b = new LockBench();
        var objects = LockBench.Field<SceneObject[]>(b.Move, field);
        Assert.Equal(count, objects.Length);
        if (field != "madoLight") Assert.All(objects, o => Assert.False(o.activeSelf)); // the annex windows blink from the start
    }
}
