using Xunit;
using Xunit.Abstractions;

namespace LamplightManor.Tests;

/// <summary>
/// The whole game played through its real content by taps alone: from the title screen's New game through the
/// seventeen locks and the ending back to the title screen, in both languages, and once with a break after the
/// garden door that is resumed by Continue.
/// </summary>
public class PlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void Playthrough_script_holds_every_step_of_the_solution_once()
    {
        var steps = PlaythroughScript.Steps;
        var numbers = steps.SelectMany(s => s.Select > 0 ? new[] { s.No - 1, s.No } : [s.No]).ToList();
        Assert.Equal(Enumerable.Range(1, PlaythroughScript.SolutionSteps), numbers);
        Assert.Equal(PlaythroughScript.SolutionSteps, steps.Sum(s => s.StepCount));
        Assert.Equal(PlaythroughScript.SolutionTaps, steps.Sum(s => s.TapCount));
        // every flag the walkthrough follows is achieved by some step, and each flag by one step only
        var achieved = steps.SelectMany(s => s.Achieves).Where(a => a is not ("-slot" or "ending")).ToList();
        Assert.Equal(achieved.Count, achieved.Distinct().Count());
        Assert.All(PlaythroughScript.WalkthroughLadder, flag => Assert.Contains(flag, achieved));
        Assert.All(achieved, flag => Assert.Contains(flag, PlaythroughPlayer.TrackedFlags));
        // the seventeen locks open in their order
        Assert.Equal(Enumerable.Range(1, 17).Select(n => $"t{n}open"), achieved.Where(a => a.StartsWith('t') && a.EndsWith("open")));
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void Playthrough_from_the_title_screen_through_the_ending_and_back(string language)
    {
        var player = new PlaythroughPlayer(language, output.WriteLine);
        player.CheckTitle(continueAvailable: false);
        player.Play(PlaythroughScript.Steps.Take(1));
        player.CheckStartOfGame();
        player.Play(PlaythroughScript.Steps.Skip(1));
        player.CheckTitle(continueAvailable: true);
        Report(player);
        Assert.Equal(PlaythroughScript.SolutionSteps, player.StepsPlayed);
    }

    [Fact]
    public void Playthrough_left_after_the_garden_door_and_resumed_by_Continue()
    {
        var player = new PlaythroughPlayer("ja", output.WriteLine);
        player.CheckTitle(continueAvailable: false);
        player.Play(PlaythroughScript.Steps.Take(1));
        player.CheckStartOfGame();
        player.Play(PlaythroughScript.Steps.Skip(1).TakeWhile(s => s.No <= PlaythroughScript.GardenDoorStep));
        player.LeaveAndContinue();
        player.Play(PlaythroughScript.Steps.SkipWhile(s => s.No <= PlaythroughScript.GardenDoorStep));
        player.CheckTitle(continueAvailable: true);
        Report(player);
        Assert.Equal(PlaythroughScript.SolutionSteps, player.StepsPlayed);
    }

    void Report(PlaythroughPlayer player) =>
        output.WriteLine($"{player.StepsPlayed} steps, {player.Taps} taps (walkthrough checks included), {player.PagesChecked} walkthrough pages checked, {player.Frames} frames on the last run");
}
