namespace Cinderwake.Tools;

/// <summary>
/// Turns a new player into one who has everything the build holds: every chapter cleared at every difficulty, every hero at a high
/// level with half the skins, the whole gear catalogue at several levels, stones, runes (a heap of one kind to fuse) and purses full, tower floors, dungeon keys,
/// survival stamina and deep runs, every Christmas point, pass points to spend, and the offers showing. The records stay unsaved until the game boots
/// from them.
/// </summary>
public static class RichPlayer
{
    private const int HeroLevels = 40, TowerFloors = 30, RunesOfEachType = 3, GearLevelsApart = 12, RuneGrades = 3;
    // A heap of one kind of rune at the best grade the bag holds, which the fusing tab lists first: enough to fill its first
    // page, so that three picked from the top fuse.
    private const int RunesToFuse = 24;
    private const int SurvivalMaps = 10, SurvivalBest = ConfigConstants.SurvivalWaveLoop + 5;

    /// <summary>Where a data folder keeps what it held before the rich save was last made in it.</summary>
    public const string SetAsideFolder = "before-rich";

    private static BaseRoamingData Player => BaseRoamingData.Instance;

    /// <summary>
    /// Empties a data folder for the rich save to be made in. The rich save is made from a new player, so that making it again in
    /// the same folder gives the same save as making it once, not purses and levels added on top of the last: what the folder
    /// held is set aside in its <see cref="SetAsideFolder"/>, in place of what the last making set aside.
    /// </summary>
    /// <exception cref="UsageException">Another copy of the game holds the folder.</exception>
    public static void StartOver(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        var aside = Path.Combine(folder, SetAsideFolder);
        var lockFile = Path.Combine(folder, "save.lock");
        FileStream? held = null;
        try
        {
            held = File.Exists(lockFile) ? new FileStream(lockFile, FileMode.Open, FileAccess.Read, FileShare.None) : null;
        }
        catch (IOException)
        {
            throw new UsageException($"another copy of the game holds {folder}: close it first");
        }
        using (held)
        {
            var entries = Directory.EnumerateFileSystemEntries(folder)
                .Where(path => Path.GetFileName(path) is not (SetAsideFolder or "save.lock")).ToList();
            if (entries.Count == 0)
                return;
            if (Directory.Exists(aside))
                Directory.Delete(aside, recursive: true);
            Directory.CreateDirectory(aside);
            foreach (var path in entries)
            {
                var to = Path.Combine(aside, Path.GetFileName(path));
                if (Directory.Exists(path))
                    Directory.Move(path, to);
                else
                    File.Move(path, to);
            }
        }
    }

    /// <param name="lastHeroToWin">
    /// Leaves the newest hero to be won: the stage at which he joins is the one stage not cleared, so that what leads to him (his
    /// unlock offer) shows until the stage is won.
    /// </param>
    /// <param name="isStaff">Marks the player as support staff, as the server's staff gift does, so that the staff screens open.</param>
    public static void Load(bool lastHeroToWin = false, bool isStaff = false)
    {
        SamplePlayer.Load();
        var setup = GameSetup.Instance;
        var newest = setup.UnlockHeroes[^1];
        var joining = lastHeroToWin && HeroRules.All.FirstOrDefault(kit => kit.Type == newest)?.JoinsAt is { } feature
            ? BaseData.Instance.FeatureData.GetOrCreateUnlockFeatureData(feature) : null;
        for (var chapter = 0; chapter < setup.LimitUnlockChapter; chapter++)
        {
            foreach (var mode in Enum.GetValues<ChapterMode>())
            {
                for (var stage = 0; stage < ChapterMap.StageCount; stage++)
                {
                    if (joining is null || (joining.ChapterId, joining.ChapterMode, joining.StageId) != (chapter, mode, stage))
                        UICheatCamapgin.CompleteStage(chapter, mode, stage, ConfigConstants.LimitStageStar);
                }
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
        Player.AnalyticsRoamingData.IsOperator = isStaff;
        var account = Player.AccountRoamingData;
        account.Level = Math.Min(Player.UnitRoamingData.GetUnit(UnitType.Cedric).Level, account.GetLocalData().Levels.Count - 1);
        Player.ShopRoamingData.UpdateAccountPasses();

        foreach (var item in Riches())
            Grant(item);
        // The whole catalogue of gear, much of it worked on, so that its awakened sub-stats can be refined and reforged, and a
        // second copy of every fourth piece to promote it with.
        foreach (var (index, gear) in BaseData.Instance.AccessoryData.Equipments.Index())
        {
            if (DataUtility.AddData(gear.WithQuantity(1), "sample", saveData: false, showPopup: false) is AccessoryItem piece)
                piece.AddLevel(index % 4 * GearLevelsApart);
            if (index % 4 == 0)
                Grant(gear.WithQuantity(1));
        }
        foreach (var skin in BaseData.Instance.SkinData.Skins.Where((_, index) => index % 2 == 0))
            Player.SkinRoammingData.BuySkin(skin.SkinType, skin.Id);

        // Every point of the Christmas event is won, so that a Christmas stage asks whether to play on for none.
        Player.Christmas.Point = ConfigConstants.EventChristmasPointMax;
        Player.EventOnlineRoamingData.Tower.FloorAvailable += TowerFloors;
        var survival = Player.EventOnlineRoamingData.SurvivalUserData;
        survival.Stamina += 10;
        // Deep runs on every map, so that a run may skip ahead to a wave as far on.
        for (var map = 0; map < SurvivalMaps; map++)
            survival.SetScore(map, SurvivalBest, new SurvivalScoreSave(SurvivalBest, score: 9_000, time: 900, kill: 400));
        survival.HighWaves = SurvivalBest;
        foreach (var dungeon in Player.DailyDungeonRoamingData.Dungeons)
            (dungeon.NumberKey, dungeon.NumberKeyPaid) = (Math.Max(dungeon.NumberKey, 2), Math.Max(dungeon.NumberKeyPaid, 1));
        foreach (var type in Enum.GetValues<BattlePassType>())
            Player.ShopRoamingData.GetBattlePass(type).GetCurrentLevel().AddPoint(3, canSave: false);
        Player.ShopRoamingData.FeatureEveryOffer();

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
        .. Enumerable.Range(0, 6).Select(grade => new BaseItem(grade, 100, ItemType.EnhancementStones)),
        // Of each of the ten kinds, as many of each of the three lowest grades as a fusion takes.
        .. Enumerable.Range(0, 10 * RuneGrades * RunesOfEachType)
            .Select(rune => new BaseItem(rune / RunesOfEachType % RuneGrades, 1, ItemType.Rune, rune / (RuneGrades * RunesOfEachType))),
        .. Enumerable.Range(0, RunesToFuse).Select(_ => new BaseItem(RuneGrades - 1, 1, ItemType.Rune, 0)),
    ];

    private static void Grant(BaseItem item) => DataUtility.AddData(item, "sample", saveData: false, showPopup: false);
}
