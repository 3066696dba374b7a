/*
 * Reloads an interstitial after OnClosed, a failed show or the strategy's wait.
 */
namespace Cinderwake.Game.Ads.Requests;

/// <summary>Keeps an interstitial loaded.</summary>
public sealed class AutoRequestInterstitial : InterstitialDecorator, IAutoRequest
{
    public AutoRequestInterstitial(IRequestStrategy strategy, IInterstitialAdapter adapter) : base(adapter)
    {
        // Has to precede Follow, which uses the strategy immediately.
        RequestStrategy = strategy;
        AutoRequest.Follow(this, adapter, load => adapter.OnClosed += load);
    }

    public IRequestStrategy RequestStrategy { get; set; }
}
