/*
 * Shows one currency as an icon, a quantity and, for some kinds, a plus. Refresh reads the
 * quantity from the wallet on enabling and on each currency change; the owning UICurrency calls it
 * too when stamina or the level changes, which this counter does not listen for. A click on the
 * plate opens the item's info, while the plus goes to OpenShop.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Currency;

/// <summary>How much of one thing the player owns. A click tells what it is; the plus leads to more.</summary>
public sealed class UICurrencyItem(ItemType itemType, int id = 0) : Component, IView
{
    private Label textQuantity = null!;

    /// <summary>
    /// The quantity of 1 is not what the player owns: the item serves as the key for the icon, the
    /// wallet lookup and the info popup.
    /// </summary>
    public BaseItem Item { get; } = new(id, 1, itemType);

    /// <summary>Whether the plus leads anywhere.</summary>
    public bool CanBuy { get; set; } = true;

    public string Text => textQuantity.Text;

    private static CurrencyRoammingData Wallet => BaseRoamingData.Instance.CurrencyRoammingData;

    private bool HasPlus => itemType is ItemType.Gem or ItemType.Coin or ItemType.Ticket or ItemType.Stamina or ItemType.ArenaStamina
        or ItemType.SurvivalStamina;

    public Node View() => Clickable(out Button _,
        Plate(
            Picture(BaseData.Instance.GetIcon(Item)).Size(30),
            Label(out textQuantity, Styles.SmallValue).Centered().Grow(),
            HasPlus ? GlyphButton(out _, Glyph.Plus, 30).Named($"More{itemType}").OnClick(OpenShop) : null)
            .Across().AlignChildren(Align.Center).Pad(new Insets(Space.S, 0, HasPlus ? Space.XS : Space.M, 0)))
        .Height(40).MinWidth(HasPlus ? 150 : 110).OnClick(() => MenuManager.Instance.ShowInfoItem(Item));

    public void Refresh() => textQuantity.Text = itemType switch
    {
        ItemType.Stamina => $"{Wallet.Stamina}/{StaminaClock.Maximum}",
        _ => $"{Wallet.GetQuantityCurrency(Item)}",
    };

    protected override void OnCreated() => this.Listen(EventID.ChangeCurrency, Refresh);

    protected override void OnEnabled() => Refresh();

    private void OpenShop()
    {
        // HasPlus decides whether the plus is drawn, CanBuy whether it acts, so a drawn plus may
        // do nothing.
        if (!CanBuy)
            return;
        // Tickets are logged in their own case below, with their id: ticket 2 gives
        // "more_ticket__2".
        if (itemType is ItemType.Gem or ItemType.Coin)
            GameAnalytics.Instance.ButtonClick("none", "more_" + DataUtility.ToStringLower(itemType));

        switch (itemType)
        {
            case ItemType.Ticket:
                GameAnalytics.Instance.ButtonClick("none", $"more_ticket__{id}");
                MenuManager.Instance.ShowPopupBuyGachaTicket((TicketType)id);
                break;
            case ItemType.ArenaStamina:
                DataUtility.ShowAdsArenaStanima(null, showNoti: true);
                break;
            case ItemType.SurvivalStamina:
                DataUtility.ShowAdsSurvivalStanima(null, showNoti: true);
                break;
            // Of the kinds with a plus, gems, coins and stamina end up here.
            default:
                MenuManager.Instance.ShowPanel(PanelType.PanelShop, DataUtility.GetShopGroupType(itemType));
                break;
        }
    }
}
