namespace Cinderwake.Game.Gameplay.Effects.Statuses;

/// <summary>A stun that only takes grounded walkers, makes them immune to other control, and shatters at its end.</summary>
public class FreezeEffect(Template explodeEffect) : StunEffect
{
    public override bool ApplyOnArena => true;

    public override bool CheckCanApply() => base.CheckCanApply() && Unit is { IsFlyable: false, IsGrounded: true };

    protected override void Apply()
    {
        base.Apply();
        Unit.SetIsImmune(true, Duration);
    }

    protected override void HandleOnEffectCheck(IUnit unit, IEffect newcomer)
    {
        base.HandleOnEffectCheck(unit, newcomer);
        if (newcomer.GetType() == GetType())
            newcomer.CanApply = false;
    }

    protected override void Release()
    {
        Unit.Immune = false;
        base.Release();
        Thaw();
        if (Unit.Node.IsActive)
            GamePlayUtility.GetAndInitEffect(explodeEffect, Unit);
    }

    /// <summary>Runs once the victim is free, before the ice bursts.</summary>
    protected virtual void Thaw() { }
}

/// <summary>A freeze that stores the damage its victim takes, and deals a share of it again when it ends.</summary>
public sealed class FreezeAsphodelEffect(Template explodeEffect) : FreezeEffect(explodeEffect)
{
    float damageBonus;

    /// <summary>The share of the stored damage that is released.</summary>
    public float Dame { get; init; } = 0.5f;

    /// <summary>The cap on the release, as a share of the victim's maximum health.</summary>
    public float MaxHpEnemyPercent { get; init; } = 0.2f;

    protected override void Apply()
    {
        base.Apply();
        Unit.OnCalculateTakeDamage += Store;
    }

    protected override void Thaw()
    {
        Unit.OnCalculateTakeDamage -= Store;
        if (damageBonus > 0)
            Hurt(MathF.Min(MathF.Max(damageBonus * Dame, 1), Unit.MaxHealth * MaxHpEnemyPercent), DamageType.Pure, AttackType.Bonus);
        damageBonus = 0;
    }

    void Store(ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (attackType != AttackType.Burn && dealt > 0)
            damageBonus += dealt;
    }
}
