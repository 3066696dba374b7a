namespace Cinderwake.Game.Gameplay.Bullets;

/// <summary>Base of every pooled hit object: its data, its hit filter and its return to the pool.</summary>
public abstract class IBullet : Component, IPoolItem
{
    bool isDispose;

    public float DelayPushToPool { get; init; } = 1;

    /// <summary>None once the bullet has ended.</summary>
    public BulletData? BulletData { get; private set; }

    /// <summary>The bullet is live: it moves and accepts hits.</summary>
    public bool CanUpdate { get; private set; }

    public bool IsPushToPool { get; set; }
    public float LastTimeDisable { get; set; }

    public IUnit? Attacker => BulletData?.Attacker;
    public IUnit? Victim => BulletData?.Victim;
    public Vector2 StartPosition => BulletData?.StartPosition ?? Position;
    public Vector2 EndPosition => BulletData?.EndPosition ?? Position;
    public TeamType TeamType => BulletData?.TeamType ?? TeamType.All;
    public AttackType AttackType => BulletData?.AttackType ?? AttackType.Melee;
    public bool IsBulletAlly => Attacker && Attacker.TeamType == TeamType.Ally;

    ParticleSystem? EffectParticle => field ??= Node.GetInChildren<ParticleSystem>(includeInactive: true);

    public virtual void SetData(BulletData data) => BulletData = data;

    public virtual void Init()
    {
        var data = BulletData!;
        Node.LocalScale = new Vector2(data.LocalScale);
        Position = data.StartPosition;
        Face(data.EndPosition - Position);
        Node.Layer = data.LayerDetect;
        CanUpdate = true;
        isDispose = false;
        Node.SetActive(true);
        if (EffectParticle is { IsPlaying: false } particles)
            particles.Play();
    }

    /// <summary>Ends the bullet; safe to call again, and from inside its own handlers.</summary>
    public void Dispose()
    {
        if (isDispose)
            return;

        CanUpdate = false;
        isDispose = true;
        CancelInvoke();
        Node.Layer = LayerConstants.Default;
        Revoke();
        Node.SetActive(false);
        BulletData = null;
        Invoke(PushToPool, DelayPushToPool);
    }

    public virtual void PushToPool()
    {
        EffectParticle?.Clear();
        if (BulletPool.Instance is { } pool)
            pool.Despawn(this);
    }

    /// <summary>A routine that moves the bullet to a point.</summary>
    public IEnumerator IEFall(Vector2 target, float speed)
    {
        while (!MathUtility.EqualDistance(Position, target, speed * Time.Delta))
        {
            Position += (target - Position).Normalized() * speed * Time.Delta;
            yield return null;
        }
    }

    protected static bool IsGround(Collider other) => other.Node.Tag == TagConstants.Ground;

    protected static bool IsGroundOrObstacle(Collider other) => IsGround(other) || other.Node.Tag == TagConstants.Obstacle;

    /// <summary>The kind's own clean-up; its scheduled calls and routines are ended for it.</summary>
    protected virtual void Revoke() { }

    /// <summary>The kind's motion, on every tick in which the bullet is live and time passes.</summary>
    protected virtual void Step() { }

    /// <summary>The live bullet's trigger met another collider.</summary>
    protected virtual void Touch(Collider other) => EventEnter(other.Node.Get<IUnit>());

    protected virtual void RaiseEnter(IUnit? unit) => BulletData?.OnEnter?.Invoke(this, unit);

    protected virtual void RaiseFinish() => BulletData?.OnFinish?.Invoke(this);

    protected void Finish()
    {
        RaiseFinish();
        Dispose();
    }

    /// <summary>Points the bullet along a direction, mirrored when that is leftwards so that its top stays up.</summary>
    protected void Face(Vector2 direction)
    {
        Node.Rotation = direction.Normalized().Angle();
        Node.LocalScale = Node.LocalScale.WithY(MathF.Abs(Node.LocalScale.Y) * Maths.Sign(direction.Normalized().X));
    }

    protected sealed override void OnUpdate()
    {
        if (CanUpdate && Time.Delta > 0)
            Step();
    }

    protected sealed override void OnTriggerEnter(Collider other)
    {
        if (CanUpdate)
            Touch(other);
    }

    protected override void OnTriggerExit(Collider other) => EventExit(other.Node.Get<IUnit>());

    protected override void OnCollisionEnter(Collision collision) => EventEnter(collision.Other.Node.Get<IUnit>());

    protected override void OnCollisionExit(Collision collision) => EventExit(collision.Other.Node.Get<IUnit>());

    void EventEnter(IUnit? unit)
    {
        if (!CanUpdate || BulletData is not { } data || unit is not { IsValidTarget: true })
            return;
        if (unit == data.Attacker && !data.CanTriggerOwner)
            return;
        if (data.Attacker && data.TeamType != TeamType.All && unit.TeamType != data.TeamType)
            return;

        RaiseEnter(unit);
        if (BulletData == data && data.CanTriggerFinish)
            Finish();
    }

    void EventExit(IUnit? unit)
    {
        if (CanUpdate && unit is not null)
            BulletData?.OnExit?.Invoke(this, unit);
    }
}
