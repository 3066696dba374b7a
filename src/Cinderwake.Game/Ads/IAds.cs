namespace Cinderwake.Game.Ads;

/// <summary>The kind of an ad provider.</summary>
public enum AdsType { Other, AdmobAds, IronSourceAds, FacebookAds, MaxMediation }

/// <summary>The format that a show asks for.</summary>
public enum ShowAdsType { RewardVideo, Interstitial, Banner, Video }

/// <summary>How a show ended.</summary>
public enum AdsCallbackType { Failed, Skipped, Finished, NotAvailable }

/// <summary>A provider of ads.</summary>
public interface IAds
{
    AdsType AdsType { get; }

    void Initialize(string appId, List<string> arguments);
    void RemoveEvents();
    bool CanShowAds(AdsPlacementType placement, ShowAdsType format);

    /// <summary>Calls back exactly once.</summary>
    void ShowAds(AdsPlacementType placement, ShowAdsType format, Action<AdsCallbackType>? callback);
}

/// <summary>A provider that never has an ad.</summary>
public sealed class IronSourceAds : IAds
{
    public AdsType AdsType => AdsType.IronSourceAds;

    public void Initialize(string appId, List<string> arguments) { }
    public void RemoveEvents() { }
    public bool CanShowAds(AdsPlacementType placement, ShowAdsType format) => false;

    public void ShowAds(AdsPlacementType placement, ShowAdsType format, Action<AdsCallbackType>? callback) =>
        callback?.Invoke(AdsCallbackType.NotAvailable);
}

/// <summary>Names the formats.</summary>
public sealed class AdsService : Singleton<AdsService>
{
    public string GetAdsPlacement(AdsPlacementType placement, ShowAdsType format) => format switch
    {
        ShowAdsType.RewardVideo => "rewardVideo",
        ShowAdsType.Interstitial => "interstitial",
        ShowAdsType.Banner => "banner",
        ShowAdsType.Video => "video",
        _ => "default",
    };
}
