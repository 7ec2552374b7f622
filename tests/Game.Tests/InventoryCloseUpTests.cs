/*
 * Exercises the item close-up on a headless host, from opening to closing. The selection in
 * item_Flame_Set picks the slot, Push_About_Item opens the layer on that slot's current item,
 * Push_About_Item_Change acts on the picture now shown, and Push_About_Item_End closes.
 * AboutItemNo opens on a given picture without needing a held item. Unlike the bar, the close-up
 * changes within the call, so most checks run without a frame; one is needed only where slots must
 * show, hide or be tapped. ItemPage, the panel's position and the back button are checked together
 * because page changes move them separately.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The item close-up: what it shows for the selected slot, combining and turning over, its pages and closing.</summary>
public class InventoryCloseUpTests
{
    /// <summary>
    /// Without a language the host comes from Real, so tests that pass none compare through
    /// CloseUpPath instead of a fixed language folder.
    /// </summary>
    static (HeadlessHost host, ItemManager items) Game(string? lang = null)
    {
        var host = lang is null ? InventoryGames.Real() : InventoryGames.RealIn(lang);
        return (host, host.Inventory());
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void The_close_up_pictures_are_those_of_the_players_language(string lang)
    {
        var (host, items) = Game(lang);
        var source = lang == "ja" ? items.about_Item_Jp : items.about_Item_En;
        Assert.Equal(60, items.about_Item.Length);
        Assert.Equal(source, items.about_Item);
        // The list in use must have the same entries but be its own array, so that writing to it
        // cannot alter the language's source list.
        Assert.NotSame(source, items.about_Item);
        Assert.All(Enumerable.Range(0, 60), i => Assert.Equal($"items/closeup/{lang}/{i}.svg", items.about_Item[i]!.path));

        items.APush_Item6Get();
        items.PushItem6sentaku();
        items.Push_About_Item();
        Assert.Equal($"items/closeup/{lang}/6.svg", host.CloseUpPicture());
    }

    /// <summary>Slot, which of its four items are held, the close-up picture shown.</summary>
    [Theory]
    [InlineData(1, "x---", 1)]
    [InlineData(1, "xx--", 11)]
    [InlineData(3, "-x--", 13)]
    [InlineData(5, "xxx-", 25)]
    [InlineData(5, "x-x-", 25)]
    [InlineData(7, "xxxx", 37)]
    [InlineData(7, "---x", 37)]
    [InlineData(10, "x---", 10)]
    [InlineData(8, "xx--", 18)]
    public void Examine_shows_the_slots_current_item(int slot, string held, int picture)
    {
        var (host, items) = Game();
        // The picture number is the item number of the last one held: slot 5 with "x-x-" holds 5
        // and 25 and shows 25.
        for (int j = 0; j < 4; j++) items.Have(slot + 10 * j) = held[j] == 'x' ? 1 : 0;
        items.item_Flame_Set = slot;
        items.Push_About_Item();
        Assert.Equal(host.CloseUpPath(picture), host.CloseUpPicture());
        Assert.True(host.Object("About_Item_Close").activeSelf);
        // LeftRightBack is off exactly while the close-up is open in these tests, and closing must
        // bring it back.
        Assert.False(host.Object("LeftRightBack").activeSelf);
    }

    /// <summary>The bottle's state (opened, poured, refilled) and its close-up picture.</summary>
    [Theory]
    [InlineData(0, 0, 0, 8)]
    [InlineData(1, 0, 0, 59)]
    [InlineData(1, 1, 0, 58)]
    [InlineData(1, 1, 1, 57)]
    [InlineData(0, 1, 0, 58)]
    [InlineData(0, 0, 1, 57)]
    public void The_bottles_close_up_follows_its_chain(int opened, int poured, int refilled, int picture)
    {
        // The latest stage wins and does not need the earlier ones: refilled gives 57, otherwise
        // poured gives 58, otherwise opened gives 59, and the plain bottle is 8. So poured without
        // opened still shows 58.
        var (host, items) = Game();
        items.APush_Item8Get();
        items.tama4_In = opened;
        items.tama5_In = poured;
        items.tama7_In = refilled;
        items.PushItem8sentaku();
        items.Push_About_Item();
        Assert.Equal(host.CloseUpPath(picture), host.CloseUpPicture());
    }

    /// <summary>
    /// The bar hides used-up items, but the close-up looks only at what was picked up and at the
    /// bottle's stage.
    /// </summary>
    [Fact]
    public void A_used_up_item_still_shows_its_close_up()
    {
        var (host, items) = Game();
        items.APush_Item8Get();
        items.tama4_In = items.tama5_In = items.tama7_In = items.tama8_In = 1;
        items.APush_Item5Get();
        items.tama1_In = 1;
        host.Frame();
        Assert.False(host.Object("Item_IconBack[7]").activeSelf);

        // Set directly because the hidden slot could not be tapped. All three bottle stages are
        // set, so the refilled picture 57 is expected.
        items.item_Flame_Set = 8;
        items.Push_About_Item();
        Assert.Equal(host.CloseUpPath(57), host.CloseUpPicture());
        items.item_Flame_Set = 5;
        items.Push_About_Item();
        Assert.Equal(host.CloseUpPath(5), host.CloseUpPicture());
    }

    [Fact]
    public void Examine_without_a_selection_or_without_a_held_item_keeps_the_last_picture()
    {
        var (host, items) = Game();
        Assert.Equal("items/blank.svg", host.CloseUpPicture());
        items.Push_About_Item();
        Assert.Equal("items/blank.svg", host.CloseUpPicture());
        // The layer opens even when there is no item to show; only the picture is left as it was.
        Assert.True(host.Object("About_Item_Close").activeSelf);

        items.APush_Item2Get();
        items.PushItem2sentaku();
        items.Push_About_Item();
        items.Push_About_Item_End();
        items.item_Flame_Set = 0;
        // With selection 0 no slot supplies a picture, so item 2 from the previous examine
        // remains.
        items.Push_About_Item();
        Assert.Equal(host.CloseUpPath(2), host.CloseUpPicture());
        items.item_Flame_Set = 9; // nothing of slot 9 held
        items.Push_About_Item();
        Assert.Equal(host.CloseUpPath(2), host.CloseUpPicture());
    }

    /// <summary>
    /// Opening takes both the corked bottle, picture 8, on show and slot 9 selected. The steps
    /// below break one condition at a time and expect no effect.
    /// </summary>
    [Fact]
    public void The_corkscrew_opens_the_bottle_once_in_its_close_up()
    {
        var (host, items) = Game();
        items.APush_Item8Get();
        items.APush_Item9Get();
        items.PushItem8sentaku();
        items.Push_About_Item();
        Assert.Equal(host.CloseUpPath(8), host.CloseUpPicture());

        // Marks a point in the sound record; later checks list only the effects played after it.
        int mark = host.SoundMark();
        items.Push_About_Item_Change(); // the bottle itself on its picture: nothing
        Assert.Equal(0, items.tama4_In);
        Assert.Equal(host.CloseUpPath(8), host.CloseUpPicture());
        Assert.Empty(host.EffectsSince(mark));

        // Changes the selection without examining again, so the bottle's picture stays up while
        // the corkscrew becomes the chosen item.
        items.PushItem9sentaku();
        items.Push_About_Item_Change();
        Assert.Equal(1, items.tama4_In);
        Assert.Equal(host.CloseUpPath(59), host.CloseUpPicture());
        // The mark is never moved in this test, so this one-entry list also proves further on that
        // the sound did not play again.
        Assert.Equal(new[] { "KORUKU" }, host.EffectsSince(mark));
        Assert.Equal(9, items.item_Flame_Set); // the selection stays

        items.Push_About_Item_Change(); // picture 59 is not the corked bottle
        Assert.Equal(new[] { "KORUKU" }, host.EffectsSince(mark));
        host.Frame();
        Assert.False(host.Object("Item_IconBack[8]").activeSelf); // the corkscrew is used up

        // Examining afresh rebuilds the picture from tama4_In, which shows that the opening was
        // stored and not just drawn.
        items.PushItem8sentaku();
        items.Push_About_Item();
        Assert.Equal(host.CloseUpPath(59), host.CloseUpPicture());
        // The corkscrew's slot is hidden by now, so the selection is forced to show that even then
        // the bottle cannot be opened twice.
        items.item_Flame_Set = 9;
        items.Push_About_Item_Change();
        Assert.Equal(new[] { "KORUKU" }, host.EffectsSince(mark));
    }

    /// <summary>
    /// Turning over changes only the picture from 4 to 56 and stores no state, unlike opening the
    /// bottle; that is why examining again returns to the front.
    /// </summary>
    [Fact]
    public void The_tea_tin_note_turns_over_and_shows_its_front_on_the_next_examine()
    {
        var (host, items) = Game();
        items.APush_Item4Get();
        items.PushItem4sentaku();
        items.Push_About_Item();
        Assert.Equal(host.CloseUpPath(4), host.CloseUpPicture());

        int mark = host.SoundMark();
        items.Push_About_Item_Change();
        Assert.Equal(host.CloseUpPath(56), host.CloseUpPicture());
        Assert.Equal(new[] { "KAMI" }, host.EffectsSince(mark));

        items.Push_About_Item_Change(); // the back does not turn again
        Assert.Equal(host.CloseUpPath(56), host.CloseUpPicture());
        Assert.Equal(new[] { "KAMI" }, host.EffectsSince(mark));

        items.Push_About_Item();
        Assert.Equal(host.CloseUpPath(4), host.CloseUpPicture());
    }

    [Fact]
    public void The_note_turns_over_with_any_slot_selected_and_other_pictures_do_not_change()
    {
        var (host, items) = Game();
        items.AboutItemNo(4);
        // Slot 9 is the selection that opens the bottle, so this also shows that the displayed
        // picture, not the selection alone, decides what happens.
        items.item_Flame_Set = 9;
        items.Push_About_Item_Change();
        Assert.Equal(host.CloseUpPath(56), host.CloseUpPicture());
        Assert.Equal(0, items.tama4_In);

        // Slot 9 is still selected during the loop. Picture 8 is left out because with that
        // selection it would open the bottle; 57 to 59 are its later stages and must not react.
        foreach (int other in new[] { 1, 13, 17, 57, 58, 59 })
        {
            items.AboutItemNo(other);
            int mark = host.SoundMark();
            items.Push_About_Item_Change();
            Assert.Equal(host.CloseUpPath(other), host.CloseUpPicture());
            Assert.Empty(host.EffectsSince(mark));
        }
    }

    [Fact]
    public void Opening_on_a_picture_and_closing_again()
    {
        var (host, items) = Game();
        var panel = host.Object("Item_Panel");
        var back = host.Object("itemDeepBackButton");
        Assert.False(host.Object("About_Item_Close").activeSelf);

        items.AboutItemNo(13);
        Assert.True(host.Object("About_Item_Close").activeSelf);
        Assert.False(host.Object("LeftRightBack").activeSelf);
        Assert.Equal(host.CloseUpPath(13), host.CloseUpPicture());
        Assert.Equal("Default", items.ItemPage);
        // Position zero is the panel's open place; closing moves it 600 units to the left.
        Assert.Equal(new Vec3(0, 0, 0), panel.localPosition);
        Assert.False(back.activeSelf);

        items.Push_About_Item_End();
        Assert.False(host.Object("About_Item_Close").activeSelf);
        Assert.True(host.Object("LeftRightBack").activeSelf);
        Assert.Equal("None", items.ItemPage);
        Assert.Equal(new Vec3(-600, 0, 0), panel.localPosition);
        Assert.False(back.activeSelf);
    }

    /// <summary>
    /// A refused close must change nothing at all: layer, navigation and page stay as they were.
    /// </summary>
    [Fact]
    public void The_close_button_is_refused_while_an_item_sequence_runs()
    {
        var (host, items) = Game();
        items.AboutItemNo(3);
        items.NoBack_In = 1;
        items.Push_About_Item_End();
        Assert.True(host.Object("About_Item_Close").activeSelf);
        Assert.False(host.Object("LeftRightBack").activeSelf);
        Assert.Equal("Default", items.ItemPage);

        // Clearing the flag is enough to allow closing, but the refused press is not remembered
        // and has to be made again.
        items.NoBack_In = 0;
        items.Push_About_Item_End();
        Assert.False(host.Object("About_Item_Close").activeSelf);
    }

    [Fact]
    public void The_page_1_1_shows_the_back_button_and_leaves_the_panel_where_it_is()
    {
        var (host, items) = Game();
        var panel = host.Object("Item_Panel");
        var back = host.Object("itemDeepBackButton");

        items.AboutItemNo(1);
        // Page 1_1 only sets the page and the back button, so the panel keeps whatever position it
        // had.
        items.ItemMove1_1();
        Assert.Equal("1_1", items.ItemPage);
        Assert.True(back.activeSelf);
        Assert.Equal(new Vec3(0, 0, 0), panel.localPosition);

        items.ItemDeepBack();
        Assert.Equal("Default", items.ItemPage);
        Assert.False(back.activeSelf);
        Assert.Equal(new Vec3(0, 0, 0), panel.localPosition);

        // Moves the panel off its place on purpose; otherwise the position check could not tell
        // placing it again from leaving it alone.
        panel.localPosition = new Vec3(50, 0, 0);
        items.ItemDeepBack(); // on the first page: the panel is placed again, the button stays hidden
        Assert.Equal("Default", items.ItemPage);
        Assert.False(back.activeSelf);
        Assert.Equal(new Vec3(0, 0, 0), panel.localPosition);

        items.Push_About_Item_End();
        items.ItemMove1_1(); // from a closed close-up the panel stays out of the frame
        Assert.True(back.activeSelf);
        Assert.Equal(new Vec3(-600, 0, 0), panel.localPosition);
        // Going back from 1_1 leads to Default and places the panel at zero, even though it was
        // left at -600 by the close.
        items.ItemDeepBack();
        Assert.Equal("Default", items.ItemPage);
        Assert.Equal(new Vec3(0, 0, 0), panel.localPosition);
    }

    [Fact]
    public void The_back_button_does_nothing_on_the_page_none()
    {
        var (host, items) = Game();
        items.AboutItemNo(1);
        items.Push_About_Item_End();
        // On None the page and panel stay put, yet the call still refreshes the back button.
        // Closing alone leaves the button off, as the opening and closing test shows, so it is
        // this call that switches it on.
        items.ItemDeepBack();
        Assert.Equal("None", items.ItemPage);
        Assert.True(host.Object("itemDeepBackButton").activeSelf); // "None" shows the back button (inside the hidden layer)
        Assert.False(host.Object("itemDeepBackButton").activeInHierarchy);
        Assert.Equal(new Vec3(-600, 0, 0), host.Object("Item_Panel").localPosition);
    }

    /// <summary>
    /// Repeats the corkscrew sequence through taps, which also tests the buttons' wiring and
    /// whether each object can be reached at that moment.
    /// </summary>
    [Fact]
    public void Examine_combine_and_close_through_the_screens_buttons()
    {
        var (host, items) = Game();
        items.APush_Item8Get();
        items.APush_Item9Get();
        // Both slots start hidden and become tappable only once a frame has shown them.
        host.Frame();

        host.Tap("Item_IconBack[7]");
        host.Tap("ExamineButton");
        Assert.True(host.Object("About_Item_Close").activeInHierarchy);
        Assert.Equal(host.CloseUpPath(8), host.CloseUpPicture());

        host.Tap("Item_IconBack[8]"); // the item rows stay usable under the close-up
        Assert.Equal(9, items.item_Flame_Set);
        // Tapping the picture itself runs the combining step: bottle on show, slot 9 selected.
        host.Tap("About_Item");
        Assert.Equal(1, items.tama4_In);
        Assert.Equal(host.CloseUpPath(59), host.CloseUpPicture());

        host.Tap("About_Item_CloseButton");
        Assert.False(host.Object("About_Item_Close").activeSelf);
        Assert.True(host.Object("LeftRightBack").activeSelf);
    }

    [Fact]
    public void The_open_close_up_keeps_taps_from_the_view_beneath()
    {
        var (host, items) = Game();
        var move = host.Get<MoveManager>();
        Assert.Equal("WALL_FRONT", move.wallNo);
        // The close-up opens straight on picture 1, with nothing picked up or selected.
        items.AboutItemNo(1);
        host.Frame();
        // the statue's hot spot lies under the close-up's dim backdrop
        host.Tap(120, 450);
        Assert.Equal("WALL_FRONT", move.wallNo);
        items.Push_About_Item_End();
        host.Frame();
        // The same point as before now changes the view, which proves that the first tap was
        // stopped by the close-up and did not simply miss the hot spot.
        host.Tap(120, 450);
        Assert.NotEqual("WALL_FRONT", move.wallNo);
    }

    /// <summary>
    /// Each language has its own label object, so both are checked: the matching one on, the other
    /// off.
    /// </summary>
    [Fact]
    public void The_examine_button_is_labelled_in_the_players_language()
    {
        var (jaHost, _) = Game("ja");
        Assert.True(jaHost.Object("T22_ja").activeSelf);
        Assert.False(jaHost.Object("T22_en").activeSelf);
        Assert.Equal("しらべる", jaHost.Object("T22_ja").label!.text);

        var (enHost, _) = Game("en");
        Assert.True(enHost.Object("T22_en").activeSelf);
        Assert.False(enHost.Object("T22_ja").activeSelf);
        Assert.Equal("EXAMINE", enHost.Object("T22_en").label!.text);
    }
}
