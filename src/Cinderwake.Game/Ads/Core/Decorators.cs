namespace Cinderwake.Game.Ads.Core;

/// <summary>Wraps a banner, so that a derived class can add to its handlers.</summary>
public class BannerDecorator : BannerEvents, IBannerAdapter
{
    public BannerDecorator(IBannerAdapter adapter) => Relay(Adapter = adapter);

    public IBannerAdapter Adapter { get; set; }

    public virtual void Load() => Adapter.Load();
    public virtual void Show() => Adapter.Show();
    public virtual void Hide() => Adapter.Hide();
    public void Destroy() => Adapter.Destroy();
}

/// <summary>Wraps an interstitial, so that a derived class can add to its handlers.</summary>
public class InterstitialDecorator : BreakEvents, IInterstitialAdapter
{
    public InterstitialDecorator(IInterstitialAdapter adapter) => Relay(Adapter = adapter);

    public IInterstitialAdapter Adapter { get; set; }
    public bool IsReady => Adapter.IsReady;

    public virtual void Load() => Adapter.Load();
    public virtual void Show(AdPlacement placement) => Adapter.Show(placement);
}

/// <summary>Wraps a rewarded video, so that a derived class can add to its handlers.</summary>
public class RewardVideoDecorator : RewardVideoEvents, IRewardVideoAdapter
{
    public RewardVideoDecorator(IRewardVideoAdapter adapter) => Relay(Adapter = adapter);

    public IRewardVideoAdapter Adapter { get; set; }
    public bool IsReady => Adapter.IsReady;

    public virtual void Load() => Adapter.Load();
    public virtual void Show(AdPlacement placement) => Adapter.Show(placement);
}

/// <summary>Wraps an app-open ad, so that a derived class can add to its handlers.</summary>
public class AppOpenDecorator : AppOpenEvents, IAppOpenAdapter
{
    public AppOpenDecorator(IAppOpenAdapter adapter) => Relay(Adapter = adapter);

    public IAppOpenAdapter Adapter { get; set; }
    public bool IsReady => Adapter.IsReady;

    public void Load() => Adapter.Load();
    public void Show() => Adapter.Show();
}
