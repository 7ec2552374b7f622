/*
 * Runs the title screen's buttons and hands over to the game scene. Start reads the save flag that
 * decides whether Continue is enabled and whether New game must ask first. Both routes end in
 * GameStart, which plays the sound, shows the fade and schedules Inter and then GAMESCENE.
 */
using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>The title screen: New game, Continue, the two links, and the five-second start sequence.</summary>
public sealed class TitleManager : Behaviour
{
    private AudioSystem? audioSource;
    public AudioClip? GAME;
    public AudioClip? push2;
    /// <summary>
    /// Copy of KEY_DATE2: 0 when the key is absent, 1 once a game has been started.
    /// </summary>
    public int saveFlag;
    public SceneObject? Fadewall;
    public SceneObject? NewGameCheck;
    public SceneObject? Button_Go;
    public Button? continuity_Go;
    public AdMobinterstitial? adMobinterstitial;
    public TextLabel? titleText;
    public TextLabel? privacyText;

    /// <summary>Settings that hold the two link addresses.</summary>
    public const string AuthorLinkSetting = "link.author", PrivacyLinkSetting = "link.privacy";

    public void AATwitter() => Platform.Services.OpenURL(Platform.Setting(AuthorLinkSetting));

    public void PushNewGame()
    {
        if (saveFlag != 0)
        {
            NewGameCheck?.SetActive(true);
            audioSource?.PlayOneShot(push2);
        }
        else
        {
            // The store is emptied before the sequence starts, since GAMESCENE later writes
            // KEY_DATE2 into it.
            Store.DeleteAll();
            GameStart();
        }
    }

    public void NewGameCheck_Yes()
    {
        Store.DeleteAll();
        GameStart();
        NewGameCheck?.SetActive(false);
    }

    public void GameStart()
    {
        audioSource?.PlayOneShot(GAME);
        Fadewall?.SetActive(true);
        // Inter comes half a second ahead of the scene change (4.5 s against 5 s), while this
        // screen is still loaded.
        Invoke(nameof(Inter), 4.5f);
        Invoke(nameof(GAMESCENE), 5f);
    }

    public void NewGameCheck_No()
    {
        NewGameCheck?.SetActive(false);
        audioSource?.PlayOneShot(push2);
    }

    public void PushLoadGame()
    {
        // Continue leaves the store untouched, so saved progress survives into the scene.
        if (saveFlag == 1) GameStart();
    }

    public void GAMESCENE()
    {
        saveFlag = 1;
        Store.SetInt("KEY_DATE2", 1);
        Platform.Screens.LoadScene("GameScene");
    }

    public void Inter()
    {
        // A missing ad object or a failed load skips the ad; GAMESCENE has its own timer and runs
        // regardless.
        if (adMobinterstitial is { loadMiss: false } ad) ad.ShowInterstitialAd();
    }

    public override void Start()
    {
        saveFlag = Store.GetInt("KEY_DATE2", 0);
        audioSource = Audio;
        if (continuity_Go is not null) continuity_Go.interactable = saveFlag == 1;
        Button_Go?.SetActive(true);
        bool ja = Localize.Japanese(this);
        if (titleText is not null) titleText.text = ja ? "灯影の館" : "LamplightManor";
        if (privacyText is not null) privacyText.text = ja ? "プライバシーポリシー" : "PrivacyPolicy";
    }

    public void AAPush_Puraibasi() => Platform.Services.OpenURL(Platform.Setting(PrivacyLinkSetting));
}
