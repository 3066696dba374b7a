/*
 * Runs the survival season's quests together with one quest whose count is worked out from the
 * claims across the set. After a claim, UpdateQuestAll sums the claimed levels and reports the
 * total to that quest. QuestIgnorAll caches the remaining quests and is dropped whenever the set
 * is cleaned.
 */
namespace Cinderwake.Game.Quest.Modes;

/// <summary>The quests of the survival season.</summary>
public sealed class SurvivalQuestManager : ModeQuestManager<SurvivalQuestManager>
{
    private const QuestTagetType AllTarget = QuestTagetType.SurvivalCompleteAllQuest;

    private List<IQuest>? questIgnorAll;

    public override List<QuestData> LocalData => Design.SurvivalData.Quests;

    /// <summary>Every quest but <see cref="QuestAll"/>. It keeps the order of its first reading until the set is rebuilt.</summary>
    public List<IQuest> QuestIgnorAll
    {
        get
        {
            // Read on every call, even when the cached list is returned, so whatever the Quests
            // getter does has happened before questIgnorAll is tested.
            var all = Quests;
            return questIgnorAll ??= all.FindAll(quest => quest.Taget != AllTarget);
        }
    }

    /// <summary>The quest that counts claimed levels.</summary>
    public IQuest? QuestAll => Quests.Find(quest => quest.Taget == AllTarget);

    protected override string Source => AnalyticsConstants.survival_quest;

    public void UpdateQuestAll()
    {
        // A quest adds its level index, plus one if its present level is complete and received.
        // Index 2 with that level claimed adds 3; index 2 still in progress adds 2.
        var claimed = Quests.Sum(quest => quest.UserData.IndexLevel + (quest.IsComplete && quest.Received ? 1 : 0));
        QuestAll?.TriggerQuest(AllTarget, claimed, null, SaveIf(true));
    }

    public override List<BaseItem> ClaimAll(bool addData)
    {
        var rewards = base.ClaimAll(addData);
        // Must follow the base claim, because the sum reads the level indexes and received flags
        // that claiming changes.
        UpdateQuestAll();
        return rewards;
    }

    public override void CleanData()
    {
        base.CleanData();
        // Without this the cached list would go on handing out quests of the set just cleaned.
        questIgnorAll = null;
    }

    /// <summary>
    /// Leaves out the quest for all, whose count comes from claims and not from a direct report.
    /// </summary>
    public override void ChestCompleteQuest() => QuestIgnorAll.ForEach(quest => TriggerQuest(quest.Taget, DeveloperQuantity));

    protected override QuestUserData GetQuestUserData(int index) => Player.EventOnlineRoamingData.SurvivalUserData.GetQuest(index);
}
