/*
 * Adapts the damage and knocks that a unit takes before the base class carries them out, and deals
 * the unit's own melee hit. IsWeighty decides most of it: a heavy enemy gets scaled directions,
 * milder knock types and its own landing clip. The hurt flash and the dissolve of a corpse share
 * one distortion value and one routine, so starting either replaces the other.
 */
namespace Cinderwake.Game.Gameplay.Enemies;

/// <summary>How much of one kind of knock a heavy enemy feels, on each axis.</summary>
public sealed record CalculatorKnockData(KnockoutType knockoutType, float valueX, float valueY);

public abstract partial class BaseEnemy
{
    private const float FlashHold = 0.2f, FlashInterval = 0.7f;

    private float timeCanShowFXTakeDamage;
    private Routine? distorting;

    /// <summary>A heavy enemy cannot be grabbed, launched or pushed by a combo.</summary>
    public bool IsWeighty { get; set; }

    public CalculatorKnockData[] calculatorKnockDatas { get; init; } = [];

    /// <summary>
    /// Remaining endurance also stops another unit's melee hit from making this one flinch, as
    /// HandleOnHitBoxTrigger asks for a victim that is not immune.
    /// </summary>
    public override bool Immune => Endurance > 0 || base.Immune;
    public override bool CanHolding => base.CanHolding && !IsWeighty;

    public override void TakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim,
        float armorPenetrationPercent = 0, float resistancePenetrationPercent = 0, float delayTime = 0, bool canCrit = false)
    {
        // A blow wakes a unit that is standing by, before the damage itself is worked out.
        if (AnimationType.IsAnimationApearStandBy())
        {
            Play(AnimationType.stand_up);
            SetCanAI(true);
        }

        base.TakeDamage(
            damage, damageType, attackType, attacker, victim, armorPenetrationPercent, resistancePenetrationPercent, delayTime, canCrit);
    }

    /// <summary>
    /// The requested offsets and duration are ignored: an enemy shakes sideways only, by the same
    /// amount each time.
    /// </summary>
    public override void ShakeVisual(float positionX, float positionY, float timeDuration, int loops = 0, bool ignoreTimeScale = false) =>
        base.ShakeVisual(0.15f, 0, 0.12f);

    public override void DoKnockBase(IUnit? attacker, Vector2 direction, KnockoutType type, float force)
    {
        if (force != 0) FaceTheBlow(type);
        base.DoKnockBase(attacker, CaculatorAddForceKnock(direction, type), type, force);
    }

    public override void DoKnockBaseXY(IUnit? attacker, Vector2 direction, KnockoutType type, float forceX, float forceY)
    {
        if (forceX != 0 || forceY != 0) FaceTheBlow(type);
        base.DoKnockBaseXY(attacker, CaculatorAddForceKnock(direction, type), type, forceX, forceY);
    }

    /// <summary>
    /// The first entry of the same type wins: direction (1, 1) with values 0.5 and 0 becomes (0.5,
    /// 0). Without an entry, or on a unit that is not heavy, the direction stays as it is.
    /// </summary>
    public virtual Vector2 CaculatorAddForceKnock(Vector2 direction, KnockoutType type)
    {
        foreach (CalculatorKnockData scale in calculatorKnockDatas)
            if (IsWeighty && scale.knockoutType == type) return direction * new Vector2(scale.valueX, scale.valueY);

        return direction;
    }

    public virtual void AddForceUnitComboAttack(Vector2 direction, float force)
    {
        if (!IsWeighty) AddForceUnit(direction, force);
    }

    /// <summary>
    /// A base time of 0 counts as 1 second, so the result is 0.1 to 0.5; a base time of 2 gives 0.2
    /// to 1.
    /// </summary>
    public override float GetTimeSleep(KnockoutType type) =>
        (base.GetTimeSleep(type) is var seconds and not 0 ? seconds : 1) * Rng.Range(0.1f, 0.5f);

    public override void SetAnimationKnockBack()
    {
        if (IsWeighty) Play(AnimationType.knock_back);
        else base.SetAnimationKnockBack();
    }

    public override float SetAnimationKnockUp_KnockLanding()
    {
        float seconds = base.SetAnimationKnockUp_KnockLanding();
        // PlayClip swaps knock_landing for knock_landing_1 on a heavy unit, so the time must come
        // from that clip. The base call is still needed for what it plays.
        return IsWeighty ? GetAnimationTime(AnimationType.knock_landing_1) : seconds;
    }

    /// <summary>The strength of the hurt flash, which is also the seconds it takes to fade.</summary>
    public virtual float GetDistortionFxTakeDamage() => 0.4f;

    /// <summary>0 is the normal look, 0.4 the hurt flash and 1 gone. A corpse dissolves without flashing.</summary>
    public void SetDistortion(float value)
    {
        const float FullFlash = 0.4f;
        Skeleton.Flash = IsDead ? 0 : Math.Min(value, FullFlash);
        // On a living unit 0.4 gives full flash and no dissolve, and 0.7 gives (0.7 - 0.4) / 0.6 =
        // 0.5 dissolve.
        Skeleton.Dissolve = IsDead ? value : Maths.Clamp01((value - FullFlash) / (1 - FullFlash));
    }

    /// <summary>The melee hit: one of the unit's hit boxes touched a foe.</summary>
    protected virtual void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        if (victim == this || victim.TeamType == TeamType) return;

        // Recorded before the clip is checked, so a touch outside a combo attack leaves its
        // collider here too.
        victim.LastCollider2D = collider;
        AnimationType clip = AnimationType;
        if (!clip.IsAnimationComboAttack()) return;

        if (CanDoHit && victim is DynamicUnit { Immune: false } struck && !attacker.HasEffect(EffectType.Blind)
            && MathUtility.RandomRate(rate_do_get_hurt))
            struck.DoKnockByType(this, KnockoutType.Hit);

        // The combo_attack clip can cause a flinch above but deals no damage here; the other combo
        // clips do both.
        if (clip != AnimationType.combo_attack) victim.TakeDamage(Damage, DamageType, AttackType.ComboNormal, this, victim, canCrit: true);
    }

    protected override IEnumerator IEDoKnockUp(KnockoutType type, Vector2 direction)
    {
        bool isCurve = type is KnockoutType.Knock_Curve_Normal or KnockoutType.Knock_Curve_Medium or KnockoutType.Knock_Curve_Hard;
        // A heavy unit is never thrown: curved knocks become a normal knock back, and every other
        // type becomes a plain hit.
        return base.IEDoKnockUp(!IsWeighty ? type : isCurve ? KnockoutType.KnockBack_Normal : KnockoutType.Hit, direction);
    }

    protected override void ShowFXTakeDamage()
    {
        base.ShowFXTakeDamage();
        if (IsAnimTag(AnimationTagType.appear) || Time.Now < timeCanShowFXTakeDamage) return;

        timeCanShowFXTakeDamage = Time.Now + FlashInterval;
        float strength = GetDistortionFxTakeDamage();
        SetDistortion(strength);
        // With the default strength the flash holds for 0.2 seconds and fades for 0.4, which ends
        // before the 0.7 second interval allows another.
        Restart(ref distorting, FlashHold, () => Distort(strength, 0, strength));
    }

    /// <summary>Ramps the distortion, in place of any running flash or dissolve.</summary>
    protected void Distort(float from, float to, float seconds, Action? then = null)
    {
        // A ramp that is replaced midway never reaches its callback.
        Restart(ref distorting, Ramp());

        IEnumerator Ramp()
        {
            for (float elapsed = 0; elapsed < seconds; elapsed += Time.Delta)
            {
                SetDistortion(float.Lerp(from, to, elapsed / seconds));
                yield return null;
            }

            // The loop stops short of the end value, and does not run at all for zero seconds, so
            // the value is set exactly here.
            SetDistortion(to);
            then?.Invoke();
        }
    }

    private void FaceTheBlow(KnockoutType type)
    {
        bool launches = type is not (KnockoutType.Hit or KnockoutType.KnockBack_Normal or KnockoutType.KnockBack_Hard);
        // Plain hits and straight knock backs leave the facing alone, as does a launch that the
        // unit would not feel.
        if (launches && CanKnockout && !Immune && !IsWeighty) UpdateFlip();
    }
}
