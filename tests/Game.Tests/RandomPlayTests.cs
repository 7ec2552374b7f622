using Xunit;
using Xunit.Abstractions;

namespace LamplightManor.Tests;

/// <summary>
/// Random play over both screens. One fixed seed runs in every test run; LAMPLIGHT_RANDOM_SEEDS (comma-separated)
/// adds others, LAMPLIGHT_RANDOM_FRAMES changes the length of a run.
/// </summary>
public class RandomPlayTests(ITestOutputHelper output)
{
    const int Frames = 200_000;

    /// <summary>The seed of every test run (when it was chosen, its second half played to the ending and back to the title twice).</summary>
    const int FixedSeed = 3;

    static int FramesToRun => int.TryParse(Environment.GetEnvironmentVariable("LAMPLIGHT_RANDOM_FRAMES"), out int f) && f > 0 ? f : Frames;

    public static TheoryData<int> Seeds()
    {
        var seeds = new TheoryData<int> { FixedSeed };
        foreach (var s in (Environment.GetEnvironmentVariable("LAMPLIGHT_RANDOM_SEEDS") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (int.TryParse(s, out int seed) && seed != FixedSeed) seeds.Add(seed);
        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_taps_and_keys_break_no_rule(int seed)
    {
        int frames = FramesToRun;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var run = RandomPlay.Run(seed, frames);
        output.WriteLine($"seed {seed}: {run.Frames} frames in {clock.Elapsed.TotalSeconds:0.0} s, {run.Actions} actions, {run.GameFrames} frames on the game screen, " +
                         $"{run.ScreenChanges} screens opened, {run.Views.Count} views seen");
        Assert.True(run.Failure is null, run.Failure);
        Assert.Equal(frames, run.Frames);
        // the run really played: it reached the game screen and spent most of its time there, moving about
        Assert.True(run.GameFrames > frames / 2, $"only {run.GameFrames} of {frames} frames were on the game screen");
        Assert.True(run.Views.Count >= 10, $"the run saw only {run.Views.Count} views: {string.Join(", ", run.Views)}");
        Assert.True(run.Actions > frames / 20, $"only {run.Actions} actions in {frames} frames");
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        var a = RandomPlay.Run(7, 6000);
        var b = RandomPlay.Run(7, 6000);
        var c = RandomPlay.Run(8, 6000);
        Assert.Null(a.Failure);
        Assert.Equal(a.Digest, b.Digest);
        Assert.Equal(a.Actions, b.Actions);
        Assert.Equal(a.Views.Order(), b.Views.Order());
        Assert.NotEqual(a.Digest, c.Digest);
    }

    /// <summary>Faults planted in a short run: each is caught in the frame it appears, reported with the seed and the last taps.</summary>
    public static TheoryData<string, string> PlantedFaults => new()
    {
        { "flag", "MoveManager.t3open = 2" },
        { "unsaved", "the store holds KEY_HAVEITEM5 = 0 but the field is 1" },
        { "blocker", "the input blocker No_Back is shown while" },
        { "exception", "exception System.InvalidOperationException: planted" },
    };

    [Theory]
    [MemberData(nameof(PlantedFaults))]
    public void A_broken_rule_stops_the_run_with_the_seed_and_the_last_taps(string fault, string message)
    {
        const int at = 1500;
        var run = RandomPlay.Run(11, 4000, (host, frame) =>
        {
            if (frame != at || host.Screen.name != "GameScene") return;
            var move = host.Get<Game.MoveManager>();
            var item = host.Get<Game.ItemManager>();
            switch (fault)
            {
                case "flag": move.t3open = 2; break;
                case "unsaved":
                    // the inventory stops saving: its frame step is taken out of the run order
                    host.Screen.SetRunOrder(host.Screen.RunOrder.Where(b => b != item).ToList());
                    item.haveItem5 = 1;
                    break;
                case "blocker":
                    // something shows the blocker right after the frame step has set it
                    var show = new Engine.SceneObject("Meddler", host.Screen);
                    host.Screen.Register(show);
                    host.Screen.Root.AddChild(show);
                    var order = host.Screen.RunOrder.ToList();
                    order.Insert(order.IndexOf(move) + 1, show.Add(new ShowsTheBlocker(move)));
                    host.Screen.SetRunOrder(order);
                    break;
                case "exception": throw new InvalidOperationException("planted");
            }
        });
        Assert.NotNull(run.Failure);
        Assert.Contains("seed 11", run.Failure);
        Assert.Contains($"frame {at} ", run.Failure);
        Assert.Contains(message, run.Failure);
        Assert.Contains("the last 30 actions", run.Failure);
        Assert.Equal(30, run.Failure.Split('\n').Count(l => l.StartsWith("  frame ", StringComparison.Ordinal)));
    }

    sealed class ShowsTheBlocker(Game.MoveManager move) : Engine.Behaviour
    {
        public override void Update() => move.No_Back?.SetActive(true);
    }
}
