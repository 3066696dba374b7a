/*
 * Shows one card for each entry of EventRateUps, and the card finds its own data by index.
 * OnEnabled refreshes the ad and claim records before it draws, because the cards choose their
 * buttons from those records.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>The skull keys on offer while a banner runs.</summary>
[Panel(PanelType.PanelEventRateUp)]
public sealed class PopupEventRateUp : IBasePanel
{
    private ViewList<UIEventRateUpItem> eventRateUpItems = null!;
    private UICurrency currency = null!;

    public override Node View() => Screen("gacha/key_offers", Make(new UICurrency(ItemType.Ticket, ItemType.Gem)).As(out currency),
        Grid(3).Listing(out eventRateUpItems));

    public void Refresh() => eventRateUpItems.Show(BaseData.Instance.ShopData.EventRateUps.Count, (card, index) => card.SetData(index));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        currency.ShowTicket(TicketType.Skull);
        Player.AdsRoamingData.RefreshData();
        Player.EventOnlineRoamingData.EventRateUpUserData.RefreshData();
        Refresh();
    }
}
