/*
 * Checks the Hellfire Titanus: the shield of skill 1, which absorbs blows and erupts once it has
 * taken enough, and its handling of burning and of its health bar. The shield tests cast skill 1
 * first, then hit the titan by shares of maxTakeDamage and read the skill's own fields, so they
 * hold for whatever numbers its data gives.
 */
using Cinderwake.Game.Gameplay.Enemies.Kits.Titanus;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class TitanusTests : EnemyFixture
{
    [Fact]
    public void ItsShieldDrinksEveryBlowAndEruptsOnceWhenFull()
    {
        var titan = Spawn(3);
        var shield = (HellfireTitanusSkill1)titan.GetSkillActiveID(1)!;
        // The capacity is damage plus armour times level, with a negative level counted as 0; 100
        // damage, 10 armour and level 3 would give 130.
        Assert.Equal(titan.Damage + titan.Armor * Math.Max(titan.Level, 0), shield.maxTakeDamage, 0.01f);

        Cast(titan, 1);
        float health = titan.Health;
        Hit(titan, shield.maxTakeDamage * 0.75f);
        Assert.Equal(health, titan.Health);
        // At 75 percent the shield is not full, so it runs out without erupting.
        Game.Run(2.2f);
        Assert.False(shield.canActiveSkill);
        Assert.False(shield.isUsedSkill);

        titan.Idle(force: true);
        Cast(titan, 1);
        Assert.Equal(0, shield.totalTakeDamage);
        // The new cast starts from zero. Had the earlier 75 percent been kept, this 50 would
        // already fill it; as it is, only the next 60 brings it to 110.
        Hit(titan, shield.maxTakeDamage * 0.5f);
        Assert.False(shield.isUsedSkill);
        Hit(titan, shield.maxTakeDamage * 0.6f);
        Assert.True(shield.isUsedSkill);
        Assert.Equal(AnimationType.skill_1_1, titan.AnimationType);
        Assert.Equal(health, titan.Health);
        Assert.False(shield.GetCanSkill());
    }

    /// <summary>
    /// Full, it swells for a breath before it erupts: a hero beside it who gets clear in that time is not struck, one who stays is.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(6, false)]
    public void ItsEruptionSwellsBeforeItStrikes(float getClear, bool struck)
    {
        var titan = Spawn(3);
        var shield = (HellfireTitanusSkill1)titan.GetSkillActiveID(1)!;
        Hero.SetPosition(new(5, SparringGround.FloorY));
        float taken = 0;
        // Only Skill_1 damage is summed, so another attack cannot pass for the eruption.
        Hero.OnTakeDamage += (damage, _, attack, _, _) => taken += attack == AttackType.Skill_1 ? damage : 0;

        Cast(titan, 1);
        Hit(titan, shield.maxTakeDamage * 1.1f);
        Assert.Equal(AnimationType.skill_1_1, titan.AnimationType);
        Game.Run(0.4f);
        Assert.Equal(0, taken);

        // The titan is at 3, so the hero either stays 2 units away or ends up 8 away.
        Hero.SetPosition(new(5 + getClear, SparringGround.FloorY));
        Game.Run(1.2f);
        Assert.Equal(struck, taken > 0);
    }

    [Fact]
    public void FireNeverBurnsItAndABarWithoutAGaugeIsLeftAlone()
    {
        var titan = Spawn(3);
        titan.DoBurning(Hero, titan);
        Assert.False(titan.HasEffect(EffectType.Burn));
        Assert.NotNull(titan.GetHealthBarFx());

        titan.RemoveHealthBar();
        titan.healthBarEffect = Templates.Get("Effect/HealthBarEffect");
        // With a bar that has no gauge, both calls must simply return, and no effect may be
        // reported.
        titan.SetSizePower(0.5f);
        titan.SetActivePower(true);
        Assert.Null(titan.GetHealthBarFx());
    }

    private HellfireTitanus Spawn(float x) => SpawnAtRest<HellfireTitanus>(UnitType.Hellfire_Titanus, x);
}
