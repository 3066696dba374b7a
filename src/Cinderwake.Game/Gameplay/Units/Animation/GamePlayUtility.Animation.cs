/*
 * Sorts animation types into groups and plays clips on skeletons that have no unit behind them.
 * Some tests list their members and others search the type's name, so adding or renaming an
 * animation can change its groups without any edit here.
 */
using static Cinderwake.Game.Gameplay.Units.Animation.AnimationType;

namespace Cinderwake.Game.Gameplay;

public static partial class GamePlayUtility
{
    public static bool IsAnimationComboAttack(this AnimationType type) =>
        type.IsAnimationComboAttackNoAir() || type.IsAnimationAirAtk() || type == combo_attack;

    /// <summary>
    /// Narrower than the test above: the torch attacks, move_to_attack and combo_attack do not
    /// count.
    /// </summary>
    public static bool IsHeroAnimationComboAttack(this AnimationType type) =>
        type is attack or attack_1 or attack_2 or attack_3 || type.IsAnimationAirAtk();

    public static bool IsAnimationComboAttackNoAir(this AnimationType type) =>
        type is attack or attack_1 or attack_2 or attack_3 or move_to_attack or attack_torch or attack_torch_1 or move_to_attack_torch;

    /// <summary>
    /// Compares numeric values, so any type placed between these two in the enumeration counts as
    /// an air attack.
    /// </summary>
    public static bool IsAnimationAirAtk(this AnimationType type) => type is >= air_attack and <= air_attack_3;

    public static bool IsAnimationChargeDashAttack(this AnimationType type) =>
        type.IsAnimationDashAttack() || type is attack_charge or air_attack_charge;

    public static bool IsAnimationDashAttack(this AnimationType type) => type is dash_attack or dash_air_attack;

    /// <summary>
    /// A value with no name logs an error and reads as none, so it fails this test.
    /// </summary>
    public static bool IsAnimationParalyze(this AnimationType type) =>
        type.GetToString().StartsWith(nameof(AnimationTagType.paralyze), StringComparison.Ordinal);

    /// <summary>
    /// Also true for every knocked type, since that word contains this one.
    /// </summary>
    public static bool IsAnimationKnock(this AnimationType type) => type.GetToString().Contains("knock");

    public static bool IsAnimationKnocked(this AnimationType type) => type.GetToString().Contains("knocked");

    public static bool IsAnimationApearStandBy(this AnimationType type) => type is appear_standby or appear_standby_1 or appear_standby_torch;

    public static bool IsAnimationIdle(this AnimationType type) => type is idle or idle_1;

    /// <summary>
    /// IAnimation will not restart a type listed here while it is already the current one.
    /// </summary>
    public static bool IsAnimationMove(this AnimationType type) =>
        type is move or move_1 or move_fast or move_fast_1 or move_torch or move_very_fast or move_fast_torch or move_fast_torch_1;

    public static bool IsAnimationGetHurt(this AnimationType type) => type is get_hurt or get_hurt_1 or get_hurt_2;

    public static bool IsAnimationJumpStart(this AnimationType type) => type is jump_start or jump_start_double;

    public static bool IsAnimationJumpEnd(this AnimationType type) => type is jump_end or jump_end_hard;

    /// <summary>0 for a clip that the figure lacks.</summary>
    public static float GetTimeAnimation(Skeleton skeleton, string name) => skeleton.Figure.FindClip(name)?.Duration ?? 0;

    /// <summary>
    /// Reports whether the figure has the clip; it stops nothing.
    /// </summary>
    public static bool ExitAnimationType(Skeleton skeleton, string name) => skeleton.HasClip(name);

    /// <summary>Plays a clip on a bare skeleton, in the world or in a screen; a clip it lacks is passed over.</summary>
    public static void SetAnimation(Skeleton? skeleton, string name, bool loop, bool canIdle)
    {
        // A null skeleton also returns here, because null is not equal to true.
        if (skeleton?.HasClip(name) != true) return;
        skeleton.Set(0, name, loop);
        // Idle is queued with the clip's full length as its delay, 1.2 for a 1.2-second clip,
        // where IAnimation falls back after three quarters of it.
        if (canIdle) skeleton.Queue(0, nameof(idle), loop: true, GetTimeAnimation(skeleton, name));
    }
}
