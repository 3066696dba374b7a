namespace Cinderwake.Tools.Shots;

/// <summary>The victory screens of the raid and the boss hunt, as their battles leave them.</summary>
public sealed class ModeVictoryShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelVictoryBossRaid, () =>
        {
            GameData.Instance.RaidBossIndex = 0;
            BaseRoamingData.Instance.BossRaidRoamingData.GetBossRaid(0).Summon(UnitType.Knight_Of_Vengeance, ChapterMode.Hard);
            return true;
        }, then: game => game.Run(2)),
        ScreenShot.Of(PanelType.PanelVictoryBossFight, () =>
        {
            var data = GameData.Instance;
            (data.BossFightUnitType, data.BossFightChapterMode) = (UnitType.Erika, ChapterMode.Normal);
            data.BossFightIndexSelect = [1, 0, -1, 2];
            return true;
        }, then: game => game.Run(2)),
    ];
}
