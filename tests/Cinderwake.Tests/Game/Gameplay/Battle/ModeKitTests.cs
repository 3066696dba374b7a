/*
 * Pins down what each game mode's kit answers: its result panels, and beside them the stage number
 * and layout path worked out for the same mode. The first test checks the set of kits as a whole,
 * the second goes through the modes row by row.
 */
namespace Cinderwake.Tests.Game.Gameplay.Battle;

public sealed class ModeKitTests
{
    [Fact]
    public void EveryModeHasOneKitAndTheTutorialItsOwn()
    {
        Assert.All(Enum.GetValues<GameMode>(), mode => Assert.Equal(mode, ModeKits.Get(mode).Mode));
        // The tutorial's kit also calls itself Campaign, so listing it in All beside the others
        // would make the count one too high.
        Assert.Equal(Enum.GetValues<GameMode>().Length, ModeKits.All.Count());
        Assert.Equal(GameMode.Campaign, ModeKits.Tutorial.Mode);
        Assert.NotSame(ModeKits.Get(GameMode.Campaign), ModeKits.Tutorial);
        // The tutorial flag outweighs the mode passed with it.
        Assert.Same(ModeKits.Tutorial, ModeKits.Of(GameMode.Tower, isTutorial: true));
    }

    // Chapter 2, Hard, stage 4: the number analytics knows it by.
    [Theory]
    [InlineData(GameMode.Campaign, PanelType.PanelVictory, PanelType.PanelDefeat, 12_004, "MapGD")]
    [InlineData(GameMode.Tower, PanelType.PanelVictoryTower, PanelType.PanelDefeat, 100_004, "MapGD/TowerGD")]
    [InlineData(GameMode.DailyDungeon, PanelType.PanelVictoryDailyDungeon, PanelType.PanelDefeat, 210_004, "MapGD/DailyDungeonGD")]
    [InlineData(GameMode.Survival, PanelType.PanelVictorySurvival, PanelType.PanelVictorySurvival, 310_004, "MapGD/SurvivalGD")]
    [InlineData(GameMode.TryHero, null, PanelType.PanelDefeat, 410_004, "MapGD")]
    [InlineData(GameMode.Arena, PanelType.PanelVictoryArena, PanelType.PanelVictoryArena, 510_004, "MapGD")]
    [InlineData(GameMode.EquipmentTrial, PanelType.PanelVictoryEquipmentTrial, PanelType.PanelDefeat, 610_004, "MapGD")]
    [InlineData(GameMode.BossRaid, PanelType.PanelVictoryBossRaid, PanelType.PanelDefeat, 710_004, "MapGD/BossRaid")]
    [InlineData(GameMode.BossFight, PanelType.PanelVictoryBossFight, PanelType.PanelDefeat, 810_004, "MapGD/BossRaid")]
    public void AModesKitAnswersWhatItsBattlesAsk(GameMode mode, PanelType? victory, PanelType defeat, int stageId, string folder)
    {
        ModeKit kit = ModeKits.Get(mode);
        Assert.Equal((victory, defeat), (kit.VictoryPanel, kit.DefeatPanel));
        // Only Campaign's number shows the chapter and difficulty, 12_004; the other modes keep a
        // fixed base plus the stage, as 210_004 for DailyDungeon.
        Assert.Equal(stageId, GamePlayUtility.CalculateStageId(mode, 2, ChapterMode.Hard, 4, CampaignType.Normal));
        // The folder follows from the mode's name at the front of the key: Tower_1 gives
        // MapGD/TowerGD/GD_Map_Tower_1.
        Assert.Equal($"{folder}/GD_Map_{mode}_1", MapPaths.Layout($"{mode}_1"));
    }
}
