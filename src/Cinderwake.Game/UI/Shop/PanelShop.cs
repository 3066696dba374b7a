/*
 * Runs the shop's selection: GroupType holds the current tab, and Refresh draws the groups, the
 * difficulty tabs and the page from it. A choice of tab arrives as the ShopSelectGroup event and a
 * finished purchase as RefreshPanelShop, and both go through Select. Enabling the panel takes the
 * starting tab from the player's shop state, and SetData requests a tab through the same event.
 * Pages are built on first use and afterwards only shown or hidden.
 */
namespace Cinderwake.Game.UI.Shop;

/// <summary>The shop: groups of tabs on the left, and the selected tab's page on the right. Its data is an optional tab.</summary>
[Panel(PanelType.PanelShop)]
public sealed partial class PanelShop : IBasePanel
{
    public ShopTabType GroupType { get; private set; }

    private static ShopRoamingData Shop => Player.ShopRoamingData;

    public static bool IsFeatured(ShopTabType tab) => tab is ShopTabType.Featured_Starter_Pack or ShopTabType.Featured_Expert_Pack;

    public override void SetData(object? data)
    {
        if (Shop.GetMonthlyPackActives(MonthlyPackType.Supper) is { } card)
            Log.Info($"MonthlyPack Supper {ConfigConstants.LimitDayMonthlyPack - card.GetDay()} day");
        // Data that is null or not a tab falls back to the current tab, so the event still causes
        // a redraw.
        this.PostEvent(EventID.ShopSelectGroup, data as ShopTabType? ?? GroupType);
    }

    public void Refresh(bool init = false)
    {
        var hasFeatured = Shop.CanShowFeatured();
        // A featured tab whose pack can no longer be shown gives way to the other featured pack,
        // or to the monthly cards if neither is on offer. This comes first because everything
        // below reads GroupType.
        if (IsFeatured(GroupType) && !Shop.CanShowFeaturedPack(GroupType))
            GroupType = hasFeatured ? OtherFeatured(GroupType) : ShopTabType.MonthlyPack;
        lefts.ForEach(group => group.SetData(GroupType));
        lefts[0].Node.SetActive(hasFeatured);
        goLeftFXMonthlyPack.SetActive(!hasFeatured);
        difficulties.ForEach(tab => tab.Refresh(GroupType));
        // Only campaign passes have difficulties: an account pass fails the pattern, and so does
        // the null found for a tab without a pass.
        goDifficulties.SetActive(PassTab.Find(GroupType) is { IsAccount: false });
        buttonAccountPassAll.SetActive(PassTab.Accounts[0].Record.IsBuy);

        // Every Page call has to run on each refresh, since a false condition is what hides the
        // page shown before; the null it returns then skips the data step.
        Page<UIShopFeatured>(IsFeatured(GroupType))?.Refresh(GroupType, init);
        // The range test relies on the enum keeping the coin tab between gems and stamina, with no
        // other tab among them.
        Page<UIShopCurrency>(GroupType is >= ShopTabType.Currency_Gem and <= ShopTabType.Currency_Stamina)
            ?.SetAndRefreshGroupType(GroupType);
        Page<UIBattlePass>(PassTab.Find(GroupType) != null)?.SetData(GroupType);
        Page<UIMonthlyPack>(GroupType == ShopTabType.MonthlyPack)?.Refresh();
        Page<UIDailyBundles>(GroupType is ShopTabType.DailyBundle or ShopTabType.WeeklyBundle)?.SetData(GroupType);
        Page<UIShopHunterCoin>(GroupType == ShopTabType.HunterCoin)?.Refresh();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        this.Listen(EventID.RefreshPanelShop, () => Select(GroupType));
        this.Listen(EventID.ShopSelectGroup, tab => Select((ShopTabType)tab!));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Player.AdsRoamingData.RefreshData();
        Player.AnalyticsRoamingData.AddNumberShowPopupNotSave(AnalyticsConstants.shop);
        // Replaces the tab left from the last visit, and has to precede Refresh, which draws from
        // it.
        GroupType = Shop.GetShopGroupType();
        Refresh(init: true);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventID.OnDisablePanelShop.Post();
    }

    private static ShopTabType OtherFeatured(ShopTabType tab) =>
        tab == ShopTabType.Featured_Starter_Pack ? ShopTabType.Featured_Expert_Pack : ShopTabType.Featured_Starter_Pack;

    private void Select(ShopTabType tab)
    {
        // The events can arrive while the panel is hidden, for example after a purchase elsewhere;
        // they are dropped then, and OnEnabled draws afresh.
        if (!Node.IsActive)
            return;
        GroupType = tab;
        Refresh();
    }

    /// <summary>Shows a page, which is built when first needed, or hides it and gives null.</summary>
    private T? Page<T>(bool isShown) where T : Component, IView, new()
    {
        // Pages are found by their component type, so the area holds at most one of each, and a
        // page keeps its state while hidden.
        var page = contentRight.Children.FirstOrDefault(child => child.Get<T>() != null);
        if (isShown)
            return (page ?? contentRight.AddChild(Ui.Make<T>())).SetActive(true).Require<T>();
        page?.SetActive(false);
        return null;
    }
}
