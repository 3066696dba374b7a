namespace Cinderwake.Server.Features;

/// <summary>Rates players by their battles against each other's published heroes.</summary>
internal sealed class Arena(Database db, ServerSettings settings, List<Rival> rivals, TimeProvider clock)
    : Ladder("arena", db, settings, settings.ArenaSeasons, rivals, clock)
{
    /// <summary>More than the client offers, since it picks among them at random.</summary>
    private const int OpponentsFound = 8;

    private const int HistoryLength = 50;

    // The game names the few that it showed last time, and those fought today.
    private const int MaxFound = 64;
    private const int MaxIgnored = 1000;

    /// <summary>How far ahead a battle's time may be: support can shift a player's clock into the next day.</summary>
    private const long ClockLeadSeconds = 2 * TimeSpan.SecondsPerDay;

    /// <summary>How far a battle's time may lie before its offer, for a clock that was synced a while ago.</summary>
    private const long ClockLagSeconds = 10 * 60;

    /// <summary>How long an offer stands: a battle whose report failed offline is sent again when the arena next opens.</summary>
    private const long OfferSeconds = 7 * TimeSpan.SecondsPerDay;

    protected override Standing Unplayed => new(Rules.StartRating);

    private ArenaRules Rules => Settings.Arena;

    public Dictionary<string, object> Config()
    {
        var config = ScheduleConfig();
        config["ranking_point"] = Rules.Bands.Select((lowest, rank) => new { Rank = rank, EloMin = lowest }).ToList();
        config["coefficient_elo"] = Rules.Coefficient;
        config["min_elo_point"] = Rules.MinimumChange;
        for (var rank = 0; rank < ArenaRules.Ranks; rank++)
        {
            var suffix = rank == 0 ? "" : $"_{rank}";
            config["rdp" + suffix] = Rules.DamageFactors[rank];
            config["rdpe" + suffix] = Rules.EnemyDamageFactors[rank];
        }
        return config;
    }

    /// <summary>The best of the player's own rating band.</summary>
    public List<Ranking> BandBoard(long player)
    {
        var rating = Record(player).Score;
        return Board(Rules.Bands.Last(lowest => lowest <= rating), Rules.Bands.FirstOrDefault(lowest => lowest > rating, int.MaxValue) - 1);
    }

    /// <summary>
    /// Those found last time if any are left, else the nearest in rating; those fought today only as a last resort. Each one found
    /// is offered: a battle counts only against an opponent on offer, once.
    /// </summary>
    public List<Ranking> FindOpponents(long player, OpponentSearch search)
    {
        Refusal.Unless((search.Found?.Count ?? 0) <= MaxFound && (search.Ignored?.Count ?? 0) <= MaxIgnored, ResultCode.TooLarge);
        var rating = Record(player).Score;
        var (now, today) = (NowSeconds, NowSeconds - NowSeconds % TimeSpan.SecondsPerDay);
        Db.Execute("DELETE FROM offers WHERE player = @0 AND offered < @1", player, now - OfferSeconds);

        // "Last time" is what this server offered, whatever the client names. A player attacked today is not found again that day,
        // even as a last resort, since each win would take his rating; rivals lose none, and always fill in.
        List<Ranking> Nearest(HashSet<long>? among, HashSet<long>? except) => Listed($"""
            p.id != @1 AND p.hero_primary IS NOT NULL
            AND (@2 = 'null' OR p.id IN ({Db.IdsIn("@2")}) AND p.id IN (SELECT opponent FROM offers WHERE player = @1))
            AND (@3 = 'null' OR p.id NOT IN ({Db.IdsIn("@3")}))
            AND (p.id < @7 OR p.id NOT IN (SELECT opponent FROM battles WHERE player = @1 AND attacked = 1 AND time >= @6))
            ORDER BY abs(s.score - @4), p.id LIMIT @5
            """, player, JsonSerializer.Serialize(among), JsonSerializer.Serialize(except), rating, OpponentsFound, today, Players.FirstId);

        var found = search.Found is { Count: > 0 } && Nearest(search.Found, search.Ignored) is { Count: > 0 } again ? again
            : Nearest(null, search.Ignored) is { Count: > 0 } fresh ? fresh : Nearest(null, null);
        foreach (var opponent in found)
            Offer(player, opponent.PlayerId);
        return found;
    }

    /// <summary>Attacks and defences, the last reported first. Each entry's score is the change of the player's rating.</summary>
    public List<Ranking> History(long player) => Db.Query($"""
        SELECT {ProfileColumns}, b.change, b.time, b.won FROM battles b JOIN players p ON p.id = b.opponent
        WHERE b.player = @0 ORDER BY {Db.BattleOrder} DESC LIMIT @1
        """,
        row => ReadProfile(row) with
        {
            Score = row.GetInt32(AfterProfile),
            Time = row.GetInt64(AfterProfile + 1),
            IsWin = row.GetBoolean(AfterProfile + 2),
        }, player, HistoryLength);

    /// <summary>
    /// A battle counts against an opponent on offer, which it uses up, at a time no earlier than the offer. One that is sent again
    /// gets the same change and counts once. The defender may take revenge: the attacker is on offer to them.
    /// </summary>
    public RatingChange Report(long player, long opponent, long time, bool isWin)
    {
        Refusal.Unless(opponent != player && time > 0 && time <= NowSeconds + ClockLeadSeconds);
        Roll();
        var (attacker, defender) = (GetStanding(player).Score, GetStanding(opponent).Score);
        var known = Db.Number(
            "SELECT change FROM battles WHERE player = @0 AND opponent = @1 AND time = @2 AND attacked = 1", player, opponent, time);
        if (known != null)
            return new(attacker, (int)known);

        var offered = Db.Number("SELECT offered FROM offers WHERE player = @0 AND opponent = @1", player, opponent);
        Refusal.Unless(offered != null && time >= offered - ClockLagSeconds);
        Db.Execute("DELETE FROM offers WHERE player = @0 AND opponent = @1", player, opponent);

        var points = Points(attacker, defender, isWin);
        if (!Players.IsRival(opponent))
        {
            Settle(opponent, player, time, attacked: false, !isWin, points);
            Offer(opponent, player);
        }
        return Settle(player, opponent, time, attacked: true, isWin, points);
    }

    protected override int SeasonAfter(long elapsedSeconds) => (int)MathF.Floor((float)elapsedSeconds / Period);

    protected override Standing StandingOf(Rival rival) => new(rival.Rating, Battles: rival.Battles, Wins: rival.Wins);

    // As the client predicts it, but from the difference, which no rating can overflow.
    private int Points(int rating, int against, bool isWin)
    {
        var expected = (float)(1 / (1 + Math.Pow(10, (against - rating) / 400.0)));
        return Math.Max((int)MathF.Floor(MathF.Abs((isWin ? 1 : 0) - expected) * Rules.Coefficient), Rules.MinimumChange);
    }

    private void Offer(long player, long opponent) => Db.Execute(
        "INSERT INTO offers (player, opponent, offered) VALUES (@0, @1, @2) ON CONFLICT (player, opponent) DO UPDATE SET offered = @2",
        player, opponent, NowSeconds);

    private RatingChange Settle(long player, long opponent, long time, bool attacked, bool won, int points)
    {
        var before = GetStanding(player);
        var rating = (int)Math.Clamp((long)before.Score + (won ? points : -points), 0, int.MaxValue);
        SetStanding(player, new(rating, 0, before.Battles + 1, before.Wins + (won ? 1 : 0), won ? before.Streak + 1 : 0));
        Db.Execute("INSERT INTO battles (player, opponent, time, attacked, won, change) VALUES (@0, @1, @2, @3, @4, @5)",
            player, opponent, time, attacked, won, rating - before.Score);
        return new(rating, rating - before.Score);
    }
}
