namespace Cinderwake.Engine.Animation;

/// <summary>Everything that skeletons of one kind share: rig, drawings, skins and clips. It never changes once read.</summary>
public sealed class Figure
{
    private readonly Dictionary<string, Clip> clipsByName = [];

    public required string Name { get; init; }
    public required Rig Rig { get; init; }
    public required Wardrobe Wardrobe { get; init; }

    /// <summary>World units to an art pixel.</summary>
    public required float PixelSize { get; init; }

    /// <summary>World units from the feet to the crown, standing.</summary>
    public required float Height { get; init; }

    /// <summary>In world units.</summary>
    public required float ShadowWidth { get; init; }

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

    public Clip? FindClip(string name) => clipsByName.GetValueOrDefault(name);

    /// <summary>The figure's <c>portrait</c> piece, or else its head, as the skins dress them.</summary>
    public Sprite Portrait(params string[] skins) => Wardrobe.Dress(skins).Portrait();
}
