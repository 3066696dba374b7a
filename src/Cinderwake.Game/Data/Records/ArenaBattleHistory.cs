namespace Cinderwake.Game.Data.Records;

/// <summary>An arena battle: the opponent's profile and the result. In the log, the score is the change of rating.</summary>
public sealed class ArenaBattleHistory : ServerSurvivalUserData
{
    /// <summary>When the battle ended.</summary>
    [Saved("time")] public long Time { get; set; }

    [Saved("is_win")] public bool IsWin { get; set; }

    /// <summary>A new entry against that player, without heroes or standing.</summary>
    public static ArenaBattleHistory Clone(BaseUserServerData profile)
    {
        var entry = new ArenaBattleHistory { PlayerId = profile.PlayerId };
        entry.CopyLooks(profile);
        return entry;
    }
}
