namespace Cinderwake.Game.Data.Records;

/// <summary>The server's time, and the language that it takes the player to speak.</summary>
public sealed class DataParseCheckVersion
{
    [Saved("time_seconds")] public long TimeSeconds { get; set; }
    [Saved("language_code")] public string LanguageCode { get; set; } = "";

    /// <summary>The game's own time when the server gave none.</summary>
    public DateTime TimeCurrent
    {
        get
        {
            if (TimeSeconds == 0)
                TimeSeconds = GameSetup.Clock.NowInSeconds;
            return GameSetup.Clock.GetDateTimeFromSeconds(TimeSeconds);
        }
    }
}

/// <summary>The reward of a finished season. The index is the final place, from 0.</summary>
public sealed class SurvivalRewardClaim
{
    [Saved("index")] public int Index { get; set; }
    [Saved("season")] public int Season { get; set; }
    [Saved("score")] public int Score { get; set; }
}

/// <summary>The player's new rating after a battle, and its change.</summary>
public sealed class ArenaUpdateScoreResult
{
    [Saved("score")] public int Score { get; set; }
    [Saved("elo")] public int Elo { get; set; }
}

/// <summary>An opponent search: those found last time (null asks for new ones) and those to leave out.</summary>
public sealed class ArenaFindPlayerParam(List<long>? found, List<long> ignored)
{
    [Saved("03")] public List<long>? ArenaFindPlayerIdData { get; } = found;
    [Saved("04")] public List<long> ListIgnore { get; } = ignored;
}

/// <summary>A gift code as staff create it. The number is how many players may use it.</summary>
public sealed class GiftCodeCreateItem(
    string code, int number, List<BaseItemParse>? data, DateTime timeCreated, DateTime timeExpired, string tokenCreate)
{
    [Saved("code")] public string Code { get; } = code;
    [Saved("number")] public int Number { get; } = number;
    [Saved("data")] public List<BaseItemParse>? Data { get; } = data;
    [Saved("time_created")] public DateTime TimeCreated { get; } = timeCreated;
    [Saved("time_expired")] public DateTime TimeExpired { get; } = timeExpired;
    [Saved("token_created")] public string? TokenCreate { get; } = tokenCreate;
}
