namespace Cinderwake.Game.Gameplay.Enemies.Kits.Asphodel;

/// <summary>The Pale Bloom: a witch of the barrows who shoots from afar, and keeps her blade for the hero who comes close.</summary>
public sealed class Asphodel : NormalEnemy
{
    private const float BoltReach = 30;

    /// <summary>The share of her damage that a bolt deals.</summary>
    public float damagePercent { get; init; } = 0.7f;

    public Node attackPos => field ??= Skeleton.Follow("target_fx_attack");
    public Vector2 positionStart { get; private set; }
    public bool IsUpdateRotationAttack { get; set; }

    /// <summary>The three petals round the bloom of her staff, which turn to the hero while she aims.</summary>
    public Node[] aims => field ??= [.. Enumerable.Range(0, 3).Select(i => Node.Create($"attack{i}", attackPos))];

    public override Vector2 BulletPosition => attackPos.Position;

    public override void Init()
    {
        base.Init();
        positionStart = Position;
        IsUpdateRotationAttack = false;
    }

    // Her body stays where she fell.
    public override void PlayUnitDisable() { }

    /// <summary>Runs at the hero at the given speed, keeping her fall.</summary>
    public void Follow(float speed)
    {
        if (Player is not { } hero) return;
        SetVelocity(new(hero.Position.X < Position.X ? -speed : speed, GetVelocity().Y));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsUpdateRotationAttack && Player is { } hero) Aim(hero.Position);
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (animType != AnimationType.attack) return;

        if (eventType == AnimationEventType.hold_on) IsUpdateRotationAttack = true;
        else if (eventType == AnimationEventType.hold_off) IsUpdateRotationAttack = false;
        else if (eventType == AnimationEventType.attack) Shoot();
    }

    private void Aim(Vector2 at)
    {
        foreach (Node aim in aims)
        {
            Vector2 toward = at - aim.Position;
            if (toward != default) aim.Rotation = MathF.Atan2(toward.Y, toward.X) * 180 / MathF.PI;
        }
    }

    private void Shoot()
    {
        if (Player is { } hero) Aim(hero.Position);
        if (Target is not { } target || bullet is null) return;

        Vector2 direction = AsphodelAim.Toward(BulletPosition, target.MiddlePosition);
        GamePlayUtility.GetAndInitBullet(bullet, BulletPosition, BulletPosition + direction * BoltReach, this, TeamType.IsReverse(), (_, victim) =>
        {
            if (victim is not null) victim.TakeDamage(Damage * damagePercent, DamageType.Magic, AttackType, this, victim, canCrit: true);
        });
    }
}

internal static class AsphodelAim
{
    /// <summary>The unit vector from one point to another, or zero when they all but meet.</summary>
    public static Vector2 Toward(Vector2 from, Vector2 to) => Vector2.Distance(from, to) <= 0.00001f ? default : Vector2.Normalize(to - from);
}
