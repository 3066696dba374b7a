namespace Cinderwake.Game.Data.Records;

/// <summary>A player's public profile.</summary>
public class BaseUserServerData
{
    private Lazy<UnitUserData?>? heroPrimary;
    private Lazy<UnitUserData?>? heroSecondary;

    [Saved("hero_primary")] private byte[]? heroPrimaryData;
    [Saved("hero_secondary")] private byte[]? heroSecondaryData;

    /// <summary>Set only in the profile that the player publishes.</summary>
    [Saved("auth_token")] public string AuthToken { get; set; } = "";

    [Saved("player_id")] public long PlayerId { get; set; }
    [Saved("account")] public string Account { get; set; } = "";
    [Saved("name")] public string Name { get; set; } = "";
    [Saved("country_code")] public string CountryCode { get; set; } = "";
    [Saved("icon_index")] public int IconIndex { get; set; }
    [Saved("level")] public int Level { get; set; }
    [Saved("power")] public int Power { get; set; }
    [Saved("is_locked")] public bool IsLocked { get; set; }

    /// <summary>With its gear in <see cref="UnitUserData.Equipments"/>; null when the bytes are absent or bad.</summary>
    public UnitUserData? HeroPrimary => (heroPrimary ??= new(() => HeroDocument.Read(heroPrimaryData))).Value;

    public UnitUserData? HeroSecondary => (heroSecondary ??= new(() => HeroDocument.Read(heroSecondaryData))).Value;

    /// <summary>A null hero leaves its slot as it is.</summary>
    public void SetUnitData(UnitUserData? primary, UnitUserData? secondary)
    {
        if (primary != null)
            (heroPrimaryData, heroPrimary) = (HeroDocument.Write(primary), null);
        if (secondary != null)
            (heroSecondaryData, heroSecondary) = (HeroDocument.Write(secondary), null);
    }

    /// <summary>The heroes to field for this profile. The local player's stand in for missing ones.</summary>
    public List<UnitUserData> GetUnits()
    {
        List<UnitUserData> units = [.. new[] { HeroPrimary, HeroSecondary }.OfType<UnitUserData>()];
        var campaign = BaseRoamingData.Instance.CampaignRoamingData;
        if (units.Count == 0 && campaign.UnitPrimary is { } primary)
            units.Add(primary);
        if (units.Count == 1 && campaign.UnitSecondary is { } secondary)
            units.Add(secondary);
        return units;
    }

    /// <summary>Whether the two show the same name, flag, avatar, level and power.</summary>
    public bool LooksLike(BaseUserServerData other) =>
        (Name, CountryCode, IconIndex, Level, Power) == (other.Name, other.CountryCode, other.IconIndex, other.Level, other.Power);

    public void CopyLooks(BaseUserServerData other) =>
        (Name, CountryCode, IconIndex, Level, Power) = (other.Name, other.CountryCode, other.IconIndex, other.Level, other.Power);
}
