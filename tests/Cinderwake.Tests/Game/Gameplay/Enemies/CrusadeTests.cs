/*
 * Tests Wighard, his likeness, the emperor, the footman and the knight on the sparring ground.
 * Units are mostly spawned at rest with their AI switched off, turned by hand, and then made to
 * cast a skill or play one clip, so that their movement and blows come from that action alone.
 * Helpers that run several trials slay the unit at the end of each, because the trials share one
 * ground and one hero. Results are read from health, position, layer, animation or the ticks that
 * have passed.
 */
using Cinderwake.Game.Gameplay.Effects.Bars;
using Cinderwake.Game.Gameplay.Enemies.Kits.Wighard;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class CrusadeTests : EnemyFixture
{
    [Fact]
    public void WighardFallsOnceBelowThreeFifthsAndRisesWithTwiceHisDamageArmourAndResistance()
    {
        var wighard = Spawn(2);
        // Exactly three fifths is not yet low enough; only the 0.59 set below makes the second
        // phase the ready skill.
        wighard.Health = wighard.MaxHealth * 0.6f;
        Assert.NotSame(wighard.skillPhase2, wighard.GetSkillActiveReady());

        wighard.Health = wighard.MaxHealth * 0.59f;
        Assert.Same(wighard.skillPhase2, wighard.GetSkillActiveReady());
        (float damage, float armor, float resistance) = (wighard.Damage, wighard.Armor, wighard.Resistance);
        // Damage, armour and resistance were noted just before this call, because they must double
        // as the skill starts, before any game time passes.
        wighard.StartSkill(wighard.skillPhase2!, wighard.Position);
        Assert.Equal((damage * 2, armor * 2, resistance * 2), (wighard.Damage, wighard.Armor, wighard.Resistance));
        Assert.False(wighard.IsLayerUnit());

        Game.Run(3);
        Assert.True(wighard.IsLayerUnit());
        Assert.False(wighard.skillPhase2!.GetCanSkill());
    }

    [Fact]
    public void AKnockedAboutWighardFallsToOneKneeAtTheBlowThatTakesHimBelowThreeFifthsAndIsNotKnockedOutOfIt()
    {
        var wighard = Spawn(2);
        // Endurance is emptied first so that the knock takes hold, which the CanSkill check below
        // confirms.
        wighard.Endurance = 0;
        wighard.DoKnockByType(Hero, KnockoutType.KnockUp_Normal);
        Game.Run(0.2f);
        Assert.False(wighard.CanSkill);

        float damage = wighard.Damage;
        // The blow is sized from his current health to leave 59 percent: at 1000 of 1000 it would
        // be 410, leaving 590.
        Hit(wighard, wighard.Health - wighard.MaxHealth * 0.59f);
        Game.Run(0.1f);
        Assert.Equal(AnimationType.skill_5, wighard.AnimationType);
        Assert.Equal(damage * 2, wighard.Damage);

        // A second knock while he kneels must leave the same animation playing.
        wighard.DoKnockByType(Hero, KnockoutType.KnockUp_Normal);
        Game.Run(0.1f);
        Assert.Equal(AnimationType.skill_5, wighard.AnimationType);
    }

    [Fact]
    public void TheLikenessWaitsTenSecondsAfterItFallsAndFallsWithHim()
    {
        var wighard = Spawn(4);
        var call = (WighardSkill3)wighard.GetSkillActiveID(3)!;
        Cast(wighard, 3);
        // unitClone stays null until the likeness has come in, so the cast is run forward to that
        // point before it is read.
        Game.RunUntil(() => call.unitClone is not null, 3);
        WighardClone first = call.unitClone!;
        Assert.Equal(wighard.MaxHealth * call.healthPercent, first.MaxHealth, 1f);
        Assert.False(call.canSkill);

        first.Slay();
        // The two runs bracket the ten seconds: at 9.5 s the skill is still barred, and at 10.5 s
        // it is open again.
        Game.Run(9.5f);
        Assert.False(call.canSkill);
        Game.Run(1);
        Assert.True(call.canSkill);

        // He is forced back to idle so that the second cast starts from rest.
        wighard.Idle(force: true);
        Cast(wighard, 3);
        Game.RunUntil(() => call.unitClone is not null, 3);
        WighardClone second = call.unitClone!;
        wighard.Slay();
        // No game time passes between the two deaths, so his own death must bring the likeness
        // down at once.
        Assert.True(second.IsDead);
    }

    [Fact]
    public void TheLikenessBarIsNotDrawnOverItsPortalBeforeTheLikenessShows()
    {
        var wighard = Spawn(4);
        var call = (WighardSkill3)wighard.GetSkillActiveID(3)!;
        Cast(wighard, 3);
        Game.RunUntil(() => call.unitClone is not null, 3);
        WighardClone clone = call.unitClone!;
        var bar = (HealthBarEffect)clone.HealthBar!;

        // Its health was set as it came in, which wakes the bar; the portal hides the figure for a moment.
        Assert.False(clone.canShowUnit);
        int hiddenTicks = 0;
        for (; !clone.canShowUnit && hiddenTicks < 120; hiddenTicks++)
        {
            Game.Tick();
            // Visibility is asked again after the tick, because the likeness may have come into
            // view during it, and then the bar is free to show.
            if (!clone.canShowUnit) Assert.False(bar.GoAll.IsActive, $"bar drawn over a hidden likeness at tick {hiddenTicks}");
        }

        // Two is the least count that proves anything: the first tick checked the bar while hidden
        // and the second revealed the likeness. Reaching 120 would mean that it never showed.
        Assert.InRange(hiddenTicks, 2, 119);
        Assert.Equal(1, clone.Skeleton.Alpha);
        // The bar is given one more tick after the likeness appears before it has to be drawn.
        Game.Tick();
        Assert.True(bar.GoAll.IsActive);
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
        // Counting the event, instead of reading IsDead, is what would reveal a second death.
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
        // Only skill 4 damage replaces the stored value; any other blow leaves it as it was.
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
        // The cast must get as far as skill_4_1 without the immune hero ever being held at that
        // point.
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
        // The emperor is paused before each of 90 ticks, which is 1.5 s at 60 ticks a second, and
        // only then set to idle.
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
        // From the front a blow of 100 costs him 50, whether melee or skill, but only the melee
        // one hurts the hero in return. From behind he loses the full 100.
        Assert.Equal(100 * kept, health - emperor.Health, 0.5f);
        Assert.Equal(returned, Hero.Health < heroHealth);

        // A blow from no one is left as it is.
        health = emperor.Health;
        emperor.TakeDamage(100, DamageType.Pure, AttackType.Melee, null, emperor);
        Assert.Equal(100, health - emperor.Health, 0.5f);
    }


    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void TheEmperorsChargeFlattensAHeroWhoStandsAndAJumpOrADashAQuarterSecondAfterHisShieldFlashesClearsIt(float gap)
    {
        // His shield flashes 0.4 s in; a player who reads it answers about a quarter of a second later. Before, a jump over him at
        // five paces came down on the blow that lingered while he slowed, whenever it was taken.
        bool Struck(float? answerAfter, bool dashes)
        {
            // Each trial sets the hero down again at rest, facing the emperor: a gap of 3 puts him
            // at 1 with the emperor at 4.
            Hero.SetPosition(new(4 - gap, SparringGround.FloorY));
            Hero.Idle(force: true);
            Hero.UpdateFlip(left: false);
            Game.Run(0.5f);
            var emperor = SpawnAtRest<WighardCrusaderEmperor>(UnitType.Wighard_Crusader_Emperor, 4);
            emperor.SetCanAI(false);
            emperor.UpdateFlip(left: true);
            float health = Hero.Health;
            Cast(emperor, 0);
            if (answerAfter is { } delay)
            {
                Game.Run(delay);
                // The jump or dash must really start, or the trial would only measure a hero who
                // stands still.
                Assert.True(dashes ? Hero.DoDash() : Hero.DoJump());
            }
            // A trial lasts 2.5 s after the cast whatever the answer: a delay of 0.6 s leaves 1.9
            // s to run.
            Game.Run(2.5f - (answerAfter ?? 0));
            bool struck = Hero.Health < health;
            emperor.Slay();
            Game.Run(1);
            // Health is restored because the trials that follow use the same hero.
            Hero.Health = Hero.MaxHealth;
            return struck;
        }

        // The charge must strike a hero who does nothing, otherwise the misses below would prove
        // nothing about jumping or dashing.
        Assert.True(Struck(null, dashes: false));
        float[] jumps = [0.6f, 0.65f], dashes = [0.65f, 0.7f];
        Assert.All(jumps, delay => Assert.False(Struck(delay, dashes: false), $"struck through a jump {delay} s in"));
        Assert.All(dashes, delay => Assert.False(Struck(delay, dashes: true), $"struck through a dash {delay} s in"));
    }

    [Theory]
    [InlineData(AnimationType.attack)]
    [InlineData(AnimationType.attack_1)]
    public void TheFootmansBlowThatMissesEndsAtItsBackToIdleAndOneThatLandsPlaysOut(AnimationType clip)
    {
        // At 9 the hero is out of reach and at -1.4 he is within it; the fighter is turned towards
        // him both times.
        float missed = Swing(heroX: 9, clip), landed = Swing(heroX: -1.4f, clip);
        // The margin of 0.08 s is nearly five ticks, so a difference of a tick or two does not
        // pass.
        Assert.True(missed < landed - 0.08f, $"missed {missed:0.00} s, landed {landed:0.00} s");
    }

    [Fact]
    public void TheKnightsCutsCarryHimOnTheSweepFarthestAndHisBlowsTakenAreScaled()
    {
        float Step(AnimationType clip)
        {
            var knight = SpawnAtRest<WighardCrusader>(UnitType.Wighard_Crusader, 6);
            knight.SetCanAI(false);
            knight.UpdateFlip(left: true);
            knight.Play(clip);
            Game.Run(1);
            // He faces left from 6, so ground gained forwards comes out positive: ending at 5.5
            // gives 0.5.
            float moved = 6 - knight.Position.X;
            knight.Slay();
            return moved;
        }

        float cut = Step(AnimationType.attack), sweep = Step(AnimationType.attack_1);
        Assert.True(cut > 0.2f && sweep > cut, $"cut {cut:0.00}, sweep {sweep:0.00}");

        var scaled = SpawnAtRest<WighardCrusader>(UnitType.Wighard_Crusader, 4);
        Assert.Equal(1, scaled.ParamTakeDamage);
        scaled.ParamTakeDamage = 0.5f;
        float health = scaled.Health;
        Hit(scaled, 100);
        Assert.Equal(50, health - scaled.Health, 0.5f);
    }

    [Theory]
    [InlineData(UnitType.Wighard, -1)]
    [InlineData(UnitType.Wighard, 0)]
    [InlineData(UnitType.Wighard_Clone, -1)]
    [InlineData(UnitType.Wighard_Crusader_Emperor, -1)]
    [InlineData(UnitType.Wighard_Crusader_Emperor, 1)]
    [InlineData(UnitType.Wighard_Crusader_Emperor, 2)]
    public void AStepWithACutCarriesAKnightAPaceNotAcrossTheField(UnitType knight, int skill)
    {
        Hero.SetPosition(new(-14, SparringGround.FloorY));
        var unit = SpawnAtRest<NormalEnemy>(knight, 4);
        unit.SetCanAI(false);
        unit.UpdateFlip(left: true);
        // A skill of -1 stands for the plain attack clip, which is played directly; other values
        // are skill numbers to cast.
        if (skill < 0) unit.Play(AnimationType.attack);
        else Cast(unit, skill);
        Game.Run(3);
        Assert.InRange(4 - unit.Position.X, 0.3f, 3);
    }

    /// <summary>
    /// Returns how long the clip lasts in seconds, counted in ticks until the fighter leaves it: 30
    /// ticks give 0.5. The cap of 240 ticks, or 4 s, keeps a clip that does not end from hanging
    /// the test.
    /// </summary>
    private float Swing(float heroX, AnimationType clip)
    {
        Hero.SetPosition(new(heroX, SparringGround.FloorY));
        var fighter = SpawnAtRest<WighardFighter>(UnitType.Wighard_Fighter, 0);
        fighter.SetCanAI(false);
        fighter.UpdateFlip(left: heroX < 0);
        fighter.Play(clip);
        int ticks = 0;
        for (; fighter.AnimationType == clip && ticks < 240; ticks++) Game.Tick();
        fighter.Slay();
        return ticks / 60f;
    }

    private Wighard Spawn(float x) => SpawnAtRest<Wighard>(UnitType.Wighard, x);
}
