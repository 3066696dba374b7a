/*
 * Keeps the numbers, switches, colours and id lists that game code reads by name; nothing runs
 * here except the building of the lists when the class is initialised. The const members are
 * copied into the calling code at compile time, so another assembly sees a changed value only
 * after it is rebuilt. The static readonly lists are shared objects: readonly fixes the reference
 * and not the contents, so an Add or Remove by one caller shows up for the others.
 * TimeOfDaySeconds is also the day length TimeManager starts with, until its Setup passes another.
 */
namespace Cinderwake.Game.Foundation.Constants;

/// <summary>Game rules, limits, colours and id lists.</summary>
public static class ConfigConstants
{
    // Time, in seconds
    public const int TimeOfDaySeconds = 86400;
    /// <summary>
    /// Seven days of 86400 seconds. TimeManager does not use it for the end of the week, which it
    /// finds from the calendar's next Monday.
    /// </summary>
    public const int TimeOfWeekSeconds = 604800;
    public const float DefaultTimeScale = 1f;
    public const int TimeCooldowStamina = 90;

    // Battle feel
    public const float DefaultAnimationTimeOut = 5f;
    public const float DefaultAnimationToIdleTimeOut = 10f;
    public const float TimeTriggerDefault = 0.2f;
    /// <summary>
    /// A float of this size moves in steps of 64, so small changes vanish: adding 30 gives
    /// 1000000000 again.
    /// </summary>
    public const float DamageKill = 1000000000f;
    public const float LookStoppingAngle = 1f;
    public const float DefaultDistanceUnit = 0.5f;
    public const float OffsetCompareDistance = 0.1f;
    public const float TimeBurnDefault = 1f;
    public const float TimeHealingDefault = 0.25f;
    public const float TimeDelaySkillExpire = 2f;
    public const float MaxTimeDuration = 9999f;
    public const float DefaultEffectDuration = 3f;
    public const float timeDefaultDashColdown = 3f;
    public const float ScreenRangeBullet = 15f;
    public const float TimeHeroImmortalAfterDie = 1f;
    public const float LimitStatPenetration = 0.5f;
    public const int MaxBloodGround = 3;
    public const int MaxPlayerBlood = 3;
    public const int MaxBloodExplode = 3;
    public const float PercentBloodGround = 1f;
    public const int StageBossMultiplier = 7;
    public const float timeCountDowChangeHeroCampaign = 10f;
    public const float timeCountDowChangeHeroArena = 30f;
    public const float TimeDelayShowButtonPanelVictory = 2f;
    public const float KArena = 40f;
    public const int LimitSoundPlayingNumber = 30;

    // Progress and limits
    public const int LimitStageStar = 3;
    public const int MaxStageInMode = 14;
    public const int LimitUnlockChapter = 2;
    public const int RequireMapBackup = 7;
    public const int RequireMapShowRating = 7;
    public const int TicketOpen10 = 10;
    public const int StartNumberSlotItemGear = 50;
    public const int RefiningMaxStat = 10;
    public const int MaxLevelEquipment = 19;
    public const int MaxLevelEquipmentNormal = 39;
    public const int MaxLevelEquipmentUltimateNormal = 49;
    public const int MaxLevelEquipmentUltimatePro = 59;
    public const int MaxNumberEquipSet = 6;
    public const int LimitPromote = 5;
    public const int NunberOpenEquipmentPiece = 60;
    public const int LimitRewardDailyLogin = 30;
    /// <summary>
    /// Differs from LimitRewardDailyLogin, 30, and LimitDayMonthlyPack, 29, so none of the three
    /// can stand in for another.
    /// </summary>
    public const int LimitDayDailyLogin = 28;
    public const int LimitDayMonthlyPack = 29;
    public const int TowerKeyGetPerDay = 3;
    public const int DailyDungeonTicketGetPerDay = 2;
    public const int DailyDungeonTicketPaidGetPerDay = 1;
    public const int ArenaStanimaGetPerDay = 15;
    public const int LimitStaminaSurvival = 5;
    public const int LimitAdsStaminaSurvival = 5;
    public const int LimitAdsArenaStamina = 5;
    public const int LimitRefreshFreeOptionSelectArena = 5;
    public const int LevelUnitInModeTryHero = 100;
    public const int LevelUnitInModeEquipmentTrial = 100;
    /// <summary>
    /// For flags held as integers. C# converts neither way between int and bool, so callers have to
    /// compare, as in value == ValueTrue.
    /// </summary>
    public const int ValueTrue = 1;
    public const int ValueFalse = 0;

    // Rich-text colours, as RGB or RGBA hex
    public const string ColorCommon = "B5B2B2FF";
    public const string ColorRare = "5DC440FF";
    public const string ColorEpic = "2E74B5FF";
    public const string ColorUnique = "9900FFFF";
    public const string ColorLegendary = "FFDE79FF";
    public const string ColorUltimate = "FF0000FF";
    /// <summary>
    /// The same red as ColorUltimate, but in lower case and without alpha, so comparing the two
    /// strings finds them different.
    /// </summary>
    public const string ColorLower = "ff0000";
    public const string ColorHigher = "45DC04FF";
    public const string colorTextStatActive = "D38603";
    public const string colorTextDeactive = "676364";
    public const string colorTextActive = "A79888";

    // Sound
    public const string Ambience = "Ambience_background";

    // Modes, offers, statuses and events; durations in seconds
    public const int timeBattleArena = 156;
    public const int TimeBattleArenaFake = 150;
    public const int RequireMapShowCommunity = 3;
    public const string Horizontal = "Horizontal";
    public const string ExpHeroSelectItemDailyBundle = "exp_hero_select_item_daily_bundle";
    public const string EventHero4Path = "event_hero_4_path";
    public const string EventHero4Bundle = "event_hero_4_bundle";
    public const int LimitGachaInsuranceUnique = 10;
    public const int LimitGachaInsuranceLegendary = 100;
    public const int SurvivalWaveLoop = 40;
    public const int SurvivalWaveSkipOffset = 10;
    public const int SurvivalEnemySpawmNormal = 10;
    public const int SurvivalEnemySpawmBoss = 1;
    public const int MaxWaveSurvival = 10000;
    public const int MaxLimitAds = 1000;
    public const int GemExtractRune = 300;
    public const int DamageBlock = 0;
    public const int LimitNumberSetPro = 100;
    public const int NumberDayOpenReward2Christmas = 7;
    public const int NumberDayOpenEventChristmas = 21;
    public const int EventChristmasPointMax = 138000;
    public const float TimeBurnEffectDefault = 3f;
    public const float DamagePercectBurnEffectDefault = 0.03f;
    public const float TimeBlindEffectDefault = 1.5f;
    public const float TimeWoundedEffectDefault = 3f;
    public const float RateWoundedEffectReduceHealth = 30f;
    public const float TimePoisonEffectDefault = 3f;
    public const float DamagePercectPoisonEffectDefault = 0.03f;
    public const int MaxSkillActive = 8;
    public const int MaxSkillPassive = 8;
    public const int MaxSkillActiveSelected = 4;
    public const int QuestBattlePassExpPerLevel = 1000;
    public const int NewComerLevelUp = 7;
    public const int NumberDayNewComer = 8;
    /// <summary>
    /// Six hours: 6 * 3600.
    /// </summary>
    public const int TimeEndBossRaid = 21600;
    public const int NumberBossRaidUnlock = 10;
    public const int NumberKeyRaidBossGetPerDay = 3;
    /// <summary>
    /// Counted in days, unlike the durations around it. As seconds it is 10000 * 86400 = 864000000,
    /// which fits an int; 25000 days would overflow one.
    /// </summary>
    public const int NumberDayRemoveAds = 10000;
    public const int LimitAdsHalloween = 3;
    public const int LimitBundle4Halloween = 2;
    /// <summary>
    /// Negative, so it cannot collide with a stage index counted from zero.
    /// PathConstants.CampaignGD adds one without a check, so for a normal campaign -1 would give
    /// Stage_0 and StageFarmId, -2, would give Stage_-1.
    /// </summary>
    public const int StageTutorialId = -1;
    public const int StageFarmId = -2;
    public const int IdSetCanSelect = 6;
    public const bool CanShowPopupInMenu = true;
    public const float LimitCooldownReduction = 0.4f;
    public const string SkinNameDefault = "skin_0";
    public const string BattlePassSeason = "battle_pass_season";
    public const int DefaultGemConvertItem = 1000;
    public const int NumberActiveSubStat = 10;
    /// <summary>
    /// 0.99 has no exact float form, so comparing this with the double 0.99 is false. Compare it
    /// with a float or within a tolerance.
    /// </summary>
    public const float DefaultTopUpFirstValue = 0.99f;
    public const float DefaultTopUpSecondsValue = 19.99f;
    public const int MaxHeroLevel = 100;
    public const bool IsUnlockFreeHero6 = false;
    /// <summary>
    /// Three days. With the 43200 seconds of maintenance it makes TowerTimeTotalSeason: 259200 +
    /// 43200 = 302400. The total is written out and not computed, so change the three together.
    /// </summary>
    public const int TowerTimeSeason = 259200;
    public const int TowerTimeTotalSeason = 302400;
    public const int TowerTimeMaintenanceSeason = 43200;
    public const int TowerNumberDayRefreshShop = 14;
    public const int TimeShowPopupHero6Bundle = 172800;
    /// <summary>
    /// One week open and one week of maintenance give the total of 1209600 seconds, 14 days. The
    /// EventLoopUpgrade values below are equal but separate, so a change here does not reach them.
    /// </summary>
    public const int EventLoopGachaTimeSeason = 604800;
    public const int EventLoopGachaTimeTotalSeason = 1209600;
    public const int EventLoopGachaTimeMaintenanceSeason = 604800;
    public const int EventLoopUpgradeTimeSeason = 604800;
    public const int EventLoopUpgradeTimeTotalSeason = 1209600;
    public const int EventLoopUpgradeTimeMaintenanceSeason = 604800;
    /// <summary>
    /// Thirty days. With no maintenance the season and the total are equal, and must stay so while
    /// EventBossFightTimeMaintenanceSeason is 0.
    /// </summary>
    public const int EventBossFightTimeSeason = 2592000;
    public const int EventBossFightTimeTotalSeason = 2592000;
    public const int EventBossFightTimeMaintenanceSeason = 0;
    public const bool IsShowIAPRevive = true;

    /// <summary>
    /// Holds both forms of Isembert. Several units of BossRaids, such as Erika and Tyamat, are
    /// absent, so a Contains test here does not answer whether a unit can be a raid boss.
    /// </summary>
    public static readonly List<UnitType> BossTypes =
    [
        UnitType.Deridod_The_Vicious_Imperator, UnitType.Isembert_Human, UnitType.Isembert_Demon, UnitType.Ancient_Behemoth,
        UnitType.Asphodel, UnitType.Wighard,
    ];
    public static readonly List<UnitType> enemyFace1 = [UnitType.Isembert_Human];
    public static readonly List<UnitType> enemyFace2 = [UnitType.Isembert_Demon];
    /// <summary>
    /// Its ten entries match NumberBossRaidUnlock, which is a separate number and does not follow
    /// the list's length.
    /// </summary>
    public static readonly List<UnitType> BossRaids =
    [
        UnitType.Knight_Of_Vengeance, UnitType.Deridod_The_Vicious_Imperator, UnitType.Erika, UnitType.Isembert_Human,
        UnitType.Ancient_Behemoth, UnitType.Asphodel, UnitType.Tyamat, UnitType.Wighard, UnitType.Swamp_Monger, UnitType.Elthered,
    ];
    /// <summary>
    /// Every unit here is also in BossRaids, but at other positions: Asphodel is at index 3 here
    /// and 5 there. An index from one list must not be used in the other.
    /// </summary>
    public static readonly List<UnitType> BossFights =
    [
        UnitType.Knight_Of_Vengeance, UnitType.Deridod_The_Vicious_Imperator, UnitType.Erika, UnitType.Asphodel,
        UnitType.Swamp_Monger, UnitType.Wighard, UnitType.Elthered,
    ];
    public static readonly List<string> EventBossFightLevel = ["I", "II", "III"];
    public static readonly List<UnitType> HeroFree = [UnitType.Mirianne, UnitType.Aasmund];
    public static readonly List<UnitType> UnitTypeRankA = [UnitType.Cedric, UnitType.Mirianne];
    /// <summary>
    /// Eleanor is in this list and in UnitTypeRankSS, so the order in which a caller tests the
    /// lists decides which rank it finds for her.
    /// </summary>
    public static readonly List<UnitType> UnitTypeRankS = [UnitType.Leonard, UnitType.Althea, UnitType.Eleanor, UnitType.Aasmund];
    public static readonly List<UnitType> UnitTypeRankSS = [UnitType.Eleanor];

    // Parallel lists: each gacha event and its banner.
    public static readonly List<EventOnlineType> EventOnlineTypes =
    [
        EventOnlineType.GachaDeridod, EventOnlineType.GachaIsembert, EventOnlineType.GachaAsphodel, EventOnlineType.GachaWighard,
        EventOnlineType.GachaLightning, EventOnlineType.GachaEthered,
    ];
    /// <summary>
    /// Matched to EventOnlineTypes by index only: GachaAsphodel and Asphodel are both at 2. Nothing
    /// checks the pairing, so add, remove or move an entry at the same position in both lists.
    /// </summary>
    public static readonly List<EventGachaType> EventGachaTypes =
    [
        EventGachaType.Deridod, EventGachaType.Isembert, EventGachaType.Asphodel, EventGachaType.Wighard, EventGachaType.Lightning,
        EventGachaType.Ethered,
    ];

    public static readonly List<int> ListSetChangeSkin = [1, 2, 3, 4, 5, 6];
    /// <summary>
    /// Equal in content to ListSetChangeSkin but a separate object, so a new set id has to be added
    /// to each list that needs it.
    /// </summary>
    public static readonly List<int> ListSetEquipmentBorder = [1, 2, 3, 4, 5, 6];
    public static readonly List<int> ListSetEquipment2Passive = [2, 3];
    /// <summary>
    /// Two product families in one list: wishingorb at indexes 0 to 5, then enhancementstone at 6
    /// to 11, so enhancementstone.1 is at index 6. Adding an orb in the middle shifts the stones.
    /// </summary>
    public static readonly List<string> IAPEventLoopGacha =
    [
        "cw.wishingorb.1", "cw.wishingorb.2", "cw.wishingorb.3", "cw.wishingorb.4", "cw.wishingorb.5", "cw.wishingorb.6",
        "cw.event.enhancementstone.1", "cw.event.enhancementstone.2", "cw.event.enhancementstone.3", "cw.event.enhancementstone.4",
        "cw.event.enhancementstone.5", "cw.event.enhancementstone.6",
    ];
}
