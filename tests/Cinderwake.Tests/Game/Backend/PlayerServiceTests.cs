/*
 * Follows a player's account through PlayerService: backup and restore, their daily and timed
 * limits, gift codes, sign-in, and what ends up in logs and files. Most tests act through the
 * game's services and read the outcome back with Restore, which shows the server's copy and uses
 * up one of the day's restores. Days and waits pass by moving the game's clock, and staff calls
 * need BecomeStaff first.
 */
using Cinderwake.Server;
using Cinderwake.Tests.Game.Data;
using static Cinderwake.Game.Backend.Http.GameClientCode;

namespace Cinderwake.Tests.Game.Backend;

public sealed class PlayerServiceTests : BackendFixture
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static PlayerService Service => PlayerService.Instance;

    [Fact]
    public void ABackupComesBackAfterTheSaveIsLost()
    {
        Assert.Equal(NOT_FOUND, Restore().Code);
        var token = Token;
        Player.CurrencyRoammingData.Gem = 777;
        Assert.True(Succeed<bool>(reply => Service.BackupData(Player, reply)));

        // The game is shut down before its save files go, so that it cannot write them again
        // afterwards. Only save.* is deleted; the server's files stay and still hold the backup.
        GameLoop.Shutdown();
        foreach (var file in Directory.GetFiles(game.Folder, "save.*"))
            File.Delete(file);
        game.Restart(killed: true);
        Assert.Equal("", Token);
        // The new save has no token until the player signs in, so the server refuses it.
        Assert.Equal(FORBIDDEN, game.Ask<bool>(reply => Service.BackupData(Player, reply)).Code);

        game.SignIn();
        Assert.Equal(token, Token);
        Assert.Equal(777, Restore().Root!.CurrencyRoammingData.Gem);
    }

    [Fact]
    public void RestoresRunOutForTheDayUntilStaffOrMidnightBringThemBack()
    {
        BecomeStaff();
        Succeed<bool>(reply => Service.BackupData(Player, reply));
        List<GameClientCode> FourTries() => [.. Enumerable.Range(0, 4).Select(_ => Restore().Code)];

        // Three restores a day are allowed, so the fourth try is refused. A reset by staff gives
        // back all three, and so does a new day.
        Assert.Equal([SUCCESS, SUCCESS, SUCCESS, NOT_ENOUGH_REMAIN], FourTries());
        // The spaces around the id check that the staff call ignores them.
        var id = $" {ArenaRecord().PlayerId} ";
        Succeed<bool>(reply => Staff.ResetLoadPlayer(id, reply));
        Assert.Equal([SUCCESS, SUCCESS, SUCCESS, NOT_ENOUGH_REMAIN], FourTries());
        game.Skip(TimeSpan.FromDays(1));
        Assert.Equal(SUCCESS, Restore().Code);
    }

    [Fact]
    public void DataThatCannotBeWrittenLeavesTheGoodBackupAlone()
    {
        Player.CurrencyRoammingData.Gem = 5;
        Succeed<bool>(reply => Service.BackupData(Player, reply));

        game.ExpectError("unwritable");
        game.ExpectError("no backup");
        var broken = new BaseRoamingData();
        broken.ItemSelectRoamingData.MapItems["pick"] = new BackupTests.Unwritable();
        // Writing the data fails before anything replaces the stored copy, so the backup with 5
        // gems is still there.
        Assert.Equal((SERIALIZE_DATA_FAIL, false), game.Ask<bool>(reply => Service.BackupData(broken, reply)));
        Assert.Equal(5, Restore().Root!.CurrencyRoammingData.Gem);
    }

    [Fact]
    public void AutomaticBackupsBeginPastTheSeventhStageAndKeepTheirDistance()
    {
        // BackedUpGems restores on each of its four calls, one more than the usual three a day.
        game.Server.Settings.RestoresPerDay = 10;
        // Offers the given gems to the automatic backup and returns what the server then holds, or
        // null if it has no backup.
        int? BackedUpGems(int gems)
        {
            Player.CurrencyRoammingData.Gem = gems;
            Service.AutoBackupData();
            game.Tick(2);
            return Restore().Root?.CurrencyRoammingData.Gem;
        }

        var stages = Player.CampaignRoamingData.GetOrCreateMap(0).GetOrCreateChapterMode(ChapterMode.Normal);
        for (var stage = 0; stage <= 6; stage++)
            stages.GetStage(stage).IsComplete = true;
        // Stages count from zero, so 0 to 6 are the first seven and not yet enough; completing
        // stage 7 starts the backups.
        Assert.Null(BackedUpGems(1));
        stages.GetStage(7).IsComplete = true;
        Assert.Equal(2, BackedUpGems(2));
        game.Run(290);
        // About 290 seconds after the last backup the 3 is not sent. Ten more seconds complete the
        // distance, and the next try stores 4.
        Assert.Equal(2, BackedUpGems(3));
        game.Run(10);
        Assert.Equal(4, BackedUpGems(4));
    }

    [Fact]
    public void AGiftCodePaysEachPlayerOnceUntilItExpires()
    {
        BecomeStaff();
        var created = Succeed<GiftCodeCreateItem>(reply => Staff.CreateGiftCode(Player, Gift("Ember & Ash", uses: 9), reply));
        // The code is stored in capitals, so later lookups ignore case, and the reply leaves out
        // the creator's token.
        Assert.Equal(("EMBER & ASH", null), (created.Code, created.TokenCreate));
        Assert.Equal(EXIST, game.Ask<GiftCodeCreateItem>(reply => Staff.CreateGiftCode(Player, Gift("ember & ash", 1), reply)).Code);

        var item = Assert.Single(Succeed<List<BaseItem>>(reply => Service.ClaimGiftCode("ember & ash", "", reply)));
        Assert.Equal((ItemType.Gem, 50), (item.ItemType, item.Quantity));
        Assert.Equal((DATA_IS_RECEIVED, null), game.Ask<List<BaseItem>>(reply => Service.ClaimGiftCode("EMBER & ASH", "", reply)));
        // The quote is plain text in an unknown code and changes nothing about the lookup.
        Assert.Equal(NOT_FOUND, game.Ask<List<BaseItem>>(reply => Service.ClaimGiftCode("' OR 1=1 --", "", reply)).Code);
        game.Skip(TimeSpan.FromDays(3));
        // A player who never claimed the code is used, so the refusal can only come from its
        // expiry. In the form body + stands for a space and %26 for &.
        Assert.Equal(ERROR_TIME, CodeOf(Post("late", "claim-gift-code", "code=EMBER+%26+ASH")));
    }

    [Fact]
    [Trait("Store", "sqlite")]
    public void NoSecretReachesTheLogAndTheFilesThatHoldOneArePrivate()
    {
        const string OtherToken = "somebody-elses-token";
        Log.SetMode(true);
        BecomeStaff();
        GameServicesWrapper.Instance.Login(null);
        Succeed<bool>(reply => Service.UpdateInfo(reply));
        Succeed<bool>(reply => Service.BackupData(Player, reply));
        Restore();
        Succeed<bool>(reply => Staff.SaveDataPlayer(OtherToken, Player, reply));
        Succeed<long>(reply => Staff.GetPlayerId(OtherToken, reply));
        // Carries the other account's token, so the log would contain it if the gift were written
        // out as it is.
        var gift = new GiftCodeCreateItem("A", 1, Gift("A", 1).Data, GameSetup.Clock.Now, GameSetup.Clock.Now, OtherToken);
        Succeed<GiftCodeCreateItem>(reply => Staff.CreateGiftCode(Player, gift, reply));

        var log = string.Join('\n', game.Logged.Select(entry => entry.Text));
        // Proves that requests were logged at all; otherwise the checks for absent text would pass
        // on an empty log.
        Assert.Contains("restore-data \nCode=200", log);
        Assert.DoesNotContain(LocalSignIn.Instance.AccountId, log);
        Assert.DoesNotContain(OtherToken, log);
        // A "data" string may appear in the log only if its value begins with an asterisk.
        Assert.DoesNotMatch("\"data\": ?\"[^*]", log);

        Assert.Equal(3, Directory.GetFiles(game.Folder, GameServer.FileName + "*").Length);
        // Windows has no Unix file modes, so there the check passes without reading one.
        foreach (var file in Directory.GetFiles(game.Folder, GameServer.FileName + "*").Append(UserFolder.File(LocalSignIn.FileName)))
            Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(file) == OwnerOnly, file);
    }

    [Fact]
    public void SignInReportsOnceAndMakesTheTokenAgainAfterAWipe()
    {
        var token = Token;
        // The token is made from the account id, which is why signing in after the wipe gives the
        // same one again.
        Assert.Equal(LocalSignIn.Instance.AccountId + "0", token);
        Player.ClearData();
        List<bool> reports = [];

        LocalSignIn.Instance.IsAvailable = false;
        GamePlayUtility.Login(reports.Add);
        game.Tick(5);
        LocalSignIn.Instance.IsAvailable = true;
        GamePlayUtility.Login(reports.Add);
        game.Tick(5);

        // Each attempt reports once within its five ticks: false while sign-in is unavailable,
        // true afterwards.
        Assert.Equal([false, true], reports);
        Assert.Equal((token, ""), (Token, Player.SettingRoammingData.Account));
    }
}
