/*
 * Tests the https side of ServerHost through real loopback sockets. Before each test case
 * InitializeAsync makes a certificate, passes it through a password-protected file as an
 * operator's would be, and starts a host over a fresh GameServer; DisposeAsync takes all of it
 * down again. Tests that need other time-outs start a second host with the same certificate.
 * Connect gives a stream that has finished its handshake, while ClosesSoon watches raw sockets
 * that never get that far.
 */
using System.Net;
using System.Net.Http;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Cinderwake.Game.Backend.Http;
using Cinderwake.Server;
using Cinderwake.Server.Http;
using Cinderwake.Server.Verification;

namespace Cinderwake.Tests.Server;

/// <summary>The server's https address, over a real socket, with a certificate made here and signed by itself.</summary>
[Trait("Store", "sqlite")]
public sealed class TlsTests : IAsyncLifetime
{
    private const string Password = "made-for-the-test";

    private readonly string folder = Directory.CreateTempSubdirectory("cinderwake-tls-").FullName;
    /// <summary>
    /// These four are null until InitializeAsync has run; xUnit awaits it before the test body, so
    /// tests may use them without a check.
    /// </summary>
    private X509Certificate2 made = null!;
    private SslStreamCertificateContext certificate = null!;
    private GameServer server = null!;
    private ServerHost host = null!;

    public async Task InitializeAsync()
    {
        made = MakeCertificate();
        // The file stays in the folder for the whole test, since
        // AnAddressAndACertificateGoTogether opens it again with a wrong password.
        var file = Path.Combine(folder, "server.p12");
        File.WriteAllBytes(file, made.Export(X509ContentType.Pkcs12, Password));
        certificate = TlsCertificate.Load(file, Password);
        server = new GameServer(folder, ServerSettings.Load(ServerSettings.FindPackaged()), TimeProvider.System);
        // Port 0 lets the system pick a free port, so parallel tests do not collide; the port to
        // connect to must be read from host.Address.
        host = await ServerHost.StartAsync("https://127.0.0.1:0", server, certificate: certificate);
        host.Verification = new VerificationDesk(["desk-key"], TimeProvider.System) { ReportCode = _ => { } };
    }

    public async Task DisposeAsync()
    {
        // The host goes first, as it still answers from the server; the folder goes last, since
        // the server was given it for its data.
        await host.DisposeAsync();
        server.Dispose();
        made.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Every exchange of the plain HTTP's tests, pipelined ones among them, goes the same way over TLS.</summary>
    [Theory]
    [MemberData(nameof(HttpTests.Exchanges), MemberType = typeof(HttpTests))]
    public async Task EachRequestIsAnsweredAsOverPlainHttp(string what, string[] pieces, string[] answers, bool staysOpen)
    {
        Assert.Equal("https", host.Address.Scheme);
        using var peer = await Connect(host);
        await HttpTests.Exchange(peer, what, pieces, answers, staysOpen, declaresLengths: false);
    }

    /// <summary>
    /// Each bad peer must be closed by the 300 ms read time-out or sooner: ClosesSoon waits ten
    /// seconds and the idle time-out is an hour, so a handshake bound only by the idle time-out
    /// would fail here.
    /// </summary>
    [Fact]
    public async Task APeerThatSpeaksNoTlsOrStallsInTheHandshakeIsLetGoWithoutHarmToOthers()
    {
        // A long idle time-out, so that only the head's own time-out can close a handshake in time.
        var limits = new HttpLimits { IdleTimeout = TimeSpan.FromHours(1), ReadTimeout = TimeSpan.FromMilliseconds(300) };
        await using var patient = await ServerHost.StartAsync("https://127.0.0.1:0", server, limits, certificate);
        // Connected before the bad peers and silent while they time out, so it has waited longer
        // than the read time-out by the time it sends its first request.
        using var other = await Connect(patient);
        var otherReader = new AnswerReader(other);
        byte[][] sent =
        [
            "GET /get-time HTTP/1.1\r\nHost: x\r\n\r\n"u8.ToArray(),
            [],
            // The start of a handshake record, and no more of it.
            [0x16, 0x03, 0x01, 0x02, 0x00, 0x01, 0x00],
        ];
        foreach (var bytes in sent)
        {
            using var peer = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            await peer.ConnectAsync(patient.Address.Host, patient.Address.Port);
            // For the empty case nothing goes out, which leaves a peer that connects and stays
            // silent.
            await peer.SendAsync(bytes);
            Assert.True(await ClosesSoon(peer), $"still open after {Convert.ToHexString(bytes)}");
        }

        // One that has done its handshake but sends only half a head is refused as over plain HTTP.
        using (var slow = await Connect(patient))
        {
            // The blank line that ends a head is missing, so the server goes on waiting until the
            // read time-out. The handshake is done, so it can still answer, here with 408, before
            // it closes.
            await slow.WriteAsync("GET /get-time HTTP/1.1\r\n"u8.ToArray());
            var reader = new AnswerReader(slow);
            Assert.Equal("408", (await reader.Next()).Status);
            Assert.True(await reader.IsClosed());
        }

        // The handshake alone counted against no request: the first one may still take its time.
        await other.WriteAsync(Encoding.UTF8.GetBytes(HttpTests.Next));
        Assert.Equal("200", (await otherReader.Next()).Status);
    }

    [Fact]
    public async Task AStopDoesNotWaitForAHandshake()
    {
        // Only the stop can close the connection before the reader gives up.
        var limits = new HttpLimits
        {
            IdleTimeout = TimeSpan.FromHours(1), ReadTimeout = TimeSpan.FromHours(1), StopTimeout = TimeSpan.FromSeconds(30),
        };
        // The stop's own limit of 30 seconds is longer than the ten that ClosesSoon waits, so a
        // stop that sat out its limit before closing the handshake would fail too.
        var stopping = await ServerHost.StartAsync("https://127.0.0.1:0", limits: limits, certificate: certificate);
        using var peer = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await peer.ConnectAsync(stopping.Address.Host, stopping.Address.Port);
        // Gives the server time to accept the connection, so that the stop meets a handshake
        // already waiting.
        await Task.Delay(50);
        // Not awaited yet: the socket has to be watched while the stop is under way. Awaiting it
        // at the end brings out any failure of the stop itself.
        var stopped = stopping.DisposeAsync().AsTask();
        Assert.True(await ClosesSoon(peer));
        await stopped;
    }

    [Fact]
    public async Task TheGamesClientChecksTheCertificateAndAStandardOneThatTrustsItIsServed()
    {
        var address = new Uri(host.Address, "get-time").ToString();
        var call = new HttpCall(IsPost: false, address, [], Body: null, IsForm: false);
        // The certificate is signed by itself and no system store holds it, so the game's client
        // must give up in the handshake: no answer, only a failure text.
        var refused = await HttpTransport.Send(call, ownServer: null, TimeSpan.FromSeconds(10));
        Assert.Null(refused.Answer);
        Assert.Contains("SSL", refused.Failure);

        // The same handler as the game's, trusting only this certificate: two requests on one connection.
        using var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false };
        // With custom root trust the system's roots are left out, and the certificate serves as
        // its own root. The name is still checked, so the certificate must list 127.0.0.1.
        handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            CustomTrustStore = { X509CertificateLoader.LoadCertificate(made.RawData) },
            RevocationMode = X509RevocationMode.NoCheck,
        };
        using var client = new HttpClient(handler);
        for (var round = 0; round < 2; round++)
        {
            using var answer = await client.GetAsync(address);
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            // Reading the body to its end frees the connection, so the second round can use it
            // again.
            Assert.Equal("""{"code":4}""", await answer.Content.ReadAsStringAsync());
        }
    }

    [Fact]
    public async Task AnAddressAndACertificateGoTogether()
    {
        // RawData holds only the public certificate, so what is loaded from it has no private key,
        // and a server cannot use it.
        var withoutKey = new X509Certificate2Collection(X509CertificateLoader.LoadCertificate(made.RawData));
        var file = Path.Combine(folder, "server.p12");
        Assert.Throws<InvalidDataException>(() => TlsCertificate.Load(file, "not the password"));
        Assert.Throws<InvalidDataException>(() => TlsCertificate.Of(withoutKey));
        // Both halves of the rule: an https address without a certificate is refused, and so is a
        // certificate when no address is https.
        await Assert.ThrowsAsync<InvalidDataException>(() => ServerHost.StartAsync("https://127.0.0.1:0"));
        await Assert.ThrowsAsync<InvalidDataException>(() => ServerHost.StartAsync(ServerHost.AnyLoopbackPort, certificate: certificate));

        // Plain and TLS side by side, each on its own port.
        await using var both = await ServerHost.StartAsync($"{ServerHost.AnyLoopbackPort};https://127.0.0.1:0", server,
            certificate: certificate);
        // Address gives the plain one, which stands first in the list.
        Assert.Equal("http", both.Address.Scheme);
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // Clients here use both names: HttpClient goes to the loopback address, and Connect asks
        // for localhost.
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], critical: false));
        var now = DateTimeOffset.UtcNow;
        // Valid from a day ago, so that a small difference between clocks does not make it not yet
        // valid. The result keeps its own hold on the private key, so it can be exported after key
        // is disposed.
        return request.CreateSelfSigned(now.AddDays(-1), now.AddDays(1));
    }

    /// <summary>A TLS connection that trusts exactly the certificate made here.</summary>
    private async Task<SslStream> Connect(ServerHost to)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        await socket.ConnectAsync(to.Address.Host, to.Address.Port);
        // The stream owns the socket, so callers dispose only the stream. The callback ignores the
        // chain and name errors that a self-signed certificate brings and compares the bytes
        // instead.
        var stream = new SslStream(new NetworkStream(socket, ownsSocket: true), leaveInnerStreamOpen: false,
            (_, shown, _, _) => shown is { } seen && seen.GetRawCertData().AsSpan().SequenceEqual(made.RawData));
        await stream.AuthenticateAsClientAsync("localhost");
        return stream;
    }

    /// <summary>Whether the server closes a raw connection before the reader's patience runs out, whatever it says first.</summary>
    private static async Task<bool> ClosesSoon(Socket socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var buffer = new byte[4096];
        try
        {
            // An alert or an answer may come before the close, so what arrives is read and dropped
            // until a read of zero bytes, which marks an orderly close.
            while (await socket.ReceiveAsync(buffer, SocketFlags.None, patience.Token) > 0)
            {
            }
            return true;
        }
        catch (SocketException)
        {
            // A reset counts as closed too; a server that closes with bytes still unread can cause
            // one.
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}
