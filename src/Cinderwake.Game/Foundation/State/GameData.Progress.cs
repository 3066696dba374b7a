/*
 * Derives the furthest completed campaign stage from the saved records and passes it on to quests,
 * battle passes, shop offers and dungeon checks. Init hooks the handlers to the event bus once,
 * then runs Trigger and points the equipment trial at its set. Trigger starts with
 * UpdateCampaignMax, because the later steps read the three maxima that it stores in this object.
 * A remote configuration event refreshes only the trial and the badges.
 */
namespace Cinderwake.Game.Foundation.State;

// The checks that depend on the player's progress.
public sealed partial class GameData
{
    /// <summary>
    /// Chapters 0 to 4 have a campaign pass; later chapters feed none.
    /// </summary>
    const int CampaignPassCount = 5;

    bool isInit;

    static BaseRoamingData Records => BaseRoamingData.Instance;

    /// <summary>Starts listening and runs the progress checks. Does nothing a second time, or without an event bus.</summary>
    public void Init()
    {
        // Without a bus the flag stays false, so a later call can still complete the setup.
        if (isInit || !EventDispatcher.IsValidInstance)
            return;

        isInit = true;
        var bus = EventDispatcher.Instance;
        bus.RegisterListener(EventID.ChangeEquipmentHero, HandleChangeEquipmentHero);
        bus.RegisterListener(EventID.ChangeLevelHero, HandleChangeLevelHero);
        bus.RegisterListener(EventID.ChangeLevelPassiveHero, HandleChangeLevelPassiveHero);
        bus.RegisterListener(EventID.OnRemoteConfigComplete, HandleRemoteConfigComplete);
        Trigger();
        UpdateEquipmentTrial();
    }

    /// <summary>Brings quests, battle passes, offers and hero unlocks in line with the player's progress.</summary>
    public void Trigger()
    {
        var quests = BaseQuestManager.Instance;
        UpdateCampaignMax();
        TriggerProgressQuests(quests);
        UpdateBattlePasses();
        OfferNonPayUserPacks();
        quests.TriggerQuestCompleteDailyQuest();
        CheckShopOffers();

        // Heroes unlock before the test below, so a hero gained in this pass can open its bundle
        // at once.
        Records.UnitRoamingData.CheckAndUnlockHero();
        if (Records.UnitRoamingData.IsHeroUnlocked(UnitType.Aasmund))
            Records.ShopRoamingData.CheckAndActiveHero6Bundel();
        quests.UpdateCanTriggerQuest();
    }

    /// <summary>Finds the furthest stage completed. With none, the maxima stay as they are.</summary>
    public void UpdateCampaignMax()
    {
        // Searches from the hardest mode and last chapter downwards, so the first hit is the
        // furthest. If Nightmare is empty and the next mode has stage 5 in chapter 2, that is
        // stored, whatever easier modes hold.
        for (var mode = ChapterMode.Nightmare; mode >= ChapterMode.Normal; mode--)
        {
            for (var chapter = GameSetup.Instance.LimitUnlockChapter - 1; chapter >= 0; chapter--)
            {
                var stage = MaxStageComplete(chapter, mode);
                if (stage == -1)
                    continue;

                (ChapterMax, chapterModeMax, stageMax) = (chapter, mode, stage);
                return;
            }
        }
    }

    /// <summary>Points the equipment trial at the set of the open gacha event that ends last.</summary>
    public void UpdateEquipmentTrial()
    {
        // With no open gacha event the previous set id stays.
        if (Records.EventOnlineRoamingData.GetEventGachaOpenMax() is { } gacha)
            SetIdEquipmentTrial = gacha.GetSetId();
    }

    public bool CanActiveDailyDungeon(DailyDungeonType type, DailyDungeonLevel level) =>
        Records.DailyDungeonRoamingData.GetOrCreateDungeons(type).CanActiveLevel(ChapterMax, chapterModeMax, stageMax, level);

    /// <summary>
    /// Gives -1 when the chapter has no completed stage in that mode.
    /// </summary>
    static int MaxStageComplete(int chapter, ChapterMode mode) => Records.CampaignRoamingData.GetMode(chapter, mode).GetMaxStageComplete();

    void HandleRemoteConfigComplete(Component sender, object? argument)
    {
        UpdateEquipmentTrial();
        EventID.RefreshBadge.Post();
    }

    void TriggerProgressQuests(BaseQuestManager quests)
    {
        // Packs mode, chapter and stage into one number that sorts in that order while stage and
        // chapter stay below 100: stage 7 of chapter 3 in a mode of value 1 gives 10307.
        var furthestStage = stageMax + ChapterMax * 100 + (int)chapterModeMax * 10000;
        quests.NewComerDailyQuest.TriggerNewComerQuest(QuestTagetType.ClearCampaign, furthestStage, true);

        var floor = Records.EventOnlineRoamingData.Tower.FloorAvailable;
        quests.TriggerQuest(QuestTagetType.ClearTowerUpToFloor, floor, true);
        quests.TriggerQuest(QuestTagetType.ClearTowerUpToFloorNew, floor, true);
        quests.TriggerQuest(QuestTagetType.TowerClearWave, floor, true);
    }

    void UpdateBattlePasses()
    {
        var shop = Records.ShopRoamingData;
        for (var mode = ChapterMode.Normal; mode <= chapterModeMax; mode++)
        {
            // Modes below the furthest one are not cut off at ChapterMax, which belongs to the
            // furthest mode alone. With ChapterMax 2, that mode updates chapters 0 to 2.
            var lastChapter = mode < chapterModeMax ? GameSetup.Instance.LimitUnlockChapter : ChapterMax;
            for (var chapter = 0; chapter < CampaignPassCount && chapter <= lastChapter; chapter++)
            {
                // Relies on the campaign pass types having consecutive values, in chapter order,
                // from Campaign1.
                var pass = shop.GetBattlePass(BattlePassType.Campaign1 + chapter);
                pass.GetLevel((int)mode).UpdatePoint(mode, MaxStageComplete(chapter, mode));
            }
        }

        shop.UpdateAccountPasses();
    }

    // A player who finished the first chapter and let both starter offers lapse gets two cheaper ones.
    static void OfferNonPayUserPacks()
    {
        var shop = Records.ShopRoamingData;
        // A single recorded purchase rules the player out.
        if (shop.GetCountPurchased() != 0 || !DataUtility.IsUnlock(0, ChapterMode.Normal, ConfigConstants.MaxStageInMode))
            return;
        if (!shop.CanActiveNonPayUser() || !shop.IsEndTimeFeatured_1_2())
            return;

        shop.GetNonpayUser(0).SetActiveFeatured();
        shop.GetNonpayUser(1).SetActiveFeatured();
    }

    void CheckShopOffers()
    {
        var shop = Records.ShopRoamingData;
        shop.CheckActiveFeaturePack(ChapterMax, chapterModeMax, stageMax);
        shop.CheckAndActiveFlashSale(ChapterMax, chapterModeMax, stageMax);
        shop.CheckAndActiveReforgeBundle(ChapterMax, chapterModeMax, stageMax);
        shop.CheckAndActiveRune(ChapterMax, chapterModeMax, stageMax);
        shop.CheckAndActiveFlashSaleSelection(ChapterMax, chapterModeMax, stageMax);
    }
}
