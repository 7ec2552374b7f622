using LamplightManor.Engine;

namespace LamplightManor.Game;

// The texts of the player's language.
public sealed partial class MoveManager
{
    partial void StartSteps()
    {
        KouryakuSetStep();
        LocalSet();
    }

    /// <summary>Screen-start step 5: the walkthrough's answer pictures in the player's language.</summary>
    partial void KouryakuSetStep();

    /// <summary>Shows the text objects of the player's language and the review picture in it.</summary>
    public void LocalSet()
    {
        foreach (var o in JpText) o.SetActive(false);
        foreach (var o in EnText) o.SetActive(false);
        bool ja = Localize.Japanese(this);
        foreach (var o in ja ? JpText : EnText) o.SetActive(true);
        int i = ja ? 0 : 1;
        if (review is not null && review_sp.Length > i) review.sprite = review_sp[i];
    }
}
