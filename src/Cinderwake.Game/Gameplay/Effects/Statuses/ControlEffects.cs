/*
 * Statuses that take control from their victim for a time: each one sets a status or hooks an
 * event in Apply and undoes that in Revoke. Dispose calls Revoke only for an admitted effect and
 * clears the record afterwards, so the duration and victim can still be read there. None of them
 * is a buff, so IEffect.SetData has already halved their time on bosses and mini bosses when Apply
 * reads Duration.
 */
namespace Cinderwake.Game.Gameplay.Effects.Statuses;

/// <summary>Stops the victim and plays its stun.</summary>
public class StunEffect : DynamicEffect
{
    public override bool IsBuff => false;
    public override bool IsHardControl => true;

    protected override void Apply()
    {
        base.Apply();
        Unit.SetStatus(StatusType.Stun, true);
        Unit.CancelAttack(true);
        Unit.SetAnimation(0, AnimationType.stun, loop: true, canIdle: true);
    }

    protected override void Revoke()
    {
        base.Revoke();
        Release();
    }

    /// <summary>
    /// Kept apart from Revoke so that a freeze can drop its immunity before the stun is lifted, and
    /// thaw and shatter after it.
    /// </summary>
    protected virtual void Release()
    {
        Unit.SetStatus(StatusType.Stun, false);
        Unit.CancelAttack(true);
    }
}

/// <summary>Keeps the victim from casting.</summary>
public sealed class SilentEffect : DynamicEffect
{
    public override bool IsBuff => false;

    protected override void Apply()
    {
        base.Apply();
        Unit.SetStatus(StatusType.Silent, true);
        Unit.SetSilent(true, Duration);
    }

    protected override void Revoke()
    {
        base.Revoke();
        Unit.SetStatus(StatusType.Silent, false);
    }
}

/// <summary>Holds a grounded victim where it stands.</summary>
public sealed class RootedEffect : DynamicEffect
{
    public Template RootPrb { get; init; } = PooledVfx.Get("roots");
    public Template RootPrbBig { get; init; } = PooledVfx.Get("roots_big");

    public override bool IsBuff => false;
    public override bool IsHardControl => true;

    public override bool CheckCanApply() => base.CheckCanApply() && Unit.IsGrounded;

    protected override void Apply()
    {
        base.Apply();
        Unit.SetStatus(StatusType.Rooted, true);
        Unit.CancelAttack(true);
        var roots = ObjectPool.Spawn(Unit is BaseEnemy { IsWeighty: true } ? RootPrbBig : RootPrb, Unit.Position);
        // Fits the look to the root's time: a 2-second look on a 4-second root plays at speed 0.5.
        // Without a positive duration there is nothing to divide by, and the speed is left alone.
        if (roots.Get<ParticleSystem>() is { } look && Duration > 0)
            look.Speed = look.Effect.Duration / Duration;
    }

    protected override void Revoke()
    {
        base.Revoke();
        Unit.SetStatus(StatusType.Rooted, false);
    }
}

/// <summary>Makes the victim's normal attacks miss.</summary>
public sealed class BlindEffect : DynamicEffect
{
    public override bool IsBuff => false;

    protected override void Apply()
    {
        base.Apply();
        Unit.OnCalculateDealDamage += Miss;
    }

    protected override void Revoke()
    {
        base.Revoke();
        // The effect is pooled, so a handler left behind would go on zeroing hits after the
        // blindness ended.
        Unit.OnCalculateDealDamage -= Miss;
    }

    void Miss(ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (!GamePlayUtility.IsNormalAttack(attackType))
            return;

        dealt = 0;
        HUDTextManager.Instance.ShowMiss(victim.MiddlePosition);
    }
}
