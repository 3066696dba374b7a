/*
 * Holds the boss's skills, which differ mainly in when they may start and what their clip's events
 * do. GetCanSkill decides whether a skill may be cast, PlaySkill starts it, OnTriggerEvent times
 * the action to the clip, and Land deals with a victim struck. The two that slide him keep the
 * routine, so that CancelSkill can stop him midway.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Deridod;

/// <summary>A leap away from a hero who has got behind him.</summary>
public sealed class DeridodTheViciousImperatorSkill0 : ISkillActive
{
    /// <summary>A positive x is backwards.</summary>
    public Vector2 jumpDir { get; init; }

    public override bool GetCanSkill() => base.GetCanSkill() && unit.IsValidDistanceAttack() && !unit.IsFaceTarget();

    public override void PlaySkill(Vector2 target)
    {
        unit.UpdateFlip();
        // UpdateFlip comes first because Direction is read here. Facing right, with Direction.X 1
        // and the kit's jumpDir of (58, 100), the force is (-58, 100): up and away from where he
        // faces.
        unit.AddForceUnit(jumpDir.WithX(-unit.Direction.X * jumpDir.X), 1);
        base.PlaySkill(target);
    }
}

/// <summary>A kick, and a rising cut.</summary>
public sealed class DeridodTheViciousImperatorSkill1 : BlowSkill
{
    protected override AttackType AttackType => AttackType.Skill_1;

    public override bool GetCanSkill() => base.GetCanSkill() && unit.IsValidDistanceAttack();

    protected override void Land(IUnit victim)
    {
        Hurt(victim, totalDamage);
        // The kit lists two knocks, back and then up; indexHitBox tells which hit this is.
        DoKnock(victim, indexHitBox);
    }
}

/// <summary>A cut that sends a wave of blood along the floor.</summary>
public sealed class DeridodTheViciousImperatorSkill3 : BlowSkill
{
    protected override AttackType AttackType => AttackType.Skill_1;
}

/// <summary>A leap that brings the sword down on the target.</summary>
public sealed class DeridodTheViciousImperatorSkill4 : BlowSkill
{
    private const float LandingGap = 4, LeapSeconds = 1;

    private Routine? leap;

    public Vector2 KnockDown { get; init; }

    protected override AttackType AttackType => AttackType.Skill_1;

    public override bool GetCanSkill() => base.GetCanSkill() && unit.TargetIsValid;

    public override void CancelSkill()
    {
        base.CancelSkill();
        leap?.Stop();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.move_skill_5 || !IsPlayAnimation || unit.Target is not { } target) return;

        // Lands on the near side of the target: from x 0 with the target at 10 he goes to 6, from
        // 20 to 14. The position is read once, so he does not follow a hero who moves during the
        // leap.
        leap = unit.SlideTo(target.Position.X + (unit.Position.X < target.Position.X ? -LandingGap : LandingGap), LeapSeconds);
    }

    protected override void Land(IUnit victim)
    {
        if (victim.TeamType != TeamType.Ally) return;

        // KnockDown is not turned towards the victim, which makes no difference while its x is 0,
        // as in the kit.
        Hurt(victim, totalDamage);
        (victim as DynamicUnit)?.DoKnockBase(unit, KnockDown, KnockoutType.KnockDown, 1);
    }
}

/// <summary>Calls up the blood spikes, on a map that has them.</summary>
public sealed class DeridodTheViciousImperatorSkill5 : ISkillActive
{
    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        // On a map without spikes the clip still plays, but nothing rises.
        if (eventType != AnimationEventType.skill_6 || DeridodBossSkill6.InstanceOrNull is not { } spikes) return;

        // Damage is set before the waves start, so the first spike already carries it.
        spikes.Init(damage_percent);
        spikes.PlaySkill();
    }
}

/// <summary>A harmless dash that closes the distance.</summary>
public sealed class DeridodTheViciousImperatorSkill6 : ISkillActive
{
    private const float StopShort = 2, DashSeconds = 1;

    private Routine? dash;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        unit.StopMoveDash();
        // Ends the dash 2 units short on the side he comes from: a goal of 9, approached from the
        // left, becomes 7. With no Target the comparison is false and the offset is +2.
        float back = unit.Position.X < unit.Target?.Position.X ? -StopShort : StopShort;
        dash = unit.SlideTo(unit.GetCustomUnitPosition(skillMoveRange, 0).X + back, DashSeconds);
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        dash?.Stop();
    }
}
