namespace Cinderwake.Game.Ads.Requests;

/// <summary>A wrapper that keeps its ad loaded through a strategy.</summary>
public interface IAutoRequest
{
    IRequestStrategy RequestStrategy { get; }

    void Load();
}

/// <summary>
/// What every self-loading wrapper does with its ad: loads it when the strategy says so, asks the strategy for another try when a
/// load fails and tells it when one succeeds, and loads a full-screen ad again at once when it fails to show or is closed. The wrapper
/// calls this once it relays the ad's events, so that its own listeners hear each event before the ad is loaded again.
/// </summary>
internal static class AutoRequest
{
    public static void Follow(IAutoRequest wrapper, IBannerAdapter ad)
    {
        FollowLoads(wrapper, ad);
        ad.OnLoadSucceeded += _ => wrapper.RequestStrategy.MarkSuccess();
    }

    /// <param name="closed">the event that says the ad has been shown and closed</param>
    public static void Follow(IAutoRequest wrapper, IFullScreenAdapter ad, Action<Action> closed)
    {
        FollowLoads(wrapper, ad);
        ad.OnLoadSucceeded += () => wrapper.RequestStrategy.MarkSuccess();
        ad.OnShowFailed += _ => wrapper.Load();
        closed(wrapper.Load);
    }

    private static void FollowLoads(IAutoRequest wrapper, IFormatAdapter ad)
    {
        wrapper.RequestStrategy.OnRequest += wrapper.Load;
        ad.OnLoadFailed += _ => wrapper.RequestStrategy.Request();
    }
}
