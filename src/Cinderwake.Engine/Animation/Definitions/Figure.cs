namespace Cinderwake.Engine.Animation;

/// <summary>
/// The slots from <paramref name="First"/> to <paramref name="Last"/>, which are drawn one after another; <paramref name="Rest"/>
/// takes each one's art units into the first's as the rest pose places them. While a pose keeps them so, with their plain pieces,
/// they are painted as one picture, once where their pieces lie over each other, and sent as a single piece.
/// </summary>
internal sealed record Together(int First, int Last, Matrix3x2[] Rest);

/// <summary>Everything that skeletons of one kind share: rig, drawings, skins and clips. It never changes once read.</summary>
public sealed class Figure
{
    private readonly Dictionary<string, Clip> clipsByName = [];
    private float[]? mostGrowth;

    public required string Name { get; init; }
    public required Rig Rig { get; init; }
    public required Wardrobe Wardrobe { get; init; }

    /// <summary>World units to an art pixel.</summary>
    public required float PixelSize { get; init; }

    /// <summary>World units from the feet to the crown, standing.</summary>
    public required float Height { get; init; }

    /// <summary>In world units.</summary>
    public required float ShadowWidth { get; init; }

    /// <summary>Slots drawn one after another that are drawn as one picture while they keep to each other as they stand at rest.</summary>
    internal Together? Together { get; init; }

    public required IReadOnlyList<Clip> Clips
    {
        get;
        init
        {
            field = value;
            clipsByName = value.ToDictionary(clip => clip.Name);
            EventNames = [.. value.SelectMany(clip => clip.Events).Select(raised => raised.Name).Distinct()];
            Variants = [.. value.SelectMany(clip => clip.Motion.Variants).Distinct()];
            HitboxCount = value.Max(clip => clip.Hitboxes.Count);
        }
    }

    public IReadOnlyList<string> EventNames { get; private init; } = [];

    /// <summary>The most hit boxes that any one clip has.</summary>
    public int HitboxCount { get; private init; }

    /// <summary>The clip whose first pose a skeleton stands in until it is given another.</summary>
    public Clip Rest => FindClip("idle") ?? Clips[0];

    /// <summary>All that the clips ask each slot to show; null is the plain piece.</summary>
    internal (int Slot, string? Variant)[] Variants { get; private init; } = [];

    /// <summary>
    /// For each slot, the most that some pose swells its piece beyond its size at rest, through its bone and the bones it hangs
    /// from; 1 where none does. A pose that fades the figure out counts too, as the figure swells on while it fades.
    /// </summary>
    public IReadOnlyList<float> MostGrowth => mostGrowth ??= GrowthOfSlots();

    public Clip? FindClip(string name) => clipsByName.GetValueOrDefault(name);

    private float[] GrowthOfSlots()
    {
        var bones = Rig.Bones;
        var most = new float[bones.Length];
        var chain = new float[bones.Length];
        Array.Fill(most, 1f);
        foreach (var values in Clips.SelectMany(clip => clip.Motion.KeyValues))
        {
            for (var bone = 0; bone < bones.Length; bone++)
            {
                var channel = Rig.BoneChannel(bone);
                var own = 1 + MathF.Max(0, MathF.Max(values[channel + Rig.GrowX], values[channel + Rig.GrowY]));
                chain[bone] = own * (bones[bone].Parent < 0 ? 1 : chain[bones[bone].Parent]);
                most[bone] = MathF.Max(most[bone], chain[bone]);
            }
        }
        return Array.ConvertAll(Wardrobe.Slots, slot => slot.Bone < 0 ? 1 : most[slot.Bone]);
    }

    /// <summary>The figure's <c>portrait</c> piece, or else its head, as the skins dress them.</summary>
    public Sprite Portrait(params string[] skins) => Wardrobe.Dress(skins).Portrait();
}
