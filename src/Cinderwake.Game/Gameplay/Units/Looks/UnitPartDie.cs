namespace Cinderwake.Game.Gameplay.Units.Looks;

/// <summary>The death of a unit cut in two: this upper half flies off, and the unit stays as the lower half.</summary>
/// <remarks>It sits on the node that has the upper half's body and collider.</remarks>
public sealed class UnitPartDie(Skeleton skeletonUpper, string die_upper) : Component
{
    private DynamicUnit? dynamicUnit;
    private bool canUpdate;

    public float forcePower { get; init; }

    /// <summary>The upper half's launch angle, in radians.</summary>
    public float angle { get; init; }

    private Body MyRigid => Node.Require<Body>();

    public void Init(DynamicUnit unit)
    {
        (MyRigid.Velocity, Node.LocalPosition, Node.LocalRotation) = (default, default, 0);
        dynamicUnit = unit;
    }

    public void Play()
    {
        if (dynamicUnit is not { } unit) return;
        Listeners.Hook(ref unit.OnTriggerAnimation, HandleOnTriggerAnimation);
        unit.SetVelocity(default);
        unit.MyRigid.AddImpulse(-unit.Direction * forcePower);
        skeletonUpper.Set(0, die_upper);
        MyRigid.Velocity = default;
        MyRigid.AddImpulse(GamePlayUtility.GetForceDirection(angle, unit.IsLeft) * 1.2f * forcePower);
        canUpdate = true;
    }

    public void SetActive(bool active) => Node.SetActive(active);

    protected override void OnUpdate()
    {
        if (canUpdate && MyRigid.Velocity.LengthSquared() >= 1e-10f) Node.Rotation = MyRigid.Velocity.Angle();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (canUpdate && collision.Other.Node.Layer == LayerConstants.Ground) (canUpdate, MyRigid.Velocity) = (false, default);
    }

    protected override void OnDisabled() => dynamicUnit?.OnTriggerAnimation -= HandleOnTriggerAnimation;

    private void HandleOnTriggerAnimation(DynamicUnit unit, AnimationEventType eventType)
    {
        if (eventType == AnimationEventType.stop) unit.SetVelocity(default);
    }
}
