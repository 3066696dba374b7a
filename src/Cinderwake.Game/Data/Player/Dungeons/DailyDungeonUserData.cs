namespace Cinderwake.Game.Data.Player.Dungeons;

/// <summary>The player's state in one kind of daily dungeon.</summary>
public sealed class DailyDungeonUserData(DailyDungeonType dungeonType)
{
    [Saved("01")] readonly List<bool> levelComplete = [];
    [Saved("03")] long timeKey;

    [Saved("00")] public DailyDungeonType DungeonType { get; set; } = dungeonType;
    [Saved("02")] public int NumberKey { get; set; }

    /// <summary>The end of the day for which the keys were last topped up.</summary>
    public long TimeKey
    {
        get => timeKey;
        set => timeKey = value;
    }

    /// <summary>The entries that can still be had today for an ad or for gems.</summary>
    [Saved("04")] public int NumberKeyPaid { get; set; }

    [Saved("05")] public List<DailyDungeonLevelUserData> Levels { get; } = [];

    /// <summary>Whether each difficulty is unlocked.</summary>
    public List<bool> LevelComplete
    {
        get
        {
            while (levelComplete.Count <= (int)DailyDungeonLevel.Hell)
                levelComplete.Add(false);
            return levelComplete;
        }
    }

    /// <summary>The daily top-up. Keys above the daily amount stay.</summary>
    public void RefreshData()
    {
        if (!GameSetup.Clock.RollOver(ref timeKey))
            return;

        NumberKey = Math.Max(NumberKey, ConfigConstants.DailyDungeonTicketGetPerDay);
        NumberKeyPaid = Math.Max(NumberKeyPaid, ConfigConstants.DailyDungeonTicketPaidGetPerDay);
    }

    public void CheckActiveLevel(int chapter, ChapterMode mode, int stage)
    {
        foreach (var level in Enum.GetValues<DailyDungeonLevel>())
            CanActiveLevel(chapter, mode, stage, level);
    }

    /// <summary>Whether a difficulty is open, opening it for good if the given campaign position and the account level allow.</summary>
    public bool CanActiveLevel(int chapter, ChapterMode mode, int stage, DailyDungeonLevel level)
    {
        if (LevelComplete[(int)level])
            return true;

        var design = BaseData.Instance.DailyDungeonData.GetDungeonData(DungeonType, level);
        if (!design.MapUnlockRequirement.CanActiveRequirment(chapter, mode, stage))
            return false;
        if (BaseRoamingData.Owner.AccountRoamingData.Level < design.AccountLevelRequirement)
            return false;

        LevelComplete[(int)level] = true;
        Save();
        return true;
    }

    /// <summary>Spends a free key, or else a paid entry.</summary>
    public void UseKeyOrKeyPad()
    {
        if (NumberKey > 0)
            NumberKey--;
        else
            NumberKeyPaid--;
        Save();
    }

    /// <summary>Turns a paid entry into a key.</summary>
    public void AddKey()
    {
        NumberKey++;
        NumberKeyPaid--;
        Save();
    }

    public bool CanShowNoti() => LevelComplete[(int)DailyDungeonLevel.Easy] && (NumberKey > 0 || NumberKeyPaid > 0);

    public DailyDungeonLevelUserData GetLevel(DailyDungeonLevel level) =>
        Levels.GetOrCreate(entry => entry.Level == level, () => new DailyDungeonLevelUserData(level));

    static void Save() => BaseRoamingData.Owner.DailyDungeonRoamingData.SaveData();
}
