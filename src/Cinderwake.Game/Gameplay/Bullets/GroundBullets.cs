namespace Cinderwake.Game.Gameplay.Bullets;

/// <summary>Bursts on the ground and on obstacles, without finishing.</summary>
public class BlastBullet : ArrowBullet
{
    protected virtual bool BurstsOn(Collider other) => IsGroundOrObstacle(other);

    protected override void Touch(Collider other)
    {
        base.Touch(other);
        if (!CanUpdate || !BurstsOn(other))
            return;

        ShowFinishImpact();
        Dispose();
    }
}

/// <summary>Bursts on the ground only.</summary>
public sealed class HitGroundBullet2 : BlastBullet
{
    protected override bool BurstsOn(Collider other) => IsGround(other);
}

/// <summary>Reports its landing as a hit on no unit, and by default passes through units on the way.</summary>
public sealed class HitGroundBullet : ArrowBullet
{
    public bool IsOnlyHitGround { get; init; } = true;

    protected override void Touch(Collider other)
    {
        if (!IsOnlyHitGround)
            base.Touch(other);
        if (!CanUpdate || !IsGround(other))
            return;

        ShowFinishImpact();
        RaiseEnter(null);
        Dispose();
    }
}

/// <summary>Splashes on the ground and flies on through it.</summary>
public sealed class RainBullet : ArrowBullet
{
    protected override void Touch(Collider other)
    {
        base.Touch(other);
        if (IsGround(other))
            ShowImpact();
    }
}

/// <summary>A thrown weapon that ignores units, and sticks in ground or obstacle until its time runs out.</summary>
public sealed class SwordBullet : ArrowBullet
{
    float originalSpeed;

    public override void Init()
    {
        base.Init();
        originalSpeed = Speed;
    }

    protected override void Touch(Collider other)
    {
        if (!IsGroundOrObstacle(other))
            return;

        // Stopped first: the handler may end the bullet, which gives it its speed back.
        Speed = 0;
        RaiseEnter(null);
        ShowFinishImpact();
    }

    protected override void Revoke() => Speed = originalSpeed;
}
