/*
 * Tracks one poison per victim and adjusts damage while a hit is still being calculated, through
 * the ref value. A normal hit starts or refreshes the poison, and a skill hit ends it. Forget
 * drops the entry once the effect is revoked, so the next normal hit starts anew.
 */
namespace Cinderwake.Game.Gameplay.Heroes.Sets;

/// <summary>Normal hits stack a poison. At full stacks its victim takes more, and a skill hit consumes it.</summary>
public sealed class SetEquipmentPoision() : BaseSetEquipment(6)
{
    private readonly Dictionary<IUnit, SetPosionEffect> victimsDic = [];

    public override void Init(BaseHero hero)
    {
        base.Init(hero);
        victimsDic.Clear();
    }

    protected override void HandleOnCalculateDealDamage(
        ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        bool isNormal = attackType.IsNormalAttack();
        if (!isNormal && !attackType.IsSkillAttack()) return;
        // The hit that first poisons a victim gets no bonus, and a skill hit on an unpoisoned one
        // changes nothing.
        if (!victimsDic.TryGetValue(victim, out SetPosionEffect? poison))
        {
            if (isNormal) Poison(attacker!, victim);
            return;
        }

        if (isNormal) poison.ResetDuration();
        // Must come before the disposal below, so that a consuming skill hit still gets the bonus.
        // With "damage" at 0.2, 100 becomes 120.
        if (poison.CanBonusDamage()) dealt *= 1 + Value("damage");
        // A skill hit consumes the poison even when it was not ready to give the bonus.
        if (!isNormal) poison.Dispose();
    }

    private void Poison(IUnit attacker, IUnit victim)
    {
        // The poison's strength is worked out from the attacker's damage here; later hits only
        // reset the duration and pass no new value.
        var data = new BurnEffectData(attacker, victim, Value("duration"), victim.MiddlePosition, attacker.Damage * Value("poison"));
        var poison = GamePlayUtility.GetAndInitEffect<SetPosionEffect>(Templates.Get("Effect/SetPosionEffect"), data, effect =>
        {
            effect.MaxStack = (int)Value("stacks");
            effect.OnRevoke = Forget;
        });
        if (!poison.IsDispose) victimsDic[victim] = poison;
    }

    private void Forget(IUnit victim, SetPosionEffect poison)
    {
        if (victimsDic.GetValueOrDefault(victim) == poison) victimsDic.Remove(victim);
    }
}
