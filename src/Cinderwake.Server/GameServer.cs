using System.Data.Common;

namespace Cinderwake.Server;

/// <summary>
/// The backend. Requests run side by side: reads together, each write in a short transaction of its own, so a refused request
/// changes nothing. The store is SQLite's file in the folder, or the PostgreSQL database of a connection string, which several
/// servers may share. It is opened by the first request that needs it.
/// </summary>
public sealed class GameServer(string folder, ServerSettings settings, TimeProvider clock, string? connectionString = null) : IDisposable
{
    public const string FileName = SqliteDatabase.FileName;

    private const string StaffPrefix = "op-";

    /// <summary>What the game sends in any request but a backup, with room to spare.</summary>
    internal const int BodyBytes = 128 << 10;

    /// <summary>Each 16 KiB of a body costs as much as a request.</summary>
    private const int BytesPerCost = 16 << 10;

    private readonly Lock gate = new();
    private readonly RateLimits limits = new();
    private Endpoints? endpoints;
    private Database? database;
    private int running;
    private bool isDisposed;

    public ServerSettings Settings => settings;

    /// <summary>Told of faults of the server's own. Their messages never hold what a request carried.</summary>
    public Action<string> ReportFault { get; set; } = Console.Error.WriteLine;

    /// <summary>Caps an embedded store's file at this many pages, as a full disk would. For tests.</summary>
    public long? MaxDatabasePages
    {
        get => (database as SqliteDatabase)?.MaxPages;
        set => ((SqliteDatabase)database!).MaxPages = value;
    }

    public void Open()
    {
        lock (gate)
        {
            if (database != null)
                return;

            settings.RequireSeasonsUnderWay(clock.GetUtcNow());
            var rivals = Rival.Load(settings.RivalsFile);
            var opened = Database.Open(folder, connectionString);
            try
            {
                endpoints = opened.Write(() => new Endpoints(opened, settings, rivals, clock));
            }
            catch
            {
                opened.Dispose();
                throw;
            }
            database = opened;
        }
    }

    /// <summary>Waits for the requests under way, and closes the store.</summary>
    public void Dispose()
    {
        lock (gate)
            isDisposed = true;
        SpinWait.SpinUntil(() => Volatile.Read(ref running) == 0, TimeSpan.FromSeconds(10));
        database?.Dispose();
    }

    /// <summary>The largest body that a request to the endpoint may have.</summary>
    internal int MaxBodyBytes(string endpoint) => endpoint is "backup-data" or "op-save-data-player"
        ? (int)Math.Min(int.MaxValue, settings.Limits.BackupBytes * 4L / 3 + BodyBytes)
        : BodyBytes;

    internal Envelope Answer(Request request)
    {
        Interlocked.Increment(ref running);
        try
        {
            Refusal.Unless(settings.ClientKeys.Contains(request.ClientKey), ResultCode.HeaderError);
            if (request is { IsPost: false, Endpoint: "get-time" })
                return new(ResultCode.Success, new TimeAnswer(clock.GetUtcNow().ToUnixTimeSeconds(), LanguageCode: ""));
            return new(ResultCode.Success, Run(request));
        }
        catch (Refusal refusal)
        {
            return new(refusal.Code);
        }
        catch (Exception exception)
        {
            ReportFault($"[Server] {exception}");
            return new(exception is DbException ? ResultCode.DatabaseError : ResultCode.InternalError);
        }
        finally
        {
            Interlocked.Decrement(ref running);
        }
    }

    private object Run(Request request)
    {
        Refusal.Unless(!Volatile.Read(ref isDisposed), ResultCode.Maintenance);
        Open();
        var endpoint = (request.IsPost ? endpoints!.Find(request.Endpoint) : null) ?? throw new Refusal(ResultCode.NotImplemented);
        Refusal.Unless(Players.IsToken(request.Token), ResultCode.RequireAuthentication);
        var cost = 1 + (double)request.BodyLength / BytesPerCost;
        Refusal.Unless(limits.Allow(settings.Limits, request.Token, request.Address, cost), ResultCode.TooLarge);

        var db = database!;
        object Work()
        {
            var players = endpoints!.Players;
            var caller = players.Find(request.Token) ?? NewPlayer(players, request);
            var isStaffCall = request.Endpoint.StartsWith(StaffPrefix, StringComparison.Ordinal);
            Refusal.Unless(!isStaffCall || settings.Staff.Contains(caller), ResultCode.Forbidden);
            if (endpoint.Changes && !isStaffCall)
                players.RefuseIfLocked(caller);
            return endpoint.Handler(caller, request);
        }

        if (endpoint.Changes)
            return db.Write(Work);
        try
        {
            return db.Read(Work);
        }
        catch (WriteNeeded)
        {
            return db.Write(Work);
        }
    }

    private long NewPlayer(Players players, Request request)
    {
        Database.RequireWrite();
        Refusal.Unless(limits.AllowNewAccount(settings.Limits, request.Address), ResultCode.TooLarge);
        return players.GetOrCreate(request.Token);
    }
}
