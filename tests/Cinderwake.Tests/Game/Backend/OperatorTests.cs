/*
 * Checks staff operations from two sides: the signed-in player calls OperatorService, and a second
 * account is reached by raw requests under the token Other. The constructor puts that account on
 * the server with a backup of 31 gems and looks up its id. Staff rights are a separate step,
 * because the marks on the player's own save count for nothing until BecomeStaff adds the id to
 * the server's list. After SetInstance with a loaded copy, Player and Token refer to that copy and
 * no longer to the staff member.
 */
using static Cinderwake.Game.Backend.Http.GameClientCode;

namespace Cinderwake.Tests.Game.Backend;

public sealed class OperatorTests : BackendFixture
{
    private const string Other = "other-token";

    private readonly string otherId;

    public OperatorTests()
    {
        var root = new BaseRoamingData();
        root.SettingRoammingData.SetAuthToken(Other);
        root.CurrencyRoammingData.Gem = 31;
        Post(Other, "backup-data", new ParamBackupData(Other, BackupPayload.Write(root)).ToJson());
        otherId = $"{IdOf(Other)}";
        // Only the game's own side of being an operator; the server still refuses these calls.
        Player.AnalyticsRoamingData.IsOperator = Player.AnalyticsRoamingData.CanShowOperator = true;
        Player.AnalyticsRoamingData.SaveData();
    }

    [Fact]
    public void EveryOperationIsRefusedUntilTheServerListsThePlayerAsStaff()
    {
        // Runs once before and once after BecomeStaff. A refused round must leave nothing behind:
        // if gift code A had been stored the first time, creating it again would answer EXIST.
        List<GameClientCode> TryAll() =>
        [
            game.Ask<bool>(reply => Staff.CleanCache(reply)).Code,
            game.Ask<bool>(reply => Staff.LockPlayer(otherId, reply)).Code,
            game.Ask<bool>(reply => Staff.UnlockPlayer(otherId, reply)).Code,
            game.Ask<bool>(reply => Staff.ResetLoadPlayer(otherId, reply)).Code,
            game.Ask<bool>(reply => Staff.UpdateSurvivalScore(otherId, 7, 700, reply)).Code,
            game.Ask<bool>(reply => Staff.UpdateArenaScore(otherId, 2500, reply)).Code,
            game.Ask<long>(reply => Staff.GetPlayerId(Other, reply)).Code,
            game.Ask<BaseRoamingData>(reply => Staff.LoadDataPlayer(otherId, false, reply)).Code,
            game.Ask<bool>(reply => Staff.SaveDataPlayer(Other, Player, reply)).Code,
            game.Ask<GiftCodeCreateItem>(reply => Staff.CreateGiftCode(Player, Gift("A", 1), reply)).Code,
        ];

        Assert.All(TryAll(), code => Assert.Equal(FORBIDDEN, code));
        // Zero and 1000 are the scores of an untouched account, not the 700 and 2500 that the
        // refused calls asked for.
        Assert.Equal((0, 1000), (OtherRecord("survival").Score, OtherRecord("arena").Score));
        BecomeStaff();
        Assert.All(TryAll(), code => Assert.Equal(SUCCESS, code));
        Assert.Equal((7, 700, 2500), (OtherRecord("survival").Wave, OtherRecord("survival").Score, OtherRecord("arena").Score));
        // The spaces around the token must be ignored in the lookup.
        Assert.Equal(otherId, $"{Succeed<long>(reply => Staff.GetPlayerId($" {Other} ", reply))}");
    }

    [Fact]
    public void ALockedPlayerSeesTheLockLeavesTheBoardAndCannotChangeAnything()
    {
        const string Run = "name=X&country_code=us&icon_index=0&level=0&power=1&wave=99&score=99999999";
        BecomeStaff();
        // Made before the lock with uses to spare, so that the claim below is refused for the lock
        // alone.
        Succeed<GiftCodeCreateItem>(reply => Staff.CreateGiftCode(Player, Gift("LOCKED", uses: 5), reply));
        // Asks for the season again on each call and takes its first entry.
        string Leader() => $"{Succeed<List<ServerSurvivalUserData>>(reply => Survival.GetSeason(reply))[0].PlayerId}";
        Post(Other, "survival-update-score", Run);
        Assert.Equal(otherId, Leader());

        Succeed<bool>(reply => Staff.LockPlayer(otherId, reply));
        Assert.True(OtherRecord("arena").IsLocked);
        Assert.NotEqual(otherId, Leader());
        // Each entry is an endpoint and its body. Besides changes to the record, they cover
        // backup, restore and everything that pays.
        string[][] changes =
        [
            ["survival-update-score", Run], ["arena-update-score", "player_id=1&time=1&is_win=True"], ["arena-battle-find", "{}"],
            ["backup-data", new ParamBackupData("", [1]).ToJson()], ["restore-data", ""], ["claim-gift-code", "code=LOCKED"],
            ["player-update-info-new", """{"name": "Y", "country_code": "us", "icon_index": 1, "level": 1, "power": 1}"""],
            ["arena-claim-reward", ""], ["survival-claim-reward", ""],
        ];
        Assert.All(changes, call => Assert.Equal(USER_LOCK, CodeOf(Post(Other, call[0], call[1]))));
        // Staff can still load a locked player's data, and the 31 gems show that the refused
        // backup did not replace the stored one.
        Assert.Equal(31, SaveJson.Read<ParamBackupData>(Post(Token, "op-load-data-player", $"player_id={otherId}").GetProperty("data"))!
            .Restore(now: 1)!.CurrencyRoammingData.Gem);
        // Reading the history stays open to a locked player.
        Assert.Equal(SUCCESS, CodeOf(Post(Other, "arena-get-history")));
        Assert.Equal(ERROR_PARAM, game.Ask<bool>(reply => Staff.LockPlayer("1", reply)).Code);

        Succeed<bool>(reply => Staff.UnlockPlayer(otherId, reply));
        // The old score leads again without being sent anew, so a lock hides the record and does
        // not delete it.
        Assert.Equal(otherId, Leader());
    }

    [Fact]
    public void WhileAnotherPlayersDataIsShownOnlyStaffCallsGoOut()
    {
        BecomeStaff();
        // Stands for any request that is not a staff call; its code tells whether such requests
        // may leave.
        GameClientCode OrdinaryCall() => game.Ask<bool>(reply => PlayerService.Instance.BackupData(Player, reply)).Code;

        Succeed<BaseRoamingData>(reply => Staff.LoadDataPlayer(otherId, canReload: false, reply));
        // With canReload false the copy is only looked at, so the staff member's own calls and
        // saves go on.
        Assert.Equal((SUCCESS, true), (OrdinaryCall(), PrefsRoamingData.Instance.ArenaPrefsData.CanSaveData));

        BaseRoamingData.SetInstance(Succeed<BaseRoamingData>(reply => Staff.LoadDataPlayer(otherId, canReload: true, reply)));

        // A copy carries no token until staff give it one to move it to another account.
        Player.SettingRoammingData.SetAuthToken(Other, isForce: true);
        Assert.Equal((31, SERVER_MAINTAIN), (Player.CurrencyRoammingData.Gem, OrdinaryCall()));
        // Looking at another copy while one is installed must not open ordinary calls again.
        Succeed<BaseRoamingData>(reply => Staff.LoadDataPlayer(otherId, canReload: false, reply));
        Assert.Equal(SERVER_MAINTAIN, OrdinaryCall());

        // Asking for an unknown player with canReload true is the way back: the load fails, and
        // the staff member's own data and ordinary calls return.
        Assert.Equal(NOT_FOUND, game.Ask<BaseRoamingData>(reply => Staff.LoadDataPlayer("999999", canReload: true, reply)).Code);
        Assert.NotEqual(Other, Token);
        Assert.Equal(SUCCESS, OrdinaryCall());
    }

    [Fact]
    public void AnOverwriteCarriesNoStaffMarkButTheCopyOnScreenKeepsItsWayBack()
    {
        BecomeStaff();
        BaseRoamingData.SetInstance(Succeed<BaseRoamingData>(reply => Staff.LoadDataPlayer(otherId, canReload: true, reply)));
        Player.CurrencyRoammingData.Gem = 99;
        // Set on the copy on purpose, to prove that the overwrite strips them before they reach
        // the other account.
        Player.AnalyticsRoamingData.IsAccountTest = Player.AnalyticsRoamingData.IsOperator = true;
        Succeed<bool>(reply => Staff.SaveDataPlayer(Other, Player, reply));
        Assert.True(Player.AnalyticsRoamingData.CanShowOperator);

        // Fetched as the other player, so this is what that account would really receive.
        var restored = SaveJson.Read<ParamBackupData>(Post(Other, "restore-data").GetProperty("data"))!.Restore(now: 1)!;
        Assert.Equal(99, restored.CurrencyRoammingData.Gem);
        Assert.True(restored.AnalyticsRoamingData is { IsAccountTest: false, IsOperator: false, CanShowOperator: false });
    }

    // The day's refresh of a player's copy touches that copy alone: the staff member's quests count no check-in for it, the days
    // that an ended monthly card left unclaimed reach the copy's own mail box, and a wishing wheel whose season has turned since
    // the backup starts over in the copy, not in the staff member's own data.
    [Fact]
    public void LookingAtAPlayersDataLeavesTheStaffsOwnAsItWas()
    {
        const string Carded = "carded-token";
        var root = new BaseRoamingData();
        var card = new MonthlyPackUserData();
        card.Init(MonthlyPackType.Normal);
        // Moves the start back 40 days, so the card has run out by the time the copy is loaded.
        card.TimeStart -= 40 * ConfigConstants.TimeOfDaySeconds;
        root.ShopRoamingData.MonthlyPackUserDatas.Add(card);
        var wheel = root.EventOnlineRoamingData.LoopGacha;
        wheel.EventType = EventOnlineType.LoopGacha;
        // Three full rounds of season and maintenance ago, so the wheel's season has certainly
        // turned.
        wheel.StartTime = GameSetup.Clock.NowInSeconds
            - 3 * (ConfigConstants.EventLoopGachaTimeSeason + ConfigConstants.EventLoopGachaTimeMaintenanceSeason);
        root.EventLoopGacha.Gachas.Add(4);
        Post(Carded, "backup-data", new ParamBackupData(Carded, BackupPayload.Write(root)).ToJson());
        BecomeStaff();
        // Differs from the 4 in the copy, so the staff member's own wheel has something to lose if
        // the wrong data is reset.
        Player.EventLoopGacha.Gachas.Add(2);
        Player.SaveData();
        // Queued saves are written out before the snapshot, so the comparison below sees only what
        // the load changed.
        AutoSaveData.Instance.Flush();
        var own = Player.GetDataJson();

        var copy = Succeed<BaseRoamingData>(reply => Staff.LoadDataPlayer($"{IdOf(Carded)}", canReload: false, reply));
        // Lets work put off to later ticks happen before the two sides are compared.
        game.Tick(3);

        Assert.Equal(own, Player.GetDataJson());
        Assert.NotEmpty(copy.EmailRoamingData.Emails);
        Assert.Empty(copy.ShopRoamingData.MonthlyPackUserDatas);
        Assert.Empty(copy.EventLoopGacha.Gachas);
    }

    /// <summary>
    /// The mode is the endpoint's prefix, "survival" or "arena". The raw request passes by the
    /// game's services and whatever they have cached.
    /// </summary>
    private ServerSurvivalUserData OtherRecord(string mode) =>
        SaveJson.Read<ServerSurvivalUserData>(Post(Other, mode + "-get-player").GetProperty("data"))!;
}
