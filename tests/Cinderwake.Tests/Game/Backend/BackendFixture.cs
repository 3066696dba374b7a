/*
 * Signs a data-only headless game in to its own server and gives backend tests two ways to reach
 * that server. Succeed goes through the game's own services and waits for the reply, while Post
 * sends a raw request under whatever token it is given, so a test can act as another player. The
 * record helpers drop the service's cached copy first, so that they ask the server again.
 */
using System.Net.Http;
using System.Text;
using System.Text.Json;

namespace Cinderwake.Tests.Game.Backend;

/// <summary>A signed-in game with its own server, and a way to speak to that server as anybody else.</summary>
public abstract class BackendFixture : IDisposable
{
    /// <summary>
    /// Shared by the tests; without a proxy, the machine's network settings cannot come between
    /// them and the local server.
    /// </summary>
    protected static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    protected readonly HeadlessGame game = HeadlessGame.DataOnly().SignIn();

    protected static BaseRoamingData Player => BaseRoamingData.Instance;
    protected static string Token => Player.SettingRoammingData.AuthToken;
    protected static ArenaService Arena => ArenaService.Instance;
    protected static SurvivalService Survival => SurvivalService.Instance;
    protected static OperatorService Staff => OperatorService.Instance;

    public void Dispose() => game.Dispose();

    protected T Succeed<T>(Action<Reply<T>> call)
    {
        var (code, data) = game.Ask(call);
        Assert.Equal(GameClientCode.SUCCESS, code);
        return data!;
    }

    protected ServerSurvivalUserData ArenaRecord()
    {
        Arena.CleanCacheYourData();
        return Succeed<ServerSurvivalUserData>(reply => Arena.GetData(reply));
    }

    protected ServerSurvivalUserData SurvivalRecord()
    {
        Survival.CleanCacheYourData();
        return Succeed<ServerSurvivalUserData>(reply => Survival.GetData(reply));
    }

    /// <summary>
    /// The server lists staff by player id, so the id is first fetched with the player's own arena
    /// record.
    /// </summary>
    protected void BecomeStaff() => game.Server.Settings.Staff.Add(ArenaRecord().PlayerId);

    protected (GameClientCode Code, BaseRoamingData? Root, long Time) Restore()
    {
        (GameClientCode, BaseRoamingData?, long)? answer = null;
        PlayerService.Instance.RestoreData("", (code, root, time) => answer = (code, root, time));
        // The callback arrives while the game runs. A null answer means no reply yet, which
        // differs from a reply whose Root is null, and failure codes are left for the caller to
        // check.
        game.RunUntil(() => answer != null);
        return answer!.Value;
    }

    /// <summary>
    /// Valid from now for two days by the game's clock, so skipping three days expires it.
    /// </summary>
    protected GiftCodeCreateItem Gift(string code, int uses) => new(
        code, uses, [new() { Type = (int)ItemType.Gem, Quantity = 50 }], GameSetup.Clock.Now, GameSetup.Clock.Now.AddDays(2), Token);

    /// <summary>A raw request, with no content type. The answer must be an envelope under status 200.</summary>
    protected JsonElement Post(string token, string endpoint, string body = "", string key = "cinderwake-local") => Task.Run(async () =>
    {
        // Result blocks the calling thread, so Task.Run keeps these awaits from needing that
        // thread to continue.
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(await game.Server.StartAsync(), endpoint));
        request.Headers.Add("auth-token", token);
        request.Headers.Add("client-key", key);
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        using var response = await Http.SendAsync(request);
        Assert.Equal(200, (int)response.StatusCode);
        return JsonElement.Parse(await response.Content.ReadAsStringAsync());
    }).Result;

    protected static GameClientCode CodeOf(JsonElement envelope) => (GameClientCode)envelope.GetProperty("code").GetInt32();

    protected long IdOf(string token) => Post(token, "arena-get-player").GetProperty("data").GetProperty("player_id").GetInt64();
}
