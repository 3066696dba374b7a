using Barrier = Cinderwake.Game.Gameplay.Battle.Maps.Barrier;

namespace Cinderwake.Game.Gameplay.Modes.Survival;

/// <summary>Lays out survival's arena: one walled zone whose points are the waves in order, and the run's bookkeeper.</summary>
public static class SurvivalLayout
{
    private const float Threshold = 3.5f;

    public static Node Zone(MapStretch stretch, MapDefinition map)
    {
        float reach = stretch.Length - Threshold;
        Node zone = new Node("SurvivalZone",
            Barrier.Build().At(stretch.At(0)),
            Barrier.Build().At(stretch.At(stretch.Length)),
            MapShapes.Curtain(stretch.At(Threshold + reach / 2), reach, new MapBound { boundType = MapBoundType.TriggerCollider }),
            new Node("SurvivalManager").With(new SurvivalManager()));
        zone.Add<BaseListSpawn>(new ListSpawnEnemySurvival
        {
            EnemyLevelOffsets = [.. stretch.Growth.Select(growth => new EnemyLevelOffset(growth.Key, growth.Value))],
        });

        foreach (Foe[] wave in stretch.Waves)
        {
            foreach ((int index, Foe foe) in wave.Index())
            {
                // A lone foe is a boss and stands ahead of the hero; a wave comes in from both sides in turn.
                float along = (index + 0.5f) / wave.Length;
                float x = foe.X ?? (wave.Length == 1 ? stretch.Length * 0.62f
                    : stretch.Length * (index % 2 == 1 ? float.Lerp(0.1f, 0.35f, along) : float.Lerp(0.6f, 0.9f, along)));
                zone.AddChild(new Node($"{foe.Type}").At(stretch.At(x) + new Vector2(0, 0.02f)).With(new SpawnEnemyPoint
                {
                    EnemyType = foe.Type,
                    AppearType = foe.Entrance,
                    IsNeutral = foe.IsNeutral,
                    IsLeft = true,
                    DelayTime = 0,
                    Levels = map.GetLevels(),
                }));
            }
        }

        return zone;
    }
}
