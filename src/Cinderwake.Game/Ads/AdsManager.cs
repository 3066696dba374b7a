/*
 * Holds the ad providers and picks one for each request to show an ad. Init has to run first, as
 * it fills the list that the readiness checks and ShowAds search. The shorthand methods at the end
 * take the same path with the Default placement.
 */
namespace Cinderwake.Game.Ads;

/// <summary>The ad providers. Screens go through <see cref="UIUtility.ShowAdsReward"/>.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    private readonly List<IAds> ads = [];

    public int CountAds => ads.Count;

    public void Init()
    {
        // Old providers let go of their events before the list drops them, so a repeated Init
        // still ends with one provider.
        foreach (var old in ads)
            old.RemoveEvents();
        ads.Clear();

        var provider = GetAds(AdsType.MaxMediation)!;
        provider.Initialize("", []);
        ads.Add(provider);
    }

    public IAds? GetAds(AdsType type)
    {
        // An undefined value is logged and then still reaches the switch, which gives null. Each
        // successful call builds a new provider, not the one held in the list.
        if (!Enum.IsDefined(type))
            Log.Error("[Ads] Not implement: " + type);
        return type switch
        {
            AdsType.IronSourceAds => new IronSourceAds(),
            AdsType.MaxMediation => new MaxMeditationAds(),
            _ => null,
        };
    }

    /// <summary>Whether a test build skips its ads.</summary>
    public bool IsTest() => GameSetup.InstanceOrNull is { IgnoreWatchAds: true };

    public bool CanShowAds(AdsPlacementType placement, ShowAdsType format) => IsTest() || GetAdsReady(placement, format) != null;

    /// <summary>
    /// List order is the priority: the first provider that can show the format wins, and null means
    /// none can.
    /// </summary>
    public IAds? GetAdsReady(AdsPlacementType placement, ShowAdsType format) =>
        ads.Find(provider => provider.CanShowAds(placement, format));

    public void ShowAds(AdsPlacementType placement, ShowAdsType format, Action<AdsCallbackType>? callback)
    {
        Log.Info("[Ads] Show ads placement: " + placement);
        // A test build reports Finished without showing anything, even with no provider; otherwise
        // a missing provider reports Failed. Neither case posts AdsShowComplete.
        if (IsTest() || GetAdsReady(placement, format) is not { } provider)
        {
            callback?.Invoke(IsTest() ? AdsCallbackType.Finished : AdsCallbackType.Failed);
            return;
        }

        provider.ShowAds(placement, format, result =>
        {
            // The caller hears the result before the event's listeners do, and an exception thrown
            // here would keep the event from being posted.
            callback?.Invoke(result);
            EventID.AdsShowComplete.Post(new AdsCallbackData(placement, provider.AdsType, format, result));
        });
    }

    public bool IsRewardedAdReady() => CanShowAds(AdsPlacementType.Default, ShowAdsType.RewardVideo);
    public void ShowRewardedAd(Action<AdsCallbackType>? callback) => ShowAds(AdsPlacementType.Default, ShowAdsType.RewardVideo, callback);
    public bool IsInterstitialAdReady() => CanShowAds(AdsPlacementType.Default, ShowAdsType.Interstitial);
    public void ShowInterstitial(Action<AdsCallbackType>? callback) =>
        ShowAds(AdsPlacementType.Default, ShowAdsType.Interstitial, callback);

    /// <summary>The argument of <see cref="EventID.AdsShowComplete"/>.</summary>
    public sealed record AdsCallbackData(
        AdsPlacementType AdsPlacementType, AdsType AdsType, ShowAdsType ShowAdsType, AdsCallbackType AdsCallbackType);
}
