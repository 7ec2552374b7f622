/*
 * Drives the lock panels through a LockBench with taps, frames and direct calls, then reads back
 * what they leave behind: the entry in buttonNo, the second counter buttonNo2, pictures, pressed
 * looks and sounds. Bench() prepares a bench, Turn() feeds it dial taps, and the static tables
 * supply rows for the sequence theories. The locks share buttonNo, so tests start from a fresh
 * bench and some set the step by hand before a press. Time is counted in frames, 12 of which make
 * up the 0.2 seconds that a look or picture lasts.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>
/// The lock panels worked by tapping their hot spots on the real content. The developer lock switch is on in
/// these tests, so that the openers bound after each press leave the panels' results where they can be seen.
/// </summary>
public class LocksPanelTests
{
    /// <summary>
    /// Sets the two item flags that would otherwise keep some panels from taking presses, then runs
    /// one frame before the bench is handed over. Tests that need the normal openers switch the
    /// lock switch off again or build a plain LockBench.
    /// </summary>
    static LockBench Bench()
    {
        var b = new LockBench();
        b.SetLockSwitch(true);
        b.Items.tama3_In = 1; // the shutter of the suit dials is open
        b.Items.tama6_In = 1; // the mask's second eye is in place, so its eyes can be pressed
        b.Host.Frame();
        return b;
    }

    /// <summary>Taps dial i of a symbol or colour dial lock taps[i] times, dial by dial.</summary>
    static void Turn(LockBench b, string prefix, int[] taps)
    {
        // Handler names count dials from 1 while the array counts from 0. A zero leaves its dial
        // alone, and an array shorter than the lock leaves the later dials at their first
        // position: { 3, 9, 4 } never touches dial 4.
        for (int i = 0; i < taps.Length; i++)
            for (int t = 0; t < taps[i]; t++) b.Press(prefix + (i + 1));
    }

    // ---- symbol and colour dials ----

    [Theory]
    [InlineData("APush_Change1_", new[] { 3, 9, 4 }, 1)]
    [InlineData("APush_Change1_", new[] { 3, 9, 4, 7 }, 1)]   // the fourth dial may stand anywhere
    [InlineData("APush_Change1_", new[] { 3, 9, 3 }, 0)]
    [InlineData("APush_Change1_", new[] { 9, 3, 4 }, 0)]
    [InlineData("APush_Change1_", new[] { 3, 8, 4, 1 }, 0)]
    [InlineData("APush_Change2_", new[] { 4, 2, 3 }, 1)]
    [InlineData("APush_Change2_", new[] { 4, 2, 2 }, 0)]
    [InlineData("APush_Change2_", new[] { 3, 2, 4 }, 0)]
    [InlineData("APush_Change3_", new[] { 3, 2, 0, 7 }, 1)]
    [InlineData("APush_Change3_", new[] { 3, 2, 0, 6 }, 0)]
    [InlineData("APush_Change3_", new[] { 3, 2, 8, 7 }, 1)]   // eight taps bring a dial of eight letters back to A...
    [InlineData("APush_Change4_", new[] { 1, 2, 0, 3 }, 1)]
    [InlineData("APush_Change4_", new[] { 1, 2, 4, 3 }, 1)]   // ...and four taps a suit dial back to its first suit
    [InlineData("APush_Change4_", new[] { 2, 1, 0, 3 }, 0)]
    [InlineData("AAPush_Change5_", new[] { 2, 4, 2, 3 }, 1)]
    [InlineData("AAPush_Change5_", new[] { 2, 4, 2, 8 }, 1)]  // 8 taps on five digits: 3
    [InlineData("AAPush_Change5_", new[] { 3, 2, 4, 2 }, 0)]
    [InlineData("AAPush_Change5_", new[] { 2, 4, 2, 2 }, 0)]
    [InlineData("APush_Iroiro1_", new[] { 0, 2, 1, 2 }, 1)]
    [InlineData("APush_Iroiro1_", new[] { 3, 2, 1, 2 }, 1)]   // three gems: three taps bring the red one back
    [InlineData("APush_Iroiro1_", new[] { 0, 1, 2, 1 }, 0)]
    [InlineData("APush_Iroiro1_", new[] { 1, 2, 1, 2 }, 0)]
    public void A_dial_lock_writes_its_result_exactly_when_its_dials_show_the_answer(string prefix, int[] taps, int result)
    {
        // A result stays once written, even when a dial is turned on, so a row expecting 0 also
        // demands that no combination passed on the way is taken for the answer. Rows with extra
        // taps rely on wrapping: 3 taps on a dial of three gems give 3 % 3 = 0, the same as no
        // tap.
        var b = Bench();
        Turn(b, prefix, taps);
        Assert.Equal(result, b.Locks.buttonNo);
    }

    /// <summary>
    /// Turns each dial one full round. With a list of N pictures, taps 1 to N - 1 show pictures 1
    /// to N - 1, and tap N shows picture 0 because N % N is 0.
    /// </summary>
    [Theory]
    [InlineData("APush_Change1_", "Change1_Go", "Change1_Sp", 4)]
    [InlineData("APush_Change2_", "Change2_Go", "Change2_Sp", 3)]
    [InlineData("APush_Change3_", "Change3_Go", "Change3_Sp", 4)]
    [InlineData("APush_Change4_", "Change4_Go", "Change4_Sp", 4)]
    [InlineData("AAPush_Change5_", "Change5_Go", "Change5_Sp", 4)]
    public void Every_tap_turns_one_symbol_dial_one_picture_on_and_the_last_back_to_the_first(string prefix, string dials, string pictures, int dialCount)
    {
        var b = Bench();
        var images = LockBench.Field<ImageElement[]>(b.Locks, dials);
        var list = LockBench.Field<Sprite?[]>(b.Locks, pictures);
        Assert.Equal(dialCount, images.Length);
        for (int d = 0; d < dialCount; d++)
        {
            for (int t = 1; t <= list.Length; t++)
            {
                int sounds = b.SoundCount;
                b.Press(prefix + (d + 1));
                Assert.Equal(list[t % list.Length], images[d].sprite);
                Assert.Single(b.SoundsSince(sounds));
                // The other dials must all show the first picture. That holds for the ones already
                // turned too, since each was left after a complete round.
                for (int other = 0; other < dialCount; other++)
                    if (other != d) Assert.Equal(list[0], images[other].sprite);
            }
        }
    }

    /// <summary>
    /// Compares the whole list of sounds made since the press, so a second sound fails the test
    /// just as a wrong one does.
    /// </summary>
    [Theory]
    [InlineData("APush_Change1_1", "KI")]
    [InlineData("APush_Change2_1", "PUSH2")]
    [InlineData("APush_Change3_1", "PUSH2")]
    [InlineData("APush_Change4_1", "PUSH2")]
    [InlineData("AAPush_Change5_1", "PUSH2")]
    [InlineData("APush_Iroiro1_1", "PUSH1")]
    [InlineData("APush_Tika1_1", "PUSH1")]
    [InlineData("APush_Tika2_1", "PUSH1")]
    [InlineData("APush_Tika3_1", "PUSH1")]
    [InlineData("APush_Tika4_1", "PUSH1")]
    [InlineData("APush_Tika5_1", "KI")]
    [InlineData("AAPush_Tika6_1", "PUSH1")]
    [InlineData("APush_Osikomi1_1", "KI")]
    [InlineData("APush_Osikomi2_1", "KI")]
    [InlineData("AButton1_1", "KI")]
    [InlineData("AAButtonPass2_1", "PUSH1")]
    public void Each_panel_answers_a_press_with_its_own_sound(string handler, string effect)
    {
        var b = Bench();
        int sounds = b.SoundCount;
        b.Press(handler);
        Assert.Equal([b.Clip(effect)], b.SoundsSince(sounds));
    }

    /// <summary>
    /// The third dial moves on from 3 after the answer was reached, and buttonNo still holds 1. The
    /// opener therefore goes by the stored result, not by what the dials show at that moment.
    /// </summary>
    [Fact]
    public void Reaching_the_answer_and_turning_a_dial_away_keeps_the_result_for_the_opener()
    {
        var b = Bench();
        Turn(b, "APush_Change2_", [4, 2, 3]);
        b.Press("APush_Change2_3");
        Assert.Equal(1, b.Locks.buttonNo);
        // With the switch off the opener acts on the result; tama1_In supplies the other condition
        // of this cupboard before the opener is called directly.
        b.SetLockSwitch(false);
        b.Items.tama1_In = 1;
        b.Move.AButton_Pass_Open5();
        Assert.Equal(1, b.Move.t5open);
    }

    /// <summary>
    /// Shows that a result and the dial positions have separate lives: going back loses the result,
    /// while the dials keep standing at 4, 2, 3.
    /// </summary>
    [Fact]
    public void An_answer_dialled_before_its_condition_holds_must_be_dialled_again_after_the_back_button()
    {
        // Built without Bench(), because here the opener that follows each press has to do its
        // real work and Bench() would turn the lock switch on.
        var b = new LockBench();
        Turn(b, "APush_Change2_", [4, 2, 3]); // the portrait is still grimy: the cupboard stays shut
        Assert.Equal(0, b.Move.t5open);
        Assert.Equal(1, b.Locks.buttonNo);
        b.Move.PushButtonBack();
        b.Items.tama1_In = 1;
        b.Move.AAYogorepassup();
        b.Move.AButton_Pass_Open5();
        // The condition now holds and the dials still show the answer, yet calling the opener
        // alone does nothing. Only a tap makes the lock compare its dials again.
        Assert.Equal(0, b.Move.t5open);
        // The dial has five positions, so 3 + 5 = 8 comes back to 8 % 5 = 3. The last of these
        // taps writes the result again and the opener bound after it opens the cupboard at once.
        Turn(b, "APush_Change2_", [0, 0, 5]); // one full round of the sugar dial, back to 3
        Assert.Equal(1, b.Move.t5open);
    }

    /// <summary>
    /// Replaces the four picture lists so that their lengths and contents differ, which brings out
    /// which list a press uses for counting and which for drawing.
    /// </summary>
    [Fact]
    public void A_colour_dial_redraws_all_four_dials_from_their_own_lists_and_counts_positions_by_the_first()
    {
        var b = Bench();
        var dials = b.Locks.Iroiro1_Go;
        // Puts the dial number into each sprite's name, so that a picture taken from another
        // dial's list would not compare equal.
        Sprite?[] Own(int dial, int n) => Enumerable.Range(0, n).Select(p => (Sprite?)new Sprite($"pictures/Iroiro1_{dial}_Sp/{p}.svg#test{dial}")).ToArray();
        b.Locks.Iroiro1_1_Sp = Own(1, 2);
        b.Locks.Iroiro1_2_Sp = Own(2, 3);
        b.Locks.Iroiro1_3_Sp = Own(3, 3);
        b.Locks.Iroiro1_4_Sp = Own(4, 3);
        b.Press("APush_Iroiro1_3");
        Assert.Equal(new[] { 0, 0, 1, 0 }, b.Locks.Iroiro1_In);
        // Only dial 3 was pressed, but the other three must show pictures from their new lists as
        // well, which they can do only if the press redraws them too.
        for (int j = 0; j < 4; j++)
            Assert.Equal(LockBench.Field<Sprite?[]>(b.Locks, $"Iroiro1_{j + 1}_Sp")[b.Locks.Iroiro1_In[j]], dials[j].sprite);
        // The position goes from 1 to 2, which equals the length of the first dial's list and so
        // wraps to 0, although dial 3 has a third picture of its own.
        b.Press("APush_Iroiro1_3"); // two positions, from the first dial's list
        Assert.Equal(new[] { 0, 0, 0, 0 }, b.Locks.Iroiro1_In);
        Assert.Equal(b.Locks.Iroiro1_3_Sp[0], dials[2].sprite);
    }

    // ---- the spare light and colour panels (not on any reachable view) ----

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_light_lock_is_solved_when_a_tap_switches_its_last_lamp_off(int lamps)
    {
        // All lamps are off at the start and buttonNo is still 0, so the solved state has to be
        // reached by a tap. Lamps 1 and 6 go on, then off one after the other; with lamp 6 still
        // lit the lock stays unsolved. The handlers are called by name through LockBench.Call.
        var b = Bench();
        var objects = LockBench.Field<SceneObject[]>(b.Locks, $"Tentou{lamps}_Go");
        LockBench.Call(b.Locks, $"Push_Tentou{lamps}_1");
        LockBench.Call(b.Locks, $"Push_Tentou{lamps}_6");
        Assert.True(objects[0].activeSelf && objects[5].activeSelf);
        Assert.Equal(0, b.Locks.buttonNo);
        LockBench.Call(b.Locks, $"Push_Tentou{lamps}_1");
        Assert.False(objects[0].activeSelf);
        Assert.Equal(0, b.Locks.buttonNo);
        LockBench.Call(b.Locks, $"Push_Tentou{lamps}_6");
        Assert.False(objects[5].activeSelf);
        Assert.Equal(1, b.Locks.buttonNo);
    }

    /// <summary>
    /// The answer of these panels is the starting position itself, all zeros. Dial 2 goes 1, 2, 0
    /// in three taps, and only the third tap finds the four zeros and writes 1.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_spare_colour_lock_is_solved_when_a_dial_wraps_back_to_the_start(int panel)
    {
        var b = Bench();
        for (int t = 0; t < 2; t++) LockBench.Call(b.Locks, $"Push_Iroiro{panel}_2");
        Assert.Equal(0, b.Locks.buttonNo);
        LockBench.Call(b.Locks, $"Push_Iroiro{panel}_2");
        Assert.Equal(1, b.Locks.buttonNo);
        Assert.Equal(new[] { 0, 0, 0, 0 }, LockBench.Field<int[]>(b.Locks, $"Iroiro{panel}_In"));
    }

    // ---- sequence locks ----

    /// <summary>The transition tables: handler, then the new step for an old one of 0 to 5, then for any other.</summary>
    public static TheoryData<string, int, int> SequenceSteps()
    {
        // Read a row by the step before the press: for APush_Tika1_1 the entry at index 5 is 6, so
        // step 5 becomes 6, while index 3 gives 1, a fresh start. The seventh entry covers other
        // steps; it is 1 for the button that begins its lock's sequence and 0 for the rest.
        var rows = new (string handler, int[] next)[]
        {
            ("APush_Tika1_1", [1, 2, 1, 1, 1, 6, 1]), ("APush_Tika1_2", [0, 0, 3, 4, 5, 0, 0]),
            ("APush_Tika2_1", [0, 0, 0, 4, 0, 0, 0]), ("APush_Tika2_2", [1, 1, 1, 1, 1, 1, 1]),
            ("APush_Tika2_3", [0, 2, 0, 0, 0, 0, 0]), ("APush_Tika2_4", [0, 0, 3, 0, 0, 0, 0]),
            ("APush_Tika3_1", [0, 2, 3, 0, 5, 0, 0]), ("APush_Tika3_2", [1, 1, 1, 4, 1, 6, 1]),
            ("APush_Tika4_1", [1, 1, 1, 4, 1, 1, 1]), ("APush_Tika4_2", [0, 2, 0, 0, 0, 6, 0]),
            ("APush_Tika4_3", [0, 0, 3, 0, 5, 0, 0]),
            ("APush_Tika5_1", [0, 0, 3, 0, 5, 6, 0]), ("APush_Tika5_2", [1, 2, 1, 4, 1, 1, 1]),
            ("AAPush_Tika6_1", [1, 2, 1, 1, 5, 1, 1]), ("AAPush_Tika6_2", [0, 0, 3, 4, 0, 0, 0]),
            ("AButton1_1", [0, 2, 3, 4, 0, 0, 0]), ("AButtonPass1_2", [1, 1, 1, 1, 5, 1, 1]),
            ("AAButtonPass2_1", [0, 2, 0, 0, 0, 0, 0]), ("AAButtonPass2_2", [1, 1, 1, 1, 5, 1, 1]),
            ("AAButtonPass2_3", [0, 0, 3, 0, 0, 0, 0]), ("AAButtonPass2_4", [0, 0, 0, 4, 0, 6, 0]),
        };
        var d = new TheoryData<string, int, int>();
        foreach (var (h, next) in rows)
        {
            for (int old = 0; old <= 5; old++) d.Add(h, old, next[old]);
            // Four samples stand for "any other" step, including a negative one and one far out of
            // range. With the six steps before them each handler gets 10 rows, a number that the
            // test of solved locks checks.
            foreach (int other in new[] { 6, 7, -1, 100 }) d.Add(h, other, next[6]);
        }
        return d;
    }

    /// <summary>
    /// Writes the old step straight into buttonNo instead of playing up to it. The fresh bench per
    /// row also matters for the picture buttons, which would ignore a press coming too soon after
    /// another.
    /// </summary>
    [Theory]
    [MemberData(nameof(SequenceSteps))]
    public void A_press_on_a_sequence_or_picture_button_lock_moves_the_step_along_its_table(string handler, int old, int next)
    {
        var b = Bench();
        b.Locks.buttonNo = old;
        b.Press(handler);
        Assert.Equal(next, b.Locks.buttonNo);
    }

    /// <summary>The sequence locks: the prefix of their buttons, their button count and the lock whose flag marks them solved.</summary>
    static readonly (string prefix, int buttons, int flag)[] SequenceLocks =
        [("APush_Tika1_", 2, 2), ("APush_Tika2_", 4, 4), ("APush_Tika3_", 2, 6), ("APush_Tika4_", 3, 9), ("APush_Tika5_", 2, 12), ("AAPush_Tika6_", 2, 15)];

    /// <summary>
    /// Expands the list of locks to one row per button, numbered from 1, each with the flag of its
    /// own lock.
    /// </summary>
    public static TheoryData<string, int> SolvedSequenceButtons()
    {
        var d = new TheoryData<string, int>();
        foreach (var (prefix, buttons, flag) in SequenceLocks)
            for (int k = 1; k <= buttons; k++) d.Add(prefix + k, flag);
        return d;
    }

    /// <summary>
    /// Reuses the rows of SequenceSteps for one handler, so the steps expected of a solved lock are
    /// the same ones as for an unsolved lock.
    /// </summary>
    [Theory]
    [MemberData(nameof(SolvedSequenceButtons))]
    public void A_solved_sequence_lock_shows_and_sounds_nothing_but_every_button_still_steps_the_entry(string handler, int flag)
    {
        var table = SequenceSteps().Where(r => (string)r[0] == handler).ToDictionary(r => (int)r[1], r => (int)r[2]);
        // Guards against a handler name that matches no row: the dictionary would be empty, the
        // loop would not run and the test would pass without pressing anything.
        Assert.Equal(10, table.Count);
        var b = Bench();
        // Progress hands back a reference, so this assignment sets the lock's own flag and marks
        // it solved.
        b.Move.Progress(flag) = 1;
        foreach (var (old, next) in table)
        {
            b.Locks.buttonNo = old;
            // Taken anew before each press, so that a sound is pinned to the step that caused it.
            int sounds = b.SoundCount;
            b.Press(handler);
            Assert.Equal(next, b.Locks.buttonNo);
            Assert.Equal(sounds, b.SoundCount);
        }
    }

    [Theory]
    [InlineData("APush_Tika1_", new[] { 1, 1, 2, 2, 2, 1 }, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData("APush_Tika1_", new[] { 1, 1, 1, 2, 2, 2, 1 }, new[] { 1, 2, 1, 0, 0, 0, 1 })]
    [InlineData("APush_Tika2_", new[] { 2, 3, 4, 1 }, new[] { 1, 2, 3, 4 })]
    [InlineData("APush_Tika2_", new[] { 2, 2, 3, 4, 1 }, new[] { 1, 1, 2, 3, 4 })]
    [InlineData("APush_Tika2_", new[] { 2, 3, 1, 4 }, new[] { 1, 2, 0, 0 })]
    [InlineData("APush_Tika3_", new[] { 2, 1, 1, 2, 1, 2 }, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData("APush_Tika3_", new[] { 2, 1, 1, 1, 2, 1, 2 }, new[] { 1, 2, 3, 0, 1, 2, 1 })]
    [InlineData("APush_Tika4_", new[] { 1, 2, 3, 1, 3, 2 }, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData("APush_Tika4_", new[] { 1, 2, 3, 1, 2, 3 }, new[] { 1, 2, 3, 4, 0, 0 })]
    [InlineData("APush_Tika5_", new[] { 2, 2, 1, 2, 1, 1 }, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData("APush_Tika5_", new[] { 2, 2, 2, 1, 2, 1, 1 }, new[] { 1, 2, 1, 0, 1, 0, 0 })]
    [InlineData("AAPush_Tika6_", new[] { 1, 1, 2, 2, 1 }, new[] { 1, 2, 3, 4, 5 })]
    [InlineData("AAPush_Tika6_", new[] { 1, 2, 2, 1, 1 }, new[] { 1, 0, 0, 1, 2 })]
    public void A_sequence_lock_counts_the_right_presses_and_falls_back_on_a_wrong_one(string prefix, int[] buttons, int[] steps)
    {
        // Checks the step after each press, not just the end. In the second row a third press of
        // button 1 turns step 2 back into 1; button 2 then gives 0 three times, because it has no
        // use from 1 or 0, and the last press of button 1 starts again at 1.
        var b = Bench();
        for (int i = 0; i < buttons.Length; i++)
        {
            b.Press(prefix + buttons[i]);
            Assert.Equal(steps[i], b.Locks.buttonNo);
            // A quarter of a second is longer than the 0.2 seconds of a pressed look, so each
            // press begins with the buttons at rest.
            b.Host.Seconds(0.25);
        }
    }

    /// <summary>
    /// The index is the button number less one. Eleven frames after the press the look must still
    /// be there and the twelfth takes it away: 12 frames at 60 a second are 0.2 seconds.
    /// </summary>
    [Theory]
    [InlineData("APush_Tika1_1", "Tika1_Go", 0)]
    [InlineData("APush_Tika1_2", "Tika1_Go", 1)]
    [InlineData("APush_Tika2_3", "Tika2_Go", 2)]
    [InlineData("APush_Tika3_2", "Tika3_Go", 1)]
    [InlineData("APush_Tika4_3", "Tika4_Go", 2)]
    [InlineData("APush_Tika5_1", "Tika5_Go", 0)]
    [InlineData("AAPush_Tika6_2", "Tika6_Go", 1)]
    public void A_pressed_look_shows_for_a_fifth_of_a_second(string handler, string looks, int index)
    {
        var b = Bench();
        var objects = LockBench.Field<SceneObject[]>(b.Locks, looks);
        Assert.All(objects, o => Assert.False(o.activeSelf));
        b.Press(handler);
        Assert.True(objects[index].activeSelf);
        Assert.Equal(1, objects.Count(o => o.activeSelf));
        b.Host.Frames(11);
        Assert.True(objects[index].activeSelf);
        b.Host.Frame(); // 0.2 s after the press
        Assert.All(objects, o => Assert.False(o.activeSelf));
    }

    /// <summary>
    /// Overlapping presses are both accepted, but the first one's return hides the looks of the
    /// whole lock. The second look is therefore cut short, to about half its time.
    /// </summary>
    [Fact]
    public void A_quick_second_press_of_a_sequence_lock_counts_and_loses_its_look_to_the_first_press()
    {
        var b = Bench();
        var looks = b.Locks.Tika1_Go;
        b.Press("APush_Tika1_1");
        b.Host.Frames(5);
        b.Press("APush_Tika1_2");
        Assert.True(looks[0].activeSelf && looks[1].activeSelf);
        Assert.Equal(0, b.Locks.buttonNo); // 1, then button 2 from 1 gives 0
        // The second press used up a frame itself, so 5 + 1 + 5 = 11 frames have passed since the
        // first press, one short of its return.
        b.Host.Frames(5);
        Assert.True(looks[1].activeSelf);
        b.Host.Frame(); // 0.2 s after the first press: its return hides both looks
        Assert.All(looks, o => Assert.False(o.activeSelf));
    }

    // ---- push-in locks ----

    [Theory]
    [InlineData(new[] { 3, 2, 1, 4 }, 1, 5)]
    [InlineData(new[] { 3, 2, 4, 1 }, 1, 0)]
    [InlineData(new[] { 1, 2, 3, 4 }, 1, 0)]
    [InlineData(new[] { 3, 2, 1, 4 }, 0, 0)]
    public void The_paw_opens_only_for_the_drawn_order_once_the_drawing_has_been_seen(int[] toes, int drawingSeen, int result)
    {
        // The paw is judged 0.2 seconds after its fourth toe goes in, and until then all toes stay
        // down whatever the order. Success needs both the order 3, 2, 1, 4 and kakure2_In set:
        // buttonNo becomes 5 and the toes stay in. Otherwise the step, the looks and the states in
        // Osikomi1_In go back to zero.
        var b = Bench();
        b.Move.kakure2_In = drawingSeen;
        foreach (int t in toes) b.Press("APush_Osikomi1_" + t);
        var looks = b.Locks.Osikomi1_Go;
        Assert.All(looks, o => Assert.True(o.activeSelf));
        b.Host.Frames(11);
        Assert.All(looks, o => Assert.True(o.activeSelf));
        b.Host.Frame(); // 0.2 s after the last press
        Assert.Equal(result, b.Locks.buttonNo);
        Assert.All(looks, o => Assert.Equal(result == 5, o.activeSelf));
        Assert.All(b.Locks.Osikomi1_In, s => Assert.Equal(result == 5 ? 1 : 0, s));
    }

    /// <summary>
    /// Either direction ends with 7 in buttonNo. The reverse counter tells them apart: 6 after the
    /// reverse line, but 1 after the forward one, whose last spine, 3, is the first of the reverse
    /// line. A wrong line clears both counters and releases the spines.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6, 4, 2, 5, 1, 3 }, 7, 1)]
    [InlineData(new[] { 3, 1, 5, 2, 4, 6 }, 7, 6)]
    [InlineData(new[] { 6, 4, 2, 5, 3, 1 }, 0, 0)]
    [InlineData(new[] { 3, 1, 5, 2, 6, 4 }, 0, 0)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, 0, 0)]
    public void The_spines_open_for_the_line_read_from_either_end(int[] spines, int result, int reverseCount)
    {
        var b = Bench();
        foreach (int s in spines) b.Press("APush_Osikomi2_" + s);
        b.Host.Frames(12);
        Assert.Equal(result, b.Locks.buttonNo);
        Assert.Equal(reverseCount, b.Locks.buttonNo2);
        Assert.All(b.Locks.Osikomi2_Go, o => Assert.Equal(result == 7, o.activeSelf));
    }

    [Fact]
    public void Both_spine_counters_advance_side_by_side()
    {
        // Each press is offered to both counters. Along the forward line the reverse one stays at
        // 0, since none of the first five spines moves it on from there; the loop stops before the
        // sixth press, which completes the set.
        var b = Bench();
        int[] spines = [6, 4, 2, 5, 1, 3];
        int[] forward = [1, 2, 3, 4, 5, 6];
        int[] reverse = [0, 0, 0, 0, 0, 1];
        for (int i = 0; i < spines.Length - 1; i++)
        {
            b.Press("APush_Osikomi2_" + spines[i]);
            Assert.Equal(forward[i], b.Locks.buttonNo);
            Assert.Equal(reverse[i], b.Locks.buttonNo2);
        }
        // A second bench is needed because the spines pressed above are still in and would ignore
        // another press.
        var r = Bench();
        int[] back = [3, 1, 5, 2, 4];
        for (int i = 0; i < back.Length; i++)
        {
            r.Press("APush_Osikomi2_" + back[i]);
            Assert.Equal(i + 1, r.Locks.buttonNo2);
            Assert.Equal(0, r.Locks.buttonNo);
        }
    }

    /// <summary>
    /// Compares with the values read after the first press, so the test holds whatever step that
    /// press gave. Both counters are read because a spine can move either one.
    /// </summary>
    [Theory]
    [InlineData("APush_Osikomi1_2")]
    [InlineData("APush_Osikomi2_4")]
    public void A_pushed_in_button_ignores_a_press(string handler)
    {
        var b = Bench();
        b.Press(handler);
        int step = b.Locks.buttonNo, step2 = b.Locks.buttonNo2, sounds = b.SoundCount;
        b.Press(handler);
        Assert.Equal(step, b.Locks.buttonNo);
        Assert.Equal(step2, b.Locks.buttonNo2);
        Assert.Equal(sounds, b.SoundCount);
    }

    /// <summary>
    /// Unlike the sequence locks, the paw keeps its count on a toe out of order: 1 stays 1, and the
    /// right toe then makes it 2.
    /// </summary>
    [Fact]
    public void A_wrong_press_does_not_reset_the_paws_count()
    {
        var b = Bench();
        b.Press("APush_Osikomi1_3");
        b.Press("APush_Osikomi1_4"); // out of order
        Assert.Equal(1, b.Locks.buttonNo);
        b.Press("APush_Osikomi1_2");
        Assert.Equal(2, b.Locks.buttonNo);
    }

    /// <summary>
    /// Each close-up clears only its own lock. The paw's entry function releases the toes and
    /// zeroes buttonNo while spine 6, at index 5, stays in; the spines and buttonNo2 are released
    /// by the entry function of their own view.
    /// </summary>
    [Fact]
    public void Entering_a_push_in_close_up_releases_its_buttons()
    {
        var b = Bench();
        b.Press("APush_Osikomi1_3");
        b.Press("APush_Osikomi2_6");
        // Set by hand, because spine 6 alone leaves the reverse counter at 0 and a reset could not
        // be told from no change.
        b.Locks.buttonNo2 = 2;
        b.Move.AAANikupassup();
        Assert.All(b.Locks.Osikomi1_Go, o => Assert.False(o.activeSelf));
        Assert.Equal(0, b.Locks.buttonNo);
        Assert.True(b.Locks.Osikomi2_Go[5].activeSelf);
        Assert.Equal(2, b.Locks.buttonNo2);
        b.Move.AAABookpassup();
        Assert.All(b.Locks.Osikomi2_Go, o => Assert.False(o.activeSelf));
        Assert.All(b.Locks.Osikomi2_In, s => Assert.Equal(0, s));
        Assert.Equal(0, b.Locks.buttonNo2);
    }

    // ---- picture button locks ----

    [Theory]
    [InlineData("AButton1_1", "Button1_Go", "Button1_Sp", 1)]
    [InlineData("AButtonPass1_2", "Button1_Go", "Button1_Sp", 2)]
    [InlineData("AAButtonPass2_3", "Button2_Go", "Button2_Sp", 3)]
    [InlineData("AAButtonPass2_4", "Button2_Go", "Button2_Sp", 4)]
    public void A_second_picture_press_within_a_fifth_of_a_second_is_ignored(string handler, string image, string pictures, int area)
    {
        // Picture 0 of the list is the resting image and picture k belongs to area k, which is how
        // the area number serves as the index below.
        var b = Bench();
        var go = LockBench.Field<ImageElement>(b.Locks, image);
        var list = LockBench.Field<Sprite?[]>(b.Locks, pictures);
        Assert.Equal(list[0], go.sprite);
        b.Press(handler);
        Assert.Equal(list[area], go.sprite);
        b.Locks.buttonNo = 4; // from 4 each of these areas gives another step
        int sounds = b.SoundCount;
        // The repeated press takes one frame as well, so it falls on frame 11, and the single
        // frame after it reaches frame 12, when the resting picture returns and presses count
        // again.
        b.Host.Frames(10);
        b.Press(handler); // 11 frames after the first press
        Assert.Equal(4, b.Locks.buttonNo);
        Assert.Equal(sounds, b.SoundCount);
        Assert.Equal(list[area], go.sprite);
        b.Host.Frame(); // 0.2 s after the first press
        Assert.Equal(list[0], go.sprite);
        b.Press(handler);
        Assert.Equal(list[area], go.sprite);
        Assert.Equal(sounds + 1, b.SoundCount);
        Assert.NotEqual(4, b.Locks.buttonNo);
    }

    /// <summary>
    /// In the first row the steps run 1, 2, 3, 4, 5. In the second, area 2 comes one press early,
    /// at step 3, and starts the entry over at 1 instead of completing it.
    /// </summary>
    [Theory]
    [InlineData("AButton1_1", "AButtonPass1_2", new[] { 2, 1, 1, 1, 2 }, 5)]
    [InlineData("AButton1_1", "AButtonPass1_2", new[] { 2, 1, 1, 2 }, 1)]
    [InlineData("AButton1_1", "AButtonPass1_2", new[] { 1, 2, 1, 1, 1, 2 }, 5)]
    [InlineData("AAButtonPass2_1", "AAButtonPass2_2", new[] { 2, 1, 3, 4, 2, 4 }, 6)]
    [InlineData("AAButtonPass2_1", "AAButtonPass2_2", new[] { 2, 1, 3, 4, 4, 2 }, 1)]
    [InlineData("AAButtonPass2_1", "AAButtonPass2_2", new[] { 2, 3, 1, 4, 2, 4 }, 0)]
    public void A_picture_button_lock_reaches_its_result_only_by_its_sequence(string first, string second, int[] areas, int result)
    {
        var b = Bench();
        // Cuts the last digit off the first handler to build the names of areas 3 and 4, which
        // occur only in the AAButtonPass2_ rows. Area 2 is passed in full because the first lock
        // names it AButtonPass1_2, not AButton1_2.
        string prefix = first[..^1];
        foreach (int a in areas)
        {
            b.Press(a == 1 ? first : a == 2 ? second : prefix + a);
            // Must exceed the 0.2 seconds during which a picture button ignores presses, or the
            // next area would be lost.
            b.Host.Seconds(0.25);
        }
        Assert.Equal(result, b.Locks.buttonNo);
    }

    /// <summary>
    /// Goes three times round areas 1 to 4, since i % 4 + 1 runs 1, 2, 3, 4, and collects the steps
    /// met on the way. Each press must show its area's picture and return to the resting one before
    /// the next.
    /// </summary>
    [Fact]
    public void The_spare_picture_button_never_reaches_five()
    {
        var b = Bench();
        var go = b.Locks.Button3_Go;
        var seen = new HashSet<int>();
        for (int i = 0; i < 12; i++)
        {
            LockBench.Call(b.Locks, "ButtonPass3_" + (i % 4 + 1));
            Assert.Equal(b.Locks.Button3_Sp[i % 4 + 1], go.sprite);
            seen.Add(b.Locks.buttonNo);
            b.Host.Seconds(0.25);
            Assert.Equal(b.Locks.Button3_Sp[0], go.sprite);
        }
        Assert.Equal(new HashSet<int> { 0, 1 }, seen);
    }

    /// <summary>
    /// buttonNo2 survives this reset; entering the spines' close-up is what clears it.
    /// </summary>
    [Fact]
    public void The_reset_forgets_the_entry_but_not_the_reverse_counter()
    {
        var b = Bench();
        b.Locks.buttonNo = 4;
        b.Locks.buttonNo2 = 3;
        b.Locks.ButtonNo_Reset();
        Assert.Equal(0, b.Locks.buttonNo);
        Assert.Equal(3, b.Locks.buttonNo2);
    }
}
