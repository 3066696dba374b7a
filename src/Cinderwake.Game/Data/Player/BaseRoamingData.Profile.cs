/*
 * Gathers the profile from this root's settings and account records, takes the power from the
 * game-wide GameData, and adds the two fielded heroes last.
 */
namespace Cinderwake.Game.Data.Player;

public sealed partial class BaseRoamingData
{
    /// <summary>The player's public profile, as the server keeps it for rankings and the arena.</summary>
    public BaseUserServerData GetServerUserData()
    {
        var profile = new BaseUserServerData
        {
            AuthToken = SettingRoammingData.AuthToken,
            Account = SettingRoammingData.Account,
            Name = SettingRoammingData.UserName,
            CountryCode = SettingRoammingData.CountryCode,
            IconIndex = SettingRoammingData.AvatarIndex,
            Level = AccountRoamingData.Level,
            Power = GameData.Instance.GetPower(),
        };
        // An empty slot has no unit, so null is passed for it. SecondaryHero starts as None, which
        // is the case for a new player.
        profile.SetUnitData(CampaignRoamingData.UnitPrimary?.RefreshEquipments(), CampaignRoamingData.UnitSecondary?.RefreshEquipments());
        return profile;
    }
}
