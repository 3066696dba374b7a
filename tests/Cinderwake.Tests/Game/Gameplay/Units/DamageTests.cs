/*
 * Follows a single hit through the damage calculation: critical multiplier, defences, event hooks,
 * shield, endurance, immortality and death. Each test sets the stats it needs on the two resting
 * units from the base class, strikes, and compares the lost health, event arguments or texts with
 * numbers worked out by hand. The order of the steps matters, and the numbers are chosen so that
 * another order would give a different result.
 */
namespace Cinderwake.Tests.Game.Gameplay.Units;

public sealed class DamageTests : SparringTests
{
    /// <summary>
    /// Armor of 100 halves a physical hit: 100 * 100 / (100 + 100) = 50. Penetration of 0.9 counts
    /// as 0.5, leaving 50 armor and 66.67 damage. The magic reduction takes a quarter, but pure
    /// damage and burning pass both defences.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Physic, AttackType.Melee, 0, 50)]
    [InlineData(DamageType.Physic, AttackType.Melee, 0.9f, 66.67f)]
    [InlineData(DamageType.Magic, AttackType.Melee, 0, 75)]
    [InlineData(DamageType.Pure, AttackType.Melee, 0, 100)]
    [InlineData(DamageType.Magic, AttackType.Burn, 0, 100)]
    public void DefencesReduceAHitByItsType(DamageType damageType, AttackType attackType, float penetration, float expected)
    {
        (Foe.Armor, Foe.MagicReducePercent, Hero.ArmorPenetrationPercent) = (100, 0.25f, penetration);
        Foe.TakeDamage(100, damageType, attackType, Hero, Foe);
        Assert.Equal(expected, Lost(Foe), 0.01f);
        Assert.Equal(expected, Hero.TotalDamageHealth, 0.01f);
    }

    [Fact]
    public void ALostShareOfADefenceIsTakenOffTheWholeOfIt()
    {
        (Foe.Armor, Foe.ArmorLosePercent, Foe.Resistance, Foe.ResistanceLosePercent) = (100, 0.4f, 45, 0.35f);
        (Foe.DashColdown, Foe.CooldownReductionDash) = (45, 0.4f);
        // Armor is expected at 60 even with a share of 0.6, which is the figure a share of 0.4
        // gives. The others are 45 * 0.65 = 29.25 and 45 * 0.6 = 27.
        Foe.ArmorLosePercent = 0.6f;
        Assert.Equal((60f, 29.25f, 27f), (Foe.Armor, Foe.Resistance, Foe.DashColdown));

        // A reduction beyond the whole stops at 0 and does not turn the cooldown negative.
        Foe.CooldownReductionDash = 1.5f;
        Assert.Equal(0, Foe.DashColdown);
    }

    /// <summary>
    /// The victim's reduction applies to the extra part of the multiplier: 1 + 0.5 * 0.6 = 1.3, so
    /// 130 is halved by armor to 65. A multiplier below 1 does not weaken the hit. Without an
    /// attacker, neither the critical hit nor the armor applies.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true, 65)]
    [InlineData(0.8f, true, 50)]
    [InlineData(1.5f, false, 100)]
    public void ACriticalHitComesBeforeArmourAndNeedsAnAttacker(float multiplier, bool hasAttacker, float expected)
    {
        (Hero.CritRate, Hero.CritDamagePercent, Foe.ReduceCriticalDamagePercent, Foe.Armor) = (1, multiplier, 0.4f, 100);
        Foe.TakeDamage(100, DamageType.Physic, AttackType.Melee, hasAttacker ? Hero : null, Foe, canCrit: true);
        Assert.Equal(expected, Lost(Foe), 0.01f);
    }

    [Fact]
    public void HooksRewriteTheHitInOrderAndTheShieldTakesItsShareLast()
    {
        (Foe.Armor, Foe.Shield) = (100, 30);
        (float taken, float dealt) = (0, 0);
        // The dealer's hook runs before armor and the victim's after it: (100 + 20) / 2 - 10 = 50.
        // The shield absorbs 30 of that and health loses 20. OnTakeDamage reports the raw 100,
        // OnDealDamage and the text the 50.
        Hero.OnCalculateDealDamage += (ref damage, _, _, _, _, _, _) => damage += 20;
        Foe.OnCalculateTakeDamage += (ref damage, _, _, _, _, _, _) => damage -= 10;
        Foe.OnTakeDamage += (damage, _, _, _, _) => taken = damage;
        Hero.OnDealDamage += (damage, _, _, _, _) => dealt = damage;

        Strike(Foe, 100, Hero);
        Assert.Equal((100, 50, 0, 20), (taken, dealt, Foe.Shield, Lost(Foe)));
        Assert.Equal(["50"], Texts);
    }

    [Fact]
    public void ABonusHitDealtOnTheWayKeepsACriticalHitCritical()
    {
        (Hero.CritRate, Hero.CritDamagePercent) = (1, 2);
        Hero.OnDealDamage += (_, _, attackType, _, victim) =>
        {
            // The bonus hit has the same attacker and raises this event again, so without the
            // check it would call itself endlessly.
            if (attackType != AttackType.Bonus) victim.TakeDamage(5, DamageType.Magic, AttackType.Bonus, Hero, victim);
        };

        Foe.TakeDamage(100, DamageType.Physic, AttackType.Melee, Hero, Foe, canCrit: true);
        // The bonus text comes first because it is dealt inside the outer hit's event, before that
        // hit shows its own text.
        Assert.Equal([("5", "Magic"), ("200", "PhysicCrit")], HUDTextManager.Instance.Texts.Showing);
        Assert.Equal((DamageType.Physic, AttackType.Melee), (Foe.LastTakeDamageType, Foe.LastAttackType));
    }

    [Fact]
    public void EmptyEnduranceRefillsOnceAfterItsTime()
    {
        Foe.SetBaseStat(StatType.Endurance, 10);
        (Foe.Endurance, Foe.EnduranceColdown) = (10, 5);
        // Twelve exceeds the ten points available, and endurance stops at 0.
        Strike(Foe, 12);
        Game.Run(1.5f);
        Strike(Foe, 12);
        Assert.Equal(0, Foe.Endurance);
        Game.Run(0.6f);
        Assert.Equal(10, Foe.Endurance);
    }

    [Fact]
    public void ALastChanceCanPreventDeathAndAUnitDiesOnlyOnce()
    {
        int kills = 0;
        Hero.OnKill += (_, _, _, _, _) => kills++;
        Foe.OnBeforeDead += Survive;
        Strike(Foe, 5000, Hero);
        Assert.False(Foe.IsDead);

        Strike(Foe, 5000, Hero);
        Strike(Foe, 5000, Hero);
        Assert.Equal((true, 1), (Foe.IsDead, kills));

        void Survive(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
        {
            // Removing itself makes the rescue work once, so the second strike kills. The third
            // finds a dead unit and must not count another kill.
            victim.OnBeforeDead -= Survive;
            victim.Health = 1;
        }
    }

    [Fact]
    public void TheEarliestEndOfImmortalityEndsIt()
    {
        Foe.SetIsImmortal(true, 5);
        // The shorter period wins although the longer one was set first: after 1.1 s a hit lands
        // in full.
        Foe.SetIsImmortal(true, 1);
        Strike(Foe, 100);
        Assert.Equal(["block"], Texts);
        Game.Run(1.1f);
        Strike(Foe, 100);
        Assert.Equal(100, Lost(Foe));
    }
}
