namespace Cinderwake.Game.Data.Player.Quests;

/// <summary>Whether one level of a quest was claimed.</summary>
public sealed class QuestLevelUserData
{
    [Saved("01")] public int Id { get; set; }
    [Saved("02")] public bool Received { get; set; }

    public void Reset() => Received = false;
}

/// <summary>The saved progress of a quest.</summary>
public sealed class QuestUserData
{
    /// <summary>The position of the quest's definition in its table.</summary>
    [Saved("01")] public int Id { get; set; }

    [Saved("02")] public int IndexLevel { get; set; }
    [Saved("03")] public List<QuestLevelUserData> Levels { get; } = [];

    /// <summary>The total over all levels.</summary>
    [Saved("04")] public int Count { get; set; }

    public QuestLevelUserData GetLevel(int id)
    {
        foreach (var level in Levels)
        {
            if (level.Id == id)
                return level;
        }

        Levels.Add(new QuestLevelUserData { Id = id });
        return Levels[^1];
    }

    public QuestLevelUserData GetCurrentLevel() => GetLevel(IndexLevel);

    public void Reset()
    {
        IndexLevel = 0;
        Count = 0;
        Levels.ForEach(level => level.Reset());
    }
}

/// <summary>The lookup that every record with quests shares.</summary>
public static class QuestUserDataList
{
    public static QuestUserData GetOrCreate(this List<QuestUserData> quests, int id) =>
        quests.GetOrCreate(quest => quest.Id == id, () => new QuestUserData { Id = id });
}
