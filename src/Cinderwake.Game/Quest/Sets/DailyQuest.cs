namespace Cinderwake.Game.Quest.Sets;

/// <summary>Today's quests. Completing one also advances the passes of the hero events.</summary>
public sealed class DailyQuest() : ChestQuestSet(QuestTagetType.CompleteAllDailyQuests)
{
    private const int PassPointsPerQuest = 20;
    private const int PassPointsForAll = 30;

    public override ChestQuestTable Table => Design.DailyQuestData;
    public override ChestQuestRecord Record => Player.DailyQuestRoamingData;

    protected override string Source => AnalyticsConstants.daily_quest;
    protected override Action<bool, QuestTagetType> OnAllComplete => HandleOnCompleteQuestAll;

    protected override void HandleOnCompleteQuest(bool isComplete, QuestTagetType target)
    {
        if (isComplete && target != QuestTagetType.CheckIn)
            AddHeroPassPoints(PassPointsPerQuest);
    }

    private static void HandleOnCompleteQuestAll(bool isComplete, QuestTagetType target)
    {
        if (isComplete)
            AddHeroPassPoints(PassPointsForAll);
    }

    private static void AddHeroPassPoints(int points)
    {
        var events = EventService.Instance;
        if (events.CheckOpenEvent(EventOnlineType.PreorderHero4) && Player.EventOnlineRoamingData.EventHero4UserData.IsPath)
            Player.ShopRoamingData.GetBattlePass(BattlePassType.Hero4).GetLevel(0).AddPoint(points, true);
        if (events.CheckOpenEvent(EventOnlineType.EventHero5))
            Player.ShopRoamingData.GetBattlePass(BattlePassType.Hero5).GetLevel(0).AddPoint(points, true);
    }
}
