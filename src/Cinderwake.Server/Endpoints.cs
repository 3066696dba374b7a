namespace Cinderwake.Server;

/// <summary>Answers a request of the player with that id. It refuses by throwing a <see cref="Refusal"/>.</summary>
internal delegate object Handler(long caller, Request request);

/// <summary>Every POST endpoint.</summary>
internal sealed class Endpoints
{
    private readonly Dictionary<string, Handler> handlers;

    public Endpoints(Database db, ServerSettings settings, List<Rival> rivals, TimeProvider clock)
    {
        var players = Players = new Players(db, settings);
        players.Seed(rivals);
        var backups = new Backups(db, settings, clock);
        var gifts = new GiftCodes(db, settings, clock);
        var arena = new Arena(db, settings, rivals, players, clock);
        var survival = new Survival(db, settings, rivals, players, clock);
        long Named(Request request) => players.Existing(request.Number("player_id"));

        handlers = new()
        {
            ["claim-gift-code"] = (caller, request) => gifts.Claim(caller, request.Text("code")),
            ["backup-data"] = (caller, request) => backups.Store(caller, request.Json<Backup>()),
            ["restore-data"] = (caller, _) => backups.Restore(caller),
            ["player-update-info-new"] = (caller, request) => players.Publish(caller, request.Json<Profile>()),

            ["arena-get-config"] = (_, _) => arena.Config(),
            ["arena-get-player"] = (caller, _) => arena.OwnRecord(caller),
            ["arena-get-season"] = (_, _) => arena.Board(),
            ["arena-get-season-rank"] = (caller, _) => arena.BandBoard(caller),
            ["arena-get-season-player"] = (_, request) => arena.Record(Named(request)),
            ["arena-get-history"] = (caller, _) => arena.History(caller),
            ["arena-battle-find"] = (caller, request) => arena.FindOpponents(caller, request.Json<OpponentSearch>()),
            ["arena-claim-reward"] = (caller, _) => arena.Claim(caller),
            ["arena-update-score"] =
                (caller, request) => arena.Report(caller, Named(request), request.Number("time"), request.Flag("is_win")),

            ["survival-get-config"] = (_, _) => survival.Config(),
            ["survival-get-player"] = (caller, _) => survival.OwnRecord(caller),
            ["survival-season"] = (_, _) => survival.Board(),
            ["survival-get-hall-of-fame"] = (_, _) => survival.HallOfFame(),
            ["survival-claim-reward"] = (caller, _) => survival.Claim(caller),
            ["survival-update-score"] = (caller, request) => survival.Report(caller, request),

            ["op-clean-cache"] = (_, _) => db.DropCache(),
            ["op-lock-player"] = (_, request) => players.SetLocked(Named(request), true),
            ["op-unlock-player"] = (_, request) => players.SetLocked(Named(request), false),
            ["op-reset-load-player"] = (_, request) => backups.ResetRestores(Named(request)),
            ["op-get-player-id"] = (_, request) => players.Find(request.Text("auth_token")) ?? throw new Refusal(ResultCode.NotFound),
            ["op-load-data-player"] = (_, request) => backups.Load(Named(request)),
            ["op-save-data-player"] = (_, request) => Overwrite(request.Json<Backup>()),
            ["op-create-gift-code"] = (caller, request) => gifts.Create(caller, request.Json<GiftCode>()),
            ["op-update-arena-score-player"] = (_, request) => arena.Correct(Named(request), request.Count("score")),
            ["op-update-survival-score-player"] =
                (_, request) => survival.Correct(Named(request), request.Count("score"), request.Count("wave")),
        };

        // Data may be moved to an account that has not called the server yet. Without a token, it names a player by id.
        bool Overwrite(Backup backup)
        {
            if (backup is { AuthToken.Length: 0, PlayerId: > 0 and var id })
            {
                Refusal.Unless(!Players.IsRival(id));
                return backups.Store(players.Existing(id), backup);
            }
            Refusal.Unless(Players.IsToken(backup.AuthToken));
            return backups.Store(players.GetOrCreate(backup.AuthToken), backup);
        }
    }

    public Players Players { get; }

    public Handler? Find(string endpoint) => handlers.GetValueOrDefault(endpoint);
}
