namespace Cinderwake.Game.Data.Design.Quests;

/// <summary>Quests whose points, kept in their group, open a row of chests.</summary>
public abstract class ChestQuestTable(string sheet)
{
    public const int ChestCount = 5;
    public const int PointsPerChest = 20;
    public const int FullPoints = ChestCount * PointsPerChest;

    public List<QuestData> Quests { get; } = QuestSheet.Load(sheet);
    public List<ListBaseItem> Chests { get; } = QuestSheet.LoadChests(sheet + "_chests");

    public static int PointsForChest(int index) => PointsPerChest * (index + 1);
}

/// <summary>The daily quests and their chests.</summary>
public sealed class DailyQuestScriptableObject() : ChestQuestTable("quests/daily");

/// <summary>The weekly quests and their chests.</summary>
public sealed class WeeklyQuestScriptableObject() : ChestQuestTable("quests/weekly");
