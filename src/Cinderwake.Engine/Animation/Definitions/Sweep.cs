namespace Cinderwake.Engine.Animation;

/// <summary>The cutting part of a weapon or claw: a line on a bone, in art pixels.</summary>
internal sealed record Blade(int Bone, Vector2 Root, Vector2 Tip);

/// <summary>The path that a blade takes between two times of a clip, in art pixels from the figure's feet.</summary>
public sealed class Sweep
{
    private const float SamplesPerSecond = 300;
    private const int FewestSamples = 32;

    private readonly Vector2[] roots;
    private readonly Vector2[] tips;

    internal Sweep(Pose pose, Motion motion, Blade blade, float from, float to)
    {
        From = from;
        To = to;
        var count = Math.Max(FewestSamples, (int)((to - from) * SamplesPerSecond));
        roots = new Vector2[count];
        tips = new Vector2[count];
        (Min, Max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < count; i++)
        {
            Array.Clear(pose.Values);
            motion.Sample(float.Lerp(from, to, i / (count - 1f)), pose.Values);
            pose.Solve();
            roots[i] = Vector2.Transform(blade.Root, pose.Bones[blade.Bone]);
            tips[i] = Vector2.Transform(blade.Tip, pose.Bones[blade.Bone]);
            Min = Vector2.Min(Min, Vector2.Min(roots[i], tips[i]));
            Max = Vector2.Max(Max, Vector2.Max(roots[i], tips[i]));
        }
    }

    public float From { get; }
    public float To { get; }
    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public (Vector2 Root, Vector2 Tip) At(float time)
    {
        var position = Math.Clamp((time - From) / (To - From), 0, 1) * (tips.Length - 1);
        var index = Math.Min((int)position, tips.Length - 2);
        var t = position - index;
        return (Vector2.Lerp(roots[index], roots[index + 1], t), Vector2.Lerp(tips[index], tips[index + 1], t));
    }
}
