/*
 * Defines a soldier who fights in two states, with and without a torch, along with his resting
 * animation and two skills. HasTorch is the state they share: Init sets it, a hit clears it, and
 * the clip choices, the animation class and the bound skill read it to pick torch variants. The
 * torch node is separate from that flag, being made in SetReference, shown by Init and hidden by
 * DropTorch shortly after the hit. Attacks run on animation events, where a first blow that
 * touched something leads into a second.
 */
using static Cinderwake.Game.Gameplay.Units.Animation.AnimationType;

namespace Cinderwake.Game.Gameplay.Enemies.Kits.Legion;

/// <summary>A raider who burns with his torch until a hit knocks it from his hand, and then takes to his sword.</summary>
public sealed class DeridodSwordman : LegionSoldier
{
    private const float TorchFallSeconds = 0.3f;

    private Node goTorch = null!;
    /// <summary>
    /// The second flag remembers that an opening blow has touched something, until the cancel_anim
    /// event uses it up.
    /// </summary>
    private bool isShortSighted, isOnHitAttackSwordman;

    /// <summary>The step of every <c>move</c> event.</summary>
    public float moveAtkOffset { get; init; }

    public float moveAtkSpeed { get; init; }

    /// <summary>Half of them see only this far.</summary>
    public float minDetectRange { get; init; } = 6;

    public bool HasTorch { get; private set; }

    /// <summary>
    /// The setter writes the base value even while the short range is in force, so that value is
    /// kept but not seen through the getter.
    /// </summary>
    public override float DetectRange { get => isShortSighted ? minDetectRange : base.DetectRange; set => base.DetectRange = value; }
    public override bool CanRotate => base.CanRotate && AnimationType != move_fast_torch_back;

    public override void SetReference()
    {
        base.SetReference();
        goTorch = Skeleton.Follow("torch_fire").AddChild(Vfx.Create("FX_Common_Torch"));
    }

    public override void Init()
    {
        (HasTorch, isOnHitAttackSwordman, isShortSighted) = (true, false, false);
        base.Init();
        goTorch.SetActive(canShowUnit);
        // Drawn after base.Init, which therefore still sees the full range, and drawn afresh on
        // each Init.
        isShortSighted = MathUtility.GetBool();
    }

    public override void TakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim,
        float armorPenetrationPercent = 0, float resistancePenetrationPercent = 0, float delayTime = 0, bool canCrit = false)
    {
        base.TakeDamage(
            damage, damageType, attackType, attacker, victim, armorPenetrationPercent, resistancePenetrationPercent, delayTime, canCrit);
        if (!HasTorch || damage >= Health) return;

        // Cleared before the fall is over, so new clips are chosen without the torch while the
        // flame stays in his hand for another 0.3 seconds. It also keeps a second hit from
        // scheduling another drop.
        HasTorch = false;
        Play(get_hurt_2);
        RunAfter(TorchFallSeconds, DropTorch);
    }

    protected override AnimationType ChooseClip(AnimationType type) => type switch
    {
        attack => HasTorch ? Either(attack_torch, attack_torch_1) : Either(attack, attack_1),
        move_fast_back when HasTorch => move_fast_torch_back,
        appear_end => appear_end_torch,
        _ => base.ChooseClip(type),
    };

    public override AnimationType GetMoveType()
    {
        if (!HasTorch) return base.GetMoveType();

        // Drawing a gait afresh at every decision would keep restarting the run.
        if (AnimationType is move_fast_torch or move_fast_torch_1 && TargetIsValid) return AnimationType;

        // The base picks the gait and this only translates it: move_1 becomes move_torch, and a
        // gait not named here becomes move_fast_torch.
        return base.GetMoveType() switch
        {
            move or move_1 => move_torch,
            move_fast_1 => move_fast_torch_1,
            _ => move_fast_torch,
        };
    }

    /// <summary>
    /// Clips without a torch variant pass through as they are.
    /// </summary>
    public override AnimationType GetAnimationAppear() => base.GetAnimationAppear() switch
    {
        appear_standby => appear_standby_torch,
        move_fast => move_fast_torch,
        idle => idle_torch,
        var other => other,
    };

    public override void SetShowUnit(bool show)
    {
        base.SetShowUnit(show);
        // Both conditions are needed, or showing the unit again would bring back a torch he has
        // dropped.
        goTorch.SetActive(show && HasTorch);
    }

    public override void PlayDieAnim()
    {
        // A death during the fall finds the flame still lit, so it is dropped now rather than left
        // burning on the body.
        if (goTorch.ActiveSelf) DropTorch();
        base.PlayDieAnim();
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        // Only the opening clips set the flag, and |= keeps it set through later contacts of the
        // same swing.
        isOnHitAttackSwordman |= AnimationType is attack or attack_torch;
        if (AnimationType is attack_torch or attack_torch_1 or attack_torch_2 && victim is DynamicUnit { IsValidTarget: true } struck)
            struck.DoBurning(this, struck);
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType == AnimationEventType.move) this.Advance(moveAtkOffset, moveAtkSpeed);
        // The follow-ups attack_1 and attack_torch_1 stop here, so a combo ends after its second
        // blow.
        if (animType is not (attack or attack_torch)) return;

        // An opener that touched nothing skips this and plays on to its end.
        if (eventType == AnimationEventType.cancel_anim && isOnHitAttackSwordman)
        {
            isOnHitAttackSwordman = false;
            Play(HasTorch ? attack_torch_1 : attack_1);
        }
        else if (eventType == AnimationEventType.back_to_idle && Player is { } hero && !IsFaceUnit(hero))
        {
            // A hero who has slipped behind him cuts the rest of the swing short.
            Play(idle);
        }
    }

    private void DropTorch()
    {
        // The effect needs the torch's position and his facing at this moment, and takes the
        // flame's place as the node is hidden.
        PooledVfx.Play("swordman_torch_drop", goTorch.Position, IsLeft);
        goTorch.SetActive(false);
        // The new list keeps the skins already worn and adds one, where passing the name alone
        // would leave the others out.
        Skeleton.SetSkin([.. Skeleton.Skins, "empty_handed"]);
    }
}

/// <summary>While the torch burns, a swordman comes to rest with it raised.</summary>
public sealed class DeridodSwordmanAnimation : UnitAnimation
{
    public override void AddAnimation(int track, string name, bool loop, float delay)
    {
        // Whatever name was asked for is replaced while he has the torch: the ready pose with a
        // valid target, the plain one without.
        if (dynamicUnit is DeridodSwordman { HasTorch: true })
            name = dynamicUnit.TargetIsValid ? nameof(idle_torch_ready) : nameof(idle_torch);
        base.AddAnimation(track, name, loop, delay);
    }
}

/// <summary>A jump back from a sword that is being swung at him.</summary>
public sealed class DeridodSwordmanSkill0 : ISkillActive
{
    private const float Alarm = 4, Chance = 0.2f;
    private const float JumpLength = 6, JumpSeconds = 0.7f;

    /// <summary>
    /// The roll comes last, so it is made only when the other conditions hold. It is made anew at
    /// each asking, so two askings give a chance of 1 - 0.8 * 0.8, or 0.36.
    /// </summary>
    public override bool GetCanSkill() =>
        base.GetCanSkill() && player is { GetDefaultAttackType: not AttackType.Range } hero && hero.IsAnimTag(AnimationTagType.attack)
        && Vector2.Distance(hero.Position, unit.Position) <= Alarm && Rng.Value < Chance;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        unit.StopMoveJump();
        // The negative length puts the end point six units behind him, and he slides there in 0.7
        // seconds.
        unit.SlideTo(unit.GetCustomUnitPosition(-JumpLength, 0).X, JumpSeconds);
    }
}

/// <summary>A bound that brings him within reach.</summary>
public sealed class DeridodSwordmanSkill1 : ISkillActive
{
    public float moveAtkOffset { get; init; }
    public float moveAtkSpeed { get; init; }

    /// <summary>
    /// Read when the clip is requested, so the same skill changes its look once the torch is gone.
    /// </summary>
    public override AnimationType GetAnimationType() => unit is DeridodSwordman { HasTorch: true } ? skill_torch_1 : skill_1;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        unit.Advance(moveAtkOffset, moveAtkSpeed);
    }
}
