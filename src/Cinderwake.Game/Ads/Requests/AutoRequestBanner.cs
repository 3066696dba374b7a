namespace Cinderwake.Game.Ads.Requests;

/// <summary>Keeps a banner loaded.</summary>
public sealed class AutoRequestBanner : BannerDecorator
{
    public AutoRequestBanner(IRequestStrategy strategy, IBannerAdapter adapter) : base(adapter)
    {
        RequestStrategy = strategy;
        strategy.OnRequest += Load;
    }

    public IRequestStrategy RequestStrategy { get; set; }

    protected override void LoadSucceededHandler(AdPlacement? placement)
    {
        base.LoadSucceededHandler(placement);
        RequestStrategy.MarkSuccess();
    }

    protected override void LoadFailedHandler(AdError error)
    {
        base.LoadFailedHandler(error);
        RequestStrategy.Request();
    }
}
