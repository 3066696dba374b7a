/*
 * Offers the featured pack of one shop tab for purchase, with its countdown and reward amounts.
 * SetData stores the tab type and calls Refresh, which reads the pack and the player's state for
 * it. Only the tab type is kept, so Refresh can run again later to redraw from current data.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Packs;

/// <summary>One featured pack on its own, as the home screen offers it.</summary>
[Panel(PanelType.PopupFeaturedPack)]
public sealed class PopupFeaturedPack : IBasePanel
{
    private Image picture = null!;
    private Label textDecription = null!;
    private Label textProfit = null!;
    private ViewList<UIRewardLine> textItemRewards = null!;
    private UITimeRemain timeRemain = null!;
    private Button buttonIAP = null!;
    private ShopTabType shopGroupType;

    /// <summary>
    /// Looks the pack up on each read. The tab must have one, since a null result would fail at the
    /// first member used.
    /// </summary>
    private ShopFeaturedData Pack => BaseData.Instance.ShopData.GetFeaturedData(shopGroupType)!;

    public override Node View() => Popup(null, PopupSize.Large,
        Row(Space.XL,
            ShopViews.Showcase(out picture, Palette.Gold, 420).Size(320).Holding(ShopViews.ProfitTag(out textProfit)),
            Column(
                Label(out textDecription).Centered(),
                Well().Listing(out textItemRewards),
                Row(Space.XS, Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value))).Centered(),
                PrimaryButton(out buttonIAP).Named("Buy").OnClick(Buy)).Grow().Justify(Align.Center)));

    public override void SetData(object? data)
    {
        // Unboxes the value, so null or another type throws here. It has to be set before Refresh,
        // which finds the pack by it.
        shopGroupType = (ShopTabType)data!;
        Refresh();
        // Counted here and not in Refresh, so redrawing an open popup adds no showing.
        Player.AnalyticsRoamingData.AddNumberShowPopupNotSave(DataUtility.ToStringLower(shopGroupType));
    }

    public void Refresh()
    {
        var state = Player.ShopRoamingData.GetFeaturedPack(shopGroupType);
        timeRemain.SetTimeRemain(state.GetTimeColdown(), "{0}", TimeRemainFormatType.HHMMSS);
        (TitleLabel.Text, textDecription.Text, picture.Sprite) = (Pack.Title, Pack.Decription, Pack.GetIcon());
        (textProfit.Text, buttonIAP.Text) = (GameLocalize.Profit(Pack.Profit), Pack.TextIAP);
        // The list is fixed to these three kinds, in this order; a pack's reward of another kind
        // gets no line. They supply name, type and id, while the amount comes from the pack.
        BaseItem[] kinds = [TicketType.Skull.Item(), new(1, ItemType.Gem), new(1, ItemType.Coin)];
        textItemRewards.Show(kinds, (line, kind) =>
            line.SetData(kind, DataUtility.CountedAfter(kind.Name, DataUtility.ChangeColorYellow($"x{Pack.GetQuantityReward(kind.ItemType, kind.Id)}"))));
    }

    private void Buy()
    {
        // The state is read again at the click, so a pack bought since the last Refresh leads to
        // the notice and not to a second purchase.
        if (Player.ShopRoamingData.GetFeaturedPack(shopGroupType).IsBuy)
            NotificationManager.InstanceOrNull?.BoughtPackage();
        else
            GameIAP.Instance.Buy(Pack, () => Close());
    }
}
