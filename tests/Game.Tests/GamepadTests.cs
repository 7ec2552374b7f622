using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>
/// Gamepad play through the input layer, without a device: each pad action does what its key does (D-pad and stick
/// like Tab / Shift+Tab, south like Enter, east like Escape, shoulders and north like H), on the real game screen.
/// </summary>
public class GamepadTests
{
    sealed class Game
    {
        public readonly HeadlessHost Host = new(Games.RealContent, firstScreen: "GameScene");
        public readonly KeyboardFocus Focus;
        public readonly GamepadControls Pad;

        public Game()
        {
            Host.Frames(120);
            Focus = new KeyboardFocus(Host.Platform);
            Pad = new GamepadControls(Focus);
        }

        public string? Focused => Focus.Focused?.Object.name;
        public string? View => Host.Get<MoveManager>().wallNo;

        public void Press(PadButton b)
        {
            Pad.ButtonDown(b);
            Pad.ButtonUp(b);
            Pad.Update(HeadlessHost.Step);
            Host.Frame();
        }
    }

    public static TheoryData<PadButton[], string> FocusMoves => new()
    {
        { [PadButton.Down], "N" },
        { [PadButton.Right, PadButton.Right, PadButton.Right], "NNN" },
        { [PadButton.Up], "P" },
        { [PadButton.Left, PadButton.Left], "PP" },
        { [PadButton.Down, PadButton.Down, PadButton.Up], "NNP" },
    };

    [Theory]
    [MemberData(nameof(FocusMoves))]
    public void The_dpad_moves_the_focus_as_tab_and_shift_tab_do(PadButton[] presses, string keys)
    {
        var pad = new Game();
        var keyboard = new Game();
        foreach (var b in presses) pad.Press(b);
        foreach (char k in keys)
        {
            if (k == 'N') keyboard.Focus.Next();
            else keyboard.Focus.Previous();
            keyboard.Host.Frame();
        }
        Assert.NotNull(pad.Focused);
        Assert.Equal(keyboard.Focused, pad.Focused);
    }

    [Fact]
    public void The_stick_moves_once_per_push_and_repeats_only_while_held_past_the_delay()
    {
        var pad = new Game();
        var keyboard = new Game();
        var places = TappablePlacesOf(pad);

        pad.Pad.Stick(PadAxis.LeftY, 0.9f); // pushed down: one step
        pad.Pad.Stick(PadAxis.LeftY, 0.5f); // eased back, still past the release point: no second step
        pad.Pad.Stick(PadAxis.LeftX, 0.2f);
        keyboard.Focus.Next();
        Assert.Equal(keyboard.Focused, pad.Focused);

        // held 0.4 s (under the repeat delay of 0.45 s): nothing more
        for (int i = 0; i < 24; i++) pad.Pad.Update(HeadlessHost.Step);
        Assert.Equal(keyboard.Focused, pad.Focused);

        // held 0.67 s in all: repeated at 0.45 s and 0.60 s (every 0.15 s after the delay)
        for (int i = 0; i < 16; i++) pad.Pad.Update(HeadlessHost.Step);
        keyboard.Focus.Next();
        keyboard.Focus.Next();
        Assert.Equal(keyboard.Focused, pad.Focused);

        // let go, then pushed up: one step back, and no repeat after letting go
        pad.Pad.Stick(PadAxis.LeftY, 0.1f);
        for (int i = 0; i < 60; i++) pad.Pad.Update(HeadlessHost.Step);
        pad.Pad.Stick(PadAxis.LeftY, -1f);
        pad.Pad.Stick(PadAxis.LeftY, 0f);
        for (int i = 0; i < 60; i++) pad.Pad.Update(HeadlessHost.Step);
        keyboard.Focus.Previous();
        Assert.Equal(keyboard.Focused, pad.Focused);
        Assert.True(places >= 4);
    }

    static int TappablePlacesOf(Game g) => g.Focus.Places.Count;

    [Fact]
    public void South_taps_the_focused_place_and_east_goes_back_like_escape()
    {
        var g = new Game();
        // focus the music switch and tap it with the south button: the store takes the change
        for (int i = 0; i < 40 && g.Focused != "MusicButton"; i++) g.Press(PadButton.Down);
        Assert.Equal("MusicButton", g.Focused);
        g.Press(PadButton.South);
        Assert.Equal(1, g.Host.Store.GetInt("BGM", 0));

        // on a wall there is nowhere to go back to: east does nothing
        string? wall = g.View;
        g.Press(PadButton.East);
        Assert.Equal(wall, g.View);

        // south on the statue goes to its close view; east comes back from there as Escape does
        for (int i = 0; i < 40 && !(g.Focus.Focused?.Runs("MoveManager.AAZou") ?? false); i++) g.Press(PadButton.Down);
        g.Press(PadButton.South);
        Assert.Equal("ZOU", g.View);
        Assert.NotNull(g.Focus.BackTarget());
        g.Press(PadButton.East);
        Assert.Equal(wall, g.View);
    }

    [Theory]
    [InlineData(PadButton.North)]
    [InlineData(PadButton.LeftShoulder)]
    [InlineData(PadButton.RightShoulder)]
    public void A_shoulder_or_north_button_reveals_while_held_and_a_short_press_counts(PadButton button)
    {
        var g = new Game();
        Assert.False(g.Pad.RevealHeld);
        g.Pad.ButtonDown(button);
        g.Pad.Update(HeadlessHost.Step);
        Assert.True(g.Pad.RevealHeld);
        g.Pad.ButtonUp(button);
        Assert.False(g.Pad.RevealHeld);

        // pressed and let go between two frames: the next frame still sees the press, the one after does not
        g.Pad.ButtonDown(button);
        g.Pad.ButtonUp(button);
        Assert.True(g.Pad.RevealHeld);
        g.Pad.Update(HeadlessHost.Step);
        Assert.False(g.Pad.RevealHeld);
        Assert.Null(g.Focused); // revealing moves no focus
    }
}
