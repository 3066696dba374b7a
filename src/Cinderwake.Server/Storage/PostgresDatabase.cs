/*
 * Supplies the PostgreSQL side of the store: connections from one NpgsqlDataSource, isolation
 * levels, error classification and the SQL that differs from SQLite's. The base class's Run drives
 * it: it calls Connect, then Begin, then the work, and hands the connection to Release whatever
 * happened. IsConflict and IsFull decide whether a failed attempt is run again. The constructor
 * creates the tables through that same path, so the store is ready once it returns.
 */
using System.Data;
using System.Data.Common;
using Npgsql;

namespace Cinderwake.Server.Storage;

/// <summary>
/// A PostgreSQL database, which several servers behind one address may share. Every write is serialisable, so the rules hold as
/// they do with one server; one that collides with another server's is run again.
/// </summary>
internal sealed class PostgresDatabase : Database
{
    /// <summary>
    /// SQLSTATE codes, which stay the same whatever language the server words its messages in.
    /// </summary>
    private const string SerializationFailure = "40001";
    private const string Deadlock = "40P01";
    /// <summary>
    /// Counted as a conflict because two transactions can both find a key missing and then both
    /// insert it; on the next attempt the loser sees the row. Work that breaks a key by itself is
    /// also retried, and its exception surfaces once Run's attempts are used up.
    /// </summary>
    private const string UniqueViolation = "23505";
    private const string DiskFull = "53100";

    // The same tables as SQLite's. Battles are numbered, since there is no rowid to order them by.
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS players (
            id BIGINT PRIMARY KEY, token_hash BYTEA UNIQUE, locked INTEGER NOT NULL DEFAULT 0,
            name TEXT NOT NULL DEFAULT '', country TEXT NOT NULL DEFAULT '', icon INTEGER NOT NULL DEFAULT 0,
            level INTEGER NOT NULL DEFAULT 0, power INTEGER NOT NULL DEFAULT 0, hero_primary BYTEA, hero_secondary BYTEA);
        CREATE TABLE IF NOT EXISTS backups (
            player BIGINT PRIMARY KEY, data BYTEA NOT NULL, restore_day BIGINT NOT NULL DEFAULT 0, restores INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS seasons (mode TEXT PRIMARY KEY, season INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS standings (
            mode TEXT NOT NULL, player BIGINT NOT NULL, score INTEGER NOT NULL, wave INTEGER NOT NULL,
            battles INTEGER NOT NULL, wins INTEGER NOT NULL, streak INTEGER NOT NULL, PRIMARY KEY (mode, player));
        CREATE INDEX IF NOT EXISTS standings_by_score ON standings (mode, score DESC);
        CREATE TABLE IF NOT EXISTS results (
            mode TEXT NOT NULL, player BIGINT NOT NULL, season INTEGER NOT NULL, place INTEGER NOT NULL,
            score INTEGER NOT NULL, wave INTEGER NOT NULL, claimed INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (mode, player, season));
        CREATE TABLE IF NOT EXISTS battles (
            seq BIGSERIAL, player BIGINT NOT NULL, opponent BIGINT NOT NULL, time BIGINT NOT NULL, attacked INTEGER NOT NULL,
            won INTEGER NOT NULL, change INTEGER NOT NULL, PRIMARY KEY (player, time, opponent, attacked));
        CREATE TABLE IF NOT EXISTS offers (
            player BIGINT NOT NULL, opponent BIGINT NOT NULL, offered BIGINT NOT NULL, PRIMARY KEY (player, opponent));
        CREATE TABLE IF NOT EXISTS gift_codes (
            code TEXT PRIMARY KEY, uses BIGINT NOT NULL, items TEXT NOT NULL, expires BIGINT NOT NULL, creator BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS gift_claims (code TEXT NOT NULL, player BIGINT NOT NULL, PRIMARY KEY (code, player));
        """;

    private readonly NpgsqlDataSource source;

    public PostgresDatabase(string connectionString)
    {
        // This opens no connection yet; the write below makes the first one, so an unreachable
        // server fails the constructor there.
        source = NpgsqlDataSource.Create(connectionString);

        // Servers that start together race to make the tables; the loser finds them made.
        Write(() => Execute(Schema));
    }

    /// <summary>
    /// The query that uses this must alias the battles table as b.
    /// </summary>
    public override string BattleOrder => "b.seq";

    public override string IdsIn(string argument) => $"SELECT CAST(value AS BIGINT) FROM jsonb_array_elements_text(CAST({argument} AS JSONB))";

    public override bool DropCache() => true;

    public override bool IsFull(DbException exception) => exception is PostgresException { SqlState: DiskFull };

    public override void Dispose() => source.Dispose();

    protected override DbConnection Connect() => source.OpenConnection();

    /// <summary>
    /// Disposing hands the connection back to Npgsql's pool, which discards broken ones itself, so
    /// isHealthy needs no handling here.
    /// </summary>
    protected override void Release(DbConnection connection, bool isHealthy) => connection.Dispose();

    /// <summary>
    /// Repeatable read gives all statements of one read the same snapshot. Serializable makes
    /// PostgreSQL abort a write whose outcome could not have come from running the transactions one
    /// after another, and IsConflict then lets Run try again.
    /// </summary>
    protected override DbTransaction Begin(DbConnection connection, bool writes) =>
        connection.BeginTransaction(writes ? IsolationLevel.Serializable : IsolationLevel.RepeatableRead);

    protected override bool IsConflict(DbException exception) =>
        exception is PostgresException { SqlState: SerializationFailure or Deadlock or UniqueViolation };

    /// <summary>
    /// ADO.NET takes DBNull for an SQL NULL; a plain null would count as a parameter without a
    /// value.
    /// </summary>
    protected override object Argument(object? value) => value ?? DBNull.Value;
}
