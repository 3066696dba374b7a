using System.Text;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;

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

    private Dictionary<string, StringValues> Form => field ??= ReadForm();

    /// <summary>The endpoint that a request names.</summary>
    public static string EndpointOf(HttpRequest http) => http.Path.Value?.TrimStart('/') ?? "";

    public static async Task<Request> ReadAsync(HttpRequest http, int maxBodyBytes)
    {
        using var body = new MemoryStream();
        var buffer = new byte[1 << 14];
        try
        {
            while (await http.Body.ReadAsync(buffer) is > 0 and var count)
            {
                Refusal.Unless(body.Length + count <= maxBodyBytes, ResultCode.TooLarge);
                body.Write(buffer, 0, count);
            }
        }
        catch (BadHttpRequestException exception)
        {
            throw new Refusal(exception.StatusCode == StatusCodes.Status413PayloadTooLarge ? ResultCode.TooLarge : ResultCode.BadParameter);
        }

        var (key, token) = ($"{http.Headers["client-key"]}", $"{http.Headers["auth-token"]}");
        var address = http.HttpContext.Connection.RemoteIpAddress?.ToString() ?? "";
        return new(HttpMethods.IsPost(http.Method), EndpointOf(http), key, token, body.ToArray(), address);
    }

    public string Text(string name) => Form.TryGetValue(name, out var value) ? $"{value}" : throw new Refusal(ResultCode.BadParameter);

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

    private Dictionary<string, StringValues> ReadForm()
    {
        try
        {
            using var reader = new FormReader(Encoding.UTF8.GetString(body));
            return reader.ReadForm();
        }
        catch (InvalidDataException)
        {
            throw new Refusal(ResultCode.TooLarge);
        }
    }
}
