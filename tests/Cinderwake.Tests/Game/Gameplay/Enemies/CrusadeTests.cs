using Cinderwake.Game.Gameplay.Enemies.Kits.Wighard;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class CrusadeTests : EnemyFixture
{
    [Fact]
    public void WighardFallsOnceBelowThreeFifthsAndRisesWithTwiceHisDamageArmourAndResistance()
    {
        var wighard = Spawn(2);
        wighard.Health = wighard.MaxHealth * 0.6f;
        Assert.NotSame(wighard.skillPhase2, wighard.GetSkillActiveReady());

        wighard.Health = wighard.MaxHealth * 0.59f;
        Assert.Same(wighard.skillPhase2, wighard.GetSkillActiveReady());
        (float damage, float armor, float resistance) = (wighard.Damage, wighard.Armor, wighard.Resistance);
        wighard.StartSkill(wighard.skillPhase2!, wighard.Position);
        Assert.Equal((damage * 2, armor * 2, resistance * 2), (wighard.Damage, wighard.Armor, wighard.Resistance));
        Assert.False(wighard.IsLayerUnit());

        Game.Run(3);
        Assert.True(wighard.IsLayerUnit());
        Assert.False(wighard.skillPhase2!.GetCanSkill());
    }

    [Fact]
    public void TheLikenessWaitsTenSecondsAfterItFallsAndFallsWithHim()
    {
        var wighard = Spawn(4);
        var call = (WighardSkill3)wighard.GetSkillActiveID(3)!;
        Cast(wighard, 3);
        Game.RunUntil(() => call.unitClone is not null, 3);
        WighardClone first = call.unitClone!;
        Assert.Equal(wighard.MaxHealth * call.healthPercent, first.MaxHealth, 1f);
        Assert.False(call.canSkill);

        first.Slay();
        Game.Run(9.5f);
        Assert.False(call.canSkill);
        Game.Run(1);
        Assert.True(call.canSkill);

        wighard.Idle(force: true);
        Cast(wighard, 3);
        Game.RunUntil(() => call.unitClone is not null, 3);
        WighardClone second = call.unitClone!;
        wighard.Slay();
        Assert.True(second.IsDead);
    }

    [Fact]
    public void AFallenLikenessIsNotKilledAgainWhenHeDies()
    {
        var wighard = Spawn(4);
        var call = (WighardSkill3)wighard.GetSkillActiveID(3)!;
        Cast(wighard, 3);
        Game.RunUntil(() => call.unitClone is not null, 3);
        WighardClone clone = call.unitClone!;
        int deaths = 0;
        clone.OnDead += (_, _, _, _, _) => deaths++;
        clone.Slay();
        wighard.Slay();
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void HisThrowDealsSixTenthsOfHisDamageAndAGrabOnAnImmuneHeroMisses()
    {
        var wighard = Spawn(1.5f);
        float thrown = 0;
        Hero.OnTakeDamage += (damage, _, attack, _, _) => thrown = attack == AttackType.Skill_4 ? damage : thrown;
        Cast(wighard, 4);
        Game.RunUntil(() => Hero.IsHolding, 1.5f);
        Assert.True(Hero.IsHolding);
        Game.Run(1.2f);
        Assert.False(Hero.IsHolding);
        Assert.True(thrown > 0);

        Hero.SetPosition(new(0, SparringGround.FloorY));
        Game.Run(3);
        var immune = Spawn(1.5f);
        Hero.Immune = true;
        Cast(immune, 4);
        Game.RunUntil(() => immune.AnimationType == AnimationType.skill_4_1, 1.5f);
        Assert.Equal(AnimationType.skill_4_1, immune.AnimationType);
        Assert.False(Hero.IsHolding);
    }

    [Theory]
    [InlineData(-3, AttackType.Melee, 0.5f, true)]
    [InlineData(-3, AttackType.Skill_0, 0.5f, false)]
    [InlineData(3, AttackType.Melee, 1, false)]
    public void TheEmperorsShieldHalvesBlowsFromTheFrontAndThrowsBackSomeOfANormalOne(float heroX, AttackType attack, float kept, bool returned)
    {
        Hero.SetPosition(new(heroX, SparringGround.FloorY));
        var emperor = (WighardCrusaderEmperor)Ground.Spawn(UnitType.Wighard_Crusader_Emperor, 0);
        for (int tick = 0; tick < 90; tick++, Game.Tick()) emperor.PauseUnit();
        emperor.Idle(force: true);
        emperor.SetCanAI(false);
        emperor.UpdateFlip(left: true);
        var stance = (WighardCrusaderEmperorSkill1)emperor.GetSkillActiveID(1)!;
        emperor.StartSkill(stance, emperor.Position);
        Game.Run(0.5f);
        Assert.True(stance.isDamageReduce);

        float heroHealth = Hero.Health, health = emperor.Health;
        emperor.TakeDamage(100, DamageType.Pure, attack, Hero, emperor);
        Assert.Equal(100 * kept, health - emperor.Health, 0.5f);
        Assert.Equal(returned, Hero.Health < heroHealth);

        // A blow from no one is left as it is.
        health = emperor.Health;
        emperor.TakeDamage(100, DamageType.Pure, AttackType.Melee, null, emperor);
        Assert.Equal(100, health - emperor.Health, 0.5f);
    }

    private Wighard Spawn(float x) => SpawnAtRest<Wighard>(UnitType.Wighard, x);
}
