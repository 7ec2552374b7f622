using LamplightManor.Hosting;

namespace LamplightManor.Tests;

/// <summary>The complete solution of the game, from a first launch to the title screen after the ending.</summary>
public static class PlaythroughScript
{

    /// <summary>The steps and taps of the whole solution.</summary>
    public const int SolutionSteps = 300, SolutionTaps = 384;

    /// <summary>The step that opens the garden door (lock 7); a continued game resumes after it.</summary>
    public const int GardenDoorStep = 99;

    /// <summary>The walkthrough's pages in order: page p shows while its flag is the first one still 0.</summary>
    public static readonly string[] WalkthroughLadder =
    [
        "t1open", "haveItem4", "t2open", "t3open", "haveItem2", "t4open", "tama1_In", "t5open", "tama2_In", "t6open",
        "t7open", "t8open", "t9open", "tama3_In", "t10open", "kakure2_In", "t11open", "t12open", "t13open", "tama4_In",
        "tama5_In", "t14open", "haveItem10", "tama6_In", "t15open", "tama9_In", "tama7_In", "tama8_In", "kakure1_In",
        "tama10_In", "kakure4_In", "t16open", "kakure3_In", "t17open", "haveItem17",
    ];

    public static IReadOnlyList<PlayStep> Steps => Solution.Steps;

}
