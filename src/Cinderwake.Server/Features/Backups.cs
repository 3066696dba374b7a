namespace Cinderwake.Server.Features;

/// <summary>One backup for each player, stored unread but for the sign-in token, which it never keeps.</summary>
internal sealed class Backups(Database db, ServerSettings settings, TimeProvider clock)
{
    public bool Store(long player, Backup backup)
    {
        Refusal.Unless(backup.Data.Length > 0);
        Refusal.Unless(backup.Data.Length <= settings.Limits.BackupBytes, ResultCode.TooLarge);
        var data = BackupSecrets.WithoutToken(backup.Data) ?? backup.Data;
        return db.Execute(
            "INSERT INTO backups (player, data) VALUES (@0, @1) ON CONFLICT (player) DO UPDATE SET data = @1", player, data) > 0;
    }

    /// <summary>A backup that an older server kept with its token loses it here, in the database too.</summary>
    public Backup Load(long player)
    {
        var data = db.Query("SELECT data FROM backups WHERE player = @0", row => (byte[])row[0]!, player).FirstOrDefault()
            ?? throw new Refusal(ResultCode.NotFound);
        if (BackupSecrets.WithoutToken(data) is { } cleaned)
        {
            db.TryExecute("UPDATE backups SET data = @1 WHERE player = @0", player, cleaned);
            data = cleaned;
        }
        return new(data);
    }

    /// <summary>Uses up one of the day's restores; on a full disk, none is counted rather than the player kept from their data.</summary>
    public Backup Restore(long player)
    {
        var backup = Load(player);
        var today = clock.GetUtcNow().ToUnixTimeSeconds() / TimeSpan.SecondsPerDay;
        var used = db.Number("SELECT CASE WHEN restore_day = @1 THEN restores ELSE 0 END FROM backups WHERE player = @0", player, today);
        Refusal.Unless(used < settings.RestoresPerDay, ResultCode.NoneLeft);
        db.TryExecute("UPDATE backups SET restores = @2, restore_day = @1 WHERE player = @0", player, today, used + 1);
        return backup;
    }

    public bool ResetRestores(long player)
    {
        db.Execute("UPDATE backups SET restores = 0 WHERE player = @0", player);
        return true;
    }
}
