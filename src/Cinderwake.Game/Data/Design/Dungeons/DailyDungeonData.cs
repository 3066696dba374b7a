namespace Cinderwake.Game.Data.Design.Dungeons;

/// <summary>One dungeon at one difficulty: what opens it, how long a run lasts and what its kills earn.</summary>
public sealed class DailyDungeonData(DailyDungeonLevel level)
{
    public DailyDungeonLevel Level { get; } = level;
    public MapUnlockRequirement MapUnlockRequirement { get; } = new();
    public int AccountLevelRequirement { get; private set; }

    /// <summary>In seconds.</summary>
    public float TimeLimitation { get; private set; }

    /// <summary>The level of the dungeon's enemies as the player sees it, counted from 1.</summary>
    public int EnemyLevel { get; private set; }

    /// <summary>The kills that each reward tier needs, ascending.</summary>
    public List<int> Enemys { get; private set; } = [];

    public List<BaseItem> ItemRewards { get; private set; } = [];

    /// <summary>The highest tier reached; 0 also when none is.</summary>
    public int GetRank(int kills) => Math.Max(0, Enemys.FindLastIndex(threshold => threshold <= kills));

    public List<BaseItem> GetItemReward(int kills) =>
        DataUtility.CombineBaseItem([.. ItemRewards.TakeWhile((_, tier) => kills >= Enemys[tier]).Select(item => item.Clone())]);

    public void ParseData(SheetRow row)
    {
        MapUnlockRequirement.ParseData(row);
        AccountLevelRequirement = row.Int("account_level_requirement");
        TimeLimitation = row.Float("time_limitation");
        EnemyLevel = row.Int("enemy_level");
        Enemys = row.List<int>("enemys");
        ItemRewards = row.Items("rewards");
        if (ItemRewards.Count != Enemys.Count)
            throw row.Error("rewards", "every tier needs exactly one reward.");
    }
}
