namespace Cinderwake.Game.Ads.Requests;

/// <summary>Keeps an interstitial loaded.</summary>
public sealed class AutoRequestInterstitial : InterstitialDecorator
{
    public AutoRequestInterstitial(IRequestStrategy strategy, IInterstitialAdapter adapter) : base(adapter)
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
