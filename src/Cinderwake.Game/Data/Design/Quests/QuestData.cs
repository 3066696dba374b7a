namespace Cinderwake.Game.Data.Design.Quests;

/// <summary>One goal of a quest, as a total of its progress, and what claiming it grants.</summary>
public sealed record QuestLevelData(int Count, List<BaseItem> ItemRewards);

/// <summary>The definition of a quest. A row gives its first level; a chain gets the others through <see cref="AddLevel"/>.</summary>
public sealed class QuestData(SheetRow row)
{
    private const string Tab = "quest";

    public string Icon { get; } = row.Text("icon");
    public string Title { get; } = row.Text("title");
    public string Decription { get; } = row.Text("decription");
    public QuestType DailyQuestType { get; } = row.Enum<QuestType>("quest_type");
    public QuestTagetType TagetType { get; } = row.Enum<QuestTagetType>("quest_target_type");
    public List<QuestLevelData> Levels { get; } = [new(row.Int("count"), row.Items("rewards").FindAll(item => item.Quantity > 0))];

    /// <summary>An achievement's tab, the points of a daily or weekly quest, or a newcomer quest's day.</summary>
    public int Group { get; set; } = row.Int("group");

    public QuestGoToType GoToType { get; set; } = row.Enum<QuestGoToType>("goToType");

    /// <summary>A quest without one repeats its description's term.</summary>
    public bool HasOwnTitle => Title != Decription;

    public void AddLevel(QuestLevelData level) => Levels.Add(level);

    public Sprite? GetSpriteIcon() => BaseData.Instance.GetSpriteAtlas("Quest", Icon);
    public string GetTitle() => GameLocalize.GetTextTab(Title, Tab);
    public string GetTitle(int maxCount) => HasOwnTitle ? GameLocalize.GetTextTabFormat(Title, Tab, maxCount) : GetDecription(maxCount);

    /// <summary>A campaign goal is not a count: it packs stage + chapter * 100 + difficulty * 10000.</summary>
    public string GetDecription(int maxCount)
    {
        if (maxCount == 1 && TextStore.Instance.Has($"{Tab}/{Decription}_one"))
            return GameLocalize.GetTextTab(Decription + "_one", Tab);
        if (TagetType != QuestTagetType.ClearCampaign)
            return GameLocalize.GetTextTabFormat(Decription, Tab, maxCount);

        var mode = GameLocalize.GetChapterMode((ChapterMode)(maxCount / 10000 % 10));
        return GameLocalize.GetTextTabFormat(Decription, Tab, maxCount / 100 % 100 + 1, maxCount % 100 + 1, mode);
    }
}
