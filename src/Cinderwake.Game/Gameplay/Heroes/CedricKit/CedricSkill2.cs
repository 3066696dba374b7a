/*
 * Runs the three slashes as one coroutine, started once the hero has fallen and the cast begins.
 * Each wait follows the length of its clip, and OnHitBox reads the current clip to choose the
 * knock. CancelSkill has to stop the coroutine, or it would go on turning and dashing the hero.
 */
namespace Cinderwake.Game.Gameplay.Heroes.CedricKit;

/// <summary>Ashen Charge: three dashing slashes, through the foes, back, and through again.</summary>
public sealed class CedricSkill2 : HeroSkill
{
    private const float LastSlashLead = 0.06f;

    private Routine? slashes;

    public float speed { get; init; }

    protected override bool CanIdle => false;

    public override float GetTimeOut() => Length(AnimationType.skill_2) + Length(AnimationType.skill_2_1) + Length(AnimationType.skill_2_2);

    public override void PlaySkill(Vector2 target) => FallThenCast(target, () => slashes = StartRoutine(Slashes()));

    public override void CancelSkill()
    {
        base.CancelSkill();
        slashes?.Stop();
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Strike(victim, totalDamage, AttackType.Skill_2, knock: unit.AnimationType == AnimationType.skill_2_2 ? 1 : 0);
    }

    private float Length(AnimationType clip) => unit.GetAnimationTime(clip);

    private IEnumerator Slashes()
    {
        DashForward(speed);
        yield return Wait.Seconds(Length(AnimationType.skill_2));

        canHitBox = true;
        unit.PlayAndHold(AnimationType.skill_2_1);
        TurnAndDash();
        // The last slash cuts in 0.06 seconds early: a clip of 0.5 seconds is left after 0.44.
        yield return Wait.Seconds(Length(AnimationType.skill_2_1) - LastSlashLead);

        unit.Play(AnimationType.skill_2_2);
        TurnAndDash();
        yield return Wait.Seconds(Length(AnimationType.skill_2_2));

        canHitBox = false;
    }

    private void TurnAndDash()
    {
        // The turn comes before the dash, which goes forward. Two turns leave the hero facing the
        // way he started.
        unit.FlipUnit();
        MoveGround(() => DashForward(speed), canSetAnimSkillFall: false);
    }
}
