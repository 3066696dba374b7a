/*
 * Reloads an app-open ad after OnClosed, a failed show or the strategy's wait.
 */
namespace Cinderwake.Game.Ads.Requests;

/// <summary>Keeps an app-open ad loaded.</summary>
public sealed class AutoRequestAppOpen : AppOpenDecorator, IAutoRequest
{
    public AutoRequestAppOpen(IRequestStrategy strategy, IAppOpenAdapter adapter) : base(adapter)
    {
        // Set before Follow, which subscribes to it.
        RequestStrategy = strategy;
        AutoRequest.Follow(this, adapter, load => adapter.OnClosed += load);
    }

    public IRequestStrategy RequestStrategy { get; set; }
}
