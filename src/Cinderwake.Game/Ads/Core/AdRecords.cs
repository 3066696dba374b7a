namespace Cinderwake.Game.Ads.Core;

/// <summary>The shape of an ad.</summary>
public enum AdFormat { Unidentified, Banner, Interstitial, RewardedVideo, AppOpen }

/// <summary>The mediator that served an ad.</summary>
public enum AdPlatform { Unidentified, IronSource, Max, Admob }

/// <summary>Why an ad did not load or show.</summary>
public enum AdErrorCode
{
    Unexpected,
    NoAdToShow,
    ServerResponseFailed,
    NoInternet,
    CannotShowWhileOtherShowing,
    CannotLoadWhileOtherShowing,
    ReachPlacementCapLimit,
    ReachAdUnitDailyCapLimit,
}

/// <summary>How large a banner is.</summary>
public enum BannerSize { Standard, Medium, Large, Smart }

/// <summary>The edge that a banner sits on.</summary>
public enum BannerPosition { Top, Bottom }

/// <summary>Whether the game is in view.</summary>
public enum AppState { Background, Foreground }

/// <summary>Where an ad is shown, as the network is told.</summary>
public sealed record AdPlacement(string Location);

/// <summary>A failed load or show.</summary>
public sealed record AdError(AdPlacement? Placement, AdErrorCode ErrorCode, string Message);

/// <summary>The reward of a video.</summary>
public sealed record RewardData(string RewardId, AdPlacement AdPlacement);

/// <summary>One paid impression.</summary>
public sealed record ImpressionData(
    AdPlatform AdPlatform, string AdNetwork, string AdUnit, AdFormat AdFormat, string AdPlacement, string Currency, double Revenue)
{
    public override string ToString() =>
        $"Impression Data: {AdPlatform} {AdNetwork} {AdUnit} {AdFormat} {AdPlacement} {Revenue} {Currency}";
}
