using System.Diagnostics.CodeAnalysis;

namespace Cinderwake.Server.Http;

/// <summary>The codes that this server answers with.</summary>
internal enum ResultCode
{
    Success = 1,
    RequireAuthentication = 2,
    BadParameter = 3,
    HeaderError = 4,
    NotFound = 7,
    DatabaseError = 8,
    AlreadyReceived = 9,
    Locked = 10,
    Expired = 11,
    Exists = 14,
    NotImplemented = 16,
    InternalError = 21,
    Forbidden = 22,
    NoneLeft = 24,
    Maintenance = 28,
    TooLarge = 30,
}

/// <summary>Ends a request with a code, and undoes whatever it had changed.</summary>
internal sealed class Refusal(ResultCode code) : Exception($"{code}")
{
    public ResultCode Code => code;

    public static void Unless([DoesNotReturnIf(false)] bool isFine, ResultCode code = ResultCode.BadParameter)
    {
        if (!isFine)
            throw new Refusal(code);
    }
}
