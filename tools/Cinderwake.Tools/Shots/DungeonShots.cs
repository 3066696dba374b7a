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
        new(ScreenShot.Prefix + $"{PanelType.PanelVictoryDailyDungeon}", stage =>
        {
            var game = stage.Start(HeadlessGame.Booted());
            SamplePlayer.Load();
            var start = BattleStartData.Instance;
            (start.GameMode, start.DungeonType, start.DungeonLevel) = (GameMode.DailyDungeon, DailyDungeonType.Gold, DailyDungeonLevel.Easy);
            game.EnterBattle();
            PlayedOut.Win(game, PanelType.PanelVictoryDailyDungeon, "gold vault, easy");
            game.Run(2);
            stage.Capture();
            ScreenShot.Lint(ScreenShot.Prefix + PanelType.PanelVictoryDailyDungeon);
        }),
    ];

    private static object? Reached(DailyDungeonType type, DailyDungeonLevel level, int stage)
    {
        BaseRoamingData.Instance.DailyDungeonRoamingData.GetOrCreateDungeons(type).GetLevel(level).SetRank(stage);
        (BattleStartData.Instance.DungeonType, BattleStartData.Instance.DungeonLevel) = (type, level);
        return null;
    }
}
