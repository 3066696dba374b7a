namespace Cinderwake.Game.Ads.Requests;

/// <summary>Keeps a rewarded video loaded.</summary>
public sealed class AutoRequestRewardVideo : RewardVideoDecorator
{
    public AutoRequestRewardVideo(IRequestStrategy strategy, IRewardVideoAdapter adapter) : base(adapter)
    {
        RequestStrategy = strategy;
        strategy.OnRequest += Load;
    }

    public IRequestStrategy RequestStrategy { get; set; }

    protected override void LoadSucceededHandler()
    {
        base.LoadSucceededHandler();
        RequestStrategy.MarkSuccess();
    }

    protected override void LoadFailedHandler(AdError error)
    {
        base.LoadFailedHandler(error);
        RequestStrategy.Request();
    }

    protected override void ShowFailedHandler(AdError error)
    {
        base.ShowFailedHandler(error);
        Load();
    }

    protected override void VideoClosedHandler()
    {
        base.VideoClosedHandler();
        Load();
    }
}
