namespace Cinderwake.Engine.Animation;

/// <summary>A figure's bones and limbs, and the layout of the flat list of numbers that is a pose of them.</summary>
public sealed class Rig
{
    internal const int X = 0, Y = 1, Angle = 2, GrowX = 3, GrowY = 4, BoneChannels = 5;
    internal const int Direction = 0, Extension = 1, Level = 3, Grip = 4, LimbChannels = 5;

    public Rig(Bone[] bones, Limb[] limbs, float stride)
    {
        Bones = bones;
        Limbs = limbs;
        Stride = stride;
        IsAngle = new bool[ChannelCount];
        LimbOf = new int[bones.Length];
        Array.Fill(LimbOf, -1);
        for (var bone = 0; bone < bones.Length; bone++)
            IsAngle[BoneChannel(bone) + Angle] = true;
        for (var limb = 0; limb < limbs.Length; limb++)
        {
            IsAngle[LimbChannel(limb) + Angle] = true;
            IsAngle[LimbChannel(limb) + Direction] = limbs[limb].Kind == LimbKind.Hand;
            LimbOf[limbs[limb].Upper] = LimbOf[limbs[limb].Lower] = LimbOf[limbs[limb].End] = limb;
        }
    }

    public Bone[] Bones { get; }
    public Limb[] Limbs { get; }

    /// <summary>What distances in poses are multiplied by, so that one pose suits short and long legs.</summary>
    public float Stride { get; }

    internal int FadeChannel => LimbChannel(Limbs.Length);
    internal int ChannelCount => FadeChannel + 1;
    internal bool[] IsAngle { get; }
    internal int[] LimbOf { get; }

    /// <summary>The bone's index, or -1.</summary>
    public int FindBone(string name)
    {
        for (var i = 0; i < Bones.Length; i++)
        {
            if (Bones[i].Name == name)
                return i;
        }

        return -1;
    }

    internal static int BoneChannel(int bone) => bone * BoneChannels;

    /// <summary>The channels, in order, that placing the bones marked reads: their own, and those of the limbs they are part of.</summary>
    internal int[] ChannelsFor(bool[] bones)
    {
        var channels = new List<int>();
        for (var bone = 0; bone < Bones.Length; bone++)
        {
            if (bones[bone])
                channels.AddRange(Enumerable.Range(BoneChannel(bone), BoneChannels));
        }

        for (var limb = 0; limb < Limbs.Length; limb++)
        {
            var (upper, lower, end) = (Limbs[limb].Upper, Limbs[limb].Lower, Limbs[limb].End);
            if (bones[upper] || bones[lower] || bones[end])
                channels.AddRange(Enumerable.Range(LimbChannel(limb), LimbChannels));
        }

        return [.. channels];
    }

    internal int LimbChannel(int limb) => Bones.Length * BoneChannels + limb * LimbChannels;
}
