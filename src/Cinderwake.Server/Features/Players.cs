using System.Security.Cryptography;
using System.Text;

namespace Cinderwake.Server.Features;

/// <summary>Accounts and their public profiles. An account is known by the hash of its token.</summary>
internal sealed class Players(Database db, ServerSettings settings)
{
    /// <summary>Lower ids are computer rivals.</summary>
    public const long FirstId = 1001;

    private const int MaxTokenLength = 256;
    private const int MaxNameLength = 64;
    private const int MaxCountryLength = 8;
    private const int MaxHeroBytes = 32 << 10;

    public static bool IsToken(string token) => token.Length is > 0 and <= MaxTokenLength;

    public static bool IsRival(long id) => id < FirstId;

    public long? Find(string token) => db.Number("SELECT id FROM players WHERE token_hash = @0", Hash(token));

    public long GetOrCreate(string token)
    {
        if (Find(token) is { } known)
            return known;

        // An id on the staff list that has no account (a typing error, or a new database) must not go to the next stranger.
        var id = Math.Max(FirstId, (db.Number("SELECT max(id) FROM players") ?? 0) + 1);
        while (settings.Staff.Contains(id))
            id++;
        db.Execute("INSERT INTO players (id, token_hash) VALUES (@0, @1)", id, Hash(token));
        return id;
    }

    public long Existing(long id) => db.Number("SELECT id FROM players WHERE id = @0", id) ?? throw new Refusal(ResultCode.NotFound);

    public void RefuseIfLocked(long id) =>
        Refusal.Unless(db.Number("SELECT locked FROM players WHERE id = @0", id) == 0, ResultCode.Locked);

    /// <summary>Computer rivals cannot be locked: they would leave every band that they fill.</summary>
    public bool SetLocked(long id, bool isLocked)
    {
        Refusal.Unless(!IsRival(id));
        return db.Execute("UPDATE players SET locked = @1 WHERE id = @0", id, isLocked) > 0;
    }

    /// <summary>A profile without heroes leaves them as they were.</summary>
    public bool Publish(long id, Profile profile)
    {
        Refusal.Unless(profile is
        {
            Name.Length: <= MaxNameLength, CountryCode.Length: <= MaxCountryLength, IconIndex: >= 0, Level: >= 0, Power: >= 0,
        });
        Refusal.Unless(Math.Max(profile.HeroPrimary?.Length ?? 0, profile.HeroSecondary?.Length ?? 0) <= MaxHeroBytes, ResultCode.TooLarge);
        var hasHeroes = profile.HeroPrimary != null;
        return db.Execute("""
            UPDATE players SET name = @1, country = @2, icon = @3, level = @4, power = @5,
                hero_primary = CASE WHEN @8 = 1 THEN @6 ELSE hero_primary END,
                hero_secondary = CASE WHEN @8 = 1 THEN @7 ELSE hero_secondary END
            WHERE id = @0
            """, id, profile.Name, profile.CountryCode, profile.IconIndex, profile.Level, profile.Power,
            profile.HeroPrimary ?? [], profile.HeroSecondary, hasHeroes) > 0;
    }

    public void Seed(List<Rival> rivals)
    {
        foreach (var rival in rivals)
        {
            db.Execute("INSERT INTO players (id) VALUES (@0) ON CONFLICT DO NOTHING", rival.Id);
            Publish(rival.Id, rival.Profile);
        }
    }

    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
