namespace Cinderwake.Server;

/// <summary>The web host in front of a <see cref="GameServer"/>. It outlives any one of them, since it is slow to start.</summary>
public sealed class ServerHost : IAsyncDisposable
{
    public const string AnyLoopbackPort = "http://127.0.0.1:0";

    private readonly WebApplication app;

    private ServerHost(string urls, GameServer? server)
    {
        Server = server;
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(urls);
        builder.Services.AddRoutingCore();

        // Inside the game, Ctrl+C is the game's to handle.
        if (urls == AnyLoopbackPort)
            builder.Services.AddSingleton<IHostLifetime, Guest>();

        app = builder.Build();
        app.Map("/api/v1/verification/{operation}", (HttpContext context, string operation) =>
            Verification is { } desk ? desk.Answer(context, operation) : Task.FromResult(context.Response.StatusCode = 404));
        app.Map("/{**endpoint}", Answer);
    }

    public GameServer? Server { get; set; }

    /// <summary>The stand-in for the account-verification service, under "api/v1/verification/"; none answers 404.</summary>
    public VerificationDesk? Verification { get; set; }

    public Uri Address => new(app.Urls.First());

    public static async Task<ServerHost> StartAsync(string urls, GameServer? server = null)
    {
        var host = new ServerHost(urls, server);
        await host.app.StartAsync();
        return host;
    }

    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public ValueTask DisposeAsync() => app.DisposeAsync();

    private async Task Answer(HttpContext context)
    {
        var envelope = new Envelope(ResultCode.Maintenance);
        try
        {
            if (Server is { } server)
            {
                var request = await Request.ReadAsync(context.Request, server.MaxBodyBytes(Request.EndpointOf(context.Request)));
                envelope = server.Answer(request);
            }
        }
        catch (Refusal refusal)
        {
            envelope = new(refusal.Code);
        }

        context.Response.ContentType = "application/json";
        await context.Response.Body.WriteAsync(JsonSerializer.SerializeToUtf8Bytes(envelope, Wire.Options));
    }

    private sealed class Guest : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;
        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
