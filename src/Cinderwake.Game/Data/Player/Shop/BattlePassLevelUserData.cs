/*
 * Tracks points and two rows of claim flags, free and paid, against the milestones of one pass
 * level. A milestone is open once its points are reached, and the paid row also needs the pass to
 * be bought. Claims go through Claim, which sets the flag, moves the pass on if both rows are now
 * complete, and then saves. The methods that claim a whole row also gather the converted rewards
 * for their caller.
 */
namespace Cinderwake.Game.Data.Player.Shop;

/// <summary>The points and claims on one level of a pass. Claiming only marks a milestone: the caller grants its rewards.</summary>
public sealed class BattlePassLevelUserData : ShopState
{
    [Saved("04")] private readonly List<bool> isClaimedFree = [];
    [Saved("05")] private readonly List<bool> isClaimedPaid = [];

    [Saved("00")] public BattlePassType BattlePassType { get; set; }
    [Saved("01")] public int Level { get; set; }
    [Saved("02")] public int Point { get; set; }
    [Saved("03")] public bool IsBuy { get; set; }

    /// <summary>
    /// Pads the saved flags on each read, so an index up to the last milestone is valid. Read the
    /// flags through these properties, since the fields may be shorter than the table.
    /// </summary>
    public List<bool> IsClaimedFree => OnePerMilestone(isClaimedFree);
    public List<bool> IsClaimedPaid => OnePerMilestone(isClaimedPaid);

    private List<BattlePassItemData> Milestones => GetLocalData().Items;
    private IEnumerable<int> Positions => Enumerable.Range(0, Milestones.Count);

    public BattlePassLevelData GetLocalData() => GetLocalDataLevel(Level);

    /// <summary>
    /// The level is a position in the catalogue's list, so one outside that list throws.
    /// </summary>
    public BattlePassLevelData GetLocalDataLevel(int level) => Catalogue.GetBattlePassData(BattlePassType).Levels[level];

    public void AddPoint(int point, bool canSave)
    {
        Point += point;
        if (canSave)
            Shop.SaveData();
    }

    /// <summary>Raises a campaign pass, whose level is a difficulty, to the stage reached.</summary>
    public void UpdatePoint(ChapterMode mode, int stage)
    {
        // A difficulty at or above this level counts: a pass of level 1 takes stage 12 from mode 2
        // but ignores mode 0. Points only rise here, and saving is left to the caller.
        if ((int)mode >= Level && Point < stage)
            Point = stage;
    }

    public void Buy()
    {
        IsBuy = true;
        Shop.SaveData();
    }

    public bool CanClaimFree(int index) => !IsClaimedFree[index] && Point >= Milestones[index].Point;
    public bool CanClaimPaid(int index) => IsBuy && !IsClaimedPaid[index] && Point >= Milestones[index].Point;
    public bool CanClaimAllFree() => Positions.Any(CanClaimFree);
    public bool CanClaimAllPaid() => Positions.Any(CanClaimPaid);
    public bool CanClaimAll() => CanClaimAllFree() || CanClaimAllPaid();
    public bool CanShowNotiFree() => CanClaimAllFree();
    public bool CanShowNotiPaid() => CanClaimAllPaid();
    /// <summary>
    /// Also true when the level has no milestones, as there is then no false flag to find.
    /// </summary>
    public bool IsClaimedAllFree() => !IsClaimedFree.Contains(false);
    public bool IsClaimedAllPaid() => !IsClaimedPaid.Contains(false);
    public bool IsClaimedAll() => IsClaimedAllFree() && IsClaimedAllPaid();

    /// <summary>True when that completes the level.</summary>
    public bool ClaimFree(int index) => Claim(IsClaimedFree, index);

    /// <summary>True when that completes the level.</summary>
    public bool ClaimPaid(int index) => Claim(IsClaimedPaid, index);

    public List<BaseItem> ClaimAllFree(string selectItemKey) =>
        ClaimTrack(IsClaimedFree, CanClaimFree, milestone => milestone.ItemRewardFrees, selectItemKey);

    public List<BaseItem> ClaimAllPaid(string selectItemKey) =>
        ClaimTrack(IsClaimedPaid, CanClaimPaid, milestone => milestone.ItemRewardPaids, selectItemKey);

    public List<BaseItem> ClaimAll(string selectItemKey) => [.. ClaimAllFree(selectItemKey), .. ClaimAllPaid(selectItemKey)];

    public bool CheckClaimAndNextLevel()
    {
        if (!IsClaimedAll())
            return false;

        // NextLevel does not save; Claim does so after this returns.
        Shop.GetBattlePass(BattlePassType).NextLevel();
        return true;
    }

    /// <summary>Starts a new season. The heroes' paths are kept for good.</summary>
    public void ResetData()
    {
        if (BattlePassType is BattlePassType.Hero4 or BattlePassType.Hero5)
            return;

        (Point, IsBuy) = (0, false);
        // Empty rows grow back as all false on the next read through the properties.
        isClaimedFree.Clear();
        isClaimedPaid.Clear();
        Shop.SaveData();
    }

    private bool Claim(List<bool> track, int index)
    {
        // Points, purchase and earlier claims are not tested here, so CanClaimFree or CanClaimPaid
        // must be asked first.
        track[index] = true;
        var isComplete = CheckClaimAndNextLevel();
        Shop.SaveData();
        return isComplete;
    }

    private List<BaseItem> ClaimTrack(
        List<bool> track, Func<int, bool> canClaim, Func<BattlePassItemData, List<BaseItem>> rewards, string key)
    {
        List<BaseItem> claimed = [];
        // Where is lazy, so each milestone is tested just before its own turn. Milestones follow
        // this entry's own Level, so they stay the same even if a claim moves the pass on.
        foreach (var index in Positions.Where(canClaim))
        {
            claimed.AddRange(DataUtility.CheckAndConvertItem(rewards(Milestones[index]), key, index));
            Claim(track, index);
        }
        return claimed;
    }

    private List<bool> OnePerMilestone(List<bool> flags)
    {
        while (flags.Count < Milestones.Count)
            flags.Add(false);
        return flags;
    }
}
