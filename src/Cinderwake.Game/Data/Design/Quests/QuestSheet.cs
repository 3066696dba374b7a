namespace Cinderwake.Game.Data.Design.Quests;

/// <summary>Which rows of a sheet are further levels of an earlier row's quest.</summary>
public enum QuestChains { None, ByTarget, ByTargetAndType }

/// <summary>Reads quest and chest sheets. Saves match quests by position, so new ones go at the end.</summary>
public static class QuestSheet
{
    public static List<QuestData> Load(string name, QuestChains chains = QuestChains.None) => Parse(Sheet.Rows(name), chains);

    public static List<QuestData> Parse(IEnumerable<SheetRow> rows, QuestChains chains)
    {
        List<QuestData> quests = [];
        foreach (var quest in rows.Select(row => new QuestData(row)))
        {
            if (quests.Find(earlier => Continues(quest, earlier, chains)) is { } chain)
                chain.AddLevel(quest.Levels[0]);
            else
                quests.Add(quest);
        }
        return quests;
    }

    public static List<ListBaseItem> LoadChests(string name) =>
        [.. Sheet.Rows(name).Select((row, index) => new ListBaseItem { Id = index, Items = row.Items("rewards") })];

    /// <summary>The quest at the position, or the nearest one there is.</summary>
    public static QuestData Clamped(this List<QuestData> quests, int index) => quests[Math.Clamp(index, 0, quests.Count - 1)];

    private static bool Continues(QuestData quest, QuestData earlier, QuestChains chains) =>
        chains != QuestChains.None
        && quest.TagetType == earlier.TagetType
        && (chains == QuestChains.ByTarget || quest.DailyQuestType == earlier.DailyQuestType);
}
