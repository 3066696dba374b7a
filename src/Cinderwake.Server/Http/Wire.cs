using System.Text.Json.Serialization;

namespace Cinderwake.Server.Http;

/// <summary>How the records of this file travel: in snake case, with null members left out.</summary>
internal static class Wire
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };
}

internal sealed record Envelope(ResultCode Code, object? Data = null);

internal sealed record TimeAnswer(long TimeSeconds, string LanguageCode);

/// <summary>A player's own backup names nobody: the caller is the header's. Staff name the player by token or by id.</summary>
internal sealed record Backup(byte[] Data, string AuthToken = "", long NextTime = 0, long? PlayerId = null);

/// <summary>What a player publishes. The token, account and id that come with it are not even read.</summary>
internal sealed record Profile(
    string Name, string CountryCode, int IconIndex, int Level, int Power, byte[]? HeroPrimary = null, byte[]? HeroSecondary = null);

/// <summary>A player's profile and standing in a mode. In the arena's log it also has a time and a result.</summary>
internal sealed record Ranking(long PlayerId, string Name, string CountryCode, int IconIndex, int Level, int Power, bool IsLocked)
{
    public byte[]? HeroPrimary { get; init; }
    public byte[]? HeroSecondary { get; init; }
    public int Season { get; init; }
    public int Wave { get; init; }
    public int Score { get; init; }
    public int TotalBattle { get; init; }
    public int WinBattle { get; init; }
    public int Streak { get; init; }
    public bool CanUpdateData { get; init; }
    public List<SeasonClaim> RewardClaim { get; init; } = [];
    public List<SeasonClaim> RewardClaimed { get; init; } = [];
    public long? Time { get; init; }
    public bool? IsWin { get; init; }
}

internal sealed record SeasonClaim(int Index, int Season, int Score);

internal sealed record RatingChange(int Score, int Elo);

internal sealed record OpponentSearch(
    [property: JsonPropertyName("03")] HashSet<long>? Found = null, [property: JsonPropertyName("04")] HashSet<long>? Ignored = null);

internal sealed record GiftItem(int Id, int Quantity, int Type, int ItemId = 0, int BranchType = 0);

internal sealed record GiftCode(string Code, int Number, List<GiftItem?> Data, DateTimeOffset TimeCreated, DateTimeOffset TimeExpired);
