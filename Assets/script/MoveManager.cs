using System.Collections;
using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>
/// The game screen's central object: the current view, the progress, discovery and control flags, the
/// references to the other managers, the screen-start and frame steps, and the handlers that move the player.
/// </summary>
public sealed class MoveManager : Behaviour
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

    // Moving between views: turning, going back, the hot-spot jumps and the last door.

    /// <summary>One hot-spot jump: when its condition holds, it sets the view, does its effects and calls Display.</summary>
    internal sealed record JumpRow(Func<MoveManager, bool>? Condition, Func<MoveManager, string> View, Action<MoveManager>? Effects);

    /// <summary>Turning between the four walls, and from the back garden to its two sides: view → (right, left).</summary>
    internal static readonly Dictionary<string, (string right, string left)> TurnTable = new(StringComparer.Ordinal)
    {
        ["WALL_FRONT"] = ("WALL_RIGHT", "WALL_LEFT"),
        ["WALL_RIGHT"] = ("WALL_BACK", "WALL_FRONT"),
        ["WALL_BACK"] = ("WALL_LEFT", "WALL_RIGHT"),
        ["WALL_LEFT"] = ("WALL_FRONT", "WALL_BACK"),
        ["OKU"] = ("OKU2", "OKU1"),
    };

    /// <summary>The view each close-up belongs to: back target → the views it is the back target of.</summary>
    static readonly (string target, string[] from)[] BackRows =
    [
        ("WALL_FRONT", ["ZOU", "KABO", "KABOPASS", "OKU", "SOUGAN", "DEBUG"]),
        ("WALL_RIGHT", ["KAN", "TABEL2"]),
        ("WALL_BACK", ["GOUKA", "MON"]),
        ("WALL_LEFT", ["HUSENUP", "SUZI", "SUZI2", "AlfHAKA"]),
        ("HUSENUP", ["HUSENPASS", "HUSENPASSOPEN", "YOGOREPASS", "YOGOREPASSOPEN"]),
        ("HUSENPASS", ["HUSENPASSUP"]),
        ("YOGOREPASS", ["YOGOREPASSUP"]),
        ("ZOU", ["ZOUUP", "KUKIDOOR", "KUKIDOOROPEN"]),
        ("TABEL", ["KUKI"]),
        ("GOUKA", ["ZOUPASS", "ZOUPASSOPEN", "YOGORE", "MEDAMAPASS", "MEDAMAPASSOPEN", "MEDAMAPASS2"]),
        ("ZOUPASS", ["ZOUPASSUP"]),
        ("ZOUPASSOPEN", ["MUZAN", "NIDAN"]),
        ("MUZAN", ["MUZAN2"]),
        ("NIDAN", ["NIDAN1", "NIDAN1OPEN", "NIDAN2", "NIDAN2OPEN"]),
        ("OKU", ["OKU1", "OKU2", "NEKOPASS"]),
        ("OKU1", ["BENTI2", "HUNSUI"]),
        ("OKU2", ["ALFPASS", "HAKA"]),
        ("ALFPASS", ["ALFPASSUP"]),
        ("BENTI2", ["LIGHTPASS", "LIGHTPASSOPEN", "NIKUPASS", "NIKUPASSOPEN"]),
        ("NIKUPASS", ["NIKUPASSUP"]),
        ("TABEL2", ["TABEL", "CROSSPASS", "CROSSPASSOPEN"]),
        ("CROSSPASS", ["CROSSPASSUP"]),
        ("CROSSPASSOPEN", ["SOKO", "SOKO2"]),
        ("NAKA", ["NAKA1", "NAKA2", "KAMA"]),
        ("NAKA1", ["BOOK", "EPASS", "EPASSOPEN", "KUMO", "ORB", "ORBOPEN"]),
        ("NAKA2", ["BOOKPASS", "BOOKPASSOPEN", "WINE", "OBAKE"]),
        ("BOOKPASS", ["BOOKPASSUP"]),
        ("MEDAMAPASS", ["MEDAMAPASSUP"]),
        ("MEDAMAPASS2", ["TASIPASS", "TASIPASSOPEN"]),
        ("TASIPASS", ["TASIPASSUP"]),
        ("KUMO", ["HINT", "HINTOPEN", "OBAKEPASS", "OBAKEPASSOPEN"]),
        ("HINTOPEN", ["HINT1", "HINT2"]),
        ("OBAKEPASS", ["OBAKEPASSUP"]),
        ("AlfHAKA", ["AlfHAKA1", "AlfHAKA2", "AlfHAKA3", "AlfHAKA4"]),
    ];

    /// <summary>From-view → back target.</summary>
    internal static readonly Dictionary<string, string> BackTable =
        BackRows.SelectMany(r => r.from.Select(f => (f, r.target))).ToDictionary(p => p.f, p => p.target, StringComparer.Ordinal);

    /// <summary>The hot-spot jumps by handler name.</summary>
    internal static readonly Dictionary<string, JumpRow> JumpTable = new(StringComparer.Ordinal)
    {
        ["AABenti"] = new(Condition: null, View: _ => "BENTI", Effects: null),
        ["AAHusenpass"] = new(Condition: m => m.t7open != 1, View: m => m.t1open == 1 ? "HUSENPASSOPEN" : "HUSENPASS", Effects: null),
        ["AAHusenpassup"] = new(Condition: null, View: _ => "HUSENPASSUP", Effects: null),
        ["AAKan"] = new(Condition: m => m.t7open != 1, View: _ => "KAN", Effects: null),
        ["AATable"] = new(Condition: null, View: _ => "TABEL", Effects: null),
        ["AAKuki"] = new(Condition: m => m.t7open != 1, View: _ => "KUKI", Effects: null),
        ["AAZou"] = new(Condition: m => m.t7open != 1, View: _ => "ZOU", Effects: null),
        ["AAZouup"] = new(Condition: null, View: _ => "ZOUUP", Effects: null),
        ["AAKukidoor"] = new(Condition: null, View: _ => "KUKIDOOR", Effects: null),
        ["AAKukidooropen"] = new(Condition: null, View: _ => "KUKIDOOROPEN", Effects: m => { m.SOUND?.OPEN(); }),
        ["AAZoupass"] = new(Condition: null, View: _ => "ZOUPASS", Effects: null),
        ["AAZoupassup"] = new(Condition: null, View: m => m.t3open == 1 ? "ZOUPASSOPEN" : "ZOUPASSUP", Effects: m => { if (m.wallNo == "ZOUPASSOPEN") m.SOUND?.TETU(); }),
        ["AAGouka"] = new(Condition: null, View: _ => "GOUKA", Effects: null),
        ["AAMuzan"] = new(Condition: m => m.t7open != 1, View: _ => "MUZAN", Effects: null),
        ["AAMuzan2"] = new(Condition: null, View: _ => "MUZAN2", Effects: m => { m.SOUND?.ZABUTON(); }),
        ["AANidan"] = new(Condition: m => m.t7open != 1, View: _ => "NIDAN", Effects: null),
        ["AANidan1"] = new(Condition: null, View: m => m.t4open == 1 ? "NIDAN1OPEN" : "NIDAN1", Effects: m => { if (m.wallNo == "NIDAN1OPEN") m.SOUND?.HUSUMA(); }),
        ["AAYogore"] = new(Condition: null, View: _ => "YOGORE", Effects: null),
        ["AAYogorepass"] = new(Condition: m => m.t7open != 1, View: m => m.t5open == 1 ? "YOGOREPASSOPEN" : "YOGOREPASS", Effects: null),
        ["AAYogorepassup"] = new(Condition: null, View: _ => "YOGOREPASSUP", Effects: null),
        ["AANidan2"] = new(Condition: null, View: m => m.t6open == 1 ? "NIDAN2OPEN" : "NIDAN2", Effects: m => { if (m.wallNo == "NIDAN2OPEN") m.SOUND?.HUSUMA(); }),
        ["AAKabo"] = new(Condition: m => m.t7open != 1, View: _ => "KABO", Effects: null),
        ["AAKabopass"] = new(Condition: null, View: m => m.t7open == 1 ? "OKU" : "KABOPASS", Effects: null),
        ["AAAHaka"] = new(Condition: m => m.t12open != 1, View: _ => "HAKA", Effects: null),
        ["AAAAlfpass"] = new(Condition: m => m.t12open != 1, View: _ => "ALFPASS", Effects: null),
        ["AAAAlfpassup"] = new(Condition: m => m.t8open == 0, View: _ => "ALFPASSUP", Effects: null),
        ["AAABenti2"] = new(Condition: m => m.t12open != 1, View: _ => "BENTI2", Effects: null),
        ["AAALightpass"] = new(Condition: m => m.t12open != 1, View: m => m.t9open == 1 ? "LIGHTPASSOPEN" : "LIGHTPASS", Effects: null),
        ["AAACrosspass"] = new(Condition: null, View: m => m.t10open == 1 ? "CROSSPASSOPEN" : "CROSSPASS", Effects: null),
        ["AAACrosspassup"] = new(Condition: null, View: _ => "CROSSPASSUP", Effects: null),
        ["AAATabel2"] = new(Condition: m => m.t12open != 1, View: _ => "TABEL2", Effects: null),
        ["AAASoko"] = new(Condition: null, View: _ => "SOKO", Effects: null),
        ["AAASoko2"] = new(Condition: null, View: _ => "SOKO2", Effects: m => { m.SOUND?.KI(); m.kakure2_In = 1; }),
        ["AAANikupass"] = new(Condition: null, View: m => m.t11open == 1 ? "NIKUPASSOPEN" : "NIKUPASS", Effects: null),
        ["AAANaka1"] = new(Condition: null, View: _ => "NAKA1", Effects: null),
        ["AAANaka2"] = new(Condition: null, View: _ => "NAKA2", Effects: null),
        ["AAABook"] = new(Condition: null, View: _ => "BOOK", Effects: null),
        ["AAABookpass"] = new(Condition: null, View: m => m.t13open == 1 ? "BOOKPASSOPEN" : "BOOKPASS", Effects: null),
        ["AAAWine"] = new(Condition: null, View: _ => "WINE", Effects: null),
        ["AAAEpass"] = new(Condition: null, View: m => m.t14open == 1 ? "EPASSOPEN" : "EPASS", Effects: null),
        ["AAAMedamapass"] = new(Condition: null, View: m => m.t15open == 1 ? "MEDAMAPASSOPEN" : "MEDAMAPASS", Effects: null),
        ["AAAMedamapassup"] = new(Condition: null, View: _ => "MEDAMAPASSUP", Effects: null),
        ["AAAMedamapass2"] = new(Condition: null, View: _ => "MEDAMAPASS2", Effects: null),
        ["AAAAHunsui"] = new(Condition: null, View: _ => "HUNSUI", Effects: null),
        ["AAAAKama"] = new(Condition: null, View: _ => "KAMA", Effects: null),
        ["AAAAKumo"] = new(Condition: null, View: _ => "KUMO", Effects: null),
        ["AAAAHint"] = new(Condition: null, View: _ => "HINT", Effects: null),
        ["AAAAHintOpen"] = new(Condition: null, View: _ => "HINTOPEN", Effects: m => { m.SOUND?.KAMI(); m.kakure1_In = 1; }),
        ["AAAAHint1"] = new(Condition: null, View: _ => "HINT1", Effects: null),
        ["AAAAHint2"] = new(Condition: null, View: _ => "HINT2", Effects: null),
        ["AAAAHusenup"] = new(Condition: null, View: _ => "HUSENUP", Effects: null),
        ["AAAASuzi"] = new(Condition: m => m.kakure1_In == 1, View: _ => "SUZI", Effects: null),
        ["AAAASuzi2"] = new(Condition: null, View: _ => "SUZI2", Effects: m => { m.SOUND?.ZABUTON(); m.kakure4_In = 1; }),
        ["AAAATasipass"] = new(Condition: null, View: m => m.t16open == 1 ? "TASIPASSOPEN" : "TASIPASS", Effects: null),
        ["AAAATasipassup"] = new(Condition: null, View: _ => "TASIPASSUP", Effects: null),
        ["AAAAOrb"] = new(Condition: null, View: _ => "ORB", Effects: null),
        ["AAAAOrbOpen"] = new(Condition: m => m.ITEM.PanelA_In[0] == 1 && m.ITEM.PanelA_In[1] == 1, View: _ => "ORBOPEN", Effects: m => { m.SOUND?.KI(); }),
        ["AAAASougan"] = new(Condition: m => m.ITEM.haveItem15 == 1 && m.ITEM.item_Flame_Set == 5, View: _ => "SOUGAN", Effects: m => { m.kakure3_In = 1; }),
        ["AAAAObake"] = new(Condition: null, View: _ => "OBAKE", Effects: null),
        ["AAAAObakepass"] = new(Condition: null, View: m => m.t17open == 1 ? "OBAKEPASSOPEN" : "OBAKEPASS", Effects: null),
        ["AAAAObakepassup"] = new(Condition: null, View: _ => "OBAKEPASSUP", Effects: null),
        ["AAAAOku1"] = new(Condition: null, View: _ => "OKU1", Effects: null),
        ["AAAAOku2"] = new(Condition: null, View: _ => "OKU2", Effects: null),
        ["AAAAAlfHaka"] = new(Condition: m => m.t12open != 1, View: _ => "AlfHAKA", Effects: null),
        ["AAAAAlfHaka1"] = new(Condition: null, View: _ => "AlfHAKA1", Effects: null),
        ["AAAAAlfHaka2"] = new(Condition: null, View: _ => "AlfHAKA2", Effects: null),
        ["AAAAAlfHaka3"] = new(Condition: null, View: _ => "AlfHAKA3", Effects: null),
        ["AAAAAlfHaka4"] = new(Condition: null, View: _ => "AlfHAKA4", Effects: null),
        ["AAAAAMon"] = new(Condition: null, View: _ => "MON", Effects: null),
    };

    /// <summary>
    /// The view a tap on <paramref name="handler"/> would show in the present state, where a table or a door of the
    /// house says it (the jump table, the annex door, the way back); null for any other handler. Nothing changes:
    /// the window uses it to draw the next view ahead of the tap.
    /// </summary>
    public string? ViewAfter(string handler)
    {
        if (JumpTable.TryGetValue(handler, out var row)) return row.View(this);
        return handler switch
        {
            nameof(AAANekopass) => t12open == 1 ? "NAKA" : "NEKOPASS",
            nameof(PushButtonBack) => wallNo == "NAKA" ? "OKU" : wallNo is not null && BackTable.TryGetValue(wallNo, out var back) ? back : null,
            _ => null,
        };
    }

    void Jump(string handler)
    {
        var row = JumpTable[handler];
        if (row.Condition is { } c && !c(this)) return;
        wallNo = row.View(this);
        row.Effects?.Invoke(this);
        Display();
    }

    public void AABenti() => Jump(nameof(AABenti));
    public void AAHusenpass() => Jump(nameof(AAHusenpass));
    public void AAHusenpassup() => Jump(nameof(AAHusenpassup));
    public void AAKan() => Jump(nameof(AAKan));
    public void AATable() => Jump(nameof(AATable));
    public void AAKuki() => Jump(nameof(AAKuki));
    public void AAZou() => Jump(nameof(AAZou));
    public void AAZouup() => Jump(nameof(AAZouup));
    public void AAKukidoor() => Jump(nameof(AAKukidoor));
    public void AAKukidooropen() => Jump(nameof(AAKukidooropen));
    public void AAZoupass() => Jump(nameof(AAZoupass));
    public void AAZoupassup() => Jump(nameof(AAZoupassup));
    public void AAGouka() => Jump(nameof(AAGouka));
    public void AAMuzan() => Jump(nameof(AAMuzan));
    public void AAMuzan2() => Jump(nameof(AAMuzan2));
    public void AANidan() => Jump(nameof(AANidan));
    public void AANidan1() => Jump(nameof(AANidan1));
    public void AAYogore() => Jump(nameof(AAYogore));
    public void AAYogorepass() => Jump(nameof(AAYogorepass));
    public void AAYogorepassup() => Jump(nameof(AAYogorepassup));
    public void AANidan2() => Jump(nameof(AANidan2));
    public void AAKabo() => Jump(nameof(AAKabo));
    public void AAKabopass() => Jump(nameof(AAKabopass));
    public void AAAHaka() => Jump(nameof(AAAHaka));
    public void AAAAlfpass() => Jump(nameof(AAAAlfpass));
    public void AAAAlfpassup() => Jump(nameof(AAAAlfpassup));
    public void AAABenti2() => Jump(nameof(AAABenti2));
    public void AAALightpass() => Jump(nameof(AAALightpass));
    public void AAACrosspass() => Jump(nameof(AAACrosspass));
    public void AAACrosspassup() => Jump(nameof(AAACrosspassup));
    public void AAATabel2() => Jump(nameof(AAATabel2));
    public void AAASoko() => Jump(nameof(AAASoko));
    public void AAASoko2() => Jump(nameof(AAASoko2));
    public void AAANikupass() => Jump(nameof(AAANikupass));
    public void AAANaka1() => Jump(nameof(AAANaka1));
    public void AAANaka2() => Jump(nameof(AAANaka2));
    public void AAABook() => Jump(nameof(AAABook));
    public void AAABookpass() => Jump(nameof(AAABookpass));
    public void AAAWine() => Jump(nameof(AAAWine));
    public void AAAEpass() => Jump(nameof(AAAEpass));
    public void AAAMedamapass() => Jump(nameof(AAAMedamapass));
    public void AAAMedamapassup() => Jump(nameof(AAAMedamapassup));
    public void AAAMedamapass2() => Jump(nameof(AAAMedamapass2));
    public void AAAAHunsui() => Jump(nameof(AAAAHunsui));
    public void AAAAKama() => Jump(nameof(AAAAKama));
    public void AAAAKumo() => Jump(nameof(AAAAKumo));
    public void AAAAHint() => Jump(nameof(AAAAHint));
    public void AAAAHintOpen() => Jump(nameof(AAAAHintOpen));
    public void AAAAHint1() => Jump(nameof(AAAAHint1));
    public void AAAAHint2() => Jump(nameof(AAAAHint2));
    public void AAAAHusenup() => Jump(nameof(AAAAHusenup));
    public void AAAASuzi() => Jump(nameof(AAAASuzi));
    public void AAAASuzi2() => Jump(nameof(AAAASuzi2));
    public void AAAATasipass() => Jump(nameof(AAAATasipass));
    public void AAAATasipassup() => Jump(nameof(AAAATasipassup));
    public void AAAAOrb() => Jump(nameof(AAAAOrb));
    public void AAAAOrbOpen() => Jump(nameof(AAAAOrbOpen));
    public void AAAASougan() => Jump(nameof(AAAASougan));
    public void AAAAObake() => Jump(nameof(AAAAObake));
    public void AAAAObakepass() => Jump(nameof(AAAAObakepass));
    public void AAAAObakepassup() => Jump(nameof(AAAAObakepassup));
    public void AAAAOku1() => Jump(nameof(AAAAOku1));
    public void AAAAOku2() => Jump(nameof(AAAAOku2));
    public void AAAAAlfHaka() => Jump(nameof(AAAAAlfHaka));
    public void AAAAAlfHaka1() => Jump(nameof(AAAAAlfHaka1));
    public void AAAAAlfHaka2() => Jump(nameof(AAAAAlfHaka2));
    public void AAAAAlfHaka3() => Jump(nameof(AAAAAlfHaka3));
    public void AAAAAlfHaka4() => Jump(nameof(AAAAAlfHaka4));
    public void AAAAAMon() => Jump(nameof(AAAAAMon));

    public void PushButtonRight()
    {
        if (wallNo is not null && TurnTable.TryGetValue(wallNo, out var t)) wallNo = t.right;
        Display();
    }

    public void PushButtonLeft()
    {
        if (wallNo is not null && TurnTable.TryGetValue(wallNo, out var t)) wallNo = t.left;
        Display();
    }

    public void PushButtonBack()
    {
        if (wallNo == "NAKA")
        {
            AAAFADEKURO_0(0.5f, "OKU");
            SOUND?.GI();
        }
        else if (wallNo is not null && BackTable.TryGetValue(wallNo, out var target))
        {
            wallNo = target;
        }
        Display();
        if (BOTAN is not null) BOTAN.buttonNo = 0;
    }

    /// <summary>Selected item on the annex door: with the study open, a black fade into it.</summary>
    public void AAANekopass()
    {
        if (t12open == 1)
        {
            AAAFADEKURO_0(0.5f, "NAKA");
            SOUND?.GI();
        }
        else
        {
            wallNo = "NEKOPASS";
        }
        Display();
    }

    /// <summary>Opens the tin on the tea tin's view with the moon coin selected.</summary>
    public void AAKanOpen()
    {
        if (ITEM.item_Flame_Set == 1 && ITEM.haveItem4 != 1) StartCoroutine(KanOPEN());
    }

    public void AAANikupassup()
    {
        wallNo = "NIKUPASSUP";
        BOTAN?.Osikomi1_Miss();
        Display();
    }

    public void AAABookpassup()
    {
        wallNo = "BOOKPASSUP";
        BOTAN?.Osikomi2_Miss();
        Display();
    }

    /// <summary>The last door: unlocked with the door key selected; any later tap starts the ending.</summary>
    public void AApushButton_Door()
    {
        if (ITEM.haveItem17 == 1 && ITEM.item_Flame_Set == 7 && door == 0)
        {
            door = 1;
            SOUND?.LAST();
            ITEM.item_Flame_Set = 0;
        }
        else if (door == 1)
        {
            StartCoroutine(GameClear());
        }
    }

    public void AAABack2() => Back2_In = 1;

    // Black and white fades, the ending, the music switch.

    /// <summary>Black fade to <paramref name="wallno"/>: the view changes at full black; each half takes <paramref name="fadespeed"/> s.</summary>
    public void AAAFADEKURO_0(float fadespeed, string wallno)
    {
        NoBack2_In = 1;
        if (Fade_Go is { } f) FadeAlpha(f, 1, fadespeed, () => FADEKURO_1(fadespeed, wallno));
    }

    public void FADEKURO_1(float fadespeed, string wallno)
    {
        if (Fade_Go is { } f) FadeAlpha(f, 0, fadespeed, () => NoBack2_In = 0);
        wallNo = wallno;
        Display();
    }

    /// <summary>White fade to <paramref name="wallno"/>, as the black one.</summary>
    public void AAAFADESIRO_0(float fadespeed, string wallno)
    {
        NoBack2_In = 1;
        if (Fade2_Go is { } f) FadeAlpha(f, 1, fadespeed, () => FADESIRO_1(fadespeed, wallno));
    }

    public void FADESIRO_1(float fadespeed, string wallno)
    {
        if (Fade2_Go is { } f) FadeAlpha(f, 0, fadespeed, () => NoBack2_In = 0);
        wallNo = wallno;
        Display();
    }

    /// <summary>The white flash that brings the player to the cauldron when the last key rises.</summary>
    public void LastFade() => AAAFADESIRO_0(0.5f, "KAMA");

    /// <summary>The ending: cover, clear board, congratulation, then the closing panel.</summary>
    public IEnumerator GameClear()
    {
        NoBack_In = 1;
        adMobBanner?.PushdestroyButton();
        if (clearFade is { } cf) FadeAlpha(cf, 1, 3.5f);
        yield return new WaitForSeconds(4.5f);
        clearBoard?.SetActive(true);
        if (clearFade is { } cf2) FadeAlpha(cf2, 0, 3.5f);
        yield return new WaitForSeconds(4f);
        congratulation?.SetActive(true);
        yield return new WaitForSeconds(2f);
        OPENURL();
        NoBack_In = 0;
    }

    public void OPENURL()
    {
        OPENURL_Gamen?.SetActive(true);
        StartCoroutine(RequestReview());
    }

    /// <summary>The setting that holds the address of the game's store page.</summary>
    public const string StoreLinkSetting = "link.store";

    /// <summary>
    /// The review sequence: request a review flow and wait for its answer; on any error it ends there (a
    /// desktop has no in-app review), even if a result came with it; otherwise launch the flow with the
    /// answer and wait for the launch, whose error is not looked at.
    /// </summary>
    public IEnumerator RequestReview()
    {
        var client = Platform.Review.CreateClient();
        var requestFlowOperation = client.RequestReviewFlow();
        while (!requestFlowOperation.IsDone) yield return null;
        if (requestFlowOperation.Error is not null || requestFlowOperation.Result is not { } reviewInfo) yield break;
        var launchFlowOperation = client.LaunchReviewFlow(reviewInfo);
        while (!launchFlowOperation.IsDone) yield return null;
    }

    /// <summary>The review button of the closing panel: opens the game's store page; the game goes on.</summary>
    public void AAPush_Review() => Platform.Services.OpenURL(Platform.Setting(StoreLinkSetting));

    /// <summary>Back to the title screen.</summary>
    public void AAPush_Another() => Platform.Screens.LoadScene("TitleScene");

    /// <summary>The music switch.</summary>
    public void AAAABGM_ONOFF()
    {
        if (BGMOFF_In != 0)
        {
            BGMOFF_In = 0;
            bgmAudioSource?.Play();
        }
        else
        {
            BGMOFF_In = 1;
            bgmAudioSource?.Stop();
        }
    }

    public void FadeoutBgm()
    {
        if (bgmAudioSource is not { } src) return;
        backUpVolume = src.volume;
        FadeVolume(src, 0, 1f, src.Stop);
    }

    public void ChangeBgm()
    {
        if (bgmAudioSource is not { } src) return;
        src.clip = bgm2;
        src.volume = backUpVolume;
        src.Play();
    }

    /// <summary>The tea tin opens: coin in the slot, lid tilting, tin open.</summary>
    public IEnumerator KanOPEN()
    {
        NoBack_In = 1;
        kan[0].SetActive(true);
        yield return new WaitForSeconds(1);
        kan[1].SetActive(true);
        yield return new WaitForSeconds(1);
        kan[2].SetActive(true);
        NoBack_In = 0;
    }

    // The texts of the player's language.

    void StartSteps()
    {
        KouryakuSet();
        LocalSet();
    }

    /// <summary>Shows the text objects of the player's language and the review picture in it.</summary>
    public void LocalSet()
    {
        foreach (var o in JpText) o.SetActive(false);
        foreach (var o in EnText) o.SetActive(false);
        bool ja = Localize.Japanese(this);
        foreach (var o in ja ? JpText : EnText) o.SetActive(true);
        int i = ja ? 0 : 1;
        if (review is not null && review_sp.Length > i) review.sprite = review_sp[i];
    }

    // The openers of the seventeen locks, the scenes that follow an opening, and the endless lantern, eye and
    // window animations.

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

    void StartAnimations()
    {
        if (t8open == 1) StartCoroutine(KaboLight());
        if (t14open == 1) StartCoroutine(Eye());
    }

    void StartEndlessAnimations()
    {
        StartCoroutine(Mado());
        StartCoroutine(MadoLightHiki());
    }

    // The walkthrough: the page that follows the progress, its hint and answer, and the developer screen.

    // ---- page selection ----

    /// <summary>The one-line hints of the ladder, by key: (Japanese, English).</summary>
    static readonly Dictionary<char, (string ja, string en)> HintLines = new()
    {
        ['A'] = ("ここを〈ヒント〉に仕掛けを解きます", "Use this as a clue to solve the puzzle."),
        ['B'] = ("ここに〈アイテム〉を使います", "Use the item at this location."),
        ['C'] = ("ここで〈アイテム〉を探します", "Search for items in this location"),
        ['D'] = ("ここで〈ヒント〉を探します", "Search for clues in this location"),
        ['E'] = ("手元の〈アイテム〉を組み合わせます", "Combine the items you have"),
        ['F'] = ("まだ見つけていないヒントがあります", "There are hints you haven't found yet."),
        ['G'] = ("双眼鏡をある場所に使います", "Use binoculars at a certain location"),
    };

    /// <summary>The walkthrough ladder: row p is the page shown while its flag is still zero, with its hint line.</summary>
    static readonly (Func<MoveManager, int> flag, char line)[] Ladder =
    [
        (m => m.t1open, 'A'),          // 0
        (m => m.ITEM.haveItem4, 'B'),  // 1
        (m => m.t2open, 'A'),          // 2
        (m => m.t3open, 'A'),          // 3
        (m => m.ITEM.haveItem2, 'C'),  // 4
        (m => m.t4open, 'A'),          // 5
        (m => m.ITEM.tama1_In, 'B'),   // 6
        (m => m.t5open, 'A'),          // 7
        (m => m.ITEM.tama2_In, 'B'),   // 8
        (m => m.t6open, 'A'),          // 9
        (m => m.t7open, 'A'),          // 10
        (m => m.t8open, 'A'),          // 11
        (m => m.t9open, 'A'),          // 12
        (m => m.ITEM.tama3_In, 'B'),   // 13
        (m => m.t10open, 'A'),         // 14
        (m => m.kakure2_In, 'D'),      // 15
        (m => m.t11open, 'A'),         // 16
        (m => m.t12open, 'A'),         // 17
        (m => m.t13open, 'A'),         // 18
        (m => m.ITEM.tama4_In, 'E'),   // 19
        (m => m.ITEM.tama5_In, 'B'),   // 20
        (m => m.t14open, 'A'),         // 21
        (m => m.ITEM.haveItem10, 'C'), // 22
        (m => m.ITEM.tama6_In, 'B'),   // 23
        (m => m.t15open, 'A'),         // 24
        (m => m.ITEM.tama9_In, 'B'),   // 25: the broom before the water
        (m => m.ITEM.tama7_In, 'B'),   // 26
        (m => m.ITEM.tama8_In, 'B'),   // 27
        (m => m.kakure1_In, 'F'),      // 28
        (m => m.ITEM.tama10_In, 'B'),  // 29
        (m => m.kakure4_In, 'F'),      // 30
        (m => m.t16open, 'A'),         // 31
        (m => m.kakure3_In, 'G'),      // 32
        (m => m.t17open, 'A'),         // 33
        (m => m.ITEM.haveItem17, 'B'), // 34
    ];

    /// <summary>The number of walkthrough pages.</summary>
    public const int KouryakuPages = 35;

    /// <summary>Screen-start step 5.</summary>

    /// <summary>The answer pictures of the player's language.</summary>
    public void KouryakuSet()
    {
        var source = Localize.Japanese(this) ? Anser_JpSp : Anser_EnSp;
        Anser_Sp = new Sprite?[source.Length];
        for (int i = 0; i < source.Length; i++) Anser_Sp[i] = source[i];
    }

    /// <summary>Chooses the walkthrough page from the progress: the first row of the ladder whose flag is still zero.</summary>
    public void KouryakuNo()
    {
        Kouryaku_Page_In = 0;
        HintMemo();
        bool ja = Localize.Japanese(this);
        for (int row = 0; row < Ladder.Length; row++)
        {
            var (flag, line) = Ladder[row];
            if (flag(this) == 0)
            {
                if (Hint_text is not null) Hint_text.text = ja ? HintLines[line].ja : HintLines[line].en;
                return;
            }
            if (row < Ladder.Length - 1)
            {
                Kouryaku_Page_In++;
                HintMemo();
            }
            else HintMemo(); // every row met: the page stays the last one and the hint line keeps its text
        }
    }

    // ---- the walkthrough panel ----

    /// <summary>The walkthrough button: opens the panel on the page of the progress.</summary>
    public void Hint_or_Anser_Check()
    {
        Hint_or_Anser_Go?.SetActive(true);
        Kouryaku_Display();
    }

    /// <summary>Chooses the page and puts its pictures up; a new page forgets what was revealed on the last one.</summary>
    public void Kouryaku_Display()
    {
        KouryakuNo();
        if (Kouryaku_Page_Backup != Kouryaku_Page_In)
        {
            Kouryaku_Check_In = 0;
            Kouryaku_Page_Backup = Kouryaku_Page_In;
        }
        ShowHintPicture();
        if (Kouryaku_Page_In < Anser_Sp.Length && Anser_Go?.image is { } answer) answer.sprite = Anser_Sp[Kouryaku_Page_In];
    }

    public void Hint_or_Anser_Check_Close()
    {
        Hint_or_Anser_Go?.SetActive(false);
        Anser_Wall_Go?.SetActive(false);
        Hint_Wall_Go?.SetActive(false);
    }

    /// <summary>The hint button: free when no video can be had or the hint of this page was already earned.</summary>
    public void HintDisplay()
    {
        if (VideosUnavailable || Kouryaku_Check_In >= 1)
        {
            HintMiru();
            return;
        }
        admobReward!.rewardName = "Hint";
        admobReward.ShowRewardedAd();
    }

    public void HintMiru()
    {
        Hint_Wall_Go?.SetActive(true);
        if (Kouryaku_Check_In == 0) Kouryaku_Check_In = 1;
    }

    /// <summary>The answer button: free when no video can be had or the answer of this page was already earned.</summary>
    public void AnserDisplay()
    {
        if (VideosUnavailable || Kouryaku_Check_In == 2)
        {
            AnserMiru();
            return;
        }
        admobReward!.rewardName = "Anser";
        admobReward.ShowRewardedAd();
    }

    public void AnserMiru()
    {
        Anser_Wall_Go?.SetActive(true);
        Kouryaku_Check_In = 2;
    }

    /// <summary>The page-back button of the developer tools.</summary>
    public void HintModori()
    {
        if (Kouryaku_Page_In <= 0) return;
        TurnHintPage(-1);
    }

    /// <summary>The page-forward button of the developer tools.</summary>
    public void HintSusumi()
    {
        if (Kouryaku_Page_In >= Hint_Sp.Length - 1) return;
        TurnHintPage(+1);
    }

    /// <summary>True when no rewarded video could be loaded (or there is no video gate): reveals are free.</summary>
    bool VideosUnavailable => admobReward?.LoadMiss ?? true;

    void TurnHintPage(int step)
    {
        Kouryaku_Page_In += step;
        ShowHintPicture();
        if (Hint_text is not null) Hint_text.text = "";
        HintMemo();
    }

    void ShowHintPicture()
    {
        if (Hint_Go?.image is { } hint && Kouryaku_Page_In >= 0 && Kouryaku_Page_In < Hint_Sp.Length)
            hint.sprite = Hint_Sp[Kouryaku_Page_In];
    }

    // ---- the developer screen ----

    /// <summary>Taps towards the developer screen: the 16th opens "DEBUG".</summary>
    const int ShortTaps = 16;

    /// <summary>The two dial codes, dial 0 first: the shortcut (gives the last item) and the hint-making tools.</summary>
    static readonly int[] ShortCutCode = [5, 2, 8], HintToolsCode = [0, 6, 9];

    /// <summary>The developer note of each walkthrough page (pages not listed have none).</summary>
    static readonly Dictionary<int, string> HintNotes = new()
    {
        [4] = "無惨だぁあああ！！！",
        [5] = "ネリネさぁああん！！！",
        [7] = "「ごきげんようミルテさん」",
        [10] = "カボチャカボチャカボチャチャ～",
        [13] = "ヒントちゃうのよ、それはもう答えなのよ",
        [15] = "肉球を見て初めてフラグが立つ",
        [17] = "ら、ララちゃん！？ゆ、許してぇええ！",
        [18] = "本の横の「眼玉」Get前の写真を撮るのもお忘れなく",
        [19] = "ワインを開ける",
        [22] = "目玉をGetすると進みまする",
        [23] = "1ページ前に目玉Getのくだりがあるので注意！",
        [25] = "箒を手に入れるフラグはない、ややこしいけど",
        [26] = "水をくむ",
        [27] = "そして注ぐ",
        [28] = "蜘蛛の巣の後ろの本を見る",
        [29] = "パァン！（１ページ前に本を読むフラグがある注意）",
        [30] = "かぼちゃ裏の数字を確認",
        [31] = "「あら、ごきげんようミルテさん」",
        [32] = "急にヒントっぽいヒントを出すやつ",
        [34] = "これが最期の一ページ",
    };

    /// <summary>The walkthrough panel's title: counts taps; the 16th opens the developer screen and closes the panel.</summary>
    public void Short()
    {
        Short_In++;
        if (Short_In < ShortTaps) return;
        wallNo = "DEBUG";
        Display();
        Hint_or_Anser_Go?.SetActive(false);
        Short_In = 0;
    }

    public void Push_ShortPass_1() => ShortPass(0);
    public void Push_ShortPass_2() => ShortPass(1);
    public void Push_ShortPass_3() => ShortPass(2);

    /// <summary>Advances one dial of the developer screen and tests both codes on the pictures the dials show.</summary>
    void ShortPass(int dial)
    {
        ShortPassSpNo[dial] = ShortPassSpNo[dial] >= ShortPass_Sp.Length - 1 ? 0 : ShortPassSpNo[dial] + 1;
        if (ShortPass_Go[dial]?.image is { } img && ShortPassSpNo[dial] < ShortPass_Sp.Length) img.sprite = ShortPass_Sp[ShortPassSpNo[dial]];
        if (DialsShow(ShortCutCode)) ShortCut();
        if (DialsShow(HintToolsCode))
        {
            lock_Go?.SetActive(true);
            hintMakeSupport?.SetActive(true);
            wallNo = "WALL_FRONT";
            Display();
        }
    }

    bool DialsShow(int[] code)
    {
        for (int d = 0; d < code.Length; d++)
        {
            if (code[d] >= ShortPass_Sp.Length) return false;
            if (!Equals(ShortPass_Go[d]?.image?.sprite, ShortPass_Sp[code[d]])) return false;
        }
        return true;
    }

    /// <summary>The developer shortcut: the last item, back at the first wall.</summary>
    public void ShortCut()
    {
        wallNo = "WALL_FRONT";
        Display();
        ITEM.haveItem17 = 1;
    }

    /// <summary>The developer lock switch: while set, solved locks do not open.</summary>
    public void Lock_HintMake() => lock_Bo = !lock_Bo;

    /// <summary>Writes the developer note of the current walkthrough page.</summary>
    public void HintMemo()
    {
        if (hintMemoText is not null) hintMemoText.text = HintNotes.GetValueOrDefault(Kouryaku_Page_In, "");
    }
}
