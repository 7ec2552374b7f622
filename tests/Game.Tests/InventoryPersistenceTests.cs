/*
 * Checks that each saved inventory value makes the round trip between its store key and its field
 * on the item manager, and that unsaved state starts empty. One key list, SaveFormat, feeds the
 * theories, and two reflection helpers turn a key into the matching field or panel position.
 * Loading and the first save have both happened once InventoryGames.Real returns; later changes
 * reach the store in the next host.Frame(). The last tests cover the start order, which matters
 * because the navigation restores the scene from inventory values that must already be loaded.
 */
using System.Text.Json.Nodes;
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The inventory's 78 store keys, loading and saving, the reset, and the start order of the managers.</summary>
public class InventoryPersistenceTests
{
    /// <summary>The keys as the save format names them, in their order.</summary>
    static readonly string[] SaveFormat =
    [
        .. Enumerable.Range(1, 40).Select(n => $"KEY_HAVEITEM{n}"),
        "KEY_KEY", "KEY_KEY2",
        .. Enumerable.Range(1, 30).Select(n => $"KEY_TAMA{n}"),
        "KEY_PANEL1A", "KEY_PANEL1B", "KEY_PANEL1C", "KEY_PANEL2A", "KEY_PANEL2B", "KEY_PANEL2C",
    ];

    /// <summary>
    /// Makes one theory case for each of the 40 + 2 + 30 + 6 = 78 keys.
    /// </summary>
    public static TheoryData<string> Keys() => new(SaveFormat);

    /// <summary>The inventory value a key stands for, read by field name.</summary>
    static int ValueOf(ItemManager m, string key)
    {
        // Character 9 is the panel's digit and character 10 its letter, so KEY_PANEL2C reads
        // PanelB_In[2].
        if (key.StartsWith("KEY_PANEL", StringComparison.Ordinal))
            return (key[9] == '1' ? m.PanelA_In : m.PanelB_In)[key[10] - 'A'];
        // The two exact names come first; the last arm treats whatever is left as a tama key, so
        // KEY_TAMA5 becomes tama5_In.
        string field = key switch
        {
            "KEY_KEY" => "key_In",
            "KEY_KEY2" => "key2_In",
            _ when key.StartsWith("KEY_HAVEITEM", StringComparison.Ordinal) => "haveItem" + key["KEY_HAVEITEM".Length..],
            _ => "tama" + key["KEY_TAMA".Length..] + "_In",
        };
        return (int)typeof(ItemManager).GetField(field)!.GetValue(m)!;
    }

    static void SetValue(ItemManager m, string key, int value)
    {
        // Must keep the same mapping as ValueOf, or the tests would write one value and read
        // another.
        if (key.StartsWith("KEY_PANEL", StringComparison.Ordinal))
        {
            (key[9] == '1' ? m.PanelA_In : m.PanelB_In)[key[10] - 'A'] = value;
            return;
        }
        string field = key switch
        {
            "KEY_KEY" => "key_In",
            "KEY_KEY2" => "key2_In",
            _ when key.StartsWith("KEY_HAVEITEM", StringComparison.Ordinal) => "haveItem" + key["KEY_HAVEITEM".Length..],
            _ => "tama" + key["KEY_TAMA".Length..] + "_In",
        };
        typeof(ItemManager).GetField(field)!.SetValue(m, value);
    }

    [Fact]
    public void The_inventory_names_its_78_keys_in_the_save_format_order()
    {
        // Compares position by position, so a changed order fails as well as a missing name.
        Assert.Equal(SaveFormat, ItemManager.PersistedKeys);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_key_loads_into_its_own_value_and_is_saved_back(string key)
    {
        var store = InventoryGames.StoreWith((key, 1));
        var host = InventoryGames.Real(store);
        var items = host.Inventory();
        foreach (var k in SaveFormat)
        {
            // Looks at the whole list and not just the key under test, so a value loaded into a
            // wrong or a second field is caught.
            Assert.Equal(k == key ? 1 : 0, ValueOf(items, k));
            // The store began with a single key; the rest were added by saving during the first
            // frame.
            Assert.True(store.HasKey(k), $"{k} was not written");
            Assert.Equal(k == key ? 1 : 0, store.GetInt(k, -1));
        }

        // Saving must also carry a value from 1 back to 0, not just record gains.
        SetValue(items, key, 0);
        host.Frame();
        Assert.Equal(0, store.GetInt(key, -1));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_value_changed_in_play_is_in_the_store_after_the_next_frame(string key)
    {
        var store = new MemoryStore();
        var host = InventoryGames.Real(store);
        SetValue(host.Inventory(), key, 1);
        host.Frame();
        Assert.Equal(1, store.GetInt(key, -1));

        // Continues on a separate store filled from the saved contents, so nothing but the saved
        // values can carry the change over.
        var continued = InventoryGames.Real(InventoryGames.Copy(store.Snapshot));
        Assert.Equal(1, ValueOf(continued.Inventory(), key));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_stored_value_other_than_1_loads_as_0_and_is_overwritten(int stored)
    {
        // One key from each of three families: a tama flag, an item and a panel piece.
        var store = InventoryGames.StoreWith(("KEY_TAMA5", stored), ("KEY_HAVEITEM3", stored), ("KEY_PANEL2B", stored));
        var host = InventoryGames.Real(store);
        Assert.Equal(0, host.Inventory().tama5_In);
        Assert.Equal(0, host.Inventory().haveItem3);
        Assert.Equal(0, host.Inventory().PanelB_In[1]);
        // The fallback is -9 because -1 is among the stored values tried here; a missing key
        // therefore cannot pass for a 0.
        Assert.Equal(0, store.GetInt("KEY_TAMA5", -9));
        Assert.Equal(0, store.GetInt("KEY_HAVEITEM3", -9));
        Assert.Equal(0, store.GetInt("KEY_PANEL2B", -9));
    }

    [Fact]
    public void A_store_holding_only_item_17_gives_item_17_and_nothing_else()
    {
        var host = InventoryGames.Real(InventoryGames.StoreWith(("KEY_HAVEITEM17", 1)));
        var items = host.Inventory();
        Assert.All(SaveFormat, k => Assert.Equal(k == "KEY_HAVEITEM17" ? 1 : 0, ValueOf(items, k)));
        Assert.Equal(0, items.item_Flame_Set);
        Assert.Equal(0, items.NoBack_In);
        Assert.Equal(new int[3], items.Coin_In);
        // slot 7 has the door key's picture, but stays hidden while its first item (the cross) was never picked up
        Assert.False(host.Object("Item_IconBack[6]").activeSelf);
        Assert.Equal("items/icon/17.svg", host.Object("Item_Icon[6]").image!.sprite!.path);
    }

    [Fact]
    public void The_reset_empties_the_saved_inventory_but_not_the_dials_the_sets_or_the_selection()
    {
        var store = InventoryGames.Copy(SaveFormat.ToDictionary(k => k, _ => 1));
        var host = InventoryGames.Real(store);
        var items = host.Inventory();
        // Placing an item uses up the selection, so it is set once for the dial, once for the set
        // and a last time to be left standing.
        items.item_Flame_Set = 2;
        items.Coin_Change(0);
        items.item_Flame_Set = 1;
        items.SET(3);
        items.item_Flame_Set = 4;
        items.NoBack_In = 1;
        items.AboutItemNo(5);

        items.All();
        // The reset changes the values in memory, and the store follows during this frame.
        host.Frame();

        Assert.All(SaveFormat, k => Assert.Equal(0, store.GetInt(k, -1)));
        Assert.Equal(new[] { 2, 0, 0 }, items.Coin_In);
        Assert.Equal(1, items.Set_In[3]);
        Assert.Equal(4, items.item_Flame_Set);
        Assert.Equal(1, items.NoBack_In);
        // The close-up opened by AboutItemNo stays open through the reset.
        Assert.True(host.Object("About_Item_Close").activeSelf);
    }

    [Fact]
    public void Dials_sets_and_the_selection_start_empty_on_every_start()
    {
        var store = new MemoryStore();
        var host = InventoryGames.Real(store);
        var items = host.Inventory();
        items.APush_Item2Get();
        items.item_Flame_Set = 2;
        items.Coin_Change(1);
        items.item_Flame_Set = 3;
        items.SET2(0);
        items.item_Flame_Set = 5;
        // Saves the pickup of item 2 and hides its icon, since the coin is on the dial.
        host.Frame();
        Assert.False(host.Object("Item_IconBack[1]").activeSelf); // item 2 stands on the dial

        var again = InventoryGames.Real(InventoryGames.Copy(store.Snapshot));
        var restarted = again.Inventory();
        Assert.Equal(new int[3], restarted.Coin_In);
        Assert.Equal(new int[6], restarted.Set_In2);
        Assert.Equal(0, restarted.item_Flame_Set);
        // Ownership is saved but the place on the dial is not, so an item left on a dial is not
        // lost by a restart.
        Assert.Equal(1, restarted.haveItem2);
        Assert.True(again.Object("Item_IconBack[1]").activeSelf); // back in the bar
    }

    [Theory]
    [InlineData("KEY_HAVEITEM4", "kan[2]")]
    [InlineData("KEY_HAVEITEM13", "pan_Go[3]")]
    public void The_scene_restores_from_the_loaded_inventory_because_the_inventory_starts_first(string key, string restored)
    {
        var held = InventoryGames.Real(InventoryGames.StoreWith((key, 1)));
        Assert.True(held.Object(restored).activeSelf);

        // The same object in a game without the item rules out that it is simply visible from the
        // start.
        var fresh = InventoryGames.Real();
        Assert.False(fresh.Object(restored).activeSelf);
    }

    [Fact]
    public void The_real_screen_declares_the_inventory_before_the_navigation()
    {
        var order = Assert.IsType<JsonArray>(JsonNode.Parse(File.ReadAllText(Path.Combine(Games.RealContent, "GameScene", "scene.json")))!["order"]);
        var names = order.Select(n => n!.GetValue<string>()).ToList();
        // IndexOf gives -1 for a missing name, which would count as earlier than any other, hence
        // the separate check for 0 or more.
        Assert.True(names.IndexOf("ItemManager") >= 0 && names.IndexOf("ItemManager") < names.IndexOf("MoveManager"));

        var host = InventoryGames.Real();
        var run = host.Screen.RunOrder.ToList();
        Assert.True(run.IndexOf(host.Inventory()) < run.IndexOf(host.Get<MoveManager>()));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_the_navigation_started_first_the_open_tin_would_be_lost(bool inventoryFirst, bool tinShown)
    {
        string dir = Games.CopyOfMinimal();
        string scene = Path.Combine(dir, "GameScene", "scene.json");
        var root = JsonNode.Parse(File.ReadAllText(scene))!;
        // Swaps the first two managers and nothing else, in the scene file of the directory made
        // for this test.
        root["order"] = inventoryFirst
            ? new JsonArray("ItemManager", "MoveManager", "ButtonPassManager", "SOUND")
            : new JsonArray("MoveManager", "ItemManager", "ButtonPassManager", "SOUND");
        File.WriteAllText(scene, root.ToJsonString());

        var store = InventoryGames.StoreWith(("KEY_HAVEITEM4", 1));
        var host = new HeadlessHost(dir, store, firstScreen: "GameScene");
        host.Frame();
        // Started first, the navigation still sees item 4 as not owned and leaves the tin hidden,
        // and the inventory's later loading does not bring it back in that frame.
        Assert.Equal(tinShown, host.Object("kan[2]").activeSelf);
    }
}
