namespace Cinderwake.Game.Data.Design.Campaign;

/// <summary>One difficulty of one chapter: its numbered stages, its farm stage and its three star chests.</summary>
public sealed class ChapterModeData(ChapterMode type)
{
    public ChapterMode Type { get; } = type;
    public List<StageData> Stages { get; } = [];
    public StageData StageFarm { get; } = new();
    public List<FirstClearRewardData> FirstClearRewards { get; } = [];

    /// <summary>An index past the end appends one empty stage; the index is then clamped into the list.</summary>
    public StageData? GetStageOrCreate(int id, CampaignType campaignType)
    {
        switch (campaignType)
        {
            case CampaignType.Farm:
                return StageFarm;
            case CampaignType.Normal:
                if (id >= Stages.Count)
                    AddStage(new StageData());
                return Clamped(Stages, id);
            default:
                Log.Error($"not found data GetStageOrCreate {campaignType}");
                return null;
        }
    }

    public void AddStage(StageData stage) => Stages.Add(stage);

    public FirstClearRewardData? GetFirstClearReward(int id) => Clamped(FirstClearRewards, id);

    static T? Clamped<T>(List<T> list, int index) where T : class => list.Count == 0 ? null : list[Math.Clamp(index, 0, list.Count - 1)];
}
