/*
 * Checks her combo, her active skills and her passives in a sparring ground driven by a simulated
 * game clock. The constructor listens to the hero's damage event and sorts each hit into Strikes
 * or Bonuses, and most tests then compare those lists with exact numbers. Skill tests cast for
 * real and wait for rest. Passive tests mostly deal damage to a distant dummy directly, with the
 * hero named as attacker, so that timing and hit counts are in the test's hands. The timed tests
 * read their waits from the passive's own fields.
 */
using Cinderwake.Game.Gameplay.Heroes.AtheaKit;
using Cinderwake.Tools;
using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tests.Game.Gameplay.Heroes;

public class AtheaTests : HeroTests
{
    /// <summary>
    /// Bonus damage goes to one list and all other damage to the other, with its type. Rounding to
    /// one decimal lets tests compare floats exactly, and still keeps a half-strength cut such as
    /// 52.5 intact.
    /// </summary>
    public AtheaTests() : base(UnitType.Althea) =>
        Hero.OnDealDamage += (damage, _, attack, _, _) =>
        {
            if (attack == AttackType.Bonus) Bonuses.Add(MathF.Round(damage, 1));
            else Strikes.Add((MathF.Round(damage, 1), attack));
        };

    /// <summary>Her hits, without the extra ones of her passives.</summary>
    List<(float Damage, AttackType Type)> Strikes { get; } = [];

    List<float> Bonuses { get; } = [];

    /// <summary>
    /// Single makes a test fail at once if she has no passive of that type, or more than one.
    /// </summary>
    T Passive<T>() => Hero.SkillsPassive.OfType<T>().Single();

    /// <summary>The totals are those that the descriptions promise at level 0, in as many hits as they are divided into.</summary>
    [Theory]
    [InlineData(0, 4, 300)]
    [InlineData(1, 2, 240)]
    [InlineData(2, 5, 320)]
    [InlineData(3, 5 + 1, 180 + 240)]
    [InlineData(4, 8 + 1, 200 + 300)]
    [InlineData(5, 2, 200 + 260)]
    [InlineData(6, 18, 620)]
    [InlineData(7, 6 + 3, 420 + 360)]
    public void EveryHitOfASkillLandsWhenSheFacesLeft(int id, int hits, float total)
    {
        // She is turned before the dummy is placed at -2.4, which is then in front of her; a skill
        // that ignored her facing would strike the empty right side.
        Hero.UpdateFlip(left: true);
        Dummy(-2.4f);
        Assert.True(Cast(id));
        Rest();
        // Hits that land after she has come to rest still get half a second to be counted.
        Game.Run(0.5f);
        Assert.Equal(hits, Strikes.Count);
        // Each strike was rounded to one decimal, so it can be off by 0.05. For the 18 hits of
        // skill 6 that makes 0.9 at worst, inside the tolerance of 1.
        Assert.Equal(total, Strikes.Sum(strike => strike.Damage), 1f);
        // Skill 3 is the only id here whose hits carry their own attack type; the other seven
        // report Skill_1.
        Assert.All(Strikes, strike => Assert.Equal(id == 3 ? AttackType.Skill_3 : AttackType.Skill_1, strike.Type));
        Assert.True(Hero.IsLeft);
    }

    [Fact]
    public void TheGroundChargeStrikesFourQuartersAndHurlsTheFoeBehindHer()
    {
        var foe = Dummy(2.4f);
        Perform("charge");
        Game.Run(0.5f);
        // Pressing strikes once before the hold becomes a charge.
        Assert.Equal([105, 65, 65, 65, 65], Strikes.Select(strike => strike.Damage));
        // Measured from wherever the charge leaves her: a foe that began 2.4 ahead must end less
        // than 1.5 ahead.
        Assert.True(foe.Position.X < Hero.Position.X + 1.5f);
    }

    /// <summary>
    /// Two cuts of 52.5 make up one step of 105, while the finisher lands 100 twice. Only the first
    /// six strikes are compared, so anything that follows them does not matter here.
    /// </summary>
    [Fact]
    public void HerThirdStepsAndGroundFinisherCutTwiceAtHalfStrength()
    {
        Dummy(2.2f);
        Tap(times: 4, apart: 0.3f);
        Rest();
        Assert.Equal([105, 105, 52.5f, 52.5f, 100, 100], Strikes.Take(6).Select(strike => strike.Damage));
    }

    /// <summary>An arena rival stands with the enemy: her step finds the player's side, never herself or her own.</summary>
    [Fact]
    public void AsAnArenaRivalHerWraithStepLandsOnThePlayersSide()
    {
        var rival = (BaseHero)Ground.Spawn(UnitType.Althea, 10, team: TeamType.Enemy);
        // Her skills are marked ready by hand before Init, since a spawned hero's skills may still
        // be locked, as LockedShardsNeverGrow shows for the shards.
        foreach (var each in rival.Skills) each.IsReady = true;
        rival.Init();
        Ground.Spawn(UnitType.Goblin, 4, team: TeamType.Enemy);
        Game.RunUntil(() => HeroMove.IsAtRest(rival));
        // The player is moved to 5 only once the rival rests at about 10. The rival's own goblin
        // stands at 4, so the 0.6 tolerance below (4.4 to 5.6) tells a step to the player from a
        // step to the goblin.
        Hero.Position = Hero.Position.WithX(5);
        rival.UpdateFlip(left: true);
        rival.Target = Hero;
        Assert.True(rival.DoSkill(rival.GetSkillActiveID(5), default));
        Game.Run(0.3f);
        Assert.Equal(5, rival.Position.X, 0.6f);
        var skill = rival.SkillsActive.OfType<AtheaSkill5>().Single();
        Assert.Same(Hero, skill.target);
        Game.Run(1);
        Assert.True(Hero.MaxHealth > Hero.Health);
    }

    /// <summary>
    /// The dummy stands at 7.6, a tenth past 7.5. She must still move forward, but end between 1
    /// and 4, well short of it.
    /// </summary>
    [Fact]
    public void WithNoFoeWithinReachSheStepsAheadInstead()
    {
        Dummy(7.5f + 0.1f);
        Cast(5);
        Game.Run(0.3f);
        Assert.InRange(Hero.Position.X, 1, 4);
    }

    [Fact]
    public void QuickeningAddsOneStackAnAttackUpToItsCapAndFadesTogether()
    {
        var quickening = Passive<AtheaPassiveSkill4>();
        var foe = Dummy(9);
        var speed = Hero.AttackAnimationSpeedPercent;
        // One attack more than the cap, so that the last one finds the count already full. Each
        // pass raises the begin event once but lands two hits, as an attack that cuts twice would.
        for (var attack = 0; attack < quickening.stack + 1; attack++)
        {
            Hero.OnBeginSingleAttack!(Hero, foe);
            foe.TakeDamage(1, DamageType.Physic, AttackType.ComboNormal, Hero, foe);
            foe.TakeDamage(1, DamageType.Physic, AttackType.ComboNormal, Hero, foe);
            Game.Run(0.2f);
        }
        Assert.Equal(quickening.stack, quickening.currentStack);
        // The speed read before the first attack is the base; each stack adds the same amount to
        // it, and after the fade exactly that base must be back.
        Assert.Equal(speed + quickening.stack * quickening.attackAnimationSpeed, Hero.AttackAnimationSpeedPercent, 3);
        Game.Run(quickening.time + 0.1f);
        Assert.Equal((0, speed), (quickening.currentStack, Hero.AttackAnimationSpeedPercent));
    }

    /// <summary>
    /// The limit is strict: at exactly half health 100 stays 100, while at 0.49 it becomes 116,
    /// which is 16% more. Dealing it as Bonus damage puts the result in Bonuses.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 100)]
    [InlineData(0.49f, 116)]
    public void ReapersDueGrowsHitsOnFoesBelowHalfHealth(float health, float dealt)
    {
        var foe = Dummy(9);
        foe.Health = foe.MaxHealth * health;
        foe.TakeDamage(100, DamageType.Pure, AttackType.Bonus, Hero, foe);
        Assert.Equal(dealt, Bonuses.Single(), 0.5f);
    }

    [Fact]
    public void ShardsGatherSoonerWithNormalHitsAndASkillHitFlingsThemAll()
    {
        var shards = Passive<AtheaPassiveSkill6>();
        var foe = Dummy(3);
        Game.Run(shards.timeCd * 2 + 0.6f);
        Assert.Equal(2, shards.currentStack);
        Assert.Equal(2, shards.ShardEffectList.Count(shard => shard.ActiveSelf));

        // The time left is read just before the hit, because a normal hit takes
        // cooldownReductionTime off the current wait and adds no shard by itself.
        var wait = shards.timeRemain;
        foe.TakeDamage(1, DamageType.Physic, AttackType.ComboNormal, Hero, foe);
        Assert.Equal(wait - shards.cooldownReductionTime, shards.timeRemain, 0.05f);

        // Clears whatever the normal hit may have caused, so that only what follows the skill hit
        // is counted.
        Bonuses.Clear();
        foe.TakeDamage(1, DamageType.Magic, AttackType.Skill_1, Hero, foe);
        Assert.Equal(0, shards.currentStack);
        Game.Run(1);
        // The count drops to zero at once but the shards need time to arrive, hence the second of
        // waiting. The filter leaves out other bonuses, such as mark bursts, which come in
        // multiples of 35.
        Assert.Equal([55, 55], Bonuses.Where(bonus => bonus == 55));
        Game.Run(shards.timeCd * 10);
        Assert.Equal(shards.maxStack, shards.currentStack);
    }

    /// <summary>A hero who has not unlocked her shards sees none grow, however often she is sent out.</summary>
    [Fact]
    public void LockedShardsNeverGrow()
    {
        // Spawned without being made ready, so the passive stays locked. Switching her node off
        // and on stands for being sent out again, and the waits on both sides add up to five
        // cooldowns, where an unlocked hero has two shards after little more than two.
        var locked = (BaseHero)Ground.Spawn(UnitType.Althea, 6);
        var shards = locked.SkillsPassive.OfType<AtheaPassiveSkill6>().Single();
        Assert.False(shards.IsReady);
        Game.Run(shards.timeCd * 2);
        locked.Node.SetActive(false);
        locked.Node.SetActive(true);
        Game.Run(shards.timeCd * 3);
        Assert.Equal(0, shards.currentStack);
        Assert.Empty(shards.ShardEffectList);
    }

    [Fact]
    public void AMarkCollectsHitsUpToItsCapAndBurstsOnceAfterTheFirst()
    {
        var mark = Passive<AtheaPassiveSkill7>();
        var foe = Dummy(9);
        // Two hits beyond the cap, with no game time between them, so the mark's whole time still
        // lies ahead. Nothing may burst 0.2 s before it is over, and 0.2 s after it there is one
        // burst of 35 for each stack up to maxStack.
        for (var hit = 0; hit < mark.maxStack + 2; hit++)
            foe.TakeDamage(1, DamageType.Physic, AttackType.ComboNormal, Hero, foe);
        Game.Run(mark.time - 0.2f);
        Assert.Empty(Bonuses);
        Game.Run(0.4f);
        Assert.Equal([MathF.Round(mark.maxStack * 35, 1)], Bonuses);
    }

    /// <summary>A foe that leaves alive goes back to the pool; when it comes back its next mark starts afresh and bursts.</summary>
    [Fact]
    public void AMarkOnAFoeThatLeavesAliveIsClearedWithIt()
    {
        var mark = Passive<AtheaPassiveSkill7>();
        var foe = Dummy(9);
        foe.TakeDamage(1, DamageType.Physic, AttackType.ComboNormal, Hero, foe);
        // Switching the node off while the mark is pending plays the foe's return to the pool. The
        // wait then outlasts the mark, so a timer that had survived would have run out by now.
        foe.Node.SetActive(false);
        Game.Run(mark.time + 0.5f);
        foe.Node.SetActive(true);
        foe.Init();
        foe.SetCanTakeDamage(true);
        // The stack component sits on the foe's first child node and is still there after the
        // return; only its count has to be back at zero.
        var held = foe.Node.Children[0].Get<AtheaPassiveSkill7Stack>();
        Assert.Equal(0, held!.stack);
        var before = Strikes.Count;
        foe.TakeDamage(1, DamageType.Physic, AttackType.ComboNormal, Hero, foe);
        Assert.Equal(before + 1, Strikes.Count);
        Assert.Equal(1, held.stack);
        Game.Run(mark.time + 0.2f);
        // A single 35 proves two things: the old mark never burst, and the new one counted only
        // the new hit.
        Assert.Equal([35], Bonuses);
    }

    [Fact]
    public void AMarkedFoeThatDiesTakesNoBurst()
    {
        var mark = Passive<AtheaPassiveSkill7>();
        var foe = Dummy(9);
        foe.TakeDamage(1, DamageType.Physic, AttackType.ComboNormal, Hero, foe);
        // The killing blow falls while the mark is pending, and the wait runs half a second past
        // the time of the burst.
        foe.TakeDamage(1e6f, DamageType.Pure, AttackType.Melee, null, foe);
        Game.Run(mark.time + 0.5f);
        Assert.Empty(Bonuses);
    }

    /// <summary>
    /// Plays one of her ground moves by name and waits until she is at rest. The name must match
    /// exactly one move that is not an air move, or Single throws.
    /// </summary>
    void Perform(string name)
    {
        Hero.StartRoutine(HeroMove.Of(UnitType.Althea).Single(move => move.Name == name && !move.InAir).Perform(Hero));
        Game.Run(0.5f);
        Rest();
    }
}
