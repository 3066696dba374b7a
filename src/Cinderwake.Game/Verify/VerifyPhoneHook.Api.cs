/*
 * Carries the calls to the verification service and turns what comes back into a Result. PostAsync
 * hands the JSON to Send, which works on the thread pool under one deadline and reports timeouts
 * and connection faults as values; MainThreadTasks.Resume brings the outcome back to the main
 * thread, where the envelope is read. Address picks the configured service or the game's own
 * server, and Fail turns a failed Result into the player's message. Setup must have stored Api and
 * _accountId before the first call.
 */
using System.Net;
using System.Net.Http;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cinderwake.Game.Verify;

// The client of the verification service: one POST, its envelope, and the user message of a failure.
public sealed partial class VerifyPhoneHook
{
    public const string AuthorizationScheme = "Rulcon-Public";
    public const string TosVersion = "v1";
    public const string PrivacyVersion = "v1";
    public const string NoConnection = "Không kết nối được máy chủ.";
    public const string RateLimited = "Bạn thao tác quá nhanh, thử lại sau {0} giây.";
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The bodies below are plain fields, which the serializer skips unless IncludeFields is set.
    /// The relaxed encoder writes Vietnamese letters as they are and not as escapes.
    /// </summary>
    static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        IncludeFields = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// HttpClient's own timeout is off because the deadline in Send covers the request and the
    /// reading of its body. Redirects are not followed, so a 3xx comes back as the answer itself
    /// and the authorization header goes no further than the chosen address.
    /// </summary>
    static readonly Lazy<HttpClient> Client = new(() =>
        new(new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = TimeOut }) { Timeout = Timeout.InfiniteTimeSpan });

    /// <summary>Where the service is and the key to show it; set before the first call. Tests point it elsewhere.</summary>
    public static VerifyApiSettings Api { get; set; } = new();

    /// <summary>
    /// The field names here and in the bodies below are the names on the wire, so renaming one
    /// changes the protocol.
    /// </summary>
    public sealed class Subject
    {
        public string identifier_type = "game_account_id";
        public string identifier_value = "";
    }

    public sealed class Consent
    {
        public string purpose = "";
        public string policy_version = "";
    }

    public sealed class SubjectBody
    {
        public Subject subject = new();
    }

    public sealed class RequestBody
    {
        public Subject subject = new();
        public string phone = "";
    }

    public sealed class ConsentBody
    {
        public Subject subject = new();
        public Consent[] consents = [];
    }

    /// <summary>
    /// request_id and code must belong together: the id comes from the answer to the last
    /// successful request, the code from what the player typed. dob is sent as yyyy-MM-dd, unlike
    /// the form's dd/MM/yyyy.
    /// </summary>
    public sealed class ConfirmBody
    {
        public Subject subject = new();
        public string request_id = "";
        public string code = "";
        public string full_name = "";
        public string dob = "";
        public Consent[] consents = [];
    }

    public sealed class ErrorBody
    {
        public string code = "";
        public string message = "";
    }

    public sealed class Envelope<T>
    {
        public bool success;
        public T? data;
        public ErrorBody? error;
    }

    public sealed class GateData
    {
        public string state = "";
        public bool is_verified;
        public bool is_minor;
    }

    public sealed class RequestData
    {
        public string request_id = "";
        public int expires_in;
        public string channel = "";
        public string masked_phone = "";
    }

    public sealed class ConfirmData
    {
        public string status = "";
        public bool is_minor;
    }

    /// <summary>What one call came to.</summary>
    public sealed class Result<T>
    {
        /// <summary>
        /// Stays false unless an envelope says success, so an empty or unreadable answer counts as
        /// a failure.
        /// </summary>
        public bool ok;
        public T? data;
        /// <summary>
        /// The status code, or 0 when no complete answer arrived.
        /// </summary>
        public long http;
        public string code = "";
        public string message = "";
        /// <summary>
        /// Seconds to wait, or 0 when the service gave no usable number.
        /// </summary>
        public int retryAfter;
    }

    public static Subject Me() => new() { identifier_value = _accountId };

    public static Consent[] Consents() =>
    [
        new() { purpose = "terms_of_service", policy_version = TosVersion },
        new() { purpose = "privacy_policy", policy_version = PrivacyVersion },
    ];

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Json);

    /// <summary>Posts a body to one of the service's operations. Transport faults and error statuses come back as a failed result.</summary>
    public static async Task<Result<T>> PostAsync<T>(string path, string json)
    {
        var (status, retryAfter, body, failure) = await MainThreadTasks.Resume(Send(path, json));
        var result = new Result<T> { http = status, retryAfter = retryAfter };
        // An HTML error page or an empty body skips parsing and keeps the defaults, which describe
        // a failure.
        if (!string.IsNullOrEmpty(body) && body.TrimStart().StartsWith('{'))
        {
            // An answer that looks like JSON and is not is a broken answer, like any other that is not an envelope.
            try
            {
                if (JsonSerializer.Deserialize<Envelope<T>>(body, Json) is { } envelope)
                {
                    (result.ok, result.data) = (envelope.success, envelope.data);
                    if (envelope.error != null)
                        (result.code, result.message) = (envelope.error.code ?? "", envelope.error.message ?? "");
                }
            }
            catch (JsonException)
            {
                (result.ok, result.data, result.code, result.message) = (false, default, "", "");
            }
        }
        // The service's own message wins; next comes the transport or status text, and
        // NoConnection covers a success status whose body explained nothing.
        if (!result.ok && result.message.Length == 0)
            result.message = failure ?? NoConnection;
        return result;
    }

    static Task<(long Status, int RetryAfter, string? Body, string? Failure)> Send(string path, string json) => Task.Run(async () =>
    {
        // The 30 seconds start here, so finding the address uses them up too.
        using var deadline = new CancellationTokenSource(TimeOut);
        try
        {
            // Address is awaited inside the try, so a missing server or a refused scheme ends as
            // an ordinary failed result.
            using var request = new HttpRequestMessage(HttpMethod.Post, await Address(path));
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
            request.Content.Headers.ContentType = new("application/json");
            request.Headers.TryAddWithoutValidation("Authorization", AuthorizationScheme + " " + Api.ClientKey);
            using var response = await Client.Value.SendAsync(request, deadline.Token);
            var body = await response.Content.ReadAsStringAsync(deadline.Token);
            // Only plain digits are read: "30" gives 30, while the header's date form or a signed
            // number gives 0.
            var retryAfter = response.Headers.TryGetValues("Retry-After", out var values)
                && int.TryParse(values.FirstOrDefault(), NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;
            var failure = response.IsSuccessStatusCode ? null
                : $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}";
            return ((long)response.StatusCode, retryAfter, (string?)body, failure);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return (0L, 0, null, "Request timeout");
        }
        catch (HttpRequestException exception)
        {
            return (0L, 0, null, "Cannot connect to destination host: " + exception.Message);
        }
    });

    // The key must not travel in the clear beyond this machine.
    static async Task<Uri> Address(string path)
    {
        // The path is appended as plain text, so a configured Api must end in a slash. If it is
        // empty, GameClient is asked for its server.
        var address = Api.Api.Length > 0
            ? new Uri(Api.Api + path)
            : new Uri(await (GameClient.Instance.OwnServer?.Invoke() ?? throw new HttpRequestException("There is no server.")),
                VerifyApiSettings.OwnServerPath + path);
        if (address.Scheme != Uri.UriSchemeHttps && !address.IsLoopback)
            throw new HttpRequestException("The verification service must be reached over HTTPS.");
        return address;
    }

    /// <summary>Turns a failed result into the message the player sees, as a toast too.</summary>
    public static SdkResult Fail<T>(Result<T> result)
    {
        // A 429 with a Retry-After of 30 tells the player to wait 30 seconds; without a usable
        // number the result's own message is shown.
        var message = result.http == (long)HttpStatusCode.TooManyRequests && result.retryAfter > 0
            ? string.Format(CultureInfo.InvariantCulture, RateLimited, result.retryAfter)
            : result.message;
        Notices.Current?.SetData(message);
        return SdkResult.Fail(message);
    }
}
