/*
 * Checks his active skills against their promised hits and damage, and his passives against their
 * caps, durations and cooldowns. Skill tests cast at a dummy and read Hits after he has come to
 * rest. Passive tests leave out the animations: they deal damage or raise the hero's attack events
 * directly, then read his stats. Hurt and Sunder bring him into the two states that a single call
 * may not reach.
 */
using Cinderwake.Game.Gameplay.Heroes.CedricKit;
using Cinderwake.Tools;
using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tests.Game.Gameplay.Heroes;

public class CedricTests : HeroTests
{
    /// <summary>The totals are those that the descriptions promise at level 0.</summary>
    [Theory]
    [InlineData(0, 1, 270)]
    [InlineData(1, 2, 315)]
    [InlineData(2, 3, 3 * 150)]
    [InlineData(3, 9 + 3, 300 + 150)]
    [InlineData(4, 1 + 3, 200 + 3 * 110)]
    [InlineData(5, 2, 200 + 340)]
    [InlineData(6, 4 + 1, 4 * 120 + 400)]
    [InlineData(7, 11, 720)]
    public void EveryHitOfASkillLandsOnAFoeThatItThrowsAbout(int id, int hits, float total)
    {
        Hero.UpdateFlip(left: true);
        Dummy(-2.6f);
        // Drops the listeners to the combo count before the cast, so that nothing which reacts to
        // a growing count can change the damage halfway through a skill of many hits.
        Hero.OnChangeComboNumber = null;
        Assert.True(Cast(id));
        Rest();
        Assert.Equal(hits, Hits.Count);
        Assert.Equal(total, Hits.Sum(), 1f);
        Assert.True(Hero.IsLeft);
    }

    /// <summary>Jumping first must not cost a whirl that lifts its victim, nor a flurry that starts above it, any of their hits.</summary>
    [Theory]
    [InlineData(3, 9 + 3)]
    [InlineData(7, 11)]
    public void AManyHitSkillCastInTheAirLandsEveryHitOnAFoeOnTheGround(int id, int hits)
    {
        var near = Dummy(2);
        Dummy(4);
        Dummy(7);
        var landed = 0;
        // Counts on the near dummy alone. The ones at 4 and 7 may be struck as well, and Hits
        // would mix theirs in.
        near.OnTakeDamage += (_, _, _, _, _) => landed++;
        Game.Run(0.5f);
        // Picks the variant of the move that is done in the air; Single fails the test if there is
        // not exactly one.
        var move = HeroMove.Of(UnitType.Cedric).Single(move => move.Name == $"skill{id}" && move.InAir);
        Hero.StartRoutine(move.Perform(Hero));
        Game.Run(1);
        Rest();
        Assert.Equal(hits, landed);
    }

    [Fact]
    public void ASwordThrownAtAWallLeavesHimOnThisSideOfIt()
    {
        Hero.Position = Hero.Position.WithX(2 - SparringGround.HalfWidth);
        Hero.UpdateFlip(left: true);
        Cast(4);
        Rest();
        // He starts 2 from the left wall and has to end 1.25 from it, still on the inner side.
        Assert.Equal(1.25f - SparringGround.HalfWidth, Hero.Position.X, 0.05f);
    }

    [Fact]
    public void ASkillThatIsOverDoesNotAnswerTheEventsOfAnAirAttack()
    {
        Cast(3);
        Rest();
        Hero.DoJump();
        Game.Run(0.3f);
        Tap();
        // The air attack sets his vertical speed to jumpAttackSpeed. A handler left over from
        // skill 3 that answered the same animation events would give another value.
        Assert.Equal(Hero.jumpAttackSpeed, Hero.GetVelocity().Y, 0.01f);
    }

    [Fact]
    public void StokedFuryGrowsToItsCapAndGoesWithTheCount()
    {
        var foe = Dummy(9);
        List<float> damage = [];
        // Sampled after every tenth hit: each ten add 6, so 50 hits give 130 and 60 still give
        // 130. After 3.1 s without a hit the whole bonus is gone.
        for (var hit = 1; hit <= 60; hit++)
        {
            foe.TakeDamage(1, DamageType.Physic, AttackType.ComboNormal, Hero, foe);
            if (hit % 10 == 0)
                damage.Add(Hero.Damage);
        }
        Assert.Equal([106, 112, 118, 124, 130, 130], damage);
        Game.Run(3.1f);
        Assert.Equal(100, Hero.Damage);
    }

    [Fact]
    public void BonusesFromBeforeAReviveAreNotTakenFromTheFreshStats()
    {
        var foe = Dummy(9);
        for (var hit = 0; hit < 10; hit++)
            foe.TakeDamage(1, DamageType.Physic, AttackType.ComboNormal, Hero, foe);
        Sunder();

        Hero.DoRevive();
        var damage = Hero.Damage;
        // A fresh value is set after the revival, and then both ways of losing a bonus are played:
        // the end of the attack for Sunder and the lapse of the count for Stoked Fury. Neither may
        // take anything off.
        Hero.ArmorPenetrationPercent = 0.3f;
        Hero.OnEndAttack!(Hero, null);
        Game.Run(3.1f);
        Assert.Equal((damage, 0.3f), (Hero.Damage, Hero.ArmorPenetrationPercent));
    }

    [Fact]
    public void SunderGivesBackOnlyWhatTheCapLetItAdd()
    {
        // Starting from 0.4, the cap of 0.5 leaves room for only 0.1. Giving back more than that
        // would end below 0.4.
        Hero.ArmorPenetrationPercent = 0.4f;
        Sunder();
        Assert.Equal(0.5f, Hero.ArmorPenetrationPercent);
        Hero.OnEndAttack!(Hero, null);
        Assert.Equal(0.4f, Hero.ArmorPenetrationPercent, 0.0001f);
    }

    /// <summary>
    /// The kill is worth 40 health, from 100 to 140, and nothing while he is silenced.
    /// </summary>
    [Theory]
    [InlineData(false, 140)]
    [InlineData(true, 100)]
    public void AKillHealsUnlessHeIsSilenced(bool silenced, float health)
    {
        var foe = Dummy(9);
        Hero.Health = 100;
        Hero.SetStatus(StatusType.Silent, silenced);
        foe.TakeDamage(1e6f, DamageType.Pure, AttackType.Bonus, Hero, foe);
        Assert.Equal(health, Hero.Health);
    }

    [Fact]
    public void LastEmberBurnsOnceACooldownAndLeavesNothingBehind()
    {
        var berserk = Hero.SkillsPassive.OfType<CedricSkillPassive7>().Single();
        // Losing 60% of his health is not enough, but 70% is, so the trigger lies between 40% and
        // 30% health left.
        Hurt(0.6f);
        Assert.False(berserk.isBerserk);
        Hurt(0.1f);
        Assert.Equal((true, false), (berserk.isBerserk, Hero.CanKnockout));
        Assert.Equal(100 + 0.25f * Hero.BaseDamage, Hero.Damage, 0.01f);

        // Now the berserk is over, and a new wound at low health does not restart it. After 54 s
        // more, 60.1 s from the trigger, it does. The four wounds take 72% in all, so he lives
        // through the test.
        Game.Run(6.1f);
        Hurt(0.01f);
        Assert.Equal((false, true), (berserk.isBerserk, Hero.CanKnockout));
        Assert.Equal(100, Hero.Damage, 0.01f);

        Game.Run(54);
        Hurt(0.01f);
        Assert.True(berserk.isBerserk);
    }

    void Hurt(float share) => Hero.TakeDamage(share * Hero.MaxHealth, DamageType.Pure, AttackType.Melee, null, Hero);

    // Begins attacks until the chance comes up.
    void Sunder()
    {
        var before = Hero.ArmorPenetrationPercent;
        // Stops at the first attack that changes the stat. The limit of 200 turns a chance that
        // never comes up into a failed assertion rather than an endless loop.
        for (var attempt = 0; attempt < 200 && Hero.ArmorPenetrationPercent == before; attempt++)
            Hero.OnBeginSingleAttack!(Hero, null);
        Assert.True(Hero.ArmorPenetrationPercent > before);
    }
}
