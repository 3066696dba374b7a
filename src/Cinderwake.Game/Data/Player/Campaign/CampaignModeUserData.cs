namespace Cinderwake.Game.Data.Player.Campaign;

/// <summary>The player's progress in one difficulty of one chapter.</summary>
public sealed class CampaignModeUserData(ChapterMode modeType)
{
    public const int ChestCount = 3;
    public const int StarsPerChest = 15;

    [Saved("00")] public ChapterMode ModeType { get; } = modeType;

    /// <summary>In the order of creation. The tutorial and the farm stage have negative ids.</summary>
    [Saved("01")] public List<StageUserData> Stages { get; } = [];

    /// <summary>Which star chests have been claimed.</summary>
    [Saved("02")] public List<bool> Rewarded => field ??= [.. new bool[ChestCount]];

    public StageUserData GetStage(int id) => Stages.GetOrCreate(stage => stage.Id == id, () => new StageUserData(id));

    /// <summary>The highest cleared stage; -1 until the first stage is cleared.</summary>
    public int GetMaxStageComplete() => GetStage(0).IsComplete ? Stages.Where(stage => stage.IsComplete).Max(stage => stage.Id) : -1;

    /// <summary>The furthest cleared stage, or the first. The list's order cannot tell: feature gates create records early.</summary>
    public StageUserData GetStageLastComplete() => GetStage(Math.Max(0, GetMaxStageComplete()));

    public int GetAllStar() => Stages.Where(stage => stage.Id >= 0).Sum(stage => stage.Star);

    public int GetAllHideChestReward() => Stages.Count(stage => stage.Id >= 0 && stage.RewardHideChest);

    /// <summary>Whether a star chest has been claimed.</summary>
    public bool GetReward(int id)
    {
        var index = Math.Max(id, 0);
        while (Rewarded.Count <= index)
            Rewarded.Add(false);
        return Rewarded[index];
    }

    public void SetReward(int id)
    {
        if (id >= 0 && id < Rewarded.Count)
            Rewarded[id] = true;
    }

    public bool CanReward() => ClaimableChests().Count > 0;

    /// <summary>The contents of every claimable chest. These are the table's own items: do not change them.</summary>
    public List<BaseItem> GetItemReward(int chapterId)
    {
        var design = BaseData.Instance.CampaignData.GetOrCreateChapter(chapterId).GetOrCreateMode(ModeType);
        return [.. ClaimableChests().Select(chest => design.GetFirstClearReward(chest)?.ItemReward).OfType<BaseItem>()];
    }

    /// <summary>Marks every claimable chest claimed.</summary>
    public void SetReward() => ClaimableChests().ForEach(SetReward);

    List<int> ClaimableChests() =>
        [.. Enumerable.Range(0, ChestCount).Where(chest => GetAllStar() >= (chest + 1) * StarsPerChest && !GetReward(chest))];
}
