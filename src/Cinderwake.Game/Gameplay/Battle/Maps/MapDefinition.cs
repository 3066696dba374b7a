namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>A map as its file describes it: a scenery, and a route of stretches from left to right.</summary>
public sealed class MapDefinition
{
    /// <summary>Off 0, which the game's position helpers read as "not given".</summary>
    public const float FloorY = -3;

    private readonly int[]? levels;

    public MapDefinition(string name, Yaml yaml, MapDefinition? like)
    {
        Name = name;
        Source = yaml.Only("like", "scenery", "ground", "level", "boost", "route", "foes", "boss", "story");
        SceneryName = yaml["scenery"]?.Text() ?? like?.SceneryName ?? throw yaml.Error("'scenery' is missing");
        Ground = yaml["ground"]?.Text() ?? like?.Ground;
        // A dungeon's level comes from its row, never from the environment it is like.
        levels = yaml["level"] is { } level ? ReadLevels(level) : DungeonOf(name) is null ? like?.levels : null;
        Boosts = yaml["boost"] is { } boost ? ReadBoosts(boost) : like?.Boosts ?? [EnemyBoost.None, EnemyBoost.None, EnemyBoost.None];
        Story = yaml["story"] is { } story ? new StoryDefinition(story) : null;

        List<MapStretch> route = yaml["route"]?.Items.Select(MapStretch.Read).ToList() ?? like?.Route.ToList()
            ?? throw yaml.Error("'route' is missing");
        int last = route.FindLastIndex(stretch => stretch.IsZone) is >= 0 and var found ? found : route.Count - 1;
        if ((yaml["foes"] ?? yaml["boss"]) is not null)
            route[last] = route[last] with { Foes = Foe.ReadGroups(yaml["foes"]), Boss = Foe.ReadGroup(yaml["boss"]) };

        // The last fight is centred on x = 0, since some searches for units see only that far to either side.
        float x = -route.Take(last).Sum(stretch => stretch.Length) - route[last].Length / 2;
        for (int i = 0; i < route.Count; x = route[i++].Right) route[i] = route[i] with { Left = x };
        Route = route;
    }

    public string Name { get; }
    public Yaml Source { get; }
    public string SceneryName { get; }
    public string? Ground { get; }
    /// <summary>What the map adds to every enemy on each difficulty, Normal first.</summary>
    public IReadOnlyList<EnemyBoost> Boosts { get; }

    /// <summary>What the map adds to every enemy on a difficulty (a battle's index level: 0 Normal, 1 Hard, 2 Nightmare).</summary>
    public EnemyBoost BoostAt(int indexLevel) => Boosts[Math.Clamp(indexLevel, 0, Boosts.Count - 1)];
    public IReadOnlyList<MapStretch> Route { get; }

    /// <summary>The scene that follows the tutorial, or in which a hero joins.</summary>
    public StoryDefinition? Story { get; }

    /// <summary>Every kind of foe the route brings on, once each: those that wait on the map from its start first, bosses before the rest.</summary>
    public IEnumerable<UnitType> FoeTypes()
    {
        Foe[] all = [.. Route.SelectMany(stretch =>
            stretch.Boss.Concat(stretch.Forms).Concat(stretch.Foes.SelectMany(group => group)).Concat(stretch.Ambush)
                .Concat(stretch.Waves.SelectMany(wave => wave)))];
        IEnumerable<Foe> waiting = Route.SelectMany(stretch => stretch.Boss)
            .Concat(all.Where(foe => foe.Entrance == AppearType.Type_2));
        return waiting.Concat(all).Select(foe => foe.Type).Distinct();
    }

    public Scenery Scenery => Scenery.Get(SceneryName);
    public float Left => Route[0].Left;
    public float Right => Route[^1].Right;

    /// <summary>The campaign stage that the name stands for, counted from 0.</summary>
    public (int Chapter, int Stage, CampaignType Type)? CampaignStage =>
        Name.Split('_') is [var first, "Stage", var last] && int.TryParse(first, out int chapter)
            ? int.TryParse(last, out int stage) ? (chapter - 1, stage - 1, CampaignType.Normal) : (chapter - 1, 0, CampaignType.Farm)
            : null;

    /// <summary>The enemies' level on each difficulty, counted from 1: the map's own, else its design row's.</summary>
    public int[] GetLevels()
    {
        if (levels is not null) return [.. levels];
        if (CampaignStage is var (chapter, stage, type))
        {
            ChapterData data = BaseData.Instance.CampaignData.GetOrCreateChapter(chapter);
            return [.. Enum.GetValues<ChapterMode>().Where(mode => mode >= 0)
                .Select(mode => data.GetOrCreateMode(mode).GetStageOrCreate(stage, type)!.EnemyLevel)];
        }

        if (DungeonOf(Name) is not var (kind, grade)) throw Source.Error("'level' is missing");
        int level = BaseData.Instance.DailyDungeonData.GetDungeonData(kind, grade).EnemyLevel;
        return [level, level, level];
    }

    /// <summary>The daily dungeon and level that a layout's name stands for.</summary>
    private static (DailyDungeonType Kind, DailyDungeonLevel Grade)? DungeonOf(string name) =>
        name.Split('_') is [nameof(GameMode.DailyDungeon), var kind, var grade]
        && Enum.TryParse(kind, out DailyDungeonType type) && Enum.TryParse(grade, out DailyDungeonLevel level)
            ? (type, level)
            : null;

    private static int[] ReadLevels(Yaml yaml) =>
        yaml.IsScalar ? [yaml.Int(), yaml.Int(), yaml.Int()] : [.. yaml.Floats(3).Select(level => (int)level)];

    /// <summary>Each fraction is one number for every difficulty, or <c>[normal, hard, nightmare]</c>.</summary>
    private static EnemyBoost[] ReadBoosts(Yaml yaml)
    {
        yaml.Only("damage", "health", "armor", "resistance", "crit_guard");
        float[] damage = Of("damage"), health = Of("health"), armor = Of("armor"), resistance = Of("resistance"), guard = Of("crit_guard");
        return [.. Enumerable.Range(0, 3).Select(i => Boost(new(damage[i], health[i], armor[i], resistance[i], guard[i])))];

        float[] Of(string key) => yaml[key] switch
        {
            null => [0, 0, 0],
            { IsScalar: true } one => [one.Float(), one.Float(), one.Float()],
            var each => each.Floats(3),
        };

        // A difficulty that adds nothing is the same as no boost at all.
        static EnemyBoost Boost(EnemyBoost boost) => boost == EnemyBoost.None ? EnemyBoost.None : boost;
    }
}
