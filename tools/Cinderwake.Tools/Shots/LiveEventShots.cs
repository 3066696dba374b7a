/*
 * Pictures the live event screens, with each event opened on a chosen day and a player's progress
 * written into the game data. Shots lists them through Event, which makes one picture, and Pages,
 * which calls Event once per page name. The UnderWay methods and MasksOwned fill in the progress;
 * PreOrdered and HeroPathUnderWay return such an action instead, so they can take arguments or be
 * chained. Listing only builds delegates, and the data changes when a shot runs. Within a shot the
 * order is event, cleared stages, quests, progress, panel, then clicks.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The screens of the live events, each on a day of its run, with a player some way into it.</summary>
public sealed class LiveEventShots : IShotSource
{
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    public IEnumerable<Shot> Shots() =>
    [
        .. Pages(PanelType.PanelEventLoopGacha, EventOnlineType.LoopGacha, 1, LoopGachaUnderWay, "wheel", "quests", "bundles"),
        .. Pages(PanelType.PanelEventUpgrade, EventOnlineType.LoopUpgrade, 1, UpgradeUnderWay, "refining", "gold", "bundles"),
        .. Pages(PanelType.PanelHalloween, EventOnlineType.Halloween, 3, HalloweenUnderWay, "login", "masks", "wheel", "quests", "exchange"),
        Event(PanelType.PanelHalloween, EventOnlineType.Halloween, 3, HalloweenUnderWay, "treats", Tap("event/halloween_bundle_daily")),
        Event(PanelType.PanelHalloween, EventOnlineType.Halloween, 3, HalloweenUnderWay, "lanterns", Tap("event/halloween_bundle_lanterns")),
        // A player who owns every costume the first mask bundle offers finds it locked, and told why.
        Event(PanelType.PanelHalloween, EventOnlineType.Halloween, 3, MasksOwned, "masks-owned", game => game.Click("Page1")),
        Event(PanelType.PopupHalloweenMenu, EventOnlineType.Halloween, 1, () => { }, null),
        .. Pages(PanelType.PanelChristmas, EventOnlineType.Christmas, 9, ChristmasUnderWay, "login", "costumes", "exchange"),
        Event(PanelType.PanelChristmas, EventOnlineType.Christmas, 9, ChristmasUnderWay, "gifts", Tap("event/christmas_bundle_gifts")),
        Event(PanelType.PanelChristmas, EventOnlineType.Christmas, 9, ChristmasUnderWay, "second-week", Tap("event/christmas_exchange_2")),
        // In the first week the second half of the exchange counts down to its opening.
        Event(PanelType.PanelChristmas, EventOnlineType.Christmas, 3, ChristmasUnderWay, "second-week-before", Tap("event/christmas_exchange_2")),
        Event(PanelType.PanelChristmas, EventOnlineType.Christmas, 22, ChristmasUnderWay, "after", null),
        Event(PanelType.PopupChristmasCoin, EventOnlineType.Christmas, 1, () => { }, null),
        .. Pages(PanelType.PanelEventHero4, EventOnlineType.PreorderHero4, 4, PreOrdered(HeroPathUnderWay(BattlePassType.Hero4)), "hero",
            "pre-order-claim", "path", "bundles"),
        // The pre-order days over with nothing bought: the cards say they are closed.
        Event(PanelType.PanelEventHero4, EventOnlineType.PreorderHero4, 4, () => { }, "pre-order-ended", Tap("Page1")),
        Event(PanelType.PanelEventHero4, EventOnlineType.PreorderHero4, -2, () => { }, "pre-order", Tap("Page1")),
        Event(PanelType.PanelEventHero4, EventOnlineType.PreorderHero4, -2, PreOrdered(() => { }), "pre-order-bought", Tap("Page1")),
        // A player who has Althea already is offered her gems in her place.
        Event(PanelType.PanelEventHero4, EventOnlineType.PreorderHero4, -2, () => DataUtility.AddData(new BaseItem((int)UnitType.Althea, 1, ItemType.Hero), "shots"),
            "pre-order-owned", Tap("Page1")),
        Event(PanelType.PanelEventHero4, EventOnlineType.PreorderHero4, -2, () => { }, "path-before", game => game.Click("OpenPath")),
        .. Pages(PanelType.PanelEventHero5, EventOnlineType.EventHero5, 4, HeroPathUnderWay(BattlePassType.Hero5), "hero", "path", "bundles"),
        Event(PanelType.PanelDailyLogin, EventOnlineType.LoopGacha, 1, () => { }, "loop-gacha", Tap("Tab2")),
        Event(PanelType.PanelDailyLogin, EventOnlineType.LoopUpgrade, 1, () => { }, "loop-upgrade", Tap("Tab3")),
    ];

    /// <summary>
    /// The position of a name in the list picks the button to click, so names must stand in the
    /// order of the screen's pages. With "wheel", "quests", "bundles", the shot ending in "-quests"
    /// has index 1 and clicks Page1.
    /// </summary>
    private static IEnumerable<Shot> Pages(PanelType panel, EventOnlineType type, int day, Action setUp, params string[] pages) =>
        pages.Select((page, index) => Event(panel, type, day, setUp, page, game => game.Click($"Page{index}")));

    /// <summary>
    /// A null variant names the picture after the panel alone; otherwise the two are joined, as in
    /// PanelHalloween-treats. Two entries with the same panel and variant would ask for the same
    /// name, which is why the day 3 Christmas exchange is called "second-week-before" and not
    /// "second-week".
    /// </summary>
    private static Shot Event(PanelType panel, EventOnlineType type, int day, Action setUp, string? variant, Action<HeadlessGame>? then = null) =>
        ScreenShot.Of(variant == null ? $"{panel}" : $"{panel}-{variant}", game =>
        {
            // The event opens before setUp runs, since the set-up actions refresh and change that
            // event's own data. The day may be negative: -2 is used for the pictures taken before
            // the hero's event begins.
            game.OpenEvent(type, day);
            // Clears stages 0 to 14 of the first chapter and, below, 0 to 5 of the second: 21
            // stages, all in normal mode.
            foreach (var stage in Enumerable.Range(0, 15))
                Player.CampaignRoamingData.GetMode(0, ChapterMode.Normal).GetStage(stage).IsComplete = true;
            foreach (var stage in Enumerable.Range(0, 6))
                Player.CampaignRoamingData.GetMode(1, ChapterMode.Normal).GetStage(stage).IsComplete = true;
            // Must follow the cleared stages and come before setUp, whose TriggerQuest calls count
            // only for quests that can be triggered by then.
            BaseQuestManager.Instance.UpdateCanTriggerQuest();
            // Progress is written before the panel is shown, so the panel opens on the finished
            // state and needs no refresh.
            setUp();
            // A panel that cannot be shown stops the shot with its name, rather than leaving a
            // picture of whatever lies behind it.
            _ = MenuManager.Instance.ShowPanel(panel) ?? throw new InvalidOperationException($"{panel} is not built.");
            // Gives the panel time to open before the click in then, which needs its buttons in
            // place. The shorter run after the click lets the chosen page settle before the
            // picture.
            game.Run(0.7f);
            then?.Invoke(game);
            game.Run(0.5f);
        });

    /// <summary>
    /// Returns the click as an action for Event to run once the panel is open; nothing is clicked
    /// while the list is built.
    /// </summary>
    private static Action<HeadlessGame> Tap(string key) => game => game.Click(key);

    private static void LoopGachaUnderWay()
    {
        Player.EventOnlineRoamingData.LoopGacha.RefreshData();
        foreach (var prize in new[] { 0, 3, 4, 7, 9 })
            Player.EventLoopGacha.ClaimGacha(prize);
        // Set after the claims, so whatever they do to the balance is overwritten. The bundle
        // bought below comes later, so anything it does to the coins stays.
        Player.CurrencyRoammingData.EventLoopGachaCoin = 260;
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.ClearCampaignStage, 24);
        Player.EventLoopGacha.BuyBundle(1);
    }

    private static void UpgradeUnderWay()
    {
        Player.EventOnlineRoamingData.LoopUpgrade.RefreshData();
        // The same 46,500 goes through GetPoints for the quest below. Change both together, or the
        // gold total and the quest progress will disagree.
        Player.EventLoopUpgrade.TotalGold = 46_500;
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.UpgradeGoldEvent, BaseData.Instance.EventUpgradeData.GetPoints(46_500));
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.UpgradeEnhanceEvent, 6);
        Player.EventLoopUpgrade.BuyBundle(0);
    }

    private static void HalloweenUnderWay()
    {
        Player.Halloween.RefreshData();
        // Written directly, without claiming the login days one by one.
        Player.Halloween.IndexLoginClaim = 2;
        foreach (var prize in new[] { 1, 2, 5, 8, 10, 11 })
            Player.Halloween.ClaimGacha(prize);
        foreach (var entry in new[] { 0, 1, 3 })
            Player.Halloween.ClaimExchangeReward(entry);
        (Player.CurrencyRoammingData.HalloweenCoin1, Player.CurrencyRoammingData.HalloweenCoin2) = (210, 65);
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.DefeatMonster, 70);
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.ClearCampaignStage, 5);
        Player.Halloween.BuyBundle(2);
        Player.Halloween.BuyBundle(4);
    }

    private static void MasksOwned()
    {
        // Starts from the usual Halloween progress, so the page differs from the "masks" picture
        // only by the costumes owned.
        HalloweenUnderWay();
        // Takes the first pick-one reward of bundle 0; First throws if that bundle has none.
        // Adding every item of that choice, and not just one, is what leaves the player nothing
        // new to pick.
        var choice = BaseData.Instance.HalloweenData.Bundles[0].ItemRewards.First(item => item.ItemType == ItemType.ItemSelect);
        foreach (var costume in DataUtility.GetDataSelect(choice))
            DataUtility.AddData(costume, "shots");
    }

    private static void ChristmasUnderWay()
    {
        var christmas = Player.Christmas;
        christmas.RefreshData();
        // Index 3 is left out, so the login page shows a gap between claimed days.
        foreach (var day in new[] { 0, 1, 2, 4 })
        {
            christmas.GetClaimLogin(day);
            christmas.ClaimLogin(day);
        }
        christmas.ClaimExchangeReward(2);
        christmas.ClaimExchangeReward(6);
        // Assigned after both exchange claims, so the balance does not depend on what they cost;
        // the bundle is bought afterwards.
        Player.CurrencyRoammingData.ChristmasCoin = 18_450;
        christmas.BuyBundle(5);
    }

    /// <summary>The deluxe pre-order bought in the pre-order days.</summary>
    private static Action PreOrdered(Action then) => () =>
    {
        // The pre-order is bought first, then the wrapped action runs.
        // PreOrdered(HeroPathUnderWay(BattlePassType.Hero4)) therefore gives a buyer who is also
        // some way along the path.
        Player.EventOnlineRoamingData.EventHero4UserData.BuyPreOrder(1);
        then();
    };

    private static Action HeroPathUnderWay(BattlePassType path) => () =>
    {
        var level = Player.ShopRoamingData.GetBattlePass(path).GetLevel(0);
        // The points go in before the two free claims, which take the rewards at 0 and 1.
        level.AddPoint(700, canSave: false);
        level.ClaimFree(0);
        level.ClaimFree(1);
    };
}
