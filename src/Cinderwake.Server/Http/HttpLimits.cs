namespace Cinderwake.Server.Http;

/// <summary>How much a request's head may hold, and how long a peer may keep the server waiting.</summary>
public sealed record HttpLimits
{
    public int MaxRequestLineBytes { get; init; } = 8 << 10;

    /// <summary>The header lines together, without the request line.</summary>
    public int MaxHeaderBytes { get; init; } = 32 << 10;

    public int MaxHeaderCount { get; init; } = 100;

    /// <summary>How long a connection may wait for its next request.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(120);

    /// <summary>
    /// How long a request's head may take to arrive once it has begun, and any one read or write of the request. A body must also
    /// keep coming at <see cref="MinBodyBytesPerSecond"/> on average, past this much grace, so that a trickle cannot hold a
    /// connection for ever.
    /// </summary>
    public TimeSpan ReadTimeout { get; init; } = TimeSpan.FromSeconds(30);

    public int MinBodyBytesPerSecond { get; init; } = 240;

    /// <summary>How long a stopping server waits for the requests under way before it closes their connections.</summary>
    public TimeSpan StopTimeout { get; init; } = TimeSpan.FromSeconds(10);
}
