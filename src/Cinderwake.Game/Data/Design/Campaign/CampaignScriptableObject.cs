namespace Cinderwake.Game.Data.Design.Campaign;

/// <summary>The campaign's chapters and stages, with the revive price, the ranks of the hit counter and its helpers' play.</summary>
public sealed class CampaignScriptableObject
{
    const int SampleDraws = 100;

    readonly List<HitTextComboData> hitTextCombo = Sheet.Load<HitTextComboData>("campaign/combo_ranks");

    public CampaignScriptableObject()
    {
        var settings = Sheet.Columns("campaign/settings")[0];
        ItemSpentRevive = settings.Item("item_spent_revive");
        LevelHeroTutorial = settings.Int("level_hero_tutorial");

        foreach (var row in Sheet.Rows("campaign/stages"))
            ReadStage(row);
        foreach (var row in Sheet.Rows("campaign/hidden_chests"))
            StageOf(row).ParseDataHideCheat(row);
        foreach (var row in Sheet.Rows("campaign/farms"))
            ModeOf(row).StageFarm.ParseDataStageFarm(row);
        foreach (var row in Sheet.Rows("campaign/star_rewards"))
            ModeOf(row).FirstClearRewards.Add(new FirstClearRewardData(row.Int("stars"), row.Item("reward")));
    }

    public List<ChapterData> Chapters { get; } = [];

    /// <summary>How the hero AI plays the helpers that some stages send in, apart from the arena's rows, which make rivals.</summary>
    public RankDifficultyData AllyDifficulty { get; } = Sheet.Load<RankDifficultyData>("campaign/ally_ai").Single();

    public BaseItem ItemSpentRevive { get; set; }
    public int LevelHeroTutorial { get; set; }

    public ChapterData GetOrCreateChapter(int id) => Chapters.GetOrCreate(chapter => chapter.Id == id, () => new ChapterData(id));

    /// <summary>The rank of a hit count; the last rank when none covers it.</summary>
    public HitTextComboData GetHitTextCombo(int hits)
    {
        foreach (var rank in hitTextCombo)
        {
            if (hits >= rank.HitMin && hits <= rank.HitMax)
                return rank;
        }

        return hitTextCombo[^1];
    }

    /// <summary>A designer's aid: logs the gear that a hundred runs of each farm stage drop.</summary>
    public void RandomDrop()
    {
        for (var chapter = 0; chapter < GameSetup.Instance.LimitUnlockChapter; chapter++)
        {
            foreach (var mode in Enum.GetValues<ChapterMode>())
                RandomMap(chapter, mode);
        }
    }

    public void RandomMap(int chapter, ChapterMode mode)
    {
        var farm = GetOrCreateChapter(chapter).GetOrCreateMode(mode).StageFarm;
        var counts = new int[(int)GradeType.Ultimate + 1];
        for (var run = 0; run < SampleDraws; run++)
        {
            foreach (var item in farm.GetRandomReward().Where(item => item.ItemType == ItemType.Equipment))
                counts[(int)item.GetGradeType()] += item.Quantity;
        }

        var grades = counts.Select((count, grade) => $"{(GradeType)grade}: {count} ({count * 100 / SampleDraws}%)");
        Log.Error($"{chapter}-{mode}: {string.Concat(grades)}");
    }

    void ReadStage(SheetRow row)
    {
        if (row.Int("stage_index") != ModeOf(row).Stages.Count)
            throw row.Error("stage_index", "stages must be listed in order, without gaps.");

        var stage = StageOf(row);
        stage.ParseDataEnergy(row);
        stage.ParseDataRequipment(row);
        stage.ParseDataReward(row);
        stage.ParseDataStrength(row);
    }

    ChapterModeData ModeOf(SheetRow row) =>
        GetOrCreateChapter(row.Int("chapter_id")).GetOrCreateMode(row.Enum<ChapterMode>("chapter_mode"));

    StageData StageOf(SheetRow row) =>
        ModeOf(row).GetStageOrCreate(row.Int("stage_index"), CampaignType.Normal) ?? throw row.Error("stage_index", "no such stage.");
}
