/*
 * Opens a box that reports who enters and leaves, and repeats a Tick that calls the derived
 * HurtHero while the hero counts as inside. Derived skills set IsLive and clear IsHeroInside
 * before the box opens, since HandleEnter ignores entries while IsLive is false. Expiry,
 * cancelling and disabling all go through EndArea, which clears both flags and stops the tick.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Skills;

/// <summary>A skill that leaves a box for its <c>time</c>, and hurts the player's hero on a fixed tick while it stands in that.</summary>
public abstract class TickingAreaSkill : ISkillActive
{
    private const float Grace = 0.1f;

    private Routine? expiry;

    /// <summary>The area's look, from the general pool.</summary>
    public Template? effect { get; init; }

    public Template boxBullet { get; init; } = BulletTemplates.Get(BulletIdConstants.BoxCollider);
    public Vector2 BoxBulletSize { get; init; }

    /// <summary>Seconds from entering to the first tick, and between ticks.</summary>
    public float timeDelayLaser { get; init; } = 0.25f;

    protected float Duration { get; private set; }
    protected bool IsHeroInside { get; set; }
    protected bool IsLive { get; set; }

    public override bool GetCanSkill() => base.GetCanSkill() && unit.IsValidTarget;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        Duration = Value(CustomStatKeyType.time);
    }

    public override void CancelSkill()
    {
        EndArea();
        base.CancelSkill();
    }

    /// <summary>One tick.</summary>
    protected abstract void HurtHero();

    protected void DealTickDamage() => player?.TakeDamage(totalDamage, DamageType.Magic, AttackType.Skill_2, unit, player);

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.move_back) DoMove(0);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EndArea();
    }

    protected (IBullet Area, Node? Look) OpenArea(Vector2 at)
    {
        // The timer of an earlier area would otherwise end this one too soon.
        expiry?.Stop();
        // Grace leaves room for a tick due at the very end: entered at once, with a Duration of 2
        // and a delay of 0.25, the eighth tick is due at 2.0 and EndArea at 2.1.
        expiry = RunAfter(Duration + Grace, EndArea);

        Node? look = effect is null ? null : ObjectPool.Spawn(effect, at);
        IBullet area = GamePlayUtility.GetAndInitBullet(boxBullet, new ColliderBoxBulletData(unit, at, BoxBulletSize, Duration)
        {
            EffectPositionType = EffectPositionType.Bot,
            OnEnter = HandleEnter,
            OnExit = HandleExit,
        });

        Mirror(area.Node);
        if (look is not null) Mirror(look);
        return (area, look);
    }

    /// <summary>
    /// Taking the absolute value first makes the result independent of an earlier flip, which a
    /// pooled node may still carry: -1.2 becomes 1.2 for a direction of 1.
    /// </summary>
    private void Mirror(Node node) => node.LocalScale = node.LocalScale.WithX(MathF.Abs(node.LocalScale.X) * unit.Direction.X);

    private void EndArea()
    {
        IsHeroInside = IsLive = false;
        CancelInvoke(Tick);
    }

    private void HandleEnter(IBullet area, IUnit? entered)
    {
        if (!IsLive) return;

        IsHeroInside = true;
        // Entering again restarts the count, so ticks do not pile up and the next one comes a full
        // delay later.
        CancelInvoke(Tick);
        InvokeRepeating(Tick, timeDelayLaser, timeDelayLaser);
    }

    private void HandleExit(IBullet area, IUnit left) => IsHeroInside &= left is not BaseHero;

    private void Tick()
    {
        if (IsHeroInside && IsLive && player is { IsDead: false }) HurtHero();
    }
}
