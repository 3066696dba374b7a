namespace Cinderwake.Game.Gameplay.Battle;

public sealed partial class BattleStartData
{
    const string SceneStageWord = "Stage";
    const int ScenePrefixLength = 4;

    public CampaignType CampaignType { get; set; }

    /// <summary>The chapter, counted from 0. Like the stage and the difficulty, it is remembered across restarts.</summary>
    public int MapID
    {
        get => Position.MapId;
        set => Position.MapId = value;
    }

    public int StageID
    {
        get => Position.StageId;
        set => Position.StageId = value;
    }

    public ChapterMode ChapterMode
    {
        get => Position.ChapterMode;
        set => Position.ChapterMode = value;
    }

    /// <summary>The challenges of the stage being played: the design table's own list.</summary>
    public List<StageRequiment> StageRequipments { get; set; } = [];

    public bool IsNormalChap1 => ChapterMode == ChapterMode.Normal && MapID == 0 && CampaignType == CampaignType.Normal;

    static CampaignPrefsData Position => PrefsRoamingData.Instance.CampaignPrefsData;

    /// <summary>Takes up the selected stage's challenges, with no progress.</summary>
    public void StartBattle()
    {
        StageRequipments = GetCurrentStageData().Requiment;
        foreach (var requirement in StageRequipments)
            requirement.Clean();
    }

    /// <summary>Selects the stage that a name such as "Map_2_Stage_10" stands for, or the very first when it stands for none.</summary>
    public void StartBattle(string nameScene)
    {
        var word = nameScene.IndexOf(SceneStageWord, StringComparison.Ordinal);
        var stageStart = word + SceneStageWord.Length + 1;
        if (word > ScenePrefixLength && stageStart <= nameScene.Length
            && int.TryParse(nameScene[ScenePrefixLength..(word - 1)], out var chapter)
            && int.TryParse(nameScene[stageStart..], out var stage))
        {
            MapID = chapter - 1;
            StageID = stage - 1;
            StartBattle();
            return;
        }

        MapID = 0;
        StageID = 0;
    }

    public void RequipmentTrigger(StageRequimentType type, int value)
    {
        foreach (var requirement in StageRequipments)
            requirement.Trigger(type, value);
    }

    /// <summary>One star for a win and one for each challenge met; -1 outside the campaign.</summary>
    public int CalculateStar(bool isWin)
    {
        if (!Kit.HasStars)
            return -1;
        return isWin ? 1 + StageRequipments.Take(GetCurrentStageData().Requiment.Count).Count(requirement => requirement.IsComplete) : 0;
    }

    public bool IsMapUnlockMirianne() => IsUnlockStage(UnlockFeatureType.Mirrianne);

    public bool IsMapUnlockAasmund() => IsUnlockStage(UnlockFeatureType.Aasmund);

    public string GetStageStr(int stage, CampaignType campaignType) => campaignType == CampaignType.Normal
        ? $"{stage + 1}"
        : GameLocalize.GetTextTab($"campaign_type_{campaignType}".ToLowerInvariant(), "campaign");

    /// <summary>Such as "STAGE 1-7 (HARD)", the difficulty in the given colour if there is one.</summary>
    public string GetTitleCampaignStage(string? color = null)
    {
        var stage = $"{GameLocalize.GetText("campaign/stage")} {MapID + 1}-{GetStageStr(StageID, CampaignType)} ".ToUpperInvariant();
        var mode = $"({GameLocalize.GetChapterMode(ChapterMode).ToUpperInvariant()})";
        return stage + (string.IsNullOrEmpty(color) ? mode : DataUtility.ChangeColor(mode, color));
    }

    /// <summary>The numbered stage that is selected. The tutorial and the farm stage read as the first.</summary>
    public StageData GetCurrentStageData()
    {
        var mode = BaseData.Instance.CampaignData.GetOrCreateChapter(MapID).GetOrCreateMode(ChapterMode);
        return mode.GetStageOrCreate(Math.Max(StageID, 0), CampaignType.Normal)!;
    }

    public CampaignModeUserData GetCurrentCampaignModeUserData() => Campaign.GetMode(MapID, ChapterMode);

    public StageUserData GetCurrentStageUserData() => GetCurrentCampaignModeUserData().GetStage(StageID);

    bool IsUnlockStage(UnlockFeatureType feature) => BaseData.Instance.FeatureData.GetOrCreateUnlockFeatureData(feature).IsPlayStage();
}
