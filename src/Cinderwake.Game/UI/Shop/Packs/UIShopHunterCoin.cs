/*
 * Sells the catalogue's hunter-coin rows, each with a purchase limit for the period. Refresh
 * updates the player's shop state, redraws the rows with their bought counts and schedules itself
 * for just after the period ends. A press passes the row's claim check, then the limit and cost
 * checks in HandleOnClick, then a popup, and only after that are items moved and the purchase
 * recorded. A row's index in the catalogue list is also its id in the player's counts, so
 * reordering the list would attach counts to other items.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Packs;

/// <summary>What hunter coins buy. Every limit returns at once when the period ends.</summary>
public sealed class UIShopHunterCoin : Component, IView
{
    public const string Source = AnalyticsConstants.shop_hunter_coin;

    private ViewList<UIShopHunterCoinItem> items = null!;
    private UITimeRemain timeRemain = null!;
    private ScrollView scrollRect = null!;

    private static ShopRoamingData Shop => BaseRoamingData.Instance.ShopRoamingData;

    private static List<ShopTowerItemData> Rows => BaseData.Instance.ShopData.HunterCoin;

    public Node View() => Card(
        Row(
            Make(new UICurrencyItem(ItemType.HunterCoin)),
            Label("shop/hunter_coin_note", Styles.Note).Grow(),
            ShopViews.Countdown(out timeRemain)).AlignChildren(Align.Center),
        Scroll(Grid(2).Gap(Space.S).Listing(out items)).As(out scrollRect));

    public void Refresh()
    {
        // Runs first because the counts and the reset time read below come from the state it
        // refreshes.
        Shop.RefreshData();
        items.Show(Rows.Count, (row, id) => row.SetData(id, Rows[id], Shop.GetOrCreateHunterCoin(id).Value, HandleOnClick));
        var left = Shop.TimeResetHunterCoin - GameSetup.Clock.NowInSeconds;
        timeRemain.SetTimeRefreshIn(left);
        // Drops the call left by an earlier refresh; otherwise each purchase would add one more
        // pending timer.
        CancelInvoke();

        // The period is over only once its last second has passed.
        Invoke(Refresh, Math.Max(0, left) + 1);
    }

    protected override void OnEnabled() => scrollRect.ScrollPosition = 0;

    /// <summary>
    /// Stops a hidden page from refreshing itself; PanelShop calls Refresh when it shows the page
    /// again, which sets the timer anew.
    /// </summary>
    protected override void OnDisabled() => CancelInvoke();

    private void HandleOnClick(int id)
    {
        BaseItem cost = new(Rows[id].QuantitySpent, ItemType.HunterCoin);
        if (Shop.GetOrCreateHunterCoin(id).Value >= Rows[id].QuantityLimit)
            NotificationManager.InstanceOrNull?.PurchasedBundle();
        else if (DataUtility.CanSpentDataShowPopup(cost))
            MenuManager.Instance.ShowPopupBuyItem(Buy);

        // The cost is taken, the reward given and the purchase counted before Refresh, so the
        // redrawn row shows the new count.
        void Buy()
        {
            DataUtility.AddSpentData(cost, Source);
            DataUtility.AddData(DataUtility.ConvertItemSelect(Rows[id].ItemReward, Source, id), Source, showPopup: true);
            Shop.ClaimHunterCoin(id);
            Refresh();
        }
    }
}

/// <summary>One item of the hunter-coin shop.</summary>
public sealed class UIShopHunterCoinItem : Component, IView
{
    private UIBaseItem item = null!;
    private Label textName = null!;
    private Label textDetail = null!;
    private Label textLimit = null!;
    private CostButton buttonClick = null!;
    private Node goLock = null!;
    /// <summary>
    /// Redoes the lock check for the row last set; the item slot calls it on a selection. Null
    /// until SetData has run.
    /// </summary>
    private Action? refreshLock;

    public Node View() => ListRow(
        Make(out item).Size(76).Set<UIBaseItem>(slot => slot.OnSelectItem += _ => refreshLock?.Invoke()),
        Column(Space.None, Label(out textName, Styles.RowName with { Wrap = true }), Label(out textDetail, Styles.Note)).Grow(),
        Column(Space.XS,
            Label(out textLimit, Styles.Note).Centered(),
            PriceButton(out buttonClick).Named("Buy").Compact().Holding(Shade(out goLock))));

    /// <summary>
    /// The count in bought is captured by the lock check, so a row must be set again after a
    /// purchase to see the new number.
    /// </summary>
    public void SetData(int index, ShopTowerItemData row, int bought, Action<int> onClick)
    {
        var reward = row.ItemReward;
        textName.Text = reward.Name;
        // Shows what is left, not what was bought: a limit of 5 with 2 bought reads 3/5.
        textLimit.Text = $"{row.QuantityLimit - bought}/{row.QuantityLimit}";
        item.SetData(reward, source: UIShopHunterCoin.Source, indexSelectRow: index);
        textDetail.Text = DataUtility.Counted(DataUtility.ChangeColorGreen($"{reward.Quantity}"), reward.CountedName);
        buttonClick.SetPrice(new BaseItem(1, ItemType.HunterCoin).Icon, $"{row.QuantitySpent}");
        refreshLock = () => goLock.SetActive(bought >= row.QuantityLimit || !CanClaim(notify: false));
        refreshLock();
        // The claim check is repeated at the press with notices on, while drawing the lock runs it
        // silently.
        buttonClick.SetClick(() =>
        {
            if (CanClaim(notify: true))
                onClick(index);
        });

        bool CanClaim(bool notify) => DataUtility.CheckCanClaimRewards(reward, UIShopHunterCoin.Source, index, notify);
    }
}
