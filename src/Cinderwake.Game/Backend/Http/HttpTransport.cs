/*
 * Performs one HTTP exchange per call and reports the result as a value instead of an exception.
 * Send resolves the address, builds the request, picks one of two shared clients and reads the
 * body, all under a single deadline. An answer with an error status is still an answer; a failure
 * text means that no complete answer came.
 */
using System.Net.Http;
using System.Text;

namespace Cinderwake.Game.Backend.Http;

/// <summary>A request as it leaves. An address without a host is on the game's own server.</summary>
public sealed record HttpCall(bool IsPost, string Url, List<KeyValuePair<string, string>> Headers, string? Body, bool IsForm);

/// <summary>What the server answered.</summary>
public sealed record HttpAnswer(int Status, string Text);

/// <summary>The answer to a request, or why there is none.</summary>
public sealed record HttpOutcome(HttpAnswer? Answer, string? Failure = null);

/// <summary>Carries requests over HTTP, wholly off the main thread. Its tasks never fail.</summary>
public static class HttpTransport
{
    /// <summary>
    /// 16 &lt;&lt; 20 is 16,777,216 bytes. A longer body makes the client throw, which ends as a
    /// failure text.
    /// </summary>
    private const int MaxAnswerBytes = 16 << 20;

    // Lets the connect time-out be told from the request's own.
    private static readonly TimeSpan Grace = TimeSpan.FromMilliseconds(100);

    private static readonly Lazy<HttpClient> Loopback = new(() => NewClient(useProxy: false));
    private static readonly Lazy<HttpClient> Remote = new(() => NewClient(useProxy: true));

    public static Task<HttpOutcome> Send(HttpCall call, Func<Task<Uri>>? ownServer, TimeSpan timeOut) => Task.Run(async () =>
    {
        // Covers finding the server, sending and reading. With a time-out of 10 seconds it fires
        // at 10.1, so a connect attempt that starts at once reaches its own limit of 10 first.
        using var deadline = new CancellationTokenSource(timeOut + Grace);
        try
        {
            var address = await Resolve(call.Url, ownServer).WaitAsync(deadline.Token);
            using var request = Build(call, address);
            using var response = await (address.IsLoopback ? Loopback : Remote).Value.SendAsync(request, deadline.Token);
            var body = await response.Content.ReadAsByteArrayAsync(deadline.Token);
            return new HttpOutcome(new((int)response.StatusCode, Encoding.UTF8.GetString(body)));
        }
        catch (Exception exception)
        {
            // The order matters: a connect time-out is also a cancellation, told apart by its
            // inner TimeoutException, so it is tested before the general cases.
            return new HttpOutcome(null, exception switch
            {
                OperationCanceledException { InnerException: TimeoutException } => "Connection Timed Out!",
                OperationCanceledException when deadline.IsCancellationRequested => "Processing the request Timed Out!",
                OperationCanceledException => "Request Aborted!",
                _ => $"Request Finished with Error! {exception.Message}\n{exception.StackTrace}",
            });
        }
    });

    /// <summary>
    /// The own server is asked for only when the address has no scheme; without one to ask, the
    /// exception becomes a failure text in Send.
    /// </summary>
    private static async Task<Uri> Resolve(string url, Func<Task<Uri>>? ownServer) => url.Contains("://")
        ? new Uri(url)
        : new Uri(await (ownServer?.Invoke() ?? throw new InvalidOperationException("There is no server.")), url);

    private static HttpRequestMessage Build(HttpCall call, Uri address)
    {
        var request = new HttpRequestMessage(call.IsPost ? HttpMethod.Post : HttpMethod.Get, address);
        foreach (var (name, value) in call.Headers)
            request.Headers.Add(name, value);
        if (call.Body == null)
            return request;

        // Byte content sets no content type of its own, so a raw text leaves without one and only
        // a form is labelled.
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(call.Body));
        if (call.IsForm)
            request.Content.Headers.ContentType = new("application/x-www-form-urlencoded");
        return request;
    }

    // A redirect would carry the token to another host.
    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, AllowAutoRedirect = false, ConnectTimeout = GameClient.ServerTimeOut })
        {
            // The deadline in Send is the limit for the whole request. The client's own time-out
            // would also carry an inner TimeoutException and be reported as a failed connection.
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
}
