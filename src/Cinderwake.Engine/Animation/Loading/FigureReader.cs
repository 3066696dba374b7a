/*
 * Builds a Figure by running the other readers in turn and working out what depends on the solved
 * rig. The constructor reads the rig, then the wardrobe, then the poses, because each needs the
 * one before. Build then makes each clip from its draft: keys become a Motion, and the motion is
 * swept with the blade to find trails and fitted hit boxes. Height and the slots held together are
 * measured from the first moment of "idle", or of the first clip if there is no "idle". These
 * measurements share one scratch pose, so they must run one at a time.
 */
namespace Cinderwake.Engine.Animation;

/// <summary>Puts a figure together from its files.</summary>
internal sealed class FigureReader
{
    // A box fitted to a blade always covers the ground just ahead, so that it cannot pass over or beyond a close or low foe.
    private static readonly Vector2 NearestCorner = new(0.2f, 0.3f);
    /// <summary>
    /// How far a fitted box may reach behind the figure's origin, unless the shape says 'behind:
    /// true'.
    /// </summary>
    private const float FarthestBehind = -0.2f;
    /// <summary>
    /// Added to the front of a fitted box, after the sweep has been scaled by pixelSize.
    /// </summary>
    private const float BladeMargin = 0.1f;

    private readonly FigureSource source;
    private readonly Rig rig;
    private readonly Wardrobe wardrobe;
    private readonly PoseReader poses;
    private readonly ClipReader clips;
    /// <summary>
    /// Working space with no lasting content: whoever uses it must fill and solve it before reading
    /// its bones.
    /// </summary>
    private readonly Pose scratch;
    private readonly Blade? blade;
    private readonly float pixelSize;

    private FigureReader(FigureSource source)
    {
        this.source = source;
        var rigReader = new RigReader(source);
        rig = rigReader.Rig;
        wardrobe = WardrobeReader.Read(source, rigReader);
        poses = new PoseReader(source, rigReader, wardrobe.Slots);
        clips = new ClipReader(source);
        scratch = new Pose(rig);
        // Multiplying by this takes art pixels to world units.
        pixelSize = (source["scale"]?.Float() ?? 1) / Sprite.PixelsPerUnit;
        if (source["blade"] is { } edge && !Layers.IsRemoval(edge))
        {
            edge.Only("bone", "from", "to");
            blade = new Blade(rigReader.Bone(edge.Require("bone")), rigReader.Point(edge["from"]), rigReader.Point(edge.Require("to")));
        }
    }

    public static Figure Read(string name, FigureSource source) => new FigureReader(source).Build(name, withMotions: false);

    /// <summary>Reads every pose and motion as well, making each motion a clip.</summary>
    public static Figure ReadWithLibrary(string name, FigureSource source) => new FigureReader(source).Build(name, withMotions: true);

    private Figure Build(string name, bool withMotions)
    {
        var entries = clips.Clips.AsEnumerable();
        if (withMotions)
        {
            poses.ReadAll();
            // Where a motion and a clip share a name, UnionBy keeps the first it meets, which is
            // the motion.
            entries = clips.Motions.UnionBy(entries, entry => entry.Key);
        }

        // An entry whose last layer is "none" is not built, though other clips may still reuse it.
        Clip[] built = [.. entries.Where(entry => !entry.Value.IsRemoved).Select(entry => BuildClip(entry.Key, entry.Value))];
        if (built.Length == 0)
            throw source.Figure.Error("a figure needs at least one clip");

        var height = HeightIn((Array.Find(built, clip => clip.Name == "idle") ?? built[0]).Motion);
        // A written shadow is in art pixels and is scaled here. Without one, null passes through
        // the multiplication and the width becomes 0.7 of the height, so a height of 2 gives 1.4.
        return new Figure
        {
            Name = name,
            Rig = rig,
            Wardrobe = wardrobe,
            Clips = built,
            PixelSize = pixelSize,
            Height = height,
            ShadowWidth = source["shadow"]?.Float() * pixelSize ?? height * 0.7f,
            Together = ReadTogether((Array.Find(built, clip => clip.Name == "idle") ?? built[0]).Motion),
        };
    }

    // The slots named, which must be drawn one after another, plain and near, with how the rest pose places each in the first.
    private Together? ReadTogether(Motion rest)
    {
        if (source["together"] is not { } names || Layers.IsRemoval(names))
            return null;

        var slots = wardrobe.Slots;
        int[] chosen = [.. names.Items.Select(name => Array.FindIndex(slots, slot => slot.Name == name.Text()) is var at and >= 0
            ? at : throw name.Error($"there is no slot '{name.Text()}'"))];
        // Slots 4, 5, 6 pass; 4, 6 and 5, 4 fail. Only the first and last index are handed on with
        // the matrices, so there can be no gap between them.
        if (chosen.Length < 2 || chosen.Where((slot, i) => i > 0 && slot != chosen[i - 1] + 1).Any())
            throw names.Error("together names two or more slots that are drawn one after another");
        // A slot without a bone has to be refused before ArtPlace uses the bone as an index.
        if (chosen.Any(slot => slots[slot].Far || slots[slot].Cloth || slots[slot].Bone < 0))
            throw names.Error("together holds only slots that hang from a bone, neither far nor cloth");

        // Clearing removes what an earlier measurement left in the values. Solve must follow
        // Sample, since it places the bones from them.
        Array.Clear(scratch.Values);
        rest.Sample(0, scratch.Values);
        scratch.Solve();
        // The others are placed in the first's art units, which a first slot shrunk to nothing would leave without numbers.
        if (!Matrix3x2.Invert(ArtPlace(chosen[0]), out var intoFirst))
            throw names.Error($"together's first slot '{slots[chosen[0]].Name}' has no size in the rest pose");
        // Each matrix goes from a slot's art to the rig and from there into the first slot's art,
        // so the first one comes out as the identity, give or take rounding.
        return new Together(chosen[0], chosen[^1], [.. chosen.Select(slot => ArtPlace(slot) * intoFirst)]);

        // The flip of y comes first, in the art's own frame, and the bone's placement after it.
        Matrix3x2 ArtPlace(int slot) => Matrix3x2.CreateScale(1, -1) * scratch.Bones[slots[slot].Bone];
    }

    private float HeightIn(Motion motion)
    {
        Array.Clear(scratch.Values);
        motion.Sample(0, scratch.Values);
        scratch.Solve();
        var head = rig.FindBone("head");
        var top = head >= 0
            ? Vector2.Transform(rig.Bones[head].Anchor, scratch.Bones[head]).Y
            : scratch.Bones.Max(bone => bone.Translation.Y);
        // The floor gives a figure whose first pose lies flat or below the ground a height of
        // about half a unit at scale 1, not zero or less.
        return MathF.Max(top, Sprite.PixelsPerUnit / 2) * pixelSize;
    }

    private Clip BuildClip(string name, Layers layers)
    {
        var draft = clips.Read(layers);
        // One array serves all keys, so it marks each channel that any key sets. It must be
        // complete before the Motion is made, which is why the keys are read into an array first.
        var posed = new bool[rig.ChannelCount];
        MotionKey[] keys = [.. draft.Keys.Select(key => poses.ReadKey(key.Time, key.Pose, draft.Overlays, posed))];
        var motion = new Motion(rig, keys, posed, draft.Length, draft.Cycle);
        var trails = draft.Trails ?? (draft.Strike is { } strike ? [strike] : []);
        // ClipReader lets an event lie a rounding error past the end, and the Min below brings it
        // back to the end itself.
        return new Clip
        {
            Name = name,
            Place = $"{layers.Last.File}:{layers.Last.Line}",
            Motion = motion,
            Fade = draft.Fade,
            Events = [.. draft.Events.Select(raised => raised with { Time = MathF.Min(raised.Time, draft.Length) })],
            Hitboxes = [.. draft.Hitboxes.Select(box => BuildHitbox(box.Live, box.Shape, motion))],
            Trails = blade == null ? [] : [.. trails.Select(trail => new Sweep(scratch, motion, blade, trail.From, trail.To))],
            FromRig = !layers.Last.File.StartsWith("rigs/figures/", StringComparison.Ordinal),
        };
    }

    private ClipHitbox BuildHitbox(Interval live, Yaml shape, Motion motion)
    {
        var options = shape.IsMap ? shape : null;
        Vector2 min, max;
        if (options?["box"] is { } box)
        {
            // These numbers are used as written, without pixelSize, unlike the sweep of a blade.
            var numbers = box.Floats(4);
            min = new Vector2(numbers[0], numbers[1]);
            max = min + new Vector2(numbers[2], numbers[3]);
        }
        else
        {
            var edge = blade ?? throw shape.Error("a hit box needs a 'box' when the figure has no 'blade'");
            var sweep = new Sweep(scratch, motion, edge, live.From, live.To);
            // The near corner is pulled in to (0.2, 0.3) at least and kept above the ground: a
            // sweep from (0.5, 0.6) starts at (0.2, 0.3), and one from (-0.6, -0.1) starts at
            // (-0.6, 0), whose x then becomes -0.2 unless 'behind' is true.
            min = Vector2.Max(Vector2.Min(sweep.Min * pixelSize, NearestCorner), new Vector2(float.MinValue, 0));
            max = sweep.Max * pixelSize + new Vector2(BladeMargin + (options?["reach"]?.Float() ?? 0), 0);
            if (options?["behind"]?.Bool() != true)
                min.X = MathF.Max(min.X, FarthestBehind);
        }

        // This also catches a blade that stays behind the figure: a sweep whose front is at -0.5
        // ends at -0.4 with the margin, short of the -0.2 where the box starts.
        return max.X > min.X && max.Y > min.Y
            ? new ClipHitbox(live.From, live.To, (min + max) / 2, max - min)
            : throw shape.Error("the hit box is empty (a box is [left, bottom, width, height])");
    }
}
