using LamplightManor.Engine;
using LamplightManor.Game;

namespace LamplightManor.Hosting;

/// <summary>
/// Keyboard play: a focus that moves through the tappable places of the current view in reading order (Tab,
/// Shift+Tab), a tap at the focused place's centre (Enter, Space) and a back key (Escape). Every tap goes
/// through the same hit testing as a mouse click. The focus is forgotten when the view or the screen changes.
/// </summary>
public sealed class KeyboardFocus(Platform platform)
{
    /// <summary>The operation of the bar's back button.</summary>
    public const string BackOperation = "MoveManager.PushButtonBack";

    Screen? placesScreen;
    long placesRevision = -1;
    IReadOnlyList<TappablePlace> places = [];
    Button? focused;
    Screen? focusScreen;
    string? focusView;

    /// <summary>The tappable places of the current screen, recomputed only after something drawn changed.</summary>
    public IReadOnlyList<TappablePlace> Places
    {
        get
        {
            var screen = platform.Screens.Current;
            if (screen is null) return [];
            if (screen != placesScreen || screen.Revision != placesRevision)
            {
                places = TappablePlaces.Of(screen);
                placesScreen = screen;
                placesRevision = screen.Revision;
            }
            return places;
        }
    }

    /// <summary>The focused place while it can be tapped; null when nothing is focused or it is covered for now.</summary>
    public TappablePlace? Focused
    {
        get
        {
            ForgetIfViewChanged();
            if (focused is null) return null;
            foreach (var p in Places)
                if (p.Button == focused) return p;
            return null;
        }
    }

    /// <summary>Moves the focus to the next place (wrapping round); the first place when nothing is focused.</summary>
    public bool Next() => Move(+1);

    /// <summary>Moves the focus to the previous place (wrapping round); the last place when nothing is focused.</summary>
    public bool Previous() => Move(-1);

    bool Move(int step)
    {
        ForgetIfViewChanged();
        var list = Places;
        if (list.Count == 0) return false;
        int at = -1;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Button == focused) at = i;
        int next = at < 0 ? (step > 0 ? 0 : list.Count - 1) : ((at + step) % list.Count + list.Count) % list.Count;
        focused = list[next].Button;
        var screen = platform.Screens.Current;
        focusScreen = screen;
        focusView = ViewOf(screen);
        return true;
    }

    /// <summary>Taps the centre of the focused place (received by the next frame). False when nothing is focused.</summary>
    public bool Activate()
    {
        if (Focused is not { } place) return false;
        Tap(place);
        return true;
    }

    /// <summary>
    /// Goes back: taps the bar's back button or the close button of an open panel, whichever is on top, when
    /// one can be tapped now. False (and nothing happens) when there is neither.
    /// </summary>
    public bool Back()
    {
        if (BackTarget() is not { } place) return false;
        Tap(place);
        return true;
    }

    /// <summary>The place the back key would tap now, if any.</summary>
    public TappablePlace? BackTarget()
    {
        TappablePlace? best = null;
        foreach (var p in Places)
            if ((p.Runs(BackOperation) || ClosesAPanel(p)) && (best is null || p.DrawOrder > best.DrawOrder)) best = p;
        return best;
    }

    /// <summary>Forgets the focus.</summary>
    public void Clear()
    {
        focused = null;
        focusScreen = null;
        focusView = null;
    }

    /// <summary>An obvious close button: one of its operations ends in "_End" or "Close", or is "CloseMemo".</summary>
    public static bool ClosesAPanel(TappablePlace place)
    {
        foreach (var name in place.Button.OperationNames)
        {
            string op = name[(name.IndexOf('.') + 1)..];
            if (op.EndsWith("_End", StringComparison.Ordinal) || op.EndsWith("Close", StringComparison.Ordinal) || op == "CloseMemo") return true;
        }
        return false;
    }

    void Tap(TappablePlace place)
    {
        platform.Input.Press(place.CentreX, place.CentreY);
        platform.Input.Release();
    }

    void ForgetIfViewChanged()
    {
        if (focused is null) return;
        var screen = platform.Screens.Current;
        if (screen != focusScreen || ViewOf(screen) != focusView) Clear();
    }

    /// <summary>The name of the view shown on a screen (the game screen's current view), null on screens without views.</summary>
    static string? ViewOf(Screen? screen) => screen?.Find<MoveManager>()?.wallNo;
}
