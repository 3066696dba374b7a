namespace Cinderwake.Game.Foundation.Utilities;

public static partial class UIUtility
{
    private const string RewardVideoContent = "reward_video";

    /// <summary>What every ad button calls.</summary>
    /// <param name="complete">Grants the reward: after the video, or at once while ads are removed.</param>
    /// <param name="onFinish">Runs once however the attempt ends, before <paramref name="complete"/>.</param>
    public static void ShowAdsReward(AdsPlacementType placement, Action? complete, Action? onFinish = null)
    {
        if (CanIgnoreAds(placement))
        {
            onFinish?.Invoke();
            PayWatchedAd(complete);
            return;
        }

        if (!AdsManager.Instance.IsRewardedAdReady())
        {
            onFinish?.Invoke();
            Notices.Current?.CantShowAds();
            return;
        }

        GameAnalytics.Instance.AdsImpression(RewardVideoContent, placement);
        AdsManager.Instance.ShowRewardedAd(result =>
        {
            onFinish?.Invoke();
            if (result != AdsCallbackType.Finished)
                return;

            GameAnalytics.Instance.AdsComplete(RewardVideoContent, placement);
            PayWatchedAd(complete);
        });
    }

    /// <summary>Whether the ad-free period runs, which holds for every placement.</summary>
    public static bool CanIgnoreAds(AdsPlacementType placement = AdsPlacementType.Default) =>
        BaseRoamingData.Instance.AdsRoamingData.CanIgnoreAds();

    /// <summary>The whole days left of the ad-free period; -1 outside it.</summary>
    public static int GetDayIgnoreAds() => CanIgnoreAds() ? BaseRoamingData.Instance.AdsRoamingData.GetDayRemoveAds() : -1;

    private static void PayWatchedAd(Action? complete)
    {
        complete?.Invoke();
        BaseRoamingData.Instance.AnalyticsRoamingData.ShowAds();
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.WatchAds, 1, true);
    }
}
