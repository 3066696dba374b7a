namespace Cinderwake.Game.Quest.Modes;

/// <summary>The arena tiers reached for the first time, kept across seasons.</summary>
public sealed class ArenaAchievementManager : ModeAchievementManager<ArenaAchievementManager>
{
    private const int TopBandElo = 3600;

    public override List<QuestData> LocalData => Design.ArenalData.Achievements;

    protected override string Source => AnalyticsConstants.arena_achievement;

    /// <summary>Reports a standing. The top targets are named the other way round from the tiers: first place feeds Master.</summary>
    public void TriggerQuest(int elo, int rank)
    {
        var target = elo < TopBandElo ? QuestTagetType.ArenaFirstRankOther : rank switch
        {
            0 => QuestTagetType.ArenaFirstRankMaster,
            > 0 and <= ArenaScriptableObject.LastGrandMasterPlace => QuestTagetType.ArenaFirstRankGrandMaster,
            _ => QuestTagetType.ArenaFirstRankChampion,
        };
        TriggerQuest(target, elo);
    }

    public override void ChestCompleteQuest() => Quests.ForEach(quest => quest.Count += DeveloperQuantity);

    protected override QuestUserData GetQuestUserData(int index) => Player.EventOnlineRoamingData.ArenaUserData.GetAchievement(index);
}
