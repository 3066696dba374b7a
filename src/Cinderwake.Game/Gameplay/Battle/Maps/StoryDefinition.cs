namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>A figure of a story scene: it walks from one x to another, and then stands facing the middle.</summary>
public sealed record StoryActor(string Figure, float From, float To, float Delay);

/// <summary>A short captioned scene that is played after a map.</summary>
public sealed class StoryDefinition(Yaml yaml)
{
    public const float LineSeconds = 3.6f;

    /// <summary>With none, the scene is played before the map's own.</summary>
    public string? Scenery { get; } = yaml.Only("scenery", "things", "cast", "lines")["scenery"]?.Text();

    /// <summary>Props of the scenery, placed from the middle of the view.</summary>
    public MapThing[] Things { get; } = [.. yaml["things"]?.Items.Select(thing => new MapThing(thing)) ?? []];

    public StoryActor[] Cast { get; } = [.. yaml.Require("cast").Items.Select(actor => new MapThing(actor))
        .Select(actor => new StoryActor(actor.Kind, actor.X, actor.Number(2, actor.X), actor.Number(3, 0)))];

    /// <summary>Terms of the tutorial tab.</summary>
    public string[] Lines { get; } = [.. yaml.Require("lines").Items.Select(line => line.Text())];

    public float Seconds => Lines.Length * LineSeconds + 1;
}
