/*
 * Checks the magmaw's burst on death, its aim, its immunity to burning and its lava pool. Each
 * test starts from an idle magmaw to the right of the hero.
 */
using Cinderwake.Game.Gameplay.Enemies.Kits.Magmaw;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class MagmawTests : EnemyFixture
{
    [Fact]
    public void AMagmawKilledMidKnockStillBurstsAndItsBlastBurnsTheHero()
    {
        var magmaw = Spawn(1.2f);
        magmaw.DoKnock(Hero, KnockoutType.KnockUp_Normal, 60, 0);
        Game.Run(0.1f);
        // Clears any earlier burn, so the one found at the end comes from the blast.
        Hero.RemoveAllEffect();
        magmaw.Slay();
        Game.Tick();
        Assert.Equal(AnimationType.die, magmaw.AnimationType);
        Assert.True(magmaw.Node.IsActive);
        Game.Run(1);
        Assert.True(Hero.HasEffect(EffectType.Burn));
    }

    [Fact]
    public void ItsBoltLeavesOnTheSideItFacesAndFireNeverBurnsIt()
    {
        var magmaw = Spawn(2);
        // Turned away from the hero at 0, it must aim where it faces and not at its target.
        magmaw.UpdateFlip(left: false);
        Assert.True(magmaw.AimDirection().X > 0);

        magmaw.DoBurning(Hero, magmaw);
        Assert.False(magmaw.HasEffect(EffectType.Burn));
    }

    [Fact]
    public void ALavaPoolTakesResistanceOnlyOnce()
    {
        var magmaw = Spawn(3);
        float resistance = Hero.Resistance;
        ((MagmawSkill1)magmaw.GetSkillActiveID(1)!).TriggerPoisionSkill(Hero.Position);
        Game.Run(1.5f);
        // A resistance of 100 must drop to 85; a second helping would make it 72.25.
        Assert.Equal(resistance * 0.85f, Hero.Resistance, 0.01f);
    }

    private Magmaw Spawn(float x) => SpawnAtRest<Magmaw>(UnitType.Magmaw, x);
}
