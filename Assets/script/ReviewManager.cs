using System.Collections;
using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>Asks the store's review service for its rating dialog at the end of the game.</summary>
public sealed partial class ReviewManager : Behaviour
{
    public IEnumerator RequestReview()
    {
        yield break;
    }

    /// <summary>Opens the game's store page.</summary>
    public void AAPush_Review() => OpenStorePage();

    partial void OpenStorePage();
}
