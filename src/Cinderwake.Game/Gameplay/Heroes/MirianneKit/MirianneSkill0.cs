/*
 * Fires a shot ahead on the first skill_0 event of a cast and a shot behind on the next, with
 * isRightHit telling them apart. A shot that touches something goes through Explode, which bursts
 * around it and strikes through Hit. One that flies for timeTrigger seconds goes through RunOut
 * instead and deals no damage.
 */
namespace Cinderwake.Game.Gameplay.Heroes.MirianneKit;

/// <summary>Mirrored Verse: one shot ahead and one behind, each bursting on the first foe that it meets.</summary>
public sealed class MirianneSkill0 : MirianneSkill
{
    private const float ShotHeight = 1;
    private const float ShotLength = 30;
    private const float BurstRadius = 2.2f;

    /// <summary>
    /// Turns true when the shot ahead is fired, not when it hits; PlaySkill has to clear it, or the
    /// next cast would begin with the shot behind.
    /// </summary>
    private bool isRightHit;
    private Vector2 posRight;

    public required Template myBullet { get; init; }

    /// <summary>Shown where a shot started: for every hit, and when it runs out.</summary>
    public required Template impactVFX { get; init; }

    /// <summary>Seconds that a shot flies.</summary>
    public float timeTrigger { get; init; } = 2;

    public float skillRangeOffset { get; init; }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        isRightHit = false;
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.skill_0) Fire();
        else if (eventType == AnimationEventType.bounce) Hop(GetTimeOut());
    }

    /// <summary>
    /// A side of 1 is ahead of her and -1 is behind, at the same height.
    /// </summary>
    private Vector2 Muzzle(int side) => unit.GetCustomUnitPosition(side * skillRangeOffset, ShotHeight);

    private void Fire()
    {
        int side = isRightHit ? -1 : 1;
        Vector2 start = Muzzle(side);
        if (!isRightHit) (isRightHit, posRight) = (true, start);
        IBullet shot = Shoot(myBullet, start, unit.Direction * side * ShotLength, Explode);
        shot.Invoke(RunOut, timeTrigger);

        void RunOut()
        {
            if (side > 0) posRight = Muzzle(side);
            shot.Dispose();
            GamePlayUtility.GetAndInitEffect(impactVFX, start);
        }
    }

    private void Explode(IBullet shot)
    {
        // The burst takes its centre from the shot, so it comes before the shot is disposed.
        Burst(shot.Position, BurstRadius, Hit);
        shot.Dispose();
    }

    private void Hit(IUnit victim)
    {
        GamePlayUtility.GetAndInitEffect(impactVFX, posRight);
        Strike(victim, totalDamage, AttackType.Skill_0, knock: 0);
    }
}
