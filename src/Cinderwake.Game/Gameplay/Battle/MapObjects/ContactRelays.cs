namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>Passes on the units that enter and leave its trigger.</summary>
public sealed class BoxCollision : Component
{
    public Action<IUnit>? OnEnter, OnExit;

    public void SetLayer(int layer) => Node.Layer = layer;

    protected override void OnTriggerEnter(Collider other) => Relay(OnEnter, other);

    protected override void OnTriggerExit(Collider other) => Relay(OnExit, other);

    private static void Relay(Action<IUnit>? listener, Collider other)
    {
        if (other.Node.Get<IUnit>() is { } unit) listener?.Invoke(unit);
    }
}

/// <summary>Passes on the objects that enter and leave its round trigger.</summary>
public sealed class SphereCollision : Component
{
    public Action<Node>? OnEnter, OnExit;

    public void SetRadius(float radius) => Node.Require<CircleCollider>().Radius = radius;

    protected override void OnTriggerEnter(Collider other) => OnEnter?.Invoke(other.Node);

    protected override void OnTriggerExit(Collider other) => OnExit?.Invoke(other.Node);
}
