using Cinderwake.Game.Data.Player.Storage;
using Microsoft.Data.Sqlite;

namespace Cinderwake.Tests.Tools;

/// <summary>What stops a command for a reason outside the code ends it with a plain line and a non-zero code, not a crash.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("command-line-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASaveThatTheDiskRefusesEndsAnAutoplayWithAPlainLine()
    {
        HeadlessGame.Booted(folder: folder).Dispose();
        // The disk takes nothing more, as a full one does.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(folder, SaveStore.FileName)};Pooling=False"))
        {
            connection.Open();
            foreach (var change in new[] { "INSERT", "UPDATE" })
                new SqliteCommand($"CREATE TRIGGER refuse_{change} BEFORE {change} ON records BEGIN SELECT RAISE(FAIL, 'disk full'); END",
                    connection).ExecuteNonQuery();
        }
        var error = new StringWriter();

        var (result, exitCode) = CommandLine.Run(["autoplay", "chapter:1", "--home", folder], error);

        Assert.Null(result);
        Assert.Equal(1, exitCode);
        Assert.Equal("the save cannot be written: SQLite Error 19: 'disk full'.", error.ToString().Trim());
    }

    [Fact]
    public void AWrongCommandListsTheCommands()
    {
        var error = new StringWriter();

        Assert.Equal((null, 2), CommandLine.Run(["no-such-command"], error));
        Assert.StartsWith("there is no command 'no-such-command'. The commands are:", error.ToString());
        Assert.Contains("  handplay STAGE --home DIR", error.ToString());
    }
}
