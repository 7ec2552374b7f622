/*
 * Drives a headless game host to check what the item bar shows. A typical test builds a fresh
 * host, writes the ItemManager's state directly or through its pickup and selection methods, runs
 * a frame and then reads the scene objects, because these catch up with the state in a frame. Slot
 * k holds items k, k+10, k+20 and k+30, while its scene objects count from zero, so slot 5 is
 * Item_IconBack[4]. The used-up cases name their condition by its key in a shared dictionary, so a
 * key and the rows that use it must change together.
 */
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The item bar: when a slot shows, which picture it shows, and the selection frames.</summary>
public class InventoryBarTests
{
    /// <summary>The conditions that use up an item, by name, as the design words them.</summary>
    static readonly Dictionary<string, Action<ItemManager>> Conditions = new()
    {
        ["none"] = _ => { },
        ["dial1 position 0 holds 1"] = m => m.Coin_In[0] = 1,
        ["dial1 position 1 holds 1"] = m => m.Coin_In[1] = 1,
        ["dial1 position 2 holds 1"] = m => m.Coin_In[2] = 1,
        ["dial1 position 0 holds 2"] = m => m.Coin_In[0] = 2,
        ["dial1 position 2 holds 2"] = m => m.Coin_In[2] = 2,
        ["dial1 position 1 holds 3"] = m => m.Coin_In[1] = 3,
        ["dial2 holds 1"] = m => m.Coin_In2[0] = 1,
        ["dial3 holds 2"] = m => m.Coin_In3[1] = 2,
        ["dial4 holds 3"] = m => m.Coin_In4[2] = 3,
        ["t7open"] = m => m.MOVE.t7open = 1,
        ["t2open"] = m => m.MOVE.t2open = 1,
        ["t17open"] = m => m.MOVE.t17open = 1,
        ["door"] = m => m.MOVE.door = 1,
        ["tama1"] = m => m.tama1_In = 1,
        ["tama2"] = m => m.tama2_In = 1,
        ["tama3"] = m => m.tama3_In = 1,
        ["tama4"] = m => m.tama4_In = 1,
        ["tama6"] = m => m.tama6_In = 1,
        ["tama8"] = m => m.tama8_In = 1,
        ["tama10"] = m => m.tama10_In = 1,
        ["tama11"] = m => m.tama11_In = 1,
        ["tama12"] = m => m.tama12_In = 1,
        ["piece A0"] = m => m.PanelA_In[0] = 1,
        ["piece A1"] = m => m.PanelA_In[1] = 1,
        ["everything"] = m =>
        {
            // The rows that use this condition all expect a shown slot: the second item of slots 8
            // to 10 and the third item of slots 1, 4 and 7 must survive every flag set here. A new
            // flag that can use up an item belongs in this list too.
            m.Coin_In[0] = 1; m.Coin_In[1] = 2; m.Coin_In[2] = 3;
            m.MOVE.t2open = m.MOVE.t7open = m.MOVE.t17open = m.MOVE.door = 1;
            // Placed returns a reference, so the assignment writes into the manager's own state.
            for (int n = 1; n <= 30; n++) m.Placed(n) = 1;
            m.PanelA_In[0] = m.PanelA_In[1] = m.PanelA_In[2] = 1;
        },
    };

    /// <summary>Slot, how many of its items have been picked up (1 = first only, 2 = first and second, 3 = three), condition, shown.</summary>
    public static TheoryData<int, int, string, bool> UsedUpCases() => new()
    {
        { 1, 1, "none", true }, { 1, 1, "dial1 position 0 holds 1", false }, { 1, 1, "dial1 position 1 holds 1", false },
        { 1, 1, "dial1 position 2 holds 1", false }, { 1, 1, "dial1 position 0 holds 2", true }, { 1, 1, "t7open", false },
        { 1, 1, "dial2 holds 1", true }, { 1, 1, "tama11", true },
        { 1, 2, "none", true }, { 1, 2, "tama11", false }, { 1, 2, "dial1 position 0 holds 1", true }, { 1, 2, "t7open", true },

        { 2, 1, "none", true }, { 2, 1, "dial1 position 2 holds 2", false }, { 2, 1, "dial1 position 0 holds 1", true },
        { 2, 1, "t7open", false }, { 2, 1, "dial3 holds 2", true },
        { 2, 2, "none", true }, { 2, 2, "tama10", false }, { 2, 2, "t7open", true },

        { 3, 1, "none", true }, { 3, 1, "dial1 position 1 holds 3", false }, { 3, 1, "t7open", false }, { 3, 1, "piece A0", true },
        { 3, 2, "none", true }, { 3, 2, "piece A0", false }, { 3, 2, "dial1 position 1 holds 3", true },

        { 4, 1, "none", true }, { 4, 1, "t2open", false }, { 4, 1, "dial4 holds 3", true }, { 4, 1, "piece A1", true },
        { 4, 2, "none", true }, { 4, 2, "piece A1", false }, { 4, 2, "t2open", true }, { 4, 2, "piece A0", true },

        { 5, 1, "none", true }, { 5, 1, "tama1", false }, { 5, 1, "t17open", true },
        { 5, 2, "none", true }, { 5, 2, "t17open", false }, { 5, 2, "tama1", true },

        { 6, 1, "none", true }, { 6, 1, "tama2", false }, { 6, 1, "tama12", true },
        { 6, 2, "none", true }, { 6, 2, "tama12", false }, { 6, 2, "tama2", true },

        { 7, 1, "none", true }, { 7, 1, "tama3", false }, { 7, 1, "door", true },
        { 7, 2, "none", true }, { 7, 2, "door", false }, { 7, 2, "tama3", true },

        { 8, 1, "none", true }, { 8, 1, "tama8", false }, { 8, 2, "everything", true },
        { 9, 1, "none", true }, { 9, 1, "tama4", false }, { 9, 2, "everything", true },
        { 10, 1, "none", true }, { 10, 1, "tama6", false }, { 10, 2, "everything", true },

        { 1, 3, "everything", true }, { 4, 3, "everything", true }, { 7, 3, "everything", true },
    };

    /// <summary>
    /// Only the conditions of the slot's current item count. With slot 1 and one item held, t7open
    /// hides the slot; with item 11 held as well, t7open no longer matters and tama11 hides it
    /// instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(UsedUpCases))]
    public void A_slot_shows_while_its_current_item_is_held_and_not_used_up(int slot, int held, string condition, bool shown)
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        // Pickups fill up from the first item: slot 3 with held = 2 sets items 3 and 13.
        for (int j = 0; j < held; j++) items.Have(slot + 10 * j) = 1;
        // Must come before the frame, which works out the slot's visibility from the held and
        // used-up state together.
        Conditions[condition](items);
        host.Frame();
        Assert.Equal(shown, host.Object($"Item_IconBack[{slot - 1}]").activeSelf);
    }

    /// <summary>
    /// The first item alone decides whether the slot can show at all; later items do not make up
    /// for it.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void A_slot_whose_first_item_was_never_picked_up_stays_hidden(int slot)
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        items.Have(slot + 10) = 1;
        items.Have(slot + 20) = 1;
        items.Have(slot + 30) = 1;
        host.Frame();
        Assert.False(host.Object($"Item_IconBack[{slot - 1}]").activeSelf);
        // The picture is chosen independently of visibility: with items 13, 23 and 33 held, slot 3
        // is hidden yet its icon is already that of item 33.
        Assert.Equal($"items/icon/{slot + 30}.svg", host.Object($"Item_Icon[{slot - 1}]").image!.sprite!.path);
    }

    /// <summary>Which of the slot's four items are held (first, second, third, fourth) and the picture index shown.</summary>
    [Theory]
    [InlineData(2, "----", 0)]
    [InlineData(2, "x---", 1)]
    [InlineData(2, "xx--", 2)]
    [InlineData(2, "-x--", 2)]
    [InlineData(2, "xxx-", 3)]
    [InlineData(2, "--x-", 3)]
    [InlineData(2, "x-x-", 3)]
    [InlineData(2, "xxxx", 4)]
    [InlineData(2, "---x", 4)]
    [InlineData(2, "x--x", 4)]
    [InlineData(2, "-x-x", 4)]
    [InlineData(9, "x---", 1)]
    [InlineData(9, "xx--", 2)]
    [InlineData(9, "---x", 4)]
    [InlineData(10, "xxx-", 3)]
    public void The_slot_picture_is_that_of_the_last_rule_that_holds(int slot, string held, int picture)
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        // Character j of the pattern stands for item slot + 10 * j, so "x-x-" for slot 2 holds
        // items 2 and 22 and clears 12 and 32.
        for (int j = 0; j < 4; j++) items.Have(slot + 10 * j) = held[j] == 'x' ? 1 : 0;
        host.Frame();
        // The highest held item wins whatever gaps lie below it: "x-x-" gives index 3, the icon of
        // item 22. Index 0 is the blank picture for a slot with nothing held.
        Assert.Equal(items.SlotPictures(slot)[picture], host.Object($"Item_Icon[{slot - 1}]").image!.sprite);
    }

    [Fact]
    public void The_bar_pictures_are_the_item_icons_in_slot_order()
    {
        var items = InventoryGames.Real().Inventory();
        for (int k = 1; k <= 10; k++)
        {
            // Index j from 1 to 4 is the slot's j-th item, so slot 10 runs 10, 20, 30, 40. Swapped
            // entries would show a wrong icon without any error, hence the check by path.
            var list = items.SlotPictures(k);
            Assert.Equal(7, list.Length);
            for (int j = 1; j <= 4; j++) Assert.Equal($"items/icon/{k + 10 * (j - 1)}.svg", list[j]!.path);
            Assert.Equal("items/blank.svg", list[0]!.path);
        }
    }

    /// <summary>
    /// Placing a coin must only hide the slot, not give up the item; otherwise taking it back would
    /// leave the slot hidden or blank.
    /// </summary>
    [Fact]
    public void A_coin_taken_back_off_the_dial_shows_in_its_slot_again_with_the_same_picture()
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        items.APush_Item2Get();
        host.Frame();
        var picture = host.Object("Item_Icon[1]").image!.sprite;
        Assert.Equal("items/icon/2.svg", picture!.path);

        // The coin has to be selected before the dial is pressed, since the dial press takes no
        // argument saying which item to place.
        items.PushItem2sentaku();
        items.APush_Coin_3();
        host.Frame();
        Assert.False(host.Object("Item_IconBack[1]").activeSelf);

        // The same call now takes the coin back, because that position is occupied. The slot is
        // not selected again first.
        items.APush_Coin_3();
        host.Frame();
        Assert.True(host.Object("Item_IconBack[1]").activeSelf);
        Assert.Equal(picture, host.Object("Item_Icon[1]").image!.sprite);
    }

    [Fact]
    public void After_the_garden_door_opens_the_three_coins_never_show_again()
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        for (int n = 1; n <= 3; n++) items.Have(n) = 1;
        // This flag alone must keep the coins used up, even with nothing left on the dial.
        host.Get<MoveManager>().t7open = 1;
        // Empties the first dial, so a coin lying there cannot be what hides the slots.
        Array.Clear(items.Coin_In);
        // The second frame shows that the slots stay hidden and do not come back one update later.
        host.Frames(2);
        for (int k = 0; k < 3; k++) Assert.False(host.Object($"Item_IconBack[{k}]").activeSelf);
    }

    [Fact]
    public void Tapping_a_shown_slot_selects_it_and_only_its_frame_lights()
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        items.APush_Item1Get();
        items.APush_Item5Get();
        host.Frame();
        Assert.All(Enumerable.Range(0, 10), j => Assert.False(host.Object($"item_Flame[{j}]").activeSelf));

        // The frame run above is needed first: it makes slot 5 visible, and a hidden slot takes no
        // taps.
        host.Tap("Item_IconBack[4]");
        host.Frame();
        Assert.Equal(5, items.item_Flame_Set);
        Assert.All(Enumerable.Range(0, 10), j => Assert.Equal(j == 4, host.Object($"item_Flame[{j}]").activeSelf));

        host.Tap("Item_IconBack[4]"); // again: stays selected
        Assert.Equal(5, items.item_Flame_Set);

        host.Tap("Item_IconBack[0]");
        host.Frame();
        Assert.Equal(1, items.item_Flame_Set);
        // Checks the parents as well, so the frame is really on screen and not merely switched on.
        Assert.True(host.Object("item_Flame[0]").activeInHierarchy);
        Assert.False(host.Object("item_Flame[4]").activeSelf);

        // Item 3 was never picked up, so slot 3 is hidden and the selection stays at 1.
        host.Tap("Item_IconBack[2]"); // a hidden slot cannot be tapped
        Assert.Equal(1, items.item_Flame_Set);
    }

    /// <summary>
    /// The lit index is the selection minus one: 6 lights frame 5. An expected -1 matches no index
    /// from 0 to 9, so 0 (no selection) and 11 (past the last slot) must leave all ten frames off.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(6, 5)]
    [InlineData(10, 9)]
    [InlineData(11, -1)]
    public void Exactly_the_selected_slots_frame_is_switched_on(int selected, int frame)
    {
        var host = InventoryGames.Real();
        host.Inventory().item_Flame_Set = selected;
        host.Frame();
        Assert.All(Enumerable.Range(0, 10), j => Assert.Equal(j == frame, host.Object($"item_Flame[{j}]").activeSelf));
    }

    [Fact]
    public void Every_slot_button_selects_its_own_slot()
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        for (int k = 1; k <= 10; k++)
        {
            // Comparing the whole list also fails if a button carries a second operation.
            Assert.Equal(new[] { $"ItemManager.PushItem{k}sentaku" }, host.Object($"Item_IconBack[{k - 1}]").button!.OperationNames);
            // No item is held here, so the selection methods themselves do not require one; it is
            // the hidden slot that keeps a player from selecting an empty one.
            items.Call($"PushItem{k}sentaku");
            Assert.Equal(k, items.item_Flame_Set);
        }
    }

    /// <summary>
    /// Using up an item hides its slot without touching the selection, so the two states can
    /// disagree until the selection is cleared.
    /// </summary>
    [Fact]
    public void An_offered_items_slot_hides_while_its_frame_stays_switched_on()
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        items.APush_Item1Get();
        items.APush_Item11Get();
        items.tama9_In = 1;
        host.Frame();
        host.Tap("Item_IconBack[0]");
        items.AAASasage();
        host.Frame();
        Assert.Equal(1, items.item_Flame_Set);
        Assert.False(host.Object("Item_IconBack[0]").activeSelf);
        // Reads the frame's own switch, which follows the selection alone, whatever its parents
        // show.
        Assert.True(host.Object("item_Flame[0]").activeSelf);
    }

    [Fact]
    public void After_an_item_use_clears_the_selection_no_frame_stays_lit()
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        items.APush_Item5Get();
        host.Frame();
        host.Tap("Item_IconBack[4]");
        host.Frame();
        // Makes sure a frame was lit beforehand; without this the final check could pass on a bar
        // that never lights.
        Assert.True(host.Object("item_Flame[4]").activeSelf);
        items.item_Flame_Set = 0; // what every use of an item does
        host.Frame();
        Assert.All(Enumerable.Range(0, 10), j => Assert.False(host.Object($"item_Flame[{j}]").activeSelf));
    }

    /// <summary>
    /// With nothing held the frame must write the blank picture, not just leave the icon as it was.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(10)]
    public void A_slot_emptied_by_the_reset_shows_its_empty_picture_again(int slot)
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        items.Have(slot) = 1;
        items.Have(slot + 10) = 1;
        host.Frame();
        // The same image component is read before and after the reset, so a change can only come
        // from its sprite being reassigned.
        var icon = host.Object($"Item_Icon[{slot - 1}]").image!;
        Assert.Equal(items.SlotPictures(slot)[2], icon.sprite);
        // Guards the last check: if both pictures were equal, the reset would prove nothing.
        Assert.NotEqual(items.SlotPictures(slot)[0], icon.sprite);
        items.All();
        host.Frame();
        Assert.Equal(items.SlotPictures(slot)[0], icon.sprite);
    }
}
