using System.Text;

namespace Cinderwake.Server.Http;

/// <summary>A request, read whole. The endpoint decides whether its body is a form or JSON; the content type is not asked.</summary>
internal sealed class Request(bool isPost, string endpoint, string clientKey, string token, byte[] body, string address = "")
{
    public bool IsPost => isPost;
    public string Endpoint => endpoint;
    public string ClientKey => clientKey;
    public string Token => token;

    /// <summary>Where the request came from: the peer's address, for its rate limit.</summary>
    public string Address => address;

    public int BodyLength => body.Length;

    private Dictionary<string, string> Form => field ??= ReadForm();

    /// <summary>The endpoint that a path names.</summary>
    public static string EndpointOf(string path) => path.TrimStart('/');

    public static Request Of(HttpHead head, byte[] body) =>
        new(head.IsPost, EndpointOf(head.Path), head.Header("client-key"), head.Header("auth-token"), body, head.PeerAddress);

    public string Text(string name) => Form.TryGetValue(name, out var value) ? value : throw new Refusal(ResultCode.BadParameter);

    public long Number(string name) =>
        long.TryParse(Text(name), CultureInfo.InvariantCulture, out var number) ? number : throw new Refusal(ResultCode.BadParameter);

    /// <summary>A number that is not negative and fits the client's records.</summary>
    public int Count(string name) =>
        Number(name) is >= 0 and <= int.MaxValue and var count ? (int)count : throw new Refusal(ResultCode.BadParameter);

    public bool Flag(string name) => bool.TryParse(Text(name), out var flag) ? flag : throw new Refusal(ResultCode.BadParameter);

    public T Json<T>()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body, Wire.Options) ?? throw new Refusal(ResultCode.BadParameter);
        }
        catch (JsonException)
        {
            throw new Refusal(ResultCode.BadParameter);
        }
    }

    private Dictionary<string, string> ReadForm()
    {
        try
        {
            return FormBody.Read(Encoding.UTF8.GetString(body));
        }
        catch (InvalidDataException)
        {
            throw new Refusal(ResultCode.TooLarge);
        }
    }
}
