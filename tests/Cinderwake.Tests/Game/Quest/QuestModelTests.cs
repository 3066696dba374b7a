/*
 * Checks how a single quest counts reports, pays its levels, repairs a saved level and words its
 * goal. The quests come from a small CSV sheet built in memory, so the goals and rewards are known
 * exactly. The headless game supplies the singletons behind them, such as the player's gems, and
 * is disposed after each test.
 */
using Cinderwake.Tools;
using static Cinderwake.Game.Foundation.Enums.QuestTagetType;

namespace Cinderwake.Tests.Game.Quest;

public sealed class QuestModelTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.DataOnly();

    public void Dispose() => game.Dispose();

    /// <summary>A quest with a level for each goal, each paying 10 gems.</summary>
    private static IQuest Quest(QuestType type, int[] goals, QuestTagetType target = DefeatMonster, QuestUserData? saved = null)
    {
        var term = System.Text.Json.JsonNamingPolicy.SnakeCaseLower.ConvertName($"{target}");
        var rows = goals.Select(goal => $"{type},{target},{goal},Gem*10,{term}");
        // The rows share a type and a target, so they parse into one chain with a level per goal;
        // Single throws if they do not.
        var sheet = CSVReader.Read("quest_type,quest_target_type,count,rewards,decription\n" + string.Join('\n', rows));
        var quest = IQuest.Create(type)!;
        quest.SetData(QuestSheet.Parse(sheet, QuestChains.ByTargetAndType).Single(), saved ?? new QuestUserData(), "test", null);
        return quest;
    }

    /// <summary>
    /// In the first row 3 and 4 make 7, which passes 5; 0 and -2 add nothing and 9 comes after the
    /// last goal, hence two saves. A Max quest keeps the best report, so 6 after 8 is not saved.
    /// </summary>
    [Theory]
    [InlineData(QuestType.COUNT, new[] { 5 }, new[] { 3, 0, -2, 4, 9 }, 7, 2)]
    [InlineData(QuestType.COUNT, new[] { 5, 10 }, new[] { 3, 4, 9 }, 16, 3)]
    [InlineData(QuestType.COUNT, new[] { 5, 10 }, new[] { int.MaxValue, 9 }, int.MaxValue, 2)]
    [InlineData(QuestType.Max, new[] { 9 }, new[] { 8, 6, 9, 30 }, 9, 2)]
    public void ReportsAreCountedByKindAndCompletionIsToldOnce(QuestType type, int[] goals, int[] reports, int count, int saves)
    {
        var quest = Quest(type, goals);
        var (completions, saved) = (0, 0);
        // Another target's report must leave the count alone; these 100 would spoil every expected
        // total.
        quest.TriggerQuest(DefeatBossMonster, 100);
        foreach (var quantity in reports)
            quest.TriggerQuest(DefeatMonster, quantity, (isComplete, _) => completions += isComplete ? 1 : 0, () => saved++);

        Assert.Equal((count, saves, 1), (quest.Count, saved, completions));
    }

    [Fact]
    public void AChainPaysEachLevelOnceAndAnnouncesTheHighestGoalCrossed()
    {
        var currency = BaseRoamingData.Instance.CurrencyRoammingData;
        var gems = currency.Gem;
        var quest = Quest(QuestType.COUNT, [5, 10, 20]);
        List<int> notices = [];
        quest.OnShowNoti += (_, level) => notices.Add(level);

        quest.TriggerQuest(DefeatMonster, 4);
        // 4 + 8 = 12 crosses 5 and 10 in one report, so only index 1 is announced, yet both levels
        // can be claimed.
        quest.TriggerQuest(DefeatMonster, 8);
        Assert.Equal([true, true, false], [quest.Claim(), quest.Claim(), quest.Claim()]);

        quest.TriggerQuest(DefeatMonster, 8);
        // The count already stands at the last goal of 20, so this report brings no further notice
        // or level.
        quest.TriggerQuest(DefeatMonster, 8);
        Assert.Equal([true, false], [quest.Claim(), quest.Claim()]);
        Assert.Equal((2, true, gems + 30), (quest.UserData.IndexLevel, quest.Received, currency.Gem));
        Assert.Equal([1, 2], notices);
    }

    [Theory]
    [InlineData(7, false, 2, true)]
    [InlineData(-1, false, 0, true)]
    [InlineData(0, true, 1, false)]
    public void ASavedLevelIsBroughtBackIntoTheChain(int level, bool isFirstReceived, int expected, bool needsSave)
    {
        var saved = new QuestUserData { IndexLevel = level, Levels = { new() { Received = isFirstReceived } } };
        var quest = Quest(QuestType.COUNT, [5, 10, 20], saved: saved);

        // The tuple is evaluated left to right, so the index and the padded list are read after
        // UpdateIndexLevel has run.
        Assert.Equal((needsSave, expected, 3), (quest.UpdateIndexLevel(), saved.IndexLevel, saved.Levels.Count));
    }

    [Fact]
    public void GoalsAreShownAsThePlayerCountsThem()
    {
        var level = Quest(QuestType.Max, [19], Has1CharacterLevel);
        level.TriggerQuest(Has1CharacterLevel, 9);

        // Character levels are held from zero: report 9 shows as 10 and goal 19 as 20.
        Assert.Equal((10, 20), (level.GetCount(), level.GetMaxCount()));
        Assert.Equal("Clear stage 2-6 on Hard", Quest(QuestType.Max, [10105], ClearCampaign).LocalData.GetDecription(10105));
        Assert.Equal("Watch an ad", Quest(QuestType.COUNT, [1], WatchAds).LocalData.GetDecription(1));
    }
}
