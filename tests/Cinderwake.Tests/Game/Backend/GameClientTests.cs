/*
 * Points GameClient at a raw socket and scripts the bytes that come back, to see how statuses,
 * bodies, silence and throwing callbacks turn into a GameClientCode. AnswerOnce and AnswerAlways
 * serve from the thread pool while the test advances the game, and what the client sent gathers in
 * received. Tests of a whole boot put the listener's address in place of the production server's
 * before the game starts. A few tests use the game's own server instead and leave the socket idle.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using static Cinderwake.Game.Backend.Http.GameClientCode;

namespace Cinderwake.Tests.Game.Backend;

/// <summary>The client against a socket that answers anything, or nothing.</summary>
public sealed class GameClientTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so Url is only usable once the constructor has
    /// started the listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Filled by Answer on a pool thread and read by the test after the reply has come back.
    /// </summary>
    private string received = "";

    public GameClientTests() => listener.Start();

    private string Url => $"http://{listener.LocalEndpoint}/";

    public void Dispose() => listener.Dispose();

    [Fact]
    public void TheBootTakesItsClockAndCountryFromItsOwnServerWhichNeedsNoDatabaseForThat()
    {
        using var game = HeadlessGame.Booted();
        Assert.True(GameSetup.Clock.IsSyncedTime);
        Assert.InRange(game.Clock.GetUtcNow().ToUnixTimeSeconds() - GameSetup.Clock.NowInSeconds, 0, 1);
        Assert.Equal("us", BaseRoamingData.Instance.SettingRoammingData.CountryCode);
        // Asking for the time and country must not have created any server file.
        Assert.Empty(Directory.GetFiles(game.Folder, "server.*"));
    }

    [Theory]
    [InlineData(200, """{"code": 1, "data": 7}""", SUCCESS, 7)]
    [InlineData(200, "{}", FAIL, 0)]
    [InlineData(200, "", ERROR_PARAM, 0)]
    [InlineData(200, """{"code": 1, "data": []}""", ERROR_PARAM, 0)]
    [InlineData(404, """{"code": 7, "data": 7}""", NOT_FOUND, 0)]
    [InlineData(404, "<html>", ERROR_PARAM, 0)]
    public void AnyAnswerBecomesACode(int status, string body, GameClientCode code, long data)
    {
        // Data is kept only with SUCCESS: the 404 row carries 7 in its body but yields 0. A body
        // that does not parse gives ERROR_PARAM under 200 and 404 alike, while an empty object
        // parses and gives FAIL.
        using var game = HeadlessGame.DataOnly().SignIn();
        game.ExpectError("");
        AnswerOnce(status, body);
        var query = new Fields { ["a b"] = "x&y=z", ["flag"] = true };
        Assert.Equal((code, data),
            game.Ask<long>(reply => GameClient.CreateAndParseGET(Url, new() { ["auth-token"] = "x" }, query, reply, false)));
        // Names and values are escaped, so the & and = inside "x&y=z" cannot split the query, and
        // a bool is written as "True".
        Assert.StartsWith("GET /?a%20b=x%26y%3Dz&flag=True ", received);
        // The caller passed "x" as auth-token, yet the header carries the signed-in player's own
        // token.
        Assert.Contains($"auth-token: {BaseRoamingData.Instance.SettingRoammingData.AuthToken}\r\nauth-provider: 0\r\n", received);
    }

    [Fact]
    public void WhileRequestsAreOffNothingLeavesAndTheAnswerIsThereAtOnceWithoutTheSpinner()
    {
        using var game = HeadlessGame.DataOnly().SignIn();
        List<string> hooks = [];
        GameClient.Instance.OnShowLoading += () => hooks.Add("show");
        GameClient.Instance.OnHideLoading += () => hooks.Add("hide");
        GameClientCode? code = null;

        GameClient.Instance.SetCanRequest(false);
        GameClient.CreateAndParsePOST<bool>(Url, null, "{}", (answer, _) => code = answer, canShowLoading: true);
        // Checked before any tick, so the callback must have run inside the call itself.
        Assert.Equal((SERVER_MAINTAIN, 0), (code, hooks.Count));
        game.Run(0.5f);
        // Half a second later no connection is waiting on the socket, so the request was dropped
        // and not merely delayed.
        Assert.False(listener.Pending());

        GameClient.Instance.SetCanRequest(true);
        AnswerOnce(200, """{"code": 1, "data": true}""");
        Assert.Equal((SUCCESS, true), game.Ask<bool>(reply => GameClient.CreateAndParsePOST(Url, null, "{}", reply, canShowLoading: true)));
        Assert.Equal(["show", "hide"], hooks);
    }

    [Fact]
    public void ACallbackThatThrowsIsToldOfItOnceMore()
    {
        using var game = HeadlessGame.DataOnly().SignIn();
        game.ExpectError("boom");
        AnswerOnce(200, """{"code": 1, "data": 7}""");
        List<(GameClientCode, long)> calls = [];
        GameClient.CreateAndParsePOST<long>(Url, null, null, (code, data) =>
        {
            calls.Add((code, data));
            if (calls.Count == 1)
                throw new InvalidOperationException("boom");
        }, canShowLoading: false);
        game.RunUntil(() => calls.Count == 2);
        // Gives a third call time to show up. The exception from the first call comes back as
        // ERROR_PARAM with default data, so a callback has to cope with running twice.
        game.Run(0.5f);
        Assert.Equal([(SUCCESS, 7), (ERROR_PARAM, 0)], calls);
    }

    [Fact]
    public void ASilentServerTimesOutBehindTheSpinnerWhileTheGameGoesOn()
    {
        using var game = HeadlessGame.WithMenus().SignIn();
        game.ExpectError("Timed Out!");
        GameClient.Instance.TimeOut = TimeSpan.FromMilliseconds(300);
        GameClientCode? code = null;
        GameClient.CreateAndParsePOST<bool>(Url, null, null, (answer, _) => code = answer, canShowLoading: true);
        // Nothing has ticked yet: the spinner is already up and no code has been given.
        Assert.Equal((null, true), (code, PanelLoading.Instance.IsLoadingShowing));
        game.Tick();
        Assert.Equal((SERVER_MAINTAIN, false), (code, PanelLoading.Instance.IsLoadingShowing));
    }

    [Fact]
    public void ARequestLeavesTheLoadingScreenUp()
    {
        using var game = HeadlessGame.WithMenus().SignIn();
        // The loading screen is up before the request starts, so the request's own spinner must
        // not take the screen down when it hides.
        PanelLoading.Instance.Cover(waitsForClick: true);
        Assert.Equal(SUCCESS, game.Ask<ServerSurvivalUserData>(reply => ArenaService.Instance.GetData(reply, canShowLoading: true)).Code);
        Assert.True(PanelLoading.Instance.CoversScreen);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("rubbish")]
    [InlineData("""{"code": 1}""")]
    [InlineData("""{"code": 1, "data": {"time_seconds": 9000000000000000000}}""")]
    public void TheGameStartsUnsyncedWhenTheServerIsDownOrTalksRubbish(string? answer)
    {
        // Read before Stop, because a stopped listener no longer reports the port it was bound to.
        var url = Url;
        if (answer == null)
            listener.Stop();
        else
            AnswerOnce(200, answer);

        using var game = HeadlessGame.DataOnly(build: build => build.ServerUrlProductions[0] = url);
        // The rows fail in different ways, so the errors that only some of them log are all
        // announced beforehand.
        game.ExpectError("Request Finished with Error!");
        game.ExpectError("Backend.Http.GameClient.Parse");
        // Boot must reach the menu in every row. The huge time_seconds fits in a long but lies far
        // beyond any date the platform can hold, so it has to be turned down like rubbish.
        game.Boot();
        Assert.Equal((SceneNames.Menu, false), (PanelLoading.Instance.CurrentScene, GameSetup.Clock.IsSyncedTime));
    }

    [Theory]
    [InlineData("down")]
    [InlineData("silent")]
    [InlineData("<html>rubbish")]
    [InlineData("""{"code": 1, "data": {"time_seconds": 0, "score": "x"}}""")]
    public void AStageIsWonAndKeptWhateverTheServerDoes(string server)
    {
        var url = Url;
        if (server == "down")
            listener.Stop();
        else if (server != "silent")
            _ = Task.Run(() => AnswerAlways(server));

        using var game = HeadlessGame.DataOnly(build: build => build.ServerUrlProductions[0] = url);
        game.ExpectError("Request Finished with Error!");
        game.ExpectError("Timed Out!");
        game.ExpectError("Backend.Http.GameClient.Parse");
        // Signed in and far enough along for automatic backups.
        SamplePlayer.Load();
        BaseRoamingData.Instance.SettingRoammingData.SetAuthToken("token");
        // No reply will ever come from this server, so the game is given no time to wait for
        // background work.
        if (server == "silent")
            game.BackgroundPatience = TimeSpan.Zero;
        game.Boot();

        game.EnterStage(1, 12);
        for (var zone = 0; zone < MapController.Instance.SpawnEnemies.Count; zone++)
            game.WinZone(zone);
        game.RunUntil(() => MenuManager.Instance.GetPanel<PopupVictory>() is { IsActiveAndEnabled: true });
        game.Run(3);

        // A killed game gets no orderly end, so the win must already have been on disk.
        game.Restart(killed: true);
        Assert.True(DataUtility.IsUnlock(0, ChapterMode.Normal, 11));
    }

    /// <summary>
    /// The task is not awaited, since the test has to go on and send the request that it answers.
    /// </summary>
    private void AnswerOnce(int status, string body) => _ = Task.Run(() => Answer(status, body));

    // Ends with the listener.
    private async Task AnswerAlways(string body)
    {
        while (true)
        {
            // Without this the blank line of the previous request would still be there, and Answer
            // would reply before reading the next one.
            received = "";
            await Answer(200, body);
        }
    }

    private async Task Answer(int status, string body)
    {
        using var socket = await listener.AcceptSocketAsync();
        var buffer = new byte[4096];
        // Reads up to the blank line that ends the headers; a request body may be left partly
        // unread.
        while (!received.Contains("\r\n\r\n"))
            received += Encoding.UTF8.GetString(buffer, 0, await socket.ReceiveAsync(buffer));
        // Content-Length counts characters, which equals bytes only while the scripted bodies are
        // plain ASCII. Closing after each answer makes the client connect again for its next
        // request.
        await socket.SendAsync(
            Encoding.UTF8.GetBytes($"HTTP/1.1 {status} X\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
    }
}
