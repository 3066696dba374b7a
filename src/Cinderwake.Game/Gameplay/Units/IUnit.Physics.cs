namespace Cinderwake.Game.Gameplay.Units;

public abstract partial class IUnit
{
    private const float ProbeRadius = 0.4f;

    // How far below the feet a floor's top may lie, and still carry a unit that stands on it by the corner of its box.
    private const float FootingDepth = 0.05f;
    private const int GroundMask = 1 << LayerConstants.Ground;

    protected readonly List<MapBound> mapBoundColliders = [];
    protected Collider? colliderGround;
    private readonly List<Collider> footing = [];

    private Routine? gravityRestore, velocityReset;
    private Tween? shakeVisualTween;

    public Body MyRigid { get; private set; } = null!;

    /// <summary>The box of the unit's body, which its template puts on its node; kept, since a crowd's is asked for every tick.</summary>
    public BoxCollider? BodyBox => bodyBox ? bodyBox : bodyBox = Node.Get<BoxCollider>();

    private BoxCollider? bodyBox;

    /// <summary>The template's gravity scale, to which every restore returns.</summary>
    public float gravityScale { get; set; }

    /// <summary>An enemy learns of the ground by probing (true) or from its contacts (false).</summary>
    public bool isCheckUpdateGround { get; set; } = true;

    public Vector2 colliderOffset { get; init; } = new(0, ProbeRadius);
    public bool IsGrounded { get; set; }
    public bool IsColliderMapBound => mapBoundColliders.Count > 0;

    public Vector2 GetVelocity() => MyRigid.Velocity;

    public void SetVelocity(Vector2 velocity) => MyRigid.Velocity = velocity;

    public void SetTimeoutVelocity(float timeOut) => Restart(ref velocityReset, timeOut, () => SetVelocity(default));

    /// <summary>Lowering gravity slows the unit in proportion, so that it hangs rather than drifts.</summary>
    public void SetGravityScale(float scale)
    {
        if (scale < MyRigid.GravityScale) MyRigid.Velocity *= scale / MyRigid.GravityScale;
        MyRigid.GravityScale = scale;
    }

    /// <summary>Returns to the default after <paramref name="timeOut"/> seconds, when that is above 0.</summary>
    public void SetGravityScale(float scale, float timeOut)
    {
        SetGravityScale(scale);
        Restart(ref gravityRestore, timeOut > 0 ? timeOut : -1, RestoreGravity);
    }

    public void SetCanGravityScale(bool isCan, float timeOut = 5)
    {
        if (isCan) SetGravityScale(gravityScale);
        else SetGravityScale(0, timeOut);
    }

    /// <summary>
    /// Shakes the art of a unit that stands on the ground. Its hit boxes and muzzles ride on the art, so the shake draws from the
    /// world's motion stream, which no sound or particle shares.
    /// </summary>
    public virtual void ShakeVisual(float positionX, float positionY, float timeDuration, int loops = 0, bool ignoreTimeScale = false)
    {
        shakeVisualTween?.Kill();
        if (!IsGrounded) return;
        shakeVisualTween = visual.Shake(timeDuration, new(positionX, positionY), Rng.Motion).Looped(loops == 0 ? 1 : loops).RealTime(ignoreTimeScale);
    }

    /// <summary>How high above a floor a foe's feet still count as on it.</summary>
    public float GroundReachEnemy => isCheckUpdateGround ? ProbeRadius : 0;

    public bool IsGround() => ProbeGround(Position + colliderOffset);

    public bool IsGroundEnemy() => ProbeGround(Position);

    /// <summary>A hero stays grounded over a drop of up to half a unit.</summary>
    public void UpdateGroundHero()
    {
        bool grounded = IsGround();
        if (grounded != IsGrounded && (grounded || !IsCloseToGround(0.5f))) ChangeGrounded(grounded);
    }

    public void UpdateGroundEnemy()
    {
        if (isCheckUpdateGround && IsGroundEnemy() != IsGrounded) ChangeGrounded(!IsGrounded);
    }

    public bool IsFallFromGround() => Physics2D.Raycast(Position, -Vector2.UnitY, 1, GroundMask) == null && GetVelocity().Y < 0;

    /// <summary>Also true when there is no ground below at all.</summary>
    public bool IsCloseToGround(float distance) =>
        !(Physics2D.Raycast(Position + Vector2.UnitY, -Vector2.UnitY, 100, GroundMask)?.Distance > distance + 1);

    protected virtual void OnContactEnterNew(Collision contact) { }

    protected sealed override void OnCollisionEnter(Collision collision)
    {
        if (TeamType == TeamType.Enemy && !isCheckUpdateGround && !IsGrounded && IsFloor(collision.Other)) ChangeGrounded(true);
        if (collision.Other.Node.Get<MapBound>() is { boundType: MapBoundType.Pivod or MapBoundType.BlockPort } bound)
            mapBoundColliders.Add(bound);
        OnContactEnterNew(collision);
    }

    protected sealed override void OnCollisionExit(Collision collision)
    {
        if (IsFloor(collision.Other))
        {
            if (TeamType == TeamType.Enemy && !isCheckUpdateGround) ChangeGrounded(false);
            else if (TeamType == TeamType.Ally && IsGrounded && IsFallFromGround()) OnFallFromGround?.Invoke(this);
        }

        if (collision.Other.Node.Get<MapBound>() is { } bound) mapBoundColliders.Remove(bound);
    }

    private static bool IsFloor(Collider collider) => collider.Node is { Tag: TagConstants.Ground, Layer: LayerConstants.Ground };

    private bool ProbeGround(Vector2 centre)
    {
        colliderGround = Physics2D.OverlapCircle(centre, ProbeRadius, GroundMask);
        return (colliderGround is not null && IsFloor(colliderGround) && !IsPassingThrough(colliderGround)) || ProbeFooting();
    }

    // The probe looks under the middle of the feet. A unit that comes to rest at the end of a ledge with only the edge of its box on it
    // stands there all the same, and would otherwise be held in a fall that never comes, unable to strike or jump. Only a unit that is
    // neither rising nor falling can be resting so, which spares the search for every unit in flight.
    private bool ProbeFooting()
    {
        if (MathF.Abs(GetVelocity().Y) > 0.5f || BodyBox is not { } box) return false;
        footing.Clear();
        Physics2D.OverlapBox(new(Position.X + box.Offset.X, Position.Y), new(box.Size.X, FootingDepth), GroundMask, footing);
        foreach (Collider floor in footing)
        {
            if (!IsFloor(floor) || IsPassingThrough(floor) || floor.Max.Y >= Position.Y + FootingDepth) continue;
            colliderGround = floor;
            return true;
        }

        return false;
    }

    private bool IsPassingThrough(Collider floor) =>
        floor.OneWay && (Position.Y < floor.Max.Y - Physics2D.PlatformGrace || (!IsGrounded && GetVelocity().Y > 0.5f));

    private void ChangeGrounded(bool grounded)
    {
        IsGrounded = grounded;
        OnLandChange?.Invoke(this, grounded);
    }

    private void RestoreGravity() => MyRigid.GravityScale = gravityScale;

    // The routines and contact reports that would undo these die with the unit, so they must not follow it into its next life.
    private void RevokePhysics()
    {
        RestoreGravity();
        shakeVisualTween?.Kill();
        mapBoundColliders.Clear();
        if (!isCheckUpdateGround) IsGrounded = false;
    }
}
