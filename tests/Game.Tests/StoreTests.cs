using System.Diagnostics;
using LamplightManor.Engine;
using Xunit;

namespace LamplightManor.Tests;

public class StoreTests
{
    static FileStore Open(string dir, List<string>? log = null) => new(dir, l => log?.Add(l));

    [Fact]
    public void Values_survive_a_restart_and_the_file_is_written_only_when_something_changed()
    {
        string dir = Games.TempDir();
        var store = Open(dir);
        store.SetInt("KEY_T1OPEN", 1);
        store.EndFrame();
        var written = File.GetLastWriteTimeUtc(store.SavePath);
        File.SetLastWriteTimeUtc(store.SavePath, written.AddMinutes(-5));
        store.SetInt("KEY_T1OPEN", 1); // same value: nothing to write
        store.EndFrame();
        Assert.Equal(written.AddMinutes(-5), File.GetLastWriteTimeUtc(store.SavePath));
        Assert.Equal(1, Open(dir).GetInt("KEY_T1OPEN", 0));
        store.DeleteAll();
        store.EndFrame();
        Assert.Equal(0, Open(dir).GetInt("KEY_T1OPEN", 0));
    }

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
        Assert.Equal(1, store.GetInt("KEY_T2OPEN", 0));
        Assert.True(store.Problem is not null, $"a {kind} save must be reported");
        Assert.Contains(log, l => l.Contains("could not be read"));
        var aside = Directory.GetFiles(dir, "save.json.unreadable-*");
        Assert.Single(aside);
        Assert.Equal(text, File.ReadAllText(aside[0]));
    }

    [Fact]
    public void Without_save_or_backup_the_game_starts_empty_and_keeps_the_bad_file()
    {
        string dir = Games.TempDir();
        File.WriteAllText(Path.Combine(dir, FileStore.FileName), "{{{{");
        var store = Open(dir);
        Assert.Equal(0, store.GetInt("KEY_T1OPEN", 0));
        store.SetInt("KEY_T1OPEN", 1);
        store.EndFrame();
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
        Assert.Equal(1, store.GetInt("KEY_T1OPEN", 0));
        Assert.Contains(log, l => l.Contains("cannot be saved"));
        Assert.Single(log, l => l.Contains("cannot be saved"));
    }

    [Fact]
    public void A_kill_at_any_moment_leaves_a_save_that_loads_and_loses_at_most_the_last_frame()
    {
        string exe = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "SaveStress", "bin",
            new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name, "net10.0", "SaveStress.dll");
        Assert.True(File.Exists(exe), $"the save stress program was not built: {exe}");
        string dir = Games.TempDir();
        var rnd = new Random(1234);
        int lastSeen = 0;
        for (int round = 0; round < 40; round++)
        {
            var psi = new ProcessStartInfo("dotnet", [exe, dir]) { RedirectStandardOutput = true, UseShellExecute = false };
            using var p = Process.Start(psi)!;
            int printed = 0;
            var until = DateTime.UtcNow.AddMilliseconds(rnd.Next(150, 600));
            while (DateTime.UtcNow < until && p.StandardOutput.ReadLine() is { } line) printed = int.Parse(line);
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            var store = new FileStore(dir, _ => { });
            int saved = store.GetInt("frame", 0);
            Assert.True(saved >= printed, $"round {round}: the save holds frame {saved}, but frame {printed} had ended");
            Assert.True(saved >= lastSeen, $"round {round}: the save went back from {lastSeen} to {saved}");
            Assert.Empty(Directory.GetFiles(dir, "save.json.unreadable-*"));
            int parity = saved % 2;
            for (int i = 0; i < 100; i++) Assert.Equal(parity, store.GetInt("KEY_" + i, -1));
            lastSeen = saved;
        }
        Assert.True(lastSeen > 40, "the child process made almost no progress");
    }
}
