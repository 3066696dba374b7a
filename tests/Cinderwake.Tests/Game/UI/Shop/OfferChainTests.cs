using Cinderwake.Game.UI.Shop.Bundles;
using Cinderwake.Game.UI.Shop.Sales;

namespace Cinderwake.Tests.Game.UI.Shop;

public sealed class OfferChainTests : ShopScreenFixture
{
    private static ShopRoamingData Sales => Player.ShopRoamingData;

    /// <summary>Runs the home screen's chain as often as given, closing whatever it showed; gives what each run put up.</summary>
    private List<(PanelType Panel, int? Sale)> RunChain(int runs)
    {
        var shown = new List<(PanelType, int?)>();
        for (var run = 0; run < runs; run++)
        {
            MenuManager.Instance.CloseAllMenu();
            game.Run(0.2f);
            MenuSceneManager.Instance.CancelInvoke(MenuSceneManager.Instance.IEOnShowedPopup);
            MenuSceneManager.Instance.IEOnShowedPopup();
            game.Run(0.6f);
            var open = MenuManager.Instance.GetPanelTop();
            Assert.True(Stacked() <= 1, $"run {run} shows {Stacked()} popups at once");
            if (open != null)
                shown.Add((open.PanelType, open switch
                {
                    PopupFlashSale sale => sale.Id,
                    PopupFlashSaleSelection pick => pick.Id,
                    _ => null,
                }));
        }
        MenuManager.Instance.CloseAllMenu();
        return shown;
    }

    private static int Stacked() => MenuManager.Instance.OpenPanels.Count;

    private void MakeRich()
    {
        Sales.StartActiveHero6Bundle();
        Sales.GetNonpayUser(0).SetActiveFeatured();
        Sales.GetNonpayUser(1).SetActiveFeatured();
        foreach (var id in new[] { 0, 4, 7 })
            Sales.GetFlashSale(id).SetActiveFeatured();
        foreach (var id in new[] { 1, 6 })
            Sales.GetFlashSaleSelection(id).SetActiveFeatured();
        Sales.RuneBundle.SetActive();
        Player.SaveData();
        game.Run(5);
    }

    [Fact]
    public void ARichSaveSeesEachOfferInItsTurnOnceARunAndAgainAfterARestart()
    {
        MakeRich();
        var shown = RunChain(40);
        PanelType[] offers =
        [
            PanelType.PopupHero6Bundle, PanelType.PopupNonpayUser, PanelType.PopupFlashSaleSelection, PanelType.PopupFlashSale,
        ];
        foreach (var offer in offers)
            Assert.Contains(shown, entry => entry.Panel == offer);
        Assert.Equal([7, 4, 0], shown.Where(entry => entry.Panel == PanelType.PopupFlashSale).Select(entry => entry.Sale!.Value));
        Assert.Equal([6, 1], shown.Where(entry => entry.Panel == PanelType.PopupFlashSaleSelection).Select(entry => entry.Sale!.Value));
        Assert.Single(shown, entry => entry.Panel == PanelType.PopupHero6Bundle);
        Assert.Single(shown, entry => entry.Panel == PanelType.PopupNonpayUser);
        Assert.True(shown.FindIndex(entry => entry.Panel == PanelType.PopupHero6Bundle)
            < shown.FindIndex(entry => entry.Panel == PanelType.PopupNonpayUser), "the sixth hero's bundle comes before the welcome offer");

        // The counts of a run are not kept, so a new run offers them again.
        Restart();
        game.Run(5);
        Assert.Contains(RunChain(3), entry => entry.Panel == PanelType.PopupHero6Bundle);
    }

    /// <summary>
    /// Comes home as a player does, by loading the home screen, and closes what it opens by itself until it opens nothing more,
    /// watching all along that never two of them stand at once; gives what each visit put up.
    /// </summary>
    private List<PanelType> VisitHome(int visits) => VisitHome(game, visits);

    internal static List<PanelType> VisitHome(HeadlessGame game, int visits)
    {
        var shown = new List<PanelType>();
        for (var visit = 0; visit < visits; visit++)
        {
            MenuManager.Instance.CloseAllMenu();
            PanelLoading.Instance.LoadScene(SceneNames.Menu);
            Watch(8);
            // A popup that runs the chain again as it closes (the daily login does) brings the next in the same visit.
            for (var more = 0; more < 5 && MenuManager.Instance.GetPanelTop() is { } open; more++)
            {
                shown.Add(open.PanelType);
                MenuManager.Instance.CloseTopPanel();
                Watch(2);
            }
        }
        MenuManager.Instance.CloseAllMenu();
        return shown;

        void Watch(float seconds)
        {
            for (var waited = 0f; waited < seconds; waited += 0.25f)
            {
                game.Run(0.25f);
                Assert.True(Stacked() <= 1,
                    $"{string.Join(" and ", MenuManager.Instance.OpenPanels.Select(panel => panel.PanelType))} stand at once after {string.Join(", ", shown)}");
            }
        }
    }

    [Fact]
    public void InAWeekOfEventsARichSaveIsOfferedEachInItsTurnOneAtATime()
    {
        SkipToDayOfTurn(16);
        Assert.True(EventService.Instance.CheckOpenEvent(EventOnlineType.Halloween));
        Assert.True(EventService.Instance.CheckOpenEvent(EventOnlineType.EventHero5));
        MakeRich();
        // A new run of the game, whose daily gift and events have not been seen yet.
        Restart();
        foreach (var showing in HeadlessGame.EventShowings.Append(HeadlessGame.DailyGiftShowing))
            Player.AnalyticsRoamingData.NumberShowPopupNotSave.Remove(showing);
        var shown = VisitHome(30);

        // The gift of the day, then the events and the offers, each once, in the chain's order: what needs no luck stands in line.
        Assert.Equal(
            [PanelType.PanelDailyLogin, PanelType.PanelHalloween, PanelType.PopupHero6Bundle, PanelType.PanelEventHero5, PanelType.PopupNonpayUser],
            shown.Take(5));
        Assert.Equal(3, shown.Count(panel => panel == PanelType.PopupFlashSale));
        Assert.Equal(2, shown.Count(panel => panel == PanelType.PopupFlashSaleSelection));
        Assert.All(shown.Where(panel => panel is not (PanelType.PopupFlashSale or PanelType.PopupFlashSaleSelection)).CountBy(panel => panel),
            count => Assert.Equal(1, count.Value));
    }

    /// <summary>Lets the days pass, one at a time as a player would see them, to the middle of the given day of a four-week turn.</summary>
    private void SkipToDayOfTurn(int day)
    {
        const long FirstTurn = 1735516800, Turn = 28 * 86_400L;
        var now = GameSetup.Clock.NowInSeconds;
        var target = FirstTurn + ((now - FirstTurn) / Turn * Turn) + (day * 86_400L) + 43_200;
        if (target <= now)
            target += Turn;
        while (GameSetup.Clock.NowInSeconds < target)
        {
            game.Skip(TimeSpan.FromSeconds(Math.Min(86_400, target - GameSetup.Clock.NowInSeconds)));
            game.Run(1);
        }
        MenuManager.Instance.CloseAllMenu();
        game.Run(1);
    }

    [Fact]
    public void TheScheduleBringsBlackFridayAndLeonardInTheirTurnsAndTheHomeScreenOffersThem()
    {
        var events = EventService.Instance;
        SkipToDayOfTurn(18);
        Assert.True(events.CheckOpenEvent(EventOnlineType.BlackFriday));
        Assert.False(events.CheckOpenEvent(EventOnlineType.LeonardBundle));
        Assert.True(events.CheckOpenEvent(EventOnlineType.QuestBattlePass));
        Assert.Contains(RunChain(6), entry => entry.Panel == PanelType.PopupEventBlackFriday);

        MenuManager.Instance.ShowPanel(PanelType.PopupEventBlackFriday);
        game.Run(0.6f);
        var gems = Purse.Gem;
        Click(MenuManager.Instance.GetPanel<PopupEventBlackFriday>()!.Card1, "Buy");
        game.PayAtStore();
        TakeRewards();
        Restart();
        Assert.Equal(gems + 1000, Purse.Gem);
        Assert.True(Player.EventOnlineRoamingData.BlackFriday.GetBundle(0).IsBuy);

        SkipToDayOfTurn(25);
        Assert.False(events.CheckOpenEvent(EventOnlineType.BlackFriday));
        Assert.True(events.CheckOpenEvent(EventOnlineType.LeonardBundle));
        Assert.Contains(RunChain(20), entry => entry.Panel == PanelType.PopupLeonardBundle);

        // The next turn is a new run: the bundles are for sale again, and the pass starts a new season.
        QuestPassOf().AddPoint(3000, canSave: true);
        SkipToDayOfTurn(18);
        Assert.False(Player.EventOnlineRoamingData.BlackFriday.GetBundle(0).IsBuy);
        Assert.Equal(0, QuestPassOf().Point);
    }

    private static BattlePassLevelUserData QuestPassOf() => Sales.GetBattlePass(BattlePassType.Quests).GetCurrentLevel();

    [Fact]
    public void APopupThatCannotBeShownIsPassedOverAndTheNextHasItsTurn()
    {
        MakeRich();
        Sales.BuyHero6Bundle(0);
        Sales.BuyHero6Bundle(1);

        // A pick-one sale that this catalogue does not have, as a save from a later build may hold.
        Sales.FlashSaleSelections.Add(new FlashSaleSelectionUserData { Id = 99, IsActive = true, TimeStart = GameSetup.Clock.NowInSeconds });
        Player.AnalyticsRoamingData.AddNumberShowPopupNotSave("first_show_nonpay_user");
        game.ExpectError("PopupFlashSaleSelection could not be shown");
        game.ExpectError("ArgumentOutOfRangeException");

        var shown = RunChain(12);
        Assert.Contains(shown, entry => entry.Panel == PanelType.PopupFlashSale);
        Assert.DoesNotContain(shown, entry => entry.Panel == PanelType.PopupFlashSaleSelection);
    }
}

public sealed class FreshSaveOfferTests : IDisposable
{
    private readonly HeadlessGame fresh = HeadlessGame.Booted();

    public void Dispose() => fresh.Dispose();

    [Fact]
    public void AFreshSaveIsOfferedASaleOnlyOnceItsStageIsWon()
    {
        fresh.Run(6);
        MenuManager.Instance.CloseAllMenu();
        MenuSceneManager.Instance.IEOnShowedPopup();
        fresh.Run(0.6f);
        Assert.False(MenuManager.Instance.GetPanelTop() is PopupFlashSale or PopupFlashSaleSelection);

        BaseRoamingData.Instance.ShopRoamingData.CheckAndActiveFlashSale(0, ChapterMode.Normal, 5);
        var offered = false;
        for (var run = 0; run < 12 && !offered; run++)
        {
            MenuManager.Instance.CloseAllMenu();
            fresh.Run(0.2f);
            MenuSceneManager.Instance.IEOnShowedPopup();
            fresh.Run(0.6f);
            offered = MenuManager.Instance.GetPanelTop() is PopupFlashSale { Id: 0 };
        }
        Assert.True(offered);
    }
}

public sealed class FreshSaveEventWeekTests
{
    [Fact]
    public void AFreshSaveComingHomeInAWeekOfEventsIsOfferedOneThingAtATime()
    {
        // The sixteenth day of a four-week turn, when Halloween and Eleanor's event both run.
        using var game = HeadlessGame.Booted(start: DateTimeOffset.FromUnixTimeSeconds(1735516800 + (16 * 86_400) + 43_200));
        game.Run(6);
        Assert.True(EventService.Instance.CheckOpenEvent(EventOnlineType.Halloween) && EventService.Instance.CheckOpenEvent(EventOnlineType.EventHero5));
        foreach (var showing in HeadlessGame.EventShowings.Append(HeadlessGame.DailyGiftShowing))
            BaseRoamingData.Instance.AnalyticsRoamingData.NumberShowPopupNotSave.Remove(showing);

        // The gift of the day, then Eleanor's event, and nothing more: Halloween is not open to a new player, nor is any sale yet.
        Assert.Equal([PanelType.PanelDailyLogin, PanelType.PanelEventHero5], OfferChainTests.VisitHome(game, 8));
    }
}
