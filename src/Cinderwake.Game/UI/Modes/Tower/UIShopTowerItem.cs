/*
 * Sells one entry of the tower's shop for demon seeds, building on the refresh and click handling
 * of UIShopBaseItem. SetData stores the entry and ends in Refresh, which reads the claim from the
 * tower's user data. A click refreshes the row, stops at an entry already claimed, and otherwise
 * opens a popup whose callback checks the purchase and calls BuyItem. The claim itself lives in
 * the user data under Id; goLock mirrors it as of the last Refresh.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Tower;

/// <summary>An entry of the tower's shop, paid in demon seeds and bought once in each of the shop's periods.</summary>
public sealed class UIShopTowerItem : UIShopBaseItem
{
    public const string Source = "shop_tower";
    private const int Profit = 80;

    private UIBaseItem baseItem = null!;
    private Node goLock = null!, goDiscount = null!;
    private Label textProfit = null!;

    public int Id { get; private set; }
    public bool IsBought => goLock.ActiveSelf;

    private static TowerUserData UserData => BaseRoamingData.Instance.EventOnlineRoamingData.Tower;

    protected override ItemType Currency => ItemType.DemonSeed;

    public override Node View()
    {
        // The inherited Refresh writes to ads, goTimeRemain and the other base widgets, so they
        // must be built here even though some start hidden.
        var row = ListRow(
            Stack(Picture(out gbEquipment).Fill(), Make(out baseItem).Fill(), Icon(out icon, 40).Pin(Anchor.TopLeft).Hidden()).Size(76),
            Column(Space.None, Label(out textName, Styles.RowName).OneLine(), Label(out var quantity, Styles.Note).OneLine()).Grow(),
            Stack(Tag(out textProfit, Palette.Blood)).As(out goDiscount).Hidden(),
            Stack(Make(timeRemainAds = new UITimeRemain(Styles.Note))).As(out goTimeRemain).Hidden(),
            Icon(Glyph.Video, IconSize.Small).As(out ads).Hidden(),
            PriceButton(out buttonClick).Named("Buy").Compact()
                .Holding(Shade(out goLock, Icon(Glyph.Check, IconSize.Small).Tint(Palette.Good).Pin(Anchor.Center)).Tint(Palette.Ink).Fill(2)))
            .Height(96);
        (textQuantity, textSpent) = (quantity, buttonClick.Price);
        return row;
    }

    public override void SetData(ShopTowerItemData data, int index)
    {
        // Set before the base call, because that call runs Refresh, which looks up the claim by
        // Id.
        Id = index;
        buttonClick.Node.Named($"Buy{index}");
        base.SetData(data, index);
    }

    public override void Refresh()
    {
        base.Refresh();
        goLock.SetActive(UserData.IsClaimShop(Id));
        baseItem.SetData(LocalData.ItemReward.Clone());
        goDiscount.SetActive(false);
        textProfit.Text = GameLocalize.GetTextFormat("shop/profit", Profit);
    }

    public override void HandleOnButtonClick()
    {
        // The base method calls the overridden Refresh, so the lock is brought up to date before
        // the claim is tested.
        base.HandleOnButtonClick();
        if (UserData.IsClaimShop(Id))
        {
            NotificationManager.InstanceOrNull?.BoughtPackage();
            return;
        }
        MenuManager.Instance.ShowPopupBuyItem(() =>
        {
            // Cost and inventory are checked inside the callback, against the state at that
            // moment. If either check fails, BuyItem is not reached and the entry stays unclaimed.
            var cost = new BaseItem(LocalData.QuantitySpent, Currency);
            if (!DataUtility.CanSpentDataShowPopup(cost) || !DataUtility.CanGetItemInventory(LocalData.ItemReward))
                return;
            BuyItem(cost);
        });
    }

    /// <summary>The seeds, the reward and the mark that the entry is bought are saved together.</summary>
    private void BuyItem(BaseItem cost)
    {
        DataUtility.AddSpentData(cost, Source);
        DataUtility.AddData(LocalData.ItemReward, Source, showPopup: true);
        UserData.ClaimShop(Id);
        // Comes last, because the lock is drawn from the claim just made.
        Refresh();
    }
}
