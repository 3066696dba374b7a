using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Gameplay.Heroes;

public class AutoPlayTests
{
    [Theory]
    [InlineData(UnitType.Cedric)]
    [InlineData(UnitType.Mirianne)]
    public void AHeroOnAutoPlayKillsTheFoesOfARealStage(UnitType type)
    {
        using var game = HeadlessGame.Booted();
        BaseRoamingData.Instance.CampaignRoamingData.PrimaryHero = type;
        var hero = game.EnterStage(1, 1).Player!;
        game.EnterZone(0);
        hero.SetAuto(true, ArenaServerRankType.Gold);
        Assert.Equal(type, hero.UnitType);
        Assert.True(game.TryRunUntil(() => hero.KillCount >= 2, 60));
    }
}
