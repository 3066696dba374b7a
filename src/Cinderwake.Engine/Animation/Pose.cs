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

    public void Solve()
    {
        for (var index = 0; index < Bones.Length; index++)
        {
            var limb = rig.LimbOf[index];
            if (limb < 0)
                Place(index);
            else if (rig.Limbs[limb].Upper == index)
                Reach(rig.Limbs[limb], Values.AsSpan(rig.LimbChannel(limb), Rig.LimbChannels));
        }
    }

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
