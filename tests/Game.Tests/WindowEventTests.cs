using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using LamplightManor.Engine;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>
/// The real game in its window, driven through the X server as a player's desktop does: the close request a window
/// manager sends, clicks whose press and release arrive together (a touchpad's tap), keys; and the start on displays
/// that cannot be used. Run under Xvfb (the test command does that); xdotool is installed by scripts/setup.sh --tests.
/// The game's <c>--log-taps</c> writes "window ready" once its first frame is shown and a tap would reach a place (no fade
/// covers the screen), and "tap NAME" for every tap that
/// reaches a button. The tests click at screen positions, so no other test's window may lie over theirs: they run on
/// their own, after the tests that run side by side.
/// </summary>
[Collection(OneWindowAtATime.Name)]
public class WindowEventTests
{
    /// <summary>The window size the tests give the game (the canvas of 700 × 1300 at 0.72, no letterbox bands).</summary>
    const int WindowWidth = 504, WindowHeight = 936;

    sealed class WindowGame : IDisposable
    {
        readonly Process process;
        readonly List<string> output = [], errors = [];

        /// <summary>The game's own display.</summary>
        public XDisplay X { get; } = new();

        public WindowGame(string dataDir, params string[] args)
        {
            File.WriteAllText(Path.Combine(dataDir, GameSettings.FileName), $$"""{ "windowWidth": {{WindowWidth}}, "windowHeight": {{WindowHeight}}, "lang": "en" }""");
            var psi = new ProcessStartInfo("dotnet", [GameProcess.Exe, "--data-dir", dataDir, "--log-taps", .. args])
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            psi.Environment["LAMPLIGHT_NO_AUDIO"] = "1";
            psi.Environment["LAMPLIGHT_CONTENT"] = Games.RealContent;
            psi.Environment["LAMPLIGHT_DATA_DIR"] = null;
            psi.Environment["DISPLAY"] = X.Name;
            psi.Environment["WAYLAND_DISPLAY"] = null;
            process = new Process { StartInfo = psi };
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not null) lock (output) output.Add(e.Data);
            };
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is not null) lock (errors) errors.Add(e.Data);
            };
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public List<string> Output
        {
            get { lock (output) return [.. output]; }
        }

        public string Errors
        {
            get { lock (errors) return string.Join("\n", errors); }
        }

        public bool WaitFor(Func<List<string>, bool> done, TimeSpan timeout)
        {
            var until = DateTime.UtcNow + timeout;
            while (DateTime.UtcNow < until)
            {
                if (done(Output)) return true;
                if (process.HasExited) return done(Output);
                Thread.Sleep(10);
            }
            return false;
        }

        /// <summary>Waits for the first frame and the window; the window's id.</summary>
        public long Ready()
        {
            Assert.True(WaitFor(o => o.Contains("window ready"), TimeSpan.FromSeconds(60)), "the game did not show its first frame: " + Errors);
            return X.WaitForWindow("LamplightManor", TimeSpan.FromSeconds(30));
        }

        public bool Exited(TimeSpan within) => process.WaitForExit(within);

        public int ExitCode => process.ExitCode;

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
            X.Dispose();
        }
    }

    /// <summary>Where a named object of the game screen's front wall lies in the test's window, in window pixels.</summary>
    static (int x, int y) OnWindow(string name)
    {
        var host = new HeadlessHost(Games.RealContent, firstScreen: "GameScene");
        host.Frames(120);
        var (cx, cy) = host.CanvasCentre(host.Object(name));
        float k = WindowWidth / host.Screen.Width;
        return ((int)Math.Round(cx * k), (int)Math.Round(cy * k));
    }

    static Dictionary<string, int> SavedValues(string dataDir)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataDir, "save.json")));
        return doc.RootElement.GetProperty("values").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }

    static int Taps(List<string> output, string name) => output.Count(l => l == "tap " + name);

    [Fact]
    public void A_close_request_ends_the_game_on_the_first_request_with_the_store_and_the_window_size_kept()
    {
        var music = OnWindow("MusicButton");
        for (int trial = 0; trial < 3; trial++)
        {
            string dir = Games.TempDir();
            using var game = new WindowGame(dir, "--screen", "GameScene");
            long window = game.Ready();
            // one change to the store (the music switch), and a new window size given just before the close request
            game.X.Xdotool("mousemove", "--window", window.ToString(System.Globalization.CultureInfo.InvariantCulture), music.x.ToString(System.Globalization.CultureInfo.InvariantCulture), music.y.ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "1");
            Assert.True(game.WaitFor(o => Taps(o, "MusicButton") == 1, TimeSpan.FromSeconds(20)), $"trial {trial}: the click did not reach the game");
            game.X.Xdotool("windowsize", window.ToString(System.Globalization.CultureInfo.InvariantCulture), "420", "780");
            var sent = Stopwatch.StartNew();
            game.X.RequestClose(window);
            Assert.True(game.Exited(TimeSpan.FromSeconds(5)), $"trial {trial}: the game did not end on the first close request");
            Assert.True(sent.Elapsed < TimeSpan.FromSeconds(5));
            Assert.True(game.ExitCode == 0, game.Errors);
            Assert.Equal(1, SavedValues(dir)["BGM"]);
            var settings = GameSettings.Load(dir, _ => { });
            Assert.Equal((420, 780), (settings.WindowWidth, settings.WindowHeight));
        }
    }

    [Fact]
    public void Twenty_instant_clicks_all_reach_the_game_once_each()
    {
        var music = OnWindow("MusicButton");
        string dir = Games.TempDir();
        using var game = new WindowGame(dir, "--screen", "GameScene");
        long window = game.Ready();
        string id = window.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.X.Xdotool("mousemove", "--window", id, music.x.ToString(System.Globalization.CultureInfo.InvariantCulture), music.y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // xdotool's click sends the press and the release together, as a touchpad's tap does
        for (int i = 0; i < 20; i++)
        {
            game.X.Xdotool("click", "1");
            Thread.Sleep(60);
        }
        game.WaitFor(o => Taps(o, "MusicButton") >= 20, TimeSpan.FromSeconds(20));
        Thread.Sleep(300); // time for a doubled tap to show
        Assert.Equal(20, Taps(game.Output, "MusicButton"));
        game.X.RequestClose(window);
        Assert.True(game.Exited(TimeSpan.FromSeconds(5)), "the game did not end on the close request");
        Assert.Equal(0, SavedValues(dir).GetValueOrDefault("BGM")); // twenty switches: back where it started
    }

    [Fact]
    public void Keys_arrive_once_each_in_their_order_and_escape_does_not_quit()
    {
        // the place three Tabs focus on the front wall, and the one Shift+Tab then goes back to
        var host = new HeadlessHost(Games.RealContent, firstScreen: "GameScene");
        host.Frames(120);
        var places = TappablePlaces.Of(host.Screen);
        Assert.True(places.Count >= 4, "the front wall has too few places for this test");
        string expected = places[1].Object.name;

        string dir = Games.TempDir();
        using var game = new WindowGame(dir, "--screen", "GameScene");
        long window = game.Ready();
        string id = window.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Thread.Sleep(1500); // past the opening fade, as the headless frames above
        game.X.Xdotool("mousemove", "--window", id, "5", "5"); // the keyboard goes to the window under the pointer
        game.X.Xdotool("key", "--delay", "30", "Escape", "Tab", "Tab", "Tab", "shift+Tab", "Return");
        Assert.True(game.WaitFor(o => o.Any(l => l.StartsWith("tap ", StringComparison.Ordinal)), TimeSpan.FromSeconds(20)), "Return tapped nothing: " + game.Errors);
        Thread.Sleep(300);
        var taps = game.Output.Where(l => l.StartsWith("tap ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["tap " + expected], taps);
        Assert.False(game.Exited(TimeSpan.Zero), "Escape ended the game");
        game.X.RequestClose(window);
        Assert.True(game.Exited(TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void The_pointer_is_a_hand_over_a_tappable_place_and_the_arrow_elsewhere()
    {
        string I(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var arrow = OnWindow("ButtonRightA");
        using var game = new WindowGame(Games.TempDir(), "--screen", "GameScene");
        string id = I((int)game.Ready());
        string? Over(int x, int y)
        {
            game.X.Xdotool("mousemove", "--window", id, I(x), I(y));
            string? name = null;
            for (int i = 0; i < 50; i++)
            {
                Thread.Sleep(40);
                name = game.X.CursorName();
                if (i > 3 && name is not null) break;
            }
            return name;
        }
        Assert.Equal("default", Over(3, 3)); // the ceiling's corner: nothing to tap
        Assert.Equal("pointer", Over(arrow.x, arrow.y)); // the bar's arrow
        Assert.Equal("default", Over(3, 3));
    }

    [Fact]
    public void The_message_window_shows_its_line_and_ends_on_a_close_request()
    {
        const string Text = "Another LamplightManor is already using this data folder.";
        using var x = new XDisplay();
        var psi = new ProcessStartInfo("dotnet", [GameProcess.Exe, "--message", Text]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.Environment["DISPLAY"] = x.Name;
        psi.Environment["WAYLAND_DISPLAY"] = null;
        using var p = Process.Start(psi)!;
        long window = x.WaitForWindow("LamplightManor", TimeSpan.FromSeconds(60));
        Thread.Sleep(200);
        x.RequestClose(window);
        Assert.True(p.WaitForExit(10_000), "the message window did not close on the close request");
        Assert.Equal(0, p.ExitCode);
        Assert.Equal(Text, p.StandardError.ReadToEnd().Trim());
    }

    static (int code, string err) RunWithDisplay(string? display, string? xauthority = null, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet", [GameProcess.Exe, .. args]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.Environment["DISPLAY"] = display;
        psi.Environment["WAYLAND_DISPLAY"] = null;
        if (xauthority is not null) psi.Environment["XAUTHORITY"] = xauthority;
        psi.Environment["LAMPLIGHT_NO_AUDIO"] = "1";
        psi.Environment["LAMPLIGHT_CONTENT"] = Games.Fixture("minimal");
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        string err = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "the game did not finish");
        return (p.ExitCode, err);
    }

    /// <summary>A display number with no server behind it (no socket, no lock file, no listener on its port).</summary>
    static int UnusedDisplay()
    {
        while (true)
        {
            int n = XDisplay.UnusedNumber();
            if (PortFree(6000 + n)) return n;
        }
    }

    static bool PortFree(int port)
    {
        try
        {
            var l = new TcpListener(IPAddress.Loopback, port);
            l.Start();
            l.Stop();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    static void AssertOwnLine((int code, string err) run, string what)
    {
        Assert.True(run.code == 3, $"{what}: exit {run.code}, {run.err}");
        var line = Assert.Single(run.err.Trim().Split('\n'));
        Assert.Contains("needs a display", line);
    }

    [Fact]
    public void A_display_that_is_not_there_refuses_the_game_or_never_answers_is_told_in_one_line_with_exit_3()
    {
        string[] args = ["--screen", "GameScene", "--data-dir", Games.TempDir()];

        // nothing there
        AssertOwnLine(RunWithDisplay($":{UnusedDisplay()}", null, args), "a display that is not there");

        // a display that refuses the game: a server of its own that wants a cookie the game does not have
        int n = UnusedDisplay();
        string auth = Path.Combine(Games.TempDir(), "auth");
        using (var xauth = Process.Start(new ProcessStartInfo("xauth", ["-f", auth, "add", $":{n}", ".", Convert.ToHexString(Guid.NewGuid().ToByteArray()).ToLowerInvariant()]) { UseShellExecute = false, RedirectStandardError = true }))
            xauth!.WaitForExit();
        using var server = Process.Start(new ProcessStartInfo("Xvfb", [$":{n}", "-auth", auth, "-screen", "0", "640x480x24", "-nolisten", "tcp"])
        { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true })!;
        try
        {
            var until = DateTime.UtcNow.AddSeconds(20);
            while (!File.Exists($"/tmp/.X11-unix/X{n}") && DateTime.UtcNow < until) Thread.Sleep(50);
            AssertOwnLine(RunWithDisplay($":{n}", Path.Combine(Games.TempDir(), "no-cookie"), args), "a display that refuses the game");
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }

        // a display that takes the connection and never answers
        int silent = UnusedDisplay();
        var listener = new TcpListener(IPAddress.Loopback, 6000 + silent);
        listener.Start();
        var held = new List<Socket>();
        var accepting = new Thread(() =>
        {
            try
            {
                while (true) held.Add(listener.AcceptSocket());
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                // the listener was stopped
            }
        }) { IsBackground = true };
        accepting.Start();
        try
        {
            AssertOwnLine(RunWithDisplay($"127.0.0.1:{silent}", null, args), "a display that never answers");
        }
        finally
        {
            listener.Stop();
            accepting.Join(5000);
            foreach (var s in held) s.Dispose();
        }
    }
}

/// <summary>Tests that click or type into a window at screen positions: never run beside other tests' windows.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OneWindowAtATime
{
    public const string Name = "one window at a time";
}
