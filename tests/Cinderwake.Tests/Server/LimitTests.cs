/*
 * Lowers one limit at a time in the running server's settings, then posts requests and checks
 * which of them get LIMIT_REACHED. A changed limit holds from the next post on, so the order of
 * settings and posts within a test matters. The last two tests open the server's SQLite file
 * themselves, one to cap its size and one to hold its write lock.
 */
using Cinderwake.Server;
using Cinderwake.Tests.Game.Backend;
using Microsoft.Data.Sqlite;
using static Cinderwake.Game.Backend.Http.GameClientCode;

namespace Cinderwake.Tests.Server;

/// <summary>What one player may ask of the server, and what the others can still do meanwhile.</summary>
public sealed class LimitTests : BackendFixture
{
    private Limits Limits => game.Server.Settings.Limits;

    /// <summary>
    /// Each limit is tried at its edge and just past it: 64 and 65 entries for "03", 1000 and 1001
    /// for "04".
    /// </summary>
    [Fact]
    public void EveryListAndBodyIsBoundedByWhatTheGameSends()
    {
        string Ids(int count) => string.Join(',', Enumerable.Range(1, count));
        Assert.Equal(SUCCESS, CodeOf(Post("a", "arena-battle-find", $$"""{"03": [{{Ids(64)}}], "04": [{{Ids(1000)}}]}""")));
        Assert.Equal(LIMIT_REACHED, CodeOf(Post("a", "arena-battle-find", $$"""{"04": [{{Ids(1001)}}]}""")));
        Assert.Equal(LIMIT_REACHED, CodeOf(Post("a", "arena-battle-find", $$"""{"03": [{{Ids(65)}}]}""")));
        // The padding is 132,096 spaces, which JSON allows before a value, so the size is what
        // gets this body refused.
        Assert.Equal(LIMIT_REACHED, CodeOf(Post("a", "player-update-info-new", new string(' ', 129 << 10) + "{}")));

        Limits.BackupBytes = 1000;
        // The limit counts decoded bytes: 1000 and 1001 bytes both take 1336 characters in base64,
        // yet only the first passes.
        Assert.Equal(SUCCESS, CodeOf(Post("a", "backup-data", new ParamBackupData("", new byte[1000]).ToJson())));
        Assert.Equal(LIMIT_REACHED, CodeOf(Post("a", "backup-data", new ParamBackupData("", new byte[1001]).ToJson())));
        Assert.Equal(LIMIT_REACHED, CodeOf(Post("a", "backup-data", new ParamBackupData("", new byte[4000]).ToJson())));
    }

    [Fact]
    public void ATokenAnAddressAndNewAccountsEachHaveARateThatAnswersWithTheGamesCode()
    {
        IdOf("modest");
        // At 0.01 a second one call comes back every 100 seconds, so ten quick posts spend the
        // burst of 5 and the other five are refused.
        Limits.PerToken = new(PerSecond: 0.01, Burst: 5);
        var greedy = Enumerable.Range(0, 10).Select(_ => CodeOf(Post("greedy", "arena-get-player"))).ToList();
        Assert.Equal((5, 5), (greedy.Count(code => code == SUCCESS), greedy.Count(code => code == LIMIT_REACHED)));
        Assert.Equal(SUCCESS, CodeOf(Post("modest", "arena-get-player")));

        // A big body costs more than a small one.
        Assert.Equal(LIMIT_REACHED, CodeOf(Post("modest", "backup-data", new ParamBackupData("", new byte[80 << 10]).ToJson())));
        // The refused big post has not used up what the token had left.
        Assert.Equal(SUCCESS, CodeOf(Post("modest", "arena-get-player")));

        // Tokens get ample room again, so that only the rate for new accounts can refuse below.
        Limits.PerToken = new(1000, 1000);
        // Of these four accounts "modest" and "greedy" have already taken two, so only two of the
        // three newcomers fit.
        Limits.NewAccountsPerAddress = new(0.001, 4);
        string[] newcomers = ["new1", "new2", "new3"];
        Assert.Equal([SUCCESS, SUCCESS, LIMIT_REACHED], newcomers.Select(token => CodeOf(Post(token, "arena-get-player"))));
        Assert.Equal(SUCCESS, CodeOf(Post("greedy", "arena-get-player")));
    }

    [Fact]
    public void TokensThatHavePlentyLeftStillShareTheirAddresssRate()
    {
        // No token here posts more than twice, but the three calls are shared: "four" is refused
        // on its first call and "one" on its second.
        Limits.PerAddress = new(0.01, 3);
        string[] tokens = ["one", "two", "three", "four", "one"];
        Assert.Equal([SUCCESS, SUCCESS, SUCCESS, LIMIT_REACHED, LIMIT_REACHED], tokens.Select(token => CodeOf(Post(token, "arena-get-player"))));
    }

    [Fact]
    [Trait("Store", "sqlite")]
    public void OnAFullDiskAPlayerCanStillRestore()
    {
        Player.CurrencyRoammingData.Gem = 40;
        Succeed<bool>(reply => PlayerService.Instance.BackupData(Player, reply));
        // With the cap at the present size, a write that needs a new page fails as it would on a
        // full disk.
        game.Server.Running.MaxDatabasePages = PageCount();

        Assert.Equal((SUCCESS, 40), (Restore().Code, Restore().Root!.CurrencyRoammingData.Gem));
        game.ExpectError("full");
        Assert.Equal(DATABASE_ERROR, CodeOf(Post(Token, "backup-data", new ParamBackupData("", new byte[1 << 20]).ToJson())));
    }

    [Fact]
    [Trait("Store", "sqlite")]
    public void ReadsGoOnWhileAWriteIsUnderWay()
    {
        // Each mode's season is closed by a write, the first time.
        Assert.Equal(SUCCESS, CodeOf(Post(Token, "arena-get-season")));
        Assert.Equal(SUCCESS, CodeOf(Post(Token, "survival-get-player")));
        using var other = new SqliteConnection($"Data Source={Path.Combine(game.Folder, GameServer.FileName)};Pooling=false");
        other.Open();
        // A transaction that is not deferred takes SQLite's write lock at once. A deferred one
        // would lock nothing until its first write, and the reads below would prove nothing.
        using (var transaction = other.BeginTransaction(deferred: false))
        {
            Assert.Equal(SUCCESS, CodeOf(Post(Token, "arena-get-season")));
            Assert.Equal(SUCCESS, CodeOf(Post(Token, "survival-get-player")));
        }
        // Leaving the block rolled the transaction back and freed the lock, so writes work again.
        Assert.Equal(SUCCESS, CodeOf(Post(Token, "backup-data", new ParamBackupData("", [1]).ToJson())));
    }

    private long PageCount()
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(game.Folder, GameServer.FileName)};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE); PRAGMA page_count";
        using var reader = command.ExecuteReader();
        // The checkpoint, which first moves the write-ahead log into the main file, returns a row
        // of its own. This steps past it to the page count.
        reader.NextResult();
        reader.Read();
        return reader.GetInt64(0);
    }
}
