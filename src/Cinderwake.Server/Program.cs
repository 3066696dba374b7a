using Cinderwake.Server;

// dotnet run --project src/Cinderwake.Server -- --urls http://0.0.0.0:5080 [--data FOLDER] [--settings FILE] [--database CONNECTION]
var options = new ConfigurationBuilder().AddCommandLine(args).AddEnvironmentVariables("CINDERWAKE_SERVER_").Build();
try
{
    var settings = ServerSettings.Load(options["settings"] ?? ServerSettings.FindPackaged());
    using var server = new GameServer(options["data"] ?? "server-data", settings, TimeProvider.System, options["database"]);
    server.Open();
    await using var host = await ServerHost.StartAsync(options["urls"] ?? "http://127.0.0.1:5080", server);
    host.Verification = new VerificationDesk(settings.VerificationKeys, TimeProvider.System);
    Console.WriteLine($"Listening on {host.Address}");
    await host.WaitForShutdownAsync();
    return 0;
}
catch (Exception exception) when (exception is IOException or InvalidDataException or System.Data.Common.DbException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
