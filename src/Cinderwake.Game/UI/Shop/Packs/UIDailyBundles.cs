/*
 * Shows the daily or weekly bundles as a grid of cards under one countdown. SetData picks the list
 * and the matching timer from the tab, and each entry goes to a UIDailyBundle. That card wraps a
 * UIShopItem for the picture, title and price, while a PeriodBundle made on each refresh draws the
 * ad button, the claimed cover and the timer.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Packs;

/// <summary>The bundles of the day or of the week.</summary>
public sealed class UIDailyBundles : Component, IView
{
    private ViewList<UIDailyBundle> dailyBundles = null!;
    private UITimeRemain timeRemain = null!;

    public Node View() => Column(Space.S, ShopViews.Countdown(out timeRemain), Grid(3).Listing(out dailyBundles));

    public void SetData(ShopTabType tab)
    {
        var (shop, isDaily) = (BaseData.Instance.ShopData, tab == ShopTabType.DailyBundle);
        dailyBundles.Show(isDaily ? shop.DailyBundles : shop.WeeklyBundles, (card, entry) => card.SetData(entry));
        if (isDaily)
            timeRemain.SetTimeRefreshIn();
        else
            timeRemain.SetTimeRefreshInWeek();
    }

    protected override void OnEnabled() => BaseRoamingData.Instance.ShopRoamingData.DailyWeeklyBundleUserData.RefreshData();
}

/// <summary>The card of one daily or weekly bundle.</summary>
public sealed class UIDailyBundle : Component, IView
{
    private const float Height = 278;

    private UIShopItem shopItem = null!;
    private ViewList<UIBaseItem> furtherRewards = null!;
    private Label textProfit = null!;
    private Node goProfit = null!;
    private UIButtonAds buttonAds = null!;
    private Node goClaimed = null!;
    private UITimeRemain timeRemain = null!;
    private Node notiGo = null!;
    private EventRateUpData localData = null!;

    /// <summary>
    /// Setting OwnAdButton makes the inner card leave out its own ad button, daily count and dot,
    /// so those come from this card alone.
    /// </summary>
    public Node View() => Stack(
        Make(shopItem = new UIShopItem
        {
            OwnAdButton = Make(out buttonAds).Compact().Height(ButtonHeight).Named("Ad"),
            BuyCover = ShopViews.SoldOut(out goClaimed, Make(out timeRemain)),
        }),
        Column(Space.XS).Listing(out furtherRewards, () => Make<UIBaseItem>().Size(48).Require<UIBaseItem>())
            .Pin(Anchor.TopRight, Space.M, 48),
        GlyphButton(out _, Glyph.Info, 36).Pin(Anchor.TopLeft, Space.S, Space.S)
            .OnClick(() => MenuManager.Instance.ShowPanel(PanelType.PopupDailyBundle, localData)),
        ShopViews.ProfitTag(out textProfit).As(out goProfit),
        Dot().As(out notiGo)).Height(Height);

    public void SetData(EventRateUpData entry)
    {
        localData = entry;
        Refresh();
    }

    /// <summary>
    /// Needs SetData first, because localData is read without a null check.
    /// </summary>
    public void Refresh()
    {
        var bundle = new PeriodBundle(localData);
        shopItem.SetData(localData);
        shopItem.Background =
            BaseData.Instance.GetBackgroundShopItem(localData.LimitType == LimitType.Week ? ItemType.Ticket : ItemType.Gem);
        // The inner card already shows reward 0, so the corner column takes the rest: three
        // rewards give two slots, one gives none.
        furtherRewards.Show(localData.ItemRewards[1..], (slot, reward) => slot.SetData(reward));
        goProfit.SetActive(localData.Profit != 0);
        textProfit.Text = localData.GetProfit();
        bundle.Draw(buttonAds, goClaimed, timeRemain, Refresh);
        // The dot marks a bundle that is taken by ad and can still be taken; one with a price
        // never gets it.
        notiGo.SetActive(localData.IsAds && bundle.CanTake);
    }
}
