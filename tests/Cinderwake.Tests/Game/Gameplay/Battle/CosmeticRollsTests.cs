using Cinderwake.Tools.Bench;

namespace Cinderwake.Tests.Game.Gameplay.Battle;

/// <summary>What is only seen or heard never moves the seeded game.</summary>
public sealed class CosmeticRollsTests
{
    // Every new spark, sound or particle draws from the cosmetic stream: a fight that draws more of it must go as it went, hit for
    // hit, struck figures shaking included.
    [Fact]
    public void LooksDrawnMidFightLeaveTheFightAsItWas()
    {
        Assert.Equal(Fight(extraLooks: 0), Fight(extraLooks: 7));
    }

    private static string Fight(int extraLooks)
    {
        using var game = HeadlessGame.Booted();
        SteadyFight.Begin(game, 40);
        for (int tick = 0; tick < 10 * Time.TicksPerSecond; tick++)
        {
            for (int i = 0; i < extraLooks; i++) Rng.Cosmetic.Next();
            game.Tick();
        }

        var units = UnitManager.Instance.Units.Select(unit => $"{unit.UnitType} {unit.Position} {unit.Health}");
        game.ThrowIfErrors();
        return $"dealt {BattleManager.Instance.Player!.TotalDamageHealth}: {string.Join("; ", units)}";
    }
}
