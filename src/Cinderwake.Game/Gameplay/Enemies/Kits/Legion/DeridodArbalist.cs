/*
 * Picks one of two clips for an attack, and on that clip's attack event fires a bullet whose hit
 * deals this unit's damage.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Legion;

/// <summary>Shoots one level bolt, standing or kneeling.</summary>
public sealed class DeridodArbalist : LegionSoldier
{
    protected override AnimationType ChooseClip(AnimationType type) =>
        type == AnimationType.attack ? Either(type, AnimationType.attack_1) : base.ChooseClip(type);

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType != AnimationEventType.attack) return;

        // On the ground the aim is level. Off it, facing right with a Range of 8, the offset is
        // (8, -8), a diagonal downwards.
        Vector2 aim = BulletPosition + Direction.WithY(IsGrounded ? 0 : -1) * Range;
        GamePlayUtility.GetAndInitBullet(bullet!, aim, this, TeamType.IsReverse(), HandleOnBulletHit);
    }

    private void HandleOnBulletHit(IBullet bolt, IUnit? victim) =>
        victim?.TakeDamage(Damage, DamageType, AttackType, this, victim, canCrit: true);
}
