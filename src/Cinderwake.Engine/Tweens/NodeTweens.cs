namespace Cinderwake.Engine.Tweens;

/// <summary>Tweens of a node's transform. The node is their target.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector2 to, float duration) =>
        Tween.To(node, () => node.Position, value => node.Position = value, to, duration);

    public static Tween MoveXTo(this Node node, float to, float duration) =>
        Tween.To(node, () => node.Position.X, x => node.Position = node.Position.WithX(x), to, duration);

    public static Tween MoveYTo(this Node node, float to, float duration) =>
        Tween.To(node, () => node.Position.Y, y => node.Position = node.Position.WithY(y), to, duration);

    public static Tween LocalMoveTo(this Node node, Vector2 to, float duration) =>
        Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, to, duration);

    public static Tween ScaleTo(this Node node, Vector2 to, float duration) =>
        Tween.To(node, () => node.LocalScale, value => node.LocalScale = value, to, duration);

    public static Tween ScaleTo(this Node node, float to, float duration) => node.ScaleTo(new Vector2(to), duration);

    public static Tween RotateTo(this Node node, float degrees, float duration) =>
        Tween.To(node, () => node.LocalRotation, value => node.LocalRotation = value, degrees, duration);

    /// <summary>From where the node is through world points, at an even speed; <paramref name="smooth"/> rounds the corners.</summary>
    public static Tween MoveAlong(this Node node, IReadOnlyList<Vector2> points, float duration, bool smooth = false)
    {
        Vector2[] path = [node.Position, .. points];
        float length = path.Zip(path.Skip(1), Vector2.Distance).Sum();
        return Tween.Progress(node, duration, t => node.Position = PointAlong(path, t * length, smooth));
    }

    /// <summary>
    /// Jitters the node with fading strength, in directions drawn from <paramref name="random"/> (the cosmetic stream when none is
    /// given). However it ends, the node is put back at rest.
    /// </summary>
    public static Tween Shake(this Node node, float duration, Vector2 strength, Random? random = null) =>
        Tween.Shaking(node, duration, strength, random ?? Rng.Cosmetic).Eased(Ease.Linear);

    public static void KillTweens(this Node node, bool complete = false) => Tween.KillAll(node, complete);

    private static Vector2 PointAlong(Vector2[] path, float distance, bool smooth)
    {
        for (int i = 0; i < path.Length - 1; i++)
        {
            float leg = Vector2.Distance(path[i], path[i + 1]);
            if (distance >= leg)
            {
                distance -= leg;
                continue;
            }

            float t = distance / leg;
            if (!smooth) return Vector2.Lerp(path[i], path[i + 1], t);
            (Vector2 a, Vector2 b, Vector2 c, Vector2 d) = (path[Math.Max(i - 1, 0)], path[i], path[i + 1], path[Math.Min(i + 2, path.Length - 1)]);
            return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }

        return path[^1];
    }
}
