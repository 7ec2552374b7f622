using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>
/// The small review component the game screen carries beside the managers. It has no effect on play: the
/// review request at the end of the game and the store-page button belong to <see cref="MoveManager"/>.
/// </summary>
public sealed class ReviewManager : Behaviour
{
}
