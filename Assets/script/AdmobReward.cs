using LamplightManor.Engine;

namespace LamplightManor.Game;

public sealed partial class AdmobReward : Behaviour
{
}
