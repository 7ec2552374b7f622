/*
 * Drives the AButton_Pass_Open methods of MoveManager and checks when they act, what they change
 * and when they refuse. Rows holds the conditions for sixteen locks; lock 7 depends on coins and
 * has its own test. Ready() turns a row into a bench that is one opener call away from success,
 * and Refusals() breaks one condition at a time. Timed tests step single frames, as some effects
 * come at once, others at 0.18 s or 1.18 s. The last test goes through real presses, where a hot
 * spot runs its press and then its opener.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The seventeen openers: their conditions in order, what they do, and the scenes of locks 2, 8 and 14.</summary>
public class LocksOpenerTests
{
    /// <summary>Lock, the result its opener needs, its further condition ("-" for none), and the view it opens onto.</summary>
    static readonly (int lockNo, int result, string further, string view)[] Rows =
    [
        (1, 1, "-", "HUSENPASSOPEN"),
        (2, 6, "ITEM.haveItem4", "ZOUUP"),
        (3, 1, "MOVE.t2open", "ZOUPASSOPEN"),
        (4, 4, "-", "NIDAN1OPEN"),
        (5, 1, "ITEM.tama1_In", "YOGOREPASSOPEN"),
        (6, 6, "ITEM.tama2_In", "NIDAN2OPEN"),
        (8, 1, "-", "ALFPASS"),
        (9, 6, "MOVE.t8open", "LIGHTPASSOPEN"),
        (10, 1, "-", "CROSSPASSOPEN"),
        (11, 5, "MOVE.kakure2_In", "NIKUPASSOPEN"),
        (12, 6, "MOVE.t11open", "OKU"),
        (13, 7, "-", "BOOKPASSOPEN"),
        (14, 5, "ITEM.tama5_In", "EPASSOPEN"),
        (15, 5, "MOVE.t14open", "MEDAMAPASSOPEN"),
        (16, 1, "MOVE.kakure4_In", "TASIPASSOPEN"),
        (17, 6, "MOVE.kakure3_In", "OBAKEPASSOPEN"),
    ];

    /// <summary>The openers that set their flag and open their view at once (the others run a scene).</summary>
    public static TheoryData<int, string> PlainOpeners()
    {
        // Leaves 13 of the 16 rows. Locks 2, 8 and 14 change their view or flag later than the
        // tap, so they would fail the immediate checks of the plain test.
        var d = new TheoryData<int, string>();
        foreach (var r in Rows.Where(r => r.lockNo is not (2 or 8 or 14))) d.Add(r.lockNo, r.view);
        return d;
    }

    /// <summary>Every opener but the coin dial's, with each way its conditions can fail.</summary>
    public static TheoryData<int, string> Refusals()
    {
        var d = new TheoryData<int, string>();
        foreach (var r in Rows)
        {
            // Five ways for each of 16 rows, plus a sixth for the 11 rows with a further
            // condition, make 91 cases. Where the needed result is 1, "result-1" and "nothing
            // entered" both set 0.
            foreach (var kind in new[] { "result-1", "result+1", "nothing entered", "own flag set", "lock switch on" }) d.Add(r.lockNo, kind);
            if (r.further != "-") d.Add(r.lockNo, "further condition missing");
        }
        return d;
    }

    /// <summary>
    /// Meets the row's conditions and leaves the view at WALL_FRONT, so that a later move can be
    /// seen. Lock 7 has no row, and asking for it makes Single throw.
    /// </summary>
    static LockBench Ready(int lockNo)
    {
        var b = new LockBench();
        var row = Rows.Single(r => r.lockNo == lockNo);
        if (row.further != "-") b.SetFlag(row.further, 1);
        b.Locks.buttonNo = row.result;
        b.Show("WALL_FRONT");
        b.Host.Frame();
        return b;
    }

    static void Open(LockBench b, int lockNo) => LockBench.Call(b.Move, "AButton_Pass_Open" + lockNo);

    /// <summary>
    /// The position the moving container must have for a view to be on stage. A view name without a
    /// place in the grid throws here instead of giving a wrong position.
    /// </summary>
    static Vec3 PlaceOf(string view)
    {
        var (x, y) = ViewGrid.ContainerPosition(view)!.Value;
        return new Vec3(x, y, 0);
    }

    [Theory]
    [MemberData(nameof(PlainOpeners))]
    public void An_opener_sets_its_flag_at_once_and_moves_to_the_opened_view_after_0_18_s(int lockNo, string view)
    {
        var b = Ready(lockNo);
        int sounds = b.SoundCount;
        Open(b, lockNo);
        // Flag, entry and wallNo change within the call, but the container has not moved yet. With
        // frames of a sixtieth of a second, 0.18 s is 10.8 frames, so it still stands after ten
        // and has moved after the eleventh.
        Assert.Equal(1, b.Move.Progress(lockNo));
        Assert.Equal(0, b.Locks.buttonNo);
        Assert.Equal(view, b.Move.wallNo);
        // Lock 3 is the one plain opener that plays a second sound, and the order of the two is
        // checked as well.
        string[] expected = lockNo == 3 ? [b.Clip("UNLOCK"), b.Clip("TETU")] : [b.Clip("UNLOCK")];
        Assert.Equal(expected, b.SoundsSince(sounds));
        b.Host.Frames(10);
        Assert.Equal(PlaceOf("WALL_FRONT"), b.Move.move!.localPosition);
        b.Host.Frame(); // 0.18 s after the tap
        Assert.Equal(PlaceOf(view), b.Move.move!.localPosition);
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void An_opener_whose_conditions_fail_does_nothing(int lockNo, string kind)
    {
        var b = Ready(lockNo);
        var row = Rows.Single(r => r.lockNo == lockNo);
        int flagBefore = 0;
        switch (kind)
        {
            case "result-1": b.Locks.buttonNo = row.result - 1; break;
            case "result+1": b.Locks.buttonNo = row.result + 1; break;
            case "nothing entered": b.Locks.buttonNo = 0; break;
            // Progress gives a reference to the flag, so this assignment writes the flag itself.
            // flagBefore becomes 1 too, because the later checks expect the flag unchanged, not 0.
            case "own flag set": b.Move.Progress(lockNo) = flagBefore = 1; break;
            case "lock switch on": b.SetLockSwitch(true); break;
            case "further condition missing": b.SetFlag(row.further, 0); break;
        }
        // Read after the switch, so the expected entry is the one the case has just set.
        int entry = b.Locks.buttonNo, sounds = b.SoundCount;
        Open(b, lockNo);
        Assert.Equal(flagBefore, b.Move.Progress(lockNo));
        Assert.Equal(entry, b.Locks.buttonNo);
        Assert.Equal("WALL_FRONT", b.Move.wallNo);
        Assert.Equal(0, b.Move.NoBack_In);
        // Two seconds outlast the longest scene, which ends at 1.18 s, so a delayed flag, sound or
        // move would show up in the checks that follow.
        b.Host.Seconds(2);
        Assert.Equal(flagBefore, b.Move.Progress(lockNo));
        Assert.Equal(sounds, b.SoundCount);
        Assert.Equal(PlaceOf("WALL_FRONT"), b.Move.move!.localPosition);
    }

    [Fact]
    public void The_developer_lock_switch_holds_every_lock_but_the_coin_dial()
    {
        var b = new LockBench();
        b.SetLockSwitch(true);
        // One bench serves the whole loop, so row order matters. Rows 3, 9, 12 and 15 set the
        // flags of locks 2, 8, 11 and 14, each after that lock has been tried; otherwise a refusal
        // could come from the lock's own flag and not from the switch.
        foreach (var r in Rows)
        {
            if (r.further != "-") b.SetFlag(r.further, 1);
            b.Locks.buttonNo = r.result;
            Open(b, r.lockNo);
            // A successful opener clears the entry to 0, so an unchanged entry shows that this one
            // refused.
            Assert.Equal(r.result, b.Locks.buttonNo);
        }
        b.Items.Coin_In[0] = 3;
        b.Items.Coin_In[1] = 2;
        b.Items.Coin_In[2] = 1;
        b.Locks.buttonNo = 9;
        b.Move.AButton_Pass_Open7();
        b.Host.Seconds(2);
        // Flags expected at 1 are that of lock 7, which did open, and those of locks 2, 8, 11 and
        // 14, which the loop set as further conditions. The rest must still be 0.
        for (int n = 1; n <= 17; n++)
            Assert.Equal(n == 7 || Rows.Any(r => r.further == "MOVE.t" + n + "open") ? 1 : 0, b.Move.Progress(n));
        Assert.Equal(0, b.Locks.buttonNo);
    }

    [Theory]
    [InlineData(new[] { 3, 2, 1 }, 0, true)]
    [InlineData(new[] { 1, 2, 3 }, 0, false)]
    [InlineData(new[] { 3, 2, 0 }, 0, false)]
    [InlineData(new[] { 0, 2, 1 }, 0, false)]
    [InlineData(new[] { 3, 2, 1 }, 1, false)]
    public void The_garden_door_opens_for_sun_star_and_moon_whatever_the_panels_hold(int[] coins, int alreadyOpen, bool opens)
    {
        var b = new LockBench();
        b.Show("KABOPASS");
        for (int i = 0; i < 3; i++) b.Items.Coin_In[i] = coins[i];
        b.Move.t7open = alreadyOpen;
        // An entry no coin check needs: it stays 4 on refusal and is cleared to 0 when the door
        // opens, though it plays no part in the decision.
        b.Locks.buttonNo = 4;
        int sounds = b.SoundCount;
        b.Move.AButton_Pass_Open7();
        Assert.Equal(opens ? 1 : alreadyOpen, b.Move.t7open);
        Assert.Equal(opens ? 0 : 4, b.Locks.buttonNo);
        Assert.Equal(opens ? "WALL_FRONT" : "KABOPASS", b.Move.wallNo);
        string[] expected = opens ? [b.Clip("UNLOCK")] : [];
        Assert.Equal(expected, b.SoundsSince(sounds));
        b.Host.Frames(11);
        Assert.Equal(PlaceOf(opens ? "WALL_FRONT" : "KABOPASS"), b.Move.move!.localPosition);
    }

    [Fact]
    public void The_statue_scene_blocks_input_sets_its_flag_only_at_the_end()
    {
        var b = Ready(2);
        b.Show("ZOUUP");
        int sounds = b.SoundCount;
        b.Move.AButton_Pass_Open2();
        // Only the input block starts with the tap. The entry stays 6 until 0.18 s, which
        // separates this opener from the plain ones that clear it at once.
        Assert.Equal(1, b.Move.NoBack_In);
        Assert.Equal(6, b.Locks.buttonNo);
        Assert.Empty(b.SoundsSince(sounds));
        // The No_Back object follows NoBack_In on the next frame, which is why the number is
        // checked right after the call and the object one frame later, here and at the end.
        b.Host.Frame();
        Assert.True(b.Host.Object("No_Back").activeSelf);
        b.Host.Frames(9);
        Assert.Equal(6, b.Locks.buttonNo);
        b.Host.Frame(); // 0.18 s
        Assert.Equal(0, b.Locks.buttonNo);
        Assert.Equal("ZOUUP", b.Move.wallNo);
        Assert.Equal([b.Clip("UNLOCK")], b.SoundsSince(sounds));
        Assert.Equal(0, b.Move.t2open);
        // Eleven frames have passed, so 59 more make 70. At a sixtieth of a second each, 1.18 s is
        // 70.8 frames, and the flag must appear on frame 71, not before.
        b.Host.Frames(59);
        Assert.Equal(0, b.Move.t2open);
        Assert.Equal(1, b.Move.NoBack_In);
        Assert.False(b.Host.Object("t2open_Go[0]").activeSelf);
        b.Host.Frame(); // 1.18 s
        Assert.Equal(1, b.Move.t2open);
        Assert.Equal(0, b.Move.NoBack_In);
        Assert.Equal([b.Clip("UNLOCK"), b.Clip("ISI")], b.SoundsSince(sounds));
        b.Host.Frame();
        Assert.False(b.Host.Object("No_Back").activeSelf);
        Assert.True(b.Host.Object("t2open_Go[0]").activeSelf);
        Assert.True(b.Host.Object("t2open_Go[1]").activeSelf);
    }

    [Fact]
    public void The_lamp_post_opens_onto_its_lanterns_which_start_blinking_0_18_s_after_the_tap()
    {
        var b = Ready(8);
        b.Show("ALFPASSUP");
        var lights = b.Move.kaboLight_Go;
        b.Move.AButton_Pass_Open8();
        Assert.Equal(1, b.Move.t8open);
        Assert.Equal(0, b.Locks.buttonNo);
        Assert.Equal(0, b.Move.NoBack_In);
        // The flag is already set, yet wallNo keeps the panel's view until the delay ends. A plain
        // opener would have changed it within the call.
        Assert.Equal("ALFPASSUP", b.Move.wallNo);
        b.Host.Frames(10);
        Assert.Equal("ALFPASSUP", b.Move.wallNo);
        Assert.False(lights[0].activeSelf);
        b.Host.Frame();
        Assert.Equal("ALFPASS", b.Move.wallNo);
        Assert.Equal(PlaceOf("ALFPASS"), b.Move.move!.localPosition);
        Assert.True(lights[0].activeSelf);
        // The blinking begins with the first lantern alone; the other two are still dark on this
        // frame.
        Assert.False(lights[1].activeSelf || lights[2].activeSelf);
    }

    [Fact]
    public void The_painting_opens_with_the_blocker_standing_until_1_18_s_and_then_she_starts_winking()
    {
        var b = Ready(14);
        b.Show("EPASS");
        var eyes = b.Move.eye_Go;
        b.Move.AButton_Pass_Open14();
        Assert.Equal(1, b.Move.t14open);
        // Flag and block are both set by the tap here, whereas the statue scene holds its flag
        // back until the block is lifted.
        Assert.Equal(1, b.Move.NoBack_In);
        Assert.Equal(0, b.Locks.buttonNo);
        Assert.Equal("EPASS", b.Move.wallNo);
        b.Host.Frames(10);
        Assert.Equal("EPASS", b.Move.wallNo);
        b.Host.Frame(); // 0.18 s
        Assert.Equal("EPASSOPEN", b.Move.wallNo);
        Assert.Equal(PlaceOf("EPASSOPEN"), b.Move.move!.localPosition);
        // Covers the last frame before 1.18 s: the view has long changed, but input is still
        // blocked and the eyes have not started.
        b.Host.Frames(59);
        Assert.Equal(1, b.Move.NoBack_In);
        Assert.False(eyes[0].activeSelf);
        Assert.True(b.Host.Object("No_Back").activeSelf);
        b.Host.Frame(); // 1.18 s
        Assert.Equal(0, b.Move.NoBack_In);
        Assert.True(eyes[0].activeSelf);
        b.Host.Frame();
        Assert.False(b.Host.Object("No_Back").activeSelf);
    }

    [Fact]
    public void A_tap_on_a_panel_runs_the_press_then_the_opener_that_reads_it()
    {
        var b = new LockBench();
        b.Items.haveItem4 = 1;
        // Each press also runs the opener, which needs 6 and so refuses at 1 to 5. The sixth press
        // below brings the entry to 6, and the opener in that same tap starts the scene.
        foreach (int button in new[] { 1, 1, 2, 2, 2 }) b.Press("APush_Tika1_" + button);
        Assert.Equal(5, b.Locks.buttonNo);
        b.Host.Seconds(0.25);
        b.Press("APush_Tika1_1");
        Assert.Equal(1, b.Move.NoBack_In);
        b.Host.Seconds(1.5);
        Assert.Equal(1, b.Move.t2open);
        // Holds the two-call order for any hot spot bound to an opener. On KABOPASS the first call
        // places a coin, since lock 7 reads the coins and not the entry.
        foreach (var spot in LockBench.HotSpots.Where(h => h.Calls.Any(c => c.StartsWith("MoveManager.AButton_Pass_Open", StringComparison.Ordinal))))
        {
            Assert.Equal(2, spot.Calls.Length);
            Assert.StartsWith(spot.View == "KABOPASS" ? "ItemManager.APush_Coin_" : "ButtonPassManager.", spot.Calls[0]);
        }
    }
}
