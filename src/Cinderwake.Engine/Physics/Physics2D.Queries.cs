namespace Cinderwake.Engine.Physics;

/// <summary>What a ray met. <paramref name="Distance"/> is 0 when it started inside.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);

public static partial class Physics2D
{
    // A resting body floats 0.02 above the floor, and a probe that is tangent to its feet must still find it.
    private const float ProbeTolerance = 0.04f;

    /// <summary>The nearest solid collider on the masked layers. A one-way platform is met only from above.</summary>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float length, int layerMask)
    {
        direction = direction.Normalized();
        Vector2 end = origin + direction * length;
        (Vector2 min, Vector2 max) = (Vector2.Min(origin, end), Vector2.Max(origin, end));
        RayHit? nearest = null;
        foreach (Collider collider in OnLayers(layerMask))
        {
            if (!IsCandidate(collider, layerMask, triggers: false) || !collider.BoundsMeet(min, max)) continue;
            if (collider.OneWay && (direction.Y >= 0 || origin.Y < collider.Max.Y)) continue;
            if (!collider.Shape.Raycast(origin, direction, length, out float distance, out Vector2 normal)) continue;
            (nearest, length) = (new(collider, origin + direction * distance, normal, distance), distance);
        }

        return nearest;
    }

    /// <summary>The first collider that the circle touches; with <paramref name="all"/>, every one is added to it.</summary>
    public static Collider? OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider>? all = null, bool triggers = false)
    {
        radius += ProbeTolerance;
        return Overlap(new([center], radius), center - new Vector2(radius), center + new Vector2(radius), layerMask, all, triggers);
    }

    /// <summary>As <see cref="OverlapCircle"/>, for an upright box.</summary>
    public static Collider? OverlapBox(Vector2 center, Vector2 size, int layerMask, List<Collider>? all = null, bool triggers = false)
    {
        (Vector2 min, Vector2 max) = (center - size / 2 - new Vector2(ProbeTolerance), center + size / 2 + new Vector2(ProbeTolerance));
        return Overlap(new([min, new(max.X, min.Y), max, new(min.X, max.Y)], 0), min, max, layerMask, all, triggers);
    }

    /// <summary>Runs the pointer-pressed hook on every node that has a collider at the world point.</summary>
    public static void PressAt(Vector2 point)
    {
        foreach (Node node in colliders.Where(collider => collider.Contains(point)).Select(collider => collider.Node).Distinct().ToList())
            node.Send(Hook.PointerPressed);
    }

    private static Collider? Overlap(ConvexShape shape, Vector2 min, Vector2 max, int layerMask, List<Collider>? all, bool triggers)
    {
        Collider? first = null;
        foreach (Collider collider in OnLayers(layerMask))
        {
            if (!IsCandidate(collider, layerMask, triggers) || !collider.BoundsMeet(min, max) || !shape.Overlaps(collider.Shape)) continue;
            first ??= collider;
            if (all == null) break;
            all.Add(collider);
        }

        return first;
    }

    /// <summary>
    /// The colliders on the masked layers, in the order of the list of all: a single layer's own list, or those of several
    /// merged by when each was switched on, which that list follows.
    /// </summary>
    private static List<Collider> OnLayers(int layerMask)
    {
        List<Collider>? only = null;
        int lists = 0;
        for (int layer = 0; layer < 32; layer++)
        {
            if ((layerMask & 1 << layer) == 0 || OnLayer(layer) is not { Count: > 0 } list) continue;
            (only, lists) = (list, lists + 1);
        }

        if (lists == 0) return noColliders;
        if (lists == 1) return only!;
        merged.Clear();
        for (int layer = 0; layer < 32; layer++)
            if ((layerMask & 1 << layer) != 0) merged.AddRange(OnLayer(layer));
        merged.Sort(byId);
        return merged;
    }

    private static readonly List<Collider> noColliders = [], merged = [];
    private static readonly Comparison<Collider> byId = (a, b) => a.Id.CompareTo(b.Id);

    private static bool IsCandidate(Collider collider, int layerMask, bool triggers) =>
        (layerMask & (1 << collider.Node.Layer)) != 0 && (triggers || !collider.IsTrigger);
}
