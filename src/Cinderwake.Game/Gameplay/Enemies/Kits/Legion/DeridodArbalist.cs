namespace Cinderwake.Game.Gameplay.Enemies.Kits.Legion;

/// <summary>Shoots one level bolt, standing or kneeling.</summary>
public sealed class DeridodArbalist : LegionSoldier
{
    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        if (type == AnimationType.attack) type = Either(type, AnimationType.attack_1);
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType != AnimationEventType.attack) return;

        Vector2 aim = BulletPosition + Direction.WithY(IsGrounded ? 0 : -1) * Range;
        GamePlayUtility.GetAndInitBullet(bullet!, aim, this, TeamType.IsReverse(), HandleOnBulletHit);
    }

    private void HandleOnBulletHit(IBullet bolt, IUnit? victim) =>
        victim?.TakeDamage(Damage, DamageType, AttackType, this, victim, canCrit: true);
}
