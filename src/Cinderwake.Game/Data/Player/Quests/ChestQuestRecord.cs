namespace Cinderwake.Game.Data.Player.Quests;

/// <summary>Quests and chests that last until a reset time.</summary>
public abstract class ChestQuestRecord : ISaveRoamingData
{
    [Saved("02")] protected long timeReset;

    [Saved("01")] public List<QuestUserData> Quests { get; } = [];
    [Saved("03")] public List<bool> ChestRewards { get; } = [];

    public long TimeReset => timeReset;

    public QuestUserData GetQuest(int id) => Quests.GetOrCreate(id);

    public void InitClaimChest(int index)
    {
        while (ChestRewards.Count <= index)
            ChestRewards.Add(false);
    }

    public bool IsClaimChest(int index)
    {
        InitClaimChest(index);
        return ChestRewards[index];
    }

    public void ClaimChest(int index)
    {
        InitClaimChest(index);
        ChestRewards[index] = true;
        SaveData();
    }

    protected void StartOver(BaseQuest set)
    {
        Quests.Clear();
        ChestRewards.Clear();
        set.Reload();
    }
}

/// <summary>Today's quests and chests.</summary>
public sealed class DailyQuestRoamingData : ChestQuestRecord
{
    public override void RefreshData()
    {
        // The day of another player's data on view to staff turns once it is installed, not in the staff's own quests.
        if (!BaseRoamingData.RefreshesInstalled || !Clock.RollOver(ref timeReset))
            return;

        var daily = BaseQuestManager.Instance.Daily;
        StartOver(daily);
        daily.TriggerQuest(QuestTagetType.CheckIn, 1);
    }
}

/// <summary>This week's quests and chests.</summary>
public sealed class WeeklyQuestRoamingData : ChestQuestRecord
{
    [Saved("04")] private long timeCheckIn;

    public override void RefreshData()
    {
        if (!BaseRoamingData.RefreshesInstalled)
            return;

        var weekly = BaseQuestManager.Instance.Weekly;
        if (Clock.RollOverWeek(ref timeReset))
            StartOver(weekly);
        if (Clock.RollOver(ref timeCheckIn))
            weekly.TriggerQuest(QuestTagetType.CheckIn, 1);
    }
}
