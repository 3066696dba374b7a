/*
 * Turns the sound entries into AudioClips on first use and looks them up by name. Load passes each
 * entry to Read, which may follow another entry and build on its recipe, while ReadLayer fills in
 * defaults and checks one layer's values. A recipe that fails a check throws out of Load, so one
 * bad entry leaves no clips at all.
 */
namespace Cinderwake.Engine.Audio;

/// <summary>Every recipe in content/sound, by name (case is ignored). Safe to read from any thread.</summary>
public static class SoundLibrary
{
    /// <summary>
    /// The Lazy runs Load once even when threads race for it, and if Load throws, it keeps the
    /// exception and throws it again on later use.
    /// </summary>
    private static readonly Lazy<Dictionary<string, AudioClip>> Clips = new(Load);

    public static IEnumerable<AudioClip> All => Clips.Value.Values;

    /// <summary>
    /// Only the part after the last slash counts, so 'ui/click' looks up 'click'; without a slash
    /// LastIndexOf gives -1 and the whole name is used.
    /// </summary>
    public static AudioClip? Find(string nameOrPath) =>
        Clips.Value.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(nameOrPath.AsSpan(nameOrPath.LastIndexOf('/') + 1), out var clip)
            ? clip
            : null;

    private static Dictionary<string, AudioClip> Load()
    {
        var entries = new NamedEntries("sound");
        return entries.Names.ToDictionary(name => name, name => new AudioClip(name, Read(entries[name], entries)), NamedEntries.Comparer);
    }

    private static SoundRecipe Read(Yaml yaml, NamedEntries entries)
    {
        if (yaml.IsScalar)
            return entries.Follow(yaml, other => Read(other, entries));

        yaml.Only("like", "pitch", "gain", "vary", "room", "loop", "layers");
        var like = yaml["like"] is { } name ? entries.Follow(name, other => Read(other, entries)) : new SoundRecipe();
        // Pitch multiplies the inherited one, so 0.5 on top of 2 gives 1, and own layers follow
        // the inherited ones; gain, vary, room and loop replace theirs.
        var recipe = new SoundRecipe
        {
            Pitch = like.Pitch * (yaml["pitch"]?.Float() ?? 1),
            Gain = yaml["gain"]?.Float() ?? like.Gain,
            Vary = yaml["vary"]?.Float() ?? like.Vary,
            Room = yaml["room"]?.Float() ?? like.Room,
            Loop = yaml["loop"]?.Float() ?? like.Loop,
            Layers = [.. like.Layers, .. (yaml["layers"]?.Items ?? []).Select(ReadLayer)],
        };
        if (recipe.Layers.Count == 0)
            throw yaml.Error("a sound needs 'layers' or 'like'");
        return recipe.Gain is > 0 and <= 1 ? recipe : throw yaml.Error("'gain' is a peak level between 0 and 1");
    }

    private static SoundLayer ReadLayer(Yaml yaml)
    {
        yaml.Only("wave", "at", "length", "attack", "decay", "gain", "hz", "filter", "cutoff", "resonance", "vibrato", "drive", "notes",
            "step", "repeat");
        var layer = new SoundLayer
        {
            Wave = yaml.Require("wave").Enum<Wave>(),
            At = yaml["at"]?.Float() ?? 0,
            Length = yaml["length"]?.Float() ?? 0.2f,
            Attack = yaml["attack"]?.Float() ?? 0.003f,
            Decay = yaml["decay"]?.Float() ?? 2.5f,
            Gain = yaml["gain"]?.Float() ?? 1,
            Hz = yaml["hz"]?.Floats() ?? [440],
            Filter = yaml["filter"]?.Enum<FilterKind>() ?? FilterKind.Low,
            Cutoff = yaml["cutoff"]?.Floats() ?? [],
            Resonance = yaml["resonance"]?.Float() ?? 0.8f,
            Vibrato = yaml["vibrato"]?.Floats(2) ?? [],
            Drive = yaml["drive"]?.Float() ?? 0,
            Notes = yaml["notes"]?.Text(),
            Step = yaml["step"]?.Float() ?? 0.1f,
            Repeat = yaml["repeat"]?.Int() ?? 1,
        };
        if (layer.At < 0 || layer.Hz.Concat(layer.Cutoff).Append(layer.Length).Append(layer.Resonance).Any(value => value <= 0))
            throw yaml.Error("times, frequencies and resonance must be above 0");

        try
        {
            // The notes are thrown away: reading them here only makes a bad token fail at load,
            // with the error raised on 'notes'.
            Score.Read(layer);
            return layer;
        }
        catch (FormatException error)
        {
            throw yaml.Require("notes").Error(error.Message);
        }
    }
}
