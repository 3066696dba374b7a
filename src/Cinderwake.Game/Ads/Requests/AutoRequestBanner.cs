/*
 * Reloads a banner only when the strategy grants it, as banners have no closing event.
 */
namespace Cinderwake.Game.Ads.Requests;

/// <summary>Keeps a banner loaded.</summary>
public sealed class AutoRequestBanner : BannerDecorator, IAutoRequest
{
    public AutoRequestBanner(IRequestStrategy strategy, IBannerAdapter adapter) : base(adapter)
    {
        // Follow reads this at once.
        RequestStrategy = strategy;
        AutoRequest.Follow(this, adapter);
    }

    public IRequestStrategy RequestStrategy { get; set; }
}
