namespace Cinderwake.Tools;

/// <summary>
/// Turns a new player into one who has everything the build holds: every chapter cleared at every difficulty, every hero at a high
/// level with half the skins, the whole gear catalogue, stones, runes and purses full, tower floors, dungeon keys, survival stamina
/// and pass points to spend, and the offers showing. The records stay unsaved until the game boots from them.
/// </summary>
public static class RichPlayer
{
    private const int HeroLevels = 40, TowerFloors = 30, RunesOfEachType = 3;

    private static BaseRoamingData Player => BaseRoamingData.Instance;

    /// <param name="lastHeroToWin">Leaves the newest hero to be won, so that what leads to him (his unlock and his bundle) shows.</param>
    public static void Load(bool lastHeroToWin = false)
    {
        SamplePlayer.Load();
        var setup = GameSetup.Instance;
        for (var chapter = 0; chapter < setup.LimitUnlockChapter; chapter++)
        {
            foreach (var mode in Enum.GetValues<ChapterMode>())
            {
                for (var stage = 0; stage < ChapterMap.StageCount; stage++)
                    UICheatCamapgin.CompleteStage(chapter, mode, stage, ConfigConstants.LimitStageStar);
            }
        }
        foreach (var hero in lastHeroToWin ? setup.UnlockHeroes.SkipLast(1) : setup.UnlockHeroes)
        {
            Grant(new BaseItem((int)hero, 1, ItemType.Hero));
            var unit = Player.UnitRoamingData.GetUnit(hero);
            unit.Level += HeroLevels;
            unit.SkillSelects = [.. Enumerable.Range(0, ConfigConstants.MaxSkillActiveSelected)
                .Select(slot => DataUtility.GetHeroSkillActiveIndexDefault(hero, slot))];
        }
        var account = Player.AccountRoamingData;
        account.Level = Math.Min(Player.UnitRoamingData.GetUnit(UnitType.Cedric).Level, account.GetLocalData().Levels.Count - 1);
        Player.ShopRoamingData.UpdateAccountPasses();

        foreach (var item in Riches())
            Grant(item);
        foreach (var skin in BaseData.Instance.SkinData.Skins.Where((_, index) => index % 2 == 0))
            Player.SkinRoammingData.BuySkin(skin.SkinType, skin.Id);

        Player.EventOnlineRoamingData.Tower.FloorAvailable += TowerFloors;
        Player.EventOnlineRoamingData.SurvivalUserData.Stamina += 10;
        foreach (var dungeon in Player.DailyDungeonRoamingData.Dungeons)
            (dungeon.NumberKey, dungeon.NumberKeyPaid) = (Math.Max(dungeon.NumberKey, 2), Math.Max(dungeon.NumberKeyPaid, 1));
        foreach (var type in Enum.GetValues<BattlePassType>())
            Player.ShopRoamingData.GetBattlePass(type).GetCurrentLevel().AddPoint(3, canSave: false);
        ShowOffers();

        Player.RefreshData();
        GameData.Instance.ClearCacheHero();
        GameData.Instance.Trigger();
        BaseQuestManager.Instance.UpdateCanTriggerQuest();
    }

    private static IEnumerable<BaseItem> Riches() =>
    [
        new(50_000, ItemType.Gem), new(5_000_000, ItemType.Coin), new(100, ItemType.Stamina),
        .. Enumerable.Range(0, 3).Select(ticket => new BaseItem(ticket, 100, ItemType.Ticket)),
        new(5_000, ItemType.MagicDust), new(10_000, ItemType.HunterCoin), new(10_000, ItemType.ChristmasCoin),
        .. BaseData.Instance.AccessoryData.Equipments.Select(gear => gear.WithQuantity(1)),
        .. Enumerable.Range(0, 6).Select(grade => new BaseItem(grade, 100, ItemType.EnhancementStones)),
        .. Enumerable.Range(0, 10 * RunesOfEachType).Select(rune => new BaseItem(rune % 3, 1, ItemType.Rune, rune / RunesOfEachType)),
    ];

    private static void ShowOffers()
    {
        var shop = Player.ShopRoamingData;
        var table = BaseData.Instance.ShopData;
        table.FlashSales.ForEach(sale => shop.GetFlashSale(sale.Id).SetActiveFeatured());
        table.NonpayUser.ForEach(bundle => shop.GetNonpayUser(bundle.Id).SetActiveFeatured());
        shop.GetFeaturedPack(ShopTabType.Featured_Starter_Pack).SetActiveFeatured();
        shop.GetFeaturedPack(ShopTabType.Featured_Expert_Pack).SetActiveFeatured();
        shop.GetReforgeBundle(0).SetActiveFeatured();
        table.FlashSaleSelection.ForEach(sale => shop.GetFlashSaleSelection(sale.Id).SetActiveFeatured());
    }

    private static void Grant(BaseItem item) => DataUtility.AddData(item, "sample", saveData: false, showPopup: false);
}
