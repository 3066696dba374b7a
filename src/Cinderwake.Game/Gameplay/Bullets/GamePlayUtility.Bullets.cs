namespace Cinderwake.Game.Gameplay;

public static partial class GamePlayUtility
{
    public static IBullet GetAndInitBullet(Template template, BulletData data) => GetAndInitBullet<IBullet>(template, data);

    /// <summary>Starts a bullet; <paramref name="prepare"/> sets its speed, path or the like first.</summary>
    public static T GetAndInitBullet<T>(Template template, BulletData data, Action<T>? prepare = null) where T : IBullet
    {
        var bullet = (T)BulletPool.Instance.Spawn(template);
        prepare?.Invoke(bullet);
        bullet.SetData(data);
        bullet.Init();
        return bullet;
    }

    /// <summary>Shoots from the attacker's muzzle at a victim's middle.</summary>
    public static IBullet GetAndInitBullet(Template template, IUnit victim, IUnit attacker, TeamType team, Action<IBullet, IUnit?>? onEnter,
        Action<IBullet>? onFinish = null, int layer = LayerConstants.AttackAny, bool canTriggerFinish = true) =>
        GetAndInitBullet(template, new BulletData(attacker, attacker.BulletPosition, victim.MiddlePosition)
        {
            Victim = victim,
            TeamType = team,
            OnEnter = onEnter,
            OnFinish = onFinish,
            LayerDetect = layer,
            CanTriggerFinish = canTriggerFinish,
        });

    /// <summary>Shoots from the attacker's muzzle at a point.</summary>
    public static IBullet GetAndInitBullet(Template template, Vector2 position, IUnit attacker, TeamType team,
        Action<IBullet, IUnit?>? onEnter, Action<IBullet>? onFinish = null, int layer = LayerConstants.AttackAny,
        bool canTriggerFinish = true) =>
        GetAndInitBullet(template, attacker.BulletPosition, position, attacker, team, onEnter, onFinish, layer, canTriggerFinish);

    /// <summary>Shoots from one point at another.</summary>
    public static IBullet GetAndInitBullet(Template template, Vector2 start, Vector2 position, IUnit? attacker, TeamType team,
        Action<IBullet, IUnit?>? onEnter, Action<IBullet>? onFinish = null, int layer = LayerConstants.AttackAny,
        bool canTriggerFinish = true, AttackType attackType = AttackType.Melee) =>
        GetAndInitBullet(template, new BulletData(attacker, start, position)
        {
            TeamType = team,
            OnEnter = onEnter,
            OnFinish = onFinish,
            LayerDetect = layer,
            CanTriggerFinish = canTriggerFinish,
            AttackType = attackType,
        });

    /// <summary>Opens an unseen round area for a moment, and reports each of the attacker's foes that it meets.</summary>
    public static IBullet HitCircle(IUnit attacker, Vector2 center, float radius, Action<IUnit> onHit, float seconds = 0.1f) =>
        GetAndInitBullet(BulletTemplates.Get(BulletIdConstants.SphereCollider),
            new ColliderBulletData(attacker, center, radius, seconds) { OnEnter = (_, unit) => onHit(unit!) });

    /// <summary>Opens an unseen box for a moment, and reports each of the attacker's foes that it meets.</summary>
    public static IBullet HitBox(IUnit attacker, Vector2 center, Vector2 size, Action<IUnit> onHit, float seconds = 0.1f) =>
        GetAndInitBullet(BulletTemplates.Get(BulletIdConstants.BoxCollider),
            new ColliderBoxBulletData(attacker, center, size, seconds) { OnEnter = (_, unit) => onHit(unit!) });
}
