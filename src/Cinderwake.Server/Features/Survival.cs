/*
 * Keeps each player's highest-scoring run as their standing, on top of the season handling in
 * Ladder. Report publishes the profile sent with a run, then stores the run if it beats the
 * standing. Seasons come in pairs with a holiday after the second, which SeasonAfter works out.
 */
namespace Cinderwake.Server.Features;

/// <summary>Ranks each player's best run of the season.</summary>
internal sealed class Survival(Database db, ServerSettings settings, List<Rival> rivals, Players players, TimeProvider clock)
    : Ladder("survival", db, settings, settings.SurvivalSeasons, rivals, clock)
{
    protected override Standing Unplayed { get; } = new(0);

    public Dictionary<string, object> Config()
    {
        var config = ScheduleConfig();
        config["map_current"] = Settings.SurvivalMaps[Math.Abs(Roll()) % Settings.SurvivalMaps.Count];
        return config;
    }

    public bool Report(long player, Request run)
    {
        players.Publish(player,
            new(run.Text("name"), run.Text("country_code"), run.Count("icon_index"), run.Count("level"), run.Count("power")));
        var standing = new Standing(run.Count("score"), run.Count("wave"));
        // Must precede the comparison, or a new season's first run would be measured against last
        // season's standing.
        Roll();
        // A tie keeps the earlier run and its wave; a first run of 0 stores nothing.
        if (standing.Score > GetStanding(player).Score)
            SetStanding(player, standing);
        return true;
    }

    /// <summary>Each player's best finished season.</summary>
    public List<Ranking> HallOfFame()
    {
        // Moves a season that has just ended into results, which the query reads.
        Roll();
        return Db.Query($"""
            SELECT {ProfileColumns}, r.score, r.wave, r.season FROM (
                SELECT player, score, wave, season, row_number() OVER (PARTITION BY player ORDER BY score DESC, season) AS n
                FROM results WHERE mode = @0) r
            JOIN players p ON p.id = r.player WHERE r.n = 1 AND p.locked = 0 ORDER BY r.score DESC, p.id LIMIT @1
            """,
            row => ReadProfile(row) with
            {
                Score = row.GetInt32(AfterProfile),
                Wave = row.GetInt32(AfterProfile + 1),
                Season = row.GetInt32(AfterProfile + 2),
            }, Mode, Settings.BoardSize);
    }

    protected override int SeasonAfter(long elapsedSeconds)
    {
        var cycle = 2 * Period + Settings.SurvivalSeasons.HolidayTime;
        var cycles = (int)MathF.Floor((float)elapsedSeconds / cycle);
        // With a period of 100 and a holiday of 20, a cycle is 220: at 330, one cycle has passed
        // and 110 remain, more than 100, so the season is 3.
        return 2 * cycles + (elapsedSeconds - cycles * cycle > Period ? 1 : 0);
    }

    protected override Standing StandingOf(Rival rival) => new(rival.Points, rival.Wave);
}
