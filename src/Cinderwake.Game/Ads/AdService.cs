/*
 * Builds one network adapter from the settings and attaches a wrapper for each ad format, all
 * sharing one retry strategy. Start does the wiring, and the network's callback then fires the
 * strategy to begin loading. Before Start the format properties are null and SetPause does
 * nothing.
 */
using Cinderwake.Game.Ads.Mediation;
using Cinderwake.Game.Ads.Requests;

namespace Cinderwake.Game.Ads;

/// <summary>Builds the adapters that the settings ask for, and starts loading once the network is ready.</summary>
public sealed class AdService : IAdService
{
    private IAdAdapter? network;

    public bool Initialized { get; private set; }
    public IBannerAdapter? Banner { get; private set; }
    public IInterstitialAdapter? Interstitial { get; private set; }
    public IRewardVideoAdapter? RewardVideo { get; private set; }
    public IAppOpenAdapter? AppOpen { get; private set; }

    public Task Start()
    {
        var settings = AdServiceSettings.Instance;
        network = new MaxApplovinAdapter(settings.AndroidMaxApplovinAppKey);

        // The formats load in this order whenever the shared strategy fires.
        var strategy = new ExponentialCooldown(settings.MaxRetryAttemptRequest, settings.BaseRetryDelay);
        // An empty or null id fails this pattern and leaves Banner null, so callers must check;
        // the two formats below work alike.
        if (settings.AndroidMaxApplovinBannerUnitId is { Length: > 0 } bannerId)
        {
            Banner = new AutoRequestBanner(strategy, new MaxApplovinBanner(bannerId, settings.BannerSize, settings.BannerPosition));
            network.SetBanner(Banner);
        }
        if (settings.AndroidMaxApplovinInterstitialUnitId is { Length: > 0 } interstitialId)
        {
            Interstitial = new AutoRequestInterstitial(strategy, new MaxApplovinInterstitial(interstitialId));
            network.SetInterstitial(Interstitial);
        }
        if (settings.AndroidMaxApplovinRewardedVideoUnitId is { Length: > 0 } videoId)
        {
            RewardVideo = new AutoRequestRewardVideo(strategy, new MaxApplovinRewardVideo(videoId));
            network.SetRewardVideo(RewardVideo);
        }
        AppOpen = new AutoRequestAppOpen(strategy, NullAppOpenAdapter.Instance);
        network.SetAppOpen(AppOpen);

        network.Initialize(isReady =>
        {
            // Runs after every wrapper is attached. Initialized turns true even when isReady is
            // false: it means the network has answered, not that ads are loading.
            if (isReady)
                strategy.Request();
            Initialized = true;
        });
        // Already complete, so awaiting Start does not wait for the network's answer; Initialized
        // tells that.
        return Task.CompletedTask;
    }

    public void SetPause(bool isPaused) => network?.SetPause(isPaused);
}
