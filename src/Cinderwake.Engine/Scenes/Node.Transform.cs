namespace Cinderwake.Engine.Scenes;

public sealed partial class Node
{
    private Matrix3x2 localToWorld;
    private bool transformStale = true;

    public Vector2 LocalPosition
    {
        get
        {
            if (Unplaced != null) PlaceFirst();
            return field;
        }
        set
        {
            if (Unplaced != null) PlaceFirst();
            if (field == value) return;
            field = value;
            InvalidateTransform();
            Moved?.Invoke();
        }
    }

    /// <summary>
    /// Told when the node's place in the world may have changed since it was last read: when its own position changes, when it
    /// moves to another parent, and when something above it moves while its place is known.
    /// </summary>
    public Action? Moved { get; set; }

    /// <summary>
    /// Gives the node the place it was due, when that waits on something else: a skeleton's follower is placed only once its
    /// place is read or changed, or a child comes under it, and then exactly where it would have been placed.
    /// </summary>
    internal Action? Unplaced { get; set; }

    /// <summary>
    /// Leaves the node's place to be given by <paramref name="place"/> once the place is read or changed, or a child comes under it;
    /// none places it no longer.
    /// </summary>
    public void PlaceWhenRead(Action? place) => Unplaced = place;

    private void PlaceFirst()
    {
        Action place = Unplaced!;
        Unplaced = null;
        place();
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            InvalidateTransform();
        }
    }

    /// <summary>A negative x mirrors the subtree.</summary>
    public Vector2 LocalScale
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            InvalidateTransform();
        }
    } = Vector2.One;

    /// <summary>Depth relative to the parent; larger is farther from the viewer.</summary>
    public float LocalZ { get; set; }

    public float Z
    {
        get => LocalZ + (Parent?.Z ?? 0);
        set => LocalZ = value - (Parent?.Z ?? 0);
    }

    public Vector2 Position
    {
        get => Parent == null ? LocalPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>World rotation in degrees. Under a mirrored parent, a local turn goes the other way.</summary>
    public float Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation + Parent.Handedness * LocalRotation;
        set => LocalRotation = Parent == null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    /// <summary>The product of the scales down to this node.</summary>
    public Vector2 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            Vector2 above = Parent?.WorldScale ?? Vector2.One;
            if (above.X != 0 && above.Y != 0) LocalScale = value / above;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (Unplaced != null) PlaceFirst();
            if (!transformStale) return localToWorld;
            localToWorld = Local(LocalPosition, LocalRotation, LocalScale);
            if (Parent != null) localToWorld *= Parent.LocalToWorld;
            transformStale = false;
            return localToWorld;
        }
    }

    /// <summary>
    /// The world position that the node would have under a parent at <paramref name="parentToWorld"/>, turned and scaled as given,
    /// at its local position as it reads now: the same figure as <see cref="Position"/> would give there.
    /// </summary>
    public Vector2 PositionUnder(in Matrix3x2 parentToWorld, float rotation, Vector2 scale) =>
        (Local(LocalPosition, rotation, scale) * parentToWorld).Translation;

    private static Matrix3x2 Local(Vector2 position, float rotation, Vector2 scale)
    {
        (float sin, float cos) = rotation == 0 ? (0, 1) : MathF.SinCos(rotation * Maths.DegToRad);
        return new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }

    private float Handedness => LocalToWorld.GetDeterminant() < 0 ? -1 : 1;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out Matrix3x2 inverse) ? Vector2.Transform(world, inverse) : default;

    /// <summary>Sets the local position, for use inside an expression.</summary>
    public Node At(float x, float y)
    {
        LocalPosition = new(x, y);
        return this;
    }

    // A stale node's descendants are always stale too, so the walk can stop there.
    private void InvalidateTransform()
    {
        if (transformStale) return;
        transformStale = true;
        Moved?.Invoke();
        foreach (Node child in children) child.InvalidateTransform();
    }
}
