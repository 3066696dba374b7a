namespace Cinderwake.Game.Gameplay.Effects.Visuals;

/// <summary>Stops its object's skeleton while the camera cannot see it.</summary>
public sealed class DisableOnInvisible : Component
{
    protected override void OnCreated() => Node.Require<Skeleton>().ReportVisibility();

    protected override void OnBecameVisible() => Node.Require<Skeleton>().Enabled = true;

    protected override void OnBecameInvisible() => Node.Require<Skeleton>().Enabled = false;
}

/// <summary>Copies another object's pose without being its child.</summary>
public sealed class FollowParent : Component
{
    public Node? Parent { get; set; }

    protected override void OnUpdate()
    {
        if (!Parent)
            return;

        Node.Rotation = Parent.Rotation;
        Node.LocalScale = Parent.LocalScale;
        Position = Parent.Position;
    }
}

/// <summary>Turns its object about the upright axis, like a coin.</summary>
public sealed class Rotate : Component
{
    const float DegreesPerSecond = 100;

    float width;
    float angle;

    protected override void OnStarted() => width = Node.LocalScale.X;

    protected override void OnUpdate()
    {
        angle += DegreesPerSecond * Time.Delta;
        Node.LocalScale = Node.LocalScale.WithX(width * MathF.Cos(angle * Maths.DegToRad));
    }
}

/// <summary>Keeps its object upright and unmirrored, whatever its parent does.</summary>
public sealed class LookAtCamera : Component
{
    protected override void OnLateUpdate()
    {
        Node.WorldScale = Vector2.Abs(Node.WorldScale);
        Node.Rotation = 0;
    }
}
