namespace Cinderwake.Game.Gameplay.Heroes;

// One button plays the combo. Presses are counted, and each step's cancel point decides what follows: a waiting jump, the next
// step, or the charge attack when the button is still held.
public abstract partial class BaseHero
{
    private const float ChargeHoldSeconds = 0.185f;

    private static readonly AnimationType[] GroundSteps =
        [AnimationType.attack, AnimationType.attack_1, AnimationType.attack_2, AnimationType.attack_3];

    private static readonly AnimationType[] AirSteps =
        [AnimationType.air_attack, AnimationType.air_attack_1, AnimationType.air_attack_2, AnimationType.air_attack_3];

    private bool canAirCombo = true, isControlAttackDown;
    private float timeControlAttack;
    private Routine? comboFallBack;

    public int NumberAtk { get; set; } = 4;
    public int NumberAtkAir { get; set; } = 4;

    /// <summary>Seconds after a ground step starts at which the combo falls back to its first step.</summary>
    public float timeDelayResetComboAtk { get; init; } = 0.6f;

    /// <summary>The next step.</summary>
    public int AtkIndex { get; protected set; }

    /// <summary>The presses counted for the running combo.</summary>
    public int NumberOnAttack { get; set; }

    /// <summary>Shortened with the clips: a cancel point that came before the hero was ready would break off the combo.</summary>
    public override float AttackSpeedTime => base.AttackSpeedTime / (1 + AttackAnimationSpeedPercent);

    public override bool CanHoldAttack => base.CanHoldAttack && (IsGrounded || canAirCombo);

    /// <summary>The input layer calls <see cref="DynamicUnit.DoHoldAttack"/> first, which starts a step when one may start.</summary>
    public void OnControlAttackDown()
    {
        bool isDown = IsAnimTag(AnimationTagType.stun) || IsAnimTag(AnimationTagType.knock) || IsAnimTag(AnimationTagType.sleep)
            || IsHardControlStatus || IsStandUping;
        if (!isDown) NumberOnAttack++;
        (timeControlAttack, isControlAttackDown) = (Time.Now, true);
    }

    public void OnControlAttackUp() => (timeControlAttack, isControlAttackDown) = (Time.Now, false);

    public void HeroAIAtk() => Attack();

    public void HeroAIAtkCharge() => base.AttackCharge();

    public override void AttackCharge()
    {
        ResetCombo();
        base.AttackCharge();
    }

    public virtual AnimationType GetAttackAnim(int index) =>
        index >= 0 && index < GroundSteps.Length ? (IsGrounded ? GroundSteps : AirSteps)[index] : AnimationType.attack_1;

    public virtual void ResetAtkIndexNow()
    {
        if (AtkIndex >= NumberAtk) ResetCombo();
    }

    /// <summary>Turns to the AI's target or to the side the player steers; true when the player turned the hero round.</summary>
    public bool CheckAndFlip()
    {
        if (IsSteeredByAI && Target is not null)
        {
            UpdateFlip(Target);
            return false;
        }

        float steering = HeroHud.Controls?.CachedInput.X ?? 0;
        if (steering == 0 || TeamType == TeamType.Enemy || steering < 0 == IsLeft) return false;
        UpdateFlip(Position + new Vector2(Maths.Sign(steering), 0));
        return true;
    }

    /// <summary>0 to 3, or -1 for a clip that is no ground step.</summary>
    protected static int GroundStepOf(AnimationType clip) => Array.IndexOf(GroundSteps, clip);

    protected void ResetCombo() => (AtkIndex, NumberOnAttack) = (0, 0);

    private void ForgetPresses() => NumberOnAttack = 0;

    private void BeginAttack() => OnBeginSingleAttack?.Invoke(this, Target);

    private void PlayAttack()
    {
        if (IsAnimTag(AnimationTagType.dash) && AnimationType != AnimationType.dash_end) PlayDashAttack();
        else if (IsGrounded) PlayGroundStep();
        else PlayAirStep();
    }

    private void PlayDashAttack()
    {
        if (!IsGrounded && !IsExistAnimation(AnimationType.dash_air_attack)) return;
        Play(IsGrounded ? AnimationType.dash_attack : AnimationType.dash_air_attack);
        BeginAttack();
        ResetCombo();
    }

    private void PlayGroundStep()
    {
        hitboxUnit = false;
        BeginAttack();
        Play(GetAttackAnim(AtkIndex));
        Restart(ref comboFallBack, timeDelayResetComboAtk, ResetCombo);
        AtkIndex++;
        ResetAtkIndexNow();
    }

    private void PlayAirStep()
    {
        if (!canAirCombo) return;
        Play(GetAttackAnim(AtkIndex));
        BeginAttack();
        if (++AtkIndex < NumberAtkAir) return;
        canAirCombo = false;
        ResetCombo();
    }

    private void DecideAtCancelPoint(AnimationType clip)
    {
        CheckAndFlip();
        if (IsStackJump)
        {
            DoJump();
            return;
        }
        if (!CanComboAttackStack)
        {
            ForgetPresses();
            return;
        }

        int stepsDone = Math.Max(GroundStepOf(clip), Array.IndexOf(AirSteps, clip)) + 1;
        if (stepsDone == 0 || stepsDone == GroundSteps.Length) return;
        if (NumberOnAttack > stepsDone)
        {
            if (clip.IsAnimationAirAtk()) PlayAirStep();
            else PlayGroundStep();
        }
        else if (NumberOnAttack == stepsDone && isControlAttackDown && Time.Now - timeControlAttack > ChargeHoldSeconds)
        {
            DoAttackCharge();
            BeginAttack();
            ResetCombo();
            isControlAttackDown = false;
        }
    }
}
