using Cinderwake.Server;
using Cinderwake.Server.Verification;

namespace Cinderwake.Desktop;

/// <summary>The server that a game without a server address runs for itself, on a loopback port and in its own data folder.</summary>
public sealed class OwnServer : IDisposable
{
    // One host serves each game of the process in turn.
    private static readonly Lazy<Task<ServerHost>> Host = new(() => Task.Run(() => ServerHost.StartAsync(ServerHost.AnyLoopbackPort)));

    private readonly Lazy<GameServer> server;
    private readonly Lazy<VerificationDesk> verification;

    /// <summary>Call after <see cref="GameEntry.Open"/>. Nothing starts before <see cref="StartAsync"/> or the first request.</summary>
    /// <param name="connectionString">A PostgreSQL database to keep the data in; by default, a SQLite file in the data folder.</param>
    public OwnServer(string? connectionString = null)
    {
        var (folder, clock, key) = (UserFolder.Path, Time.Clock, GameSetup.Instance.ClientKey);
        server = new(() =>
        {
            var settings = ServerSettings.Load(ContentFiles.FullPath(ServerSettings.PackagedFile));
            settings.ClientKeys.Add(key);
            return new GameServer(folder, settings, clock, connectionString) { ReportFault = EngineLog.Error };
        });
        var verifyKey = VerifyApiSettings.Load().ClientKey;
        verification = new(() =>
        {
            var keys = server.Value.Settings.VerificationKeys.Append(verifyKey);
            // There is no text message to send: a tester reads the code in the log and on a toast.
            return new VerificationDesk(keys, clock)
            {
                ReportCode = line => { EngineLog.Info(line); MainThread.Post(() => Notices.Current?.SetData(line)); },
            };
        });
        GameClient.Instance.OwnServer = StartAsync;
    }

    public ServerSettings Settings => server.Value.Settings;

    /// <summary>The server itself, made on first use.</summary>
    public GameServer Running => server.Value;

    /// <summary>The stand-in for the account-verification service.</summary>
    public VerificationDesk Verification => verification.Value;

    /// <summary>Gives the address, once the server is listening.</summary>
    public async Task<Uri> StartAsync()
    {
        var host = await Host.Value.ConfigureAwait(false);
        host.Server = server.Value;
        host.Verification = verification.Value;
        return host.Address;
    }

    /// <summary>A server that cannot start says why even while logging is off, and the game goes on without it.</summary>
    public void StartInBackground() => StartAsync().ContinueWith(
        start => EngineLog.Error("[Server] " + start.Exception!.InnerException!.Message), TaskContinuationOptions.OnlyOnFaulted);

    public void Dispose()
    {
        if (server.IsValueCreated)
            server.Value.Dispose();
    }
}
