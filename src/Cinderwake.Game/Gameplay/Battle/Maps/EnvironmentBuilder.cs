namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>Builds what a map looks like and what stands on it: everything but its zones.</summary>
public static class EnvironmentBuilder
{
    /// <summary>The child that holds all that is seen, and none of the floor's substance.</summary>
    public const string Looks = "Looks";

    private const float Margin = 80;
    private const float EdgeWidth = 4;
    private const float StoryOffset = 50;

    /// <summary>The battle music of a landscape that names none of its own.</summary>
    public const string BattleMusic = "music_battle";

    public static Node Build(MapDefinition map)
    {
        const float floor = MapDefinition.FloorY;
        Scenery scenery = map.Scenery;
        var objects = new Node("Objects");
        foreach (MapStretch stretch in map.Route)
        {
            foreach (MapThing thing in stretch.Things) objects.AddChild(ThingBuilder.Build(thing, stretch, map));
            if (stretch.Talk.Count > 0)
                objects.AddChild(MapShapes.Curtain(stretch.At(stretch.Length - 4), 8,
                    new TriggerDialog(stretch.Talk) { OnlyIn = TalkMode(map) }));
        }

        var manager = new EnviromentMapManager { GoObjects = objects };
        Node root = new Node("",
            MapShapes.Floor(map.Left - Margin, map.Right + Margin, floor, depth: 10),
            Edge(map.Left - EdgeWidth / 2),
            Edge(map.Right + EdgeWidth / 2),
            new Node(Looks,
                scenery.Backdrop(seed: map.Name.Aggregate(0, (seed, letter) => (seed * 31 + letter) % 997)).At(0, floor),
                scenery.Ground(map.Left - Margin, map.Right + Margin, floor, map.Ground),
                objects)).With(manager, new MapMusic(scenery.Music ?? BattleMusic));

        if (map.Story is not { } story) return root;
        Node scene = root.AddChild(StoryScene.Build(story, scenery).At(map.Right + StoryOffset, floor));
        if (map.Name != MapPaths.TutorialName) manager.GoCutsceneUnlockMirianne = scene;
        return root;
    }

    // The story is told on the first way through. The tutorial has no difficulty.
    private static ChapterMode? TalkMode(MapDefinition map) => map.CampaignStage is null ? null : ChapterMode.Normal;

    private static Node Edge(float x) => MapShapes.Wall("Edge", EdgeWidth).At(x, MapDefinition.FloorY).With(new MapBound());
}
