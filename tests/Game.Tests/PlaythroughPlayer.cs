using System.Reflection;
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;
using Xunit.Sdk;

namespace LamplightManor.Tests;

/// <summary>
/// Plays steps of <see cref="PlaythroughScript"/> on the real content the way a player does: every tap goes to
/// the centre of its button as it stands on screen, through the window's hit testing; between taps the player
/// waits until the game is at rest (no input blocker, no fade, no delayed call, the current view under the
/// window). After every step the whole progress is compared with what the script says has been achieved so far,
/// and at every step that achieves something the walkthrough is opened to check its page.
/// </summary>
public sealed class PlaythroughPlayer
{
    /// <summary>The longest rest the game may take after one tap (the ending takes 10.5 s).</summary>
    const int RestLimitFrames = 20 * 60;

    readonly string language;
    readonly Action<string> log;
    readonly Dictionary<string, int> expected = new(StringComparer.Ordinal);
    int expectedSlot;

    public PlaythroughPlayer(string language, Action<string> log)
    {
        this.language = language;
        this.log = log;
        foreach (var flag in TrackedFlags) expected[flag] = 0;
        Host = Open();
    }

    /// <summary>The save, kept across runs of the game like the player's save file.</summary>
    public MemoryStore Store { get; } = new();
    public HeadlessHost Host { get; private set; }
    public bool Japanese => language == "ja";
    public int Taps { get; private set; }
    public int StepsPlayed { get; private set; }
    public int PagesChecked { get; private set; }
    public long Frames => Host.Platform.Clock.frameCount;

    MoveManager Move => Host.Get<MoveManager>();
    ItemManager Items => Host.Get<ItemManager>();

    HeadlessHost Open()
    {
        var host = new HeadlessHost(null, Store, settings: new Dictionary<string, string> { ["lang"] = language });
        host.Frame();
        return host;
    }

    // ---- the flags the solution opens, and the rest that must stay shut ----

    /// <summary>Every progress, discovery, inventory and placement flag of the game, and the door.</summary>
    public static readonly IReadOnlyList<string> TrackedFlags =
    [
        .. Enumerable.Range(1, 25).Select(n => $"t{n}open"),
        .. Enumerable.Range(1, 5).Select(n => $"kakure{n}_In"),
        "door",
        .. Enumerable.Range(1, 40).Select(n => $"haveItem{n}"),
        .. Enumerable.Range(1, 30).Select(n => $"tama{n}_In"),
        .. Enumerable.Range(0, 3).Select(i => $"PanelA_In[{i}]"),
        .. Enumerable.Range(0, 3).Select(i => $"PanelB_In[{i}]"),
    ];

    int Read(string flag)
    {
        string field = flag;
        int index = -1;
        int bracket = flag.IndexOf('[');
        if (bracket > 0)
        {
            field = flag[..bracket];
            index = int.Parse(flag[(bracket + 1)..^1]);
        }
        object owner = typeof(MoveManager).GetField(field) is not null ? Move : Items;
        var f = owner.GetType().GetField(field) ?? throw new XunitException($"the game has no flag {flag}");
        object? value = f.GetValue(owner);
        return index < 0 ? (int)value! : ((int[])value!)[index];
    }

    /// <summary>Compares every tracked flag with the script's account of what has been achieved.</summary>
    void CheckProgress(string when)
    {
        var wrong = TrackedFlags.Select(f => (f, want: expected[f], got: Read(f))).Where(x => x.want != x.got).ToList();
        if (wrong.Count > 0)
            Fail(when, "the progress differs from the solution: " + string.Join(", ", wrong.Select(w => $"{w.f} is {w.got}, expected {w.want}")));
    }

    /// <summary>The walkthrough page the progress calls for: the first ladder row whose flag is still 0, else the last.</summary>
    int ExpectedPage()
    {
        var ladder = PlaythroughScript.WalkthroughLadder;
        for (int p = 0; p < ladder.Length; p++)
            if (expected[ladder[p]] == 0) return p;
        return ladder.Length - 1;
    }

    // ---- playing ----

    public void Play(IEnumerable<PlayStep> steps)
    {
        foreach (var step in steps) Play(step);
    }

    public void Play(PlayStep step)
    {
        CheckWhere(step);
        if (step.Select > 0) SelectSlot(step);
        foreach (var target in step.Targets) TapTarget(step, target);

        bool ending = false;
        foreach (var what in step.Achieves)
        {
            if (what == "-slot") expectedSlot = 0;
            else if (what == "ending") ending = true;
            else if (expected.ContainsKey(what)) expected[what] = 1;
            else throw new XunitException($"{step}: the script names an unknown flag \"{what}\"");
        }

        if (ending) WatchEnding(step);
        else if (step.Tap == "newgame" || step.Tap == "continue") WaitForGameScreen(step);
        else if (step.Tap == "totitle") WaitForTitle(step);
        else Rest(step.ToString());

        if (Host.Screen.name == "GameScene")
        {
            CheckProgress(step.ToString());
            if (Items.item_Flame_Set != expectedSlot)
                Fail(step.ToString(), $"slot {Items.item_Flame_Set} is selected, expected {(expectedSlot == 0 ? "none" : expectedSlot)}");
            if (step.Achieves.Any(a => a != "-slot" && a != "ending")) CheckWalkthroughPage(step.ToString());
        }
        StepsPlayed += step.StepCount;
    }

    /// <summary>Checks that the player stands where the step begins.</summary>
    void CheckWhere(PlayStep step)
    {
        string screen = Host.Screen.name;
        switch (step.View)
        {
            case "TitleScene":
                if (screen != "TitleScene") Fail(step.ToString(), $"the screen is {screen}, not the title screen");
                return;
            case "closing panel":
                if (screen != "GameScene" || !Host.Object("OPENURL_Gamen").activeInHierarchy) Fail(step.ToString(), "the closing panel is not shown");
                return;
        }
        if (screen != "GameScene") Fail(step.ToString(), $"the screen is {screen}, not the game screen");
        bool closeUp = Host.Object("About_Item_Close").activeInHierarchy;
        string view = Move.wallNo ?? "(none)";
        if (step.View == "close-up")
        {
            if (!closeUp) Fail(step.ToString(), $"the item close-up is not open (the view is {view})");
        }
        else
        {
            if (view != step.View) Fail(step.ToString(), $"the player is on {view}");
            if (!ViewUnderWindow(view)) Fail(step.ToString(), $"the view {view} is not under the window");
            if (closeUp) Fail(step.ToString(), "the item close-up is still open");
        }
        if (Items.item_Flame_Set != expectedSlot)
            Fail(step.ToString(), $"slot {Items.item_Flame_Set} is selected, expected {(expectedSlot == 0 ? "none" : expectedSlot)}");
    }

    bool ViewUnderWindow(string view)
    {
        var p = Host.Object(view).WorldPosition;
        return Math.Abs(p.x) < 0.5f && Math.Abs(p.y) < 0.5f;
    }

    void SelectSlot(PlayStep step)
    {
        string what = $"step {step.No - 1} (slot {step.Select}) before {step}";
        TapObject(Host.Object($"Item_IconBack[{step.Select - 1}]"), what);
        Rest(what);
        if (Items.item_Flame_Set != step.Select) Fail(what, $"the selection is {Items.item_Flame_Set} after tapping slot {step.Select}");
        expectedSlot = step.Select;
    }

    void TapTarget(PlayStep step, string target)
    {
        string what = $"{step}, tap \"{target}\"";
        SceneObject o = target switch
        {
            "back" => OnScreen("MoveManager.PushButtonBack", what),
            "left" => OnScreen("MoveManager.PushButtonLeft", what),
            "right" => OnScreen("MoveManager.PushButtonRight", what),
            "examine" => Host.Object("ExamineButton"),
            "picture" => Host.Object("About_Item"),
            "close" => Host.Object("About_Item_CloseButton"),
            "newgame" => Host.Object("NewGameButton"),
            "continue" => Host.Object("ContinueButton"),
            "totitle" => Host.Object("BackToTitle"),
            _ => HotSpot(step.View, target, what),
        };
        TapObject(o, what);
        if (step.Tap is not ("newgame" or "continue" or "totitle") && !step.Achieves.Contains("ending")) Rest(what);
    }

    /// <summary>The one shown button of the whole screen running <paramref name="operation"/> whose centre is in the window.</summary>
    SceneObject OnScreen(string operation, string what)
    {
        var found = Host.Screen.Root.SelfAndDescendants()
            .Where(o => o.activeInHierarchy && o.button is { interactable: true } b && b.OperationNames.Contains(operation) && CentreInWindow(o))
            .ToList();
        if (found.Count != 1) Fail(what, $"{found.Count} buttons running {operation} are on screen");
        return found[0];
    }

    /// <summary>The hot spot of <paramref name="view"/> whose button runs <paramref name="handler"/>, looked up in the content.</summary>
    SceneObject HotSpot(string view, string handler, string what)
    {
        var panel = Host.Object(view);
        var all = panel.SelfAndDescendants().Where(o => o.button is { } b && b.OperationNames.Any(n => n.EndsWith("." + handler, StringComparison.Ordinal))).ToList();
        if (all.Count == 0) Fail(what, $"no hot spot of {view} runs {handler}");
        var shown = all.Where(o => o.activeInHierarchy && o.button!.interactable).ToList();
        if (shown.Count == 0) Fail(what, $"the hot spot running {handler} on {view} ({all[0].name}) is hidden or not interactable");
        if (shown.Count > 1) Fail(what, $"{shown.Count} shown hot spots of {view} run {handler}: {string.Join(", ", shown.Select(o => o.name))}");
        return shown[0];
    }

    bool CentreInWindow(SceneObject o)
    {
        var (x, y) = Host.CanvasCentre(o);
        return x >= 0 && x <= Host.Screen.Width && y >= 0 && y <= Host.Screen.Height;
    }

    /// <summary>Taps the centre of <paramref name="o"/> as it stands on screen, after checking that the tap would reach it.</summary>
    void TapObject(SceneObject o, string what)
    {
        if (!o.activeInHierarchy) Fail(what, $"{o.name} is not shown");
        var (x, y) = Host.CanvasCentre(o);
        if (!CentreInWindow(o)) Fail(what, $"the centre of {o.name} ({x:0}, {y:0}) is outside the window");
        var (sx, sy) = Host.Screen.FromCanvas(x, y);
        var hit = Host.Screen.HitTest(sx, sy);
        if (hit != o.button)
            Fail(what, $"a tap at ({x:0}, {y:0}), the centre of {o.name}, reaches {(hit is null ? "nothing" : $"{hit.gameObject.name} ({string.Join(", ", hit.OperationNames)})")}");
        Host.Tap(x, y);
        Taps++;
    }

    // ---- waiting ----

    string Unrest()
    {
        var screen = Host.Screen;
        var why = new List<string>();
        if (screen.Platform.Screens.PendingLoad is { } load) why.Add($"{load} is about to load");
        if (screen.name == "GameScene")
        {
            if (Host.Object("No_Back").activeSelf) why.Add("the input blocker is up");
            if (Move.wallNo is { } v && Host.Screen.FindObject(v) is not null && !ViewUnderWindow(v)) why.Add($"{v} is not under the window yet");
        }
        if (screen.Scheduler.PendingCalls > 0) why.Add($"{screen.Scheduler.PendingCalls} delayed calls are due");
        if (screen.Scheduler.RunningFades > 0) why.Add($"{screen.Scheduler.RunningFades} fades run");
        return string.Join("; ", why);
    }

    /// <summary>Runs frames until the game is at rest.</summary>
    void Rest(string what)
    {
        for (int i = 0; i < RestLimitFrames; i++)
        {
            if (Unrest().Length == 0) return;
            Host.Frame();
        }
        Fail(what, $"the game did not come to rest within {RestLimitFrames / 60} s: {Unrest()}");
    }

    /// <summary>The title screen's five-second start sequence, then the game screen on the front wall.</summary>
    void WaitForGameScreen(PlayStep step)
    {
        if (!Host.Object("Fadewall").activeSelf) Fail(step.ToString(), "the start sequence did not begin");
        for (int i = 0; i < 10 * 60 && Host.Screen.name != "GameScene"; i++) Host.Frame();
        if (Host.Screen.name != "GameScene") Fail(step.ToString(), "the game screen did not load within 10 s");
        Assert.Equal(1, Store.GetInt("KEY_DATE2", 0));
        Host.Frame();
        // the interstitial shown as the title screen handed over stays up until the player closes it
        if (Host.Object("AdInterstitialPanel").activeInHierarchy)
        {
            TapObject(Host.Object("AdInterstitialClose"), $"{step}: close the advertisement");
            if (Host.Object("AdInterstitialPanel").activeInHierarchy) Fail(step.ToString(), "the advertisement did not close");
            log("  closed the interstitial advertisement");
        }
        Rest(step.ToString());
    }

    void WaitForTitle(PlayStep step)
    {
        if (Host.Screen.name != "TitleScene") Fail(step.ToString(), $"the screen is {Host.Screen.name} after the tap, not the title screen");
        Host.Frame();
    }

    /// <summary>The ending: clear board at 4.5 s, congratulation at 8.5 s, the closing panel at 10.5 s after the tap.</summary>
    void WatchEnding(PlayStep step)
    {
        long start = Frames;
        var ads = Host.Platform.Ads as StandInAds;
        (string name, double at)[] boards = [("clearBoard", 4.5), ("congratulation", 8.5), ("OPENURL_Gamen", 10.5)];
        foreach (var (name, at) in boards)
        {
            long due = start + (long)Math.Round(at * 60);
            while (Frames < due - 1) Host.Frame();
            if (Host.Object(name).activeInHierarchy) Fail(step.ToString(), $"{name} shows before {at} s");
            if (!Host.Object("No_Back").activeSelf) Fail(step.ToString(), $"the input blocker is down before {at} s");
            Host.Frame();
            if (!Host.Object(name).activeInHierarchy) Fail(step.ToString(), $"{name} does not show at {at} s");
            log($"  {name} shows at {(Frames - start) / 60.0:0.00} s");
        }
        if (ads is not null && ads.BannerShown) Fail(step.ToString(), "the banner is still shown after the ending began");
        foreach (var text in new[] { "T16", "T16b", "T17", "T18", "T18b" }) CheckLanguage(text, step.ToString());
        if (Move.NoBack_In != 0) Fail(step.ToString(), "the ending still holds the input blocker when the closing panel shows");
        Rest(step.ToString());
    }

    /// <summary>The text <paramref name="id"/> shows in the run's language only.</summary>
    void CheckLanguage(string id, string what)
    {
        var (own, other) = Japanese ? ($"{id}_ja", $"{id}_en") : ($"{id}_en", $"{id}_ja");
        if (!Host.Object(own).activeInHierarchy || Host.Object(other).activeInHierarchy)
            Fail(what, $"the text {id} does not show in {(Japanese ? "Japanese" : "English")} only");
    }

    // ---- the walkthrough ----

    /// <summary>Opens the walkthrough with its button, checks its page against the progress, and closes it.</summary>
    public void CheckWalkthroughPage(string when)
    {
        if (typeof(MoveManager).GetMethod("KouryakuNo", BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes) is null)
            Fail(when, "the walkthrough cannot follow the progress: MoveManager has no page selection KouryakuNo");
        TapObject(Host.Object("WalkthroughButton"), $"{when}: open the walkthrough");
        Rest(when);
        if (!Host.Object("Hint_or_Anser_Go").activeInHierarchy) Fail(when, "the walkthrough did not open");
        int page = ExpectedPage();
        if (Move.Kouryaku_Page_In != page) Fail(when, $"the walkthrough shows page {Move.Kouryaku_Page_In}, expected page {page} ({PlaythroughScript.WalkthroughLadder[page]})");
        string line = Move.Hint_text?.text ?? "";
        if (line.Length > 0 && line.Any(c => c > 0x3000) != Japanese) Fail(when, $"the walkthrough's line \"{line}\" is not in the run's language");
        TapObject(Host.Object("KouryakuCloseButton"), $"{when}: close the walkthrough");
        Rest(when);
        if (Host.Object("Hint_or_Anser_Go").activeInHierarchy) Fail(when, "the walkthrough did not close");
        PagesChecked++;
    }

    // ---- the title screen and leaving ----

    /// <summary>The title screen as a player finds it: the title in the run's language, Continue available or not.</summary>
    public void CheckTitle(bool continueAvailable)
    {
        Assert.Equal("TitleScene", Host.Screen.name);
        string title = Host.Object("TitleText").label?.text ?? "";
        Assert.Equal(Japanese ? "灯影の館" : "LamplightManor", title);
        var button = Host.Object("ContinueButton").button!;
        if (button.interactable != continueAvailable)
            Fail("the title screen", continueAvailable ? "Continue cannot be pressed" : "Continue can be pressed on a first launch");
    }

    /// <summary>
    /// Leaves the game as a player who closes it: the next run starts on the title screen with the same save,
    /// Continue is tapped and the game resumes on the front wall with the saved progress.
    /// </summary>
    public void LeaveAndContinue()
    {
        Host = Open();
        CheckTitle(continueAvailable: true);
        var resume = new PlayStep(0, "TitleScene", "continue");
        TapTarget(resume, "continue");
        WaitForGameScreen(resume);
        expectedSlot = 0;
        if (Move.wallNo != "WALL_FRONT" || !ViewUnderWindow("WALL_FRONT")) Fail("continue", $"the game resumed on {Move.wallNo}, not on the front wall");
        CheckProgress("continue");
        CheckWalkthroughPage("continue");
    }

    public void CheckStartOfGame()
    {
        CheckProgress("the start of the game");
        CheckWalkthroughPage("the start of the game");
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    void Fail(string when, string what)
    {
        string where = Host.Screen.name == "GameScene" ? $" [view {Move.wallNo}, {Frames} frames, {Taps} taps]" : $" [{Host.Screen.name}]";
        throw new XunitException($"{when}: {what}{where}");
    }
}
