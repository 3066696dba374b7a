/*
 * Defines a knight whose immunity can be switched by his skills, and three of the skills he fights
 * with. The unit starts immune and stays so until currentImmune is set to false. The skills are
 * driven by animation events: indexMove tells which step of a clip is due, and indexHitBox tells
 * which blow has landed, so their numbers must agree with the order of events in the clips.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Legion;

/// <summary>A knight behind a tower shield, whom nothing moves until he has once lowered it.</summary>
public sealed class DeridodKnight : NormalEnemy
{
    public bool currentImmune { get; set; } = true;

    public override bool Immune => base.Immune || currentImmune;

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        // A request for the generic skill clip becomes the start of the shield stance, played once
        // and without falling back to idle. Track, speed and callback pass through unchanged.
        if (type == AnimationType.skill) (type, loop, canIdle) = (AnimationType.skill_1_start, false, false);
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }
}

/// <summary>A charge that shoves the hero along, and then a thrust.</summary>
public sealed class DeridodKnightSkill1 : BlowSkill
{
    private const int Thrust = 1;

    private bool hasHurt;

    public float moveDistance { get; init; }
    public float speed { get; init; }
    public float moveDistance2 { get; init; }
    public float speed2 { get; init; }
    public float force { get; init; }

    protected override AttackType AttackType => AttackType.Skill_2;

    public override void PlaySkill(Vector2 target)
    {
        // Cleared on each use, so that the thrust can hurt again.
        hasHurt = false;
        base.PlaySkill(target);
        unit.StopMoveAll();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.move) return;

        // The first move event drives the charge and the second the thrust; later ones add no step
        // here.
        if (indexMove == 0) unit.Advance(moveDistance, speed);
        else if (indexMove == 1) unit.Advance(moveDistance2, speed2);
    }

    protected override void Land(IUnit victim)
    {
        // Hit boxes other than the thrust only knock and push. They skip base.Land and leave
        // hasHurt alone, so the charge does not use up the thrust's one hit.
        if (indexHitBox != Thrust)
        {
            DoKnock(victim, 1);
            (victim as DynamicUnit)?.AddForceOtherUnit(unit.Direction, force);
        }
        else if (!hasHurt)
        {
            hasHurt = true;
            base.Land(victim);
        }
    }
}

/// <summary>Three burning blows, which he keeps for when he is wounded.</summary>
public sealed class DeridodKnightSkill2 : BlowSkill
{
    private const int Shove = 1, FinalBlow = 2;

    public float distanceMove2 { get; init; }
    public float speedMove2 { get; init; }
    public float force { get; init; }

    /// <summary>
    /// With a health_percent stat of 50, the skill is refused at 51 and allowed from 50 down.
    /// </summary>
    public override bool GetCanSkill() =>
        base.GetCanSkill() && unit.IsValidDistanceAttack() && unit.HealthPercent <= Value(CustomStatKeyType.health_percent);

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        unit.StopMoveAll();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.move && indexMove == 1) unit.Advance(distanceMove2, speedMove2);
    }

    protected override void Land(IUnit victim)
    {
        // Blows 0 and 1 deal totalDamage and blow 2 deals totalDamage2. The same index picks the
        // knock, so the knock data has to follow the order of the blows.
        Hurt(victim, indexHitBox == FinalBlow ? totalDamage2 : totalDamage, DamageType.Magic);
        DoKnock(victim, indexHitBox);
        if (indexHitBox == Shove) (victim as DynamicUnit)?.AddForceOtherUnit(unit.Direction, force);
    }
}

/// <summary>A plain overhead blow.</summary>
public sealed class DeridodKnightSkill3 : BlowSkill;
