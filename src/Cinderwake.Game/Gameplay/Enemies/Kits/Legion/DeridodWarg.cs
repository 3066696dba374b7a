namespace Cinderwake.Game.Gameplay.Enemies.Kits.Legion;

/// <summary>A wolf whose bite may make the hero bleed. It snaps a second time only when the first has connected.</summary>
public class DeridodWarg : NormalEnemy
{
    private bool isFirstHit, cancelAtk;

    /// <summary>The push that its body gets as it dies, with the hero on its left.</summary>
    public Vector2 KnockDie { get; init; }

    public required Template bleedEffect { get; init; }

    /// <summary>The chance of bleeding, in percent.</summary>
    public float accuracyPercent { get; init; }

    public float bleed_time { get; init; }

    /// <summary>Each tick of the bleeding, in percent of its damage.</summary>
    public float bleed_damage_percent { get; init; }

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        (isFirstHit, cancelAtk) = (false, true);
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
        if (type != AnimationType.die || !Node.IsActive) return;

        if (Target is not null) SetFlipCharacter(Target.Position.X < Position.X);
        AddForceUnit(Player?.Position.X < Position.X ? KnockDie : KnockDie.WithX(-KnockDie.X), 1);
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType == AnimationEventType.attack) isFirstHit = true;
        else if (eventType == AnimationEventType.back_to_idle && cancelAtk) CancelAttack(true);
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        cancelAtk &= !isFirstHit;
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        if (AnimationType != AnimationType.attack || !victim.IsValidTarget || Rng.Value >= accuracyPercent / 100) return;

        float tick = attacker.Damage * bleed_damage_percent / 100;
        GamePlayUtility.GetAndInitEffect(bleedEffect, new BurnEffectData(attacker, victim, bleed_time, victim.MiddlePosition, tick));
    }
}

/// <summary>The pack's leader, which pounces.</summary>
public sealed class DeridodDreadWarg : DeridodWarg
{
    private const float Bulk = 1.1f, BulkSpread = 0.025f;

    public override void Init()
    {
        base.Init();
        SetSize(Bulk * Rng.Range(1 - BulkSpread, 1 + BulkSpread), animate: false);
    }

    public override void UpdateRotate()
    {
        if (AnimationType != AnimationType.move_fast_turn) base.UpdateRotate();
    }
}
