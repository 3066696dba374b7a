using Cinderwake.Tools;
using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tests.Game.Gameplay.Battle;

/// <summary>A hero who is not the first one wins the first stages in the hands of the scripted player, at the level at which the second hero joins.</summary>
public class HeroCampaignTests
{
    [Theory]
    [InlineData(UnitType.Eleanor, 1)]
    [InlineData(UnitType.Eleanor, 2)]
    [InlineData(UnitType.Eleanor, 3)]
    [InlineData(UnitType.Eleanor, 4)]
    [InlineData(UnitType.Eleanor, 5)]
    [InlineData(UnitType.Eleanor, 6)]
    [InlineData(UnitType.Eleanor, 7)]
    public void TheScriptedPlayerWinsAStageWithHer(UnitType type, int stage)
    {
        using var game = HeadlessGame.Booted();
        BaseRoamingData.Instance.UnitRoamingData.UnlockUnit(type);
        BaseRoamingData.Instance.UnitRoamingData.GetUnit(type).Level = 2;
        BaseRoamingData.Instance.CampaignRoamingData.PrimaryHero = type;
        game.EnterStage(1, stage);
        Assert.Equal(type, BattleManager.Instance.Player!.UnitType);
        var report = new BattlePlayer(game, new Random(stage)).Play($"1-{stage}");
        Assert.True(BattleManager.Instance.Player!.UnitType == type && report.Won, report.ToString());
    }
}
