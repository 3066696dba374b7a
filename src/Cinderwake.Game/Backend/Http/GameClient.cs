/*
 * Sends the game's GET and POST requests with the player's sign-in headers and turns each answer
 * into a code and a typed payload. The typed calls go through CreateGET or CreatePOST into Send,
 * which decides whether the call may leave, encodes it, hands it to HttpTransport and passes the
 * status and text on to Parse. Ordinary requests are refused until Setup or SetCanRequest has
 * opened the gate. A missing answer is replaced by an error status and a readable envelope, so
 * callers handle it like a server error.
 */
using System.Text.Json;

namespace Cinderwake.Game.Backend.Http;

/// <summary>Takes the result of a backend call. The payload is usually absent unless the call succeeded.</summary>
public delegate void Reply<in T>(GameClientCode code, T? data);

/// <summary>The one HTTP client of the game. Answers arrive on a later tick, in any order, and nothing is retried.</summary>
public sealed class GameClient : Singleton<GameClient>
{
    public const string StaffPrefix = "op-";
    public static readonly TimeSpan ServerTimeOut = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Shaped like a server envelope, so that Parse can read a code from it when no answer came.
    /// </summary>
    private const string NoAnswer = """{"code": 28, "data": ""}""";

    private bool isValidPackageName;
    private string authToken = "";
    private GameProviderType authProvider;
    private string clientKey = "";
    private int clientVersion;

    public event Action? OnShowLoading;
    public event Action? OnHideLoading;

    /// <summary>Gives the address of the server that the host runs for this game, once it is up. Called off the main thread.</summary>
    public Func<Task<Uri>>? OwnServer { get; set; }

    public TimeSpan TimeOut { get; set; } = ServerTimeOut;

    private static bool ShowsForeignData => BaseRoamingData.IsValidInstance && BaseRoamingData.Instance.IsForeign;

    public static GameClientStatusCode GetStatusCode(HttpAnswer? answer) =>
        (GameClientStatusCode?)answer?.Status ?? GameClientStatusCode.INTERNAL_SERVER_ERROR;

    public static string GetDataResponse(HttpAnswer? answer) => answer?.Text ?? NoAnswer;

    public static void CreateAndParseGET<T>(string url, Fields? header, Fields? param, Reply<T>? callback, bool canShowLoading) =>
        Instance.CreateGET(url, header, param, (status, text) => Parse(status, text, callback), canShowLoading);

    /// <param name="param">A text is sent raw and <see cref="Fields"/> as a form.</param>
    public static void CreateAndParsePOST<T>(string url, Fields? header, object? param, Reply<T>? callback, bool canShowLoading) =>
        Instance.CreatePOST(url, header, param, (status, text) => Parse(status, text, callback), canShowLoading);

    /// <summary>Posts to an endpoint of the build's server.</summary>
    public static void Post<T>(string endpoint, object? param, Reply<T>? callback, bool canShowLoading) =>
        CreateAndParsePOST(GameSetup.Instance.ServerUrl + endpoint, null, param, callback, canShowLoading);

    /// <summary>
    /// Opens the gate for requests as well, which SetHeaderSync alone leaves as it is.
    /// </summary>
    public void Setup(string authTokenSync, GameProviderType authProviderTypeSync, string clientKeySync, int clientVersion)
    {
        isValidPackageName = true;
        SetHeaderSync(authTokenSync, authProviderTypeSync, clientKeySync, clientVersion);
    }

    public void SetHeaderSync(string authTokenSync, GameProviderType authProviderTypeSync, string clientKeySync, int clientVersion)
    {
        authToken = authTokenSync;
        authProvider = authProviderTypeSync;
        clientKey = clientKeySync;
        this.clientVersion = clientVersion;
    }

    public void SetCanRequest(bool value) => isValidPackageName = value;

    /// <summary>Never while another player's data is shown: only staff calls go out then.</summary>
    public bool CanRequest() => isValidPackageName && !ShowsForeignData;

    public void CreateGET(string url, Fields? header, Fields? param, Action<GameClientStatusCode, string>? callback, bool showLoading) =>
        Send(isPost: false, url, header, param, callback, showLoading);

    public void CreatePOST(string url, Fields? header, object? param, Action<GameClientStatusCode, string>? callback, bool isShowLoading) =>
        Send(isPost: true, url, header, param, callback, isShowLoading);

    private static void Parse<T>(GameClientStatusCode status, string text, Reply<T>? callback)
    {
        try
        {
            // With an unsuccessful status the data is left unread, since it need not have the
            // shape of T: NoAnswer holds a text there.
            var envelope = status == GameClientStatusCode.SUCCESS
                ? SaveJson.Read<HttpDefaultParams<T>>(text)
                : SaveJson.Read<HttpDefaultNoDataParams>(text);
            if (envelope == null)
                throw new JsonException("The answer is empty.");
            callback?.Invoke(envelope.ClientCode, envelope is HttpDefaultParams<T> full ? full.Data : default);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            callback?.Invoke(GameClientCode.ERROR_PARAM, default);
        }
    }

    /// <summary>
    /// Fields are written as JSON, not in their encoded form, because Secrets.Hide finds a token by
    /// its quoted member name, such as "auth_token".
    /// </summary>
    private static string Describe(object? param) => param is Fields ? SaveJson.Write(param) : param as string ?? "";

    private void Send(bool isPost, string url, Fields? header, object? param, Action<GameClientStatusCode, string>? done, bool showLoading)
    {
        // The last segment of the address decides: ".../op-lock-player" gives "op-lock-player", a
        // staff call. Without a slash the index is -1, so the whole text is tested.
        var isStaffCall = url[(url.LastIndexOf('/') + 1)..].StartsWith(StaffPrefix, StringComparison.Ordinal);
        // While foreign data is shown, staff calls pass even with the gate closed; otherwise they
        // need it open like the rest. A refusal calls back at once, before Send returns, and
        // raises no loading event.
        if (!CanRequest() && !(ShowsForeignData && isStaffCall))
        {
            done?.Invoke(GetStatusCode(null), GetDataResponse(null));
            return;
        }

        if (showLoading)
            OnShowLoading?.Invoke();
        var method = isPost ? "Post" : "Get";
        if (Log.IsShowLog)
            Log.Info(Secrets.Hide($"[{method}] Url={url} \nHeader={Describe(header)} \nparam={Describe(param)}", authToken));

        // Fields are encoded and a text is taken as it is; another kind of object gives null and
        // is not sent. With a field a=1, a GET goes to url?a=1, while a POST keeps its url and
        // carries a=1 as the body.
        var text = param is Fields fields ? fields.Encode() : param as string;
        var address = isPost || string.IsNullOrEmpty(text) ? url : $"{url}?{text}";
        var call = new HttpCall(isPost, address, Headers(header), isPost ? text : null, IsForm: param is Fields);
        MainThread.Await(HttpTransport.Send(call, OwnServer, TimeOut), sent =>
        {
            LogOutcome(method, address, sent.Result);
            // Hidden before the callback runs, so that a request started there shows its loading
            // after this hide and keeps it.
            if (showLoading)
                OnHideLoading?.Invoke();
            done?.Invoke(GetStatusCode(sent.Result.Answer), GetDataResponse(sent.Result.Answer));
        });
    }

    private List<KeyValuePair<string, string>> Headers(Fields? header)
    {
        // Fields passed in by the caller are changed in place, and the four names below overwrite
        // entries that it already has.
        header ??= [];
        header["auth-token"] = authToken;
        header["auth-provider"] = authProvider;
        header["client-key"] = clientKey;
        header["header-client-version"] = clientVersion;
        return header.AsText();
    }

    private void LogOutcome(string method, string address, HttpOutcome outcome)
    {
        var isFine = GetStatusCode(outcome.Answer) == GameClientStatusCode.SUCCESS;
        if (isFine && !Log.IsShowLog)
            return;

        // Without a failure text there is an answer, whatever its status, so Answer is not null
        // here.
        var line = outcome.Failure ?? $"[{method}][Response] Url={address} \nCode={outcome.Answer!.Status} \nData={outcome.Answer.Text}";
        if (isFine)
            Log.Info(Secrets.Hide(line, authToken));
        else
            Log.Error(Secrets.Hide(line, authToken));
    }
}
