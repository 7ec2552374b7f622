using LamplightManor.Engine;

namespace LamplightManor.Game;

// Items put into places: the four item dials, the four item sets, the orb, and what they and the placements show.
public sealed partial class ItemManager
{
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
    partial void PanelStep()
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
    partial void UpdateEtcStep()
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
