/*
 * Shoots a blast that bursts where it touches, and moves her on the slide events of the clip. A
 * cast in the air also stops her and lowers her gravity. RestoreGravity ends that slow fall,
 * called by the timer, by the cancel_anim event or by a change of footing, whichever comes first.
 */
namespace Cinderwake.Game.Gameplay.Heroes.MirianneKit;

/// <summary>Triple Stanza: a bursting blast with a clip for each charge, which slows her fall in the air.</summary>
public sealed class MirianneSkill1 : MirianneSkill
{
    private const float ShotLength = 15;
    private const float SlowFallGravity = 0.1f;
    private const float SlowFallSeconds = 0.5f;

    private Routine? waitSkillOnAir;

    public required Template blastBullet { get; init; }
    public Vector2 positionBulletStart { get; init; }
    public float explosion_range { get; init; }
    public float distance { get; init; }
    public float moveSpeed { get; init; }
    public float distanceBack { get; init; }
    public float moveSpeedBack { get; init; }

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref unit.OnLandChange, HandleOnLandChange);
    }

    // The charge of this cast is already spent.
    public override AnimationType GetAnimationType() => CurrentCoolDownStack switch
    {
        >= 0 and <= 2 when !unit.IsGrounded => AnimationType.skill_1_air,
        2 => AnimationType.skill_1,
        1 => AnimationType.skill_1_1,
        0 => AnimationType.skill_1_2,
        _ => type,
    };

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        if (unit.IsGrounded) return;
        // Low gravity alone would leave her with the speed she had, so she is stopped first and
        // sinks from rest.
        unit.SetVelocity(default);
        unit.MyRigid.GravityScale = SlowFallGravity;
        waitSkillOnAir = RunAfter(SlowFallSeconds, RestoreGravity);
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        waitSkillOnAir?.Stop();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        switch (eventType)
        {
            case AnimationEventType.cancel_anim: RestoreGravity(); break;
            // ShotLength only sets how far off the aimed point lies; the damage comes from Explode
            // at the place of the touch.
            case AnimationEventType.skill_1: Shoot(blastBullet, PointAt(positionBulletStart), unit.Direction * ShotLength, Explode); break;
            case AnimationEventType.slide_back: Slide(-distanceBack, moveSpeedBack); break;
            case AnimationEventType.move: Slide(distance, moveSpeed); break;
        }
    }

    /// <summary>
    /// The grounded flag is ignored: leaving the ground restores gravity just as landing does.
    /// </summary>
    private void HandleOnLandChange(IUnit hero, bool grounded) => RestoreGravity();

    private void RestoreGravity()
    {
        // The value comes from the unit's own gravityScale, so calling this when no slow fall is
        // on, or twice in a row, does no harm.
        unit.MyRigid.GravityScale = unit.gravityScale;
        waitSkillOnAir?.Stop();
    }

    private void Explode(IBullet shot)
    {
        Burst(shot.Position, explosion_range, victim => Strike(victim, totalDamage, AttackType.Skill_1, knock: 0));
        shot.Dispose();
    }
}
