namespace Cinderwake.Engine.Graphics;

/// <summary>A subject of a follow camera, with the room it wants around it. Without a target or a weight it does not count.</summary>
public sealed class CameraTarget(Node? target = null, float weight = 1, float radius = 0)
{
    public Node? Target { get; set; } = target;
    public float Weight { get; set; } = weight;
    public float Radius { get; set; } = radius;

    internal bool Counts => Target && Weight > 0;
}

/// <summary>The subjects that a follow camera keeps in sight.</summary>
public sealed class TargetGroup : List<CameraTarget>
{
    /// <summary>The box around the subjects; a lighter one is pulled towards the weighted middle. Null when none counts.</summary>
    public Rect? Bounds()
    {
        var (sum, total, heaviest) = (Vector2.Zero, 0f, 0f);
        foreach (var slot in this)
            if (slot.Counts)
                (sum, total, heaviest) = (sum + slot.Target!.Position * slot.Weight, total + slot.Weight, Math.Max(heaviest, slot.Weight));
        if (total == 0)
            return null;

        var middle = sum / total;
        var bounds = new Rect(middle, Vector2.Zero);
        foreach (var slot in this)
        {
            if (!slot.Counts)
                continue;
            var share = slot.Weight / heaviest;
            bounds =
                bounds.Union(Rect.FromCenter(Vector2.Lerp(middle, slot.Target!.Position, share), new Vector2(2 * slot.Radius * share)));
        }
        return bounds;
    }
}
