using Cinderwake.Game.Gameplay.Modes.Survival;

namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>Builds a map's layout: the controller, the hero's start, and a zone for each stretch with foes.</summary>
public static class LayoutBuilder
{
    /// <summary>The music of a boss's fight where he has no theme of his own.</summary>
    public const string BossMusic = "music_boss";

    private const float HeroStart = 5;

    /// <summary>How far into a zone the hero walks before it closes behind him.</summary>
    private const float Threshold = 3.5f;

    private const float ViewBelowFloor = Camera.DefaultSize - Scenery.EyeLevel;
    private const float ViewHeight = 22;
    // Past each end the view goes on far enough that a wall stands clear of the stick on the left and of the buttons on the right.
    private const float ViewBeyondEnds = 3.5f;
    private const float IntroSeconds = 2;
    private const float IntroViewSize = 4.6f, IntroHeight = 2.5f;
    private const float PlainEntrance = 1;
    private const float CinematicEntrance = 4;
    private const float BossViewRadius = 6;

    public static Node Build(MapDefinition map)
    {
        var controller = new MapController
        {
            Boosts = map.Boosts,
            Offset = new((map.Left + map.Right) / 2, MapDefinition.FloorY - ViewBelowFloor + ViewHeight / 2),
            Size = new(map.Right - map.Left + 2 * ViewBeyondEnds, ViewHeight),
        };
        if (map.Story is { } story) controller.DelayTimeComplete = story.Seconds;

        Node root = new Node("", new Node("HeroSpawn").At(map.Route[0].At(HeroStart, 0.02f)).With(new HeroSpawnPosition()))
            .With(controller);
        int wave = 0;
        foreach (MapStretch stretch in map.Route)
        {
            if (stretch.Ambush.Length > 0) root.AddChild(Ambush(stretch, map));
            if (!stretch.IsZone) continue;
            if (stretch.Waves.Length > 0)
            {
                root.AddChild(SurvivalLayout.Zone(stretch, map));
                continue;
            }

            root.AddChild(Zone(stretch, map));
            if (stretch.Boss.Length > 0) root.AddChild(Introduction(stretch));
            if (stretch.Forms.Length == 0)
                root.AddChild(new Node("Arrow", OnwardArrow.Build(stretch.Right)).With(new ArrowWave { IndexWave = ++wave }));
        }

        controller.SetReference();
        return root;
    }

    private static Node Zone(MapStretch stretch, MapDefinition map)
    {
        // The trigger fills the zone, so that no dash or teleport can skip it.
        float reach = stretch.Length - Threshold;
        Node zone = new Node("Zone",
            Barrier.Build().At(stretch.At(0)),
            Barrier.Build().At(stretch.At(stretch.Length)),
            StartTrigger(stretch.At(Threshold + reach / 2), reach));
        zone.Add<BaseListSpawn>(stretch.Forms.Length > 0 ? new ListSpawnEnemyBoss() : new ListSpawnEnemy());

        float entrance = stretch.IsCinematic ? CinematicEntrance : PlainEntrance;
        foreach ((int index, Foe boss) in stretch.Boss.Index())
            zone.AddChild(Point(boss with { Entrance = AppearType.Type_2 }, stretch.At(BossX(stretch, index)), entrance, map));
        foreach (Foe form in stretch.Forms) zone.AddChild(Point(form, stretch.At(BossX(stretch, 0)), 0, map));

        int firstGroup = stretch.Boss.Length > 0 ? 1 : 0;
        foreach ((int group, Foe[] foes) in stretch.Foes.Index())
        {
            foreach ((int index, Foe foe) in foes.Index())
            {
                float x = foe.X ?? Spread(stretch, index, foes.Length, surround: group > 0 && foe.Entrance != AppearType.Type_3);
                zone.AddChild(Point(foe, stretch.At(x), (firstGroup + group) * stretch.Pace, map));
            }
        }

        return zone;
    }

    // All are neutral: one left alive behind a wall would make the battle unwinnable.
    private static Node Ambush(MapStretch stretch, MapDefinition map)
    {
        Node zone = new Node("Ambush", StartTrigger(stretch.At(stretch.Length / 4), 4)).With(new ListSpawnEnemyHide());
        foreach ((int index, Foe foe) in stretch.Ambush.Index())
            zone.AddChild(Point(foe with { IsNeutral = true },
                stretch.At(foe.X ?? Spread(stretch, index, stretch.Ambush.Length, false)), 0, map));
        return zone;
    }

    private static Node StartTrigger(Vector2 foot, float width) =>
        MapShapes.Curtain(foot, width, new MapBound { boundType = MapBoundType.TriggerCollider });

    private static float BossX(MapStretch stretch, int index) => stretch.Boss[index].X ?? stretch.Length * 0.62f + index * 3.5f;

    /// <summary>A first group lines up ahead of the hero; a later one sends every second foe in behind him.</summary>
    private static float Spread(MapStretch stretch, int index, int count, bool surround)
    {
        float along = (index + 0.5f) / count;
        return stretch.Length * (surround && index % 2 == 1
            ? float.Lerp(0.1f, 0.35f, along) : float.Lerp(surround ? 0.6f : 0.45f, 0.85f, along));
    }

    private static Node Point(Foe foe, Vector2 position, float delay, MapDefinition map) =>
        new Node($"{foe.Type}").At(position + new Vector2(0, 0.02f))
        .With(new SpawnEnemyPoint
        {
            EnemyType = foe.Type,
            AppearType = foe.Entrance,
            IsNeutral = foe.IsNeutral,
            IsLeft = true,
            DelayTime = delay,
            Levels = map.GetLevels(),
        });

    private static Node Introduction(MapStretch stretch)
    {
        float reach = stretch.Length - Threshold;
        Vector2 foot = stretch.At(Threshold + reach / 2);

        // The boss stands to the right of the title banner.
        (float size, float height) = stretch.Shot ?? (IntroViewSize, IntroHeight);
        Vector2 shot = stretch.At(BossX(stretch, 0) - 4, height);
        Node music = new Node("Music").With(new MapMusic(UnitTemplates.ThemeOf(stretch.Boss[0].Type) ?? BossMusic)).SetActive(false);
        List<Component> scripts =
        [
            new TriggerBattleTitle { NameBoss = $"name_enemy_{(int)stretch.Boss[0].Type}" },
            new ObjectActivator { Objects = [music] },
            new TriggerCameraNear(Camera.DefaultSize, BossViewRadius),
        ];
        if (stretch.IsCinematic) scripts.Add(new TriggerCutscene(size, shot));
        else scripts.AddRange(new TriggerCamera(new(size, shot, IntroSeconds)),
            new TriggerHUD { TimeShowCutScene = IntroSeconds, ShowButtonSkip = true });
        return new Node("Introduction", [music, .. scripts.Select(script => MapShapes.Curtain(foot, reach, script))]);
    }
}
