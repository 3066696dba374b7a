/*
 * Holds a season's best scores by boss and difficulty, and which score rewards were taken.
 * SetScore raises a best, GetTotalScore combines them, and that total decides which reward rows
 * raise a badge. ClearProgress empties everything for a new season.
 */
namespace Cinderwake.Game.Data.Player.Events;

/// <summary>This season's best scores in the boss fight, and the score rewards claimed.</summary>
public sealed class EventBossFightUserData()
    : SeasonEventUserData(ConfigConstants.EventBossFightTimeSeason, ConfigConstants.EventBossFightTimeMaintenanceSeason)
{
    [Saved("12")] private readonly List<ClaimUserData> rewards = [];

    [Saved("10")] public override int IndexCurrentSeason { get; set; }
    [Saved("11")] public List<BossFightItemUserData> BossFights { get; } = [];
    [Saved("13")] public bool FirstNoti { get; set; }

    public BossFightItemUserData GetBossFightItem(UnitType boss) =>
        BossFights.GetOrCreate(fight => fight.UnitType == boss, () => new() { UnitType = boss });

    /// <summary>
    /// Only the best difficulty of each boss counts: scores of 100, 250, 0 and 300, 0, 50 give 250
    /// + 300 = 550.
    /// </summary>
    public int GetTotalScore() => BossFights.Sum(fight => fight.BestScore);

    public ClaimUserData GetReward(int id) => rewards.GetOrCreate(id);

    public void ClaimReward(int id)
    {
        GetReward(id).Value = true;
        SaveData();
    }

    /// <summary>
    /// A reward's id is its row position in the table, so reordering the rows would attach saved
    /// claims to other rewards.
    /// </summary>
    public bool CanShowNotiReward() =>
        BaseData.Instance.EventBossFightData.PointRewards.Where((row, id) => row.Point <= GetTotalScore() && !GetReward(id).Value).Any();

    public void ShowFirstNoti()
    {
        FirstNoti = true;
        SaveData();
    }

    protected override void ClearProgress()
    {
        FirstNoti = false;
        BossFights.Clear();
        rewards.Clear();
    }
}

/// <summary>The best score against one boss at each difficulty.</summary>
public sealed class BossFightItemUserData
{
    private const int Difficulties = 3;

    [Saved("01")] private List<int> score = [];

    [Saved("00")] public UnitType UnitType { get; set; }

    /// <summary>
    /// A list with fewer than three entries, such as that of a new record, is replaced by three
    /// zeros. Without this, Max would throw on an empty list and indexing by difficulty would fail.
    /// </summary>
    public List<int> Score => score.Count < Difficulties ? score = [.. new int[Difficulties]] : score;
    public int BestScore => Score.Max();

    public int GetScore(ChapterMode mode) => Score[(int)mode];

    /// <summary>Keeps the score when it is a new best.</summary>
    public void SetScore(ChapterMode mode, int value)
    {
        if (value <= GetScore(mode))
            return;

        Score[(int)mode] = value;
        BaseRoamingData.Instance.EventOnlineRoamingData.SaveData();
    }
}
