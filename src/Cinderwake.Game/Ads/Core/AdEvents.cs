/*
 * Gives ad adapters their events and a way to pass them on. Each event has a protected virtual
 * handler that raises it, because a derived class cannot invoke an event declared in its base. An
 * adapter calls the handlers itself, while a decorator hands the adapter it wraps to Relay. Relay
 * subscribes this object's handlers there, so an event travels from the wrapped adapter through
 * the handler to this object's listeners.
 */
namespace Cinderwake.Game.Ads.Core;

/// <summary>The events of every format, each with the handler that raises it.</summary>
public abstract class AdEvents
{
    public event Action<AdError>? OnLoadFailed;
    public event Action<ImpressionData>? OnImpressionSuccess;

    /// <summary>
    /// An override has to call the base, or this object's listeners no longer hear the event.
    /// </summary>
    protected virtual void LoadFailedHandler(AdError error) => OnLoadFailed?.Invoke(error);
    protected virtual void ImpressionSuccessHandler(ImpressionData impression) => OnImpressionSuccess?.Invoke(impression);

    /// <summary>Raises the other adapter's events as this one's.</summary>
    protected void Relay(IFormatAdapter adapter)
    {
        // The delegate binds to the handler of the runtime type, so a derived class's override is
        // what runs. Relaying one adapter twice would raise each event twice.
        adapter.OnLoadFailed += LoadFailedHandler;
        adapter.OnImpressionSuccess += ImpressionSuccessHandler;
    }
}

/// <summary>The events of <see cref="IBannerAdapter"/>.</summary>
public abstract class BannerEvents : AdEvents
{
    public event Action<AdPlacement?>? OnLoadSucceeded;

    protected virtual void LoadSucceededHandler(AdPlacement? placement) => OnLoadSucceeded?.Invoke(placement);

    /// <summary>
    /// An overload, not an override: the argument's static type picks it. A banner passed as
    /// IFormatAdapter would be relayed without OnLoadSucceeded.
    /// </summary>
    protected void Relay(IBannerAdapter adapter)
    {
        base.Relay(adapter);
        adapter.OnLoadSucceeded += LoadSucceededHandler;
    }
}

/// <summary>The events of <see cref="IFullScreenAdapter"/>.</summary>
public abstract class FullScreenEvents : AdEvents
{
    public event Action? OnLoadSucceeded;
    public event Action<AdError>? OnShowFailed;

    protected virtual void LoadSucceededHandler() => OnLoadSucceeded?.Invoke();
    protected virtual void ShowFailedHandler(AdError error) => OnShowFailed?.Invoke(error);

    protected void Relay(IFullScreenAdapter adapter)
    {
        base.Relay(adapter);
        adapter.OnLoadSucceeded += LoadSucceededHandler;
        adapter.OnShowFailed += ShowFailedHandler;
    }
}

/// <summary>The events of <see cref="IBreakAdapter"/>.</summary>
public abstract class BreakEvents : FullScreenEvents
{
    public event Action<AdPlacement?>? OnShowSucceeded;
    public event Action<AdPlacement?>? OnClicked;
    public event Action? OnClosed;

    protected virtual void ShowSucceededHandler(AdPlacement? placement) => OnShowSucceeded?.Invoke(placement);
    protected virtual void ClickHandler(AdPlacement? placement) => OnClicked?.Invoke(placement);
    protected virtual void ClosedHandler() => OnClosed?.Invoke();

    protected void Relay(IBreakAdapter adapter)
    {
        base.Relay(adapter);
        adapter.OnShowSucceeded += ShowSucceededHandler;
        adapter.OnClicked += ClickHandler;
        adapter.OnClosed += ClosedHandler;
    }
}

/// <summary>The events of <see cref="IAppOpenAdapter"/>.</summary>
public abstract class AppOpenEvents : BreakEvents
{
    public event Action<AppState>? OnAppStateChanged;

    protected virtual void AppStateChangedHandler(AppState state) => OnAppStateChanged?.Invoke(state);

    protected void Relay(IAppOpenAdapter adapter)
    {
        // Runs through the overloads for IBreakAdapter, IFullScreenAdapter and IFormatAdapter in
        // turn, so each event is subscribed once.
        base.Relay(adapter);
        adapter.OnAppStateChanged += AppStateChangedHandler;
    }
}

/// <summary>The events of <see cref="IRewardVideoAdapter"/>.</summary>
public abstract class RewardVideoEvents : FullScreenEvents
{
    public event Action? OnVideoOpened;
    public event Action? OnVideoClicked;
    /// <summary>
    /// Stands in for OnClosed, which this class lacks because it does not derive from BreakEvents.
    /// </summary>
    public event Action? OnVideoClosed;
    public event Action<AdPlacement?>? OnRewarded;

    protected virtual void VideoOpenedHandler() => OnVideoOpened?.Invoke();
    protected virtual void VideoClickHandler() => OnVideoClicked?.Invoke();
    protected virtual void VideoClosedHandler() => OnVideoClosed?.Invoke();
    protected virtual void RewardHandler(AdPlacement? placement) => OnRewarded?.Invoke(placement);

    protected void Relay(IRewardVideoAdapter adapter)
    {
        base.Relay(adapter);
        adapter.OnVideoOpened += VideoOpenedHandler;
        adapter.OnVideoClicked += VideoClickHandler;
        adapter.OnVideoClosed += VideoClosedHandler;
        adapter.OnRewarded += RewardHandler;
    }
}
