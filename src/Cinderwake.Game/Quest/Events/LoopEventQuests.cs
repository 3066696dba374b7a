/*
 * Binds the recurring events' quest definitions to saved progress; BaseQuest does the counting and
 * claiming. The gacha set has a record to itself, while the refining and gold sets share the
 * upgrade record and its opening rule.
 */
namespace Cinderwake.Game.Quest.Events;

/// <summary>The quests of the recurring gacha event.</summary>
public sealed class EventLoopGachaQuest : BaseQuest
{
    public override List<QuestData> LocalData => Design.EventLoopGachaData.Quests;

    protected override ISaveRoamingData SaveRoamingData => Player.EventLoopGacha;
    protected override string Source => AnalyticsConstants.evenet_loop_gacha_quest;
    /// <summary>
    /// The pattern fails on a missing season or one out of season, so IsUnlock is called only on a
    /// running one.
    /// </summary>
    protected override bool IsOpen => Player.EventOnlineRoamingData.LoopGacha is { IsInSeason: true } season && season.IsUnlock();

    /// <summary>
    /// The index is the definition's place in LocalData, so reordering that list would attach saved
    /// progress to other quests.
    /// </summary>
    protected override QuestUserData GetQuestUserData(int index) => Player.EventLoopGacha.GetQuest(index);
}

/// <summary>A set of the recurring upgrade event.</summary>
public abstract class EventLoopUpgradeQuest : BaseQuest
{
    /// <summary>
    /// Saving either upgrade set writes the progress of both.
    /// </summary>
    protected override ISaveRoamingData SaveRoamingData => Player.EventLoopUpgrade;
    protected override bool IsOpen => Player.EventOnlineRoamingData.LoopUpgrade is { IsInSeason: true } season && season.IsUnlock();
}

/// <summary>The upgrade event's quests for refining.</summary>
public sealed class EventLoopEnhanceQuest : EventLoopUpgradeQuest
{
    public override List<QuestData> LocalData => Design.EventUpgradeData.EnhanceQuests;

    protected override string Source => AnalyticsConstants.event_loop_upgrade_quest;

    /// <summary>
    /// Refining and gold quests both number from 0, so each set needs its own getter to keep their
    /// progress apart.
    /// </summary>
    protected override QuestUserData GetQuestUserData(int index) => Player.EventLoopUpgrade.GetEnhanceQuest(index);
}

/// <summary>The upgrade event's quests for gold spent on enhancing.</summary>
public sealed class EventLoopGoldQuest : EventLoopUpgradeQuest
{
    public override List<QuestData> LocalData => Design.EventUpgradeData.GoldQuest;

    protected override string Source => AnalyticsConstants.evenet_loop_gold_quest;

    protected override QuestUserData GetQuestUserData(int index) => Player.EventLoopUpgrade.GetGoldQuest(index);
}
