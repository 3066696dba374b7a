/*
 * Runs enemies through entrance, patrol, knocks, attacks, death and pooled reuse in a headless
 * game, and judges them by their clip, position and the health the hero loses. Build gives a
 * goblin with just the parts a test picks, Ground.Spawn gives a roster unit, and SpawnAtRest gives
 * one that is idle and already targets the hero. The hero starts at x 0, so an enemy's x is also
 * its distance until a test moves him. Hits and moves made between two runs fall at that exact
 * moment of game time, so their order matters.
 */
using Cinderwake.Game.Gameplay.Enemies.Kits;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class EnemyTests : EnemyFixture
{
    [Fact]
    public void AGoblinChasesStrikesDiesAndComesBackCleanFromThePool()
    {
        DynamicUnit goblin = Ground.Spawn(UnitType.Goblin, 8);
        for (int life = 0; life < 2; life++)
        {
            // Read afresh in each life, so a wound from the first life cannot end the wait in the
            // second.
            float health = Hero.Health;
            Game.RunUntil(() => Hero.Health < health);
            Assert.Contains(goblin.AnimationType, new[] { AnimationType.attack_1, AnimationType.attack_2 });
            // On the second pass this proves that the dissolve left by the first death was reset
            // on reuse.
            Assert.Equal((0, 1), (goblin.Skeleton.Dissolve, goblin.Skeleton.Alpha));

            Hit(goblin, goblin.Health);
            Game.Run(4.9f);
            // The body must still be active at 4.9 seconds, nearly dissolved, and gone by 5.2.
            Assert.True(goblin is { AnimationType: AnimationType.die, Skeleton.Dissolve: > 0.9f, Node.IsActive: true });
            Game.Run(0.3f);
            Assert.False(goblin.Node.IsActive);
            // Getting the very same object back is what makes the next pass a test of pooling; it
            // returns on the hero's other side.
            Assert.Same(goblin, Ground.Spawn(UnitType.Goblin, -8));
        }
    }

    [Fact]
    public void APortalHidesTheUnitAndKeepsItSafeAndStillUntilItShows()
    {
        // The melee AI would walk to the hero, so an x still at 8 shows that the entrance holds
        // the goblin back.
        Goblin goblin = Build(new Goblin(), 8, parts: [new AIEnemyMelee()]);
        int ends = 0;
        goblin.OnAppearEnd += _ => ends++;

        Game.Run(0.4f);
        Hit(goblin, 10);
        Assert.Equal((0, 8, goblin.MaxHealth, 0), (goblin.Skeleton.Alpha, goblin.Position.X, goblin.Health, ends));

        Game.Run(3);
        Assert.Equal((1, true, 1), (goblin.Skeleton.Alpha, goblin.canTakeDamage, ends));
    }

    [Fact]
    public void AWalkAskedForBeforeTheFirstLandingStillEndsAndTheUnitBecomesHittable()
    {
        // A foe that has just come through a portal has not yet felt the ground; a walk asked for then starts no clip of its own.
        Goblin goblin = Build(new Goblin(), 8);
        Assert.False(goblin.IsGrounded);
        Assert.True(goblin.DoMove(new(11, SparringGround.FloorY)));

        Game.Run(4);
        Assert.False(goblin.IsNormalMoving, $"the walk never ended, with the goblin at {goblin.Position.X:0.00} in {goblin.AnimationType}");
        Assert.Equal(11, goblin.Position.X, 0.1f);
        Assert.True(goblin.canTakeDamage);
    }

    [Fact]
    public void AUnitStandingByWaitsForItsZone()
    {
        // Type_2 stays in its standby clip for the full 4 seconds, longer than the portal test
        // needs to show its goblin; SetAppearEnd is what releases it.
        Goblin goblin = Build(new Goblin(), 5, AppearType.Type_2, parts: [new AIEnemyMelee()]);
        Game.Run(4);
        Assert.Equal((AnimationType.appear_standby, false), (goblin.AnimationType, goblin.canTakeDamage));

        goblin.SetAppearEnd();
        Game.RunUntil(() => Hero.Health < Hero.MaxHealth);
    }

    [Fact]
    public void WithNoFoeInSightItPatrolsRoundItsSpawnPoint()
    {
        // Puts the hero 27 units from the goblin's spawn point, out of its sight, so that patrol
        // is all that moves it.
        Hero.SetPosition(new(-17, SparringGround.FloorY));
        Goblin goblin = Build(new Goblin(), 10, parts: [new AIEnemyMelee()]);
        (float left, float right) = (10, 10);
        for (int tick = 0; tick < 600; tick++)
        {
            Game.Tick();
            (left, right) = (Math.Min(left, goblin.Position.X), Math.Max(right, goblin.Position.X));
        }

        // The extremes lie 3.5 units either side of the spawn at 10, and 600 ticks must be enough
        // to reach both.
        Assert.Equal(6.5f, left, 0.2f);
        Assert.Equal(13.5f, right, 0.2f);
    }

    /// <summary>
    /// A light goblin without endurance flies up, and 50 endurance keeps it idle; weight turns the
    /// hard knock-up into get_hurt and the hard curve into knock_back.
    /// </summary>
    [Theory]
    [InlineData(false, 0, KnockoutType.KnockUp_Hard, AnimationType.knock_up)]
    [InlineData(false, 50, KnockoutType.KnockUp_Hard, AnimationType.idle)]
    [InlineData(true, 0, KnockoutType.KnockUp_Hard, AnimationType.get_hurt)]
    [InlineData(true, 0, KnockoutType.Knock_Curve_Hard, AnimationType.knock_back)]
    public void EnduranceIgnoresAKnockAndWeightDowngradesIt(bool heavy, float endurance, KnockoutType knock, AnimationType expected)
    {
        Goblin goblin = Build(new Goblin { IsWeighty = heavy }, 2);
        Game.Run(1);
        goblin.Endurance = endurance;
        goblin.DoKnockByType(Hero, knock);
        Assert.Equal(expected, goblin.AnimationType);
    }

    [Fact]
    public void ARangedUnitBacksOffBetweenShotsUnlessAWallIsNear()
    {
        // The archer starts 1.8 to the right of the hero: from 1.8 it must retreat past 3, but
        // from 16.8 it must not get past 18.
        foreach ((float heroX, bool retreats) in new[] { (0f, true), (15f, false) })
        {
            Hero.SetPosition(new(heroX, SparringGround.FloorY));
            var archer = new Goblin { bullet = BulletTemplates.Get(BulletIdConstants.Arrow) };
            Build(archer, heroX + 1.8f, parts: [new IAINormal()]);
            (archer.Range, archer.AttackSpeed) = (8, 0.2f);
            archer.unitAnimation.SetSpeed(1);
            Game.Run(4.5f);
            Assert.Equal(retreats, archer.Position.X > heroX + 3);
            // Takes the first archer out, so that it plays no part in the second case.
            archer.SetActive(false);
        }
    }

    /// <summary>A shooter that the hero stands beside, as a crowd of deep waves presses in, still shoots him.</summary>
    [Theory]
    [InlineData(UnitType.Vampire_Crossbowman)]
    [InlineData(UnitType.Beastman_Archer)]
    [InlineData(UnitType.Deridod_Arbalist)]
    public void ShootersCloseBesideTheHeroStillHurtHim(UnitType type)
    {
        var shooters = Enumerable.Range(0, 3).Select(i => Ground.Spawn(type, 0.5f + i * 0.4f, level: 120)).ToList();
        var health = Hero.Health;
        Game.Run(20);
        Assert.True(Hero.Health < health, string.Join(" ", shooters.Select(shooter => $"{shooter.Position.X:0.0}:{shooter.AnimationType}")));
    }

    /// <summary>The crossbowman's bolt, lobbed to the end of his range as he leaps back, meets a hero anywhere within the skill's reach.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7.6f)]
    public void TheVampiresDodgeShotMeetsAHeroStandingWithinReach(float distance)
    {
        var crossbowman = SpawnAtRest<BaseEnemy>(UnitType.Vampire_Crossbowman, 8);
        Hero.SetPosition(new(8 - distance, SparringGround.FloorY));
        // With its AI off the crossbowman makes no attack of its own, so the single Skill_0
        // expected below can come from the cast alone.
        crossbowman.SetCanAI(false);
        crossbowman.UpdateFlip();
        Assert.Equal([AttackType.Skill_0], StrikesOfCast(crossbowman, 0, 3));
    }

    /// <summary>The vampire fighter's lunge strikes a hero anywhere within its reach, and carries it a few steps, not across the arena.</summary>
    [Theory]
    [InlineData(2.6f)]
    [InlineData(4)]
    [InlineData(5.8f)]
    public void TheVampireFightersLungeStrikesAHeroWithinReachAndEndsBesideHim(float distance)
    {
        var fighter = SpawnAtRest<BaseEnemy>(UnitType.Vampire_Fighter, 8);
        Hero.SetPosition(new(8 - distance, SparringGround.FloorY));
        fighter.SetCanAI(false);
        fighter.UpdateFlip();
        Assert.Equal([AttackType.Skill_0], StrikesOfCast(fighter, 0, 2));
        // For a distance of 2.6 the hero is at 5.4, so the fighter must end between 2.4 and its
        // starting point at 8.
        Assert.InRange(fighter.Position.X, Hero.Position.X - 3, 8);
    }
}
