namespace Cinderwake.Engine.Physics;

/// <summary>
/// A shape on its node's layer. A solid one moves with the <see cref="Body"/> on the same node, or is static without one.
/// A trigger only reports overlaps, to the components on its own node and on the other collider's.
/// </summary>
public abstract class Collider : Component
{
    private protected const int MaxPoints = 8;

    private readonly Vector2[] points = new Vector2[MaxPoints];
    private int pointCount;
    private float radius;
    private Vector2 min, max;
    private Matrix3x2 placedAt;
    private int placedVersion = -1;

    public bool IsTrigger { get; set; }

    /// <summary>When set, a trigger meets only nodes with this tag.</summary>
    public string? OnlyTag { get; set; }

    /// <summary>Combined with the other side's as a geometric mean, so 0 on either side slides freely.</summary>
    public float Friction { get; init; } = 0.4f;

    /// <summary>A platform: solid only for what comes down on it from above.</summary>
    public bool OneWay { get; init; }

    /// <summary>
    /// Whether every body that meets this static shape is swept against it, so that it stops at the surface and never passes
    /// through in a step. Off, only an <see cref="Body.AlwaysSwept"/> body is, or one that travels more than
    /// <see cref="Body.SweptTravel"/> in the step: the others may sink in by one step's travel and are pushed out over the next few.
    /// Sweeping costs a copy of both outlines for every body that a step takes near the shape (a body whose path stays clear of it
    /// is not swept, which changes nothing), so a wall against which crowds press turns it off.
    /// </summary>
    public bool SweepsAll { get; init; } = true;

    /// <summary>The shape's centre, in the node's space.</summary>
    public Vector2 Offset { get; set => Reshape(ref field, value); }

    /// <summary>The lower left corner of the world bounds.</summary>
    public Vector2 Min => Placed().min;

    public Vector2 Max => Placed().max;

    public Vector2 Center => (Min + Max) / 2;

    /// <summary>New each time the collider is switched on, which makes every overlap a fresh entry.</summary>
    internal int Id { get; set; }

    internal int ShapeVersion { get; private set; }

    /// <summary>The layer under which the physics keeps the collider for the searches by layer.</summary>
    internal int SortedLayer { get; set; }

    /// <summary>The collider's place in the list of those switched on, during the overlap pass.</summary>
    internal int SweepOrder { get; set; }

    // The overlap pass that found the collider switched on, and the one that took it into its sweep.
    internal int SweepStamp { get; set; }
    internal int SweptOn { get; set; }

    /// <summary>The bounds as last placed.</summary>
    internal Vector2 MinAsPlaced => min;

    internal Vector2 MaxAsPlaced => max;

    internal SolidShape? Solid { get; set; }

    internal ConvexShape Shape => Placed().ShapeAsPlaced;

    /// <summary>The world shape as last placed, for a pass that has just placed every collider.</summary>
    internal ConvexShape ShapeAsPlaced => new(points.AsSpan(0, pointCount), radius);

    public bool Contains(Vector2 point) => ClosestPoint(point) == point;

    public Vector2 ClosestPoint(Vector2 point) => Shape.ClosestPoint(point);

    /// <summary>Compares the shapes alone, whatever their layers and switches.</summary>
    public bool Overlaps(Collider other) => BoundsMeet(other.Min, other.Max) && Shape.Overlaps(other.Shape);

    /// <summary>Brings the world shape up to date with the node.</summary>
    internal Collider Placed()
    {
        Matrix3x2 transform = Node.LocalToWorld;
        if (placedVersion == ShapeVersion && transform == placedAt) return this;
        (placedVersion, placedAt) = (ShapeVersion, transform);
        pointCount = Outline(points, out radius);
        radius *= MathF.Max(new Vector2(transform.M11, transform.M12).Length(), new Vector2(transform.M21, transform.M22).Length());
        (min, max) = (new(float.MaxValue), new(float.MinValue));
        for (int i = 0; i < pointCount; i++)
        {
            points[i] = Vector2.Transform(points[i] + Offset, transform);
            (min, max) = (Vector2.Min(min, points[i] - new Vector2(radius)), Vector2.Max(max, points[i] + new Vector2(radius)));
        }

        if (transform.GetDeterminant() < 0) points.AsSpan(0, pointCount).Reverse();
        return this;
    }

    internal bool BoundsMeet(Vector2 otherMin, Vector2 otherMax)
    {
        Placed();
        return min.X <= otherMax.X && max.X >= otherMin.X && min.Y <= otherMax.Y && max.Y >= otherMin.Y;
    }

    /// <summary>Compares the bounds of two colliders as last placed.</summary>
    internal bool BoundsMeetAsPlaced(Collider other) =>
        min.X <= other.max.X && max.X >= other.min.X && min.Y <= other.max.Y && max.Y >= other.min.Y;

    /// <summary>Writes the corners counter-clockwise about the centre, and returns how many there are.</summary>
    private protected abstract int Outline(Span<Vector2> corners, out float radius);

    private protected void Reshape<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value)) return;
        slot = value;
        ShapeVersion++;
    }

    protected sealed override void OnEnabled() => Physics2D.Add(this);

    protected sealed override void OnDisabled() => Physics2D.Remove(this);

    protected sealed override void OnDestroyed() => Solid?.Release();
}
