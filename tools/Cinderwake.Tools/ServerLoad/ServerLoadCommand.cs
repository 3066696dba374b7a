/*
 * Measures how well a server keeps serving ordinary players while one client floods it. Run starts
 * real server processes through Servers, on SQLite and, when a connection is given, on Postgres
 * with one process and then two. For each, Measure creates the accounts, then calls Drive twice,
 * without and with the abusive loops, and compares the two rates. Everything goes over HTTP
 * through PostAsync, which reduces an answer to its code, where 1 counts as success. The servers
 * are stopped before the temporary folder is deleted.
 */
using System.Diagnostics;
using System.Net.Http;
using System.Text;
using System.Text.Json;
using Cinderwake.Server;

namespace Cinderwake.Tools.ServerLoad;

/// <summary>
/// Server processes of their own on loopback, driven by many ordinary players, first alone and then beside one abusive client who
/// loops the largest requests that the server takes. Each phase is bounded in time; the figures are requests a second.
/// </summary>
public sealed class ServerLoadCommand : ICommand
{
    const int Players = 256;
    const string Key = "cinderwake-local";

    /// <summary>
    /// The connection cap lies above the most that run at once, 256 workers and 4 abusive loops, so
    /// requests don't queue inside the client and spoil the latencies. Loopback calls bypass any
    /// proxy.
    /// </summary>
    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 512 })
    {
        Timeout = TimeSpan.FromSeconds(30),
    };

    public string Usage => "serverload [--seconds N] [--workers N] [--postgres CONNECTION]";

    public CommandResult Run(Arguments arguments)
    {
        var seconds = arguments.Option("seconds", 8);
        var workers = arguments.Option("workers", 32);
        // The option wins over the environment variable; with neither, the Postgres phases are
        // skipped.
        var postgres = arguments.Option("postgres") ?? Environment.GetEnvironmentVariable("CINDERWAKE_TEST_POSTGRES");
        if (arguments.Word(0) != null || seconds is < 1 or > 60 || workers is < 1 or > 256)
            throw new UsageException("serverload takes at most 60 seconds and 256 workers");

        var folder = Directory.CreateTempSubdirectory("cinderwake-load-").FullName;
        try
        {
            var phases = new List<object>();
            // A null store sets no database variable for the process. Measure is lazy, and
            // AddRange runs it to its end while the servers are still up.
            using (var sqlite = new Servers(folder, [null]))
                phases.AddRange(Measure("sqlite", sqlite, seconds, workers));
            if (postgres != null)
            {
                using (var one = new Servers(folder, [Fresh(postgres)]))
                    phases.AddRange(Measure("postgres", one, seconds, workers));
                // Both processes get the same connection string and so share one schema, a new one
                // that holds nothing from the single-process phase.
                var shared = Fresh(postgres);
                using var two = new Servers(folder, [shared, shared]);
                phases.AddRange(Measure("postgres, two processes", two, seconds, workers));
            }
            return new(true, new { Seconds = seconds, Workers = workers, Cores = Environment.ProcessorCount, Phases = phases });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static IEnumerable<object> Measure(string store, Servers servers, int seconds, int workers)
    {
        Warm(servers);
        // Both drives finish before the first row is yielded, because KeepsHalf needs both rates.
        // At 1,000 requests a second alone, it holds from 500 upwards.
        var alone = Drive(servers, seconds, workers, abusers: 0);
        var beside = Drive(servers, seconds, workers, abusers: 4);
        yield return new { Store = store, Abuser = false, Load = LoadAverage(), alone.OthersPerSecond, alone.OthersP99Ms, alone.Errors };
        yield return new
        {
            Store = store,
            Abuser = true,
            Load = LoadAverage(),
            beside.OthersPerSecond,
            beside.OthersP99Ms,
            beside.Errors,
            beside.AbuserTaken,
            beside.AbuserRefused,
            KeepsHalf = beside.OthersPerSecond >= alone.OthersPerSecond / 2,
        };
    }

    // Every player's account exists, and the seasons are closed, before anything is timed.
    static void Warm(Servers servers)
    {
        Parallel.For(0, Players, new ParallelOptions { MaxDegreeOfParallelism = 16 },
            player =>
            {
                Post(servers.Address(player), $"load-player-{player}", "survival-get-player", "");
                Post(servers.Address(player), $"load-player-{player}", "arena-get-player", "");
            });
    }

    /// <summary>
    /// Runs the workers, and any abusive loops, until the time is up. Each worker waits for its
    /// answer before it sends again, so a slower server lowers the rate instead of building a
    /// queue.
    /// </summary>
    static Result Drive(Servers servers, int seconds, int workers, int abusers)
    {
        var stop = Stopwatch.StartNew();
        var limit = TimeSpan.FromSeconds(seconds);
        var latencies = new List<double>[workers];
        var (errors, taken, refused) = (0, 0, 0);
        var others = Enumerable.Range(0, workers).Select(worker => Task.Run(async () =>
        {
            // Each worker fills a list of its own, so no lock is needed; the lists are joined only
            // after all tasks have ended.
            var mine = latencies[worker] = [];
            // Seeding by worker number gives both drives the same sequence of players and
            // requests, which keeps them comparable.
            var random = new Random(worker);
            while (stop.Elapsed < limit)
            {
                var player = random.Next(Players);
                // Of ten draws, on average four read the arena player, two the survival season,
                // two the season rank, and two write a score.
                var (endpoint, body) = (random.Next(10)) switch
                {
                    < 4 => ("arena-get-player", ""),
                    < 6 => ("survival-season", ""),
                    < 8 => ("arena-get-season-rank", ""),
                    _ => ("survival-update-score",
                        $"name=P{player}&country_code=us&icon_index=0&level=1&power=1&wave=3&score={random.Next(100000)}"),
                };
                var started = stop.Elapsed;
                var code = await PostAsync(servers.Address(player), $"load-player-{player}", endpoint, body);
                mine.Add((stop.Elapsed - started).TotalMilliseconds);
                // Failures count here as well as in the rate and the latencies, so the rate should
                // be read together with the errors.
                if (code != 1)
                    Interlocked.Increment(ref errors);
            }
        })).ToList();

        // The largest search and the largest backup that the server takes, as fast as they go.
        var ids = string.Join(',', Enumerable.Range(1, 1000));
        var search = $$"""{"03": [{{string.Join(',', Enumerable.Range(1, 64))}}], "04": [{{ids}}]}""";
        // A byte array is serialized as Base64, so the text is about a third longer than the limit
        // in bytes.
        var backup = JsonSerializer.Serialize(new { data = new byte[ServerSettingsLimit()] });
        var abusive = Enumerable.Range(0, abusers).Select(loop => Task.Run(async () =>
        {
            for (var round = 0; stop.Elapsed < limit; round++)
            {
                // Rounds 7, 15, 23 and so on send the backup; the other seven in eight send the
                // search.
                var (endpoint, body) = round % 8 == 7 ? ("backup-data", backup) : ("arena-battle-find", search);
                // All loops use one token, so they count as a single client even when they are
                // spread over two processes.
                var code = await PostAsync(servers.Address(loop), "load-abuser", endpoint, body);
                // Anything but 1 counts as refused, including the 0 of a failed request.
                Interlocked.Increment(ref code == 1 ? ref taken : ref refused);
            }
        })).ToList();

        Task.WaitAll([.. others, .. abusive]);
        // Requests in flight at the limit are still awaited, so the rate divides by the time
        // really elapsed, not by the seconds asked for. The 99th percentile is picked by position:
        // of 1,000 sorted latencies, the one at index 990.
        var all = latencies.SelectMany(list => list).Order().ToList();
        return new(all.Count / stop.Elapsed.TotalSeconds, all.Count == 0 ? 0 : all[(int)(all.Count * 0.99)], errors, taken, refused);
    }

    static int ServerSettingsLimit() => ServerSettings.Load(ServerSettings.FindPackaged()).Limits.BackupBytes;

    /// <summary>
    /// Creates an empty schema and returns the connection string with its search path set there, so
    /// that unqualified table names land in it. The name is only a fixed prefix and hex digits, so
    /// it can stand unquoted in the SQL.
    /// </summary>
    static string Fresh(string postgres)
    {
        var schema = "load_" + Guid.NewGuid().ToString("N");
        using var connection = new Npgsql.NpgsqlConnection(postgres);
        connection.Open();
        using var command = new Npgsql.NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
        command.ExecuteNonQuery();
        return new Npgsql.NpgsqlConnectionStringBuilder(postgres) { SearchPath = schema }.ConnectionString;
    }

    /// <summary>
    /// The first field is the one-minute average; where the system has no such file, the result is
    /// empty.
    /// </summary>
    static string LoadAverage() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "";

    static void Post(Uri server, string token, string endpoint, string body) => PostAsync(server, token, endpoint, body).Wait();

    static async Task<int> PostAsync(Uri server, string token, string endpoint, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, endpoint));
        request.Headers.Add("auth-token", token);
        request.Headers.Add("client-key", Key);
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        try
        {
            using var response = await Http.SendAsync(request);
            using var answer = JsonDocument.Parse(await response.Content.ReadAsStreamAsync());
            return answer.RootElement.GetProperty("code").GetInt32();
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or JsonException)
        {
            // No connection, a timeout or an answer that isn't JSON becomes 0, which callers count
            // as a failure, so one bad request doesn't end the run.
            return 0;
        }
    }

    sealed record Result(double OthersPerSecond, double OthersP99Ms, int Errors, int AbuserTaken, int AbuserRefused);

    /// <summary>
    /// Server processes on one store, each at an address of its own. On loopback every player has the same address, which a real
    /// one does not share with thousands of others, so the address's limit is raised; each token's stays as it is.
    /// </summary>
    sealed class Servers : IDisposable
    {
        readonly List<Process> processes = [];
        readonly List<Uri> addresses = [];

        public Servers(string folder, string?[] stores)
        {
            var packaged = ServerSettings.FindPackaged();
            var settings = Path.Combine(folder, "settings.json");
            // The replaced texts must match the packaged settings to the letter, as Replace leaves
            // the file unchanged when it finds nothing. The 256 new accounts would overrun a burst
            // of 100 from one address. The rivals path is made absolute because this copy lies in
            // another folder.
            File.WriteAllText(settings, File.ReadAllText(packaged)
                .Replace("\"perAddress\": { \"perSecond\": 1000, \"burst\": 5000 }", "\"perAddress\": { \"perSecond\": 1000000, \"burst\": 1000000 }")
                .Replace("\"newAccountsPerAddress\": { \"perSecond\": 0.1, \"burst\": 100 }",
                    "\"newAccountsPerAddress\": { \"perSecond\": 1000, \"burst\": 1000 }")
                .Replace("\"rivals.csv\"", JsonSerializer.Serialize(Path.Combine(Path.GetDirectoryName(packaged)!, "rivals.csv"))));
            // Processes of one set share this data folder, while the next set gets a new one and
            // starts without the old data.
            var data = Directory.CreateDirectory(Path.Combine(folder, "data-" + Guid.NewGuid().ToString("N"))).FullName;
            foreach (var store in stores)
            {
                var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
                // Port 0 lets the system choose a free port, so the address is known only from the
                // line the server prints.
                foreach (var argument in new[] { typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--settings", settings,
                    "--data", data })
                    start.ArgumentList.Add(argument);
                if (store != null)
                    start.Environment["CINDERWAKE_SERVER_DATABASE"] = store;
                var process = Process.Start(start)!;
                processes.Add(process);
                // Reading the error stream all along also keeps its pipe from filling up and
                // blocking the server.
                process.ErrorDataReceived += (_, line) => { if (line.Data != null) Console.Error.WriteLine("[server] " + line.Data); };
                process.BeginErrorReadLine();
                var line = process.StandardOutput.ReadLineAsync();
                // Fails after 60 seconds without a line, on a null line because the output ended,
                // or on any other first line.
                if (!line.Wait(TimeSpan.FromSeconds(60)) || line.Result is not { } listening || !listening.StartsWith("Listening on "))
                    throw new InvalidOperationException("A server did not start.");
                addresses.Add(new Uri(listening["Listening on ".Length..].Trim().TrimEnd('/') + "/"));
            }
        }

        /// <summary>
        /// Players are dealt out by remainder: with two processes, even numbers go to the first and
        /// odd ones to the second.
        /// </summary>
        public Uri Address(int player) => addresses[player % addresses.Count];

        public void Dispose()
        {
            foreach (var process in processes)
            {
                process.Kill(entireProcessTree: true);
                // Kill doesn't wait, so this does; the data folder is deleted soon after and must
                // no longer be in use.
                process.WaitForExit();
                process.Dispose();
            }
        }
    }
}
