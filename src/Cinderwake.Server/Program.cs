using Cinderwake.Server;
using Cinderwake.Server.Http;

// dotnet run --project src/Cinderwake.Server -- --urls http://0.0.0.0:5080 [--data FOLDER] [--settings FILE] [--database CONNECTION]
//     [--certificate FILE.p12]
// Each option may also come from a variable such as CINDERWAKE_SERVER_DATABASE, which goes before the command line. A certificate
// serves the https addresses, and its password comes only from the variable CINDERWAKE_SERVER_CERTIFICATE_PASSWORD.
try
{
    var options = Options(args);
    var certificate = options.GetValueOrDefault("certificate") is { } file
        ? TlsCertificate.Load(file, Environment.GetEnvironmentVariable("CINDERWAKE_SERVER_CERTIFICATE_PASSWORD"))
        : null;
    var settings = ServerSettings.Load(options.GetValueOrDefault("settings") ?? ServerSettings.FindPackaged());
    using var server = new GameServer(options.GetValueOrDefault("data") ?? "server-data", settings, TimeProvider.System,
        options.GetValueOrDefault("database"));
    server.Open();
    var urls = options.GetValueOrDefault("urls") ?? (certificate != null ? "https" : "http") + "://127.0.0.1:5080";
    await using var host = await ServerHost.StartAsync(urls, server, certificate: certificate);
    host.Verification = new VerificationDesk(settings.VerificationKeys, TimeProvider.System);
    // Stopping is heard before the server says it listens, so that a host that stops it at once finds it ending cleanly.
    var stopped = host.WaitForShutdownAsync();
    Console.WriteLine($"Listening on {host.Address}");
    await stopped;
    return 0;
}
catch (Exception exception) when (exception is IOException or InvalidDataException or System.Data.Common.DbException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}

// "--name value" or "--name=value", then the variables.
static Dictionary<string, string> Options(string[] args)
{
    var options = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
    for (var at = 0; at < args.Length; at++)
    {
        if (!args[at].StartsWith("--", StringComparison.Ordinal) || args[at].Length == 2)
            throw new InvalidDataException($"\"{args[at]}\" is not an option; they are written --name value.");
        var option = args[at][2..];
        var equals = option.IndexOf('=');
        if ((equals > 0 ? option[..equals] : option).Contains("password", StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException("A password is never given on the command line, where every process sees it; the "
                + "certificate's comes from CINDERWAKE_SERVER_CERTIFICATE_PASSWORD.");
        if (equals > 0)
            options[option[..equals]] = option[(equals + 1)..];
        else if (at + 1 < args.Length)
            options[option] = args[++at];
        else
            throw new InvalidDataException($"The option --{option} has no value.");
    }
    const string prefix = "CINDERWAKE_SERVER_";
    foreach (var name in new[] { "urls", "data", "settings", "database", "certificate" })
    {
        if (Environment.GetEnvironmentVariable(prefix + name.ToUpperInvariant()) is { } value)
            options[name] = value;
    }
    return options;
}
