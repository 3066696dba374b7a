/*
 * Brings a demon down partway through a cast and then samples it every 0.05 s while the paralysis
 * lasts, for at most 60 samples. Wrong animations and layers are gathered in a list instead of
 * asserted on the spot, so a failure shows each distinct wrong state.
 */
using Cinderwake.Game.Gameplay.Enemies.Kits.Isembert;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

/// <summary>A boss brought to its knees in the middle of a skill lies where it falls, within reach, until its paralysis is over.</summary>
public sealed class BroughtDownMidSkillTests : EnemyFixture
{
    [Theory]
    [InlineData(1, 0.6f)]
    [InlineData(1, 1.2f)]
    [InlineData(3, 1.2f)]
    [InlineData(3, 2f)]
    public void IsembertsDemonBroughtDownMidSkillLiesWhereHeFallsAndCanBeStruck(int skill, float into)
    {
        var demon = SpawnAtRest<IsembertDemon>(UnitType.Isembert_Demon, 10);
        Hero.SetPosition(Hero.Position.WithX(7));
        demon.SetCanAI(false);
        Cast(demon, skill);
        Game.Run(into);

        demon.TakeDamage(demon.MaxHealth * 0.45f, DamageType.Pure, AttackType.Burn, Hero, demon);
        Assert.True(demon.paralyze.IsParalyze);
        // Read straight after the blow, so that a slide during the paralysis counts against the
        // 1.5 allowed at the end.
        float fellAt = demon.Position.X;
        List<string> seen = [];
        for (var tick = 0; tick < 60 && demon.paralyze.IsParalyze; tick++)
        {
            Game.Run(0.05f);
            if (!demon.AnimationType.IsAnimationParalyze()) seen.Add($"{demon.AnimationType}");
            if (!demon.IsLayerUnit()) seen.Add($"layer {demon.GetLayer()}");
        }

        Assert.Empty(seen.Distinct());
        Assert.Equal(fellAt, demon.Position.X, 1.5f);
    }
}
