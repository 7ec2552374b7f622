namespace LamplightManor.Hosting;

/// <summary>The gamepad buttons the game uses, by their place on the pad (south = the bottom face button).</summary>
public enum PadButton { South, East, West, North, LeftShoulder, RightShoulder, Up, Down, Left, Right }

/// <summary>The stick axes the game uses.</summary>
public enum PadAxis { LeftX, LeftY }

/// <summary>
/// Gamepad play through the keyboard focus: the D-pad or the left stick moves the focus like Tab (down, right) and
/// Shift+Tab (up, left), repeating while held; the south button taps the focused place like Enter, the east button
/// goes back like Escape, a shoulder or the north button reveals the tappable places like H (while held, and for a
/// moment after a press). The window passes the pad's events in and calls <see cref="Update"/> once a frame.
/// </summary>
public sealed class GamepadControls(KeyboardFocus focus)
{
    /// <summary>How far the stick must lean to count as a push, and how far back it must come to let go (0 to 1).</summary>
    public const float StickPush = 0.55f, StickRelease = 0.35f;

    /// <summary>A held direction moves the focus again after this long, then at this interval (seconds).</summary>
    public const float RepeatDelay = 0.45f, RepeatInterval = 0.15f;

    readonly HashSet<PadButton> revealHeld = [];
    int heldDirection; // +1 next, -1 previous, 0 none
    PadButton? heldButton;
    int stickDirection;
    float heldFor, nextRepeat;
    bool revealPressed;
    float stickX, stickY;

    /// <summary>True while a reveal button is down, or when one was pressed since the last frame.</summary>
    public bool RevealHeld => revealHeld.Count > 0 || revealPressed;

    public void ButtonDown(PadButton button)
    {
        switch (button)
        {
            case PadButton.South: focus.Activate(); break;
            case PadButton.East: focus.Back(); break;
            case PadButton.North or PadButton.LeftShoulder or PadButton.RightShoulder:
                revealHeld.Add(button);
                revealPressed = true;
                break;
            case PadButton.Up or PadButton.Left: Hold(-1, button); break;
            case PadButton.Down or PadButton.Right: Hold(+1, button); break;
        }
    }

    public void ButtonUp(PadButton button)
    {
        revealHeld.Remove(button);
        if (heldButton == button)
        {
            heldButton = null;
            heldDirection = stickDirection;
            heldFor = 0;
            nextRepeat = RepeatDelay;
        }
    }

    /// <summary>A stick axis moved to <paramref name="value"/> (−1 left/up to 1 right/down).</summary>
    public void Stick(PadAxis axis, float value)
    {
        if (axis == PadAxis.LeftX) stickX = value;
        else stickY = value;
        float lean = Math.Abs(stickX) >= Math.Abs(stickY) ? stickX : stickY;
        int direction = stickDirection;
        if (stickDirection == 0 && Math.Abs(lean) >= StickPush) direction = Math.Sign(lean);
        else if (stickDirection != 0 && Math.Abs(stickX) < StickRelease && Math.Abs(stickY) < StickRelease) direction = 0;
        if (direction == stickDirection) return;
        stickDirection = direction;
        if (heldButton is not null) return; // the D-pad has the say while it is held
        if (direction == 0) heldDirection = 0;
        else Hold(direction, null);
    }

    /// <summary>Advances by one frame: a held direction repeats; a reveal press counts for one frame.</summary>
    public void Update(float deltaTime)
    {
        revealPressed = false;
        if (heldDirection == 0) return;
        heldFor += deltaTime;
        if (heldFor < nextRepeat) return;
        nextRepeat += RepeatInterval;
        Move(heldDirection);
    }

    void Hold(int direction, PadButton? button)
    {
        heldButton = button ?? heldButton;
        heldDirection = direction;
        heldFor = 0;
        nextRepeat = RepeatDelay;
        Move(direction);
    }

    void Move(int direction)
    {
        if (direction > 0) focus.Next();
        else focus.Previous();
    }
}
