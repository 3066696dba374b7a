using System.Buffers;
using System.Text;

namespace Cinderwake.Server.Http;

/// <summary>What a request says before its body: the method, the path, the headers and how its body is framed.</summary>
internal sealed class HttpHead
{
    private static readonly SearchValues<byte> TokenBytes =
        SearchValues.Create("!#$%&'*+-.^_`|~0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz"u8);

    private readonly List<KeyValuePair<string, string>> headers;

    private HttpHead(string method, string path, bool isHttp11, List<KeyValuePair<string, string>> headers, string peer)
    {
        (Method, Path, IsHttp11, this.headers, PeerAddress) = (method, path, isHttp11, headers, peer);
    }

    public string Method { get; }

    /// <summary>The path with its escapes decoded, but for an escaped '/', and without the query.</summary>
    public string Path { get; }

    /// <summary>HTTP/1.1, and not HTTP/1.0.</summary>
    public bool IsHttp11 { get; }

    /// <summary>The peer's address, for its rate limit.</summary>
    public string PeerAddress { get; }

    public bool IsHead => Method == "HEAD";
    public bool IsPost => Method.Equals("POST", StringComparison.OrdinalIgnoreCase);

    /// <summary>The length that a body without chunks declares; 0 for none.</summary>
    public long ContentLength { get; private set; }

    public bool IsChunked { get; private set; }

    /// <summary>Whether the peer waits to be told to send its body.</summary>
    public bool ExpectsContinue { get; private set; }

    /// <summary>Whether the peer would keep the connection open after the answer.</summary>
    public bool KeepsAlive { get; private set; }

    /// <summary>A header's values, joined by commas if it came more than once; empty if it did not come.</summary>
    public string Header(string name)
    {
        string? joined = null;
        foreach (var (key, value) in headers)
        {
            if (key.Equals(name, StringComparison.OrdinalIgnoreCase))
                joined = joined == null ? value : joined + "," + value;
        }
        return joined ?? "";
    }

    private int Count(string name) => headers.Count(header => header.Key.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Reads a head, which ends with its empty line. A head that breaks the rules or the limits gives its status instead.</summary>
    public static HttpHead? Parse(ReadOnlySpan<byte> bytes, string peer, HttpLimits limits, out int status)
    {
        status = 400;
        var lineEnd = bytes.IndexOf("\r\n"u8);
        if (lineEnd < 0)
            return null;
        if (lineEnd > limits.MaxRequestLineBytes)
        {
            status = 414;
            return null;
        }
        if (!ReadRequestLine(bytes[..lineEnd], out var method, out var target, out var version))
            return null;
        if (version is not ("HTTP/1.1" or "HTTP/1.0"))
        {
            status = version.Length == 8 && version.StartsWith("HTTP/") && char.IsAsciiDigit(version[5]) && version[6] == '.'
                && char.IsAsciiDigit(version[7]) ? 505 : 400;
            return null;
        }
        if (PathOf(target) is not { } path)
            return null;

        var rest = bytes[(lineEnd + 2)..];
        if (rest.Length - 2 > limits.MaxHeaderBytes)
        {
            status = 431;
            return null;
        }
        var headers = new List<KeyValuePair<string, string>>();
        while (true)
        {
            var end = rest.IndexOf("\r\n"u8);
            if (end < 0)
                return null;
            if (end == 0)
                break;
            if (headers.Count == limits.MaxHeaderCount)
            {
                status = 431;
                return null;
            }
            if (ReadHeader(rest[..end]) is not { } header)
                return null;
            headers.Add(header);
            rest = rest[(end + 2)..];
        }

        var head = new HttpHead(method, path, version == "HTTP/1.1", headers, peer);
        return head.ReadFraming() ? head : null;
    }

    private static bool ReadRequestLine(ReadOnlySpan<byte> line, out string method, out string target, out string version)
    {
        (method, target, version) = ("", "", "");
        var first = line.IndexOf((byte)' ');
        var last = line.LastIndexOf((byte)' ');
        if (first <= 0 || last <= first + 1 || line[..first].IndexOfAnyExcept(TokenBytes) >= 0)
            return false;
        var middle = line[(first + 1)..last];
        if (middle.IndexOfAnyInRange((byte)0, (byte)' ') >= 0 || middle.IndexOfAnyInRange((byte)0x7F, (byte)0xFF) >= 0)
            return false;
        method = Encoding.ASCII.GetString(line[..first]);
        target = Encoding.ASCII.GetString(middle);
        version = Encoding.Latin1.GetString(line[(last + 1)..]);
        return true;
    }

    private static KeyValuePair<string, string>? ReadHeader(ReadOnlySpan<byte> line)
    {
        var colon = line.IndexOf((byte)':');
        if (colon <= 0 || line[..colon].IndexOfAnyExcept(TokenBytes) >= 0)
            return null;
        var value = line[(colon + 1)..].Trim(" \t"u8);
        foreach (var b in value)
        {
            if (b is < 0x20 and not (byte)'\t' or 0x7F)
                return null;
        }
        return new(Encoding.ASCII.GetString(line[..colon]), Encoding.Latin1.GetString(value));
    }

    /// <summary>The path of an origin-form or absolute-form target.</summary>
    private static string? PathOf(string target)
    {
        if (target.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || target.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            if (!Uri.TryCreate(target, UriKind.Absolute, out var uri))
                return null;
            target = uri.AbsolutePath;
        }
        if (!target.StartsWith('/'))
            return null;
        var raw = target.Split('?', 2)[0];
        return raw.Contains('%')
            ? string.Join('/', raw.Split('/').Select(segment => Uri.UnescapeDataString(segment).Replace("/", "%2F", StringComparison.Ordinal)))
            : raw;
    }

    private bool ReadFraming()
    {
        if (IsHttp11 && Count("Host") != 1)
            return false;

        var connection = Header("Connection").Split(',', StringSplitOptions.TrimEntries);
        KeepsAlive = IsHttp11
            ? !connection.Contains("close", StringComparer.OrdinalIgnoreCase)
            : connection.Contains("keep-alive", StringComparer.OrdinalIgnoreCase);
        ExpectsContinue = IsHttp11 && Header("Expect").Equals("100-continue", StringComparison.OrdinalIgnoreCase);

        var coding = Header("Transfer-Encoding");
        var length = Header("Content-Length");
        if (Count("Transfer-Encoding") > 0)
        {
            // A body framed twice could be read two ways, and is refused.
            IsChunked = true;
            return IsHttp11 && Count("Content-Length") == 0 && coding.Trim().Equals("chunked", StringComparison.OrdinalIgnoreCase);
        }
        if (Count("Content-Length") == 0)
            return true;
        if (Count("Content-Length") > 1 || !long.TryParse(length, NumberStyles.None, CultureInfo.InvariantCulture, out var declared))
            return false;
        ContentLength = declared;
        return true;
    }
}
