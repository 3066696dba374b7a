namespace Cinderwake.Game.Gameplay.Effects;

/// <summary>A status on a unit: it must be admitted, follows its victim, and ends with the victim's death.</summary>
public class DynamicEffect : IEffect
{
    const float ClockTolerance = 0.001f;
    const float DrawnForHeight = 2.5f;
    const float SmallestLook = 0.7f;
    const float LargestLook = 2.2f;

    TeamType? watchedSide;

    /// <summary>Copies of this template run side by side instead of replacing one another.</summary>
    public bool IsStack { get; init; }

    /// <summary>The victim, for as long as the effect runs.</summary>
    protected DynamicUnit Unit => (DynamicUnit)Victim!;

    public virtual bool CheckCanApply()
    {
        if (IsHardControl && (Unit.IsHardControlStatus || (!IsBuff && Unit.Immune)))
            return false;
        if (Duration <= 0)
            Log.Error("[Effect] Duration = 0");
        return !Unit.IsDead;
    }

    protected override void Begin()
    {
        var unit = Unit;
        CanApply = true;
        unit.InvokeOnEffectCheck(unit, this);
        CanApply = CanApply && CheckCanApply();
        if (!CanApply)
        {
            Dispose();
            return;
        }

        unit.OnEffectCheck += HandleOnEffectCheck;
        unit.InvokeOnEffectAdded(unit, this);

        // The effect that this one replaced may have killed the victim as it went.
        if (IsDispose || unit.IsDead)
        {
            Withdraw(unit);
            return;
        }

        unit.OnEffectAdded += HandleOnEffectAdded;
        unit.OnDead += HandleOnDead;
        if (unit is BaseHero && IsBuff)
            EndOnHeroChange(unit.TeamType);
        FitLook(unit);
        Apply();
    }

    protected override void Revoke()
    {
        base.Revoke();
        Detach(Unit);
    }

    protected override void OnUpdate()
    {
        if (CanUpdate)
            UpdatePosition();
    }

    /// <summary>Lets a running effect refuse a newcomer, by clearing its <see cref="IEffect.CanApply"/>.</summary>
    protected virtual void HandleOnEffectCheck(IUnit unit, IEffect newcomer)
    {
        if (IsReplacedBy(newcomer) && newcomer.Duration < DurationRemain - ClockTolerance)
            newcomer.CanApply = false;
    }

    /// <summary>From now until it is revoked, the effect ends when that side switches hero.</summary>
    protected void EndOnHeroChange(TeamType? side)
    {
        if (watchedSide == TeamType.Ally)
            BattleEventManager.OnPlayerChangeHero -= OnChangeHero;
        else if (watchedSide == TeamType.Enemy)
            BattleEventManager.OnAIChangeHero -= OnChangeHero;

        watchedSide = side;
        if (side == TeamType.Ally)
            BattleEventManager.OnPlayerChangeHero += OnChangeHero;
        else if (side == TeamType.Enemy)
            BattleEventManager.OnAIChangeHero += OnChangeHero;
    }

    protected virtual void OnChangeHero(BaseHero hero) => Dispose();

    protected override void OnDestroyed() => EndOnHeroChange(null);

    /// <summary>Damage from the effect's attacker, which is never critical and spares a victim that is being despawned.</summary>
    protected void Hurt(float damage, DamageType damageType, AttackType attackType)
    {
        if (Unit.Node.IsActive)
            Unit.TakeDamage(damage, damageType, attackType, Attacker, Unit);
    }

    void Withdraw(IUnit unit)
    {
        if (!IsDispose)
            Detach(unit);
        CanApply = false;
        Dispose();
    }

    void Detach(IUnit unit)
    {
        unit.OnEffectCheck -= HandleOnEffectCheck;
        unit.OnEffectAdded -= HandleOnEffectAdded;
        unit.InvokeOnEffectRemove(unit, this);
        unit.OnDead -= HandleOnDead;
        EndOnHeroChange(null);
    }

    void FitLook(IUnit unit) => EffectParticle?.Node.LocalScale =
        new Vector2(Maths.Clamp((unit.HeadPosition.Y - unit.Position.Y) / DrawnForHeight, SmallestLook, LargestLook));

    bool IsReplacedBy(IEffect newcomer) => !IsStack && newcomer.EffectType == EffectType && newcomer.Name == Name;

    void HandleOnEffectAdded(IUnit unit, IEffect newcomer)
    {
        if (IsReplacedBy(newcomer))
            Dispose();
    }

    void HandleOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim) => Dispose();
}
