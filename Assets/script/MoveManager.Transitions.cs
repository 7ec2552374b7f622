using System.Collections;
using LamplightManor.Engine;

namespace LamplightManor.Game;

// Black and white fades, the ending, the music switch.
public sealed partial class MoveManager
{
    /// <summary>Black fade to <paramref name="wallno"/>: the view changes at full black; each half takes <paramref name="fadespeed"/> s.</summary>
    public void AAAFADEKURO_0(float fadespeed, string wallno)
    {
        NoBack2_In = 1;
        if (Fade_Go is { } f) FadeAlpha(f, 1, fadespeed, () => FADEKURO_1(fadespeed, wallno));
    }

    public void FADEKURO_1(float fadespeed, string wallno)
    {
        if (Fade_Go is { } f) FadeAlpha(f, 0, fadespeed, () => NoBack2_In = 0);
        wallNo = wallno;
        Display();
    }

    /// <summary>White fade to <paramref name="wallno"/>, as the black one.</summary>
    public void AAAFADESIRO_0(float fadespeed, string wallno)
    {
        NoBack2_In = 1;
        if (Fade2_Go is { } f) FadeAlpha(f, 1, fadespeed, () => FADESIRO_1(fadespeed, wallno));
    }

    public void FADESIRO_1(float fadespeed, string wallno)
    {
        if (Fade2_Go is { } f) FadeAlpha(f, 0, fadespeed, () => NoBack2_In = 0);
        wallNo = wallno;
        Display();
    }

    /// <summary>The white flash that brings the player to the cauldron when the last key rises.</summary>
    public void LastFade() => AAAFADESIRO_0(0.5f, "KAMA");

    /// <summary>The ending: cover, clear board, congratulation, then the closing panel.</summary>
    public IEnumerator GameClear()
    {
        NoBack_In = 1;
        adMobBanner?.PushdestroyButton();
        if (clearFade is { } cf) FadeAlpha(cf, 1, 3.5f);
        yield return new WaitForSeconds(4.5f);
        clearBoard?.SetActive(true);
        if (clearFade is { } cf2) FadeAlpha(cf2, 0, 3.5f);
        yield return new WaitForSeconds(4f);
        congratulation?.SetActive(true);
        yield return new WaitForSeconds(2f);
        OPENURL();
        NoBack_In = 0;
    }

    public void OPENURL()
    {
        OPENURL_Gamen?.SetActive(true);
        if (reviewManager is not null) StartCoroutine(reviewManager.RequestReview());
    }

    /// <summary>Back to the title screen.</summary>
    public void AAPush_Another() => Platform.Screens.LoadScene("TitleScene");

    /// <summary>The music switch.</summary>
    public void AAAABGM_ONOFF()
    {
        if (BGMOFF_In != 0)
        {
            BGMOFF_In = 0;
            bgmAudioSource?.Play();
        }
        else
        {
            BGMOFF_In = 1;
            bgmAudioSource?.Stop();
        }
    }

    public void FadeoutBgm()
    {
        if (bgmAudioSource is not { } src) return;
        backUpVolume = src.volume;
        FadeVolume(src, 0, 1f, src.Stop);
    }

    public void ChangeBgm()
    {
        if (bgmAudioSource is not { } src) return;
        src.clip = bgm2;
        src.volume = backUpVolume;
        src.Play();
    }

    /// <summary>The tea tin opens: coin in the slot, lid tilting, tin open.</summary>
    public IEnumerator KanOPEN()
    {
        NoBack_In = 1;
        kan[0].SetActive(true);
        yield return new WaitForSeconds(1);
        kan[1].SetActive(true);
        yield return new WaitForSeconds(1);
        kan[2].SetActive(true);
        NoBack_In = 0;
    }
}
