namespace Cinderwake.Game.Quest.Sets;

/// <summary>The achievements, which last for the life of the save.</summary>
public sealed class AchievementQuest : BaseQuest
{
    public override List<QuestData> LocalData => Design.AchivementData.Quests;

    protected override ISaveRoamingData SaveRoamingData => Player.AchivementRoamingData;
    protected override string Source => AnalyticsConstants.achievement;

    protected override QuestUserData GetQuestUserData(int index) => Player.AchivementRoamingData.GetQuest(index);
}
