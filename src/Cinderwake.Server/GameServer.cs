using Microsoft.Data.Sqlite;

namespace Cinderwake.Server;

/// <summary>
/// The backend. It answers one request at a time, each in a transaction of its own, so a refused request changes nothing.
/// The database is opened by the first request that needs it.
/// </summary>
public sealed class GameServer(string folder, ServerSettings settings, TimeProvider clock) : IDisposable
{
    public const string FileName = "server.db";

    private const string StaffPrefix = "op-";

    private readonly Lock gate = new();
    private Endpoints? endpoints;
    private Database? database;
    private bool isDisposed;

    public ServerSettings Settings => settings;

    /// <summary>Told of faults of the server's own. Their messages never hold what a request carried.</summary>
    public Action<string> ReportFault { get; set; } = Console.Error.WriteLine;

    public void Open()
    {
        lock (gate)
        {
            if (database != null)
                return;

            settings.RequireSeasonsUnderWay(clock.GetUtcNow());
            var rivals = Rival.Load(settings.RivalsFile);
            var opened = new Database(Path.Combine(Directory.CreateDirectory(folder).FullName, FileName));
            endpoints = opened.InTransaction(() => new Endpoints(opened, settings, rivals, clock));
            database = opened;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            database?.Dispose();
        }
    }

    internal Envelope Answer(Request request)
    {
        try
        {
            Refusal.Unless(settings.ClientKeys.Contains(request.ClientKey), ResultCode.HeaderError);
            if (request is { IsPost: false, Endpoint: "get-time" })
                return new(ResultCode.Success, new TimeAnswer(clock.GetUtcNow().ToUnixTimeSeconds(), LanguageCode: ""));

            lock (gate)
                return new(ResultCode.Success, Run(request));
        }
        catch (Refusal refusal)
        {
            return new(refusal.Code);
        }
        catch (Exception exception)
        {
            ReportFault($"[Server] {exception}");
            return new(exception is SqliteException ? ResultCode.DatabaseError : ResultCode.InternalError);
        }
    }

    private object Run(Request request)
    {
        Refusal.Unless(!isDisposed, ResultCode.Maintenance);
        Open();
        var endpoint = (request.IsPost ? endpoints!.Find(request.Endpoint) : null) ?? throw new Refusal(ResultCode.NotImplemented);
        Refusal.Unless(Players.IsToken(request.Token), ResultCode.RequireAuthentication);
        return database!.InTransaction(() =>
        {
            var caller = endpoints!.Players.GetOrCreate(request.Token);
            var isStaffCall = request.Endpoint.StartsWith(StaffPrefix, StringComparison.Ordinal);
            Refusal.Unless(!isStaffCall || settings.Staff.Contains(caller), ResultCode.Forbidden);
            if (endpoint.Changes && !isStaffCall)
                endpoints.Players.RefuseIfLocked(caller);
            return endpoint.Handler(caller, request);
        });
    }
}
