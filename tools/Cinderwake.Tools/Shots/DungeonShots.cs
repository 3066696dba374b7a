namespace Cinderwake.Tools.Shots;

/// <summary>The daily dungeon's screens, and a won run.</summary>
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
            game.WinZone(0);
            game.Run(1);
            BattleManager.Instance.CompleteDailyDungeon(true);
            game.RunUntil(() => MenuManager.Instance.GetPanelTop()?.PanelType == PanelType.PanelVictoryDailyDungeon, 20);
            game.Run(3);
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
