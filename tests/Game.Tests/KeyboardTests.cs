/*
 * Checks which buttons the keyboard can reach, in what order, and what Tab, Enter and Escape do
 * with them. The first half lays out buttons by hand on a small board that records taps; the
 * second half drives the real game through a headless host. In both, a KeyboardFocus is built on
 * the platform and asked for its places, which change as objects are shown, covered or hidden.
 * Activate and Back report whether there was something to tap, and the tests step a frame before
 * looking at the outcome. Between the halves, the hot-spot reveal is timed alone, by feeding it
 * key states frame by frame.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The tappable places of a view, the keyboard focus, the back key and the hot-spot reveal.</summary>
public class KeyboardTests
{
    // ---- a small hand-built screen: 700 × 1300, places given as canvas rectangles (top-left, y down) ----

    sealed class Board
    {
        public Platform Platform { get; } = new(new MemoryStore());
        public Screen Screen { get; }
        /// <summary>
        /// Names of the buttons tapped, in order. A button with two operations would add its name
        /// twice, once for each.
        /// </summary>
        public List<string> Tapped { get; } = [];

        public Board()
        {
            Screen? built = null;
            // The factory must be in place before LoadNow, which calls it during the load. The
            // captured local is how the constructor gets hold of the new screen; without that call
            // it would still be null below.
            Platform.Screens.Factory = (name, p) => built = new Screen(name, p);
            Platform.Screens.LoadNow("Board");
            Screen = built!;
        }

        /// <summary>Adds a button at a canvas rectangle; a tap records its name. No operation names give a button with nothing to do.</summary>
        public SceneObject Spot(string name, float x, float y, float w, float h, SceneObject? parent = null, string[]? ops = null, Button? button = null)
        {
            var o = new SceneObject(name, Screen) { size = new Vec2(w, h) };
            Screen.Register(o);
            var p = parent ?? Screen.Root;
            p.AddChild(o);
            var pw = p.WorldPosition;
            // Turns a canvas rectangle (origin top left, y down) into a position measured from the
            // screen's centre with y up, then makes it relative to the parent. On 700 × 1300, the
            // rectangle 10, 900, 100, 100 has its centre at 60, 950 and lands at -290, -300.
            // Leaving out the parent's position would shift children such as "panel-close".
            o.localPosition = new Vec3(x + w / 2 - Screen.Width / 2 - pw.x, Screen.Height / 2 - (y + h / 2) - pw.y, 0);
            var b = button ?? new Button();
            b.Attach(o);
            // Null means the default operation, while an empty list means none: the second gives a
            // button that blocks taps but has nothing to do.
            foreach (var op in ops ?? ["Board.Tap"]) b.AddOperation(op, () => Tapped.Add(name));
            o.button = b;
            return o;
        }

        public List<string> Names(IEnumerable<TappablePlace> places) => places.Select(p => p.Object.name).ToList();

        public void Frame() => Platform.Step(1f / 60f);
    }

    /// <summary>
    /// The spots are added out of order, so the result cannot come from the order of creation. Rows
    /// go by top edges, with some slack: 100 and 110 share a row, as do 880 and 900, and within a
    /// row the smaller x comes first. The tall spot's centre is far lower than its neighbour's,
    /// which must not matter.
    /// </summary>
    [Fact]
    public void Places_read_in_rows_from_top_to_bottom_and_left_to_right()
    {
        var b = new Board();
        b.Spot("low-left", 10, 900, 100, 100);
        b.Spot("top-right", 400, 100, 100, 100);
        b.Spot("middle", 300, 500, 100, 100);
        b.Spot("top-left-a-little-lower", 50, 110, 100, 300); // top edge within a row's reach of "top-right"
        b.Spot("low-right", 500, 880, 100, 100);
        Assert.Equal(["top-left-a-little-lower", "top-right", "middle", "low-left", "low-right"], b.Names(TappablePlaces.Of(b.Screen)));
    }

    /// <summary>
    /// Three of the nine non-glass spots survive. "panel" covers "covered" completely and is itself
    /// listed, being tappable. "child-of-hidden" is active in its own right and drops out through
    /// its parent, and "outside" starts at x = 750 on a window 700 wide.
    /// </summary>
    [Fact]
    public void Only_places_a_tap_would_reach_are_listed()
    {
        var b = new Board();
        b.Spot("open", 20, 20, 100, 100);
        b.Spot("covered", 300, 300, 100, 100);
        b.Spot("panel", 250, 250, 300, 300); // drawn later, over "covered"
        b.Spot("hidden", 20, 700, 100, 100).SetActive(false);
        var holder = b.Spot("hidden-parent", 400, 900, 200, 200);
        holder.SetActive(false);
        b.Spot("child-of-hidden", 420, 920, 50, 50, holder);
        b.Spot("disabled", 200, 700, 100, 100).button!.interactable = false;
        b.Spot("does-nothing", 400, 700, 100, 100, ops: []);
        b.Spot("outside", 750, 20, 100, 100); // the next view along, off the window
        b.Spot("under-glass", 20, 1000, 100, 100);
        b.Spot("glass", 0, 950, 300, 300, button: new IgnoreTouch()); // drawn over, but lets taps through
        Assert.Equal(["open", "panel", "under-glass"], b.Names(TappablePlaces.Of(b.Screen)));
    }

    [Fact]
    public void A_place_partly_off_the_window_is_listed_with_its_visible_part()
    {
        var b = new Board();
        // The spot runs from 650 to 750 and from 1250 to 1350, so clipping at 700 and 1300 leaves
        // 50 × 50.
        b.Spot("edge", 650, 1250, 100, 100); // centre (700, 1300): the window's corner
        var place = Assert.Single(TappablePlaces.Of(b.Screen));
        Assert.Equal((650f, 1250f, 50f, 50f), (place.X, place.Y, place.Width, place.Height));
    }

    [Fact]
    public void Tab_and_shift_tab_go_round_the_places_and_enter_taps_the_focused_one()
    {
        var b = new Board();
        foreach (var (n, y) in new[] { ("one", 100f), ("two", 400f), ("three", 700f) }) b.Spot(n, 100, y, 100, 100);
        var focus = new KeyboardFocus(b.Platform);
        Assert.Null(focus.Focused);
        Assert.False(focus.Activate());

        var seen = new List<string>();
        // Four steps over three places, so the last one shows the wrap from "three" back to "one".
        // With no focus yet, the first step lands on the first place.
        for (int i = 0; i < 4; i++)
        {
            focus.Next();
            seen.Add(focus.Focused!.Object.name);
        }
        Assert.Equal(["one", "two", "three", "one"], seen);
        focus.Previous();
        Assert.Equal("three", focus.Focused!.Object.name);

        // With no focus, Previous starts from the last place, as Next starts from the first. One
        // more step back gives "two", the place that Activate then taps.
        focus.Clear();
        focus.Previous();
        Assert.Equal("three", focus.Focused!.Object.name);
        focus.Previous();
        Assert.True(focus.Activate());
        b.Frame();
        Assert.Equal(["two"], b.Tapped);
    }

    [Fact]
    public void A_covered_focus_is_not_shown_and_enter_then_taps_nothing()
    {
        var b = new Board();
        b.Spot("spot", 100, 100, 100, 100);
        var cover = b.Spot("cover", 0, 0, 700, 1300, ops: []); // a blocker: a button with nothing to do over everything
        // Switched off at first so that the focus can settle on "spot" before it is covered.
        cover.SetActive(false);
        var focus = new KeyboardFocus(b.Platform);
        focus.Next();
        Assert.Equal("spot", focus.Focused!.Object.name);
        cover.SetActive(true);
        Assert.Null(focus.Focused);
        Assert.Empty(focus.Places);
        Assert.False(focus.Activate());
        // With no places to go to, Next returns false and leaves the remembered focus alone;
        // otherwise "spot" could not come back when the cover goes.
        Assert.False(focus.Next());
        b.Frame();
        Assert.Empty(b.Tapped);
        cover.SetActive(false);
        Assert.Equal("spot", focus.Focused!.Object.name); // the same view: the focus comes back with it
    }

    /// <summary>
    /// The operation decides, as the object is just called "x". Searching for "Close" in the name
    /// would be wrong: CloseDoor and AAAAClosed contain it and do not close a panel.
    /// </summary>
    [Theory]
    [InlineData("ItemManager.Push_About_Item_End", true)]
    [InlineData("MoveManager.Hint_or_Anser_Check_Close", true)]
    [InlineData("MemoManager.MemoUseCheckClose", true)]
    [InlineData("MemoManager.CloseMemo", true)]
    [InlineData("MoveManager.AAZou", false)]
    [InlineData("MoveManager.AAAAClosed", false)]
    [InlineData("MoveManager.Ending", false)]
    [InlineData("MoveManager.CloseDoor", false)]
    public void Close_buttons_are_known_by_their_operations(string operation, bool closes)
    {
        var b = new Board();
        b.Spot("x", 100, 100, 100, 100, ops: [operation]);
        Assert.Equal(closes, KeyboardFocus.ClosesAPanel(TappablePlaces.Of(b.Screen)[0]));
    }

    [Fact]
    public void Escape_taps_the_back_button_or_else_the_topmost_close_button_or_nothing()
    {
        var b = new Board();
        b.Spot("plain", 100, 100, 100, 100);
        var focus = new KeyboardFocus(b.Platform);
        // An ordinary button is no target for Escape, so Back returns false and the frame brings
        // no tap.
        Assert.False(focus.Back());
        b.Frame();
        Assert.Empty(b.Tapped);

        var back = b.Spot("back", 300, 1000, 100, 60, ops: [KeyboardFocus.BackOperation]);
        Assert.True(focus.Back());
        b.Frame();
        Assert.Equal(["back"], b.Tapped);

        // a panel over the view with its own close button: closing the panel comes first
        var panel = b.Spot("panel", 50, 200, 600, 600, ops: []);
        // The panel ends at y = 800 and the back button starts at 1000, so "back" is still
        // reachable and loses by preference, not by being covered. Likewise "panel-close" lies
        // outside "inner", and "inner-close" wins because it is on top.
        b.Spot("panel-close", 550, 220, 80, 80, panel, ops: ["ItemManager.Push_About_Item_End"]);
        var inner = b.Spot("inner", 100, 300, 400, 400, ops: []);
        b.Spot("inner-close", 420, 320, 60, 60, inner, ops: ["MemoManager.MemoUseCheckClose"]);
        b.Tapped.Clear();
        focus.Back();
        b.Frame();
        Assert.Equal(["inner-close"], b.Tapped);

        // Hiding "inner" takes its close button away too. With the back button also hidden, the
        // outer panel's close button is what remains.
        inner.SetActive(false);
        back.SetActive(false);
        b.Tapped.Clear();
        focus.Back();
        b.Frame();
        Assert.Equal(["panel-close"], b.Tapped);
    }

    [Fact]
    public void The_focus_is_forgotten_when_the_screen_changes()
    {
        var b = new Board();
        b.Spot("spot", 100, 100, 100, 100);
        var focus = new KeyboardFocus(b.Platform);
        focus.Next();
        Assert.NotNull(focus.Focused);
        // The new screen has an object of the same name, "spot", so a focus carried over by name
        // would show up as not null below. The same KeyboardFocus then goes on to work with the
        // new screen.
        b.Platform.Screens.Factory = (name, p) =>
        {
            var s = new Screen(name, p);
            var o = new SceneObject("spot", s) { size = new Vec2(100, 100) };
            s.Register(o);
            s.Root.AddChild(o);
            var btn = new Button();
            btn.Attach(o);
            btn.AddOperation("Other.Tap", () => { });
            o.button = btn;
            return s;
        };
        b.Platform.Screens.LoadNow("Other");
        Assert.Null(focus.Focused);
        focus.Next();
        Assert.Equal("Other", focus.Focused!.Object.Screen!.name);
    }

    // ---- the hot-spot reveal's timing (game frames of 1/60 s) ----

    /// <summary>Holds the key for some frames, then lets go; whether the outlines show after a number of frames from the press.</summary>
    [Theory]
    [InlineData(1, 60, 1f)]     // a short press keeps them up
    [InlineData(1, 89, 1f)]     // ... for a second and a half
    [InlineData(1, 100, 0.45f)] // then they fade
    [InlineData(1, 120, 0f)]    // and are gone
    [InlineData(180, 179, 1f)]  // held: up all the while
    [InlineData(180, 190, 0.45f)] // let go after the first 1.5 s: they fade at once
    [InlineData(0, 10, 0f)]     // never pressed
    public void The_reveal_shows_while_held_and_for_a_moment_after_a_press(int heldFrames, int atFrame, float opacity)
    {
        var reveal = new HotSpotReveal();
        // Calls Update atFrame times, with the key down for the first heldFrames of them. In the
        // row 1, 100 the 1.5 seconds end at frame 90, so the fade has run for 10 frames and stands
        // near 0.45. In the row 180, 190 the key is let go at 180, and 10 frames of fading give
        // the same value.
        for (int f = 0; f < atFrame; f++) reveal.Update(f < heldFrames, 1f / 60);
        // The tolerance of 0.07 allows for about one frame of fading; Visible has no such slack
        // and must agree with the opacity being above 0.
        Assert.Equal(opacity, reveal.Opacity, 0.07f);
        Assert.Equal(opacity > 0, reveal.Visible);
    }

    [Fact]
    public void A_second_press_starts_the_time_again()
    {
        var reveal = new HotSpotReveal();
        // Presses in frames 0 and 60. Counted from the first press, the reveal would be over by
        // frame 140, as it is gone at 120 in the table above; the exact 1 shows that the time was
        // restarted.
        for (int f = 0; f < 80; f++) reveal.Update(f == 0 || f == 60, 1f / 60);
        for (int f = 0; f < 60; f++) reveal.Update(false, 1f / 60);
        Assert.Equal(1f, reveal.Opacity); // 140 frames from the first press, 80 from the second
    }

    // ---- the real game ----

    static HeadlessHost Game()
    {
        // Starts in the game scene, skipping the title. The frame lets the scene settle before its
        // places are read.
        var host = new HeadlessHost(null, firstScreen: "GameScene");
        host.Frame();
        return host;
    }

    /// <summary>
    /// Treats no focus as not running the operation, so the search loop below can begin before
    /// anything is focused.
    /// </summary>
    static bool Runs(TappablePlace? p, string op) => p is not null && p.Runs(op);

    [Fact]
    public void From_the_front_wall_the_keyboard_reaches_the_statue_and_escape_comes_back()
    {
        var host = Game();
        var move = host.Get<MoveManager>();
        var focus = new KeyboardFocus(host.Platform);
        int presses = 0;
        while (!Runs(focus.Focused, "MoveManager.AAZou") && presses++ < 30) focus.Next();
        Assert.True(Runs(focus.Focused, "MoveManager.AAZou"), "Tab never reached the statue");
        Assert.True(focus.Activate());
        host.Frame();
        Assert.Equal("ZOU", move.wallNo);
        Assert.Null(focus.Focused); // a new view: the focus starts afresh

        // BackTarget tells what Escape would tap without tapping it; the view changes after Back
        // and a frame.
        Assert.True(Runs(focus.BackTarget(), KeyboardFocus.BackOperation));
        Assert.True(focus.Back());
        host.Frame();
        Assert.Equal("WALL_FRONT", move.wallNo);
    }

    [Fact]
    public void The_front_wall_reads_its_hot_spots_in_order_then_the_bar()
    {
        var host = Game();
        var places = new KeyboardFocus(host.Platform).Places;
        string[] hotSpots = ["MoveManager.AAAASougan", "MoveManager.AAZou", "MoveManager.AAKabopass", "MoveManager.AAKabo"];
        Assert.Equal(hotSpots, places.Take(4).Select(p => p.Button.OperationNames[0]));
        // Single fails unless exactly one listed place has the name, so the index checks below
        // cannot be fooled by a missing arrow's -1.
        var left = places.Single(p => p.Object.name == "ButtonLeftA");
        var right = places.Single(p => p.Object.name == "ButtonRightA");
        Assert.True(places.ToList().IndexOf(left) < places.ToList().IndexOf(right));
        Assert.True(places.ToList().IndexOf(left) > 3);
        // the sets of arrows for the other views wait outside the window
        Assert.DoesNotContain(places, p => p.Object.name is "ButtonBackB" or "ButtonBackC" or "ButtonLeftC" or "ButtonRightC");
    }

    /// <summary>
    /// A wall offers neither a back button nor a close button, so there is no target, Back returns
    /// false and the view is the same a frame later.
    /// </summary>
    [Fact]
    public void On_a_wall_escape_does_nothing()
    {
        var host = Game();
        var move = host.Get<MoveManager>();
        var focus = new KeyboardFocus(host.Platform);
        Assert.Null(focus.BackTarget());
        Assert.False(focus.Back());
        host.Frame();
        Assert.Equal("WALL_FRONT", move.wallNo);
    }

    [Fact]
    public void While_the_input_blocker_stands_nothing_can_be_focused_or_tapped()
    {
        var host = Game();
        var move = host.Get<MoveManager>();
        var focus = new KeyboardFocus(host.Platform);
        focus.Next();
        move.NoBack_In = 1;
        // The flag alone is not enough: the frame brings up the blocker object, which then covers
        // the places. Clearing the flag needs a frame as well before they return.
        host.Frame();
        Assert.Empty(focus.Places);
        Assert.Null(focus.Focused);
        Assert.False(focus.Activate());
        Assert.False(focus.Back());
        move.NoBack_In = 0;
        host.Frame();
        Assert.NotEmpty(focus.Places);
    }

    [Fact]
    public void Turning_with_the_mouse_forgets_the_focus()
    {
        var host = Game();
        var focus = new KeyboardFocus(host.Platform);
        focus.Next();
        Assert.NotNull(focus.Focused);
        // The focus is not touched by the test here; it has to notice for itself that the view has
        // changed.
        host.Tap("ButtonRightA");
        Assert.Equal("WALL_RIGHT", host.Get<MoveManager>().wallNo);
        Assert.Null(focus.Focused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_the_title_screen_continue_is_listed_only_when_it_can_be_pressed(bool saved)
    {
        var store = new MemoryStore();
        // The key must be in the store before the host is built, as the title screen is made from
        // it.
        if (saved) store.SetInt("KEY_DATE2", 1);
        var host = new HeadlessHost(null, store, firstScreen: "TitleScene");
        host.Frame();
        var names = new KeyboardFocus(host.Platform).Places.Select(p => p.Object.name).ToList();
        Assert.Contains("NewGameButton", names);
        Assert.Equal(saved, names.Contains("ContinueButton"));
        // IndexOf gives -1 for a missing name, so an unlisted PrivacyButton fails this check as
        // well; NewGameButton was already shown to be present.
        Assert.True(names.IndexOf("NewGameButton") < names.IndexOf("PrivacyButton"));
    }
}
