namespace Cinderwake.Engine.Physics;

/// <summary>The start of a solid contact, or its end. The normal points away from <paramref name="Other"/>.</summary>
public readonly record struct Collision(Collider Other, Vector2 Point, Vector2 Normal);

internal enum Touch { Enter, Stay, Exit }

/// <summary>Compares the pairs that touch in this step with those of the last, and tells both sides of each.</summary>
internal sealed class PairTracker(bool solid)
{
    private List<Pair> current = [], previous = [];
    private PairKeys currentKeys = new(), previousKeys = new();

    public void Add(Collider a, Collider b, Vector2 point = default, Vector2 normal = default)
    {
        long key = (long)Math.Min(a.Id, b.Id) << 32 | (uint)Math.Max(a.Id, b.Id);
        if (currentKeys.Add(key)) current.Add(new(key, a, b, point, normal));
    }

    public void Report()
    {
        foreach (Pair pair in previous)
            if (!currentKeys.Contains(pair.Key)) Tell(pair, Touch.Exit);
        foreach (Pair pair in current) Tell(pair, previousKeys.Contains(pair.Key) ? Touch.Stay : Touch.Enter);

        (current, previous, currentKeys, previousKeys) = (previous, current, previousKeys, currentKeys);
        current.Clear();
        currentKeys.Clear();
    }

    private void Tell(Pair pair, Touch touch)
    {
        // An earlier callback of this step may have switched a side off; a spent arrow must not hit twice.
        if (touch != Touch.Exit && !(pair.A.IsActiveAndEnabled && pair.B.IsActiveAndEnabled)) return;
        pair.A.Node.Send(touch, solid, new(pair.B, pair.Point, -pair.Normal));
        pair.B.Node.Send(touch, solid, new(pair.A, pair.Point, pair.Normal));
    }

    /// <summary>The normal points from A to B.</summary>
    private readonly record struct Pair(long Key, Collider A, Collider B, Vector2 Point, Vector2 Normal);
}
