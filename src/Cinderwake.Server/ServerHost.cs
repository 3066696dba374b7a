using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Cinderwake.Server;

/// <summary>
/// The HTTP host in front of a <see cref="GameServer"/>, on the runtime's own sockets. It outlives any one server: requests that
/// come while it has none are answered as under maintenance. Its https addresses speak TLS with the certificate that it is given.
/// </summary>
public sealed partial class ServerHost : IAsyncDisposable, IHttpAnswerer
{
    public const string AnyLoopbackPort = "http://127.0.0.1:0";

    private const string VerificationPrefix = "/api/v1/verification/";

    private readonly Listener listener;
    private readonly TaskCompletionSource disposed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ServerHost(string urls, GameServer? server, HttpLimits limits, SslStreamCertificateContext? certificate)
    {
        Server = server;
        var addresses = urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Parse).ToList();
        if (addresses.Count == 0)
            throw new InvalidDataException("No address to listen on was given.");
        if (addresses.FirstOrDefault(address => address.IsSecure) is { } secure && certificate == null)
            throw new InvalidDataException($"\"{secure.Url}\" needs a certificate to serve; name one with --certificate.");
        if (certificate != null && !addresses.Any(address => address.IsSecure))
            throw new InvalidDataException("A certificate was given, but no https address to serve it on, such as https://0.0.0.0:5443.");
        listener = new Listener(
            [.. addresses.SelectMany(address => address.Endpoints.Select(endpoint => (endpoint, address.IsSecure ? certificate : null)))],
            this, limits,
            [.. addresses.SelectMany(address => address.IfPresent.Select(endpoint => (endpoint, address.IsSecure ? certificate : null)))]);
        Address = new UriBuilder(addresses[0].IsSecure ? "https" : "http", addresses[0].Host, listener.Bound[0].Port).Uri;
    }

    public GameServer? Server { get; set; }

    /// <summary>The stand-in for the account-verification service, under "api/v1/verification/"; none answers 404.</summary>
    public VerificationDesk? Verification { get; set; }

    /// <summary>The first address listened on, with the port that it was given.</summary>
    public Uri Address { get; }

    /// <param name="urls">Addresses such as "http://0.0.0.0:5080" or "https://0.0.0.0:5443", parted by ';'. A host of "*", "+"
    /// or a name listens on all addresses, and "localhost" on both loopbacks, or on the IPv4 one where there is no other.</param>
    /// <param name="certificate">What the https addresses show (<see cref="TlsCertificate"/>); there must be one if any is
    /// https, and none unless one is.</param>
    public static Task<ServerHost> StartAsync(string urls, GameServer? server = null, HttpLimits? limits = null,
        SslStreamCertificateContext? certificate = null)
    {
        try
        {
            return Task.FromResult(new ServerHost(urls, server, limits ?? new(), certificate));
        }
        catch (Exception exception)
        {
            return Task.FromException<ServerHost>(exception);
        }
    }

    /// <summary>Ends at Ctrl+C or a request to terminate, or once the host is disposed.</summary>
    public async Task WaitForShutdownAsync()
    {
        var signalled = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            signalled.TrySetResult();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await Task.WhenAny(signalled.Task, disposed.Task);
    }

    public async ValueTask DisposeAsync()
    {
        await listener.DisposeAsync();
        disposed.TrySetResult();
    }

    int IHttpAnswerer.MaxBodyBytes(HttpHead head) => OperationOf(head.Path) != null
        ? Verification != null ? VerificationDesk.MaxBodyBytes : 0
        : Server?.MaxBodyBytes(Request.EndpointOf(head.Path)) ?? GameServer.BodyBytes;

    HttpReply IHttpAnswerer.Answer(HttpHead head, HttpBody body)
    {
        if (OperationOf(head.Path) is { } operation)
            return Verification is { } desk ? desk.Answer(head, body, operation) : new(404, [], ContentType: null);

        var envelope = new Envelope(ResultCode.Maintenance);
        try
        {
            if (Server is { } server)
            {
                Refusal.Unless(body.Fault != BodyFault.TooLarge, ResultCode.TooLarge);
                Refusal.Unless(body.Fault != BodyFault.Malformed, ResultCode.BadParameter);
                envelope = server.Answer(Request.Of(head, body.Bytes));
            }
        }
        catch (Refusal refusal)
        {
            envelope = new(refusal.Code);
        }
        return new(200, JsonSerializer.SerializeToUtf8Bytes(envelope, Wire.Options));
    }

    /// <summary>The operation of a path under the verification desk's, in any case and with or without a last '/'.</summary>
    private static string? OperationOf(string path)
    {
        if (!path.StartsWith(VerificationPrefix, StringComparison.OrdinalIgnoreCase))
            return null;
        var operation = path[VerificationPrefix.Length..];
        if (operation.EndsWith('/'))
            operation = operation[..^1];
        return operation.Length > 0 && !operation.Contains('/') ? operation : null;
    }

    private static ListenAddress Parse(string url)
    {
        var match = UrlPattern().Match(url);
        var isSecure = match.Groups["scheme"].Value.Equals("https", StringComparison.OrdinalIgnoreCase);
        if (!match.Success || !int.TryParse(match.Groups["port"].Success ? match.Groups["port"].Value : isSecure ? "443" : "80",
                out var number) || number > IPEndPoint.MaxPort)
            throw new InvalidDataException($"\"{url}\" is not an address to listen on, such as http://0.0.0.0:5080.");

        var host = match.Groups["host"].Value;
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase))
            return new(url, isSecure, host, [new(IPAddress.Loopback, number)])
            {
                IfPresent = Socket.OSSupportsIPv6 && number != 0 ? [new(IPAddress.IPv6Loopback, number)] : [],
            };
        if (IPAddress.TryParse(host.Trim('[', ']'), out var address))
            return new(url, isSecure, host, [new(address, number)]);
        return Socket.OSSupportsIPv6
            ? new(url, isSecure, "[::]", [new(IPAddress.IPv6Any, number)])
            : new(url, isSecure, "0.0.0.0", [new(IPAddress.Any, number)]);
    }

    /// <param name="IfPresent">Listened on as well where the machine has them: the IPv6 loopback of "localhost".</param>
    private sealed record ListenAddress(string Url, bool IsSecure, string Host, IPEndPoint[] Endpoints)
    {
        public IPEndPoint[] IfPresent { get; init; } = [];
    }

    [GeneratedRegex(@"^(?<scheme>https?)://(?<host>\[[0-9A-Fa-f:.]+\]|[^:/\[\]]+)(:(?<port>[0-9]{1,5}))?/?$", RegexOptions.IgnoreCase)]
    private static partial Regex UrlPattern();
}
