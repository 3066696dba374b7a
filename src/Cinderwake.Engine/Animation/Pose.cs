namespace Cinderwake.Engine.Animation;

/// <summary>Turns a pose's numbers into the place of every bone, in art pixels from the figure's feet.</summary>
internal sealed class Pose(Rig rig)
{
    // How far a shoulder may roll towards a grip that its arm cannot reach, as a share of the arm.
    private const float ShoulderRoll = 0.3f;

    // A level swing is a circle seen almost edge on: this is its height against its width.
    private const float LevelSquash = 0.34f;

    private const float WidestLean = 48;

    private readonly float[] turns = new float[rig.Bones.Length];

    public float[] Values { get; } = new float[rig.ChannelCount];

    /// <summary>Degrees added to each bone by an object that drives it.</summary>
    public float[] Driven { get; } = new float[rig.Bones.Length];

    public Matrix3x2[] Bones { get; } = new Matrix3x2[rig.Bones.Length];

    public void Solve() => Solve(null);

    /// <summary>
    /// Places only the bones marked, which must hold all that they are placed from (see <see cref="BonesFor"/>). Each is placed
    /// exactly as a whole solve would place it.
    /// </summary>
    public void Solve(bool[]? only)
    {
        for (var index = 0; index < Bones.Length; index++)
        {
            if (only != null && !only[index])
                continue;

            var limb = rig.LimbOf[index];
            if (limb < 0)
                Place(index);
            else if (rig.Limbs[limb].Upper == index)
                Reach(rig.Limbs[limb], Values.AsSpan(rig.LimbChannel(limb), Rig.LimbChannels));
        }
    }

    /// <summary>
    /// The bones that placing these bones needs: their parents, the limbs they belong to with what a limb reaches in, and what
    /// they lean with, all the way up. Null when one of them is placed from a bone that is placed after it, and so from the last
    /// solve's place of that bone: only a whole solve then gives what a whole solve gives.
    /// </summary>
    public bool[]? BonesFor(IEnumerable<int> bones)
    {
        var needed = new bool[Bones.Length];
        var pending = new Stack<int>(bones);
        while (pending.TryPop(out var bone))
        {
            if (bone < 0 || needed[bone])
                continue;

            needed[bone] = true;
            if (rig.LimbOf[bone] is var index and >= 0)
            {
                // A limb is placed whole at its upper bone, each of its bones after the one before.
                var limb = rig.Limbs[index];
                var (upper, lower, end) = (limb.Upper, limb.Lower, limb.End);
                var (lowerParent, endParent) = (rig.Bones[lower].Parent, rig.Bones[end].Parent);
                if (!Before(rig.Bones[upper].Parent, upper) || !Before(limb.Space, upper) || !Before(limb.Grip, upper)
                    || (lowerParent != upper && !Before(lowerParent, upper))
                    || (endParent != upper && endParent != lower && !Before(endParent, upper)))
                    return null;
                foreach (var from in (int[])[upper, lower, end, rig.Bones[upper].Parent, lowerParent, endParent, limb.Space, limb.Grip])
                    pending.Push(from);
            }
            else
            {
                var (parent, leansWith) = (rig.Bones[bone].Parent, rig.Bones[bone].LeansWith);
                if (!Before(parent, bone) || !Before(leansWith, bone))
                    return null;
                pending.Push(parent);
                pending.Push(leansWith);
            }
        }

        return needed;
    }

    // Whether a bone that another is placed from is placed before it in a solve: a limb's bones are all placed at its upper bone.
    private bool Before(int from, int placedAt) =>
        from < 0 || (rig.LimbOf[from] is var limb and >= 0 ? rig.Limbs[limb].Upper : from) < placedAt;

    private static float AngleOf(Vector2 direction) => MathF.Atan2(direction.Y, direction.X);

    private void Place(int index)
    {
        var bone = rig.Bones[index];
        var degrees = bone.Angle + Values[Rig.BoneChannel(index) + Rig.Angle] + Driven[index];
        if (bone.LeansWith >= 0)
            degrees += WidestLean * MathF.Sin(turns[bone.LeansWith]);
        Place(index, PositionOf(index), float.DegreesToRadians(degrees));
    }

    private void Place(int index, Vector2 position, float radians, float foreshortening = 1)
    {
        var bone = rig.Bones[index];
        var channel = Rig.BoneChannel(index);
        var (sin, cos) = radians == 0 ? (0, 1) : MathF.SinCos(radians);
        var scaleX = bone.Scale * (1 + Values[channel + Rig.GrowX]);
        var scaleY = bone.Scale * (1 + Values[channel + Rig.GrowY]) * foreshortening;
        var local = new Matrix3x2(cos * scaleX, sin * scaleX, -sin * scaleY, cos * scaleY, position.X, position.Y);
        turns[index] = radians;
        Bones[index] = bone.Parent < 0 ? local : local * Bones[bone.Parent];
    }

    private Vector2 PositionOf(int index)
    {
        var channel = Rig.BoneChannel(index);
        return rig.Bones[index].Position + new Vector2(Values[channel + Rig.X], Values[channel + Rig.Y]) * rig.Stride;
    }

    private void Reach(Limb limb, ReadOnlySpan<float> values)
    {
        var (upper, lower) = (rig.Bones[limb.Lower].Position, rig.Bones[limb.End].Position);
        var (upperLength, lowerLength) = (upper.Length(), lower.Length());
        var length = upperLength + lowerLength;
        var root = PositionOf(limb.Upper);
        if (!Matrix3x2.Invert(Bones[rig.Bones[limb.Upper].Parent], out var toParent))
            toParent = Matrix3x2.Identity;

        var space = Bones[limb.Space] * toParent;
        var view = new Vector2(1, float.Lerp(1, LevelSquash, values[Rig.Level]));
        var target = limb.Kind == LimbKind.Foot
            ? Vector2.Transform(AnkleOf(limb, values), space)
            : root + Vector2.TransformNormal(Maths.Direction(values[Rig.Direction]) * view, space) * (values[Rig.Extension] * length);
        if (limb.Grip >= 0 && values[Rig.Grip] > 0)
        {
            target = Vector2.Lerp(target, Vector2.Transform(Bones[limb.Grip].Translation, toParent), values[Rig.Grip]);
            var shortfall = Vector2.Distance(root, target) - length;
            if (shortfall > 0)
                root += Vector2.Normalize(target - root) * MathF.Min(shortfall, length * ShoulderRoll);
        }

        var distance = Math.Clamp(Vector2.Distance(root, target), MathF.Abs(upperLength - lowerLength) + 0.01f, length);
        var heading = AngleOf(target - root);
        var upperTurn = heading + limb.Bend * CornerAngle(upperLength, distance, lowerLength) - AngleOf(upper);
        var lowerTurn = heading - limb.Bend * CornerAngle(lowerLength, distance, upperLength) - AngleOf(lower);

        // A held thing is drawn pointing up, a foot pointing forward.
        var aim = Maths.Direction(values[Rig.Angle] + rig.Bones[limb.End].Angle) * view;
        var endTurn = AngleOf(Vector2.TransformNormal(aim, space)) - (limb.Kind == LimbKind.Hand ? MathF.PI / 2 : 0);
        Place(limb.Upper, root, upperTurn);
        Place(limb.Lower, upper, lowerTurn - upperTurn);
        Place(limb.End, PositionOf(limb.End), endTurn - lowerTurn, aim.Length());
    }

    private Vector2 AnkleOf(Limb limb, ReadOnlySpan<float> values)
    {
        var ankle = limb.Home + new Vector2(values[Rig.X], values[Rig.Y]) * rig.Stride;
        var toe = new Vector2(limb.Toe, -limb.Home.Y).Rotated(values[Rig.Angle]);
        return ankle.WithY(MathF.Max(ankle.Y, -toe.Y));
    }

    private static float CornerAngle(float side, float otherSide, float opposite) =>
        MathF.Acos(Math.Clamp((side * side + otherSide * otherSide - opposite * opposite) / (2 * side * otherSide), -1, 1));
}
