/*
 * Moves quests, tower floors, dungeon keys, battle passes and shop offers forward by editing the
 * player's records directly. The methods change the record in memory first and then save, and
 * loops over several records hold the save back until the end. Redraw is for screens that may be
 * open while their record changes, as with the two hero path panels.
 */
namespace Cinderwake.Game.DevTools;

// Cheats on quests, game modes, passes and offers.
public sealed partial class UICheat
{
    private static ShopRoamingData Shop => Player.ShopRoamingData;

    public void CleanAchievement() => Player.AchivementRoamingData.CleanData();

    public void CompleteDailyQuest()
    {
        var quests = BaseQuestManager.Instance;
        // The managers are held as BaseQuest, so one loop can complete sets that belong to
        // different singletons.
        BaseQuest[] sets =
        [
            quests.Daily, quests.Weekly, quests.Achievement, SurvivalQuestManager.Instance, ArenaAchievementManager.Instance,
            quests.NewComerDailyQuest,
        ];
        foreach (var set in sets)
            set.ChestCompleteQuest();
    }

    public void UnlockFloorTower() => AddTowerFloors(1);

    public void UnlockFloorTowerx10() => AddTowerFloors(10);

    public void AddKeyDungeon()
    {
        // Tops up rather than adds: 0 keys become 2, while 5 stay 5. Pressing again without
        // spending keys changes nothing.
        foreach (var dungeon in Player.DailyDungeonRoamingData.Dungeons)
            (dungeon.NumberKey, dungeon.NumberKeyPaid) = (Math.Max(dungeon.NumberKey, 2), Math.Max(dungeon.NumberKeyPaid, 1));
        Player.DailyDungeonRoamingData.SaveData();
    }

    public void AddSuvivalStamina()
    {
        Player.EventOnlineRoamingData.SurvivalUserData.Stamina += 10;
        Player.EventOnlineRoamingData.SaveData();
    }

    public void AddBattlePassPoint()
    {
        // canSave is off so that the passes are written together by the one save after the loop.
        foreach (var type in Enum.GetValues<BattlePassType>())
            Shop.GetBattlePass(type).GetCurrentLevel().AddPoint(3, canSave: false);
        Shop.SaveData();
    }

    public void AddPointHeroPath()
    {
        // Both passes get their points at level index 0, whichever level is current. The panels
        // are redrawn last, once the new points are in the record.
        Shop.GetBattlePass(BattlePassType.Hero4).GetLevel(0).AddPoint(100, canSave: false);
        Shop.GetBattlePass(BattlePassType.Hero5).GetLevel(0).AddPoint(100, canSave: false);
        Player.SaveData();
        Redraw(PanelType.PanelEventHero4);
        Redraw(PanelType.PanelEventHero5);
    }

    public void AddPointQuestBattlePass() => Shop.GetBattlePass(BattlePassType.Quests).GetCurrentLevel().AddPoint(900, canSave: true);

    public void UnlockAllFlashSale()
    {
        Shop.FeatureEveryOffer();
        // The offers are featured even outside the menu scene; they are just not shown then.
        MenuSceneManager.InstanceOrNull?.ShowAllFlashSale();
    }

    /// <summary>Has an open screen read the records again.</summary>
    internal static void Redraw(PanelType type) => MenuManager.InstanceOrNull?.GetPanelActive(type, panel => panel.SetData(null));

    private static void AddTowerFloors(int floors)
    {
        Player.EventOnlineRoamingData.Tower.FloorAvailable += floors;
        Player.EventOnlineRoamingData.SaveData();
    }
}
