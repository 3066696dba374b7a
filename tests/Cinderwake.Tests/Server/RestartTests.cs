/*
 * Keeps one HTTP host for the whole test and swaps the GameServer behind it, so the address built
 * into the game outlives a restart while the server's memory does not. Both servers open the same
 * temporary folder in turn, and whatever the second one knows of the players must come from there.
 * The test changes things through the game's services, restarts, then reads them back. The client
 * caches are cleared before records are read, so that the answers come from the server.
 */
using Cinderwake.Server;
using static Cinderwake.Game.Backend.Http.GameClientCode;

namespace Cinderwake.Tests.Server;

/// <summary>A server run on its own, which the game finds by its address setting, stopped and started again.</summary>
[Trait("Store", "sqlite")]
public sealed class RestartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cinderwake-server-").FullName;
    /// <summary>
    /// Started by the initializer, so that its address is known when the constructor builds the
    /// game around it.
    /// </summary>
    private readonly ServerHost host = ServerHost.StartAsync(ServerHost.AnyLoopbackPort).Result;
    private readonly HeadlessGame game;
    /// <summary>
    /// Set by StartServer, which needs the game's clock and so can only run once the game is built.
    /// </summary>
    private GameServer server = null!;

    public RestartTests()
    {
        game = HeadlessGame.DataOnly(build: build => build.ServerUrlProductions[0] = host.Address.ToString());
        StartServer();
    }

    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static ArenaService Arena => ArenaService.Instance;
    private static SurvivalService Survival => SurvivalService.Instance;
    private static OperatorService Staff => OperatorService.Instance;

    /// <summary>
    /// The order matters: the game goes before the server it calls, and the server closes its files
    /// before the folder is deleted.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
        host.DisposeAsync().AsTask().Wait();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void EverythingThatPlayersAndStaffDidIsThereAfterARestart()
    {
        SamplePlayer.Load();
        game.SignIn();
        Player.CurrencyRoammingData.Gem = 4321;
        var id = Own("arena").PlayerId;
        // This changes only the settings object in memory, so the id has to be added again after
        // the restart.
        server.Settings.Staff.Add(id);

        Succeed<bool>(reply => PlayerService.Instance.UpdateInfo(reply));
        Succeed<bool>(reply => PlayerService.Instance.BackupData(Player, reply));
        // This restore is the first of the day's three, which the count after the restart relies
        // on.
        Assert.Equal(4321, Restore().Root!.CurrencyRoammingData.Gem);
        var run = Own("survival");
        (run.Score, run.Wave) = (5000, 20);
        Succeed<bool>(reply => Survival.UpdateScore(run, reply));
        var rival = Succeed<List<ServerSurvivalUserData>>(reply => Arena.BattleFind(true, reply))[0];
        // The found rival becomes a battle record, won and stamped by the clock that the server
        // was also given.
        var battle = ArenaBattleHistory.Clone(rival);
        (battle.IsWin, battle.Time) = (true, GameSetup.Clock.NowInSeconds);
        var rating = Succeed<ArenaUpdateScoreResult>(reply => Arena.UpdateScore(battle, reply)).Score;
        var gift = new GiftCodeCreateItem("KEEP", 5, [new() { Type = (int)ItemType.Gem, Quantity = 5 }],
            GameSetup.Clock.Now, GameSetup.Clock.Now.AddDays(2), Player.SettingRoammingData.AuthToken);
        Succeed<GiftCodeCreateItem>(reply => Staff.CreateGiftCode(Player, gift, reply));
        // The code was made as "KEEP", so this claim also shows that the case of its letters does
        // not matter.
        Succeed<List<BaseItem>>(reply => PlayerService.Instance.ClaimGiftCode("keep", "", reply));
        var other = OtherPlayer();
        Succeed<bool>(reply => Staff.LockPlayer($"{other}", reply));

        // The old server must let go of the folder before the new one opens it.
        server.Dispose();
        StartServer();
        // The new server read the packaged settings afresh, where this player is not staff.
        Assert.Equal(FORBIDDEN, game.Ask<bool>(reply => Staff.CleanCache(reply)).Code);
        server.Settings.Staff.Add(id);

        var arena = Own("arena");
        Assert.Equal((id, rating, 1, 1), (arena.PlayerId, arena.Score, arena.TotalBattle, arena.WinBattle));
        var entry = Assert.Single(Succeed<List<ArenaBattleHistory>>(reply => Arena.GetBattleHistory(reply)));
        Assert.Equal((rival.PlayerId, battle.Time), (entry.PlayerId, entry.Time));
        Assert.Equal((5000, 20), (Own("survival").Score, Own("survival").Wave));
        var published = Succeed<ServerSurvivalUserData>(reply => Arena.GetDataPlayerBattle(id, reply));
        Assert.Equal(Player.SettingRoammingData.UserName, published.Name);
        Assert.NotNull(published.HeroPrimary);
        Assert.True(Succeed<ServerSurvivalUserData>(reply => Arena.GetDataPlayerBattle(other, reply)).IsLocked);
        // Only one of the code's five uses is gone, so the refusal comes from the stored record of
        // this player's claim and not from a code used up.
        Assert.Equal(DATA_IS_RECEIVED, game.Ask<List<BaseItem>>(reply => PlayerService.Instance.ClaimGiftCode("KEEP", "", reply)).Code);

        // One of the day's three restores went before the restart.
        Assert.Equal([SUCCESS, SUCCESS, NOT_ENOUGH_REMAIN], Enumerable.Range(0, 3).Select(_ => Restore().Code));
        // The player has no restores left today, so the one below succeeds only because staff
        // reset the count.
        Succeed<bool>(reply => Staff.ResetLoadPlayer($"{id}", reply));
        Assert.Equal(4321, Restore().Root!.CurrencyRoammingData.Gem);
    }

    /// <summary>
    /// Starts a server on the same folder with freshly loaded settings: stored data carries over,
    /// changes made to Settings do not. The caller disposes the previous server first.
    /// </summary>
    private void StartServer()
    {
        server = new GameServer(folder, ServerSettings.Load(ServerSettings.FindPackaged()), game.Clock);
        host.Server = server;
    }

    /// <summary>Makes a second player by a call of theirs, and gives their id.</summary>
    private long OtherPlayer()
    {
        // The request is built by hand because the game is signed in as its own player. Going
        // without a proxy keeps the loopback call on this machine.
        using var http = new System.Net.Http.HttpClient(new System.Net.Http.SocketsHttpHandler { UseProxy = false });
        using var request = new System.Net.Http.HttpRequestMessage(System.Net.Http.HttpMethod.Post, new Uri(host.Address, "arena-get-player"));
        request.Headers.Add("auth-token", "another-player");
        request.Headers.Add("client-key", GameSetup.Instance.ClientKey);
        var answer = System.Text.Json.JsonElement.Parse(http.Send(request).Content.ReadAsStringAsync().Result);
        return answer.GetProperty("data").GetProperty("player_id").GetInt64();
    }

    /// <summary>
    /// Reads the signed-in player's record for a mode; anything but "arena" means survival. Both
    /// caches are emptied first, or a record remembered from before the restart could pass for a
    /// stored one.
    /// </summary>
    private ServerSurvivalUserData Own(string mode)
    {
        Arena.CleanCacheYourData();
        Survival.CleanCacheYourData();
        return Succeed<ServerSurvivalUserData>(reply =>
        {
            if (mode == "arena")
                Arena.GetData(reply);
            else
                Survival.GetData(reply);
        });
    }

    private T Succeed<T>(Action<Reply<T>> call)
    {
        var (code, data) = game.Ask(call);
        Assert.Equal(SUCCESS, code);
        return data!;
    }

    /// <summary>
    /// Runs the game until the callback has answered. The nullable tuple tells "no answer yet" from
    /// an answer whose root is null, as a refused restore may give.
    /// </summary>
    private (GameClientCode Code, BaseRoamingData? Root) Restore()
    {
        (GameClientCode, BaseRoamingData?)? answer = null;
        PlayerService.Instance.RestoreData("", (code, root, _) => answer = (code, root));
        game.RunUntil(() => answer != null);
        return answer!.Value;
    }
}
