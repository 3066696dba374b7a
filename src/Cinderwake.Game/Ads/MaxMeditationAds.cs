/*
 * Offers the ad service's rewarded video through IAds and turns its events into one result per
 * show. ShowAds stores the caller's callback and starts the video; the first of reward, failed
 * show or close then reports through Report, which empties the field. Initialize has to run first,
 * since it subscribes the handlers that deliver the result.
 */
using static Cinderwake.Game.Foundation.Analytics.AnalyticsConstants;

namespace Cinderwake.Game.Ads;

/// <summary>Shows the ad service's rewarded videos, one at a time.</summary>
public sealed class MaxMeditationAds : IAds
{
    private readonly IAdService adServices = new AdService();

    /// <summary>Set from a show until its first result.</summary>
    private Action<AdsCallbackType>? callbackReward;

    public AdsType AdsType => AdsType.MaxMediation;

    public void Initialize(string appId, List<string> arguments)
    {
        // The task is not awaited, so the handlers are attached only if RewardVideo is already set
        // when Start returns.
        _ = adServices.Start();
        if (adServices.RewardVideo is not { } video)
            return;

        video.OnRewarded += OnRewarded;
        video.OnShowFailed += OnShowFailed;
        video.OnVideoClosed += OnVideoClosed;
        video.OnImpressionSuccess += OnImpressionSuccess;
    }

    public void RemoveEvents()
    {
        if (adServices.RewardVideo is not { } video)
            return;

        // Removal works because a method group equals the one that was added; a lambda would not.
        video.OnRewarded -= OnRewarded;
        video.OnShowFailed -= OnShowFailed;
        video.OnVideoClosed -= OnVideoClosed;
        video.OnImpressionSuccess -= OnImpressionSuccess;
    }

    /// <summary>
    /// False for a missing video as well as for one that is not loaded.
    /// </summary>
    public bool CanShowAds(AdsPlacementType placement, ShowAdsType format) => adServices.RewardVideo is { IsReady: true };

    public void ShowAds(AdsPlacementType placement, ShowAdsType format, Action<AdsCallbackType>? callback)
    {
        if (format != ShowAdsType.RewardVideo || adServices.RewardVideo is not { } video)
        {
            callback?.Invoke(AdsCallbackType.NotAvailable);
        }
        else if (callbackReward != null)
        {
            callback?.Invoke(AdsCallbackType.Failed);
        }
        else
        {
            // Wrapped so that the field is non-null, and marks a show as running, even when the
            // caller passes no callback. Set before Show, which may raise a result before it
            // returns.
            callbackReward = result => callback?.Invoke(result);
            video.Show(new AdPlacement($"{placement}"));
        }
    }

    private void OnRewarded(AdPlacement? placement) => Report(AdsCallbackType.Finished);
    private void OnShowFailed(AdError error) => Report(AdsCallbackType.Failed);
    /// <summary>
    /// After a reward the field is already empty, so a watched video gives Finished and its closing
    /// adds nothing.
    /// </summary>
    private void OnVideoClosed() => Report(AdsCallbackType.Skipped);
    private void OnImpressionSuccess(ImpressionData impression) => SendAdsRevenue(impression);

    /// <summary>What a shown video earned, for analytics, with the furthest campaign stage of the player's chapter.</summary>
    private static void SendAdsRevenue(ImpressionData impression) =>
        GameAnalytics.Instance.LogEvent("ad_revenue_sdk", (level, $"{GameAnalytics.CurrentCampaignStageId():00}"), (level_mode, campaign),
            ("ad_platform", "local"), ("ad_source", impression.AdNetwork), ("ad_unit_name", impression.AdUnit),
            ("ad_format", impression.AdFormat), ("currency", "USD"), (value, impression.Revenue));

    // Guarded, so that a screen's fault cannot keep the next video from loading.
    private void Report(AdsCallbackType result)
    {
        // Emptied before the call, so that the callback can start another show.
        var waiting = callbackReward;
        callbackReward = null;
        EngineLog.Guard(() => waiting?.Invoke(result));
    }
}
