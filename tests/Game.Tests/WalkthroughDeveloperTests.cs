/*
 * Drives the hidden "DEBUG" view through real taps: the walkthrough title opens it, three reels
 * are turned, and a matching code leads back to the front wall. `OnDebug` builds a game already on
 * that view, and `Enter` turns the reels through `Turn`, one tap per step. The code 5-2-8 grants
 * the last item, while 0-6-9 shows the hint-making tools. Reel positions outlast leaving the view,
 * so a second code in the same game must be counted from where the reels stand.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The hidden developer screen: sixteen taps on the walkthrough's title, the three dials and their two codes.</summary>
public class WalkthroughDeveloperTests
{
    /// <summary>
    /// Rewarded ads fail to load here, and the 35 hint pictures are replaced by known ones so that
    /// paging has a fixed range of 0 to 34.
    /// </summary>
    static HeadlessHost Game()
    {
        var host = AdGames.Game(AdGames.Quick("fails"));
        host.Move().Hint_Sp = Enumerable.Range(0, 35).Select(i => (Sprite?)new Sprite($"hint/{i}.svg")).ToArray();
        return host;
    }

    /// <summary>
    /// The assertion on arrival makes a broken entrance fail here, before a test taps at reel
    /// places on some other view.
    /// </summary>
    static HeadlessHost OnDebug()
    {
        var host = Game();
        host.Tap("WalkthroughButton");
        for (int i = 0; i < 16; i++) host.Tap("KouryakuTitle");
        Assert.Equal("DEBUG", host.Move().wallNo);
        return host;
    }

    /// <summary>Taps reel <paramref name="dial"/> (0 to 2) of the "DEBUG" view at its place on the screen.</summary>
    static void Turn(HeadlessHost host, int dial, int times)
    {
        for (int i = 0; i < times; i++) host.Tap(180 + 170 * dial, 500);
    }

    /// <summary>
    /// Expects reels standing at 0, where a digit equals its number of taps. The reels are turned
    /// from left to right, so 5-2-8 passes through 5-0-0 and 5-2-0 to 5-2-7 and matches only on the
    /// very last tap.
    /// </summary>
    static void Enter(HeadlessHost host, params int[] code)
    {
        for (int d = 0; d < 3; d++) Turn(host, d, code[d]);
    }

    [Fact]
    public void The_sixteenth_tap_on_the_title_opens_the_developer_view_and_closes_the_panel()
    {
        var host = Game();
        var m = host.Move();
        host.Tap("WalkthroughButton");
        // Fifteen taps must change nothing, which pins the threshold at exactly sixteen.
        for (int i = 0; i < 15; i++) host.Tap("KouryakuTitle");
        Assert.Equal("WALL_FRONT", m.wallNo);
        Assert.True(host.Object("Hint_or_Anser_Go").activeSelf);
        host.Tap("KouryakuTitle");
        Assert.Equal("DEBUG", m.wallNo);
        Assert.False(host.Object("Hint_or_Anser_Go").activeSelf);
        Assert.Equal(ViewGrid.ContainerPosition("DEBUG")!.Value.x, host.Object("move").localPosition.x);

        // the count starts again from 0
        m.wallNo = "WALL_FRONT";
        m.Display();
        host.Tap("WalkthroughButton");
        // If the counter were not reset on opening the view, one of these fifteen taps would
        // already lead to "DEBUG".
        for (int i = 0; i < 15; i++) host.Tap("KouryakuTitle");
        Assert.Equal("WALL_FRONT", m.wallNo);
        host.Tap("KouryakuTitle");
        Assert.Equal("DEBUG", m.wallNo);
    }

    /// <summary>
    /// Turns only the middle reel, so the codes passed are 0-1-0 to 0-9-0 and neither real code is
    /// hit. The tenth tap wraps from 9 to picture 0, and the view stays open.
    /// </summary>
    [Fact]
    public void A_reel_steps_through_the_ten_digits_and_back_to_0()
    {
        var host = OnDebug();
        var m = host.Move();
        var reel = host.Object("ShortPass_Go[1]").image!;
        for (int p = 1; p < 10; p++)
        {
            Turn(host, 1, 1);
            Assert.Equal(m.ShortPass_Sp[p], reel.sprite);
        }
        Turn(host, 1, 1);
        Assert.Equal(m.ShortPass_Sp[0], reel.sprite);
        Assert.Equal("DEBUG", m.wallNo);
    }

    [Fact]
    public void The_code_5_2_8_gives_the_last_item_and_returns_to_the_front_wall()
    {
        var host = OnDebug();
        var m = host.Move();
        Enter(host, 5, 2, 8);
        Assert.Equal(1, m.ITEM.haveItem17);
        Assert.Equal("WALL_FRONT", m.wallNo);
        Assert.False(host.Object("hintMakeSupport").activeSelf);
        Assert.False(host.Object("lock_Go").activeSelf);
    }

    /// <summary>
    /// Sets 17 + 4 + 3 + 10 = 34 flags, the whole ladder except `haveItem17`, so the page is 34
    /// before the shortcut. It stays 34 afterwards, since no later page exists.
    /// </summary>
    [Fact]
    public void The_shortcut_sets_the_last_item_even_when_it_is_already_held_and_completes_the_ladder()
    {
        var host = Game();
        var m = host.Move();
        // `Progress` and `Discovery` return references, which is why a call can stand on the left
        // of an assignment.
        foreach (var n in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17 }) m.Progress(n) = 1;
        for (int n = 1; n <= 4; n++) m.Discovery(n) = 1;
        var item = m.ITEM;
        item.haveItem2 = item.haveItem4 = item.haveItem10 = 1;
        for (int n = 1; n <= 10; n++) typeof(ItemManager).GetField($"tama{n}_In")!.SetValue(item, 1);
        m.KouryakuNo();
        Assert.Equal(34, m.Kouryaku_Page_In);
        // The second call shows that the shortcut sets the item to 1 rather than adding to it.
        m.ShortCut();
        m.ShortCut();
        Assert.Equal(1, item.haveItem17);
        m.KouryakuNo();
        Assert.Equal(34, m.Kouryaku_Page_In);
        Assert.Equal("これが最期の一ページ", m.hintMemoText!.text);
    }

    [Fact]
    public void The_code_0_6_9_shows_the_hint_making_tools_for_the_rest_of_the_screen()
    {
        var host = OnDebug();
        var m = host.Move();
        Enter(host, 0, 6, 9);
        Assert.Equal("WALL_FRONT", m.wallNo);
        // `activeInHierarchy` also requires the parents to be active, so this proves the tools are
        // really visible.
        Assert.True(host.Object("hintMakeSupport").activeInHierarchy);
        Assert.True(host.Object("lock_Go").activeInHierarchy);
        Assert.Equal(0, m.ITEM.haveItem17);

        // the page buttons of the tools browse the hint pictures with their notes
        host.Tap("WalkthroughButton");
        // Starts on page 0, as no progress was made, so five taps end on page 5. One tap back then
        // shows the note of page 4.
        for (int i = 0; i < 5; i++) host.Tap("HintForwardButton");
        Assert.Equal(5, m.Kouryaku_Page_In);
        Assert.Equal("ネリネさぁああん！！！", host.Object("hintMemoText").label!.text);
        host.Tap("HintBackButton");
        Assert.Equal("無惨だぁあああ！！！", host.Object("hintMemoText").label!.text);
        // Closing the panel must leave the tools up, since they are not part of what it hides.
        host.Tap("KouryakuCloseButton");
        Assert.True(host.Object("hintMakeSupport").activeInHierarchy);
    }

    [Fact]
    public void Neither_code_is_passed_on_the_way_to_the_other()
    {
        var host = OnDebug();
        var m = host.Move();
        Enter(host, 0, 6, 9);
        Assert.Equal(0, m.ITEM.haveItem17);
        // from 0-6-9 on to 5-2-8: dial 0 first (5 steps), then dial 1 (6 more: 6 → 2), dial 2 (9 more: 9 → 8)
        m.wallNo = "DEBUG";
        m.Display();
        // Hides the tools by hand so that the last assertion can tell whether turning on to 5-2-8
        // brought them back.
        host.Object("hintMakeSupport").SetActive(false);
        host.Object("lock_Go").SetActive(false);
        Turn(host, 0, 5);
        Turn(host, 1, 6);
        // The reels now read 5-2-9, one reel short of the code, so the item must still be missing.
        Assert.Equal(0, m.ITEM.haveItem17);
        Turn(host, 2, 9);
        Assert.Equal(1, m.ITEM.haveItem17);
        Assert.False(host.Object("hintMakeSupport").activeSelf);
    }

    /// <summary>
    /// The tap changes `LockSwitch` at once, but the label is rewritten only when a frame runs.
    /// Each check of the text therefore needs a `Frame` call after the tap.
    /// </summary>
    [Fact]
    public void The_lock_switch_flips_and_its_label_follows_in_the_next_frame()
    {
        var host = OnDebug();
        var m = host.Move();
        Enter(host, 0, 6, 9);
        host.Frame();
        var label = host.Object("Lock_Te").label!;
        Assert.Equal("開く", label.text);
        host.Tap("lock_Go");
        Assert.True(m.LockSwitch);
        host.Frame();
        Assert.Equal("開かない", label.text);
        host.Tap("lock_Go");
        Assert.False(m.LockSwitch);
        host.Frame();
        Assert.Equal("開く", label.text);
    }
}
