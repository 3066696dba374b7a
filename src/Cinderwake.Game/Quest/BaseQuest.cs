namespace Cinderwake.Game.Quest;

/// <summary>A set of quests: a list of definitions and a record, joined on first use.</summary>
public abstract class BaseQuest
{
    private const int DeveloperQuantity = 999;

    private readonly Dictionary<QuestTagetType, List<IQuest>> mapQuestsCache = [];
    private readonly Action save;
    private readonly Action<bool, QuestTagetType> onComplete;
    private List<IQuest>? quests;
    private ISaveRoamingData? builtFrom;

    protected BaseQuest()
    {
        save = SaveData;
        onComplete = HandleOnCompleteQuest;
    }

    /// <summary>In design order until sorted.</summary>
    public List<IQuest> Quests
    {
        get
        {
            Build();
            return quests!;
        }
    }

    /// <summary>False while the set's event is closed. What was reached before can still be claimed.</summary>
    public bool CanTriggerQuest { get; set; } = true;

    public abstract List<QuestData> LocalData { get; }

    protected static BaseRoamingData Player => BaseRoamingData.Instance;
    protected static BaseData Design => BaseData.Instance;

    protected abstract ISaveRoamingData SaveRoamingData { get; }

    /// <summary>The label that rewards are granted under.</summary>
    protected abstract string Source { get; }

    protected virtual bool IsOpen => true;

    /// <summary>Claimable quests first and claimed ones last, each run in its given order.</summary>
    public static List<IQuest> Sort(IEnumerable<IQuest> quests) =>
        [.. quests.OrderBy(quest => quest.CanReceive ? 0 : quest.Received ? 2 : 1)];

    public virtual void RefreshSort() => Reorder(Sort(Quests));

    public void UpdateCanTriggerQuest() => CanTriggerQuest = IsOpen;

    public virtual void TriggerQuest(QuestTagetType target, int quantity, bool canSaveData = true)
    {
        Build();
        if (!CanTriggerQuest || !mapQuestsCache.TryGetValue(target, out var counting))
            return;

        foreach (var quest in counting)
            quest.TriggerQuest(target, quantity, onComplete, SaveIf(canSaveData));
    }

    public virtual bool CanClaimQuests() => Quests.Exists(quest => quest.CanReceive);
    public bool CanClaimQuests(int group) => Quests.Exists(quest => quest.CanReceive && quest.LocalData.Group == group);
    public virtual bool CanShowNoti() => Quests.Exists(quest => quest.CanReceive);
    public int GetQuestComplete() => Quests.Count(quest => quest.IsComplete);

    /// <summary>Claims one level of every claimable quest and returns copies of the rewards.</summary>
    public virtual List<BaseItem> ClaimAll(bool addData) => Claim(Quests, addData);

    public List<BaseItem> ClaimAll(int group, bool addData) => Claim(Quests.Where(quest => quest.LocalData.Group == group), addData);

    public void SaveData() => SaveRoamingData.SaveData();

    public void Reload()
    {
        CleanData();
        Build();
    }

    /// <summary>Drops the live quests; the next use builds them again.</summary>
    public virtual void CleanData() => quests = null;

    /// <summary>For developers: completes the first quest that is not complete.</summary>
    public virtual void ChestCompleteQuest()
    {
        if (Quests.Find(quest => !quest.IsComplete) is { } open)
            TriggerQuest(open.Taget, DeveloperQuantity);
    }

    /// <summary>For developers: sends a large report to every quest's target.</summary>
    public void CompleteAllAchievement()
    {
        foreach (var quest in Quests.ToList())
            TriggerQuest(quest.Taget, DeveloperQuantity);
    }

    protected abstract QuestUserData GetQuestUserData(int index);

    protected virtual void Prepare(IQuest quest)
    {
    }

    protected virtual void HandleOnCompleteQuest(bool isComplete, QuestTagetType target)
    {
    }

    protected Action? SaveIf(bool canSaveData) => canSaveData ? save : null;

    protected void Reorder(List<IQuest> ordered) => quests = ordered;

    private static List<BaseItem> Claim(IEnumerable<IQuest> candidates, bool addData)
    {
        List<BaseItem> rewards = [];
        foreach (var quest in candidates.Where(quest => quest.CanReceive).ToList())
        {
            rewards.AddRange(quest.ItemRewards.Select(item => item.Clone()));
            quest.Claim(null, addData);
        }
        return rewards;
    }

    // Loading or restoring a save replaces the record, and quests bound to the old one would count into nothing.
    private void Build()
    {
        if (quests != null && builtFrom == SaveRoamingData)
            return;

        CleanData();
        UpdateCanTriggerQuest();
        mapQuestsCache.Clear();
        builtFrom = SaveRoamingData;
        quests = [];

        var wasRepaired = false;
        foreach (var (index, definition) in LocalData.Index())
        {
            if (IQuest.Create(definition.DailyQuestType) is not { } quest)
                continue;

            quest.SetData(definition, GetQuestUserData(index), Source, builtFrom);
            wasRepaired |= quest.UpdateIndexLevel();
            Prepare(quest);
            quests.Add(quest);
            if (quest.IsCounting)
                AddQuestCache(quest);
        }

        if (wasRepaired)
            SaveData();
    }

    private void AddQuestCache(IQuest quest)
    {
        mapQuestsCache.TryAdd(quest.Taget, []);
        mapQuestsCache[quest.Taget].Add(quest);
    }
}
