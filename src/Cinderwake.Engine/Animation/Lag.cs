namespace Cinderwake.Engine.Animation;

/// <summary>Makes capes, plumes and tails trail: each has a sprung weight at its tip, in the wind of the figure's motion.</summary>
internal sealed class Lag
{
    private const float Spring = 130;
    private const float Damping = 11;
    private const float WindPush = 20;
    private const float StrongestWind = 650;
    private const float WidestSwing = 70;
    private const float LongestStep = 1f / 40;

    private readonly Rig rig;
    private readonly int[] bones;
    private readonly Vector2[] tips;
    private readonly Vector2[] velocities;
    private bool settled;

    public Lag(Rig rig)
    {
        this.rig = rig;
        bones = [.. Enumerable.Range(0, rig.Bones.Length).Where(bone => rig.Bones[bone].LagTip != null)];
        tips = new Vector2[bones.Length];
        velocities = new Vector2[bones.Length];
    }

    /// <summary>From 0 in still air to 1 in the strongest wind.</summary>
    public float Gust { get; private set; }

    public void Reset() => settled = false;

    /// <param name="velocity">The figure's own, in art pixels a second and in its own frame.</param>
    public void Advance(Pose pose, Vector2 velocity, float seconds)
    {
        seconds = MathF.Min(seconds, LongestStep);
        // A fall also blows backward, so that a cape rising straight up knows which way round to go.
        var wind = Maths.MoveTowards(default, -velocity + new Vector2(MathF.Min(velocity.Y, 0) * 0.5f, 0), StrongestWind);
        Gust = Maths.MoveTowards(Gust, wind.Length() / StrongestWind, seconds * 4);
        for (var i = 0; i < bones.Length; i++)
        {
            var (bone, placed) = (rig.Bones[bones[i]], pose.Bones[bones[i]]);
            var (pivot, swing) = (placed.Translation, pose.Driven[bones[i]]);
            var rest = Vector2.TransformNormal(bone.LagTip!.Value, placed).Rotated(-swing);
            if (!settled)
                (tips[i], velocities[i]) = (pivot + rest, default);

            var pull = (pivot + rest - tips[i]) * (Spring * bone.Stiffness) + wind * WindPush;
            velocities[i] += (pull - velocities[i] * (Damping * MathF.Sqrt(bone.Stiffness))) * seconds;
            tips[i] += velocities[i] * seconds;

            var turn = Maths.DeltaAngle(rest.Angle(), (tips[i] - pivot).Angle());
            var eased = WidestSwing * MathF.Tanh(turn / WidestSwing);
            pose.Driven[bones[i]] = eased;
            pose.Bones[bones[i]] = placed * Matrix3x2.CreateRotation((eased - swing) * Maths.DegToRad, pivot);
        }

        settled = true;
    }
}
