namespace Cinderwake.Game.Quest;

/// <summary>A live quest: one definition joined to its saved progress. It keeps no state of its own.</summary>
public abstract class IQuest
{
    private string source = "";
    private ISaveRoamingData? dataSave;

    /// <summary>The count changed, or a row claimed the quest.</summary>
    public event Action? OnRefresh;

    /// <summary>The count crossed the goal of this level.</summary>
    public event Action<IQuest, int>? OnShowNoti;

    public QuestData LocalData { get; private set; } = null!;
    public QuestUserData UserData { get; private set; } = null!;

    public int Count
    {
        get => UserData.Count;
        set
        {
            CheckAndShowNoti(UserData.Count, value);
            UserData.Count = value;
            InvokeRefresh();
        }
    }

    public int MaxCount
    {
        get
        {
            if (UserData.IndexLevel < LocalData.Levels.Count)
                return LocalData.Levels[UserData.IndexLevel].Count;

            Log.Error("[IDailyQuest]not found LocalData");
            return 0;
        }
    }

    public QuestTagetType Taget => LocalData.TagetType;
    public List<BaseItem> ItemRewards => LocalData.Levels[UserData.IndexLevel].ItemRewards;
    public bool IsComplete => Count >= MaxCount;
    public bool Received => UserData.GetCurrentLevel().Received;
    public bool CanReceive => !Received && IsComplete;

    /// <summary>A single goal stops counting once it is reached; a chain never does.</summary>
    public bool IsCounting => !IsComplete || UserData.Levels.Count != 1;

    public static IQuest? Create(QuestType type) => type switch
    {
        QuestType.COUNT => new QuestCount(),
        QuestType.Max => new QuestMax(),
        _ => null,
    };

    public void SetData(QuestData localData, QuestUserData userData, string rewardSource, ISaveRoamingData? record)
    {
        (LocalData, UserData, source, dataSave) = (localData, userData, rewardSource, record);
        for (var level = 0; level < localData.Levels.Count; level++)
            userData.GetLevel(level);
    }

    /// <summary>Levels of heroes, skills and gear are counted from 0 and shown from 1.</summary>
    public bool IsIncreaseCount() => Taget
        is QuestTagetType.Has1CharacterLevel or QuestTagetType.Has2CharacterLevel or QuestTagetType.Has3CharacterLevel
        or QuestTagetType.Reach1NormalSkill or QuestTagetType.Reach2NormalSkill or QuestTagetType.Reach3NormalSkill
        or QuestTagetType.EnhanceEquipmentToLevel;

    public int GetCount() => Shown(Count);
    public int GetMaxCount() => Shown(MaxCount);

    /// <summary>Brings a saved level back into the chain. True when the record needs saving for it.</summary>
    public bool UpdateIndexLevel()
    {
        var saved = UserData.IndexLevel;
        UserData.IndexLevel = Math.Clamp(saved, 0, LocalData.Levels.Count - 1);
        if (UserData.IndexLevel != saved)
            return true;

        if (Received)
            NextLevel();
        return false;
    }

    public void NextLevel()
    {
        if (UserData.IndexLevel < LocalData.Levels.Count - 1)
            UserData.IndexLevel++;
    }

    /// <summary>Counts a report. <paramref name="onComplete"/> hears true once, from the report that first reaches the goal.</summary>
    public void TriggerQuest(
        QuestTagetType target, int quantity, Action<bool, QuestTagetType>? onComplete = null, Action? onSaveData = null)
    {
        if (quantity <= 0 || target != Taget)
            return;

        var wasComplete = IsComplete;
        if (IsCounting && HandleEvent(quantity))
            onSaveData?.Invoke();
        onComplete?.Invoke(!wasComplete && IsComplete, target);
    }

    /// <summary>Claims the current level. Without <paramref name="addData"/> the caller grants the rewards.</summary>
    public bool Claim(Action? onRefresh = null, bool addData = true, bool showRewardPopup = false)
    {
        if (!CanReceive)
            return false;

        UserData.GetCurrentLevel().Received = true;
        if (addData)
            DataUtility.AddData(ItemRewards, source, true, showRewardPopup);
        NextLevel();
        dataSave?.SaveData();
        onRefresh?.Invoke();
        return true;
    }

    public void InvokeRefresh() => OnRefresh?.Invoke();

    /// <summary>Applies one report and tells whether the count changed.</summary>
    protected abstract bool HandleEvent(int quantity);

    private int Shown(int stored) => IsIncreaseCount() ? stored + 1 : stored;

    private void CheckAndShowNoti(int current, int next)
    {
        if (OnShowNoti == null || next < MaxCount)
            return;

        for (var level = LocalData.Levels.Count - 1; level >= 0; level--)
        {
            var goal = LocalData.Levels[level].Count;
            if (current < goal && goal <= next)
            {
                OnShowNoti(this, level);
                return;
            }
        }
    }
}
