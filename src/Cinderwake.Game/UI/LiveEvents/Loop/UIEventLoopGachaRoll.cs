/*
 * Adapts the shared prize wheel to the looping event by supplying its table, won prizes, coin and
 * source name, and by recording each prize in the event's saved progress.
 */
using Cinderwake.Game.UI.LiveEvents.Wheel;

namespace Cinderwake.Game.UI.LiveEvents.Loop;

/// <summary>The wishing wheel, turned with wishing orbs.</summary>
public sealed class UIEventLoopGachaRoll : UIPrizeWheel
{
    private static EventLoopGachaRoamingData Progress => BaseRoamingData.Instance.EventLoopGacha;

    protected override PrizeWheelTable Table => BaseData.Instance.EventLoopGachaData;
    protected override List<int> Won => Progress.Gachas;
    protected override ItemType Coin => ItemType.EventLoopGachaCoin;
    protected override string Source => AnalyticsConstants.evenet_loop_gacha_roll;

    /// <summary>
    /// Opens the event's own screen at its bundle page.
    /// </summary>
    protected override void GoGetCoins() => MenuManager.Instance.ShowPanel(PanelType.PanelEventLoopGacha, PanelEventLoopGacha.Bundles);

    protected override void Record(int prizeId) => Progress.ClaimGacha(prizeId);
}
