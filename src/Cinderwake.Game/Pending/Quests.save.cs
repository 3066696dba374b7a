/*
 * Gives the quest manager daily and weekly battle pass trackers, created with it. Their triggers
 * do nothing, and save has no default there, so callers must pass it.
 */
namespace Cinderwake.Game.Pending;

public partial class BaseQuestManager
{
    public QuestBattlePassDaily QuestBattlePassDaily { get; } = new();
    public QuestBattlePassWeekly QuestBattlePassWeekly { get; } = new();
    public void CheckUpdateCharacterLevel() { }
    public void CheckUpdateEquipment(GradeType grade) { }
}

public partial class QuestBattlePassDaily
{
    public void TriggerQuest(QuestTagetType target, int value, bool save) { }
}

public partial class QuestBattlePassWeekly
{
    public void TriggerQuest(QuestTagetType target, int value, bool save) { }
}
