namespace Cinderwake.Game.Gameplay.Effects.Cues;

/// <summary>One effect of an animation, at a frame; frames count at 30 a second.</summary>
public sealed record FrameData(int StartFrame, string EffectName)
{
    public const float FramesPerSecond = 30;

    /// <summary>The effect's folder, unless the skin has one of its own.</summary>
    public string EffectType { get; init; } = "";

    /// <summary>Folders by skin name.</summary>
    public IReadOnlyDictionary<string, string>? EffectsName { get; init; }

    public Node? Parent { get; init; }

    /// <summary>The effect rides on the parent; otherwise it only takes the parent's pose, and stays behind.</summary>
    public bool IsChildParent { get; init; } = true;

    public Vector2 LocalPosition { get; init; }
    public Vector2 LocalScale { get; init; } = Vector2.One;

    public string GetEffectType(string skinName) => EffectsName?.GetValueOrDefault(skinName) ?? EffectType;
}

/// <summary>One sound of an animation, at a frame.</summary>
public sealed record SoundFrameData(int Frame, string FileName);
