/*
 * Compares the numbers of rows, enum values and constants in the loaded game with numbers fixed
 * here, and reports each that differs. Run takes the counts one after another through its local
 * Count, then checks that the arena unlocks late enough, and finally has the game throw if it
 * holds errors. The expected numbers stand apart from the data, so a deliberate change of size
 * must be made in both.
 */
namespace Cinderwake.Tools.Checks;

/// <summary>The sizes of things that the rules and screens count on: so many grades, tables, tiers, bosses and levels.</summary>
public sealed class ProgressShapeCheck : IContentCheck
{
    private const int Chapters = 5;
    private const int Grades = 6;
    private const int SlotsInUse = 6;
    private const int WeaponClasses = 6;
    private const int Runes = 60;
    private const int DrawTables = 8;
    private const int DungeonKinds = 5;
    private const int DungeonLevels = 5;
    private const int ArenaTiers = 18;
    private const int ArenaAiRows = 6;
    private const int RaidBosses = 10;
    private const int FightBosses = 7;
    private const int FightTraits = 4;
    private const int TraitLevels = 3;

    private static BaseData Data => BaseData.Instance;

    public void Run(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly();
        void Count(int actual, int expected, string what) =>
            report.Require(actual == expected, $"there must be {expected} {what}, not {actual}");

        Count(Data.CampaignData.Chapters.Count, Chapters, "campaign chapters");
        Count(DataUtility.EnumCount<GradeType>(), Grades, "grades");
        Count(DataUtility.EnumToList<EquipmentType>().Count(slot => slot is not (EquipmentType.None or EquipmentType.Capes)), SlotsInUse, "gear slots in use");
        // Only values numbered above All count as classes, so the place of a new member in the
        // enum decides whether it is counted.
        Count(DataUtility.EnumToList<WeaponType>().Count(weapon => weapon > WeaponType.All), WeaponClasses, "weapon classes");
        Count(Data.AccessoryData.Runes.DistinctBy(rune => (rune.GradeType, rune.RuneType)).Count(), Runes, "different runes");
        // Together with the distinct count this rules out duplicates: one rune doubled and another
        // absent gives 60 rows but 59 different runes.
        Count(Data.AccessoryData.Runes.Count, Runes, "rune rows");
        Count(Data.GachaData.GachaDatas.Count, DrawTables, "gacha draw tables");
        Count(Sheet.Rows("dungeons/levels").Count, DungeonKinds * DungeonLevels, "daily dungeon rows");
        Count(DataUtility.EnumCount<DailyDungeonType>() * DataUtility.EnumCount<DailyDungeonLevel>(), DungeonKinds * DungeonLevels, "daily dungeons");
        Count(Data.ArenalData.SeasonalRewards.Count, ArenaTiers, "arena tiers");
        Count(Data.ArenalData.DifficultyDatas.Count, ArenaAiRows, "arena AI rows");
        Count(ConfigConstants.BossRaids.Distinct().Count(), RaidBosses, "raid bosses");
        Count(ConfigConstants.BossFights.Distinct().Count(), FightBosses, "boss-fight bosses");
        Count(Data.EventBossFightData.BossPoints.Count, FightBosses, "rows of boss_fight/bosses");
        Count(DataUtility.EnumCount<BossFightType>(), FightTraits, "boss-fight traits");
        Count(Data.EventBossFightData.Stats.Count, FightTraits * TraitLevels, "rows of boss_fight/traits");
        foreach (var piece in Data.AccessoryData.Equipments)
            Count(piece.Promotes.Count, ConfigConstants.LimitPromote, $"promote values of piece {piece.Id}");

        var features = Data.FeatureData;
        // The arena must come strictly later, so opening on the same stage fails too.
        report.Require(
            Place(features.GetOrCreateUnlockFeatureData(UnlockFeatureType.Arena_Mode))
                .CompareTo(Place(features.GetOrCreateUnlockFeatureData(UnlockFeatureType.Mirrianne))) > 0,
            "features/unlocks: the arena, which fields two heroes, must open after the second hero joins");
        // Comes last so that errors raised by the reads above are covered.
        report.Try("shape", game.ThrowIfErrors);
    }

    /// <summary>
    /// Tuples compare from left to right, so chapter 2 stage 1 comes after chapter 1 stage 9 of the
    /// same mode.
    /// </summary>
    private static (ChapterMode, int, int) Place(UnlockFeatureData feature) => (feature.ChapterMode, feature.ChapterId, feature.StageId);
}
