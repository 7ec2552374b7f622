/*
 * Runs the game without a window and checks what one frame does to the view, the blocker, the
 * music switch and the saved flags. The tests follow one pattern: build a host, often over a
 * prepared MemoryStore, set fields on MoveManager or send input, advance with Frame, then read
 * scene objects or the store. The order matters, because field changes reach the scene and the
 * store only when a frame runs. Building a second host over the same store stands for continuing a
 * saved game. Several tests run on both the minimal and the real content, so that the two must
 * behave alike.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using Xunit;

namespace LamplightManor.Tests;

public class FrameLoopTests
{
    [Theory]
    [InlineData("WALL_FRONT", 0)]
    [InlineData("WALL_RIGHT", 0)]
    [InlineData("WALL_BACK", 0)]
    [InlineData("WALL_LEFT", 0)]
    [InlineData("OKU", -1024)]
    [InlineData("OKU1", -512)]
    [InlineData("OKU2", -512)]
    [InlineData("KAN", -512)]
    [InlineData("DEBUG", -512)]
    public void The_bar_shows_the_button_set_of_the_view(string view, float x)
    {
        // Both contents must place the bar alike. Setting wallNo and running one frame is enough
        // to move it; no call to Display is needed. For "OKU" the expected position is (-1024,
        // -370, 0), while the four walls share x = 0.
        foreach (var host in new[] { Games.Minimal(), InventoryGames.Real() })
        {
            var move = host.Get<MoveManager>();
            move.wallNo = view;
            host.Frame();
            Assert.Equal(new Vec3(x, -370, 0), host.Object("LeftRightBack").localPosition);
        }
    }

    /// <summary>
    /// Three separate flags can raise the blocker, and each is compared with 1 by itself. The row
    /// (2, 0, 0) rules out a test for non-zero, and (-1, 2, 0) rules out adding the flags up, since
    /// that sum is 1 yet the blocker stays hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(1, 0, 0, true)]
    [InlineData(0, 1, 0, true)]
    [InlineData(0, 0, 1, true)]
    [InlineData(2, 0, 0, false)]
    [InlineData(-1, 2, 0, false)]
    public void The_blocker_shows_only_while_a_blocker_flag_is_exactly_1(int move1, int item1, int fade1, bool shown)
    {
        var host = Games.Minimal();
        var move = host.Get<MoveManager>();
        move.NoBack_In = move1;
        move.ITEM.NoBack_In = item1;
        move.NoBack2_In = fade1;
        host.Frame();
        Assert.Equal(shown, host.Object("No_Back").activeSelf);
    }

    [Fact]
    public void A_shown_blocker_keeps_taps_from_the_controls()
    {
        var host = Games.Minimal();
        var move = host.Get<MoveManager>();
        move.NoBack_In = 1;
        // The flag acts through the No_Back object, which is switched on only during a frame, so
        // this must run before the tap.
        host.Frame();
        host.Tap("statue");
        Assert.Equal("WALL_FRONT", move.wallNo);
        move.NoBack_In = 0;
        host.Frame();
        host.Tap("statue");
        Assert.Equal("ZOU", move.wallNo);
    }

    /// <summary>
    /// Any name other than "real" gives the minimal content. Tests that prepare a store build their
    /// host directly, since this helper takes none.
    /// </summary>
    static Hosting.HeadlessHost On(string content) => content == "real" ? InventoryGames.Real() : Games.Minimal();

    [Theory]
    [InlineData("minimal")]
    [InlineData("real")]
    public void Two_taps_on_the_back_button_of_the_study_in_one_frame_start_one_fade(string content)
    {
        var host = On(content);
        // The sounds are compared by name at the end, so they get their names before any is
        // played.
        Games.GiveSoundsNames(host);
        var move = host.Get<MoveManager>();
        move.wallNo = "NAKA";
        // Brings up the study's panel after wallNo was set directly, so that the back button is in
        // place before its centre is measured.
        move.Display();
        host.Frame();
        var (x, y) = host.CanvasCentre(host.Object("ButtonBackB"));
        // Taken before the presses, so that only effects started by the two taps are counted.
        int mark = host.SoundMark();
        host.Platform.Input.Press(x, y);
        host.Platform.Input.Release();
        host.Platform.Input.Press(x, y);
        host.Platform.Input.Release();
        host.Frame();
        Assert.True(host.Object("No_Back").activeSelf);
        host.Frame(); // the second tap waited for this frame and met the blocker
        // An empty queue proves that the second tap was used up against the blocker and is not
        // waiting to start another fade later.
        Assert.Equal(0, host.Platform.Input.Pending);
        host.Seconds(1.2);
        Assert.Equal("OKU", move.wallNo);
        Assert.Equal(["GI"], host.EffectsSince(mark));
        Assert.False(host.Object("No_Back").activeSelf);
    }

    [Theory]
    [InlineData("minimal")]
    [InlineData("real")]
    public void A_second_tap_in_the_same_frame_is_not_lost_but_lands_in_the_next_frame(string content)
    {
        var host = On(content);
        var move = host.Get<MoveManager>();
        // Measured once and used for both taps: the second lands on the same spot after the view
        // has changed and still turns right, from WALL_RIGHT to WALL_BACK.
        var (x, y) = host.CanvasCentre(host.Object("ButtonRightA"));
        host.Platform.Input.Press(x, y);
        host.Platform.Input.Release();
        host.Platform.Input.Press(x, y);
        host.Platform.Input.Release();
        host.Frame();
        Assert.Equal("WALL_RIGHT", move.wallNo);
        host.Frame();
        Assert.Equal("WALL_BACK", move.wallNo);
        // A further frame without input must leave the view alone, which shows that no tap is
        // handled twice.
        host.Frame();
        Assert.Equal("WALL_BACK", move.wallNo);
    }

    [Theory]
    [InlineData("minimal")]
    [InlineData("real")]
    public void A_stored_music_switch_of_2_plays_unmuted_and_the_switch_turns_it_to_0(string content)
    {
        var store = new MemoryStore();
        store.SetInt("BGM", 2);
        var host = content == "real" ? InventoryGames.Real(store) : Games.Minimal(store);
        var move = host.Get<MoveManager>();
        Assert.False(move.bgmAudioSource!.mute);
        Assert.False(host.Object("BGMOFF_Go").activeSelf);
        // Loading leaves the odd value in the store; only the switch rewrites it. Inventory keys
        // differ: there a stored 2 is replaced by 0.
        Assert.Equal(2, store.GetInt("BGM", -1));
        host.Tap("MusicButton");
        host.Frame();
        Assert.Equal(0, store.GetInt("BGM", -1));
        Assert.False(move.bgmAudioSource.mute);
        Assert.True(move.bgmAudioSource.isPlaying);
        Assert.Equal(2, move.bgmAudioSource.PlayCount); // started on load, then again by the switch
    }

    [Fact]
    public void The_music_switch_mutes_without_stopping_and_shows_its_mark()
    {
        var store = new MemoryStore();
        // A stored 1 means muted, so the tap here goes from muted to heard and stores 0.
        store.SetInt("BGM", 1);
        var host = Games.Minimal(store);
        var move = host.Get<MoveManager>();
        Assert.True(move.bgmAudioSource!.mute);
        Assert.True(host.Object("BGMOFF_Go").activeSelf);
        host.Tap("MusicButton");
        host.Frame();
        Assert.False(move.bgmAudioSource.mute);
        Assert.Equal(2, move.bgmAudioSource.PlayCount); // started on load, then again by the switch
        Assert.False(host.Object("BGMOFF_Go").activeSelf);
        Assert.Equal(0, store.GetInt("BGM", -1));
    }

    [Fact]
    public void PMove_Go_is_parked_outside_the_window_except_on_the_empty_view_name()
    {
        var host = Games.Minimal();
        // The object is hidden by its position rather than by being switched off, so localPosition
        // is what gets compared.
        Assert.Equal(new Vec3(2000, 0, 0), host.Object("PMove_Go").localPosition);
        host.Get<MoveManager>().wallNo = "";
        host.Frame();
        Assert.Equal(Vec3.Zero, host.Object("PMove_Go").localPosition);
    }

    [Fact]
    public void A_first_start_is_a_fresh_game_on_the_front_wall()
    {
        var store = new MemoryStore();
        var host = Games.Minimal(store);
        var move = host.Get<MoveManager>();
        Assert.Equal("WALL_FRONT", move.wallNo);
        Assert.Equal(Vec3.Zero, host.Object("move").localPosition);
        Assert.All(Enumerable.Range(1, 25), n => Assert.Equal(0, move.Progress(n)));
        // The fallback of -1 tells a missing key from a stored 0, so this also proves that a fresh
        // game writes all its keys.
        Assert.All(MoveManager.PersistedKeys, k => Assert.Equal(0, store.GetInt(k, -1)));
        // Pins the size of the save: adding or removing a persisted key must change this number
        // too.
        Assert.Equal(31, MoveManager.PersistedKeys.Count);
    }

    [Fact]
    public void Every_key_round_trips_and_a_continued_game_starts_on_the_front_wall()
    {
        var store = new MemoryStore();
        var host = Games.Minimal(store);
        var move = host.Get<MoveManager>();
        // Progress returns a reference, so it can be assigned to. Alternating values (1 for n = 1,
        // 0 for n = 2) expose a flag saved under its neighbour's key.
        for (int n = 1; n <= 25; n++) move.Progress(n) = n % 2;
        for (int n = 1; n <= 5; n++) move.Discovery(n) = 1;
        move.wallNo = "OKU";
        host.Frame();
        for (int n = 1; n <= 25; n++) Assert.Equal(n % 2, store.GetInt("KEY_T" + n + "OPEN", -1));
        // The first discovery key carries no number; the fifth ends in 5.
        Assert.Equal(1, store.GetInt("KEY_KAKURE", -1));
        Assert.Equal(1, store.GetInt("KEY_KAKURE5", -1));

        var again = Games.Minimal(store);
        var m2 = again.Get<MoveManager>();
        // The first game was left in "OKU", so the view itself is not restored.
        Assert.Equal("WALL_FRONT", m2.wallNo);
        for (int n = 1; n <= 25; n++) Assert.Equal(n % 2, m2.Progress(n));
        for (int n = 1; n <= 5; n++) Assert.Equal(1, m2.Discovery(n));
    }

    [Fact]
    public void t2open_shows_both_crown_objects_in_the_same_frame_and_their_parts()
    {
        var host = Games.Minimal();
        var move = host.Get<MoveManager>();
        Assert.False(host.Object("t2open_Go[0]").activeSelf);
        move.t2open = 1;
        host.Frame();
        Assert.True(host.Object("t2open_Go[0]").activeSelf);
        Assert.True(host.Object("t2open_Go[1]").activeSelf);
        // activeSelf is the object's own switch, regardless of its parents, so the part must have
        // been switched on itself.
        Assert.True(host.Object("t2open_Go[1]#WALL_FRONT").activeSelf);
    }

    [Fact]
    public void Saved_items_restore_the_opened_tin_and_the_popped_balloon()
    {
        var store = new MemoryStore();
        store.SetInt("KEY_HAVEITEM4", 1);
        store.SetInt("KEY_HAVEITEM13", 1);
        var host = Games.Minimal(store);
        Assert.True(host.Object("kan[2]").activeSelf);
        Assert.True(host.Object("pan_Go[3]").activeSelf);
        // The earlier state has to go as well: restoring swaps kan[0] for kan[2] instead of
        // showing both.
        Assert.False(host.Object("kan[0]").activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Key_A_resets_progress_and_inventory_only_in_developer_mode(bool dev)
    {
        var store = new MemoryStore();
        store.SetInt("BGM", 1);
        store.SetInt("KEY_T3OPEN", 1);
        store.SetInt("KEY_KAKURE2", 1);
        store.SetInt("KEY_HAVEITEM17", 1);
        var host = Games.Minimal(store, dev);
        var move = host.Get<MoveManager>();
        move.wallNo = "KAN";
        move.door = 1;
        host.Key(Key.A);
        Assert.Equal(dev ? 0 : 1, move.t3open);
        Assert.Equal(dev ? 0 : 1, store.GetInt("KEY_KAKURE2", -1)); // discovery flags reach the store in the same frame
        Assert.Equal(dev ? 0 : 1, move.ITEM.haveItem17);
        // The music setting, the door flag and the current view are outside the reset and keep
        // their values in both modes.
        Assert.Equal(1, move.MusicOff);
        Assert.Equal(1, move.door);
        Assert.Equal("KAN", move.wallNo);
        host.Frame();
        Assert.Equal(dev ? 0 : 1, store.GetInt("KEY_T3OPEN", -1)); // progress flags in the next frame
        Assert.Equal(dev ? 0 : 1, store.GetInt("KEY_HAVEITEM17", -1));
    }

    [Theory]
    [InlineData(true, "NAKA")]
    [InlineData(false, "KAN")]
    public void Key_W_jumps_to_the_study_only_in_developer_mode(bool dev, string expected)
    {
        var host = Games.Minimal(dev: dev);
        var move = host.Get<MoveManager>();
        // Starting away from both the front wall and the study makes an ignored key visible as an
        // unchanged "KAN".
        move.wallNo = "KAN";
        host.Key(Key.W);
        Assert.Equal(expected, move.wallNo);
    }

    [Fact]
    public void The_inventory_keys_load_only_the_value_1_and_all_clears_them()
    {
        var store = new MemoryStore();
        store.SetInt("KEY_HAVEITEM17", 1);
        store.SetInt("KEY_TAMA5", 2);
        store.SetInt("KEY_PANEL2C", 1);
        var host = Games.Minimal(store);
        var item = host.Get<ItemManager>();
        Assert.Equal(1, item.haveItem17);
        // A stored 2 counts as not owned and is written back as 0, while the 1 stored under
        // KEY_PANEL2C arrives at index 2 of PanelB_In.
        Assert.Equal(0, item.tama5_In);
        Assert.Equal(1, item.PanelB_In[2]);
        Assert.Equal(0, store.GetInt("KEY_TAMA5", -1));
        Assert.Equal(78, ItemManager.PersistedKeys.Count);
        item.All();
        // All clears the values in memory; this frame carries the zeros to the store.
        host.Frame();
        Assert.All(ItemManager.PersistedKeys, k => Assert.Equal(0, store.GetInt(k, -1)));
    }
}
