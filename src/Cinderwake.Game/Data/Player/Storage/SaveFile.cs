using Microsoft.Data.Sqlite;

namespace Cinderwake.Game.Data.Player.Storage;

/// <summary>The SQLite file behind the store: one row of bytes for each key.</summary>
internal sealed class SaveFile(string path) : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly SqliteConnection connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());

    public static bool IsDamage(Exception e) => e is InvalidDataException or SqliteException { SqliteErrorCode: Corrupt or NotADatabase };

    public static bool IsDiskTrouble(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>Renames a closed file, with its journal, to the first free name of the form "save.unreadable-1.db".</summary>
    public static void SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue - 1)
            .Select(number => Path.ChangeExtension(path, $"unreadable-{number}.db"))
            .First(name => !File.Exists(name));
        foreach (var suffix in (string[])["-wal", "-shm", ""])
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix, overwrite: true);
        }
    }

    /// <summary>Reads a file in a folder that cannot be written to, where SQLite could not make its journal.</summary>
    public static Dictionary<string, byte[]> ReadOnly(string path)
    {
        var copy = Directory.CreateTempSubdirectory("cinderwake");
        try
        {
            var copyPath = Path.Combine(copy.FullName, Path.GetFileName(path));
            foreach (var suffix in (string[])["-wal", ""])
            {
                if (File.Exists(path + suffix))
                    File.WriteAllBytes(copyPath + suffix, File.ReadAllBytes(path + suffix));
            }
            using var file = new SaveFile(copyPath);
            return file.Open();
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    /// <summary>Opens or creates the file and reads all of it.</summary>
    public Dictionary<string, byte[]> Open()
    {
        connection.Open();
        if (Run("PRAGMA quick_check") is not "ok")
            throw new InvalidDataException("The save file failed its integrity check.");
        Run("PRAGMA journal_mode = WAL");
        Run("PRAGMA synchronous = NORMAL");
        Run("CREATE TABLE IF NOT EXISTS records (key TEXT PRIMARY KEY, value BLOB NOT NULL)");

        var rows = new Dictionary<string, byte[]>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, CAST(value AS BLOB) FROM records";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            rows[reader.GetString(0)] = (byte[])reader[1];
        return rows;
    }

    /// <summary>Makes the given keys match <paramref name="rows"/> in one transaction; a key without a row is deleted.</summary>
    public void Write(IEnumerable<string> keys, Dictionary<string, byte[]> rows)
    {
        using var transaction = connection.BeginTransaction();
        foreach (var key in keys)
        {
            if (rows.TryGetValue(key, out var value))
                Run("INSERT OR REPLACE INTO records (key, value) VALUES ($key, $value)", new("$key", key), new("$value", value));
            else
                Run("DELETE FROM records WHERE key = $key", new SqliteParameter("$key", key));
        }
        transaction.Commit();
    }

    public void Dispose() => connection.Dispose();

    private object? Run(string sql, params SqliteParameter[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(parameters);
        return command.ExecuteScalar();
    }
}
