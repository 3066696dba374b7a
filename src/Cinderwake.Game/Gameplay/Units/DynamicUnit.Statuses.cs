/*
 * Applies heals, damage over time, control effects and speed changes by creating effects from
 * templates, rather than by changing health or speed directly. Each applier gathers its duration
 * and strength and hands them to GamePlayUtility.GetAndInitEffect, often through a private helper
 * here. HandleOnDealDamage is the entry from combat: after a normal attack it heals the attacker
 * and rolls for blindness, burning and wounds on the victim.
 */
namespace Cinderwake.Game.Gameplay.Units;

// An applier that takes a victim puts its effect on that victim, whichever unit it is called on.
public abstract partial class DynamicUnit
{
    private const float HealSeconds = 0.1f;

    public virtual void DoLifeSteal(float amount) => HealWith(lifeStealEffect, amount);

    public virtual void DoHeal(float amount) => HealWith(healingEffect, amount);

    /// <summary>A heal that also stops bleeding.</summary>
    public virtual void DoHealDirect(float amount)
    {
        RemoveEffects(EffectType.Bleed);
        DoHeal(amount);
    }

    /// <summary>Sets the shield; it does not add to it.</summary>
    public virtual void AddShield(float amount) => Shield = Math.Max(amount, 0);

    public virtual void DoBlind(IUnit? attacker, IUnit victim) =>
        Apply("Effect/BlindEffect", new EffectData(attacker, victim, ConfigConstants.TimeBlindEffectDefault, victim.MiddlePosition, default, 0));

    public virtual void DoWounded(IUnit? attacker, IUnit victim) => Apply("Effect/GrievousWoundsEffect", new EffectData(
        attacker, victim, ConfigConstants.TimeWoundedEffectDefault, victim.Position, default, ConfigConstants.RateWoundedEffectReduceHealth));

    public virtual void DoBurning(IUnit? attacker, IUnit victim) => DamageOverTime(
        "Effect/BurnEffect", attacker, victim, ConfigConstants.TimeBurnEffectDefault, ConfigConstants.DamagePercectBurnEffectDefault);

    public virtual void DoPoison(IUnit? attacker, IUnit victim) => DamageOverTime(
        "Effect/PoisonEffect", attacker, victim, ConfigConstants.TimePoisonEffectDefault, ConfigConstants.DamagePercectPoisonEffectDefault);

    public virtual void DoStun(float seconds, IUnit? attacker, IUnit victim) =>
        GamePlayUtility.GetAndInitEffect(Templates.Get("Effect/StunEffect"), victim, seconds, 0, attacker);

    public virtual void DoFreeze(float seconds, IUnit? attacker, IUnit victim) =>
        GamePlayUtility.GetAndInitEffect(Templates.Get("Effect/FreezeEffect"), victim, seconds, 0, attacker);

    /// <summary>
    /// The paths are passed in the order hero, run, walk; ChangeMoveSpeed uses the first for heroes
    /// and the other two for the rest.
    /// </summary>
    public virtual void DoSlowMoveSpeedEffect(float fraction, float seconds) => ChangeMoveSpeed(fraction, seconds, isIncrease: false,
        "Effect/SlowMoveEffect", "Effect/SlowMoveFastEffect", "Effect/SlowOriginalMoveEnemyEffect");

    public virtual void DoIncreaseMoveSpeedEffect(float fraction, float seconds) => ChangeMoveSpeed(fraction, seconds, isIncrease: true,
        "Effect/IncreaseMoveEffect", "Effect/IncreaseMoveFastEffect", "Effect/IncreaseMoveOriginalEnemyEffect");

    /// <summary>The on-hit procs. Only normal attacks have them.</summary>
    protected virtual void HandleOnDealDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (!attackType.IsNormalAttack()) return;
        // The rate is a share of the damage: 0.1 of 50 heals 5. The rate is read from this unit,
        // while the heal goes to the attacker passed in.
        if (LifeStealRate > 0) (attacker as DynamicUnit)?.DoLifeSteal(LifeStealRate * damage);
        var target = victim as DynamicUnit;
        // The three rolls are independent, so one hit can bring several effects or none.
        if (Procs(BlindRate)) target?.DoBlind(attacker, victim);
        if (Procs(BurningRate)) target?.DoBurning(attacker, victim);
        if (Procs(WoundedRate)) target?.DoWounded(attacker, victim);
    }

    /// <summary>
    /// Rates are fractions and RandomRate is given a percentage, so 0.25 becomes 25. A rate of zero
    /// or less fails without a roll.
    /// </summary>
    private static bool Procs(float rate) => rate > 0 && MathUtility.RandomRate(rate * 100);

    private static void Apply(string path, EffectData data) => GamePlayUtility.GetAndInitEffect(Templates.Get(path), data);

    private static void DamageOverTime(string path, IUnit? attacker, IUnit victim, float seconds, float shareOfMaxHealth)
    {
        // A blinded attacker applies nothing, but a missing attacker still does, because null
        // differs from true. The strength comes from the victim's maximum health: a share of 0.02
        // of 1000 gives 20.
        if (attacker?.HasEffect(EffectType.Blind) != true)
            Apply(path, new BurnEffectData(attacker, victim, seconds, victim.MiddlePosition, victim.MaxHealth * shareOfMaxHealth));
    }

    private void HealWith(Template? effect, float amount)
    {
        // Without a template there is no heal. Otherwise the amount is at least 1, so 0.4, zero or
        // a negative number all heal 1.
        if (effect != null) GamePlayUtility.GetAndInitEffect(effect, new EffectData(null, this, HealSeconds, Position, Direction, Math.Max(amount, 1)));
    }

    // An enemy picks its pace from two stats, its walk and its run, so both have to change.
    private void ChangeMoveSpeed(float fraction, float seconds, bool isIncrease, string heroEffect, string runEffect, string walkEffect)
    {
        if (UnitType.IsHero())
        {
            Change(heroEffect, GetBaseStat(StatType.MoveSpeed));
            return;
        }

        Change(runEffect, MoveFastSpeed);
        Change(walkEffect, OriginalMoveSpeed);

        // The effect gets an absolute amount, not the fraction: a speed of 5 with a fraction of
        // 0.3 gives 1.5, and isIncrease decides whether it is gained or lost.
        void Change(string path, float speed) =>
            Apply(path, new StatEffectData(null, this, seconds, Position, speed * fraction, isIncrease, true, false));
    }
}
