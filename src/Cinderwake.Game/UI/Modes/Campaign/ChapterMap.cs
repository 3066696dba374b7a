namespace Cinderwake.Game.UI.Modes.Campaign;

/// <summary>The drawn map of a chapter: its picture, where its stages stand on the road, and whose faces mark its bosses.</summary>
public sealed record ChapterMap(int Chapter, string Boss, string MiniBoss, string Motes, List<int> StageX, List<int> StageY)
{
    public const int StageCount = ConfigConstants.MaxStageInMode + 1;
    public const int StarCount = StageCount * ConfigConstants.LimitStageStar;

    public static readonly Vector2 Size = new(2400, 656);

    private const int KnightReturnsStage = 11;

    /// <summary>The lesser bosses that keep a stage of their own away from the chapters' marked turns, by chapter and stage.</summary>
    private static readonly Dictionary<(int Chapter, int Stage), string> Keepers = new()
    {
        [(0, 3)] = "shaman_elder",
        [(0, 4)] = "goblin_king",
        [(0, 5)] = "faceless_slave",
        [(0, 6)] = "rider_chief",
        [(1, 5)] = "faceless_slave",
        [(1, 11)] = "legion_captain",
        [(3, 5)] = "hellfire_titanus",
    };

    public Sprite Picture => Art.Get($"campaign/chapter_{Chapter + 1}");

    /// <summary>Where a stage stands, in the picture's units.</summary>
    public Vector2 PlaceOf(int stage)
    {
        stage = Math.Clamp(stage, 0, StageCount - 1);
        return new Vector2(StageX[stage], StageY[stage]);
    }

    /// <summary>A point on the road from a stage to the next, which is a Catmull-Rom curve through all the stages.</summary>
    public Vector2 RoadAt(int stage, float t)
    {
        var (a, b, c, d) = (PlaceOf(stage - 1), PlaceOf(stage), PlaceOf(stage + 1), PlaceOf(stage + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    /// <summary>The face on a stage's marker, or null where no boss waits.</summary>
    public Sprite? BossOf(int stage) =>
        DataUtility.IsStageBoss(stage, Chapter) ? Face(Boss, "boss")
        : DataUtility.IsStageMiniBoss(stage, Chapter) || (Chapter, stage) == (0, KnightReturnsStage) ? Face(MiniBoss, "mini_boss")
        : Keepers.TryGetValue((Chapter, stage), out string? keeper) ? Face(keeper, "mini_boss")
        : null;

    private static Sprite Face(string figure, string crest) =>
        Figures.Exists(figure) ? Figures.Get(figure).Portrait() : Art.Get("campaign/marks#" + crest);
}

/// <summary>The maps of all chapters.</summary>
public sealed class ChapterMapTable
{
    public List<ChapterMap> Maps { get; } = Sheet.Load("campaign/chapter_maps", row => new ChapterMap(
        row.Int("chapter"), row.Text("boss"), row.Text("mini_boss"), row.Text("motes"), row.List<int>("x"), row.List<int>("y")));

    /// <summary>A chapter past the last takes the last one's map.</summary>
    public ChapterMap Get(int chapter) => Maps[Math.Clamp(chapter, 0, Maps.Count - 1)];
}
