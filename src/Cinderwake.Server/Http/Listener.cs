using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;

namespace Cinderwake.Server.Http;

/// <summary>Takes the connections of one or more addresses, and serves each on its own until it ends.</summary>
internal sealed class Listener : IAsyncDisposable
{
    private const int Backlog = 512;

    private static DateStamp date = new(0, "");

    private readonly List<Socket> sockets = [];
    private readonly List<SslStreamCertificateContext?> certificates = [];
    private readonly List<Task> accepting = [];
    private readonly ConcurrentDictionary<Connection, byte> connections = new();
    private int isStopping;

    /// <summary>
    /// Starts listening at once; a port 0 is given a free one, which <see cref="Bound"/> tells. An address with a certificate
    /// speaks TLS, the others plain HTTP.
    /// </summary>
    /// <param name="ifPresent">Addresses listened on as well where this machine has them, such as the IPv6 loopback, which a
    /// container may lack.</param>
    public Listener(IReadOnlyList<(IPEndPoint Endpoint, SslStreamCertificateContext? Certificate)> endpoints, IHttpAnswerer answerer,
        HttpLimits limits, IReadOnlyList<(IPEndPoint Endpoint, SslStreamCertificateContext? Certificate)>? ifPresent = null)
    {
        (Answerer, Limits) = (answerer, limits);
        try
        {
            foreach (var ((endpoint, certificate), isOptional) in
                endpoints.Select(address => (address, false)).Concat((ifPresent ?? []).Select(address => (address, true))))
            {
                Socket socket;
                try
                {
                    socket = new Socket(endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                }
                catch (SocketException) when (isOptional)
                {
                    continue;
                }
                sockets.Add(socket);
                certificates.Add(certificate);
                if (endpoint.Address.Equals(IPAddress.IPv6Any))
                    socket.DualMode = true;
                try
                {
                    socket.Bind(endpoint);
                }
                catch (SocketException exception) when (isOptional && exception.SocketErrorCode == SocketError.AddressNotAvailable)
                {
                    sockets.RemoveAt(sockets.Count - 1);
                    certificates.RemoveAt(certificates.Count - 1);
                    socket.Dispose();
                    continue;
                }
                catch (SocketException exception)
                {
                    throw new IOException($"Failed to bind to {endpoint}: {exception.Message}", exception);
                }
                socket.Listen(Backlog);
            }
        }
        catch
        {
            foreach (var socket in sockets)
                socket.Dispose();
            throw;
        }
        Bound = [.. sockets.Select(socket => (IPEndPoint)socket.LocalEndPoint!)];
        accepting.AddRange(sockets.Zip(certificates, AcceptAsync));
    }

    public IHttpAnswerer Answerer { get; }
    public HttpLimits Limits { get; }
    public IReadOnlyList<IPEndPoint> Bound { get; }
    public bool IsStopping => Volatile.Read(ref isStopping) == 1;

    /// <summary>The date header's value, made once a second.</summary>
    public static string Date
    {
        get
        {
            var now = DateTimeOffset.UtcNow;
            var stamp = date;
            if (stamp.Second != now.ToUnixTimeSeconds())
                date = stamp = new(now.ToUnixTimeSeconds(), now.ToString("r", CultureInfo.InvariantCulture));
            return stamp.Text;
        }
    }

    public void Forget(Connection connection) => connections.TryRemove(connection, out _);

    /// <summary>Stops listening, closes the idle connections, and gives the others a while to answer what they are reading.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref isStopping, 1) == 1)
            return;
        foreach (var socket in sockets)
            socket.Dispose();
        await Task.WhenAll(accepting);

        var stopping = Stopwatch.GetTimestamp();
        while (!connections.IsEmpty && Stopwatch.GetElapsedTime(stopping) < Limits.StopTimeout)
        {
            foreach (var connection in connections.Keys.Where(connection => connection.IsIdle))
                connection.Abort();
            await Task.Delay(10);
        }
        foreach (var connection in connections.Keys)
            connection.Abort();
    }

    private async Task AcceptAsync(Socket socket, SslStreamCertificateContext? certificate)
    {
        await Task.Yield();
        while (!IsStopping)
        {
            Socket peer;
            try
            {
                peer = await socket.AcceptAsync();
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                // Out of handles, or a peer gone before it was taken: a moment's rest, then on.
                if (!IsStopping)
                    await Task.Delay(10);
                continue;
            }

            try
            {
                peer.NoDelay = true;
            }
            catch (SocketException)
            {
                // A peer that reset its connection before it was taken is let go; the others are still served.
                peer.Dispose();
                continue;
            }

            var connection = new Connection(peer, this, certificate);
            connections.TryAdd(connection, 0);
            // On a thread of its own, so that a request that is there at once does not hold up the next connection.
            _ = Task.Run(connection.RunAsync);
            if (IsStopping)
                connection.Abort();
        }
    }

    private sealed record DateStamp(long Second, string Text);
}
