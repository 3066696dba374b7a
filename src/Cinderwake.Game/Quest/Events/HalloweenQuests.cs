namespace Cinderwake.Game.Quest.Events;

/// <summary>A set of the Halloween event, which counts while the event is on.</summary>
public abstract class HalloweenQuest : BaseQuest
{
    protected override ISaveRoamingData SaveRoamingData => Player.Halloween;
    protected override string Source => AnalyticsConstants.halloween_quest;
    protected override bool IsOpen => Player.EventOnlineRoamingData.EventHalloween.IsOpen();
}

/// <summary>The event's daily quests.</summary>
public sealed class HalloweenDailyQuest : HalloweenQuest
{
    public override List<QuestData> LocalData => Design.HalloweenData.DailyQuests;

    protected override QuestUserData GetQuestUserData(int index) => Player.Halloween.GetDailyQuest(index);
}

/// <summary>The chains that last the whole event.</summary>
public sealed class HalloweenAchievementQuest : HalloweenQuest
{
    public override List<QuestData> LocalData => Design.HalloweenData.AchievementQuests;

    protected override QuestUserData GetQuestUserData(int index) => Player.Halloween.GetAchievementQuest(index);
}
