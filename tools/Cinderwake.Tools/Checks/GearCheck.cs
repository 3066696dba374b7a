/*
 * Checks the gear tables against one another and against the texts and icons they need. Run goes
 * through the catalogue pieces, sets and pool entries first, then takes each grade through the
 * blacksmith, the runes and the slots, and ends with former sub stats and soul stones. Problems
 * pass through the private Require, which adds the "gear: " prefix and writes to the report field.
 * RequireStat and RequireText hold the rules that several checks share.
 */
namespace Cinderwake.Tools.Checks;

/// <summary>The tables of gear, sets, runes, sub stats, pools and the blacksmith hold what the game will ask of them.</summary>
public sealed class GearCheck : IContentCheck
{
    const int MostSubStats = 4;
    const int SetWithTwoSkills = 4;

    static readonly int[] SetIds = [1, 2, 3, 4, 5, 6, 12000, 13300, 13400, 14000, 14300, 15100, 15200, 15300, 15400];
    static readonly GradeType[] Grades = [.. DataUtility.EnumToList<GradeType>()];
    /// <summary>
    /// Leaving out capes works in two ways: a catalogue piece in that slot is reported, and no set,
    /// sub stat group or pool has to provide one.
    /// </summary>
    static readonly EquipmentType[] Slots = [.. DataUtility.EnumToList<EquipmentType>().Except([EquipmentType.Capes])];
    /// <summary>
    /// Without All, a piece of that weapon type counts as having no class, which is what CheckPiece
    /// wants of gear other than weapons.
    /// </summary>
    static readonly WeaponType[] Classes = [.. DataUtility.EnumToList<WeaponType>().Except([WeaponType.All])];

    /// <summary>
    /// Null until Run sets it, so no helper that calls Require may run earlier.
    /// </summary>
    CheckReport report = null!;

    static BaseData Data => BaseData.Instance;
    static AccessoryScriptableObject Catalogue => Data.AccessoryData;

    public void Run(CheckReport report)
    {
        this.report = report;
        Catalogue.Equipments.ForEach(CheckPiece);
        Array.ForEach(SetIds, CheckSet);
        Data.RandomEquipmentData.Entries.ForEach(entry => CheckPoolEntry(entry, hasSlot: false));
        Data.RandomEquipmentTypeData.Entries.ForEach(entry => CheckPoolEntry(entry, hasSlot: true));
        CheckPromotion();
        CheckGradeOrder();
        foreach (var grade in Grades)
        {
            report.Try($"gear: {grade}", () => CheckBlacksmith(grade));
            CheckRunes(grade);
            foreach (var slot in Slots)
                CheckSlot(grade, slot);
        }
        foreach (var former in Data.StatData.SubStatsOld)
            Require(StatScriptableObject.IsFormerId(former.Id), $"former sub stat {former.Id} is outside the former ids");
        foreach (var stone in SoulStoneStatData.LoadAll())
        {
            RequireStat(stone.Key, $"soul stone {stone.Title}");
            RequireText($"survival/{stone.Title}");
        }
    }

    void CheckPiece(BaseEquipmentItemData piece)
    {
        var name = $"piece {piece.Id}";
        // The lookup gives one piece for an id, so when two entries share an id, at least one of
        // them does not get itself back.
        Require(Catalogue.GetEquipment(piece.Id) == piece, $"{name} is listed twice");
        Require(Slots.Contains(piece.EquipmentType), $"{name} is in a slot that is not in use");
        // Reads as (is a weapon) == (has a class): both must be true or both false, so a weapon
        // without a class fails, and so does other gear with one.
        Require(
            piece.EquipmentType == EquipmentType.Weapon == Classes.Contains(piece.WeaponType),
            $"{name}: weapons, and only they, have a class");
        // Set 0 stands for a piece that belongs to no set.
        Require(piece.Set == 0 || SetIds.Contains(piece.Set), $"{name} is of an unknown set");
        Require(piece.MainStat.Value > 0 && piece.MainStat.MaxValue >= piece.MainStat.Value, $"{name} has no main-stat range");
        Require(piece.Upgrade > 0 && piece.Promotes.TrueForAll(bonus => bonus > 0), $"{name} gains nothing from a level or a star");
        Require(piece.Name != "", $"{name} has no name");
        Require(HasIcon(piece.Id), $"{name} has no icon");
        RequireStat(piece.MainStat.Key, name);

        var steps = Data.EnhanceData.GetEnhanceGradeData(piece.GradeType).EnhanceLevels;
        var cap = DataUtility.GetMaxLevelEquipment(piece);
        // The rows need an entry at the index of the cap itself. With a cap of 20 there must be at
        // least 21 rows, of which rows 0 to 19 must cost coins or experience; row 20 may be free.
        Require(steps.Count > cap, $"the {piece.GradeType} enhance rows end before level {cap}");
        Require(steps.Take(cap).All(step => step.Coin > 0 || step.Exp > 0), $"a {piece.GradeType} enhance step is free");
    }

    void CheckSet(int id)
    {
        // Sorting makes the order of the rows irrelevant, but the counts must match exactly: 2, 2,
        // 4, 6 fails, as does a set without a row for 6.
        var tiers = Sheet.Rows("gear/sets").Where(row => row.Int("id_set") == id).Select(row => row.Int("number_equipment"));
        Require(tiers.Order().SequenceEqual([2, 4, 6]), $"set {id} needs one row each for 2, 4 and 6 pieces");

        var pieces = Catalogue.GetSetEquipments(id);
        Require(Slots.All(slot => pieces.Exists(piece => piece.EquipmentType == slot)), $"set {id} lacks a slot");
        Require(Classes.All(weapon => pieces.Exists(piece => piece.WeaponType == weapon)), $"set {id} lacks a weapon class");
        RequireText($"equipment/passive_set_{id}");
        // These sets have a second skill, whose text has the same key with _1 at the end.
        if (id == SetWithTwoSkills || ConfigConstants.ListSetEquipment2Passive.Contains(id))
            RequireText($"equipment/passive_set_{id}_1");

        // The rules below read the set's own record, so an id without one stops here.
        if (Catalogue.GetSet(id) is not { } set)
            return;
        Require(set.Effect.Count > 0, $"set {id} has no numbers for its skill");
        // Tiers are numbered from 0, and only those for which ShowStat holds need a stat that
        // units have and a text for it.
        foreach (var tier in Enumerable.Range(0, AccessorySetData.TierCount).Where(set.ShowStat))
            RequireStat(set.GetStat(tier).Key, $"set {id}");
    }

    void CheckSlot(GradeType grade, EquipmentType slot)
    {
        var table = Data.StatData;
        var group = table.GetInitSubStatType(grade, slot);
        // The group of this grade and slot is narrowed by the slot's rate list, so a stat missing
        // from that list does not help to reach the four.
        var candidates = group.GetCandidates(table.GetOrCreateEquipmentSubStatRate(slot).SubStatRates);
        Require(candidates.Count >= MostSubStats, $"{grade} {slot} has fewer than {MostSubStats} sub stats in its rate list");
        foreach (var stat in group.Stats)
        {
            // The id must lead back to this very record, which catches an id that resolves to
            // another grade or slot as well as a duplicate.
            Require(
                table.GetSubStat(stat.Id) == stat,
                $"sub stat {stat.Id} does not spell {grade} {slot}, is a former id or is listed twice");
            // Stricter than the main stat of a piece, whose highest value may equal its lowest.
            Require(stat.Value > 0 && stat.MaxValue > stat.Value, $"sub stat {stat.Id} has no range");
            RequireStat(stat.Key, $"sub stat {stat.Id}");
        }

        Require(Data.RandomEquipmentTypeData.GetRandom(grade, slot) != null, $"the {grade} {slot} pool is empty");
        // The ultimate grade is also drawn with a filter for ultimate sets, so the unfiltered draw
        // above does not prove that this one finds a piece.
        if (grade == GradeType.Ultimate)
            Require(
                Data.RandomEquipmentTypeData.GetRandom(grade, slot, onlyUltimateSet: true) != null,
                $"no ultimate-set {slot} can be drawn");
    }

    /// <summary>
    /// An id unknown to the catalogue fails at once. Grade, set and class must agree in both pools,
    /// the slot only in the pool that is drawn by slot.
    /// </summary>
    void CheckPoolEntry(EquipmentPointData entry, bool hasSlot) => Require(
        Catalogue.GetEquipment(entry.EquipmentID) is { } piece
        && (piece.GradeType, piece.Set, piece.WeaponType) == (entry.GradeType, entry.Set, entry.ClassType)
        && (!hasSlot || piece.EquipmentType == entry.EquipmentType),
        $"pool entry {entry.EquipmentID} does not match the catalogue");

    void CheckRunes(GradeType grade)
    {
        foreach (var type in DataUtility.EnumToList<RuneType>())
        {
            var rune = Catalogue.GetRuneData(grade, type);
            Require(rune != null && HasIcon(type), $"the {grade} {type} rune or its icon is missing");
            RequireText($"blacksmith/rune_name_{type.ToString().ToLowerInvariant()}");
            // The stat key is read from the rune itself, so a missing rune, already reported
            // above, must not get this far.
            if (rune != null)
                RequireStat(rune.Stat.Key, $"the {grade} {type} rune");
        }
        Require(Data.RuneData.GetSellRune(grade) > 0, $"{grade} runes have no price");
    }

    void CheckBlacksmith(GradeType grade)
    {
        Require(Data.RandomEquipmentData.GetRandom(grade) != null, $"the {grade} pool is empty");
        Require(
            Data.EnhanceData.GetEnhanceChipEXP(grade) > 0 && Data.EnhanceData.GetEquipExp(grade) > 0,
            $"{grade} materials are worthless");
        // A grade without a refining entry gives null, which is not true, and is reported like a
        // cost of zero.
        Require(
            Data.RefiningData.GetRefining(grade)?.BaseItems.TrueForAll(cost => cost.Quantity > 0) == true,
            $"{grade} has no refining cost");
        Require(Data.SmeltingData.GetSmeltReward(grade).Quantity > 0, $"{grade} smelts to nothing");
        Require(Data.SellItemData.GetQuantityGold(grade) > 0, $"{grade} sells for nothing");
        // Locks run from 0 to 3, one fewer than the most sub stats a piece has, so no cost for
        // four locks is asked for.
        for (var locks = 0; locks < MostSubStats; locks++)
            Require(Data.ReforgeData.GetItemSpent(grade, locks) != null, $"{grade} has no reforge cost with {locks} locks");
    }

    void CheckPromotion()
    {
        // Stars stop below the limit, as a piece at the limit has no next star, while the material
        // may be at the limit. With a limit of 5 that makes 5 × 6 = 30 lookups.
        for (var stars = 0; stars < ConfigConstants.LimitPromote; stars++)
        {
            for (var material = 0; material <= ConfigConstants.LimitPromote; material++)
                Require(Data.BlacksmithData.GetPromote(stars, material) != null, $"no promotion of {stars} stars with {material}");
        }
    }

    void CheckGradeOrder()
    {
        // Rows are compared by position with the enum's grades, so a swapped, missing or repeated
        // rarity fails.
        foreach (var sheet in new[] { "gear/sockets", "gear/enhance_materials", "gear/salvage" })
            Require(
                Sheet.Load(sheet, row => row.Enum<GradeType>("rarity")).SequenceEqual(Grades),
                $"{sheet} must list every grade in order");
    }

    void RequireStat(CustomStatKeyType key, string owner)
    {
        // A key can be valid in the tables and still map to no unit stat; such a bonus would do
        // nothing.
        Require(GamePlayUtility.GetStatType(key) != StatType.None, $"{owner} raises {key}, which no unit has");
        RequireText($"stat/{key}");
    }

    /// <summary>
    /// Takes any object because pieces are looked up by id and runes by type; both become the
    /// sprite's name through their text.
    /// </summary>
    static bool HasIcon(object name) => Data.GetSpriteAtlas("Item", $"{name}") != null;

    void RequireText(string key) => Require(TextStore.Instance.Has(key), $"the text {key} is missing");
    void Require(bool condition, string problem) => report.Require(condition, "gear: " + problem);
}
