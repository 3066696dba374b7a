/*
 * Checks the quest sets as a whole: when daily, weekly, event, newcomer and pass quests start,
 * stop and roll over, what is saved, and how claims feed points, chests and other quests. Tests
 * report progress through the managers, move the headless clock and then read the counts back. The
 * managers and the player's record are singletons that belong to the current game, so each test
 * builds its own and disposes it. Expected values for days and weeks depend on the starting
 * weekday.
 */
using Cinderwake.Tools;
using static Cinderwake.Game.Foundation.Enums.QuestTagetType;

namespace Cinderwake.Tests.Game.Quest;

/// <summary>The game starts on a Wednesday at noon.</summary>
public sealed class QuestSetTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.DataOnly();

    /// <summary>
    /// Read through Instance on each use, because a restart or a restored save can replace the
    /// object behind it.
    /// </summary>
    private static BaseQuestManager Manager => BaseQuestManager.Instance;
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Returns the first quest with the target and throws if the set has none. Sets get re-sorted,
    /// so tests look quests up by target and not by a fixed index.
    /// </summary>
    internal static IQuest Find(BaseQuest set, QuestTagetType target) => set.Quests.First(quest => quest.Taget == target);

    /// <summary>
    /// Replaces the event configuration with one entry for each given type; with no arguments the
    /// list is "[]" and nothing is scheduled. The reload is not awaited, so a tick is run before
    /// the caller goes on.
    /// </summary>
    private void Schedule(params EventOnlineType[] open)
    {
        var entries = open.Select(type => $$"""{ "00": -1, "02": true, "03": {{(int)type}} }""");
        LocalRemoteConfig.Instance.Overrides[GameRemoteConfig.event_data] = $"[{string.Join(',', entries)}]";
        GameRemoteConfig.Instance.ReloadDataAsync();
        game.Tick();
    }

    /// <summary>
    /// Moves one day at a time so that every midnight is crossed on its own, which the daily log-in
    /// count depends on; a single long jump would pass them all at once.
    /// </summary>
    private void SkipDays(int days)
    {
        for (var day = 0; day < days; day++)
            game.Skip(TimeSpan.FromDays(1));
    }

    [Fact]
    public void DaysAndWeeksRollOverButAchievementsStay()
    {
        game.Boot();
        Manager.TriggerQuest(DefeatMonster, 60);
        Manager.Daily.ClaimAll(addData: true);
        Player.DailyQuestRoamingData.ClaimChest(0);
        // A second refresh on the same day must change nothing: the points stay at 20 and the
        // log-in is still counted once.
        Player.RefreshNewDayData();
        Assert.Equal((20, 1), (Manager.Daily.GetPoint(), Find(Manager.Weekly, CheckIn).Count));

        SkipDays(1);
        Assert.Equal((0, 0), (Manager.Daily.GetPoint(), Find(Manager.Daily, DefeatMonster).Count));
        Assert.False(Player.DailyQuestRoamingData.IsClaimChest(0));
        Assert.True(Find(Manager.Daily, CheckIn).CanReceive);

        // Thursday plus three is Sunday, still the same week, so the weekly log-in has counted
        // Wednesday to Sunday: 5.
        SkipDays(3);
        Assert.Equal((60, 5), (Find(Manager.Weekly, DefeatMonster).Count, Find(Manager.Weekly, CheckIn).Count));

        // Monday starts a new week: the 60 kills are dropped and the new day's log-in makes 1.
        SkipDays(1);
        Assert.Equal((0, 1), (Find(Manager.Weekly, DefeatMonster).Count, Find(Manager.Weekly, CheckIn).Count));
        Assert.Equal(60, Find(Manager.Achievement, DefeatMonster).Count);
    }

    [Fact]
    public void TheWeekTurnsForAPlayerWhoIsThereAtMidnight()
    {
        game.Boot();
        Manager.TriggerQuest(DefeatMonster, 60);
        // Stops three seconds short of the week's end and then plays six, so the turn happens
        // during running frames and not inside a skip.
        game.Skip(TimeSpan.FromSeconds(GameSetup.Clock.TimeRemainEndOfWeekSeconds - 3));
        game.Run(6);

        Assert.Equal((0, 1), (Find(Manager.Weekly, DefeatMonster).Count, Find(Manager.Weekly, CheckIn).Count));
    }

    [Fact]
    public void NothingRollsOverWhileTheClockIsNotSynced()
    {
        Player.RefreshNewDayData();
        Manager.TriggerQuest(DefeatMonster, 5);
        // Nine days ahead would cross both a day and a week, but an unsynced clock must not be
        // trusted to reset anything.
        GameSetup.Clock.Setup(GameSetup.Clock.Now.AddDays(9), isSyncSuccess: false, ConfigConstants.TimeOfDaySeconds);
        Player.RefreshNewDayData();

        Assert.Equal((5, 5), (Find(Manager.Daily, DefeatMonster).Count, Find(Manager.Weekly, DefeatMonster).Count));
    }

    [Fact]
    public void ABattlesCountsAreWrittenOnlyAtItsEnd()
    {
        game.Boot();
        game.Run(8);
        // With canSaveData false the count lives in memory only, so killing the game loses it even
        // after two more seconds of play.
        Manager.TriggerQuest(DefeatMonster, 5, canSaveData: false);
        game.Run(2);
        game.Restart(killed: true);
        Assert.Equal(0, Find(Manager.Daily, DefeatMonster).Count);

        Manager.TriggerQuest(DefeatMonster, 7, canSaveData: false);
        Manager.SaveData();
        game.Run(2);
        game.Restart(killed: true);
        // 7 and not 12: the five lost before the first restart do not come back, while SaveData
        // has kept the later seven in all three sets.
        Assert.All<BaseQuest>([Manager.Daily, Manager.Weekly, Manager.Achievement], set => Assert.Equal(7, Find(set, DefeatMonster).Count));
    }

    [Fact]
    public void ARestoredSaveKeepsItsQuestsAndGoesOnCounting()
    {
        Player.RefreshNewDayData();
        Manager.TriggerQuest(WatchAds, 5);
        Find(Manager.Achievement, WatchAds).Claim();
        var backup = Player.GetDataJson();
        // Made after the backup, so these 100 must vanish with the restore.
        Manager.TriggerQuest(WatchAds, 100);

        BaseRoamingData.SetInstance(BaseRoamingData.ParseDataJson(backup));
        // The manager outlives the swap and has to count into the restored record: 5 + 1 = 6, with
        // the claimed first level still behind it.
        Manager.TriggerQuest(WatchAds, 1);

        // Saved achievements are keyed by their position in LocalData, so the index is found by
        // target first.
        var saved = Player.AchivementRoamingData.GetQuest(Manager.Achievement.LocalData.FindIndex(quest => quest.TagetType == WatchAds));
        Assert.Equal((6, 1), (saved.Count, saved.IndexLevel));
    }

    [Fact]
    public void OnlyClaimedQuestsEarnPointsAndTheLastQuestCountsTheOthers()
    {
        var daily = Manager.Daily;
        Player.RefreshNewDayData();
        Manager.TriggerQuest(PlayCampaign, 5);
        // Finished quests give no points until claimed, though the two finished ones already count
        // towards CompleteAllDailyQuests.
        Assert.Equal((0, 2, false), (daily.GetPoint(), Find(daily, CompleteAllDailyQuests).Count, daily.CanClaimChests()));

        daily.ClaimAll(addData: false);
        Assert.Equal((30, true, false), (daily.GetPoint(), daily.CanClaimChest(0), daily.CanClaimChest(1)));
        // No quest is left to claim here; the answer is true because of chest 0, and turns false
        // once that is taken.
        Assert.True(daily.CanClaimQuests());
        daily.Record.ClaimChest(0);
        Assert.False(daily.CanClaimQuests());

        Manager.TriggerQuest(WatchAds, 1);
        daily.RefreshSort();
        // Claimable quests sort first, unfinished ones next and claimed ones last.
        Assert.Equal([WatchAds, DefeatMonster, PlayCampaign], [daily.Quests[0].Taget, daily.Quests[1].Taget, daily.Quests[^1].Taget]);
    }

    [Fact]
    public void HeroesGearAndTicketsReachTheirTargets()
    {
        var heroes = Player.UnitRoamingData;
        heroes.UnlockUnit(UnitType.Mirianne);
        heroes.GetUnit(UnitType.Cedric).Level = 5;
        heroes.GetUnit(UnitType.Mirianne).Level = 12;
        // Leonard is never unlocked, so his level 40 must not count: the best level is 12, the
        // second 5 and the third 0.
        heroes.GetUnit(UnitType.Leonard).Level = 40;
        heroes.GetUnit(UnitType.Cedric).GetActiveSkill(0).Level = 3;
        heroes.GetUnit(UnitType.Mirianne).GetActiveSkill(7).Level = 6;

        Manager.CheckUpdateCharacterLevel();
        Manager.CheckUpdateCharacterSkillLevel();
        Manager.CheckUpdateCharacterPower();
        Manager.CheckUpdateEquipment(GradeType.Epic);
        // TicketType.None counts as a normal ticket, so normal is 2, premium 3 and any ticket 5.
        Manager.TriggerQuestTicket(TicketType.None, 2);
        Manager.TriggerQuestTicket(TicketType.Premium, 3);

        QuestTagetType[] targets =
        [
            Has1CharacterLevel, Has2CharacterLevel, Has3CharacterLevel, Reach1NormalSkill, Reach2NormalSkill,
            ObtainRankGear, ObtainRankEpicGear, ObtainRankUniqueGear, OpenNormalTicketGacha, OpenPremiumTicketGacha,
        ];
        Assert.Equal([12, 5, 0, 6, 3, 1, 1, 0, 2, 3], targets.Select(target => Find(Manager.Achievement, target).Count));
        // The target for two characters holds the power of the weaker of the best two, here
        // Cedric's.
        var lesserPower = GameData.Instance.GetCalculateUnit(UnitType.Cedric).GetPower();
        Assert.Equal(lesserPower, Find(Manager.Achievement, AchievePower2Character).Count);
        Assert.Equal(5, Find(Manager.Weekly, OpenAnyTicketGacha).Count);
    }

    [Fact]
    public void OldSavesLoseTheirLaterAchievementsOnce()
    {
        var record = new AchivementRoamingData();
        for (var pass = 0; pass < 2; pass++)
        {
            for (var id = 0; id < 40; id++)
                record.GetQuest(id);
            record.RefreshData();
            // The first refresh cuts the 40 entries to 25. The record remembers that, so the
            // second pass fills up to 40 again and keeps them.
            Assert.Equal(pass == 0 ? 25 : 40, record.Quests.Count);
        }
    }

    [Fact]
    public void AnEventCountsWhileItIsOpenAndCanBeClaimedAfterwards()
    {
        Schedule();
        Player.EventOnlineRoamingData.EventHalloween.IsOpenEvent = false;
        Manager.UpdateCanTriggerQuest();
        var set = Manager.HalloweenAchievement;
        // A COUNT quest is picked so that each report would add up if it were let through.
        var target = set.LocalData.First(quest => quest.DailyQuestType == QuestType.COUNT).TagetType;
        Manager.TriggerQuest(target, 9);
        Assert.Equal(0, Find(set, target).Count);

        Schedule(EventOnlineType.Halloween);
        var goal = Find(set, target).MaxCount;
        Manager.TriggerQuest(target, goal);
        // Closing the event stops the counting, so the report of 1 below is dropped, but a goal
        // already met can still be claimed.
        Player.EventOnlineRoamingData.EventHalloween.IsOpenEvent = false;
        Manager.UpdateCanTriggerQuest();
        Manager.TriggerQuest(target, 1);

        Assert.Equal(goal, Find(set, target).Count);
        Assert.True(Find(set, target).Claim());
    }

    [Fact]
    public void PassQuestsRollOverAndDailyQuestsFeedTheHeroPass()
    {
        Schedule(EventOnlineType.QuestBattlePass, EventOnlineType.EventHero5);
        Player.RefreshNewDayData();
        Manager.TriggerQuest(PlayCampaign, 5);
        // The daily quest is already complete, so repeating it must not feed the pass again; its
        // points stay at 20.
        Manager.TriggerQuest(PlayCampaign, 5);
        Assert.Equal(20, Player.ShopRoamingData.GetBattlePass(BattlePassType.Hero5).GetLevel(0).Point);

        BaseQuest[] sets = [Manager.QuestBattlePassDaily, Manager.QuestBattlePassWeekly];
        IEnumerable<int> CountsAfter(int days)
        {
            SkipDays(days);
            Player.RefreshNewDayData();
            // Select is lazy, so the counts are read when the assertion walks them, before the
            // next call skips further days.
            return sets.Select(set => set.Quests[0].Count);
        }

        Array.ForEach(sets, set => set.Quests[0].Count = 1);
        Assert.Equal([1, 1], CountsAfter(0));
        Assert.Equal([0, 1], CountsAfter(1));
        // Thursday plus four is Monday, so the weekly set is cleared as well.
        Assert.Equal([0, 0], CountsAfter(4));
    }

    [Fact]
    public void NewcomerQuestsCountAheadButShowOnlyOnTheirDay()
    {
        var (set, record) = (Manager.NewComerDailyQuest, Player.NewComerRoamingData);
        record.IndexDay = 1;
        Manager.TriggerQuestTicket(TicketType.Normal, 10);
        Manager.TriggerQuestTicket(TicketType.Premium, 10);
        // Only the premium tickets earn gacha points; the ten normal ones add nothing.
        Assert.Equal(10, record.PointGacha);

        var later = set.GetQuests(6)[0];
        set.TriggerNewComerQuest(later.Taget, later.MaxCount);
        // One call may claim just part of what is ready, so it is repeated until it returns
        // nothing and the first day is drained.
        while (set.ClaimAll(0, addData: false).Count > 0)
        {
        }
        // The quest of day index 6 is complete ahead of time. Asking for that day reports it, but
        // the general notice stays off because the player is only on day index 1.
        Assert.Equal((true, false, false), (set.CanShowNoti(6), set.CanShowNoti(), set.IsClaimedAllDay(6)));

        // With this start time the newcomer period is over once the manager updates: further
        // tickets add no points and the finished quest no longer notifies.
        record.TimeStart = 1;
        Manager.UpdateCanTriggerQuest();
        Manager.TriggerQuestTicket(TicketType.Premium, 10);
        Assert.Equal((10, false), (record.PointGacha, set.CanShowNoti(6)));
    }

    [Fact]
    public void SurvivalsLastQuestCountsClaimedLevels()
    {
        var survival = SurvivalQuestManager.Instance;
        survival.TriggerQuest(SurvivalClearWave, 20);
        survival.TriggerQuest(SurvivalDefeatMonster, 100);
        SurvivalAchievementManager.Instance.TriggerQuestFirstClearWave(20, false);
        // Several clicks are needed because claiming a level can make another one claimable; calls
        // beyond the last have nothing to take.
        for (var click = 0; click < 5; click++)
            survival.ClaimAll(addData: false);

        Assert.Equal(4, survival.QuestAll!.Count);
        // The summary quest is left out of the list it counts, so it cannot count itself.
        Assert.DoesNotContain(survival.QuestAll, survival.QuestIgnorAll);
        Assert.Equal(2, SurvivalAchievementManager.Instance.GetQuestComplete());
    }

    /// <summary>
    /// Below 3600 the place is ignored. From 3600 on, place 10 is still grand master, while 11 and
    /// -1 both fall to champion.
    /// </summary>
    [Theory]
    [InlineData(3599, 0, ArenaFirstRankOther)]
    [InlineData(3600, 0, ArenaFirstRankMaster)]
    [InlineData(4000, 10, ArenaFirstRankGrandMaster)]
    [InlineData(4000, 11, ArenaFirstRankChampion)]
    [InlineData(4000, -1, ArenaFirstRankChampion)]
    public void AnArenaStandingFeedsOneTarget(int elo, int place, QuestTagetType fed)
    {
        var achievements = ArenaAchievementManager.Instance;
        achievements.TriggerQuest(elo, place);

        // Quests that were fed hold the elo as their count, which singles them out; Distinct is
        // there because several can share a target.
        Assert.Equal([fed], achievements.Quests.Where(quest => quest.Count == elo).Select(quest => quest.Taget).Distinct());
    }
}
