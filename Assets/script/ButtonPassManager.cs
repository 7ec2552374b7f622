using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>
/// The lock panels of the game screen and their press handlers. A panel never opens anything itself: when its
/// state meets the answer it leaves the lock's result (or, for step-wise locks, its step count) in
/// <see cref="buttonNo"/>, which the lock's opener on <see cref="MoveManager"/> tests right after the press.
/// </summary>
public sealed class ButtonPassManager : Behaviour
{
    /// <summary>A panel's result for its opener (0 = nothing entered).</summary>
    public int buttonNo;
    /// <summary>The second step counter of the bookcase's push-in lock (its reverse order).</summary>
    public int buttonNo2;
    [MinCount(4)] public ImageElement[] Change1_Go = [];
    [MinCount(3)] public ImageElement[] Change2_Go = [];
    [MinCount(4)] public ImageElement[] Change3_Go = [];
    [MinCount(4)] public ImageElement[] Change4_Go = [];
    [MinCount(4)] public ImageElement[] Change5_Go = [];
    [MinCount(10)] public Sprite?[] Change1_Sp = [];
    [MinCount(5)] public Sprite?[] Change2_Sp = [];
    [MinCount(8)] public Sprite?[] Change3_Sp = [];
    [MinCount(4)] public Sprite?[] Change4_Sp = [];
    [MinCount(5)] public Sprite?[] Change5_Sp = [];
    [MinCount(6)] public SceneObject[] Tentou1_Go = [];
    [MinCount(6)] public SceneObject[] Tentou2_Go = [];
    [MinCount(6)] public SceneObject[] Tentou3_Go = [];
    [MinCount(6)] public SceneObject[] Tentou4_Go = [];
    [MinCount(4)] public SceneObject[] Osikomi1_Go = [];
    [MinCount(6)] public SceneObject[] Osikomi2_Go = [];
    [MinCount(4)] public ImageElement[] Iroiro1_Go = [];
    [MinCount(4)] public ImageElement[] Iroiro2_Go = [];
    [MinCount(4)] public ImageElement[] Iroiro3_Go = [];
    [MinCount(4)] public ImageElement[] Iroiro4_Go = [];
    [MinCount(4)] public ImageElement[] Iroiro5_Go = [];
    [MinCount(4)] public ImageElement[] Iroiro6_Go = [];
    [MinCount(3)] public Sprite?[] Iroiro1_1_Sp = [];
    [MinCount(3)] public Sprite?[] Iroiro1_2_Sp = [];
    [MinCount(3)] public Sprite?[] Iroiro1_3_Sp = [];
    [MinCount(3)] public Sprite?[] Iroiro1_4_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro2_1_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro2_2_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro2_3_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro2_4_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro3_1_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro3_2_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro3_3_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro3_4_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro4_1_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro4_2_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro4_3_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro4_4_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro5_1_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro5_2_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro5_3_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro5_4_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro6_1_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro6_2_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro6_3_Sp = [];
    [MinCount(1)] public Sprite?[] Iroiro6_4_Sp = [];
    public int[] Iroiro1_In = new int[4];
    public int[] Iroiro2_In = new int[4];
    public int[] Iroiro3_In = new int[4];
    public int[] Iroiro4_In = new int[4];
    public int[] Iroiro5_In = new int[4];
    public int[] Iroiro6_In = new int[4];
    [MinCount(2)] public SceneObject[] Tika1_Go = [];
    [MinCount(4)] public SceneObject[] Tika2_Go = [];
    [MinCount(2)] public SceneObject[] Tika3_Go = [];
    [MinCount(3)] public SceneObject[] Tika4_Go = [];
    [MinCount(2)] public SceneObject[] Tika5_Go = [];
    [MinCount(2)] public SceneObject[] Tika6_Go = [];
    public ImageElement Button1_Go = null!;
    public ImageElement Button2_Go = null!;
    public ImageElement Button3_Go = null!;
    [MinCount(3)] public Sprite?[] Button1_Sp = new Sprite?[5];
    [MinCount(5)] public Sprite?[] Button2_Sp = new Sprite?[5];
    [MinCount(5)] public Sprite?[] Button3_Sp = new Sprite?[5];
    public MoveManager MOVE = null!;
    public ItemManager? ITEM;
    public SOUND? SOUND;
    public int[] Change1_In = [];
    public int[] Change2_In = [];
    public int[] Change3_In = [];
    public int[] Change4_In = [];
    public int[] Change5_In = [];
    public int[] Tentou1_In = [];
    public int[] Tentou2_In = [];
    public int[] Tentou3_In = [];
    public int[] Tentou4_In = [];
    public int[] Osikomi1_In = [];
    public int[] Osikomi2_In = [];

    // ---- answers and step tables ----

    /// <summary>Symbol dial locks: the positions the tested dials (the first ones, in order) must show.</summary>
    internal static readonly int[] Change1_Answer = [3, 9, 4];
    internal static readonly int[] Change2_Answer = [4, 2, 3];
    internal static readonly int[] Change3_Answer = [3, 2, 0, 7];
    internal static readonly int[] Change4_Answer = [1, 2, 0, 3];
    internal static readonly int[] Change5_Answer = [2, 4, 2, 3];

    /// <summary>Colour dial locks: the crown's gems, and the spare panels (solved at their start state).</summary>
    internal static readonly int[] Iroiro1_Answer = [0, 2, 1, 2];
    internal static readonly int[] IroiroSpare_Answer = [0, 0, 0, 0];

    /// <summary>
    /// Push-in locks: for each button (from the first), the step count it advances from. The paw's order is
    /// 3, 2, 1, 4; the bookcase's is 6, 4, 2, 5, 1, 3 for <see cref="buttonNo"/> and its reverse for <see cref="buttonNo2"/>.
    /// </summary>
    internal static readonly int[] Osikomi1_StepFrom = [2, 1, 0, 3];
    internal static readonly int[] Osikomi2_StepFrom = [4, 2, 5, 1, 3, 0];
    internal static readonly int[] Osikomi2_ReverseStepFrom = [1, 3, 0, 4, 2, 5];

    /// <summary>
    /// Transition tables of the sequence and picture button locks: one row per button or press area, the new
    /// step count for an old one of 0 to 5, and in the last column for any other old value.
    /// </summary>
    internal static readonly int[][] Tika1_Steps = [[1, 2, 1, 1, 1, 6, 1], [0, 0, 3, 4, 5, 0, 0]];
    internal static readonly int[][] Tika2_Steps = [[0, 0, 0, 4, 0, 0, 0], [1, 1, 1, 1, 1, 1, 1], [0, 2, 0, 0, 0, 0, 0], [0, 0, 3, 0, 0, 0, 0]];
    internal static readonly int[][] Tika3_Steps = [[0, 2, 3, 0, 5, 0, 0], [1, 1, 1, 4, 1, 6, 1]];
    internal static readonly int[][] Tika4_Steps = [[1, 1, 1, 4, 1, 1, 1], [0, 2, 0, 0, 0, 6, 0], [0, 0, 3, 0, 5, 0, 0]];
    internal static readonly int[][] Tika5_Steps = [[0, 0, 3, 0, 5, 6, 0], [1, 2, 1, 4, 1, 1, 1]];
    internal static readonly int[][] Tika6_Steps = [[1, 2, 1, 1, 5, 1, 1], [0, 0, 3, 4, 0, 0, 0]];
    internal static readonly int[][] Button1_Steps = [[0, 2, 3, 4, 0, 0, 0], [1, 1, 1, 1, 5, 1, 1]];
    internal static readonly int[][] Button2_Steps = [[0, 2, 0, 0, 0, 0, 0], [1, 1, 1, 1, 5, 1, 1], [0, 0, 3, 0, 0, 0, 0], [0, 0, 0, 4, 0, 6, 0]];
    internal static readonly int[][] Button3_Steps = [[1, 0, 0, 0, 5, 0, 0], [1, 0, 0, 0, 5, 0, 0], [1, 0, 0, 0, 5, 0, 0], [1, 0, 0, 0, 5, 0, 0]];

    /// <summary>The new step count of a transition table row for the old one.</summary>
    internal static int NextStep(int[] row, int old) => old is >= 0 and <= 5 ? row[old] : row[6];

    /// <summary>How long a pressed look or picture shows, and how long a wrong push-in entry stays in.</summary>
    const float PressSeconds = 0.2f;

    // ---- screen start ----

    public override void Start()
    {
        Change1_In = new int[Change1_Go.Length];
        Change2_In = new int[Change2_Go.Length];
        Change3_In = new int[Change3_Go.Length];
        Change4_In = new int[Change4_Go.Length];
        Change5_In = new int[Change5_Go.Length];
        Osikomi1_In = new int[Osikomi1_Go.Length];
        Osikomi2_In = new int[Osikomi2_Go.Length];
        Tentou1_In = new int[Tentou1_Go.Length];
        Tentou2_In = new int[Tentou2_Go.Length];
        Tentou3_In = new int[Tentou3_Go.Length];
        Tentou4_In = new int[Tentou4_Go.Length];
    }

    /// <summary>Forgets whatever a panel has entered; the bookcase's reverse counter stays.</summary>
    public void ButtonNo_Reset() => buttonNo = 0;

    // ---- symbol dial locks ----

    public void APush_Change1_1() => Change1_Change(0);
    public void APush_Change1_2() => Change1_Change(1);
    public void APush_Change1_3() => Change1_Change(2);
    public void APush_Change1_4() => Change1_Change(3);
    public void APush_Change2_1() => Change2_Change(0);
    public void APush_Change2_2() => Change2_Change(1);
    public void APush_Change2_3() => Change2_Change(2);
    public void APush_Change3_1() => Change3_Change(0);
    public void APush_Change3_2() => Change3_Change(1);
    public void APush_Change3_3() => Change3_Change(2);
    public void APush_Change3_4() => Change3_Change(3);
    public void APush_Change4_1() => Change4_Change(0);
    public void APush_Change4_2() => Change4_Change(1);
    public void APush_Change4_3() => Change4_Change(2);
    public void APush_Change4_4() => Change4_Change(3);
    public void AAPush_Change5_1() => Change5_Change(0);
    public void AAPush_Change5_2() => Change5_Change(1);
    public void AAPush_Change5_3() => Change5_Change(2);
    public void AAPush_Change5_4() => Change5_Change(3);

    void Change1_Change(int chenge1No) => TurnSymbolDial(MOVE.t1open, Change1_Go, Change1_Sp, Change1_In, chenge1No, Change1_Answer, s => s.KI());
    void Change2_Change(int chengeNo) => TurnSymbolDial(MOVE.t5open, Change2_Go, Change2_Sp, Change2_In, chengeNo, Change2_Answer, s => s.PUSH2());
    void Change3_Change(int chengeNo) => TurnSymbolDial(MOVE.t8open, Change3_Go, Change3_Sp, Change3_In, chengeNo, Change3_Answer, s => s.PUSH2());
    void Change4_Change(int chengeNo) => TurnSymbolDial(MOVE.t10open, Change4_Go, Change4_Sp, Change4_In, chengeNo, Change4_Answer, s => s.PUSH2());
    void Change5_Change(int chengeNo) => TurnSymbolDial(MOVE.t16open, Change5_Go, Change5_Sp, Change5_In, chengeNo, Change5_Answer, s => s.PUSH2());

    /// <summary>Turns one dial a position on (the last goes back to the first), shows it, tests the answer, sounds.</summary>
    void TurnSymbolDial(int guard, ImageElement[] dials, Sprite?[] pictures, int[] positions, int dial, int[] answer, Action<SOUND> sound)
    {
        if (guard != 0) return;
        int p = positions[dial];
        positions[dial] = p < pictures.Length - 1 ? p + 1 : 0;
        dials[dial].sprite = pictures[positions[dial]];
        if (Matches(positions, answer)) buttonNo = 1;
        if (SOUND is not null) sound(SOUND);
    }

    /// <summary>True when the first entries of <paramref name="state"/> equal <paramref name="answer"/>, in order.</summary>
    static bool Matches(int[] state, int[] answer)
    {
        for (int i = 0; i < answer.Length; i++)
            if (state[i] != answer[i]) return false;
        return true;
    }

    // ---- colour dial locks ----

    public void APush_Iroiro1_1() => Iroiro1_Change(0);
    public void APush_Iroiro1_2() => Iroiro1_Change(1);
    public void APush_Iroiro1_3() => Iroiro1_Change(2);
    public void APush_Iroiro1_4() => Iroiro1_Change(3);
    public void Push_Iroiro2_1() => Iroiro2_Change(0);
    public void Push_Iroiro2_2() => Iroiro2_Change(1);
    public void Push_Iroiro2_3() => Iroiro2_Change(2);
    public void Push_Iroiro2_4() => Iroiro2_Change(3);
    public void Push_Iroiro3_1() => Iroiro3_Change(0);
    public void Push_Iroiro3_2() => Iroiro3_Change(1);
    public void Push_Iroiro3_3() => Iroiro3_Change(2);
    public void Push_Iroiro3_4() => Iroiro3_Change(3);
    public void Push_Iroiro4_1() => Iroiro4_Change(0);
    public void Push_Iroiro4_2() => Iroiro4_Change(1);
    public void Push_Iroiro4_3() => Iroiro4_Change(2);
    public void Push_Iroiro4_4() => Iroiro4_Change(3);
    public void Push_Iroiro5_1() => Iroiro5_Change(0);
    public void Push_Iroiro5_2() => Iroiro5_Change(1);
    public void Push_Iroiro5_3() => Iroiro5_Change(2);
    public void Push_Iroiro5_4() => Iroiro5_Change(3);
    public void Push_Iroiro6_1() => Iroiro6_Change(0);
    public void Push_Iroiro6_2() => Iroiro6_Change(1);
    public void Push_Iroiro6_3() => Iroiro6_Change(2);
    public void Push_Iroiro6_4() => Iroiro6_Change(3);

    void Iroiro1_Change(int Kara) { if (TurnColourDial(MOVE.t3open, Iroiro1_1_Sp.Length, Iroiro1_In, Kara, Iroiro1_Answer)) Iroiro_CHECK1(); }
    void Iroiro2_Change(int Kara) { if (TurnColourDial(MOVE.t1open, Iroiro2_1_Sp.Length, Iroiro2_In, Kara, IroiroSpare_Answer)) Iroiro_CHECK2(); }
    void Iroiro3_Change(int Kara) { if (TurnColourDial(MOVE.t1open, Iroiro3_1_Sp.Length, Iroiro3_In, Kara, IroiroSpare_Answer)) Iroiro_CHECK3(); }
    void Iroiro4_Change(int Kara) { if (TurnColourDial(MOVE.t1open, Iroiro4_1_Sp.Length, Iroiro4_In, Kara, IroiroSpare_Answer)) Iroiro_CHECK4(); }
    void Iroiro5_Change(int Kara) { if (TurnColourDial(MOVE.t1open, Iroiro5_1_Sp.Length, Iroiro5_In, Kara, IroiroSpare_Answer)) Iroiro_CHECK5(); }
    void Iroiro6_Change(int Kara) { if (TurnColourDial(MOVE.t1open, Iroiro6_1_Sp.Length, Iroiro6_In, Kara, IroiroSpare_Answer)) Iroiro_CHECK6(); }

    /// <summary>
    /// Turns one colour dial a position on (the first dial's list sets the number of positions), tests the
    /// answer and sounds; false when the guard stopped it. The caller then redraws all four dials.
    /// </summary>
    bool TurnColourDial(int guard, int positionCount, int[] positions, int dial, int[] answer)
    {
        if (guard != 0) return false;
        int p = positions[dial];
        positions[dial] = p < positionCount - 1 ? p + 1 : 0;
        if (Matches(positions, answer)) buttonNo = 1;
        SOUND?.PUSH1();
        return true;
    }

    void Iroiro_CHECK1() => ShowColourDials(Iroiro1_Go, Iroiro1_In, [Iroiro1_1_Sp, Iroiro1_2_Sp, Iroiro1_3_Sp, Iroiro1_4_Sp]);
    void Iroiro_CHECK2() => ShowColourDials(Iroiro2_Go, Iroiro2_In, [Iroiro2_1_Sp, Iroiro2_2_Sp, Iroiro2_3_Sp, Iroiro2_4_Sp]);
    void Iroiro_CHECK3() => ShowColourDials(Iroiro3_Go, Iroiro3_In, [Iroiro3_1_Sp, Iroiro3_2_Sp, Iroiro3_3_Sp, Iroiro3_4_Sp]);
    void Iroiro_CHECK4() => ShowColourDials(Iroiro4_Go, Iroiro4_In, [Iroiro4_1_Sp, Iroiro4_2_Sp, Iroiro4_3_Sp, Iroiro4_4_Sp]);
    void Iroiro_CHECK5() => ShowColourDials(Iroiro5_Go, Iroiro5_In, [Iroiro5_1_Sp, Iroiro5_2_Sp, Iroiro5_3_Sp, Iroiro5_4_Sp]);
    void Iroiro_CHECK6() => ShowColourDials(Iroiro6_Go, Iroiro6_In, [Iroiro6_1_Sp, Iroiro6_2_Sp, Iroiro6_3_Sp, Iroiro6_4_Sp]);

    /// <summary>Every dial shows the picture of its position in its own list.</summary>
    static void ShowColourDials(ImageElement[] dials, int[] positions, Sprite?[][] pictures)
    {
        for (int j = 0; j < 4; j++) dials[j].sprite = pictures[j][positions[j]];
    }

    // ---- light locks ----

    public void Push_Tentou1_1() => Tentou1_Change(0);
    public void Push_Tentou1_2() => Tentou1_Change(1);
    public void Push_Tentou1_3() => Tentou1_Change(2);
    public void Push_Tentou1_4() => Tentou1_Change(3);
    public void Push_Tentou1_5() => Tentou1_Change(4);
    public void Push_Tentou1_6() => Tentou1_Change(5);
    public void Push_Tentou2_1() => Tentou2_Change(0);
    public void Push_Tentou2_2() => Tentou2_Change(1);
    public void Push_Tentou2_3() => Tentou2_Change(2);
    public void Push_Tentou2_4() => Tentou2_Change(3);
    public void Push_Tentou2_5() => Tentou2_Change(4);
    public void Push_Tentou2_6() => Tentou2_Change(5);
    public void Push_Tentou3_1() => Tentou3_Change(0);
    public void Push_Tentou3_2() => Tentou3_Change(1);
    public void Push_Tentou3_3() => Tentou3_Change(2);
    public void Push_Tentou3_4() => Tentou3_Change(3);
    public void Push_Tentou3_5() => Tentou3_Change(4);
    public void Push_Tentou3_6() => Tentou3_Change(5);
    public void Push_Tentou4_1() => Tentou4_Change(0);
    public void Push_Tentou4_2() => Tentou4_Change(1);
    public void Push_Tentou4_3() => Tentou4_Change(2);
    public void Push_Tentou4_4() => Tentou4_Change(3);
    public void Push_Tentou4_5() => Tentou4_Change(4);
    public void Push_Tentou4_6() => Tentou4_Change(5);

    void Tentou1_Change(int kara) => SwitchLamp(Tentou1_Go, Tentou1_In, kara);
    void Tentou2_Change(int kara) => SwitchLamp(Tentou2_Go, Tentou2_In, kara);
    void Tentou3_Change(int kara) => SwitchLamp(Tentou3_Go, Tentou3_In, kara);
    void Tentou4_Change(int kara) => SwitchLamp(Tentou4_Go, Tentou4_In, kara);

    /// <summary>Switches one lamp; all six off is the answer.</summary>
    void SwitchLamp(SceneObject[] lamps, int[] states, int lamp)
    {
        if (MOVE.t1open != 0) return;
        if (states[lamp] != 0)
        {
            lamps[lamp].SetActive(false);
            states[lamp] = 0;
        }
        else
        {
            lamps[lamp].SetActive(true);
            states[lamp] = 1;
        }
        bool allOff = true;
        for (int i = 0; i < 6; i++)
            if (states[i] != 0) allOff = false;
        if (allOff) buttonNo = 1;
        SOUND?.PUSH1();
    }

    // ---- push-in locks ----

    public void APush_Osikomi1_1() => Osikomi1_Press(1);
    public void APush_Osikomi1_2() => Osikomi1_Press(2);
    public void APush_Osikomi1_3() => Osikomi1_Press(3);
    public void APush_Osikomi1_4() => Osikomi1_Press(4);
    public void APush_Osikomi2_1() => Osikomi2_Press(1);
    public void APush_Osikomi2_2() => Osikomi2_Press(2);
    public void APush_Osikomi2_3() => Osikomi2_Press(3);
    public void APush_Osikomi2_4() => Osikomi2_Press(4);
    public void APush_Osikomi2_5() => Osikomi2_Press(5);
    public void APush_Osikomi2_6() => Osikomi2_Press(6);

    /// <summary>A press on toe <paramref name="k"/> of the paw: a pushed-in toe ignores it; otherwise step, then push.</summary>
    void Osikomi1_Press(int k)
    {
        if (Osikomi1_In[k - 1] == 1) return;
        if (buttonNo == Osikomi1_StepFrom[k - 1]) buttonNo++;
        Osikomi1_Change(k - 1);
    }

    /// <summary>A press on spine <paramref name="k"/>: both counters advance side by side, then the spine goes in.</summary>
    void Osikomi2_Press(int k)
    {
        if (Osikomi2_In[k - 1] == 1) return;
        if (buttonNo == Osikomi2_StepFrom[k - 1]) buttonNo++;
        if (buttonNo2 == Osikomi2_ReverseStepFrom[k - 1]) buttonNo2++;
        Osikomi2_Change(k - 1);
    }

    void Osikomi1_Change(int osikomi1No)
    {
        if (!PushIn(MOVE.t11open, Osikomi1_Go, Osikomi1_In, osikomi1No)) return;
        if (buttonNo == 4 && MOVE.kakure2_In == 1) buttonNo = 5;
        else Invoke(nameof(Osikomi1_Miss), PressSeconds);
    }

    void Osikomi2_Change(int osikomi2No)
    {
        if (!PushIn(MOVE.t13open, Osikomi2_Go, Osikomi2_In, osikomi2No)) return;
        if (buttonNo == 6 || buttonNo2 == 6) buttonNo = 7;
        else Invoke(nameof(Osikomi2_Miss), PressSeconds);
    }

    /// <summary>Pushes one button in (look, state, sound); true when every button of the lock is now in.</summary>
    bool PushIn(int guard, SceneObject[] looks, int[] pushedIn, int button)
    {
        if (guard != 0) return false;
        if (pushedIn[button] == 0)
        {
            looks[button].SetActive(true);
            pushedIn[button] = 1;
            SOUND?.KI();
        }
        foreach (int s in pushedIn)
            if (s != 1) return false;
        return true;
    }

    /// <summary>Releases every button of the paw's push-in lock.</summary>
    public void Osikomi1_Miss()
    {
        ReleasePushIn(1);
        buttonNo = 0;
    }

    /// <summary>Releases every spine of the bookcase's push-in lock.</summary>
    public void Osikomi2_Miss()
    {
        ReleasePushIn(2);
        buttonNo = 0;
        buttonNo2 = 0;
    }

    /// <summary>Marks every button of push-in lock <paramref name="lockNo"/> out and hides its pushed-in looks.</summary>
    void ReleasePushIn(int lockNo)
    {
        var (looks, pushedIn) = lockNo == 1 ? (Osikomi1_Go, Osikomi1_In) : (Osikomi2_Go, Osikomi2_In);
        for (int i = 0; i < pushedIn.Length; i++)
        {
            pushedIn[i] = 0;
            looks[i].SetActive(false);
        }
    }

    // ---- sequence locks ----

    public void APush_Tika1_1() { Tika1_Change(0); buttonNo = NextStep(Tika1_Steps[0], buttonNo); }
    public void APush_Tika1_2() { Tika1_Change(1); buttonNo = NextStep(Tika1_Steps[1], buttonNo); }
    public void APush_Tika2_1() { Tika2_Change(0); buttonNo = NextStep(Tika2_Steps[0], buttonNo); }
    public void APush_Tika2_2() { Tika2_Change(1); buttonNo = NextStep(Tika2_Steps[1], buttonNo); }
    public void APush_Tika2_3() { Tika2_Change(2); buttonNo = NextStep(Tika2_Steps[2], buttonNo); }
    public void APush_Tika2_4() { Tika2_Change(3); buttonNo = NextStep(Tika2_Steps[3], buttonNo); }
    public void APush_Tika3_1() { Tika3_Change(0); buttonNo = NextStep(Tika3_Steps[0], buttonNo); }
    public void APush_Tika3_2() { Tika3_Change(1); buttonNo = NextStep(Tika3_Steps[1], buttonNo); }
    public void APush_Tika4_1() { Tika4_Change(0); buttonNo = NextStep(Tika4_Steps[0], buttonNo); }
    public void APush_Tika4_2() { Tika4_Change(1); buttonNo = NextStep(Tika4_Steps[1], buttonNo); }
    public void APush_Tika4_3() { Tika4_Change(2); buttonNo = NextStep(Tika4_Steps[2], buttonNo); }
    public void APush_Tika5_1() { Tika5_Change(0); buttonNo = NextStep(Tika5_Steps[0], buttonNo); }
    public void APush_Tika5_2() { Tika5_Change(1); buttonNo = NextStep(Tika5_Steps[1], buttonNo); }
    public void AAPush_Tika6_1() { Tika6_Change(0); buttonNo = NextStep(Tika6_Steps[0], buttonNo); }
    public void AAPush_Tika6_2() { Tika6_Change(1); buttonNo = NextStep(Tika6_Steps[1], buttonNo); }

    void Tika1_Change(int tika1No) => PressMomentary(MOVE.t2open, Tika1_Go, tika1No, nameof(TIKA1_MODORU), s => s.PUSH1());
    void Tika2_Change(int tika2No) => PressMomentary(MOVE.t4open, Tika2_Go, tika2No, nameof(TIKA2_MODORU), s => s.PUSH1());
    void Tika3_Change(int tika3No) => PressMomentary(MOVE.t6open, Tika3_Go, tika3No, nameof(TIKA3_MODORU), s => s.PUSH1());
    void Tika4_Change(int tika4No) => PressMomentary(MOVE.t9open, Tika4_Go, tika4No, nameof(TIKA4_MODORU), s => s.PUSH1());
    void Tika5_Change(int Tika5No) => PressMomentary(MOVE.t12open, Tika5_Go, Tika5No, nameof(Tika5_MODORU), s => s.KI());
    void Tika6_Change(int Tika6No) => PressMomentary(MOVE.t15open, Tika6_Go, Tika6No, nameof(Tika6_MODORU), s => s.PUSH1());

    /// <summary>Shows a button's pressed look, schedules its return and sounds; a solved panel shows and sounds nothing.</summary>
    void PressMomentary(int guard, SceneObject[] looks, int button, string returnOperation, Action<SOUND> sound)
    {
        if (guard != 0) return;
        looks[button].SetActive(true);
        Invoke(returnOperation, PressSeconds);
        if (SOUND is not null) sound(SOUND);
    }

    void TIKA1_MODORU() => HideAll(Tika1_Go);
    void TIKA2_MODORU() => HideAll(Tika2_Go);
    void TIKA3_MODORU() => HideAll(Tika3_Go);
    void TIKA4_MODORU() => HideAll(Tika4_Go);
    void Tika5_MODORU() => HideAll(Tika5_Go);
    void Tika6_MODORU() => HideAll(Tika6_Go);

    static void HideAll(SceneObject[] looks)
    {
        foreach (var o in looks) o.SetActive(false);
    }

    // ---- picture button locks ----

    public void AButton1_1() => PressPicture(Button1_Go, Button1_Sp, 1, nameof(Button1_MODORU), s => s.KI(), Button1_Steps[0]);
    public void AButtonPass1_2() => PressPicture(Button1_Go, Button1_Sp, 2, nameof(Button1_MODORU), s => s.KI(), Button1_Steps[1]);
    public void AAButtonPass2_1() => PressPicture(Button2_Go, Button2_Sp, 1, nameof(Button2_MODORU), s => s.PUSH1(), Button2_Steps[0]);
    public void AAButtonPass2_2() => PressPicture(Button2_Go, Button2_Sp, 2, nameof(Button2_MODORU), s => s.PUSH1(), Button2_Steps[1]);
    public void AAButtonPass2_3() => PressPicture(Button2_Go, Button2_Sp, 3, nameof(Button2_MODORU), s => s.PUSH1(), Button2_Steps[2]);
    public void AAButtonPass2_4() => PressPicture(Button2_Go, Button2_Sp, 4, nameof(Button2_MODORU), s => s.PUSH1(), Button2_Steps[3]);
    public void ButtonPass3_1() => PressPicture(Button3_Go, Button3_Sp, 1, nameof(ButtonPass3_MODORU), s => s.PUSH1(), Button3_Steps[0]);
    public void ButtonPass3_2() => PressPicture(Button3_Go, Button3_Sp, 2, nameof(ButtonPass3_MODORU), s => s.PUSH1(), Button3_Steps[1]);
    public void ButtonPass3_3() => PressPicture(Button3_Go, Button3_Sp, 3, nameof(ButtonPass3_MODORU), s => s.PUSH1(), Button3_Steps[2]);
    public void ButtonPass3_4() => PressPicture(Button3_Go, Button3_Sp, 4, nameof(ButtonPass3_MODORU), s => s.PUSH1(), Button3_Steps[3]);

    /// <summary>
    /// A press on area <paramref name="area"/> of a picture: ignored while a pressed picture shows; otherwise the
    /// pressed picture for 0.2 s, the sound and the next step. There is no guard: the panel answers after its lock is open.
    /// </summary>
    void PressPicture(ImageElement picture, Sprite?[] pictures, int area, string returnOperation, Action<SOUND> sound, int[] steps)
    {
        if (!Equals(picture.sprite, pictures[0])) return;
        picture.sprite = pictures[area];
        if (SOUND is not null) sound(SOUND);
        Invoke(returnOperation, PressSeconds);
        buttonNo = NextStep(steps, buttonNo);
    }

    void Button1_MODORU() => Button1_Go.sprite = Button1_Sp[0];
    void Button2_MODORU() => Button2_Go.sprite = Button2_Sp[0];
    void ButtonPass3_MODORU() => Button3_Go.sprite = Button3_Sp[0];
}
