/*
 * Turns the poses of a motion's keys into channel values. ReadKey starts each key from zeros,
 * applies its pose, lays the overlays over it in order and adds the shared posture last. Apply
 * follows names and nested poses, and ApplyChannels writes what each map says into the draft. Zero
 * is the neutral value of a channel, so scale and opacity are stored as their difference from 1,
 * which also lets poses be added together.
 */
namespace Cinderwake.Engine.Animation;

/// <summary>Lays named and written-out poses over each other to make the keys of a motion.</summary>
internal sealed class PoseReader(FigureSource source, RigReader reader, Slot[] slots)
{
    private const string Posture = "posture";
    private const int DeepestNesting = 32;

    private readonly OrderedDictionary<string, Layers> poses = source.Section("poses");
    private readonly Rig rig = reader.Rig;

    /// <summary>
    /// Values and Shown belong to one key, while Posed is the caller's array and gathers marks
    /// across the keys of a motion. If one key turns an arm by 30 and the next leaves it out, the
    /// next holds 0 for that channel, and the channel still counts as posed.
    /// </summary>
    private sealed record Draft(float[] Values, bool[] Posed, string?[] Shown)
    {
        /// <summary>
        /// The last pose applied that mentions posture decides, so an overlay can switch it off or
        /// on again.
        /// </summary>
        public bool TakesPosture { get; set; } = true;

        public void Write(int channel, float value, bool add)
        {
            Values[channel] = add ? Values[channel] + value : value;
            Posed[channel] = true;
        }
    }

    /// <summary>Reads <c>pose</c> or <c>[pose, ease]</c>, and marks the channels that it sets.</summary>
    public MotionKey ReadKey(float time, Yaml key, IEnumerable<Yaml> overlays, bool[] posed)
    {
        if (key.IsList && key.Items.Count != 2)
            throw key.Error("expected a pose or [pose, ease]");

        var draft = NewDraft(posed);
        foreach (var pose in overlays.Prepend(key.Items[0]))
            Apply(pose, draft, 0);
        // Posture waits until the overlays are done, because a later plain write would wipe out
        // what it added. An arm at 10 with a posture of 5 ends at 15.
        if (draft.TakesPosture && poses.TryGetValue(Posture, out var posture))
        {
            foreach (var layer in posture)
                ApplyChannels(layer, draft, add: true);
        }

        return new MotionKey(time, draft.Values, draft.Shown, key.IsList ? key.Items[1].Enum<Ease>() : null);
    }

    /// <summary>Fails on a fault in any pose, used or not.</summary>
    public void ReadAll()
    {
        // The drafts are thrown away, as only the errors raised on the way matter.
        foreach (var layers in poses.Values)
            Apply(layers.Last, NewDraft(new bool[rig.ChannelCount]), 0);
    }

    private Draft NewDraft(bool[] posed) => new(new float[rig.ChannelCount], posed, new string?[slots.Length]);

    private void Apply(Yaml pose, Draft draft, int depth)
    {
        // A pose whose text names itself, directly or through others, goes round until this stops
        // it. It does not fall back to a lower layer, as a clip does.
        if (depth > DeepestNesting)
            throw pose.Error("this pose is made from itself");

        if (pose.IsMap)
        {
            // The order decides who wins: 'from' lies beneath this pose's own channels and 'with'
            // lies over them. The 'add' flag covers only the channels written in this map, not the
            // poses it names.
            if (pose["from"] is { } under)
                Apply(under, draft, depth + 1);
            ApplyChannels(pose, draft, pose["add"]?.Bool() ?? false);
            if (pose["with"] is { } over)
                Apply(over, draft, depth + 1);
            return;
        }

        // In "crouch + aim", aim is applied second and wins wherever both set a channel.
        foreach (var name in pose.Text().Split('+', StringSplitOptions.TrimEntries))
        {
            var layers = poses.GetValueOrDefault(name) ?? throw pose.Error($"there is no pose '{name}'");
            // A later file amends a pose by naming channels, and replaces it by naming other poses.
            var first = Math.Max(0, layers.FindLastIndex(layer => layer.IsScalar));
            // With layers of map, names, map, the first is skipped and the other two apply.
            // Without a layer of names the search gives -1, and Max makes all layers apply from 0.
            foreach (var layer in layers.Skip(first))
                Apply(layer, draft, depth + 1);
        }
    }

    private void ApplyChannels(Yaml pose, Draft draft, bool add)
    {
        foreach (var (key, value) in pose.Entries)
        {
            switch (key.Text())
            {
                case "from" or "with" or "add":
                    break;
                case Posture:
                    draft.TakesPosture = value.Bool();
                    break;
                case "opacity":
                    // The channel holds how much is faded away: an opacity of 0.75 is stored as
                    // 0.25.
                    draft.Write(rig.FadeChannel, 1 - value.Float(), add);
                    break;
                case "show":
                    foreach (var (slot, variant) in value.Entries)
                        draft.Shown[WardrobeReader.SlotIndex(slots, slot)] = variant.Text();
                    break;
                case "scale":
                    foreach (var (bone, scale) in value.Entries)
                        ApplyScale(Rig.BoneChannel(reader.Bone(bone)), scale.Vector(), draft, add);
                    break;
                // Limbs are looked up before bones, so a name that both share means the limb.
                case var name when Array.FindIndex(rig.Limbs, limb => limb.Name == name) is var limb and >= 0:
                    ApplyLimb(limb, value, draft, add);
                    break;
                default:
                    ApplyBone(key, value, draft, add);
                    break;
            }
        }
    }

    private static void ApplyScale(int channel, Vector2 scale, Draft draft, bool add)
    {
        // A scale of 1.2 is stored as 0.2, so adding it twice gives 1.4, and a bone that no pose
        // scales keeps its size at 0.
        draft.Write(channel + Rig.GrowX, scale.X - 1, add);
        draft.Write(channel + Rig.GrowY, scale.Y - 1, add);
    }

    private void ApplyLimb(int limb, Yaml value, Draft draft, bool add)
    {
        var channel = rig.LimbChannel(limb);
        if (value.IsScalar && value.Text() == "grip" && rig.Limbs[limb].Grip >= 0)
        {
            // The grip is a switch, so it is set to 1 even in an added pose, where two poses would
            // otherwise make 2.
            draft.Write(channel + Rig.Grip, 1, add: false);
            return;
        }

        var isFoot = rig.Limbs[limb].Kind == LimbKind.Foot;
        var numbers = value.Floats();
        if (isFoot ? numbers.Length is not (2 or 3) : numbers.Length is not (3 or 4))
            throw value.Error(isFoot ? "expected [x, y] or [x, y, angle]" : "expected [direction, extension, aim] and perhaps a level");
        // Numbers left out are written as 0. A foot at [6, 0] laid over [4, 0, 15] therefore loses
        // its angle, while the same numbers added leave the angle alone.
        for (var i = 0; i < Rig.LimbChannels; i++)
            draft.Write(channel + i, numbers.ElementAtOrDefault(i), add);
    }

    private void ApplyBone(Yaml name, Yaml value, Draft draft, bool add)
    {
        var bone = rig.FindBone(name.Text());
        if (bone < 0)
            throw name.Error($"'{name.Text()}' is neither a bone nor a limb");

        var numbers = value.Floats();
        if (numbers.Length is 0 or > 3)
            throw value.Error("expected an angle, [x, y] or [x, y, angle]");
        // Two numbers only shift the bone, which is allowed within a limb; one or three would also
        // set the angle, which the limb works out.
        if (numbers.Length != 2 && rig.LimbOf[bone] >= 0)
            throw name.Error($"'{name.Text()}' is turned by the limb '{rig.Limbs[rig.LimbOf[bone]].Name}'");

        // The numbers go into neighbouring channels, so three of them rely on the angle's channel
        // coming right after x and y. Unlike a limb's, channels left out here are not touched.
        var channel = Rig.BoneChannel(bone) + (numbers.Length == 1 ? Rig.Angle : Rig.X);
        for (var i = 0; i < numbers.Length; i++)
            draft.Write(channel + i, numbers[i], add);
    }
}
