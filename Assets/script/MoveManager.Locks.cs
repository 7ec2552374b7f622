using System.Collections;
using LamplightManor.Engine;

namespace LamplightManor.Game;

// The openers of the seventeen locks, the scenes that follow an opening, and the endless lantern, eye and
// window animations.
public sealed partial class MoveManager
{
    /// <summary>
    /// One opener: the result its panel must leave in <see cref="ButtonPassManager.buttonNo"/>, its further
    /// condition (tested after the result, its own flag and the developer lock switch) and what it does.
    /// </summary>
    internal sealed record OpenerRow(int Result, Func<MoveManager, bool>? Further, Action<MoveManager> Open);

    /// <summary>The openers of locks 1 to 17 but 7 (the coin dial reads no panel), by lock number.</summary>
    internal static readonly Dictionary<int, OpenerRow> Openers = new()
    {
        [1] = new(1, null, m => m.OpenTo(1, "HUSENPASSOPEN")),
        [2] = new(6, m => m.ITEM.haveItem4 == 1, m => m.StartCoroutine(m.T2OPEN())),
        [3] = new(1, m => m.t2open == 1, m => m.OpenTo(3, "ZOUPASSOPEN", s => s.TETU())),
        [4] = new(4, null, m => m.OpenTo(4, "NIDAN1OPEN")),
        [5] = new(1, m => m.ITEM.tama1_In == 1, m => m.OpenTo(5, "YOGOREPASSOPEN")),
        [6] = new(6, m => m.ITEM.tama2_In == 1, m => m.OpenTo(6, "NIDAN2OPEN")),
        [8] = new(1, null, m =>
        {
            m.Invoke(nameof(T8OPEN), ViewDelay);
            m.Unlocked(8);
        }),
        [9] = new(6, m => m.t8open == 1, m => m.OpenTo(9, "LIGHTPASSOPEN")),
        [10] = new(1, null, m => m.OpenTo(10, "CROSSPASSOPEN")),
        [11] = new(5, m => m.kakure2_In == 1, m => m.OpenTo(11, "NIKUPASSOPEN")),
        [12] = new(6, m => m.t11open == 1, m => m.OpenTo(12, "OKU")),
        [13] = new(7, null, m => m.OpenTo(13, "BOOKPASSOPEN")),
        [14] = new(5, m => m.ITEM.tama5_In == 1, m =>
        {
            m.Invoke(nameof(T14OPEN), ViewDelay);
            m.NoBack_In = 1;
            m.Unlocked(14);
        }),
        [15] = new(5, m => m.t14open == 1, m => m.OpenTo(15, "MEDAMAPASSOPEN")),
        [16] = new(1, m => m.kakure4_In == 1, m => m.OpenTo(16, "TASIPASSOPEN")),
        [17] = new(6, m => m.kakure3_In == 1, m => m.OpenTo(17, "OBAKEPASSOPEN")),
    };

    /// <summary>The view moves this long after the tap that opened a lock.</summary>
    const float ViewDelay = 0.18f;

    /// <summary>The coins the garden door's dial must hold, left to right: sun, star, moon.</summary>
    internal static readonly int[] CoinAnswer = [3, 2, 1];

    /// <summary>The lantern order of one cycle of <see cref="KaboLight"/>: left, middle, right, left, right, middle.</summary>
    internal static readonly int[] KaboLightOrder = [0, 1, 2, 0, 2, 1];
    /// <summary>The wink order of one cycle of <see cref="Eye"/>: left, left, right, right, left.</summary>
    internal static readonly int[] EyeOrder = [0, 0, 1, 1, 0];
    /// <summary>The window's lit pictures in one cycle of <see cref="Mado"/>.</summary>
    internal static readonly int[] MadoOrder = [1, 2, 3, 4, 1, 4];

    void Open(int lockNo)
    {
        var row = Openers[lockNo];
        if (BOTAN is not { } botan || botan.buttonNo != row.Result) return;
        if (Progress(lockNo) != 0) return;
        if (lock_Bo) return;
        if (row.Further is { } further && !further(this)) return;
        row.Open(this);
    }

    /// <summary>Opens lock <paramref name="lockNo"/> onto <paramref name="view"/>: the name at once, the picture 0.18 s later.</summary>
    void OpenTo(int lockNo, string view, Action<SOUND>? alsoSound = null)
    {
        wallNo = view;
        Invoke(nameof(Display), ViewDelay);
        SOUND?.UNLOCK();
        if (alsoSound is not null && SOUND is not null) alsoSound(SOUND);
        Progress(lockNo) = 1;
        if (BOTAN is not null) BOTAN.buttonNo = 0;
    }

    /// <summary>The unlock sound, the lock's flag, and the panel's entry forgotten.</summary>
    void Unlocked(int lockNo)
    {
        SOUND?.UNLOCK();
        Progress(lockNo) = 1;
        if (BOTAN is not null) BOTAN.buttonNo = 0;
    }

    public void AButton_Pass_Open1() => Open(1);
    public void AButton_Pass_Open2() => Open(2);
    public void AButton_Pass_Open3() => Open(3);
    public void AButton_Pass_Open4() => Open(4);
    public void AButton_Pass_Open5() => Open(5);
    public void AButton_Pass_Open6() => Open(6);

    /// <summary>The garden door's coin dial: opens whatever the panels hold and whatever the developer lock switch says.</summary>
    public void AButton_Pass_Open7()
    {
        for (int i = 0; i < CoinAnswer.Length; i++)
            if (ITEM.Coin_In[i] != CoinAnswer[i]) return;
        if (t7open != 0) return;
        wallNo = "WALL_FRONT";
        Invoke(nameof(Display), ViewDelay);
        SOUND?.UNLOCK();
        t7open = 1;
        if (BOTAN is not null) BOTAN.buttonNo = 0;
    }

    public void AButton_Pass_Open8() => Open(8);
    public void AButton_Pass_Open9() => Open(9);
    public void AButton_Pass_Open10() => Open(10);
    public void AButton_Pass_Open11() => Open(11);
    public void AButton_Pass_Open12() => Open(12);
    public void AButton_Pass_Open13() => Open(13);
    public void AButton_Pass_Open14() => Open(14);
    public void AButton_Pass_Open15() => Open(15);
    public void AButton_Pass_Open16() => Open(16);
    public void AButton_Pass_Open17() => Open(17);

    // ---- scenes of single openings ----

    /// <summary>Lock 2: the statue's crown lights up; the flag is set only when the scene ends.</summary>
    IEnumerator T2OPEN()
    {
        NoBack_In = 1;
        yield return new WaitForSeconds(ViewDelay);
        SOUND?.UNLOCK();
        if (BOTAN is not null) BOTAN.buttonNo = 0;
        wallNo = "ZOUUP";
        Display();
        yield return new WaitForSeconds(1);
        SOUND?.ISI();
        t2open = 1;
        NoBack_In = 0;
    }

    /// <summary>Lock 8: to the lamp-post, whose lanterns start blinking.</summary>
    void T8OPEN()
    {
        wallNo = "ALFPASS";
        Display();
        StartCoroutine(KaboLight());
    }

    /// <summary>Lock 14: to the lady awake; the blocker stays a second longer.</summary>
    void T14OPEN()
    {
        wallNo = "EPASSOPEN";
        Display();
        Invoke(nameof(T14OPEN2), 1f);
    }

    void T14OPEN2()
    {
        NoBack_In = 0;
        StartCoroutine(Eye());
    }

    /// <summary>The pale balloon pops and the moonstone falls into the player's hands.</summary>
    public void Pan() => StartCoroutine(PanStart());

    IEnumerator PanStart()
    {
        NoBack_In = 1;
        pan_Go[0].SetActive(true);
        yield return new WaitForSeconds(1);
        pan_Go[1].SetActive(true);
        yield return new WaitForSeconds(1);
        pan_Go[2].SetActive(true);
        yield return new WaitForSeconds(1);
        pan_Go[3].SetActive(true);
        ITEM.GetItem13();
        NoBack_In = 0;
    }

    // ---- endless animations: each cycle ends by starting a fresh one ----

    IEnumerator KaboLight()
    {
        foreach (int no in KaboLightOrder) yield return KaboLightOn(no);
        yield return new WaitForSeconds(1.5f);
        StartCoroutine(KaboLight());
    }

    IEnumerator KaboLightOn(int no)
    {
        kaboLight_Go[no].SetActive(true);
        yield return new WaitForSeconds(1);
        kaboLight_Go[no].SetActive(false);
        yield return new WaitForSeconds(0.5f);
    }

    IEnumerator Eye()
    {
        foreach (int no in EyeOrder) yield return EyeMove(no);
        yield return new WaitForSeconds(1.5f);
        StartCoroutine(Eye());
    }

    IEnumerator EyeMove(int no)
    {
        eye_Go[no].SetActive(true);
        yield return new WaitForSeconds(0.8f);
        eye_Go[no].SetActive(false);
        yield return new WaitForSeconds(0.5f);
    }

    IEnumerator Mado()
    {
        foreach (int no in MadoOrder) yield return MadoLight(no);
        yield return new WaitForSeconds(1.5f);
        StartCoroutine(Mado());
    }

    IEnumerator MadoLight(int no)
    {
        if (mado is not null) mado.sprite = mado_sp[no];
        yield return new WaitForSeconds(0.8f);
        if (mado is not null) mado.sprite = mado_sp[0];
        yield return new WaitForSeconds(0.5f);
    }

    IEnumerator MadoLightHiki()
    {
        madoLight[0].SetActive(true);
        madoLight[1].SetActive(true);
        yield return new WaitForSeconds(0.8f);
        madoLight[0].SetActive(false);
        madoLight[1].SetActive(false);
        yield return new WaitForSeconds(0.8f);
        StartCoroutine(MadoLightHiki());
    }

    partial void StartAnimations()
    {
        if (t8open == 1) StartCoroutine(KaboLight());
        if (t14open == 1) StartCoroutine(Eye());
    }

    partial void StartEndlessAnimations()
    {
        StartCoroutine(Mado());
        StartCoroutine(MadoLightHiki());
    }
}
