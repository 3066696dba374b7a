/*
 * Keeps the store in one SQLite file and manages its own bag of open connections, since the
 * library's pooling is turned off. For each attempt the base class's Run takes the writer's turn
 * if it writes, gets a connection from Connect, starts a transaction with Begin and ends with
 * Release, which keeps or closes the connection. The semaphore lines up the writers of this
 * process; writers in other processes are met through SQLite's own locks and the retry after
 * IsConflict. The constructor must finish first, because it creates the file and the tables that
 * the later connections expect.
 */
using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Cinderwake.Server.Storage;

/// <summary>The embedded store: a SQLite file in write-ahead mode, which readers share while one writer at a time goes on.</summary>
internal sealed class SqliteDatabase : Database
{
    public const string FileName = "server.db";

    /// <summary>
    /// SQLite's primary result codes. SqliteErrorCode holds the primary code, so extended variants
    /// of busy and locked match too.
    /// </summary>
    private const int Busy = 5;
    private const int Locked = 6;
    private const int Full = 13;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, token_hash BLOB UNIQUE, locked INTEGER NOT NULL DEFAULT 0,
            name TEXT NOT NULL DEFAULT '', country TEXT NOT NULL DEFAULT '', icon INTEGER NOT NULL DEFAULT 0,
            level INTEGER NOT NULL DEFAULT 0, power INTEGER NOT NULL DEFAULT 0, hero_primary BLOB, hero_secondary BLOB);
        CREATE TABLE IF NOT EXISTS backups (
            player INTEGER PRIMARY KEY, data BLOB NOT NULL, restore_day INTEGER NOT NULL DEFAULT 0, restores INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS seasons (mode TEXT PRIMARY KEY, season INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS standings (
            mode TEXT NOT NULL, player INTEGER NOT NULL, score INTEGER NOT NULL, wave INTEGER NOT NULL,
            battles INTEGER NOT NULL, wins INTEGER NOT NULL, streak INTEGER NOT NULL, PRIMARY KEY (mode, player));
        CREATE INDEX IF NOT EXISTS standings_by_score ON standings (mode, score DESC);
        CREATE TABLE IF NOT EXISTS results (
            mode TEXT NOT NULL, player INTEGER NOT NULL, season INTEGER NOT NULL, place INTEGER NOT NULL,
            score INTEGER NOT NULL, wave INTEGER NOT NULL, claimed INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (mode, player, season));
        CREATE TABLE IF NOT EXISTS battles (
            player INTEGER NOT NULL, opponent INTEGER NOT NULL, time INTEGER NOT NULL, attacked INTEGER NOT NULL,
            won INTEGER NOT NULL, change INTEGER NOT NULL, PRIMARY KEY (player, time, opponent, attacked));
        CREATE TABLE IF NOT EXISTS offers (
            player INTEGER NOT NULL, opponent INTEGER NOT NULL, offered INTEGER NOT NULL, PRIMARY KEY (player, opponent));
        CREATE TABLE IF NOT EXISTS gift_codes (
            code TEXT PRIMARY KEY, uses INTEGER NOT NULL, items TEXT NOT NULL, expires INTEGER NOT NULL, creator INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS gift_claims (code TEXT NOT NULL, player INTEGER NOT NULL, PRIMARY KEY (code, player));
        """;

    private readonly string connectionString;
    private readonly ConcurrentBag<SqliteConnection> idle = [];
    private readonly SemaphoreSlim writer = new(1, 1);

    public SqliteDatabase(string folder)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);

        // Backups are private. SQLite gives its side files the permissions of this one.
        if (!OperatingSystem.IsWindows() && !File.Exists(path))
        {
            // The mode is given at creation, so the file is at no moment readable by others. A
            // file that already exists keeps the permissions it has.
            var ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = ownerOnly };
            // SQLite takes an empty file for a new database, so the schema below can fill it.
            File.Open(path, options).Dispose();
        }

        // Pooling is off so that disposing really closes the connection, and with it the settings
        // made in Connect. The timeout, in seconds, is how long a command keeps trying while the
        // database is busy.
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 30 }.ConnectionString;
        // The schema runs on a connection of its own and not through Write, because SQLite cannot
        // switch to write-ahead mode inside a transaction.
        using (var connection = new SqliteConnection(connectionString))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = Schema;
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Caps the file at this many pages, as a full disk would.</summary>
    public long? MaxPages
    {
        get;
        set
        {
            // SQLite keeps the page limit per connection, so the idle ones are closed and Connect
            // applies the new limit to those opened afterwards.
            field = value;
            Dispose();
        }
    }

    /// <summary>
    /// The battles table has no integer primary key of its own, so SQLite's implicit rowid, which
    /// normally grows with each insert, gives the order. The query must alias the table as b.
    /// </summary>
    public override string BattleOrder => "b.rowid";

    public override string IdsIn(string argument) => $"SELECT value FROM json_each({argument})";

    public override bool DropCache()
    {
        // The bag is emptied before anything goes back; returning each connection at once would
        // let the loop take the same ones for ever. Connections in use at the time are not shrunk.
        List<SqliteConnection> taken = [];
        while (idle.TryTake(out var connection))
            taken.Add(connection);
        foreach (var connection in taken)
        {
            Run(connection, "PRAGMA shrink_memory");
            idle.Add(connection);
        }
        return true;
    }

    public override bool IsFull(DbException exception) => exception is SqliteException { SqliteErrorCode: Full };

    /// <summary>
    /// This closes the idle connections and leaves the object usable, which the MaxPages setter
    /// relies on.
    /// </summary>
    public override void Dispose()
    {
        while (idle.TryTake(out var connection))
            connection.Dispose();
    }

    protected override DbConnection Connect()
    {
        if (idle.TryTake(out var connection))
            return connection;

        connection = new SqliteConnection(connectionString);
        connection.Open();
        // The setting belongs to the connection and not to the file, so each new one needs it.
        Run(connection, "PRAGMA synchronous = NORMAL");
        if (MaxPages is { } pages)
            Run(connection, $"PRAGMA max_page_count = {pages}");
        return connection;
    }

    /// <summary>
    /// Run has disposed the transaction by now, so a connection enters the bag with none open.
    /// While a page limit is set, none is kept.
    /// </summary>
    protected override void Release(DbConnection connection, bool isHealthy)
    {
        if (isHealthy && MaxPages == null)
            idle.Add((SqliteConnection)connection);
        else
            connection.Dispose();
    }

    /// <summary>
    /// A write takes SQLite's write lock at the start, so a clash shows before the work has run and
    /// not halfway, when a read has to become a write. A deferred transaction takes no lock until
    /// its first statement.
    /// </summary>
    protected override DbTransaction Begin(DbConnection connection, bool writes) =>
        ((SqliteConnection)connection).BeginTransaction(deferred: !writes);

    /// <summary>
    /// Blocks until the turn is free. Run holds it until the attempt is over, including the pause
    /// after a conflict. A write nested in another asks for no second turn, which would deadlock,
    /// because Run reuses the open session.
    /// </summary>
    protected override IDisposable WriterTurn()
    {
        writer.Wait();
        return new Turn(writer);
    }

    protected override bool IsConflict(DbException exception) => exception is SqliteException { SqliteErrorCode: Busy or Locked };

    protected override object Argument(object? value) => value ?? DBNull.Value;

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private sealed class Turn(SemaphoreSlim writer) : IDisposable
    {
        /// <summary>
        /// Must run once per turn: the semaphore's maximum is 1, so an extra release throws.
        /// </summary>
        public void Dispose() => writer.Release();
    }
}
