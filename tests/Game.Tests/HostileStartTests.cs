/*
 * Runs the game as a separate process on a prepared data folder and judges it from outside, by its
 * printed lines, exit code and the files it leaves. A typical test builds a good save and backup
 * with WriteGoodSave, spoils a file with Plant, and lets PlayAWhile run and kill the game. The
 * order matters: Plant deletes the file it replaces, so the backup has to exist first, and the
 * folder is examined only once the game has stopped writing. States are compared as digests, so
 * what the game says it loaded can be matched with what a FileStore reads from disk.
 */
using System.Collections.Concurrent;
using System.Text;
using LamplightManor.Engine;
using LamplightManor.Hosting;
using Xunit;
using Xunit.Abstractions;

namespace LamplightManor.Tests;

/// <summary>
/// The real game started over files a hostile tester plants in its data folder (bytes that are not UTF-8, a
/// byte-order mark, a newer format, folders and links where files should be, links at temporary names), a second
/// copy of the game on the same folder, and a home folder that cannot be written. It must never crash, never lose or
/// overwrite the player's bytes, go on from the right state, and tell the player in the window (the notices it shows
/// are printed by the self-playing game as "notice …" lines).
/// </summary>
public sealed class HostileStartTests(ITestOutputHelper output) : TestFolders
{
    /// <summary>
    /// Upper limit for one wait on a game process, not a delay: a wait ends as soon as the expected
    /// line or exit comes.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>A save as the game writes it (with the title screen's marker) and a backup one frame older; returns the backup's digest.</summary>
    static string WriteGoodSave(string dir)
    {
        // Each EndFrame closes one saved state. The first holds KEY_DATE2 and KEY_T1OPEN; the
        // second adds KEY_T2OPEN and leaves the first as the .bak file. The two therefore have
        // different digests, and a test can tell which one the game went on from.
        var store = new FileStore(dir, _ => { });
        store.SetInt("KEY_DATE2", 1);
        store.SetInt("KEY_T1OPEN", 1);
        store.EndFrame();
        store.SetInt("KEY_T2OPEN", 1);
        store.EndFrame();
        // The backup is copied under the save's own name into a fresh folder, so a FileStore reads
        // it as an ordinary save and the digest is worked out without touching the folder under
        // test.
        var copy = Games.TempDir();
        File.Copy(Path.Combine(dir, FileStore.FileName + ".bak"), Path.Combine(copy, FileStore.FileName));
        return GameProcess.Digest(new FileStore(copy, _ => { }));
    }

    /// <summary>Plays until some frames have passed, then kills the game; fails on a crash.</summary>
    void PlayAWhile(GameProcess game, int frames = 240)
    {
        // The space after the number is part of the match: without it, waiting for frame 240 would
        // also accept a line for frame 2400.
        bool played = game.WaitFor(l => l.StartsWith($"saved {frames} ", StringComparison.Ordinal), Patience);
        // The kill comes before the assertions, so a failing test has already stopped its game,
        // and the error text and notices are written out first to explain the failure.
        game.Kill();
        output.WriteLine(game.ErrorText);
        output.WriteLine(string.Join("\n", game.Notices.Distinct()));
        Assert.True(played, "the game did not play on: " + game.ErrorText);
        Assert.DoesNotContain(game.Errors, l => l.Contains("Unhandled exception", StringComparison.Ordinal));
    }

    static byte[] Latin1(string text) => Encoding.Latin1.GetBytes(text); // \u00ff stays the single byte 0xFF

    /// <summary>What was planted, to compare with what is found kept aside.</summary>
    sealed record Planted(byte[]? Bytes, string? LinkTarget, string? InnerFile);

    /// <summary>
    /// Replaces whatever file is at the path with one kind of bad entry. The result has just one of
    /// its three fields set, and AssertKeptAside uses that to choose its check.
    /// </summary>
    static Planted Plant(string kind, string path)
    {
        // Stops right after the version's colon, so a case supplies the number itself: 1 for the
        // damaged saves, 2 for the newer one.
        const string start = "{\"format\":\"LamplightManor.save\",\"version\":";
        File.Delete(path);
        switch (kind)
        {
            case "utf8-key": return Write(Latin1(start + "1,\"values\":{\"KEY_DAT\u00ff2\":1}}"));
            case "utf8-value": return Write(Latin1(start + "1,\"values\":{\"KEY_T1OPEN\":\u00ff}}"));
            case "utf8-format": return Write(Latin1("{\"format\":\"Lamplight\u00ffManor.save\",\"version\":1,\"values\":{}}"));
            case "truncated": return Write(Encoding.UTF8.GetBytes(start + "1,\"values\":{\"KEY_T"));
            case "binary":
            {
                // The fixed seed gives the same 777 bytes on each run, so a failure can be
                // repeated.
                var b = new byte[777];
                new Random(7).NextBytes(b);
                return Write(b);
            }
            // Well-formed JSON and valid UTF-8: only the version number, and the extra member that
            // comes with it, set it apart from a readable save.
            case "newer": return Write(Encoding.UTF8.GetBytes(start + "2,\"values\":{\"KEY_T9OPEN\":1},\"extra\":[1,2]}"));
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "note.txt"), "the player's own file");
                return new Planted(null, null, "the player's own file");
            // A link to itself exists as a directory entry but can't be opened, since following it
            // never reaches a file.
            case "link-loop":
                File.CreateSymbolicLink(path, path);
                return new Planted(null, path, null);
            // The folder in the target doesn't exist either, so opening the link fails even when
            // the file may be created.
            case "dangling-link":
                string nowhere = Path.Combine(Path.GetDirectoryName(path)!, "nowhere", "x.json");
                File.CreateSymbolicLink(path, nowhere);
                return new Planted(null, nowhere, null);
            default: throw new ArgumentException(kind);
        }

        Planted Write(byte[] bytes)
        {
            File.WriteAllBytes(path, bytes);
            return new Planted(bytes, null, null);
        }
    }

    /// <summary>The single thing kept aside under a name, checked to be what was planted, untouched.</summary>
    static string AssertKeptAside(string dir, string name, Planted planted)
    {
        // Lists folders and links as well as files, because the thing kept aside may be one of
        // those. A second entry kept aside fails here too.
        var aside = Assert.Single(Directory.GetFileSystemEntries(dir, name + ".unreadable-*"));
        if (planted.Bytes is { } bytes) Assert.Equal(bytes, File.ReadAllBytes(aside));
        // LinkTarget reads the link itself without following it, which is what makes the looping
        // and dangling links checkable.
        if (planted.LinkTarget is { } target) Assert.Equal(target, new FileInfo(aside).LinkTarget);
        if (planted.InnerFile is { } inner) Assert.Equal(inner, File.ReadAllText(Path.Combine(aside, "note.txt")));
        return aside;
    }

    /// <summary>
    /// These names have to match the cases in Plant, which throws on a name it doesn't know.
    /// </summary>
    public static TheoryData<string> HostileSaves => new()
    {
        "utf8-key", "utf8-value", "utf8-format", "truncated", "binary", "newer", "folder", "link-loop", "dangling-link",
    };

    [Theory]
    [MemberData(nameof(HostileSaves))]
    public void A_hostile_save_is_kept_aside_untouched_the_backup_is_used_and_the_player_is_told(string kind)
    {
        GameProcess.RequireDisplay();
        string dir = Folder();
        // The digest is taken before the game starts, because the game goes on saving in this
        // folder.
        string backup = WriteGoodSave(dir);
        var planted = Plant(kind, Path.Combine(dir, FileStore.FileName));

        using var game = new GameProcess(dir, 81);
        PlayAWhile(game);

        Assert.Equal(backup, game.Window().Loaded);
        string aside = AssertKeptAside(dir, FileStore.FileName, planted);
        // Repeats of a notice are folded together first, so this asks for one distinct text naming
        // the kept file, however often it was printed.
        string told = Assert.Single(game.Notices.Distinct(), n => n.Contains(Path.GetFileName(aside), StringComparison.Ordinal));
        Assert.Contains("continues from its backup", told);
        if (kind == "newer") Assert.Contains("newer version", told);
        if (kind == "folder") Assert.StartsWith("A folder stood where the saved game should be", told);
        // The planted entry has to be reported as unreadable, not as absent; a dangling link is
        // the case most easily mistaken for no file.
        Assert.DoesNotContain(game.Errors, l => l.Contains("missing", StringComparison.Ordinal));
        // the game saved on since, and that save loads cleanly
        var log = new List<string>();
        // The store reports trouble through its callback, so an empty log means the save was read
        // without complaint.
        var store = new FileStore(dir, log.Add);
        Assert.True(log.Count == 0, string.Join(" / ", log));
        // The kill can land at any point between saves, so the digest is checked against those the
        // game's window allows, not against one fixed value.
        Assert.True(game.Window().Allows(GameProcess.Digest(store)));
    }

    [Fact]
    public void A_save_with_a_byte_order_mark_is_simply_continued()
    {
        GameProcess.RequireDisplay();
        string dir = Folder();
        WriteGoodSave(dir);
        string save = Path.Combine(dir, FileStore.FileName);
        string digest = GameProcess.Digest(new FileStore(dir, _ => { }));
        // The three mark bytes go in front of an otherwise unchanged save, so the digest taken
        // just before is exactly what the game should load.
        File.WriteAllBytes(save, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(save)]);

        using var game = new GameProcess(dir, 82);
        PlayAWhile(game);
        Assert.Equal(digest, game.Window().Loaded);
        Assert.Empty(Directory.GetFileSystemEntries(dir, "*.unreadable-*"));
        Assert.DoesNotContain(game.Notices, n => n.Contains("saved game", StringComparison.Ordinal));
    }

    /// <summary>
    /// The text is used only for the kinds planted as bytes; for the folder and the looping link it
    /// is ignored.
    /// </summary>
    public static TheoryData<string, string> HostileSettings => new()
    {
        { "utf8-key", "{ \"lang\": \"en\", \"mus\u00ffic\": 1 }" },
        { "utf8-value", "{ \"lang\": \"e\u00ffn\" }" },
        { "truncated", "{ \"lang\": " },
        { "binary", "\u0000\u00ff\u00fe\u0001" },
        { "folder", "" },
        { "link-loop", "" },
    };

    [Theory]
    [MemberData(nameof(HostileSettings))]
    public void A_hostile_settings_file_is_kept_aside_untouched_the_defaults_stand_in_and_the_player_is_told(string kind, string text)
    {
        GameProcess.RequireDisplay();
        string dir = Folder();
        string path = Path.Combine(dir, GameSettings.FileName);
        // Only the folder and the link go through Plant. Its byte cases share some of these names
        // but write save contents, not settings.
        var planted = kind switch
        {
            "folder" or "link-loop" => Plant(kind, path),
            _ => new Planted(Latin1(text), null, null),
        };
        if (planted.Bytes is { } bytes) File.WriteAllBytes(path, bytes);

        using var game = new GameProcess(dir, 83);
        PlayAWhile(game);
        string aside = AssertKeptAside(dir, GameSettings.FileName, planted);
        string told = Assert.Single(game.Notices.Distinct(), n => n.StartsWith("The settings file (settings.json)", StringComparison.Ordinal));
        Assert.Contains(Path.GetFileName(aside), told);
        Assert.Contains(game.Errors, l => l.Contains(GameSettings.FileName, StringComparison.Ordinal) && l.Contains(Path.GetFileName(aside), StringComparison.Ordinal));
        if (kind == "utf8-key")
        {
            // the good entry is kept in the file left behind
            Assert.Equal("en", GameSettings.Load(dir, _ => { }).Lang);
        }
    }

    [Fact]
    public void Links_planted_at_the_temporary_names_are_never_written_through()
    {
        GameProcess.RequireDisplay();
        string dir = Folder(), outside = Path.Combine(Folder(), "precious.txt");
        File.WriteAllText(outside, "someone else's file");
        WriteGoodSave(dir);
        // a wrong value makes the game write settings.json again (without it)
        File.WriteAllText(Path.Combine(dir, GameSettings.FileName), "{ \"lang\": \"en\", \"musicVolume\": 9 }");
        // Opening one of these names for writing in the ordinary way would follow the link and
        // change the outside file, so its unchanged text is the proof.
        foreach (var name in new[] { "save.json.tmp", "save.json.bak.tmp", "settings.json.tmp", "save.json.tmp-1-0", "running.lock.tmp" })
            File.CreateSymbolicLink(Path.Combine(dir, name), outside);

        using var game = new GameProcess(dir, 84);
        PlayAWhile(game);
        Assert.Equal("someone else's file", File.ReadAllText(outside));
        Assert.Equal("en", GameSettings.Load(dir, _ => { }).Lang);
        var log = new List<string>();
        var store = new FileStore(dir, log.Add);
        Assert.True(log.Count == 0, string.Join(" / ", log));
        Assert.True(game.Window().Allows(GameProcess.Digest(store)));
    }

    [Fact]
    public void A_second_game_on_the_same_folder_leaves_it_alone_and_says_the_game_is_already_running()
    {
        GameProcess.RequireDisplay();
        string dir = Folder();
        WriteGoodSave(dir);
        using var first = new GameProcess(dir, 85);
        // Waiting for a saved frame makes sure the first game is up and using the folder before
        // the second one starts.
        Assert.True(first.WaitFor(l => l.StartsWith("saved 60 ", StringComparison.Ordinal), Patience), "the first game did not start: " + first.ErrorText);

        using var second = new GameProcess(dir, 86);
        // A wait that runs out gives no exit code, and the comparison with 6 then fails as well.
        int? code = second.WaitForExit(Patience);
        output.WriteLine(second.ErrorText);
        Assert.Equal(6, code);
        Assert.Contains(second.Errors, l => l.Contains("already running", StringComparison.Ordinal) && l.Contains(dir, StringComparison.Ordinal));
        Assert.DoesNotContain(second.Output, l => l.StartsWith("loaded", StringComparison.Ordinal)); // it never read the save

        // a second start of the window says so in a small window of its own (closed by itself here) and quits the same way
        string shot = Path.Combine(Folder(), "shot.png");
        var psi = new System.Diagnostics.ProcessStartInfo("dotnet", [GameProcess.Exe, "--lang", "en", "--screenshot", shot, "--data-dir", dir])
        {
            RedirectStandardError = true, UseShellExecute = false,
        };
        psi.Environment["LAMPLIGHT_NO_AUDIO"] = "1";
        psi.Environment["LAMPLIGHT_MESSAGE_SECONDS"] = "1";
        using (var windowed = System.Diagnostics.Process.Start(psi)!)
        {
            // Reading the error stream to its end before waiting keeps the child from blocking on
            // a full pipe.
            string windowedErr = windowed.StandardError.ReadToEnd();
            Assert.True(windowed.WaitForExit(120_000), "the second window start did not quit");
            Assert.True(windowed.ExitCode == 6, $"exit {windowed.ExitCode}: {windowedErr}");
            Assert.Contains("already running", windowedErr);
        }
        Assert.False(File.Exists(shot), "the second start went on to draw the game");

        // the first plays on undisturbed; what it leaves loads cleanly
        Assert.True(first.WaitFor(l => l.StartsWith("saved 600 ", StringComparison.Ordinal), Patience), "the first game stopped: " + first.ErrorText);
        first.Kill();
        var log = new List<string>();
        var store = new FileStore(dir, log.Add);
        Assert.True(log.Count == 0, string.Join(" / ", log));
        Assert.True(first.Window().Allows(GameProcess.Digest(store)), $"the save holds {GameProcess.Digest(store)}; allowed: {first.Window()}");
        Assert.Empty(Directory.GetFileSystemEntries(dir, "*.unreadable-*"));

        // the killed game's lock went with it: the next start plays
        using var third = new GameProcess(dir, 87);
        PlayAWhile(third);
        Assert.Equal(GameProcess.Digest(store), third.Window().Loaded);
    }

    [Fact]
    public void A_home_folder_that_cannot_be_written_lets_the_game_play_unsaved_and_say_so()
    {
        GameProcess.RequireDisplay();
        // A plain file in place of the home folder stops folders being made beneath it even for
        // root, whom permission bits wouldn't hold back.
        string home = Path.Combine(Folder(), "home-is-a-file");
        File.WriteAllText(home, "not a folder");
        // No data folder is passed, so the game has to find its own from the environment;
        // XDG_DATA_HOME is cleared to leave HOME to decide.
        using var game = new GameProcess(null, 88, environment: new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null });
        PlayAWhile(game);
        Assert.Contains(game.Notices, n => n.Contains("progress will not be saved", StringComparison.Ordinal));
        Assert.Contains(game.Errors, l => l.Contains("could not be made", StringComparison.Ordinal));
        Assert.Equal("not a folder", File.ReadAllText(home));
    }

    [Fact]
    public void On_a_read_only_folder_an_unreadable_save_is_left_as_it_is_and_never_written_over()
    {
        GameProcess.RequireDisplay();
        using var disk = new SaveStressTests.SmallDisk(1024);
        if (!disk.Mounted)
        {
            output.WriteLine($"SKIPPED: no small disk can be made here: {disk.Failure} (it needs root)");
            return;
        }
        string dir = disk.Dir;
        string backup = WriteGoodSave(dir);
        // Planting writes to the disk, so it has to come before the disk is made read-only.
        var planted = Plant("utf8-key", Path.Combine(dir, FileStore.FileName));
        // Gives back the reason when the switch fails and null when it works; a failure ends the
        // test early as skipped, not failed.
        if (disk.MakeReadOnly() is { } why)
        {
            output.WriteLine("SKIPPED: " + why);
            return;
        }

        using var game = new GameProcess(dir, 79);
        PlayAWhile(game, 3000);
        Assert.Equal(backup, game.Window().Loaded);
        // On a read-only disk the bad save can't be renamed, so the checks turn round: the same
        // bytes under the same name, nothing kept aside, and no message claiming that it was.
        Assert.Equal(planted.Bytes, File.ReadAllBytes(Path.Combine(dir, FileStore.FileName)));
        Assert.Empty(Directory.GetFileSystemEntries(dir, "*.unreadable-*"));
        Assert.Contains(game.Notices, n => n.StartsWith("The saved game could not be read or moved aside, so it has been left as it is", StringComparison.Ordinal));
        Assert.Contains(game.Notices, n => n.StartsWith("The game cannot be saved: the saved game that could not be read is not written over", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Errors, l => l.Contains("it was kept as", StringComparison.Ordinal));
    }
}
