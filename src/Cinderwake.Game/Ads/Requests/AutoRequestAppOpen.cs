namespace Cinderwake.Game.Ads.Requests;

/// <summary>Keeps an app-open ad loaded.</summary>
public sealed class AutoRequestAppOpen : AppOpenDecorator
{
    public AutoRequestAppOpen(IRequestStrategy strategy, IAppOpenAdapter adapter) : base(adapter)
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

    protected override void ClosedHandler()
    {
        base.ClosedHandler();
        Load();
    }
}
