/*
 * Answers whether a unit may attack, move, turn, dash, jump, use a skill or be held. The gates
 * share a few tests: IsInControl, IsOnFeet, CanUse and IsLive. IsLive stops blocking at a clip's
 * cancel point, although the clip plays on, while a plain IsAnimTag test holds until the clip is
 * gone. Many gates are virtual and build on one another, so an override of CanSkillStack, for
 * instance, also changes CanSkill.
 */
using Tag = Cinderwake.Game.Gameplay.Units.Animation.AnimationTagType;

namespace Cinderwake.Game.Gameplay.Units;

// Every action is a request that first asks its gate. The gates only read; the clip on track 0 is most of what they read.
public abstract partial class DynamicUnit
{
    private bool immune;

    public bool IsAttacking => IsLive(Tag.attack);
    public bool IsSkilling => IsLive(Tag.skill) || IsAnimComboSkill;
    public virtual bool IsDashing => IsLive(Tag.dash);
    public virtual bool IsStandUping => IsLive(Tag.stand_up);
    public virtual bool IsAnimComboSkill => false;
    public bool IsHardControlStatus => IsStatus(StatusType.Stun);

    /// <summary>Not knocked, hurt, stunned, lying, getting up or held.</summary>
    public virtual bool ControlAvailable =>
        !isKnocking && !(AnimationType.IsAnimationGetHurt() && !CancelAnim) && !IsAnimTag(Tag.stun) && !IsHardControlStatus
        && !IsAnimTag(Tag.knock) && !IsStandUping && !IsAnimTag(Tag.sleep) && AnimationType != AnimationType.holding;

    public bool ActionAvailable => !IsAttacking && ActionAvailableIgnorIsAttacking;
    public bool ActionAvailableIgnorIsAttacking => IsOnFeet && !IsDashing;

    /// <summary>
    /// ActionAvailable has already ruled out a live skill clip; IsSkilling adds the combo skills.
    /// </summary>
    public virtual bool CanAttack => TargetIsValid && ReadyToAttack && IsInControl && ActionAvailable && !IsSkilling;
    public virtual bool CanHoldAttack => IsInControl && !IsLive(Tag.skill) && !IsAttacking;
    public virtual bool CanListenAttack => !TargetIsValid && IsInControl;

    /// <summary>
    /// Tests the plain tag, so a follow-up is accepted during the whole attack clip, even past its
    /// cancel point.
    /// </summary>
    public virtual bool CanComboAttackStack =>
        ReadyToAttack && IsInControl && IsAnimTag(Tag.attack) && !unitAnimation.TrackType.IsAnimationChargeDashAttack();

    public virtual bool CanIdle => !IsDead && !isKnocking;
    public virtual bool CanSkillStack => IsInControl && !IsStatus(StatusType.Silent);
    public virtual bool CanSkill => !IsSkilling && CanSkillStack;

    public virtual bool CanMove => IsInControl && !IsDashing && !IsAttacking && !IsLive(Tag.skill) && !IsRooted;
    public virtual bool CanControlMove => CanMove;
    public virtual bool CanMoveJump => CanUse(unitJump);
    public bool CanMoveSkill => CanUse(unitMoveSkill);
    public bool CanMoveSkillPhysic => CanUse(unitMoveSkillPhysic);
    /// <summary>
    /// With the unit at X 5, a bound at 2 blocks the way left and leaves the right open. Only the
    /// first collider is compared, and IsColliderMapBound must be true only while there is one to
    /// read.
    /// </summary>
    public bool CanMoveRight => !IsColliderMapBound || mapBoundColliders[0].Position.X < Position.X;
    public bool CanMoveLeft => !IsColliderMapBound || mapBoundColliders[0].Position.X > Position.X;

    /// <summary>
    /// Both storing an unforced request and carrying out a turn ask this gate. The move_fast_back
    /// clip keeps the facing it started with.
    /// </summary>
    public virtual bool CanRotate => AnimationType != AnimationType.move_fast_back && IsInControl && ActionAvailable;
    public virtual bool CanDoTurn => turnUnit is not null && !IsDead;

    /// <summary>
    /// An attack does not block a dash. This gate also passes while a dash is still running, which
    /// CanDash refuses.
    /// </summary>
    public virtual bool CanDashStack => CanUse(unitDash) && IsOnFeet && ControlAvailable && !IsHolding && !IsSkilling;
    public virtual bool CanDash => CanDashStack && !IsDashing;
    public virtual bool CanJumpStack => unitJump is not null && IsOnFeet && IsInControl && !IsHolding;
    public virtual bool CanJump => !IsAttacking && CanJumpStack;

    /// <summary>Refuses knocks, pushes, holds and hard controls. It lasts for a whole skill clip, past its cancel point.</summary>
    public virtual bool Immune
    {
        // The setter changes only one of four sources, so after setting false this can still read
        // true, for example during a skill clip.
        get => IsAnimTag(Tag.skill) || immune || IsDead || isImmune;
        set => immune = value;
    }

    public virtual bool CanKnockout { get; set; } = true;
    public virtual bool CanDoHit { get; set; } = true;
    /// <summary>
    /// SetHolding asks this only when a hold begins; letting go is not refused.
    /// </summary>
    public virtual bool CanHolding => !IsImmortal && !IsDead && !Immune && CanKnockout;
    public virtual bool ShowUnitDisable => true;

    /// <summary>
    /// Keeps the end of a jump from cutting off a skill, charge, ground combo or knock clip, or a
    /// stun.
    /// </summary>
    public bool CanSetAnimationJumpEnd =>
        !IsSkilling && AnimationType is not (AnimationType.attack_charge or AnimationType.air_attack_charge)
        && !AnimationType.IsAnimationComboAttackNoAir() && !AnimationType.IsAnimationKnock() && !IsHardControlStatus;

    public bool CanChangeHero =>
        !IsLive(Tag.skill) && !IsHolding && !isKnocking && !IsStatus(StatusType.Silent) && !IsHardControlStatus && ControlAvailable;

    private bool IsInControl => ControlAvailable && !IsDead;
    private bool IsRooted => IsStatus(StatusType.Rooted);
    /// <summary>
    /// Sleep is tested by its tag alone, so a cancel point does not put a sleeping unit on its
    /// feet, whereas a skill or stand_up clip stops counting there.
    /// </summary>
    private bool IsOnFeet => !isKnocking && !IsLive(Tag.skill) && !IsAnimTag(Tag.sleep) && !IsStandUping;

    /// <summary>A clip with this tag is playing and has not yet passed its cancel point.</summary>
    public bool IsLive(Tag tag) => !CancelAnim && IsAnimTag(tag);

    /// <summary>
    /// Null means that the unit lacks this kind of movement. A root blocks the ones it has.
    /// </summary>
    private bool CanUse(IMovement? movement) => movement is not null && !IsDead && !IsRooted;
}
