namespace Cinderwake.Game.Ads.Core;

/// <summary>What the adapters of all formats have.</summary>
public interface IFormatAdapter
{
    event Action<AdError>? OnLoadFailed;
    event Action<ImpressionData>? OnImpressionSuccess;

    void Load();
}

/// <summary>A strip at the edge of the screen.</summary>
public interface IBannerAdapter : IFormatAdapter
{
    event Action<AdPlacement?>? OnLoadSucceeded;

    void Show();
    void Hide();
    void Destroy();
}

/// <summary>An ad that covers the screen, and is used up by showing it.</summary>
public interface IFullScreenAdapter : IFormatAdapter
{
    event Action? OnLoadSucceeded;
    event Action<AdError>? OnShowFailed;

    bool IsReady { get; }
}

/// <summary>A full-screen ad that pays the player nothing.</summary>
public interface IBreakAdapter : IFullScreenAdapter
{
    event Action<AdPlacement?>? OnShowSucceeded;
    event Action<AdPlacement?>? OnClicked;
    event Action? OnClosed;
}

/// <summary>An ad between two scenes.</summary>
public interface IInterstitialAdapter : IBreakAdapter
{
    void Show(AdPlacement placement);
}

/// <summary>An ad on coming back to the game.</summary>
public interface IAppOpenAdapter : IBreakAdapter
{
    event Action<AppState>? OnAppStateChanged;

    void Show();
}

/// <summary>A video that pays when it is watched to its end.</summary>
public interface IRewardVideoAdapter : IFullScreenAdapter
{
    event Action? OnVideoOpened;
    event Action? OnVideoClicked;
    event Action? OnVideoClosed;
    event Action<AdPlacement?>? OnRewarded;

    void Show(AdPlacement placement);
}

/// <summary>One network, with its adapter for each format.</summary>
public interface IAdAdapter
{
    IBannerAdapter Banner { get; }
    IInterstitialAdapter Interstitial { get; }
    IRewardVideoAdapter RewardVideo { get; }
    IAppOpenAdapter AppOpen { get; }

    /// <summary>Reports whether the network is ready to load.</summary>
    void Initialize(Action<bool>? completed);

    void SetPause(bool isPaused);
    void SetBanner(IBannerAdapter adapter);
    void SetInterstitial(IInterstitialAdapter adapter);
    void SetRewardVideo(IRewardVideoAdapter adapter);
    void SetAppOpen(IAppOpenAdapter adapter);
}

/// <summary>Keeps an ad of each format loaded. A format that is not set up is null.</summary>
public interface IAdService
{
    IBannerAdapter? Banner { get; }
    IInterstitialAdapter? Interstitial { get; }
    IRewardVideoAdapter? RewardVideo { get; }
    IAppOpenAdapter? AppOpen { get; }

    Task Start();
    void SetPause(bool isPaused);
}
