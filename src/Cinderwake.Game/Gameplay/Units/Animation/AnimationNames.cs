using System.Collections.Frozen;

namespace Cinderwake.Game.Gameplay.Units.Animation;

/// <summary>Translates between the names in figure files and the animation enumerations.</summary>
public static class AnimationNames
{
    private static readonly AnimationTagType[] tags = [.. Enum.GetValues<AnimationTagType>().Where(tag => tag != AnimationTagType.none)];
    private static readonly FrozenDictionary<AnimationType, string> names = Enum.GetValues<AnimationType>().ToFrozenDictionary(type => type, type => type.ToString());
    private static readonly FrozenDictionary<string, AnimationEventType> events = Enum.GetValues<AnimationEventType>().ToFrozenDictionary(type => type.ToString());

    private static readonly FrozenDictionary<string, (AnimationType, AnimationTagType)> clips =
        names.ToFrozenDictionary(pair => pair.Value, pair => (pair.Key, GetAnimationTag(pair.Value)));

    /// <summary>A name that is no <see cref="AnimationType"/> counts as <c>attack</c>, tagged <c>idle</c>.</summary>
    public static (AnimationType Type, AnimationTagType Tag) Describe(string clipName) => clips.GetValueOrDefault(clipName);

    /// <summary>The first tag, in enumeration order, whose word the name contains: <c>move_to_attack</c> is a move.</summary>
    public static AnimationTagType GetAnimationTag(string name) =>
        tags.FirstOrDefault(tag => name.Contains(tag.ToString()), AnimationTagType.none);

    public static AnimationEventType GetEvent(string name)
    {
        if (!events.TryGetValue(name, out AnimationEventType type)) Log.Error("[Animation] Event not implement: " + name);
        return type;
    }

    public static string GetToString(this AnimationType type)
    {
        if (names.TryGetValue(type, out string? name)) return name;
        Log.Error($"GetToString {(int)type}");
        return nameof(AnimationType.none);
    }

    public static string GetToString(this AnimationTagType tag) => Enum.GetName(tag) ?? nameof(AnimationTagType.none);
}
