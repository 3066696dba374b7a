/*
 * Answers overlap, nearest-point and ray queries for one placed outline. A single point takes the
 * circle path; otherwise the outward normals of the edges tell inside from outside. Overlaps with
 * a circle go through the nearest-point search, while two polygons look for an edge that separates
 * them. Corners must run counter-clockwise, or the normals point inwards.
 */
namespace Cinderwake.Engine.Physics;

/// <summary>A convex polygon (counter-clockwise), or a circle as one point with a radius.</summary>
internal readonly ref struct ConvexShape(ReadOnlySpan<Vector2> points, float radius)
{
    public ReadOnlySpan<Vector2> Points { get; } = points;

    public float Radius { get; } = radius;

    public bool Overlaps(ConvexShape other)
    {
        if (Points.Length == 1) return other.DistanceTo(Points[0]) <= Radius;
        if (other.Points.Length == 1) return DistanceTo(other.Points[0]) <= other.Radius;
        // Two convex polygons that are apart have a separating line along an edge of one of them,
        // so the edges of both are tried.
        return !Separates(other) && !other.Separates(this);
    }

    /// <summary>The point of the shape nearest to another; the point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        if (Points.Length == 1) return Maths.MoveTowards(Points[0], point, Radius);
        Vector2 closest = point;
        float best = float.MaxValue;
        for (int i = 0; i < Points.Length; i++)
        {
            // Skips edges that have the point on their inner side; if all do, the point is
            // returned unchanged. A zero-length edge has a zero normal, so it is skipped before
            // the division below.
            if (Vector2.Dot(Normal(i), point - Points[i]) <= 0) continue;
            Vector2 edge = Edge(i);
            Vector2 onEdge = Points[i] + edge * Maths.Clamp01(Vector2.Dot(point - Points[i], edge) / edge.LengthSquared());
            float distance = Vector2.DistanceSquared(onEdge, point);
            if (distance < best) (best, closest) = (distance, onEdge);
        }

        return closest;
    }

    /// <summary>A ray that starts inside hits at distance 0. The direction has length 1.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float length, out float distance, out Vector2 normal)
    {
        (distance, normal) = (0, -direction);
        if (Points.Length == 1)
        {
            Vector2 offset = origin - Points[0];
            float along = Vector2.Dot(offset, direction);
            float outside = offset.LengthSquared() - Radius * Radius;
            if (outside <= 0) return true;
            // A line that misses the circle makes this the root of a negative number, NaN, and the
            // comparisons below then give false.
            distance = -along - MathF.Sqrt(along * along - outside);
            normal = (offset + direction * distance).Normalized();
            return distance >= 0 && distance <= length;
        }

        // Clips the ray edge by edge: entering raises distance, leaving lowers length. From x = 0
        // towards a box spanning 1 to 3, distance becomes 1 and length at most 3, so it hits at 1.
        for (int i = 0; i < Points.Length && distance <= length; i++)
        {
            float depth = Vector2.Dot(Normal(i), Points[i] - origin);
            float approach = Vector2.Dot(Normal(i), direction);
            if (approach == 0 && depth < 0) return false;
            if (approach < 0 && depth / approach > distance) (distance, normal) = (depth / approach, Normal(i).Normalized());
            if (approach > 0) length = MathF.Min(length, depth / approach);
        }

        return distance <= length;
    }

    private float DistanceTo(Vector2 point) => Vector2.Distance(ClosestPoint(point), point);

    private Vector2 Edge(int i) => Points[(i + 1) % Points.Length] - Points[i];

    private Vector2 Normal(int i) => new(Edge(i).Y, -Edge(i).X);

    private bool Separates(ConvexShape other)
    {
        // Called for every pair whose bounds meet, so each edge stops at the first point on its inner side.
        ReadOnlySpan<Vector2> points = Points;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 corner = points[i];
            Vector2 edge = points[i + 1 == points.Length ? 0 : i + 1] - corner;
            Vector2 normal = new(edge.Y, -edge.X);
            if (AllOutside(normal, corner, other.Points)) return true;
        }

        return false;
    }

    private static bool AllOutside(Vector2 normal, Vector2 corner, ReadOnlySpan<Vector2> points)
    {
        // A point on the edge's line is not outside, so polygons that only touch count as
        // overlapping.
        foreach (Vector2 point in points)
            if (!(Vector2.Dot(normal, point - corner) > 0)) return false;
        return true;
    }
}
