namespace Cinderwake.Engine.Particles;

/// <summary>Where an effect has lately been, so that trailing particles can stay where they were born.</summary>
internal sealed class TrailHistory(Component owner)
{
    private const int Length = 64;
    private const float SamplesPerSecond = 30;

    private readonly Vector2[] positions = new Vector2[Length];
    private int newest = -1;
    private float now;

    public void Clear() => newest = -1;

    public void Record(float time)
    {
        now = time;
        while (newest < (int)(time * SamplesPerSecond))
            positions[++newest % Length] = owner.Position;
    }

    /// <summary>The effect's position at an earlier time, in its present local space.</summary>
    public Vector2 OffsetAt(float time)
    {
        if (newest < 0)
            return default;

        var sample = MathF.Max(time * SamplesPerSecond, Math.Max(newest - Length + 1, 0));
        var index = Math.Min((int)sample, newest);
        var past = index < newest
            ? Vector2.Lerp(positions[index % Length], positions[(index + 1) % Length], sample - index)
            : Vector2.Lerp(positions[index % Length], owner.Position, Maths.InverseLerp(index, now * SamplesPerSecond, sample));
        return owner.Node.ToLocal(past);
    }
}
