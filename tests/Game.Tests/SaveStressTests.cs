using System.Collections.Concurrent;
using System.Diagnostics;
using LamplightManor.Engine;
using Xunit;
using Xunit.Abstractions;

namespace LamplightManor.Tests;

/// <summary>
/// The save of the real game under stress: the game process plays itself and is killed at random moments, and it is
/// started over damaged, foreign, huge or empty saves, a read-only folder, a missing folder and a full disk. The save
/// must always load, lose at most the frame being written, and a bad file is kept aside, never overwritten.
/// </summary>
public sealed class SaveStressTests(ITestOutputHelper output) : TestFolders
{
    static FileStore Load(string dir, List<string> log) => new(dir, log.Add);

    static string[] Aside(string dir) => Directory.GetFiles(dir, FileStore.FileName + ".unreadable-*");

    /// <summary>A save as the game writes it, with the title screen's marker so that Continue is offered.</summary>
    static void WriteGoodSave(string dir, int flags, bool withBackup)
    {
        var store = new FileStore(dir, _ => { });
        store.SetInt("KEY_DATE2", 1);
        store.SetInt("KEY_T1OPEN", 1);
        store.SetInt("KEY_HAVEITEM1", 1);
        store.EndFrame();
        if (!withBackup) return;
        for (int n = 2; n < 2 + flags; n++) store.SetInt("KEY_T" + n + "OPEN", 1);
        store.EndFrame();
    }

    /// <summary>The save loads cleanly (no message, nothing moved aside) and holds what the process allowed; returns its digest.</summary>
    static string AssertSaveWithin(string dir, SaveWindow window, string context)
    {
        var log = new List<string>();
        var store = Load(dir, log);
        Assert.True(log.Count == 0, $"{context}: loading the save said: {string.Join(" / ", log)}");
        Assert.Empty(Aside(dir));
        string digest = GameProcess.Digest(store);
        Assert.True(window.Allows(digest), $"{context}: the save holds {digest}; allowed: {window}");
        if (File.Exists(Path.Combine(dir, FileStore.FileName + ".bak")))
        {
            // the backup must be a whole save too: it is what a later damaged save falls back to
            var backupLog = new List<string>();
            LoadCopy(Path.Combine(dir, FileStore.FileName + ".bak"), backupLog);
            Assert.True(backupLog.Count == 0, $"{context}: the backup does not load: {string.Join(" / ", backupLog)}");
        }
        return digest;
    }

    /// <summary>Loads a file (a backup) as the save of a fresh folder, leaving the original alone.</summary>
    static FileStore LoadCopy(string file, List<string> log)
    {
        string copy = Games.TempDir();
        File.Copy(file, Path.Combine(copy, FileStore.FileName));
        var store = Load(copy, log);
        Directory.Delete(copy, recursive: true);
        return store;
    }

    [Fact]
    public void A_game_killed_at_random_moments_always_leaves_a_save_that_loads_and_loses_at_most_the_last_frame()
    {
        GameProcess.RequireDisplay();
        const int workers = 8, roundsEach = 26;
        var clock = Stopwatch.StartNew();
        var failures = new ConcurrentQueue<string>();
        int midWrite = 0, kills = 0, writesSeen = 0;
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, w =>
        {
            var rnd = new Random(4100 + w);
            string dir = Folder();
            string? onDisk = null;
            for (int round = 0; round < roundsEach && failures.IsEmpty; round++)
            {
                int seed = w * 1000 + round;
                // Half the kills come at a random moment of play, half right after a save with new values has begun.
                bool atAWrite = round % 2 == 1;
                string? lastSaved = null;
                var writeBegun = new ManualResetEventSlim();
                using var game = new GameProcess(dir, seed, dev: round % 4 == 3, onOutput: line =>
                {
                    if (line.StartsWith("saved ", StringComparison.Ordinal)) lastSaved = line.Split(' ')[2];
                    else if (line.StartsWith("write ", StringComparison.Ordinal) && lastSaved is not null && line.Split(' ')[2] != lastSaved) writeBegun.Set();
                });
                if (!game.WaitFor(l => l.StartsWith("saved ", StringComparison.Ordinal), TimeSpan.FromSeconds(60)))
                {
                    failures.Enqueue($"worker {w} round {round}: the game did not start: {game.ErrorText}");
                    return;
                }
                if (atAWrite)
                {
                    if (writeBegun.Wait(TimeSpan.FromSeconds(4))) Interlocked.Increment(ref writesSeen);
                }
                else Thread.Sleep(rnd.Next(0, 700));
                game.Kill();
                Interlocked.Increment(ref kills);
                var window = game.Window();
                if (window.Writing is not null) Interlocked.Increment(ref midWrite);
                try
                {
                    string context = $"seed {seed} (worker {w}, round {round}, data {dir})";
                    // the game went on from what the last round left on disk
                    if (onDisk is not null) Assert.True(window.Loaded == onDisk, $"{context}: the game loaded {window.Loaded}, the save held {onDisk}");
                    onDisk = AssertSaveWithin(dir, window, context);
                }
                catch (Exception e) when (e is Xunit.Sdk.XunitException)
                {
                    failures.Enqueue(e.Message);
                }
            }
        });
        output.WriteLine($"{kills} kills in {clock.Elapsed.TotalSeconds:0.0} s; {writesSeen} right after a save with new values had begun, {midWrite} with a save under way");
        Assert.True(failures.IsEmpty, string.Join("\n", failures));
        Assert.Equal(workers * roundsEach, kills);
        Assert.True(midWrite > 0, "no kill came while a save was being written");
    }

    public static TheoryData<string, bool> BadSaves()
    {
        var d = new TheoryData<string, bool>();
        foreach (var kind in new[] { "truncated", "garbage", "empty", "huge", "foreign" })
        {
            d.Add(kind, true);
            d.Add(kind, false);
        }
        return d;
    }

    static byte[] BadBytes(string kind, string dir)
    {
        byte[] good = File.ReadAllBytes(Path.Combine(dir, FileStore.FileName));
        var rnd = new Random(kind.Length);
        switch (kind)
        {
            case "truncated": return good[..(good.Length / 2)];
            case "garbage":
            {
                var b = new byte[3000];
                rnd.NextBytes(b);
                return b;
            }
            case "empty": return [];
            case "huge":
            {
                // a save's opening followed by 50 MB of digits: a file that must not be read whole
                var b = new byte[50 << 20];
                Array.Fill(b, (byte)'7');
                good[..(good.Length / 2)].CopyTo(b, 0);
                return b;
            }
            case "foreign": return "{\"format\":\"SomeOtherGame.save\",\"version\":3,\"values\":{\"KEY_T1OPEN\":1,\"gold\":99999}}"u8.ToArray();
            default: throw new ArgumentException(kind);
        }
    }

    static readonly Dictionary<string, string> Reasons = new()
    {
        ["truncated"] = "it is damaged", ["garbage"] = "it is damaged", ["empty"] = "the file is empty",
        ["huge"] = "far too large", ["foreign"] = "not a save of this game",
    };

    [Theory]
    [MemberData(nameof(BadSaves))]
    public void A_bad_save_is_reported_kept_aside_and_never_overwritten(string kind, bool withBackup)
    {
        GameProcess.RequireDisplay();
        string dir = Folder();
        WriteGoodSave(dir, 3, withBackup);
        string savePath = Path.Combine(dir, FileStore.FileName);
        var expected = withBackup ? LoadCopy(savePath + ".bak", []) : new MemoryStore();
        byte[] bad = BadBytes(kind, dir);
        File.WriteAllBytes(savePath, bad);

        using var game = new GameProcess(dir, 77);
        Assert.True(game.WaitFor(l => l.StartsWith("screen GameScene", StringComparison.Ordinal), TimeSpan.FromSeconds(60)), "the game did not reach the game screen: " + game.ErrorText);
        Assert.True(game.WaitFor(l => l.StartsWith("saved 600 ", StringComparison.Ordinal), TimeSpan.FromSeconds(60)), "the game did not play on: " + game.ErrorText);
        game.Kill();
        var window = game.Window();
        output.WriteLine(game.ErrorText);

        // it said what happened, in one clear line naming the reason and where the file went
        string err = game.ErrorText;
        var said = game.Errors.FirstOrDefault(l => l.Contains("could not be read", StringComparison.Ordinal));
        Assert.True(said is not null, "no message about the unreadable save: " + err);
        Assert.Contains(Reasons[kind], said);
        Assert.Contains(FileStore.FileName + ".unreadable-", said);
        if (withBackup) Assert.Contains(game.Errors, l => l.Contains("backup", StringComparison.Ordinal));
        // it went on from the backup (or, without one, from nothing)
        Assert.Equal(GameProcess.Digest(expected), window.Loaded);
        // the bad file is kept as it was
        var aside = Assert.Single(Aside(dir));
        Assert.Equal(bad.Length, new FileInfo(aside).Length);
        Assert.True(File.ReadAllBytes(aside).AsSpan().SequenceEqual(bad), "the file kept aside is not the bad save");
        // and the save written since loads and holds what the game had
        var log = new List<string>();
        var store = Load(dir, log);
        Assert.True(log.Count == 0, string.Join(" / ", log));
        Assert.True(window.Allows(GameProcess.Digest(store)), $"the save holds {GameProcess.Digest(store)}; allowed: {window}");
    }

    [Fact]
    public void A_missing_save_folder_is_made_and_said_so()
    {
        GameProcess.RequireDisplay();
        string dir = Path.Combine(Folder(), "not", "there", "yet");
        using var game = new GameProcess(dir, 78);
        Assert.True(game.WaitFor(l => l.StartsWith("screen GameScene", StringComparison.Ordinal), TimeSpan.FromSeconds(60)), "the game did not reach the game screen: " + game.ErrorText);
        Assert.True(game.WaitFor(l => l.Contains("did not exist", StringComparison.Ordinal), TimeSpan.FromSeconds(30), inErrors: true),
            "nothing was said about the missing folder: " + game.ErrorText);
        game.Kill();
        output.WriteLine(game.ErrorText);
        Assert.Contains(game.Errors, l => l.Contains(dir, StringComparison.Ordinal));
        Assert.Equal(GameProcess.Digest(new MemoryStore()), game.Window().Loaded);
        AssertSaveWithin(dir, game.Window(), "missing folder");
    }

    // ---- a read-only folder and a full disk: small memory file systems, mounted for the test ----

    /// <summary>A small memory file system mounted on a fresh folder, or why none could be mounted.</summary>
    internal sealed class SmallDisk : IDisposable
    {
        public string Dir { get; } = Games.TempDir();
        public string? Failure { get; }

        public SmallDisk(int kilobytes)
        {
            var (code, err) = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Dir);
            if (code != 0) Failure = $"mount -t tmpfs failed ({err.Trim()})";
        }

        public bool Mounted => Failure is null;

        public string? MakeReadOnly()
        {
            var (code, err) = Run("mount", "-o", "remount,ro", Dir);
            return code == 0 ? null : $"remount read-only failed ({err.Trim()})";
        }

        /// <summary>Fills the disk to the last byte with a filler file.</summary>
        public string Fill()
        {
            string filler = Path.Combine(Dir, "filler");
            using var fs = new FileStream(filler, FileMode.Create, FileAccess.Write);
            var block = new byte[4096];
            try
            {
                while (true) fs.Write(block);
            }
            catch (IOException)
            {
                // full
            }
            try
            {
                fs.Flush();
            }
            catch (IOException)
            {
                // whatever did not fit is dropped
            }
            return filler;
        }

        static (int code, string err) Run(string file, params string[] args)
        {
            try
            {
                var psi = new ProcessStartInfo(file, args) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
                using var p = Process.Start(psi)!;
                string err = p.StandardError.ReadToEnd();
                p.WaitForExit();
                return (p.ExitCode, err);
            }
            catch (System.ComponentModel.Win32Exception e)
            {
                return (-1, e.Message);
            }
        }

        public void Dispose()
        {
            if (Mounted) Run("umount", "-l", Dir);
            try
            {
                Directory.Delete(Dir, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // left for the system's temporary-file cleaning
            }
        }
    }

    [Fact]
    public void A_read_only_save_folder_keeps_the_game_running_says_so_and_leaves_the_save_alone()
    {
        GameProcess.RequireDisplay();
        using var disk = new SmallDisk(1024);
        string dir = disk.Dir;
        WriteGoodSave(dir, 2, withBackup: true);
        string save = Path.Combine(dir, FileStore.FileName);
        byte[] before = File.ReadAllBytes(save), backupBefore = File.ReadAllBytes(save + ".bak");
        string? why = disk.Mounted ? disk.MakeReadOnly() : null;
        if (!disk.Mounted || why is not null)
        {
            if (Environment.UserName == "root")
            {
                output.WriteLine($"SKIPPED: a read-only folder cannot be made here: {disk.Failure ?? why} (as root, permissions alone do not stop writes)");
                return;
            }
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        var expected = Load(dir, []);

        using var game = new GameProcess(dir, 79);
        Assert.True(game.WaitFor(l => l.StartsWith("screen GameScene", StringComparison.Ordinal), TimeSpan.FromSeconds(60)), "the game did not reach the game screen: " + game.ErrorText);
        Assert.True(game.WaitFor(l => l.Contains("cannot be saved", StringComparison.Ordinal), TimeSpan.FromSeconds(30), inErrors: true),
            "nothing was said about the save that failed: " + game.ErrorText);
        Assert.True(game.WaitFor(l => l.StartsWith("saved 3000 ", StringComparison.Ordinal), TimeSpan.FromSeconds(60)), "the game did not play on: " + game.ErrorText);
        game.Kill();
        output.WriteLine(game.ErrorText);
        Assert.Equal(GameProcess.Digest(expected), game.Window().Loaded);
        Assert.Single(game.Errors, l => l.Contains("cannot be saved", StringComparison.Ordinal));
        if (disk.Mounted) Assert.Contains(game.Notices, n => n.StartsWith("The game cannot be saved: the save folder is read-only.", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllBytes(save));
        Assert.Equal(backupBefore, File.ReadAllBytes(save + ".bak"));
        Assert.Empty(Aside(dir));
        if (!disk.Mounted && !OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    [Fact]
    public void A_full_disk_keeps_the_last_good_save_and_the_game_saves_again_once_there_is_room()
    {
        GameProcess.RequireDisplay();
        using var disk = new SmallDisk(64);
        if (!disk.Mounted)
        {
            output.WriteLine($"SKIPPED: no small disk can be made here: {disk.Failure} (it needs root)");
            return;
        }
        string dir = disk.Dir;
        WriteGoodSave(dir, 2, withBackup: true);
        string save = Path.Combine(dir, FileStore.FileName);
        byte[] before = File.ReadAllBytes(save), backupBefore = File.ReadAllBytes(save + ".bak");
        string filler = disk.Fill();

        using var game = new GameProcess(dir, 80);
        Assert.True(game.WaitFor(l => l.Contains("cannot be saved", StringComparison.Ordinal), TimeSpan.FromSeconds(60), inErrors: true),
            "nothing was said about the save that failed: " + game.ErrorText);
        Assert.Contains(game.Errors, l => l.Contains("cannot be saved", StringComparison.Ordinal) && l.Contains("last good save is kept", StringComparison.Ordinal));
        Assert.True(game.WaitFor(l => l.StartsWith("notice The game cannot be saved: the disk is full.", StringComparison.Ordinal), TimeSpan.FromSeconds(30)),
            "the player was not told: " + string.Join(" / ", game.Notices));
        // while the disk is full the good save stays as it was
        Assert.Equal(before, File.ReadAllBytes(save));
        Assert.Equal(backupBefore, File.ReadAllBytes(save + ".bak"));
        Assert.False(File.Exists(save + ".tmp"), "a half-written save was left behind");

        File.Delete(filler);
        Assert.True(game.WaitFor(l => l.Contains("saved again", StringComparison.Ordinal), TimeSpan.FromSeconds(30), inErrors: true),
            "the game did not save again after room was made: " + game.ErrorText);
        Assert.True(game.WaitFor(l => l == "notice The game is saving again.", TimeSpan.FromSeconds(30)), "the player was not told it saves again");
        game.Kill();
        output.WriteLine(game.ErrorText);
        AssertSaveWithin(dir, game.Window(), "after the disk had room again");
    }

    public static TheoryData<int> SpareRoom => new() { 0, 1, 2, 3, 6 };

    /// <summary>
    /// The store itself on a disk with only a few pages of room left: however far a save gets before the disk is
    /// full, the save and its backup on disk are whole saves, one of the last two states.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpareRoom))]
    public void On_a_nearly_full_disk_the_save_and_its_backup_stay_whole(int freePages)
    {
        using var disk = new SmallDisk(64);
        if (!disk.Mounted)
        {
            output.WriteLine($"SKIPPED: no small disk can be made here: {disk.Failure} (it needs root)");
            return;
        }
        string dir = disk.Dir;
        WriteGoodSave(dir, 2, withBackup: true);
        string filler = disk.Fill();
        // give back the room asked for
        using (var fs = new FileStream(filler, FileMode.Open)) fs.SetLength(Math.Max(0, fs.Length - freePages * 4096L));
        string bak = Path.Combine(dir, FileStore.FileName + ".bak");
        var states = new List<string> { GameProcess.Digest(LoadCopy(bak, [])) };
        var log = new List<string>();
        var store = Load(dir, log);
        states.Add(GameProcess.Digest(store));
        for (int i = 0; i < 6; i++)
        {
            // a save that grows a little every frame, as a game does when new keys are written
            for (int k = 0; k < 40; k++) store.SetInt($"KEY_GROWING_{i}_{k}", i + 1);
            // a write that fails is tried again about a second later
            for (int f = 0; f < 61; f++) store.EndFrame();
            states.Add(GameProcess.Digest(store));
            var check = new List<string>();
            var reread = Load(dir, check);
            Assert.True(check.Count == 0, $"frame {i}: {string.Join(" / ", check)}");
            Assert.Contains(GameProcess.Digest(reread), states);
            var backupLog = new List<string>();
            Assert.Contains(GameProcess.Digest(LoadCopy(bak, backupLog)), states);
            Assert.True(backupLog.Count == 0, $"frame {i}: the backup: {string.Join(" / ", backupLog)}");
            Assert.False(File.Exists(Path.Combine(dir, FileStore.FileName + ".tmp")), $"frame {i}: a half-written save was left behind");
        }
        output.WriteLine(string.Join("\n", log));
        if (freePages == 0) Assert.Contains(log, l => l.Contains("cannot be saved", StringComparison.Ordinal));
    }
}
