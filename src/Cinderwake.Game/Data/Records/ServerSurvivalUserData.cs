/*
 * Holds a player's score, battle counts and rewards for the arena or survival, and works out the
 * position that goes with the score. CalculateIndex looks the player up in a leaderboard, falls
 * back on Estimate, and leaves the result in Index, which GetArenaLocalData reads, so it has to
 * run first. Positions are remembered by group in scoreFake, which is not marked as saved, until
 * ResetRankFake clears it.
 */
namespace Cinderwake.Game.Data.Records;

/// <summary>A position once estimated for a score.</summary>
public readonly record struct IndexScoreFake(int Score, int Index);

/// <summary>A player's standing in the arena or in survival.</summary>
public class ServerSurvivalUserData : BaseUserServerData
{
    private const int NoPosition = -1;
    private const int EstimateSpread = 99;

    /// <summary>The position at which a rating alone decides the rank.</summary>
    private const int PlainPosition = 10;

    private readonly Dictionary<int, IndexScoreFake> scoreFake = [];

    [Saved("season")] public int Season { get; set; }
    [Saved("wave")] public int Wave { get; set; }

    /// <summary>Survival points, or the arena rating.</summary>
    [Saved("score")] public int Score { get; set; }

    [Saved("reward_claim")] public List<SurvivalRewardClaim>? RewardsClaim { get; set; }
    [Saved("reward_claimed")] public List<SurvivalRewardClaim>? RewardsClaimed { get; set; }
    [Saved("total_battle")] public int TotalBattle { get; set; }
    [Saved("win_battle")] public int WinBattle { get; set; }
    [Saved("streak")] public int Streak { get; set; }

    /// <summary>The server asks for the profile to be published again.</summary>
    [Saved("can_update_data")] public bool CanUpdateData { get; set; }

    [Saved("is_test")] public bool IsTest { get; set; }

    /// <summary>The true or estimated position, from 0; -1 for none.</summary>
    public int Index { get; set; } = NoPosition;

    public EventOnlineType OnlineType { get; set; }

    public int LoseBattle => TotalBattle - WinBattle;
    /// <summary>
    /// Truncates rather than rounds: 2 wins in 3 battles give 66. No battles give 0, which avoids
    /// dividing by zero.
    /// </summary>
    public int WinRate => TotalBattle <= 0 ? 0 : (int)(WinBattle * 100f / TotalBattle);
    public bool CanClaimReward => RewardsClaim is { Count: > 0 };

    public void ClaimRewards()
    {
        if (RewardsClaim == null)
            return;

        (RewardsClaimed ??= []).AddRange(RewardsClaim);
        // Emptied only after the copy, so a second call adds nothing.
        RewardsClaim.Clear();
    }

    /// <summary>Finds the record in a leaderboard, or estimates a position below it.</summary>
    public void CalculateIndex(List<ServerSurvivalUserData>? leaderboard, EventOnlineType type, int group)
    {
        var (found, position) = (NoPosition, NoPosition);
        // Estimate divides by the score, so a score of zero must not reach it.
        if (leaderboard is { Count: > 0 } && Score > 0)
        {
            found = leaderboard.FindIndex(entry => entry.PlayerId == PlayerId);
            position = found >= 0 ? found : Estimate(leaderboard);
        }

        if (type == EventOnlineType.Arena && TotalBattle == 0)
            position = NoPosition;
        if (position < 0)
        {
            // A group with nothing remembered reads as score 0 and index 0, so the score is
            // tested: the index alone would pass for first place.
            if (GetScoreFake(group).Score > 0)
                position = GetScoreFake(group).Index;
            else
                SetScoreFake(group, Score, position);
        }

        if (type == EventOnlineType.Arena)
        {
            // An unlisted player whose score is unchanged keeps the remembered position, so the
            // random draw in Estimate does not move it at each call.
            var remembered = GetScoreFake(group);
            if (remembered.Score > 0 && remembered.Score == Score && TotalBattle > 0 && found < 0)
                position = remembered.Index;
            SetScoreFake(group, Score, position);
        }
        else if (type == EventOnlineType.Survival)
        {
            BaseRoamingData.Instance.EventOnlineRoamingData.SurvivalUserData.SetIndexFake(Season, position);
        }
        Index = position;
    }

    public IndexScoreFake GetScoreFake(int group) => scoreFake.GetValueOrDefault(group);
    public void SetScoreFake(int group, int score, int index) => scoreFake[group] = new(score, index);
    public void ResetRankFake() => scoreFake.Clear();

    public ArenaSeasonalRewardData GetArenaLocalData() => BaseData.Instance.ArenalData.GetArenaRank(Score, Index);
    public ArenaRankType GetRankType() => BaseData.Instance.ArenalData.GetArenaRank(Score, PlainPosition).RankType;

    private int Estimate(List<ServerSurvivalUserData> leaderboard)
    {
        var count = leaderboard.Count;
        // Average times count is the total score, divided here by the player's own. With 100
        // entries averaging 500, a score of 100 gives 500, which is kept; a score of 1000 gives
        // 50, which falls inside the list, so a random position is drawn with bounds 101 and 199.
        var estimate = (int)(leaderboard.Average(entry => (double)entry.Score) * count / Score);
        return estimate <= count ? UIUtility.GetRandom(count + 1, count + EstimateSpread) : estimate;
    }
}
