/*
 * Plays out movement, combat, holds, pooling and skill charges between a hero and a goblin in
 * simulated time. The constructor lays the ground first, then spawns the hero and the goblin,
 * whose AI is switched off so that it acts on a test's orders alone. Tests start an action and
 * advance the game by a fixed time or until a condition holds, so their outcome depends on clip
 * lengths, physics and timers together. The pool test spawns the goblin a second time through the
 * same helper.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Gameplay.Units;

/// <summary>Cedric and a Goblin from the pool, on real physics and real clips.</summary>
public sealed class DuelTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.DataOnly();
    private readonly SparringGround ground;
    private readonly BaseHero hero;
    private readonly DynamicUnit goblin;

    public DuelTests()
    {
        ground = new SparringGround(game);
        hero = (BaseHero)ground.Spawn(UnitType.Cedric, -4);
        goblin = SpawnGoblin();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AHeroWalksJumpsAndLands()
    {
        bool arrived = false;
        Assert.True(hero.DoMove(hero.Position.WithX(0), (_, completed) => arrived = completed));
        game.RunUntil(() => arrived, 3);
        Assert.Equal(0, hero.Position.X, 0.01f);

        Assert.True(hero.DoJump());
        // Both conditions are needed: height shows that the jump really rises, and the grounded
        // flag must have cleared before the landing is awaited.
        game.RunUntil(() => hero.Position.Y > SparringGround.FloorY + 2 && !hero.IsGrounded, 1);
        game.RunUntil(() => hero.IsGrounded && hero.AnimationType == AnimationType.idle, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADashPassesThroughAnArrow(bool dashes)
    {
        bool struck = false;
        Vector2 start = hero.MiddlePosition + new Vector2(2.5f, 0);
        // The arrow starts 2.5 to the right of the hero and flies left past him, so it strikes
        // unless he dashes.
        GamePlayUtility.GetAndInitBullet(BulletTemplates.Get("Arrow"), start, start.WithX(-15), goblin, TeamType.Ally, (_, _) => struck = true);
        if (dashes) Assert.True(hero.DoDash());
        game.Run(1.5f);
        Assert.Equal(!dashes, struck);
        // Whatever let the dash pass through must be over by now, with the hero back on the unit
        // layer.
        Assert.True(hero.IsLayerUnit());
    }

    [Fact]
    public void EachSwingHitsOnce()
    {
        (int heroHits, int goblinHits) = (0, 0);
        hero.OnDealDamage += (_, _, _, _, _) => heroHits++;
        goblin.OnDealDamage += (_, _, _, _, _) => goblinHits++;
        // The large health pool keeps the goblin alive through the hero's swing.
        goblin.SetBaseHealth(1e6f);
        hero.Teleport(goblin.Position - new Vector2(1.3f, 0));
        goblin.Target = hero;
        Assert.True(goblin.DoAttack());
        game.Run(2);
        // The distance is set again so that the second swing does not depend on where the first
        // one left the two units.
        hero.Teleport(goblin.Position - new Vector2(1.8f, 0));
        hero.HeroAIAtk();
        game.Run(2);
        Assert.Equal((1, 1), (heroHits, goblinHits));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALaunchedUnitFliesLandsAndStandsUp(bool heroIsVictim)
    {
        (DynamicUnit victim, DynamicUnit attacker) = heroIsVictim ? ((DynamicUnit)hero, goblin) : (goblin, hero);
        victim.Endurance = 0;
        victim.DoKnockByType(attacker, KnockoutType.KnockUp_Normal);
        // The phases are awaited in order: rising, landing, standing up, then being able to move.
        // A skipped phase would leave its wait unfulfilled.
        game.RunUntil(() => victim.Position.Y > SparringGround.FloorY + 2, 1);
        Assert.False(victim.ControlAvailable);
        game.RunUntil(() => victim.AnimationType == AnimationType.knock_landing, 2);
        game.RunUntil(() => victim.AnimationType == AnimationType.stand_up, 4);
        game.RunUntil(() => victim.CanMove, 2);
    }

    [Fact]
    public void AHeldUnitStandsUpWhenItsHoldRunsOutButNotIfLetGoEarlyOrDeadMeanwhile()
    {
        Hold();
        // The first hold runs its full 1.5 s and ends by standing up on its own.
        game.RunUntil(() => !hero.IsHolding, 2);
        Assert.Equal(AnimationType.stand_up, hero.AnimationType);
        game.Run(2);

        foreach (bool dies in (bool[])[false, true])
        {
            Hold();
            game.Run(0.5f);
            // The hold is released after 0.5 s of its 1.5 s. If its timer were still running, it
            // would play the stand-up clip again about 0.8 s after the idle or the death below.
            hero.Release();
            hero.Play(AnimationType.stand_up);
            game.Run(0.2f);
            if (dies) hero.TakeDamage(1e9f, DamageType.Pure, AttackType.Melee, goblin, hero);
            else hero.DoIdle(force: true);

            // The clip played by hand has to end first, or the loop would mistake it for a late
            // one.
            game.RunUntil(() => hero.AnimationType != AnimationType.stand_up, 0.2f);
            for (int tick = 0; tick < 60; tick++)
            {
                game.Tick();
                Assert.NotEqual(AnimationType.stand_up, hero.AnimationType);
            }
        }

        void Hold() =>
            hero.SetIsHolding(true, goblin.MidPosition, -1, AnimationType.knock_landing, false, timeAuto: 1.5f, standUpAfter: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AUnitComesBackCleanFromThePool(bool dies)
    {
        // Taken before any effect is applied, so the count after respawning can show whether one
        // was left behind.
        int effectsAtBirth = goblin.Effects.Count;
        goblin.DoBurning(hero, goblin);
        goblin.DoStun(30, hero, goblin);
        game.Run(1.2f);
        Assert.True(goblin.Health < goblin.MaxHealth && !goblin.ControlAvailable);
        // Stun, immunity and gravity are set for 30 and 60 s, longer than the whole test can run.
        // If they are gone after the respawn, the reset cleared them and they did not just expire.
        goblin.SetIsImmune(true, 60);
        goblin.SetGravityScale(0, 60);
        goblin.AttackSpeed *= 2;
        if (dies) goblin.TakeDamage(1e9f, DamageType.Pure, AttackType.Melee, hero, goblin);
        else goblin.SetActive(false);
        game.RunUntil(() => goblin.IsPushToPool, 15);

        // The pool has to hand out the same instance, otherwise the checks below would pass on a
        // fresh goblin.
        Assert.Same(goblin, SpawnGoblin());
        Assert.Equal((goblin.MaxHealth, UnitTemplate.DefaultGravityScale), (goblin.Health, goblin.MyRigid.GravityScale));
        Assert.Equal((1, 0, 1), (goblin.Skeleton.TimeScale, goblin.Skeleton.Dissolve, goblin.Skeleton.ShadowOpacity));
        Assert.Equal((true, true, false), (goblin.CanMove, goblin.IsLayerUnit(), goblin.Immune));
        Assert.Equal(effectsAtBirth, goblin.Effects.Count);
    }

    [Fact]
    public void ChargesReturnOneAtATimeAndNotWhilePaused()
    {
        // Two charges of 8 s each are used at 0 s and 2 s. The first is due back at 8 s: none at
        // 7.9 s, one at 8.1 s, and both by 16.1 s.
        ISkillActive skill = hero.GetSkillActiveID(0)!;
        (skill.cooldown, skill.CoolDownMaxStack, skill.IsReady) = (8, 2, true);
        skill.SetCurrentStack(2);
        Assert.True(hero.DoSkill(skill, default));
        game.Run(2);
        Assert.True(hero.DoSkill(skill, default));

        // Twenty seconds at time scale 0 would bring back both charges if the cooldown ignored the
        // pause.
        Time.Scale = 0;
        game.Run(20);
        Time.Scale = 1;
        game.Run(5.9f);
        Assert.Equal(0, skill.CurrentCoolDownStack);
        game.Run(0.2f);
        Assert.Equal(1, skill.CurrentCoolDownStack);
        game.Run(8);
        Assert.Equal(2, skill.CurrentCoolDownStack);
    }

    [Fact]
    public void TheClipsSlowDownAgainWhenAttackSpeedReturnsToItsBase()
    {
        // The clip speed is the ratio of current to base attack speed, so doubling gives 2 and the
        // base gives 1.
        goblin.AttackSpeed = 2 * goblin.BaseAttackSpeed;
        Assert.Equal(2, goblin.Skeleton.TimeScale);
        goblin.AttackSpeed = goblin.BaseAttackSpeed;
        Assert.Equal(1, goblin.Skeleton.TimeScale);
    }

    [Fact]
    public void AnimatingAndWalkingAllocateNothingBeyondTheSolversShare()
    {
        const int solverBytesPerContact = 168;
        // Measured at rest first, then compared with the walking figure, so both must stay within
        // the limit of 60 ticks * 2 units * 168 = 20160 bytes.
        long standing = AllocatedOver(60);
        hero.DoMove(hero.Position.WithX(-17));
        goblin.DoMove(goblin.Position.WithX(-17));
        // These ticks keep the cost of starting to walk out of the measurement.
        game.Tick(10);
        Assert.True(hero.IsNormalMoving && goblin.IsNormalMoving);
        Assert.InRange(Math.Max(standing, AllocatedOver(60)), 0, 60 * 2 * solverBytesPerContact);

        long AllocatedOver(int ticks)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Tick(ticks);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void AUnitPlacedOutsideABattleFindsItsDataByAName()
    {
        Node placed = Templates.Spawn(UnitTemplates.PathOf(UnitType.Goblin));
        // The name is set before activation, where the unit type is looked up, and it overrides
        // the Goblin template the node came from.
        placed.Name = "1006_Shaman_MiniBoss";
        Assert.Equal(UnitType.Shaman_MiniBoss, placed.SetActive(true).Require<IUnit>().UnitType);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(-12, -2)]
    [InlineData(2, 9)]
    public void ALeapLandsOnItsTargetEvenAboveTheUsualApex(float x, float y)
    {
        Vector2 velocity = GamePlayUtility.CalculateVelocity(default, new(x, y));
        // Dividing by the horizontal speed gives the flight time, which is why no case has x = 0.
        // The height at that moment, under a gravity of 35, must equal the target's.
        float time = x / velocity.X;
        Assert.Equal(y, velocity.Y * time - 35 * time * time / 2, 0.01f);
    }

    private DynamicUnit SpawnGoblin()
    {
        DynamicUnit spawned = ground.Spawn(UnitType.Goblin, 8);
        spawned.Node.Require<IUnitAI>().Enabled = false;
        // The wait and the forced idle give each test a goblin at rest.
        game.Run(2.5f);
        spawned.DoIdle(force: true);
        return spawned;
    }
}
