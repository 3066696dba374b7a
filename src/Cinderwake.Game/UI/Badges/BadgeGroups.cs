/*
 * Lists the badge kinds that belong to each feature, so that one entry point can watch them
 * together. Most groups are runs of neighbouring BadgeType values cut out by Range, which makes
 * the numeric order of that enum part of their meaning. Each read builds a new array.
 */
namespace Cinderwake.Game.UI.Badges;

/// <summary>The kinds that a way into a whole feature watches.</summary>
public static class BadgeGroups
{
    public static BadgeType[] Skills => Range(BadgeType.CedricSkill, BadgeType.AasmundSkill);
    public static BadgeType[] Skins => Range(BadgeType.CedricSkin, BadgeType.AasmundSkin);
    public static BadgeType[] Dungeons => Range(BadgeType.DailyDungeonGold, BadgeType.DailyDungeonExpHero);
    public static BadgeType[] SeasonPass => Range(BadgeType.BattlePassDailyQuest, BadgeType.BattlePassQuestReward);
    public static BadgeType[] Tournament => Range(BadgeType.SurvivalSeasonalAchievement, BadgeType.ArenaRankingReward);
    public static BadgeType[] NewComer => Range(BadgeType.EventNewComerLogin, BadgeType.EventNewComerBundle);
    public static BadgeType[] Halloween => Range(BadgeType.EventHalloweenLogin, BadgeType.EventHalloweenExchangeReward);
    public static BadgeType[] Christmas => Range(BadgeType.EventChristmasLogin, BadgeType.EventChristmasFirstExchangeReward2);
    /// <summary>
    /// Named one by one, so a new gacha badge has to be added here by hand.
    /// </summary>
    public static BadgeType[] Gacha => [BadgeType.MenuGacha, BadgeType.GachaFlashSale, BadgeType.EventEquipmentTraial];

    /// <summary>
    /// Joins the menu's own badge with two runs: the account passes up to the weekly bundle, and
    /// the campaign passes.
    /// </summary>
    public static BadgeType[] Shop =>
    [
        BadgeType.MenuShop,
        .. Range(BadgeType.ShopBattleAccount, BadgeType.ShopWeeklyBundle),
        .. Range(BadgeType.ShopBattleCampaign1Normal, BadgeType.ShopBattleCampaign5Nightmare),
    ];

    /// <summary>
    /// Both ends are included. A member whose value falls between them joins the group by itself,
    /// and moving an end member changes the group without any compile error. If first is greater
    /// than last, the result is empty.
    /// </summary>
    private static BadgeType[] Range(BadgeType first, BadgeType last) =>
        [.. Enum.GetValues<BadgeType>().Where(kind => kind >= first && kind <= last)];
}
