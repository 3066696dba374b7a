/*
 * Lists the destinations that QuestData reads from a row's "goToType" column into GoToType; every
 * number is written out, so a new member can be added without renumbering the others.
 */
namespace Cinderwake.Game.Data.Design.Quests;

/// <summary>Where a quest's go button leads.</summary>
public enum QuestGoToType
{
    None = 0,
    CampaingCurrent = 1,
    CampaignNormal = 2,
    CampaignHard = 3,
    CampaignNightmare = 4,
    UpgradeHero = 10,
    UpgradeSkill = 11,
    Tower = 20,
    BossRaid = 21,
    BossFight = 22,
    Enhance = 30,
    Reforge = 31,
    Promote = 32,
    Refining = 33,
    Gacha = 40,
    ShopGold = 50,
    DailyDungeon = 60,
    Survival = 70,
    Arena = 80,
    ArenaOptionSelect = 81,
    DailyLogin = 90,
    NewComerLogin = 100,
    HalloweenLogin = 110,
    WatchAds = 120,
}
