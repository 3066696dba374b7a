/*
 * Declares the quest and achievement managers as singletons to which game code reports progress.
 * Their methods have empty bodies, so no target advances and the save argument has no effect.
 */
namespace Cinderwake.Game.Pending;

public partial class BaseQuestManager : Singleton<BaseQuestManager>
{
    /// <summary>
    /// Made with the manager and not replaceable, so callers can use it without a null check.
    /// </summary>
    public NewComerDailyQuest NewComerDailyQuest { get; } = new();
    public void TriggerQuest(QuestTagetType target, int value, bool save = true) { }
    public void TriggerQuestCompleteDailyQuest() { }
    public void UpdateCanTriggerQuest() { }
    public void GameRemoteLoadDataComplete() { }
    public void Reload() { }
}

public partial class NewComerDailyQuest
{
    public void TriggerNewComerQuest(QuestTagetType target, int value, bool save = true) { }
}

public partial class SurvivalQuestManager : Singleton<SurvivalQuestManager>
{
    public void Reload() { }
}

public partial class SurvivalAchievementManager : Singleton<SurvivalAchievementManager>
{
    public void Reload() { }
}

public partial class ArenaAchievementManager : Singleton<ArenaAchievementManager>
{
    public void Reload() { }
}
