namespace Cinderwake.Game.Data.Player.Dungeons;

/// <summary>The reward tiers reached at one difficulty of one dungeon.</summary>
public sealed class DailyDungeonLevelUserData(DailyDungeonLevel level)
{
    [Saved("00")] public DailyDungeonLevel Level { get; } = level;
    [Saved("01")] public List<ClaimUserData> Ranks { get; } = [];

    public ClaimUserData GetRank(int tier) => Ranks.GetOrCreate(tier);

    /// <summary>Marks the tier and all below it reached. The caller saves.</summary>
    public void SetRank(int tier)
    {
        for (var reached = 0; reached <= tier; reached++)
            GetRank(reached).Value = true;
    }
}
