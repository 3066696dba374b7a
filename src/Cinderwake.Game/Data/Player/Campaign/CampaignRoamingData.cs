namespace Cinderwake.Game.Data.Player.Campaign;

/// <summary>The player's campaign progress and the two heroes fielded in it.</summary>
public sealed class CampaignRoamingData : ISaveRoamingData
{
    private const int ChaptersInStory = 5;

    /// <summary>In the order of creation, which <see cref="GetChapterCurrent"/> relies on: never sort it.</summary>
    [Saved("00")] public List<MapUserData> Maps { get; } = [];

    [Saved("01")] public UnitType PrimaryHero { get; set; } = UnitType.Cedric;
    [Saved("02")] public UnitType SecondaryHero { get; set; } = UnitType.None;

    /// <summary>The difficulty last chosen on the campaign screen.</summary>
    [Saved("03")] public ChapterMode ChapterModeCurrent { get; set; }

    public UnitUserData? UnitPrimary => Hero(PrimaryHero);
    public UnitUserData? UnitSecondary => Hero(SecondaryHero);

    /// <summary>The primary hero, then the secondary, leaving out an empty slot.</summary>
    public List<UnitType> GetTeam() => [.. new[] { PrimaryHero, SecondaryHero }.Where(hero => hero != UnitType.None)];

    public MapUserData GetOrCreateMap(int id)
    {
        // A fresh save lists every chapter, last first, even those that this build lacks: a later build may have them.
        if (Maps.Count == 0)
            Maps.AddRange(Enumerable.Range(0, ChaptersInStory).Reverse().Select(chapter => new MapUserData(chapter)));
        return Maps.GetOrCreate(map => map.Id == id, () => new MapUserData(id));
    }

    public CampaignModeUserData GetMode(int chapter, ChapterMode mode) => GetOrCreateMap(chapter).GetOrCreateChapterMode(mode);

    public MapUserData GetChapterCurrent() => Maps.Find(map => map.GetCampaignCurrent() != null) ?? GetOrCreateMap(0);

    /// <summary>The furthest chapter that has been begun or opened at a difficulty.</summary>
    public int GetIdChapterPlaying(ChapterMode mode)
    {
        for (var chapter = GameSetup.Instance.LimitUnlockChapter - 1; chapter >= 0; chapter--)
        {
            if (GetMode(chapter, mode).GetMaxStageComplete() >= 0)
                return chapter;
            if (chapter > 0 && GetMode(chapter - 1, mode).GetMaxStageComplete() >= ConfigConstants.MaxStageInMode)
                return chapter;
        }

        return 0;
    }

    /// <summary>Where the player stands. A harder difficulty counts only from its second chapter on.</summary>
    public (int Chapter, ChapterMode Mode, int Stage) GetStageUnlock()
    {
        var nightmare = GetIdChapterPlaying(ChapterMode.Nightmare);
        var hard = GetIdChapterPlaying(ChapterMode.Hard);
        var (chapter, mode) = nightmare > 0 ? (nightmare, ChapterMode.Nightmare)
            : hard > 0 ? (hard, ChapterMode.Hard)
            : (GetIdChapterPlaying(ChapterMode.Normal), ChapterMode.Normal);
        return (chapter, mode, GetMode(chapter, mode).GetStageLastComplete().Id);
    }

    /// <summary>How many of the fielded heroes wear enough of a gear set for its skill.</summary>
    public int CountHeroActiveSet(int setId) => GetTeam().Count(hero => DataUtility.IsUnitEquipedActiveSet(hero, setId));

    static UnitUserData? Hero(UnitType type) => type == UnitType.None ? null : BaseRoamingData.Instance.UnitRoamingData.GetUnit(type);
}
