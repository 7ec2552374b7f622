using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>
/// Everything the player carries and everything items change in the scenes: pickups, placements, dials,
/// item sets, the two three-piece panels, the selected bar slot and the item close-up.
/// </summary>
public sealed partial class ItemManager : Behaviour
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

    /// <summary>Fills the close-up pictures in the player's language.</summary>
    partial void LocalizeSet();

    public override void Update()
    {
        BarStep();
        PickupStep();
        PanelStep();
        Save();
        Update_etc();
        Flame_DisplayStep();
    }

    /// <summary>Frame step 1: bar slot backgrounds, then bar slot pictures.</summary>
    partial void BarStep();

    /// <summary>Frame step 2: pickup objects.</summary>
    partial void PickupStep();

    /// <summary>Frame step 3: panel objects of panels A and B.</summary>
    partial void PanelStep();

    /// <summary>Frame step 5: placement objects, item set objects, dial pictures.</summary>
    partial void UpdateEtcStep();

    /// <summary>Frame step 6: selection frames.</summary>
    partial void Flame_DisplayStep();

    /// <summary>Placement objects, item set objects and dial pictures.</summary>
    public void Update_etc() => UpdateEtcStep();
}
