/*
 * Splits a connection's byte stream into single answers. Next and IsClosed share the pending
 * buffer, which Fill extends by one read at a time; bytes past the current answer wait there, so
 * pipelined answers come out in order. Keep one reader per connection, since a second would miss
 * what the first has buffered.
 */
using System.Net.Sockets;
using System.Text;

namespace Cinderwake.Tests.Server;

/// <summary>Reads the server's answers off a connection, plain or encrypted, each by its declared length.</summary>
internal sealed class AnswerReader(Stream stream)
{
    /// <summary>
    /// Limits each read, not the whole answer.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly List<byte> pending = [];

    /// <summary>
    /// The caller still owns the socket and disposes it.
    /// </summary>
    public AnswerReader(Socket socket)
        : this(new NetworkStream(socket, ownsSocket: false))
    {
    }

    public async Task<(string Status, string Head, string Body)> Next()
    {
        int end;
        while ((end = pending.ToArray().AsSpan().IndexOf("\r\n\r\n"u8)) < 0)
            Assert.True(await Fill(), "the connection closed before an answer");
        // Keeps the last header's line end, so tests can match complete lines.
        var head = Encoding.ASCII.GetString([.. pending.Take(end + 2)]);
        pending.RemoveRange(0, end + 4);
        var declared = head.Split("\r\n").FirstOrDefault(line => line.StartsWith("Content-Length: ", StringComparison.Ordinal));
        // Without a declared length the body is taken as empty.
        var length = declared == null ? 0 : int.Parse(declared["Content-Length: ".Length..], CultureInfo.InvariantCulture);
        while (pending.Count < length)
            Assert.True(await Fill(), "the connection closed within an answer");
        var body = Encoding.UTF8.GetString([.. pending.Take(length)]);
        pending.RemoveRange(0, length);
        return (head.Split(' ')[1], head, body);
    }

    /// <summary>Whether the server ends the connection, with nothing more to say.</summary>
    public async Task<bool> IsClosed()
    {
        try
        {
            return pending.Count == 0 && !await Fill();
        }
        catch (Exception exception) when (exception is IOException or SocketException)
        {
            // A reset counts as closed, but a timed-out read still throws.
            return true;
        }
    }

    private async Task<bool> Fill()
    {
        var buffer = new byte[1 << 16];
        using var timeout = new CancellationTokenSource(Patience);
        var count = await stream.ReadAsync(buffer, timeout.Token);
        pending.AddRange(buffer.AsSpan(0, count));
        return count > 0;
    }
}
