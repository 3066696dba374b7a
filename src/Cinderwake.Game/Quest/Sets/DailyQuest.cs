/*
 * Ties the daily table and record to the chest set and turns completions into points for the hero
 * battle passes. An ordinary quest reports through HandleOnCompleteQuest, while the quest for all
 * is given HandleOnCompleteQuestAll as its callback. Both end in AddHeroPassPoints, which pays the
 * paths that are open at that moment.
 */
namespace Cinderwake.Game.Quest.Sets;

/// <summary>Today's quests. Completing one also advances the passes of the hero events.</summary>
public sealed class DailyQuest() : ChestQuestSet(QuestTagetType.CompleteAllDailyQuests)
{
    public const int PassPointsPerQuest = 20;
    public const int PassPointsForAll = 30;

    public override ChestQuestTable Table => Design.DailyQuestData;
    public override ChestQuestRecord Record => Player.DailyQuestRoamingData;

    protected override string Source => AnalyticsConstants.daily_quest;
    protected override Action<bool, QuestTagetType> OnAllComplete => HandleOnCompleteQuestAll;

    protected override void HandleOnCompleteQuest(bool isComplete, QuestTagetType target)
    {
        // The check-in quest earns no pass points of its own, though it still counts towards
        // completing all.
        if (isComplete && target != QuestTagetType.CheckIn)
            AddHeroPassPoints(PassPointsPerQuest);
    }

    private static void HandleOnCompleteQuestAll(bool isComplete, QuestTagetType target)
    {
        if (isComplete)
            AddHeroPassPoints(PassPointsForAll);
    }

    // A path's milestone may come within reach, and its badge is to light wherever the player is.
    private static void AddHeroPassPoints(int points)
    {
        var events = EventService.Instance;
        List<BattlePassType> paths = [];
        // Hero 4 needs its path flag as well as an open event; for Hero 5 the open event is
        // enough.
        if (events.CheckOpenEvent(EventOnlineType.PreorderHero4) && Player.EventOnlineRoamingData.EventHero4UserData.IsPath)
            paths.Add(BattlePassType.Hero4);
        if (events.CheckOpenEvent(EventOnlineType.EventHero5))
            paths.Add(BattlePassType.Hero5);
        // Points are not shared out: with both paths open, one finished quest adds 20 to each.
        foreach (var path in paths)
            Player.ShopRoamingData.GetBattlePass(path).GetLevel(0).AddPoint(points, true);
        // Posted once after all the points are in, and not at all when no path was open.
        if (paths.Count > 0)
            EventID.RefreshBadge.Post();
    }
}
