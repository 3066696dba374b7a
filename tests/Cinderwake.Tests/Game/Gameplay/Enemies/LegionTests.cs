/*
 * Tests the signature moves of the armoured knights, Deridod, the torch swordman, the wargs and
 * the faceless slave, above all when a move is blocked, missed, cancelled or cut short by death.
 * Spawn hands over an enemy at rest that faces the hero; a test then starts one move with Cast or
 * Attack and stops the game at a chosen moment. Clip, layer, immunity, AI and position are read
 * there, to show that neither side is left stuck. The hero starts at x 0, with the enemy to his
 * right.
 */
using Cinderwake.Game.Gameplay.Enemies.Kits.Deridod;
using Cinderwake.Game.Gameplay.Enemies.Kits.Legion;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class LegionTests : EnemyFixture
{
    /// <summary>
    /// A block needs a plain blow, the front and an idle or moving knight; each of the last five
    /// rows breaks just one of these.
    /// </summary>
    [Theory]
    [InlineData(AttackType.ComboNormal, true, AnimationType.idle, true)]
    [InlineData(AttackType.Bonus, true, AnimationType.move, true)]
    [InlineData(AttackType.ComboNormal, false, AnimationType.idle, false)]
    [InlineData(AttackType.Skill_7, true, AnimationType.idle, false)]
    [InlineData(AttackType.Burn, true, AnimationType.idle, false)]
    [InlineData(AttackType.ComboNormal, true, AnimationType.attack, false)]
    [InlineData(AttackType.ComboNormal, true, AnimationType.skill_1, false)]
    public void TheKnightOfVengeanceBlocksPlainBlowsFromTheFront(AttackType type, bool isFacing, AnimationType clip, bool isBlocked)
    {
        var knight = Spawn<BaseEnemy>(UnitType.Knight_Of_Vengeance, 2);
        // The knight stands to the right of the hero, so facing left means facing him.
        knight.UpdateFlip(left: isFacing);
        knight.Play(clip);
        knight.TakeDamage(100, DamageType.Physic, type, Hero, knight);
        Assert.Equal(isBlocked, knight.Health == knight.MaxHealth);
    }

    [Fact]
    public void HisLeapGoesThroughTheHeroAndACancelledOneGivesBackHisMindAndWeight()
    {
        var knight = Spawn<BaseEnemy>(UnitType.Knight_Of_Vengeance, 12);
        IUnitAI ai = knight.Node.Require<IUnitAI>();
        knight.CancelAllSkill();
        // Cancelling with no leap under way must leave the mind off, or the wait for it below
        // would pass before any leap was made.
        Assert.False(ai.CanAI);

        Cast(knight, 4);
        Game.RunUntil(() => ai.CanAI, 4);
        // He starts at 12 and lands about 5 units beyond the hero at 0.
        Assert.Equal(-5, knight.Position.X, 0.3f);
        Assert.True(knight.TotalDamageHealth > 0);

        Cast(knight, 4);
        Game.Run(0.6f);
        // Cancelled in mid-air, he must get his mind back at once and still fall to the ground
        // within a second.
        Assert.False(knight.IsGrounded);
        knight.CancelAllSkill();
        Assert.True(ai.CanAI);
        Game.RunUntil(() => knight.IsGrounded, 1);
    }

    [Fact]
    public void DeridodSkipsHisSpikesOnAMapWithoutThem()
    {
        var boss = Spawn<DeridodTheViciousImperator>(UnitType.Deridod_The_Vicious_Imperator, 6);
        Cast(boss, 5);
        Game.Run(6);
        Game.ThrowIfErrors();
        // The sparring ground has no spikes, so the skill must run out without error or damage and
        // leave him idle.
        Assert.Equal((AnimationType.idle, 0), (boss.AnimationType, boss.TotalDamageHealth));
    }

    /// <summary>
    /// Blows counts the hits the hero takes: Deridod's full grab deals 2 and the dread warg's 3,
    /// but killing either as the hold begins leaves 1. The slave's grab deals 1 either way.
    /// </summary>
    [Theory]
    [InlineData(UnitType.Deridod_The_Vicious_Imperator, 2, false, 2)]
    [InlineData(UnitType.Deridod_The_Vicious_Imperator, 2, true, 1)]
    [InlineData(UnitType.Faceless_Slave, 1, false, 1)]
    [InlineData(UnitType.Faceless_Slave, 1, true, 1)]
    [InlineData(UnitType.Deridod_Dread_Warg, 1, false, 3)]
    [InlineData(UnitType.Deridod_Dread_Warg, 1, true, 1)]
    public void AGrabbedHeroAlwaysGetsBackOnItsFeet(UnitType type, int skill, bool grabberDies, int blows)
    {
        var enemy = Spawn<BaseEnemy>(type, 2.8f);
        int taken = 0;
        // Counts from before the cast, so the blow that comes with the grab is included.
        Hero.OnTakeDamage += (_, _, _, _, _) => taken++;
        Cast(enemy, skill);
        Game.RunUntil(() => Hero.IsHolding, 2);
        if (grabberDies) enemy.Slay();

        // Release alone is not enough: the hero must be able to move again and be back at floor
        // height, even when the grabber died holding him.
        Game.RunUntil(() => !Hero.IsHolding && Hero.CanMove, 4);
        Assert.Equal(blows, taken);
        Assert.Equal(SparringGround.FloorY, Hero.Position.Y, 0.1f);
    }

    [Fact]
    public void AKnightsStanceBlocksTheFrontAndABlockedSwordEndsItEarly()
    {
        var knight = Spawn<DeridodKnight>(UnitType.Deridod_Knight, 2);
        knight.Endurance = 0;
        Cast(knight, 0);
        Hit(knight, 100);
        Assert.Equal((knight.MaxHealth, true), (knight.Health, knight.Immune));

        // The hero goes from 0 to 6, past the knight at 2, who does not turn, so the next blow
        // meets his back and costs the full 100.
        Hero.SetPosition(Hero.Position.WithX(6));
        Hit(knight, 100);
        Assert.Equal(knight.MaxHealth - 100, knight.Health);

        Game.Run(0.6f);
        // The blow blocked at the start has cut the stance short, so its closing clip is already
        // playing at 0.6 seconds.
        Assert.Equal(AnimationType.skill_1_end, knight.AnimationType);
        Game.Run(1.3f);
        Assert.False(knight.Immune);
    }

    [Fact]
    public void ASwordmanBurnsWithHisTorchUntilHeIsHit()
    {
        var swordman = Spawn<DeridodSwordman>(UnitType.Deridod_Swordman, 2);
        swordman.Attack();
        Game.RunUntil(() => Hero.HasEffect(EffectType.Burn), 1);

        Hit(swordman, 10);
        Assert.Equal(AnimationType.get_hurt_2, swordman.AnimationType);
        // Gives the first burn time to run out, so that a burn seen after the next attack could
        // only come from that attack.
        Game.Run(5);
        float dealt = swordman.TotalDamageHealth;
        swordman.Attack();
        Game.RunUntil(() => swordman.TotalDamageHealth > dealt, 1);
        Assert.False(Hero.HasEffect(EffectType.Burn));
    }

    /// <summary>
    /// At 2 units the first snap lands and the warg goes on biting; at 5 it misses and must be idle
    /// by 0.9 seconds.
    /// </summary>
    [Theory]
    [InlineData(2, AnimationType.attack)]
    [InlineData(5, AnimationType.idle)]
    public void AWargGivesUpABiteThatMissed(float distance, AnimationType afterFirstSnap)
    {
        var warg = Spawn<DeridodWarg>(UnitType.Deridod_Warg, distance);
        warg.Attack();
        Game.Run(0.9f);
        Assert.Equal(afterFirstSnap, warg.AnimationType);
    }

    [Fact]
    public void ADreadWargThatOvershootsTurnsRoundAndThinksAgain()
    {
        var warg = Spawn<DeridodDreadWarg>(UnitType.Deridod_Dread_Warg, 2);
        // On the die layer the hero cannot be grabbed, so the warg runs on past him and has to
        // turn.
        Hero.SetLayerDie(5);
        Cast(warg, 1);
        Game.RunUntil(() => warg.AnimationType == AnimationType.move_fast_turn, 2);
        Game.RunUntil(() => warg.Node.Require<IUnitAI>().CanAI, 1);
        Assert.True(warg.IsFaceTarget());
    }

    [Fact]
    public void ASlaveBurrowsOutOfReachAndComesUpUnderTheHero()
    {
        var slave = Spawn<FacelessSlave>(UnitType.Faceless_Slave, 9);
        Hero.SetPosition(Hero.Position.WithX(-2));
        Cast(slave, 3);
        Game.Run(1.5f);
        // At 1.5 seconds the slave is on the die layer, exactly beneath the hero at -2; 0.6
        // seconds later it must be back on the unit layer with damage dealt.
        Assert.Equal((true, Hero.Position.X), (slave.IsLayerDie(), slave.Position.X));
        Game.Run(0.6f);
        Assert.True(slave.IsLayerUnit() && slave.TotalDamageHealth > 0);
    }

    /// <summary>A burn can bring it to its knees underground: it comes up where it went down, and stays down there.</summary>
    [Fact]
    public void ASlaveParalysedUndergroundDoesNotComeUpUnderTheHero()
    {
        var slave = Spawn<FacelessSlave>(UnitType.Faceless_Slave, 9);
        Hero.SetPosition(Hero.Position.WithX(-2));
        List<AnimationType> clips = [];
        // Logs each clip as it starts, since one that played briefly would be missed by looking at
        // the end. The parse throws if a clip's name is not an AnimationType.
        slave.Skeleton.ClipStarted += entry => clips.Add(Enum.Parse<AnimationType>(entry.Name));
        Cast(slave, 3);
        Game.Run(0.3f);
        // A burn of 60% of its health, 0.3 seconds into the cast, paralyses the slave before it
        // has travelled.
        slave.TakeDamage(slave.MaxHealth * 0.6f, DamageType.Pure, AttackType.Burn, Hero, slave);
        Assert.True(slave.Paralyze.IsParalyze);

        Game.Run(2);
        Assert.Equal((9, true), (slave.Position.X, slave.IsLayerUnit()));
        Assert.DoesNotContain(AnimationType.skill_4_1, clips);
        Assert.Equal(AnimationType.paralyze_loop, slave.AnimationType);
    }

    [Theory]
    [InlineData(true, AnimationType.paralyze_die)]
    [InlineData(false, AnimationType.die)]
    public void ASlaveKilledOnItsKneesFallsFromThere(bool isDown, AnimationType death)
    {
        var slave = Spawn<FacelessSlave>(UnitType.Faceless_Slave, 3);
        if (isDown)
        {
            slave.TakeDamage(slave.MaxHealth * 0.6f, DamageType.Pure, AttackType.Melee, Hero, slave);
            // Waits for the kneeling loop, so that the killing blow finds it fully down.
            Game.RunUntil(() => slave.AnimationType == AnimationType.paralyze_loop, 3);
        }
        // Twice its full health kills it whether it is unhurt or down to 40%.
        slave.TakeDamage(slave.MaxHealth * 2, DamageType.Pure, AttackType.Melee, Hero, slave);
        Game.Tick();
        Assert.Equal(death, slave.AnimationType);
    }

    /// <summary>An enemy that has appeared, faces the hero and waits to be told what to do.</summary>
    private T Spawn<T>(UnitType type, float x) where T : BaseEnemy => SpawnAtRest<T>(type, x);
}
