/*
 * Adapts the channels of LocalAdNetwork to the adapter interfaces, one class for each format. Each
 * constructor subscribes to its channel and passes the events on through the inherited handlers,
 * translating error codes and revenue reports with MaxApplovinExtensions. Calls go the other way:
 * Load, Show and IsReady hand the unit id to the channel. The outcome of a load or show comes back
 * through the events, not from the call.
 */
using static Cinderwake.Game.Ads.Mediation.MaxApplovinExtensions;

namespace Cinderwake.Game.Ads.Mediation;

/// <summary>The network's rewarded videos.</summary>
public sealed class MaxApplovinRewardVideo : RewardVideoEvents, IRewardVideoAdapter
{
    private readonly FullScreenChannel channel = LocalAdNetwork.Instance.Rewarded;

    public MaxApplovinRewardVideo(string unitId)
    {
        UnitId = unitId;
        // The event carries no unit id, so two adapters on one channel would both take it as
        // theirs.
        channel.Loaded += LoadSucceededHandler;
        // The lambda reads AdPlacement when the event comes. A load that fails before the first
        // show therefore reports a null placement, and a later one that of the last show.
        channel.LoadFailed += code => LoadFailedHandler(ToErrorCode(code, AdPlacement));
        channel.Displayed += VideoOpenedHandler;
        channel.DisplayFailed += code => ShowFailedHandler(ToErrorCode(code, AdPlacement));
        channel.Clicked += VideoClickHandler;
        channel.Hidden += VideoClosedHandler;
        // The channel does not say which placement was completed, so the reward is reported for
        // the one that Show stored.
        channel.Completed += () => RewardHandler(AdPlacement);
        channel.RevenuePaid += info => ImpressionSuccessHandler(ToImpressionData(info, AdFormat.RewardedVideo));
    }

    public string UnitId { get; }

    /// <summary>That of the last show.</summary>
    public AdPlacement? AdPlacement { get; private set; }

    public bool IsReady => channel.IsReady(UnitId);

    public void Load() => channel.Load(UnitId);

    public void Show(AdPlacement placement)
    {
        // Stored before the channel is called, so that an event raised during the call already
        // carries the new placement.
        AdPlacement = placement;
        channel.Show(UnitId, placement.Location);
    }
}

/// <summary>The network's interstitials.</summary>
public sealed class MaxApplovinInterstitial : BreakEvents, IInterstitialAdapter
{
    private readonly FullScreenChannel channel = LocalAdNetwork.Instance.Interstitial;

    public MaxApplovinInterstitial(string unitId)
    {
        UnitId = unitId;
        channel.Loaded += LoadSucceededHandler;
        channel.LoadFailed += code => LoadFailedHandler(ToErrorCode(code, AdPlacement));
        // Interstitials report the placement with their display and click, where the rewarded
        // video's events for these carry nothing.
        channel.Displayed += () => ShowSucceededHandler(AdPlacement);
        channel.DisplayFailed += code => ShowFailedHandler(ToErrorCode(code, AdPlacement));
        channel.Clicked += () => ClickHandler(AdPlacement);
        channel.Hidden += ClosedHandler;
        channel.RevenuePaid += info => ImpressionSuccessHandler(ToImpressionData(info, AdFormat.Interstitial));
    }

    public string UnitId { get; }

    /// <summary>That of the last show.</summary>
    public AdPlacement? AdPlacement { get; private set; }

    public bool IsReady => channel.IsReady(UnitId);

    public void Load() => channel.Load(UnitId);

    public void Show(AdPlacement placement)
    {
        // Stored first for the events that the show raises. It stays set after closing, so a
        // failure of the next load still names this placement.
        AdPlacement = placement;
        channel.Show(UnitId, placement.Location);
    }
}

/// <summary>The network's app-open ads. They report no impressions.</summary>
public sealed class MaxApplovinAppOpen : AppOpenEvents, IAppOpenAdapter
{
    private readonly FullScreenChannel channel = LocalAdNetwork.Instance.AppOpen;

    public MaxApplovinAppOpen(string unitId)
    {
        UnitId = unitId;
        channel.Loaded += LoadSucceededHandler;
        channel.LoadFailed += code => LoadFailedHandler(ToErrorCode(code, AdPlacement));
        channel.Displayed += () => ShowSucceededHandler(AdPlacement);
        channel.DisplayFailed += code => ShowFailedHandler(ToErrorCode(code, AdPlacement));
        channel.Clicked += () => ClickHandler(AdPlacement);
        channel.Hidden += ClosedHandler;
    }

    public string UnitId { get; }
    /// <summary>
    /// Fixed, and set before the constructor body runs, so errors and events have a placement even
    /// before the first show.
    /// </summary>
    public AdPlacement AdPlacement { get; } = new("AppOpen");
    public bool IsReady => channel.IsReady(UnitId);

    public void Load() => channel.Load(UnitId);
    public void Show() => channel.Show(UnitId, placement: "");
}

/// <summary>The network's banner.</summary>
public sealed class MaxApplovinBanner : BannerEvents, IBannerAdapter
{
    private readonly BannerChannel channel = LocalAdNetwork.Instance.Banner;

    public MaxApplovinBanner(string unitId, BannerSize size, BannerPosition position)
    {
        (UnitId, AdSize, AdPosition) = (unitId, size, position);
        // The channel's event has no arguments; the lambda adds the placement that banner
        // listeners expect.
        channel.Loaded += () => LoadSucceededHandler(AdPlacement);
        channel.LoadFailed += code => LoadFailedHandler(ToErrorCode(code, AdPlacement));
        channel.RevenuePaid += info => ImpressionSuccessHandler(ToImpressionData(info, AdFormat.Banner));
    }

    public string UnitId { get; }
    public AdPlacement AdPlacement { get; } = new("Banner");
    public BannerSize AdSize { get; }
    public BannerPosition AdPosition { get; }

    /// <summary>
    /// Creates the banner at its edge; success or failure follows through the channel's events.
    /// Each load sets the background to white again, so another colour has to be set after it.
    /// </summary>
    public void Load()
    {
        channel.Create(UnitId, ToMaxApplovinBannerPosition(AdPosition));
        SetBackgroundColor(Color.White);
        channel.Placement = AdPlacement.Location;
    }

    public void SetBackgroundColor(Color color) => channel.Background = color;
    public void Show() => channel.Show(UnitId);
    public void Hide() => channel.Hide();
    public void Destroy() => channel.Destroy(UnitId);
}
