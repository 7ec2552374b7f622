/*
 * Checks timed animations frame by frame on a running game screen. Started prepares the saved lock
 * flags and opens the screen, Record samples a value once per frame, and Runs shortens the samples
 * to lengths of equal values. Expected builds the same form from a blink order and its timings, so
 * a whole animation is compared in one assertion. Counts are in frames, 60 to the second, and the
 * first sample is taken before any further frame is run.
 */
using LamplightManor.Engine;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The endless lantern, eye and window animations and the short scenes of the tin and the balloon, in frames of 1/60 s.</summary>
public class LocksAnimationTests
{
    static LockBench Started(int t8open = 0, int t14open = 0)
    {
        // The flags must be in the store before the bench is made, because its constructor already
        // opens the game screen and runs a frame.
        var store = new MemoryStore();
        store.SetInt("KEY_T8OPEN", t8open);
        store.SetInt("KEY_T14OPEN", t14open);
        return new LockBench(store);
    }

    /// <summary>What <paramref name="read"/> gives in the current frame and each of the next <paramref name="frames"/> - 1.</summary>
    static List<int> Record(LockBench b, int frames, Func<int> read)
    {
        // The current frame is the first value, so only frames - 1 steps are run. The bench is
        // left on the last frame read, and one more Frame gives the value that follows the
        // recording.
        var values = new List<int> { read() };
        for (int i = 1; i < frames; i++)
        {
            b.Host.Frame();
            values.Add(read());
        }
        return values;
    }

    /// <summary>Runs of equal values: (value, number of frames).</summary>
    static List<(int value, int frames)> Runs(IEnumerable<int> values)
    {
        var runs = new List<(int value, int frames)>();
        foreach (int v in values)
        {
            // A value equal to the last run's lengthens that run: 1, 1, 0 gives (1, 2), (0, 1).
            if (runs.Count > 0 && runs[^1].value == v) runs[^1] = (v, runs[^1].frames + 1);
            else runs.Add((v, 1));
        }
        return runs;
    }

    /// <summary>The runs of <paramref name="cycles"/> cycles of blinks, each blink its value for on frames then rest for off, then a pause.</summary>
    static List<(int value, int frames)> Expected(int[] order, int on, int off, int pause, int rest, int cycles)
    {
        var values = new List<int>();
        for (int c = 0; c < cycles; c++)
        {
            foreach (int no in order)
            {
                values.AddRange(Enumerable.Repeat(no, on));
                values.AddRange(Enumerable.Repeat(rest, off));
            }
            values.AddRange(Enumerable.Repeat(rest, pause));
        }
        // Passing through Runs joins neighbouring rests, as happens in the recording: an off time
        // of 30 and a pause of 90 become one run of 120.
        return Runs(values);
    }

    /// <summary>Index of the one object shown, -1 when none is; fails when several are.</summary>
    static int TheOneShown(SceneObject[] objects)
    {
        var shown = Enumerable.Range(0, objects.Length).Where(i => objects[i].activeSelf).ToList();
        Assert.True(shown.Count <= 1, "two lights at once");
        return shown.Count == 0 ? -1 : shown[0];
    }

    [Fact]
    public void The_lanterns_blink_left_middle_right_left_right_middle_then_pause_every_10_5_s()
    {
        var b = Started(t8open: 1);
        var lights = b.Move.kaboLight_Go;
        Assert.Equal(3, lights.Length);
        // Six blinks of 60 + 30 frames and a pause of 90 make 630 frames, or 10.5 s. Two cycles
        // are recorded to show that the order repeats.
        var runs = Runs(Record(b, 2 * 630, () => TheOneShown(lights)));
        Assert.Equal(Expected([0, 1, 2, 0, 2, 1], 60, 30, 90, -1, 2), runs);
        b.Host.Frame();
        Assert.True(lights[0].activeSelf); // the third cycle begins 21 s after the start
    }

    [Fact]
    public void The_lady_winks_left_left_right_right_left_then_pauses_every_8_s()
    {
        var b = Started(t14open: 1);
        var eyes = b.Move.eye_Go;
        Assert.Equal(2, eyes.Length);
        // Five winks of 48 + 30 frames and a pause of 90 make 480 frames.
        var runs = Runs(Record(b, 2 * 480, () => TheOneShown(eyes)));
        Assert.Equal(Expected([0, 0, 1, 1, 0], 48, 30, 90, -1, 2), runs);
        b.Host.Frame();
        Assert.True(eyes[0].activeSelf);
    }

    [Fact]
    public void The_window_flickers_through_its_lit_pictures_every_9_3_s()
    {
        var b = Started();
        var pictures = b.Move.mado_sp;
        // The pictures must differ, because the recording finds the current one by its index and
        // IndexOf gives the first match.
        Assert.Equal(5, pictures.Distinct().Count());
        var mado = b.Move.mado!;
        // A cycle is 6 × 78 + 90 = 558 frames; the rest value is 0 here, since a picture stays up
        // between flickers.
        var runs = Runs(Record(b, 2 * 558, () => Array.IndexOf(pictures, mado.sprite)));
        Assert.Equal(Expected([1, 2, 3, 4, 1, 4], 48, 30, 90, 0, 2), runs);
    }

    [Fact]
    public void The_annex_windows_glow_together_for_0_8_s_and_rest_for_0_8_s()
    {
        var b = Started();
        var windows = b.Move.madoLight;
        var runs = Runs(Record(b, 4 * 96, () =>
        {
            // Compared inside the reader, so the two windows must agree on each recorded frame.
            Assert.Equal(windows[0].activeSelf, windows[1].activeSelf);
            return windows[0].activeSelf ? 1 : 0;
        }));
        Assert.Equal(Expected([1], 48, 48, 0, 0, 4), runs);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void The_lanterns_and_the_eyes_run_from_the_screen_start_only_once_their_locks_are_open(int t8open, int t14open)
    {
        var b = Started(t8open, t14open);
        // Both recordings are longer than a full cycle (700 against 630, then 500 against 480), so
        // a running animation must show a light within them and a dark result means that it never
        // started.
        var lanterns = Record(b, 700, () => TheOneShown(b.Move.kaboLight_Go));
        var eyes = Record(b, 500, () => TheOneShown(b.Move.eye_Go));
        Assert.Equal(t8open == 1, lanterns.Any(v => v >= 0));
        Assert.Equal(t14open == 1, eyes.Any(v => v >= 0));
    }

    [Fact]
    public void The_balloon_pops_in_three_seconds_and_hands_over_the_moonstone()
    {
        var b = Started();
        var pan = b.Move.pan_Go;
        b.Move.Pan();
        Assert.Equal(1, b.Move.NoBack_In);
        // The count grows because earlier stages stay shown. The first is visible before any frame
        // runs, and the fourth appears after 180 frames; the two extra samples show that it holds.
        var shown = Record(b, 182, () => pan.Count(o => o.activeSelf));
        Assert.Equal([(1, 60), (2, 60), (3, 60), (4, 2)], Runs(shown));
        Assert.Equal(1, b.Items.haveItem13);
        Assert.Equal(0, b.Move.NoBack_In);
        Assert.False(b.Host.Object("No_Back").activeSelf);
    }

    [Fact]
    public void The_balloon_keeps_the_player_off_the_controls_until_the_stone_is_handed_over()
    {
        var b = Started();
        b.Move.Pan();
        // Frame 179 is the last one before the hand-over, so the single frame below pins the
        // moment to exactly 3 s.
        b.Host.Frames(179);
        Assert.Equal(0, b.Items.haveItem13);
        Assert.True(b.Host.Object("No_Back").activeSelf);
        b.Host.Frame();
        Assert.Equal(1, b.Items.haveItem13);
    }

    [Fact]
    public void The_tin_opens_in_two_seconds_silently_and_leaves_all_three_stages_shown()
    {
        var b = Started();
        b.Items.item_Flame_Set = 1;
        // Taken before the tin opens, so only sounds added by the opening would change the count.
        int sounds = b.SoundCount;
        b.Move.AAKanOpen();
        Assert.Equal(1, b.Move.NoBack_In);
        // The third stage comes after 120 frames, when the controls are also given back.
        var shown = Record(b, 122, () => b.Move.kan.Count(o => o.activeSelf));
        Assert.Equal([(1, 60), (2, 60), (3, 2)], Runs(shown));
        Assert.Equal(0, b.Move.NoBack_In);
        Assert.All(b.Move.kan, o => Assert.True(o.activeSelf));
        Assert.Equal(sounds, b.SoundCount);
    }
}
