/*
 * Shows the shop to a player who has already bought a few things, so that its pages mix bought and
 * unbought entries. Panels get their data from functions that run after the sample player is
 * loaded and before the panel opens. The offer cards and loose rows have no panel of their own:
 * they are put on a layer directly, and filled only once that layer has built them.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>Every page of the shop, its popups and the offer cards.</summary>
public sealed class ShopShots : IShotSource
{
    /// <summary>
    /// Each tab listed here becomes one picture, named after the tab; a tab left out of the list
    /// gets none.
    /// </summary>
    private static readonly ShopTabType[] Tabs =
    [
        ShopTabType.Featured_Starter_Pack, ShopTabType.Featured_Expert_Pack, ShopTabType.Currency_Gem, ShopTabType.Currency_Coin,
        ShopTabType.Currency_Stamina, ShopTabType.MonthlyPack, ShopTabType.DailyBundle, ShopTabType.WeeklyBundle, ShopTabType.HunterCoin,
        ShopTabType.AccountBattlePass, ShopTabType.Account3BattlePass, ShopTabType.Campaign1NormalBattlePass,
        ShopTabType.Campaign4HardBattlePass, ShopTabType.Campaign5NightmareBattlePass,
    ];

    /// <summary>
    /// Read afresh at each use, because every picture loads the sample player again.
    /// </summary>
    private static ShopRoamingData Shop => BaseRoamingData.Instance.ShopRoamingData;

    public IEnumerable<Shot> Shots() =>
    [
        .. Tabs.Select(tab => ScreenShot.Of(PanelType.PanelShop, () => AfterSomeShopping(tab), $"{tab}")),
        ScreenShot.Of(PanelType.PopupFeaturedPack, () => AfterSomeShopping(ShopTabType.Featured_Starter_Pack)),
        ScreenShot.Of(PanelType.PopupDailyBundle, () => BaseData.Instance.ShopData.WeeklyBundles[5]),
        ScreenShot.Of(PanelType.PopupRemoveAds),
        ScreenShot.Of(PanelType.PopupRemoveAds, variant: "store", then: game =>
        {
            // The popup has already settled for 0.7 seconds when this click comes. The 0.4 seconds
            // after it, and the 0.7 that ScreenShot.Of adds, let the store's answer come up before
            // the capture.
            game.Click("Buy");
            game.Run(0.4f);
        }),
        ScreenShot.Of("offer-cards", _ => ShowOfferCards()),
        ScreenShot.Of("shop-rows", _ => ShowRows()),
    ];

    /// <summary>
    /// Makes the purchases as a side effect and hands the tab back, so that one call can serve as
    /// the panel's data.
    /// </summary>
    private static ShopTabType AfterSomeShopping(ShopTabType tab)
    {
        // The refresh comes first, so that the purchases below are made on refreshed records.
        Shop.RefreshData();
        Shop.CheckActiveFeaturePack(0, ChapterMode.Normal, 10);
        Shop.BuyMonthlyPack(MonthlyPackType.Normal);
        Shop.DailyWeeklyBundleUserData.BuyDailyBundle(2);
        Shop.DailyWeeklyBundleUserData.BuyWeeklyBundle(0);
        Shop.GetBattlePass(BattlePassType.Campaign1).GetLevel(0).ClaimFree(0);
        return tab;
    }

    private static void ShowRows()
    {
        // Make hands out each view as the layout is built, so the SetData calls have to come after
        // this statement.
        Ui.Layer(CanvasOrder.Panels, Ui.Card(
            Ui.Make<UIGachaProgression>(out var bar),
            Ui.Make<UILevelPackItem>(out var milestone),
            Ui.Make<UIFlashSaleRewardItem>(out var line),
            Ui.Make<UIFlashSaleRewardLeonard>(out var row),
            Ui.Row(Ui.Make<UIItemGacha>(out var covered))).Width(PopupSize.Medium.Width).Pin(Anchor.Center)).Attach();
        bar.SetData(TicketType.Normal, EventGachaType.Deridod, GachaType.All);
        milestone.SetData(PassTab.Campaigns[0].Record.GetLocalData().Items[1]);
        line.SetData(TicketType.Rune.Item(5));
        row.SetData(TicketType.Skull.Item(5), "", 0, 0);
        covered.SetData(TicketType.Premium.Item(), null);
    }

    /// <summary>
    /// Pairs each card with the player's offer that it will show. The cards differ in class but
    /// share the UIFlashSaleItem base, so one loop can fill them.
    /// </summary>
    private static void ShowOfferCards()
    {
        (UIFlashSaleItem Card, FlashSaleUserData Offer)[] offers =
        [
            (new UIFlashSaleItem(), Shop.GetFlashSale(3)), (new UIFlashSaleItem(), Shop.GetFlashSaleSelection(0)),
            (new UIRuneBundleItem(), Shop.RuneBundle.GetBunles(1)), (new UINonpayUserItem(), Shop.GetNonpayUser(0)),
        ];
        // One column for each offer puts the cards side by side in a single row.
        Ui.Layer(CanvasOrder.Panels, Ui.Grid(offers.Length, [.. offers.Select(entry => Ui.Make(entry.Card).Height(600))])
            .Fill(Space.XL)).Attach();
        foreach (var (card, offer) in offers)
        {
            // The offer is made active before the card is filled, so the card is never given one
            // that has not been started.
            offer.SetActiveFeatured();
            card.SetData(offer.GetLocalData(), offer, null, offer.GetLocalData().ProductNameId);
        }
    }
}
