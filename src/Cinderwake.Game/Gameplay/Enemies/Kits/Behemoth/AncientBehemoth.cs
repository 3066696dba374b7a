namespace Cinderwake.Game.Gameplay.Enemies.Kits.Behemoth;

/// <summary>A beast as old as the hills. It charges only from afar, and has a skill for every other place the hero may stand.</summary>
public sealed class AncientBehemoth : NormalEnemy
{
    public MoveData moveData { get; init; } = new(new(320, 0));
    public float timeAnimDie { get; init; } = 5;

    /// <summary>Its charge needs the target farther than this along x.</summary>
    public float minRange { get; init; } = 5;

    public override bool CanAttack =>
        base.CanAttack && Target is { } target && MathF.Abs(target.Position.X - Position.X) > minRange && IsFaceUnit(target);

    public override float GetTimeAnimDie() => timeAnimDie;

    protected override void BackToIdle()
    {
        StopMoveAll();
        base.BackToIdle();
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (animType != AnimationType.attack) return;

        if (eventType == AnimationEventType.move) DoMoveAddForce(moveData);
        else if (eventType == AnimationEventType.back_to_idle && !isOnHitAttack) SetVelocity(default);
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        if (victim == this || victim.TeamType == TeamType || AnimationType != AnimationType.attack || HasEffect(EffectType.Blind)) return;

        DoKnockByData(victim, indexHitBox);
    }
}

/// <summary>Casts whatever fits where the hero stands, charges from afar, turns when passed, and sprints the last stretch.</summary>
public sealed class AIEnemyAncientBehemoth : EnemyAI
{
    public float speedMoveVeryFast { get; init; } = 20;
    public float rangeMoveVeryFast { get; init; } = 5;

    /// <summary>The current player hero, whichever the player has swapped to.</summary>
    public BaseHero? player => unit.Player;

    protected override bool IsBusy => base.IsBusy || unit.AnimationType == AnimationType.turn;

    protected override float ChaseSpeed =>
        unit.IsExistAnimation(AnimationType.move_very_fast) && TargetDistance < rangeMoveVeryFast ? speedMoveVeryFast : unit.MoveFastSpeed;

    /// <summary>It keeps to no spot and makes way for no one: it charges, or turns to face the hero, or stands.</summary>
    protected override void InReach()
    {
        if (unit.CanAttack) Attack();
        else if (!unit.IsFaceTarget()) unit.UpdateFlip();
        else unit.DoIdle();
    }
}
