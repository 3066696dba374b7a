using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;

namespace Cinderwake.Server.Http;

/// <summary>What became of a request's body.</summary>
internal enum BodyFault
{
    None,

    /// <summary>It was larger than its endpoint takes, and was not read.</summary>
    TooLarge,

    /// <summary>Its chunks broke the rules.</summary>
    Malformed,
}

/// <summary>A request's body, read whole; empty unless it came whole.</summary>
internal readonly record struct HttpBody(byte[] Bytes, BodyFault Fault);

/// <summary>An answer. Every answer states its length.</summary>
internal sealed record HttpReply(int Status, byte[] Body, string? ContentType = "application/json", int RetryAfter = 0);

/// <summary>What the connections serve.</summary>
internal interface IHttpAnswerer
{
    /// <summary>The largest body that the request may have, asked before any of it is read.</summary>
    int MaxBodyBytes(HttpHead head);

    /// <summary>Runs on a thread of the pool.</summary>
    HttpReply Answer(HttpHead head, HttpBody body);
}

/// <summary>
/// One peer's connection: requests read one after another, each answered before the next is read, so that pipelined ones are
/// answered in their order. A request that breaks the rules is answered with its status and ends the connection. With a
/// certificate the connection speaks TLS: the handshake comes first, within the time a request's head has, and then everything
/// is as over plain HTTP.
/// </summary>
internal sealed class Connection(Socket socket, Listener listener, SslStreamCertificateContext? certificate = null)
{
    /// <summary>
    /// A refused body of a declared length up to this is read and dropped after the answer, so that a peer that sends its body
    /// before it reads the answer sees the answer, and the connection goes on.
    /// </summary>
    private const int DrainBytes = 32 << 20;

    private const int MaxChunkLineBytes = 4 << 10;
    private const int StartBytes = 4 << 10;
    private const int WriteSliceBytes = 64 << 10;

    private static readonly byte[] Continue = "HTTP/1.1 100 Continue\r\n\r\n"u8.ToArray();

    // How long a closing connection goes on reading what its peer still sends, so that the peer reads the answer before the close.
    private static readonly TimeSpan LingerTime = TimeSpan.FromSeconds(2);

    private readonly HttpLimits limits = listener.Limits;
    private CancellationTokenSource patience = new();
    private readonly string peer = PeerOf(socket);
    private readonly SslStream? tls = certificate == null ? null : new(new NetworkStream(socket, ownsSocket: false));
    private byte[] buffer = new byte[StartBytes];
    private int start, end;
    private long began, bodyBegan, bodyTaken;
    private int idle;

    /// <summary>Waiting for a request, with nothing of one read.</summary>
    public bool IsIdle => Volatile.Read(ref idle) == 1;

    /// <summary>Closes the connection, whatever it is doing.</summary>
    public void Abort()
    {
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
        }
        socket.Dispose();
    }

    public async Task RunAsync()
    {
        try
        {
            if (tls != null)
                await HandshakeAsync();
            while (await NextRequestAsync() && await ServeAsync())
            {
            }
        }
        catch (Exception)
        {
            // A peer that went away, a time-out or a stop: the connection ends either way.
        }
        finally
        {
            tls?.Dispose();
            socket.Dispose();
            patience.Dispose();
            listener.Forget(this);
        }
    }

    /// <summary>
    /// Shows the certificate and agrees the keys; a peer that speaks no TLS, or not in time, ends the connection. Until then the
    /// connection counts as idle, so that a stop need not wait for it.
    /// </summary>
    private async ValueTask HandshakeAsync()
    {
        Interlocked.Exchange(ref idle, 1);
        try
        {
            patience.CancelAfter(limits.ReadTimeout);
            await tls!.AuthenticateAsServerAsync(new SslServerAuthenticationOptions
            {
                ServerCertificateContext = certificate,
                ApplicationProtocols = [SslApplicationProtocol.Http11],
            }, patience.Token);
            Rest();
        }
        finally
        {
            Interlocked.Exchange(ref idle, 0);
        }
    }

    private static string PeerOf(Socket socket)
    {
        if (socket.RemoteEndPoint is not IPEndPoint { Address: var address })
            return "";
        return (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address).ToString();
    }

    /// <summary>Waits for the first byte of the next request; false when none is coming.</summary>
    private async ValueTask<bool> NextRequestAsync()
    {
        if (start == end && buffer.Length > StartBytes)
            (buffer, start, end) = (new byte[StartBytes], 0, 0);
        Interlocked.Exchange(ref idle, 1);
        try
        {
            while (true)
            {
                if (listener.IsStopping)
                    return false;
                // Empty lines before a request are passed over.
                while (end - start >= 2 && buffer[start] == '\r' && buffer[start + 1] == '\n')
                    start += 2;
                if (end - start > 1 || (end - start == 1 && buffer[start] != '\r'))
                    break;
                if (!await FillAsync(limits.IdleTimeout))
                    return false;
            }
        }
        catch (TimeoutException)
        {
            return false;
        }
        finally
        {
            Interlocked.Exchange(ref idle, 0);
        }
        began = Stopwatch.GetTimestamp();
        return true;
    }

    /// <summary>Reads a request and answers it; false when the connection is to end.</summary>
    private async ValueTask<bool> ServeAsync()
    {
        int headLength;
        try
        {
            while (true)
            {
                var pending = buffer.AsSpan(start, end - start);
                if (pending.IndexOf("\r\n\r\n"u8) is >= 0 and var found)
                {
                    headLength = found + 4;
                    break;
                }
                var line = pending.IndexOf("\r\n"u8);
                if ((line < 0 ? pending.Length : line) > limits.MaxRequestLineBytes)
                    return await RefuseAsync(414);
                if (line >= 0 && pending.Length > line + limits.MaxHeaderBytes + 4)
                    return await RefuseAsync(431);
                if (!await FillAsync(limits.ReadTimeout - Stopwatch.GetElapsedTime(began)))
                    return false;
            }
        }
        catch (TimeoutException)
        {
            return await RefuseAsync(408);
        }

        var head = HttpHead.Parse(buffer.AsSpan(start, headLength), peer, limits, out var status);
        start += headLength;
        if (head == null)
            return await RefuseAsync(status);

        var answerer = listener.Answerer;
        var limit = answerer.MaxBodyBytes(head);
        var keepsAlive = head.KeepsAlive;
        long skip = 0;
        HttpBody body;
        (bodyBegan, bodyTaken) = (Stopwatch.GetTimestamp(), 0);
        try
        {
            if (head.IsChunked)
            {
                await ContinueAsync(head);
                body = await ReadChunksAsync(limit);
                keepsAlive &= body.Fault == BodyFault.None;
            }
            else if (head.ContentLength > limit)
            {
                // Refused before it is read. A peer that waits to be told to go on is never told, so nothing is waited for.
                body = new([], BodyFault.TooLarge);
                skip = head.ExpectsContinue || head.ContentLength > DrainBytes ? 0 : head.ContentLength;
                keepsAlive &= skip > 0;
            }
            else
            {
                if (head.ContentLength > 0)
                    await ContinueAsync(head);
                body = new(await ReadExactlyAsync((int)head.ContentLength), BodyFault.None);
            }
        }
        catch (TimeoutException)
        {
            return await RefuseAsync(408);
        }

        HttpReply reply;
        try
        {
            reply = answerer.Answer(head, body);
        }
        catch (Exception)
        {
            (reply, keepsAlive) = (new(500, [], ContentType: null), false);
        }
        keepsAlive &= !listener.IsStopping;
        await SendAsync(reply, head, keepsAlive);

        if (skip > 0)
        {
            try
            {
                await SkipAsync(skip);
            }
            catch (TimeoutException)
            {
                return false;
            }
        }
        if (!keepsAlive)
            await LingerAsync();
        return keepsAlive;
    }

    private async ValueTask ContinueAsync(HttpHead head)
    {
        if (head.ExpectsContinue)
            await WriteAsync(Continue);
    }

    private async ValueTask<byte[]> ReadExactlyAsync(int length)
    {
        // Grown as the bytes come, so that a large declared length costs nothing until it is sent.
        var body = new byte[Math.Min(length, 64 << 10)];
        var taken = 0;
        while (taken < length)
        {
            if (start == end && !await FillAsync(BodyTimeLeft()))
                throw new IOException("The peer closed the connection.");
            var count = Math.Min(end - start, length - taken);
            if (taken + count > body.Length)
                Array.Resize(ref body, (int)Math.Min(length, Math.Max(body.Length * 2L, taken + count)));
            buffer.AsSpan(start, count).CopyTo(body.AsSpan(taken));
            (start, taken, bodyTaken) = (start + count, taken + count, bodyTaken + count);
        }
        return body;
    }

    private async ValueTask SkipAsync(long length)
    {
        while (length > 0)
        {
            if (start == end && !await FillAsync(BodyTimeLeft()))
                throw new IOException("The peer closed the connection.");
            var count = (int)Math.Min(end - start, length);
            (start, length, bodyTaken) = (start + count, length - count, bodyTaken + count);
        }
    }

    private async ValueTask<HttpBody> ReadChunksAsync(int limit)
    {
        using var body = new MemoryStream();
        while (true)
        {
            if (await ReadLineAsync() is not { } line || SizeOf(line) is not { } size)
                return new([], BodyFault.Malformed);
            if (size == 0)
                break;
            if (body.Length + size > limit)
                return new([], BodyFault.TooLarge);
            while (size > 0)
            {
                if (start == end && !await FillAsync(BodyTimeLeft()))
                    throw new IOException("The peer closed the connection.");
                var count = (int)Math.Min(end - start, size);
                body.Write(buffer, start, count);
                (start, size, bodyTaken) = (start + count, size - count, bodyTaken + count);
            }
            if (await ReadLineAsync() is not "")
                return new([], BodyFault.Malformed);
        }

        // The trailer's fields are read and dropped.
        var trailer = 0;
        while (await ReadLineAsync() is { } field)
        {
            if (field.Length == 0)
                return new(body.ToArray(), BodyFault.None);
            if ((trailer += field.Length + 2) > limits.MaxHeaderBytes)
                break;
        }
        return new([], BodyFault.Malformed);
    }

    /// <summary>A chunk's size: hexadecimal digits, then perhaps blanks and extensions, which are passed over.</summary>
    private static long? SizeOf(string line)
    {
        var digits = line.AsSpan(0, line.IndexOfAny([';', ' ', '\t']) is >= 0 and var stop ? stop : line.Length);
        var rest = line.AsSpan(digits.Length).TrimStart(" \t");
        if (digits.Length is 0 or > 15 || (rest.Length > 0 && rest[0] != ';'))
            return null;
        return long.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var size) ? size : null;
    }

    /// <summary>A line of a chunked body, without its end; null if it is too long.</summary>
    private async ValueTask<string?> ReadLineAsync()
    {
        while (true)
        {
            var pending = buffer.AsSpan(start, end - start);
            if (pending.IndexOf("\r\n"u8) is >= 0 and var found)
            {
                var line = Encoding.Latin1.GetString(pending[..found]);
                (start, bodyTaken) = (start + found + 2, bodyTaken + found + 2);
                return line;
            }
            if (pending.Length > MaxChunkLineBytes)
                return null;
            if (!await FillAsync(BodyTimeLeft()))
                throw new IOException("The peer closed the connection.");
        }
    }

    /// <summary>Within the read time-out, and at the least rate past it.</summary>
    private TimeSpan BodyTimeLeft()
    {
        var allowed = limits.ReadTimeout + TimeSpan.FromSeconds((double)bodyTaken / limits.MinBodyBytesPerSecond);
        var left = allowed - Stopwatch.GetElapsedTime(bodyBegan);
        return left < limits.ReadTimeout ? left : limits.ReadTimeout;
    }

    /// <summary>Reads what has come into the buffer, waiting at most so long; false when the peer has closed its side.</summary>
    private async ValueTask<bool> FillAsync(TimeSpan wait)
    {
        if (wait <= TimeSpan.Zero)
            throw new TimeoutException();
        if (start == end)
            (start, end) = (0, 0);
        else if (end == buffer.Length && start > 0)
        {
            buffer.AsSpan(start, end - start).CopyTo(buffer);
            (start, end) = (0, end - start);
        }
        // Only a head grows the buffer, and only as far as its limits.
        if (end == buffer.Length)
            Array.Resize(ref buffer, buffer.Length * 2);

        patience.CancelAfter(wait);
        int count;
        try
        {
            count = tls != null
                ? await tls.ReadAsync(buffer.AsMemory(end), patience.Token)
                : await socket.ReceiveAsync(buffer.AsMemory(end), SocketFlags.None, patience.Token);
        }
        catch (OperationCanceledException)
        {
            Renew();
            throw new TimeoutException();
        }
        Rest();
        end += count;
        return count > 0;
    }

    /// <summary>Sends in slices, each within the time-out, so that a large answer may take as long as its peer reads it steadily.</summary>
    private async ValueTask WriteAsync(ReadOnlyMemory<byte> bytes)
    {
        while (bytes.Length > 0)
        {
            var slice = bytes[..Math.Min(bytes.Length, WriteSliceBytes)];
            patience.CancelAfter(limits.ReadTimeout);
            try
            {
                if (tls != null)
                {
                    await tls.WriteAsync(slice, patience.Token);
                    bytes = bytes[slice.Length..];
                }
                else
                    bytes = bytes[await socket.SendAsync(slice, SocketFlags.None, patience.Token)..];
            }
            catch (OperationCanceledException)
            {
                Renew();
                throw new TimeoutException();
            }
            Rest();
        }
    }

    // Stops the clock once a wait is over. The clock may have run out just as the wait ended; its spent token is then replaced,
    // or it would cut short the next wait, however healthy the peer.
    private void Rest()
    {
        if (!patience.TryReset())
            Renew();
    }

    // A time-out spends its token; what follows it, such as its answer, waits on a new one.
    private void Renew()
    {
        patience.Dispose();
        patience = new();
    }

    private ValueTask SendAsync(HttpReply reply, HttpHead? head, bool keepsAlive)
    {
        var text = new StringBuilder(192)
            .Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {reply.Status} {ReasonOf(reply.Status)}\r\n");
        if (reply.ContentType != null)
            text.Append(CultureInfo.InvariantCulture, $"Content-Type: {reply.ContentType}\r\n");
        text.Append(CultureInfo.InvariantCulture, $"Content-Length: {reply.Body.Length}\r\n");
        if (reply.RetryAfter > 0)
            text.Append(CultureInfo.InvariantCulture, $"Retry-After: {reply.RetryAfter}\r\n");
        text.Append(CultureInfo.InvariantCulture, $"Date: {Listener.Date}\r\n");
        if (!keepsAlive)
            text.Append("Connection: close\r\n");
        else if (head is { IsHttp11: false })
            text.Append("Connection: keep-alive\r\n");
        text.Append("\r\n");

        // The answer to HEAD has no body, but the length of the one it would have.
        var body = head is { IsHead: true } ? [] : reply.Body;
        var bytes = new byte[text.Length + body.Length];
        Encoding.ASCII.GetBytes(text.ToString(), bytes);
        body.CopyTo(bytes, text.Length);
        return WriteAsync(bytes);
    }

    /// <summary>Answers a request that cannot be served with its status alone, and ends the connection.</summary>
    private async ValueTask<bool> RefuseAsync(int status)
    {
        await SendAsync(new(status, [], ContentType: null), head: null, keepsAlive: false);
        await LingerAsync();
        return false;
    }

    /// <summary>
    /// Stops sending, and reads and drops what the peer still sends for a moment, so that the close does not reset the
    /// connection before the peer has read the answer.
    /// </summary>
    private async ValueTask LingerAsync()
    {
        try
        {
            // Over TLS the peer is told first that nothing more comes, so that it can tell the end from a cut connection.
            if (tls != null)
                await tls.ShutdownAsync().WaitAsync(limits.ReadTimeout);
            socket.Shutdown(SocketShutdown.Send);
            var (lingering, dropped) = (Stopwatch.GetTimestamp(), 0L);
            (start, end) = (0, 0);
            while (dropped < DrainBytes && await FillAsync(LingerTime - Stopwatch.GetElapsedTime(lingering)))
                (dropped, start, end) = (dropped + end, 0, 0);
        }
        catch (Exception exception) when (exception is SocketException or TimeoutException or ObjectDisposedException or IOException)
        {
        }
    }

    private static string ReasonOf(int status) => status switch
    {
        200 => "OK",
        400 => "Bad Request",
        401 => "Unauthorized",
        404 => "Not Found",
        405 => "Method Not Allowed",
        408 => "Request Timeout",
        414 => "URI Too Long",
        429 => "Too Many Requests",
        431 => "Request Header Fields Too Large",
        500 => "Internal Server Error",
        505 => "HTTP Version Not Supported",
        _ => "",
    };
}
