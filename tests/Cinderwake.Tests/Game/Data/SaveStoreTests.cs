/*
 * Checks the save file on disk: that what was saved survives kills, closes and failed writes, and
 * that files or records which cannot be read are kept and reported. Most tests save through the
 * player's records, then restart the game and read the values back, with killed: true when an
 * orderly close must not help. Others close the store first and alter the file by bytes or SQL.
 * Saves are queued and reach the file on later ticks or at closing, so the ticks before a kill
 * decide what it can lose.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Cinderwake.Tests.Game.Data;

public sealed class SaveStoreTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.DataOnly();

    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static CurrencyRoammingData Currency => Player.CurrencyRoammingData;
    private string SavePath => Path.Combine(game.Folder, SaveStore.FileName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ACostAndWhatItBoughtSurviveAKillTogetherOrNotAtAll()
    {
        var outcomes = new HashSet<(int Gems, int Runes)>();
        // Each round allows one tick more before the kill, so the kills fall on both sides of the
        // moment of writing.
        for (var ticks = 0; ticks < 10; ticks++)
        {
            var before = (Currency.Gem, Player.RuneRoamingData.Runes.Count);
            DataUtility.AddSpentData(new BaseItem(10, ItemType.Gem), "test");
            // An unrelated save is queued between the cost and the purchase, which would part them
            // if records were written one by one.
            Player.EmailRoamingData.SaveData();
            DataUtility.AddData(new BaseItem(1, ItemType.RandomRune), "test");

            game.Tick(ticks);
            game.Restart(killed: true);

            outcomes.Add((Currency.Gem - before.Gem, Player.RuneRoamingData.Runes.Count - before.Count));
        }
        // Both outcomes have to turn up. With no tick nothing is written, and after enough ticks
        // the gems and the rune are both there; any third pair means half a trade.
        Assert.Equal([(0, 0), (-10, 1)], outcomes);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("minimise")]
    [InlineData("close")]
    [InlineData("busy")]
    public void NothingStaysInTheQueue(string situation)
    {
        // Queued ahead of the gems, so the gems are not first in line.
        Player.EmailRoamingData.SaveData();
        SaveGems(7);

        if (situation == "minimise")
            GameLoop.SetPaused(true);
        // Scale 0 stops game time, and the queue must still drain.
        Time.Scale = situation == "pause" ? 0 : 1;
        for (var tick = 0; tick < situation switch { "pause" => 6, "busy" => 65, _ => 0 }; tick++)
        {
            if (situation == "busy")
            {
                // New saves arrive on each tick, so the queue never falls quiet and the write
                // cannot wait for that.
                Player.EmailRoamingData.SaveData();
                Player.AdsRoamingData.SaveData();
            }
            game.Tick();
        }
        // Only closing gets an orderly end. The minimised game is killed without a single tick, so
        // the pause itself must have written the gems.
        game.Restart(killed: situation != "close");

        Assert.Equal(7, Currency.Gem);
    }

    [Fact]
    public void ClosingTheGameFoldsTheJournalIntoTheSaveAndLetsTheFolderGo()
    {
        SaveGems(7);
        // The journal beside the save shows that there is something for the shutdown to fold in.
        Assert.True(File.Exists(SavePath + "-wal"));

        GameEntry.Shutdown();

        Assert.DoesNotContain(Directory.GetFiles(game.Folder), file => file.EndsWith("-wal") || file.EndsWith("-shm"));
        game.Restart(killed: true);
        Assert.Equal(7, Currency.Gem);
    }

    [Fact]
    public void TheFilesShowNoSecretAndTheKeyIsTheOwnersAlone()
    {
        Player.SettingRoammingData.UserName = "Wolfhound";
        Player.SettingRoammingData.SetAuthToken("secret-token");
        Player.SaveData();
        game.Restart();
        Assert.Equal("secret-token", Player.SettingRoammingData.AuthToken);
        // Closes the store so that the files can be read in their final state.
        SaveStore.Close();

        foreach (var file in Directory.GetFiles(game.Folder))
            Assert.DoesNotMatch("Wolfhound|secret-token", File.ReadAllText(file, Encoding.Latin1));
        var keyFile = Path.Combine(game.Folder, SaveStore.KeyFileName);
        // Unix file modes do not exist on Windows, so the owner-only check is left out there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
    }

    [Fact]
    public void ADamagedFileIsSetAsideUntouched()
    {
        game.ExpectError("set aside");
        SaveStore.Close();
        var damaged = File.ReadAllBytes(SavePath);
        // Overwrites bytes 4096 to 4295 and keeps the length, so the start of the file still looks
        // intact.
        Array.Fill(damaged, (byte)0xAB, 4096, 200);
        File.WriteAllBytes(SavePath, damaged);

        game.Restart();

        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(game.Folder, "save.unreadable-1.db")));
        Assert.Equal([SaveProblem.Damaged], SaveStore.Current.Problems);
        SaveGems(3);
        game.Restart();
        Assert.Equal(3, Currency.Gem);
    }

    [Fact]
    public void AnEmptyFileIsSetAsideAndThePlayerTold()
    {
        game.ExpectError("set aside");
        SaveGems(3);
        SaveStore.Close();
        File.WriteAllBytes(SavePath, []);
        // The journal goes too, so nothing is left from which the save could be rebuilt.
        File.Delete(SavePath + "-wal");

        game.Restart();

        Assert.Equal([SaveProblem.Damaged], SaveStore.Current.Problems);
        Assert.Equal(0, new FileInfo(Path.Combine(game.Folder, "save.unreadable-1.db")).Length);
        SaveGems(4);
        game.Restart();
        // The new save works, and the problem is not reported again on the next start.
        Assert.Equal((4, 0), (Currency.Gem, SaveStore.Current.Problems.Count));
    }

    [Fact]
    public void ASaveOfANewerBuildIsNeverWrittenByAnOlderOne()
    {
        game.ExpectError("written by build");
        SaveGems(6);
        SaveStore.Close();
        Assert.Equal("1", Encoding.UTF8.GetString((byte[])RunSql("SELECT value FROM records WHERE key = '$build'")!));
        RunSql("UPDATE records SET value = CAST('2' AS BLOB) WHERE key = '$build'");
        // Moves the change out of the journal into the main file, so the bytes read next include
        // it and can be compared after the refusal.
        RunSql("PRAGMA wal_checkpoint(TRUNCATE)");
        var written = File.ReadAllBytes(SavePath);

        var refusal = Assert.Throws<SaveFromNewerBuildException>(() => game.Restart());
        Assert.Contains("newer version", refusal.Message);
        Assert.Equal(written, File.ReadAllBytes(SavePath));
        Assert.Throws<SaveFromNewerBuildException>(() => SaveStore.Open(game.Folder, build: 1));
        // The same file opens for build 2, so it was the build number that caused the refusal.
        SaveStore.Open(game.Folder, build: 2).Dispose();
    }

    [Fact]
    public void ABadValueLosesItsFieldAndNotItsRecord()
    {
        game.ExpectError("cannot be read");
        (Currency.Gem, Currency.Gold, Currency.NormalTicket) = (5, 6, 7);
        Currency.SaveData();
        game.Tick();
        var json = System.Text.Json.Nodes.JsonNode.Parse(SaveStore.Current.Load(nameof(CurrencyRoammingData))!)!;
        (json["01"], json["03"]) = (1L << 40, "seven");
        // Writes the altered record straight to the store. The number is too large for an int and
        // the text is no number, so both fields fall back to 0 while the gems keep their 5.
        SaveStore.Current.Save(nameof(CurrencyRoammingData), json.ToJsonString());
        SaveStore.Current.Commit();

        game.Restart();

        Assert.Equal((5, 0, 0), (Currency.Gem, Currency.Gold, Currency.NormalTicket));
        Assert.Empty(SaveStore.Current.Problems);
    }

    [Fact]
    public void AColumnThatANewerBuildAddedStopsNoWrite()
    {
        RunSql("ALTER TABLE records ADD COLUMN stamp INTEGER");
        SaveGems(8);
        game.Run(2);
        game.Restart(killed: true);
        Assert.Equal((8, 0), (Currency.Gem, SaveStore.Current.Problems.Count));
    }

    [Fact]
    public void AFileWithAnotherPasswordIsSetAsideAndStillOpensWithItsOwn()
    {
        game.ExpectError("set aside");
        SaveGems(5);
        game.Restart();

        Assert.Equal([SaveProblem.WrongPassword], SaveStore.Open(game.Folder, "other").Problems);
        SaveStore.Close();
        // Puts the file that was set aside back in place of the one the other password left there.
        File.Move(Path.Combine(game.Folder, "save.unreadable-1.db"), SavePath, overwrite: true);
        game.Restart();

        Assert.Equal(5, Currency.Gem);
    }

    [Fact]
    public void AnUnreadableRecordIsKeptAndTheOthersLoad()
    {
        game.ExpectError("cannot be read");
        SaveGems(5);
        // The text breaks off inside a string, so the record cannot be parsed at all.
        SaveStore.Current.Save(nameof(AccountRoamingData), """{"00":"broken""");
        game.Restart();
        Assert.Equal([SaveProblem.RecordUnreadable], SaveStore.Current.Problems);

        // Writes a new account record under the usual key; the unreadable text must survive that
        // under its own key.
        Player.SaveData();
        game.Restart();

        Assert.Equal((5, 0), (Currency.Gem, Player.AccountRoamingData.Level));
        Assert.Equal("""{"00":"broken""", SaveStore.Current.Load("AccountRoamingData.unreadable-1"));
    }

    [Fact]
    public void ARecordThatFailsToLoadForAnyReasonIsKept()
    {
        game.ExpectError("cannot be read");
        SaveStore.Current.Save(nameof(Fussy), """{"00":3}""");

        Assert.Null(ISaveRoamingData.LoadData(typeof(Fussy)));
        // The bad record is moved, not copied: its old key is gone and the text is found under the
        // new one.
        Assert.False(SaveStore.Current.KeyExists(nameof(Fussy)));
        Assert.Equal("""{"00":3}""", SaveStore.Current.Load("Fussy.unreadable-1"));
    }

    /// <summary>
    /// Its JSON is valid but the setter throws, which stands for a failure outside the parser.
    /// </summary>
    internal sealed class Fussy : ISaveRoamingData
    {
        [Saved("00")]
        public int Value
        {
            get => 0;
            set => throw new InvalidOperationException("fussy");
        }
    }

    [Fact]
    public void AFailedWriteIsReportedAndMadeUpLater()
    {
        game.ExpectError("Cannot write");
        // Makes inserts into the table fail as a full disk would, until the trigger is dropped.
        RunSql("CREATE TRIGGER refuse BEFORE INSERT ON records BEGIN SELECT RAISE(FAIL, 'disk full'); END");
        SaveGems(5);
        game.Run(3);
        Assert.Equal([SaveProblem.CannotWrite], SaveStore.Current.Problems);

        RunSql("DROP TRIGGER refuse");
        // Nothing is saved again here, so the gems can only come from the store retrying the
        // failed write.
        game.Run(2);
        game.Restart(killed: true);

        Assert.Equal(5, Currency.Gem);
    }

    [Fact]
    public void ASecondCopyIsTurnedAway()
    {
        // Our own store lets go of the lock file first, so the exclusive handle below can play the
        // other copy.
        SaveStore.Close();
        using var otherCopy = File.Open(Path.Combine(game.Folder, "save.lock"), FileMode.Open, FileAccess.Read, FileShare.None);

        Assert.Throws<SaveInUseException>(() => SaveStore.Open(game.Folder));
    }

    [Fact]
    public void ARecordMovesOutOfThePreferencesOnce()
    {
        Preferences.Set(nameof(EmailRoamingData), """{"00":[{"00":0,"01":500,"02":1,"04":true}]}""");

        // The first restart takes the record over from the preferences; the second, after a kill,
        // shows that it was really written.
        game.Restart().Restart(killed: true);

        Assert.Equal(EmailType.SuperMonthlyDay, Assert.Single(Player.EmailRoamingData.Emails).EmailType);
        Assert.False(Preferences.Has(nameof(EmailRoamingData)));
    }

    [Fact]
    public void AnotherPlayersDataIsNeverWrittenAndClearingKeepsTheDevicesOwn()
    {
        PrefsRoamingData.Instance.EditControllerPrefsData.IsBigSize = true;
        PrefsRoamingData.Instance.SaveData();
        game.Restart();
        SaveGems(5);
        var other = BaseRoamingData.ParseDataJson("""{"03":{"00":999}}""")!;
        // Saving is switched off before the data becomes the current instance, so the save below
        // must leave the player's own 5 gems alone.
        other.DisableSaveData();
        BaseRoamingData.SetInstance(other);
        other.SaveData();
        game.Restart();
        Assert.Equal(5, Currency.Gem);

        SaveGems(6);
        Player.ClearData();
        game.Restart();

        Assert.Equal((0, true), (Currency.Gem, PrefsRoamingData.Instance.EditControllerPrefsData.IsBigSize));
    }

    private static void SaveGems(int gems)
    {
        Currency.Gem = gems;
        Currency.SaveData();
    }

    /// <summary>
    /// Runs SQL on the save file over its own connection and returns the first column of the first
    /// row, or null if there is none. Pooling is off so that disposing really releases the file,
    /// which tests go on to read or reopen.
    /// </summary>
    private object? RunSql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        connection.Open();
        return new SqliteCommand(sql, connection).ExecuteScalar();
    }
}
