/*
 * Pictures the sale popups, the newcomer programme and the quest pass, each with its offers
 * switched on first. The helpers run inside a shot's delegate and their result goes to the screen:
 * SalesOn, PickOneSalesOn and NewcomerOnDay return the id or tab to show, while Do wraps a change
 * that has no result and returns null. Shop is looked up on each use, so a shot works on the data
 * of the game it has just started.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The flash sales, the bundle popups, the newcomer programme and the quest pass.</summary>
public sealed class OfferShots : IShotSource
{
    private static ShopRoamingData Shop => BaseRoamingData.Instance.ShopRoamingData;

    public IEnumerable<Shot> Shots() =>
    [
        .. new[] { 0, 1, 2, 4, 7, 9 }.Select(id => ScreenShot.Of(PanelType.PopupFlashSale, () => SalesOn(id), $"{id}")),
        ScreenShot.Of(PanelType.PopupFlashSaleSelection, () => PickOneSalesOn(3)),
        ScreenShot.Of(PanelType.PopupFlashSaleSelection, () => PickOneSalesOn(6), "runes"),
        ScreenShot.Of(PanelType.PopupEventBlackFriday),
        ScreenShot.Of(PanelType.PopupHero6Bundle, () => Do(Shop.StartActiveHero6Bundle)),
        ScreenShot.Of(PanelType.PopupLeonardBundle),
        ScreenShot.Of(PanelType.PopupRuneBundle, () => Do(Shop.RuneBundle.SetActive)),
        ScreenShot.Of(PanelType.PopupReforgeBundle, () => Do(() => Shop.CheckAndActiveReforgeBundle(4, ChapterMode.Nightmare, 14))),
        ScreenShot.Of(PanelType.PopupNonpayUser, () => Do(OpenNonpayOffers)),
        ScreenShot.Of(PanelType.PopupNonpayUser, () => Do(() => { OpenNonpayOffers(); Shop.BuyNonpayUser(0); }), "bought"),
        ScreenShot.Of(PanelType.PanelQuestBattlePass, () => Do(() => PassAt(4_300, bought: false))),
        ScreenShot.Of(PanelType.PanelQuestBattlePass, () => Do(() => PassAt(21_500, bought: true)), "bought"),
        ScreenShot.Of(PanelType.PanelQuestBattlePassQuest, () => Do(() => PassAt(2_999, bought: false))),
        ScreenShot.Of(PanelType.PanelQuestBattlePassQuest, () => Do(() => PassAt(2_999, bought: false)), "weekly",
            game => game.Click("Tab1")),
        ScreenShot.Of(PanelType.PopupQuestBattlePassLevel, () => Do(() => PassAt(2_999, bought: false))),
        ScreenShot.Of(PanelType.PopupQuestBattlePassBundle, () => Do(() => PassAt(2_999, bought: false))),
        .. NewComerShots(),
    ];

    private static IEnumerable<Shot> NewComerShots() =>
        Enumerable.Range(0, 5).Select(tab => ScreenShot.Of(PanelType.PanelNewComer, () => NewcomerOnDay(4, tab), $"{tab}"));

    /// <summary>A player on a given day of the programme, with some of it done.</summary>
    private static object NewcomerOnDay(int days, int tab)
    {
        var record = BaseRoamingData.Instance.NewComerRoamingData;
        // Puts the start whole days back, with the first day counted as 1: for day 4 it is 3 ×
        // 86,400 = 259,200 seconds ago. IndexDay is set to the same day so the two agree.
        record.TimeStart = GameSetup.Clock.NowInSeconds - (days - 1) * 86_400L;
        record.IndexDay = days;
        record.IndexLoginClaim = 2;
        // Points are set before the claim that follows them, here 12 before gacha reward 0 and
        // below 120 before quest reward 0.
        record.PointGacha = 12;
        record.ClaimGacha(0);
        record.PointQuest = 120;
        record.ClaimQuestReward(0);
        record.ClaimLevelUp(0);
        return tab;
    }

    /// <summary>The season pass with so many points, and some of its rewards taken.</summary>
    private static void PassAt(int points, bool bought)
    {
        var season = BaseRoamingData.Instance.EventOnlineRoamingData.EventQuestBattlePass;
        // Read once so both ends of the season are measured from the same moment: it began one day
        // ago and ends in 20 days, which keeps the pass open while the picture is taken.
        var now = GameSetup.Clock.NowInSeconds;
        (season.StartTime, season.EndTime, season.IsOpenEvent) = (now - 86_400, now + 20 * 86_400, true);
        var pass = Shop.GetBattlePass(BattlePassType.Quests).GetCurrentLevel();
        // AddPoint takes a difference, so the points already held are subtracted to land on the
        // wanted total. A pass holding 300 and asked for 4,300 gets 4,000.
        pass.AddPoint(points - pass.Point, canSave: true);
        // Marks the first two free rewards as taken by their flags alone; no claim is made, so no
        // items reach the player here.
        pass.IsClaimedFree[0] = pass.IsClaimedFree[1] = true;
        if (bought)
            pass.Buy();
    }

    private static void OpenNonpayOffers()
    {
        Shop.GetNonpayUser(0).SetActiveFeatured();
        Shop.GetNonpayUser(1).SetActiveFeatured();
    }

    /// <summary>
    /// Lets a change stand where a screen's value is expected; null means the screen is given none.
    /// </summary>
    private static object? Do(Action change)
    {
        change();
        return null;
    }

    /// <summary>Every plain sale on, and the given one shown.</summary>
    private static int SalesOn(int id)
    {
        // Turns on all the sales in the data and not only the one asked for; the id just chooses
        // which is shown.
        for (var sale = 0; sale < BaseData.Instance.ShopData.FlashSales.Count; sale++)
            Shop.GetFlashSale(sale).SetActiveFeatured();
        return id;
    }

    private static int PickOneSalesOn(int id)
    {
        // Covers ids 0 to 7, so an id passed by Shots must stay below 8 to be among the active
        // ones; 3 and 6 are used.
        for (var sale = 0; sale < 8; sale++)
            Shop.GetFlashSaleSelection(sale).SetActiveFeatured();
        return id;
    }
}
