/*
 * Starts real server processes on one PostgreSQL schema and checks that they act as one: a gift
 * code's uses are counted across them, and a score sent to one shows on the other's board. Start
 * writes a settings file, launches the process and learns its address from the first line it
 * prints. Each process is remembered, so that Dispose can stop it even when the test fails
 * halfway.
 */
using System.Diagnostics;
using System.Net.Http;
using System.Text;
using System.Text.Json;
using Cinderwake.Server;
using static Cinderwake.Game.Backend.Http.GameClientCode;

namespace Cinderwake.Tests.Server;

/// <summary>Server processes of their own, run alone as a host would, on one PostgreSQL database.</summary>
[Trait("Store", "postgres")]
public sealed class SharedStoreTests : IDisposable
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(60) };

    private readonly string folder = Directory.CreateTempSubdirectory("cinderwake-shared-").FullName;
    private readonly List<Process> processes = [];

    public void Dispose()
    {
        // Each process is waited for after the kill, so that none still uses the folder when it is
        // deleted.
        foreach (var process in processes)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
        Directory.Delete(folder, recursive: true);
    }

    [PostgresFact]
    public void TwoServersPayAGiftCodeOfFiveUsesExactlyFiveTimesToFortyPlayersAtOnce()
    {
        // Staff are listed once they have an account.
        var store = Postgres.NewSchema();
        // A server without staff makes the first account, because an id listed as staff beforehand
        // is passed over and never given out. It keeps running beside the other two until Dispose.
        Assert.Equal(1001, Post(Start(store, staff: false), "staff", "arena-get-player").GetProperty("data").GetProperty("player_id").GetInt64());
        var servers = new[] { Start(store, staff: true), Start(store, staff: true) };
        var now = DateTime.UtcNow;
        var gift = SaveJson.Write(new GiftCodeCreateItem("FIVE", 5, [new() { Type = (int)ItemType.Gem, Quantity = 50 }], now, now.AddDays(1), ""));
        Assert.Equal(SUCCESS, CodeOf(Post(servers[1], "staff", "op-create-gift-code", gift)));

        // Even players claim from the first server and odd ones from the second, so a lock inside
        // one process could not keep the total at five.
        var codes = Enumerable.Range(0, 40).AsParallel().WithDegreeOfParallelism(40)
            .Select(player => (Player: player, Code: CodeOf(Post(servers[player % 2], $"player-{player}", "claim-gift-code", "code=FIVE"))))
            .ToList();
        Assert.Equal(5, codes.Count(claim => claim.Code == SUCCESS));
        // The other 35 must fail for want of uses, not from a rate limit or a database conflict.
        Assert.All(codes.Where(claim => claim.Code != SUCCESS), claim => Assert.Equal(NOT_ENOUGH_REMAIN, claim.Code));

        // One board: a score sent to one server leads the other's.
        Post(servers[0], "runner", "survival-update-score", "name=Runner&country_code=us&icon_index=0&level=1&power=1&wave=99&score=99999999");
        var board = Post(servers[1], "player-0", "survival-season").GetProperty("data");
        Assert.Equal("Runner", board[0].GetProperty("name").GetString());
    }

    /// <summary>A server process on the store, perhaps with the first account as its staff; gives its address.</summary>
    private Uri Start(string store, bool staff)
    {
        // The name depends only on the flag, so both staff servers share one file, written twice
        // with the same text.
        var settings = Path.Combine(folder, $"settings-{staff}.json");
        var packaged = ServerSettings.FindPackaged();
        // The copy lies in another folder, so the relative name of the rivals file becomes a full
        // path. Serializing it adds the quotes and escapes any backslashes.
        var text = File.ReadAllText(packaged).Replace("\"staff\": []", staff ? "\"staff\": [1001]" : "\"staff\": []")
            .Replace("\"rivals.csv\"", JsonSerializer.Serialize(Path.Combine(Path.GetDirectoryName(packaged)!, "rivals.csv")));
        File.WriteAllText(settings, text);

        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Port 0 lets the system pick a free one, so servers started side by side do not collide.
        foreach (var argument in new[] { typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--settings", settings })
            start.ArgumentList.Add(argument);
        start.Environment["CINDERWAKE_SERVER_DATABASE"] = store;
        var process = Process.Start(start)!;
        processes.Add(process);
        // The error output has to be read all along, as a process whose redirected pipe fills up
        // would block on its next write.
        process.ErrorDataReceived += (_, line) => { if (line.Data != null) Console.Error.WriteLine("[server] " + line.Data); };
        process.BeginErrorReadLine();

        var listening = process.StandardOutput.ReadLineAsync();
        // A process that dies early closes its output, which ends the wait with a null line and
        // fails the next check instead.
        Assert.True(listening.Wait(TimeSpan.FromSeconds(60)), "The server did not start.");
        Assert.StartsWith("Listening on ", listening.Result);
        // The address must end in exactly one slash for an endpoint name to be appended to it as a
        // relative address.
        return new Uri(listening.Result!["Listening on ".Length..].Trim().TrimEnd('/') + "/");
    }

    private static JsonElement Post(Uri server, string token, string endpoint, string body = "")
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, endpoint));
        request.Headers.Add("auth-token", token);
        request.Headers.Add("client-key", "cinderwake-local");
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        using var response = Http.Send(request);
        return JsonElement.Parse(response.Content.ReadAsStringAsync().Result);
    }

    private static GameClientCode CodeOf(JsonElement envelope) => (GameClientCode)envelope.GetProperty("code").GetInt32();
}
