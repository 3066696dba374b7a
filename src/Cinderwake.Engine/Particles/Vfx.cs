namespace Cinderwake.Engine.Particles;

/// <summary>The visual effects of content/effects, by name (case is ignored).</summary>
public static class Vfx
{
    /// <summary>The sheet of drawings that a layer's sprite comes from unless it gives a path.</summary>
    public const string Shapes = "fx/shapes";

    private const string Folder = "effects";
    private const float SmallShapeWidth = 160;

    // Definitions never change, so every game that the process starts shares them.
    private static readonly Dictionary<string, VisualEffect> Loaded = new(NamedEntries.Comparer);
    private static readonly Lazy<NamedEntries> Entries = new(() => new NamedEntries(Folder));
    private static readonly Lazy<Yaml> Colors = new(() => Yaml.Load("settings/effect_colors.yaml"));

    public static IEnumerable<string> Names => Entries.Value.Names;

    public static VisualEffect? Find(string name)
    {
        if (!Loaded.TryGetValue(name, out var effect) && Entries.Value.Contains(name))
            Loaded[name] = effect = new EffectReader(Entries.Value, FindColor).Read(name);
        return effect;
    }

    public static VisualEffect Get(string name) => Find(name) ?? throw new ContentException(Folder, 0, $"there is no effect '{name}'");

    /// <summary>A detached object that plays the effect from the start each time it is activated.</summary>
    public static Node Create(string name, Color? tint = null, float scale = 1) =>
        new Node(name) { LocalScale = new Vector2(scale) }.With(new ParticleSystem(name) { Color = tint });

    /// <summary>One of the effects' named colours.</summary>
    public static Color Tint(string name) => FindColor(name) ?? throw new ArgumentException($"'{name}' is not an effect colour.");

    /// <summary>Has the shared shapes rasterised now, so that no first hit of a fight waits for one.</summary>
    public static void WarmShapes()
    {
        foreach (var sprite in Art.AllIn(Shapes))
            Warm(sprite);
    }

    /// <summary>
    /// Warms each layer's sprite for the largest size its particles grow to. A warmed picture stands in for every smaller size
    /// and, stretched, for up to about twice its own, so half the largest is enough and keeps the atlas small.
    /// </summary>
    public static void Warm(VisualEffect effect, float scale = 1)
    {
        foreach (var layer in effect.Layers)
            Art.Warm(layer.Sprite, Math.Max(ShapeScale(layer.Sprite), scale * LargestScale(layer) / StandInStretch));
    }

    private const float StandInStretch = 2;

    private static void Warm(Sprite sprite) => Art.Warm(sprite, ShapeScale(sprite));

    // One scale for each shape, whatever uses it: the small ones are the ones that get magnified.
    private static float ShapeScale(Sprite sprite) => sprite.Size.X <= SmallShapeWidth ? 2 : 1;

    // How far a particle of the layer is magnified at most, as a sprite renderer's scale.
    private static float LargestScale(EffectLayer layer)
    {
        var width = layer.Sprite.Bounds.Width;
        if (width <= 0)
            return 1;
        var placement = layer.Placement;
        var placed = MathF.Max(new Vector2(placement.M11, placement.M12).Length(), new Vector2(placement.M21, placement.M22).Length());
        return Most(layer.Size) * MathF.Max(Most(layer.Wide), Most(layer.Tall)) / width * Sprite.PixelsPerUnit * placed;
    }

    // The largest size, as a search for the greatest would find it: one that is not a number counts for less than any other.
    private static float Most(Curve curve)
    {
        var keys = curve.Keys;
        if (keys.Count == 0)
            return 1;
        var most = float.NaN;
        for (var i = 0; i < keys.Count; i++)
        {
            var size = MathF.Abs(keys[i].Value);
            if (size > most || float.IsNaN(most))
                most = size;
        }

        return most;
    }

    private static Color? FindColor(string text) => Color.TryParse(Colors.Value[text]?.Text() ?? text, out var color) ? color : null;
}
