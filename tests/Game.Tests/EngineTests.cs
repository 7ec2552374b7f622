/*
 * Tests the engine without any game content: coroutines, delayed calls, fades, hit testing, the
 * input queue and the conditions of ShownWhen. Bare builds a platform with one empty screen and a
 * Probe, and TwoButtons adds two buttons to it. Time passes only through platform.Step, mostly at
 * 1/60 second, so expected results are counted in frames. Presses and releases are queued by the
 * test and take effect in a later Step. Tests that add a component of their own must pass it to
 * SetRunOrder, or it is not run.
 */
using System.Collections;
using LamplightManor.Engine;
using LamplightManor.Game;
using Xunit;

namespace LamplightManor.Tests;

public class EngineTests
{
    /// <summary>
    /// Logs each event with the frame it happened in, so one comparison of the list checks both
    /// order and timing.
    /// </summary>
    sealed class Probe : Behaviour
    {
        public List<string> Log { get; } = [];
        public void Ping() => Log.Add($"ping@{Time.frameCount}");

        public IEnumerator Outer()
        {
            Log.Add($"outer-start@{Time.frameCount}");
            yield return new WaitForSeconds(0.5f);
            yield return Inner();
            Log.Add($"outer-end@{Time.frameCount}");
        }

        IEnumerator Inner()
        {
            Log.Add($"inner@{Time.frameCount}");
            yield return new WaitForSeconds(1f);
            Log.Add($"inner-end@{Time.frameCount}");
        }
    }

    /// <summary>
    /// The factory must be set before LoadNow, which uses it to obtain the screen. It returns the
    /// same screen for any name, so the tests can keep working on the instance returned here.
    /// </summary>
    static (Platform platform, Screen screen, Probe probe) Bare()
    {
        var platform = new Platform(new MemoryStore());
        var screen = new Screen("Test", platform);
        platform.Screens.Factory = (_, _) => screen;
        platform.Screens.LoadNow("Test");
        var holder = new SceneObject("holder", screen);
        screen.Root.AddChild(holder);
        var probe = holder.Add(new Probe());
        screen.SetRunOrder([probe]);
        return (platform, screen, probe);
    }

    [Fact]
    public void A_sequence_runs_at_once_to_its_first_wait_and_resumes_after_a_sub_sequence()
    {
        var (platform, _, probe) = Bare();
        // This step brings frameCount to 1, the frame in which Outer starts and logs its first
        // line without waiting for another step.
        platform.Step(1f / 60);
        probe.StartCoroutine(probe.Outer());
        for (int i = 0; i < 100; i++) platform.Step(1f / 60);
        // started in frame 1; 0.5 s = 30 frames later the inner one starts, 1 s = 60 frames later both end
        Assert.Equal(["outer-start@1", "inner@31", "inner-end@91", "outer-end@91"], probe.Log);
    }

    [Fact]
    public void A_delayed_call_runs_by_name_after_its_delay_and_a_wrong_name_is_refused()
    {
        var (platform, _, probe) = Bare();
        platform.Step(1f / 60);
        // The call falls in frame 12: the delay is asked for in frame 1 and 10.8 frames round up
        // to 11. A wrong name throws at the Invoke itself, not when the delay ends.
        probe.Invoke("Ping", 0.18f);
        for (int i = 0; i < 20; i++) platform.Step(1f / 60);
        Assert.Equal(["ping@12"], probe.Log); // 0.18 s = 10.8 frames: the first frame at or after it
        Assert.Throws<MissingMethodException>(() => probe.Invoke("Pong", 1));
    }

    [Fact]
    public void A_fade_reaches_its_value_after_its_duration_and_then_calls_back()
    {
        var (platform, screen, probe) = Bare();
        var o = new SceneObject("img", screen);
        o.image = new ImageElement(o) { color = Color.Black.WithAlpha(0) };
        platform.Step(1f / 60);
        bool done = false;
        probe.FadeAlpha(o.image, 1, 0.5f, () => done = true);
        // 15 frames are 0.25 of the 0.5 seconds, so alpha is near one half; the small range allows
        // for float rounding. After 15 more the value must be exactly 1, and red must still be 0,
        // because the fade touches alpha alone.
        for (int i = 0; i < 15; i++) platform.Step(1f / 60);
        Assert.InRange(o.image.color.a, 0.49f, 0.51f);
        Assert.False(done);
        for (int i = 0; i < 15; i++) platform.Step(1f / 60);
        Assert.Equal(1f, o.image.color.a);
        Assert.True(done);
        Assert.Equal(0f, o.image.color.r);
    }

    [Fact]
    public void A_tap_goes_to_the_topmost_shown_button_and_passes_through_IgnoreTouch()
    {
        var (platform, screen, _) = Bare();
        var hits = new List<string>();
        // The buttons have one size and the default position, so they cover each other at the
        // centre of the canvas. A button added later lies on top, which puts the filter above both
        // others.
        SceneObject Btn(string name, Button b)
        {
            var o = new SceneObject(name, screen) { size = new Vec2(100, 100) };
            b.Attach(o);
            b.AddOperation(name, () => hits.Add(name));
            o.button = b;
            screen.Root.AddChild(o);
            return o;
        }
        Btn("below", new Button());
        var above = Btn("above", new Button());
        var filter = Btn("filter", new IgnoreTouch());
        // (350, 650) is the centre of the canvas, where all three overlap.
        platform.Input.Press(350, 650);
        platform.Step(1f / 60);
        Assert.Equal(["above"], hits);
        // Once inactive, the upper button no longer takes part in hit testing and the same tap
        // falls to the one below.
        above.SetActive(false);
        platform.Input.Press(350, 650);
        platform.Step(1f / 60);
        Assert.Equal(["above", "below"], hits);
        // The filter was still shown during both taps, so they passed through it and did not
        // merely miss it.
        Assert.True(filter.activeInHierarchy);
    }

    /// <summary>Two buttons side by side; returns the names of the buttons each frame's taps reached.</summary>
    static (Platform platform, List<string> hits) TwoButtons()
    {
        var (platform, screen, _) = Bare();
        var hits = new List<string>();
        // Positions count from the canvas centre at x = 350: -200 puts the left button around 150
        // and 200 puts the right one around 550. Each is 100 wide, so they do not overlap.
        foreach (var (name, x) in new[] { ("left", -200f), ("right", 200f) })
        {
            var o = new SceneObject(name, screen) { size = new Vec2(100, 100), localPosition = new Vec3(x, 0, 0) };
            var b = new Button();
            b.Attach(o);
            b.AddOperation(name, () => hits.Add(name));
            o.button = b;
            screen.Root.AddChild(o);
        }
        return (platform, hits);
    }

    [Fact]
    public void With_multi_touch_off_a_frame_takes_one_tap_and_the_rest_wait_their_turn_in_order()
    {
        var (platform, hits) = TwoButtons();
        platform.Input.multiTouchEnabled = false;
        // Three taps make six queued events. Each step takes one press with its release, so
        // Pending is 4 after the first and 0 after the third.
        foreach (float x in new[] { 150f, 550f, 150f })
        {
            platform.Input.Press(x, 650);
            platform.Input.Release();
        }
        platform.Step(1f / 60);
        Assert.Equal(["left"], hits);
        // Down is reported for the frame of the press even though the release was taken in that
        // same frame.
        Assert.True(platform.Input.GetMouseButtonDown(0));
        Assert.Equal(4, platform.Input.Pending); // the release of the first tap went with it
        platform.Step(1f / 60);
        Assert.Equal(["left", "right"], hits);
        Assert.Equal(550, platform.Input.mousePosition.x);
        platform.Step(1f / 60);
        Assert.Equal(["left", "right", "left"], hits);
        // A step with an empty queue must neither repeat the last tap nor leave the button down.
        platform.Step(1f / 60);
        Assert.Equal(3, hits.Count);
        Assert.False(platform.Input.GetMouseButtonDown(0));
        Assert.Equal(0, platform.Input.Pending);
    }

    [Fact]
    public void With_multi_touch_on_every_tap_of_the_frame_lands_in_it()
    {
        var (platform, hits) = TwoButtons();
        // The same kind of queue as in the one-tap test, but both presses are now taken in a
        // single step, still in the order they were made.
        platform.Input.multiTouchEnabled = true;
        platform.Input.Press(150, 650);
        platform.Input.Release();
        platform.Input.Press(550, 650);
        platform.Input.Release();
        platform.Step(1f / 60);
        Assert.Equal(["left", "right"], hits);
    }

    [Fact]
    public void A_move_after_a_waiting_press_waits_with_it_and_a_press_after_a_release_stays_held()
    {
        var (platform, _) = TwoButtons();
        platform.Input.multiTouchEnabled = false;
        platform.Input.Press(100, 100);
        platform.Input.Release();
        platform.Input.Press(300, 300);
        // The move belongs to the second press. Applied early, it would shift the pointer while
        // the first tap at (100, 100) is handled.
        platform.Input.MoveTo(320, 310);
        platform.Step(1f / 60);
        Assert.Equal(100, platform.Input.mousePosition.x); // the second press and its move are not taken yet
        platform.Step(1f / 60);
        Assert.Equal(320, platform.Input.mousePosition.x);
        Assert.True(platform.Input.GetMouseButtonDown(0));
        // Nothing is queued any more, so this step separates the two queries: the button is still
        // held, but it did not go down in this frame.
        platform.Step(1f / 60);
        Assert.True(platform.Input.GetMouseButton(0)); // never released
        Assert.False(platform.Input.GetMouseButtonDown(0));
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_still_a_tap_and_a_held_press()
    {
        var (platform, _, _) = Bare();
        platform.Input.Press(10, 10);
        platform.Input.Release();
        platform.Step(1f / 60);
        Assert.True(platform.Input.GetMouseButtonDown(0));
        platform.Step(1f / 60);
        Assert.False(platform.Input.GetMouseButtonDown(0));
        Assert.False(platform.Input.GetMouseButton(0));
    }

    /// <summary>
    /// Alpha is 1 minus elapsed time over fadetime. For example, 60 frames are 1 second, which
    /// leaves 0.5 of a 2 second fade, and 120 frames leave 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 60, 0.5f)]
    [InlineData(2f, 120, 0f)]
    [InlineData(1f, 30, 0.5f)]
    public void A_fade_in_panel_falls_linearly_from_opaque(float fadetime, int frames, float alpha)
    {
        var (platform, screen, _) = Bare();
        var o = new SceneObject("veil", screen) { size = new Vec2(700, 1300) };
        o.image = new ImageElement(o) { color = Color.Black };
        screen.Root.AddChild(o);
        var f = o.Add(new fadein { fadetime = fadetime });
        // Replaces the order set by Bare, so from here the fade is the component that runs.
        screen.SetRunOrder([f]);
        for (int i = 0; i < frames; i++) platform.Step(1f / 60);
        // Alpha may run slightly below zero at the end of the fade; the clamp counts that as fully
        // transparent.
        Assert.InRange(Math.Max(0, o.image.color.a), alpha - 0.01f, alpha + 0.01f);
    }

    [Fact]
    public void A_fade_out_panel_keeps_its_clock_while_hidden()
    {
        var (platform, screen, _) = Bare();
        var o = new SceneObject("wall", screen) { size = new Vec2(700, 1300) };
        o.image = new ImageElement(o) { color = Color.Black.WithAlpha(0) };
        screen.Root.AddChild(o);
        var f = o.Add(new fadeout { fadetime = 2 });
        screen.SetRunOrder([f]);
        for (int i = 0; i < 30; i++) platform.Step(1f / 60);
        // The 60 hidden frames must not count. If they did, 120 frames would fill the 2 seconds
        // and alpha would be near 1 instead of 0.5.
        o.SetActive(false);
        for (int i = 0; i < 60; i++) platform.Step(1f / 60);
        o.SetActive(true);
        for (int i = 0; i < 30; i++) platform.Step(1f / 60);
        Assert.InRange(o.image.color.a, 0.49f, 0.51f); // 60 shown frames = 1 s of 2 s
    }

    /// <summary>
    /// A target for conditions with each kind of field they can read: whole numbers, a switch and a
    /// list.
    /// </summary>
    sealed class Gauges : Behaviour
    {
        public int a = 3;
        public int b;
        public bool lit = true;
        public int[] row = [0, 2, 5];
    }

    /// <summary>
    /// A switch reads as 1 when true, and an index past the end of a list reads as 0, so row[7] ==
    /// 0 holds. In the precedence cases a is 3 and b is 0: true || (false &amp;&amp; false) is
    /// true, while (true || false) &amp;&amp; false is false.
    /// </summary>
    [Theory]
    [InlineData("Gauges.a == 3", true)]
    [InlineData("Gauges.a != 3", false)]
    [InlineData("Gauges.a < 3", false)]
    [InlineData("Gauges.a <= 3", true)]
    [InlineData("Gauges.a > 2", true)]
    [InlineData("Gauges.a >= 4", false)]
    [InlineData("3 == Gauges.a", true)]
    [InlineData("Gauges.b == -1", false)]
    [InlineData("Gauges.lit == 1", true)]
    [InlineData("Gauges.row[2] == 5", true)]
    [InlineData("Gauges.row[7] == 0", true)]
    [InlineData("Gauges.a == 3 && Gauges.b == 1", false)]
    [InlineData("Gauges.b == 1 || Gauges.a == 3", true)]
    // && binds tighter than ||, parentheses regroup
    [InlineData("Gauges.a == 3 || Gauges.b == 1 && Gauges.b == 2", true)]
    [InlineData("(Gauges.a == 3 || Gauges.b == 1) && Gauges.b == 2", false)]
    public void A_condition_compares_fields_with_whole_numbers(string text, bool expected)
    {
        var g = new Gauges();
        // The lookup receives the component name from the text and returns the object to read, or
        // null when it knows no such component.
        var condition = ShownWhen.Parse(text, t => t == nameof(Gauges) ? g : null);
        Assert.Equal(expected, condition.Evaluate());
    }

    [Fact]
    public void A_condition_reads_the_field_as_it_is_now_and_leaves_it_alone()
    {
        var g = new Gauges();
        var condition = ShownWhen.Parse("Gauges.b >= 2 && Gauges.row[1] == 2", t => t == nameof(Gauges) ? g : null);
        Assert.Equal(["Gauges.b", "Gauges.row[1]"], condition.Fields);
        Assert.False(condition.Evaluate());
        g.b = 2;
        Assert.True(condition.Evaluate());
        // The whole array is replaced after parsing, and row[1] drops from 2 to 1. The condition
        // turning false shows that the list is looked up at each evaluation and not kept from
        // Parse.
        g.row = [0, 1];
        Assert.False(condition.Evaluate());
        Assert.Equal(2, g.b);
        Assert.Equal([0, 1], g.row);
    }
}
