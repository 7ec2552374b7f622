/*
 * Checks how GameSettings reads, repairs, applies and writes the player's settings file. Most
 * tests put a text into a fresh temporary folder through Load, then look at three results
 * together: the settings object, the collected log lines and what is left in the folder. Two
 * outcomes run through the cases: a file that cannot be read as a whole is moved aside and leaves
 * defaults, while a wrong entry costs only itself and the good ones stay in a rewritten file.
 * Later writes go through RememberWindowSize, and several tests load the folder again to prove
 * that the result reads without complaint.
 */
using System.Text.Json;
using LamplightManor.Engine;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The player's settings file.</summary>
public class SettingsTests
{
    /// <summary>
    /// Null means that no file is made, which differs from an empty text: that makes an empty file,
    /// and it counts as broken. The returned list is the one the log callback adds to, so an empty
    /// list proves that loading was silent.
    /// </summary>
    static (GameSettings settings, List<string> log, string dir) Load(string? text)
    {
        string dir = Games.TempDir();
        if (text is not null) File.WriteAllText(Path.Combine(dir, GameSettings.FileName), text);
        var log = new List<string>();
        return (GameSettings.Load(dir, log.Add), log, dir);
    }

    /// <summary>
    /// GetFiles lists files and not folders, so a folder that was moved aside does not show up
    /// here.
    /// </summary>
    static string[] KeptAside(string dir) => Directory.GetFiles(dir, GameSettings.FileName + ".unreadable-*");

    /// <summary>
    /// Throws when the file is missing or is not valid JSON, so each use also checks that a whole
    /// file was written.
    /// </summary>
    static JsonElement FileOf(string dir) => JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, GameSettings.FileName))).RootElement;

    [Fact]
    public void Without_a_file_every_default_holds_and_nothing_is_written()
    {
        var (s, log, dir) = Load(null);
        Assert.Empty(log);
        Assert.Null(s.Lang);
        Assert.Equal((1f, 1f), (s.MusicVolume, s.EffectsVolume));
        Assert.Null(s.WindowWidth);
        Assert.Null(s.Font);
        // Assert.All passes on an empty collection; the check of the keys that follows is what
        // proves there are addresses to test.
        Assert.All(s.Links.Values, a => Assert.True(GameSettings.IsWebAddress(a), a));
        // Order() sorts the keys, so the three expected names have to stand in sorted order as
        // well.
        Assert.Equal([GameSettings.LinkAuthor, GameSettings.LinkPrivacy, GameSettings.LinkStore], s.Links.Keys.Order());
        Assert.Empty(Directory.GetFiles(dir));
    }

    [Fact]
    public void A_good_file_is_read_and_handed_to_the_game()
    {
        // The file leaves out link.privacy on purpose, to show a default standing beside two given
        // links. An effects volume of 0 is a valid value and must not be taken for a missing one.
        var (s, log, dir) = Load("""
            { "lang": "en", "musicVolume": 0.25, "effectsVolume": 0, "windowWidth": 480, "windowHeight": 900,
              "font": "/fonts/Some Face.otf", "link.author": "https://example.org/me", "link.store": "http://example.org/store",
              "ads.reward": "fail", "ads.delaySeconds": 2.5, "ads.banner": false }
            """);
        Assert.Empty(log);
        Assert.Equal(("en", 0.25f, 0f, 480, 900, "/fonts/Some Face.otf"), (s.Lang, s.MusicVolume, s.EffectsVolume, s.WindowWidth!.Value, s.WindowHeight!.Value, s.Font));
        var platform = new Platform(new MemoryStore());
        s.ApplyTo(platform);
        Assert.Equal("en", platform.Setting("lang"));
        Assert.Equal("https://example.org/me", platform.Setting(Game.TitleManager.AuthorLinkSetting));
        Assert.Equal(GameSettings.DefaultLinks[GameSettings.LinkPrivacy], platform.Setting(Game.TitleManager.PrivacyLinkSetting));
        Assert.Equal("http://example.org/store", platform.Setting(Game.MoveManager.StoreLinkSetting));
        // Entries under ads. reach the platform as text in their JSON spelling: the number 2.5
        // becomes "2.5" and false becomes "false", not .NET's "False".
        Assert.Equal(("fail", "2.5", "false"), (platform.Setting("ads.reward"), platform.Setting("ads.delaySeconds"), platform.Setting("ads.banner")));
        Assert.Empty(KeptAside(dir));
    }

    [Theory]
    [InlineData("lang", "null", null)]
    [InlineData("lang", "\"ja\"", "ja")]
    public void The_language_may_be_left_to_the_system(string key, string value, string? lang)
    {
        // The value is pasted in as raw JSON, so the first row gives { "lang": null } with a real
        // null, and the second gives a quoted string. Both must load without a log line.
        var (s, log, _) = Load($"{{ \"{key}\": {value} }}");
        Assert.Empty(log);
        Assert.Equal(lang, s.Lang);
        var platform = new Platform(new MemoryStore());
        s.ApplyTo(platform);
        // Asks for the key itself, since a language left to the system must be absent from the
        // platform's settings and not present with an empty value.
        Assert.Equal(lang is not null, platform.Settings.ContainsKey("lang"));
    }

    /// <summary>Files that cannot be read at all: one log line, every default, the file kept aside untouched, no new file.</summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("{ \"lang\": \"en\", ", "not valid JSON")]
    [InlineData("{ \"lang\": \"en\" } trailing", "not valid JSON")]
    [InlineData("[ 1, 2 ]", "one JSON object")]
    [InlineData("\"en\"", "one JSON object")]
    public void A_broken_file_gives_the_defaults_and_is_kept_aside(string text, string reason)
    {
        // The first three rows fail as JSON: empty, cut short, and followed by extra text. The
        // last two are valid JSON whose root is an array or a string, hence the different reason
        // in the log.
        var (s, log, dir) = Load(text);
        var line = Assert.Single(log);
        Assert.Contains(GameSettings.FileName, line);
        Assert.Contains(reason, line);
        Assert.Null(s.Lang);
        Assert.Equal(1f, s.MusicVolume);
        var aside = Assert.Single(KeptAside(dir));
        // Holds for the empty row too: a file of no bytes is still kept aside.
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(Path.GetFileName(aside), line);
        // Loading moves the broken file away and puts nothing in its place; a new file appears
        // only with the next write.
        Assert.False(File.Exists(Path.Combine(dir, GameSettings.FileName)));

        s.RememberWindowSize(500, 900); // a later write starts a new file and leaves the kept one alone
        Assert.Equal(500, FileOf(dir).GetProperty("windowWidth").GetInt32());
        Assert.Equal(text, File.ReadAllText(aside));
    }

    /// <summary>
    /// A bad byte inside a string costs just the entry it stands in: lang survives in rows one and
    /// three and is lost in row two, where the byte is in its own value. The last row is not JSON
    /// at all, so nothing is left to keep.
    /// </summary>
    public static TheoryData<string, string, string> HostileBytes => new()
    {
        // what the file holds (\u00ff is the single byte 0xFF), what the log names, the language that stays
        { "{ \"lang\": \"en\", \"mus\u00ffic\": 1 }", "not UTF-8", "en" },
        { "{ \"lang\": \"e\u00ffn\" }", "not UTF-8", "" },
        { "{ \"lang\": \"en\", \"ads.mode\": \"\u00ff\" }", "not UTF-8", "en" },
        { "\u0000\u00ff\u00fe binary", "not valid JSON", "" },
    };

    /// <summary>Bytes that are not text anywhere in the file: no crash, the original kept aside as it was, the good values used.</summary>
    [Theory]
    [MemberData(nameof(HostileBytes))]
    public void Bytes_that_are_not_text_are_a_mistake_like_any_other(string text, string named, string lang)
    {
        string dir = Games.TempDir();
        byte[] bytes = System.Text.Encoding.Latin1.GetBytes(text);
        File.WriteAllBytes(Path.Combine(dir, GameSettings.FileName), bytes);
        var log = new List<string>();
        var s = GameSettings.Load(dir, log.Add);
        Assert.Contains(named, Assert.Single(log));
        // An empty string in the row stands for no language, because Lang is null when its entry
        // is dropped.
        Assert.Equal(lang, s.Lang ?? "");
        var aside = Assert.Single(KeptAside(dir));
        // Compared as bytes, since decoding as UTF-8 would replace the bad ones and hide a
        // difference.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.NotEmpty(s.Problems);
    }

    [Fact]
    public void A_byte_order_mark_is_accepted()
    {
        string dir = Games.TempDir();
        string path = Path.Combine(dir, GameSettings.FileName);
        // EF BB BF is the UTF-8 byte order mark. System.Text.Json refuses it when parsing raw
        // bytes, so the loader has to deal with it before parsing.
        byte[] bytes = [0xEF, 0xBB, 0xBF, .. "{ \"lang\": \"en\", \"musicVolume\": 0.5 }"u8];
        File.WriteAllBytes(path, bytes);
        var log = new List<string>();
        var s = GameSettings.Load(dir, log.Add);
        Assert.Empty(log);
        Assert.Equal(("en", 0.5f), (s.Lang, s.MusicVolume));
        // A file without mistakes is not rewritten, so the mark is still there after loading.
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_moved_aside_and_the_window_size_is_written_anew()
    {
        string dir = Games.TempDir();
        string path = Path.Combine(dir, GameSettings.FileName);
        Directory.CreateDirectory(path);
        var log = new List<string>();
        var s = GameSettings.Load(dir, log.Add);
        Assert.Contains("a folder", Assert.Single(log));
        Assert.True(s.WholeFileRejected);
        // Looks for folders directly, because KeptAside would not find one.
        Assert.Single(Directory.GetDirectories(dir, GameSettings.FileName + ".unreadable-*"));
        // Works only if the folder has really left the settings file's name; otherwise no file
        // could be put there.
        s.RememberWindowSize(500, 900);
        Assert.Equal(500, FileOf(dir).GetProperty("windowWidth").GetInt32());
    }

    [Fact]
    public void Temporary_files_left_by_a_stopped_run_go_and_a_link_among_them_is_never_followed()
    {
        // The target lies in a second temporary folder, so only following the link could reach it.
        string dir = Games.TempDir(), outside = Path.Combine(Games.TempDir(), "precious.txt");
        File.WriteAllText(outside, "someone else's file");
        string path = Path.Combine(dir, GameSettings.FileName);
        string old = path + SafeFile.TempMark + "1-000000000001", fresh = path + SafeFile.TempMark + "2-000000000002";
        File.WriteAllText(old, "{ \"lang\": ");
        // Age decides what is cleared: this file is made two hours old, the next one stays new.
        // The time is set after the text is written, because writing would reset it. An age limit
        // above two hours would fail this test.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-2));
        File.WriteAllText(fresh, "{ }"); // another writer's, just made: left alone
        File.CreateSymbolicLink(path + SafeFile.TempMark + "3-000000000003", outside);

        var s = GameSettings.Load(dir, _ => { });
        // The checks come after both the load and a write, so the test does not fix which of the
        // two does the clearing.
        s.RememberWindowSize(500, 900);
        Assert.False(File.Exists(old));
        Assert.True(File.Exists(fresh));
        Assert.Equal("someone else's file", File.ReadAllText(outside));
        Assert.Equal(500, FileOf(dir).GetProperty("windowWidth").GetInt32());
    }

    [Fact]
    public void The_player_is_told_of_mistakes_in_the_settings_in_both_languages()
    {
        var board = new NoticeBoard(() => 0);
        // A volume of 7 is out of range, so the original is kept aside and KeptAsidePath is set,
        // which the checks below rely on.
        var (s, _, _) = Load("{ \"lang\": \"en\", \"musicVolume\": 7 }");
        PlayerNotices.Settings(board, s);
        string en = Assert.Single(board.Shown(japanese: false)), ja = Assert.Single(board.Shown(japanese: true));
        Assert.Contains(Path.GetFileName(s.KeptAsidePath!), en);
        Assert.Contains("the defaults are used for the wrong entries", en);
        Assert.Contains(Path.GetFileName(s.KeptAsidePath!), ja);
        // The text looked for is Japanese for "settings file", so an English notice shown in its
        // place would fail.
        Assert.Contains("設定ファイル", ja);

        var quiet = new NoticeBoard(() => 0);
        // Settings loaded without a mistake must put no notice on the board.
        PlayerNotices.Settings(quiet, Load("{ \"lang\": \"en\" }").settings);
        Assert.Empty(quiet.Shown(false));
    }

    /// <summary>Wrong values: one log line naming them, the defaults for them, the good values kept, the original kept aside.</summary>
    [Theory]
    [InlineData("\"musicVolume\": 3", "musicVolume")]
    [InlineData("\"musicVolume\": -0.1", "musicVolume")]
    [InlineData("\"effectsVolume\": \"loud\"", "effectsVolume")]
    [InlineData("\"lang\": \"fr\"", "lang")]
    [InlineData("\"lang\": 1", "lang")]
    [InlineData("\"windowWidth\": 50", "windowWidth")]
    [InlineData("\"windowHeight\": 1.5", "windowHeight")]
    [InlineData("\"windowHeight\": 99999", "windowHeight")]
    [InlineData("\"font\": 7", "font")]
    [InlineData("\"link.author\": \"javascript:alert(1)\"", "link.author")]
    [InlineData("\"link.privacy\": \"ftp://example.org/p\"", "link.privacy")]
    [InlineData("\"link.store\": \"file:///etc/passwd\"", "link.store")]
    [InlineData("\"link.store\": \"example.org\"", "link.store")]
    [InlineData("\"colour\": \"red\"", "colour")]
    [InlineData("\"ads.reward\": { \"a\": 1 }", "ads.reward")]
    [InlineData("\"ads.list\": [1]", "ads.list")]
    [InlineData("\"effectsVolume\": 0.5, \"effectsVolume\": 0.6", "twice")]
    public void Wrong_values_fall_back_to_their_defaults_and_the_rest_is_kept(string bad, string named)
    {
        // The first row becomes { "ads.mode": "ok", "musicVolume": 3 }. The ads.mode entry is the
        // good neighbour that has to survive whatever is wrong beside it.
        string text = $"{{ \"ads.mode\": \"ok\", {bad} }}";
        var (s, log, dir) = Load(text);
        var line = Assert.Single(log);
        Assert.Contains(named, line);
        // No row gives a valid music volume, so the default 1 is right throughout, whether the
        // entry was refused or absent.
        Assert.Equal(1f, s.MusicVolume);
        Assert.Equal(named == "twice" ? 0.5f : 1f, s.EffectsVolume); // of a name given twice, the first stands
        Assert.Null(s.Lang);
        Assert.Null(s.WindowWidth);
        Assert.Null(s.WindowHeight);
        Assert.Null(s.Font);
        Assert.Equal(GameSettings.DefaultLinks, s.Links);
        Assert.Equal("ok", s.PassThrough["ads.mode"]);
        // Shows that the refused entries do not slip through: neither the unknown name colour nor
        // the ads. entries holding an object or a list is passed on.
        Assert.Single(s.PassThrough);

        var aside = Assert.Single(KeptAside(dir));
        Assert.Equal(text, File.ReadAllText(aside)); // the player's file, as it was
        Assert.Contains(Path.GetFileName(aside), line);
        var left = FileOf(dir); // what stays behind holds the good values only
        // A refused entry is left out and not written back with its default. In the row with the
        // repeated name, effectsVolume stays once, with its first value. The order of the names
        // counts in this comparison.
        Assert.Equal(named == "twice" ? ["ads.mode", "effectsVolume"] : ["ads.mode"], left.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void A_file_left_behind_after_wrong_values_reads_cleanly_next_time()
    {
        // This first load drops the wrong volume from the file. Were it left there, each start
        // would complain again and keep another copy aside; the single kept file at the end rules
        // that out.
        var (_, _, dir) = Load("{ \"lang\": \"en\", \"musicVolume\": 7 }");
        var log = new List<string>();
        var again = GameSettings.Load(dir, log.Add);
        Assert.Empty(log);
        Assert.Equal("en", again.Lang);
        Assert.Equal(1f, again.MusicVolume);
        Assert.Single(KeptAside(dir));
    }

    [Fact]
    public void The_window_size_is_remembered_beside_the_other_settings()
    {
        var (s, log, dir) = Load("{ \"lang\": \"ja\", \"ads.reward\": \"fail\", \"windowWidth\": 300 }");
        // The stored width of 300 must be replaced, not joined by a second windowWidth: a name
        // given twice is a mistake, and the reload below would log it.
        s.RememberWindowSize(640, 1180);
        Assert.Empty(log);
        var again = GameSettings.Load(dir, log.Add);
        Assert.Empty(log);
        Assert.Equal(("ja", 640, 1180, "fail"), (again.Lang, again.WindowWidth!.Value, again.WindowHeight!.Value, again.PassThrough["ads.reward"]));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void Command_line_options_win_for_the_run_but_are_not_written()
    {
        var (s, _, dir) = Load("{ \"lang\": \"en\", \"font\": \"/from/the/file.ttf\" }");
        s.Override(lang: "ja", font: "/from/the/command/line.ttf");
        var platform = new Platform(new MemoryStore());
        s.ApplyTo(platform);
        Assert.Equal("ja", platform.Setting("lang"));
        Assert.Equal("/from/the/command/line.ttf", s.Font);

        // Saving the window size rewrites the file while the overrides are in force. The file must
        // still get its own language and font, or an option meant for one run would become
        // permanent.
        s.RememberWindowSize(500, 930);
        var file = FileOf(dir);
        Assert.Equal("en", file.GetProperty("lang").GetString());
        Assert.Equal("/from/the/file.ttf", file.GetProperty("font").GetString());
    }

    [Fact]
    public void Options_not_given_leave_the_file_s_values()
    {
        var (s, _, _) = Load("{ \"lang\": \"en\", \"font\": \"/f.ttf\" }");
        // Null means that the option was not given; it does not clear the value from the file.
        s.Override(lang: null, font: null);
        Assert.Equal(("en", "/f.ttf"), (s.Lang, s.Font));
    }

    [Fact]
    public void The_default_settings_never_touch_a_file()
    {
        // Defaults() has no file path, so the size is remembered in memory only.
        var s = GameSettings.Defaults();
        s.RememberWindowSize(500, 900);
        Assert.Null(s.FilePath);
        Assert.Equal((500, 900), (s.WindowWidth!.Value, s.WindowHeight!.Value));
    }

    [Theory]
    [InlineData(100, 100, 200, 360)]
    [InlineData(99999, 99999, 16384, 16384)]
    [InlineData(640, 1180, 640, 1180)]
    public void A_remembered_size_stays_within_what_the_file_accepts(int w, int h, int storedW, int storedH)
    {
        var (s, _, dir) = Load(null);
        // Sizes are brought into range before they are written: 100 by 100 is stored as 200 by
        // 360, and 99999 as 16384. Load refuses sizes out of range instead of adjusting them, so
        // without this step the game would reject its own file at the next start.
        s.RememberWindowSize(w, h);
        var log = new List<string>();
        var again = GameSettings.Load(dir, log.Add);
        Assert.Empty(log);
        Assert.Equal((storedW, storedH), (again.WindowWidth!.Value, again.WindowHeight!.Value));
    }
}
