/*
 * Holds one record per dungeon type, created on first request. A refresh tops up the keys of the
 * existing records and opens the difficulties that the player's campaign position and level now
 * allow.
 */
namespace Cinderwake.Game.Data.Player.Dungeons;

/// <summary>The player's keys, open difficulties and best tiers in the daily dungeons.</summary>
public sealed class DailyDungeonRoamingData : ISaveRoamingData
{
    [Saved("00")] public List<DailyDungeonUserData> Dungeons { get; } = [];

    public DailyDungeonUserData GetOrCreateDungeons(DailyDungeonType type) => Dungeons.GetOrCreate(
        dungeon => dungeon.DungeonType == type,
        () =>
        {
            var dungeon = new DailyDungeonUserData(type);
            // The new record's stored end of day is 0, so this grants the first keys at once if
            // the clock is synced. Difficulties are not checked here.
            dungeon.RefreshData();
            return dungeon;
        });

    public override void RefreshData()
    {
        // Read once, as the position is the same for each dungeon.
        var (chapter, mode, stage) = BaseRoamingData.Owner.CampaignRoamingData.GetStageUnlock();
        foreach (var dungeon in Dungeons)
        {
            dungeon.RefreshData();
            dungeon.CheckActiveLevel(chapter, mode, stage);
        }
    }
}
