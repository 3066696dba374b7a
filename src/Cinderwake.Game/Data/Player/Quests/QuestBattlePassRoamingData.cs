/*
 * Keeps two lists of quest progress, each with its own reset time. RefreshData rolls each clock
 * over and, when a period has turned, clears that list and reloads the matching live quest set.
 * ResetData does this for both lists at once.
 */
namespace Cinderwake.Game.Data.Player.Quests;

/// <summary>The daily and weekly quests of the quest pass.</summary>
public sealed class QuestBattlePassRoamingData : ISaveRoamingData
{
    [Saved("02")] private long timeResetDaily;
    [Saved("04")] private long timeResetWeekly;
    [Saved("05")] private long timeCheckInWeekly;

    [Saved("01")] public List<QuestUserData> DailyQuests { get; } = [];
    [Saved("03")] public List<QuestUserData> WeeklyQuests { get; } = [];

    public long TimeResetDaily => timeResetDaily;
    public long TimeResetWeekly => timeResetWeekly;

    public QuestUserData GetDailyQuest(int id) => DailyQuests.GetOrCreate(id);
    public QuestUserData GetWeeklyQuest(int id) => WeeklyQuests.GetOrCreate(id);

    public override void RefreshData()
    {
        var isNewDay = Clock.RollOver(ref timeResetDaily);
        if (isNewDay)
            ResetDaily();

        var isNewWeek = Clock.RollOverWeek(ref timeResetWeekly);
        if (isNewWeek)
            ResetWeekly();

        // The roll-over stands first so that it runs on every refresh. Behind isNewDay,
        // short-circuiting would skip it and leave timeCheckInWeekly out of date.
        if (Clock.RollOver(ref timeCheckInWeekly) || isNewDay || isNewWeek)
            SaveData();
    }

    /// <summary>A new season of the pass. The reset times stay.</summary>
    public void ResetData()
    {
        ResetDaily();
        ResetWeekly();
        SaveData();
    }

    private void ResetDaily()
    {
        DailyQuests.Clear();
        BaseQuestManager.Instance.QuestBattlePassDaily.Reload();
    }

    private void ResetWeekly()
    {
        WeeklyQuests.Clear();
        BaseQuestManager.Instance.QuestBattlePassWeekly.Reload();
    }
}
