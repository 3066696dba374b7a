namespace Cinderwake.Game.Data.Player.Backup;

/// <summary>The body of a backup request, and of the answer to a restore.</summary>
public sealed class ParamBackupData(string authToken = "", byte[]? data = null)
{
    /// <summary>Empty in a player's own backup. Staff name with it the player whose backup they write.</summary>
    [Saved("auth_token")] public string AuthToken { get; } = authToken;
    [Saved("data")] public byte[]? Data { get; } = data;

    /// <summary>In an answer: the synced time before which the server refuses a restore.</summary>
    [Saved("next_time")] public long NextTime { get; set; }

    /// <summary>Staff who write a player's backup without a token name the player by id instead; 0 otherwise.</summary>
    [Saved("player_id")] public long PlayerId { get; init; }

    public string ToJson() => SaveJson.Write(this, indented: true);

    /// <summary>The progress that a restore brings: none while <see cref="NextTime"/> is still ahead.</summary>
    public BaseRoamingData? Restore(long now) => now < NextTime ? null : BackupPayload.Read(Data);
}
