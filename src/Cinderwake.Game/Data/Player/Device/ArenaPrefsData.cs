namespace Cinderwake.Game.Data.Player.Device;

/// <summary>The arena opponents that this device has found and fought today.</summary>
public sealed class ArenaPrefsData : ISaveRoamingData
{
    private const long Nobody = -1;

    [Saved("06")] private long nextTimeResetEnemiesWin;

    /// <summary>The result of the last opponent search.</summary>
    [Saved("03")] public List<long> ArenaFindPlayerIdData { get; set; } = [];

    /// <summary>The opponent of the fight under way.</summary>
    [Saved("04")] public long NearestPlayerIdFight { get; set; } = Nobody;

    [Saved("05")] public List<ArenaEnemyWinUserData> EnemyWins { get; } = [];

    /// <summary>How the fight under way ended, once it has; until then, or if the game was closed mid-fight, it counts as lost.</summary>
    [Saved("08")] public bool NearestFightWon { get; set; }

    /// <summary>When the fight under way ended, in seconds; 0 while it goes on.</summary>
    [Saved("09")] public long NearestFightTime { get; set; }

    /// <summary>Fought today, so the search leaves them out.</summary>
    [Saved("07")] public List<long> ArenaListIgnoreData { get; } = [];

    public override void RefreshData()
    {
        if (nextTimeResetEnemiesWin >= Clock.EndTimeOfDaySeconds)
            return;

        nextTimeResetEnemiesWin = Clock.EndTimeOfDaySeconds;
        EnemyWins.Clear();
        ArenaListIgnoreData.Clear();
    }

    public void SetNearestPlayerId(long playerId)
    {
        (NearestPlayerIdFight, NearestFightWon, NearestFightTime) = (playerId, false, 0);
        if (!ArenaListIgnoreData.Contains(playerId))
            ArenaListIgnoreData.Add(playerId);
    }

    /// <summary>Ends the fight under way, and tells whether there was one.</summary>
    public bool CheckAndResetNearestPlayerId()
    {
        var wasFighting = NearestPlayerIdFight != Nobody;
        NearestPlayerIdFight = Nobody;
        return wasFighting;
    }

    public void AddEnemyAttack(ArenaBattleHistory fight) => AddEnemyWin(fight, isAttack: true);
    public void AddEnemyRevenge(ArenaBattleHistory fight) => AddEnemyWin(fight, isAttack: false);

    public ArenaEnemyWinUserData? GetEnemyWin(ArenaBattleHistory fight) =>
        EnemyWins.Find(win => win.PlayerId == fight.PlayerId && win.Time == fight.Time);

    private void AddEnemyWin(ArenaBattleHistory fight, bool isAttack)
    {
        EnemyWins.Add(new(fight.PlayerId, fight.Time, isAttack));
        SaveData();
    }
}

/// <summary>A line of the battle log that the player has answered, by attack or by revenge.</summary>
public sealed class ArenaEnemyWinUserData(long playerId, long time, bool isAttack)
{
    [Saved("01")] public long PlayerId { get; } = playerId;
    [Saved("02")] public long Time { get; } = time;
    [Saved("03")] public bool IsAttack { get; } = isAttack;
}
