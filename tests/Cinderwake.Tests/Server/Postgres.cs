using System.Runtime.CompilerServices;
using Npgsql;

namespace Cinderwake.Tests.Server;

/// <summary>
/// The PostgreSQL database that tests may use, named by CINDERWAKE_TEST_POSTGRES: a connection string for a role that may make
/// schemas there. Each server gets a schema of its own. Outside CI a test that needs it is skipped, and says why, while there is
/// none to reach; CI always runs it. With CINDERWAKE_TEST_STORE=postgres every game's own server keeps its data there too.
/// </summary>
public static class Postgres
{
    public const string Variable = "CINDERWAKE_TEST_POSTGRES";

    private static readonly List<string> Schemas = [];
    private static readonly Lazy<string?> WhyNot = new(Reach);

    public static string? ConnectionString => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } text ? text : null;

    /// <summary>Why the tests that need PostgreSQL are skipped; null when they run.</summary>
    public static string? Unreachable => WhyNot.Value;

    /// <summary>A connection string to a new, empty schema, dropped when the tests end.</summary>
    public static string NewSchema()
    {
        var schema = "cw_" + Guid.NewGuid().ToString("N");
        using (var connection = new NpgsqlConnection(ConnectionString ?? throw new InvalidOperationException($"{Variable} is not set.")))
        {
            connection.Open();
            using var command = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
            command.ExecuteNonQuery();
        }
        lock (Schemas)
            Schemas.Add(schema);
        return new NpgsqlConnectionStringBuilder(ConnectionString) { SearchPath = schema }.ConnectionString;
    }

    [ModuleInitializer]
    internal static void UseWhenAsked()
    {
        if (Environment.GetEnvironmentVariable("CINDERWAKE_TEST_STORE") == "postgres")
            HeadlessGame.ServerStore = NewSchema;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => DropSchemas();
    }

    private static string? Reach()
    {
        var isCi = Environment.GetEnvironmentVariable("CI") == "true";
        if (ConnectionString == null)
            return isCi ? null : $"PostgreSQL tests are skipped: {Variable} names no database.";
        try
        {
            using var connection = new NpgsqlConnection(ConnectionString);
            connection.Open();
            return null;
        }
        catch (Exception exception) when (!isCi && exception is NpgsqlException or ArgumentException)
        {
            return $"PostgreSQL tests are skipped: the database of {Variable} cannot be reached ({exception.Message}).";
        }
    }

    private static void DropSchemas()
    {
        string[] made;
        lock (Schemas)
            made = [.. Schemas];
        if (made.Length == 0 || ConnectionString == null)
            return;
        try
        {
            NpgsqlConnection.ClearAllPools();
            using var connection = new NpgsqlConnection(ConnectionString);
            connection.Open();
            foreach (var schema in made)
            {
                using var command = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {schema} CASCADE", connection);
                command.ExecuteNonQuery();
            }
        }
        catch (NpgsqlException)
        {
            // Left for the next run's database to hold; they are empty of anything but test data.
        }
    }
}

/// <summary>A test that needs PostgreSQL: skipped, saying why, where there is none to reach outside CI.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (Postgres.Unreachable is { } why)
            Skip = why;
    }
}
