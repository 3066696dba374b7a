/*
 * Moves and spins units by force. Launch gives a plain push, while the overload with a gravity
 * also changes how the unit falls until a routine restores it. The AddForceOtherUnit methods ask
 * Immune before they pass the push on; the AddForceUnit methods do not, so a unit can still lunge
 * during its own skill. Pushes replace the current velocity and do not add to it.
 */
namespace Cinderwake.Game.Gameplay.Units;

public abstract partial class DynamicUnit
{
    private const float SettledSpeed = 2;

    private Routine? coroutineDefaultGravityScale, coroutineRotation;

    public float forceGround { get; set; } = 300;

    /// <summary>Gives a velocity of strength / mass², so that heavy units barely move.</summary>
    public virtual void AddForceUnit(Vector2 direction, float force)
    {
        if (!IsHolding) Launch(direction * force);
    }

    /// <summary>
    /// Scales each axis by itself: direction (-1, 1) with forces 3 and 5 gives (-3, 5).
    /// </summary>
    public virtual void AddForceUnitXY(Vector2 direction, float forceX, float forceY) => Launch(direction * new Vector2(forceX, forceY));

    /// <summary>A push of force / mass under another gravity, which lasts until the unit has nearly stopped or the time is out.</summary>
    public virtual void AddForceUnit(float gravity, Vector2 force, float timeOut)
    {
        if (IsHolding) return;
        SetGravityScale(gravity, timeOut);
        SetVelocity(default);
        MyRigid.AddImpulse(force);
        // Replaces the routine of an earlier push, which could otherwise restore gravity in the
        // middle of this one.
        Restart(ref coroutineDefaultGravityScale, RestoreGravityOnceSettled());
    }

    public void AddForceOtherUnit(Vector2 direction, float force)
    {
        if (!Immune) AddForceUnit(direction, force);
    }

    public virtual void AddForceOtherUnitXY(Vector2 direction, float forceX, float forceY)
    {
        if (!Immune) AddForceUnitXY(direction, forceX, forceY);
    }

    public virtual void AddForceOtherUnit(float gravity, Vector2 force, float timeOut)
    {
        if (!Immune) AddForceUnit(gravity, force, timeOut);
    }

    /// <summary>A lunge forwards, or when not <paramref name="faceUnit"/> a flat push backwards.</summary>
    public void DoMoveAddForce(MoveData moveData, bool faceUnit = true)
    {
        Vector2 force = GamePlayUtility.VectorFollowFaceUnit(this, moveData.move);
        // The push backwards turns X round and drops the lift, so a force of (4, 2) becomes (-4,
        // 0).
        AddForceUnit(moveData.gravityScale, faceUnit ? force : new(-force.X, 0), 3);
    }

    public void ForceGround()
    {
        if (!IsGrounded) AddForceUnit(-Vector2.UnitY, forceGround);
    }

    /// <summary>Turns the body about its middle, in world degrees.</summary>
    public void SetRotationCharacter(float degrees)
    {
        if (!IsImmortal) MidPosition?.Rotation = degrees;
    }

    public void SetRotationCharacter(float start, float end, float duration)
    {
        if (!IsImmortal) Restart(ref coroutineRotation, Spin());

        IEnumerator Spin()
        {
            // A turn from 0 to 90 over 0.5 seconds stands at 18 after 0.1. A duration of 0 skips
            // the loop, and with it the division, and goes straight to the end angle.
            for (float elapsed = 0; elapsed < duration; elapsed += Time.Delta)
            {
                SetRotationCharacter(float.Lerp(start, end, elapsed / duration));
                yield return null;
            }

            SetRotationCharacter(end);
            RunAfter(2, SetRotationZeroCharacter);
        }
    }

    public void SetRotationZeroCharacter() => SetRotationCharacter(0);

    protected virtual void OnCollissionMapBound() => coroutineRotation?.Stop();

    protected override void OnContactEnterNew(Collision contact)
    {
        // Touching the map bound matters only to a unit thrown by a knock; one that walks into it
        // is left alone.
        if (!ControlAvailable && AnimationType == AnimationType.knock_flying && contact.Other.Node.Get<MapBound>()) OnCollissionMapBound();
    }

    private void Launch(Vector2 force)
    {
        // A unit whose own gravityScale is 0 does not have gravity switched on by a push.
        if (gravityScale != 0) SetCanGravityScale(true);
        SetVelocity(default);
        // Mass counts here and once more in the impulse: a force of 100 on a mass of 2 gives a
        // speed of 25.
        MyRigid.AddImpulse(force / MyRigid.Mass);
    }

    private IEnumerator RestoreGravityOnceSettled()
    {
        while (MathF.Abs(GetVelocity().X) >= SettledSpeed || MathF.Abs(GetVelocity().Y) >= SettledSpeed) yield return null;
        // Reached once both axes are slow at the same moment. At the top of an arc the vertical
        // speed is near 0, but a sideways speed of 5 keeps the wait going.
        MyRigid.GravityScale = gravityScale;
    }
}
