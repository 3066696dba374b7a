/*
 * Exercises the newcomer programme tab by tab: login rewards (0), daily quests (1), level rewards
 * (2), summon points (3) and top-ups (4). The constructor puts the player on day 1 and saves; each
 * test then moves the record on, by play, by setting it directly or through NextDay, and opens a
 * tab to claim. An open page does not follow changes made behind it, so tests call Refresh before
 * reading it again. Rewards are checked as differences in the purse, and Restart shows which
 * claims were saved.
 */
using Cinderwake.Game.UI.Events.NewComer;

namespace Cinderwake.Tests.Game.UI.Shop;

public sealed class NewComerTests : ShopScreenFixture
{
    private static NewComerRoamingData Record => Player.NewComerRoamingData;

    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before every one. DayPlaying is set
    /// before RefreshData, and SaveData comes last so that a Restart finds the programme open.
    /// </summary>
    public NewComerTests()
    {
        Player.AnalyticsRoamingData.DayPlaying = 1;
        Record.RefreshData();
        Player.SaveData();
        Assert.True(Record.IsOpen() && Record.IndexDay == 1, "a player in his first days is in the programme");
    }

    private PanelNewComer Open(int tab)
    {
        MenuManager.Instance.ShowPanel(PanelType.PanelNewComer, tab);
        game.Run(0.6f);
        return MenuManager.Instance.GetPanel<PanelNewComer>()!;
    }

    /// <summary>
    /// Moves the clock and lets the game react before clearing the screen. The pending popup call
    /// is cancelled as well, since it could otherwise open over the panel that a test shows next.
    /// </summary>
    private void NextDay()
    {
        game.Skip(TimeSpan.FromDays(1));
        game.Run(2);
        MenuManager.Instance.CloseAllMenu();
        MenuSceneManager.Instance.CancelInvoke(MenuSceneManager.Instance.IEOnShowedPopup);
        Record.RefreshData();
    }

    [Fact]
    public void MissedLoginDaysArePaidTogetherAndTheEighthDayPaysNothing()
    {
        var gems = Purse.Gem;
        Open(0);
        Click("ClaimLogin");
        TakeRewards();
        Assert.Equal((gems + 100, 1), (Purse.Gem, Record.IndexLoginClaim));
        Assert.True(MenuManager.Instance.GetPanel<PanelNewComer>()!.Login.Items[0].IsClaimed);

        MenuManager.Instance.CloseAllMenu();
        NextDay();
        NextDay();
        var (tickets, gold) = (Purse.GetQuantityCurrency(TicketType.Normal.Item()), Purse.Gold);
        Open(0);
        Click("ClaimLogin");
        TakeRewards();
        // Day 1 was claimed and two days have passed, so one click pays days 2 and 3 together and
        // moves the index from 1 to 3.
        Assert.Equal((tickets + 3, gold + 20_000, 3), (Purse.GetQuantityCurrency(TicketType.Normal.Item()), Purse.Gold, Record.IndexLoginClaim));

        Restart();
        Assert.Equal((3, 3), (Record.IndexLoginClaim, Record.IndexDay));
        // The start value is read once, so from day 3 this advances five times and ends on day 8.
        for (var day = Record.IndexDay; day < 8; day++)
            NextDay();
        game.Run(3);
        MenuManager.Instance.CloseAllMenu();
        // Marks seven days as claimed, leaving the eighth alone. The click still raises the index
        // to 8, but no reward popup covers the panel.
        Record.IndexLoginClaim = 7;
        Open(0);
        Assert.True(Top == PanelType.PanelNewComer, $"{Top} {Record.GetTimeRemain()} {Record.IndexDay}");
        Click("ClaimLogin");
        Assert.Equal((PanelType.PanelNewComer, 8), (Top, Record.IndexLoginClaim));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void ADayStillToComeHasItsLockClearOfItsName(string language)
    {
        TextStore.Instance.Language = language;
        var waiting = Open(0).Login.Items.Where(day => day.IsWaiting).ToList();
        // Assert.All passes on an empty list, so without this check a panel with no waiting days
        // would count as a success.
        Assert.NotEmpty(waiting);
        Assert.All(waiting, day => Assert.False(day.Marks.Day.Overlaps(day.Marks.Lock), $"{day.Marks}"));
    }

    [Fact]
    public void QuestsOfTheDayGivePointsTheirMilestonesPayOnceAndLaterDaysAreLocked()
    {
        var page = Open(1).QuestPage;
        var checkIn = page.Quests.First(quest => quest.Taget == QuestTagetType.CheckInNewComer);
        Assert.False(checkIn.IsComplete);

        Record.IndexLoginClaim = 1;
        page.Refresh();
        Assert.True(checkIn.CanReceive, "a claimed login completes the day's check-in quest");
        // Refreshing twice must not count the same login twice.
        page.Refresh();
        Assert.Equal(1, checkIn.GetCount());
        Click("Claim");
        TakeRewards();
        Assert.Equal(10, Record.PointQuest);

        // Together with the 10 points just claimed this makes 50, enough for the first milestone.
        Record.AddPointQuest(40);
        page.Refresh();
        var gems = Purse.Gem;
        LocalAnalytics.Instance.IsCollectionEnabled = true;
        LocalAnalytics.Instance.Events.Clear();
        Click("Milestone0");
        TakeRewards();
        Assert.Equal(gems + 50, Purse.Gem);
        Assert.Contains("earn_currency(source=new_commer_quest_reward, virtual_currency_name=gem, value=50)",
            LocalAnalytics.Instance.Events.Select(sent => sent.ToString()));
        Assert.True(page.Milestones[0].IsClaimed);
        // Claimed, it keeps its place in the row, and its shade covers its cell alone.
        game.Tick();
        Rect Cell(int milestone) => page.Milestones[milestone].Node.GetAllInChildren<UIBaseItem>().First().Node.Require<Widget>().Bounds;
        var shade = page.Milestones[0].Node.GetAllInChildren<Image>().First(image => image.Node.Name == "Shade").Bounds;
        // Two checks in one: equal Y values keep cells 0 and 1 in one row, and the shade's bounds
        // must match cell 0 exactly.
        Assert.Equal((Cell(1).Y, Cell(0)), (Cell(0).Y, shade));

        Click("Day3");
        // Button names count days from 1 and IndexDay from 0, so Day3 gives 2.
        Assert.Equal(2, page.IndexDay);
        Assert.All(page.Rows, row => Assert.True(row.IsLocked));
        Click("Locked");
        Assert.True(UIDriver.Shows(GameLocalize.GetText("common/unlock_next_day")));

        Restart();
        Assert.Equal((50f, true), (Record.PointQuest, Record.GetQuestReward(0).Value));
    }

    [Fact]
    public void SummonsEarnGachaPointsAndTheFirstPurchaseUnlocksTheFirstTopUp()
    {
        BaseQuestManager.Instance.TriggerQuestTicket(TicketType.Premium, 10);
        Assert.Equal(10, Record.PointGacha);
        var page = Open(3).Gacha;
        // Ten points reach the first two rewards but not the third.
        Assert.True(page.Items[0].CanClaim && page.Items[1].CanClaim && !page.Items[2].CanClaim);
        var gold = Purse.Gold;
        Click("Gacha0");
        TakeRewards();
        Assert.Equal(gold + 15_000, Purse.Gold);

        var topUp = MenuManager.Instance.GetPanel<PanelNewComer>()!;
        Click("Tab4");
        Click(topUp.TopUp.Left, "Claim");
        Assert.True(UIDriver.Shows(GameLocalize.GetText("event/newcomer_top_ups_reaches_noti")));
        Assert.False(Record.IsClaimedBunlde(0));

        // Bought directly from the store code, not through the newcomer panel: a purchase made
        // elsewhere has to count towards the top-up.
        GameIAP.Instance.Buy(BaseData.Instance.ShopData.FlashSales[0]);
        game.PayAtStore();
        TakeRewards();
        topUp.TopUp.Refresh();
        Assert.True(topUp.TopUp.Left.CanBuy && !topUp.TopUp.Right.CanBuy);
        Assert.Equal(GameLocalize.GetText("common/claim"), topUp.TopUp.Right.ClaimText);
        var premium = Purse.GetQuantityCurrency(TicketType.Premium.Item());
        Click(topUp.TopUp.Left, "Claim");
        TakeRewards();
        Assert.Equal(premium + 2, Purse.GetQuantityCurrency(TicketType.Premium.Item()));
        Assert.Equal(GameLocalize.GetText("common/claimed"), topUp.TopUp.Left.ClaimText);

        Restart();
        Assert.Equal((true, true), (Record.IsClaimedBunlde(0), Record.GetGacha(0).Value));
    }

    [Fact]
    public void EverySevenLevelsPayOnceAndALevelNotReachedPaysNothing()
    {
        Player.AccountRoamingData.Level = 6;
        var levels = Open(2).LevelUp;
        Assert.False(levels.Items[0].IsLock);
        Assert.True(levels.Items[1].IsLock);
        var (gems, gold) = (Purse.Gem, Purse.Gold);
        // The locked reward is clicked first, so the exact gain of 50 gems checked after LevelUp0
        // also proves that this click paid nothing.
        Click("LevelUp1");
        Assert.Equal(PanelType.PanelNewComer, Top);
        Click("LevelUp0");
        TakeRewards();
        Assert.Equal(gems + 50, Purse.Gem);
        Assert.True(levels.Items[0].IsClaim);
        Click("LevelUp0");
        Assert.Equal((PanelType.PanelNewComer, gems + 50, gold), (Top, Purse.Gem, Purse.Gold));
    }
}
