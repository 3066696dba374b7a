namespace Cinderwake.Game.Gameplay.Heroes.MirianneKit;

/// <summary>Marching Runes: three shots burst on the ground, each farther off, and then a greater one.</summary>
public sealed class MirianneSkill4 : MirianneSkill
{
    private const int LastShot = 3;
    private const int FirstWaveTicks = 5;
    private const float BurstHeight = 0.5f;

    // Until then a shot passes through the ground, and so clears a ledge that she stands on.
    private const float ArmingSeconds = 0.15f;

    private int hitCount;

    public required Template firstBullet { get; init; }
    public required Template lastWBullet { get; init; }
    public Vector2 startPos { get; init; }

    /// <summary>For each shot, the degrees by which it is flatter than the diagonal.</summary>
    public required float[] bulletDir { get; init; }

    public float firstWaveRange { get; init; }
    public float explosion_range_first { get; init; }
    public float explosion_range_last { get; init; }
    public float moveSpeed { get; init; }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        hitCount = 0;
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.move_back) Slide(-skillMoveRange, moveSpeed);
        else if (eventType == AnimationEventType.skill_4) Fire();
    }

    private void Fire()
    {
        bool isLast = hitCount == LastShot;
        Vector2 way = (unit.Direction - Vector2.UnitY).Rotated(bulletDir[hitCount] * unit.Direction.X) * firstWaveRange;
        hitCount = isLast ? 0 : hitCount + 1;
        IBullet shot = Shoot(
            isLast ? lastWBullet : firstBullet, PointAt(startPos), way, landed => Explode(landed, isLast), LayerConstants.Ground);
        shot.Invoke(() => shot.Node.Layer = LayerConstants.OnlyHitGround, ArmingSeconds);
    }

    private void Explode(IBullet shot, bool isLast)
    {
        Vector2 center = shot.Position + new Vector2(0, BurstHeight);
        if (isLast) Burst(center, explosion_range_last, victim => Strike(victim, totalDamage2, AttackType.Skill_2, knock: 1));
        else Burst(center, explosion_range_first, victim => Strike(victim, totalDamage, AttackType.Skill_2, knock: 0), FirstWaveTicks);
        CameraController.InstanceOrNull?.Shake(1);
    }
}
