namespace Cinderwake.Game.Ads.Core;

/// <summary>A banner that does nothing.</summary>
public sealed class NullBannerAdapter : BannerEvents, IBannerAdapter
{
    public static NullBannerAdapter Instance => Singleton<NullBannerAdapter>.Instance;

    public void Load() { }
    public void Show() { }
    public void Hide() { }
    public void Destroy() { }
}

/// <summary>An interstitial that never loads and closes at once.</summary>
public sealed class NullInterstitialAdapter : BreakEvents, IInterstitialAdapter
{
    public static NullInterstitialAdapter Instance => Singleton<NullInterstitialAdapter>.Instance;

    public bool IsReady { get; set; }

    public void Load() { }
    public void Show(AdPlacement placement) => ClosedHandler();
}

/// <summary>A video that never loads and pays at once.</summary>
public sealed class NullRewardVideoAdapter : RewardVideoEvents, IRewardVideoAdapter
{
    public static NullRewardVideoAdapter Instance => Singleton<NullRewardVideoAdapter>.Instance;

    public bool IsReady { get; set; }

    public void Load() { }
    public void Show(AdPlacement placement) => RewardHandler(placement);
}

/// <summary>An app-open ad that loads at once and closes at once.</summary>
public sealed class NullAppOpenAdapter : AppOpenEvents, IAppOpenAdapter
{
    public static NullAppOpenAdapter Instance => Singleton<NullAppOpenAdapter>.Instance;

    public bool IsReady { get; set; }

    public void Load() => LoadSucceededHandler();
    public void Show() => ClosedHandler();
}

/// <summary>A network that is ready at once, with a null adapter for each format until it is given another.</summary>
public class NullAdAdapter : IAdAdapter
{
    public IBannerAdapter Banner { get; private set; } = NullBannerAdapter.Instance;
    public IInterstitialAdapter Interstitial { get; private set; } = NullInterstitialAdapter.Instance;
    public IRewardVideoAdapter RewardVideo { get; private set; } = NullRewardVideoAdapter.Instance;
    public IAppOpenAdapter AppOpen { get; private set; } = NullAppOpenAdapter.Instance;

    public virtual void Initialize(Action<bool>? completed) => completed?.Invoke(true);

    public void SetPause(bool isPaused) { }
    public void SetBanner(IBannerAdapter adapter) => Banner = adapter;
    public void SetInterstitial(IInterstitialAdapter adapter) => Interstitial = adapter;
    public void SetRewardVideo(IRewardVideoAdapter adapter) => RewardVideo = adapter;
    public void SetAppOpen(IAppOpenAdapter adapter) => AppOpen = adapter;
}
