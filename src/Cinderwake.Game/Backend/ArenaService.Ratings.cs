namespace Cinderwake.Game.Backend;

// The rating rules. The constants serve until the server's configuration has arrived.
public sealed partial class ArenaService
{
    private const int DefaultCoefficient = 40;
    private const int DefaultMinimumChange = 5;
    private const float DefaultDamageFactor = 0.2f;

    public ArenaServerRankType GetServerRankType(int elo) => elo switch
    {
        < 1300 => ArenaServerRankType.Bronze,
        < 1600 => ArenaServerRankType.Silver,
        < 2100 => ArenaServerRankType.Gold,
        < 2700 => ArenaServerRankType.Platinum,
        < 3600 => ArenaServerRankType.Diamond,
        _ => ArenaServerRankType.Master,
    };

    /// <summary>The size of the rating change that a battle would bring.</summary>
    public int GetCalculateEloPoint(int eloPlayer, int eloEnemy, bool isWin)
    {
        var player = Math.Pow(10, eloPlayer / 400f);
        var expected = (float)(player / (player + Math.Pow(10, eloEnemy / 400f)));
        var change = (int)MathF.Floor(MathF.Abs((isWin ? 1 : 0) - expected) * (ConfigData?.CoefficientElo ?? DefaultCoefficient));
        return Math.Max(change, ConfigData?.MinEloPoint ?? DefaultMinimumChange);
    }

    /// <summary>What a team's heroes multiply their damage by in an arena battle.</summary>
    public float GetReduceDamagePercent(TeamType teamType) => ConfigData is not { } config ? DefaultDamageFactor : teamType switch
    {
        TeamType.Enemy when NearestEnemy != null => config.GetReduceDamagePercentEnemy(NearestEnemy.GetRankType()),
        TeamType.Ally when YourData != null => config.GetReduceDamagePercent(YourData.GetRankType()),
        _ => config.ReduceDamagePercent,
    };
}
