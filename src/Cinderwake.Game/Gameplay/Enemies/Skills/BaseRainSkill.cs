/*
 * Rolls the number of drops when the skill is played, and at the clip's event gives each drop its
 * own random delay. When a delay runs out, Announce picks the spot, shows the marker and schedules
 * Drop, which launches the missile straight down. Derived skills can change the centre of the rain
 * and react to a spawned drop or its hits.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Skills;

/// <summary>A rain of missiles round the hero, each announced by a marker. It starts at the clip's <c>skill</c> event.</summary>
public class BaseRainSkill : ISkillActive
{
    private const float FallDistance = 40, SizeSpread = 0.15f;

    protected int numberBullet;

    public required Template mBullet { get; init; }
    public Template? hintPrb { get; init; }

    /// <summary>How far above the caster the drops start, and their markers show.</summary>
    public float heigh { get; init; } = 5;

    public float heighHint { get; init; } = 4;

    /// <summary>Half the width of the rain.</summary>
    public float ofset { get; init; } = 10;

    public int minRain { get; init; } = 8;

    /// <summary>Not included.</summary>
    public int maxRain { get; init; } = 12;

    public float delaySpawnBullet { get; init; } = 0.5f;
    public float delaySpawnHintMin { get; init; }
    public float delaySpawnHintMax { get; init; } = 2;
    public bool isRandomBulletSize { get; init; } = true;
    public bool showWarning { get; init; } = true;

    public override void PlaySkill(Vector2 target)
    {
        numberBullet = Rng.Range(minRain, maxRain);
        base.PlaySkill(target);
    }

    public void CastSkill()
    {
        // Uses the number rolled by the last PlaySkill, so a cast before the first one drops
        // nothing.
        for (int i = 0; i < numberBullet; i++) RunAfter(Rng.Range(delaySpawnHintMin, delaySpawnHintMax), Announce);
    }

    protected virtual void HandleOnBulletTrigger(IBullet drop, IUnit? victim) { }

    protected virtual void SpawnBulletCallBack(IBullet drop) { }

    protected virtual Vector2 GetStartPosition() => (player ?? unit).Position;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.skill && IsPlayAnimation) CastSkill();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CancelSkill();
        StopAllRoutines();
    }

    private void Announce()
    {
        // The hero's position is read now and not at the cast, so later drops follow it, while a
        // marker and its drop share this x. Only the x of GetStartPosition counts; the height is
        // the caster's.
        Vector2 below = unit.Position.WithX(GetStartPosition().X + Rng.Range(-ofset, ofset));
        if (showWarning && hintPrb is not null) ObjectPool.Spawn(hintPrb, below + new Vector2(0, heighHint));
        // A missing marker template does not shorten the wait; only turning showWarning off does.
        RunAfter(showWarning ? delaySpawnBullet : 0, () => Drop(below + new Vector2(0, heigh)));
    }

    private void Drop(Vector2 start)
    {
        // With heigh at 5 and the caster at y 0, the drop flies from y 5 towards y -35.
        IBullet drop = GamePlayUtility.GetAndInitBullet(mBullet, new BulletData(unit, start, start - new Vector2(0, FallDistance))
        {
            OnEnter = HandleOnBulletTrigger,
            CanTriggerFinish = true,
            LocalScale = isRandomBulletSize ? Rng.Range(1 - SizeSpread, 1 + SizeSpread) : 1,
        });

        drop.Node.Rotation = 0;
        SpawnBulletCallBack(drop);
    }
}
