/*
 * Carries the arena's settings and picks the damage factor that belongs to a rank. There are two
 * parallel sets of eight factors, one of them for the enemy. Each public getter passes its set in
 * ascending order to ByRank, which turns the rank into a position in that list.
 */
namespace Cinderwake.Game.Data.Records;

/// <summary>The arena's seasons, its rating constants and the factors on the heroes' damage by rank.</summary>
public sealed class ArenaConfigData : SurvivalConfigData
{
    [Saved("ranking_point")] public List<ArenaRankingPoint> RankingPoint { get; } = [];
    [Saved("coefficient_elo")] public int CoefficientElo { get; set; }
    [Saved("min_elo_point")] public int MinEloPoint { get; set; }

    /// <summary>
    /// The name without a number is position 0, and the others are at the position their number
    /// gives. A factor that is not set stays 0.
    /// </summary>
    [Saved("rdp")] public float ReduceDamagePercent { get; set; }
    [Saved("rdp_1")] public float ReduceDamagePercent1 { get; set; }
    [Saved("rdp_2")] public float ReduceDamagePercent2 { get; set; }
    [Saved("rdp_3")] public float ReduceDamagePercent3 { get; set; }
    [Saved("rdp_4")] public float ReduceDamagePercent4 { get; set; }
    [Saved("rdp_5")] public float ReduceDamagePercent5 { get; set; }
    [Saved("rdp_6")] public float ReduceDamagePercent6 { get; set; }
    [Saved("rdp_7")] public float ReduceDamagePercent7 { get; set; }

    [Saved("rdpe")] public float ReduceDamagePercentEnemy { get; set; }
    [Saved("rdpe_1")] public float ReduceDamagePercentEnemy1 { get; set; }
    [Saved("rdpe_2")] public float ReduceDamagePercentEnemy2 { get; set; }
    [Saved("rdpe_3")] public float ReduceDamagePercentEnemy3 { get; set; }
    [Saved("rdpe_4")] public float ReduceDamagePercentEnemy4 { get; set; }
    [Saved("rdpe_5")] public float ReduceDamagePercentEnemy5 { get; set; }
    [Saved("rdpe_6")] public float ReduceDamagePercentEnemy6 { get; set; }
    [Saved("rdpe_7")] public float ReduceDamagePercentEnemy7 { get; set; }

    /// <summary>
    /// The order of the arguments is the mapping: swapping two would give their ranks each other's
    /// factor.
    /// </summary>
    public float GetReduceDamagePercent(ArenaRankType rank) => ByRank(rank,
        ReduceDamagePercent, ReduceDamagePercent1, ReduceDamagePercent2, ReduceDamagePercent3,
        ReduceDamagePercent4, ReduceDamagePercent5, ReduceDamagePercent6, ReduceDamagePercent7);

    public float GetReduceDamagePercentEnemy(ArenaRankType rank) => ByRank(rank,
        ReduceDamagePercentEnemy, ReduceDamagePercentEnemy1, ReduceDamagePercentEnemy2, ReduceDamagePercentEnemy3,
        ReduceDamagePercentEnemy4, ReduceDamagePercentEnemy5, ReduceDamagePercentEnemy6, ReduceDamagePercentEnemy7);

    private static float ByRank(ArenaRankType rank, params ReadOnlySpan<float> factors) => factors[rank switch
    {
        ArenaRankType.Champion => 7,
        ArenaRankType.Grand_Master => 6,
        ArenaRankType.Master => 5,
        >= ArenaRankType.Diamond_I and <= ArenaRankType.Diamond_III => 4,
        >= ArenaRankType.Platinum_I and <= ArenaRankType.Platinum_III => 3,
        >= ArenaRankType.Gold_I and <= ArenaRankType.Gold_III => 2,
        >= ArenaRankType.Silver_I and <= ArenaRankType.Silver_III => 1,
        _ => 0,
    }];
}

/// <summary>A rating band as the server lists it.</summary>
public sealed class ArenaRankingPoint
{
    /// <summary>
    /// This is the server's own rank type, not the ArenaRankType that ByRank takes.
    /// </summary>
    [Saved("rank")] public ArenaServerRankType Rank { get; set; }
    [Saved("elo_min")] public int EloMin { get; set; }
    [Saved("elo_0")] public int Elo0 { get; set; }
    [Saved("elo_1")] public int Elo1 { get; set; }
    [Saved("elo_2")] public int Elo2 { get; set; }
}
