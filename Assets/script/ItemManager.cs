using System.Collections;
using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>
/// Everything the player carries and everything items change in the scenes: pickups, placements, dials,
/// item sets, the two three-piece panels, the selected bar slot and the item close-up.
/// </summary>
public sealed class ItemManager : Behaviour
{
    public ImageElement? kama;
    [MinCount(3)] public Sprite?[] kama_sp = [];
    public int tama1_In;
    public int tama2_In;
    public int tama3_In;
    public int tama4_In;
    public int tama5_In;
    public int tama6_In;
    public int tama7_In;
    public int tama8_In;
    public int tama9_In;
    public int tama10_In;
    public int tama11_In;
    public int tama12_In;
    public int tama13_In;
    public int tama14_In;
    public int tama15_In;
    public int tama16_In;
    public int tama17_In;
    public int tama18_In;
    public int tama19_In;
    public int tama20_In;
    public int tama21_In;
    public int tama22_In;
    public int tama23_In;
    public int tama24_In;
    public int tama25_In;
    public int tama26_In;
    public int tama27_In;
    public int tama28_In;
    public int tama29_In;
    public int tama30_In;
    public SceneObject[] Tama1_Go = [];
    public SceneObject[] Tama2_Go = [];
    public SceneObject[] Tama3_Go = [];
    public SceneObject[] Tama4_Go = [];
    public SceneObject[] Tama5_Go = [];
    public SceneObject[] Tama6_Go = [];
    public SceneObject[] Tama7_Go = [];
    public SceneObject[] Tama8_Go = [];
    public SceneObject[] Tama9_Go = [];
    public SceneObject[] Tama10_Go = [];
    public SceneObject[] Tama11_Go = [];
    public SceneObject[] Tama12_Go = [];
    public SceneObject[] Tama13_Go = [];
    public SceneObject[] Tama14_Go = [];
    public SceneObject[] Tama15_Go = [];
    public SceneObject[] Tama16_Go = [];
    public SceneObject[] Tama17_Go = [];
    public SceneObject[] Tama18_Go = [];
    public SceneObject[] Tama19_Go = [];
    public SceneObject[] Tama20_Go = [];
    public SceneObject[] Tama21_Go = [];
    public SceneObject[] Tama22_Go = [];
    public SceneObject[] Tama23_Go = [];
    public SceneObject[] Tama24_Go = [];
    public SceneObject[] Tama25_Go = [];
    public SceneObject[] Tama26_Go = [];
    public SceneObject[] Tama27_Go = [];
    public SceneObject[] Tama28_Go = [];
    public SceneObject[] Tama29_Go = [];
    public SceneObject[] Tama30_Go = [];
    public SceneObject? Item1_Ari;
    public SceneObject? Item2_Ari;
    public SceneObject? Item3_Ari;
    public SceneObject? Item4_Ari;
    public SceneObject? Item5_Ari;
    public SceneObject? Item6_Ari;
    public SceneObject? Item7_Ari;
    public SceneObject? Item8_Ari;
    public SceneObject? Item9_Ari;
    public SceneObject? Item10_Ari;
    public SceneObject? Item11_Ari;
    public SceneObject? Item12_Ari;
    public SceneObject? Item13_Ari;
    public SceneObject? Item14_Ari;
    public SceneObject? Item15_Ari;
    public SceneObject? Item16_Ari;
    public SceneObject? Item17_Ari;
    public SceneObject? Item18_Ari;
    public SceneObject? Item19_Ari;
    public SceneObject? Item20_Ari;
    public SceneObject? Item21_Ari;
    public SceneObject? Item22_Ari;
    public SceneObject? Item23_Ari;
    public SceneObject? Item24_Ari;
    public SceneObject? Item25_Ari;
    public SceneObject? Item26_Ari;
    public SceneObject? Item27_Ari;
    public SceneObject? Item28_Ari;
    public SceneObject? Item29_Ari;
    public SceneObject? Item30_Ari;
    public SceneObject? Item31_Ari;
    public SceneObject? Item32_Ari;
    public SceneObject? Item33_Ari;
    public SceneObject? Item34_Ari;
    public SceneObject? Item35_Ari;
    public SceneObject? Item36_Ari;
    public SceneObject? Item37_Ari;
    public SceneObject? Item38_Ari;
    public SceneObject? Item39_Ari;
    public SceneObject? Item40_Ari;
    public int haveItem1;
    public int haveItem2;
    public int haveItem3;
    public int haveItem4;
    public int haveItem5;
    public int haveItem6;
    public int haveItem7;
    public int haveItem8;
    public int haveItem9;
    public int haveItem10;
    public int haveItem11;
    public int haveItem12;
    public int haveItem13;
    public int haveItem14;
    public int haveItem15;
    public int haveItem16;
    public int haveItem17;
    public int haveItem18;
    public int haveItem19;
    public int haveItem20;
    public int haveItem21;
    public int haveItem22;
    public int haveItem23;
    public int haveItem24;
    public int haveItem25;
    public int haveItem26;
    public int haveItem27;
    public int haveItem28;
    public int haveItem29;
    public int haveItem30;
    public int haveItem31;
    public int haveItem32;
    public int haveItem33;
    public int haveItem34;
    public int haveItem35;
    public int haveItem36;
    public int haveItem37;
    public int haveItem38;
    public int haveItem39;
    public int haveItem40;
    public int[] Coin_In = new int[3];
    [MinCount(3)] public SceneObject[] Coin_Go = [];
    [MinCount(4)] public Sprite?[] Coin_Sp1 = [];
    [MinCount(4)] public Sprite?[] Coin_Sp2 = [];
    [MinCount(4)] public Sprite?[] Coin_Sp3 = [];
    public int[] Coin_In2 = new int[3];
    [MinCount(3)] public SceneObject[] Coin_Go2 = [];
    [MinCount(4)] public Sprite?[] Coin2_Sp1 = [];
    [MinCount(4)] public Sprite?[] Coin2_Sp2 = [];
    [MinCount(4)] public Sprite?[] Coin2_Sp3 = [];
    public int[] Coin_In3 = new int[3];
    [MinCount(3)] public SceneObject[] Coin_Go3 = [];
    [MinCount(4)] public Sprite?[] Coin3_Sp1 = [];
    [MinCount(4)] public Sprite?[] Coin3_Sp2 = [];
    [MinCount(4)] public Sprite?[] Coin3_Sp3 = [];
    public int[] Coin_In4 = new int[3];
    [MinCount(3)] public SceneObject[] Coin_Go4 = [];
    [MinCount(4)] public Sprite?[] Coin4_Sp1 = [];
    [MinCount(4)] public Sprite?[] Coin4_Sp2 = [];
    [MinCount(4)] public Sprite?[] Coin4_Sp3 = [];
    public int[] Set_In = new int[6];
    [MinCount(6)] public SceneObject[] Set_Go = [];
    public int[] Set_In2 = new int[6];
    [MinCount(6)] public SceneObject[] Set_Go2 = [];
    public int[] Set_In3 = new int[6];
    [MinCount(6)] public SceneObject[] Set_Go3 = [];
    public int[] Set_In4 = new int[6];
    [MinCount(6)] public SceneObject[] Set_Go4 = [];
    [MinCount(3)] public SceneObject[] PanelA_Go = [];
    [MinCount(3)] public SceneObject[] PanelAHiki_Go = [];
    public SceneObject? PanelAOpen_Go;
    [MinCount(3)] public SceneObject[] PanelB_Go = [];
    [MinCount(3)] public SceneObject[] PanelBHiki_Go = [];
    public SceneObject? PanelBOpen_Go;
    public MoveManager MOVE = null!;
    public ButtonPassManager? BOTAN;
    public SOUND? SOUND;
    public int[] PanelA_In = new int[3];
    public int[] PanelB_In = new int[3];
    public int key_In;
    public int key2_In;
    public int item_Flame_Set;
    public int NoBack_In;
    [MinCount(10)] public SceneObject[] Item_IconBack = [];
    [MinCount(10)] public SceneObject[] Item_Icon = [];
    public SceneObject[] item_Flame = [];
    public SceneObject? Item_Panel;
    public SceneObject? About_Item;
    public SceneObject? About_Item_Close;
    [MinCount(7)] public Sprite?[] item1 = [];
    [MinCount(7)] public Sprite?[] item2 = [];
    [MinCount(7)] public Sprite?[] item3 = [];
    [MinCount(7)] public Sprite?[] item4 = [];
    [MinCount(7)] public Sprite?[] item5 = [];
    [MinCount(7)] public Sprite?[] item6 = [];
    [MinCount(7)] public Sprite?[] item7 = [];
    [MinCount(7)] public Sprite?[] item8 = [];
    [MinCount(7)] public Sprite?[] item9 = [];
    [MinCount(7)] public Sprite?[] item10 = [];
    public Sprite?[] about_Item = [];
    [MinCount(60)] public Sprite?[] about_Item_Jp = [];
    [MinCount(60)] public Sprite?[] about_Item_En = [];
    private string? itemWallNo;
    private SceneObject? itemDeepBackButton;

    /// <summary>Pickup flag of item <paramref name="n"/> (1 to 40).</summary>
    public ref int Have(int n)
    {
        switch (n)
        {
            case 1: return ref haveItem1;
            case 2: return ref haveItem2;
            case 3: return ref haveItem3;
            case 4: return ref haveItem4;
            case 5: return ref haveItem5;
            case 6: return ref haveItem6;
            case 7: return ref haveItem7;
            case 8: return ref haveItem8;
            case 9: return ref haveItem9;
            case 10: return ref haveItem10;
            case 11: return ref haveItem11;
            case 12: return ref haveItem12;
            case 13: return ref haveItem13;
            case 14: return ref haveItem14;
            case 15: return ref haveItem15;
            case 16: return ref haveItem16;
            case 17: return ref haveItem17;
            case 18: return ref haveItem18;
            case 19: return ref haveItem19;
            case 20: return ref haveItem20;
            case 21: return ref haveItem21;
            case 22: return ref haveItem22;
            case 23: return ref haveItem23;
            case 24: return ref haveItem24;
            case 25: return ref haveItem25;
            case 26: return ref haveItem26;
            case 27: return ref haveItem27;
            case 28: return ref haveItem28;
            case 29: return ref haveItem29;
            case 30: return ref haveItem30;
            case 31: return ref haveItem31;
            case 32: return ref haveItem32;
            case 33: return ref haveItem33;
            case 34: return ref haveItem34;
            case 35: return ref haveItem35;
            case 36: return ref haveItem36;
            case 37: return ref haveItem37;
            case 38: return ref haveItem38;
            case 39: return ref haveItem39;
            case 40: return ref haveItem40;
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    /// <summary>Placement flag <paramref name="n"/> (1 to 30).</summary>
    public ref int Placed(int n)
    {
        switch (n)
        {
            case 1: return ref tama1_In;
            case 2: return ref tama2_In;
            case 3: return ref tama3_In;
            case 4: return ref tama4_In;
            case 5: return ref tama5_In;
            case 6: return ref tama6_In;
            case 7: return ref tama7_In;
            case 8: return ref tama8_In;
            case 9: return ref tama9_In;
            case 10: return ref tama10_In;
            case 11: return ref tama11_In;
            case 12: return ref tama12_In;
            case 13: return ref tama13_In;
            case 14: return ref tama14_In;
            case 15: return ref tama15_In;
            case 16: return ref tama16_In;
            case 17: return ref tama17_In;
            case 18: return ref tama18_In;
            case 19: return ref tama19_In;
            case 20: return ref tama20_In;
            case 21: return ref tama21_In;
            case 22: return ref tama22_In;
            case 23: return ref tama23_In;
            case 24: return ref tama24_In;
            case 25: return ref tama25_In;
            case 26: return ref tama26_In;
            case 27: return ref tama27_In;
            case 28: return ref tama28_In;
            case 29: return ref tama29_In;
            case 30: return ref tama30_In;
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    /// <summary>Placement objects of placement flag <paramref name="n"/> (1 to 30).</summary>
    public ref SceneObject[] PlacedObjects(int n)
    {
        switch (n)
        {
            case 1: return ref Tama1_Go;
            case 2: return ref Tama2_Go;
            case 3: return ref Tama3_Go;
            case 4: return ref Tama4_Go;
            case 5: return ref Tama5_Go;
            case 6: return ref Tama6_Go;
            case 7: return ref Tama7_Go;
            case 8: return ref Tama8_Go;
            case 9: return ref Tama9_Go;
            case 10: return ref Tama10_Go;
            case 11: return ref Tama11_Go;
            case 12: return ref Tama12_Go;
            case 13: return ref Tama13_Go;
            case 14: return ref Tama14_Go;
            case 15: return ref Tama15_Go;
            case 16: return ref Tama16_Go;
            case 17: return ref Tama17_Go;
            case 18: return ref Tama18_Go;
            case 19: return ref Tama19_Go;
            case 20: return ref Tama20_Go;
            case 21: return ref Tama21_Go;
            case 22: return ref Tama22_Go;
            case 23: return ref Tama23_Go;
            case 24: return ref Tama24_Go;
            case 25: return ref Tama25_Go;
            case 26: return ref Tama26_Go;
            case 27: return ref Tama27_Go;
            case 28: return ref Tama28_Go;
            case 29: return ref Tama29_Go;
            case 30: return ref Tama30_Go;
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    /// <summary>Pickup object of item <paramref name="n"/> (1 to 40).</summary>
    public ref SceneObject? PickupObject(int n)
    {
        switch (n)
        {
            case 1: return ref Item1_Ari;
            case 2: return ref Item2_Ari;
            case 3: return ref Item3_Ari;
            case 4: return ref Item4_Ari;
            case 5: return ref Item5_Ari;
            case 6: return ref Item6_Ari;
            case 7: return ref Item7_Ari;
            case 8: return ref Item8_Ari;
            case 9: return ref Item9_Ari;
            case 10: return ref Item10_Ari;
            case 11: return ref Item11_Ari;
            case 12: return ref Item12_Ari;
            case 13: return ref Item13_Ari;
            case 14: return ref Item14_Ari;
            case 15: return ref Item15_Ari;
            case 16: return ref Item16_Ari;
            case 17: return ref Item17_Ari;
            case 18: return ref Item18_Ari;
            case 19: return ref Item19_Ari;
            case 20: return ref Item20_Ari;
            case 21: return ref Item21_Ari;
            case 22: return ref Item22_Ari;
            case 23: return ref Item23_Ari;
            case 24: return ref Item24_Ari;
            case 25: return ref Item25_Ari;
            case 26: return ref Item26_Ari;
            case 27: return ref Item27_Ari;
            case 28: return ref Item28_Ari;
            case 29: return ref Item29_Ari;
            case 30: return ref Item30_Ari;
            case 31: return ref Item31_Ari;
            case 32: return ref Item32_Ari;
            case 33: return ref Item33_Ari;
            case 34: return ref Item34_Ari;
            case 35: return ref Item35_Ari;
            case 36: return ref Item36_Ari;
            case 37: return ref Item37_Ari;
            case 38: return ref Item38_Ari;
            case 39: return ref Item39_Ari;
            case 40: return ref Item40_Ari;
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    /// <summary>Bar pictures of slot <paramref name="n"/> (1 to 10).</summary>
    public ref Sprite?[] SlotPictures(int n)
    {
        switch (n)
        {
            case 1: return ref item1;
            case 2: return ref item2;
            case 3: return ref item3;
            case 4: return ref item4;
            case 5: return ref item5;
            case 6: return ref item6;
            case 7: return ref item7;
            case 8: return ref item8;
            case 9: return ref item9;
            case 10: return ref item10;
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    /// <summary>The 78 store keys of the inventory, in the order they are read and written.</summary>
    public static IReadOnlyList<string> PersistedKeys { get; } =
    [
        .. Enumerable.Range(1, 40).Select(n => "KEY_HAVEITEM" + n),
        "KEY_KEY", "KEY_KEY2",
        .. Enumerable.Range(1, 30).Select(n => "KEY_TAMA" + n),
        "KEY_PANEL1A", "KEY_PANEL1B", "KEY_PANEL1C", "KEY_PANEL2A", "KEY_PANEL2B", "KEY_PANEL2C",
    ];

    /// <summary>The field behind the persisted key with index <paramref name="i"/> of <see cref="PersistedKeys"/>.</summary>
    ref int PersistedField(int i)
    {
        if (i < 40) return ref Have(i + 1);
        if (i == 40) return ref key_In;
        if (i == 41) return ref key2_In;
        if (i < 72) return ref Placed(i - 41);
        if (i < 75) return ref PanelA_In[i - 72];
        return ref PanelB_In[i - 75];
    }

    /// <summary>Reads the inventory; a stored value other than exactly 1 leaves the field at 0.</summary>
    public void Load()
    {
        for (int i = 0; i < PersistedKeys.Count; i++)
            if (Store.GetInt(PersistedKeys[i], 0) == 1) PersistedField(i) = 1;
    }

    /// <summary>Writes the whole inventory.</summary>
    public void Save()
    {
        for (int i = 0; i < PersistedKeys.Count; i++) Store.SetInt(PersistedKeys[i], PersistedField(i));
    }

    /// <summary>Empties the persisted inventory in place; dials, sets, selection and close-up stay as they are.</summary>
    public void All()
    {
        key_In = 0;
        key2_In = 0;
        for (int n = 1; n <= 30; n++) Placed(n) = 0;
        for (int n = 1; n <= 40; n++) Have(n) = 0;
        for (int i = 0; i < 3; i++) PanelA_In[i] = 0;
        for (int i = 0; i < 3; i++) PanelB_In[i] = 0;
    }

    public override void Start()
    {
        Load();
        LocalizeSet();
    }

    public override void Update()
    {
        BarStep();
        PickupStep();
        PanelStep();
        Save();
        Update_etc();
        Flame_Display();
    }

    // The item bar: which slots show, which picture each shows, and the selected slot.

    /// <summary>When the first and the second item of a bar slot count as used up.</summary>
    internal sealed record SlotUsedUp(Func<ItemManager, bool> First, Func<ItemManager, bool> Second);

    /// <summary>The used-up rules of slots 1 to 10 (element k − 1 for slot k); third and fourth items are never used up.</summary>
    internal static readonly SlotUsedUp[] UsedUpTable =
    [
        new(First: m => m.OnDial1(1) || m.MOVE.t7open == 1, Second: m => m.tama11_In == 1),
        new(First: m => m.OnDial1(2) || m.MOVE.t7open == 1, Second: m => m.tama10_In == 1),
        new(First: m => m.OnDial1(3) || m.MOVE.t7open == 1, Second: m => m.PanelA_In[0] == 1),
        new(First: m => m.MOVE.t2open == 1, Second: m => m.PanelA_In[1] == 1),
        new(First: m => m.tama1_In == 1, Second: m => m.MOVE.t17open == 1),
        new(First: m => m.tama2_In == 1, Second: m => m.tama12_In == 1),
        new(First: m => m.tama3_In == 1, Second: m => m.MOVE.door == 1),
        new(First: m => m.tama8_In == 1, Second: _ => false),
        new(First: m => m.tama4_In == 1, Second: _ => false),
        new(First: m => m.tama6_In == 1, Second: _ => false),
    ];

    /// <summary>
    /// The slot picture rules r0 to r4: rule r, when it holds for slot k, shows picture r of the slot's list.
    /// They are applied in this order, so the last one that holds wins.
    /// </summary>
    internal static readonly Func<ItemManager, int, bool>[] SlotPictureRules =
    [
        (m, k) => !m.Holds(k) && !m.Holds(k + 10) && !m.Holds(k + 20),
        (m, k) => m.Holds(k) && !m.Holds(k + 10),
        (m, k) => m.Holds(k + 10) && !m.Holds(k + 20),
        (m, k) => m.Holds(k + 20) && !m.Holds(k + 30),
        (m, k) => m.Holds(k + 30),
    ];

    /// <summary>True once item <paramref name="n"/> has been picked up.</summary>
    bool Holds(int n) => Have(n) == 1;

    /// <summary>True while some position of item dial 1 holds <paramref name="value"/>.</summary>
    bool OnDial1(int value) => Coin_In[0] == value || Coin_In[1] == value || Coin_In[2] == value;

    /// <summary>Whether slot <paramref name="k"/> shows: its current item has been picked up and is not used up.</summary>
    bool SlotShows(int k)
    {
        if (!Holds(k)) return false;
        var used = UsedUpTable[k - 1];
        if (!Holds(k + 10)) return !used.First(this);
        if (!Holds(k + 20)) return !used.Second(this);
        return true;
    }

    /// <summary>Frame step 1: slot backgrounds of slots 1 to 10, then the slot pictures, rule by rule.</summary>
    void BarStep()
    {
        for (int k = 1; k <= 10; k++) Item_IconBack[k - 1].SetActive(SlotShows(k));
        for (int r = 0; r < SlotPictureRules.Length; r++)
            for (int k = 1; k <= 10; k++)
                if (SlotPictureRules[r](this, k) && Item_Icon[k - 1].image is { } picture)
                    picture.sprite = SlotPictures(k)[r];
    }

    public void PushItem1sentaku() => Select(1);
    public void PushItem2sentaku() => Select(2);
    public void PushItem3sentaku() => Select(3);
    public void PushItem4sentaku() => Select(4);
    public void PushItem5sentaku() => Select(5);
    public void PushItem6sentaku() => Select(6);
    public void PushItem7sentaku() => Select(7);
    public void PushItem8sentaku() => Select(8);
    public void PushItem9sentaku() => Select(9);
    public void PushItem10sentaku() => Select(10);

    /// <summary>Selects bar slot <paramref name="slot"/>; selecting it again keeps it selected.</summary>
    void Select(int slot) => item_Flame_Set = slot;

    /// <summary>Shows the selection frame of the selected slot only, or none while no slot is selected.</summary>
    public void Flame_Display()
    {
        if (item_Flame_Set == 0)
        {
            foreach (var frame in item_Flame) frame.SetActive(false);
            return;
        }
        for (int j = 0; j < item_Flame.Length; j++) item_Flame[j].SetActive(j + 1 == item_Flame_Set);
    }

    /// <summary>Frame step 6: the selection frames.</summary>

    // The item close-up: its pages, opening it on an item or a picture, combining and turning items over.

    /// <summary>Close-up picture of item 4 turned over.</summary>
    internal const int NoteBackPicture = 56;

    /// <summary>Close-up pictures of item 8 after the fountain, after the goblet, and once opened.</summary>
    internal const int BottleWaterPicture = 57, BottleEmptyPicture = 58, BottleOpenPicture = 59;

    /// <summary>Where the close-up's panel strip stands on the pages that place it.</summary>
    static readonly Dictionary<string, Vec3> PagePositions = new(StringComparer.Ordinal)
    {
        ["Default"] = new Vec3(0, 0, 0),
        ["None"] = new Vec3(-600, 0, 0),
    };

    /// <summary>The close-up page name (for tests and tools).</summary>
    public string? ItemPage => itemWallNo;

    /// <summary>Screen start: the close-up pictures of the player's language.</summary>
    void LocalizeSet()
    {
        var source = Localize.Japanese(this) ? about_Item_Jp : about_Item_En;
        about_Item = [.. source];
    }

    /// <summary>Shows the back button except on the first page and places the panel strip for the page.</summary>
    public void Display()
    {
        bool firstPage = string.IsNullOrEmpty(itemWallNo) || itemWallNo == "Default";
        itemDeepBackButton?.SetActive(!firstPage);
        if (itemWallNo is not null && PagePositions.TryGetValue(itemWallNo, out var p) && Item_Panel is not null)
            Item_Panel.localPosition = p;
    }

    /// <summary>Opens the close-up on its first page, with the navigation arrows put away.</summary>
    void OpenCloseUp()
    {
        itemWallNo = "Default";
        Display();
        About_Item_Close?.SetActive(true);
        MOVE.LeftRightBack?.SetActive(false);
    }

    void ShowPicture(int no)
    {
        if (About_Item?.image is { } image) image.sprite = about_Item[no];
    }

    /// <summary>Opens the close-up on picture <paramref name="no"/>.</summary>
    public void AboutItemNo(int no)
    {
        OpenCloseUp();
        ShowPicture(no);
    }

    /// <summary>The examine button: the close-up of the selected slot's current item.</summary>
    public void Push_About_Item()
    {
        OpenCloseUp();
        int k = item_Flame_Set;
        if (k < 1 || k > 10) return;
        int? picture = null;
        if (Holds(k) && !Holds(k + 10)) picture = k == 8 ? BottlePicture() : k;
        if (Holds(k + 10) && !Holds(k + 20)) picture = k + 10;
        if (Holds(k + 20) && !Holds(k + 30)) picture = k + 20;
        if (Holds(k + 30)) picture = k + 30;
        if (picture is { } p) ShowPicture(p);
    }

    /// <summary>Item 8's close-up follows its chain: corked, opened, emptied into the goblet, refilled at the fountain.</summary>
    int BottlePicture()
    {
        int picture = tama4_In == 1 ? BottleOpenPicture : 8;
        if (tama5_In == 1) picture = BottleEmptyPicture;
        if (tama7_In == 1) picture = BottleWaterPicture;
        return picture;
    }

    /// <summary>A tap on the close-up picture: the corkscrew opens the corked bottle; the tea-tin note turns over.</summary>
    public void Push_About_Item_Change()
    {
        var shown = About_Item?.image?.sprite;
        if (shown is null) return;
        if (Equals(shown, about_Item[8]) && item_Flame_Set == 9)
        {
            tama4_In = 1;
            SOUND?.KORUKU();
            ShowPicture(BottleOpenPicture);
        }
        else if (Equals(shown, about_Item[4]))
        {
            ShowPicture(NoteBackPicture);
            SOUND?.KAMI();
        }
    }

    /// <summary>The close button; refused while a timed item sequence runs.</summary>
    public void Push_About_Item_End()
    {
        if (NoBack_In != 0) return;
        itemWallNo = "None";
        Display();
        About_Item_Close?.SetActive(false);
        itemDeepBackButton?.SetActive(false);
        MOVE.LeftRightBack?.SetActive(true);
    }

    /// <summary>Goes to the close-up's page "1_1", which keeps the panel where it is and shows the back button.</summary>
    public void ItemMove1_1()
    {
        itemWallNo = "1_1";
        Display();
    }

    /// <summary>The close-up's back button: from page "1_1" back to the first page.</summary>
    public void ItemDeepBack()
    {
        if (itemWallNo == "1_1") itemWallNo = "Default";
        Display();
    }

    // Picking items up, using the selected item on the scenes, the two offerings and the last key.

    public void APush_Item1Get() => PickUp(1);
    public void APush_Item2Get() => PickUp(2);
    public void APush_Item3Get() => PickUp(3);
    public void APush_Item4Get() => PickUp(4);
    public void APush_Item5Get() => PickUp(5);
    public void APush_Item6Get() => PickUp(6);
    public void APush_Item7Get() => PickUp(7);
    public void APush_Item8Get() => PickUp(8);
    public void APush_Item9Get() => PickUp(9);
    public void APush_Item10Get() => PickUp(10);
    public void APush_Item11Get() => PickUp(11);
    public void APush_Item12Get() => PickUp(12);
    public void APush_Item13Get() => PickUp(13);
    public void APush_Item14Get() => PickUp(14);
    public void APush_Item15Get() => PickUp(15);
    public void APush_Item16Get() => PickUp(16);
    public void APush_Item17Get() => PickUp(17);
    public void APush_Item18Get() => PickUp(18);
    public void APush_Item19Get() => PickUp(19);
    public void APush_Item20Get() => PickUp(20);
    public void APush_Item21Get() => PickUp(21);
    public void APush_Item22Get() => PickUp(22);
    public void APush_Item23Get() => PickUp(23);
    public void APush_Item24Get() => PickUp(24);
    public void APush_Item25Get() => PickUp(25);
    public void APush_Item26Get() => PickUp(26);
    public void APush_Item27Get() => PickUp(27);
    public void APush_Item28Get() => PickUp(28);
    public void APush_Item29Get() => PickUp(29);
    public void APush_Item30Get() => PickUp(30);
    public void APush_Item31Get() => PickUp(31);
    public void APush_Item32Get() => PickUp(32);
    public void APush_Item33Get() => PickUp(33);
    public void APush_Item34Get() => PickUp(34);
    public void APush_Item35Get() => PickUp(35);
    public void APush_Item36Get() => PickUp(36);
    public void APush_Item37Get() => PickUp(37);
    public void APush_Item38Get() => PickUp(38);
    public void APush_Item39Get() => PickUp(39);
    public void APush_Item40Get() => PickUp(40);

    /// <summary>Item <paramref name="n"/> is picked up, with the pickup sound, unless it is held already.</summary>
    void PickUp(int n)
    {
        ref int have = ref Have(n);
        if (have != 0) return;
        have = 1;
        SOUND?.ITEMGET();
    }

    /// <summary>The moonstone out of the balloon: picked up if not held yet, and shown close up either way.</summary>
    public void GetItem13()
    {
        APush_Item13Get();
        AboutItemNo(13);
    }

    /// <summary>Frame step 2: a pickup object stands in its scene until its item has been picked up.</summary>
    void PickupStep()
    {
        for (int n = 1; n <= 40; n++) PickupObject(n)?.SetActive(Have(n) != 1);
    }

    /// <summary>
    /// One use of the selected item on a hot spot: it acts only while placement flag <see cref="Flag"/> is 0,
    /// slot <see cref="Slot"/> is selected and <see cref="Also"/> holds; then, in order, <see cref="Before"/>,
    /// the flag to 1, the sound, <see cref="After"/>, and the selection is cleared.
    /// </summary>
    internal sealed record SceneUse(int Flag, int Slot, Func<ItemManager, bool>? Also, Action<ItemManager>? Before,
        Action<SOUND> Sound, Action<ItemManager>? After);

    /// <summary>The nine uses of an item on the scenes, by handler name.</summary>
    internal static readonly Dictionary<string, SceneUse> SceneUses = new(StringComparer.Ordinal)
    {
        [nameof(AYogore_ari)] = new(Flag: 1, Slot: 5, Also: null, Before: null, Sound: s => s.YOGORE(), After: null),
        [nameof(AMilk_ari)] = new(Flag: 2, Slot: 6, Also: null, Before: null, Sound: s => s.WATER(), After: null),
        [nameof(ACross_ari)] = new(Flag: 3, Slot: 7, Also: null, Before: null, Sound: s => s.KI(), After: null),
        [nameof(AWine_ari)] = new(Flag: 5, Slot: 8, Also: m => m.tama4_In == 1, Before: null, Sound: s => s.WINE(), After: null),
        [nameof(AMedama_ari)] = new(Flag: 6, Slot: 10, Also: null, Before: null, Sound: s => s.PUSH1(), After: null),
        [nameof(AKumi_ari)] = new(Flag: 7, Slot: 8, Also: m => m.tama5_In == 1, Before: null, Sound: s => s.WATER(), After: m => m.AboutItemNo(57)),
        [nameof(AKama_ari)] = new(Flag: 8, Slot: 8, Also: m => m.tama7_In == 1, Before: null, Sound: s => s.JU(), After: null),
        [nameof(AKumo_ari)] = new(Flag: 9, Slot: 1, Also: null, Before: null, Sound: s => s.ZABUTON(), After: null),
        [nameof(APan_ari)] = new(Flag: 10, Slot: 2, Also: m => m.haveItem12 == 1, Before: m => m.MOVE.Pan(), Sound: s => s.PAN(), After: null),
    };

    void Use(string handler)
    {
        var use = SceneUses[handler];
        ref int flag = ref Placed(use.Flag);
        if (flag != 0 || item_Flame_Set != use.Slot) return;
        if (use.Also is { } also && !also(this)) return;
        use.Before?.Invoke(this);
        flag = 1;
        if (SOUND is not null) use.Sound(SOUND);
        use.After?.Invoke(this);
        item_Flame_Set = 0;
    }

    /// <summary>The cloth on the grimy portrait.</summary>
    public void AYogore_ari() => Use(nameof(AYogore_ari));

    /// <summary>The milk into the bottle of air's funnel.</summary>
    public void AMilk_ari() => Use(nameof(AMilk_ari));

    /// <summary>The wooden cross into the box's recess.</summary>
    public void ACross_ari() => Use(nameof(ACross_ari));

    /// <summary>The opened bottle poured into the goblet.</summary>
    public void AWine_ari() => Use(nameof(AWine_ari));

    /// <summary>The glass eye into the mask.</summary>
    public void AMedama_ari() => Use(nameof(AMedama_ari));

    /// <summary>The empty bottle filled at the fountain.</summary>
    public void AKumi_ari() => Use(nameof(AKumi_ari));

    /// <summary>The bottle's water into the cauldron.</summary>
    public void AKama_ari() => Use(nameof(AKama_ari));

    /// <summary>The broom on the cobweb.</summary>
    public void AKumo_ari() => Use(nameof(AKumo_ari));

    /// <summary>The hatpin on the pale balloon.</summary>
    public void APan_ari() => Use(nameof(APan_ari));

    /// <summary>An offering into the cauldron: the broom first if it may be offered, else the star fragment.</summary>
    public void AAASasage()
    {
        if (tama11_In == 0 && item_Flame_Set == 1 && haveItem11 == 1 && tama9_In == 1)
        {
            tama11_In = 1;
            StartCoroutine(Sasage(0));
        }
        else if (tama12_In == 0 && item_Flame_Set == 6 && haveItem16 == 1)
        {
            tama12_In = 1;
            StartCoroutine(Sasage(1));
        }
    }

    /// <summary>The offering sequence: the cauldron glows with offering <paramref name="no"/>'s picture and fades.</summary>
    public IEnumerator Sasage(int no)
    {
        NoBack_In = 1;
        if (kama is { } k)
        {
            k.sprite = kama_sp[no];
            FadeAlpha(k, 1, 1f);
        }
        yield return new WaitForSeconds(2f);
        SOUND?.WATER();
        if (kama is { } k2) FadeAlpha(k2, 0, 1f);
        yield return new WaitForSeconds(1f);
        NoBack_In = 0;
        if (tama11_In == 1 && tama12_In == 1) StartCoroutine(LastKeyGet());
    }

    /// <summary>The last-key sequence: a white flash, the key rises from the cauldron and is handed over.</summary>
    public IEnumerator LastKeyGet()
    {
        NoBack_In = 1;
        yield return new WaitForSeconds(1f);
        MOVE.LastFade();
        SOUND?.KAZE();
        yield return new WaitForSeconds(0.5f);
        if (kama is { } k)
        {
            k.sprite = kama_sp[2];
            FadeAlpha(k, 1, 0f);
        }
        yield return new WaitForSeconds(1.5f);
        APush_Item17Get();
        AboutItemNo(17);
        if (kama is { } k2) FadeAlpha(k2, 0, 0f);
        NoBack_In = 0;
    }

    // Items put into places: the four item dials, the four item sets, the orb, and what they and the placements show.

    /// <summary>The value a selected slot puts on item dial 1 (slot → value); other slots are not accepted.</summary>
    internal static readonly IReadOnlyDictionary<int, int> Dial1Values = new Dictionary<int, int> { [1] = 1, [2] = 2, [3] = 3 };

    /// <summary>The value a selected slot puts on item dials 2, 3 and 4; other slots are not accepted.</summary>
    internal static readonly IReadOnlyDictionary<int, int> Dial234Values = new Dictionary<int, int> { [1] = 1, [2] = 2, [4] = 3 };

    /// <summary>The slots whose item an item set takes (the place records the slot number).</summary>
    static readonly int[] SetSlots = [1, 2, 3];

    public void APush_Coin_1() => Coin_Change(0);
    public void APush_Coin_2() => Coin_Change(1);
    public void APush_Coin_3() => Coin_Change(2);
    public void Push_Coin2_1() => Coin2_Change(0);
    public void Push_Coin2_2() => Coin2_Change(1);
    public void Push_Coin2_3() => Coin2_Change(2);
    public void Push_Coin3_1() => Coin3_Change(0);
    public void Push_Coin3_2() => Coin3_Change(1);
    public void Push_Coin3_3() => Coin3_Change(2);
    public void Push_Coin4_1() => Coin4_Change(0);
    public void Push_Coin4_2() => Coin4_Change(1);
    public void Push_Coin4_3() => Coin4_Change(2);

    /// <summary>Puts the selected item on position <paramref name="coinNo"/> of item dial 1, or takes one off; locked once lock 7 is open.</summary>
    public void Coin_Change(int coinNo) => DialChange(Coin_In, MOVE.t7open, Dial1Values, coinNo);

    /// <summary>The same for item dial 2, locked once lock 5 is open.</summary>
    public void Coin2_Change(int coinNo) => DialChange(Coin_In2, MOVE.t5open, Dial234Values, coinNo);

    /// <summary>The same for item dial 3, locked once lock 5 is open.</summary>
    public void Coin3_Change(int coinNo) => DialChange(Coin_In3, MOVE.t5open, Dial234Values, coinNo);

    /// <summary>The same for item dial 4, locked once lock 5 is open.</summary>
    public void Coin4_Change(int coinNo) => DialChange(Coin_In4, MOVE.t5open, Dial234Values, coinNo);

    void DialChange(int[] dial, int lockFlag, IReadOnlyDictionary<int, int> values, int coinNo)
    {
        if (lockFlag != 0) return;
        if (values.TryGetValue(item_Flame_Set, out int value) && dial[coinNo] == 0)
        {
            dial[coinNo] = value;
            SOUND?.PUSH1();
            item_Flame_Set = 0;
        }
        else if (dial[coinNo] != 0)
        {
            dial[coinNo] = 0;
            SOUND?.PUSH1();
        }
    }

    public void ASet_1() => SET(0);
    public void ASet_2() => SET(1);
    public void ASet_3() => SET(2);
    public void ASet_4() => SET(3);
    public void ASet_5() => SET(4);
    public void ASet_6() => SET(5);
    public void ASet2_1() => SET2(0);
    public void ASet2_2() => SET2(1);
    public void ASet2_3() => SET2(2);
    public void ASet2_4() => SET2(3);
    public void ASet2_5() => SET2(4);
    public void ASet2_6() => SET2(5);
    public void ASet3_1() => SET3(0);
    public void ASet3_2() => SET3(1);
    public void ASet3_3() => SET3(2);
    public void ASet3_4() => SET3(3);
    public void ASet3_5() => SET3(4);
    public void ASet3_6() => SET3(5);
    public void ASet4_1() => SET4(0);
    public void ASet4_2() => SET4(1);
    public void ASet4_3() => SET4(2);
    public void ASet4_4() => SET4(3);
    public void ASet4_5() => SET4(4);
    public void ASet4_6() => SET4(5);

    /// <summary>Puts the selected item into place <paramref name="setNo"/> of item set 1, or takes one out.</summary>
    public void SET(int setNo) => SetChange(Set_In, setNo);

    public void SET2(int setNo) => SetChange(Set_In2, setNo);

    public void SET3(int setNo) => SetChange(Set_In3, setNo);

    public void SET4(int setNo) => SetChange(Set_In4, setNo);

    void SetChange(int[] set, int setNo)
    {
        if (Array.IndexOf(SetSlots, item_Flame_Set) >= 0 && set[setNo] == 0)
        {
            set[setNo] = item_Flame_Set;
            SOUND?.PUSH1();
            item_Flame_Set = 0;
        }
        else if (set[setNo] != 0)
        {
            set[setNo] = 0;
            SOUND?.PUSH1();
            item_Flame_Set = 0;
        }
    }

    /// <summary>Empties all six places of item set 1 at once.</summary>
    public void ASet_Miss() => Array.Clear(Set_In);

    public void ASet2_Miss() => Array.Clear(Set_In2);

    public void ASet3_Miss() => Array.Clear(Set_In3);

    public void ASet4_Miss() => Array.Clear(Set_In4);

    /// <summary>The orb's sockets: the moonstone (slot 3) into the first, then the sunstone (slot 4) into the second.</summary>
    public void AAOrb()
    {
        if (PanelA_In[0] == 0 && item_Flame_Set == 3) PanelA_In[0] = 1;
        else if (PanelA_In[1] == 0 && item_Flame_Set == 4) PanelA_In[1] = 1;
        else return;
        SOUND?.KI();
        item_Flame_Set = 0;
    }

    /// <summary>Frame step 3: the pieces of panels A and B, and each panel's opened look once all three are in.</summary>
    void PanelStep()
    {
        ShowPanel(PanelA_In, PanelA_Go, PanelAHiki_Go, PanelAOpen_Go);
        ShowPanel(PanelB_In, PanelB_Go, PanelBHiki_Go, PanelBOpen_Go);
    }

    static void ShowPanel(int[] pieces, SceneObject[] pieceObjects, SceneObject[] standObjects, SceneObject? opened)
    {
        for (int i = 0; i < 3; i++)
        {
            bool inPlace = pieces[i] == 1;
            pieceObjects[i].SetActive(inPlace);
            standObjects[i].SetActive(inPlace);
        }
        opened?.SetActive(pieces[0] == 1 && pieces[1] == 1 && pieces[2] == 1);
    }

    /// <summary>Frame step 5: placement objects, item set objects, dial pictures.</summary>
    public void Update_etc()
    {
        for (int n = 1; n <= 30; n++)
        {
            bool placed = Placed(n) == 1;
            foreach (var o in PlacedObjects(n)) o.SetActive(placed);
        }

        ShowSet(Set_In, Set_Go);
        ShowSet(Set_In2, Set_Go2);
        ShowSet(Set_In3, Set_Go3);
        ShowSet(Set_In4, Set_Go4);

        ShowDial(Coin_In, Coin_Go, Coin_Sp1, Coin_Sp2, Coin_Sp3);
        ShowDial(Coin_In2, Coin_Go2, Coin2_Sp1, Coin2_Sp2, Coin2_Sp3);
        ShowDial(Coin_In3, Coin_Go3, Coin3_Sp1, Coin3_Sp2, Coin3_Sp3);
        ShowDial(Coin_In4, Coin_Go4, Coin4_Sp1, Coin4_Sp2, Coin4_Sp3);
    }

    /// <summary>A place's object shows that the place is taken, not which item it holds.</summary>
    static void ShowSet(int[] set, SceneObject[] objects)
    {
        for (int i = 0; i < set.Length; i++) objects[i].SetActive(set[i] != 0);
    }

    /// <summary>Each position shows the picture of its content; a value outside 0 to 3 leaves the picture as it is.</summary>
    static void ShowDial(int[] dial, SceneObject[] objects, params Sprite?[][] pictures)
    {
        for (int i = 0; i < 3; i++)
        {
            int v = dial[i];
            if (v >= 0 && v <= 3 && objects[i].image is { } image) image.sprite = pictures[i][v];
        }
    }
}
