namespace Cinderwake.Game.UI.Badges;

/// <summary>When each kind of badge lights.</summary>
public static partial class BadgeRules
{
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    public static void CanShowBadge(BadgeType type, Action<bool> callback) => callback(IsLit(type));

    private static bool IsLit(BadgeType type) => type switch
    {
        >= BadgeType.DailyDungeonGold and <= BadgeType.DailyDungeonExpHero =>
            Player.DailyDungeonRoamingData.GetOrCreateDungeons((DailyDungeonType)(type - BadgeType.DailyDungeonGold)).CanShowNoti(),
        BadgeType.MenuAds => Player.AdsRoamingData.GetOrCreateAdsType(TriggerAdsType.MainMenu).CanShowAds(),
        BadgeType.EventCheckIn => Player.CheckInRoamingData.CanShowNoti(),
        _ => false,
    };
}
