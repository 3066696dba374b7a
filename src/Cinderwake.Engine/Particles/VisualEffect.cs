namespace Cinderwake.Engine.Particles;

/// <summary>A named effect from content/effects, with everything it uses flattened into one list of layers, back to front.</summary>
public sealed class VisualEffect(string name, EffectLayer[] layers, bool behind = false)
{
    public string Name => name;
    public IReadOnlyList<EffectLayer> Layers => layers;

    /// <summary>Drawn behind the figures, as marks on the ground are.</summary>
    public bool Behind => behind;

    /// <summary>Seconds until the last particle is gone; infinite for a loop.</summary>
    public float Duration { get; } = layers.Max(layer => layer.End);

    /// <summary>Seconds that particles may live on after a stop.</summary>
    public float Linger { get; } = layers.Max(layer => layer.Linger);

    public bool HasTrail { get; } = layers.Any(layer => layer.Trail);

    /// <summary>
    /// Whether some layer paints rather than adds light, so that the added light, such as the glow around a hit, only softens
    /// the effect and may be left out to spare the frame. An effect made of added light alone keeps it.
    /// </summary>
    public bool Paints { get; } = layers.Any(layer => !layer.Additive);

    public bool Loops => float.IsInfinity(Duration);
}
