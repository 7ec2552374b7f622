/*
 * Checks what a press does once its lock's flag is already 1. Solved() builds a bench with the
 * flag set directly, and the tests then compare snapshots from Looks() and PanelState(), the sound
 * count and buttonNo before and after one press. Dials, sequence panels and push-in panels must
 * show and play nothing, though some still advance buttonNo, while picture buttons go on
 * answering. The last test reaches the solved state by real presses instead.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>A solved lock's panel is frozen: its presses show nothing and are silent. The picture button locks are not.</summary>
public class LocksGuardTests
{
    /// <summary>
    /// Both items are placed because the buttons of locks 10 and 15 can be pressed only then. The
    /// frame comes last so that the screen reflects the new values before a test takes its
    /// snapshot.
    /// </summary>
    static LockBench Solved(string flag)
    {
        var b = new LockBench();
        b.Items.tama3_In = 1;
        b.Items.tama6_In = 1;
        LockBench.SetInt(b.Move, flag, 1);
        b.Host.Frame();
        return b;
    }

    /// <summary>What every object of the screen shows, but the window and lantern animations, which run on their own.</summary>
    static Dictionary<string, (bool shown, string? picture)> Looks(LockBench b) =>
        b.Host.Screen.Root.SelfAndDescendants()
            .Where(o => !o.name.StartsWith("mado", StringComparison.Ordinal))
            .GroupBy(o => o.name).Select(g => g.First())
            .ToDictionary(o => o.name, o => (o.activeSelf, o.image?.sprite?.path));

    /// <summary>
    /// The arrays are copied, since a snapshot holding the live arrays would be compared with
    /// itself and could never differ. buttonNo is a plain int and so is not included; tests check
    /// it on their own.
    /// </summary>
    static Dictionary<string, int[]> PanelState(LockBench b) =>
        typeof(ButtonPassManager).GetFields().Where(f => f.FieldType == typeof(int[]))
            .ToDictionary(f => f.Name, f => ((int[])f.GetValue(b.Locks)!).ToArray());

    /// <summary>Bound press handlers, their lock's flag, and the step a guarded press still leaves from 0 (-1: none).</summary>
    [Theory]
    [InlineData("APush_Change1_1", "t1open", 0)]
    [InlineData("APush_Change1_4", "t1open", 0)]
    [InlineData("APush_Change2_2", "t5open", 0)]
    [InlineData("APush_Change3_3", "t8open", 0)]
    [InlineData("APush_Change4_4", "t10open", 0)]
    [InlineData("AAPush_Change5_1", "t16open", 0)]
    [InlineData("APush_Iroiro1_2", "t3open", 0)]
    [InlineData("APush_Tika1_1", "t2open", 1)]
    [InlineData("APush_Tika2_2", "t4open", 1)]
    [InlineData("APush_Tika3_2", "t6open", 1)]
    [InlineData("APush_Tika4_1", "t9open", 1)]
    [InlineData("APush_Tika5_2", "t12open", 1)]
    [InlineData("AAPush_Tika6_1", "t15open", 1)]
    [InlineData("APush_Osikomi1_3", "t11open", 1)]
    [InlineData("APush_Osikomi2_6", "t13open", 1)]
    public void A_press_on_a_solved_panel_shows_nothing_and_is_silent(string handler, string flag, int step)
    {
        var b = Solved(flag);
        // Objects are keyed by name, and where several share a name only the first is kept. Names
        // starting with "mado" are left out because they change without a press.
        var looks = Looks(b);
        var state = PanelState(b);
        int sounds = b.SoundCount;
        b.Press(handler);
        Assert.Equal(sounds, b.SoundCount);
        Assert.Equal(state, PanelState(b));
        var after = Looks(b);
        // Collects the names of changed objects, so a failure says which ones moved. A name
        // missing from the second snapshot would throw.
        Assert.Empty(looks.Where(kv => !after[kv.Key].Equals(kv.Value)).Select(kv => kv.Key));
        Assert.Equal(step, b.Locks.buttonNo); // sequence and push-in locks still count
        // Openers finish part of their work 0.18 s after the tap, so the flag is read again once
        // that time has passed.
        b.Host.Seconds(0.5);
        Assert.Equal(1, LockBench.GetInt(b.Move, flag));
    }

    [Theory]
    [InlineData("Push_Tentou1_1")]
    [InlineData("Push_Tentou4_6")]
    [InlineData("Push_Iroiro2_1")]
    [InlineData("Push_Iroiro6_4")]
    public void The_spare_light_and_colour_panels_freeze_with_the_first_lock(string handler)
    {
        // The spare panels have no lock of their own and answer to t1open. Their handlers are
        // bound to no hot spot, so they are called directly below instead of pressed.
        var b = Solved("t1open");
        var looks = Looks(b);
        var state = PanelState(b);
        int sounds = b.SoundCount;
        LockBench.Call(b.Locks, handler);
        Assert.Equal(sounds, b.SoundCount);
        Assert.Equal(state, PanelState(b));
        Assert.Equal(looks, Looks(b));
        Assert.Equal(0, b.Locks.buttonNo);
    }

    [Theory]
    [InlineData("AButton1_1", "t14open", "Button1_Go", "Button1_Sp", 1, "KI", 2)]
    [InlineData("AButtonPass1_2", "t14open", "Button1_Go", "Button1_Sp", 2, "KI", 1)]
    [InlineData("AAButtonPass2_1", "t17open", "Button2_Go", "Button2_Sp", 1, "PUSH1", 2)]
    [InlineData("AAButtonPass2_4", "t17open", "Button2_Go", "Button2_Sp", 4, "PUSH1", 0)]
    public void A_picture_button_lock_keeps_answering_after_its_lock_is_open(string handler, string flag, string image, string pictures, int area, string effect, int stepFrom1)
    {
        var b = Solved(flag);
        var go = LockBench.Field<ImageElement>(b.Locks, image);
        var list = LockBench.Field<Sprite?[]>(b.Locks, pictures);
        // Starting from 1 tells the outcomes apart: the first area moves on to 2, area 2 of lock
        // 14 leaves 1, and area 4 of lock 17 drops to 0.
        b.Locks.buttonNo = 1;
        int sounds = b.SoundCount;
        b.Press(handler);
        Assert.Equal(list[area], go.sprite);
        Assert.Equal([b.Clip(effect)], b.SoundsSince(sounds));
        Assert.Equal(stepFrom1, b.Locks.buttonNo);
    }

    [Fact]
    public void A_solved_push_in_lock_keeps_its_buttons_in()
    {
        var b = new LockBench();
        // This is the further condition of lock 11's opener. Without it the right order 3, 2, 1, 4
        // would still leave t11open at 0.
        b.Move.kakure2_In = 1;
        foreach (int t in new[] { 3, 2, 1, 4 }) b.Press("APush_Osikomi1_" + t);
        Assert.Equal(1, b.Move.t11open);
        // Opening moves the view on to NIKUPASSOPEN, so the panel is brought back before its
        // buttons are looked at and pressed again.
        b.Show("NIKUPASSUP");
        b.Host.Seconds(1);
        Assert.All(b.Locks.Osikomi1_Go, o => Assert.True(o.activeSelf));
        int sounds = b.SoundCount;
        b.Press("APush_Osikomi1_1");
        Assert.Equal(sounds, b.SoundCount);
        Assert.All(b.Locks.Osikomi1_Go, o => Assert.True(o.activeSelf));
    }
}
