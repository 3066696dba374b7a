/*
 * Supplies the path strings under which resources are found. Constants serve resources with one
 * fixed place, while the methods compose paths for families of resources from ids, enum values or
 * template names. Enum names are printed into the paths, so renaming a member of UnitType or
 * CampaignType changes where its resource is looked for. Nothing here checks that a resource
 * exists: a wrong id still gives a well-formed path.
 */
namespace Cinderwake.Game.Foundation.Constants;

/// <summary>Resource paths of design tables, map layouts, unit data, effects and sounds.</summary>
public static class PathConstants
{
    public const string DailyQuestData = "Data/DailyQuestData";
    public const string WeeklyQuestData = "Data/WeeklyQuestData";
    public const string AchivementData = "Data/AchivementData";
    public const string AccessoryScriptableObject = "Data/Accessory";
    public const string GachaData = "Data/GachaData";
    public const string ShopData = "Data/ShopData";
    public const string AccountData = "Data/AccountData";
    public const string CampaignData = "Data/CampaignData";
    public const string SellItemData = "Data/SellItemData";
    public const string CheckInData = "Data/CheckInData";
    public const string GearData = "Data/GearData";
    public const string LinkingData = "Data/LinkingData";
    public const string EnhanceData = "Data/EnhanceData";
    public const string StatData = "Data/StatData";
    public const string RuneData = "Data/RuneData";
    public const string RewardsData = "Data/RewardsData";
    public const string EmailData = "Data/EmailData";
    public const string ReforgeData = "Data/ReforgeData";
    public const string RefiningData = "Data/RefiningData";
    public const string AwakenData = "Data/AwakenData";
    public const string SmeltingData = "Data/SmeltingData";
    public const string ToolMapData = "Data/ToolMapData";
    public const string BlacksmithData = "Data/BlacksmithData";
    public const string TowerData = "Data/TowerData";
    public const string AdsData = "Data/AdsData";
    public const string FeatureData = "Data/FeatureData";
    public const string DailyDungeonData = "Data/DailyDungeonData";
    public const string SurvivalData = "Data/SurvivalData";
    public const string LanguageData = "Data/LanguageData";
    public const string ArenalData = "Data/ArenalData";
    public const string RandomEquipmentData = "Data/RandomEquipmentData";
    public const string RandomEquipmentTypeData = "Data/RandomEquipmentTypeData";
    public const string SkinData = "Data/SkinData";
    public const string QuestBattlePassData = "Data/QuestBattlePassData";
    public const string NewComerData = "Data/NewComerData";
    public const string BossRaidData = "Data/BossRaidData";
    public const string HalloweenData = "Data/HalloweenData";
    public const string ChristmasData = "Data/ChristmasData";
    public const string EventLoopGachaData = "Data/EventLoopGachaData";
    public const string UpgradeEventData = "Data/UpgradeEventData";
    public const string EventBossFightData = "Data/EventBossFightData";
    public const string TowerGD = "MapGD/TowerGD";
    public const string DailyDungeonGD = "MapGD/DailyDungeonGD";
    public const string UIBaseItem = "UI/UIBaseItem";
    public const string FXDieType1 = "VFX/Prefab/Common/FX_Common_Explosion";
    public const string FXSwordmanTorch = "VFX/Prefab/Common/FX_Common_Torch";
    public const string FXAppearType1 = "VFX/Prefab/Common/FX_Common_Appear_Type1";
    public const string SFX_Die = "Audio/Common";
    /// <summary>
    /// Ends with the value of SFX_Knock_Name, but the two are written separately, so rename them
    /// together.
    /// </summary>
    public const string SFX_Knock_Path = "Audio/Common/SFX_Knock";
    public const string SFX_Knock_Name = "SFX_Knock";

    /// <summary>The map layout of a campaign stage. All difficulties of a stage share one layout.</summary>
    public static string CampaignGD(int chapterId, int stage, ChapterMode chapterMode, CampaignType campaignType)
    {
        // A normal campaign numbers its stages; any other type puts its own name there, so the
        // stage argument then has no effect on the path.
        var stageName = campaignType == CampaignType.Normal ? $"{stage + 1}" : $"{campaignType}";
        // Chapter and stage count from zero in code and from one in the path: chapter 0, stage 4
        // of a normal campaign gives MapGD/CampaignGD/Map_1/GD_Map_1_Stage_5.
        return $"MapGD/CampaignGD/Map_{chapterId + 1}/GD_Map_{chapterId + 1}_Stage_{stageName}";
    }

    /// <summary>
    /// Dummy divides the enum: values below it go to the Hero folder, Dummy and those above it to
    /// Enemy, so a new unit's number also picks its folder. The number is padded to four digits, 7
    /// becoming 0007, and the enum name follows it.
    /// </summary>
    public static string UnitData(UnitType unitType) =>
        $"UnitData/{(unitType >= UnitType.Dummy ? "Enemy" : "Hero")}/{(int)unitType:d4}_{unitType}";

    /// <summary>
    /// Splash is joined to the name without a separator: Cedric gives UI/Hero/CedricSplash with
    /// splash set and UI/Hero/Cedric without.
    /// </summary>
    public static string GetSkenetonHero(UnitType unitType, bool splash) => splash ? $"UI/Hero/{unitType}Splash" : $"UI/Hero/{unitType}";

    /// <summary>
    /// Takes the bare template name, without a folder. A null or empty name gives just the folder
    /// prefix, not an exception.
    /// </summary>
    public static string Bullet(string name) => "Bullets/" + name;

    public static string Effect(string name) => "Effects/" + name;
}
