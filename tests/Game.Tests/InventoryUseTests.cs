/*
 * Runs the headless game and checks what the inventory handlers do to its flags, objects,
 * close-ups and sounds. A test builds a fresh host, sets flags directly or through the store,
 * calls a handler or taps the screen, then steps frames. Flags change within the handler's call,
 * while the visibility of scene objects is read after a further frame, so the order of call, frame
 * and check matters. Sounds are compared from a mark taken before the action. The table of uses
 * feeds both the success test and the generated failures; the offering tests share a prepared
 * cauldron and count from the frame of the tap, at 60 frames a second.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>Picking items up, the nine uses of items on the scenes, the offerings and the last key.</summary>
public class InventoryUseTests
{
    public static TheoryData<int> AllItems() => new(Enumerable.Range(1, 40));

    /// <summary>
    /// The second call finds the flag already at 1, so the flag stays and the list of sounds since
    /// the mark still holds one ITEMGET. The object is checked after a frame because its visibility
    /// follows the flag there.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllItems))]
    public void A_pickup_takes_the_item_once_and_its_object_leaves_the_scene(int n)
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        var pickup = host.Object($"Item{n}_Ari");
        Assert.True(pickup.activeSelf);

        int mark = host.SoundMark();
        items.Call($"APush_Item{n}Get");
        Assert.Equal(1, items.Have(n));
        Assert.Equal(new[] { "ITEMGET" }, host.EffectsSince(mark));
        host.Frame();
        Assert.False(pickup.activeSelf);

        items.Call($"APush_Item{n}Get");
        Assert.Equal(1, items.Have(n));
        Assert.Equal(new[] { "ITEMGET" }, host.EffectsSince(mark));
    }

    /// <summary>
    /// Visibility depends on the flag being exactly 1, not on its being non-zero: 2 and -1 leave
    /// the object on show. A test for "greater than 0" or "not 0" in the game would break these
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void A_pickup_object_shows_while_its_flag_is_not_1(int flag, bool shown)
    {
        var host = InventoryGames.Real();
        host.Inventory().haveItem6 = flag;
        host.Frame();
        Assert.Equal(shown, host.Object("Item6_Ari").activeSelf);
    }

    [Fact]
    public void The_pickups_of_play_are_bound_to_their_own_pickup_and_the_spare_ones_to_nothing()
    {
        var host = InventoryGames.Real();
        // Comparing the whole list of operations, not just looking for one name, also catches a
        // pickup wired to two handlers or to a neighbour's.
        for (int n = 1; n <= 17; n++)
            Assert.Equal(new[] { $"ItemManager.APush_Item{n}Get" }, host.Object($"Item{n}_Ari").button!.OperationNames);
        // Items 18 to 40 have a flag and a handler, as the pickup test above proves by calling
        // them directly, but no button leads there: their objects sit under "7_5" without one.
        for (int n = 18; n <= 40; n++)
        {
            var o = host.Object($"Item{n}_Ari");
            Assert.Null(o.button);
            Assert.Equal("7_5", o.parent!.name);
        }
    }

    [Fact]
    public void Taking_the_moonstone_out_of_the_balloon_opens_its_close_up_even_when_it_is_held()
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        int mark = host.SoundMark();
        items.GetItem13();
        Assert.Equal(1, items.haveItem13);
        Assert.Equal(host.CloseUpPath(13), host.CloseUpPicture());
        Assert.Equal(new[] { "ITEMGET" }, host.EffectsSince(mark));

        // Closing the close-up first makes the next check mean something: if it is active
        // afterwards, the second call opened it. The sound list stays at one entry, since the item
        // was already held.
        items.Push_About_Item_End();
        items.GetItem13();
        Assert.True(host.Object("About_Item_Close").activeSelf);
        Assert.Equal(new[] { "ITEMGET" }, host.EffectsSince(mark));
    }

    /// <summary>Handler, slot, placement flag it sets, the further condition it needs ("" for none), sound.</summary>
    public static TheoryData<string, int, int, string, string> Uses() => new()
    {
        { "AYogore_ari", 5, 1, "", "YOGORE" },
        { "AMilk_ari", 6, 2, "", "WATER" },
        { "ACross_ari", 7, 3, "", "KI" },
        { "AWine_ari", 8, 5, "tama4", "WINE" },
        { "AMedama_ari", 10, 6, "", "PUSH1" },
        { "AKumi_ari", 8, 7, "tama5", "WATER" },
        { "AKama_ari", 8, 8, "tama7", "JU" },
        { "AKumo_ari", 1, 9, "", "ZABUTON" },
        { "APan_ari", 2, 10, "haveItem12", "PAN" },
    };

    /// <summary>
    /// Sets the one flag a row of the table names. The empty condition matches no case, so a use
    /// without a further condition is left as it is.
    /// </summary>
    static void Meet(ItemManager items, string condition)
    {
        switch (condition)
        {
            case "tama4": items.tama4_In = 1; break;
            case "tama5": items.tama5_In = 1; break;
            case "tama7": items.tama7_In = 1; break;
            case "haveItem12": items.haveItem12 = 1; break;
        }
    }

    [Theory]
    [MemberData(nameof(Uses))]
    public void A_use_with_its_conditions_met_places_the_item_and_clears_the_selection(string handler, int slot, int flag, string condition, string sound)
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        Meet(items, condition);
        // The slot is selected by writing the field, without giving the player the item. Apart
        // from haveItem12 for the pan, the uses succeed with no item flag set here.
        items.item_Flame_Set = slot;
        int mark = host.SoundMark();
        items.Call(handler);
        Assert.Equal(1, items.Placed(flag));
        Assert.Equal(0, items.item_Flame_Set);
        // Compares just the first sound, so a handler may follow it with others without failing
        // this test.
        Assert.Equal(sound, host.EffectsSince(mark).First());
        // Guards against a handler touching a neighbour's flag. The exception is the flag set as a
        // condition: for AWine_ari, flag 5 is the result, tama4 was set by Meet, so number 4 must
        // read 1 and the rest 0. The condition "haveItem12" matches no number, so there all others
        // must be 0.
        for (int other = 1; other <= 30; other++)
            if (other != flag) Assert.Equal(condition == $"tama{other}" ? 1 : 0, items.Placed(other));
        host.Frame();
        Assert.All(items.PlacedObjects(flag), o => Assert.True(o.activeSelf));
    }

    /// <summary>The ways a use can fail: wrong slot, no selection, already placed, its further condition missing.</summary>
    public static TheoryData<string, int, int, string, string> Failures()
    {
        var d = new TheoryData<string, int, int, string, string>();
        // Builds the failures from the same rows, so a new use gets its failure cases without more
        // work. The nine uses give three rows apiece and the four with a condition one more: 31 in
        // all. The sound in the last column is left out.
        foreach (var row in Uses())
        {
            string handler = (string)row[0], condition = (string)row[3];
            int slot = (int)row[1], flag = (int)row[2];
            // Picks a different slot that is still within 1 to 10: 5 becomes 6, and 10 wraps round
            // to 1.
            d.Add(handler, slot % 10 + 1, flag, condition, "wrong slot");
            d.Add(handler, 0, flag, condition, "no selection");
            d.Add(handler, slot, flag, condition, "already placed");
            if (condition != "") d.Add(handler, slot, flag, condition, "condition missing");
        }
        return d;
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_use_whose_conditions_fail_does_nothing(string handler, int slot, int flag, string condition, string failure)
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        // Everything except the named failure is put in order, so the use can fail for that reason
        // alone. For "already placed" the condition is met too, and the flag itself is what stops
        // it.
        if (failure != "condition missing") Meet(items, condition);
        if (failure == "already placed") items.Placed(flag) = 1;
        items.item_Flame_Set = slot;
        // Taken after the set-up, so flags set as conditions belong to the baseline. ToArray is
        // needed because the query is lazy: without it the flags would be read at the comparison,
        // after the handler had run.
        var before = Enumerable.Range(1, 30).Select(n => items.Placed(n)).ToArray();
        int mark = host.SoundMark();

        items.Call(handler);
        host.Frame();

        Assert.Equal(before, Enumerable.Range(1, 30).Select(n => items.Placed(n)).ToArray());
        // A failed use keeps the selection, whereas a successful one resets it to 0. In the "no
        // selection" rows this is 0 before and after.
        Assert.Equal(slot, items.item_Flame_Set);
        Assert.Empty(host.EffectsSince(mark));
        Assert.False(host.Object("About_Item_Close").activeSelf);
        Assert.Equal(0, host.Get<MoveManager>().NoBack_In);
    }

    [Fact]
    public void The_uses_look_at_the_slot_number_not_at_the_item_it_shows()
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        items.haveItem5 = items.haveItem15 = 1; // slot 5 shows the binoculars
        items.item_Flame_Set = 5;
        items.AYogore_ari();
        Assert.Equal(1, items.tama1_In);
    }

    /// <summary>
    /// AKumi_ari needs tama5 and slot 8. The bottle was picked up as item 8, yet the close-up must
    /// show picture 57, so the handler does more here than place a flag.
    /// </summary>
    [Fact]
    public void Refilling_the_bottle_shows_it_full_of_water()
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        items.APush_Item8Get();
        items.tama4_In = items.tama5_In = 1;
        items.item_Flame_Set = 8;
        items.AKumi_ari();
        Assert.True(host.Object("About_Item_Close").activeSelf);
        Assert.Equal(host.CloseUpPath(57), host.CloseUpPicture());
        Assert.Equal(0, items.item_Flame_Set);
    }

    [Fact]
    public void Popping_the_balloon_runs_the_scene_and_hands_over_the_moonstone_3_seconds_later()
    {
        var host = InventoryGames.Real();
        var items = host.Inventory();
        var move = host.Get<MoveManager>();
        items.APush_Item12Get();
        items.item_Flame_Set = 2;
        int mark = host.SoundMark();
        items.APan_ari();
        Assert.Equal(1, items.tama10_In);
        Assert.Equal(1, move.NoBack_In);
        Assert.True(host.Object("pan_Go[0]").activeSelf);
        Assert.Equal(new[] { "PAN" }, host.EffectsSince(mark));

        // 179 frames and one more make 180, which is 3 seconds. Checking on both sides of that
        // frame pins the moment exactly: the moonstone must not come early, and the input block
        // must lift in the same frame as the hand-over.
        host.Frames(179);
        Assert.Equal(0, items.haveItem13);
        host.Frame();
        Assert.Equal(1, items.haveItem13);
        Assert.True(host.Object("pan_Go[3]").activeSelf);
        Assert.Equal(host.CloseUpPath(13), host.CloseUpPicture());
        Assert.Equal(0, move.NoBack_In);
        Assert.Equal(new[] { "PAN", "ITEMGET" }, host.EffectsSince(mark));
    }

    // ---- offerings ----

    /// <summary>The cauldron's water with both offerable items held and the cobweb swept; on the view "KAMA".</summary>
    static (HeadlessHost host, ItemManager items) AtTheCauldron()
    {
        // The state goes in through the saved keys before the game starts. The keys for placements
        // 11 and 12, the two offerings, are left out, so both are still to be made.
        var host = InventoryGames.Real(InventoryGames.StoreWith(
            ("KEY_HAVEITEM1", 1), ("KEY_HAVEITEM11", 1), ("KEY_HAVEITEM6", 1), ("KEY_HAVEITEM16", 1), ("KEY_HAVEITEM7", 1),
            ("KEY_TAMA2", 1), ("KEY_TAMA3", 1), ("KEY_TAMA8", 1), ("KEY_TAMA9", 1), ("KEY_T7OPEN", 1), ("KEY_T12OPEN", 1)));
        var move = host.Get<MoveManager>();
        // Goes straight to the view by name instead of walking there. Display and the frame after
        // it bring the scene into line before a test taps it.
        move.wallNo = "KAMA";
        move.Display();
        host.Frame();
        return (host, host.Inventory());
    }

    /// <summary>Taps the offering spot in the cauldron with slot <paramref name="slot"/> selected; returns the frame of the tap.</summary>
    static long Offer(HeadlessHost host, int slot)
    {
        // Slots count from 1 and the icons from 0, so slot 6 taps Item_IconBack[5]. The frame is
        // read after the second tap and serves the callers as time zero.
        host.Tap($"Item_IconBack[{slot - 1}]");
        host.Tap(350, 480);
        return host.Platform.Clock.frameCount;
    }

    [Fact]
    public void The_first_offering_needs_the_swept_cobweb_and_then_goes_on_to_test_the_second()
    {
        var (host, items) = AtTheCauldron();
        items.tama9_In = 0;
        int mark = host.SoundMark();
        items.item_Flame_Set = 1;
        items.AAASasage();
        Assert.Equal(0, items.tama11_In);
        Assert.Equal(0, items.tama12_In);
        Assert.Equal(0, items.NoBack_In);
        // Four seconds is twice the delay of the WATER sound, which comes 120 frames after an
        // offering, so a sequence wrongly started would be heard here.
        host.Seconds(4);
        Assert.Empty(host.EffectsSince(mark));

        items.item_Flame_Set = 6;
        items.haveItem16 = 0;
        items.AAASasage();
        Assert.Equal(0, items.tama12_In);

        items.haveItem16 = 1;
        items.AAASasage(); // the star does not need the broom first
        Assert.Equal(1, items.tama12_In);
        Assert.Equal(0, items.tama11_In);
        // Unlike the nine uses, an offering does not reset the selection to 0.
        Assert.Equal(6, items.item_Flame_Set); // the selection stays
    }

    /// <summary>
    /// The first offering runs 180 frames and ends without a key; the second runs 360, with WATER
    /// at 120, KAZE at 240 and ITEMGET at 360. Slot 1 shows kama_sp[0] and slot 6 kama_sp[1],
    /// whichever comes first. What starts the longer sequence is therefore that both are made, not
    /// which is last.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(6, 1)]
    public void The_two_offerings_in_either_order_end_in_the_last_key(int firstSlot, int secondSlot)
    {
        var (host, items) = AtTheCauldron();
        var kama = host.Object("kama").image!;
        var noBack = host.Object("No_Back");
        int mark = host.SoundMark();

        long t = Offer(host, firstSlot);
        Assert.Equal(1, items.NoBack_In);
        Assert.Equal(items.kama_sp[firstSlot == 1 ? 0 : 1], kama.sprite);
        host.Frames(60);
        Assert.Equal(1f, kama.color.a, 3);
        host.Frames(119);
        Assert.Equal(1, items.NoBack_In);
        host.Frame();
        Assert.Equal(0, items.NoBack_In);
        Assert.Equal(0f, kama.color.a, 3);
        Assert.Equal(new[] { t + 120 }, host.FramesOf("WATER", mark));
        Assert.Equal(0, items.haveItem17);
        // The flag has already dropped at frame 180; the blocker object is checked one frame
        // later, when the scene has followed the flag.
        host.Frame();
        Assert.False(noBack.activeSelf);

        // A fresh mark keeps the first offering's WATER out of the lists below, which expect one
        // frame for each sound.
        mark = host.SoundMark();
        t = Offer(host, secondSlot);
        Assert.Equal(items.kama_sp[secondSlot == 1 ? 0 : 1], kama.sprite);
        // Covers t to t + 358, and the last step of the loop reaches t + 359. A gap of a single
        // frame in the blocker, between the water and the key, would let a tap through and fails
        // here with its frame number.
        for (int f = 0; f < 359; f++)
        {
            Assert.True(noBack.activeSelf, $"the blocker dropped {f} frames after the second offering");
            Assert.Equal(0, items.haveItem17);
            Assert.Equal(1, items.NoBack_In);
            host.Frame();
        }
        Assert.Equal(1f, kama.color.a, 3);
        Assert.Equal(0, items.haveItem17);
        host.Frame();

        Assert.Equal(t + 360, host.Platform.Clock.frameCount);
        Assert.Equal(1, items.haveItem17);
        Assert.Equal(0, items.NoBack_In);
        Assert.Equal(0f, kama.color.a, 3);
        Assert.Equal(host.CloseUpPath(17), host.CloseUpPicture());
        Assert.True(host.Object("About_Item_Close").activeSelf);
        Assert.Equal("KAMA", host.Get<MoveManager>().wallNo);
        Assert.Equal(new[] { t + 120 }, host.FramesOf("WATER", mark));
        Assert.Equal(new[] { t + 240 }, host.FramesOf("KAZE", mark));
        Assert.Equal(new[] { t + 360 }, host.FramesOf("ITEMGET", mark));
        Assert.Equal(new[] { "WATER", "KAZE", "ITEMGET" }, host.EffectsSince(mark));

        host.Seconds(5); // nothing more happens, and the key stays
        Assert.Equal(new[] { "WATER", "KAZE", "ITEMGET" }, host.EffectsSince(mark));
        host.Frame();
        Assert.False(host.Object("Item17_Ari").activeInHierarchy);
    }

    [Fact]
    public void The_key_rises_when_the_flash_has_turned_white()
    {
        var (host, items) = AtTheCauldron();
        // Stands in for a first offering already made, so one tap with slot 6 starts the long
        // sequence.
        items.tama11_In = 1;
        var kama = host.Object("kama").image!;
        long t = Offer(host, 6);
        // Stops at t + 269, where the key's picture must not be up yet; the next frame is t + 270,
        // half a second after KAZE.
        host.Frames((int)(t + 270 - host.Platform.Clock.frameCount) - 1);
        Assert.NotEqual(items.kama_sp[2], kama.sprite);
        host.Frame();
        Assert.Equal(items.kama_sp[2], kama.sprite);
        Assert.Equal(1f, kama.color.a, 3);
    }

    [Fact]
    public void The_last_key_comes_with_a_white_flash_that_turns_full_white_and_clears_again()
    {
        var (host, items) = AtTheCauldron();
        items.tama11_In = 1;
        var white = host.Object("Fade2_Go").image!;
        var move = host.Get<MoveManager>();
        long t = Offer(host, 6);
        var alphas = new List<(long frame, float alpha, int blocked)>();
        // Records after the step, so the samples run from frame 1 to frame 420, a second beyond
        // the key's arrival at 360. That leaves room to see the flash clear and NoBack2_In return
        // to 0.
        while (host.Platform.Clock.frameCount < t + 420)
        {
            host.Frame();
            alphas.Add((host.Platform.Clock.frameCount - t, white.color.a, move.NoBack2_In));
        }
        Assert.All(alphas.Where(a => a.frame < 240), a => Assert.Equal(0f, a.alpha));
        var peak = alphas.MaxBy(a => a.alpha);
        Assert.Equal(1f, peak.alpha, 2);
        Assert.InRange(peak.frame, 265, 275); // half a second after the flash began, a second after the water
        Assert.Equal(1, peak.blocked);
        Assert.Equal(0f, alphas[^1].alpha, 3);
        Assert.Equal(0, alphas[^1].blocked);
        Assert.Equal("KAMA", move.wallNo);
    }

    [Fact]
    public void The_close_up_cannot_be_closed_until_the_key_has_been_handed_over()
    {
        var (host, items) = AtTheCauldron();
        items.tama11_In = 1;
        long t = Offer(host, 6);
        items.AboutItemNo(16); // opened while the sequence runs (its spot lies under the close-up)
        // Tries to close the close-up on every frame up to t + 358. At t + 360 the picture changes
        // to the key's, and from then on the same call closes it.
        while (host.Platform.Clock.frameCount < t + 359)
        {
            items.Push_About_Item_End();
            Assert.True(host.Object("About_Item_Close").activeSelf);
            host.Frame();
        }
        host.Frame();
        Assert.Equal(host.CloseUpPath(17), host.CloseUpPicture());
        items.Push_About_Item_End();
        Assert.False(host.Object("About_Item_Close").activeSelf);
    }

    [Fact]
    public void Nothing_more_is_offered_once_both_offerings_are_made()
    {
        var (host, items) = AtTheCauldron();
        items.tama11_In = items.tama12_In = 1;
        items.haveItem17 = 1;
        int mark = host.SoundMark();
        foreach (int slot in new[] { 1, 6 })
        {
            items.item_Flame_Set = slot;
            items.AAASasage();
        }
        // Seven seconds outlasts the full sequence of six, so a repeat started by either slot
        // would have played its sounds by now.
        host.Seconds(7);
        Assert.Empty(host.EffectsSince(mark));
        Assert.Equal(0, items.NoBack_In);
    }
}
