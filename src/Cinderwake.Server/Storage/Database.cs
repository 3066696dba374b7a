using Microsoft.Data.Sqlite;

namespace Cinderwake.Server.Storage;

/// <summary>The server's SQLite file. Statements name their arguments @0, @1 and so on.</summary>
internal sealed class Database : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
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

    private readonly SqliteConnection connection;

    public Database(string path)
    {
        // Backups hold tokens. SQLite gives its side files the permissions of this one.
        if (!OperatingSystem.IsWindows() && !File.Exists(path))
        {
            var ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = ownerOnly };
            File.Open(path, options).Dispose();
        }

        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);
        connection.Open();
        Execute(Schema);
    }

    public T InTransaction<T>(Func<T> work)
    {
        using var transaction = connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    }

    /// <summary>The number of rows changed.</summary>
    public int Execute(string sql, params object?[] arguments)
    {
        using var command = Command(sql, arguments);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row; null without one.</summary>
    public long? Number(string sql, params object?[] arguments)
    {
        using var command = Command(sql, arguments);
        return command.ExecuteScalar() as long?;
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] arguments)
    {
        using var command = Command(sql, arguments);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>Frees the cached pages, the only cache that the server has.</summary>
    public bool DropCache()
    {
        Execute("PRAGMA shrink_memory");
        return true;
    }

    public void Dispose() => connection.Dispose();

    private SqliteCommand Command(string sql, object?[] arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, argument) in arguments.Index())
            command.Parameters.AddWithValue($"@{index}", argument ?? DBNull.Value);
        return command;
    }
}
