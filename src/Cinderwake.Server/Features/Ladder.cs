namespace Cinderwake.Server.Features;

/// <summary>A player's figures in the running season.</summary>
internal sealed record Standing(int Score, int Wave = 0, int Battles = 0, int Wins = 0, int Streak = 0);

/// <summary>
/// A ranked mode. Standings belong to the running season: the first request after its end turns them into results, which
/// their players can claim. Equal scores rank in the order of their players' ids.
/// </summary>
internal abstract class Ladder(string mode, Database db, ServerSettings settings, Schedule schedule, List<Rival> rivals, TimeProvider clock)
{
    /// <summary>What <see cref="ReadProfile"/> reads, from players named p.</summary>
    protected const string ProfileColumns = "p.id, p.name, p.country, p.icon, p.level, p.power, p.locked, p.hero_primary, p.hero_secondary";

    protected const int AfterProfile = 9;

    private const string Ranked = "standings s JOIN players p ON p.id = s.player WHERE s.mode = @0 AND p.locked = 0";
    private const string StandingColumns = "s.score, s.wave, s.battles, s.wins, s.streak";

    protected Database Db => db;
    protected ServerSettings Settings => settings;
    protected string Mode => mode;
    protected long NowSeconds => clock.GetUtcNow().ToUnixTimeSeconds();
    protected long Period => schedule.SeasonTime + schedule.MaintenanceTime;

    /// <summary>The standing of a player who has not played this season.</summary>
    protected abstract Standing Unplayed { get; }

    private int SeasonNow => SeasonAfter(NowSeconds - schedule.Start.ToUnixTimeSeconds());

    /// <summary>Any player's public record.</summary>
    public Ranking Record(long player)
    {
        var season = Roll();
        var profile = db.Query($"SELECT {ProfileColumns} FROM players p WHERE id = @0", ReadProfile, player)[0];
        return With(profile, GetStanding(player), season);
    }

    public Ranking OwnRecord(long player)
    {
        var record = Record(player);
        return record with
        {
            RewardClaim = Claims(player, claimed: false),
            RewardClaimed = Claims(player, claimed: true),
            CanUpdateData = record.HeroPrimary == null,
        };
    }

    /// <summary>The best players with scores in a range.</summary>
    public List<Ranking> Board(int from = 0, int to = int.MaxValue) =>
        Listed("s.score BETWEEN @1 AND @2 ORDER BY s.score DESC, p.id LIMIT @3", from, to, settings.BoardSize);

    public List<SeasonClaim> Claim(long player)
    {
        Roll();
        var claims = Claims(player, claimed: false);
        db.Execute("UPDATE results SET claimed = 1 WHERE mode = @0 AND player = @1", mode, player);
        return claims;
    }

    /// <summary>Sets a score on the staff's word.</summary>
    public bool Correct(long player, int score, int wave = 0)
    {
        Roll();
        SetStanding(player, GetStanding(player) with { Score = score, Wave = wave });
        return true;
    }

    protected static Ranking ReadProfile(Row row) =>
        new(row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetInt32(3), row.GetInt32(4), row.GetInt32(5), row.GetBoolean(6))
        {
            HeroPrimary = row[7] as byte[],
            HeroSecondary = row[8] as byte[],
        };

    /// <summary>The client's formula, to the precision of its quotient, so that both change season in the same second.</summary>
    protected abstract int SeasonAfter(long elapsedSeconds);

    protected abstract Standing StandingOf(Rival rival);

    protected Dictionary<string, object> ScheduleConfig() => new()
    {
        ["start_time"] = schedule.Start.ToUnixTimeSeconds(),
        ["season_time"] = schedule.SeasonTime,
        ["maintenance_time"] = schedule.MaintenanceTime,
        ["maintenance_time_holiday"] = schedule.HolidayTime,
        ["season_current"] = SeasonNow,
    };

    /// <summary>The unlocked players of this season who meet a condition on standings s and players p. Its arguments start at @1.</summary>
    protected List<Ranking> Listed(string condition, params object?[] arguments)
    {
        var season = Roll();
        return db.Query($"SELECT {ProfileColumns}, {StandingColumns} FROM {Ranked} AND {condition}",
            row => With(ReadProfile(row), ReadStanding(row, AfterProfile), season), [mode, .. arguments]);
    }

    protected Standing GetStanding(long player) =>
        db.Query($"SELECT {StandingColumns} FROM standings s WHERE mode = @0 AND player = @1", row => ReadStanding(row, 0), mode, player)
            .FirstOrDefault(Unplayed);

    protected void SetStanding(long player, Standing standing) => db.Execute("""
        INSERT INTO standings (mode, player, score, wave, battles, wins, streak) VALUES (@0, @1, @2, @3, @4, @5, @6)
        ON CONFLICT (mode, player) DO UPDATE SET
            score = excluded.score, wave = excluded.wave, battles = excluded.battles, wins = excluded.wins, streak = excluded.streak
        """, mode, player, standing.Score, standing.Wave, standing.Battles, standing.Wins, standing.Streak);

    /// <summary>Closes the stored season if it is over, and gives the running one. A clock that is set back reopens none.</summary>
    protected int Roll()
    {
        var now = SeasonNow;
        var stored = db.Number("SELECT season FROM seasons WHERE mode = @0", mode);
        if (stored >= now)
            return (int)stored;

        db.Execute($"""
            INSERT INTO results (mode, player, season, place, score, wave)
            SELECT @0, p.id, @1, row_number() OVER (ORDER BY s.score DESC, p.id) - 1, s.score, s.wave FROM {Ranked} AND s.score > 0
            """, mode, stored);
        db.Execute("DELETE FROM standings WHERE mode = @0", mode);
        db.Execute("INSERT INTO seasons (mode, season) VALUES (@0, @1) ON CONFLICT (mode) DO UPDATE SET season = excluded.season", mode, now);
        foreach (var rival in rivals)
            SetStanding(rival.Id, StandingOf(rival));
        return now;
    }

    private static Standing ReadStanding(Row row, int first) =>
        new(row.GetInt32(first), row.GetInt32(first + 1), row.GetInt32(first + 2), row.GetInt32(first + 3), row.GetInt32(first + 4));

    private static Ranking With(Ranking profile, Standing standing, int season) => profile with
    {
        Season = season,
        Score = standing.Score,
        Wave = standing.Wave,
        TotalBattle = standing.Battles,
        WinBattle = standing.Wins,
        Streak = standing.Streak,
    };

    private List<SeasonClaim> Claims(long player, bool claimed) => db.Query(
        "SELECT place, season, score FROM results WHERE mode = @0 AND player = @1 AND claimed = @2 ORDER BY season",
        row => new SeasonClaim(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)), mode, player, claimed);
}
