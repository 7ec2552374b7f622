/*
 * Checks how the player moves between views: turning, going back, jumping to close-ups, the two
 * study fades and the ending. Game builds a fresh headless game, and each test then sets
 * MoveManager's fields directly, calls a handler or taps a button, and reads wallNo for the
 * resulting view. Two tables, BackRows and JumpRows, feed the theories, while Meet and Call turn a
 * jump row's text into flags and a handler call. Timed tests step the host frame by frame, at 60
 * frames to the second, to catch the exact frame of a change.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using Xunit;

namespace LamplightManor.Tests;

public class NavigationTests
{
    /// <summary>The small test content, and the real game's content for the tests that speak of its views.</summary>
    static readonly string[] Contents = ["minimal", "real"];

    /// <summary>
    /// Builds a new game on each call, so flags set by one case cannot leak into the next. Tests
    /// that loop over Contents call it once per content, and those that name none run on the
    /// minimal content.
    /// </summary>
    static (Hosting.HeadlessHost host, MoveManager move) Game(string content = "minimal")
    {
        // Only the exact text "real" selects the full game; any other value falls back to the
        // minimal one.
        var host = content == "real" ? InventoryGames.Real() : Games.Minimal();
        Games.GiveSoundsNames(host);
        return (host, host.Get<MoveManager>());
    }

    /// <summary>
    /// Finds the handler by name through reflection, so a table row can name it as text. GetMethod
    /// sees public methods only and gives null for a misspelt name, which then fails the row with a
    /// NullReferenceException. An exception inside the handler arrives wrapped in a
    /// TargetInvocationException.
    /// </summary>
    static void Call(MoveManager m, string handler) => typeof(MoveManager).GetMethod(handler)!.Invoke(m, null);

    [Fact]
    public void Turning_right_and_left_goes_round_the_four_walls()
    {
        foreach (string content in Contents)
        {
            var (host, m) = Game(content);
            // Four right turns end on WALL_FRONT again, and this is the view the left turns below
            // start from, so the game is not reset between the two loops.
            string[] right = ["WALL_RIGHT", "WALL_BACK", "WALL_LEFT", "WALL_FRONT"];
            foreach (var v in right)
            {
                host.Tap("ButtonRightA");
                Assert.Equal(v, m.wallNo);
            }
            string[] left = ["WALL_LEFT", "WALL_BACK", "WALL_RIGHT", "WALL_FRONT"];
            foreach (var v in left)
            {
                host.Tap("ButtonLeftA");
                Assert.Equal(v, m.wallNo);
            }
        }
    }

    /// <summary>
    /// Off the four walls, only OKU leads anywhere by turning: right to OKU2 and left to OKU1. The
    /// other rows expect the view to stay as it was.
    /// </summary>
    [Theory]
    [InlineData("OKU", "OKU2", "OKU1")]
    [InlineData("OKU1", "OKU1", "OKU1")]
    [InlineData("OKU2", "OKU2", "OKU2")]
    [InlineData("KAN", "KAN", "KAN")]
    public void Turning_off_the_walls(string from, string right, string left)
    {
        foreach (string content in Contents)
        {
            var (_, m) = Game(content);
            m.wallNo = from;
            m.PushButtonRight();
            Assert.Equal(right, m.wallNo);
            // The view is put back because the right turn may have moved it. From OKU it is now
            // OKU2, where a left turn does nothing, so the OKU1 expected below would not be
            // reached.
            m.wallNo = from;
            m.PushButtonLeft();
            Assert.Equal(left, m.wallNo);
        }
    }

    /// <summary>Every row of the back table: view → the view it belongs to.</summary>
    public static TheoryData<string, string> BackRows()
    {
        var d = new TheoryData<string, string>();
        // Each row starts with the target, followed by the views that return to it. A view can
        // stand in both roles: OKU returns to WALL_FRONT and is itself the target of OKU1, OKU2
        // and NEKOPASS. NAKA appears only as a target, since its own way back is a timed fade with
        // a test of its own.
        string[][] table =
        [
            ["WALL_FRONT", "ZOU", "KABO", "KABOPASS", "OKU", "SOUGAN", "DEBUG"], ["WALL_RIGHT", "KAN", "TABEL2"], ["WALL_BACK", "GOUKA", "MON"],
            ["WALL_LEFT", "HUSENUP", "SUZI", "SUZI2", "AlfHAKA"], ["HUSENUP", "HUSENPASS", "HUSENPASSOPEN", "YOGOREPASS", "YOGOREPASSOPEN"],
            ["HUSENPASS", "HUSENPASSUP"], ["YOGOREPASS", "YOGOREPASSUP"], ["ZOU", "ZOUUP", "KUKIDOOR", "KUKIDOOROPEN"], ["TABEL", "KUKI"],
            ["GOUKA", "ZOUPASS", "ZOUPASSOPEN", "YOGORE", "MEDAMAPASS", "MEDAMAPASSOPEN", "MEDAMAPASS2"], ["ZOUPASS", "ZOUPASSUP"],
            ["ZOUPASSOPEN", "MUZAN", "NIDAN"], ["MUZAN", "MUZAN2"], ["NIDAN", "NIDAN1", "NIDAN1OPEN", "NIDAN2", "NIDAN2OPEN"],
            ["OKU", "OKU1", "OKU2", "NEKOPASS"], ["OKU1", "BENTI2", "HUNSUI"], ["OKU2", "ALFPASS", "HAKA"], ["ALFPASS", "ALFPASSUP"],
            ["BENTI2", "LIGHTPASS", "LIGHTPASSOPEN", "NIKUPASS", "NIKUPASSOPEN"], ["NIKUPASS", "NIKUPASSUP"],
            ["TABEL2", "TABEL", "CROSSPASS", "CROSSPASSOPEN"], ["CROSSPASS", "CROSSPASSUP"], ["CROSSPASSOPEN", "SOKO", "SOKO2"],
            ["NAKA", "NAKA1", "NAKA2", "KAMA"], ["NAKA1", "BOOK", "EPASS", "EPASSOPEN", "KUMO", "ORB", "ORBOPEN"],
            ["NAKA2", "BOOKPASS", "BOOKPASSOPEN", "WINE", "OBAKE"], ["BOOKPASS", "BOOKPASSUP"], ["MEDAMAPASS", "MEDAMAPASSUP"],
            ["MEDAMAPASS2", "TASIPASS", "TASIPASSOPEN"], ["TASIPASS", "TASIPASSUP"], ["KUMO", "HINT", "HINTOPEN", "OBAKEPASS", "OBAKEPASSOPEN"],
            ["HINTOPEN", "HINT1", "HINT2"], ["OBAKEPASS", "OBAKEPASSUP"], ["AlfHAKA", "AlfHAKA1", "AlfHAKA2", "AlfHAKA3", "AlfHAKA4"],
        ];
        // Skip(1) leaves out the target, so the row for MUZAN gives the single pair MUZAN2 →
        // MUZAN.
        foreach (var row in table)
            foreach (var from in row.Skip(1)) d.Add(from, row[0]);
        return d;
    }

    [Theory]
    [MemberData(nameof(BackRows))]
    public void Back_returns_to_the_view_a_close_up_belongs_to(string from, string target)
    {
        foreach (string content in Contents)
        {
            var (_, m) = Game(content);
            m.wallNo = from;
            // A non-zero entry is set first, so that the 0 checked after the push proves that
            // going back cleared it.
            m.BOTAN!.buttonNo = 3;
            m.PushButtonBack();
            Assert.Equal(target, m.wallNo);
            Assert.Equal(0, m.BOTAN.buttonNo);
        }
    }

    [Fact]
    public void The_back_table_covers_every_view_of_play_once()
    {
        // A view listed under two targets would make the distinct count smaller than the total.
        // The fixed 86 below makes a lost or added row show up, so it must change together with
        // the table.
        Assert.Equal(BackRows().Count(), BackRows().Select(r => (string)r[0]).Distinct().Count());
        Assert.Equal(86, BackRows().Count());
    }

    /// <summary>
    /// These views have no row in the back table, so the view must stay put while buttonNo still
    /// goes from 5 to 0.
    /// </summary>
    [Theory]
    [InlineData("WALL_FRONT")]
    [InlineData("WALL_LEFT")]
    [InlineData("BENTI")]
    [InlineData("6_2")]
    public void Back_on_a_wall_or_a_view_without_a_target_only_forgets_the_lock_entry(string view)
    {
        foreach (string content in Contents)
        {
            var (_, m) = Game(content);
            m.wallNo = view;
            m.BOTAN!.buttonNo = 5;
            m.PushButtonBack();
            Assert.Equal(view, m.wallNo);
            Assert.Equal(0, m.BOTAN.buttonNo);
        }
    }

    [Fact]
    public void Back_from_the_study_fades_to_black_and_changes_the_view_at_full_black()
    {
        foreach (string content in Contents)
        {
            var (host, m) = Game(content);
            m.wallNo = "NAKA";
            m.PushButtonBack();
            // The sound is checked before any frame has run, so it must start with the push itself
            // and not with the change of view.
            Assert.Equal("Gi_Oto", host.Platform.Audio.History[^1].Clip);
            var fade = host.Object("Fade_Go").image!;
            // 29 frames stop one short of half a second: the old view must still be there and
            // NoBack2_In already 1. The next frame, the 30th, changes the view while the black
            // covers it.
            host.Frames(29);
            Assert.Equal("NAKA", m.wallNo);
            Assert.Equal(1, m.NoBack2_In);
            host.Frame(); // 0.5 s: full black
            Assert.Equal("OKU", m.wallNo);
            Assert.Equal(1f, fade.color.a);
            host.Frames(29);
            Assert.Equal(1, m.NoBack2_In);
            Assert.True(host.Object("No_Back").activeSelf);
            host.Frame(); // 1 s: the second half has ended
            Assert.Equal(0, m.NoBack2_In);
            Assert.Equal(0f, fade.color.a);
            // No_Back is switched off one frame after NoBack2_In has returned to 0, so the object
            // is checked only after this extra frame.
            host.Frame();
            Assert.False(host.Object("No_Back").activeSelf);
        }
    }

    /// <summary>The jump table: handler, condition, view(s), effects — condition "-" means none.</summary>
    static readonly string[][] JumpRows =
    [
        ["AABenti", "-", "BENTI", ""],
        ["AAHusenpass", "t7!1", "t1?HUSENPASSOPEN:HUSENPASS", ""],
        ["AAHusenpassup", "-", "HUSENPASSUP", ""],
        ["AAKan", "t7!1", "KAN", ""],
        ["AATable", "-", "TABEL", ""],
        ["AAKuki", "t7!1", "KUKI", ""],
        ["AAZou", "t7!1", "ZOU", ""],
        ["AAZouup", "-", "ZOUUP", ""],
        ["AAKukidoor", "-", "KUKIDOOR", ""],
        ["AAKukidooropen", "-", "KUKIDOOROPEN", "OPEN"],
        ["AAZoupass", "-", "ZOUPASS", ""],
        ["AAZoupassup", "-", "t3?ZOUPASSOPEN:ZOUPASSUP", "TETU@ZOUPASSOPEN"],
        ["AAGouka", "-", "GOUKA", ""],
        ["AAMuzan", "t7!1", "MUZAN", ""],
        ["AAMuzan2", "-", "MUZAN2", "ZABUTON"],
        ["AANidan", "t7!1", "NIDAN", ""],
        ["AANidan1", "-", "t4?NIDAN1OPEN:NIDAN1", "HUSUMA@NIDAN1OPEN"],
        ["AAYogore", "-", "YOGORE", ""],
        ["AAYogorepass", "t7!1", "t5?YOGOREPASSOPEN:YOGOREPASS", ""],
        ["AAYogorepassup", "-", "YOGOREPASSUP", ""],
        ["AANidan2", "-", "t6?NIDAN2OPEN:NIDAN2", "HUSUMA@NIDAN2OPEN"],
        ["AAKabo", "t7!1", "KABO", ""],
        ["AAKabopass", "-", "t7?OKU:KABOPASS", ""],
        ["AAAHaka", "t12!1", "HAKA", ""],
        ["AAAAlfpass", "t12!1", "ALFPASS", ""],
        ["AAAAlfpassup", "t8=0", "ALFPASSUP", ""],
        ["AAABenti2", "t12!1", "BENTI2", ""],
        ["AAALightpass", "t12!1", "t9?LIGHTPASSOPEN:LIGHTPASS", ""],
        ["AAACrosspass", "-", "t10?CROSSPASSOPEN:CROSSPASS", ""],
        ["AAACrosspassup", "-", "CROSSPASSUP", ""],
        ["AAATabel2", "t12!1", "TABEL2", ""],
        ["AAASoko", "-", "SOKO", ""],
        ["AAASoko2", "-", "SOKO2", "KI;kakure2"],
        ["AAANikupass", "-", "t11?NIKUPASSOPEN:NIKUPASS", ""],
        ["AAANaka1", "-", "NAKA1", ""],
        ["AAANaka2", "-", "NAKA2", ""],
        ["AAABook", "-", "BOOK", ""],
        ["AAABookpass", "-", "t13?BOOKPASSOPEN:BOOKPASS", ""],
        ["AAAWine", "-", "WINE", ""],
        ["AAAEpass", "-", "t14?EPASSOPEN:EPASS", ""],
        ["AAAMedamapass", "-", "t15?MEDAMAPASSOPEN:MEDAMAPASS", ""],
        ["AAAMedamapassup", "-", "MEDAMAPASSUP", ""],
        ["AAAMedamapass2", "-", "MEDAMAPASS2", ""],
        ["AAAAHunsui", "-", "HUNSUI", ""],
        ["AAAAKama", "-", "KAMA", ""],
        ["AAAAKumo", "-", "KUMO", ""],
        ["AAAAHint", "-", "HINT", ""],
        ["AAAAHintOpen", "-", "HINTOPEN", "KAMI;kakure1"],
        ["AAAAHint1", "-", "HINT1", ""],
        ["AAAAHint2", "-", "HINT2", ""],
        ["AAAAHusenup", "-", "HUSENUP", ""],
        ["AAAASuzi", "k1=1", "SUZI", ""],
        ["AAAASuzi2", "-", "SUZI2", "ZABUTON;kakure4"],
        ["AAAATasipass", "-", "t16?TASIPASSOPEN:TASIPASS", ""],
        ["AAAATasipassup", "-", "TASIPASSUP", ""],
        ["AAAAOrb", "-", "ORB", ""],
        ["AAAAOrbOpen", "orb", "ORBOPEN", "KI"],
        ["AAAASougan", "sougan", "SOUGAN", "kakure3"],
        ["AAAAObake", "-", "OBAKE", ""],
        ["AAAAObakepass", "-", "t17?OBAKEPASSOPEN:OBAKEPASS", ""],
        ["AAAAObakepassup", "-", "OBAKEPASSUP", ""],
        ["AAAAOku1", "-", "OKU1", ""],
        ["AAAAOku2", "-", "OKU2", ""],
        ["AAAAAlfHaka", "t12!1", "AlfHAKA", ""],
        ["AAAAAlfHaka1", "-", "AlfHAKA1", ""],
        ["AAAAAlfHaka2", "-", "AlfHAKA2", ""],
        ["AAAAAlfHaka3", "-", "AlfHAKA3", ""],
        ["AAAAAlfHaka4", "-", "AlfHAKA4", ""],
        ["AAAAAMon", "-", "MON", ""],
    ];

    /// <summary>
    /// Passes the four columns on as plain strings, so each row becomes a test case of its own. In
    /// the view column, "t1?HUSENPASSOPEN:HUSENPASS" means the first view when progress flag 1 is
    /// set and the second when it is not. Effects are split at ';': "kakure2" is discovery 2, and
    /// "TETU@ZOUPASSOPEN" is a sound due only when the jump ends at that view.
    /// </summary>
    public static TheoryData<string, string, string, string> Jumps()
    {
        var d = new TheoryData<string, string, string, string>();
        foreach (var r in JumpRows) d.Add(r[0], r[1], r[2], r[3]);
        return d;
    }

    /// <summary>Sets the flags so that a row's condition holds (or fails).</summary>
    static void Meet(MoveManager m, string condition, bool hold)
    {
        switch (condition)
        {
            case "-": return;
            case "k1=1": m.kakure1_In = hold ? 1 : 0; return;
            // The first panel flag is set either way, so in the failing case it is the second
            // alone that blocks the jump.
            case "orb":
                m.ITEM.PanelA_In[0] = 1;
                m.ITEM.PanelA_In[1] = hold ? 1 : 0;
                return;
            // The item is held in both cases and only the selected slot differs, 5 against 4,
            // which shows that holding it is not enough.
            case "sougan":
                m.ITEM.haveItem15 = 1;
                m.ITEM.item_Flame_Set = hold ? 5 : 4;
                return;
        }
        // Takes the digits between the leading letter and the sign: "t12!1" gives 12. A condition
        // with neither '!' nor '=' throws here, so a new kind of condition needs its own case
        // above.
        int n = int.Parse(condition[1..condition.IndexOfAny(['!', '='])]);
        bool notOne = condition.Contains('!');
        // "tN!1" holds for 0 and fails for 1; "tN=0" holds for 0 and fails for 1
        m.Progress(n) = hold ? 0 : 1;
        // The assignment above treats 0 as the value that satisfies the condition. This stops a
        // row such as "t5=1", for which that would be the wrong way round.
        Assert.True(notOne || condition.EndsWith("=0"));
    }

    [Theory]
    [MemberData(nameof(Jumps))]
    public void Every_jump_leads_to_its_view_only_while_its_condition_holds(string handler, string condition, string view, string effects)
    {
        foreach (string content in Contents)
        {
            // A row with a choice of views runs twice, with its flag at 0 and at 1; a plain row
            // runs once.
            foreach (bool opened in view.Contains('?') ? new[] { false, true } : [false])
            {
                var (host, m) = Game(content);
                m.wallNo = "WALL_FRONT";
                Meet(m, condition, hold: true);
                string expected = view;
                if (view.Contains('?'))
                {
                    // For "t10?CROSSPASSOPEN:CROSSPASS" the flag is 10 and the options are
                    // CROSSPASSOPEN, used when the flag is 1, and CROSSPASS, used when it is 0.
                    var flag = int.Parse(view[1..view.IndexOf('?')]);
                    var options = view[(view.IndexOf('?') + 1)..].Split(':');
                    m.Progress(flag) = opened ? 1 : 0;
                    expected = opened ? options[0] : options[1];
                }
                // Remembers how many sounds were played before the jump, so that only those
                // started by the handler are counted. A row with no effects must leave the count
                // unchanged.
                int before = host.Platform.Audio.History.Count;
                Call(m, handler);
                if (effects.Length == 0) Assert.Equal(before, host.Platform.Audio.History.Count);
                Assert.Equal(expected, m.wallNo);
                // Beyond the name in wallNo, the "move" container must really stand at the view's
                // cell. A view without a cell in ViewGrid fails here.
                var cell = ViewGrid.ContainerPosition(expected)!.Value;
                Assert.Equal(new Vec3(cell.x, cell.y, 0), host.Object("move").localPosition);
                foreach (var effect in effects.Split(';', StringSplitOptions.RemoveEmptyEntries))
                {
                    if (effect.StartsWith("kakure")) Assert.Equal(1, m.Discovery(int.Parse(effect[6..])));
                    else
                    {
                        // Without '@' the sound belongs to whichever view is expected, so it must
                        // be heard. "HUSUMA@NIDAN1OPEN" must be heard with flag 4 at 1 and must
                        // stay silent with it at 0, when the jump ends at NIDAN1.
                        var (op, only) = effect.Contains('@') ? (effect[..effect.IndexOf('@')], effect[(effect.IndexOf('@') + 1)..]) : (effect, expected);
                        // Single requires exactly one entry for the operation, so a misspelt or
                        // doubled name fails instead of passing unnoticed.
                        var clip = SOUND.Effects.Single(e => e.operation == op).clip;
                        bool played = host.Platform.Audio.History.Skip(before).Any(s => s.Clip == clip);
                        Assert.Equal(only == expected, played);
                    }
                }
            }
            // The refusal is tried in a new game, because the one above has already jumped. With
            // the condition failing, the view must stay WALL_FRONT.
            if (condition != "-")
            {
                var (_, m) = Game(content);
                m.wallNo = "WALL_FRONT";
                Meet(m, condition, hold: false);
                Call(m, handler);
                Assert.Equal("WALL_FRONT", m.wallNo);
            }
        }
    }

    [Fact]
    public void The_last_door_unlocks_with_the_key_selected_and_the_next_tap_starts_the_ending()
    {
        var (host, m) = Game();
        m.ITEM.item_Flame_Set = 7;
        m.AApushButton_Door();
        Assert.Equal(0, m.door); // slot 7 selected but no key
        m.ITEM.haveItem17 = 1;
        m.AApushButton_Door();
        Assert.Equal(1, m.door);
        // Unlocking also deselects the key, and NoBack_In stays 0 because this tap only opens the
        // lock. The ending needs one more tap.
        Assert.Equal(0, m.ITEM.item_Flame_Set);
        Assert.Equal(0, m.NoBack_In);
        m.AApushButton_Door();
        host.Frame();
        Assert.Equal(1, m.NoBack_In);
    }

    [Fact]
    public void The_ending_shows_its_boards_at_their_times_and_frees_the_controls_last()
    {
        var (host, m) = Game();
        // Starts with the door already unlocked, so a single push begins the ending.
        m.door = 1;
        m.AApushButton_Door();
        var board = host.Object("clearBoard");
        var congrats = host.Object("congratulation");
        var last = host.Object("OPENURL_Gamen");
        // Each wait stops one frame before a board is due and a single frame follows. The totals
        // are 270, 510 and 630 frames, or 4.5, 8.5 and 10.5 seconds.
        host.Frames(269);
        Assert.False(board.activeSelf);
        Assert.True(host.Object("clearFade").image!.color.a > 0.99f);
        host.Frame(); // 4.5 s
        Assert.True(board.activeSelf);
        host.Frames(239);
        Assert.False(congrats.activeSelf);
        host.Frame(); // 8.5 s
        Assert.True(congrats.activeSelf);
        host.Frames(119);
        Assert.False(last.activeSelf);
        Assert.Equal(1, m.NoBack_In);
        host.Frame(); // 10.5 s
        Assert.True(last.activeSelf);
        // The controls come back on the same frame as the last board; one frame earlier NoBack_In
        // was still 1.
        Assert.Equal(0, m.NoBack_In);
        Assert.Equal("WALL_FRONT", m.wallNo);
    }

    [Fact]
    public void The_annex_door_fades_into_the_study_once_lock_12_is_open()
    {
        foreach (string content in Contents)
        {
            var (host, m) = Game(content);
            m.wallNo = "OKU";
            m.AAANekopass();
            Assert.Equal("NEKOPASS", m.wallNo);
            // The first push has moved to the lock's close-up, so the view is set back to OKU
            // before the door is tried with the lock open.
            m.wallNo = "OKU";
            m.t12open = 1;
            m.AAANekopass();
            // With the lock open the push only starts the fade. The view is still OKU right after
            // the call and becomes NAKA within 30 frames, half a second.
            Assert.Equal("OKU", m.wallNo);
            host.Frames(30);
            Assert.Equal("NAKA", m.wallNo);
        }
    }
}
