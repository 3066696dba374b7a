/*
 * Maps endpoint names to the code that answers them. The constructor builds the game's services
 * over one database and fills the table with small lambdas that pick values out of the request and
 * pass them to a service. Find hands an entry to whoever serves the request, together with a flag
 * telling whether the call may change data. Calls act on the caller's own id or, in staff calls
 * and some arena calls, on a player named in the request.
 */
namespace Cinderwake.Server;

/// <summary>Answers a request of the player with that id. It refuses by throwing a <see cref="Refusal"/>.</summary>
internal delegate object Handler(long caller, Request request);

/// <summary>A POST endpoint, and whether it may change anything.</summary>
internal sealed record Endpoint(Handler Handler, bool Changes);

/// <summary>Every POST endpoint.</summary>
internal sealed class Endpoints
{
    /// <summary>
    /// Filled in the constructor and not changed after it. Keys are matched exactly, case included.
    /// </summary>
    private readonly Dictionary<string, Endpoint> handlers;

    /// <summary>
    /// Players is built before Survival, which is given it. The same rivals list goes to the
    /// seeding, Arena and Survival, so that they work from one set of rivals.
    /// </summary>
    public Endpoints(Database db, ServerSettings settings, List<Rival> rivals, TimeProvider clock)
    {
        var players = Players = new Players(db, settings);
        players.Seed(rivals);
        var backups = new Backups(db, settings, clock);
        var gifts = new GiftCodes(db, settings, clock);
        var arena = new Arena(db, settings, rivals, clock);
        var survival = new Survival(db, settings, rivals, players, clock);
        // Turns the request's player_id into the player a call is about, as opposed to the caller
        // who sent it.
        long Named(Request request) => players.Existing(request.Number("player_id"));

        // A player who is locked is refused every call that changes their data; staff calls are staff's.
        handlers = new()
        {
            ["claim-gift-code"] = Changes((caller, request) => gifts.Claim(caller, request.Text("code"))),
            ["backup-data"] = Changes((caller, request) => backups.Store(caller, request.Json<Backup>())),
            ["restore-data"] = Changes((caller, _) => backups.Restore(caller)),
            ["player-update-info-new"] = Changes((caller, request) => players.Publish(caller, request.Json<Profile>())),

            ["arena-get-config"] = Reads((_, _) => arena.Config()),
            ["arena-get-player"] = Reads((caller, _) => arena.OwnRecord(caller)),
            ["arena-get-season"] = Reads((_, _) => arena.Board()),
            ["arena-get-season-rank"] = Reads((caller, _) => arena.BandBoard(caller)),
            ["arena-get-season-player"] = Reads((_, request) => arena.Record(Named(request))),
            ["arena-get-history"] = Reads((caller, _) => arena.History(caller)),
            ["arena-battle-find"] = Changes((caller, request) => arena.FindOpponents(caller, request.Json<OpponentSearch>())),
            ["arena-claim-reward"] = Changes((caller, _) => arena.Claim(caller)),
            ["arena-update-score"] =
                Changes((caller, request) => arena.Report(caller, Named(request), request.Number("time"), request.Flag("is_win"))),

            ["survival-get-config"] = Reads((_, _) => survival.Config()),
            ["survival-get-player"] = Reads((caller, _) => survival.OwnRecord(caller)),
            ["survival-season"] = Reads((_, _) => survival.Board()),
            ["survival-get-hall-of-fame"] = Reads((_, _) => survival.HallOfFame()),
            ["survival-claim-reward"] = Changes((caller, _) => survival.Claim(caller)),
            ["survival-update-score"] = Changes((caller, request) => survival.Report(caller, request)),

            ["op-clean-cache"] = Changes((_, _) => db.DropCache()),
            ["op-lock-player"] = Changes((_, request) => players.SetLocked(Named(request), true)),
            ["op-unlock-player"] = Changes((_, request) => players.SetLocked(Named(request), false)),
            ["op-reset-load-player"] = Changes((_, request) => backups.ResetRestores(Named(request))),
            ["op-get-player-id"] =
                Reads((_, request) => players.Find(request.Text("auth_token")) ?? throw new Refusal(ResultCode.NotFound)),
            ["op-load-data-player"] = Changes((_, request) => backups.Load(Named(request))),
            ["op-save-data-player"] = Changes((_, request) => Overwrite(request.Json<Backup>())),
            ["op-create-gift-code"] = Changes((caller, request) => gifts.Create(caller, request.Json<GiftCode>())),
            ["op-update-arena-score-player"] = Changes((_, request) => arena.Correct(Named(request), request.Count("score"))),
            ["op-update-survival-score-player"] =
                Changes((_, request) => survival.Correct(Named(request), request.Count("score"), request.Count("wave"))),
        };

        // Data may be moved to an account that has not called the server yet. Without a token, it names a player by id.
        bool Overwrite(Backup backup)
        {
            // With an empty token and PlayerId 42, the backup goes to player 42. With a token the
            // id is ignored, and with neither the call falls through to the token check.
            if (backup is { AuthToken.Length: 0, PlayerId: > 0 and var id })
            {
                // Rivals are seeded from the server's own list, so their ids are refused as the
                // target of a backup.
                Refusal.Unless(!Players.IsRival(id));
                return backups.Store(players.Existing(id), backup);
            }
            // Checked before GetOrCreate, so that a malformed token does not reach the step that
            // can make an account.
            Refusal.Unless(Players.IsToken(backup.AuthToken));
            return backups.Store(players.GetOrCreate(backup.AuthToken), backup);
        }
    }

    public Players Players { get; }

    /// <summary>
    /// Gives null for an unknown name, which the caller has to handle.
    /// </summary>
    public Endpoint? Find(string endpoint) => handlers.GetValueOrDefault(endpoint);

    /// <summary>
    /// For handlers that leave stored data alone. The flag is what tells the two kinds apart, so a
    /// handler that writes must not be registered this way, or the rule for locked players would
    /// miss it.
    /// </summary>
    private static Endpoint Reads(Handler handler) => new(handler, Changes: false);

    /// <summary>
    /// Also marks calls whose names sound like queries, such as arena-battle-find and
    /// op-load-data-player. This class records the flag and does not act on it.
    /// </summary>
    private static Endpoint Changes(Handler handler) => new(handler, Changes: true);
}
