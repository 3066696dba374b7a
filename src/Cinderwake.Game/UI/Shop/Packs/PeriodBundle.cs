namespace Cinderwake.Game.UI.Shop.Packs;

/// <summary>A daily or weekly bundle and where it stands in its period.</summary>
public readonly record struct PeriodBundle(EventRateUpData Entry)
{
    public bool IsDaily => Entry.LimitType == LimitType.Day;

    /// <summary>The bundle that an ad pays for is always counted first in its list.</summary>
    public bool CanTake => Counters.CanBuyBundle(Entry.IsAds ? 0 : Entry.Id, IsDaily);

    private static DailyWeeklyBundleUserData Counters => BaseRoamingData.Instance.ShopRoamingData.DailyWeeklyBundleUserData;

    /// <summary>Sets the ad button and the cover of the buy button.</summary>
    public void Draw(UIButtonAds buttonAds, Node goClaimed, UITimeRemain timeRemain, Action afterAd)
    {
        var (bundle, clock) = (this, GameSetup.Clock);
        var secondsLeft = IsDaily ? clock.TimeRemainOfDaySeconds : clock.TimeRemainEndOfWeekSeconds;
        goClaimed.SetActive(!Entry.IsAds && !CanTake);
        if (goClaimed.ActiveSelf)
            timeRemain.SetTimeRefreshIn(secondsLeft);
        buttonAds.Node.SetActive(Entry.IsAds);
        if (Entry.IsAds)
            buttonAds.SetData(CanTake, secondsLeft, "\n(1/1)", () => bundle.WatchAd(afterAd));
    }

    private void WatchAd(Action then)
    {
        if (!CanTake)
            return;
        var (rewards, isDaily) = (Entry.ItemRewards, IsDaily);
        UIUtility.ShowAdsReward(isDaily ? AdsPlacementType.ShopDailyBundle : AdsPlacementType.ShopWeeklyBundle, () =>
        {
            Counters.BuyBundle(0, isDaily);
            DataUtility.AddData(rewards, isDaily ? AnalyticsConstants.daily_bundle_free : AnalyticsConstants.weekly_bundle_free,
                showPopup: true);
            EventID.RefreshBadge.Post();
            then();
        });
    }
}
