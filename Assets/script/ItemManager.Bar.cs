using LamplightManor.Engine;

namespace LamplightManor.Game;

// The item bar: which slots show, which picture each shows, and the selected slot.
public sealed partial class ItemManager
{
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
    partial void BarStep()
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
    partial void Flame_DisplayStep() => Flame_Display();
}
