using System.Collections.Concurrent;
using System.Data.Common;
using System.Text.RegularExpressions;

namespace Cinderwake.Server.Storage;

/// <summary>
/// The server's store: SQLite in a file, or PostgreSQL, shared by several servers. Statements name their arguments @0, @1 and so on,
/// and run inside <see cref="Read"/> or <see cref="Write"/>: reads side by side, each write a short transaction of its own, in which
/// a refusal undoes everything. A write that conflicts with another server's is run again.
/// </summary>
internal abstract partial class Database : IDisposable
{
    // Serialisable writes that collide are normal under load; each try waits a little longer, up to 64 ms.
    private const int MaxAttempts = 40;

    [ThreadStatic] private static Session? current;

    private readonly ConcurrentDictionary<string, string> statements = new();

    /// <summary>Opens SQLite's file in the folder, or the PostgreSQL database that the connection string names.</summary>
    public static Database Open(string folder, string? connectionString) =>
        string.IsNullOrWhiteSpace(connectionString) ? new SqliteDatabase(folder) : new PostgresDatabase(connectionString);

    /// <summary>The ids of a JSON list of numbers in an argument, as a subquery.</summary>
    public abstract string IdsIn(string argument);

    /// <summary>A column of the battles table in the order that they were reported.</summary>
    public abstract string BattleOrder { get; }

    /// <summary>Work that reads only. It is run again as a write if it turns out to need one.</summary>
    public T Read<T>(Func<T> work) => Run(work, writes: false);

    public T Write<T>(Func<T> work) => Run(work, writes: true);

    /// <summary>The number of rows changed.</summary>
    public int Execute(string sql, params object?[] arguments)
    {
        RequireWrite();
        using var command = Command(sql, arguments);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// A change that the server can do without: when the disk is too full for the work, it runs again without this, so that a
    /// record of the server's own does not stop what the player asked for. Whether the change was made.
    /// </summary>
    public bool TryExecute(string sql, params object?[] arguments)
    {
        RequireWrite();
        if (current!.SkipsSpares)
            return false;
        current.HasSpares = true;
        Execute(sql, arguments);
        return true;
    }

    /// <summary>The first column of the first row; null without one.</summary>
    public long? Number(string sql, params object?[] arguments)
    {
        using var command = Command(sql, arguments);
        return command.ExecuteScalar() is { } value and not DBNull ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : null;
    }

    public List<T> Query<T>(string sql, Func<Row, T> read, params object?[] arguments)
    {
        using var command = Command(sql, arguments);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(new Row(reader)));
        return rows;
    }

    /// <summary>Frees what the store keeps in memory, the only cache that the server has.</summary>
    public abstract bool DropCache();

    public abstract void Dispose();

    /// <summary>Whether the store refused a change for want of space.</summary>
    public abstract bool IsFull(DbException exception);

    /// <summary>An open connection, from a pool.</summary>
    protected abstract DbConnection Connect();

    /// <summary>Takes a connection back; one that failed may be broken.</summary>
    protected abstract void Release(DbConnection connection, bool isHealthy);

    protected abstract DbTransaction Begin(DbConnection connection, bool writes);

    /// <summary>Waits for this process's turn to write, where the store lets one writer in at a time.</summary>
    protected virtual IDisposable? WriterTurn() => null;

    /// <summary>A conflict with work running elsewhere, after which the work may simply be run again.</summary>
    protected abstract bool IsConflict(DbException exception);

    protected abstract object Argument(object? value);

    private T Run<T>(Func<T> work, bool writes)
    {
        if (current is { } outer)
        {
            if (writes && !outer.Writes)
                throw new WriteNeeded();
            return work();
        }

        var skipsSpares = false;
        for (var attempt = 1; ; attempt++)
        {
            using var turn = writes ? WriterTurn() : null;
            var connection = Connect();
            var isHealthy = true;
            try
            {
                using var transaction = Begin(connection, writes);
                current = new(connection, transaction, writes) { SkipsSpares = skipsSpares };
                var result = work();
                transaction.Commit();
                return result;
            }
            catch (DbException exception) when (attempt < MaxAttempts && IsConflict(exception))
            {
                Thread.Sleep(Random.Shared.Next(1, 2 << Math.Min(attempt, 5)));
            }
            catch (DbException exception) when (IsFull(exception) && current is { HasSpares: true, SkipsSpares: false })
            {
                skipsSpares = true;
            }
            catch (DbException)
            {
                isHealthy = false;
                throw;
            }
            finally
            {
                current = null;
                Release(connection, isHealthy);
            }
        }
    }

    /// <summary>Ends read work here, to run it again as a write.</summary>
    public static void RequireWrite()
    {
        if (current is not { Writes: true })
            throw new WriteNeeded();
    }

    private DbCommand Command(string sql, object?[] arguments)
    {
        var session = current ?? throw new InvalidOperationException("A statement runs inside a read or a write.");
        var command = session.Connection.CreateCommand();
        command.Transaction = session.Transaction;
        command.CommandText = statements.GetOrAdd(sql, static text => Placeholder().Replace(text, "@p$1"));
        foreach (var (index, argument) in arguments.Index())
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = $"p{index}";
            parameter.Value = argument is bool flag ? flag ? 1 : 0 : Argument(argument);
            command.Parameters.Add(parameter);
        }
        return command;
    }

    [GeneratedRegex(@"@(\d+)\b")]
    private static partial Regex Placeholder();

    private sealed record Session(DbConnection Connection, DbTransaction Transaction, bool Writes)
    {
        public bool SkipsSpares { get; init; }
        public bool HasSpares { get; set; }
    }
}

/// <summary>Read work that changed something: it runs again as a write.</summary>
internal sealed class WriteNeeded() : Exception("This work writes.");

/// <summary>A row of a query, read alike from either store, whatever width it keeps a number in.</summary>
internal readonly struct Row(DbDataReader reader)
{
    public object? this[int column] => reader.IsDBNull(column) ? null : reader.GetValue(column);

    public long GetInt64(int column) => Convert.ToInt64(reader.GetValue(column), CultureInfo.InvariantCulture);

    public int GetInt32(int column) => Convert.ToInt32(reader.GetValue(column), CultureInfo.InvariantCulture);

    public bool GetBoolean(int column) => GetInt64(column) != 0;

    public string GetString(int column) => reader.GetString(column);
}
