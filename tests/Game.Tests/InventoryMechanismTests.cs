/*
 * Exercises the mechanisms that take an item from the inventory bar: four coin dials, four item
 * sets and the orb, along with the panel pictures and the placement objects. A typical test starts
 * a fresh headless game, puts a slot number into item_Flame_Set, calls a handler of the item
 * manager and reads the state array straight away. Scene objects are read after a further
 * host.Frame(), because the screen is brought in line with the state during a frame. An accepted
 * item resets item_Flame_Set to 0, so a test that places several items must select again before
 * each one.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The item dials, the item sets, the orb and the panels, and what the placements show.</summary>
public class InventoryMechanismTests
{
    /// <summary>
    /// The host has already run its first frame, so loaded state is visible on the scene objects at
    /// once. Without a store the game starts on a new empty one.
    /// </summary>
    static (HeadlessHost host, ItemManager items) Game(MemoryStore? store = null)
    {
        var host = InventoryGames.Real(store);
        return (host, host.Inventory());
    }

    /// <summary>
    /// Hands out the manager's own array rather than a copy, so a test can also write a position
    /// through it. Any number other than 1 to 3 means the fourth dial.
    /// </summary>
    static int[] Dial(ItemManager m, int dial) => dial switch { 1 => m.Coin_In, 2 => m.Coin_In2, 3 => m.Coin_In3, _ => m.Coin_In4 };

    /// <summary>
    /// Positions count from 0 here, whereas the handler names count from 1: position 2 is what
    /// APush_Coin_3 presses on the first dial.
    /// </summary>
    static void Press(ItemManager m, int dial, int position)
    {
        switch (dial)
        {
            case 1: m.Coin_Change(position); break;
            case 2: m.Coin2_Change(position); break;
            case 3: m.Coin3_Change(position); break;
            default: m.Coin4_Change(position); break;
        }
    }

    [Fact]
    public void A_coin_put_on_the_garden_door_dial_leaves_the_bar_and_comes_back_with_a_second_press()
    {
        var (host, items) = Game();
        items.APush_Item2Get();
        host.Frame();
        items.PushItem2sentaku();
        // Taken after the pickup and the selection, so that their sounds do not count among the
        // dial's.
        int mark = host.SoundMark();

        items.APush_Coin_1();
        // Slot 2 was selected, so the first position now holds 2 and the selection is used up.
        Assert.Equal(new[] { 2, 0, 0 }, items.Coin_In);
        Assert.Equal(0, items.item_Flame_Set);
        Assert.Equal(new[] { "PUSH1" }, host.EffectsSince(mark));
        host.Frame();
        // The icons count from 0, so index 1 is slot 2. A coin standing on the dial is hidden in
        // the bar although it is still owned.
        Assert.False(host.Object("Item_IconBack[1]").activeSelf);
        Assert.Equal(items.Coin_Sp1[2], host.Object("Coin_Go[0]").image!.sprite);

        // Nothing is selected any more, so this press can do nothing but empty the position. The
        // mark is unchanged, which is why two sounds are expected below.
        items.APush_Coin_1();
        Assert.Equal(new int[3], items.Coin_In);
        Assert.Equal(new[] { "PUSH1", "PUSH1" }, host.EffectsSince(mark));
        host.Frame();
        Assert.True(host.Object("Item_IconBack[1]").activeSelf);
        Assert.Equal(items.Coin_Sp1[0], host.Object("Coin_Go[0]").image!.sprite);
    }

    [Fact]
    public void Pressing_an_occupied_position_takes_the_coin_out_and_keeps_the_selection_for_the_next_press()
    {
        var (_, items) = Game();
        // Written directly into the array, so the selection set next is not spent on filling the
        // position.
        items.Coin_In[1] = 1;
        items.item_Flame_Set = 3;
        // Taking out wins over putting in: the first press turns 1 into 0 and leaves slot 3
        // selected, and the second finds the position empty and places the 3.
        items.APush_Coin_2();
        Assert.Equal(new int[3], items.Coin_In);
        Assert.Equal(3, items.item_Flame_Set);
        items.APush_Coin_2();
        Assert.Equal(new[] { 0, 3, 0 }, items.Coin_In);
        Assert.Equal(0, items.item_Flame_Set);
    }

    /// <summary>Dial, selected slot, value put on the dial (0 = not accepted).</summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(1, 3, 3)]
    [InlineData(1, 4, 0)]
    [InlineData(1, 7, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(2, 3, 0)]
    [InlineData(2, 4, 3)]
    [InlineData(3, 4, 3)]
    [InlineData(3, 3, 0)]
    [InlineData(4, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(4, 10, 0)]
    public void What_a_selected_slot_puts_on_each_dial(int dial, int slot, int value)
    {
        var (host, items) = Game();
        items.item_Flame_Set = slot;
        int mark = host.SoundMark();
        Press(items, dial, 2);
        // The value is not always the slot number. Dial 1 takes slots 1 to 3 as they are, while
        // the others refuse slot 3 and turn slot 4 into 3.
        Assert.Equal(new[] { 0, 0, value }, Dial(items, dial));
        // A refused slot stays selected and makes no sound; an accepted one clears the selection
        // and plays one effect.
        Assert.Equal(value == 0 ? slot : 0, items.item_Flame_Set);
        Assert.Equal(value == 0 ? 0 : 1, host.EffectsSince(mark).Length);
    }

    [Fact]
    public void The_handlers_of_the_dials_press_their_own_positions()
    {
        var (_, items) = Game();
        string[][] handlers =
        [
            ["APush_Coin_1", "APush_Coin_2", "APush_Coin_3"], ["Push_Coin2_1", "Push_Coin2_2", "Push_Coin2_3"],
            ["Push_Coin3_1", "Push_Coin3_2", "Push_Coin3_3"], ["Push_Coin4_1", "Push_Coin4_2", "Push_Coin4_3"],
        ];
        for (int d = 0; d < 4; d++)
            for (int i = 0; i < 3; i++)
            {
                // Has to be renewed for each press, because the previous one used the selection
                // up.
                items.item_Flame_Set = 1;
                items.Call(handlers[d][i]);
                Assert.Equal(1, Dial(items, d + 1)[i]);
            }
        // Checked again at the end because a handler that pressed a neighbour's filled position
        // would have taken that coin out after its own check had passed.
        Assert.All(new[] { items.Coin_In, items.Coin_In2, items.Coin_In3, items.Coin_In4 }, d => Assert.Equal(new[] { 1, 1, 1 }, d));
    }

    [Fact]
    public void The_garden_door_dial_ignores_presses_once_its_lock_is_open_and_the_others_once_lock_5_is()
    {
        var (host, items) = Game();
        var move = host.Get<MoveManager>();
        // One filled position on each of the first two dials lets the locked presses below try the
        // removal of a coin as well as the placing of one.
        items.Coin_In[0] = 3;
        items.Coin_In2[0] = 2;
        move.t7open = 1;
        int mark = host.SoundMark();
        items.item_Flame_Set = 1;
        items.APush_Coin_1();
        items.APush_Coin_2();
        Assert.Equal(new[] { 3, 0, 0 }, items.Coin_In);
        Assert.Equal(1, items.item_Flame_Set);
        items.Push_Coin2_2(); // dial 2 is not held by lock 7
        Assert.Equal(new[] { 2, 1, 0 }, items.Coin_In2);

        move.t7open = 0;
        move.t5open = 1;
        items.item_Flame_Set = 2;
        // Unlocked, this press would take out the 2, and the next two would place a coin on their
        // empty dials.
        items.Push_Coin2_1();
        items.Push_Coin3_1();
        items.Push_Coin4_1();
        Assert.Equal(new[] { 2, 1, 0 }, items.Coin_In2);
        Assert.Equal(new int[3], items.Coin_In3);
        Assert.Equal(new int[3], items.Coin_In4);
        items.APush_Coin_2(); // dial 1 is not held by lock 5
        Assert.Equal(new[] { 3, 2, 0 }, items.Coin_In);
        // The two sounds belong to the presses that worked, Push_Coin2_2 and the last
        // APush_Coin_2. The five ignored ones are silent.
        Assert.Equal(new[] { "PUSH1", "PUSH1" }, host.EffectsSince(mark));
    }

    [Fact]
    public void The_coins_on_the_dial_in_the_right_order_open_the_garden_door()
    {
        var (host, items) = Game();
        var move = host.Get<MoveManager>();
        // Have returns a reference to the item's value, so it can be assigned to. Owning the coins
        // matters for the icon check further down.
        for (int n = 1; n <= 3; n++) items.Have(n) = 1;
        foreach (var (slot, position) in new[] { (3, 0), (2, 1), (1, 2) })
        {
            items.item_Flame_Set = slot;
            items.Coin_Change(position);
            // Tried after each coin. Had the door opened early, the dial would have ignored the
            // remaining coins and the final check for 3, 2, 1 would fail.
            move.AButton_Pass_Open7();
        }
        Assert.Equal(1, move.t7open);
        host.Frame();
        for (int k = 0; k < 3; k++) Assert.False(host.Object($"Item_IconBack[{k}]").activeSelf);
        // The first position holds 3, so an unlocked dial would give that coin back here.
        items.APush_Coin_1();
        Assert.Equal(new[] { 3, 2, 1 }, items.Coin_In);
    }

    /// <summary>Dial, position value, picture index the position shows (-1: the picture stays as it was).</summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 3, 3)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 2, 2)]
    [InlineData(4, 3, 3)]
    [InlineData(1, 4, -1)]
    [InlineData(2, -1, -1)]
    [InlineData(4, 9, -1)]
    public void Each_dial_position_shows_the_picture_of_its_content(int dial, int value, int picture)
    {
        var (host, items) = Game();
        string go = dial == 1 ? "Coin_Go" : $"Coin_Go{dial}";
        // Each position has its own picture list, and the index 1 used below goes with the lists
        // ending in Sp2. The first dial's names carry no number, so the others are looked up by a
        // built name such as Coin3_Sp2.
        var pictures = dial == 1 ? items.Coin_Sp2 : (Sprite?[])typeof(ItemManager).GetField($"Coin{dial}_Sp2")!.GetValue(items)!;
        var position = host.Object($"{go}[1]").image!;
        // A picture put there by the test shows whether the frame touched the position: values 4,
        // 9 and -1 must leave it in place, while 0 must replace it with picture 0.
        var marker = new Sprite("items/blank.svg");
        position.sprite = marker;
        Dial(items, dial)[1] = value;
        host.Frame();
        Assert.Equal(picture < 0 ? marker : pictures[picture], position.sprite);
    }

    // ---- item sets ----

    static int[] Set(ItemManager m, int set) => set switch { 1 => m.Set_In, 2 => m.Set_In2, 3 => m.Set_In3, _ => m.Set_In4 };

    /// <summary>Set, selected slot, what the place holds afterwards.</summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 3, 3)]
    [InlineData(2, 2, 2)]
    [InlineData(3, 4, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(4, 3, 3)]
    public void An_item_set_takes_the_items_of_slots_1_to_3(int set, int slot, int holds)
    {
        var (host, items) = Game();
        items.item_Flame_Set = slot;
        int mark = host.SoundMark();
        // Handler names count from 1, so ASet_5 and its sisters fill index 4, the one visible
        // object expected at the end.
        items.Call(set == 1 ? "ASet_5" : $"ASet{set}_5");
        Assert.Equal(holds, Set(items, set)[4]);
        Assert.Equal(holds == 0 ? slot : 0, items.item_Flame_Set);
        Assert.Equal(holds == 0 ? 0 : 1, host.EffectsSince(mark).Length);
        host.Frame();
        string go = set == 1 ? "Set_Go" : $"Set_Go{set}";
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(i == 4 && holds != 0, host.Object($"{go}[{i}]").activeSelf));
    }

    /// <summary>
    /// Differs from the dials, where taking a coin out keeps the selection.
    /// </summary>
    [Fact]
    public void Pressing_a_taken_place_empties_it_and_clears_the_selection()
    {
        var (host, items) = Game();
        items.Set_In3[0] = 2;
        int mark = host.SoundMark();
        items.ASet3_1(); // no selection
        Assert.Equal(0, items.Set_In3[0]);
        Assert.Equal(new[] { "PUSH1" }, host.EffectsSince(mark));

        items.Set_In3[0] = 2;
        items.item_Flame_Set = 1;
        items.ASet3_1(); // with a selection: taken out, not replaced
        Assert.Equal(0, items.Set_In3[0]);
        Assert.Equal(0, items.item_Flame_Set);
    }

    [Fact]
    public void Every_place_handler_works_its_own_place_and_a_miss_empties_the_whole_set_silently()
    {
        var (host, items) = Game();
        foreach (var (set, prefix) in new[] { (1, "ASet_"), (2, "ASet2_"), (3, "ASet3_"), (4, "ASet4_") })
        {
            for (int i = 1; i <= 6; i++)
            {
                // Runs through 1, 2, 3 and starts over: place 4 gives 3 % 3 + 1 = 1. Slots above 3
                // would be refused.
                items.item_Flame_Set = (i - 1) % 3 + 1;
                items.Call(prefix + i);
            }
            Assert.Equal(new[] { 1, 2, 3, 1, 2, 3 }, Set(items, set));
        }
        // Selected before the misses to show that emptying a set leaves the selection alone.
        items.item_Flame_Set = 2;
        int mark = host.SoundMark();
        foreach (var (set, miss) in new[] { (1, "ASet_Miss"), (2, "ASet2_Miss"), (3, "ASet3_Miss"), (4, "ASet4_Miss") })
        {
            items.Call(miss);
            Assert.Equal(new int[6], Set(items, set));
        }
        Assert.Empty(host.EffectsSince(mark));
        Assert.Equal(2, items.item_Flame_Set);
    }

    // ---- the orb and the panels ----

    [Fact]
    public void The_orb_takes_the_moonstone_and_the_sunstone_and_keeps_them()
    {
        var (host, items) = Game();
        // Slots 3 and 4 each stand for two items in turn, n and later n + 10, so both are marked
        // as owned for the icons.
        for (int n = 3; n <= 4; n++) { items.Have(n) = 1; items.Have(n + 10) = 1; }
        int mark = host.SoundMark();

        items.item_Flame_Set = 4; // the sunstone may go first
        items.AAOrb();
        // The socket follows from the slot and not from the order of use: slot 4 fills index 1
        // even while index 0 is empty.
        Assert.Equal(new[] { 0, 1, 0 }, items.PanelA_In);
        Assert.Equal(0, items.item_Flame_Set);

        items.item_Flame_Set = 4; // its socket is taken now
        items.AAOrb();
        Assert.Equal(4, items.item_Flame_Set);

        items.item_Flame_Set = 3;
        items.AAOrb();
        Assert.Equal(new[] { 1, 1, 0 }, items.PanelA_In);
        Assert.Equal(new[] { "KI", "KI" }, host.EffectsSince(mark));

        items.item_Flame_Set = 3;
        items.AAOrb();
        // Slot 5 belongs to neither socket, so it must change nothing and make no sound, just like
        // the repeated moonstone before it.
        items.item_Flame_Set = 5;
        items.AAOrb();
        Assert.Equal(new[] { 1, 1, 0 }, items.PanelA_In);
        Assert.Equal(new[] { "KI", "KI" }, host.EffectsSince(mark));

        host.Frame();
        Assert.False(host.Object("Item_IconBack[2]").activeSelf);
        Assert.False(host.Object("Item_IconBack[3]").activeSelf);
        Assert.True(host.Object("PanelA_Go[0]").activeSelf);
        Assert.True(host.Object("PanelAHiki_Go[1]").activeSelf);
        // Two of the three pieces are in place, which is too few for the opened look of the panel.
        Assert.False(host.Object("PanelAOpen_Go").activeSelf);

        var move = host.Get<MoveManager>();
        move.wallNo = "ORB";
        move.AAAAOrbOpen();
        Assert.Equal("ORBOPEN", move.wallNo);
    }

    /// <summary>
    /// A taken first socket must not pass its stone on to the next one; the press is refused and
    /// slot 3 stays selected.
    /// </summary>
    [Fact]
    public void With_the_moonstone_in_place_the_moonstones_slot_does_not_fill_the_second_socket()
    {
        var (_, items) = Game();
        items.PanelA_In[0] = 1;
        items.item_Flame_Set = 3;
        items.AAOrb();
        Assert.Equal(new[] { 1, 0, 0 }, items.PanelA_In);
        Assert.Equal(3, items.item_Flame_Set);
    }

    /// <summary>Stored pieces of panel A and panel B, and whether each panel's opened look shows.</summary>
    [Theory]
    [InlineData("110", "000", false, false)]
    [InlineData("111", "000", true, false)]
    [InlineData("011", "111", false, true)]
    [InlineData("101", "110", false, false)]
    public void The_panel_pieces_show_as_they_are_loaded(string a, string b, bool aOpen, bool bOpen)
    {
        var values = new List<(string, int)>();
        for (int i = 0; i < 3; i++)
        {
            // For i = 1 this builds KEY_PANEL1B from the second character of the text, and
            // subtracting '0' turns the digit into 0 or 1.
            values.Add(($"KEY_PANEL1{(char)('A' + i)}", a[i] - '0'));
            values.Add(($"KEY_PANEL2{(char)('A' + i)}", b[i] - '0'));
        }
        var (host, _) = Game(InventoryGames.StoreWith([.. values]));
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(a[i] == '1', host.Object($"PanelA_Go[{i}]").activeSelf);
            Assert.Equal(a[i] == '1', host.Object($"PanelAHiki_Go[{i}]").activeSelf);
            Assert.Equal(b[i] == '1', host.Object($"PanelB_Go[{i}]").activeSelf);
            Assert.Equal(b[i] == '1', host.Object($"PanelBHiki_Go[{i}]").activeSelf);
        }
        // The opened look needs three pieces: "011" leaves panel A closed while "111" opens panel
        // B.
        Assert.Equal(aOpen, host.Object("PanelAOpen_Go").activeSelf);
        Assert.Equal(bOpen, host.Object("PanelBOpen_Go").activeSelf);
    }

    // ---- placement objects ----

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Placement_objects_show_exactly_while_their_flag_is_1(int flag, bool shown)
    {
        var (host, items) = Game();
        foreach (int n in new[] { 1, 2, 3, 5, 6, 8, 9, 12 })
        {
            items.Placed(n) = flag;
        }
        host.Frame();
        foreach (int n in new[] { 1, 2, 3, 5, 6, 8, 9, 12 })
        {
            // Needed because Assert.All passes on an empty list and would hide a placement without
            // objects.
            Assert.NotEmpty(items.PlacedObjects(n));
            Assert.All(items.PlacedObjects(n), o => Assert.Equal(shown, o.activeSelf));
        }
    }

    [Fact]
    public void The_spare_mechanisms_stand_off_stage_with_the_lengths_the_rules_use()
    {
        var (host, items) = Game();
        // The lengths match the state arrays, three positions or pieces and six places, whose
        // indexes the objects share.
        foreach (var list in new[] { items.Coin_Go, items.Coin_Go2, items.Coin_Go3, items.Coin_Go4, items.PanelA_Go, items.PanelAHiki_Go, items.PanelB_Go, items.PanelBHiki_Go })
            Assert.Equal(3, list.Length);
        foreach (var list in new[] { items.Set_Go, items.Set_Go2, items.Set_Go3, items.Set_Go4 })
            Assert.Equal(6, list.Length);
        foreach (var o in items.Coin_Go2.Concat(items.Coin_Go3).Concat(items.Coin_Go4).Concat(items.Set_Go).Concat(items.Set_Go4)
                     .Concat(items.PanelB_Go).Append(items.PanelBOpen_Go!).Append(items.PanelA_Go[2]).Append(items.PanelAOpen_Go!))
            Assert.Equal("7_4", o.parent!.name);
        // No direct child of that view may be a button, so these objects cannot be tapped there.
        Assert.Null(host.Screen.AllObjects.Where(o => o.parent?.name == "7_4").FirstOrDefault(o => o.button is not null));
    }
}
