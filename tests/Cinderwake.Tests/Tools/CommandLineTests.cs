using Cinderwake.Game.Data.Player.Storage;
using Cinderwake.Tools.Shots;
using Microsoft.Data.Sqlite;

namespace Cinderwake.Tests.Tools;

/// <summary>What stops a command for a reason outside the code ends it with a plain line and a non-zero code, not a crash.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("command-line-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    // The disk takes nothing more, as a full one does.
    [InlineData("CREATE TRIGGER refuse_insert BEFORE INSERT ON records BEGIN SELECT RAISE(FAIL, 'disk full'); END;"
        + "CREATE TRIGGER refuse_update BEFORE UPDATE ON records BEGIN SELECT RAISE(FAIL, 'disk full'); END",
        "the save cannot be written: SQLite Error 19: 'disk full'.")]
    // A newer build wrote it.
    [InlineData("UPDATE records SET value = CAST('999' AS BLOB) WHERE key = '$build'", "the save cannot be opened: ")]
    public void ASaveThatCannotBeKeptEndsAnAutoplayWithAPlainLine(string change, string line)
    {
        HeadlessGame.Booted(folder: folder).Dispose();
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(folder, SaveStore.FileName)};Pooling=False"))
        {
            connection.Open();
            new SqliteCommand(change, connection).ExecuteNonQuery();
        }
        var error = new StringWriter();

        var (result, exitCode) = CommandLine.Run(["autoplay", "chapter:1", "--home", folder], error);

        Assert.Null(result);
        Assert.Equal(1, exitCode);
        Assert.StartsWith(line, error.ToString());
        Assert.Single(error.ToString().Trim().Split('\n'));
    }

    [Fact]
    public void APictureThatTheDiskHasNoRoomForStopsTheShotsAndLeavesNoFileBehind()
    {
        var path = Path.Combine(folder, "shot.png");
        File.WriteAllBytes(path, [1, 2, 3]);
        // Every write to this device fails as one to a full disk does.
        File.CreateSymbolicLink(path + WholeFile.PartSuffix, "/dev/full");
        var error = new StringWriter();

        var refused = Assert.Throws<IOException>(() => ShotsCommand.Attempt("shot", () => WholeFile.Write(path, new byte[100_000]), error));

        // It is told of once, by the command line, as the file wanted; the picture from before is as it was, beside nothing.
        Assert.Equal("", error.ToString());
        Assert.EndsWith($"'{path}'", refused.Message);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Equal(["shot.png"], Directory.GetFiles(folder).Select(Path.GetFileName));
        WholeFile.Write(path, [4, 5]);
        Assert.Equal([4, 5], File.ReadAllBytes(path));

        // A shot that fails for a reason of its own is told of, and the run goes on.
        Assert.False(ShotsCommand.Attempt("other", () => throw new InvalidOperationException("no such screen"), error));
        Assert.StartsWith("other failed: System.InvalidOperationException: no such screen", error.ToString());
        // So does one whose own file is missing: that stops no other.
        Assert.False(ShotsCommand.Attempt("unread", () => File.ReadAllBytes(Path.Combine(folder, "absent.svg")), error));
        Assert.Contains("unread failed: System.IO.FileNotFoundException", error.ToString());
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
