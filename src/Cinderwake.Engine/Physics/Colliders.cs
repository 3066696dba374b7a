namespace Cinderwake.Engine.Physics;

/// <summary>A box, with its corners cut off when chamfered, so that a body slides over seams and off ledges.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set => Reshape(ref field, value); } = Vector2.One;

    /// <summary>Less than half the shorter side.</summary>
    public float Chamfer { get; set => Reshape(ref field, value); }

    private protected override int Outline(Span<Vector2> corners, out float radius)
    {
        radius = 0;
        (float x, float y, float c) = (MathF.Abs(Size.X) / 2, MathF.Abs(Size.Y) / 2, Chamfer);
        ReadOnlySpan<Vector2> outline = c > 0
            ? [new(c - x, -y), new(x - c, -y), new(x, c - y), new(x, y - c), new(x - c, y), new(c - x, y), new(-x, y - c), new(-x, c - y)]
            : [new(-x, -y), new(x, -y), new(x, y), new(-x, y)];
        outline.CopyTo(corners);
        return outline.Length;
    }
}

/// <summary>A circle; it grows with the larger of the node's two scales.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override int Outline(Span<Vector2> corners, out float radius)
    {
        (corners[0], radius) = (default, Radius);
        return 1;
    }
}

/// <summary>A convex polygon of three to eight corners, counter-clockwise.</summary>
public sealed class PolygonCollider : Collider
{
    public required Vector2[] Points { get; set => Reshape(ref field!, value); }

    private protected override int Outline(Span<Vector2> corners, out float radius)
    {
        radius = 0;
        Points.CopyTo(corners);
        return Points.Length;
    }
}
