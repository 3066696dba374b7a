/*
 * Lists the daily dungeon's screens to capture, some with a callback that first puts the shared
 * player and battle data in the state to be shown. The victory shot loads the sample player before
 * it selects the mode, dungeon and level.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The daily dungeon's screens, and a run fought to its end.</summary>
public sealed class DungeonShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelDailyDungeon),
        ScreenShot.Of(PanelType.PopupDailyDungeonDifficulty, () => DailyDungeonType.EnhancementStone),
        ScreenShot.Of(PanelType.PanelDailyDungeonStage, () => Reached(DailyDungeonType.Gold, DailyDungeonLevel.Easy, 2)),
        ScreenShot.Of(PanelType.PanelDailyDungeonStage, () => Reached(DailyDungeonType.ExpHero, DailyDungeonLevel.Easy, 4), "mastered"),
        PlayedOut.Victory(PanelType.PanelVictoryDailyDungeon, "gold vault, easy", () =>
        {
            SamplePlayer.Load();
            var start = BattleStartData.Instance;
            (start.GameMode, start.DungeonType, start.DungeonLevel) = (GameMode.DailyDungeon, DailyDungeonType.Gold, DailyDungeonLevel.Easy);
        }),
    ];

    /// <summary>
    /// Works through its side effects: it records the stage as the rank of that level and selects
    /// the same dungeon and level for the panel, so it has no value to hand back.
    /// </summary>
    private static object? Reached(DailyDungeonType type, DailyDungeonLevel level, int stage)
    {
        BaseRoamingData.Instance.DailyDungeonRoamingData.GetOrCreateDungeons(type).GetLevel(level).SetRank(stage);
        (BattleStartData.Instance.DungeonType, BattleStartData.Instance.DungeonLevel) = (type, level);
        return null;
    }
}
