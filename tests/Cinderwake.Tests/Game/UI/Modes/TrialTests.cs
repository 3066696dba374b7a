/*
 * Exercises the daily login panel with its calendar, event tabs and weapon trial, through a
 * headless game. OpenLogin loads the sample player and opens the panel at a tab; index 0 is the
 * calendar, where a tab falls back when its event is closed or out of season. The trial test goes
 * on through a battle, its reward and a kill. The remaining tests cover claiming a day, tabs that
 * appear once the remote settings arrive, and the home screen opening the gift by itself.
 */
using Cinderwake.Game.UI.Modes.DailyLogin;
using Cinderwake.Game.UI.Modes.EquipmentTrial;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Modes;

public sealed class TrialTests : IDisposable
{
    private HeadlessGame game = HeadlessGame.Booted();

    private static MenuManager Menus => MenuManager.Instance;
    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static PanelType? Top => Menus.GetPanelTop()?.PanelType;
    private static PanelDailyLogin Login => Menus.GetPanel<PanelDailyLogin>()!;
    private static int Gems => Player.CurrencyRoammingData.Gem;

    public void Dispose() => game.Dispose();

    private void Click(string control)
    {
        game.Click(control);
        game.Run(0.5f);
    }

    /// <summary>
    /// Menus are closed and given half a second first, so a call made while the panel is open
    /// chooses its tab anew. Some tests call this twice for that reason.
    /// </summary>
    private void OpenLogin(int tab)
    {
        // The trials open with the summoning hall.
        SamplePlayer.Load();
        Menus.CloseAllMenu();
        game.Run(0.5f);
        Menus.ShowPanel(PanelType.PanelDailyLogin, tab);
        game.Run(1);
    }

    [Fact]
    public void TheCardsArrowsStayInsideTheSetAndARebuildForAnotherSetClampsTheWeapon()
    {
        OpenLogin(1);
        var card = Login.Trial;
        // The comparison is ordered: the weapons must follow the sequence of the unlocked heroes.
        Assert.Equal(GameSetup.Instance.UnlockHeroes, card.Weapons.Select(weapon => DataUtility.GetUnit(weapon.WeaponType)));
        Assert.False(UIDriver.Find("PreviousWeapon") is { Node.IsActive: true });
        // Starting at index 0, one click fewer than the number of weapons reaches the last: with
        // four weapons, three clicks end at index 3.
        for (var step = 1; step < card.Weapons.Count; step++)
            Click("NextWeapon");
        Assert.Equal(card.Weapons.Count - 1, card.IndexItem);
        Assert.False(UIDriver.Find("NextWeapon") is { Node.IsActive: true });

        // A set with fewer weapons than the one shown.
        Assert.Empty(card.GetEquipments(99));
        // GetEquipments also switches the card to the set it is given. The index, left on the last
        // weapon by the clicks, must drop to 0 instead of pointing past the end of an empty list.
        Assert.Equal(0, card.IndexItem);
        Assert.Null(card.Weapon);
        card.GetEquipments(1);
        Assert.Equal(0, card.IndexItem);
    }

    [Fact]
    public void ATrialPaysItsGemsOnceThoughAFullScreenCoversItAndAKillKeepsTheClaimWithThem()
    {
        OpenLogin(1);
        var set = Login.Trial.Weapon!.Set;
        // Read before the battle, because the sample player may already own gems and the reward is
        // checked as a difference.
        var gems = Gems;
        Click("StartTrial");
        game.WaitForHero();
        Assert.Equal((GameMode.EquipmentTrial, set), (BattleStartData.Instance.GameMode, GameData.Instance.SetIdEquipmentTrial));
        BattleManager.Instance.CompleteEnd(BattleResultType.Win);
        game.RunUntil(() => Top == PanelType.PanelVictoryEquipmentTrial, 20);
        Assert.Equal(gems + UIEquipmentTrial.RewardGems, Gems);

        Menus.ShowPanel(PanelType.PanelHero);
        game.Run(1);
        Menus.CloseTopPanel();
        game.Run(1);
        // Showing the result screen a second time must not pay again, so the gems stay at one
        // reward above the start.
        Assert.Equal((PanelType.PanelVictoryEquipmentTrial, gems + UIEquipmentTrial.RewardGems), (Top, Gems));

        game = game.Restart(killed: true);
        Assert.Equal(gems + UIEquipmentTrial.RewardGems, Gems);
        // Gems kept without the claim would let the same trial pay twice.
        Assert.True(Player.EventEquipmentTrialRoamingData.GetEquipmentTrial(set).IsClaimed);
    }

    [Fact]
    public void AnEventTabWhoseSeasonEndsFallsBackToTheCalendarWhileOpenAndWhenAskedFor()
    {
        // The wheel's seasons have a break between them, in which its tab is closed.
        var fight = Player.EventOnlineRoamingData.LoopGacha;
        Assert.True(EventService.Instance.CheckOpenEvent(EventOnlineType.LoopGacha) && fight.IsInSeason);
        // Leaves two seconds of the season, enough for the 1.5 seconds OpenLogin runs, so the tab
        // still opens. The later skip of five seconds then passes the end with the panel open.
        game.Skip(TimeSpan.FromSeconds(fight.TimeRemainSeason - 2));
        Assert.True(fight.IsInSeason);
        OpenLogin(2);
        Assert.Equal(2, Login.IndexSelect);

        // The wall clock and the game's own run together here, as they do while the game is not asleep.
        game.Skip(TimeSpan.FromSeconds(5));
        game.Run(5);
        Assert.False(fight.IsInSeason);
        Assert.Equal(0, Login.IndexSelect);

        // The first fallback happened in the open panel; this one checks a fresh request for the
        // tab.
        OpenLogin(2);
        Assert.Equal(0, Login.IndexSelect);
    }

    /// <summary>The wheels of banners and the boss hunt, asked for when their events are closed, open on the calendar too.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void AnEventTabAskedForWhenItsEventIsClosedOpensTheCalendar(int tab)
    {
        OpenLogin(tab);
        // Shows that the tab opens normally, so the fallback further down can be put down to the
        // closed events.
        Assert.Equal(tab, Login.IndexSelect);
        Menus.CloseAllMenu();
        game.Run(0.5f);

        // Tab 1 depends on a whole list of event types, which are closed together, while tab 4
        // needs just the boss fight closed. Types without event data are skipped by the
        // null-conditional assignment.
        EventOnlineType[] closing = tab == 1 ? [.. ConfigConstants.EventOnlineTypes] : [EventOnlineType.BossFight];
        foreach (var type in closing)
            EventService.Instance.GetEventData(type)?.IsOpenEvent = false;
        OpenLogin(tab);
        Assert.Equal(0, Login.IndexSelect);
    }

    [Fact]
    public void ADueDayIsClaimedOnceAndADayToComeShowsItsReward()
    {
        var record = Player.CheckInRoamingData;
        record.RefreshData();
        OpenLogin(0);
        // Days counts from zero and the controls from one, so Day1 pays Days[0].
        var reward = BaseData.Instance.CheckInData.Days[0];
        var before = Player.CurrencyRoammingData.GetQuantityCurrency(reward);
        Click("Day1");
        Assert.Equal(before + reward.Quantity, Player.CurrencyRoammingData.GetQuantityCurrency(reward));
        Assert.True(record.Claimeds[0]);
        // Closes what the claim put on top, so that the second day can be clicked.
        Menus.CloseTopPanel();
        game.Run(0.5f);

        Click("Day2");
        Assert.Equal(PanelType.PopupItemInfo, Top);
        Assert.False(record.Claimeds[1]);
    }

    [Fact]
    public void TheEventsTabsJoinAnOpenDailyGiftWhenTheScheduleComesAfterIt()
    {
        // As at start-up, when the home screen may open the gift before the remote settings, and with them the schedule, have come.
        SamplePlayer.Load();
        // Clearing the cached settings before Init leaves the events without a schedule, so the
        // calendar is the one tab on show.
        GameRemoteConfig.Instance.ClearDataCache();
        EventService.Instance.Init();
        Menus.CloseAllMenu();
        Menus.ShowPanel(PanelType.PanelDailyLogin);
        game.Run(1);
        // A tab counts as shown when its control exists and has a point a click can reach; a
        // missing or fully covered tab gives false.
        static bool[] Tabs() => [.. Enumerable.Range(0, 5).Select(tab => UIDriver.Find($"Tab{tab}") is { } shown && UIDriver.ReachablePoint(shown) != null)];
        Assert.Equal([true, false, false, false, false], Tabs());

        GameRemoteConfig.Instance.FetchDataAsync();
        // The fetch is not awaited, so the game is stepped until the settings report themselves
        // synced, for at most five seconds.
        game.RunUntil(() => GameRemoteConfig.Instance.IsSyncData, seconds: 5);
        game.Run(0.5f);

        Assert.Equal(PanelType.PanelDailyLogin, Top);
        Assert.True(Tabs()[1] && Tabs()[4], $"tabs shown: {string.Join(", ", Tabs())}");
        Click("Tab1");
        Assert.Equal(1, Login.IndexSelect);
    }

    [Fact]
    public void TheHomeScreenOpensTheDailyGiftByItselfOnceInARunWhileADayIsDue()
    {
        // Removes the mark that the gift has been shown in this run, without which the home screen
        // would not open it.
        Player.AnalyticsRoamingData.NumberShowPopupNotSave.Remove(HeadlessGame.DailyGiftShowing);
        Menus.CloseAllMenu();
        MenuSceneManager.Instance.IEOnShowedPopup();
        game.Run(2);
        Assert.Equal(PanelType.PanelDailyLogin, Top);
        Menus.CloseTopPanel();
        game.Run(2);
        // The day was not claimed, so it is the mark set by the first showing that must keep the
        // panel shut this time.
        MenuSceneManager.Instance.IEOnShowedPopup();
        game.Run(2);
        Assert.NotEqual(PanelType.PanelDailyLogin, Top);
    }
}
