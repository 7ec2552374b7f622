using System.Collections;
using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>Asks the store's review service for its rating dialog at the end of the game, and opens the store page.</summary>
public sealed class ReviewManager : Behaviour
{
    /// <summary>The setting that holds the address of the game's store page.</summary>
    public const string StoreLinkSetting = "link.store";

    /// <summary>
    /// The review sequence: request a review flow and wait for its answer; on an error it ends there (a
    /// desktop has no in-app review); otherwise launch the flow with the answer and wait for the launch.
    /// </summary>
    public IEnumerator RequestReview()
    {
        var reviewManager = Platform.Review.CreateClient();
        var requestFlowOperation = reviewManager.RequestReviewFlow();
        while (!requestFlowOperation.IsDone) yield return null;
        if (requestFlowOperation.Error is not null || requestFlowOperation.Result is not { } playReviewInfo) yield break;
        var launchFlowOperation = reviewManager.LaunchReviewFlow(playReviewInfo);
        while (!launchFlowOperation.IsDone) yield return null;
    }

    /// <summary>Opens the game's store page.</summary>
    public void AAPush_Review() => Platform.Services.OpenURL(Platform.Setting(StoreLinkSetting));
}
