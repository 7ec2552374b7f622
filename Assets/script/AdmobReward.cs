using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>
/// The rewarded-video gate of the game screen: keeps one video loaded, shows it on request and, when the
/// reward is earned, unlocks what <see cref="rewardName"/> names ("Hint", "Anser" or "Memo"). When no video
/// can be loaded, <see cref="LoadMiss"/> stays true and the requesters unlock for free. Its ad unit
/// identifier is the setting "ads.unit.rewarded".
/// </summary>
public sealed class AdmobReward : Behaviour
{
    /// <summary>The setting that holds the rewarded video's ad unit identifier.</summary>
    public const string UnitSetting = "ads.unit.rewarded";

    public static bool LoadAd;
    private int test;
    public string Android_Reward = "stand-in/rewarded";
    public string Ios_Reward = "";
    private IRewardedAd? rewardedAd;

    /// <summary>True while no video is available because a load failed or none has succeeded yet.</summary>
    public bool LoadMiss = true;

    /// <summary>Test switch: a successful load leaves <see cref="LoadMiss"/> as it was.</summary>
    private bool testLoadMiss;

    private MoveManager? moveManager;
    private MemoManager? memoManager;

    /// <summary>What the next earned reward unlocks; the requester writes it just before the video is shown.</summary>
    public string rewardName = "";

    /// <summary>Runs when the screen has been built, before any screen-start step.</summary>
    public override void Awake()
    {
        Android_Reward = Platform.Setting(UnitSetting, Android_Reward);
        if (AdMobinterstitial.IsInitialized(Platform))
        {
            LoadRewardedAd();
            return;
        }
        Platform.Ads.Initialize(() =>
        {
            AdMobinterstitial.MarkInitialized(Platform);
            LoadRewardedAd();
        });
    }

    public void LoadRewardedAd()
    {
        if (string.IsNullOrEmpty(Android_Reward))
        {
            Debug.Log("Ad Unit ID is not set!");
            return;
        }
        var adRequest = new AdRequest();
        Platform.Ads.LoadRewarded(Android_Reward, adRequest, (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                LoadMiss = true;
                Debug.Log("ロード失敗");
                return;
            }
            Debug.Log("ロード成功");
            if (!testLoadMiss) LoadMiss = false;
            rewardedAd = ad;
            RegisterEventHandlers(ad);
        });
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd is null || !rewardedAd.CanShowAd())
        {
            Debug.Log("Rewarded ad is not ready yet.");
            return;
        }
        rewardedAd.Show(_ =>
        {
            if (rewardName == "Hint") moveManager?.HintMiru();
            if (rewardName == "Anser") moveManager?.AnserMiru();
            else if (rewardName == "Memo") memoManager?.OpenMemo();
            Debug.Log("報酬を得た");
        });
    }

    public void RegisterEventHandlers(IRewardedAd? ad)
    {
        if (ad is null)
        {
            Debug.Log("RegisterEventHandlers called with null ad");
            return;
        }
        ad.OnAdPaid += value => Debug.Log($"Rewarded ad paid {value.Value} {value.CurrencyCode}.");
        ad.OnAdImpressionRecorded += () => Debug.Log("Rewarded ad recorded an impression.");
        ad.OnAdClicked += () => Debug.Log("Rewarded ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => Debug.Log("Rewarded ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            ad.Destroy();
            rewardedAd = null;
            LoadRewardedAd();
        };
        ad.OnAdFullScreenContentFailed += error => Debug.Log($"Rewarded ad failed to open full screen content with error: {error}");
    }
}
