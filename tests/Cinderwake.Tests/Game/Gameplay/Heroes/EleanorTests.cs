/*
 * Drives a spawned Eleanor through a headless game and checks her combo, skills and passives by
 * the damage, clips and stats they leave behind. The base class builds the game and the hero, and
 * its listeners fill Hits and Clips. A test then casts a skill or deals a blow directly, lets game
 * time pass, and reads those lists or the hero's fields. Hits gathers from the start of a test, so
 * it is cleared where earlier damage would blur an exact comparison.
 */
using Cinderwake.Game.Gameplay.Heroes.EleanorKit;
using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tests.Game.Gameplay.Heroes;

public class EleanorTests() : HeroTests(UnitType.Eleanor)
{
    [Fact]
    public void HerComboHasThreeStepsOfMagicAndTheThirdIsTheHeavyOne()
    {
        var foe = Dummy(2.5f);
        var kinds = new List<DamageType>();
        foe.OnTakeDamage += (_, type, _, _, _) => kinds.Add(type);
        // The fourth tap goes beyond the three-step combo, so the checks below take only the first
        // three entries.
        Tap(times: 4, apart: 0.22f);
        Rest();
        Assert.Equal(["attack", "attack_1", "attack_2"], Attacks.Take(3));
        Assert.Equal([105, 105, 190], Hits.Take(3));
        Assert.All(kinds, kind => Assert.Equal(DamageType.Magic, kind));
        Assert.Equal(0, Hero.AtkIndex);
    }

    [Fact]
    public void ABlockingFoeDoesNotThrowHerBack()
    {
        Hero.AttackBlock(Dummy(2));
        Game.Run(0.1f);
        Assert.NotEqual(AnimationType.attack_block, Hero.AnimationType);
    }

    /// <summary>
    /// Columns: skill id, distance of the foe, fewest and most hits, and the damage of one hit with
    /// her damage set to 100.
    /// </summary>
    [Theory]
    [InlineData(0, 2.5f, 1, 1, 160)]
    [InlineData(1, 3, 2, 2, 95)]
    [InlineData(2, 3, 1, 2, 115)]
    [InlineData(3, 5, 1, 3, 72)]
    [InlineData(4, 3, 4, 6, 58)]
    [InlineData(5, 2.2f, 2, 2, 125)]
    public void EachSkillLandsItsHitsWhenSheFacesLeft(int id, float ahead, int fewest, int most, float each)
    {
        // Skill 4 flies towards positive x whichever way she faces, so for it alone she faces
        // right and the foe stands at +ahead instead of -ahead.
        Hero.UpdateFlip(left: id != 4);
        Dummy(id == 4 ? ahead : -ahead);
        Assert.True(Cast(id));
        Game.Run(3);
        Assert.InRange(Hits.Count, fewest, most);
        // Litany adds 8 to the bolts that strike after their cast has ended.
        Assert.All(Hits, hit => Assert.True(MathF.Abs(hit - each) < 1 || (id is 3 or 4 && MathF.Abs(hit - each - 8) < 1), $"{hit}"));
    }

    [Fact]
    public void JudgementStrikesTwiceWithinItsWindowAndGivesGravityBack()
    {
        Assert.True(Cast(0));
        Game.Run(0.2f);
        // She hangs weightless 0.2 s into the cast. The second cast, at 0.4 s, must be accepted as
        // the follow-up rather than refused as a repeat.
        Assert.Equal(0, Hero.MyRigid.GravityScale);
        Game.Run(0.2f);
        Assert.True(Cast(0));
        Rest();
        Assert.Equal(["skill_0", "skill_0_1"], Clips.Where(clip => clip.StartsWith("skill")));
        Assert.Equal(Hero.gravityScale, Hero.MyRigid.GravityScale);

        // This time the follow-up is not used: its window is open right after the cast and closed
        // 0.6 s later, so the next cast must start again with skill_0, not skill_0_1.
        Game.Run(6);
        Assert.True(Cast(0));
        Assert.True(((EleanorSkill0)Hero.GetSkillActiveID(0)!).canSkillPhrase2);
        Game.Run(0.6f);
        Assert.False(((EleanorSkill0)Hero.GetSkillActiveID(0)!).canSkillPhrase2);
        Rest();
        Game.Run(6);
        Assert.True(Cast(0));
        Assert.Equal("skill_0", Clips.Last(clip => clip.StartsWith("skill")));
    }

    [Fact]
    public void HerBoltRainFliesAlongTheWorldsXWhicheverWaySheFaces()
    {
        var (left, right) = (Dummy(-4), Dummy(4));
        Hero.UpdateFlip(left: true);
        Cast(4);
        Game.Run(3);
        Assert.Equal(left.MaxHealth, left.Health);
        Assert.True(right.Health < right.MaxHealth);
    }

    [Fact]
    public void TheStanceAddsAPureHitAndIsStoppedByARevive()
    {
        var foe = Dummy(3);
        Assert.True(Cast(6));
        Rest();
        Assert.True(Hero.Immune);
        Hits.Clear();
        foe.TakeDamage(50, DamageType.Magic, AttackType.ComboNormal, Hero, foe);
        Game.Run(0.1f);
        // The 50 is the blow dealt above; the 35 is a second hit that the stance adds within 0.1
        // s.
        Assert.Equal([50, 35], Hits);

        Hero.DoRevive();
        // Health is read after the revive, so a heal or drain left over from the stance would show
        // as a difference during the 4 s.
        var health = Hero.Health;
        Game.Run(4);
        Assert.Equal(health, Hero.Health);
        Assert.False(Hero.Immune);
        Assert.False(Hero.Skeleton.AfterImages);
    }

    [Fact]
    public void TheStanceCannotBeTakenWhileSheIsLowAndEndsWhenSheFallsLow()
    {
        var stance = (EleanorSkill6)Hero.GetSkillActiveID(6)!;
        Hero.UnitData.UserData.SkillSelects = [0, 2, 4, 6];
        Hero.Init();
        Game.Run(1.1f);
        Hero.Health = 0.2f * Hero.MaxHealth;
        Assert.False(stance.GetCanSkill());
        Hero.Health = Hero.MaxHealth;
        Assert.True(Cast(6));
        Game.Run(1.2f);
        Assert.True(stance.isSkillActive);
        // No game time passes before the checks, so the stance has to end within the health change
        // itself, not at a later update.
        Hero.Health = 0.2f * Hero.MaxHealth;
        Assert.False(stance.isSkillActive);
        Assert.False(Hero.Immune);
    }

    [Fact]
    public void AscensionHealsOnceASecondForItsTicks()
    {
        // Half health leaves room for the heals, which may reach about 30% of the maximum; near
        // full health a cap could hide them.
        Hero.Health = 0.5f * Hero.MaxHealth;
        var healed = new List<float>();
        var before = Hero.Health;
        Cast(7);
        for (var second = 0; second < 6; second++)
        {
            Game.Run(1);
            healed.Add(Hero.Health - before);
        }
        // Grace may add its own heal; the skill's four ticks of 6% come first.
        Assert.InRange(healed[^1], 4 * 0.06f * Hero.MaxHealth - 1, 5 * 0.06f * Hero.MaxHealth + 1);
        // The samples at 5 s and 6 s are equal, so the healing is over by the fifth second.
        Assert.Equal(healed[^1], healed[^2]);
    }

    [Fact]
    public void TheGuardTakesOffOnlyWhatItAddedAndNeverOutlivesARevive()
    {
        var foe = Dummy(3);
        // The guard adds 0.25, but magic reduction stops at 1, so from 0.9 only 0.1 goes on.
        // Taking off a flat 0.25 at the end would leave 0.75 instead of 0.9.
        Hero.MagicReducePercent = 0.9f;
        Hero.TakeDamage(1, DamageType.Physic, AttackType.Melee, foe, Hero);
        Assert.Equal((1f, 0.25f), (Hero.MagicReducePercent, Hero.PhysicReducePercent));
        Game.Run(3.1f);
        Assert.Equal((0.9f, 0f), (Hero.MagicReducePercent, Hero.PhysicReducePercent), new FloatPair());

        Game.Run(9);
        Hero.TakeDamage(1, DamageType.Physic, AttackType.Melee, foe, Hero);
        // The values set by hand after the revive expose a removal that is still pending: it would
        // pull them below 0.2 within the next 3.1 s.
        Hero.DoRevive();
        (Hero.MagicReducePercent, Hero.PhysicReducePercent) = (0.2f, 0.2f);
        Game.Run(3.1f);
        Assert.Equal((0.2f, 0.2f), (Hero.MagicReducePercent, Hero.PhysicReducePercent), new FloatPair());
    }

    [Fact]
    public void AStatRebuildDuringTheGuardKeepsItUntilItEnds()
    {
        var foe = Dummy(3);
        Hero.TakeDamage(1, DamageType.Physic, AttackType.Melee, foe, Hero);
        (Hero.MagicReducePercent, Hero.PhysicReducePercent) = (0, 0);
        // The zeroes imitate a rebuild that has wiped the guard's share. This callback must put
        // 0.25 back, and the end of the guard must take the same 0.25 off again.
        Hero.OnResetUnitData!();
        Assert.Equal((0.25f, 0.25f), (Hero.MagicReducePercent, Hero.PhysicReducePercent), new FloatPair());
        Game.Run(3.1f);
        Assert.Equal((0f, 0f), (Hero.MagicReducePercent, Hero.PhysicReducePercent), new FloatPair());
    }

    [Fact]
    public void LitanyCountsFinishedSkillsAndTheNextOneEmptiesIt()
    {
        var litany = Hero.SkillsPassive.OfType<EleanorPassiveSkill4>().Single();
        var stacks = new List<int>();
        // Three finished skills build 1, 2 and 3 stacks, the fourth (id 5) leaves 0, and the fifth
        // (id 4) starts again at 1. That single stack adds the 8 to the blow of 100 below.
        foreach (var id in (int[])[1, 2, 3, 5, 4])
        {
            Assert.True(Cast(id));
            Rest();
            stacks.Add(litany.CurrentStack);
        }
        Assert.Equal([1, 2, 3, 0, 1], stacks);

        var foe = Dummy(30);
        Hits.Clear();
        foe.TakeDamage(100, DamageType.Magic, AttackType.Skill_0, Hero, foe);
        Assert.Equal([100 + 8], Hits);
    }

    [Fact]
    public void GraceHealsAfterEveryFewCastsThatLand()
    {
        Hero.Health = 0.5f * Hero.MaxHealth;
        var foe = Dummy(3);
        for (var cast = 0; cast < 4; cast++)
        {
            // The cast is announced through the event without playing the skill, and two hits
            // follow it. Four casts with eight hits must give one heal of 6%, from 50% to 56%.
            Hero.OnSkill!(Hero, Hero.GetSkillActiveID(1)!, default);
            foe.TakeDamage(1, DamageType.Magic, AttackType.Skill_1, Hero, foe);
            foe.TakeDamage(1, DamageType.Magic, AttackType.Skill_1, Hero, foe);
        }
        Assert.Equal(0.56f * Hero.MaxHealth, Hero.Health, 1f);
    }

    [Fact]
    public void VigourWaitsForAHealthChangeAndLeavesBossesAlone()
    {
        var vigour = Hero.SkillsPassive.OfType<EleanorPassiveSkill7>().Single();
        var (reduction, foe) = (Hero.CooldownReduction, Dummy(3));
        Assert.Equal(reduction, Hero.CooldownReduction);
        // The bonus is worked out when her health changes, so losing a single point is enough to
        // bring it in.
        Hero.Health -= 1;
        Assert.Equal(reduction + 0.1f, Hero.CooldownReduction, 0.0001f);

        foe.TakeDamage(1, DamageType.Magic, AttackType.ComboNormal, Hero, foe);
        Assert.Equal(0.1f, Hero.ArmorPenetrationPercent, 0.0001f);
        // The same foe turns into a boss between two equal hits, so the penetration must be worked
        // out anew for the second: 0.1, then 0.
        foe.ClassType = UnitClassType.Boss;
        foe.TakeDamage(1, DamageType.Magic, AttackType.ComboNormal, Hero, foe);
        Assert.Equal(0, Hero.ArmorPenetrationPercent, 0.0001f);

        Hero.Health = 0.3f * Hero.MaxHealth;
        Assert.Equal(reduction, Hero.CooldownReduction, 0.0001f);
        // This is half a point of health, not half of the maximum, so the revive has nearly the
        // whole bar to fill.
        Hero.Health = 0.5f;
        Hero.DoRevive();
        Assert.Equal(Hero.MaxHealth, Hero.Health);
        Assert.True(vigour.canApplyPenentration);
    }

    [Fact]
    public void FervourBurnsAfterEnoughHitsUnhurtAndAddsToEachHit()
    {
        var (fervour, foe) = Frenzied();
        // Frenzied has already taken one point off, so only a loss beyond that point proves the
        // burn.
        Assert.True(Hero.Health < Hero.MaxHealth - 1);
        Assert.Equal(0, fervour.CurrentStack);

        Hits.Clear();
        foe.TakeDamage(10, DamageType.Magic, AttackType.ComboNormal, Hero, foe);
        // Sorting makes the check independent of whether the extra 30 is reported before or after
        // the blow that caused it.
        Assert.Equal([10, 30], Hits.Order());
        Game.Run(5.1f);
        Assert.False(fervour.isSkillActive);
    }

    [Fact]
    public void AReviveEndsTheFrenzyAndItsBurn()
    {
        var (fervour, _) = Frenzied();

        Hero.DoRevive();
        Assert.False(fervour.isSkillActive);
        var burnt = 0f;
        Hero.OnTakeDamage += (damage, _, attackType, _, _) => burnt += attackType == AttackType.Bonus ? damage : 0;
        Game.Run(6);
        Assert.Equal(0, burnt);
    }

    [Fact]
    public void HerFinisherStrikesOnceFromAfar()
    {
        FinishAParalysedFoeFarAhead();
        Assert.Equal([1200], Hits);
    }

    /// <summary>Fervour burning, after a dozen hits on a far foe with her health just short of full.</summary>
    (EleanorPassiveSkill3 Fervour, DynamicUnit Foe) Frenzied()
    {
        var fervour = Hero.SkillsPassive.OfType<EleanorPassiveSkill3>().Single();
        var foe = Dummy(30);
        Hero.Health -= 1;
        // The blows are dealt directly, so the distance of 30 does not matter, and no game time
        // passes between them.
        for (var hit = 0; hit < 12; hit++)
            foe.TakeDamage(10, DamageType.Magic, AttackType.ComboNormal, Hero, foe);
        Assert.True(fervour.isSkillActive);
        return (fervour, foe);
    }

    /// <summary>
    /// Treats pairs within 1e-4 as equal, since adding a share and taking it off again can leave a
    /// float remainder.
    /// </summary>
    sealed class FloatPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// Pairs that count as equal must share a hash, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
