/*
 * Answers whether a given badge should light, by asking the player's saved data, the quest sets
 * and the services. CanShowBadge is the way in: two ranking rewards go to their services, which
 * take the callback, and every other kind runs through the rule groups until one says yes. Each
 * group is a switch that answers false for kinds it does not handle. No result is stored, so a
 * badge must be asked about again after the data changes.
 */
using static Cinderwake.Game.UI.Badges.BadgeType;

namespace Cinderwake.Game.UI.Badges;

/// <summary>When each kind of badge lights. A kind without a rule never does.</summary>
public static partial class BadgeRules
{
    /// <summary>
    /// The number of campaign badge kinds that stand next to each other for one campaign.
    /// CampaignPassPays divides by it, so it has to match the layout of BadgeType.
    /// </summary>
    private const int Difficulties = 3;

    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static ShopRoamingData Shop => Player.ShopRoamingData;
    private static EventOnlineRoamingData Events => Player.EventOnlineRoamingData;
    private static BaseQuestManager Quests => BaseQuestManager.Instance;

    /// <summary>Answers once: at once, or for a ranking reward when the server has.</summary>
    public static void CanShowBadge(BadgeType type, Action<bool> callback)
    {
        // The ranking rewards are split off first because their answer may come later, through the
        // callback. They must not also fall into the last branch, or the callback would run twice.
        if (type == SurvivalRankingReward)
            SurvivalService.Instance.CheckClaimReward(callback);
        else if (type == ArenaRankingReward)
            ArenaService.Instance.CheckClaimReward(callback);
        else
            callback(QuestRule(type) || ShopRule(type) || HomeRule(type) || ModeRule(type) || EventRule(type));
    }

    /// <summary>
    /// The achievement kinds become a number by their distance from AchivementBattle: the third
    /// kind in the run asks CanClaimQuests(2). MenuQuest covers achievements, daily and weekly
    /// quests but not the battle pass quests, which have kinds of their own.
    /// </summary>
    private static bool QuestRule(BadgeType type) => type switch
    {
        BadgeType.DailyQuest => Quests.Daily.CanClaimQuests(),
        BadgeType.WeeklyQuest => Quests.Weekly.CanClaimQuests(),
        BattlePassDailyQuest => Quests.QuestBattlePassDaily.CanClaimQuests(),
        BattlePassWeeklyQuest => Quests.QuestBattlePassWeekly.CanClaimQuests(),
        BattlePassQuestReward => PassPays(BattlePassType.Quests),
        >= AchivementBattle and <= AchivementResource => Quests.Achievement.CanClaimQuests(type - AchivementBattle),
        MenuQuest => Quests.Achievement.CanClaimQuests() || Quests.Daily.CanClaimQuests() || Quests.Weekly.CanClaimQuests(),
        _ => false,
    };

    /// <summary>
    /// Account passes are matched by offset, so ShopBattleAccount2 asks about Account1 + 1; both
    /// enums must keep these members in the same order. The two bundle kinds look only at the
    /// bundle with index 0. The equipment trial lights only when gacha is unlocked, a trial set is
    /// chosen (its id is not 0) and the trial is unclaimed.
    /// </summary>
    private static bool ShopRule(BadgeType type) => type switch
    {
        ShopGem => Shop.CanShowNotiGemFree(),
        ShopKey => Shop.CanShowNotiStaminaFree(),
        ShopGold => Shop.CanShowNotiGoldFree(),
        MenuShop => Shop.CanShowNoti(),
        ShopBattleAccount => PassPays(BattlePassType.Account),
        >= ShopBattleAccount1 and <= ShopBattleAccount3 => PassPays(BattlePassType.Account1 + (type - ShopBattleAccount1)),
        ShopMonthlyPack => Shop.CanShowNotiMonthlyPack(),
        ShopDailyBundle => Shop.DailyWeeklyBundleUserData.CanBuyDailyBundle(0),
        ShopWeeklyBundle => Shop.DailyWeeklyBundleUserData.CanBuyWeeklyBundle(0),
        >= ShopBattleCampaign1Normal and <= ShopBattleCampaign5Nightmare => CampaignPassPays(type - ShopBattleCampaign1Normal),
        GachaFlashSale => Events.CanShowNotiGachaEvent() && IsUnlocked(UnlockFeatureType.Gacha),
        EventEquipmentTraial => IsUnlocked(UnlockFeatureType.Gacha) && GameData.Instance.SetIdEquipmentTrial != 0 && !GameData.Instance.EquipmentTrial.IsClaimed,
        _ => false,
    };

    /// <summary>
    /// Hero badges are cast from their offset to UnitType: CedricSkin + 2 asks about the unit whose
    /// value is 2. The skin and skill runs must therefore follow the order of UnitType, starting at
    /// value 0. Community stays dark in a build with an empty DiscordId. MenuAds reads the same
    /// main menu counter as the reward video popup.
    /// </summary>
    private static bool HomeRule(BadgeType type) => type switch
    {
        MenuAds => Player.AdsRoamingData.GetOrCreateAdsType(TriggerAdsType.MainMenu).CanShowAds(),
        MenuMail => Player.EmailRoamingData.HasUnclaimed,
        Community => GameSetup.Instance.Build.DiscordId != "" && !Player.SettingRoammingData.IsClaimedRewardDiscord,
        EventCheckIn => Player.CheckInRoamingData.CanShowNoti(),
        >= CedricSkin and <= AasmundSkin => Player.UnitRoamingData.GetUnit((UnitType)(type - CedricSkin)).ShowNotiSkin,
        >= CedricSkill and <= AasmundSkill => Player.UnitRoamingData.GetUnit((UnitType)(type - CedricSkill)).ActiveNewSkill,
        FirstHero6 => !Player.UnitRoamingData.FirstShowHero6 && GameSetup.Instance.UnlockHeroes.Contains(UnitType.Aasmund),
        _ => false,
    };

    /// <summary>
    /// The dungeon kinds are cast from their offset to DailyDungeonType, so the two enums must run
    /// in step. The tower and boss raid badges also need their feature unlocked, which keeps them
    /// from pointing at a mode the player cannot enter yet.
    /// </summary>
    private static bool ModeRule(BadgeType type) => type switch
    {
        >= DailyDungeonGold and <= DailyDungeonExpHero =>
            Player.DailyDungeonRoamingData.GetOrCreateDungeons((DailyDungeonType)(type - DailyDungeonGold)).CanShowNoti(),
        MenuTowerSeason => Events.Tower.CanShowNotiSeason() && IsUnlocked(UnlockFeatureType.Tower_Mode),
        MenuTowerShop => Events.Tower.CanShowNotiShop() && IsUnlocked(UnlockFeatureType.Tower_Mode),
        MenuBossRaid => IsUnlocked(UnlockFeatureType.Raid_Boss) && Player.BossRaidRoamingData.CanShowNoti(),
        SurvivalSeasonalAchievement => SurvivalAchievementManager.Instance.CanClaimQuests(),
        SurvivalSeasonalQuest => SurvivalQuestManager.Instance.CanClaimQuests(),
        SurvivalShopAds => Events.SurvivalUserData.CanShowAdsShop,
        ArenaSeasonalAchievement => ArenaAchievementManager.Instance.CanClaimQuests(),
        ArenaSeasonalQuest => ArenaQuestManager.Instance.CanClaimQuests(),
        ArenaShopAds => Events.ArenaUserData.CanShowAdsShop,
        _ => false,
    };

    private static bool IsUnlocked(UnlockFeatureType feature) => DataUtility.IsUnlockFeature(feature);

    /// <summary>
    /// Asks about the pass as a whole; the campaign passes use the overload that takes a
    /// difficulty.
    /// </summary>
    private static bool PassPays(BattlePassType pass) => Shop.GetBattlePass(pass).CanShowNoti();

    /// <summary>
    /// The quotient picks the campaign and the remainder the difficulty. Number 7 gives Campaign1 +
    /// 2 and difficulty 1; number 14 gives Campaign1 + 4 and difficulty 2. This holds only while
    /// the badge kinds are grouped by campaign, with the difficulties in the same order inside
    /// each.
    /// </summary>
    private static bool CampaignPassPays(int number) =>
        Shop.GetBattlePass(BattlePassType.Campaign1 + number / Difficulties).CanShowNoti(number % Difficulties);
}
