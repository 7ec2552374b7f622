using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>The lock panels of the game screen and their press handlers.</summary>
public sealed partial class ButtonPassManager : Behaviour
{
    /// <summary>A panel's result for its opener (0 = nothing entered).</summary>
    public int buttonNo;
    public int buttonNo2;

    /// <summary>Releases every button of the paw's push-in lock.</summary>
    public void Osikomi1_Miss()
    {
        ReleasePushIn(1);
        buttonNo = 0;
    }

    /// <summary>Releases every spine of the bookcase's push-in lock.</summary>
    public void Osikomi2_Miss()
    {
        ReleasePushIn(2);
        buttonNo = 0;
        buttonNo2 = 0;
    }

    /// <summary>Marks every button of push-in lock <paramref name="lockNo"/> out and hides its pushed-in looks.</summary>
    partial void ReleasePushIn(int lockNo);
}
