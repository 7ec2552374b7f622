using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>
/// The game screen's central object: the current view, the progress, discovery and control flags, the
/// references to the other managers, the screen-start and frame steps, and the handlers that move the player.
/// </summary>
public sealed partial class MoveManager : Behaviour
{
    [MinCount(3)] public SceneObject[] kan = [];
    [MinCount(3)] public SceneObject[] kaboLight_Go = [];
    [MinCount(2)] public SceneObject[] eye_Go = [];
    [MinCount(4)] public SceneObject[] pan_Go = [];
    public ImageElement? mado;
    [MinCount(5)] public Sprite?[] mado_sp = [];
    [MinCount(2)] public SceneObject[] t2open_Go = [];
    [MinCount(KouryakuPages)] public Sprite?[] Hint_Sp = [];
    public SceneObject[] JpText = [];
    public SceneObject[] EnText = [];
    public ImageElement? review;
    public Sprite?[] review_sp = [];
    public string? wallNo;
    public int t1open;
    public int t2open;
    public int t3open;
    public int t4open;
    public int t5open;
    public int t6open;
    public int t7open;
    public int t8open;
    public int t9open;
    public int t10open;
    public int t11open;
    public int t12open;
    public int t13open;
    public int t14open;
    public int t15open;
    public int t16open;
    public int t17open;
    public int t18open;
    public int t19open;
    public int t20open;
    public int t21open;
    public int t22open;
    public int t23open;
    public int t24open;
    public int t25open;
    public int NoBack_In;
    public int NoBack2_In;
    public int kakure1_In;
    public int kakure2_In;
    public int kakure3_In;
    public int kakure4_In;
    public int kakure5_In;
    public SceneObject? PMove_Go;
    [MinCount(2)] public SceneObject[] madoLight = [];
    private int Back2_In;
    public MusicSource? bgmAudioSource;
    private float backUpVolume;
    private AudioClip? bgm1;
    private AudioClip? bgm2;
    public int door;
    public SceneObject? move;
    public SceneObject? LeftRightBack;
    public ButtonPassManager? BOTAN;
    public ItemManager ITEM = null!;
    public SOUND? SOUND;
    public AdmobReward? admobReward;
    public ReviewManager? reviewManager;
    public AdMobBanner? adMobBanner;
    public ImageElement? clearFade;
    public SceneObject? clearBoard;
    public SceneObject? OPENURL_Gamen;
    public SceneObject? congratulation;
    public SceneObject? No_Back;
    private ImageElement? Fade_Go;
    private ImageElement? Fade2_Go;
    public Sprite?[] Anser_Sp = [];
    public Sprite?[] Anser_JpSp = [];
    public Sprite?[] Anser_EnSp = [];
    public SceneObject? Hint_Go;
    public SceneObject? Anser_Go;
    public SceneObject? Hint_or_Anser_Go;
    public SceneObject? Hint_Wall_Go;
    public SceneObject? Anser_Wall_Go;
    public SceneObject? BGMOFF_Go;
    public SceneObject?[] ShortPass_Go = new SceneObject?[3];
    private int[] ShortPassSpNo = new int[3];
    public Sprite?[] ShortPass_Sp = new Sprite?[10];
    public int Hint_or_Anser_In;
    public int Kouryaku_Check_In;
    public int Kouryaku_Page_In;
    public int Kouryaku_Page_Backup;
    public TextLabel? Hint_text;
    public TextLabel? hintMemoText;
    public SceneObject? hintMakeSupport;
    private int BGMOFF_In;
    private int Short_In;
    public SceneObject? lock_Go;
    private bool lock_Bo;
    public TextLabel? Lock_Te;

    /// <summary>Progress flag of lock <paramref name="n"/> (1 to 25).</summary>
    public ref int Progress(int n)
    {
        switch (n)
        {
            case 1: return ref t1open;
            case 2: return ref t2open;
            case 3: return ref t3open;
            case 4: return ref t4open;
            case 5: return ref t5open;
            case 6: return ref t6open;
            case 7: return ref t7open;
            case 8: return ref t8open;
            case 9: return ref t9open;
            case 10: return ref t10open;
            case 11: return ref t11open;
            case 12: return ref t12open;
            case 13: return ref t13open;
            case 14: return ref t14open;
            case 15: return ref t15open;
            case 16: return ref t16open;
            case 17: return ref t17open;
            case 18: return ref t18open;
            case 19: return ref t19open;
            case 20: return ref t20open;
            case 21: return ref t21open;
            case 22: return ref t22open;
            case 23: return ref t23open;
            case 24: return ref t24open;
            case 25: return ref t25open;
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    /// <summary>Discovery flag <paramref name="n"/> (1 to 5).</summary>
    public ref int Discovery(int n)
    {
        switch (n)
        {
            case 1: return ref kakure1_In;
            case 2: return ref kakure2_In;
            case 3: return ref kakure3_In;
            case 4: return ref kakure4_In;
            case 5: return ref kakure5_In;
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    static readonly string[] ProgressKeys = Enumerable.Range(1, 25).Select(n => "KEY_T" + n + "OPEN").ToArray();
    static readonly string[] DiscoveryKeys = ["KEY_KAKURE", "KEY_KAKURE2", "KEY_KAKURE3", "KEY_KAKURE4", "KEY_KAKURE5"];

    /// <summary>Every store key this class reads and writes.</summary>
    public static IReadOnlyList<string> PersistedKeys { get; } = [.. ProgressKeys, "BGM", .. DiscoveryKeys];

    /// <summary>The music switch: 1 = music off.</summary>
    public int MusicOff => BGMOFF_In;

    /// <summary>The developer lock switch: while true, solved locks do not open.</summary>
    public bool LockSwitch => lock_Bo;

    // ---- screen start and frame ----

    public override void Start()
    {
        Start_Load();
        Input.multiTouchEnabled = false;
        for (int n = 1; n <= 5; n++) Discovery(n) = Store.GetInt(DiscoveryKeys[n - 1], 0);
        wallNo = "WALL_FRONT";
        Display();
        StartSteps();
        if (ITEM.haveItem4 == 1) kan[2].SetActive(true);
        StartAnimations();
        if (ITEM.haveItem13 == 1) pan_Go[3].SetActive(true);
        StartEndlessAnimations();
    }

    /// <summary>Screen-start steps 5 and 6: the walkthrough's answer pictures and the texts of the player's language.</summary>
    partial void StartSteps();

    /// <summary>Screen-start steps 8 and 9: the lantern and eye animations of opened locks.</summary>
    partial void StartAnimations();

    /// <summary>Screen-start steps 11 and 12: the window and annex-light animations.</summary>
    partial void StartEndlessAnimations();

    /// <summary>Reads the progress flags and the music switch.</summary>
    public void Start_Load()
    {
        for (int n = 1; n <= 25; n++) Progress(n) = Store.GetInt(ProgressKeys[n - 1], 0);
        BGMOFF_In = Store.GetInt("BGM", 0);
    }

    public override void Update()
    {
        Update_Save();
        Update_etc();
        if (PMove_Go is not null)
            PMove_Go.localPosition = wallNo == "" ? new Vec3(0, 0, 0) : new Vec3(2000, 0, 0);
        if (Platform.DeveloperMode && Input.GetKeyDown(Key.A)) ResetProgress();
        for (int n = 1; n <= 5; n++) Store.SetInt(DiscoveryKeys[n - 1], Discovery(n));
        bool t2 = t2open == 1;
        t2open_Go[0].SetActive(t2);
        t2open_Go[1].SetActive(t2);
        if (Platform.DeveloperMode && Input.GetKeyDown(Key.W))
        {
            wallNo = "NAKA";
            Display();
        }
    }

    /// <summary>Writes the progress flags and the music switch.</summary>
    public void Update_Save()
    {
        for (int n = 1; n <= 25; n++) Store.SetInt(ProgressKeys[n - 1], Progress(n));
        Store.SetInt("BGM", BGMOFF_In);
    }

    /// <summary>Fits the on-screen controls to the current view and the flags.</summary>
    public void Update_etc()
    {
        float x = wallNo is "WALL_FRONT" or "WALL_RIGHT" or "WALL_BACK" or "WALL_LEFT" ? 0 : wallNo == "OKU" ? -1024 : -512;
        if (LeftRightBack is not null) LeftRightBack.localPosition = new Vec3(x, -370, 0);

        bool musicOff = BGMOFF_In == 1;
        if (bgmAudioSource is not null) bgmAudioSource.mute = musicOff;
        BGMOFF_Go?.SetActive(musicOff);

        No_Back?.SetActive(NoBack_In == 1 || ITEM.NoBack_In == 1 || NoBack2_In == 1);

        if (Lock_Te is not null) Lock_Te.text = lock_Bo ? "開かない" : "開く";
    }

    /// <summary>Places the container of all views so that the current view's cell is under the window.</summary>
    public void Display()
    {
        if (ViewGrid.ContainerPosition(wallNo) is { } p && move is not null)
            move.localPosition = new Vec3(p.x, p.y, 0);
    }

    /// <summary>The developer reset key: every progress and discovery flag and the whole inventory to 0.</summary>
    void ResetProgress()
    {
        for (int n = 1; n <= 5; n++) Discovery(n) = 0;
        for (int n = 1; n <= 25; n++) Progress(n) = 0;
        ITEM.All();
    }

    /// <summary>Sets every progress and discovery flag to 0.</summary>
    public void All()
    {
        for (int n = 1; n <= 25; n++) Progress(n) = 0;
        for (int n = 1; n <= 5; n++) Discovery(n) = 0;
    }
}
