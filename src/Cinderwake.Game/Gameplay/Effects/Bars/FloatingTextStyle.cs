namespace Cinderwake.Game.Gameplay.Effects.Bars;

/// <summary>How one kind of floating text looks and moves. Its curves run over its life, from 0 to 1.</summary>
/// <param name="Letters">The characters that are rasterised before a fight.</param>
public sealed record FloatingTextStyle(string Name, TextStyle Text, string Letters, float Life, Curve Rise, Curve Scale, Curve Alpha)
{
    /// <summary>The most that the text swells to over its life.</summary>
    public float Swell { get; } = Scale.Keys.Max(key => key.Value);

    /// <summary>How high the text has risen and how large it is, tick by tick over its life.</summary>
    public (float Rise, float Scale)[] ByTick { get; } = [.. Enumerable.Range(0, (int)MathF.Ceiling(Life * Time.TicksPerSecond))
        .Select(tick => (Rise.Evaluate(tick / (Life * Time.TicksPerSecond)), Scale.Evaluate(tick / (Life * Time.TicksPerSecond))))];

    const string File = "settings/floating_text.yaml";
    const float OutlineShare = 0.11f;

    static readonly Lazy<Dictionary<string, FloatingTextStyle>> Styles =
        new(() => Yaml.Load(File).Entries.Select(entry => Read(entry.Key.Text(), entry.Value)).ToDictionary(style => style.Name));

    public static IEnumerable<FloatingTextStyle> All => Styles.Value.Values;

    public static FloatingTextStyle Get(string name) =>
        Styles.Value.GetValueOrDefault(name) ?? throw new ContentException(File, 0, $"there is no style '{name}'");

    static FloatingTextStyle Read(string name, Yaml yaml)
    {
        yaml.Only("size", "color", "letters", "life", "rise", "scale", "alpha");
        var size = yaml.Require("size").Float();
        if (!Color.TryParse(yaml.Require("color").Text(), out var color))
            throw yaml.Error("'color' is not a colour");

        var text = new TextStyle { Size = size, Color = color, Outline = size * OutlineShare, Align = TextAlign.Center, Rich = false };
        return new FloatingTextStyle(name, text, yaml["letters"]?.Text() ?? "0123456789", yaml.Require("life").Float(),
            Curve.Read(yaml.Require("rise")), Curve.Read(yaml.Require("scale")), Curve.Read(yaml.Require("alpha")));
    }
}
