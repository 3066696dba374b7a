/*
 * Decides whether a knock reaches the hero and how hard, and when the hero's own combo steps knock
 * others. Both incoming overrides ask ShrugsOffKnock first, which may start a spell of immunity as
 * a side effect, then scale the force by KnockFactor and hand over to the base class. Immune is
 * shared state: Revoke clears it, and sword heroes read it on the units they touch.
 */
namespace Cinderwake.Game.Gameplay.Heroes;

public abstract partial class BaseHero
{
    private const float HeroKnockFactor = 1.21f;
    private const float KnockImmunitySeconds = 2.5f;

    private Routine? knockImmunity;

    /// <summary>The rebound of a hero that is thrown against the edge of the map.</summary>
    public Vector2 KnockBackWall { get; init; } = new(14, 24);

    /// <summary>In the arena, combo steps leave a standing opponent where it is.</summary>
    public override void DoKnockByData(IUnit victim, int index)
    {
        if (!SparesInArena(victim)) base.DoKnockByData(victim, index);
    }

    public override void DoKnockBase(IUnit? attacker, Vector2 direction, KnockoutType type, float force)
    {
        // ShrugsOffKnock comes first because it also grants immunity; a Hit knock on a hero in the
        // air is dropped only after that.
        if (ShrugsOffKnock(attacker) || (type == KnockoutType.Hit && !IsGrounded)) return;
        base.DoKnockBase(attacker, direction, type, force * KnockFactor(attacker));
    }

    public override void DoKnockBaseXY(IUnit? attacker, Vector2 direction, KnockoutType type, float forceX, float forceY)
    {
        if (ShrugsOffKnock(attacker)) return;
        base.DoKnockBaseXY(attacker, direction, type, forceX * KnockFactor(attacker), forceY * KnockFactor(attacker));
    }

    public override float GetTimeSleep(KnockoutType type) => 0;

    public void SetGetHurtInStun()
    {
        if (IsExistAnimation(AnimationType.stun_1)) PlayAndHold(AnimationType.stun_1, _ => PlayAndHold(AnimationType.stun));
    }

    public override void ResetAnimationState()
    {
        base.ResetAnimationState();
        if (!IsAnimTag(AnimationTagType.knock)) return;
        SetAnimationState(StateType.Idle);
        SetRotationZeroCharacter();
    }

    /// <summary>
    /// All three must hold, so a victim in the air is still knocked. BaseSwordHero asks the same
    /// question before its push.
    /// </summary>
    protected bool SparesInArena(IUnit victim) => isInArena && victim.IsGrounded && AnimationType.IsHeroAnimationComboAttack();

    protected override void OnCollissionMapBound()
    {
        base.OnCollissionMapBound();
        PlayLoop(AnimationType.knock_flying);
        // The rebound is worked out before the flip, so it follows the facing that the hero had on
        // impact.
        AddForceUnit(GamePlayUtility.VectorFollowFaceUnit(this, KnockBackWall), 1);
        FlipUnit();
    }

    /// <summary>
    /// A force of 10 becomes 12.1 from another hero, and stays 10 from any other unit or a null
    /// attacker.
    /// </summary>
    private static float KnockFactor(IUnit? attacker) => attacker is BaseHero ? HeroKnockFactor : 1;

    /// <summary>A hero that is down gets a spell of immunity instead, so that it cannot be kept on the floor.</summary>
    private bool ShrugsOffKnock(IUnit? attacker)
    {
        // A sleeping hero refuses every knock, but one that is standing up refuses only those of
        // another hero.
        if (AnimationType != AnimationType.sleep && !(attacker is BaseHero && AnimationType == AnimationType.stand_up)) return false;
        Immune = true;
        Restart(ref knockImmunity, KnockImmunitySeconds, () => Immune = false);
        return true;
    }
}
