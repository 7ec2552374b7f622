/*
 * Exercises FileStore on real folders: a test sets values, calls EndFrame to get them written,
 * then opens a second store on the same folder to see what a restarted game would read. SetInt
 * alone is not enough before reopening, because the second store shares nothing with the first but
 * the disk. The state inspected is the save file, its .bak copy and whatever was moved to an
 * "unreadable" name, often after damaged bytes, links or folders were planted there. The last test
 * checks the same promises against a separate process that is killed while it saves.
 */
using System.Diagnostics;
using LamplightManor.Engine;
using Xunit;

namespace LamplightManor.Tests;

public class StoreTests
{
    /// <summary>
    /// Without a list the messages are dropped, so tests that don't look at the log can leave it
    /// out.
    /// </summary>
    static FileStore Open(string dir, List<string>? log = null) => new(dir, l => log?.Add(l));

    [Fact]
    public void Values_survive_a_restart_and_the_file_is_written_only_when_something_changed()
    {
        string dir = Games.TempDir();
        var store = Open(dir);
        store.SetInt("KEY_T1OPEN", 1);
        store.EndFrame();
        var written = File.GetLastWriteTimeUtc(store.SavePath);
        // The time is set back five minutes so that a rewrite would show clearly, even where file
        // times are coarse or both writes fall in the same instant.
        File.SetLastWriteTimeUtc(store.SavePath, written.AddMinutes(-5));
        store.SetInt("KEY_T1OPEN", 1); // same value: nothing to write
        store.EndFrame();
        Assert.Equal(written.AddMinutes(-5), File.GetLastWriteTimeUtc(store.SavePath));
        Assert.Equal(1, Open(dir).GetInt("KEY_T1OPEN", 0));
        // Deleting counts as a change too: EndFrame must write the emptied store, or the reopened
        // one would still read 1.
        store.DeleteAll();
        store.EndFrame();
        Assert.Equal(0, Open(dir).GetInt("KEY_T1OPEN", 0));
    }

    /// <summary>
    /// Each text fails at a different stage: JSON cut off midway, no JSON, no bytes, valid JSON
    /// with another format name, and a right header with a string where an integer belongs.
    /// </summary>
    [Theory]
    [InlineData("truncated", "{\"format\":\"LamplightManor.save\",\"version\":1,\"values\":{\"KEY_T1OPEN\":")]
    [InlineData("garbage", "\u0001\u0002 not json at all")]
    [InlineData("empty", "")]
    [InlineData("foreign", "{\"format\":\"something else\",\"values\":{\"KEY_T1OPEN\":1}}")]
    [InlineData("not-integer", "{\"format\":\"LamplightManor.save\",\"version\":1,\"values\":{\"KEY_T1OPEN\":\"x\"}}")]
    public void A_bad_save_is_moved_aside_with_a_message_and_the_backup_is_used(string kind, string text)
    {
        string dir = Games.TempDir();
        var good = Open(dir);
        good.SetInt("KEY_T2OPEN", 1);
        good.EndFrame();
        good.SetInt("KEY_T3OPEN", 1);
        good.EndFrame(); // the backup now holds T2 only, the save T2 and T3
        File.WriteAllText(good.SavePath, text);

        var log = new List<string>();
        var store = Open(dir, log);
        // T2 is in the backup, so reading 1 here shows that the backup took the place of the
        // planted text.
        Assert.Equal(1, store.GetInt("KEY_T2OPEN", 0));
        Assert.True(store.Problem is not null, $"a {kind} save must be reported");
        Assert.Contains(log, l => l.Contains("could not be read"));
        var aside = Directory.GetFiles(dir, "save.json.unreadable-*");
        Assert.Single(aside);
        Assert.Equal(text, File.ReadAllText(aside[0]));
    }

    /// <summary>
    /// With neither file usable, reads fall back to the caller's default, and the store must still
    /// accept and save new values.
    /// </summary>
    [Fact]
    public void Without_save_or_backup_the_game_starts_empty_and_keeps_the_bad_file()
    {
        string dir = Games.TempDir();
        File.WriteAllText(Path.Combine(dir, FileStore.FileName), "{{{{");
        var store = Open(dir);
        Assert.Equal(0, store.GetInt("KEY_T1OPEN", 0));
        store.SetInt("KEY_T1OPEN", 1);
        store.EndFrame();
        // Checked after the new save is written: the bad file is neither overwritten by it nor
        // joined by a second one.
        Assert.Single(Directory.GetFiles(dir, "save.json.unreadable-*"));
        Assert.Equal(1, Open(dir).GetInt("KEY_T1OPEN", 0));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_game_running_and_says_so()
    {
        string dir = Games.TempDir();
        string blocked = Path.Combine(dir, "file-not-folder");
        File.WriteAllText(blocked, "x"); // a file where the save folder should be
        var log = new List<string>();
        var store = new FileStore(blocked, log.Add);
        store.SetInt("KEY_T1OPEN", 1);
        store.EndFrame();
        // The value stays readable from memory although the write failed, so play goes on within
        // this run.
        Assert.Equal(1, store.GetInt("KEY_T1OPEN", 0));
        Assert.Contains(log, l => l.Contains("cannot be saved"));
        // Stricter than the line before: one failing EndFrame gives one message, not several.
        Assert.Single(log, l => l.Contains("cannot be saved"));
    }

    /// <summary>A save with T2 and T3 open whose backup holds T2 only; returns the folder.</summary>
    static string GoodSaveWithBackup()
    {
        string dir = Games.TempDir();
        var good = Open(dir);
        good.SetInt("KEY_T2OPEN", 1);
        good.EndFrame();
        good.SetInt("KEY_T3OPEN", 1);
        good.EndFrame();
        return dir;
    }

    static byte[] Bytes(string text) => System.Text.Encoding.Latin1.GetBytes(text); // \u00ff stays the single byte 0xFF

    /// <summary>
    /// Each row is a label, a text whose characters each stand for one byte, and the trouble
    /// expected. Only the row with version 2 expects Newer; the others expect Damaged. The large
    /// number, 99999999999, is valid JSON but exceeds the int maximum of 2147483647. One byte-order
    /// mark is accepted, as another test shows, but two are not.
    /// </summary>
    public static TheoryData<string, string, ReadTrouble> HostileBytes => new()
    {
        { "invalid UTF-8 in a key", "{\"format\":\"LamplightManor.save\",\"version\":1,\"values\":{\"KEY_DAT\u00ff2\":1}}", ReadTrouble.Damaged },
        { "invalid UTF-8 in the format", "{\"format\":\"Lamplight\u00ffManor.save\",\"version\":1,\"values\":{}}", ReadTrouble.Damaged },
        { "invalid UTF-8 in a value", "{\"format\":\"LamplightManor.save\",\"version\":1,\"values\":{\"KEY_T1OPEN\":\u00ff}}", ReadTrouble.Damaged },
        { "a newer format", "{\"format\":\"LamplightManor.save\",\"version\":2,\"values\":{\"KEY_T1OPEN\":1}}", ReadTrouble.Newer },
        { "a version that is not a number", "{\"format\":\"LamplightManor.save\",\"version\":\"one\",\"values\":{}}", ReadTrouble.Damaged },
        { "a key given twice", "{\"format\":\"LamplightManor.save\",\"version\":1,\"values\":{\"A\":1,\"A\":2}}", ReadTrouble.Damaged },
        { "values that are not an object", "{\"format\":\"LamplightManor.save\",\"version\":1,\"values\":[1]}", ReadTrouble.Damaged },
        { "a number too large", "{\"format\":\"LamplightManor.save\",\"version\":1,\"values\":{\"A\":99999999999}}", ReadTrouble.Damaged },
        { "binary", "\u0000\u00ff\u00fe\u0001\u0080", ReadTrouble.Damaged },
        { "two byte-order marks", "\u00ef\u00bb\u00bf\u00ef\u00bb\u00bf{\"format\":\"LamplightManor.save\",\"version\":1,\"values\":{}}", ReadTrouble.Damaged },
    };

    /// <summary>Whatever the bytes, the save is kept aside as it was, the backup is used, and what happened is said truly.</summary>
    [Theory]
    [MemberData(nameof(HostileBytes))]
    public void Any_unreadable_save_is_kept_aside_as_it_was_and_the_backup_is_used(string kind, string text, ReadTrouble trouble)
    {
        string dir = GoodSaveWithBackup();
        byte[] bad = Bytes(text);
        File.WriteAllBytes(Path.Combine(dir, FileStore.FileName), bad);

        var log = new List<string>();
        var store = Open(dir, log);
        // The pair (1, 0) can only come from the backup: T2 was in both files, T3 only in the save
        // that was overwritten.
        Assert.Equal((1, 0), (store.GetInt("KEY_T2OPEN"), store.GetInt("KEY_T3OPEN")));
        var aside = Assert.Single(Directory.GetFiles(dir, "save.json.unreadable-*"));
        Assert.Equal(bad, File.ReadAllBytes(aside));
        Assert.True(store.SetAside is { FromBackup: true }, kind);
        Assert.Equal(trouble, store.SetAside!.Trouble);
        // KeptAs is the full path, while the log line is only required to hold the file name.
        Assert.Equal(aside, store.SetAside.KeptAs);
        Assert.Contains(log, l => l.Contains("could not be read") && l.Contains(Path.GetFileName(aside)));

        store.SetInt("KEY_T4OPEN", 1); // writing on never touches the file kept aside
        store.EndFrame();
        Assert.Equal(bad, File.ReadAllBytes(aside));
        Assert.Equal(1, Open(dir).GetInt("KEY_T4OPEN"));
    }

    [Fact]
    public void A_save_with_a_byte_order_mark_is_read_as_it_is()
    {
        string dir = Games.TempDir();
        string save = Path.Combine(dir, FileStore.FileName);
        // EF BB BF is the UTF-8 byte-order mark, which some editors put in front of a text they
        // save.
        File.WriteAllBytes(save, [0xEF, 0xBB, 0xBF, .. "{\"format\":\"LamplightManor.save\",\"version\":1,\"values\":{\"KEY_T1OPEN\":1}}"u8]);
        var log = new List<string>();
        var store = Open(dir, log);
        Assert.Equal(1, store.GetInt("KEY_T1OPEN"));
        // A mark alone is no trouble: nothing is logged, reported or moved aside.
        Assert.Empty(log);
        Assert.Null(store.SetAside);
        Assert.Empty(Directory.GetFileSystemEntries(dir, "*.unreadable-*"));
    }

    [Fact]
    public void A_folder_in_place_of_the_save_is_moved_aside_whole_and_not_called_missing()
    {
        string dir = GoodSaveWithBackup();
        string save = Path.Combine(dir, FileStore.FileName);
        // The file has to go first, since CreateDirectory throws when a file already has that
        // name.
        File.Delete(save);
        Directory.CreateDirectory(save);
        File.WriteAllText(Path.Combine(save, "inside.txt"), "the player's own file");

        var log = new List<string>();
        var store = Open(dir, log);
        Assert.Equal(1, store.GetInt("KEY_T2OPEN"));
        Assert.Equal(ReadTrouble.Folder, store.SetAside?.Trouble);
        var aside = Assert.Single(Directory.GetDirectories(dir, "save.json.unreadable-*"));
        Assert.Equal("the player's own file", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        // File.Exists is false for a folder, so a plain existence test would call this save
        // missing and leave the folder in the way.
        Assert.DoesNotContain(log, l => l.Contains("missing"));
        Assert.Contains(log, l => l.Contains("folder"));
        store.SetInt("KEY_T5OPEN", 1);
        store.EndFrame();
        // True only for a file, so this shows that the folder has left the name and a real save
        // was written there.
        Assert.True(File.Exists(save));
    }

    [Fact]
    public void Without_a_backup_an_unreadable_save_means_a_fresh_start_that_is_said_so()
    {
        string dir = Games.TempDir();
        File.WriteAllText(Path.Combine(dir, FileStore.FileName), "{\"format\":\"LamplightManor.save\",\"version\":7,\"values\":{}}");
        var log = new List<string>();
        var store = Open(dir, log);
        // Reason and KeptAs are taken from the actual value, so the comparison really pins down
        // Trouble and FromBackup; the wording of the reason is checked on the next line.
        Assert.Equal(new SaveSetAside(ReadTrouble.Newer, store.SetAside!.Reason, store.SetAside.KeptAs, FromBackup: false), store.SetAside);
        Assert.Contains("newer version", store.SetAside.Reason);
        Assert.Contains(log, l => l.Contains("starts afresh"));
    }

    [Fact]
    public void Links_at_temporary_names_are_never_followed_and_left_overs_of_stopped_runs_go()
    {
        string dir = GoodSaveWithBackup(), outside = Path.Combine(Games.TempDir(), "outside.txt");
        File.WriteAllText(outside, "not the game's");
        string save = Path.Combine(dir, FileStore.FileName);
        // Three names a temporary file might take, each made a link to a file outside the folder.
        // A write that followed one would change outside.txt.
        var links = new[] { save + ".tmp", save + ".bak.tmp", save + ".tmp-1-000000000000" }
            .Select(l => File.CreateSymbolicLink(l, outside).FullName).ToList();
        string stale = save + SafeFile.TempMark + "2-aaaaaaaaaaaa";
        File.WriteAllText(stale, "half a save");
        // An hour-old time makes the file look left over from an earlier run and not like one
        // being written now.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-1));

        var store = Open(dir);
        Assert.False(File.Exists(stale), "a left-over temporary file of a stopped run was kept");
        // Each pass changes the value, so each EndFrame has something to write. The last value is
        // 4, which the reopened store must return.
        for (int i = 0; i < 5; i++)
        {
            store.SetInt("KEY_N", i);
            store.EndFrame();
        }
        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.Equal(4, Open(dir).GetInt("KEY_N"));
        // After the writes only the planted links may still match the temporary pattern; the
        // store's own temporary files must be gone.
        Assert.DoesNotContain(Directory.GetFiles(dir, "*" + SafeFile.TempMark + "*"), f => !links.Contains(f));

        // a temporary file is always made new: one that exists (or a link) is never written through
        Assert.Throws<IOException>(() => SafeFile.WriteNew(links[0], "x"u8));
        Assert.Equal("not the game's", File.ReadAllText(outside));
    }

    [Fact]
    public void A_backup_that_cannot_be_read_is_kept_aside_and_a_good_save_still_loads()
    {
        string dir = GoodSaveWithBackup();
        File.WriteAllText(Path.Combine(dir, FileStore.FileName + ".bak"), "{{");
        var log = new List<string>();
        var store = Open(dir, log);
        Assert.Equal(1, store.GetInt("KEY_T3OPEN"));
        Assert.Empty(log); // the save itself was fine: the backup is not read at all
        // With the save gone the broken backup has to be read, so it is now reported as Damaged
        // and moved aside under its own .bak name.
        File.Delete(Path.Combine(dir, FileStore.FileName));
        var fresh = Open(dir, log);
        Assert.Equal(0, fresh.GetInt("KEY_T2OPEN"));
        Assert.Equal(ReadTrouble.Damaged, fresh.SetAside?.Trouble);
        Assert.Single(Directory.GetFiles(dir, "save.json.bak.unreadable-*"));
    }

    [Fact]
    public void A_failing_save_is_told_again_after_a_while_and_taken_down_when_it_saves_again()
    {
        string dir = Games.TempDir(), folder = Path.Combine(dir, "saves");
        File.WriteAllText(folder, "a file where the save folder should be");
        // The notice board and the watcher read this variable through lambdas, so moving it
        // forward passes minutes without waiting.
        double now = 0;
        var board = new Hosting.NoticeBoard(() => now);
        var store = new FileStore(folder, _ => { });
        Hosting.PlayerNotices.Watch(store, board, () => now);
        var failures = new List<WriteTrouble>();
        store.WriteFailed += (t, _) => failures.Add(t);

        store.SetInt("KEY_T1OPEN", 1);
        store.EndFrame();
        Assert.Equal([WriteTrouble.InTheWay], failures);
        var shown = Assert.Single(board.Shown(japanese: false));
        Assert.StartsWith("The game cannot be saved: a folder or file is in the way", shown);
        Assert.Contains("保存できません", Assert.Single(board.Shown(japanese: true)));

        // it keeps failing: the notice goes after its time and comes back only after a few minutes
        void Frames(int n, double seconds)
        {
            // The clock moves before each EndFrame, in equal steps: 3600 frames over 60 seconds is
            // 1/60 second a frame.
            for (int i = 0; i < n; i++)
            {
                now += seconds / n;
                store.EndFrame();
            }
        }
        Frames(60 * 60, 60);
        Assert.Empty(board.Shown(false));
        Assert.True(failures.Count >= 50, $"only {failures.Count} attempts in a minute");
        // Together with the first 60 seconds this brings the clock to RepeatSeconds + 5 after the
        // first failure, just past the point where the notice may return.
        Frames(60 * 125, Hosting.PlayerNotices.RepeatSeconds - 60 + 5);
        Assert.Single(board.Shown(false));

        File.Delete(folder); // room again: the next attempt saves, the failure notice is withdrawn
        // No value is set again, so the 61 frames must include a retry that writes the one still
        // waiting since the first failure.
        Frames(61, 1);
        Assert.Equal(["The game is saving again."], board.Shown(false));
        Assert.Equal(1, Open(folder).GetInt("KEY_T1OPEN"));
    }

    [Fact]
    public void A_kill_at_any_moment_leaves_a_save_that_loads_and_loses_at_most_the_last_frame()
    {
        // Four steps up from a folder such as Game.Tests/bin/Debug/net10.0 lead to the folder that
        // holds both projects. The parent's name, Debug in this example, picks the same build
        // configuration of the stress program.
        string exe = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "SaveStress", "bin",
            new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name, "net10.0", "SaveStress.dll");
        Assert.True(File.Exists(exe), $"the save stress program was not built: {exe}");
        string dir = Games.TempDir();
        // The fixed seed repeats the same series of waiting times, though the exact moment of each
        // kill still varies.
        var rnd = new Random(1234);
        int lastSeen = 0;
        for (int round = 0; round < 40; round++)
        {
            var psi = new ProcessStartInfo("dotnet", [exe, dir]) { RedirectStandardOutput = true, UseShellExecute = false };
            using var p = Process.Start(psi)!;
            int printed = 0;
            // Runs for 150 to 599 ms. ReadLine blocks, so the time is looked at only between
            // lines, and even a slow start yields a first frame number before the kill.
            var until = DateTime.UtcNow.AddMilliseconds(rnd.Next(150, 600));
            while (DateTime.UtcNow < until && p.StandardOutput.ReadLine() is { } line) printed = int.Parse(line);
            p.Kill(entireProcessTree: true);
            // The process must be gone before the folder is opened, or it could still be writing
            // while the store reads.
            p.WaitForExit();
            var store = new FileStore(dir, _ => { });
            int saved = store.GetInt("frame", 0);
            // The save may be ahead of the last line read, since a frame can be saved before its
            // number is printed or read, but it must not be behind.
            Assert.True(saved >= printed, $"round {round}: the save holds frame {saved}, but frame {printed} had ended");
            Assert.True(saved >= lastSeen, $"round {round}: the save went back from {lastSeen} to {saved}");
            Assert.Empty(Directory.GetFiles(dir, "save.json.unreadable-*"));
            // The hundred keys must agree with the frame number's parity: frame 7 needs 1 in all
            // of them. A save mixing two successive frames would break this, and the default of -1
            // exposes a missing key.
            int parity = saved % 2;
            for (int i = 0; i < 100; i++) Assert.Equal(parity, store.GetInt("KEY_" + i, -1));
            lastSeen = saved;
        }
        Assert.True(lastSeen > 40, "the child process made almost no progress");
    }
}
