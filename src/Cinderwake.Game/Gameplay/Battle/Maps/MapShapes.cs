namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>The unseen boxes of a map. Each stands on its position.</summary>
public static class MapShapes
{
    /// <summary>More than any jump, launch or updraft clears.</summary>
    public const float SkyHeight = 40;

    public static Node At(this Node node, Vector2 position) => node.At(position.X, position.Y);

    /// <summary>A box that notices units, dashing ones included.</summary>
    public static Node Trigger(Vector2 foot, float width, float height, Component script, string? onlyTag = TagConstants.Player) =>
        new Node(script.GetType().Name) { Layer = LayerConstants.TriggerMap }.At(foot)
            .With(new BoxCollider { IsTrigger = true, OnlyTag = onlyTag, Size = new(width, height), Offset = new(0, height / 2) }, script);

    /// <summary>A trigger that nobody can jump over.</summary>
    public static Node Curtain(Vector2 foot, float width, Component script) => Trigger(foot, width, SkyHeight, script);

    /// <summary>A box that notices attacks and stops nobody.</summary>
    public static Node Target(string name, float width, float height) =>
        new Node(name) { Layer = LayerConstants.Obstacle }
            .With(new BoxCollider { IsTrigger = true, Size = new(width, height), Offset = new(0, height / 2) });

    /// <summary>
    /// A wall up to the sky. Only heroes, and bodies flung fast enough to pass through it, are swept against it: a foe knocked into it
    /// may sink in by a step's travel before it is pushed out, and the crowds that press on a zone's ends cost the solver nothing extra.
    /// </summary>
    public static Node Wall(string name, float width) =>
        new Node(name) { Layer = LayerConstants.Obstacle, Tag = TagConstants.Obstacle }
            .With(new BoxCollider { Size = new(width, SkyHeight), Offset = new(0, SkyHeight / 2 - 1), Friction = 0, SweepsAll = false });

    /// <summary>Ground whose surface runs between two points.</summary>
    public static Node Floor(float left, float right, float y, float depth, bool oneWay = false) =>
        new Node("Floor") { Layer = LayerConstants.Ground, Tag = TagConstants.Ground }.At((left + right) / 2, y - depth / 2)
            .With(new BoxCollider { Size = new(right - left, depth), OneWay = oneWay });
}
