/*
 * Turns claimed quests into chest points and keeps the quest for completing the others up to date.
 * Each report goes through the base first, then the finished quests are counted and the total is
 * passed to that one quest. Points are worked out on demand from the quests, while the record
 * holds which chests are claimed. Subclasses supply the table, the record and, if they want one, a
 * callback for the final quest.
 */
namespace Cinderwake.Game.Quest.Sets;

/// <summary>Quests whose claims earn points towards five chests, with one quest for completing the others.</summary>
public abstract class ChestQuestSet(QuestTagetType allCompleteTarget) : BaseQuest
{
    public abstract ChestQuestTable Table { get; }
    public abstract ChestQuestRecord Record { get; }

    public override List<QuestData> LocalData => Table.Quests;

    protected override ISaveRoamingData SaveRoamingData => Record;

    protected virtual Action<bool, QuestTagetType>? OnAllComplete => null;

    /// <summary>
    /// The Group value of a quest's row serves as its points. A quest that is complete but not yet
    /// claimed adds nothing.
    /// </summary>
    public int GetPoint() => Quests.Where(quest => quest.IsComplete && quest.Received).Sum(quest => quest.LocalData.Group);
    public bool CanClaimChest(int index) => GetPoint() >= ChestQuestTable.PointsForChest(index) && !Record.IsClaimChest(index);
    public bool CanClaimChests() => Enumerable.Range(0, ChestQuestTable.ChestCount).Any(CanClaimChest);
    /// <summary>
    /// A reachable chest counts as well, so this stays true after the last quest is claimed while a
    /// chest is waiting.
    /// </summary>
    public override bool CanClaimQuests() => base.CanClaimQuests() || CanClaimChests();

    public override void TriggerQuest(QuestTagetType target, int quantity, bool canSaveData = true)
    {
        base.TriggerQuest(target, quantity, canSaveData);

        var completed = 0;
        IQuest? allComplete = null;
        foreach (var quest in Quests)
        {
            // The quest for all is kept out of the count, so it cannot count towards itself. If
            // several rows have this target, the first is used.
            if (quest.Taget == allCompleteTarget)
                allComplete ??= quest;
            else if (quest.IsComplete)
                completed++;
        }
        // Comes after the base call so that quests finished by this very report are included. It
        // passes the whole number completed, not an increase of one.
        allComplete?.TriggerQuest(allCompleteTarget, completed, OnAllComplete, SaveIf(canSaveData));
    }

    protected override QuestUserData GetQuestUserData(int index) => Record.GetQuest(index);
}
