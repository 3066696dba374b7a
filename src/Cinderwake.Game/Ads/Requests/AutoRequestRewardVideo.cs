/*
 * Reloads a rewarded video after a failed show, the strategy's wait or its closing.
 */
namespace Cinderwake.Game.Ads.Requests;

/// <summary>Keeps a rewarded video loaded.</summary>
public sealed class AutoRequestRewardVideo : RewardVideoDecorator, IAutoRequest
{
    public AutoRequestRewardVideo(IRequestStrategy strategy, IRewardVideoAdapter adapter) : base(adapter)
    {
        RequestStrategy = strategy;
        // Waits for the closing, not the reward, so skipped videos are replaced too.
        AutoRequest.Follow(this, adapter, load => adapter.OnVideoClosed += load);
    }

    public IRequestStrategy RequestStrategy { get; set; }
}
