/*
 * Pure conversions between the network's values and the game's ad types, used by the format
 * adapters.
 */
namespace Cinderwake.Game.Ads.Mediation;

/// <summary>Translates the network's codes and reports.</summary>
public static class MaxApplovinExtensions
{
    /// <summary>
    /// Keeps the placement as given, null included. Code -1001 becomes ServerResponseFailed, while
    /// a code not listed, such as 500, becomes Unexpected with "Unknown reason."
    /// </summary>
    public static AdError ToErrorCode(int code, AdPlacement? placement)
    {
        var (error, message) = code switch
        {
            204 => (AdErrorCode.NoAdToShow, "No ads are currently eligible for your device."),
            -5001 => (AdErrorCode.Unexpected, "An internal state error with the AppLovin MAX SDK."),
            -1009 => (AdErrorCode.NoInternet, "Indicates that the device is not connected to the internet (e.g. airplane mode)."),
            -1001 => (AdErrorCode.ServerResponseFailed, "The ad request timed out (usually due to poor connectivity)."),
            -1000 => (AdErrorCode.Unexpected, "The ad request failed due to a generic network error."),
            _ => (AdErrorCode.Unexpected, "Unknown reason."),
        };
        return new(placement, error, message);
    }

    /// <summary>
    /// Banner and Interstitial keep their format; any other, AppOpen included, is reported as
    /// RewardedVideo.
    /// </summary>
    public static ImpressionData ToImpressionData(AdInfo info, AdFormat format) => new(
        AdPlatform.Max, info.NetworkName, info.AdUnitIdentifier,
        format is AdFormat.Banner or AdFormat.Interstitial ? format : AdFormat.RewardedVideo, info.Placement, "USD", info.Revenue);

    /// <summary>
    /// Any value but Top gives the bottom centre.
    /// </summary>
    public static BannerAnchor ToMaxApplovinBannerPosition(BannerPosition position) =>
        position == BannerPosition.Top ? BannerAnchor.TopCenter : BannerAnchor.BottomCenter;
}
