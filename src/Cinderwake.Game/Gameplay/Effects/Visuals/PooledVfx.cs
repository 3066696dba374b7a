namespace Cinderwake.Game.Gameplay.Effects.Visuals;

/// <summary>Any effect of content/effects as a template for the general pool, to which it returns when it is over or switched off.</summary>
public static class PooledVfx
{
    // Templates never change, so every game that the process starts shares them.
    static readonly Dictionary<string, Template> ByName = [];

    public static Template Get(string name) =>
        ByName.TryGetValue(name, out var template) ? template : ByName[name] = Define(Vfx.Get(name).Name);

    /// <summary>The template registered under the effect root, or else the effect "folder/name", or else "name".</summary>
    public static Template? Find(string folder, string name) =>
        Templates.Find($"{PlayEffectByFrame.VFXPath}/{folder}/{name}")
        ?? ((Vfx.Find($"{folder}/{name}") ?? Vfx.Find(name)) is { } effect ? Get(effect.Name) : null);

    /// <summary>Shows an effect at a point of the world. A loop runs until its particles are stopped or its object is switched off.</summary>
    public static ParticleSystem Play(
        string name, Vector2 position, bool left = false, float scale = 1, Node? parent = null, string? sound = null)
    {
        var node = ObjectPool.Spawn(Get(name), position, parent: parent);
        node.WorldScale = new Vector2(left ? -scale : scale, scale);
        if (sound is not null)
            Sounds.Play(sound);
        return node.Require<ParticleSystem>();
    }

    public static Node Build(string name) =>
        new Node(name).With(new ParticleSystem(name) { DeactivateWhenDone = true }, new DespawnPoolDisable());

    static Template Define(string name) => new($"{PlayEffectByFrame.VFXPath}/{name}", () => Build(name));
}
