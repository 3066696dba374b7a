/*
 * Takes a unit from a hit to its death. TakeDamage lets the base class apply the hit, then gives
 * OnBeforeDead handlers a chance to restore health before it calls DoDead. DoDead sets IsDead
 * before anything else, so that the gates already refuse new actions while Die stops movement,
 * attack, skills, effects and statuses. FallDead then plays the death clip as a routine.
 */
namespace Cinderwake.Game.Gameplay.Units;

public abstract partial class DynamicUnit
{
    public override void TakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim,
        float armorPenetrationPercent = 0, float resistancePenetrationPercent = 0, float delayTime = 0, bool canCrit = false)
    {
        if (IsDead || !canTakeDamage) return;
        if (attackType is not (AttackType.Bonus or AttackType.Burn)) ShakeVisual(0.15f, 0, 0.12f);
        base.TakeDamage(damage, damageType, attackType, attacker, victim, armorPenetrationPercent, resistancePenetrationPercent, delayTime, canCrit);
        if (!IsTakeDamageBurn) Bleed(attacker);
        if (Health > 0)
        {
            ShowFXTakeDamage();
            return;
        }

        // A last chance: passives and revives may restore health here.
        if (!IsDead) OnBeforeDead?.Invoke(damage, damageType, attackType, attacker, victim);
        // A unit that died inside the base call or a handler is refused by DoDead, so its death is
        // not reported twice.
        if (Health <= 0) DoDead(damage, damageType, attackType, attacker, victim);
    }

    /// <summary>False when the unit was already dead.</summary>
    public virtual bool DoDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (IsDead) return false;
        IsDead = true;
        SetActiveHealthBar(false);
        // These handlers run before Die and still find the unit's effects and statuses in place,
        // whereas OnKill and the battle event come after the cleanup.
        OnDead?.Invoke(damage, damageType, attackType, attacker, victim);
        shadow?.FadeHide();
        Die();
        attacker?.OnKill?.Invoke(damage, damageType, attackType, attacker, victim);
        BattleEventManager.InvokeOnDead(damage, damageType, attackType, attacker, victim);
        return true;
    }

    public virtual void Die()
    {
        if (IsHolding) Release();
        SetVelocity(default);
        StopMoveAll();
        // After DoDead has set IsDead, CanIdle is false by default and no idle clip starts despite
        // the force. The call still drops the target and raises OnCancelAttack.
        CancelAttack(true);
        CancelAllSkill();
        RemoveAllEffect();
        RemoveAllStatus();
        DeadTime = Time.Now;
        StartRoutine(FallDead());
    }

    public virtual void PlayDieAnim() => SetAnimationState(StateType.Die);

    /// <summary>Leaves a root in place.</summary>
    public void RemoveAllStatus()
    {
        SetStatus(StatusType.Stun, false);
        SetStatus(StatusType.Silent, false);
        SetStatus(StatusType.Knockout, false);
    }

    /// <summary>Shows a hit that the unit survived.</summary>
    protected virtual void ShowFXTakeDamage() { }

    private void Bleed(IUnit? attacker)
    {
        if (BattleManager.InstanceOrNull is not { } battle) return;
        if (battle.PlayerBloodGroundCount <= ConfigConstants.MaxBloodGround) battle.ShowBloodGroundEffect(attacker, this, Direction);
        if (battle.PlayerBloodCount <= ConfigConstants.MaxPlayerBlood) battle.ShowBloodEffect(attacker, this, Direction);
    }

    private IEnumerator FallDead()
    {
        while (TeamType == TeamType.Ally && IsAnimTag(AnimationTagType.knock)) yield return null;
        // An ally finishes its knock clip first, while other units come here at once. It may have
        // been revived during that wait, so the flag is read again before the layer and clip
        // change.
        if (!IsDead) yield break;
        SetLayer(LayerConstants.Die);
        StopCoroutineKnock();
        PlayDieAnim();
    }
}
