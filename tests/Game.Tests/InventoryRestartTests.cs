using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>
/// Leaving the game while the balloon scene, the second offering or the last-key scene runs must not make it
/// unwinnable: the moonstone and the door key, which those scenes hand over only at their end, can then be
/// picked up at the balloon and in the cauldron.
/// </summary>
public class InventoryRestartTests
{
    /// <summary>A game in the middle of the study's chain: everything up to the balloon done, the broom not offered yet.</summary>
    static List<(string, int)> Progress(params int[] tamaFlags)
    {
        var values = new List<(string, int)>();
        foreach (int n in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }) values.Add(($"KEY_HAVEITEM{n}", 1));
        foreach (int n in Enumerable.Range(1, 15)) values.Add(($"KEY_T{n}OPEN", 1));
        values.Add(("KEY_KAKURE", 1));
        values.Add(("KEY_KAKURE2", 1));
        foreach (int n in tamaFlags) values.Add(($"KEY_TAMA{n}", 1));
        return values;
    }

    static string Key(IReadOnlyDictionary<string, int> store) =>
        string.Join(";", store.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}"));

    /// <summary>
    /// Runs <paramref name="frames"/> frames and keeps what the store holds at the end of each, as a player leaving
    /// after that frame would find it: each distinct saved state once, with the frames that saved it.
    /// </summary>
    static List<(Dictionary<string, int> saved, List<int> frames)> SavedStates(HeadlessHost host, MemoryStore store, int frames)
    {
        var states = new Dictionary<string, (Dictionary<string, int> saved, List<int> frames)>(StringComparer.Ordinal);
        for (int f = 0; f <= frames; f++)
        {
            if (f > 0) host.Frame();
            string key = Key(store.Snapshot);
            if (!states.TryGetValue(key, out var s)) states[key] = s = (new Dictionary<string, int>(store.Snapshot), []);
            s.frames.Add(f);
        }
        return [.. states.Values];
    }

    static void TapView(HeadlessHost host, float x, float y, int settle = 2)
    {
        host.Tap(x, y);
        host.Frames(settle);
    }

    // ---- the balloon ----

    static void ToTheAlcove(HeadlessHost host)
    {
        host.Tap("ButtonLeftA");
        TapView(host, 190, 400); // the alcove on "WALL_LEFT"
        Assert.Equal("HUSENUP", host.Get<MoveManager>().wallNo);
    }

    [Fact]
    public void Leaving_at_any_frame_of_the_balloon_scene_still_lets_the_moonstone_be_taken()
    {
        var store = InventoryGames.StoreWith([.. Progress(1, 2, 3, 4, 5, 6, 7, 8, 9, 11)]);
        var host = InventoryGames.Real(store);
        ToTheAlcove(host);
        Assert.False(host.Object("Item13_Ari").activeInHierarchy); // the balloon is still whole

        host.Tap("Item_IconBack[1]"); // the hatpin
        host.Tap(505, 290); // the pale balloon
        Assert.Equal(1, host.Inventory().tama10_In);
        var states = SavedStates(host, store, 200);
        Assert.Equal(1, host.Inventory().haveItem13);
        host.Inventory().Push_About_Item_End();
        host.Frame();
        Assert.False(host.Object("Item13_Ari").activeInHierarchy); // handed over: the safety spot is gone

        var lost = states.Where(s => s.saved["KEY_HAVEITEM13"] == 0).ToList();
        Assert.NotEmpty(lost);
        Assert.True(lost.Sum(s => s.frames.Count) >= 179, "the scene runs 3 s with the moonstone not yet handed over");
        foreach (var (saved, frames) in states)
        {
            var again = InventoryGames.Real(InventoryGames.Copy(saved));
            var items = again.Inventory();
            ToTheAlcove(again);
            if (items.haveItem13 == 0)
            {
                Assert.True(again.Object("Item13_Ari").activeInHierarchy, $"no moonstone after leaving at frame {frames[0]}");
                TapView(again, 500, 200);
            }
            Assert.Equal(1, items.haveItem13);
            Assert.False(again.Object("Item13_Ari").activeInHierarchy);

            // and it goes on: the moonstone shows in the bar and takes its place in the orb
            again.Tap("Item_IconBack[2]");
            Assert.Equal(3, items.item_Flame_Set);
            items.AAOrb();
            Assert.Equal(1, items.PanelA_In[0]);
        }
    }

    // ---- the cauldron ----

    /// <summary>The study chain done up to the offerings; <paramref name="firstOffered"/> is the placement flag of the offering already made.</summary>
    static List<(string, int)> AtTheOfferings(int firstOffered)
    {
        var values = Progress(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, firstOffered);
        foreach (int n in new[] { 13, 14, 15, 16 }) values.Add(($"KEY_HAVEITEM{n}", 1));
        values.Add(("KEY_T16OPEN", 1));
        values.Add(("KEY_T17OPEN", 1));
        values.Add(("KEY_KAKURE3", 1));
        values.Add(("KEY_KAKURE4", 1));
        values.Add(("KEY_PANEL1A", 1));
        values.Add(("KEY_PANEL1B", 1));
        return values;
    }

    static void ToTheCauldron(HeadlessHost host)
    {
        TapView(host, 350, 450); // the garden door on "WALL_FRONT"
        TapView(host, 350, 500, settle: 70); // the annex door on "OKU": a black fade into the study
        TapView(host, 350, 510); // the cauldron on "NAKA"
        Assert.Equal("KAMA", host.Get<MoveManager>().wallNo);
    }

    /// <summary>From the cauldron to the great door, the key selected on it, and the door opened.</summary>
    static void OpenTheGreatDoor(HeadlessHost host)
    {
        var move = host.Get<MoveManager>();
        host.Tap("ButtonBackB");
        host.Tap("ButtonBackB");
        host.Frames(70);
        Assert.Equal("OKU", move.wallNo);
        host.Tap("ButtonBackC");
        host.Tap("ButtonLeftA");
        host.Tap("ButtonLeftA");
        TapView(host, 500, 400); // the great door on "WALL_BACK"
        Assert.Equal("MON", move.wallNo);
        host.Tap("Item_IconBack[6]"); // the door key
        Assert.Equal(7, host.Inventory().item_Flame_Set);
        TapView(host, 150, 500);
        Assert.Equal(1, move.door);
        TapView(host, 150, 500);
        host.Seconds(11);
        Assert.True(host.Object("OPENURL_Gamen").activeSelf);
    }

    [Theory]
    [InlineData(11, 6)] // the broom offered before, now the star fragment
    [InlineData(12, 1)] // the star fragment offered before, now the broom
    public void Leaving_at_any_frame_of_the_second_offering_or_the_last_key_still_lets_the_key_be_taken(int firstOffered, int secondSlot)
    {
        var store = InventoryGames.StoreWith([.. AtTheOfferings(firstOffered)]);
        var host = InventoryGames.Real(store);
        ToTheCauldron(host);
        host.Frame();
        Assert.False(host.Object("Item17_Ari").activeInHierarchy); // one offering only: the key has not risen

        host.Tap($"Item_IconBack[{secondSlot - 1}]");
        host.Tap(350, 480); // the offering spot in the boiling water
        Assert.Equal(1, host.Inventory().tama11_In);
        Assert.Equal(1, host.Inventory().tama12_In);
        var states = SavedStates(host, store, 400);
        Assert.Equal(1, host.Inventory().haveItem17);
        host.Inventory().Push_About_Item_End();
        host.Frame();
        Assert.False(host.Object("Item17_Ari").activeInHierarchy); // handed over: the safety spot is gone

        var lost = states.Where(s => s.saved["KEY_HAVEITEM17"] == 0).ToList();
        Assert.NotEmpty(lost);
        Assert.True(lost.Sum(s => s.frames.Count) >= 359, "offering and last key run 6 s with the key not yet handed over");
        foreach (var (saved, frames) in states)
        {
            var again = InventoryGames.Real(InventoryGames.Copy(saved));
            var items = again.Inventory();
            ToTheCauldron(again);
            if (items.haveItem17 == 0)
            {
                Assert.True(again.Object("Item17_Ari").activeInHierarchy, $"no key after leaving at frame {frames[0]}");
                TapView(again, 350, 370);
            }
            Assert.Equal(1, items.haveItem17);
            OpenTheGreatDoor(again);
        }
    }

    [Fact]
    public void The_safety_spots_lie_in_the_groups_that_only_show_in_the_states_that_need_them()
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        Assert.Equal("Tama10_Go[0]", host.Object("Item13_Ari").parent!.name);
        Assert.Equal("Tama11_Go[1]", host.Object("Item17_Ari").parent!.name);
        Assert.Equal("Tama12_Go[0]", host.Object("Item17_Ari").parent!.parent!.name);
        Assert.Equal("HUSENUP", host.Object("Tama10_Go[0]").parent!.name);
        Assert.Equal("KAMA", host.Object("Tama12_Go[0]").parent!.name);

        // tama10, tama11, tama12, item 13, item 17 → (moonstone spot reachable, key spot reachable)
        (int t10, int t11, int t12, int i13, int i17, bool moon, bool key)[] cases =
        [
            (0, 0, 0, 0, 0, false, false),
            (1, 0, 0, 0, 0, true, false),
            (1, 0, 0, 1, 0, false, false),
            (0, 1, 0, 0, 0, false, false),
            (0, 0, 1, 0, 0, false, false),
            (0, 1, 1, 0, 0, false, true),
            (0, 1, 1, 0, 1, false, false),
            (1, 1, 1, 1, 1, false, false),
        ];
        foreach (var c in cases)
        {
            items.tama10_In = c.t10;
            items.tama11_In = c.t11;
            items.tama12_In = c.t12;
            items.haveItem13 = c.i13;
            items.haveItem17 = c.i17;
            host.Frame();
            Assert.Equal(c.moon, host.Object("Item13_Ari").activeInHierarchy);
            Assert.Equal(c.key, host.Object("Item17_Ari").activeInHierarchy);
        }
    }
}
