namespace Cinderwake.Game.Data.Player.Quests;

/// <summary>The progress of the achievement chains.</summary>
public sealed class AchivementRoamingData : ISaveRoamingData
{
    /// <summary>Saves from before the table was reworked agree with it only this far.</summary>
    private const int KeptFromOldSaves = 25;

    [Saved("01")] public List<QuestUserData> Quests { get; } = [];
    [Saved("02")] public bool IsParseNewQuests { get; set; }

    public QuestUserData GetQuest(int id) => Quests.GetOrCreate(id);

    public override void RefreshData()
    {
        if (IsParseNewQuests)
            return;

        IsParseNewQuests = true;
        if (Quests.Count > KeptFromOldSaves)
            Quests.RemoveRange(KeptFromOldSaves, Quests.Count - KeptFromOldSaves);
        SaveData();
    }

    public void CleanData()
    {
        Quests.Clear();
        BaseQuestManager.Instance.Achievement.CleanData();
        SaveData();
    }
}
