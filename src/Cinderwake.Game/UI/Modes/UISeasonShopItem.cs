using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes;

/// <summary>
/// An entry of a seasonal mode's shop, paid in the mode's currency, bought up to its limit in a day or a season; its first entry is
/// free, once a day, for an ad. The counter, the cost and the reward change in one tick, so that they are saved together.
/// </summary>
public abstract class UISeasonShopItem : UIShopBaseItem
{
    private const int FirstEntry = 0;
    private const float DotOverhang = 11;

    private UIBaseItem clickCurrency = null!;
    private Label textLimit = null!;
    private Node badge = null!;

    /// <summary>The mode's record, which counts what was bought.</summary>
    protected abstract ModeShopUserData UserData { get; }

    /// <summary>The source of the spend and the grant.</summary>
    protected abstract string ShopSource { get; }

    protected abstract AdsPlacementType Placement { get; }

    public bool IsSold => !UserData.CanBuyShopItem(Index);

    public override bool CanShowRemainAds => UserData.CanShowAdsShop;

    public override Node View()
    {
        var row = ListRow(
            Stack(Picture(out gbEquipment).Fill(), Make(out clickCurrency).Fill(), Icon(out icon, 40).Pin(Anchor.TopLeft).Hidden()).Size(76),
            Column(Space.None, Label(out textName, Styles.RowName).OneLine(), Label(out textLimit, Styles.Note).OneLine()).Grow(),
            Stack(Make(timeRemainAds = new UITimeRemain(Styles.Note))).As(out goTimeRemain).Hidden(),
            Icon(Glyph.Video, IconSize.Small).As(out ads).Hidden(),
            // The dot sits on the button's corner, half off it: the free entry's caption runs close to the edge, and a tall accent
            // over its last letter ("Miễn phí") reaches up under where a dot tucked into the corner would lie.
            PriceButton(out buttonClick).Named("Buy").Compact()
                .Holding(Dot().Pin(Anchor.TopRight, -DotOverhang, -DotOverhang).As(out badge).Hidden())).Height(96);
        textSpent = buttonClick.Price;
        return row;
    }

    public override void SetData(ShopTowerItemData data, int index)
    {
        buttonClick.Node.Named($"Buy{index}");
        base.SetData(data, index);
        clickCurrency.SetData(data.ItemReward.Clone());
    }

    public override void Refresh()
    {
        base.Refresh();
        var sold = IsSold;
        var limitKey = LocalData.LimitType switch
        {
            LimitType.Day => "shop/limit_day",
            LimitType.Event => "shop/limit_event",
            LimitType.Season => "shop/limit_season",
            _ => null,
        };
        textLimit.Text = limitKey == null ? "" : GameLocalize.GetTextFormat(limitKey, LocalData.QuantityLimit - UserData.GetShopItem(Index).Value);
        SetActiveAds(sold);
        badge.SetActive(Index == FirstEntry && UserData.CanBuyShopItem(FirstEntry));
        var seconds = LocalData.LimitType == LimitType.Day ? GameSetup.Clock.TimeRemainOfDaySeconds : UserData.TimeResetSeason;
        SetTimeRemain(sold, seconds);
        buttonClick.Node.SetActive(!sold);
        if (!IsAds)
            return;
        buttonClick.SetPrice(null, GameLocalize.GetText("shop/free"));
        textSpent.Node.SetActive(true);
    }

    public override void HandleOnButtonClick()
    {
        base.HandleOnButtonClick();
        if (IsSold)
            return;
        if (!IsAds)
        {
            MenuManager.Instance.ShowPopupBuyItem(() =>
            {
                var cost = new BaseItem(LocalData.QuantitySpent, Currency);
                if (!DataUtility.CanSpentDataShowPopup(cost) || !DataUtility.CanGetItemInventory(LocalData.ItemReward))
                    return;
                UserData.BuyShopItem(Index);
                DataUtility.AddSpentData(cost, ShopSource);
                DataUtility.AddData(LocalData.ItemReward, ShopSource, showPopup: true);
                Refresh();
            });
            return;
        }
        if (!CanShowRemainAds)
            return;
        UIUtility.ShowAdsReward(Placement, () =>
        {
            UserData.BuyShopItem(Index);
            DataUtility.AddData(LocalData.ItemReward, ShopSource, showPopup: true);
            Refresh();
            EventDispatcherExtension.PostEvent(null, EventID.RefreshBadge);
        });
    }
}

/// <summary>A seasonal mode's shop page: its entries, and the time until the season restocks them.</summary>
public abstract class UISeasonShop<T> : Component, IView where T : UISeasonShopItem, new()
{
    private const int Rows = 12;

    private List<T> items = null!;
    private UITimeRemain timeRemain = null!;
    private Node goTimeRemain = null!;

    public IReadOnlyList<T> Items => items;

    /// <summary>The entries of the mode's table.</summary>
    protected abstract List<ShopTowerItemData> Entries { get; }

    protected abstract ModeShopUserData UserData { get; }

    public Node View() => Column(Space.M,
        Row(Spacer(), ShopViews.Countdown(out timeRemain).As(out goTimeRemain)),
        Scroll(Grid(2).Gap(Space.S).Holding(Make(out items, Rows))));

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        var rows = Entries;
        foreach (var (index, item) in items.Index())
        {
            item.Node.SetActive(index < rows.Count);
            if (index < rows.Count)
                item.SetData(rows[index], index);
        }
        var seconds = UserData.TimeResetSeason;
        goTimeRemain.SetActive(seconds > 0);
        if (seconds > 0)
            timeRemain.SetTimeRemain(seconds, GameLocalize.GetText("ads/refresh_in"), TimeRemainFormatType.DDHHMMSSFull);
    }
}
