/*
 * Runs a real server on a loopback port with its data in a temporary folder, and talks to it
 * through raw sockets, so that framing, timeouts and closing can be tested exactly. Most tests
 * connect, send text built by Post or Chunked, and read answers through one AnswerReader; the
 * fixed request Next then shows whether the connection still works. Some tests start their own
 * host or a bare Listener with shorter limits or fixed answers. The last ones feed FormBody
 * directly, without a socket.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;
using Cinderwake.Server;
using Cinderwake.Server.Http;
using Cinderwake.Server.Verification;

namespace Cinderwake.Tests.Server;

/// <summary>The server's HTTP, spoken byte by byte over a real socket: the game calls carry no client key, so that each is
/// answered with code 4 before anything is stored, and the verification desk reads and answers JSON.</summary>
[Trait("Store", "sqlite")]
public sealed class HttpTests : IAsyncLifetime
{
    private const string Key = "desk-key";
    private const string NoKey = """{"code":4}""";
    private const string Gate = """{"subject":{"identifier_type":"game_account_id","identifier_value":"p1"}}""";

    /// <summary>
    /// Each test case gets its own folder, so no stored data passes from one to another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("cinderwake-http-").FullName;
    private GameServer server = null!;
    private ServerHost host = null!;

    public async Task InitializeAsync()
    {
        server = new GameServer(folder, ServerSettings.Load(ServerSettings.FindPackaged()), TimeProvider.System);
        host = await ServerHost.StartAsync(ServerHost.AnyLoopbackPort, server);
        // The desk is attached once the host runs. Codes it would report are dropped.
        host.Verification = new VerificationDesk([Key], TimeProvider.System) { ReportCode = _ => { } };
    }

    public async Task DisposeAsync()
    {
        // The host goes first because it answers through the server, and the folder goes last,
        // once the server no longer uses it.
        await host.DisposeAsync();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The length is counted in UTF-8 bytes, as the body is sent. Extra headers must each bring
    /// their own line end, because the blank line follows them directly.
    /// </summary>
    private static string Post(string path, string body, string headers = "") =>
        $"POST {path} HTTP/1.1\r\nHost: x\r\nAuthorization: Rulcon-Public {Key}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n{headers}\r\n{body}";

    /// <summary>
    /// The chunks go out exactly as given, sizes and line ends included, so that a test can also
    /// send broken ones.
    /// </summary>
    private static string Chunked(string path, string chunks, string headers = "") =>
        $"POST {path} HTTP/1.1\r\nHost: x\r\nAuthorization: Rulcon-Public {Key}\r\nTransfer-Encoding: chunked\r\n{headers}\r\n{chunks}";

    /// <summary>
    /// It carries no key, so the answer is a 200 with code 4; a status of 200 is all that is needed
    /// to show a live connection.
    /// </summary>
    internal const string Next = "GET /get-time HTTP/1.1\r\nHost: x\r\n\r\n";

    /// <summary>
    /// Refusals by the verification desk leave the connection open, while a head that breaks the
    /// rules of HTTP closes it. In the split chunks, "1" and the "0" of the next piece join to
    /// hexadecimal 10, so 16 characters follow, ten in that piece and six in the third. The chunks
    /// beyond the limit hold 0x20000 bytes and one more, 131073 in all. The row with too many
    /// headers sends 101, Host included.
    /// </summary>
    public static TheoryData<string, string[], string[], bool> Exchanges => new()
    {
        // What is sent, in pieces that arrive apart; the answers, each as its status and a piece of its body; whether the
        // connection is still open after them, which a further request shows.
        { "a body of a declared length", [Post("/api/v1/verification/gate", Gate)], ["200 \"required\""], true },
        { "a head and body split everywhere", SplitEvery(Post("/api/v1/verification/gate", Gate), 7), ["200 \"required\""], true },
        {
            "chunks, split within their sizes and data, with an extension and a trailer",
            [Chunked("/api/v1/verification/gate", "1"), "0;ext=1\r\n" + Gate[..10], Gate[10..16] + "\r",
                $"\n{Gate.Length - 16:x}\r\n{Gate[16..]}\r\n0\r\nX-T: 1\r\n", "\r\n"],
            ["200 \"required\""], true
        },
        { "pipelined requests, answered in order", [Post("/api/v1/verification/gate", Gate) + Post("/arena-get-player", "") + Next],
            ["200 \"required\"", "200 " + NoKey, "200 " + NoKey], true },
        { "empty lines between requests", ["\r\n" + Post("/api/v1/verification/gate", Gate) + "\r\n\r\n"], ["200 \"required\""], true },
        { "a peer that waits to be told to go on", [Post("/api/v1/verification/gate", Gate, "Expect: 100-continue\r\n")],
            ["100 ", "200 \"required\""], true },
        { "chunks beyond the limit", [Chunked("/arena-get-player", "20000\r\n" + new string('a', 0x20000) + "\r\n1\r\na\r\n0\r\n\r\n")],
            ["200 {\"code\":30}"], false },
        { "a chunk size that is no number", [Chunked("/arena-get-player", "zz\r\nabc\r\n0\r\n\r\n")], ["200 {\"code\":3}"], false },
        { "a chunk without its line end", [Chunked("/arena-get-player", "3\r\nabcd\r\n0\r\n\r\n")], ["200 {\"code\":3}"], false },
        { "a verification body too large", [Post("/api/v1/verification/gate", Gate + new string(' ', 16 << 10))], ["400 \"invalid_request\""], true },
        { "a verification body that is no JSON", [Post("/api/v1/verification/gate", "{")], ["400 \"invalid_request\""], true },
        { "a verification call that is no POST", ["GET /api/v1/verification/gate HTTP/1.1\r\nHost: x\r\n\r\n"], ["405 \"method_not_allowed\""], true },
        { "a verification call without the key", ["POST /API/v1/Verification/gate/ HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\n\r\n"],
            ["401 \"unauthorized\""], true },
        { "a request line that is not one", ["GARBAGE\r\n\r\n"], ["400 "], false },
        { "a method with a blank", ["GE T / HTTP/1.1\r\nHost: x\r\n\r\n"], ["400 "], false },
        { "another version of HTTP", ["GET / HTTP/2.0\r\nHost: x\r\n\r\n"], ["505 "], false },
        { "no host", ["GET / HTTP/1.1\r\n\r\n"], ["400 "], false },
        { "a length that is no number", ["POST / HTTP/1.1\r\nHost: x\r\nContent-Length: 1x\r\n\r\n"], ["400 "], false },
        { "a body framed two ways", ["POST / HTTP/1.1\r\nHost: x\r\nContent-Length: 3\r\nTransfer-Encoding: chunked\r\n\r\n0\r\n\r\n"], ["400 "], false },
        { "a header without a name", ["GET / HTTP/1.1\r\nHost: x\r\n: y\r\n\r\n"], ["400 "], false },
        { "a request line too long", [$"GET /{new string('a', 9000)} HTTP/1.1\r\n"], ["414 "], false },
        { "headers too large", [$"GET / HTTP/1.1\r\nHost: x\r\nX: {new string('a', 33 << 10)}\r\n"], ["431 "], false },
        { "too many headers", ["GET / HTTP/1.1\r\nHost: x\r\n" + string.Concat(Enumerable.Range(0, 100).Select(i => $"X{i}: 1\r\n")) + "\r\n"],
            ["431 "], false },
        { "HTTP/1.0, which closes", ["GET /get-time HTTP/1.0\r\n\r\n"], ["200 " + NoKey], false },
        { "HTTP/1.0 that keeps the connection", ["GET /get-time HTTP/1.0\r\nConnection: keep-alive\r\n\r\n"], ["200 " + NoKey], true },
        { "a peer that closes", ["GET /get-time HTTP/1.1\r\nHost: x\r\nConnection: close\r\n\r\n"], ["200 " + NoKey], false },
    };

    [Theory]
    [MemberData(nameof(Exchanges))]
    public async Task EachRequestIsAnsweredByTheRules(string what, string[] pieces, string[] answers, bool staysOpen)
    {
        using var peer = await Connect();
        await Exchange(new NetworkStream(peer), what, pieces, answers, staysOpen, declaresLengths: true);
    }

    /// <summary>
    /// Sends a request's pieces a moment apart, reads the answers it expects ("code piece-of-body"), then sees the connection go
    /// on or close.
    /// </summary>
    internal static async Task Exchange(Stream peer, string what, string[] pieces, string[] answers, bool staysOpen, bool declaresLengths)
    {
        foreach (var piece in pieces)
        {
            await peer.WriteAsync(Encoding.UTF8.GetBytes(piece));
            // The pause, with NoDelay on the sockets from Connect, makes the pieces likely to
            // reach the server in separate reads, so its parser has to resume in the middle of a
            // token.
            await Task.Delay(15);
        }
        var reader = new AnswerReader(peer);
        foreach (var expected in answers)
        {
            var (status, head, body) = await reader.Next();
            // "200 \"required\"" splits into the code 200 and the text after the blank. For "100 "
            // that text is empty, which any body contains, so only the status is checked.
            var (code, piece) = (expected[..3], expected[4..]);
            Assert.True(status == code && body.Contains(piece), $"{what}: {status} {head}{body}, not {expected}");
            // The interim answer 100 has no body and declares no length.
            if (declaresLengths && status is not "100")
                Assert.Contains($"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\n", head);
        }
        if (staysOpen)
        {
            await peer.WriteAsync(Encoding.UTF8.GetBytes(Next));
            Assert.Equal("200", (await reader.Next()).Status);
        }
        else
        {
            // This also fails if unread bytes are left, so a surplus answer does not go unnoticed.
            Assert.True(await reader.IsClosed(), what);
        }
    }

    [Fact]
    public async Task ABodyTooLargeIsRefusedBeforeItComesAndTheConnectionGoesOnOnceItHasPassed()
    {
        using var peer = await Connect();
        var reader = new AnswerReader(peer);
        // Only the head is sent. The refusal has to rest on the declared length, since no byte of
        // the body has come yet.
        await peer.SendAsync(Encoding.UTF8.GetBytes("POST /arena-get-player HTTP/1.1\r\nHost: x\r\nContent-Length: 200000\r\n\r\n"));
        // The "is var" pattern always matches; it serves to drop the head and compare the other
        // two values at once.
        Assert.Equal(("200", """{"code":30}"""), await reader.Next() is var (status, _, body) ? (status, body) : default);
        // The server must read past all 200000 bytes. Otherwise these zeros would be taken for the
        // start of the next request.
        await peer.SendAsync(new byte[200000]);
        await peer.SendAsync(Encoding.UTF8.GetBytes(Next));
        Assert.Equal("200", (await reader.Next()).Status);
    }

    [Fact]
    public async Task AnAskerTooSoonIsToldWhenToAskAgain()
    {
        using var peer = await Connect();
        var reader = new AnswerReader(peer);
        // Cuts off the closing brace of Gate to append the phone number as a further field.
        var request = Post("/api/v1/verification/request", Gate[..^1] + ""","phone":"0912345678"}""");
        // Both requests go out in one write, so the second follows the first at once and falls
        // within the waiting time.
        await peer.SendAsync(Encoding.UTF8.GetBytes(request + request));
        Assert.Equal("200", (await reader.Next()).Status);
        var (status, head, _) = await reader.Next();
        Assert.Equal("429", status);
        // The wait is 30 seconds; 29 is accepted because a moment may pass between the two
        // requests.
        Assert.Matches(@"\r\nRetry-After: (30|29)\r\n", head);
        Assert.Contains("\r\nContent-Type: application/json\r\n", head);
    }

    [Fact]
    public async Task ManyConnectionsAtOnceEachKeepTheirOwnOrder()
    {
        // Even peers expect 200 and odd ones 400, all running at once, so an answer sent to a
        // wrong connection shows up as a wrong status.
        var peers = await Task.WhenAll(Enumerable.Range(0, 64).Select(async index =>
        {
            using var peer = await Connect();
            var reader = new AnswerReader(peer);
            var statuses = new List<string>();
            for (var round = 0; round < 3; round++)
            {
                await peer.SendAsync(Encoding.UTF8.GetBytes(index % 2 == 0 ? Next : Post("/api/v1/verification/gate", "{")));
                statuses.Add((await reader.Next()).Status);
            }
            return statuses;
        }));
        for (var index = 0; index < peers.Length; index++)
            Assert.Equal(Enumerable.Repeat(index % 2 == 0 ? "200" : "400", 3), peers[index]);
    }

    [Fact]
    public async Task APeerThatIsIdleOrSlowIsLetGo()
    {
        // Both limits are short to keep the test quick. This second host shares the server of the
        // first.
        var limits = new HttpLimits { IdleTimeout = TimeSpan.FromMilliseconds(300), ReadTimeout = TimeSpan.FromMilliseconds(300) };
        await using var patient = await ServerHost.StartAsync(ServerHost.AnyLoopbackPort, server, limits);
        // The peer stalls at four points: before any request, before the blank line that ends the
        // head, after 10 of 100 body bytes, and after 2 of 5 bytes in a chunk.
        string[] slow =
        [
            "",
            "GET /get-time HTTP/1.1\r\nHost: x\r\n",
            "POST /arena-get-player HTTP/1.1\r\nHost: x\r\nContent-Length: 100\r\n\r\n0123456789",
            "POST /arena-get-player HTTP/1.1\r\nHost: x\r\nTransfer-Encoding: chunked\r\n\r\n5\r\n01",
        ];
        foreach (var sent in slow)
        {
            using var peer = await Connect(patient);
            await peer.SendAsync(Encoding.UTF8.GetBytes(sent));
            var reader = new AnswerReader(peer);
            // A peer that has sent nothing is let go without a word, because there is no request
            // to answer. One that began a request is told 408 first.
            if (sent.Length > 0)
                Assert.Equal("408", (await reader.Next()).Status);
            Assert.True(await reader.IsClosed(), $"still open after \"{sent}\"");
        }
    }

    [Fact]
    public async Task AStoppedHostClosesItsConnectionsAndListensNoMore()
    {
        var stopping = await ServerHost.StartAsync(ServerHost.AnyLoopbackPort);
        using var peer = await Connect(stopping);
        var reader = new AnswerReader(peer);
        await peer.SendAsync(Encoding.UTF8.GetBytes(Next));
        Assert.Equal("200", (await reader.Next()).Status);

        // The wait starts before the host is disposed and has to end because of it; if it does
        // not, WaitAsync throws after ten seconds.
        var waiting = stopping.WaitForShutdownAsync();
        await stopping.DisposeAsync();
        await waiting.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(await reader.IsClosed());
        // The connection must be refused. Dispose runs only if it is accepted after all, so that
        // the socket is not left open when the test fails.
        await Assert.ThrowsAsync<SocketException>(async () => (await Connect(stopping)).Dispose());
    }

    [Fact]
    public async Task ALargeAnswerReachesAPeerThatReadsItSteadilyButSlowly()
    {
        // Each write must be timely, not the whole answer: a backup is megabytes, and a slow line takes long over it.
        var limits = new HttpLimits { ReadTimeout = TimeSpan.FromSeconds(1.5) };
        // At 16 MiB the answer is far larger than the peer's receive buffer of 64 KiB, so the
        // server has to wait for the peer again and again.
        var answer = new byte[16 << 20];
        Random.Shared.NextBytes(answer);
        await using var listener = new Listener([Plain(new(IPAddress.Loopback, 0))], new Fixed(answer), limits);
        using var peer = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 64 << 10 };
        await peer.ConnectAsync(listener.Bound[0]);
        await peer.SendAsync(Encoding.ASCII.GetBytes(Next));

        var (received, buffer) = (new MemoryStream(), new byte[64 << 10]);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // A read of zero bytes means the server has closed the connection, which ends the loop
        // early.
        while (await peer.ReceiveAsync(buffer, SocketFlags.None, patience.Token) is > 0 and var count)
        {
            received.Write(buffer, 0, count);
            if (received.Length >= answer.Length)
                break;
            // At most 64 KiB come per read, so at least 256 reads are needed, and their pauses
            // alone add up to over 2.5 seconds, more than the 1.5 that a single write may take.
            await Task.Delay(10);
        }
        var bytes = received.ToArray();
        var head = bytes.AsSpan().IndexOf("\r\n\r\n"u8) + 4;
        // When no blank line is found, IndexOf gives -1 and head becomes 3, so the first condition
        // fails.
        Assert.True(head > 4 && bytes.AsSpan(head).SequenceEqual(answer), $"{bytes.Length - head} of {answer.Length} bytes came");
    }

    [Fact]
    public async Task AnAddressThatThisMachineLacksIsPassedOverWhereItIsOnlyWantedIfPresent()
    {
        // As the IPv6 loopback of "localhost" is, in a container without IPv6; an address of a network for examples stands in.
        var absent = new IPEndPoint(IPAddress.Parse("192.0.2.1"), 0);
        // The last argument lists the addresses that may be absent. Port 0 lets the system choose,
        // so the real port has to be read from Bound.
        await using (var listener = new Listener([Plain(new(IPAddress.Loopback, 0))], new Fixed([1]), new(), [Plain(absent)]))
        {
            var bound = Assert.Single(listener.Bound);
            using var peer = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            await peer.ConnectAsync(bound);
            await peer.SendAsync(Encoding.ASCII.GetBytes(Next));
            Assert.Equal("200", (await new AnswerReader(peer).Next()).Status);
        }
        // The same address among the required ones makes the constructor throw, although the
        // loopback address beside it could be bound.
        Assert.Throws<IOException>(() => new Listener([Plain(new(IPAddress.Loopback, 0)), Plain(absent)], new Fixed([1]), new()));
    }

    /// <summary>
    /// Null in place of a certificate context makes the endpoint speak plain HTTP.
    /// </summary>
    private static (IPEndPoint, SslStreamCertificateContext?) Plain(IPEndPoint endpoint) => (endpoint, null);

    /// <summary>Answers every request with the same body.</summary>
    private sealed class Fixed(byte[] body) : IHttpAnswerer
    {
        public int MaxBodyBytes(HttpHead head) => 0;
        public HttpReply Answer(HttpHead head, HttpBody request) => new(200, body, "application/octet-stream");
    }

    /// <summary>
    /// Keys match without regard to case, keep their first spelling, and join repeated values with
    /// commas. A key runs to the next "=", so "a&amp;b=1" has the key "a&amp;b", and a tail without
    /// "=" is dropped. A plus sign reads as a blank, while escapes that are malformed or not valid
    /// UTF-8 stay as written.
    /// </summary>
    [Theory]
    [InlineData("a=1&b=2", "a=1|b=2")]
    [InlineData("a=1&A=2&a=3", "a=1,2,3")]
    [InlineData("a", "")]
    [InlineData("a&b=1", "a&b=1")]
    [InlineData("=1&a=&a=1&", "=1|a=,1")]
    [InlineData("&&a=1&&b", "&&a=1")]
    [InlineData("a=b=c", "a=b=c")]
    [InlineData("a+b=c+d&k=%2B+%26%3D", "a b=c d|k=+ &=")]
    [InlineData("%61=%C3%A9&e=%zz%4%&f=%FF%e2%82", "a=é|e=%zz%4%|f=%FF%e2%82")]
    [InlineData("é=ü;x", "é=ü;x")]
    public void AFormReadsAsItAlwaysHas(string body, string expected)
    {
        var form = FormBody.Read(body);
        Assert.Equal(expected, string.Join('|', form.Select(pair => $"{pair.Key}={pair.Value}")));
    }

    /// <summary>
    /// The limits are inclusive: a key of 2048 characters, a value of 4 MiB and 1024 pairs still
    /// pass, and one more of any is refused.
    /// </summary>
    [Theory]
    [InlineData(2048, 0, 1, false)]
    [InlineData(2049, 0, 1, true)]
    [InlineData(1, 4 << 20, 1, false)]
    [InlineData(1, (4 << 20) + 1, 1, true)]
    [InlineData(1, 1, 1024, false)]
    [InlineData(1, 1, 1025, true)]
    public void AFormTooLargeIsRefused(int keyLength, int valueLength, int pairs, bool isRefused)
    {
        var pair = new string('k', keyLength) + "=" + new string('v', valueLength);
        var body = string.Join('&', Enumerable.Repeat(pair, pairs));
        // The pairs are all alike and merge under one key, so an accepted form has a single entry
        // even with 1024 of them.
        if (isRefused)
            Assert.Throws<InvalidDataException>(() => FormBody.Read(body));
        else
            Assert.Single(FormBody.Read(body));

        // A key without its '=' counts too.
        Assert.Equal(keyLength > FormBody.MaxKeyLength, Record.Exception(() => FormBody.Read("x=1&" + new string('k', keyLength))) != null);
    }

    /// <summary>
    /// The last piece may be shorter than the others.
    /// </summary>
    private static string[] SplitEvery(string text, int length) => text.Chunk(length).Select(chunk => new string(chunk)).ToArray();

    private Task<Socket> Connect() => Connect(host);

    private static async Task<Socket> Connect(ServerHost to)
    {
        // NoDelay sends small pieces at once; otherwise the system might merge them and the split
        // requests would arrive whole.
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(to.Address.Host, to.Address.Port);
        }
        catch
        {
            // After a failed connect the caller never receives the socket, so it has to be
            // released here.
            socket.Dispose();
            throw;
        }
        return socket;
    }
}
