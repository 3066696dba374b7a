/*
 * Boots the whole game headless, enters the first stage with the given hero on auto play and
 * expects two kills within 60 seconds.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Gameplay.Heroes;

public class AutoPlayTests
{
    [Theory]
    [InlineData(UnitType.Cedric)]
    [InlineData(UnitType.Mirianne)]
    [InlineData(UnitType.Leonard)]
    [InlineData(UnitType.Eleanor)]
    public void AHeroOnAutoPlayKillsTheFoesOfARealStage(UnitType type)
    {
        using var game = HeadlessGame.Booted();
        // The hero is chosen before the stage is entered, since EnterStage creates the player; the
        // type check below confirms it.
        BaseRoamingData.Instance.CampaignRoamingData.PrimaryHero = type;
        var hero = game.EnterStage(1, 1).Player!;
        game.EnterZone(0);
        hero.SetAuto(true, ArenaServerRankType.Gold);
        Assert.Equal(type, hero.UnitType);
        var kills = 0;
        hero.OnKill += (_, _, _, _, _) => kills++;
        Assert.True(game.TryRunUntil(() => kills >= 2, 60), $"{kills} kills, in {hero.AnimationType} at {hero.Position}");
    }
}
