namespace Cinderwake.Game.Gameplay.Effects;

/// <summary>One-line effect templates. Looks and sounds are names from content/effects and content/sound.</summary>
public static class EffectTemplates
{
    /// <summary>A plain visual. Without a duration it lasts as long as its look.</summary>
    public static Template Visual(this TemplateRegistry templates, string path, string look,
        EffectPositionType anchor = EffectPositionType.Mid, string? sound = null, float? duration = null) =>
        templates.Add(path, () => Visual(new BaseEffect(), look, anchor, sound, duration));

    /// <summary>A status of some kind, whose look follows the victim and is scaled to its height.</summary>
    public static Template Status(this TemplateRegistry templates, string path, Func<DynamicEffect> kind, EffectType type,
        string? look = null, EffectPositionType anchor = EffectPositionType.Bot, string? sound = null) =>
        templates.Add(path, () =>
        {
            var effect = kind();
            effect.EffectType = type;
            return Build(effect, look, anchor, sound);
        });

    /// <summary>A timed change of one stat.</summary>
    public static Template Stat(this TemplateRegistry templates, string path, StatType stat, EffectType type, string? look = null) =>
        templates.Status(path, () => new StatEffect { StatType = stat }, type, look);

    public static Node Visual(IEffect effect, string look, EffectPositionType anchor, string? sound = null, float? duration = null)
    {
        effect.EffectDuration = duration ?? (Vfx.Get(look) is { Loops: false } once ? once.Duration : effect.EffectDuration);
        return Build(effect, look, anchor, sound);
    }

    /// <summary>The inactive object round an effect, for templates that add to it.</summary>
    public static Node Build(IEffect effect, string? look, EffectPositionType anchor, string? sound = null)
    {
        var node = new Node().SetActive(false).With(effect);
        effect.EffectPositionType = anchor;
        if (look is not null)
            effect.EffectParticle = node.AddChild(Vfx.Create(look)).Require<ParticleSystem>();
        if (sound is not null)
            effect.Clip = Sounds.Find(sound) ?? throw new ContentException("sound", 0, $"there is no sound '{sound}'");
        return node;
    }
}
