/*
 * Reads a YAML sheet into cues per clip and hands them to the two components that play effects and
 * sounds by frame. Get parses a sheet on first use and caches it, with the constructor merging in
 * any sheet named under "like". AddTo then makes lists for one skeleton and resolves bones to
 * nodes only there, so the cached cues hold no nodes and can serve many figures.
 */
namespace Cinderwake.Game.Gameplay.Effects.Cues;

/// <summary>The effects and sounds of a figure's clips, from content/cues; docs/effects.md describes the format.</summary>
public sealed class CueSheet
{
    /// <summary>The sheet of figures that have none of their own.</summary>
    public const string Common = "common";

    const string Folder = "cues";
    /// <summary>
    /// Depth starts at 0, so a chain may hold 8 ancestors. A sheet that leads back to itself
    /// reaches the limit and throws instead of recursing without end.
    /// </summary>
    const int MaxAncestors = 8;

    // Sheets never change, so every game that the process starts shares them.
    static readonly Dictionary<string, CueSheet> Loaded = [];

    readonly Dictionary<string, Cue[]> clips = [];

    CueSheet(string name, int depth)
    {
        foreach (var (key, value) in Yaml.Load(PathOf(name)).Entries)
        {
            if (key.Text() != "like")
                clips[key.Text()] = [.. value.Items.Select(Read)];
            else if (depth < MaxAncestors && Exists(value.Text()))
                Inherit(new CueSheet(value.Text(), depth + 1));
            else
                throw value.Error($"'{value.Text()}' is no cue sheet, or is made from itself");
        }
    }

    public static IEnumerable<string> Names => ContentFiles.List(Folder, ".yaml").Select(file => file[(Folder.Length + 1)..^".yaml".Length]);

    public static bool Exists(string name) => Loaded.ContainsKey(name) || ContentFiles.Exists(PathOf(name));

    /// <summary>
    /// The sheet is stored only after its constructor returns, so one that fails to parse isn't
    /// cached and throws again on the next call.
    /// </summary>
    public static CueSheet Get(string name) => Loaded.TryGetValue(name, out var sheet) ? sheet : Loaded[name] = new CueSheet(name, 0);

    /// <summary>A figure's own sheet, or the common one where it has none.</summary>
    public static CueSheet Of(string figure) => Get(Exists(figure) ? figure : Common);

    /// <summary>Gives a skeleton's object the two frame players, filled from this sheet.</summary>
    public void AddTo(Skeleton skeleton)
    {
        var effects = skeleton.Node.GetOrAdd<PlayEffectByFrame>();
        var sounds = skeleton.Node.GetOrAdd<PlaySoundEffectByFrame>();
        foreach (var (clip, cues) in clips)
        {
            // Cues with only a sound have an empty effect name and are dropped before Attach can
            // create nodes for them.
            effects.TotalAnim[clip] = [.. cues.Where(cue => cue.Effect.EffectName.Length > 0).Select(cue => Attach(cue, skeleton))];
            sounds.SoundEffects[clip] = [.. cues.Select(cue => cue.Sound).OfType<SoundFrameData>()];
        }
    }

    static string PathOf(string name) => $"{Folder}/{name}.yaml";

    static FrameData Attach(Cue cue, Skeleton skeleton)
    {
        var effect = cue.Effect;
        var parent = cue.Bone is null ? skeleton.Node : skeleton.Follow(cue.Bone);
        // For an effect that stays behind, PlayEffectByFrame copies only the parent's pose and
        // ignores the frame's offset and scale, so an extra node under the parent has to carry
        // them.
        if (!effect.IsChildParent && (effect.LocalPosition != default || effect.LocalScale != Vector2.One))
            parent = parent.AddChild(new Node("Cue") { LocalPosition = effect.LocalPosition, LocalScale = effect.LocalScale });
        return effect with { Parent = parent };
    }

    static Cue Read(Yaml yaml)
    {
        yaml.Only("time", "effect", "sound", "at", "scale", "bone", "stay", "skins");
        // Times are in seconds: 0.5 becomes frame 15, and a missing time frame 0.
        var frame = Maths.RoundToInt((yaml["time"]?.Float() ?? 0) * FrameData.FramesPerSecond);
        if (yaml["effect"] is { } look && Vfx.Find(look.Text()) is not { Loops: false })
            throw look.Error($"there is no effect '{look.Text()}', or it never ends (give it a 'for')");
        if (yaml["sound"] is { } sound && Sounds.Find(sound.Text()) is null)
            throw sound.Error($"there is no sound '{sound.Text()}'");

        var effect = new FrameData(frame, yaml["effect"]?.Text() ?? "")
        {
            LocalPosition = yaml["at"]?.Vector() ?? default,
            LocalScale = yaml["scale"]?.Vector() ?? Vector2.One,
            IsChildParent = yaml["stay"]?.Bool() != true,
            EffectsName = yaml["skins"]?.Entries.ToDictionary(skin => skin.Key.Text(), skin => skin.Value.Text()),
        };
        return new Cue(effect, yaml["bone"]?.Text(), yaml["sound"] is { } name ? new SoundFrameData(frame, name.Text()) : null);
    }

    void Inherit(CueSheet other)
    {
        // A clip is inherited whole or not at all; its cues aren't merged with the sheet's own.
        foreach (var (clip, cues) in other.clips)
            clips.TryAdd(clip, cues);
    }

    sealed record Cue(FrameData Effect, string? Bone, SoundFrameData? Sound);
}
